using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A file layer that hands every call to another; a test's layer overrides the reads it trips. Its
/// time is its own (<see cref="Clock"/>): a pause between looks at a file lets it pass at once.
/// </summary>
internal abstract class PassThroughFiles(IFiles files) : IFiles
{
    protected LayerClock Clock { get; } = new();

    public string PersistentDataPath => files.PersistentDataPath;
    public bool Exists(string path) => files.Exists(path);
    public virtual FileStamp? Stamp(string path) => files.Stamp(path);
    public IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check) => files.Prepare(path, bytes, check);
    public IDisposable Lock() => files.Lock();
    public string MoveAside(string path) => files.MoveAside(path);
    public virtual FileDigest Digest(string path, int limit) => files.Digest(path, limit);
    public void Pause(TimeSpan time) => Clock.Pause(time);
    public TimeSpan Elapsed => Clock.Elapsed;
    public virtual byte[] ReadAllBytes(string path, int limit) => files.ReadAllBytes(path, limit);
}
