namespace LifeSim.Tests.World;

public class WarTests
{
    private const string Me = "『林·小明』";

    /// <summary>
    /// The home country 本 and two 公社國 that may go to war: 甲 (small, well armed) and 乙 (twice its land and people).
    /// </summary>
    private static PlayerDataBase World(TestGame game)
    {
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.世界新聞 = WorldFixture.Marker;
        p.自由民 = 5_000_000;
        p.自由領土 = 1_000_000;
        WorldFixture.AddWarringCountries(p);
        return p;
    }

    // The first stage misses everything up to the war, which hits; then the enemy is drawn.
    private static double[] UpToWar(int enemy) => [2, 2, 2, 2, 2, 1, enemy];

    // Troops 1/4 and 1/3 of the manpower, the strength factors, and a front of a tenth of the smaller land.
    private static readonly double[] Forces = [4, 3, 500, 100, 500, 100, 10];

    /// <summary>
    /// The battle's draws: 'A' and 'D' a clear win of the attacker or the defender, '-' a draw, 'L' a draw
    /// with a lull that also takes one land win back; the end draws stop it (the first one tests LA, a second LD).
    /// </summary>
    private static IEnumerable<double> Battle(string plan, params double[] end)
    {
        foreach (char kind in plan)
        {
            yield return 99;
            yield return 99;
            double[] exchange = kind switch
            {
                'A' => [999, 1, 1],
                'D' => [1, 999, 1],
                '-' => [500, 500, 5, 20, 20],
                _ => [500, 500, 5, 1, 1, 20, 20],
            };
            foreach (var v in exchange) yield return v;
        }
        foreach (var v in end) yield return v;
    }

    // Resource divisors, construction divisors, the dead, waste and refugees, cost, crimes and reparation.
    private static readonly double[] Aftermath = [25, 40, 200, 100, 20, 25, 200, 200, 60, 7, 50];

    private static string Plan(string unit, int times) => string.Concat(Enumerable.Repeat(unit, times));

    [Fact]
    public void A_war_is_fought_out_and_reported_with_both_countries_figures()
    {
        using var game = new TestGame();
        var p = World(game);
        long land = p.總領土數(), people = p.總人口數();
        // A draw, ten defender wins, twenty-one attacker wins, a lull that takes a land win back, then LA = 40 ends it.
        game.Random.Enqueue(UpToWar(2)).Enqueue(Forces)
            .Enqueue([.. Battle("-" + Plan("D", 10) + Plan("A", 21) + "L", 40)])
            .Enqueue(Aftermath).Enqueue(2, 2);

        p.國家稀有事件(1, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(p.顯示年月()
            + "「甲·公社國」對\n「乙·公社國」\n發動了戰爭\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n(雙方態勢失控)\n交戰範圍:1萬km²\n戰區人口:100萬人\n"
            + "甲·公社國召集兵力:\n2萬5000人\n乙·公社國召集兵力:\n2萬人\n甲·公社國戰力評估:\n18萬6000點\n乙·公社國戰力評估:\n5萬3600點\n"
            + "《兩軍交戰次數:33次》\n甲·公社國勝利次數:\n21次\n乙·公社國勝利次數:\n10次\n平局交鋒:\n2次\n"
            + "甲·公社國死傷:\n6萬人\n乙·公社國死傷:\n5萬人\n甲·公社國資源消耗:\n400單位\n乙·公社國資源消耗:\n250單位\n"
            + "戰勝國:甲·公社國\n獲得領土3333km²\n俘虜人口33萬3300人\n戰爭賠款:1億8150萬元\n戰爭罪行:10點\n"
            + "戰爭流失領土:100km²\n戰爭移民:1萬人\n戰爭消耗行動值:60點\n\n", p.世界新聞);

        long[] Figures(int i) =>
        [
            p.國家行動值[i], p.國家支持[i], p.國家態勢[i], p.國家人口[i], p.國家領土[i], p.國家財產[i],
            p.國家政府人力[i], p.國家軍備[i], p.國家物資[i], p.國家建設[i],
        ];
        Assert.Equal([440, 60, 70, 10_268_300, 103_283, 1_181_500_000, 90_000, -300, 4600, 8], Figures(1));
        Assert.Equal([340, 30, 80, 19_611_700, 196_617, 818_500_000, 50_000, -200, 4750, 8], Figures(2));
        Assert.Equal((5_010_000L, 1_000_100L), (p.自由民, p.自由領土));
        // Land only changes hands or goes to the free pool; people are lost only to the dead.
        Assert.Equal(land, p.總領土數());
        Assert.Equal(people - 110_000, p.總人口數());
        Assert.Equal([500, 50, 90], new[] { p.國家行動值[0], p.國家支持[0], p.國家態勢[0] });
    }

    [Theory]
    [InlineData("A", 20, "戰勝國:甲·公社國\n獲得領土1萬km²\n俘虜人口100萬人\n", 1)]
    [InlineData("D", 20, "戰勝國:乙·公社國\n獲得領土1萬km²\n俘虜人口100萬人\n", 2)]
    [InlineData("AD", 14, "戰勝國:乙·公社國\n獲得領土0km²\n俘虜人口0人\n", 2)]   // an even split goes to the defender
    public void The_attacker_needs_land_to_win(string unit, int times, string verdict, int winner)
    {
        using var game = new TestGame();
        var p = World(game);
        game.Random.Enqueue(UpToWar(2)).Enqueue(Forces).Enqueue([.. Battle(Plan(unit, times), unit switch { "A" => [99, 40], "D" => [40], _ => [42] })])
            .Enqueue(Aftermath).Enqueue(2, 2);
        long support1 = p.國家支持[1], support2 = p.國家支持[2];

        p.國家稀有事件(1, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Contains("平局交鋒:\n0次\n", p.世界新聞);
        Assert.Contains(verdict + "戰爭賠款:", p.世界新聞);
        long crimes = times * unit.Length / 10 + 7;
        Assert.Equal(winner == 1 ? (support1 + crimes, support2 - crimes) : (support1 - crimes, support2 + crimes),
            (p.國家支持[1], p.國家支持[2]));
        Assert.Equal(winner == 1, p.國家財產[1] > p.國家財產[2]);
    }

    /// <summary>A war of twenty attacker wins with the player's home on one side, and what it does to the player.</summary>
    private sealed record PlayerCase(int Attacker, int Enemy, string Job, int Experience, int Skill, long Money, double[] Draws,
        string Lines, int Mind, int Wound, int ExperienceAfter, string[] Earned);

    private const string Bombed = "的家園\n在戰爭中被轟炸了!\n(身處戰區)\n＿|￣|○\n損失財產:10萬元\n";

    private static readonly Dictionary<string, PlayerCase> PlayerCases = new()
    {
        // Unhurt; brave, a good officer (so not also a bad one) and too kind; bombed.
        ["decorated soldier"] = new(0, 1, "軍人", 6600, 80, 10_000_000,
            [20, 10, 14, 10, 70, 1, 500, 70, 1, 450, 70, 1, 400, 1, 100],
            Me + "在這場戰爭中\n作為軍人表現英勇\n獲頒了勳章!\n(＞Д＜)ゝ\n(為參戰軍人)\n(受勇氣影響)\n(心理素質+1)\n(同理心-1)\n經驗上升:500點\n\n"
            + Me + "在這場戰爭中\n作為軍官指揮得當\n獲頒了勳章!\n(＞Д＜)ゝ\n(為參戰軍官)\n(受軍事謀略影響)\n(心理素質+1)\n經驗上升:450點\n\n"
            + Me + "在這場戰爭中\n作為軍人表現得太過仁慈了...\n＿|￣|○\n(為參戰軍人)\n(不忍心參加戰爭罪行)\n(殘忍的場景留下了心理創傷)\n(受同理心影響)\n(心理素質-5)\n(道德+3)\n(同理心+2)\n經驗變化:負400點\n\n"
            + Me + Bombed + "\n",
            7, 0, 7150, ["英勇戰士", "英明將領", "仁慈戰士", "遭受轟炸的家園"]),
        // Lightly wounded, with no 心理素質 for it; a poor officer; the bombs miss.
        ["blamed officer"] = new(0, 1, "軍人", 8000, 10, 10_000_000,
            [20, 10, 3, 10, 20, 70, 70, 70, 1, 500, 70, 2],
            Me + "在這場戰爭中\n成為了傷員!\n＿|￣|○\n(身處戰區)\n(受敏捷影響)\n負傷程度:20點\n\n"
            + Me + "在這場戰爭中\n作為軍官指揮失當\n遭受了不必要的損失!\n＿|￣|○\n(為參戰軍官)\n(受軍事謀略影響)\n(心理素質+1)\n經驗變化:負500點\n\n",
            11, 20, 7500, ["戰爭負傷者", "逃跑將軍"]),
        // Attacked at home and badly wounded; not a soldier, so no medal is drawn; too poor to be bombed.
        ["wounded civilian"] = new(1, 0, "學者", 8000, 80, 1_000_000,
            [5, 30, 30, 1],
            Me + "在這場戰爭中\n受到了重傷!\n＿|￣|○\n(身處戰區)\n(受敏捷影響)\n(心理素質+1)\n負傷程度:30點\n\n",
            11, 30, 8000, ["戰爭重傷者"]),
    };

    private static readonly string[] WarAchievements =
        ["戰爭重傷者", "戰爭負傷者", "遭受轟炸的家園", "英勇戰士", "英明將領", "逃跑將軍", "仁慈戰士"];

    [Theory]
    [InlineData("decorated soldier")]
    [InlineData("blamed officer")]
    [InlineData("wounded civilian")]
    public void A_war_at_home_may_wound_decorate_or_bomb_the_player(string name)
    {
        using var game = new TestGame();
        var p = World(game);
        var c = PlayerCases[name];
        p.國家領土[0] = 150_000;
        p.國家態勢[1] = 90;
        (p.職業, p.生涯經驗, p.錢) = (c.Job, c.Experience, c.Money);
        (p.勇氣, p.軍事謀略, p.同理心) = (c.Skill, c.Skill, c.Skill);
        (p.心理素質, p.敏捷, p.道德, p.健康, p.生命) = (10, 10, 50, 80, 90);
        p.NPC每月行動紀錄 = "";
        game.Random.Enqueue(UpToWar(c.Enemy)).Enqueue(Forces).Enqueue([.. Battle(Plan("A", 20), 99, 40)]).Enqueue(Aftermath)
            .Enqueue(c.Draws).Enqueue(2, 2);

        p.國家稀有事件(c.Attacker, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        string report = p.世界新聞[..(p.世界新聞.IndexOf("戰爭消耗行動值:60點\n\n") + "戰爭消耗行動值:60點\n\n".Length)];
        Assert.Equal(c.Lines, p.世界新聞[report.Length..]);
        Assert.Equal((c.Mind, 80 - c.Wound, 90 - c.Wound, c.ExperienceAfter), (p.心理素質, p.健康, p.生命, p.生涯經驗));
        Assert.Equal(c.Money - (c.Earned.Contains("遭受轟炸的家園") ? 100_000 : 0), p.錢);
        string[] fields = [p.經歷成就戰爭重傷者, p.經歷成就戰爭負傷者, p.經歷成就遭受轟炸的家園, p.經歷成就英勇戰士, p.經歷成就英明將領, p.經歷成就逃跑將軍, p.經歷成就仁慈戰士];
        Assert.Equal(WarAchievements.Select(a => c.Earned.Contains(a) ? a : ""), fields);
        string sides = c.Attacker == 0 ? "本·公社國和\n甲·公社國" : "甲·公社國和\n本·公社國";
        Assert.Equal(c.Wound > 0 ? p.顯示年月() + Me + "在\n" + sides + "的戰爭中\n受傷了!\n＿|￣|○\n(戰爭影響)\n負傷程度:" + c.Wound + "點\n\n" : "",
            p.人物軌跡全文);
        if (name == "decorated soldier") Assert.Equal((81, 53), (p.同理心, p.道德));
    }
}
