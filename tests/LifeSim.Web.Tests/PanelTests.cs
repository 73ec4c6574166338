using LifeSim.Platform;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

[Collection("browser")]
public class PanelTests(BrowserFixture fixture)
{
    private static readonly string[] StatusButtons =
    [
        "status-ability", "status-situation", "status-people", "status-world", "status-records", "status-guidance",
        "status-life", "status-home", "status-daily", "status-finance", "status-cycle", "status-eight", "status-nine", "status-help",
    ];

    private void SkipWithoutBrowser()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
    }

    private static async Task CloseOnePopup(IPage page)
    {
        await page.Locator("#popup").WaitForAsync();
        await PageDriver.AnswerUntilIdle(page);
    }

    [Fact]
    public async Task Every_status_panel_and_action_category_opens_and_the_extra_event_rolls_a_die()
    {
        SkipWithoutBrowser();
        var page = await fixture.NewPage();
        await PageDriver.PassLoadingToMainMenu(page);
        await PageDriver.StartLife(page);

        await page.Locator("#status-button").ClickAsync();
        await page.Locator("#status-buttons").WaitForAsync();
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("status-panel") });
        await page.Locator("#status-main").ClickAsync();
        Assert.Contains("人生分數:", await page.Locator("#status-text").InnerTextAsync());
        await page.Locator("#status-back").ClickAsync();
        foreach (var id in StatusButtons)
        {
            await page.Locator("#status-button").ClickAsync();
            await page.Locator("#" + id).ClickAsync();
            await page.Locator("#popup").WaitForAsync();
            Assert.False(string.IsNullOrWhiteSpace(await page.Locator("#popup-text").InnerTextAsync()), id);
            await PageDriver.AnswerUntilIdle(page);
        }

        await page.Locator("#action-button").ClickAsync();
        await page.Locator("#action-categories").WaitForAsync();
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("action-panel") });
        for (int i = 0; i < ActionPanelTables.Categories.Count; i++)
        {
            await page.Locator("#action-category-" + i).ClickAsync();
            var title = page.Locator($"#action-page-{i} .page-title");
            Assert.Equal(ActionPanelTables.Categories[i].Name, await title.InnerTextAsync());
            Assert.Equal(ActionPanelTables.Categories[i].Entries.Count, await page.Locator($"#action-page-{i} button").CountAsync());
            await page.Locator("#action-back").ClickAsync();
            await page.Locator("#action-categories").WaitForAsync();
        }

        await page.Locator("#event-button").ClickAsync();
        await page.Locator(".die").WaitForAsync();
        Assert.Equal(1, await page.Locator(".die").CountAsync());
        await page.Locator("#popup").WaitForAsync();
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("extra-event") });
        await PageDriver.AnswerUntilIdle(page);

        await page.Locator("#settings-button").ClickAsync();
        foreach (var id in new[] { "settings-about", "settings-participants", "settings-encyclopedia", "settings-sandbox", "settings-thanks" })
        {
            await page.Locator("#settings-button").ClickAsync();
            await page.Locator("#" + id).ClickAsync();
            await CloseOnePopup(page);
        }
    }

    [Fact]
    public async Task Three_backgrounds_follow_the_loaded_life()
    {
        SkipWithoutBrowser();
        string folder = Path.Combine(fixture.DataFolder, "backgrounds");
        Directory.CreateDirectory(folder);
        string url = await fixture.StartHost(BrowserFixture.FastScale * 1.01, folder);
        foreach (var (job, cls, css, picture) in new[] { ("學者", "中下階級", "bg-school", "school"), ("太空人", "中產階級", "bg-launch", "launch"), ("醫生", "上流階級", "bg-upper-city", "upper-city") })
        {
            WriteSave(folder, job, cls);
            var page = await fixture.NewPage(url);
            await PageDriver.PassLoadingToMainMenu(page);
            await page.Locator("#menu-load").ClickAsync();
            await page.Locator("#month-button").WaitForAsync();
            Assert.Contains(css, await page.Locator("main.phone").GetAttributeAsync("class"));
            Assert.Equal(1, await page.Locator(".backdrop").CountAsync());
            Assert.True(await page.Locator("#backdrop-" + picture).IsVisibleAsync());
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("background-" + css) });
            await page.Context.CloseAsync();
        }
    }

    /// <summary>Writes a saved life of the given career and class where the host looks for it.</summary>
    private static void WriteSave(string folder, string job, string cls)
    {
        var scene = new PlayerData(new GamePlatform
        {
            Random = new ScriptedRandom(),
            Routines = new VirtualClock(),
            Preferences = new JsonFilePreferences(Path.Combine(folder, "preferences.json")),
            Files = new FolderFiles(folder),
            Audio = new RecordingAudio(),
            Ads = new LocalAds(),
            Browser = new RecordingBrowser(),
            Quit = new RecordingQuit(),
            Clock = new SystemClock(),
            Log = new RecordingLog(),
        });
        var p = scene.玩家;
        p.玉米醬 = "王·小明";
        p.職業 = job;
        p.社會階級 = cls;
        p.私宅描述 = "目前沒有屬於自己的私宅";
        p.壽命 = 900;
        scene.存檔();
    }
}
