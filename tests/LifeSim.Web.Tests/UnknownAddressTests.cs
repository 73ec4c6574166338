/*
 * Runs the real web host in-process and checks over plain HTTP, with no browser, how it answers
 * paths it lacks and paths it serves. xUnit builds a new instance for each data row, so
 * InitializeAsync and DisposeAsync give each path its own host, client and data folder.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;

namespace LifeSim.Web.Tests;

// An address the game does not have answers in the game's own words, with the way back to it.
public class UnknownAddressTests : IAsyncLifetime
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "lifesim-unknown-address-tests", Guid.NewGuid().ToString("N"));
    private WebApplication host = null!;
    private HttpClient client = null!;

    public async ValueTask InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the real address can be read only after
        // StartAsync.
        host = GameHost.Create(["--urls=http://127.0.0.1:0", "--Game:DataFolder=" + dataFolder, "--Logging:LogLevel:Default=Warning"]);
        await host.StartAsync();
        client = new HttpClient { BaseAddress = new Uri(BrowserFixture.Address(host)) };
    }

    [Theory]
    [InlineData("/abc")]
    [InlineData("/abc/def/")]
    [InlineData("/missing.png")]
    [InlineData("/_framework/missing.js")]
    [InlineData("/audio/missing.wav")]
    public async Task An_unknown_path_answers_404_with_a_page_that_leads_back_to_the_game(string path)
    {
        using var answer = await client.GetAsync(path, TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
        // Decoded first, since the HTML encoder may write Chinese characters as numeric entities,
        // which the plain-text checks below would miss.
        string page = WebUtility.HtmlDecode(await answer.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        Assert.Contains("<html lang=\"zh-Hant\">", page);
        Assert.Contains(PlayerData.找不到頁面文字, page);
        Assert.Matches("<a [^>]*href=\"/\"[^>]*>" + PlayerData.回到遊戲文字 + "</a>", page);
        // The leading slash matters: from /abc/def/ a relative link would look for the stylesheet
        // under that path.
        Assert.Matches("<link [^>]*href=\"/game[^\"]*\\.css\"", page);
    }

    [Theory]
    [InlineData("/", "text/html")]
    [InlineData("/game.css", "text/css")]
    [InlineData("/_framework/blazor.web.js", "text/javascript")]
    [InlineData("/audio/click.wav", "audio/wav")]
    public async Task The_game_s_own_paths_are_still_served(string path, string type)
    {
        using var answer = await client.GetAsync(path, TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(type, answer.Content.Headers.ContentType?.MediaType);
    }

    public async ValueTask DisposeAsync()
    {
        client.Dispose();
        await host.StopAsync();
        await host.DisposeAsync();
        // DirectoryNotFoundException is an IOException, so a folder that was never created passes
        // here too.
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }
}
