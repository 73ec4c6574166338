namespace LifeSim;

// Holdings offered below their price. The whole haggle is played out before the offer opens, so
// both keys are fixed then; the price travels to the buy key in 事件用數值.
public partial class PlayerDataBase
{
    /// <summary>
    /// One offer: the quote's draw, the seller's lowest haggle draw, the reduction per point of the
    /// player's performance (won, lost), the texts, the status lines between money and 口才, and the buy key.
    /// </summary>
    private sealed record 投資機會(
        int 報價下限, int 報價上限, int 對手下限, int 勝係數, int 敗係數,
        string 賣家, (string 名稱, Func<PlayerDataBase, int> 值)[] 狀態, string 買鍵, string 購買, string 購得,
        string 提示 = 一般提示, string 警告 = "\n警告:\n請投資自己擅長的項目\n(σ･ω･)σ\n",
        string 投資落敗 = "還要擅長投資\n價格變化不大\n對手投資理財:");

    private const string 一般提示 = "\n提示:\n擁有愈高的\n觀察力、口才和投資專業\n就可能有愈好的殺價表現\n不過看不出\n這次對手的實力為何\n還是小心點好\n";

    private static (string, Func<PlayerDataBase, int>)[] 機會狀態(params string[] names) =>
        Array.ConvertAll(names, n => (n, 讀取(n)));

    private static readonly 投資機會 私人基金機會 = new(700_000, 1_000_000, 20, 1_000, 200,
        "<投資機會>\n\n一位投資經理人\n正在低價拋售手上的\n百萬私人基金\n他的報價:", 機會狀態("投資市場景氣"), "買下私人基金",
        "順利以低價買下\n這價值百萬的私人基金\n(๑ÒωÓ๑)\n", "\n購得價值一百萬私人基金\n生涯經驗+10\n",
        投資落敗: "還要專業\n價格變化不大\n對手投資理財:");

    private static readonly 投資機會 店鋪機會 = new(7_000_000, 10_000_000, 20, 10_000, 2_000,
        "<投資機會>\n\n一位事業經理人\n正在低價拋售手上的\n一間普通店鋪\n他的報價:", 機會狀態("事業景氣", "事業經營"), "買下店鋪",
        "順利以低價買下\n這間店鋪\n(๑ÒωÓ๑)\n", "\n購得一間店鋪\n生涯經驗+10\n");

    private static readonly 投資機會 農地機會 = new(7_000_000, 10_000_000, 20, 10_000, 2_000,
        "<投資機會>\n\n一位農業經理人\n正在低價拋售手上的\n一片普通農業用地\n他的報價:", 機會狀態("農業市場景氣", "農業專業"), "買下農地",
        "順利以低價買下\n這片農業用地\n(๑ÒωÓ๑)\n", "\n購得一片農業用地\n生涯經驗+10\n");

    private static readonly 投資機會 新創產業機會 = new(7_000_000, 10_000_000, 20, 10_000, 2_000,
        "<投資機會>\n\n一位風險經理人\n正在低價拋售手上的\n一間普通新創產業\n他的報價:", 機會狀態("新創產業景氣", "發明研究"), "買下新創產業",
        "順利以低價買下\n這間新創產業\n(๑ÒωÓ๑)\n", "\n購得一間新創產業\n生涯經驗+10\n");

    private static readonly 投資機會 廠房機會 = new(7_000_000, 10_000_000, 20, 10_000, 2_000,
        "<投資機會>\n\n一位產業經理人\n正在低價拋售手上的\n一間普通廠房\n他的報價:", 機會狀態("產業景氣", "產業技術"), "買下廠房",
        "順利以低價買下\n這間廠房\n(๑ÒωÓ๑)\n", "\n購得一間廠房\n生涯經驗+10\n");

    private static readonly 投資機會 房地產機會 = new(7_000_000, 10_000_000, 20, 10_000, 2_000,
        "<投資機會>\n\n一位房地產經理人\n正在低價拋售手上的\n一棟普通房地產\n他的報價:", 機會狀態("房地產市場景氣"), "買下房地產",
        "順利以低價買下\n這棟房地產\n(๑ÒωÓ๑)\n", "\n購得一棟房地產\n生涯經驗+10\n",
        警告: "\n警告:\n房地產其實挺穩定的\n(σ･ω･)σ\n");

    private static readonly 投資機會 房地產機會菜鳥 = 房地產機會 with
    {
        對手下限 = 0,
        賣家 = "<投資機會>\n\n一個看起來菜菜的\n房地產經理人\n正在低價拋售手上的\n一棟普通房地產\n他的報價:",
        提示 = "\n提示:\n擁有愈高的\n觀察力、口才和投資專業\n就可能有愈好的殺價表現\n雖然對手看起來菜菜的\n但也可能是披著羊毛的狼\n還是小心點好\n",
    };

    private static readonly 投資機會 房地產機會高手 = 房地產機會 with
    {
        對手下限 = 40,
        賣家 = "<投資機會>\n\n一個看起來挺厲害的\n房地產經理人\n正在低價拋售手上的\n一棟普通房地產\n他的報價:",
        提示 = "\n提示:\n擁有愈高的\n觀察力、口才和投資專業\n就可能有愈好的殺價表現\n雖然對手看起來很厲害\n但也可能只是狐假虎威\n小心點就好\n",
    };

    public void 事件投資私人基金機會() => 投資機會事件(私人基金機會);
    public void 事件投資店鋪機會() => 投資機會事件(店鋪機會);
    public void 事件投資農地機會() => 投資機會事件(農地機會);
    public void 事件投資新創產業機會() => 投資機會事件(新創產業機會);
    public void 事件投資廠房機會() => 投資機會事件(廠房機會);
    public void 事件投資房地產機會() => 投資機會事件(房地產機會);
    public void 事件投資房地產機會菜鳥() => 投資機會事件(房地產機會菜鳥);
    public void 事件投資房地產機會高手() => 投資機會事件(房地產機會高手);

    /// <summary>Draws in order: the quote, then the player's and the seller's performance in each of the three haggles.</summary>
    private void 投資機會事件(投資機會 機會)
    {
        int 報價 = R(機會.報價下限, 機會.報價上限);
        string M = 米亞();
        var 口才議價 = 機會議價(機會, 口才, "口才", M + "出色的說服力\n成功說服了對方\n對手口才:", M + "沒能說服對方\n價格改變不大\n對手口才:");
        var 觀察議價 = 機會議價(機會, 觀察力, "觀察力", M + "出色的觀察力\n順利找到了殺價的機會\n對手觀察力:",
            M + "觀察到的破綻\n早已被對手掌握住\n殺價效果不佳\n對手觀察力:");
        var 投資議價 = 機會議價(機會, 投資理財, "投資理財", M + "出色的投資專業\n成功找到了殺價的機會\n對手投資理財:", M + "的對手比" + M + 機會.投資落敗);
        // A performance below zero raises the price; nothing bounds it.
        int 殺價 = 口才議價.減價 + 觀察議價.減價 + 投資議價.減價;
        事件用數值 = 報價 - 殺價;
        bool 付得起 = 錢 >= 事件用數值;

        var 狀態 = new System.Text.StringBuilder();
        foreach (var (名稱, 值) in 機會.狀態) 狀態.Append(")\n(當前").Append(名稱).Append(':').Append(值(this));
        string 問題 = 機會.賣家 + 報價 + "\n" + "\n要嘗試議價嗎?\n" + "\n相關狀態:\n(當前行動力:" + 行動力 + ")\n(當前存款:" + 數值格式化(錢, "元")
            + 狀態 + ")\n(當前口才:" + 口才 + ")\n(當前觀察力:" + 觀察力 + ")\n(當前投資理財:" + 投資理財 + ")\n(當前生涯經驗:" + 生涯經驗 + ")\n"
            + 機會.提示 + 機會.警告 + "\n" + M + "決定......";

        string 戰報 = "\n" + "\n戰鬥報告:\n" + "\n" + 口才議價.文字 + "\n" + 觀察議價.文字 + "\n" + 投資議價.文字
            + "\n原始報價:" + 報價 + "\n殺價效果:" + 殺價 + "\n最終定價:" + 事件用數值 + "\n" + "\n";
        var 右 = 付得起
            ? new 選項("議價購買", 機會.買鍵, "經過一連串的議價\n" + M + 機會.購買 + "\n效果:\n行動力-10\n議價結果:" + 事件用數值 + 機會.購得 + 戰報)
            : 選項.帶效果("議價購買", "行動力下降一點", "議價結束後\n才發現" + M + "根本沒有足夠的錢\n對方森氣氣的走掉了\n(ノдヽ)\n", 戰報);
        事件(問題, 右, 普通度過());
    }

    /// <summary>One haggle: the player's performance, then the seller's; a tie is the seller's.</summary>
    private (int 減價, string 文字) 機會議價(投資機會 機會, int 能力, string 名稱, string 勝, string 敗)
    {
        int 表現 = R(能力 - 30, 能力);
        int 對手 = R(機會.對手下限, 100);
        bool 贏 = 表現 > 對手;
        int 減價 = 表現 * (贏 ? 機會.勝係數 : 機會.敗係數);
        return (減價, (贏 ? 勝 : 敗) + 對手 + "\n" + 米亞() + "的" + 名稱 + "表現:" + 表現 + "\n" + 名稱 + "殺價效果:" + 減價 + "\n");
    }
}
