/*
 * Covers the opening chain of a life, from the prenatal events through birth and infancy to the
 * childhood popup, and the events met on the way. Some tests walk the chain through the buttons,
 * while others call one event or chooser directly with scripted draws. In the choosers a draw of 1
 * hits a test and 2 misses it, so a script spells out the path through the cascade.
 * Game.Random.Asked records the bounds of the draws, which lets tests check the odds as well as
 * the outcome.
 */
namespace LifeSim.Tests;

public class ChainTests
{
    private static TestGame NewLife(int seed = 12345)
    {
        var game = new TestGame(seed);
        game.Scene.ResetPlayerData();
        game.Player.玉米醬 = "林·小明";
        // Drops whatever was recorded during construction and reset, so index 0 of Asked is the
        // test's own first draw.
        game.Random.Asked.Clear();
        return game;
    }

    /// <summary>Answers whatever is on screen once: a choice by its right button through to the result.</summary>
    private static void Answer(TestGame game)
    {
        var s = game.Scene;
        // A popup with a choice has this object active and goes through a press, a delay and a
        // result; any other popup takes a single continue.
        if (s.標準事件開始選項物件.Active)
        {
            Assert.True(s.PressRight(s.PopupVersion));
            game.Clock.Advance(0.11);
            Assert.True(s.PressResultContinue(s.PopupVersion));
        }
        else Assert.True(s.PressContinue(s.PopupVersion));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_life_shows_ten_prenatal_events_the_birth_and_fourteen_infant_events(int seed)
    {
        using var game = NewLife(seed);
        var s = game.Scene;
        var p = game.Player;
        p.社會階級 = "菁英階級"; // the infant duel cannot kill
        s.CloseSocialLevelAtBirth();
        Answer(game); // accept the roll
        // Strong enough that the prenatal duel cannot kill either.
        p.體力 = p.心理素質 = p.健康 = 150;
        Answer(game); // the first prenatal popup

        var shown = new List<string>();
        // The flag falls while the childhood opening comes up, so that popup ends the loop
        // unrecorded and is checked at the end instead.
        while (s.遊戲開始事件鏈是否觸發)
        {
            shown.Add(s.標準彈窗內容Text.Text);
            Assert.True(s.遊戲開始事件鏈是否觸發);
            Assert.False(s.骰子按鈕.Active);
            Answer(game);
            // Events can lower these stats, so they are topped up after each answer. At 150 each,
            // stamina and mind give a firmness of at least 150 + 150 - 5 = 295, far above the
            // highest symptom of 89.
            p.體力 = Math.Max(p.體力, 150);
            p.心理素質 = Math.Max(p.心理素質, 150);
            p.健康 = Math.Max(p.健康, 60);
        }
        Assert.Equal(10 + 1 + 14, shown.Count);
        Assert.Contains("<直面人生>", shown[0]);
        Assert.Contains("現在是一個嬰兒了", shown[10]);
        // Index 10 is the birth, after ten prenatal events; no other popup may carry its text.
        Assert.All(shown.Take(10).Concat(shown.Skip(11)), t => Assert.DoesNotContain("現在是一個嬰兒了", t));
        Assert.Equal("童年時期", p.人生時期);
        Assert.Equal(48, p.年齡月數);
        Assert.Equal(4, p.年齡);
        Assert.Equal(11, s.懷孕時期事件數順序);
        Assert.Equal(16, s.嬰兒時期事件數順序);
        Assert.Contains("《歡迎來到Morvellan的世界》", p.標準彈窗內容);
        Assert.True(s.情況UI.Active);
    }

    /// <summary>Shows a duel with its three draws scripted and the stats set.</summary>
    private static TestGame Duel(bool infant, int stamina, int mind, int health, int symptom, int firm, int struggle, string cls = "中產階級")
    {
        var game = NewLife();
        var p = game.Player;
        p.體力 = stamina; p.心理素質 = mind; p.健康 = health; p.社會階級 = cls;
        // The order matters: the event draws symptom, firmness and struggle when it is shown, so
        // both buttons' outcomes are settled before either is pressed.
        game.Random.Enqueue(symptom, firm, struggle);
        if (infant) p.事件嬰兒早夭(); else p.事件懷孕流產();
        return game;
    }

    /// <summary>
    /// The right button sets firmness against the symptom and the left sets struggle against it. In
    /// the last two rows the symptom is 75, and moving the single 74 from struggle to firmness
    /// swaps which button is fatal.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 25, 25, 60, 59, 59, "早夭", "早夭")]   // 45: the firmness tops out at 59
    [InlineData(false, 50, 44, 44, 89, 89, 89, "意志力+1", "意志力+1")] // 94: never below 89
    [InlineData(true, 40, 30, 30, 75, 75, 74, "意志力+1", "早夭")]   // equal survives
    [InlineData(true, 40, 30, 30, 75, 74, 75, "早夭", "意志力+1")]
    public void Duels_compare_the_symptom_with_firmness_and_struggle(bool infant, int stamina, int mind, int health, int a, int c, int e, string rightKey, string leftKey)
    {
        using var game = Duel(infant, stamina, mind, health, a, c, e);
        var p = game.Player;
        var asked = game.Random.Asked;
        // Firmness rests on stamina plus mind, struggle on stamina plus health. Each is drawn from
        // 5 below its sum up to, but not including, 15 above: a sum of 45 asks for 40 to 60 and
        // yields 59 at most.
        int b = stamina + mind, d = stamina + health;
        Assert.Equal([(60.0, 90.0, false), (b - 5, b + 15, false), (d - 5, d + 15, false)], asked);
        Assert.Equal(rightKey, p.右按鈕結果);
        Assert.Equal(leftKey, p.左按鈕結果);
        string y = infant ? "\n早夭症狀:" : "\n流產症狀:";
        Assert.Contains(y + a + "\n堅定程度:" + c + "\n", p.右按鈕結果描述);
        Assert.Contains(y + a + "\n掙扎程度:" + e + "\n", p.左按鈕結果描述);
        Assert.EndsWith(rightKey == "早夭" ? "\n效果:\n早夭\n\n" : "\n效果:\n意志力+1\n\n", p.右按鈕結果描述);
        Assert.StartsWith(infant ? "<嬰兒早夭事件>\n\n『林·小明』感覺自己相當虛弱\n" : "<懷孕流產事件>\n\n『林·小明』感覺自己相當虛弱\n", p.事件文字內容);
        Assert.Contains("\n相關狀態:\n體力:" + stamina + "\n心理素質:" + mind + "\n健康:" + health + "\n", p.事件文字內容);
    }

    [Theory]
    [InlineData("上流階級")]
    [InlineData("菁英階級")]
    public void Rich_infants_are_cured_but_lose_a_point_of_mind(string cls)
    {
        // The worst case: with stats of 1 both sums are 2, whose lowest draw is 2 - 5 = -3,
        // against the highest symptom. Any other class would lose on both buttons.
        using var game = Duel(true, 1, 1, 1, 89, -3, -3, cls);
        var p = game.Player;
        Assert.Equal("心理素質下降一點", p.右按鈕結果);
        Assert.Equal("心理素質下降一點", p.左按鈕結果);
        Assert.Equal(p.右按鈕結果描述, p.左按鈕結果描述);
        Assert.StartsWith("全職負責照顧『林·小明』的\n專業保母", p.右按鈕結果描述);
    }

    /// <summary>
    /// Uses the same hopeless figures as the infant test above, so the different outcome comes from
    /// the event and not from the draws.
    /// </summary>
    [Fact]
    public void The_prenatal_duel_has_no_rich_exception()
    {
        using var game = Duel(false, 1, 1, 1, 89, -3, -3, "菁英階級");
        Assert.Equal("早夭", game.Player.右按鈕結果);
    }

    [Fact]
    public void A_lost_duel_returns_to_the_main_menu_with_no_death_chain()
    {
        using var game = Duel(false, 1, 1, 1, 89, -3, -3);
        var s = game.Scene;
        var p = game.Player;
        // The scene, the step number and the period are set as in a running life, so that the
        // checks can tell what the loss closes and what it leaves alone.
        s.場景1.SetActive(true);
        s.懷孕時期事件數順序 = 4;
        p.人生時期 = "懷孕時期";
        Assert.True(s.PressLeft(s.PopupVersion));
        game.Clock.Advance(0.11);
        Assert.Equal("是", p.是否早夭);
        Assert.True(s.PressResultContinue(s.PopupVersion));
        Assert.True(s.主選單.Active);
        Assert.False(s.場景1.Active);
        Assert.False(s.遊戲開始事件鏈是否觸發);
        // The flag was raised by the press and is used up by closing the result, so it cannot
        // carry into the next life.
        Assert.Equal("否", p.是否早夭);
        Assert.Equal(4, s.懷孕時期事件數順序); // the chain stops where it was
        Assert.False(s.標準彈窗分類.Active);
        // A score still at 0 and a closed end-of-game question show that the ordinary death steps
        // did not run.
        Assert.Equal(0, p.人生分數);
        Assert.False(s.結束遊戲詢問框.Active);
    }

    [Fact]
    public void The_life_mode_choice_sets_the_mode_and_courage()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        // Starting at 1, the left choice takes courage to 0. The result text shows that 0 because
        // the clamp comes only when the result is closed.
        p.勇氣 = 1;
        p.事件直面人生();
        Assert.Equal("是", p.是否已觸發直面人生事件);
        Assert.StartsWith("<直面人生>\n\n一個聲音向\n『林·小明』傳來:\n", p.事件文字內容);
        Assert.Equal(("直面人生", "自由存檔"), (s.標準右按鈕文字Text.Text, s.標準左按鈕文字Text.Text));
        Assert.True(s.PressLeft(s.PopupVersion));
        game.Clock.Advance(0.11);
        Assert.Equal("否", p.是否為直面人生);
        Assert.Equal(0, p.勇氣);
        Assert.EndsWith("\n當前勇氣:0點\n\n", p.左按鈕結果描述);
        Assert.True(s.PressResultContinue(s.PopupVersion));
        Assert.Equal(1, p.勇氣); // the close's clamp

        // Called directly, the event shows again even though its flag already says it has
        // happened; keeping it to once is left to the caller.
        p.事件直面人生();
        Assert.True(s.PressRight(s.PopupVersion));
        game.Clock.Advance(0.11);
        Assert.Equal("是", p.是否為直面人生);
        Assert.Equal("直面人生", p.經歷成就直面人生);
        Assert.Equal(2, p.勇氣);
        Assert.Equal("『林·小明』決定鼓起勇氣\n直面人生......\n(:3ぅ)\n\n效果:\n勇氣+1\n人生模式:\n「直面人生」\n當前勇氣:2點\n\n", p.右按鈕結果描述);
    }

    [Theory]
    [InlineData(30, 30, true)]  // equal stamina wins
    [InlineData(29, 30, false)]
    public void The_grab_succeeds_with_stamina_at_the_competition(int stamina, int competition, bool success)
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        // The contest uses the stamina from before the cost: 30 against 30 wins, although the text
        // then reports 29.
        p.體力 = stamina;
        p.生涯經驗 = 100;
        p.事件嬰兒抓周事件();
        Assert.Contains("一生只有一次的成功抓周機會", p.事件文字內容);
        game.Random.Enqueue(competition);
        if (success) game.Random.Enqueue(2, 2, 1); // the third item test hits
        Assert.True(s.PressRight(s.PopupVersion));
        game.Clock.Advance(0.11);
        Assert.Equal(stamina - 1, p.體力);
        string g = "『林·小明』參加了\n激烈的抓周大會......\n" + (success ? "\n成功抓到了寶物!\n" : "\n結果卻失敗了!\n")
            + "\n競爭程度:" + competition + "\n體力表現:" + (stamina - 1) + "\n";
        Assert.StartsWith(g, p.右按鈕結果描述);
        if (success)
        {
            Assert.Equal("工程寶典", p.擁有抓週物品);
            Assert.Equal("是", p.是否已觸發嬰兒抓周事件);
            Assert.EndsWith("\n效果:\n體力-1\n獲得寶物:\n「工程寶典」\n當前體力:" + (stamina - 1) + "\n\n", p.右按鈕結果描述);
        }
        else
        {
            // A failure pays 50 career experience, 100 to 150, and leaves the flag at 否, so the
            // grab can still come again.
            Assert.Equal(150, p.生涯經驗);
            Assert.Equal("否", p.是否已觸發嬰兒抓周事件);
            Assert.EndsWith("\n當前體力:" + (stamina - 1) + "\n當前生涯經驗:150\n\n\n", p.右按鈕結果描述);
        }
    }

    [Fact]
    public void All_item_tests_failing_give_the_idlers_book()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        p.體力 = 60;
        p.事件嬰兒抓周事件();
        // The 20 is the competition, beaten by a stamina of 60; the seventeen twos then miss the
        // item tests, which leaves the book as the fallback.
        game.Random.Enqueue(20).Enqueue([.. Enumerable.Repeat(2.0, 17)]);
        s.PressRight(s.PopupVersion);
        game.Clock.Advance(0.11);
        Assert.Equal("廢人寶典", p.擁有抓週物品);
    }

    [Fact]
    public void After_a_grab_the_infant_chooser_never_offers_it_again_but_still_draws_its_test()
    {
        using var game = NewLife();
        var p = game.Player;
        p.是否已觸發嬰兒抓周事件 = "是";
        // Duel and personality miss, the grab test hits but the flag says no, the first centre event hits.
        game.Random.Enqueue(2, 2, 1, 1);
        p.嬰兒時期事件();
        Assert.Contains("似乎正在叛亂鬧事", p.事件文字內容);
        // The grab's draw is made before its flag is consulted. Skipping it for a child who
        // already has an item would shift the later draws and break scripts such as the one above.
        Assert.Equal((1.0, 7.0, false), game.Random.Asked[2]);

        p.是否已觸發嬰兒抓周事件 = "否";
        game.Random.Enqueue(2, 2, 1);
        p.嬰兒時期事件();
        Assert.Equal("事件嬰兒抓周事件", p.當前事件名稱);
    }

    [Theory]
    [InlineData(new double[] { 1 }, "<懷孕流產事件>")]
    [InlineData(new double[] { 2, 2, 1 }, "的一些細胞\n似乎正在組織叛亂")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 2, 1, 1 }, "有隻單細胞生物")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 2, 1, 2, 1 }, "<發育機會>")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 2, 2, 20 }, "身體的發育似乎不錯")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 2, 2, 1 }, "感覺外頭有些善意的騷動")]
    public void The_prenatal_chooser_follows_its_cascade(double[] draws, string text)
    {
        using var game = NewLife();
        var p = game.Player;
        // Marks the life mode choice as already made, so it does not take the place of the
        // scripted event.
        p.是否已觸發直面人生事件 = "是";
        game.Random.Enqueue(draws);
        p.懷孕時期事件();
        // Fixes the length of each path: a test added to or removed from the cascade leaves a draw
        // over or changes the event.
        Assert.Equal(0, game.Random.QueuedCount);
        // Events with a choice write 事件文字內容 and plain ones 標準彈窗內容, so both are searched.
        Assert.Contains(text, p.事件文字內容 + p.標準彈窗內容);
    }

    [Fact]
    public void The_infant_chooser_picks_the_last_of_its_thirty()
    {
        using var game = NewLife();
        var p = game.Player;
        p.是否已觸發嬰兒抓周事件 = "否";
        int art = p.藝術;
        // Nine misses pass the special tests, and the tenth draw picks from the common events by
        // number.
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 2, 2, 2, 30);
        p.嬰兒時期事件();
        Assert.Equal(art + 1, p.藝術);
        Assert.Equal("『林·小明』嘗試在紙上描繪心中的世界......\n(藝術+1)\n\n", p.標準彈窗內容);
    }

    [Fact]
    public void A_personality_test_counts_as_the_step_event()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        p.是否已觸發直面人生事件 = "是";
        p.人生時期 = "懷孕時期";
        s.懷孕時期事件數順序 = 3;
        int axis = p.內向外向;
        game.Random.Enqueue(2, 1, 1); // no duel, a personality test, the extrovert one
        s.懷孕時期();
        // The step number moves from 3 to 4, so the personality test uses up the step instead of
        // being an extra popup before a regular event.
        Assert.Equal(4, s.懷孕時期事件數順序);
        Assert.Equal("事件內向外向事件", p.當前事件名稱);
        Assert.True(s.PressRight(s.PopupVersion));
        game.Clock.Advance(0.11);
        Assert.Equal(axis + 10, p.內向外向);
    }
}
