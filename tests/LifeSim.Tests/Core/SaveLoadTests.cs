using System.Text;

namespace LifeSim.Tests;

public class SaveLoadTests
{
    private static TestGame LivedGame()
    {
        var game = new TestGame();
        game.Scene.ResetPlayerData();
        var p = game.Player;
        p.每月紀錄變化前數組();
        p.玉米醬 = "林·「小」\"明\"";
        p.錢 = -123456789012;
        p.行動力 = 42;
        p.是否活著 = false;
        p.NPC名字.Add("陳·大文"); p.NPC關係.Add(-7); p.NPC財產.Add(long.MaxValue);
        p.感冒 = "感冒\n";
        p.人生指引 = "(ノдヽ)\n😀";
        return game;
    }

    [Fact]
    public void A_saved_life_loads_back_into_an_equal_record()
    {
        using var game = LivedGame();
        var p = game.Player;
        game.Scene.存檔();
        string saved = game.Snapshot();
        byte[] first = File.ReadAllBytes(game.SavePath);
        var keys = new Dictionary<string, string>(game.Preferences.Values);

        game.Scene.存檔();
        Assert.Equal(first, File.ReadAllBytes(game.SavePath));
        Assert.Equal(keys, game.Preferences.Values);
        Assert.Equal(81, keys.Count);
        Assert.Equal("是", keys["存檔是否存在"]);
        Assert.Equal(p.每月數值變化數組[8].ToString(), keys["週期統計數組第8項存檔"]);

        // Another life overwrites everything, then the load brings the saved one back.
        game.Scene.ResetPlayerData();
        p.每月數值變化數組 = new long[80];
        Assert.NotEqual(saved, game.Snapshot());
        game.Scene.讀檔();
        Assert.Equal(saved, game.Snapshot());
        Assert.Same(game.Scene, p.玩家資料);
        Assert.False(p.是否活著);
        Assert.True(game.Scene.場景1.Active);
        Assert.False(game.Scene.主選單.Active);
        Assert.True(game.Scene.狀態按鈕.Active);
        Assert.True(game.Scene.情況UI.Active);
        Assert.False(game.Scene.標準彈窗分類.Active);
    }

    [Fact]
    public void Keys_the_file_lacks_keep_their_values()
    {
        using var game = LivedGame();
        game.Scene.存檔();
        File.WriteAllText(game.SavePath, "{\"錢\":5,\"玉米醬\":\"新\",\"不存在的欄位\":1}");
        game.Player.行動力 = 9;
        game.Scene.讀檔();
        Assert.Equal(5, game.Player.錢);
        Assert.Equal("新", game.Player.玉米醬);
        Assert.Equal(9, game.Player.行動力);
        Assert.True(game.Player.是否活著); // step 2 of the load, not in the file
    }

    public static TheoryData<string, byte[]?> BadFiles => new()
    {
        { "missing", null },
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\"錢\":5,\"玉米醬\":\"新") },
        { "not json", Encoding.UTF8.GetBytes("這不是存檔") },
        { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "wrong type", Encoding.UTF8.GetBytes("{\"錢\":5,\"行動力\":\"很多\"}") },
        { "number too large", Encoding.UTF8.GetBytes("{\"錢\":5,\"行動力\":99999999999}") },
        { "bad list element", Encoding.UTF8.GetBytes("{\"錢\":5,\"NPC關係\":[1,\"二\"]}") },
        { "null text", Encoding.UTF8.GetBytes("{\"錢\":5,\"玉米醬\":null}") },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_save_leaves_the_life_and_the_file_untouched(string kind, byte[]? content)
    {
        using var game = LivedGame();
        game.Scene.存檔();
        if (content == null) File.Delete(game.SavePath);
        else File.WriteAllBytes(game.SavePath, content);
        game.Scene.主選單.SetActive(true);
        string before = game.Snapshot();
        var snapshot = (long[])game.Player.每月數值變化數組.Clone();
        game.Preferences.Values["週期統計數組第0項存檔"] = "424242";
        game.Log.Clear();

        game.Scene.讀檔();

        Assert.Equal(before, game.Snapshot());
        Assert.Equal(snapshot, game.Player.每月數值變化數組);
        Assert.False(game.Player.是否活著);
        if (content == null) Assert.False(File.Exists(game.SavePath), kind);
        else Assert.Equal(content, File.ReadAllBytes(game.SavePath));
        Assert.True(game.Scene.目前沒有保存中的人生進度.Active, kind);
        Assert.False(game.Scene.主選單.Active);
        Assert.False(game.Scene.場景1.Active);
        if (content == null)
        {
            Assert.Contains("讀檔無存檔文件", game.Log);
            Assert.False(game.Scene.讀檔問題說明.Active);
        }
        else
        {
            Assert.Contains(game.Log, l => l.StartsWith("讀檔失敗"));
            Assert.True(game.Scene.讀檔問題說明.Active);
        }
    }

    [Fact]
    public void No_save_flag_shows_the_no_saved_life_notice()
    {
        using var game = LivedGame();
        game.Scene.存檔();
        game.Platform.Preferences.DeleteAll();
        string before = game.Snapshot();
        game.Scene.讀檔();
        Assert.Equal(before, game.Snapshot());
        Assert.True(game.Scene.目前沒有保存中的人生進度.Active);
        game.Scene.關閉目前沒有保存中的人生進度();
        Assert.False(game.Scene.目前沒有保存中的人生進度.Active);
        Assert.True(game.Scene.主選單.Active);
    }

    [Fact]
    public void Missing_snapshot_keys_read_as_one()
    {
        using var game = LivedGame();
        game.Scene.存檔();
        File.WriteAllText(game.SavePath, "{\"錢\":5}");
        game.Preferences.Values.Remove("週期統計數組第3項存檔");
        game.Preferences.Values["週期統計數組第4項存檔"] = "77";
        game.Scene.讀檔();
        Assert.Equal(1, game.Player.每月數值變化數組[3]);
        Assert.Equal(77, game.Player.每月數值變化數組[4]);
    }

    [Fact]
    public void Automatic_save_only_in_face_life_mode()
    {
        using var game = LivedGame();
        game.Scene.自動存檔();
        Assert.False(File.Exists(game.SavePath));
        Assert.Empty(game.Preferences.Values);
        Assert.Equal(0, game.Player.自動存檔次數);

        game.Player.是否為直面人生 = "是";
        game.Scene.自動存檔();
        Assert.True(File.Exists(game.SavePath));
        Assert.Equal(1, game.Player.自動存檔次數);
    }

    [Fact]
    public void Save_writes_no_leftover_temporary_file()
    {
        using var game = LivedGame();
        game.Scene.存檔();
        Assert.Equal(["velkarogamesave.dat"], Directory.GetFiles(game.Folder).Select(Path.GetFileName));
        Assert.Contains("存檔位置:" + game.SavePath, game.Log);
    }

    [Fact]
    public void Hall_of_life_round_trips_and_a_missing_file_keeps_it()
    {
        using var game = new TestGame();
        var hall = game.Scene.人生殿堂存檔;
        hall.人生殿堂三存檔 = "第三段人生\n(´・ω・`)";
        hall.人生墓園存檔.Add("墓一");
        hall.Save();
        hall.人生殿堂三存檔 = "";
        hall.人生墓園存檔.Clear();
        hall.Load();
        Assert.Equal("第三段人生\n(´・ω・`)", hall.人生殿堂三存檔);
        Assert.Equal(["墓一"], hall.人生墓園存檔);
        Assert.Same(game.Scene, hall.玩家資料二);

        File.Delete(game.Folder + "/velkarolifegamesave.dat");
        game.Log.Clear();
        hall.Load();
        Assert.Contains("讀檔無存檔文件", game.Log);
        Assert.Equal(["墓一"], hall.人生墓園存檔);
    }

    [Fact]
    public void Snapshot_takes_eighty_slots_in_order()
    {
        using var game = new TestGame();
        game.Scene.ResetPlayerData();
        var p = game.Player;
        p.人生分數 = 11; p.年齡月數 = 25; p.錢 = 99; p.心境 = 33; p.家庭財產 = 5;
        p.每月紀錄變化前數組();
        var s = p.每月數值變化數組;
        Assert.Equal(80, s.Length);
        Assert.Equal(11, s[0]);
        Assert.Equal(2, s[1]);
        Assert.Equal(99, s[8]);
        Assert.Equal(5, s[72]);
        Assert.Equal(p.總人口數(), s[76]);
        Assert.Equal(33, s[79]);
        Assert.Equal(p.顯示年月(), p.每月紀錄變化開始年月);
        Assert.Contains("週期開始，記錄開始狀態用於統計", game.Log);
    }
}
