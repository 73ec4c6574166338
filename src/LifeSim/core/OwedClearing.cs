using System.Diagnostics;
using System.Runtime.CompilerServices;
using LifeSim.Platform;

namespace LifeSim;

/// <summary>
/// The clearing a face-life death owes when the folder's lock held it back. One per preference store
/// (every page of this game shares it): from the death on, no page continues the saved life, and the
/// clearing is made as soon as the lock can be had, by a watcher that tries without waiting, or by the
/// next continue or save of any page, whichever comes first. A save file that is no longer the one the
/// death saw (another game saved a life of its own meanwhile) owes nothing: it is not the dead life;
/// a save removed meanwhile still owes, since no other life stands in its place.
/// </summary>
internal sealed class OwedClearing
{
    private static readonly ConditionalWeakTable<IPreferences, OwedClearing> owed = new();

    // Between tries where there was nothing to wait on: short after a wait that ended at once (this
    // game's own page held the gate) and, where the system has no such wait, for the first seconds;
    // longer while the folder or its lock file is away.
    private static readonly TimeSpan QuickTry = TimeSpan.FromMilliseconds(5), SlowTry = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan QuickFor = TimeSpan.FromSeconds(10);

    // After the disk itself refused the clearing: it will not mend within milliseconds.
    private static readonly TimeSpan AfterRefusal = TimeSpan.FromSeconds(1);

    private readonly GamePlatform platform;
    private readonly string savePath;
    private readonly FileStamp? deadSave, deadFolder;

    // The save at the death is another life's (another page saved after this life's last save): no file there is the dead life's.
    private readonly bool anotherLifes;
    private readonly object gate = new();
    private bool settled, refusalLogged, otherFolderLogged;

    private OwedClearing(GamePlatform platform, string savePath, FileStamp? deadSave, FileStamp? deadFolder, FileStamp? ownSave)
    {
        this.platform = platform;
        this.savePath = savePath;
        this.deadSave = deadSave;
        this.deadFolder = deadFolder;
        anotherLifes = ownSave != null && deadSave is { } found && !FileStamp.SameFile(found, ownSave);
    }

    /// <summary>Done once the clearing landed or is owed no more; for the tests and their figures.</summary>
    internal Task Settled { get; private set; } = Task.CompletedTask;

    /// <summary>The tries the watcher made, the one that landed included.</summary>
    internal int Tries { get; private set; }

    /// <summary>Done once nothing is owed on the store.</summary>
    internal static Task SettledFor(IPreferences preferences) => For(preferences)?.Settled ?? Task.CompletedTask;

    internal static OwedClearing? For(IPreferences preferences) => owed.TryGetValue(preferences, out var clearing) ? clearing : null;

    /// <summary>
    /// A face-life death's clearing, the dead save known now, before any wait for the folder's lock:
    /// a life another page or game saves during the wait is then not taken for the dead one.
    /// </summary>
    /// <param name="ownSave">The save the dead life last wrote or continued from; null when it did neither, and the save there is taken for its own.</param>
    internal static OwedClearing At(GamePlatform platform, string savePath, FileStamp? ownSave)
    {
        var found = platform.Files.Stamp(savePath);
        // A save that cannot be looked at now is taken for the one this life last wrote or continued from.
        if (found == FileStamp.Unlooked && ownSave != null) found = ownSave;
        return new(platform, savePath, found, platform.Files.Stamp(platform.Files.PersistentDataPath), ownSave);
    }

    /// <summary>
    /// With the folder's lock held: deletes the keys while the save is still the dead life's, else
    /// spares them (Warning). What the disk refused is thrown; true when the keys went.
    /// </summary>
    internal bool ClearHeld()
    {
        var now = platform.Files.Stamp(savePath);
        // Whose life the save holds cannot be told now: nothing is deleted, and the clearing is tried again.
        if (now == FileStamp.Unlooked) throw new IOException("存檔現在看不到，認不出是不是死去的人生: " + savePath);
        if (!IsDeadSave(now))
        {
            platform.Log.Log(LogSeverity.Warning, "直面人生死後，存檔已被另一段人生取代，不再刪除偏好設定");
            return false;
        }
        platform.Preferences.DeleteAll();
        return true;
    }

    /// <summary>The clearing could not be made at the death: remembers it and starts the watcher.</summary>
    internal void Owe()
    {
        lock (owed)
        {
            For(platform.Preferences)?.Settle();
            owed.AddOrUpdate(platform.Preferences, this);
        }
        Settled = Task.Factory.StartNew(Watch, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Whether the save as it is now is still the dead life's: the file the death saw, or none (removed
    /// by hand, which leaves no other life to spare), or one that cannot be looked at now, which may
    /// be it. The one place the two are compared.
    /// </summary>
    private bool IsDeadSave(FileStamp? now) => now == null || now == FileStamp.Unlooked || (!anotherLifes && FileStamp.SameFile(now, deadSave));

    /// <summary>A clearing made by other means (clearing all records) pays what was owed.</summary>
    internal static void Paid(IPreferences preferences)
    {
        if (For(preferences) is { } clearing) clearing.Settle();
    }

    /// <summary>
    /// Whether the saved life is a dead one that must not be continued: a clearing is owed and the
    /// save file is still the one the death saw. Asked without the lock; files are only replaced whole.
    /// </summary>
    internal static bool Blocks(GamePlatform platform) =>
        For(platform.Preferences) is { } clearing && !clearing.IsSettled && clearing.IsDeadSave(platform.Files.Stamp(clearing.savePath));

    /// <summary>
    /// Under the folder's lock, before a continue or a save: makes the clearing owed, if any. False
    /// when it is still owed (the disk refused; logged).
    /// </summary>
    internal static bool PayHeld(GamePlatform platform) => For(platform.Preferences) is not { } clearing || clearing.Pay("");

    private bool IsSettled
    {
        get { lock (gate) return settled; }
    }

    private void Settle()
    {
        lock (gate) settled = true;
        lock (owed)
            if (owed.TryGetValue(platform.Preferences, out var current) && current == this) owed.Remove(platform.Preferences);
    }

    /// <summary>With the lock held: clears when the save is still the dead life's, else lets the debt go.</summary>
    private bool Pay(string how)
    {
        lock (gate)
        {
            if (settled) return true;
            // A folder made anew where the death's stood (a continue while it was moved away makes one) holds
            // nothing of the dead life: the debt waits for the death's folder to come back.
            if (!FileStamp.SameFile(platform.Files.Stamp(platform.Files.PersistentDataPath), deadFolder))
            {
                if (!otherFolderLogged) platform.Log.Log(LogSeverity.Warning, "資料夾已不是直面人生死去時的那一個，等它回來再刪除死去的存檔: " + platform.Files.PersistentDataPath);
                otherFolderLogged = true;
                return false;
            }
            try
            {
                if (ClearHeld()) platform.Log.Log(LogSeverity.Warning, "直面人生死後沒能刪除的偏好設定，現在刪除了" + how);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Told once: the watcher tries again every second.
                if (!refusalLogged) platform.Log.Log(LogSeverity.Error, "刪除偏好設定失敗: " + e.Message);
                refusalLogged = true;
                return false;
            }
        }
        Settle();
        return true;
    }

    /// <summary>
    /// Tries the lock without waiting, so it never holds up a page, until the debt is settled. On a
    /// thread of its own: while another holds the lock it waits in the kernel for the holder to let go
    /// (<see cref="LockFile.WaitUntilFree"/>), so the clearing lands before another game can take the
    /// folder again and a long hold costs nothing; a wake of a pool thread for each try of a poll cost
    /// a hundred times the try itself, several percent of a core on a busy machine.
    /// </summary>
    private void Watch()
    {
        var since = Stopwatch.StartNew();
        string folder = platform.Files.PersistentDataPath;
        bool toldGone = false;
        while (!IsSettled)
        {
            // A folder moved away may come back: the debt stays while the game runs. Nothing is made in its
            // place meanwhile (the try never makes a folder): the look only spares the tries.
            if (!Directory.Exists(folder))
            {
                if (!toldGone) platform.Log.Log(LogSeverity.Warning, "資料夾已不在，等它回來再刪除直面人生的存檔: " + folder);
                toldGone = true;
                Thread.Sleep(SlowTry);
                continue;
            }
            toldGone = false;
            Tries++;
            bool refused;
            using (var held = FolderLock.For(folder).TryEnterAlone())
            {
                if (held != null && Pay("(第 " + Tries + " 次嘗試)")) return;
                refused = held != null;
            }
            if (refused)
            {
                Thread.Sleep(AfterRefusal);
                continue;
            }
            var waited = Stopwatch.StartNew();
            if (LockFile.WaitUntilFree(folder, LinuxCalls.Live))
            {
                if (waited.Elapsed < QuickTry) Thread.Sleep(QuickTry);
            }
            else Thread.Sleep(OperatingSystem.IsLinux() || since.Elapsed >= QuickFor ? SlowTry : QuickTry);
        }
    }
}
