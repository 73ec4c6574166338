/*
 * Pins down the performer's ladder to the exact popup text. 藝人職業職階變化事件 works from the title and
 * 生涯經驗: at the step's bound it tests fixed attribute minimums, below the title's own bound it
 * demotes, and at the top it lets the time pass. No random draw decides a step, so tests set the
 * attributes through Performer and queue nothing. 職階變化事件 is the general entry, which also runs the
 * job step and so refreshes performance and wage. Passing costs 20 行動力 and failing 1.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class PerformerLadderTests
{
    private const string N = "『林·小明』";
    /// <summary>
    /// Follows the next-step condition in the pass and demotion popups; the failure popup has no
    /// such block.
    /// </summary>
    private const string Blurb = "\n職業簡介:\n<藝人>\n核心數值:演藝專業\n(每年約上升四點)\n軸心數值:外貌、魅力\n次要數值:藝術、心理素質、意志力\n";

    /// <summary>
    /// The value four goes to 外貌, 魅力, 藝術 and 勇氣, two to 適應力 and 創造力, the same split the gates use.
    /// </summary>
    private static PlayerDataBase Performer(TestGame game, string title, int experience, int four, int two)
    {
        var p = InCareer(game, "藝人", title, experience);
        (p.外貌, p.魅力, p.藝術, p.勇氣, p.適應力, p.創造力) = (four, four, four, four, two, two);
        return p;
    }

    [Fact]
    public void A_pass_shows_the_new_titles_popup_with_the_gate_just_passed()
    {
        using var game = new TestGame();
        // Both bounds are inclusive: 5500 experience and attributes of exactly 40 and 30 pass. 行動力
        // goes 30 − 20 = 10 and 生涯經驗 stays.
        var p = Performer(game, "配角藝人", 5500, 40, 30);
        p.行動力 = 30;

        p.藝人職業職階變化事件();

        Assert.Equal(("主角藝人", 10, 5500), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Empty(game.Random.Asked);
        Assert.Equal("<職業事件>\n\n<職階變化>\n\n根據" + N + "的生涯經驗\n"
            + N + "的職業頭銜現在是\n主角藝人\n" + "\n一個獨當一面的主角\n٩(๑òωó๑)۶\n"
            + "\n下個升階事件觸發條件:\n生涯經驗大於8000\n"
            + Blurb + "\n<主角藝人>\n與演藝公司簽約\n憑藉過去的經驗與自身的才能\n獲得擔任主角的機會\n收入也相對應\n"
            + "標準月薪75000\n(職階收入1500*職業表現)\n主角就決定是" + N + "了!\n|д･)\n"
            + "\n<通過項目>\n1.演藝經驗\n擁有足夠的演藝經驗\n(外貌大於40)\n(魅力大於40)\n(藝術大於40)\n(勇氣大於40)\n"
            + "2.演藝才能\n擁有出色的演藝才能\n(適應力大於30)\n(創造力大於30)\n"
            + "\n因日常職業事件\n職業頭銜轉為\n<主角藝人>\n(行動力-20)\n\n", p.標準彈窗內容);
    }

    [Fact]
    public void One_point_short_fails_and_the_block_states_the_next_steps_gate()
    {
        using var game = new TestGame();
        var p = Performer(game, "配角藝人", 5500, 40, 30);
        // 29 misses the talent minimum of 30, and one missed attribute is enough to fail. The
        // popup then lists 50 and 40, the minimums of the following step, beside the current
        // values.
        p.創造力 = 29;
        p.行動力 = 30;

        p.藝人職業職階變化事件();

        Assert.Equal(("配角藝人", 29, 5500), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Equal("<職業事件>\n\n<職階變化>\n<失敗>\n\n根據" + N + "的生涯經驗\n"
            + N + "應該是一名\n主角藝人\n但" + N + "卻沒有這個能耐\n"
            + "\n要當上主角可不容易啊\n(つ﹏<。)\n\n"
            + "\n<要求項目>\n1.演藝經驗\n擁有足夠的演藝經驗\n(外貌大於50)\n(魅力大於50)\n(藝術大於50)\n(勇氣大於50)\n"
            + "(當前外貌:40)\n(當前魅力:40)\n(當前藝術:40)\n(當前勇氣:40)\n"
            + "2.演藝才能\n擁有出色的演藝才能\n(適應力大於40)\n(創造力大於40)\n(當前適應力:30)\n(當前創造力:29)\n"
            + "\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n", p.標準彈窗內容);
    }

    [Fact]
    public void The_lowest_demotion_costs_nothing_and_its_salary_line_differs_from_the_pay()
    {
        using var game = new TestGame();
        // 499 is one below the 500 that 街頭藝人 needs, and attributes of 70 do not prevent the
        // demotion.
        var p = Performer(game, "街頭藝人", 499, 70, 70);
        // With everything at 70 the job step arrives at performance 70, so the pay is 400 × 70 /
        // 70 × 70 = 28000 without rounding.
        SetAll(p, 70);
        p.職業表現 = 70;
        p.行動力 = 4;

        p.職階變化事件();

        Assert.Equal(("無名藝人", 4, 499), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Equal("<職業事件>\n\n<職階變化>\n\n根據" + N + "的生涯經驗\n"
            + N + "的職業頭銜現在是\n無名藝人\n" + "\n一個默默無名的藝人\n(つд⊂)\n"
            + "\n下個升階事件觸發條件:\n生涯經驗大於500\n"
            + Blurb + "\n<無名藝人>\n與演藝公司簽約的\n默默無名的普通人\n只能接到臨演與打雜的工作\n在漫長的日子裡\n慢慢學習演藝專業\n"
            + "標準月薪5000\n(職階收入100*職業表現)\n" + N + "不會想一輩子都當無名藝人吧?\n|д･)\n"
            + "\n職業頭銜轉為\n<無名藝人>\n\n", p.標準彈窗內容);
        // The job step that follows pays by its own coefficient, 400, not the 100 the text shows.
        Assert.Equal(70, p.職業表現);
        Assert.Equal(400 * 70 / 70 * 70, p.職業收入);
    }

    /// <summary>
    /// One call drops one title however far experience has fallen: 600 takes 主打藝人 to 主角藝人, not down
    /// to 街頭藝人. The block shown follows no single rule: rows one and three list the minimums of the
    /// title lost (50/40 and 80/70), row two those of the title reached (10).
    /// </summary>
    [Theory]
    [InlineData("主打藝人", 600, "主角藝人", "\n<通過項目>\n1.演藝經驗\n擁有足夠的演藝經驗\n(外貌大於50)\n", "(創造力大於40)\n")]
    [InlineData("後台藝人", 999, "街頭藝人", "\n<通過項目>\n1.演藝經驗\n擁有足夠的演藝經驗\n(外貌大於10)\n", "(勇氣大於10)\n")]
    [InlineData("時代象徵藝人", 19999, "金獎藝人", "\n<通過項目>\n1.演藝經驗\n擁有頂尖的演藝經驗\n(外貌大於80)\n", "(創造力大於70)\n")]
    public void A_demotion_takes_twenty_points_and_shows_the_demotion_block(string title, int experience, string after, string block, string blockEnd)
    {
        using var game = new TestGame();
        // Attributes of 100 clear each gate, so experience alone causes the drop. 行動力 may go below
        // zero: 5 − 20 = −15.
        var p = Performer(game, title, experience, 100, 100);
        p.行動力 = 5;

        p.藝人職業職階變化事件();

        Assert.Equal((after, -15, experience), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.StartsWith("<職業事件>\n\n<職階變化>\n\n根據" + N + "的生涯經驗\n" + N + "的職業頭銜現在是\n" + after + "\n", p.標準彈窗內容);
        InOrder(p.標準彈窗內容, Blurb + "\n<" + after + ">\n", "|д･)\n" + block, blockEnd + "\n因日常職業事件\n職業頭銜轉為\n<" + after + ">\n(行動力-20)\n\n");
        Assert.DoesNotContain("表現:", p.標準彈窗內容);
    }

    [Fact]
    public void A_step_whose_failure_would_ask_for_more_still_passes_at_its_gate()
    {
        using var game = new TestGame();
        // 15 is exactly this step's minimum, and the popup repeats it.
        var p = Performer(game, "街頭藝人", 1000, 15, 0);
        p.藝人職業職階變化事件();
        Assert.Equal("後台藝人", p.職業頭銜);
        Assert.Contains("(外貌大於15)\n", p.標準彈窗內容);
    }

    /// <summary>The four lowest steps gate only the four attributes; from 配角藝人 on the two talents count too.</summary>
    [Theory]
    [InlineData("無名藝人", 500, 10, "街頭藝人")]
    [InlineData("街頭藝人", 1000, 15, "後台藝人")]
    [InlineData("後台藝人", 2000, 20, "臨時藝人")]
    [InlineData("臨時藝人", 3500, 30, "配角藝人")]
    [InlineData("配角藝人", 5500, 40, "配角藝人")]
    public void Talents_below_zero_fail_only_the_steps_that_gate_them(string title, int experience, int four, string after)
    {
        using var game = new TestGame();
        // −1 is below even a minimum of 0, so a pass proves the talents were not tested. The step
        // from 配角藝人 asks for 30 and refuses.
        var p = Performer(game, title, experience, four, -1);
        p.藝人職業職階變化事件();
        Assert.Equal(after, p.職業頭銜);
    }

    [Fact]
    public void The_top_title_passes_the_time_and_the_pass_into_it_names_the_top()
    {
        using var game = new TestGame();
        var p = Performer(game, "金獎藝人", 20000, 80, 70);
        p.藝人職業職階變化事件();
        Assert.Equal("時代象徵藝人", p.職業頭銜);
        InOrder(p.標準彈窗內容, "\n下個升階事件觸發條件:\n" + N + "已站在演藝界的最頂端\n" + Blurb,
            "(聲望每月上升一點)\n標準月薪1000000\n(職階收入20000*職業表現)\n名留青史真是偉大\n|д･)\n\n<通過項目>\n1.演藝經驗\n擁有頂尖的演藝經驗\n(外貌大於80)\n",
            "\n因日常職業事件\n職業頭銜轉為\n<時代象徵藝人>\n(行動力-20)\n\n");

        // Zeroed so the second call's cost reads alone. At the top there is nothing left to pass:
        // 1 point is spent and 生涯經驗 gains 10, from 20000 to 20010.
        p.行動力 = 0;
        p.藝人職業職階變化事件();
        Assert.Equal(("時代象徵藝人", -1, 20010), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Contains("已達到最高等級", p.標準彈窗內容);
    }

    [Fact]
    public void A_title_outside_the_ladder_only_logs()
    {
        using var game = new TestGame();
        // 工廠童工 belongs to the industry ladder. The equal snapshots show that an unknown title
        // costs no points, leaving one log line as the effect.
        var p = Performer(game, "工廠童工", 800, 100, 100);
        string before = game.Snapshot();
        p.藝人職業職階變化事件();
        Assert.Equal(before, game.Snapshot());
        Assert.Equal(["每月職業升階事件觸發，職業頭銜判斷錯誤，出問題了!"], game.Log.ToArray());
    }
}
