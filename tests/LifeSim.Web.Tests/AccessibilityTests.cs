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

    private static string Node(AxeResultNode node) => node.Target + " " + (node.Html.Length > 90 ? node.Html[..90] + "…" : node.Html);
}
