namespace LifeSim.Tests.Monthly;

/// <summary>A player whose values sit where the monthly sections neither push nor pull.</summary>
internal static class MonthlyFixture
{
    public static readonly string[] 一般能力 =
    [
        "智慧", "外貌", "體力", "心理素質", "道德", "勇氣", "敏捷", "魅力", "節儉", "知識", "意志力", "思考",
        "自我認同", "學習", "觀察力", "適應力", "創造力", "同理心", "運動", "藝術", "寫作能力", "領導力", "口才", "人脈",
    ];

    public static PlayerDataBase Neutral(TestGame game)
    {
        var p = game.Player;
        p.玉米醬 = "王·小明";
        foreach (var name in 一般能力) Set(p, name, 55);
        p.醫學專業 = 55;
        p.職業表現 = 55;
        p.生命 = 50; p.健康 = 55; p.心情 = 55; p.運氣 = 55;
        p.年齡 = 45; p.年齡月數 = 45 * 12; p.壽命 = 1000;
        p.人生時期 = "中年時期";
        p.月份 = 1;
        return p;
    }

    public static void Set(PlayerDataBase p, string field, object value) =>
        typeof(PlayerDataBase).GetField(field)!.SetValue(p, value);

    public static object Get(PlayerDataBase p, string field) =>
        typeof(PlayerDataBase).GetField(field)!.GetValue(p)!;
}

/// <summary>Draw scripts for the special situations of a calm 45-year-old (diligence 55, effort at most 100).</summary>
internal static class QuietDraws
{
    /// <summary>No flu epidemic.</summary>
    public static void Head(TestGame game) => game.Random.Enqueue(2);

    /// <summary>No personality drift, then the effort drift's plain form: +1.</summary>
    public static void Tail(TestGame game)
    {
        game.Random.Enqueue(2);                            // no personality drift
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 2, 2, 1, 1); // not slack, a, b, four threshold rows, two small rows, c, y
    }

    public static string EffortUp(int effort) =>
        "『王·小明』試著上緊發條\n(๑ÒωÓ๑)\n努力值上升:1%\n當前努力值:" + effort + "%\n----------\n";
}
