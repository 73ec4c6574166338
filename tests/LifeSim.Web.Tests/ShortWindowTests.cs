using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// A sideways phone and the smallest window: an open panel has room to choose from and keeps the
// status rows and the HUD in sight, a text's few lines go to its words, a taller window shows no
// fewer of them, and a status box never breaks a figure from its sign, groups or unit.
public class ShortWindowTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    // A large sideways phone, the smallest sideways phone (whose two rows of whole status boxes leave
    // a popup least room) and the smallest window.
    public static readonly TheoryData<int, int> ShortWindows = new() { { 844, 390 }, { 568, 320 }, { 320, 480 } };

    private const string StoredLife = "第一行的人生\n第二行的人生\n第三行的人生\n第四行的人生\n第五行的人生\n第六行的人生\n第七行的人生\n";

    /// <summary>The main menu of a host whose saved life is rich (or shaped so) and whose first hall holds a life, in a window of the given size.</summary>
    private async Task<IPage> MainMenuAt(int width, int height, Action<PlayerDataBase>? shape = null)
    {
        string folder = fixture.NewDataFolder($"short-{width}x{height}");
        SavedLife.Write(folder, shape ?? (p =>
        {
            p.錢 = 138_622_319;
            p.生涯經驗 = 1234;
        }));
        SavedLife.WriteHall(folder, [StoredLife]);
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), new() { Width = width, Height = height });
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("[data-ready]#main-menu").WaitForAsync();
        return page;
    }

    /// <summary>The game screen of a saved life with these sums and career experience, in a window of the given size.</summary>
    private async Task<IPage> GameScreenOf(long money, long balance, int career, int width, int height)
    {
        var page = await MainMenuAt(width, height, p =>
        {
            p.錢 = money;
            p.顯示用每月收支 = balance;
            p.生涯經驗 = career;
        });
        await LoadLife(page);
        return page;
    }

    /// <summary>What the page's check finds wrong in a window of each of the heights and widths.</summary>
    private static async Task<List<string>> FoundAcross(IPage page, int[] heights, int[] widths, string check)
    {
        var found = new List<string>();
        foreach (int height in heights)
            foreach (int width in widths)
            {
                await page.SetViewportSizeAsync(width, height);
                found.AddRange(await page.EvaluateAsync<string[]>(check));
            }
        return found;
    }

    private static async Task LoadLife(IPage page)
    {
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("[data-ready] #month-button").WaitForAsync();
    }

    // Whether a control or status box is wholly in the window and not covered at its centre, and what
    // is wrong with the page itself: scrolled, or taller than the window.
    private const string Reach = @"
        const pressable = el => {
            const r = el.getBoundingClientRect(), hit = document.elementFromPoint(r.left + r.width / 2, r.top + r.height / 2);
            return r.top >= -0.5 && r.left >= -0.5 && r.bottom <= innerHeight + 0.5 && r.right <= innerWidth + 0.5 && !!hit && (hit === el || el.contains(hit));
        };
        const pageWrong = () => [
            ...(document.scrollingElement.scrollTop > 0 ? ['the page scrolled'] : []),
            ...(document.scrollingElement.scrollHeight > innerHeight + 0.5 ? ['the page is taller than the window'] : []),
        ];";

    // Brings each button of the open panel into sight as the keys or a finger would, and tells what
    // went wrong: a button that cannot be pressed there, a status box out of the window or covered,
    // the page itself scrolled or taller than the window.
    private const string ReachPanel = "() => {" + Reach + @"
        const panel = document.querySelector('.side-panel'), boxes = [...document.querySelectorAll('.status-cell')];
        const wrong = [];
        for (const button of panel.querySelectorAll('button')) {
            button.scrollIntoView({ block: 'nearest' });
            if (!pressable(button)) wrong.push(button.textContent + ' out of reach');
            for (const box of boxes) if (!pressable(box)) wrong.push('#' + box.id + ' out of sight at ' + button.textContent);
        }
        return [...new Set([...wrong, ...pageWrong()])];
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

    private static readonly string[] GameScreenControls =
    [
        "#age", "#life", "#career", "#money", "#balance", "#month-button", "#status-button", "#action-button", "#event-button",
        "#settings-button", "#save-button", "#back-button", "#sound-switch", "#music-switch",
    ];

    // What of the game screen a player cannot see and press while a panel is open: each control (or
    // status box) not wholly in the window or covered at its centre, and the page scrolled or taller
    // than the window.
    private const string OutOfReach = "ids => {" + Reach + @"
        return [...ids.filter(id => !pressable(document.querySelector(id))), ...pageWrong()];
    }";

    // The buttons of the panel's page wholly in sight, within its scroll view and the window, at its top.
    private const string WholeButtonsInSight = @"page => {
        const view = document.querySelector(page).closest('.scroll').getBoundingClientRect();
        return [...document.querySelectorAll(page + ' button')].filter(b => {
            const r = b.getBoundingClientRect(), hit = document.elementFromPoint(r.left + r.width / 2, r.top + r.height / 2);
            return r.top >= Math.max(0, view.top) - 0.5 && r.bottom <= Math.min(innerHeight, view.bottom) + 0.5 && (hit === b || b.contains(hit));
        }).length;
    }";

    private static async Task NothingBlocksAScreenReader(IPage page, string screen) =>
        Assert.Empty((await BlockingRules.Broken(page)).Select(v => screen + ": " + v.Id));

    // A sideways phone and the smallest window have room to choose from in an open panel: two rows
    // of the longest action page whole and the first lines of the status text, while every status box
    // and HUD button stays in sight and pressable, the HUD switching panels as ever.
    // The window, and the buttons of the longest action page it shows whole at least: two rows on a
    // sideways phone (a large one and a small one) and the smallest window, and a small phone's
    // nine.
    [Theory]
    [InlineData(844, 390, 6)]
    [InlineData(667, 375, 6)]
    [InlineData(320, 480, 6)]
    [InlineData(360, 640, 9)]
    public async Task An_open_panel_has_room_to_choose_beside_the_controls_it_leaves_live(int width, int height, int wholeButtons)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await MainMenuAt(width, height);
        await LoadLife(page);
        int longest = Enumerable.Range(0, ActionPanelTables.Categories.Count).MaxBy(i => ActionPanelTables.Categories[i].Entries.Count);

        await PageDriver.ReadyControl(page, "#action-button").ClickAsync();
        await PageDriver.ReadyControl(page, "#action-category-" + longest).ClickAsync();
        await page.Locator($".game-scene[data-ready] #action-page-{longest}").WaitForAsync();
        await page.WaitForFunctionAsync("() => document.querySelector('#action-panel .scroll').scrollTop < 1");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"room-action-page-{width}x{height}") });
        int buttons = await page.EvaluateAsync<int>(WholeButtonsInSight, $"#action-page-{longest}");
        Figures.Report($"whole buttons of the longest action page in sight at {width}x{height}: {buttons}");
        Assert.True(buttons >= wholeButtons, $"{width}x{height}: {buttons} buttons of the page are whole in sight");
        Assert.Empty(await page.EvaluateAsync<string[]>(OutOfReach, GameScreenControls));
        await NothingBlocksAScreenReader(page, $"{width}x{height} action page");

        // The HUD is live under the panel: its status button switches to the status panel.
        await PageDriver.ReadyControl(page, "#status-button").ClickAsync();
        await PageDriver.ReadyControl(page, "#status-main").ClickAsync();
        await page.Locator(".game-scene[data-ready] #status-text").WaitForAsync();
        int lines = await WordLinesInSight(page, ".game-scene[data-ready] #status-panel .scroll");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"room-status-text-{width}x{height}") });
        Figures.Report($"lines of words of the status text in sight at {width}x{height}: {lines}");
        Assert.True(lines >= 3, $"{width}x{height}: the status text shows {lines} lines of words");
        Assert.Empty(await page.EvaluateAsync<string[]>(OutOfReach, GameScreenControls));
        await NothingBlocksAScreenReader(page, $"{width}x{height} status text");
    }

    // The lines of words wholly in sight in a scroll view (of a layer that has settled), once it has
    // scrolled to its top.
    private static async Task<int> WordLinesInSight(IPage page, string view)
    {
        await page.WaitForFunctionAsync("view => document.querySelector(view)?.scrollTop < 1", view);
        return await page.EvaluateAsync<int>(@"view => {
            const el = document.querySelector(view), v = el.getBoundingClientRect();
            const tops = new Set(), walk = document.createTreeWalker(el, NodeFilter.SHOW_TEXT);
            for (let node; (node = walk.nextNode());) {
                const range = document.createRange();
                range.selectNodeContents(node);
                for (const r of range.getClientRects())
                    if (r.width > 1 && r.top >= Math.max(0, v.top) - 0.5 && r.bottom <= Math.min(innerHeight, v.bottom) + 0.5) tops.add(Math.round(r.top));
            }
            return tops.size;
        }", view);
    }

    // How far below the top of the text in the scroll view its first line of words begins, against
    // the quarter lines its leading blank lines may take.
    private static async Task LeadingBlankLinesAreLow(IPage page, string view, string name)
    {
        var lead = await page.EvaluateAsync<double[]>(@"view => {
            const el = document.querySelector(view), text = el.querySelector('.game-text');
            const walk = document.createTreeWalker(text, NodeFilter.SHOW_TEXT);
            for (let node; (node = walk.nextNode());) {
                const at = node.data.search(/\S/);
                if (at < 0) continue;
                const range = document.createRange();
                range.setStart(node, at);
                range.setEnd(node, at + 1);
                return [range.getClientRects()[0].top - text.getBoundingClientRect().top, parseFloat(getComputedStyle(el).lineHeight),
                    (text.textContent.match(/^\s*\n/)?.[0].match(/\n/g) || []).length];
            }
            return [-1, 0, 0];
        }", view);
        Assert.True(lead[2] >= 2, $"{name}: the text begins with {lead[2]} blank lines");
        Assert.True(lead[0] >= 0 && lead[0] <= (lead[2] + 1) * lead[1] / 4, $"{name}: its first words begin {lead[0]:F1} px low after {lead[2]} blank lines of {lead[1]:F1} px");
    }

    [Theory]
    [MemberData(nameof(ShortWindows))]
    public async Task Every_text_layer_spends_its_lines_on_words_not_on_the_blank_lines_around_them(int width, int height)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await MainMenuAt(width, height);

        // The first hall: blank lines, its name, the stored life and the blank lines after it, as one page.
        await PageDriver.ReadyControl(page, "#menu-hall").ClickAsync();
        int hall = await WordLinesInSight(page, "#hall[data-ready] .scroll");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"hall-lines-{width}x{height}") });
        Assert.True(hall >= 4, $"{width}x{height}: the hall shows {hall} lines of words");
        Assert.Equal(PlayerData.分頁("\n\n\n落櫻殿\n" + StoredLife + new string('\n', 5 + 14))[0], await page.Locator("#hall-text").EvaluateAsync<string>("el => el.textContent"));
        await PageDriver.ReadyControl(page, "#hall-close").ClickAsync();

        // A month's report, which begins with two blank lines.
        await page.Locator("[data-ready]#main-menu").WaitForAsync();
        await LoadLife(page);
        await PageDriver.ReadyControl(page, "#status-button").ClickAsync();
        await PageDriver.ReadyControl(page, "#status-daily").ClickAsync();
        int report = await WordLinesInSight(page, "#popup[data-ready] .scroll");
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"report-lines-{width}x{height}") });
        Assert.True(report >= 4, $"{width}x{height}: the report shows {report} lines of words");
        Assert.StartsWith("\n\n----------\n<生活細節報告>\n", await page.Locator("#popup-text").EvaluateAsync<string>("el => el.textContent"));
        await LeadingBlankLinesAreLow(page, "#popup .scroll", $"{width}x{height} report");
        await PageDriver.AnswerBackToGameScreen(page);

        // The status text of the status panel, which begins with blank lines too.
        await PageDriver.ReadyControl(page, "#status-button").ClickAsync();
        await PageDriver.ReadyControl(page, "#status-main").ClickAsync();
        int status = await WordLinesInSight(page, ".game-scene[data-ready] #status-panel .scroll");
        Assert.True(status >= 3, $"{width}x{height}: the status text shows {status} lines of words");
        await LeadingBlankLinesAreLow(page, "#status-panel .scroll", $"{width}x{height} status text");
    }

    // The texts a taller window of the same width must show no fewer lines of words of: a popup of
    // the settings panel (opened from it), the status text, a month's report.
    private static readonly (string Name, string[] Open, string View)[] GrowingTexts =
    [
        ("about", ["#settings-button", "#settings-about"], "#popup[data-ready] .scroll"),
        ("status", ["#status-button", "#status-main"], ".game-scene[data-ready] #status-panel .scroll"),
        ("report", ["#status-button", "#status-daily"], "#popup[data-ready] .scroll"),
    ];

    [Theory]
    [InlineData(390)]
    [InlineData(1280)]
    public async Task A_taller_window_shows_no_fewer_lines_of_words(int width)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await MainMenuAt(width, 640);
        await LoadLife(page);
        var fell = new List<string>();
        foreach (var (name, open, view) in GrowingTexts)
        {
            foreach (var press in open) await PageDriver.ReadyControl(page, press).ClickAsync();
            int before = 0;
            var seen = new List<string>();
            for (int height = 640; height <= 760; height += 10)
            {
                await page.SetViewportSizeAsync(width, height);
                await page.EvaluateAsync("() => new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)))");
                int lines = await WordLinesInSight(page, view);
                seen.Add($"{height}: {lines}");
                if (lines < before) fell.Add($"{name} at {width}x{height}: {lines} lines of words after {before}");
                before = lines;
            }
            Figures.Report($"lines of words of the {name} text at {width} px wide, by height: " + string.Join(", ", seen));
            await page.SetViewportSizeAsync(width, 640);
            if (view.StartsWith("#popup")) await PageDriver.AnswerBackToGameScreen(page);
            else await PageDriver.ReadyControl(page, "#status-back").ClickAsync();
        }
        Assert.Empty(fell);
    }

    // Each figure of the status boxes (its sign, its digits with their 億 and 萬 groups, and the unit
    // after them: 負2768萬6607元, -869點) that stands on more than one line or reaches out of its box.
    private const string BrokenFigures = @"() => {
        const broken = [];
        for (const box of document.querySelectorAll('.status-cell')) {
            const chars = [], walk = document.createTreeWalker(box, NodeFilter.SHOW_TEXT), b = box.getBoundingClientRect();
            for (let node; (node = walk.nextNode());) for (let i = 0; i < node.data.length; i++) chars.push([node, i]);
            const rect = ([node, i]) => { const r = document.createRange(); r.setStart(node, i); r.setEnd(node, i + 1); return r.getClientRects()[0]; };
            for (const m of box.textContent.matchAll(/(?:負|-)?\d[\d.]*(?:[億萬]\d[\d.]*)*[億萬]?\p{L}/gu)) {
                const rects = chars.slice(m.index, m.index + m[0].length).map(rect);
                if (rects.some(r => Math.abs(r.top - rects[0].top) > 1)) broken.push(innerWidth + 'x' + innerHeight + ': ' + m[0] + ' broken in #' + box.id);
                if (rects.some(r => r.left < b.left - 0.5 || r.right > b.right + 0.5)) broken.push(innerWidth + 'x' + innerHeight + ': ' + m[0] + ' out of #' + box.id);
            }
        }
        return broken;
    }";

    // A life rich past 億 and one in debt past 萬 with a negative career experience: their figures as
    // the status boxes show them.
    public static readonly TheoryData<long, long, int, string, string, string> Lives = new()
    {
        { 138_622_319, 139, 1234, "生涯經驗:1234點\n(", "財產:\n1億3862萬2319元", "每月收支:\n139元" },
        { -27_686_607, -382_203, -869, "生涯經驗:-869點\n(", "財產:\n負2768萬6607元", "每月收支:\n負38萬2203元" },
        { -138_622_319, -27_686_607, -869, "生涯經驗:-869點\n(", "財產:\n負1億3862萬2319元", "每月收支:\n負2768萬6607元" },
    };

    // Every width of a phone, and the widths where the five boxes stand in one row and are narrowest.
    private static readonly int[] FigureWidths =
        [.. Enumerable.Range(0, 15).Select(i => 320 + 10 * i), .. Enumerable.Range(0, 11).Select(i => 560 + 10 * i), .. Enumerable.Range(0, 13).Select(i => 680 + 20 * i)];

    // Every width of a phone and of a wide window, on a tall window and on the smallest.
    [Theory]
    [MemberData(nameof(Lives))]
    public async Task A_status_box_keeps_a_figure_with_its_sign_groups_and_unit_on_one_line(long money, long balance, int career, string careerText, string moneyText, string balanceText)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await GameScreenOf(money, balance, career, 390, 844);
        Assert.StartsWith(careerText, await page.Locator("#career").EvaluateAsync<string>("el => el.textContent"));
        Assert.Equal(moneyText, await page.Locator("#money").EvaluateAsync<string>("el => el.textContent"));
        Assert.Equal(balanceText, await page.Locator("#balance").EvaluateAsync<string>("el => el.textContent"));
        var broken = await FoundAcross(page, [844, 480], FigureWidths, BrokenFigures);
        await page.SetViewportSizeAsync(320, 844);
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"status-figures-{career}-320x844") });
        Assert.Empty(broken);
    }

    // Each status box whose text is not whole in sight: a line of it out of the box, cut by the bar's
    // edge (it scrolls on a window too short) or out of the window, or an empty line inside it.
    private const string CutBoxes = @"() => {
        const bar = document.querySelector('.status-bar').getBoundingClientRect(), wrong = [];
        for (const box of document.querySelectorAll('.status-cell')) {
            const b = box.getBoundingClientRect(), line = parseFloat(getComputedStyle(box).lineHeight), range = document.createRange();
            range.selectNodeContents(box);
            const rects = [...range.getClientRects()].filter(r => r.width > 0.5);
            const top = Math.max(0, b.top, bar.top), bottom = Math.min(innerHeight, b.bottom, bar.bottom);
            const left = Math.max(0, b.left), right = Math.min(innerWidth, b.right);
            if (rects.some(r => r.top < top - 0.5 || r.bottom > bottom + 0.5 || r.left < left - 0.5 || r.right > right + 0.5))
                wrong.push('#' + box.id + ' cut: ' + JSON.stringify(box.innerText));
            const tops = [...new Set(rects.map(r => Math.round(r.top)))].sort((a, b) => a - b);
            if (tops.some((t, i) => i > 0 && t - tops[i - 1] > 1.5 * line)) wrong.push('#' + box.id + ' holds an empty line: ' + JSON.stringify(box.innerText));
            // A word (生命, 行動力) broken over two lines, leaving its last characters alone on the next.
            const chars = [], walk = document.createTreeWalker(box, NodeFilter.SHOW_TEXT);
            for (let node; (node = walk.nextNode());) for (let i = 0; i < node.data.length; i++) chars.push([node, i]);
            const lineOf = ([node, i]) => { const r = document.createRange(); r.setStart(node, i); r.setEnd(node, i + 1); return r.getClientRects()[0]?.top; };
            for (const m of box.textContent.matchAll(/\p{Script=Han}+/gu)) {
                const lines = chars.slice(m.index, m.index + m[0].length).map(lineOf);
                if (lines.some(t => Math.abs(t - lines[0]) > 1)) wrong.push('#' + box.id + ' breaks ' + m[0] + ': ' + JSON.stringify(box.innerText));
            }
        }
        return wrong.map(w => innerWidth + 'x' + innerHeight + ': ' + w);
    }";

    // A rich life, one in debt past 億, and one whose sums are the widest (wider than their box at
    // times).
    public static readonly TheoryData<long, long, int> StatusLives = new()
    {
        { 138_622_319, 139, 1234 },
        { -138_622_319, -27_686_607, -869 },
        { -98_765_432_109_876, -98_765_432_109_876, -869 },
    };

    // The sideways phones, the smallest window, the narrowest tall one (whose type is largest) and a desktop.
    private static readonly (int Width, int Height)[] StatusWindows = [(844, 390), (667, 375), (568, 320), (320, 480), (320, 1080), (1280, 800)];

    [Theory]
    [MemberData(nameof(StatusLives))]
    public async Task Every_status_box_shows_its_title_and_whole_value_in_every_window(long money, long balance, int career)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await GameScreenOf(money, balance, career, StatusWindows[0].Width, StatusWindows[0].Height);
        var wrong = new List<string>();
        foreach (var (width, height) in StatusWindows)
        {
            await page.SetViewportSizeAsync(width, height);
            await page.EvaluateAsync("() => new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)))");
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"status-row-{career}-{money}-{width}x{height}") });
            wrong.AddRange(await page.EvaluateAsync<string[]>(CutBoxes));
        }
        Assert.Empty(wrong);
    }

    // Each figure of the status boxes broken inside one of its 億 and 萬 groups (a group's digits, or
    // the last group's digits and its unit, on two lines), and each box whose text reaches out of it.
    private const string BrokenGroups = @"() => {
        const wrong = [], at = innerWidth + 'x' + innerHeight + ': ';
        for (const box of document.querySelectorAll('.status-cell')) {
            const chars = [], walk = document.createTreeWalker(box, NodeFilter.SHOW_TEXT), b = box.getBoundingClientRect();
            for (let node; (node = walk.nextNode());) for (let i = 0; i < node.data.length; i++) chars.push([node, i]);
            const rect = ([node, i]) => { const r = document.createRange(); r.setStart(node, i); r.setEnd(node, i + 1); return r.getClientRects()[0]; };
            for (const m of box.textContent.matchAll(/(?:負|-)?\d[\d.]*(?:[億萬]\d[\d.]*)*[億萬]?\p{L}/gu)) {
                let start = m.index;
                for (const group of m[0].split(/(?<=[億萬])(?=\d)/u)) {
                    const rects = chars.slice(start, start + group.length).map(rect);
                    if (rects.some(r => Math.abs(r.top - rects[0].top) > 1)) wrong.push(at + group + ' of ' + m[0] + ' broken in #' + box.id);
                    start += group.length;
                }
            }
            const range = document.createRange();
            range.selectNodeContents(box);
            if ([...range.getClientRects()].some(r => r.width > 0.5 && (r.left < b.left - 0.5 || r.right > b.right + 0.5 || r.top < b.top - 0.5 || r.bottom > b.bottom + 0.5))
                || box.scrollWidth > box.clientWidth + 1 || box.scrollHeight > box.clientHeight + 1)
                wrong.push(at + '#' + box.id + ' cuts ' + JSON.stringify(box.innerText));
        }
        return wrong;
    }";

    // The widest figures the boxes show: a debt of twelve digits, and the edges of the 64-bit sums
    // and of the career's experience.
    public static readonly TheoryData<long, long, int, string> WidestLives = new()
    {
        { -123_456_789_012, -123_456_789_012, 1234, "負1234億5678萬9012元" },
        { long.MinValue, long.MaxValue, int.MinValue, "負92233720368億5477萬5808元" },
    };

    // Every window width from the smallest phone to a desktop, where the boxes change their rows and
    // where they are narrowest; a short and a tall window, whose type is smaller and larger.
    private static readonly int[] GroupWidths =
        [320, 330, 340, 350, 360, 375, 390, 414, 480, 559, 560, 568, 600, 640, 659, 660, 667, 700, 720, 740, 800, 844, 900, 1024, 1280, 1920];

    [Theory]
    [MemberData(nameof(WidestLives))]
    public async Task A_figure_wider_than_its_box_breaks_only_between_its_groups_and_no_box_cuts_its_text(long money, long balance, int career, string moneyFigure)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await GameScreenOf(money, balance, career, 320, 800);
        Assert.Equal("財產:\n" + moneyFigure, await page.Locator("#money").EvaluateAsync<string>("el => el.textContent"));
        var wrong = await FoundAcross(page, [360, 800, 1080], GroupWidths, BrokenGroups);
        await page.SetViewportSizeAsync(320, 800);
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"status-groups-{career}-320x800") });
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
