using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// The notices a data folder's faults raise name a whole path, so on a short window they are taller
// than it: their text scrolls, their title and their answer stay in the window, and a tap reaches it.
public class LongNoticeTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    private static readonly byte[] Damage = "{\"錢\":"u8.ToArray();

    private const string SaveName = "velkarogamesave.dat";

    /// <summary>A fault of the data folder: how it is made before each look, the press that raises its notice, and the notice.</summary>
    private sealed record Fault(string Name, string Notice, string Problem, bool OnGameScreen, bool Held, Action<string> Make);

    private static readonly Fault[] Faults =
    [
        // A link to itself: the system will not read it.
        new("unreadable", "#no-save-notice", "#load-problem", false, false, save => { File.Delete(save); File.CreateSymbolicLink(save, SaveName); }),
        new("damaged, moved aside", "#no-save-notice", "#load-problem", false, false, save => File.WriteAllBytes(save, Damage)),
        // Another game holds the folder, so the damaged file cannot be moved away.
        new("damaged, not movable", "#no-save-notice", "#load-problem", false, true, save => File.WriteAllBytes(save, Damage)),
        new("folder in use", "#saved-notice", "#save-problem", true, true, _ => { }),
        new("not a file", "#no-save-notice", "#load-problem", false, false, save => { if (File.Exists(save)) File.Delete(save); Directory.CreateDirectory(save); }),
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

    // What of the open notice a player cannot see or reach: its title line or a button not wholly in
    // the window, a button covered at its centre, its text wider than its box; and the page scrolled.
    private const string OutOfReach = @"notice => {
        const layer = document.querySelector(notice), wrong = [];
        const inside = r => r.top >= -0.5 && r.left >= -0.5 && r.bottom <= innerHeight + 0.5 && r.right <= innerWidth + 0.5;
        const title = document.getElementById(layer.getAttribute('aria-labelledby'));
        if (!inside(title.getBoundingClientRect())) wrong.push('its title ' + JSON.stringify(title.getBoundingClientRect()));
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
                await PageDriver.ReadyControl(page, fault.OnGameScreen ? "#save-button" : "#menu-load").ClickAsync();
                await PageDriver.Settled(page, fault.Notice);
            }
            await Assertions.Expect(page.Locator(fault.Problem)).ToBeVisibleAsync();
            if (fault.Name != "folder in use") await Assertions.Expect(page.Locator(fault.Problem)).ToContainTextAsync(folder);
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"notice-{faultName.Replace(", ", "-").Replace(' ', '-')}-{width}x{height}") });
            var missed = await page.EvaluateAsync<string[]>(OutOfReach, fault.Notice);
            wrong.AddRange(missed.Select(w => $"{width}x{height}: {w}"));

            // A real click, which fails on a button covered or outside the window; one out of reach is told
            // above, and the notice closed by its key so the other windows are looked at too.
            if (missed.Length == 0) await page.Locator(fault.Notice + " button[data-escape]").ClickAsync(new() { Timeout = 10_000 });
            else await page.Keyboard.PressAsync("Escape");
            await page.Locator(fault.Notice).WaitForAsync(new() { State = WaitForSelectorState.Detached });
            await PageDriver.Settled(page, fault.OnGameScreen ? "[data-layer=scene]" : "#main-menu");
        }
        Assert.Empty(wrong);
        if (fault.Name == "damaged, moved aside") Assert.NotEmpty(Directory.GetFiles(folder, "velkarogamesave.damaged-*.dat"));
    }

    /// <summary>Holds the folder's lock as another game would, until disposed.</summary>
    private static FileStream HoldFolder(string folder) =>
        new(Path.Combine(folder, LifeSim.Platform.FolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
}
