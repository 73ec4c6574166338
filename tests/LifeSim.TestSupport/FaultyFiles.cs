namespace LifeSim.Platform;

/// <summary>
/// The data folder through a layer a test can trip: the next read of a given file fails once (an I/O
/// error, or as though something else stood there), the file itself whole on the disk all along; and
/// something can be run just as the folder's lock is asked for.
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

    public string PersistentDataPath => files.PersistentDataPath;
    public bool Exists(string path) => files.Exists(path);

    public byte[] ReadAllBytes(string path, int limit)
    {
        Func<string, Exception>? failure;
        lock (failing)
            if (failing.Remove(Path.GetFileName(path), out failure)) Failed.Add(Path.GetFileName(path));
        return failure != null ? throw failure(path) : files.ReadAllBytes(path, limit);
    }

    public FileStamp? Stamp(string path) => files.Stamp(path);
    public IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check) => files.Prepare(path, bytes, check);
    /// <summary>Run on the asking thread each time the lock is asked for, before the wait for it.</summary>
    public Action? BeforeLock { get; set; }

    public IDisposable Lock()
    {
        BeforeLock?.Invoke();
        return files.Lock();
    }
    public string MoveAside(string path) => files.MoveAside(path);
}
