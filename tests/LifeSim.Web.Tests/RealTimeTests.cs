using System.Diagnostics;

namespace LifeSim.Web.Tests;

// Mostly a minute of waiting on real time, so it runs beside the other browser tests with a browser of its own.
[Collection("real-time browser")]
public class RealTimeTests(BrowserFixture fixture)
{
    [Fact]
    public async Task The_real_loading_chain_takes_sixty_two_seconds_and_a_month_pauses_and_resumes()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string url = await fixture.StartHost(1.0, Path.Combine(fixture.DataFolder, "real-time"), settle: 0.25);
        var watch = Stopwatch.StartNew();
        var page = await fixture.NewPage(url);
        await page.Locator("#loading").WaitForAsync();
        await page.Locator("#loading-hint").WaitForAsync(new() { Timeout = 10_000 });
        // The menu waiting behind the loading screen cannot be reached.
        Assert.Equal(0, await page.EvaluateAsync<int>("() => [...document.querySelectorAll('main button')].filter(b => !b.closest('#loading') && !b.closest('[inert]')).length"));
        Assert.True(await page.Locator("#main-menu[inert]").CountAsync() == 1, "the main menu is drawn, inert, behind the loading screen");
        await page.Locator("#close-author").WaitForAsync(new() { Timeout = 75_000 });
        double seconds = watch.Elapsed.TotalSeconds;
        Assert.InRange(seconds, 61, 70);
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);

        // Walk months until a self-closing month shows, then pause it and resume it.
        await page.Locator("#month-button").ClickAsync();
        for (int i = 0; i < 400 && !await page.Locator("#auto-date").IsVisibleAsync(); i++)
        {
            await PageDriver.PressAnyAnswer(page);
            await page.WaitForTimeoutAsync(50);
        }
        Assert.True(await page.Locator("#auto-date").IsVisibleAsync());
        await PageDriver.PressPopup(page, "#popup-continue");
        await page.WaitForTimeoutAsync(300);
        Assert.Equal("暫停中|д･)", await page.Locator("#popup-continue").InnerTextAsync());
        await page.WaitForTimeoutAsync(2000);
        Assert.True(await page.Locator("#auto-date").IsVisibleAsync(), "a paused month stays open");
        await PageDriver.PressPopup(page, "#popup-continue");
        await page.WaitForFunctionAsync("() => document.querySelector('#popup-continue')?.innerText !== '暫停中|д･)'", null, new() { Timeout = 3000 });
    }
}
