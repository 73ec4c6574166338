namespace LifeSim.Web;

/// <summary>The host's settings (section "Game" of appsettings.json).</summary>
public sealed class GameSettings
{
    public string ListenAddress { get; set; } = "http://127.0.0.1:5190";

    /// <summary>Where the save files and preferences live; empty means the user's local application data.</summary>
    public string DataFolder { get; set; } = "";

    public string ResolvedDataFolder => DataFolder != ""
        ? DataFolder
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "LifeSim");
}
