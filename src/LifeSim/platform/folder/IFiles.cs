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

    /// <summary>Whether the thread asking holds the folder's lock now (<see cref="Lock"/>'s).</summary>
    bool LockHeld => FolderLock.For(PersistentDataPath).HeldHere;

    /// <summary>Moves a file that cannot be used to a dated name beside it, never over another file; returns the new path.</summary>
    string MoveAside(string path);

    /// <summary>Waits before a file is looked at again; a test's layer lets its own time pass instead (<see cref="Elapsed"/>).</summary>
    void Pause(TimeSpan time) => Thread.Sleep(time);

    /// <summary>
    /// The game's own monotonic clock, which counts how long a file stood still: never a wall clock,
    /// so no stamp of the disk is ever held against it. A test's layer gives its own, moved on by <see cref="Pause"/>.
    /// </summary>
    TimeSpan Elapsed => TimeSpan.FromMilliseconds(Environment.TickCount64);
}
