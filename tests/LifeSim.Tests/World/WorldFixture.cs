namespace LifeSim.Tests.World;

/// <summary>Small hand-built worlds for the world tests.</summary>
internal static class WorldFixture
{
    public const string Marker = "沒有尚未查看的新聞\n(つд⊂)\n\n";

    /// <summary>Appends one country to all eighteen lists at once.</summary>
    public static int AddCountry(PlayerDataBase p, string name, string government = "共和國",
        long people = 1_000_000, long land = 1_000_000, long treasury = 0, long support = 50,
        long politics = 50, long stance = 50, long policy = 50, long manpower = 10_000,
        long arms = 0, long supplies = 0, long construction = 100, long top = 30, long middle = 30, long bottom = 40,
        long action = 100)
    {
        p.國家是否存續.Add("是"); p.國家名字.Add(name); p.國家政體.Add(government);
        p.國家財產.Add(treasury); p.國家人口.Add(people); p.國家領土.Add(land); p.國家行動值.Add(action);
        p.國家政局.Add(politics); p.國家態勢.Add(stance); p.國家施政.Add(policy); p.國家支持.Add(support);
        p.國家政府人力.Add(manpower); p.國家軍備.Add(arms); p.國家物資.Add(supplies); p.國家建設.Add(construction);
        p.國家頂層人口比例.Add(top); p.國家中層人口比例.Add(middle); p.國家底層人口比例.Add(bottom);
        p.國家數量 += 1;
        return p.國家數量 - 1;
    }

    /// <summary>
    /// The home country 本 and two 公社國 that may go to war: 甲 (small, well armed) and 乙 (twice its land
    /// and people). 公社國 hold no ceremony, so none is drawn.
    /// </summary>
    public static void AddWarringCountries(PlayerDataBase p)
    {
        AddCountry(p, "本·公社國", "公社國", stance: 90, action: 500);
        AddCountry(p, "甲·公社國", "公社國", people: 10_000_000, land: 100_000, treasury: 1_000_000_000, support: 50,
            stance: 90, manpower: 100_000, arms: 100, supplies: 5000, construction: 10, top: 10, middle: 50, bottom: 40, action: 500);
        AddCountry(p, "乙·公社國", "公社國", people: 20_000_000, land: 200_000, treasury: 1_000_000_000, support: 40,
            stance: 70, manpower: 60_000, arms: 50, supplies: 5000, construction: 10, top: 10, middle: 50, bottom: 40, action: 400);
    }

    /// <summary>Seven climates at 50 and no inflation or tax: 民生 is exactly 50.</summary>
    public static void CalmEconomy(PlayerDataBase p)
    {
        p.存款利率 = p.投資市場景氣 = p.事業景氣 = p.房地產市場景氣 = p.農業市場景氣 = p.新創產業景氣 = p.產業景氣 = 50;
        p.通膨比率 = 0;
        p.稅率 = 0;
    }

    public static long[] Shares(PlayerDataBase p) =>
        [p.一級產業比例, p.二級產業比例, p.三級產業比例, p.新創產業比例, p.營建產業比例, p.綜合產業比例];

    /// <summary>The character a text-generator draw of (0, 0) yields, whatever its pool.</summary>
    public static string FirstCharacter(TestGame game)
    {
        game.Random.Enqueue(0, 0);
        return game.Player.隨機文字產生器();
    }

    /// <summary>The draws of 新增國家 for a 共和國 with a one-character name, stance 50 and balanced classes.</summary>
    public static void EnqueueRepublic(TestGame game) =>
        game.Random.Enqueue(4, 6, 0, 0, 100, 50, 45, 125, 33, 33, 34, 0, 60, 10_000, 1_000_000, 100_000);

    /// <summary>A world whose one country holds nine in ten people: no founding pressure.</summary>
    public static PlayerDataBase QuietWorld(TestGame game)
    {
        var p = game.Player;
        CalmEconomy(p);
        p.自由民 = 1_000_000_000;
        p.自由領土 = 10_000_000;
        p.自由產業 = 100_000;
        (p.一級產業比例, p.二級產業比例, p.三級產業比例) = (1700, 1700, 1700);
        (p.新創產業比例, p.營建產業比例, p.綜合產業比例) = (1700, 1600, 1600);
        p.世界新聞 = Marker;
        p.刮刮樂累積獎金 = 0;
        AddCountry(p, "本·共和國", people: 9_000_000_000, land: 50_000_000);
        return p;
    }
}
