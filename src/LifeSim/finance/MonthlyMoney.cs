using System.Globalization;

namespace LifeSim;

// The month's money: every flow is worked out first and 錢 is written once at the close.
public partial class PlayerDataBase
{
    /// <summary>What the steps of one month keep for the closing sum and the report.</summary>
    internal sealed class 月結
    {
        public long M0;
        public int X0;
        public int c;
        public long J, L, F, K, H, W, T, P, V, G, D, I, O, Q, Z;
        public readonly long[] E = new long[7];
        public int Zsize;
        public string 通膨變化 = "", 利率變化 = "";
        public string 職業段 = "", 開銷段 = "", 家庭開銷段 = "", 子女段 = "", 健康段 = "", 理財段 = "", 稅段 = "",
            零用金段 = "", 救濟段 = "", 勢力段 = "", 房地段 = "", 家庭財產段 = "", 營運段 = "";
        public readonly string[] 產業段 = new string[6];
    }

    public string 每月收支報告()
    {
        收支本月();
        寫出財務報告();
        return 自動進行中財務報告;
    }

    /// <summary>Runs the month's money; the full report reaches 自動進行中財務報告 when it is read.</summary>
    internal void 收支本月()
    {
        var m = new 月結 { M0 = 錢, X0 = 通膨比率, c = 玩家當前國家 };
        收支職業收入(m);
        收支通膨變化(m);
        收支日常開銷(m);
        收支家庭開銷(m);
        收支子女開銷(m);
        收支健康開銷(m);
        收支財富管理(m);
        收支稅務(m);
        收支零用金(m);
        收支貧困救濟(m);
        收支勢力開銷(m);
        收支房地產(m);
        for (int i = 0; i < 四大產業.Length; i++) 收支市場產業(m, 四大產業[i], i + 1);
        收支營建產業(m);
        收支綜合產業(m);
        收支家庭財產(m);
        收支存款利率變化(m);
        收支營運影響(m);
        收支貸款與利息(m);
        收支結算(m);
    }

    public long 計算貧困救濟金() => R(70, 80) * 通膨比率;

    /// <summary>A drift shown as its number and a word for up, flat or down.</summary>
    private static string 收支景氣變化文字(int d) => d + (d > 0 ? "(上揚)" : d == 0 ? "(持平)" : "(衰退)");

    /// <summary>v × 100 for a ratio worked in double: the product is exact, rounded once, however large v is.</summary>
    internal static double 乘百(long v) => (double)((Int128)v * 100);

    /// <summary>A ratio worked in double, shown rounded half to even; a rounded zero is plain 0.</summary>
    internal static string 財報小數(double value, int places)
    {
        // The ratios come from a few small gauges, so each text is worked out once and kept.
        var key = (value, places);
        lock (財報小數表)
            if (財報小數表.TryGetValue(key, out var kept)) return kept;
        decimal d = Math.Round((decimal)value, places, MidpointRounding.ToEven);
        string text = d == 0 ? "0" : d.ToString(places < 財報小數格式.Length ? 財報小數格式[places] : "0." + new string('#', places), CultureInfo.InvariantCulture);
        lock (財報小數表)
        {
            if (財報小數表.Count >= 4096) 財報小數表.Clear();
            財報小數表[key] = text;
        }
        return text;
    }

    private static readonly string[] 財報小數格式 = ["0.", "0.#", "0.##", "0.###", "0.####"];
    private static readonly Dictionary<(double, int), string> 財報小數表 = new();
}
