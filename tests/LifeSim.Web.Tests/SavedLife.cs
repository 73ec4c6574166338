using LifeSim.Platform;

namespace LifeSim.Web.Tests;

/// <summary>Writes a saved life where a host looks for it: a life the headless player has lived to childhood, shaped by the test.</summary>
public static class SavedLife
{
    public static void Write(string folder, Action<PlayerDataBase> shape)
    {
        var clock = new VirtualClock();
        var scene = new PlayerData(Platform(folder, clock));
        LiveToChildhood(scene, new AutoPlayer(scene, clock, seed: 7));
        var p = scene.玩家;
        p.玉米醬 = "王·小明";
        shape(p);
        scene.存檔();
    }

    /// <summary>Loads the life saved in the folder, shapes it and saves it again.</summary>
    public static void Reshape(string folder, Action<PlayerDataBase> shape)
    {
        var scene = new PlayerData(Platform(folder, new VirtualClock()));
        scene.讀檔();
        shape(scene.玩家);
        scene.存檔();
    }

    /// <summary>Writes the hall of lives where a host looks for it: each slot's text as given, the graveyard empty.</summary>
    public static void WriteHall(string folder, IReadOnlyList<string> slots)
    {
        var hall = new PlayerData(Platform(folder, new VirtualClock())).人生殿堂存檔;
        for (int i = 0; i < slots.Count; i++) Slots[i](hall) = slots[i];
        Assert.True(hall.Save(), "the hall was not written");
    }

    /// <summary>The hall of lives as the folder holds it: the ten slots and the graveyard.</summary>
    public static (string[] Slots, List<string> Graves) ReadHall(string folder)
    {
        var hall = new PlayerData(Platform(folder, new VirtualClock())).人生殿堂存檔;
        hall.Load();
        return (Slots.Select(slot => slot(hall)).ToArray(), hall.人生墓園存檔);
    }

    private delegate ref string Slot(PlayerLife hall);

    private static readonly Slot[] Slots =
    [
        h => ref h.人生殿堂一存檔, h => ref h.人生殿堂二存檔, h => ref h.人生殿堂三存檔, h => ref h.人生殿堂四存檔, h => ref h.人生殿堂五存檔,
        h => ref h.人生殿堂六存檔, h => ref h.人生殿堂七存檔, h => ref h.人生殿堂八存檔, h => ref h.人生殿堂九存檔, h => ref h.人生殿堂十存檔,
    ];

    private static GamePlatform Platform(string folder, VirtualClock clock) => new()
    {
        Random = new ScriptedRandom(7),
        Routines = clock,
        Preferences = new JsonFilePreferences(Path.Combine(folder, "preferences.json")),
        Files = new FolderFiles(folder),
        Audio = new RecordingAudio(),
        Ads = new LocalAds(),
        Browser = new RecordingBrowser(),
        Quit = new RecordingQuit(),
        Clock = new SystemClock(),
        Log = new RecordingLog(),
    };

    /// <summary>A life of the given career and class, in no home of its own.</summary>
    public static void Write(string folder, string job, string cls) => Write(folder, p =>
    {
        p.職業 = job;
        p.社會階級 = cls;
        p.房地產 = 0;
        p.私宅描述 = "目前沒有屬於自己的私宅";
    });

    // Through creation and the opening chains, until the month button waits; an early death starts again.
    private static void LiveToChildhood(PlayerData scene, AutoPlayer player)
    {
        player.BeginLife();
        for (int move = 0; move < 20_000; move++)
        {
            if (scene.骰子按鈕.Active && scene.場景1.Active && !scene.標準彈窗分類.Active && !scene.InputPlayerNameBox.Active) return;
            if (player.Step() == AutoMove.EarlyDeath) player.BeginLife();
        }
        throw new InvalidOperationException("the headless player never reached childhood");
    }
}
