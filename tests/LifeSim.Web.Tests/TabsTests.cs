/*
 * Checks how several tabs share one server, first through real browser pages and then directly on
 * the bookkeeping objects. The browser tests start a host on their own data subfolder, open two
 * pages in one context and drive them by element id, bringing a page to the front before working
 * in it. The bookkeeping tests need no browser: one feeds connects, disconnects and quits to a
 * shared OpenTabs and counts stop requests, the other builds the real host and reads what its
 * logging lets through.
 */
using LifeSim.Platform;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>Several tabs on one server: one data folder, one log, a quit per tab.</summary>
public class TabsTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    /// <summary>
    /// Assert.Skip throws, which ends the test here, so this call comes before any use of the host
    /// or the browser.
    /// </summary>
    private void SkipWithoutBrowser()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
    }

    /// <summary>
    /// Both pages belong to one browser context, so closing the first page's context at the end of
    /// a test closes the second page too.
    /// </summary>
    private async Task<(IPage First, IPage Second)> TwoTabsAt(string url)
    {
        var context = await fixture.Browser.NewContextAsync(new BrowserNewContextOptions { ViewportSize = new ViewportSize { Width = 420, Height = 860 } });
        var first = await context.NewPageAsync();
        var second = await context.NewPageAsync();
        await first.GotoAsync(url);
        await second.GotoAsync(url);
        await PageDriver.PassLoadingToMainMenu(await Front(first));
        await PageDriver.PassLoadingToMainMenu(await Front(second));
        return (first, second);
    }

    // A tab in the background gets no animation frames, so the page in use comes to the front, as a player's would.
    private static async Task<IPage> Front(IPage page)
    {
        await page.BringToFrontAsync();
        return page;
    }

    [Fact]
    public async Task A_life_saved_in_one_tab_continues_in_another()
    {
        SkipWithoutBrowser();
        string url = await fixture.StartHost(BrowserFixture.FastScale * 1.03, Path.Combine(fixture.DataFolder, "two-tabs"));
        var (first, second) = await TwoTabsAt(url);

        // The second tab is open (and has looked) before the first saves.
        await second.Locator("#menu-load").ClickAsync();
        // This click succeeds only if the no-save notice appears, so the test depends on a data
        // folder that holds no save yet.
        await second.Locator("#no-save-notice button").ClickAsync();

        await PageDriver.StartLife(await Front(first), "陳", "兩頁");
        await first.Locator("#save-button").ClickAsync();
        Assert.Contains("已成功保存人生進度", await first.Locator("#saved-notice").InnerTextAsync());
        await first.Locator("#saved-notice button").ClickAsync();

        // The second page is not reloaded, so the load must find a save made after this page had
        // already been told there was none.
        await (await Front(second)).Locator("#menu-load").ClickAsync();
        await second.Locator("#month-button").WaitForAsync();
        foreach (var id in new[] { "#age", "#life", "#money" })
            Assert.Equal(await first.Locator(id).InnerTextAsync(), await second.Locator(id).InnerTextAsync());
        await first.Context.CloseAsync();
    }

    [Fact]
    public async Task Quitting_one_tab_leaves_the_others_playing_and_the_last_quit_stops_the_server()
    {
        SkipWithoutBrowser();
        string url = await fixture.StartHost(BrowserFixture.FastScale * 1.04, Path.Combine(fixture.DataFolder, "quit-tabs"));
        // The token is taken while the host is running and kept, so the same one can be checked
        // after each quit.
        var stopping = fixture.HostAt(url).Lifetime.ApplicationStopping;
        var (first, second) = await TwoTabsAt(url);

        await (await Front(first)).Locator("#menu-quit").ClickAsync();
        await first.Locator("#goodbye").WaitForAsync();
        // The goodbye is shown, so the quit has been counted: past the wait after it, the server still runs.
        await (await Front(second)).WaitForTimeoutAsync(2500);
        Assert.False(stopping.IsCancellationRequested);
        // Opening and closing the hall shows that the remaining page still gets answers, which the
        // unset token alone would not prove.
        await second.Locator("#menu-hall").ClickAsync();
        await second.Locator("#hall").WaitForAsync();
        await second.Locator("#hall-close").ClickAsync();

        await second.Locator("#menu-quit").ClickAsync();
        await second.Locator("#goodbye").WaitForAsync();
        // The stop can come some time after the goodbye is shown, so it is polled for up to 30
        // seconds instead of asserted at once.
        await PageDriver.Until("the last quit never stopped the server", () => stopping.IsCancellationRequested, TimeSpan.FromSeconds(30));
        await first.Context.CloseAsync();
    }
}

public class TabBookkeepingTests
{
    /// <summary>
    /// Stands in for the host's lifetime: a stop request only raises a counter, atomically because
    /// it may arrive on another thread, and the tokens never cancel.
    /// </summary>
    private sealed class Lifetime : IHostApplicationLifetime
    {
        public int Stops;
        public CancellationToken ApplicationStarted => CancellationToken.None;
        public CancellationToken ApplicationStopping => CancellationToken.None;
        public CancellationToken ApplicationStopped => CancellationToken.None;
        public void StopApplication() => Interlocked.Increment(ref Stops);
    }

    [Fact]
    public async Task Only_the_last_tab_still_playing_stops_the_server_when_it_quits()
    {
        var tabs = new OpenTabs();
        var lifetime = new Lifetime();
        var ended = new List<string>();
        // Every tab made here shares the same OpenTabs and lifetime, and its callback records its
        // name, so the list shows who ended, in what order and how often.
        PageQuit Tab(string name) => new(tabs, lifetime, () => ended.Add(name));
        var (a, b, c) = (Tab("a"), Tab("b"), Tab("c"));
        tabs.Connected(a);
        tabs.Connected(b);
        tabs.Connected(c);
        tabs.Disconnected(c); // a closed tab is not playing

        // The repeated quit must change nothing: the list below still holds a single "a".
        a.Quit();
        a.Quit();
        tabs.Connected(a); // its page reconnects, still saying goodbye
        Assert.True(a.Quitting);
        Assert.Equal(["a"], ended);
        // Three connected, c closed and a quit, which leaves only b; a's reconnection must not
        // raise the count to 2.
        Assert.Equal(1, tabs.Playing);

        b.Quit();
        Assert.Equal(["a", "b"], ended);
        await PageDriver.Until("the last quit never stopped the server", () => lifetime.Stops > 0, TimeSpan.FromSeconds(30));
        await Task.Delay(300, TestContext.Current.CancellationToken); // and no second stop follows
        Assert.Equal(1, lifetime.Stops);
    }

    /// <summary>
    /// Collects log lines in memory. IsEnabled accepts every level, so a line missing from the list
    /// was held back by the host's logging configuration and not by this provider.
    /// </summary>
    private sealed class Sink : ILoggerProvider
    {
        public readonly List<(LogLevel Level, string Category, string Line)> Lines = new();
        public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);
        public void Dispose() { }

        private sealed class Logger(Sink sink, string category) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
            public bool IsEnabled(LogLevel logLevel) => true;
            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                lock (sink.Lines) sink.Lines.Add((logLevel, category, formatter(state, exception)));
            }
        }
    }

    [Fact]
    public async Task With_the_shipped_settings_game_failures_reach_the_log_and_debug_lines_do_not()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-web-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The broken preferences are written before the host is created, so that loading them
        // fails and yields the two preference warnings asserted below.
        File.WriteAllText(Path.Combine(folder, SharedDataFolder.PreferencesFileName), "{壞掉的");
        await using var app = GameHost.Create(["--Game:DataFolder=" + folder]);
        var sink = new Sink();
        // The provider is attached before the data folder service is resolved, because lines
        // logged earlier would not reach the sink.
        app.Services.GetRequiredService<ILoggerFactory>().AddProvider(sink);

        var data = app.Services.GetRequiredService<SharedDataFolder>();
        var test = GamePlatform.ForTests(folder);
        // Preferences, files and log come from the host's own service, so game messages take the
        // real logging route; the remaining parts are the test platform's.
        var controller = new PlayerData(new GamePlatform
        {
            Random = test.Random, Routines = test.Routines, Preferences = data.Preferences, Files = data.Files, Audio = test.Audio,
            Ads = test.Ads, Browser = test.Browser, Quit = test.Quit, Clock = test.Clock, Log = data.Log,
        });
        controller.玩家.確認能力改變方法("不存在的鍵");
        // This call is what gives the last assertion its meaning: it brings about the debug line
        // that must be filtered out, while the unknown key above brings about a warning that must
        // pass.
        controller.玩家.確認能力改變方法("無");

        var game = sink.Lines.Where(l => l.Category == SharedDataFolder.LogCategory).ToList();
        Assert.Contains((LogLevel.Warning, SharedDataFolder.LogCategory, "找不到能力改變方法: 不存在的鍵"), game);
        Assert.Contains(game, l => l.Level == LogLevel.Warning && l.Line.StartsWith("偏好設定檔無法讀取"));
        Assert.Contains(game, l => l.Level == LogLevel.Warning && l.Line.StartsWith("偏好設定檔已另存為"));
        Assert.DoesNotContain(game, l => l.Line == "無效果"); // Debug, below the shipped level
        Directory.Delete(folder, true);
    }
}
