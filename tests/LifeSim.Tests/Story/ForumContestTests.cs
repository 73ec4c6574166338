using static LifeSim.Tests.Events.EventDraws;
using static LifeSim.Tests.Story.PressTimeEventTests;

namespace LifeSim.Tests.Story;

public class ForumContestTests
{
    private const string P = "『林小雨』";
    private const string Status = "行動力=50;生涯經驗=100;心情=50;人生幸福度=0;錢=1000";
    private const string T = "「母咪母咪蹦蹦跳」"; // the first performance title, on a draw of 1

    private static string Skills(int v) =>
        Status + string.Concat(new[] { "演藝專業", "魅力", "自我認同", "創造力", "藝術", "運動專業", "體力", "運動", "適應力", "敏捷" }.Select(n => ";" + n + "=" + v));

    [Fact]
    public void The_talent_show_with_a_record_lists_the_entrants_ranks_them_and_pays_the_record()
    {
        var game = NewGame();
        var p = game.Player;
        Set(p, Skills(100));
        game.Random.Enqueue(
            1, 2, 2, 1, 2, 2, 2, 2, 2, 1, 2, 2, 2, 2, 2, 2, 1, // names: Tollisk, Steam, Excel, 小畫家
            2, 1,          // the list starts with B
            1,             // the tip's face
            99, 99, 90, 1, // the three sub-scores, the player's title
            1, 1, 42,      // B: first text, title, score
            2, 2, 2, 1, 3, // C: last text, title, score
            2, 1, 1,       // D: drops out to C's comments, title
            75,            // the bar
            1, 1, 60,      // A: first variant, title, score
            4000,          // the record's prize per point
            1);            // watching: the lucky case
        p.事件Brenhollow才藝比賽();
        Assert.Equal(0, game.Random.QueuedCount);

        const string A = "「Tollisk」", B = "「Steam」", C = "「Excel」", D = "「小畫家」";
        Assert.Equal("<Brenhollow才藝比賽事件>\n\nBrenhollow休憩區\n即將舉辦一場才藝比賽\n\n參賽者是:\n" + B + "\n" + C + "\n" + D + "\n" + A + "\n"
            + "\n相關狀態:\n當前行動力:50\n當前生涯經驗:100\n當前心情:50\n當前人生幸福度:0\n當前存款:1000元"
            + "\n當前演藝專業:100\n當前魅力:100\n當前自我認同:100\n當前創造力:100\n當前藝術:100\n"
            + "\n提示:\n定期舉辦的\nBrenhollow才藝表演大賽\n是邊緣肥宅們的\n歡愉日常\n(つд⊂)\n\n" + P + "決定......", p.事件文字內容);
        Assert.Equal(("參加比賽", "卡位看戲"), (p.右按鈕文字內容, p.左按鈕文字內容));
        Assert.Equal(("Brenhollow表演紀錄", "行動力-1，心情+5，生涯經驗+5"), (p.右按鈕結果, p.左按鈕結果));
        Assert.Equal("經過一場激烈的比賽\n身為演藝專家的" + P + "\n把那群肥宅拋在後頭\n更創下了驚人的得分紀錄\n從此留名Brenhollow青史\n(๑ÒωÓ๑)\n"
            + "\n效果:\n行動力-10\n生涯經驗+300\n巴幣獎金:384000\n人生幸福度+1\n"
            + "\n大賽報告:\n\n"
            + P + "表演了\n" + T + "\n精湛而充滿魅力的表現\n很快就被推爆了\nヾ(｡>﹏<｡)ﾉﾞ\n表演得分:99\n"
            + "經過評審團的討論\n" + P + "的表演\n可說是空前絕後\n＼(◎o◎ )／ﾞ\n創意得分:99\n"
            + "經過觀眾們的投票\n" + P + "的表演\n是最令人目瞪口呆的\n大家的嘴巴都還張著\n( ﾟдﾟ)ﾞ\n藝術得分:90\n最終得分:96\n"
            + "\n" + A + "表演了\n" + T + "\n整個演出相當精湛\n但在" + P + "完美的表現後\n完全被比下去了\n( ﾟдﾟ)\n最終表現:60\n"
            + "\n" + B + "表演了\n" + T + "\n臨場表現還算及格\n但實在是沒什麼新意\n算是普普通通吧\n( ´Д｀)=3\n最終表現:42\n"
            + "\n" + C + "表演了\n" + T + "\n在一開始還算不錯\n但收尾階段揮灑了太多汗水\n被裁判給判犯規出場\n流汗肥宅真是噁心\n(¯―¯٥)\n最終表現:3\n"
            + "\n" + D + "準備表演\n" + T + "\n在表演開始時遭到" + C + "\n的星爆留言攻擊\n慘遭摺疊的他\n被觀眾趕了出去\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n最終表現:0\n"
            + "\n", p.右按鈕結果描述);
        Assert.Equal("\n這屆的表演大賽相當精采\n經過激烈的競爭\n最後" + A + "\n奪下了冠軍\n(*´﹃｀*)\n\n效果:\n行動力-1\n心情+5\n生涯經驗+5\n\n", p.左按鈕結果描述);

        Assert.True(game.Scene.PressRight(game.Scene.PopupVersion));
        game.Clock.RunUntilIdle();
        Assert.Equal((40, 400, 385000L, 1), (p.行動力, p.生涯經驗, p.錢, p.人生幸福度));
        Assert.Equal("Brenhollow表演紀錄", p.成就Brenhollow表演紀錄);
        Assert.Empty(game.Failures);
    }

    /// <summary>Every name the first slot, the list as drawn, titles and texts the first, B and C their lowest scores.</summary>
    private static double[] Draws(bool titles, int[] xs, int bar, double[] variant, int aScore, int payout)
    {
        double[] t = titles ? [1] : [];
        return [1, 1, 1, 1, 1, 1, .. xs, .. t, 1, .. t, 20, 1, .. t, 10, 1, .. t, bar, .. variant, .. t, aScore, payout, 2];
    }

    public static TheoryData<string, int, int[], int, double[], int, int, string, int, int, int> Outcomes => new()
    {
        // F = 90 is the lowest record, paid up to 90 × 4443
        { "事件Brenhollow才藝比賽", 100, [90, 90, 90], 70, [1], 74, 4443, "Brenhollow表演紀錄", 399870, 50, 75 },
        // F from 80 to 89 always wins, over any bar; A stays below the bar
        { "事件Brenhollow才藝比賽", 100, [89, 89, 89], 79, [2, 2], 73, 1110, "Brenhollow表演獲勝", 98790, 50, 74 },
        // F equal to the bar is only a consolation prize, and A beats it
        { "事件Brenhollow才藝比賽", 100, [75, 75, 75], 75, [1], 76, 110, "Brenhollow表演安慰獎", 8250, 76, 80 },
        { "事件Brenhollow才藝比賽", 60, [40, 40, 40], 70, [1], 71, 100, "Brenhollow表演安慰獎", 4000, 71, 75 },
        // below 40 the player pays a fee that does not depend on the score, even a negative one
        { "事件Brenhollow才藝比賽", 60, [39, 39, 39], 70, [1], 71, 11110, "Brenhollow表演失敗", 11110, 71, 75 },
        { "事件Brenhollow才藝比賽", 0, [-30, -30, -30], 79, [1], 80, 100, "Brenhollow表演失敗", 100, 80, 84 },
        // the sprint's A: 50 to 79 on a record, 70 to 89 in the second variant of a fee
        { "事件Brenhollow短跑比賽", 100, [90, 90, 90], 70, [1], 79, 4000, "Brenhollow短跑紀錄", 360000, 50, 80 },
        { "事件Brenhollow短跑比賽", 60, [30, 30, 30], 70, [2, 1], 89, 5000, "Brenhollow短跑失敗", 5000, 70, 90 },
    };

    [Theory, MemberData(nameof(Outcomes))]
    public void The_final_score_against_the_bar_picks_the_outcome_the_prize_and_the_main_rivals_score(
        string method, int strength, int[] xs, int bar, double[] variant, int aScore, int payout, string key, int amount, int aLow, int aHigh)
    {
        var game = NewGame();
        var p = game.Player;
        Set(p, Skills(strength));
        game.Random.Enqueue(Draws(method != "事件Brenhollow短跑比賽", xs, bar, variant, aScore, payout));
        typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal((aLow, aHigh, false), game.Random.Asked[^3]);
        Assert.Equal((key, "行動力下降一點"), (p.右按鈕結果, p.左按鈕結果));
        Assert.Equal(amount, p.事件用數值);
        Assert.Contains(":" + amount + "\n", p.右按鈕結果描述);
        Assert.Empty(game.Failures);
    }
}
