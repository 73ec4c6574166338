/*
 * Runs the class event against money, property and home, and compares the new class, the popup,
 * the background and the log. A change costs one action point and shows a popup made of the story,
 * the reason and the card of the new class. Without a change, for a minor or within the current
 * band, the event hands over to a fresh draw and then writes its own log line. What that draw does
 * is not scripted, so those tests look at the end of the log or for a single line in it.
 */
namespace LifeSim.Tests.Finance;

/// <summary>The class event moves one class at a time by money, with a popup only on a change.</summary>
public class SocialClassTests
{
    private const string NoHome = "目前沒有屬於自己的私宅";

    /// <summary>
    /// Every class test starts from an adult with 10 action points, so a change shows up as 9. The
    /// home is passed as its description, since the text for having none is what counts as not
    /// owning one.
    /// </summary>
    private static PlayerDataBase Adult(TestGame game, string cls, long money, int deeds = 0, string home = NoHome)
    {
        var p = game.Player;
        p.玉米醬 = "王·小明"; p.年齡 = 30; p.行動力 = 10; p.職業 = "無業";
        p.社會階級 = cls; p.錢 = money; p.房地產 = deeds; p.私宅描述 = home;
        return p;
    }

    /// <summary>
    /// Rising needs more than the limit and falling needs less than a lower one, so a player near a
    /// limit does not swing back and forth: 中下階級 is entered above 500,000 and lost below 100,000. A
    /// deed or a home also prevents that lowest fall. The last row shows that nine billion still
    /// lifts the bottom class by a single step.
    /// </summary>
    [Theory]
    [InlineData("底層階級", 500_000L, 0, NoHome, "底層階級")]
    [InlineData("底層階級", 500_001L, 0, NoHome, "中下階級")]
    [InlineData("中下階級", 99_999L, 1, NoHome, "中下階級")]
    [InlineData("中下階級", 99_999L, 0, "公寓", "中下階級")]
    [InlineData("中下階級", 100_000L, 0, NoHome, "中下階級")]
    [InlineData("中下階級", 99_999L, 0, NoHome, "底層階級")]
    [InlineData("中下階級", 5_000_000L, 0, NoHome, "中下階級")]
    [InlineData("中下階級", 5_000_001L, 0, NoHome, "中產階級")]
    [InlineData("中產階級", 1_000_000L, 0, NoHome, "中產階級")]
    [InlineData("中產階級", 50_000_000L, 0, NoHome, "中產階級")]
    [InlineData("中產階級", 999_999L, 0, NoHome, "中下階級")]
    [InlineData("中產階級", 50_000_001L, 0, NoHome, "上流階級")]
    [InlineData("上流階級", 10_000_000L, 0, NoHome, "上流階級")]
    [InlineData("上流階級", 9_999_999L, 0, NoHome, "中產階級")]
    [InlineData("上流階級", 500_000_000L, 0, NoHome, "上流階級")]
    [InlineData("上流階級", 500_000_001L, 0, NoHome, "菁英階級")]
    [InlineData("菁英階級", 100_000_000L, 0, NoHome, "菁英階級")]
    [InlineData("菁英階級", 99_999_999L, 0, NoHome, "上流階級")]
    [InlineData("菁英階級", 9_000_000_000L, 0, NoHome, "菁英階級")]
    [InlineData("底層階級", 9_000_000_000L, 0, NoHome, "中下階級")]
    public void The_class_moves_one_step_at_its_thresholds(string cls, long money, int deeds, string home, string after)
    {
        using var game = new TestGame();
        var p = Adult(game, cls, money, deeds, home);

        p.社會階級事件();

        Assert.Equal(after, p.社會階級);
        if (after != cls)
        {
            Assert.Equal(9, p.行動力);
            Assert.StartsWith("<社會階級事件>\n(行動力-1)\n\n", p.標準彈窗內容);
            // A change ends the event, so nothing may be drawn after it.
            Assert.Empty(game.Random.Asked);
        }
        else
        {
            // The fresh draw shows whatever comes next; the class event itself shows nothing.
            Assert.False(p.標準彈窗內容.StartsWith("<社會階級事件>", StringComparison.Ordinal));
            // Searched for anywhere in the log, because a background line can follow it.
            Assert.Contains("社會階級事件，確認" + cls + "，確認無變化機會，自動回頭", game.Log);
        }
    }

    [Fact]
    public void A_rise_tells_the_story_and_shows_the_new_class_card()
    {
        using var game = new TestGame();
        var p = Adult(game, "底層階級", 600_000);

        p.社會階級事件();

        // The point is already taken when the text is built, and the requirement for the next rise
        // belongs to the class just reached, not the one left.
        Assert.Equal("<社會階級事件>\n(行動力-1)\n\n經過在社會底層的\n艱苦生存\n『王·小明』終於脫離了這種\n殘酷的底層生活\n成為了中下階級\nつ´Д`)つ\n"
            + "\n通過標準:五十萬財產\n當前財產:60萬元\n\n晉升階級要求:五百萬財產\n"
            + "\n<中下階級>\n開銷水平:低\n貧困救濟金:無\n健康水平:每月減少一點\n健康開銷:低\n奢侈品:無\n\n", p.標準彈窗內容);
        Assert.True(game.Scene.中下背景.Active);
    }

    [Fact]
    public void Reaching_the_elite_says_there_is_nothing_left_to_reach()
    {
        using var game = new TestGame();
        // 600,000,000 is over the 500,000,000 needed. The elite has no class above it, so the line
        // that normally names the next requirement holds a remark instead.
        var p = Adult(game, "上流階級", 600_000_000);

        p.社會階級事件();

        Assert.Equal("<社會階級事件>\n(行動力-1)\n\n經過在上流社會的\n金錢遊戲中盡情打滾\n『王·小明』獲得了可以用於\n超級大撒幣的財產\n成為了菁英階級\n$$$ヾ(｡$﹏$｡)ﾉ$$$ﾞ\n"
            + "\n通過標準:五億財產\n當前財產:6億元\n\n晉升階級要求:\n『王·小明』已經是超級有錢人了\n"
            + "\n<菁英階級>\n開銷水平:極高\n富人稅:被盯上\n健康開銷:極高\n奢侈品:窮奢極侈\n\n", p.標準彈窗內容);
        Assert.True(game.Scene.背景1.Active);
    }

    /// <summary>
    /// The rows use balances far below the limits, and still fall one class only: 1 元 takes the
    /// elite to 上流階級. They also cover how a negative amount and zero are written. The fall to the
    /// bottom lists the property count as well, because property is part of that condition.
    /// </summary>
    [Theory]
    [InlineData("中下階級", 5_000L, "<社會階級事件>\n(行動力-1)\n\n『王·小明』連最基本的生活費\n都拿不出來了\n未來毫無保障的『王·小明』\n成為了底層階級\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n"
        + "\n降級理由:\n財產不足十萬且無房產\n\n當前財產:5000元\n當前房地產:0契\n\n晉升階級要求:五十萬財產\n"
        + "\n<底層階級>\n開銷水平:極低\n貧困救濟金:有\n健康水平:每月減少兩點\n健康開銷:極低\n奢侈品:無\n\n")]
    [InlineData("中產階級", -1L, "<社會階級事件>\n(行動力-1)\n\n『王·小明』的財產縮水了不少\n開始為下一頓飯憂心了\n生活不穩定的『王·小明』\n成為了中下階級\n(ノдヽ)\n"
        + "\n降級理由:財產不足百萬\n當前財產:負1元\n\n晉升階級要求:五百萬財產\n"
        + "\n<中下階級>\n開銷水平:低\n貧困救濟金:無\n健康水平:每月減少一點\n健康開銷:低\n奢侈品:無\n\n")]
    [InlineData("上流階級", 0L, "<社會階級事件>\n(行動力-1)\n\n『王·小明』的財產被揮霍了不少\n好像不能再繼續奢侈了\n脫離上流圈的『王·小明』\n成為了中產階級\n(ノдヽ)\n"
        + "\n降級理由:財產不足千萬\n當前財產:0元\n\n晉升階級要求:五千萬財產\n"
        + "\n<中產階級>\n開銷水平:中\n貧困救濟金:無\n健康水平:標準\n健康開銷:中\n奢侈品:無\n\n")]
    [InlineData("菁英階級", 1L, "<社會階級事件>\n(行動力-1)\n\n經過『王·小明』的瘋狂撒幣\n『王·小明』好像把錢都撒光了\n結束撒幣生活的『王·小明』\n回到了上流階級\n(ノдヽ)\n"
        + "\n降級理由:沒有一個億能撒\n當前財產:1元\n\n晉升階級要求:五億財產\n"
        + "\n<上流階級>\n開銷水平:高\n健康開銷:高\n奢侈品:揮霍\n\n")]
    public void A_fall_tells_why_and_shows_the_new_class_card(string cls, long money, string text)
    {
        using var game = new TestGame();
        var p = Adult(game, cls, money);

        p.社會階級事件();

        Assert.Equal(text, p.標準彈窗內容);
        Assert.Equal(9, p.行動力);
    }

    /// <summary>
    /// 900,000 would be enough to rise, so age alone stops the change. The line is last in the log
    /// because the event first lets the fresh draw run and writes it afterwards.
    /// </summary>
    [Fact]
    public void A_minor_is_passed_over_and_the_log_line_comes_last()
    {
        using var game = new TestGame();
        var p = Adult(game, "底層階級", 900_000);
        p.年齡 = 17;

        p.社會階級事件();

        Assert.Equal("底層階級", p.社會階級);
        Assert.Equal("社會階級事件，確認未成年，自動回頭", game.Log[^1]);
    }

    /// <summary>
    /// 2,000,000 lies inside the band of 中產階級. The order of the last two lines matters: the event's
    /// own line comes once the fresh draw has returned, and the background is set after that.
    /// </summary>
    [Fact]
    public void No_change_hands_over_then_logs_then_refreshes_the_background()
    {
        using var game = new TestGame();
        Adult(game, "中產階級", 2_000_000).社會階級事件();

        Assert.True(game.Scene.中產背景.Active);
        Assert.Equal("顯示中產背景", game.Log[^1]);
        Assert.Equal("社會階級事件，確認中產階級，確認無變化機會，自動回頭", game.Log[^2]);
    }

    [Fact]
    public void An_unknown_class_is_logged_and_left_as_it_is()
    {
        using var game = new TestGame();
        var p = Adult(game, "", 900_000_000);

        p.社會階級事件();

        Assert.Equal("", p.社會階級);
        // A class that matches none of the five names gets an error line and stays unchanged, and
        // the background step then falls back to the elite picture and logs that too.
        Assert.Equal(["社會階級事件，發生錯誤，社會階級判斷失敗，請檢察問題", "顯示菁英背景", "錯誤，背景判斷錯誤，使用菁英背景替代，請檢察問題"], game.Log[^3..]);
    }
}
