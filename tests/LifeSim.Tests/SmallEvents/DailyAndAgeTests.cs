/*
 * Drives 小事件庫, the player method that picks a small event by a chain of random draws, through the
 * daily events and the age-paced rows. Each test starts a life with NewLife, sets the fields a
 * gate or bound reads, scripts game.Random before the call, and then checks the returned text, the
 * fields and the draws asked for. Daily(n) and Age(c) give the one-based position of an event's
 * draw. Hit takes that number as it is, while as an index into Bounds or Asked it points at the
 * draw after the event's own.
 */
using static LifeSim.Tests.SmallEvents.SmallDraws;

namespace LifeSim.Tests.SmallEvents;

/// <summary>
/// The expected texts count from a new life's start values: health 50 and mood 50 here, so losing
/// 20 and 4 must leave 30 and 46. Changing NewLife moves these numbers.
/// </summary>
public class DailyAndAgeTests
{
    /// <summary>
    /// 有緣人描述 holds this member's name while the player is single. Taking it with nameof turns a
    /// rename into a compile error instead of a text that no longer matches.
    /// </summary>
    private const string 沒有有緣人 = nameof(PlayerDataBase.判定.你還沒有遇到屬於你的有緣人);

    // A fortune pays a share of itself; a small or negative one pays a fresh amount and may go below zero.
    [Theory]
    [InlineData(200_000_000L, new double[] { 1000 }, "20萬元", "1億9980萬元")]
    [InlineData(50_000L, new double[] { 1000, 70000 }, "7萬元", "負2萬元")]
    [InlineData(-3_000L, new double[] { 1499, 5000 }, "5000元", "負8000元")]
    public void The_typhoon_costs_a_share_of_a_fortune_or_a_fresh_amount(long money, double[] cost, string paid, string left)
    {
        using var game = NewLife();
        var p = game.Player;
        p.錢 = money;
        // The first cost value divides the money: 200,000,000 / 1000 = 200,000. 50,000 / 1000 is
        // just 50, and a debt gives a negative share, so those rows queue a second value that
        // becomes the cost itself. The 20 and 4 behind it are the losses of health and mood.
        game.Random.Hit(Daily(14)).Enqueue(cost).Enqueue(20, 4);

        Assert.Equal("「颱風事件」\n咻颼!!咻颼!!\n一個超級颱風登陸了\n它把" + N + "給吹到了\n遙遠的天邊\n(つд⊂)\n(受適應力影響)\n(健康-20)\n(心情-4)\n當前心情:46點\n颱風開銷:"
            + paid + "\n當前財產:" + left + "\n\n", p.小事件庫());
        Assert.Equal(30, p.健康);
        // A second cost value means one more draw, with bound 100000, between the divisor's 1500
        // and the bounds 70 and 8 for health and mood.
        int[] fresh = cost.Length == 2 ? [100000] : [];
        Assert.Equal([1500, .. fresh, 70, 8], game.Random.Bounds()[Daily(14)..]);
    }

    [Fact]
    public void Christmas_spending_shows_its_whole_text()
    {
        using var game = NewLife();
        var p = game.Player;
        // Thrift 69 opens the gate; at thrift 70 and thinking 70 the gate table below expects it
        // shut. The drawn 12,345 exceeds the 10,000 owned, and the money goes to -2,345 instead of
        // stopping at zero.
        p.月份 = 12; p.節儉 = 69; p.思考 = 90; p.錢 = 10_000;
        game.Random.Hit(Daily(35 + 25)).Enqueue(12345);

        Assert.Equal("「聖誕節揮霍事件」\n在聖誕氣氛及商家的宣傳下\n" + N + "在聖誕節內不停購物\n作交換禮物\n和放縱吃聖誕大餐\n雖然過得很快樂\n但好像有一點空虛\n(ノдヽ)\n(十二月，成年)\n(節儉或思考不足)\n(思考了節慶的意義)\n(心情+5)\n(思考+1)\n(節儉-1)\n揮霍金額:1萬2345元\n當前財產:負2345元\n當前心情:55點\n當前思考:91點\n當前節儉:68點\n(添加來源:Zendrow)\n\n",
            p.小事件庫());
    }

    [Fact]
    public void A_point_rise_keeps_its_story_and_raises_its_field()
    {
        using var game = NewLife();
        var p = game.Player;
        p.農業專業 = 12;
        game.Random.Hit(Age(75));

        const string story = "「黃金葛事件」\n" + N + "在路上\n順手摘了一株黃金葛\n把它栽入水中\n從此生生不息\n(๑´ڡ`๑)\n";
        Assert.Equal(story + "(農業專業+1)\n當前農業專業:13\n\n", p.小事件庫());
        // The field keeps the story alone. The returned text adds a tail made of the raised
        // field's name and its new value.
        Assert.Equal(story, p.上升一點小事件文字描述);

        // The last two rows write their own text and leave the story as it was.
        p.外貌 = 200;
        // The first call ended on its hit and used up the script, so Age(41) counts afresh from
        // the second call's first draw.
        game.Random.Hit(Age(41));
        Assert.Equal("「起床洗臉事件」\n" + N + "起床後洗了把臉\n感覺變得異常清爽\n(〃▽〃)\n(外貌+1)\n當前外貌:201\n\n", p.小事件庫());
        Assert.Equal(story, p.上升一點小事件文字描述);
    }

    [Fact]
    public void The_lost_thousands_are_lost_even_from_a_debt()
    {
        using var game = NewLife();
        var p = game.Player;
        p.錢 = -500; p.節儉 = 40;
        // The drawn 9 is a number of thousands: -500 - 9 * 1000 = -9500. A debt neither stops the
        // event nor lowers the loss.
        game.Random.Hit(Age(48)).Enqueue(9);

        Assert.Equal("「一千塊事件」\n一陣強風\n把" + N + "口袋中的幾張一千塊\n吹到了遙遠的天邊\n＿|￣|○\n飛走鈔票價值:9000\n(節儉+1)\n當前節儉:41\n\n", p.小事件庫());
        Assert.Equal(-9500, p.錢);
        Assert.Equal((1.0, 10.0, false), game.Random.Asked[^1]);
    }

    // Each offset's draw adds a fifth of the age, truncated.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(37, 7)]
    [InlineData(50, 10)]
    public void The_age_paced_draws_add_a_fifth_of_the_age(int age, int added)
    {
        using var game = NewLife();
        var p = game.Player;
        p.年齡 = age;
        // With no draw hitting, the cascade runs through the rows from 80 down to 40 and leaves a
        // bound for each.
        game.Random.MissAll();
        p.小事件庫();

        int[] bounds = game.Random.Bounds();
        // The minus one turns the one-based position into an index. At age 37 the addition is 37 /
        // 5 = 7, so row 80 must ask with bound 87 and row 40 with bound 47.
        for (int c = 80; c >= 40; c--) Assert.Equal(c + added, bounds[Age(c) - 1]);
    }

    [Fact]
    public void Bounds_read_their_fields_at_the_draw()
    {
        using var game = NewLife();
        var p = game.Player;
        // Age and months are set to values that do not agree, so the sums below tell which one a
        // bound reads: 359 / 12 = 29 truncated goes into the second, 45 into the third. The
        // results are 187, 149 and 140.
        p.敏捷 = 60; p.道德 = 50; p.年齡月數 = 359; p.自我認同 = 20; p.年齡 = 45;
        game.Random.MissAll();
        p.小事件庫();

        int[] bounds = game.Random.Bounds();
        Assert.Equal(60 + 127, bounds[Daily(1) - 1]);
        Assert.Equal(50 + 29 + 70, bounds[Daily(35 + 27) - 1]);
        Assert.Equal(20 + 45 + 75, bounds[Daily(35 + 21) - 1]);
    }

    // Every offset raises its own field by one and names it in its line.
    [Theory]
    [InlineData(80, "製造原理事件", "產業技術")]
    [InlineData(79, "跆拳道比賽事件", "運動專業")]
    [InlineData(78, "虛擬Youtuber事件", "演藝專業")]
    [InlineData(77, "宇宙兄弟事件", "宇宙科學")]
    [InlineData(76, "Orvenstal造車事件", "發明研究")]
    [InlineData(75, "黃金葛事件", "農業專業")]
    [InlineData(74, "征服人類事件", "人類統治學")]
    [InlineData(73, "秘密事件", "神祕學")]
    [InlineData(72, "開張大吉事件", "法律專業")]
    [InlineData(71, "學程式APP事件", "電腦科學")]
    [InlineData(70, "昏昏沉沉事件", "醫學專業")]
    [InlineData(69, "勝我十倍事件", "政治謀略")]
    [InlineData(68, "朕不知兵事件", "軍事謀略")]
    [InlineData(67, "夢幻寵物店事件", "事業經營")]
    [InlineData(66, "監獄建築師事件", "工程技術")]
    [InlineData(65, "股票分析師事件", "投資理財")]
    [InlineData(64, "大學聯考事件", "學術研究")]
    [InlineData(63, "遇到好人事件", "人脈")]
    [InlineData(62, "厚顏無恥之人事件", "口才")]
    [InlineData(61, "要塞系列事件", "領導力")]
    [InlineData(60, "寫日記事件", "寫作能力")]
    [InlineData(59, "分享畫師事件", "藝術")]
    [InlineData(58, "洗澡打拳事件", "運動")]
    [InlineData(57, "可憐幼童事件", "同理心")]
    [InlineData(56, "幻想少女事件", "創造力")]
    [InlineData(55, "堆高高事件", "適應力")]
    [InlineData(54, "塵蟎事件", "觀察力")]
    [InlineData(53, "新手教學事件", "學習")]
    [InlineData(52, "我是誰事件", "自我認同")]
    [InlineData(51, "阿法狗事件", "思考")]
    [InlineData(50, "大出來事件", "意志力")]
    [InlineData(49, "動畫科普小短片事件", "知識")]
    [InlineData(48, "一千塊事件", "節儉")]
    [InlineData(47, "偶像大師事件", "魅力")]
    [InlineData(46, "閃過鐵條事件", "敏捷")]
    [InlineData(45, "挑戰巨龍事件", "勇氣")]
    [InlineData(44, "慈善有機Dunmere事件", "道德")]
    [InlineData(43, "呼嘯摩托車事件", "心理素質")]
    [InlineData(42, "睡夢勇者打惡魔事件", "體力")]
    [InlineData(41, "起床洗臉事件", "外貌")]
    [InlineData(40, "智慧女神事件", "智慧")]
    public void Each_age_paced_row_raises_its_own_field(int c, string title, string field)
    {
        using var game = NewLife();
        var p = game.Player;
        // The field is looked up by the name in the row, so it has to be a public field that takes
        // an int. A wrong name gives null and the next line throws.
        var info = typeof(PlayerDataBase).GetField(field)!;
        info.SetValue(p, 30);
        // Row 48 draws once more, for its thousands, and the extra 1 answers that. Row 75 is seen
        // above to finish without a second value.
        game.Random.Hit(Age(c)).Enqueue(1);

        string text = p.小事件庫();

        Assert.StartsWith("「" + title + "」\n", text);
        Assert.EndsWith("(" + field + "+1)\n當前" + field + ":31\n\n", text);
        Assert.Equal(31, info.GetValue(p));
    }

    // Each daily event fires only when its gate holds; a failed gate spends the draw and the cascade goes on.
    [Theory]
    [InlineData(3, "研究神祕學", "遇見Pelmarock事件", true)]
    [InlineData(3, "培養敏捷", "遇見Pelmarock事件", false)]
    [InlineData(4, "培養敏捷", "很快事件", true)]
    [InlineData(4, "研究神祕學", "很快事件", false)]
    [InlineData(5, "錢99999999", "鄰居半夜OOO事件", true)]
    [InlineData(5, "錢100000000", "鄰居半夜OOO事件", false)]
    [InlineData(11, "21歲錢99999", "老鼠搶食物事件", true)]
    [InlineData(11, "20歲錢99999", "老鼠搶食物事件", false)]
    [InlineData(11, "21歲錢100000", "老鼠搶食物事件", false)]
    [InlineData(26, "運動49聲望-1", "蝙蝠俠事件", true)]
    [InlineData(26, "運動49聲望0", "蝙蝠俠事件", false)]
    [InlineData(27, "運動49聲望0", "背包被搶事件", true)]
    [InlineData(27, "運動50聲望-1", "背包被搶事件", false)]
    [InlineData(35 + 4, "單身", "路邊情侶吵架事件", true)]
    [InlineData(35 + 4, "有伴侶", "路邊情侶吵架事件", false)]
    [InlineData(35 + 21, "41歲單身", "FFF團事件", true)]
    [InlineData(35 + 21, "40歲單身", "FFF團事件", false)]
    [InlineData(35 + 21, "41歲有伴侶", "FFF團事件", false)]
    [InlineData(35 + 22, "二月17歲口才31", "新年紅包事件", true)]
    [InlineData(35 + 22, "二月17歲口才30", "新年紅包事件", false)]
    [InlineData(35 + 22, "二月18歲口才31", "新年紅包事件", false)]
    [InlineData(35 + 23, "二月17歲口才29", "新年紅包事件", true)]
    [InlineData(35 + 23, "二月17歲口才30", "新年紅包事件", false)]
    [InlineData(35 + 24, "十二月19歲思考81", "聖誕節體悟事件", true)]
    [InlineData(35 + 24, "十二月18歲思考81", "聖誕節體悟事件", false)]
    [InlineData(35 + 25, "十二月19歲節儉70思考70", "聖誕節揮霍事件", false)]
    [InlineData(35 + 26, "四月17歲", "復活節事件", true)]
    [InlineData(35 + 26, "四月18歲", "復活節事件", false)]
    public void A_daily_event_fires_only_when_its_gate_holds(int n, string state, string title, bool fires)
    {
        using var game = NewLife();
        var p = game.Player;
        // A partner is the default for this table, so the cases about being single have to
        // overwrite it and 有伴侶 has nothing to set.
        p.有緣人描述 = "小美";
        // The label is only a key; the numbers in it are not parsed. A new row needs a case here
        // that sets the matching fields.
        switch (state)
        {
            case "研究神祕學": p.當前目標 = nameof(PlayerDataBase.判定.研究神祕學); break;
            case "培養敏捷": p.當前目標 = nameof(PlayerDataBase.判定.培養敏捷); break;
            case "錢99999999": p.錢 = 99_999_999; break;
            case "錢100000000": p.錢 = 100_000_000; break;
            case "21歲錢99999": p.年齡 = 21; p.錢 = 99_999; break;
            case "20歲錢99999": p.年齡 = 20; p.錢 = 99_999; break;
            case "21歲錢100000": p.年齡 = 21; p.錢 = 100_000; break;
            case "運動49聲望-1": p.運動 = 49; p.聲望 = -1; break;
            case "運動49聲望0": p.運動 = 49; p.聲望 = 0; break;
            case "運動50聲望-1": p.運動 = 50; p.聲望 = -1; break;
            case "單身": p.有緣人描述 = 沒有有緣人; break;
            case "有伴侶": break;
            case "41歲單身": p.年齡 = 41; p.有緣人描述 = 沒有有緣人; break;
            case "40歲單身": p.年齡 = 40; p.有緣人描述 = 沒有有緣人; break;
            case "41歲有伴侶": p.年齡 = 41; break;
            case "二月17歲口才31": p.月份 = 2; p.年齡 = 17; p.口才 = 31; break;
            case "二月17歲口才30": p.月份 = 2; p.年齡 = 17; p.口才 = 30; break;
            case "二月18歲口才31": p.月份 = 2; p.年齡 = 18; p.口才 = 31; break;
            case "二月17歲口才29": p.月份 = 2; p.年齡 = 17; p.口才 = 29; break;
            case "十二月19歲思考81": p.月份 = 12; p.年齡 = 19; p.思考 = 81; break;
            case "十二月18歲思考81": p.月份 = 12; p.年齡 = 18; p.思考 = 81; break;
            case "十二月19歲節儉70思考70": p.月份 = 12; p.年齡 = 19; p.節儉 = 70; p.思考 = 70; break;
            case "四月17歲": p.月份 = 4; p.年齡 = 17; break;
            case "四月18歲": p.月份 = 4; p.年齡 = 18; break;
        }
        game.Random.Hit(Daily(n));
        string text = p.小事件庫();
        if (fires) Assert.StartsWith("「" + title + "」\n", text);
        else
        {
            Assert.DoesNotContain(title, text);
            // The hit was the last scripted draw, so a count beyond Daily(n) shows that the
            // cascade asked again after the closed gate instead of returning.
            Assert.True(game.Random.Asked.Count > Daily(n));
        }
    }

    // The obituary draws its age test only once its own draw has hit, and before it looks at the friends.
    [Theory]
    [InlineData(30, 29, true)]
    [InlineData(30, 30, false)]
    [InlineData(1, 1, false)]
    [InlineData(150, 149, true)]
    public void The_obituary_needs_a_second_draw_below_the_age(int age, int draw, bool fires)
    {
        using var game = NewLife();
        var p = game.Player;
        p.年齡 = age; p.人脈 = 21;
        // The event needs a draw strictly below the age: at 30, 29 passes and 30 does not. At age
        // 1 even the lowest draw, 1, is not below it.
        game.Random.Hit(Daily(35 + 5)).Enqueue(draw);

        string text = p.小事件庫();

        // This index is the draw right after the hit. It is checked for the rows that do not fire
        // as well, so the age test has to be drawn whatever comes of it.
        Assert.Equal((1.0, 150.0, false), game.Random.Asked[Daily(35 + 5)]);
        Assert.Equal(fires, text.StartsWith("「過世訃聞事件」\n"));
    }
}
