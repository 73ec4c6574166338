namespace LifeSim.Platform;

/// <summary>
/// Opens the data folder's lock file and locks it exclusively (on Linux an advisory flock, which
/// works on a descriptor opened for reading too). Never follows a link and never writes the file.
/// </summary>
internal static class LockFile
{
    // The codes a refused lock is reported with: the errno of a flock another process holds
    // (EWOULDBLOCK), or Windows' sharing violation.
    private const int HeldOnLinux = 11;
    private const int HeldOnBsd = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);
    private const int ReadOnlyFileSystem = 30;

    /// <summary>The lock is held by another holder, as opposed to any other failure.</summary>
    public static bool HeldElsewhere(IOException e) => e.HResult == (OperatingSystem.IsWindows() ? HeldOnWindows
        : OperatingSystem.IsLinux() ? HeldOnLinux : HeldOnBsd);

    public static FileStream Open(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FolderLock.FileName);
        // A second pass for when another game made or replaced the file in between.
        for (int pass = 0; ; pass++)
        {
            var file = new FileInfo(path);
            if (file.LinkTarget != null) throw new LockFileUnusableException(path, "它是一個連結");
            if (file.Attributes != (FileAttributes)(-1) && file.Attributes.HasFlag(FileAttributes.Directory))
                throw new LockFileUnusableException(path, "它是一個資料夾");
            try
            {
                return file.Exists ? OpenExisting(file) : Create(path);
            }
            catch (IOException e) when (pass == 0 && !HeldElsewhere(e) && e is not LockFileUnusableException)
            {
            }
        }
    }

    // CreateNew never follows a link, not even a dangling one, so nothing is made outside the folder.
    private static FileStream Create(string path) => new(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);

    private static FileStream OpenExisting(FileInfo file)
    {
        try
        {
            return new FileStream(file.FullName, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        // Read-only, another user's, or on a read-only disk: the lock needs no writing.
        catch (Exception e) when (e is UnauthorizedAccessException || e.HResult == ReadOnlyFileSystem)
        {
        }
        try
        {
            return new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (file.Length == 0)
        {
            // An empty file no one of ours could have made (no one may open it): a fresh one takes its place.
            try
            {
                File.Delete(file.FullName);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new LockFileUnusableException(file.FullName, "遊戲打不開它，也換不掉它");
            }
            return Create(file.FullName);
        }
        catch (UnauthorizedAccessException)
        {
            throw new LockFileUnusableException(file.FullName, "遊戲沒有打開它的權限");
        }
    }
}
