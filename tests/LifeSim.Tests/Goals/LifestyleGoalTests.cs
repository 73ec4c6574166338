/*
 * Checks goal methods by calling them directly, so the overrides and the reserve of the monthly
 * step play no part. A goal method with requirements tests them first and returns a refusal text
 * if one is missed; otherwise it changes the player and returns a report with the new values. The
 * tests therefore compare text and state together, and several use values exactly on a limit or
 * one below it. Random draws are queued in the order in which the method asks for them.
 */
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class LifestyleGoalTests
{
    /// <summary>
    /// Five points are required though only three are spent, so 4 is refused even if it would cover
    /// the cost. The mood may go above 100.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Relaxing_needs_five_points(int points, bool runs)
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = points;
        string text = p.目標放鬆生活();
        if (runs)
        {
            Assert.Equal(M + "好好的放鬆了自己\n(行動力-3)\n(心情+5)\n當前心情:105\n", text);
            Assert.Equal((2, 105), (p.行動力, p.心情));
        }
        else
        {
            Assert.Equal(M + "需要5點行動力\n才能放鬆自己\n(ノдヽ)\n", text);
            Assert.Equal((4, 100), (p.行動力, p.心情));
        }
    }

    /// <summary>
    /// This goal earns points by spending mood, so it must also work with negative points: -20
    /// becomes -15, and the mood of 1 falls to -4 without a stop at zero.
    /// </summary>
    [Fact]
    public void Squeezing_oneself_has_no_floor()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.心情) = (-20, 1);
        Assert.Equal(M + "全力壓榨自己\n擠出了一些時間\n(心情-5)\n(行動力+5)\n當前心情:-4\n", p.目標緊湊生活());
        Assert.Equal(-15, p.行動力);
    }

    /// <summary>
    /// The million is checked before the amount is drawn, so 1,000,000 - 1,099,999 leaves -99,999.
    /// The formatter writes this with 負 and in units of 萬: 9 * 10,000 + 9,999.
    /// </summary>
    [Fact]
    public void Scattering_money_with_exactly_a_million_may_end_in_debt()
    {
        using var game = NewGame();
        var p = game.Player;
        p.錢 = 1_000_000;
        game.Random.Enqueue(1_099_999);
        string text = p.目標灑幣生活();
        Assert.Equal(M + "過著大撒幣的日子\n$$$ヾ(｡$﹏$｡)ﾉﾞ$$$\n灑幣:1099999\n心情+5\n行動力+5\n當前存款:負9萬9999元\n當前心情:105點\n", text);
        Assert.Equal((-99_999L, 105, 105), (p.錢, p.心情, p.行動力));
    }

    /// <summary>
    /// One yuan short is enough to refuse, and the refusal has to come before the draw, or later
    /// draws would shift.
    /// </summary>
    [Fact]
    public void Scattering_money_refuses_below_a_million()
    {
        using var game = NewGame();
        var p = game.Player;
        p.錢 = 999_999;
        Assert.Equal(M + "需要一百萬\n才能盡情灑幣\n(ノдヽ)\n當前存款:99萬9999元\n", p.目標灑幣生活());
        Assert.Equal((999_999L, 100), (p.錢, p.行動力));
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// An income of 0 makes the extra pay 0, but the points are still spent and the experience
    /// still rises, from 7 to 27.
    /// </summary>
    [Fact]
    public void Extra_effort_without_a_job_still_gives_experience()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.職業表現, p.職業收入, p.生涯經驗) = (41, 0, 7);
        game.Random.Enqueue(15);
        Assert.Equal(M + "付出了額外的努力\n行動力-5\n生涯經驗上升:20\n額外收入:0\n當前存款:0元\n", p.目標額外努力());
        Assert.Equal((95, 27), (p.行動力, p.生涯經驗));
    }

    /// <summary>
    /// 10 * 1,000,000,000 lies beyond the range of a 32-bit integer, so the product must be 64 bits
    /// wide before it is divided: 10,000,000,000 / 54 = 185,185,185 without the remainder.
    /// </summary>
    [Fact]
    public void Extra_effort_pays_ten_times_the_income_over_a_draw_in_64_bits()
    {
        using var game = NewGame();
        var p = game.Player;
        p.職業收入 = 1_000_000_000;
        game.Random.Enqueue(54);
        Assert.Contains("\n額外收入:185185185\n", p.目標額外努力());
        Assert.Equal(185_185_185L, p.錢);
    }

    [Fact]
    public void Extra_effort_refuses_below_five_points()
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = 4;
        Assert.Equal(M + "需要5點行動力\n才能付出額外的努力\n(ノдヽ)\n", p.目標額外努力());
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// The average covers the 24 attributes of the fixture and health, whose negative value pulls
    /// it down. The pay of 17600 is 400 for each of the 44 points.
    /// </summary>
    [Fact]
    public void Odd_jobs_pay_by_the_mean_of_25_attributes_health_with_its_sign()
    {
        using var game = NewGame();
        var p = game.Player;
        p.健康 = -100; // 24 attributes at 50 and health -100: 1100 / 25 = 44
        Assert.Equal(M + "努力的打工賺錢......\n打工表現: 44分\n收入: 17600\n", p.目標打工賺錢());
        Assert.Equal((90, 17600L), (p.行動力, p.錢));
        p.行動力 = 9;
        Assert.Equal(M + "需要10點行動力\n才能打工賺錢\n(ノдヽ)\n", p.目標打工賺錢());
        Assert.Equal(17600L, p.錢);
    }

    /// <summary>
    /// Points, money and network all sit exactly on their limits, which count as enough. Points and
    /// money are used up to 0, while the network is only a condition.
    /// </summary>
    [Fact]
    public void Political_power_accepts_a_network_of_exactly_fifty()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.錢, p.人脈, p.政治權勢) = (20, 10_000_000, 50, 10);
        Assert.Equal(M + "擴張了自己在政治界的版圖\n行動力-20\n錢-10000000\n政治權勢+5\n當前存款:0元\n當前政治權勢:15\n", p.目標擴張政治權勢());
        Assert.Equal((0, 0L), (p.行動力, p.錢));
    }

    /// <summary>
    /// In each row one value is a single unit short and the other two suffice, so dropping any of
    /// the three checks would let a row through.
    /// </summary>
    [Theory]
    [InlineData(19, 10_000_000, 50)]
    [InlineData(20, 9_999_999, 50)]
    [InlineData(20, 10_000_000, 49)]
    public void Political_power_refuses_when_one_requirement_fails(int points, long money, int network)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.錢, p.人脈, p.政治權勢) = (points, money, network, 10);
        string text = p.目標擴張政治權勢();
        Assert.Equal(M + "需要20點行動力\n一千萬的財產\n且人脈大於50\n才能擴張自己的政治版圖\n(ノдヽ)\n提示:\n擔任政務官職業\n部長以上頭銜\n可獲得權勢\n當前存款:"
            + p.數值格式化(money, "元") + "\n當前人脈:" + network + "\n", text);
        Assert.Equal((points, money, 10), (p.行動力, p.錢, p.政治權勢));
    }

    /// <summary>
    /// The other requirements are met with room to spare, so political power alone decides: 50
    /// passes and 49 does not. The refusal leaves points and military power untouched.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void Military_power_also_needs_fifty_political_power(int political, bool runs)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.錢, p.人脈, p.政治權勢, p.軍事權力) = (30, 20_000_000, 60, political, 3);
        string text = p.目標擴張軍事權力();
        if (runs)
        {
            Assert.Equal(M + "擴張了自己在軍隊中的版圖\n行動力-20\n錢-10000000\n軍事權力+5\n當前存款:1000萬元\n當前軍事權力:8\n", text);
            Assert.Equal((10, 10_000_000L, 8), (p.行動力, p.錢, p.軍事權力));
        }
        else
        {
            Assert.Equal(M + "需要20點行動力\n一千萬的財產\n人脈大於50\n政治權勢大於50\n才能擴張自己的軍事版圖\n(ノдヽ)\n提示:\n軍人職業\n將級軍官以上頭銜\n可掌握軍權\n當前存款:2000萬元\n當前人脈:60\n當前政治權勢:49\n", text);
            Assert.Equal((30, 3), (p.行動力, p.軍事權力));
        }
    }

    /// <summary>
    /// A first draw of 1 together with ten million leads to the dinner. It needs no further draw,
    /// which the single asked entry confirms.
    /// </summary>
    [Fact]
    public void A_rich_player_goes_to_a_fund_raising_dinner()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.錢, p.人脈) = (10_000_000, 58);
        game.Random.Enqueue(1);
        Assert.Equal(M + "參加了一場募款餐會\n(錢-200000，人脈+2)\n(行動力-20)\n", p.目標培養人脈());
        Assert.Equal((9_800_000L, 60, 80), (p.錢, p.人脈, p.行動力));
        Assert.Single(game.Random.Asked);
    }

    /// <summary>
    /// The same first draw with one yuan less takes the path to friends. The showing is drawn
    /// within 10 of the charm, so a charm of 1 gives bounds of -9 and 11. The 30 points equal 100 /
    /// 4 + 5, which means that a failed attempt is charged as well.
    /// </summary>
    [Fact]
    public void The_dinner_draw_without_the_money_falls_to_the_friends()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.錢, p.魅力, p.人脈) = (9_999_999, 1, 100);
        game.Random.Enqueue(1, 1, -9, 2); // dinner draw, demand, showing in [-9, 11), last draw
        string text = p.目標培養人脈();
        Assert.Equal(M + "沒能吸引到\n新的小夥伴\n（◞‸◟）\n朋友要求:1\n" + M + "的表現:-9\n當前魅力:1\n(生涯經驗+3)\n(行動力-30)\n", text);
        Assert.Equal((-9.0, 11.0), (game.Random.Asked[2].A, game.Random.Asked[2].B));
        Assert.Equal(70, p.行動力);
    }

    /// <summary>
    /// A showing equal to the demand counts as met, and the last draw of 1 gives one friend. The
    /// cost goes by the network after the gain: 51 / 4 + 5 = 17.
    /// </summary>
    [Fact]
    public void Charm_that_meets_the_demand_wins_one_friend_on_a_one()
    {
        using var game = NewGame();
        var p = game.Player;
        game.Random.Enqueue(2, 45, 45, 1);
        Assert.Equal(M + "用魅力吸引到了\n新的小夥伴\nヾ(・ω・)メ(・ω・)ノ\n朋友要求:45\n" + M + "的表現:45\n當前魅力:50\n當前人脈:51\n(人脈+1)\n(行動力-17)\n", p.目標培養人脈());
        Assert.Equal((51, 83), (p.人脈, p.行動力));
    }

    /// <summary>
    /// A last draw other than 1 gives two contacts and takes one point of self-identity. The cost
    /// again follows the new network: 52 / 4 + 5 = 18.
    /// </summary>
    [Fact]
    public void Charm_that_meets_the_demand_otherwise_wins_many_and_loses_a_little_self()
    {
        using var game = NewGame();
        var p = game.Player;
        game.Random.Enqueue(2, 40, 59, 2);
        Assert.Equal(M + "交到了許多小夥伴\n迷失在他們當中\nヾ(・ω・)メ(・ω・)ノ\n(人脈+2，自我認同-1)\n朋友要求:40\n" + M + "的表現:59\n當前魅力:50\n當前人脈:52\n當前自我認同:49\n(行動力-18)\n", p.目標培養人脈());
        Assert.Equal((52, 49, 82), (p.人脈, p.自我認同, p.行動力));
    }

    /// <summary>
    /// The snapshots before and after must match, so this goal can serve elsewhere as a neutral one
    /// whose month shows only the effects of the step around it.
    /// </summary>
    [Fact]
    public void Doing_nothing_changes_nothing()
    {
        using var game = NewGame();
        var p = game.Player;
        string before = game.Snapshot();
        Assert.Equal(M + "把這個月的時間\n留在了自己的身上\n", p.目標什麼也不做());
        Assert.Equal(before, game.Snapshot());
    }
}
