/*
 * Checks which pending item a popup's close goes on to when several wait at once, and how a death
 * runs from its roll to the end screen. The two theories on closing set flags on a new game, close
 * the popup either directly or after a chosen answer, and then read from the changed state what
 * ran. The flags can be named in any order for the set-up, since precedence belongs to the game.
 * The death tests queue their random numbers before the call that draws them, so attack and
 * struggle are known in advance.
 */
namespace LifeSim.Tests;

public class CloserTests
{
    /// <summary>Sets the flags a case names on a quiet record with a one-button popup open.</summary>
    private static TestGame WithFlags(string flags)
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.是否活著 = true;
        // Each item that could be pending starts switched off, so that a case has waiting just
        // what its flags name.
        p.是否為子女命名 = p.是否更改姓氏 = p.是否開始懷孕時期事件 = p.是否開始開始懷孕時期事件 = "否";
        p.是否早夭 = p.是否進行連續事件 = "否";
        // Outcome takes 0 months here as the mark of a month passed, so the count must start above
        // it. The triggered count below starts at 0 for the opposite reason: any other value reads
        // as an event having run.
        p.需要度過月數 = 7;
        p.當前度過月數 = 7;
        p.週期已觸發事件數 = 0;
        p.週期需觸發事件數 = 5;
        foreach (var flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (flag)
            {
                case "chain": p.是否正在連續執行事件 = "是"; break;
                case "pregnancy": p.是否開始懷孕時期事件 = "是"; break;
                case "pregnancyStart": p.是否開始開始懷孕時期事件 = "是"; break;
                case "child": p.是否為子女命名 = "是"; break;
                case "surname": p.是否更改姓氏 = "是"; break;
                case "cycleStart": p.是否為週期最開始 = "是"; break;
                case "month": p.渡過這個月是否啟動 = true; p.渡過這個月事件順序 = 4; break;
                // Order 1 is one short of the 2 that Outcome looks for, so a close that takes the
                // death one step on is seen.
                case "dead": p.是否活著 = false; p.死亡事件順序 = 1; break;
                case "faction": p.是否為詢問勢力 = "是"; break;
                case "early": p.是否早夭 = "是"; break;
                case "menu": game.Scene.是否為主選單事件 = true; break;
            }
        }
        return game;
    }

    /// <summary>What the close did, read from the markers each continuation leaves.</summary>
    private static string Outcome(TestGame game, string flags)
    {
        var p = game.Player;
        var s = game.Scene;
        // The first mark found names the outcome. A cycle start moves this count too, which is why
        // "cycleStart month" expects "chain".
        if (p.週期已觸發事件數 != 0) return "chain";
        // Child, surname and faction share one input box, so the prompt is what tells them apart.
        if (s.InputPlayerNameBox.Active) return "box:" + s.輸入內容詢問提示.Text;
        if (p.需要度過月數 == 0) return "month";
        if (p.死亡事件順序 == 2) return "death";
        if (s.主選單.Active) return "menu";
        if (flags.Contains("pregnancyStart") && p.是否開始開始懷孕時期事件 == "否" && p.是否開始懷孕時期事件 == "是") return "first-prenatal-popup";
        // Both flags off is also how a quiet record starts, so without the look at the case's own
        // flags a close that did nothing would read as a cleared pregnancy.
        if (flags.Contains("pregnancy") && p.是否開始懷孕時期事件 == "否" && p.是否開始開始懷孕時期事件 == "否") return "flag-cleared";
        return "nothing";
    }

    [Theory]
    [InlineData("chain child month", "chain")]
    [InlineData("pregnancy child", "flag-cleared")]
    [InlineData("child surname cycleStart", "box:孩子的名字?")]
    [InlineData("surname cycleStart", "box:新的子孫姓氏?")]
    [InlineData("cycleStart month", "chain")]
    [InlineData("month dead", "month")]
    [InlineData("dead", "death")]
    [InlineData("faction", "nothing")]
    public void The_continue_close_takes_the_first_pending_item(string flags, string expected)
    {
        using var game = WithFlags(flags);
        game.Player.彈窗("測試");
        game.Scene.關閉標準彈窗();
        Assert.Equal(expected, Outcome(game, flags));
        Assert.Contains("關閉標準彈窗", game.Log);
        Assert.Contains("click", ((LifeSim.Platform.RecordingAudio)game.Platform.Audio).Calls);
    }

    /// <summary>
    /// This route answers to other items than the direct close: "faction" opens a box here and does
    /// nothing there, while child, surname, cycle start and death do nothing here.
    /// </summary>
    [Theory]
    [InlineData("menu chain", "menu")]
    [InlineData("chain pregnancyStart month", "chain")]
    [InlineData("pregnancyStart month", "first-prenatal-popup")]
    [InlineData("month faction", "month")]
    [InlineData("faction early", "box:新的勢力名稱?")]
    [InlineData("early", "menu")]
    [InlineData("child surname cycleStart dead", "nothing")]
    public void The_result_continue_takes_the_first_pending_item(string flags, string expected)
    {
        using var game = WithFlags(flags);
        var p = game.Player;
        p.事件("問題", new 選項("好", "無", ""), new 選項("不要", "無", ""));
        game.Scene.點擊右按鈕();
        game.Clock.Advance(0.2);
        game.Scene.標準事件結果繼續();
        Assert.Equal("否", p.是否為右按鈕結果);
        Assert.Equal(expected, Outcome(game, flags));
        if (expected == "menu") Assert.False(game.Scene.場景1.Active);
        // StartsWith leaves out "faction early", where the faction's name box comes first and the
        // menu is not reached.
        if (flags.StartsWith("early")) Assert.False(game.Scene.遊戲開始事件鏈是否觸發);
    }

    [Fact]
    public void A_main_menu_popup_skips_the_clamp_and_the_refresh()
    {
        using var game = WithFlags("menu");
        var p = game.Player;
        // A value the clamp would pull back, so finding 500 afterwards shows that it was skipped.
        p.心情 = 500;
        p.事件("問題", new 選項("好", "無", ""), new 選項("不要", "無", ""));
        game.Scene.點擊右按鈕();
        game.Clock.Advance(0.2);
        game.Scene.標準事件結果繼續();
        Assert.Equal(500, p.心情);
        Assert.True(game.Scene.狀態按鈕.Active);
        Assert.False(game.Scene.標準彈窗分類.Active);
        Assert.False(game.Scene.是否為主選單事件);
    }

    // A misspelt chained name still runs nothing, but it names itself in the log.
    [Fact]
    public void An_unknown_chained_event_runs_nothing_and_says_which()
    {
        using var game = WithFlags("");
        var p = game.Player;
        p.是否進行連續事件 = "是";
        p.當前事件名稱 = "事件不存在的後續";
        p.事件("問題", new 選項("好", "無", ""), new 選項("不要", "無", ""));
        game.Scene.點擊右按鈕();
        game.Clock.Advance(0.2);
        // Lines logged while the popup opened and was answered must not count: the check below
        // allows exactly one line containing 事件.
        game.Log.Clear();
        game.Scene.標準事件結果繼續();
        game.Clock.RunUntilIdle();
        Assert.Equal(["找不到事件方法: 事件不存在的後續"], game.Log.Where(l => l.Contains("事件")));
        Assert.False(game.Scene.標準彈窗分類.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_death_steps_agree_with_the_roll(bool escape)
    {
        using var game = new TestGame();
        var s = game.Scene;
        var p = game.Player;
        s.ResetPlayerData();
        p.玉米醬 = "林·小明";
        p.生命 = -5;
        p.年齡 = 30;
        p.意志力 = 100;
        // The 6 is a fifth of the age, 30 / 5. A struggle of 30 beats the attack of 11, while 11
        // only equals it and loses.
        game.Random.Enqueue(5, escape ? 30 : 11); // attack 5 + 6, struggle
        p.死亡事件鏈();
        Assert.False(p.是否活著);
        Assert.Equal("生命耗盡", p.死亡原因);
        Assert.Equal(11, p.死神攻擊力);
        Assert.Contains("因為: 生命耗盡\n來到了死神的面前", p.標準彈窗內容);

        // The curse is drawn during the next press, so its value has to be queued before it.
        if (escape) game.Random.Enqueue(150);
        s.PressContinue(s.PopupVersion);
        // An escape revives before its popup saves, so the order is back at 1 already.
        Assert.Equal(escape ? 1 : 2, p.死亡事件順序);
        Assert.Contains(escape ? "成功掙脫了" : "卻失敗了......", p.標準彈窗內容);
        if (escape) Assert.Equal(150, p.死神的詛咒);

        s.PressContinue(s.PopupVersion);
        if (escape)
        {
            Assert.True(p.是否活著);
            Assert.Equal(1, p.死亡事件順序);
            Assert.Equal(1, p.死亡亂數);
            Assert.Equal(95, p.生命);
            Assert.False(s.標準彈窗分類.Active);
        }
        else
        {
            Assert.False(p.是否活著);
            Assert.Equal(3, p.死亡事件順序);
            Assert.True(s.結束遊戲詢問框.Active);
            Assert.False(s.場景1.Active);
            Assert.False(s.情況UI.Active);
            // Later closes only count on.
            p.彈窗("x");
            s.PressContinue(s.PopupVersion);
            Assert.Equal(4, p.死亡事件順序);
        }
    }

    [Fact]
    public void A_tie_kills_and_zero_life_lives_on()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        // Zero is the edge: the chain leaves the player alive and opens no popup, so the same game
        // can go on to the -1 below, which does start a death.
        p.生命 = 0;
        p.死亡事件鏈();
        Assert.True(p.是否活著);
        Assert.False(game.Scene.標準彈窗分類.Active);

        p.生命 = -1;
        p.年齡 = 100;
        p.意志力 = 1;
        game.Random.Enqueue(1, 21); // attack 1 + 20 = 21, struggle 21: a tie
        p.死亡事件鏈();
        game.Scene.PressContinue(game.Scene.PopupVersion);
        Assert.Contains("卻失敗了......", p.標準彈窗內容);
    }
}
