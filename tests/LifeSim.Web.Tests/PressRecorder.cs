using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>
/// Notes every press a page is given, from before the page's own script runs: the view in front it
/// went down on (numbered as the views are shown), whether that view had settled and how long it had
/// stood, the count the browser gave its click, and whether the click got past the page's own guard
/// to the game.
/// </summary>
public static class PressRecorder
{
    private const string Script = @"(() => {
        let layer = null, view = null, showing = 0, shownAt = 0;
        const look = () => {
            const front = [...document.querySelectorAll('[data-layer]')].filter(l => !l.closest('[inert]')).at(-1) || null;
            const shown = front ? front.dataset.view ?? '' : null;
            if (front === layer && shown === view) return;
            layer = front; view = shown; showing++; shownAt = performance.now();
        };
        new MutationObserver(look).observe(document, { subtree: true, childList: true, attributes: true, attributeFilter: ['data-view', 'inert'] });
        const presses = window.recordedPresses = [];
        window.recordedShowing = () => { look(); return showing; };
        const byPointer = new Map();
        window.addEventListener('pointerdown', e => {
            look();
            const press = {
                Showing: showing, Popup: layer?.id === 'popup', Ready: !!layer?.hasAttribute('data-ready'),
                OnButton: !!e.target.closest?.('button'), SinceShown: e.timeStamp - shownAt,
                Clicked: false, ClickShowing: 0, Count: 0, Passed: false, Target: null,
            };
            presses.push(press);
            byPointer.set(e.pointerId, press);
        }, true);
        window.addEventListener('click', e => {
            look();
            const press = byPointer.get(e.pointerId);
            if (press && !press.Clicked) Object.assign(press, { Clicked: true, ClickShowing: showing, Count: e.detail, Target: e.target.closest?.('button')?.id ?? null });
        }, true);
        // Heard after the page's guard, which stops a click it drops before it gets here.
        window.addEventListener('click', e => {
            const press = byPointer.get(e.pointerId);
            if (press) press.Passed = true;
        });
    })()";

    /// <summary>A press: the view it went down on and its state then, and what came of its click.</summary>
    public sealed record Press(int Showing, bool Popup, bool Ready, bool OnButton, double SinceShown, bool Clicked, int ClickShowing, int Count, bool Passed, string? Target)
    {
        /// <summary>Went down on a ready popup's button, and its click came while that popup still stood.</summary>
        public bool OnReadyPopup => Popup && Ready && OnButton && Clicked && ClickShowing == Showing;
    }

    /// <summary>A phone-sized page that notes its presses; with a touch screen (a phone's emulation) when asked.</summary>
    public static async Task<IPage> NewPage(IBrowser browser, string url, bool touch)
    {
        var options = new BrowserNewContextOptions { ViewportSize = BrowserFixture.Phone };
        if (touch) (options.HasTouch, options.IsMobile, options.DeviceScaleFactor) = (true, true, 3);
        var context = await browser.NewContextAsync(options);
        await context.AddInitScriptAsync(Script);
        var page = await context.NewPageAsync();
        await page.GotoAsync(url);
        return page;
    }

    public static async Task<Press[]> Presses(IPage page) =>
        System.Text.Json.JsonSerializer.Deserialize<Press[]>(await page.EvaluateAsync<string>("() => JSON.stringify(window.recordedPresses)"))!;

    /// <summary>The number of the view in front: it grows by one with each view shown.</summary>
    public static Task<int> Showing(IPage page) => page.EvaluateAsync<int>("() => window.recordedShowing()");

    /// <summary>Waits until a view after the given one is in front.</summary>
    public static Task ShownAfter(IPage page, int showing) =>
        page.WaitForFunctionAsync("showing => window.recordedShowing() > showing", showing);
}
