namespace LifeSim.Platform;

/// <summary>
/// Where a statx record keeps what the game reads, alike on every Linux (linux/stat.h): the fields it
/// filled at 0, the owner at 20, the mode at 28 (16 bits), the inode at 32, the length at 40, the birth
/// at 80, the change time at 96, the last write at 112 (each time's seconds, then 8 bytes on its
/// nanoseconds, 32 bits), the device's major and minor at 136 and 140.
/// </summary>
internal static class StatxLayout
{
    // <linux/stat.h>
    private const uint STATX_TYPE = 0x1, STATX_MODE = 0x2, STATX_UID = 0x8, STATX_MTIME = 0x40, STATX_CTIME = 0x80, STATX_INO = 0x100, STATX_SIZE = 0x200, STATX_BTIME = 0x800;

    /// <summary>What the game asks the call for.</summary>
    internal const uint Wanted = STATX_TYPE | STATX_MODE | STATX_UID | STATX_MTIME | STATX_CTIME | STATX_INO | STATX_SIZE | STATX_BTIME;

    /// <summary>The record's size (struct statx), all the call fills.</summary>
    internal const int Size = 256;

    private const int Filled = 0, Owner = 20, Mode = 28, Inode = 32, Length = 40, Born = 80, Changed = 96, Written = 112, DeviceMajor = 136, DeviceMinor = 140;

    internal static FileStatus Read(byte[] record) => new(
        BitConverter.ToUInt16(record, Mode), BitConverter.ToUInt32(record, Owner),
        Device(BitConverter.ToUInt32(record, DeviceMajor), BitConverter.ToUInt32(record, DeviceMinor)),
        BitConverter.ToUInt64(record, Inode), BitConverter.ToInt64(record, Length),
        Time(record, Written), Time(record, Changed),
        // Not every file system keeps it.
        (BitConverter.ToUInt32(record, Filled) & STATX_BTIME) != 0 ? Time(record, Born) : default);

    private static DateTime Time(byte[] record, int at) => LinuxCalls.Time(BitConverter.ToInt64(record, at), BitConverter.ToUInt32(record, at + 8));

    /// <summary>A device's number as glibc's makedev puts its major and minor together, the number stat gives.</summary>
    private static ulong Device(uint major, uint minor) =>
        ((ulong)(major & 0xfffff000) << 32) | ((ulong)(major & 0xfff) << 8) | ((ulong)(minor & 0xffffff00) << 12) | (minor & 0xff);
}
