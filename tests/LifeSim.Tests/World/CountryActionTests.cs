/*
 * Checks the actions on the player's country and faction: who may act, what it costs and what
 * changes. Immediate actions write their outcome to 標準彈窗內容, while two-button events open first and
 * act once a button is pressed and the clock has run until idle. Home and Leader build the
 * starting player; a test then sets powers and money, queues draws in the order the action takes
 * them, and compares state and text. Draws meant for a button are queued after the event opens,
 * since they belong to the press.
 */
namespace LifeSim.Tests.World;

public class CountryActionTests
{
    private const string Me = "『林·小明』";

    /// <summary>
    /// Puts the player in country 0 with support, stance and politics all at 50, so a change in
    /// either direction can be read straight from the result.
    /// </summary>
    private static PlayerDataBase Home(TestGame game, long treasury = 0)
    {
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.勢力名稱 = "小明幫";
        p.世界新聞 = WorldFixture.Marker;
        WorldFixture.AddCountry(p, "甲·共和國", "共和國", treasury: treasury, support: 50, stance: 50, politics: 50);
        p.玩家當前國家 = 0;
        return p;
    }

    private static void Powers(PlayerDataBase p, int political, int military, int points, long money) =>
        (p.政治權勢, p.軍事權力, p.行動力, p.錢) = (political, military, points, money);

    /// <summary>
    /// Runs the clock until idle after the click, so that work the click scheduled is done before
    /// the test looks at the state.
    /// </summary>
    private static void Press(TestGame game, bool right)
    {
        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
    }

    [Fact]
    public void Renaming_the_country_after_the_faction()
    {
        using var game = new TestGame();
        var p = Home(game);
        Powers(p, 91, 51, 200, 200_000_000);
        // The first draw is the price and the second the effect on the country: support falls from
        // 50 to 43 and stance rises from 50 to 57.
        game.Random.Enqueue(120_000_000, 7);

        game.Scene.行動更改國名();
        Assert.Equal("小明幫", p.國家名字[0]);
        Assert.Equal((1, 1, 0, 80_000_000L, 43L, 57L), (p.政治權勢, p.軍事權力, p.行動力, p.錢, p.國家支持[0], p.國家態勢[0]));
        Assert.Equal("在" + Me + "瘋狂的命令和宣傳之下\n「甲·共和國」現在改名為\n「小明幫」......\nΣ(っ°Д °; )っ\n\n提示:\n小明幫萬歲!\n＼(◎o◎ )／\n\n效果:\n行動力-200\n開銷:120000000\n政治權勢-90\n軍事權力-50\n對國家造成的影響:7\n\n", p.標準彈窗內容);
        Assert.EndsWith("在" + Me + "瘋狂的命令和宣傳之下\n「甲·共和國」現在改名為\n「小明幫」......\nΣ(っ°Д °; )っ\n\n", p.世界新聞);
    }

    [Theory]
    [InlineData(90, 51, 200, 200_000_000)]
    [InlineData(91, 50, 200, 200_000_000)]
    [InlineData(91, 51, 199, 200_000_000)]
    [InlineData(91, 51, 200, 99_999_999)]
    public void Renaming_below_any_requirement_is_refused_without_a_draw(int political, int military, int points, long money)
    {
        using var game = new TestGame();
        var p = Home(game);
        // Each case puts one value just below what is needed and leaves the others sufficient, so
        // the refusal can be traced to that value. Both powers must exceed their limit: 90 and 50
        // are not enough.
        Powers(p, political, military, points, money);
        game.Scene.行動更改國名();
        Assert.StartsWith(Me + "沒有能力更改國名\n(｡ŏ﹏ŏ)\n", p.標準彈窗內容);
        Assert.Equal("甲·共和國", p.國家名字[0]);
        Assert.Empty(game.Random.Asked);
    }

    [Theory]
    [InlineData(nameof(PlayerData.行動更改國名), "沒有能力更改國名", new double[] { 130_000_000, 7 })]
    [InlineData(nameof(PlayerData.行動更改政體), "沒有能力製造動亂", new double[] { 2, 130_000_000, 7 })]
    public void A_charge_the_money_does_not_cover_is_refused_after_its_draws(string method, string refusal, double[] draws)
    {
        using var game = new TestGame();
        var p = Home(game);
        // The money passes the first check but not the drawn price of 130,000,000, so the refusal
        // comes only after the draws.
        Powers(p, 100, 100, 300, 120_000_000);
        game.Random.Enqueue(draws);
        string before = game.Snapshot();
        // The method is found by name on PlayerData and run on the scene; nameof in the cases
        // keeps those names checked by the compiler.
        typeof(PlayerData).GetMethod(method)!.Invoke(game.Scene, null);
        Assert.Contains(refusal, p.標準彈窗內容);
        // An empty queue proves that the price and effect were really drawn before the refusal.
        Assert.Equal(0, game.Random.QueuedCount);
        // The refusal text is an expected change, so it is blanked before the snapshots are
        // compared; any other difference means that something was charged.
        p.標準彈窗內容 = "";
        Assert.Equal(before, game.Snapshot());
    }

    [Fact]
    public void A_new_government_is_never_the_old_one()
    {
        using var game = new TestGame();
        var p = Home(game);
        Powers(p, 91, 71, 200, 200_000_000);
        // A draw that lands on the present government is repeated, so the price and the effect are
        // read only after the 8.
        game.Random.Enqueue(4, 4, 8, 100_000_000, 5); // 共和國 twice, then 帝國
        game.Scene.行動更改政體();
        Assert.Equal("帝國", p.國家政體[0]);
        Assert.Equal((1, 1, 0, 100_000_000L), (p.政治權勢, p.軍事權力, p.行動力, p.錢));
        Assert.StartsWith("在" + Me + "於幕後製造的巨大動亂之下\n「甲·共和國」的政體從\n「共和國」顛覆為\n「帝國」......\n", p.標準彈窗內容);
    }

    [Theory]
    [InlineData(true, 54L, 66L)]
    [InlineData(false, 46L, 34L)]
    public void Swaying_politics_either_way(bool right, long politics, long stance)
    {
        using var game = new TestGame();
        var p = Home(game);
        Powers(p, 50, 50, 50, 100_000_000);
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
        game.Scene.行動影響政局();
        Assert.Equal(("製造動亂", "穩定局勢", "影響政局"), (p.右按鈕文字內容, p.左按鈕文字內容, p.當前事件名稱));
        // The influence is 16 and the unit price 1,500,000, so the cost is 24,000,000. The 16 is
        // also taken from both powers and the action points; stance moves by 16 and politics by 4.
        game.Random.Enqueue(16, 1_500_000);
        Press(game, right);
        Assert.Equal((34, 34, 34, 76_000_000L), (p.政治權勢, p.軍事權力, p.行動力, p.錢));
        Assert.Equal((politics, stance), (p.國家政局[0], p.國家態勢[0]));
        string desc = right ? p.右按鈕結果描述 : p.左按鈕結果描述;
        Assert.EndsWith("\n效果:\n影響力:16\n開銷:2400萬元\n當前財產:7600萬元\n\n", desc);
    }

    [Fact]
    public void Donating_needs_more_than_ten_billion()
    {
        using var game = new TestGame();
        var p = Home(game);
        // Exactly ten billion is still refused, because the money has to be above that limit.
        Powers(p, 10, 10, 10, 10_000_000_000);
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
        game.Scene.行動存提國庫();
        Press(game, right: true);
        Assert.StartsWith(Me + "沒有能力給國庫挹注資金\n", p.右按鈕結果描述);
        Assert.Equal(10_000_000_000L, p.錢);
        game.Scene.標準事件結果繼續();

        p.錢 = 10_000_000_100;
        game.Scene.行動存提國庫();
        // The 2 is a percentage: 2% of 10,000,000,100 is 200,000,002. The treasury receives seven
        // tenths of it, 140,000,001 after rounding down, and both powers rise by 2.
        game.Random.Enqueue(2);
        Press(game, right: true);
        Assert.Equal((0, 12, 12, 9_800_000_098L, 140_000_001L), (p.行動力, p.政治權勢, p.軍事權力, p.錢, p.國家財產[0]));
    }

    [Fact]
    public void Donating_a_fortune_near_the_edge_gives_its_share_instead_of_wrapping()
    {
        using var game = new TestGame();
        var p = Home(game);
        Powers(p, 10, 10, 10, long.MaxValue / 2);
        p.行動力 = 100;
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
        long treasury = p.國家財產[0];
        game.Scene.行動存提國庫();
        game.Random.Enqueue(4);
        Press(game, right: true);
        // Half of long.MaxValue times 4 does not fit in 64 bits, so the expected share is computed
        // in Int128 and cast back after the division. The share times 7 fits in a long again.
        long b = (long)((Int128)(long.MaxValue / 2) * 4 / 100);
        Assert.Equal((long.MaxValue / 2 - b, treasury + b * 7 / 10), (p.錢, p.國家財產[0]));
    }

    [Theory]
    [InlineData(5_000_000_000, 500_000)]
    [InlineData(9_999, 0)]
    [InlineData(-50_000_000, 0)]    // a treasury in debt gives nothing and takes nothing
    public void Withdrawing_takes_a_ten_thousandth_and_never_less_than_nothing(long treasury, long taken)
    {
        using var game = new TestGame();
        var p = Home(game, treasury);
        Powers(p, 91, 91, 91, 0);
        p.聲望 = 50;
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
        game.Scene.行動存提國庫();
        // The 80 comes off both powers, the action points and the reputation, which may go below
        // zero: 50 - 80 = -30. The sum taken is the treasury divided by 10,000 and rounded down,
        // so 9,999 gives 0.
        game.Random.Enqueue(80);
        Press(game, right: false);
        Assert.Equal((11, 11, 11, -30), (p.政治權勢, p.軍事權力, p.行動力, p.聲望));
        Assert.Equal((taken, treasury - taken), (p.錢, p.國家財產[0]));
    }

    [Fact]
    public void Withdrawing_with_a_power_at_ninety_is_refused()
    {
        using var game = new TestGame();
        var p = Home(game, 1_000_000);
        // Only the military power is short: 91 is enough and 90 is not.
        Powers(p, 91, 90, 91, 0);
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
        game.Scene.行動存提國庫();
        Press(game, right: false);
        Assert.StartsWith(Me + "沒有能力打開國庫\n", p.左按鈕結果描述);
        Assert.Equal(1_000_000L, p.國家財產[0]);
    }

    [Fact]
    public void Recruiting_free_people_and_land()
    {
        using var game = new TestGame();
        var p = Home(game);
        (p.自由民, p.自由領土, p.錢, p.行動力) = (1_000_000, 500_000, 1_000_000_000, 5);
        // These are the prices of one person and of one km². The amounts are a hundredth of what
        // is free: 10,000 of 1,000,000 people and 5,000 of 500,000 km².
        game.Random.Enqueue(10_000, 100_000);
        game.Scene.行動招募領民();
        // 10,000 people and 5,000 km²: 100,000,000 + 500,000,000
        Assert.Equal((400_000_000L, 990_000L, 495_000L, -5), (p.錢, p.自由民, p.自由領土, p.行動力));
        Assert.Equal((1_010_000L, 1_005_000L), (p.國家人口[0], p.國家領土[0]));
        Assert.Contains("\n開銷:6億元\n招募自由民:1萬人\n購得自由領:5000km²\n", p.標準彈窗內容);
    }

    [Fact]
    public void Too_few_free_people_offer_nothing_and_are_refused()
    {
        using var game = new TestGame();
        var p = Home(game);
        (p.自由民, p.自由領土, p.錢) = (99, 500_000, 1_000_000_000);
        game.Scene.行動招募領民();
        Assert.StartsWith(Me + "沒有能力招募領民\n(｡ŏ﹏ŏ)\n\n可招募自由民:0人\n可購得自由領:0km²\n開銷評估:0元\n", p.標準彈窗內容);
        Assert.Equal(99L, p.自由民);
        // Both prices are drawn before the refusal, unlike the renaming of a country below its
        // requirements, which draws nothing.
        Assert.Equal(2, game.Random.Asked.Count);
    }
}

/// <summary>
/// Covers the faction side: its level and tier, its name, its staff and its industries, and the
/// pages on which the buttons stand.
/// </summary>
public class FactionTests
{
    private const string Me = "『林·小明』";

    /// <summary>
    /// The tier is worked out from the level, so 判斷勢力水平 has to run after the level is set.
    /// </summary>
    private static PlayerDataBase Leader(TestGame game, int level)
    {
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.勢力名稱 = "小明幫";
        p.勢力等級 = level;
        p.判斷勢力水平();
        return p;
    }

    [Theory]
    [InlineData(1, 10_000L)]
    [InlineData(86, 86L * 86 * 29 * 10_000)]
    [InlineData(87, 87L * 87 * 30 * 10_000)]
    [InlineData(1000, 1000L * 1000 * 334 * 10_000)]
    public void The_price_of_a_level_is_held_in_64_bits(int level, long cost)
    {
        using var game = new TestGame();
        var p = Leader(game, level);
        (p.行動力, p.錢) = (10, cost);
        // The price is level × level × (level / 3 + 1) × 10,000 with whole division. Level 86
        // costs 2,144,840,000 and still fits in 32 bits; level 87 costs 2,270,700,000 and does
        // not. Money equal to the price is enough and leaves 0.
        game.Scene.行動擴張勢力等級();
        Assert.Equal((level + 1, 0L, 0), (p.勢力等級, p.錢, p.行動力));
    }

    [Theory]
    [InlineData(1, "個人", nameof(PlayerDataBase.經歷成就一個人的小勢力), "一個人的小勢力")]
    [InlineData(3, "個人組織", nameof(PlayerDataBase.經歷成就一個人的小組織), "一個人的小組織")]
    [InlineData(48, "史詩王朝", nameof(PlayerDataBase.經歷成就王朝陛下), "王朝陛下")]
    [InlineData(60, "永恆帝國", nameof(PlayerDataBase.經歷成就征服永恆), "征服永恆")]
    public void A_level_up_names_the_tier_and_sets_its_achievement(int from, string tier, string field, string achievement)
    {
        using var game = new TestGame();
        var p = Leader(game, from);
        (p.行動力, p.錢) = (30, 100_000_000_000);
        game.Scene.行動擴張勢力等級();
        Assert.Equal(tier, p.勢力水平);
        // The achievement is a field that holds its own title once earned, read here by name so
        // that one test body serves each tier.
        Assert.Equal(achievement, typeof(PlayerDataBase).GetField(field)!.GetValue(p));
        Assert.StartsWith("<勢力等級提升>\n\n經過一番複雜的\n盤算和規劃\n" + Me + "擴張了小明幫的勢力規模\n", p.標準彈窗內容);
        Assert.EndsWith("勢力等級+1等\n當前等級:" + (from + 1) + "等\n當前水平:" + tier + "\n", p.標準彈窗內容);
    }

    [Theory]
    [InlineData(49, 117_649_000)]
    [InlineData(50, 150_000_000)]
    public void Renaming_the_faction_through_the_name_box(int level, int fee)
    {
        using var game = new TestGame();
        var p = Leader(game, level);
        (p.行動力, p.錢) = (5, 0);
        game.Scene.行動更換勢力名稱();
        // Opening the event already takes one action point and stores the fee. At level 49 the fee
        // is 49 × 49 × 49 × 1,000 = 117,649,000; level 50 no longer follows that rule, which would
        // give 125,000,000.
        Assert.Equal((4, fee), (p.行動力, p.事件用數值));
        Assert.Contains("\n所需開銷:" + fee + "\n", p.事件文字內容);

        game.Scene.點擊右按鈕();
        game.Clock.RunUntilIdle();
        // The fee is charged on the press even with no money, leaving a debt. The flag set to 是
        // marks that the next entered name is for the faction, and entering it sets the flag back
        // to 否.
        Assert.Equal((-(long)fee, "是"), (p.錢, p.是否為詢問勢力));
        game.Scene.標準事件結果繼續();
        Assert.True(game.Scene.InputPlayerNameBox.Active);
        game.Scene.輸入框.Text = "明月樓";
        game.Scene.EnterPlayerName(game.Scene.輸入框);
        Assert.Equal(("明月樓", "否"), (p.勢力名稱, p.是否為詢問勢力));
    }

    [Fact]
    public void Hiring_stops_when_the_staff_fills_the_level()
    {
        using var game = new TestGame();
        var p = Leader(game, 2);
        (p.行動力, p.錢, p.手下規模, p.管理階層) = (100, 10_000_000, 1, 0);
        game.Scene.行動擴張部下規模();
        Assert.Equal((2, 9_000_000L, 90), (p.手下規模, p.錢, p.行動力));
        // Two staff now fill level 2, so this second call is refused although 90 action points and
        // 9,000,000 remain.
        game.Scene.行動擴張部下規模();
        Assert.Equal(2, p.手下規模);
        Assert.StartsWith("<擴張部下規模失敗>\n\n擴張要求:\n\n行動力10點\n(當前行動力:90)\n", p.標準彈窗內容);
        Assert.Contains("(當前勢力等級:2)\n(當前雇用規模:2)\n", p.標準彈窗內容);
    }

    [Fact]
    public void Management_moves_subordinates_and_dismissal_needs_one()
    {
        using var game = new TestGame();
        var p = Leader(game, 5);
        (p.行動力, p.手下規模, p.管理階層) = (20, 1, 0);
        game.Scene.行動調整管理層();
        // The left choice reads 無 while the management is at 0.
        Assert.Equal(("行動力-1，手下規模-1，管理階層+1", "無"), (p.右按鈕結果, p.左按鈕結果));
        game.Scene.點擊右按鈕();
        game.Clock.RunUntilIdle();
        Assert.Equal((0, 1, 19), (p.手下規模, p.管理階層, p.行動力));
        game.Scene.標準事件結果繼續();

        // The 19 action points would cover the 10 needed, so the refusal comes from having no
        // subordinates; the one moved into management does not count.
        game.Scene.行動裁撤部下();
        Assert.StartsWith(Me + "需要10點行動力\n並且已雇傭部下\n才能解雇部下\n(當前行動力:19)\n(當前部下規模:0)\n", p.標準彈窗內容);
    }

    [Fact]
    public void Industries_are_bought_and_sold_in_batches()
    {
        using var game = new TestGame();
        var p = Leader(game, 5);
        (p.行動力, p.錢, p.營建產業, p.單次投資規模) = (40, 20_000_000, 0, 2);
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";

        game.Scene.行動管理營建產業();
        Assert.Equal("行動管理營建產業", p.當前事件名稱);
        // This is the price of one industry. A batch of 2 costs 20,000,000 and 40 action points,
        // which uses up exactly what the player has.
        game.Random.Enqueue(10_000_000);
        game.Scene.點擊右按鈕();
        game.Clock.RunUntilIdle();
        Assert.Equal((2, 0, 0L), (p.營建產業, p.行動力, p.錢));
        Assert.Contains("\n效果:\n行動力-40點\n開銷:20000000\n拓展2間營建產業\n", p.右按鈕結果描述);
        game.Scene.標準事件結果繼續();
        game.Clock.RunUntilIdle();

        // The sale goes through with 0 action points left. At 2,000,000 each, the batch of 2
        // brings in 4,000,000.
        game.Scene.行動管理營建產業();
        game.Random.Enqueue(2_000_000);
        game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
        Assert.Equal((0, 4_000_000L), (p.營建產業, p.錢));
        game.Scene.標準事件結果繼續();
        game.Clock.RunUntilIdle();

        // Nothing is left to sell, and a sale needs a full batch, so the left button now gives the
        // refusal.
        game.Scene.行動管理營建產業();
        game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
        Assert.Equal(Me + "需要\n2間以上的營建產業\n才能出售2間營建產業\n(ノдヽ)\n\n", p.左按鈕結果描述);
    }

    [Fact]
    public void The_faction_and_country_buttons_stand_on_their_pages()
    {
        // Single throws if the page is missing or listed twice, so a renamed page fails here and
        // does not pass as an empty list.
        string[] Methods(string page) => ActionPanelTables.Categories.Single(c => c.Name == page).Entries.Select(e => e.Method).ToArray();
        Assert.Equal([nameof(PlayerData.行動更換勢力名稱), nameof(PlayerData.行動擴張勢力等級), nameof(PlayerData.行動擴張部下規模), nameof(PlayerData.行動裁撤部下),
            nameof(PlayerData.行動調整管理層), nameof(PlayerData.行動管理營建產業), nameof(PlayerData.行動管理綜合產業)], Methods("勢力"));
        // The first two entries of this page are outside this check; the rest must match in order
        // and number.
        Assert.Equal([nameof(PlayerData.行動更改國名), nameof(PlayerData.行動更改政體), nameof(PlayerData.行動影響政局), nameof(PlayerData.行動存提國庫), nameof(PlayerData.行動招募領民)],
            Methods("國際").Skip(2));
    }
}
