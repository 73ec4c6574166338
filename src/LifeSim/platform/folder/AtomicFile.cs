using System.Globalization;

namespace LifeSim.Platform;

/// <summary>Files in the persistent data folder; paths are the folder followed by "/name".</summary>
public interface IFiles
{
    string PersistentDataPath { get; }

    /// <summary>
    /// Whether anything stands at the path: a file, or something else in its place (a folder, a pipe),
    /// which a read then refuses; or something the system would not let be looked at (an I/O error, a
    /// link loop), which is never taken for no file.
    /// </summary>
    bool Exists(string path);

    /// <summary>
    /// Reads a whole file; a file longer than <paramref name="limit"/> bytes is refused unread
    /// (<see cref="FileTooLargeException"/>), anything but a file at once (<see cref="NotAFileException"/>).
    /// </summary>
    byte[] ReadAllBytes(string path, int limit);

    /// <summary>The digest of a whole file's bytes, read as <see cref="ReadAllBytes"/> reads them and failing as it fails.</summary>
    FileDigest Digest(string path, int limit) => FileDigest.Of(ReadAllBytes(path, limit));

    /// <summary>What the disk says of a file now (a link is followed), to tell whether it changed since; null when there is no such file.</summary>
    FileStamp? Stamp(string path);

    /// <summary>
    /// Has <paramref name="check"/> look at the exact bytes as a load would (it returns why they could
    /// not be used, or null), then writes them to a temporary file of their own beside the target.
    /// The target is untouched until the returned write is committed; bytes the check refuses throw
    /// <see cref="WrittenFileRefusedException"/> before anything is written, and so does anything
    /// but a file at the target (<see cref="NotAFileException"/>), a write the disk refuses
    /// throws <see cref="IOException"/> with its temporary already gone.
    /// </summary>
    IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check);

    /// <summary>
    /// The data folder's lock, held around every read, change and write of its files: across
    /// processes a lock file opened exclusively, within one a lock its threads take in turn (the
    /// thread holding it may take it again). Throws <see cref="IOException"/> when another program
    /// holds it past a short wait.
    /// </summary>
    IDisposable Lock();

    /// <summary>Moves a file that cannot be used to a dated name beside it, never over another file; returns the new path.</summary>
    string MoveAside(string path);
}

/// <summary>
/// What the disk says of a file, all from one look: which file it is (its device and inode, on Windows
/// its volume and file index: what a rename or a new file changes), its length (-1 for anything but a
/// file), its last write and its last change, which no copy tool or touch can set back, and its birth
/// where the system tells it (default otherwise). Equal stamps do not mean equal bytes: a disk without
/// birth times or with coarse times, reusing an inode, stamps different bytes alike, so which bytes a
/// file holds is told by <see cref="FileDigest"/>.
/// </summary>
public readonly record struct FileStamp(ulong Device, ulong Inode, long Length, DateTime Written, DateTime Changed, DateTime Born = default)
{
    /// <summary>
    /// The stamp of a name the system would not let be looked at (an I/O error, a link loop): something
    /// may stand there, so it is not nothing.
    /// </summary>
    public static FileStamp Unlooked { get; } = new(0, 0, -2, default, default);
}

/// <summary>A write checked and waiting to replace its target.</summary>
public interface IPreparedWrite : IDisposable
{
    /// <summary>Puts the written file in place of the target; a write disposed uncommitted leaves the target as it was.</summary>
    void Commit();
}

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

/// <summary>The bytes a write put on the disk would not load again: the write was not kept.</summary>
public sealed class WrittenFileRefusedException(string path, string problem)
    : IOException("寫出的" + Path.GetFileName(path) + "讀不回來: " + problem);

/// <summary>
/// A file that stands at its name but could not be read (the disk or the rights refused): its bytes
/// are unknown, so a change that would write it back is not made.
/// </summary>
public sealed class UnreadableFileException(string path, Exception cause)
    : IOException(Path.GetFileName(path) + "讀不出來: " + cause.Message, cause)
{
    public string FilePath { get; } = path;

    /// <summary>A read's failure that left the bytes unknown: anything but a file as itself, else as unreadable.</summary>
    public static IOException Of(string path, Exception failure) => failure as NotAFileException ?? (IOException)new UnreadableFileException(path, failure);
}

/// <summary>
/// A damaged file that could not be moved aside still lies at its name: a write would lose its bytes,
/// so none is made until it is moved.
/// </summary>
public sealed class DamagedFileInPlaceException(string path, Exception cause)
    : IOException(Path.GetFileName(path) + "損壞了，也無法移開，不會蓋掉它: " + cause.Message, cause)
{
    public string FilePath { get; } = path;
}

/// <summary>A real folder on disk; writes go to a temporary file renamed over the old one.</summary>
public class FolderFiles : IFiles
{
    private readonly IClock clock;
    private readonly LinuxCalls? calls;

    /// <summary>Opens the folder; the temporaries that writes cut short by a kill left behind are removed.</summary>
    public FolderFiles(string folder, IClock? clock = null, IDebugLog? log = null)
        : this(folder, clock, log, null)
    {
    }

    /// <param name="calls">The system calls its looks and reads make on Linux: a test's stand-ins (the live ones when null).</param>
    internal FolderFiles(string folder, IClock? clock, IDebugLog? log, LinuxCalls? calls)
    {
        this.calls = calls;
        Directory.CreateDirectory(folder);
        PersistentDataPath = FolderLock.Trimmed(folder);
        this.clock = clock ?? new SystemClock();
        // Had at once, the lock says no write of anyone's is running: every temporary is debris.
        using (var alone = FolderLock.For(PersistentDataPath).TryEnterAlone())
            AtomicFile.RemoveStale(PersistentDataPath, log, anyAge: alone != null);
    }

    public string PersistentDataPath { get; }
    // Only nothing there has no stamp: a look the system refused stamps as unlooked, and stands.
    public bool Exists(string path) => Stamp(path) != null;
    public byte[] ReadAllBytes(string path, int limit) => LimitedRead.ReadAllBytes(path, limit, calls);
    public FileDigest Digest(string path, int limit) => LimitedRead.Digest(path, limit, calls);

    public FileStamp? Stamp(string path) => RegularFile.Stamp(path, calls);

    public IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check) => AtomicFile.Prepare(path, bytes, check, WriteTemporary);
    public IDisposable Lock() => FolderLock.For(PersistentDataPath).Enter();
    public string MoveAside(string path) => SetAside.Move(path, clock.Now);

    /// <summary>Puts the bytes into a write's temporary file.</summary>
    protected virtual void WriteTemporary(FileStream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);
}

/// <summary>A file far larger than the game ever writes: it is damaged, and reading it would only fill the memory.</summary>
public sealed class FileTooLargeException(string path, long length, int limit)
    : IOException("檔案太大: " + Path.GetFileName(path) + " 有 " + length + " 位元組，上限 " + limit);

public static class LimitedRead
{
    internal static byte[] ReadAllBytes(string path, int limit, LinuxCalls? calls = null)
    {
        using var stream = RegularFile.OpenRead(path, calls);
        var bytes = new byte[Within(path, stream.Length, limit)];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>As a read of the whole file, without a copy of its bytes: a check of a file that has not changed costs no memory.</summary>
    internal static FileDigest Digest(string path, int limit, LinuxCalls? calls = null)
    {
        using var stream = RegularFile.OpenRead(path, calls);
        return FileDigest.Of(stream, Within(path, stream.Length, limit));
    }

    /// <summary>The length, when a read would take a file of that length; one past the limit throws <see cref="FileTooLargeException"/>.</summary>
    public static long Within(string path, long length, int limit) =>
        length > limit ? throw new FileTooLargeException(path, length, limit) : length;

    /// <summary>Why a read would refuse a file of this length unread, in its own words; null when it would read it.</summary>
    public static string? Refusal(string path, long length, int limit) =>
        length > limit ? new FileTooLargeException(path, length, limit).Message : null;
}

public static class SettledRead
{
    /// <summary>The reads made at most while the file keeps changing under them, before the bytes are taken as they are.</summary>
    internal const int Passes = 4;

    /// <summary>
    /// Reads the whole file and has <paramref name="check"/> say why its bytes cannot be used (null
    /// when they can). A read refused or failed while the file changed under it (its stamp after the
    /// read is not <paramref name="stamp"/>, the one before: a copy rewriting a good file in place) is
    /// made again, at most <see cref="Passes"/> reads in all, so a half-copied file is not taken for a
    /// damaged one; <paramref name="stamp"/> is then the stamp taken before the last read. The last
    /// read's failure is thrown.
    /// </summary>
    public static string? ReadChecked(this IFiles files, string path, int limit, Func<byte[], string?> check, ref FileStamp? stamp)
    {
        for (int pass = 1; ; pass++)
        {
            string? problem;
            try
            {
                problem = check(files.ReadAllBytes(path, limit));
            }
            catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && pass < Passes && ChangedSince(files, path, ref stamp))
            {
                continue;
            }
            if (problem == null || pass == Passes || !ChangedSince(files, path, ref stamp)) return problem;
        }
    }

    // The stamp becomes the one now, the one before the next read.
    private static bool ChangedSince(IFiles files, string path, ref FileStamp? stamp)
    {
        var now = files.Stamp(path);
        bool changed = now != stamp;
        stamp = now;
        return changed;
    }
}

public static class SetAside
{
    /// <summary>
    /// Renames a damaged file to "name.damaged-yyyyMMdd-HHmmss.ext" beside it (with "-2", "-3" … when
    /// that name is taken), so the next write can never overwrite what it held; returns where its
    /// bytes are kept, an earlier copy when it held the same (<see cref="DamagedCopies"/>). The move is
    /// one rename that either happens or leaves nothing behind, never a link or a copy: a file that
    /// will not move (immutable, in an append-only folder, another user's in a sticky one) stays where
    /// it is, alone, and the refusal is thrown.
    /// </summary>
    public static string Move(string path, DateTime now)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string stem = Path.GetFileNameWithoutExtension(path) + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string extension = Path.GetExtension(path);
        for (int n = 1; ; n++)
        {
            string target = Path.Combine(folder, stem + (n == 1 ? "" : "-" + n) + extension);
            if (OperatingSystem.IsLinux())
            {
                // The runtime's move links and unlinks, or copies, and leaves the new name behind when the last step is refused.
                int error = LinuxCalls.Live.RenameNoReplace(path, target);
                if (error == LinuxFiles.EEXIST) continue;
                if (error != 0) throw LinuxFiles.Failure(error, path);
                return DamagedCopies.KeptOnce(path, target);
            }
            if (File.Exists(target)) continue;
            try
            {
                // One MoveFileEx, which never replaces the target.
                File.Move(path, target, overwrite: false);
                return DamagedCopies.KeptOnce(path, target);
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
