using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A save a load refuses is never written over: whichever page or game saves next moves it aside first.</summary>
public class DamagedSaveTests
{
    private static readonly byte[] Damage = "{\"錢\":"u8.ToArray();

    /// <summary>A folder with a life saved whole, then its save file damaged; another page and a game of the same process beside it.</summary>
    private sealed class Folder : IDisposable
    {
        public Folder()
        {
            Saved = new SavedFolder();
            FolderLock.For(Game.Folder).Wait = TimeSpan.FromMilliseconds(200);
            Page = new TestGame(2, Game.Folder, Saved.Preferences, Saved.Files);
            var files = new VirtualTimeFiles(Game.Folder);
            Other = new TestGame(3, Game.Folder, new JsonFilePreferences(files, "/preferences.json"), files);
            foreach (var tab in new[] { Page, Other })
            {
                tab.Scene.ResetPlayerData();
                tab.Player.每月紀錄變化前數組();
            }
            File.WriteAllBytes(Game.SavePath, Damage);
        }

        public SavedFolder Saved { get; }
        public TestGame Game => Saved.Game;
        public TestGame Page { get; }
        public TestGame Other { get; }

        public string[] Aside() => Directory.GetFiles(Game.Folder, "velkarogamesave.damaged-*.dat");

        /// <summary>A continue on this page while another game holds the folder: refused, and the file stays.</summary>
        public void ContinueWhileHeld()
        {
            using (var holder = OtherGame.Holding(Game.Folder))
            {
                var s = Game.Scene;
                s.主選單.SetActive(true);
                s.讀檔();
                Assert.True(s.目前沒有保存中的人生進度.Active);
                Assert.Equal(PlayerData.存檔無法移開說明(Game.SavePath), s.讀檔問題說明.Text);
                Assert.Contains(Path.GetFullPath(Game.SavePath), s.讀檔問題說明.Text);
                s.關閉目前沒有保存中的人生進度();

                // A save meanwhile is held back by the lock and replaces nothing.
                Page.Scene.存檔();
                Assert.Equal(PlayerDataBase.存檔結果.資料夾使用中, Page.Player.上次存檔結果);
                Assert.Equal(Damage, File.ReadAllBytes(Game.SavePath));
                Assert.Equal(0, holder.Finish());
            }
            Assert.Empty(Aside());
        }

        /// <summary>A continue on the page once the folder is free: refused, and the file moved aside; the one copy, which its notice names.</summary>
        public string ContinueOnPage()
        {
            var s = Page.Scene;
            s.主選單.SetActive(true);
            s.讀檔();
            string kept = Assert.Single(Aside());
            Assert.Equal(PlayerData.存檔損壞說明(kept), s.讀檔問題說明.Text);
            s.關閉目前沒有保存中的人生進度();
            return kept;
        }

        public void Dispose()
        {
            Page.Dispose();
            Other.Dispose();
            Saved.Dispose();
        }
    }

    /// <summary>A save by a page: it is made whole, and its notice names where the damaged file went.</summary>
    private static string SaveOn(TestGame tab)
    {
        var s = tab.Scene;
        s.主選單.SetActive(false);
        s.場景1.SetActive(true);
        s.存檔();
        s.存檔顯示提示窗();
        Assert.True(tab.Player.上次存檔成功);
        Assert.True(s.存檔問題說明.Active);
        string movedTo = tab.Player.上次存檔移開的損壞存檔;
        Assert.Equal(PlayerData.存檔前移開說明(movedTo) + PlayerData.存檔已寫好說明, s.存檔問題說明.Text);
        Assert.Contains(Path.GetFullPath(movedTo), s.存檔問題說明.Text);
        s.關閉已成功保存人生進度彈窗();
        return movedTo;
    }

    [Theory]
    [InlineData(true, "the page that continued")]
    [InlineData(true, "another page of the game")]
    [InlineData(true, "another game in the process")]
    [InlineData(true, "another game's process")]
    [InlineData(false, "the page")]
    [InlineData(false, "another page of the game")]
    [InlineData(false, "another game in the process")]
    [InlineData(false, "another game's process")]
    public async Task Whoever_saves_next_moves_the_refused_save_aside_first_and_names_where(bool continuedWhileHeld, string saver)
    {
        using var folder = new Folder();
        if (continuedWhileHeld) folder.ContinueWhileHeld();

        string movedTo;
        if (saver == "another game's process")
        {
            using var game = OtherGame.Start(null, "save", folder.Game.Folder);
            int exit = game.Finish();
            string told = await game.Errors;
            Assert.True(exit == 1, told);
            movedTo = Assert.Single(folder.Aside());
            Assert.Contains("Warning: 損壞的存檔已另存為: " + movedTo, told);
        }
        else
        {
            var tab = saver.StartsWith("the page") ? folder.Game : saver.StartsWith("another page") ? folder.Page : folder.Other;
            movedTo = SaveOn(tab);
            Assert.Equal(movedTo, Assert.Single(folder.Aside()));
            Assert.Contains(tab.Failures, f => f.Line == "損壞的存檔已另存為: " + movedTo);
        }
        Assert.Equal(Damage, File.ReadAllBytes(movedTo));

        // The save that replaced it is whole, and no later save moves anything again.
        foreach (var tab in new[] { folder.Game, folder.Page, folder.Other })
        {
            tab.Scene.存檔();
            Assert.True(tab.Player.上次存檔成功);
            Assert.Equal("", tab.Player.上次存檔移開的損壞存檔);
        }
        Assert.Single(folder.Aside());
        folder.Page.Scene.主選單.SetActive(true);
        folder.Page.Scene.讀檔();
        Assert.True(folder.Page.Scene.場景1.Active);
    }

    [Fact]
    public void A_continue_once_the_folder_is_free_moves_it_aside_and_the_save_after_it_moves_nothing()
    {
        using var folder = new Folder();
        folder.ContinueWhileHeld();
        folder.ContinueOnPage();

        folder.Game.Scene.存檔();
        Assert.True(folder.Game.Player.上次存檔成功);
        Assert.Equal("", folder.Game.Player.上次存檔移開的損壞存檔);
        Assert.Equal(Damage, File.ReadAllBytes(Assert.Single(folder.Aside())));
    }

    [Fact]
    public void The_same_damaged_save_offered_again_and_again_is_kept_once_and_every_notice_names_that_copy()
    {
        using var folder = new Folder();
        string kept = folder.ContinueOnPage();

        // Offered again, by a continue or by a save of any page: the same bytes, the same copy named.
        for (int i = 0; i < 60; i++)
        {
            File.WriteAllBytes(folder.Game.SavePath, Damage);
            Assert.Equal(kept, i % 2 == 0 ? folder.ContinueOnPage() : SaveOn(i % 4 == 1 ? folder.Game : folder.Other));
            Assert.Single(folder.Aside());
        }
        Assert.Equal(Damage, File.ReadAllBytes(kept));

        // Other damage, of the same length or not, is a copy of its own; the first stays as it was.
        byte[] other = "{\"錢\"["u8.ToArray(), longer = "{\"錢\":[["u8.ToArray();
        Assert.Equal(Damage.Length, other.Length);
        foreach (var damage in new[] { other, longer, other })
        {
            File.WriteAllBytes(folder.Game.SavePath, damage);
            SaveOn(folder.Game);
        }
        var copies = folder.Aside().ToDictionary(f => f, File.ReadAllBytes);
        Assert.Equal(3, copies.Count);
        Assert.Equal(Damage, copies[kept]);
        Assert.Single(copies.Values, c => c.SequenceEqual(other));
        Assert.Single(copies.Values, c => c.SequenceEqual(longer));
        Assert.Contains(folder.Game.Failures, f => f.Line == "損壞的存檔已另存為: " + kept);
    }

    /// <summary>A disk on which a file cannot be renamed aside.</summary>
    private sealed class NoMoveFiles(string folder) : FolderFiles(folder), IFiles
    {
        string IFiles.MoveAside(string path) => throw new IOException("不能改名");
    }

    [Fact]
    public void A_save_that_cannot_move_the_refused_file_aside_is_not_made_and_the_file_stays_whole()
    {
        string data = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var files = new NoMoveFiles(data);
        using var game = new TestGame(folder: data, preferences: new JsonFilePreferences(files, "/preferences.json"), files: files);
        var s = game.Scene;
        s.ResetPlayerData();
        game.Player.每月紀錄變化前數組();
        game.Player.是否為直面人生 = "是";
        File.WriteAllBytes(game.SavePath, Damage);

        s.場景1.SetActive(true);
        s.自動存檔();
        Assert.Equal(PlayerDataBase.存檔結果.損壞存檔擋路, game.Player.上次存檔結果);
        Assert.Equal(0, game.Player.自動存檔次數);
        Assert.Equal(PlayerData.損壞存檔擋路說明(game.SavePath), s.存檔問題說明.Text);
        Assert.Contains(Path.GetFullPath(game.SavePath), s.存檔問題說明.Text);
        Assert.Equal(Damage, File.ReadAllBytes(game.SavePath));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Error && f.Line.StartsWith("存檔失敗，原本的存檔無法讀取，也無法移開"));
    }

    // Two games set the same bytes aside at once (a sync tool put the damaged file back between their
    // moves): each may find the other's copy, but only one set aside before its own lets it go.
    [Fact]
    public async Task Two_copies_of_the_same_bytes_kept_once_at_the_same_time_never_both_go()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string original = folder + PlayerDataBase.存檔檔名;
        var bytes = new byte[1024 * 1024];
        new Random(1).NextBytes(bytes);
        try
        {
            for (int i = 0; i < 20; i++)
            {
                string first = folder + "/velkarogamesave.damaged-20260101-000000-" + (2 * i + 9) + ".dat";
                string second = folder + "/velkarogamesave.damaged-20260101-000000-" + (2 * i + 10) + ".dat";
                File.WriteAllBytes(first, bytes);
                File.WriteAllBytes(second, bytes);
                using var start = new Barrier(2);
                string Keep(string copy)
                {
                    start.SignalAndWait(TestContext.Current.CancellationToken);
                    return DamagedCopies.KeptOnce(original, copy);
                }
                var kept = await Task.WhenAll(Task.Run(() => Keep(first), TestContext.Current.CancellationToken), Task.Run(() => Keep(second), TestContext.Current.CancellationToken));
                Assert.True(File.Exists(first) || File.Exists(second), "both copies went, run " + i);
                Assert.Equal([first, first], kept);
                Assert.Equal(bytes, File.ReadAllBytes(first));
                Assert.False(File.Exists(second));
                File.Delete(first);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_save_read_whole_after_one_failed_read_of_it_is_no_longer_taken_for_refused()
    {
        FaultyFiles files = null!;
        using var folder = new SavedFolder(f => files = new FaultyFiles(f));
        var game = folder.Game;
        var s = game.Scene;
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        byte[] save = File.ReadAllBytes(game.SavePath);
        void Continue()
        {
            s.ResetPlayerData();
            s.場景1.SetActive(false);
            s.主選單.SetActive(true);
            s.讀檔();
        }

        // Without the lock, a read the disk fails refuses the file, which stays where it is.
        using (var hold = PageHold.Start(folder.Files))
        {
            files.FailNextRead(PlayerDataBase.存檔檔名, _ => new IOException("Input/output error"));
            Continue();
            Assert.True(s.目前沒有保存中的人生進度.Active);
            s.關閉目前沒有保存中的人生進度();
        }
        Assert.Equal(save, File.ReadAllBytes(game.SavePath));

        // The same file read whole: played, and the save after it has nothing to move aside.
        Continue();
        Assert.True(s.場景1.Active);
        Assert.Equal(31415, game.Player.錢);
        game.Player.錢 = 27182;
        s.自動存檔();
        Assert.True(game.Player.上次存檔成功);
        Assert.Equal("", game.Player.上次存檔移開的損壞存檔);
        Assert.Empty(Directory.GetFiles(game.Folder, "*.damaged-*"));
        Assert.False(s.已成功保存人生進度.Active, s.存檔問題說明.Text);
    }

    // A read the disk or the rights refused says nothing of the save's bytes.
    public static TheoryData<string> ReadFailures => new(["an I/O error", "no right to read"]);

    [Theory]
    [MemberData(nameof(ReadFailures))]
    public void A_save_the_disk_would_not_read_stays_where_it_is_and_no_save_writes_over_it(string kind)
    {
        FaultyFiles files = null!;
        using var folder = new SavedFolder(f => files = new FaultyFiles(f));
        var game = folder.Game;
        var s = game.Scene;
        string path = game.SavePath;
        // Put there anew, as another game or a copy tool leaves it: a file this game never read.
        File.Copy(path, path + ".new");
        File.Move(path + ".new", path, overwrite: true);
        byte[] save = File.ReadAllBytes(path);
        Exception failure = kind == "an I/O error" ? new IOException("Input/output error", 5) : new UnauthorizedAccessException("Access to the path is denied.");
        var unread = new UnreadableFileException(path, failure);
        void Unchanged()
        {
            Assert.Equal(save, File.ReadAllBytes(path));
            Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
            Assert.Empty(Directory.GetFiles(game.Folder, "*.tmp"));
        }

        // A continue: refused, told as unread with the path and the reason in the game's words (the system's own is logged); the life being played is untouched.
        game.Player.錢 = 27182;
        files.FailNextRead(PlayerDataBase.存檔檔名, _ => failure);
        s.場景1.SetActive(false);
        s.主選單.SetActive(true);
        s.讀檔();
        Unchanged();
        Assert.True(s.目前沒有保存中的人生進度.Active);
        Assert.Equal(PlayerData.存檔讀不出來說明(unread), s.讀檔問題說明.Text);
        Assert.Contains(Path.GetFullPath(path), s.讀檔問題說明.Text);
        Assert.Contains(kind == "an I/O error" ? "原因: 讀寫錯誤" : "原因: 沒有權限", s.讀檔問題說明.Text);
        Assert.DoesNotContain(failure.Message, s.讀檔問題說明.Text);
        Assert.Contains(game.Failures, f => f.Severity >= LogSeverity.Warning && f.Line.Contains(failure.Message));
        Assert.DoesNotContain("損壞", s.讀檔問題說明.Text);
        Assert.Equal(27182, game.Player.錢);
        s.關閉目前沒有保存中的人生進度();

        // A save whose look at the file it would replace fails the same way: refused whole, told with the path.
        files.FailNextRead(PlayerDataBase.存檔檔名, _ => failure);
        s.主選單.SetActive(false);
        s.場景1.SetActive(true);
        s.自動存檔();
        Unchanged();
        Assert.Equal(PlayerDataBase.存檔結果.讀不出來, game.Player.上次存檔結果);
        Assert.Equal(0, game.Player.自動存檔次數);
        Assert.Equal(PlayerData.存檔前讀不出來說明(unread), s.存檔問題說明.Text);
        Assert.Contains(Path.GetFullPath(path), s.存檔問題說明.Text);
        s.關閉已成功保存人生進度彈窗();

        // Read whole: the save replaces it, moving nothing, and a continue plays the life saved.
        s.自動存檔();
        Assert.True(game.Player.上次存檔成功);
        Assert.Equal("", game.Player.上次存檔移開的損壞存檔);
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
        s.ResetPlayerData();
        s.場景1.SetActive(false);
        s.主選單.SetActive(true);
        s.讀檔();
        Assert.True(s.場景1.Active);
        Assert.Equal(27182, game.Player.錢);
        Assert.Equal(2, files.Failed.Count);
    }

    // A copy tool (cp -p, rsync, unzip) or a coarse file system gives the damaged file the length and
    // the write time of the save the game wrote: it is still another file, or the same one changed.
    [Theory]
    [InlineData("written over in place")]
    [InlineData("renamed over it")]
    [InlineData("renamed over it on a disk of whole seconds that gives it the freed inode")]
    public void A_damaged_copy_with_the_save_s_length_and_write_time_is_moved_aside_by_the_next_save(string how)
    {
        FaultyFiles files = null!;
        using var saved = new SavedFolder(f => files = new FaultyFiles(f) { CoarseStamps = how.EndsWith("inode") });
        var game = saved.Game;
        string save = game.SavePath;
        byte[] damaged = File.ReadAllBytes(save);
        damaged[0] = (byte)'#';
        var written = File.GetLastWriteTimeUtc(save);
        var before = RegularFile.Stamp(save)!.Value;
        // Past the tick in which the save was written, as any later change is.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            File.SetLastWriteTimeUtc(save, written);
            return RegularFile.Stamp(save)!.Value.Changed != before.Changed;
        }, TimeSpan.FromSeconds(10)));
        if (how.StartsWith("written over"))
        {
            File.WriteAllBytes(save, damaged);
        }
        else
        {
            File.WriteAllBytes(save + ".copy", damaged);
            File.Move(save + ".copy", save, overwrite: true);
        }
        File.SetLastWriteTimeUtc(save, written);
        Assert.Equal((before.Length, before.Written), (RegularFile.Stamp(save)!.Value.Length, RegularFile.Stamp(save)!.Value.Written));

        // Within the second it was changed too: the stamps are held against each other only, over the layer's own time.
        game.Scene.場景1.SetActive(true);
        var waited = files.Elapsed;
        game.Scene.存檔();
        Assert.True(files.Elapsed - waited >= SettledRead.StillFor);
        Assert.True(game.Player.上次存檔成功);
        string movedTo = game.Player.上次存檔移開的損壞存檔;
        Assert.NotEqual("", movedTo);
        Assert.Equal(damaged, File.ReadAllBytes(movedTo));
    }

}
