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

    // The ways of writing 小明 into the focused box.
    private static readonly Dictionary<string, Func<IPage, Task>> Ways = new()
    {
        ["type"] = page => page.Keyboard.TypeAsync("小明"),
        ["paste"] = async page =>
        {
            await page.EvaluateAsync("() => navigator.clipboard.writeText('小明')");
            await page.Keyboard.PressAsync("ControlOrMeta+V");
        },
        // An input method: a reading composed first, then the chosen characters committed in its place.
        ["compose"] = async page =>
        {
            var cdp = await page.Context.NewCDPSessionAsync(page);
            foreach (var reading in new[] { "ㄒ", "ㄒㄧㄠ", "小", "小ㄇ", "小明" })
                await cdp.SendAsync("Input.imeSetComposition", new() { ["text"] = reading, ["selectionStart"] = reading.Length, ["selectionEnd"] = reading.Length });
            await cdp.SendAsync("Input.insertText", new() { ["text"] = "小明" });
        },
    };

    public static readonly TheoryData<string, string, string> Cases = Table();

    private static TheoryData<string, string, string> Table()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var screen in BrowserFixture.ScreenNames)
            foreach (var path in Paths.Keys.Where(p => p != "tap" || screen == "phone"))
                foreach (var way in Ways.Keys)
                    cases.Add(screen, path, way);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_given_name_is_what_the_player_wrote_whatever_the_way_into_the_box(string screen, string path, string way)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var context = await fixture.Browser.NewContextAsync(new() { ViewportSize = BrowserFixture.Screen(screen), HasTouch = screen == "phone" });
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
        await Ways[way](page);
        await Assertions.Expect(box).ToHaveValueAsync("小明");
        await page.Keyboard.PressAsync("Enter");
        await PageDriver.PassCreationPanels(page);
        await Assertions.Expect(page.Locator("#popup-text")).ToContainTextAsync("『林·小明』");
        await context.CloseAsync();
    }
}
