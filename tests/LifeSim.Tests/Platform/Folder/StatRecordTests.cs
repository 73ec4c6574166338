using System.Buffers.Binary;
using System.Runtime.InteropServices;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// The records a look reads, built by hand from the kernel's headers (every other byte noise), so a
/// field read at the wrong offset on any architecture is caught, not only on the machine's own.
/// </summary>
public class StatRecordTests
{
    // Where each field of struct stat lies, with st_nlink's width: x86-64's arch/x86/include/uapi/asm/stat.h
    // and include/uapi/asm-generic/stat.h, counted by hand. The device is at 0 and the inode at 8 on both.
    private sealed record StatHeader(int Size, int Nlink, int NlinkWidth, int Mode, int Uid, int Gid, int Rdev, int FileSize, int Atime, int Mtime, int Ctime);

    private static readonly StatHeader X86_64 = new(144, Nlink: 16, NlinkWidth: 8, Mode: 24, Uid: 28, Gid: 32, Rdev: 40, FileSize: 48, Atime: 72, Mtime: 88, Ctime: 104);
    private static readonly StatHeader AsmGeneric = new(128, Nlink: 20, NlinkWidth: 4, Mode: 16, Uid: 24, Gid: 28, Rdev: 32, FileSize: 48, Atime: 72, Mtime: 88, Ctime: 104);

    public static TheoryData<Architecture, string> Named => new()
    {
        { Architecture.X64, "x86-64" },
        { Architecture.Arm64, "asm-generic" },
        { Architecture.RiscV64, "asm-generic" },
        { Architecture.LoongArch64, "asm-generic" },
    };

    private static readonly FileStatus Told = new(
        Mode: 0x81A4, Owner: 1000, Device: 0x0803, Inode: 123_456_789_012, Length: 106_000,
        Written: DateTime.UnixEpoch.AddSeconds(1_700_000_000).AddTicks(1_234_567),
        Changed: DateTime.UnixEpoch.AddSeconds(1_700_000_100).AddTicks(9_876_543));

    /// <summary>A record of the given size whose bytes are noise until a field is put there.</summary>
    private static byte[] Noise(int size) => Enumerable.Range(0, size).Select(i => (byte)(0xA5 ^ i * 7)).ToArray();

    private static void Put32(byte[] record, int at, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(record.AsSpan(at), value);

    private static void Put64(byte[] record, int at, long value) => BinaryPrimitives.WriteInt64LittleEndian(record.AsSpan(at), value);

    // A time's seconds, then its nanoseconds in the next word.
    private static void PutTime(byte[] record, int at, DateTime time, bool wideNanoseconds)
    {
        long ticks = (time - DateTime.UnixEpoch).Ticks;
        Put64(record, at, ticks / TimeSpan.TicksPerSecond);
        long nanoseconds = ticks % TimeSpan.TicksPerSecond * 100;
        if (wideNanoseconds) Put64(record, at + 8, nanoseconds);
        else Put32(record, at + 8, (uint)nanoseconds);
    }

    [Theory]
    [MemberData(nameof(Named))]
    public void The_fallback_s_record_is_read_at_its_architecture_s_offsets(Architecture architecture, string header)
    {
        var h = header == "x86-64" ? X86_64 : AsmGeneric;
        var record = Noise(256);
        Put64(record, 0, (long)Told.Device);
        Put64(record, 8, (long)Told.Inode);
        if (h.NlinkWidth == 8) Put64(record, h.Nlink, 3);
        else Put32(record, h.Nlink, 3);
        Put32(record, h.Mode, (uint)Told.Mode);
        Put32(record, h.Uid, Told.Owner);
        Put32(record, h.Gid, 2000);
        Put64(record, h.Rdev, 0);
        Put64(record, h.FileSize, Told.Length);
        PutTime(record, h.Atime, new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc), wideNanoseconds: true);
        PutTime(record, h.Mtime, Told.Written, wideNanoseconds: true);
        PutTime(record, h.Ctime, Told.Changed, wideNanoseconds: true);
        // What lies past the kernel's record is never its own.
        Assert.Equal(Told, StatLayout.Of(architecture)!.Read(record[..h.Size]));
    }

    [Theory]
    [InlineData(Architecture.Arm)]
    [InlineData(Architecture.X86)]
    [InlineData(Architecture.Ppc64le)]
    [InlineData(Architecture.S390x)]
    public void An_architecture_whose_record_is_not_written_here_has_no_layout(Architecture architecture) =>
        Assert.Null(StatLayout.Of(architecture));

    // struct statx of include/uapi/linux/stat.h, alike on every architecture; its birth only where the
    // mask says the file system filled it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_statx_record_is_read_at_its_offsets(bool bornTold)
    {
        const uint STATX_BASIC_STATS = 0x7FF, STATX_BTIME = 0x800;
        var born = DateTime.UnixEpoch.AddSeconds(1_600_000_000).AddTicks(5_555_555);
        var record = Noise(256);
        Put32(record, 0, bornTold ? STATX_BASIC_STATS | STATX_BTIME : STATX_BASIC_STATS);
        Put32(record, 4, 4096);
        Put64(record, 8, 0);
        Put32(record, 16, 3);
        Put32(record, 20, Told.Owner);
        Put32(record, 24, 2000);
        BinaryPrimitives.WriteUInt16LittleEndian(record.AsSpan(28), (ushort)Told.Mode);
        Put64(record, 32, (long)Told.Inode);
        Put64(record, 40, Told.Length);
        Put64(record, 48, 208);
        PutTime(record, 64, new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc), wideNanoseconds: false);
        PutTime(record, 80, born, wideNanoseconds: false);
        PutTime(record, 96, Told.Changed, wideNanoseconds: false);
        PutTime(record, 112, Told.Written, wideNanoseconds: false);
        Put32(record, 128, 0);
        Put32(record, 132, 0);
        // Major 0x12345, minor 0x6789a, put together as glibc's makedev does.
        Put32(record, 136, 0x12345);
        Put32(record, 140, 0x6789A);
        var told = Told with { Device = 0x0001_2000_6783_459A, Born = bornTold ? born : default };
        Assert.Equal(told, StatxLayout.Read(record));
    }
}
