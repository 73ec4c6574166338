using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>
/// Every kind of screen the game shows, reached in turn as a player reaches it, each handed to a
/// check with the layer in front. The tour goes in legs, each a page of its own: the loading screen
/// on a host at a tenth of real time, so it stands however long a busy machine takes to look at it;
/// a saved life's screens on a host at a third of real time, so a self-closing month stays long
/// enough to be looked at; the unknown address; then, at full speed with no life saved, its notice
/// and a new life's creation boxes; last the goodbye, as leaving the only tab stops its host.
/// </summary>
public static class ScreenTour
{
    /// <summary>A screen: its name, the layer in front once it is reached, and whether that layer blocks the page behind it.</summary>
    public sealed record Stop(string Name, string Layer, bool Blocks, Func<IPage, Task> Reach);

    /// <summary>A page's part of the tour: on a host at its own time scale (the fixture's own host when none), at a path, through its stops.</summary>
    private sealed record Leg(double? Scale, string Path, Stop[] Stops);

    public delegate Task Check(IPage page, Stop stop);

    private const double Scale = 0.3, StillScale = 10;

    private static Stop Box(string name, string layer, string press) =>
        new(name, layer, true, page => page.Locator(press).ClickAsync());

    private static readonly Stop LoadingScreen = new("載入畫面", "#loading", true, page => page.Locator("#loading-story").WaitForAsync());

    private static readonly Stop[] SavedLifeScreens =
    [
        new("作者的話", "#author-words", true, page => page.Locator("#close-author").WaitForAsync(new() { Timeout = 60_000 })),
        new("兩個答案的彈窗", "#popup", true, async page =>
        {
            await page.Locator("#close-author").ClickAsync();
            await PageDriver.PopupButton(page, "#choice-left").WaitForAsync();
        }),
        new("一個答案的彈窗", "#popup", true, async page =>
        {
            await PageDriver.PressPopup(page, "#choice-left");
            await PageDriver.PopupButton(page, "#result-continue").WaitForAsync();
        }),
        new("主選單", "#main-menu", false, async page =>
        {
            await PageDriver.PressPopup(page, "#result-continue");
            await page.Locator("#popup").WaitForAsync(new() { State = WaitForSelectorState.Detached });
            await page.Locator("#main-menu[data-ready]").WaitForAsync();
        }),
        Box("人生殿堂", "#hall", "#menu-hall"),
        new("清除所有紀錄", "#clear-all", true, async page =>
        {
            await page.Locator("#hall-close").ClickAsync();
            await page.Locator("#menu-clear").ClickAsync();
        }),
        new("狀態欄", "[data-layer=scene]", false, async page =>
        {
            await page.Locator("#clear-cancel").ClickAsync();
            await page.Locator("#menu-load").ClickAsync();
            await page.Locator("[data-ready] #status-button").ClickAsync();
            await page.Locator("#status-buttons").WaitForAsync();
        }),
        new("狀態文字", "[data-layer=scene]", false, async page =>
        {
            await page.Locator("[data-ready] #status-main").ClickAsync();
            await page.Locator("#status-text").WaitForAsync();
        }),
        new("行動欄", "[data-layer=scene]", false, async page =>
        {
            await page.Locator("[data-ready] #action-button").ClickAsync();
            await page.Locator("#action-categories").WaitForAsync();
        }),
        new("設定欄", "[data-layer=scene]", false, async page =>
        {
            await page.Locator("[data-ready] #settings-button").ClickAsync();
            await page.Locator("#settings-panel").WaitForAsync();
        }),
        new("存檔提示", "#saved-notice", true, page => page.Locator("[data-ready] #save-button").ClickAsync()),
        new("自動關閉的彈窗", "#popup", true, async page =>
        {
            await page.Locator("#saved-notice[data-ready] button").ClickAsync();
            await page.Locator("[data-ready] #month-button").ClickAsync();
            await PausedMonth(page);
        }),
    ];

    private static readonly Stop[] NewLifeScreens =
    [
        new("沒有保存的人生", "#no-save-notice", true, async page =>
        {
            await PageDriver.PassLoadingToMainMenu(page);
            await page.Locator("#menu-load").ClickAsync();
        }),
        new("歡迎", "#welcome", true, async page =>
        {
            await page.Locator("#no-save-notice[data-ready] button").ClickAsync();
            await page.Locator("#main-menu[data-ready] #menu-new").ClickAsync();
        }),
        Box("新的人生", "#game-start-note", "#new-life"),
        Box("姓氏", "#name-box", "#start-question"),
        new("名字", "#name-box", true, async page =>
        {
            await page.Locator("#name-input").FillAsync("林");
            await page.Locator("#name-confirm").ClickAsync();
            await Assertions.Expect(page.Locator("#name-box")).ToContainTextAsync("人物名字");
        }),
        Box("性別", "#gender-box", "#name-confirm"),
        Box("人生哲學", "#philosophy-box", "#gender-woman"),
        Box("人格特質", "#personality-box", "#philosophy-ok"),
        Box("生父", "#father-box", "#personality-ok"),
        Box("生父的階級", "#father-answer", "#father-ok"),
        Box("生母", "#mother-box", "#father-next"),
        Box("生母的階級", "#mother-answer", "#mother-ok"),
        Box("出生時的階級", "#class-at-birth", "#mother-next"),
    ];

    private static readonly Leg[] Legs =
    [
        new(StillScale, "/", [LoadingScreen]),
        new(Scale, "/", SavedLifeScreens),
        new(Scale, "/no-such-page", [new("找不到頁面", "#not-found", false, page => page.Locator("#not-found").WaitForAsync())]),
        new(null, "/", NewLifeScreens),
        new(null, "/", [new("告別", "#goodbye", true, async page =>
        {
            await PageDriver.PassLoadingToMainMenu(page);
            await page.Locator("#menu-quit").ClickAsync();
        })]),
    ];

    /// <summary>Months until one closes by itself, then pauses it, as a player stops it to read.</summary>
    private static async Task PausedMonth(IPage page)
    {
        var paused = PageDriver.PopupButton(page, "#popup-continue").GetByText("暫停中|д･)");
        await PageDriver.Until(page, "no month closed by itself", async () =>
        {
            if (await PageDriver.PopupButton(page, "#auto-date").IsVisibleAsync())
            {
                try
                {
                    await PageDriver.PressPopup(page, "#popup-continue");
                    await paused.WaitForAsync(new() { Timeout = 2000 });
                    return true;
                }
                catch (Exception e) when (e is PlaywrightException or TimeoutException) { return false; } // it closed first
            }
            if (await PageDriver.PressAnyAnswer(page)) return false;
            // A month's wounds can end even a hale life before a month closed by itself: its saved self
            // (a life not faced for real, so its save outlives it) is continued and the months go on.
            if (await page.Locator("#placement[data-ready]").IsVisibleAsync())
            {
                await page.Locator("#place-grave").ClickAsync();
                await page.Locator("#main-menu[data-ready] #menu-load").ClickAsync();
                return false;
            }
            if (await page.Locator("#main-menu[data-ready]").IsVisibleAsync() || await page.Locator("#name-box[data-ready]").IsVisibleAsync())
                throw new InvalidOperationException("the months ended where no month closes by itself; the page showed " + await PageDriver.Showing(page));
            if (!await page.Locator("#popup").IsVisibleAsync() && await page.Locator("[data-ready] #month-button").IsVisibleAsync())
            {
                // The page may draw the button anew under the click (a busy machine's redraw): look again.
                try { await page.Locator("[data-ready] #month-button").ClickAsync(new() { Timeout = 1000 }); }
                catch (Exception e) when (e is PlaywrightException or TimeoutException) { }
            }
            else await page.WaitForTimeoutAsync(25);
            return false;
        }, TimeSpan.FromMinutes(5));
    }

    /// <summary>Walks every screen on phone size, handing each to the check.</summary>
    public static async Task Walk(BrowserFixture fixture, Check check)
    {
        string folder = fixture.NewDataFolder("tour");
        // Hale and long-lived, so the months played on the live host's own draws seldom end the life;
        // not faced for real, so one they end is saved still and continued (see PausedMonth).
        SavedLife.Write(folder, p =>
        {
            p.行動力 = 500;
            p.生命 = 100; p.健康 = 100; p.壽命 = 3000;
            p.是否為直面人生 = "否";
        });
        var hosts = new Dictionary<double, string>
        {
            [StillScale] = (await fixture.StartHost(StillScale, fixture.NewDataFolder("tour-loading"))).TrimEnd('/'),
            [Scale] = (await fixture.StartHost(Scale, folder)).TrimEnd('/'),
        };
        foreach (var leg in Legs)
        {
            string host = leg.Scale is { } scale ? hosts[scale] : fixture.BaseUrl.TrimEnd('/');
            var page = await fixture.NewPage(host + leg.Path, BrowserFixture.Phone);
            foreach (var stop in leg.Stops)
            {
                await stop.Reach(page);
                await page.Locator(stop.Layer).First.WaitForAsync();
                // A layer is checked once it has settled, as the player first sees it whole.
                if (await page.Locator(stop.Layer + "[data-layer]").CountAsync() > 0) await PageDriver.Settled(page, stop.Layer);
                await check(page, stop);
            }
            await page.Context.CloseAsync();
        }
    }
}
