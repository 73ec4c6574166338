using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A layer over the disk where a copy rewrites one file in place as cp does, its write held back: a
/// read of the file (or a digest of it) meets it just emptied on the disk, and its bytes are written
/// back <see cref="Held"/> later. The time is the layer's own and passes only while the game pauses
/// between reads; each change gives the file a write time of that clock, as a real write moves it.
/// With <paramref name="wholeSeconds"/> its stamps are a disk's of whole-second times, whose last
/// change is the write time (no birth kept), as ext4 with small inodes gives them.
/// </summary>
internal sealed class RefilledLater(IFiles files, bool wholeSeconds = false) : PassThroughFiles(files)
{
    public static readonly TimeSpan Held = TimeSpan.FromMilliseconds(20);

    private static readonly DateTime Start = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly VirtualClock clock = new();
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
        lock (clock)
        {
            name = Path.GetFileName(path);
            copied = File.ReadAllBytes(path);
            left = reads;
        }
    }

    /// <summary>No look starts a copy any more, and the copies under way finish.</summary>
    public void Disarm()
    {
        lock (clock)
        {
            name = null;
            clock.RunUntilIdle();
        }
    }

    /// <summary>The layer's time now, on the clock its writes are stamped by.</summary>
    public override DateTime Now
    {
        get { lock (clock) return Start.AddSeconds(clock.Now); }
    }

    public override FileStamp? Stamp(string path)
    {
        var stamp = base.Stamp(path);
        if (!wholeSeconds || stamp is not { Kind: FileStampKind.File } s) return stamp;
        var written = FaultyFiles.WholeSecond(s.Written);
        return s with { Written = written, Changed = written, Born = default };
    }

    public override void Pause(TimeSpan time)
    {
        lock (clock) clock.Advance(time.TotalSeconds);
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
        lock (clock)
        {
            if (name == null || Path.GetFileName(path) != name) return;
            if (--left == 0) name = null;
            Emptied++;
            // Written through the copy's own open file, as cp writes: into whatever file it emptied.
            var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            stream.SetLength(0);
            Touch(stream);
            var bytes = copied;
            clock.CallLater(Held.TotalSeconds, () =>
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
        File.SetLastWriteTimeUtc(stream.SafeFileHandle, Start.AddSeconds(clock.Now));
    }
}
