using LifeSim.Platform;

namespace LifeSim.Tests;

internal static class Npcs
{
    /// <summary>
    /// Queues the draws that make the name generator give a name the table does not hold yet, whatever
    /// draws the generator itself makes; returns that name. With a surname, the family-name generator's.
    /// </summary>
    public static string EnqueueFreshName(TestGame game, int seed = 7, string? surname = null)
    {
        var rec = new RecordingRandom(seed);
        var probe = new PlayerDataBase { Platform = ProbePlatform(rec) };
        string name;
        do name = surname == null ? probe.NPC名字產生器() : probe.姓氏NPC名字產生器(surname);
        while (game.Player.NPC名字.Contains(name));
        game.Random.Enqueue(rec.Values.ToArray());
        return name;
    }

    /// <summary>The first name the generator gives on a random seeded so.</summary>
    public static string ProbeName(int seed) =>
        new PlayerDataBase { Platform = ProbePlatform(new RecordingRandom(seed)) }.NPC名字產生器();

    private static GamePlatform ProbePlatform(IRandom random) => new()
    {
        Random = random,
        Routines = new VirtualClock(),
        Preferences = new InMemoryPreferences(),
        Files = new FolderFiles(Path.Combine(Path.GetTempPath(), "lifesim-probe")),
        Audio = new RecordingAudio(),
        Ads = new LocalAds(),
        Browser = new RecordingBrowser(),
        Quit = new RecordingQuit(),
        Clock = new FixedClock(new DateTime(2020, 1, 1)),
        Log = new RecordingLog(),
    };

    /// <summary>
    /// Queues a whole 新增NPC: the name, relation 27, state 普通, energy 52, performance 2, lifespan 800,
    /// wealth 150000, the given first-career draws, experience -700 and the axes 10, 20, 30.
    /// </summary>
    public static string EnqueueNewNpc(TestGame game, params double[] careerDraws)
    {
        string name = EnqueueFreshName(game);
        game.Random.Enqueue(27, 3, 52, 2, 800, 150000);
        game.Random.Enqueue(careerDraws);
        game.Random.Enqueue(-700, 10, 20, 30);
        return name;
    }

    /// <summary>
    /// Queues a whole 新增伴侶NPC whose age draw gives <paramref name="age"/>: performance bonus 20, the lowest
    /// wealth and experience, and 學者 (any career) or 工程人員 (first career) by age.
    /// </summary>
    public static string EnqueuePartner(TestGame game, int age)
    {
        string name = EnqueueNewNpc(game, 1);
        game.Random.Enqueue(age, 20, age * 100);
        game.Random.Enqueue(age >= 216 ? new double[] { 0 } : new double[] { 5, 1 });
        game.Random.Enqueue(age * 10 - 10);
        return name;
    }

    /// <summary>Appends one person straight to all 22 lists, without draws.</summary>
    public static int Seat(PlayerDataBase p, string? name = null, string kind = "有緣份的人", string family = "否",
        int relation = 27, string alive = "是", string state = "普通", int energy = 52, int performance = 20,
        int ageMonths = 240, long wealth = 5_000_000, long balance = 0, long firms = 0, string career = "學者",
        int experience = 0, int e = 0, int j = 0, int r = 0, string tie = "無", string married = "否")
    {
        int i = p.NPC名字.Count;
        p.NPC數量 += 1;
        p.NPC是否存活.Add(alive);
        p.NPC名字.Add(name ?? "測試·人物" + i);
        p.NPC關係特質.Add(kind);
        p.NPC特殊關係.Add(tie);
        p.NPC是否為家人.Add(family);
        p.NPC是否結婚.Add(married);
        p.NPC關係.Add(relation);
        p.NPC狀態.Add(state);
        p.NPC行動值.Add(energy);
        p.NPC表現.Add(performance);
        p.NPC年齡月數.Add(ageMonths);
        p.NPC壽命月數.Add(900);
        p.NPC財產.Add(wealth);
        p.NPC私人收支.Add(balance);
        p.NPC產業.Add(firms);
        p.NPC職業.Add(career);
        p.NPC職業頭銜.Add("");
        p.NPC職業收入.Add(0);
        p.NPC經驗.Add(experience);
        p.NPC內向外向.Add(e);
        p.NPC判斷直覺.Add(j);
        p.NPC理性感性.Add(r);
        return i;
    }

    /// <summary>The lengths of all 22 lists, for checking they move together.</summary>
    public static int[] Lengths(PlayerDataBase p) =>
    [
        p.NPC是否存活.Count, p.NPC名字.Count, p.NPC關係特質.Count, p.NPC特殊關係.Count, p.NPC是否為家人.Count,
        p.NPC是否結婚.Count, p.NPC關係.Count, p.NPC狀態.Count, p.NPC行動值.Count, p.NPC表現.Count,
        p.NPC年齡月數.Count, p.NPC壽命月數.Count, p.NPC財產.Count, p.NPC私人收支.Count, p.NPC產業.Count,
        p.NPC職業.Count, p.NPC職業頭銜.Count, p.NPC職業收入.Count, p.NPC經驗.Count, p.NPC內向外向.Count,
        p.NPC判斷直覺.Count, p.NPC理性感性.Count,
    ];

    public static void AssertTableConsistent(PlayerDataBase p)
    {
        var lengths = Lengths(p);
        Assert.Equal(22, lengths.Length);
        Assert.All(lengths, n => Assert.Equal(p.NPC數量, n));
    }

    /// <summary>The draws asked since the given count, as (a, b) pairs.</summary>
    public static (int, int)[] AskedSince(TestGame game, int from) =>
        game.Random.Asked.Skip(from).Select(x => ((int)x.A, (int)x.B)).ToArray();
}
