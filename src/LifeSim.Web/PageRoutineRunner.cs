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

    public void Attach(Func<Action, Task> dispatcher, Action afterStep)
    {
        dispatch = dispatcher;
        rendered = afterStep;
    }

    /// <summary>The page is gone: pending steps are dropped.</summary>
    public void Stop() => stopped = true;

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

    private void Later(double seconds, Action action)
    {
        var delay = TimeSpan.FromSeconds(Math.Max(0, seconds * timeScale));
        _ = Task.Delay(delay).ContinueWith(_ => stopped ? Task.CompletedTask : Dispatch(action), TaskScheduler.Default);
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
