using System.Runtime.CompilerServices;
using LifeSim.Platform;

namespace LifeSim;

/// <summary>
/// The clearing face-life deaths owe when the folder's lock held it back. One per preference store
/// (every page of this game shares it), owing every dead life that died on it: from each death on, no
/// page continues a save that holds one of them, and the clearing is made as soon as the lock can be
/// had, by the store's one watcher (<see cref="OwedClearingWatcher"/>), or by the next continue or
/// save of any page, whichever comes first. A dead life is known by its save's bytes: a save holding
/// them is the dead life's wherever it came from (touched, copied, put back); another life's (another
/// game saved a life of its own meanwhile) holds none of them, and the debt is let go; a save removed
/// meanwhile still owes, since no other life stands in its place. The bytes of a life that died owing
/// stay refused at every continue while the game runs, its debt let go or not, as its popup says.
/// </summary>
internal sealed class OwedClearing
{
    // The digests of the saves of every life that died owing on a store, while it is in use (the
    // game runs): a few, one a death. Under its own lock.
    private static readonly ConditionalWeakTable<IPreferences, HashSet<FileDigest>> deadLives = new();

    private readonly GamePlatform platform;
    private readonly string savePath;

    // The digests of the dead lives' saves; none for a death that had no save of its own and could read none at the death.
    private readonly HashSet<FileDigest> deadSaves = new();
    private readonly object gate = new();
    private readonly TaskCompletionSource settledSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
    // Set under the gate, read without it: once settled, never owed again.
    private volatile bool settled;
    private bool refusalLogged, nothingHereLogged;
    private int tries;

    private OwedClearing(GamePlatform platform, string savePath)
    {
        this.platform = platform;
        this.savePath = savePath;
    }

    /// <summary>Done once the clearing landed or is owed no more; for the tests and their figures.</summary>
    internal Task Settled => settledSource.Task;

    /// <summary>The tries the watcher made, the one that landed included.</summary>
    internal int Tries => Volatile.Read(ref tries);

    /// <summary>A try of the watcher's begins; its number.</summary>
    internal int Tried() => Interlocked.Increment(ref tries);

    /// <summary>Done once nothing is owed on the store.</summary>
    internal static Task SettledFor(IPreferences preferences) => For(preferences)?.Settled ?? Task.CompletedTask;

    internal static OwedClearing? For(IPreferences preferences) => OwedClearingWatcher.Owed(preferences);

    private IPreferences Store => platform.Preferences;

    /// <summary>The data folder the dead life's save is in.</summary>
    internal string Folder => platform.Files.PersistentDataPath;

    internal void Log(LogSeverity severity, string line) => platform.Log.Log(severity, line);

    /// <summary>
    /// A face-life death's clearing, the dead save known now, before any wait for the folder's lock:
    /// a life another page or game saves during the wait is then not taken for the dead one.
    /// </summary>
    /// <param name="ownSave">The digest of the save the dead life last wrote or continued from; null when it did neither, and the save there is taken for its own.</param>
    internal static OwedClearing At(GamePlatform platform, string savePath, FileDigest? ownSave)
    {
        var death = new OwedClearing(platform, savePath);
        if ((ownSave ?? Look(platform, savePath).Digest) is { } digest) death.deadSaves.Add(digest);
        return death;
    }

    /// <summary>
    /// With the folder's lock held: deletes the keys while the save is still a dead life's (this death's
    /// or one the store already owes), else spares them (Warning). What the disk refused is thrown, a
    /// save that cannot be read now as <see cref="UnreadableFileException"/>; true when the keys went.
    /// </summary>
    internal bool ClearHeld()
    {
        var now = Look(platform, savePath);
        // Whose life the save holds cannot be told now: nothing is deleted, and the clearing is tried again.
        if (now.Failure is { } failure) throw new UnreadableFileException(savePath, failure);
        if (!IsDeadSave(now))
        {
            platform.Log.Log(LogSeverity.Warning, "直面人生死後，存檔已被另一段人生取代，不再刪除偏好設定");
            return false;
        }
        Store.DeleteAll();
        return true;
    }

    /// <summary>
    /// The clearing could not be made at the death: the store owes this dead life too, beside any it
    /// owes already, and its watcher is started unless it runs. Its bytes are refused from now on.
    /// </summary>
    internal void Owe()
    {
        var digests = Digests();
        var dead = deadLives.GetValue(Store, _ => new HashSet<FileDigest>());
        lock (dead) dead.UnionWith(digests);
        OwedClearingWatcher.Of(Store).Owe(this, digests);
    }

    private FileDigest[] Digests()
    {
        lock (gate) return [.. deadSaves];
    }

    /// <summary>Owes these dead lives' saves too; false when it was settled meanwhile.</summary>
    internal bool Takes(FileDigest[] digests)
    {
        lock (gate)
        {
            if (settled) return false;
            deadSaves.UnionWith(digests);
            return true;
        }
    }

    /// <summary>
    /// What stands at the save's name, by its bytes (read within the save's limit): nothing, something
    /// unread (a look or a read the system refused, or a file still changing under every read; the
    /// failure kept), or a file whose digest tells whose life it is (none for anything a save never is:
    /// not a file, or past the limit); <see cref="Whole"/> when a load would play its bytes.
    /// </summary>
    private readonly record struct SaveLook(bool There, Exception? Failure, FileDigest? Digest, bool Whole = false);

    private static SaveLook Look(GamePlatform platform, string path)
    {
        var stamp = platform.Files.Stamp(path);
        if (stamp == null) return new(false, null, null);
        // A look the system refused means something stands there: the read meets the refusal too, and tells its cause.
        bool refused = stamp.Value.Kind == FileStampKind.Unlooked;
        try
        {
            // Read as a load reads it: a copy met half done is read again, not taken for another life's bytes.
            string? problem = PlayerDataBase.讀取並檢查存檔(platform.Files, path, out var digest, out _);
            return new(true, null, digest, problem == null);
        }
        catch (Exception e) when (!refused && e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(false, null, null);
        }
        catch (Exception e) when (e is NotAFileException or FileTooLargeException)
        {
            return new(true, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(true, e, null);
        }
    }

    /// <summary>
    /// Whether the save as it is now is still a dead life's: its bytes, or none (removed by hand, which
    /// leaves no other life to spare), or one that cannot be read now, which may be it, or bytes no load
    /// would play (torn, damaged, not a file), which hold no other life. The one place the two are compared.
    /// </summary>
    private bool IsDeadSave(SaveLook now) => !now.There || now.Failure != null || !now.Whole || (now.Digest is { } digest && Owes(digest));

    /// <summary>Whether these are a dead life's bytes: this death's own, or, for a death not owed yet, one the store owes already.</summary>
    private bool Owes(FileDigest digest)
    {
        lock (gate)
            if (deadSaves.Contains(digest)) return true;
        return For(Store) is { } current && current != this && current.StillOwes(digest);
    }

    private bool StillOwes(FileDigest digest)
    {
        lock (gate) return !settled && deadSaves.Contains(digest);
    }

    /// <summary>A clearing made by other means (clearing all records, a death's own) pays what was owed.</summary>
    internal static void Paid(IPreferences preferences)
    {
        if (For(preferences) is not { } clearing) return;
        lock (clearing.gate) clearing.settled = true;
        clearing.Forget();
    }

    /// <summary>
    /// Whether the saved life is a dead one that must not be continued: a clearing is owed and the
    /// save file still holds a dead life's bytes. Asked without the lock when it cannot be had; files are only replaced whole.
    /// </summary>
    internal static bool Blocks(GamePlatform platform) =>
        For(platform.Preferences) is { } clearing && !clearing.IsSettled && clearing.IsDeadSave(Look(platform, clearing.savePath));

    /// <summary>
    /// Whether bytes a continue read are those of a life that died owing on the store, its debt let go
    /// or not: the look that <see cref="Blocks"/> made may have met other bytes, put back by the time
    /// of the read, and a dead save put back after another life's save let the debt go is still dead.
    /// </summary>
    internal static bool IsDeadLife(GamePlatform platform, FileDigest? read)
    {
        if (read is not { } digest || !deadLives.TryGetValue(platform.Preferences, out var dead)) return false;
        lock (dead) return dead.Contains(digest);
    }

    /// <summary>
    /// Under the folder's lock, before a continue or a save: makes the clearing owed, if any. False
    /// when it is still owed (the disk refused; logged).
    /// </summary>
    internal static bool PayHeld(GamePlatform platform) => For(platform.Preferences) is not { } clearing || clearing.Pay("");

    internal bool IsSettled => settled;

    // Off the store's books, and done for whoever waits on it.
    private void Forget()
    {
        OwedClearingWatcher.Of(Store).Paid(this);
        settledSource.TrySetResult();
    }

    /// <summary>
    /// Neither a save nor keys of a saved life at the folder's names: a folder made anew where the death's
    /// stood (a continue while it was moved away makes one) holds nothing of the dead life to clear.
    /// </summary>
    private bool NothingOfTheDeadLife()
    {
        if (platform.Files.Stamp(savePath) != null) return false;
        Store.Reload();
        return Store.GetString(PlayerDataBase.存檔旗標鍵, "") != "是";
    }

    /// <summary>
    /// With the lock held: clears when the save is still a dead life's, else lets the debt go. The gate
    /// is this debt's own, held through the reads: a later death on the store waits for them, nothing else.
    /// </summary>
    internal bool Pay(string how)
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
                Refused(e);
                return false;
            }
            // Settled under the gate a later death's debt is taken on under: none is taken on by a clearing already made.
            settled = true;
        }
        Forget();
        return true;
    }

    // Told once: the watcher tries again every second.
    internal void Refused(Exception e)
    {
        if (!refusalLogged) platform.Log.Log(LogSeverity.Error, "刪除偏好設定失敗: " + e.Message);
        refusalLogged = true;
    }
}
