/*
 * Tests the money actions: borrowing and repaying, the investment scale, buying and selling in
 * batches, and moving assets between cash and the private fund. The loan, the scale and the asset
 * move open a dialog with two sides, which Press answers and closes; the batch buttons act at once
 * and report in a popup. Prices, fees and rates come from queued draws, so each sum can be worked
 * out exactly. Refusals are tested as closely as successes: they must leave the balances
 * untouched, and the batch and asset refusals must not draw at all.
 */
namespace LifeSim.Tests.Finance;

/// <summary>The bank loan, the investment scale, the batch buttons and asset management.</summary>
public class BankAndAssetTests
{
    private const string M = "『王·小明』";

    /// <summary>
    /// Both flags are set to 否, the state in which an event asks its question instead of handling
    /// an answer. Money and action points start at zero so that each test states what it needs.
    /// </summary>
    private static TestGame NewGame()
    {
        var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        (p.是否為右按鈕結果, p.是否為左按鈕結果) = ("否", "否");
        p.錢 = 0;
        p.行動力 = 0;
        return game;
    }

    /// <summary>Presses one side of the dialog on show and returns to the result's continue button.</summary>
    private static void Press(TestGame game, bool right)
    {
        // Each press has to carry the current popup version and reports whether it was accepted,
        // so the version is read anew for both. The clock moves in between to let the result of
        // the first press appear.
        var s = game.Scene;
        Assert.True(right ? s.PressRight(s.PopupVersion) : s.PressLeft(s.PopupVersion));
        game.Clock.Advance(0.11);
        Assert.True(s.PressResultContinue(s.PopupVersion));
    }

    [Fact]
    public void A_loan_is_offered_taken_paid_down_monthly_and_repaid_with_a_fee()
    {
        using var game = NewGame();
        var s = game.Scene;
        var p = game.Player;
        (p.人生分數, p.投資理財, p.職業收入) = (100, 50, 30000);

        // The draws price a point of score and a point of investing skill: 100 * 20,000 + 50 *
        // 100,000 = 7,000,000. The other 3,600,000 of the 10,600,000 shown is 120 times the income
        // of 30,000.
        game.Random.Enqueue(20000, 100000);
        s.行動管理貸款();
        Assert.Equal("管理貸款", p.當前事件名稱);
        Assert.StartsWith("<管理貸款>\n\n" + M + "想到銀行信貸部走走?\n|д･)\n\n當前貸款金額:0元\n當前財產:0元\n\n當前人生分數:100分\n當前投資理財:50點\n"
            + "當前職業收入:3萬元\n當前可貸金額評估:1060萬元\n\n提示:\n銀行會評估" + M, p.事件文字內容);
        Assert.Equal(("借出貸款", "還清貸款"), (s.標準右按鈕文字Text.Text, s.標準左按鈕文字Text.Text));

        // The press assesses the line again: it lends 10,900,000, not the 10,600,000 shown.
        game.Random.Enqueue(20500, 105000, 100);
        Press(game, right: true);
        Assert.Equal(10_900_000, p.貸款金額);
        Assert.Equal(10_900_000 - 109_000, p.錢);
        Assert.Equal(M + "跑遍了各大銀行\n簽下了許多借據\n借出了一疊一疊的鈔票\n$$ヾ(｡$﹏$｡)ﾉﾞ$$\n\n貸款金額:1090萬元\n手續費:10萬9000元\n當前財產:1079萬1000元\n\n", p.右按鈕結果描述);
        Assert.False(s.標準彈窗分類.Active);

        // The month pays down a fiftieth each time.
        foreach (long rest in new long[] { 10_682_000, 10_468_360, 10_258_993 })
        {
            p.每月收支報告();
            Assert.Equal(rest, p.貸款金額);
        }

        long before = p.錢;
        game.Random.Enqueue(20000, 100000);
        s.行動管理貸款();
        // Repaying also runs the assessment first, so its two draws must be queued before the fee
        // divisor. 10,258,993 / 25 gives 410,359 after the fraction is dropped.
        game.Random.Enqueue(20000, 100000, 25);
        Press(game, right: false);
        Assert.Equal(0, p.貸款金額);
        Assert.Equal(before - 10_258_993 - 410_359, p.錢);
        Assert.StartsWith(M + "還清了欠款\n(つд⊂)\n\n還清欠款:1025萬8993元\n\n當前貸款金額:0元\n手續費:41萬359元\n當前財產:", p.左按鈕結果描述);
        // An empty queue proves that the draws were used up exactly as planned.
        Assert.Equal(0, game.Random.QueuedCount);
    }

    /// <summary>
    /// The cases are a minor, an adult who still owes 5, and a repayment with nothing owed. The
    /// flags are set by hand, so the method goes straight to the answer without a dialog.
    /// </summary>
    [Theory]
    // age, open loan, side, result start: the refusals change nothing and draw no fee.
    [InlineData(17, 0, true, "未成年的" + M + "\n還沒辦法借到什麼錢\n(*´﹃｀*)\n\n效果:\n無\n\n")]
    [InlineData(18, 5, true, M + "還有沒還清的欠款呢\n欠錢不還，還想再借啊\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n\n效果:\n無\n\n")]
    [InlineData(30, 0, false, M + "還清了空氣\n(*´﹃｀*)\n\n提示:\n" + M + "沒有欠錢\n\n效果:\n無\n\n")]
    public void Refused_loans_and_repayments_change_nothing(int age, long open, bool right, string text)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.年齡, p.貸款金額, p.錢) = (age, open, 123);
        (p.是否為右按鈕結果, p.是否為左按鈕結果) = right ? ("是", "否") : ("否", "是");
        game.Random.Enqueue(20000, 100000, 1_000_000); // a poor life: the line is the floor draw
        p.管理貸款();
        Assert.Equal(text, right ? p.右按鈕結果描述 : p.左按鈕結果描述);
        Assert.Equal((open, 123L), (p.貸款金額, p.錢));
        // Two assessment draws and the floor draw are made before the refusal; a fourth request
        // would be the fee.
        Assert.Equal(3, game.Random.Asked.Count);
    }

    [Fact]
    public void A_poor_eighteen_year_old_gets_the_floor_line_less_its_fee()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.年齡, p.人生分數, p.投資理財, p.職業收入) = (18, 0, 1, 0);
        (p.是否為右按鈕結果, p.是否為左按鈕結果) = ("是", "否");
        // The assessment reaches only 1 * 109,999, so a third draw supplies a floor of 1,099,999.
        // The fee is 1,099,999 / 90 = 12,222 after truncation, which leaves 1,087,777 in cash.
        // Eighteen is the youngest age at which this works.
        game.Random.Enqueue(20000, 109999, 1_099_999, 90);
        p.管理貸款();
        Assert.Equal(1_099_999, p.貸款金額);
        Assert.Equal(1_099_999 - 1_099_999 / 90, p.錢);
    }

    /// <summary>
    /// The rows stand on both sides of each limit. Leadership 10 with connections 9 allows a scale
    /// of 1 and no more, 200 with 200 allows the step from 39 to 40 but not beyond, and the scale
    /// cannot drop below 1.
    /// </summary>
    [Theory]
    // 領導力, 人脈, scale before, right press, scale after, the description's start
    [InlineData(10, 9, 1, true, 1, M + "沒辦法一次投資更多了\n(*´﹃｀*)\n\n提示:\n上限受領袖能力影響\n\n當前單次投資規模:1單位\n當前領導力:10點\n當前人脈:9點\n當前領袖能力評估:1點\n\n效果:\n無\n\n")]
    [InlineData(200, 200, 39, true, 40, M + "決定擴大每次投資的規模\n(*´﹃｀*)\n\n效果:\n單次投資規模+1\n當前單次投資規模:40單位\n\n")]
    [InlineData(200, 200, 40, true, 40, M + "沒辦法一次投資更多了\n")]
    [InlineData(50, 50, 1, false, 1, M + "想投資空氣嗎\n(つд⊂)\n\n提示:\n投資規模最少必須為1\n\n當前單次投資規模:1單位\n\n效果:\n無\n\n")]
    [InlineData(10, 10, 5, false, 4, M + "決定減少單次投資規模\n(*´﹃｀*)\n\n效果:\n單次投資規模-1\n當前單次投資規模:4單位\n\n")]
    public void The_scale_moves_by_one_within_its_limits(int lead, int links, int before, bool right, int after, string start)
    {
        using var game = NewGame();
        var s = game.Scene;
        var p = game.Player;
        (p.領導力, p.人脈, p.單次投資規模) = (lead, links, before);
        s.行動調整投資規模();
        Assert.StartsWith("<調整投資數量>\n\n想決定單次投資規模?\n|д･)\n\n當前單次投資規模:" + before + "單位\n當前領導力:" + lead + "點\n", p.事件文字內容);
        Assert.Equal(("增加規模", "減少規模"), (s.標準右按鈕文字Text.Text, s.標準左按鈕文字Text.Text));
        Press(game, right);
        Assert.Equal(after, p.單次投資規模);
        Assert.StartsWith(start, right ? p.右按鈕結果描述 : p.左按鈕結果描述);
        Assert.Empty(game.Random.Asked);
    }

    [Fact]
    public void A_deed_batch_of_40_costs_400_points_and_40_times_one_unit_price()
    {
        using var game = NewGame();
        var s = game.Scene;
        var p = game.Player;
        p.單次投資規模 = 40;
        (p.行動力, p.錢) = (399, 400_000_000);

        s.投資房地產行動();
        Assert.Empty(game.Random.Asked);
        Assert.Equal((399, 400_000_000L, 0), (p.行動力, p.錢, p.房地產));
        Assert.StartsWith(M + "需要每間10點行動力\n和每間一千萬的財產\n才能投資40契房地產\n(ノдヽ)\n\n指引:\n房地產是收益相對穩定的產業\n", p.標準彈窗內容);
        s.PressContinue(s.PopupVersion);

        p.行動力 = 400;
        // One price is drawn for the whole batch: 40 * 10,999,999 = 439,999,960. The gate asks for
        // only ten million a unit, so the purchase goes through and leaves the cash at
        // -39,999,960.
        game.Random.Enqueue(10_999_999);
        s.投資房地產行動();
        Assert.Equal((0, 400_000_000L - 439_999_960, 40), (p.行動力, p.錢, p.房地產)); // below zero: the gate asked for less
        Assert.Equal("經過" + M + "精準的眼光挑選\n" + M + "買下了40契房地產\n\n效果:\n行動力-400點\n開銷:439999960\n房地產增加40契\n\n", p.標準彈窗內容);
        Assert.True(s.標準彈窗繼續物件.Active);
    }

    /// <summary>
    /// The private fund is held as an amount of money, a million to the unit, while the other
    /// holdings are counted in pieces. In sales of pieces the money column is just a filler, since
    /// a sale is gated by the holding.
    /// </summary>
    public static TheoryData<string, string, int, long, long, int, bool> Batches => new()
    {
        // handler, holding, action points a unit, money a unit (buys only), size of one unit of the holding, lowest unit draw, buy
        { "投資房地產行動", "房地產", 10, 10_000_000, 1, 9_900_000, true },
        { "出售房地產行動", "房地產", 10, 1, 1, 4_900_000, false },
        { "投資私人基金行動", "私人基金", 2, 1_000_000, 1_000_000, 990_000, true },
        { "出售私人基金行動", "私人基金", 2, 1_000_000, 1_000_000, 700_000, false },
        { "投資店鋪行動", "店鋪", 20, 10_000_000, 1, 9_900_000, true },
        { "出售店鋪行動", "店鋪", 0, 1, 1, 1_900_000, false },
        { "行動購買農地", "農業用地", 20, 10_000_000, 1, 9_900_000, true },
        { "行動出售農地", "農業用地", 0, 1, 1, 7_100_000, false },
        { "行動拓展新創產業", "新創產業", 20, 10_000_000, 1, 9_900_000, true },
        { "行動出售新創產業", "新創產業", 0, 1, 1, 1_100_000, false },
        { "行動購買廠房", "廠房", 20, 10_000_000, 1, 9_900_000, true },
        { "行動出售廠房", "廠房", 0, 1, 1, 1_900_000, false },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void Each_batch_passes_its_gate_exactly_and_moves_n_units_at_one_price(string handler, string holding, int points, long gate, long unit, int draw, bool buy)
    {
        // A batch of three tells a price for each unit apart from a single charge, and is small
        // enough to check by hand.
        const int n = 3;
        var field = typeof(PlayerDataBase).GetField(holding)!;
        long Held(PlayerDataBase p) => Convert.ToInt64(field.GetValue(p));
        // Reflection will not store a boxed long in an int field, so the value is narrowed first
        // when the holding is an int.
        void Hold(PlayerDataBase p, long v) => field.SetValue(p, field.FieldType == typeof(int) ? (object)(int)v : v);
        // The handlers are looked up on PlayerData and invoked on the scene, whereas the holdings
        // are fields of the player.
        var press = typeof(PlayerData).GetMethod(handler)!;

        // Builds a game that meets the gate exactly, with nothing to spare. Buying three deeds,
        // for example, starts with 30 action points and 30,000,000 in cash.
        TestGame Ready(out PlayerDataBase p)
        {
            var game = NewGame();
            p = game.Player;
            p.單次投資規模 = n;
            // Sales without a cost need no points at all, not even a positive count.
            p.行動力 = points == 0 ? -5 : points * n;
            if (buy) p.錢 = gate * n; else Hold(p, unit * n);
            return game;
        }

        // One short of the points (where they count), then of the money or the holding: refused, no draw.
        foreach (bool shortOfPoints in points == 0 ? new[] { false } : new[] { true, false })
        {
            using var refused = Ready(out var p);
            if (shortOfPoints) p.行動力 -= 1;
            else if (buy) p.錢 -= 1;
            else Hold(p, unit * n - 1);
            // Read after the shortage has been made, so the later comparison shows that the
            // refused press itself changed nothing.
            var before = (p.錢, Held(p), p.行動力);
            press.Invoke(refused.Scene, null);
            Assert.Empty(refused.Random.Asked);
            Assert.Equal(before, (p.錢, Held(p), p.行動力));
            Assert.Contains(n + "", p.標準彈窗內容);
            Assert.Contains("(ノдヽ)\n", p.標準彈窗內容);
        }

        using var game = Ready(out var q);
        long money = q.錢, held = Held(q);
        int ap = q.行動力;
        game.Random.Enqueue(draw);
        press.Invoke(game.Scene, null);
        // Purchases subtract and sales add the one drawn price times three. Three deeds at
        // 9,900,000 cost 29,700,000; three fund units sold at 700,000 bring 2,100,000 while the
        // fund falls by 3,000,000.
        Assert.Equal(money + (buy ? -1 : 1) * (long)draw * n, q.錢);
        Assert.Equal(held + (buy ? 1 : -1) * unit * n, Held(q));
        // For the sales without a cost this means the count stays at -5.
        Assert.Equal(ap - points * n, q.行動力);
        Assert.Contains((buy ? "\n開銷:" : "\n收入:") + (long)draw * n + "\n", q.標準彈窗內容);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
    }

    /// <summary>
    /// Exactly a billion is refused and one more is enough. A tenth, cut to 100,000,000, leaves the
    /// source, and what arrives is that times 100, divided by the draw less the skill: 300 - 100 =
    /// 200 gives 50,000,000 and 349 - 1 = 348 gives 28,735,632. An arrival of -1 marks a refusal.
    /// </summary>
    [Theory]
    // side, amount in the source, skill, divisor draw, arrival
    [InlineData(true, 1_000_000_000, 100, 0, -1)]
    [InlineData(true, 1_000_000_001, 100, 300, 50_000_000)]
    [InlineData(false, 1_000_000_000, 100, 0, -1)]
    [InlineData(false, 1_000_000_001, 1, 349, 28_735_632)]
    // a skill no life reaches (a hostile file): the divisor stays 1 instead of dividing by zero
    [InlineData(true, 1_000_000_001, 320, 320, 10_000_000_000)]
    public void Asset_moves_need_more_than_a_billion_and_lose_most_of_the_tenth(bool right, long source, int skill, int draw, long arrival)
    {
        using var game = NewGame();
        var s = game.Scene;
        var p = game.Player;
        p.投資理財 = skill;
        p.行動力 = 40;
        if (right) p.錢 = source; else p.私人基金 = source;
        s.行動管理資產();
        Assert.StartsWith("<管理資產>\n\n錢多到沒地方放?\n\n當前財產:", p.事件文字內容);
        Assert.Equal(("金控投資", "移出資金"), (s.標準右按鈕文字Text.Text, s.標準左按鈕文字Text.Text));
        // A draw is queued only for a move that goes through, since a refusal must not ask for
        // one.
        if (arrival > 0) game.Random.Enqueue(draw);

        Press(game, right);

        long cash = p.錢, fund = p.私人基金;
        string text = right ? p.右按鈕結果描述 : p.左按鈕結果描述;
        if (arrival < 0)
        {
            Assert.Empty(game.Random.Asked);
            Assert.Equal((right ? source : 0, right ? 0 : source, 40), (cash, fund, p.行動力));
            Assert.Equal(right
                ? M + "需要至少十億的財產\n才能進行規模驚人的金控投資\n(*´﹃｀*)\n\n效果:\n無\n\n"
                : M + "需要至少十億的金控投資\n才能進行規模驚人的資金轉移\n(*´﹃｀*)\n\n效果:\n無\n\n", text);
            return;
        }
        // The move costs 50 points and starts with 40, so the count ends below zero.
        Assert.Equal(-10, p.行動力); // no test of the points
        Assert.Equal(right ? (900_000_001L, arrival) : (arrival, 900_000_001L), (cash, fund));
        string verdict = right ? "將數之不盡的資產\n移入金控集團當中\n(*´﹃｀*)\n" : "將數之不盡的資產\n從金控集團轉移到自己名下\n(*´﹃｀*)\n";
        Assert.Equal(M + verdict + "\n效果:\n行動力-50\n消耗資產:1億元\n移入資產:" + p.數值格式化(arrival, "元")
            + "\n當前財產:" + p.數值格式化(cash, "元") + "\n當前投資:" + p.數值格式化(fund, "元") + "\n當前投資理財:" + skill + "點\n"
            + "\n提示:\n資金轉移效率受投資理財影響\n\n\n", text);
    }

    [Fact]
    public void An_asset_move_of_a_fortune_near_the_edge_arrives_whole_instead_of_wrapping()
    {
        using var game = NewGame();
        var p = game.Player;
        p.投資理財 = 100;
        p.錢 = long.MaxValue;
        game.Scene.行動管理資產();
        game.Random.Enqueue(300);
        Press(game, true);
        // A tenth of the largest long still fits, but that tenth times 100 does not, so the
        // product needs 128 bits before it is divided by 300 - 100 = 200. The final half of the
        // tenth fits in a long again.
        long a = long.MaxValue / 10;
        Assert.Equal((long.MaxValue - a, (long)((Int128)a * 100 / 200)), (p.錢, p.私人基金));
    }
}
