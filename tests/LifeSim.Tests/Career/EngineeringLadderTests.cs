/*
 * Checks the yearly rank step of the 工程人員 career, which compares experience with the thresholds
 * around the current title and then does one of four things. Below the title's own floor it
 * demotes, at the next threshold it tests performance against a random draw, in between or at the
 * top it passes an ordinary period, and for a title it does not know it only logs. Most tests call
 * 工程人員職業職階變化事件 directly and read the title, costs, draws and popup. The last two go through
 * 職階變化事件, which also runs the job step that updates income and the recorded title.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class EngineeringLadderTests
{
    /// <summary>
    /// Ladder order from lowest to highest; tests use the index as the rank, so Titles[row + 1] is
    /// the title a promotion from Titles[row] must give.
    /// </summary>
    private static readonly string[] Titles =
        ["童工", "雜工", "學徒", "熟練學徒", "工匠", "師傅", "工地領導人", "工程領導人", "重要工程領導人", "世界奇觀負責人"];
    /// <summary>
    /// Cuts[i] is the experience at which Titles[i] is tested for Titles[i + 1], and also the floor
    /// below which Titles[i + 1] is demoted. With 500 first, 童工 is tested at 500 and 雜工 falls at
    /// 499. There is one cut fewer than titles, as the top has nothing above it.
    /// </summary>
    private static readonly int[] Cuts = [500, 1000, 2000, 3500, 5500, 8000, 11000, 15000, 20000];
    private const string N = "『林·小明』";
    private const string Blurb = "\n職業簡介:\n<工程人員>\n核心數值:工程技術\n(每年約上升四點)\n軸心數值:體力、適應力、運動\n次要數值:學習、領導力、敏捷\n";

    /// <summary>
    /// The rank is judged on the experience held before the step: 499 becomes 509 and passes 500,
    /// yet the player stays 童工 and would be tested only at the next call.
    /// </summary>
    [Fact]
    public void Ordinary_period_below_the_next_threshold()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "童工", 499);
        p.行動力 = 10;
        game.Random.Enqueue(1);

        p.工程人員職業職階變化事件();

        Assert.Equal(509, p.生涯經驗);
        Assert.Equal(9, p.行動力);
        Assert.Equal("<職業事件>\n\n" + N + "作為童工\n普通地度過了這段時光\n(つд⊂)\n\n效果:\n行動力-1\n生涯經驗+10\n當前行動力:9\n\n下個升階事件觸發條件:\n生涯經驗大於500\n當前生涯經驗:509\n\n", p.標準彈窗內容);
        Assert.True(game.Scene.是否有彈窗或事件被觸發);
    }

    /// <summary>
    /// Walks the edges of the bands. The lowest title cannot fall, even at -3000; a title holds at
    /// its floor (雜工 at 500) and is tested at the next cut (1000). However far the experience lies
    /// beyond a cut, as with 師傅 at 50000, the title moves by one.
    /// </summary>
    [Theory]
    [InlineData("童工", -3000, "ordinary", "童工")]
    [InlineData("雜工", 499, "demoted", "童工")]
    [InlineData("雜工", 500, "ordinary", "雜工")]
    [InlineData("雜工", 999, "ordinary", "雜工")]
    [InlineData("雜工", 1000, "tested", "學徒")]
    [InlineData("師傅", 50000, "tested", "工地領導人")]
    [InlineData("世界奇觀負責人", 19999, "demoted", "重要工程領導人")]
    [InlineData("世界奇觀負責人", 3000, "demoted", "重要工程領導人")]
    [InlineData("世界奇觀負責人", 20000, "top", "世界奇觀負責人")]
    public void Step_moves_at_most_one_title(string title, int experience, string kind, string after)
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", title, experience);
        // Performance 100 beats every promotion draw, so a tested case here can only end in a
        // promotion.
        p.職業表現 = 100;
        p.行動力 = 50;

        p.工程人員職業職階變化事件();

        Assert.Equal(after, p.職業頭銜);
        var asked = game.Random.Asked;
        switch (kind)
        {
            // An ordinary period and the top title share one path: a draw from 1 to 10, ten
            // experience gained, one action point spent.
            case "ordinary" or "top":
                Assert.Equal((1.0, 10.0), (asked[0].A, asked[0].B));
                Assert.Equal(experience + 10, p.生涯經驗);
                Assert.Equal(49, p.行動力);
                break;
            // A demotion is decided by experience alone, so it asks for no draw and costs neither
            // experience nor action points.
            case "demoted":
                Assert.Empty(asked);
                Assert.Equal(experience, p.生涯經驗);
                Assert.Equal(50, p.行動力);
                break;
            // A passed test asks for a single draw, costs 20 action points (50 to 30) and leaves
            // the experience unspent.
            default:
                Assert.Single(asked);
                Assert.Equal(experience, p.生涯經驗);
                Assert.Equal(30, p.行動力);
                break;
        }
    }

    /// <summary>
    /// Each row holds the index into Titles and the two bounds the promotion draw must be asked
    /// with. The pass test queues hi - 1 as the highest draw, so hi itself is treated as outside
    /// the range.
    /// </summary>
    public static TheoryData<int, int, int> Draws => new()
    {
        { 0, 5, 10 }, { 1, 5, 15 }, { 2, 15, 25 }, { 3, 25, 35 }, { 4, 35, 45 },
        { 5, 45, 55 }, { 6, 55, 65 }, { 7, 65, 70 }, { 8, 70, 75 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Promotion_passes_when_performance_equals_the_draw(int row, int lo, int hi)
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", Titles[row], Cuts[row]);
        // Performance equal to the draw passes, even at the highest draw: for row 0 that is 9
        // against 9.
        p.職業表現 = hi - 1;
        p.行動力 = 15;
        game.Random.Enqueue(hi - 1);
        p.工程人員職業職階變化事件();
        Assert.Equal((lo, hi), ((int)game.Random.Asked[0].A, (int)game.Random.Asked[0].B));
        Assert.Equal(Titles[row + 1], p.職業頭銜);
        // The 20 points are charged in full without a floor at zero: 15 - 20 = -5.
        Assert.Equal(-5, p.行動力);
        Assert.Equal(Cuts[row], p.生涯經驗);
    }

    [Theory]
    [MemberData(nameof(Draws))]
    public void Promotion_fails_when_performance_is_one_below_the_draw(int row, int lo, int hi)
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", Titles[row], Cuts[row] + 1);
        // The lowest possible draw is still one too high: for row 0, performance 4 against 5.
        p.職業表現 = lo - 1;
        p.行動力 = 0;
        game.Random.Enqueue(lo);
        p.工程人員職業職階變化事件();
        Assert.Equal(Titles[row], p.職業頭銜);
        // A failure costs one point instead of 20, and it too may push the balance below zero.
        // Experience is kept, so the next call tests the same title again.
        Assert.Equal(-1, p.行動力);
        Assert.Equal(Cuts[row] + 1, p.生涯經驗);
        Assert.StartsWith("<職業事件>\n\n<職業升階>\n<失敗>\n\n根據" + N + "的生涯經驗\n" + N, p.標準彈窗內容);
        InOrder(p.標準彈窗內容, "(つ﹏<。)\n\n", $"\n表現:{lo - 1}點\n升級要求:{lo}點\n(升級事件主要參照表現與要求)\n", "\n<要求項目>\n1.");
        Assert.EndsWith("\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n", p.標準彈窗內容);
        Assert.Equal((lo, hi), ((int)game.Random.Asked[0].A, (int)game.Random.Asked[0].B));
    }

    [Fact]
    public void Pass_popup_layout()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "童工", 500);
        p.職業表現 = 9;
        // Strength 1 contradicts the popup's own line asking for more than 20, and the promotion
        // still goes through.
        p.體力 = 1;
        p.行動力 = 30;
        game.Random.Enqueue(9);

        p.工程人員職業職階變化事件();

        string text = p.標準彈窗內容;
        Assert.StartsWith("<職業事件>\n\n<職業升階>\n\n根據" + N + "的生涯經驗\n" + N, text);
        InOrder(text,
            "\n" + N,
            "\n現在" + N,
            "\n٩(๑òωó๑)۶\n\n下個升階事件觸發條件:\n生涯經驗大於1000\n\n表現:9點\n升級要求:9點\n(升級事件主要參照表現與要求)\n" + Blurb + "\n<雜工>\n",
            "標準月薪15000\n(職階收入300*職業表現)\n" + N + "不會想一輩子都當雜工吧?\n|д･)\n");
        Assert.EndsWith("|д･)\n\n<通過項目>\n1.打雜\n" + N + "證明了自己能夠打雜\n(工程技術大於10)\n(體力大於20)\n\n獲得職業頭銜\n<雜工>\n(行動力-20)\n\n", text);
        Assert.Equal(10, p.行動力);
    }

    /// <summary>
    /// From the last rung the popup has no next threshold to name, so a sentence about the top of
    /// the profession takes its place and the usual threshold wording must be absent.
    /// </summary>
    [Fact]
    public void Pass_into_the_top_title_names_the_top_of_the_profession()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "重要工程領導人", 20000);
        p.職業表現 = 80;
        game.Random.Enqueue(74);
        p.工程人員職業職階變化事件();
        string text = p.標準彈窗內容;
        Assert.Equal("世界奇觀負責人", p.職業頭銜);
        InOrder(text,
            "\n下個升階事件觸發條件:\n" + N + "已經站在工程界的最頂端了\n\n表現:80點\n升級要求:74點\n",
            Blurb + "\n<世界奇觀負責人>\n",
            "(聲望每月上升一點)\n",
            "標準月薪500000\n(職階收入10000*職業表現)\n糟了，是世界奇觀\n|д･)\n\n<通過項目>\n1.工程經驗\n" + N + "證明了自己有最頂尖的工程經驗\n(學習大於90)\n(敏捷大於90)\n(適應力大於90)\n2.世界奇觀鑑定\n" + N + "證明了自己有能力監督世界奇觀工程\n(領導力大於70)\n3.世界奇觀構思\n" + N + "證明了自己有能力構思世界奇觀\n(思考大於70)\n(創造力大於70)\n(藝術大於70)\n\n獲得職業頭銜\n<世界奇觀負責人>\n(行動力-20)\n\n");
        Assert.DoesNotContain("生涯經驗大於", text);
    }

    [Fact]
    public void Failure_lists_the_requirements_with_current_values()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "師傅", 8000);
        p.職業表現 = 44;
        // The values mix met and unmet requirements (72 above 70, 61 and 3 below it, 40 exactly at
        // 40), to show that each is printed as it stands. The failure itself comes from 44 against
        // 45.
        p.學習 = 61; p.敏捷 = 72; p.適應力 = 3; p.領導力 = 40;
        game.Random.Enqueue(45);

        p.工程人員職業職階變化事件();

        InOrder(p.標準彈窗內容,
            "\n表現:44點\n升級要求:45點\n(升級事件主要參照表現與要求)\n"
            + "\n<要求項目>\n1.工程經驗\n" + N + "得證明自己有足夠的工程經驗\n(學習大於70)\n(敏捷大於70)\n(適應力大於70)\n(當前學習:61)\n(當前敏捷:72)\n(當前適應力:3)\n2.工地考核\n" + N + "得證明自己有能力監督工地\n(領導力大於40)\n(當前領導力:40)\n"
            + "\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n");
        Assert.Equal("師傅", p.職業頭銜);
    }

    /// <summary>
    /// Performance 15 loses to a draw of 24, inside the 15 to 25 range of 學徒.
    /// </summary>
    [Fact]
    public void Early_failures_say_the_player_lacks_the_ability()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "學徒", 2000);
        p.職業表現 = 15;
        game.Random.Enqueue(24);
        p.工程人員職業職階變化事件();
        Assert.Contains("\n但" + N + "卻沒有這個能耐\n\n", p.標準彈窗內容);
        Assert.Contains("(當前工程技術:", p.標準彈窗內容);
        Assert.Contains("(當前運動:", p.標準彈窗內容);
    }

    /// <summary>
    /// 3000 experience lies far below several floors, yet the first call drops only from the top to
    /// the title beneath it; the player falls further only when the step runs again.
    /// </summary>
    [Fact]
    public void Demotion_from_the_top_goes_one_title_per_call()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "世界奇觀負責人", 3000);
        p.行動力 = 7;

        p.工程人員職業職階變化事件();

        string text = p.標準彈窗內容;
        Assert.Equal("重要工程領導人", p.職業頭銜);
        Assert.StartsWith("<職業事件>\n\n<職業降階>\n\n根據" + N + "的生涯經驗\n" + N, text);
        string sentences = text[..text.IndexOf("(つ﹏<。)")];
        // The head names the player once, then each of the two sentences starts with the name.
        Assert.Equal(3, sentences.Split(N).Length - 1);
        InOrder(text, "(つ﹏<。)\n\n下個升階事件觸發條件:\n生涯經驗大於20000\n" + Blurb + "\n<重要工程領導人>\n",
            "標準月薪250000\n(職階收入5000*職業表現)\n重要的工程就靠" + N + "了\n|д･)\n\n職業頭銜轉為\n<重要工程領導人>\n\n");
        Assert.EndsWith("了\n|д･)\n\n職業頭銜轉為\n<重要工程領導人>\n\n", text);
        Assert.Equal(7, p.行動力);
        Assert.Equal(3000, p.生涯經驗);

        // The second call finds 3000 below the 15000 floor of 重要工程領導人 and drops one more. The
        // popup then names 15000, the cut for climbing back.
        p.工程人員職業職階變化事件();

        Assert.Equal("工程領導人", p.職業頭銜);
        Assert.Contains("\n下個升階事件觸發條件:\n生涯經驗大於15000\n", p.標準彈窗內容);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>Each failure sentence is two lines; each demotion sentence one, and the two sentences from the top one each.</summary>
    [Theory]
    [InlineData("童工", 500, 5, 2)]
    [InlineData("學徒", 2000, 15, 2)]
    [InlineData("熟練學徒", 3500, 25, 2)]
    [InlineData("重要工程領導人", 20000, 70, 2)]
    [InlineData("雜工", 0, 0, 1)]
    [InlineData("學徒", 0, 0, 1)]
    [InlineData("工匠", 0, 0, 1)]
    [InlineData("重要工程領導人", 0, 0, 1)]
    [InlineData("世界奇觀負責人", 0, 0, 2)]
    public void Failure_and_demotion_sentences_keep_their_line_counts(string title, int experience, int draw, int lines)
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", title, experience);
        // With performance 0 a test fails on any draw from the table, whose lowest bound is 5.
        p.職業表現 = 0;
        // The rows with experience 0 are demotions, which draw nothing, so only the tested rows
        // queue a result.
        if (experience > 0) game.Random.Enqueue(draw); // a failed test

        p.工程人員職業職階變化事件();

        // ToldLines counts line breaks between the head of the popup and the blank line before the
        // lament, so rewording a sentence is free but breaking it differently fails.
        Assert.Equal(lines, ToldLines(p.標準彈窗內容, N).Sentence);
    }

    [Fact]
    public void Top_title_with_enough_experience_shows_the_top_popup()
    {
        using var game = new TestGame();
        // 25000 is beyond the last cut; the step still grants experience at the top (25010) but
        // offers no test.
        var p = InCareer(game, "工程人員", "世界奇觀負責人", 25000);
        p.行動力 = 1;
        game.Random.Enqueue(1);
        p.工程人員職業職階變化事件();
        Assert.Equal(25010, p.生涯經驗);
        Assert.Equal(0, p.行動力);
        Assert.Equal("<職業事件>\n\n" + N + "作為世界奇觀負責人\n普通地度過了這段時光\n(つд⊂)\n\n效果:\n行動力-1\n生涯經驗+10\n當前行動力:0\n\n下個升階事件觸發條件:\n" + N + "已達到最高等級\nΣ(ﾟДﾟ)\n當前生涯經驗:25010\n\n", p.標準彈窗內容);
        Assert.Single(game.Random.Asked);
    }

    /// <summary>
    /// 工廠童工 is not in Titles, and 800 experience would otherwise test or hold a low rank. The
    /// snapshot taken before and after must match, so the step leaves the player untouched.
    /// </summary>
    [Fact]
    public void A_title_outside_the_ladder_only_logs()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "工廠童工", 800);
        string before = game.Snapshot();

        p.工程人員職業職階變化事件();

        Assert.Equal(before, game.Snapshot());
        Assert.False(game.Scene.是否有彈窗或事件被觸發);
        Assert.Equal(["每月職業升階事件觸發，職業頭銜判斷錯誤，出問題了!"], game.Log.ToArray());
        Assert.Empty(game.Random.Asked);
    }

    [Fact]
    public void Displayed_requirements_decide_nothing()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "童工", 600);
        // 9 is the highest draw for 童工, so the test passes without a queued result, while strength
        // and skill of 1 miss the requirements shown in the popup.
        p.職業表現 = 9;
        p.體力 = 1;
        p.工程技術 = 1;
        p.工程人員職業職階變化事件();
        Assert.Equal("雜工", p.職業頭銜);
    }

    /// <summary>
    /// Plays the full path through the general event. Each round sets the experience to the next
    /// cut, and the job step after the promotion must already use the new title for both record and
    /// income.
    /// </summary>
    [Fact]
    public void The_career_rank_event_climbs_the_whole_ladder_title_by_title()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "童工", 0);
        SetAll(p, 100);
        p.行動力 = 1000;
        // No performance is set by hand in this test; the job step runs once with the attributes
        // at 100 before the first promotion is tried.
        p.職業行動();
        for (int i = 0; i < Cuts.Length; i++)
        {
            p.生涯經驗 = Cuts[i];
            p.職階變化事件();
            Assert.Equal(Titles[i + 1], p.職業頭銜);
            Assert.Equal(Titles[i + 1], p.已擁有工程人員頭銜);
            int coefficient = PlayerDataBase.職業表[ "工程人員"].頭銜表[i + 1].職階薪水;
            // Integer arithmetic makes the order matter: a coefficient of 300 gives 300 * 100 / 70
            // = 428, then 42800. Multiplying first would give 42857.
            Assert.Equal((long)(coefficient * 100 / 70 * 100), p.職業收入);
            // Only the promotions cost points, 20 each; neither the job step nor the first call
            // above adds to that.
            Assert.Equal(1000 - 20 * (i + 1), p.行動力);
        }
        p.生涯經驗 = 20000;
        p.職階變化事件();
        Assert.Equal("世界奇觀負責人", p.職業頭銜);
        Assert.Equal(20010, p.生涯經驗);
        Assert.Contains("已達到最高等級", p.標準彈窗內容);
        Assert.DoesNotContain(game.Log, l => l.Contains("錯誤") || l.Contains("出問題"));
    }

    [Fact]
    public void Through_the_event_a_title_outside_the_ladder_opens_no_popup_but_the_job_step_runs()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "農場主", 0);
        SetAll(p, 50);
        p.職業表現 = 50;
        // A leftover income of 5 shows that the job step ran: it resets the income to 0 when it
        // cannot match the title.
        p.職業收入 = 5;
        p.職階變化事件();
        Assert.False(game.Scene.是否有彈窗或事件被觸發);
        Assert.Equal(0, p.職業收入);
        // The rank step logs before the job step, so the order of the two messages is part of the
        // check. Other log lines are filtered out.
        Assert.Equal(["每月職業升階事件觸發，職業頭銜判斷錯誤，出問題了!", "工人職業判斷職業等級錯誤"], game.Log.Where(l => l.Contains("錯誤")).ToArray());
    }
}
