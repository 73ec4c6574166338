/*
 * Plays NPC story events from the draw of an NPC to the effects of the chosen button. An event
 * method checks the character's own state, draws a table index and tests that NPC, then fills the
 * event text and button labels; a failed test hands over to the dispatcher. Press clicks a button,
 * which applies the effects and writes the result text. Draws must be queued in the order the game
 * asks for them, and game.Random.Asked keeps the requested ranges, which shows which step ran.
 */
using static LifeSim.Tests.Npcs;

namespace LifeSim.Tests.People;

public class NpcEventTests
{
    private const string Me = "『林·小明』";

    /// <summary>
    /// The parents take table indexes 0 and 1, so tests can draw them by number and the next seated
    /// NPC gets 2. The other values are baselines for the assertions, such as energy 50 falling to
    /// 40.
    /// </summary>
    private static PlayerDataBase Player(TestGame game)
    {
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
        (p.年齡, p.年齡月數, p.行動力, p.心情, p.錢) = (30, 360, 50, 50, 0);
        Seat(p, "林·大山", "父親", "是", tie: "生父", relation: 60, performance: 30, experience: 250);
        Seat(p, "王·小花", "母親", "是", tie: "生母", relation: 60, performance: 50, experience: 99);
        return p;
    }

    // The dispatcher's first step: a fresh event is being drawn.
    private static readonly (double, double) DispatcherFirstDraw = (1, 5);

    /// <summary>
    /// Running the clock until idle lets the click's effects and result text settle before a test
    /// reads them.
    /// </summary>
    private static void Press(TestGame game, bool right)
    {
        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
    }

    [Fact]
    public void A_cooled_relation_warmed_by_talking()
    {
        using var game = new TestGame();
        var p = Player(game);
        // Relation 74 is the last value that counts as cooled, as 75 is turned down in the next
        // test. The evaluation of 50 in the text is the mean of 40 and 60.
        int i = Seat(p, "陳·阿明", relation: 74);
        (p.觀察力, p.同理心) = (40, 60);
        game.Random.Enqueue(i);
        p.事件NPC很久沒交流事件();
        Assert.StartsWith("<關係疏遠事件>\n\n" + Me + "和「陳·阿明」\n好像有陣子沒進行\n友善的交流了\n關係變得有些疏遠......\n(ノдヽ)\n\n相關狀態:\n當前觀察力:40點\n當前同理心:60點\n人際表現評估:50點\n\n----\n", p.事件文字內容);
        Assert.EndsWith("----\n\n" + Me + "決定......", p.事件文字內容);
        Assert.Equal(("進行交流", "不理他", "", ""), (p.右按鈕文字內容, p.左按鈕文字內容, p.右按鈕結果, p.左按鈕結果));

        game.Random.Enqueue(7);
        Press(game, right: true);
        Assert.Equal((1.0, 20.0), (game.Random.Asked[^1].A, game.Random.Asked[^1].B));
        Assert.Equal((81, 40), (p.NPC關係[i], p.行動力));
        Assert.Equal(Me + "花時間和「陳·阿明」\n進行了友善的交流\n兩人的關係因此變好了\n(ｏ'ｖ｀ｂ)ｂ\n\n效果:\n行動力-10\n關係上升:7點\n當前行動力:40點\n當前關係:81點\n\n", p.右按鈕結果描述);
    }

    /// <summary>
    /// Relation 75 is too warm for a cooled one, the second NPC is dead, 50 is too low for venting
    /// and 1,000,000 is not rich enough to lend. Money −1 and mood 50 open the earlier gates, so it
    /// is the NPC's own test that fails.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlayerDataBase.事件NPC很久沒交流事件), 75, "是", 5_000_000)]
    [InlineData(nameof(PlayerDataBase.事件NPC很久沒交流事件), 30, "否", 5_000_000)]
    [InlineData(nameof(PlayerDataBase.事件NPC出氣筒事件), 50, "是", 5_000_000)]
    [InlineData(nameof(PlayerDataBase.事件NPC借錢事件), 51, "是", 1_000_000)]
    public void A_drawn_npc_failing_its_gate_ends_the_event_without_a_second_draw(string method, int relation, string alive, long wealth)
    {
        using var game = new TestGame();
        var p = Player(game);
        p.錢 = -1;
        int i = Seat(p, "陳·阿明", relation: relation, alive: alive, wealth: wealth);
        Seat(p, "張·小美", relation: 60); // would pass, but is never drawn
        game.Random.Enqueue(i);
        typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);
        Assert.Equal((0.0, 4.0), (game.Random.Asked[0].A, game.Random.Asked[0].B));
        Assert.Equal(DispatcherFirstDraw, (game.Random.Asked[1].A, game.Random.Asked[1].B)); // a fresh event, not a second NPC
    }

    /// <summary>
    /// These events check the character before drawing: money 0 is no debt, mood 60 is too good to
    /// vent and 18 is too old for lessons, where −1, 59 and 17 get through.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlayerDataBase.事件NPC借錢事件))]
    [InlineData(nameof(PlayerDataBase.事件NPC出氣筒事件))]
    [InlineData(nameof(PlayerDataBase.事件NPC父母教育事件))]
    public void A_failed_pre_gate_draws_no_npc(string method)
    {
        using var game = new TestGame();
        var p = Player(game);
        (p.錢, p.心情, p.年齡) = (0, 60, 18);
        typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);
        Assert.Equal(DispatcherFirstDraw, (game.Random.Asked[0].A, game.Random.Asked[0].B));
    }

    [Fact]
    public void An_empty_table_hands_over_without_a_draw()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
        p.事件NPC很久沒交流事件();
        Assert.Equal(DispatcherFirstDraw, (game.Random.Asked[0].A, game.Random.Asked[0].B));
    }

    [Fact]
    public void Borrowing_from_a_rich_friend_is_never_paid_back()
    {
        using var game = new TestGame();
        var p = Player(game);
        p.錢 = -500;
        int i = Seat(p, "陳·阿明", relation: 51, wealth: 1_000_001);
        game.Random.Enqueue(i);
        p.事件NPC借錢事件();
        // The loan is 10,000: −500 becomes 9,500 and the friend's 1,000,001 becomes 990,001, while
        // the drawn 10 comes off the relation.
        game.Random.Enqueue(10, 100);
        Press(game, right: true);
        Assert.Equal((9500L, 990_001L, 41), (p.錢, p.NPC財產[i], p.NPC關係[i]));
        Assert.Equal(Me + "跪下來和「陳·阿明」\n借到了一點錢\n＿|￣|○\n\n效果:\n關係下降:10點\n獲得借款:1萬元\n當前財產:9500元\n陳·阿明的存款:99萬1元\n\n", p.右按鈕結果描述);
    }

    [Fact]
    public void Venting_and_comforting()
    {
        using var game = new TestGame();
        var p = Player(game);
        p.心情 = 59;
        int i = Seat(p, "陳·阿明", relation: 51, state: "頹喪", energy: 30);
        game.Random.Enqueue(i);
        p.事件NPC出氣筒事件();
        // The drawn 8 comes off the relation, 51 − 8 = 43, and lifts the mood by twice as much, 59
        // + 16 = 75.
        game.Random.Enqueue(8);
        Press(game, right: true);
        Assert.Equal((43, 75), (p.NPC關係[i], p.心情));
        // The result is closed before the next event starts, and the state carries over: relation
        // 43, energy 30 and mood 75 each move by 6, to 49, 36 and 69.
        game.Scene.標準事件結果繼續();
        game.Clock.RunUntilIdle();

        game.Random.Enqueue(i);
        p.事件NPC頹喪負能量事件();
        Assert.StartsWith("<出氣筒事件>\n\n「陳·阿明」最近的心情似乎很糟\n", p.事件文字內容);
        game.Random.Enqueue(6);
        Press(game, right: false);
        Assert.Equal((49, 36, 69), (p.NPC關係[i], p.NPC行動值[i], p.心情));
        Assert.EndsWith("\n效果:\n支持力:6點\n關係上升:6點\n吸收負面能量:6點\n陳·阿明的行動值:36點\n與陳·阿明的關係:49點\n當前心情:69點\n\n", p.左按鈕結果描述);
    }

    [Theory]
    [InlineData(29, 249, true, 2)]    // below both: the lesson passes, 250 experience gives 2
    [InlineData(30, 0, false, 0)]     // equal performance fails
    public void A_parent_lesson(int performance, int experience, bool passes, int gain)
    {
        using var game = new TestGame();
        var p = Player(game);
        (p.年齡, p.職業表現, p.生涯經驗, p.行動力) = (17, performance, experience, 3);
        game.Random.Enqueue(0); // the father
        p.事件NPC父母教育事件();
        Assert.StartsWith("<教育事件>\n\n「林·大山」作為" + Me + "的長輩\n", p.事件文字內容);
        // Only a failed lesson draws the lost experience, 150. Neither energy nor experience stops
        // at zero: 3 − 5 = −2 and 0 − 150 = −150.
        game.Random.Enqueue(passes ? new double[] { 10 } : new double[] { 150, 10 });
        Press(game, right: true);
        Assert.Equal(70, p.NPC關係[0]);
        if (passes) Assert.Equal((-2, experience + gain, 60), (p.行動力, p.生涯經驗, p.心情));
        else Assert.Equal((3, -150, 40), (p.行動力, p.生涯經驗, p.心情));
    }

    [Theory]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void Refusing_a_parent(int performance, bool attacks)
    {
        using var game = new TestGame();
        var p = Player(game);
        p.年齡 = 10;
        p.NPC表現[1] = performance;
        (p.健康, p.意志力) = (80, 10);
        game.Random.Enqueue(1); // the mother
        p.事件NPC父母教育事件();
        // The 7 lowers the mother's relation and energy either way. Below performance 40 a second
        // draw of 20 comes off health and mood, and willpower rises by one.
        game.Random.Enqueue(attacks ? new double[] { 7, 20 } : new double[] { 7 });
        Press(game, right: false);
        Assert.Equal((53, 45), (p.NPC關係[1], p.NPC行動值[1]));
        Assert.Equal(attacks ? (60, 30, 11) : (80, 50, 10), (p.健康, p.心情, p.意志力));
        Assert.Contains(attacks ? "(心智不成熟的養育者)" : "(還算成熟的養育者)", p.左按鈕結果描述);
    }

    [Fact]
    public void A_stranger_becomes_a_friend_or_is_ignored()
    {
        using var game = new TestGame();
        var p = Player(game);
        p.人脈 = 69;
        string name = EnqueueFreshName(game);
        p.事件NPC相遇事件();
        Assert.Equal(name, p.事件用判斷文字);
        Assert.StartsWith("<新朋友事件>\n\n" + Me + "在日常中遇到了「" + name + "」\n兩人看起來很有緣份\n", p.事件文字內容);

        int before = p.NPC數量;
        game.Random.Enqueue(69, 2, 2, 300, 5000, 0); // need 69, no young or old friend, age from [240, 480)
        Press(game, right: true);
        Assert.Equal(before + 1, p.NPC數量);
        Assert.Equal((name, 300), (p.NPC名字[^1], p.NPC年齡月數[^1]));
        AssertTableConsistent(p);
        Assert.Contains("\n人脈表現:69點\n人際要求:69點\n\n----\n", p.右按鈕結果描述);
        game.Scene.標準事件結果繼續();
        game.Clock.RunUntilIdle();

        EnqueueFreshName(game, 11);
        p.事件NPC相遇事件();
        Press(game, right: false);
        Assert.Equal(before + 1, p.NPC數量);
        Assert.EndsWith("」\n|д･)\n\n效果:\n無\n\n", p.左按鈕結果描述);
    }

    [Theory]
    // the player's age in months, the age drawn, the window asked, the friend's age
    [InlineData(126, 100, 90, 246, 100)]
    [InlineData(12, -20, -24, 132, 1)] // nobody is met before being born
    public void A_young_player_meets_friends_from_three_years_younger(int months, int drawn, int from, int to, int age)
    {
        using var game = new TestGame();
        var p = Player(game);
        (p.人脈, p.年齡月數) = (69, months);
        EnqueueFreshName(game);
        p.事件NPC相遇事件();
        // Counting here leaves out the draws for the event and the name, so index 3 is the age,
        // after the requirement and two friend chances. The window runs from 36 months below the
        // player's age to 120 above: 126 gives 90 to 246.
        int asked = game.Random.Asked.Count;
        game.Random.Enqueue(1, 2, 2, drawn);
        Press(game, right: true);
        Assert.Equal((from, to), AskedSince(game, asked)[3]);
        Assert.Equal(age, p.NPC年齡月數[^1]);
    }
}
