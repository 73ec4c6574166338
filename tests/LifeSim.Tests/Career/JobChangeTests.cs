/*
 * Tests how a player changes career, both through the random cascade 轉職事件 and through the action
 * for one particular career. An event first makes its draws and writes the texts and outcomes of
 * two buttons into the player; the costs, the new career and its title arrive only when a button
 * is pressed. The tests therefore script the draws, start the event, inspect the prepared texts,
 * and then press the left button to see the effect. Draw counts are checked as well, because
 * several offers draw even when a requirement has already failed.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class JobChangeTests
{
    private const string Me = "『林·小明』";

    /// <summary>
    /// Each name is also the middle part of a player field, 已擁有…頭銜, which the helper below looks up
    /// by reflection. A name without such a field stops the tests with an exception.
    /// </summary>
    private static readonly string[] Careers =
        ["學者", "工程人員", "社會人", "軍人", "政務官", "政治領袖", "醫生", "自由業", "電腦工程師", "律師", "人類統治者", "農民", "科學家", "太空人", "藝人", "運動員", "產業人士"];

    /// <summary>A player in a career who never held a title of any other.</summary>
    private static PlayerDataBase Player(TestGame game, string career, string title, int experience)
    {
        var p = InCareer(game, career, title, experience);
        // Clearing the records comes after InCareer, so no earlier title remains to turn an offer
        // into 重操舊業. A test that wants a former career sets its field afterwards.
        foreach (string c in Careers) typeof(PlayerDataBase).GetField("已擁有" + c + "頭銜")!.SetValue(p, "未擁有");
        (p.年齡, p.行動力, p.健康, p.學歷, p.錢) = (30, 200, 80, 60, 1_000_000);
        return p;
    }

    /// <summary>
    /// Left accepts and right declines. The clock is run until idle so that whatever the click has
    /// scheduled is finished before the test looks at the player.
    /// </summary>
    private static void Press(TestGame game, bool right)
    {
        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
    }

    /// <summary>
    /// A step hits on 1 and its range shrinks down the cascade, from 19 to 18 here. The scholar's
    /// hit is spent and dropped, then the next step draws for itself, so checking the career before
    /// drawing would shift all later draws.
    /// </summary>
    [Fact]
    public void The_cascade_skips_the_current_career_after_spending_its_draw()
    {
        using var game = new TestGame();
        var p = Player(game, "學者", "大學生", 100);
        game.Random.Enqueue(1, 1); // the scholar step hits but is the current career; the builder's step hits
        p.轉職事件();
        Assert.Equal([(1.0, 19.0), (1.0, 18.0)], game.Random.Asked.Select(a => (a.A, a.B)));
        Assert.Equal("<轉職機會>\n\n" + Me + "看到一處工地正在招工\n\n" + Me + "......", p.事件文字內容);
    }

    [Fact]
    public void Every_miss_gives_the_industry_offer_or_for_an_industry_worker_an_ordinary_day()
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 100);
        // Sixteen draws of 2 miss all the steps. The seventeenth career, industry, is the fallback
        // and needs no draw of its own, so a player already in it gets an ordinary period instead.
        game.Random.Enqueue(Enumerable.Repeat(2.0, 16).ToArray());
        p.轉職事件();
        Assert.Equal("<轉職機會>\n\n" + Me + "看到一座工廠正在招工\n\n" + Me + "......", p.事件文字內容);
        Assert.Equal(16, game.Random.Asked.Count);

        using var game2 = new TestGame();
        var q = Player(game2, "產業人士", "工廠童工", 100);
        q.行動力 = 5;
        game2.Random.Enqueue(Enumerable.Repeat(2.0, 16).ToArray());
        q.轉職事件();
        Assert.Equal((4, 110), (q.行動力, q.生涯經驗));
        Assert.StartsWith("<職業事件>\n\n" + Me + "作為工廠童工\n普通地度過了這段時光\n", q.標準彈窗內容);
        Assert.EndsWith("\n效果:\n行動力-1\n生涯經驗+10\n當前行動力:4\n當前生涯經驗:110\n\n提示:\n這是一個職業事件\n觸發時代表\n某些條件尚未滿足\n\n", q.標準彈窗內容);
        Assert.Contains("轉職事件尾端，觸發一個職業事件，自動回頭", game2.Log);
    }

    [Fact]
    public void A_former_ruler_is_offered_the_return_and_others_the_question()
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 100);
        p.已擁有人類統治者頭銜 = "見習人類觀察員";
        // Eleven misses lead to the twelfth step, the ruler's. A recorded former title is enough
        // to turn the hit into an offer to return.
        game.Random.Enqueue(Enumerable.Repeat(2.0, 11).Append(1).ToArray());
        p.轉職事件();
        Assert.StartsWith("<重操舊業機會>\n\n" + Me + "曾經是「見習人類觀察員」", p.事件文字內容);

        using var game2 = new TestGame();
        var q = Player(game2, "社會人", "組長", 100);
        q.行動力 = 10;
        q.生命 = 5;
        // After the hit come three more draws, of which the last two are the time lost, 30, and
        // the self-destruction, 40. Pressing left takes action points from 10 to -20 and life from
        // 5 to -35, so neither stops at zero, and adds 100 experience.
        game2.Random.Enqueue(Enumerable.Repeat(2.0, 11).Append(1).Append(1).Append(30).Append(40).ToArray());
        q.轉職事件();
        Assert.Equal(("什麼也不做", "行動力上升一點", "深入思考", "陷入混沌"), (q.右按鈕文字內容, q.右按鈕結果, q.左按鈕文字內容, q.左按鈕結果));
        Assert.Contains("\n效果:\n先前生涯經驗:100\n先前行動力:10\n先前生命:5\n生涯經驗+100\n時間損耗:30\n自我毀滅:40\n", q.左按鈕結果描述);
        Press(game2, right: false);
        Assert.Equal((-20, -35, 200), (q.行動力, q.生命, q.生涯經驗));
    }

    [Fact]
    public void The_ruler_gate_at_its_limits_opens_the_way_with_five_report_numbers()
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 20000);
        (p.行動力, p.錢, p.政治權勢, p.軍事權力, p.神祕學, p.聲望) = (200, 100_000_000, 90, 90, 90, 90);
        // No extra draw follows the hit when the gate is open: the next five values are the report
        // numbers, in the order the text prints them.
        game.Random.Enqueue(Enumerable.Repeat(2.0, 11).Append(1).Append(6_000_000).Append(2_000_000).Append(200_000).Append(300_000).Append(400_000).ToArray());
        p.轉職事件();
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Contains("<人類-委員會報告>\n第6000000號決議如下:\n-人類委員會-\n-回顧-\n第2000000號決議\n", p.左按鈕結果描述);
        Assert.Contains("(以下200000字省略)\n", p.左按鈕結果描述);
        Assert.Contains("(以下400000字省略)\n<報告結束>\n", p.左按鈕結果描述);
        Press(game, right: false);
        // Accepting costs the whole 100,000,000, and political power falls by 50, from 90 to 40.
        Assert.Equal(("人類統治者", "見習人類觀察員", 0L, 40), (p.職業, p.職業頭銜, p.錢, p.政治權勢));
    }

    [Fact]
    public void The_search_button_charges_a_point_or_explains_itself()
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 100);
        // With no points the search ends in an explanation before the cascade starts, which is why
        // no draw is recorded.
        p.行動力 = 0;
        game.Scene.行動尋找轉職機會();
        Assert.StartsWith(Me + "需要1點行動力\n(當前行動力:0)\n才能主動尋找特殊的轉職機會\n", p.標準彈窗內容);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// The offer writes the full text of both answers before either is chosen. Accepting takes 20
    /// action points and 1000 experience, and 100 becomes -900: experience may go negative as a
    /// result, although it must not be negative when applying.
    /// </summary>
    [Fact]
    public void The_builder_offer_accepted_enters_the_career_at_its_lowest_title()
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 100);
        p.行動力 = 20;
        game.Scene.行動轉職事件工程人員();
        Assert.Equal("<轉職成功>\n\n" + Me + "成功轉職成了童工\n從最底層開始了工程人員生涯\n(〃∀〃)ゞ\n\n下個升階事件觸發條件:\n生涯經驗大於500\n\n職業簡介:\n<工程人員>\n核心數值:工程技術\n(每年約上升四點)\n軸心數值:體力、適應力、運動\n次要數值:學習、領導力、敏捷\n\n<童工>\n在工地工作的工人\n泛指位居最底層的施工人員\n就算是老大叔也能被稱作童工\n在這裡的日子可以習得所有通用技能\n不過只有意志力、適應力、運動\n會有明顯提升\n(一年約上升兩點)\n標準月薪10000\n(職階收入200*職業表現)\n" + Me + "不會想一輩子都當童工吧?\n|д･)\n\n效果:\n行動力-20\n生涯經驗-1000\n轉職為<工程人員>\n獲得職業頭銜:\n<童工>\n\n", p.左按鈕結果描述);
        Assert.Equal(Me + "決定不轉職\n|д･)\n\n效果:\n無\n\n", p.右按鈕結果描述);
        Press(game, right: false);
        Assert.Equal(("工程人員", "童工", 0, -900), (p.職業, p.職業頭銜, p.行動力, p.生涯經驗));
        // Income is recalculated on entry as 200 times performance, the rate of the lowest title.
        Assert.Equal(200 * p.職業表現, p.職業收入);
        Assert.Contains("轉職為童工，行動力-20，生涯經驗-1000，工程人員職業行動，職業頭銜童工", game.Log);
    }

    /// <summary>
    /// Only the negative experience is at fault here, since 30 action points cover the 20 needed.
    /// The refusal still lists both possible causes with the current values, so the list does not
    /// tell which one applied.
    /// </summary>
    [Fact]
    public void The_builder_offer_refused_costs_one_point_and_lists_every_requirement()
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", -5);
        p.行動力 = 30;
        game.Scene.行動轉職事件工程人員();
        Assert.Equal("<轉職失敗>\n\n工地拒絕了" + Me + "的聘用申請......\n連童工都沒法當也是挺厲害的\n|д･)\n\n可能的情況剖析:\n1.沒有足夠的時間\n" + Me + "需要20點行動力來\n遞交應徵申請\n請隨時確保自己有剩餘的空閒時光\n來完成這些瑣事\n(當前行動力:30)\n2.生涯經驗為負\n每次轉職都會消耗生涯經驗\n生涯經驗會依據職業表現每月增長\n" + Me + "也可以透過努力奮鬥來獲得額外的經驗\n(當前生涯經驗:-5)\n\n參考以上的狀況\n之後再試試看吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n", p.左按鈕結果描述);
        Press(game, right: false);
        Assert.Equal(("社會人", 29), (p.職業, p.行動力));
    }

    [Theory]
    [InlineData(41, 41, 18, 50, true)]   // performance equal to the threshold passes; age 18 passes
    [InlineData(42, 41, 18, 50, false)]
    [InlineData(41, 41, 17, 50, false)]
    [InlineData(41, 41, 18, 49, false)]
    public void The_soldier_test_and_its_gates(int threshold, int performance, int age, int health, bool passes)
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 3000);
        (p.年齡, p.健康, p.行動力, p.體力, p.運動) = (age, health, 20, 40, 42);
        game.Random.Enqueue(threshold, performance);
        game.Scene.行動轉職事件軍人();
        // The threshold is drawn first and the performance second, and both are drawn even in the
        // rows that fail on age or health. The second range reaches five to either side of 41, the
        // mean of the 40 and 42 set above.
        Assert.Equal([(40.0, 45.0), (36.0, 46.0)], game.Random.Asked.Select(a => (a.A, a.B)));
        Assert.Equal(passes ? "轉職為下級士兵" : "行動力下降一點", p.左按鈕結果);
        Assert.Contains("\n體測表現:" + performance + "\n通過門檻:" + threshold + "\n", p.左按鈕結果描述);
        if (!passes)
            Assert.StartsWith("<轉職失敗>\n\n經過測驗\n軍方人事部居然拒絕簽核" + Me + "的入伍令\n連菜兵也當不成的人我還是第一次遇到\n(つ﹏<。)\n\n體測表現:" + performance + "\n通過門檻:" + threshold + "\n\n可能的情況剖析:\n1.沒有足夠的時間\n", p.左按鈕結果描述);
        else
            Assert.EndsWith("\n(行動力-20\n生涯經驗-3000\n轉職為<軍人>\n獲得職業頭銜:\n<下級士兵>)\n\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// The switch lies at exactly 8000 experience, and it changes the opening before any button is
    /// pressed.
    /// </summary>
    [Theory]
    [InlineData(7999, "<轉職機會>")]
    [InlineData(8000, "<高階轉職機會>")]
    public void High_experience_takes_the_senior_road(int experience, string opening)
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", experience);
        game.Scene.行動轉職事件軍人();
        Assert.StartsWith(opening, p.事件文字內容);
    }

    // The senior road is open exactly where the career's row has a senior title, and each such career
    // has the opening line of its vacancy.
    [Theory]
    [InlineData("學者")] [InlineData("工程人員")] [InlineData("社會人")] [InlineData("軍人")] [InlineData("政務官")]
    [InlineData("醫生")] [InlineData("自由業")] [InlineData("電腦工程師")] [InlineData("律師")] [InlineData("農民")]
    [InlineData("太空人")] [InlineData("運動員")] [InlineData("產業人士")]
    public void A_seasoned_player_is_offered_the_senior_post_where_the_row_has_one(string career)
    {
        var row = PlayerDataBase.職業表[career];
        using var game = new TestGame();
        // The player starts as 藝人, a career missing from the rows, so none of the offers is
        // answered with the notice that the player already has the job.
        var p = Player(game, "藝人", "無名藝人", 8000);
        // The action is found by its name, the common prefix plus the career, so renaming either
        // one breaks this lookup at run time and not at compile time.
        typeof(PlayerData).GetMethod("行動轉職事件" + career)!.Invoke(game.Scene, null);
        if (row.高階頭銜 is not null)
            Assert.StartsWith("<高階轉職機會>\n\n" + PlayerDataBase.高階轉職開場[career], p.事件文字內容);
        else
            Assert.DoesNotContain("<高階轉職機會>", p.事件文字內容);
    }

    /// <summary>
    /// Comparing the sorted names checks both directions: a senior title without an opening line
    /// fails, and so does a line for a career without a senior title.
    /// </summary>
    [Fact]
    public void Only_careers_with_a_senior_title_have_a_vacancy_line() =>
        Assert.Equal(PlayerDataBase.職業表.Values.Where(c => c.高階頭銜 is not null).Select(c => c.名稱).Order(), PlayerDataBase.高階轉職開場.Keys.Order());

    [Fact]
    public void Own_career_and_a_career_left_before()
    {
        using var game = new TestGame();
        // 9000 experience is past the 8000 of the senior road, so the test also fixes the order of
        // the checks: the current career and a former title are both answered first, and without a
        // draw.
        var p = Player(game, "律師", "法學院學生", 9000);
        game.Scene.行動轉職事件律師();
        Assert.Equal("<職業事件>\n\n" + Me + "已經是律師了\n|д･)\n\n效果:\n無\n\n", p.標準彈窗內容);
        p.已擁有醫生頭銜 = "住院醫師";
        game.Scene.行動轉職事件醫生();
        Assert.StartsWith("<重操舊業機會>\n\n" + Me + "曾經是「住院醫師」", p.事件文字內容);
        Assert.Empty(game.Random.Asked);
    }

    [Fact]
    public void The_office_worker_short_of_schooling_shows_its_gate_text_without_a_report()
    {
        using var game = new TestGame();
        // Schooling 29 is the only shortfall; knowledge and eloquence at 90 keep the interview
        // from being the reason.
        var p = Player(game, "農民", "農場玩童", 3000);
        (p.學歷, p.知識, p.口才) = (29, 90, 90);
        game.Random.Enqueue(45, 90);
        game.Scene.行動轉職事件社會人();
        // The two interview draws are made although schooling already rules the player out. Their
        // result is not shown, but later draws depend on their having been taken.
        Assert.Equal(2, game.Random.Asked.Count);
        Assert.Contains("<學歷不足>\n", p.左按鈕結果描述);
        Assert.DoesNotContain("面試表現", p.左按鈕結果描述);
    }

    [Fact]
    public void The_freelancer_at_its_limits_ends_in_debt_of_experience()
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 2000);
        (p.行動力, p.錢) = (20, 10000);
        game.Scene.行動轉職事件自由業();
        Press(game, right: false);
        // Entry takes 5000 experience and 10000 in money. Having 2000 is enough to be accepted, so
        // the player ends at -3000.
        Assert.Equal(("自由業", -3000, 0L), (p.職業, p.生涯經驗, p.錢));
    }

    /// <summary>
    /// Each row fails one stage by a single point, in the order time, experience, courage, looks,
    /// and the last row just meets them all. The five draws are made in each case, even when the
    /// time is already too short.
    /// </summary>
    [Theory]
    [InlineData(49, 1000, 40, 40, 50, 50, "<沒有足夠的時間>")]
    [InlineData(50, 999, 40, 40, 50, 50, "<生涯經驗不足>\n事務所只想要\n擁有1000點生涯經驗的新人\n")]
    [InlineData(50, 1000, 40, 39, 50, 50, "<勇氣不足>")]
    [InlineData(50, 1000, 40, 40, 50, 49, "<表現不佳>")]
    [InlineData(50, 1000, 40, 40, 50, 50, null)]
    public void The_audition_in_its_stages(int points, int experience, int fear, int courage, int threshold, int looks, string? reason)
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", experience);
        (p.行動力, p.勇氣, p.外貌, p.魅力) = (points, 40, 50, 50);
        game.Random.Enqueue(fear, courage, threshold, looks, 50);
        game.Scene.行動轉職事件藝人();
        Assert.Equal(5, game.Random.Asked.Count);
        if (reason is null)
        {
            Assert.Equal("轉職為無名藝人", p.左按鈕結果);
            Assert.Contains("<經驗充足>\n" + Me + "擁有事務所要求的1000點生涯經驗\n", p.左按鈕結果描述);
            Press(game, right: false);
            // The 1000 experience is a condition and not the price: joining takes 5000, which
            // leaves -4000, and all 50 action points.
            Assert.Equal(("藝人", "無名藝人", 0, -4000), (p.職業, p.職業頭銜, p.行動力, p.生涯經驗));
        }
        else
        {
            Assert.Equal("行動力下降一點", p.左按鈕結果);
            Assert.Contains(reason, p.左按鈕結果描述);
            Assert.EndsWith("\n要開始演藝生涯可說是相當不容易\n參考以上建議後再試試看吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n", p.左按鈕結果描述);
        }
    }

    /// <summary>
    /// One row is a single coin short of 10,000,000, the other a single point short of 100. The
    /// contest is drawn before the gates refuse, but a refusal costs only one action point, so the
    /// draws for losses are not made.
    /// </summary>
    [Theory]
    [InlineData(9_999_999, 100, "行動力下降一點", "\n可能失敗原因:\n<生涯經驗不足>\n")]
    [InlineData(10_000_000, 99, "行動力下降一點", "\n失敗原因:\n<行動力不足>\n")]
    public void The_coup_refused_at_its_gates_still_makes_its_four_draws(long money, int points, string key, string reason)
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 10000);
        (p.錢, p.行動力, p.政治權勢, p.軍事權力, p.政治謀略, p.軍事謀略) = (money, points, 40, 40, 40, 40);
        game.Random.Enqueue(1, 40, 40, 40, 40); // the emoticon's first test hits, then the contest
        game.Scene.行動轉職事件政治領袖();
        Assert.Equal(key, p.左按鈕結果);
        Assert.Contains(reason, p.左按鈕結果描述);
        Assert.Equal(5, game.Random.Asked.Count); // no loss is drawn
    }

    [Fact]
    public void A_coup_lost_on_strategy_costs_assets_and_life()
    {
        using var game = new TestGame();
        using var game2 = game;
        var q = Player(game2, "社會人", "組長", 10000);
        (q.錢, q.行動力, q.生命, q.政治權勢, q.軍事權力, q.政治謀略, q.軍事謀略) = (20_000_000, 100, 50, 60, 60, 40, 40);
        game2.Random.Enqueue(1); // the emoticon's first test hits
        // The first four values are two contests, rival before player: power 50 against 60 is won,
        // strategy 50 against 44 is lost, and losing one is enough to fail. Only then are the
        // money spent and the threat to life drawn.
        game2.Random.Enqueue(50, 60, 50, 44, 3_000_000, 70);
        game2.Scene.行動轉職事件政治領袖();
        Assert.Equal("政變失敗", q.左按鈕結果);
        Assert.Contains("\n政敵權勢:50\n" + Me + "的權勢:60\n政敵行動:50\n" + Me + "的謀略:44\n", q.左按鈕結果描述);
        Assert.Contains("\n效果:\n先前行動力:100\n先前生涯經驗:10000\n先前財產:", q.左按鈕結果描述);
        Assert.Contains("\n先前生命:50\n行動力-100\n生涯經驗+1000\n花費資產:3000000\n遭受生命威脅:70\n", q.左按鈕結果描述);
        Press(game2, right: false);
        // A failed coup still earns 1000 experience. Life goes from 50 to -20, because the drawn
        // 70 is subtracted in full.
        Assert.Equal((0, 11000, 17_000_000L, -20), (q.行動力, q.生涯經驗, q.錢, q.生命));
    }

    [Fact]
    public void An_invention_fails_at_a_cost_or_succeeds_at_the_threshold()
    {
        using var game = new TestGame();
        var p = Player(game, "社會人", "組長", 10000);
        (p.行動力, p.錢, p.思考, p.知識, p.創造力) = (100, 0, 70, 70, 70);
        // After a first draw of 1 come the threshold 70 and the performance 69, one point short.
        // The failure then draws the time and the money it costs.
        game.Random.Enqueue(1, 70, 69, 50, 2_000_000);
        game.Scene.行動轉職事件科學家();
        // The two drawn costs are kept in the player's event values between the offer and the
        // click. They have to survive until the button is pressed, since that is when the points
        // and the money are taken.
        Assert.Equal(("發明失敗", 50, 2_000_000), (p.左按鈕結果, p.事件用數值, p.事件用數值二));
        Assert.Contains("\n效果:\n先前生涯經驗:10000\n先前行動力:100\n先前財產:", p.左按鈕結果描述);
        Assert.Contains("\n生涯經驗+500\n花費時間:50\n投入財產:2000000\n", p.左按鈕結果描述);
        Press(game, right: false);
        // Having no money does not prevent the attempt; the balance simply becomes negative.
        Assert.Equal((50, 10500, -2_000_000L), (p.行動力, p.生涯經驗, p.錢));
        // The result of the first attempt is dismissed before the second one starts on the same
        // player.
        game.Scene.標準事件結果繼續();

        (p.行動力, p.生涯經驗) = (100, 10000);
        // Success at 70 against 70 draws no costs, so three values are enough. The price of
        // entering is 5,000,000, which takes the balance from -2,000,000 to -7,000,000.
        game.Random.Enqueue(1, 70, 70);
        game.Scene.行動轉職事件科學家();
        Assert.Equal("轉職為菜鳥發明家", p.左按鈕結果);
        Press(game, right: false);
        Assert.Equal(("科學家", "菜鳥發明家", -7_000_000L), (p.職業, p.職業頭銜, p.錢));
    }

    [Fact]
    public void The_seventeen_job_buttons_stand_on_the_career_page()
    {
        var page = ActionPanelTables.Categories.Single(c => c.Name == "職業");
        // Eighteen entries are the seventeen careers plus the general search, which must stay at
        // index 1.
        Assert.Equal(18, page.Entries.Count);
        Assert.Equal(nameof(PlayerData.行動尋找轉職機會), page.Entries[1].Method);
    }
}
