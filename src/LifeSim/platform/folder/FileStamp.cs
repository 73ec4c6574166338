namespace LifeSim.Platform;

/// <summary>
/// What the disk says of a file, all from one look: what stands there (<see cref="Kind"/>), which file it
/// is (its device and inode, on Windows its volume and file index: what a rename or a new file changes),
/// its length (a file's only), its last write and its last change, which no copy tool or touch can set
/// back, and its birth where the system tells it (default otherwise). Stamps are compared whole, so
/// anything else in a file's place, or a look refused, is a change. Equal stamps do not mean equal bytes:
/// a disk without birth times or with coarse times, reusing an inode, stamps different bytes alike, so
/// which bytes a file holds is told by <see cref="FileDigest"/>.
/// </summary>
public readonly record struct FileStamp
{
    private FileStamp(FileStampKind kind, ulong device, ulong inode, long length, DateTime written, DateTime changed, DateTime born)
    {
        Kind = kind;
        Device = device;
        Inode = inode;
        Length = length;
        Written = written;
        Changed = changed;
        Born = born;
    }

    public FileStampKind Kind { get; }
    public ulong Device { get; init; }
    public ulong Inode { get; init; }

    /// <summary>The file's length; 0 for anything but a file.</summary>
    public long Length { get; }

    public DateTime Written { get; init; }
    public DateTime Changed { get; init; }
    public DateTime Born { get; init; }

    /// <summary>A regular file's stamp.</summary>
    public static FileStamp OfFile(ulong device, ulong inode, long length, DateTime written, DateTime changed, DateTime born = default) =>
        new(FileStampKind.File, device, inode, length, written, changed, born);

    /// <summary>The stamp of something other than a file standing at the name; its length is not kept, as no read takes it.</summary>
    public static FileStamp OfOther(ulong device, ulong inode, DateTime written, DateTime changed, DateTime born = default) =>
        new(FileStampKind.NotAFile, device, inode, 0, written, changed, born);

    /// <summary>The stamp of a name the system would not let be looked at.</summary>
    public static FileStamp Unlooked { get; } = new(FileStampKind.Unlooked, 0, 0, 0, default, default, default);
}
