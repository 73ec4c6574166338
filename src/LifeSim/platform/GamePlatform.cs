namespace LifeSim.Platform;

/// <summary>Everything the game needs of the machine it runs on, in one bundle.</summary>
public sealed class GamePlatform
{
    public required IRandom Random { get; init; }
    public required IRoutineRunner Routines { get; init; }
    public required IPreferences Preferences { get; init; }
    public required IFiles Files { get; init; }
    public required IAudio Audio { get; init; }
    public required IAds Ads { get; init; }
    public required IBrowser Browser { get; init; }
    public required IQuit Quit { get; init; }
    public required IClock Clock { get; init; }
    public required IDebugLog Log { get; init; }

    /// <summary>Outside addresses and ad identifiers, from the settings; empty opens nothing.</summary>
    public GameLinks Links { get; init; } = new();
}

/// <summary>The outside web pages and the ad identifiers; settings left empty by default.</summary>
public sealed class GameLinks
{
    public string StorePage { get; set; } = "";
    public string ChatRoom { get; set; } = "";
    public string ForumThread { get; set; } = "";
    public string DevelopmentLog { get; set; } = "";
    public string VideoChannel { get; set; } = "";
    public string SubmissionForm { get; set; } = "";
    public string AdAppId { get; set; } = "";
    public string BannerUnitId { get; set; } = "";
    public string RewardedVideoUnitId { get; set; } = "";
}
