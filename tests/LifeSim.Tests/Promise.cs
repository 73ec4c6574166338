namespace LifeSim.Tests;

/// <summary>
/// A wait for what the game promises to do by itself, with room for a machine ten times slower; it
/// fails naming what it saw. The wait is told by the thread that does the thing, never through the
/// thread pool: while the suite's blocking tests hold every pool thread, news queued there waits for
/// seconds, and a timeout's timer, queued ahead of it, wins (a clearing made 1 s after the keys could
/// be seen was seen by an awaiting test 7.5 s after, with every core busy).
/// </summary>
internal static class Promise
{
    /// <summary>How much slower a machine than the one the promise is counted on the waits make room for.</summary>
    public const int SlowerMachine = 10;

    public static TimeSpan Bound(TimeSpan promised) => promised * SlowerMachine;

    /// <summary>
    /// Waits for <paramref name="done"/>, promised within <paramref name="promised"/>; fails naming
    /// <paramref name="what"/> and what was seen. How long it took, as the waiting thread heard of it.
    /// </summary>
    public static async Task<TimeSpan> Kept(Task done, TimeSpan promised, string what, Func<string> seen)
    {
        var bound = Bound(promised);
        var since = System.Diagnostics.Stopwatch.StartNew();
        // On a thread of its own, so no pool thread is needed for the wait to hear of it.
        var took = await Task.Factory.StartNew(() => done.Wait(bound) ? since.Elapsed : (TimeSpan?)null,
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return took ?? throw Xunit.Sdk.FailException.ForFailure(what + ", promised within " + promised.TotalSeconds + " s, was not done " + bound.TotalSeconds + " s after: " + seen());
    }

    /// <summary>Waits until <paramref name="state"/> holds, looking every few milliseconds; as <see cref="Kept"/>.</summary>
    public static async Task Until(Func<bool> state, TimeSpan promised, string what, Func<string> seen)
    {
        var bound = Bound(promised);
        var since = System.Diagnostics.Stopwatch.StartNew();
        bool kept = await Task.Factory.StartNew(() =>
        {
            while (!state())
            {
                if (since.Elapsed > bound) return false;
                Thread.Sleep(2);
            }
            return true;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        if (!kept) Assert.Fail(what + ", promised within " + promised.TotalSeconds + " s, was not so " + bound.TotalSeconds + " s after: " + seen());
    }
}
