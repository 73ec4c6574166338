/*
 * Covers the scholar's ladder of titles, where each monthly step moves up, moves down, stays or
 * hands over to the university exam. Experience selects the branch: below the title's floor the
 * player is demoted without a draw, and from the next mark on a test is held. That test draws a
 * threshold first and then a value around the mean of the title's stats. The tests queue or record
 * these draws, run one step and compare title, action points, experience and the popup.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class ScholarLadderTests
{
    /// <summary>
    /// The player's name in the brackets used by the popups, shared by the expected texts below.
    /// </summary>
    private const string N = "『林·小明』";
    /// <summary>
    /// The career description that promotion and demotion popups both place between the next
    /// condition and the text on the new title.
    /// </summary>
    private const string Blurb = "\n職業簡介:\n<學者>\n核心數值:學術研究\n(每年約上升四點)\n軸心數值:智慧、知識、學習\n次要數值:思考\n";

    /// <summary>
    /// Builds a scholar with the given title and experience and sets both exam flags to 否, so that
    /// each test begins from the same exam state.
    /// </summary>
    private static PlayerDataBase Scholar(TestGame game, string title, int experience)
    {
        var p = InCareer(game, "學者", title, experience);
        (p.是否詢問大學聯考努力, p.是否詢問接受聯考結果) = ("否", "否");
        return p;
    }

    [Fact]
    public void Pass_popup_shows_both_draws_before_the_next_step()
    {
        using var game = new TestGame();
        var p = Scholar(game, "小學生", 500);
        (p.學術研究, p.智慧) = (30, 40); // mean 35: v is drawn in [30, 40)
        // The popup later shows 30 as the performance, not this 1: the ladder's test uses the
        // drawn value and leaves the job performance aside.
        p.職業表現 = 1;
        p.行動力 = 10;
        // The threshold 24 comes first, the stat draw 30 second. Swapping them would turn the pass
        // into a failure.
        game.Random.Enqueue(24, 30);

        p.學者職業職階變化事件();

        Assert.Equal([(20.0, 25.0, false), (30.0, 40.0, false)], game.Random.Asked);
        // A promotion costs 20 action points without a floor, 10 - 20 = -10, and leaves experience
        // as it was.
        Assert.Equal(("中學生", -10, 500), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Equal("<職業事件>\n\n<職業升階>\n\n根據" + N + "的生涯經驗\n"
            + N + "獲得了就讀中學的資格\n" + N + "也通過了入學測驗\n"
            + "\n現在" + N + "是一名中學生了\n٩(๑òωó๑)۶\n"
            + "\n表現:30\n通過門檻:24\n"
            + "\n下個升階事件觸發條件:\n生涯經驗大於1000\n"
            + Blurb + "\n<中學生>\n普通的中學\n教導基礎的知識\n夜校與終身學習也算在內\n在這個職階\n可以學習所有一般技能\n(一年約上升兩點)\n"
            + "最高可以獲得20點學歷\n(每月上升一點)\n標準月薪0\n(職階收入0*職業表現)\n" + N + "不會想一輩子都待在中學吧?\n|д･)\n"
            + "\n<通過項目>\n1.基礎測驗\n" + N + "證明了自己有小學程度\n(學術研究大於10)\n2.智力測驗\n" + N + "證明了自己有最低限的智商\n(智慧大於20)\n"
            + "\n獲得職業頭銜\n<中學生>\n(行動力-20)\n\n", p.標準彈窗內容);
    }

    [Fact]
    public void A_threshold_equal_to_the_stat_draw_fails()
    {
        using var game = new TestGame();
        var p = Scholar(game, "中學生", 1000);
        (p.學術研究, p.智慧, p.知識) = (20, 25, 30); // mean 25
        p.行動力 = 0;
        // The stat draw must exceed the threshold, so 25 against 25 fails. The general rank event
        // differs, since equality passes there.
        game.Random.Enqueue(25, 25);

        p.學者職業職階變化事件();

        // Failing this test costs one action point and gives no experience, unlike the general
        // failure event with its 5.
        Assert.Equal(("中學生", -1, 1000), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Equal("<職業事件>\n\n<職業升階>\n<失敗>\n\n根據" + N + "的生涯經驗\n"
            + N + "獲得了就讀高中的資格\n但" + N + "沒能通過高中聯考\n"
            + "\n居然連普通的高中都考不上\n" + N + "是不是偷懶了?\n(つ﹏<。)\n\n"
            + "\n表現:25\n通過門檻:25\n"
            + "\n<要求項目>\n1.基礎測驗\n" + N + "得證明自己有基本的學術能力\n(學術研究大於20)\n(當前學術研究:20)\n"
            + "2.高中聯考\n" + N + "至少得考個30分\n才能考進普通高中\n(智慧大於30)\n(知識大於30)\n(當前智慧:25)\n(當前知識:30)\n"
            + "\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n", p.標準彈窗內容);
    }

    [Fact]
    public void A_university_student_below_its_floor_goes_back_to_high_school_and_then_meets_the_exam_again()
    {
        using var game = new TestGame();
        var p = Scholar(game, "大學生", 1500);
        p.行動力 = 5;

        p.學者職業職階變化事件();

        Assert.Equal(("高校生", 5, 1500), (p.職業頭銜, p.行動力, p.生涯經驗));
        // A demotion depends on experience alone, so no random number is asked for.
        Assert.Empty(game.Random.Asked);
        Assert.Equal("<職業事件>\n\n<職業降階>\n\n根據" + N + "的生涯經驗\n"
            + N + "被送回高中了\n" + "\n高中留級的一定是不良少年吧\n(つ﹏<。)\n"
            + "\n下個升階事件觸發條件:\n生涯經驗大於2000\n"
            + Blurb + "\n<高校生>\n普通的高中\n教導基礎的知識\n夜校與終身學習也算在內\n在這個職階\n可以學習所有一般技能\n(一年約上升兩點)\n"
            + "最高可以獲得30點學歷\n(每月上升一點)\n標準月薪0\n(職階收入0*職業表現)\n"
            + N + "不會想一輩子都當高校生吧\n" + N + "又不會因此得到超能力\n|д･)\n"
            + "\n職業頭銜轉為\n<高校生>\n\n", p.標準彈窗內容);

        string popup = p.標準彈窗內容;
        // The title is now 高校生 and 1500 experience is past the 1000 at which that title meets the
        // exam, so the second step takes a different branch.
        p.學者職業職階變化事件();

        Assert.Equal(("高校生", 5, 1500), (p.職業頭銜, p.行動力, p.生涯經驗));
        // The exam writes its own event text and leaves the demotion popup in place.
        Assert.Equal(popup, p.標準彈窗內容);
        Assert.StartsWith("<大學聯考事件>\n\n一場大學聯考正在舉辦\n", p.事件文字內容);
    }

    /// <summary>
    /// Floors are inclusive: 中學生 falls at 499 and stays at 500, 名譽院長 falls at 19999 and stays at
    /// 20000. Experience far past a mark, such as 30000, still gives a single promotion.
    /// </summary>
    [Theory]
    [InlineData("小學生", 499, "ordinary", "小學生")]
    [InlineData("中學生", 499, "demoted", "小學生")]
    [InlineData("中學生", 500, "ordinary", "中學生")]
    [InlineData("高校生", 999, "demoted", "中學生")]
    [InlineData("大學生", 2000, "ordinary", "大學生")]
    [InlineData("學院院長", 30000, "tested", "名譽院長")]
    [InlineData("名譽院長", 19999, "demoted", "學院院長")]
    [InlineData("名譽院長", 20000, "top", "名譽院長")]
    public void Step_moves_at_most_one_title(string title, int experience, string kind, string after)
    {
        using var game = new TestGame();
        var p = Scholar(game, title, experience);
        SetAll(p, 100);
        p.行動力 = 50;

        p.學者職業職階變化事件();

        Assert.Equal(after, p.職業頭銜);
        // An ordinary or top month costs 1 action point, adds 10 experience and makes one draw. A
        // demotion is free and draws nothing, and a passed test costs 20 and makes two draws.
        var (ap, exp, draws) = kind switch
        {
            "ordinary" or "top" => (49, experience + 10, 1),
            "demoted" => (50, experience, 0),
            _ => (30, experience, 2),
        };
        Assert.Equal((ap, exp, draws), (p.行動力, p.生涯經驗, game.Random.Asked.Count));
        if (kind == "top") Assert.Contains(N + "已達到最高等級\nΣ(ﾟДﾟ)\n當前生涯經驗:20010\n", p.標準彈窗內容);
        if (kind == "tested") Assert.Contains("\n下個升階事件觸發條件:\n" + N + "已經站在學術界的最頂端了\n", p.標準彈窗內容);
        if (kind == "ordinary") Assert.Contains("作為" + title + "\n普通地度過了這段時光\n", p.標準彈窗內容);
    }

    [Fact]
    public void A_high_school_student_from_1000_on_hands_over_to_the_exam_and_changes_nothing()
    {
        using var game = new TestGame();
        var p = Scholar(game, "高校生", 1000);
        p.行動力 = 7;
        // Starting from an empty popup makes it visible if the hand-over writes anything there.
        p.標準彈窗內容 = "";

        p.學者職業職階變化事件();

        Assert.Equal(("高校生", 7, 1000, ""), (p.職業頭銜, p.行動力, p.生涯經驗, p.標準彈窗內容));
        Assert.StartsWith("<大學聯考事件>", p.事件文字內容);
    }

    /// <summary>With 學術研究 10, 智慧 20, … 人脈 100, the mean of each row's stats.</summary>
    [Theory]
    [InlineData("小學生", 500, 15)]
    [InlineData("中學生", 1000, 20)]
    [InlineData("大學生", 3500, 35)]
    [InlineData("研究生", 5500, 40)]
    [InlineData("博士生", 8000, 50)]
    [InlineData("學院研究員", 11000, 55)]
    [InlineData("學院院士", 15000, 60)]
    [InlineData("學院院長", 20000, 60)]
    public void The_stat_draw_is_made_around_the_mean_of_the_rows_stats(string title, int experience, int mean)
    {
        using var game = new TestGame();
        var p = Scholar(game, title, experience);
        string[] stats = ["學術研究", "智慧", "知識", "學習", "思考", "寫作能力", "觀察力", "創造力", "領導力", "人脈"];
        // Every stat gets a different multiple of ten, so the mean reveals which stats a row uses.
        // For 中學生 they are 學術研究, 智慧 and 知識: (10 + 20 + 30) / 3 = 20.
        for (int k = 0; k < stats.Length; k++) Set(p, stats[k], 10 * (k + 1));

        p.學者職業職階變化事件();

        // Index 1 is the stat draw, since the threshold is asked for first. A mean of 15 gives the
        // range 10 to 20.
        Assert.Equal((mean - 5.0, mean + 5.0), (game.Random.Asked[1].A, game.Random.Asked[1].B));
    }

    [Fact]
    public void The_election_item_names_the_player_twice()
    {
        using var game = new TestGame();
        var p = Scholar(game, "學院院士", 15000);
        SetAll(p, 1);
        // Set after SetAll and unlike the other stats, so the 12 in the text can only come from
        // 人脈.
        p.人脈 = 12;
        // A stat draw of 1 against a threshold of 75 forces the failure text that lists the
        // requirements.
        game.Random.Enqueue(75, 1);

        p.學者職業職階變化事件();

        Assert.EndsWith("4.學院選舉\n" + N + "得說服學院中的人情派系\n在選舉中投" + N + "一票\n(人脈大於30)\n(當前人脈:12)\n"
            + "\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n", p.標準彈窗內容);
    }

    /// <summary>The lines of a failure's or a demotion's sentence and of its lament, as each row words them.</summary>
    [Theory]
    [InlineData("小學生", 500, 20, 2, 1)]
    [InlineData("中學生", 1000, 25, 2, 2)]
    [InlineData("大學生", 3500, 50, 2, 2)]
    [InlineData("研究生", 5500, 50, 2, 2)]
    [InlineData("博士生", 8000, 60, 2, 2)]
    [InlineData("學院研究員", 11000, 70, 2, 1)]
    [InlineData("學院院士", 15000, 75, 2, 1)]
    [InlineData("學院院長", 20000, 85, 2, 1)]
    [InlineData("中學生", 0, 0, 1, 1)]
    [InlineData("高校生", 0, 0, 1, 1)]
    [InlineData("大學生", 0, 0, 1, 1)]
    [InlineData("研究生", 0, 0, 1, 2)]
    [InlineData("博士生", 0, 0, 1, 2)]
    [InlineData("學院研究員", 0, 0, 2, 2)]
    [InlineData("學院院士", 0, 0, 3, 2)]
    [InlineData("學院院長", 0, 0, 3, 1)]
    [InlineData("名譽院長", 0, 0, 2, 1)]
    public void Failure_and_demotion_laments_keep_their_line_counts(string title, int experience, int threshold, int sentenceLines, int lamentLines)
    {
        using var game = new TestGame();
        var p = Scholar(game, title, experience);
        SetAll(p, 0);
        // With all stats at 0 the stat draw ranges from -5 to 5, so -5 is its lowest value and
        // loses to each listed threshold. Rows with 0 experience are demoted and leave both
        // numbers unused.
        game.Random.Enqueue(threshold, -5); // a failed test when the step tests at all

        p.學者職業職階變化事件();

        Assert.Equal((sentenceLines, lamentLines), ToldLines(p.標準彈窗內容, N));
    }

    [Fact]
    public void A_title_outside_the_ladder_only_logs()
    {
        using var game = new TestGame();
        var p = Scholar(game, "童工", 800);
        string before = game.Snapshot();

        p.學者職業職階變化事件();

        // A title that belongs to no rung costs nothing and changes no state; the log line is the
        // only trace.
        Assert.Equal(before, game.Snapshot());
        Assert.False(game.Scene.是否有彈窗或事件被觸發);
        Assert.Equal(["每月職業升階事件觸發，確認學者職業，職業頭銜判斷錯誤，出問題了!"], game.Log.ToArray());
    }
}
