using System.Runtime.InteropServices;

namespace LifeSim.Platform;

/// <summary>
/// The data folder through a layer a test can trip: the next read of a given file fails once (an I/O
/// error, or as though something else stood there), the file itself whole on the disk all along; every
/// look at one name refused by the system; and something can be run just as the folder's lock is asked
/// for, and a move aside refused, or the folder made one that is only added to.
/// </summary>
public sealed class FaultyFiles : IFiles
{
    private readonly FolderFiles files;
    private readonly Dictionary<string, Func<string, Exception>> failing = new();

    public FaultyFiles(string folder)
    {
        // The looks and reads are the real layer's own, over a status call that refuses the unlooked name.
        var calls = new LinuxCalls(RefusingStatus, LinuxCalls.LibcOpen, _ => null);
        files = new FolderFiles(folder, new FixedClock(new DateTime(2020, 1, 1)), null, calls);
    }

    private int RefusingStatus(int folder, string path, int flags, uint mask, byte[] record)
    {
        if (UnlookedName is not { } name || Path.GetFileName(path) != name.TrimStart('/'))
            return LinuxCalls.LibcStatx(folder, path, flags, mask, record);
        Marshal.SetLastPInvokeError(UnlookedError);
        return -1;
    }

    /// <summary>The reads failed so far, by file name.</summary>
    public List<string> Failed { get; } = new();

    /// <summary>The next read of the file with this name (after its "/") throws what <paramref name="failure"/> makes of its path.</summary>
    public void FailNextRead(string name, Func<string, Exception> failure)
    {
        lock (failing) failing[name.TrimStart('/')] = failure;
    }

    // The files whose last look found something there that the read then could not have.
    private readonly HashSet<string> unread = new();

    /// <summary>Writes prepared of a file whose last read failed (nothing found there since): a change must never make one.</summary>
    public int WritesAfterAFailedRead { get; private set; }

    public string PersistentDataPath => files.PersistentDataPath;

    public bool Exists(string path)
    {
        bool there = files.Exists(path);
        if (!there) lock (failing) unread.Remove(path);
        return there;
    }

    // The files whose next reads meet a copy rewriting them in place, and how many of them do.
    private readonly Dictionary<string, int> copying = new();

    /// <summary>The reads that met a copy in the middle so far, by file name.</summary>
    public List<string> HalfRead { get; } = new();

    /// <summary>
    /// The next read (or <paramref name="reads"/> reads) of the file with this name (after its "/")
    /// meets a copy of the same bytes being written over it in place (as cp does): it gets the first
    /// half only, and the file is whole again by the time the read is over, with a later write time.
    /// No read meets one any more once <paramref name="reads"/> is 0.
    /// </summary>
    public void CopyOverDuringNextRead(string name, int reads = 1)
    {
        lock (failing)
            if (reads > 0) copying[name.TrimStart('/')] = reads;
            else copying.Remove(name.TrimStart('/'));
    }

    private byte[] ReadDuringCopy(string path, int limit)
    {
        var whole = files.ReadAllBytes(path, limit);
        var written = File.GetLastWriteTimeUtc(path);
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Write))
        {
            stream.SetLength(0);
            stream.Write(whole);
        }
        File.SetLastWriteTimeUtc(path, written.AddSeconds(1));
        return whole[..(whole.Length / 2)];
    }

    public byte[] ReadAllBytes(string path, int limit)
    {
        Func<string, Exception>? failure;
        bool copied;
        lock (failing)
        {
            if (failing.Remove(Path.GetFileName(path), out failure)) Failed.Add(Path.GetFileName(path));
            string name = Path.GetFileName(path);
            if (copied = copying.TryGetValue(name, out int left))
            {
                HalfRead.Add(name);
                if (left == 1) copying.Remove(name);
                else copying[name] = left - 1;
            }
        }
        try
        {
            var bytes = failure != null ? throw failure(path) : copied ? ReadDuringCopy(path, limit) : files.ReadAllBytes(path, limit);
            lock (failing) unread.Remove(path);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone since it was seen is no file there, as when nothing was found.
            lock (failing)
                if (e is FileNotFoundException or DirectoryNotFoundException) unread.Remove(path);
                else unread.Add(path);
            throw;
        }
    }

    /// <summary>
    /// While set, every look at what stands at this name (after its "/"), and so every read of it, is
    /// refused with <see cref="UnlookedError"/>; renames, writes and removals at it still work.
    /// </summary>
    public string? UnlookedName { get; set; }

    /// <summary>The errno a refused look gives: EIO unless a test says otherwise.</summary>
    public int UnlookedError { get; set; } = 5;

    /// <summary>While set, every write's temporary is refused by the disk with this errno (ENOSPC, EROFS …), as the runtime tells it.</summary>
    public int? WriteError { get; set; }

    /// <summary>
    /// While true, stamps are those of a disk that tells no birth, keeps whole seconds and gives a new file
    /// the inode the last one at its name freed (ext4 made with small inodes): two files at one name
    /// within a second and of one length then share a stamp.
    /// </summary>
    public bool CoarseStamps { get; set; }

    public FileStamp? Stamp(string path)
    {
        var stamp = files.Stamp(path);
        if (!CoarseStamps || stamp is not { } found || found.Kind == FileStampKind.Unlooked) return stamp;
        return found with
        {
            Inode = (uint)Path.GetFileName(path).GetHashCode(),
            Written = WholeSecond(found.Written),
            Changed = WholeSecond(found.Changed),
            Born = default,
        };
    }

    /// <summary>The time as a disk of whole-second stamps keeps it.</summary>
    public static DateTime WholeSecond(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    public IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check)
    {
        lock (failing)
            if (unread.Contains(path)) WritesAfterAFailedRead++;
        if (WriteError is { } error) throw LinuxFiles.Failure(error, path + ".tmp");
        var write = files.Prepare(path, bytes, check);
        // Its temporary is made; it is never removed.
        return AppendOnly ? new Unremovable(path) : write;
    }

    /// <summary>
    /// While true, the folder may be added to but never taken from (chattr +a): every rename in it (a move
    /// aside, a write put in place) is refused with EPERM, and a write's temporary, once made, stays.
    /// </summary>
    public bool AppendOnly { get; set; }

    private const int EPERM = 1;

    private sealed class Unremovable(string path) : IPreparedWrite
    {
        public void Commit() => throw LinuxFiles.Failure(EPERM, path);

        // The removal of its temporary is refused.
        public void Dispose()
        {
        }
    }

    /// <summary>The layer's own time: a pause between looks at a file lets it pass at once.</summary>
    public LayerClock Clock { get; } = new();

    public void Pause(TimeSpan time) => Clock.Pause(time);

    public TimeSpan Elapsed => Clock.Elapsed;

    /// <summary>Run on the asking thread each time the lock is asked for, before the wait for it.</summary>
    public Action? BeforeLock { get; set; }

    public IDisposable Lock()
    {
        BeforeLock?.Invoke();
        return files.Lock();
    }
    /// <summary>While true, every move aside is refused as a disk that will not rename refuses it.</summary>
    public bool RefuseMoves { get; set; }

    public string MoveAside(string path) =>
        AppendOnly ? throw LinuxFiles.Failure(EPERM, path)
        : RefuseMoves ? throw new IOException("Operation not permitted") : files.MoveAside(path);
}
