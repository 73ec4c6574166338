using System.Text.Json;

namespace LifeSim.Platform;

/// <summary>
/// Preferences kept in one JSON file; one store per data folder, shared by every page, holds the
/// values under its lock, read afresh from the file by each read, change and write (another game may
/// share the folder), and taken apart again only when its bytes are not the ones the store last read or
/// wrote: the bytes decide, as a disk without birth times or with coarse times gives two writes of one
/// length on a reused inode the same stamp. Changes live
/// in memory until Save, which checks the bytes, writes a temporary file and renames it over the old
/// one; values the file already holds are not written again. DeleteAll removes the file, then
/// empties the store. A file that cannot be read is moved aside to a dated name, under the folder's
/// lock only, and the store starts empty; one that cannot be moved, or was met without the lock, is
/// never written over.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private readonly IFiles files;
    private readonly string path;
    private readonly IDebugLog? log;
    private readonly Dictionary<string, string> values = new();

    // What the file held when the store last read or wrote it, and its bytes' digest then (null when none were read whole).
    private Dictionary<string, string> held = new();
    private FileDigest? heldDigest;

    private string damagedFile = "";
    private string damagedWhat = "";
    private IOException? readFailure;
    private bool noticeClaimed;

    /// <summary>Far above the 81 short keys the game writes (about 3 KB).</summary>
    internal const int SizeLimit = 1024 * 1024;

    public JsonFilePreferences(string path, IDebugLog? log = null, IClock? clock = null)
        : this(new FolderFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, clock), "/" + Path.GetFileName(path), log)
    {
    }

    /// <param name="name">The file's name in the data folder, after a "/".</param>
    public JsonFilePreferences(IFiles files, string name, IDebugLog? log = null)
    {
        this.files = files;
        path = files.PersistentDataPath + name;
        this.log = log;
        using (files.LockForReading(log)) Read();
    }

    /// <summary>
    /// Fills the store from the file, read whole each time (a stamp could hide another game's write);
    /// a damaged file is moved aside (under the folder's lock only) and the store starts empty.
    /// </summary>
    private void Read()
    {
        ReadFile(files.Stamp(path));
        if (!SameAsHeld())
        {
            values.Clear();
            foreach (var (key, value) in held) values[key] = value;
        }
    }

    private void ReadFile(FileStamp? stamp)
    {
        var known = (heldDigest, held);
        held = new Dictionary<string, string>();
        heldDigest = null;
        readFailure = null;
        // Something else standing in the file's place cannot be read either.
        if (stamp == null) return;
        // Read again when it changed under the read.
        string? problem = Problem(path, known, ref stamp, out var read, out readFailure, out var digest);
        if (problem == null)
        {
            held = read!;
            heldDigest = digest;
            return;
        }
        log?.Log(LogSeverity.Warning, "偏好設定檔無法讀取: " + problem);
        // Refused without the folder's lock, another game may have just written good keys in its
        // place: it stays, unread, for a read under the lock to judge.
        if (readFailure == null && !files.LockHeld) readFailure = new UnreadableFileException(path, FileWrites.WithoutLock(path));
        // A damaged file must not stop the game, nor be overwritten by the next save: it goes aside.
        string? movedTo = null;
        if (readFailure == null)
        {
            try
            {
                movedTo = files.MoveAside(path);
                log?.Log(LogSeverity.Warning, "偏好設定檔已另存為: " + movedTo);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Its bytes still lie at the name: every write is refused until it can be moved, or is.
                readFailure = new DamagedFileInPlaceException(path, e);
                log?.Log(LogSeverity.Error, "偏好設定檔無法移開: " + e.Message);
            }
        }
        // Told once while the same file keeps failing its reads.
        if (readFailure == null || damagedFile != path) noticeClaimed = false;
        damagedWhat = (readFailure as NotAFileException)?.What ?? "";
        // A folder, a pipe, a file the disk would not give up or a damaged file that would not move stays where it is.
        damagedFile = movedTo ?? path;
    }

    /// <summary>
    /// Why the file cannot be used, or null with what it holds; <paramref name="unread"/> is the read's
    /// own failure when the bytes could not even be had (a file far too large is damaged, not unread).
    /// Bytes whose digest is the <paramref name="known"/> one hold what they held then, and are not copied.
    /// </summary>
    private string? Problem(string file, (FileDigest? Digest, Dictionary<string, string> Values) known, ref FileStamp? stamp, out Dictionary<string, string>? read, out IOException? unread, out FileDigest? digest)
    {
        read = null;
        unread = null;
        digest = null;
        try
        {
            if (known.Digest is { } same && files.Digest(file, SizeLimit) == same)
            {
                read = known.Values;
                digest = same;
                return null;
            }
            Dictionary<string, string>? found = null;
            FileDigest? had = null;
            string? problem = files.ReadChecked(file, SizeLimit, bytes =>
            {
                had = FileDigest.Of(bytes);
                return Problem(bytes, out found);
            }, ref stamp);
            read = found;
            digest = had;
            return problem;
        }
        // Gone since it was seen: no file, as though the read came a moment later.
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            read = new Dictionary<string, string>();
            return null;
        }
        catch (FileTooLargeException e)
        {
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unread = UnreadableFileException.Of(file, e);
            return e.Message;
        }
    }

    /// <summary>Why the bytes cannot be preferences, or null with what they hold; the one check of a read and of a write.</summary>
    private string? Problem(ReadOnlySpan<byte> bytes, out Dictionary<string, string>? read)
    {
        read = null;
        if (LimitedRead.Refusal(path, bytes.Length, SizeLimit) is { } refusal) return refusal;
        try
        {
            var found = JsonSerializer.Deserialize<Dictionary<string, string?>>(bytes);
            // A file of null, or a key holding null, would hide a saved life as surely as broken JSON.
            if (found == null || found.ContainsValue(null)) return "內容是 null";
            read = found!;
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return e.Message;
        }
    }

    private bool SameAsHeld()
    {
        if (values.Count != held.Count) return false;
        foreach (var (key, value) in values)
            if (!held.TryGetValue(key, out var kept) || !string.Equals(kept, value, StringComparison.Ordinal)) return false;
        return true;
    }

    public string DamagedFile
    {
        get { lock (values) return damagedFile; }
    }

    public string DamagedWhat
    {
        get { lock (values) return damagedWhat; }
    }

    public IOException? ReadFailure
    {
        get { lock (values) return readFailure; }
    }

    public bool ClaimDamageNotice()
    {
        lock (values)
        {
            if (damagedFile == "" || noticeClaimed) return false;
            noticeClaimed = true;
            return true;
        }
    }

    public void SetString(string key, string value)
    {
        lock (values) values[key] = value;
    }

    public string GetString(string key, string defaultValue)
    {
        lock (values) return values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void DeleteAll()
    {
        lock (values)
        {
            // The file goes first: when it cannot be removed, the store keeps what the file still says.
            // A folder, a pipe or a link to one in its place is the player's: it is not removed, and named.
            if (RegularFile.What(path) is { } what) throw new NotAFileException(path, what);
            // What the system would not let be looked at may be anything: it is not removed unseen.
            if (files.Stamp(path) is { Kind: FileStampKind.Unlooked } && UnseenFailure() is { } unseen) throw unseen;
            File.Delete(path);
            values.Clear();
            held = new Dictionary<string, string>();
            heldDigest = null;
            damagedFile = "";
            damagedWhat = "";
            readFailure = null;
        }
    }

    /// <summary>Why what stands at the name could not be looked at, as a read meets it; null when it reads now.</summary>
    private IOException? UnseenFailure()
    {
        try
        {
            files.ReadAllBytes(path, SizeLimit);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return UnreadableFileException.Of(path, e);
        }
    }

    public void Save()
    {
        using var write = Prepare();
        write.Commit();
    }

    public void Reload()
    {
        lock (values) Read();
    }

    public IPreparedWrite Prepare()
    {
        lock (values)
        {
            // Values never read from what stands there are not written over it.
            if (readFailure != null) throw readFailure;
            // The file already holds these values, whole: there is nothing to write.
            if (SameAsHeld() && heldDigest is { } digest && damagedFile == "" && StillHeld(digest)) return new Written(null, this, held, digest);
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(values, FieldJson.Options);
            var write = files.Prepare(path, bytes, written => Problem(written, out _));
            return new Written(write, this, new Dictionary<string, string>(values), FileDigest.Of(bytes));
        }
    }

    /// <summary>Whether the file still holds the bytes with this digest, read whole: a stamp could hide another game's write.</summary>
    private bool StillHeld(FileDigest digest)
    {
        try
        {
            return files.Digest(path, SizeLimit) == digest;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whole preferences are on the disk again once the write is in place: the damage is no longer told.</summary>
    private sealed class Written(IPreparedWrite? write, JsonFilePreferences owner, Dictionary<string, string> written, FileDigest digest) : IPreparedWrite
    {
        public void Commit()
        {
            if (write == null) return;
            write.Commit();
            lock (owner.values)
            {
                owner.damagedFile = "";
                owner.damagedWhat = "";
                owner.held = written;
                owner.heldDigest = digest;
            }
        }

        public void Dispose() => write?.Dispose();
    }
}
