using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// Two clicks sent before the page has heard back, as a quick double tap does.
[Collection("browser")]
public class DoublePressTests(BrowserFixture fixture)
{
    private const string DoubleClick = "id => { const b = document.querySelector(id); b.click(); b.click(); }";

    [Fact]
    public async Task A_double_tap_on_the_month_button_walks_one_month()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);
        await page.EvaluateAsync(DoubleClick, "#month-button");
        // The first tap's answer, then a moment for a second month to show.
        await Assertions.Expect(page.Locator("#popup-text")).ToContainTextAsync("週期開始");
        await page.WaitForTimeoutAsync(300);
        Assert.Contains("週期開始", await page.Locator("#popup-text").InnerTextAsync());
    }

    [Theory]
    [MemberData(nameof(BrowserFixture.Screens), MemberType = typeof(BrowserFixture))]
    public async Task A_double_click_on_continue_at_80_ms_shows_the_next_popup_and_does_not_skip_it(string screen)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string url = await fixture.StartHost(BrowserFixture.FastScale, fixture.NewDataFolder("double-click"), settle: new GameSettings().PopupSettleSeconds);
        var page = await fixture.NewPage(url, BrowserFixture.Screen(screen));
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-new").ClickAsync();
        await page.Locator("#new-life").ClickAsync();
        await PageDriver.CreateCharacter(page, "林", "小明");
        await PageDriver.PressPopup(page, "#choice-right");
        var resultContinue = PageDriver.PopupButton(page, "#result-continue");
        await resultContinue.WaitForAsync();
        Assert.Equal("繼續", await resultContinue.InnerTextAsync());

        // Every popup state the page shows from here on.
        await page.EvaluateAsync(@"() => {
            window.seenPopups = [];
            new MutationObserver(() => {
                const v = document.querySelector('#popup')?.dataset.view ?? 'none';
                if (window.seenPopups.at(-1) !== v) window.seenPopups.push(v);
            }).observe(document.body, { subtree: true, childList: true, attributes: true, attributeFilter: ['data-view'] });
        }");
        await PageDriver.DoubleTap(resultContinue, 80, followAnswer: true);

        // Wait for the next popup to settle, however slow the machine, then leave time for a
        // skipped one to arrive before reading what was shown.
        await page.WaitForFunctionAsync("() => window.seenPopups.length > 0 && document.querySelector('#popup[data-ready]')?.dataset.view === window.seenPopups.at(-1)");
        await page.WaitForTimeoutAsync(500);
        var seen = await page.EvaluateAsync<string[]>("() => window.seenPopups");
        string shown = Assert.Single(seen);
        Assert.NotEqual("none", shown);
        Assert.Equal(shown, await page.Locator("#popup[data-ready]").GetAttributeAsync("data-view"));
    }

    // A page that hears the game late (a busy machine) sends both taps long before the answer.
    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public async Task A_double_tap_on_the_surname_never_names_the_character(int answersLateMs)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var (page, late) = await LateAnswers.Open(fixture.Browser, fixture.BaseUrl);
        await PageDriver.OpenSurnameBox(page);
        await page.Locator("#name-input").FillAsync("林");
        late.DelayMs = answersLateMs;
        await page.EvaluateAsync(DoubleClick, "#name-confirm");
        // The first tap's answer, then a moment for a second one to name the character.
        await Assertions.Expect(page.Locator("#name-box")).ToContainTextAsync("人物名字");
        await page.WaitForTimeoutAsync(300);
        Assert.Contains("人物名字", await page.Locator("#name-box").InnerTextAsync());
        Assert.False(await page.Locator("#gender-box").IsVisibleAsync());
    }
}
