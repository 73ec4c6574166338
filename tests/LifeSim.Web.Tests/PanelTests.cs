/*
 * Drives the game screen's panels and backgrounds in a real browser. One test starts a new life
 * and walks through the status, action, extra event and settings controls, answering each popup
 * before it goes on. The other keeps one page open and, for each row of a table, writes a save,
 * loads it from the main menu, checks the picture and the popup over it, and goes back to the
 * menu. Scroll checks rest on numbers read by a script in the page, taken only when the box has
 * stopped moving.
 */
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

public class PanelTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    /// <summary>
    /// The buttons that open a popup. The status-main button is left out because it shows its text
    /// inside the panel, and the test presses it separately.
    /// </summary>
    private static readonly string[] StatusButtons =
    [
        "status-ability", "status-situation", "status-people", "status-world", "status-records", "status-guidance",
        "status-life", "status-home", "status-daily", "status-finance", "status-cycle", "status-eight", "status-nine", "status-help",
    ];

    /// <summary>
    /// Has to come first in a test: the skip is thrown as an exception, so nothing that needs a
    /// browser runs after it.
    /// </summary>
    private void SkipWithoutBrowser()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
    }

    /// <summary>
    /// Waits for the popup before answering, as it may appear some time after the click that asks
    /// for it.
    /// </summary>
    private static async Task CloseOnePopup(IPage page)
    {
        await page.Locator("#popup").WaitForAsync();
        await PageDriver.AnswerBackToGameScreen(page);
    }

    [Fact]
    public async Task Every_status_panel_and_action_category_opens_and_the_extra_event_rolls_a_die()
    {
        SkipWithoutBrowser();
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);

        await page.Locator("#status-button").ClickAsync();
        await page.Locator("#status-buttons").WaitForAsync();
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("status-panel") });
        await page.Locator("#status-main").ClickAsync();
        await Assertions.Expect(page.Locator("#status-text")).ToContainTextAsync("人生分數:");
        await page.Locator("#status-back").ClickAsync();
        foreach (var id in StatusButtons)
        {
            // Answering a popup leads back to the game screen with no panel open, so each round
            // opens the panel again.
            await page.Locator("#status-button").ClickAsync();
            await page.Locator("#" + id).ClickAsync();
            await page.Locator("#popup").WaitForAsync();
            Assert.False(string.IsNullOrWhiteSpace(await page.Locator("#popup-text").InnerTextAsync()), id);
            await PageDriver.AnswerBackToGameScreen(page);
        }

        await page.Locator("#action-button").ClickAsync();
        await page.Locator("#action-categories").WaitForAsync();
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("action-panel") });
        for (int i = 0; i < ActionPanelTables.Categories.Count; i++)
        {
            await page.Locator("#action-category-" + i).ClickAsync();
            var title = page.Locator($"#action-page-{i} .page-title");
            Assert.Equal(ActionPanelTables.Categories[i].Name, await title.InnerTextAsync());
            // The counts must match exactly, one button for each entry of the table, so any
            // further button put inside the page element breaks this.
            Assert.Equal(ActionPanelTables.Categories[i].Entries.Count, await page.Locator($"#action-page-{i} button").CountAsync());
            await page.Locator("#action-back").ClickAsync();
            await page.Locator("#action-categories").WaitForAsync();
        }

        await page.Locator("#event-button").ClickAsync();
        // Counting does not wait, so the die must have appeared before the next line reads the
        // number.
        await page.Locator(".die").WaitForAsync();
        Assert.Equal(1, await page.Locator(".die").CountAsync());
        await page.Locator("#popup").WaitForAsync();
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("extra-event") });
        await PageDriver.AnswerBackToGameScreen(page);

        await page.Locator("#settings-button").ClickAsync();
        foreach (var id in new[] { "settings-about", "settings-participants", "settings-encyclopedia", "settings-sandbox", "settings-thanks" })
        {
            await page.Locator("#settings-button").ClickAsync();
            await page.Locator("#" + id).ClickAsync();
            await CloseOnePopup(page);
        }
    }

    // Every background, with the career and class that choose it.
    private static readonly (string Job, string Class, string Picture)[] Backgrounds =
    [
        ("學者", "中下階級", "school"), ("太空人", "中產階級", "launch"), ("醫生", "上流階級", "upper-city"),
        ("人類統治者", "中產階級", "ruler"), ("自由業", "上流階級", "upper"), ("無", "菁英階級", "elite"),
        ("無", "底層階級", "bottom"), ("工程人員", "中下階級", "site"), ("農民", "中下階級", "farm"),
        ("產業人士", "中下階級", "industry"), ("無", "中產階級", "middle"), ("無", "中下階級", "lower-middle"),
    ];

    /// <summary>
    /// Gives, in order, the visible height, the full height, the scroll position, the line height,
    /// and 1 or 0 for the marks that more text lies above and below. The tests read these by index,
    /// so the order must stay.
    /// </summary>
    private const string ScrollState = @"() => {
        const el = document.querySelector('#popup .scroll');
        return [el.clientHeight, el.scrollHeight, el.scrollTop, parseFloat(getComputedStyle(el).lineHeight),
            el.classList.contains('more-above') ? 1 : 0, el.classList.contains('more-below') ? 1 : 0];
    }";

    /// <summary>Waits until the popup's scroll box has kept its sizes and position for two frames, and, when asked, rests at its end showing more above.</summary>
    private static Task AtRest(IPage page, bool atEnd) => page.WaitForFunctionAsync(@"atEnd => {
        const el = document.querySelector('#popup .scroll');
        const now = [el.clientHeight, el.scrollHeight, el.scrollTop].join();
        const rest = window.scrollRest ??= { last: '', frames: 0 };
        rest.frames = now === rest.last ? rest.frames + 1 : 0;
        rest.last = now;
        if (rest.frames < 2 || atEnd && !(Math.abs(el.scrollTop + el.clientHeight - el.scrollHeight) <= 1 && el.classList.contains('more-above'))) return false;
        delete window.scrollRest;
        return true;
    }", atEnd); // polled once a frame

    [Fact]
    public async Task Every_background_follows_the_loaded_life_under_an_opaque_popup_that_shows_it_scrolls()
    {
        SkipWithoutBrowser();
        string folder = fixture.NewDataFolder("backgrounds");
        string url = await fixture.StartHost(BrowserFixture.FastScale, folder);
        // The first life is saved before the page opens, as a player's earlier save would be.
        SavedLife.Write(folder, Backgrounds[0].Job, Backgrounds[0].Class);
        var page = await fixture.NewPage(url, BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        foreach (var (job, cls, picture) in Backgrounds)
        {
            // The first row is already on disk. Comparing pictures is enough to recognise it
            // because no two rows share one.
            if (picture != Backgrounds[0].Picture) SavedLife.Write(folder, job, cls);
            await page.Locator("#menu-load").ClickAsync();
            await page.Locator("#month-button").WaitForAsync();
            Assert.Contains("bg-" + picture, await page.Locator("main.phone").GetAttributeAsync("class"));
            Assert.Equal(1, await page.Locator(".backdrop").CountAsync());
            // The exact id tells apart pictures whose names begin alike: the text bg-upper is also
            // found in bg-upper-city, but the two backdrops have different ids.
            Assert.True(await page.Locator("#backdrop-" + picture).IsVisibleAsync());

            // A long popup over it: opaque, a whole number of lines tall, fading where more follows.
            await page.Locator("#settings-button").ClickAsync();
            await page.Locator("#settings-encyclopedia").ClickAsync();
            await PageDriver.PopupButton(page, "#popup-continue").WaitForAsync();
            // Browsers report an opaque computed colour as rgb( and a translucent one as rgba(, so
            // the prefix alone shows that nothing shines through.
            Assert.StartsWith("rgb(", await page.Locator("#popup").EvaluateAsync<string>("el => getComputedStyle(el).backgroundColor"));
            var top = await page.EvaluateAsync<double[]>(ScrollState);
            Assert.True(top[1] > top[0] + top[3], picture + ": the popup is long enough to scroll");
            // The height divided by the line height must lie within 0.02 of a whole number. With
            // lines of 24 pixels, a box of 240 gives 10 and passes, while 250 gives about 10.42
            // and fails.
            Assert.Equal(Math.Round(top[0] / top[3]), top[0] / top[3], 0.02);
            // At the top, nothing is marked above and more is marked below.
            Assert.Equal([0, 1], top[4..]);
            // These sizes are for the screenshots only; the measurements before and after are made
            // in the phone window.
            foreach (var screen in new[] { BrowserFixture.Phone, BrowserFixture.Desktop })
            {
                await page.SetViewportSizeAsync(screen.Width, screen.Height);
                await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"popup-over-{picture}-{screen.Width}x{screen.Height}") });
            }
            await page.SetViewportSizeAsync(BrowserFixture.Phone.Width, BrowserFixture.Phone.Height);
            // The window's new size reaches the status bar's edge and so the popup's height a frame or
            // more later: the box is scrolled once it is at rest, and read once it rests at its end.
            await AtRest(page, atEnd: false);
            // The browser limits the position to the full height less the visible one: 900 of text
            // in a box of 240 stops at 660.
            await page.Locator("#popup .scroll").EvaluateAsync("el => el.scrollTop = el.scrollHeight");
            await AtRest(page, atEnd: true);
            var end = await page.EvaluateAsync<double[]>(ScrollState);
            // Visible height and position together reach the full height, as 240 + 660 = 900. One
            // pixel is allowed because the heights are whole numbers while the position may be a
            // fraction.
            Assert.Equal(end[1], end[0] + end[2], 1.0); // the last line is whole
            Assert.Equal([1, 0], end[4..]);

            await PageDriver.AnswerBackToGameScreen(page);
            // The next life is written while the main menu is shown and is loaded from there, so
            // each round must end on it.
            await page.Locator("#back-button").ClickAsync();
            await page.Locator("#main-menu").WaitForAsync();
        }
    }
}
