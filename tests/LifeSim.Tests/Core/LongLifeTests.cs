using LifeSim.Platform;

namespace LifeSim.Tests;

[CollectionDefinition(nameof(LongLifeTests), DisableParallelization = true)]
public sealed class LongLifeCollection;

// Runs alone, so the heap it measures is this life's and not other tests'.
[Collection(nameof(LongLifeTests))]
public class LongLifeTests
{
    // A life holds about 1 MB once begun and 1.3 MB at its thousandth month, its world and people
    // included; anything kept a kilobyte or two a month for good passes this by then.
    private const long Bound = 3L * 1024 * 1024;

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(true);
    }

    [Fact]
    public void A_thousand_months_of_one_life_stay_small_in_memory()
    {
        long before = Heap();
        using var game = new TestGame(2024);
        var p = game.Player;
        game.Scene.ResetPlayerData();
        p.玉米醬 = "林·小明";
        int start = p.年齡月數;
        while (p.年齡月數 - start < 1000)
        {
            // Keep the character alive so one life runs the whole distance.
            p.生命 = 100; p.健康 = 80; p.壽命 = 3000;
            Bot.PlayCycle(game);
            if (!p.是否活著) { p.是否活著 = true; p.死亡事件順序 = 1; }
            // The recorders' lines and draws are the test's, not the game's: they would be most of the heap.
            game.Log.Clear();
            game.Random.Asked.Clear();
            ((RecordingAudio)game.Platform.Audio).Calls.Clear();
        }
        game.Log.TrimExcess();
        game.Random.Asked.TrimExcess();
        long held = Heap() - before;
        Figures.Report($"after {p.年齡月數 - start} months: the game holds {held / 1048576.0:F1} MB of managed heap");
        Assert.True(held < Bound, $"the game holds {held / 1048576.0:F1} MB after {p.年齡月數 - start} months");
        GC.KeepAlive(game);
    }
}
