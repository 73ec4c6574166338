using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// A sideways phone and the smallest window: an open panel keeps the status rows in sight, a popup's
// few lines go to its words, and a status box never breaks a number from its unit.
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

    // The lines of words wholly in sight in the layer's scroll view, once it has scrolled to its top.
    private static async Task<int> WordLinesInSight(IPage page, string layer)
    {
        await page.WaitForFunctionAsync("layer => document.querySelector(layer + '[data-ready] .scroll')?.scrollTop < 1", layer);
        return await page.EvaluateAsync<int>(@"layer => {
            const view = document.querySelector(layer + ' .scroll'), v = view.getBoundingClientRect();
            const tops = new Set(), walk = document.createTreeWalker(view, NodeFilter.SHOW_TEXT);
            for (let node; (node = walk.nextNode());) {
                const range = document.createRange();
                range.selectNodeContents(node);
                for (const r of range.getClientRects())
                    if (r.width > 1 && r.top >= v.top - 0.5 && r.bottom <= v.bottom + 0.5) tops.add(Math.round(r.top));
            }
            return tops.size;
        }", layer);
    }

    [Theory]
    [MemberData(nameof(ShortWindows))]
    public async Task A_popup_spends_its_lines_on_words_not_on_the_blank_lines_around_them(int width, int height)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await MainMenuAt(width, height);

        // The first hall: blank lines, its name, the stored life and the blank lines after it, as one page.
        await PageDriver.ReadyControl(page, "#menu-hall").ClickAsync();
        int hall = await WordLinesInSight(page, "#hall");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"hall-lines-{width}x{height}") });
        Assert.True(hall >= 4, $"{width}x{height}: the hall shows {hall} lines of words");
        Assert.Equal(PlayerData.分頁("\n\n\n落櫻殿\n" + StoredLife + new string('\n', 5 + 14))[0], await page.Locator("#hall-text").EvaluateAsync<string>("el => el.textContent"));
        await PageDriver.ReadyControl(page, "#hall-close").ClickAsync();

        // A month's report, which begins with two blank lines.
        await page.Locator("[data-ready]#main-menu").WaitForAsync();
        await LoadLife(page);
        await PageDriver.ReadyControl(page, "#status-button").ClickAsync();
        await PageDriver.ReadyControl(page, "#status-daily").ClickAsync();
        int report = await WordLinesInSight(page, "#popup");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"report-lines-{width}x{height}") });
        Assert.True(report >= 4, $"{width}x{height}: the report shows {report} lines of words");
        Assert.StartsWith("\n\n----------\n<生活細節報告>\n", await page.Locator("#popup-text").EvaluateAsync<string>("el => el.textContent"));
    }

    // Each digit followed by a letter (a unit: 點, 元, 萬, 歲) in the status boxes, where the two stand
    // on different lines.
    private const string BrokenFigures = @"() => {
        const broken = [];
        for (const box of document.querySelectorAll('.status-cell')) {
            const chars = [], walk = document.createTreeWalker(box, NodeFilter.SHOW_TEXT);
            for (let node; (node = walk.nextNode());) for (let i = 0; i < node.data.length; i++) chars.push([node, i]);
            const top = ([node, i]) => { const r = document.createRange(); r.setStart(node, i); r.setEnd(node, i + 1); return r.getClientRects()[0]?.top; };
            for (const m of box.textContent.matchAll(/\d\p{L}/gu))
                if (Math.abs(top(chars[m.index]) - top(chars[m.index + 1])) > 1) broken.push(innerWidth + ': ' + m[0] + ' in #' + box.id);
        }
        return broken;
    }";

    [Fact]
    public async Task A_status_box_keeps_a_number_and_its_unit_on_one_line()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await MainMenuAt(390, 844);
        await LoadLife(page);
        Assert.StartsWith("生涯經驗:1234點\n(", await page.Locator("#career").EvaluateAsync<string>("el => el.textContent"));
        var broken = new List<string>();
        for (int width = 320; width <= 460; width += 10)
        {
            await page.SetViewportSizeAsync(width, 844);
            broken.AddRange(await page.EvaluateAsync<string[]>(BrokenFigures));
        }
        await page.SetViewportSizeAsync(390, 844);
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("status-figures-390x844") });
        Assert.Empty(broken);
    }
}
