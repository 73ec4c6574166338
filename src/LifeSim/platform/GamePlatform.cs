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

    /// <summary>A platform with the virtual clock, scripted random and recorders; files in the given folder.</summary>
    public static GamePlatform ForTests(string dataFolder, ScriptedRandom? random = null, VirtualClock? clock = null) => new()
    {
        Random = random ?? new ScriptedRandom(),
        Routines = clock ?? new VirtualClock(),
        Preferences = new InMemoryPreferences(),
        Files = new FolderFiles(dataFolder),
        Audio = new RecordingAudio(),
        Ads = new LocalAds(),
        Browser = new RecordingBrowser(),
        Quit = new RecordingQuit(),
        Clock = new FixedClock(new DateTime(2020, 1, 1)),
        Log = new RecordingLog(),
    };
}
