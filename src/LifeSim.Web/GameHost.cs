using LifeSim.Web.Components;
using Microsoft.AspNetCore.Components.Server.Circuits;

namespace LifeSim.Web;

/// <summary>Builds the web host that serves the game scene on the loopback address.</summary>
public static class GameHost
{
    public static WebApplication Create(string[] args)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ApplicationName = typeof(GameHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        var settings = builder.Configuration.GetSection("Game").Get<GameSettings>() ?? new GameSettings();
        builder.WebHost.UseUrls(settings.ListenAddress);
        builder.WebHost.UseStaticWebAssets();
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton<SoundClips>();
        // One store per data folder for every tab; one game run per tab.
        builder.Services.AddSingleton<SharedDataFolder>();
        builder.Services.AddSingleton<OpenTabs>();
        builder.Services.AddScoped<GameSession>();
        builder.Services.AddScoped<CircuitHandler, TabCircuitHandler>();
        builder.Services.AddRazorComponents().AddInteractiveServerComponents();

        var app = builder.Build();
        app.UseAntiforgery();
        app.MapStaticAssets();
        app.MapGet("/audio/{name}.wav", (string name, SoundClips clips) =>
            clips.Get(name) is { } wav ? Results.File(wav, "audio/wav") : Results.NotFound());
        app.MapRazorComponents<App>().AddInteractiveServerRenderMode();
        return app;
    }
}
