/*
 * Checks the single steps of the monthly settlement, from wage, prices and living costs through
 * family, children, wealth and tax to relief and faction upkeep. Each test sets up a player with
 * MoneyFixture, opens a ledger, queues the draws, runs one step and then compares the ledger's
 * amount, its text section, the player's record and the draws asked for. The ledger copies money,
 * price level and country when it is created, so those must be set before it. Steps that build on
 * living costs read them from m.L, which the tests fill by hand. One test runs the whole report to
 * pin the order of wage and inflation.
 */
namespace LifeSim.Tests.Finance;

/// <summary>The steps from pay to faction upkeep, each driven alone.</summary>
public class IncomeAndCostTests
{
    // Wage 23000 at price level 40 and a neutral economy: +500 for prices, 0 for climate, −3108 for policy 50.
    [Theory]
    [InlineData("烏托邦", 0, "是", 8400, "(烏托邦優渥政策)")]
    [InlineData("公社國", 0, "是", 3600, "(公社國均富政策)")]
    [InlineData("共和國", 51, "是", 3600, "(已進入自動化時代)")]
    [InlineData("共和國", 50, "是", 0, "(共和國無配給)")]
    [InlineData("軍閥國", 50, "是", 0, "(軍閥國無配給)")]
    [InlineData("集團國", 99, "是", 3600, "(已進入自動化時代)")]
    public void Income_takes_the_ration_of_the_government(string kind, long automation, string exists, int ration, string word)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.國家政體[0] = kind; p.國家是否存續[0] = exists; p.進程自動化 = automation; p.職業收入 = 23000;
        var m = MoneyFixture.Ledger(p);

        p.收支職業收入(m);

        // 23000 + 500 − 3108 = 20392 before the ration. The share is 13.51 percent of the bare
        // wage; taken from 23500 it would be about 3175.
        Assert.Equal(20392 + ration, m.J);
        // The treasury gains the policy share and pays the ration, so 烏托邦 leaves it 3108 − 8400 =
        // −5292 from where it began. 共和國 pays only once automation is above 50, hence the rows at
        // 50 and 51.
        Assert.Equal(1_000_000_000 + 3108 - ration, p.國家財產[0]);
        Assert.Contains("\n施政比例:-13.51 %\n施政影響:-3108\n國家基本配給:" + ration + word + "\n實際收入:", m.職業段);
        Assert.Empty(game.Random.Asked);
    }

    [Fact]
    public void A_policy_share_past_the_bottom_edge_turns_into_the_top_one_not_back_into_the_bottom()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        // The share runs against the sign of the policy, as 50 gives −3108, so the lowest policy
        // must give the highest share. Negating long.MinValue does not fit in a long and would
        // wrap back to itself, so the result has to stop at long.MaxValue.
        p.國家施政[0] = long.MinValue; p.職業收入 = 23000;
        var m = MoneyFixture.Ledger(p);

        p.收支職業收入(m);

        Assert.Contains("\n施政影響:" + long.MaxValue + "\n", m.職業段);
    }

    [Fact]
    public void A_fallen_country_pays_no_ration_and_takes_no_policy_share()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.國家是否存續[0] = "否"; p.國家政體[0] = "烏托邦"; p.職業收入 = 23000;
        var m = MoneyFixture.Ledger(p);

        p.收支職業收入(m);

        // Only the price adjustment is left, 23000 + 500. The treasury stays untouched although
        // 烏托邦 would otherwise pay a ration.
        Assert.Equal(23500, m.J);
        Assert.Equal(1_000_000_000, p.國家財產[0]);
        Assert.Contains("\n施政比例:0 %\n施政影響:0\n國家基本配給:0(自由民，身處國家尚未重建)\n實際收入:2萬3500元\n", m.職業段);
    }

    [Fact]
    public void An_unknown_government_logs_and_pays_no_ration()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.國家政體[0] = "部落"; p.職業收入 = 23000;
        var m = MoneyFixture.Ledger(p);

        p.收支職業收入(m);

        // An unknown government loses only the ration; the policy share of 3108 is still taken.
        Assert.Equal(20392, m.J);
        Assert.Contains("國家政體錯誤", game.Log);
        Assert.Contains("\n國家基本配給:0\n實際收入:", m.職業段);
    }

    [Theory]
    [InlineData(10, -1, 10, "緊縮一分")]
    [InlineData(11, -1, 10, "緊縮一分")]
    [InlineData(100, 1, 100, "膨脹一分")]
    [InlineData(50, 0, 50, "持平")]
    [InlineData(50, 1, 51, "膨脹一分")]
    public void Inflation_drifts_one_step_and_stays_in_10_to_100(int before, int drift, int after, string word)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.通膨比率 = before;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(drift);

        p.收支通膨變化(m);

        Assert.Equal(after, p.通膨比率);
        // The word follows the drift drawn and not the change that results: at 10 a draw of −1
        // leaves the level at 10 but still reads as a tightening.
        Assert.Equal(word, m.通膨變化);
    }

    [Fact]
    public void Job_income_uses_the_price_level_from_before_the_drift()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Quiet(game, 23000);
        // Must run before the report, since it works out the later ranges from the current level
        // plus the drift, here 35 + 1 = 36.
        MoneyFixture.EnqueueQuietMonth(game, inflation: 1);

        string text = p.每月收支報告();

        Assert.Equal(36, p.通膨比率);
        // 35 is the level at which the wage gets no price adjustment, while 40 gives +500. A zero
        // here, with the level already at 36, shows that the wage is settled before the drift.
        Assert.Contains("\n通膨影響:0\n", text);
        Assert.Equal(23000, p.顯示用每月收支);
    }

    /// <summary>
    /// The rows fit a luck discount of total × (luck − 50) / 140 and a thrift discount of total ×
    /// (thrift − 50) / 110, each rounded. Below 50 a discount turns negative and adds to the cost:
    /// 11000 + 1500 = 12500, then 12500 + 1786 − 2273 = 12013. The class decides how many kinds of
    /// spending are drawn, from one to four.
    /// </summary>
    [Theory]
    [InlineData("底層階級", 50, 50, new[] { 9000 }, 9000)]
    [InlineData("中下階級", 30, 70, new[] { 11000, 1500 }, 12013)]
    [InlineData("中產階級", 50, 50, new[] { 13999, 9000 }, 22999)]
    [InlineData("上流階級", 90, 20, new[] { 15000, 42000, 78000 }, 133247)]
    [InlineData("菁英階級", 100, 100, new[] { 17000, 54000, 94000, 134000 }, 56305)]
    public void Living_costs_draw_by_class_and_take_the_luck_and_thrift_discounts(string cls, int luck, int thrift, int[] draws, long expected)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, cls);
        p.運氣 = luck; p.節儉 = thrift;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(draws.Select(d => (double)d).ToArray());

        p.收支日常開銷(m);

        Assert.Equal(expected, m.L);
        Assert.Equal(draws.Length, game.Random.Asked.Count);
        Assert.EndsWith("\n最終開銷:" + p.數值格式化(expected, "元") + "\n", m.開銷段);
    }

    [Fact]
    public void Living_costs_of_the_upper_class_show_each_kind_and_discount()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, "上流階級");
        p.運氣 = 90; p.節儉 = 20;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(15000, 42000, 78000);

        p.收支日常開銷(m);

        // The ranges at price level 40. The fourth kind, 撒幣, is not drawn for this class and shows
        // as 0.
        Assert.Equal([(14000.0, 16000.0), (40000, 44000), (76000, 80000)], game.Random.Asked.Select(a => (a.A, a.B)));
        Assert.Equal("<日常開銷>\n\n當前社會階級:上流階級\n必要開銷:15000\n消費品開銷:42000\n奢侈品開銷:78000\n撒幣開銷:0"
            + "\n開銷總計:135000\n當前運氣:90\n運氣折扣:38571\n當前節儉:20\n節儉折扣:-36818\n最終開銷:13萬3247元\n", m.開銷段);
    }

    /// <summary>
    /// 18 still counts as a minor and gets a note in the section, whereas an unknown class leaves
    /// the section empty. Neither case may use up a draw.
    /// </summary>
    [Theory]
    [InlineData(18, "中產階級", "<日常開銷>\n(尚未成年)\n")]
    [InlineData(40, "", "")]
    [InlineData(40, "貴族階級", "")]
    public void No_living_costs_for_a_minor_or_an_unknown_class(int age, string cls, string section)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, cls, age);
        var m = MoneyFixture.Ledger(p);

        p.收支日常開銷(m);

        Assert.Equal(0, m.L);
        Assert.Equal(section, m.開銷段);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// Age squared times a class factor: 19² × 1 = 361, 40² × 10 = 16,000, 316² × 100 = 9,985,600.
    /// At 317 the product is 10,048,900, past ten million, and a draw between ten and eleven
    /// million takes its place.
    /// </summary>
    [Theory]
    [InlineData(18, "菁英階級", null, 0L, "<建康開銷>\n(尚未成年)\n")]
    [InlineData(19, "底層階級", null, 361L, "<建康開銷>\n健康開銷:361元\n")]
    [InlineData(40, "上流階級", null, 16000L, "<建康開銷>\n健康開銷:1萬6000元\n")]
    [InlineData(316, "菁英階級", null, 9_985_600L, "<建康開銷>\n健康開銷:998萬5600元\n")]
    [InlineData(317, "菁英階級", 10_500_000, 10_500_000L, "<建康開銷>\n健康開銷:1050萬元\n")]
    public void Health_costs_grow_with_age_squared_and_class(int age, string cls, int? draw, long expected, string section)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, cls, age);
        var m = MoneyFixture.Ledger(p);
        if (draw is int d) game.Random.Enqueue(d);

        p.收支健康開銷(m);

        Assert.Equal(expected, m.H);
        Assert.Equal(section, m.健康段);
        Assert.Equal(draw is null ? 0 : 1, game.Random.Asked.Count);
        if (draw is not null) Assert.Equal((10_000_000.0, 11_000_000.0), (game.Random.Asked[0].A, game.Random.Asked[0].B));
    }

    [Fact]
    public void Health_cost_of_an_unknown_class_is_zero_and_logged()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, "", 40);
        var m = MoneyFixture.Ledger(p);

        p.收支健康開銷(m);

        Assert.Equal(0, m.H);
        Assert.Contains("健康開銷設定失敗，社會階級錯誤", game.Log);
        // Unlike living costs, this step still writes its section for an unknown class, with an
        // amount of 0.
        Assert.Equal("<建康開銷>\n健康開銷:0元\n", m.健康段);
    }

    [Fact]
    public void Married_spending_and_its_share_into_the_purse()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.是否結婚 = "是"; p.家庭財產 = 100;
        var m = MoneyFixture.Ledger(p);
        m.L = 20000;
        // The first draw is a percentage of living costs, 20000 × 199 / 100 = 39800. The second
        // divides that to give the purse's share, 39800 / 14 = 2842 with the remainder dropped.
        game.Random.Enqueue(199, 14);

        p.收支家庭開銷(m);

        Assert.Equal(39800, m.F);
        Assert.Equal(100 + 2842, p.家庭財產);
        Assert.Equal("<家庭開銷>\n家庭開銷:3萬9800元\n(2842元存入家庭財產)\n", m.家庭開銷段);
    }

    [Fact]
    public void A_married_minor_draws_for_family_costs_but_pays_nothing()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, age: 16);
        p.是否結婚 = "是";
        var m = MoneyFixture.Ledger(p);
        // Living costs stay 0 in this ledger, so 0 × 150 / 100 is 0. Both draws are still made,
        // and leaving them out would shift every later draw of the month.
        game.Random.Enqueue(150, 2);

        p.收支家庭開銷(m);

        Assert.Equal(0, m.F);
        Assert.Equal(2, game.Random.Asked.Count);
        Assert.Equal("<家庭開銷>\n家庭開銷:0元\n(0元存入家庭財產)\n", m.家庭開銷段);
    }

    [Fact]
    public void Child_costs_without_living_costs_take_the_small_branch()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, age: 18);
        // A child takes 216 months, so two make 432 = 226 + 206. This month moves one from owed to
        // paid, and 227 / 216 leaves one child paid off and one still being paid for.
        p.子女數 = 2; p.總計已支付養育費月數 = 216 + 10; p.總計尚未支付養育費月數 = 206;
        var m = MoneyFixture.Ledger(p);
        m.L = 0;
        // The two percentages are drawn first whatever the living costs are. With nothing to take
        // a percentage of, a flat amount is drawn instead, and the last draw gives the purse 11110
        // / 3 = 3703.
        game.Random.Enqueue(75, 78, 11110, 3);

        p.收支子女開銷(m);

        Assert.Equal((1, 1, 227, 205), (p.已付清養育費子女份數, p.當前每月養育費開支份數, p.總計已支付養育費月數, p.總計尚未支付養育費月數));
        Assert.Equal(11110, m.K);
        Assert.Equal(3703, p.家庭財產);
        Assert.Equal([(75.0, 79.0), (75, 79), (10000, 11111), (2, 15)], game.Random.Asked.Select(a => (a.A, a.B)));
    }

    [Fact]
    public void Child_costs_with_high_living_costs_follow_them()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.子女數 = 3; p.總計尚未支付養育費月數 = 600;
        var m = MoneyFixture.Ledger(p);
        m.L = 13000;  // 13000 × 77 = 1,001,000
        // The second draw only picks the branch, here just over 1,000,000, and the first sets the
        // cost: 13000 × 3 × 78 / 100 = 30,420. No flat amount is drawn, so three draws are enough.
        game.Random.Enqueue(78, 77, 10);

        p.收支子女開銷(m);

        Assert.Equal(13000L * 3 * 78 / 100, m.K);
        Assert.Equal(3, game.Random.Asked.Count);
        Assert.Equal(597, p.總計尚未支付養育費月數);
    }

    [Fact]
    public void No_child_costs_once_nothing_is_owed()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        // The month is booked before the cost is worked out. The last owed month therefore moves
        // across to make 216 paid, and nothing is left to charge for.
        p.子女數 = 1; p.總計尚未支付養育費月數 = 1; p.總計已支付養育費月數 = 215;
        var m = MoneyFixture.Ledger(p);

        p.收支子女開銷(m);

        Assert.Equal(0, m.K);
        Assert.Equal(0, p.總計尚未支付養育費月數);
        Assert.Equal(216, p.總計已支付養育費月數);
        Assert.Equal("<子女開銷>\n(不需養育)\n", m.子女段);
        Assert.Empty(game.Random.Asked);
    }

    [Fact]
    public void Wealth_management_rolls_the_trust_and_scales_a_gain_by_skill()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.投資市場景氣 = 57; p.信託基金 = 1_000_000; p.私人基金 = 1_200_000; p.投資理財 = 45;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(3);

        p.收支財富管理(m);

        Assert.Equal(60, p.投資市場景氣);
        // At climate 60 the private fund earns 1000 on 1,200,000. The same rate on the trust gives
        // 833.3, which is booked as 834.
        Assert.Equal(1_000_834, p.信託基金);   // below the payout line: no payout, only the roll
        Assert.Equal(1_200_000, p.私人基金);
        Assert.Equal(500, m.W);                // fund result 1000 × 45 / 90
        Assert.Contains("\n投資收益率:9 ‱\n本月理財信託額度:5 ‱\n本月新增信託基金:0\n當前信託基金:1000834\n", m.理財段);
    }

    [Fact]
    public void A_wealth_loss_passes_through_unscaled()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        // 40 lies as far below 50 as the 60 of the gain test lies above it, so the same fund loses
        // 1000.
        p.投資市場景氣 = 40; p.私人基金 = 1_200_000; p.投資理財 = 90;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(0);

        p.收支財富管理(m);

        Assert.Equal(-1000, m.W);
    }

    [Theory]
    [InlineData(100_000_000L, "菁英階級", "共和國", 0L, 0L)]
    [InlineData(100_000_001L, "菁英階級", "共和國", 125_000L, 78_125L)]
    [InlineData(100_000_001L, "菁英階級", "烏托邦", 1_250_000L, 781_250L)]
    [InlineData(900_000_000L, "上流階級", "共和國", 0L, 0L)]
    public void The_rich_tax_falls_only_on_the_elite_above_a_hundred_million(long money, string cls, string kind, long tax, long transfer)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, cls);
        p.錢 = money; p.稅率 = 50; p.國家政體[0] = kind;
        var m = MoneyFixture.Ledger(p);
        // The drift of the rate is drawn even when no tax is due; the second draw, which sets the
        // treasury's part, follows only when there is some.
        game.Random.Enqueue(0);
        if (tax > 0) game.Random.Enqueue(16);

        p.收支稅務(m);

        // A rate of 50 means 12.5 ‱, so 100,000,001 owes 125,000, and 烏托邦 takes ten times that.
        // The transfer is tax × 10 / draw: 125,000 × 10 / 16 = 78,125.
        Assert.Equal(tax, m.T);
        Assert.Equal(1_000_000_000 + transfer, p.國家財產[0]);
        Assert.Equal(tax > 0 ? 2 : 1, game.Random.Asked.Count);
        Assert.EndsWith("稅率指標:50點(持平)\n標準稅率:12.5 ‱\n", m.稅段);
        if (tax == 0) Assert.StartsWith("<大灑幣>\n(無需繳稅)\n", m.稅段);
        else
            Assert.StartsWith("<大灑幣>\n本月大灑幣:" + p.數值格式化(tax, "元") + "\n(" + p.數值格式化(transfer, "元") + " 轉入國庫)\n"
                + (kind == "烏托邦" ? "(烏托邦額外富人稅)\n" : "") + "稅率指標:", m.稅段);
    }

    [Fact]
    public void The_rich_tax_still_books_to_a_fallen_country()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, "菁英階級");
        p.錢 = 200_000_000; p.稅率 = 40; p.國家是否存續[0] = "否";
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(1, 12);

        p.收支稅務(m);

        Assert.Equal(41, p.稅率);
        // The drift comes first, so the tax uses 41, or 10.25 ‱, of 200,000,000. The transfer is
        // 205,000 × 10 / 12 = 170,833, and the country receives it although it has fallen.
        Assert.Equal(205_000, m.T);
        Assert.Equal(1_000_000_000 + 170_833, p.國家財產[0]);
        Assert.Contains("稅率指標:41點(增稅一分)\n標準稅率:10.25 ‱\n", m.稅段);
    }

    /// <summary>
    /// Only full tens of luck count: 79 gives 7 × 800 = 5600 for the middle class, and 9 gives
    /// nothing. The purse has no floor, so paying 40,000 out of 10,000 leaves −30,000.
    /// </summary>
    [Theory]
    [InlineData(18, "中產階級", 79, 5600L, "<零用金>\n獲得零用金:5600元\n(受運氣影響，消耗家庭財產)\n")]
    [InlineData(10, "菁英階級", 100, 40000L, "<零用金>\n獲得零用金:4萬元\n(受運氣影響，消耗家庭財產)\n")]
    [InlineData(10, "底層階級", 9, 0L, "<零用金>\n獲得零用金:0元\n(受運氣影響，消耗家庭財產)\n")]
    [InlineData(19, "菁英階級", 100, 0L, "<零用金>\n(已成年)\n")]
    public void Pocket_money_comes_out_of_the_purse_until_adulthood(int age, string cls, int luck, long expected, string section)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, cls, age);
        p.運氣 = luck; p.家庭財產 = 10_000;
        var m = MoneyFixture.Ledger(p);

        p.收支零用金(m);

        Assert.Equal(expected, m.P);
        Assert.Equal(10_000 - expected, p.家庭財產);
        Assert.Equal(section, m.零用金段);
    }

    [Fact]
    public void Pocket_money_of_an_unknown_class_is_zero_and_logged()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, "", 12);
        var m = MoneyFixture.Ledger(p);

        p.收支零用金(m);

        Assert.Equal(0, m.P);
        Assert.Contains("零用金設定失敗，社會階級錯誤", game.Log);
    }

    /// <summary>
    /// Relief is the draw times the price level of 40, as in 75 × 40 = 3000, however deep the debt
    /// is. A balance of exactly 0 is no debt and makes no draw.
    /// </summary>
    [Theory]
    [InlineData(-1L, 75, 3000L)]
    [InlineData(-50_000_000L, 70, 2800L)]
    [InlineData(0L, null, 0L)]
    public void Relief_is_paid_from_the_treasury_to_anyone_in_debt(long money, int? draw, long relief)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.錢 = money;
        var m = MoneyFixture.Ledger(p);
        if (draw is int d) game.Random.Enqueue(d);

        p.收支貧困救濟(m);

        Assert.Equal(relief, m.V);
        Assert.Equal(1_000_000_000 - relief, p.國家財產[0]);
        Assert.Equal(relief > 0 ? "<貧困救濟金>\n獲得救濟金:" + relief + "元\n(受物價影響，消耗國庫)\n" : "<貧困救濟金>\n(不需救濟)\n", m.救濟段);
    }

    [Fact]
    public void A_faction_beyond_its_capacity_pays_for_each_missing_place_before_hiring()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.錢 = -9_999_999; p.店鋪 = 30; p.領導力 = 0;
        var m = MoneyFixture.Ledger(p);
        // The first draw is the price of one missing place and the second the pay of one person.
        // The second is made even with nobody to pay.
        game.Random.Enqueue(1_050_000, 199_999);

        p.收支勢力開銷(m);

        // Capacity is 1 against 30 shops, so 29 places are missing: 29 × 1,050,000 = 30,450,000.
        // The negative cash counts as 0 places and does not lower the capacity.
        Assert.Equal(29L * 1_050_000, m.G);
        Assert.Equal([(1_000_000.0, 1_100_000.0), (190000, 200000)], game.Random.Asked.Select(a => (a.A, a.B)));
        Assert.Contains("\n現金流提供管理規模:0間\n管理規模總計:1間\n產業規模:30間\n管理情況:虧損中\n額外虧損:30450000\n雇傭總開銷:0\n", m.勢力段);
    }

    [Theory]
    [InlineData(0, 0L, "不需管理")]
    [InlineData(30, 100_000_000L, "良好")]
    public void A_faction_within_its_capacity_only_pays_its_people(int shops, long money, string condition)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.錢 = money; p.店鋪 = shops; p.手下規模 = 3; p.管理階層 = 2; p.領導力 = 10;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(190_000);

        p.收支勢力開銷(m);

        // Three followers and two managers cost the same, 5 × 190,000 = 950,000, and they are paid
        // even when there are no shops.
        Assert.Equal(5L * 190_000, m.G);
        Assert.Single(game.Random.Asked);
        Assert.Contains("\n管理情況:" + condition + "\n額外虧損:0\n", m.勢力段);
    }
}
