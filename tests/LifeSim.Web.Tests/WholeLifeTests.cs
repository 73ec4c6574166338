using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>
/// One life from the loading screen to the hall of life by clicks on a phone-sized page, reading
/// every screen the player is shown on the way.
/// </summary>
public class WholeLifeTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private readonly List<string> faults = new();
    private readonly HashSet<string> shots = new();
    private int screensRead;
    private bool living; // past the opening: the screens worth a picture

    private async Task Read(IPage page)
    {
        string text = await page.Locator("body").InnerTextAsync();
        screensRead++;
        foreach (var fault in PlayerTexts.Faults(text))
            if (!faults.Contains(fault)) faults.Add(fault);
    }

    private async Task Shot(IPage page, string name)
    {
        if (!shots.Add(name)) return;
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("life-" + name) });
    }

    // Pressed once the view it stands on takes presses: a press on a view still settling is dropped, as a player's is.
    private async Task Click(IPage page, string selector)
    {
        var control = PageDriver.ReadyControl(page, selector);
        await control.WaitForAsync();
        await Read(page);
        await control.ClickAsync();
    }

    [Fact]
    public async Task A_whole_life_by_clicks_shows_only_chinese_no_log_line_and_no_empty_section()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        string folder = fixture.NewDataFolder("whole-life");
        string url = await fixture.StartHost(BrowserFixture.FastScale, folder);
        var page = await fixture.NewPage(url, BrowserFixture.Phone);

        // The loading chain to the main menu.
        await page.Locator("#loading-status").WaitForAsync();
        await Read(page);
        await Click(page, "#close-author");
        await Click(page, "#popup[data-ready] #choice-left");
        await Click(page, "#popup[data-ready] #result-continue");
        await page.Locator("#main-menu").WaitForAsync();

        // Creation, the opening chains and a few cycles by the month button; a life lost before
        // childhood starts again, and so does one that ends within those cycles (it is placed first).
        for (int attempt = 0; ; attempt++)
        {
            Assert.True(attempt < 30, "thirty lives in a row were lost before their fourth cycle");
            living = false;
            await Click(page, "#menu-new");
            await Click(page, "#new-life");
            await Click(page, "#start-question");
            await PageDriver.TypeNames(page, "林", "小明");
            foreach (var id in new[] { "#name-confirm", "#gender-woman", "#philosophy-ok", "#personality-ok", "#father-ok", "#father-next", "#mother-ok", "#mother-next", "#class-at-birth-ok" })
                await Click(page, id);
            if (await AnswerPopups(page, stopAtMonthButton: true) != "month") continue;

            living = true;
            string first = "month";
            for (int cycle = 0; cycle < 3 && first == "month"; cycle++)
            {
                await Click(page, "#month-button");
                first = await AnswerPopups(page, stopAtMonthButton: true);
            }
            if (first == "month") break;
            Assert.Equal("placement", first);
            await Click(page, "#place-1");
            await page.Locator("#main-menu").WaitForAsync();
        }
        await Click(page, "#status-button");
        await Click(page, "#status-main");
        await Assertions.Expect(page.Locator("#status-text")).ToContainTextAsync("人生分數:");
        await Read(page);
        await Shot(page, "status-panel");
        await Click(page, "#status-back");

        // The rest of the life is cut short: the saved life is aged to a hundred, out of life and of
        // will to struggle, and continued from the main menu like any saved life.
        await Click(page, "#save-button");
        await Click(page, "#saved-notice button");
        await Click(page, "#back-button");
        await page.Locator("#main-menu").WaitForAsync();
        SavedLife.Reshape(folder, p =>
        {
            p.年齡月數 = 100 * 12;
            p.年齡 = 100;
            p.生命 = -1_000_000;
            p.意志力 = 0;
        });
        await Click(page, "#menu-load");
        await page.Locator("#month-button").WaitForAsync();
        string end = "month";
        for (int cycle = 0; cycle < 20 && end == "month"; cycle++)
        {
            await Click(page, "#month-button");
            end = await AnswerPopups(page, stopAtMonthButton: true);
        }
        Assert.Equal("placement", end);

        // Placing the life in the hall, and the hall showing it.
        await Click(page, "#place-1");
        await page.Locator("#main-menu").WaitForAsync();
        await Click(page, "#menu-hall");
        await page.Locator("#hall").WaitForAsync();
        await Read(page);
        Assert.Contains("小明", await page.Locator("#hall-text").InnerTextAsync());
        await Shot(page, "hall");

        Figures.Report($"whole life in the browser: {screensRead} screens read in {watch.Elapsed.TotalSeconds:F0} s");
        foreach (var name in new[] { "month-report", "two-button-event", "status-panel", "hall" })
            Assert.True(shots.Contains(name), "no screen for " + name);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    /// <summary>Reads and answers popups until the month button waits ("month"), the main menu is back ("menu") or the life is to be placed ("placement").</summary>
    private async Task<string> AnswerPopups(IPage page, bool stopAtMonthButton)
    {
        string? end = null;
        await PageDriver.Until(page, "the popups never ended", async () =>
        {
            if (await page.Locator("#placement").IsVisibleAsync()) { await Read(page); end = "placement"; }
            else if (!await page.Locator("#popup").IsVisibleAsync())
            {
                // No popup: a short look that none follows.
                await page.WaitForTimeoutAsync(40);
                if (await page.Locator("#popup").IsVisibleAsync() || await page.Locator("#placement").IsVisibleAsync()) return false;
                if (stopAtMonthButton && await page.Locator("#month-button").IsVisibleAsync()) end = "month";
                else if (await page.Locator("#main-menu").IsVisibleAsync()) end = "menu";
            }
            else if (await page.Locator("#popup[data-ready]").CountAsync() == 0) await page.WaitForTimeoutAsync(10);
            else await ReadAndAnswer(page);
            return end != null;
        });
        return end!;
    }

    private async Task ReadAndAnswer(IPage page)
    {
        string text;
        try { text = await page.Locator("#popup-text").InnerTextAsync(new() { Timeout = 500 }); }
        catch (Exception e) when (e is PlaywrightException or TimeoutException) { return; }
        await Read(page);
        if (living && text.Contains("週期完成報告>")) await Shot(page, "month-report");
        if (living && !shots.Contains("two-button-event") && await page.Locator("#popup[data-ready] #choice-left").IsVisibleAsync() && await page.Locator("#popup[data-ready] #choice-right").IsVisibleAsync())
            await Shot(page, "two-button-event");
        if (!await PageDriver.PressAnyAnswer(page)) await page.WaitForTimeoutAsync(10);
    }
}

public class PlayerTextsTests
{
    [Theory]
    [InlineData("<職業事件>\n\n<職業升階>\n\n『林·小明』在Morvellan遇見了Oren Kadlec\n(´・ω・`)\n當前錢:5萬元\n", null)]
    [InlineData("<職業事件>\n\n『林·小明』 got a new job\n", "English \"got\"")]
    [InlineData("確認新事件，確認玩家類，執行方法:事件", "log line")]
    [InlineData("\n決定......\n玩\n\n結果:\n錢-5000，心情-10，行動力-10，生涯經驗+100\n\n原來那個心理測試是病毒\n", null)]
    [InlineData("<第1週期完成報告>\n\n<變化統計>\n\n\n", "empty section <變化統計>")]
    [InlineData("<世界>\n\n==========\n<收入>\n五元\n", "empty section <世界>")]
    public void A_screen_is_faulted_for_english_a_log_line_or_an_empty_section(string text, string? fault)
    {
        var faults = PlayerTexts.Faults(text);
        if (fault == null) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.StartsWith(fault));
    }
}
