namespace LifeSim.Platform;

/// <summary>
/// Opens the data folder's lock file and locks it exclusively (on Linux an advisory flock, which
/// works on a descriptor opened for reading too). Never follows a link, never opens anything but a
/// regular file, never waits on the open and never writes, replaces or removes the file.
/// </summary>
internal static class LockFile
{
    // The codes a refused lock is reported with: the errno of a flock another process holds
    // (EWOULDBLOCK), or Windows' sharing violation.
    private const int HeldOnLinux = LinuxFiles.EAGAIN;
    private const int HeldOnBsd = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);
    private const int ReadOnlyFileSystem = LinuxFiles.EROFS;

    /// <summary>The lock is held by another holder, as opposed to any other failure.</summary>
    public static bool HeldElsewhere(IOException e) => e.HResult == (OperatingSystem.IsWindows() ? HeldOnWindows
        : OperatingSystem.IsLinux() ? HeldOnLinux : HeldOnBsd);

    /// <summary>As <see cref="TryOpen(string, LinuxCalls)"/>, by libc's calls.</summary>
    internal static FileStream? TryOpen(string folder) => TryOpen(folder, LinuxCalls.Live);

    /// <summary>
    /// Opens and locks the lock file, made when missing; null when another holder has it, which on
    /// Linux costs no thrown exception (a watcher's try fails again and again). Never makes the folder:
    /// only the player's own entry does (<see cref="FolderLock.Enter"/>).
    /// </summary>
    internal static FileStream? TryOpen(string folder, LinuxCalls calls)
    {
        string path = Path.Combine(folder, FolderLock.FileName);
        // A second pass for when another game made or replaced the file in between.
        for (int pass = 0; ; pass++)
        {
            try
            {
                return OperatingSystem.IsLinux() ? OpenOnLinux(path, calls) : OpenElsewhere(path);
            }
            catch (IOException e) when (!OperatingSystem.IsLinux() && HeldElsewhere(e))
            {
                return null;
            }
            catch (IOException e) when (pass == 0 && !HeldElsewhere(e) && e is not LockFileUnusableException)
            {
            }
        }
    }

    /// <summary>
    /// On Linux, waits in the kernel, costing nothing however long, until no one holds the lock file,
    /// and hands back the lock it obtained: a watcher does its work under it, with no moment between
    /// the holder letting go and its own hold. The lock is not handed over in order: a holder that
    /// retries at once may take it first, so this wait usually, not always, comes before another's
    /// next hold. Null where there is no such wait (a missing or unusable lock file, another system),
    /// and when the file locked is no longer the one at the name (the folder moved away meanwhile).
    /// </summary>
    internal static FileStream? WaitUntilFree(string folder, LinuxCalls calls)
    {
        if (!OperatingSystem.IsLinux()) return null;
        string path = Path.Combine(folder, FolderLock.FileName);
        Microsoft.Win32.SafeHandles.SafeFileHandle handle;
        try
        {
            handle = LinuxFiles.Open(path, write: false, followLinks: false, calls);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            if (LinuxFiles.WaitForLock(handle) && LinuxFiles.IsAt(handle, path, calls)) return new FileStream(handle, FileAccess.Read);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        handle.Dispose();
        return null;
    }

    /// <summary>
    /// Makes the missing lock file. CreateNew never follows a link, not even a dangling one, so nothing
    /// is made outside the folder. One the game may not make (a folder it may not write, a read-only
    /// disk) cannot be used: no other game holds it, and no try a moment later makes it.
    /// </summary>
    private static FileStream Create(string path)
    {
        try
        {
            return new(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is UnauthorizedAccessException || e.HResult == ReadOnlyFileSystem)
        {
            throw new LockFileUnusableException(path, "遊戲沒辦法在資料夾裡建立它，原因: " + FailureCause.Of(e), "讓遊戲可以寫入這個資料夾之後");
        }
    }

    private static FileStream? OpenOnLinux(string path, LinuxCalls calls)
    {
        Microsoft.Win32.SafeHandles.SafeFileHandle handle;
        var access = FileAccess.ReadWrite;
        try
        {
            handle = OpenRegular(path, write: true, calls);
        }
        catch (FileNotFoundException)
        {
            return Create(path);
        }
        // Read-only, another user's, or on a read-only disk: the lock needs no writing.
        catch (Exception e) when (e is UnauthorizedAccessException || e.HResult == ReadOnlyFileSystem)
        {
            access = FileAccess.Read;
            try
            {
                handle = OpenRegular(path, write: false, calls);
            }
            catch (UnauthorizedAccessException)
            {
                throw Unreadable(path, calls);
            }
        }
        try
        {
            if (LinuxFiles.TryLockExclusive(handle, path)) return new FileStream(handle, access);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        handle.Dispose();
        return null;
    }

    private static Microsoft.Win32.SafeHandles.SafeFileHandle OpenRegular(string path, bool write, LinuxCalls calls)
    {
        try
        {
            return LinuxFiles.Open(path, write, followLinks: false, calls);
        }
        catch (NotAFileException e)
        {
            throw new LockFileUnusableException(path, "它是" + e.What);
        }
    }

    private static FileStream OpenElsewhere(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget != null) throw new LockFileUnusableException(path, "它是一個連結");
        if (file.Attributes != (FileAttributes)(-1) && file.Attributes.HasFlag(FileAttributes.Directory))
            throw new LockFileUnusableException(path, "它是一個資料夾");
        if (!file.Exists) return Create(path);
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is UnauthorizedAccessException || e.HResult == ReadOnlyFileSystem)
        {
        }
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw Unreadable(path, null);
        }
    }

    /// <summary>
    /// A lock file the game may not even read cannot tell whether another game holds it, so it is
    /// never replaced: another user's game may be running on the folder this very moment. Closing that
    /// game leaves the file as unreadable as before, so the player is told to delete it once it is closed.
    /// The owner is looked up only when the notice is read: a try without waiting fails many times a second.
    /// </summary>
    private static LockFileUnusableException Unreadable(string path, LinuxCalls? calls) => new(path, () =>
    {
        string owner = (calls == null ? null : LinuxFiles.Owner(path, calls)) ?? "另一個使用者";
        return "遊戲沒有讀取它的權限，它屬於" + owner + "，可能是" + owner + "的遊戲正在使用這個資料夾";
    }, "先關掉那個遊戲，然後刪除這個鎖檔之後");
}
