/*
 * Drives 渡過這個月 through the steps of a month and checks the popups, counters and calendar it
 * leaves. 當前度過月數 counts up to 需要度過月數, the length of the cycle, and 渡過這個月事件順序 is the step within
 * the month, back at 1 when idle. Tests queue their draws before the call that uses them, then
 * answer popups through Bot or move the clock. Those that start inside a cycle set the two month
 * counters by hand.
 */
namespace LifeSim.Tests;

public class MonthStepTests
{
    /// <summary>A fresh life after the reset, with a name for the texts.</summary>
    private static TestGame NewLife()
    {
        var game = new TestGame();
        game.Scene.ResetPlayerData();
        game.Player.玉米醬 = "林·小明";
        game.Player.開始年份 = 2000;
        game.Player.月份 = 5;
        // Drops the draws recorded during the reset, so the record holds only what the test itself
        // causes.
        game.Random.Asked.Clear();
        return game;
    }

    /// <summary>
    /// Draws are handed out in the order the month asks for them, so a new draw in the game's cycle
    /// start shifts every later value here.
    /// </summary>
    private static readonly double[] TwoMonthDice = [2, 2, 2, 2, 2, 1, 1];

    [Fact]
    public void A_two_month_cycle_announces_two_and_shows_two_events()
    {
        using var game = NewLife();
        var s = game.Scene;
        game.Random.Enqueue(TwoMonthDice);
        s.渡過這個月();
        Assert.Contains("將觸發約2個事件", s.標準彈窗內容Text.Text);
        Assert.Equal("是", game.Player.是否為週期最開始);
        // Counted after the announcement is up, so the announcement is not one of the two.
        int opened = s.PopupsOpened;
        // The chain's last event clears the chain flags when it opens.
        while (game.Player.是否為週期最開始 == "是")
            Bot.AnswerOne(game);
        Assert.Equal(2, s.PopupsOpened - opened);
        Bot.AnswerOne(game);
        // Accepts step 2 or step 0; any other step fails.
        Assert.Equal(2, game.Player.渡過這個月事件順序 == 0 ? 2 : game.Player.渡過這個月事件順序);
    }

    /// <summary>
    /// The announcement says nine whatever the variation is; only the number of events follows it.
    /// Whole division gives (9 + 3) / 4 = 3, (9 - 3) / 4 = 1 and 9 / 4 = 2, and each row shows two
    /// popups more than that: 5, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(-3, 3)]
    [InlineData(0, 4)]
    public void A_two_year_cycle_announces_nine_and_shows_three_to_five(int variation, int shown)
    {
        using var game = NewLife();
        var s = game.Scene;
        game.Random.Enqueue(1, variation); // 時光機: 24 months
        s.渡過這個月();
        Assert.Contains("將觸發約9個事件", s.標準彈窗內容Text.Text);
        Assert.Equal((9 + variation) / 4, game.Player.週期需觸發事件數);
        int opened = s.PopupsOpened;
        while (game.Player.是否為週期最開始 == "是")
            Bot.AnswerOne(game);
        Assert.Equal(shown, s.PopupsOpened - opened);
    }

    [Fact]
    public void The_last_month_runs_money_report_statistics_then_the_death_roll()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        // One month short of the end: the call makes it 3 of 3, which is the 100% in the text.
        p.需要度過月數 = 3;
        p.當前度過月數 = 2;
        p.遊戲週期 = 4;
        s.渡過這個月();
        Assert.StartsWith("\n\n\n" + p.顯示年月() + "\n週期完成度100%\n\n【第4週期完成】\n", s.標準彈窗內容Text.Text);
        Assert.Equal(1, p.渡過這個月事件順序);

        Bot.AnswerOne(game);
        Assert.Equal(2, p.渡過這個月事件順序);
        Assert.Contains(p.自動進行中財務報告, s.標準彈窗內容Text.Text);

        Bot.AnswerOne(game);
        Assert.Equal(3, p.渡過這個月事件順序);
        Assert.Contains("週期結束，統計報告", game.Log);

        // Answering the statistics leads to the death roll. This life survives it: no popup
        // follows, both month counters are cleared and the HUD buttons return.
        Bot.AnswerOne(game);
        Assert.False(p.渡過這個月是否啟動);
        Assert.Equal(1, p.渡過這個月事件順序);
        Assert.Equal(0, p.需要度過月數);
        Assert.Equal(0, p.當前度過月數);
        Assert.Equal(1, p.死亡事件順序);
        Assert.False(s.標準彈窗分類.Active);
        Assert.True(s.狀態按鈕.Active);
    }

    [Fact]
    public void A_middle_month_is_an_event_one_time_in_three()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        // The call moves month 3 to 4 of 10, hence the 40% below.
        p.需要度過月數 = 10;
        p.當前度過月數 = 3;
        // Month draw, the guidance tip (row 2), then the 1-in-3 test hits.
        game.Random.Enqueue(50, 2, 1, 1);
        s.渡過這個月();
        // The queue settles that an event comes, not which one, so either a continue button or a
        // pair of options will do.
        Assert.True(s.標準彈窗繼續物件.Active || s.標準事件開始選項物件.Active);
        Assert.Equal("否", s.是否自動進行中);
        Assert.Equal("週期完成度40%\n", p.每月骰子描述);
    }

    [Fact]
    public void A_full_automatic_month_moves_the_calendar_on_its_close()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        p.需要度過月數 = 10;
        p.當前度過月數 = 3;
        p.行動力 = 100;
        p.目標保留行動力 = 0;
        // Month draw, the guidance tip (row 2), miss the event test, then the full month (miss 1-in-9, miss 1-in-3).
        game.Random.Enqueue(50, 2, 1, 2, 2, 2);
        s.渡過這個月();
        Assert.Equal("是", s.是否自動進行中);
        // Step 0 marks an automatic month whose popup is still up; the clock closes it, not a
        // press.
        Assert.Equal(0, p.渡過這個月事件順序);
        Assert.StartsWith("----------\n行動進展:\n\n", p.自動進行中文字);
        Assert.EndsWith("當前行動力:100點\n----------\n", p.自動進行中文字);
        int month = p.月份;
        // Must be queued before the clock moves, because the closing popup starts the next month
        // inside Advance.
        game.Random.Enqueue(50, 2, 1, 2, 1); // next month: month draw, tip, miss the event, small event
        game.Clock.Advance(1.6);
        Assert.Equal(5, p.當前度過月數);
        // The remainder wraps the year: month 12 gives 1, month 6 gives 7.
        Assert.Equal(month % 12 + 1, p.月份);
        Assert.Equal(1, p.渡過這個月事件順序);
    }

    [Fact]
    public void December_rolls_over_into_a_new_year()
    {
        using var game = NewLife();
        var p = game.Player;
        p.需要度過月數 = 10;
        p.當前度過月數 = 3;
        p.月份 = 12;
        game.Random.Enqueue(50, 1);
        game.Scene.渡過這個月();
        Assert.Equal(1, p.月份);
        Assert.Equal(1, p.經過年份);
        // A new life begins at 12 months of age, so one month makes 13.
        Assert.Equal(13, p.年齡月數);
        Assert.Equal(50, p.系統用每月變數);
    }

    [Fact]
    public void A_stage_popup_takes_the_place_of_the_cycle_start()
    {
        using var game = NewLife();
        var p = game.Player;
        // The month about to run makes it 144, which is 12 years and the start of 少年時期.
        p.年齡月數 = 143;
        p.自動進行中日常報告 = "舊的報告";
        game.Random.Enqueue(TwoMonthDice);
        game.Scene.渡過這個月();
        Assert.Equal("少年時期", p.人生時期);
        Assert.Equal("是", p.少年時期彈窗是否觸發);
        // A normal cycle start sets this flag to 是, as the two-month test shows. The flag at 否 and
        // the old report still in place prove that the start was skipped.
        Assert.Equal("否", p.是否為週期最開始);
        Assert.Equal("舊的報告", p.自動進行中日常報告);
        Assert.Equal(12, p.年齡);
        game.Random.Enqueue(1); // phase 2 draws a money-only month
        Bot.AnswerOne(game);
        Assert.Equal(2, p.渡過這個月事件順序);
    }

    /// <summary>
    /// The mood joins the sum together with the one-point drift, and the mean is rounded down: (700
    /// + 80 - 1) / 11 = 70 and (300 + 20 + 1) / 11 = 29. The drift looks at the mean before this
    /// month, and taking the point off the finished mean instead would give 69 in the second row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 49, 1, 50)]    // first month: the previous mean counts as 0, so +1
    [InlineData(700, 10, 80, 11, 70)] // mean 70 > 60: one point down
    [InlineData(300, 10, 20, 11, 29)] // mean 30 < 40: one point up
    [InlineData(500, 10, 50, 11, 50)]
    public void Mood_mean_drifts_toward_the_middle(int sum, int months, int mood, int expectedMonths, int expectedMean)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.心境總計 = sum; p.心境月數總計 = months; p.心情 = mood;
        p.計算心境();
        Assert.Equal(expectedMonths, p.心境月數總計);
        Assert.Equal(expectedMean, p.心境);
    }

    /// <summary>
    /// The pairs 101 and 100, and 21 and 20, stand on both sides of an edge, so a comparison that
    /// wrongly includes its limit shows up there.
    /// </summary>
    [Theory]
    [InlineData(101, "極樂")]
    [InlineData(100, "狂喜")]
    [InlineData(81, "快樂")]
    [InlineData(71, "幸福")]
    [InlineData(61, "滿足")]
    [InlineData(51, "普通")]
    [InlineData(41, "不滿")]
    [InlineData(31, "頹喪")]
    [InlineData(21, "痛苦")]
    [InlineData(20, "煉獄")]
    public void Mood_words(long mood, string word)
    {
        using var game = new TestGame();
        Assert.Equal(word, game.Player.判斷心情(mood));
    }

    [Fact]
    public void Ten_whole_cycles_end_each_back_in_the_idle_state()
    {
        using var game = NewLife();
        var p = game.Player;
        // The checks run after every cycle, since a flag or counter left over from one would
        // otherwise spoil the next unseen.
        for (int cycle = 1; cycle <= 10; cycle++)
        {
            Bot.PlayCycle(game);
            Assert.Equal(cycle, p.遊戲週期);
            Assert.False(p.渡過這個月是否啟動);
            Assert.Equal(1, p.渡過這個月事件順序);
            Assert.Equal(0, p.需要度過月數);
            Assert.False(game.Scene.標準彈窗分類.Active);
            Assert.Equal("否", game.Scene.是否自動進行中);
            Assert.True(game.Scene.狀態按鈕.Active);
        }
        // Age starts at 12 months and a cycle lasts at least two, so ten cycles reach 32 or more.
        Assert.True(p.年齡月數 > 12 + 10 * 2 - 1);
    }
}
