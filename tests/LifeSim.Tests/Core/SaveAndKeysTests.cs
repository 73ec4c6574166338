using System.Diagnostics;
using System.Text.Json;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>The save file and the preference keys that lead a continue to it tell of one save, however a save ends.</summary>
public class SaveAndKeysTests
{
    /// <summary>The snapshot the save file holds.</summary>
    private static long[] FileSnapshot(string folder)
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(folder + PlayerDataBase.存檔檔名));
        return file.RootElement.GetProperty("每月數值變化數組").EnumerateArray().Select(v => v.GetInt64()).ToArray();
    }

    /// <summary>The snapshot the preference file holds, as another game starting on the folder reads it.</summary>
    private static long[] KeySnapshot(string folder)
    {
        var preferences = new JsonFilePreferences(folder + "/preferences.json");
        Assert.Equal("是", preferences.GetString(PlayerDataBase.存檔旗標鍵, ""));
        return Enumerable.Range(0, 80).Select(i => long.Parse(preferences.GetString(PlayerDataBase.週期統計鍵(i), "1"))).ToArray();
    }

    /// <summary>Another game starts on the folder and continues; the money of the life it plays, or null when it finds none.</summary>
    private static long? Continue(string folder)
    {
        var files = new FolderFiles(folder);
        // Not disposed: that would take the folder with it.
        var game = new TestGame(7, folder, new JsonFilePreferences(files, "/preferences.json"), files);
        var s = game.Scene;
        ContinueFromMenu(s);
        if (s.目前沒有保存中的人生進度.Active) return null;
        Assert.True(s.場景1.Active);
        // The snapshot played is the file's own, and the keys now say the same.
        Assert.Equal(FileSnapshot(folder), game.Player.每月數值變化數組);
        Assert.Equal(FileSnapshot(folder), KeySnapshot(folder));
        return game.Player.錢;
    }

    /// <summary>A continue pressed on the main menu, as a player does after starting the game.</summary>
    private static void ContinueFromMenu(PlayerData s)
    {
        s.ResetPlayerData();
        s.主選單.SetActive(true);
        s.讀檔();
    }

    /// <summary>A save from the game screen of a life whose money and snapshot moved on since the last save.</summary>
    private static void SaveMovedOn(TestGame game)
    {
        game.Player.錢 = 27182;
        game.Scene.場景1.SetActive(true);
        game.Scene.自動存檔();
    }

    private static bool Chattr(string flag, string path)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(flag);
        start.ArgumentList.Add(path);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    // What stood at the keys' name and could not be read is gone by the next read: nothing is left to refuse for.
    [Theory]
    [InlineData("a folder")]
    [InlineData("an I/O error")]
    public void Keys_refused_for_what_stood_at_their_name_are_saved_again_once_it_is_gone(string kind)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var files = new FaultyFiles(folder);
        string keys = folder + "/preferences.json";
        try
        {
            if (kind == "a folder") Directory.CreateDirectory(keys);
            else
            {
                File.WriteAllText(keys, "{\"k\":\"kept\"}");
                files.FailNextRead("preferences.json", _ => new IOException("Input/output error"));
            }
            var preferences = new JsonFilePreferences(files, "/preferences.json");
            Assert.NotNull(preferences.ReadFailure);
            Assert.Throws(preferences.ReadFailure.GetType(), preferences.Save);

            if (kind == "a folder") Directory.Delete(keys);
            else File.Delete(keys);
            preferences.Reload();
            Assert.Null(preferences.ReadFailure);
            preferences.SetString("k", "new");
            preferences.Save();
            Assert.Equal("new", new JsonFilePreferences(keys).GetString("k", ""));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("not a file")]
    [InlineData("an I/O error")]
    [InlineData("no right to read")]
    public void Keys_that_could_not_be_read_are_not_written_over_by_a_save_nor_by_a_continue(string kind)
    {
        using var saved = new SavedFolder(f => new FaultyFiles(f));
        var (game, files) = (saved.Game, (FaultyFiles)saved.Files);
        var s = game.Scene;
        string keys = game.PreferencesPath, folder = game.Folder;
        byte[] save = File.ReadAllBytes(game.SavePath), kept = File.ReadAllBytes(keys);
        Exception failure = kind switch
        {
            "not a file" => new NotAFileException(keys, "一個具名管道"),
            "an I/O error" => new IOException("Input/output error"),
            _ => new UnauthorizedAccessException("Access denied"),
        };
        var touched = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Changed since the store read it (another game's write, say), so the next reload reads it, and that read fails.
        void FailNextRead()
        {
            touched = touched.AddMinutes(1);
            File.SetLastWriteTimeUtc(keys, touched);
            files.FailNextRead("preferences.json", _ => failure);
        }
        void Unchanged()
        {
            Assert.Equal(kept, File.ReadAllBytes(keys));
            Assert.Equal(touched, File.GetLastWriteTimeUtc(keys));
            Assert.Equal(save, File.ReadAllBytes(game.SavePath));
            Assert.Empty(Directory.GetFileSystemEntries(folder, "*.damaged-*"));
        }

        // A save, its snapshot moved on: refused whole, told as the read failed, both files as they were.
        FailNextRead();
        SaveMovedOn(game);
        Unchanged();
        Assert.False(game.Player.上次存檔成功);
        Assert.Equal(failure is NotAFileException e ? PlayerData.存檔位置不是檔案說明(e) : PlayerData.存檔前讀不出來說明(new UnreadableFileException(keys, failure)), s.存檔問題說明.Text);
        Assert.Contains(keys, s.存檔問題說明.Text);
        s.關閉已成功保存人生進度彈窗();

        // A continue plays the file whole, and does not write its keys over what it could not read.
        FailNextRead();
        ContinueFromMenu(s);
        Unchanged();
        Assert.True(s.場景1.Active);
        Assert.Equal(31415, game.Player.錢);
        Assert.Contains(keys, s.存檔問題說明.Text);
        Assert.EndsWith(PlayerData.存檔完好說明, s.存檔問題說明.Text);
        s.關閉已成功保存人生進度彈窗();

        // Read whole again: the save is made.
        game.Player.錢 = 27182;
        s.自動存檔();
        Assert.True(game.Player.上次存檔成功);
        Assert.Equal(2, files.Failed.Count);
    }

    [Theory]
    [InlineData("the disk allows the move again")]
    [InlineData("the player moves it away")]
    public void Damaged_keys_that_cannot_be_moved_aside_are_never_written_over_until_they_are_moved(string freed)
    {
        using var saved = new SavedFolder(f => new FaultyFiles(f));
        var (game, files) = (saved.Game, (FaultyFiles)saved.Files);
        var s = game.Scene;
        string keys = game.PreferencesPath, folder = game.Folder;
        byte[] save = File.ReadAllBytes(game.SavePath), damage = "{\"存檔是否存在\":\"是\",\"週期"u8.ToArray();
        File.WriteAllBytes(keys, damage);
        files.RefuseMoves = true;
        void Unchanged()
        {
            Assert.Equal(damage, File.ReadAllBytes(keys));
            Assert.Equal(save, File.ReadAllBytes(game.SavePath));
            Assert.Empty(Directory.GetFileSystemEntries(folder, "*.damaged-*"));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }

        // A save, its snapshot moved on: refused whole before either file changes, told with where the damaged file lies.
        SaveMovedOn(game);
        Unchanged();
        Assert.Equal(PlayerDataBase.存檔結果.設定檔損壞擋路, game.Player.上次存檔結果);
        Assert.Equal(0, game.Player.自動存檔次數);
        Assert.Equal(PlayerData.設定檔損壞擋路說明(keys), s.存檔問題說明.Text);
        Assert.Contains(Path.GetFullPath(keys), s.存檔問題說明.Text);
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Error && f.Line == "存檔失敗，preferences.json損壞了，也無法移開，不會蓋掉它: Operation not permitted");
        s.關閉已成功保存人生進度彈窗();

        // A continue plays the intact save and says where the keys still lie; its mending of the keys writes nothing over them.
        ContinueFromMenu(s);
        Unchanged();
        Assert.True(s.場景1.Active);
        Assert.Equal(31415, game.Player.錢);
        Assert.Equal(PlayerData.設定檔損壞說明(keys, "", new DamagedFileInPlaceException(keys, new IOException())) + PlayerData.存檔完好說明, s.存檔問題說明.Text);
        Assert.Contains(Path.GetFullPath(keys), s.存檔問題說明.Text);
        s.關閉已成功保存人生進度彈窗();

        // Once it can be moved, or is moved, the save is made whole, and the damaged bytes are where the player can find them.
        string aside;
        if (freed.StartsWith("the disk"))
        {
            files.RefuseMoves = false;
            aside = folder + "/preferences.damaged-20200101-000000.json";
        }
        else
        {
            aside = folder + "/preferences.kept-by-hand.json";
            File.Move(keys, aside);
        }
        game.Player.錢 = 27182;
        s.自動存檔();
        Assert.True(game.Player.上次存檔成功);
        Assert.Equal(1, game.Player.自動存檔次數);
        Assert.Equal(damage, File.ReadAllBytes(aside));
        Assert.Equal("是", new JsonFilePreferences(keys).GetString(PlayerDataBase.存檔旗標鍵, ""));
    }

    // Which file the disk will not let the save replace, and how; whether the save's own file lands.
    public static TheoryData<string, bool> Refusals => new()
    {
        { "the save file made immutable", false },
        { "preferences.json made immutable", true },
        // Not a file the game may replace: nothing is written, and the notice names it.
        { "a folder in the place of preferences.json", false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_save_the_disk_half_refuses_is_told_as_it_landed_and_the_next_continue_plays_one_whole_save(string refusal, bool landed)
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        string dir = game.Folder;
        string blocked = refusal.StartsWith("the save") ? game.SavePath : game.PreferencesPath;
        game.Player.錢 = 27182;
        if (refusal.StartsWith("a folder"))
        {
            File.Move(blocked, blocked + ".kept");
            Directory.CreateDirectory(blocked);
        }
        else if (!Chattr("+i", blocked)) Assert.Skip("this machine does not let the tests make a file immutable");
        try
        {
            game.Scene.自動存檔();

            if (refusal.StartsWith("a folder"))
            {
                Assert.Equal(0, game.Player.自動存檔次數);
                Assert.Equal(PlayerData.存檔位置不是檔案說明(new NotAFileException(blocked, "一個資料夾")), game.Scene.存檔問題說明.Text);
                Assert.Equal(folder.Kept["velkarogamesave.dat"], File.ReadAllBytes(game.SavePath));
                Assert.Contains(game.Failures, f => f.Line == "存檔失敗，preferences.json的位置上是一個資料夾，不是檔案: " + blocked);
            }
            else if (!landed)
            {
                folder.AssertNothingChanged(PlayerData.存檔失敗說明(new UnauthorizedAccessException()));
            }
            else
            {
                // The file is this save's; the notice says so, and that a continue still finds it.
                Assert.Equal(1, game.Player.自動存檔次數);
                Assert.True(game.Scene.已成功保存人生進度.Active);
                Assert.Equal(PlayerData.設定檔沒更新說明 + PlayerData.存檔讀得到說明, game.Scene.存檔問題說明.Text);
                Assert.DoesNotContain("沒有受到影響", game.Scene.存檔問題說明.Text);
                using var file = JsonDocument.Parse(File.ReadAllBytes(game.SavePath));
                Assert.Equal(27182, file.RootElement.GetProperty("錢").GetInt64());
            }
            if (!refusal.StartsWith("a folder")) Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Error && f.Line.StartsWith("存檔失敗，無法寫入: "));
        }
        finally
        {
            if (refusal.StartsWith("a folder"))
            {
                Directory.Delete(blocked);
                File.Move(blocked + ".kept", blocked);
            }
            else Chattr("-i", blocked);
        }

        // A restart: the life continued is the one the notice spoke of, whole, and the keys agree with it.
        Assert.Equal(landed ? 27182 : 31415, Continue(dir));
    }

    [Fact]
    public void A_save_leaves_the_preference_file_alone_while_its_keys_are_what_the_file_holds()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        string path = game.PreferencesPath;
        var untouched = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, untouched);
        game.Player.每月數值變化數組[5] = long.Parse(folder.KeptKey);

        game.Scene.存檔();
        game.Scene.存檔();
        Assert.Equal(untouched, File.GetLastWriteTimeUtc(path));

        // A new snapshot is written, and another game's change to the file is seen before the next save.
        game.Player.每月數值變化數組[5] = 4242;
        game.Scene.存檔();
        Assert.NotEqual(untouched, File.GetLastWriteTimeUtc(path));
        Assert.Equal("4242", new JsonFilePreferences(path).GetString(PlayerDataBase.週期統計鍵(5), ""));
        new JsonFilePreferences(path).DeleteAll();
        game.Scene.存檔();
        Assert.Equal("4242", new JsonFilePreferences(path).GetString(PlayerDataBase.週期統計鍵(5), ""));
    }

    [Fact]
    public void A_game_killed_at_any_point_of_its_saves_leaves_a_file_and_keys_a_continue_plays_as_one_save()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var random = new Random(63);
        try
        {
            for (int kill = 0; kill < 30; kill++)
            {
                using var game = Worker(folder);
                Assert.Equal("saving", game.StandardOutput.ReadLine());
                // Where in its saves the kill lands; the worker does nothing but save.
                Thread.Sleep(random.Next(0, 30));
                game.Kill();
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the killed game did not end");

                Assert.NotNull(Continue(folder));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static Process Worker(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "LifeSim.FolderWorker.dll"), "saves", folder })
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }
}
