/*
 * Puts pipes, folders, sockets and links where the game's data files and lock belong, then checks
 * that its operations end in bounded time, tell what stands there and leave it as it was. The main
 * theory crosses the Oddities table with four names and plays one long game sequence per case.
 * Other tests swap the entry between a write's preparation and its commit, watch a pipe's waiting
 * writer, compare statx with its fallback, and swap the hall with a pipe from a second thread.
 * Tests share no changing state: they work in temporary folders of their own, and the entry is
 * made only after the name is free.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>Something other than a file at one of the data folder's names: every operation answers at once and tells what stands there.</summary>
public class OddFileTests
{
    /// <summary>
    /// These names begin with a slash because paths are made by plain concatenation, game.Folder +
    /// name. Path.Combine would take such a name as rooted and drop the folder.
    /// </summary>
    private const string Lock = "/" + FolderLock.FileName, Preferences = "/preferences.json";

    // What stands at the name, made from its path and a folder outside the data folder (null when this
    // system cannot make it); what the game calls it at a data file's name and at the lock's.
    private sealed record Oddity(string Kind, Func<string, string, IDisposable?> Make, string AsFile, string AsLock, bool LinuxOnly = true);

    /// <summary>
    /// A link at a data file's name is told by what it leads to, while at the lock's name it is
    /// just a link, hence the two wordings. The two devices fail a careless reader differently:
    /// /dev/zero never ends, /dev/null is empty at once. Kind is the key the tests look an entry up
    /// by with Single, so it must stay unique.
    /// </summary>
    private static readonly Oddity[] Oddities =
    [
        new("a pipe", (path, _) => Pipe(path), "一個具名管道", "一個具名管道"),
        new("a folder", (path, _) => { Directory.CreateDirectory(path); return null; }, "一個資料夾", "一個資料夾", LinuxOnly: false),
        new("a socket", (path, _) => Socket(path), "一個通訊端", "一個通訊端"),
        new("a link to a pipe", (path, outside) => { Pipe(outside + "/pipe"); File.CreateSymbolicLink(path, outside + "/pipe"); return null; }, "一個連到具名管道的連結", "一個連結"),
        new("a link to /dev/zero", (path, _) => { File.CreateSymbolicLink(path, "/dev/zero"); return null; }, "一個連到字元裝置的連結", "一個連結"),
        new("a link to /dev/null", (path, _) => { File.CreateSymbolicLink(path, "/dev/null"); return null; }, "一個連到字元裝置的連結", "一個連結"),
    ];

    /// <summary>
    /// Gives 4 names times 6 kinds, 24 cases. Cases carry the kind as a string because Oddity is
    /// private and cannot appear in a public signature; the test finds the entry again by it.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string name in new[] { Lock, PlayerDataBase.存檔檔名, PlayerLife.人生殿堂檔名, Preferences })
            foreach (var oddity in Oddities) cases.Add(name, oddity.Kind);
        return cases;
    }

    /// <summary>
    /// What must fail depends on the name. An odd lock stops the save, the placement and the
    /// clearings but not the load; odd preferences stop the save and the clearings; an odd save
    /// stops the load and the save; an odd hall stops the placement alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Every_operation_answers_at_once_and_names_what_stands_at_the_path(string name, string kind)
    {
        var oddity = Oddities.Single(o => o.Kind == kind);
        if (oddity.LinuxOnly && !OperatingSystem.IsLinux()) Assert.Skip("only Linux makes " + kind + " here");
        using var folder = new SavedFolder();
        var game = folder.Game;
        var s = game.Scene;
        string path = game.Folder + name;
        // Stands apart from the data folder, so a write that followed a link out of it would show
        // here; other.txt is there to be found unchanged at the end.
        string outside = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        File.WriteAllText(outside + "/other.txt", "kept");
        string hall = game.HallPath;
        // A placement while all is still in order, so hallBytes records an ordinary hall. Its
        // dialog is closed because later steps check that the same dialog is not active.
        s.不放入殿堂();
        s.關閉已成功保存人生進度彈窗();
        byte[] save = File.ReadAllBytes(game.SavePath), hallBytes = File.ReadAllBytes(hall);
        // The name must be free first: mkfifo, a socket's bind and the making of a link or folder
        // all fail on a file already there. File.Delete does not mind a missing file.
        File.Delete(path);
        // Null for all but the socket, and using passes over null. The socket stays bound until
        // the method ends or the Dispose near the end of the test, whichever comes first.
        using var made = oddity.Make(path, outside);
        // Taken before any operation, to be compared at the end. A link to a pipe is expected as
        // "這個位置上是一個連到具名管道的連結" at a data file's name but as "它是一個連結" at the lock's.
        string standing = Standing(path), what = name == Lock ? "它是" + oddity.AsLock : "這個位置上是" + oddity.AsFile;
        var took = new List<(string, TimeSpan)>();
        void Bounded(string operation, Action run)
        {
            // On a thread of its own, so an open that blocks fails the test instead of hanging it; timed from
            // inside, so a busy machine's late start of the thread is not counted.
            TimeSpan spent = default;
            Exception? failed = null;
            var thread = new Thread(() =>
            {
                // An exception that left a plain thread would end the whole test process, so it is
                // kept and thrown again on the test's own thread.
                try
                {
                    spent = FolderLockTests.Timed(run);
                }
                catch (Exception e)
                {
                    failed = e;
                }
            }) { IsBackground = true };
            thread.Start();
            // Two limits: thirty seconds for an operation that blocks for good, and the far closer
            // PageBound, on the time measured inside, for one that is merely slow. Join also makes
            // the thread's writes to spent and failed visible here.
            Assert.True(thread.Join(TimeSpan.FromSeconds(30)), operation + " never answered");
            if (failed != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failed);
            // Noted before the bound is checked, so the report in the finally block includes the
            // operation that was too slow.
            took.Add((operation, spent));
            Assert.InRange(spent, TimeSpan.Zero, FolderLockTests.PageBound);
        }
        // Needs both the kind and the full path in the text; the text itself is the failure
        // message.
        void Told(string text) => Assert.True(text.Contains(what) && text.Contains(path), text);
        try
        {
            var log = new RecordingLog();
            JsonFilePreferences? started = null;
            // A second reader of the same folder, apart from the game's own preferences, stands
            // for a fresh start of the program.
            Bounded("start", () => started = new JsonFilePreferences(new FolderFiles(game.Folder), Preferences, log));
            // With another name odd, the saved flag must still be read as "是": trouble at one name
            // must not make the preferences look empty.
            if (name == Preferences) Assert.Equal((path, oddity.AsFile), (started!.DamagedFile, started.DamagedWhat));
            else Assert.Equal("是", started!.GetString(PlayerDataBase.存檔旗標鍵, ""));

            Bounded("entering the lock", () =>
            {
                // A lock that is taken is let go at once, or the operations below would find it
                // held.
                if (name != Lock) folder.Files.Lock().Dispose();
                else Assert.Contains(what, Assert.Throws<LockFileUnusableException>(folder.Files.Lock).Message);
            });

            // Empties the player in memory, so the 31415 checked after the load must come from the
            // file.
            s.ResetPlayerData();
            s.主選單.SetActive(true);
            Bounded("continue", s.讀檔);
            if (name == PlayerDataBase.存檔檔名)
            {
                Assert.True(s.目前沒有保存中的人生進度.Active);
                Told(s.讀檔問題說明.Text);
                Assert.StartsWith("存檔沒辦法讀取", s.讀檔問題說明.Text);
            }
            else
            {
                Assert.True(s.場景1.Active);
                Assert.Equal(31415, game.Player.錢);
                // Odd preferences do not stop the load, yet the player is told of them already
                // here, before any save is tried.
                if (name == Preferences) Told(s.存檔問題說明.Text);
                s.關閉已成功保存人生進度彈窗();
            }

            s.主選單.SetActive(false);
            s.場景1.SetActive(true);
            // Differs from the 31415 on disk, so a save that slipped through would change the
            // file's bytes, which are compared below.
            game.Player.錢 = 27182;
            game.Player.是否為直面人生 = "是";
            Bounded("save", s.自動存檔);
            if (name == PlayerLife.人生殿堂檔名)
            {
                Assert.True(game.Player.上次存檔成功);
            }
            else
            {
                Assert.False(game.Player.上次存檔成功);
                Told(s.存檔問題說明.Text);
                // A refusal because of what stands at the name must not be blamed on a full disk.
                Assert.DoesNotContain("磁碟已滿", s.存檔問題說明.Text);
                s.關閉已成功保存人生進度彈窗();
                // Left out when the save's own name is odd: no save file is there to compare, and
                // reading a pipe would block.
                if (name != PlayerDataBase.存檔檔名) Assert.Equal(save, File.ReadAllBytes(game.SavePath));
            }

            Bounded("placement into the hall", s.不放入殿堂);
            if (name is Lock or PlayerLife.人生殿堂檔名)
            {
                Told(s.存檔問題說明.Text);
                Assert.DoesNotContain("磁碟已滿", s.存檔問題說明.Text);
                // Only with the lock odd is the hall still a file whose bytes can be compared.
                if (name == Lock) Assert.Equal(hallBytes, File.ReadAllBytes(hall));
            }
            else Assert.False(s.已成功保存人生進度.Active, s.存檔問題說明.Text);
            s.關閉已成功保存人生進度彈窗();

            // The clearings remove the preferences file only: what stands in its place is neither removed nor blamed on the rights.
            Bounded("clearing all records", s.清除所有紀錄);
            if (name is Lock or Preferences)
            {
                Told(s.存檔問題說明.Text);
                Assert.DoesNotContain("權限", s.存檔問題說明.Text);
                s.關閉已成功保存人生進度彈窗();
            }
            else Assert.False(s.已成功保存人生進度.Active, s.存檔問題說明.Text);
            // A variable because the method takes the cause by reference.
            string cause = "老死";
            Bounded("a face-life death", () => game.Player.死亡確定彈窗(ref cause));
            string popup = game.Player.標準彈窗內容;
            // The popup follows the clearing, which needs the lock and the preferences file. With
            // the save or the hall odd, the clearing still succeeds and the popup says the save is
            // deleted.
            if (name is Lock or Preferences)
            {
                Assert.Contains("【直面人生，存檔還沒刪】", popup);
                Told(popup);
                Assert.DoesNotContain("權限", popup);
            }
            else Assert.Contains("【直面人生，存檔已刪】", popup);

            // Nothing was replaced, moved or written: not at the name, not where a link leads.
            Assert.Equal(standing, Standing(path));
            Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
            // The pipe a link leads to was made in this folder by the case itself, so that kind
            // alone expects two names; anything more was written through a link.
            Assert.Equal(oddity.Kind == "a link to a pipe" ? ["other.txt", "pipe"] : ["other.txt"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName).Order());
            Assert.Equal("kept", File.ReadAllText(outside + "/other.txt"));

            // Moved away, it frees the clearing the death owed, as the popup says: the dead life's keys go.
            if (name is Lock or Preferences)
            {
                made?.Dispose();
                // Directory.Exists follows links, so the LinkTarget check sends a link to
                // File.Delete, which removes the link and not its target. File.Delete also accepts
                // a name that is already gone.
                if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null) Directory.Delete(path);
                else File.Delete(path);
                // The clearing still owed is made later, not by the removal itself, so the test
                // waits for it before looking for the file.
                await Owed.Settled(folder.Preferences, Owed.OnceMended);
                Assert.False(File.Exists(game.PreferencesPath));
            }
        }
        finally
        {
            // Printed from the finally block, so a failed case shows its times too.
            foreach (var (operation, time) in took) TestContext.Current.TestOutputHelper?.WriteLine(name + ", " + kind + ", " + operation + ": " + time.TotalMilliseconds.ToString("0.0") + " ms");
            Directory.Delete(outside, true);
            // Not recursive, so this throws if anything was put into the folder that stood at the
            // name.
            if (Directory.Exists(path)) Directory.Delete(path);
        }
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a socket")]
    [InlineData("a folder")]
    public void What_was_put_at_the_name_after_a_write_was_prepared_is_not_replaced_by_its_commit(string kind)
    {
        var oddity = Oddities.Single(o => o.Kind == kind);
        if (oddity.LinuxOnly && !OperatingSystem.IsLinux()) Assert.Skip("only Linux makes " + kind + " here");
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string path = folder + PlayerDataBase.存檔檔名;
        try
        {
            File.WriteAllText(path, "{}");
            // Prepared while a plain file still stands at the name, so only a look made by Commit
            // itself can notice the swap that follows.
            using var write = AtomicFile.Prepare(path, "{}"u8, _ => null);
            File.Delete(path);
            using var made = oddity.Make(path, folder);
            string standing = Standing(path);
            var refused = Assert.Throws<NotAFileException>(write.Commit);
            Assert.Equal(oddity.AsFile, refused.What);
            Assert.Equal(standing, Standing(path));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Opening a device can act on it (a serial line resets its board, a watchdog arms): nothing but a
    // file is opened at all. A pipe shows it: a writer waiting for a reader goes on once anyone opens it.
    [Fact]
    public void Nothing_but_a_file_is_even_opened_so_a_pipe_s_writer_waiting_for_a_reader_keeps_waiting()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("only Linux makes a pipe here");
        using var folder = new SavedFolder();
        var game = folder.Game;
        var s = game.Scene;
        foreach (string path in new[] { game.SavePath, game.PreferencesPath })
        {
            File.Delete(path);
            Pipe(path);
        }
        // The hall's name leads to the save's pipe, so opening the hall for reading would also
        // wake the writer.
        string link = game.Folder + PlayerLife.人生殿堂檔名;
        File.CreateSymbolicLink(link, game.SavePath);
        using var opened = new ManualResetEventSlim();
        string? task = null;
        var writers = new Thread(() =>
        {
            // Must run on the writer's own thread, as /proc/thread-self names whoever asks. The
            // loop below reads the state after the closing bracket: "4711 (name) S 1" gives "S 1",
            // asleep.
            task = File.ResolveLinkTarget("/proc/thread-self", false)!.FullName;
            using (new FileStream(game.SavePath, FileMode.Open, FileAccess.Write)) opened.Set();
            using (new FileStream(game.PreferencesPath, FileMode.Open, FileAccess.Write)) opened.Set();
        }) { IsBackground = true };
        writers.Start();
        // Asleep in its open, waiting for a reader.
        var waited = Stopwatch.StartNew();
        while ((task == null || !File.ReadAllText(task + "/stat").Split(')')[1].TrimStart().StartsWith('S')) && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Yield();
        try
        {
            _ = new JsonFilePreferences(new FolderFiles(game.Folder), "/preferences.json");
            s.主選單.SetActive(true);
            s.讀檔();
            s.關閉目前沒有保存中的人生進度();
            s.存檔();
            s.人生殿堂按鈕();
            s.不放入殿堂();
            s.清除所有紀錄();
            // Checked before the finally block, which opens the pipes itself and so sets the
            // event.
            Assert.False(opened.IsSet, "a pipe at a data file's name was opened");
        }
        finally
        {
            // Let the writer go: an open for reading that does not wait meets its open for writing.
            while (writers.IsAlive && waited.Elapsed < TimeSpan.FromSeconds(30))
                foreach (string path in new[] { game.SavePath, game.PreferencesPath })
                    if (OpenWithoutWaiting(path, 0x800) is var fd and >= 0) Close(fd);
            // The loop above tries both pipes repeatedly because the writer waits on them one
            // after the other. The thread must have ended before the method returns, since it sets
            // an event that is disposed there.
            Assert.True(writers.Join(TimeSpan.FromSeconds(10)));
        }
    }

    [Fact]
    public void Without_statx_the_binding_s_status_tells_the_same_of_whatever_stands_at_a_name()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("statx is Linux's");
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var socket = Socket(folder + "/socket");
        try
        {
            File.WriteAllText(folder + "/file", "kept");
            Pipe(folder + "/pipe");
            Directory.CreateDirectory(folder + "/folder");
            // Relative targets are resolved from the link's own folder. "dangling" leads to a name
            // that is never made.
            foreach (var (link, target) in new[] { ("to-file", "file"), ("to-pipe", "pipe"), ("to-null", "/dev/null"), ("dangling", "gone") })
                File.CreateSymbolicLink(folder + "/" + link, target);
            // Owner and group apart, so neither record's owner can be read from the group's place.
            if (Environment.UserName == "root")
            {
                // With -h the link itself changes owner, not the file it leads to; the check below
                // therefore asks for the status without following.
                using var chown = Process.Start("chown", ["-h", "1234:5678", folder + "/file", folder + "/to-pipe"]);
                chown.WaitForExit();
                Assert.Equal(1234u, Calls(LinuxCalls.LibcStatx).Status(folder + "/to-pipe", false).Status?.Owner);
            }
            // Old glibc lacks the function, an old kernel the call; a sandbox may refuse it.
            StatxCall missing = (_, _, _, _, _) => throw new EntryPointNotFoundException("statx");
            // Errno 38 (ENOSYS) must count as statx missing, just like the absent function, while
            // errno 1 (EPERM) must fall back for this call without setting StatxMissing.
            StatxCall lacking = (_, _, _, _, _) => Refuse(38);
            StatxCall refused = (_, _, _, _, _) => Refuse(1);
            foreach (string name in new[] { "file", "nothing", "pipe", "folder", "socket", "to-file", "to-pipe", "to-null", "dangling" })
                foreach (bool follow in new[] { false, true })
                {
                    string path = folder + "/" + name;
                    var told = Calls(LinuxCalls.LibcStatx).Status(path, follow);
                    Assert.False(told.StatxMissing);
                    // A dangling link has a status when not followed, the link's own, and none
                    // when followed; "nothing" has none either way.
                    Assert.Equal(name is "nothing" || (follow && name == "dangling"), told.Status == null);
                    // The birth time is taken out of the expected side because the fallback cannot
                    // give it; all else must be equal.
                    Assert.Equal(Unborn(told) with { StatxMissing = true }, Calls(missing).Status(path, follow));
                    Assert.Equal(Unborn(told) with { StatxMissing = true }, Calls(lacking).Status(path, follow));
                    Assert.Equal(Unborn(told), Calls(refused).Status(path, follow));
                }
            // These can be opened for reading and writing at once. On Linux such an open of a pipe
            // does not wait for another end, and the link is followed to its device.
            foreach (string name in new[] { "file", "pipe", "to-null" })
            {
                using var handle = File.OpenHandle(folder + "/" + name, FileMode.Open, FileAccess.ReadWrite);
                var told = Calls(LinuxCalls.LibcStatx).Status(handle);
                Assert.NotNull(told.Status);
                Assert.Equal(Unborn(told) with { StatxMissing = true }, Calls(missing).Status(handle));
                Assert.Equal(Unborn(told) with { StatxMissing = true }, Calls(lacking).Status(handle));
                Assert.Equal(Unborn(told), Calls(refused).Status(handle));
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static LinuxCalls Calls(StatxCall statx) => new(statx, LinuxCalls.LibcOpen, _ => null);

    /// <summary>What a status tells but its birth, which only statx gives.</summary>
    internal static Found Unborn(Found found) => found with { Status = found.Status is { } status ? status with { Born = default } : null };

    /// <summary>A call the system refused with this errno.</summary>
    internal static int Refuse(int errno)
    {
        // Mimics a failed libc call as a P/Invoke with SetLastError leaves it: -1 returned and the
        // errno stored, to be read before another call replaces it.
        Marshal.SetLastPInvokeError(errno);
        return -1;
    }

    /// <summary>What the system itself says stands at the path, not following a link.</summary>
    private static string Standing(string path)
    {
        if (!OperatingSystem.IsLinux()) return Directory.Exists(path) ? "directory" : File.Exists(path) ? "file" : "";
        // stat does not follow links here, and %N prints a link's target beside its name, so a
        // link pointed elsewhere is noticed as well.
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F %N", path]) { RedirectStandardOutput = true })!;
        // Read to the end before the wait, as a child blocked on a full output pipe would never
        // exit.
        string said = stat.StandardOutput.ReadToEnd();
        stat.WaitForExit();
        return said;
    }

    [Fact]
    public void A_pipe_swapped_with_the_hall_while_lives_are_placed_never_has_a_hall_written_from_a_failed_read()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("only Linux makes a pipe here");
        string data = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var files = new FaultyFiles(data);
        using var game = new TestGame(folder: data, files: files);
        var hall = game.Scene.人生殿堂存檔;
        string[] slots = [.. Enumerable.Range(1, 10).Select(n => "第" + n + "殿的人生")];
        // The fields are named by Chinese numerals: n = 0 sets 人生殿堂一存檔 to "第1殿的人生", n = 9 sets
        // 人生殿堂十存檔.
        for (int n = 0; n < 10; n++) typeof(PlayerLife).GetField("人生殿堂" + "一二三四五六七八九十"[n] + "存檔")!.SetValue(hall, slots[n]);
        string[] graves = ["舊墓一", "舊墓二", "舊墓三"];
        hall.人生墓園存檔.AddRange(graves);
        Assert.True(hall.Save());
        // Kept below the data folder so that the moves stay within one file system and are
        // renames, not copies.
        string path = game.HallPath, outside = data + "/outside";
        Directory.CreateDirectory(outside);
        string pipe = outside + "/pipe", stash = outside + "/hall";
        Pipe(pipe);

        // Swaps the pipe and the hall file at the name by renames, as a hostile hand would, until told to stop.
        bool stop = false;
        int swaps = 0, pipesReplaced = 0;
        Exception? broke = null;
        var swapper = new Thread(() =>
        {
            // Something moved by the game that should not have been (the pipe set aside, say) ends the swaps and fails the test.
            try
            {
                Swaps();
            }
            catch (Exception e)
            {
                broke = e;
            }
        }) { IsBackground = true };
        void Swaps()
        {
            while (!Volatile.Read(ref stop))
            {
                // From here the hall waits in the stash. The name is empty, then a pipe, then
                // empty again, until the stash goes back, so a placement may meet any of these
                // states.
                File.Move(path, stash, overwrite: true);
                File.Move(pipe, path, overwrite: true);
                Thread.SpinWait(200);
                File.Move(path, pipe, overwrite: true);
                // A placement's rename replaced the pipe meanwhile: its hall goes back, and a new pipe is made.
                if (RegularFile.What(pipe) == null)
                {
                    pipesReplaced++;
                    // The hall a placement wrote is newer than the one in the stash, so it takes
                    // the stash's place; otherwise the last move of the round would bring back the
                    // old one.
                    File.Move(pipe, stash, overwrite: true);
                    Pipe(pipe);
                }
                File.Move(stash, path, overwrite: true);
                swaps++;
                Thread.SpinWait(200);
            }
        }
        swapper.Start();
        const int Placements = 300;
        var results = new List<PlayerDataBase.存檔結果>();
        try
        {
            for (int i = 0; i < Placements; i++)
            {
                string grave = "新墓" + i;
                // Result i belongs to the life "新墓" + i; the check at the end finds the result
                // again from that number.
                results.Add(hall.更新(() => hall.人生墓園存檔.Add(grave)));
            }
        }
        finally
        {
            // In a finally block, so the swapper ends even when a placement throws. The counters
            // and broke are read only after the Join.
            Volatile.Write(ref stop, true);
            Assert.True(swapper.Join(TimeSpan.FromMinutes(1)));
        }

        var kept = new PlayerLife();
        // Nothing is read if the swaps broke off, since the pipe may then still stand at the name
        // and reading it would block.
        bool whole = broke == null && FieldJson.TryPopulate(kept, File.ReadAllBytes(path), out _);
        int placed = results.Count(r => r == PlayerDataBase.存檔結果.成功);
        // May be lower than placed: a hall written while the name was empty can be overwritten by
        // the swapper's next move. So the count is reported, and only the reverse is asserted,
        // that no refused life is in the hall.
        int survived = kept.人生墓園存檔.Count(g => g.StartsWith("新墓"));
        // Reported before the asserts, so the figures are there when one fails.
        Figures.Report("hall swapped with a pipe: " + Placements + " placements, " + placed + " reported placed, " + survived + " of them in the hall at the end, "
            + results.Count(r => r == PlayerDataBase.存檔結果.不是檔案) + " refused as not a file, " + swaps + " swaps, " + pipesReplaced + " pipes replaced by a placement's rename, "
            + files.WritesAfterAFailedRead + " halls written from a failed read" + (broke != null ? ", swaps ended: " + broke.Message : whole ? "" : ", the hall not whole"));
        Assert.Null(broke);
        Assert.True(whole);
        Assert.Equal(0, files.WritesAfterAFailedRead);
        Assert.Equal(slots, typeof(PlayerLife).GetFields().Where(f => f.Name.StartsWith("人生殿堂") && f.FieldType == typeof(string)).Select(f => (string)f.GetValue(kept)!));
        Assert.Equal(graves, kept.人生墓園存檔[..3]);
        // No life told as not recorded turns up in the hall.
        Assert.All(kept.人生墓園存檔[3..], g => Assert.Equal(PlayerDataBase.存檔結果.成功, results[int.Parse(g["新墓".Length..])]));
        Assert.All(results, r => Assert.True(r is PlayerDataBase.存檔結果.成功 or PlayerDataBase.存檔結果.不是檔案 or PlayerDataBase.存檔結果.讀不出來, r.ToString()));
    }

    internal static IDisposable? Pipe(string path)
    {
        // Read and write for owner, group and others, less the process's umask. The null returned
        // lets the method serve as an entry's Make.
        Assert.Equal(0, MakePipe(path, 0b110_110_110));
        return null;
    }

    private static IDisposable Socket(string path)
    {
        // Binding creates the entry on disk. Linux allows a socket's path only about a hundred
        // bytes, so the folders used here must stay short.
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        return socket;
    }

    /// <summary>
    /// Gives a descriptor the caller must close, or -1 when the open fails.
    /// </summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenWithoutWaiting([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
