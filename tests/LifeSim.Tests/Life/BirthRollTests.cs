/*
 * Checks the roll that hands a newborn its starting values, the lever popup that repeats it, and
 * the older path that fills one ability per button press. Tests queue draws in game.Random in the
 * order the roll consumes them, run an event or press buttons, then compare player fields and
 * popup text. NewLife gives the reset, named player that most tests start from. The Lowest and
 * Highest scripts depend on the number and order of the draws, so a changed roll needs both
 * rewritten.
 */
namespace LifeSim.Tests;

public class BirthRollTests
{
    private static TestGame NewLife()
    {
        var game = new TestGame();
        game.Scene.ResetPlayerData();
        game.Player.玉米醬 = "林·小明";
        return game;
    }

    // Every value of the roll at its bottom: abilities 1, the third action row, the fourth mood row, effort 10.
    private static readonly double[] Lowest =
    [
        1, 1, 1, 1, 1, 1, 1, 1, 1, 1,
        2, 2, 30,
        2, 2, 2, 1, 5,
        1, 30, 7, 840, 50, 990, 1, -50, -50, -50,
    ];

    // Every value at its top: abilities 99, the first action row, the last mood row, effort 110.
    private static readonly double[] Highest =
    [
        99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
        1, 99,
        2, 2, 2, 2, 2, 2, 64,
        11, 169, 9, 1439, 99, 1019, 12, 50, 50, 50,
    ];

    /// <summary>
    /// The score runs against the abilities: the weakest birth scores 1408 and rates 152%, the
    /// strongest scores -1750 and rates 43%. A change that makes better rolls score higher breaks
    /// both rows.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1408L, "152%")]
    [InlineData(false, 99, -1750L, "43%")]
    public void The_start_score_and_difficulty_at_the_extremes(bool lowest, int thrift, long score, string difficulty)
    {
        using var game = NewLife();
        var p = game.Player;
        // Thrift is set before the roll instead of being queued with the other values.
        p.節儉 = thrift;
        game.Random.Enqueue(lowest ? Lowest : Highest);
        p.事件人生配點事件();
        // An empty queue shows the script was not too long. Too short a script would go on with
        // unscripted draws, so that mistake shows up in the figures below instead.
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(score, p.開局能力分數);
        Assert.Contains("\n人生難度評估:\n" + difficulty + "\n----------\n", p.事件文字內容);
        // The lifespan is drawn in months and shown in whole years: 840 / 12 = 70, and 1439 / 12 =
        // 119.9 is cut to 119.
        Assert.Contains(lowest ? "\n壽命禮包:\n70年\n" : "\n壽命禮包:\n119年\n", p.事件文字內容);
        Assert.Contains(lowest ? "\n智慧:1點(不可救藥)" : "\n智慧:99點(曠世奇葩)", p.事件文字內容);
        Assert.Contains(lowest ? "性格:內向(-50)\n" : "性格:外向(50)\n", p.事件文字內容);
        if (lowest)
        {
            // Each pair holds a threshold and its current value, which are separate: here the
            // values start below their thresholds, while at the top mood and effort start above
            // them, 64 over 55 and 169 over 150.
            Assert.Equal((50, 30), (p.目標保留行動力, p.行動力));
            Assert.Equal((25, 5), (p.心情域值, p.心情));
            Assert.Equal((50, 30), (p.努力域值, p.努力值));
            Assert.Equal(35, p.健康域值);
        }
        else
        {
            Assert.Equal((100, 99), (p.目標保留行動力, p.行動力));
            Assert.Equal((55, 64), (p.心情域值, p.心情));
            Assert.Equal((150, 169), (p.努力域值, p.努力值));
            Assert.Equal(45, p.健康域值);
        }
    }

    /// <summary>
    /// Reaches the same 1408 as the lowest row above, where thrift was 1 from the start, so the
    /// score must be worked out from the clamped thrift and not from the 0 passed in.
    /// </summary>
    [Fact]
    public void The_roll_clamps_before_the_start_score_so_a_zero_thrift_counts_as_one()
    {
        using var game = NewLife();
        var p = game.Player;
        p.節儉 = 0;
        game.Random.Enqueue(Lowest);
        p.人生配點系統();
        Assert.Equal(1, p.節儉);
        Assert.Equal(1408, p.開局能力分數);
    }

    /// <summary>
    /// The bands start at eleven, twenty-one and so on, not at round tens: 11 and 20 share a word
    /// while 10 drops to the last one. That last band has no lower limit, so -5 still gets a word.
    /// </summary>
    [Theory]
    [InlineData(91, "(曠世奇葩)")]
    [InlineData(90, "(傑出)")]
    [InlineData(71, "(優秀)")]
    [InlineData(61, "(良好)")]
    [InlineData(51, "(普通)")]
    [InlineData(41, "(中下)")]
    [InlineData(31, "(稍低)")]
    [InlineData(21, "(差勁)")]
    [InlineData(20, "(極糟)")]
    [InlineData(11, "(極糟)")]
    [InlineData(10, "(不可救藥)")]
    [InlineData(-5, "(不可救藥)")]
    public void Grade_words_by_value(int value, string word)
    {
        using var game = new TestGame();
        Assert.Equal(word, game.Player.描述天生素質水平(value));
    }

    /// <summary>Shows the lever, then pulls it <paramref name="pulls"/> times through the buttons.</summary>
    private static void Pull(TestGame game, int pulls)
    {
        // The lever popup must already be on screen. PopupVersion is read afresh for each press
        // because the popup changes between presses.
        var s = game.Scene;
        for (int i = 0; i < pulls; i++)
        {
            Assert.True(s.PressLeft(s.PopupVersion));
            // Game time moves only by hand here, and the result of a press has to arrive before it
            // can be continued.
            game.Clock.Advance(0.11);
            Assert.True(s.PressResultContinue(s.PopupVersion));
        }
    }

    /// <summary>
    /// The label is written for the pull to come and the text for the pull just made, so they step
    /// one apart: after 3 pulls the button changes to its second label, and pull 4 is the first
    /// with the hot lever. The same holds at 6 and 7, and at 9 and 10.
    /// </summary>
    [Theory]
    [InlineData(1, "再拉一次", "拉下了操縱桿\nლ(´ڡ`ლ)\n")]
    [InlineData(2, "再拉一次", "拉下了操縱桿\nლ(´ڡ`ლ)\n")]
    [InlineData(3, "繼續拉", "拉下了操縱桿\nლ(´ڡ`ლ)\n")]
    [InlineData(4, "繼續拉", "拉下了發燙的操縱桿\n(*´﹃｀*)\n")]
    [InlineData(6, "還能再拉", "拉下了發燙的操縱桿\n(*´﹃｀*)\n")]
    [InlineData(7, "還能再拉", "在煙霧中\n拉下了幾乎要燒起來的操縱桿\n(｡ŏ﹏ŏ)\n")]
    [InlineData(9, "硬是要拉", "在煙霧中\n拉下了幾乎要燒起來的操縱桿\n(｡ŏ﹏ŏ)\n")]
    [InlineData(10, "硬是要拉", "在火焰中\n拉下了已經燒壞的操縱桿\nﾍ( ´Д`)ﾉ\n")]
    public void Lever_labels_and_pull_texts_follow_the_count(int pulls, string label, string pullText)
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        // The reset leaves one mood month and this first showing rolls a second, which is the
        // constant 2 in the month count below; three pulls therefore end at 8.
        s.CloseSocialLevelAtBirth();
        Pull(game, pulls);
        Assert.Equal(pulls, p.事件用數值配點事件);
        Assert.Equal("『林·小明』" + pullText + "\n", p.左按鈕結果描述);
        Assert.Equal(label, s.標準左按鈕文字Text.Text);
        Assert.Equal("繼續向前", s.標準右按鈕文字Text.Text);
        Assert.Contains("\n機器運轉次數:" + pulls + "次\n", p.事件文字內容);
        // The machine is introduced on the first showing, so a re-show after a pull must not
        // mention it.
        Assert.DoesNotContain("神秘機器", p.事件文字內容);
        // One roll on the press and one on the re-show: two months of the mood state per pull.
        Assert.Equal(2 + 2 * pulls, p.心境月數總計);
    }

    [Fact]
    public void The_first_showing_meets_the_machine_and_accepting_leads_into_the_womb()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        // Both objects are switched on by hand so that closing the social level has a visible
        // background to hide.
        s.遊戲開始半透明背景.SetActive(true);
        s.ShowSocialLevelAtBirth.SetActive(true);
        s.CloseSocialLevelAtBirth();
        Assert.False(s.遊戲開始半透明背景.Active);
        Assert.StartsWith("<人生配點事件>\n\n『林·小明』的眼前出現了一台神秘機器\n", p.事件文字內容);
        Assert.Contains("\n機器運轉次數:0次\n", p.事件文字內容);
        Assert.EndsWith("『林·小明』決定......", p.事件文字內容);
        Assert.Equal("拉下手把", s.標準左按鈕文字Text.Text);
        Assert.Equal("是", p.是否已觸發過人生配點事件);
        Assert.Equal(2, p.心境月數總計);
        Assert.Equal("", p.右按鈕結果);
        Assert.Equal("", p.左按鈕結果);

        Assert.True(s.PressRight(s.PopupVersion));
        game.Clock.Advance(0.11);
        Assert.Equal("『林·小明』決定繼續往前飄\n|д･)\n\n", p.右按鈕結果描述);
        // Two flags pass the life along. The right press raises this one, closing the result
        // lowers it and raises 是否開始懷孕時期事件 with the womb popup, and closing that popup lowers the
        // second and starts the first prenatal event.
        Assert.Equal("是", p.是否開始開始懷孕時期事件);
        Assert.True(s.PressResultContinue(s.PopupVersion));
        Assert.Equal("否", p.是否開始開始懷孕時期事件);
        Assert.Equal("是", p.是否開始懷孕時期事件);
        Assert.Equal("\n『林·小明』感覺自己\n被包覆在一個\n黏稠狹窄的環境當中\n\n『林·小明』嘗試感受生命......\n\n", p.標準彈窗內容);

        // The womb popup offers no choice, so it is closed by the plain continue button and no
        // clock step is needed.
        Assert.True(s.PressContinue(s.PopupVersion));
        Assert.Equal("否", p.是否開始懷孕時期事件);
        Assert.Equal("懷孕時期", p.人生時期);
        Assert.Equal(1, s.懷孕時期事件數順序);
        Assert.Equal("事件直面人生", p.當前事件名稱);
    }

    [Fact]
    public void Flags_that_fit_neither_case_show_the_fallback()
    {
        using var game = NewLife();
        var p = game.Player;
        p.是否為右按鈕結果 = "否";
        // The value x is neither 是 nor 否, so no regular case matches. The fallback writes to
        // 標準彈窗內容, not to 事件文字內容 where the lever text goes.
        p.是否為左按鈕結果 = "x";
        p.事件人生配點事件();
        Assert.StartsWith("<左右按鈕結果bug提示>", p.標準彈窗內容);
    }

    [Fact]
    public void The_button_path_fills_one_ability_per_press()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        Assert.Equal(1, s.BornAbilityNumber);
        game.Random.Enqueue(42);
        s.RandomBornAbility();
        Assert.Equal(42, p.健康);
        Assert.Equal("獲得健康......", s.YourAbilityIsTitle.Text);
        Assert.Equal("42", s.YourAbilityIsText.Text);
        // The button already names the next ability, since the press has filled health and moved
        // on.
        Assert.Equal("賦予外貌", s.RandomAbilityButton.Text);
        Assert.True(s.YourAbilityIs.Active);
        s.CloseYourBornAbilityIs();
        Assert.True(s.RandomAbility.Active);
        // Eight more presses after the first bring the number from 1 to 10. The last close opens
        // the pregnancy panel instead of offering another draw.
        for (int i = 2; i <= 9; i++)
        {
            s.RandomBornAbility();
            s.CloseYourBornAbilityIs();
        }
        Assert.Equal(10, s.BornAbilityNumber);
        Assert.True(s.開始懷孕時期分類.Active);
        Assert.False(s.YourAbilityIs.Active);
        int asked = game.Random.Asked.Count;
        s.RandomBornAbility(); // past the last row nothing is drawn
        Assert.Equal(asked, game.Random.Asked.Count);
    }

    /// <summary>
    /// Lowest rolls a mood of 5. In the first row 50 + 5 = 55 over 2 months is 27.5, cut to 27. In
    /// the second the nudge makes the 5 a 6, and 6 over 1 month stays 6.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 55, 2, 27)] // the reset's state: mean 50, no nudge
    [InlineData(0, 0, 6, 1, 6)]    // a record with no mood month yet: mean 0, nudged up, no division by zero
    public void A_roll_adds_one_month_to_the_mood_state(int total, int months, int newTotal, int newMonths, int mood)
    {
        using var game = NewLife();
        var p = game.Player;
        (p.心境總計, p.心境月數總計) = (total, months);
        game.Random.Enqueue(Lowest);
        p.人生配點系統();
        Assert.Equal((newTotal, newMonths, mood), (p.心境總計, p.心境月數總計, p.心境));
    }
}
