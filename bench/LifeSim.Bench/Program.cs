using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using LifeSim;
using LifeSim.Platform;

if (args.Length > 0 && args[0] == "figures") LifeBenchmarks.PrintFigures();
else BenchmarkSwitcher.FromAssembly(typeof(LifeBenchmarks).Assembly).Run(args);

/// <summary>Fixed-seed figures of the whole game: a life, a month, saving and loading, drawing an event.</summary>
[MemoryDiagnoser]
public class LifeBenchmarks
{
    private const int Seed = 20261218;
    private PlayerData grown = null!;
    private VirtualClock grownClock = null!;
    private string folder = "";

    private static (PlayerData, VirtualClock) NewGame(string folder, int seed)
    {
        var clock = new VirtualClock();
        var test = GamePlatform.ForTests(folder, clock: clock);
        // A seeded System.Random: the scripted one records every ask, which a benchmark does not want.
        var platform = new GamePlatform
        {
            Random = new SystemRandom(seed), Routines = clock, Preferences = test.Preferences, Files = test.Files,
            Audio = test.Audio, Ads = test.Ads, Browser = test.Browser, Quit = test.Quit, Clock = test.Clock, Log = new SilentLog(),
        };
        return (new PlayerData(platform), clock);
    }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "lifesim-bench", Guid.NewGuid().ToString("N"));
        (grown, grownClock) = NewGame(folder, Seed);
        // A life of 60 years: kept alive by the harness so the NPC table and the world grow.
        var player = new AutoPlayer(grown, grownClock, Seed);
        player.BeginLife();
        var p = grown.玩家;
        while (p.年齡月數 < 720 || grown.標準彈窗分類.Active)
        {
            if (p.人生時期 is not ("" or "懷孕時期" or "嬰兒時期")) { p.生命 = 100; p.健康 = 80; p.壽命 = 3000; }
            player.Step();
        }
        grown.存檔();
        Console.WriteLine($"// 60-year life: save file {new FileInfo(folder + "/velkarogamesave.dat").Length} bytes, {p.NPC數量} people, {p.國家數量} countries, world news {p.世界新聞.Length} chars");
    }

    /// <summary>Months per second and bytes per month over twenty whole lives, and the 60-year save.</summary>
    public static void PrintFigures()
    {
        var bench = new LifeBenchmarks();
        bench.Setup();
        long months = 0, bytes = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int life = 0; life < 20; life++)
        {
            var (scene, clock) = NewGame(bench.folder, Seed + life);
            long before = GC.GetAllocatedBytesForCurrentThread();
            months += new AutoPlayer(scene, clock, Seed + life).PlayLife();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        double seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"whole lives: {months} months in {seconds:F2} s = {months / seconds:F0} months/s, {bytes / Math.Max(1, months) / 1024.0:F1} KB allocated per month, {months / 20} months per life on average");
    }

    [Benchmark(Description = "a whole life, new-life button to its end")]
    public int WholeLife()
    {
        var (scene, clock) = NewGame(folder, Seed);
        return new AutoPlayer(scene, clock, Seed).PlayLife();
    }

    [Benchmark(Description = "one full automatic month at 60 years")]
    public string FullMonth() => grown.玩家.隨機自動執行該月();

    [Benchmark(Description = "存檔 of a 60-year life")]
    public void Save() => grown.存檔();

    [Benchmark(Description = "讀檔 of a 60-year life")]
    public void Load() => grown.讀檔();

    [Benchmark(Description = "觸發標準事件 alone")]
    public void DrawEvent()
    {
        grown.玩家.觸發標準事件();
        grown.是否有彈窗或事件被觸發 = false;
    }
}

internal sealed class SilentLog : IDebugLog
{
    public void Log(LogSeverity severity, string line) { }
}
