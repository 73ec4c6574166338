/*
 * Plays two multi-stage story events, a crying spell and a martial training, and checks their
 * texts, costs, stage counters and random draws. A test sets the player's fields, calls the event
 * method to open a popup, then moves on with Press and Continue. The same event method serves the
 * whole chain: flags and a counter on the player tell it whether to make the offer, go on to the
 * next stage or work out a result. Values must be queued before the press that draws them, and
 * Asked is cleared where only the coming draws should be compared.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Story;

public class StoryChainTests
{
    private const string N = "『林小雨』";

    /// <summary>Presses a side through the buttons and lets the result popup come up.</summary>
    private static string Press(TestGame game, bool right)
    {
        var s = game.Scene;
        // The version is read at the moment of the press, so the press is aimed at the popup now
        // showing; a refused press fails here rather than in a later text comparison.
        Assert.True(right ? s.PressRight(s.PopupVersion) : s.PressLeft(s.PopupVersion));
        game.Clock.RunUntilIdle();
        return s.標準彈窗內容Text.Text;
    }

    private static void Continue(TestGame game) => Assert.True(game.Scene.PressResultContinue(game.Scene.PopupVersion));

    [Fact]
    public void The_crying_chain_runs_stage_after_stage_until_the_trait()
    {
        using var game = NewGame();
        var p = game.Player;
        // 29 is the highest whole mood that opens the chain; the theory below shows 30 drawing
        // another event.
        p.心情 = 29;
        p.行動力 = 50;

        p.事件連續大哭事件();

        Assert.Equal("<哭泣事件>\n(心情極糟)\n\n" + N + "畏縮在牆角\n承受著低落的情緒\n眼淚好像流出來了\n" + N + "要大哭一場嗎？\n"
            + "\n特質獲得率:3%\n\n當前心情:29點\n當前行動力:50點\n\n" + N + "決定......\n", p.事件文字內容);
        Assert.Equal(("開始哭泣", "算了吧"), (p.右按鈕文字內容, p.左按鈕文字內容));
        Assert.Equal(("是", 1L), (p.是否進行連續事件, p.事件用數值連續大哭事件));

        // A miss of the trait (99.9 of 1 to 102), step 1 misses, step 2 hits: 心情 29 is under its bound of 39.
        game.Random.Enqueue(99.9, 2, 1);
        // Costs come off the values set above: 行動力 50-1=49. In the step draws a 1 hits and a 2
        // misses, so the cascade stops after its second draw.
        string shown = Press(game, right: true);
        Assert.Equal([(1.0, 102.0, true), (1, 5, false), (1, 5, false)], game.Random.Asked);
        Assert.Equal(N + "哭著哭著\n沮喪至極的他\n進行了自我毀滅\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n\n效果:\n行動力-1\n生命-3\n當前行動力:49點\n當前生命:77點\n\n\n", p.右按鈕結果描述);
        Assert.Contains(p.右按鈕結果描述.TrimEnd(), shown);
        Assert.Equal(2, p.事件用數值連續大哭事件);

        // The continue step calls the chain again by name: the next stage, the gate not asked again.
        p.心情 = 80;
        Continue(game);
        Assert.Equal("<繼續哭泣>\n\n" + N + "好像還能再哭下去\n" + N + "要繼續哭嗎？\n\n特質獲得率:4%\n\n" + N + "決定......\n", p.事件文字內容);
        Assert.Equal("繼續哭泣", p.右按鈕文字內容);

        // 心情 80 is over every bound: the steps all draw, the fallback applies.
        game.Random.Asked.Clear();
        // The first 1 misses the trait, which needs 100. The other six would each hit their step,
        // so only the mood bounds turn them away, which shows that a step draws even when its
        // bound rules it out.
        game.Random.Enqueue(1, 1, 1, 1, 1, 1, 1);
        Press(game, right: true);
        Assert.Equal([(1.0, 103.0, true), (1, 5, false), (1, 5, false), (1, 5, false), (1, 5, false), (1, 5, false), (1, 5, false)], game.Random.Asked);
        Assert.Equal(N + "哭著哭著\n眼淚積滿了水桶\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n\n效果:\n行動力-1\n生涯經驗+1\n當前行動力:48點\n當前生涯經驗:" + p.生涯經驗 + "點\n\n", p.右按鈕結果描述);
        Continue(game);

        // 100 is enough for the trait, where 99.9 missed at the first stage. The win closes the
        // chain and puts the counter back to 1.
        game.Random.Enqueue(100);
        Press(game, right: true);
        Assert.Equal("絕不能忘的痛苦經歷", p.紀錄絕不能忘的痛苦經歷);
        Assert.Equal(("否", 1L), (p.是否進行連續事件, p.事件用數值連續大哭事件));
        Assert.StartsWith(N + "哭著哭著\n痛苦的感覺幾乎要壓死" + N + "了\n", p.右按鈕結果描述);
        Assert.EndsWith("\n\n" + N + "變得堅定不移了\n\n\n獲得特質:\n絕不能忘的痛苦經歷\n\n\n", p.右按鈕結果描述);
        Assert.Equal(48, p.行動力); // the trait costs nothing
        Continue(game);
        // With the chain flag at 否, the continue step closes the event instead of opening a
        // further stage.
        Assert.False(game.Scene.標準事件開始選項物件.Active);

        // Once the trait is held the chain draws another event, whatever the mood.
        p.心情 = 1;
        game.Random.Asked.Clear();
        game.Random.ToEntry(6);
        p.事件連續大哭事件();
        // A first bound of 5 is the sign that the event handed over to the draw of another event.
        Assert.Equal(5, game.Random.Bounds()[0]);
        Assert.Equal(1L, p.事件用數值連續大哭事件);
    }

    /// <summary>
    /// Each row breaks one half of the gate: a mood of 30 without the trait, then a low enough mood
    /// with the trait already held.
    /// </summary>
    [Theory]
    [InlineData(30, "")]
    [InlineData(10, "絕不能忘的痛苦經歷")]
    public void The_crying_chain_draws_another_event_when_its_gate_fails(int mood, string trait)
    {
        using var game = NewGame();
        var p = game.Player;
        p.心情 = mood;
        p.紀錄絕不能忘的痛苦經歷 = trait;
        game.Random.ToEntry(6);
        p.事件連續大哭事件();
        Assert.Equal(5, game.Random.Bounds()[0]);
        Assert.NotEqual("是", p.是否進行連續事件);
    }

    [Fact]
    public void Stopping_the_crying_chain_costs_one_action_point_and_ends_it()
    {
        using var game = NewGame();
        var p = game.Player;
        p.心情 = 20;
        p.行動力 = 30;
        p.事件連續大哭事件();
        Press(game, right: false);
        Assert.Equal(N + "收起眼淚\n停止了哭泣\n(´Д⊂ヽ\n\n效果:\n行動力-1\n心情+1\n當前行動力:29點\n當前心情:21點\n\n", p.左按鈕結果描述);
        // Stopping resets the counter, so a later crying spell starts from stage 1 again.
        Assert.Equal(("否", 1L), (p.是否進行連續事件, p.事件用數值連續大哭事件));
    }

    [Fact]
    public void The_tramp_sells_a_manual_then_the_training_counter_survives_a_save_and_load()
    {
        using var game = NewGame();
        var p = game.Player;
        p.是否已觸發過武林絕學事件 = "否";
        p.事件用數值武林絕學事件 = 1;
        p.錢 = 200000;
        p.心情 = 50;
        p.思考 = 40;

        p.事件武林絕學事件();
        Assert.Equal("<武林秘笈事件>\n\n" + N + "在街上走的時候\n突然一個像流浪漢的人叫住了" + N + "\n"
            + "「靚崽，看你的骨骼精奇，是萬中無一的武學奇才，維護世界和平就靠你了，我這有一本武林秘籍，見與你有緣，就十塊(幣值不明)賣給你了！」\n"
            + "\n----\n機器人添加報告\n\n添加來源:\n「匿名」\n添加次序:\n第218項\n提交時間:\n2019/3/13 下午7:31\n添加時間:\n2019/3/30\n額外修改:\n細節製作\n----\n\n"
            + "\n" + N + "決定......", p.事件文字內容);
        Assert.Equal(("算了吧", "買!"), (p.右按鈕文字內容, p.左按鈕文字內容));
        // A stray Enter spends nothing: the screen opens on 算了吧.
        Assert.True(game.Scene.RightKeepsWhatStands);

        // The first value is the price and the second the quality: 2 gives a fake, 1 the genuine
        // manual. 200000-120000 leaves the 80000 checked below.
        game.Random.Enqueue(120000, 2); // a fake
        Press(game, right: false);
        Assert.Equal(N + "買下了武林秘笈\n.\n..\n...\n....\n.....\n......\n怎麼看都是假貨啊!!\n(／‵Д′)／~ ╧╧\n\n假秘笈價格:12萬元\n\n(沒能買到真的武林秘笈)\n(心情-10)\n(思考+1)\n當前心情:40點\n當前思考:41點\n\n", p.左按鈕結果描述);
        Assert.Equal(80000, p.錢);
        Continue(game);

        p.事件武林絕學事件();
        Assert.Contains("\n「又見面了，骨骼驚奇的朋友，要不要買武林秘笈?」\n", p.事件文字內容);
        // Refusing changes nothing and does not use up the offer, so the next call can still sell
        // the manual.
        Press(game, right: true);
        Assert.Equal("這麼明顯的騙局\n" + N + "才不會上當呢\n(／‵Д′)／~ ╧╧\n\n效果:\n無\n\n", p.右按鈕結果描述);
        Continue(game);

        p.事件武林絕學事件();
        game.Random.Enqueue(100000, 1); // the genuine manual
        Press(game, right: false);
        Assert.Equal(N + "買下了武林秘笈\n.\n..\n...\n....\n.....\n......\n看來是真貨!!\nΣ(っ°Д °; )っ\n\n秘笈價格:10萬元\n\n(獲得武林秘笈!)\n\n", p.左按鈕結果描述);
        Assert.Equal("武林秘笈", p.紀錄武林秘笈);
        // Buying does not start the chain; it is the next call of the same event method, now with
        // the manual held, that offers the training.
        Assert.NotEqual("是", p.是否進行連續事件);
        Continue(game);

        // The offer, then the first stage: its popup takes 體力 before the player decides.
        p.行動力 = 60;
        p.體力 = 40;
        p.事件武林絕學事件();
        Assert.Equal("<武林絕學事件>\n\n" + N + "又遇到了那個\n賣武林秘笈的臭乞丐\n「真有緣份啊，小子，要一起修練嗎?」\n\n特質獲得率:3%\n\n當前行動力:60點\n\n" + N + "決定......\n", p.事件文字內容);
        Assert.Equal(("開始修練", "算了吧"), (p.右按鈕文字內容, p.左按鈕文字內容));
        game.Random.Asked.Clear();
        Press(game, right: true);
        // Accepting the offer only opens the chain. The trait is first drawn for at the stage
        // popup that Continue brings up, and opening that popup takes 體力 from 40 to 39.
        Assert.Empty(game.Random.Asked);
        Assert.Equal(N + "決定開始修練\n٩(๑òωó๑)۶\n\n效果:\n開始修練\n\n", p.右按鈕結果描述);
        Continue(game);
        Assert.Equal("<繼續修練>\n\n" + N + "感覺氣力不斷揮散\n" + N + "要繼續修練嗎？\n(體力-1)\n\n特質獲得率:3%\n當前體力:39點\n\n" + N + "決定......\n", p.事件文字內容);

        // Chance 3 in 102: a miss, then the third row (R(1, 5)) of the training cascade and a technique name.
        game.Random.Enqueue(99.5, 2, 2, 1, 0);
        Press(game, right: true);
        // The upper bound is 102 plus the counter, here 1. Only four draws are compared, which
        // leaves out the choice of technique name; the pattern below accepts any name for the same
        // reason.
        Assert.Equal([(1.0, 103.0, true), (1, 7, false), (1, 6, false), (1, 5, false)], game.Random.Asked.Take(4));
        Assert.Matches("^" + N + "修練了\n《.+》\n\\(✽ ﾟдﾟ✽\\)ε≡≡ﾍ\\( ´Д`\\)ﾉ\n\n效果:\n行動力-10\n體力\\+2\n當前行動力:50點\n當前體力:41點\n\n\n$", p.右按鈕結果描述);
        Assert.Equal(2, p.事件用數值武林絕學事件);
        Continue(game);

        // Leaving at the stage popup keeps its cost; the counter stays for the next training.
        Assert.Equal(40, p.體力);
        Press(game, right: false);
        Assert.Equal(N + "決定不繼續修練了\n|д･)\n\n效果:\n無\n\n", p.左按鈕結果描述);
        Continue(game);

        // The player was built by hand, so it needs these fields before saving or the load would
        // refuse the record.
        game.GiveWhatTheResetMakes();
        game.Scene.存檔();
        // A second controller on the same platform reads the same data folder, so the checks on
        // its player see what was saved and not what is still in memory.
        var fresh = new PlayerData(game.Platform);
        fresh.讀檔();
        var q = fresh.玩家;
        Assert.Equal(2, q.事件用數值武林絕學事件);
        q.事件武林絕學事件();
        // The rate shown is the counter plus 2: 3% at 1, and 4% at the 2 that was loaded.
        Assert.Contains("\n特質獲得率:4%\n", q.事件文字內容);
    }

    [Fact]
    public void A_learnt_technique_ends_the_story()
    {
        using var game = NewGame();
        var p = game.Player;
        p.紀錄武林秘笈 = "武林秘笈";
        p.事件用數值武林絕學事件 = 5;
        // These three fields put the player in the middle of the chain with the right button
        // pressed, so the call goes straight to the result without any popup.
        p.是否進行連續事件 = "是";
        p.當前事件名稱 = "事件武林絕學事件";
        p.是否為右按鈕結果 = "是";
        game.Random.Enqueue(100); // of 1 to 107

        p.事件武林絕學事件();

        // A counter of 5 gives the bound 102+5=107. The single draw shows that winning the trait
        // skips the training cascade.
        Assert.Equal([(1.0, 107.0, true)], game.Random.Asked);
        // Unlike the crying chain, this one leaves its counter raised, at 6, when it ends.
        Assert.Equal(("武林絕學", "否", 6L), (p.紀錄武林絕學, p.是否進行連續事件, p.事件用數值武林絕學事件));
        Assert.EndsWith("\n\n" + N + "習得了武林絕學!\n\n\n獲得特質:\n武林絕學\n\n\n", p.右按鈕結果描述);

        // Without this the call would work out another result instead of reaching the gate, where
        // the learnt technique makes it draw another event.
        p.是否為右按鈕結果 = "否";
        game.Random.Asked.Clear();
        game.Random.ToEntry(6);
        p.事件武林絕學事件();
        Assert.Equal(5, game.Random.Bounds()[0]);
    }
}
