using System.Diagnostics;
using System.Runtime.CompilerServices;
using LifeSim.Platform;

namespace LifeSim;

/// <summary>
/// The clearing a face-life death owes when the folder's lock held it back. One per preference store
/// (every page of this game shares it): from the death on, no page continues the saved life, and the
/// clearing is made as soon as the lock can be had, by a watcher that tries without waiting, or by the
/// next continue or save of any page, whichever comes first. The dead life is known by its save's bytes:
/// a save holding them is the dead life's wherever it came from (touched, copied, put back), any other
/// is another life's (another game saved a life of its own meanwhile) and owes nothing; a save removed
/// meanwhile still owes, since no other life stands in its place.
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

    // The digest of the dead life's save; null when no bytes are its (it had no save of its own and none could be read at the death).
    private readonly FileDigest? deadSave;
    private readonly object gate = new();
    private bool settled, refusalLogged, nothingHereLogged;

    private OwedClearing(GamePlatform platform, string savePath, FileDigest? deadSave)
    {
        this.platform = platform;
        this.savePath = savePath;
        this.deadSave = deadSave;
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
    /// <param name="ownSave">The digest of the save the dead life last wrote or continued from; null when it did neither, and the save there is taken for its own.</param>
    internal static OwedClearing At(GamePlatform platform, string savePath, FileDigest? ownSave) =>
        new(platform, savePath, ownSave ?? Look(platform, savePath).Digest);

    /// <summary>
    /// With the folder's lock held: deletes the keys while the save is still the dead life's, else
    /// spares them (Warning). What the disk refused is thrown; true when the keys went.
    /// </summary>
    internal bool ClearHeld()
    {
        var now = Look(platform, savePath);
        // Whose life the save holds cannot be told now: nothing is deleted, and the clearing is tried again.
        if (now.Unread) throw new IOException("存檔現在讀不到，認不出是不是死去的人生: " + savePath);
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
    /// What stands at the save's name, by its bytes (read within the save's limit): nothing, something
    /// unread (a look or a read the system refused, a file still changing under every read), or a file
    /// whose digest tells whose life it is (none for anything a save never is: not a file, or past the
    /// limit); <see cref="Whole"/> when a load
    /// would play its bytes.
    /// </summary>
    private readonly record struct SaveLook(bool There, bool Unread, FileDigest? Digest, bool Whole = false);

    private static SaveLook Look(GamePlatform platform, string path)
    {
        var stamp = platform.Files.Stamp(path);
        if (stamp == null) return new(false, false, null);
        if (stamp.Value.Kind == FileStampKind.Unlooked) return new(true, true, null);
        try
        {
            // Read as a load reads it: a copy met half done is read again, not taken for another life's bytes.
            string? problem = PlayerDataBase.讀取並檢查存檔(platform.Files, path, out var digest, out _);
            return new(true, false, digest, problem == null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(false, false, null);
        }
        catch (Exception e) when (e is NotAFileException or FileTooLargeException)
        {
            return new(true, false, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(true, true, null);
        }
    }

    /// <summary>
    /// Whether the save as it is now is still the dead life's: its bytes, or none (removed by hand, which
    /// leaves no other life to spare), or one that cannot be read now, which may be it, or bytes no load
    /// would play (torn, damaged, not a file), which hold no other life. The one place the two are compared.
    /// </summary>
    private bool IsDeadSave(SaveLook now) => !now.There || now.Unread || !now.Whole || (now.Digest is { } digest && digest == deadSave);

    /// <summary>A clearing made by other means (clearing all records) pays what was owed.</summary>
    internal static void Paid(IPreferences preferences)
    {
        if (For(preferences) is { } clearing) clearing.Settle();
    }

    /// <summary>
    /// Whether the saved life is a dead one that must not be continued: a clearing is owed and the
    /// save file still holds the dead life's bytes. Asked without the lock when it cannot be had; files are only replaced whole.
    /// </summary>
    internal static bool Blocks(GamePlatform platform) =>
        For(platform.Preferences) is { } clearing && !clearing.IsSettled && clearing.IsDeadSave(Look(platform, clearing.savePath));

    /// <summary>
    /// Whether bytes a continue read are the dead life's while its clearing is owed: the look that
    /// <see cref="Blocks"/> made may have met other bytes, put back by the time of the read.
    /// </summary>
    internal static bool IsDeadLife(GamePlatform platform, FileDigest? read) =>
        For(platform.Preferences) is { } clearing && !clearing.IsSettled && read is { } digest && digest == clearing.deadSave;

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

    /// <summary>
    /// Neither a save nor keys of a saved life at the folder's names: a folder made anew where the death's
    /// stood (a continue while it was moved away makes one) holds nothing of the dead life to clear.
    /// </summary>
    private bool NothingOfTheDeadLife()
    {
        if (platform.Files.Stamp(savePath) != null) return false;
        platform.Preferences.Reload();
        return platform.Preferences.GetString(PlayerDataBase.存檔旗標鍵, "") != "是";
    }

    /// <summary>With the lock held: clears when the save is still the dead life's, else lets the debt go.</summary>
    private bool Pay(string how)
    {
        lock (gate)
        {
            if (settled) return true;
            // The debt waits for the dead life's folder to come back.
            if (NothingOfTheDeadLife())
            {
                if (!nothingHereLogged) platform.Log.Log(LogSeverity.Warning, "資料夾裡既沒有存檔也沒有存檔的設定，等死去的人生回來再刪除: " + platform.Files.PersistentDataPath);
                nothingHereLogged = true;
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
