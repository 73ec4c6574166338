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
            return files.Lock();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Log(LogSeverity.Warning, "無法鎖住資料夾，照樣讀取: " + e.Message);
            return null;
        }
    }
}
