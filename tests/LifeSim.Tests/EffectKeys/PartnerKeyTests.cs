/*
 * Runs the keys that create, change and end a partner relation. For the encounters, a second game
 * on the same seed gets its partner directly, and the key's result is compared with that twin, so
 * the values the entry draws for itself need not be known. Scripted values must be queued in the
 * order the key asks for them. NPC data sits in parallel lists sharing one index, and the newest
 * NPC is at the count minus one. The other tests cover the break-up, the absence of a partner and
 * the choice between a former and a current one.
 */
using static LifeSim.Tests.EffectKeys.EffectKeyKit;

namespace LifeSim.Tests.EffectKeys;

public class PartnerKeyTests
{
    /// <summary>
    /// The same partner entry the key starts from: a twin game on the same seed draws the same values and
    /// appends the partner directly, so the key's own changes show against it whatever the entry holds.
    /// </summary>
    private static TestGame TwinWithPartner(double[] draws)
    {
        // The caller disposes the returned game, and has to keep it open while its player is being
        // compared.
        var twin = Game(partner: false);
        twin.Random.Enqueue(draws);
        var p = twin.Player;
        // Two scripted values stand for the ordinary encounter, which asks for its kind first. The
        // twin has to use up that value too, or the kind would be taken for the partner's income.
        if (draws.Length == 2) p.R(1, 11);
        p.新增伴侶NPC(p.R(-1000, 10000));
        return twin;
    }

    /// <summary>
    /// Columns: the key, the description it writes, the amounts added to 內向外向, 判斷直覺 and 理性感性, and
    /// the last log line.
    /// </summary>
    public static TheoryData<string, string, int, int, int, string> NamedEncounters => new()
    {
        { "和紫毛溫柔女孩邂逅", "一個紫毛的溫柔女孩\n有著淡紫色的長髮\n和白皙透紅的肌膚\n平常總穿著\n純白的制服洋裝\n心地善良的她\n總是能注意到你的煩惱\n並在你疲倦心煩的時候\n靜靜地做你的心靈依靠\n", 20, 50, 20, "和紫毛溫柔女孩邂逅，行動力-10，和紫毛溫柔女孩邂逅" },
        { "和側馬尾運動女孩邂逅", "一個喜歡運動的可愛女孩\n有著俐落的短髮\n平常總用純白的蝴蝶結\n繫著小巧可愛的側馬尾\n除了白嫩纖細的腰身\n運動服下也藏著傲人的身材\n白皙的臉蛋時常\n因傲嬌的個性而脹紅\n但在專心運動時\n堅定的褐色雙瞳\n卻相當的有魅力\n", 20, 20, 20, "和側馬尾運動女孩邂逅，行動力-10，和側馬尾運動女孩邂逅" },
        { "在河堤相遇", "一個粉毛的藝術女孩\n喜歡的顏色是紫色\n有著嬌小可愛的身軀\n平常總穿著大一號的和服\n紮著兩袖提著畫筆繪畫\n個性上有些糊里糊塗\n偶爾會給你添麻煩\n不過在兩人安靜的創作時光中\n意外的令你感到安心\n", -70, 50, 50, "在河堤相遇，行動力-10，相遇粉毛藝術女孩" },
        { "在圖書館相遇", "一個細心文靜的女孩子\n有著白淨的肌膚\n和烏黑的秀髮\n興趣是閱讀和放空\n平常習慣待在安靜的角落\n靜靜地陪伴著你\n", -70, 20, 20, "在圖書館相遇，行動力-10，相遇細心文靜的伴侶" },
        { "和孤獨女孩邂逅", "一個白毛的孤獨女孩\n有著翠綠的雙瞳\n和白淨細緻的肌膚\n總是遠離人群的她\n擁有獨特而出眾的氣質\n總是靜靜地陪伴著你\n尤其當你挫折煩惱時\n她的溫柔會成為你\n唯一的依靠\n", -70, -20, -20, "和孤獨女孩邂逅，行動力-10，相遇白毛孤獨女孩" },
    };

    [Theory]
    [MemberData(nameof(NamedEncounters))]
    public void A_named_encounter_makes_a_partner_of_its_own(string key, string description, int e, int j, int r, string line)
    {
        using var game = Game(partner: false);
        using var twin = TwinWithPartner([500]);
        var p = game.Player;
        p.伴侶用文字 = "白·雪";
        game.Random.Enqueue(500);
        int actionPoints = p.行動力;
        p.確認能力改變方法(key);

        // A new NPC is appended, so its index is the count minus one. The equal counts below show
        // that the key adds exactly one.
        int i = p.NPC數量 - 1;
        var t = twin.Player;
        Assert.Equal(t.NPC數量, p.NPC數量);
        Assert.Equal(actionPoints - 10, p.行動力);
        Assert.Equal(description, p.有緣人描述);
        Assert.Equal("伴侶", p.NPC關係特質[i]);
        // The scripted 500 ends up as the partner's private income, which shows that it was the
        // value used to make the entry.
        Assert.Equal(500, p.NPC私人收支[i]);
        Assert.Equal("白·雪", p.NPC名字[i]);
        Assert.Equal("保守", p.NPC狀態[i]);
        // The axes are checked as the twin's value plus the offset, since the starting values come
        // from draws that were not scripted.
        Assert.Equal((t.NPC內向外向[i] + e, t.NPC判斷直覺[i] + j, t.NPC理性感性[i] + r), (p.NPC內向外向[i], p.NPC判斷直覺[i], p.NPC理性感性[i]));
        // Age, performance, wealth and experience are drawn again, last, in this order.
        Assert.Equal([(180, 264, false), (50, 60, false), (2000000, 3000000, false), (5000, 7000, false)], game.Random.Asked[^4..]);
        // Upper bounds are exclusive, so a draw asked up to 264 gives at most 263. These draws
        // have no scripted value, hence ranges instead of exact numbers.
        Assert.InRange(p.NPC年齡月數[i], 180, 263);
        Assert.InRange(p.NPC表現[i], 50, 59);
        Assert.InRange(p.NPC財產[i], 2000000, 2999999);
        Assert.InRange(p.NPC經驗[i], 5000, 6999);
        Assert.Equal("自由業", p.NPC職業[i]);
        // The title has to fit the partner's final state, so the expected one comes from the
        // game's own rule for this index.
        Assert.Equal(p.判斷NPC職業頭銜和收入(i), p.NPC職業頭銜[i]);
        Assert.Equal(line, game.Log[^1]);
    }

    /// <summary>
    /// Columns: the drawn kind, its description, and the amounts added to 內向外向, 判斷直覺 and 理性感性. The
    /// ten rows cover the whole range of the kind draw, 1 up to but not including 11.
    /// </summary>
    public static TheoryData<int, string, int, int, int> OrdinaryKinds => new()
    {
        { 1, "一個溫柔善良的人，總是默默地為你付出", -20, 0, 20 },
        { 2, "一個細心文靜的人，總是靜靜地陪伴著你", -50, 0, 20 },
        { 3, "一個熱情活潑的人，總是充滿元氣的和你在一起", 50, 0, 0 },
        { 4, "一個勤奮努力的人，總是和你一起向前邁進", 0, 0, 0 },
        { 5, "一個糊里糊塗的人，和你在一起時總是給你添麻煩", 0, 50, 20 },
        { 6, "一個直來直往的人，和你無話不說，總是把你當作出氣筒", 50, 50, 50 },
        { 7, "一個緊張害羞的人，只有和你在一起時才能好好說話", -70, -20, 0 },
        { 8, "一個沉靜冷漠的人，偶爾對你透露一絲絲的溫柔", -30, -50, -50 },
        { 9, "一個成熟穩重的人，總是主動幫你解決問題，當你的靠山", 30, -20, -20 },
        { 10, "一個輕鬆隨和的人，總是能緩和你的情緒，給你一個自在的環境", 10, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(OrdinaryKinds))]
    public void An_ordinary_encounter_keeps_the_partner_as_made_but_for_the_axes_and_the_name(int kind, string description, int e, int j, int r)
    {
        using var game = Game(partner: false);
        using var twin = TwinWithPartner([kind, 500]);
        var p = game.Player;
        p.伴侶用文字 = "白·雪";
        // The kind has to be queued before the income; swapped, 500 would be read as the kind.
        game.Random.Enqueue(kind, 500);
        int actionPoints = p.行動力;
        p.確認能力改變方法("邂逅普通對象");

        Assert.Equal((1, 11, false), game.Random.Asked[0]);
        Assert.Equal((-1000, 10000, false), game.Random.Asked[1]);
        Assert.Equal(actionPoints - 10, p.行動力);
        Assert.Equal(description, p.有緣人描述);
        var mine = Snapshot(p);
        var made = Snapshot(twin.Player);
        int i = p.NPC數量 - 1;
        // The name differs from the twin's in every row. An offset of 0 is left out because the
        // comparison lists only differences: kind 1 expects -20 on the first axis and +20 on the
        // third, while kind 4 expects the name alone.
        var expected = new Dictionary<string, object?> { ["NPC名字[" + i + "]"] = "白·雪" };
        if (e != 0) expected["NPC內向外向[" + i + "]"] = twin.Player.NPC內向外向[i] + e;
        if (j != 0) expected["NPC判斷直覺[" + i + "]"] = twin.Player.NPC判斷直覺[i] + j;
        if (r != 0) expected["NPC理性感性[" + i + "]"] = twin.Player.NPC理性感性[i] + r;
        // The key also changes action points and the description, which the twin never did, so the
        // comparison is narrowed to the NPC lists.
        var npcChanges = Diff(made, mine).Where(kv => kv.Key.StartsWith("NPC"));
        Assert.Equal(Lines(expected), Lines(npcChanges));
        Assert.Equal("邂逅普通對象，行動力-10", game.Log[^1]);
    }

    [Fact]
    public void A_break_up_zeroes_the_relation_before_the_partner_becomes_a_former_one()
    {
        using var game = Game();
        var p = game.Player;
        // Marriage and family membership are set first so that their reset shows up as a change; a
        // field already at 否 would not be listed.
        p.是否結婚 = "是";
        p.NPC是否結婚[Partner] = "是";
        p.NPC是否為家人[Partner] = "是";
        // The relation has to be changed while the trait still reads 伴侶. With the trait rewritten
        // first, the partner lookup would no longer find this NPC and the relation would keep its
        // value.
        AssertChanges(game, "分手",
            ("行動力", 1), ("心情", -50), ("有緣人描述", "你還沒有遇到屬於你的有緣人"), ("是否結婚", "否"),
            ("NPC關係[2]", -40), ("NPC關係特質[2]", "曾經的伴侶"), ("NPC是否為家人[2]", "否"), ("NPC是否結婚[2]", "否"));
        Assert.Equal(["分手，行動力+1，心情-50，有緣人初始化，是否結婚為否，伴侶關係回到0"], game.Log);
        // The lookup answers 0 when there is no partner. As 0 is also a valid list index, a key
        // must tell the two apart before it writes to the lists.
        Assert.Equal(0, p.伴侶NPC次序());
    }

    /// <summary>
    /// The number is the change in action points, which is still due when there is no partner to
    /// act on.
    /// </summary>
    public static TheoryData<string, int> PartnerKeys => new()
    {
        { "行動力-10，伴侶關係+10", -10 },
        { "行動力-10，伴侶關係+10，錢-1000", -10 },
        { "行動力-1，伴侶關係-4", -1 },
        { "行動力+1，伴侶關係-5", 1 },
        { "維繫伴侶關係", -20 },
        { "分手", 1 },
    };

    [Theory]
    [MemberData(nameof(PartnerKeys))]
    public void Without_a_partner_the_relation_change_is_skipped_and_the_father_is_left_alone(string key, int actionPoints)
    {
        using var game = Game(partner: false);
        var p = game.Player;
        int before = p.行動力;
        p.確認能力改變方法(key);
        // The father's relation and trait must stay at their starting values, which catches a key
        // that writes to a family member when no partner is found.
        Assert.Equal(60, p.NPC關係[Father]);
        Assert.Equal("家人", p.NPC關係特質[Father]);
        Assert.Equal(before + actionPoints, p.行動力);
        Assert.Equal("沒有伴侶，伴侶關係不變", game.Log[0]);
        // Two lines are expected: the notice that the relation was skipped, then one more for the
        // key.
        Assert.Equal(2, game.Log.Count);
    }

    [Theory]
    [MemberData(nameof(PartnerKeys))]
    public void Without_anybody_the_partner_keys_do_not_fail(string key, int actionPoints)
    {
        // With no NPC at all the lists are empty, so even index 0 would throw.
        using var game = Game(partner: false, family: false);
        var p = game.Player;
        int before = p.行動力;
        p.確認能力改變方法(key);
        Assert.Empty(p.NPC關係);
        Assert.Equal(before + actionPoints, p.行動力);
        Assert.Equal("沒有伴侶，伴侶關係不變", game.Log[0]);
    }

    [Fact]
    public void The_relation_keys_move_the_last_partner()
    {
        using var game = Game();
        var p = game.Player;
        // The old partner stays at index 2 as a former one and the new one goes to index 3. The
        // +10 has to land on 3, so the lookup must go by the current trait.
        p.NPC關係特質[Partner] = "曾經的伴侶";
        AddNpc(p, "李·新", "伴侶", "否", 30);
        AssertChanges(game, "行動力-10，伴侶關係+10，錢-1000", ("行動力", -10), ("NPC關係[3]", 10), ("錢", -1000));
    }
}
