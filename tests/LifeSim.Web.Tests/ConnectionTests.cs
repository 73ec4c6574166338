/*
 * Stops and restarts a game host under pages that are already open, and checks what each page
 * shows. A phone and a desktop page stay at the main menu while a third page quits to the goodbye.
 * With the host stopped, the first two must show the reconnecting notice and the third nothing
 * new; with a new host on the same address, the two must report the connection gone.
 * AssertOwnNotice checks both stages, so the order of stop, check and restart matters.
 */
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

// When the page loses the game: the game's own notices, never the framework's English box.
public class ConnectionTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    /// <summary>
    /// Matches the element whether open or closed; a check for a notice on show adds [open].
    /// </summary>
    private const string Notice = "#components-reconnect-modal";

    // The notice is the page's only one, opaque and light on dark, and no English reconnect text shows anywhere.
    private static async Task AssertOwnNotice(IPage page, string says)
    {
        var notice = page.Locator(Notice + "[open]");
        await Assertions.Expect(notice).ToBeVisibleAsync();
        // Inner text leaves out what is not rendered, so a message hidden inside the notice cannot
        // satisfy this.
        await Assertions.Expect(notice).ToContainTextAsync(says, new() { UseInnerText = true });
        await Assertions.Expect(notice.Locator("#reconnect-reload")).ToBeVisibleAsync();
        Assert.Equal(1, await page.Locator(Notice).CountAsync());
        Assert.Equal(0, await page.Locator(".components-reconnect-overlay, .components-reconnect-dialog").CountAsync());
        var colours = await notice.EvaluateAsync<string[]>("el => [getComputedStyle(el).backgroundColor, getComputedStyle(el).color]");
        // A computed colour with transparency reads "rgba(...)", so the "rgb(" prefix is what
        // proves the background opaque.
        Assert.StartsWith("rgb(", colours[0]);
        Assert.Equal("rgb(246, 241, 231)", colours[1]);
        string all = await page.Locator("body").InnerTextAsync();
        // Case is ignored and parts of words count: "connect" also catches "Reconnecting" and
        // "connection".
        foreach (var word in new[] { "connect", "Rejoin", "server", "Retry", "Resume" })
            Assert.DoesNotContain(word, all, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task A_lost_connection_shows_the_games_own_notices_and_the_goodbye_stays_alone()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        string folder = fixture.NewDataFolder("connection");
        // A host of this test's own, since it gets stopped; the fixture's shared one keeps
        // running.
        var host = await fixture.StartGameHost(BrowserFixture.FastScale, folder);
        // Port 0 gave the host a free port; the restart needs this exact address for the open
        // pages to find it.
        string url = BrowserFixture.Address(host);
        var pages = new Dictionary<string, IPage>();
        foreach (var screen in BrowserFixture.ScreenNames)
        {
            pages[screen] = await fixture.NewPage(url, BrowserFixture.Screen(screen));
            await PageDriver.PassLoadingToMainMenu(pages[screen]);
        }
        var leaving = await fixture.NewPage(url, BrowserFixture.Phone);
        await PageDriver.PassLoadingToMainMenu(leaving);
        await leaving.Locator("#menu-quit").ClickAsync();
        await leaving.Locator("#goodbye").WaitForAsync();
        // The page's own handler comes first, so once this one has heard, the goodbye page has answered.
        await leaving.EvaluateAsync(@"() => document.querySelector('#components-reconnect-modal')
            .addEventListener('components-reconnect-state-changed', () => window.connectionLost = true)");

        await host.StopAsync(TestContext.Current.CancellationToken);
        foreach (var (screen, page) in pages)
        {
            await AssertOwnNotice(page, "正在重新連線");
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"reconnecting-{screen}") });
        }
        await leaving.WaitForFunctionAsync("() => window.connectionLost === true");
        // The visibility checks below read once without waiting, so a late notice gets half a
        // second to appear first.
        await leaving.WaitForTimeoutAsync(500);
        Assert.False(await leaving.Locator(Notice).IsVisibleAsync());
        Assert.False(await leaving.Locator("#blazor-error-ui").IsVisibleAsync());
        Assert.True(await leaving.Locator("#goodbye").IsVisibleAsync());

        // The game started again: the old run is gone, and the page says so and offers the reload.
        await fixture.StartGameHost(BrowserFixture.FastScale, folder, urls: url);
        foreach (var (screen, page) in pages)
        {
            await AssertOwnNotice(page, "與遊戲的連線已經斷開了");
            await page.ScreenshotAsync(new() { Path = BrowserFixture.ScreenshotPath($"connection-lost-{screen}") });
        }
        var phone = pages["phone"];
        await phone.Locator("#reconnect-reload").ClickAsync();
        await phone.Locator("#loading").WaitForAsync();
        Assert.False(await phone.Locator(Notice).IsVisibleAsync());
    }
}
