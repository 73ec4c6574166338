namespace LifeSim.Platform;

/// <summary>
/// A test file layer's own monotonic clock (<see cref="IFiles.Elapsed"/>): its time passes only while
/// the game pauses between looks at a file, so a rule that counts time meets no wall clock and no
/// machine's speed. What the layer does later (a copy's held write) runs as that time passes.
/// </summary>
public sealed class LayerClock
{
    private readonly VirtualClock clock = new();

    public TimeSpan Elapsed
    {
        get { lock (clock) return TimeSpan.FromSeconds(clock.Now); }
    }

    public void Pause(TimeSpan time)
    {
        lock (clock) clock.Advance(time.TotalSeconds);
    }

    /// <summary>Runs <paramref name="action"/> once <paramref name="time"/> more has passed, under the clock's own lock.</summary>
    public void CallLater(TimeSpan time, Action action)
    {
        lock (clock) clock.CallLater(time.TotalSeconds, action);
    }

    /// <summary>Runs at once everything still to come.</summary>
    public void RunUntilIdle()
    {
        lock (clock) clock.RunUntilIdle();
    }

    /// <summary>Runs <paramref name="action"/> under the clock's lock, so no later call runs meanwhile.</summary>
    public T Locked<T>(Func<T> action)
    {
        lock (clock) return action();
    }
}
