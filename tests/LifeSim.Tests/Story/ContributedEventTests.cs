/*
 * Checks the player-contributed story events in two ways. The first class runs a table of events,
 * takes the result key of each button, applies it and demands that the button's text names the
 * number fields that moved. The second class fixes exact wording, footers, gates and draw order
 * for chosen events through its Run helper. Both bind an event method by name to the player and
 * pass it to 試行事件, whose true result means that the event refused and another must be drawn. Field
 * values come as "name=value" strings and have to be set before the event runs, since gates and
 * texts read them.
 */
using System.Reflection;
using LifeSim.Tests.Kit;
using static LifeSim.Tests.Events.EventDraws;
using static LifeSim.Tests.Story.PressTimeEventTests;

namespace LifeSim.Tests.Story;

/// <summary>
/// Guards the agreement between what a button promises and what its key does. A new event joins by
/// adding a row to Events, with a second row where a threshold switches its result.
/// </summary>
public class ContributedEventTests
{
    private const string N = "『林小雨』";

    /// <summary>A student of 20 with no partner, in debt by 1: every gate but the age-bound ones passes.</summary>
    private const string Base = "職業=學者;職業頭銜=大學生;生涯經驗=100;人脈=50;錢=-1;心情=50;行動力=50;知識=50;思考=30;魅力=50";

    /// <summary>
    /// The int fields and the money field, which is named separately because it is a long. They are
    /// compared before and after a key is applied, so an effect on any of them is noticed without
    /// being listed.
    /// </summary>
    private static readonly FieldInfo[] Numbers = typeof(PlayerDataBase).GetFields()
        .Where(f => f.FieldType == typeof(int) || f.Name == nameof(PlayerDataBase.錢)).ToArray();

    // What a text calls a field whose name differs from the field's.
    private static readonly Dictionary<string, string[]> Words = new()
    {
        [nameof(PlayerDataBase.手下規模)] = ["部下規模"],
        [nameof(PlayerDataBase.錢)] = ["錢", "元", "塊", "匯款"],
    };

    /// <summary>
    /// The second value overrides the common base for that row. Events listed twice are run on both
    /// sides of a condition, such as 知識 71 and 70 or 人脈 10 and 9.
    /// </summary>
    public static TheoryData<string, string> Events => new()
    {
        { "事件野狗事件", "" }, { "事件看番事件", "" }, { "事件該不該去好事件", "" }, { "事件春夢事件", "年齡=18" },
        { "事件同齡男孩事件", "年齡=18" }, { "事件暴食事件", "" }, { "事件打破生物限制器事件", "" }, { "事件校園女神事件", "魅力=99" },
        { "事件校園女神事件", "魅力=1" }, { "事件女裝直播主事件", "" }, { "事件宵夜不知道要吃啥事件", "" }, { "事件心理測試事件", "" },
        { "事件溫腥動畫事件", "" }, { "事件逆後宮手遊事件", "" }, { "事件都市傳說事件", "" },
        { "事件朋友告白事件", "" }, { "事件流浪貓事件", "" }, { "事件交流生事件", "知識=71" }, { "事件交流生事件", "知識=70" },
        { "事件歌唱比賽事件", "藝術=40;演藝專業=31" }, { "事件歌唱比賽事件", "藝術=40;演藝專業=30" }, { "事件發現了新世界事件", "思考=0" },
        { "事件發現了新世界事件", "思考=100" }, { "事件抽到套票去香港迪士尼", "" }, { "事件遊客問路事件", "知識=71" }, { "事件遊客問路事件", "知識=70" },
        { "事件詐騙電話事件", "錢=100000001" }, { "事件詐騙電話事件", "思考=0" }, { "事件人生如戲事件", "" }, { "事件奇怪網站事件", "年齡=14" },
        { "事件減肥事件", "" }, { "事件嚴重憂鬱事件", "" }, { "事件上班遲到事件", "" }, { "事件絕交事件", "" }, { "事件霸凌", "" },
        { "事件佐賀偶像是傳奇", "" }, { "事件晚餐抉擇", "" },
        { "事件山上修道院打惡魔", "創造力=99;道德=99" }, { "事件山上修道院打惡魔", "創造力=1;道德=1" }, { "事件Brenhollow告白成功", "" },
        { "事件半夜三點睡不著", "" }, { "事件Morvellan神作", "" }, { "事件肥宅運動盛會", "" }, { "事件超易孕公主連結", "" },
        { "事件瑞士肥宅買本本", "" }, { "事件刀劍神域C8763", "" }, { "事件期中考學生會看電影", "" }, { "事件人脈換錢", "人脈=10" },
        { "事件人脈換錢", "人脈=9" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_side_writes_a_known_key_whose_changes_its_text_states(string method, string fields)
    {
        // Each side gets a new game, because applying one key changes the player and would spoil
        // the check of the other.
        foreach (bool right in new[] { true, false })
        {
            using var game = NewGame();
            var p = game.Player;
            // Set before the row's fields, so that a row such as 年齡=18 can override it.
            p.年齡 = 20;
            Set(p, Base + ";" + fields);
            var show = (Action)Delegate.CreateDelegate(typeof(Action), p, typeof(PlayerDataBase).GetMethod(method)!);
            // A redraw here would mean that a gate refused the base values, leaving no sides to
            // check.
            Assert.False(p.試行事件(show), method + " drew again");
            Assert.NotEqual(method, p.當前事件名稱);
            Assert.Contains("決定......", p.事件文字內容);
            string key = right ? p.右按鈕結果 : p.左按鈕結果, text = right ? p.右按鈕結果描述 : p.左按鈕結果描述;
            Assert.Contains(key, PlayerDataBase.能力改變鍵);
            Assert.Null(EventSweep.EffectBlockProblem(key, text));

            // Taken after the event has run, so changes made while showing it are not blamed on
            // the button.
            var before = Numbers.Select(f => Convert.ToInt64(f.GetValue(p))).ToArray();
            p.確認能力改變方法(key);
            // The apply method logs 找不到 for a key it cannot find instead of failing the test
            // itself, so the log has to be searched.
            Assert.DoesNotContain(game.Log, l => l.Contains("找不到"));
            for (int i = 0; i < Numbers.Length; i++)
            {
                // NPC fields are exempt from the wording rule; the others count only if their
                // value really moved.
                if (Convert.ToInt64(Numbers[i].GetValue(p)) == before[i] || Numbers[i].Name.StartsWith("NPC")) continue;
                // Most fields are called by their own name in the text. Money is the wide case:
                // 維修費五千元 is accepted through 元.
                string[] words = Words.GetValueOrDefault(Numbers[i].Name, [Numbers[i].Name]);
                // Only the part from 效果: on is searched. The lines above may show a field's
                // current value, which does not tell the player that it changes.
                Assert.True(words.Any(text[text.IndexOf("效果:", StringComparison.Ordinal)..].Contains),
                    method + (right ? " right" : " left") + " changes " + Numbers[i].Name + " without saying so: " + text);
            }
        }
    }
}

/// <summary>
/// Pins texts and limits to the letter, so a change in wording, spacing or colon style in these
/// events shows up here.
/// </summary>
public class ContributedEventFormTests
{
    private const string N = "『林小雨』";

    /// <summary>
    /// Sets the fields, queues the draws, runs the event once and returns the redraw flag with the
    /// game still open. The caller owns the game and must dispose it.
    /// </summary>
    private static (TestGame Game, PlayerDataBase P, bool Redraw) Run(string method, string fields, params double[] draws)
    {
        var game = NewGame();
        var p = game.Player;
        Set(p, fields);
        game.Random.Enqueue(draws);
        var show = (Action)Delegate.CreateDelegate(typeof(Action), p, typeof(PlayerDataBase).GetMethod(method)!);
        bool redraw = p.試行事件(show);
        // Leftover draws would mean that the event asked for fewer than the test scripted, so its
        // numbers could not be trusted to sit where the test expects.
        Assert.Equal(0, game.Random.QueuedCount);
        return (game, p, redraw);
    }

    // Sides whose effect block is worded from their key: the whole side as the event gives it.
    [Theory]
    [InlineData("事件心理測試事件", "電腦科學=0", new double[] { 1, 49 }, true,
        "原來那個心理測試是病毒\n" + N + "的電腦壞掉了\n＿|￣|○\n\n病毒水平:49\n當前電腦科學:0\n\n效果:\n維修費五千元\n心情-10\n行動力-10\n生涯經驗+100\n")]
    [InlineData("事件人脈換錢", "錢=-1;人脈=9", new double[] { 2, 1, 5000000 }, true,
        N + "根本沒有可以借錢的朋友\n(._.)\n\n要求人脈:10\n\n效果:\n行動力-1\n\n")]
    public void A_side_worded_from_its_key_reads_as_the_event_gives_it(string method, string fields, double[] draws, bool right, string start)
    {
        var (game, p, _) = Run(method, fields, draws);
        using (game)
            Assert.StartsWith(start, right ? p.右按鈕結果描述 : p.左按鈕結果描述);
    }

    /// <summary>
    /// The left button is the refusal. Matching its end as well as its start makes sure that the
    /// effect block closes the text with just these two changes.
    /// </summary>
    [Fact]
    public void The_sword_anime_s_refusal_states_its_key()
    {
        var (game, p, _) = Run("事件刀劍神域C8763", "");
        using (game)
        {
            Assert.StartsWith(N + "覺得偶爾當一下英雄\n也是很重要的\n", p.左按鈕結果描述);
            Assert.EndsWith("\n\n效果:\n心情+3\n生涯經驗-50\n\n", p.左按鈕結果描述);
        }
    }

    [Fact]
    public void The_three_footer_forms_and_the_unfooted_loan_are_written_as_their_events_give_them()
    {
        // Age 100 is the last one allowed, as 101 is refused in the gate test. The drawn demand of
        // 60 equals 人脈 60, and meeting it exactly is enough to recruit.
        var (g1, dog, _) = Run("事件野狗事件", "年齡=100;錢=20000;人脈=60", 60);
        Assert.Equal("<野狗事件>\n\n在街上散步的時候\n" + N + "和一個\n看起來像流浪漢的男人\n對上了視線\n他直直地盯著" + N + "\n"
            + "\n相關狀態:\n當前財產:2萬元\n"
            + "\n----\n機器人添加報告\n\n事件作者:\n「流浪詩人」\n添加次序:\n第117項\n提交時間:\n2019/1/30 上午4:01\n額外修改:\n細節調整\n----\n\n" + N + "決定......\n",
            dog.事件文字內容);
        Assert.Equal("部下規模+1", dog.右按鈕結果);
        Assert.Contains("\n效果:\n部下規模+1\n\n招募要求:60\n當前人脈:60\n", dog.右按鈕結果描述);
        g1.Dispose();

        // 7999 is one below the experience at which the event refuses.
        var (g2, goddess, _) = Run("事件校園女神事件", "職業=學者;生涯經驗=7999;魅力=99");
        Assert.StartsWith("<校園女神事件>\n(普通伴侶)\n\n", goddess.事件文字內容);
        Assert.Contains("\n添加次序:\n!!第100項!!\n", goddess.事件文字內容);
        Assert.Equal(("邂逅普通對象", "校園女神的青睞"), (goddess.右按鈕結果, goddess.經歷成就校園女神的青睞));
        g2.Dispose();

        // The losing side shows the demon at 100 against a cross of 99, so a single point decides
        // the fight.
        var (g3, demon, _) = Run("事件山上修道院打惡魔", "創造力=50;道德=50", 100, 100, 99);
        Assert.Contains("\n----\n表單添加報告\n\n事件作者:\n<夢境旅人>\n添加次序:\n第28項\n提交時間:\n2018/12/25 上午2:12\n額外修改:\n數值設定\n結果描述\n----\n", demon.事件文字內容);
        Assert.Equal(("戰勝惡魔", "打輸惡魔"), (demon.右按鈕結果, demon.左按鈕結果));
        Assert.Equal(N + "被惡魔給打敗了\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n\n惡魔戰鬥力:100\n十字架戰鬥力:99\n\n效果:\n生涯經驗+10\n生命-10\n\n", demon.左按鈕結果描述);
        g3.Dispose();

        // This footer has a full-width colon after 提交時間, unlike the one above; the difference is
        // part of the expected text.
        var (g4, night, _) = Run("事件半夜三點睡不著", "");
        Assert.Contains("\n提交時間：\n2018/12/5 上午3:14\n額外修改:\n平衡性調整\n結果描述\n----\n\n" + N + "決定......\n", night.事件文字內容);
        g4.Dispose();

        // The loan has no footer, so its text ends at 決定...... without a line break. 人脈 10 just
        // meets the demand that 9 fails.
        var (g5, loan, _) = Run("事件人脈換錢", "錢=-1;人脈=10;行動力=30;生涯經驗=5", 2, 1, 5000000);
        Assert.EndsWith("\n相關狀態:\n當前行動力:30\n當前人脈:10\n當前存款:負1元\n當前生涯經驗:5\n\n" + N + "決定......", loan.事件文字內容);
        Assert.Equal(N + "和一個\n「超級有錢人」的朋友\n借到了錢\n($_$)\n\n效果:\n行動力-1\n人脈-1\n借到的錢:5000000\n\n", loan.右按鈕結果描述);
        // The text alone does not move money. Applying the key adds the drawn 5,000,000 to the
        // debt of 1, which gives 4,999,999.
        loan.確認能力改變方法(loan.右按鈕結果);
        Assert.Equal(4999999L, loan.錢);
        g5.Dispose();
    }

    [Theory]
    [InlineData("事件人脈換錢", "錢=0", "")]
    [InlineData("事件心理測試事件", "年齡=3", "")]
    [InlineData("事件詐騙電話事件", "年齡=4", "")]
    [InlineData("事件奇怪網站事件", "年齡=15", "")]
    [InlineData("事件人生如戲事件", "人脈=10", "")]
    [InlineData("事件野狗事件", "年齡=101", "")]
    [InlineData("事件校園女神事件", "職業=學者;生涯經驗=8000", "")]
    [InlineData("事件上班遲到事件", "職業=社會人;年齡=19;生涯經驗=10000", "")]
    [InlineData("事件Brenhollow告白成功", "有緣人描述=一個勤奮努力的人，總是和你一起向前邁進", "Brenhollow告白成功事件，確認非單身，自動回頭")]
    [InlineData("事件期中考學生會看電影", "職業=學者;職業頭銜=學者", "確認期中考學生會看電影事件，確認非小學中學高校大學研究博士生，將回頭觸發標準事件")]
    [InlineData("事件肝硬化", "職業=醫生;年齡=49", "確認肝硬化事件，確認非工程人員社會人醫生電腦工程師產業人士且年過半百，將回頭觸發標準事件")]
    [InlineData("事件肝硬化", "職業=律師;年齡=60", "確認肝硬化事件，確認非工程人員社會人醫生電腦工程師產業人士且年過半百，將回頭觸發標準事件")]
    public void A_failed_gate_draws_again_and_writes_nothing(string method, string fields, string logLine)
    {
        var (game, p, redraw) = Run(method, fields);
        using (game)
        {
            Assert.True(redraw);
            // The text fields may still be null when nothing was written, so null and empty are
            // treated alike.
            Assert.Equal(("", ""), (p.事件文字內容 ?? "", p.標準彈窗內容 ?? ""));
            // The gate has to come before the first draw; otherwise a refused event would use up
            // numbers meant for the next one.
            Assert.Empty(game.Random.Asked);
            if (logLine != "") Assert.Contains(logLine, game.Log);
        }
    }

    /// <summary>
    /// The amounts must be the first two draws: 6 from 1 up to but not including 7, then the health
    /// change from its low end up to but not including 4. Draws for the labels come later and are
    /// not checked.
    /// </summary>
    [Theory]
    [InlineData("事件暴食事件", -15)]
    [InlineData("事件宵夜不知道要吃啥事件", -10)]
    public void The_snack_amounts_are_drawn_before_the_dish_labels(string method, int healthLow)
    {
        var (game, p, _) = Run(method, "年齡=20", 6, healthLow);
        using (game)
        {
            Assert.Equal([(1, 7, false), (healthLow, 4, false)], game.Random.Asked.Take(2));
            Assert.Equal((6, healthLow), (p.事件用數值, p.事件用數值二));
        }
    }

    /// <summary>
    /// The shown "current" values are those after the change: 創造力 10 + 2 = 12, 生命 80 - 50 = 30,
    /// 生涯經驗 5 + 10 = 15. Writing the text first would show the old ones.
    /// </summary>
    [Fact]
    public void The_popup_events_change_the_record_before_their_text_shows_it()
    {
        var (g1, dream, _) = Run("事件肥宅妹妹夢", "創造力=10;心情=50;意志力=20");
        Assert.Equal("<事件> \n\n" + N + "做了一個自己有個\n兄控妹妹的夢\n(*´﹃｀*)\n\n效果:\n創造力+2\n心情+3\n意志力-1\n當前創造力:12\n當前心情:53\n當前意志力:19\n"
            + "\n----\n表單添加報告\n\n事件作者:\n<肥宅工程師>\n添加次序:\n第17項\n提交時間：\n2018/12/1 上午12:41\n額外修改:\n平衡性調整\n表情符號\n----\n\n", dream.標準彈窗內容);
        g1.Dispose();

        // 電腦工程師 at 50 is just old enough; the gate test refuses 49.
        var (g2, liver, _) = Run("事件肝硬化", "職業=電腦工程師;年齡=50;生命=80;健康=60");
        Assert.Equal("<健康事件> \n\n由於加班了\n七七四十九天\n累到快往生的" + N + "\n在終於下班的那一刻\n得了肝硬化\n\n效果:\n生命-50\n健康-50\n當前生命:30\n當前健康:10\n"
            + "\n----\n表單添加報告\n\n事件作者:\n<肥宅工程師>\n添加次序:\n第14項\n提交時間：\n2018/12/1 上午12:21\n額外修改:\n描述調整\n依要求加入觸發條件\n----\n\n", liver.標準彈窗內容);
        Assert.Equal("硬化的肝", liver.經歷成就硬化的肝);
        g2.Dispose();

        var (g3, quote, _) = Run("事件名言事件", "生涯經驗=5");
        Assert.Contains("\n(讀了一則名言)\n(生涯經驗+10)\n當前生涯經驗:15點\n" + new string('\n', 17) + "\n提示:\n你可以使用製作機器人\n", quote.標準彈窗內容);
        g3.Dispose();
    }

    /// <summary>
    /// Health falls by 10 when the event is shown, before a button is pressed. From -95 that would
    /// be -105, but the text shows the floor of -100.
    /// </summary>
    [Fact]
    public void Severe_depression_shows_the_lowered_clamped_health_and_draws_its_changes_from_it()
    {
        var (game, p, _) = Run("事件嚴重憂鬱事件", "健康=-95;心情=50;意志力=30;心理素質=30", 100, 100, 50);
        using (game)
        {
            Assert.Equal([(50, 150, false), (50, 150, false), (50, 70, false)], game.Random.Asked);
            Assert.StartsWith("<嚴重憂鬱事件>\n(健康-10)\n\n", p.事件文字內容);
            Assert.Contains("\n相關狀態:\n當前健康:-100\n當前心情:50\n", p.事件文字內容);
            // The two stored numbers are health changes: the second, -10, is the one the left
            // button's text states.
            Assert.Equal((0, -10), (p.事件用數值, p.事件用數值二));
            Assert.StartsWith(N + "接受了醫學治療\n憂鬱狀況順利緩解了\n", p.右按鈕結果描述);
            Assert.StartsWith(N + "靠自己對抗憂鬱\n憂鬱狀況沒有完全緩解\n", p.左按鈕結果描述);
            Assert.EndsWith("\n憂鬱程度:100\n堅定程度:50\n\n效果:\n健康變化:-10\n\n", p.左按鈕結果描述);
        }
    }
}
