/*
 * Checks what stays on disk when an auto-save fails, and what two games sharing one folder see of
 * each other. SavedFolder makes one whole save, keeps its bytes and one preference key, then
 * changes the record in memory; AssertNothingChanged later compares the folder with that baseline.
 * Failures come from a record the load would refuse, a DiskFullFiles with little space, and a
 * small mounted filesystem filled to the end.
 */
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A face-life game on a folder whose preferences live in their file, with one life saved whole.</summary>
internal sealed class SavedFolder : IDisposable
{
    /// <summary>
    /// The factory receives the folder, and its result serves both the game and the preferences, so
    /// a test can put one limited store under both.
    /// </summary>
    public SavedFolder(Func<string, IFiles>? files = null, string? folder = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Files = (files ?? (f => new VirtualTimeFiles(f)))(folder);
        Preferences = new JsonFilePreferences(Files, "/preferences.json");
        Game = new TestGame(folder: folder, preferences: Preferences, files: Files);
        Game.Scene.ResetPlayerData();
        Game.Player.每月紀錄變化前數組();
        Game.Player.是否為直面人生 = "是";
        Game.Player.錢 = 31415;
        Game.Scene.存檔();
        // The baseline has to be a save that succeeded, or every later comparison would mean
        // nothing.
        Assert.True(Game.Player.上次存檔成功);
        Kept = Contents();
        KeptKey = Preferences.GetString(PlayerDataBase.週期統計鍵(5), "");
        // Changed only after the save, so a save that goes through writes 999 under the key whose
        // earlier text is in KeptKey. Set earlier, it would already be in the baseline.
        Game.Player.每月數值變化數組[5] = 999;
    }

    /// <summary>A snapshot key as saved; the record's slot has moved on since.</summary>
    public string KeptKey { get; }

    public IFiles Files { get; }
    public JsonFilePreferences Preferences { get; }
    public TestGame Game { get; }

    /// <summary>The folder's files and their bytes as the last whole save left them.</summary>
    public Dictionary<string, byte[]> Kept { get; }

    /// <summary>
    /// Keyed by bare name, without the lock file, which is no part of the save. A temporary left
    /// behind shows up as an extra name.
    /// </summary>
    public Dictionary<string, byte[]> Contents() => Directory.GetFiles(Game.Folder)
        .Where(f => Path.GetFileName(f) != FolderLock.FileName)
        .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>A failed auto-save: not counted, the player told, the last good files and the keys in memory as they were.</summary>
    public void AssertNothingChanged(string notice)
    {
        var s = Game.Scene;
        Assert.Equal(0, Game.Player.自動存檔次數);
        Assert.True(s.已成功保存人生進度.Active);
        Assert.Equal(notice, s.存檔問題說明.Text);
        var now = Contents();
        // Names come before bytes, so a leftover file fails here and the lookup below cannot miss
        // a key.
        Assert.Equal(Kept.Keys.Order(), now.Keys.Order());
        foreach (var (name, bytes) in Kept) Assert.True(bytes.AsSpan().SequenceEqual(now[name]), name);
        Assert.Equal(KeptKey, Preferences.GetString(PlayerDataBase.週期統計鍵(5), ""));
    }

    public void Dispose() => Game.Dispose();
}

public class UnkeptWriteTests
{
    public static TheoryData<string, string> Refused => new()
    {
        { "a name longer than a load takes", "名字太長" },
        { "a record past the size a load takes", "無法讀取存檔: 檔案太大" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_save_a_load_would_refuse_is_not_kept_and_the_player_is_told(string kind, string reason)
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        // The name is one character over its limit. The other text fills the whole size limit
        // alone, so the rest of the record carries the file past it.
        if (kind.StartsWith("a name")) game.Player.玉米醬 = new string('林', PlayerDataBase.全名字數上限 + 1);
        else game.Player.人生指引 = new string('x', PlayerDataBase.存檔大小上限);

        game.Scene.自動存檔();

        folder.AssertNothingChanged(PlayerData.存檔讀不回來說明);
        var (severity, line) = Assert.Single(game.Failures);
        Assert.Equal(LogSeverity.Error, severity);
        Assert.StartsWith("存檔失敗，寫出的velkarogamesave.dat讀不回來: " + reason, line);

        // The last good life is the one that continues.
        game.Scene.ResetPlayerData();
        game.Scene.讀檔();
        Assert.True(game.Scene.場景1.Active);
        Assert.Equal(31415, game.Player.錢);
    }
}

public class FullDiskTests
{
    // Free bytes after the first save, as a share of the next save's file; above 1 the save fits and its preferences do not.
    [Theory]
    [InlineData(0.0, "velkarogamesave.dat")]
    [InlineData(0.5, "velkarogamesave.dat")]
    [InlineData(1.0005, "preferences.json")]
    public void A_save_the_full_disk_refuses_mid_file_leaves_no_temporary_and_both_files_as_they_were(double share, string refused)
    {
        // Assigned by the factory while SavedFolder is being built; the unlimited space lets the
        // baseline save through.
        DiskFullFiles disk = null!;
        using var folder = new SavedFolder(f => disk = new DiskFullFiles(f, long.MaxValue));
        var game = folder.Game;
        // Measured after the record moved on, so it is the size of the next save. For 200,000
        // bytes, 0.5 leaves 100,000 free and 1.0005 leaves 200,100, of which 100 remain for the
        // preferences.
        disk.Free = (long)(FieldJson.SerializeToUtf8(game.Player).Length * share);

        game.Scene.自動存檔();

        Assert.Equal([refused], disk.Refused);
        folder.AssertNothingChanged(PlayerData.存檔失敗說明(new IOException("No space left on device", 28)));
        Assert.All(game.Failures, f => Assert.StartsWith("存檔失敗，無法寫入: No space left on device", f.Line));

        // Room again: the next save is whole and counted.
        game.Scene.關閉已成功保存人生進度彈窗();
        disk.Free = long.MaxValue;
        game.Scene.自動存檔();
        Assert.Equal(1, game.Player.自動存檔次數);
        // A new store reads the file, so 999 must have reached the disk and not just the game's
        // memory.
        Assert.Equal("999", new JsonFilePreferences(game.PreferencesPath).GetString(PlayerDataBase.週期統計鍵(5), ""));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Saves_on_a_real_filesystem_that_is_full_keep_the_last_good_files()
    {
        using var mount = TemporaryMount.TryMount("2m");
        if (mount == null) Assert.Skip("this machine does not let the tests mount a small filesystem");
        // Disposed before the mount, since using variables go in reverse order. The filler sits
        // beside the data folder, so Contents() does not list it.
        using var folder = new SavedFolder(folder: mount.Path + "/data");
        var game = folder.Game;
        string filler = mount.Path + "/filler";
        using (var fill = File.Create(filler))
        {
            try
            {
                while (true) fill.Write(new byte[4096]);
            }
            catch (IOException)
            {
                // Full.
            }
        }

        // Failures must not add up: each round is held to the same baseline and a count of 0.
        for (int i = 0; i < 4; i++)
        {
            game.Scene.自動存檔();
            folder.AssertNothingChanged(PlayerData.存檔失敗說明(new IOException("No space left on device", 28)));
        }

        File.Delete(filler);
        game.Scene.自動存檔();
        Assert.Equal(1, game.Player.自動存檔次數);
    }
}

public class TwoGamesOnOneFolderTests
{
    [Fact]
    public void A_game_sees_what_another_game_on_the_folder_saved_and_cleared()
    {
        // Two games, each with the preference store of its own process.
        using var a = new SavedFolder();
        var files = new FolderFiles(a.Game.Folder);
        using var b = new TestGame(2, a.Game.Folder, new JsonFilePreferences(files, "/preferences.json"), files);
        b.Scene.ResetPlayerData();
        b.Player.每月紀錄變化前數組();
        a.Preferences.DeleteAll();

        a.Game.Scene.存檔();
        b.Scene.主選單.SetActive(true);
        b.Scene.讀檔();
        Assert.True(b.Scene.場景1.Active);
        Assert.Equal(31415, b.Player.錢);

        a.Game.Scene.清除所有紀錄();
        b.Scene.主選單.SetActive(true);
        // b still holds the life it loaded above, so this load has to look at the folder again to
        // find it gone.
        b.Scene.讀檔();
        Assert.True(b.Scene.目前沒有保存中的人生進度.Active);
    }

    [Fact]
    public async Task Lives_buried_by_two_game_processes_at_once_all_stay_in_the_hall()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        const int lives = 50;
        try
        {
            // ToArray starts each process once; left lazy, each loop below would start its own.
            // Both get their go before either is waited for, so their work can overlap.
            var games = new[] { "甲", "乙" }.Select(name => OtherGame.Start(null, "bury", folder, name, lives.ToString())).ToArray();
            foreach (var game in games) game.Process.StandardInput.WriteLine("go");
            foreach (var game in games)
            {
                Assert.True(game.Finish() == 0, await game.Errors);
                game.Dispose();
            }

            var hall = new PlayerLife();
            Assert.True(FieldJson.TryPopulate(hall, File.ReadAllBytes(folder + PlayerLife.人生殿堂檔名), out string error), error);
            // Exactly one grave per life, 100 in all, so a lost one and a doubled one both fail.
            // The closing bracket keeps 甲·1 from matching 甲·10.
            foreach (string name in new[] { "甲", "乙" })
                for (int i = 0; i < lives; i++)
                    Assert.Single(hall.人生墓園存檔, grave => grave.Contains("『" + name + "·" + i + "』"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
