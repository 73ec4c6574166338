/*
 * Loads a saved life and opens the HUD's panels one after another, measuring at each of a set of
 * window sizes how the button labels wrap. The measuring is done by a script in the page, which
 * groups a label's characters by the rounded top of their boxes, so that each distinct top counts
 * as one line. The helper resizes the window around whatever panel is open, so the test must have
 * a panel shown before calling it.
 */
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// A panel's and the HUD's labels that wrap, on the wide layout where its buttons are narrowest, on a
// desktop and on phones, never leave one character alone on a line (參加募款餐/會, 音效:/開).
public class PanelLabelTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    /// <summary>
    /// The first size is also the one the page opens in and returns to after each panel's round, so
    /// every click is made in that layout.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows =
        [(661, 800), (700, 800), (800, 800), (1024, 768), (1920, 1080), (560, 400), (568, 320), (390, 844)];

    // Each label of the open panel and of the HUD that stands on more than one line with a line of one
    // character, as its lines: "參加募款餐/會".
    private const string LoneCharacters = @"() => {
        const found = [];
        for (const button of document.querySelectorAll('.side-panel button, .hud button')) {
            const lines = new Map(), walk = document.createTreeWalker(button, NodeFilter.SHOW_TEXT);
            for (let node; (node = walk.nextNode());)
                for (let i = 0; i < node.data.length; i++) {
                    if (/\s/.test(node.data[i])) continue;
                    const range = document.createRange();
                    range.setStart(node, i);
                    range.setEnd(node, i + 1);
                    const top = Math.round(range.getClientRects()[0].top);
                    lines.set(top, (lines.get(top) ?? '') + node.data[i]);
                }
            const texts = [...lines.values()];
            if (texts.length > 1 && texts.some(t => [...t].length === 1)) found.push(innerWidth + 'x' + innerHeight + ': ' + texts.join('/'));
        }
        return found;
    }";

    private static async Task<string[]> LoneCharactersInEveryWindow(IPage page)
    {
        var found = new List<string>();
        foreach (var (width, height) in Windows)
        {
            await page.SetViewportSizeAsync(width, height);
            // A resize reaches the layout with the next frame: the second nested callback runs
            // only after a frame at the new size, so the tops are not read from the old one.
            await page.EvaluateAsync("() => new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)))");
            found.AddRange(await page.EvaluateAsync<string[]>(LoneCharacters));
        }
        await page.SetViewportSizeAsync(Windows[0].Width, Windows[0].Height);
        return [.. found];
    }

    [Fact]
    public async Task A_wrapped_label_never_leaves_one_character_alone_on_a_line()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("labels");
        SavedLife.Write(folder, _ => { });
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), new() { Width = Windows[0].Width, Height = Windows[0].Height });
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();

        var found = new List<string>();
        // The action panel comes last because the loop over the categories starts from its open
        // list.
        foreach (var (open, shown) in new[] { ("#status-button", "#status-buttons"), ("#settings-button", "#settings-panel"), ("#action-button", "#action-categories") })
        {
            await PageDriver.ReadyControl(page, open).ClickAsync();
            await page.Locator(".game-scene[data-ready] " + shown).WaitForAsync();
            found.AddRange(await LoneCharactersInEveryWindow(page));
        }
        for (int i = 0; i < ActionPanelTables.Categories.Count; i++)
        {
            await PageDriver.ReadyControl(page, "#action-category-" + i).ClickAsync();
            await page.Locator($".game-scene[data-ready] #action-page-{i}").WaitForAsync();
            found.AddRange(await LoneCharactersInEveryWindow(page));
            // The category buttons stand on the list, so each round has to end there for the next
            // one's button to be found.
            await PageDriver.ReadyControl(page, "#action-back").ClickAsync();
            await page.Locator(".game-scene[data-ready] #action-categories").WaitForAsync();
        }
        // Findings are gathered over all panels and sizes before this check, so one failure lists
        // them all, each starting with its window, such as 661x800.
        Assert.Empty(found);
    }
}
