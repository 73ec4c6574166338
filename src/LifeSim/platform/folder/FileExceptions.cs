namespace LifeSim.Platform;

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

/// <summary>A file far larger than the game ever writes: it is damaged, and reading it would only fill the memory.</summary>
public sealed class FileTooLargeException(string path, long length, int limit)
    : IOException("檔案太大: " + Path.GetFileName(path) + " 有 " + length + " 位元組，上限 " + limit);

/// <summary>Something other than a file stands at one of the data folder's names: it is neither opened nor replaced.</summary>
public sealed class NotAFileException(string path, string what)
    : IOException(Path.GetFileName(path) + "的位置上是" + what + "，不是檔案: " + path)
{
    public string FilePath { get; } = path;

    /// <summary>What stands there, in the player's words ("一個資料夾").</summary>
    public string What { get; } = what;
}

/// <summary>
/// A file whose bytes cannot be judged now: refused while it kept changing under every read (a copy
/// rewriting it in place), or refused while another game held the folder and may be writing it. It is
/// neither called damaged nor moved nor written over; the next try reads it afresh.
/// </summary>
public sealed class UnsettledFileException : IOException
{
    private UnsettledFileException(string path, string why, bool soon = true)
        : base(Path.GetFileName(path) + "現在沒辦法確定內容，" + why + ": " + path) => (Why, Soon) = (why, soon);

    /// <summary>Why, in the player's words.</summary>
    public string Why { get; }

    /// <summary>Whether a try a moment later may read it: not while the lock file stays unusable.</summary>
    public bool Soon { get; }

    public static UnsettledFileException StillChanging(string path) => new(path, "讀的時候檔案一直在變動，可能正在被複製");

    public static UnsettledFileException FolderHeld(string path) => new(path, "另一個遊戲正在使用存檔的資料夾，可能正在寫這個檔案");

    public static UnsettledFileException LockUnusable(string path, LockFileUnusableException unusable) => LockUnusable(path, unusable.LockPath, unusable.Why);

    /// <summary>The disk itself refused the lock (no room to make the lock file, a read error): no game holds it, told with the disk's cause.</summary>
    public static UnsettledFileException LockRefused(string path, Exception refused) =>
        LockUnusable(path, Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, FolderLock.FileName), "遊戲沒辦法使用它" + (FailureCause.Of(refused) is { } cause ? "，原因: " + cause : ""));

    private static UnsettledFileException LockUnusable(string path, string lockPath, string why) =>
        new(path, "存檔資料夾的鎖檔沒辦法使用，不能確定沒有別的遊戲正在寫這個檔案\n" + Path.GetFullPath(lockPath) + "\n" + why, soon: false);
}
