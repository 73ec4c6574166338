using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace LifeSim.Platform;

/// <summary>
/// Linux's side of <see cref="RegularFile"/>. The constants are named as the system's headers name
/// them, the headers' own octal beside each, so each can be checked against them.
/// </summary>
internal static class LinuxFiles
{
    // <fcntl.h>
    private const int O_RDONLY = 0, O_RDWR = 2;

    /// <summary>The open flags whose values an architecture's own asm/fcntl.h may set apart from asm-generic's.</summary>
    internal readonly record struct OpenFlags(int O_NONBLOCK, int O_NOFOLLOW, int O_CLOEXEC);

    // asm-generic/fcntl.h: O_NONBLOCK 00004000, O_NOFOLLOW 00400000, O_CLOEXEC 02000000.
    private static readonly OpenFlags Generic = new(0x800, 0x20000, 0x80000);

    // arch/arm, arch/arm64 and arch/powerpc asm/fcntl.h move O_NOFOLLOW to 0100000 (where asm-generic
    // has O_LARGEFILE on Arm, O_DIRECT on PowerPC); x86, s390, riscv and loongarch keep asm-generic's.
    private static readonly OpenFlags ArmAndPower = Generic with { O_NOFOLLOW = 0x8000 };

    /// <summary>The flags of an architecture; one added since these were written takes asm-generic's, as every one added lately does.</summary>
    internal static OpenFlags FlagsOf(Architecture architecture) => architecture switch
    {
        Architecture.Arm or Architecture.Armv6 or Architecture.Arm64 or Architecture.Ppc64le => ArmAndPower,
        _ => Generic,
    };

    private static readonly OpenFlags Flags = FlagsOf(RuntimeInformation.ProcessArchitecture);

    // <sys/stat.h>: S_IFMT 0170000 and the types under it.
    internal const int S_IFMT = 0xF000, S_IFSOCK = 0xC000, S_IFLNK = 0xA000, S_IFREG = 0x8000,
        S_IFBLK = 0x6000, S_IFDIR = 0x4000, S_IFCHR = 0x2000, S_IFIFO = 0x1000;

    // <errno.h> (asm-generic/errno-base.h and errno.h, alike on every architecture above).
    internal const int EPERM = 1, ENOENT = 2, EINTR = 4, EAGAIN = 11, EACCES = 13, EEXIST = 17, ENOTDIR = 20, EINVAL = 22, EROFS = 30, ERANGE = 34, ENOSYS = 38;

    // <sys/file.h>
    private const int LOCK_EX = 2, LOCK_NB = 4;

    // What the type bits of a mode stand for, in the player's words.
    private static readonly Dictionary<int, string> Kinds = new()
    {
        [S_IFIFO] = "一個具名管道",
        [S_IFCHR] = "一個字元裝置",
        [S_IFDIR] = RegularFile.FolderKind,
        [S_IFBLK] = "一個區塊裝置",
        [S_IFLNK] = "一個連結",
        [S_IFSOCK] = "一個通訊端",
    };

    private static string Kind(int mode) => Kinds.GetValueOrDefault(mode & S_IFMT, "一個特殊檔案");

    private static bool Is(FileStatus status, int type) => (status.Mode & S_IFMT) == type;

    // A rename by another game between the look and the open is looked at again; a name swapped this often is refused.
    private const int OpenPasses = 3;

    internal static SafeFileHandle Open(string path, bool write, bool followLinks, LinuxCalls calls)
    {
        int flags = (write ? O_RDWR : O_RDONLY) | Flags.O_NONBLOCK | Flags.O_CLOEXEC | (followLinks ? 0 : Flags.O_NOFOLLOW);
        for (int pass = 1; ; pass++)
        {
            // Looked at first, since opening a device can act on it (a serial line resets its board) and
            // opening a pipe lets its writer go on.
            var look = calls.Status(path, followLinks);
            // A look the system refused (an I/O error, say) is told as that, not as a file swapped again and again.
            if (look.Status == null && look.Error != ENOENT) throw Failure(look.Error, path);
            var seen = look.Status;
            if (seen is { } looked && !Is(looked, S_IFREG)) throw new NotAFileException(path, What(path, followLinks, calls) ?? Kind(looked.Mode));
            int fd = calls.Open(path, flags, out int error);
            if (fd < 0)
            {
                // A socket cannot be opened at all, a link not followed refuses: both are named as what they are.
                if (What(path, followLinks, calls) is { } what) throw new NotAFileException(path, what);
                throw Failure(error, path);
            }
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            try
            {
                var opened = calls.Status(handle);
                // Not a file of some odd kind: the system could not say what the descriptor is, and that is what is told.
                if (opened.Status is not { } status) throw new IOException(Marshal.GetPInvokeErrorMessage(opened.Error) + ": " + path, opened.Error);
                // The one check for any swap between the look and the open, links included: the descriptor is the file looked at.
                if (seen is { } file && Is(status, S_IFREG) && status.Device == file.Device && status.Inode == file.Inode) return handle;
            }
            catch
            {
                handle.Dispose();
                throw;
            }
            handle.Dispose();
            if (pass == OpenPasses)
                throw What(path, followLinks, calls) is { } what ? new NotAFileException(path, what) : new IOException("檔案在開啟的同時一再被換掉: " + path);
        }
    }

    internal static string? What(string path, bool followLinks, LinuxCalls calls)
    {
        if (calls.Status(path, followLinks: false).Status is not { } itself) return null;
        if (!followLinks || !Is(itself, S_IFLNK)) return Is(itself, S_IFREG) ? null : Kind(itself.Mode);
        if (calls.Status(path, followLinks: true).Status is not { } target || Is(target, S_IFREG)) return null;
        return "一個連到" + Kind(target.Mode)[2..] + "的連結";
    }

    internal static FileStamp? Stamp(string path, LinuxCalls calls)
    {
        var look = calls.Status(path, followLinks: true);
        // Only nothing there is no stamp: a look the system refused (an I/O error, a link loop) is not
        // taken for a missing file, which a write may replace unread. Its kind says so, and whoever
        // asks reads the file and meets the failure itself.
        if (look.Status is not { } status) return look.Error is ENOENT or ENOTDIR ? null : FileStamp.Unlooked;
        // Something else standing in the file's place is a change too.
        return Is(status, S_IFREG)
            ? FileStamp.OfFile(status.Device, status.Inode, status.Length, status.Written, status.Changed, status.Born)
            : FileStamp.OfOther(status.Device, status.Inode, status.Written, status.Changed, status.Born);
    }

    /// <summary>The owner's name as the system gives it (a user known only to a directory service too), else "uid N".</summary>
    internal static string? Owner(string path, LinuxCalls calls)
    {
        if (calls.Status(path, followLinks: false).Status is not { } status) return null;
        return calls.UserName(status.Owner) ?? "uid " + status.Owner.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Waits in the kernel for the lock and keeps it (closing the descriptor lets it go); false when the wait failed.</summary>
    internal static bool WaitForLock(SafeFileHandle handle)
    {
        while (FileLock(handle, LOCK_EX) != 0)
            if (Marshal.GetLastPInvokeError() != EINTR) return false;
        return true;
    }

    /// <summary>Whether the descriptor is the file at the name now (a link not followed): a folder moved away or a file replaced is another.</summary>
    internal static bool IsAt(SafeFileHandle handle, string path, LinuxCalls calls) =>
        calls.Status(handle).Status is { } opened && calls.Status(path, followLinks: false).Status is { } named
        && opened.Device == named.Device && opened.Inode == named.Inode;

    /// <summary>Locks without waiting; false, with nothing thrown, when another holder has it; any other failure throws.</summary>
    internal static bool TryLockExclusive(SafeFileHandle handle, string path)
    {
        if (FileLock(handle, LOCK_EX | LOCK_NB) == 0) return true;
        int error = Marshal.GetLastPInvokeError();
        return error == EAGAIN ? false : throw Failure(error, path);
    }

    /// <summary>A failed call told as the system tells it; an <see cref="IOException"/>'s code is the errno.</summary>
    internal static Exception Failure(int error, string path)
    {
        string message = Marshal.GetPInvokeErrorMessage(error) + ": " + path;
        return error switch
        {
            ENOENT => new FileNotFoundException(message, path),
            EPERM or EACCES => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(SafeFileHandle handle, int operation);
}
