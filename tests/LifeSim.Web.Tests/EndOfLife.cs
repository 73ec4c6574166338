using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>A saved life at death's door, and the months played on it up to its placement.</summary>
public static class EndOfLife
{
    /// <summary>
    /// A life long past its span, with no life left and no will: the next cycle ends at death's door,
    /// and a lucky escape is drained again within a month.
    /// </summary>
    public static void WriteDyingLife(string folder) => SavedLife.Write(folder, p =>
    {
        p.年齡 = 1200;
        p.年齡月數 = 1200 * 12;
        p.壽命 = 0;
        p.生命 = -100;
        p.意志力 = 1;
    });

    /// <summary>A page continuing a dying life with every hall full, at its month button; the halls' texts are returned too.</summary>
    public static async Task<(IPage Page, string Folder, string[] Halls)> ContinueWithFullHalls(BrowserFixture fixture, string name)
    {
        string folder = fixture.NewDataFolder(name);
        WriteDyingLife(folder);
        string[] halls = Enumerable.Range(1, 10).Select(i => $"第{i}段留在殿堂的人生\n").ToArray();
        SavedLife.WriteHall(folder, halls);
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("#month-button").WaitForAsync();
        return (page, folder, halls);
    }

    /// <summary>Plays months and answers popups until the placement dialog opens.</summary>
    public static Task PlayToPlacement(IPage page) => PageDriver.Until("the life never came to its placement", async () =>
    {
        if (await page.Locator("#placement").IsVisibleAsync()) return true;
        if (await PageDriver.PressAnyAnswer(page)) return false;
        if (!await page.Locator("#popup").IsVisibleAsync() && await page.Locator("#month-button").IsVisibleAsync())
        {
            try { await page.Locator("#month-button").ClickAsync(new() { Timeout = 1000 }); }
            catch (TimeoutException) { } // a popup came over it: answered on the next turn
        }
        else await page.WaitForTimeoutAsync(20);
        return false;
    });
}
