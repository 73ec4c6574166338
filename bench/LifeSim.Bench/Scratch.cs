using System.Diagnostics;
namespace LifeSim.Bench;
public static class Scratch
{
    public static void Rounds(int warm, int measured)
    {
        string folder = Games.NewFolder();
        var rates = new List<double>();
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
