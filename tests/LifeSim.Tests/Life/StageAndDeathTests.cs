/*
 * Covers the popups that open a new stage of life and the chain of events that decides a death.
 * Stage tests set mood and age, open a popup directly or through the monthly cycle, and read its
 * text and its effect on the player. Death tests script the random draws, start 死亡事件鏈 and step
 * through the popups with PressContinue. Draws are consumed in the order they were queued, so a
 * change in the order or number of draws in the game shifts what these tests see.
 */
namespace LifeSim.Tests;

public class StageAndDeathTests
{
    private static TestGame NewLife(int seed = 12345)
    {
        var game = new TestGame(seed);
        game.Scene.ResetPlayerData();
        game.Player.玉米醬 = "林·小明";
        return game;
    }

    private static readonly Dictionary<string, Action<PlayerDataBase>> Popups = new()
    {
        ["少年時期"] = p => p.開始少年時期彈窗(),
        ["青年時期"] = p => p.開始青年時期彈窗(),
        ["壯年時期"] = p => p.開始壯年時期彈窗(),
        ["中年時期"] = p => p.開始中年時期彈窗(),
        ["老年時期"] = p => p.開始老年時期彈窗(),
        ["晚年時期"] = p => p.開始晚年時期彈窗(),
        ["長壽時期"] = p => p.開始長壽時期彈窗(),
    };

    /// <summary>
    /// The popup names the stage that begins, but its verdict is on the one that ended: 少年時期 judges
    /// the childhood. Mood above 60 is good, below 40 bad, and 40 and 60 themselves are ordinary,
    /// hence the rows at 61, 60, 40 and 39. Action points start at zero, so the value read
    /// afterwards is the whole change.
    /// </summary>
    [Theory]
    [InlineData("少年時期", 61, 120, "幸福童年")]
    [InlineData("少年時期", 60, 100, "平凡童年")]
    [InlineData("少年時期", 40, 100, "平凡童年")]
    [InlineData("少年時期", 39, 120, "童年陰影")]
    [InlineData("青年時期", 61, 200, "叛逆少年")]
    [InlineData("青年時期", 50, 130, "平凡少年")]
    [InlineData("青年時期", 39, 150, "砥礪少年")]
    [InlineData("壯年時期", 61, 100, "展翅青年")]
    [InlineData("壯年時期", 60, 50, "平凡青年")]
    [InlineData("壯年時期", 39, 100, "畏縮青年")]
    [InlineData("中年時期", 61, 10, "成熟壯年")]
    [InlineData("中年時期", 40, -40, "平庸壯年")]
    [InlineData("中年時期", 39, -60, "失敗壯年")]
    [InlineData("老年時期", 61, 0, "收穫中年")]
    [InlineData("老年時期", 60, -50, "庸俗中年")]
    [InlineData("老年時期", 39, -100, "空手中年")]
    [InlineData("晚年時期", 61, -10, "靜謐老年")]
    [InlineData("晚年時期", 40, -60, "平淡老年")]
    [InlineData("晚年時期", 39, -60, "絕望老年")]
    [InlineData("長壽時期", 61, 150, "美麗晚霞")]
    [InlineData("長壽時期", 60, 100, "平靜晚年")]
    [InlineData("長壽時期", 39, 50, "幽暗晚霞")]
    public void Stage_popups_judge_the_ended_stage_by_the_lifetime_mood(string stage, int mood, int actionDelta, string verdict)
    {
        using var game = NewLife();
        var p = game.Player;
        p.心境 = mood;
        p.行動力 = 0;
        Popups[stage](p);
        Assert.Equal(actionDelta, p.行動力);
        string text = p.標準彈窗內容;
        Assert.StartsWith("<人生時期變化>\n\n", text);
        Assert.Contains("\n\n\n開始人生時期:" + stage + "\n\n效果:\n", text);
        Assert.Contains("\n----------\n『林·小明』擁有著", text);
        Assert.Contains("\n效果:\n" + verdict + "\n", text);
        Assert.EndsWith("----------\n\n\n", text);
        Assert.Contains(mood > 60 ? "(心境良好的人生時期)" : mood < 40 ? "(心境負面的人生時期)" : "(心境普通的人生時期)", text);
    }

    [Fact]
    public void The_old_age_bad_verdict_names_the_player_twice_without_a_link()
    {
        using var game = NewLife();
        var p = game.Player;
        p.心境 = 10;
        p.開始老年時期彈窗();
        Assert.Contains("----------\n『林·小明』擁有著一無所獲的中年時期\n『林·小明』在沮喪和痛苦中\n", p.標準彈窗內容);
    }

    [Fact]
    public void Middle_age_applies_the_verdict_and_the_fixed_effect_as_plain_additions()
    {
        using var game = NewLife();
        var p = game.Player;
        p.心境 = 70;
        p.健康 = 5; p.人生幸福度 = 0;
        p.開始中年時期彈窗();
        Assert.Equal(5, p.健康); // +20 then -20
        Assert.Equal(50, p.人生幸福度);
        p.心境 = 30;
        // The bad verdict and the fixed effect together take 40, so -90 becomes -130. The limit of
        // -100 is applied only when the popup is closed, which is why health is read both before
        // and after the press.
        p.健康 = -90;
        p.開始老年時期彈窗();
        Assert.Equal(-130, p.健康); // out of range until the close
        game.Scene.PressContinue(game.Scene.PopupVersion);
        Assert.Equal(-100, p.健康);
    }

    [Fact]
    public void A_stage_popup_opens_in_its_first_month_and_never_again()
    {
        // The first seed whose opening survives both duels.
        var game = Enumerable.Range(1, 50).Select(seed =>
        {
            // Select is lazy and First stops at the first match, so later seeds are not played. A
            // rejected game is disposed here, since nothing else holds it; if none of the fifty
            // seeds qualifies, First throws.
            var g = new TestGame(seed);
            if (new LifeBot(g, seed).PlayOpening() == null && g.Player.人生時期 == "童年時期") return g;
            g.Dispose();
            return null;
        }).First(g => g != null)!;
        using var _ = game;
        var s = game.Scene;
        var p = game.Player;
        Bot.AnswerPopups(game);
        // One month short of twelve years, so the next cycle reaches month 144, where the stage
        // begins.
        p.年齡月數 = 143;
        Bot.PlayCycle(game);
        Assert.Equal("是", p.少年時期彈窗是否觸發);
        Assert.Contains(game.Log, l => l == "關閉標準彈窗");
        Assert.True(p.年齡月數 >= 144);

        // Later cycles inside the window open no stage popup.
        int opened = 0;
        for (int i = 0; i < 3; i++)
        {
            // Age is put back each time to stay inside the window. The popup text is read before
            // the popups are answered, while it is still the one this month produced.
            p.年齡月數 = 150;
            s.渡過這個月();
            opened += p.標準彈窗內容.Contains("開始人生時期:") ? 1 : 0;
            Bot.AnswerPopups(game);
        }
        Assert.Equal(0, opened);
        Assert.Equal("否", p.青年時期彈窗是否觸發);

        // With both flags unset, age alone decides: 215 is the last month that opens 少年時期 and 216
        // the first that opens 青年時期. The last check returns false because the flags are set again
        // by then.
        p.年齡月數 = 215;
        p.青年時期彈窗是否觸發 = "否";
        p.少年時期彈窗是否觸發 = "否";
        Assert.True(p.檢驗時期彈窗());
        Assert.Contains("開始人生時期:少年時期", p.標準彈窗內容);
        p.年齡月數 = 216;
        Assert.True(p.檢驗時期彈窗());
        Assert.Contains("開始人生時期:青年時期", p.標準彈窗內容);
        Assert.False(p.檢驗時期彈窗());
    }

    /// <summary>A dying player with the two death rolls scripted: attack = d + age term, struggle = w.</summary>
    private static TestGame Dying(bool hard, int attackDraw, int struggle, int age = 30, int will = 100)
    {
        var game = NewLife();
        var p = game.Player;
        p.是否為直面人生 = hard ? "是" : "否";
        p.生命 = -5;
        p.年齡 = age;
        p.意志力 = will;
        // Cleared after the setup, so that Asked holds only the draws of the death chain. The
        // attack is drawn first, then the struggle.
        game.Random.Asked.Clear();
        game.Random.Enqueue(attackDraw, struggle);
        p.死亡事件鏈();
        return game;
    }

    /// <summary>
    /// A fifth of the age, cut to a whole number, is added to the attack draw: 99 gives 19, 100
    /// gives 20 and 4 gives 0. Will raises the upper bound of the struggle: 1 and 9 leave it at 30,
    /// 200 lifts it to 50.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 19, 30)]
    [InlineData(100, 200, 20, 50)]
    [InlineData(4, 9, 0, 30)]
    public void Death_rolls_by_age_and_will(int age, int will, int ageTerm, int struggleBound)
    {
        using var game = Dying(false, 1, 1, age, will);
        var p = game.Player;
        Assert.Equal(1 + ageTerm, p.死神攻擊力);
        Assert.Equal([(1.0, 11.0, false), (1.0, struggleBound, false)], game.Random.Asked);
    }

    [Theory]
    [InlineData(0, 5, 11, true)]    // life 0 is not below 0: no roll at all
    [InlineData(-1, 5, 11, false)]  // attack 11 against 11: a tie kills
    [InlineData(-1, 5, 12, true)]
    public void Life_below_zero_faces_death_and_a_tie_kills(int life, int attackDraw, int struggle, bool lives)
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        p.生命 = life;
        p.年齡 = 30;
        p.意志力 = 100;
        game.Random.Asked.Clear();
        // At age 30 the attack is 5 + 6 = 11. The third value is for the curse drawn on an escape;
        // at life 0 the queue is not touched.
        game.Random.Enqueue(attackDraw, struggle, 120);
        p.死亡事件鏈();
        if (life >= 0)
        {
            Assert.True(p.是否活著);
            Assert.Empty(game.Random.Asked);
            Assert.False(s.標準彈窗分類.Active);
            return;
        }
        // The first popup tells only of the struggle; the outcome is applied and shown once it is
        // continued.
        Assert.Equal("\n\n『林·小明』因為: 生命耗盡\n來到了死神的面前\n\n『林·小明』嘗試掙扎......\n\n\n", p.標準彈窗內容);
        Assert.True(s.PressContinue(s.PopupVersion));
        Assert.Equal(lives, p.是否活著);
        Assert.Contains(lives ? "成功掙脫了" : "卻失敗了......", p.標準彈窗內容);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_escape_revives_before_it_saves_so_a_reload_keeps_it(bool hard)
    {
        using var game = Dying(hard, 5, 30);
        var s = game.Scene;
        var p = game.Player;
        // Queued only now because the curse is drawn when the popup is continued, after the attack
        // of 11 has lost to 30.
        game.Random.Enqueue(150);
        Assert.True(s.PressContinue(s.PopupVersion));
        Assert.Contains("成功掙脫了\n死神的魔掌\n", p.標準彈窗內容);
        Assert.Contains("\n來自死神的呼喚:150點\n當前詛咒:150點\n", p.標準彈窗內容);
        Assert.True(p.是否活著);
        Assert.Equal((1, 1, 95), (p.死亡事件順序, p.死亡亂數, p.生命));
        Assert.Equal(hard, File.Exists(game.SavePath));

        if (hard)
        {
            // A reload while the escape popup is open keeps the escape.
            p.生命 = -77;
            // The life of -77 exists only in memory, so reading 95 afterwards proves the save was
            // written after the revival. Saved any earlier, it would bring back a player with life
            // below zero.
            p.讀檔();
            Assert.True(p.是否活著);
            Assert.Equal(95, p.生命);
            Assert.Equal(150, p.死神的詛咒);
        }
        else
        {
            Assert.True(s.PressContinue(s.PopupVersion));
            Assert.True(p.是否活著);
            Assert.Equal(95, p.生命);
            Assert.False(s.結束遊戲詢問框.Active);
            Assert.False(s.標準彈窗分類.Active);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_death_shows_the_summary_and_in_the_hard_mode_deletes_the_save_flag(bool hard)
    {
        using var game = Dying(hard, 10, 11); // attack 10 + 6 = 16 against 11
        var s = game.Scene;
        var p = game.Player;
        // Set beforehand so that the deletion can be seen: the hard mode then reads back the empty
        // default, while the free mode keeps the flag.
        game.Preferences.SetString("存檔是否存在", "是");
        Assert.True(s.PressContinue(s.PopupVersion));
        string text = p.標準彈窗內容;
        Assert.Contains("\n死神攻擊力:16點\n『林·小明』的掙扎:11點\n\n卻失敗了......\n", text);
        Assert.Equal(hard, text.Contains("【直面人生，存檔已刪】\n"));
        Assert.Contains("\n『林·小明』死亡時的狀態: \n", text);
        Assert.Contains("\n<『林·小明』的人生>\n", text);
        Assert.Equal(hard ? "" : "是", game.Preferences.GetString("存檔是否存在", ""));
        // Continuing past the summary leaves the game scene and asks about ending the game, in
        // both modes.
        Assert.True(s.PressContinue(s.PopupVersion));
        Assert.True(s.結束遊戲詢問框.Active);
        Assert.False(s.場景1.Active);
    }
}
