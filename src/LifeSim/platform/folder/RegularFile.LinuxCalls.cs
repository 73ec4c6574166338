using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Mono.Unix.Native;

namespace LifeSim.Platform;

/// <summary>What one status call told of a file; <see cref="Born"/> is default where the system did not tell it.</summary>
internal readonly record struct FileStatus(int Mode, uint Owner, ulong Device, ulong Inode, long Length, DateTime Written, DateTime Changed, DateTime Born = default);

/// <summary>A status call's answer: the status, else the errno; whether it showed the system has no statx.</summary>
internal readonly record struct Found(FileStatus? Status, int Error, bool StatxMissing);

/// <summary>The statx of libc, or a stand-in a test gives.</summary>
internal delegate int StatxCall(int folder, string path, int flags, uint mask, byte[] record);

/// <summary>The open of libc, or a stand-in a test gives.</summary>
internal delegate int OpenCall(string path, int flags);

/// <summary>
/// The system calls a look or an open makes: statx, else (glibc before 2.28, Linux before 4.11, a
/// container's filter that refuses the call) stat, lstat and fstat from Mono.Unix, whose record does
/// not change with the runtime's; open; getpwuid_r. A test gives stand-ins.
/// </summary>
internal sealed class LinuxCalls(StatxCall? statx, OpenCall open, Func<uint, string?> userName)
{
    public static LinuxCalls Live { get; } = new(LibcStatx, LibcOpen, NameOf);

    // <linux/fcntl.h>
    private const int AT_FDCWD = -100, AT_SYMLINK_NOFOLLOW = 0x100, AT_EMPTY_PATH = 0x1000;

    // <linux/stat.h>
    private const uint STATX_TYPE = 0x1, STATX_MODE = 0x2, STATX_UID = 0x8, STATX_MTIME = 0x40, STATX_CTIME = 0x80, STATX_INO = 0x100, STATX_SIZE = 0x200, STATX_BTIME = 0x800;

    // Bounds the retries of an open a signal keeps interrupting.
    private const int InterruptedTries = 100;

    // Null once this system showed it has no statx.
    private StatxCall? statx = statx;

    internal static StatxCall LibcStatx => StatusOf;

    internal static OpenCall LibcOpen => OpenFile;

    /// <summary>Opens, again when a signal cut the call short; -1 with the errno otherwise.</summary>
    public int Open(string path, int flags, out int error)
    {
        for (int tries = 1; ; tries++)
        {
            int fd = open(path, flags);
            error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (fd >= 0 || error != LinuxFiles.EINTR || tries == InterruptedTries) return fd;
        }
    }

    /// <summary>The name of the user with this id, from the system's user database; null when it has none.</summary>
    public string? UserName(uint uid) => userName(uid);

    /// <summary>What stands at the path, following a link or not.</summary>
    public Found Status(string path, bool followLinks) => Remembered(Status(AT_FDCWD, path, followLinks ? 0 : AT_SYMLINK_NOFOLLOW, () =>
    {
        int result = followLinks ? Syscall.stat(path, out var status) : Syscall.lstat(path, out status);
        return (result, status);
    }));

    /// <summary>What an opened descriptor is.</summary>
    public Found Status(SafeFileHandle handle) => Remembered(Status((int)handle.DangerousGetHandle(), "", AT_EMPTY_PATH, () =>
    {
        int result = Syscall.fstat((int)handle.DangerousGetHandle(), out var status);
        return (result, status);
    }));

    private Found Remembered(Found found)
    {
        if (found.StatxMissing) statx = null;
        return found;
    }

    // The statx record is laid out alike on every Linux: the fields it filled at 0, the owner at 20, the
    // mode at 28, the inode at 32, the length at 40, the birth at 80, the change time at 96, the last
    // write at 112, the device at 136.
    private Found Status(int folder, string path, int flags, Func<(int, Stat)> fallback)
    {
        var call = statx;
        if (call != null)
        {
            var record = new byte[256];
            try
            {
                if (call(folder, path, flags, STATX_TYPE | STATX_MODE | STATX_UID | STATX_MTIME | STATX_CTIME | STATX_INO | STATX_SIZE | STATX_BTIME, record) == 0)
                    return new Found(FromStatx(record), 0, false);
                int error = Marshal.GetLastPInvokeError();
                // A sandbox may refuse one call and allow the next: only a call the system lacks is given up for good.
                if (error == LinuxFiles.ENOSYS) return Fallback(fallback, statxMissing: true);
                if (error == LinuxFiles.EPERM) return Fallback(fallback, statxMissing: false);
                return new Found(null, error, false);
            }
            catch (EntryPointNotFoundException)
            {
            }
        }
        return Fallback(fallback, statxMissing: true);
    }

    private static Found Fallback(Func<(int, Stat)> call, bool statxMissing)
    {
        try
        {
            var (result, status) = call();
            if (result != 0) return new Found(null, Marshal.GetLastPInvokeError(), statxMissing);
            return new Found(new FileStatus((int)status.st_mode, status.st_uid, status.st_dev, status.st_ino, status.st_size,
                Time(status.st_mtime, status.st_mtime_nsec), Time(status.st_ctime, status.st_ctime_nsec)), 0, statxMissing);
        }
        // Mono.Unix has no native part for this architecture: the status cannot be told.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            return new Found(null, LinuxFiles.ENOSYS, statxMissing);
        }
    }

    private static FileStatus FromStatx(byte[] record) => new(
        BitConverter.ToUInt16(record, 28), BitConverter.ToUInt32(record, 20),
        Device(BitConverter.ToUInt32(record, 136), BitConverter.ToUInt32(record, 140)),
        BitConverter.ToUInt64(record, 32), BitConverter.ToInt64(record, 40),
        Time(BitConverter.ToInt64(record, 112), BitConverter.ToUInt32(record, 120)),
        Time(BitConverter.ToInt64(record, 96), BitConverter.ToUInt32(record, 104)),
        // Not every file system keeps it.
        (BitConverter.ToUInt32(record, 0) & STATX_BTIME) != 0 ? Time(BitConverter.ToInt64(record, 80), BitConverter.ToUInt32(record, 88)) : default);

    /// <summary>A device's number as glibc's makedev puts its major and minor together, the number stat gives.</summary>
    private static ulong Device(uint major, uint minor) =>
        ((ulong)(major & 0xfffff000) << 32) | ((ulong)(major & 0xfff) << 8) | ((ulong)(minor & 0xffffff00) << 12) | (minor & 0xff);

    // The seconds a DateTime can hold; a file system may keep times far past them.
    private static readonly long FirstSecond = (long)(DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds, LastSecond = (long)(DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds - 1;

    private static DateTime Time(long seconds, long nanoseconds) =>
        DateTime.UnixEpoch.AddTicks(Math.Clamp(seconds, FirstSecond, LastSecond) * TimeSpan.TicksPerSecond + Math.Clamp(nanoseconds, 0, 999_999_999) / 100);

    /// <summary>getpwuid_r, so a user of a directory service is named as well as one of /etc/passwd.</summary>
    private static string? NameOf(uint uid)
    {
        try
        {
            return Syscall.getpwuid_r(uid, new Passwd(), out var found) == 0 ? found?.pw_name : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatusOf(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);
}
