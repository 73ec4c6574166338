using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Web;

/// <summary>
/// Timed routines on real time. Every step is dispatched onto the page's own render loop, so the
/// game keeps one logical thread per tab, and the page re-renders after each step.
/// </summary>
public sealed class PageRoutineRunner(double timeScale, ILogger? logger = null) : IRoutineRunner
{
    private Func<Action, Task> dispatch = action => { action(); return Task.CompletedTask; };
    private Action rendered = () => { };
    private volatile bool stopped;

    // Steps waiting for their time, earliest first, then in the order they were scheduled. A timer
    // only wakes the page; the page then runs every step that has fallen due, in this order. The
    // timers' hand-offs reach the page in any order on a busy machine, and the game counts on an
    // earlier step running first (a choice's 0-second call writes the text its 0.1-second result shows).
    private readonly PriorityQueue<Action, (TimeSpan Due, long Seq)> waiting = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly CancellationTokenSource timers = new();
    private long sequence;

    // The latest time a timer has woken the page for: every step due by then is due, even when the
    // watch reads a little less (a timer may fire a little before the watch reads its time), and a
    // pass that ends early leaves it to the next pass, not to a timer that has already fired.
    private TimeSpan woke;

    // The due time of the step running on this thread, by its runner: what it schedules is due that
    // long after it was due, not after it ran, as on the virtual clock, so a step that ran late does
    // not push its follow-ups behind another routine's step.
    [ThreadStatic] private static (PageRoutineRunner Runner, TimeSpan Due)? running;

    public void Attach(Func<Action, Task> dispatcher, Action afterStep)
    {
        dispatch = dispatcher;
        rendered = afterStep;
    }

    /// <summary>The page is gone: pending steps and their timers are dropped, so nothing keeps the game alive.</summary>
    public void Stop()
    {
        stopped = true;
        lock (waiting)
        {
            waiting.Clear();
            if (!timers.IsCancellationRequested) timers.Cancel();
        }
    }

    // The first step runs at once, inside the caller's handling; a fault there ends this routine only.
    public void Start(string name, IEnumerator<RoutineWait> routine) => Step(name, routine);

    public void CallLater(double seconds, Action action) => Later(seconds, () =>
    {
        Guarded("delayed call", action);
        rendered();
    });

    private void Step(string name, IEnumerator<RoutineWait> routine)
    {
        bool more = false;
        Guarded(name, () => more = routine.MoveNext());
        if (!more) return;
        var wait = routine.Current;
        double seconds = wait.EndOfFrame ? 1.0 / 60 : wait.Seconds;
        Later(seconds, () => { Step(name, routine); rendered(); });
    }

    // A faulting step is logged and ends its own routine; the page and every other routine go on.
    private void Guarded(string name, Action step)
    {
        try { step(); }
        catch (Exception e)
        {
            logger?.LogError(e, "Timed routine {Routine} failed and was stopped", name);
        }
    }

    // The longest wait a timer takes; a slowed page's longer waits end there.
    private static readonly double LongestWaitSeconds = (uint.MaxValue - 1) / 1000.0;

    private void Later(double seconds, Action action)
    {
        var delay = TimeSpan.FromSeconds(Math.Clamp(seconds * timeScale, 0, LongestWaitSeconds));
        TimeSpan due, wait;
        lock (waiting)
        {
            if (stopped) return;
            var now = clock.Elapsed;
            due = (running is { } step && step.Runner == this ? step.Due : now) + delay;
            wait = due > now ? due - now : TimeSpan.Zero;
            waiting.Enqueue(action, (due, sequence++));
        }
        _ = Task.Delay(wait, timers.Token).ContinueWith(t => t.IsCanceled || stopped ? Task.CompletedTask : Dispatch(() => RunDue(due)), TaskScheduler.Default);
    }

    // Runs, on the page, every step due by now or by the latest time a timer woke it, in order. A
    // step scheduled meanwhile waits for its own timer, so routines that keep asking for no wait
    // cannot hold the page in one pass; when it comes first, the pass ends there, so no step due
    // after it runs before it: its timer, due at once, runs it and what is due behind it.
    private void RunDue(TimeSpan woken)
    {
        long before;
        lock (waiting)
        {
            before = sequence;
            if (woken > woke) woke = woken;
        }
        var outer = running;
        try
        {
            while (!stopped)
            {
                Action next;
                TimeSpan due;
                lock (waiting)
                {
                    var until = clock.Elapsed > woke ? clock.Elapsed : woke;
                    if (!waiting.TryPeek(out next!, out var when) || when.Due > until || when.Seq >= before) return;
                    waiting.Dequeue();
                    due = when.Due;
                }
                running = (this, due);
                next();
            }
        }
        finally
        {
            running = outer;
        }
    }

    private async Task Dispatch(Action action)
    {
        try { await dispatch(action); }
        catch (Exception e) when (stopped || e is ObjectDisposedException)
        {
            // The page went away between the wait and the step.
        }
        catch (Exception e)
        {
            logger?.LogError(e, "A timed step could not reach the page");
        }
    }
}
