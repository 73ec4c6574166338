namespace LifeSim.Platform;

/// <summary>A real folder on disk; writes go to a temporary file renamed over the old one.</summary>
public class FolderFiles : IFiles
{
    private readonly IClock clock;
    private readonly LinuxCalls? calls;

    /// <summary>Opens the folder; the temporaries that writes cut short by a kill left behind are removed.</summary>
    public FolderFiles(string folder, IClock? clock = null, IDebugLog? log = null)
        : this(folder, clock, log, null)
    {
    }

    /// <param name="calls">The system calls its looks and reads make on Linux: a test's stand-ins (the live ones when null).</param>
    internal FolderFiles(string folder, IClock? clock, IDebugLog? log, LinuxCalls? calls)
    {
        this.calls = calls;
        Directory.CreateDirectory(folder);
        PersistentDataPath = FolderLock.Trimmed(folder);
        this.clock = clock ?? new SystemClock();
        // Had at once, the lock says no write of anyone's is running: every temporary is debris.
        using (var alone = FolderLock.For(PersistentDataPath).TryEnterAlone())
            AtomicFile.RemoveStale(PersistentDataPath, log, anyAge: alone != null);
    }

    public string PersistentDataPath { get; }
    // Only nothing there has no stamp: a look the system refused stamps as unlooked, and stands.
    public bool Exists(string path) => Stamp(path) != null;
    public byte[] ReadAllBytes(string path, int limit) => LimitedRead.ReadAllBytes(path, limit, calls);
    public FileDigest Digest(string path, int limit) => LimitedRead.Digest(path, limit, calls);

    public FileStamp? Stamp(string path) => RegularFile.Stamp(path, calls);

    public IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check) => AtomicFile.Prepare(path, bytes, check, WriteTemporary);
    public IDisposable Lock() => FolderLock.For(PersistentDataPath).Enter();
    public string MoveAside(string path) => SetAside.Move(path, clock.Now);

    /// <summary>Puts the bytes into a write's temporary file.</summary>
    protected virtual void WriteTemporary(FileStream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);
}
