using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace LifeSim.Platform;

/// <summary>
/// The system calls a look, an open or a move makes: statx, else (glibc before 2.28, Linux before
/// 4.11, a container's filter that refuses the call) fstatat; open; renameat2 with no replace, else
/// rename; getpwuid_r. A test gives stand-ins, for one call or (<see cref="StandIn"/>) for all the
/// game makes on its thread.
/// </summary>
internal sealed class LinuxCalls(StatxCall? statx, OpenCall open, Func<uint, string?> userName,
    StatCall? stat = null, RenameCall? renameNoReplace = null, RenameCall? rename = null, Architecture? architecture = null)
{
    private static readonly LinuxCalls libc = new(LibcStatx, LibcOpen, NameOf);
    private static readonly AsyncLocal<LinuxCalls?> standIn = new();

    /// <summary>The calls the game makes: libc's, or the stand-ins a test gave the code it runs.</summary>
    public static LinuxCalls Live => standIn.Value ?? libc;

    /// <summary>Puts stand-ins in place of libc for the code this thread runs, and the tasks it starts, until disposed.</summary>
    internal static IDisposable StandIn(LinuxCalls calls)
    {
        var before = standIn.Value;
        standIn.Value = calls;
        return new Restore(() => standIn.Value = before);
    }

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }

    // <linux/fcntl.h>
    private const int AT_FDCWD = -100, AT_SYMLINK_NOFOLLOW = 0x100, AT_EMPTY_PATH = 0x1000;

    // <stdio.h>
    private const uint RENAME_NOREPLACE = 1;

    // Bounds the retries of an open a signal keeps interrupting.
    private const int InterruptedTries = 100;

    // Null once this system showed it has no statx.
    private StatxCall? statx = statx;
    private readonly StatCall stat = stat ?? LibcStat;
    private readonly RenameCall renameNoReplace = renameNoReplace ?? LibcRenameNoReplace, rename = rename ?? LibcRename;
    private readonly StatLayout? layout = StatLayout.Of(architecture ?? RuntimeInformation.ProcessArchitecture);

    internal static StatxCall LibcStatx => StatusOf;

    internal static StatCall LibcStat => StatusAt;

    internal static OpenCall LibcOpen => OpenFile;

    internal static RenameCall LibcRenameNoReplace => RenameNoReplaceAt;

    internal static RenameCall LibcRename => Rename;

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

    /// <summary>
    /// Renames in one step that either happens or leaves nothing, never over anything at the target;
    /// 0, else the errno (EEXIST when something stands at the target). Where the file system or the
    /// kernel has no rename without replace, a plain rename once nothing stands at the target: another
    /// game putting a file there in between would lose it, which a link and an unlink would not
    /// risk, but those leave the link behind when the unlink is refused. Never a copy.
    /// </summary>
    public int RenameNoReplace(string from, string to)
    {
        if (renameNoReplace(from, to) == 0) return 0;
        int error = Marshal.GetLastPInvokeError();
        if (error is not (LinuxFiles.ENOSYS or LinuxFiles.EINVAL)) return error;
        var there = Status(to, followLinks: false);
        if (there.Status != null) return LinuxFiles.EEXIST;
        if (there.Error != LinuxFiles.ENOENT) return there.Error;
        return rename(from, to) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    /// <summary>The name of the user with this id, from the system's user database; null when it has none.</summary>
    public string? UserName(uint uid) => userName(uid);

    /// <summary>What stands at the path, following a link or not.</summary>
    public Found Status(string path, bool followLinks) => Remembered(Status(AT_FDCWD, path, followLinks ? 0 : AT_SYMLINK_NOFOLLOW));

    /// <summary>What an opened descriptor is.</summary>
    public Found Status(SafeFileHandle handle) => Remembered(Status((int)handle.DangerousGetHandle(), "", AT_EMPTY_PATH));

    private Found Remembered(Found found)
    {
        if (found.StatxMissing) statx = null;
        return found;
    }

    private Found Status(int folder, string path, int flags)
    {
        var call = statx;
        if (call != null)
        {
            var record = new byte[StatxLayout.Size];
            try
            {
                if (call(folder, path, flags, StatxLayout.Wanted, record) == 0)
                    return new Found(StatxLayout.Read(record), 0, false);
                int error = Marshal.GetLastPInvokeError();
                // A sandbox may refuse one call and allow the next: only a call the system lacks is given up for good.
                if (error == LinuxFiles.ENOSYS) return Fallback(folder, path, flags, statxMissing: true);
                if (error == LinuxFiles.EPERM) return Fallback(folder, path, flags, statxMissing: false);
                return new Found(null, error, false);
            }
            catch (EntryPointNotFoundException)
            {
            }
        }
        return Fallback(folder, path, flags, statxMissing: true);
    }

    private Found Fallback(int folder, string path, int flags, bool statxMissing)
    {
        var record = new byte[256];
        if (stat(folder, path, flags, record) != 0) return new Found(null, Marshal.GetLastPInvokeError(), statxMissing);
        // Something stands there (the call said so), but a record of an unknown layout tells nothing of it.
        if (layout is not { } known) return new Found(null, LinuxFiles.ENOSYS, statxMissing);
        return new Found(known.Read(record), 0, statxMissing);
    }

    // The seconds a DateTime can hold; a file system may keep times far past them.
    private static readonly long FirstSecond = (long)(DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds, LastSecond = (long)(DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds - 1;

    internal static DateTime Time(long seconds, long nanoseconds) =>
        DateTime.UnixEpoch.AddTicks(Math.Clamp(seconds, FirstSecond, LastSecond) * TimeSpan.TicksPerSecond + Math.Clamp(nanoseconds, 0, 999_999_999) / 100);

    // Bounds the user database's record: past it the user goes unnamed.
    private const int LongestUserEntry = 1024 * 1024;

    // struct passwd begins with pw_name on every libc of Linux; the rest is never read.
    private const int UserEntrySize = 256;

    /// <summary>getpwuid_r, so a user of a directory service is named as well as one of /etc/passwd.</summary>
    private static string? NameOf(uint uid)
    {
        for (int length = 1024; length <= LongestUserEntry; length *= 4)
        {
            IntPtr entry = Marshal.AllocHGlobal(UserEntrySize), buffer = Marshal.AllocHGlobal(length);
            try
            {
                int error = UserEntry(uid, entry, buffer, (nuint)length, out IntPtr found);
                if (error == LinuxFiles.ERANGE) continue;
                return error == 0 && found != IntPtr.Zero ? Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(found)) : null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
            finally
            {
                Marshal.FreeHGlobal(entry);
                Marshal.FreeHGlobal(buffer);
            }
        }
        return null;
    }

    /// <summary>fstatat; glibc before 2.33 exports it only as __fxstatat.</summary>
    private static int StatusAt(int folder, string path, int flags, byte[] record)
    {
        try
        {
            return FileStatusAt(folder, path, record, flags);
        }
        catch (EntryPointNotFoundException)
        {
            return VersionedStatusAt(folder, path, flags, record);
        }
    }

    /// <summary>__fxstatat, which asks for the version of its record: known only with the record's layout.</summary>
    internal static int VersionedStatusAt(int folder, string path, int flags, byte[] record)
    {
        if (StatLayout.Of(RuntimeInformation.ProcessArchitecture) is { } layout)
        {
            try
            {
                return VersionedFileStatusAt(layout.Version, folder, path, record, flags);
            }
            catch (EntryPointNotFoundException)
            {
            }
        }
        Marshal.SetLastPInvokeError(LinuxFiles.ENOSYS);
        return -1;
    }

    private static int RenameNoReplaceAt(string from, string to)
    {
        try
        {
            return RenameAt(AT_FDCWD, from, AT_FDCWD, to, RENAME_NOREPLACE);
        }
        // glibc before 2.28 lacks it: told as a kernel without it.
        catch (EntryPointNotFoundException)
        {
            Marshal.SetLastPInvokeError(LinuxFiles.ENOSYS);
            return -1;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatusOf(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

    [DllImport("libc", EntryPoint = "fstatat", SetLastError = true)]
    private static extern int FileStatusAt(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record, int flags);

    [DllImport("libc", EntryPoint = "__fxstatat", SetLastError = true)]
    private static extern int VersionedFileStatusAt(int version, int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record, int flags);

    [DllImport("libc", EntryPoint = "renameat2", SetLastError = true)]
    private static extern int RenameAt(int fromFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string from, int toFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string to, uint flags);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", EntryPoint = "getpwuid_r")]
    private static extern int UserEntry(uint uid, IntPtr entry, IntPtr buffer, nuint length, out IntPtr found);
}
