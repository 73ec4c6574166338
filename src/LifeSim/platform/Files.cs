using System.Collections.Concurrent;
using System.Globalization;

namespace LifeSim.Platform;

/// <summary>Files in the persistent data folder; paths are the folder followed by "/name".</summary>
public interface IFiles
{
    string PersistentDataPath { get; }
    bool Exists(string path);

    /// <summary>Reads a whole file; a file longer than <paramref name="limit"/> bytes is refused unread (<see cref="FileTooLargeException"/>).</summary>
    byte[] ReadAllBytes(string path, int limit);

    void WriteAllBytes(string path, byte[] bytes);

    /// <summary>
    /// The one lock of a file, shared by every page of the process: a read, change and write of the
    /// file made under it is never interleaved with another page's.
    /// </summary>
    object Gate(string path);

    /// <summary>Moves a file that cannot be used to a dated name beside it, never over another file; returns the new path.</summary>
    string MoveAside(string path);
}

/// <summary>A real folder on disk; writes go to a temporary file renamed over the old one.</summary>
public sealed class FolderFiles : IFiles
{
    private readonly IClock clock;

    /// <summary>Opens the folder; the temporaries that writes cut short by a kill left behind are removed.</summary>
    public FolderFiles(string folder, IClock? clock = null, IDebugLog? log = null)
    {
        Directory.CreateDirectory(folder);
        PersistentDataPath = Path.GetFullPath(folder).TrimEnd('/', '\\');
        this.clock = clock ?? new SystemClock();
        AtomicFile.RemoveStale(PersistentDataPath, log);
    }

    public string PersistentDataPath { get; }
    public bool Exists(string path) => File.Exists(path);
    public byte[] ReadAllBytes(string path, int limit) => LimitedRead.ReadAllBytes(path, limit);
    public void WriteAllBytes(string path, byte[] bytes) => AtomicFile.WriteAllBytes(path, bytes);
    public object Gate(string path) => FileGates.For(path);
    public string MoveAside(string path) => SetAside.Move(path, clock.Now);
}

/// <summary>One lock object per full path, for the whole process, however many stores point at the file.</summary>
public static class FileGates
{
    private static readonly ConcurrentDictionary<string, object> gates = new(StringComparer.Ordinal);

    public static object For(string path) => gates.GetOrAdd(Path.GetFullPath(path), _ => new object());
}

/// <summary>A file far larger than the game ever writes: it is damaged, and reading it would only fill the memory.</summary>
public sealed class FileTooLargeException(string path, long length, int limit)
    : IOException("檔案太大: " + Path.GetFileName(path) + " 有 " + length + " 位元組，上限 " + limit);

public static class LimitedRead
{
    public static byte[] ReadAllBytes(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = stream.Length;
        if (length > limit) throw new FileTooLargeException(path, length, limit);
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}

public static class SetAside
{
    /// <summary>
    /// Renames a damaged file to "name.damaged-yyyyMMdd-HHmmss.ext" beside it (with "-2", "-3" … when
    /// that name is taken), so the next write can never overwrite what it held.
    /// </summary>
    public static string Move(string path, DateTime now)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stem = Path.GetFileNameWithoutExtension(path) + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string extension = Path.GetExtension(path);
        for (int n = 1; ; n++)
        {
            string target = Path.Combine(folder, stem + (n == 1 ? "" : "-" + n) + extension);
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target) && File.Exists(path))
            {
                // Taken in the meantime: try the next name.
            }
        }
    }
}

public static partial class AtomicFile
{
    private const string TemporaryEnd = ".tmp";

    // A write's own temporary: the target's name, 32 hexadecimal digits, ".tmp".
    [System.Text.RegularExpressions.GeneratedRegex(@"\.[0-9a-f]{32}\.tmp$")]
    private static partial System.Text.RegularExpressions.Regex Temporary();

    /// <summary>A write takes milliseconds: a temporary older than this belongs to no write still running.</summary>
    internal static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    /// <summary>Removes the temporaries of writes that never finished (the process was killed mid-write).</summary>
    public static void RemoveStale(string folder, IDebugLog? log)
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
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) < StaleAfter) continue;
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
    /// Writes a temporary file beside the target and renames it over the target. Each write has a
    /// temporary file of its own, so two pages saving at once do not trip over each other.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temp = path + "." + Guid.NewGuid().ToString("N") + TemporaryEnd;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(true);
        }
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
