using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// The keyboard goes forward: a box that can redraw what it shows opens on the answer that keeps it,
// the arrows move between a question's answers and over the placement's slots (Up and Down still
// scroll a long text), and the control the focus is on shows it.
public class ForwardKeysTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private static async Task Press(IPage page, string key, string focused)
    {
        await page.Keyboard.PressAsync(key);
        await Assertions.Expect(page.Locator(focused)).ToBeFocusedAsync();
    }

    [Fact]
    public async Task The_creation_boxes_open_on_the_answer_that_goes_on_and_the_arrows_reach_the_other()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, fixture.NewDataFolder("forward-creation")), BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-new").ClickAsync();
        await page.Locator("#new-life").ClickAsync();
        await page.Locator("#start-question").ClickAsync();
        await PageDriver.TypeNames(page, "林", "小明");
        await page.Locator("#name-confirm").ClickAsync();

        // Two answers side by side: Right and Left move between them and stop at the edge.
        await page.Locator("#gender-box[data-ready]").WaitForAsync();
        await Assertions.Expect(page.Locator("#gender-man")).ToBeFocusedAsync();
        await Press(page, "ArrowRight", "#gender-woman");
        await Press(page, "ArrowRight", "#gender-woman");
        await Press(page, "ArrowLeft", "#gender-man");
        await page.Keyboard.PressAsync("Enter");

        // Each box that rolls opens on its answer; Left reaches 重新抽選, which rolls in place, and
        // Right goes back; Enter there goes on with what the box shows.
        foreach (var (box, roll, answer, text, next) in new[]
        {
            ("#philosophy-box", "#philosophy-roll", "#philosophy-ok", "#philosophy-text", "#personality-box"),
            ("#personality-box", "#personality-roll", "#personality-ok", "#personality-text", "#father-box"),
            ("#father-box", "#father-roll", "#father-ok", "#father-text", "#father-answer"),
            ("#mother-box", "#mother-roll", "#mother-ok", "#mother-text", "#mother-answer"),
        })
        {
            await page.Locator(box + "[data-ready]").WaitForAsync();
            await Assertions.Expect(page.Locator(answer)).ToBeFocusedAsync();
            if (box == "#philosophy-box") await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("creation-box-focused-answer") });
            await Press(page, "ArrowLeft", roll);
            await page.Keyboard.PressAsync("Enter");
            await Assertions.Expect(page.Locator(box)).ToBeVisibleAsync();
            await Assertions.Expect(page.Locator(roll)).ToBeFocusedAsync();
            await Press(page, "ArrowRight", answer);
            await page.Keyboard.PressAsync("Enter");
            await Assertions.Expect(page.Locator(next)).ToBeVisibleAsync();
            await Assertions.Expect(page.Locator(box)).ToHaveCountAsync(0);
            if (next == "#father-answer") await PassAnswer(page, next, "#father-next");
            if (next == "#mother-answer") await PassAnswer(page, next, "#mother-next");
        }
        await Assertions.Expect(page.Locator("#class-at-birth-ok")).ToBeFocusedAsync();
    }

    private static async Task PassAnswer(IPage page, string box, string button)
    {
        await page.Locator(box + "[data-ready]").WaitForAsync();
        await Assertions.Expect(page.Locator(button)).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Enter");
    }

    [Fact]
    public async Task A_popup_s_two_answers_are_a_left_or_right_apart_and_up_and_down_still_scroll_its_text()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        // Short enough that the update check's text scrolls.
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, fixture.NewDataFolder("forward-popup")), new() { Width = 390, Height = 600 });
        await page.Locator("#author-words[data-ready]").WaitForAsync();
        await page.Keyboard.PressAsync("Enter");

        var text = page.Locator("#popup .scroll");
        await PageDriver.PopupButton(page, "#choice-left").WaitForAsync();
        await Assertions.Expect(page.Locator("#choice-left")).ToBeFocusedAsync();
        Assert.True(await text.EvaluateAsync<bool>("el => el.scrollHeight - el.clientHeight > 20"), "the update check's text does not scroll here");
        await Press(page, "ArrowRight", "#choice-right");
        await Press(page, "ArrowRight", "#choice-right");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("popup-focused-right-answer") });
        await page.Keyboard.PressAsync("ArrowDown");
        await page.WaitForFunctionAsync("() => document.querySelector('#popup .scroll').scrollTop >= 10");
        await Assertions.Expect(page.Locator("#choice-right")).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("ArrowUp");
        await page.WaitForFunctionAsync("() => document.querySelector('#popup .scroll').scrollTop <= 1");
        await Press(page, "ArrowLeft", "#choice-left");
        // Enter gives the answer the focus is on: the left one, 不QAQ.
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(PageDriver.PopupButton(page, "#result-continue")).ToBeFocusedAsync();
        await Assertions.Expect(page.Locator("#popup-text")).ToContainTextAsync("決定......\n不QAQ");
    }

    // The placement's slots in the order the arrows walk them, from the dialog itself: the grid is five
    // slots wide, the grave under its middle, and an arrow at an edge keeps the focus where it is.
    private static readonly (string Key, string Focused)[] PlacementWalk =
    [
        ("ArrowRight", "#place-1"), ("ArrowRight", "#place-2"), ("ArrowDown", "#place-7"), ("ArrowLeft", "#place-6"),
        ("ArrowLeft", "#place-6"), ("ArrowUp", "#place-1"), ("ArrowUp", "#place-1"), ("ArrowDown", "#place-6"),
        ("ArrowDown", "#place-grave"), ("ArrowDown", "#place-grave"), ("ArrowUp", "#place-8"), ("ArrowRight", "#place-9"),
        ("ArrowRight", "#place-10"), ("ArrowRight", "#place-10"), ("ArrowUp", "#place-5"), ("ArrowDown", "#place-10"),
        ("ArrowDown", "#place-grave"),
    ];

    // The focus ring of the focused element: its style and width, and the contrast of its colour with
    // the panel's (the WCAG ratio of relative luminances).
    private const string Ring = @"() => {
        const el = document.activeElement, style = getComputedStyle(el);
        const rgb = c => c.match(/[\d.]+/g).slice(0, 3).map(Number);
        const lum = c => {
            const [r, g, b] = rgb(c).map(v => { v /= 255; return v <= 0.03928 ? v / 12.92 : ((v + 0.055) / 1.055) ** 2.4; });
            return 0.2126 * r + 0.7152 * g + 0.0722 * b;
        };
        const panel = getComputedStyle(document.querySelector('#placement')).backgroundColor;
        const [a, b] = [lum(style.outlineColor), lum(panel)].sort((x, y) => y - x);
        return [el.id, style.outlineStyle, style.outlineWidth, String((a + 0.05) / (b + 0.05))];
    }";

    private static async Task RingShows(IPage page, string id)
    {
        var ring = await page.EvaluateAsync<string[]>(Ring);
        Assert.Equal(id, ring[0]);
        Assert.True(ring[1] == "solid" && double.Parse(ring[2].TrimEnd('p', 'x'), System.Globalization.CultureInfo.InvariantCulture) >= 2,
            $"{id} shows its focus as {ring[1]} {ring[2]}");
        Assert.True(double.Parse(ring[3], System.Globalization.CultureInfo.InvariantCulture) >= 3, $"{id}'s ring has a contrast of {ring[3]} with the panel");
    }

    [Fact]
    public async Task The_arrows_walk_the_placement_s_slots_and_the_focus_shows_where_it_is()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var (page, folder, stored) = await EndOfLife.ContinueWithFullHalls(fixture, "forward-placement");
        await EndOfLife.PlayToPlacementByKeys(page);

        // The dialog holds the focus after the keyboard's Enter on the last death popup, and shows it.
        await RingShows(page, "placement");
        await page.Locator("#placement").ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("placement-focused-dialog") });
        foreach (var (key, focused) in PlacementWalk)
        {
            await Press(page, key, focused);
            await RingShows(page, focused.TrimStart('#'));
        }
        await Press(page, "ArrowUp", "#place-8");
        await page.Locator("#placement").ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("placement-focused-slot") });
        var blocking = (await BlockingRules.Broken(page)).Select(v => v.Id).ToList();
        Assert.True(blocking.Count == 0, "rules broken at the placement: " + string.Join(", ", blocking));

        // Tab still goes on from the slot the arrows reached; the grave is pressed and nothing is placed.
        await Press(page, "Tab", "#place-9");
        await Press(page, "Shift+Tab", "#place-8");
        await Press(page, "ArrowDown", "#place-grave");
        await page.Keyboard.PressAsync("Enter");
        await page.Locator("[data-ready]#main-menu").WaitForAsync();
        var (slots, graves) = SavedLife.ReadHall(folder);
        Assert.Equal(stored, slots);
        Assert.Single(graves);
    }

    // What cuts the focused control's ring (its light outline and the dark ring around it), as the
    // page's rule for a focused control draws it: a scroll view, a panel or anything else around it
    // that clips, or the window's edge. Where the engine is asked to show the ring, one it does not
    // show is wrong too; an engine whose automated keys do not count as the keyboard's for the ring
    // (WebKitGTK's after a pointer's click) has the ring measured where the rule would draw it.
    internal const string CutRing = @"shown => {
        const el = document.activeElement, name = el.id || el.textContent;
        if (shown && !el.matches(':focus-visible')) return [name + ' shows no ring'];
        const rules = sheet => { try { return [...sheet.cssRules]; } catch { return []; } };
        const rule = [...document.styleSheets].flatMap(rules).find(r => r.selectorText?.includes(':focus-visible') && el.matches(r.selectorText.replace(/:focus-visible/g, '')));
        if (!rule) return ['no rule draws the ring of ' + name];
        // The rule's ring, as the engine computes it on an element of its own.
        const probe = document.createElement('div');
        probe.style.cssText = rule.style.cssText;
        document.body.append(probe);
        const style = getComputedStyle(probe);
        const shadow = [...style.boxShadow.matchAll(/(-?[\d.]+)px/g)].map(m => Number(m[1]));
        const reach = Math.max(parseFloat(style.outlineOffset) + parseFloat(style.outlineWidth), (shadow[2] ?? 0) + (shadow[3] ?? 0));
        probe.remove();
        const b = el.getBoundingClientRect(), ring = { left: b.left - reach, top: b.top - reach, right: b.right + reach, bottom: b.bottom + reach };
        const cut = (edges, by) => ['left', 'top', 'right', 'bottom'].filter((side, i) => i < 2 ? ring[side] < edges[side] - 0.5 : ring[side] > edges[side] + 0.5)
            .map(side => name + ' cut at its ' + side + ' by ' + by);
        const wrong = cut({ left: 0, top: 0, right: innerWidth, bottom: innerHeight }, 'the window');
        for (let a = el.parentElement; a && a !== document.documentElement; a = a.parentElement) {
            const cs = getComputedStyle(a);
            if (cs.overflowX === 'visible' && cs.overflowY === 'visible' && cs.clipPath === 'none') continue;
            const r = a.getBoundingClientRect(), left = r.left + a.clientLeft, top = r.top + a.clientTop;
            wrong.push(...cut({ left, top, right: left + a.clientWidth, bottom: top + a.clientHeight }, a.id ? '#' + a.id : '.' + [...a.classList].filter(c => !c.startsWith('more-')).join('.')));
        }
        return wrong;
    }";

    [Theory]
    [InlineData(390, 844)]
    [InlineData(320, 480)]
    [InlineData(1280, 800)]
    public async Task The_focus_ring_on_every_control_of_the_action_grid_stands_whole(int width, int height)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder($"ring-{width}x{height}");
        SavedLife.Write(folder, p => { p.生命 = 100; p.健康 = 100; p.壽命 = 3000; });
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), new() { Width = width, Height = height });
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await PageDriver.ReadyMonthButton(page).WaitForAsync();

        // The panel opened by the keys takes the focus on its first control, and Tab walks the grid.
        await page.Locator("#action-button").FocusAsync();
        await page.Keyboard.PressAsync("Enter");
        var grid = page.Locator("[data-ready] #action-categories button");
        await Assertions.Expect(grid.First).ToBeFocusedAsync();
        var wrong = new List<string>();
        int count = await grid.CountAsync();
        for (int i = 0; i < count; i++)
        {
            if (i > 0) await Press(page, "Tab", $"#action-categories button >> nth={i}");
            wrong.AddRange(await page.EvaluateAsync<string[]>(CutRing, true));
        }
        await page.Keyboard.PressAsync("Shift+Tab");
        await page.Locator("#action-panel").ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"action-grid-ring-{width}x{height}") });
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
