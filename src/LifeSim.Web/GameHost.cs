using System.Globalization;
using System.Net;
using System.Net.Sockets;
using LifeSim.Web.Components;
using Microsoft.AspNetCore.Components.Server.Circuits;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.HttpResults;

namespace LifeSim.Web;

/// <summary>Builds the web host that serves the game scene on the loopback address.</summary>
public static class GameHost
{
    /// <summary>Starts the game and serves it until it stops; returns the process exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        WebApplication app;
        string[] addresses;
        try { app = Create(args, out addresses); }
        catch (Exception e) when (e is ListenAddressException or BadSettingException)
        {
            errors.WriteLine(e.Message);
            return 2;
        }
        try { app.Start(); }
        catch (IOException e) when (e.InnerException is AddressInUseException)
        {
            errors.WriteLine(BusyPortLine(addresses, e.Message));
            return 1;
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            errors.WriteLine("遊戲無法在指定的位址上開啟 (" + e.Message + ")：請改用像 --urls http://127.0.0.1:5190 這樣的位址");
            return 1;
        }
        if (app.Services.GetRequiredService<BoundAddressCheck>().Refusal is { } refusal)
        {
            errors.WriteLine(refusal);
            app.StopAsync().GetAwaiter().GetResult();
            return 2;
        }
        output.WriteLine("遊戲已啟動，請用瀏覽器打開: " + string.Join(", ", app.Urls));
        app.WaitForShutdown();
        return 0;
    }

    public static WebApplication Create(string[] args) => Create(args, out _);

    private static WebApplication Create(string[] args, out string[] addresses)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ApplicationName = typeof(GameHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        var settings = ReadSettings(builder.Configuration);
        addresses = ListenAddresses(builder.Configuration, settings);
        RefuseOpenEndpoints(builder.Configuration);
        builder.WebHost.UseUrls(addresses);
        // A port that cannot be bound is reported in one line by Run; the host's own report is a stack trace.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
        builder.WebHost.UseStaticWebAssets();
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton<BoundAddressCheck>();
        builder.Services.AddSingleton<SoundClips>();
        // One store per data folder for every tab; one game run per tab.
        builder.Services.AddSingleton<SharedDataFolder>();
        builder.Services.AddSingleton<OpenTabs>();
        builder.Services.AddSingleton<ClosedRunsRelease>();
        builder.Services.AddScoped<GameSession>();
        builder.Services.AddScoped<CircuitHandler, TabCircuitHandler>();
        // A closed tab tells the server and its run ends at once. A page that vanished without a word
        // keeps its run only while its own retries (wwwroot/scene.js, about half a minute) could still
        // bring it back: after that the page offers a reload, which starts a new run.
        builder.Services.AddRazorComponents().AddInteractiveServerComponents(circuits =>
        {
            circuits.DisconnectedCircuitRetentionPeriod = TimeSpan.FromSeconds(45);
            circuits.DisconnectedCircuitMaxRetained = 20;
        });

        var app = builder.Build();
        app.Services.GetRequiredService<BoundAddressCheck>().Watch(app);
        app.UseAntiforgery();
        app.MapStaticAssets();
        app.MapGet("/audio/{name}.wav", (string name, SoundClips clips) =>
            clips.Get(name) is { } wav ? Results.File(wav, "audio/wav") : NotFound());
        app.MapRazorComponents<App>().AddInteractiveServerRenderMode();
        // Any other address, file-like or not, gets the game's own page instead of the browser's.
        app.MapFallback("{*path}", NotFound);
        return app;
    }

    private static IResult NotFound() => new RazorComponentResult<NotFoundPage> { StatusCode = StatusCodes.Status404NotFound };

    /// <summary>
    /// The "Game" settings. The waits are checked first, each a number from 0 to its bound: one the
    /// binder cannot read would stop the start with a stack trace, and NaN, an endless or a huge one
    /// would leave the page on its loading screen for ever, its first timed step never due.
    /// </summary>
    public static GameSettings ReadSettings(IConfiguration configuration)
    {
        foreach (var (name, bound) in WaitSettings)
        {
            string key = "Game:" + name;
            if (configuration[key] is { } text
                && !(double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value >= 0 && value <= bound))
                throw new BadSettingException($"設定 {key} 的值「{text}」不是 0 到 {bound} 之間的數字：請改用像 --{key}=0.1 這樣的寫法");
        }
        return configuration.GetSection("Game").Get<GameSettings>() ?? new GameSettings();
    }

    /// <summary>Each wait and the largest value it takes: far past the defaults (1 and 0.25) and any slowed page a developer tries.</summary>
    private static readonly (string Name, int Bound)[] WaitSettings =
        [(nameof(GameSettings.RoutineTimeScale), 100), (nameof(GameSettings.PopupSettleSeconds), 10)];

    /// <summary>
    /// The standard address options (--urls, ASPNETCORE_URLS) when given, else the game's own
    /// setting. The game holds a player's saves and opens no door to the network, so only
    /// loopback addresses are accepted.
    /// </summary>
    public static string[] ListenAddresses(IConfiguration configuration, GameSettings settings)
    {
        string chosen = configuration[WebHostDefaults.ServerUrlsKey] is { Length: > 0 } urls ? urls : settings.ListenAddress;
        var addresses = chosen.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (addresses.Length == 0) throw new ListenAddressException("沒有指定遊戲的位址：請用 --urls http://127.0.0.1:5190 這樣的寫法指定");
        foreach (var address in addresses)
            if (RefusalOf(address) is { } refusal) throw new ListenAddressException(refusal);
        return addresses;
    }

    /// <summary>
    /// The server's own endpoint settings replace the addresses above when present; they are read
    /// here, before anything binds, so a refused one never opens a socket even for a moment.
    /// </summary>
    private static void RefuseOpenEndpoints(IConfiguration configuration)
    {
        foreach (var endpoint in configuration.GetSection("Kestrel:Endpoints").GetChildren())
            if (endpoint["Url"] is { } url && RefusalOf(url) is { } refusal) throw new ListenAddressException(refusal);
    }

    /// <summary>The one line refusing an address the game must not listen on; null for a loopback address.</summary>
    internal static string? RefusalOf(string address)
    {
        BindingAddress parsed;
        try { parsed = BindingAddress.Parse(address); }
        catch (FormatException) { return NotLoopbackLine(address); }
        if (parsed.IsUnixPipe || parsed.Scheme is not ("http" or "https")) return NotLoopbackLine(address);
        string host = parsed.Host.Trim('[', ']');
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return null;
        if (!IPAddress.TryParse(host, out var ip)) return NotLoopbackLine(address);
        // The server cannot bind an IPv4 address written in IPv6 form; the plain form is named instead.
        if (ip.IsIPv4MappedToIPv6)
            return IPAddress.IsLoopback(ip.MapToIPv4())
                ? $"遊戲無法在 {address} 這種寫法的位址上開啟：請改用像 --urls http://{ip.MapToIPv4()}:{parsed.Port} 這樣的位址"
                : NotLoopbackLine(address);
        return IPAddress.IsLoopback(ip) ? null : NotLoopbackLine(address);
    }

    private static string NotLoopbackLine(string address) =>
        $"遊戲只在本機位址上開啟，{address} 不是本機位址：請改用像 --urls http://127.0.0.1:5190 這樣的位址";

    // The server's message names the address it could not bind; with several, the port of that one is named.
    private static string BusyPortLine(string[] addresses, string failure)
    {
        var ports = addresses.Select(a => BindingAddress.Parse(a).Port.ToString()).Distinct().ToList();
        if (ports.Where(port => failure.Contains(":" + port)).ToList() is { Count: > 0 } named) ports = named;
        return $"連接埠 {string.Join("、", ports)} 已被其他程式使用，遊戲無法啟動：請關掉那個程式，或用 --urls http://127.0.0.1:<其他連接埠> 另選一個";
    }
}

/// <summary>The listen address asked for cannot be used; the message is the one line shown.</summary>
public sealed class ListenAddressException(string message) : Exception(message);

/// <summary>A setting's value cannot be used; the message is the one line shown.</summary>
public sealed class BadSettingException(string message) : Exception(message);
