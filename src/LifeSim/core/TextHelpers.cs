using System.Text;

namespace LifeSim;

// Small helpers that nearly every text of the game uses.
public partial class PlayerDataBase
{
    private static readonly string[] 年名 =
    [
        "黍年", "鼠年", "牛年", "虎年", "兔年", "龍年", "蛇年", "馬年", "羊年", "猴年", "雞年", "狗年", "豬年",
        "梅年", "杏年", "桃年", "牡丹年", "木棉年", "紫藤年", "桐年", "石榴年", "百合年", "柳年", "荷年",
        "繡球年", "葵年", "桂年", "菊年", "柿年", "芙蓉年", "楓年", "水仙年", "松年", "柏年", "杉年", "橡年",
        "槭年", "長歌年", "凜鴉年", "風嶼年", "霧籠年", "長河年", "曉爐年", "橘年", "綾年", "鯨年", "舞花年",
    ];

    // Month names by month 1-12, then by k = 0 (or negative) to 4.
    private static readonly string[,] 月名 =
    {
        { "寒月", "大雪", "冬至", "正冬", "雪月" },
        { "臘冬", "小寒", "大寒", "臘月", "嚴冬" },
        { "新春", "立春", "雨水", "孟春", "首春" },
        { "春中", "驚蟄", "春分", "梅月", "杏月" },
        { "桐月", "清明", "穀雨", "暮春", "晚春" },
        { "始夏", "立夏", "小滿", "夏首", "初夏" },
        { "中夏", "芒種", "夏至", "仲夏", "暑月" },
        { "極暑", "小暑", "大暑", "暮夏", "晚夏" },
        { "首秋", "立秋", "處暑", "上秋", "早秋" },
        { "桂秋", "白露", "秋分", "秋高", "清秋" },
        { "殘秋", "寒露", "霜降", "暮秋", "晚秋" },
        { "始冰", "立冬", "小雪", "初冬", "開冬" },
    };

    public string 米亞() => "『" + 玉米醬 + "』";

    public string 數值格式化(long 數值, string 尾單位)
    {
        Span<char> digits = stackalloc char[TextBuilding.AmountChars];
        int n = TextBuilding.WriteAmount(digits, 數值);
        return string.Concat(digits[..n], 尾單位);
    }

    public string 顯示年月()
    {
        int y = 開始年份 + 經過年份;
        int m = 月份;
        int b = y % 47;
        string yearName = b < 0 ? "貓年" : 年名[b];
        int k = (int)(((long)y + 年齡月數 + 系統用每月變數) % 5);
        string monthName = m is >= 1 and <= 12 ? 月名[m - 1, Math.Max(0, k)] : "景季";
        // Read several times a month with the same year, month and names: the last text is kept.
        if (年月快取 is { } kept && kept.Y == y && kept.M == m && ReferenceEquals(kept.Year, yearName) && ReferenceEquals(kept.Month, monthName))
            return kept.Text;
        string text = y + " 年 " + m + " 月 " + "\n" + yearName + " — " + monthName + "\n";
        年月快取 = (y, m, yearName, monthName, text);
        return text;
    }

    private (int Y, int M, string Year, string Month, string Text)? 年月快取;

    public string 數值正負顯示器(long 數值)
    {
        // Read by many event texts: one string, no builder.
        Span<char> text = stackalloc char[21];
        int n = 0;
        if (數值 >= 0) text[n++] = '+';
        數值.TryFormat(text[n..], out int written);
        return new string(text[..(n + written)]);
    }

    public string 數值小變化顯示器(string 變化用數值名, long 變化量) => "(" + 變化用數值名 + 數值正負顯示器(變化量) + ")";

    public string 每月收支報告小顯示器(long 數值, string 名稱) => 數值 == 0 ? "" : 收支小項(new StringBuilder(), 數值, 名稱).ToString();

    /// <summary>Appends one item of the short money display: its signed amount and name; nothing for 0.</summary>
    internal static StringBuilder 收支小項(StringBuilder s, long 數值, string 名稱)
    {
        if (數值 == 0) return s;
        if (數值 > 0) s.Append('+');
        return s.Append(數值).Append(" $ ").Append(名稱).Append('\n');
    }

    public long 第一專業()
    {
        賦予專業數組();
        long best = 0;
        foreach (long v in 專業數組) if (v > best) best = v;
        return best;
    }

    public long 第二專業()
    {
        賦予專業數組();
        long best = 0, second = 0;
        foreach (long v in 專業數組)
        {
            if (v > best) { second = best; best = v; }
            else if (v > second) second = v;
        }
        return second;
    }

    // The value-line forms of events: 小F writes a value in myriad groups with 點, 小F元 money with 元.
    internal string 小F(long 值) => 數值格式化(值, "點");
    internal string 小F元(long 值) => 數值格式化(值, "元");
}
