/*
 * Checks the closing tests of the small event cascade, the last ones tried, and the shooting star
 * that follows when everything misses. Closing(t) turns the number of a closing test into its
 * place among all draws, and Hit lets that draw succeed after the earlier ones miss, so a single
 * event can be reached through 小事件庫. The texts are mostly compared whole, since they carry the
 * changes and the new values. Events that draw an amount get it queued right after the hit.
 */
using static LifeSim.Tests.SmallEvents.SmallDraws;

namespace LifeSim.Tests.SmallEvents;

public class ClosingTests
{
    [Theory]
    [InlineData(26, 53, "的籤運是:「大吉」\n(運氣+3)\n運氣真好\n(ｏ'ｖ｀ｂ)ｂ\n當前運氣:53")]
    [InlineData(27, 52, "的籤運是:「中吉」\n(運氣+2)\n運氣不錯\n(〃▽〃)\n當前運氣:52")]
    [InlineData(28, 51, "的籤運是:「小吉」\n(運氣+1)\n運氣還行\n(σ･ω･)σ\n當前運氣:51")]
    [InlineData(29, 50, "的籤運是:「中平」\n(運氣不變)\n普普通通吧\n(´ー`)σ\n當前運氣:50")]
    [InlineData(30, 49, "的籤運是:「中下」\n(運氣-1)\n只是有點糟糕\n┐(´ー｀)┌\n當前運氣:49")]
    [InlineData(31, 48, "的籤運是:「下中」\n(運氣-2)\n真糟糕\n(ノдヽ)\n當前運氣:48")]
    [InlineData(32, 47, "的籤運是:「下下」\n(運氣-3)\n居然是下下籤\nつ´Д`)つ\n當前運氣:47")]
    public void The_fortune_stick_gives_the_first_grade_drawn(int t, int luck, string piece)
    {
        using var game = NewLife();
        // The seven grades are tests 26 to 32, one point of luck apart: 26 gives 50 + 3 = 53, 29
        // leaves 50, and 32 gives 47.
        game.Random.Hit(Closing(t));
        Assert.Equal("根據這個月的運勢報告\n" + N + piece + "\n\n", game.Player.小事件庫());
        Assert.Equal(luck, game.Player.運氣);
        // The hit is the last draw, so the grade comes from the place of the test and not from a
        // further roll.
        Assert.Equal(Closing(t), game.Random.Asked.Count);
    }

    [Theory]
    [InlineData(50, 51, "一顆福星劃過天際\n", "\n(運氣+1)\n當前運氣:51\n\n")]
    [InlineData(51, 50, "一顆災星劃過天際\n", "\n(運氣-1)\n當前運氣:50\n\n")]
    [InlineData(-5, -4, "一顆福星劃過天際\n", "\n(運氣+1)\n當前運氣:-4\n\n")]
    public void The_shooting_star_moves_luck_one_point_toward_fifty(int before, int after, string head, string tail)
    {
        using var game = NewLife();
        var p = game.Player;
        // 50 itself counts as low and rises to 51, while 51 falls back to 50, so luck near the
        // middle swings between the two. Below zero it still moves by just one point, from -5 to
        // -4.
        p.運氣 = before;
        game.Random.MissAll();
        string text = p.小事件庫();
        Assert.StartsWith(head, text);
        Assert.EndsWith(tail, text);
        Assert.Equal(after, p.運氣);
        // What lies between is one emoticon line.
        Assert.DoesNotContain("\n", text[head.Length..^tail.Length]);
        // An empty middle would pass the check above, so at least one character is demanded here.
        Assert.True(text.Length > head.Length + tail.Length);
    }

    [Theory]
    [InlineData(18, "在Brenhollow看了一堆廢文\n感覺真糟\n(つ﹏<。)\n(知識-1)\n當前知識:29\n\n")]
    [InlineData(19, "在Brenhollow看了一篇精華文\n感覺充實了不少\n٩(๑òωó๑)۶\n(知識+1)\n當前知識:31\n\n")]
    [InlineData(20, "在Brenhollow發的古文\n被考古學家給挖起來了\n٩(๑òωó๑)۶\n(心情+1)\n當前心情:51\n\n")]
    [InlineData(21, "在Brenhollow發了篇廢文\n結果一下就沉下去了\n沒有得到半個通知\n(ノдヽ)\n(心情-1)\n當前心情:49\n\n")]
    [InlineData(22, "在Brenhollow發了篇廢文\n獲得了不少通知\n(ノ▽〃)\n(心情+1)\n(生涯經驗-10)\n當前心情:51\n當前生涯經驗:90\n\n")]
    [InlineData(23, "在Brenhollow吃了好多通知\n這使" + N + "充滿動力\n٩(๑òωó๑)۶\n(行動力+1)\n(心情+1)\n當前行動力:21\n當前心情:51\n\n")]
    [InlineData(24, "因為發車圖\n在Brenhollow被水桶了\nつ´Д`)つ\n(行動力-1)\n(心情-1)\n(生涯經驗+10)\n當前行動力:19\n當前心情:49\n當前生涯經驗:110\n\n")]
    public void Forum_posts(int t, string tail)
    {
        using var game = NewLife();
        // Gives the two knowledge rows their 29 and 31; the other rows count from the new life's
        // mood of 50, energy of 20 and career experience of 100.
        game.Player.知識 = 30;
        game.Random.Hit(Closing(t));
        Assert.Equal(N + tail, game.Player.小事件庫());
    }

    [Theory]
    [InlineData(100_000_000, 47, "結結果變成了炫耀大會\n:(\n(心情-3)\n當前心情:47")]
    [InlineData(100_000_001, 53, "作為超級有錢人向他們炫耀\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n(心情+3)\n當前心情:53")]
    public void A_reunion_is_a_boast_only_above_a_hundred_million(long money, int mood, string tail)
    {
        using var game = NewLife();
        game.Player.錢 = money;
        // The limit itself is not enough: exactly 100,000,000 costs three points of mood, and one
        // more earns three.
        game.Random.Hit(Closing(14));
        Assert.Equal("「同儕聚會事件」\n" + N + "與以前的同儕們進行聚會\n" + tail + "\n事件作者:「Ravoth」\n\n", game.Player.小事件庫());
        Assert.Equal(mood, game.Player.心情);
    }

    [Theory]
    [InlineData(14, "年齡20", false)]
    [InlineData(14, "年齡21", true)]
    [InlineData(15, "中下24", true)]
    [InlineData(15, "中下25", false)]
    [InlineData(15, "底層20", false)]
    [InlineData(5, "人脈10", true)]
    [InlineData(5, "人脈9", false)]
    [InlineData(7, "學生6999", true)]
    [InlineData(7, "學生7000", false)]
    [InlineData(13, "人脈11", true)]
    [InlineData(13, "人脈10", false)]
    public void A_closing_test_fires_only_when_its_gate_holds(int t, string state, bool fires)
    {
        using var game = NewLife();
        var p = game.Player;
        // Most states sit on one side of a gate's edge. Test 15 needs both the class and an age
        // below 25, so 底層20 fails by class alone. 人脈 10 is enough for test 5 but not for test 13,
        // which needs 11.
        switch (state)
        {
            case "年齡20": p.年齡 = 20; break;
            case "年齡21": p.年齡 = 21; break;
            case "中下24": p.社會階級 = "中下階級"; p.年齡 = 24; break;
            case "中下25": p.社會階級 = "中下階級"; p.年齡 = 25; break;
            case "底層20": p.社會階級 = "底層階級"; p.年齡 = 20; break;
            case "人脈10": p.人脈 = 10; break;
            case "人脈9": p.人脈 = 9; break;
            case "人脈11": p.人脈 = 11; break;
            case "學生6999": p.職業 = "學者"; p.生涯經驗 = 6999; break;
            case "學生7000": p.職業 = "學者"; p.生涯經驗 = 7000; break;
        }
        game.Random.Hit(Closing(t));
        string text = p.小事件庫();
        if (fires) Assert.StartsWith(Title[t], text);
        else
        {
            Assert.DoesNotContain(Title[t], text);
            // A draw beyond the hit proves that the closed gate used it up and the cascade went
            // on, not merely that the title is missing.
            Assert.True(game.Random.Asked.Count > Closing(t));
        }
    }

    /// <summary>
    /// Needs an entry for each test number used in the rows above; a missing one throws at the
    /// lookup.
    /// </summary>
    private static readonly Dictionary<int, string> Title = new()
    {
        [5] = "「蛋糕事件」", [7] = "「作業事件」", [13] = "「女裝大佬事件」", [14] = "「同儕聚會事件」", [15] = "「表弟妹探訪事件」",
    };

    [Fact]
    public void A_virus_can_take_the_savings_below_zero()
    {
        using var game = NewLife();
        var p = game.Player;
        p.錢 = 10_000; p.電腦科學 = 7;
        // The queued number is the repair cost, drawn after the hit: 10,000 - 32,345 = -22,345,
        // written as 負2萬2345元.
        game.Random.Hit(Closing(10)).Enqueue(32_345);
        Assert.Equal("「電腦中毒事件」\n" + N + "打開電腦\n發現他已經被\n新型病毒入侵\n" + N + "只能花錢\n想辦法修理復原\n(つ﹏<。)\n(電腦科學+1)\n(心情-3)\n開銷:32345\n當前電腦科學:8\n當前心情:47\n當前存款:負2萬2345元\n事件作者:「Ravoth」\n\n",
            p.小事件庫());
        // The last draw is the one for the cost, so this pins the range it is taken from, which
        // the queued value alone would not show.
        Assert.Equal((1000.0, 50000.0, false), game.Random.Asked[^1]);
    }

    [Fact]
    public void The_idol_fan_pays_for_the_show()
    {
        using var game = NewLife();
        var p = game.Player;
        // The new life has no savings, so the cost of 1049 becomes the whole debt.
        game.Random.Hit(Closing(17)).Enqueue(1049);
        Assert.Equal(N + "看見電視機中\n漂亮小姐姐的表演\n變成了一個偶像宅\n(ﾉ∀＼*)\n(心情+1)\n偶像廚開銷:1049\n當前心情:51\n當前存款:負1049元\n事件作者:「Dallowen」\n\n", p.小事件庫());
    }

    [Fact]
    public void The_gacha_pull_costs_luck_and_money()
    {
        using var game = NewLife();
        var p = game.Player;
        p.錢 = 1_000_000;
        // 1,000,000 - 100 = 999,900, which the text groups by ten thousands as 99萬9900元.
        game.Random.Hit(Closing(25)).Enqueue(100);
        Assert.Equal(N + "在刷手遊時\n抽到了SSR\n＼(◎o◎ )／\n(運氣-1)\n(心情+5)\n課金:100\n當前運氣:49\n當前心情:55\n當前存款:99萬9900元\n\n", p.小事件庫());
    }

    [Fact]
    public void A_trade_war_may_take_a_climate_below_one()
    {
        using var game = NewLife();
        var p = game.Player;
        // Three different starting values, so that climates swapped in the code or text would be
        // noticed: 5, 50 and 10 become -5, 40 and 0.
        p.事業景氣 = 5; p.產業景氣 = 50; p.投資市場景氣 = 10; p.政治謀略 = 20;
        game.Random.Hit(Closing(8));
        Assert.Equal("「貿易戰事件」\n一場激烈的貿易戰\n正在進行當中\n" + N + "看著新聞發呆\n(*´﹃｀*)\n(事業景氣-10)\n(產業景氣-10)\n(投資市場景氣-10)\n(政治謀略+1)\n當前事業景氣:-5點\n當前產業景氣:40點\n當前投資市場景氣:0點\n當前政治謀略:21點\n事件作者:「Miltrane」\n\n",
            p.小事件庫());
    }

    [Fact]
    public void The_chihuahua_god_shows_no_value_line()
    {
        using var game = NewLife();
        game.Random.Hit(Closing(9));
        Assert.Equal("「召喚吉娃娃之神事件」\n" + N + "在夢中虔誠的召喚了\n傳說中的吉娃娃之神\n牠叫了一聲便離開了\n" + N + "彷彿聖光照頂\n(*o*)\n(運氣+3)\n事件作者:「Pobrisk」\n\n", game.Player.小事件庫());
        // The text tells the change but not the new luck, so the field has to be read.
        Assert.Equal(53, game.Player.運氣);
    }

    [Fact]
    public void A_meal_names_a_dish()
    {
        using var game = NewLife();
        game.Random.Hit(Closing(1));
        string text = game.Player.小事件庫();
        string head = "「吃飯事件」\n" + N + "吃了一頓壞掉的\n", tail = "\n＿|￣|○\n(心情-3)\n當前心情:47\n\n";
        Assert.StartsWith(head, text);
        Assert.EndsWith(tail, text);
        // Which dish comes up isn't fixed by a queued draw, so the test cuts out what lies between
        // head and tail and asks only that it be one non-empty line.
        string dish = text[head.Length..^tail.Length];
        Assert.NotEqual("", dish);
        Assert.DoesNotContain("\n", dish);
    }
}
