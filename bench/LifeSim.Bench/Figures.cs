using System.Diagnostics;
using System.Runtime;
using LifeSim.Platform;

namespace LifeSim.Bench;

/// <summary>
/// The figures of docs/performance.md from one run: the behaviour fingerprint, whole lives warmed
/// (months per second, bytes per month, cost against the same number of draws alone) and the growth
/// of a month's cost with the people table and the country list.
/// </summary>
public static class Figures
{
    private const int WarmRounds = 3, MeasuredRounds = 5;

    public static void Print(bool growth)
    {
        Console.WriteLine($"machine: {Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}, "
            + $"server GC {GCSettings.IsServerGC}, one thread plays");
        string folder = Games.NewFolder();

        // Cold: the first round, mostly unoptimised code.
        var cold = PlayRound(folder, inMemory: true);
        Console.WriteLine($"first round (cold): {cold.Months / cold.Seconds:F0} months/s");

        var watch = Stopwatch.StartNew();
        var print = BehaviourFingerprint.Run(Path.Combine(folder, "fingerprint"));
        Console.WriteLine($"fingerprint: {print.Hex} ({BehaviourFingerprint.Seeds.Length} lives, {print.Months} months, {print.Draws} draws, "
            + $"{print.Draws / (double)print.Months:F0} draws per month; hashed in {watch.Elapsed.TotalSeconds:F1} s)");

        for (int k = 0; k < WarmRounds; k++) PlayRound(folder, inMemory: true);

        // Warmed: each round of lives is followed by the same number of draws alone.
        var rates = new List<double>();
        var ratios = new List<double>();
        // CPU time is steadier than the wall clock on a shared machine: the process's, so the
        // collector's and the compiler's threads count too.
        var cpuPerMonth = new List<double>();
        long months = 0, bytes = 0;
        double drawNs = 0;
        for (int k = 0; k < MeasuredRounds; k++)
        {
            var round = PlayRound(folder, inMemory: true);
            months += round.Months;
            bytes += round.Bytes;
            rates.Add(round.Months / round.Seconds);
            cpuPerMonth.Add(round.CpuSeconds / round.Months * 1e6);
            double draws = DrawsAlone(print.Draws, k);
            drawNs = draws / print.Draws * 1e9;
            ratios.Add(round.Seconds / draws);
        }
        rates.Sort();
        ratios.Sort();
        cpuPerMonth.Sort();
        double perMonth = print.Draws / (double)print.Months;
        Console.WriteLine($"whole lives (warmed, median of {MeasuredRounds} rounds): {rates[MeasuredRounds / 2]:F0} months/s "
            + $"(range {rates[0]:F0}-{rates[^1]:F0}), {bytes / (double)months / 1024:F1} KB allocated per month; "
            + $"CPU {cpuPerMonth[MeasuredRounds / 2]:F0} µs per month (range {cpuPerMonth[0]:F0}-{cpuPerMonth[^1]:F0})");
        var disk = PlayRound(folder, inMemory: false);
        Console.WriteLine($"one round with the saves written to disk (temporary folder, each save flushed): {disk.Months / disk.Seconds:F0} months/s");
        Console.WriteLine($"a month against its draws alone: {ratios[MeasuredRounds / 2]:F1}x "
            + $"(range {ratios[0]:F1}-{ratios[^1]:F1}; {perMonth:F0} draws at {drawNs:F1} ns = {perMonth * drawNs / 1000:F1} µs a month)");
        if (growth) PrintGrowth(folder);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private readonly record struct Round(long Months, long Bytes, double Seconds, double CpuSeconds);

    // Plays each fingerprint seed's life once, as the fingerprint does but with no hashing.
    private static Round PlayRound(string folder, bool inMemory)
    {
        long months = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        foreach (int seed in BehaviourFingerprint.Seeds)
        {
            var (scene, clock) = Games.New(Path.Combine(folder, "lives"), seed, inMemory: inMemory);
            months += new AutoPlayer(scene, clock, seed).PlayLife();
        }
        double seconds = watch.Elapsed.TotalSeconds;
        double cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        return new Round(months, GC.GetAllocatedBytesForCurrentThread() - before, seconds, cpuSeconds);
    }

    private static readonly (int A, int B)[] Ranges = [(1, 4), (1, 101), (-1, 2), (1000, 1100), (1, 13), (0, 6), (-5, 6), (90_000, 110_000)];

    /// <summary>The seconds taken by the given number of draws alone, through the same interface and generator.</summary>
    private static double DrawsAlone(long count, int seed)
    {
        IRandom random = new SystemRandom(seed);
        long sum = 0;
        var watch = Stopwatch.StartNew();
        for (long k = 0; k < count; k++)
        {
            var (a, b) = Ranges[k & 7];
            sum += random.Next(a, b);
        }
        double seconds = watch.Elapsed.TotalSeconds;
        if (sum == long.MinValue) Console.WriteLine(sum);
        return seconds;
    }

    public static void PrintGrowth() => PrintGrowth(Games.NewFolder());

    /// <summary>The automatic month of a 60-year life, and of the same life with more people or more countries.</summary>
    private static void PrintGrowth(string folder)
    {
        const int Seed = 20261218, Warm = 100, Measured = 400;
        var grownFolder = Path.Combine(folder, "grown");
        byte[] grown = FieldJson.SerializeToUtf8(Games.Grown(grownFolder, Seed).玩家);
        Console.WriteLine("growth: one automatic month (隨機自動執行該月) of a 60-year life, warmed:");
        foreach (var (people, countries) in new[] { (0, 0), (1000, 0), (0, 223), (1000, 223) })
        {
            var random = new CountingRandom(Seed);
            var (scene, _) = Games.New(grownFolder, Seed, random, inMemory: true);
            var p = scene.玩家;
            if (!FieldJson.TryPopulate(p, grown, out var error)) throw new InvalidOperationException(error);
            while (p.NPC數量 < people) p.新增NPC(random.Next(1, 2_000_000), random.Next(-10000, 10000));
            while (p.國家數量 < countries) p.新增初始國家();
            int startPeople = p.NPC數量, startCountries = p.國家數量;
            for (int k = 0; k < Warm; k++) { Games.KeepAlive(p); p.隨機自動執行該月(); }
            long draws = random.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (int k = 0; k < Measured; k++) { Games.KeepAlive(p); p.隨機自動執行該月(); }
            double us = watch.Elapsed.TotalMicroseconds / Measured;
            long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / Measured;
            Console.WriteLine($"  {startPeople,5} people, {startCountries,3} countries: {us,7:F1} µs and {bytes / 1024.0,6:F1} KB a month, "
                + $"{(random.Count - draws) / (double)Measured,6:F0} draws a month");
        }
    }

}
