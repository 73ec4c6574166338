using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// Two clicks at one spot, as a quick double tap makes them, on every button of the main menu, the
// creation panels, the HUD and its panels: the page moves one step, and the second click never
// lands on the view the first one opened.
[Collection("browser")]
public class PanelDoubleClickTests(BrowserFixture fixture)
{
    private static readonly int SettleMs = (int)(new GameSettings().PopupSettleSeconds * 1000);

    /// <summary>The views a press of the button must leave shown: the live layer and, on the game screen, its open panel.</summary>
    private const string LiveView = @"() => {
        const live = [...document.querySelectorAll('main > section')].filter(s => !s.inert && s.querySelector('button'));
        const layer = live.at(-1);
        if (!layer) return 'none';
        if (layer.classList.contains('game-scene'))
            return ['scene', ...[...layer.querySelectorAll('#status-buttons, #status-text, #action-categories, .action-page, #settings-panel')].map(e => e.id)].join(' ');
        const id = layer.id || layer.querySelector('[id]').id;
        if (id !== 'name-box') return id;
        return id + (layer.innerText.includes('人物名字') ? ' given' : ' surname');
    }";

    public static readonly TheoryData<int> Gaps = new(40, 80, 200);

    [Theory]
    [MemberData(nameof(Gaps))]
    public async Task A_double_click_on_a_main_menu_or_creation_button_moves_one_panel(int gapMs)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await RealSettlePage("double-menu");
        await PageDriver.PassLoadingToMainMenu(page);
        foreach (var (press, view, fill) in new (string, string, string?)[]
        {
            ("#menu-hall", "hall", null), ("#hall-close", "main-menu", null),
            ("#menu-clear", "clear-all", null), ("#clear-cancel", "main-menu", null),
            ("#menu-load", "no-save-notice", null), ("#no-save-notice button", "main-menu", null),
            ("#menu-new", "welcome", null), ("#new-life", "game-start-note", null), ("#start-question", "name-box surname", null),
            ("#name-confirm", "name-box given", "林"), ("#name-confirm", "gender-box", "小明"),
            ("#gender-woman", "philosophy-box", null), ("#philosophy-ok", "personality-box", null),
            ("#personality-ok", "father-box", null), ("#father-ok", "father-answer", null), ("#father-next", "mother-box", null),
            ("#mother-ok", "mother-answer", null), ("#mother-next", "class-at-birth", null), ("#class-at-birth-ok", "popup", null),
        })
        {
            if (fill != null) await page.Locator("#name-input").FillAsync(fill);
            await DoubleClickShowsOnly(page, press, gapMs, view);
        }
    }

    [Theory]
    [MemberData(nameof(Gaps))]
    public async Task A_double_click_on_a_hud_or_panel_button_moves_one_panel(int gapMs)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await RealSettlePage("double-hud", life: true);
        await PageDriver.PassLoadingToMainMenu(page);
        foreach (var (press, view) in new[]
        {
            ("#menu-load", "scene"),
            ("#status-button", "scene status-buttons"), ("#status-main", "scene status-text"), ("#status-back", "scene status-buttons"),
            ("#status-people", "popup"), ("answer", "scene"),
            ("#action-button", "scene action-categories"), ("#action-category-0", "scene action-page-0"),
            ("#action-back", "scene action-categories"), ("#action-category-1", "scene action-page-1"),
            ("#action-page-1 button", "popup"), ("answer", "scene"),
            ("#settings-button", "scene settings-panel"), ("#settings-about", "popup"), ("answer", "scene"),
            ("#save-button", "saved-notice"), ("#saved-notice button", "scene"),
            ("#back-button", "main-menu"), ("#menu-load", "scene"), ("#month-button", "popup"),
        })
        {
            if (press == "answer") await PageDriver.AnswerBackToGameScreen(page);
            else await DoubleClickShowsOnly(page, press, gapMs, view);
        }
    }

    private async Task<IPage> RealSettlePage(string name, bool life = false)
    {
        string folder = fixture.NewDataFolder(name);
        if (life) SavedLife.Write(folder, p => p.行動力 = 500);
        string url = await fixture.StartHost(BrowserFixture.FastScale, folder, settle: SettleMs / 1000.0);
        return await fixture.NewPage(url, BrowserFixture.Phone);
    }

    private static async Task DoubleClickShowsOnly(IPage page, string selector, int gapMs, string view)
    {
        // The view the first click is aimed at has settled, however late a busy machine shows it.
        var button = PageDriver.ReadyControl(page, selector);
        await Assertions.Expect(button).ToBeVisibleAsync();
        await PageDriver.DoubleTap(button, gapMs);

        try { await page.WaitForFunctionAsync($"view => ({LiveView})() === view", view); }
        catch (TimeoutException) { } // the view is named below
        // Time for a second press that got through to show what it did.
        await page.WaitForTimeoutAsync(SettleMs + 300);
        Assert.Equal($"{selector} -> {view}", $"{selector} -> {await page.EvaluateAsync<string>(LiveView)}");
    }
}
