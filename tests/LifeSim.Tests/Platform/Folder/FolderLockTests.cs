/*
 * Checks how long, and with what result, a game's reads and saves go on while something else has
 * the save folder's lock. Most tests take a SavedFolder, which brings a game with a life already
 * saved, let OtherGame (a separate process) or PageHold (this process) hold the lock, then time
 * the game's own calls and compare the notice, the log and the files. The rest work on FolderLock
 * itself: its gate after a failed entry, its path trimming and its table of locks. That table
 * hands out one lock object per folder, so a test that swaps the object's OpenLockFile must put it
 * back.
 */
using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Tests;

public class FolderLockTests
{
    // What a page may freeze for at most: a wait of about two seconds and room for a busy machine.
    internal static readonly TimeSpan PageBound = TimeSpan.FromSeconds(4);

    /// <summary>
    /// Runs the action on the calling thread, so a lock taken inside it belongs to the caller. An
    /// exception passes straight through and no time is returned.
    /// </summary>
    internal static TimeSpan Timed(Action run)
    {
        var watch = Stopwatch.StartNew();
        run();
        return watch.Elapsed;
    }

    [Fact]
    public void While_another_game_holds_the_folder_reads_go_on_and_writes_are_refused_within_the_wait()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        var s = game.Scene;
        using var other = OtherGame.Holding(game.Folder);
        var log = new RecordingLog();

        // Declared outside the lambda, so that the open can be timed as an action and its result
        // still read below.
        JsonFilePreferences? opened = null;
        Assert.InRange(Timed(() => opened = new JsonFilePreferences(folder.Files, "/preferences.json", log)), TimeSpan.Zero, PageBound);
        Assert.Equal("是", opened!.GetString("存檔是否存在", ""));
        Assert.All(log.Failures, f => Assert.Equal((LogSeverity.Warning, "無法鎖住資料夾，照樣讀取: 另一個遊戲正在使用資料夾: " + folder.Files.PersistentDataPath), f));

        // Wiped first, so that the 31415 below can only have come from the save read back.
        s.ResetPlayerData();
        s.主選單.SetActive(true);
        Assert.InRange(Timed(s.讀檔), TimeSpan.Zero, PageBound);
        Assert.True(s.場景1.Active);
        Assert.Equal(31415, game.Player.錢);

        Assert.InRange(Timed(s.人生殿堂按鈕), TimeSpan.Zero, PageBound);
        Assert.True(s.人生殿堂.Active);
        s.關閉人生殿堂按鈕();

        s.主選單.SetActive(false);
        s.場景1.SetActive(true);
        // Makes the life differ from the saved one, so a save that slipped past the lock would
        // alter the file.
        game.Player.每月數值變化數組[5] = 999;
        // The reads above may have logged warnings of their own; the comparison below expects the
        // save's error alone.
        game.Failures.Clear();
        Assert.InRange(Timed(s.自動存檔), TimeSpan.Zero, PageBound);
        folder.AssertNothingChanged(PlayerData.資料夾使用中說明);
        Assert.Equal([(LogSeverity.Error, "存檔失敗，另一個遊戲正在使用資料夾: " + folder.Files.PersistentDataPath)], game.Failures);
        s.關閉已成功保存人生進度彈窗();

        // A placement in the hall is refused with its own notice, and no hall file may appear.
        Assert.InRange(Timed(s.不放入殿堂), TimeSpan.Zero, PageBound);
        Assert.Equal(PlayerData.人生殿堂資料夾使用中說明, s.存檔問題說明.Text);
        Assert.False(File.Exists(game.HallPath));
        s.關閉已成功保存人生進度彈窗();

        Assert.InRange(Timed(s.清除所有紀錄), TimeSpan.Zero, PageBound);
        Assert.Equal(PlayerData.清除紀錄資料夾使用中說明, s.存檔問題說明.Text);
        // The refused clearing must leave the mark that a save exists.
        Assert.Equal("是", folder.Preferences.GetString("存檔是否存在", ""));

        // Once the other game is done, the same save goes through.
        Assert.Equal(0, other.Finish());
        s.關閉已成功保存人生進度彈窗();
        s.自動存檔();
        Assert.True(game.Player.上次存檔成功);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void On_a_read_only_disk_the_game_reads_under_the_lock_and_a_save_is_refused_at_once()
    {
        // Declared before the saved folder and so disposed after it: the mount is still there when
        // the folder is cleaned up.
        using var mount = TemporaryMount.TryMount("4m");
        if (mount == null) Assert.Skip("this machine does not let the tests mount a filesystem");
        using var folder = new SavedFolder(folder: mount.Path + "/data");
        var game = folder.Game;
        var s = game.Scene;
        // Only now, since the saved folder had to be written first.
        mount.MakeReadOnly();

        s.ResetPlayerData();
        s.主選單.SetActive(true);
        s.讀檔();
        Assert.Equal(31415, game.Player.錢);
        s.人生殿堂按鈕();
        s.關閉人生殿堂按鈕();
        Assert.DoesNotContain(game.Failures, f => f.Line.StartsWith("無法鎖住資料夾")); // each read had the lock

        s.主選單.SetActive(false);
        s.場景1.SetActive(true);
        // Half the wait is the bound: a save that took the refusal for a busy lock and waited it
        // out would exceed it.
        Assert.InRange(Timed(s.自動存檔), TimeSpan.Zero, FolderLock.PageWait / 2);
        folder.AssertNothingChanged(PlayerData.存檔失敗說明(new IOException("Read-only file system", 30)));
    }

    [Fact]
    public void Pages_saving_at_once_while_another_game_holds_the_folder_all_end_within_one_wait()
    {
        using var folder = new SavedFolder();
        // Four pages, seeds 2 to 5, sharing one folder, one set of preferences and one file layer,
        // as pages of one game do.
        var pages = Enumerable.Range(2, 4).Select(seed => new TestGame(seed, folder.Game.Folder, folder.Preferences, folder.Files)).ToArray();
        foreach (var page in pages) page.Scene.ResetPlayerData();
        using var other = OtherGame.Holding(folder.Game.Folder);

        var took = new TimeSpan[pages.Length];
        // Lets no save begin until each page's thread has arrived, so its count must equal the
        // number of iterations.
        using var start = new Barrier(pages.Length);
        Parallel.For(0, pages.Length, new ParallelOptions { MaxDegreeOfParallelism = pages.Length }, i =>
        {
            start.SignalAndWait();
            took[i] = Timed(pages[i].Scene.存檔);
        });

        // Waits taken in turn would add up: at about two seconds each, the fourth page would need
        // about eight, twice the bound.
        Assert.All(took, t => Assert.InRange(t, TimeSpan.Zero, PageBound));
        Assert.All(pages, page => Assert.Equal(PlayerDataBase.存檔結果.資料夾使用中, page.Player.上次存檔結果));
        foreach (var page in pages) page.Dispose();
    }

    [Fact]
    public async Task A_page_waits_for_another_page_of_its_game_no_longer_than_for_another_game()
    {
        using var folder = new SavedFolder();
        using var page = new TestGame(2, folder.Game.Folder, folder.Preferences, folder.Files);
        page.Scene.ResetPlayerData();
        TimeSpan took;
        // The hold comes from this same process, so the refusal must speak of another page, not of
        // another game.
        using (var hold = PageHold.Start(folder.Files))
        {
            took = Timed(page.Scene.存檔);
            await hold.LetGo();
        }

        Assert.InRange(took, TimeSpan.Zero, PageBound);
        Assert.Equal(PlayerDataBase.存檔結果.資料夾使用中, page.Player.上次存檔結果);
        Assert.Equal([(LogSeverity.Error, "存檔失敗，這個遊戲的另一個畫面還在使用資料夾: " + folder.Files.PersistentDataPath)], page.Failures);
    }

    [Fact]
    public async Task A_failed_entry_of_any_kind_lets_the_gate_go_for_the_next_entry_on_another_thread()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var folderLock = FolderLock.For(folder);
        try
        {
            // Not an IOException, so the gate must be let go whatever the type of the failure.
            folderLock.OpenLockFile = _ => throw new InvalidOperationException("not an I/O error");
            // TryEnterAlone turns the failure into null, while Enter below lets it out. Had this
            // entry kept the gate, the next one on a different thread would find it shut.
            var failed = await Task.Run(folderLock.TryEnterAlone, TestContext.Current.CancellationToken);
            Assert.Null(failed);
            await Task.Run(() => Assert.Throws<InvalidOperationException>(folderLock.Enter), TestContext.Current.CancellationToken);
            folderLock.OpenLockFile = LockFile.TryOpen;

            // A quarter of the wait leaves no room for an entry that first waited on a gate still
            // held.
            var took = await Task.Run(() => Timed(() => folderLock.Enter().Dispose()), TestContext.Current.CancellationToken);
            Assert.InRange(took, TimeSpan.Zero, FolderLock.PageWait / 4);
            // Taken and let go on the one thread: the gate belongs to the thread that took it. Tried again
            // for up to a second: a process another test starts keeps a copy of the lock's descriptor until it runs its program.
            Assert.True(await Task.Run(() =>
            {
                var since = Stopwatch.StartNew();
                do
                {
                    using var alone = folderLock.TryEnterAlone();
                    if (alone != null) return true;
                    Thread.Sleep(2);
                }
                while (since.Elapsed < TimeSpan.FromSeconds(1));
                return false;
            }, TestContext.Current.CancellationToken));
        }
        finally
        {
            // Put back even when an assertion fails, since the table gives this same object to
            // whoever asks for the folder.
            folderLock.OpenLockFile = LockFile.TryOpen;
            Directory.Delete(folder, true);
        }
    }

    // A folder's own path and the one its lock and files go by: no separator at the end, save a root's.
    public static TheoryData<string, string> Trimmings => OperatingSystem.IsWindows()
        ? new() { { @"E:\", @"E:\" }, { "E:/", @"E:\" }, { @"E:\games\", @"E:\games" }, { "E:/games//", @"E:\games" }, { @"E:\games", @"E:\games" } }
        : new() { { "/", "/" }, { "//", "/" }, { "/tmp/", "/tmp" }, { "/tmp//", "/tmp" }, { "/tmp/games", "/tmp/games" } };

    [Theory]
    [MemberData(nameof(Trimmings))]
    public void A_folder_loses_the_separator_at_its_end_and_a_root_keeps_its_own(string folder, string trimmed)
    {
        // On Windows the slashes are turned as well: "E:/games//" becomes "E:\games", while "E:/"
        // keeps its separator as "E:\".
        Assert.Equal(trimmed, FolderLock.Trimmed(folder));
    }

    [Fact]
    public void The_table_of_locks_tells_folders_apart_as_the_file_system_does()
    {
        // The capital in "Case" makes sure the lowered path differs, as the Guid's digits are
        // already lower case.
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", "Case" + Guid.NewGuid().ToString("N"));
        bool sameFolder = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();
        Assert.Equal(sameFolder, ReferenceEquals(FolderLock.For(folder), FolderLock.For(folder.ToLowerInvariant())));
        Assert.Same(FolderLock.For(folder), FolderLock.For(folder + Path.DirectorySeparatorChar));
    }

    [Fact]
    public void A_killed_holder_frees_the_lock_at_once_and_the_next_open_removes_what_its_write_left()
    {
        using var folder = new SavedFolder();
        string data = folder.Game.Folder;
        // Cut short in its write, the holder leaves a temporary file behind. It is killed and
        // disposed by hand below, midway through the test.
        var other = OtherGame.Holding(data, cutShort: true);
        string[] Temporaries() => Directory.GetFiles(data, "*.tmp");

        // While it holds the folder its write may still be running: a young temporary stays.
        _ = new FolderFiles(data);
        Assert.Single(Temporaries());

        other.Kill();
        other.Dispose();
        // The system drops a dead process's lock, so entry needs no clean-up by the holder.
        Assert.InRange(Timed(() => folder.Files.Lock().Dispose()), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        // Making a FolderFiles is what sweeps the folder; with the lock free, the same step that
        // spared the temporary above now removes it.
        _ = new FolderFiles(data);
        Assert.Empty(Temporaries());

        folder.Game.Scene.自動存檔();
        Assert.True(folder.Game.Player.上次存檔成功);
    }
}
