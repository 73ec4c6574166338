/*
 * Covers gaining children by birth, adoption or commission, paying for their upbringing, changing
 * the surname, and setting family goals. Parent builds a common starting point, and each test then
 * changes the values its rule depends on. Naming a child or surname takes two steps: the action
 * sets a flag and shows a popup, and closing that popup opens the input box. Costs are fixed by
 * queued draws, and AssertTableConsistent checks the table of people after a child has been added.
 */
using static LifeSim.Tests.Npcs;

namespace LifeSim.Tests.People;

public class ChildrenTests
{
    private const string Me = "『林·小明』";

    /// <summary>
    /// A married player of 30 with 200 action points, no cash and a family fortune of 1,000,000.
    /// Both parents are seated as family, which matters wherever the size of the family is counted.
    /// </summary>
    private static PlayerDataBase Parent(TestGame game)
    {
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.姓氏 = "林";
        (p.年齡, p.行動力, p.錢, p.家庭財產, p.是否結婚, p.家庭關係, p.人生幸福度) = (30, 200, 0, 1_000_000, "是", 80, 60);
        (p.子女數, p.總計尚未支付養育費月數, p.總計已支付養育費月數) = (0, 0, 0);
        p.是否為子女命名 = "否";
        Seat(p, "林·大山", "父親", "是", tie: "生父");
        Seat(p, "王·小花", "母親", "是", tie: "生母");
        return p;
    }

    [Fact]
    public void A_birth_asks_for_a_name_and_the_named_child_joins_the_family()
    {
        using var game = new TestGame();
        var p = Parent(game);
        game.Random.Enqueue(1_200_000);
        p.生育NPC子女();
        // The player starts with no cash, so the drawn cost of 1,200,000 becomes debt: a birth is
        // not refused for lack of money. All 200 action points are used.
        Assert.Equal((0, -1_200_000L, 1000, 1, "是", "一個孩子不嫌少"), (p.行動力, p.錢, p.生涯經驗 - 0, p.子女數, p.是否為子女命名, p.經歷成就一個孩子不嫌少));
        // One child means 216 months of upbringing. The first is paid at once, which leaves 215
        // open and 1 paid.
        Assert.Equal((215, 1, 1, 0), (p.總計尚未支付養育費月數, p.總計已支付養育費月數, p.當前每月養育費開支份數, p.已付清養育費子女份數));
        Assert.Equal(Me + "花了許多時間和金錢\n順利生出了一個小孩\n" + Me + "感覺自己的人生更加充實了......\n(〃∀〃)ゞ\n\n提示:\n" + Me + "即將為自己的子女命名\n需要注意的是\n每個人物應該要有獨一無二的名字\n稍微思考一下要叫什麼吧\n\n效果:\n行動力-200\n生育開銷:1200000\n子女數+1\n生涯經驗+1000\n人生分數提高\n多了一個需要養育的子女\n新增子女人物\n\n", p.標準彈窗內容);

        // Closing the popup is what opens the input box, because the birth set 是否為子女命名. Entering
        // the name sets the flag back to 否.
        game.Scene.關閉標準彈窗();
        Assert.True(game.Scene.InputPlayerNameBox.Active);
        game.Scene.輸入框.Text = "<b>小寶</b>";
        game.Scene.EnterPlayerName(game.Scene.輸入框);
        // A new person is added at the end of the table, so the child is the last row.
        int i = p.NPC數量 - 1;
        AssertTableConsistent(p);
        // The surname and a dot are put before the typed name, and the tags the player typed are
        // kept as part of it.
        Assert.Equal(("林·<b>小寶</b>", "子女", "親子女", "是", "否"), (p.NPC名字[i], p.NPC關係特質[i], p.NPC特殊關係[i], p.NPC是否為家人[i], p.是否為子女命名));
        Assert.InRange(p.NPC關係[i], 25 + 70, 29 + 79);
        Assert.InRange(p.NPC年齡月數[i], 8, 10);
        Assert.InRange(p.家庭財產, 800_001L, 900_000L); // at exactly 1,000,000 the endowment is drawn
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(61, false)]
    public void A_birth_at_sixty_still_happens(int age, bool born)
    {
        using var game = new TestGame();
        var p = Parent(game);
        p.年齡 = age;
        p.生育NPC子女();
        Assert.Equal(born ? 1 : 0, p.子女數);
        if (!born) Assert.StartsWith(Me + "需要已婚且年齡小於60歲\n", p.標準彈窗內容);
    }

    [Theory]
    [InlineData(1_000_000, true)]
    [InlineData(999_999, false)]
    public void Adoption_at_exactly_a_million(long money, bool adopts)
    {
        using var game = new TestGame();
        var p = Parent(game);
        p.錢 = money;
        // Twice the fortune of the other tests, so the endowment is taken from a sum clearly above
        // 1,000,000.
        p.家庭財產 = 2_000_000;
        game.Random.Enqueue(1_000_000);
        p.領養NPC子女();
        Assert.Equal(adopts ? 1 : 0, p.子女數);
        // A refused adoption adds no row, so the checks on the last row would look at a parent
        // instead.
        if (!adopts) { Assert.StartsWith(Me + "來到了兒童撫育機構\n", p.標準彈窗內容); return; }
        int i = p.NPC數量 - 1;
        AssertTableConsistent(p);
        Assert.Equal(("領養子女", "子女", "是"), (p.NPC特殊關係[i], p.NPC關係特質[i], p.NPC是否為家人[i]));
        Assert.InRange(p.NPC年齡月數[i], 10, 81);
        // In numbers, the fortune must end between 1,800,000 and 1,866,667.
        Assert.InRange(p.家庭財產, 2_000_000L - 200_000, 2_000_000L - 2_000_000 / 15); // a tenth to a fourteenth above 1,000,000
        // The cost takes the cash to exactly zero. The achievement for a first child belongs to
        // birth and stays empty here.
        Assert.Equal((0L, ""), (p.錢, p.經歷成就一個孩子不嫌少));
    }

    [Fact]
    public void A_commissioned_child_at_exactly_a_hundred_million()
    {
        using var game = new TestGame();
        var p = Parent(game);
        p.錢 = 100_000_000;
        // The drawn price equals the cash, so the test shows that having exactly enough is
        // accepted.
        game.Random.Enqueue(100_000_000);
        p.訂製NPC子女();
        Assert.Equal((1, 0L, "是", ""), (p.子女數, p.錢, p.是否為子女命名, p.經歷成就一個孩子不嫌少));
        Assert.Contains("順利訂製了一個子女\n", p.標準彈窗內容);
        Assert.Contains("\n效果:\n行動力-200\n訂製開銷:100000000\n", p.標準彈窗內容);
    }

    [Fact]
    public void Two_children_pay_two_shares_until_one_is_raised()
    {
        using var game = new TestGame();
        var p = Parent(game);
        (p.子女數, p.總計尚未支付養育費月數) = (2, 432);
        // Two children owe 2 x 216 = 432 months. At two shares a call, 108 calls pay 216 of them,
        // and both shares are still running.
        for (int month = 0; month < 108; month++) p.判斷養育子女月數();
        Assert.Equal((216, 216, 2), (p.總計尚未支付養育費月數, p.總計已支付養育費月數, p.當前每月養育費開支份數));
        // This call finds one child's 216 months complete, drops to one share and so pays a single
        // month: 216 becomes 215.
        p.判斷養育子女月數();
        Assert.Equal((1, 1, 215), (p.已付清養育費子女份數, p.當前每月養育費開支份數, p.總計尚未支付養育費月數));
    }

    [Fact]
    public void A_new_surname_costs_by_family_size_and_opens_the_name_box()
    {
        using var game = new TestGame();
        var p = Parent(game);
        (p.創造力, p.自我認同, p.人脈, p.行動力) = (30, 30, 200, 10);
        Seat(p, "林·小寶", "子女", "是", tie: "親子女");
        Seat(p, "林·小貝", "子女", "是", tie: "親子女");
        // The price is per family member: two parents, two children and the player make 5, so 5 x
        // 9000 = 45000.
        game.Random.Enqueue(9000);
        p.更改姓氏();
        Assert.Equal((8800.0, 10800.0), (game.Random.Asked[0].A, game.Random.Asked[0].B));
        Assert.Equal((5, -45000L, "是"), (p.行動力, p.錢, p.是否更改姓氏));
        Assert.Contains("\n效果:\n行動力-5\n更改姓氏開銷:45000\n(受家族人數與人脈影響)\n將修改子孫姓氏\n", p.標準彈窗內容);
        game.Scene.關閉標準彈窗();
        game.Scene.輸入框.Text = "歐陽";
        game.Scene.EnterPlayerName(game.Scene.輸入框);
        // The new surname replaces the stored one, but the player's own full name keeps the old
        // one.
        Assert.Equal(("歐陽", "否", "林·小明"), (p.姓氏, p.是否更改姓氏, p.玉米醬));
    }

    [Fact]
    public void A_cheap_surname_is_redrawn_and_low_creativity_is_refused()
    {
        using var game = new TestGame();
        var p = Parent(game);
        (p.創造力, p.自我認同, p.人脈) = (30, 30, 1);
        // With both parents out of the family the player counts alone, so the drawn price is
        // charged once.
        p.NPC是否為家人[0] = p.NPC是否為家人[1] = "否";
        // The first value is thrown away and the second is charged, as the balance of -9500 shows.
        game.Random.Enqueue(10000, 9500);
        p.更改姓氏();
        Assert.Equal(-9500L, p.錢);

        // One point below the required 30. The balance is checked again to prove that the refusal
        // costs nothing.
        p.創造力 = 29;
        p.更改姓氏();
        Assert.StartsWith(Me + "需要30點的創造力\n", p.標準彈窗內容);
        Assert.Equal(-9500L, p.錢);
    }

    [Theory]
    [InlineData(9, 14, "決定\n和家人維繫更好的關係\n")]
    [InlineData(10, 10, "沒辦法保持\n更好的家庭氛圍了\n")]
    public void The_family_atmosphere_can_be_raised_only_below_the_estimate(int target, int after, string text)
    {
        using var game = new TestGame();
        // With these two abilities a target of 9 can still be raised, to 14, while 10 is already
        // too high and stays. Lowering by 5 works in both rows.
        var p = Parent(game);
        (p.觀察力, p.同理心, p.家庭關係域值) = (10, 11, target);
        // Neither side counts as pressed yet, so the first call offers the choice instead of
        // handling an answer.
        p.是否為右按鈕結果 = p.是否為左按鈕結果 = "否";
        game.Scene.行動調整家庭關係();
        Assert.Equal(("調高5點", "調低5點", "調整家庭關係"), (p.右按鈕文字內容, p.左按鈕文字內容, p.當前事件名稱));
        game.Scene.點擊右按鈕();
        game.Clock.RunUntilIdle();
        Assert.Equal(after, p.家庭關係域值);
        Assert.Contains(text, p.右按鈕結果描述);
        // The first answer has to be finished before the same action can offer its choice again.
        game.Scene.標準事件結果繼續();
        game.Clock.RunUntilIdle();
        game.Scene.行動調整家庭關係();
        game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
        Assert.Equal(after - 5, p.家庭關係域值);
    }

    [Theory]
    [InlineData("伴侶", nameof(PlayerData.行動和伴侶相處), "和伴侶相處")]
    [InlineData("家族", nameof(PlayerData.行動培育子女), "培育子女")]
    [InlineData("家族", nameof(PlayerData.行動培養家庭關係), "培養家庭關係")]
    [InlineData("人際", nameof(PlayerData.行動培養人際關係), "培養人際關係")]
    public void Each_family_goal_button_stands_on_its_page_and_sets_its_goal(string page, string method, string goal)
    {
        using var game = new TestGame();
        Parent(game);
        // Single throws if the method is missing from that page or listed twice, so this also
        // checks the button table. Pressing goes through the table entry, as opposed to a direct
        // call.
        var entry = ActionPanelTables.Categories.Single(c => c.Name == page).Entries.Single(e => e.Method == method);
        entry.Press(game.Scene);
        Assert.Equal(goal, game.Player.當前目標);
        Assert.StartsWith("決定目標為:\n「" + goal + "」\n", game.Player.標準彈窗內容);
    }
}
