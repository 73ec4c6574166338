using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace LifeSim.Platform;

/// <summary>Something other than a file stands at one of the data folder's names: it is neither opened nor replaced.</summary>
public sealed class NotAFileException(string path, string what)
    : IOException(Path.GetFileName(path) + "的位置上是" + what + "，不是檔案: " + path)
{
    public string FilePath { get; } = path;

    /// <summary>What stands there, in the player's words ("一個資料夾").</summary>
    public string What { get; } = what;
}

/// <summary>
/// Opens only regular files. On Linux anything else is refused before it is opened, the open never
/// blocks (a pipe with no writer would hold it for good, and the folder's lock with it) and the type
/// is read again from the opened descriptor, so nothing swapped in between the look and the open gets
/// through. Pipes cannot stand in a Windows folder.
/// </summary>
internal static class RegularFile
{
    private const int ReadOnlyAccess = 0, ReadWriteAccess = 2, NonBlocking = 0x800, CloseOnExec = 0x80000;

    // O_NOFOLLOW is the one of these flags whose value differs between x86-64 and Arm64.
    private static readonly int NoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
    private const int CurrentFolder = -100, EmptyPath = 0x1000, LinkItself = 0x100;
    private const uint TypeModeAndOwner = 0x1 | 0x2 | 0x8;
    private const int TypeMask = 0xF000, Regular = 0x8000, Link = 0xA000;
    private const int NoSuchFile = 2, NotPermitted = 1, Denied = 13;

    // What the type bits of a mode stand for, in the player's words.
    private static readonly Dictionary<int, string> Kinds = new()
    {
        [0x1000] = "一個具名管道",
        [0x2000] = "一個字元裝置",
        [0x4000] = "一個資料夾",
        [0x6000] = "一個區塊裝置",
        [Link] = "一個連結",
        [0xC000] = "一個通訊端",
    };

    private static string Kind(int mode) => Kinds.GetValueOrDefault(mode & TypeMask, "一個特殊檔案");

    /// <summary>Opens a file for reading, following links; anything but a regular file throws <see cref="NotAFileException"/> at once.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            try
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            }
            catch (UnauthorizedAccessException) when (Directory.Exists(path))
            {
                throw new NotAFileException(path, Kinds[0x4000]);
            }
        }
        return new FileStream(Open(path, write: false, followLinks: true), FileAccess.Read);
    }

    /// <summary>
    /// Opens a regular file on Linux without blocking; a link is followed only when asked. Throws
    /// <see cref="NotAFileException"/> for anything else, <see cref="FileNotFoundException"/> when
    /// nothing is there, <see cref="UnauthorizedAccessException"/> when it may not be opened so.
    /// </summary>
    public static SafeFileHandle Open(string path, bool write, bool followLinks)
    {
        // Looked at first, since opening a device can act on it (a serial line resets its board) and
        // opening a pipe lets its writer go on; the descriptor is still checked for what was swapped in.
        if (What(path, followLinks) is { } standing) throw new NotAFileException(path, standing);
        int flags = (write ? ReadWriteAccess : ReadOnlyAccess) | NonBlocking | CloseOnExec | (followLinks ? 0 : NoFollow);
        int fd = OpenFile(path, flags);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            // A socket cannot be opened at all, a link not followed refuses: both are named as what they are.
            if (What(path, followLinks) is { } what) throw new NotAFileException(path, what);
            throw Failure(error, path);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Status(handle) is not { } status || (status.Mode & TypeMask) != Regular)
        {
            handle.Dispose();
            throw new NotAFileException(path, What(path, followLinks) ?? "一個特殊檔案");
        }
        return handle;
    }

    /// <summary>What stands at the path when it is not a regular file (a link to one counts as one); null for a file or nothing.</summary>
    public static string? What(string path) => What(path, followLinks: true);

    private static string? What(string path, bool followLinks)
    {
        if (!OperatingSystem.IsLinux()) return Directory.Exists(path) ? Kinds[0x4000] : null;
        if (Status(path, followLinks: false) is not { } itself) return null;
        if (!followLinks || (itself.Mode & TypeMask) != Link) return (itself.Mode & TypeMask) == Regular ? null : Kind(itself.Mode);
        if (Status(path, followLinks: true) is not { } target || (target.Mode & TypeMask) == Regular) return null;
        return "一個連到" + Kind(target.Mode)[2..] + "的連結";
    }

    /// <summary>Who owns what stands at the path: the user's name, else "uid N"; null when it cannot be told.</summary>
    public static string? Owner(string path)
    {
        if (!OperatingSystem.IsLinux() || Status(path, followLinks: false) is not { } status) return null;
        string uid = status.Owner.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            foreach (string line in File.ReadLines("/etc/passwd"))
            {
                string[] parts = line.Split(':');
                if (parts.Length > 2 && parts[2] == uid) return parts[0];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The number says it too.
        }
        return "uid " + uid;
    }

    /// <summary>Locks an opened file exclusively without waiting; one held elsewhere throws an <see cref="IOException"/> whose code says so.</summary>
    public static void LockExclusive(SafeFileHandle handle, string path)
    {
        const int Exclusive = 2, NoWait = 4;
        if (FileLock(handle, Exclusive | NoWait) == 0) return;
        throw Failure(Marshal.GetLastPInvokeError(), path);
    }

    private static Exception Failure(int error, string path)
    {
        string message = Marshal.GetPInvokeErrorMessage(error) + ": " + path;
        return error switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            NotPermitted or Denied => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    internal readonly record struct FileStatus(int Mode, uint Owner);

    /// <summary>The statx of libc, or a stand-in a test gives.</summary>
    internal delegate int StatxCall(int folder, string path, int flags, uint mask, byte[] record);

    // Null once this system showed it has no statx: glibc before 2.28, Linux before 4.11, or a
    // container's filter that refuses the call.
    private static StatxCall? statx = StatusOf;

    /// <summary>The statx of libc itself.</summary>
    internal static StatxCall LibcStatx => StatusOf;

    private const int NoSuchCall = 38;

    private static FileStatus? Status(string path, bool followLinks) => Remembered(Status(path, followLinks, statx));

    private static FileStatus? Status(SafeFileHandle handle) => Remembered(Status(handle, statx));

    private static FileStatus? Remembered((FileStatus? Status, bool StatxMissing) found)
    {
        if (found.StatxMissing) statx = null;
        return found.Status;
    }

    /// <summary>What stands at the path by statx, else (and then it says statx is missing) by the runtime's own stat.</summary>
    internal static (FileStatus?, bool) Status(string path, bool followLinks, StatxCall? statx) =>
        Status(statx, CurrentFolder, path, followLinks ? 0 : LinkItself,
            record => followLinks ? RuntimeStatus(path, record) : RuntimeLinkStatus(path, record));

    /// <summary>What an opened descriptor is, as <see cref="Status(string, bool, StatxCall?)"/> tells it of a path.</summary>
    internal static (FileStatus?, bool) Status(SafeFileHandle handle, StatxCall? statx) =>
        Status(statx, (int)handle.DangerousGetHandle(), "", EmptyPath, record => RuntimeDescriptorStatus(handle, record));

    // The statx record is laid out alike on every Linux: the owner at 20, the mode at 28; the runtime's
    // own record alike on every system: the mode at 4, the owner at 8, its type bits those of Linux.
    private static (FileStatus?, bool) Status(StatxCall? statx, int folder, string path, int flags, Func<byte[], int> runtime)
    {
        var record = new byte[256];
        if (statx != null)
        {
            try
            {
                if (statx(folder, path, flags, TypeModeAndOwner, record) == 0)
                    return (new FileStatus(BitConverter.ToUInt16(record, 28), BitConverter.ToUInt32(record, 20)), false);
                if (Marshal.GetLastPInvokeError() is not (NoSuchCall or NotPermitted)) return (null, false);
            }
            catch (EntryPointNotFoundException)
            {
            }
        }
        FileStatus? status = runtime(record) == 0 ? new FileStatus(BitConverter.ToInt32(record, 4), BitConverter.ToUInt32(record, 8)) : null;
        return (status, true);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatusOf(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int RuntimeStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int RuntimeLinkStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] record);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static extern int RuntimeDescriptorStatus(SafeFileHandle handle, byte[] record);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(SafeFileHandle handle, int operation);
}
