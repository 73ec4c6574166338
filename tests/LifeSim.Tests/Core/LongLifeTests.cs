using System.Diagnostics;

namespace LifeSim.Tests;

[CollectionDefinition(nameof(LongLifeTests), DisableParallelization = true)]
public sealed class LongLifeCollection;

// Runs alone, so the heap it measures is this life's and not other tests'.
[Collection(nameof(LongLifeTests))]
public class LongLifeTests
{
    [Fact]
    public void A_thousand_months_of_one_life_stay_small_in_memory()
    {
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
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long heap = GC.GetTotalMemory(true);
        long workingSet = Process.GetCurrentProcess().WorkingSet64;
        p.寫出世界新聞();
        Figures.Report($"after {p.年齡月數 - start} months: managed heap {heap / 1048576.0:F1} MB, working set {workingSet / 1048576.0:F1} MB, world news {p.世界新聞.Length} chars");
        Assert.True(heap < 300L * 1024 * 1024, $"managed heap {heap / 1048576.0:F1} MB");
    }
}
