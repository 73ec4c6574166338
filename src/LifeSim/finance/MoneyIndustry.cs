/*
 * Works out what the player's deeds and six kinds of industry earn in a month, and writes a report
 * section for each. 收支本月 calls 收支房地產, then 收支市場產業 for each entry of 四大產業, then 收支營建產業 and 收支綜合產業,
 * passing the same 月結 to them all. Each step leaves its result in m.E and its text in m; 錢 is not
 * touched here. The order matters, because the first five steps move market climates that the last
 * two average. The sections share one StringBuilder, so each must turn its text into a string
 * before the next clears it.
 */
using System.Text;

namespace LifeSim;

// Steps of the month's money for what the holdings earn: rent on deeds and the six industries.
public partial class PlayerDataBase
{
    /// <summary>One of the four market industries: its holding, climate, market, skill, demand and labels.</summary>
    internal sealed record 市場產業(
        string Header, string ClimateLabel, string HoldingLabel, string OutputLabel, string LeftLabel, string SalesLabel, string TotalLabel,
        int K, bool Farmland,
        Func<PlayerDataBase, int> Holding,
        Func<PlayerDataBase, int> GetClimate, Action<PlayerDataBase, int> SetClimate,
        Func<PlayerDataBase, long> Market, Action<PlayerDataBase, long> SetPrice,
        Func<PlayerDataBase, int> Skill,
        (string Label, Func<PlayerDataBase, long> Units)[] Demand);

    /// <summary>
    /// An entry's position fixes its slot: 收支本月 passes i + 1, so entry 0 lands in E[1] and 產業段[0].
    /// Slots 5 and 6 belong to construction and the conglomerates, so a fifth entry here would have
    /// its result overwritten. In a demand list the first label opens a plain line, while the later
    /// ones begin with 單位 to close the amount before them; 收支市場產業 closes the last amount itself.
    /// </summary>
    internal static readonly 市場產業[] 四大產業 =
    [
        new("<一級產業>\n\n原料市場飽和度:\n", "\n農業市場景氣:", "\n擁有農業用地:", "片\n農業產出:", "單位\n農業總計:", "單位\n農業結算:", "\n農業收支總計:",
            6, true, p => p.農業用地, p => p.農業市場景氣, (p, v) => p.農業市場景氣 = v, p => p.原料市場, (p, v) => p.原料市場價格 = v, p => p.農業專業,
            [("\n產業需求:", p => p.廠房 * 2L), ("單位\n營建產業需求:", p => p.營建產業 * 3L), ("單位\n綜合產業需求:", p => (long)p.綜合產業)]),
        new("<二級產業>\n\n產品市場飽和度:\n", "\n產業景氣:", "\n擁有廠房:", "間\n產業產出:", "單位\n產業總計:", "單位\n產業結算:", "\n產業收支總計:",
            8, false, p => p.廠房, p => p.產業景氣, (p, v) => p.產業景氣 = v, p => p.產品市場, (p, v) => p.產品市場價格 = v, p => p.產業技術,
            [("\n事業需求:", p => p.店鋪 * 4L), ("單位\n營建產業需求:", p => p.營建產業 * 4L), ("單位\n綜合產業需求:", p => (long)p.綜合產業)]),
        new("<三級產業>\n\n服務市場飽和度:\n", "\n事業景氣:", "\n擁有店鋪:", "間\n事業產出:", "單位\n事業總計:", "單位\n事業結算:", "\n事業收支總計:",
            7, false, p => p.店鋪, p => p.事業景氣, (p, v) => p.事業景氣 = v, p => p.服務市場, (p, v) => p.服務市場價格 = v, p => p.事業經營,
            [("\n新創產業需求:", p => p.新創產業 * 6L), ("單位\n營建產業需求:", p => p.營建產業 * 2L), ("單位\n綜合產業需求:", p => (long)p.綜合產業)]),
        new("<新創產業>\n\n資訊市場飽和度:\n", "\n新創產業景氣:", "\n擁有新創產業:", "間\n新創產業產出:", "單位\n新創產業總計:", "單位\n新創產業結算:", "\n新創產業收支總計:",
            12, false, p => p.新創產業, p => p.新創產業景氣, (p, v) => p.新創產業景氣 = v, p => p.資訊市場, (p, v) => p.資訊市場價格 = v, p => p.發明研究,
            [("\n一級產業需求:", p => (long)p.農業用地), ("單位\n二級產業需求:", p => p.廠房 * 3L), ("單位\n三級產業需求:", p => p.店鋪 * 2L),
             ("單位\n營建產業需求:", p => (long)p.營建產業), ("單位\n綜合產業需求:", p => (long)p.綜合產業)]),
    ];

    // The player's own housing need by class, single and married, with its level word.
    private static readonly int[] 自住需求個人 = [1, 3, 5, 10, 20];
    /// <summary>
    /// Shares its index with the needs above, the one 社會階級序號 gives: class 2 reads 5 units and 平民宅,
    /// and marriage doubles the need to 10.
    /// </summary>
    private static readonly string[] 自住水平名 = ["貧民窟", "廉價宅", "平民宅", "高級住宅", "頂級住宅"];

    // Faction demand for construction and conglomerate services: one word per level, from the top down.
    private static readonly string[] 營建勢力需求水平 =
        ["帝國營建部", "王朝營建省", "王國營建署", "公國營建處", "集團建築維護", "組織建築維護", "標準建築維護", "小規模建築維護", "基礎建築維護", "不需維護"];
    /// <summary>
    /// Indexed, like the list above, by the rung from 勢力服務需求級, so both need ten words, for rungs 0
    /// to 9.
    /// </summary>
    private static readonly string[] 綜合勢力需求水平 =
        ["帝國綜合開銷", "王朝綜合開銷", "王國綜合開銷", "公國綜合開銷", "集團綜合開銷", "組織綜合開銷", "標準綜合開銷", "基礎綜合開銷", "最低綜合開銷", "不需維護"];

    /// <summary>
    /// Deeds give 10 units each; the player's own uses are taken off first and the rest is let at
    /// the month's rent.
    /// </summary>
    internal void 收支房地產(月結 m)
    {
        int X = 通膨比率;
        // Unit cost follows inflation and not the climate: at 通膨比率 10 the bounds passed to R are
        // 240 and 350.
        int cu = R(X * 14 + 100, X * 15 + 200);
        long output = 房地產 * 10L;
        long cost = output * cu;
        int d = R(-5, 6);
        房地產市場景氣 += d;
        // Read after the drift is added, so rent, upkeep and report all use this month's climate.
        int B = 房地產市場景氣;
        long s = 市場飽和率(房地市場);
        // Rent falls as saturation rises, and the floor of 50 caps the gain at double: a draw of
        // 1500 gives 3000 at 50% or below, 1500 at 100% and 750 at 200%.
        long r = R(B * 29 + 100, B * 30 + 200) * 100 / (s > 50 ? s : 50);

        int own = 0;
        string ownLine;
        int k = 社會階級序號();
        // An owned house or an age under 18 means no need, whatever the class. The k < 0 test has
        // to come before the last branch, which uses k as an array index; an unknown class leaves
        // the need at 0 and drops its lines from the report.
        if (私宅描述 != nameof(私宅.目前沒有屬於自己的私宅)) ownLine = "自住需求:" + 0 + "單位\n自住水平:擁有私宅\n";
        else if (年齡 <= 17) ownLine = "自住需求:" + 0 + "單位\n自住水平:未成年\n";
        else if (k < 0) ownLine = "";
        else
        {
            bool married = 是(是否結婚);
            own = 自住需求個人[k] * (married ? 2 : 1);
            ownLine = "自住需求:" + own + "單位\n自住水平:" + 自住水平名[k] + (married ? "(家庭)\n" : "(個人)\n");
        }

        // The need jumps between bands: level 20 takes 20 * 20 / 2 = 200 units, level 40 takes
        // 1600 and level 52 takes 5200.
        var (factionNeed, factionWord) = 勢力房地需求(勢力等級);
        // Construction counts as supply, so it lowers the need and can push q below zero, which
        // leaves more to let than the deeds produce. The other way round, 5 deeds give 50 units;
        // one farm needs 160, so free is -110 and the rent becomes an expense.
        long q = (long)own + factionNeed + 農業用地 * 160L + 廠房 * 40L + 店鋪 * 10L + 新創產業 * 10L + 綜合產業 * 40L - 營建產業 * 100L;
        long free = output - q;
        long rent = r * free;
        // At climate 50 this comes to the plain fee: 1000 gives 500 + 500. Half the fee stays due
        // even at climate 0.
        long upkeep = 私宅維護費 * B / 100 + 私宅維護費 / 2;
        m.E[0] = rent - cost - upkeep;
        m.房地段 = 收支段落暫存.Clear().Append("<房地產>\n\n房地產市場景氣:").Append(B).Append('點').Append(描述景氣情況(B))
            .Append("\n景氣變化:").Append(收支景氣變化文字(d)).Append("\n每單位租金:").Append(r)
            .Append("\n擁有房地產:").Append(房地產).Append("契\n房地產出:").Append(output).Append("單位\n每單位維護成本:").Append(cu)
            .Append("\n成本總計:").Append(cost).Append("\n\n")
            .Append(ownLine).Append("勢力需求:").Append(factionNeed).Append("單位\n勢力需求水平:").Append(factionWord).Append("\n農業需求:").Append(農業用地 * 160L)
            .Append("單位\n產業需求:").Append(廠房 * 40L).Append("單位\n事業需求:").Append(店鋪 * 10L).Append("單位\n新創需求:").Append(新創產業 * 10L)
            .Append("單位\n綜合產業需求:").Append(綜合產業 * 40L).Append("單位\n營建產業產出:").Append(營建產業 * 100L).Append("單位\n需求總計:").Append(q)
            .Append("單位\n房地產總計:").Append(free).Append("單位\n租金:").Append(rent).Append("\n\n實際私宅維護費:").Append(upkeep).Append('\n')
            .Append("\n房地產收支總計:").AppendAmount(m.E[0], "元").Append('\n').ToString();
    }

    /// <summary>The faction's office space by its level, worked in 32 bits.</summary>
    private static (int Need, string Word) 勢力房地需求(int L) => L switch
    {
        >= 52 => (L * 100, "帝都"),
        >= 43 => (L * L, "王都"),
        >= 37 => (L * L, "王國首都"),
        >= 31 => (L * L, "公國首都"),
        >= 19 => (L * L / 2, "集團總部"),
        >= 16 => (L, "組織總部"),
        >= 13 => (5, "中型辦公室"),
        >= 10 => (3, "小型辦公室"),
        >= 7 => (1, "微型辦公室"),
        _ => (0, "使用自宅"),
    };

    /// <summary>
    /// Runs one entry of 四大產業. Everything that differs between the four comes through the record's
    /// delegates, so the formula is kept once.
    /// </summary>
    internal void 收支市場產業(月結 m, 市場產業 ind, int slot)
    {
        int X = 通膨比率;
        int holding = ind.Holding(this);
        int cu = R(X * 200 + 1000, X * 201 + 1100);
        long output = holding * 10L;
        long cost = output * cu;
        int d = R(-ind.K, ind.K + 1);
        // Stored first and then read back through the record, so price and report use the value
        // the player now holds. 收支營建產業 and 收支綜合產業 read the same climates later in the month.
        ind.SetClimate(this, ind.GetClimate(this) + d);
        int B = ind.GetClimate(this);
        long size = ind.Market(this);
        long s = 市場飽和率(size);
        // The same floor as for rent: at 50% saturation or less the drawn price doubles, at 200%
        // it halves.
        long p = R(B * 1000 + 1000, B * 1001 + 1100) * 100 / (s > 50 ? s : 50);
        ind.SetPrice(this, p);

        var t = 收支段落暫存.Clear();
        t.Append(ind.Header).AppendAmount(size, "單位").Append('(').Append(s).Append("%)\n").Append(ind.ClimateLabel).Append(B).Append('點')
            .Append(描述景氣情況(B)).Append("\n景氣變化:").Append(收支景氣變化文字(d)).Append("\n每單位價格:").Append(p)
            .Append(ind.HoldingLabel).Append(holding).Append(ind.OutputLabel).Append(output)
            .Append("單位\n每單位維護成本:").Append(cu).Append("\n成本總計:").Append(cost).Append('\n');
        long q = 0;
        // Adds up the player's own use while writing it out, so the printed lines and q cannot
        // drift apart. With 3 廠房, 2 營建產業 and 1 綜合產業, farmland faces 6 + 6 + 1 = 13 units.
        foreach (var (label, units) in ind.Demand)
        {
            long u = units(this);
            q += u;
            t.Append(label).Append(u);
        }
        // Goes negative when own use exceeds output; sales then turn negative too, so the
        // shortfall is paid for at the market price.
        long left = output - q;
        long sales = p * left;
        long total = sales - cost;
        long a = (第一專業() + ind.Skill(this) + 第二專業()) / 3;
        // A loss passes through unchanged, as skill and luck act on profit only. A rating of 50
        // keeps the profit as it is, which is why the report shows a * 2 as a percentage. On
        // farmland, a total of 1000 with luck 60 and rating 75 gives 1000 * 60 / 50 = 1200, then
        // 1200 * 75 / 50 = 1800.
        long final = total < 1 ? total : ind.Farmland ? total * 運氣 / 50 * a / 50 : total * a / 50;
        m.E[slot] = final;
        t.Append("單位\n需求總計:").Append(q).Append(ind.LeftLabel).Append(left).Append(ind.SalesLabel).Append(sales).Append('\n')
            .Append(ind.TotalLabel).Append(total).Append('\n');
        if (ind.Farmland) t.Append("\n當前運氣:").Append(運氣).Append("\n運氣影響:").Append(運氣 * 2).Append("%\n專業評估:");
        else t.Append("\n專業評估:");
        t.Append(a).Append("\n專業影響:").Append(a * 2).Append("%\n\n最終收支:").AppendAmount(final, "元").Append('\n');
        // 產業段 has no place for the deeds, which hold E[0], so its index runs one behind the slot.
        m.產業段[slot - 1] = t.ToString();
    }

    // Reused by the money sections, each written once and kept as its own text.
    private readonly StringBuilder 收支段落暫存 = new();

    /// <summary>Which rung of the faction's service demand applies, from the top (0) to none (9).</summary>
    private static int 勢力服務需求級(int L, int Z) =>
        L > 51 || Z > 100 ? 0
        : L > 42 || Z > 90 ? 1
        : L > 36 || Z > 80 ? 2
        : L > 30 || Z > 70 ? 3
        : L > 18 || Z > 60 ? 4
        : L > 15 || Z > 50 ? 5
        : L > 12 || Z > 40 ? 6
        : L > 9 || Z > 30 ? 7
        : L > 6 || Z > 20 ? 8
        : 9;

    /// <summary>The faction's demand at its rung: the top amount, a share of the holdings plus the level, or a small fixed amount.</summary>
    private (int Rung, long Need) 勢力服務需求(月結 m, int top, int share)
    {
        // Zsize is only read here; while it is 0 the faction's level alone decides the rung.
        int L = 勢力等級, Z = m.Zsize;
        int rung = 勢力服務需求級(L, Z);
        // Level or size alone is enough to reach a rung. Level 25 with size 55 lands on rung 4 by
        // its level and needs 55 / 10 + 25 = 30 units with share 10, or 36 with share 5. Below
        // rung 0 the level is at most 51 and the size at most 100, so the formula stays under the
        // two top amounts, 70 and 100.
        long need = rung switch
        {
            0 => top,
            <= 5 => Z / share + L,
            6 => 3,
            7 => 2,
            8 => 1,
            _ => 0,
        };
        return (rung, need);
    }

    /// <summary>
    /// Must follow 收支房地產 and the four market industries, whose new climates it averages; it moves
    /// no climate of its own.
    /// </summary>
    internal void 收支營建產業(月結 m)
    {
        int X = 通膨比率;
        int cu = R(X * 200 + 1000, X * 201 + 1100);
        long output = 營建產業 * 10L;
        long cost = output * cu;
        // The weights add up to 50, so A stays on the scale of a single climate, with the deeds'
        // market carrying four fifths. With that market at 60 and the others at 40, A is 2800 / 50
        // = 56.
        int A = (房地產市場景氣 * 40 + 產業景氣 * 4 + 農業市場景氣 * 3 + 事業景氣 * 2 + 新創產業景氣) / 50;
        long s = 市場飽和率(房地市場);
        // The floor is 60 here, so an empty market lifts the drawn price by two thirds at most:
        // 60000 becomes 100000.
        long p = R(A * 1000 + 1000, A * 1001 + 1100) * 100L / (s > 60 ? s : 60);
        // The housing market's price is set here and not in 收支房地產, which works out rent only.
        房地市場價格 = p;
        var (rung, fd) = 勢力服務需求(m, 70, 10);
        long q = fd + 綜合產業;
        long left = output - q;
        long sales = p * left;
        long total = sales - cost;
        long a = (第一專業() + 工程技術 + 第二專業()) / 3;
        // As with the market industries, a rating of 50 is neutral and a loss is not scaled.
        m.E[5] = total < 1 ? total : total * a / 50;
        m.產業段[4] = 收支段落暫存.Clear().Append("<營建產業>\n\n房地市場飽和度:\n").AppendAmount(房地市場, "單位").Append('(').Append(s)
            .Append("%)\n\n房地產市場景氣:").Append(房地產市場景氣).Append('點').Append(描述景氣情況(房地產市場景氣))
            .Append("\n營建景氣評估:").Append(A).Append('點').Append(描述景氣情況(A)).Append("\n每單位價格:").Append(p)
            .Append("\n擁有營建產業:").Append(營建產業).Append("間\n營建產業產出:").Append(output).Append("單位\n每單位維護成本:").Append(cu)
            .Append("\n成本總計:").Append(cost).Append('\n')
            .Append("\n勢力需求:").Append(fd).Append("單位\n勢力需求水平:").Append(營建勢力需求水平[rung]).Append("\n綜合產業需求:").Append(綜合產業)
            .Append("單位\n需求總計:").Append(q)
            .Append("單位\n營建產業總計:").Append(left).Append("單位\n營建產業結算:").Append(sales).Append("\n\n營建產業收支總計:").Append(total).Append('\n')
            .Append("\n專業評估:").Append(a).Append("\n專業影響:").Append(a * 2).Append("%\n\n最終收支:").AppendAmount(m.E[5], "元").Append('\n').ToString();
    }

    /// <summary>
    /// Works like construction, but its own use is the faction's demand alone, and its cost depends
    /// on the climate as well as on inflation.
    /// </summary>
    internal void 收支綜合產業(月結 m)
    {
        int X = 通膨比率;
        // The weights add up to 15, with 投資市場景氣 making up two thirds of the result.
        int A2 = (投資市場景氣 * 10 + 房地產市場景氣 + 產業景氣 + 農業市場景氣 + 事業景氣 + 新創產業景氣) / 15;
        // A better climate raises cost along with price: with A2 at 50 and inflation at 10, the
        // cost bounds are 7000 and 7160 and the price bounds 51000 and 51150.
        int cu = R((A2 + X) * 100 + 1000, (A2 + X) * 101 + 1100);
        long output = 綜合產業 * 10L;
        long cost = output * cu;
        long s = 市場飽和率(綜合市場);
        long p = R(A2 * 1000 + 1000, A2 * 1001 + 1100) * 100L / (s > 70 ? s : 70);
        綜合市場價格 = p;
        var (rung, fd) = 勢力服務需求(m, 100, 5);
        long q = fd;
        long left = output - q;
        long sales = p * left;
        long total = sales - cost;
        long a = (第一專業() + 第二專業()) / 2;
        // With no skill of its own, this industry rates the two professions only, and 70 is the
        // neutral point: a rating of 35 halves the profit. The report's a * 10 / 7 is the matching
        // percentage, 100 at 70.
        m.E[6] = total < 1 ? total : total * a / 70;
        m.產業段[5] = 收支段落暫存.Clear().Append("<綜合產業>\n\n綜合市場飽和度:\n").AppendAmount(綜合市場, "單位").Append('(').Append(s)
            .Append("%)\n\n投資市場景氣:").Append(投資市場景氣).Append('點').Append(描述景氣情況(投資市場景氣))
            .Append("\n綜合景氣評估:").Append(A2).Append('點').Append(描述景氣情況(A2)).Append("\n每單位價格:").Append(p)
            .Append("\n擁有綜合產業:").Append(綜合產業).Append("間\n綜合產業產出:").Append(output).Append("單位\n每單位維護成本:").Append(cu)
            .Append("\n成本總計:").Append(cost).Append('\n')
            .Append("\n勢力需求:").Append(fd).Append("單位\n勢力需求水平:").Append(綜合勢力需求水平[rung]).Append("\n需求總計:").Append(q)
            .Append("單位\n綜合產業總計:").Append(left)
            .Append("單位\n綜合產業結算:").Append(sales).Append("\n\n綜合產業收支總計:").Append(total).Append("\n\n專業評估:").Append(a)
            .Append("\n專業影響:").Append(a * 10 / 7).Append("%\n\n最終收支:").AppendAmount(m.E[6], "元").Append('\n').ToString();
    }
}
