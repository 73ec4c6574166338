using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A layer whose next read of one name (or digest of it, when asked) gets the first half of the file, as a
/// copy in place met half done; the file itself and its stamp are untouched, as on a disk of whole-second times.
/// </summary>
internal sealed class HalfReadOnce(IFiles files) : IFiles
{
    /// <summary>The name (after its "/") whose next read is cut; null once it was.</summary>
    public string? Name { get; set; }

    /// <summary>Whether a digest of the bytes is cut too, when it comes before the read; else only a read of the bytes is.</summary>
    public bool OrDigest { get; set; }

    public int HalfReads { get; private set; }
    public string PersistentDataPath => files.PersistentDataPath;
    public bool Exists(string path) => files.Exists(path);
    public FileStamp? Stamp(string path) => files.Stamp(path);
    public IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check) => files.Prepare(path, bytes, check);
    public IDisposable Lock() => files.Lock();
    public string MoveAside(string path) => files.MoveAside(path);

    public FileDigest Digest(string path, int limit) => Cut(path, OrDigest) ? FileDigest.Of(Half(files.ReadAllBytes(path, limit))) : files.Digest(path, limit);

    public byte[] ReadAllBytes(string path, int limit)
    {
        var bytes = files.ReadAllBytes(path, limit);
        return Cut(path, true) ? Half(bytes) : bytes;
    }

    private bool Cut(string path, bool cut)
    {
        if (!cut || Path.GetFileName(path) != Name) return false;
        Name = null;
        HalfReads++;
        return true;
    }

    private static byte[] Half(byte[] bytes) => bytes[..(bytes.Length / 2)];
}
