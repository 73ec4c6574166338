/*
 * Appends the fixed middle section of the month's report to the builder that 每月世界變化 passes in,
 * between the interest-rule text and the country sections. The step calls it after markets, free
 * firms, climates and shares have moved, so levels read from fields are the month's closing ones,
 * while the movements arrive as arguments. Sector tables are built as six-slot spans and printed
 * by shared loops.
 */
using System.Text;

namespace LifeSim;

// The long block of the monthly world report.
public partial class PlayerDataBase
{
    /// <summary>
    /// Slot k means the same sector here, in 產業名, in the spans below and in the caller's flow and
    /// change; reordering one alone mislabels figures.
    /// </summary>
    private static readonly string[] 市場名 = ["原料", "產品", "服務", "資訊", "房地", "綜合"];
    private static readonly string[] 產業名 = ["一級", "二級", "三級", "新創", "營建", "綜合"];

    /// <summary>
    /// flow and change need at least six entries, or the loops throw. change holds the shifts as
    /// added before 均衡產業比例 evened the shares, so it can differ from their net movement.
    /// </summary>
    private void 世界長報告(StringBuilder s, ReadOnlySpan<long> flow, long firms, ReadOnlySpan<long> change, long g, long d)
    {
        long 民 = 民生();
        s.Append("原料-農業市場景氣:").Append(農業市場景氣).Append('點').Append(描述景氣情況(農業市場景氣))
            .Append("\n產品-產業景氣:").Append(產業景氣).Append('點').Append(描述景氣情況(產業景氣))
            .Append("\n服務-事業景氣:").Append(事業景氣).Append('點').Append(描述景氣情況(事業景氣))
            .Append("\n資訊-新創產業景氣:").Append(新創產業景氣).Append('點').Append(描述景氣情況(新創產業景氣))
            .Append("\n營建-房地產市場景氣:").Append(房地產市場景氣).Append('點').Append(描述景氣情況(房地產市場景氣))
            .Append("\n綜合-投資市場景氣:").Append(投資市場景氣).Append('點').Append(描述景氣情況(投資市場景氣))
            .Append('\n');

        s.Append("\n物價:").Append(通膨比率).Append("元/Dunmere\n存款利率:").Append(存款利率).Append("點\n稅率指標:").Append(稅率)
            .Append("點\n民生景氣總計:").Append(民).Append('點').Append(描述景氣情況(民)).Append('\n');

        s.Append('\n').Append(米亞()).Append("的產業:").AppendAmount(計算玩家總產業數(), "間")
            .Append("\n其他人物產業:").AppendAmount(計算NPC產業數(), "間")
            .Append("\n世界產業:").AppendAmount(自由產業, "間").Append('\n');

        ReadOnlySpan<long> world = [世界一級產業(), 世界二級產業(), 世界三級產業(), 世界新創產業(), 世界營建產業(), 世界綜合產業()];
        s.Append("\n市場分布與飽和度:");
        for (int k = 0; k < 6; k++) s.Append('\n').Append(產業名[k]).Append("產業:").AppendAmount(world[k], "間");
        s.Append('\n');

        ReadOnlySpan<long> stock = [原料市場, 產品市場, 服務市場, 資訊市場, 房地市場, 綜合市場];
        ReadOnlySpan<long> sat = [原料市場飽和率(), 產品市場飽和率(), 服務市場飽和率(), 資訊市場飽和率(), 房地市場飽和率(), 綜合市場飽和率()];
        s.Append('\n');
        for (int k = 0; k < 6; k++) s.Append(市場名[k]).Append(":\n").AppendAmount(stock[k], "單位").Append('(').Append(sat[k]).Append("%)\n");

        ReadOnlySpan<long> price = [原料市場價格, 產品市場價格, 服務市場價格, 資訊市場價格, 房地市場價格, 綜合市場價格];
        for (int k = 0; k < 6; k++) s.Append('\n').Append(市場名[k]).Append("市場價格:").AppendAmount(price[k], "元");
        s.Append('\n');

        // The stocks above already include these flows: a stock of 800 with a flow of -200 opened
        // the month at 1000.
        for (int k = 0; k < 6; k++) s.Append('\n').Append(市場名[k]).Append("市場變化:").AppendAmount(flow[k], "單位");
        s.Append("\n(國際變化將影響市場進出)\n");

        s.Append("\n產業增減:").AppendAmount(firms, "間");
        for (int k = 0; k < 6; k++) s.Append('\n').Append(產業名[k]).Append("產業比例變化:").AppendAmount(change[k], "‱");
        s.Append("\n(產業變化受市場景氣與供需比例影響)\n");

        s.Append("\n進程:\n自動化:").Append(進程自動化).Append("%\n就業率:").Append(就業率()).Append("%\n==========\n國際情況:\n");

        long 態勢 = 世界態勢();
        s.Append("\n世界人口:").AppendAmount(總人口數(), "人")
            .Append("\n世界領土:").AppendAmount(總領土數(), "km²")
            .Append("\n自由民:").AppendAmount(自由民, "人")
            .Append("\n人口比例:").AppendPercent(自由民, 總人口數())
            .Append("%\n自由領:").AppendAmount(自由領土, "km²").Append('(').AppendPercent(自由領土, 總領土數())
            .Append("%)\n國際態勢:").AppendAmount(態勢, "").Append(判斷政局(態勢)).Append('\n');

        // 自由民 above already includes this change: g = 1200 and d = 900 print 300, which the pool
        // has already gained.
        s.Append("\n自由民人口增長:").AppendAmount(g, "人")
            .Append("\n自由民人口衰減:").AppendAmount(d, "人")
            .Append("\n自由民人口變化總計:").AppendAmount(g - d, "人").Append('\n');

        // Must stay last: the country loop appends to the same builder right after this heading.
        s.Append("\n--國際情報--\n");
    }
}
