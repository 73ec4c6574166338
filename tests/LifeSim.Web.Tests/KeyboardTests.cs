using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// The game played by keyboard alone: every panel and notice that opens takes the focus on its first
// control, Tab stays inside it while it blocks what is behind, Enter in the name box confirms it, and
// a closed notice gives the focus back to the control that opened it.
public class KeyboardTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private static async Task Enter(IPage page, string focused)
    {
        await Assertions.Expect(page.Locator(focused)).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Enter");
    }

    /// <summary>Tab from the focused control onto the given one, every stop inside the area.</summary>
    private static async Task TabTo(IPage page, string target, string area, bool back = false)
    {
        for (int i = 0; i < 30; i++)
        {
            if (await page.Locator(target).EvaluateAsync<bool>("el => el === document.activeElement")) return;
            await page.Keyboard.PressAsync(back ? "Shift+Tab" : "Tab");
            Assert.True(await page.Locator(area).EvaluateAsync<bool>("el => el.contains(document.activeElement)"), $"Tab left {area} for {await FocusName(page)}");
        }
        Assert.Fail($"Tab never reached {target}");
    }

    private static Task<string> FocusName(IPage page) =>
        page.EvaluateAsync<string>("() => document.activeElement?.id || document.activeElement?.outerHTML.slice(0, 80) || 'nothing'");

    [Fact]
    public async Task The_menu_and_creation_are_played_by_keyboard_alone()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, fixture.NewDataFolder("keys-creation")), BrowserFixture.Phone);

        await Enter(page, "#close-author");
        await Enter(page, "#popup #choice-left");
        await Enter(page, "#popup #result-continue");
        // The main menu after the update check: its first button, and Tab goes round its buttons.
        await Assertions.Expect(page.Locator("#menu-new")).ToBeFocusedAsync();
        int buttons = await page.Locator("#main-menu button").CountAsync();
        for (int i = 0; i < buttons; i++)
        {
            await page.Keyboard.PressAsync("Tab");
            Assert.True(await page.Locator("#main-menu").EvaluateAsync<bool>("el => el.contains(document.activeElement)"), "Tab left the main menu");
        }
        await Enter(page, "#menu-new");
        await Enter(page, "#new-life");
        await Enter(page, "#start-question");

        // The name box takes the focus, Enter confirms it, and its text is replaced by what is typed.
        await Assertions.Expect(page.Locator("#name-input")).ToBeFocusedAsync();
        await page.Keyboard.TypeAsync("林");
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(page.Locator("#name-box")).ToContainTextAsync("人物名字");
        await Assertions.Expect(page.Locator("#name-input")).ToHaveValueAsync("輸入角色名字");
        await Assertions.Expect(page.Locator("#name-input")).ToBeFocusedAsync();
        await page.WaitForFunctionAsync("() => { const el = document.querySelector('#name-box[data-ready] #name-input'); return !!el && el.selectionStart === 0 && el.selectionEnd === el.value.length; }");
        await page.Keyboard.TypeAsync("小明");
        await Assertions.Expect(page.Locator("#name-input")).ToHaveValueAsync("小明");
        await page.Keyboard.PressAsync("Enter");

        // The boxes that roll open on the answer that goes on, not on 重新抽選.
        await Enter(page, "#gender-man");
        await Enter(page, "#philosophy-ok");
        await Enter(page, "#personality-ok");
        await Enter(page, "#father-ok");
        await Enter(page, "#father-next");
        await Enter(page, "#mother-ok");
        await Enter(page, "#mother-next");
        await Enter(page, "#class-at-birth-ok");

        // The lever opens on 繼續向前, not on the pull that rolls the born stats anew: Enter alone keeps
        // the first roll (the machine never runs again) and goes on to the prenatal popup.
        var text = page.Locator("#popup-text");
        await Assertions.Expect(text).ToContainTextAsync("機器運轉次數:0次");
        await Enter(page, "#popup #choice-right");
        await Assertions.Expect(text).ToContainTextAsync("決定繼續往前飄");
        await Enter(page, "#popup #result-continue");
        await Assertions.Expect(text).ToContainTextAsync("嘗試感受生命");
    }

    [Fact]
    public async Task A_save_a_panel_entry_and_a_month_are_played_by_keyboard_alone()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("keys-life");
        // Hale and long-lived, so the month played on the live host's own draws cannot end the life.
        SavedLife.Write(folder, p =>
        {
            p.行動力 = 500;
            p.生命 = 100; p.健康 = 100; p.壽命 = 3000;
        });
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);

        await Assertions.Expect(page.Locator("#menu-new")).ToBeFocusedAsync();
        await TabTo(page, "#menu-load", "#main-menu");
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(page.Locator("#month-button")).ToBeFocusedAsync();

        // A save: the notice's button takes the focus and keeps it, and gives it back to 存檔.
        await TabTo(page, "#save-button", ".hud");
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(page.Locator("#saved-notice button")).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Tab");
        await Assertions.Expect(page.Locator("#saved-notice button")).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(page.Locator("#save-button")).ToBeFocusedAsync();

        // A panel entry: the panel takes the focus on its first button, and so does the page it opens.
        await TabTo(page, "#action-button", ".hud", back: true);
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(page.Locator("#action-category-0")).ToBeFocusedAsync();
        await TabTo(page, "#action-category-1", "#action-categories");
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(page.Locator("#action-page-1 button").First).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(page.Locator("#popup[data-ready]")).ToBeVisibleAsync();
        await PageDriver.Expect(page, (await PageDriver.AnswerByKeyboard(page)).End, PageDriver.End.GameScreen);
        await Assertions.Expect(page.Locator("#month-button")).ToBeFocusedAsync();

        // A month. It is played on the live host's own draws, and a month's wounds can end a life (its
        // life is held to 100): then the placement takes the focus, which the keyboard goes on from too.
        await page.Keyboard.PressAsync("Enter");
        await page.Locator("#popup").WaitForAsync();
        var end = await PageDriver.Expect(page, (await PageDriver.AnswerByKeyboard(page)).End, PageDriver.End.GameScreen, PageDriver.End.Placement);
        await PageDriver.Until(page, end == PageDriver.End.Placement ? "the placement of the ended life never took the focus" : "the focus never went back to 下個月", async () =>
            await page.EvaluateAsync<bool>(end == PageDriver.End.Placement
                ? "() => !!document.querySelector('#placement')?.contains(document.activeElement)"
                : "() => document.activeElement?.id === 'month-button'"));
    }

    [Fact]
    public async Task The_house_viewing_opens_on_the_next_house_so_a_stray_Enter_spends_nothing()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("keys-house");
        HouseViewingChain.WriteLife(folder);
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), BrowserFixture.Phone);
        await HouseViewingChain.Open(page);
        string money = await page.Locator("#money").InnerTextAsync();
        var text = page.Locator("#popup-text");
        string worth = (await text.InnerTextAsync()).Split('\n').Single(line => line.StartsWith("當前財產:"));

        await Assertions.Expect(page.Locator("#popup #choice-right")).ToHaveTextAsync("看下一間");
        await Enter(page, "#popup[data-ready] #choice-right");
        await Assertions.Expect(text).ToContainTextAsync("繼續瀏覽著買房網站");
        await Enter(page, "#popup[data-ready] #result-continue");
        await Assertions.Expect(text).ToContainTextAsync("看的第2間房子");
        await Assertions.Expect(text).ToContainTextAsync(worth);
        Assert.Equal(money, await page.Locator("#money").InnerTextAsync());
    }

    // A panel opened by keys, and the views each Escape then shows: its grid (back from a page or the
    // status text), and none once Escape puts the panel away, as the HUD's buttons leave it.
    private static readonly (string[] Open, string Shown, string?[] Escapes)[] PanelsByKeys =
    [
        (["#status-button"], "#status-buttons", [null]),
        (["#status-button", "#status-main"], "#status-text", ["#status-buttons", null]),
        (["#action-button"], "#action-categories", [null]),
        (["#action-button", "#action-category-0"], "#action-page-0", ["#action-categories", null]),
        (["#settings-button"], "#settings-panel", [null]),
    ];

    [Fact]
    public async Task Escape_goes_back_on_a_panel_and_puts_its_grid_away()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("keys-escape");
        SavedLife.Write(folder, _ => { });
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        await TabTo(page, "#menu-load", "#main-menu");
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(PageDriver.ReadyMonthButton(page)).ToBeFocusedAsync();

        foreach (var (open, shown, escapes) in PanelsByKeys)
        {
            await TabTo(page, open[0], ".game-scene");
            await page.Keyboard.PressAsync("Enter");
            foreach (var press in open.Skip(1)) await Enter(page, press);
            string view = shown;
            foreach (var after in escapes)
            {
                string step = $"{view}, opened by {string.Join(" and ", open)}";
                // Escape is heard once the view has settled and given the focus to its first control.
                await PageDriver.Check(page, $"{step}: its first control never had the focus", () =>
                    Assertions.Expect(page.Locator($".game-scene[data-ready] {view} button").First.Or(page.Locator($".game-scene[data-ready] #status-back"))).ToBeFocusedAsync());
                await page.Keyboard.PressAsync("Escape");
                if (after != null)
                {
                    await PageDriver.Check(page, $"{step}: Escape never went back to {after}", () => page.Locator(".game-scene[data-ready] " + after).WaitForAsync());
                    view = after;
                    continue;
                }
                await PageDriver.Check(page, $"{step}: Escape left the panel open", () => Assertions.Expect(page.Locator(".side-panel")).ToHaveCountAsync(0));
                await PageDriver.Check(page, $"{step}: the focus never went back to 下個月 after Escape", () => Assertions.Expect(PageDriver.ReadyMonthButton(page)).ToBeFocusedAsync());
            }
        }
    }
}

