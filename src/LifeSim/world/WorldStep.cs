using System.Text;

namespace LifeSim;

// The world's monthly tick: free people, interest, automation, markets, firms, climates,
// shares, the report, the countries, new countries, the lottery and the conquest.
public partial class PlayerDataBase
{
    public void 每月世界變化()
    {
        // 1. News reset.
        if (新聞堆是(無新聞標記)) 世界新聞 = "";
        開始彙整本月新聞();

        // 2. Free population; the products are taken wide and the pool stops at the 64-bit edge.
        int a = R(1000, 1100);
        long g = Saturating.MulDiv(自由民, 民生() + a, 1_000_000);
        int b = R(1000, 1500);
        int r = R(500, 1000);
        long d = 自由民 <= (Int128)自由領土 * b ? Saturating.MulDiv(自由民, r, 1_000_000) : Saturating.MulDiv(自由民, R(1000, 1300), 1_000_000);
        自由民 = Saturating.Clamp((Int128)自由民 + g - d);

        // 3.-4. Report header and interest rule. The report is gathered in one builder and
        // stored once the countries have written their sections.
        世界報告待寫 = false;
        var report = 世界報告暫存.Clear();
        report.Append(顯示年月()).Append("\n<本月世界情報>\n").Append('\n');
        存款利率規則(report);

        // 5. Automation stays within 3..95 once there.
        進程自動化 = Saturating.Add(進程自動化, R(-1, 2));
        if (進程自動化 >= 96) 進程自動化 -= 1;
        else if (進程自動化 < 3) 進程自動化 += 1;

        // 6. Market flows, all from the values before any market moves.
        long p = 總人口數();
        long l = 自由民;
        long w1 = 世界一級產業(), w2 = 世界二級產業(), w3 = 世界三級產業();
        long w4 = 世界新創產業(), w5 = 世界營建產業(), w6 = 世界綜合產業();
        // Six values each, kept on the stack: the world step runs every month.
        // Summed wide: a flow and a market stop at the 64-bit edge.
        Span<long> flow =
        [
            Saturating.Clamp((Int128)10 * w1 - 2 * (Int128)w2 - 3 * (Int128)w5 - w6 - p / 50000 - 原料市場 / 10000 - 國家消耗總計原料市場),
            Saturating.Clamp((Int128)10 * w2 - 4 * (Int128)w3 - 4 * (Int128)w5 - w6 - p / 50000 - 產品市場 / 10000 - 國家消耗總計產品市場),
            Saturating.Clamp((Int128)10 * w3 - 6 * (Int128)w4 - 2 * (Int128)w5 - w6 - p / 50000 - 服務市場 / 10000 - l / 100000 - 國家消耗總計服務市場),
            Saturating.Clamp((Int128)10 * w4 - w1 - 3 * (Int128)w2 - 2 * (Int128)w3 - w5 - w6 - p / 50000 - 資訊市場 / 10000 - l / 100000 - 國家消耗總計資訊市場),
            Saturating.Clamp((Int128)10 * w5 - w6 - p / 50000 - 房地市場 / 5000 - 國家消耗總計房地市場),
            Saturating.Clamp((Int128)10 * w6 - p / 25000 - 綜合市場 / 10000 - 國家消耗總計綜合市場),
        ];
        原料市場 = Saturating.Add(原料市場, flow[0]); 產品市場 = Saturating.Add(產品市場, flow[1]); 服務市場 = Saturating.Add(服務市場, flow[2]);
        資訊市場 = Saturating.Add(資訊市場, flow[3]); 房地市場 = Saturating.Add(房地市場, flow[4]); 綜合市場 = Saturating.Add(綜合市場, flow[5]);

        // 7. Free firms follow the total saturation.
        Span<long> sat = [原料市場飽和率(), 產品市場飽和率(), 服務市場飽和率(), 資訊市場飽和率(), 房地市場飽和率(), 綜合市場飽和率()];
        long t = Saturating.Sum(sat);
        // -((t - 600) × p / d) is (600 - t) × p / d, the division truncating toward zero.
        long firms = 0;
        if (t < 600) firms = Saturating.Add(Saturating.MulDiv(Saturating.Sub(600, t), p, 2_000_000_000), R(1, 20));
        else if (t > 600) firms = Saturating.Sub(Saturating.MulDiv(Saturating.Sub(600, t), p, 2_000_000_000), R(1, 20));
        自由產業 = Saturating.Add(自由產業, firms);
        if (自由產業 < 1) 自由產業 = 1;

        // 8. Share changes from the climates, corrected by supply.
        Span<long> change =
        [
            (long)R(-5, 6) + 農業市場景氣 - 50,
            (long)R(-5, 6) + 產業景氣 - 50,
            (long)R(-5, 6) + 事業景氣 - 50,
            (long)R(-5, 6) + 新創產業景氣 - 50,
            (long)R(-5, 6) + 房地產市場景氣 - 50,
            (long)R(-5, 6) + 投資市場景氣 - 50,
        ];
        for (int k = 0; k < 6; k++)
            if (flow[k] >= 1 && sat[k] >= 101) change[k] -= (sat[k] - 100) / 2;
        for (int k = 0; k < 6; k++)
            if (flow[k] < 0 && sat[k] < 100) change[k] += (100 - sat[k]) / 2;

        // 9. Climates by saturation, first down, then up.
        景氣隨飽和度(sat, s => s >= 151, -1);
        景氣隨飽和度(sat, s => s < 50, +1);

        // 10. Shares.
        for (int k = 0; k < 6; k++) 產業比例(k + 1) += change[k];
        均衡產業比例();

        // 11.-12. Long report, then the countries' demand starts afresh.
        世界長報告(report, flow, firms, change, g, d);
        國家消耗總計原料市場 = 國家消耗總計產品市場 = 國家消耗總計服務市場 = 0;
        國家消耗總計資訊市場 = 國家消耗總計房地市場 = 國家消耗總計綜合市場 = 0;

        // 13. Countries; their cards and routine lines are written into the report when it is read.
        待寫片段.Clear();
        待寫卡片.Clear();
        國家卡片延後 = true;
        try
        {
            for (int i = 0; i < 國家名字.Count; i++) 國家每月例行(i, report);
        }
        finally
        {
            國家卡片延後 = false;
        }
        世界報告待寫 = true;

        // 14.-17.
        新國家建國();
        世界樂透();
        征服世界判定();
        併入本月新聞();
        if (新聞堆是("")) 世界新聞 = 無新聞標記;
    }

    // Reused every month, so the report's chunks are not made anew each time.
    private readonly StringBuilder 世界報告暫存 = new();

    private void 存款利率規則(StringBuilder report)
    {
        if (存款利率 >= 71)
        {
            存款利率 -= 1;
            投資市場景氣 = Saturating.Add(投資市場景氣, -1);
            report.Append("因過高的存款利率\n導致投資市場景氣萎縮\n(存款利率-1)\n(投資市場景氣-1)\n當前存款利率:" + 存款利率
                + "點\n當前投資市場景氣:" + 投資市場景氣 + "點\n" + "\n");
        }
        else if (存款利率 >= 31 && 投資市場景氣 < 30)
        {
            存款利率 -= 1;
            投資市場景氣 = Saturating.Add(投資市場景氣, 1);
            report.Append("因低迷的投資市場景氣\n諸多銀行決定調低存款利率\n來提高流動資金比例\n(存款利率-1)\n(投資市場景氣+1)\n當前存款利率:" + 存款利率
                + "點\n當前投資市場景氣:" + 投資市場景氣 + "點\n" + "\n");
        }
    }

    // The five plain markets move their own climate; the conglomerate market may move all six.
    private void 景氣隨飽和度(ReadOnlySpan<long> sat, Func<long, bool> test, int step)
    {
        if (test(sat[0])) 農業市場景氣 = Saturating.Add(農業市場景氣, step);
        if (test(sat[1])) 產業景氣 = Saturating.Add(產業景氣, step);
        if (test(sat[2])) 事業景氣 = Saturating.Add(事業景氣, step);
        if (test(sat[3])) 新創產業景氣 = Saturating.Add(新創產業景氣, step);
        if (test(sat[4])) 房地產市場景氣 = Saturating.Add(房地產市場景氣, step);
        if (!test(sat[5])) return;
        if (Hit(10)) 投資市場景氣 = Saturating.Add(投資市場景氣, step);
        if (Hit(10)) 農業市場景氣 = Saturating.Add(農業市場景氣, step);
        if (Hit(10)) 產業景氣 = Saturating.Add(產業景氣, step);
        if (Hit(10)) 事業景氣 = Saturating.Add(事業景氣, step);
        if (Hit(10)) 新創產業景氣 = Saturating.Add(新創產業景氣, step);
        if (Hit(10)) 房地產市場景氣 = Saturating.Add(房地產市場景氣, step);
    }

    /// <summary>More foundings than a month has ever made in play (nine); the rest wait for the next month.</summary>
    internal const int 每月建國上限 = 100;

    internal void 新國家建國()
    {
        int q = R(2, 6);
        // Below 1000 free people a founding takes few or none, so a small pool would found empty countries
        // month after month; a world whose countries count fewer people than none (a damaged record) must
        // not found forever either. A world as full as a load accepts founds no more.
        for (int n = 0; n < 每月建國上限 && 國家名字.Count < 國家數量上限 && 自由民 >= 1000 && 自由民 > 總人口數() / q; n++)
        {
            新增初始國家();
            加入世界新聞(國家名字[^1] + "\n在眾多有力人士的推動下\n宣布建國了!\nΣ(っ°Д °; )っ\n(正常建國)\n(自由領民充足)\n");
            q = R(2, 6);
        }
    }

    internal void 世界樂透()
    {
        int u = R(1, 1000);
        if (u == 1 && 刮刮樂累積獎金 >= 1_000_001)
        {
            加入世界新聞("超級刮刮樂被人刮中了!\nΣ(っ°Д °; )っ\n累積獎金:" + 數值格式化(刮刮樂累積獎金, "元") + "\n(樂透被人刮中，累積獎金歸0)\n");
            刮刮樂累積獎金 = 0;
        }
        else
        {
            刮刮樂累積獎金 = Saturating.Add(刮刮樂累積獎金, Saturating.MulDiv(總人口數(), 民生(), R(50_000, 1_000_000)));
        }
    }

    internal void 征服世界判定()
    {
        if (經歷成就征服世界 != "" || 玩家當前國家 >= 國家名字.Count) return;
        string n = 國家名字[玩家當前國家];
        if (n != 勢力名稱 || 百分比(國家領土[玩家當前國家], 總領土數()) <= 70) return;
        經歷成就征服世界 = "征服世界";
        加入世界新聞(n + "偉大的領袖\n" + 米亞() + "在本月宣布\n" + n + "已經統治\n宇宙世界的所有可觸及領土\n世界已經在" + n
            + "的手中了!\n(" + 米亞() + "已掌權)\n(國家已控制七成以上世界領土)\n(解鎖成就:征服世界)\n");
    }
}
