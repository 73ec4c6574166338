using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>Moves a page through the scene the way a player does.</summary>
public static class PageDriver
{
    public static async Task PassLoadingToMainMenu(IPage page, float timeoutMs = 30_000)
    {
        await page.Locator("#close-author").WaitForAsync(new() { Timeout = timeoutMs });
        await page.Locator("#close-author").ClickAsync();
        // From the planned update date on (always, by now), closing the author's words opens the update check.
        await page.Locator("#choice-left").ClickAsync();
        await page.Locator("#result-continue").ClickAsync();
        await page.Locator("#popup").WaitForAsync(new() { State = WaitForSelectorState.Detached });
        await page.Locator("#main-menu").WaitForAsync();
    }

    public static async Task StartLife(IPage page)
    {
        await page.Locator("#menu-new").ClickAsync();
        await page.Locator("#new-life").ClickAsync();
        await page.Locator("#month-button").WaitForAsync();
    }

    /// <summary>Answers popups until the month button is back and no popup is open; returns the clicks made.</summary>
    public static async Task<int> AnswerUntilIdle(IPage page, int limit = 2000)
    {
        int clicks = 0;
        for (int i = 0; i < limit; i++)
        {
            if (!await page.Locator("#popup").IsVisibleAsync())
            {
                await page.WaitForTimeoutAsync(60);
                if (!await page.Locator("#popup").IsVisibleAsync() && await page.Locator("#month-button").IsVisibleAsync())
                    return clicks;
                continue;
            }
            if (await page.Locator("#auto-date").IsVisibleAsync())
            {
                await page.WaitForTimeoutAsync(20); // a self-closing month: never press it, or it pauses
                continue;
            }
            foreach (var id in new[] { "#choice-right", "#result-continue", "#popup-continue" })
            {
                var button = page.Locator(id);
                if (await button.IsVisibleAsync())
                {
                    try { await button.ClickAsync(new() { Timeout = 500 }); clicks++; }
                    catch (Exception e) when (e is PlaywrightException or TimeoutException) { } // the popup moved on under the click
                    break;
                }
            }
        }
        throw new InvalidOperationException("the popups never ended");
    }
}
