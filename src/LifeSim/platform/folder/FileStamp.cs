namespace LifeSim.Platform;

/// <summary>
/// What the disk says of a file, all from one look: which file it is (its device and inode, on Windows
/// its volume and file index: what a rename or a new file changes), its length (-1 for anything but a
/// file), its last write and its last change, which no copy tool or touch can set back, and its birth
/// where the system tells it (default otherwise). Equal stamps do not mean equal bytes: a disk without
/// birth times or with coarse times, reusing an inode, stamps different bytes alike, so which bytes a
/// file holds is told by <see cref="FileDigest"/>.
/// </summary>
public readonly record struct FileStamp(ulong Device, ulong Inode, long Length, DateTime Written, DateTime Changed, DateTime Born = default)
{
    /// <summary>
    /// The stamp of a name the system would not let be looked at (an I/O error, a link loop): something
    /// may stand there, so it is not nothing.
    /// </summary>
    public static FileStamp Unlooked { get; } = new(0, 0, -2, default, default);
}
