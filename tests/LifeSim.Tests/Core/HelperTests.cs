/*
 * Checks the player's small text and number helpers, each test on a TestGame of its own. A test
 * sets fields straight on the player, calls the helper, and compares the returned text or the
 * changed fields with exact values. No month is played here, so a failure points at the helper
 * itself.
 */
namespace LifeSim.Tests;

public class HelperTests
{
    /// <summary>
    /// The amount splits at 億 (100,000,000) and 萬 (10,000). An empty group is left out (200000000
    /// is "2億元") and a short one is not padded (10005 is "1萬5元"), but zero still gets its digit.
    /// The top group is not split again: 1000000000000 gives 10000億. long.MinValue has no positive
    /// long, so negating it first would overflow.
    /// </summary>
    [Theory]
    [InlineData(123456789L, "1億2345萬6789元")]
    [InlineData(10005L, "1萬5元")]
    [InlineData(0L, "0元")]
    [InlineData(-5L, "負5元")]
    [InlineData(200000000L, "2億元")]
    [InlineData(100000000L, "1億元")]
    [InlineData(10000L, "1萬元")]
    [InlineData(99999999L, "9999萬9999元")]
    [InlineData(1000000000000L, "10000億元")]
    [InlineData(-100000000L, "負1億元")]
    [InlineData(-10005L, "負1萬5元")]
    [InlineData(long.MaxValue, "92233720368億5477萬5807元")]
    [InlineData(long.MinValue, "負92233720368億5477萬5808元")]
    public void Amounts_are_written_in_myriad_groups(long amount, string expected)
    {
        using var game = new TestGame();
        Assert.Equal(expected, game.Player.數值格式化(amount, "元"));
    }

    /// <summary>
    /// The year shown is the start plus the years passed (2000 + 13 = 2013), and month 13 is
    /// printed as it stands. Month 1 has two different words after the dash, so that word does not
    /// hang on the month alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, "0 年 1 月 \n黍年 — 寒月\n")]
    [InlineData(47, 0, 1, 0, "47 年 1 月 \n黍年 — 冬至\n")]
    [InlineData(1, 0, 2, 0, "1 年 2 月 \n鼠年 — 小寒\n")]
    [InlineData(-1, 0, 3, 0, "-1 年 3 月 \n貓年 — 新春\n")]
    [InlineData(2000, 13, 13, 0, "2013 年 13 月 \n風嶼年 — 景季\n")]
    [InlineData(2020, 0, 12, 4, "2020 年 12 月 \n舞花年 — 開冬\n")]
    public void Date_line_names_year_and_month(int start, int passed, int month, int ageMonths, string expected)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.開始年份 = start; p.經過年份 = passed; p.月份 = month; p.年齡月數 = ageMonths; p.系統用每月變數 = 0;
        Assert.Equal(expected, p.顯示年月());
    }

    [Fact]
    public void Small_value_displays()
    {
        using var game = new TestGame();
        var p = game.Player;
        // Zero takes a plus sign here, while the monthly report below turns it into an empty
        // string, so an entry of nothing adds no line.
        Assert.Equal("+0", p.數值正負顯示器(0));
        Assert.Equal("-3", p.數值正負顯示器(-3));
        Assert.Equal("(健康-3)", p.數值小變化顯示器("健康", -3));
        Assert.Equal("", p.每月收支報告小顯示器(0, "薪水"));
        Assert.Equal("+5 $ 薪水\n", p.每月收支報告小顯示器(5, "薪水"));
        Assert.Equal("-5 $ 房租\n", p.每月收支報告小顯示器(-5, "房租"));
        p.玉米醬 = "王·小明";
        Assert.Equal("『王·小明』", p.米亞());
    }

    [Fact]
    public void Skill_rankers_find_the_two_best()
    {
        using var game = new TestGame();
        var p = game.Player;
        // A tie at the top fills both places: the second best is 80 again, not the next lower
        // value.
        p.學術研究 = 30; p.投資理財 = 80; p.工程技術 = 80;
        Assert.Equal(80, p.第一專業());
        Assert.Equal(80, p.第二專業());
        p.學術研究 = 50; p.投資理財 = 20; p.工程技術 = 0;
        // Asked in the other order this time, so neither ranker may depend on the other having run
        // first.
        Assert.Equal(20, p.第二專業());
        Assert.Equal(50, p.第一專業());
    }

    [Fact]
    public void Clamp_keeps_each_field_in_its_range_and_leaves_others()
    {
        using var game = new TestGame();
        var p = game.Player;
        // Most values lie just outside a limit or on it, and the limits differ by field: 智慧 201
        // falls to 200, 運氣 101 to 100, 心情 0 rises to 1, while 聲望 may stay at 0. 錢, 行動力 and 生涯經驗
        // must come through unchanged.
        p.心情 = 0; p.健康 = -101; p.生命 = -100; p.錢 = -5; p.行動力 = -50; p.生涯經驗 = 99999;
        p.智慧 = 201; p.運氣 = 101; p.軍事權力 = 501; p.政治權勢 = -3; p.聲望 = 0; p.內向外向 = 150;
        p.節儉 = 0; p.努力值 = 300; p.稅率 = 100; p.存款利率 = -7;
        p.限制所有能力範圍一到九十九();
        Assert.Equal(1, p.心情);
        Assert.Equal(-100, p.健康);
        Assert.Equal(-100, p.生命);
        Assert.Equal(-5, p.錢);
        Assert.Equal(-50, p.行動力);
        Assert.Equal(99999, p.生涯經驗);
        Assert.Equal(200, p.智慧);
        Assert.Equal(100, p.運氣);
        Assert.Equal(500, p.軍事權力);
        Assert.Equal(1, p.政治權勢);
        Assert.Equal(0, p.聲望);
        Assert.Equal(100, p.內向外向);
        Assert.Equal(1, p.節儉);
        Assert.Equal(200, p.努力值);
        Assert.Equal(100, p.稅率);
        Assert.Equal(1, p.存款利率);
    }
}
