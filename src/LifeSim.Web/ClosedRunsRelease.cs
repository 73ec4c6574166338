using System.Runtime.InteropServices;

namespace LifeSim.Web;

/// <summary>
/// A closed tab's run is garbage at once, but the collector runs only when something allocates, and
/// an idle local server allocates almost nothing; most of what a tab used is besides native memory
/// that the C library keeps for itself once freed. So the memory of closed tabs stayed taken and grew
/// from one burst of tabs to the next. A few seconds after the last run of a burst ends, one full
/// collection and a trim of the C library's heap give it back to the system.
/// </summary>
public sealed class ClosedRunsRelease : IDisposable
{
    public static readonly TimeSpan Delay = TimeSpan.FromSeconds(5);

    private readonly Timer timer = new(_ => Release());

    public void RunEnded() => timer.Change(Delay, Timeout.InfiniteTimeSpan);

    public void Dispose() => timer.Dispose();

    private static void Release()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try { TrimNativeHeap(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call (musl) keeps its heap; nothing else to do.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimNativeHeap(nuint keep);
}
