/*
 * Checks the later series of small events returned by 小事件庫, from everyday mishaps to the six
 * misdeed tests. As in the other series, a life is prepared, a hit is scripted at position
 * Later(t), and the text, fields and recorded draws are compared after one call. A table tries the
 * gates at their limits and looks up each title in Title. The misdeed tests share the life built
 * by Misbehaving, in which all their gates are open, so the scripted position alone selects the
 * outcome.
 */
using static LifeSim.Tests.SmallEvents.SmallDraws;

namespace LifeSim.Tests.SmallEvents;

public class LaterSeriesTests
{
    [Theory]
    [InlineData(1, "適應力9", true)]
    [InlineData(1, "適應力10", false)]
    [InlineData(2, "敏捷69", true)]
    [InlineData(2, "敏捷70", false)]
    [InlineData(4, "電腦科學5", true)]
    [InlineData(4, "電腦科學4", false)]
    [InlineData(5, "人脈11", true)]
    [InlineData(5, "人脈10", false)]
    [InlineData(6, "心情85運動69", true)]
    [InlineData(6, "心情84運動69", false)]
    [InlineData(6, "心情85運動70", false)]
    [InlineData(7, "學生7999", true)]
    [InlineData(7, "學生8000", false)]
    [InlineData(7, "工程師0", false)]
    [InlineData(11, "底層18歲499999", true)]
    [InlineData(11, "中下18歲499999", true)]
    [InlineData(11, "底層18歲500000", false)]
    [InlineData(11, "底層19歲0", false)]
    [InlineData(11, "中產18歲0", false)]
    [InlineData(20, "人脈10", true)]
    [InlineData(20, "人脈9", false)]
    [InlineData(21, "健康39意志76", true)]
    [InlineData(21, "健康40意志76", false)]
    [InlineData(21, "健康39意志75", false)]
    [InlineData(25, "學生7999", true)]
    [InlineData(25, "學生8000", false)]
    [InlineData(27, "學生4999", true)]
    [InlineData(27, "學生5000", false)]
    public void A_later_test_fires_only_when_its_gate_holds(int t, string state, bool fires)
    {
        using var game = NewLife();
        var p = game.Player;
        // The label is a key and is not parsed. What a case leaves out keeps its value from
        // NewLife.
        switch (state)
        {
            case "適應力9": p.適應力 = 9; break;
            case "適應力10": p.適應力 = 10; break;
            case "敏捷69": p.敏捷 = 69; break;
            case "敏捷70": p.敏捷 = 70; break;
            case "電腦科學5": p.電腦科學 = 5; break;
            case "電腦科學4": p.電腦科學 = 4; break;
            case "人脈11": p.人脈 = 11; break;
            // The same value shuts test 5 and opens test 20: one needs more than 10, the other at
            // least 10.
            case "人脈10": p.人脈 = 10; break;
            case "人脈9": p.人脈 = 9; break;
            case "心情85運動69": p.心情 = 85; p.運動 = 69; break;
            case "心情84運動69": p.心情 = 84; p.運動 = 69; break;
            case "心情85運動70": p.心情 = 85; p.運動 = 70; break;
            // The 學生 labels set 職業 to 學者, which is the value these gates accept.
            case "學生7999": p.職業 = "學者"; p.生涯經驗 = 7999; break;
            case "學生8000": p.職業 = "學者"; p.生涯經驗 = 8000; break;
            case "學生4999": p.職業 = "學者"; p.生涯經驗 = 4999; break;
            case "學生5000": p.職業 = "學者"; p.生涯經驗 = 5000; break;
            // Career 0 is below the limit of 8000, so the gate stays shut because of 職業, which is
            // left at its start value.
            case "工程師0": p.生涯經驗 = 0; break;
            case "底層18歲499999": p.社會階級 = "底層階級"; p.年齡 = 18; p.錢 = 499_999; break;
            case "中下18歲499999": p.社會階級 = "中下階級"; p.年齡 = 18; p.錢 = 499_999; break;
            case "底層18歲500000": p.社會階級 = "底層階級"; p.年齡 = 18; p.錢 = 500_000; break;
            // No money is set in this case or the next; the 0 in the label is what a new life
            // starts with. Age and class respectively close the gate.
            case "底層19歲0": p.社會階級 = "底層階級"; p.年齡 = 19; break;
            case "中產18歲0": p.年齡 = 18; break;
            case "健康39意志76": p.健康 = 39; p.意志力 = 76; break;
            case "健康40意志76": p.健康 = 40; p.意志力 = 76; break;
            case "健康39意志75": p.健康 = 39; p.意志力 = 75; break;
        }
        game.Random.Hit(Later(t));
        string text = p.小事件庫();
        if (fires) Assert.StartsWith(Title[t], text);
        else
        {
            Assert.DoesNotContain(Title[t], text);
            Assert.True(game.Random.Asked.Count > Later(t));
        }
    }

    /// <summary>
    /// Titles by test number. They are compared with the start of the text, so the brackets belong
    /// to the entry, and a row whose number is missing here would throw.
    /// </summary>
    private static readonly Dictionary<int, string> Title = new()
    {
        [1] = "「尿床事件」", [2] = "「踩到口香糖事件」", [4] = "「美容神器事件」", [5] = "「醜照事件」", [6] = "「倒楣到極點事件」",
        [7] = "「Tobrel生病事件」", [11] = "「頑強事件」", [20] = "「黑暗料理事件」", [21] = "「治病事件」", [25] = "「可疑男同學事件」",
        [27] = "「文具被偷事件」",
    };

    [Fact]
    public void Beauty_gadgets_cost_the_drawn_amount()
    {
        using var game = NewLife();
        var p = game.Player;
        p.電腦科學 = 5; p.外貌 = 40;
        // 9999 is the highest price that the range allows, since its upper end of 10000 is
        // exclusive.
        game.Random.Hit(Later(4)).Enqueue(9999);
        Assert.Equal("「美容神器事件」\n" + N + "在網上買了各種美容神器\n效果極佳\n(ﾉ´∀｀*)\n(電腦科學>5)\n(心情+3，外貌+1)\n購物花費:9999\n當前心情:53\n當前外貌:41\n(作者:Ravoth)\n(2019/2/4 下午12:06)\n\n",
            p.小事件庫());
        Assert.Equal(-9999, p.錢);
        Assert.Equal((2000.0, 10000.0, false), game.Random.Asked[^1]);
    }

    [Fact]
    public void A_text_shows_the_value_before_the_clamp()
    {
        using var game = NewLife();
        var p = game.Player;
        // 198 + 3 passes 200. Both the text and the field show 201 after the call, so any limiting
        // has to happen outside 小事件庫.
        p.心情 = 198;
        game.Random.Hit(Later(12));
        Assert.Equal("「登月事件」\n" + N + "在看了名叫空之境界\n的劇場版和小説後\n開始入型月大坑\n並認為這比某作\n更適合神作之名\n|д･)\n(心情+3)\n當前心情:201\n事件作者:匿名\n\n", p.小事件庫());
        Assert.Equal(201, p.心情);
    }

    /// <summary>
    /// Opens the gates of tests 13 to 18 at once: morals and empathy below 10, education and fame
    /// at 40. The caller disposes the returned game.
    /// </summary>
    private static TestGame Misbehaving()
    {
        var game = NewLife();
        var p = game.Player;
        p.道德 = 5; p.同理心 = 5; p.學歷 = 40; p.聲望 = 40; p.勇氣 = 20;
        return game;
    }

    /// <summary>
    /// Constants, because the rows below use them as attribute arguments. The outcry line also
    /// serves the beating test at the end.
    /// </summary>
    private const string 撻伐 = "(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n";
    private const string 垃圾 = "「亂丟垃圾事件」\n貪圖方便的" + N + "\n居然亂丟垃圾!!\n" + 撻伐 + "(道德<10)\n";
    private const string 動物 = "「欺負小動物事件」\n缺乏同理心的" + N + "\n居然追打無辜的小動物!!\n" + 撻伐 + "(同理心<10)\n";

    // With low morals, low empathy, high education and high fame, each misdeed test in turn.
    [Theory]
    [InlineData(13, 垃圾 + "(因高學歷遭受更嚴重撻伐)\n(道德-1，同理心-1，聲望-5)\n(敏捷+1，勇氣+1，心情+5)\n當前道德:4\n當前學歷:40\n當前同理心:4\n當前聲望:35\n當前敏捷:51\n當前勇氣:21\n當前心情:55\n\n")]
    [InlineData(14, 垃圾 + "(因高聲望遭受更嚴重撻伐)\n(道德-1，同理心-1，聲望-5)\n(敏捷+1，勇氣+1，心情+5)\n當前道德:4\n當前同理心:4\n當前聲望:35\n當前敏捷:51\n當前勇氣:21\n當前心情:55\n\n")]
    [InlineData(15, 動物 + "(因高聲望遭受更嚴重撻伐)\n(道德-1，同理心-1，聲望-5)\n(運動+1，勇氣+1，心情+5)\n當前道德:4\n當前同理心:4\n當前聲望:35\n當前運動:51\n當前勇氣:21\n當前心情:55\n\n")]
    [InlineData(16, 動物 + "(因高學歷遭受更嚴重撻伐)\n(道德-1，同理心-1，聲望-5)\n(運動+1，勇氣+1，心情+5)\n當前道德:4\n當前學歷:40\n當前同理心:4\n當前聲望:35\n當前運動:51\n當前勇氣:21\n當前心情:55\n\n")]
    [InlineData(17, 動物 + "(道德-1，同理心-1，聲望-1)\n(運動+1，勇氣+1，心情+5)\n當前道德:4\n當前同理心:4\n當前聲望:39\n當前運動:51\n當前勇氣:21\n當前心情:55\n\n")]
    [InlineData(18, 垃圾 + "(道德-1，同理心-1，聲望-1)\n(敏捷+1，勇氣+1，心情+5)\n當前道德:4\n當前同理心:4\n當前聲望:39\n當前敏捷:51\n當前勇氣:21\n當前心情:55\n\n")]
    public void Each_misdeed_test_has_its_own_outcry(int t, string expected)
    {
        using var game = Misbehaving();
        // Tests 13 and 16 blame education, 14 and 15 blame fame, and these four cost 5 fame, 40 to
        // 35. Tests 17 and 18 cost 1, leaving 39, although education and fame are just as high.
        game.Random.Hit(Later(t));
        Assert.Equal(expected, game.Player.小事件庫());
    }

    [Fact]
    public void A_misdeed_without_its_weakness_passes_the_turn()
    {
        using var game = Misbehaving();
        var p = game.Player;
        // 10 is the first value outside both gates, while education and fame stay high, so the
        // weakness itself must be what is missing.
        p.道德 = 10; p.同理心 = 10;
        // Hits are appended to the script, so after the first one each distance is counted from
        // the previous test's position. This makes all six tests hit in a single call.
        for (int t = 13; t <= 18; t++) game.Random.Hit(Later(t) - (t == 13 ? 0 : Later(t - 1)));
        game.Random.Enqueue(1);
        Assert.StartsWith("「網上屁孩事件」\n", p.小事件庫());
        // An exact count: the six closed gates spent their hits without asking for anything more,
        // and the 1 queued last landed on test 19.
        Assert.Equal(Later(19), game.Random.Asked.Count);
    }

    [Fact]
    public void The_beating_ends_with_its_contributor_line()
    {
        using var game = NewLife();
        var p = game.Player;
        // Mood 90 and 運動 10 lie well inside the gate, which needs mood of at least 85 and 運動 below
        // 70.
        p.心情 = 90; p.運動 = 10; p.心理素質 = 30;
        game.Random.Hit(Later(6));
        Assert.Equal("「倒楣到極點事件」\n不知為何\n" + N + "突然被一群流氓痛毆!\n" + 撻伐 + "(運動<70)\n(心情-10，健康-10)\n(心理素質+1，運動+1)\n當前心情:80\n當前健康:40\n當前心理素質:31\n當前運動:11\n(Ravoth-2019/2/2下午10:18)\n\n",
            p.小事件庫());
    }
}
