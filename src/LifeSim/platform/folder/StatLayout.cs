using System.Runtime.InteropServices;

namespace LifeSim.Platform;

/// <summary>
/// Where a struct stat keeps what the game reads, per architecture: the device at 0 and the inode at
/// 8 on both known here, 64-bit words each, as the seconds and nanoseconds of each time.
/// </summary>
internal sealed record StatLayout(int Version, int Mode, int Owner, int Length, int Written, int Changed)
{
    // x86-64's own struct stat: st_nlink (8 bytes) before st_mode; _STAT_VER 1.
    internal static readonly StatLayout X64 = new(1, Mode: 24, Owner: 28, Length: 48, Written: 88, Changed: 104);

    // asm-generic's, which Arm64, RISC-V and LoongArch take: st_mode, then a 4-byte st_nlink; _STAT_VER 0.
    internal static readonly StatLayout Generic = new(0, Mode: 16, Owner: 24, Length: 48, Written: 88, Changed: 104);

    /// <summary>
    /// The layout of an architecture, null for one whose layout is not written here (32-bit Arm,
    /// PowerPC, s390x): there a name the call found stands as something unlooked, never as nothing.
    /// </summary>
    internal static StatLayout? Of(Architecture architecture) => architecture switch
    {
        Architecture.X64 => X64,
        Architecture.Arm64 or Architecture.RiscV64 or Architecture.LoongArch64 => Generic,
        _ => null,
    };

    internal FileStatus Read(byte[] record) => new(
        (int)BitConverter.ToUInt32(record, Mode), BitConverter.ToUInt32(record, Owner),
        BitConverter.ToUInt64(record, 0), BitConverter.ToUInt64(record, 8), BitConverter.ToInt64(record, Length),
        LinuxCalls.Time(BitConverter.ToInt64(record, Written), BitConverter.ToInt64(record, Written + 8)),
        LinuxCalls.Time(BitConverter.ToInt64(record, Changed), BitConverter.ToInt64(record, Changed + 8)));
}
