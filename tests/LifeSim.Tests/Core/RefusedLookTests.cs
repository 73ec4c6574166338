using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A name the system would not let be looked at (a network or FUSE folder refusing a getattr, a stale
/// handle, a link loop) has something unreadable standing there: it is told, naming the path, and
/// nothing is written over it, though a rename at the name would work.
/// </summary>
public class RefusedLookTests
{
    private const int EIO = 5, ELOOP = 40, ESTALE = 116;

    // Which file cannot be looked at, and what the player does then.
    private static readonly (string File, string Action)[] Steps =
    [
        ("save", "continue"), ("save", "save"), ("save", "new life"),
        ("hall", "hall panel"), ("hall", "placement"),
        ("preferences", "continue"), ("preferences", "save"), ("preferences", "new life"), ("preferences", "clear-all"),
    ];

    public static TheoryData<int, string, string> Cases
    {
        get
        {
            var data = new TheoryData<int, string, string>();
            foreach (int errno in new[] { EIO, ESTALE, ELOOP })
                foreach (var (file, action) in Steps) data.Add(errno, file, action);
            return data;
        }
    }

    /// <summary>A saved life and a hall of one grave, on a file layer a test can trip.</summary>
    internal static SavedFolder WithHall(out FaultyFiles files)
    {
        FaultyFiles made = null!;
        var saved = new SavedFolder(f => made = new FaultyFiles(f));
        files = made;
        saved.Game.Scene.人生殿堂存檔.人生墓園存檔.Add("舊墓");
        Assert.True(saved.Game.Scene.人生殿堂存檔.Save());
        return saved;
    }

    /// <summary>The path of the save, the hall or the preferences.</summary>
    internal static string PathOf(TestGame game, string file) => file switch { "save" => game.SavePath, "hall" => game.HallPath, _ => game.PreferencesPath };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_cannot_be_looked_at_is_told_with_its_path_and_never_written_over(int errno, string file, string action)
    {
        using var saved = WithHall(out var files);
        var game = saved.Game;
        var s = game.Scene;
        string path = PathOf(game, file);
        var kept = saved.Contents();

        files.UnlookedName = Path.GetFileName(path);
        files.UnlookedError = errno;
        var unread = (UnreadableFileException)UnreadableFileException.Of(path, LinuxFiles.Failure(errno, path));
        string notice;
        switch (action)
        {
            case "continue":
                s.ResetPlayerData();
                s.主選單.SetActive(true);
                s.讀檔();
                if (file == "save")
                {
                    Assert.True(s.目前沒有保存中的人生進度.Active);
                    Assert.Equal(PlayerData.存檔讀不出來說明(unread), notice = s.讀檔問題說明.Text);
                }
                else
                {
                    // The save itself is whole: the life goes on, and the keys are told.
                    Assert.True(s.場景1.Active);
                    Assert.Equal(31415, game.Player.錢);
                    Assert.Equal(PlayerData.設定檔損壞說明(path, "", unread) + PlayerData.存檔完好說明, notice = s.存檔問題說明.Text);
                }
                break;
            case "save" or "new life":
                var player = s;
                if (action == "new life")
                {
                    // Another game started on the folder begins a life of its own.
                    player = new TestGame(7, game.Folder, new JsonFilePreferences(files, "/preferences.json"), files).Scene;
                    player.ResetPlayerData();
                    player.玩家.是否為直面人生 = "是";
                }
                else game.Player.錢 = 27182;
                player.場景1.SetActive(true);
                player.自動存檔();
                Assert.Equal(PlayerDataBase.存檔結果.讀不出來, player.玩家.上次存檔結果);
                Assert.Equal(0, player.玩家.自動存檔次數);
                Assert.Equal(PlayerData.存檔前讀不出來說明(unread), notice = player.存檔問題說明.Text);
                break;
            case "hall panel":
                s.主選單.SetActive(true);
                s.人生殿堂按鈕();
                Assert.Empty(s.人生殿堂存檔.人生墓園存檔);
                Assert.Equal(PlayerData.人生殿堂紀錄讀不出來說明(unread), notice = s.存檔問題說明.Text);
                break;
            case "placement":
                s.結束遊戲詢問框.SetActive(true);
                s.不放入殿堂();
                Assert.Equal(PlayerData.人生殿堂讀不出來說明(unread), notice = s.存檔問題說明.Text);
                break;
            default:
                s.主選單.SetActive(true);
                s.確認清除所有紀錄();
                s.清除所有紀錄();
                Assert.Equal(PlayerData.清除紀錄讀不出來說明(unread), notice = s.存檔問題說明.Text);
                break;
        }
        Assert.Contains(Path.GetFullPath(path), notice);
        files.UnlookedName = null;
        var now = saved.Contents();
        Assert.Equal(kept.Keys.Order(), now.Keys.Order());
        foreach (var (name, bytes) in kept) Assert.True(bytes.AsSpan().SequenceEqual(now[name]), name);
    }

    // The real system's refusal, no stand-in: a link to itself at the save's and the hall's names.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Links_that_loop_at_the_save_and_the_hall_are_told_and_never_replaced()
    {
        using var game = new TestGame();
        var s = game.Scene;
        game.Preferences.SetString(PlayerDataBase.存檔旗標鍵, "是");
        foreach (string path in new[] { game.SavePath, game.HallPath }) File.CreateSymbolicLink(path, Path.GetFileName(path));

        s.主選單.SetActive(true);
        s.讀檔();
        Assert.Contains("原因: 連結繞圈\n", s.讀檔問題說明.Text);
        Assert.Contains(Path.GetFullPath(game.SavePath), s.讀檔問題說明.Text);
        s.關閉目前沒有保存中的人生進度();
        s.ResetPlayerData();
        s.場景1.SetActive(true);
        s.存檔();
        Assert.Equal(PlayerDataBase.存檔結果.讀不出來, game.Player.上次存檔結果);
        s.結束遊戲詢問框.SetActive(true);
        s.不放入殿堂();
        Assert.Contains(Path.GetFullPath(game.HallPath), s.存檔問題說明.Text);
        Assert.Contains("原因: 連結繞圈\n", s.存檔問題說明.Text);
        foreach (string path in new[] { game.SavePath, game.HallPath }) Assert.Equal(Path.GetFileName(path), new FileInfo(path).LinkTarget);
    }

    // Whose life a save that cannot be looked at holds is unknown at a face-life death: the clearing is owed, and the popup says which file and why.
    [Theory]
    [InlineData(EIO, "讀寫錯誤")]
    [InlineData(ESTALE, "網路檔案失效")]
    [InlineData(ELOOP, "連結繞圈")]
    public async Task A_face_life_death_whose_save_cannot_be_looked_at_names_the_save_and_the_cause(int errno, string cause)
    {
        using var saved = WithHall(out var files);
        var game = saved.Game;
        files.UnlookedName = Path.GetFileName(game.SavePath);
        files.UnlookedError = errno;
        string death = "老死";
        game.Player.死亡確定彈窗(ref death);
        Assert.Contains("【直面人生，存檔還沒刪】\n這個檔案現在讀不出來\n" + Path.GetFullPath(game.SavePath) + "\n原因: " + cause + "\n只要這個遊戲還開著\n看得清它之後，存檔就會刪除\n",
            game.Player.標準彈窗內容);
        Assert.True(File.Exists(game.PreferencesPath));

        files.UnlookedName = null;
        await Owed.Settled(saved.Preferences, Owed.OnceMended);
        Assert.False(File.Exists(game.PreferencesPath));
    }

    // A face-life death clears the keys by removing their file: one it cannot look at is not removed unseen.
    [Fact]
    public async Task A_face_life_death_whose_keys_cannot_be_looked_at_owes_the_clearing_and_says_why()
    {
        using var saved = WithHall(out var files);
        var game = saved.Game;
        files.UnlookedName = "preferences.json";
        string cause = "老死";
        game.Player.死亡確定彈窗(ref cause);
        string popup = game.Player.標準彈窗內容;
        Assert.Contains("【直面人生，存檔還沒刪】", popup);
        Assert.Contains(Path.GetFullPath(game.PreferencesPath) + "\n原因: 讀寫錯誤\n", popup);
        Assert.True(File.Exists(game.PreferencesPath));

        // Seen again: the clearing owed is made.
        files.UnlookedName = null;
        await Owed.Settled(saved.Preferences, Owed.OnceMended);
        Assert.False(File.Exists(game.PreferencesPath));
    }
}
