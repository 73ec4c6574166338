namespace LifeSim.Platform;

/// <summary>A virtual clock for tests and headless play: time moves only when asked.</summary>
public sealed class VirtualClock : IRoutineRunner
{
    public const double FrameSeconds = 1.0 / 60;

    // A due item is a routine to step or a delayed call; a routine is queued as itself, so a tick
    // allocates nothing.
    private readonly record struct Due(IEnumerator<RoutineWait>? Routine, Action? Call)
    {
        public void Run(VirtualClock clock)
        {
            if (Routine != null) clock.Step(Routine);
            else Call!();
        }
    }

    private readonly PriorityQueue<Due, (double Time, long Seq)> queue = new(DueOrder.Instance);

    // Earlier time first, then the order of scheduling; compared directly rather than through the
    // general tuple comparer, as every tick of every routine passes through here.
    private sealed class DueOrder : IComparer<(double Time, long Seq)>
    {
        public static readonly DueOrder Instance = new();

        public int Compare((double Time, long Seq) x, (double Time, long Seq) y) =>
            x.Time < y.Time ? -1 : x.Time > y.Time ? 1 : x.Seq.CompareTo(y.Seq);
    }
    private long sequence;

    public double Now { get; private set; }
    public bool Idle => queue.Count == 0;

    public void Start(string name, IEnumerator<RoutineWait> routine)
    {
        Step(routine);
    }

    public void CallLater(double seconds, Action action) => Schedule(Math.Max(0, seconds), new Due(null, action));

    private void Step(IEnumerator<RoutineWait> routine)
    {
        if (!routine.MoveNext()) return;
        var wait = routine.Current;
        double delay = wait.EndOfFrame ? FrameSeconds : Math.Max(0, wait.Seconds);
        Schedule(delay, new Due(routine, null));
    }

    private void Schedule(double delay, Due due) => queue.Enqueue(due, (Now + delay, sequence++));

    /// <summary>Runs everything due within the next <paramref name="seconds"/>, then sets the time.</summary>
    public void Advance(double seconds)
    {
        double end = Now + seconds;
        while (queue.TryPeek(out _, out var when) && when.Time <= end + 1e-9)
        {
            var due = queue.Dequeue();
            Now = Math.Max(Now, when.Time);
            due.Run(this);
        }
        Now = end;
    }

    /// <summary>Runs until nothing is scheduled, or until the limit of virtual seconds passes.</summary>
    public void RunUntilIdle(double limitSeconds = 3600)
    {
        double end = Now + limitSeconds;
        while (queue.TryPeek(out _, out var when) && when.Time <= end)
        {
            var due = queue.Dequeue();
            Now = Math.Max(Now, when.Time);
            due.Run(this);
        }
    }
}
