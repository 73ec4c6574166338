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
    public static async Task PlayToPlacement(IPage page)
    {
        // Each month after an escape dies again but for the same one chance in eight: twenty in a row never come.
        for (int month = 0; month < 20; month++)
        {
            await PageDriver.ReadyMonthButton(page).ClickAsync();
            var (_, end) = await PageDriver.AnswerUntilEnd(page);
            if (await PageDriver.Expect(page, end, PageDriver.End.Placement, PageDriver.End.GameScreen) == PageDriver.End.Placement) return;
        }
        Assert.Fail("the life escaped death twenty months in a row; the page showed " + await PageDriver.Showing(page));
    }
}
