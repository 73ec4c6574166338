namespace LifeSim;

// The last steps of the month's money (family purse, rates, operations, loans) and the reports.
public partial class PlayerDataBase
{
    internal void 收支家庭財產(月結 m)
    {
        string text = "";
        var family = 尋找NPC("家人");
        long share = 家庭財產 / 300 / (family.Count + 1);
        foreach (int i in family)
        {
            if (NPC是否存活[i] != "是") continue;
            long deposit = NPC財產[i] / 300;
            NPC財產[i] -= deposit;
            家庭財產 += deposit;
            text += NPC名字[i] + "\n存入:" + 數值格式化(deposit, "元") + "\n";
            int a = R(2, 15), b = R(2, 15);
            long withdrawal = share + share / a - share / b;
            家庭財產 -= withdrawal;
            NPC財產[i] += withdrawal;
            text += "提出:" + 數值格式化(withdrawal, "元") + "\n" + "\n";
            if (NPC年齡月數[i] <= 227)
            {
                long pocket = 家庭財產 >= 1_000_001 ? R(10000, 14000) : R(5000, 7000);
                家庭財產 -= pocket;
                NPC財產[i] += pocket;
                text += NPC名字[i] + "\n提出:" + 數值格式化(pocket, "元") + "\n作為自己的零用金\n" + "\n";
            }
        }
        long own = m.M0 / 300;
        家庭財產 += own;
        text += 米亞() + "\n存入:" + 數值格式化(own, "元") + "\n";
        家庭財產 -= share;
        text += "提出:" + 數值格式化(share, "元") + "\n";
        m.D = share - own;
        m.家庭財產段 = "<家庭財產>\n\n" + text + "\n當前家庭財產:" + 數值格式化(家庭財產, "元") + "\n";
    }

    internal void 收支存款利率變化(月結 m)
    {
        int d = R(-1, 2);
        存款利率 += d;
        m.利率變化 = d < 0 ? "(降息一碼)" : d == 0 ? "(持平)" : "(升息一碼)";
    }

    internal void 收支營運影響(月結 m)
    {
        int[] holdings = [農業用地, 廠房, 店鋪, 新創產業, 營建產業, 綜合產業];
        int hs = holdings.Sum();
        long dep = (long)holdings.Max() * 100 / (hs + 1);
        long cmp = (long)holdings.Min() * 600 / (hs + 1);
        long ch = m.E.Sum();
        long pct = ch < -1 ? cmp : dep;
        long o = -(pct * (ch / 2)) / 100;
        int k = hs < 6 ? 64 : hs < 12 ? 32 : hs < 25 ? 16 : hs < 50 ? 8 : hs < 100 ? 4 : 2;
        o -= (long)hs * 通膨比率 * 999 / k;
        if (ch is >= -99_999 and <= 99_999) o /= 100;
        else if (ch is >= -999_999 and <= 999_999) o /= 10;
        m.O = o;
        m.營運段 = "<營運影響>\n\n產業鏈收支總計:" + ch + "\n產業鏈依賴度:" + dep + "%\n產業鏈完整度:" + cmp + "%\n" + "\n營運影響:"
            + 數值格式化(o, "元") + "\n";
    }

    internal void 收支貸款與利息(月結 m)
    {
        m.Q = 貸款金額 / 50;
        long rest = 貸款金額 - m.Q;
        貸款金額 = rest > 50 ? rest : 0;
        m.I = m.M0 * 存款利率 / 120000;
        m.Z = 存款利率 * 貸款金額 / 2300;
    }

    private static string 收支總和標題(long total, Func<bool> luckyStar) => total switch
    {
        >= 10_000_000 => "<獲得收入>\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n",
        >= 1_000_000 => "<獲得收入>\n$$$ヾ(｡$﹏$｡)ﾉﾞ$$$\n",
        >= 100_000 => "<獲得收入>\n$$ヾ(｡>﹏<｡)ﾉﾞ$$\n",
        >= 10_000 => "<獲得收入>\n$ヾ(｡>﹏<｡)ﾉﾞ$\n",
        <= -1_000_000 => "<財產變化>\n＿|￣|○\n",
        < 0 => "<財產變化>\n|д･)\n",
        _ => luckyStar() ? "<獲得收入>\n*ヾ(｡>﹏<｡)ﾉﾞ$\n" : "<獲得收入>\n$ヾ(｡>﹏<｡)ﾉﾞ*\n",
    };

    internal string 收支結算(月結 m)
    {
        long[] E = m.E;
        long total = m.J - m.L - m.F - m.K - m.H + m.W - m.T + m.P + m.V - m.G
            + E[0] + E[1] + E[2] + E[3] + E[4] + E[5] + E[6] + m.D + m.I + m.O - m.Q - m.Z;
        顯示用每月收支 = total;
        錢 = m.M0 + total;

        string header = 收支總和標題(total, () => Hit(4));
        string items = 每月收支報告小顯示器(m.I, "利息") + 每月收支報告小顯示器(-m.Z, "貸款利息") + 每月收支報告小顯示器(-m.Q, "貸款清償")
            + 每月收支報告小顯示器(m.J, "職業收入") + 每月收支報告小顯示器(-m.L, "日常開銷") + 每月收支報告小顯示器(-m.F, "家庭開銷")
            + 每月收支報告小顯示器(-m.K, "子女開銷") + 每月收支報告小顯示器(-m.H, "健康開銷") + 每月收支報告小顯示器(m.W, "財富管理")
            + 每月收支報告小顯示器(-m.T, "富人稅") + 每月收支報告小顯示器(m.P, "零用金") + 每月收支報告小顯示器(m.V, "救濟金")
            + 每月收支報告小顯示器(-m.G, "勢力開銷") + 每月收支報告小顯示器(E[0], "房地收支") + 每月收支報告小顯示器(E[1], "一級產業")
            + 每月收支報告小顯示器(E[2], "二級產業") + 每月收支報告小顯示器(E[3], "三級產業") + 每月收支報告小顯示器(E[4], "新創產業")
            + 每月收支報告小顯示器(E[5], "營建產業") + 每月收支報告小顯示器(E[6], "綜合產業") + 每月收支報告小顯示器(m.D, "家庭收支")
            + 每月收支報告小顯示器(m.O, "營運");

        每月收支報告小顯示 = "----------\n" + header + "\n收支總和:" + 數值格式化(total, "元") + "\n當前財產:" + 數值格式化(錢, "元")
            + "\n----------\n" + items + "----------\n";

        const string rule = "----------\n";
        string advanced;
        if (投資理財 <= 19)
            advanced = "<高級財務報告>\n\n" + 米亞() + "還沒有能力整理財報\n(投資理財大於20點後解鎖)\n當前投資理財:" + 投資理財 + "點\n" + rule;
        else
        {
            advanced = m.稅段 + rule + m.理財段 + rule + m.勢力段 + rule;
            foreach (string s in m.產業段) advanced += s + rule;
            advanced += m.營運段 + rule;
        }

        int c = m.c;
        long livelihood = 民生();
        string report = "----------\n<財務細節報告>\n\n本月收支總和:" + 數值格式化(total, "元") + "\n當前財產:" + 數值格式化(錢, "元")
            + "\n----------\n" + items
            + "----------\n世界景氣:" + livelihood + "點" + 描述景氣情況(livelihood) + "\n「" + 國家名字[c] + "」施政:"
            + 數值格式化(國家施政[c], "點") + 判斷施政(國家施政[c]) + "\n總體物價:" + 通膨比率 + "元/Dunmere\n通膨變化:" + m.通膨變化
            + "\n----------\n<利息>\n" + "\n上月財產:" + 數值格式化(m.M0, "元") + "\n利率指標:" + 存款利率 + "點" + m.利率變化
            + "\n月利率:" + 財報小數(存款利率 * 10000 / 120000.0, 2) + " ‱\n本月利息總計:" + 數值格式化(m.I, "元")
            + "\n----------\n<貸款利息>\n" + "\n貸款總額:" + 數值格式化(貸款金額, "元") + "\n貸款還清:" + 數值格式化(m.Q, "元")
            + "\n月利率:" + 財報小數(存款利率 * 100 / 2300.0, 3) + " %\n本月貸款利息:" + 數值格式化(m.Z, "元") + "\n" + rule;
        foreach (string s in new[] { m.職業段, m.開銷段, m.家庭開銷段, m.家庭財產段, m.子女段, m.健康段, m.零用金段, m.救濟段, m.房地段 })
            report += s + rule;
        report += advanced;
        自動進行中財務報告 = report;
        return report;
    }
}
