using LifeSim.Platform;

namespace LifeSim.Web;

/// <summary>
/// Timed routines on real time. Every step is dispatched onto the page's own render loop, so the
/// game keeps one logical thread per tab, and the page re-renders after each step.
/// </summary>
public sealed class PageRoutineRunner(double timeScale) : IRoutineRunner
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

    public void Start(string name, IEnumerator<RoutineWait> routine) => Step(routine);

    public void CallLater(double seconds, Action action) => Later(seconds, () => { action(); rendered(); });

    private void Step(IEnumerator<RoutineWait> routine)
    {
        if (!routine.MoveNext()) return;
        var wait = routine.Current;
        double seconds = wait.EndOfFrame ? 1.0 / 60 : wait.Seconds;
        Later(seconds, () => { Step(routine); rendered(); });
    }

    private void Later(double seconds, Action action)
    {
        var delay = TimeSpan.FromSeconds(Math.Max(0, seconds * timeScale));
        _ = Task.Delay(delay).ContinueWith(_ => stopped ? Task.CompletedTask : dispatch(action), TaskScheduler.Default);
    }
}
