/*
 * Covers the monthly rank event: how its requirements are drawn from career experience, how
 * performance and core skill are held against them, and what failure, an ordinary month or a stray
 * career does. Tests queue numbers in the game's random source, run the event or the button that
 * starts it, then check the state, the popup and the ranges asked for. The queue is consumed in
 * call order, so the numbers must be listed in the order the event draws them.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class RankEventTests
{
    /// <summary>
    /// Keeps just the bounds of each recorded draw, in the order they were asked for, so that a
    /// test can compare the whole sequence at once.
    /// </summary>
    private static (double, double)[] Asked(TestGame game) => game.Random.Asked.Select(a => (a.A, a.B)).ToArray();

    /// <summary>
    /// The rows sit on both sides of level borders, such as 499 and 500 or 5499 and 5500. Negative
    /// experience still counts as level 1.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(1999, 3)]
    [InlineData(2000, 4)]
    [InlineData(5499, 5)]
    [InlineData(5500, 6)]
    [InlineData(19999, 9)]
    [InlineData(20000, 10)]
    public void Requirements_draw_twice_each_up_to_level_5_and_once_from_level_6(int experience, int level)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.生涯經驗 = experience;
        int t = p.判斷職業升級要求值();
        int o = p.判斷職業升級表現要求值();
        int L = level;
        (double, double)[] expected = L <= 5
            ? [(7 * L, 7 * L + 5), (5 * L, 6 * L), (7 * L, 8 * L + 5), (4 * L, 5 * L)]
            : [(7 * L, 7 * L + 5), (7 * L, 8 * L + 5)];
        // Level 2 asks for (14, 19), (10, 12), (14, 21) and (8, 10): two draws for the first
        // requirement, then two for the second. Level 6 asks only for (42, 47) and (42, 53).
        Assert.Equal(expected, Asked(game));
        if (L <= 5)
        {
            // The upper bound of a draw is exclusive, hence the - 1. At level 1 the range (5, 6)
            // leaves 5 as the only whole result.
            Assert.InRange(t, 5 * L, 6 * L - 1);
            Assert.InRange(o, 4 * L, 5 * L - 1);
        }
        else
        {
            Assert.InRange(t, 7 * L, 7 * L + 4);
            Assert.InRange(o, 7 * L, 8 * L + 4);
        }
    }

    [Theory]
    [InlineData(0, new double[] { 11, 5, 12, 4 }, 5, 4)]
    [InlineData(1500, new double[] { 25, 17, 28, 14 }, 17, 14)]
    [InlineData(5500, new double[] { 46, 52 }, 46, 52)]
    [InlineData(25000, new double[] { 70, 84 }, 70, 84)]
    public void The_first_draw_is_dropped_up_to_level_5(int experience, double[] draws, int t, int o)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.生涯經驗 = experience;
        game.Random.Enqueue(draws);
        Assert.Equal(t, p.判斷職業升級要求值());
        Assert.Equal(o, p.判斷職業升級表現要求值());
        // An empty queue proves that the dropped draws were really consumed. With 11, 5, 12, 4 the
        // results are 5 and 4, while 11 and 12 are used up without effect.
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Fact]
    public void Failure_popup_text_and_effects()
    {
        using var game = new TestGame();
        var p = InCareer(game, "學者", "中學生", 1200);
        p.行動力 = 0;
        p.職業表現 = 14;
        // The arguments are the performance requirement, the skill requirement, the skill's name
        // and its current value. Performance is read from the player, here 14 against 15.
        p.升級失敗事件(15, 13, "學術研究", 9);
        Assert.Equal(-1, p.行動力);
        Assert.Equal(1205, p.生涯經驗);
        Assert.Equal("<升級失敗事件>\n\n作為一個\n中學生\n『林·小明』嘗試升級......\n\n卻失敗了\n(つ﹏<。)\n\n綜合表現:14點\n升級要求:15點\n學術研究:9點\n專業要求:13點\n\n提示:\n每個職業有不同的\n表現要求\n研究專業或提高\n該職業的核心技能\n能夠明顯拉高表現\n好好栽培自己\n之後再試試吧\n|д･)\n\n(行動力-1，生涯經驗+5)\n\n", p.標準彈窗內容);
        Assert.True(game.Scene.是否有彈窗或事件被觸發);
        // The failure event draws nothing itself, because the caller hands it requirements that
        // are already drawn.
        Assert.Empty(game.Random.Asked);
    }

    [Theory]
    [InlineData(5, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(5, 3, false)]
    public void Gate_passes_at_equality_and_fails_one_below(int performance, int skill, bool passes)
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "童工", 100);
        SetAll(p, 30);
        p.行動力 = 10;
        // Both tested values are set after SetAll, so that the general 30 does not take their
        // place.
        p.職業表現 = performance;
        p.工程技術 = skill;
        // At level 1 the first four numbers yield the requirements 5 and 4. The fifth is for the
        // ordinary event, which runs only when both gates pass.
        game.Random.Enqueue(7, 5, 7, 4, 1);

        p.職階變化事件();

        if (passes)
        {
            Assert.StartsWith("<職業事件>\n\n『林·小明』作為童工\n普通地度過了這段時光\n", p.標準彈窗內容);
            Assert.Equal(110, p.生涯經驗);
        }
        else
        {
            Assert.Equal($"<升級失敗事件>\n\n作為一個\n童工\n『林·小明』嘗試升級......\n\n卻失敗了\n(つ﹏<。)\n\n綜合表現:{performance}點\n升級要求:5點\n工程技術:{skill}點\n專業要求:4點\n", p.標準彈窗內容[..p.標準彈窗內容.IndexOf("\n提示:")]);
            Assert.Equal(105, p.生涯經驗);
            // The fifth number stays queued, which shows that a failed gate ends the event before
            // the ordinary month is played.
            Assert.Equal(1, game.Random.QueuedCount);
        }
        // Passing and failing both cost one action point; they differ in experience, 10 against 5.
        Assert.Equal(9, p.行動力);
        // The job step ran last: the performance follows the attributes again.
        Assert.Equal(p.計算工程人員表現(), p.職業表現);
        Assert.Equal("童工", p.已擁有工程人員頭銜);
    }

    [Fact]
    public void Political_leader_is_measured_by_the_mean_of_both_strategies()
    {
        using var game = new TestGame();
        var p = InCareer(game, "政治領袖", "政黨領袖", 0);
        p.職業表現 = 50;
        p.政治謀略 = 8;
        p.軍事謀略 = -1;
        game.Random.Enqueue(7, 5, 7, 4);
        p.職階變化事件();
        // The mean of 8 and -1 is 3.5 and is shown as 3, one below the required 4. Performance is
        // 50, so the skill gate alone causes this failure.
        Assert.Contains("\n軍政謀略:3點\n專業要求:4點\n", p.標準彈窗內容);
    }

    [Fact]
    public void Freelancer_draws_no_requirements_and_only_passes_the_time()
    {
        using var game = new TestGame();
        var p = InCareer(game, "自由業", "自由業", 30000);
        p.行動力 = 3;
        game.Random.Enqueue(1);

        p.職階變化事件();

        // The single draw from 1 to 10 belongs to the ordinary month. Any requirement draw would
        // appear before it in this list.
        Assert.Equal([(1.0, 10.0)], Asked(game));
        Assert.Equal("自由業", p.職業頭銜);
        Assert.Equal(2, p.行動力);
        Assert.Equal(30010, p.生涯經驗);
        Assert.Equal("<職業事件>\n\n『林·小明』作為自由業\n普通地度過了這段時光\n(つд⊂)\n\n效果:\n行動力-1\n生涯經驗+10\n當前行動力:2\n當前生涯經驗:30010\n\n提示:\n自由業不會升級\n\n", p.標準彈窗內容);
        Assert.Contains("每月職業升階事件觸發，確認自由業職業，確認無升階機會，自動回頭", game.Log);
    }

    [Fact]
    public void No_promotion_popup_of_an_ordinary_career()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長", 2100);
        p.行動力 = 0;
        game.Random.Enqueue(1);
        // The career name goes into the log line, while the hint is appended to the popup as
        // given, so the caller decides how the month is explained.
        p.無升階機會彈窗("社會人", "\n提示:\n這是一個職業事件\n觸發時代表\n還未達到升級條件\n或者已到達最高等級\n");
        Assert.Equal("<職業事件>\n\n『林·小明』作為組長\n普通地度過了這段時光\n(つд⊂)\n\n效果:\n行動力-1\n生涯經驗+10\n當前行動力:-1\n當前生涯經驗:2110\n\n提示:\n這是一個職業事件\n觸發時代表\n還未達到升級條件\n或者已到達最高等級\n\n", p.標準彈窗內容);
        Assert.Equal(["每月職業升階事件觸發，確認社會人職業，確認無升階機會，自動回頭"], game.Log.ToArray());
    }

    [Fact]
    public void A_stray_career_starts_another_event_then_still_runs_the_job_step()
    {
        using var game = new TestGame();
        var p = InCareer(game, "無業", "", 700);
        p.行動力 = 8;
        Events.EventDraws.ToEntry(game.Random, 6); // the event drawn instead only lowers 智慧

        p.職階變化事件();

        // The rank event charges nothing when it finds no matching career; another event is
        // started in its place.
        Assert.Equal(700, p.生涯經驗);
        Assert.Equal(8, p.行動力);
        Assert.True(game.Scene.是否有彈窗或事件被觸發);
        var lines = game.Log.Where(l => l.Contains("錯誤")).ToArray();
        // The order matters: the rank event reports first, then the job step and the title record
        // that follow it reject the same career.
        Assert.Equal(["隨機觸發職業升階事件失敗，沒有合適的對象，職業錯誤，請檢查問題，自動回頭", "職業行動錯誤，職業參數錯誤", "紀錄所有職業頭銜錯誤，職業參數錯誤"], lines);
    }

    [Fact]
    public void Button_refuses_below_five_action_points()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "童工", 700);
        p.行動力 = 4;
        string popupBefore = p.標準彈窗內容;
        string before = game.Snapshot();

        game.Scene.行動尋找升級機會();

        Assert.Empty(game.Random.Asked);
        Assert.Equal(4, p.行動力);
        Assert.StartsWith("『林·小明』需要5點行動力\n(當前行動力:4)\n才能主動尋找升級機會\n", p.標準彈窗內容);
        Assert.Contains("\n20000\n多數情況下\n『林·小明』只會觸發和自己\n生涯經驗\n相符的升級事件\n\n而升級事件大約\n", p.標準彈窗內容);
        Assert.EndsWith("\n5點行動力\n\n", p.標準彈窗內容);
        Assert.True(game.Scene.是否有彈窗或事件被觸發);
        // The refusal may change the popup text, so the old text is put back before the rest of
        // the state is compared.
        p.標準彈窗內容 = popupBefore;
        Assert.Equal(before, game.Snapshot());
    }

    [Fact]
    public void Button_with_exactly_five_runs_the_event_which_may_go_below_zero()
    {
        using var game = new TestGame();
        var p = InCareer(game, "自由業", "自由業", 700);
        p.行動力 = 5;
        game.Random.Enqueue(1);
        game.Scene.行動尋找升級機會();
        // The button takes 5 and the event another 1, so 5 ends at -1. The check covers only the
        // button's own price.
        Assert.Equal(-1, p.行動力);
        Assert.Contains("\n當前行動力:-1\n", p.標準彈窗內容);
    }
}
