using LifeSim.Platform;

namespace LifeSim.Web;

/// <summary>The host's settings (section "Game" of appsettings.json).</summary>
public sealed class GameSettings
{
    /// <summary>The address used when neither --urls nor ASPNETCORE_URLS names one; loopback only.</summary>
    public string ListenAddress { get; set; } = "http://127.0.0.1:5190";

    /// <summary>Where the save files and preferences live; empty means the user's local application data.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>Scales every wait of the timed routines; 1 is real time, a fraction a faster page (tests, trying things), 0 no waits.</summary>
    public double RoutineTimeScale { get; set; } = 1;

    /// <summary>How long a popup, panel or the game screen is shown before its buttons take a press and the focus; shortened for tests and trying things.</summary>
    public double PopupSettleSeconds { get; set; } = 0.25;

    /// <summary>The outside pages and ad identifiers.</summary>
    public GameLinks Links { get; set; } = new();

    public string ResolvedDataFolder => DataFolder != ""
        ? DataFolder
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "LifeSim");
}
