/*
 * Checks parts of the monthly special-events report: the social-class event, stress from overdrawn
 * action points, personality drift and the change of effort. Class, drift and effort ask for
 * random draws in that order within one call, so a test must script the quiet parts as well.
 * ClassPiece and Effort do this, leaving one part open to the test, and fail if a queued draw is
 * left over. In these scripts 1 is usually a hit and 2 a miss, apart from draws that choose an
 * amount, an axis or a direction. A part that asks one draw more or fewer shifts what follows.
 */
namespace LifeSim.Tests.Monthly;

public class ClassAndDriftTests
{
    /// <summary>
    /// Has to match the name MonthlyFixture.Neutral gives the player.
    /// </summary>
    private const string N = "『王·小明』";

    /// <summary>
    /// Effort starts at 90, the base for the effort sums below.
    /// </summary>
    private static PlayerDataBase Calm(TestGame game, string socialClass)
    {
        var p = MonthlyFixture.Neutral(game);
        p.社會階級 = socialClass;
        p.努力值 = 90;
        return p;
    }

    /// <summary>The class piece alone: everything before it quiet, everything after it quiet.</summary>
    private static string ClassPiece(TestGame game, PlayerDataBase p, params int[] classDraws)
    {
        QuietDraws.Head(game);
        game.Random.Enqueue(classDraws.Select(d => (double)d).ToArray());
        QuietDraws.Tail(game);
        string text = p.每月特殊情況報告();
        // Left-over draws mean the class event asked for fewer than the test listed, so the number
        // of classDraws is part of the check.
        Assert.Equal(0, game.Random.QueuedCount);
        // Cuts where the effort text begins, which relies on Tail leading to this wording. With
        // another outcome IndexOf returns -1 and the slice throws.
        return text[..text.IndexOf(N + "試著上緊發條", StringComparison.Ordinal)];
    }

    /// <summary>
    /// Both draws hit, yet 30 is the floor for health and mood. A health branch that cannot act
    /// passes on to mood, which is why two draws are used.
    /// </summary>
    [Fact]
    public void Lowest_class_at_thirty_loses_nothing_whatever_the_draws()
    {
        using var game = new TestGame();
        var p = Calm(game, "底層階級");
        p.健康 = 30; p.心情 = 30;
        Assert.DoesNotContain("底層階級的", ClassPiece(game, p, 1, 1));
        Assert.Equal(30, p.健康);
        Assert.Equal(30, p.心情);
    }

    /// <summary>
    /// One draw is enough: a health loss ends the class event before mood is tried.
    /// </summary>
    [Fact]
    public void Lowest_class_loses_health_first()
    {
        using var game = new TestGame();
        var p = Calm(game, "底層階級");
        p.健康 = 31;
        Assert.Equal("底層階級的" + N + "\n沒有錢可以花在保健上\n(健康-1)\n(最低為30)\n當前健康:30\n\n", ClassPiece(game, p, 1));
    }

    /// <summary>
    /// At health 70 the gain is blocked and the event goes on to mood, 60 to 61. At health 60 it
    /// gains 1 and stops after one draw.
    /// </summary>
    [Theory]
    [InlineData(70, 60, "\n到醫療中心進行了", 0)]        // health branch skipped, mood tried
    [InlineData(60, 70, "\n到醫療中心進行了", 1)]
    public void Upper_class_stops_at_seventy(int health, int mood, string healthText, int healthUp)
    {
        using var game = new TestGame();
        var p = Calm(game, "上流階級");
        p.健康 = health; p.心情 = mood; p.錢 = 0;
        string piece = ClassPiece(game, p, healthUp == 1 ? [1] : [1, 1, 1]);
        Assert.Equal(healthUp == 1, piece.Contains(healthText));
        Assert.Equal(health + healthUp, p.健康);
        Assert.Equal(mood + (healthUp == 1 ? 0 : 1), p.心情);
        if (healthUp == 0)
            Assert.Equal("上流階級的" + N + "\n撒了點幣在奢侈品上\n過著滿足的撒幣生活\n(心情+1)\n(最高為70)\n當前心情:61\n\n", piece);
    }

    [Fact]
    public void Upper_class_at_mood_seventy_never_gains_mood()
    {
        using var game = new TestGame();
        var p = Calm(game, "上流階級");
        p.健康 = 70; p.心情 = 70; p.錢 = 20_000_000;
        Assert.Equal("", ClassPiece(game, p, 1, 1, 1));
    }

    /// <summary>
    /// At 100,000,000 the third draw gives the power and ends the event. One below that, a hit in
    /// the same place passes and a fourth draw is asked for.
    /// </summary>
    [Theory]
    [InlineData(99_999_999L, 0)]
    [InlineData(100_000_000L, 1)]
    public void Elite_gains_political_power_only_from_a_hundred_million(long money, int power)
    {
        using var game = new TestGame();
        var p = Calm(game, "菁英階級");
        p.健康 = 80; p.心情 = 80; p.錢 = money; p.政治權勢 = 10;
        string piece = power == 1 ? ClassPiece(game, p, 1, 1, 1) : ClassPiece(game, p, 1, 1, 1, 1);
        Assert.Equal(10 + power, p.政治權勢);
        Assert.Equal(power == 1 ? "菁英階級的" + N + "\n通過大筆的富人稅款\n獲得了在政壇上的發言權\n(政治權勢+1)\n當前政治權勢:11\n\n" : "", piece);
    }

    /// <summary>
    /// Two misses, a hit, then the cost of 50. Debt does not stop the spending: -100 becomes -150,
    /// printed with 負 for the minus sign.
    /// </summary>
    [Fact]
    public void Small_happiness_costs_money_and_shows_what_is_left()
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        p.錢 = -100; p.心情 = 55;
        Assert.Equal("中產階級的" + N + "\n花了點錢\n換得了小確幸\n(心情+1)\n當前心情:56\n小確幸花費:50\n當前存款:負150元\n\n",
            ClassPiece(game, p, 2, 2, 1, 50));
        Assert.Equal(-150, p.錢);
    }

    /// <summary>
    /// No class draws are queued, because an unknown class asks for none; the rest of the report
    /// still runs.
    /// </summary>
    [Fact]
    public void Unknown_class_is_logged_and_writes_nothing()
    {
        using var game = new TestGame();
        var p = Calm(game, "貴族");
        Assert.Equal("", ClassPiece(game, p));
        Assert.Contains("社會階級小事件失敗失敗，社會階級錯誤", game.Log);
    }

    /// <summary>
    /// In these rows stress is 0 without an overdraft, otherwise the overdraft / 5 + 1 in whole
    /// numbers: -4 gives 1, -5 gives 2, -10 gives 3. The action points themselves stay negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    [InlineData(-4, 1)]
    [InlineData(-5, 2)]
    [InlineData(-9, 2)]
    [InlineData(-10, 3)]
    public void Overwork_costs_mood_and_health_by_the_overdraft(int points, int stress)
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        p.行動力 = points;
        string text = ClassPiece(game, p, 2, 2, 2, 2);
        Assert.Equal(55 - stress, p.心情);
        Assert.Equal(55 - stress, p.健康);
        Assert.Equal(points, p.行動力);
        Assert.Equal(stress == 0 ? "" : "過度緊湊的生活\n對" + N + "產生了一些壓力\n( ´Д｀)=3\n壓力影響心情:" + stress + "\n壓力影響健康:" + stress
            + "\n當前心情:" + (55 - stress) + "\n當前健康:" + (55 - stress) + "\n(行動力為負時爆肝)\n當前行動力:" + points + "\n\n", text);
    }

    /// <summary>
    /// A first draw of 1 picks 內向外向; after a 2, the next draw picks 理性感性 (1) or 判斷直覺 (2 or 3). The
    /// last draw gives the direction, 1 for down and 2 for up. The axes start at 0, so the value
    /// equals the step.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, "內向外向", -1, "(內向外向-1)\n(內向_-1_外向)\n")]
    [InlineData(new[] { 1, 2 }, "內向外向", 1, "(內向外向+1)\n(內向_1_外向)\n")]
    [InlineData(new[] { 2, 1, 1 }, "理性感性", -1, "(理性感性-1)\n(理性_-1_感性)\n")]
    [InlineData(new[] { 2, 1, 2 }, "理性感性", 1, "(理性感性+1)\n(理性_1_感性)\n")]
    [InlineData(new[] { 2, 3, 1 }, "判斷直覺", -1, "(判斷直覺-1)\n(判斷_-1_直覺)\n")]
    [InlineData(new[] { 2, 2, 2 }, "判斷直覺", 1, "(判斷直覺+1)\n(判斷_1_直覺)\n")]
    public void Personality_drifts_one_axis_by_one(int[] draws, string axis, int value, string tail)
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        QuietDraws.Head(game);
        game.Random.Enqueue(2, 2, 2, 2);
        game.Random.Enqueue(1);
        game.Random.Enqueue(draws.Select(d => (double)d).ToArray());
        // Eight effort misses, then 1 for upward and 1 as the amount: 90 + 1 = 91.
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 2, 2, 1, 1);

        string text = p.每月特殊情況報告();

        Assert.Equal(value, (int)MonthlyFixture.Get(p, axis));
        Assert.Equal(N + "的個性悄悄變化\n(*´﹃｀*)\n" + tail + "\n" + QuietDraws.EffortUp(91), text);
    }

    /// <summary>
    /// Returns the whole report, so class and drift must stay silent. The four class misses fit
    /// 中產階級, which the callers use; a class asking for a different number would shift the effort
    /// draws.
    /// </summary>
    private static string Effort(TestGame game, PlayerDataBase p, params int[] draws)
    {
        QuietDraws.Head(game);
        game.Random.Enqueue(2, 2, 2, 2);   // no class effect
        game.Random.Enqueue(2);            // no personality drift
        game.Random.Enqueue(draws.Select(d => (double)d).ToArray());
        string text = p.每月特殊情況報告();
        Assert.Equal(0, game.Random.QueuedCount);
        return text;
    }

    /// <summary>
    /// The first effort draw hits and the second is the amount: 90 - 7 = 83.
    /// </summary>
    [Fact]
    public void Slack_month_shows_diligence_and_its_rate()
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        p.努力域值 = 60;
        Assert.Equal(N + "的發條變鬆了\n_(_^_)_\n努力程度下降:7%\n勤勉程度:55點\n觸發率:14%\n努力程度:83%\n努力域值:60%\n----------\n", Effort(game, p, 1, 7));
        Assert.Equal((1.0, 8.0, false), game.Random.Asked[6]);
    }

    /// <summary>
    /// The first draw misses, the second hits and the third is the amount: 90 + 4 = 94.
    /// </summary>
    [Fact]
    public void Wound_up_month_adds_the_second_draw()
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        Assert.Equal(N + "上緊了發條\n٩(๑òωó๑)۶\n努力程度上升:4%\n當前努力程度:94%\n----------\n", Effort(game, p, 2, 1, 4));
    }

    /// <summary>
    /// At 101 the third draw hits and the fourth cuts 3, leaving 98. At 100 the same hit fails its
    /// threshold, and the month ends by trading one experience point for one point of effort.
    /// </summary>
    [Theory]
    [InlineData(100, 101)]   // every threshold row passes over 100
    [InlineData(101, 98)]    // the first row cuts
    public void Effort_of_100_is_never_cut_by_the_threshold_rows(int effort, int after)
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        p.努力值 = effort; p.生涯經驗 = 50;
        string text = effort == 100
            ? Effort(game, p, 2, 2, 1, 1, 1, 1, 1, 1)   // b = 1; each later row draws a hit but fails its threshold; the +1 row
            : Effort(game, p, 2, 2, 1, 3);
        Assert.Equal(after, p.努力值);
        Assert.Equal(effort == 100
            ? N + "試著上緊發條\n(๑ÒωÓ๑)\n(努力值+1，生涯經驗-1)\n當前努力程度:101%\n當前生涯經驗:49點\n----------\n"
            : N + "的發條變鬆了\n_(_^_)_\n努力程度下降:3%\n當前努力程度:98%\n----------\n", text);
    }

    /// <summary>
    /// The third draw misses and the next three hit but fail their thresholds at 120. The seventh
    /// makes the trade at fixed rates, with no amount drawn.
    /// </summary>
    [Fact]
    public void High_effort_trades_a_point_for_experience()
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        p.努力值 = 120; p.生涯經驗 = 50;
        Assert.Equal(N + "的發條變鬆了\n_(_^_)_\n(努力值-1，生涯經驗+5)\n當前努力程度:119%\n當前生涯經驗:55點\n----------\n",
            Effort(game, p, 2, 2, 2, 1, 1, 1, 1));
    }

    /// <summary>
    /// The sixth draw hits and the seventh is the amount: 180 - 2 = 178. A hit in that same place
    /// passes at 120 in the test above, so this row needs more effort than that.
    /// </summary>
    [Fact]
    public void Very_high_effort_is_cut_by_the_later_rows()
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        p.努力值 = 180;
        Assert.Equal(N + "的發條變鬆了\n_(_^_)_\n努力程度下降:2%\n當前努力程度:178%\n----------\n", Effort(game, p, 2, 2, 2, 2, 2, 1, 2));
    }

    /// <summary>
    /// After eight misses the ninth draw sets the direction, 2 for down, and the tenth the amount:
    /// 90 - 4 = 86.
    /// </summary>
    [Fact]
    public void Plain_effort_drift_can_fall()
    {
        using var game = new TestGame();
        var p = Calm(game, "中產階級");
        Assert.Equal(N + "的發條變鬆了\n_(_^_)_\n努力值下降:4%\n當前努力值:86%\n----------\n", Effort(game, p, 2, 2, 2, 2, 2, 2, 2, 2, 2, 4));
    }

    /// <summary>
    /// Nothing but 自我認同 changes between the two calls, so the rise from 55 to 65 comes from it
    /// alone.
    /// </summary>
    [Fact]
    public void Diligence_weighs_self_image_most()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        Assert.Equal(55, p.判斷勤勉程度());
        p.自我認同 = 82;
        Assert.Equal(65, p.判斷勤勉程度());
    }
}
