/*
 * Saves a life through the game scene, spoils or keeps what was written, loads it again and
 * compares the game's state before and after. A save has two parts that must agree: the JSON file,
 * and 81 preference keys made of the flag 存檔是否存在 and eighty snapshot numbers. Many tests start
 * from LivedGame, whose values are awkward to write and read back. The table Damages drives the
 * bad-file theory: its function turns the bytes of a good save into bad ones, and its text must
 * turn up in the log. The remaining tests hold the name limit, the automatic save, the hall file
 * and the order of the snapshot slots.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using LifeSim.Platform;

namespace LifeSim.Tests;

public class SaveLoadTests
{
    /// <summary>
    /// Gives a life whose values strain the round trip: quotes, line breaks and emoji in texts, an
    /// amount below the range of int, and long.MaxValue. The caller disposes the game.
    /// </summary>
    private static TestGame LivedGame()
    {
        var game = new TestGame();
        game.Scene.ResetPlayerData();
        var p = game.Player;
        // Taken before the fields below change, so the snapshot array keeps the numbers of the
        // fresh life. Slot 8, for one, holds the money from before the next lines set it.
        p.每月紀錄變化前數組();
        p.玉米醬 = "林·「小」\"明\"";
        p.錢 = -123456789012;
        p.行動力 = 42;
        p.是否活著 = false;
        p.新增NPC(1000, 0);
        // The people are kept in parallel lists, so the same last index reaches the name, relation
        // and wealth of the person just added.
        p.NPC名字[^1] = "陳·大文"; p.NPC關係[^1] = -7; p.NPC財產[^1] = long.MaxValue;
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
        // A copy, because the second save writes into the live dictionary and would otherwise be
        // compared with itself.
        var keys = new Dictionary<string, string>(game.Preferences.Values);

        // Saving again with nothing changed must give the same bytes and keys: what is written
        // depends on the life alone, not on the time or the number of saves.
        game.Scene.存檔();
        Assert.Equal(first, File.ReadAllBytes(game.SavePath));
        Assert.Equal(keys, game.Preferences.Values);
        // Eighty snapshot slots and the flag make 81.
        Assert.Equal(81, keys.Count);
        Assert.Equal("是", keys["存檔是否存在"]);
        Assert.Equal(p.每月數值變化數組[8].ToString(), keys["週期統計數組第8項存檔"]);

        // Another life overwrites everything, then the load brings the saved one back.
        game.Scene.ResetPlayerData();
        p.每月數值變化數組 = new long[80];
        // Guards the test itself: if the new life equalled the saved one, the equality after the
        // load would prove nothing.
        Assert.NotEqual(saved, game.Snapshot());
        game.Scene.讀檔();
        Assert.Equal(saved, game.Snapshot());
        // The record's link back to its scene must still lead to this very scene after the load
        // has filled the fields.
        Assert.Same(game.Scene, p.玩家資料);
        Assert.False(p.是否活著);
        Assert.True(game.Scene.場景1.Active);
        Assert.False(game.Scene.主選單.Active);
        Assert.True(game.Scene.狀態按鈕.Active);
        Assert.True(game.Scene.情況UI.Active);
        Assert.False(game.Scene.標準彈窗分類.Active);
    }

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Changes the saved record's JSON: each given key gets the raw JSON value, or goes when the value is null.</summary>
    internal static byte[] Edit(byte[] saved, params (string Key, string? Value)[] changes)
    {
        var record = JsonNode.Parse(saved)!.AsObject();
        foreach (var (key, value) in changes)
        {
            // A C# null takes the key away, while the text "null" is parsed and leaves the key in
            // place with a JSON null. The cases "a key missing" and "null text" rest on that
            // difference.
            if (value == null) record.Remove(key);
            else record[key] = JsonNode.Parse(value);
        }
        return Encoding.UTF8.GetBytes(record.ToJsonString(Relaxed));
    }

    // Replaces the first occurrence of a text in the file's bytes.
    private static byte[] Swap(byte[] saved, string from, byte[] to)
    {
        byte[] pattern = Encoding.UTF8.GetBytes(from);
        int at = saved.AsSpan().IndexOf(pattern);
        // A pattern that isn't found fails the test here, since the save would otherwise stay
        // whole and the case would test nothing. Working on bytes also lets a case put in broken
        // UTF-8, which Edit can't produce.
        Assert.True(at >= 0, from);
        return [.. saved[..at], .. to, .. saved[(at + pattern.Length)..]];
    }

    // The list of the key with its first name made longer than any the game gives.
    private static string LongFirstName(byte[] saved, string key, int length)
    {
        // One name changes and the list keeps its length, so the load stumbles over the long name
        // and not over lists of unequal length.
        var names = JsonNode.Parse(saved)![key]!.AsArray();
        names[0] = new string('林', length);
        return names.ToJsonString();
    }

    /// <summary>
    /// Gives raw JSON, quotes included, as Edit expects. Each 林 is one UTF-16 unit, so the length
    /// is exact and a limit plus 1 is just one over.
    /// </summary>
    private static string Text(int length) => "\"" + new string('林', length) + "\"";

    private static string Npc(int count, string value) => "[" + string.Join(",", Enumerable.Repeat(value, count)) + "]";

    /// <summary>Damage done to a real save, and a piece of the reason the load logs for it.</summary>
    private static readonly Dictionary<string, (Func<byte[], byte[]?> Damage, string Reason)> Damages = new()
    {
        ["missing"] = (_ => null, "讀檔無存檔文件"),
        ["empty"] = (_ => [], "存檔是空的"),
        ["truncated"] = (s => s[..(s.Length / 2)], "不是有效的JSON"),
        ["not json"] = (_ => Encoding.UTF8.GetBytes("這不是存檔"), "不是有效的JSON"),
        ["not an object"] = (_ => Encoding.UTF8.GetBytes("[1,2,3]"), "不是JSON物件"),
        ["wrong type"] = (s => Edit(s, ("行動力", "\"很多\"")), "欄位型別錯誤: 行動力"),
        ["number too large"] = (s => Edit(s, ("行動力", "99999999999")), "欄位型別錯誤: 行動力"),
        ["bad list element"] = (s => Edit(s, ("NPC關係", "[\"二\"]")), "欄位型別錯誤: NPC關係"),
        ["null text"] = (s => Edit(s, ("玉米醬", "null")), "欄位型別錯誤: 玉米醬"),
        ["a key missing"] = (s => Edit(s, ("行動力", null)), "缺少欄位: 行動力"),
        ["an unknown key"] = (s => Edit(s, ("不存在的欄位", "1")), "不明的欄位: 不存在的欄位"),
        ["a bit flipped in a key"] = (s => Swap(s, "\"錢\":", Encoding.UTF8.GetBytes("\"鏠\":")), "不明的欄位: 鏠"),
        ["a key twice"] = (s => Swap(s, "{", Encoding.UTF8.GetBytes("{\"錢\":1,")), "重複的欄位: 錢"),
        ["a text not utf-8"] = (s => Swap(s, "林·", [0xE6, 0x9E]), "文字無法解碼: 玉米醬"),
        ["a lone surrogate"] = (s => Swap(s, "林·", Encoding.UTF8.GetBytes("\\ud800")), "文字無法解碼: 玉米醬"),
        ["a key not utf-8"] = (s => Swap(s, "\"錢\":", [(byte)'"', 0xC3, (byte)'"', (byte)':']), "文字無法解碼"),
        ["people lists of two lengths"] = (s => Edit(s, ("NPC關係", "[1,2]")), "NPC的數組長度"),
        ["fewer people than counted"] = (s => Edit(s, ("NPC數量", "2")), "NPC的數組長度"),
        ["negative people"] = (s => Edit(s, ("NPC數量", "-1")), "NPC數量超出範圍"),
        ["country lists of two lengths"] = (s => Edit(s, ("國家人口", "[1]")), "國家的數組長度"),
        ["no country at all"] = (s => Edit(s, [("國家數量", "0"), .. JsonNode.Parse(s)!.AsObject().Where(f => f.Key.StartsWith("國家") && f.Value is JsonArray).Select(f => (f.Key, (string?)"[]"))]), "國家數量超出範圍"),
        ["no such country"] = (s => Edit(s, ("玩家當前國家", "99")), "玩家當前國家超出範圍"),
        ["negative country"] = (s => Edit(s, ("玩家當前國家", "-1")), "玩家當前國家超出範圍"),
        ["holdings below none"] = (s => Edit(s, ("新創產業", "-1")), "持有的產業數量"),
        ["holdings past the edge"] = (s => Edit(s, ("農業用地", int.MaxValue.ToString()), ("廠房", "1")), "持有的產業數量"),
        ["mood months below zero"] = (s => Edit(s, ("心境月數總計", "-1")), "心境月數總計"),
        ["ad score zero"] = (s => Edit(s, ("下個廣告所需分數", "0")), "下個廣告所需分數"),
        // Each ad raises the next score by the count and more, so the count stays below it.
        ["ads eaten below none"] = (s => Edit(s, ("已吃廣告數", "-150")), "已吃廣告數"),
        ["more ads eaten than the next score"] = (s => Edit(s, ("已吃廣告數", "100"), ("下個廣告所需分數", "100")), "已吃廣告數"),
        ["surname longer than the box"] = (s => Edit(s, ("姓氏", Text(PlayerData.名字框字數上限 + 1))), "名字太長"),
        ["full name longer than two boxes"] = (s => Edit(s, ("玉米醬", Text(PlayerDataBase.全名字數上限 + 1))), "名字太長"),
        ["faction longer than a full name"] = (s => Edit(s, ("勢力名稱", Text(PlayerDataBase.全名字數上限 + 1))), "名字太長"),
        ["person's name longer than any drawn"] = (s => Edit(s, ("NPC名字", "[" + Text(PlayerDataBase.NPC名字字數上限 + 1) + "]")), "名字太長"),
        ["country name longer than any drawn or a full name"] =
            (s => Edit(s, ("國家名字", LongFirstName(s, "國家名字", PlayerDataBase.國家名字字數上限 + 1))), "名字太長"),
        ["far too large"] = (s => [.. s, .. new byte[16 * 1024 * 1024].Select(_ => (byte)' ')], "檔案太大"),
    };

    /// <summary>
    /// The names alone go to the theory; the test looks up the damage and the expected reason in
    /// Damages.
    /// </summary>
    public static TheoryData<string> BadFiles => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_save_leaves_the_life_untouched_and_its_file_set_aside_whole(string kind)
    {
        using var game = LivedGame();
        game.Scene.存檔();
        // Null stands for no file at all, unlike an empty array, which is written as a file of
        // zero bytes.
        byte[]? content = Damages[kind].Damage(File.ReadAllBytes(game.SavePath));
        if (content == null) File.Delete(game.SavePath);
        else File.WriteAllBytes(game.SavePath, content);
        // Shown beforehand so that the load has something to hide; the later check on the menu
        // would otherwise pass by itself.
        game.Scene.主選單.SetActive(true);
        string before = game.Snapshot();
        // Cloned, so that a load writing into the same array can't change the expected numbers
        // along with the real ones.
        var snapshot = (long[])game.Player.每月數值變化數組.Clone();
        // A trap for a half-done load: if the snapshot keys were taken in before the file was
        // refused, slot 0 would become 424242.
        game.Preferences.Values["週期統計數組第0項存檔"] = "424242";
        // Drops the lines of the save, so the reason found below comes from this load.
        game.Log.Clear();

        game.Scene.讀檔();

        Assert.Equal(before, game.Snapshot());
        Assert.Equal(snapshot, game.Player.每月數值變化數組);
        Assert.False(game.Player.是否活著);
        Assert.False(File.Exists(game.SavePath), kind);
        // The damaged file is moved, not deleted: its name changes and its bytes stay as they
        // were. A missing save leaves nothing to move.
        string[] aside = Directory.GetFiles(game.Folder, "velkarogamesave.damaged-*.dat");
        if (content == null) Assert.Empty(aside);
        else Assert.Equal(content, File.ReadAllBytes(Assert.Single(aside)));
        Assert.True(game.Scene.目前沒有保存中的人生進度.Active, kind);
        Assert.False(game.Scene.主選單.Active);
        Assert.False(game.Scene.場景1.Active);
        Assert.Contains(game.Log, l => l.Contains(Damages[kind].Reason));
        // A missing file gets the plain notice with no explanation. Damage is also logged as a
        // failure and explained with the full path of the file set aside.
        if (content == null)
        {
            Assert.False(game.Scene.讀檔問題說明.Active);
        }
        else
        {
            Assert.Contains(game.Failures, f => f.Line.StartsWith("讀檔失敗") && f.Line.Contains(Damages[kind].Reason));
            Assert.True(game.Scene.讀檔問題說明.Active);
            Assert.Equal(PlayerData.存檔損壞說明(aside[0]), game.Scene.讀檔問題說明.Text);
            Assert.Contains(Path.GetFullPath(aside[0]), game.Scene.讀檔問題說明.Text);
        }
    }

    [Fact]
    public void A_name_is_held_to_the_name_box_limit_however_it_is_sent()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.ResetPlayerData();
        game.Player.姓氏 = "林";
        // The limit is 20 UTF-16 units: 500 characters are cut to 20. In the last case 19
        // characters and an emoji of two units make 21, and a cut at 20 would split the emoji, so
        // it goes whole and 19 remain.
        foreach (var (typed, kept) in new[] { ("小明", "小明"), (new string('明', 500), new string('明', 20)), (new string('明', 19) + "😀", new string('明', 19)) })
        {
            s.輸入框.Text = typed;
            s.EnterPlayerName(s.輸入框);
            Assert.Equal("林·" + kept, game.Player.玉米醬);
        }
    }

    [Fact]
    public void No_save_flag_shows_the_no_saved_life_notice()
    {
        using var game = LivedGame();
        game.Scene.存檔();
        // The file stays on disk and the flag goes with the other keys, so the load answers as if
        // nothing had been saved.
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
        // Slot 3 loses its key and must read as 1, while slot 4 must take the edited 77, which
        // shows that the numbers come from the keys.
        game.Preferences.Values.Remove("週期統計數組第3項存檔");
        game.Preferences.Values["週期統計數組第4項存檔"] = "77";
        game.Player.初始化和存讀檔綜合方法("讀檔");
        Assert.Equal(1, game.Player.每月數值變化數組[3]);
        Assert.Equal(77, game.Player.每月數值變化數組[4]);
    }

    [Fact]
    public void Automatic_save_only_in_face_life_mode()
    {
        using var game = LivedGame();
        // LivedGame doesn't turn the mode on, so this call must write no file and no keys and
        // leave the count at 0.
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
        // Sorted by ordinal value because the order of a directory listing isn't fixed. The lock
        // file remains beside the save and belongs there.
        Assert.Equal([FolderLock.FileName, "velkarogamesave.dat"], Directory.GetFiles(game.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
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
        // Emptied in memory first, so the texts found after the load can have come from the file
        // alone.
        hall.人生殿堂三存檔 = "";
        hall.人生墓園存檔.Clear();
        hall.Load();
        Assert.Equal("第三段人生\n(´・ω・`)", hall.人生殿堂三存檔);
        Assert.Equal(["墓一"], hall.人生墓園存檔);
        Assert.Same(game.Scene, hall.玩家資料二);

        // With the file gone the load logs it and keeps the lists in memory, so the grave loaded
        // above is still there.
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
        // Different numbers, so a value landing in the wrong slot shows. The age of 25 months
        // comes out in slot 1 as 2, the full years of 25 / 12.
        p.人生分數 = 11; p.年齡月數 = 25; p.錢 = 99; p.心境 = 33; p.家庭財產 = 5;
        p.每月紀錄變化前數組();
        var s = p.每月數值變化數組;
        Assert.Equal(80, s.Length);
        Assert.Equal(11, s[0]);
        Assert.Equal(2, s[1]);
        Assert.Equal(99, s[8]);
        Assert.Equal(5, s[72]);
        // This slot is worked out by a method over the record and isn't a copy of one field.
        Assert.Equal(p.總人口數(), s[76]);
        Assert.Equal(33, s[79]);
        Assert.Equal(p.顯示年月(), p.每月紀錄變化開始年月);
        Assert.Contains("週期開始，記錄開始狀態用於統計", game.Log);
    }
}
