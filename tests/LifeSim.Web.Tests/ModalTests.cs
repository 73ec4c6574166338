using System.Text.Json;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// While a popup or panel is open over the scene, nothing behind it can be pressed, with the mouse
// or with the keyboard.
public class ModalTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private sealed record Control(string Name, bool Inert, double X, double Y);

    // Every control outside the topmost layer, whether it is inert, and a point on it where a tap
    // would not land on one of the open layer's own controls (-1 when it has none).
    private const string ControlsBehind = @"modal => {
        const layer = document.querySelector(modal).closest('section');
        const found = [];
        for (const el of document.querySelectorAll('button, input, a[href], [tabindex]')) {
            if (layer.contains(el)) continue;
            const r = el.getBoundingClientRect();
            if (!r.width || !r.height) continue;
            let point = [-1, -1];
            for (const [fx, fy] of [[.5, .5], [.2, .5], [.8, .5], [.5, .25], [.5, .75]]) {
                const x = r.left + r.width * fx, y = r.top + r.height * fy;
                if (x < 0 || y < 0 || x >= innerWidth || y >= innerHeight) continue;
                const hit = document.elementFromPoint(x, y);
                if (hit && layer.contains(hit) && hit.closest('button, input, a')) continue;
                point = [x, y];
                break;
            }
            found.push({ name: el.id || el.textContent.trim(), inert: !!el.closest('[inert]'), x: point[0], y: point[1] });
        }
        return JSON.stringify(found);
    }";

    // What a press behind would change: the views shown, the popup's state, the status and the switches.
    private const string SceneState = @"() => JSON.stringify({
        ids: [...document.querySelectorAll('main [id]')].map(e => e.id).sort(),
        popup: document.querySelector('#popup')?.dataset.view ?? null,
        texts: ['#age', '#life', '#money', '#sound-switch', '#music-switch'].map(s => document.querySelector(s)?.innerText ?? null),
    })";

    private const string FocusOwner = @"modal => {
        const a = document.activeElement;
        if (!a || a === document.body) return 'body';
        return document.querySelector(modal).closest('section').contains(a) ? 'modal' : (a.id || a.outerHTML.slice(0, 60));
    }";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Presses everything behind the open modal by mouse and by keyboard; nothing may happen. Returns the controls found behind it.</summary>
    private static async Task<int> PressBehind(IPage page, string modal)
    {
        // Settled first: until then the modal's own buttons take no pointer, so a hit test would take
        // a point on one of them for a point behind it, pressed once the modal is live.
        await PageDriver.Settled(page, modal);
        string before = await page.EvaluateAsync<string>(SceneState);
        var behind = JsonSerializer.Deserialize<Control[]>(await page.EvaluateAsync<string>(ControlsBehind, modal), Json)!;
        Assert.All(behind, c => Assert.True(c.Inert, $"{c.Name} is live behind {modal}"));

        foreach (var c in behind.Where(c => c.X >= 0))
            await page.Mouse.ClickAsync((float)c.X, (float)c.Y);

        // The keyboard: Tab never leaves the open layer, and nothing behind takes the focus for Enter.
        await page.EvaluateAsync("() => document.activeElement?.blur()");
        int stops = await page.Locator(modal).Locator("button, input").CountAsync() + 2;
        for (int i = 0; i < stops; i++)
        {
            await page.Keyboard.PressAsync("Tab");
            string owner = await page.EvaluateAsync<string>(FocusOwner, modal);
            Assert.True(owner is "modal" or "body", $"Tab reached {owner} behind {modal}");
        }
        await page.EvaluateAsync(@"modal => {
            document.activeElement?.blur();
            const layer = document.querySelector(modal).closest('section');
            for (const el of document.querySelectorAll('button, input')) if (!layer.contains(el)) el.focus();
        }", modal);
        Assert.Equal("body", await page.EvaluateAsync<string>(FocusOwner, modal));
        await page.Keyboard.PressAsync("Enter");

        await page.WaitForTimeoutAsync(150);
        Assert.Equal(before, await page.EvaluateAsync<string>(SceneState));
        return behind.Length;
    }

    /// <summary>The same, over a view that stays drawn behind the modal (the game screen's HUD, the main menu).</summary>
    private static async Task PressHudBehind(IPage page, string modal) => Assert.NotEqual(0, await PressBehind(page, modal));

    [Theory]
    [MemberData(nameof(BrowserFixture.Screens), MemberType = typeof(BrowserFixture))]
    public async Task Nothing_behind_a_menu_or_creation_panel_or_popup_can_be_pressed(string screen)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string url = await fixture.StartHost(BrowserFixture.FastScale, fixture.NewDataFolder("modal"));
        var page = await fixture.NewPage(url, BrowserFixture.Screen(screen));

        await PressBehind(page, "#author-words");
        await page.Locator("#close-author").ClickAsync();
        await PageDriver.PopupButton(page, "#choice-left").WaitForAsync();
        await PressHudBehind(page, "#popup");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"popup-over-plain-{screen}") });
        await PageDriver.PressPopup(page, "#choice-left");
        await PageDriver.PressPopup(page, "#result-continue");

        foreach (var (open, modal, close) in new[]
        {
            ("#menu-load", "#no-save-notice", "#no-save-notice button"),
            ("#menu-hall", "#hall", "#hall-close"),
            ("#menu-clear", "#clear-all", "#clear-cancel"),
        })
        {
            await page.Locator(open).ClickAsync();
            await PressBehind(page, modal);
            await page.Locator(close).ClickAsync();
            await page.Locator("#main-menu").WaitForAsync();
        }

        await page.Locator("#menu-new").ClickAsync();
        await PressHudBehind(page, "#welcome");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"welcome-{screen}") });
        await page.Locator("#new-life").ClickAsync();
        await PressHudBehind(page, "#game-start-note");
        await page.Locator("#start-question").ClickAsync();
        await PressHudBehind(page, "#name-box");
        await PageDriver.TypeNames(page, "林", "小明");
        await page.Locator("#name-confirm").ClickAsync();
        foreach (var (modal, press) in new[]
        {
            ("#gender-box", "#gender-woman"), ("#philosophy-box", "#philosophy-ok"), ("#personality-box", "#personality-ok"),
            ("#father-box", "#father-ok"), ("#father-answer", "#father-next"), ("#mother-box", "#mother-ok"),
            ("#mother-answer", "#mother-next"), ("#class-at-birth", "#class-at-birth-ok"),
        })
        {
            await PressHudBehind(page, modal);
            await page.Locator(press).ClickAsync();
        }
        await PageDriver.PopupButton(page, "#choice-left").WaitForAsync();
        await PressHudBehind(page, "#popup");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"popup-over-opening-{screen}") });
    }

    [Theory]
    [MemberData(nameof(BrowserFixture.Screens), MemberType = typeof(BrowserFixture))]
    public async Task Nothing_behind_the_save_notice_or_the_placement_dialog_can_be_pressed(string screen)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("placement");
        EndOfLife.WriteDyingLife(folder);
        string url = await fixture.StartHost(BrowserFixture.FastScale, folder);
        var page = await fixture.NewPage(url, BrowserFixture.Screen(screen));
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("#month-button").WaitForAsync();

        await page.Locator("#save-button").ClickAsync();
        await PressBehind(page, "#saved-notice");
        await page.Locator("#saved-notice button").ClickAsync();

        await EndOfLife.PlayToPlacement(page);
        await PressBehind(page, "#placement");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"placement-{screen}") });
    }
}
