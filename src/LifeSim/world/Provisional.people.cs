namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the world's living standard, 1 to 100, until the world subsystem lands.
    public long 民生()
    {
        int v = (存款利率 + 投資市場景氣 + 事業景氣 + 房地產市場景氣 + 農業市場景氣 + 新創產業景氣 + 產業景氣) / 7 - (通膨比率 + 稅率) / 10;
        if (v > 100) v = 100;
        if (v < 2) v = 1;
        return v;
    }
}
