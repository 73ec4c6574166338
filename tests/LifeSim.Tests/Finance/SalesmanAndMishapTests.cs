/*
 * Checks the events that change a player's money and holdings without a choice: salesmen, fund
 * purchases, accidents, running costs and the tax on the very rich. Tests call an event directly,
 * by name through reflection, or once through the standard event table, then compare fields and
 * the popup text. An event whose condition is not met gives way, which 試行事件 reports as true so
 * that another event can be drawn. It must do so before it draws a number or changes any state,
 * and several tests compare snapshots or the list of draws to hold it to that.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Finance;

public class SalesmanAndMishapTests
{
    private const string M = "『林小雨』";
    private const string 提示 = "\n提示:\n提高思考能力\n或研究投資理財\n就能避免衝動投資的情況\n(〃∀〃)ゞ\n\n";

    /// <summary>
    /// The defaults satisfy the gates of both the cash and the loan events: ten million in hand and
    /// an age over 18. Thinking 30 plus investing 10 makes 40, the middle of the player's range in
    /// a duel.
    /// </summary>
    private static TestGame Game(long money = 10_000_000, int age = 20)
    {
        var game = NewGame();
        var p = game.Player;
        (p.錢, p.年齡, p.思考, p.投資理財, p.生涯經驗, p.心情, p.政治權勢) = (money, age, 30, 10, 500, 50, 20);
        return game;
    }

    /// <summary>
    /// Reads an int field by name. The unboxing cast is exact, so it suits holdings counted in
    /// units but would throw on the fund, which is a long.
    /// </summary>
    private static int Int(PlayerDataBase p, string field) => (int)typeof(PlayerDataBase).GetField(field)!.GetValue(p)!;
    private static string Text(PlayerDataBase p, string field) => (string)typeof(PlayerDataBase).GetField(field)!.GetValue(p)!;
    /// <summary>Sets a holding, the fund in 元 and the others in units.</summary>
    private static void Set(System.Reflection.FieldInfo field, PlayerDataBase p, long value) => field.SetValue(p, Convert.ChangeType(value, field.FieldType));

    private static void Run(PlayerDataBase p, string method) => typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);

    /// <summary>
    /// Reaches the event by way of the event table, which shows that the entry leads to the shop
    /// salesman and that his three draws come after those of the table.
    /// </summary>
    [Fact]
    public void A_salesman_drawn_from_the_table_sells_a_shop_to_a_weaker_player()
    {
        using var game = Game();
        var p = game.Player;
        // After the table entry the order is the salesman's power, the player's power and the
        // price. The salesman goes first here, whereas in a haggle the player does.
        game.Random.ToEntry(102).Enqueue(60, 40, 8_000_000);

        p.觸發標準事件();

        Assert.Equal([.. ChainBounds(20), 410, 80, 45, 11_000_000], game.Random.Bounds());
        Assert.Equal((35.0, 45.0), (game.Random.Asked[^2].A, game.Random.Asked[^2].B)); // 思考 + 投資理財 = 40, ± 5
        // The price leaves 10,000,000 - 8,000,000 = 2,000,000, and the popup already shows the
        // balance and experience as they are after the purchase.
        Assert.Equal((2_000_000, 1, 510, "店鋪的誘惑"), (p.錢, p.店鋪, p.生涯經驗, p.經歷成就店鋪的誘惑));
        Assert.Equal("作為一個有錢人\n" + M + "吸引到了一個\n熟練推銷員\n向" + M + "推銷店鋪投資\n\n他的戰鬥力:60\n" + M + "的戰鬥力:40\n\n"
            + M + "沒能擊退這個推銷員\n輸給了衝動投資的慾望\n＿|￣|○\n\n效果:\n生涯經驗+10\n投資開銷:8000000\n店鋪+1\n"
            + "\n衝動投資事件觸發條件:\n擁有一千萬\n\n相關狀態:\n當前存款:200萬元\n當前思考:30\n當前投資理財:10\n當前生涯經驗:510\n" + 提示,
            p.標準彈窗內容);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
        Assert.Contains(p.標準彈窗內容, game.Scene.標準彈窗內容Text.Text);
    }

    /// <summary>
    /// An equal score counts for the player here, while an equal score in a haggle counts for the
    /// seller. The loan event runs with no money at 18, the youngest age it accepts.
    /// </summary>
    [Fact]
    public void A_tie_beats_the_salesman_though_the_price_is_still_drawn()
    {
        using var game = Game(money: 0, age: 18);
        var p = game.Player;
        game.Random.Enqueue(40, 40, 7_000_000);

        p.事件貸款投資房地產();

        // Three draws are expected even though the player buys nothing. Skipping the price after a
        // win would shift the random numbers of whatever event follows.
        Assert.Equal(3, game.Random.Asked.Count);
        Assert.Equal((0, 0, 510, ""), (p.錢, p.房地產, p.生涯經驗, p.經歷成就房地產的誘惑));
        Assert.Equal("作為一個成年人\n" + M + "吸引到了一個\n菜鳥推銷員\n向" + M + "推銷房地產投資\n\n他的戰鬥力:40\n" + M + "的戰鬥力:40\n\n"
            + M + "成功擊退了這個推銷員\n抑制了衝動投資的慾望\n٩(๑òωó๑)۶\n(生涯經驗+10)\n當前生涯經驗:510\n"
            + "\n衝動投資事件觸發條件:\n已成年\n\n相關狀態:\n(當前存款:0元)\n(當前思考:30)\n(當前投資理財:10)\n" + 提示,
            p.標準彈窗內容);
    }

    /// <summary>
    /// Columns are the event, the holding's field, the record's field, the record's wording and the
    /// pitch. The record has columns of its own because its name does not always follow the
    /// holding: farmland is recorded as 種田 and the factory as 產業.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Duels => new()
    {
        { "事件投資店鋪", "店鋪", "經歷成就店鋪的誘惑", "店鋪的誘惑", "推銷店鋪投資" },
        { "事件投資房地產", "房地產", "經歷成就房地產的誘惑", "房地產的誘惑", "推銷房地產投資" },
        { "事件投資農業用地", "農業用地", "經歷成就種田的誘惑", "種田的誘惑", "推銷農業用地投資" },
        { "事件投資新創產業", "新創產業", "經歷成就新創產業的誘惑", "新創產業的誘惑", "推銷新創產業投資" },
        { "事件投資廠房", "廠房", "經歷成就產業的誘惑", "產業的誘惑", "推銷廠房投資" },
        { "事件貸款投資店鋪", "店鋪", "經歷成就店鋪的誘惑", "店鋪的誘惑", "推銷店鋪投資" },
        { "事件貸款投資房地產", "房地產", "經歷成就房地產的誘惑", "房地產的誘惑", "推銷房地產投資" },
        { "事件貸款投資農業用地", "農業用地", "經歷成就種田的誘惑", "種田的誘惑", "推銷農業用地投資" },
        { "事件貸款投資新創產業", "新創產業", "經歷成就新創產業的誘惑", "新創產業的誘惑", "推銷新創產業投資" },
        { "事件貸款投資廠房", "廠房", "經歷成就產業的誘惑", "產業的誘惑", "推銷廠房投資" },
    };

    [Theory]
    [MemberData(nameof(Duels))]
    public void Each_lost_duel_adds_its_holding_and_earns_its_record(string method, string holding, string record, string wording, string pitch)
    {
        using var game = Game();
        var p = game.Player;
        // A power of 79 beats 35 and earns the top grade in the text. The price is above the ten
        // million that opens the cash events, so even those leave the balance at -999,999.
        game.Random.Enqueue(79, 35, 10_999_999);

        Run(p, method);

        Assert.Equal((1, wording, 10_000_000 - 10_999_999L), (Int(p, holding), Text(p, record), p.錢));
        Assert.Contains("超級推銷員\n向" + M + pitch + "\n", p.標準彈窗內容);
        Assert.Contains("投資開銷:10999999\n" + holding + "+1\n", p.標準彈窗內容);
        Assert.StartsWith(method.Contains("貸款") ? "作為一個成年人\n" : "作為一個有錢人\n", p.標準彈窗內容);
        Assert.Contains(method.Contains("貸款") ? "條件:\n已成年\n" : "條件:\n擁有一千萬\n", p.標準彈窗內容);
        // The record stays written with the same wording on the next purchase.
        p.錢 = 10_000_000;
        // The balance was put back to ten million just before this, since the cash events would
        // otherwise give way. The holding must reach 2 while the record keeps its wording.
        game.Random.Enqueue(79, 35, 7_000_000);
        Run(p, method);
        Assert.Equal((2, wording), (Int(p, holding), Text(p, record)));
    }

    // money, age, 思考, 投資理財: whether the event runs (else a fresh draw with no draw of its own)
    [Theory]
    [InlineData("事件投資店鋪", 10_000_000, 0, 30, 10, true)]
    [InlineData("事件投資廠房", 9_999_999, 90, 30, 10, false)]
    [InlineData("事件貸款投資廠房", 0, 18, 30, 10, true)]
    [InlineData("事件貸款投資店鋪", 999_999_999, 17, 30, 10, false)]
    [InlineData("事件投資私人基金", 1_000_000, 0, 69, 19, true)]
    [InlineData("事件投資私人基金", 999_999, 30, 69, 19, false)]
    [InlineData("事件投資私人基金", 1_000_000, 30, 70, 19, false)]
    [InlineData("事件投資私人基金", 1_000_000, 30, 69, 20, false)]
    [InlineData("事件貸款投資私人基金", -5, 18, 1, 1, true)]
    [InlineData("事件貸款投資私人基金", 50_000_000, 17, 1, 1, false)]
    public void The_salesman_gates(string method, long money, int age, int thinking, int investing, bool runs)
    {
        using var game = Game(money, age);
        var p = game.Player;
        (p.思考, p.投資理財) = (thinking, investing);
        string before = game.Snapshot();

        // The result is true when the event gave way. Cash events look at money and ignore age,
        // loan events look at age and ignore money even at -5, and the cash fund also needs
        // thinking below 70 and investing below 20.
        bool redraw = p.試行事件(() => Run(p, method));

        Assert.Equal(!runs, redraw);
        if (!runs)
        {
            // Giving way must leave no trace, neither a draw taken nor a field changed, because
            // another event is drawn from the same state.
            Assert.Empty(game.Random.Asked);
            Assert.Equal(before, game.Snapshot());
        }
        Assert.Empty(game.Log);
    }

    /// <summary>
    /// The fund has a fixed price of 1,000,000, so there is no duel and nothing to draw. The amount
    /// is added to what is held, 500 becoming 1,000,500, and experience stays at 500.
    /// </summary>
    [Theory]
    [InlineData(false, "衝動投資了一百萬的私人基金\n(錢-1000000)\n(私人基金+1000000)\n\n衝動投資事件觸發條件:\n擁有一百萬\n思考未達到70\n投資理財未達到20\n")]
    [InlineData(true, "衝動貸款投資了一百萬的私人基金\n(錢-1000000)\n(私人基金+1000000)\n\n貸款投資事件觸發條件:\n年齡大於18\n思考未達到70\n投資理財未達到20\n")]
    public void A_fund_is_bought_without_a_duel_and_without_experience(bool loan, string middle)
    {
        // One million at age 18 is the lowest setting that passes both the cash and the loan gate,
        // so one setup serves both rows.
        using var game = Game(money: 1_000_000, age: 18);
        var p = game.Player;
        p.私人基金 = 500;

        if (loan) p.事件貸款投資私人基金(); else p.事件投資私人基金();

        Assert.Empty(game.Random.Asked);
        Assert.Equal((0L, 1_000_500L, 500, "基金的誘惑"), (p.錢, p.私人基金, p.生涯經驗, p.經歷成就基金的誘惑));
        Assert.Equal("在投資公司的花言巧語下\n" + M + middle + "\n相關狀態:\n(當前存款:0元)\n(當前思考:30)\n(當前投資理財:10)\n" + 提示,
            p.標準彈窗內容);
    }

    /// <summary>
    /// The rows sit on both sides of the steps: 30 is still the lowest grade and 31 the next, and
    /// likewise at 40/41, 60/61 and 70/71. The upper end of a step belongs to the lower grade.
    /// </summary>
    [Theory]
    [InlineData(1, "雜魚")]
    [InlineData(30, "雜魚")]
    [InlineData(31, "菜鳥")]
    [InlineData(40, "菜鳥")]
    [InlineData(41, "普通")]
    [InlineData(51, "熟練")]
    [InlineData(60, "熟練")]
    [InlineData(61, "專業")]
    [InlineData(70, "專業")]
    [InlineData(71, "超級")]
    [InlineData(79, "超級")]
    public void A_salesman_s_power_is_graded(int power, string grade)
    {
        using var game = Game();
        Assert.Equal(grade, game.Player.判斷推銷水平(power));
    }

    // method, holding, money change, text after the name is placed
    public static TheoryData<string, string, long, string> Mishaps => new()
    {
        { "事件店鋪火災", "店鋪", 1_000_000, "一場大火燒毀了" + M + "的一間店鋪\n即便有火災險\n" + M + "仍感到相當傷心......\n(店鋪-1，心情-5，錢+1000000)\n(生涯經驗+50)\n\n" },
        { "事件房地產火災", "房地產", 1_000_000, "一場大火燒毀了" + M + "的一間房子\n即便有火災險\n" + M + "仍感到傷心......\n(房地產-1，心情-5，錢+1000000)\n(生涯經驗+50)\n\n" },
        { "事件農業用地都更", "農業用地", 1_000_000, M + "的一片農業用地在都更計畫當中\n即便有補助款\n" + M + "仍感到傷心......\n(農業用地-1，心情-5，錢+1000000)\n(生涯經驗+50)\n\n" },
        { "事件新創產業倒閉", "新創產業", -1_000_000, M + "的一間新創產業因為革新失敗而倒閉了\n" + M + "還因此支付了一筆費用\n這影響了" + M + "的心情......\n(新創產業-1，心情-5，錢-1000000)\n(生涯經驗+50)\n\n" },
        { "事件廠房倒閉", "廠房", -1_000_000, M + "的一間廠房因為市場萎縮而倒閉了\n" + M + "還因此支付了一筆費用\n這影響了" + M + "的心情......\n(廠房-1，心情-5，錢-1000000)\n(生涯經驗+50)\n\n" },
        { "事件私人基金破產", "私人基金", 0, "一場投資災難使" + M + "一部分的私人基金直接蒸發了\n血本無歸讓" + M + "感到傷痛......\n(私人基金-1000000，心情-5)\n(生涯經驗+50)\n\n" },
    };

    /// <summary>
    /// The player owns exactly one unit, which for the fund means 1,000,000, so the event runs once
    /// and then finds nothing left to take.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mishaps))]
    public void A_mishap_takes_one_unit_of_its_holding(string method, string holding, long money, string text)
    {
        using var game = Game(money: 500_000);
        var p = game.Player;
        var field = typeof(PlayerDataBase).GetField(holding)!;
        Set(field, p, holding == "私人基金" ? 1_000_000 : 1);
        p.心情 = 3;

        Run(p, method);

        Assert.Empty(game.Random.Asked);
        Assert.Equal(0L, Convert.ToInt64(field.GetValue(p)));
        // Money is not held at zero: the two bankruptcies turn 500,000 into -500,000.
        Assert.Equal((500_000 + money, -2, 550), (p.錢, p.心情, p.生涯經驗)); // 心情 is left for the clamp after the popup
        Assert.Equal(text, p.標準彈窗內容);

        // Without the holding the mishap gives way at once.
        string before = game.Snapshot();
        // The holding is now 0, so the second run must give way without touching the mood, money
        // or experience changed by the first.
        Assert.True(p.試行事件(() => Run(p, method)));
        Assert.Equal(before, game.Snapshot());
        Assert.Empty(game.Random.Asked);
    }

    // method, holding, its size, draw bounds, drawn, cost, text
    public static TheoryData<string, string, long, int, int, int, long, string> Costs => new()
    {
        { "事件私人基金開銷", "私人基金", 2_500_000, 10_000, 500_000, 499_999, 999_998, "一場投資災難\n使" + M + "一部分的私人基金\n產生了一筆開銷......\n私人基金開銷: " },
        { "事件私人基金開銷", "私人基金", 1_000_000, 10_000, 500_000, 10_000, 10_000, "一場投資災難\n使" + M + "一部分的私人基金\n產生了一筆開銷......\n私人基金開銷: " },
        { "事件店鋪開銷", "店鋪", 3, 100_000, 5_000_000, 4_999_999, 14_999_997, "一場事業災難\n使" + M + "的店舖產生了許多開銷......\n店鋪開銷: " },
        { "事件房地產開銷", "房地產", 1, 100_000, 5_000_000, 100_000, 100_000, "一場房市災難\n使" + M + "的房地產產生了許多開銷......\n房地產開銷: " },
        { "事件農業用地開銷", "農業用地", 2, 100_000, 5_000_000, 123_456, 246_912, "一場農業天災\n使" + M + "的農地產生了許多開銷......\n農業用地開銷: " },
        { "事件新創產業開銷", "新創產業", 1000, 100_000, 5_000_000, 4_000_000, 4_000_000_000, M + "的新創產業\n因為革新失敗\n而產生了許多開銷......\n新創產業開銷: " },
        { "事件廠房開銷", "廠房", 1, 100_000, 5_000_000, 200_000, 200_000, M + "的廠房因為市場萎縮訂單不足\n而產生了許多開銷......\n廠房開銷: " },
    };

    /// <summary>
    /// The cost is one drawn amount multiplied by the size of the holding, not a draw for each
    /// unit. The fund counts in whole millions: 2,500,000 counts as 2, and 2 × 499,999 = 999,998.
    /// </summary>
    [Theory]
    [MemberData(nameof(Costs))]
    public void A_holding_cost_grows_with_the_holding(string method, string holding, long size, int low, int high, int drawn, long cost, string text)
    {
        using var game = Game(money: 0);
        var p = game.Player;
        var field = typeof(PlayerDataBase).GetField(holding)!;
        // The row with 1,000 startups costs 4,000,000,000, more than an int can hold, so the
        // product has to be worked out as a long.
        Set(field, p, size);
        game.Random.Enqueue(drawn);

        Run(p, method);

        Assert.Equal([((double)low, (double)high, false)], game.Random.Asked);
        // The cost is charged against an empty balance and leaves it negative. The holding itself
        // keeps its size.
        Assert.Equal((-cost, 45, 550, size), (p.錢, p.心情, p.生涯經驗, Convert.ToInt64(field.GetValue(p))));
        Assert.Equal(text + cost + "\n(心情-5)\n(生涯經驗+50)\n\n", p.標準彈窗內容);

        // Just under one unit, 999,999 for the fund or 0 for the rest, the event gives way. The
        // count of draws stays at one, so the check comes before the draw.
        Set(field, p, holding == "私人基金" ? 999_999 : 0);
        Assert.True(p.試行事件(() => Run(p, method)));
        Assert.Single(game.Random.Asked);
    }

    /// <summary>
    /// Tax starts at exactly 100,000,000, which becomes 90,000,000 and raises political power from
    /// 20 to 23. Mood and experience stay as they were, unlike in the accidents.
    /// </summary>
    [Theory]
    [InlineData(99_999_999, false)]
    [InlineData(100_000_000, true)]
    public void Only_the_very_rich_are_taxed(long money, bool taxed)
    {
        using var game = Game(money);
        var p = game.Player;

        bool redraw = p.試行事件(p.事件聯邦政府課稅);

        Assert.Equal(!taxed, redraw);
        Assert.Equal(taxed ? (90_000_000L, 23, 50, 500) : (money, 20, 50, 500), (p.錢, p.政治權勢, p.心情, p.生涯經驗));
        if (taxed)
            Assert.Equal("作為一個超級富豪\n" + M + "被聯邦政府課徵了一筆稅金\n但也因此得到了一些發言權......\n(錢-10000000，政治權勢+3)\n\n", p.標準彈窗內容);
    }
}
