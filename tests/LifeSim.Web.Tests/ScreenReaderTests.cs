using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// What a screen reader is told of each layer that blocks the page, as the browser itself works it
// out: a modal dialog whose name and description are its whole text, with the focus inside it, so the
// story is read when the focus enters and not only the button it lands on.
public class ScreenReaderTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    // The layer's own text: everything it shows but its controls.
    private const string OwnText = @"layer => {
        const copy = layer.cloneNode(true);
        for (const el of copy.querySelectorAll('button, input')) el.remove();
        document.body.appendChild(copy);
        const text = copy.innerText;
        copy.remove();
        return text;
    }";

    private const string FocusInside = "layer => document.querySelector(layer)?.contains(document.activeElement) ?? false";

    private static readonly Regex Spaces = new(@"\s+");

    private static string Bare(string text) => Spaces.Replace(text, "");

    private static string Line(string text)
    {
        string line = Spaces.Replace(text, " ").Trim();
        return line.Length > 60 ? line[..60] + "…" : line;
    }

    [Fact]
    public async Task Every_layer_that_blocks_the_page_is_a_modal_dialog_read_whole_when_the_focus_enters()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var faults = new List<string>();
        await ScreenTour.Walk(fixture, async (page, stop) =>
        {
            if (stop.Blocks) faults.AddRange(await Misread(page, stop.Layer, stop.Name));
        });
        Assert.True(faults.Count == 0, "layers a screen reader misses:\n" + string.Join("\n", faults));
    }

    [Fact]
    public async Task The_notices_of_a_lost_connection_are_read_whole_when_they_open()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var host = await fixture.StartGameHost(BrowserFixture.FastScale, fixture.NewDataFolder("connection-read"));
        string url = BrowserFixture.Address(host);
        var page = await fixture.NewPage(url, BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(page);
        var notice = page.Locator("#components-reconnect-modal[open]");

        await host.StopAsync(TestContext.Current.CancellationToken);
        await Assertions.Expect(notice).ToContainTextAsync("正在重新連線", new() { UseInnerText = true });
        var faults = await Misread(page, "#components-reconnect-modal", "重新連線中");

        await fixture.StartGameHost(BrowserFixture.FastScale, fixture.NewDataFolder("connection-read"), urls: url);
        await Assertions.Expect(notice).ToContainTextAsync("與遊戲的連線已經斷開了", new() { UseInnerText = true });
        faults.AddRange(await Misread(page, "#components-reconnect-modal", "連線已斷"));
        Assert.True(faults.Count == 0, "notices a screen reader misses:\n" + string.Join("\n", faults));
    }

    /// <summary>What a screen reader would miss of the layer: each fault named with the screen.</summary>
    private static async Task<List<string>> Misread(IPage page, string selector, string screen)
    {
        var faults = new List<string>();
        var layer = page.Locator(selector);
        try { await page.WaitForFunctionAsync(FocusInside, selector); }
        catch (TimeoutException) { faults.Add($"{screen}: the focus stays outside the layer"); }

        // The loading screen's text moves on as it is read, and the browser's reading follows the page a
        // moment later: the reading counts once it matches a text that stood still around it.
        string shown = "";
        (string Role, bool Modal, string Name, string Description) read = ("", false, "", "");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            shown = await layer.EvaluateAsync<string>(OwnText);
            // The page may draw the layer anew between finding its node and reading it: read again.
            try { read = await Accessible(page, selector); }
            catch (PlaywrightException) when (watch.Elapsed < TimeSpan.FromSeconds(30)) { continue; }
        }
        while ((Bare(read.Name + read.Description) != Bare(shown) || await layer.EvaluateAsync<string>(OwnText) != shown)
            && watch.Elapsed < TimeSpan.FromSeconds(30));
        var (role, modal, name, description) = read;
        if (role != "dialog") faults.Add($"{screen}: role {role}, not dialog");
        if (!modal) faults.Add($"{screen}: not modal");
        if (name == "") faults.Add($"{screen}: no name");
        if (Bare(name + description) != Bare(shown))
            faults.Add($"{screen}: read as 「{Line(name)}」「{Line(description)}」, shows 「{Line(shown)}」");
        return faults;
    }

    /// <summary>The role, modality, name and description the browser gives the element to assistive technology.</summary>
    private static async Task<(string Role, bool Modal, string Name, string Description)> Accessible(IPage page, string selector)
    {
        var cdp = await page.Context.NewCDPSessionAsync(page);
        var root = (await cdp.SendAsync("DOM.getDocument", new() { ["depth"] = 0 }))!.Value;
        var found = (await cdp.SendAsync("DOM.querySelector", new()
        {
            ["nodeId"] = root.GetProperty("root").GetProperty("nodeId").GetInt32(),
            ["selector"] = selector,
        }))!.Value;
        var tree = (await cdp.SendAsync("Accessibility.getPartialAXTree", new()
        {
            ["nodeId"] = found.GetProperty("nodeId").GetInt32(),
            ["fetchRelatives"] = false,
        }))!.Value;
        await cdp.DetachAsync();
        var node = tree.GetProperty("nodes")[0];
        static string Value(JsonElement node, string key) =>
            node.TryGetProperty(key, out var v) && v.TryGetProperty("value", out var s) ? s.ToString() : "";
        bool modal = node.TryGetProperty("properties", out var props)
            && props.EnumerateArray().Any(p => p.GetProperty("name").GetString() == "modal" && p.GetProperty("value").GetProperty("value").GetBoolean());
        return (Value(node, "role"), modal, Value(node, "name"), Value(node, "description"));
    }
}
