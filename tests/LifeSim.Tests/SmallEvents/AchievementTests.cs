/*
 * Checks the achievement step of the small events: which value earns which achievement, in what
 * order, and what text and record result. The table Rows drives most tests; Set and Get reach the
 * player's fields by name through reflection, so a row needs nothing but strings. A typical test
 * makes a life, sets values, queues a draw of 1, calls 成就小事件 and reads both the returned text and
 * the record field. The queued 1 is there for when nothing is due: the call then goes on to the
 * ordinary cascade, where a 1 lands on the dog dirt and makes the outcome recognisable. The last
 * test comes in through 小事件庫 instead, and adds saving and loading.
 */
using System.Globalization;
using System.Reflection;
using static LifeSim.Tests.SmallEvents.SmallDraws;

namespace LifeSim.Tests.SmallEvents;

public class AchievementTests
{
    /// <summary>
    /// Writes one public instance field by name. A misspelt name, or a property, gives no field,
    /// and the next use of it throws instead of passing over it silently.
    /// </summary>
    private static void Set(PlayerDataBase p, string field, string value)
    {
        var f = typeof(PlayerDataBase).GetField(field, BindingFlags.Public | BindingFlags.Instance)!;
        // Text goes in as it stands; a number is parsed to the field's own type, with the
        // invariant culture so that "-1000001" reads alike on any machine. A value too large for
        // the type throws, so the 100000000000 of 世界首富 needs 錢 to be wider than an int.
        f.SetValue(p, f.FieldType == typeof(string) ? value : Convert.ChangeType(value, f.FieldType, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Meant for the achievement records, which are text: the cast throws on a numeric field.
    /// </summary>
    private static string Get(PlayerDataBase p, string field) => (string)typeof(PlayerDataBase).GetField(field)!.GetValue(p)!;

    /// <summary>Every achievement in its order: its name, its field, the value it tests, a value that passes and the one beside it that does not.</summary>
    private static readonly (string Name, string Field, string Attribute, string Passing, string Failing)[] Rows =
    [
        ("席不暇暖", "成就席不暇暖", "行動力", "-1", "0"),
        ("將死之人", "成就將死之人", "生命", "9", "10"),
        ("時不我予", "成就時不我予", "運氣", "9", "10"),
        ("鬱鬱寡歡", "成就鬱鬱寡歡", "心情", "9", "10"),
        ("百病叢生", "成就百病叢生", "健康", "9", "10"),
        ("苦深難重", "成就苦深難重", "人生幸福度", "-101", "-100"),
        ("債台高築", "成就債台高築", "錢", "-1000001", "-1000000"),
        ("死而復生", "成就死而復生", "死神的詛咒", "501", "500"),
        ("無事之人", "成就無事之人", "行動力", "501", "500"),
        ("生龍活虎", "成就生龍活虎", "生命", "91", "90"),
        ("好運當頭", "成就好運當頭", "運氣", "91", "90"),
        ("心滿意足", "成就心滿意足", "心情", "91", "90"),
        ("百病不侵", "成就百病不侵", "健康", "91", "90"),
        ("幸福人生", "成就幸福人生", "人生幸福度", "1001", "1000"),
        ("基金大亨", "成就基金大亨", "私人基金", "10000000", "9999999"),
        ("營建之神", "經歷成就營建之神", "營建產業", "21", "20"),
        ("營生之神", "經歷成就營生之神", "綜合產業", "21", "20"),
        ("商業鉅子", "成就商業鉅子", "店鋪", "21", "20"),
        ("房產土豪", "成就房產土豪", "房地產", "21", "20"),
        ("農產萬頃", "成就農產萬頃", "農業用地", "21", "20"),
        ("新創中心", "成就新創中心", "新創產業", "21", "20"),
        ("百里廠區", "成就百里廠區", "廠房", "21", "20"),
        ("勤儉節約", "勤儉節約", "節儉", "90", "89"),
        ("博聞多識", "博聞多識", "知識", "90", "89"),
        ("堅定不移", "堅定不移", "意志力", "90", "89"),
        ("深思熟慮", "深思熟慮", "思考", "90", "89"),
        ("潔身自好", "潔身自好", "自我認同", "90", "89"),
        ("學如不及", "學如不及", "學習", "90", "89"),
        ("一葉知秋", "一葉知秋", "觀察力", "90", "89"),
        ("適者生存", "適者生存", "適應力", "90", "89"),
        ("人生如夢", "人生如夢", "創造力", "90", "89"),
        ("人飢己飢", "人飢己飢", "同理心", "90", "89"),
        ("望塵莫及", "望塵莫及", "運動", "90", "89"),
        ("出神入化", "出神入化", "藝術", "90", "89"),
        ("神至之筆", "神至之筆", "寫作能力", "90", "89"),
        ("眾望所依", "眾望所依", "領導力", "90", "89"),
        ("口若懸河", "口若懸河", "口才", "90", "89"),
        ("長袖善舞", "長袖善舞", "人脈", "90", "89"),
        ("帝國元首", "成就帝國元首", "職業頭銜", "帝國元首", ""),
        ("名譽院長", "成就名譽院長", "職業頭銜", "名譽院長", ""),
        ("世界奇觀負責人", "成就世界奇觀負責人", "職業頭銜", "世界奇觀負責人", ""),
        ("農業領袖", "成就農業領袖", "職業頭銜", "農業領袖", ""),
        ("產業領袖", "成就產業領袖", "職業頭銜", "產業領袖", ""),
        ("社長", "成就社長", "職業頭銜", "社長", ""),
        ("上將", "成就上將", "職業頭銜", "上將", ""),
        ("內閣大臣", "成就內閣大臣", "職業頭銜", "內閣大臣", ""),
        ("醫院院長", "成就醫院院長", "職業頭銜", "醫院院長", ""),
        ("技術總監", "成就技術總監", "職業頭銜", "技術總監", ""),
        ("法界權威律師", "成就法界權威律師", "職業頭銜", "法界權威律師", ""),
        ("自由業", "成就自由業", "職業頭銜", "自由業", ""),
        ("改變世界的科學家", "成就改變世界的科學家", "職業頭銜", "改變世界的科學家", ""),
        ("航太總署署長", "成就航太總署署長", "職業頭銜", "航太總署署長", ""),
        ("時代象徵藝人", "成就時代象徵藝人", "職業頭銜", "時代象徵藝人", ""),
        ("傳奇運動員", "成就傳奇運動員", "職業頭銜", "傳奇運動員", ""),
        ("通才碩學", "成就通才碩學", "學術研究", "90", "89"),
        ("生財有道", "成就生財有道", "投資理財", "90", "89"),
        ("雕樑畫棟", "成就雕樑畫棟", "工程技術", "90", "89"),
        ("經之營之", "成就經之營之", "事業經營", "90", "89"),
        ("胸中甲兵", "成就胸中甲兵", "軍事謀略", "90", "89"),
        ("雄材偉略", "成就雄材偉略", "政治謀略", "90", "89"),
        ("回春妙手", "成就回春妙手", "醫學專業", "90", "89"),
        ("代碼之神", "成就代碼之神", "電腦科學", "90", "89"),
        ("王牌大律師", "成就王牌大律師", "法律專業", "90", "89"),
        ("神秘之人", "成就神秘之人", "神祕學", "90", "89"),
        ("手握人類", "成就手握人類", "人類統治學", "90", "89"),
        ("不違農時", "成就不違農時", "農業專業", "90", "89"),
        ("奇思妙想", "成就奇思妙想", "發明研究", "90", "89"),
        ("繁星在手", "成就繁星在手", "宇宙科學", "90", "89"),
        ("色藝絕倫", "成就色藝絕倫", "演藝專業", "90", "89"),
        ("身手絕倫", "成就身手絕倫", "運動專業", "90", "89"),
        ("產業之神", "成就產業之神", "產業技術", "90", "89"),
        ("遊戲之神", "成就遊戲之神", "遊戲庫大小", "2000", "1999"),
        ("遊戲產業守護者", "成就遊戲產業守護者", "遊戲庫大小", "1000", "999"),
        ("收購總監", "成就收購總監", "遊戲庫大小", "500", "499"),
        ("遊戲技師", "成就遊戲技師", "遊戲庫大小", "250", "249"),
        ("好野人玩家", "成就好野人玩家", "遊戲庫大小", "100", "99"),
        ("蒐藏特務", "成就蒐藏特務", "遊戲庫大小", "50", "49"),
        ("慧眼囤積者", "成就慧眼囤積者", "遊戲庫大小", "25", "24"),
        ("敗家好手", "成就敗家好手", "遊戲庫大小", "10", "9"),
        ("精選收藏家", "成就精選收藏家", "遊戲庫大小", "5", "4"),
        ("達成一個億的小目標", "一個小目標", "錢", "100000000", "99999999"),
        ("富甲天下", "富甲天下", "錢", "10000000000", "9999999999"),
        ("世界首富", "世界首富", "錢", "100000000000", "99999999999"),
        ("名滿天下", "名滿天下", "聲望", "95", "94"),
        ("不死之人", "不死之人", "年齡", "130", "129"),
        ("世界的真相", "世界的真相", "職業", "人類統治者", ""),
        ("真正統治人類的人類", "真正統治人類的人類", "職業頭銜", "人類委員會主席", ""),
        ("成家立業", "成家立業", "是否結婚", "是", ""),
        ("生兒育女", "生兒育女", "子女數", "1", "0"),
        ("智者不惑", "智者不惑", "智慧", "90", "89"),
        ("儀表不凡", "儀表不凡", "外貌", "90", "89"),
        ("Velkaro自適", "Velkaro自適", "心理素質", "90", "89"),
        ("道高德重", "道高德重", "道德", "90", "89"),
        ("兼人之勇", "兼人之勇", "勇氣", "90", "89"),
        ("眼明手快", "眼明手快", "敏捷", "90", "89"),
        ("人中之龍", "人中之龍", "魅力", "90", "89"),
    ];

    /// <summary>
    /// Hands over just the names, and the test finds its row again by name, so two rows with the
    /// same name would make Single throw for both.
    /// </summary>
    public static TheoryData<string> Names => new(Rows.Select(r => r.Name));

    // Each achievement at the edge of its test: the value that passes earns it, the value beside it does not, and the
    // month goes to an ordinary small event (here the dog dirt). The other achievements on the same value are earned
    // already, so the tiers above and below stay out of the way (and 生龍活虎 and its kin find their low one earned).
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_achievement_is_earned_just_past_its_edge(string name)
    {
        var (_, field, attribute, passing, failing) = Rows.Single(r => r.Name == name);
        // Each half gets a life of its own; otherwise the record earned by the passing value would
        // still be there when the failing one is tried.
        foreach (var (v, earns) in new[] { (passing, true), (failing, false) })
        {
            using var game = NewLife();
            var p = game.Player;
            // An achievement counts as earned once its record holds its own name. For 富甲天下 the
            // money is 10000000000, which also satisfies 達成一個億的小目標, a row further up; unmarked,
            // that one would be announced instead.
            foreach (var other in Rows.Where(r => r.Attribute == attribute && r.Name != name)) Set(p, other.Field, other.Name);
            Set(p, attribute, v);
            // Taken by the failing half alone, as its dog dirt. In the passing half it stays in
            // the queue, which the empty list of asked draws confirms.
            game.Random.Enqueue(1);

            string text = p.成就小事件();

            if (earns)
            {
                Assert.StartsWith("老天爺因為" + N + "\n「", text);
                // Checks the lines around the reason but not its wording, since the table doesn't
                // hold it; the next test compares one announcement in full.
                Assert.Contains("」\n特地為他頒發解鎖了\n「" + name + "」\n的人生成就!\n", text);
                Assert.Equal(name, Get(p, field));
                Assert.Empty(game.Random.Asked); // an achievement draws nothing
            }
            else
            {
                Assert.StartsWith(N + "踩到了大便\n", text);
                Assert.Equal("", Get(p, field));
            }
        }
    }

    [Fact]
    public void The_announcement_names_the_reason_and_the_achievement()
    {
        using var game = NewLife();
        var p = game.Player;
        // Exactly the edge: 奇思妙想 is earned from 90 upward, and 89 is not enough.
        p.發明研究 = 90;

        Assert.Equal("老天爺因為" + N + "\n「想出的奇妙道具，比知名漫畫家書裡記載的還要多」\n特地為他頒發解鎖了\n「奇思妙想」\n的人生成就!\n"
            + "Σ(っ°Д °; )っ\n(解鎖了新的特殊成就)\n(人生分數上升)\n\n", p.成就小事件());
        Assert.Equal(90, p.發明研究); // an achievement changes no attribute
    }

    // One achievement per call, in table order; an earned one is never granted again, and with none due the month
    // is an ordinary small event.
    [Theory]
    [InlineData("行動力-5 生命3", new[] { "席不暇暖", "將死之人" })]
    [InlineData("錢", new[] { "達成一個億的小目標", "富甲天下", "世界首富" })]
    [InlineData("遊戲庫2500", new[] { "遊戲之神", "遊戲產業守護者", "收購總監", "遊戲技師", "好野人玩家", "蒐藏特務", "慧眼囤積者", "敗家好手", "精選收藏家" })]
    [InlineData("生命95", new string[0])]
    public void Achievements_come_one_per_call_in_order_and_only_once(string state, string[] expected)
    {
        using var game = NewLife();
        var p = game.Player;
        // The state is a label that must match a case here; one without a case would leave the
        // life as it was.
        switch (state)
        {
            // Both are due from the first call, as -5 is below 0 and 3 is below 10, so the table
            // order alone decides that 席不暇暖 comes first.
            case "行動力-5 生命3": p.行動力 = -5; p.生命 = 3; break;
            // Meets all three money tiers at once. They stand in the table from the lowest up, so
            // the smallest goal is granted first.
            case "錢": p.錢 = 100_000_000_000; break;
            // Meets all nine library tiers. These stand from 2000 down to 5, so here the highest
            // is granted first.
            case "遊戲庫2500": p.遊戲庫大小 = 2500; break;
            case "生命95": p.生命 = 95; break; // 生龍活虎 waits for 將死之人
        }
        var earned = new List<string>();
        // One call more than there are achievements to earn: with two expected there are three
        // calls, and the third has to be an ordinary event. With none expected the single call is
        // that event.
        for (int call = 0; call <= expected.Length; call++)
        {
            // Granting draws nothing, so these pile up while achievements last; as they are all 1,
            // the first ordinary event still finds a 1.
            game.Random.Enqueue(1);
            string text = p.成就小事件();
            // The announcement quotes the reason first and the name second. Split at 「, piece 2
            // begins with the name, and cutting at 」 leaves just that. This relies on no further 「
            // before the name, in the reason for instance.
            if (text.StartsWith("老天爺因為")) earned.Add(text.Split('「')[2].Split('」')[0]);
            else Assert.StartsWith(N + "踩到了大便\n", text);
        }
        Assert.Equal(expected, earned);
    }

    [Fact]
    public void A_high_vital_after_its_low_one_earns_the_pair_in_one_life()
    {
        using var game = NewLife();
        var p = game.Player;
        // Below 10 earns 將死之人, whose record then opens the way for 生龍活虎 once the same value is
        // above 90. Both calls must grant, so no draw is queued.
        p.生命 = 9;
        Assert.Contains("「將死之人」", p.成就小事件());
        p.生命 = 91;
        Assert.Contains("「生龍活虎」", p.成就小事件());
    }

    [Theory]
    [InlineData("", "營建之神", true)]
    [InlineData("這是一個未解鎖的成就", "營建之神", false)] // any text counts as earned for an experience record
    public void An_experience_record_counts_as_earned_once_it_holds_anything(string before, string after, bool earns)
    {
        using var game = NewLife();
        var p = game.Player;
        p.經歷成就營建之神 = before;
        // Past the edge of 20 in both cases, so the record's earlier content is all that decides.
        p.營建產業 = 21;
        game.Random.Enqueue(1);

        string text = p.成就小事件();

        Assert.Equal(earns, text.Contains("「營建之神」"));
        // The unearned text blocks this record and must stay untouched. 成就將死之人 differs: after a
        // reset it holds the same text and can still be earned, as the save and load test shows.
        Assert.Equal(earns ? after : before, p.經歷成就營建之神);
    }

    [Fact]
    public void With_every_achievement_earned_the_month_is_an_ordinary_small_event()
    {
        using var game = NewLife();
        var p = game.Player;
        foreach (var row in Rows) Set(p, row.Field, row.Name);
        // Makes several achievements due by value, among them all three money tiers, so that only
        // their records can hold them back.
        p.行動力 = -1; p.錢 = 100_000_000_000; p.魅力 = 95;
        game.Random.Enqueue(1);
        Assert.StartsWith(N + "踩到了大便\n", p.成就小事件());
    }

    [Fact]
    public void The_cascade_hands_over_and_an_earned_achievement_survives_a_save_and_load()
    {
        using var game = new TestGame();
        // A real reset instead of NewLife, so that the records start with the game's own text for
        // an unearned achievement.
        game.Scene.ResetPlayerData();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.月份 = 5;
        Assert.Equal("這是一個未解鎖的成就", p.成就將死之人);
        Set(p, "生命", "3");
        foreach (var row in Rows.Where(r => r.Name != "將死之人")) Set(p, row.Field, row.Name); // nothing else due
        // Forgets whatever the reset asked for, so that the bounds compared below are the
        // cascade's alone.
        game.Random.Asked.Clear();
        game.Random.Enqueue(Miss, 1); // past the dog dirt, the achievements' hand-off

        Assert.StartsWith("老天爺因為" + N + "\n「生命幾乎要耗盡了」\n", p.小事件庫());
        // Bound 100 is the dog dirt, which misses, and bound 10 the hand-off, which hits; the
        // achievement itself adds no draw.
        Assert.Equal([100, 10], game.Random.Bounds());
        Assert.Contains("將死之人", p.更新狀態紀聞());

        game.Scene.存檔();
        // Wipes the life between saving and loading and proves it, so the name found after loading
        // can only have come from the save.
        game.Scene.ResetPlayerData();
        Assert.Equal("這是一個未解鎖的成就", p.成就將死之人);
        game.Scene.讀檔();
        Assert.Equal("將死之人", p.成就將死之人);
        Assert.Equal(3, p.生命);

        // Loaded, the life is still below ten, yet the achievement is not granted a second time.
        game.Random.Enqueue(1);
        Assert.StartsWith(N + "踩到了大便\n", p.成就小事件());
        Assert.Equal("將死之人", p.成就將死之人);
    }
}
