using System.Text;

namespace LifeSim.Tests.World;

// The world's events on countries whose numbers stand near the 64-bit edge: every amount stops at the
// edge instead of wrapping round to the other side.
public class EdgeEventTests
{
    private const long Max = long.MaxValue;

    /// <summary>The home 本 (out of the events), 甲 ready for war and 乙; the case's setup then moves them to the edge.</summary>
    private static PlayerDataBase World(TestGame game, Action<PlayerDataBase> setup)
    {
        var p = game.Player;
        p.世界新聞 = WorldFixture.Marker;
        p.自由民 = 400_000_000;
        p.自由領土 = 10_000_000;
        WorldFixture.AddWarringCountries(p);
        setup(p);
        return p;
    }

    // 甲 goes to war on 乙: the first stage's misses, the war's hit and the enemy; troops 1/4 and 1/3 of the
    // staff, the strength factors and a front of a tenth of 甲's land; twenty clear wins of 甲, then the end
    // draw; the aftermath's divisors, cost, crimes and the reparation's factor 50.
    private static readonly double[] War =
    [
        2, 2, 2, 2, 2, 1, 2,
        4, 3, 500, 100, 500, 100, 10,
        .. Enumerable.Repeat<double[]>([99, 99, 999, 1, 1], 20).SelectMany(d => d), 99, 40,
        25, 40, 200, 100, 20, 25, 200, 200, 60, 7, 50,
    ];

    // 甲 is reorganised: the hit, the free-pool gate, the cost, a tenth of the free people and land, the
    // money's factor, then its new government and name.
    private static readonly double[] Reorganisation = [1, 5, 25, 1000, 10, 3, 5, 6, 0, 0];

    /// <summary>What the case does to the world, the reference wealth 甲's first stage reads, its draws, and the amounts it must leave.</summary>
    private sealed record Case(Action<PlayerDataBase> Setup, long Wealth, double[] Draws, Func<PlayerDataBase, string> Read, string Expected);

    private static string Amount(long value, string unit) => new StringBuilder().AppendAmount(value, unit).ToString();

    /// <summary>The lines of the war's item that show the two strengths.</summary>
    private static string Strengths(PlayerDataBase p)
    {
        string[] lines = p.世界新聞.Split('\n');
        return string.Join("\n", lines.Select((l, k) => (l, k)).Where(x => x.l.EndsWith("戰力評估:")).Select(x => x.l + "\n" + lines[x.k + 1]));
    }

    private static readonly Dictionary<string, Case> Cases = new()
    {
        // Their dead times the exchanges is far past 64 bits: the winner is paid the edge and the loser owes it.
        ["a war of two countries at half the edge"] = new(p => p.國家人口[1] = p.國家人口[2] = Max / 2, 0, War,
            p => p.國家財產[1] + " " + p.國家財產[2], Max + " " + (1_000_000_000 - Max)),
        // Staff at the edge: each strength is the edge's hundredth, and 甲 adds the front's share.
        ["a war of two countries with staff at the edge"] = new(p => p.國家政府人力[1] = p.國家政府人力[2] = Max, 0, War,
            Strengths, "甲·公社國戰力評估:\n" + Amount(Max / 100 + 2 * (Max / 200), "點") + "\n乙·公社國戰力評估:\n" + Amount(Max / 100, "點")),
        // The free people who join stop the country at the edge; the others in debt of people let it pass the gate.
        ["a reorganisation joining people to a country at the edge"] = new(p =>
            {
                p.國家支持[1] = 40;
                (p.國家人口[0], p.國家人口[1], p.國家人口[2]) = (-400_000_000, Max - 10, long.MinValue);
            }, 1_000_000_000_000, Reorganisation,
            p => p.國家人口[1] + " " + p.自由民, Max + " 360000000"),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_event_at_the_edge_leaves_every_amount_at_the_edge(string name)
    {
        using var game = new TestGame();
        var c = Cases[name];
        var p = World(game, c.Setup);
        // The building programme and the disaster miss.
        game.Random.Enqueue(c.Draws).Enqueue(2, 2);

        p.國家稀有事件(1, c.Wealth);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(c.Expected, c.Read(p));
    }
}
