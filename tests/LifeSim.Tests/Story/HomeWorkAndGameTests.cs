/*
 * Checks the events around home, work and game shopping: the property salesman, payday, the
 * lay-off and the game offers. The first three run through the dispatcher's trial call, whose
 * answer tells whether the event refused the player and another one must be picked. Game offers
 * are called directly, since the tests look at their text and at what a button applies. The
 * salesman and the lay-off change the record at once, while payday and the purchases only store a
 * result key that is applied later. Fields set on a player stay for later calls in the same test,
 * which some tests rely on.
 */
using static LifeSim.Tests.Events.EventDraws;
using static LifeSim.Tests.Story.PressTimeEventTests;

namespace LifeSim.Tests.Story;

public class HomeWorkAndGameTests
{
    private const string N = "『林小雨』";

    /// <summary>Runs an event as the dispatcher does, with the draws given; true when it asked for another event.</summary>
    private static bool Run(TestGame game, string method, string fields, params double[] draws)
    {
        var p = game.Player;
        Set(p, fields);
        game.Random.Enqueue(draws);
        // The dispatcher takes an Action bound to this player, so the method found by name is
        // turned into a delegate instead of being invoked through reflection.
        var show = (Action)Delegate.CreateDelegate(typeof(Action), p, typeof(PlayerDataBase).GetMethod(method)!);
        bool redraw = p.試行事件(show);
        // Holds for a refusal too: a refused event must have used exactly the draws given to it,
        // often none.
        Assert.Equal(0, game.Random.QueuedCount);
        return redraw;
    }

    /// <summary>
    /// An adult with no deed and no home, the state the salesman looks for. 思考 and 投資理財 add up to a
    /// strength of 30, and the money covers the dearest offer.
    /// </summary>
    private const string Homeless = "年齡=18;房地產=0;私宅描述=目前沒有屬於自己的私宅;思考=20;投資理財=10;錢=10000000;生涯經驗=100";

    [Fact]
    public void The_salesman_sells_a_deed_to_the_weaker_player_and_is_repelled_by_the_stronger()
    {
        using var game = NewGame();
        var p = game.Player;
        Assert.False(Run(game, "事件無殼蝸牛事件", Homeless, 50, 30, 8000000));
        // The salesman's power comes first, then the player's, within 5 either side of 30, then
        // the price.
        Assert.Equal([(40, 100, false), (25, 35, false), (7000000, 11000000, false)], game.Random.Asked);
        const string intro = "<無殼蝸牛事件>\n\n作為無殼蝸牛\n" + N + "吸引到了一個\n普通推銷員\n向" + N + "推銷房地產投資\n";
        Assert.Equal(intro + "\n他的戰鬥力:50\n" + N + "的戰鬥力:30\n\n" + N + "沒能擊退這個推銷員\n輸給了穴居動物想要巢穴的慾望\n＿|￣|○\n"
            + "\n效果:\n生涯經驗+50\n投資開銷:8000000\n房地產+1\n\n無殼蝸牛觸發條件:\n成年且沒有房子\n"
            + "\n相關狀態:\n當前存款:200萬元\n當前思考:20\n當前投資理財:10\n當前生涯經驗:150\n"
            + "\n提示:\n提高思考能力\n或研究投資理財\n就能避免衝動投資的情況\n(〃∀〃)ゞ\n"
            + "\n<情況介紹>\n「我知道你想要一個巢穴，你來看看，這裡有個溫暖舒適的，只屬於你的混泥土構造，拿好這把鑰匙，把門關上，就能享受充滿安全感的穴居生活了，心動了嗎?在這簽名吧」\n—— 穴居動物保護協會\n\n\n",
            p.標準彈窗內容);
        // The purchase adds a deed but leaves the home description as it was, so the refusal in
        // the next call comes from the deed alone.
        Assert.Equal((1, "無殼蝸牛的衝動", nameof(PlayerDataBase.私宅.目前沒有屬於自己的私宅)), (p.房地產, p.經歷成就無殼蝸牛的衝動, p.私宅描述));

        // With the deed the salesman stays away; a tie goes to the player.
        Assert.True(Run(game, "事件無殼蝸牛事件", ""));
        using var other = NewGame();
        // 66 + 10 makes a strength of 76, so 71 is the lowest the player can draw. The price is
        // drawn even though the salesman loses, which is why a third number is queued.
        Assert.False(Run(other, "事件無殼蝸牛事件", Homeless + ";思考=66", 71, 71, 7000000));
        Assert.Equal("<無殼蝸牛事件>\n\n作為無殼蝸牛\n" + N + "吸引到了一個\n超級推銷員\n向" + N + "推銷房地產投資\n\n他的戰鬥力:71\n" + N + "的戰鬥力:71\n\n"
            + N + "成功擊退了這個推銷員\n抑制了穴居動物想要巢穴的慾望\n٩(๑òωó๑)۶\n(生涯經驗+50)\n當前生涯經驗:150\n\n無殼蝸牛觸發條件:\n成年且沒有房子\n"
            + "\n相關狀態:\n(當前存款:1000萬元)\n(當前思考:66)\n(當前投資理財:10)\n\n提示:\n" + N + "居然能打敗最強的推銷員\n( ﾟдﾟ)\n\n", other.Player.標準彈窗內容);
        // Neither the deed count nor the money moves when the salesman is beaten.
        Assert.Equal((0, 10000000L), (other.Player.房地產, other.Player.錢));
    }

    [Theory]
    [InlineData("年齡=17")]
    [InlineData("私宅描述=公寓")]
    [InlineData("房地產=1")]
    public void The_salesman_passes_by_minors_and_owners(string fields)
    {
        using var game = NewGame();
        // The extra pair is set last and overrides its counterpart, so each row breaks just one
        // condition.
        Assert.True(Run(game, "事件無殼蝸牛事件", Homeless + ";" + fields));
        // The refusal must come before the first draw, or a rejected event would use up numbers.
        Assert.Empty(game.Random.Asked);
    }

    [Theory]
    [InlineData(100, "超級")]
    [InlineData(71, "超級")]
    [InlineData(70, "專業")]
    [InlineData(61, "專業")]
    [InlineData(60, "熟練")]
    [InlineData(50, "普通")]
    [InlineData(40, "菜鳥")]
    [InlineData(30, "雜魚")]
    [InlineData(-5, "雜魚")]
    public void A_salesman_power_has_its_grade(int power, string word)
    {
        using var game = NewGame();
        // The rows sit on the edges: 70 is still 專業 and 71 is already 超級, 60 is 熟練 and 61 is 專業. A
        // negative power falls into the lowest grade.
        Assert.Equal(word, game.Player.判斷推銷水平(power));
    }

    [Fact]
    public void Payday_spends_for_mood_or_saves_a_month_of_wage()
    {
        using var game = NewGame();
        var p = game.Player;
        // Both limits are themselves refused: 3000 is too low and 100000 too high, while 3001
        // passes.
        Assert.True(Run(game, "事件發薪日事件", "職業收入=3000"));
        Assert.True(Run(game, "事件發薪日事件", "職業收入=100000"));
        Assert.False(Run(game, "事件發薪日事件", "職業收入=3001;心情=40;錢=5000"));
        Assert.Equal("<發薪日事件>\n\n今天終於發薪水了！\n" + N + "要用這些錢來做什麼？\n\n相關狀態:\n當前心情:40\n當前職業收入:3001\n當前存款:5000元\n"
            + "\n----\n機器人添加報告\n\n事件作者:\n「Ravoth」\n添加次序:\n第76項\n提交時間:\n2019/1/22 下午1:11\n額外修改:\n細節調整\n----\n\n" + N + "決定......\n",
            p.事件文字內容);
        Assert.Equal(("大灑幣", "心情+5", "存起來", "獲得職業收入"), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(N + "把領到的錢存起來\n為了將來還是要存錢啊\nQAQ\n\n效果:\n額外薪水:3001\n\n", p.左按鈕結果描述);
        Assert.Equal(N + "把領到的錢灑光光\n買了很多" + N + "一直想買的東西\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n\n效果:\n心情+5\n\n", p.右按鈕結果描述);
        // Applies the stored key for saving directly, without a press: 5000 + 3001 gives 8001.
        p.確認能力改變方法(p.左按鈕結果);
        Assert.Equal(8001L, p.錢);
    }

    /// <summary>
    /// Passes the lay-off's conditions on age, job, experience and wage; the rows below override
    /// one value at a time to break a condition or shift a draw.
    /// </summary>
    private const string Employed = "年齡=25;職業=社會人;職業頭銜=小職員;生涯經驗=100;職業收入=30000;職業表現=20;進程自動化=50;錢=0";

    [Fact]
    public void A_lay_off_names_the_old_title_pays_severance_and_leaves_the_player_freelance()
    {
        using var game = NewGame();
        var p = game.Player;
        // The first draw of 1 is the lay-off itself, and the 3 is the number of monthly wages
        // paid: 3 × 30000 = 90000.
        Assert.False(Run(game, "事件失業", Employed, 1, 3));
        // Only the first two requests are pinned, the automation draw and the severance draw. The
        // age draw is absent because the first one already hit.
        Assert.Equal([(1, 8, false), (1, 7, false)], game.Random.Asked.Take(2));
        Assert.Equal("<資遣事件> \n\n" + N + "作為一個小職員\n居然被資遣了!\nΣ(っ°Д °; )っ\n\n效果:\n獲得資遣費:90000\n(受職業表現與收入影響)\n轉為自由業\n"
            + "\n提示:\n資遣事件的觸發率和\n當前工作的可取代性有關\n並受就業率、年齡影響\n如果需要工作才能養家糊口的話\n就再找一份吧\n(つ﹏<。)\n\n", p.標準彈窗內容);
        Assert.Equal(("自由業", "自由業", 0L, 90000L, "失業者"), (p.職業, p.職業頭銜, p.職業收入, p.錢, p.經歷成就失業者));
    }

    [Theory]
    [InlineData("", new double[] { 2, 27 }, true)]   // 25: the age draw R(1, 28) cannot reach 28
    [InlineData("年齡=30", new double[] { 2, 28 }, false)]
    [InlineData("年齡=30", new double[] { 2, 27 }, true)]
    [InlineData("進程自動化=5", new double[] { 1, 1 }, false)]
    [InlineData("進程自動化=91", new double[] { 1, 1 }, false)]
    [InlineData("生涯經驗=10000", new double[0], true)]
    [InlineData("職業收入=150000", new double[0], true)]
    [InlineData("職業收入=20000", new double[0], true)]
    [InlineData("職業=自由業", new double[0], true)]
    [InlineData("年齡=17", new double[0], true)]
    public void A_lay_off_needs_its_gate_and_one_of_its_two_draws(string fields, double[] draws, bool redraw)
    {
        using var game = NewGame();
        // A first draw of 2 misses and leads to the age draw, which hits at 28 but not at 27. Rows
        // with no draws are refused by a condition, so nothing is scripted for them.
        Assert.Equal(redraw, Run(game, "事件失業", Employed + ";" + fields, draws));
        if (draws.Length > 0)
        {
            var p = game.Player;
            // The upper bound of the first draw shrinks as automation rises, 12 at 5, 8 at 50 and
            // 3 at 91, so a replaceable job is lost more often.
            int bound = p.進程自動化 switch { 5 => 12, 91 => 3, _ => 8 };
            Assert.Equal((1.0, (double)bound), (game.Random.Asked[0].A, game.Random.Asked[0].B));
            Assert.Equal(redraw ? "社會人" : "自由業", p.職業);
        }
    }

    [Theory]
    [InlineData(0, "「還沒入坑的菜雞」", false)]
    [InlineData(4, "「入坑消費者」", false)]
    [InlineData(99, "「蒐藏特務」", false)]
    [InlineData(100, "「好野人玩家」", true)]
    [InlineData(249, "「好野人玩家」", true)]
    [InlineData(250, "「遊戲技師」", false)]
    [InlineData(2000, "「遊戲之神」", false)]
    public void A_game_offer_shows_the_collector_title_of_the_library(int games, string title, bool earned)
    {
        using var game = NewGame();
        var p = game.Player;
        // Put back to the locked text so the test can tell whether the offer itself unlocked it.
        p.成就好野人玩家 = "這是一個未解鎖的成就";
        p.遊戲庫大小 = games;
        p.事件買同捆包遊戲();
        Assert.Contains("\n當前水平:\n" + title + "\n", p.事件文字內容);
        // The achievement goes with the one title held from 100 to 249 games; at 250 the title has
        // moved on and the achievement stays locked.
        Assert.Equal(earned ? "好野人玩家" : "這是一個未解鎖的成就", p.成就好野人玩家);
    }

    [Fact]
    public void A_single_game_is_offered_at_its_sale_price_and_charged_on_the_press()
    {
        using var game = NewGame();
        var p = game.Player;
        Set(p, "遊戲庫大小=3;行動力=50;錢=5000;心情=40;人生幸福度=2;生涯經驗=100");
        // The discount in percent, then the list price: 1000 less 10% is 900.
        game.Random.Enqueue(10, 1000);
        p.事件買遊戲();
        string body = p.事件文字內容;
        // The title is not scripted, so it is cut out of the text between the heading and the next
        // line break and reused in the full comparison.
        string title = body["<買遊戲機會>\n\n".Length..body.IndexOf('\n', "<買遊戲機會>\n\n".Length)];
        Assert.StartsWith("「", title);
        Assert.Equal("<買遊戲機會>\n\n" + title + "\n正在Steam上特價\n要按下購買嗎?\n\n遊戲原價:1000\n現在購買可以為" + N + "省下10%的價格\n折扣後價格:900\n"
            + "\n相關狀態:\n遊戲庫大小:3款遊戲\n當前水平:\n「入坑消費者」\n行動力:50\n存款:5000元\n心情:40\n人生幸福度:2\n\n" + N + "決定......", body);
        Assert.Equal(("買遊戲", "買下遊戲", "算了吧", "行動力-1，生涯經驗+5"), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(N + "按下了購買按鈕\n不花三秒鐘便完成自動扣款\n＼(◎o◎ )／\n\n「感謝您的 Steam 購買！」\nby —— Steam Support\n"
            + "\n效果:\n喜加一\n自動扣款:900\n行動力-5\n心情+3\n人生幸福度+1\n\n", p.右按鈕結果描述);
        // Only the start and the end are fixed here; what stands between them is left open.
        Assert.StartsWith(N + "普通的度過了\n這段時光\n", p.左按鈕結果描述);
        Assert.EndsWith("\n\n效果:\n行動力-1\n生涯經驗+5\n\n\n", p.左按鈕結果描述);

        // Queued after the offer because buying asks one more draw, how many of the new games
        // count as played.
        game.Random.Enqueue(1);
        var s = game.Scene;
        Assert.True(s.PressRight(s.PopupVersion));
        game.Clock.RunUntilIdle();
        Assert.Equal((4, 1, 4100L, 45, 43, 3), (p.遊戲庫大小, p.已遊玩遊戲庫大小 , p.錢, p.行動力, p.心情, p.人生幸福度));
        Assert.Empty(game.Failures);
    }

    [Fact]
    public void A_bundle_is_priced_for_all_its_games_and_adds_them_all()
    {
        using var game = NewGame();
        var p = game.Player;
        Set(p, "遊戲庫大小=0;已遊玩遊戲庫大小=0;錢=0;生涯經驗=100");
        game.Random.Enqueue(5, 20, 100);
        p.事件買同捆包遊戲();
        // The two amounts carry the offer to the press: 5 games, and 5 × 100 less 20% = 400 for
        // the whole bundle.
        Assert.Equal((5, 400), (p.事件用數值, p.事件用數值二));
        Assert.StartsWith("<買遊戲機會>\n\nSteam特賣的季節又到了\n有一個內含5款遊戲的\nBundle包正在特價\n要按下購買嗎?\n\n平均每遊戲原價:100\n同捆包可以為" + N
            + "省下20%的價格\n折扣後總價:400\n\n相關狀態:\n遊戲庫大小:0款遊戲\n當前水平:\n「還沒入坑的菜雞」\n", p.事件文字內容);
        Assert.Contains("\n效果:\n遊戲庫增加5款遊戲\n自動扣款:400\n行動力-5\n心情+3\n人生幸福度+1\n\n", p.右按鈕結果描述);
        Assert.Equal("行動力-1，生涯經驗+7", p.左按鈕結果);
        game.Random.Enqueue(2);
        p.確認能力改變方法(p.右按鈕結果);
        // The price is taken even from an empty purse, leaving -400, and the draw of 2 marks two
        // of the five games as played.
        Assert.Equal((5, 2, -400L), (p.遊戲庫大小, p.已遊玩遊戲庫大小, p.錢));
    }
}
