namespace LifeSim;

// World readings the money step needs before the world subsystem lands.
public partial class PlayerDataBase
{
    // provisional: the livelihood index from the rates, climates, prices and tax.
    public long 民生()
    {
        long v = ((long)存款利率 + 投資市場景氣 + 事業景氣 + 房地產市場景氣 + 農業市場景氣 + 新創產業景氣 + 產業景氣) / 7
            - ((long)通膨比率 + 稅率) / 10;
        if (v > 100) v = 100;
        if (v < 2) v = 1;
        return v;
    }

    // provisional: the climate word of a market index.
    public string 描述景氣情況(long 輸入值) => 輸入值 switch
    {
        > 90 => "(極其繁榮)",
        > 70 => "(蓬勃)",
        > 50 => "(良好)",
        > 30 => "(蕭條)",
        > 10 => "(崩盤)",
        _ => "(全面崩潰)",
    };

    // provisional: the policy word of a country's policy index.
    public string 判斷施政(long 判斷用施政) => 判斷用施政 switch
    {
        > 80 => "(共享)",
        > 60 => "(苛政)",
        > 40 => "(普通)",
        > 20 => "(仁政)",
        _ => "(無政府)",
    };
}
