using Deque.AxeCore.Commons;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// The accessibility engine over every kind of screen: no rule of critical or serious impact is broken
// on any of them.
public class AccessibilityTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    [Fact]
    public async Task No_screen_breaks_a_critical_or_serious_accessibility_rule()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var found = new List<string>();
        await ScreenTour.Walk(fixture, async (page, stop) =>
        {
            foreach (var rule in await BlockingRules.Broken(page))
                found.Add($"{stop.Name}: {rule.Id} ({rule.Impact}) on {string.Join(", ", rule.Nodes.Select(Node))}");
        });
        Assert.True(found.Count == 0, "rules broken, by screen:\n" + string.Join("\n", found));
    }

    // Holds every message of the game's connection once the loading screen is first drawn, so the page
    // stays as the player first sees it: the loading screen before the loading chain has written a line.
    private const string HoldAtLoading = @"(() => {
        let held = false;
        const onmessage = Object.getOwnPropertyDescriptor(WebSocket.prototype, 'onmessage');
        Object.defineProperty(WebSocket.prototype, 'onmessage', {
            configurable: true,
            get() { return onmessage.get.call(this); },
            set(handler) { onmessage.set.call(this, handler && (e => { if (!held) handler.call(this, e); })); },
        });
        new MutationObserver((_, watch) => {
            if (!document.getElementById('loading')) return;
            held = window.loadingHeld = true;
            watch.disconnect();
        }).observe(document, { childList: true, subtree: true });
    })()";

    [Fact]
    public async Task The_loading_screen_breaks_no_such_rule_before_its_first_line_is_written()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var context = await fixture.Browser.NewContextAsync(new() { ViewportSize = BrowserFixture.Phone });
        await context.AddInitScriptAsync(HoldAtLoading);
        var page = await context.NewPageAsync();
        await page.GotoAsync(fixture.BaseUrl);
        await page.WaitForFunctionAsync("() => window.loadingHeld === true");
        Assert.Equal("", await page.Locator("#loading-status").TextContentAsync());
        Assert.Equal("", await page.Locator("#loading-story").TextContentAsync());
        var found = (await BlockingRules.Broken(page)).Select(rule => $"{rule.Id} ({rule.Impact}) on {string.Join(", ", rule.Nodes.Select(Node))}");
        Assert.True(!found.Any(), "rules broken on the loading screen before its text:\n" + string.Join("\n", found));
        await context.CloseAsync();
    }

    private static string Node(AxeResultNode node) => node.Target + " " + (node.Html.Length > 90 ? node.Html[..90] + "…" : node.Html);
}
