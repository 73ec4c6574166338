using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// Each press of a double or triple click counts by itself: one that goes down on a view shown too
// short a time ago for a person to have seen it (the later halves of a quick series whose first press
// answered the popup before) never counts there, however short the settling time a player has set,
// while one that goes down on a ready view counts whatever the browser counts it as.
public class PressSeriesTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    // Less than a person takes to see a view: a press that went down later may have been aimed at it.
    private const double QuickMs = 150;

    // The spot on the ready result of 看下一間 where the next house's 看下一間 will stand (the result's
    // answer spans both answers of the question), and the view it shows; null while there is none.
    private const string ResultSpot = @"() => {
        const button = document.querySelector('#popup[data-ready] #result-continue');
        if (!button) return null;
        const r = button.getBoundingClientRect();
        return [r.left + r.width * 0.75, r.top + r.height / 2];
    }";

    private static async Task<double[]> ReadyResult(IPage page)
    {
        double[]? spot = null;
        await PageDriver.Until(page, "the result of 看下一間 never settled", async () =>
        {
            if ((spot = await page.EvaluateAsync<double[]?>(ResultSpot)) != null) return true;
            // The house in front may be answered meanwhile by a late press of the round before.
            if (!await PageDriver.PressAnyAnswer(page)) await page.WaitForTimeoutAsync(25);
            return false;
        });
        return spot!;
    }

    private static async Task Press(IPage page, int count)
    {
        await page.Mouse.DownAsync(new() { ClickCount = count });
        await page.Mouse.UpAsync(new() { ClickCount = count });
    }

    public static readonly TheoryData<double, int> SeriesAtSettles = new() { { 0.25, 2 }, { 0.25, 3 }, { BrowserFixture.FastSettle, 2 }, { BrowserFixture.FastSettle, 3 } };

    [Theory]
    [MemberData(nameof(SeriesAtSettles))]
    public async Task A_quick_series_whose_first_press_answered_a_popup_never_answers_the_next_and_its_next_press_once_ready_does(double settle, int count)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("press-series");
        HouseViewingChain.WriteLife(folder);
        var page = await PressRecorder.NewPage(fixture.Browser, await fixture.StartHost(BrowserFixture.FastScale, folder, settle), touch: false);
        await HouseViewingChain.Open(page);

        // On a busy machine a press can come late: a series whose later presses did not all go down
        // within a person's glance at the next house is not the case tried, and is played on.
        const int rounds = 30;
        for (int round = 0; round < rounds; round++)
        {
            var spot = await ReadyResult(page);
            int first = (await PressRecorder.Presses(page)).Length, answered = await PressRecorder.Showing(page);
            await page.Mouse.MoveAsync((float)spot[0], (float)spot[1]);
            await Press(page, 1);
            // A busy machine may have shown the result anew meanwhile: a press not made whole on the
            // ready result read above is not the case tried either.
            var opening = (await PressRecorder.Presses(page))[first];
            if (!opening.Ready || opening.Showing != answered || opening.ClickShowing != answered) continue;
            Assert.True(opening.Passed, $"the first press, on the ready result, did not get through: {opening}");
            await PressRecorder.ShownAfter(page, answered);
            for (int c = 2; c <= count; c++) await Press(page, c);
            var series = (await PressRecorder.Presses(page))[first..];
            if (series.Skip(1).Any(p => p.Showing == answered || p.SinceShown >= QuickMs)) continue;

            // The next house stands, its 看下一間 under the spot, and settles unanswered.
            int next = series[1].Showing;
            Assert.All(series.Skip(1), p => Assert.False(p.Passed, $"a later press of the series, {p.SinceShown:F0} ms after the next house was shown, got through"));
            await page.Locator("#popup[data-ready] #choice-right").WaitForAsync();
            Assert.Equal(next, await PressRecorder.Showing(page));
            Assert.Equal("看下一間", await page.EvaluateAsync<string?>("([x, y]) => document.elementFromPoint(x, y)?.closest('button')?.innerText", spot));

            // A press on it now counts, though the browser counts it as the series' next.
            await Press(page, count + 1);
            Assert.True((await PressRecorder.Presses(page))[^1].Passed, $"a press with click count {count + 1} on the ready house did not get through");
            await PressRecorder.ShownAfter(page, next);
            await Assertions.Expect(page.Locator("#popup-text")).ToContainTextAsync("繼續瀏覽著買房網站");
            Figures.Report($"a series of {count} at a settle of {settle} s (round {round + 1}): the first press answered, the later ones went down "
                + string.Join(" and ", series.Skip(1).Select(p => $"{p.SinceShown:F0} ms")) + " after the next house was shown and were dropped; "
                + $"a press counted {count + 1} on it once ready answered it");
            return;
        }
        Assert.Fail($"{rounds} series in a row came too late to be quick");
    }

    // The spot and view of a ready popup's own answer; null while there is none, a month being begun
    // when the popups have ended (the game screen is the only end taken).
    private static async Task<double[]?> ReadyAnswerOrNextMonth(IPage page)
    {
        if (await PageDriver.EndShown(page) is not { } end) return await page.EvaluateAsync<double[]?>(ReadyAnswer);
        await PageDriver.Expect(page, end, PageDriver.End.GameScreen);
        try { await PageDriver.ReadyMonthButton(page).ClickAsync(new() { Timeout = 1000 }); }
        catch (Exception e) when (e is PlaywrightException or TimeoutException) { } // a popup came over it
        return null;
    }

    // Whether the layer in front has settled.
    private const string FrontSettled = "() => !![...document.querySelectorAll('[data-layer]')].filter(l => !l.closest('[inert]')).at(-1)?.hasAttribute('data-ready')";

    [Fact]
    public async Task A_press_held_down_across_a_change_of_view_is_dropped()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("press-held");
        // Hale and long-lived, so the months played on the host's own draws do not end the life.
        SavedLife.Write(folder, p => { p.生命 = 100; p.健康 = 100; p.壽命 = 3000; });
        var page = await PressRecorder.NewPage(fixture.Browser, await fixture.StartHost(BrowserFixture.FastScale, folder), touch: false);
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await PageDriver.ReadyMonthButton(page).WaitForAsync();

        // Months are played until a held pointer comes up on the answer of a popup shown since: it goes
        // down on a ready popup's answer, Enter answers that popup meanwhile, and the pointer comes up
        // once the next view has settled. Where the next view has no answer there (the month over, a
        // question), the click falls on no button, and the next popup is tried.
        PressRecorder.Press? held = null;
        await PageDriver.Until(page, "no held press came up on the answer of a popup shown since", async () =>
        {
            var spot = await ReadyAnswerOrNextMonth(page);
            if (spot == null || !await page.EvaluateAsync<bool>("() => document.activeElement?.matches('#popup-continue, #result-continue')"))
            {
                if (!await PageDriver.PressAnyAnswer(page)) await page.WaitForTimeoutAsync(25);
                return false;
            }
            int index = (await PressRecorder.Presses(page)).Length, shown = await PressRecorder.Showing(page);
            await page.Mouse.MoveAsync((float)spot[0], (float)spot[1]);
            await page.Mouse.DownAsync();
            // The answer of a press made the turn before can bring a new popup meanwhile: the pointer
            // then went down on a popup not yet ready, which Enter does not answer.
            var down = (await PressRecorder.Presses(page))[index];
            if (!down.Ready || down.Showing != shown)
            {
                await page.Mouse.UpAsync();
                return false;
            }
            await page.Keyboard.PressAsync("Enter");
            await PressRecorder.ShownAfter(page, shown);
            await page.WaitForFunctionAsync(FrontSettled);
            await page.Mouse.UpAsync();
            var press = (await PressRecorder.Presses(page))[index];
            if (press.Target is not ("popup-continue" or "result-continue")) return false;
            held = press;
            return true;
        });

        Assert.NotEqual(held!.Showing, held.ClickShowing);
        Assert.False(held.Passed, $"a press held down on one popup came up on the {held.Target} of one shown since and got through");
    }

    // Slow enough that a self-closing month stands for a moment of its own; the settling time is the
    // shortest the fast hosts use.
    private const double Scale = 0.25;

    // Counts the clicks keys make that get past the page's guard, and notes whether the focus was on
    // a ready popup's button when a held key last sent its repeat.
    private const string CountKeyClicks = @"() => {
        window.keyClicks = 0;
        window.repeatOnReady = false;
        window.addEventListener('keydown', e => { if (e.repeat) window.repeatOnReady = !!document.activeElement?.matches('#popup[data-ready] button'); }, true);
        window.addEventListener('click', e => { if (!e.pointerType) window.keyClicks++; });
    }";

    // Whether a ready popup's button has the focus; or else the ready game screen's month button.
    private const string ReadyFocus = "() => !!document.activeElement?.matches('#popup[data-ready] button')";
    private const string ReadyFocusOrMonthOver = ReadyFocus + " || !!document.activeElement?.matches('[data-layer=scene][data-ready] #month-button')";

    [Fact]
    public async Task An_Enter_held_down_across_a_change_of_view_answers_nothing_there()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("enter-held");
        SavedLife.Write(folder, p => { p.生命 = 100; p.健康 = 100; p.壽命 = 3000; });
        var page = await PressRecorder.NewPage(fixture.Browser, await fixture.StartHost(Scale, folder), touch: false);
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await page.EvaluateAsync(CountKeyClicks);

        // Enter goes down on the month button and begins the month; held, it repeats once the popup
        // that came has settled and taken the focus. A popup that closed by itself meanwhile is not
        // the case tried: the month is played out and begun again.
        await PageDriver.Until(page, "a held Enter never repeated on a ready popup", async () =>
        {
            await PageDriver.AnswerBackToGameScreen(page);
            await Assertions.Expect(PageDriver.ReadyMonthButton(page)).ToBeFocusedAsync();
            await page.EvaluateAsync("() => { window.keyClicks = 0; window.repeatOnReady = false; }");
            int shown = await PressRecorder.Showing(page);
            await page.Keyboard.DownAsync("Enter");
            await page.WaitForFunctionAsync("shown => window.recordedShowing() > shown && (" + ReadyFocusOrMonthOver + ")()", shown);
            if (await page.EvaluateAsync<bool>(ReadyFocus)) await page.Keyboard.DownAsync("Enter");
            await page.Keyboard.UpAsync("Enter");
            return await page.EvaluateAsync<bool>("() => window.repeatOnReady");
        });
        Assert.Equal(1, await page.EvaluateAsync<int>("() => window.keyClicks"));

        // A new press of Enter on a ready popup is the player's own, and counts.
        await PageDriver.Until(page, "a new Enter on a ready popup never counted", async () =>
        {
            await page.EvaluateAsync("() => { window.keyClicks = 0; }");
            await page.WaitForFunctionAsync(ReadyFocusOrMonthOver);
            await page.Keyboard.PressAsync("Enter");
            return await page.EvaluateAsync<int>("() => window.keyClicks") == 1;
        });
    }

    // The spot of a ready popup's answer, and the popup's view, once its own answer (not a self-closing month) is ready.
    private const string ReadyAnswer = @"() => {
        const popup = document.querySelector('#popup[data-ready]');
        const button = popup && !popup.querySelector('#auto-date') && popup.querySelector('#popup-continue, #result-continue');
        if (!button) return null;
        const r = button.getBoundingClientRect();
        return [r.left + r.width / 2, r.top + r.height / 2, Number(popup.dataset.view)];
    }";

    // Whether the popup after the given view, shown though not yet settled, is a self-closing month whose continue button lies under the spot.
    private const string NextIsSelfClosingAt = @"([x, y, view]) => {
        const popup = document.querySelector('#popup');
        if (!popup || Number(popup.dataset.view) === view) return null;
        const r = popup.querySelector('#auto-date') && popup.querySelector('#popup-continue')?.getBoundingClientRect();
        return !!r && x >= r.left && x <= r.right && y >= r.top && y <= r.bottom;
    }";

    // Notes the view of the ready popup the next pointer goes down on.
    private const string MarkFirstDown = @"() => {
        window.firstDownView = undefined;
        window.addEventListener('pointerdown', () => {
            const popup = document.querySelector('#popup[data-ready]');
            window.firstDownView = popup && !popup.querySelector('#auto-date') ? Number(popup.dataset.view) : null;
        }, { capture: true, once: true });
    }";

    [Fact]
    public async Task The_third_click_of_a_quick_triple_click_on_an_answer_does_not_pause_the_next_self_closing_month()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await PressRecorder.NewPage(fixture.Browser, await fixture.StartHost(Scale, fixture.NewDataFolder("triple-click")), touch: false);
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);

        // Months are played until a popup's answer is followed by a self-closing month at the same spot.
        // Its first two clicks answer that popup before the page hears back; the third comes as soon as
        // the month is shown, as the last click of a player's quick triple click does, before a person
        // could have seen it.
        string month = "";
        await PageDriver.Until(page, "no answer was followed by a self-closing month under it", async () =>
        {
            var spot = await ReadyAnswerOrNextMonth(page);
            if (spot == null)
            {
                if (!await PageDriver.PressAnyAnswer(page)) await page.WaitForTimeoutAsync(25);
                return false;
            }
            var (x, y) = ((float)spot[0], (float)spot[1]);
            await page.Mouse.MoveAsync(x, y);
            await page.EvaluateAsync(MarkFirstDown);
            for (int count = 1; count <= 2; count++)
            {
                await page.Mouse.DownAsync(new() { ClickCount = count });
                await page.Mouse.UpAsync(new() { ClickCount = count });
            }
            // On a busy machine the popup can move on before the first click lands, so the whole
            // series falls on the next one, which it may then pause, as it would a player's: only a
            // series begun on the answered popup is tried.
            if (await page.EvaluateAsync<double?>("() => window.firstDownView") != spot[2]) return false;
            bool? selfClosing = null;
            await PageDriver.Until(page, "the answered popup was never followed", async () =>
            {
                if ((selfClosing = await page.EvaluateAsync<bool?>(NextIsSelfClosingAt, spot)) != null) return true;
                if (await PageDriver.EndShown(page) != null) return true;
                await page.WaitForTimeoutAsync(5);
                return false;
            });
            if (selfClosing != true) return false;
            month = await page.Locator("#popup-text").InnerTextAsync();
            await page.Mouse.DownAsync(new() { ClickCount = 3 });
            await page.Mouse.UpAsync(new() { ClickCount = 3 });
            // One that came late on a busy machine may have paused the month, as a player's press
            // would: it is not the case tried.
            return (await PressRecorder.Presses(page))[^1].SinceShown < QuickMs;
        });

        // The month goes on and closes by itself; paused (a press on it is a view of its own), it
        // would stand waiting for another press.
        string after = await page.EvaluateAsync<string>(@"month => new Promise(resolve => {
            const look = () => {
                if (document.querySelector('#popup-continue')?.innerText === '暫停中|д･)') return resolve('paused');
                if (document.querySelector('#popup-text')?.innerText !== month) return resolve('closed');
                requestAnimationFrame(look);
            };
            look();
        })", month);
        Assert.Equal("closed", after);
    }

    // Hides every pointer's down from the page while asked, as a browser does that reports a click
    // under another id or type than its down: heard first, it is stopped before the page's own ear.
    private const string HideDowns = "window.addEventListener('pointerdown', e => { if (window.hideDowns) e.stopImmediatePropagation(); }, true)";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_click_whose_pointer_was_never_heard_going_down_counts_on_the_ready_view_in_front(bool touch)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var context = await fixture.Browser.NewContextAsync(new() { ViewportSize = BrowserFixture.Phone, HasTouch = touch, IsMobile = touch });
        await context.AddInitScriptAsync(HideDowns);
        var page = await context.NewPageAsync();
        await page.GotoAsync(fixture.BaseUrl);
        var close = PageDriver.ReadyControl(page, "#close-author");
        await close.WaitForAsync(new() { Timeout = 60_000 });
        await page.EvaluateAsync("() => { window.hideDowns = true; }");

        // The author's words, then the update check's question: each a ready view in front, each answered.
        if (touch) await close.TapAsync(); else await close.ClickAsync();
        var left = PageDriver.PopupButton(page, "#choice-left");
        await PageDriver.Check(page, "a click with no down heard never closed the author's words", () => left.WaitForAsync());
        if (touch) await left.TapAsync(); else await left.ClickAsync();
        await PageDriver.Check(page, "a click with no down heard never answered the ready question",
            () => PageDriver.PopupButton(page, "#result-continue").WaitForAsync());
        await context.CloseAsync();
    }

    // What lets go of a key whose own key-up was never heard: another key's key-up (a desktop that
    // swallowed Enter's while a modifier was held lets the modifier's through), the page hidden and
    // shown, the window losing the keys; and nothing, where the key still counts as held.
    public static readonly TheoryData<string, bool> LettingGo = new()
    {
        { "Shift", true }, { "visibilitychange", true }, { "blur", true }, { "", false },
    };

    [Theory]
    [MemberData(nameof(LettingGo))]
    public async Task A_key_whose_key_up_was_never_heard_is_let_go_at_any_key_up_and_when_the_page_is_hidden_or_loses_the_keys(string letGo, bool counts)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage(fixture.BaseUrl, BrowserFixture.Phone);
        var close = PageDriver.ReadyControl(page, "#close-author");
        await close.WaitForAsync(new() { Timeout = 60_000 });

        // Enter goes down on the ready author's words, and its key-up is never heard.
        await page.EvaluateAsync("() => window.dispatchEvent(new KeyboardEvent('keydown', { key: 'Enter', bubbles: true }))");
        await close.ClickAsync();
        var left = PageDriver.PopupButton(page, "#choice-left");
        await left.WaitForAsync();
        if (letGo == "Shift") await page.Keyboard.PressAsync("Shift");
        else if (letGo == "visibilitychange") await page.EvaluateAsync("() => document.dispatchEvent(new Event('visibilitychange'))");
        else if (letGo == "blur") await page.EvaluateAsync("() => window.dispatchEvent(new Event('blur'))");
        // The page lets a key go once the click a key-up makes has been judged: after what it queued then.
        await page.EvaluateAsync("() => new Promise(done => setTimeout(done))");

        // A click with no pointer (a screen reader's or voice control's activation) on the ready question shown since.
        await page.EvaluateAsync("() => document.querySelector('#popup[data-ready] #choice-left').click()");
        var result = PageDriver.PopupButton(page, "#result-continue");
        if (counts)
            await PageDriver.Check(page, $"a click with no pointer after {letGo} was dropped", () => result.WaitForAsync());
        else
        {
            // A quiet moment after the click, long enough for its answer to have come back: the held key drops it.
            await page.WaitForTimeoutAsync(1000);
            Assert.False(await result.IsVisibleAsync(), "a click with no pointer counted while Enter was held since a view before");
            Assert.True(await left.IsVisibleAsync());
        }
        await page.Context.CloseAsync();
    }
}
