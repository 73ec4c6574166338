using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using OpenQA.Selenium;
using OpenQA.Selenium.Remote;

namespace LifeSim.Web.Tests;

/// <summary>
/// WebKitGTK (the engine of Safari) playing the page through its own WebDriver, Debian's
/// webkit2gtk-driver (WebKitWebDriver, which starts its MiniBrowser), under xvfb-run where there is no
/// display: one driver and browser per test class, driven by the Selenium client. Where the driver, or
/// a display for its browser, cannot be had, every test skips itself and says why.
/// </summary>
public sealed class WebKitFixture : IAsyncLifetime
{
    public string? SkipReason { get; private set; }
    public IWebDriver Driver { get; private set; } = null!;
    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "lifesim-webkit-tests", Guid.NewGuid().ToString("N"));

    private readonly List<WebApplication> hosts = new();
    private Process? driver;
    private bool underXvfb;

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/bin")
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public async ValueTask InitializeAsync()
    {
        var configured = Environment.GetEnvironmentVariable("LIFESIM_WEBKIT_DRIVER");
        var webDriver = !string.IsNullOrEmpty(configured) && File.Exists(configured) ? configured : OnPath("WebKitWebDriver");
        if (webDriver == null)
        {
            SkipReason = "no WebKitWebDriver on PATH or in /usr/bin (Debian's webkit2gtk-driver); set LIFESIM_WEBKIT_DRIVER to run the WebKit tests";
            return;
        }
        // The browser draws in a window: on a machine with no display, in a virtual one of its own.
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var xvfb = display ? null : OnPath("xvfb-run");
        if (!display && (xvfb == null || OnPath("xauth") == null))
        {
            SkipReason = "no display for WebKit's browser, and no xvfb-run with xauth (Debian's xvfb and xauth) to make one";
            return;
        }
        int port = GameProcess.FreePort();
        var start = new ProcessStartInfo(xvfb ?? webDriver) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (xvfb != null)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1400x1100x24");
            start.ArgumentList.Add(webDriver);
        }
        start.ArgumentList.Add("--port=" + port);
        underXvfb = xvfb != null;
        driver = Process.Start(start)!;
        driver.OutputDataReceived += (_, _) => { };
        driver.ErrorDataReceived += (_, _) => { };
        driver.BeginOutputReadLine();
        driver.BeginErrorReadLine();

        var address = new Uri($"http://127.0.0.1:{port}");
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        await PageDriver.Until("WebKitWebDriver never answered", async () =>
        {
            if (driver.HasExited) throw new InvalidOperationException($"WebKitWebDriver ended at once (exit code {driver.ExitCode})");
            try { return (await http.GetAsync(new Uri(address, "status"))).IsSuccessStatusCode; }
            catch (HttpRequestException) { }
            catch (TaskCanceledException) { }
            await Task.Delay(50);
            return false;
        }, TimeSpan.FromMinutes(1));
        // The driver starts its own browser (MiniBrowser), which keeps no sandbox of its own unless asked.
        Driver = new RemoteWebDriver(address, new WebKitOptions().ToCapabilities(), TimeSpan.FromMinutes(2));
        Driver.Manage().Window.Size = new System.Drawing.Size(BrowserFixture.Phone.Width, BrowserFixture.Phone.Height);
    }

    // WebKitGTK's driver asks for nothing beyond the standard capabilities.
    private sealed class WebKitOptions : DriverOptions
    {
        public override ICapabilities ToCapabilities() => GenerateDesiredCapabilities(true).AsReadOnly();
    }

    /// <summary>A host of its own with a data folder of its own, shaped by the caller first; its address.</summary>
    public async Task<string> StartHost(Action<string>? prepare = null, double settle = BrowserFixture.FastSettle)
    {
        string folder = Path.Combine(DataFolder, Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        prepare?.Invoke(folder);
        var host = await BrowserFixture.StartHostOn("http://127.0.0.1:0", folder, BrowserFixture.FastScale, settle);
        lock (hosts) hosts.Add(host);
        return BrowserFixture.Address(host);
    }

    /// <summary>The processes started under the driver's process (xvfb-run's display and driver, the driver's browser), deepest last.</summary>
    public IReadOnlyList<int> ProcessesUnder()
    {
        var found = new List<int>();
        if (driver == null) return found;
        for (int i = -1; i < found.Count; i++)
        {
            int parent = i < 0 ? driver.Id : found[i];
            try { found.AddRange(File.ReadAllText($"/proc/{parent}/task/{parent}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return found;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int pid, int signal);

    private const int Terminate = 15;

    public async ValueTask DisposeAsync()
    {
        try { Driver?.Quit(); }
        catch (WebDriverException) { }
        if (driver != null && !driver.HasExited)
        {
            // Asked to end, the display removes its lock file and xvfb-run its folder once the driver
            // under it has ended; killed, both would stay behind. Under xvfb-run only its own are
            // asked (killed by the signal, it would tidy nothing).
            foreach (int pid in underXvfb ? ProcessesUnder() : [driver.Id]) Signal(pid, Terminate);
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            try { await driver.WaitForExitAsync(patience.Token); }
            catch (OperationCanceledException) { }
            // What still stands after that is killed, with all under it.
            if (!driver.HasExited)
            {
                driver.Kill(entireProcessTree: true);
                await driver.WaitForExitAsync();
            }
        }
        driver?.Dispose();
        foreach (var host in hosts) await host.StopAsync();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }
}
