using LifeSim.Platform;
using Microsoft.Extensions.Logging;

namespace LifeSim.Web.Tests;

public class RoutineRunnerTests
{
    private sealed class ErrorLog : ILogger
    {
        public readonly List<string> Errors = new();
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (logLevel >= LogLevel.Error) lock (Errors) Errors.Add(formatter(state, exception) + ": " + exception?.Message);
        }
    }

    private static IEnumerator<RoutineWait> Failing(bool atOnce)
    {
        if (!atOnce) yield return RoutineWait.ForSeconds(0.01);
        throw new InvalidOperationException("boom");
    }

    private static IEnumerator<RoutineWait> Counting(List<int> ticks, int count)
    {
        for (int i = 0; i < count; i++)
        {
            lock (ticks) ticks.Add(i);
            yield return RoutineWait.ForSeconds(0.01);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_faulting_step_is_logged_and_other_routines_go_on(bool atOnce)
    {
        var log = new ErrorLog();
        var runner = new PageRoutineRunner(1, log);
        var ticks = new List<int>();
        runner.Start("壞掉的", Failing(atOnce)); // must not throw into the caller
        runner.Start("計數", Counting(ticks, 3));
        bool later = false;
        runner.CallLater(0.01, () => throw new InvalidOperationException("boom"));
        runner.CallLater(0.02, () => later = true);
        await PageDriver.Until("the routines, the delayed calls and their faults never all came", () => ticks.Count == 3 && later && log.Errors.Count == 2, TimeSpan.FromSeconds(30));
        Assert.Equal([0, 1, 2], ticks);
        Assert.True(later);
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains(log.Errors, e => e.Contains("壞掉的") && e.Contains("boom"));
    }

    [Fact]
    public async Task A_stopped_page_runs_no_more_steps()
    {
        var runner = new PageRoutineRunner(1);
        var ticks = new List<int>();
        runner.Start("計數", Counting(ticks, 100));
        runner.Stop();
        Assert.Equal([0], ticks); // the first step runs at once
        await Task.Delay(100, TestContext.Current.CancellationToken);
        Assert.Equal([0], ticks);
    }
}
