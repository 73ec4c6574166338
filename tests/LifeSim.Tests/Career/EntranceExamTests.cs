/*
 * Checks the university entrance exam, an event of three stages: the announcement, cramming or
 * sitting the exam, and accepting the place offered. 事件學者轉普通大學生 picks its stage and the button's
 * effect from fields holding 是 or 否 on the player, and the tier and preparation points are kept
 * there between calls. One test plays all stages through the buttons; the others set those fields
 * directly and call the event once. Random draws are queued in the order the event asks for them.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class EntranceExamTests
{
    /// <summary>
    /// All stage and button fields start at 否, which puts the event at its announcement. 2500
    /// experience clears the 2000 that the better tiers ask for.
    /// </summary>
    private static PlayerDataBase Ready(TestGame game)
    {
        var p = InCareer(game, "社會人", "組長", 2500);
        p.是否詢問大學聯考努力 = "否";
        p.是否詢問接受聯考結果 = "否";
        p.是否已觸發過考大學事件 = "否";
        p.是否為右按鈕結果 = "否";
        p.是否為左按鈕結果 = "否";
        (p.智慧, p.知識, p.學習, p.學術研究) = (60, 60, 60, 60);
        p.錢 = 0;
        return p;
    }

    /// <summary>
    /// The clock must run until idle after a press, so that delayed work is done before a test
    /// reads the player.
    /// </summary>
    private static void Press(TestGame game, bool right)
    {
        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
    }

    private static void Continue(TestGame game)
    {
        game.Scene.標準事件結果繼續();
        game.Clock.RunUntilIdle();
    }

    [Fact]
    public void Three_stages_from_the_announcement_to_a_scholar_at_university()
    {
        using var game = new TestGame();
        var p = Ready(game);
        p.行動力 = 30;

        p.事件學者轉普通大學生();
        Assert.Contains("「這是『林·小明』第一次遇到大學聯考......」\n", p.事件文字內容);
        Assert.Equal(("算了吧", "參加聯考", "是"), (p.右按鈕文字內容, p.左按鈕文字內容, p.是否已觸發過考大學事件));
        Press(game, right: false);
        Assert.Equal(("是", "是"), (p.是否進行連續事件, p.是否詢問大學聯考努力));

        Continue(game); // stage 2: cram once with c = 51
        Assert.StartsWith("<大學聯考事件>\n\n『林·小明』決定參加大學聯考\n『林·小明』要花時間惡補嗎?\n\n已累積努力成效:0點\n", p.事件文字內容);
        game.Random.Enqueue(51);
        Press(game, right: false);
        // A draw of 51 counts as good learning: preparation rises by 5 and knowledge goes from 60
        // to 61, for 10 action points.
        Assert.Equal((20, 5, 61), (p.行動力, p.事件用數值考大學事件, p.知識));
        Assert.Contains("確實吸收了不少知識!!\nΣ(っ°Д °; )っ\n(學習效果良好)\n(行動力-10)\n\n學習表現:51點\n\n考前成效增加:5點\n知識吸收:1點\n", p.左按鈕結果描述);

        Continue(game); // still stage 2: the exam. a = (60+61+60+60+5)/5 = 49
        // The first value is the score and the next three are the pass, first-class and top-scorer
        // lines.
        game.Random.Enqueue(50, 40, 80, 95);
        Press(game, right: true);
        // The score is the first of the last four draws; its range is the average 49 minus and
        // plus 5.
        Assert.Equal((44.0, 54.0), (game.Random.Asked[^4].A, game.Random.Asked[^4].B));
        Assert.Equal(("普通大學", 0, "否", "是"), (p.事件用文字考大學事件暫存, p.事件用數值考大學事件, p.是否詢問大學聯考努力, p.是否詢問接受聯考結果));
        Assert.Contains("\n考試成績:50分\n\n<本屆大考結果>\n及格門檻:40分\n一流門檻:80分\n榜首門檻:95分\n", p.右按鈕結果描述);

        Continue(game); // stage 3: admission with tuition
        Assert.Equal("<考試結果>\n\n『林·小明』準備來做最終的入學決定了\n『林·小明』要接受入學申請嗎？\n\n獲得入學機會:普通大學\n\n『林·小明』決定......\n", p.事件文字內容);
        // Tuition is drawn as a negative amount and added to the money, so an empty purse ends at
        // -150000.
        game.Random.Enqueue(-150000);
        // Here the right button accepts, whereas at the announcement it was the left one that
        // joined.
        Press(game, right: true);
        Assert.Equal(("學者", "大學生", "普通大學", "否"), (p.職業, p.職業頭銜, p.紀錄大學水平, p.是否進行連續事件));
        Assert.Equal((0, -150000L), (p.行動力, p.錢));
        Assert.Equal("『林·小明』接受了\n普通大學的入學邀請\n(＞Д＜)ゝ\n\n效果:\n行動力-20\n獲得職業頭銜:大學生\n獲得經歷特質:普通大學\n大學學費:15萬元\n\n當前行動力:0點\n當前存款:負15萬元\n\n", p.右按鈕結果描述);
        Assert.Contains("轉職為大學生-普通大學", game.Log);
        Assert.Equal("大學生", p.已擁有學者頭銜);
    }

    /// <summary>
    /// A score equal to a line reaches that tier: 40 passes, 80 is first class, 95 is top.
    /// Experience is a separate gate, so 1999 gives the lowest tier even with 100 points.
    /// </summary>
    [Theory]
    [InlineData(1999, 100, 40, 80, 95, "三流學店", false)]
    [InlineData(2000, 40, 40, 80, 95, "普通大學", false)]
    [InlineData(2000, 39, 40, 80, 95, "三流學店", false)]
    [InlineData(2000, 80, 40, 80, 95, "頂尖學府", false)]
    [InlineData(2000, 95, 40, 80, 95, "頂尖學府", true)]
    public void The_exam_tier_at_its_edges(int experience, int d, int e, int f, int g, string tier, bool top)
    {
        using var game = new TestGame();
        var p = Ready(game);
        p.生涯經驗 = experience;
        // These two fields stand for a press of the right button at the second stage, so a single
        // call sits the exam.
        p.是否詢問大學聯考努力 = "是";
        p.是否為右按鈕結果 = "是";
        p.聲望 = 10;
        (p.智慧, p.知識, p.學習, p.學術研究, p.事件用數值考大學事件) = (0, 0, 0, 0, 5 * d); // the average is d
        game.Random.Enqueue(d, e, f, g);
        // Only a top scorer causes a fifth draw, the gain in reputation: 10 + 12 = 22.
        if (top) game.Random.Enqueue(12);

        p.事件學者轉普通大學生();
        Assert.Equal(tier, p.事件用文字考大學事件暫存);
        Assert.Equal(top ? "聯考狀元" : "", p.紀錄聯考狀元);
        Assert.Equal(top ? 22 : 10, p.聲望);
        Assert.Equal(top, p.世界新聞.Contains("本屆大學聯考結果出爐\n今年的榜首名叫『林·小明』\n以95分的考試成績\n寫下了學霸紀錄\nΣ(っ°Д °; )っ\n(和『林·小明』有關的小新聞)\n\n"));
        // An empty queue shows that the three lines are drawn even when experience already rules
        // out the better tiers.
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Fact]
    public void The_top_scorer_gets_a_study_grant_on_admission()
    {
        using var game = new TestGame();
        var p = Ready(game);
        p.是否詢問接受聯考結果 = "是";
        p.事件用文字考大學事件暫存 = "頂尖學府";
        p.紀錄聯考狀元 = "聯考狀元";
        p.是否為右按鈕結果 = "是";
        // The grant goes through the same addition as tuition, only with a positive draw, and it
        // depends on the recorded 聯考狀元.
        game.Random.Enqueue(1500000);
        p.事件學者轉普通大學生();
        Assert.Equal(1500000L, p.錢);
        Assert.StartsWith("『林·小明』接受了\n頂尖學府的入學邀請\n『林·小明』作為榜首\n還獲得了大筆的獎學金\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n\n效果:", p.右按鈕結果描述);
        Assert.Contains("\n獎學金:150萬元\n", p.右按鈕結果描述);
    }

    /// <summary>
    /// Title, record and the 20 action points are applied before the tier is looked up, so they
    /// remain. The amount of money depends on the tier, so nothing is drawn or charged.
    /// </summary>
    [Fact]
    public void An_unknown_tier_keeps_the_first_steps_and_charges_nothing()
    {
        using var game = new TestGame();
        var p = Ready(game);
        p.是否詢問接受聯考結果 = "是";
        p.事件用文字考大學事件暫存 = "野雞大學";
        p.是否為右按鈕結果 = "是";
        p.行動力 = 20;
        p.事件學者轉普通大學生();
        Assert.Equal(("大學生", "野雞大學", 0, 0L), (p.職業頭銜, p.紀錄大學水平, p.行動力, p.錢));
        Assert.Contains("大學聯考事件錯誤-1，請檢察問題!!!!!!!!", game.Log);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// 50 is the last draw that counts as poor learning, one below the 51 used in the full run.
    /// Cramming with 5 points is allowed and leaves -5.
    /// </summary>
    [Fact]
    public void Cramming_at_fifty_adds_preparation_but_no_knowledge()
    {
        using var game = new TestGame();
        var p = Ready(game);
        p.是否詢問大學聯考努力 = "是";
        p.是否為左按鈕結果 = "是";
        p.行動力 = 5;
        game.Random.Enqueue(50);
        p.事件學者轉普通大學生();
        Assert.Equal((-5, 5, 60), (p.行動力, p.事件用數值考大學事件, p.知識));
        Assert.Equal((10.0, 140.0), (game.Random.Asked[0].A, game.Random.Asked[0].B));
        Assert.Contains("吸收了一些考完就忘的東西\n(つд⊂)\n(學習效果不佳)\n", p.左按鈕結果描述);
    }
}
