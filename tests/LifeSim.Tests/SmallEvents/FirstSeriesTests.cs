/*
 * Checks the first series of small events that 小事件庫 can return: the home event, events gated by
 * the player's state, country or records, and those that move money or take a second draw. A test
 * prepares a life, scripts a hit at position First(n), calls 小事件庫 once and reads the text, the
 * fields and the recorded draws. One large table probes the gates at their limits and recognises
 * an event by its entry in Signature, while other tests pin whole texts and sums. A hit on a
 * closed gate is spent and the cascade goes on, which is checked by counting draws.
 */
using static LifeSim.Tests.SmallEvents.SmallDraws;

namespace LifeSim.Tests.SmallEvents;

/// <summary>
/// Sums here start from a new life's values: 50 for mood, morals and family, 20 for action points
/// (行動力) and 100 for career experience (生涯經驗).
/// </summary>
public class FirstSeriesTests
{
    /// <summary>
    /// Builds a life that owns a named home with the given values. The caller owns the returned
    /// game and has to dispose it. Health and family default to 50, the values a new life has
    /// anyway.
    /// </summary>
    private static TestGame WithHome(int quality, int livability, int function, int mood, int health = 50, int family = 50)
    {
        var game = NewLife();
        var p = game.Player;
        p.私宅描述 = nameof(PlayerDataBase.私宅.豪宅社區);
        p.私宅名稱 = "「晨光苑」";
        p.私宅質量 = quality; p.私宅宜居度 = livability; p.私宅功能性 = function;
        p.心情 = mood; p.健康 = health; p.家庭關係 = family;
        return game;
    }

    /// <summary>
    /// Attribute arguments must be compile-time constants, so the shared pieces of the expected
    /// texts are const strings joined with +, and N has to be one as well.
    /// </summary>
    private const string 住在 = "住在「晨光苑」裏頭\n讓" + N;
    private const string 影響 = "\n(ｏ'ｖ｀ｂ)ｂ\n(受私宅水平影響)\n";

    /// <summary>
    /// A gain is a tenth of a home value, truncated: quality 40 gives 4 mood and 11 gives 1,
    /// livability 60 gives 6 health, function 35 gives 3 action points. The family gathering pays
    /// 4, which is quality's tenth and not livability's. Home values of 10 open none of these even
    /// with mood, health and family at 1, as the last row shows; what remains is the plain text
    /// with mood +1.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 0, 19, 50, 50, 住在 + "的心情變好了" + 影響 + "(心情+4)\n當前心情:23點\n\n")]
    [InlineData(40, 0, 0, 20, 50, 50, 住在 + "感覺有個\n屬於自己的小窩" + 影響 + "(心情+1)\n當前心情:21點\n\n")]
    [InlineData(11, 0, 0, 4, 50, 50, 住在 + "的心情變好了" + 影響 + "(心情+1)\n當前心情:5點\n\n")]
    [InlineData(10, 0, 0, 4, 50, 50, 住在 + "感覺有個\n屬於自己的小窩" + 影響 + "(心情+1)\n當前心情:5點\n\n")]
    [InlineData(40, 60, 0, 20, 29, 50, 住在 + "的健康變好了" + 影響 + "(健康+6)\n當前健康:35點\n\n")]
    [InlineData(40, 60, 0, 20, 30, 50, 住在 + "感覺有個\n屬於自己的小窩" + 影響 + "(心情+1)\n當前心情:21點\n\n")]
    [InlineData(40, 60, 0, 20, 30, 19, N + "在「晨光苑」裏頭\n舉辦了一場家族聚會" + 影響 + "(家庭關係+4)\n當前家庭關係:23點\n\n")]
    [InlineData(40, 60, 35, 20, 30, 20, 住在 + "感覺很方便" + 影響 + "(行動力+3)\n當前行動力:23點\n\n")]
    [InlineData(10, 10, 10, 1, 1, 1, 住在 + "感覺有個\n屬於自己的小窩" + 影響 + "(心情+1)\n當前心情:2點\n\n")]
    public void The_home_event_picks_its_outcome_by_the_home_values(int q, int l, int u, int mood, int health, int family, string expected)
    {
        using var game = WithHome(q, l, u, mood, health, family);
        game.Random.Hit(First(2));
        Assert.Equal(expected, game.Player.小事件庫());
    }

    [Fact]
    public void Without_a_home_the_home_test_is_a_miss()
    {
        using var game = NewLife();
        // Six misses are followed by two hits in a row. The first one lands on the home test,
        // which has no home to work with, so the next test must still be drawn.
        game.Random.Enqueue(Miss, Miss, Miss, Miss, Miss, Miss, 1, 1);
        string text = game.Player.小事件庫();
        // The slice needs at least eight draws. The 13 after the 15 shows that the first of the
        // two hits did not end the cascade.
        Assert.Equal([100, 10, 10, 10, 10, 10, 15, 13], game.Random.Bounds()[..8]);
        Assert.DoesNotContain("裏頭", text);
    }

    // Each state, country and record event fires when its gate holds and passes the turn when it does not.
    [Theory]
    [InlineData(3, "家庭關係29", true)]
    [InlineData(3, "家庭關係30", false)]
    [InlineData(3, "家庭關係29心情30", false)]
    [InlineData(4, "家庭財產-1000001", true)]
    [InlineData(4, "家庭財產-1000000", false)]
    [InlineData(6, "聲望81", true)]
    [InlineData(6, "聲望80", false)]
    [InlineData(7, "幸福詛咒", true)]
    [InlineData(7, "幸福無詛咒", false)]
    [InlineData(8, "心情39幸福1", true)]
    [InlineData(8, "心情40幸福1", false)]
    [InlineData(9, "心情81", true)]
    [InlineData(9, "心情80", false)]
    [InlineData(10, "低谷", true)]
    [InlineData(10, "低谷意志50", false)]
    [InlineData(11, "心情86", true)]
    [InlineData(11, "心情85", false)]
    [InlineData(12, "心情86運氣41", true)]
    [InlineData(12, "心情86運氣40", false)]
    [InlineData(13, "心情29支持91", true)]
    [InlineData(13, "心情29支持90", false)]
    [InlineData(14, "心情81支持19", true)]
    [InlineData(14, "心情81支持20", false)]
    [InlineData(15, "道德29烏托邦", true)]
    [InlineData(15, "道德30烏托邦", false)]
    [InlineData(15, "道德29王國", false)]
    [InlineData(16, "心情44痛苦", true)]
    [InlineData(16, "心情45痛苦", false)]
    [InlineData(17, "蘿莉", true)]
    [InlineData(18, "腐女", true)]
    [InlineData(19, "貓王國", true)]
    [InlineData(21, "生命49絕學", true)]
    [InlineData(21, "生命50絕學", false)]
    [InlineData(22, "同理心71", true)]
    [InlineData(22, "同理心70", false)]
    [InlineData(23, "道德71", true)]
    [InlineData(23, "道德70", false)]
    [InlineData(24, "未玩遊戲", true)]
    [InlineData(24, "遊戲都玩過", false)]
    [InlineData(25, "聲望-1", true)]
    [InlineData(25, "聲望0", false)]
    [InlineData(26, "十二月18歲", true)]
    [InlineData(26, "十二月19歲", false)]
    [InlineData(26, "十一月18歲", false)]
    [InlineData(27, "頂尖學府49", true)]
    [InlineData(27, "頂尖學府50", false)]
    [InlineData(28, "普通大學39", true)]
    [InlineData(28, "普通大學40", false)]
    [InlineData(28, "頂尖學府39", false)]
    [InlineData(29, "三流學店49", true)]
    [InlineData(29, "三流學店50", false)]
    public void A_first_series_event_fires_only_when_its_gate_holds(int n, string state, bool fires)
    {
        using var game = NewLife();
        var p = game.Player;
        // Each case sets just the fields its gate depends on and leaves the rest as NewLife made
        // them. The label is a key and is not parsed, so a new row needs its own case.
        switch (state)
        {
            // This gate has two sides: family below 30 and mood above 30. Mood 31 keeps the second
            // side open here, and the third case closes it with 30.
            case "家庭關係29": p.家庭關係 = 29; p.心情 = 31; break;
            case "家庭關係30": p.家庭關係 = 30; p.心情 = 31; break;
            case "家庭關係29心情30": p.家庭關係 = 29; p.心情 = 30; break;
            case "家庭財產-1000001": p.家庭財產 = -1_000_001; break;
            case "家庭財產-1000000": p.家庭財產 = -1_000_000; break;
            case "聲望81": p.聲望 = 81; break;
            case "聲望80": p.聲望 = 80; break;
            case "幸福詛咒": p.心情 = 81; p.運氣 = 71; p.死神的詛咒 = 1; break;
            case "幸福無詛咒": p.心情 = 81; p.運氣 = 71; p.死神的詛咒 = 0; break;
            case "心情39幸福1": p.心情 = 39; p.人生幸福度 = 1; break;
            case "心情40幸福1": p.心情 = 40; p.人生幸福度 = 1; break;
            case "心情81": p.心情 = 81; break;
            case "心情80": p.心情 = 80; break;
            case "低谷": p.心情 = 29; p.運氣 = 49; p.意志力 = 49; break;
            case "低谷意志50": p.心情 = 29; p.運氣 = 49; p.意志力 = 50; break;
            case "心情86": p.心情 = 86; break;
            case "心情85": p.心情 = 85; break;
            case "心情86運氣41": p.心情 = 86; p.運氣 = 41; break;
            case "心情86運氣40": p.心情 = 86; p.運氣 = 40; break;
            // Slot 0 is the country that the gate reads for a new life, both for support here and
            // for the form of government below.
            case "心情29支持91": p.心情 = 29; p.國家支持[0] = 91; break;
            case "心情29支持90": p.心情 = 29; p.國家支持[0] = 90; break;
            case "心情81支持19": p.心情 = 81; p.國家支持[0] = 19; break;
            case "心情81支持20": p.心情 = 81; p.國家支持[0] = 20; break;
            case "道德29烏托邦": p.道德 = 29; p.國家政體[0] = "烏托邦"; break;
            case "道德30烏托邦": p.道德 = 30; p.國家政體[0] = "烏托邦"; break;
            // The government stays as NewLife set it, so low morals alone must not bring the
            // utopia's event.
            case "道德29王國": p.道德 = 29; break;
            case "心情44痛苦": p.心情 = 44; p.紀錄絕不能忘的痛苦經歷 = "痛苦"; break;
            case "心情45痛苦": p.心情 = 45; p.紀錄絕不能忘的痛苦經歷 = "痛苦"; break;
            // A placeholder text is enough for these records: the gate opens once something is
            // written there. The university record further down is different, since its exact
            // wording decides which event applies.
            case "蘿莉": p.紀錄蘿莉通緝犯 = "x"; break;
            case "腐女": p.紀錄腐女沉淪 = "x"; break;
            case "貓王國": p.經歷成就貓王國的拜訪者 = "x"; break;
            case "生命49絕學": p.生命 = 49; p.紀錄武林絕學 = "x"; break;
            case "生命50絕學": p.生命 = 50; p.紀錄武林絕學 = "x"; break;
            case "同理心71": p.同理心 = 71; break;
            case "同理心70": p.同理心 = 70; break;
            case "道德71": p.道德 = 71; break;
            case "道德70": p.道德 = 70; break;
            case "未玩遊戲": p.遊戲庫大小 = 3; p.已遊玩遊戲庫大小 = 2; break;
            case "遊戲都玩過": p.遊戲庫大小 = 3; p.已遊玩遊戲庫大小 = 3; break;
            case "聲望-1": p.聲望 = -1; break;
            case "聲望0": p.聲望 = 0; break;
            // Morals are 61 in all three December cases, just above the limit of 60, so month and
            // age alone decide the result.
            case "十二月18歲": p.月份 = 12; p.年齡 = 18; p.道德 = 61; break;
            case "十二月19歲": p.月份 = 12; p.年齡 = 19; p.道德 = 61; break;
            case "十一月18歲": p.月份 = 11; p.年齡 = 18; p.道德 = 61; break;
            case "頂尖學府49": p.紀錄大學水平 = "頂尖學府"; p.學歷 = 49; break;
            case "頂尖學府50": p.紀錄大學水平 = "頂尖學府"; p.學歷 = 50; break;
            case "普通大學39": p.紀錄大學水平 = "普通大學"; p.學歷 = 39; break;
            case "普通大學40": p.紀錄大學水平 = "普通大學"; p.學歷 = 40; break;
            // 學歷 39 is low enough for event 28, so only the school's wording keeps the gate shut.
            case "頂尖學府39": p.紀錄大學水平 = "頂尖學府"; p.學歷 = 39; break;
            case "三流學店49": p.紀錄大學水平 = "三流學店"; p.學歷 = 49; break;
            case "三流學店50": p.紀錄大學水平 = "三流學店"; p.學歷 = 50; break;
        }
        game.Random.Hit(First(n));
        string text = p.小事件庫();
        if (fires)
            Assert.Contains(Signature[n], text);
        else
        {
            // The hit is spent and the next test draws; the cascade goes on.
            Assert.DoesNotContain(Signature[n], text);
            // Nothing is scripted beyond the hit. A larger count therefore means that the cascade
            // went past the closed gate and asked again.
            Assert.True(game.Random.Asked.Count > First(n));
        }
    }

    /// <summary>
    /// Maps an event number to a piece of text found in its output. Fragments are used because some
    /// events have no bracketed title. Every number used in the table above needs an entry,
    /// otherwise the lookup throws; the home, the loan shark and the martial arts manual have their
    /// own tests instead.
    /// </summary>
    private static readonly Dictionary<int, string> Signature = new()
    {
        [3] = "家裡抑鬱的氛圍", [4] = "討債集團", [6] = "極佳的聲望", [7] = "死神的眼睛", [8] = "幸福的回憶", [9] = "儲存了一些",
        [10] = "人生低谷", [11] = "(心情-15)", [12] = "(運氣良好)", [13] = "溫馨和諧", [14] = "肅殺緊張", [15] = "烏托邦政策",
        [16] = "「回想痛苦經歷事件」", [17] = "「蘿莉FBI破門而入事件」", [18] = "「沉淪腐女事件」", [19] = "「拜訪貓王國事件」",
        [21] = "「武林絕學事件」", [22] = "「幫助弱小事件」", [23] = "「做善事事件」", [24] = "「玩遊戲事件」", [25] = "「查水錶事件」",
        [26] = "聖誕老人", [27] = "「名校光環事件」", [28] = "「學歷用途事件」", [29] = "「三流學店事件」",
    };

    [Fact]
    public void The_loan_shark_lends_a_share_of_a_debt_beyond_a_million()
    {
        using var game = NewLife();
        var p = game.Player;
        p.錢 = -2_000_000;
        p.貸款金額 = 50_000;
        // The queued 10 sets the share: a tenth of the 2,000,000 debt is 200,000. That sum is
        // added to both sides, so the money rises to -1,800,000 and the loan from 50,000 to
        // 250,000.
        game.Random.Hit(First(5)).Enqueue(10);

        string text = p.小事件庫();

        Assert.Equal(-1_800_000, p.錢);
        Assert.Equal(250_000, p.貸款金額);
        Assert.Equal(N + "因為欠了太多錢\n逼不得已跑去找高利貸\n進行資金周轉\n(ノдヽ)\n(債台高築)\n(可至銀行還款)\n獲得借款:20萬元\n當前財產:負180萬元\n當前貸款:25萬元\n\n", text);
        Assert.Equal(First(5) + 1, game.Random.Asked.Count);
        Assert.Equal((10.0, 20.0, false), game.Random.Asked[^1]);
    }

    /// <summary>
    /// long.MinValue has no positive counterpart in 64 bits, so negating the debt before taking the
    /// share would overflow; a tenth of it, truncated, is 922337203685477580. In the second row the
    /// loan has room for 1 more and must stop at long.MaxValue, while the money still receives the
    /// full 200,000.
    /// </summary>
    [Theory]
    // The deepest debt still borrows a share of it, and the loan stops at the edge instead of wrapping.
    [InlineData(long.MinValue, 0L, long.MinValue + 922337203685477580L, 922337203685477580L)]
    [InlineData(-2_000_000L, long.MaxValue - 1, -1_800_000L, long.MaxValue)]
    public void The_loan_shark_at_the_64_bit_edge(long money, long loan, long moneyAfter, long loanAfter)
    {
        using var game = NewLife();
        var p = game.Player;
        (p.錢, p.貸款金額) = (money, loan);
        game.Random.Hit(First(5)).Enqueue(10);

        p.小事件庫();

        Assert.Equal((moneyAfter, loanAfter), (p.錢, p.貸款金額));
    }

    /// <summary>
    /// The limit is strict: the debt has to be larger than 1,000,000, so this value lies just
    /// outside it.
    /// </summary>
    [Fact]
    public void The_loan_shark_does_not_come_at_exactly_a_million_of_debt()
    {
        using var game = NewLife();
        var p = game.Player;
        p.錢 = -1_000_000;
        game.Random.Hit(First(5)).Enqueue(1); // the fame test hits next, its gate fails too
        p.小事件庫();
        Assert.Equal(0, p.貸款金額);
        // The draw directly after the spent hit has the fame test's bound, 7. A closed gate
        // therefore asks for no loan share in between.
        Assert.Equal(7, (int)game.Random.Asked[First(5)].B);
    }

    [Fact]
    public void Debt_collectors_show_the_family_debt_in_myriads()
    {
        using var game = NewLife();
        var p = game.Player;
        // Amounts are grouped by ten thousand: 1,234,567 is 123 * 10,000 + 4,567, printed with 負
        // in front. The collectors change family, mood and career but leave this debt as it is.
        p.家庭財產 = -1_234_567;
        game.Random.Hit(First(4));
        Assert.Equal("討債集團\n跑到了" + N + "的家門口\n進行恐嚇勒索\n(ノдヽ)\n(家庭負債百萬以上)\n(家庭關係-10)\n(心情-5)\n(生涯經驗+5)\n當前家庭財產:負123萬4567元\n當前家庭關係:40\n當前心情:45\n當前生涯經驗:105\n\n",
            p.小事件庫());
    }

    /// <summary>
    /// With savings, the fine is the drawn amount plus the money divided by a second draw: 2000 +
    /// 150,000 / 150 = 3000, leaving 147,000. At zero or in debt the drawn amount stands alone and
    /// can push the money further down.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, null, -5000)]
    [InlineData(-300, 1000, null, -1300)]
    [InlineData(150_000, 2000, 150, 150_000 - 2000 - 1000)]
    public void The_water_meter_fine_takes_a_share_of_savings_only_when_there_are_some(long money, int fine, int? divisor, long left)
    {
        using var game = NewLife();
        var p = game.Player;
        p.錢 = money;
        p.聲望 = -4;
        game.Random.Hit(First(25)).Enqueue(fine);
        if (divisor is int d) game.Random.Enqueue(d);

        string text = p.小事件庫();

        Assert.Equal(left, p.錢);
        // Without savings the divisor must not be drawn at all. An extra draw would shift every
        // scripted value after it.
        Assert.Equal(First(25) + (divisor is null ? 1 : 2), game.Random.Asked.Count);
        // The fine in the text is the total of both parts. 心理素質 is read after the call, so this
        // line ties the text to the field and does not pin the size of the rise.
        Assert.Equal("「查水錶事件」\n由於糟糕的聲望\n" + N + "被查水錶了!!\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n(聲望為負)\n(行動力-10，心情-5，生涯經驗-50)\n(道德-1，心理素質+1)\n(聲望回升)\n罰金:"
            + (money - left) + "\n當前道德:49\n當前聲望:-1\n當前心情:45\n當前心理素質:" + p.心理素質 + "\n\n", text);
        // The text reports these two as changes only, with no current value, so the fields are
        // checked directly.
        Assert.Equal(10, p.行動力);
        Assert.Equal(50, p.生涯經驗);
    }

    [Fact]
    public void Playing_a_game_counts_it_as_played_and_shows_values_in_myriads()
    {
        using var game = NewLife();
        var p = game.Player;
        // One unplayed game, 5 against 4, opens the gate. The career value is above 10,000 so that
        // the result, 12,345 - 5, has to be printed as 1萬2340.
        p.遊戲庫大小 = 5; p.已遊玩遊戲庫大小 = 4; p.生涯經驗 = 12_345;
        game.Random.Hit(First(24)).Enqueue(14);

        string text = p.小事件庫();

        Assert.Equal(5, p.已遊玩遊戲庫大小);
        // The name of the game between the brackets is left open; only the text on both sides of
        // it is fixed.
        Assert.StartsWith("「玩遊戲事件」\n" + N + "偶然打開了\n「", text);
        Assert.EndsWith("」\n沉溺其中不可自拔\n(〃∀〃)ゞ\n(遊戲庫中尚有未玩遊戲)\n(玩了一款遊戲)\n(行動力-1，生涯經驗-5)\n心情提高:14點\n當前行動力:19點\n當前生涯經驗:1萬2340點\n當前心情:64點\n\n", text);
    }

    [Theory]
    [InlineData(1, "感覺武功又精進了一些\n٩(๑òωó๑)۶\n(擁有武林秘笈)\n(運動+1)\n當前運動:51點\n\n")]
    [InlineData(2, "感覺心法又精進了一些\n٩(๑òωó๑)۶\n(擁有武林秘笈)\n(心理素質+1)\n當前心理素質:31點\n\n")]
    public void The_martial_arts_manual_trains_body_or_mind_by_a_second_draw(int draw, string tail)
    {
        using var game = NewLife();
        var p = game.Player;
        p.心理素質 = 30;
        p.紀錄武林秘笈 = "武林秘笈";
        // The second draw chooses the branch: 1 trains 運動 from 50 to 51, 2 trains 心理素質 from 30 to
        // 31. Its bound of 3 is exclusive, so these two rows cover both outcomes.
        game.Random.Hit(First(20)).Enqueue(draw);
        Assert.Equal("「武林秘笈事件」\n" + N + "鑽研了武林秘笈\n" + tail, p.小事件庫());
        Assert.Equal(3, (int)game.Random.Asked[^1].B);
    }

    [Fact]
    public void A_good_child_finds_a_december_present()
    {
        using var game = NewLife();
        var p = game.Player;
        p.月份 = 12; p.年齡 = 9; p.道德 = 80;
        // The good-deed test hits first but its draw misses here.
        game.Random.Hit(First(26));
        Assert.Equal("作為一個好孩子\n聖誕老人今年也把禮物\n放在" + N + "的床頭\n(ﾉ∀＼*)\n(十二月事件)\n(未成年，道德>60)\n(心情+10)\n當前心情:60\n作者:匿名\n\n", p.小事件庫());
    }

    [Fact]
    public void A_top_school_record_brings_praise()
    {
        using var game = NewLife();
        var p = game.Player;
        p.紀錄大學水平 = "頂尖學府"; p.學歷 = 45;
        // The queued 7 is the rise in mood, 50 to 57, while 人脈 and 學歷 go up by 1 each. 學歷 45 lies
        // under the gate's limit of 50.
        game.Random.Hit(First(27)).Enqueue(7);
        Assert.Equal("「名校光環事件」\n" + N + "拿出了自己\n頂尖學府的經歷\n獲得了不少吹捧\n（っ・∀・）っ (〃∀〃)ゞ ლ(・ヮ・ლ)\n(擁有名校光環)\n(學歷未突破碩士)\n心情上升:7點\n人脈上升:1點\n學歷上升:1點\n當前心情:57點\n當前人脈:6點\n當前學歷:46點\n\n",
            p.小事件庫());
    }

    [Fact]
    public void The_utopia_sends_a_player_without_morals_to_be_re_educated()
    {
        using var game = NewLife();
        var p = game.Player;
        p.道德 = 5;
        p.國家政體[0] = "烏托邦";
        game.Random.Hit(First(15));
        Assert.Equal("艾爾達的烏托邦政策\n把" + N + "送到教育基地重新學習了\n(｡ŏ﹏ŏ)\n(道德差勁)\n(所在國家為烏托邦)\n(行動力-10)\n(道德+1)\n(心情+5)\n(生涯經驗+10)\n當前道德:6\n當前心情:55\n當前生涯經驗:110\n\n",
            p.小事件庫());
        // The text names the loss of 10 action points but not what is left, so the field is read
        // here.
        Assert.Equal(10, p.行動力);
    }
}
