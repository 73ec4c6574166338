using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A controller on the test platform: scripted random, virtual clock, recorders, a temp data folder.</summary>
public sealed class TestGame : IDisposable
{
    /// <param name="folder">A data folder another game already plays from (a second tab); a fresh one by default.</param>
    /// <param name="preferences">The preference store of that folder, shared the way the server shares it.</param>
    /// <param name="files">The folder's file layer, when the test needs one of its own (a disk that fills).</param>
    public TestGame(int seed = 12345, string? folder = null, IPreferences? preferences = null, IFiles? files = null)
    {
        Folder = folder ?? files?.PersistentDataPath ?? Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Random = new ScriptedRandom(seed);
        Clock = new VirtualClock();
        Platform = GamePlatform.ForTests(Folder, Random, Clock, preferences, files);
        Scene = new PlayerData(Platform);
        Owed.Track(Platform.Preferences);
    }

    /// <summary>The preference file of the data folder, as the server keeps it.</summary>
    public string PreferencesPath => Folder + "/preferences.json";

    public string HallPath => Folder + "/velkarolifegamesave.dat";

    /// <summary>The lines logged at Warning or Error.</summary>
    public List<(LogSeverity Severity, string Line)> Failures => ((RecordingLog)Platform.Log).Failures;

    public string Folder { get; }
    public ScriptedRandom Random { get; }
    public VirtualClock Clock { get; }
    public GamePlatform Platform { get; }
    public PlayerData Scene { get; }
    public PlayerDataBase Player => Scene.玩家;
    public List<string> Log => ((RecordingLog)Platform.Log).Lines;
    public InMemoryPreferences Preferences => (InMemoryPreferences)Platform.Preferences;
    public string SavePath => Folder + "/velkarogamesave.dat";

    /// <summary>
    /// Gives a hand-built record what the reset makes for every real life, a world of at least one
    /// country and the first ad score; a save without them is refused as damaged.
    /// </summary>
    public void GiveWhatTheResetMakes()
    {
        if (Player.下個廣告所需分數 == 0) Player.下個廣告所需分數 = 100;
        if (Player.國家數量 == 0) World.WorldFixture.AddCountry(Player, "本·共和國");
    }

    /// <summary>The record's public fields as saved, for comparing whole records.</summary>
    public string Snapshot() => System.Text.Encoding.UTF8.GetString(FieldJson.SerializeToUtf8(Player));

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
