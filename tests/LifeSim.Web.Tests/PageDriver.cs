using System.Diagnostics;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>Moves a page through the scene the way a player does.</summary>
public static class PageDriver
{
    /// <summary>
    /// How long a wait for a state may take before the test fails: generous, as a busy machine answers
    /// late, yet a page that never gets there still ends the test.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Takes turns of <paramref name="done"/> until one says it is done; past the deadline it fails with
    /// what never happened. A turn that found nothing to do pauses itself, so a loop that answers the
    /// page goes at the page's pace, and a slow page gives it fewer turns, not a shorter wait.
    /// </summary>
    public static async Task Until(string never, Func<Task<bool>> done, TimeSpan? patience = null)
    {
        var limit = patience ?? Patience;
        var watch = Stopwatch.StartNew();
        while (!await done())
            if (watch.Elapsed > limit) throw new TimeoutException($"{never} (waited {limit.TotalSeconds:F0} s)");
    }

    /// <summary>
    /// The same on a page: a wait that runs out, or a step of it the page let time out, fails with what
    /// the page showed last, so the failure names where the page stood instead of only what never came.
    /// </summary>
    public static async Task Until(IPage page, string never, Func<Task<bool>> done, TimeSpan? patience = null)
    {
        try { await Until(never, done, patience); }
        catch (Exception e) when (e is TimeoutException or PlaywrightException)
        {
            throw new TimeoutException(e.Message + "; the page showed " + await Showing(page), e);
        }
    }

    /// <summary>
    /// Runs a check on the page (a Playwright expectation or wait); its failure says what was checked
    /// and what the page showed, as a wait of <see cref="Until(IPage, string, Func{Task{bool}}, TimeSpan?)"/> does.
    /// </summary>
    public static async Task Check(IPage page, string what, Func<Task> check)
    {
        try { await check(); }
        catch (Exception e) when (e is TimeoutException or PlaywrightException)
        {
            // The expectation's own first lines: what it expected, and what it found.
            string said = string.Join(" ", e.Message.Split('\n').Select(line => line.Trim()).Where(line => line != "").TakeWhile(line => line != "Call log:").Take(2));
            throw new TimeoutException(what + " (" + said + "); the page showed " + await Showing(page), e);
        }
    }

    /// <summary>The same for a state outside the page (a counter, a flag), looked at every few milliseconds.</summary>
    public static Task Until(string never, Func<bool> done, TimeSpan? patience = null) => Until(never, async () =>
    {
        if (done()) return true;
        // No test's token here: the bench shares this file, and the patience bounds the wait.
        await Task.Delay(10);
        return false;
    }, patience);

    // The live layer in front (the last one drawn that nothing covers), whether it has settled, and its text.
    internal const string FrontLayer = @"() => {
        const live = [...document.querySelectorAll('[data-layer]')].filter(l => !l.closest('[inert]') && l.checkVisibility());
        const front = live.at(-1);
        if (!front) return 'no live layer';
        const name = front.id || front.dataset.layer || front.className;
        const text = front.innerText.replace(/\s+/g, ' ').trim();
        return name + (front.hasAttribute('data-ready') ? ', settled' : ', settling') + ': ' + (text.length > 400 ? text.slice(0, 400) + '…' : text);
    }";

    /// <summary>What the page shows in front, for a failure's message: the live layer, whether it settled, and its text.</summary>
    public static async Task<string> Showing(IPage page)
    {
        try { return await page.EvaluateAsync<string>(FrontLayer); }
        catch (PlaywrightException e) { return "nothing it could tell (" + e.Message.Split('\n')[0] + ")"; }
    }

    /// <summary>Where the popups of a month or an action can end: the game screen back, the placement of an ended life, the main menu, a name box.</summary>
    public enum End { GameScreen, Placement, MainMenu, NameBox }

    // Each end by the layer that shows it, once settled; the game screen is looked at last, and only with no popup open.
    private static readonly (End End, string Layer)[] EndLayers =
    [
        (End.Placement, "#placement[data-ready]"), (End.NameBox, "#name-box[data-ready]"), (End.MainMenu, "#main-menu[data-ready]"),
    ];

    /// <summary>
    /// The end the page has come to, or null while a popup is open or the page is between two views. The
    /// game screen counts once it has settled with its month button and no popup follows a short look
    /// later: on a busy machine the gap before a month's next popup can be long.
    /// </summary>
    public static async Task<End?> EndShown(IPage page)
    {
        if (await page.Locator("#popup").IsVisibleAsync()) return null;
        foreach (var (end, layer) in EndLayers)
            if (await page.Locator(layer).IsVisibleAsync()) return end;
        if (!await ReadyMonthButton(page).IsVisibleAsync()) return null;
        await page.WaitForTimeoutAsync(80);
        return !await page.Locator("#popup").IsVisibleAsync() && await ReadyMonthButton(page).IsVisibleAsync() ? End.GameScreen : null;
    }

    /// <summary>Fails unless the end is one the caller takes, naming the end and what the page shows (the bench shares this file: no test framework here).</summary>
    public static async Task<End> Expect(IPage page, End end, params End[] taken)
    {
        if (!taken.Contains(end)) throw new InvalidOperationException($"the popups ended on {end}, not on {string.Join(" or ", taken)}; the page showed {await Showing(page)}");
        return end;
    }

    /// <summary>A button of the popup once the popup has been on screen long enough to take a press.</summary>
    public static ILocator PopupButton(IPage page, string id) => page.Locator("#popup[data-ready] " + id);

    /// <summary>A control once the layer it is on has been live long enough to take a press.</summary>
    public static ILocator ReadyControl(IPage page, string selector) => page.Locator(selector).And(page.Locator("[data-ready] *")).First;

    public static async Task PressPopup(IPage page, string id) => await PopupButton(page, id).ClickAsync();

    /// <summary>
    /// Waits until the layer has settled on its view and is live: until then its controls take no
    /// pointer and its focus is not yet given, so a hit test, a layout or a focus read earlier may
    /// find the layer under its settling moment.
    /// </summary>
    public static Task Settled(IPage page, string layer) => page.Locator(layer + "[data-ready]").First.WaitForAsync();

    /// <summary>The game screen settled with its month button shown.</summary>
    public static ILocator ReadyMonthButton(IPage page) => page.Locator("[data-layer=scene][data-ready] #month-button");

    private static readonly string[] AnswerButtons = ["#choice-right", "#result-continue", "#popup-continue"];

    public static async Task PassLoadingToMainMenu(IPage page, float timeoutMs = 30_000)
    {
        await page.Locator("#close-author").WaitForAsync(new() { Timeout = timeoutMs });
        await page.Locator("#close-author").ClickAsync();
        // From the planned update date on (always, by now), closing the author's words opens the update check.
        await PressPopup(page, "#choice-left");
        await PressPopup(page, "#result-continue");
        await page.Locator("#popup").WaitForAsync(new() { State = WaitForSelectorState.Detached });
        await Settled(page, "#main-menu");
    }

    /// <summary>A new life from the main menu through the whole opening to the first month; a life lost in a duel starts again.</summary>
    public static async Task StartLife(IPage page, string surname = "林", string name = "小明")
    {
        for (int attempt = 0; attempt < 30; attempt++)
        {
            await page.Locator("#menu-new").ClickAsync();
            await page.Locator("#new-life").ClickAsync();
            await CreateCharacter(page, surname, name);
            if (!await PlayOpening(page)) continue;
            return;
        }
        throw new InvalidOperationException("thirty lives in a row were lost before childhood");
    }

    /// <summary>The creation panels, confirming what each shows.</summary>
    public static async Task CreateCharacter(IPage page, string surname, string name)
    {
        await page.Locator("#start-question").ClickAsync();
        await TypeNames(page, surname, name);
        await page.Locator("#name-confirm").ClickAsync();
        await PassCreationPanels(page);
    }

    /// <summary>The creation panels after the name box, confirming what each shows, up to the first popup of the life.</summary>
    public static async Task PassCreationPanels(IPage page)
    {
        foreach (var id in new[] { "#gender-woman", "#philosophy-ok", "#personality-ok", "#father-ok", "#father-next", "#mother-ok", "#mother-next", "#class-at-birth-ok" })
            await page.Locator(id).ClickAsync();
    }

    // Two clicks at a button's spot, the second after the gap by the page's own clock: however busy the
    // machine, it comes before anything the page planned for later (a view's settling moment). Each
    // lands on whatever the spot shows then; when following, the second lands on the answer the popup
    // offers by then, as a tap aimed at the next popup's button would.
    private const string TwoClicks = @"(button, [gap, follow]) => new Promise(resolve => {
        const middle = el => { const r = el.getBoundingClientRect(); return [r.left + r.width / 2, r.top + r.height / 2]; };
        const click = ([x, y]) => document.elementFromPoint(x, y)?.dispatchEvent(new MouseEvent('click', { bubbles: true, cancelable: true, clientX: x, clientY: y, view: window }));
        const first = middle(button);
        click(first);
        setTimeout(() => {
            const answer = follow && ['#popup-continue', '#result-continue', '#choice-right', '#choice-left'].map(id => document.querySelector(id)).find(b => b);
            click(answer ? middle(answer) : first);
            resolve();
        }, gap);
    })";

    /// <summary>A quick double tap on the button: the second click <paramref name="gapMs"/> after the first, at the same spot or on the next popup's answer.</summary>
    public static Task DoubleTap(ILocator button, int gapMs, bool followAnswer = false) =>
        button.EvaluateAsync(TwoClicks, new object[] { gapMs, followAnswer });

    /// <summary>
    /// Types the surname, confirms it and types the given name. The box stays on screen between the two,
    /// so the given name waits for the box's reset text: typed earlier, the reset lands mid-typing and the
    /// name comes out glued to it.
    /// </summary>
    public static async Task TypeNames(IPage page, string surname, string name)
    {
        var input = page.Locator("#name-input");
        await input.FillAsync(surname);
        await page.Locator("#name-confirm").ClickAsync();
        await Assertions.Expect(page.Locator("#name-box")).ToContainTextAsync("人物名字");
        await Assertions.Expect(input).ToHaveValueAsync("輸入角色名字");
        await Settled(page, "#name-box");
        await input.FillAsync(name);
        await Assertions.Expect(input).ToHaveValueAsync(name);
    }

    /// <summary>From the main menu to the name box asking for the surname, past a fresh page's loading.</summary>
    public static async Task OpenSurnameBox(IPage page)
    {
        await PassLoadingToMainMenu(page);
        await page.Locator("#menu-new").ClickAsync();
        await page.Locator("#new-life").ClickAsync();
        await page.Locator("#start-question").ClickAsync();
        await Settled(page, "#name-box");
    }

    /// <summary>Answers the lever, the prenatal and the infant chains; true when childhood began (the game screen settled), false when the life ended early (the main menu settled).</summary>
    public static async Task<bool> PlayOpening(IPage page)
    {
        bool? childhood = null;
        await Until(page, "the opening never ended", async () =>
        {
            if (await ReadyMonthButton(page).IsVisibleAsync()) childhood = true;
            else if (await page.Locator("#main-menu[data-ready]").IsVisibleAsync()) childhood = false;
            else if (!await PressAnyAnswer(page)) await page.WaitForTimeoutAsync(25);
            return childhood != null;
        });
        return childhood!.Value;
    }

    /// <summary>
    /// Answers popups until the game screen has settled again with no popup open; returns the clicks made,
    /// or -1 when the life ended (the placement dialog is up and settled). Any other end fails, naming it.
    /// </summary>
    public static async Task<int> AnswerUntilIdle(IPage page)
    {
        var (clicks, end) = await AnswerUntilEnd(page);
        return await Expect(page, end, End.GameScreen, End.Placement) == End.Placement ? -1 : clicks;
    }

    /// <summary>Answers popups until the game screen is back, failing, with what the page shows, on any other end (a life ended by the page's draws).</summary>
    public static async Task AnswerBackToGameScreen(IPage page) => await Expect(page, (await AnswerUntilEnd(page)).End, End.GameScreen);

    /// <summary>Answers popups by clicks until they come to an end; returns the clicks made and the end.</summary>
    public static async Task<(int Clicks, End End)> AnswerUntilEnd(IPage page)
    {
        int clicks = 0;
        End? end = null;
        await Until(page, "the popups never ended", async () =>
        {
            if ((end = await EndShown(page)) != null) return true;
            if (await PressAnyAnswer(page)) clicks++;
            else await page.WaitForTimeoutAsync(25);
            return false;
        });
        return (clicks, end!.Value);
    }

    // Whether a popup is a self-closing month a press has paused: its continue button says so.
    private const string PausedMonth = "(popup => !!popup?.querySelector('#auto-date') && popup.querySelector('#popup-continue')?.innerText === '暫停中|д･)')";

    // Where the focus is while a popup that takes a press is open; a self-closing month takes none
    // until a press has paused it.
    private const string FocusOnReadyPopup = @"() => {
        const popup = document.querySelector('#popup[data-ready]');
        if (" + PausedMonth + @"(popup)) return 'paused';
        if (!popup || document.querySelector('#auto-date')) return 'not ready';
        const a = document.activeElement;
        return popup.contains(a) ? 'popup' : (a?.id || a?.tagName || 'nothing');
    }";

    private const string FocusComesToPopup = "() => ['popup', 'not ready'].includes((" + FocusOnReadyPopup + ")())";

    /// <summary>
    /// Answers every popup with Enter on the control that has the focus, until the popups come to an end;
    /// a ready popup that leaves the focus elsewhere fails, and a paused month is resumed. Returns the
    /// popups answered and the end.
    /// </summary>
    public static async Task<(int Answered, End End)> AnswerByKeyboard(IPage page)
    {
        int answered = 0;
        End? end = null;
        await Until(page, "the popups never ended", async () =>
        {
            if (!await page.Locator("#popup").IsVisibleAsync()) return (end = await EndShown(page)) != null;
            string focus = await page.EvaluateAsync<string>(FocusOnReadyPopup);
            if (focus == "paused")
            {
                await PressAnyAnswer(page); // resumed, as after any press that paused it
                return false;
            }
            if (focus == "not ready")
            {
                await page.WaitForTimeoutAsync(25);
                return false;
            }
            if (focus != "popup")
            {
                // A popup drawn anew keeps its old view's mark until it settles again and takes the
                // focus: wait for that, however late a busy machine settles it, before calling it a fault.
                try { await page.WaitForFunctionAsync(FocusComesToPopup, null, new() { Timeout = 10_000 }); }
                catch (TimeoutException)
                {
                    focus = await page.EvaluateAsync<string>(FocusOnReadyPopup);
                    throw new InvalidOperationException($"a ready popup kept the focus out of it for 10 s (it is on {focus} now); the page showed {await Showing(page)}");
                }
                return false;
            }
            await page.Keyboard.PressAsync("Enter");
            answered++;
            return false;
        });
        return (answered, end!.Value);
    }

    /// <summary>Opens the action panel, the category that holds the entry, and presses the entry.</summary>
    public static async Task PressAction(IPage page, string label)
    {
        int category = -1;
        for (int i = 0; i < ActionPanelTables.Categories.Count && category < 0; i++)
            foreach (var entry in ActionPanelTables.Categories[i].Entries)
                if (entry.Label == label) category = i;
        if (category < 0) throw new ArgumentException("no action is labelled " + label);
        await page.Locator("#action-button").ClickAsync();
        await page.Locator("#action-category-" + category).ClickAsync();
        await page.Locator($"#action-page-{category} button", new() { HasTextString = label }).ClickAsync();
    }

    /// <summary>Answers popups until the name box opens and settles.</summary>
    public static Task AnswerUntilNameBox(IPage page) => Until(page, "the name box never opened", async () =>
    {
        if (await page.Locator("#name-box[data-ready]").IsVisibleAsync()) return true;
        if (!await PressAnyAnswer(page)) await page.WaitForTimeoutAsync(25);
        return false;
    });

    // The view of the ready popup in front, and whether it is a self-closing month a press has paused.
    private const string ReadyPopup = @"() => {
        const popup = document.querySelector('#popup[data-ready]');
        if (!popup) return null;
        return [popup.dataset.view, " + PausedMonth + @"(popup) ? 'paused' : ''];
    }";

    /// <summary>
    /// Presses the first answer the ready popup offers, on the view it was seen on: a press that finds
    /// that view gone lands on nothing, never on the popup that came up since (a self-closing month it
    /// would pause). False when the popup offers no answer yet, or is a self-closing month running. A
    /// month a press has paused is resumed, as a player goes on after reading it.
    /// </summary>
    public static async Task<bool> PressAnyAnswer(IPage page)
    {
        var ready = await page.EvaluateAsync<string[]?>(ReadyPopup);
        if (ready == null) return false;
        if (ready[1] == "paused") return await PressOnView(page, ready[0], "#popup-continue");
        if (await page.Locator("#auto-date").IsVisibleAsync()) return false;
        foreach (var id in AnswerButtons)
            if (await PressOnView(page, ready[0], id)) return true;
        return false;
    }

    /// <summary>Presses the popup's button while it shows the view; false when the button is not there.</summary>
    private static async Task<bool> PressOnView(IPage page, string view, string id)
    {
        var button = page.Locator($"#popup[data-ready][data-view=\"{view}\"] {id}");
        if (!await button.IsVisibleAsync()) return false;
        try { await button.ClickAsync(new() { Timeout = 500 }); }
        catch (Exception e) when (e is PlaywrightException or TimeoutException) { } // the popup moved on under the click
        return true;
    }
}
