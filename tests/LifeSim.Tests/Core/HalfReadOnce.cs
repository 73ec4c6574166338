using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A layer whose next read of one name (or digest of it, when asked) gets the first half of the file, as a
/// copy in place met half done; the file itself and its stamp are untouched, as on a disk of whole-second times.
/// With <see cref="Cuts"/> above one, that many reads are cut, each shorter than the one before.
/// </summary>
internal sealed class HalfReadOnce(IFiles files) : PassThroughFiles(files)
{
    /// <summary>The name (after its "/") whose next read is cut; null once it was.</summary>
    public string? Name
    {
        get => name;
        set
        {
            name = value;
            made = 0;
        }
    }

    private string? name;
    private int made;

    /// <summary>Whether a digest of the bytes is cut too, when it comes before the read; else only a read of the bytes is.</summary>
    public bool OrDigest { get; set; }

    /// <summary>The reads of the name that are cut.</summary>
    public int Cuts { get; set; } = 1;

    public int HalfReads { get; private set; }

    public override FileDigest Digest(string path, int limit) => Cut(path, OrDigest) ? FileDigest.Of(Part(base.ReadAllBytes(path, limit))) : base.Digest(path, limit);

    public override byte[] ReadAllBytes(string path, int limit)
    {
        var bytes = base.ReadAllBytes(path, limit);
        return Cut(path, true) ? Part(bytes) : bytes;
    }

    private bool Cut(string path, bool cut)
    {
        if (!cut || Path.GetFileName(path) != Name) return false;
        HalfReads++;
        if (++made == Cuts) name = null;
        return true;
    }

    // The first half, then a third …
    private byte[] Part(byte[] bytes) => bytes[..(bytes.Length / (made + 1))];
}
