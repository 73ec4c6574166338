using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>
/// The game host on a free loopback port and a headless system chromium driving it. When no
/// chromium is found, every browser test skips itself with the reason.
/// </summary>
public sealed class BrowserFixture : IAsyncLifetime
{
    public const double FastScale = 0.02;

    public string? SkipReason { get; private set; }
    public string BaseUrl { get; private set; } = "";
    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "lifesim-web-tests", Guid.NewGuid().ToString("N"));
    public IBrowser Browser { get; private set; } = null!;

    private WebApplication? app;
    private IPlaywright? playwright;

    public static string? FindChromium()
    {
        var configured = Environment.GetEnvironmentVariable("LIFESIM_CHROMIUM");
        if (!string.IsNullOrEmpty(configured) && File.Exists(configured)) return configured;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/bin"))
            foreach (var name in new[] { "chromium", "chromium-browser", "google-chrome" })
            {
                var path = Path.Combine(dir, name);
                if (File.Exists(path)) return path;
            }
        return null;
    }

    public async ValueTask InitializeAsync()
    {
        var chromium = FindChromium();
        if (chromium == null)
        {
            SkipReason = "no chromium on PATH or at /usr/bin/chromium; set LIFESIM_CHROMIUM to run the browser tests";
            return;
        }
        BaseUrl = await StartHost(FastScale);
        playwright = await Playwright.CreateAsync();
        Browser = await playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = chromium,
            Headless = true,
            Args = ["--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking", "--disable-component-update", "--disable-sync"],
        });
    }

    /// <summary>Starts a host with the given wait scale; returns its address.</summary>
    public async Task<string> StartHost(double scale, string? folder = null)
    {
        var host = GameHost.Create(
        [
            "--Game:ListenAddress=http://127.0.0.1:0",
            "--Game:DataFolder=" + (folder ?? DataFolder),
            "--Game:RoutineTimeScale=" + scale.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--Logging:LogLevel:Default=Warning",
        ]);
        await host.StartAsync();
        if (scale == FastScale) app = host;
        else extraHosts.Add(host);
        var addresses = host.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!;
        string address = addresses.Addresses.First();
        hostsByAddress[address] = host;
        return address;
    }

    private readonly List<WebApplication> extraHosts = new();
    private readonly Dictionary<string, WebApplication> hostsByAddress = new();

    /// <summary>The host started at the given address.</summary>
    public WebApplication HostAt(string address) => hostsByAddress[address];

    public async Task<IPage> NewPage(string? url = null)
    {
        var context = await Browser.NewContextAsync(new BrowserNewContextOptions { ViewportSize = new ViewportSize { Width = 420, Height = 860 } });
        var page = await context.NewPageAsync();
        await page.GotoAsync(url ?? BaseUrl);
        return page;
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
        foreach (var h in extraHosts) await h.StopAsync();
        if (app != null) await app.StopAsync();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }
}

[CollectionDefinition("browser")]
public sealed class BrowserCollection : ICollectionFixture<BrowserFixture>;
