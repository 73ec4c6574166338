using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// What a player sees of an open popup: the status rows above it, every character of its kaomoji,
// and the keyboard focus on it once it takes a press.
[Collection("browser")]
public class PopupViewTests(BrowserFixture fixture)
{
    // Kaomoji of the game's texts that need every face the page serves (Latin marks, Arabic, Thai,
    // Lao, Tibetan, Georgian, symbols).
    private static readonly string[] RareKaomoji =
    [
        "٩(๑òωó๑)۶", "(ง •̀_•́)ง", "(ฅ´ω`ฅ)", "(;´༎ຶД༎ຶ`)", "ლ(´ڡ`ლ)", "(ㆆᴗㆆ)",
        "（◞‸◟）", "(｡◕∀◕｡)", "(*˘︶˘*)", "(¯―¯٥)", "(๑•̀ㅂ•́)و✧",
    ];

    /// <summary>A rich life loaded at the given screen, with the people report's popup open and ready.</summary>
    private async Task<IPage> OpenPopup(string screen)
    {
        string folder = fixture.NewDataFolder("popup-" + screen);
        SavedLife.Write(folder, p =>
        {
            p.錢 = 138_622_319;
            p.顯示用每月收支 = -2_345_678;
        });
        var page = await fixture.NewPage(await fixture.StartHost(BrowserFixture.FastScale, folder), BrowserFixture.Screen(screen));
        await PageDriver.PassLoadingToMainMenu(page);
        await page.Locator("#menu-load").ClickAsync();
        await page.Locator("#month-button").WaitForAsync();
        await page.Locator("#status-button").ClickAsync();
        await page.Locator("#status-people").ClickAsync();
        await page.Locator("#popup[data-ready]").WaitForAsync();
        return page;
    }

    [Theory]
    [MemberData(nameof(BrowserFixture.Screens), MemberType = typeof(BrowserFixture))]
    public async Task A_popup_draws_the_rare_scripts_of_the_kaomoji_with_the_fonts_the_game_serves(string screen)
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string source = string.Concat(Directory.EnumerateFiles(GameCharacters.SourceFolder(), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));
        Assert.All(RareKaomoji, k => Assert.Contains(k, source));

        var page = await OpenPopup(screen);
        await page.Locator("#popup-text").EvaluateAsync("(el, lines) => { el.textContent = lines.join('\\n'); }", RareKaomoji);
        // Every served face is fetched and loaded for the characters it draws.
        await page.WaitForFunctionAsync(@"() => {
            const faces = [...document.fonts].filter(f => f.family.replace(/[""']/g, '') === 'LifeSim Kaomoji');
            return faces.length > 0 && faces.every(f => f.status === 'loaded' || f.status === 'error');
        }", null, new() { Timeout = 10_000 });
        var statuses = await page.EvaluateAsync<string[]>(@"() => [...document.fonts]
            .filter(f => f.family.replace(/[""']/g, '') === 'LifeSim Kaomoji').map(f => f.unicodeRange + ' ' + f.status)");
        Assert.Equal(PageFonts.ServedFaces().Count, statuses.Length);
        Assert.All(statuses, s => Assert.EndsWith(" loaded", s));
        await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath("popup-kaomoji-" + screen) });
    }
}
