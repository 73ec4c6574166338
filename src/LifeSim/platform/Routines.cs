namespace LifeSim.Platform;

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly record struct RoutineWait(double Seconds, bool EndOfFrame)
{
    public static RoutineWait ForSeconds(double seconds) => new(seconds, false);
    public static readonly RoutineWait NextFrame = new(0, true);
}

/// <summary>
/// Runs timed routines (iterators that yield waits) and delayed calls. Each start runs a new
/// instance from its first step; nothing is stopped from outside.
/// </summary>
public interface IRoutineRunner
{
    void Start(string name, IEnumerator<RoutineWait> routine);
    void CallLater(double seconds, Action action);
}
