using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// The given-name box as a player meets it: the page has already focused it and selected the text it
// opens with, and then the player clicks, taps or tabs into it and types, pastes or composes a name.
// Whatever the path, the character is named with what was typed, and nothing of the box's own text.
public class NameBoxTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private const string GivenText = "輸入角色名字";

    // The ways into the box once the page has focused it.
    private static readonly Dictionary<string, Func<IPage, ILocator, Task>> Paths = new()
    {
        // A click inside the text places the caret between its characters.
        ["click in the text"] = (_, box) => box.ClickAsync(new() { Position = new() { X = 40, Y = 20 } }),
        // On a phone only.
        ["tap"] = (_, box) => box.TapAsync(new() { Position = new() { X = 40, Y = 20 } }),
        // Two single clicks, the second one past the end of the text.
        ["two clicks"] = async (_, box) =>
        {
            await box.ClickAsync(new() { Position = new() { X = 40, Y = 20 } });
            await box.ClickAsync(new() { Position = new() { X = 200, Y = 20 } });
        },
        ["double click"] = (_, box) => box.DblClickAsync(new() { Position = new() { X = 40, Y = 20 } }),
        // Away to 確定 and back: the box takes the focus again.
        ["tab"] = async (page, box) =>
        {
            await page.Keyboard.PressAsync("Tab");
            await Assertions.Expect(page.Locator("#name-confirm")).ToBeFocusedAsync();
            await page.Keyboard.PressAsync("Shift+Tab");
            await Assertions.Expect(box).ToBeFocusedAsync();
        },
    };

    private static readonly SemaphoreSlim Clipboard = new(1);

    // The ways of writing 小明 into the focused box.
    private static readonly Dictionary<string, Func<IPage, Task>> Ways = new()
    {
        ["type"] = page => page.Keyboard.TypeAsync("小明"),
        // A deletion first takes the box's whole text away, wherever the caret stood.
        ["delete, then type"] = async page =>
        {
            await page.Keyboard.PressAsync("Backspace");
            await Assertions.Expect(page.Locator("#name-input")).ToHaveValueAsync("");
            await page.Keyboard.TypeAsync("小明");
        },
        ["paste"] = page => Paste(page, "小明"),
        // An input method: a reading composed first, then the chosen characters committed in its place.
        // The reading is shown in place of the box's text from the first, wherever the caret stood.
        ["compose"] = async page =>
        {
            var cdp = await page.Context.NewCDPSessionAsync(page);
            foreach (var reading in new[] { "ㄒ", "ㄒㄧㄠ", "小", "小ㄇ", "小明" })
            {
                await cdp.SendAsync("Input.imeSetComposition", new() { ["text"] = reading, ["selectionStart"] = reading.Length, ["selectionEnd"] = reading.Length });
                await Assertions.Expect(page.Locator("#name-input")).ToHaveValueAsync(reading);
            }
            await cdp.SendAsync("Input.insertText", new() { ["text"] = "小明" });
        },
    };

    // A name as long as the box takes, written at once, where the caret stands inside the given text.
    private static readonly string FullName = string.Concat(Enumerable.Repeat("小明", 10));
    private static readonly Dictionary<string, Func<IPage, Task>> WholeNameWays = new()
    {
        ["paste"] = page => Paste(page, FullName),
        // An input method that commits a phrase with no composition shown (voice, a phrase pad).
        ["commit"] = page => page.Keyboard.InsertTextAsync(FullName),
    };

    [Theory]
    [InlineData("paste")]
    [InlineData("commit")]
    public async Task A_name_as_long_as_the_box_takes_is_kept_whole_wherever_the_caret_stood(string way)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        await NameThroughTheBox("desktop", "click in the text", WholeNameWays[way], FullName);
    }

    private static async Task Paste(IPage page, string text)
    {
        // The browser has one clipboard for all its pages: one page pastes at a time, and only once
        // the clipboard is seen to hold the name.
        await Clipboard.WaitAsync();
        try
        {
            await PageDriver.Until("the clipboard never held the name", async () =>
            {
                await page.EvaluateAsync("text => navigator.clipboard.writeText(text)", text);
                return await page.EvaluateAsync<string>("() => navigator.clipboard.readText()") == text;
            });
            await page.Keyboard.PressAsync("ControlOrMeta+V");
            await Assertions.Expect(page.Locator("#name-input")).ToHaveValueAsync(text);
        }
        finally { Clipboard.Release(); }
    }

    // A few pages play side by side, each its own case, so the table costs little more than one page.
    private const int PagesAtOnce = 5;

    [Theory]
    [MemberData(nameof(BrowserFixture.Screens), MemberType = typeof(BrowserFixture))]
    public async Task The_given_name_is_what_the_player_wrote_whatever_the_way_into_the_box(string screen)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var cases = (from path in Paths.Keys where path != "tap" || screen == "phone" from way in Ways.Keys select (path, way)).ToList();
        using var turns = new SemaphoreSlim(PagesAtOnce);
        var failures = await Task.WhenAll(cases.Select(async c =>
        {
            await turns.WaitAsync();
            try { await NameThroughTheBox(screen, c.path, Ways[c.way], "小明"); return null; }
            catch (Exception e) when (e is PlaywrightException or TimeoutException) { return $"{c.path} × {c.way}: {string.Join(" / ", e.Message.Split('\n').Take(2)).Trim()}"; }
            finally { turns.Release(); }
        }));
        var failed = failures.OfType<string>().ToList();
        if (failed.Count > 0) Assert.Fail($"{failed.Count} of {cases.Count} ways into the box wrote a wrong name:\n" + string.Join("\n", failed));
    }

    /// <summary>A new life whose given name is written through the box by the given path and way; fails unless its first popup names 『林·name』.</summary>
    private async Task NameThroughTheBox(string screen, string path, Func<IPage, Task> write, string name)
    {
        var context = await fixture.Browser.NewContextAsync(new() { ViewportSize = BrowserFixture.Screen(screen), HasTouch = screen == "phone" });
        try
        {
            await context.GrantPermissionsAsync(["clipboard-read", "clipboard-write"], new() { Origin = fixture.BaseUrl });
            var page = await context.NewPageAsync();
            await page.GotoAsync(fixture.BaseUrl);
            await PageDriver.OpenSurnameBox(page);
            var box = page.Locator("#name-input");
            await box.FillAsync("林");
            await page.Locator("#name-confirm").ClickAsync();

            // The box opens again showing its text, focused and wholly selected by the page.
            await Assertions.Expect(page.Locator("#name-box")).ToContainTextAsync("人物名字");
            await Assertions.Expect(box).ToHaveValueAsync(GivenText);
            await Assertions.Expect(box).ToBeFocusedAsync();
            await page.WaitForFunctionAsync("() => { const el = document.querySelector('#name-box[data-ready] #name-input'); return el && el.selectionStart === 0 && el.selectionEnd === el.value.length; }");

            await Paths[path](page, box);
            await write(page);
            await Assertions.Expect(box).ToHaveValueAsync(name);
            await page.Keyboard.PressAsync("Enter");
            await PageDriver.PassCreationPanels(page);
            await Assertions.Expect(page.Locator("#popup-text")).ToContainTextAsync($"『林·{name}』");
        }
        finally { await context.CloseAsync(); }
    }
}
