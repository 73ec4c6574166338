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

    // A page slowed that far waits as long as a timer can, and a routine's start does not fail on it.
    [Theory]
    [InlineData(1e9)]
    [InlineData(1e15)]
    public async Task A_slowed_page_s_longest_waits_end_where_a_timer_does(double scale)
    {
        var log = new ErrorLog();
        var runner = new PageRoutineRunner(scale, log);
        var ticks = new List<int>();
        runner.Start("計數", Counting(ticks, 3));
        runner.CallLater(1, () => ticks.Add(-1));
        await Task.Delay(100, TestContext.Current.CancellationToken);
        runner.Stop();
        Assert.Equal([0], ticks);
        Assert.Empty(log.Errors);
    }

    private static IEnumerator<RoutineWait> Waiting(double seconds, object kept)
    {
        yield return RoutineWait.ForSeconds(seconds);
        GC.KeepAlive(kept);
    }

    // Left to a method of its own, so nothing of the stopped runner stays on the test's stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference Runner, WeakReference Game) StoppedWithStepsAnHourAway()
    {
        var runner = new PageRoutineRunner(1);
        var game = new object();
        runner.Attach(action => { action(); return Task.CompletedTask; }, () => GC.KeepAlive(game));
        runner.Start("一小時", Waiting(3600, game));
        runner.CallLater(3600, () => GC.KeepAlive(game));
        runner.Stop();
        return (new WeakReference(runner), new WeakReference(game));
    }

    [Fact]
    public async Task A_stopped_page_keeps_no_step_and_no_timer_that_holds_the_game()
    {
        var (runner, game) = StoppedWithStepsAnHourAway();
        await PageDriver.Until("the stopped runner or its game was still held by a step or a timer an hour away", () =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return !runner.IsAlive && !game.IsAlive;
        }, TimeSpan.FromSeconds(10));
    }

    private static IEnumerator<RoutineWait> NoWaits(List<int> ticks, int count)
    {
        for (int i = 0; i < count; i++)
        {
            lock (ticks) ticks.Add(i);
            yield return RoutineWait.ForSeconds(0);
        }
    }

    [Fact]
    public async Task A_step_scheduled_during_a_pass_waits_for_a_pass_of_its_own()
    {
        // Each hand-off is a pass of the page; a routine that asks for no wait gets one step a pass,
        // so it cannot hold the page.
        var ticks = new List<int>();
        int most = 0;
        var page = new object();
        var runner = new PageRoutineRunner(1);
        runner.Attach(action =>
        {
            lock (page)
            {
                int before;
                lock (ticks) before = ticks.Count;
                action();
                lock (ticks) most = Math.Max(most, ticks.Count - before);
            }
            return Task.CompletedTask;
        }, () => { });
        lock (page) runner.Start("不等", NoWaits(ticks, 20));
        await PageDriver.Until("the routine's twenty steps never all ran", () => { lock (ticks) return ticks.Count == 20; }, TimeSpan.FromSeconds(30));
        lock (page) Assert.Equal(1, most);
    }

    private static IEnumerator<RoutineWait> Twice(double first, double second, List<string> order, string name)
    {
        yield return RoutineWait.ForSeconds(first);
        lock (order) order.Add(name + "1");
        yield return RoutineWait.ForSeconds(second);
        lock (order) order.Add(name + "2");
    }

    // A two-step routine, due at 0.05 and 0.1 seconds, and a call due at 0.3: the order the virtual clock gives.
    private static void TwoRoutines(IRoutineRunner runner, List<string> order)
    {
        runner.Start("兩步", Twice(0.05, 0.05, order, "A"));
        runner.CallLater(0.3, () => { lock (order) order.Add("B"); });
    }

    [Fact]
    public async Task A_late_step_s_follow_up_keeps_its_place_before_a_later_routine_s_step()
    {
        var expected = new List<string>();
        var clock = new VirtualClock();
        TwoRoutines(clock, expected);
        clock.RunUntilIdle();
        Assert.Equal(["A1", "A2", "B"], expected);

        // The first step's timer reaches the page only once the call's has too, after 0.3 seconds:
        // the follow-up it schedules is still due at 0.1, before the call.
        var page = new LateHandOffs(2) { Holding = true };
        var runner = new PageRoutineRunner(1);
        runner.Attach(page.Dispatch, () => { });
        var order = new List<string>();
        lock (page.Thread) TwoRoutines(runner, order);
        await PageDriver.Until("the three steps never all ran", () => { lock (order) return order.Count == 3; }, TimeSpan.FromSeconds(30));
        lock (order) Assert.Equal(expected, order);
    }

    // The page as a busy machine may feed it: the timers' hand-offs are held until the given count
    // has arrived, then run last-first; later ones run as they come. One at a time, as on the page.
    private sealed class LateHandOffs(int held)
    {
        private readonly List<Action> waiting = new();
        private bool released;
        public bool Holding { get; set; }

        /// <summary>The page's one thread: the test takes it too when it plays.</summary>
        public readonly object Thread = new();

        public Task Dispatch(Action action)
        {
            lock (Thread)
            {
                if (!Holding || released) { action(); return Task.CompletedTask; }
                waiting.Add(action);
                if (waiting.Count < held) return Task.CompletedTask;
                released = true;
                for (int i = waiting.Count - 1; i >= 0; i--) waiting[i]();
            }
            return Task.CompletedTask;
        }
    }

    private static IEnumerator<RoutineWait> After(double seconds, List<string> order, string name)
    {
        yield return RoutineWait.ForSeconds(seconds);
        lock (order) order.Add(name);
    }

    [Fact]
    public async Task Steps_run_in_the_order_they_fall_due_however_late_their_timers_reach_the_page()
    {
        var page = new LateHandOffs(3) { Holding = true };
        var runner = new PageRoutineRunner(1);
        runner.Attach(page.Dispatch, () => { });
        var order = new List<string>();
        runner.CallLater(0, () => { lock (order) order.Add("立刻"); });
        runner.Start("最後", After(0.1, order, "0.1 秒"));
        runner.CallLater(0.05, () => { lock (order) order.Add("0.05 秒"); });
        await PageDriver.Until("the three steps never all ran", () => { lock (order) return order.Count == 3; });
        Assert.Equal(["立刻", "0.05 秒", "0.1 秒"], order);
    }

    [Fact]
    public async Task The_update_check_shows_the_whole_left_answer_when_its_timers_reach_the_page_late()
    {
        // The question's scroll step, the press's 0-second call that writes the answer, and the
        // 0.1-second step that shows it: three hand-offs, reaching the page last-first.
        var page = new LateHandOffs(3);
        var runner = new PageRoutineRunner(1);
        runner.Attach(page.Dispatch, () => { });
        var tests = GamePlatform.ForTests(Path.GetTempPath());
        var game = new PlayerData(new GamePlatform
        {
            Random = tests.Random, Routines = runner, Preferences = tests.Preferences, Files = tests.Files,
            Audio = tests.Audio, Ads = tests.Ads, Browser = tests.Browser, Quit = tests.Quit, Clock = tests.Clock, Log = tests.Log,
        });
        page.Holding = true;
        lock (page.Thread) game.設定檢查更新();
        lock (page.Thread) Assert.True(game.PressLeft(game.PopupVersion));
        await PageDriver.Until("the answer's result never showed", () => { lock (page.Thread) return game.標準事件結果繼續物件.Active; });
        lock (page.Thread) Assert.Contains("不QAQ\n\n你決定不更新版本\n＿|￣|○\n\n效果:\n作者抑鬱值+1點\n\n", game.標準彈窗內容Text.Text);
    }
}
