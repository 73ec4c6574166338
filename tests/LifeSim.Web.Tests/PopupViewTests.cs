using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// What a player sees of an open popup: the status rows above it, every character of its kaomoji,
// and the keyboard focus on it once it takes a press.
public class PopupViewTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private static readonly string[] StatusBoxes = ["#age", "#life", "#career", "#money", "#balance"];

    // Kaomoji of the game's texts that need every face the page serves (Latin marks, Arabic, Thai,
    // Lao, Tibetan, Georgian, symbols).
    private static readonly string[] RareKaomoji =
    [
        "٩(๑òωó๑)۶", "(ง •̀_•́)ง", "(ฅ´ω`ฅ)", "(;´༎ຶД༎ຶ`)", "ლ(´ڡ`ლ)", "(ㆆᴗㆆ)",
        "（◞‸◟）", "(｡◕∀◕｡)", "(*˘︶˘*)", "(¯―¯٥)", "(๑•̀ㅂ•́)و✧",
    ];

    // The boxes not wholly readable: off the window, their text cut, or under a layer open over the
    // scene (hit tests cannot tell, as the scene under an open layer is inert).
    private const string HiddenBoxes = @"ids => {
        const layers = [...document.querySelectorAll('main > section:not(.game-scene)')]
            .map(l => l.getBoundingClientRect()).filter(l => l.width && l.height);
        return ids.filter(id => {
            const box = document.querySelector(id);
            if (!box) return true;
            const r = box.getBoundingClientRect();
            return r.top < 0 || r.left < 0 || r.bottom > innerHeight || r.right > innerWidth || box.scrollHeight > box.clientHeight + 1
                || layers.some(l => l.left < r.right && l.right > r.left && l.top < r.bottom && l.bottom > r.top);
        });
    }";

    /// <summary>The main menu of a host whose saved life is rich (and shaped further when asked), at the given screen.</summary>
    private async Task<IPage> MainMenu(string screen, Action<PlayerDataBase>? shape = null)
    {
        string folder = fixture.NewDataFolder("popup-" + screen);
        SavedLife.Write(folder, p =>
        {
            p.錢 = 138_622_319;
            p.顯示用每月收支 = -2_345_678;
            shape?.Invoke(p);
        });
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), BrowserFixture.Screen(screen));
        await PageDriver.PassLoadingToMainMenu(page);
        return page;
    }

    /// <summary>The saved life loaded, with the people report's popup open and ready.</summary>
    private static async Task OpenPeopleReport(IPage page)
    {
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("#month-button").WaitForAsync();
        await page.Locator("#status-button").ClickAsync();
        await page.Locator("#status-people").ClickAsync();
        await page.Locator("#popup[data-ready]").WaitForAsync();
    }

    private async Task<IPage> OpenPopup(string screen)
    {
        var page = await MainMenu(screen);
        await OpenPeopleReport(page);
        return page;
    }

    [Theory]
    [MemberData(nameof(BrowserFixture.Screens), MemberType = typeof(BrowserFixture))]
    public async Task Every_status_box_stays_wholly_visible_while_a_popup_is_open(string screen)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await OpenPopup(screen);
        Assert.Contains("1億3862萬2319元", await page.Locator("#money").InnerTextAsync());
        Assert.Empty(await page.EvaluateAsync<string[]>(HiddenBoxes, StatusBoxes));

        // A long text still scrolls inside the popup, which stays between the status bar and the window's foot.
        await page.Locator("#popup-text").EvaluateAsync("el => { el.textContent = Array.from({ length: 80 }, (_, i) => '第' + (i + 1) + '行').join('\\n'); }");
        Assert.True(await page.Locator("#popup .scroll").EvaluateAsync<bool>("el => el.scrollHeight > el.clientHeight + 40 && getComputedStyle(el).overflowY === 'auto'"));
        Assert.Empty(await page.EvaluateAsync<string[]>(HiddenBoxes, StatusBoxes));
        var box = (await page.Locator("#popup").BoundingBoxAsync())!;
        var bar = (await page.Locator(".status-bar").BoundingBoxAsync())!;
        Assert.True(box.Y >= bar.Y + bar.Height && box.Y + box.Height <= BrowserFixture.Screen(screen).Height, $"the popup spans {box.Y}..{box.Y + box.Height}, the bar ends at {bar.Y + bar.Height}");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("popup-status-" + screen) });
    }

    /// <summary>The rich saved life loaded in a window of the given size.</summary>
    private async Task<IPage> GameScreenAt(int width, int height)
    {
        var page = await MainMenu("phone");
        await page.SetViewportSizeAsync(width, height);
        await page.Locator("#menu-load").ClickAsync();
        return page;
    }

    /// <summary>The long popup of the settings panel, open and ready.</summary>
    private static async Task OpenEncyclopedia(IPage page)
    {
        await page.Locator("#settings-button").ClickAsync();
        await page.Locator("#settings-encyclopedia").ClickAsync();
        await page.Locator("#popup[data-ready]").WaitForAsync();
    }

    // The popup's text box in lines, and whether the popup and its buttons lie wholly in the window below the status bar.
    private const string PopupRoom = @"() => {
        const box = document.querySelector('#popup .scroll'), popup = document.querySelector('#popup').getBoundingClientRect();
        const bar = document.querySelector('.status-bar').getBoundingClientRect();
        const inside = r => r.top >= 0 && r.left >= 0 && r.bottom <= innerHeight + 0.5 && r.right <= innerWidth + 0.5;
        const buttons = [...document.querySelectorAll('#popup button')].every(b => inside(b.getBoundingClientRect()));
        return [box.clientHeight / parseFloat(getComputedStyle(box).lineHeight), inside(popup) && buttons ? 1 : 0, popup.top >= bar.bottom - 0.5 ? 1 : 0];
    }";

    public static readonly TheoryData<int, int> SmallAndUsualWindows = new()
    {
        { 844, 390 }, { 320, 568 }, { 390, 500 }, { 320, 480 }, { 390, 844 }, { 1366, 768 },
    };

    [Theory]
    [MemberData(nameof(SmallAndUsualWindows))]
    public async Task A_long_popup_keeps_six_lines_of_text_in_any_window_from_320_by_480(int width, int height)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await GameScreenAt(width, height);
        await OpenEncyclopedia(page);
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"popup-room-{width}x{height}") });
        var room = await page.EvaluateAsync<double[]>(PopupRoom);
        Assert.True(room[0] >= 5.95, $"{width}x{height}: the text shows {room[0]:F2} lines");
        Assert.Equal([1, 1], room[1..]);
    }

    // The status boxes not wholly in sight: cut by the status bar's own edge (it scrolls on a short
    // window), off the window, or their text cut.
    private const string BoxesOutOfSight = @"ids => {
        const bar = document.querySelector('.status-bar'), b = bar.getBoundingClientRect();
        const top = b.top + bar.clientTop, bottom = top + bar.clientHeight;
        return ids.filter(id => {
            const box = document.querySelector(id), r = box.getBoundingClientRect();
            return r.top < Math.max(0, top) - 0.5 || r.bottom > Math.min(innerHeight, bottom) + 0.5 || r.left < -0.5 || r.right > innerWidth + 0.5
                || box.scrollHeight > box.clientHeight + 1 || !box.checkVisibility();
        });
    }";

    // A sideways phone and the smallest window: every status box is in sight, on the game screen and
    // while a long popup keeps its six lines below the bar.
    [Theory]
    [InlineData(844, 390)]
    [InlineData(320, 480)]
    public async Task Every_status_box_is_in_sight_on_a_sideways_phone_and_the_smallest_window(int width, int height)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await GameScreenAt(width, height);
        await page.Locator("[data-ready] #month-button").WaitForAsync();
        Assert.Contains("1億3862萬2319元", await page.Locator("#money").InnerTextAsync());
        Assert.Empty(await page.EvaluateAsync<string[]>(BoxesOutOfSight, StatusBoxes));

        await OpenEncyclopedia(page);
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"status-rows-{width}x{height}") });
        Assert.Empty(await page.EvaluateAsync<string[]>(BoxesOutOfSight, StatusBoxes));
        Assert.Empty(await page.EvaluateAsync<string[]>(HiddenBoxes, StatusBoxes));
        var room = await page.EvaluateAsync<double[]>(PopupRoom);
        Assert.True(room[0] >= 5.95, $"{width}x{height}: the text shows {room[0]:F2} lines");
    }

    /// <summary>Waits until the status box is wholly in sight.</summary>
    private static Task InSight(IPage page, string id, float? timeout = null) =>
        page.WaitForFunctionAsync("([outOfSight, id]) => !eval('(' + outOfSight + ')')([id]).length", new object[] { BoxesOutOfSight, id }, new() { Timeout = timeout });

    /// <summary>Draws a finger up from near the foot of the element, once the page has drawn a frame.</summary>
    private static async Task DrawFingerUp(IPage page, ICDPSession cdp, ILocator element, int distance)
    {
        await page.EvaluateAsync("() => new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)))");
        var box = (await element.BoundingBoxAsync())!;
        double x = box.X + box.Width / 2, y = box.Y + box.Height - 4;
        Dictionary<string, object> Touch(string type, double at) => new()
        {
            ["type"] = type, ["touchPoints"] = type == "touchEnd" ? Array.Empty<object>() : new object[] { new Dictionary<string, object> { ["x"] = x, ["y"] = at } },
        };
        await cdp.SendAsync("Input.dispatchTouchEvent", Touch("touchStart", y));
        for (int moved = 6; moved <= distance; moved += 6) await cdp.SendAsync("Input.dispatchTouchEvent", Touch("touchMove", y - moved));
        await cdp.SendAsync("Input.dispatchTouchEvent", Touch("touchEnd", y - distance));
    }

    // A window smaller than any the page is laid out for (narrower than 568 px, shorter than 480 px):
    // the bar scrolls, fades at the edge with more beyond it, and each box is brought into sight by a
    // touch scroll and by the keys.
    [Fact]
    public async Task A_status_bar_that_scrolls_shows_it_and_scrolls_by_touch_and_by_keys()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("status-scroll");
        SavedLife.Write(folder, p => p.錢 = 138_622_319);
        var context = await fixture.Browser.NewContextAsync(new() { ViewportSize = new() { Width = 480, Height = 300 }, HasTouch = true });
        var page = await context.NewPageAsync();
        await page.GotoAsync(await fixture.StartHost(BrowserFixture.FastScale, folder));
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("[data-ready] #month-button").WaitForAsync();
        var bar = page.Locator(".status-bar");
        await Assertions.Expect(bar).ToHaveClassAsync(new System.Text.RegularExpressions.Regex("more-below"));
        Assert.Contains("#balance", await page.EvaluateAsync<string[]>(BoxesOutOfSight, StatusBoxes));
        await Assertions.Expect(page.Locator("#month-button")).ToBeFocusedAsync();

        // A finger drawn up the bar. A busy browser can drop a whole gesture (the page never sees a
        // scroll, or sees a tap), so one that brings nothing into sight is drawn again, at most three times.
        var cdp = await context.NewCDPSessionAsync(page);
        for (int attempt = 1; ; attempt++)
        {
            await DrawFingerUp(page, cdp, bar, 48);
            try
            {
                await InSight(page, "#balance", attempt < 3 ? 5_000 : null);
                break;
            }
            catch (TimeoutException) when (attempt < 3) { }
        }
        await Assertions.Expect(bar).ToHaveClassAsync(new System.Text.RegularExpressions.Regex("more-above"));

        // By keys: Tab back from the month button onto the bar, which scrolls as the keys say.
        await page.Locator("#month-button").FocusAsync();
        await page.Keyboard.PressAsync("Shift+Tab");
        await Assertions.Expect(bar).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Home");
        await InSight(page, "#age");
        await page.Keyboard.PressAsync("End");
        await InSight(page, "#balance");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("status-bar-scrolled-480x300") });
        await context.CloseAsync();
    }

    // A short window scrolls the main menu: each of its buttons can be brought into the window and pressed.
    [Theory]
    [MemberData(nameof(SmallAndUsualWindows))]
    public async Task Every_main_menu_button_can_be_reached_in_any_window_from_320_by_480(int width, int height)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await MainMenu("phone");
        await page.SetViewportSizeAsync(width, height);
        var unreachable = await page.EvaluateAsync<string[]>(@"() => [...document.querySelectorAll('#main-menu h1, #main-menu button')].filter(el => {
            el.scrollIntoView({ block: 'nearest' });
            const r = el.getBoundingClientRect(), hit = document.elementFromPoint(r.left + r.width / 2, r.top + r.height / 2);
            return !(r.top >= -0.5 && r.bottom <= innerHeight + 0.5 && hit && (hit === el || el.contains(hit)));
        }).map(el => el.textContent.trim())");
        Assert.Empty(unreachable);
    }

    [Theory]
    [MemberData(nameof(BrowserFixture.Screens), MemberType = typeof(BrowserFixture))]
    public async Task A_popup_draws_the_rare_scripts_of_the_kaomoji_with_the_fonts_the_game_serves(string screen)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string source = string.Concat(Directory.EnumerateFiles(GameCharacters.SourceFolder(), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));
        Assert.All(RareKaomoji, k => Assert.Contains(k, source));

        var page = await OpenPopup(screen);
        await page.Locator("#popup-text").EvaluateAsync("(el, lines) => { el.textContent = lines.join('\\n'); }", RareKaomoji);
        // Every served face is fetched and loaded for the characters it draws.
        await page.WaitForFunctionAsync(@"() => {
            const faces = [...document.fonts].filter(f => f.family.replace(/[""']/g, '') === 'LifeSim Kaomoji');
            return faces.length > 0 && faces.every(f => f.status === 'loaded' || f.status === 'error');
        }");
        var statuses = await page.EvaluateAsync<string[]>(@"() => [...document.fonts]
            .filter(f => f.family.replace(/[""']/g, '') === 'LifeSim Kaomoji').map(f => f.unicodeRange + ' ' + f.status)");
        Assert.Equal(PageFonts.ServedFaces().Count(f => f.Family == "LifeSim Kaomoji"), statuses.Length);
        Assert.All(statuses, s => Assert.EndsWith(" loaded", s));
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("popup-kaomoji-" + screen) });
    }

    // The lives the month is played on: one at death's door, whose months end at the placement, and a
    // hale one, whose month ends on the game screen unless its wounds end it too (life is held to 100).
    public static readonly TheoryData<string> Lives = new("dying", "hale");

    private static readonly Dictionary<string, Action<PlayerDataBase>> Shapes = new()
    {
        ["dying"] = EndOfLife.Dying,
        ["hale"] = p => { p.生命 = 100; p.健康 = 100; p.壽命 = 3000; },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public async Task A_ready_popup_takes_the_focus_and_gives_it_back_when_it_closes(string life)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await MainMenu("phone", Shapes[life]);

        // From the main menu: the update check's two popups, then its button again.
        await page.Locator("#menu-update").FocusAsync();
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(PageDriver.PopupButton(page, "#choice-left")).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(PageDriver.PopupButton(page, "#result-continue")).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Enter");
        await page.Locator("#popup").WaitForAsync(new() { State = WaitForSelectorState.Detached });
        await Assertions.Expect(page.Locator("#menu-update")).ToBeFocusedAsync();

        await OpenPeopleReport(page);
        await Assertions.Expect(page.Locator("#popup-continue")).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Enter");
        await page.Locator("#popup").WaitForAsync(new() { State = WaitForSelectorState.Detached });
        // The report's button went with its panel: the month button takes the focus.
        await Assertions.Expect(page.Locator("#month-button")).ToBeFocusedAsync();

        // Months played with the keyboard alone: each ready popup has the focus and is answered with
        // Enter. A month ends on the game screen, the month button focused again, or at the placement of
        // the ended life, which takes the focus itself. The dying life is played on past a lucky escape.
        var end = PageDriver.End.GameScreen;
        for (int month = 0; month < 20 && end == PageDriver.End.GameScreen; month++)
        {
            await Assertions.Expect(page.Locator("#month-button")).ToBeFocusedAsync();
            await page.Keyboard.PressAsync("Enter");
            await page.Locator("#popup").WaitForAsync();
            var (answered, ended) = await PageDriver.AnswerByKeyboard(page);
            Assert.True(answered > 0, "no popup of the month was answered with the keyboard");
            end = await PageDriver.Expect(page, ended, PageDriver.End.GameScreen, PageDriver.End.Placement);
            if (life == "hale") break;
        }
        if (end == PageDriver.End.Placement)
            await PageDriver.Until(page, "the placement of the ended life never took the focus", async () =>
                await page.EvaluateAsync<bool>("() => !!document.querySelector('#placement[data-ready]')?.contains(document.activeElement)"));
        else
        {
            Assert.Equal("hale", life);
            await Assertions.Expect(page.Locator("#month-button")).ToBeFocusedAsync();
        }
    }

    [Fact]
    public async Task The_first_html_shows_the_loading_text_before_the_page_reaches_the_game()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var context = await fixture.Browser.NewContextAsync(new() { ViewportSize = BrowserFixture.Phone });
        var page = await context.NewPageAsync();
        var release = new TaskCompletionSource();
        await page.RouteAsync("**/_framework/blazor.web.js", async route =>
        {
            await release.Task;
            await route.ContinueAsync();
        });
        await page.GotoAsync(fixture.BaseUrl, new() { WaitUntil = WaitUntilState.Commit });

        var early = page.Locator("#page-loading");
        await Assertions.Expect(early).ToBeVisibleAsync();
        await Assertions.Expect(early).ToHaveTextAsync("載入中");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("first-html") });

        release.SetResult();
        await page.Locator("#loading").WaitForAsync();
        await Assertions.Expect(early).ToBeHiddenAsync();
        await context.CloseAsync();
    }

    // How the popup's answers and its text look: each answer's strength as drawn (its opacity and its
    // ancestors'), place and words, and the text's strength. The first look at each view is taken as
    // the popup is drawn, before it has settled.
    private const string Look = @"() => {
        const strength = el => { let o = 1; for (; el; el = el.parentElement) o *= Number(getComputedStyle(el).opacity); return o; };
        const look = popup => ({
            View: popup.dataset.view,
            Ready: popup.hasAttribute('data-ready'),
            Answers: [...popup.querySelectorAll('.choices button, #result-continue, #popup-continue')].map(b => {
                const r = b.getBoundingClientRect();
                return { Strength: strength(b), Place: [r.left, r.top, r.width, r.height].map(Math.round).join(','), Words: b.innerText, Moving: b.getAnimations().length > 0 };
            }),
            Text: strength(popup.querySelector('#popup-text')),
        });
        window.popupLook = popup => look(popup);
        window.firstLooks = [];
        let view = null;
        new MutationObserver(() => {
            const popup = document.querySelector('#popup');
            if (!popup || popup.dataset.view === view) return;
            view = popup.dataset.view;
            if (!popup.hasAttribute('data-ready')) window.firstLooks.push(look(popup));
        }).observe(document.body, { subtree: true, childList: true, attributes: true, attributeFilter: ['data-view', 'data-ready'] });
    }";

    private sealed class Answer
    {
        public double Strength { get; set; }
        public string Place { get; set; } = "";
        public string Words { get; set; } = "";
        public bool Moving { get; set; }
    }

    private sealed class PopupLook
    {
        public string View { get; set; } = "";
        public bool Ready { get; set; }
        public Answer[] Answers { get; set; } = [];
        public double Text { get; set; }
    }

    [Fact]
    public async Task A_popup_s_answers_are_drawn_faded_until_it_takes_a_press_and_whole_once_it_does()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        // A settling moment of a second: long enough to be seen, however busy the machine.
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, fixture.NewDataFolder("settling-look"), settle: 1), BrowserFixture.Phone);
        await PageDriver.ReadyControl(page, "#close-author").WaitForAsync(new() { Timeout = 60_000 });
        await page.EvaluateAsync(Look);

        // The update check's question, then its result: each looked at as it is drawn, and once ready.
        foreach (var (press, answer) in new[] { ("#close-author", "#choice-left"), ("#popup[data-ready] #choice-left", "#result-continue") })
        {
            int looked = await page.EvaluateAsync<int>("() => window.firstLooks.length");
            await page.Locator(press).ClickAsync();
            await PageDriver.PopupButton(page, answer).WaitForAsync();
            var ready = await page.EvaluateAsync<PopupLook>("() => window.popupLook(document.querySelector('#popup'))");
            var first = (await page.EvaluateAsync<PopupLook[]>("() => window.firstLooks")).Skip(looked).Single(l => l.View == ready.View);
            Assert.False(first.Ready);
            Assert.True(ready.Ready);
            Assert.NotEmpty(first.Answers);
            Assert.All(first.Answers, a => Assert.True(a.Strength < 0.8, $"{a.Words} is drawn at {a.Strength:0.00} before the popup takes a press"));
            Assert.All(ready.Answers, a => Assert.True(a.Strength == 1 && !a.Moving, $"{a.Words} is drawn at {a.Strength:0.00} once the popup takes a press"));
            // Only the answers' strength changes: their place and words stand, the text is drawn whole throughout.
            Assert.Equal(first.Answers.Select(a => (a.Place, a.Words)), ready.Answers.Select(a => (a.Place, a.Words)));
            Assert.Equal(1, first.Text);
            Assert.Equal(1, ready.Text);
        }
        await page.Context.CloseAsync();
    }
}
