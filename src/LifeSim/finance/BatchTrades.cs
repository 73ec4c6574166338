/*
 * Carries out bulk purchases and sales of property, fund shares, shops, farmland, start-ups and
 * factories. Each public action on PlayerData hands a static 批次交易 record to the private method of
 * the same name, which lets 進行批次交易 do the trade and then opens the popup. The record supplies
 * numbers, accessors and texts, while the rules live in that one method. The two halves meet in
 * 標準彈窗內容, which must be written before the popup starts.
 */
namespace LifeSim;

// The twelve batch buttons: n = 單次投資規模 units at one unit price drawn for the whole batch.
// The gate asks for 10,000,000 (the fund 1,000,000) a unit while the price can come close to
// 11,000,000 (1,100,000): a buy may leave 錢 below zero.
public partial class PlayerDataBase
{
    /// <summary>
    /// One batch button: action points and money gate per unit (a sale's gate is the holding), the
    /// unit price range, the holding with its size of one unit, and the texts.
    /// </summary>
    internal sealed record 批次交易(
        bool 買入, int 每單位行動力, long 每單位財產, int 單價下限, int 單價上限,
        Func<PlayerDataBase, long> 持有, Action<PlayerDataBase, long> 改變持有, long 每單位持有,
        Func<PlayerDataBase, int, long, long, string> 成功文字, Func<PlayerDataBase, int, string> 拒絕文字);

    /// <summary>Gate, draw, change and text of one press; writes 標準彈窗內容 and opens nothing.</summary>
    internal void 進行批次交易(批次交易 t)
    {
        int n = 單次投資規模;
        // Widened to long before multiplying, so a large batch size cannot wrap the cost and slip
        // past the gate.
        long cost = (long)t.每單位行動力 * n;
        // A trade that costs no action points skips that test, so it goes through even when 行動力 is
        // negative. Buying 3 units of 房地產 asks for 30 points and 30,000,000; selling 5 fund units
        // asks for 10 points and a holding of 5,000,000.
        bool gate = (t.每單位行動力 == 0 || 行動力 >= cost)
            && (t.買入 ? 錢 >= n * t.每單位財產 : t.持有(this) >= n * t.每單位持有);
        if (!gate)
        {
            // A refusal changes nothing but the text, so no points, money or holdings are lost.
            標準彈窗內容 = t.拒絕文字(this, n);
            return;
        }
        // One draw prices the whole batch: 3 units at 10,500,000 make 31,500,000. The cast comes
        // before the product because near 11,000,000 a unit an int would overflow from 196 units.
        long M = (long)R(t.單價下限, t.單價上限) * n;
        // The gate has already shown that cost is zero or no more than 行動力, so narrowing it back
        // to int loses nothing.
        行動力 -= (int)cost;
        錢 = Saturating.Add(錢, t.買入 ? -M : M);
        // The sign carries the direction and 每單位持有 the scale: buying 5 shops adds 5, selling 5
        // fund units passes -5,000,000.
        t.改變持有(this, (t.買入 ? n : -n) * t.每單位持有);
        標準彈窗內容 = t.成功文字(this, n, M, cost);
    }

    /// <summary>
    /// The pieces bring their own line breaks and counters. P1 to P3 form the sentence around the
    /// player's name and n, while P4 and P5 wrap n again in the effect list, so the unit word has
    /// to suit both.
    /// </summary>
    private static Func<PlayerDataBase, int, long, long, string> 買入成功(string P1, string P2, string P3, string P4, string P5) =>
        (p, n, M, cost) => "經過" + p.米亞() + P1 + p.米亞() + P2 + n + P3 + "\n效果:\n行動力-" + p.數值格式化(cost, "點") + "\n開銷:" + M + P4 + n + P5 + "\n";

    /// <summary>
    /// Q1 and Q2 enclose n in the requirement; the player's name goes between each pair of G
    /// pieces, so every piece must read on from a name.
    /// </summary>
    private static Func<PlayerDataBase, int, string> 買入拒絕(string Q1, string Q2, string G1, string G2, string G3, string G4) =>
        (p, n) => p.米亞() + Q1 + n + Q2 + G1 + p.米亞() + G2 + p.米亞() + G3 + p.米亞() + G4 + "\n";

    /// <summary>
    /// Resale brings 4,900,000 to 5,100,000 against a price of 9,900,000 to 11,000,000 here, so
    /// buying and selling a unit loses roughly half.
    /// </summary>
    internal static readonly 批次交易 批次投資房地產 = new(true, 10, 10_000_000, 9900000, 11000000,
        p => p.房地產, (p, d) => p.房地產 += (int)d, 1,
        買入成功("精準的眼光挑選\n", "買下了", "契房地產\n", "\n房地產增加", "契\n"),
        (p, n) => p.米亞() + "需要每間10點行動力\n和每間一千萬的財產\n才能投資" + n + "契房地產\n(ノдヽ)\n"
            + "\n指引:\n房地產是收益相對穩定的產業\n主要受房地產市場景氣影響\n景氣變化較小\n適合長期投資作為穩固資產\n除此之外，成年後的" + p.米亞()
            + "\n和所有的產業與勢力總部\n也都會有房地需求\n如果擁有營建產業\n則能獲得額外的房地產出\n|д･)\n" + "\n");

    /// <summary>
    /// The money gate is 0 because a sale never reads it; the holding test uses the final 1
    /// instead.
    /// </summary>
    internal static readonly 批次交易 批次出售房地產 = new(false, 10, 0, 4900000, 5100000,
        p => p.房地產, (p, d) => p.房地產 += (int)d, 1,
        (p, n, M, cost) => p.米亞() + "將" + p.米亞() + "現有的房地產\n折舊出售\n" + "\n效果:\n行動力-" + p.數值格式化(cost, "點") + "\n收入:" + M + "\n房地產減少" + n + "契\n" + "\n",
        (p, n) => p.米亞() + "需要每間十點行動力\n和" + n + "契以上的房地產\n才能出售" + n + "契房地產\n(ノдヽ)\n");

    /// <summary>
    /// The fund is held as an amount of money, not a count, so one unit is 1,000,000 and the change
    /// saturates instead of being cast to int.
    /// </summary>
    internal static readonly 批次交易 批次投資私人基金 = new(true, 2, 1_000_000, 990000, 1100000,
        p => p.私人基金, (p, d) => p.私人基金 = Saturating.Add(p.私人基金, d), 1_000_000,
        (p, n, M, cost) => "經過" + p.米亞() + "精準的理財規劃\n" + p.米亞() + "買下了價值" + n + "百萬的\n股票、期貨等投資商品\n作為" + p.米亞() + "私人基金的一部分\n"
            + "\n效果:\n行動力-" + p.數值格式化(cost, "點") + "\n開銷:" + M + "\n私人基金增加" + n + "百萬\n" + "\n",
        (p, n) => p.米亞() + "需要每百萬2點行動力\n和" + n + "百萬以上的財產\n才能投資" + n + "百萬的私人基金\n(ノдヽ)\n"
            + "\n指引:\n私人基金是" + p.米亞() + "的資產投資總稱\n受投資市場景氣影響\n景氣變化較大\n收益主要受" + p.米亞() + "的投資理財專業影響\n除此之外，成為千萬鉅富的" + p.米亞()
            + "\n也會成為銀行的信託客戶\n每月會依景氣滾入滾出額外的信託基金\n當" + p.米亞() + "擁有數億資產後\n可以考慮用「管理資產」來一次進行\n超大規模的金控投資\n|д･)\n" + "\n");

    /// <summary>
    /// Each million sold returns only 700,000 to 710,000. A holding of 4,999,999 cannot cover a
    /// batch of 5, as the gate compares full units.
    /// </summary>
    internal static readonly 批次交易 批次出售私人基金 = new(false, 2, 0, 700000, 710000,
        p => p.私人基金, (p, d) => p.私人基金 = Saturating.Add(p.私人基金, d), 1_000_000,
        (p, n, M, cost) => p.米亞() + "將價值" + n + "百萬的私人基金\n拋售變現\n" + "\n效果:\n行動力-" + p.數值格式化(cost, "點") + "\n收入:" + M + "\n私人基金減少" + n + "百萬\n" + "\n",
        (p, n) => p.米亞() + "需要每百萬2點行動力\n和" + n + "百萬以上的私人基金\n才能出售" + n + "百萬的私人基金\n(ノдヽ)\n");

    internal static readonly 批次交易 批次投資店鋪 = new(true, 20, 10_000_000, 9900000, 11000000,
        p => p.店鋪, (p, d) => p.店鋪 += (int)d, 1,
        買入成功("的努力盤算\n", "開出了", "家新的店鋪\n", "\n店鋪增加", "間\n"),
        買入拒絕("需要每間20點行動力\n和每間千萬以上的財產\n才能投資", "間店鋪\n(ノдヽ)\n", "\n指引:\n店鋪是", "的三級產業\n受事業景氣影響\n收益主要受",
            "的事業經營專業影響\n擁有萬間店鋪的", "\n也就征服了客戶端的第一線\n|д･)\n"));

    /// <summary>
    /// Selling costs no action points, which is why this text, unlike the one for 房地產, has no 行動力
    /// line; a cost added here needs one.
    /// </summary>
    internal static readonly 批次交易 批次出售店鋪 = new(false, 0, 0, 1900000, 2100000,
        p => p.店鋪, (p, d) => p.店鋪 += (int)d, 1,
        (p, n, M, cost) => p.米亞() + "收掉了" + n + "間店鋪\n" + "\n效果:\n收入:" + M + "\n店鋪減少" + n + "間\n" + "\n",
        (p, n) => p.米亞() + "需要\n" + n + "間以上的店鋪\n才能出售" + n + "間店鋪\n(ノдヽ)\n");

    internal static readonly 批次交易 批次購買農地 = new(true, 20, 10_000_000, 9900000, 11000000,
        p => p.農業用地, (p, d) => p.農業用地 += (int)d, 1,
        買入成功("的努力規劃\n", "擁有了", "片新的農地\n", "\n農業用地增加", "片\n"),
        買入拒絕("需要每片20點行動力\n和每片千萬以上的財產\n才能購買", "片農地\n(ノдヽ)\n", "\n指引:\n農地是", "的一級產業\n受農業市場景氣影響\n收益主要受",
            "的農業專業影響\n擁有萬頃土地的", "\n也就征服了大自然的所有精華\n|д･)\n"));

    /// <summary>
    /// Farmland keeps more of its price than a shop does: 7,100,000 to 8,100,000 a unit against
    /// 1,900,000 to 2,100,000.
    /// </summary>
    internal static readonly 批次交易 批次出售農地 = new(false, 0, 0, 7100000, 8100000,
        p => p.農業用地, (p, d) => p.農業用地 += (int)d, 1,
        (p, n, M, cost) => p.米亞() + "收掉了" + n + "塊農地\n" + "\n效果:\n收入:" + M + "\n農業用地減少" + n + "片\n" + "\n",
        (p, n) => p.米亞() + "需要\n" + n + "片以上的農業用地\n才能出售" + n + "片農地\n(ノдヽ)\n");

    internal static readonly 批次交易 批次拓展新創產業 = new(true, 20, 10_000_000, 9900000, 11000000,
        p => p.新創產業, (p, d) => p.新創產業 += (int)d, 1,
        買入成功("的努力構想\n", "擁有了", "間新的新創產業\n", "\n新創產業增加", "間\n"),
        買入拒絕("需要每間20點行動力\n和每間千萬以上的財產\n才能拓展", "間新創產業\n(ノдヽ)\n", "\n指引:\n新創產業是", "的嶄新產業\n受新創產業景氣影響\n收益主要受",
            "的發明研究影響\n擁有無邊科學園區的", "\n也就掌握了科技奇點的恩惠\n|д･)\n"));

    /// <summary>
    /// Returns 1,100,000 to 1,200,000 a unit, about a ninth of the purchase price.
    /// </summary>
    internal static readonly 批次交易 批次出售新創產業 = new(false, 0, 0, 1100000, 1200000,
        p => p.新創產業, (p, d) => p.新創產業 += (int)d, 1,
        (p, n, M, cost) => p.米亞() + "賣掉了" + n + "間新創產業\n" + "\n效果:\n收入:" + M + "\n新創產業減少" + n + "間\n" + "\n",
        (p, n) => p.米亞() + "需要\n" + n + "間以上的新創產業\n才能出售" + n + "間新創產業\n(ノдヽ)\n");

    internal static readonly 批次交易 批次購買廠房 = new(true, 20, 10_000_000, 9900000, 11000000,
        p => p.廠房, (p, d) => p.廠房 += (int)d, 1,
        買入成功("的努力規劃\n", "擁有了", "間新的廠房\n", "\n廠房增加", "間\n"),
        買入拒絕("需要每間20點行動力\n和每間千萬以上的財產\n才能購買", "間廠房\n(ノдヽ)\n", "\n指引:\n廠房是", "的二級產業\n受產業景氣影響\n收益主要受",
            "的產業技術專業影響\n擁有萬里廠區的", "\n也就征服了整個產業鏈\n|д･)\n"));

    internal static readonly 批次交易 批次出售廠房 = new(false, 0, 0, 1900000, 2100000,
        p => p.廠房, (p, d) => p.廠房 += (int)d, 1,
        (p, n, M, cost) => p.米亞() + "收掉了" + n + "間廠房......\n" + "\n效果:\n收入:" + M + "\n廠房減少" + n + "間\n" + "\n",
        (p, n) => p.米亞() + "需要\n" + n + "間以上的廠房\n才能出售" + n + "間廠房\n(ノдヽ)\n");
}

public partial class PlayerData
{
    public void 投資房地產行動() => 批次交易(PlayerDataBase.批次投資房地產);
    public void 出售房地產行動() => 批次交易(PlayerDataBase.批次出售房地產);
    public void 投資私人基金行動() => 批次交易(PlayerDataBase.批次投資私人基金);
    public void 出售私人基金行動() => 批次交易(PlayerDataBase.批次出售私人基金);
    public void 投資店鋪行動() => 批次交易(PlayerDataBase.批次投資店鋪);
    public void 出售店鋪行動() => 批次交易(PlayerDataBase.批次出售店鋪);
    public void 行動購買農地() => 批次交易(PlayerDataBase.批次購買農地);
    public void 行動出售農地() => 批次交易(PlayerDataBase.批次出售農地);
    public void 行動拓展新創產業() => 批次交易(PlayerDataBase.批次拓展新創產業);
    public void 行動出售新創產業() => 批次交易(PlayerDataBase.批次出售新創產業);
    public void 行動購買廠房() => 批次交易(PlayerDataBase.批次購買廠房);
    public void 行動出售廠房() => 批次交易(PlayerDataBase.批次出售廠房);

    private void 批次交易(PlayerDataBase.批次交易 t)
    {
        // Runs first because it writes the text the popup is to show; the popup follows a refusal
        // as well as a completed trade.
        玩家.進行批次交易(t);
        初始化彈窗();
        開始標準彈窗();
    }
}
