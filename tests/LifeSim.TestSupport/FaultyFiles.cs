namespace LifeSim.Platform;

/// <summary>
/// The data folder through a layer a test can trip: the next read of a given file fails once (an I/O
/// error, or as though something else stood there), the file itself whole on the disk all along; and
/// something can be run just as the folder's lock is asked for, and a move aside refused.
/// </summary>
public sealed class FaultyFiles(string folder) : IFiles
{
    private readonly FolderFiles files = new(folder, new FixedClock(new DateTime(2020, 1, 1)));
    private readonly Dictionary<string, Func<string, Exception>> failing = new();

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

    public byte[] ReadAllBytes(string path, int limit)
    {
        Func<string, Exception>? failure;
        lock (failing)
            if (failing.Remove(Path.GetFileName(path), out failure)) Failed.Add(Path.GetFileName(path));
        try
        {
            var bytes = failure != null ? throw failure(path) : files.ReadAllBytes(path, limit);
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

    /// <summary>While true, a look at the file with this name (after its "/") is refused as an I/O error refuses it.</summary>
    public string? UnlookedName { get; set; }

    /// <summary>
    /// While true, stamps are those of a disk that tells no birth, keeps whole seconds and gives a new file
    /// the inode the last one at its name freed (ext4 made with small inodes): two files at one name
    /// within a second and of one length then share a stamp.
    /// </summary>
    public bool CoarseStamps { get; set; }

    public FileStamp? Stamp(string path)
    {
        if (UnlookedName is { } name && Path.GetFileName(path) == name.TrimStart('/')) return FileStamp.Unlooked;
        var stamp = files.Stamp(path);
        if (!CoarseStamps || stamp is not { } found || found == FileStamp.Unlooked) return stamp;
        return found with
        {
            Inode = (uint)Path.GetFileName(path).GetHashCode(),
            Written = WholeSecond(found.Written),
            Changed = WholeSecond(found.Changed),
            Born = default,
        };
    }

    private static DateTime WholeSecond(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    public IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check)
    {
        lock (failing)
            if (unread.Contains(path)) WritesAfterAFailedRead++;
        return files.Prepare(path, bytes, check);
    }
    /// <summary>Run on the asking thread each time the lock is asked for, before the wait for it.</summary>
    public Action? BeforeLock { get; set; }

    public IDisposable Lock()
    {
        BeforeLock?.Invoke();
        return files.Lock();
    }
    /// <summary>While true, every move aside is refused as a disk that will not rename refuses it.</summary>
    public bool RefuseMoves { get; set; }

    public string MoveAside(string path) => RefuseMoves ? throw new IOException("Operation not permitted") : files.MoveAside(path);
}
