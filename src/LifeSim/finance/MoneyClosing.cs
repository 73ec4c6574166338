/*
 * Closes the month's money: the family purse, the deposit rate, the effect of running the
 * industries and the loan each leave their amounts, and mostly their report text, in the shared 月結
 * object m. 收支結算 adds those amounts to the results of the income and cost steps, sets 錢 and builds
 * two reports, so it has to run after the steps that fill m. The short report is stored at once,
 * while the full one waits in a reused buffer until 寫出財務報告 turns it into a string.
 */
using System.Text;

namespace LifeSim;

// The last steps of the month's money (family purse, rates, operations, loans) and the reports.
public partial class PlayerDataBase
{
    internal void 收支家庭財產(月結 m)
    {
        var text = 收支段落暫存.Clear().Append("<家庭財產>\n\n");
        var family = 尋找NPC("家人");
        // Fixed before anyone moves money, so the order of the members does not change it. The
        // divisor counts the player and everyone 尋找NPC returned, even those the loop skips as not
        // alive.
        long share = 家庭財產 / 300 / (family.Count + 1);
        foreach (int i in family)
        {
            if (NPC是否存活[i] != "是") continue;
            long deposit = NPC財產[i] / 300;
            NPC財產[i] = Saturating.Sub(NPC財產[i], deposit);
            家庭財產 = Saturating.Add(家庭財產, deposit);
            text.Append(NPC名字[i]).Append("\n存入:").AppendAmount(deposit, "元").Append('\n');
            int a = R(2, 15), b = R(2, 15);
            // Both draws run from 2 to 14, which keeps a withdrawal between about 0.57 and 1.43
            // shares: share 3000 with a = 2 and b = 10 gives 3000 + 1500 - 300 = 4200.
            long withdrawal = share + share / a - share / b;
            家庭財產 = Saturating.Sub(家庭財產, withdrawal);
            NPC財產[i] = Saturating.Add(NPC財產[i], withdrawal);
            text.Append("提出:").AppendAmount(withdrawal, "元").Append("\n\n");
            // 227 months is the last month before turning nineteen. Pocket money comes on top of
            // the withdrawal, and its tier follows the purse as the earlier moves left it.
            if (NPC年齡月數[i] <= 227)
            {
                long pocket = 家庭財產 >= 1_000_001 ? R(10000, 14000) : R(5000, 7000);
                家庭財產 = Saturating.Sub(家庭財產, pocket);
                NPC財產[i] = Saturating.Add(NPC財產[i], pocket);
                text.Append(NPC名字[i]).Append("\n提出:").AppendAmount(pocket, "元").Append("\n作為自己的零用金\n\n");
            }
        }
        long own = m.M0 / 300;
        家庭財產 = Saturating.Add(家庭財產, own);
        text.Append(米亞()).Append("\n存入:").AppendAmount(own, "元").Append('\n');
        家庭財產 = Saturating.Sub(家庭財產, share);
        text.Append("提出:").AppendAmount(share, "元").Append('\n');
        // Only the net is passed on, for 收支結算 to apply to 錢: a share of 500 against a deposit of
        // 2000 gives -1500.
        m.D = share - own;
        m.家庭財產段 = text.Append("\n當前家庭財產:").AppendAmount(家庭財產, "元").Append('\n').ToString();
    }

    internal void 收支存款利率變化(月結 m)
    {
        int d = R(-1, 2);
        存款利率 += d;
        m.利率變化 = d < 0 ? "(降息一碼)" : d == 0 ? "(持平)" : "(升息一碼)";
    }

    internal void 收支營運影響(月結 m)
    {
        ReadOnlySpan<int> holdings = [農業用地, 廠房, 店鋪, 新創產業, 營建產業, 綜合產業];
        // Summed in 64 bits, which costs nothing and cannot throw or wrap.
        long hs = 0;
        int max = int.MinValue, min = int.MaxValue;
        foreach (int h in holdings)
        {
            hs += h;
            if (h > max) max = h;
            if (h < min) min = h;
        }
        // The + 1 keeps both ratios defined when there are no holdings. Six holdings of 10 give
        // dep = 1000 / 61 = 16 and cmp = 6000 / 61 = 98; a single kind at zero makes cmp 0.
        long dep = (long)max * 100 / (hs + 1);
        long cmp = (long)min * 600 / (hs + 1);
        long ch = Saturating.Sum(m.E);
        long pct = ch < -1 ? cmp : dep;
        // The sign is turned: a profit is cut by half the dependence share, a loss is softened by
        // half the completeness share. A chain total of 1,000,000 at 50% dependence gives
        // -250,000.
        long o = Saturating.Clamp(-((Int128)pct * (ch / 2) / 100));
        int k = hs < 6 ? 64 : hs < 12 ? 32 : hs < 25 ? 16 : hs < 50 ? 8 : hs < 100 ? 4 : 2;
        // k falls as the count grows, so upkeep per holding climbs: 6 holdings at price level 32
        // cost 6 * 32 * 999 / 32 = 5994.
        o = Saturating.Sub(o, hs * 通膨比率 * 999 / k);
        if (ch is >= -99_999 and <= 99_999) o /= 100;
        else if (ch is >= -999_999 and <= 999_999) o /= 10;
        m.O = o;
        m.營運段 = $"<營運影響>\n\n產業鏈收支總計:{ch}\n產業鏈依賴度:{dep}%\n產業鏈完整度:{cmp}%\n\n營運影響:{數值格式化(o, "元")}\n";
    }

    internal void 收支貸款與利息(月結 m)
    {
        m.Q = 貸款金額 / 50;
        long rest = 貸款金額 - m.Q;
        // Ends the loan once 50 or less remains, because a fiftieth of less than 50 rounds to 0
        // and would never pay it off. 10,000 pays 200 and leaves 9,800; 51 pays 1 and ends at 0.
        貸款金額 = rest > 50 ? rest : 0;
        m.I = Saturating.MulDiv(m.M0, 存款利率, 120000);
        // Charged on what is left after the repayment: 230,000 at rate 100 costs 10,000.
        m.Z = Saturating.MulDiv(貸款金額, 存款利率, 2300);
    }

    /// <summary>
    /// Arms are tried from the top, so a higher threshold must stay above a lower one. Totals from
    /// 0 to 9,999 reach the last arm, the only one that makes a random draw.
    /// </summary>
    private static string 收支總和標題(long total, PlayerDataBase p) => total switch
    {
        >= 10_000_000 => "<獲得收入>\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n",
        >= 1_000_000 => "<獲得收入>\n$$$ヾ(｡$﹏$｡)ﾉﾞ$$$\n",
        >= 100_000 => "<獲得收入>\n$$ヾ(｡>﹏<｡)ﾉﾞ$$\n",
        >= 10_000 => "<獲得收入>\n$ヾ(｡>﹏<｡)ﾉﾞ$\n",
        <= -1_000_000 => "<財產變化>\n＿|￣|○\n",
        < 0 => "<財產變化>\n|д･)\n",
        _ => p.Hit(4) ? "<獲得收入>\n*ヾ(｡>﹏<｡)ﾉﾞ$\n" : "<獲得收入>\n$ヾ(｡>﹏<｡)ﾉﾞ*\n",
    };

    // Reused every month: the items once, then the short display and the full report.
    private readonly StringBuilder 收支報告暫存 = new();

    internal void 收支結算(月結 m)
    {
        // Lowered while the buffer is being rebuilt, so 寫出財務報告 cannot store a half-built report.
        財務報告待寫 = false;
        long[] E = m.E;
        // Summed wide, so a fortune at the 64-bit edge stops there instead of wrapping.
        Int128 sum = (Int128)m.J - m.L - m.F - m.K - m.H + m.W - m.T + m.P + m.V - m.G
            + E[0] + E[1] + E[2] + E[3] + E[4] + E[5] + E[6] + m.D + m.I + m.O - m.Q - m.Z;
        long total = Saturating.Clamp(sum);
        顯示用每月收支 = total;
        // Rebuilt from m.M0, not added to 錢, so a monthly step changes the player's money only
        // through the fields of m.
        錢 = Saturating.Clamp(m.M0 + sum);

        string header = 收支總和標題(total, this);
        var s = 收支報告暫存.Clear();
        收支小項(s, m.I, "利息"); 收支小項(s, -m.Z, "貸款利息"); 收支小項(s, -m.Q, "貸款清償");
        收支小項(s, m.J, "職業收入"); 收支小項(s, -m.L, "日常開銷"); 收支小項(s, -m.F, "家庭開銷");
        收支小項(s, -m.K, "子女開銷"); 收支小項(s, -m.H, "健康開銷"); 收支小項(s, m.W, "財富管理");
        收支小項(s, -m.T, "富人稅"); 收支小項(s, m.P, "零用金"); 收支小項(s, m.V, "救濟金");
        收支小項(s, -m.G, "勢力開銷"); 收支小項(s, E[0], "房地收支"); 收支小項(s, E[1], "一級產業");
        收支小項(s, E[2], "二級產業"); 收支小項(s, E[3], "三級產業"); 收支小項(s, E[4], "新創產業");
        收支小項(s, E[5], "營建產業"); 收支小項(s, E[6], "綜合產業"); 收支小項(s, m.D, "家庭收支");
        收支小項(s, m.O, "營運");
        string items = s.ToString();

        每月收支報告小顯示 = s.Clear().Append("----------\n").Append(header).Append("\n收支總和:").AppendAmount(total, "元")
            .Append("\n當前財產:").AppendAmount(錢, "元").Append("\n----------\n").Append(items).Append("----------\n").ToString();

        const string rule = "----------\n";
        int c = m.c;
        long livelihood = 民生();
        s.Clear().Append("----------\n<財務細節報告>\n\n本月收支總和:").AppendAmount(total, "元").Append("\n當前財產:").AppendAmount(錢, "元")
            .Append("\n----------\n").Append(items)
            .Append("----------\n世界景氣:").Append(livelihood).Append('點').Append(描述景氣情況(livelihood)).Append("\n「").Append(國家名字[c]).Append("」施政:")
            .AppendAmount(國家施政[c], "點").Append(判斷施政(國家施政[c])).Append("\n總體物價:").Append(通膨比率).Append("元/Dunmere\n通膨變化:").Append(m.通膨變化)
            .Append("\n----------\n<利息>\n\n上月財產:").AppendAmount(m.M0, "元").Append("\n利率指標:").Append(存款利率).Append('點').Append(m.利率變化)
            .Append("\n月利率:").Append(財報小數(存款利率 * 10000 / 120000.0, 2)).Append(" ‱\n本月利息總計:").AppendAmount(m.I, "元")
            .Append("\n----------\n<貸款利息>\n\n貸款總額:").AppendAmount(貸款金額, "元").Append("\n貸款還清:").AppendAmount(m.Q, "元")
            .Append("\n月利率:").Append(財報小數(存款利率 * 100 / 2300.0, 3)).Append(" %\n本月貸款利息:").AppendAmount(m.Z, "元").Append('\n').Append(rule);
        s.Append(m.職業段).Append(rule).Append(m.開銷段).Append(rule).Append(m.家庭開銷段).Append(rule).Append(m.家庭財產段).Append(rule)
            .Append(m.子女段).Append(rule).Append(m.健康段).Append(rule).Append(m.零用金段).Append(rule).Append(m.救濟段).Append(rule)
            .Append(m.房地段).Append(rule);
        // Below 20 points a notice replaces these sections; their amounts still count in the
        // total.
        if (投資理財 <= 19)
            s.Append("<高級財務報告>\n\n").Append(米亞()).Append("還沒有能力整理財報\n(投資理財大於20點後解鎖)\n當前投資理財:").Append(投資理財).Append("點\n").Append(rule);
        else
        {
            s.Append(m.稅段).Append(rule).Append(m.理財段).Append(rule).Append(m.勢力段).Append(rule);
            foreach (string section in m.產業段) s.Append(section).Append(rule);
            s.Append(m.營運段).Append(rule);
        }
        財務報告待寫 = true;
    }

    internal void 寫出財務報告()
    {
        if (!財務報告待寫) return;
        財務報告待寫 = false;
        自動進行中財務報告 = 收支報告暫存.ToString();
    }

    private bool 財務報告待寫;
}
