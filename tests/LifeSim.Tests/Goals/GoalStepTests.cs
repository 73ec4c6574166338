/*
 * Checks the monthly step, 每月目標行動詳細報告, which spends the player's points and returns a report.
 * Overrides come first: low mood needs 10 points, and effort, health and family are looked at from
 * 20. If none acts, the reserve may hold the month, and otherwise the method that 目標方法表 has for
 * 當前目標 runs. Tests queue the random draws in the order in which the code asks for them and read
 * the asked bounds back from game.Random.Asked, so a changed order of draws breaks them.
 */
using LifeSim.Platform;
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class GoalStepTests
{
    /// <summary>
    /// Mood, effort and health all lie below their thresholds, so an override that ignored the
    /// point minimum would show up. With 9 points none runs, and 9 does not exceed the reserve of
    /// 9.
    /// </summary>
    [Fact]
    public void Nine_points_never_relax_and_go_straight_to_the_reserve()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.心情, p.心情域值, p.目標保留行動力) = (9, 10, 30, 9);
        p.努力值 = 0; p.努力域值 = 50; p.健康 = -50; p.健康域值 = 60; p.體力域值 = 99;

        Assert.Equal("尚未超過\n目標保留行動力\n目標保留行動力:9\n", p.每月目標行動詳細報告());
        Assert.Equal(9, p.行動力);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// Ten points are just enough. The mood goes from 195 to 214, past its floor and uncapped, and
    /// the report ends there: with the points at 0 neither a reserve line nor a goal follows.
    /// </summary>
    [Fact]
    public void Ten_points_relax_down_to_zero_without_a_clamp()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.心情, p.心情域值) = (10, 195, 200);
        game.Random.Enqueue(19);

        string text = p.每月目標行動詳細報告();

        Assert.Equal(M + "過著放鬆打混的日子\n_(_^_)_\n(行動力-10)\n心情上升:19\n當前心情:214\n放鬆底線:200\n", text);
        Assert.Equal((0, 214), (p.行動力, p.心情));
        Assert.Equal((3.0, 20.0), (game.Random.Asked[0].A, game.Random.Asked[0].B));
    }

    /// <summary>
    /// The mood of 100 is above its floor, so relaxing has no cause, and 19 points are one too few
    /// for the other overrides although their thresholds are unmet. The chosen goal runs instead.
    /// </summary>
    [Fact]
    public void Between_ten_and_nineteen_only_the_mood_override_can_fire()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.目標保留行動力) = (19, 0);
        p.努力值 = 0; p.努力域值 = 50; p.健康 = -50; p.健康域值 = 60; p.體力 = 1; p.體力域值 = 99; p.家庭關係域值 = 50;

        Assert.Equal(M + "把這個月的時間\n留在了自己的身上\n", p.每月目標行動詳細報告());
        Assert.Equal(19, p.行動力);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// The cost is the old effort / 5, cut to a whole number: 4 gives 0, 76 gives 15, and 190 gives
    /// 38, which takes 20 points to -18. In the first row effort is still below its floor at 24 and
    /// 20 points are left, yet the report holds one rise only, so the override takes the place of
    /// the goal.
    /// </summary>
    [Theory]
    [InlineData(4, 50, 20, 0, 24, "擊退頹靡，重新振作")]
    [InlineData(76, 80, 25, 15, 101, "打起精神，更加努力")]
    [InlineData(190, 195, 20, 38, 200, "打起精神，更加努力")] // clamped to 200; the cost may leave the points negative
    public void Effort_override_costs_a_fifth_of_the_old_effort(int effort, int floor, int rise, int cost, int after, string opening)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.努力值, p.努力域值) = (20, effort, floor);
        game.Random.Enqueue(rise);

        string text = p.每月目標行動詳細報告();

        Assert.Equal(M + opening + "\n٩(๑òωó๑)۶\n行動力花費:" + cost + "\n努力程度上升:" + rise + "%\n當前努力程度:" + after + "%\n努力域值:" + floor + "%\n", text);
        Assert.Equal(20 - cost, p.行動力);
        Assert.Equal(after, p.努力值);
    }

    /// <summary>
    /// At 18 the player still counts as a child. The first cost draw, 9999, is made but replaced by
    /// the redraw, and 2 * 5999 = 11998 is paid. The stored 216 equals 2 * (9 + 99), and the health
    /// change of 43 equals 216 / 5 without the remainder.
    /// </summary>
    [Fact]
    public void A_middle_class_child_of_eighteen_pays_twice_the_redraw()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.年齡, p.健康, p.健康域值, p.錢) = (18, 10, 30, 100000);
        game.Random.Enqueue(9999, 5999, 9, 99); // cost, the child's redraw, e, d

        string text = p.每月目標行動詳細報告();

        Assert.Equal([(1000.0, 10000.0), (4000.0, 6000.0), (1.0, 10.0), (20.0, 100.0)], game.Random.Asked.Select(a => (a.A, a.B)));
        Assert.Equal(M + "來到大街上的\n普通醫院看病\n從診療室中\n走出了一個黑傑克等級的醫生\n為" + M + "進行治療\n"
            + "(行動力-10)\n(診療開銷:11998)\n(健康變化:43)\n(當前健康域值:30)\n(當前健康:53)\n", text);
        Assert.Equal((90, 100000 - 11998L, 53), (p.行動力, p.錢, p.健康));
        Assert.Equal((11998, 216), (p.事件用數值, p.事件用數值二));
    }

    /// <summary>
    /// This class has no redraw, hence three draws, and the ordinary cost is doubled: 2 * 3999 =
    /// 7998. Money starts at 0, so the visit is paid by going into debt. The two draws of -10 lower
    /// health by 8, from 10 to 2.
    /// </summary>
    [Fact]
    public void A_poor_child_pays_twice_its_ordinary_draw_and_can_lose_health()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.社會階級, p.年齡, p.健康, p.健康域值) = ("底層階級", 10, 10, 30);
        game.Random.Enqueue(3999, -10, -10);

        string text = p.每月目標行動詳細報告();

        Assert.Equal(3, game.Random.Asked.Count);
        Assert.StartsWith(M + "來到貧民窟內的\n廉價診間看病\n從殘破的診療室中\n走出了一個三流的密醫\n", text);
        Assert.EndsWith("(診療開銷:7998)\n(健康變化:-8)\n(當前健康域值:30)\n(當前健康:2)\n", text);
        Assert.Equal((-7998L, 2, 90), (p.錢, p.健康, p.行動力));
    }

    /// <summary>
    /// The pairs sit on both sides of the limits: a grade needs more than 90, 70, 50 or 30, so the
    /// limit itself falls to the grade below.
    /// </summary>
    [Theory]
    [InlineData(91, "一個黑傑克等級的醫生")]
    [InlineData(90, "一個優秀的醫生")]
    [InlineData(71, "一個優秀的醫生")]
    [InlineData(70, "一個普通的醫生")]
    [InlineData(51, "一個普通的醫生")]
    [InlineData(50, "一個三流的醫生")]
    [InlineData(31, "一個三流的醫生")]
    [InlineData(30, "一個三流的密醫")]
    public void The_doctor_word_follows_the_doctor_draw(int d, string word)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.社會階級, p.健康, p.健康域值) = ("底層階級", 10, 30);
        game.Random.Enqueue(100, -2, d);
        string text = p.每月目標行動詳細報告();
        Assert.Contains("走出了" + word + "\n", text);
    }

    /// <summary>
    /// When no class matches, the visit is logged and dropped before a draw or a payment, and the
    /// month continues with the goal. The marks 777 and 888 show that the event numbers aren't
    /// overwritten either.
    /// </summary>
    [Fact]
    public void A_visit_with_an_unknown_class_is_skipped_and_the_step_goes_on()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.社會階級, p.健康, p.健康域值, p.錢) = ("", 10, 30, 5000);
        (p.事件用數值, p.事件用數值二) = (777, 888);

        string text = p.每月目標行動詳細報告();

        Assert.Contains("看病事件，發生錯誤，社會階級判斷失敗，請檢察問題", game.Log);
        Assert.Equal(M + "把這個月的時間\n留在了自己的身上\n", text);
        Assert.Equal((100, 5000L, 10, 777, 888), (p.行動力, p.錢, p.健康, p.事件用數值, p.事件用數值二));
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// A positive threshold asks for closer ties when the relation is below it, a negative one for
    /// looser ties when the relation is above it. So 10 under 40 leads to talking, and 0 over -20
    /// to an attempt at loosening.
    /// </summary>
    [Theory]
    [InlineData(0, -50, "什麼也不做")]    // a threshold of 0 never triggers
    [InlineData(-20, -20, "什麼也不做")]  // equal to a negative threshold: no loosening
    [InlineData(40, 10, "培養")]
    [InlineData(-20, 0, "減少")]
    public void The_family_override_follows_the_sign_of_its_threshold(int threshold, int family, string expected)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.家庭關係域值, p.家庭關係) = (threshold, family);
        // A self-identity of 1 against a resolve of 59 makes the loosening attempt end in the
        // undecided text.
        p.自我認同 = 1;
        game.Random.Enqueue(59); // the resolve, when loosening is tried

        string text = p.每月目標行動詳細報告();

        switch (expected)
        {
            case "什麼也不做": Assert.Equal(M + "把這個月的時間\n留在了自己的身上\n", text); break;
            case "培養": Assert.Contains("沒有找到適合交流的對象\n(´Д⊂ヽ\n(和自己對話)", text); break;
            default: Assert.StartsWith(M + "這個月\n沒能下定決心重組家庭\n", text); break;
        }
    }

    /// <summary>
    /// Points must be strictly greater than the reserve: 30 against 30 is held, 31 is not, and -5
    /// runs because it is greater than -10. The points stay unchanged in the free rows too, as the
    /// goal is to do nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 30, true)]
    [InlineData(31, 30, false)]
    [InlineData(-5, -10, false)] // a negative reserve lets goals run on negative points
    public void The_reserve_holds_the_month_while_points_do_not_exceed_it(int points, int reserve, bool held)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.目標保留行動力) = (points, reserve);
        string text = p.每月目標行動詳細報告();
        Assert.Equal(held, text.StartsWith("尚未超過\n目標保留行動力\n目標保留行動力:" + reserve + "\n", StringComparison.Ordinal));
        Assert.Equal(points, p.行動力);
    }

    [Fact]
    public void Relaxed_living_is_dispatched_although_no_button_writes_it()
    {
        using var game = NewGame();
        var p = game.Player;
        p.當前目標 = "放鬆生活";
        Assert.Equal(M + "好好的放鬆了自己\n(行動力-3)\n(心情+5)\n當前心情:105\n", p.每月目標行動詳細報告());
    }

    /// <summary>
    /// Walks the enum from its first goal to its last. The goals must stay contiguous between these
    /// two members, since a gap would yield a bare number that no goal method answers to.
    /// </summary>
    private static IEnumerable<string> Names()
    {
        for (int v = (int)PlayerDataBase.判定.什麼也不做; v <= (int)PlayerDataBase.判定.放牛吃草; v++)
            yield return ((PlayerDataBase.判定)v).ToString();
    }

    public static TheoryData<string> GoalNames() => new(Names());

    [Theory]
    [MemberData(nameof(GoalNames))]
    public void Every_goal_name_has_its_method(string goal)
    {
        using var game = NewGame();
        var p = game.Player;
        p.當前目標 = goal;
        string text = p.每月目標行動詳細報告();
        Assert.DoesNotContain("系統不認得你的目標", text);
        Assert.DoesNotContain("每月目標失敗，判斷目標錯誤，請檢察問題", game.Log);
    }

    /// <summary>
    /// The openings tie these names to the methods the table really calls, so an entry can't be
    /// redirected by matching names without a test noticing.
    /// </summary>
    [Theory]
    [InlineData("研究學術研究", "鑽研各種學術研究，透過實際學習增長了不少\n")]
    [InlineData("養成節儉習慣", "最近開始養成節儉的好習慣")]
    [InlineData("進行研究", "需要至少擁有\n一百萬的財產\n才能負擔起研究費用\n")]
    public void Three_goal_names_run_methods_of_other_names(string goal, string opening)
    {
        using var game = NewGame();
        var p = game.Player;
        p.當前目標 = goal;
        game.Random.Enqueue(1);
        Assert.StartsWith(M + opening, p.每月目標行動詳細報告());
    }

    /// <summary>
    /// SetEquals works in both directions: a goal missing from the table fails, and so does a table
    /// key that is not in the enum range.
    /// </summary>
    [Fact]
    public void The_goal_table_holds_exactly_the_fifty_eight_goal_names()
    {
        var names = Names().ToHashSet();
        Assert.Equal(58, names.Count);
        Assert.True(names.SetEquals(PlayerDataBase.目標方法表.Keys));
    }

    [Fact]
    public void An_unknown_goal_name_gets_the_fallback_text_and_log_line()
    {
        using var game = NewGame();
        var p = game.Player;
        p.當前目標 = "學者";
        // Taken after the goal is set, so the comparison covers just the step: an unknown goal may
        // write text and log, but must not change state.
        string before = game.Snapshot();

        string text = p.每月目標行動詳細報告();

        Assert.StartsWith("顯然是出現問題了\n系統不認得你的目標\n把Bug回報給我吧\n", text);
        Assert.EndsWith("\n", text);
        Assert.Single(game.Random.Asked); // one emoticon
        Assert.Contains((LogSeverity.Warning, "每月目標失敗，判斷目標錯誤，請檢察問題"), game.Failures);
        Assert.Equal(before, game.Snapshot());
    }

    /// <summary>
    /// The division drops the remainder: 3 / 4 + 5 = 5, 4 / 4 + 5 = 6 and 100 / 4 + 5 = 30. The
    /// method both takes the points and returns the report line, so a call made only for its text
    /// would still charge the player.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 5)]
    [InlineData(4, 6)]
    [InlineData(100, 30)]
    public void Skill_training_costs_a_quarter_plus_five(int n, int cost)
    {
        using var game = NewGame();
        var p = game.Player;
        Assert.Equal("(行動力-" + cost + ")\n", p.通用技能行動力變化(n));
        Assert.Equal(100 - cost, p.行動力);
    }
}
