namespace LifeSim.Platform;

public static class FileWrites
{
    /// <summary>Writes the bytes in place of the file once <paramref name="check"/> has found them whole.</summary>
    public static void WriteAllBytes(this IFiles files, string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check)
    {
        using var write = files.Prepare(path, bytes, check);
        write.Commit();
    }

    /// <summary>The folder's lock for a read; when it cannot be had the read goes on without it (files are only ever replaced whole).</summary>
    public static IDisposable? LockForReading(this IFiles files, IDebugLog? log)
    {
        try
        {
            lockRefused = null;
            return files.Lock();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lockRefused = e;
            log?.Log(LogSeverity.Warning, "無法鎖住資料夾，照樣讀取: " + e.Message);
            return null;
        }
    }

    // Why this thread's last read went on without the lock, so what it met there is told truly.
    [ThreadStatic] private static Exception? lockRefused;

    /// <summary>
    /// Why a file refused without the folder's lock cannot be judged now: another game's hold, or a
    /// lock file that cannot be used or that the disk refused; only a hold is told as another game's.
    /// </summary>
    internal static UnsettledFileException WithoutLock(string path) => lockRefused switch
    {
        LockFileUnusableException unusable => UnsettledFileException.LockUnusable(path, unusable),
        null or FolderInUseException => UnsettledFileException.FolderHeld(path),
        var refused => UnsettledFileException.LockRefused(path, refused),
    };
}
