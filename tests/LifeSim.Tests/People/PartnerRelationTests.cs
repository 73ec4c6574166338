/*
 * Tests the events between the player and an existing partner: the break-up warning, the everyday
 * events, and the action that calls them up for a point. The event first draws for a break-up,
 * then runs a cascade with upper bounds from 37 down to 5 and a last draw with bound 4. Attribute
 * events add a draw for the challenge. Tests queue the draws in that order, with ToDaily covering
 * the part up to the chosen event. Outcomes are settled when the event is shown and applied by the
 * button press, so most tests compare keys and texts first and the record afterwards.
 */
namespace LifeSim.Tests;

public class PartnerRelationTests
{
    /// <summary>
    /// Must match the name Start gives the player, in the brackets the texts use.
    /// </summary>
    private const string 我 = "『林·小雨』";
    /// <summary>
    /// A description unlike the one for having no partner; it stands for a partnership in the
    /// player's own record, apart from the table.
    /// </summary>
    private const string 描述 = "一個溫柔善良的人，總是默默地為你付出";
    private const int Miss = 2;

    /// <summary>
    /// Rows 0 and 1 are the parents, row 2 a former partner and row 3 the present one. The former
    /// partner must not be mistaken for the present one. Without a partner, the description still
    /// claims there is one.
    /// </summary>
    private static TestGame Start(int points = 50, int relation = 40, bool partner = true)
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小雨";
        (p.有緣人描述, p.行動力) = (描述, points);
        Npcs.Seat(p, name: "林·大山", kind: "初始家人", tie: "生父", family: "是", married: "是", relation: 50);
        Npcs.Seat(p, name: "王·美華", kind: "初始家人", tie: "生母", family: "是", married: "是", relation: 60);
        Npcs.Seat(p, name: "陳·舊愛", kind: "曾經的伴侶", relation: 0);
        if (partner) Npcs.Seat(p, name: "白·小雪", kind: "伴侶", relation: relation);
        return game;
    }

    /// <summary>No break-up this time, then the daily cascade down to bound k (below 5: every bound misses, then c).</summary>
    private static void ToDaily(TestGame game, int k, int c = 2)
    {
        // The break-up draw is made even when the relation is too high for a break-up, so it must
        // be answered first; 2 declines it.
        game.Random.Enqueue(2);
        // k = 37 queues no miss, k = 35 queues two, and a k below 5 queues all 33, for bounds 37
        // to 5.
        for (int b = 37; b > k && b >= 5; b--) game.Random.Enqueue(Miss);
        // Below 5 there is no bound left to hit, so c answers the last draw and picks among the
        // remaining events.
        if (k >= 5) game.Random.Enqueue(1);
        else game.Random.Enqueue(c);
    }

    /// <summary>
    /// Both conditions are needed: a relation of 19 with a draw of 1 warns, but 20 with the same
    /// draw, or 19 with 2 or 3, goes on to an everyday event.
    /// </summary>
    [Theory]
    [InlineData(19, 1, true)]
    [InlineData(-30, 1, true)]
    [InlineData(20, 1, false)]
    [InlineData(19, 2, false)]
    [InlineData(19, 3, false)]
    public void The_break_up_warning_comes_only_below_20_and_on_one_draw_in_three(int relation, int b, bool breakUp)
    {
        using var game = Start(relation: relation);
        var p = game.Player;
        game.Random.Enqueue(b);
        // Hits the first bound, 37, which brings the telephone event whose opening is expected
        // below.
        if (!breakUp) game.Random.Enqueue(1);

        p.事件伴侶關係事件();

        Assert.Equal(0, game.Random.QueuedCount);
        // The upper bound isn't drawn, so the possible values are 1, 2 and 3.
        Assert.Equal((1, 4), Npcs.AskedSince(game, 0)[0]);
        Assert.StartsWith(breakUp ? "<伴侶分手事件>\n\n" : "<伴侶日常事件>\n\n" + 我 + "的手機響了\n是「白·小雪」打來的\n", p.事件文字內容);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
    }

    /// <summary>
    /// Talking it over costs 20 points. With 19 the left button parts the couple just as the right
    /// one does, only with another text.
    /// </summary>
    [Theory]
    [InlineData(20, "維繫伴侶關係")]
    [InlineData(19, "分手")]
    public void The_break_up_event_can_be_averted_with_20_points(int points, string leftKey)
    {
        using var game = Start(points, relation: 19);
        var p = game.Player;
        game.Random.Enqueue(1);

        p.事件伴侶關係事件();

        Assert.Equal("<伴侶分手事件>\n\n" + 我 + "和「白·小雪」的關係\n已經變得相當淡薄\n再這樣下去\n兩人恐怕就要分手了\n(ノдヽ)\n"
            + "\n分手事件觸發條件:\n伴侶關係小於20點\n"
            + "\n相關狀態:\n要求行動力:20點\n(當前行動力:" + points + "點)\n(當前伴侶關係:19點)\n\n" + 我 + "決定......", p.事件文字內容);
        // Both ways of parting share this passage, so it is written once here and repeated within
        // the left text further down.
        string parting = "」的關係\n可說是太過稀薄\n由於" + 我 + "停止了聯絡\n他也不再把" + 我 + "放在眼裡\n兩人的緣分可能就到此為止了\n(´Д⊂ヽ\n"
            + "\n效果:\n行動力+1\n伴侶分手\n若有結婚則離婚\n遭受情傷\n心情-50\n";
        Assert.Equal(("什麼也不做", "分手", 我 + "和「白·小雪" + parting + "\n"), (p.右按鈕文字內容, p.右按鈕結果, p.右按鈕結果描述));
        Assert.Equal(("聯絡感情", leftKey), (p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(leftKey == "分手"
            ? 我 + "並沒有足夠的時間\n來和「白·小雪」聯絡感情\n兩人之間的關係\n可說是太過稀薄\n由於" + 我 + "停止了聯絡\n他也不再把" + 我 + "放在眼裡\n兩人的緣分可能就到此為止了\n(´Д⊂ヽ\n"
                + "\n效果:\n行動力+1\n伴侶分手\n若有結婚則離婚\n遭受情傷\n心情-50\n"
                + "\n提示:\n關係不足卻又沒有時間\n來好好陪伴對方\n最終的結果只有分道揚鑣\n如果不想發生這種情況\n至少留點行動力在身上吧\n(つ﹏<。)\n"
            : 我 + "和「白·小雪」\n敞開心胸地談了一次\n說出了彼此真正的想法\n兩人重新找回了默契\n分手的危機總算解除了\n(〃∀〃)ゞ\n"
                + "\n效果:\n行動力-20\n伴侶關係+10\n"
                + "\n提示:\n只有在快分手時\n才亡羊補牢\n是相當不用心的作法\n平時就應該好好維持關係才對\n٩(๑òωó๑)۶\n", p.左按鈕結果描述);

        game.Scene.點擊左按鈕();

        bool kept = leftKey != "分手";
        // Saving the relation takes 20 from 20; parting adds one to 19.
        Assert.Equal(kept ? 0 : 20, p.行動力);
        Assert.Equal(kept ? "伴侶" : "曾經的伴侶", p.NPC關係特質[3]);
        // Saving it gives 19 + 10 = 29, while parting sets the relation to 0 instead of lowering
        // it.
        Assert.Equal(kept ? 29 : 0, p.NPC關係[3]);
        Assert.Equal(kept ? 描述 : "你還沒有遇到屬於你的有緣人", p.有緣人描述);
        // The father and the former partner keep their relations, so the press reached only row 3.
        Assert.Equal((50, 0), (p.NPC關係[0], p.NPC關係[2]));
    }

    /// <summary>
    /// The points decide the left key when the event is shown: 10 are enough, 9 turn the gain of 10
    /// into a loss of 4. The right side doesn't depend on them.
    /// </summary>
    [Theory]
    [InlineData(10, "行動力-10，伴侶關係+10")]
    [InlineData(9, "行動力-1，伴侶關係-4")]
    public void An_everyday_event_succeeds_with_10_points(int points, string leftKey)
    {
        using var game = Start(points);
        var p = game.Player;
        ToDaily(game, 37);

        p.事件伴侶關係事件();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal("<伴侶日常事件>\n\n" + 我 + "的手機響了\n是「白·小雪」打來的\n"
            + "\n相關狀態:\n要求行動力:10\n(當前行動力:" + points + ")\n(當前伴侶關係:40)\n\n" + 我 + "決定......", p.事件文字內容);
        Assert.Equal(("什麼也不做", "行動力+1，伴侶關係-5",
            我 + "選擇不接電話\n關係變差\n往往是小事累積起來的\n稍微留意點吧\n(つд⊂)\n\n效果:\n行動力+1\n伴侶關係-5\n\n"),
            (p.右按鈕文字內容, p.右按鈕結果, p.右按鈕結果描述));
        Assert.Equal(("接起來", leftKey), (p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(points >= 10
            ? 我 + "接起了電話\n和「白·小雪」聊了好久\n現在兩人的關係\n稍稍地上升了一些\n(〃∀〃)ゞ\n\n效果:\n行動力-10\n伴侶關係+10\n"
            : 我 + "接起了電話\n卻因為沒有時間\n只能匆匆掛斷\n兩人的關係因此受到了點影響\n(´Д⊂ヽ\n\n效果:\n行動力-1\n伴侶關係-4\n"
                + "\n提示:\n關係變差通常是\n因小事慢慢累積起來的\n如果想好好維持關係\n至少留點行動力在身上吧\n(つ﹏<。)\n", p.左按鈕結果描述);

        // Declines the call, so the effects applied are those of the right key, whatever the left
        // one holds.
        game.Scene.點擊右按鈕();

        // One point more and 40 - 5 = 35 for the partner, with the father still at 50.
        Assert.Equal((points + 1, 35, 50), (p.行動力, p.NPC關係[3], p.NPC關係[0]));
    }

    // The attribute is 生命 (bound 29): the challenge is drawn whatever the points, and the 60 of the hint is never drawn.
    [Theory]
    [InlineData(4, 5, 10, false)]
    [InlineData(30, 30, 10, true)]
    [InlineData(29, 30, 10, false)]
    [InlineData(59, 59, 10, true)]
    [InlineData(80, 5, 9, false)]
    public void An_attribute_event_needs_the_attribute_at_the_challenge_and_10_points(int life, int challenge, int points, bool won)
    {
        // The cases cover an attribute just below the challenge, equal to it at low and high
        // values, and well above it but with 9 points.
        using var game = Start(points);
        var p = game.Player;
        p.生命 = life;
        ToDaily(game, 29);
        game.Random.Enqueue(challenge);

        p.事件伴侶關係事件();

        Assert.Equal(0, game.Random.QueuedCount);
        // The challenge is the last draw, and its largest value is 59, so an attribute of 59 meets
        // any challenge.
        Assert.Equal((5, 60), Npcs.AskedSince(game, 0)[^1]);
        Assert.Equal("<伴侶日常事件>\n\n今天是約會的好天氣\n" + 我 + "要和「白·小雪」約會嗎?\n\n"
            + "\n相關狀態:\n要求行動力:10\n(當前行動力:" + points + ")\n(當前伴侶關係:40)\n(當前生命:" + life + ")\n\n" + 我 + "決定......", p.事件文字內容);
        Assert.Equal(("約會", won ? "行動力-10，伴侶關係+10" : "行動力-1，伴侶關係-4"), (p.左按鈕文字內容, p.左按鈕結果));
        // Performance and challenge are shown in the same words on both outcomes, even when it was
        // time that ran short.
        string shown = "\n表現:" + life + "點\n挑戰:" + challenge + "點\n";
        Assert.Equal(won
            ? 我 + "和「白·小雪」\n度過了一場愉快的約會\n現在兩人的關係\n稍稍地上升了一些\n(〃∀〃)ゞ\n" + shown + "\n效果:\n行動力-10\n伴侶關係+10\n"
            : 我 + "想要約會\n身體卻不爭氣地躺在床上\n兩人的關係因此受到了點影響\n(´Д⊂ヽ\n" + shown + "\n效果:\n行動力-1\n伴侶關係-4\n"
                + "\n提示:\n關係變差通常是\n因缺乏貼心慢慢累積起來的\n如果想好好維持關係\n就好好表現吧\n要求行動力:10\n要求生命:60\n(つ﹏<。)\n",
            p.左按鈕結果描述);
    }

    /// <summary>
    /// Only the 10 points are required. The text names 1000 as the sum needed, but the event still
    /// succeeds with 500 and the account goes below zero.
    /// </summary>
    [Fact]
    public void A_money_event_succeeds_without_the_money_and_leaves_a_debt()
    {
        using var game = Start(10);
        var p = game.Player;
        p.錢 = 500;
        // Bound 32 is the gift event; it draws no challenge, so nothing more is queued.
        ToDaily(game, 32);

        p.事件伴侶關係事件();

        Assert.Equal("<伴侶日常事件>\n\n" + 我 + "在商店找到了適合的禮物\n" + 我 + "要買來送給「白·小雪」嗎?\n\n事件作者:<Bixolt>\n"
            + "\n相關狀態:\n要求行動力:10\n要求金錢:1000\n(當前行動力:10)\n(當前伴侶關係:40)\n(當前存款:500元)\n\n" + 我 + "決定......", p.事件文字內容);
        Assert.Equal(("送小禮物", "行動力-10，伴侶關係+10，錢-1000"), (p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(我 + "買下了禮物\n送給了「白·小雪」\n現在兩人的關係\n稍稍地上升了一些\n(〃∀〃)ゞ\n\n效果:\n行動力-10\n錢-1000\n伴侶關係+10\n", p.左按鈕結果描述);

        game.Scene.點擊左按鈕();

        // The single key applies three effects: 10 - 10 points, 500 - 1000 money and 40 + 10
        // relation.
        Assert.Equal((0, -500L, 50, 50), (p.行動力, p.錢, p.NPC關係[3], p.NPC關係[0]));
    }

    // Bound k of the cascade (below 5: every bound missed, then c) selects one of the 35 events.
    [Theory]
    [InlineData(36, 2, "打通電話", "「白·小雪」的號碼\n", "")]
    [InlineData(31, 2, "一起吃頓飯", "附近開了一間新的餐廳\n", "")]
    [InlineData(21, 2, "一起運動", "\n一起動一動嗎?\n", "體力")]
    [InlineData(18, 2, "道歉退讓", "」起了爭執\n現在兩人處於冷戰狀態\n該怎麼辦呢?\n", "心理素質")]
    [InlineData(13, 2, "道歉退讓", "」起了爭執\n現在兩人處於冷戰狀態\n該怎麼辦呢?\n", "學習")]
    [InlineData(9, 2, "幫忙打掃", "\n幫忙他整理環境\n該怎麼辦呢?\n", "敏捷")]
    [InlineData(5, 2, "送作品給他", "\n最近有些冷感\n要親手做點小東西\n浪漫一下嗎?\n", "藝術")]
    [InlineData(4, 1, "送作品給他", "\n最近有些冷感\n要親手做點小東西\n浪漫一下嗎?\n", "寫作能力")]
    [InlineData(4, 2, "負責煮飯", "又到了吃飯的時間\n", "")]
    [InlineData(4, 3, "負責煮飯", "又到了吃飯的時間\n", "")]
    public void The_cascade_picks_the_event_of_its_first_hit(int k, int c, string label, string situation, string attribute)
    {
        using var game = Start(50);
        var p = game.Player;
        ToDaily(game, k, c);
        // Attribute events ask for a challenge after the cascade; 5 is the lowest, so an attribute
        // of 50 meets it. The other events would leave the draw in the queue and fail the check
        // below.
        if (attribute != "")
        {
            typeof(PlayerDataBase).GetField(attribute)!.SetValue(p, 50);
            game.Random.Enqueue(5);
        }

        p.事件伴侶關係事件();

        Assert.Equal(0, game.Random.QueuedCount);
        var bounds = game.Random.Asked.Select(a => (int)a.B).ToArray();
        // Bounds stop at 5, so a k of 4 is checked as a cascade that ran to its end.
        int last = Math.Max(k, 5);
        // Entry 0 is the break-up draw, so the cascade starts at 1. For k = 36 the entries 1 and 2
        // must be 37 and 36.
        Assert.Equal(Enumerable.Range(last, 38 - last).Reverse(), bounds[1..(39 - last)]);
        // The break-up draw and 33 misses fill entries 0 to 33, so the choice made by c is entry
        // 34.
        if (k < 5) Assert.Equal(4, bounds[34]);
        Assert.Equal(label, p.左按鈕文字內容);
        Assert.Contains(situation, p.事件文字內容);
        if (attribute != "") Assert.Contains("(當前伴侶關係:40)\n(當前" + attribute + ":", p.事件文字內容);
        else Assert.DoesNotContain("\n挑戰:", p.左按鈕結果描述);
        // This event builds its success text from its own apology, so the wording is checked apart
        // from the shared parts.
        if (attribute == "學習") Assert.Contains("\n道歉並請求原諒\n學到教訓的" + 我 + "順利打動了他\n現在兩人的關係\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// The action takes its point before the event compares the points, so the event sees 0. That
    /// leaves too little time for the call, and in the break-up case too little to save the
    /// relation.
    /// </summary>
    [Theory]
    [InlineData(40, 2, "行動力-1，伴侶關係-4")]
    [InlineData(10, 1, "分手")]
    public void Tending_the_partnership_spends_a_point_before_the_event_looks(int relation, int b, string leftKey)
    {
        using var game = Start(1, relation);
        var p = game.Player;
        game.Random.Enqueue(b);
        // Without a break-up the cascade follows, and its first bound is hit to bring the
        // telephone event.
        if (b != 1) game.Random.Enqueue(1);

        game.Scene.行動培養伴侶關係();

        Assert.Equal(0, p.行動力);
        Assert.Equal(leftKey, p.左按鈕結果);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
    }

    /// <summary>
    /// Each case lacks one thing: the point, the description, or the partner's row in the table.
    /// All three must lead to the same notice and cost nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(5, false, true)]
    [InlineData(5, true, false)] // a description with no partner behind it
    public void Tending_the_partnership_needs_a_point_and_a_partner(int points, bool description, bool partner)
    {
        using var game = Start(points, partner: partner);
        var p = game.Player;
        if (!description) p.有緣人描述 = "你還沒有遇到屬於你的有緣人";
        // The notice is the one permitted change, so its text is emptied before both snapshots.
        p.標準彈窗內容 = "";
        string before = game.Snapshot();

        game.Scene.行動培養伴侶關係();

        // The conditions are checked before any event is chosen, so a refusal uses up no draw.
        Assert.Empty(game.Random.Asked);
        Assert.Equal(我 + "需要1點行動力\n(當前行動力:" + points + ")\n才能主動觸發伴侶事件\n需要注意的是\n依情況不同\n伴侶事件也有各自的要求\n要是沒做好準備\n可能會弄巧成拙\n"
            + "\n伴侶事件大約每年也會觸發一次\n靜靜地渡過每個月\n等待機會降臨\n也是個好選項\n(〃∀〃)ゞ\n"
            + "\n提示:\n" + 我 + "需要遇到一位有緣人\n才能開始一段伴侶關係\n有緣人只有在沒有其他關係時\n才能在事件中邂逅\n如果還沒找到對象的話\n在每個月和事件中\n慢慢尋找緣分吧\n(ノ▽〃)\n", p.標準彈窗內容);
        p.標準彈窗內容 = "";
        Assert.Equal(before, game.Snapshot());
    }

    /// <summary>
    /// Called directly, the event can't rely on the action's check for a partner, so it has to cope
    /// with the missing row itself.
    /// </summary>
    [Fact]
    public void A_relation_event_with_no_partner_entry_hands_over_to_another_event()
    {
        using var game = Start(partner: false);
        var p = game.Player;

        p.事件伴侶關係事件();

        // Its own break-up draw is never made: the dispatcher draws another event from its first step.
        Assert.Equal((1, 5), Npcs.AskedSince(game, 0)[0]);
        // Both kinds of partner event open with this heading, so its absence shows that a
        // different event was shown.
        Assert.DoesNotContain("<伴侶", p.事件文字內容);
    }

    /// <summary>
    /// Goes through all 35 everyday events with enough time and without it, checking the frame they
    /// share and that each key is one the game knows.
    /// </summary>
    [Fact]
    public void Every_everyday_event_words_both_outcomes_on_the_one_frame_with_known_keys()
    {
        // The attributes the events may test; all are set to 50, so the lowest challenge is met
        // and only the points decide the outcome.
        string[] attributes = ["生命", "健康", "智慧", "知識", "思考", "心情", "外貌", "魅力", "體力", "運動", "運氣", "心理素質", "道德",
            "意志力", "自我認同", "學習", "觀察力", "同理心", "勇氣", "敏捷", "適應力", "創造力", "口才", "藝術", "寫作能力"];
        // Runs k from 37 to 4. Values under 4 would repeat the k = 4 case, and c matters only
        // there: 1 gives one event, while 2 and 3 give the same one. That makes 33 + 2 events.
        foreach (int k in Enumerable.Range(1, 37).Reverse().Where(k => k >= 5 || k == 4))
            foreach (int c in k >= 5 ? [2] : new[] { 1, 2 })
                foreach (int points in new[] { 10, 9 })
                {
                    using var game = Start(points);
                    var p = game.Player;
                    foreach (var a in attributes) typeof(PlayerDataBase).GetField(a)!.SetValue(p, 50);
                    ToDaily(game, k, c);
                    // Events without a challenge leave this draw unused, which is why the queue
                    // isn't checked for being empty here.
                    game.Random.Enqueue(5);

                    p.事件伴侶關係事件();

                    Assert.StartsWith("<伴侶日常事件>\n\n", p.事件文字內容);
                    Assert.EndsWith(")\n\n" + 我 + "決定......", p.事件文字內容);
                    Assert.Contains("「白·小雪」", p.事件文字內容);
                    // The key is looked up in the table of known keys, so a misspelt one is caught
                    // without pressing the button.
                    Assert.Contains(p.左按鈕結果, PlayerDataBase.能力改變鍵);
                    Assert.EndsWith("稍微留意點吧\n(つд⊂)\n\n效果:\n行動力+1\n伴侶關係-5\n\n", p.右按鈕結果描述);
                    Assert.StartsWith(我, p.右按鈕結果描述);
                    Assert.StartsWith(我, p.左按鈕結果描述);
                    if (points == 10) Assert.EndsWith("伴侶關係+10\n", p.左按鈕結果描述);
                    else Assert.Contains("兩人的關係因此受到了點影響\n(´Д⊂ヽ\n", p.左按鈕結果描述);
                    if (points == 9) Assert.Contains("\n效果:\n行動力-1\n伴侶關係-4\n\n提示:\n關係變差通常是\n", p.左按鈕結果描述);
                }
    }
}
