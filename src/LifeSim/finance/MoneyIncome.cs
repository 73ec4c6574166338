/*
 * Works out the player's monthly pay, living costs, wealth results, tax and allowances, each step
 * leaving an amount and a report section in the shared 月結 object m. 收支結算 later adds the amounts to
 * 錢, while the other side of a transfer, such as the country's treasury, the family purse or the
 * trust fund, is changed here at once. 收支日常開銷 must run before the family and children steps, which
 * scale its m.L. Longer sections share one text buffer that is cleared on each use, so a step has
 * to turn its text into a string before it ends.
 */
namespace LifeSim;

// Steps of the month's money that touch the player's own purse: pay, costs, tax and allowances.
public partial class PlayerDataBase
{
    /// <summary>
    /// The position in this list is the index into 日常開銷界限, 健康開銷係數 and 零用金基數, so the order and
    /// length of all four have to change together.
    /// </summary>
    private static readonly string[] 社會階級名單 = ["底層階級", "中下階級", "中產階級", "上流階級", "菁英階級"];

    // Living-cost bounds per class as multiples of the price level: (lo, hi) for each of the four kinds.
    private static readonly (int Lo, int Hi)[][] 日常開銷界限 =
    [
        [(200, 250), (0, 0), (0, 0), (0, 0)],
        [(250, 300), (33, 40), (0, 0), (0, 0)],
        [(300, 350), (200, 250), (0, 0), (0, 0)],
        [(350, 400), (1000, 1100), (1900, 2000), (0, 0)],
        [(400, 450), (1333, 1400), (2333, 2400), (3333, 3400)],
    ];

    private static readonly int[] 健康開銷係數 = [1, 2, 5, 10, 100];
    private static readonly int[] 零用金基數 = [200, 400, 800, 2000, 4000];

    /// <summary>
    /// For these kinds the ration starts only when 進程自動化 reaches 51. A kind that is neither listed
    /// here nor one of the two tested earlier gets a warning and no ration.
    /// </summary>
    private static readonly string[] 有配給政體 = ["共和國", "公國", "聯邦國", "王國", "財閥國", "帝國", "軍閥國", "集團國"];

    /// <summary>
    /// Gives -1 for a class that is not in the list; callers test for that before indexing the
    /// tables.
    /// </summary>
    private int 社會階級序號() => Array.IndexOf(社會階級名單, 社會階級);

    internal void 收支職業收入(月結 m)
    {
        long S = 職業收入;
        int X0 = m.X0, c = m.c;
        long N = 民生();
        // Amounts to S * (X0 - 35) / 230, so a price level of 35 leaves pay alone and a lower one
        // cuts it: S = 46,000 at level 58 adds 11,600 - 7,000 = 4,600. The next line does the same
        // for 民生 around 50 with divisor 190.
        long a1 = Saturating.Sub(Saturating.MulDiv(S, X0, 230), Saturating.MulDiv(S, 35, 230));
        long a2 = Saturating.Sub(Saturating.MulDiv(S, N, 190), Saturating.MulDiv(S, 50, 190));
        long a3 = 0;
        int a4 = 0;
        string word;
        bool exists = 國家是否存續[c] == "是";
        if (exists)
        {
            // A positive 國家施政 lowers pay and a negative one raises it: 37,000 at score 10 loses
            // 1,000.
            a3 = Saturating.Sub(0, Saturating.MulDiv(國家施政[c], S, 370));
            string kind = 國家政體[c];
            if (kind == "烏托邦") { a4 = X0 * 210; word = "(烏托邦優渥政策)"; }
            else if (kind == "公社國") { a4 = X0 * 90; word = "(公社國均富政策)"; }
            else if (Array.IndexOf(有配給政體, kind) >= 0)
            {
                if (進程自動化 >= 51) { a4 = X0 * 90; word = "(已進入自動化時代)"; }
                else word = "(" + kind + "無配給)";
            }
            else
            {
                LogWarning("國家政體錯誤");
                word = "";
            }
            // The treasury carries the policy effect and the ration. When a3 + a4 is negative, the
            // subtraction makes it grow by what the player loses.
            國家財產[c] = Saturating.Sub(國家財產[c], Saturating.Add(a3, a4));
        }
        else word = "(自由民，身處國家尚未重建)";
        m.J = Saturating.Clamp((Int128)S + a1 + a2 + a3 + a4);

        // The constants are 35 / 230 and 50 / 190 as percentages, so they must follow any change
        // to the divisors or neutral points in a1 and a2.
        string p1 = 財報小數(乘百(X0) / 230.0 - 15.217391304347826, 2);
        string p2 = 財報小數(乘百(N) / 190.0 - 26.31578947368421, 2);
        string p3 = exists ? 財報小數(-乘百(國家施政[c]) / 370.0, 2) : "0";
        m.職業段 = 收支段落暫存.Clear().Append("<職業>\n\n職業:").Append(職業).Append("\n職業頭銜:").Append(職業頭銜)
            .Append("\n職業表現:").Append(職業表現).Append("\n職業收入:").Append(S)
            .Append("\n收入通膨:").Append(p1).Append(" %\n通膨影響:").Append(a1).Append("\n景氣比例:").Append(p2).Append(" %\n景氣影響:").Append(a2)
            .Append("\n施政比例:").Append(p3).Append(" %\n施政影響:").Append(a3).Append("\n國家基本配給:").Append(a4).Append(word)
            .Append("\n實際收入:").AppendAmount(m.J, "元").Append('\n').ToString();
    }

    internal void 收支通膨變化(月結 m)
    {
        int d = R(-1, 2);
        // Starts from m.X0, the level the pay step also uses, and stays within 10 to 100: level
        // 100 with a draw of 1 remains 100.
        通膨比率 = Math.Clamp(m.X0 + d, 10, 100);
        m.通膨變化 = d < 0 ? "緊縮一分" : d == 0 ? "持平" : "膨脹一分";
    }

    internal void 收支日常開銷(月結 m)
    {
        if (年齡 <= 18)
        {
            m.L = 0;
            m.開銷段 = "<日常開銷>\n(尚未成年)\n";
            return;
        }
        int k = 社會階級序號();
        if (k < 0)
        {
            m.L = 0;
            m.開銷段 = "";
            return;
        }
        int X = 通膨比率;
        var parts = new long[4];
        for (int i = 0; i < 4; i++)
        {
            var (lo, hi) = 日常開銷界限[k][i];
            // A zero bound means the class has no such cost, and then no random number is drawn.
            // At price level 30, 中下階級 pays 7,500 to 8,999 for necessities and 990 to 1,199 for
            // consumer goods.
            if (hi > 0) parts[i] = R(X * lo, X * hi);
        }
        long total = parts[0] + parts[1] + parts[2] + parts[3];
        // Both discounts are taken from the full total and turn into surcharges below 50 points.
        // With total 15,400, luck 64 gives 7,040 - 5,500 = 1,540 and thrift 60 gives 8,400 - 7,000
        // = 1,400, leaving 12,460.
        long u = total * 運氣 / 140 - total * 50 / 140;
        long t = total * 節儉 / 110 - total * 50 / 110;
        m.L = total - u - t;
        m.開銷段 = 收支段落暫存.Clear().Append("<日常開銷>\n\n當前社會階級:").Append(社會階級).Append("\n必要開銷:").Append(parts[0])
            .Append("\n消費品開銷:").Append(parts[1])
            .Append("\n奢侈品開銷:").Append(parts[2]).Append("\n撒幣開銷:").Append(parts[3]).Append("\n開銷總計:").Append(total)
            .Append("\n當前運氣:").Append(運氣)
            .Append("\n運氣折扣:").Append(u).Append("\n當前節儉:").Append(節儉).Append("\n節儉折扣:").Append(t)
            .Append("\n最終開銷:").AppendAmount(m.L, "元").Append('\n').ToString();
    }

    internal void 收支家庭開銷(月結 m)
    {
        if (!是(是否結婚))
        {
            m.F = 0;
            m.家庭開銷段 = "<家庭開銷>\n(尚未結婚)\n";
            return;
        }
        int g = R(150, 200);
        int h = R(2, 15);
        // The player is charged all of m.F, of which a half to a fourteenth reaches the family
        // purse: m.L = 10,000 with g = 160 and h = 4 costs 16,000 and deposits 4,000.
        m.F = m.L * g / 100;
        long deposit = m.F / h;
        家庭財產 = Saturating.Add(家庭財產, deposit);
        m.家庭開銷段 = "<家庭開銷>\n家庭開銷:" + 數值格式化(m.F, "元") + "\n(" + 數值格式化(deposit, "元") + "存入家庭財產)\n";
    }

    internal void 收支子女開銷(月結 m)
    {
        判斷養育子女月數();
        int shares = 當前每月養育費開支份數;
        if (總計尚未支付養育費月數 < 1)
        {
            m.K = 0;
            m.子女段 = "<子女開銷>\n(不需養育)\n";
            return;
        }
        int g1 = R(75, 79);
        int g2 = R(75, 79);
        // Low living costs switch to a flat amount per share. The random g2 blurs the border: m.L
        // = 13,000 is flat at 75 (975,000) but proportional at 77 (1,001,000). Proportional cost
        // uses g1, so 20,000 with 2 shares at 75 gives 30,000.
        if (m.L * g2 < 1_000_000) m.K = shares * R(10000, 11111);
        else m.K = m.L * shares * g1 / 100;
        int h = R(2, 15);
        long deposit = m.K / h;
        家庭財產 = Saturating.Add(家庭財產, deposit);
        m.子女段 = "<子女開銷>\n子女開銷:" + 數值格式化(m.K, "元") + "\n(" + 數值格式化(deposit, "元") + "存入家庭財產)\n";
    }

    internal void 收支健康開銷(月結 m)
    {
        if (年齡 <= 18)
        {
            m.H = 0;
            m.健康段 = "<建康開銷>\n(尚未成年)\n";
            return;
        }
        int k = 社會階級序號();
        if (k < 0)
        {
            LogWarning("健康開銷設定失敗，社會階級錯誤");
            m.H = 0;
        }
        else
        {
            // Grows with the square of age: 40 years in 中產階級 costs 40 * 5 * 40 = 8,000. Above
            // 10,000,000 a draw just over that limit takes its place.
            long raw = (long)年齡 * 健康開銷係數[k] * 年齡;
            m.H = raw > 10_000_000 ? R(10_000_000, 11_000_000) : raw;
        }
        m.健康段 = "<建康開銷>\n健康開銷:" + 數值格式化(m.H, "元") + "\n";
    }

    internal void 收支財富管理(月結 m)
    {
        int d = R(-10, 11);
        投資市場景氣 += d;
        int B = 投資市場景氣;
        // From 10,000,000 up, part of last month's money goes into the trust fund: 20,000,000 at
        // climate 60 moves 10,000. It is added before the payout b is worked out, so it counts
        // towards b's threshold.
        long a = m.M0 >= 10_000_000 ? Saturating.MulDiv(m.M0, B, 120000) : 0;
        信託基金 = Saturating.Add(信託基金, a);
        long b = 信託基金 >= 1_000_001 ? Saturating.MulDiv(信託基金, B + 100, 120000) : 0;
        long rest = Saturating.Sub(信託基金, b);
        // The fund rolls on what remains after the payout, by (B - 50) / 12000, so it shrinks when
        // the climate is under 50.
        long r = Saturating.Sub(Saturating.MulDiv(B, rest, 12000), Saturating.MulDiv(rest, 50, 12000));
        信託基金 = Saturating.Clamp((Int128)信託基金 - b + r);
        long f = Saturating.Sub(Saturating.MulDiv(B, 私人基金, 12000), Saturating.MulDiv(私人基金, 50, 12000));
        // a leaves the player's money for the fund and b comes back. f is paid out as gain or loss
        // while 私人基金 itself stays unchanged.
        long w = Saturating.Clamp((Int128)b - a + f);
        // Skill scales gains only, with 90 as the neutral point: a gain of 9,000 at skill 45
        // becomes 4,500, while a loss passes in full.
        m.W = w < 1 ? w : Saturating.MulDiv(w, 投資理財, 90);

        // 41 is 50 * 10000 / 12000 rounded down, so the shown yield is 0 at climate 50, matching
        // the neutral point used for r and f.
        int y = B * 10000 / 12000 - 41;
        string q = 財報小數(B * 10000 / 120000.0, 2);
        m.理財段 = 收支段落暫存.Clear().Append("<財富管理>\n\n投資市場景氣:").Append(B).Append('點').Append(描述景氣情況(B))
            .Append("\n景氣變化:").Append(收支景氣變化文字(d))
            .Append("\n投資收益率:").Append(y).Append(" ‱\n本月理財信託額度:").Append(q).Append(" ‱\n本月新增信託基金:").Append(a)
            .Append("\n當前信託基金:").Append(信託基金)
            .Append("\n本月信託基金滾動:").Append(r).Append("\n本月信託基金回饋:").Append(b).Append("\n\n當前私人基金:").Append(私人基金)
            .Append("\n本月私人基金收支:").Append(f).Append("\n\n當前投資理財:").Append(投資理財).Append("\n專業影響:").Append(投資理財 * 10 / 9)
            .Append("%\n本月財富管理總結:").AppendAmount(m.W, "元").Append('\n').ToString();
    }

    internal void 收支稅務(月結 m)
    {
        int d = R(-1, 2);
        // The rate moves every time the step runs, even when no tax is due, and both branches
        // report it.
        稅率 += d;
        string word = d < 0 ? "(降稅一分)" : d == 0 ? "(持平)" : "(增稅一分)";
        string tail = $"稅率指標:{稅率}點{word}\n標準稅率:{財報小數(稅率 * 10000 / 40000.0, 2)} ‱\n";
        if (m.M0 > 100_000_000 && 社會階級 == "菁英階級")
        {
            bool utopia = 國家政體[m.c] == nameof(判定.烏托邦);
            m.T = Saturating.MulDiv(m.M0, 稅率, 40000);
            if (utopia) m.T = Saturating.MulDiv(m.T, 10, 1);
            int v = R(12, 20);
            // v runs from 12 to 19, so the treasury receives about 53% to 83% of the tax: 500,000
            // with v = 16 transfers 312,500.
            long transfer = Saturating.MulDiv(m.T, 10, v);
            國家財產[m.c] = Saturating.Add(國家財產[m.c], transfer);
            m.稅段 = "<大灑幣>\n本月大灑幣:" + 數值格式化(m.T, "元") + "\n(" + 數值格式化(transfer, "元") + " 轉入國庫)\n"
                + (utopia ? "(烏托邦額外富人稅)\n" : "") + tail;
        }
        else
        {
            m.T = 0;
            m.稅段 = "<大灑幣>\n(無需繳稅)\n" + tail;
        }
    }

    internal void 收支零用金(月結 m)
    {
        if (年齡 >= 19)
        {
            m.P = 0;
            m.零用金段 = "<零用金>\n(已成年)\n";
            return;
        }
        int k = 社會階級序號();
        if (k < 0)
        {
            LogWarning("零用金設定失敗，社會階級錯誤");
            m.P = 0;
        }
        else m.P = 運氣 / 10 * 零用金基數[k];
        // The family purse pays the allowance. Luck counts in whole tens, so luck 59 in 中產階級 gives
        // 5 * 800 = 4,000.
        家庭財產 = Saturating.Sub(家庭財產, m.P);
        m.零用金段 = "<零用金>\n獲得零用金:" + 數值格式化(m.P, "元") + "\n(受運氣影響，消耗家庭財產)\n";
    }

    internal void 收支貧困救濟(月結 m)
    {
        if (m.M0 < 0)
        {
            // Relief depends on last month's money being below zero, not on this month's result,
            // and the treasury pays the same amount.
            m.V = 計算貧困救濟金();
            國家財產[m.c] = Saturating.Sub(國家財產[m.c], m.V);
            m.救濟段 = "<貧困救濟金>\n獲得救濟金:" + 數值格式化(m.V, "元") + "\n(受物價影響，消耗國庫)\n";
        }
        else
        {
            m.V = 0;
            m.救濟段 = "<貧困救濟金>\n(不需救濟)\n";
        }
    }

    internal void 收支勢力開銷(月結 m)
    {
        int ld = 領導力 / 4 + 1;
        int sb = 手下規模 / 2;
        long mg = 管理階層 * 10L;
        // One unit of capacity per 10,000,000 owned. Debts smaller than that divide to 0 and
        // larger ones are set to 0, so debt never lowers the capacity.
        long cs = m.M0 > -10_000_000 ? m.M0 / 10_000_000 : 0;
        long cap = cs + ld + sb + mg;
        // Ten 房地產 weigh as much as one other holding, and fewer than ten count as nothing.
        int Z = 店鋪 + 房地產 / 10 + 農業用地 + 新創產業 + 廠房 + 營建產業 + 綜合產業;
        m.Zsize = Z;
        string condition;
        long extra = 0;
        if (Z == 0) condition = "不需管理";
        else if (cap >= Z) condition = "良好";
        else
        {
            condition = "虧損中";
            // One draw prices every unit above capacity: Z = 12 with cap = 9 at 1,050,000 costs
            // 3,150,000.
            extra = (Z - cap) * R(1_000_000, 1_100_000);
        }
        long hiring = (long)R(190000, 200000) * (手下規模 + 管理階層);
        m.G = extra + hiring;
        m.勢力段 = 收支段落暫存.Clear().Append("<勢力報告>\n\n「").Append(勢力名稱).Append("」\n").Append(勢力水平).Append("\n(第").Append(勢力等級)
            .Append("級勢力)\n領導能力:").Append(ld)
            .Append("間\n部下規模:").Append(手下規模).Append("組織\n部下管理:").Append(sb).Append("間\n管理層規模:").Append(管理階層)
            .Append("階層\n管理層管理:").Append(mg)
            .Append("間\n現金流提供管理規模:").Append(cs).Append("間\n管理規模總計:").Append(cap).Append("間\n產業規模:").Append(Z)
            .Append("間\n管理情況:").Append(condition)
            .Append("\n額外虧損:").Append(extra).Append("\n雇傭總開銷:").Append(hiring).Append("\n勢力開銷總計:").AppendAmount(m.G, "元").Append('\n').ToString();
    }
}
