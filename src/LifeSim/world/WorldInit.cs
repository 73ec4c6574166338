namespace LifeSim;

// A fresh world at the start of every life, and the balancing of the industry shares.
public partial class PlayerDataBase
{
    public void 世界初始化()
    {
        世界報告 = "";
        世界報告待寫 = false;
        世界新聞 = 無新聞標記;
        新聞堆待寫 = false;
        自由領土 = R(10_000_000, 20_000_000);
        自由民 = 自由領土 * R(50, 500);
        進程自動化 = R(5, 10);
        int a = R(50_000, 100_000);
        int b = R(-5, 6);
        自由產業 = 自由民 / a + 自由民 * b / 1_000_000;

        初始化國家();

        一級產業比例 = 二級產業比例 = 三級產業比例 = 新創產業比例 = 營建產業比例 = 綜合產業比例 = 1;
        均衡產業比例();

        // The stocks read the holdings and NPC firms as they stand; the reset clears those later.
        原料市場 = 世界一級產業() * R(1000, 4000);
        產品市場 = 世界二級產業() * R(1000, 4000);
        服務市場 = 世界三級產業() * R(1000, 4000);
        資訊市場 = 世界新創產業() * R(1000, 4000);
        房地市場 = 世界營建產業() * R(1000, 4000);
        綜合市場 = 世界綜合產業() * R(1000, 4000);

        國家消耗總計原料市場 = 國家消耗總計產品市場 = 國家消耗總計服務市場 = 0;
        國家消耗總計資訊市場 = 國家消耗總計房地市場 = 國家消耗總計綜合市場 = 0;
    }

    /// <summary>Watches the share total right after each balancing loop (the soak test checks it is 10000).</summary>
    internal Action<long>? 產業比例均衡完成;

    /// <summary>
    /// The largest gap the balancing still closes one drawn unit at a time (a fresh world's is 9994).
    /// A wider gap, only reached from extreme values, is split evenly and just the remainder drawn,
    /// so a month never takes passes that grow with a share.
    /// </summary>
    internal const long 產業比例逐一均衡上限 = 10000;

    public void 均衡產業比例()
    {
        // Summed wide: six shares near the 64-bit edge must not wrap into a false total.
        Int128 gap = 10000 - 產業比例寬總和();
        if (Int128.Abs(gap) > 產業比例逐一均衡上限)
        {
            Int128 each = gap / 6;
            for (int k = 1; k <= 6; k++) 產業比例(k) = Saturating.Clamp(產業比例(k) + each);
            gap -= 6 * each;
        }
        // One drawn unit per pass, up or down toward the total.
        int step = gap > 0 ? 1 : -1;
        for (int u = (int)Int128.Abs(gap); u > 0; u--)
        {
            ref long share = ref 產業比例(R(1, 7));
            share = Saturating.Add(share, step);
        }
        產業比例均衡完成?.Invoke(Saturating.Clamp(產業比例寬總和()));
        // Small shares are lifted afterwards, unbalanced until the next call.
        for (int k = 1; k <= 6; k++)
            if (產業比例(k) < 100) 產業比例(k) = R(80, 120);
    }

    private Int128 產業比例寬總和() =>
        (Int128)一級產業比例 + 二級產業比例 + 三級產業比例 + 新創產業比例 + 營建產業比例 + 綜合產業比例;

    /// <summary>The k-th industry share, 1 一級 … 6 綜合.</summary>
    private ref long 產業比例(int k)
    {
        switch (k)
        {
            case 1: return ref 一級產業比例;
            case 2: return ref 二級產業比例;
            case 3: return ref 三級產業比例;
            case 4: return ref 新創產業比例;
            case 5: return ref 營建產業比例;
            default: return ref 綜合產業比例;
        }
    }
}
