/*
 * Checks the sub-libraries that the small-event cascade hands over to: outlook, partner, born
 * role, month and first-birthday item. The first tests run the whole cascade through 小事件庫 and use
 * SmallDraws to place the hitting draw at a given hand-off; the later ones call a sub-library
 * directly. A test starts from the calm NewLife, sets the fields a branch looks at, queues its
 * draws and then compares the text, the changed values and often the bounds that were asked for. A
 * sub-library that finds nothing usually falls back to the cascade, which a queued 1 stops at its
 * first event, the dog dirt. Draws are therefore matched by order, so an added or removed draw in
 * a branch shifts what the later ones receive.
 */
using LifeSim.Platform;
using static LifeSim.Tests.SmallEvents.SmallDraws;

namespace LifeSim.Tests.SmallEvents;

public class SubLibraryTests
{
    /// <summary>
    /// Start of the text of the cascade's first event. A test that queues a 1 after a branch's own
    /// draws recognises the fallback by this text.
    /// </summary>
    private const string Dirt = N + "踩到了大便\n";

    // Each hand-off at its place in the cascade gives the month its sub-library's text.
    [Theory]
    [InlineData(2, new double[0], "老天爺因為" + N + "\n「生命幾乎要耗盡了」")]
    [InlineData(3, new double[] { 100 }, "平凡小康的" + N + "\n")]
    [InlineData(4, new double[0], "文過飾非的人格\n使" + N)]
    [InlineData(5, new double[] { 1 }, "單身的" + N + "\n")]
    [InlineData(6, new double[0], "普通人還真是稀有\n")]
    [InlineData(-13, new double[] { 1 }, "又到了沃普爾吉斯之夜\n")]
    [InlineData(-17, new double[0], "「抓週物品事件」\n" + N)]
    public void Each_hand_off_runs_its_sub_library_at_its_place(int place, double[] draws, string start)
    {
        // All the sub-libraries are made ready at once, so only the position of the hitting draw
        // decides which one answers. For place -13 the position is First(12) + 1 = 12 + 5 + 1 =
        // 18, one before First(13) = 19.
        using var game = NewLife();
        var p = game.Player;
        // Low enough for the near-death text expected at place 2; NewLife's 80 is a calm value.
        p.生命 = 3;
        p.人生哲學 = "平凡小康";
        p.核心人格特質 = "文過飾非"; p.生涯經驗 = -2000; // its bound falls to 1: it always fires
        p.天生角色 = "普通人";
        p.擁有抓週物品 = "學術寶典";
        // Negative places name the first-series event the hand-off stands just before.
        game.Random.Hit(place > 0 ? place : First(-place - 1) + 1).Enqueue(draws);

        Assert.StartsWith(start, p.小事件庫());
    }

    /// <summary>
    /// With no item owned, the hand-off at First(16) + 1 = 23 uses up its hitting draw and yields
    /// no text. The cascade must then go on to the next test, which the second queued 1 hits.
    /// </summary>
    [Fact]
    public void Without_an_item_the_first_birthday_hand_off_still_draws_and_passes_on()
    {
        using var game = NewLife();
        var p = game.Player;
        // Opens the gate of the event right after the hand-off, so that the second 1 has something
        // to fire.
        p.紀錄蘿莉通緝犯 = "蘿莉通緝犯";
        game.Random.Hit(First(16) + 1).Enqueue(1);

        Assert.StartsWith("「蘿莉FBI破門而入事件」\n", p.小事件庫());
        // The hand-off and the event after it ask for the same bound, 30 + 20 = 50. Two equal
        // bounds at the end show that the hand-off made its draw even without an item.
        Assert.Equal([p.年齡 + 20, p.年齡 + 20], game.Random.Bounds()[^2..]);
    }

    // Philosophy and trait branches: draws in their order, then the text with the new values.
    [Theory]
    [InlineData("人生哲學", "平凡小康", new double[] { 150 }, new[] { 2000 },
        "平凡小康的" + N + "\n獲得了額外的健康\n(健康+1)\n省下了一些不必要的開銷\n(獲得收入:150)\n\n")]
    [InlineData("人生哲學", "二次元", new double[] { Miss, 1 }, new[] { 10 / 5 + 3, 0 / 5 + 3 },
        "活在二次元的" + N + "\n這個月也沉浸在\n美好的ACG文化當中\n(藝術+1)\n當前藝術:1\n\n")]
    [InlineData("人生哲學", "刻苦自勵", new double[] { 1 }, new[] { 50 / 5 + 3 },
        "刻苦自勵的" + N + "過著\n堅定修行的日子\n(意志力+1)\n(心情-5)\n(生涯經驗+50)\n(努力程度+1)\n當前意志力:51\n當前心情:45\n當前生涯經驗:150\n當前努力程度:1\n\n")]
    [InlineData("核心人格特質", "暴躁倔強", new double[] { 1 }, new[] { 50 / 5 + 3 },
        N + "暴躁倔強的人格爆發了\n這使" + N + "把怨氣\n像火山一樣噴光了\n(意志力+1)\n(人生幸福度+1)\n(心情-5)\n(人脈-1)\n當前意志力:51\n當前人生幸福度:1\n當前心情:45\n當前人脈:4\n\n")]
    [InlineData("核心人格特質", "慷慨豪邁", new double[] { 1, 2000 }, new[] { 5 / 15 + 3, 10000 },
        "慷慨豪邁的" + N + "\n這個月灑了一些幣\n(金錢揮霍:2500)\n通過灑幣獲得了人脈\n(人脈+1)\n魅力和口才有所提升\n(魅力+1，口才+1)\n\n")]
    [InlineData("核心人格特質", "油膩肥宅", new double[] { Miss, Miss, 1, 300 }, new[] { 4, 4, 4, 500 },
        "作為一個油膩肥宅\n" + N + "吃了三份早餐\n(花費:300)\n(心情+3)\n(健康-1)\n當前存款:499萬9700元\n當前心情:53\n當前健康:49\n\n")]
    [InlineData("核心人格特質", "軟萌妹子", new double[] { Miss, 1 }, new[] { 3, 5 / 5 + 3 },
        "軟萌妹子的人格\n讓" + N + "獲得了一些騎士\n(人脈+1)\n當前人脈:6\n\n")]
    [InlineData("核心人格特質", "文過飾非", new double[] { 1 }, new[] { 100 / 1000 + 3 },
        "文過飾非的人格\n使" + N + "掩蓋了自己的過失\n(道德-1)\n(生涯經驗+50)\n當前道德:49\n當前生涯經驗:150\n\n")]
    public void An_outlook_branch_draws_in_order_and_writes_its_text(string selector, string name, double[] draws, int[] bounds, string expected)
    {
        // The values behind the expected bounds and texts: 創造力 10 gives the bound 10 / 5 + 3 = 5,
        // and 5,000,000 less a breakfast of 300 reads as 499萬9700元.
        using var game = NewLife();
        var p = game.Player;
        p.創造力 = 10;
        p.錢 = 5_000_000;
        game.Random.Enqueue(draws);

        // The name is set inside the expression, before the library method runs on the same
        // player.
        string text = selector == "人生哲學" ? With(p, () => p.人生哲學 = name).人生哲學事件() : With(p, () => p.核心人格特質 = name).核心人格特質事件();

        Assert.Equal(expected, text);
        // Comparing the full list of bounds also fixes the number of draws, so an extra or missing
        // draw fails even when the text is right.
        Assert.Equal(bounds, game.Random.Bounds());
    }

    /// <summary>
    /// Runs the setter first and hands back the same player, so a call chained to it sees the new
    /// value.
    /// </summary>
    private static PlayerDataBase With(PlayerDataBase p, Action set)
    {
        set();
        return p;
    }

    // Every draw missed, a name outside the sixteen, or a bound at or below one: nothing fails, nothing loops.
    [Theory]
    [InlineData("核心人格特質", "油膩肥宅", 4)]
    [InlineData("核心人格特質", "", 0)]
    [InlineData("人生哲學", "長生不老", 0)]
    [InlineData("人生哲學", "追尋真理", 1)]
    public void A_branch_that_finds_nothing_changes_nothing_and_falls_back(string selector, string name, int misses)
    {
        using var game = NewLife();
        var p = game.Player;
        // One miss for each draw the branch makes itself: four for 油膩肥宅, none for a name it does
        // not know. With a wrong count the final 1 would no longer land on the dog dirt.
        for (int i = 0; i < misses; i++) game.Random.Enqueue(Miss);
        game.Random.Enqueue(1);
        // Mood is left out of the comparison on purpose of the fallback: the dog dirt itself
        // lowers it by 5, as the partner rows with mood 45 show.
        long money = p.錢;
        int thought = p.思考, health = p.健康;

        string text = selector == "人生哲學" ? With(p, () => p.人生哲學 = name).人生哲學事件() : With(p, () => p.核心人格特質 = name).核心人格特質事件();

        Assert.StartsWith(Dirt, text);
        Assert.Equal((money, thought, health), (p.錢, p.思考, p.健康));
    }

    /// <summary>
    /// The bound is experience / 1000 + 3, so -5000 gives -2. The event must still fire and add its
    /// 50, which leaves -4950.
    /// </summary>
    [Fact]
    public void Deep_negative_experience_lets_the_cover_up_fire_on_its_empty_range()
    {
        using var game = NewLife();
        var p = game.Player;
        p.核心人格特質 = "文過飾非";
        p.生涯經驗 = -5000;

        Assert.StartsWith("文過飾非的人格\n使", p.核心人格特質事件());
        Assert.Equal([-2], game.Random.Bounds()); // R(1, -2): one draw on an empty range, which gives 1
        Assert.Equal(-4950, p.生涯經驗);
    }

    // The partner effects. A father at index 0 and, when asked, a partner at index 1.
    private static PlayerDataBase Married(TestGame game, string description, int relation, bool entry = true, string married = "是")
    {
        // The father is seated first and so holds index 0, the partner index 1. With entry false
        // the description still tells of a partner although the NPC lists hold only the father.
        var p = game.Player;
        Npcs.Seat(p, "林·大山", "父親", "是", relation: 90);
        if (entry) Npcs.Seat(p, "陳·小美", "伴侶", relation: relation);
        p.有緣人描述 = description;
        p.是否結婚 = married;
        return p;
    }

    /// <summary>
    /// Partner kinds are told apart by the full description text, so this must match the wording
    /// the game compares with.
    /// </summary>
    private const string 勤奮 = "一個勤奮努力的人，總是和你一起向前邁進";

    /// <summary>
    /// The rows sit around the relation limits: 41 passes and 40 fails for a partner with a kind of
    /// its own, while the default partner fails at 45 and passes at 59. NewLife starts with 20
    /// action points and mood 50, so 27 is a bonus of 7, and 20 with 45 is the mark of the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData(勤奮, 41, new double[] { 1 }, "勤奮努力的「陳·小美」\n這個月也和" + N + "一同邁進\n(行動力+7)\n\n", 27, 50)]
    [InlineData(PlayerDataBase.紫毛溫柔女孩, 41, new double[] { 1 },
        "「陳·小美」是\n一個心地善良的女孩\n他溫柔的陪伴著" + N + "\n渡過了這個月\n有了她作為" + N + "的心靈依靠\n" + N
        + "感覺相當幸福\n(行動力+4)\n(心情+7)\n(同理心+1)\n(道德+1)\n\n", 24, 57)]
    [InlineData("一個會做飯的人", 59, new double[] { 1 },
        N + "和「陳·小美」\n度過了屬於兩人的時光\n(ﾉ∀＼*)\n(伴侶關係良好)\n(幸福婚姻生活)\n(行動力+5)\n(心情+5)\n\n", 25, 55)]
    [InlineData(勤奮, 40, new double[] { 1, 1 }, null, 20, 45)]            // too cold: falls back to the dog dirt
    [InlineData("一個會做飯的人", 45, new double[] { 1, 1 }, null, 20, 45)] // the default partner needs 50
    [InlineData(勤奮, 90, new double[] { Miss, 1 }, null, 20, 45)]         // the draw missed
    public void A_married_partner_helps_by_kind_once_the_relation_is_warm(string description, int relation, double[] draws, string? expected, int actionPoints, int mood)
    {
        using var game = NewLife();
        var p = Married(game, description, relation);
        // In the cold rows the first 1 hits the partner draw, the relation then refuses it, and
        // the second 1 hits the dog dirt.
        game.Random.Enqueue(draws);

        string text = p.小事件伴侶效果();

        if (expected is null) Assert.StartsWith(Dirt, text);
        else Assert.Equal(expected, text);
        Assert.Equal((actionPoints, mood), (p.行動力, p.心情));
        Assert.Equal(3, game.Random.Bounds()[0]);
        // The log line tells the default effect from the special ones. It must appear in the 59
        // row and be absent in the 45 row, where the relation stops the effect first.
        Assert.Equal(description == "一個會做飯的人" && relation >= 50, game.Log.Contains("預設伴侶效果"));
    }

    /// <summary>
    /// Being married, not having a partner, opens the partner effects. Even at relation 90 the
    /// unmarried character gets the single event, and the lone bound of 4 shows that no partner
    /// draw was made.
    /// </summary>
    [Fact]
    public void A_single_character_with_a_date_gets_only_the_single_event()
    {
        using var game = NewLife();
        var p = Married(game, 勤奮, 90, married: "否");
        game.Random.Enqueue(1);

        Assert.Equal("單身的" + N + "\n這個月過得相當自由\n(行動力+1)\n\n", p.小事件伴侶效果());
        Assert.Equal([4], game.Random.Bounds());
        Assert.Equal(21, p.行動力);
    }

    // A description with no partner entry behind it: nothing reads or writes the father's relation at index 0.
    [Theory]
    [InlineData("伴侶效果", 0, new double[] { 1, 1 }, Dirt)]
    [InlineData("月份", 2, new double[] { Miss }, "又到了情人節\n")]
    [InlineData("月份", 11, new double[] { Miss }, "又到了光棍節\n單身的感覺真好\n")]
    public void Partner_effects_with_no_partner_entry_leave_the_family_alone(string library, int month, double[] draws, string start)
    {
        using var game = NewLife();
        var p = Married(game, 勤奮, 90, entry: false);
        p.月份 = month;
        game.Random.Enqueue(draws);

        string text = library == "伴侶效果" ? p.小事件伴侶效果() : p.月份小事件();

        Assert.StartsWith(start, text);
        // Compares the whole list, so it catches both a write to the father's 90 and an entry
        // added by mistake.
        Assert.Equal([90], p.NPC關係);
        Assert.Equal(20, p.行動力);
    }

    // The born roles.
    [Theory]
    [InlineData("築夢者", 95, 89, 50, new double[] { 1 },
        "作為一個築夢者\n這個月" + N + "充滿了動力\n(行動力+20)\n但" + N + "尚未精通同理心和人脈\n導致它們衰減了一些\n(同理心-1，人脈-1)\n(皆達到90即可精通)\n\n")]
    [InlineData("築夢者", 90, 90, 50, new double[] { 1 }, "作為一個築夢者\n這個月" + N + "充滿了動力\n(行動力+20)\n\n")]
    [InlineData("偉人", 50, 5, 30, new double[] { 1 },
        "作為一個偉人\n這個月" + N + "充滿了動力\n(行動力+20)\n" + N + "的意志也更加堅定了\n(意志力+1)\n\n")]
    [InlineData("偉人", 50, 5, 31, new double[] { 1 },
        "作為一個偉人\n這個月" + N + "充滿了動力\n(行動力+20)\n" + N + "的意志也更加堅定了\n(意志力+1)\n但老天決定賜給" + N + "額外的考驗\n(因運氣大於30)\n(運氣-1)\n\n")]
    [InlineData("不死之人", 50, 5, 31, new double[] { 1 },
        "作為一個不死之人\n" + N + "獲得了額外的生命力\n(生命力+24)\n也跟著變得勇敢了\n(勇氣+1)\n但死神也對" + N + "\n發動了詛咒\n(因運氣大於30，運氣-1)\n\n")]
    [InlineData("樂觀仔", 50, 5, 50, new double[] { 1, Miss }, "作為一個樂觀仔\n這個月" + N + "也很樂觀\n(心情+5)\n\n")]
    [InlineData("財神附體", 50, 5, 50, new double[] { 1, 77777 },
        "作為一個財神附體\n" + N + "獲得了額外的收入\n(獲得金錢:77777)\n但" + N + "尚未精通節儉\n導致它衰減了一些\n(節儉-1)\n(達到90即可精通)\n\n")]
    [InlineData("不老之人", 50, 5, 50, new double[] { 1, 123 },
        "作為一個不老之人\n這個月" + N + "過得有些散漫\n(生涯經驗衰減:123)\n但也不知不覺的\n少過了額外的兩個月\n(年齡月數-2)\n由於" + N + "尚未精通適應力\n它因此下降了一些\n(適應力-1)\n(達到90即可精通)\n\n")]
    public void A_born_role_applies_its_base_and_at_times_its_further_change(string role, int empathy, int contacts, int luck, double[] draws, string expected)
    {
        using var game = NewLife();
        var p = game.Player;
        p.天生角色 = role;
        p.同理心 = empathy; p.人脈 = contacts; p.運氣 = luck;
        game.Random.Enqueue(draws);

        Assert.Equal(expected, p.小事件天生角色效果());
        // The first bound follows age: 30 / 10 + 3 = 6.
        Assert.Equal(30 / 10 + 3, game.Random.Bounds()[0]);
        if (role == "樂觀仔") Assert.Equal([6, 9], game.Random.Bounds());
        // Both values must be above 89 to escape the loss. With 95 and 89 the one that falls short
        // costs a point on each, giving 94 and 88.
        if (role == "築夢者") Assert.Equal(empathy > 89 && contacts > 89 ? (90, 90) : (94, 88), (p.同理心, p.人脈));
        // The extra trial needs luck above 30: 31 drops to 30, while 30 stays as it is.
        if (role == "偉人") Assert.Equal(luck > 30 ? 30 : luck, p.運氣);
    }

    /// <summary>
    /// Two months in a row give the same text and 3 experience each, 100 to 106, with nothing asked
    /// of the random source.
    /// </summary>
    [Fact]
    public void The_ordinary_person_always_gets_the_same_text_and_draws_nothing()
    {
        using var game = NewLife();
        var p = game.Player;
        p.天生角色 = "普通人";
        for (int month = 1; month <= 2; month++)
            Assert.Equal("普通人還真是稀有\n(つ﹏<。)\n(沒有天生角色事件)\n(生涯經驗+3)\n\n", p.小事件天生角色效果());
        Assert.Equal(106, p.生涯經驗);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// An unknown role differs from an unknown outlook or item: the player sees an error text and a
    /// warning is logged, but the cascade is not entered, so no draw is made.
    /// </summary>
    [Fact]
    public void An_unknown_born_role_is_reported_and_does_not_fall_back()
    {
        using var game = NewLife();
        var p = game.Player;
        p.天生角色 = "";

        Assert.Equal(N + "不該看到這個的\n可能是系統不認得" + N + "的天生角色\n把bug回報給我吧\n(つ﹏<。)\n\n", p.小事件天生角色效果());
        Assert.Equal([(LogSeverity.Warning, "每月天生角色效果錯誤，不認得天生角色")], game.Failures);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// At 12 the first bound is 12 / 10 + 3 = 4, and as the upper bound is exclusive the hit is one
    /// value of 1, 2 and 3. The second draw, 10, is the experience lost: 100 to 90. Adaptability 95
    /// is above the mastery mark of 90, so the text ends without the loss paragraph.
    /// </summary>
    [Fact]
    public void A_young_ageless_one_draws_one_in_three_and_grows_younger()
    {
        using var game = NewLife();
        var p = game.Player;
        p.天生角色 = "不老之人"; p.年齡 = 12; p.年齡月數 = 150; p.適應力 = 95;
        game.Random.Enqueue(1, 10);

        Assert.EndsWith("(年齡月數-2)\n\n", p.小事件天生角色效果());
        Assert.Equal([4, 500], game.Random.Bounds());
        Assert.Equal((148, 90), (p.年齡月數, p.生涯經驗));
    }

    // The month events.
    [Theory]
    [InlineData(1, true, new double[] { 1 }, "又是新的一年\n在跨年的同時\n" + N + "也許下了一些\n新年新希望\n(ﾉ∀＼*)\n(一月事件)\n(心情+1)\n當前心情:51\n\n", 51, 30)]
    [InlineData(2, true, new double[] { Miss },
        N + "和" + N + "的伴侶\n一起度過了今年的\n情人節\n(ﾉ∀＼*)\n(二月節慶)\n(心情+1)\n(伴侶關係+1)\n當前心情:51\n當前伴侶關係:31\n\n", 51, 31)]
    [InlineData(2, false, new double[] { Miss }, "又到了情人節\n街道被約會中的情侶\n給擠得水洩不通\n(ノдヽ)\n(二月節慶)\n(心情-1)\n當前心情:49\n\n", 49, 30)]
    [InlineData(11, true, new double[] { Miss },
        "又到了光棍節\nFFF團舉行了\n盛大的詛咒儀式\n(ノдヽ)\n(十一月事件)\n(心情-1)\n(伴侶關係-1)\n當前心情:49\n當前伴侶關係:29\n\n", 49, 29)]
    [InlineData(12, true, new double[] { Miss, 1 },
        "作為一個好孩子\n聖誕老人今年也把禮物\n放在" + N + "的床頭\n(ﾉ∀＼*)\n(十二月事件)\n(未成年，道德>60)\n(心情+10)\n當前心情:60\n作者:匿名\n\n", 60, 30)]
    [InlineData(12, true, new double[] { Miss, Miss }, "又到了跨年的日子\n今年的煙火\n炸得亂七八糟\n(ノдヽ)\n(十二月事件)\n(心情-1)\n當前心情:49\n\n", 49, 30)]
    public void A_month_event_takes_its_draw_and_the_partner_into_account(int month, bool partner, double[] draws, string expected, int mood, int relation)
    {
        using var game = NewLife();
        var p = Married(game, partner ? 勤奮 : PlayerDataBase.沒有有緣人, 30, entry: partner);
        // Age 18 and morals 61 are the last values on Santa's side of both limits, so the December
        // rows depend on the draws alone.
        p.月份 = month; p.年齡 = 18; p.道德 = 61;
        game.Random.Enqueue(draws);

        Assert.Equal(expected, p.月份小事件());
        // Without a partner there is no index 1 to read, so the row's 30 is compared with itself.
        Assert.Equal((mood, relation), (p.心情, partner ? p.NPC關係[1] : 30));
        Assert.Equal(90, p.NPC關係[0]);
    }

    /// <summary>
    /// Each row breaks one of Santa's two conditions by a single step. His draw is still made and
    /// hits, as the two bounds show, but the gate refuses it and the fireworks follow.
    /// </summary>
    [Theory]
    [InlineData(19, 61)]
    [InlineData(18, 60)]
    public void Santa_skips_adults_and_children_of_middling_morals(int age, int morals)
    {
        using var game = NewLife();
        var p = game.Player;
        p.月份 = 12; p.年齡 = age; p.道德 = morals;
        game.Random.Enqueue(Miss, 1);

        Assert.StartsWith("又到了跨年的日子\n今年的煙火\n炸得亂七八糟\n", p.月份小事件());
        Assert.Equal([4, 3], game.Random.Bounds());
    }

    /// <summary>
    /// Month 13 yields an empty text instead of the dog dirt, and no draw is made.
    /// </summary>
    [Fact]
    public void A_month_outside_the_calendar_has_no_event()
    {
        using var game = NewLife();
        game.Player.月份 = 13;
        Assert.Equal("", game.Player.月份小事件());
        Assert.Empty(game.Random.Asked);
    }

    // The first-birthday item.
    private const string Dream = "「抓週物品事件」\n" + N + "在夢中拿出了\n小時候抓週抓到的\n";

    /// <summary>
    /// Studying needs no luck: owning the item is enough, and the values in the text are those
    /// after the change.
    /// </summary>
    [Theory]
    [InlineData("產業寶典", Dream + "產業寶典\n好好研究了一番\n(*´﹃｀*)\n(產業專業+1)\n當前產業專業:1\n\n")]
    [InlineData("學術寶典", Dream + "學術寶典\n好好研究了一番\n(*´﹃｀*)\n(學術研究+1)\n當前學術研究:1\n\n")]
    [InlineData("廢人寶典", Dream + "廢人寶典\n好好研究了一番\n(*´﹃｀*)\n(生涯經驗-50)\n(心情+10)\n當前生涯經驗:50\n當前心情:60\n\n")]
    public void Studying_the_item_raises_its_skill(string item, string expected)
    {
        using var game = NewLife();
        var p = game.Player;
        p.擁有抓週物品 = item;

        Assert.Equal(expected, p.抓週物品小事件());
        // The text says 產業專業, but the field that rises is 產業技術. 廢人寶典 must leave both skills at 0.
        Assert.Equal(item switch { "產業寶典" => (1, 0), "學術寶典" => (0, 1), _ => (0, 0) }, (p.產業技術, p.學術研究));
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// The warning carries the unknown name, and the single queued draw is spent by the cascade,
    /// not by the item library.
    /// </summary>
    [Fact]
    public void An_unknown_item_is_logged_and_the_month_falls_back()
    {
        using var game = NewLife();
        var p = game.Player;
        p.擁有抓週物品 = "金湯匙";
        game.Random.Enqueue(1);

        Assert.StartsWith(Dirt, p.抓週物品小事件());
        Assert.Equal([(LogSeverity.Warning, "抓週小事件錯誤，物品錯誤:金湯匙")], game.Failures);
    }
}
