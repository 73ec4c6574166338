using System.Collections.Concurrent;

namespace LifeSim.Platform;

/// <summary>
/// One per data folder for the whole process, however many stores point at it. The thread that
/// holds it may enter again; the lock file is opened by the first entry and closed by the last
/// exit, so another process waits the whole read, change and write out.
/// </summary>
public sealed class FolderLock
{
    public const string FileName = "folder.lock";

    private static readonly ConcurrentDictionary<string, FolderLock> locks = new(StringComparer.Ordinal);

    /// <summary>Far longer than any write holds it (a hall at its size limit takes a few seconds).</summary>
    internal static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private readonly string folder;
    private readonly object gate = new();
    private int depth;
    private FileStream? held;

    private FolderLock(string folder) => this.folder = folder;

    public static FolderLock For(string folder) => locks.GetOrAdd(Path.GetFullPath(folder).TrimEnd('/', '\\'), f => new FolderLock(f));

    public IDisposable Enter()
    {
        Monitor.Enter(gate);
        try
        {
            held ??= Open();
        }
        catch
        {
            Monitor.Exit(gate);
            throw;
        }
        depth++;
        return new Entry(this);
    }

    private void Exit()
    {
        if (--depth == 0)
        {
            held!.Dispose();
            held = null;
        }
        Monitor.Exit(gate);
    }

    private FileStream Open()
    {
        string path = Path.Combine(folder, FileName);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                Directory.CreateDirectory(folder);
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            // Another process holds it: the file is there. One that cannot be made fails at once.
            catch (IOException) when (File.Exists(path) && waited.Elapsed < Wait)
            {
                Thread.Sleep(2);
            }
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
