/*
 * Follows a standard event from its chance steps to the event table, using scripted draws. The
 * dispatcher makes up to fourteen draws, and a 1 hits the step; when no step takes over, one more
 * draw picks a table entry. The list of upper bounds asked serves as a trace of the path taken,
 * and most tests compare it with ChainBounds. Values must be queued in that same order, fifteen
 * for a whole draw that ends at the table.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

public class DispatcherTests
{
    /// <summary>
    /// Popup text of table entry 6, which lowers 智慧 by 1. Tests that end there recognise it by this
    /// text and by the fall from 30 to 29.
    /// </summary>
    private const string 本土劇 = "『林小雨』吃飽飯後看了一集的本土劇\n『林小雨』的腦袋現在只剩下那些神奇的劇情\n(｡ŏ﹏ŏ)\n(智慧-1)\n\n";

    [Fact]
    public void A_draw_that_misses_every_step_runs_the_table_entry()
    {
        using var game = NewGame();
        var p = game.Player;
        p.智慧 = 30;
        game.Random.ToEntry(6);

        p.觸發標準事件();

        // The bound 410 is exclusive, so the last draw covers entries 1 to 409.
        Assert.Equal([.. ChainBounds(20), 410], game.Random.Bounds());
        Assert.Equal(29, p.智慧);
        Assert.Equal(本土劇, p.標準彈窗內容);
        // A table entry needs no decision, so the popup offers the continue button and hides the
        // one that starts a choice.
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
        Assert.False(game.Scene.標準事件開始選項物件.Active);
        Assert.Contains(本土劇, game.Scene.標準彈窗內容Text.Text);
    }

    [Fact]
    public void The_scene_controller_forwards_the_extra_event_draw()
    {
        using var game = NewGame();
        game.Player.智慧 = 30;
        game.Random.ToEntry(6);

        // Started from the scene controller instead of the player, the same draws must lead to the
        // same entry.
        game.Scene.觸發標準事件();

        Assert.Equal(29, game.Player.智慧);
        Assert.Equal(本土劇, game.Player.標準彈窗內容);
    }

    // A condition is only looked at when its draw hits; a step that does not hand over passes
    // on to the next step's draw, one that does hands over and asks nothing of the chain.
    [Theory]
    [InlineData("年齡17", 1, false)]
    [InlineData("年齡18", 1, true)]
    [InlineData("分數等於門檻", 2, false)]
    [InlineData("分數高於門檻", 2, true)]
    [InlineData("健康生命40", 3, false)]
    [InlineData("健康39", 3, true)]
    [InlineData("生命39", 3, true)]
    [InlineData("", 4, true)]
    [InlineData("", 5, true)]
    [InlineData("沒有伴侶", 6, true)]
    [InlineData("沒有伴侶", 7, false)]
    [InlineData("有伴侶", 6, false)]
    [InlineData("有伴侶", 7, true)]
    public void Conditional_steps_hand_over_only_when_their_condition_holds(string state, int step, bool handsOver)
    {
        using var game = NewGame();
        var p = game.Player;
        switch (state)
        {
            case "年齡17": p.年齡 = 17; break;
            case "年齡18": p.年齡 = 18; break;
            case "分數等於門檻": p.人生分數 = 100; break;
            case "分數高於門檻": p.人生分數 = 101; break;
            case "健康生命40": p.健康 = 40; p.生命 = 40; break;
            case "健康39": p.健康 = 39; p.生命 = 40; break;
            case "生命39": p.健康 = 40; p.生命 = 39; break;
            // Having a partner is read from this description: any text other than the default one
            // set by NewGame will do here.
            case "有伴侶": p.有緣人描述 = "一位溫柔的青梅竹馬"; break;
        }
        game.Random.HitStep(step);

        p.觸發標準事件();

        int[] bounds = game.Random.Bounds();
        // Steps count from 1 and the array from 0, so index step holds the bound of the following
        // step. For step 1 that is index 1, bound 25.
        int nextStep = ChainBounds(p.年齡)[step];
        // After a hand-over there may be no further draw. ElementAtOrDefault then gives 0, which
        // is no step's bound, where plain indexing would throw.
        if (handsOver) Assert.NotEqual(nextStep, bounds.ElementAtOrDefault(step));
        else Assert.Equal(nextStep, bounds[step]);
    }

    /// <summary>
    /// The offer needs an age of at least 50 and stamina below 90; the two failing rows each miss
    /// one condition by one.
    /// </summary>
    [Theory]
    [InlineData(49, 89, false)]
    [InlineData(50, 90, false)]
    [InlineData(50, 89, true)]
    public void Elderly_with_low_stamina_are_offered_stamina_training(int age, int stamina, bool offered)
    {
        using var game = NewGame();
        var p = game.Player;
        p.年齡 = age;
        p.體力 = stamina;
        game.Random.HitStep(9);

        p.觸發標準事件();

        if (offered)
        {
            // Eight misses and the hit make nine draws, so the chain stopped there. Otherwise
            // index 9 must show step ten's bound of 3.
            Assert.Equal(9, game.Random.Asked.Count);
            Assert.Equal("睡前運動", p.右按鈕文字內容);
        }
        else
        {
            Assert.Equal(3, game.Random.Bounds()[9]);
        }
    }

    /// <summary>
    /// The first pick gives the effort event on 1; any other value leads to a second pick, where 1
    /// gives the found money and the rest the event in which nothing happens.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "<努力機會>")]
    [InlineData(new[] { 2, 1 }, "<撿到錢事件>")]
    [InlineData(new[] { 2, 2 }, "<什麼也沒發生>")]
    public void The_rare_step_always_runs_one_of_its_three_events(int[] picks, string title)
    {
        using var game = NewGame();
        var p = game.Player;
        p.年齡 = 5; // even a child who could not hand over anywhere earlier
        game.Random.HitStep(8).Enqueue(picks.Select(x => (double)x).ToArray());

        p.觸發標準事件();

        // The eight chain bounds are followed by one bound per pick made: 5, and then 4 only if
        // the first pick was not 1.
        Assert.Equal([5, 25, 25, 35, 25, 24, 24, 100, .. new[] { 5, 4 }.Take(picks.Length)], game.Random.Bounds());
        // The event in which nothing happens writes the one-button popup text, the other two the
        // text of a choice.
        Assert.StartsWith(title, picks.Length == 2 && picks[1] == 2 ? p.標準彈窗內容 : p.事件文字內容);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(30, 40)]
    [InlineData(100, 110)]
    public void The_personality_chance_falls_with_age(int age, int bound)
    {
        using var game = NewGame();
        game.Player.年齡 = age;
        game.Random.ToEntry(6);

        game.Player.觸發標準事件();

        // Index 10 is step eleven, whose bound is age + 10. At 30 that is 40, a chance of 1 in 39.
        Assert.Equal(bound, game.Random.Bounds()[10]);
    }

    /// <summary>
    /// 0 and 410 lie just outside the valid numbers 1 to 409. The bad number uses up no draw, so
    /// the queued values serve the restarted chain in full.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(410)]
    public void A_number_outside_the_table_is_logged_and_the_chain_starts_again(int k)
    {
        using var game = NewGame();
        var p = game.Player;
        p.智慧 = 30;
        game.Random.ToEntry(6);

        p.執行標準事件表(k);

        Assert.Equal(["觸發標準事件失敗，參數問題"], game.Log);
        Assert.Equal([.. ChainBounds(20), 410], game.Random.Bounds());
        Assert.Equal(本土劇, p.標準彈窗內容);
    }

    [Fact]
    public void An_entry_whose_guard_fails_draws_again_from_the_first_step()
    {
        using var game = NewGame();
        var p = game.Player;
        p.店鋪 = 0; // the shop fire needs a shop
        p.智慧 = 30;
        // Two whole draws are queued: the first ends at the entry that refuses, the second at one
        // that runs.
        game.Random.ToEntry(107).ToEntry(6);

        p.觸發標準事件();

        Assert.Equal([.. ChainBounds(20), 410, .. ChainBounds(20), 410], game.Random.Bounds());
        // A refused guard is a normal outcome, unlike a number outside the table, and leaves no
        // log line.
        Assert.Empty(game.Log);
        Assert.Equal(29, p.智慧); // the one event the player sees ran exactly once
        Assert.Equal(本土劇, p.標準彈窗內容);
    }

    [Fact]
    public void Draws_after_one_another_are_independent()
    {
        using var game = NewGame();
        var p = game.Player;
        p.智慧 = 30;
        game.Random.ToEntry(6).ToEntry(5);

        p.觸發標準事件();
        p.觸發標準事件();

        Assert.Equal(30, p.智慧); // one lowered, one raised: both draws ran, each once
        // Two whole draws of fifteen values each: fourteen steps and the table number.
        Assert.Equal(30, game.Random.Asked.Count);
    }

    [Fact]
    public void The_table_holds_409_entries_and_none_is_empty()
    {
        using var game = NewGame();
        var table = game.Player.標準事件表;
        // The length has to agree with the exclusive bound 410 of the table draw; a shorter table
        // would make some draws miss it.
        Assert.Equal(409, table.Length);
        Assert.DoesNotContain(null, table);
    }
}
