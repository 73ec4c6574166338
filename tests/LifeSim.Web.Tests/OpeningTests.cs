/*
 * Plays the opening, the hall and the naming of a child in a real browser, checking what the page
 * shows after each click. Each test skips when the fixture gives a skip reason, opens its own page
 * and passes the loading screens to the main menu, where its own path starts. PageDriver does the
 * shared steps and waits for layers to settle, so its calls must keep their order. Names holding
 * tags are typed on purpose, to prove they come back as text.
 */
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

public class OpeningTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    [Fact]
    public async Task The_whole_opening_by_clicks_shows_typed_names_as_text()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        // A lost life leaves the page on the main menu, where the next turn's first click needs
        // it; 30 losses in a row reach the failure below.
        for (int attempt = 0; attempt < 30; attempt++)
        {
            await page.Locator("#menu-new").ClickAsync();
            await page.Locator("#new-life").ClickAsync();
            await page.Locator("#game-start-note").WaitForAsync();
            Assert.False(await page.Locator("#month-button").IsVisibleAsync());
            await PageDriver.CreateCharacter(page, "<b>林</b>", "小明🌸");
            // The lever machine: typed names are shown as typed, never as markup.
            await page.Locator("#popup").WaitForAsync();
            string lever = await page.Locator("#popup-text").InnerTextAsync();
            Assert.Contains("<人生配點事件>", lever);
            Assert.Contains("『<b>林</b>·小明🌸』的眼前出現了一台神秘機器", lever);
            // Had the surname been parsed as markup, the popup would hold a b element; the count
            // of 0 rules that out.
            Assert.Equal(0, await page.Locator("#popup-text b").CountAsync());
            Assert.Equal("拉下手把", await page.Locator("#choice-left").InnerTextAsync());
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("lever") });

            if (!await PageDriver.PlayOpening(page)) continue; // lost in a duel: the main menu is back
            Assert.True(await page.Locator("#month-button").IsVisibleAsync());
            await Assertions.Expect(page.Locator("#age")).ToContainTextAsync("年齡:4歲");
            return;
        }
        Assert.Fail("thirty lives in a row were lost before childhood");
    }

    [Fact]
    public async Task The_hall_of_life_opens_from_the_main_menu()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-hall").ClickAsync();
        await page.Locator("#hall").WaitForAsync();
        Assert.Contains("落櫻殿", await page.Locator("#hall-text").InnerTextAsync());
        await page.Locator("#hall-previous").ClickAsync();
        // This expectation retries until the text has changed, whereas a single read straight
        // after the click could still find the old page.
        await Assertions.Expect(page.Locator("#hall-text")).ToContainTextAsync("再往左就是地府了");
        await page.Locator("#hall-close").ClickAsync();
        await page.Locator("#menu-clear").ClickAsync();
        await Assertions.Expect(page.Locator("#clear-all")).ToContainTextAsync("人生殿堂和人生墓園");
        // The question is only opened and cancelled, so the test never confirms the clearing.
        await page.Locator("#clear-cancel").ClickAsync();
        await page.Locator("#main-menu").WaitForAsync();
    }

    [Fact]
    public async Task A_child_is_named_in_the_name_box_and_its_typed_name_shows_as_text()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("child-name");
        // The life must be in the folder before the host starts on it, as the menu's load button
        // is what brings it up.
        SavedLife.Write(folder, p =>
        {
            p.行動力 = 300;
            p.是否結婚 = "是";
        });
        string url = await fixture.StartHost(BrowserFixture.FastScale, folder);
        var page = await fixture.NewPage(url, BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("#month-button").WaitForAsync();

        await PageDriver.PressAction(page, "生育子女");
        await page.Locator("#popup").WaitForAsync();
        Assert.Contains("即將為自己的子女命名", await page.Locator("#popup-text").InnerTextAsync());
        // Returns only once the name box has settled, so the name is not filled in too early.
        await PageDriver.AnswerUntilNameBox(page);

        await Assertions.Expect(page.Locator("#name-box")).ToContainTextAsync("孩子的名字?");
        await page.Locator("#name-input").FillAsync("<i>小</i>寶🍼");
        await Assertions.Expect(page.Locator("#name-input")).ToHaveValueAsync("<i>小</i>寶🍼");
        await page.Locator("#name-confirm").ClickAsync();
        await page.Locator("#name-box").WaitForAsync(new() { State = WaitForSelectorState.Detached });

        await page.Locator("#status-button").ClickAsync();
        await page.Locator("#status-people").ClickAsync();
        await page.Locator("#popup").WaitForAsync();
        // The leading dot joins surname to given name, so the check holds whatever the parent's
        // surname.
        Assert.Contains("·<i>小</i>寶🍼", await page.Locator("#popup-text").InnerTextAsync());
        Assert.Equal(0, await page.Locator("#popup-text i").CountAsync());
    }
}
