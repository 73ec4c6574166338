using System.Runtime.InteropServices;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// What of this process is on a folder's lock file, as the kernel tells it: the descriptors open on it
/// and the threads blocked in flock on one of them. Read from /proc, so neither a busy machine nor
/// other tests' threads on folders of their own count.
/// </summary>
internal static class LockFileWaiters
{
    // flock's number in each architecture's system call table.
    private static readonly Dictionary<Architecture, int> Flock = new() { [Architecture.X64] = 73, [Architecture.Arm64] = 32 };

    /// <summary>Whether this system tells it.</summary>
    public static bool Told => OperatingSystem.IsLinux() && Flock.ContainsKey(RuntimeInformation.ProcessArchitecture);

    public static (int Descriptors, int Waiting) On(string folder)
    {
        string lockPath = Path.Combine(FolderLock.Trimmed(folder), FolderLock.FileName);
        var open = new HashSet<long>();
        foreach (string fd in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
        {
            string? target;
            try
            {
                target = new FileInfo(fd).LinkTarget;
            }
            // Closed meanwhile.
            catch (IOException)
            {
                continue;
            }
            if (target == lockPath) open.Add(long.Parse(Path.GetFileName(fd)));
        }
        int waiting = 0, flock = Flock[RuntimeInformation.ProcessArchitecture];
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string[] call;
            try
            {
                call = File.ReadAllText(task + "/syscall").Split(' ');
            }
            // Ended meanwhile.
            catch (IOException)
            {
                continue;
            }
            if (call.Length > 1 && call[0] == flock.ToString() && open.Contains(Convert.ToInt64(call[1], 16))) waiting++;
        }
        return (open.Count, waiting);
    }

    /// <summary>
    /// Waits until what is on the lock file is as given, up to a watcher's try on a machine ten times
    /// slower (the watcher waits in the kernel right after its try, and lets go with its debt); what
    /// it is then. Looked at from a thread of its own: a pool the suite keeps busy would space the looks out.
    /// </summary>
    public static Task<(int Descriptors, int Waiting)> Until(string folder, Func<(int Descriptors, int Waiting), bool> state) =>
        Task.Factory.StartNew(() =>
        {
            var bound = Promise.Bound(Owed.ATry);
            var since = System.Diagnostics.Stopwatch.StartNew();
            var now = On(folder);
            while (!state(now) && since.Elapsed < bound)
            {
                Thread.Sleep(2);
                now = On(folder);
            }
            return now;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
