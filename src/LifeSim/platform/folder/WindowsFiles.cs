using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace LifeSim.Platform;

/// <summary>Windows' side of <see cref="RegularFile"/>: no pipe or device can stand in a folder there, a folder can.</summary>
internal static class WindowsFiles
{
    public static FileStream OpenRead(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (UnauthorizedAccessException) when (Directory.Exists(path))
        {
            throw new NotAFileException(path, RegularFile.FolderKind);
        }
    }

    public static string? What(string path) => Directory.Exists(path) ? RegularFile.FolderKind : null;

    private static readonly WindowsCalls Live = new(FolderWritten, OpenedStamp);

    /// <summary>The file by its volume's serial number and its index on it, with the length, last write and change times of one look.</summary>
    public static FileStamp? Stamp(string path) => Stamp(path, Live);

    internal static FileStamp? Stamp(string path, WindowsCalls calls)
    {
        if (calls.FolderWritten(path) is { } written) return FileStamp.OfOther(0, 0, written, written);
        try
        {
            return calls.OpenedStamp(path);
        }
        // Only nothing there is no stamp, as on Linux: a look the system refused is never taken for a
        // missing file (File.Exists would say false for it), which a write may replace unread.
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        // Held open by another program without sharing, not to be read, an I/O error: which file it is
        // cannot be told, and its length and time alone would not tell it.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileStamp.Unlooked;
        }
    }

    private static DateTime? FolderWritten(string path) => Directory.Exists(path) ? Directory.GetLastWriteTimeUtc(path) : null;

    /// <summary>Opens the file to look at it; a look the system refuses after the open is thrown as its error.</summary>
    private static FileStamp OpenedStamp(string path)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (GetFileInformationByHandle(handle, out var file) && GetFileInformationByHandleEx(handle, FileBasicInfo, out var basic, Marshal.SizeOf<FILE_BASIC_INFO>()))
            return FileStamp.OfFile(file.dwVolumeSerialNumber, ((ulong)file.nFileIndexHigh << 32) | file.nFileIndexLow,
                ((long)file.nFileSizeHigh << 32) | file.nFileSizeLow, Time(basic.LastWriteTime), Time(basic.ChangeTime));
        throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()) + ": " + path, Marshal.GetHRForLastWin32Error());
    }

    private static DateTime Time(long fileTime) => DateTime.FromFileTimeUtc(Math.Clamp(fileTime, 0, DateTime.MaxValue.ToFileTimeUtc()));

    // <minwinbase.h>: FILE_INFO_BY_HANDLE_CLASS
    private const int FileBasicInfo = 0;

    // Its FILETIMEs are pairs of DWORDs, aligned as DWORDs.
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct BY_HANDLE_FILE_INFORMATION
    {
        public uint dwFileAttributes;
        public long ftCreationTime, ftLastAccessTime, ftLastWriteTime;
        public uint dwVolumeSerialNumber, nFileSizeHigh, nFileSizeLow, nNumberOfLinks, nFileIndexHigh, nFileIndexLow;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FILE_BASIC_INFO
    {
        public long CreationTime, LastAccessTime, LastWriteTime, ChangeTime;
        public uint FileAttributes;
    }

    [DllImport("kernel32", SetLastError = true)]
    private static extern bool GetFileInformationByHandle(SafeFileHandle file, out BY_HANDLE_FILE_INFORMATION information);

    [DllImport("kernel32", SetLastError = true)]
    private static extern bool GetFileInformationByHandleEx(SafeFileHandle file, int kind, out FILE_BASIC_INFO information, int size);
}
