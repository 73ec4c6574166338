using System.Collections.Concurrent;
using System.Diagnostics;

namespace LifeSim.Platform;

/// <summary>
/// One per data folder for the whole process, however many stores point at it. The thread that
/// holds it may enter again; the lock file is opened by the first entry and closed by the last
/// exit, so another process waits the whole read, change and write out.
/// </summary>
public sealed class FolderLock
{
    public const string FileName = "folder.lock";

    // Folder names compare as the file system compares them.
    private static readonly ConcurrentDictionary<string, FolderLock> locks =
        new(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);

    /// <summary>
    /// How long an entry waits for another holder, counted from the moment it asks, in this process
    /// and across processes alike. Entries run on the page's handlers and the month routine, so the
    /// tab freezes while one waits. An everyday save or placement holds the lock for milliseconds, a
    /// 16 MB life for about half a second and a placement into a hall at its size limit for about
    /// two seconds on a busy machine: past that the player is told the folder is in use (and saves
    /// again later) rather than left with a frozen page.
    /// </summary>
    internal static readonly TimeSpan PageWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// This folder's wait, <see cref="PageWait"/> unless a test that piles writers onto a busy
    /// machine lengthens it: such a test asks what stays, not how long a page waits.
    /// </summary>
    internal TimeSpan Wait { get; set; } = PageWait;

    /// <summary>Opens and locks the lock file; null when another holder has it. A test puts a failing one in its place to see the gate let go.</summary>
    internal Func<string, FileStream?> OpenLockFile { get; set; } = LockFile.TryOpen;

    private readonly string folder;
    private readonly object gate = new();
    private int depth;
    private FileStream? held;

    private FolderLock(string folder) => this.folder = folder;

    public static FolderLock For(string folder) => locks.GetOrAdd(Trimmed(folder), f => new FolderLock(f));

    /// <summary>The folder's full path without a separator at its end, except a root's own ("/", "E:\\").</summary>
    public static string Trimmed(string folder)
    {
        string full = Path.GetFullPath(folder);
        string root = Path.GetPathRoot(full) ?? "";
        return full.Length > root.Length ? root + full[root.Length..].TrimEnd('/', Path.DirectorySeparatorChar) : full;
    }

    /// <summary>
    /// Takes the lock, waiting while another page or another game holds it, up to <see cref="Wait"/>;
    /// past that throws <see cref="FolderInUseException"/>. A lock file that cannot be used fails at
    /// once (<see cref="LockFileUnusableException"/> or the disk's own error).
    /// </summary>
    public IDisposable Enter()
    {
        var waited = Stopwatch.StartNew();
        if (!Monitor.TryEnter(gate, Wait)) throw new FolderInUseException(folder, byAnotherGame: false);
        try
        {
            held ??= Open(waited);
        }
        catch
        {
            Monitor.Exit(gate);
            throw;
        }
        depth++;
        return new Entry(this);
    }

    /// <summary>
    /// The lock when no one else holds it and this thread did not hold it already: then no write of
    /// anyone's is running on the folder. Null at once otherwise, and on any failure (told by the next entry).
    /// </summary>
    /// <remarks>Never makes the folder: a try the game makes on its own must not put a folder where the player moved one away.</remarks>
    public IDisposable? TryEnterAlone()
    {
        if (!Monitor.TryEnter(gate)) return null;
        try
        {
            if (depth == 0 && OpenLockFile(folder) is { } opened)
            {
                held = opened;
                depth++;
                return new Entry(this);
            }
        }
        // Held by another game, or a lock file the next entry will name; whatever it was, the gate is let go.
        catch
        {
        }
        Monitor.Exit(gate);
        return null;
    }

    /// <summary>
    /// As <see cref="TryEnterAlone()"/>, on a lock file a wait has already locked
    /// (<see cref="LockFile.WaitUntilFree"/>), so the lock goes on without a moment let go. When a page
    /// of this game keeps the gate past <paramref name="gateWait"/> (it is waiting for that very lock),
    /// the lock is let go for it and null returned.
    /// </summary>
    internal IDisposable? TryEnterAlone(FileStream locked, TimeSpan gateWait)
    {
        if (Monitor.TryEnter(gate, gateWait))
        {
            if (depth == 0)
            {
                held = locked;
                depth++;
                return new Entry(this);
            }
            Monitor.Exit(gate);
        }
        locked.Dispose();
        return null;
    }

    /// <summary>Whether the thread asking holds the lock now.</summary>
    public bool HeldHere => Monitor.IsEntered(gate) && depth > 0;

    private void Exit()
    {
        if (--depth == 0)
        {
            held!.Dispose();
            held = null;
        }
        Monitor.Exit(gate);
    }

    private FileStream Open(Stopwatch waited)
    {
        // The player's own entry (a continue, a save, a new life) is the one that makes the folder.
        Directory.CreateDirectory(folder);
        while (true)
        {
            try
            {
                if (OpenLockFile(folder) is { } opened) return opened;
            }
            // Only a holder is waited for; every other failure is told at once.
            catch (IOException e) when (LockFile.HeldElsewhere(e))
            {
            }
            if (waited.Elapsed >= Wait) throw new FolderInUseException(folder, byAnotherGame: true);
            Thread.Sleep(2);
        }
    }

    private sealed class Entry(FolderLock owner) : IDisposable
    {
        private FolderLock? owner = owner;

        public void Dispose()
        {
            owner?.Exit();
            owner = null;
        }
    }
}
