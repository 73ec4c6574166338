/*
 * Feeds the dice queued random draws, so that each outcome's months, action points and text can be
 * checked exactly. A roll asks about one outcome after another, and the queue answers: a 1 hits, a
 * 2 moves on to the next question. The first two tests call 擲萬物骰 directly; the last goes through
 * 開始新週期, which rolls and then works out the cycle's event count.
 */
namespace LifeSim.Tests;

public class DiceTests
{
    /// <summary>
    /// Draws follow the order of the questions: five big outcomes, the small steps from 2 months
    /// up, then the kind of item. In the 11-month row fourteen 2s pass the five big outcomes and
    /// steps 2 to 10, the 1 hits step 11, and 2, 2, 1 passes flower and vegetable to land on fruit.
    /// </summary>
    public static TheoryData<double[], int, int, string, string> Outcomes => new()
    {
        { [1], 24, 30, "時光機", "點行動力\n向前傳送整整兩年\n" },
        { [2, 1], 48, 50, "蟲洞", "點行動力\n穿越到四年後的鏡射宇宙\n" },
        { [2, 2, 1], 36, 40, "黑洞", "點行動力\n困在事件視界整整三年\n" },
        { [2, 2, 2, 1], 20, 24, "Tollisk", "點行動力\n向前邁進整整二十個月\n" },
        { [2, 2, 2, 2, 1], 18, 21, "Dunmere", "點行動力\n向前邁進整整一年半\n" },
        // 2 months: the first of the small steps hits, then the flower.
        { [2, 2, 2, 2, 2, 1, 1], 2, 4, "杏花", "點行動力\n向前邁進兩個月\n" },
        // 3 months, vegetable.
        { [2, 2, 2, 2, 2, 2, 1, 2, 1], 3, 1, "高麗菜", "點行動力\n向前邁進三個月\n" },
        // 11 months, fruit.
        { [2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 1, 2, 2, 1], 11, 8, "奇異果", "點行動力\n向前邁進十一個月\n" },
        // 12 months, fish.
        { [2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 1, 2, 2, 2], 12, 13, "扇貝", "點行動力\n向前邁進一整年\n" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_outcome_sets_months_points_and_text(double[] draws, int months, int ap, string item, string tail)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.行動力 = 7;
        game.Random.Enqueue(draws);
        string text = p.擲萬物骰();
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(months, p.需要度過月數);
        Assert.Equal(ap, p.骰子產生行動力);
        Assert.Equal(7 + ap, p.行動力);
        Assert.Equal("老天爺用萬物骰擲出了\n「" + item + "」\n這賜予『林·小明』" + ap + tail, text);
        // With the queue empty as well, the roll asked for exactly the listed draws.
        Assert.Equal(draws.Length, game.Random.Asked.Count);
    }

    [Fact]
    public void The_moon_lasts_its_drawn_months_and_grants_fifty()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        // Sixteen draws miss, the last being a 3 where the 12-month row has its 1; the 37 is then
        // drawn as the months.
        game.Random.Enqueue([.. Enumerable.Repeat(2.0, 15), 3, 37]);
        string text = p.擲萬物骰();
        Assert.Equal(37, p.需要度過月數);
        Assert.Equal(50, p.骰子產生行動力);
        Assert.Equal("老天爺用萬物骰擲出了\n「月球」\n這賜予『林·小明』50點行動力\n使月球繞地球公轉37圈\n", text);
        Assert.Equal((12.0, 60.0, false), game.Random.Asked[^1]);
    }

    [Fact]
    public void The_cycle_text_announces_the_chain_before_it_is_varied()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.當前目標 = "放牛吃草";
        game.Random.Enqueue(1, 3); // 時光機, then +3 on the chain
        p.開始新週期();
        Assert.Equal(1, p.遊戲週期);
        Assert.Equal("是", p.是否為週期開始);
        // The +3 draw makes 12, and 12 / 4 leaves 3 events to trigger, while the text below still
        // announces 9.
        Assert.Equal((9 + 3) / 4, p.週期需觸發事件數);
        Assert.Equal("【第1週期開始】\n\n本週期目標:\n「放牛吃草」\n\n老天爺用萬物骰擲出了\n「時光機」\n這賜予『林·小明』30點行動力\n向前傳送整整兩年\n\n將觸發約9個事件\n", p.每月骰子描述);

        using var shortGame = new TestGame();
        shortGame.Random.Enqueue(2, 2, 2, 2, 2, 1, 1); // 2 months: no variation draw
        shortGame.Player.開始新週期();
        // Integer division: the 2 announced events / 4 give 0.
        Assert.Equal(0, shortGame.Player.週期需觸發事件數);
        Assert.EndsWith("\n將觸發約2個事件\n", shortGame.Player.每月骰子描述);
        Assert.Equal(0, shortGame.Random.QueuedCount);
        Assert.Equal(7, shortGame.Random.Asked.Count);
    }
}
