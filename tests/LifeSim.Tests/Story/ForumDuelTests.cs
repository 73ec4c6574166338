/*
 * Checks two forum duel events that fight their whole battle while the popup is being shown, so
 * both result texts are final before a button is pressed. The tests script each random draw in the
 * order the event asks for it: the rival's name, two hits per round with the player's first, a
 * rate for the payout when somebody wins, and the outcome for merely watching. Life starts at 100
 * on both sides, and a draw is halved into damage. A press afterwards only applies the stored
 * result, which the win and loss tests confirm on the player's record.
 */
using static LifeSim.Tests.Events.EventDraws;
using static LifeSim.Tests.Story.PressTimeEventTests;

namespace LifeSim.Tests.Story;

public class ForumDuelTests
{
    private const string P = "『林小雨』";
    private const string N = "「Tollisk」"; // the first slot of the name table, on a draw of 1
    private const string Status = "行動力=50;生涯經驗=100;心情=50;人生幸福度=0;錢=1000";
    private const string Strong = Status + ";法律專業=100;口才=100;觀察力=100;思考=100;寫作能力=100";
    /// <summary>
    /// The zero comes after the shared status pairs and feeds the first round only; it is what
    /// allows a negative hit there, while the 30s serve the later rounds.
    /// </summary>
    private const string Weak = Status + ";法律專業=30;口才=30;觀察力=30;思考=30;寫作能力=0";

    private static (TestGame Game, PlayerDataBase P) Show(string method, string fields, params double[] draws)
    {
        var game = NewGame();
        var p = game.Player;
        Set(p, fields);
        // A marker no payout would produce, so a duel that ends level can be shown to have left
        // the amount alone.
        p.事件用數值 = -7;
        game.Random.Enqueue(draws);
        typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);
        // A leftover draw would mean the event took a shorter path than the script assumes, and
        // the later numbers would have landed on the wrong questions.
        Assert.Equal(0, game.Random.QueuedCount);
        return (game, p);
    }

    /// <summary>
    /// Builds the expected report of round one. The caller passes the rival's opening line with g,
    /// the player's with h, then the lives left after both hits (lp for the player, ln for the
    /// rival) and the closing line, which differs with the outcome.
    /// </summary>
    private static string Round1(string rival, int g, string player, int h, int lp, int ln, string line) =>
        "----------\n<第一回合>\n" + P + "和" + N + "開始在Brenhollow\n用文字進行初步的\n不間斷討論\n\n" + rival + g + "\n\n" + player + P + "的攻擊力:" + h
        + "\n\n" + P + "的生命值:" + lp + "\n" + N + "的生命值:" + ln + "\n\n" + line + "\n----------\n";

    [Fact]
    public void The_bait_post_duel_won_in_round_three_pays_the_players_life_left()
    {
        // After the name come three pairs of player and rival draws, then 1000 paid per point of
        // life left, then 1 for the lucky case of watching.
        var (game, p) = Show("事件訟棍釣魚文", Strong, 1, 99, 20, 99, 20, 99, 20, 1000, 1);

        Assert.Equal("<Brenhollow訟棍事件>\n\n" + N + "在Brenhollow發了篇釣魚文\n正在等待誘餌上鉤\n"
            + "\n相關狀態:\n當前行動力:50\n當前生涯經驗:100\n當前心情:50\n當前人生幸福度:0\n當前存款:1000元"
            + "\n當前法律專業:100\n當前口才:100\n當前觀察力:100\n當前思考:100\n當前寫作能力:100\n"
            + "\n提示:\n在Brenhollow和巴友\n進行釣魚對戰\n是閒閒沒事做的肥宅\n打發時間的特殊方法\n(ノ▽〃)\n\n" + P + "決定......", p.事件文字內容);
        Assert.Equal(("願者上鉤", "準備爆米花"), (p.右按鈕文字內容, p.左按鈕文字內容));
        Assert.Equal(("筆戰獲勝", "行動力-1，心情+5，生涯經驗+5"), (p.右按鈕結果, p.左按鈕結果));
        // Three hits of 10 leave the player 70 life, and 70 × 1000 is the payment.
        Assert.Equal(70000, p.事件用數值);
        string rivalLow = N + "寫得這篇釣魚文\n可說是糟糕的不得了\n讓人懷疑他\n是不是小學生\n(つ﹏<。)\n對手攻擊力:";
        // Draws of 99 and 20 become hits of 49 and 10, so the lives run 90 and 51, then 80 and 2,
        // then 70 and -47. The rival falls in round three, and a fourth round is never fought.
        Assert.Equal("經過一番激烈交鋒\n" + P + "把" + N + "打成豬頭\n他只好賠錢了事\n下次釣魚前\n他應該會好好想想\n畢竟也有" + P
            + "這種大魚存在\n(๑´ڡ`๑)\n\n效果:\n行動力-10\n生涯經驗+150\n獲得賠款:70000\n人生幸福度+1\n"
            + "\n戰鬥報告:\n"
            + Round1(rivalLow, 10, P + "為這篇釣魚文\n進行了深刻而扎實的回文\n堪稱願者上鉤的典範\n( ﾟдﾟ)\n", 49, 90, 51,
                "經過了初步的釣魚試探\n你們未能分出勝負\n該開始尋找弱點了\n")
            + "<第二回合>\n" + P + "和" + N + "開始仔細尋找\n對方文章中的破綻\n\n"
            + N + "幾乎沒找到\n" + P + "文章中的破綻\n٩(๑òωó๑)۶\n對手攻擊力:10\n\n"
            + P + "出眾的觀察力\n找出了許多致命破綻\n" + N + "完全暴露了\n(σ･ω･)σ\n" + P + "的攻擊力:49\n\n"
            + P + "的生命值:80\n" + N + "的生命值:2\n\n經過了第二輪的尋找破綻\n你們未能分出勝負\n該開始邏輯筆戰了\n\n----------\n"
            + "<第三回合>\n" + P + "和" + N + "開始進行\n邏輯上的思考對決\n\n"
            + N + "拿出了小學生程度的邏輯\n說不定是個可愛的蘿莉\n(*´﹃｀*)\n對手攻擊力:10\n\n"
            + P + "出眾的邏輯思維\n可說是相當完美\n" + N + "被打得啞口無言\nﾍ( ´Д`)ﾉ\n" + P + "的攻擊力:49\n\n"
            + P + "的生命值:70\n" + N + "的生命值:-47\n\n經過在Brenhollow的交鋒\n" + P + "把對方打得落花流水\n順利擊敗了釣客\n\n----------\n"
            + "\n", p.右按鈕結果描述);
        Assert.Equal("\n" + N + "順利釣到了不少魚\n" + P + "在一旁吃著爆米花\n看了一齣精采好戲\n(*´﹃｀*)\n\n效果:\n行動力-1\n心情+5\n生涯經驗+5\n\n", p.左按鈕結果描述);

        // The press has to name the popup version now on the scene, and the clock must run dry
        // before the record is read, since the effects are checked only after that.
        Assert.True(game.Scene.PressRight(game.Scene.PopupVersion));
        game.Clock.RunUntilIdle();
        Assert.Equal((40, 250, 71000L, 1), (p.行動力, p.生涯經驗, p.錢, p.人生幸福度));
        Assert.Empty(game.Failures);
    }

    [Fact]
    public void The_bait_post_duel_lost_pays_the_rivals_life_even_above_a_hundred()
    {
        // A strength of 0 draws a hit of −25 in round 1, which gives the rival 12 life back.
        var (game, p) = Show("事件訟棍釣魚文", Weak + ";錢=100", 1, -25, 99, 0, 99, 0, 99, 1110, 2);

        Assert.Equal(("筆戰戰敗", "行動力下降一點"), (p.右按鈕結果, p.左按鈕結果));
        // The rival stays at 112 after round one because both later player hits are 0, so the
        // payment is 112 × 1110.
        Assert.Equal(124320, p.事件用數值);
        string rivalTop = N + "寫得這篇釣魚文\n文筆華麗而流暢\n堪稱釣魚典範\n( ﾟдﾟ)\n對手攻擊力:";
        // Halving -25 drops the fraction and gives -12, which the report prints as the player's
        // attack. The player goes from 51 to 2 to -47.
        Assert.Equal("經過一番激烈交鋒\n" + P + "被" + N + "打成狗\n只好賠錢了事\n畢竟願者上鉤嘛\n(つд⊂)\n"
            + "\n效果:\n行動力-10\n生涯經驗+100\n賠錢:124320\n心情-5\n"
            + "\n戰鬥報告:\n"
            + Round1(rivalTop, 49, P + "對這篇釣魚文\n進行了不知所云的回覆\n沒人知道" + P + "在幹嘛\n(つ﹏<。)\n", -12, 51, 112,
                "經過了初步的釣魚試探\n你們未能分出勝負\n該開始尋找弱點了\n")
            + "<第二回合>\n" + P + "和" + N + "開始仔細尋找\n對方文章中的破綻\n\n"
            + N + "觀察到了" + P + "的\n許多破綻\n現在" + P + "完全暴露了\n(つд⊂)\n對手攻擊力:49\n\n"
            + P + "幾乎沒找到\n釣魚文中的破綻\n" + N + "還沒暴露\n(ノдヽ)\n" + P + "的攻擊力:0\n\n"
            + P + "的生命值:2\n" + N + "的生命值:112\n\n經過了第二輪的尋找破綻\n你們未能分出勝負\n該開始邏輯筆戰了\n\n----------\n"
            + "<第三回合>\n" + P + "和" + N + "開始進行\n邏輯上的思考對決\n\n"
            + N + "的邏輯堪稱完美\n" + P + "甚至懷疑自己\n是在和偉大的哲學家\n進行理性的思辨了\n(＞Д＜)ゝ\n對手攻擊力:49\n\n"
            + P + "寫出了小學生水平的\n國語課本邏輯\n" + N + "露出了鄙視的笑容\n(ノдヽ)\n" + P + "的攻擊力:0\n\n"
            + P + "的生命值:-47\n" + N + "的生命值:112\n\n經過在Brenhollow的交鋒\n" + P + "被打得五體投地\n看來自己還是太菜了\n\n----------\n"
            + "\n", p.右按鈕結果描述);
        // The final draw of 2 gives the unlucky case of watching, which costs the action point and
        // brings no mood or experience.
        Assert.Equal("\n" + N + "什麼也沒釣到\n\n" + P + "的爆米花\n涼掉了\n(ノдヽ)\n\n效果:\n行動力-1\n\n\n", p.左按鈕結果描述);

        Assert.True(game.Scene.PressRight(game.Scene.PopupVersion));
        game.Clock.RunUntilIdle();
        Assert.Equal((100 - 124320L, 45), (p.錢, p.心情)); // the loss drives money below zero and leaves it there
        Assert.Empty(game.Failures);
    }

    /// <summary>
    /// Neither row holds a rate draw, because a level duel pays nobody; the last 2 belongs to
    /// watching. In the first row both lives reach 100 - 3 × 49 = -47, in the second they end at 60
    /// and 112 after four rounds.
    /// </summary>
    public static TheoryData<string, double[], string> Draws => new()
    {
        // Both sides fall in round 3: a draw, with the both-fell line.
        { Strong, [1, 99, 99, 99, 99, 99, 99, 2], "經過在Brenhollow的交鋒\n你們兩敗俱傷\n以平手收場\n\n----------\n\n" },
        // Nobody falls in four rounds: a draw, with the still-undecided line.
        { Weak, [1, -25, 20, 0, 20, 0, 20, 0, 20, 2], "即便對簿公堂\n你們仍未能分出勝負\n真是實力相當的對手啊\n\n----------\n\n" },
    };

    [Theory, MemberData(nameof(Draws))]
    public void A_duel_where_both_or_neither_fall_is_a_draw_and_leaves_the_amount(string fields, double[] draws, string ending)
    {
        var (game, p) = Show("事件訟棍釣魚文", fields, draws);

        Assert.Equal("行動力-10，生涯經驗+50，人脈+1，人生幸福度+1", p.右按鈕結果);
        Assert.Equal(-7, p.事件用數值);
        Assert.StartsWith("經過一番激烈交鋒\n" + P + "和" + N + "難分高下\n通過這場充實的筆戰\n你們變成了好友\n(*´﹃｀*)\n"
            + "\n效果:\n行動力-10\n生涯經驗+50\n人脈+1\n人生幸福度+1\n\n戰鬥報告:\n", p.右按鈕結果描述);
        Assert.EndsWith(ending, p.右按鈕結果描述);
        Assert.Empty(game.Failures);
    }

    [Theory]
    [InlineData("菁英階級", 69, 99, false)]
    [InlineData("底層階級", -20, 10, false)]
    [InlineData("無業遊民", -30, 0, true)]
    public void The_show_off_duel_fights_its_last_round_with_the_class(string 階級, int low, int high, bool logged)
    {
        var game = NewGame();
        var p = game.Player;
        Set(p, Status + ";學術研究=30;學歷=30;寫作能力=30;創造力=30;社會階級=" + 階級);
        // name, tip face, then three rounds in which nobody falls (g = 60 in round 2 takes no face)
        game.Random.Enqueue(1, 1, 0, 20, 0, 60, 0, 20);
        // The player's life falls by 10, 30 and 10 to 50 and the rival's stays at 100, so a fourth
        // round is certain.
        p.事件Brenhollow裝逼大戰();

        // Index 8 is the first request after the eight scripted draws, the opening draw of round
        // four. Its range moves with the class but stays 30 wide.
        Assert.Equal((low, high, false), game.Random.Asked[8]);
        Assert.Contains("\n當前社會階級:" + 階級 + "\n", p.事件文字內容);
        // A class the last round does not know still gets a range, -30 to 0, but leaves a line in
        // the failure log; the two known classes must leave none.
        Assert.Equal(logged, game.Failures.Any(f => f.Line.Contains("事件失敗，社會階級錯誤")));
    }
}
