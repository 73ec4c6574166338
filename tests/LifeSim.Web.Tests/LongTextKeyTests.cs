using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// Long texts read with the keyboard: the arrow keys, Page Up/Down and Home/End scroll the text of
// the layer in front while its button keeps the focus, and Escape closes a layer that has a close
// or back button, never a popup's question.
public class LongTextKeyTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    // Short enough that each of these texts scrolls.
    private static readonly ViewportSize Screen = new() { Width = 390, Height = 600 };

    private async Task<IPage> NewGame(string name)
    {
        string folder = fixture.NewDataFolder(name);
        SavedLife.Write(folder, p => { p.生命 = 100; p.健康 = 100; p.壽命 = 3000; });
        return await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), Screen);
    }

    private const string Position = "el => [el.scrollTop, el.scrollHeight - el.clientHeight, el.clientHeight]";

    /// <summary>Each scroll key moves the text as it should, and the focused button keeps the focus; then Tab reaches the text itself.</summary>
    private static async Task ScrollsByKeys(IPage page, string text, string focused)
    {
        var view = page.Locator(text);
        await Assertions.Expect(page.Locator(focused)).ToBeFocusedAsync();
        var start = await view.EvaluateAsync<double[]>(Position);
        Assert.True(start[0] <= 1 && start[1] > 20, $"{text} opens at {start[0]} px with {start[1]} px to scroll");

        // p: [top, the most it scrolls, its height]
        foreach (var (key, check) in new (string, string)[]
        {
            ("ArrowDown", "el => el.scrollTop >= 10"),
            ("ArrowUp", "el => el.scrollTop <= 1"),
            ("PageDown", "(el, p) => el.scrollTop >= Math.min(p[1], p[2] / 2) - 1"),
            ("End", "(el, p) => el.scrollTop >= p[1] - 1"),
            ("PageUp", "(el, p) => el.scrollTop <= p[1] - Math.min(p[1], p[2] / 2) + 1"),
            ("Home", "el => el.scrollTop <= 1"),
        })
        {
            await page.Keyboard.PressAsync(key);
            await page.WaitForFunctionAsync("([selector, p]) => (" + check + ")(document.querySelector(selector), p)", new object[] { text, start });
        }
        await Assertions.Expect(page.Locator(focused)).ToBeFocusedAsync();

        // The text itself is a stop of Tab inside its layer.
        for (int i = 0; i < 20 && !await view.EvaluateAsync<bool>("el => el === document.activeElement"); i++)
            await page.Keyboard.PressAsync("Tab");
        await Assertions.Expect(view).ToBeFocusedAsync();
    }

    [Fact]
    public async Task The_text_of_the_layer_in_front_scrolls_by_keys_while_its_button_keeps_the_focus()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await NewGame("keys-scroll");

        await page.Locator("#author-words[data-ready]").WaitForAsync();
        await ScrollsByKeys(page, "#author-words .scroll", "#close-author");
        await page.Locator("#close-author").ClickAsync();
        await PageDriver.PopupButton(page, "#choice-left").WaitForAsync();
        await ScrollsByKeys(page, "#popup .scroll", "#choice-left");
        await PageDriver.PressPopup(page, "#choice-left");
        await PageDriver.PressPopup(page, "#result-continue");

        await page.Locator("#menu-hall").ClickAsync();
        await page.Locator("#hall[data-ready]").WaitForAsync();
        await page.Locator("#hall-text").EvaluateAsync("el => { el.textContent = Array.from({ length: 80 }, (_, i) => '第' + (i + 1) + '行').join('\\n'); }");
        await ScrollsByKeys(page, "#hall .scroll", "#hall-close");
        await page.Locator("#hall-close").ClickAsync();

        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("#settings-button").ClickAsync();
        await page.Locator("#settings-about").ClickAsync();
        await PageDriver.PopupButton(page, "#popup-continue").WaitForAsync();
        await ScrollsByKeys(page, "#popup .scroll", "#popup-continue");
        await PageDriver.PressPopup(page, "#popup-continue");
        await page.Locator("#popup").WaitForAsync(new() { State = WaitForSelectorState.Detached });

        await page.Locator("#status-button").ClickAsync();
        await page.Locator("#status-main").ClickAsync();
        await page.Locator("[data-ready] #status-text").WaitForAsync();
        await ScrollsByKeys(page, "#status-panel .scroll", "#status-back");
    }

    /// <summary>Escape closes the layer once it is ready, and the focus goes back to the button that opened it.</summary>
    private static async Task EscapeCloses(IPage page, string layer, string opener)
    {
        await page.Locator(layer + "[data-ready]").WaitForAsync();
        await page.Keyboard.PressAsync("Escape");
        await page.Locator(layer).WaitForAsync(new() { State = WaitForSelectorState.Detached });
        await Assertions.Expect(page.Locator(opener)).ToBeFocusedAsync();
    }

    [Fact]
    public async Task Escape_closes_a_layer_with_a_close_or_back_button_and_never_answers_a_popup()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await NewGame("keys-escape");

        await page.Locator("#author-words[data-ready]").WaitForAsync();
        await page.Keyboard.PressAsync("Escape");
        await page.Locator("#author-words").WaitForAsync(new() { State = WaitForSelectorState.Detached });

        // The update check asks a question: Escape leaves it asked, so Enter then gives the focused answer.
        var left = PageDriver.PopupButton(page, "#choice-left");
        await Assertions.Expect(left).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Escape");
        await page.Keyboard.PressAsync("Enter");
        await Assertions.Expect(PageDriver.PopupButton(page, "#result-continue")).ToBeFocusedAsync();
        // The result of the left answer, 不QAQ, shown whole.
        await Assertions.Expect(page.Locator("#popup-text")).ToContainTextAsync("決定......\n不QAQ\n\n你決定不更新版本\n＿|￣|○\n\n效果:\n作者抑鬱值+1點\n\n");
        await page.Keyboard.PressAsync("Enter");
        await page.Locator("#main-menu[data-ready]").WaitForAsync();

        await page.Locator("#menu-hall").ClickAsync();
        await EscapeCloses(page, "#hall", "#menu-hall");
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("[data-ready] #save-button").ClickAsync();
        await EscapeCloses(page, "#saved-notice", "#save-button");

        // The status and action panels' pages go back to their lists.
        await page.Locator("#status-button").ClickAsync();
        await page.Locator("#status-main").ClickAsync();
        await Assertions.Expect(page.Locator("#status-back")).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Escape");
        await Assertions.Expect(page.Locator("#status-buttons")).ToBeVisibleAsync();
        await page.Locator("#action-button").ClickAsync();
        await page.Locator("#action-category-0").ClickAsync();
        await Assertions.Expect(page.Locator("#action-page-0 button").First).ToBeFocusedAsync();
        await page.Keyboard.PressAsync("Escape");
        await Assertions.Expect(page.Locator("#action-categories")).ToBeVisibleAsync();
    }
}
