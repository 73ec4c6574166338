using System.Diagnostics;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// Mostly a minute of waiting on real time.
public class RealTimeTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    [Fact]
    public async Task The_real_loading_chain_ends_no_sooner_than_sixty_one_seconds_and_a_month_pauses_and_resumes()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string url = await fixture.StartHost(1.0, Path.Combine(fixture.DataFolder, "real-time"), settle: 0.25);
        var watch = Stopwatch.StartNew();
        var page = await fixture.NewPage(url);
        await page.Locator("#loading").WaitForAsync();
        await page.Locator("#loading-hint").WaitForAsync();
        // The menu waiting behind the loading screen cannot be reached.
        Assert.Equal(0, await page.EvaluateAsync<int>("() => [...document.querySelectorAll('main button')].filter(b => !b.closest('#loading') && !b.closest('[inert]')).length"));
        Assert.True(await page.Locator("#main-menu[inert]").CountAsync() == 1, "the main menu is drawn, inert, behind the loading screen");
        // Never sooner than the chain's own time; its exact length is checked on the virtual clock, and a
        // busy machine only makes it later.
        await page.Locator("#close-author").WaitForAsync(new() { Timeout = 150_000 });
        double seconds = watch.Elapsed.TotalSeconds;
        Assert.True(seconds >= 61, $"the loading chain ended after {seconds:F1} s");
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);

        // Walk months until a self-closing month shows, then pause it and resume it. A cycle's months
        // close by themselves before its end, where alone a life can end: an end other than the game
        // screen before one is a fault, and the game screen back (a gap the look took for an end) plays on.
        await page.Locator("#month-button").ClickAsync();
        await PageDriver.Until(page, "no self-closing month showed", async () =>
        {
            if (await page.Locator("#auto-date").IsVisibleAsync()) return true;
            if (await PageDriver.PressAnyAnswer(page)) return false;
            if (await PageDriver.EndShown(page) is { } end)
            {
                await PageDriver.Expect(page, end, PageDriver.End.GameScreen);
                try { await PageDriver.ReadyMonthButton(page).ClickAsync(new() { Timeout = 1000 }); }
                catch (Exception e) when (e is PlaywrightException or TimeoutException) { } // a popup came over it
            }
            else await page.WaitForTimeoutAsync(50);
            return false;
        });
        await PageDriver.PressPopup(page, "#popup-continue");
        await Assertions.Expect(page.Locator("#popup-continue")).ToHaveTextAsync("暫停中|д･)");
        // Paused, it stays open well past the moment it would have closed itself.
        await page.WaitForTimeoutAsync(2000);
        Assert.True(await page.Locator("#auto-date").IsVisibleAsync(), "a paused month stays open");
        await PageDriver.PressPopup(page, "#popup-continue");
        await page.WaitForFunctionAsync("() => document.querySelector('#popup-continue')?.innerText !== '暫停中|д･)'");
    }

    // What the page shows the moment the ad notice appears: its text and the controls still live outside it.
    private const string WatchAdNotice = @"() => {
        window.adSeen = null;
        new MutationObserver((_, observer) => {
            const notice = document.querySelector('#ad-notice');
            if (!notice) return;
            const live = [...document.querySelectorAll('main button, main input')].filter(b => !notice.contains(b) && !b.closest('[inert]'));
            window.adSeen = { text: notice.innerText, live: live.length };
            observer.disconnect();
        }).observe(document.body, { subtree: true, childList: true });
    }";

    [Fact]
    public async Task The_ad_notice_stands_over_everything_for_its_time_then_the_reward_shows()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("ad");
        SavedLife.Write(folder, p =>
        {
            p.人生分數 = 5000;
            p.下個廣告所需分數 = 100;
        });
        // At a third of real time the notice stays half a second: long enough to be seen, short enough to wait for.
        string url = await fixture.StartHost(0.3, folder, settle: 0.02);
        var page = await fixture.NewPage(url, BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page, timeoutMs: 60_000);
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("#month-button").WaitForAsync();

        await PageDriver.PressAction(page, "吃廣告");
        await PageDriver.PopupButton(page, "#choice-right").WaitForAsync();
        Assert.Equal("吃廣告", await PageDriver.PopupButton(page, "#choice-right").InnerTextAsync());

        await page.EvaluateAsync(WatchAdNotice);
        var watch = Stopwatch.StartNew();
        await PageDriver.PressPopup(page, "#choice-right");
        await page.WaitForFunctionAsync("() => window.adSeen !== null");
        Assert.Contains("這裡不會播放真正的廣告", await page.EvaluateAsync<string>("() => window.adSeen.text"));
        Assert.Equal(0, await page.EvaluateAsync<int>("() => window.adSeen.live"));
        await page.Locator("#ad-notice").WaitForAsync(new() { State = WaitForSelectorState.Detached });
        Assert.True(watch.Elapsed.TotalSeconds >= 0.3, $"the notice went after {watch.Elapsed.TotalMilliseconds:F0} ms");

        await PageDriver.PopupButton(page, "#result-continue").WaitForAsync();
        string reward = await page.Locator("#popup-text").InnerTextAsync();
        Assert.Contains("吃完廣告後", reward);
        Assert.Contains("下個廣告所需分數:151分", reward);
    }
}
