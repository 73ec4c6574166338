namespace LifeSim;

// The "萬物骰" that opens every cycle: months and action points.
public partial class PlayerDataBase
{
    /// <summary>Items by month count 2 to 12: flower, vegetable, fruit, fish with their action points, and the text tail.</summary>
    private static readonly (string Flower, int FlowerAp, string Vegetable, int VegetableAp, string Fruit, int FruitAp, string Fish, int FishAp, string Tail)[] 骰子物品表 =
    [
        ("杏花", 4, "牛蒡", 1, "蜜柑", 2, "土魠魚", 3, "點行動力\n向前邁進兩個月\n"),
        ("桃花", 4, "高麗菜", 1, "桶柑", 2, "鯛魚", 3, "點行動力\n向前邁進三個月\n"),
        ("牡丹花", 5, "白菜", 2, "番茄", 3, "金槍魚", 4, "點行動力\n向前邁進四個月\n"),
        ("石榴花", 4, "大蒜", 1, "梅子", 2, "比目魚", 3, "點行動力\n向前邁進五個月\n"),
        ("蓮花", 7, "青江菜", 4, "香瓜", 5, "鰻魚", 6, "點行動力\n向前邁進六個月\n"),
        ("葵花", 6, "小黃瓜", 3, "西瓜", 4, "魷魚", 5, "點行動力\n向前邁進七個月\n"),
        ("桂花", 7, "地瓜葉", 4, "水蜜桃", 5, "蛤蠣", 6, "點行動力\n向前邁進八個月\n"),
        ("菊花", 8, "紅蘿蔔", 5, "葡萄", 6, "鯖魚", 7, "點行動力\n向前邁進九個月\n"),
        ("芙蓉", 9, "白蘿蔔", 6, "蘋果", 7, "秋刀魚", 8, "點行動力\n向前邁進十個月\n"),
        ("楓葉", 10, "花椰菜", 7, "奇異果", 8, "海參", 9, "點行動力\n向前邁進十一個月\n"),
        ("水仙花", 14, "蔥", 11, "柚子", 12, "扇貝", 13, "點行動力\n向前邁進一整年\n"),
    ];

    /// <summary>The first five outcomes: bound, months, action points, item, tail.</summary>
    private static readonly (int Bound, int Months, int Ap, string Item, string Tail)[] 骰子大獎表 =
    [
        (14, 24, 30, "時光機", "點行動力\n向前傳送整整兩年\n"),
        (13, 48, 50, "蟲洞", "點行動力\n穿越到四年後的鏡射宇宙\n"),
        (12, 36, 40, "黑洞", "點行動力\n困在事件視界整整三年\n"),
        (11, 20, 24, "Tollisk", "點行動力\n向前邁進整整二十個月\n"),
        (10, 18, 21, "Dunmere", "點行動力\n向前邁進整整一年半\n"),
    ];

    /// <summary>Rolls the dice: sets the cycle's months and action points, adds them, and returns the dice text.</summary>
    internal string 擲萬物骰()
    {
        int prize = 首中(骰子大獎表.Length, static i => 骰子大獎表[i].Bound);
        if (prize < 骰子大獎表.Length)
        {
            var (_, months, ap, item, tail) = 骰子大獎表[prize];
            return 骰子結果(months, ap, item, tail);
        }

        // Steps of 2 to 11 months: a hit on bound 20 gives 2 months, down to bound 11 giving 11.
        int step = 首中(10, static i => 20 - i);
        if (step < 10) return 物品骰子(step + 2);

        if (!Hit(10))
        {
            需要度過月數 = R(12, 60);
            骰子產生行動力 = 50;
            行動力 += 骰子產生行動力;
            return "老天爺用萬物骰擲出了\n「" + "月球" + "」\n這賜予" + 米亞() + 骰子產生行動力 + "點行動力\n使月球繞地球公轉" + 需要度過月數 + "圈\n";
        }
        return 物品骰子(12);
    }

    /// <summary>The bounds of flower, vegetable and fruit; the fish is the fallback.</summary>
    private static readonly int[] 物品上限 = [7, 4, 4];

    private string 物品骰子(int months)
    {
        var row = 骰子物品表[months - 2];
        return 首中(物品上限.Length, static i => 物品上限[i]) switch
        {
            0 => 骰子結果(months, row.FlowerAp, row.Flower, row.Tail),
            1 => 骰子結果(months, row.VegetableAp, row.Vegetable, row.Tail),
            2 => 骰子結果(months, row.FruitAp, row.Fruit, row.Tail),
            _ => 骰子結果(months, row.FishAp, row.Fish, row.Tail),
        };
    }

    private string 骰子結果(int months, int ap, string item, string tail)
    {
        需要度過月數 = months;
        骰子產生行動力 = ap;
        行動力 += ap;
        return "老天爺用萬物骰擲出了\n「" + item + "」\n這賜予" + 米亞() + 骰子產生行動力 + tail;
    }
}
