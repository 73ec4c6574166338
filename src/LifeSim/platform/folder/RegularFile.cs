using Microsoft.Win32.SafeHandles;

namespace LifeSim.Platform;

/// <summary>
/// Opens only regular files and tells what stands at a name, each system by its own calls
/// (<see cref="LinuxFiles"/>, <see cref="WindowsFiles"/>). On Linux anything else is refused before
/// it is opened, the open never blocks (a pipe with no writer would hold it for good, and the folder's
/// lock with it) and the opened descriptor must be the very file looked at, so nothing swapped in
/// between the look and the open gets through. Pipes cannot stand in a Windows folder.
/// </summary>
internal static class RegularFile
{
    /// <summary>A folder, in the player's words, on every system.</summary>
    internal const string FolderKind = "一個資料夾";

    /// <summary>Opens a file for reading, following links; anything but a regular file throws <see cref="NotAFileException"/> at once.</summary>
    /// <param name="calls">The system calls on Linux; the live ones by default, a test's stand-ins otherwise.</param>
    public static FileStream OpenRead(string path, LinuxCalls? calls = null)
    {
        if (!OperatingSystem.IsLinux()) return WindowsFiles.OpenRead(path);
        var handle = LinuxFiles.Open(path, write: false, followLinks: true, calls ?? LinuxCalls.Live);
        try
        {
            return new FileStream(handle, FileAccess.Read);
        }
        catch
        {
            // Closed here, not left to the finalizer.
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens a regular file on Linux without blocking; a link is followed only when asked. Throws
    /// <see cref="NotAFileException"/> for anything else, <see cref="FileNotFoundException"/> when
    /// nothing is there, <see cref="UnauthorizedAccessException"/> when it may not be opened so, an
    /// <see cref="IOException"/> with the system's error when the opened file cannot be looked at.
    /// </summary>
    public static SafeFileHandle Open(string path, bool write, bool followLinks) => LinuxFiles.Open(path, write, followLinks, LinuxCalls.Live);

    /// <summary>What stands at the path when it is not a regular file (a link to one counts as one); null for a file or nothing.</summary>
    public static string? What(string path) =>
        OperatingSystem.IsLinux() ? LinuxFiles.What(path, followLinks: true, LinuxCalls.Live) : WindowsFiles.What(path);

    /// <summary>What the disk says of the file at the path, a link followed; null when nothing is there.</summary>
    public static FileStamp? Stamp(string path, LinuxCalls? calls = null) => OperatingSystem.IsLinux() ? LinuxFiles.Stamp(path, calls ?? LinuxCalls.Live) : WindowsFiles.Stamp(path);

    /// <summary>Who owns what stands at the path: the user's name, else "uid N"; null when it cannot be told.</summary>
    public static string? Owner(string path) => OperatingSystem.IsLinux() ? LinuxFiles.Owner(path, LinuxCalls.Live) : null;
}
