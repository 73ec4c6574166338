/*
 * Checks how a player gains schooling outside a career: an equivalency exam settled by random
 * draws, and three degrees bought with money, connections and action points. Each test builds a
 * fresh game, puts 學歷, 行動力, 錢 or 人脈 right at a limit, calls the action on the scene, then compares
 * the player's fields and the popup text. The exam tests queue their draws before the call,
 * because results are consumed in the order the action asks for them. The last test reads the
 * action panel's table instead of playing.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class DegreeTests
{
    /// <summary>
    /// Schooling level 1 lies below the levels tested here (30, 40, 50, 60), so neither the exam
    /// nor a purchase is refused as already held unless a test raises it.
    /// </summary>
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
        // Queue order is pass line, score, fee; swapping the first two would turn the 65 against
        // 64 failure into a pass.
        game.Random.Enqueue(line, score, 3000);

        game.Scene.取得高中學歷行動();
        // The fee is taken from an empty purse, 0 - 3000 = -3000, so the exam may leave the player
        // in debt.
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
        // Pass line and score are drawn before the refusal is decided, and the fee is not. A check
        // moved ahead of the draws would change this count and shift later random results.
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

        // At level 60 the cheaper degree is refused as already held: the level does not fall back
        // to 40 and nothing more is charged.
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
            // The action is found by a name built from the degree, so renaming one of these
            // methods breaks this test at run time, not at compile time.
            typeof(PlayerData).GetMethod("取得" + degree + "學歷行動")!.Invoke(game.Scene, null);
            Assert.Equal((level, 0, 0L, asked - spent), (p.學歷, p.行動力, p.錢, p.人脈));
            Assert.Equal("『林·小明』" + story + "(行動力-20，人脈-" + spent + "，錢-" + price + "，獲得" + degree + "學歷)\n\n", p.標準彈窗內容);
        }
        // A new game one connection short meets the shortage text first. Raising 學歷 to the
        // degree's own level then gives the already-held text although connections are still
        // short, so the level check comes first.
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
        // Skip(2) passes over the page's first two entries; the rest must be exactly these four,
        // in rising order of degree.
        var page = ActionPanelTables.Categories.Single(c => c.Name == "地位");
        Assert.Equal(
            [nameof(PlayerData.取得高中學歷行動), nameof(PlayerData.取得大學學歷行動), nameof(PlayerData.取得碩士學歷行動), nameof(PlayerData.取得博士學歷行動)],
            page.Entries.Select(e => e.Method).Skip(2));
    }
}
