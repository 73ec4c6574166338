/*
 * Checks the closing steps of a month's accounts, mostly one step at a time. A case builds an
 * adult, sets the holdings, takes a ledger, queues the random draws and calls one step; it then
 * reads the amounts and text left in the ledger, or the changed player. Draws are consumed in the
 * order queued, so a step that draws more, fewer or in another order shifts the numbers that
 * follow. The last cases run the whole monthly report instead and check its header, its sections
 * and that its items add up to the change in money.
 */
namespace LifeSim.Tests.Finance;

/// <summary>Rent, industries, the family purse, operations, loans, interest and the reports at the close.</summary>
public class HoldingsAndClosingTests
{
    /// <summary>
    /// Own housing is needed from the age of 18 and only without a home. Marriage doubles the need
    /// where both states are listed: 1 to 2 units in the lowest class, 20 to 40 in the highest. An
    /// empty class gives neither a need nor a line of text. A unit rents at 1700 × 100 / 50 = 3400,
    /// so 3 units book -10200.
    /// </summary>
    [Theory]
    [InlineData("公寓", 40, "是", "菁英階級", 0, "自住需求:0單位\n自住水平:擁有私宅\n")]
    [InlineData("目前沒有屬於自己的私宅", 17, "是", "菁英階級", 0, "自住需求:0單位\n自住水平:未成年\n")]
    [InlineData("目前沒有屬於自己的私宅", 18, "否", "底層階級", 1, "自住需求:1單位\n自住水平:貧民窟(個人)\n")]
    [InlineData("目前沒有屬於自己的私宅", 18, "是", "底層階級", 2, "自住需求:2單位\n自住水平:貧民窟(家庭)\n")]
    [InlineData("目前沒有屬於自己的私宅", 30, "否", "中下階級", 3, "自住需求:3單位\n自住水平:廉價宅(個人)\n")]
    [InlineData("目前沒有屬於自己的私宅", 30, "是", "中產階級", 10, "自住需求:10單位\n自住水平:平民宅(家庭)\n")]
    [InlineData("目前沒有屬於自己的私宅", 30, "否", "上流階級", 10, "自住需求:10單位\n自住水平:高級住宅(個人)\n")]
    [InlineData("目前沒有屬於自己的私宅", 30, "是", "菁英階級", 40, "自住需求:40單位\n自住水平:頂級住宅(家庭)\n")]
    [InlineData("目前沒有屬於自己的私宅", 30, "否", "菁英階級", 20, "自住需求:20單位\n自住水平:頂級住宅(個人)\n")]
    [InlineData("目前沒有屬於自己的私宅", 30, "否", "", 0, "")]
    public void The_player_rents_their_own_housing_unless_they_own_a_home(string home, int age, string married, string cls, int need, string line)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game, cls, age);
        p.私宅描述 = home; p.是否結婚 = married; p.房地市場 = 0;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(660, 0, 1700);  // upkeep, climate 55, rent 1700 × 100 / 50

        p.收支房地產(m);

        Assert.Contains("成本總計:0\n\n" + line + "勢力需求:0單位\n勢力需求水平:使用自宅\n", m.房地段);
        Assert.Contains("\n需求總計:" + need + "單位\n房地產總計:" + -need + "單位\n租金:" + -3400 * need + "\n", m.房地段);
        Assert.Equal(-3400L * need, m.E[0]);
    }

    /// <summary>
    /// Pairs of levels mark both sides of a tier boundary. Level 52 needs 100 units per level, 31
    /// to 51 the square of the level, 19 to 30 half the square (19 × 19 / 2 = 180, truncated), and
    /// 16 to 18 the level itself; below that the need is a fixed 5, 3, 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(52, 5200, "帝都")]
    [InlineData(51, 2601, "王都")]
    [InlineData(43, 1849, "王都")]
    [InlineData(42, 1764, "王國首都")]
    [InlineData(37, 1369, "王國首都")]
    [InlineData(36, 1296, "公國首都")]
    [InlineData(31, 961, "公國首都")]
    [InlineData(30, 450, "集團總部")]
    [InlineData(19, 180, "集團總部")]
    [InlineData(18, 18, "組織總部")]
    [InlineData(16, 16, "組織總部")]
    [InlineData(15, 5, "中型辦公室")]
    [InlineData(13, 5, "中型辦公室")]
    [InlineData(12, 3, "小型辦公室")]
    [InlineData(10, 3, "小型辦公室")]
    [InlineData(9, 1, "微型辦公室")]
    [InlineData(7, 1, "微型辦公室")]
    [InlineData(6, 0, "使用自宅")]
    public void The_faction_needs_office_space_by_its_level(int level, int need, string word)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.勢力等級 = level; p.私宅描述 = "公寓";
        var m = MoneyFixture.Ledger(p);

        // No draws are queued, because the line checked below holds no price.
        p.收支房地產(m);

        Assert.Contains("勢力需求:" + need + "單位\n勢力需求水平:" + word + "\n", m.房地段);
    }

    [Fact]
    public void Deeds_earn_rent_on_the_free_units_and_the_home_costs_upkeep()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.房地產 = 30; p.營建產業 = 1; p.農業用地 = 1; p.私宅描述 = "公寓"; p.私宅維護費 = 10_000;
        p.房地市場 = 1_000_000;  // saturation 1,000,000 × 2 / 10,000 = 200
        var m = MoneyFixture.Ledger(p);
        // Taken in this order: upkeep of 700 per unit, a shift of 5 that lifts the climate from 55
        // to 60, and a base rent of 1900.
        game.Random.Enqueue(700, 5, 1900);

        p.收支房地產(m);

        // 300 units − 160 farmland + 100 built = 240 free at 1900 × 100 / 200 = 950.
        Assert.Equal(60, p.房地產市場景氣);
        Assert.Contains("\n每單位租金:950\n擁有房地產:30契\n房地產出:300單位\n每單位維護成本:700\n成本總計:210000\n", m.房地段);
        Assert.Contains("\n需求總計:60單位\n房地產總計:240單位\n租金:228000\n\n實際私宅維護費:11000\n\n房地產收支總計:7000元\n", m.房地段);
        Assert.Equal(228_000 - 210_000 - 11_000, m.E[0]);
    }

    [Fact]
    public void Without_holdings_the_industries_book_nothing()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Quiet(game, 0);
        // At thirty without a home the player pays rent, so the last check shows that the report
        // did list items and the missing industries were left out, not shown as zero.
        p.年齡 = 30;

        p.每月收支報告();

        foreach (string item in new[] { "一級產業", "二級產業", "三級產業", "新創產業", "營建產業", "綜合產業", "營運" })
            Assert.DoesNotContain(" $ " + item, p.每月收支報告小顯示);
        Assert.Contains(" $ 房地收支\n", p.每月收支報告小顯示);  // own housing still rented
    }

    [Fact]
    public void An_industry_without_holdings_buys_the_demand_of_the_others()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.店鋪 = 3; p.資訊市場 = 0; p.事業經營 = 99;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(9050, 0, 56000);

        // Entry k of the four industries books into E[k + 1] but writes its text to section k, so
        // the number passed must be one more than the index. With nothing produced, the drawn unit
        // cost of 9050 has no units to fall on, and the purchase is booked at the plain price even
        // with a skill of 99.
        p.收支市場產業(m, PlayerDataBase.四大產業[3], 4);

        // Three shops need six units of start-up services at 56000 × 100 / 50.
        Assert.Equal(112_000, p.資訊市場價格);
        Assert.Equal(-6 * 112_000L, m.E[4]);
        Assert.Contains("\n擁有新創產業:0間\n新創產業產出:0單位\n", m.產業段[3]);
        Assert.Contains("\n三級產業需求:6單位\n營建產業需求:0單位\n綜合產業需求:0單位\n需求總計:6單位\n新創產業總計:-6單位\n", m.產業段[3]);
    }

    [Fact]
    public void Farmland_profit_is_scaled_by_luck_and_skill()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.農業用地 = 2; p.原料市場 = 0; p.運氣 = 75; p.農業專業 = 60; p.投資理財 = 30;
        var m = MoneyFixture.Ledger(p);
        game.Random.Enqueue(9100, -6, 50000);

        p.收支市場產業(m, PlayerDataBase.四大產業[0], 1);

        // 20 units at 50000 × 100 / 50 less 20 × 9100; skill (60 + 60 + 30) / 3 = 50.
        long total = 20 * 100_000L - 20 * 9100;
        Assert.Equal(49, p.農業市場景氣);
        // The profit of 2,000,000 - 182,000 = 1,818,000 becomes 2,727,000 through luck at 75 / 50,
        // then stays there through skill at 50 / 50. The agricultural skill counts twice in that
        // average and investing once.
        Assert.Equal(total * 75 / 50 * 50 / 50, m.E[1]);
        Assert.Contains("\n當前運氣:75\n運氣影響:150%\n專業評估:50\n專業影響:100%\n", m.產業段[0]);
    }

    [Fact]
    public void A_world_of_fewer_than_ten_thousand_people_leaves_every_market_at_its_floor()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        // One person short of ten thousand: the stock of five million must then have no effect on
        // saturation or price.
        p.國家人口[0] = 9999; p.綜合產業 = 1; p.綜合市場 = 5_000_000; p.營建產業 = 1; p.房地市場 = 5_000_000;
        var m = MoneyFixture.Ledger(p);
        m.Zsize = 2;
        int A = 55, A2 = 55, X = 40;
        // Each of the two steps takes two draws, the second being its base price: 9000 and 56000
        // for construction, then 10500 and 56000 for the conglomerate. The prices divide by 60 and
        // 70, giving 93333 and 80000.
        game.Random.Enqueue(X * 200 + 1000, A * 1000 + 1000, (A2 + X) * 100 + 1000, A2 * 1000 + 1000);

        p.收支營建產業(m);
        p.收支綜合產業(m);

        Assert.Equal(56000L * 100 / 60, p.房地市場價格);
        Assert.Equal(56000L * 100 / 70, p.綜合市場價格);
        Assert.Contains("(1%)\n", m.產業段[4]);
        Assert.Contains("(1%)\n", m.產業段[5]);
    }

    [Theory]
    [InlineData(100_000_000, 5_000_000)]
    [InlineData(100_000_000, -5_000_000)]
    [InlineData(9_999, 5_000_000)]
    public void The_money_step_shows_the_same_saturation_as_the_world(long people, long stock)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.國家人口[0] = people; p.房地市場 = stock;
        var m = MoneyFixture.Ledger(p);
        int A = 55, X = 40;
        game.Random.Enqueue(X * 200 + 1000, A * 1000 + 1000);

        p.收支營建產業(m);

        // The expected percentage is asked of the player, not written out, so the two calculations
        // must agree for a surplus, a shortage and a tiny population alike.
        Assert.Contains("單位(" + p.房地市場飽和率() + "%)\n", m.產業段[4]);
    }

    /// <summary>
    /// Either the level or the size can raise the need: level 6 needs nothing at size 20 but one
    /// unit at 21, and level 1 reaches 70 and 100 units at size 101. With size 0, levels 16 and 50
    /// need as many units as the level.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1, "基礎建築維護", 1, "最低綜合開銷")]
    [InlineData(6, 21, 1, "基礎建築維護", 1, "最低綜合開銷")]
    [InlineData(6, 20, 0, "不需維護", 0, "不需維護")]
    [InlineData(10, 0, 2, "小規模建築維護", 2, "基礎綜合開銷")]
    [InlineData(13, 0, 3, "標準建築維護", 3, "標準綜合開銷")]
    [InlineData(16, 0, 16, "組織建築維護", 16, "組織綜合開銷")]
    [InlineData(1, 61, 7, "集團建築維護", 13, "集團綜合開銷")]
    [InlineData(40, 85, 48, "王國營建署", 57, "王國綜合開銷")]
    [InlineData(50, 0, 50, "王朝營建省", 50, "王朝綜合開銷")]
    [InlineData(1, 101, 70, "帝國營建部", 100, "帝國綜合開銷")]
    public void The_faction_buys_construction_and_conglomerate_services(int level, int size, long construction, string cword, long conglomerate, string gword)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.勢力等級 = level;
        var m = MoneyFixture.Ledger(p);
        m.Zsize = size;

        p.收支營建產業(m);
        p.收支綜合產業(m);

        Assert.Contains("\n勢力需求:" + construction + "單位\n勢力需求水平:" + cword + "\n", m.產業段[4]);
        Assert.Contains("\n勢力需求:" + conglomerate + "單位\n勢力需求水平:" + gword + "\n", m.產業段[5]);
        Assert.Equal(-construction * p.房地市場價格, m.E[5]);
        Assert.Equal(-conglomerate * p.綜合市場價格, m.E[6]);
    }

    /// <summary>
    /// Keeps the parallel NPC lists the same length and sets the count to match. With no members it
    /// still yields a valid life with an empty family.
    /// </summary>
    private static PlayerDataBase WithFamily(TestGame game, long purse, params (string Alive, int AgeMonths, long Wealth)[] members)
    {
        var p = MoneyFixture.Adult(game);
        p.家庭財產 = purse;
        foreach (var (alive, ageMonths, wealth) in members)
        {
            p.NPC名字.Add("親人" + p.NPC名字.Count); p.NPC是否為家人.Add("是"); p.NPC是否存活.Add(alive);
            p.NPC關係特質.Add("家人"); p.NPC年齡月數.Add(ageMonths); p.NPC財產.Add(wealth);
        }
        p.NPC數量 = members.Length;
        return p;
    }

    [Fact]
    public void The_purse_is_shared_with_the_living_and_skips_the_dead_without_draws()
    {
        using var game = new TestGame();
        var p = WithFamily(game, 9_000_000, ("否", 900, 600_000), ("是", 228, 3000), ("是", 227, 0));
        p.錢 = 3_000_000;
        var m = MoneyFixture.Ledger(p);
        // The first four are divisors, two per living relative: the share plus share / 2 less
        // share / 3 gives 8750, and plus share / 4 less share / 5 gives 7875. The fifth is pocket
        // money, drawn at 227 months but not at 228. Deposits are a 300th of a fortune, so 3000
        // pays in 10.
        game.Random.Enqueue(2, 3, 4, 5, 13999);

        p.收支家庭財產(m);

        // share = 9,000,000 / 300 / 4 = 7500; withdrawals 7500 + 3750 − 2500 and 7500 + 1875 − 1500.
        Assert.Equal([600_000L, 3000 - 10 + 8750, 7875 + 13999], p.NPC財產);
        Assert.Equal(9_000_000 + 10 - 8750 - 7875 - 13999 + 10000 - 7500, p.家庭財產);
        Assert.Equal(7500 - 10000, m.D);
        Assert.Equal([(2.0, 15.0), (2, 15), (2, 15), (2, 15), (10000, 14000)], game.Random.Asked.Select(a => (a.A, a.B)));
        Assert.Equal("<家庭財產>\n\n親人1\n存入:10元\n提出:8750元\n\n親人2\n存入:0元\n提出:7875元\n\n"
            + "親人2\n提出:1萬3999元\n作為自己的零用金\n\n『王·小明』\n存入:1萬元\n提出:7500元\n\n當前家庭財產:897萬1886元\n", m.家庭財產段);
    }

    [Fact]
    public void A_thin_purse_gives_smaller_pocket_money()
    {
        using var game = new TestGame();
        var p = WithFamily(game, 0, ("是", 100, 0));
        var m = MoneyFixture.Ledger(p);
        // An empty purse makes the share zero whatever the two divisors are, yet pocket money is
        // still paid, from the lower range, and takes the purse below zero.
        game.Random.Enqueue(2, 2, 6999);

        p.收支家庭財產(m);

        Assert.Equal((5000.0, 7000.0), (game.Random.Asked[2].A, game.Random.Asked[2].B));
        Assert.Equal(-6999, p.家庭財產);
    }

    [Fact]
    public void With_no_family_the_player_alone_shares_the_purse()
    {
        using var game = new TestGame();
        var p = WithFamily(game, 300_000);
        p.錢 = -3000;
        var m = MoneyFixture.Ledger(p);

        p.收支家庭財產(m);

        Assert.Empty(game.Random.Asked);
        // A negative fortune makes the deposit negative: -3000 / 300 = -10, which the player
        // receives from the purse. The share is worked out before that deposit, since 300,000 /
        // 300 is 1000 but 299,990 / 300 would be 999.
        Assert.Equal(1000 + 10, m.D);
        Assert.Equal(300_000 - 10 - 1000, p.家庭財產);
        Assert.Equal("<家庭財產>\n\n『王·小明』\n存入:負10元\n提出:1000元\n\n當前家庭財產:29萬8990元\n", m.家庭財產段);
    }

    /// <summary>
    /// A gain costs half of itself times the dependency, plus the running cost: 1,000,000 gives
    /// 250,000 + 624. Chains under a million in size are charged a tenth of the result and those
    /// under 100,000 a hundredth, so 99,999 gives (24,999 + 624) / 100 = 256. In a loss the
    /// completeness of 0 brings no relief, leaving only the running cost.
    /// </summary>
    [Theory]
    [InlineData(99_999L, -256L)]
    [InlineData(100_000L, -2562L)]
    [InlineData(999_999L, -25062L)]
    [InlineData(1_000_000L, -250624L)]
    [InlineData(-1L, -6L)]
    [InlineData(-99_999L, -6L)]
    [InlineData(-100_000L, -62L)]
    [InlineData(-999_999L, -62L)]
    [InlineData(-1_000_000L, -624L)]
    public void The_operations_effect_is_softened_for_small_chains(long chain, long expected)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.店鋪 = 1;  // dependency 100 / 2 = 50, completeness 0; running cost 1 × 40 × 999 / 64 = 624
        var m = MoneyFixture.Ledger(p);
        m.E[0] = chain;

        p.收支營運影響(m);

        Assert.Equal(expected, m.O);
        Assert.StartsWith("<營運影響>\n\n產業鏈收支總計:" + chain + "\n產業鏈依賴度:50%\n產業鏈完整度:0%\n", m.營運段);
    }

    [Fact]
    public void The_operations_effect_rewards_a_complete_chain_in_a_loss()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.農業用地 = p.廠房 = p.店鋪 = p.新創產業 = p.營建產業 = p.綜合產業 = 5;
        var m = MoneyFixture.Ledger(p);
        m.E[1] = -2_000_000;

        // In a loss, completeness takes the place of dependency and pays back: 96% of half the
        // loss is 960,000, and less the running cost the effect is a gain of 810,150.
        p.收支營運影響(m);

        // completeness 5 × 600 / 31 = 96; 30 holdings × 40 × 999 / 8 = 149850.
        Assert.Equal(-(96 * -1_000_000L) / 100 - 149_850, m.O);
    }

    /// <summary>
    /// One farmland more than int.MaxValue in total, so a sum kept in int would wrap to a negative
    /// count.
    /// </summary>
    [Fact]
    public void Holdings_past_the_edge_of_int_are_counted_whole()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        (p.農業用地, p.廠房) = (int.MaxValue, 1);
        var m = MoneyFixture.Ledger(p);

        p.收支營運影響(m);

        // Dependency 2147483647 × 100 / 2147483649 = 99; running cost 2147483648 × 40 × 999 / 2, softened a hundredfold.
        Assert.Equal(-429_067_232_870, m.O);
        Assert.Contains("\n產業鏈依賴度:99%\n", m.營運段);
    }

    [Fact]
    public void No_holdings_no_operations_effect()
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        var m = MoneyFixture.Ledger(p);
        // A loss this large is past the softening, so the zero is not a small effect rounded away.
        m.E[0] = -5_000_000;

        p.收支營運影響(m);

        Assert.Equal(0, m.O);
    }

    /// <summary>
    /// The payment is loan / 50, truncated. From 51 it takes 1, and the remaining 50 is dropped
    /// without being added to the payment, while a rest of 98 stays owed. Interest is charged on
    /// what remains: 46 × 2499 / 2300 = 49.
    /// </summary>
    [Theory]
    [InlineData(2550L, 51L, 2499L)]
    [InlineData(100L, 2L, 98L)]
    [InlineData(51L, 1L, 0L)]
    [InlineData(0L, 0L, 0L)]
    [InlineData(1_000_000L, 20_000L, 980_000L)]
    public void The_loan_is_paid_down_a_fiftieth_and_a_small_rest_is_forgiven(long loan, long paid, long rest)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.貸款金額 = loan; p.存款利率 = 46;
        var m = MoneyFixture.Ledger(p);

        p.收支貸款與利息(m);

        Assert.Equal(paid, m.Q);
        Assert.Equal(rest, p.貸款金額);
        Assert.Equal(46 * rest / 2300, m.Z);
    }

    /// <summary>
    /// Works out as money × rate / 120,000, truncated toward zero: 119,999 at rate 1 falls just
    /// short of one, and a debt is charged what an equal fortune would earn.
    /// </summary>
    [Theory]
    [InlineData(12_000_000L, 30, 3000L)]
    [InlineData(-12_000_000L, 30, -3000L)]
    [InlineData(119_999L, 1, 0L)]
    public void Interest_follows_the_money_at_the_month_start(long money, int rate, long interest)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.錢 = money; p.存款利率 = rate;
        var m = MoneyFixture.Ledger(p);

        p.收支貸款與利息(m);

        Assert.Equal(interest, m.I);
    }

    [Theory]
    [InlineData(0L, 1, "<獲得收入>\n*ヾ(｡>﹏<｡)ﾉﾞ$\n")]
    [InlineData(0L, 2, "<獲得收入>\n$ヾ(｡>﹏<｡)ﾉﾞ*\n")]
    [InlineData(9_999L, 3, "<獲得收入>\n$ヾ(｡>﹏<｡)ﾉﾞ*\n")]
    [InlineData(10_000L, null, "<獲得收入>\n$ヾ(｡>﹏<｡)ﾉﾞ$\n")]
    [InlineData(100_000L, null, "<獲得收入>\n$$ヾ(｡>﹏<｡)ﾉﾞ$$\n")]
    [InlineData(1_000_000L, null, "<獲得收入>\n$$$ヾ(｡$﹏$｡)ﾉﾞ$$$\n")]
    [InlineData(10_000_000L, null, "<獲得收入>\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n")]
    [InlineData(-1L, null, "<財產變化>\n|д･)\n")]
    [InlineData(-999_999L, null, "<財產變化>\n|д･)\n")]
    [InlineData(-1_000_000L, null, "<財產變化>\n＿|￣|○\n")]
    public void The_summary_header_follows_the_months_total(long total, int? draw, string header)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Quiet(game, total);
        MoneyFixture.EnqueueQuietMonth(game);
        // Queued last because the header is chosen after the other 24 draws of the month. Only
        // totals from 0 to 9,999 draw a face; a null draw stands for a header fixed by the total
        // alone.
        if (draw is int d) game.Random.Enqueue(d);

        p.每月收支報告();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(draw is null ? 24 : 25, game.Random.Asked.Count);
        if (draw is not null) Assert.Equal((1.0, 4.0), (game.Random.Asked[^1].A, game.Random.Asked[^1].B));
        Assert.Equal(total, p.顯示用每月收支);
        Assert.Equal(total, p.錢);
        Assert.Equal("----------\n" + header + "\n收支總和:" + p.數值格式化(total, "元") + "\n當前財產:" + p.數值格式化(total, "元")
            + "\n----------\n" + p.每月收支報告小顯示器(total, "職業收入") + "----------\n", p.每月收支報告小顯示);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_advanced_report_opens_at_twenty_points_of_investing(int skill, bool open)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Quiet(game, 50_000);
        p.投資理財 = skill;

        string report = p.每月收支報告();

        string locked = "<高級財務報告>\n\n『王·小明』還沒有能力整理財報\n(投資理財大於20點後解鎖)\n當前投資理財:19點\n----------\n";
        if (!open) Assert.EndsWith(locked, report);
        else
        {
            Assert.DoesNotContain("<高級財務報告>", report);
            int at = report.IndexOf("<大灑幣>", StringComparison.Ordinal);
            string[] order = ["<大灑幣>", "<財富管理>", "<勢力報告>", "<一級產業>", "<二級產業>", "<三級產業>", "<新創產業>", "<營建產業>", "<綜合產業>", "<營運影響>"];
            foreach (string title in order)
            {
                // Searching on from the previous title enforces the order; a title that is missing
                // or comes too early gives -1 and fails the check.
                int next = report.IndexOf(title, at, StringComparison.Ordinal);
                Assert.True(next >= at, title);
                at = next;
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Money_changes_once_by_exactly_the_items_shown(int seed)
    {
        using var game = new TestGame(seed);
        var p = MoneyFixture.Adult(game, "菁英階級", 40);
        // The seed also sets the fortune, from 40 million at seed 1 to 280 million at seed 5. No
        // draws are queued, so the balance has to hold for whatever numbers come up.
        p.錢 = -20_000_000 + seed * 60_000_000L; p.職業收入 = 500_000; p.是否結婚 = "是"; p.投資理財 = 50;
        p.子女數 = 2; p.總計尚未支付養育費月數 = 300; p.貸款金額 = 5_000_000; p.信託基金 = 30_000_000; p.私人基金 = 10_000_000;
        p.店鋪 = 3; p.房地產 = 25; p.農業用地 = 2; p.新創產業 = 1; p.廠房 = 4; p.營建產業 = 1; p.綜合產業 = 2; p.勢力等級 = 20;
        p.原料市場 = p.產品市場 = p.服務市場 = p.資訊市場 = p.房地市場 = p.綜合市場 = 300_000;
        long before = p.錢;

        p.每月收支報告();

        Assert.Equal(before + p.顯示用每月收支, p.錢);
        Assert.Equal(p.顯示用每月收支, MoneyFixture.SumOfItems(p.每月收支報告小顯示));
        Assert.InRange(p.通膨比率, 10, 100);
    }
}
