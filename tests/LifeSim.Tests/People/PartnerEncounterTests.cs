/*
 * Tests the event in which the player may meet a partner, by queuing random draws in the order the
 * event asks for them and then pressing a button. The cascade comes first, with upper bounds from
 * 18 down, then the name, then the requirement. Ordinary people and archetypes have their outcome
 * settled when the event is shown, so the left key is checked before the press. Stories show empty
 * keys and draw their threshold at the press, so their draws are queued in two rounds. Start
 * builds the shared player, HitStep steers the cascade, and Npcs supplies names, rows and table
 * checks.
 */
namespace LifeSim.Tests;

public class PartnerEncounterTests
{
    /// <summary>
    /// The description of a player without a partner; Start sets it, and a failed encounter must
    /// leave it as it was.
    /// </summary>
    private const string 沒有 = "你還沒有遇到屬於你的有緣人";
    /// <summary>
    /// The player's name in the brackets the event texts put round it, so it must match the name
    /// Start gives.
    /// </summary>
    private const string 我 = "『林·小雨』";
    /// <summary>
    /// A cascade draw hits on 1, so 2 is a miss at each bound from 18 down to 5.
    /// </summary>
    private const int Miss = 2;

    /// <summary>
    /// The default 50 points are well over the 10 an encounter costs; tests of the time limit pass
    /// 9 or 10 instead.
    /// </summary>
    private static TestGame Start(int points = 50)
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小雨";
        (p.有緣人描述, p.年齡, p.年齡月數, p.行動力) = (沒有, 20, 240, points);
        // The parents take rows 0 and 1, so a partner added later lands in row 2, and row 0 shows
        // whether a relation change hit the wrong person.
        Npcs.Seat(p, name: "林·大山", kind: "初始家人", tie: "生父", family: "是", married: "是", relation: 50);
        Npcs.Seat(p, name: "王·美華", kind: "初始家人", tie: "生母", family: "是", married: "是", relation: 60);
        return game;
    }

    /// <summary>Misses the cascade from 18 down to one above <paramref name="k"/>, hits at k, and queues the name of the person met.</summary>
    private static string HitStep(TestGame game, int k)
    {
        // For k = 16 this queues two misses, for bounds 18 and 17, and the hit below answers bound
        // 16.
        for (int b = 18; b > k; b--) game.Random.Enqueue(Miss);
        // The last bound is 5, so k = 4 stands for a cascade missed all the way: 14 misses, no
        // hit, and an ordinary person is met.
        if (k >= 5) game.Random.Enqueue(1);
        return Npcs.EnqueueFreshName(game);
    }

    /// <summary>
    /// Takes the upper bounds in the order asked, which shows how far the cascade ran before it
    /// stopped.
    /// </summary>
    private static int[] Bounds(TestGame game, int count) => game.Random.Asked.Take(count).Select(a => (int)a.B).ToArray();

    /// <summary>The saved record with the press's own traces put back, to show that a press changed nothing else.</summary>
    private static string Unpressed(TestGame game, int points)
    {
        // This changes the player itself, so take the earlier snapshot first and don't count on
        // the points or press flags afterwards.
        var p = game.Player;
        p.行動力 -= points;
        (p.是否為右按鈕結果, p.是否為左按鈕結果) = ("否", "否");
        return game.Snapshot();
    }

    /// <summary>
    /// Ordinary people are reached in two ways, by missing the whole cascade or by being too young
    /// for its hits. The last case queues 1 for each bound at age 14 and must still end in the
    /// ordinary encounter.
    /// </summary>
    [Theory]
    [InlineData(20, Miss, true)]
    [InlineData(20, Miss, false)]
    [InlineData(14, 1, true)] // every step hits, but the young only meet ordinary people
    public void The_ordinary_encounter_makes_a_partner_when_accepted_and_nobody_when_refused(int age, int cascade, bool accept)
    {
        using var game = Start();
        var p = game.Player;
        (p.年齡, p.外貌, p.魅力) = (age, 50, 40);
        // HitStep can't be used here, because the young player's case needs a hit at all 14
        // bounds.
        for (int k = 18; k >= 5; k--) game.Random.Enqueue(cascade);
        string name = Npcs.EnqueueFreshName(game);
        // The requirement is 45, then come looks drawn around 50 and charm drawn around 40. The
        // ranges checked below show the spread: 5 either way for looks, 10 for charm.
        game.Random.Enqueue(45, 52, 38);

        p.事件遭遇有緣人();

        Assert.Equal(0, game.Random.QueuedCount);
        // Bounds 18 to 5 are all asked even when the first draw hits, so the age doesn't shorten
        // the cascade.
        Assert.Equal(Enumerable.Range(5, 14).Reverse(), Bounds(game, 14));
        Assert.Equal([(1, 100), (45, 55), (30, 50)], Npcs.AskedSince(game, 0)[^3..]);
        Assert.StartsWith("<普通邂逅機會>\n\n" + 我, p.事件文字內容);
        Assert.Contains("「" + name + "」", p.事件文字內容);
        Assert.EndsWith("\n相關狀態:\n要求行動力:10\n(當前行動力:50)\n(當前外貌:50)\n(當前魅力:40)\n\n" + 我 + "決定......\n", p.事件文字內容);
        Assert.Equal(("什麼也不做", "行動力上升一點", "什麼也不做的感覺真好\n(ノ▽〃)\n\n效果:\n行動力+1\n\n"), (p.右按鈕文字內容, p.右按鈕結果, p.右按鈕結果描述));
        Assert.Equal(("嘗試邂逅", "邂逅普通對象"), (p.左按鈕文字內容, p.左按鈕結果));
        // The final (52 + 38) / 2 equals the requirement, which is enough.
        Assert.StartsWith("\n<邂逅成功>\n\n" + 我, p.左按鈕結果描述);
        Assert.Contains(我 + "的命運?\n|д･)\n\n<邂逅報告>\n對象要求:45點\n" + 我 + "的外貌表現:52點\n" + 我 + "的魅力表現:38點\n最終表現:45點\n"
            + "\n\n效果:\n行動力-10點\n和一位隨機的有緣人相遇\n(普通對象)\n" + new string('\n', 15) + "\n<名言>\n「", p.左按鈕結果描述);
        Assert.Equal(name, p.伴侶用文字);
        // Showing the event has settled the name but added no row; that waits for the press.
        Assert.Equal(2, p.NPC數量);

        // Taken after the event is shown, so that the comparison on refusal covers the press
        // alone.
        string before = game.Snapshot();
        if (accept) game.Scene.點擊左按鈕(); else game.Scene.點擊右按鈕();

        if (accept)
        {
            Assert.Equal(3, p.NPC數量);
            Npcs.AssertTableConsistent(p);
            Assert.Equal(2, p.伴侶NPC次序());
            Assert.Equal(name, p.伴侶NPC名());
            // No draws are queued for the press, so the description is only known to come from the
            // table.
            Assert.Contains(p.有緣人描述, PlayerDataBase.有緣人描述表);
            Assert.Equal(40, p.行動力);
            Assert.Equal(50, p.NPC關係[0]);
        }
        else
        {
            // Refusing gives one point; with that and the press flags put back, the record must
            // equal the one before.
            Assert.Equal(before, Unpressed(game, 1));
        }
    }

    /// <summary>
    /// Each case breaks one condition only. With 9 points the requirement of 45 is met by (52 + 38)
    /// / 2 = 45 but time is short; with 10 points there is time but 46 is one too many.
    /// </summary>
    [Theory]
    [InlineData(9, 45, "『林·小雨』根本沒有時間\n花在任何人身上\n就算是月老\n也無能為力\n(つд⊂)\n\n效果:\n行動力-1\n\n\n<情況介紹>\n「人沒有了時間，什麼也做不了」\n—— Dunmere\n\n")]
    [InlineData(10, 46, "\n<邂逅失敗>\n\n『林·小雨』把命運交給月老\n但『林·小雨』的外貌和魅力\n實在不足以吸引對方\n月老的紅線就這樣斷了\n(ノдヽ)\n"
        + "\n對象要求:46\n『林·小雨』的外貌表現:52\n『林·小雨』的魅力表現:38\n最終表現:45\n\n效果:\n行動力-1\n邂逅失敗\n"
        + "\n提示:\n即便是普通的對象\n『林·小雨』仍需要有\n基本的外貌和魅力\n才能吸引有緣人的注意\n\n\n好好提升自己吧\n(｡>﹏<｡)\n\n\n<情況介紹>\n「你是個好人，我們還是做朋友吧」\n—— Dunmere\n")]
    public void The_ordinary_encounter_fails_without_time_or_below_the_requirement(int points, int requirement, string text)
    {
        using var game = Start(points);
        var p = game.Player;
        (p.外貌, p.魅力) = (50, 40);
        // k = 4 misses all the bounds; the name is queued but not needed here, since nobody joins
        // the table.
        HitStep(game, 4);
        game.Random.Enqueue(requirement, 52, 38);

        p.事件遭遇有緣人();
        game.Scene.點擊左按鈕();

        Assert.Equal(("行動力下降一點", text), (p.左按鈕結果, p.左按鈕結果描述));
        Assert.Equal(points - 1, p.行動力);
        Assert.Equal(2, p.NPC數量);
        Assert.Equal(沒有, p.有緣人描述);
    }

    // Each archetype with its attributes set so that its performance is 64.
    public static TheoryData<int, string, string, string, string, string> Archetypes => new()
    {
        { 18, "在圖書館相遇", "和她搭話", "\n效果:\n行動力-10\n和細心文靜的女孩相遇\n", "(知識、智慧要求70)\n(行動力要求10)\n", "\n好好充實自己吧\n(｡>﹏<｡)\n" },
        { 8, "在河堤相遇", "和她搭話", "\n效果:\n行動力-10\n和粉毛藝術女孩相遇\n", "(藝術、創造力要求70)\n(行動力要求10)\n", "\n好好充實自己吧\n(｡>﹏<｡)\n" },
        { 7, "和孤獨女孩邂逅", "和她搭話", "\n效果:\n行動力-10\n和白毛孤獨女孩相遇\n", "(自我認同要求70)\n(人脈必須小於50)\n(行動力要求10)\n", "\n好好改變自己吧\n(｡>﹏<｡)\n" },
        { 6, "和紫毛溫柔女孩邂逅", "和她搭話", "\n效果:\n行動力-10\n和紫毛溫柔女孩相遇\n", "(同理心要求70)\n(行動力要求10)\n", "\n好好改變自己吧\n(｡>﹏<｡)\n" },
        { 5, "和側馬尾運動女孩邂逅", "一起晨跑", "\n效果:\n行動力-10\n和側馬尾運動女孩相遇\n", "(運動要求70)\n(行動力要求10)\n", "\n好好鍛鍊自己吧\n(｡>﹏<｡)\n" },
    };

    /// <summary>
    /// Runs each archetype three times: performance equal to the threshold wins, one below it
    /// loses, and 9 points lose even at the lowest threshold of 60.
    /// </summary>
    [Theory]
    [MemberData(nameof(Archetypes))]
    public void An_archetype_is_won_at_its_threshold_and_lost_above_it_or_without_time(int k, string key, string label, string effect, string requirement, string closing)
    {
        foreach (var (threshold, points, won) in new[] { (64, 10, true), (65, 10, false), (60, 9, false) })
        {
            using var game = Start(points);
            var p = game.Player;
            // (60 + 69) / 2, (64 + 65) / 2, 100 − 73 / 2: the halves truncate.
            (p.智慧, p.知識, p.藝術, p.創造力, p.自我認同, p.人脈, p.同理心, p.運動) = (60, 69, 64, 65, 100, 73, 64, 64);
            string name = HitStep(game, k);
            // The threshold is the last draw of the event, after the name, and is already compared
            // before a button is pressed.
            game.Random.Enqueue(threshold);

            p.事件遭遇有緣人();

            Assert.Equal(0, game.Random.QueuedCount);
            // The cascade stops at its first hit: k = 18 asks one bound, k = 5 asks all 14.
            Assert.Equal(Enumerable.Range(k, 19 - k).Reverse(), Bounds(game, 19 - k));
            Assert.Equal((60, 70), Npcs.AskedSince(game, 0)[^1]);
            Assert.StartsWith("<伴侶相遇機會>\n\n", p.事件文字內容);
            Assert.Contains("「" + name + "」", p.事件文字內容);
            Assert.Contains("\n相關狀態:\n要求行動力:10\n(當前行動力:" + points + ")\n", p.事件文字內容);
            Assert.EndsWith(")\n\n" + 我 + "決定......", p.事件文字內容);
            Assert.Equal((label, "什麼也不做", "行動力上升一點"), (p.左按鈕文字內容, p.右按鈕文字內容, p.右按鈕結果));
            string report = "\n邂逅要求:" + threshold + "\n" + 我 + "的表現:64\n";
            if (won)
            {
                Assert.Equal(key, p.左按鈕結果);
                Assert.Contains("(ノ▽〃)\n" + report + effect + "\n提示:\n因為", p.左按鈕結果描述);
                Assert.Contains(我 + "的外貌或性別", p.左按鈕結果描述);
                Assert.EndsWith("\n好好加油吧\n(〃∀〃)ゞ\n", p.左按鈕結果描述);
            }
            else
            {
                Assert.Equal("行動力下降一點", p.左按鈕結果);
                Assert.Contains("(ノдヽ)\n" + report + "\n效果:\n行動力-1\n邂逅失敗\n\n提示:\n", p.左按鈕結果描述);
                Assert.EndsWith(requirement + closing, p.左按鈕結果描述);
                // The sports archetype, k = 5, is left out because this phrase isn't required of
                // its failure text.
                if (k != 5) Assert.Contains("除非" + 我, p.左按鈕結果描述);
            }

            game.Scene.點擊左按鈕();

            Assert.Equal(won ? 3 : 2, p.NPC數量);
            Npcs.AssertTableConsistent(p);
            // A win with 10 points leaves 0; a loss costs a single point, so 10 leaves 9 and 9
            // leaves 8.
            Assert.Equal(won ? points - 10 : points - 1, p.行動力);
            if (won) Assert.Equal(name, p.伴侶NPC名());
        }
    }

    /// <summary>
    /// Each row holds the cascade bound, the event's method name, the left label, the refusal text,
    /// the three attributes averaged, two pieces of the success text, a piece of the log and the
    /// partner's state. Then come the offsets added to the three axes, the lower bound of the
    /// balance draw, and how often the player's name occurs in the partner description.
    /// </summary>
    public static TheoryData<int, string, string, string, string[], string, string, string, string, int[], int, int> Stories => new()
    {
        { 17, "事件伴侶金色雙馬尾的少女", "和她搭話", "決定不去搭訕\n|д･)\n", ["外貌", "口才", "創造力"], "\n開始了交往!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和綁著金色雙馬尾的\n中英混血少女相遇!\n", "金色雙馬尾", "保守", [70, 50, 50], 1000, 5 },
        { 16, "事件伴侶金髮綠眼的美少年", "挺身相助", "決定不去搭救\n|д･)\n", ["體力", "勇氣", "運動"], "\n因此相識了!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和金髮綠眼的美少年相遇!\n", "金髮綠眼的美少年", "一生懸命", [-20, -50, -50], 1000, 2 },
        { 15, "事件伴侶輕微毀容雙腳不便的少女", "嘗試搭訕", "決定不去搭訕\n|д･)\n", ["心理素質", "同理心", "觀察力"], "\n成功藉此相識了!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和輕微毀容雙腳不便的少女相遇!\n", "輕微毀容雙腳不便的少女", "保守", [-70, 50, -30], 1000, 0 },
        { 14, "事件伴侶穿著白色洋裝的少女", "嘗試搭訕", "決定不去搭訕\n|д･)\n", ["外貌", "魅力", "寫作能力"], "\n成功藉此相識了!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和穿著白色洋裝的少女相遇!\n", "穿著白色洋裝的少女", "保守", [-10, -50, -30], 1000, 0 },
        { 13, "事件伴侶呆呆又萌萌的女孩", "指引道路", "決定不去幫忙\n|д･)\n", ["知識", "適應力", "領導力"], "\n成功藉此相識了!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和呆呆又萌萌的女孩相遇!\n", "呆呆又萌萌的女孩", "保守", [-50, 70, 50], 1000, 2 },
        { 12, "事件伴侶浮在空中的肉丸義大利麵怪物", "向祂禱告", "決定不去禱告\n|д･)\n", ["運氣", "道德", "創造力"], "\n成功藉此相識了!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和浮在空中的肉丸義大利麵怪物相遇!\n", "浮在空中的肉丸義大利麵怪物!", "放鬆", [0, 0, 0], 1000, 0 },
        { 11, "事件伴侶性格開朗溫柔的黑髮少年", "和他一起走", "決定不去搭訕\n|д･)\n", ["思考", "自我認同", "學習"], "\n成功藉此相識了!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和性格開朗溫柔的黑髮少年相遇!\n", "性格開朗溫柔的黑髮少年", "普通", [20, -20, -20], 1000, 0 },
        { 10, "事件伴侶手提弓箭黑髮少年", "成為他的獵物", "決定不當獵物\n|д･)\n", ["敏捷", "運動", "觀察力"], "\n成功藉此相識了!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和手提弓箭的黑髮少年相遇!\n", "手提弓箭黑髮少年", "一生懸命", [50, -50, -50], -1000, 2 },
        { 9, "事件伴侶單獨坐在沙灘的少女", "坐到一旁", "決定不去搭訕\n|д･)\n", ["外貌", "魅力", "觀察力"], "\n藉此相識了!!\n(ノ▽〃)\n", "\n效果:\n行動力-10\n和單獨坐在沙灘的少女相遇!\n", "單獨坐在沙灘的少女", "保守", [-30, 20, 50], -1000, 2 },
    };

    /// <summary>Shows story k through the encounter event, with its three attributes at 50, 50 and 52 (mean 50, truncated).</summary>
    private static (TestGame, string) ShowStory(int k, string[] attributes, int points)
    {
        // The game is handed to the caller, who must dispose of it.
        var game = Start(points);
        var p = game.Player;
        // The names are looked up as public fields, so renaming one breaks the rows above at run
        // time, not at compile time. (50 + 50 + 52) / 3 is 50.67, cut to 50.
        for (int i = 0; i < 3; i++) typeof(PlayerDataBase).GetField(attributes[i])!.SetValue(p, i == 2 ? 52 : 50);
        (p.右按鈕結果描述, p.左按鈕結果描述) = ("上一次", "上一次");
        string name = HitStep(game, k);
        p.事件遭遇有緣人();
        // An empty queue proves the threshold hasn't been drawn yet, so the caller can queue it
        // for the press.
        Assert.Equal(0, game.Random.QueuedCount);
        return (game, name);
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_encounter_asks_then_decides_each_side_at_the_press(int k, string method, string label, string decline, string[] attributes,
        string exclamation, string effect, string logLine, string state, int[] offsets, int lowestBalance, int namesInDescription)
    {
        // Asked: the scene, its status block and the two labels; both keys empty, the descriptions untouched.
        var (game, name) = ShowStory(k, attributes, 50);
        var p = game.Player;
        Assert.Equal(method, p.當前事件名稱);
        Assert.Equal(("", ""), (p.右按鈕結果, p.左按鈕結果));
        Assert.Equal(("算了吧", label), (p.右按鈕文字內容, p.左按鈕文字內容));
        // The marker text written before the event is still there, so a story fills in a
        // description only when its button is pressed.
        Assert.Equal(("上一次", "上一次"), (p.右按鈕結果描述, p.左按鈕結果描述));
        Assert.StartsWith("<伴侶相遇機會>\n\n", p.事件文字內容);
        Assert.Contains("「" + name + "」", p.事件文字內容);
        Assert.Contains("\n相關狀態:\n要求行動力:10\n(當前行動力:50)\n(當前" + attributes[0] + ":50)\n(當前" + attributes[1] + ":50)\n(當前" + attributes[2] + ":52)\n\n事件投稿:<", p.事件文字內容);
        Assert.EndsWith(">\n\n" + 我 + "決定......", p.事件文字內容);
        Assert.True(game.Scene.標準事件開始選項物件.Active);

        // Declined: only the right description is written.
        string before = game.Snapshot();
        game.Scene.點擊右按鈕();
        Assert.Equal(我 + decline + "\n效果:\n無\n\n\n", p.右按鈕結果描述);
        // Puts the marker back, since the refusal text is the one change expected besides the
        // press flags.
        p.右按鈕結果描述 = "上一次";
        // Zero points to take back: unlike the ordinary encounter, refusing a story gives none.
        Assert.Equal(before, Unpressed(game, 0));
        // Disposed by hand because the same variable receives a new game for the next stage.
        game.Dispose();

        // Won at the threshold with exactly 10 points: the partner is the one the scene named.
        (game, name) = ShowStory(k, attributes, 10);
        p = game.Player;
        // The threshold equals the mean of 50, which is enough, and 5000 becomes the partner's
        // private balance.
        game.Random.Enqueue(50, 5000);
        Npcs.EnqueuePartner(game, 240);
        // These four come after the ordinary partner draws and replace their results: age 240
        // becomes 200 months, and performance, wealth and experience become 55, 6,000,000 and
        // 6000.
        game.Random.Enqueue(200, 55, 6_000_000, 6000);
        // Marks where the press begins, so the draws made while showing the scene are left out of
        // the check.
        int asked = game.Random.Asked.Count;
        game.Scene.點擊左按鈕();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal([(40, 60), (lowestBalance, 10000)], Npcs.AskedSince(game, asked)[..2]);
        Assert.Equal(0, p.行動力);
        Assert.Equal(3, p.NPC數量);
        Npcs.AssertTableConsistent(p);
        Assert.Equal(2, p.伴侶NPC次序());
        // Splitting on the name gives one piece more than there are occurrences.
        Assert.Equal(namesInDescription, p.有緣人描述.Split(我).Length - 1);
        Assert.Equal((name, state, 5000L), (p.NPC名字[2], p.NPC狀態[2], p.NPC私人收支[2]));
        // The axes start from the 10, 20 and 30 queued for a new person. Story 17 adds 70, 50 and
        // 50, giving 80, 70 and 80.
        Assert.Equal([10 + offsets[0], 20 + offsets[1], 30 + offsets[2]], new[] { p.NPC內向外向[2], p.NPC判斷直覺[2], p.NPC理性感性[2] });
        // The career is 自由業 although the queued draws for age 240 pick 學者, so the story replaces
        // that too.
        Assert.Equal((200, 55, 6_000_000L, "自由業", 6000, "自由業"), (p.NPC年齡月數[2], p.NPC表現[2], p.NPC財產[2], p.NPC職業[2], p.NPC經驗[2], p.NPC職業頭銜[2]));
        Assert.EndsWith(我 + "和" + name + exclamation + "\n邂逅要求:50\n" + 我 + "的表現:50\n" + effect, p.左按鈕結果描述);
        Assert.Equal("上一次", p.右按鈕結果描述);
        Assert.Contains(logLine, game.Log);
        Assert.Equal(50, p.NPC關係[0]);
        game.Dispose();

        // Lost: above the threshold, or below 10 points whatever the threshold.
        foreach (var (threshold, points) in new[] { (51, 10), (40, 9) })
        {
            (game, _) = ShowStory(k, attributes, points);
            // A using variable can't be reassigned, so a second one disposes of each round's game.
            using var _g = game;
            p = game.Player;
            p.生涯經驗 = 100;
            // Read after ShowStory, because some stories set one of these two to 50 or 52 as an
            // attribute.
            int mind = p.心理素質, self = p.自我認同;
            game.Random.Enqueue(threshold);
            game.Scene.點擊左按鈕();

            // Losing a story also changes experience and two attributes, which losing to an
            // archetype doesn't announce.
            Assert.Equal((points - 1, 105, mind + 1, self - 1), (p.行動力, p.生涯經驗, p.心理素質, p.自我認同));
            Assert.Equal(2, p.NPC數量);
            Assert.Equal(沒有, p.有緣人描述);
            Assert.Contains("(ノдヽ)\n\n邂逅要求:" + threshold + "\n" + 我 + "的表現:50\n\n效果:\n行動力-1\n生涯經驗+5\n心理素質+1\n自我認同-1\n邂逅失敗\n\n提示:\n", p.左按鈕結果描述);
            Assert.Contains("除非" + 我, p.左按鈕結果描述);
            Assert.EndsWith("(行動力要求10)\n\n好好充實自己吧\n(｡>﹏<｡)\n", p.左按鈕結果描述);
        }
    }

    /// <summary>
    /// The description is fixed text written at the press, so a later change of the player's name
    /// must not reach it.
    /// </summary>
    [Fact]
    public void The_story_description_keeps_the_name_the_player_had_when_they_met()
    {
        var (game, name) = ShowStory(17, ["外貌", "口才", "創造力"], 50);
        using var _ = game;
        var p = game.Player;
        // A threshold of 40 is the lowest possible and is beaten by the mean of 50; the draws
        // after the balance don't matter here.
        game.Random.Enqueue(40, 5000);
        game.Scene.點擊左按鈕();
        p.玉米醬 = "林·大雨";
        Assert.Contains("『林·小雨』", p.有緣人描述);
        Assert.DoesNotContain("『林·大雨』", p.有緣人描述);
        Assert.Equal(name, p.伴侶NPC名());
    }
}
