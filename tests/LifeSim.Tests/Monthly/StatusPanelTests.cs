/*
 * Checks the status panel text and the number formatting inside it: the band word and percentage
 * for age, the same for career experience, the rounded share of lifespan left, and the word for
 * the mood average. A test sets fields on a fresh player, calls one display method and compares
 * the exact string, so spacing, line breaks and trailing zeros all count. The band cases sit on
 * both sides of a limit, which pins down where one word gives way to the next. One test builds the
 * whole panel and also checks the on-screen label.
 */
namespace LifeSim.Tests.Monthly;

public class StatusPanelTests
{
    /// <summary>
    /// The percentage is months divided by the top of the current band: 95 of 96 gives 98.96, shown
    /// as 99.0, while 96 falls in the next band, whose top is 144, and gives 66.7. The last band
    /// has no top, so it divides by its own start: 2000 / 1560 gives 128.2.
    /// </summary>
    [Theory]
    [InlineData(0, "幼童", "0")]
    [InlineData(95, "幼童", "99.0")]
    [InlineData(96, "孩童", "66.7")]
    [InlineData(215, "青少年", "99.5")]
    [InlineData(216, "青年", "78.3")]
    [InlineData(779, "中年", "99.9")]
    [InlineData(1559, "長壽", "99.9")]
    [InlineData(1560, "仙人", "100")]
    [InlineData(2000, "仙人", "128.2")]
    public void Age_word_shows_the_share_of_the_band_top(int months, string word, string percent)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.年齡月數 = months; p.年齡 = months / 12;
        Assert.Equal("年齡:" + months / 12 + "歲\n(" + word + " / " + percent + "%)", p.顯示年齡());
    }

    /// <summary>
    /// A share that is exact prints without decimals (500 of 1000 is 50), but one that rounds up to
    /// a whole number keeps its zero: 1999 of 2000 is 99.95 and prints as 100.0. Negative
    /// experience stays in the lowest rank and gives a negative share.
    /// </summary>
    [Theory]
    [InlineData(-100, "雜魚", "-20")]
    [InlineData(0, "雜魚", "0")]
    [InlineData(499, "雜魚", "99.8")]
    [InlineData(500, "新手", "50")]
    [InlineData(1999, "入門", "100.0")]
    [InlineData(3500, "精熟", "63.6")]
    [InlineData(14999, "大師", "100.0")]
    [InlineData(15000, "宗師", "75")]
    [InlineData(19999, "宗師", "100.0")]
    [InlineData(20000, "神人", "100")]
    [InlineData(30000, "神人", "150")]
    public void Experience_word_shows_rank_and_share_of_band_top(int experience, string word, string percent)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.生涯經驗 = experience;
        Assert.Equal("生涯經驗:" + experience + "點\n(" + word + " / " + percent + "%)", p.顯示生涯經驗());
    }

    /// <summary>
    /// The share is (lifespan - months) / lifespan in percent, so a player past the lifespan goes
    /// negative: 1100 of 1000 gives -10.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "100")]
    [InlineData(1000, 1000, "0")]
    [InlineData(1100, 1000, "-10")]
    [InlineData(1, 3, "66.67")]
    [InlineData(1, 800, "99.88")]   // 99.875, half to even
    [InlineData(3, 800, "99.62")]   // 99.625, half to even
    [InlineData(10, 0, "0")]        // no lifespan left to share, and no division by zero
    [InlineData(10, -5, "0")]
    public void Lifespan_share_is_rounded_half_to_even(int months, int lifespan, string expected)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.年齡月數 = months; p.壽命 = lifespan;
        Assert.Equal(expected, p.壽命比例().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Status_panel_lists_its_pieces_in_order_and_sets_the_label()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·<b>小雨</b>";
        p.開始年份 = 1; p.經過年份 = 0; p.月份 = 2; p.系統用每月變數 = 0;
        p.遊戲週期 = 7; p.人生分數 = 4321; p.玩家性別 = "女性";
        // Age in months equals lifespan here, which is what makes the vitality line below read 0%.
        p.年齡 = 18; p.年齡月數 = 216; p.壽命 = 216; p.人生時期 = "少年時期";
        p.行動力 = -3; p.目標保留行動力 = 20; p.生命 = 60;
        p.職業 = "學者"; p.職業頭銜 = "助教"; p.生涯經驗 = 499; p.職業表現 = 66;
        p.努力值 = 80; p.努力域值 = 70; p.職業收入 = 35000; p.錢 = 123456789;
        p.體力 = 44; p.體力域值 = 30; p.健康 = -5; p.健康域值 = 40;
        p.人生哲學 = "享樂主義"; p.核心人格特質 = "樂觀"; p.社會階級 = "中產階級";
        p.心情 = 77; p.心情域值 = 50; p.心境 = 65; p.運氣 = 33; p.人生幸福度 = 9; p.死神的詛咒 = 2;
        p.當前目標 = "什麼也不做";

        string text = p.更新狀態();

        string name = "『林·<b>小雨</b>』";
        string expected = "\n\n<" + name + ">\n\n"
            + "\n" + p.顯示年月()
            + "\n第7週期\n"
            + "\n==========\n人生分數:4321分\n==========\n\n人生狀態:\n\n"
            + "\n名字:" + name + "\n"
            + "\n性別:女性\n"
            + "\n年齡:18歲\n(青年 / 78.3%)\n"
            + "\n人生時期:少年時期\n"
            + "\n行動力:-3點(20)\n"
            + "\n生命:60點\n"
            + "\n生命力:0%\n"
            + "\n職業:學者\n"
            + "\n職業頭銜:助教\n"
            + "\n生涯經驗:499點\n(雜魚 / 99.8%)\n"
            + "\n職業表現:66點\n"
            + "\n努力值:80%(70%)\n"
            + "\n職業收入:3萬5000元\n"
            + "\n金錢:1億2345萬6789元\n"
            + "\n體力:44點(30)\n"
            + "\n健康:-5點(40)\n"
            + "\n人生哲學:享樂主義\n"
            + "\n核心人格特質:樂觀\n"
            + "\n社會階級:中產階級\n"
            + "\n心情:77點(50)\n"
            + "\n心境:65點(滿足)\n"
            + "\n運氣:33點\n"
            + "\n人生幸福度:9點\n"
            + "\n死神的詛咒:2點\n"
            + "\n當前目標:什麼也不做\n==========\n";
        Assert.Equal(expected, text);
        // The method both returns the text and writes it to the scene's label, so the two must
        // match.
        Assert.Equal(expected, game.Scene.StatusTextText.Text);
        // Building the panel must draw no random numbers, or refreshing it would shift the draws
        // that follow.
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// A limit belongs to the lower word: 100 is still 狂喜 and 101 is 極樂, 80 is 幸福 and 81 is 快樂.
    /// </summary>
    [Theory]
    [InlineData(101, "極樂")]
    [InlineData(100, "狂喜")]
    [InlineData(81, "快樂")]
    [InlineData(80, "幸福")]
    [InlineData(51, "普通")]
    [InlineData(50, "不滿")]
    [InlineData(21, "痛苦")]
    [InlineData(20, "煉獄")]
    [InlineData(-7, "煉獄")]
    public void Status_panel_names_the_mood_average(int average, string word)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.心境 = average;
        Assert.Contains("\n心境:" + average + "點(" + word + ")\n", p.更新狀態());
    }
}
