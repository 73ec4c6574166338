using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// The notices a data folder's faults raise name a whole path, so on a short window they are taller
// than it: their text scrolls, their title stays fixed above it and their answer below it, and a tap
// reaches it. The boxes of a fresh start and of clearing the records keep their title so too.
public class LongNoticeTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private static readonly byte[] Damage = "{\"錢\":"u8.ToArray();

    private const string SaveName = "velkarogamesave.dat";
    private const string HallName = "velkarolifegamesave.dat";

    /// <summary>
    /// A fault of the data folder: how it is made before each look (given the save's path), the press
    /// that raises its notice, the notice, and the layer its closing leaves in front (with the button that
    /// goes on from there to the main menu, if it is not the menu itself).
    /// </summary>
    private sealed record Fault(string Name, string Press, string Notice, string Problem, bool Held, Action<string> Make, string? Leave = null)
    {
        public bool OnGameScreen => Press == "#save-button";
    }

    private static readonly Fault[] Faults =
    [
        // A link to itself: the system will not read it.
        new("unreadable", "#menu-load", "#no-save-notice", "#load-problem", false, save => { File.Delete(save); File.CreateSymbolicLink(save, SaveName); }),
        new("damaged, moved aside", "#menu-load", "#no-save-notice", "#load-problem", false, save => File.WriteAllBytes(save, Damage)),
        // Another game holds the folder, so the damaged file cannot be moved away.
        new("damaged, not movable", "#menu-load", "#no-save-notice", "#load-problem", true, save => File.WriteAllBytes(save, Damage)),
        new("folder in use", "#save-button", "#saved-notice", "#save-problem", true, _ => { }),
        new("not a file", "#menu-load", "#no-save-notice", "#load-problem", false, save => { if (File.Exists(save)) File.Delete(save); Directory.CreateDirectory(save); }),
        // The hall's damaged file moved aside: the save notice names where it lies, over the empty hall.
        new("damaged hall", "#menu-hall", "#saved-notice", "#save-problem", false,
            save => File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(save)!, HallName), Damage), Leave: "#hall-close"),
    ];

    public static readonly TheoryData<string> FaultNames = new(Faults.Select(f => f.Name));

    private static readonly (int Width, int Height)[] Windows = [(844, 390), (667, 375), (568, 320), (320, 480)];

    /// <summary>A data folder whose full path is <paramref name="length"/> characters long (or the fixture's folder and one more when that is longer).</summary>
    private string FolderOfLength(int length, string mark)
    {
        string name = mark + "-" + Guid.NewGuid().ToString("N");
        name = name[..Math.Clamp(length - fixture.DataFolder.Length - 1, 1, name.Length)];
        string folder = Path.Combine(fixture.DataFolder, name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    // What of the open notice a player cannot see or reach with its text scrolled to the end: its title
    // not wholly in the window or cut by a scroll view's edge, a button not wholly in the window or
    // covered at its centre, its text wider than its box; and the page scrolled.
    private const string OutOfReach = @"notice => {
        const layer = document.querySelector(notice), wrong = [];
        for (const view of layer.querySelectorAll('.scroll')) view.scrollTop = view.scrollHeight;
        const inside = (r, b = { top: 0, left: 0, bottom: innerHeight, right: innerWidth }) =>
            r.top >= b.top - 0.5 && r.left >= b.left - 0.5 && r.bottom <= b.bottom + 0.5 && r.right <= b.right + 0.5;
        const title = document.getElementById(layer.getAttribute('aria-labelledby')), t = title.getBoundingClientRect();
        const view = title.closest('.scroll');
        if (!inside(t) || (view && !inside(t, view.getBoundingClientRect()))) wrong.push('its title ' + JSON.stringify(t));
        for (const b of layer.querySelectorAll('button')) {
            const r = b.getBoundingClientRect(), hit = document.elementFromPoint(r.left + r.width / 2, r.top + r.height / 2);
            if (!inside(r)) wrong.push(b.textContent + ' at ' + r.top.toFixed(0) + '..' + r.bottom.toFixed(0));
            else if (!hit || !(hit === b || b.contains(hit))) wrong.push(b.textContent + ' covered');
        }
        for (const text of layer.querySelectorAll('.game-text'))
            if (text.scrollWidth > text.clientWidth + 1) wrong.push('its text is ' + text.scrollWidth + ' px wide in ' + text.clientWidth);
        if (document.scrollingElement.scrollTop > 0) wrong.push('the page scrolled');
        return wrong;
    }";

    // Whether the layer's text is taller than its room: one of its scroll views scrolls.
    private const string Scrolls = "notice => [...document.querySelector(notice).querySelectorAll('.scroll')].some(v => v.scrollHeight > v.clientHeight + 1)";

    [Theory]
    [MemberData(nameof(FaultNames))]
    public async Task A_data_folder_notice_keeps_its_title_and_answer_in_reach_in_every_window(string faultName)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var fault = Faults.Single(f => f.Name == faultName);
        string folder = FolderOfLength(60, faultName[..3]);
        Assert.True(folder.Length >= 60, folder);
        SavedLife.Write(folder, p => p.錢 = 138_622_319);
        string save = Path.Combine(folder, SaveName);
        var host = await fixture.StartGameHost(BrowserFixture.FastScale, folder);
        // A holder is waited for only a moment before the player is told.
        LifeSim.Platform.FolderLock.For(folder).Wait = TimeSpan.FromMilliseconds(200);
        var page = await fixture.NewPage(BrowserFixture.Address(host), new() { Width = Windows[0].Width, Height = Windows[0].Height });
        await PageDriver.PassLoadingToMainMenu(page);
        if (fault.OnGameScreen)
        {
            await page.Locator("#menu-load").ClickAsync();
            await PageDriver.ReadyMonthButton(page).WaitForAsync();
        }

        var wrong = new List<string>();
        foreach (var (width, height) in Windows)
        {
            await page.SetViewportSizeAsync(width, height);
            fault.Make(save);
            using (fault.Held ? HoldFolder(folder) : null)
            {
                await PageDriver.ReadyControl(page, fault.Press).ClickAsync();
                await PageDriver.Settled(page, fault.Notice);
            }
            await Assertions.Expect(page.Locator(fault.Problem)).ToBeVisibleAsync();
            if (fault.Name != "folder in use")
            {
                await Assertions.Expect(page.Locator(fault.Problem)).ToContainTextAsync(folder);
                // A whole path makes the text taller than the smallest window's room: it scrolls there.
                if ((width, height) == (568, 320) && !await page.EvaluateAsync<bool>(Scrolls, fault.Notice)) wrong.Add($"{width}x{height}: the text does not scroll");
            }
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"notice-{faultName.Replace(", ", "-").Replace(' ', '-')}-{width}x{height}") });
            var missed = await page.EvaluateAsync<string[]>(OutOfReach, fault.Notice);
            wrong.AddRange(missed.Select(w => $"{width}x{height}: {w}"));

            // A real click, which fails on a button covered or outside the window; one out of reach is told
            // above, and the notice closed by its key so the other windows are looked at too.
            if (missed.Length == 0) await page.Locator(fault.Notice + " button[data-escape]").ClickAsync(new() { Timeout = 10_000 });
            else await page.Keyboard.PressAsync("Escape");
            await page.Locator(fault.Notice).WaitForAsync(new() { State = WaitForSelectorState.Detached });
            if (fault.Leave != null) await PageDriver.ReadyControl(page, fault.Leave).ClickAsync();
            await PageDriver.Settled(page, fault.OnGameScreen ? "[data-layer=scene]" : "#main-menu");
        }
        Assert.Empty(wrong);
        if (fault.Name == "damaged, moved aside") Assert.NotEmpty(Directory.GetFiles(folder, "velkarogamesave.damaged-*.dat"));
    }

    /// <summary>The way from the main menu to a new life's name box: each press, the layer it brings in front, and whether that is a box to look at.</summary>
    private static readonly (string Press, string Layer, bool Box)[] BoxWay =
    [
        ("#menu-clear", "#clear-all", true),
        ("#clear-cancel", "#main-menu", false),
        ("#menu-new", "#welcome", true),
        ("#new-life", "#game-start-note", true),
        ("#start-question", "#name-box", true),
    ];

    [Fact]
    public async Task A_box_keeps_its_title_in_the_window_with_its_text_read_to_the_end()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, fixture.NewDataFolder("long-boxes")),
            new() { Width = Windows[0].Width, Height = Windows[0].Height });
        await PageDriver.PassLoadingToMainMenu(page);
        var wrong = new List<string>();
        var scrolled = new List<string>();
        foreach (var (press, layer, box) in BoxWay)
        {
            await PageDriver.ReadyControl(page, press).ClickAsync();
            await PageDriver.Settled(page, layer);
            if (!box) continue;
            foreach (var (width, height) in Windows)
            {
                await page.SetViewportSizeAsync(width, height);
                if (await page.EvaluateAsync<bool>(Scrolls, layer)) scrolled.Add($"{layer} {width}x{height}");
                wrong.AddRange((await page.EvaluateAsync<string[]>(OutOfReach, layer)).Select(w => $"{layer} {width}x{height}: {w}"));
            }
        }
        Assert.Empty(wrong);
        // The longest text is taller than a sideways phone's room: what is checked is a text that scrolls.
        Assert.Contains("#clear-all 568x320", scrolled);
    }

    /// <summary>Holds the folder's lock as another game would, until disposed.</summary>
    private static FileStream HoldFolder(string folder) =>
        new(Path.Combine(folder, LifeSim.Platform.FolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
}
