using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A layer over the disk where a copy rewrites one file in place as cp does, its write held back: a
/// read of the file (or a digest of it) meets it just emptied on the disk, and its bytes are written
/// back <paramref name="held"/> later (<see cref="Held"/> unless given). The time is the layer's own
/// and passes only while the game pauses between looks; each change gives the file a write time of
/// the disk's clock (<see cref="DiskNow"/>: the machine's when the layer was made, set off by
/// <paramref name="skew"/>, moved on by the layer's time), as a real write moves it. With
/// <paramref name="wholeSeconds"/> its stamps are a disk's of whole-second times, whose last change
/// is the write time (no birth kept), as ext4 with small inodes gives them.
/// </summary>
internal sealed class RefilledLater(IFiles files, bool wholeSeconds = false, TimeSpan? held = null, TimeSpan skew = default) : PassThroughFiles(files)
{
    public static readonly TimeSpan Held = TimeSpan.FromMilliseconds(20);

    private readonly TimeSpan holds = held ?? Held;
    private readonly DateTime diskStart = DateTime.UtcNow + skew;
    private readonly object gate = new();
    private string? name;
    private byte[] copied = [];
    private int left;

    /// <summary>The reads and digests that met the file just emptied by a copy.</summary>
    public int Emptied { get; private set; }

    /// <summary>Every look at the file's bytes while armed.</summary>
    public const int Every = int.MaxValue;

    /// <summary>The next <paramref name="reads"/> looks at the bytes of the file with this name (after its "/") each start a copy of what it holds now.</summary>
    public void Arm(string path, int reads = 1)
    {
        lock (gate)
        {
            name = Path.GetFileName(path);
            copied = File.ReadAllBytes(path);
            left = reads;
        }
    }

    /// <summary>No look starts a copy any more, and the copies under way finish.</summary>
    public void Disarm()
    {
        lock (gate) name = null;
        Clock.RunUntilIdle();
    }

    /// <summary>The disk's clock now, which the layer's writes are stamped by.</summary>
    public DateTime DiskNow => diskStart + Clock.Elapsed;

    public override FileStamp? Stamp(string path)
    {
        var stamp = base.Stamp(path);
        if (!wholeSeconds || stamp is not { Kind: FileStampKind.File } s) return stamp;
        var written = FaultyFiles.WholeSecond(s.Written);
        return s with { Written = written, Changed = written, Born = default };
    }

    public override byte[] ReadAllBytes(string path, int limit)
    {
        Copy(path);
        return base.ReadAllBytes(path, limit);
    }

    public override FileDigest Digest(string path, int limit)
    {
        Copy(path);
        return base.Digest(path, limit);
    }

    private void Copy(string path)
    {
        lock (gate)
        {
            if (name == null || Path.GetFileName(path) != name) return;
            if (--left == 0) name = null;
            Emptied++;
            // Written through the copy's own open file, as cp writes: into whatever file it emptied.
            var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            stream.SetLength(0);
            Touch(stream);
            var bytes = copied;
            Clock.CallLater(holds, () =>
            {
                stream.Write(bytes);
                Touch(stream);
                stream.Dispose();
            });
        }
    }

    private void Touch(FileStream stream)
    {
        stream.Flush();
        File.SetLastWriteTimeUtc(stream.SafeFileHandle, DiskNow);
    }
}
