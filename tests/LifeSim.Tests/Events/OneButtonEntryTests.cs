/*
 * Tests one-button events of the standard event table from data records that hold an entry's
 * number, method name, effect text, field changes and optional guard. Fixed, Corrections and
 * CareerExperience build the records, All joins them, and the theories take them as cases. With
 * its guard met, an entry must change just the listed fields and draw nothing; with it failed, the
 * game must draw again, which the tests steer to entry 6. Middle supplies the starting player, and
 * a guard value is written after it and before the entry runs. The fire, entry 61, has its own
 * theory because its cost is drawn.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

// The one-button entries whose effect text is their data: reading, money, market shocks, daily life,
// corrections and career experience. Each runs once with its guard met and once with it failed.
public class OneButtonEntryTests
{
    private const string 名 = "『林小雨』";
    /// <summary>
    /// The exact popup of entry 6, to which the guard tests steer the new draw; that entry lowers
    /// 智慧 by one.
    /// </summary>
    private const string 本土劇 = "『林小雨』吃飽飯後看了一集的本土劇\n『林小雨』的腦袋現在只剩下那些神奇的劇情\n(｡ŏ﹏ŏ)\n(智慧-1)\n\n";

    private static readonly string[] 屬性 =
    [
        "生命", "健康", "心情", "智慧", "外貌", "體力", "運氣", "心理素質", "道德", "勇氣", "敏捷", "魅力", "知識", "意志力",
        "思考", "自我認同", "學習", "觀察力", "適應力", "創造力", "同理心", "運動", "藝術", "寫作能力", "領導力", "口才", "人脈",
        "事業經營", "投資理財", "學術研究", "工程技術", "軍事謀略", "政治謀略", "醫學專業", "電腦科學", "農業專業",
        "投資市場景氣", "事業景氣", "房地產市場景氣", "農業市場景氣", "新創產業景氣", "存款利率", "產業景氣",
    ];

    /// <summary>
    /// One entry: its number, its method, the effect text it must show, the changes as "field:delta",
    /// the whole text where it is worded (else null), and the guard: a field, a value that meets it and one that fails.
    /// </summary>
    public sealed record Entry(int K, string Method, string Effect, string Changes, string? Text = null,
        string? GuardField = null, long Pass = 0, long Fail = 0)
    {
        public override string ToString() => K + " " + Method;
    }

    private static Entry E(int k, string m, string effect, string changes, string? text = null) => new(k, m, effect, changes, text);

    /// <summary>
    /// Takes the guard ahead of the texts. The pass and fail values sit on either side of the
    /// limit, such as 17 and 18 for the entries meant for minors.
    /// </summary>
    private static Entry G(int k, string m, string field, long pass, long fail, string effect, string changes, string? text = null) =>
        new(k, m, effect, changes, text, field, pass, fail);

    /// <summary>
    /// Changes are written out apart from the effect text because the wording varies: entry 91
    /// shows a fee of 100元 and must lower 錢 by 100, and entry 93 lists five effects on separate
    /// lines.
    /// </summary>
    private static IEnumerable<Entry> Fixed() =>
    [
        E(53, "事件閱讀創業雜誌", "(事業經營+1)\n", "事業經營:1"),
        E(54, "事件閱讀財金雜誌", "(投資理財+1)\n", "投資理財:1"),
        E(55, "事件閱讀學術期刊", "(學術研究+1)\n", "學術研究:1"),
        E(56, "事件職業變動", "(生涯經驗-100)\n", "生涯經驗:-100"),
        E(57, "事件職業穩定", "(生涯經驗+100)\n", "生涯經驗:100",
            名 + "這陣子的職業生活正在穩健成長\n" + 名 + "感覺經驗充實了許多\n(生涯經驗+100)\n\n"),
        E(58, "事件撿到錢", "(錢+10000，心情+5)\n", "錢:10000 心情:5"),
        E(59, "事件錢包掉了", "(錢-10000，心情-5)\n", "錢:-10000 心情:-5"),
        E(60, "事件中樂透", "(錢+1000000，心情+20，運氣+5)\n", "錢:1000000 心情:20 運氣:5"),
        E(62, "事件閱讀設計雜誌", "(工程技術+1，藝術+1)\n", "工程技術:1 藝術:1"),
        E(63, "事件閱讀軍事報導", "(軍事謀略+1)\n", "軍事謀略:1"),
        E(64, "事件閱讀政治學書籍", "(政治謀略+1)\n", "政治謀略:1"),
        E(65, "事件閱讀醫學期刊", "(醫學專業+1，健康+1)\n", "醫學專業:1 健康:1"),
        E(66, "事件閱讀網路醫學新聞", "(醫學專業-1，健康-1)\n", "醫學專業:-1 健康:-1"),
        E(67, "事件閱讀科技新聞", "(電腦科學+1)\n", "電腦科學:1"),

        E(68, "事件景氣大好", "(投資市場景氣+20)\n", "投資市場景氣:20", "這幾個月景氣回升\n各地的投資愈趨熱絡\n未來行情一片看好......\n(投資市場景氣+20)\n\n"),
        E(69, "事件金融風暴", "(投資市場景氣-20)\n", "投資市場景氣:-20"),
        E(70, "事件拚經濟", "(事業景氣+20)\n", "事業景氣:20"),
        E(71, "事件經濟衰退", "(事業景氣-20)\n", "事業景氣:-20"),
        E(72, "事件房地產回溫", "(房地產市場景氣+20)\n", "房地產市場景氣:20"),
        E(73, "事件房地產衰退", "(房地產市場景氣-20)\n", "房地產市場景氣:-20"),
        E(84, "事件颱風前夜", "(農業市場景氣+20)\n", "農業市場景氣:20"),
        E(85, "事件颱風過後", "(農業市場景氣-20)\n", "農業市場景氣:-20"),
        E(86, "事件新創產業發展", "(新創產業景氣+20)\n", "新創產業景氣:20"),
        E(87, "事件新創產業衰退", "(新創產業景氣-20)\n", "新創產業景氣:-20"),
        E(88, "事件升息", "(存款利率+20)\n", "存款利率:20"),
        E(89, "事件降息", "(存款利率-20)\n", "存款利率:-20", "通貨膨脹愈趨嚴重\n利率被迫下降......\n(存款利率-20)\n\n"),
        E(255, "事件產業發展", "(產業景氣+20)\n", "產業景氣:20"),
        E(256, "事件產業衰退", "(產業景氣-20)\n", "產業景氣:-20"),

        E(74, "事件全家法烤香雞", "(心情+1，錢-49)\n", "心情:1 錢:-49"),
        E(75, "事件國民便當漲價", "(心情-1，錢-79)\n", "心情:-1 錢:-79"),
        E(76, "事件工作很閒", "(生涯經驗-300，行動力+5)\n", "生涯經驗:-300 行動力:5"),
        E(77, "事件工作很忙", "(生涯經驗+300，行動力-5)\n", "生涯經驗:300 行動力:-5"),
        E(78, "事件踩蟑螂", "(勇氣+1，道德-1)\n", "勇氣:1 道德:-1"),
        E(79, "事件賞櫻", "(藝術+1，心情+1)\n", "藝術:1 心情:1"),
        E(80, "事件手機壞掉", "(錢-5000，心情-1)\n", "錢:-5000 心情:-1"),
        E(81, "事件玩Morvellan", "(道德+1，心情+1)\n", "道德:1 心情:1"),
        E(82, "事件種菜", "(農業專業+1，錢-1000，心情+1)\n", "農業專業:1 錢:-1000 心情:1"),
        E(83, "事件買沙拉", "(健康+1，錢-79)\n", "健康:1 錢:-79"),
        E(90, "事件鄰居嫌臭", "(心情-5，行動力-5，心理素質+1)\n", "心情:-5 行動力:-5 心理素質:1"),
        E(91, "事件洗熱水澡", "(心情+5，熱水費100元)\n", "心情:5 錢:-100"),
        E(92, "事件被蚊子叮", "(心情-5，健康-1)\n", "心情:-5 健康:-1", 名 + "被蚊子叮了\n感覺很癢......\n(心情-5，健康-1)\n\n"),
        E(93, "事件讀Movrantis", "\n效果:\n自我認同+1\n心理素質+1\n思考+1\n心情-5\n人脈-2\n", "自我認同:1 心理素質:1 思考:1 心情:-5 人脈:-2"),
        E(94, "事件看宣傳媒體", "(心情+2，思考-2)\n", "心情:2 思考:-2"),
        G(95, "事件未成年思考為何而活", "年齡", 17, 18, "(思考+1，生涯經驗+300)\n", "思考:1 生涯經驗:300"),
        G(96, "事件未成年不思考為何而活", "年齡", 17, 18, "(思考-1，生涯經驗-200)\n", "思考:-1 生涯經驗:-200"),
        G(97, "事件未成年不受尊重", "年齡", 17, 18, "(自我認同-1，心理素質+1)\n", "自我認同:-1 心理素質:1"),
        G(98, "事件未成年受尊重", "年齡", 17, 18, "(自我認同+1，心理素質-1)\n", "自我認同:1 心理素質:-1"),
        E(99, "事件受尊重", "(自我認同+1，心情+5)\n", "自我認同:1 心情:5"),
        E(100, "事件不受尊重", "(心理素質+1，心情-5)\n", "心理素質:1 心情:-5"),
        E(128, "事件看火箭發射", "(勇氣+1，創造力+1，心情+5)\n", "勇氣:1 創造力:1 心情:5"),
        E(129, "事件跌倒受傷", "(健康-10)\n", "健康:-10"),
        E(130, "事件小感冒", "(健康-20)\n", "健康:-20"),
        E(131, "事件大感冒", "(健康-40，心情-5)\n", "健康:-40 心情:-5"),
        E(132, "事件大病", "(健康-60，心情-10)\n", "健康:-60 心情:-10"),
        E(133, "事件重病", "\n效果:\n健康-80\n心情-40\n心理素質+1\n意志力+1\n", "健康:-80 心情:-40 心理素質:1 意志力:1",
            名 + "生了一場重病\n極度痛苦\n這考驗了" + 名 + "的生存意志......\n\n效果:\n健康-80\n心情-40\n心理素質+1\n意志力+1\n\n"),
        E(134, "事件思考死後", "(思考+1，創造力+1)\n", "思考:1 創造力:1"),
    ];

    /// <summary>
    /// Entries that pull a value back towards the middle. The limits are strict: 29 meets a guard
    /// of &lt;30 and 30 fails it, just as 71 meets &gt;70 and 70 fails it.
    /// </summary>
    private static IEnumerable<Entry> Corrections()
    {
        const string 低谷 = "跌落谷底的時候\n但在低谷更能重新站起......\n";
        const string 樂極 = "很好\n不過人生很容易樂極生悲......\n";
        yield return G(112, "事件心情過低", "心情", 29, 30, "(因心情<30，心情+10，心理素質+1)\n", "心情:10 心理素質:1",
            "活著總是有心情" + 低谷 + "(因心情<30，心情+10，心理素質+1)\n\n");
        yield return G(113, "事件心情過高", "心情", 71, 70, "(因心情>70，心情-10，運氣-3)\n", "心情:-10 運氣:-3",
            名 + "最近心情" + 樂極 + "(因心情>70，心情-10，運氣-3)\n\n");
        yield return G(114, "事件運氣過低", "運氣", 29, 30, "(因運氣<30，運氣+5，意志力+1)\n", "運氣:5 意志力:1",
            "活著總是有運氣" + 低谷 + "(因運氣<30，運氣+5，意志力+1)\n\n");
        yield return G(115, "事件運氣過高", "運氣", 71, 70, "(因運氣>70，運氣-5，生涯經驗+100)\n", "運氣:-5 生涯經驗:100",
            名 + "最近運氣" + 樂極 + "(因運氣>70，運氣-5，生涯經驗+100)\n\n");
        (int Low, int High, string Index, int Step, string News)[] indices =
        [
            (116, 117, "存款利率", 3, "存款利率過高\n各國政府因此稍微調降利率......\n"),
            (118, 119, "投資市場景氣", 5, "投資市場景氣過度膨脹\n金融泡沫化......\n"),
            (120, 121, "事業景氣", 5, "事業景氣過度膨脹\n產業陷入惡性競爭......\n"),
            (122, 123, "房地產市場景氣", 5, "房地產市場景氣過度膨脹\n房市泡沫化......\n"),
            (124, 125, "農業市場景氣", 5, "農業市場景氣過度膨脹\n農產過剩導致價格暴跌......\n"),
            (126, 127, "新創產業景氣", 5, "新創產業景氣過度膨脹\n科技革新跟不上投資速度導致產業泡沫化......\n"),
            (257, 258, "產業景氣", 5, "產業景氣過度膨脹\n市場需求跟不上投資速度\n導致產業泡沫化......\n"),
        ];
        // An index yields two entries that share a step: 存款利率 gives 116 with +3 and 117 with -3,
        // while the others move by 5.
        foreach (var (low, high, index, step, news) in indices)
        {
            string up = "(因" + index + "<30，" + index + "+" + step + ")\n", down = "(因" + index + ">70，" + index + "-" + step + ")\n";
            yield return G(low, "事件" + index + "過低", index, 29, 30, up, index + ":" + step, index + "觸底反彈......\n" + up + "\n");
            yield return G(high, "事件" + index + "過高", index, 71, 70, down, index + ":-" + step, news + down + "\n");
        }
    }

    /// <summary>
    /// The order fixes the entry numbers, since CareerExperience adds the index to 135, 163 and
    /// 191. 錢 must stay at index 1, because its entries 136, 164 and 192 are written out there.
    /// </summary>
    private static readonly string[] 評價值 =
    [
        "生命", "錢", "健康", "心情", "智慧", "外貌", "體力", "運氣", "心理素質", "道德", "勇氣", "敏捷", "魅力", "知識", "意志力",
        "思考", "自我認同", "學習", "觀察力", "適應力", "創造力", "同理心", "運動", "藝術", "寫作能力", "領導力", "口才", "人脈",
    ];

    // The whole texts the career-experience entries are given; the others are checked by their shape.
    private static readonly Dictionary<string, string> 評價全文 = new()
    {
        ["事件生命不足導致生涯經驗下降"] = 名 + "沒有足夠的生命來為人生奮鬥......\n(因生命<75，生涯經驗-50)\n\n",
        ["事件健康不足導致生涯經驗下降"] = "健康狀況不佳影響了" + 名 + "的生涯進展......\n(因健康<75，生涯經驗-50)\n\n",
        ["事件生命出色導致生涯經驗上升"] = "充足的生命力\n使" + 名 + "能盡力為人生奮鬥......\n(因生命>90，生涯經驗+100)\n\n",
        ["事件負債導致生涯經驗下降"] = "負債的生活大大的影響了" + 名 + "的生涯發展......\n(因負債的經濟情況，生涯經驗-50)\n\n",
        ["事件負債百萬導致生涯經驗下降"] = "負債超過百萬的生活\n大大的影響了" + 名 + "的生涯發展......\n(因負債超過百萬的經濟情況，生涯經驗-50)\n\n",
        ["事件財產百萬導致生涯經驗上升"] = "擁有超過百萬的財產\n讓" + 名 + "的生涯發展能有充裕的資源......\n(因財產超過百萬，生涯經驗+100)\n\n",
        ["事件同理心不足導致生涯經驗下降"] = "沒有足夠的同理心使" + 名 + "不擅體諒他人\n這影響了" + 名 + "的生涯進展......\n(因同理心<75，生涯經驗-50)\n\n",
        ["事件智慧不足導致生涯經驗下降"] = "一個人需要極佳的智慧才能不斷學習進步......\n(因智慧<75，生涯經驗-50)\n\n",
    };

    /// <summary>
    /// Gives 84 entries in three blocks of 28: shortfalls at 135 to 162, deeper shortfalls at 163
    /// to 190 and high values at 191 to 218. They carry no Text; All fills it in.
    /// </summary>
    private static IEnumerable<Entry> CareerExperience()
    {
        for (int row = 0; row < 28; row++)
        {
            string v = 評價值[row];
            if (v == "錢")
            {
                yield return G(136, "事件負債導致生涯經驗下降", "錢", -1, 0, "(因負債的經濟情況，生涯經驗-50)\n", "生涯經驗:-50");
                yield return G(164, "事件負債百萬導致生涯經驗下降", "錢", -1000001, -1000000, "(因負債超過百萬的經濟情況，生涯經驗-50)\n", "生涯經驗:-50");
                yield return G(192, "事件財產百萬導致生涯經驗上升", "錢", 1000001, 1000000, "(因財產超過百萬，生涯經驗+100)\n", "生涯經驗:100");
                continue;
            }
            // 體力, at row 6, has lower limits than the rest: entry 141 needs a value below 50,
            // entry 169 one below 40 and entry 197 one above 60.
            var (short_, low, high) = v == "體力" ? (50, 40, 60) : (75, 60, 90);
            yield return G(135 + row, "事件" + v + "不足導致生涯經驗下降", v, short_ - 1, short_, "(因" + v + "<" + short_ + "，生涯經驗-50)\n", "生涯經驗:-50");
            yield return G(163 + row, "事件" + v + "過低導致生涯經驗下降", v, low - 1, low, "(因" + v + "<" + low + "，生涯經驗-50)\n", "生涯經驗:-50");
            yield return G(191 + row, "事件" + v + "出色導致生涯經驗上升", v, high + 1, high, "(因" + v + ">" + high + "，生涯經驗+100)\n", "生涯經驗:100");
        }
    }

    /// <summary>
    /// The full text is looked up by method name. A name without one gives null, and the theory
    /// then skips the whole-text comparison and relies on the ending and the length.
    /// </summary>
    private static IEnumerable<Entry> All() =>
        Fixed().Concat(Corrections()).Concat(CareerExperience().Select(e => e with { Text = 評價全文.GetValueOrDefault(e.Method) }));

    public static TheoryData<Entry> Entries => new(All());

    /// <summary>
    /// Convert.ToInt64 lets int and long fields be compared as one type. GetField finds public
    /// fields, so a misspelt name gives null and the call on it throws.
    /// </summary>
    private static long Read(PlayerDataBase p, string field) => Convert.ToInt64(typeof(PlayerDataBase).GetField(field)!.GetValue(p));

    private static void Write(PlayerDataBase p, string field, long value)
    {
        var f = typeof(PlayerDataBase).GetField(field)!;
        // Reflection needs a box of a fitting type, and a boxed long cannot be stored in an int
        // field. Without the cast to object, the conditional would widen the int to long and box
        // that.
        f.SetValue(p, f.FieldType == typeof(long) ? value : (object)(int)value);
    }

    /// <summary>An adult with every value in its middle, where no guard of these entries holds.</summary>
    private static TestGame Middle()
    {
        var game = NewGame();
        var p = game.Player;
        foreach (string a in 屬性) Write(p, a, 50);
        p.體力 = 45;
        p.錢 = 0;
        p.行動力 = 10;
        p.生涯經驗 = 20;
        return game;
    }

    /// <summary>
    /// Static initialisers run in the order they are written, so 屬性 must be declared above this
    /// line; otherwise it would still be null when spread here.
    /// </summary>
    private static readonly string[] Tracked = [.. 屬性, "錢", "行動力", "生涯經驗"];

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_applies_the_changes_its_text_names(Entry e)
    {
        using var game = Middle();
        var p = game.Player;
        // The guard value goes in before the snapshot so that the deltas count from it: for entry
        // 112, 心情 starts at 29 and must end at 39.
        if (e.GuardField != null) Write(p, e.GuardField, e.Pass);
        var before = Tracked.ToDictionary(f => f, f => Read(p, f));

        p.執行標準事件表(e.K);

        Assert.Equal(e.Method, PlayerDataBase.事件名稱(p.標準事件表[e.K - 1]!));
        var changes = e.Changes.Split(' ').Select(c => c.Split(':')).ToDictionary(c => c[0], c => long.Parse(c[1]));
        // Fields the entry does not list get a delta of 0, so an unlisted change fails the test
        // too.
        foreach (string f in Tracked)
            Assert.True(before[f] + changes.GetValueOrDefault(f) == Read(p, f), f + " of " + e);
        string text = p.標準彈窗內容;
        if (e.Text != null) Assert.Equal(e.Text, text);
        Assert.EndsWith(e.Effect + "\n", text);
        Assert.True(text.Length > e.Effect.Length + 4, "a situation before the effect of " + e);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
        Assert.Empty(game.Random.Asked);
        Assert.Empty(game.Log);
    }

    public static TheoryData<Entry> Guarded => new(All().Where(e => e.GuardField != null));

    [Theory]
    [MemberData(nameof(Guarded))]
    public void An_entry_whose_guard_fails_draws_again_and_changes_nothing(Entry e)
    {
        using var game = Middle();
        var p = game.Player;
        Write(p, e.GuardField!, e.Fail);
        var before = Tracked.ToDictionary(f => f, f => Read(p, f));
        // Queues the draws that lead to entry 6, so that the redraw ends at a known popup.
        game.Random.ToEntry(6);

        p.執行標準事件表(e.K);

        // The chain bounds depend on the age, which some cases set to 18, so it is read from the
        // player. The draw with bound 410 comes after the chain.
        Assert.Equal([.. ChainBounds(p.年齡), 410], game.Random.Bounds());
        Assert.Equal(本土劇, p.標準彈窗內容);
        // Entry 6 takes 1 from 智慧 even where 智慧 is the guard: a failing 75 ends at 74.
        foreach (string f in Tracked) Assert.Equal(before[f] - (f == "智慧" ? 1 : 0), Read(p, f));
        Assert.Empty(game.Log);
    }

    public static TheoryData<Entry> GuardedByAge => new(CareerExperience());

    [Theory]
    [MemberData(nameof(GuardedByAge))]
    public void A_career_experience_entry_skips_a_minor_whose_value_meets_it(Entry e)
    {
        using var game = Middle();
        var p = game.Player;
        p.年齡 = 17;
        Write(p, e.GuardField!, e.Pass);
        game.Random.ToEntry(6);

        p.執行標準事件表(e.K);

        Assert.Equal(本土劇, p.標準彈窗內容);
        Assert.Equal(20, p.生涯經驗);
    }

    // Where the player's name stands in the sentences written for these entries.
    [Fact]
    public void Career_experience_sentences_name_the_player_where_their_kind_does()
    {
        // Kinds whose sentence leaves the player out. The rest name the player once, or twice
        // where the kind starts with 同理心 or 運動.
        string[] nameless =
        [
            "智慧不足", "外貌不足", "運氣不足", "道德不足", "勇氣不足", "敏捷不足", "魅力不足", "思考不足", "自我認同不足",
            "外貌過低", "魅力過低", "自我認同過低",
        ];
        foreach (var e in CareerExperience())
        {
            using var game = Middle();
            var p = game.Player;
            Write(p, e.GuardField!, e.Pass);
            p.執行標準事件表(e.K);
            string text = p.標準彈窗內容, sentence = text[..^(e.Effect.Length + 1)];
            // Skips the two characters 事件 and stops before 導致, so 事件生命不足導致生涯經驗下降 becomes 生命不足.
            string kind = e.Method[2..e.Method.IndexOf("導致", StringComparison.Ordinal)];
            // Counts names by the length that vanishes when they are removed: two names of 5
            // characters take away 10, and 10 / 5 is 2.
            int names = (sentence.Length - sentence.Replace(名, "").Length) / 名.Length;
            int expected = nameless.Contains(kind) ? 0 : kind.StartsWith("同理心") || kind.StartsWith("運動") ? 2 : 1;
            Assert.True(expected == names, kind + ": " + text);
            // Comparing two booleans checks both directions: 生命不足 must open with the name, and no
            // other kind may.
            Assert.Equal(kind == "生命不足", sentence.StartsWith(名));
            Assert.EndsWith("......\n", sentence);
            Assert.InRange(sentence.Count(c => c == '\n'), 1, 2);
        }
    }

    [Fact]
    public void Market_news_never_names_the_player()
    {
        using var game = Middle();
        var p = game.Player;
        // These fourteen entries have no guard, so they run in turn on one player with no draws
        // queued; the popup is checked before the next entry replaces it.
        foreach (int k in new[] { 68, 69, 70, 71, 72, 73, 84, 85, 86, 87, 88, 89, 255, 256 })
        {
            p.執行標準事件表(k);
            Assert.DoesNotContain(名, p.標準彈窗內容);
        }
    }

    /// <summary>
    /// Debt adds nothing to the cost: -5000 counts as 0, not as -50, so the draw of 100000 is the
    /// whole cost. In the last case 123456 + 100000 = 223456 is taken from 12345678, and the
    /// 12122222 left is shown as 1212萬2222元.
    /// </summary>
    [Theory]
    [InlineData(0, 105000, 250, 105000, "負10萬5000元")]           // no savings: the draw alone
    [InlineData(-5000, 100000, 100, 100000, "負10萬5000元")]
    [InlineData(99, 109999, 499, 109999, "負10萬9900元")]           // 99 / 100 is 0
    [InlineData(12345678, 100000, 300, 223456, "1212萬2222元")]     // a hundredth, 123456, plus the draw
    public void The_fire_costs_a_hundredth_of_the_savings_plus_a_draw(long savings, int draw, int gain, long cost, string left)
    {
        using var game = Middle();
        var p = game.Player;
        p.錢 = savings;
        // The order must match the order of asking: the cost draw with bound 110000 comes first,
        // then the career gain with bound 500.
        game.Random.Enqueue(draw, gain);

        p.執行標準事件表(61);

        Assert.Equal([110000, 500], game.Random.Bounds());
        Assert.Equal(savings - cost, p.錢);
        Assert.Equal((30, 45, 20 + gain), (p.心情, p.運氣, p.生涯經驗));
        Assert.Equal(名 + "家居然發生了火災\n這真是太糟糕了......\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(心情-20，運氣-5)\n開銷:" + cost + "\n生涯經驗上升:" + gain
            + "\n當前心情:30\n當前運氣:45\n當前存款:" + left + "\n當前生涯經驗:" + (20 + gain) + "\n\n", p.標準彈窗內容);
    }
}
