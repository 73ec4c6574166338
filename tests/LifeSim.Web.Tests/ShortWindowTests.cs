using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// A sideways phone and the smallest window: an open panel keeps the status rows in sight.
public class ShortWindowTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    public static readonly TheoryData<int, int> ShortWindows = new() { { 844, 390 }, { 320, 480 } };

    private const string StoredLife = "第一行的人生\n第二行的人生\n第三行的人生\n第四行的人生\n第五行的人生\n第六行的人生\n第七行的人生\n";

    /// <summary>The main menu of a host whose saved life is rich and whose first hall holds a life, in a window of the given size.</summary>
    private async Task<IPage> MainMenuAt(int width, int height)
    {
        string folder = fixture.NewDataFolder($"short-{width}x{height}");
        SavedLife.Write(folder, p =>
        {
            p.錢 = 138_622_319;
            p.生涯經驗 = 1234;
        });
        SavedLife.WriteHall(folder, [StoredLife]);
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), new() { Width = width, Height = height });
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("[data-ready]#main-menu").WaitForAsync();
        return page;
    }

    private static async Task LoadLife(IPage page)
    {
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("[data-ready] #month-button").WaitForAsync();
    }

    // Brings each button of the open panel into sight as the keys or a finger would, and tells what
    // went wrong: a button that cannot be pressed there, a status box out of the window or covered,
    // the page itself scrolled or taller than the window.
    private const string ReachPanel = @"() => {
        const panel = document.querySelector('.side-panel'), boxes = [...document.querySelectorAll('.status-cell')];
        const pressable = el => {
            const r = el.getBoundingClientRect(), hit = document.elementFromPoint(r.left + r.width / 2, r.top + r.height / 2);
            return r.top >= -0.5 && r.left >= -0.5 && r.bottom <= innerHeight + 0.5 && r.right <= innerWidth + 0.5 && !!hit && (hit === el || el.contains(hit));
        };
        const wrong = [];
        for (const button of panel.querySelectorAll('button')) {
            button.scrollIntoView({ block: 'nearest' });
            if (!pressable(button)) wrong.push(button.textContent + ' out of reach');
            for (const box of boxes) if (!pressable(box)) wrong.push('#' + box.id + ' out of sight at ' + button.textContent);
        }
        if (document.scrollingElement.scrollTop > 0) wrong.push('the page scrolled');
        if (document.scrollingElement.scrollHeight > innerHeight + 0.5) wrong.push('the page is taller than the window');
        return [...new Set(wrong)];
    }";

    [Theory]
    [MemberData(nameof(ShortWindows))]
    public async Task An_open_panel_scrolls_below_the_status_rows_which_stay_in_sight(int width, int height)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await MainMenuAt(width, height);
        await LoadLife(page);
        int longest = Enumerable.Range(0, ActionPanelTables.Categories.Count).MaxBy(i => ActionPanelTables.Categories[i].Entries.Count);

        // Each panel's button on the HUD opens it in place of the one open.
        foreach (var (name, open, shown) in new (string, string[], string)[]
        {
            ("status", ["#status-button"], "#status-buttons"),
            ("action", ["#action-button"], "#action-categories"),
            ("action-page", ["#action-button", "#action-category-" + longest], $"#action-page-{longest}"),
            ("settings", ["#settings-button"], "#settings-panel"),
        })
        {
            foreach (var press in open) await PageDriver.ReadyControl(page, press).ClickAsync();
            await page.Locator(".game-scene[data-ready] " + shown).WaitForAsync();
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"panel-{name}-{width}x{height}") });
            Assert.Empty(await page.EvaluateAsync<string[]>(ReachPanel));
        }
    }
}
