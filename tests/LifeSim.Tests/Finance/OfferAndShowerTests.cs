/*
 * Checks the haggled investment offers and the money shower, from the draws they ask for to the
 * press of a button. A test sets up a player through Game, queues the random draws in the order
 * the event will take them, and runs the event method. The event settles the price and writes both
 * buttons' results and descriptions before anything is pressed, so the tests first read those
 * fields and then press through the scene. Because the queued numbers are consumed in sequence,
 * adding or moving a draw inside an event shifts the later ones.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Finance;

public class OfferAndShowerTests
{
    private const string M = "『林小雨』";
    private const string 左鍵 = "行動力-1，生涯經驗+10";
    private const string 左描述 = M + "普通的度過了\n這段時光\n(*´﹃｀*)\n\n效果:\n行動力-1\n生涯經驗+10\n\n\n";
    private const string 一般提示 = "\n提示:\n擁有愈高的\n觀察力、口才和投資專業\n就可能有愈好的殺價表現\n不過看不出\n這次對手的實力為何\n還是小心點好\n";
    private const string 一般警告 = "\n警告:\n請投資自己擅長的項目\n(σ･ω･)σ\n";
    private const string 房地產警告 = "\n警告:\n房地產其實挺穩定的\n(σ･ω･)σ\n";
    /// <summary>
    /// Starts with a closing bracket because the expected text opens the bracket before the
    /// deposit, and leaves its own last bracket open for the line that follows. The status strings
    /// in the table are cut the same way.
    /// </summary>
    private const string 房地產狀態 = ")\n(當前房地產市場景氣:70";

    /// <summary>
    /// The market and skill values run from 61 to 70 without a repeat, so a status line that reads
    /// the wrong field shows a wrong number. The three haggling skills are 50, which gives the
    /// player's draws a range of 20 to 50.
    /// </summary>
    private static TestGame Game(long money)
    {
        var game = NewGame();
        var p = game.Player;
        (p.錢, p.行動力, p.生涯經驗, p.口才, p.觀察力, p.投資理財) = (money, 30, 500, 50, 50, 50);
        (p.投資市場景氣, p.事業景氣, p.事業經營, p.農業市場景氣, p.農業專業) = (61, 62, 63, 64, 65);
        (p.新創產業景氣, p.發明研究, p.產業景氣, p.產業技術, p.房地產市場景氣) = (66, 67, 68, 69, 70);
        return game;
    }

    /// <summary>
    /// Looks the event up by name so that a table row can choose it. A misspelt name gives a null
    /// method and fails here, and an exception thrown inside the event arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private static void Run(PlayerDataBase p, string method) => typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);

    /// <summary>The haggle report of the scripted draws: eloquence won 45 over 41, observation lost 25 to 60, investing tied 45.</summary>
    private static string 戰報(int won, int lost, string investingLost, int quote, int price) =>
        "\n\n戰鬥報告:\n\n"
        + M + "出色的說服力\n成功說服了對方\n對手口才:41\n" + M + "的口才表現:45\n口才殺價效果:" + 45 * won + "\n\n"
        + M + "觀察到的破綻\n早已被對手掌握住\n殺價效果不佳\n對手觀察力:60\n" + M + "的觀察力表現:25\n觀察力殺價效果:" + 25 * lost + "\n\n"
        + M + "的對手比" + M + investingLost + "45\n" + M + "的投資理財表現:45\n投資理財殺價效果:" + 45 * lost + "\n"
        + "\n原始報價:" + quote + "\n殺價效果:" + (quote - price) + "\n最終定價:" + price + "\n\n";

    // method, quote, seller's lowest draw, seller line, status lines, hint, warning, buy key, purchase line, purchase effect, holding
    public static TheoryData<string, int, int, string, string, string, string, string, string, string, string> Offers => new()
    {
        { "事件投資私人基金機會", 800_000, 20, "<投資機會>\n\n一位投資經理人\n正在低價拋售手上的\n百萬私人基金\n他的報價:", ")\n(當前投資市場景氣:61", 一般提示, 一般警告,
            "買下私人基金", "順利以低價買下\n這價值百萬的私人基金\n(๑ÒωÓ๑)\n", "\n購得價值一百萬私人基金\n生涯經驗+10\n", "私人基金" },
        { "事件投資店鋪機會", 8_000_000, 20, "<投資機會>\n\n一位事業經理人\n正在低價拋售手上的\n一間普通店鋪\n他的報價:", ")\n(當前事業景氣:62)\n(當前事業經營:63", 一般提示, 一般警告,
            "買下店鋪", "順利以低價買下\n這間店鋪\n(๑ÒωÓ๑)\n", "\n購得一間店鋪\n生涯經驗+10\n", "店鋪" },
        { "事件投資農地機會", 7_000_000, 20, "<投資機會>\n\n一位農業經理人\n正在低價拋售手上的\n一片普通農業用地\n他的報價:", ")\n(當前農業市場景氣:64)\n(當前農業專業:65", 一般提示, 一般警告,
            "買下農地", "順利以低價買下\n這片農業用地\n(๑ÒωÓ๑)\n", "\n購得一片農業用地\n生涯經驗+10\n", "農業用地" },
        { "事件投資新創產業機會", 9_999_999, 20, "<投資機會>\n\n一位風險經理人\n正在低價拋售手上的\n一間普通新創產業\n他的報價:", ")\n(當前新創產業景氣:66)\n(當前發明研究:67", 一般提示, 一般警告,
            "買下新創產業", "順利以低價買下\n這間新創產業\n(๑ÒωÓ๑)\n", "\n購得一間新創產業\n生涯經驗+10\n", "新創產業" },
        { "事件投資廠房機會", 8_000_000, 20, "<投資機會>\n\n一位產業經理人\n正在低價拋售手上的\n一間普通廠房\n他的報價:", ")\n(當前產業景氣:68)\n(當前產業技術:69", 一般提示, 一般警告,
            "買下廠房", "順利以低價買下\n這間廠房\n(๑ÒωÓ๑)\n", "\n購得一間廠房\n生涯經驗+10\n", "廠房" },
        { "事件投資房地產機會", 8_000_000, 20, "<投資機會>\n\n一位房地產經理人\n正在低價拋售手上的\n一棟普通房地產\n他的報價:", 房地產狀態, 一般提示, 房地產警告,
            "買下房地產", "順利以低價買下\n這棟房地產\n(๑ÒωÓ๑)\n", "\n購得一棟房地產\n生涯經驗+10\n", "房地產" },
        { "事件投資房地產機會菜鳥", 8_000_000, 0, "<投資機會>\n\n一個看起來菜菜的\n房地產經理人\n正在低價拋售手上的\n一棟普通房地產\n他的報價:", 房地產狀態,
            "\n提示:\n擁有愈高的\n觀察力、口才和投資專業\n就可能有愈好的殺價表現\n雖然對手看起來菜菜的\n但也可能是披著羊毛的狼\n還是小心點好\n", 房地產警告,
            "買下房地產", "順利以低價買下\n這棟房地產\n(๑ÒωÓ๑)\n", "\n購得一棟房地產\n生涯經驗+10\n", "房地產" },
        { "事件投資房地產機會高手", 8_000_000, 40, "<投資機會>\n\n一個看起來挺厲害的\n房地產經理人\n正在低價拋售手上的\n一棟普通房地產\n他的報價:", 房地產狀態,
            "\n提示:\n擁有愈高的\n觀察力、口才和投資專業\n就可能有愈好的殺價表現\n雖然對手看起來很厲害\n但也可能只是狐假虎威\n小心點就好\n", 房地產警告,
            "買下房地產", "順利以低價買下\n這棟房地產\n(๑ÒωÓ๑)\n", "\n購得一棟房地產\n生涯經驗+10\n", "房地產" },
    };

    /// <summary>
    /// Follows one offer from its draws through its texts to the purchase, with a balance that
    /// equals the final price exactly. Having just enough must therefore count as enough, and the
    /// player ends with 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_offer_plays_out_its_haggle_and_buys_once_on_a_double_press(string method, int quote, int sellerLow, string seller, string status,
        string hint, string warning, string buyKey, string purchase, string bought, string holding)
    {
        bool fund = holding == "私人基金";
        // A won round takes the player's performance times the larger factor off the quote, and a
        // lost or tied round uses the smaller one. The fund's factors are a tenth of the others,
        // as are its quote limits.
        int won = fund ? 1_000 : 10_000, lost = fund ? 200 : 2_000;
        // For the fund this is 800,000 - 45,000 - 5,000 - 9,000 = 741,000. For a quote of
        // 8,000,000 it is 8,000,000 - 450,000 - 50,000 - 90,000 = 7,410,000.
        int price = quote - 45 * won - 25 * lost - 45 * lost;
        using var game = Game(money: price);
        var p = game.Player;
        game.Random.Enqueue(quote, 45, 41, 25, 60, 45, 45);
        string before = game.Snapshot();

        Run(p, method);

        int quoteLow = fund ? 700_000 : 7_000_000, quoteHigh = fund ? 1_000_000 : 10_000_000;
        // The quote comes first, then three pairs with the player before the seller, for
        // eloquence, observation and investing. The seller's lower limit is what separates the
        // novice (0), ordinary (20) and expert (40) property agents.
        var bounds = new (double, double, bool)[] { (quoteLow, quoteHigh, false), (20, 50, false), (sellerLow, 100, false), (20, 50, false),
            (sellerLow, 100, false), (20, 50, false), (sellerLow, 100, false) };
        Assert.Equal(bounds, game.Random.Asked);
        Assert.Equal(price, p.事件用數值);
        Assert.Equal(seller + quote + "\n\n要嘗試議價嗎?\n\n相關狀態:\n(當前行動力:30)\n(當前存款:" + p.數值格式化(price, "元") + status
            + ")\n(當前口才:50)\n(當前觀察力:50)\n(當前投資理財:50)\n(當前生涯經驗:500)\n" + hint + warning + "\n" + M + "決定......", p.事件文字內容);
        Assert.Equal(("議價購買", buyKey, "什麼也不做", 左鍵), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        string report = 戰報(won, lost, fund ? "還要專業\n價格變化不大\n對手投資理財:" : "還要擅長投資\n價格變化不大\n對手投資理財:", quote, price);
        Assert.Equal("經過一連串的議價\n" + M + purchase + "\n效果:\n行動力-10\n議價結果:" + price + bought + report, p.右按鈕結果描述);
        Assert.Equal(左描述, p.左按鈕結果描述);

        // One press buys; the same press sent again is ignored.
        var s = game.Scene;
        // The version is read once and reused on purpose: a press carrying a version that has
        // already been answered must be refused, both straight away and after the pending work has
        // run.
        int version = s.PopupVersion;
        Assert.True(s.PressRight(version));
        Assert.False(s.PressRight(version));
        game.Clock.RunUntilIdle();
        Assert.False(s.PressRight(version));
        var field = typeof(PlayerDataBase).GetField(holding)!;
        // Points go from 30 to 20 and experience from 500 to 510, once despite three presses. The
        // fund is held as an amount of money, so it grows by 1,000,000 where the other holdings
        // grow by 1.
        Assert.Equal((0L, 20, 510, fund ? 1_000_000L : 1L), (p.錢, p.行動力, p.生涯經驗, Convert.ToInt64(field.GetValue(p))));
        Assert.Single(game.Log, l => l == buyKey);
    }

    /// <summary>
    /// The draws are left unscripted because declining must cost the same whatever the price was
    /// and whether or not the player could pay it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Passing_an_offer_costs_a_point_and_gives_experience(bool rich)
    {
        using var game = Game(money: rich ? 100_000_000 : 0);
        var p = game.Player;
        p.事件投資廠房機會();
        long money = p.錢;

        Assert.True(game.Scene.PressLeft(game.Scene.PopupVersion));

        Assert.Equal((money, 29, 510, 0), (p.錢, p.行動力, p.生涯經驗, p.廠房));
        game.Clock.RunUntilIdle();
        Assert.Contains(左描述, game.Scene.標準彈窗內容Text.Text);
    }

    /// <summary>
    /// The same draws as the fund row above give 741,000, so 740,999 falls on the other side of the
    /// check. The right button then takes one point and gives no experience, and the text still
    /// carries the full haggle report.
    /// </summary>
    [Fact]
    public void One_yuan_short_of_the_final_price_the_right_button_only_costs_a_point()
    {
        using var game = Game(money: 740_999);
        var p = game.Player;
        game.Random.Enqueue(800_000, 45, 41, 25, 60, 45, 45);

        p.事件投資私人基金機會();

        Assert.Equal(("行動力下降一點", 741_000), (p.右按鈕結果, p.事件用數值));
        Assert.Equal("議價結束後\n才發現" + M + "根本沒有足夠的錢\n對方森氣氣的走掉了\n(ノдヽ)\n\n效果:\n行動力-1\n"
            + 戰報(1_000, 200, "還要專業\n價格變化不大\n對手投資理財:", 800_000, 741_000), p.右按鈕結果描述);
        game.Scene.PressRight(game.Scene.PopupVersion);
        Assert.Equal((740_999L, 29, 500, 0L), (p.錢, p.行動力, p.生涯經驗, p.私人基金));
    }

    /// <summary>
    /// With skills of 10 the player's range becomes -20 to 10. A negative performance multiplied by
    /// the losing factor is a negative discount, and subtracting it adds to the price.
    /// </summary>
    [Fact]
    public void Performances_below_zero_raise_the_price_above_the_quote()
    {
        using var game = Game(money: 0);
        var p = game.Player;
        (p.口才, p.觀察力, p.投資理財) = (10, 10, 10);
        // Eloquence gives -20 × 2,000 = -40,000, observation 0 × 2,000 = 0 and investing -20 ×
        // 2,000 = -40,000, so the price ends 80,000 above the quote.
        game.Random.Enqueue(7_000_000, -20, 20, 0, 20, -20, 99);

        p.事件投資房地產機會();

        Assert.Equal([(7_000_000, 10_000_000, false), (-20, 10, false), (20, 100, false), (-20, 10, false), (20, 100, false), (-20, 10, false), (20, 100, false)],
            game.Random.Asked);
        Assert.Equal(7_000_000 + 40_000 + 0 + 40_000, p.事件用數值);
        Assert.Contains("的口才表現:-20\n口才殺價效果:-40000\n", p.右按鈕結果描述);
        Assert.Contains("的觀察力表現:0\n觀察力殺價效果:0\n", p.右按鈕結果描述);
        Assert.Contains("\n原始報價:7000000\n殺價效果:-80000\n最終定價:7080000\n", p.右按鈕結果描述);
    }

    /// <summary>
    /// The requirement equals the upper limit of the amount drawn, so a player who passes it cannot
    /// be taken below zero. The second row is one short, although it would cover the 9,999,999
    /// drawn here.
    /// </summary>
    [Theory]
    [InlineData(10_000_000)]
    [InlineData(9_999_999)]
    public void The_money_shower_needs_ten_million(long money)
    {
        using var game = Game(money);
        var p = game.Player;
        p.人生幸福度 = 2;
        game.Random.Enqueue(9_999_999);

        p.事件大撒幣();

        bool rich = money >= 10_000_000;
        // The amount is drawn for the poor player too, before the choice of outcome matters, so
        // both rows use up the same random numbers.
        Assert.Equal([(5_000_000, 10_000_000, false)], game.Random.Asked);
        Assert.Equal("<大撒幣機會>\n\n" + M + "獲得了一個\n大撒幣的機會\n要撒個幣嗎?\n\n相關狀態:\n(當前行動力:30)\n(當前存款:"
            + (rich ? "1000萬元" : "999萬9999元") + ")\n(當前人生幸福度:2)\n\n" + M + "決定......", p.事件文字內容);
        Assert.Equal(("大撒幣", rich ? "大撒幣" : "行動力下降一點", "什麼也不做", 左鍵), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(rich
            ? M + "拿出了許多的錢\n灑得滿地都是\n$$$ヾ(｡>﹏<｡)ﾉ$$$ﾞ\n\n效果:\n行動力+20\n撒幣:9999999\n人生幸福度+1\n\n"
            : "沒有一千萬\n是不能大撒幣的\n(ノдヽ)\n\n效果:\n行動力-1\n\n", p.右按鈕結果描述);
        Assert.Equal(左描述, p.左按鈕結果描述);

        int version = game.Scene.PopupVersion;
        Assert.True(game.Scene.PressRight(version));
        Assert.False(game.Scene.PressRight(version));
        // The rich row keeps 10,000,000 - 9,999,999 = 1 and gains 20 points and one happiness. The
        // other row loses a single point and nothing else.
        Assert.Equal(rich ? (1L, 50, 3) : (money, 29, 2), (p.錢, p.行動力, p.人生幸福度));
    }
}
