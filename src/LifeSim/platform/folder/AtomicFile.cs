namespace LifeSim.Platform;

public static partial class AtomicFile
{
    private const string TemporaryEnd = ".tmp";

    // A write's own temporary: the target's name, 32 hexadecimal digits, ".tmp".
    [System.Text.RegularExpressions.GeneratedRegex(@"\.[0-9a-f]{32}\.tmp$")]
    private static partial System.Text.RegularExpressions.Regex Temporary();

    /// <summary>A write takes milliseconds: a temporary older than this belongs to no write still running.</summary>
    internal static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Removes the temporaries of writes that never finished (the process was killed mid-write):
    /// all of them when <paramref name="anyAge"/> (no write is running), else those past <see cref="StaleAfter"/>.
    /// </summary>
    public static void RemoveStale(string folder, IDebugLog? log, bool anyAge)
    {
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, "*" + TemporaryEnd).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Log(LogSeverity.Warning, "無法查看資料夾裡的暫存檔: " + e.Message);
            return;
        }
        foreach (string file in files)
        {
            if (!Temporary().IsMatch(Path.GetFileName(file))) continue;
            try
            {
                if (!anyAge && DateTime.UtcNow - File.GetLastWriteTimeUtc(file) < StaleAfter) continue;
                File.Delete(file);
                log?.Log(LogSeverity.Debug, "已移除未完成寫入的暫存檔: " + file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log?.Log(LogSeverity.Warning, "無法移除暫存檔: " + e.Message);
            }
        }
    }

    /// <summary>
    /// Has the check look at the bytes, writes them to a temporary file beside the target and renames
    /// it over the target on commit. Each write has a temporary file of its own, so two pages saving
    /// at once do not trip over each other; a write that fails or is not committed removes it at once.
    /// </summary>
    public static IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check, WriteBytes? write = null)
    {
        if (check(bytes) is { } problem) throw new WrittenFileRefusedException(path, problem);
        RefuseAnythingButAFile(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temp = path + "." + Guid.NewGuid().ToString("N") + TemporaryEnd;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (write == null) stream.Write(bytes);
                else write(stream, bytes);
                stream.Flush(true);
            }
            return new PreparedWrite(temp, path, folder);
        }
        catch
        {
            Remove(temp);
            throw;
        }
    }

    /// <summary>A folder, a pipe or a device at the target is the player's, not a file of ours to replace.</summary>
    private static void RefuseAnythingButAFile(string path)
    {
        if (RegularFile.What(path) is { } what) throw new NotAFileException(path, what);
    }

    /// <summary>Puts bytes into a write's temporary file.</summary>
    public delegate void WriteBytes(FileStream stream, ReadOnlySpan<byte> bytes);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        using var write = Prepare(path, bytes, _ => null);
        write.Commit();
    }

    private static void Remove(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start, which removes the temporaries of writes that never finished.
        }
    }

    private sealed class PreparedWrite(string temp, string path, string folder) : IPreparedWrite
    {
        private bool done;

        public void Commit()
        {
            // Looked at again: a rename would replace a pipe or a socket put there since the write was prepared.
            RefuseAnythingButAFile(path);
            try
            {
                File.Move(temp, path, overwrite: true);
            }
            // Put there since the write was prepared: named as what it is.
            catch (IOException) when (RegularFile.What(path) is { } what)
            {
                throw new NotAFileException(path, what);
            }
            done = true;
            FolderFlush.Flush(folder);
        }

        public void Dispose()
        {
            if (done) return;
            done = true;
            Remove(temp);
        }
    }
}
