/*
 * Runs the monthly NPC step against a scripted queue of random draws and checks what it does to
 * each column of a person's row. Most tests seat one person, queue the failed acquaintance roll
 * with NoAcquaintance, and then that person's own draws with QuietNpc, so that just the effect
 * under test moves. Draws are consumed in order, so they must be queued in the order the step asks
 * for them; a final QueuedCount of 0 shows that none was left over. Later tests take the other
 * branch, where a newcomer joins and nobody else changes, and a long seeded run.
 */
namespace LifeSim.Tests;

public class NpcMonthTests
{
    /// <summary>The first acquaintance test fails (one to four living people: R(1, 3)).</summary>
    internal static void NoAcquaintance(TestGame game) => game.Random.Enqueue(2);

    /// <summary>
    /// One NPC's month with every drift at zero, five firms' profit draw, decay divisor 1000 and no fit move;
    /// the optional draws go where the step asks them; the newest NPC then has no life event.
    /// </summary>
    internal static void QuietNpc(TestGame game, double[]? nudges = null, double[]? refill = null, double fitDraw = 2,
        double[]? cost = null, double[]? state = null, int eventRow = NpcCascade.NoRow)
    {
        // The fixed values are split where a branch may ask for extra draws, so each optional
        // array must hold as many values as the seated person's branch will take. One too many or
        // too few shifts the draws behind it, and a drift would then receive a value meant for
        // another step.
        game.Random.Enqueue(0, 0, 0, 0);
        game.Random.Enqueue(nudges ?? []);
        game.Random.Enqueue(0, 5000, 0, 0, 1000);
        game.Random.Enqueue(refill ?? []);
        game.Random.Enqueue(0, 0, 0, 0, fitDraw);
        game.Random.Enqueue(cost ?? []);
        game.Random.Enqueue(state ?? []);
        NpcCascade.MissUntil(game, game.Player.NPC名字.Count - 1, eventRow, monthAhead: 1);
    }

    [Fact]
    public void A_living_npc_goes_through_every_monthly_step_in_draw_order()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.通膨比率 = 40;
        // The dead person takes no draws: the scripted values all go to the living one, and this
        // row's age and wealth are compared again at the end.
        int dead = Npcs.Seat(p, alive: "否", ageMonths: 500, wealth: 77);
        int i = Npcs.Seat(p, state: "保守", performance: 50, ageMonths: 239, relation: 27, energy: 52, wealth: 2_000_000,
            balance: 1000, firms: 3, experience: 2000, e: 99, j: -100, r: 0, career: "工程人員");
        // This old pay is what the month credits to wealth. The refreshed pay of 17863 is stored
        // in the row but does not count toward this month's wealth.
        p.NPC職業收入[i] = 300;
        // Answers the ranges listed below one for one: 2 misses the acquaintance, 1, 1, −1, 1 are
        // the first drifts, the next 1 hits the nudge, −1000 drifts wealth, 5000 is the firms'
        // profit draw and 100 drifts the balance. Near the end 1, −1, 0 move the three axes, 2
        // misses the fit move and the last 1 wins the extra energy.
        game.Random.Enqueue(2, 1, 1, -1, 1, 1, -1000, 5000, 100, 5, 1000, 5, 1, -1, 0, 2, 1);
        NpcCascade.MissUntil(game, i, NpcCascade.NoRow, monthAhead: 1);

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(
            [(1, 3), (-1, 2), (-1, 2), (-1, 2), (-1, 2), (1, 60), (-5000, 5000), (4000, 6000), (-121, 122), (-10, 11),
             (500, 1500), (-30, 30), (-1, 2), (-1, 2), (-1, 2), (1, 500), (1, 4)],
            Npcs.AskedSince(game, 0)[..17]);
        Assert.Equal(240, p.NPC年齡月數[i]);
        Assert.Equal(901, p.NPC壽命月數[i]);
        Assert.Equal(28, p.NPC關係[i]);
        // Energy 52 − 1, then 保守: +1 and the 1-in-3 extra +1.
        Assert.Equal(53, p.NPC行動值[i]);
        // 51 after the drift, then the 1-in-59 nudge down.
        Assert.Equal(50, p.NPC表現[i]);
        // Living standard 1: three firms lose 3 × 5000 × 25; balance 1000 + 100 + 81 − 1.
        Assert.Equal(1180, p.NPC私人收支[i]);
        // 1624000 + 1180, then income 300 less a hundredth for living.
        Assert.Equal(1_625_180 + 300 - 16_251, p.NPC財產[i]);
        // 2005 − 4 + 10, then 保守 adds 50 / 4.
        Assert.Equal(2023, p.NPC經驗[i]);
        // The axes stay within −100 to 100: 99 + 1 just reaches the top, while −100 − 1 is held at
        // −100.
        Assert.Equal([100, -100, 0], new[] { p.NPC內向外向[i], p.NPC判斷直覺[i], p.NPC理性感性[i] });
        Assert.Equal("熟練學徒", p.NPC職業頭銜[i]);
        Assert.Equal(17863, p.NPC職業收入[i]);
        Assert.Equal(500, p.NPC年齡月數[dead]);
        Assert.Equal(77, p.NPC財產[dead]);
        Assert.Equal("", p.人物軌跡全文);
    }

    [Theory]
    [InlineData(2505, 2500)]
    [InlineData(2500, 2505)]
    [InlineData(10000, 9961)]
    [InlineData(20000, 19855)]
    [InlineData(-1000, -988)]
    public void Experience_decays_toward_the_middle(int start, int decayed)
    {
        using var game = new TestGame();
        var p = game.Player;
        // With the divisor draw at 1000 a value loses a 500th of itself, and up to 2500 it also
        // gains 10: 2500 − 5 + 10 = 2505, −1000 + 2 + 10 = −988, but 2505 − 5 = 2500. High values
        // lose more than a 500th, 39 at 10000 and 145 at 20000.
        int i = Npcs.Seat(p, state: "放鬆", performance: 20, ageMonths: 239, experience: start);
        NoAcquaintance(game);
        QuietNpc(game);

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        // 放鬆 adds performance / 5 after the decay.
        Assert.Equal(decayed + 4, p.NPC經驗[i]);
    }

    [Theory]
    [InlineData(0, 22, "\n稍微交惡了\n(つд⊂)\n(湊合度不足)\n湊合度:0\n(關係下降)\n關係:22\n")]
    [InlineData(27, 22, "\n稍微交惡了\n(つд⊂)\n(湊合度不足)\n湊合度:27\n(關係下降)\n關係:22\n")]
    [InlineData(30, 32, "\n變得要好了\n(〃∀〃)ゞ\n(湊合度佳)\n湊合度:30\n(關係提升)\n關係:32\n")]
    public void Relation_follows_the_fit_once_in_499_and_is_logged(int npcAxis, int relation, string entry)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小雨";
        // The character's axes are 0: the fit is the NPC's own extraversion.
        int i = Npcs.Seat(p, name: "陳·阿土", state: "放鬆", ageMonths: 239, relation: 27, e: npcAxis);
        NoAcquaintance(game);
        // A 1 hits the (1, 500) test that the helper's default of 2 misses. The relation's own
        // drift is 0, so the whole change from 27 is the fit's: 5 down to 22 or 5 up to 32. A fit
        // of 27 still counts as too low and 30 as enough.
        QuietNpc(game, fitDraw: 1);

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(relation, p.NPC關係[i]);
        Assert.Equal(p.顯示年月() + "陳·阿土\n和\n『林·小雨』" + entry + "\n", p.人物軌跡全文);
    }

    [Theory]
    // Adults pay by wealth.
    [InlineData(240, "否", 500_000, new double[] { 12345 }, -12345)]
    [InlineData(240, "否", 5_000_000, new double[0], -50_000)]
    [InlineData(240, "否", 30_000_100, new double[] { 300_000 }, -300_000)]
    [InlineData(240, "否", 30_000_099, new double[0], -300_000)]
    // Children cost the family only.
    [InlineData(215, "是", 5_000_000, new double[] { 4000 }, -4000)]
    [InlineData(215, "否", 5_000_000, new double[0], 0)]
    public void Living_costs_by_age_family_and_wealth(int ageBefore, string family, long wealth, double[] cost, long change)
    {
        using var game = new TestGame();
        var p = game.Player;
        // Performance 80 meets the same two nudge tests at either age; both miss.
        int i = Npcs.Seat(p, state: "放鬆", performance: 80, ageMonths: ageBefore - 1, family: family, wealth: wealth);
        NoAcquaintance(game);
        QuietNpc(game, nudges: [2, 2], cost: cost);

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        // Where the row queues no cost, an adult pays a hundredth of wealth without a draw:
        // 30,000,099 / 100 drops to 300,000. At 30,000,100 the hundredth would be 300,001, and a
        // draw decides the cost instead. A child outside the family neither pays nor draws.
        Assert.Equal(wealth + change, p.NPC財產[i]);
    }

    [Fact]
    public void A_poor_npc_is_refilled_by_the_price_level_before_paying_to_live()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.通膨比率 = 40;
        int i = Npcs.Seat(p, state: "放鬆", performance: 20, ageMonths: 239, wealth: -200);
        NoAcquaintance(game);
        // Drift range (−121, 122) allows the zero the quiet month uses.
        QuietNpc(game, refill: [70], cost: [10000]);

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        // The refill draw is multiplied by the price level: −200 + 2800 − 10000 = −7400. Living
        // costs are charged in full even when they push wealth below zero.
        Assert.Equal(-200 + 70 * 40 - 10000, p.NPC財產[i]);
    }

    [Fact]
    public void Firms_earn_nothing_when_performance_and_living_standard_average_50()
    {
        using var game = new TestGame();
        var p = game.Player;
        // Seven markets at 50 and no inflation or tax: living standard 50.
        p.存款利率 = p.投資市場景氣 = p.事業景氣 = p.房地產市場景氣 = p.農業市場景氣 = p.新創產業景氣 = p.產業景氣 = 50;
        // Firm profit is firms × draw × (average of performance and living standard − 50), here 3
        // × 5000 × 0. In the first test the average is 25, which gives the loss of 375,000. What
        // leaves the 5,000,000 here is the hundredth for living.
        int i = Npcs.Seat(p, state: "放鬆", performance: 50, ageMonths: 239, firms: 3, wealth: 5_000_000);
        NoAcquaintance(game);
        // Performance 50 meets one nudge test; the 2 misses it, which keeps the average at 50.
        QuietNpc(game, nudges: [2]);

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(5_000_000 - 50_000, p.NPC財產[i]);
    }

    [Theory]
    [InlineData("頹喪", new double[] { 1 }, 0, 1)]
    [InlineData("頹喪", new double[] { 2 }, 0, 0)]
    [InlineData("放鬆", new double[0], 1, 1)]
    [InlineData("普通", new double[0], 3, 1)]
    [InlineData("保守", new double[] { 2 }, 1, 1)]
    [InlineData("一生懸命", new double[] { 1 }, 7, -8)]
    [InlineData("傑出", new double[] { 1 }, 7, 102)]
    [InlineData("傑出", new double[] { 2 }, 7, 2)]
    public void States_feed_experience_and_energy(string state, double[] extra, int experienceGain, int energyGain)
    {
        using var game = new TestGame();
        var p = game.Player;
        // Performance 7 at 7 years meets no nudge test; experience 3000 only loses 3000 / 500 to decay.
        int i = Npcs.Seat(p, state: state, performance: 7, ageMonths: 12 * 7 - 1, experience: 3000, energy: 100);
        NoAcquaintance(game);
        QuietNpc(game, state: extra);

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(3000 - 6 + experienceGain, p.NPC經驗[i]);
        Assert.Equal(100 + energyGain, p.NPC行動值[i]);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_the_title_still_refreshes()
    {
        using var game = new TestGame();
        var p = game.Player;
        int i = Npcs.Seat(p, state: "發呆", performance: 20, ageMonths: 239, experience: 600, career: "藝人");
        NoAcquaintance(game);
        QuietNpc(game);

        p.NPC每月行動();

        Assert.Contains("NPC狀態錯誤:發呆", game.Log);
        // The unknown state adds nothing, so experience is 600 − 1 + 10 = 609 after the decay and
        // stays in the band from 500 to 999, which gives the level 2 title.
        Assert.Equal("街頭藝人", p.NPC職業頭銜[i]);
    }

    [Fact]
    public void A_month_with_a_new_acquaintance_changes_nobody_else()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小雨";
        p.人脈 = 100;
        p.年齡月數 = 300;
        // Each person gets a different age, so a row that aged, moved or was overwritten would
        // show in the list of ages below.
        for (int k = 0; k < 4; k++) Npcs.Seat(p, ageMonths: 100 + k);
        string before = game.Snapshot();
        // The two 1s pass both acquaintance tests. 333 becomes the age in months, from a range of
        // 120 either side of the character's 300, and 500 becomes the private balance.
        game.Random.Enqueue(1, 1, 2, 2, 333, 1_500_000, 500);
        string name = Npcs.EnqueueNewNpc(game, 2, 2, 2);
        game.Random.Enqueue(0, 0, 0, 500, 1000, 1000);

        p.NPC每月行動();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal([(1, 3), (1, 200), (1, 7), (1, 7), (180, 420), (1, 2_000_000), (-10_000, 10_000)], Npcs.AskedSince(game, 0)[..7]);
        Assert.Equal(5, p.NPC數量);
        Npcs.AssertTableConsistent(p);
        Assert.Equal([100, 101, 102, 103, 333], p.NPC年齡月數);
        Assert.Equal(500, p.NPC私人收支[4]);
        Assert.Equal(name, p.NPC名字[4]);
        Assert.Equal(p.顯示年月() + name + "\n和『林·小雨』相識了!\nΣ(っ°Д °; )っ\n(正常相識)\n(機率和人脈與人際有關)\n\n", p.人物軌跡全文);
        // Apart from the newcomer and the log, the record is as it was.
        p.NPC每月行動紀錄 = "";
        // Cuts the newcomer's row out of each list, so that the snapshot can be compared as a
        // whole and a change to any of the first four people fails. A new per-person list that the
        // snapshot covers has to be added here too.
        foreach (var list in new System.Collections.IList[]
                 {
                     p.NPC是否存活, p.NPC名字, p.NPC關係特質, p.NPC特殊關係, p.NPC是否為家人, p.NPC是否結婚, p.NPC關係, p.NPC狀態,
                     p.NPC行動值, p.NPC表現, p.NPC年齡月數, p.NPC壽命月數, p.NPC財產, p.NPC私人收支, p.NPC產業, p.NPC職業,
                     p.NPC職業頭銜, p.NPC職業收入, p.NPC經驗, p.NPC內向外向, p.NPC判斷直覺, p.NPC理性感性,
                 })
            list.RemoveAt(4);
        // The count is kept apart from the lists, so removing the entries does not lower it.
        p.NPC數量 = 4;
        Assert.Equal(before, game.Snapshot());
    }

    [Theory]
    [InlineData(20, -16, 140)]
    [InlineData(126, 90, 246)]
    [InlineData(127, 7, 247)]
    public void A_newcomer_near_the_character_s_age_is_never_younger_than_one_month(int characterMonths, int low, int high)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.人脈 = 200;
        p.年齡月數 = characterMonths;
        // Queues draws just as far as the age, answered with the lowest value allowed; the rest
        // are left to the generator, so the leftover count is not checked.
        game.Random.Enqueue(1, 1, 2, 2, low);

        p.NPC每月行動();

        // The upper bound is the character's age + 120. The lower one is age − 120 at 127 months
        // (7) but age − 36 at 126 (90) and at 20 (−16), and that negative age is raised to 1.
        Assert.Equal((low, high), Npcs.AskedSince(game, 0)[4]);
        Assert.Equal((1, 100), Npcs.AskedSince(game, 0)[1]);
        Assert.Equal((1, 2_000_000), Npcs.AskedSince(game, 0)[5]);
        Assert.Equal(Math.Max(low, 1), p.NPC年齡月數[0]);
    }

    [Fact]
    public void Lists_stay_together_through_many_months()
    {
        using var game = new TestGame(seed: 2024);
        var p = game.Player;
        p.人脈 = 250;
        p.年齡月數 = 200;
        p.通膨比率 = 30;
        for (int k = 0; k < 6; k++) Npcs.Seat(p, family: k < 3 ? "是" : "否", state: PlayerDataBase.NPC狀態表[k]);

        for (int month = 0; month < 300; month++)
        {
            // Both monthly steps run before the check, since either could leave one list longer
            // than another.
            p.NPC每月行動();
            p.每月家庭變化();
            Npcs.AssertTableConsistent(p);
        }
        // Without at least one newcomer the run would prove nothing about keeping rows and names
        // apart when people are added.
        Assert.True(p.NPC數量 > 6);
        Assert.Equal(p.NPC名字.Count, p.NPC名字.Distinct().Count());
    }
}
