using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>
/// The game host on a free loopback port and a headless system chromium driving it, one of each per
/// test class (<c>IClassFixture&lt;BrowserFixture&gt;</c>), so the classes run side by side. When no
/// chromium is found, every browser test skips itself with the reason.
/// </summary>
public sealed class BrowserFixture : IAsyncLifetime
{
    public const double FastScale = 0.02;

    /// <summary>The popup's settling moment on the fast hosts; the real one is kept where a test is about it.</summary>
    public const double FastSettle = 0.02;

    /// <summary>The two screens the page is checked on: a phone and a desktop window.</summary>
    public static readonly ViewportSize Phone = new() { Width = 390, Height = 844 };
    public static readonly ViewportSize Desktop = new() { Width = 1280, Height = 800 };
    public static readonly string[] ScreenNames = ["phone", "desktop"];
    public static readonly TheoryData<string> Screens = new(ScreenNames);

    public static ViewportSize Screen(string name) => name == "desktop" ? Desktop : Phone;

    public const float ExpectTimeoutMs = 30_000;

    public string? SkipReason { get; private set; }
    public string BaseUrl { get; private set; } = "";
    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "lifesim-web-tests", Guid.NewGuid().ToString("N"));
    public IBrowser Browser { get; private set; } = null!;

    private readonly List<WebApplication> hosts = new();
    private IPlaywright? playwright;

    public async ValueTask InitializeAsync()
    {
        var chromium = SystemChromium.Find();
        if (chromium == null)
        {
            SkipReason = "no chromium on PATH or at /usr/bin/chromium; set LIFESIM_CHROMIUM to run the browser tests";
            return;
        }
        BaseUrl = await StartHost(FastScale);
        // An assertion on the page waits for its state as long as an action does: a busy machine answers late.
        Assertions.SetDefaultExpectTimeout(ExpectTimeoutMs);
        playwright = await Playwright.CreateAsync();
        Browser = await playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = chromium,
            Headless = true,
            Args = ["--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking", "--disable-component-update", "--disable-sync"],
        });
    }

    /// <summary>Starts a host with the given wait scale; returns its address.</summary>
    public async Task<string> StartHost(double scale, string? folder = null, double settle = FastSettle) =>
        Address(await StartGameHost(scale, folder, settle));

    public static string Address(WebApplication host) =>
        host.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();

    /// <summary>Starts a host with the given wait scale and data folder; it is stopped with the fixture.</summary>
    public async Task<WebApplication> StartGameHost(double scale, string? folder = null, double settle = FastSettle, string urls = "http://127.0.0.1:0")
    {
        var host = await StartHostOn(urls, folder ?? DataFolder, scale, settle);
        lock (hosts) hosts.Add(host);
        return host;
    }

    /// <summary>A host on the address with the data folder, wait scale and settling time; the caller stops it.</summary>
    public static async Task<WebApplication> StartHostOn(string urls, string folder, double scale, double settle)
    {
        var host = GameHost.Create(
        [
            "--urls=" + urls,
            "--Game:DataFolder=" + folder,
            "--Game:RoutineTimeScale=" + scale.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--Game:PopupSettleSeconds=" + settle.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--Logging:LogLevel:Default=Warning",
        ]);
        await host.StartAsync();
        return host;
    }

    /// <summary>The host started at the given address.</summary>
    public WebApplication HostAt(string address)
    {
        lock (hosts) return hosts.Last(h => Address(h) == address);
    }

    public async Task<IPage> NewPage(string? url = null, ViewportSize? screen = null)
    {
        var context = await Browser.NewContextAsync(new BrowserNewContextOptions { ViewportSize = screen ?? new ViewportSize { Width = 420, Height = 860 } });
        var page = await context.NewPageAsync();
        await page.GotoAsync(url ?? BaseUrl);
        return page;
    }

    /// <summary>A data folder of its own under the fixture's, for a test that needs a fresh one.</summary>
    public string NewDataFolder(string name)
    {
        string folder = Path.Combine(DataFolder, name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static string ScreenshotPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name + ".png");
    }

    public async ValueTask DisposeAsync()
    {
        if (Browser != null) await Browser.CloseAsync();
        playwright?.Dispose();
        foreach (var host in hosts) await host.StopAsync();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }
}

// Classes whose checks hang on the page's timing share this collection and its one fixture: they run
// after the others, alone, so a busy machine does not stretch the few milliseconds they are about.
[CollectionDefinition("browser", DisableParallelization = true)]
public sealed class BrowserCollection : ICollectionFixture<BrowserFixture>;
