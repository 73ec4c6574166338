/*
 * Computes each index afresh from the world's current fields and stores nothing. Industry sizes
 * share one formula and market rates another; 世界初始化 multiplies the sizes into opening market
 * stocks, so it balances the shares first.
 */
namespace LifeSim;

// Read-only indices of the world economy.
public partial class PlayerDataBase
{
    public long 民生()
    {
        // Both divisions truncate: seven indices of 50 with rates totalling 25 give 50 - 2 = 48.
        int v = (存款利率 + 投資市場景氣 + 事業景氣 + 房地產市場景氣 + 農業市場景氣 + 新創產業景氣 + 產業景氣) / 7
            - (通膨比率 + 稅率) / 10;
        if (v > 100) return 100;
        if (v < 2) return 1;
        return v;
    }

    public long 進程() => 進程自動化;

    public long 就業率()
    {
        // Zero automation still reads 99, never full employment.
        long v = 100 - 進程自動化;
        if (v >= 100) return 99;
        if (v <= 1) return 1;
        return v;
    }

    public long 世界一級產業() => 世界產業(一級產業比例, 農業用地);
    public long 世界二級產業() => 世界產業(二級產業比例, 廠房);
    public long 世界三級產業() => 世界產業(三級產業比例, 店鋪);
    public long 世界新創產業() => 世界產業(新創產業比例, 新創產業);
    public long 世界營建產業() => 世界產業(營建產業比例, 營建產業);
    public long 世界綜合產業() => 世界產業(綜合產業比例, 綜合產業);

    /// <summary>
    /// Shares count in ten-thousandths: 2500 of 8000 industries is 2000, plus the holding.
    /// </summary>
    private long 世界產業(long share, int holding) => Saturating.Add(Saturating.MulDiv(share, 總產業數(), 10000), holding);

    public long 原料市場飽和率() => 市場飽和率(原料市場);
    public long 產品市場飽和率() => 市場飽和率(產品市場);
    public long 服務市場飽和率() => 市場飽和率(服務市場);
    public long 資訊市場飽和率() => 市場飽和率(資訊市場);
    public long 房地市場飽和率() => 市場飽和率(房地市場);
    public long 綜合市場飽和率() => 市場飽和率(綜合市場);

    // A world under 10000 people, or an empty market, reads as 1%, never 0.
    private long 市場飽和率(long market)
    {
        // One million people and a stock of 5000 give 10000 / 100 = 100; nothing caps higher
        // results.
        long v = 乘除(market, 2, 總人口數() / 10000);
        return v == 0 ? 1 : v;
    }

    public string 描述景氣情況(long value) => value switch
    {
        > 90 => "(極其繁榮)",
        > 70 => "(蓬勃)",
        > 50 => "(良好)",
        > 30 => "(蕭條)",
        > 10 => "(崩盤)",
        _ => "(全面崩潰)",
    };
}
