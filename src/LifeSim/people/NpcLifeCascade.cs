namespace LifeSim;

// An NPC's one life event of the month: the first branch whose gate holds is taken, and a taken
// branch whose own conditions then fail is the end of the month's events all the same.
public partial class PlayerDataBase
{
    // The NPC the cascade is stepping: the gates are static delegates and read it from here.
    internal int 事件NPC;

    internal static readonly 首中列<Action<PlayerDataBase>>[] NPC生活事件表 =
    [
        // 1 death or longer life
        new(10, static p => p.NPC壽命事件()),
        // 2 training, 3 study
        new(30, static p => p.NPC進修(表現: true), static p => p.E(90, 200)),
        new(30, static p => p.NPC進修(表現: false), static p => p.E(90, 200)),
        // 4 conservative work move
        new(10, static p => p.NPC保守工作(), static p => p.事件狀態 == "保守" && p.E(50, 70)),
        // 5 work out of debt
        new(100, static p => p.NPC找工作(負債找工作), static p => p.E(50, 70) && p.事件財產 < -100000 && p.事件職業 == "自由業"),
        // 6 rich retirement
        new(100, static p => p.NPC辭職(土豪退休),
            static p => p.E(50, 70) && p.事件職業 != "自由業" && p.事件財產 > 100000000 && p.事件年齡 / 12 >= p.R(59, 75)),
        // 7 free choice of way of living
        new(100, static p => p.NPC自由選擇狀態(), static p => p.事件狀態 is "放鬆" or "普通" or "一生懸命"),
        // 8 new job
        new(static p => p.事件年齡 / 3 + 100, static p => p.NPC換工作(新工作), static p => p.事件年齡 >= 216 && p.事件狀態 != "保守"),
        // 9 scholar leaves school
        new(static p => p.事件年齡 / 4, static p => p.NPC換工作(離開學校), static p => p.事件年齡 >= 216,
            先判: static p => p.事件職業 == "學者" && p.NPC職業收入[p.事件NPC] <= 29999),
        // 10 leaving the family
        new(10, static p => p.NPC離開家庭(), static p => p.E(50, 70), 先判: static p => p.事件關係 <= 69 && p.家庭關係 <= 20),
        // 11 parents' new child
        new(100, static p => p.NPC父母添丁(), static p => p.E(30, 70)),
        // 12 a child marries
        new(static p => p.事件年齡 / 12 + 170, static p => p.NPC子女結婚(), static p => p.E(30, 70)),
        // 13 grandchild
        new(static p => p.家人數() + 100, static p => p.NPC子女添丁(), static p => p.E(30, 70)),
        // 14 someone else marries
        new(static p => p.事件年齡 / 12 + 170, static p => p.NPC其他人結婚(), static p => p.E(30, 70)),
        // 15 gift
        new(100, static p => p.NPC送禮(), static p => p.E(30, 70) && p.事件關係 >= 85),
        // 16 quarrel
        new(50, static p => p.NPC摩擦(吵架), static p => p.E(30, 70) && p.事件關係 <= 20),
        // 17 kindness, 18 kindness at home
        new(100, static p => p.NPC友好(在家: false), static p => p.E(30, 70) && p.事件關係 >= 85),
        new(100, static p => p.NPC友好(在家: true), static p => p.E(30, 70) && p.事件關係 >= 85 && p.事件是家人),
        // 19 strained
        new(50, static p => p.NPC摩擦(不太好), static p => p.E(30, 70) && p.事件關係 <= 20),
        // 20 strain the character notices
        new(5, static p => p.NPC摩擦(察覺不和), static p => p.E(30, 70) && p.Hit(p.觀察力 + p.同理心 + 3) && p.年齡 >= 18),
        // 21 lottery
        new(50000, static p => p.NPC中樂透(), static p => p.E(30, 70) && p.刮刮樂累積獎金 > 1000000),
        // 22 swindled
        new(static p => p.NPC表現[p.事件NPC] * 100 + 10000, static p => p.NPC被騙(), static p => p.E(30, 70) && p.事件年齡 >= 216),
        // 23 calming the family
        new(20, static p => p.NPC影響家庭氣氛(和諧: true),
            static p => p.事件狀態 == "保守" && p.E(50, 70) && p.事件職業 == "自由業" && p.家庭關係 <= 60 && p.事件是家人),
        // 24 neglecting the family
        new(70, static p => p.NPC影響家庭氣氛(和諧: false),
            static p => p.事件狀態 == "一生懸命" && p.E(50, 70) && p.家庭關係 >= 60 && p.事件是家人),
        // 25 investment
        new(10, static p => p.NPC投資(), static p => p.E(30, 70) && p.事件財產 > 50000000 && p.NPC表現[p.事件NPC] > 50
            && p.民生() > 50 && p.事件財產 > p.NPC產業[p.事件NPC] / 10 * 10000000 * p.NPC產業[p.事件NPC]),
        // 26 selling the firms
        new(10, static p => p.NPC出售投資(), static p => p.E(30, 70) && p.事件財產 <= 999999 && p.NPC產業[p.事件NPC] >= 1
            && (p.NPC表現[p.事件NPC] <= 49 || p.民生() <= 49)),
        // 27 out of gloom, 28 giving up excellence, 29 into gloom, 30 into excellence
        new(static p => p.事件年齡 + 500, static p => p.NPC轉變狀態(振作), static p => p.E(30, 70) && p.事件狀態 == "頹喪"),
        new(static p => p.事件年齡 + 500, static p => p.NPC轉變狀態(放棄傑出), static p => p.E(30, 70) && p.事件狀態 == "傑出"),
        new(static p => p.事件年齡 + 500, static p => p.NPC轉變狀態(開始頹喪), static p => p.E(30, 70) && p.事件狀態 != "頹喪"),
        new(static p => p.事件年齡 + 500, static p => p.NPC轉變狀態(開始傑出), static p => p.E(30, 70) && p.事件狀態 != "傑出"),
        // 31 gloomy quarrel
        new(100, static p => p.NPC狀態影響(頹喪吵架), static p => p.E(30, 70) && p.事件狀態 == "頹喪" && p.事件關係 > 20),
        // 32 outstanding help
        new(100, static p => p.NPC狀態影響(傑出幫助), static p => p.E(30, 70) && p.事件狀態 == "傑出" && p.事件關係 is >= 21 and <= 89),
        // 33 gloom at home
        new(100, static p => p.NPC狀態影響(頹喪家人),
            static p => p.E(30, 70) && p.事件狀態 == "頹喪" && p.事件關係 > 20 && p.事件是家人 && p.家庭關係 > 25),
        // 34 brightness at home
        new(100, static p => p.NPC狀態影響(傑出家人),
            static p => p.E(30, 70) && p.事件狀態 == "傑出" && p.事件關係 >= 21 && p.事件是家人 && p.家庭關係 <= 74),
        // 35 family party
        new(100, static p => p.NPC家庭聚會(), static p => p.E(30, 70) && p.事件狀態 == "傑出" && p.事件是家人 && p.家庭關係 <= 74
            && p.家人數() * (long)p.R(5000, 20000) < p.家庭財產),
    ];

    /// <summary>The NPC's life event of the month, if any.</summary>
    internal void NPC生活事件(int i)
    {
        事件NPC = i;
        int hit = 首中(NPC生活事件表, 抽序.先抽後判);
        if (hit < NPC生活事件表.Length) NPC生活事件表[hit].值(this);
    }

    /// <summary>The energy test: the NPC's energy above a draw.</summary>
    private bool E(int a, int b) => NPC行動值[事件NPC] > R(a, b);

    private string 事件狀態 => NPC狀態[事件NPC];
    private string 事件職業 => NPC職業[事件NPC];
    private long 事件財產 => NPC財產[事件NPC];
    private int 事件年齡 => NPC年齡月數[事件NPC];
    private int 事件關係 => NPC關係[事件NPC];
    private bool 事件是家人 => NPC是否為家人[事件NPC] == "是";
    private string 事件名字 => NPC名字[事件NPC];

    /// <summary>Counts the family entries, the dead included, without building a list: the bound of a gate tried every month.</summary>
    private int 家人數()
    {
        // Within the people's month the count is kept: a gate asks it for every person.
        if (家人數快取 >= 0) return 家人數快取;
        int n = 0;
        for (int k = 0; k < NPC是否為家人.Count; k++)
            if (NPC是否為家人[k] == "是") n++;
        if (家人數可快取) 家人數快取 = n;
        return n;
    }

    private bool 家人數可快取;
    private int 家人數快取 = -1;

    /// <summary>Makes an entry family or not; the one way the month's code changes who is family.</summary>
    private void 設定家人(int i, bool 是家人)
    {
        NPC是否為家人[i] = 是家人 ? "是" : "否";
        家人數快取 = -1;
    }

    /// <summary>Whose relation a warmth or friction branch moves: the partner entry for a partner, else the NPC's own.</summary>
    private int 關係對象() => NPC關係特質[事件NPC] == "伴侶" ? 伴侶NPC次序() : 事件NPC;

    /// <summary>Takes the energy an event costs and returns it for the log.</summary>
    private int 消耗行動值(int a, int b)
    {
        int c = R(a, b);
        NPC行動值[事件NPC] -= c;
        return c;
    }
}
