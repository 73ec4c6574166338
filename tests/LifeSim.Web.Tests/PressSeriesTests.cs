using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// A double or triple click is one gesture aimed at what stood there when it began: a later click of
// it never counts on a popup that came up since, however short the settling time a player has set.
public class PressSeriesTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    // Slow enough that a self-closing month stands for a moment of its own; the settling time is the
    // shortest the fast hosts use.
    private const double Scale = 0.25;

    // The spot of a ready popup's answer, and the popup's view, once its own answer (not a self-closing month) is ready.
    private const string ReadyAnswer = @"() => {
        const popup = document.querySelector('#popup[data-ready]');
        const button = popup && !popup.querySelector('#auto-date') && popup.querySelector('#popup-continue, #result-continue');
        if (!button) return null;
        const r = button.getBoundingClientRect();
        return [r.left + r.width / 2, r.top + r.height / 2, Number(popup.dataset.view)];
    }";

    // Whether the popup after the given view is a ready self-closing month whose continue button lies under the spot.
    private const string NextIsSelfClosingAt = @"([x, y, view]) => {
        const popup = document.querySelector('#popup[data-ready]');
        if (!popup || Number(popup.dataset.view) === view) return null;
        return !!popup.querySelector('#auto-date') && !!document.elementFromPoint(x, y)?.closest('#popup-continue');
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
    public async Task The_third_click_of_a_triple_click_on_an_answer_does_not_pause_the_next_self_closing_month()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage(await fixture.StartHost(Scale, fixture.NewDataFolder("triple-click")), BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);

        // Months are played until a popup's answer is followed by a self-closing month at the same spot.
        // Its first two clicks answer that popup before the page hears back; the third comes once the
        // month has settled, as the last click of a player's quick triple click does.
        string month = "";
        await PageDriver.Until(page, "no answer was followed by a self-closing month under it", async () =>
        {
            if (await PageDriver.EndShown(page) is { } end)
            {
                await PageDriver.Expect(page, end, PageDriver.End.GameScreen);
                try { await PageDriver.ReadyMonthButton(page).ClickAsync(new() { Timeout = 1000 }); }
                catch (Exception e) when (e is PlaywrightException or TimeoutException) { } // a popup came over it
                return false;
            }
            var spot = await page.EvaluateAsync<double[]?>(ReadyAnswer);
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
            return true;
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
}
