/*
 * Picks what to measure from the first argument: a named mode runs its own printer, and anything
 * else goes to BenchmarkDotNet with the arguments unchanged. LifeBenchmarks holds the benchmarks
 * for that last case; its Setup grows and saves one 60-year life, which all of them but WholeLife
 * then work on.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using LifeSim;
using LifeSim.Bench;
using LifeSim.Platform;

string mode = args.Length > 0 ? args[0] : "";
// The variable test applies to the whole list of modes. Run as "lives" without it, the program
// starts itself again with it set and returns the child's exit code; the child finds it set and
// goes on, so it doesn't start another.
if (mode is "rounds" or "world" or "pair" or "figures" or "lives" or "growth" or "save" && Environment.GetEnvironmentVariable(WarmStart.Variable) == null)
    return WarmStart.Rerun(args);
if (mode == "rounds") LifeSim.Bench.Scratch.Rounds(int.Parse(args[1]), int.Parse(args[2]));
else if (mode == "pair") return PairFigures.Print(args[1], args.Length > 2 ? int.Parse(args[2]) : 6, args.Length > 3 ? int.Parse(args[3]) : 40);
else if (mode == "world") LifeSim.Bench.WorldScratch.Run(int.Parse(args[1]), int.Parse(args[2]));
else if (mode == "figures") Figures.Print(growth: true);
else if (mode == "lives") Figures.Print(growth: false);
else if (mode == "growth") Figures.PrintGrowth();
else if (mode == "page") return await PageFigures.Print();
else if (mode == "save") SaveFigures.PrintTimes();
else if (mode == "memory") return SaveFigures.PrintMemory();
else if (mode == "memory-child") return SaveFigures.MemoryChild(args[1]);
else BenchmarkSwitcher.FromAssembly(typeof(LifeBenchmarks).Assembly).Run(args);
return 0;

/// <summary>Fixed-seed figures of the whole game: a life, a month, saving and loading, drawing an event.</summary>
[MemoryDiagnoser]
public class LifeBenchmarks
{
    private const int Seed = 20261218;
    private PlayerData grown = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Games.NewFolder();
        grown = Games.Grown(folder, Seed);
        grown.存檔();
        var p = grown.玩家;
        Console.WriteLine($"// 60-year life: save file {new FileInfo(folder + "/velkarogamesave.dat").Length} bytes, {p.NPC數量} people, {p.國家數量} countries, world news {p.世界新聞.Length} chars");
    }

    [Benchmark(Description = "a whole life, new-life button to its end")]
    public int WholeLife()
    {
        var (scene, clock) = Games.New(folder, Seed);
        return new AutoPlayer(scene, clock, Seed).PlayLife();
    }

    /// <summary>
    /// Each call plays on from where the last one left the shared life, so successive calls measure
    /// successive months.
    /// </summary>
    [Benchmark(Description = "one full automatic month at 60 years")]
    public string FullMonth() => grown.玩家.隨機自動執行該月();

    [Benchmark(Description = "存檔 of a 60-year life")]
    public void Save() => grown.存檔();

    /// <summary>
    /// Reads the file that Setup saved, so it doesn't depend on the Save benchmark having run.
    /// </summary>
    [Benchmark(Description = "讀檔 of a 60-year life")]
    public void Load() => grown.讀檔();

    [Benchmark(Description = "觸發標準事件 alone")]
    public void DrawEvent()
    {
        // The flag is cleared after the draw so that one call's event isn't still marked when the
        // next call draws.
        grown.玩家.觸發標準事件();
        grown.是否有彈窗或事件被觸發 = false;
    }
}
