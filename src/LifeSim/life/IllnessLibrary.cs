namespace LifeSim;

// The illness and status library: one walk over the 21 rows from the saved position, until one row is gained.
public partial class PlayerDataBase
{
    /// <summary>
    /// One row of the walk. The hint and the introduction may hold 名字記號, which the popup replaces with the
    /// player's name; the bound does its own draws, in the row's order.
    /// </summary>
    private sealed record 疾病狀態列(
        string 名稱, TextRef 欄位, bool 疾病, bool 成年, Func<PlayerDataBase, int> 上限, Func<PlayerDataBase, int> 顯示值,
        string 標題, string 情境, string 標籤, string 提示, string 介紹, string 跳過, string 未中);

    private const string 名字記號 = "{米亞}";

    public void 疾病和狀態事件庫()
    {
        int v = ++疾病狀態事件判定用數值;
        Log("確認疾病和狀態事件觸發，判定用數值:" + v);
        if (v >= 1 && v <= 疾病狀態表.Length)
        {
            var row = 疾病狀態表[v - 1];
            if (row.欄位(this) != "" || (row.成年 && 年齡 < 18))
            {
                Log(row.跳過 + v);
                疾病和狀態事件庫();
                return;
            }
            int k = row.上限(this);
            int rate = 100 / (k - 1);
            if (Hit(k))
            {
                獲得疾病狀態(row, rate);
                return;
            }
            // The next row is tried first; the miss is logged once the rest of the walk has returned.
            疾病和狀態事件庫();
            Log(row.未中 + rate);
            return;
        }
        if (v == 疾病狀態表.Length + 1)
        {
            Log("確認疾病和狀態事件進入尾端，即將跳出循環並重置判定用數值為0，當前判定用數值:" + v);
            疾病狀態事件判定用數值 = 0;
        }
        觸發標準事件();
    }

    private void 獲得疾病狀態(疾病狀態列 row, int rate)
    {
        row.欄位(this) = row.名稱 + "\n";
        if (row.疾病) 健康狀況 = "生病\n";
        string m = 米亞();
        彈窗(row.標題 + m + row.情境 + (row.疾病 ? "\n得病率:" : "\n發生率:") + rate + row.標籤 + row.顯示值(this) + "\n"
            + row.提示.Replace(名字記號, m) + row.介紹.Replace(名字記號, m) + "\n(獲得狀態:" + row.名稱 + ")\n" + "\n");
    }

    private int 健康帶() => 健康 switch
    {
        >= 90 => R(10, 20),
        >= 70 => R(5, 10),
        >= 50 => R(4, 9),
        >= 30 => R(3, 8),
        _ => R(3, 7),
    };

    private int 心情帶() => 心情 switch
    {
        >= 90 => R(14, 20),
        >= 70 => R(10, 14),
        >= 50 => R(7, 10),
        >= 30 => R(5, 7),
        _ => R(3, 5),
    };

    // Children and elders catch colds more often; the age term is drawn before the band.
    private int 感冒上限()
    {
        int a = 年齡 < 18 || 年齡 > 60 ? R(1, 5) : 0;
        return Math.Max(4, 健康帶() - a);
    }

    // A negative term raises the bound, so the young fall ill less often.
    private int 癌症上限()
    {
        int a = 年齡 switch
        {
            < 30 => -3,
            < 50 => -1,
            <= 60 => 0,
            <= 70 => R(1, 5),
            <= 80 => R(1, 7),
            _ => R(1, 9),
        };
        return Math.Max(4, 健康帶() - a);
    }

    private static int 愈高愈高(PlayerDataBase p, int v) => p.判斷發生率愈高愈高(v);
    private static int 愈高愈低(PlayerDataBase p, int v) => p.判斷發生率愈高愈低(v);

    private const bool 十八歲起 = true, 不限年齡 = false;

    /// <summary>A status row: its bound is the band of its skill, at least 3, and the popup shows that skill.</summary>
    private static 疾病狀態列 狀態(string 名稱, TextRef 欄位, bool 成年, Func<PlayerDataBase, int, int> 帶, Func<PlayerDataBase, int> 能力,
        string 標題, string 情境, string 標籤, string 提示, string 引言, string 出處, string 跳過, string 未中) =>
        new(名稱, 欄位, false, 成年, p => Math.Max(3, 帶(p, 能力(p))), 能力,
            標題, 情境, 標籤, 提示, "\n<狀態介紹>\n「" + 引言 + "」\n—— " + 出處 + "\n", 跳過, 未中);
}
