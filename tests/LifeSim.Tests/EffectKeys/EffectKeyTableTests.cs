/*
 * Checks the effect of every key in PlayerDataBase.能力改變鍵 on a fixed record. Keys fall into four
 * groups: delta keys, whose expected changes are parsed from their own text; one-point keys; named
 * keys with a hand-written Case; and OwnTests, which are covered by tests elsewhere. The first
 * test requires the groups to cover the table without overlap. Most effects go through
 * EffectKeyKit.AssertChanges, which compares the whole record before and after, so an unexpected
 * change fails as well as a missing one.
 */
using static LifeSim.Tests.EffectKeys.EffectKeyKit;

namespace LifeSim.Tests.EffectKeys;

public class EffectKeyTableTests
{
    // Which keys the events write is the event sweep's to check (tests/LifeSim.Tests/Kit); here each key's effect.
    private static IReadOnlyCollection<string> AllKeys => PlayerDataBase.能力改變鍵;

    [Fact]
    public void Every_key_of_the_table_has_a_case_here()
    {
        // Changes with the table. A new key then has to fall into exactly one group: the count of
        // distinct names catches a key in two groups, and the sorted comparison catches one that
        // is missing or no longer exists.
        Assert.Equal(236, AllKeys.Count);
        var covered = DeltaKeys.Concat(OnePointKeys).Concat(NamedCases.Keys).Concat(OwnTests).ToList();
        Assert.Equal(covered.Count, covered.Distinct().Count());
        Assert.Equal(AllKeys.Order(StringComparer.Ordinal), covered.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_key_writes_a_debug_line_and_none_is_unknown()
    {
        foreach (string key in AllKeys)
        {
            // A new game for each key, so neither the log nor the record carries over from the key
            // before.
            using var game = Game();
            game.Player.確認能力改變方法(key);
            // These two keys must write nothing at all, while all others must write at least one
            // line.
            bool silent = key is "體力下降90點" or "健康下降90點";
            Assert.True(silent ? game.Log.Count == 0 : game.Log.Count > 0, key);
            Assert.DoesNotContain(game.Log, l => l.StartsWith("找不到能力改變方法"));
        }
    }

    // ---- delta keys: the expected changes are read from the key's own text ----

    /// <summary>The delta keys that also store an experience achievement.</summary>
    private static readonly Dictionary<string, (string Field, string Wording)> DeltaRecords = new()
    {
        ["錢+10000，生涯經驗+10"] = ("經歷成就反入侵駭客", "反入侵駭客"),
        ["部下規模+1"] = ("經歷成就招募野狗", "招募野狗"),
        ["錢-5000，心情-10，行動力-10，生涯經驗+100"] = ("經歷成就心理測驗受害者", "心理測驗受害者"),
        ["行動力-10，心情+10，心理素質+1，道德-1"] = ("經歷成就OO拜訪者", "OO拜訪者"),
        ["行動力-5，人脈+1，心情+10，生涯經驗+20，錢+50000"] = ("經歷成就全民歌王", "全民歌王"),
    };

    /// <summary>
    /// Membership follows from the text: a key belongs here when ParseDelta can read all its items.
    /// One item in another form sends the whole key to another group.
    /// </summary>
    private static IEnumerable<string> DeltaKeys => AllKeys.Where(k => ParseDelta(k) != null);

    public static TheoryData<string> DeltaKeyData => new(DeltaKeys);

    [Fact]
    public void The_delta_keys_are_those_of_the_list()
    {
        // Pins the size of the group, so a change to the parser's pattern that gains or loses keys
        // is noticed here.
        Assert.Equal(117, DeltaKeys.Count());
        // A record under a misspelled key would never be looked up, and its achievement would go
        // unchecked.
        Assert.All(DeltaRecords.Keys, k => Assert.Contains(k, DeltaKeys));
    }

    [Theory]
    [MemberData(nameof(DeltaKeyData))]
    public void A_delta_key_changes_exactly_what_its_text_says(string key)
    {
        using var game = Game();
        // The numbers are boxed because AssertChanges takes objects: a number is added to the old
        // value, a text replaces it. 部下規模+1 becomes 手下規模 with 1, and its record adds 經歷成就招募野狗 with
        // the text 招募野狗.
        var changes = ParseDelta(key)!.Select(c => (c.Entry, (object)c.Change)).ToList();
        if (DeltaRecords.TryGetValue(key, out var record)) changes.Add((record.Field, record.Wording));
        AssertChanges(game, key, changes.ToArray());
        Assert.Equal([key], game.Log);
    }

    [Fact]
    public void The_sport_item_with_a_fraction_adds_five()
    {
        using var game = Game();
        game.Player.確認能力改變方法("行動力-1，運動+4.8763（化成整數5），體力-2");
        // The fixture starts at 50, and the whole number in brackets counts, not the 4 before the
        // point. ParseDelta reads the same bracket, so the expected value is written out here by
        // hand.
        Assert.Equal(55, game.Player.運動);
    }

    [Fact]
    public void A_key_applied_twice_changes_twice()
    {
        using var game = Game();
        var p = game.Player;
        // The amount is read on both calls and not used up by the first: 1,000,000 plus twice
        // 2,000 gives 1,004,000. The achievement is a text, so the second call leaves it the same.
        p.事件用數值 = 2000;
        p.確認能力改變方法("Brenhollow短跑紀錄");
        p.確認能力改變方法("Brenhollow短跑紀錄");
        Assert.Equal(1004000, p.錢);
        Assert.Equal(52, p.人生幸福度);
        Assert.Equal("Brenhollow短跑紀錄", p.成就Brenhollow短跑紀錄);
        p.確認能力改變方法("部下規模+1");
        p.確認能力改變方法("部下規模+1");
        Assert.Equal(52, p.手下規模);
        Assert.Equal("招募野狗", p.經歷成就招募野狗);
    }

    // ---- one-point keys ----

    private static IEnumerable<string> OnePointKeys =>
        AllKeys.Where(k => k.EndsWith("上升一點") || k.EndsWith("下降一點"));

    /// <summary>
    /// The two 行動力 keys are left out because they log their own name instead of the shared line;
    /// they are tested separately below.
    /// </summary>
    public static TheoryData<string> OnePointKeyData => new(OnePointKeys.Where(k => !k.StartsWith("行動力")));

    [Theory]
    [MemberData(nameof(OnePointKeyData))]
    public void A_one_point_key_moves_its_field_by_one_and_leaves_the_operations_line(string key)
    {
        using var game = Game();
        bool up = key.EndsWith("上升一點");
        // Cuts off the four characters that say up or down by one, so 智慧上升一點 gives 智慧.
        string field = key[..^4];
        AssertChanges(game, key, (field, up ? 1 : -1));
        Assert.Equal([up ? "能力上升一點" : "能力下降一點"], game.Log);
    }

    /// <summary>
    /// 行動力 has no floor and goes from 0 to -1. 智慧 and 健康 stop at 1, and a 健康 of -30 is even lifted
    /// to 1 by a key that lowers it. Upwards the key itself sets no ceiling, so 200 becomes 201.
    /// </summary>
    [Theory]
    [InlineData("行動力下降一點", "行動力", 0, -1)]
    [InlineData("行動力上升一點", "行動力", -3, -2)]
    [InlineData("智慧下降一點", "智慧", 1, 1)]
    [InlineData("健康下降一點", "健康", -30, 1)]
    [InlineData("健康下降一點", "健康", 2, 1)]
    [InlineData("健康上升一點", "健康", 100, 101)]
    [InlineData("心情上升一點", "心情", 200, 201)]
    public void One_point_floors_and_ceilings(string key, string field, int value, int expected)
    {
        using var game = Game();
        Set(game.Player, field, value);
        game.Player.確認能力改變方法(key);
        Assert.Equal(expected, Get(game.Player, field));
    }

    [Fact]
    public void The_action_point_keys_write_the_key()
    {
        using var game = Game();
        game.Player.確認能力改變方法("行動力上升一點");
        game.Player.確認能力改變方法("行動力下降一點");
        Assert.Equal(["行動力上升一點", "行動力下降一點"], game.Log);
    }

    // ---- keys with their own handlers, from a fixed record (see EffectKeyKit.Game) ----

    private sealed record Case(Action<TestGame> Setup, (string Entry, object Change)[] Changes, string[] Log);

    /// <summary>
    /// The log comes before the changes here, the reverse of the record, because a params array has
    /// to be last.
    /// </summary>
    private static Case C(Action<TestGame> setup, string[] log, params (string, object)[] changes) => new(setup, changes, log);

    /// <summary>
    /// Fills the two scratch fields from which many handlers take their amounts. What each one
    /// means depends on the key: for 發明失敗 the first is action points and the second is money.
    /// </summary>
    private static Action<TestGame> Scratch(int value = 0, int value2 = 0) => g =>
    {
        g.Player.事件用數值 = value;
        g.Player.事件用數值二 = value2;
    };

    private static readonly Action<TestGame> None = _ => { };

    /// <summary>Profession training: the key, its skill, and its extra changes.</summary>
    private static readonly (string Key, string Skill, (string, object)[] Extra)[] Training =
    [
        ("閱讀Nature", "學術研究", [("錢", -1200)]),
        ("參加Zelvarin採訪", "投資理財", []),
        ("參加Tessaloc採訪", "工程技術", []),
        ("沃爾瑪的秘訣", "事業經營", []),
        ("軍人Quillast", "軍事謀略", []),
        ("再一回合就好", "政治謀略", [("錢", -3290), ("心情", 10), ("人生幸福度", 1)]),
        ("Pelmoraud的技巧", "醫學專業", []),
        ("Zandel8.7愛好者", "電腦科學", [("錢", -870)]),
        ("王牌大律師", "法律專業", []),
        ("外星人過剩的古代", "神祕學", []),
        ("心態決定一切", "人類統治學", []),
        ("水利先驅", "農業專業", []),
        ("偉大的研究", "發明研究", [("經歷成就搞笑諾貝爾獎觀賞者", "搞笑諾貝爾獎觀賞者")]),
        ("火箭升空", "宇宙科學", []),
        ("NicoNicoNi~", "演藝專業", []),
        ("一代傳奇", "運動專業", []),
        ("看產業週刊", "產業技術", [("錢", -487)]),
    ];

    /// <summary>
    /// Builds the cases in two steps: keys written out one by one, then families of keys whose
    /// names and log lines are put together in loops. Assignment is by index, so a key written
    /// twice keeps its later case.
    /// </summary>
    private static Dictionary<string, Case> BuildNamedCases()
    {
        // Numbers are differences and texts are new values. NPC關係[2] is the partner, whom the
        // fixture adds after the father and the mother. The log lists whole lines, which for some
        // keys spell out the effects and the amount.
        var cases = new Dictionary<string, Case>
        {
            ["生涯經驗上升一百點"] = C(None, ["生涯經驗上升一百點"], ("生涯經驗", 100)),
            ["生涯經驗下降一百點"] = C(None, ["生涯經驗下降一百點"], ("生涯經驗", -100)),
            ["體力下降90點"] = C(None, [], ("體力", -90)),
            ["健康下降90點"] = C(None, [], ("健康", -90)),
            ["增加十點目標保留行動力"] = C(None, ["增加十點目標保留行動力"], ("目標保留行動力", 10)),
            ["減少十點目標保留行動力"] = C(None, ["減少十點目標保留行動力"], ("目標保留行動力", -10)),
            ["無"] = C(None, ["無效果"]),

            ["陷入混沌"] = C(Scratch(7, 9), ["陷入混沌"], ("生涯經驗", 100), ("行動力", -7), ("生命", -9)),
            ["發明失敗"] = C(Scratch(7, 90000), ["發明失敗"], ("生涯經驗", 500), ("行動力", -7), ("錢", -90000)),
            ["政變失敗"] = C(Scratch(70000, 9), ["政變失敗"], ("行動力", -100), ("生涯經驗", 1000), ("錢", -70000), ("生命", -9)),
            ["獲得職業收入"] = C(g => g.Player.職業收入 = 123456, ["獲得職業收入"], ("錢", 123456)),

            ["維繫伴侶關係"] = C(None, ["維繫伴侶關係，行動力-20，伴侶關係+10"], ("行動力", -20), ("NPC關係[2]", 10)),

            ["買下私人基金"] = C(Scratch(300000), ["買下私人基金"], ("錢", -300000), ("行動力", -10), ("私人基金", 1000000), ("生涯經驗", 10)),
            ["買下店鋪"] = C(Scratch(300000), ["買下店鋪"], ("錢", -300000), ("行動力", -10), ("店鋪", 1), ("生涯經驗", 10)),
            ["買下農地"] = C(Scratch(300000), ["買下農地"], ("錢", -300000), ("行動力", -10), ("農業用地", 1), ("生涯經驗", 10)),
            ["買下新創產業"] = C(Scratch(300000), ["買下新創產業"], ("錢", -300000), ("行動力", -10), ("新創產業", 1), ("生涯經驗", 10)),
            ["買下廠房"] = C(Scratch(300000), ["買下廠房"], ("錢", -300000), ("行動力", -10), ("廠房", 1), ("生涯經驗", 10)),
            // More than the player has: the money goes below 0.
            ["買下房地產"] = C(Scratch(1500000), ["買下房地產"], ("錢", -1500000), ("行動力", -10), ("房地產", 1), ("生涯經驗", 10)),
            ["大撒幣"] = C(Scratch(50000), ["大撒幣"], ("行動力", 20), ("錢", -50000), ("人生幸福度", 1)),
            ["和朋友借錢"] = C(Scratch(8000), ["和朋友借錢，行動力-1，人脈-1，獲得錢:8000"], ("行動力", -1), ("人脈", -1), ("錢", 8000)),
            ["遭到詐騙"] = C(Scratch(20000), ["遭到詐騙"], ("錢", -20000), ("生涯經驗", 10), ("心情", -10), ("思考", 1), ("同理心", -1),
                ("經歷成就遭到詐騙", "詐騙受害者")),
            ["買下遊戲"] = C(g => { Scratch(600)(g); g.Random.Enqueue(1); }, ["買下遊戲，遊戲庫大小+1，行動力-5，心情+3，人生幸福度+1，花費:600"],
                ("遊戲庫大小", 1), ("已遊玩遊戲庫大小", 1), ("錢", -600), ("行動力", -5), ("心情", 3), ("人生幸福度", 1)),

            ["接受憂鬱治療"] = C(Scratch(15), ["接受憂鬱治療"], ("錢", -10000), ("健康", 15)),
            ["對抗憂鬱"] = C(Scratch(15, -8), ["對抗憂鬱"], ("健康", -8)),
            ["吃宵夜"] = C(Scratch(4, -2), ["吃宵夜"], ("心情", 4), ("健康", -2)),
            ["打輸惡魔"] = C(None, ["打輸惡魔"], ("生涯經驗", 10), ("生命", -10)),
            ["戰勝惡魔"] = C(None, ["戰勝惡魔"], ("生涯經驗", 50), ("經歷成就擊敗惡魔的英雄", "擊敗惡魔的英雄"), ("心情", 1)),
            ["早夭"] = C(None, ["早夭"], ("是否早夭", "是")),
            ["嚇壞詐騙集團的土豪"] = C(None, ["嚇壞詐騙集團的土豪"], ("心情", 5), ("經歷成就嚇壞詐騙集團的土豪", "嚇壞詐騙集團的土豪")),
            ["沉淪在腐女的世界當中"] = C(None, ["沉淪在腐女的世界當中"], ("行動力", -20), ("藝術", 1), ("創造力", 1), ("心情", 5), ("錢", -10000),
                ("紀錄腐女沉淪", "沉淪於腐女世界")),
            ["更換勢力名稱"] = C(Scratch(5000), ["更換勢力名稱"], ("錢", -5000), ("是否為詢問勢力", "是")),
        };

        // The skill rises by the scratch value of 3, next to a fixed cost of 20 action points and
        // a gain of 10 experience. 閱讀Nature adds its own -1200 money to these.
        foreach (var (key, skill, extra) in Training)
            cases[key] = C(Scratch(3), [key], [("行動力", -20), (skill, 3), ("生涯經驗", 10), .. extra]);

        // Three contests with four outcomes each make twelve keys. The same scratch amount of
        // 2,000 is won in three of the outcomes and paid as the entry fee in 失敗.
        foreach (string contest in new[] { "短跑", "蓋樓", "表演" })
        {
            string k = "Brenhollow" + contest;
            cases[k + "獲勝"] = C(Scratch(2000), [k + "獲勝，行動力-10，生涯經驗+150，獲得錢:2000，人生幸福度+1"],
                ("行動力", -10), ("生涯經驗", 150), ("錢", 2000), ("人生幸福度", 1));
            // A record also stores its own name in a field built from it: Brenhollow短跑紀錄 goes into
            // 成就Brenhollow短跑紀錄.
            cases[k + "紀錄"] = C(Scratch(2000), [k + "紀錄，行動力-10，生涯經驗+300，獲得錢:2000，人生幸福度+1"],
                ("行動力", -10), ("生涯經驗", 300), ("錢", 2000), ("人生幸福度", 1), ("成就" + k + "紀錄", k + "紀錄"));
            cases[k + "安慰獎"] = C(Scratch(2000), [k + "安慰獎，行動力-10，生涯經驗+70，獲得錢:2000"],
                ("行動力", -10), ("生涯經驗", 70), ("錢", 2000));
            cases[k + "失敗"] = C(Scratch(2000), [k + "失敗，行動力-10，生涯經驗+70，參賽費:2000"],
                ("行動力", -10), ("生涯經驗", 70), ("錢", -2000));
        }
        // Three duels, each won or lost, with 3,000 gained or paid. The log lines are matched
        // exactly, so the last item follows the amount without a comma.
        foreach (string duel in new[] { "筆戰", "裝逼對決", "駭客對決" })
        {
            cases[duel + "獲勝"] = C(Scratch(3000), [duel + "獲勝，行動力-10，生涯經驗+150，獲得錢:3000人生幸福度+1"],
                ("行動力", -10), ("生涯經驗", 150), ("錢", 3000), ("人生幸福度", 1));
            cases[duel + "戰敗"] = C(Scratch(3000), [duel + "戰敗，行動力-10，生涯經驗+100，賠錢:3000心情-5"],
                ("行動力", -10), ("生涯經驗", 100), ("錢", -3000), ("心情", -5));
        }
        return cases;
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, and BuildNamedCases reads None
    /// and Training. This field has to stay below both, or it would see them as null.
    /// </summary>
    private static readonly Dictionary<string, Case> NamedCases = BuildNamedCases();

    /// <summary>
    /// Only the key is passed as test data; the test looks its case up again, since a case holds a
    /// delegate.
    /// </summary>
    public static TheoryData<string> NamedKeyData => new(NamedCases.Keys);

    [Theory]
    [MemberData(nameof(NamedKeyData))]
    public void A_named_key_changes_what_its_event_states(string key)
    {
        using var game = Game();
        var c = NamedCases[key];
        // Runs before AssertChanges takes its first snapshot, so the scratch values and other
        // preparations do not count as changes made by the key.
        c.Setup(game);
        AssertChanges(game, key, c.Changes);
        Assert.Equal(c.Log, game.Log);
    }

    /// <summary>Keys whose cases need more than a diff; each has its own tests in this folder.</summary>
    private static readonly string[] OwnTests =
    [
        "轉職為小學生", "轉職為童工", "轉職為農場玩童", "轉職為工廠童工", "轉職為試用期員工", "轉職為下級士兵", "轉職為辦事員",
        "轉職為菜鳥碼農", "轉職為無名藝人", "轉職為運動愛好者", "轉職為自由業", "轉職為醫學院學生", "轉職為法學院學生",
        "轉職為政黨領袖", "轉職為航太總署學員", "轉職為菜鳥發明家", "轉職為見習人類觀察員", "重操舊業", "高階轉職",
        "和紫毛溫柔女孩邂逅", "和側馬尾運動女孩邂逅", "在河堤相遇", "在圖書館相遇", "和孤獨女孩邂逅", "邂逅普通對象", "分手",
        "買下同捆包遊戲", "發布遊戲", "接受治療", "打開表單", "打開開發日誌",
    ];
}
