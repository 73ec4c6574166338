using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>
/// The house viewing on a saved life rich enough to buy any house: a chain of popups (a house with
/// 看下一間 and 買下房子, 看下一間's result, the next house) that goes on as long as no house is bought,
/// and draws nothing that can end the life.
/// </summary>
public static class HouseViewingChain
{
    public static void WriteLife(string folder) => SavedLife.Write(folder, p =>
    {
        p.錢 = 5_000_000_000;
        p.行動力 = 500;
        p.私宅描述 = "目前沒有屬於自己的私宅";
    });

    /// <summary>From a fresh page's loading to the first house shown, by clicks.</summary>
    public static async Task Open(IPage page)
    {
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await PageDriver.PressAction(page, "看房");
        await Assertions.Expect(page.Locator("#popup-text")).ToContainTextAsync("看的第1間房子");
    }
}
