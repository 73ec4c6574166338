using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A controller on the test platform: scripted random, virtual clock, recorders, a temp data folder.</summary>
public sealed class TestGame : IDisposable
{
    public TestGame(int seed = 12345)
    {
        Folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Random = new ScriptedRandom(seed);
        Clock = new VirtualClock();
        Platform = GamePlatform.ForTests(Folder, Random, Clock);
        Scene = new PlayerData(Platform);
    }

    public string Folder { get; }
    public ScriptedRandom Random { get; }
    public VirtualClock Clock { get; }
    public GamePlatform Platform { get; }
    public PlayerData Scene { get; }
    public PlayerDataBase Player => Scene.玩家;
    public List<string> Log => ((RecordingLog)Platform.Log).Lines;
    public InMemoryPreferences Preferences => (InMemoryPreferences)Platform.Preferences;
    public string SavePath => Folder + "/velkarogamesave.dat";

    /// <summary>The record's public fields as saved, for comparing whole records.</summary>
    public string Snapshot() => System.Text.Encoding.UTF8.GetString(FieldJson.SerializeToUtf8(Player));

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
