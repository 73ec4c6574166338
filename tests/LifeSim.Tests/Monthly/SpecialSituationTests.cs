/*
 * Checks the monthly special situations report, which joins pieces on happiness, lifespan, aging,
 * flu, frailty, illnesses, lasting statuses and the effort drift, and changes the player as it
 * goes. Draws come from a queue in a fixed order: aging past fifty, the flu, then frailty, illness
 * and status draws, the class effect and finally the drifts. A test typically starts from Calm,
 * queues its own draws between QuietDraws.Head and NoClass, and closes with QuietDraws.Tail. A
 * draw queued in the wrong place feeds another situation.
 */
namespace LifeSim.Tests.Monthly;

public class SpecialSituationTests
{
    private const string N = "『王·小明』";

    private static PlayerDataBase Calm(TestGame game)
    {
        // Age 45, mood and health 55, and 540 months against a lifespan of 1000 keep the
        // happiness, lifespan, aging, frailty and reaper pieces out. Tests change only the value
        // they are about.
        var p = MonthlyFixture.Neutral(game);
        p.社會階級 = "中產階級";
        p.努力值 = 90;
        return p;
    }

    /// <summary>
    /// Four misses for the draws of the 中產階級 class effect. They belong after the illness and status
    /// draws and before the drifts.
    /// </summary>
    private static void NoClass(TestGame game) => game.Random.Enqueue(2, 2, 2, 2);

    [Fact]
    public void Quiet_month_returns_exactly_its_effort_text()
    {
        // One flu draw, four class draws and eleven drift draws make the sixteen of a quiet month.
        // An empty queue afterwards proves that no other situation drew.
        using var game = new TestGame();
        var p = Calm(game);
        QuietDraws.Head(game);
        NoClass(game);
        QuietDraws.Tail(game);

        Assert.Equal(QuietDraws.EffortUp(91), p.每月特殊情況報告());
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(91, p.努力值);
    }

    /// <summary>
    /// Mood alone decides, without a draw: 90 and more adds a point of happiness, 37 and less takes
    /// one, and 38 to 89 does nothing.
    /// </summary>
    [Theory]
    [InlineData(90, 1, "活得很快樂\n(〃∀〃)ゞ\n(心情極佳)\n(人生幸福度+1)\n當前人生幸福度:6\n\n")]
    [InlineData(89, 0, "")]
    [InlineData(38, 0, "")]
    [InlineData(37, -1, "活得有些沮喪\n(ノдヽ)\n(心情差勁)\n(人生幸福度-1)\n當前人生幸福度:4\n\n")]
    public void Happiness_follows_very_good_and_bad_moods(int mood, int change, string piece)
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.心情 = mood; p.人生幸福度 = 5;
        QuietDraws.Head(game); NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.Equal(5 + change, p.人生幸福度);
        // Compares only what stands before the effort text, which ends the report of a calm month.
        // An empty piece means that the report starts with the effort text.
        Assert.Equal(piece == "" ? "" : N + piece, text[..text.IndexOf(N + "試著上緊發條", StringComparison.Ordinal)]);
    }

    /// <summary>
    /// Health works on the lifespan without a draw: 90 and more adds a month, 30 and less takes
    /// one.
    /// </summary>
    [Theory]
    [InlineData(90, 1001, "健康能延年益壽\n(〃∀〃)ゞ\n(壽命+1)\n\n")]
    [InlineData(89, 1000, "")]
    [InlineData(31, 1000, "")]
    [InlineData(30, 999, N + "糟糕的健康狀況\n吸引了死神的注意\n(ノдヽ)\n(壽命-1)\n\n")]
    public void Lifespan_follows_very_good_and_bad_health(int health, int lifespan, string piece)
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.健康 = health;
        QuietDraws.Head(game); NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.Equal(lifespan, p.壽命);
        Assert.StartsWith(piece + N + "試著上緊發條", text);
    }

    [Fact]
    public void A_longer_lifespan_this_month_spares_the_reaper()
    {
        using var game = new TestGame();
        var p = Calm(game);
        // At 1001 months against 1000 the reaper would strike, but health 95 first lifts the
        // lifespan to 1001, which the age does not exceed. If the reaper were checked before the
        // lifespan changes, life would fall below 40.
        p.健康 = 95; p.年齡月數 = 1001; p.壽命 = 1000; p.年齡 = 83; p.生命 = 40;
        game.Random.Enqueue(2);           // no aging
        QuietDraws.Head(game);
        game.Random.Enqueue(2);           // not frail this month
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.DoesNotContain("死神", text);
        Assert.Equal(40, p.生命);
    }

    /// <summary>
    /// The strike is the age divided by 30 in whole numbers, so 29 gives 0, 30 gives 1 and 89 gives
    /// 2. A strike of 0 still prints its piece.
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(89, 2)]
    public void Reaper_strikes_past_the_lifespan_by_age_over_thirty(int age, int strike)
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.年齡 = age; p.年齡月數 = 1001; p.壽命 = 1000; p.生命 = 40;
        // The aging draw exists only past fifty and the frailty draw below only past sixty among
        // these ages. Queued for a younger player, they would shift the draws behind them.
        if (age > 50) game.Random.Enqueue(2);
        QuietDraws.Head(game);
        if (age > 60) game.Random.Enqueue(2);
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.StartsWith(N + "已超過壽命大限\n死神對" + N + "揮了一刀\n(－－〆)\n死神傷害:" + strike + "\n當前生命:" + (40 - strike) + "\n\n", text);
    }

    /// <summary>
    /// Frailty draws below 15 and above 60. The first draw of 1 triggers it and the second is the
    /// damage: health 55 - 7 = 48.
    /// </summary>
    [Theory]
    [InlineData(14, true)]
    [InlineData(15, false)]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void Only_the_young_and_the_old_are_frail(int age, bool frail)
    {
        using var game = new TestGame();
        var p = Calm(game);
        // The months follow the age and stay under the lifespan of 1000, 732 at 61, so the reaper
        // adds no text in front.
        p.年齡 = age; p.年齡月數 = age * 12; p.體力 = 60;
        if (age > 50) game.Random.Enqueue(1);   // aging drawn, but stamina 60 does not fade
        QuietDraws.Head(game);
        if (frail) game.Random.Enqueue(1, 7);
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(frail, text.StartsWith("老人和小孩\n總是特別容易生病\n(ノдヽ)\n疾病效果:7\n當前健康:48\n\n", StringComparison.Ordinal));
        Assert.Equal(frail ? 48 : 55, p.健康);
        Assert.Equal(60, p.體力);
    }

    [Fact]
    public void Aging_past_fifty_slowly_takes_stamina_down_to_sixty()
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.年齡 = 51; p.體力 = 61;
        // The flu hits here, so its two draws take the place of QuietDraws.Head. Health falls from
        // 55 by 9 to 46, and stamina from 61 to its floor of 60.
        game.Random.Enqueue(1, 1, 9); // aging; the flu, 9
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.StartsWith("年過半百的" + N + "\n體能稍微衰退了點\n(: 3ぅ)\n(體力-1)\n(緩慢衰退至60)\n\n"
            + "最近爆發了流感\n病毒們又動起來了\nヾ(｡>﹏<｡)ﾉﾞ\n流感效果:9\n當前健康:46\n\n", text);
        Assert.Equal(60, p.體力);
    }

    /// <summary>
    /// The healing draw runs from 1 up to but not including the bound, and a 1 heals. The rate
    /// shown is 100 / (bound - 1) in whole numbers: bound 7 gives 100 / 6 = 16.
    /// </summary>
    [Theory]
    [InlineData(90, 3, "50")]
    [InlineData(70, 5, "25")]
    [InlineData(50, 7, "16")]
    [InlineData(49, 9, "12")]
    [InlineData(30, 9, "12")]
    [InlineData(29, 11, "10")]
    public void Cold_heals_by_health_band(int health, int bound, string rate)
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.健康 = health; p.感冒 = "感冒\n"; p.健康狀況 = "生病\n";
        QuietDraws.Head(game);
        game.Random.Enqueue(1);            // the cold heals
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        // Index 0 is the flu draw, so the healing draw of the cold is the second one asked.
        Assert.Equal((1.0, (double)bound, false), game.Random.Asked[1]);
        // Searched for anywhere in the text, because health 90 and 29 also put a lifespan piece in
        // front.
        Assert.Contains("經過免疫系統的努力\n" + N + "的感冒痊癒了\nヾ(｡>﹏<｡)ﾉﾞ\n痊癒率:" + rate + "%\n\n", text);
        Assert.Equal("", p.感冒);
        Assert.Equal("健康\n", p.健康狀況);
    }

    [Fact]
    public void Healing_a_cold_while_cancer_stays_keeps_the_sick_word()
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.健康 = 55; p.生命 = 50; p.感冒 = "感冒\n"; p.癌症 = "癌症\n"; p.健康狀況 = "生病\n";
        QuietDraws.Head(game);
        game.Random.Enqueue(1);            // the cold heals
        // Cancer draws its bound first and then rolls against it. Bound 12 gives the shown rate
        // 100 / 11 = 9.
        game.Random.Enqueue(12, 2);        // cancer: bound R(10, 15) gives 12, not healed
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        // The cold is gone, but the word is worked out from all illnesses, so the remaining cancer
        // keeps it at sick.
        Assert.Equal("生病\n", p.健康狀況);
        Assert.Contains("癌症削弱了\n" + N + "的生命力\n(生命-1)\n(健康-1)\n當前生命:49\n當前健康:54\n痊癒率:9%\n\n", text);
        Assert.Equal((10.0, 15.0, false), game.Random.Asked[2]);
    }

    [Fact]
    public void An_unhealed_cold_costs_life()
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.健康 = 55; p.生命 = 50; p.感冒 = "感冒\n";
        QuietDraws.Head(game);
        // Health 55 gives bound 7, so rolls run from 1 to 6 and anything but 1 leaves the cold in
        // place and costs a point of life.
        game.Random.Enqueue(3);
        NoClass(game); QuietDraws.Tail(game);

        Assert.StartsWith("感冒削弱了\n" + N + "的生命力\n(生命-1)\n當前生命:49\n痊癒率:16%\n\n", p.每月特殊情況報告());
        Assert.Equal("感冒\n", p.感冒);
    }

    private static PlayerDataBase WithPartner(TestGame game, int relation, bool entry = true)
    {
        // The four NPC lists are parallel and must stay as long as NPC數量 says. The partner is the
        // entry whose trait is 伴侶; with entry false only the description still speaks of one.
        var p = Calm(game);
        p.有緣人描述 = "青梅竹馬的小美";
        p.NPC名字 = ["父親", "母親", "小美"];
        p.NPC關係特質 = ["父親", "母親", entry ? "伴侶" : "朋友"];
        p.NPC關係 = [30, 30, relation];
        p.NPC是否存活 = ["是", "是", "是"];
        p.NPC數量 = 3;
        return p;
    }

    // Depression not healed (mood 55: bound R(7, 15) gives 8), then its harm cascade up to the partner branch.
    private static void DepressionToPartner(TestGame game) => game.Random.Enqueue(8, 2, 2, 2, 1);

    /// <summary>
    /// A relation of 5 still drops to 4, but one of 4 is left alone and the harm passes on to the
    /// next branches. The shown rate follows from bound 8: 100 / 7 = 14.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(4, 4)]
    public void Depression_never_lowers_a_partner_relation_below_five(int relation, int after)
    {
        using var game = new TestGame();
        var p = WithPartner(game, relation);
        p.憂鬱症 = "憂鬱症\n";
        QuietDraws.Head(game);
        DepressionToPartner(game);
        if (relation < 5) game.Random.Enqueue(2, 2); // passes on: no experience or health harm, mood falls
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.Equal(after, p.NPC關係[2]);
        // The father's relation stays at 30, so the loss went to the partner's own index.
        Assert.Equal(30, p.NPC關係[0]);
        if (relation >= 5)
            Assert.StartsWith("憂鬱症導致的\n負面情緒\n使" + N + "糟糕的\n對待" + N + "的伴侶\n(伴侶關係-1)\n當前伴侶關係:4\n痊癒率:14%\n\n", text);
        else
            Assert.StartsWith("憂鬱症影響了\n" + N + "的情緒\n(心情-1)\n當前心情:54\n痊癒率:14%\n\n", text);
        Assert.Equal(0, game.Random.QueuedCount);
    }

    /// <summary>
    /// The draws are the bound 11, a miss on ending, a miss on connections and a hit on the
    /// partner. When the relation is already 4, 失格人類 goes straight to the mood, while 恍然自失 draws
    /// once more and on a miss takes 5 experience.
    /// </summary>
    [Theory]
    [InlineData("失格人類", 5, new[] { 11, 2, 2, 1 }, "失格人類的狀態\n使" + N + "兇惡的\n對待" + N + "的伴侶\n(伴侶關係-1)\n當前伴侶關係:4\n恢復率:10%\n\n")]
    [InlineData("失格人類", 4, new[] { 11, 2, 2, 1 }, "失格人類的狀態\n使負面情緒\n蒙蔽了" + N + "的內心\n陷入了失望當中\n(心情-1)\n當前心情:54\n恢復率:10%\n\n")]
    [InlineData("恍然自失", 5, new[] { 11, 2, 2, 1 }, "恍然自失的狀態\n使" + N + "對" + N + "的伴侶\n產生了太多要求\n(伴侶關係-1)\n當前伴侶關係:4\n恢復率:10%\n\n")]
    [InlineData("恍然自失", 4, new[] { 11, 2, 2, 1, 2 }, "恍然自失的狀態\n使" + N + "迷失方向\n(生涯經驗-5)\n當前生涯經驗:-5\n恢復率:10%\n\n")]
    public void Harmful_statuses_never_lower_a_partner_relation_below_five(string status, int relation, int[] draws, string piece)
    {
        using var game = new TestGame();
        var p = WithPartner(game, relation);
        MonthlyFixture.Set(p, status, status + "\n");
        QuietDraws.Head(game);
        game.Random.Enqueue(draws.Select(d => (double)d).ToArray());
        NoClass(game); QuietDraws.Tail(game);

        Assert.StartsWith(piece, p.每月特殊情況報告());
        Assert.Equal(4, p.NPC關係[2]);
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_partner_named_only_in_the_description_is_not_a_partner(bool emptyTable)
    {
        using var game = new TestGame();
        var p = WithPartner(game, 50, entry: false);
        // Two ways to have no partner: an empty table, or a full one without the 伴侶 trait. In the
        // second the relations are 50, 30 and 50, so a change to a wrong entry would show.
        if (emptyTable) { p.NPC名字 = []; p.NPC關係特質 = []; p.NPC關係 = []; p.NPC是否存活 = []; p.NPC數量 = 0; }
        else p.NPC關係[0] = 50;
        p.憂鬱症 = "憂鬱症\n"; p.失格人類 = "失格人類\n"; p.恍然自失 = "恍然自失\n"; p.胸懷博愛 = "胸懷博愛\n";
        p.生涯經驗 = 100;
        QuietDraws.Head(game);
        DepressionToPartner(game); game.Random.Enqueue(1);  // the partner guard fails: the experience harm
        game.Random.Enqueue(11, 2, 2, 1);                  // 失格人類: not ended; connections missed; partner drawn, none: mood
        game.Random.Enqueue(11, 2, 2, 1, 1);               // 胸懷博愛: not ended; connections missed; partner drawn, none; mood
        game.Random.Enqueue(11, 2, 2, 1, 1);               // 恍然自失: not ended; connections missed; partner drawn, none; mood
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.Equal(0, game.Random.QueuedCount);
        if (!emptyTable) Assert.Equal([50, 30, 50], p.NPC關係);
        Assert.DoesNotContain("伴侶", text);
        Assert.Contains("憂鬱症導致的\n負面情緒\n影響了" + N + "的\n生涯進展\n(生涯經驗-10)\n當前生涯經驗:90\n", text);
        Assert.Contains("失格人類的狀態\n使負面情緒\n蒙蔽了" + N + "的內心\n陷入了失望當中\n(心情-1)\n", text);
        Assert.Contains("胸懷博愛的狀態\n使" + N + "能接納這個世界\n(心情+1)\n", text);
        Assert.Contains("恍然自失的狀態\n使" + N + "陷入迷茫\n(心情-1)\n", text);
    }

    [Fact]
    public void Loving_heart_raises_a_partner_relation_at_any_value()
    {
        using var game = new TestGame();
        // The relation of 4 that stops the harmful statuses does not stop this one, which raises
        // it to 5.
        var p = WithPartner(game, 4);
        p.胸懷博愛 = "胸懷博愛\n";
        QuietDraws.Head(game);
        game.Random.Enqueue(11, 2, 2, 1);  // not ended; connections missed; partner
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        Assert.StartsWith("胸懷博愛的狀態\n使" + N + "溫柔的對待" + N + "的伴侶\n(伴侶關係+1)\n當前伴侶關係:5\n恢復率:10%\n\n", text);
        Assert.Equal(5, p.NPC關係[2]);
    }

    [Fact]
    public void Status_pieces_follow_the_display_order()
    {
        using var game = new TestGame();
        var p = Calm(game);
        // The statuses are set in a shuffled order, so the order of the pieces cannot come from
        // the order of setting them.
        foreach (var name in new[] { "隨遇而安", "恍然自失", "真才實學", "胸懷博愛", "遁世幽居", "孤陋寡聞", "失格人類" })
            MonthlyFixture.Set(p, name, name + "\n");
        QuietDraws.Head(game);
        // Rolled in table order; every one ends (the bands for 55 are R(11, 13)).
        for (int i = 0; i < 7; i++) game.Random.Enqueue(11, 1);
        NoClass(game); QuietDraws.Tail(game);

        string text = p.每月特殊情況報告();

        string[] order = ["失格人類的\n狀態恢復了", "隨遇而安的狀態\n好像消失了", "恍然自失的狀態\n好像恢復了", "真才實學的狀態\n好像消失了",
            "胸懷博愛的狀態\n好像消失了", "遁世幽居的狀態\n好像消失了", "孤陋寡聞的狀態\n好像恢復了"];
        int[] at = order.Select(o => text.IndexOf(o, StringComparison.Ordinal)).ToArray();
        // A missing piece gives -1, which at the front would still pass the sort check below, so
        // presence is checked first.
        Assert.All(at, i => Assert.True(i >= 0));
        Assert.Equal(at.OrderBy(i => i).ToArray(), at);
        Assert.StartsWith("經過共情中樞的努力\n" + N + "失格人類的\n狀態恢復了\nヾ(｡>﹏<｡)ﾉﾞ\n恢復率:10%\n\n", text);
        Assert.Contains(N + "隨遇而安的狀態\n好像消失了\n(*´﹃｀*)\n恢復率:10%\n\n", text);
        Assert.Contains(N + "孤陋寡聞的狀態\n好像恢復了\nヾ(｡>﹏<｡)ﾉﾞ\n恢復率:10%\n\n", text);
        Assert.Equal("", p.恍然自失);
        Assert.Equal("", p.失格人類);
    }

    /// <summary>
    /// The first draw picks the bound from a band for the learning value, and a larger bound makes
    /// an end less likely. Learning 95 falls in the band from 19 for 好學不倦 but from 3 for 不學無術, and
    /// learning 10 the other way round.
    /// </summary>
    [Theory]
    [InlineData("好學不倦", 95, 19)]   // ends less often the more one learns
    [InlineData("好學不倦", 10, 3)]
    [InlineData("不學無術", 95, 3)]    // ends more often the more one learns
    [InlineData("不學無術", 10, 19)]
    public void Status_end_bands_follow_their_ability(string status, int learning, int bound)
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.學習 = learning;
        MonthlyFixture.Set(p, status, status + "\n");
        QuietDraws.Head(game);
        game.Random.Enqueue(bound, 1);
        NoClass(game); QuietDraws.Tail(game);

        p.每月特殊情況報告();

        Assert.Equal("", MonthlyFixture.Get(p, status));
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Fact]
    public void Aloofness_changes_two_fields_and_shows_both()
    {
        using var game = new TestGame();
        var p = Calm(game);
        p.孤芳自賞 = "孤芳自賞\n";
        QuietDraws.Head(game);
        // Bound 11, a miss on ending, then a hit on the first effect. That one hit moves both
        // fields from 55, connections to 54 and self-acceptance to 56.
        game.Random.Enqueue(11, 2, 1);
        NoClass(game); QuietDraws.Tail(game);

        Assert.StartsWith("孤芳自賞的狀態\n使" + N + "遠離了人群\n(人脈-1)\n(自我認同+1)\n當前人脈:54\n當前自我認同:56\n恢復率:10%\n\n", p.每月特殊情況報告());
    }
}
