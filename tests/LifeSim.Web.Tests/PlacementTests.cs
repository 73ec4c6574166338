using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// The placement of a finished life overwrites a hall at once: a stray key must not make it.
public class PlacementTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    [Fact]
    public async Task A_stray_enter_after_the_death_popup_overwrites_no_stored_life()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var (page, folder, stored) = await EndOfLife.ContinueWithFullHalls(fixture, "stray-enter");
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
