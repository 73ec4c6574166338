using Deque.AxeCore.Commons;
using Deque.AxeCore.Playwright;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>The accessibility engine's rules the page breaks that block a screen reader: those of critical or serious impact.</summary>
public static class BlockingRules
{
    private static readonly string[] Impacts = ["critical", "serious"];

    public static async Task<AxeResultItem[]> Broken(IPage page) => [.. (await page.RunAxe()).Violations.Where(v => Impacts.Contains(v.Impact))];
}
