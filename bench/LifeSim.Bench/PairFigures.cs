using System.Diagnostics;
using System.Reflection;
using System.Runtime.Loader;

namespace LifeSim.Bench;

/// <summary>
/// This build and another played side by side in one process (`pair`): each loaded on its own,
/// rounds of the fingerprint's lives taken in turn, so both meet the same machine at the same time.
/// On a shared machine one round's speed moves by a tenth or more; only many pairs in turn compare.
/// </summary>
public static class PairFigures
{
    public static int Print(string otherBench, int warm, int pairs)
    {
        if (!File.Exists(otherBench))
        {
            Console.Error.WriteLine($"no build at {otherBench}: give the other build's LifeSim.Bench.dll");
            return 2;
        }
        var other = Build.Load(otherBench);
        var self = Build.Load(typeof(PairFigures).Assembly.Location);
        for (int k = 0; k < warm; k++) { other.Round(); self.Round(); }
        var wall = new List<double>();
        var cpu = new List<double>();
        double otherSeconds = 0, selfSeconds = 0;
        for (int k = 0; k < pairs; k++)
        {
            // The order turns each pair, so neither build always follows the other.
            var (a, b) = k % 2 == 0 ? (other.Round(), self.Round()) : Swap(self.Round(), other.Round());
            wall.Add(b.Rate / a.Rate);
            cpu.Add(a.Cpu / b.Cpu);
            otherSeconds += a.Cpu;
            selfSeconds += b.Cpu;
        }
        wall.Sort();
        cpu.Sort();
        Console.WriteLine($"{pairs} pairs, this build's speed over the other's: by the clock median {wall[pairs / 2]:F3} (quartiles {wall[pairs / 4]:F3}-{wall[3 * pairs / 4]:F3}); "
            + $"by the playing thread's time median {cpu[pairs / 2]:F3} (quartiles {cpu[pairs / 4]:F3}-{cpu[3 * pairs / 4]:F3}), all rounds {otherSeconds / selfSeconds:F3}");
        return 0;
    }

    private static (Round, Round) Swap(Round self, Round other) => (other, self);

    private readonly record struct Round(double Rate, double Cpu);

    // A build's own assemblies come from its own folder, never from the running one; only the
    // framework is shared.
    private sealed class BuildContext(string bench) : AssemblyLoadContext(bench)
    {
        private readonly AssemblyDependencyResolver resolver = new(bench);

        protected override Assembly? Load(AssemblyName name) =>
            resolver.ResolveAssemblyToPath(name) is string path ? LoadFromAssemblyPath(path) : null;
    }

    /// <summary>A build's bench and the pieces of it a round needs, found by name so an older build serves too.</summary>
    private sealed class Build(MethodInfo newGame, ConstructorInfo player, MethodInfo playLife, int[] seeds)
    {
        private readonly object?[] playDefaults = [.. playLife.GetParameters().Select(p => p.DefaultValue)];
        private readonly string folder = Games.NewFolder();

        public static Build Load(string bench)
        {
            string path = Path.GetFullPath(bench);
            var context = new BuildContext(path);
            var assembly = context.LoadFromAssemblyPath(path);
            var support = context.LoadFromAssemblyName(new AssemblyName("LifeSim.TestSupport"));
            var games = assembly.GetType("LifeSim.Bench.Games", throwOnError: true)!;
            var autoPlayer = support.GetType("LifeSim.Platform.AutoPlayer", throwOnError: true)!;
            var seeds = (int[])support.GetType("LifeSim.Platform.BehaviourFingerprint", throwOnError: true)!.GetField("Seeds")!.GetValue(null)!;
            return new Build(games.GetMethod("New")!, autoPlayer.GetConstructors()[0], autoPlayer.GetMethod("PlayLife")!, seeds);
        }

        public Round Round()
        {
            long months = 0, ran = ThreadRunTime();
            var watch = Stopwatch.StartNew();
            foreach (int seed in seeds)
            {
                var game = (System.Runtime.CompilerServices.ITuple)newGame.Invoke(null, [Path.Combine(folder, "lives"), seed, null, true])!;
                var life = player.Invoke([game[0], game[1], seed]);
                months += Convert.ToInt64(playLife.Invoke(life, playDefaults));
            }
            return new Round(months / watch.Elapsed.TotalSeconds, (ThreadRunTime() - ran) / 1e9);
        }

        // The playing thread's own run time in ns, from the scheduler; Linux only, 0 elsewhere.
        private static long ThreadRunTime()
        {
            const string stat = "/proc/thread-self/schedstat";
            return File.Exists(stat) ? long.Parse(File.ReadAllText(stat).Split(' ')[0]) : 0;
        }
    }
}
