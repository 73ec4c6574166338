using System.Runtime.InteropServices;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// Each store's owed clearing goes its own way: one whose read of the save is stuck on a slow disk
/// (a network folder that stops answering) holds up no other store's clearing, however the deaths on
/// it pile up meanwhile.
/// </summary>
public class OwedStoresApartTests
{
    /// <summary>A layer whose reads of one name, once armed, wait until let go, as a disk that stopped answering.</summary>
    private sealed class StuckReads(IFiles files) : PassThroughFiles(files)
    {
        private readonly ManualResetEventSlim free = new();
        private volatile string? name;

        /// <summary>Done once a read met the stuck name.</summary>
        public TaskCompletionSource Met { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Arm(string path) => name = Path.GetFileName(path);

        public void LetGo()
        {
            name = null;
            free.Set();
        }

        // A look at the save reads its bytes whole.
        public override byte[] ReadAllBytes(string path, int limit)
        {
            if (name != null && Path.GetFileName(path) == name)
            {
                Met.TrySetResult();
                free.Wait(TimeSpan.FromMinutes(1));
            }
            return base.ReadAllBytes(path, limit);
        }
    }

    // futex's number in each architecture's system call table, and gettid's.
    private static readonly Dictionary<Architecture, (int Futex, long GetTid)> Calls = new()
    {
        [Architecture.X64] = (202, 186), [Architecture.Arm64] = (98, 178),
    };

    [DllImport("libc", EntryPoint = "syscall")]
    private static extern long SystemCall(long number);

    // Whether the thread waits on a lock (a futex) now.
    private static bool WaitsOnALock(int tid) =>
        File.ReadAllText("/proc/self/task/" + tid + "/syscall").Split(' ')[0] == Calls[RuntimeInformation.ProcessArchitecture].Futex.ToString();

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_store_whose_clearing_is_stuck_in_a_read_holds_up_no_other_store_s_clearing()
    {
        if (!OperatingSystem.IsLinux() || !Calls.ContainsKey(RuntimeInformation.ProcessArchitecture)) Assert.Skip("a thread's wait is read from Linux's /proc");
        StuckReads stuck = null!;
        using var slow = new SavedFolder(f => stuck = new StuckReads(new FolderFiles(f)));
        using var quick = new SavedFolder();
        FolderLock.For(slow.Game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        FolderLock.For(quick.Game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        // A second page on the slow store plays the same life, continued.
        using var second = new TestGame(2, slow.Game.Folder, slow.Preferences, slow.Files);
        Assert.True(FaceLifeDeathTests.Continue(second).Continued);
        var quickHold = PageHold.Start(quick.Files);
        Task? death = null;
        try
        {
            using (var slowHold = PageHold.Start(slow.Files))
            {
                FaceLifeDeathTests.Die(slow.Game);
                FaceLifeDeathTests.Die(quick.Game);
                stuck.Arm(slow.Game.SavePath);
                await slowHold.LetGo();
            }
            // The slow store's watcher has the lock and reads the save: the read sticks.
            await Promise.Kept(stuck.Met.Task, Owed.OnceFree, "the slow store's clearing's read of the save", () => Owed.Seen(slow.Preferences));

            // The second page dies meanwhile: it cannot have the lock, and owes its death beside the first.
            int tid = 0;
            death = Task.Factory.StartNew(() =>
            {
                tid = (int)SystemCall(Calls[RuntimeInformation.ProcessArchitecture].GetTid);
                string cause = "老死";
                second.Player.死亡確定彈窗(ref cause);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            await Promise.Until(() => FaceLifeDeathTests.Logged(second, "刪除偏好設定失敗: ") && WaitsOnALock(tid), Owed.OnceFree,
                "the second death's wait for the slow store's debt", () => "the death " + (death.IsCompleted ? "ended" : "goes on"));

            // The quick store's folder comes free: its clearing lands as promised, the slow one's read still stuck.
            await quickHold.LetGo();
            await Owed.Settled(quick.Preferences, Owed.OnceFree);
            Assert.False(File.Exists(quick.Game.PreferencesPath));
            Assert.False(death.IsCompleted);
        }
        finally
        {
            stuck.LetGo();
            quickHold.Dispose();
        }
        // Let go, the slow store pays both deaths.
        await Promise.Kept(death, Owed.OnceFree, "the second death", () => Owed.Seen(slow.Preferences));
        await Owed.Settled(slow.Preferences, Owed.OnceFree);
        Assert.False(File.Exists(slow.Game.PreferencesPath));
        Assert.Equal((false, ""), FaceLifeDeathTests.Continue(second));
    }
}
