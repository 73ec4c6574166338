using LifeSim.Platform;

namespace LifeSim.Web;

/// <summary>
/// Timed routines on real time, each step dispatched onto the page's own render loop so that the
/// game keeps one logical thread per tab. The page attaches its dispatcher and re-render callback.
/// </summary>
public sealed class PageRoutineRunner : IRoutineRunner
{
    private Func<Action, Task> dispatch = action => { action(); return Task.CompletedTask; };
    private Action rendered = () => { };

    public void Attach(Func<Action, Task> dispatcher, Action afterStep)
    {
        dispatch = dispatcher;
        rendered = afterStep;
    }

    public void Start(string name, IEnumerator<RoutineWait> routine) => Step(routine);

    public void CallLater(double seconds, Action action) => Later(seconds, () => { action(); rendered(); });

    private void Step(IEnumerator<RoutineWait> routine)
    {
        if (!routine.MoveNext()) return;
        var wait = routine.Current;
        Later(wait.EndOfFrame ? 1.0 / 60 : wait.Seconds, () => { rendered(); Step(routine); });
    }

    private void Later(double seconds, Action action) =>
        _ = Task.Delay(TimeSpan.FromSeconds(Math.Max(0, seconds))).ContinueWith(_ => dispatch(action));
}
