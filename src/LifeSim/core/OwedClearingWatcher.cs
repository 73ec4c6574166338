using System.Diagnostics;
using System.Runtime.CompilerServices;
using LifeSim.Platform;

namespace LifeSim;

/// <summary>
/// A preference store's books and its watcher: the clearing the store owes now, and the one thread
/// that makes it once the folder's lock can be had. The books' lock is the store's own, held only to
/// look at or change them, never through a read of a file or a wait: a slow disk under one store
/// holds up no other store's watcher or death. The thread ends once nothing is owed on the store;
/// a later debt starts another.
/// </summary>
internal sealed class OwedClearingWatcher
{
    private static readonly ConditionalWeakTable<IPreferences, OwedClearingWatcher> stores = new();

    // Between tries where there was nothing to wait on: short after a wait that ended at once (this
    // game's own page held the gate) and, where the system has no such wait, for the first seconds;
    // longer while the folder or its lock file is away.
    private static readonly TimeSpan QuickTry = TimeSpan.FromMilliseconds(5), SlowTry = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan QuickFor = TimeSpan.FromSeconds(10);

    /// <summary>After the disk itself refused the clearing: it will not mend within milliseconds.</summary>
    internal static readonly TimeSpan AfterRefusal = TimeSpan.FromSeconds(1);

    // Guards owed and thread; pulsed when the debt is paid, so a watcher between tries ends at once.
    private readonly object books = new();
    private OwedClearing? owed;
    private Thread? thread, started;
    private bool toldGone;

    /// <summary>The store's books, made the first time it owes.</summary>
    internal static OwedClearingWatcher Of(IPreferences store) => stores.GetValue(store, _ => new OwedClearingWatcher());

    /// <summary>The clearing the store owes now, if any.</summary>
    internal static OwedClearing? Owed(IPreferences store) => stores.TryGetValue(store, out var watcher) ? watcher.Current : null;

    /// <summary>Whether the store's last watcher ended within <paramref name="time"/> (true when it never had one); for the tests.</summary>
    internal static bool EndedWithin(IPreferences store, TimeSpan time) =>
        !stores.TryGetValue(store, out var watcher) || watcher.Started is not { } thread || thread.Join(time);

    private OwedClearing? Current
    {
        get { lock (books) return owed; }
    }

    private Thread? Started
    {
        get { lock (books) return started; }
    }

    /// <summary>
    /// Owes this death: the store's debt takes its dead lives on, or, when nothing is owed, it becomes
    /// the debt, and the watcher starts unless it runs.
    /// </summary>
    internal void Owe(OwedClearing death, FileDigest[] digests)
    {
        while (true)
        {
            OwedClearing? current;
            lock (books)
            {
                current = owed;
                if (current is not { IsSettled: false })
                {
                    owed = death;
                    if (thread == null)
                    {
                        started = thread = new Thread(Watch) { IsBackground = true, Name = "owed clearing" };
                        thread.Start();
                    }
                    return;
                }
            }
            // Under the debt's own gate, which its clearing holds through its reads: nothing else waits meanwhile.
            if (current.Takes(digests)) return;
        }
    }

    /// <summary>The clearing is paid or owed no more: off the books, and the watcher, between tries, looks at once.</summary>
    internal void Paid(OwedClearing clearing)
    {
        lock (books)
        {
            if (owed == clearing) owed = null;
            Monitor.PulseAll(books);
        }
    }

    // The clearing owed now; null once nothing is, and the thread ends (under the books, so a debt taken on meanwhile starts another).
    private OwedClearing? Next()
    {
        lock (books)
        {
            if (owed is { IsSettled: false } current) return current;
            thread = null;
            return null;
        }
    }

    // Waits up to the time, unless the clearing is paid first.
    private void Pause(OwedClearing clearing, TimeSpan time)
    {
        lock (books)
            if (owed == clearing && !clearing.IsSettled) Monitor.Wait(books, time);
    }

    /// <summary>
    /// The store's watcher, on a thread of its own, until nothing is owed on the store: it tries the lock
    /// without waiting, so it never holds up a page, and while another holds the lock it waits in the
    /// kernel for the holder to let go and keeps the lock that wait obtained
    /// (<see cref="LockFile.WaitUntilFree"/>), so the clearing is made under it, and a long hold costs
    /// nothing. The lock is not handed over in order: another game that takes it again at once may
    /// have it first, so the clearing usually, not always, lands before another game's next hold. A wait
    /// ends when the hold it waited on does: a debt a page paid under that hold is seen at once after.
    /// A wake of a pool thread for each try of a poll cost a hundred times the try itself, several
    /// percent of a core on a busy machine.
    /// </summary>
    private void Watch()
    {
        FileStream? handed = null;
        var since = Stopwatch.StartNew();
        try
        {
            while (Next() is { } clearing)
            {
                try
                {
                    handed = Round(clearing, handed, since.Elapsed);
                }
                // Whatever else went wrong: the debt stays, tried again a second later (a round lets go of the lock it was handed).
                catch (Exception e)
                {
                    handed = null;
                    clearing.Refused(e);
                    Pause(clearing, AfterRefusal);
                }
            }
        }
        finally
        {
            handed?.Dispose();
        }
    }

    /// <summary>One try, with the lock a wait obtained when there is one, and the wait for the next; the lock the wait obtained, for the next round.</summary>
    private FileStream? Round(OwedClearing clearing, FileStream? handed, TimeSpan watched)
    {
        string folder = clearing.Folder;
        // A folder moved away may come back: the debt stays while the game runs. Nothing is made in its
        // place meanwhile (the try never makes a folder): the look only spares the tries.
        if (!Directory.Exists(folder))
        {
            handed?.Dispose();
            if (!toldGone) clearing.Log(LogSeverity.Warning, "資料夾已不在，等它回來再刪除直面人生的存檔: " + folder);
            toldGone = true;
            Pause(clearing, SlowTry);
            return null;
        }
        toldGone = false;
        int tries = clearing.Tried();
        var folderLock = FolderLock.For(folder);
        bool refused;
        using (var held = handed == null ? folderLock.TryEnterAlone() : folderLock.TryEnterAlone(handed, QuickTry))
        {
            if (held != null && clearing.Pay("(第 " + tries + " 次嘗試)")) return null;
            refused = held != null;
        }
        if (refused)
        {
            Pause(clearing, AfterRefusal);
            return null;
        }
        // A page of this game kept the gate, waiting for the very lock the wait obtained: it goes first, and its own entry pays.
        if (handed != null)
        {
            Pause(clearing, QuickTry);
            return null;
        }
        var obtained = LockFile.WaitUntilFree(folder, LinuxCalls.Live);
        if (obtained == null) Pause(clearing, OperatingSystem.IsLinux() || watched >= QuickFor ? SlowTry : QuickTry);
        return obtained;
    }
}
