/*
 * Two quick speed checks that repeat a fixed piece of work, leave the first repeats out and print
 * the median, best and quartiles of the rest. Rounds plays whole lives and reports months per
 * second; WorldScratch.Run times only the world's monthly change and reports nanoseconds per
 * month.
 */
using System.Diagnostics;
namespace LifeSim.Bench;
public static class Scratch
{
    public static void Rounds(int warm, int measured)
    {
        string folder = Games.NewFolder();
        var rates = new List<double>();
        // With warm 3 and measured 5, k runs from 0 to 7 and rounds 3 to 7 are recorded. At least
        // one must be, as the printed figures index the list.
        for (int k = 0; k < warm + measured; k++)
        {
            long months = 0;
            var watch = Stopwatch.StartNew();
            foreach (int seed in LifeSim.Platform.BehaviourFingerprint.Seeds)
            {
                var (scene, clock) = Games.New(Path.Combine(folder, "lives"), seed, inMemory: true);
                months += new LifeSim.Platform.AutoPlayer(scene, clock, seed).PlayLife();
            }
            if (k >= warm) rates.Add(months / watch.Elapsed.TotalSeconds);
        }
        rates.Sort();
        Console.WriteLine($"rounds {measured}: median {rates[rates.Count / 2]:F0}, best {rates[^1]:F0}, q1 {rates[rates.Count / 4]:F0}, q3 {rates[rates.Count * 3 / 4]:F0}");
    }
}

public static class WorldScratch
{
    // The world's month alone, from a grown life's world: ns a month, median of the measured blocks.
    public static void Run(int blocks, int months)
    {
        string folder = Games.NewFolder();
        byte[] grown = LifeSim.Platform.FieldJson.SerializeToUtf8(Games.Grown(folder, 20261218).玩家);
        var rates = new List<double>();
        int countries = 0;
        for (int k = 0; k < blocks; k++)
        {
            // Each block plays the same months from the same world and the same draws.
            var (scene, _) = Games.New(Path.Combine(folder, "world"), 7, inMemory: true);
            var p = scene.玩家;
            if (!LifeSim.Platform.FieldJson.TryPopulate(p, grown, out string error)) throw new InvalidOperationException(error);
            var watch = Stopwatch.StartNew();
            for (int m = 0; m < months; m++) p.每月世界變化();
            // Up to three blocks are warm-up, but the last one is kept: 10 blocks record 7, 2
            // record 1, and a single block records itself.
            if (k >= Math.Min(3, blocks - 1)) rates.Add(watch.Elapsed.TotalNanoseconds / months);
            countries = p.國家數量;
        }
        rates.Sort();
        // These are times, so the best is the first after sorting, where Rounds takes the last of
        // its speeds.
        Console.WriteLine($"world {rates.Count}: median {rates[rates.Count / 2]:F0} ns, best {rates[0]:F0}, q1 {rates[rates.Count / 4]:F0}, q3 {rates[rates.Count * 3 / 4]:F0}, countries {countries}");
    }
}

