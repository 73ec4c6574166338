using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class ReturnAndTransferTests
{
    private static void Press(TestGame game, bool right)
    {
        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
    }

    [Fact]
    public void Returning_restores_the_remembered_title_and_runs_the_job_step()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長", 300);
        p.已擁有農民頭銜 = "農場主";
        p.行動力 = 10;

        p.重操舊業事件("農民");
        Assert.Equal("<重操舊業機會>\n\n『林·小明』曾經是「農場主」\n要重操舊業嗎?\n\n『林·小明』決定......", p.事件文字內容);
        Assert.Equal("『林·小明』決定重操舊業\n回到舊生活\n┐(´ー｀)┌\n\n效果:\n行動力-20\n生涯經驗-500\n轉為職業:農民\n獲得頭銜:農場主\n\n", p.右按鈕結果描述);
        Assert.Empty(game.Random.Asked);

        Press(game, right: true);
        Assert.Equal(("農民", "農場主"), (p.職業, p.職業頭銜));
        Assert.Equal((-10, -200), (p.行動力, p.生涯經驗)); // no experience floor: the cost may go below zero
        Assert.Contains("重操舊業農民", game.Log);
        Assert.Equal(p.計算農民表現(), p.職業表現);
    }

    [Fact]
    public void A_name_that_is_no_career_logs_and_offers_an_empty_title()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        p.重操舊業事件("海盜");
        Assert.Contains("職業參數錯誤", game.Log);
        Assert.Contains("曾經是「」", p.事件文字內容);
    }

    [Theory]
    [InlineData(0, true)]   // performance equal to the requirement passes
    [InlineData(1, false)]
    public void The_senior_transfer_tests_performance_against_the_drawn_requirement(int above, bool passes)
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長", 9000);
        int v = Enumerable.Range(1, 200).First(v => { SetAll(p, v); int q = p.計算農民表現(); return q >= 56 && q < 65; });
        SetAll(p, v);
        int performance = p.計算農民表現();
        game.Random.Enqueue(performance + above);

        p.事件綜合高階轉職事件("農民");
        Assert.Equal("<高階轉職機會>\n\n一座農場\n有一個農場主的空缺......\n正在尋找資深人士......\n\n\n\n『林·小明』決定......", p.事件文字內容);
        Assert.Equal(passes ? "高階轉職" : "行動力-20，生涯經驗+100", p.右按鈕結果);
        Assert.Contains("\n表現:" + performance + "\n轉職要求:" + (performance + above) + "\n", p.右按鈕結果描述);

        Press(game, right: true);
        if (passes)
        {
            Assert.Equal(("農民", "農場主", 8500), (p.職業, p.職業頭銜, p.生涯經驗));
            Assert.EndsWith("\n效果:\n行動力-20\n生涯經驗-500\n成功轉職為高階農民\n\n", p.右按鈕結果描述);
        }
        else
            Assert.Equal(("社會人", "組長", 9100), (p.職業, p.職業頭銜, p.生涯經驗));
    }

    [Fact]
    public void A_career_without_a_senior_post_always_fails()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長", 9000);
        game.Random.Enqueue(55);
        p.事件綜合高階轉職事件("藝人");
        Assert.Contains("職業參數錯誤", game.Log);
        Assert.Equal("行動力-20，生涯經驗+100", p.右按鈕結果);
        Assert.Contains("\n表現:0\n轉職要求:55\n", p.右按鈕結果描述);
    }
}

public class EntranceExamTests
{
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
        Assert.Equal((20, 5, 61), (p.行動力, p.事件用數值考大學事件, p.知識));
        Assert.Contains("確實吸收了不少知識!!\nΣ(っ°Д °; )っ\n(學習效果良好)\n(行動力-10)\n\n學習表現:51點\n\n考前成效增加:5點\n知識吸收:1點\n", p.左按鈕結果描述);

        Continue(game); // still stage 2: the exam. a = (60+61+60+60+5)/5 = 49
        game.Random.Enqueue(50, 40, 80, 95);
        Press(game, right: true);
        Assert.Equal((44.0, 54.0), (game.Random.Asked[^4].A, game.Random.Asked[^4].B));
        Assert.Equal(("普通大學", 0, "否", "是"), (p.事件用文字考大學事件暫存, p.事件用數值考大學事件, p.是否詢問大學聯考努力, p.是否詢問接受聯考結果));
        Assert.Contains("\n考試成績:50分\n\n<本屆大考結果>\n及格門檻:40分\n一流門檻:80分\n榜首門檻:95分\n", p.右按鈕結果描述);

        Continue(game); // stage 3: admission with tuition
        Assert.Equal("<考試結果>\n\n『林·小明』準備來做最終的入學決定了\n『林·小明』要接受入學申請嗎？\n\n獲得入學機會:普通大學\n\n『林·小明』決定......\n", p.事件文字內容);
        game.Random.Enqueue(-150000);
        Press(game, right: true);
        Assert.Equal(("學者", "大學生", "普通大學", "否"), (p.職業, p.職業頭銜, p.紀錄大學水平, p.是否進行連續事件));
        Assert.Equal((0, -150000L), (p.行動力, p.錢));
        Assert.Equal("『林·小明』接受了\n普通大學的入學邀請\n(＞Д＜)ゝ\n\n效果:\n行動力-20\n獲得職業頭銜:大學生\n獲得經歷特質:普通大學\n大學學費:15萬元\n\n當前行動力:0點\n當前存款:負15萬元\n\n", p.右按鈕結果描述);
        Assert.Contains("轉職為大學生-普通大學", game.Log);
        Assert.Equal("大學生", p.已擁有學者頭銜);
    }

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
        p.是否詢問大學聯考努力 = "是";
        p.是否為右按鈕結果 = "是";
        p.聲望 = 10;
        (p.智慧, p.知識, p.學習, p.學術研究, p.事件用數值考大學事件) = (0, 0, 0, 0, 5 * d); // the average is d
        game.Random.Enqueue(d, e, f, g);
        if (top) game.Random.Enqueue(12);

        p.事件學者轉普通大學生();
        Assert.Equal(tier, p.事件用文字考大學事件暫存);
        Assert.Equal(top ? "聯考狀元" : "", p.紀錄聯考狀元);
        Assert.Equal(top ? 22 : 10, p.聲望);
        Assert.Equal(top, p.世界新聞.Contains("本屆大學聯考結果出爐\n今年的榜首名叫『林·小明』\n以95分的考試成績\n寫下了學霸紀錄\nΣ(っ°Д °; )っ\n(和『林·小明』有關的小新聞)\n\n"));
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
        game.Random.Enqueue(1500000);
        p.事件學者轉普通大學生();
        Assert.Equal(1500000L, p.錢);
        Assert.StartsWith("『林·小明』接受了\n頂尖學府的入學邀請\n『林·小明』作為榜首\n還獲得了大筆的獎學金\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n\n效果:", p.右按鈕結果描述);
        Assert.Contains("\n獎學金:150萬元\n", p.右按鈕結果描述);
    }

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

public class DegreeTests
{
    private static PlayerDataBase Player(TestGame game)
    {
        var p = InCareer(game, "社會人", "組長");
        p.學歷 = 1;
        return p;
    }

    [Theory]
    [InlineData(29, 20, 65, 65, true)]  // a score equal to the pass line passes
    [InlineData(29, 20, 65, 64, false)]
    public void The_high_school_exam_charges_its_fee_pass_or_fail(int education, int points, int line, int score, bool passes)
    {
        using var game = new TestGame();
        var p = Player(game);
        (p.學歷, p.行動力, p.知識, p.錢) = (education, points, 55, 0);
        game.Random.Enqueue(line, score, 3000);

        game.Scene.取得高中學歷行動();
        Assert.Equal((0, -3000L), (p.行動力, p.錢));
        Assert.Equal(passes ? 30 : 29, p.學歷);
        Assert.Equal(passes ? "同等學力擁有者" : "", p.經歷成就同等學力擁有者);
        Assert.Equal((60.0, 70.0), (game.Random.Asked[1].A, game.Random.Asked[1].B)); // 知識 + 5 .. 知識 + 15
        if (!passes)
            Assert.Equal("『林·小明』參加了同等學力考試\n結果居然沒有通過\n(ノдヽ)\n\n考試成績:64\n通過標準:65\n\n效果:\n行動力-20\n考試花費:3000\n當前行動力:0\n當前存款:負3000元\n\n提示:\n高中同等學力的測驗\n考試內容僅有基本常識\n成績只受知識影響\n除了參加考試之外\n也可以在學者職業中\n高中以上的職位獲得\n\n", p.標準彈窗內容);
        else
            Assert.Contains("\n考試成績:65\n通過標準:65\n\n效果:\n行動力-20\n考試花費:3000\n獲得高中學歷\n當前行動力:0\n當前存款:負3000元\n當前學歷:30\n", p.標準彈窗內容);
        Assert.True(game.Scene.是否有彈窗或事件被觸發);
    }

    [Theory]
    [InlineData(30, 20, "已經有\n高中以上的學歷了\n當前學歷:30\n")]
    [InlineData(1, 19, "需要20點行動力\n和5000塊的應試費用\n(允許負債)\n才能參加同等學力考試\n當前行動力:19\n")]
    public void The_high_school_exam_refused_still_draws_line_and_score_only(int education, int points, string text)
    {
        using var game = new TestGame();
        var p = Player(game);
        (p.學歷, p.行動力) = (education, points);
        game.Scene.取得高中學歷行動();
        Assert.Equal(2, game.Random.Asked.Count);
        Assert.Contains(text, p.標準彈窗內容);
        Assert.Equal(points, p.行動力);
    }

    [Fact]
    public void Degrees_are_bought_at_exactly_their_price_once_and_never_lower_the_level()
    {
        using var game = new TestGame();
        var p = Player(game);
        (p.學歷, p.行動力, p.錢, p.人脈) = (30, 40, 100000000, 70);

        game.Scene.取得博士學歷行動();
        Assert.Equal((60, 20, 0L, 40, "榮譽博士"), (p.學歷, p.行動力, p.錢, p.人脈, p.經歷成就榮譽博士));
        Assert.Equal("『林·小明』風光的捐贈了一大筆錢給一個學院，『林·小明』也因此被授予博士學位\n(行動力-20，人脈-30，錢-100000000，獲得博士學歷)\n\n", p.標準彈窗內容);

        game.Scene.取得大學學歷行動();
        Assert.Equal((60, 20, 0L), (p.學歷, p.行動力, p.錢));
        Assert.Equal("『林·小明』已經有\n大學以上的學歷了\n當前學歷:60\n(σ･ω･)σ\n", p.標準彈窗內容);
        Assert.Empty(game.Random.Asked);
    }

    [Fact]
    public void A_degree_one_connection_short_is_refused_with_its_hint()
    {
        using var game = new TestGame();
        var p = Player(game);
        (p.行動力, p.錢, p.人脈) = (20, 1000000, 29);
        game.Scene.取得大學學歷行動();
        Assert.Equal(1, p.學歷);
        Assert.Equal("『林·小明』需要20點行動力\n和一百萬的疏通費用\n並且有30點以上的人脈\n才能通過走後門\n取得大學學歷\n當前行動力:20\n當前存款:100萬元\n當前人脈:29\n(ノдヽ)\n\n提示:\n除了走後門外\n也可以在學者職業中\n普通大學生\n以上的職位獲得\n\n", p.標準彈窗內容);
    }

    // Each degree states the price and connections its check asks and its purchase takes.
    [Theory]
    [InlineData("大學", 40, 1000000, 30, 10, "透過關係\n和錢獲得了大學學歷\n", "一百萬的疏通費用", "走後門")]
    [InlineData("碩士", 50, 10000000, 50, 20, "風光的捐贈了一筆錢給一個研究計劃，『林·小明』也因此被授予碩士學位\n", "一千萬的贊助費用", "掛名研究計畫")]
    [InlineData("博士", 60, 100000000, 70, 30, "風光的捐贈了一大筆錢給一個學院，『林·小明』也因此被授予博士學位\n", "一億的贊助費用", "贊助學院")]
    public void A_degree_asks_and_takes_what_its_texts_state(string degree, int level, long price, int asked, int spent, string story, string priceWords, string way)
    {
        using (var game = new TestGame())
        {
            var p = Player(game);
            (p.學歷, p.行動力, p.錢, p.人脈) = (1, 20, price, asked);
            typeof(PlayerData).GetMethod("取得" + degree + "學歷行動")!.Invoke(game.Scene, null);
            Assert.Equal((level, 0, 0L, asked - spent), (p.學歷, p.行動力, p.錢, p.人脈));
            Assert.Equal("『林·小明』" + story + "(行動力-20，人脈-" + spent + "，錢-" + price + "，獲得" + degree + "學歷)\n\n", p.標準彈窗內容);
        }
        using (var game = new TestGame())
        {
            var p = Player(game);
            (p.學歷, p.行動力, p.錢, p.人脈) = (1, 20, price, asked - 1);
            typeof(PlayerData).GetMethod("取得" + degree + "學歷行動")!.Invoke(game.Scene, null);
            Assert.Equal(1, p.學歷);
            Assert.StartsWith("『林·小明』需要20點行動力\n和" + priceWords + "\n並且有" + asked + "點以上的人脈\n才能通過" + way + "\n取得" + degree + "學歷\n當前行動力:20\n", p.標準彈窗內容);
            p.學歷 = level;
            typeof(PlayerData).GetMethod("取得" + degree + "學歷行動")!.Invoke(game.Scene, null);
            Assert.Equal("『林·小明』已經有\n" + degree + "以上的學歷了\n當前學歷:" + level + "\n(σ･ω･)σ\n", p.標準彈窗內容);
        }
    }

    [Fact]
    public void The_four_schooling_buttons_stand_on_the_status_page()
    {
        var page = ActionPanelTables.Categories.Single(c => c.Name == "地位");
        Assert.Equal(
            [nameof(PlayerData.取得高中學歷行動), nameof(PlayerData.取得大學學歷行動), nameof(PlayerData.取得碩士學歷行動), nameof(PlayerData.取得博士學歷行動)],
            page.Entries.Select(e => e.Method).Skip(2));
    }
}
