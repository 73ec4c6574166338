/*
 * Tests the life-event cascade of an NPC, whose rows are tried in order until one is taken, a
 * drawn 1 being a hit. After a hit a failed condition may pass the turn on, as in rows 2 and 21,
 * or end it with nothing done, as with death in row 1. NpcCascade queues misses up to the row
 * under test, and the test then queues that row's own draws: the chance, further tests, effects
 * and energy cost. An empty queue afterwards shows that the scripted draws were used up, so a row
 * that gains or loses a draw upsets the tests of later rows.
 */
namespace LifeSim.Tests;

/// <summary>Scripts the NPC life-event cascade: misses for the rows before the one a test wants.</summary>
internal static class NpcCascade
{
    /// <summary>A row number past the last: every row misses.</summary>
    public const int NoRow = 36;

    /// <summary>
    /// Queues a miss for every row before <paramref name="row"/> (counted from 1) for NPC i as it will stand when the
    /// cascade runs. Rows 9 and 10 draw only once their first tests hold; row 9's bound for a child is 2 or less,
    /// where the draw can only give 1, a hit that the age test then turns down.
    /// </summary>
    public static void MissUntil(TestGame game, int i, int row, int monthAhead = 0)
    {
        // Career, income, relation and age are read as they stand now, so seat the NPC and set the
        // family atmosphere before calling; a later change could shift the queue by one draw.
        // Asking for row 1 queues nothing.
        var p = game.Player;
        for (int r = 1; r < row; r++)
        {
            if (r == 9)
            {
                // The upper bound is exclusive: 11 / 4 = 2 leaves only 1 to draw, while 12 / 4 = 3
                // lets a 2 stand for a miss. monthAhead is for an NPC that grows older before its
                // cascade runs.
                if (p.NPC職業[i] == "學者" && p.NPC職業收入[i] <= 29999)
                    game.Random.Enqueue((p.NPC年齡月數[i] + monthAhead) / 4 <= 2 ? 1 : 2);
            }
            else if (r == 10)
            {
                // Both limits are inclusive: relation 69 with atmosphere 20 still draws, while 70
                // or 21 skips the draw and must get no number.
                if (p.NPC關係[i] <= 69 && p.家庭關係 <= 20) game.Random.Enqueue(2);
            }
            else game.Random.Enqueue(2);
        }
    }
}

public class NpcLifeEventTests
{
    private const string Me = "『林·小雨』";

    private static TestGame NewGame()
    {
        var game = new TestGame();
        game.Player.玉米醬 = "林·小雨";
        game.Player.姓氏 = "林";
        return game;
    }

    /// <summary>
    /// Stamps the entry with the game's current year and month, so it must be called while the game
    /// is still in the month of the event.
    /// </summary>
    private static string Logged(TestGame game, string pieces) => game.Player.顯示年月() + pieces + "\n";

    [Theory]
    // A scholar of 7 months: row 9's bound is 7 / 4 = 1, an empty range that still draws once and gives 1; the
    // age test turns the branch down and the cascade goes on.
    [InlineData("學者", 7, 27, true, true)]
    // An engineer of 40 years with relation 80: neither row 9 nor row 10 gets as far as its draw.
    [InlineData("工程人員", 480, 80, false, false)]
    public void Every_row_draws_its_chance_in_order_and_the_first_tests_of_rows_9_and_10_skip_theirs(
        string career, int age, int relation, bool row9, bool row10)
    {
        using var game = NewGame();
        var p = game.Player;
        int i = Npcs.Seat(p, career: career, ageMonths: age, relation: relation, performance: 20);
        // A miss is queued for each row that will draw: 35 for the scholar, 33 for the engineer.
        NpcCascade.MissUntil(game, i, NpcCascade.NoRow);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        // Some bounds follow the NPC: at 480 months row 8 asks up to 480 / 3 + 100 = 260, rows 12
        // and 14 up to 210, and rows 27 to 30 up to 980. Row 22 uses the performance of 20
        // instead.
        var expected = new List<(int, int)> { (1, 10), (1, 30), (1, 30), (1, 10), (1, 100), (1, 100), (1, 100), (1, age / 3 + 100) };
        if (row9) expected.Add((1, age / 4));
        if (row10) expected.Add((1, 10));
        expected.AddRange([(1, 100), (1, age / 12 + 170), (1, 100), (1, age / 12 + 170), (1, 100), (1, 50), (1, 100), (1, 100),
            (1, 50), (1, 5), (1, 50000), (1, 20 * 100 + 10000), (1, 20), (1, 70), (1, 10), (1, 10),
            (1, age + 500), (1, age + 500), (1, age + 500), (1, age + 500), (1, 100), (1, 100), (1, 100), (1, 100), (1, 100)]);
        Assert.Equal(expected, Npcs.AskedSince(game, 0));
        Assert.Equal("", p.人物軌跡全文);
    }

    [Fact]
    public void A_gate_that_fails_after_its_chance_hits_passes_the_turn_on_and_a_taken_branch_ends_the_cascade()
    {
        using var game = NewGame();
        var p = game.Player;
        int i = Npcs.Seat(p, name: "陳·阿土", energy: 100, performance: 40);
        // Row 1 misses; row 2 hits but 100 is not above 150; row 3 hits and 100 is above 90; study costs 50.
        game.Random.Enqueue(2, 1, 150, 1, 90, 50);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        // Row 1 takes one draw, row 2 two and row 3 three, counting its energy cost; a seventh
        // would mean that a later row still ran.
        Assert.Equal(6, game.Random.Asked.Count);
        Assert.Equal(50, p.NPC行動值[i]);
        Assert.Equal(200, p.NPC經驗[i]);
        Assert.Equal(Logged(game, "陳·阿土\n花時間好好充實自己\n|д･)\n(經驗上升)\n影響:200\n消耗行動值:50\n經驗:200\n"), p.人物軌跡全文);
    }

    [Theory]
    // Younger than the lifespan with energy above 19: the branch is taken and nothing happens, not even a later row.
    [InlineData(52, new double[] { 1 }, "是")]
    // Energy 19: the second chance decides.
    [InlineData(19, new double[] { 1, 2 }, "是")]
    [InlineData(19, new double[] { 1, 1 }, "否")]
    public void Death_is_a_taken_branch_even_when_its_conditions_fail(int energy, double[] draws, string alive)
    {
        using var game = NewGame();
        var p = game.Player;
        int i = Npcs.Seat(p, energy: energy, ageMonths: 300);
        game.Random.Enqueue(draws);

        p.NPC生活事件(i);

        // A later row would add a request of its own, so the count shows that the turn ended
        // inside row 1.
        Assert.Equal(draws.Length, game.Random.Asked.Count);
        Assert.Equal(alive, p.NPC是否存活[i]);
    }

    /// <summary>
    /// The blow to the mood is 70 for a 伴侶, 50 for 初始家人, 30 for a friend from relation 70 up and
    /// none at 69. It can push the mood below zero, 50 − 70 = −20. The atmosphere loses the drawn 8
    /// only when family is 是, 60 − 8 = 52.
    /// </summary>
    [Theory]
    [InlineData("伴侶", "是", 27, -70, 52, "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(失去伴侶)\n(若已婚使家庭關係變得抑鬱)\n(心情-70)\n")]
    [InlineData("伴侶", "否", 27, -70, 60, "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(失去伴侶)\n(若已婚使家庭關係變得抑鬱)\n(心情-70)\n")]
    [InlineData("初始家人", "是", 27, -50, 52, "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(失去了一個家人)\n(家庭關係變得抑鬱)\n(心情-50)\n")]
    [InlineData("有緣份的人", "否", 70, -30, 60, "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(失去了一個摯友)\n(心情-30)\n")]
    [InlineData("有緣份的人", "否", 69, 0, 60, "つ´Д" + "`" + ")つ\n")]
    public void A_death_hits_the_character_by_who_it_was(string kind, string family, int relation, int mood, int atmosphere, string tail)
    {
        using var game = NewGame();
        var p = game.Player;
        p.心情 = 50;
        p.家庭關係 = 60;
        p.有緣人描述 = "一個溫柔善良的人，總是默默地為你付出";
        p.是否結婚 = family;
        int i = Npcs.Seat(p, name: "陳·阿土", kind: kind, family: family, married: family, relation: relation, ageMonths: 901);
        // Past the lifespan of 900; the atmosphere draw only for family.
        game.Random.Enqueue(1);
        if (family == "是") game.Random.Enqueue(8);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal("否", p.NPC是否存活[i]);
        Assert.Equal("否", p.NPC是否為家人[i]);
        Assert.Equal(50 + mood, p.心情);
        Assert.Equal(atmosphere, p.家庭關係);
        Assert.Equal(Logged(game, "陳·阿土\n因為生命耗盡\n離開了這個世界\n" + tail), p.人物軌跡全文);
        // A lost partner stays in the table under a new label with relation 0, and the character's
        // own marriage flag and partner description are reset too.
        if (kind == "伴侶")
        {
            Assert.Equal("曾經的伴侶", p.NPC關係特質[i]);
            Assert.Equal(0, p.NPC關係[i]);
            Assert.Equal("你還沒有遇到屬於你的有緣人", p.有緣人描述);
            Assert.Equal("否", p.是否結婚);
        }
    }

    /// <summary>
    /// Performance 90 is enough and 89 is not, with wealth just above 100 million in both rows. The
    /// price is the old lifespan squared times 100, 81,000,000, which leaves 19,000,001; the drawn
    /// 30 comes off energy 52.
    /// </summary>
    [Theory]
    [InlineData(90, "是")]
    [InlineData(89, "否")]
    public void A_rich_and_excellent_npc_past_its_lifespan_buys_fifty_months(int performance, string alive)
    {
        using var game = NewGame();
        var p = game.Player;
        int i = Npcs.Seat(p, name: "陳·阿土", performance: performance, wealth: 100_000_001, ageMonths: 901);
        game.Random.Enqueue(1, 30);

        p.NPC生活事件(i);

        Assert.Equal(alive, p.NPC是否存活[i]);
        if (alive == "否") return;
        Assert.Equal(100_000_001 - 900L * 900 * 100, p.NPC財產[i]);
        Assert.Equal(950, p.NPC壽命月數[i]);
        Assert.Equal(22, p.NPC行動值[i]);
        Assert.Equal(Logged(game, "陳·阿土\n用大筆的財產\n到生命延續中心延續了壽命\n|д･)\n(神人選擇)\n(延續壽命)\n開銷:81000000\n消耗行動值:30\n"),
            p.人物軌跡全文);
    }

    [Fact]
    public void A_child_marries_and_the_spouse_joins_the_family()
    {
        using var game = NewGame();
        var p = game.Player;
        p.家庭關係 = 60;
        int i = Npcs.Seat(p, name: "林·小寶", kind: "子女", family: "是", ageMonths: 240, tie: "親子女");
        NpcCascade.MissUntil(game, i, 12);
        // The chance and the energy test come first, then the spouse's private balance, which is
        // drawn ahead of the spouse's own numbers.
        game.Random.Enqueue(1, 30, -500);
        string spouse = Npcs.EnqueueNewNpc(game, 2, 2, 2);
        // Relation, age (240 − 36 .. 240 + 72), performance, wealth, career 醫生, experience, then the energy.
        game.Random.Enqueue(25, 250, 0, 1_000_000, 7, 100, 40);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        Npcs.AssertTableConsistent(p);
        int n = p.NPC數量 - 1;
        Assert.Equal((204, 312), Npcs.AskedSince(game, 0)[^6]);
        Assert.Equal([spouse, "子女伴侶", "無", "是", "是"], new[] { p.NPC名字[n], p.NPC關係特質[n], p.NPC特殊關係[n], p.NPC是否為家人[n], p.NPC是否結婚[n] });
        // The spouse starts as an ordinary new NPC and the event adds its draws: relation 27 + 25,
        // age 10 + 250 months, wealth 150,000 + 1,000,000.
        Assert.Equal(27 + 25, p.NPC關係[n]);
        Assert.Equal(260, p.NPC年齡月數[n]);
        Assert.Equal(2 + 13, p.NPC表現[n]);
        Assert.Equal(1_150_000, p.NPC財產[n]);
        Assert.Equal("醫生", p.NPC職業[n]);
        Assert.Equal(-700 + 2600 + 100, p.NPC經驗[n]);
        Assert.Equal(-500, p.NPC私人收支[n]);
        Assert.Equal("是", p.NPC是否結婚[i]);
        Assert.Equal(52 - 40, p.NPC行動值[i]);
        Assert.Equal(Logged(game, Me + "的子女\n林·小寶\n和\n" + spouse
            + "\n結婚了!\nΣ(っ°Д °; )っ\n(適婚年齡子女)\n(子女伴侶作為新成員加入家庭)\n消耗行動值:40\n"), p.人物軌跡全文);
    }

    [Fact]
    public void The_father_has_a_child_who_lives_the_rest_of_the_same_month()
    {
        using var game = NewGame();
        var p = game.Player;
        p.家庭關係 = 60;
        p.家庭財產 = 2_400_000;
        p.心情 = 50;
        int dad = Npcs.Seat(p, name: "林·大山", kind: "初始家人", tie: "生父", family: "是", ageMonths: 299, wealth: 50_000, career: "農民");
        // The queue must follow the walk: no new acquaintance, the father's month up to row 11,
        // the birth, then the baby's month, because the walk goes on to an NPC appended during it.
        NpcMonthTests.NoAcquaintance(game);
        NpcMonthTests.QuietNpc(game, cost: [10000], eventRow: 11);
        game.Random.Enqueue(1, 40);
        Npcs.EnqueueNewNpc(game, 2, 2, 2);
        string baby = Npcs.EnqueueFreshName(game, seed: 11, surname: "林");
        // Relation, age +2, performance draw, gift divisor 12, atmosphere +15, energy 35.
        game.Random.Enqueue(65, 2, 3, 12, 15, 35);
        // The baby's own month: a performance nudge that misses, its keep, and no event (row 10 never draws at relation 92).
        NpcMonthTests.QuietNpc(game, nudges: [2], cost: [3000], eventRow: 0);
        // MissUntil cannot be used, as it reads a table row that the baby does not have yet. The
        // 34 misses are the 35 rows less row 10; row 9 is among them, with 13 / 4 = 3 as its
        // bound, so a 2 misses there too.
        game.Random.Enqueue(Enumerable.Repeat(2.0, 34).ToArray());

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        Npcs.AssertTableConsistent(p);
        int n = p.NPC數量 - 1;
        Assert.Equal([baby, "初始家人", "手足", "是"], new[] { p.NPC名字[n], p.NPC關係特質[n], p.NPC特殊關係[n], p.NPC是否為家人[n] });
        Assert.Equal(27 + 65, p.NPC關係[n]);
        // Born at 10 + 2 months, then one month of its own in the same walk.
        Assert.Equal(13, p.NPC年齡月數[n]);
        // The gift is the purse divided by the drawn 12: 2,400,000 / 12 = 200,000.
        Assert.Equal(2_400_000 - 200_000, p.家庭財產);
        Assert.Equal(75, p.家庭關係);
        Assert.Equal(70, p.心情);
        Assert.Equal(Logged(game, "林·大山\n生出了\n" + baby
            + "\n作為新生兒加入了這個家庭\nΣ(っ°Д °; )っ\n(家庭關係良好)\n(生父生母年齡合適)\n(獲得弟妹)\n(家庭關係上升)\n家庭關係:75"
            + "\n消耗家庭財產:20萬元\n(轉為新生兒財產)\n(" + Me + "心情+20)\n消耗行動值:35\n"), p.人物軌跡全文);
    }

    [Theory]
    // A married partner divorces: the share counts the three family members left, 1000000 / (5 + 3).
    [InlineData("伴侶", "是", -70, "\n因為受不了這個家庭\n決定和你離婚了\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(家庭關係極糟)\n家庭關係:5\n(失去伴侶)\n(" + Me + "心情-70)\n")]
    [InlineData("初始家人", "是", -30, "\n因為受不了這個家庭\n決定自立成家了\nΣ(っ°Д °; )っ\n(家庭關係極糟)\n家庭關係:5\n(失去了一個家人)\n(" + Me + "心情-30)\n")]
    // An unmarried partner passes the gate and nothing comes of it.
    [InlineData("伴侶", "否", 0, null)]
    public void Leaving_a_bad_family_divorces_a_spouse_and_settles_the_purse(string kind, string family, int mood, string? entry)
    {
        using var game = NewGame();
        var p = game.Player;
        p.心情 = 50;
        p.家庭關係 = 5;
        p.家庭財產 = 1_000_000;
        p.有緣人描述 = "一個溫柔善良的人，總是默默地為你付出";
        p.是否結婚 = family;
        int i = Npcs.Seat(p, name: "陳·阿土", kind: kind, family: family, married: family, relation: 10, wealth: 0);
        for (int k = 0; k < 3; k++) Npcs.Seat(p, family: "是");
        NpcCascade.MissUntil(game, i, 10);
        game.Random.Enqueue(1, 50);
        // The 5 for the settlement and the energy cost of 40 are drawn only when someone really
        // leaves; the unmarried partner stops after the chance and the energy test.
        if (entry != null) game.Random.Enqueue(5, 40);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(50 + mood, p.心情);
        if (entry == null)
        {
            Assert.Equal(["是", "伴侶", "否"], new[] { p.NPC是否存活[i], p.NPC關係特質[i], p.是否結婚 });
            Assert.Equal("", p.人物軌跡全文);
            return;
        }
        Assert.Equal("否", p.NPC是否為家人[i]);
        Assert.Equal(1_000_000 - 125_000, p.家庭財產);
        Assert.Equal(125_000, p.NPC財產[i]);
        // The description belongs to the partner, so a divorce resets it and another family member
        // moving out leaves it alone.
        Assert.Equal(kind == "伴侶" ? "你還沒有遇到屬於你的有緣人" : "一個溫柔善良的人，總是默默地為你付出", p.有緣人描述);
        Assert.Equal(Logged(game, "陳·阿土" + entry + "家庭財產清算:12萬5000元\n消耗行動值:40\n"), p.人物軌跡全文);
    }

    /// <summary>
    /// Age, wealth and atmosphere choose the way. At 300 months the parents have a birth; at 650 a
    /// fortune of 200 million commissions a child, while 50 million can only adopt, and that at
    /// atmosphere 90 but not at 80. With 5 million at 650 months nothing happens even at 90.
    /// </summary>
    [Theory]
    [InlineData(300, 5_000_000, 60, "\n生出了\n")]
    [InlineData(650, 200_000_000, 60, "\n訂製了一個名叫\n")]
    [InlineData(650, 50_000_000, 90, "\n領養了一個名叫\n")]
    [InlineData(650, 50_000_000, 80, null)]
    [InlineData(650, 5_000_000, 90, null)]
    public void Parents_have_a_child_by_birth_by_commission_or_by_adoption(int age, long wealth, int atmosphere, string? how)
    {
        using var game = NewGame();
        var p = game.Player;
        p.家庭關係 = atmosphere;
        int dad = Npcs.Seat(p, name: "林·大山", kind: "初始家人", tie: "生父", family: "是", ageMonths: age, wealth: wealth, career: "農民");
        NpcCascade.MissUntil(game, dad, 11);
        // The gate; the new member's own draws come from the seeded rest of the random.
        game.Random.Enqueue(1, 40);

        p.NPC生活事件(dad);

        Npcs.AssertTableConsistent(p);
        Assert.Equal(how == null ? 1 : 2, p.NPC數量);
        if (how == null)
        {
            // Eight misses, the chance and the energy test: the branch is taken and ends there.
            Assert.Equal(10, game.Random.Asked.Count);
            return;
        }
        // The child's name comes from unscripted draws, so the expected text takes it from the
        // table and only the opening of the entry is compared.
        Assert.StartsWith(p.顯示年月() + "林·大山" + how + p.NPC名字[1], p.人物軌跡全文);
        Assert.Equal(["初始家人", "手足", "是"], new[] { p.NPC關係特質[1], p.NPC特殊關係[1], p.NPC是否為家人[1] });
    }

    [Fact]
    public void A_married_child_of_twenty_has_a_grandchild_of_eight_to_ten_months()
    {
        using var game = NewGame();
        var p = game.Player;
        p.家庭關係 = 60;
        p.家庭財產 = 500_000;
        int i = Npcs.Seat(p, name: "林·小寶", kind: "子女", family: "是", married: "是", ageMonths: 240, tie: "親子女");
        NpcCascade.MissUntil(game, i, 13);
        game.Random.Enqueue(1, 40);
        Npcs.EnqueueNewNpc(game, 2, 2, 2);
        string baby = Npcs.EnqueueFreshName(game, seed: 11, surname: "林");
        // Relation, age −2, performance draw, the gift drawn for a purse under a million, atmosphere +7, energy 35.
        game.Random.Enqueue(75, 2, 3, 150_000, 7, 35);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        // Up to 2 months are taken off the 10 that a new NPC starts with, which gives the range of
        // 8 to 10; the drawn 2 gives 8.
        Assert.Contains((0, 3), Npcs.AskedSince(game, 0));
        int n = p.NPC數量 - 1;
        Assert.Equal([baby, "子女", "曾孫子女", "是"], new[] { p.NPC名字[n], p.NPC關係特質[n], p.NPC特殊關係[n], p.NPC是否為家人[n] });
        Assert.Equal(8, p.NPC年齡月數[n]);
        Assert.Equal(27 + 75, p.NPC關係[n]);
        // A new NPC's own 150,000 plus the gift, which here is the drawn amount itself and not a
        // part of the purse.
        Assert.Equal(150_000 + 150_000, p.NPC財產[n]);
        Assert.Equal(500_000 - 150_000, p.家庭財產);
        Assert.Equal(67, p.家庭關係);
        Assert.Equal(Logged(game, Me + "的子女\n林·小寶\n生出了一個名叫\n" + baby
            + "\n的新生兒!\nΣ(っ°Д °; )っ\n(合適年齡已婚子女)\n(曾孫子女作為新成員加入家庭)\n(家庭關係上升)\n消耗行動值:35\n"), p.人物軌跡全文);
    }

    [Theory]
    [InlineData("有緣份的人", "否", "否", "\n結婚了!\nΣ(っ°Д °; )っ\n(非子女未婚人物結婚)\n消耗行動值:")]
    [InlineData("子女", "否", "否", "\n結婚了!\nΣ(っ°Д °; )っ\n(非家人未婚子女結婚)\n消耗行動值:")]
    // A child of the family marries by row 12, with a spouse; the partner and the married never by row 14.
    [InlineData("子女", "是", "否", null)]
    [InlineData("伴侶", "否", "否", null)]
    [InlineData("有緣份的人", "否", "是", null)]
    public void Someone_else_marries_with_only_the_flag_changed(string kind, string family, string married, string? text)
    {
        using var game = NewGame();
        var p = game.Player;
        p.家庭關係 = 60;
        int i = Npcs.Seat(p, name: "陳·阿土", kind: kind, family: family, married: married, ageMonths: 216);
        NpcCascade.MissUntil(game, i, 14);
        game.Random.Enqueue(1, 40);
        // Only a marriage asks for the energy cost, the number that ends the log entry; the cases
        // without text use just the chance and the energy test.
        if (text != null) game.Random.Enqueue(33);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        // No spouse is seated, unlike in row 12, where the table grows by one.
        Assert.Equal(1, p.NPC數量);
        Assert.Equal(text == null ? married : "是", p.NPC是否結婚[i]);
        Assert.Equal(text == null ? "" : Logged(game, "陳·阿土" + text + "33\n"), p.人物軌跡全文);
    }
}

/// <summary>
/// Covers rows from 15 on, whose effects reach the character's mood and money, the family purse,
/// the lottery pot or the NPC's firms. A seated NPC has energy 52 unless told otherwise, so a cost
/// of 4 leaves 48.
/// </summary>
public class NpcSocialEventTests
{
    private const string Me = "『林·小雨』";

    /// <summary>
    /// The caller owns the game and must dispose of it, hence the using var _ after each call. An
    /// atmosphere of 50 is above 20, so row 10 does not draw in these tests unless one lowers it.
    /// </summary>
    private static (TestGame Game, PlayerDataBase P) NewGame()
    {
        var game = new TestGame();
        game.Player.玉米醬 = "林·小雨";
        game.Player.心情 = 50;
        game.Player.家庭關係 = 50;
        return (game, game.Player);
    }

    private static string Logged(PlayerDataBase p, string pieces) => p.顯示年月() + pieces + "\n";

    /// <summary>
    /// Both pieces end inside an open bracket, which the expected entry closes after naming the
    /// kind of quarrel.
    /// </summary>
    private const string Quarrel = "吵了一架\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(";
    private const string Strained = "相處得不太好\n(つд⊂)\n(";

    /// <summary>
    /// The influence of 5 takes the mood from 50 to 45 in each case, and the atmosphere too when
    /// family is 是. Rows 16 and 19 add it to the relation, 12 + 5 = 17, while row 20 takes it away,
    /// 12 − 5 = 7.
    /// </summary>
    [Theory]
    // A quarrel at relation 12 with d = 5 brings the two closer: 17.
    [InlineData(16, "伴侶", "是", 17, 45, "陳·阿土\n和\n" + Me + Quarrel + "伴侶吵架)\n(兩人關係極糟)\n關係:17\n(影響心情)\n(影響家庭關係)\n影響力:5")]
    [InlineData(16, "初始家人", "是", 17, 45, "陳·阿土\n和\n" + Me + Quarrel + "家人吵架)\n(兩人關係極糟)\n關係:17\n(影響心情)\n(影響家庭關係)\n影響力:5")]
    [InlineData(16, "伴侶", "否", 17, 50, "陳·阿土\n和\n" + Me + Quarrel + "未婚伴侶吵架)\n(兩人關係極糟)\n關係:17\n(影響心情)\n影響力:5")]
    [InlineData(16, "有緣份的人", "否", 17, 50, "陳·阿土\n和\n" + Me + Quarrel + "朋友吵架)\n(兩人關係極糟)\n關係:17\n(影響心情)\n影響力:5")]
    [InlineData(19, "有緣份的人", "否", 17, 50, "陳·阿土\n最近和\n" + Me + Strained + "朋友吵架)\n(兩人關係極糟)\n關係:17\n(影響心情)\n影響力:5")]
    // The strain the character notices names the character first and costs the relation.
    [InlineData(20, "初始家人", "是", 7, 45, Me + "\n最近和\n陳·阿土" + Strained + "家人吵架)\n(受觀察力和同理心影響)\n關係:7\n(影響心情)\n(影響家庭關係)\n影響力:5")]
    public void Friction_moves_the_relation_the_mood_and_for_family_the_atmosphere(int row, string kind, string family, int relation,
        int atmosphere, string entry)
    {
        var (game, p) = NewGame();
        using var _ = game;
        p.年齡 = 18;
        int i = Npcs.Seat(p, name: "陳·阿土", kind: kind, family: family, married: family, relation: 12);
        NpcCascade.MissUntil(game, i, row);
        // The chance, the energy test, the character's own chance for row 20, then d and the energy cost.
        game.Random.Enqueue(1, 30);
        if (row == 20) game.Random.Enqueue(1);
        game.Random.Enqueue(5, 4);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(relation, p.NPC關係[i]);
        Assert.Equal(45, p.心情);
        Assert.Equal(atmosphere, p.家庭關係);
        Assert.Equal(48, p.NPC行動值[i]);
        Assert.Equal(Logged(p, entry + "\n消耗行動值:4\n"), p.人物軌跡全文);
    }

    /// <summary>
    /// At exactly 10,000,000 the amount is still drawn, here 777. A wealth of 20,000,000 gives
    /// 20,000 without a draw, so its giftDraw is empty and the next number is already the mood gain
    /// of 6.
    /// </summary>
    [Theory]
    [InlineData(20_000_000, new double[0], 20_000)]
    [InlineData(10_000_000, new double[] { 777 }, 777)]
    public void A_gift_is_a_thousandth_of_a_fortune_and_still_costs_the_giver_some_relation(long wealth, double[] giftDraw, long gift)
    {
        var (game, p) = NewGame();
        using var _ = game;
        p.錢 = 1000;
        int i = Npcs.Seat(p, name: "陳·阿土", relation: 90, wealth: wealth);
        NpcCascade.MissUntil(game, i, 15);
        // The 10 is what the relation loses, 90 to 80.
        game.Random.Enqueue(1, 30, 10);
        game.Random.Enqueue(giftDraw);
        game.Random.Enqueue(6, 4);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(80, p.NPC關係[i]);
        Assert.Equal(wealth - gift, p.NPC財產[i]);
        Assert.Equal(1000 + gift, p.錢);
        Assert.Equal(56, p.心情);
        Assert.Equal(Logged(p, "陳·阿土\n送禮物($$)給\n" + Me + "\nლ(´ڡ" + "`" + "ლ)\n(關係極佳)\n" + Me + "心情上升:6\n" + Me + "獲得禮物價值:"
            + p.數值格式化(gift, "元") + "\n陳·阿土消耗行動值:4\n"), p.人物軌跡全文);
    }

    /// <summary>
    /// At exactly 1,000,000 the chance and energy test have hit, yet the turn passes on, so rows 22
    /// to 35 each draw once more.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, false)]
    [InlineData(1_000_001, true)]
    public void The_lottery_pays_only_a_jackpot_above_a_million_and_empties_it_into_the_news(long jackpot, bool wins)
    {
        var (game, p) = NewGame();
        using var _ = game;
        p.刮刮樂累積獎金 = jackpot;
        p.世界新聞 = "";
        int i = Npcs.Seat(p, name: "陳·阿土", wealth: 0);
        NpcCascade.MissUntil(game, i, 21);
        game.Random.Enqueue(1, 30);
        if (wins) game.Random.Enqueue(60);
        // Rows 22 to 35 miss.
        else game.Random.Enqueue(Enumerable.Repeat(2.0, 14).ToArray());

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        if (!wins)
        {
            Assert.Equal(jackpot, p.刮刮樂累積獎金);
            Assert.Equal("", p.人物軌跡全文);
            return;
        }
        Assert.Equal(0, p.刮刮樂累積獎金);
        Assert.Equal(1_000_001, p.NPC財產[i]);
        Assert.Equal(Logged(p, "陳·阿土\n居然中了樂透!!!\nΣ(っ°Д °; )っ\n財產變化:100萬1元\n消耗行動值:60\n"), p.人物軌跡全文);
        Assert.Equal(Logged(p, "超級刮刮樂被陳·阿土刮中了!\nΣ(っ°Д °; )っ\n累積獎金:100萬1元\n(樂透被人刮中，累積獎金歸0)\n"), p.世界新聞);
    }

    /// <summary>
    /// Buying leaves 60,000,000 − 3 × 10,000,000 = 30,000,000. Selling takes whole tenths: 25 / 10
    /// = 2 firms bring 500,000 to 2,500,000, while 1 / 10 = 0 is raised to one, so the last firm
    /// can go.
    /// </summary>
    [Theory]
    // Invests: 60 000 000 buys three firms at 10 000 000 each.
    [InlineData(25, 0, 60_000_000, 60, 3, 30_000_000)]
    // Sells a tenth, at least one, at 1 000 000 each.
    [InlineData(26, 25, 500_000, 40, 23, 2_500_000)]
    [InlineData(26, 10, 500_000, 40, 9, 1_500_000)]
    [InlineData(26, 1, 500_000, 40, 0, 1_500_000)]
    public void Firms_are_bought_in_blocks_and_sold_a_tenth_at_a_time(int row, long firms, long wealth, int performance, long firmsAfter, long wealthAfter)
    {
        var (game, p) = NewGame();
        using var _ = game;
        // Living standard 60.
        p.存款利率 = p.投資市場景氣 = p.事業景氣 = p.房地產市場景氣 = p.農業市場景氣 = p.新創產業景氣 = p.產業景氣 = 60;
        int i = Npcs.Seat(p, firms: firms, wealth: wealth, performance: performance);
        NpcCascade.MissUntil(game, i, row);
        // After the chance and the energy test come the price of one firm and the energy cost.
        game.Random.Enqueue(1, 30, row == 25 ? 10_000_000 : 1_000_000, 20);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(firmsAfter, p.NPC產業[i]);
        Assert.Equal(wealthAfter, p.NPC財產[i]);
    }

    [Fact]
    public void A_family_party_costs_at_least_a_share_per_family_member_drawn_afresh()
    {
        var (game, p) = NewGame();
        using var _ = game;
        p.家庭財產 = 3_000_000;
        int i = Npcs.Seat(p, name: "陳·阿土", family: "是", state: "傑出", relation: 30);
        for (int k = 0; k < 3; k++) Npcs.Seat(p, family: "是");
        NpcCascade.MissUntil(game, i, 35);
        // Gate: chance, energy, 4 × 10000 below the purse. Fee 3000000 / 1500 = 2000 is below 4 × 6000, so 4 × 7000.
        game.Random.Enqueue(1, 30, 10000, 1500, 6000, 7000, 5, 6);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        // The 6000 only serves the comparison with the floor of 24,000; the fee paid uses the next
        // draw, so 4 × 7000 leaves the purse. The 4 counts the host and the three others.
        Assert.Equal(3_000_000 - 28_000, p.家庭財產);
        // The drawn 5 raises the mood, the host's relation and the atmosphere alike.
        Assert.Equal([55, 35, 55], new[] { p.心情, p.NPC關係[i], p.家庭關係 });
        Assert.Equal(Logged(p, "陳·阿土\n主辦了一場家庭聚會\n讓家人聚在一起\n享受了家庭溫暖\n(ｏ'ｖ｀ｂ)ｂ\n(傑出家人選擇)\n消耗家庭財產:2萬8000元"
            + "\n影響:5點\n家庭關係:55點\n消耗行動值:6點\n"), p.人物軌跡全文);
    }

    [Fact]
    public void A_gloomy_npc_s_quarrel_is_written_without_a_sign()
    {
        var (game, p) = NewGame();
        using var _ = game;
        int i = Npcs.Seat(p, name: "陳·阿土", state: "頹喪", relation: 30);
        NpcCascade.MissUntil(game, i, 31);
        game.Random.Enqueue(1, 30, 7, 6);

        p.NPC生活事件(i);

        Assert.Equal(0, game.Random.QueuedCount);
        // The drawn 7 comes off both the mood, 50 − 7, and the relation, 30 − 7, although the log
        // gives it as a plain 7; the atmosphere is left at 50.
        Assert.Equal([43, 23, 50], new[] { p.心情, p.NPC關係[i], p.家庭關係 });
        Assert.Equal(Logged(p, "陳·阿土\n頹喪的跑去和\n" + Me + "吵了一架\n(／‵Д′)／~ ╧╧\n(頹喪人物選擇)\n影響:7點\n消耗行動值:6點\n"),
            p.人物軌跡全文);
    }
}
