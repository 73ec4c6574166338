/*
 * Drives table entries 229 to 304 and 334 to 409 from a dictionary of cases keyed by table number.
 * BuildCases fills it family by family, and the theories take their rows from its keys. For an
 * entry's test, a new game is put into the passing state, the draws are queued, the entry runs,
 * and the player's fields are compared with a copy taken just before. Guard tests apply a failing
 * state on top of the passing one and call the entry without the dispatcher. Two further tests
 * cover a missed and a repeated lottery prize.
 */
using System.Reflection;
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

/// <summary>
/// The one-button entries of the table from purchases to inheritance: each run on a state that passes
/// its guard (its draws scripted) changes exactly the fields of its case and shows them; each guard
/// also meets states that fail it, which draw again and change nothing.
/// </summary>
public class EverydayEventTests
{
    private const string N = "『林小雨』";

    /// <param name="Changes">Every field the entry changes and by how much; a text field to its new value.</param>
    /// <param name="Text">The whole popup text, where it is ours to know; otherwise the changes are looked for in it.</param>
    /// <param name="Passing">The state the entry runs on; the guard holds there.</param>
    /// <param name="Failing">States whose guard fails.</param>
    public sealed record Case(
        string Method, double[] Draws, (string Field, object Change)[] Changes, string? Text = null,
        Action<PlayerDataBase>? Passing = null, Action<PlayerDataBase>[]? Failing = null, string? Opens = null)
    {
        /// <summary>The upper bounds of the draws it asks, in order.</summary>
        public int[]? Bounds { get; init; }
    }

    /// <summary>
    /// Static initialisers run in textual order, so BuildCases runs before PopupFields and
    /// RecordFields are set and must not use them.
    /// </summary>
    private static readonly Dictionary<int, Case> Cases = BuildCases();

    public static TheoryData<int> Entries => new(Cases.Keys.Order());

    /// <summary>
    /// A case with no Failing states has no guard to test and is left out.
    /// </summary>
    public static TheoryData<int> GuardedEntries => new(Cases.Where(c => c.Value.Failing != null).Select(c => c.Key).Order());

    // ---- the cases ----

    private static Dictionary<int, Case> BuildCases()
    {
        // Cases are stored by index, so a number used twice replaces the earlier case without an
        // error. Some lines below rely on this to refine a case.
        var cases = new Dictionary<int, Case>();

        // Purchases: the price off, the mood up.
        (int, string, string, long, int)[] purchases =
        [
            (229, "事件買筆電", "一台新的筆電", 59_999, 5), (233, "事件買手機", "一台新的手機", 30_000, 5),
            (234, "事件買人體工學椅", "一張人體工學椅", 21_999, 3), (235, "事件買音響", "一台新的音響", 27_999, 3),
            (236, "事件買包包", "一個新的包包", 7_999, 3), (237, "事件買鞋子", "一雙新的鞋子", 7_999, 3),
            (238, "事件買衣服", "一件新的衣服", 4_999, 3), (239, "事件買褲子", "一件新的褲子", 3_999, 3),
            (240, "事件買內衣", "一件新的內衣", 2_999, 3), (241, "事件買外套", "一件新的外套", 7_999, 3),
            (242, "事件買華服", "一件正式的華服", 150_000, 3), (243, "事件買手錶", "一隻手錶", 12_000, 3),
            (244, "事件買熱水壺", "一個新的熱水壺", 12_000, 3), (245, "事件買吸塵器", "一個新的吸塵器", 22_000, 3),
            (246, "事件買電視", "一台新的電視", 112_000, 3), (247, "事件買Dunmere", "幾個月份的Dunmere", 12_000, 3),
        ];
        // Entry 229 expects 錢 -59999 and 心情 +5, with the same figures in the popup. No draw is
        // listed, so the check also demands that none is asked.
        foreach (var (k, method, item, price, mood) in purchases)
            cases[k] = new(method, [], [("錢", -price), ("心情", mood)],
                N + "買了" + item + "\n心情真好......\n(錢-" + price + "，心情+" + mood + ")\n\n");
        // This and the two cases after it stand apart from the loop because their wording differs,
        // or because health changes as well.
        cases[230] = new("事件叫麥當勞", [], [("錢", -1850L), ("心情", 5)], N + "叫了半個月份的麥當勞\n吃起來真滿足......\n(錢-1850，心情+5)\n\n");
        cases[231] = new("事件買大冰箱", [], [("錢", -121_000L), ("心情", 5)],
            N + "買了一個720公升的超大冰箱\n超大空間使" + N + "滿意極了......\n(錢-121000，心情+5)\n\n");
        cases[248] = new("事件買泡麵", [], [("錢", -12_000L), ("心情", 3), ("健康", -10)],
            N + "買了幾個月份的泡麵\n心情真好......\n(錢-12000，心情+3，健康-10)\n\n");

        // Random costs: the drawn amount off, shown as drawn (the ends of each range).
        (int, string, int, int, string)[] costs =
        [
            (232, "事件盤點開銷", 200_000, 199_999, N + "盤點了這陣子的額外開銷"), (249, "事件財務糾紛", 100_000, 1, N + "和人發生了財務糾紛"),
            (250, "事件法律糾紛", 100_000, 99_999, N + "和人發生了法律糾紛"), (251, "事件生活糾紛", 100_000, 500, N + "和人發生了生活糾紛"),
            (252, "事件額外開銷", 100_000, 42, N + "最近有許多額外開銷"), (253, "事件颱風災難", 100_000, 7, "一場颱風使" + N + "產生了許多開銷"),
            (254, "事件地震災難", 100_000, 88_888, "一場地震使" + N + "產生了許多開銷"),
        ];
        // The bound is exclusive, so 199,999 is the highest cost that a bound of 200,000 allows,
        // and 1 tests the low end for entry 249. The drawn cost must show up both in 錢 and in the
        // text.
        foreach (var (k, method, bound, cost, situation) in costs)
            cases[k] = new(method, [cost], [("錢", (long)-cost)], situation + "......\n開銷: " + cost + "\n\n") { Bounds = [bound] };

        // Lottery prizes, paid when the chance draw gives 1.
        (int, string, string, int, int, int, int, string)[] prizes =
        [
            (261, "事件安慰獎", "安慰獎", 100, 99, 5, 3, N + "在一次抽獎中中了安慰獎\n雖然不值一提\n但運氣和心情似乎變好了......\n獎金: "),
            (262, "事件六等獎", "六等獎", 1000, 1, 5, 4, N + "在一次抽獎中中了六等獎\n雖然只比安慰獎好些\n但運氣和心情似乎變好了......\n獎金: "),
            (263, "事件五等獎", "五等獎", 10_000, 5000, 5, 5, N + "在一次抽獎中中了五等獎\n小賺一點之外\n運氣和心情似乎也變好了......\n剩下的獎金: "),
            (264, "事件四等獎", "四等獎", 100_000, 12_345, 5, 5, N + "在一次抽獎中中了四等獎\n感覺賺了不少\n運氣和心情似乎也變好了......\n花剩的獎金: "),
            (265, "事件三等獎", "三等獎", 1_000_000, 999_999, 5, 5,
                N + "在一次抽獎中中了三等獎\n大賺一筆讓" + N + "相當滿足\n運氣和心情似乎也變好了......\n揮霍後的獎金: "),
            (266, "事件二等獎", "二等獎", 10_000_000, 3, 5, 5,
                N + "在一次抽獎中中了二等獎\n雖然差一點就能中頭獎了\n但驚人的獎金讓" + N + "欣喜萬分\n運氣和心情似乎也變好了......\n揮霍後的獎金: "),
            (267, "事件中頭獎", "頭獎", 100_000_000, 99_999_999, -30, 20,
                N + "在一次抽獎中中了頭獎\n這真是太神奇了\n驚人的獎金讓" + N + "萬分欣喜\n但運氣似乎被花光了......\n揮霍後的獎金: "),
        ];
        // Two draws: 1 out of a bound of 20 wins, and the next one is the amount. The plus sign is
        // added for positive luck only, since -30 already prints its own. The text change names
        // the record field that the prize fills in.
        foreach (var (k, method, prize, bound, amount, luck, mood, text) in prizes)
            cases[k] = new(method, [1, amount], [("錢", (long)amount), ("運氣", luck), ("心情", mood), ("經歷彩蛋樂透" + prize, "彩蛋樂透" + prize)],
                text + amount + "\n(運氣" + (luck > 0 ? "+" : "") + luck + "，心情+" + mood + ")\n") { Bounds = [20, bound] };

        // Films, quarrels and baseball: the mood only.
        (int, string, int, string)[] moods =
        [
            (268, "事件看普通電影", 1, N + "前陣子看了一部普通的電影\n即便連名字也記不起\n感覺心情變好了......\n"),
            (269, "事件看不錯電影", 2, N + "看了一部不錯的電影\n感覺心情變好了......\n"),
            (270, "事件看好看電影", 3, N + "看了一部好看的電影\n感覺心情變好了......\n"),
            (271, "事件看經典電影", 4, N + "看了一部經典的電影\n經過時間考驗的劇情感動了" + N + "\n感覺心情變好了......\n"),
            (272, "事件看神作電影", 5, N + "看了一部神作的電影\n也許裡頭的劇情正好是" + N + "心境的倒影\n感覺心情變好許多......\n"),
            (273, "事件Brenhollow筆戰", -3, N + "在Brenhollow休憩區\n參與了一場素質低落的筆戰\n這影響了" + N + "的心情......\n"),
            (274, "事件Brenhollow噁心巴友", -4, N + "在Brenhollow休憩區遇到了\n一個噁心的巴友\n這影響了" + N + "的心情......\n"),
            (275, "事件噁心Quibrant粉", -5, N + "在Quibrant台遇到了\n一群從噁心區跑出來的Quibrant粉\n這影響了" + N + "的心情......\n"),
            (276, "事件半夜飆車族", -6, "大半夜的\n有台改造過的重機呼嘯而過\n巨大的噪音和震動破壞了寧靜的夜晚\n這影響了" + N + "的心情......\n"),
            (278, "事件棒球好看", 5, N + "看了一場精彩的棒球比賽\n九局下半兩出局\n用滿貫砲逆轉的場面使" + N + "心情變好許多......\n"),
            (279, "事件棒球難看", -5, N + "特地半夜爬起來支持在大聯盟先發的旅外投手\n結果他今天沒兩下就被打成豬頭\n" + N + "現在的心情和他一樣糟糕......\n"),
            (296, "事件火車吵", -5, "外頭的老舊火車疾駛而過\n噪音驚人\n這影響了" + N + "的心情......\n"),
        ];
        // A negative mood brings its own minus sign, so a plus is added only above zero: 5 reads
        // 心情+5 and -3 reads 心情-3.
        foreach (var (k, method, mood, text) in moods)
            cases[k] = new(method, [], [("心情", mood)], text + "(心情" + (mood > 0 ? "+" : "") + mood + ")\n\n");

        // The summer bill: with 1,000 元 and a bill of 1,500 the money line reads 負500元.
        cases[277] = new("事件冷氣電費", [1500], [("錢", -1500L)],
            "現在是夏天\n炎熱的日常使" + N + "不經意的把冷氣打開\n這增加了" + N + "的電費......\n(*´﹃｀*)\n電費:1500\n當前存款:負500元\n(6~9月事件)\n",
            Passing: p => { p.錢 = 1000; p.月份 = 6; }, Failing: [p => p.月份 = 5, p => p.月份 = 10, p => p.月份 = 1]) { Bounds = [4000] };

        // Business cycles: ±15, shown before the clamp (95 up to 110, 10 down to 負5).
        string[] indices = ["存款利率", "投資市場景氣", "事業景氣", "房地產市場景氣", "農業市場景氣", "新創產業景氣", "產業景氣"];
        // Entries 280 to 286 are the seven rises and 287 to 293 the seven falls, in the order of
        // the indices array.
        for (int i = 0; i < 14; i++)
        {
            // Declared inside the loop because the Passing lambda runs later: it keeps this turn's
            // field, whereas a captured i would have reached its final value by then.
            string field = indices[i % 7];
            bool up = i < 7;
            // The headline shortens 存款利率 to 利率, while the effect lines below keep the full field
            // name.
            string headline = (field == "存款利率" ? "利率" : field) + (up ? "上升" : "下降");
            // The field itself is expected at 110 or -5 too, so the entry writes the unclamped sum
            // and does no limiting of its own.
            cases[280 + i] = new("事件景氣循環" + field + (up ? "上升" : "下降"), [], [(field, up ? 15 : -15)],
                "景氣循環，" + headline + "......\n(" + field + (up ? "+15" : "-15") + ")\n(當前" + field + ":" + (up ? "110點" : "負5點") + ")\n\n",
                Passing: p => SetInt(p, field, up ? 95 : 10));
        }

        // Noises and pastimes: worded by theme, so the text is checked for its frame and its change.
        (int, string, int)[] pastimes =
        [
            (294, "事件摩托車吵", -5), (295, "事件汽車吵", -5), (297, "事件捷運吵", -5), (298, "事件施工吵", -5),
            (299, "事件鄰居腳步聲吵", -5), (300, "事件鄰居歌聲吵", -5), (301, "事件陽台風景美", 5), (302, "事件打牌連勝", 5), (303, "事件打牌抽卡", 5),
        ];
        // Pastimes that lift the mood open with the player's name. The noises have no fixed
        // opening, so for them the ending is checked instead.
        foreach (var (k, method, mood) in pastimes)
            cases[k] = new(method, [], [("心情", mood)], Opens: mood < 0 ? null : N);
        // Action points start at 2 and must end at -3: the entry is not held back by a lack of
        // them.
        cases[304] = new("事件文明五", [], [("心情", 5), ("行動力", -5)],
            N + "打開了文明五\n接下來的幾天都沉溺在\n再一回合就好的氛圍當中......\n(心情+5，行動力-5)\n\n", Passing: p => p.行動力 = 2);

        // Quotes: +50 career experience, +100 for the last; the quotation is ours, so its frame is checked.
        for (int i = 0; i < 20; i++)
            cases[334 + i] = new("事件名言" + 中文數字(i + 1), [], [("生涯經驗", i == 19 ? 100 : 50)], Passing: p => p.生涯經驗 = -80, Opens: "「");

        // Minors' growth and aspirations (17 passes, 18 fails), and the old-age fall (70 passes, 69 fails).
        Action<PlayerDataBase> minor = p => p.年齡 = 17;
        // 18 is the first age that is refused; 40 shows that the refusal does not stop there.
        Action<PlayerDataBase>[] adult = [p => p.年齡 = 18, p => p.年齡 = 40];
        // The ages sit on both sides of the limit: 70 passes and 69 is refused, as is 17.
        cases[354] = new("事件老年摔倒", [], [("生命", -20)], N + "摔了一跤\n作為一個老人家\n這可是危及生命的事情......\n(生命-20)\n\n",
            Passing: p => p.年齡 = 70, Failing: [p => p.年齡 = 69, p => p.年齡 = 17]);
        (string Field, string? Opens)[] growth =
        [
            ("智慧", "還在學習黃金期的" + N), ("外貌", "還在成長期的" + N + "，"), ("體力", "還在成長期的" + N + "，"), ("運氣", null),
            ("心理素質", "還涉世未深的" + N), ("道德", null), ("勇氣", "還涉世未深的" + N), ("敏捷", "還在成長期的" + N),
            ("魅力", "還在成長期的" + N), ("知識", "涉世未深的" + N), ("意志力", "還涉世未深的" + N), ("思考", "還涉世未深的" + N),
            ("自我認同", "還涉世未深的" + N), ("學習", N), ("觀察力", "還涉世未深的" + N), ("適應力", "還涉世未深的" + N),
            ("創造力", "還在年少時期的" + N), ("同理心", "還涉世未深的" + N), ("運動", "還在成長期的" + N), ("藝術", "還在年少時期的" + N),
            ("寫作能力", "中二的" + N), ("領導力", N), ("口才", N), ("人脈", N),
        ];
        // The table number comes from the position, so the order of growth must follow the table:
        // 智慧 is 355 and 人脈, the 24th, is 378.
        for (int i = 0; i < growth.Length; i++)
            cases[355 + i] = new("事件未成年" + growth[i].Field + "上升", [], [(growth[i].Field, 1)],
                Passing: minor, Failing: adult, Opens: growth[i].Opens);
        // Position 3 is 運氣. Its popup does not contain the player's name, which the looser text
        // check requires, so the whole text is given; the copy keeps the guard and the change.
        cases[358] = cases[358] with { Text = "小孩子的運氣通常比較好......\n(運氣+1)\n\n" };
        cases[360] = cases[360] with { Text = "還涉世未深的" + N + "\n道德感稍稍地上升了......\n(道德+1)\n\n" };
        string[] skills =
        [
            "學術研究", "投資理財", "工程技術", "事業經營", "軍事謀略", "政治謀略", "醫學專業", "電腦科學", "法律專業",
            "神祕學", "人類統治學", "農業專業", "發明研究", "宇宙科學", "演藝專業", "運動專業", "產業技術",
        ];
        // Here too the position sets the number: the 17 skills fill 379 to 395, so inserting one
        // would shift the rest and run into 396.
        for (int i = 0; i < skills.Length; i++)
            cases[379 + i] = new("事件嚮往" + skills[i], [], [(skills[i], 1)], Passing: minor, Failing: adult);
        cases[379] = cases[379] with { Text = N + "最近對學術研究產生了一點興趣\n將來說不定能成為一位教授......\n(學術研究+1)\n\n" };

        // Thrift, at any age.
        cases[396] = new("事件節儉", [], [("節儉", 1)], Passing: p => p.年齡 = 60, Opens: N);
        // Run at the age of 5 and, for the entry before, at 60: neither entry has an age guard.
        cases[397] = new("事件奢侈", [], [("節儉", -1), ("心情", 1)], Passing: p => p.年齡 = 5, Opens: N);
        cases[398] = new("事件很節儉", [], [("節儉", 2)], Opens: N);
        // 節儉 starts at 1 and must end at -1, so the entry may take it below zero.
        cases[399] = new("事件很奢侈", [], [("節儉", -2), ("心情", 5)], N + "買了一台高級的MSI電競筆電\n有些太過奢侈了......\n(節儉-2，心情+5)\n\n",
            Passing: p => p.節儉 = 1);

        // Family events: a minor of the right class (and deeds); an adult or another class draws again.
        static Action<PlayerDataBase> Child(string cls, int deeds = 0, int age = 17) => p => { p.年齡 = age; p.社會階級 = cls; p.房地產 = deeds; };
        static string Child_(string cls) => "作為一個" + cls + "的子女\n" + N;
        // With no deed the entry passes and with one it is refused. The other two failing states
        // break the age and the class in turn.
        cases[400] = new("事件中產階級繼承房地產", [], [("房地產", 1)], Child_("中產階級") + "從家族那繼承了相當珍貴的一棟房子......\n(房地產+1)\n\n",
            Passing: Child("中產階級"), Failing: [Child("中產階級", 1), Child("中產階級", 0, 18), Child("上流階級")]);
        // The limit on deeds is higher for this class: 3 still pass, 4 are refused.
        cases[401] = new("事件上流階級繼承房地產", [], [("房地產", 1)], Child_("上流階級") + "從家族那繼承了其中的一棟房子......\n(房地產+1)\n\n",
            Passing: Child("上流階級", 3), Failing: [Child("上流階級", 4), Child("上流階級", 0, 18), Child("菁英階級")]);
        // For this class 5 deeds pass and 6 are refused.
        cases[402] = new("事件菁英階級繼承房地產", [], [("房地產", 1)], Child_("菁英階級") + "從家族的眾多房產中繼承了其中的一棟房子......\n(房地產+1)\n\n",
            Passing: Child("菁英階級", 5), Failing: [Child("菁英階級", 6), Child("菁英階級", 0, 18), Child("中產階級")]);
        // The consolation entry is refused once a deed is owned, from the age of 18, and for 中產階級.
        cases[403] = new("事件沒有繼承房地產", [], [("錢", 4000L), ("心情", 5), ("行動力", 5)],
            "雖然" + N + "的家族沒有房產可以讓" + N + "繼承\n但往好處想\n這樣也省下了辦手續用的工本費和時間\n(つд⊂)\n\n(錢+4000，心情+5，行動力+5)\n\n",
            Passing: Child("底層階級"), Failing: [Child("中產階級"), Child("中下階級", 1), Child("中下階級", 0, 18)]);
        (int, string, string, int, int, string, string)[] sums =
        [
            (404, "事件中下階級繼承財產", "底層階級", 10_000, 9_999, "從家族那分到了僅有的一點遺產", "中產階級"),
            (405, "事件中產階級繼承財產", "中產階級", 100_000, 1, "的家族交給了" + N + "一些家傳財產", "中下階級"),
            (406, "事件上流階級繼承財產", "上流階級", 1_000_000, 999_999, "的家族交給了" + N + "一些家傳財產", "菁英階級"),
            (407, "事件菁英階級繼承財產", "菁英階級", 10_000_000, 9_999_999, "分到了一些家族的龐大財產", "上流階級"),
        ];
        // Entry 404 runs for a player of 底層階級 while its popup speaks of 中下階級, so that one text is
        // built with the other name. The 3 deeds show that owning property does not block an
        // inheritance of money.
        foreach (var (k, method, cls, bound, amount, how, other) in sums)
            cases[k] = new(method, [amount], [("錢", (long)amount)], Child_(k == 404 ? "中下階級" : cls) + how + "......\n遺產: " + amount + "\n\n",
                Passing: Child(cls, 3), Failing: [Child(other), Child(cls, 0, 18)]) { Bounds = [bound] };
        // As with 404, the player's class is 底層階級 and the popup says 中下階級.
        cases[408] = new("事件中下階級意志力上升", [], [("意志力", 1)], Child_("中下階級") + "下定決心要脫離貧困......\n(意志力+1)\n\n",
            Passing: Child("底層階級"), Failing: [Child("中產階級"), Child("中下階級", 0, 18)]);
        // This sentence has a comma before its line break, so the shared opening cannot be used
        // for it.
        cases[409] = new("事件菁英階級同理心下降", [], [("同理心", -1)], "作為一個菁英階級的子女，\n" + N + "似乎無法理解窮苦的童年是什麼樣子......\n(同理心-1)\n\n",
            Passing: Child("菁英階級"), Failing: [Child("上流階級"), Child("菁英階級", 0, 18)]);
        return cases;
    }

    // ---- the checks ----

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_changes_exactly_its_fields_and_shows_the_changes(int k)
    {
        var c = Cases[k];
        using var game = NewGame();
        var p = game.Player;
        c.Passing?.Invoke(p);
        game.Random.Enqueue(c.Draws);
        // Copied after the passing state is applied; otherwise the setup would be counted as the
        // entry's own changes.
        var before = Fields(p);
        int opened = game.Scene.PopupsOpened;

        p.執行標準事件表(k);

        // Table numbers start at 1 and the array at 0. Comparing the method name shows that the
        // entry sits at its expected number.
        Assert.Equal(c.Method, p.標準事件表[k - 1]!.Method.Name);
        // Running an entry by its number skips the chance steps, so the bounds hold the entry's
        // own draws and nothing else.
        Assert.Equal(c.Bounds ?? [], game.Random.Bounds());
        Assert.Equal(1, game.Scene.PopupsOpened - opened);
        Assert.Empty(game.Log);
        // Starting from a copy of the earlier state means that a field the case does not list is
        // expected to stay unchanged.
        var expected = new Dictionary<string, object>(before);
        foreach (var (field, change) in c.Changes)
        {
            if (change is string s) { expected[field] = s; continue; }
            long v = Convert.ToInt64(before[field]) + Convert.ToInt64(change);
            // The sum is boxed in the field's own type, because Equals between a boxed int and a
            // boxed long is false even for the same number.
            expected[field] = before[field] is int ? (object)(int)v : v;
        }
        var after = Fields(p);
        foreach (var name in after.Keys.Where(n => !PopupFields.Contains(n)))
            Assert.True(Equals(expected[name], after[name]), $"{name}: expected {expected[name]}, found {after[name]}");

        string text = p.標準彈窗內容;
        // A known text is compared as a whole, which makes the looser checks below unnecessary.
        if (c.Text != null)
        {
            Assert.Equal(c.Text, text);
            return;
        }
        // Worded by theme: the frame of its family, the name, and every change in one effect line.
        if (c.Opens != null) Assert.StartsWith(c.Opens, text);
        // Quotes do not mention the player. They need a quotation in 「」, a line naming its source
        // and the experience gained, which is 100 for entry 353 and 50 for the rest.
        if (c.Method.StartsWith("事件名言"))
        {
            Assert.DoesNotContain(N, text);
            Assert.Matches("^「[^「」\n]+」\n—— [^\n]+\n\n\n\\(讀了一則名言，生涯經驗\\+" + (k == 353 ? 100 : 50) + "\\)\n\n$", text);
            return;
        }
        Assert.Contains(N, text);
        // Built in the order of the case's Changes, so that order must match the popup. Entry 397
        // gives (節儉-1，心情+1).
        string effects = "(" + string.Join("，", c.Changes.Select(ch => ch.Field + (Convert.ToInt64(ch.Change) > 0 ? "+" : "") + ch.Change)) + ")\n\n";
        Assert.EndsWith((k == 393 ? "?!\n" : "......\n") + effects, text);
        if (c.Method.EndsWith("吵")) Assert.EndsWith("這影響了" + N + "的心情......\n" + effects, text);
    }

    [Theory]
    [MemberData(nameof(GuardedEntries))]
    public void A_failing_guard_draws_again_and_changes_nothing(int k)
    {
        foreach (var failing in Cases[k].Failing!)
        {
            using var game = NewGame();
            var p = game.Player;
            // The passing state comes first, so the failing one spoils a single condition where it
            // sets a single field: entry 277 goes to month 6 and then to 5.
            Cases[k].Passing?.Invoke(p);
            failing(p);
            string before = game.Snapshot();
            int opened = game.Scene.PopupsOpened;

            // True means that the entry refused and another draw is due. Calling 試行事件 directly
            // keeps that next draw from happening, so nothing else can change the state.
            Assert.True(p.試行事件(p.標準事件表[k - 1]!));

            Assert.Equal(before, game.Snapshot());
            Assert.Equal(opened, game.Scene.PopupsOpened);
            Assert.Empty(game.Random.Asked);
            Assert.Empty(game.Log);
        }
    }

    /// <summary>
    /// The smallest and the largest prize stand for the whole family.
    /// </summary>
    [Theory]
    [InlineData(261)]
    [InlineData(267)]
    public void A_prize_missed_by_its_chance_hands_over_to_the_scratch_card_and_pays_nothing(int k)
    {
        using var game = NewGame();
        var p = game.Player;
        p.錢 = 100;
        game.Random.Enqueue(2);

        p.執行標準事件表(k);

        // Only the chance was asked; an amount draw would have added a second bound.
        Assert.Equal([20], game.Random.Bounds());
        Assert.Equal(nameof(PlayerDataBase.事件刮刮樂事件), p.當前事件名稱);
        // The scratch card is an event with a choice, so the popup must be waiting for one.
        Assert.Equal(PlayerData.彈窗狀態種類.選擇中, game.Scene.彈窗狀態);
        Assert.Equal(100, p.錢);
        Assert.All(typeof(PlayerDataBase).GetFields().Where(f => f.Name.StartsWith("經歷彩蛋樂透")), f => Assert.Equal("", f.GetValue(p)));
        Assert.DoesNotContain("獎金", p.標準彈窗內容);
    }

    [Fact]
    public void A_prize_won_again_pays_again_and_keeps_its_record()
    {
        using var game = NewGame();
        var p = game.Player;
        p.錢 = 0;
        // Two wins, each taking a chance value and then an amount: 50 + 60 makes the 110 expected
        // below.
        game.Random.Enqueue(1, 50, 1, 60);
        p.事件安慰獎();
        p.事件安慰獎();
        Assert.Equal(110, p.錢);
        Assert.Equal("彩蛋樂透安慰獎", p.經歷彩蛋樂透安慰獎);
    }

    // ---- helpers ----

    private static readonly HashSet<string> PopupFields = ["標準彈窗內容", "事件文字內容"];

    /// <summary>
    /// Public fields of type int, long and string are compared; a change to a field of another type
    /// would not be noticed.
    /// </summary>
    private static readonly FieldInfo[] RecordFields = typeof(PlayerDataBase).GetFields()
        .Where(f => f.FieldType == typeof(int) || f.FieldType == typeof(long) || f.FieldType == typeof(string)).ToArray();

    private static Dictionary<string, object> Fields(PlayerDataBase p) => RecordFields.ToDictionary(f => f.Name, f => f.GetValue(p)!);

    /// <summary>
    /// The name must be that of a public field, since GetField gives null for an unknown one and
    /// the call then throws.
    /// </summary>
    private static void SetInt(PlayerDataBase p, string name, int value) => typeof(PlayerDataBase).GetField(name)!.SetValue(p, value);

    /// <summary>
    /// Meant for 1 to 20, the numerals in the names of the quote events: 12 takes index 1 and gives
    /// 十二. 0 would index below the string and throw.
    /// </summary>
    private static string 中文數字(int n) => n switch
    {
        <= 10 => "一二三四五六七八九十"[n - 1].ToString(),
        < 20 => "十" + "一二三四五六七八九"[n - 11],
        _ => "二十",
    };
}
