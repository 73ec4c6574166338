using System.Runtime.InteropServices;

namespace LifeSim.Platform;

/// <summary>
/// A rename lives in the folder's own entries: until the folder is flushed, a power cut can bring
/// the older file back. Linux only; elsewhere the system keeps renames as it keeps them.
/// </summary>
internal static class FolderFlush
{
    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        int fd = Open(folder, 0);
        // A folder that cannot be opened or flushed (some network mounts) keeps the rename as the system does.
        if (fd < 0) return;
        FileSync(fd);
        Close(fd);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FileSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
