using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class LockFileTests
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    // Whose the empty lock file is, and its mode. Root opens every one of them, so as root the game
    // runs as another user, for whom the file is as it would be for a player after a run with sudo.
    public static TheoryData<string, bool, UnixFileMode> Mendable => new()
    {
        { "left read-only", true, ReadOnly },
        { "another user's", false, ReadOnly | UnixFileMode.UserWrite },
    };

    [Theory]
    [MemberData(nameof(Mendable))]
    public async Task An_empty_lock_file_the_game_cannot_write_does_not_stop_it_saving(string kind, bool players, UnixFileMode mode)
    {
        bool root = Environment.IsPrivilegedProcess;
        if (!root && !players) Assert.Skip("only root can leave a file of another user");
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, FolderLock.FileName);
        File.WriteAllBytes(lockPath, []);
        File.SetUnixFileMode(lockPath, mode);
        try
        {
            if (root)
            {
                Own(folder);
                if (players) Own(lockPath);
                if (!OtherGame.CanWrite(OtherGame.Nobody, folder)) Assert.Skip("another user cannot reach " + folder);
                using var game = OtherGame.Start(OtherGame.Nobody, "save", folder);
                Assert.True(game.Finish() == 0, kind + ": " + await game.Errors);
            }
            else
            {
                using var game = new TestGame(folder: folder, preferences: new JsonFilePreferences(folder + "/preferences.json"));
                game.Scene.ResetPlayerData();
                game.Scene.存檔();
                Assert.True(game.Player.上次存檔成功, kind);
                Assert.Empty(game.Failures);
            }
            Assert.True(File.Exists(folder + PlayerDataBase.存檔檔名), kind);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Another user's game made the lock file under umask 077 and holds it, or left it so: either
    // way the game cannot read it, cannot tell whether it is held, and must not replace it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_lock_file_the_game_cannot_read_is_never_replaced_and_the_game_names_its_owner(bool held)
    {
        if (!Environment.IsPrivilegedProcess) Assert.Skip("only root can run a game as another user");
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Anyone may write in the folder, so replacing the lock would succeed: that is the fault.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        string lockPath = Path.Combine(folder, FolderLock.FileName);
        var stamp = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        // Held on a thread of its own, which lets it go: the awaits below may go on on another.
        PageHold? holder = null;
        try
        {
            if (held) holder = PageHold.Start(new FolderFiles(folder));
            else File.WriteAllBytes(lockPath, []);
            File.SetUnixFileMode(lockPath, held ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.None);
            File.SetLastWriteTimeUtc(lockPath, stamp);
            if (!OtherGame.CanWrite(OtherGame.Nobody, folder)) Assert.Skip("another user cannot reach " + folder);

            using var game = OtherGame.Start(OtherGame.Nobody, "save", folder);
            Assert.InRange(FolderLockTests.Timed(() => Assert.Equal(1, game.Finish())), TimeSpan.Zero, TimeSpan.FromSeconds(30));
            string errors = await game.Errors;
            Assert.Contains("Error: 存檔失敗，資料夾的鎖檔無法使用，遊戲沒有讀取它的權限，它屬於root，", errors);
            Assert.Contains(lockPath, errors);
            // Closing that game alone frees nothing: the file it leaves is still one this user may not read.
            Assert.Contains("遊戲沒有讀取它的權限，它屬於root，可能是root的遊戲正在使用這個資料夾\n先關掉那個遊戲，然後刪除這個鎖檔之後再存一次就好\n", await game.Process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken));

            // The same file, root's, as it was; no life was saved past it.
            Assert.Equal(stamp, File.GetLastWriteTimeUtc(lockPath));
            Assert.Equal(held ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.None, File.GetUnixFileMode(lockPath));
            Assert.False(File.Exists(folder + PlayerDataBase.存檔檔名));
        }
        finally
        {
            holder?.Dispose();
            Directory.Delete(folder, true);
        }
    }

    // The try and the wait the owed clearing's watcher makes on its own, at a folder the player moved
    // away (or its parent with it): neither puts a folder in its place.
    [Theory]
    [InlineData("try", "folder")]
    [InlineData("try", "parent")]
    [InlineData("wait", "folder")]
    [InlineData("wait", "parent")]
    public void A_try_or_a_wait_the_game_makes_on_its_own_never_makes_a_missing_folder(string how, string missing)
    {
        string parent = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        if (missing == "folder") Directory.CreateDirectory(parent);
        string folder = Path.Combine(parent, "data");
        try
        {
            if (how == "try") Assert.Null(FolderLock.For(folder).TryEnterAlone());
            else Assert.Null(LockFile.WaitUntilFree(folder, LinuxCalls.Live));
            Assert.False(Directory.Exists(folder));
            Assert.Equal(missing == "folder", Directory.Exists(parent));
        }
        finally
        {
            if (Directory.Exists(parent)) Directory.Delete(parent, true);
        }
    }

    // The owed clearing's watcher tries up to two hundred times a second while another game holds the
    // folder: a failed try throws nothing, and costs well under 1 % of a core at that rate.
    [Fact]
    public void A_failed_try_on_a_lock_another_game_holds_throws_nothing_and_takes_microseconds()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("a thread's processor time is read from Linux");
        using var folder = new SavedFolder();
        using var holder = OtherGame.Holding(folder.Game.Folder);
        var folderLock = FolderLock.For(folder.Game.Folder);
        for (int i = 0; i < 50; i++) Assert.Null(folderLock.TryEnterAlone());
        int thread = Environment.CurrentManagedThreadId, thrown = 0;
        void Count(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
        {
            if (Environment.CurrentManagedThreadId == thread) thrown++;
        }
        const int Tries = 2000;
        int held = 0;
        AppDomain.CurrentDomain.FirstChanceException += Count;
        TimeSpan spent;
        try
        {
            var before = ThreadTime();
            for (int i = 0; i < Tries; i++)
                if (folderLock.TryEnterAlone() == null) held++;
            spent = ThreadTime() - before;
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }
        Assert.Equal(0, holder.Finish());
        var perTry = spent / Tries;
        Figures.Report("a failed try of a held lock: " + perTry.TotalMicroseconds.ToString("0.0") + " µs of processor time, " + thrown + " exceptions in " + Tries);
        Assert.Equal((Tries, 0), (held, thrown));
        // 1 % of a core at two hundred tries a second.
        Assert.InRange(perTry, TimeSpan.Zero, TimeSpan.FromMicroseconds(50));
    }

    private static TimeSpan ThreadTime()
    {
        const int CLOCK_THREAD_CPUTIME_ID = 3;
        var time = new long[2];
        Assert.Equal(0, ClockTime(CLOCK_THREAD_CPUTIME_ID, time));
        return TimeSpan.FromTicks(time[0] * TimeSpan.TicksPerSecond + time[1] / 100);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockTime(int clock, long[] time);

    // A try without waiting (the owed clearing's watcher makes about twenty a second) is told to no one:
    // it looks up no owner; the notice shown asks the system's user database once.
    [Fact]
    public void A_failed_try_on_a_lock_file_the_game_cannot_read_looks_up_no_owner_and_the_notice_names_the_one_the_system_gives()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, FolderLock.FileName);
        File.WriteAllBytes(lockPath, []);
        int named = 0;
        const int EACCES = 13;
        var calls = new LinuxCalls(LinuxCalls.LibcStatx, (path, flags) => path == lockPath ? OddFileTests.Refuse(EACCES) : LinuxCalls.LibcOpen(path, flags), _ =>
        {
            named++;
            return "mei";
        });
        var folderLock = FolderLock.For(folder);
        folderLock.OpenLockFile = f => LockFile.TryOpen(f, calls);
        try
        {
            for (int i = 0; i < 20; i++) Assert.Null(folderLock.TryEnterAlone());
            Assert.Equal(0, named);
            var refused = Assert.Throws<LockFileUnusableException>(folderLock.Enter);
            Assert.Equal("資料夾的鎖檔無法使用，遊戲沒有讀取它的權限，它屬於mei，可能是mei的遊戲正在使用這個資料夾: " + lockPath, refused.Message);
            Assert.Equal(1, named);
            Assert.Equal("root", LinuxCalls.Live.UserName(0));
        }
        finally
        {
            folderLock.OpenLockFile = LockFile.TryOpen;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_notice_of_an_unreadable_lock_file_names_it_its_owner_and_how_to_free_it()
    {
        var refused = new LockFileUnusableException("/data/folder.lock", "遊戲沒有讀取它的權限，它屬於mei，可能是mei的遊戲正在使用這個資料夾", "先關掉那個遊戲，然後刪除這個鎖檔之後");
        Assert.Equal("存檔失敗了......\n存檔資料夾的鎖檔沒辦法使用\n/data/folder.lock\n遊戲沒有讀取它的權限，它屬於mei，可能是mei的遊戲正在使用這個資料夾\n"
            + "先關掉那個遊戲，然後刪除這個鎖檔之後再存一次就好\n目前的人生沒有受到影響\n(つд⊂)\n", PlayerData.鎖檔無法使用說明(refused));
    }

    private static void Own(string path)
    {
        using var chown = Process.Start("chown", [OtherGame.Nobody + ":" + OtherGame.Nobody, path]);
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
    }

    // What stands in the lock file's place, given the lock file's path and a folder outside the data folder.
    public static TheoryData<string, Action<string, string>, string> Unusable => new()
    {
        { "a folder", (path, _) => Directory.CreateDirectory(path), "它是一個資料夾" },
        { "a link to a folder", (path, outside) => File.CreateSymbolicLink(path, outside), "它是一個連結" },
        { "a link to nowhere", (path, outside) => File.CreateSymbolicLink(path, outside + "/made.lock"), "它是一個連結" },
        { "a link to a file outside", (path, outside) => File.CreateSymbolicLink(path, outside + "/other.txt"), "它是一個連結" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_lock_file_the_game_cannot_use_fails_at_once_and_the_player_is_told_where_it_is(string kind, Action<string, string> make, string why)
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        var s = game.Scene;
        string outside = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        File.WriteAllText(outside + "/other.txt", "kept");
        string lockPath = Path.Combine(game.Folder, FolderLock.FileName);
        File.Delete(lockPath);
        make(lockPath, outside);
        try
        {
            s.場景1.SetActive(true);
            // Failing at once: no wait for a holder, who is not there.
            Assert.InRange(FolderLockTests.Timed(s.自動存檔), TimeSpan.Zero, FolderLock.PageWait / 2);
            folder.AssertNothingChanged(PlayerData.鎖檔無法使用說明(new LockFileUnusableException(lockPath, why)));
            Assert.Contains(lockPath, s.存檔問題說明.Text);
            Assert.True(Path.Exists(lockPath) || File.ResolveLinkTarget(lockPath, false) != null, kind + " is still there");
            Assert.Equal([(LogSeverity.Error, "存檔失敗，資料夾的鎖檔無法使用，" + why + ": " + lockPath)], game.Failures);
            s.關閉已成功保存人生進度彈窗();

            // A read goes on without the lock; a placement is refused the same way.
            s.ResetPlayerData();
            s.主選單.SetActive(true);
            s.讀檔();
            Assert.Equal(31415, game.Player.錢);
            s.不放入殿堂();
            Assert.Equal(PlayerData.人生殿堂鎖檔無法使用說明(new LockFileUnusableException(lockPath, why)), s.存檔問題說明.Text);
            s.關閉已成功保存人生進度彈窗();
            s.清除所有紀錄();
            Assert.Equal(PlayerData.清除紀錄鎖檔無法使用說明(new LockFileUnusableException(lockPath, why)), s.存檔問題說明.Text);

            Assert.Equal(["other.txt"], Directory.GetFiles(outside).Select(Path.GetFileName));
            Assert.Equal("kept", File.ReadAllText(outside + "/other.txt"));
        }
        finally
        {
            Directory.Delete(outside, true);
        }
    }
}
