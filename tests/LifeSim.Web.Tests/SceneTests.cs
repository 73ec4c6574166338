/*
 * Drives the game in a real browser through the page's first screens, one whole month cycle and a
 * reload. The tests share the fixture's host and browser, but each opens a page of its own and
 * goes through the loading screen to the main menu before it acts. PageDriver does the clicking,
 * and the tests judge what the page then shows.
 */
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

public class SceneTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private void SkipWithoutBrowser()
    {
        // Assert.Skip throws, so nothing after this call runs in a test without a browser.
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
    }

    [Fact]
    public async Task Loading_screen_then_author_words_then_main_menu_with_every_file_and_the_icon_found()
    {
        SkipWithoutBrowser();
        // The page is made by hand here so that the response listener is attached before the first
        // navigation; responses to earlier requests would go unrecorded.
        var context = await fixture.Browser.NewContextAsync();
        var page = await context.NewPageAsync();
        var refused = new List<string>();
        // Responses can arrive on another thread while the test runs on, hence the lock around the
        // list.
        page.Response += (_, response) => { if (response.Status >= 400) lock (refused) refused.Add(response.Status + " " + response.Url); };
        await page.GotoAsync(fixture.BaseUrl);
        var status = page.Locator("#loading-status");
        await status.WaitForAsync();
        Assert.Contains("載入中", await status.InnerTextAsync());
        Assert.Contains("—— 《Morvellan錄 - 募集中》", await page.Locator("#loading-story").InnerTextAsync());
        await PageDriver.PassLoadingToMainMenu(page);
        Assert.False(await page.Locator("#loading").IsVisibleAsync());
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("main-menu") });
        Assert.Contains("新的人生", await page.Locator("#main-menu").InnerTextAsync());

        // Everything the page asked for was there, its icon too.
        string icon = (await page.Locator("link[rel=icon]").GetAttributeAsync("href"))!;
        // The href may be relative, so it is resolved against the host's address before the icon
        // is requested.
        var answer = await page.APIRequest.GetAsync(new Uri(new Uri(fixture.BaseUrl), icon).ToString());
        Assert.Equal(200, answer.Status);
        Assert.StartsWith("image/svg+xml", answer.Headers["content-type"]);
        Assert.Empty(refused);

        // Emoji typed into names draw from an emoji font, not as boxes.
        Assert.Contains("Noto Color Emoji", await page.EvaluateAsync<string>("() => getComputedStyle(document.body).fontFamily"));
    }

    [Fact]
    public async Task A_life_walks_one_whole_cycle_by_clicks()
    {
        SkipWithoutBrowser();
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        // Negative means no cycle has been finished yet: it keeps the loop going, and five lives
        // cut short leave -1, which fails the count below.
        int clicks = -1;
        // A child may die within the cycle (rarely): that life is placed and another begun.
        for (int attempt = 0; attempt < 5 && clicks < 0; attempt++)
        {
            await PageDriver.StartLife(page);
            await page.Locator("#month-button").ClickAsync();
            await page.Locator("#popup").WaitForAsync();
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("popup") });
            Assert.Contains("週期開始", await page.Locator("#popup-text").InnerTextAsync());
            clicks = await PageDriver.AnswerUntilIdle(page);
            if (clicks < 0)
            {
                // Placing the dead life leads back to the main menu, where the next attempt's
                // StartLife begins.
                await page.Locator("#place-1").ClickAsync();
                await page.Locator("#main-menu").WaitForAsync();
            }
        }
        Assert.True(clicks >= 4, "a cycle has its start, its events, the money report and the statistics");
        Assert.Contains("生命", await page.Locator("#life").InnerTextAsync());
    }

    [Fact]
    public async Task A_reload_starts_a_fresh_run()
    {
        SkipWithoutBrowser();
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);
        await page.ReloadAsync();
        await page.Locator("#loading").WaitForAsync();
        await PageDriver.PassLoadingToMainMenu(page);
        // IsVisibleAsync answers at once without waiting, so the main menu must have been reached
        // first.
        Assert.False(await page.Locator("#month-button").IsVisibleAsync());
    }
}
