using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>A saved life at death's door, and the months played on it up to its placement.</summary>
public static class EndOfLife
{
    /// <summary>
    /// A life long past its span, with no life left and no will: the next cycle ends at death's door.
    /// Death's attack and the struggle are both drawn, and the least will still struggles past the
    /// attack about one time in eight; a lucky escape is drained again within a month.
    /// </summary>
    public static void Dying(PlayerDataBase p)
    {
        p.年齡 = 1200;
        p.年齡月數 = 1200 * 12;
        p.壽命 = 0;
        p.生命 = -100;
        p.意志力 = 1;
    }

    public static void WriteDyingLife(string folder) => SavedLife.Write(folder, Dying);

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

    /// <summary>Plays months by clicks, answering their popups, until the placement dialog opens and settles.</summary>
    public static Task PlayToPlacement(IPage page) => PlayMonthsToPlacement(page, async () =>
    {
        await PageDriver.ReadyMonthButton(page).ClickAsync();
        return (await PageDriver.AnswerUntilEnd(page)).End;
    });

    /// <summary>
    /// Plays months by Enter alone, on the focused month button and on each ready popup's focused answer,
    /// until the placement dialog opens, settles and takes the focus itself.
    /// </summary>
    public static async Task PlayToPlacementByKeys(IPage page)
    {
        await PlayMonthsToPlacement(page, async () =>
        {
            await Assertions.Expect(PageDriver.ReadyMonthButton(page)).ToBeFocusedAsync();
            await page.Keyboard.PressAsync("Enter");
            await page.Locator("#popup").WaitForAsync();
            return (await PageDriver.AnswerByKeyboard(page)).End;
        });
        await Assertions.Expect(page.Locator("#placement[data-ready]")).ToBeFocusedAsync();
    }

    // Each month after an escape dies again but for the same one chance in eight: twenty in a row never
    // come. A month that ends anywhere but the placement or the game screen fails, naming what it shows.
    private static async Task PlayMonthsToPlacement(IPage page, Func<Task<PageDriver.End>> month)
    {
        for (int played = 0; played < 20; played++)
            if (await PageDriver.Expect(page, await month(), PageDriver.End.Placement, PageDriver.End.GameScreen) == PageDriver.End.Placement) return;
        Assert.Fail("the life escaped death twenty months in a row; the page showed " + await PageDriver.Showing(page));
    }
}
