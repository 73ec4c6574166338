using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// The placement of a finished life overwrites a hall at once: a stray key must not make it.
public class PlacementTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    [Fact]
    public async Task A_stray_enter_after_the_death_popup_overwrites_no_stored_life()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("stray-enter");
        EndOfLife.WriteDyingLife(folder);
        string[] stored = Enumerable.Range(1, 10).Select(i => $"第{i}段留在殿堂的人生\n").ToArray();
        SavedLife.WriteHall(folder, stored);
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("#month-button").WaitForAsync();

        await EndOfLife.PlayToPlacement(page);
        // Once the dialog has settled and taken the focus, one more Enter, as after the last death popup.
        await page.WaitForFunctionAsync("() => !!document.querySelector('#placement[data-ready]')?.contains(document.activeElement)");
        await page.Keyboard.PressAsync("Enter");
        // Every slot is a Tab away from there, in order, and the grave after them.
        for (int slot = 1; slot <= 10; slot++)
        {
            await page.Keyboard.PressAsync("Tab");
            await Assertions.Expect(page.Locator("#place-" + slot)).ToBeFocusedAsync();
        }
        await page.Keyboard.PressAsync("Tab");
        await Assertions.Expect(page.Locator("#place-grave")).ToBeFocusedAsync();
        // The grave, pressed after the stray Enter reached the game: the halls are as they were.
        await page.Keyboard.PressAsync("Enter");
        await page.Locator("[data-ready]#main-menu").WaitForAsync();
        var (slots, graves) = SavedLife.ReadHall(folder);
        Assert.Equal(stored, slots);
        Assert.Single(graves);
    }
}
