/*
 * Checks how the player's event libraries are walked: ordered lists whose entries are each tried
 * with one random draw against a bound of their own, until a draw hits. The tests queue draws on
 * the game's random source, call one library method, then compare the bounds it asked for with the
 * expected order and read the popup fields. Queueing has to come before the call, since the draws
 * are used up in the order the code asks for them.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

public class LibraryTests
{
    /// <summary>
    /// Bound i belongs to entry i of 挑戰事件表. The bounds do not fall steadily, so their exact order
    /// counts: index 58, for instance, has bound 10 and index 59 has 16.
    /// </summary>
    private static readonly int[] 挑戰機率 =
    [
        40, 7, 10, 40, 40, 40, 40, 30, 20,
        66, 65, 64, 63, 62, 61, 60, 59, 58, 57, 56, 55, 54, 53, 52, 51, 50, 49, 48, 47, 46, 45, 44, 43,
        82, 41, 40, 39, 38, 37, 36, 34, 33, 32, 31, 30, 29, 28, 27, 26, 25, 24, 23, 22, 21, 20, 19, 18, 17,
        10, 16, 15, 14, 13, 12, 11, 10, 9, 8,
        17, 16, 15, 14, 13,
    ];

    private static readonly int[] 第一機率 =
        [27, 26, 25, 24, 23, 22, 21, 20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 4, 4, 4, 4];

    [Fact]
    public void The_challenge_library_tries_its_73_bounds_in_their_stored_order()
    {
        using var game = NewGame();
        var r = game.Random;
        for (int i = 0; i < 73; i++) r.Enqueue(Miss);

        game.Player.挑戰事件庫(); // all missed: the single game is offered

        Assert.StartsWith("<買遊戲機會>", game.Player.事件文字內容);

        Assert.Equal(挑戰機率, r.Bounds().Take(73));
        Assert.Equal(73, game.Player.挑戰事件表.Length);
        Assert.Equal("事件買同捆包遊戲", game.Player.挑戰事件表[58].事件.Method.Name);
        Assert.Equal("事件Brenhollow短跑比賽", game.Player.挑戰事件表[72].事件.Method.Name);
    }

    [Fact]
    public void The_first_event_library_tries_its_28_bounds_in_their_stored_order()
    {
        using var game = NewGame();
        var r = game.Random;
        for (int i = 0; i < 28; i++) r.Enqueue(Miss);
        // Answers the draw that follows the 28 misses, whose bound is 10,000,000.
        r.Enqueue(5_000_000);

        game.Player.第一事件庫();

        Assert.Equal([.. 第一機率, 10_000_000], r.Bounds());
        Assert.StartsWith("<大撒幣機會>\n", game.Player.事件文字內容); // every test missed: the money shower
        var names = game.Player.第一事件表.Select(e => e.事件.Method.Name).ToArray();
        Assert.Equal("事件大撒幣", names[0]);
        Assert.Equal("受傷事件", names[26]);
        // The same method stands at 24 and 27, both with bound 4, so it gets two chances in one
        // pass.
        Assert.Equal("事件投資房地產機會菜鳥", names[24]);
        Assert.Equal("事件投資房地產機會菜鳥", names[27]);
    }

    [Fact]
    public void A_library_stops_at_its_first_hit()
    {
        using var game = NewGame();
        // The first draw misses at bound 40 and the 1 hits at bound 7, so the third bound must not
        // be the 10 of the next entry.
        game.Random.Enqueue(Miss, 1).ToEntry(6);

        game.Player.挑戰事件庫();

        Assert.Equal([40, 7], game.Random.Bounds().Take(2));
        Assert.NotEqual(10, game.Random.Bounds()[2]);
    }

    /// <summary>
    /// A 1 at bound 5 picks the first quiz; a 2 leads to a draw with bound 4, where 1 and 2 pick
    /// between the other two. The last bound, 7 or 14, belongs to the chosen quiz, and its draw of
    /// 3 lands in the index field.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "內向外向事件用數值", new[] { 5, 7 })]
    [InlineData(new[] { 2, 1 }, "理性感性事件用數值", new[] { 5, 4, 7 })]
    [InlineData(new[] { 2, 2 }, "判斷直覺事件用數值", new[] { 5, 4, 14 })]
    public void The_personality_library_picks_one_of_the_three_quizzes(int[] picks, string indexField, int[] bounds)
    {
        using var game = NewGame();
        var p = game.Player;
        game.Random.Enqueue(picks.Select(x => (double)x).ToArray()).Enqueue(3);

        p.觸發個性事件();

        Assert.Equal(bounds, game.Random.Bounds());
        Assert.Equal(3, (int)typeof(PlayerDataBase).GetField(indexField)!.GetValue(p)!);
        Assert.StartsWith("<心理測驗>", p.事件文字內容);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
    }

    [Fact]
    public void The_training_chain_tries_two_rare_events_then_26_down_to_4_and_ends_with_nothing_happening()
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = 7;
        game.Random.HitStep(12);
        for (int i = 0; i < 25; i++) game.Random.Enqueue(Miss);

        p.觸發標準事件();

        // Range(4, 24) is 4 to 27, so this gives 28, 27, 26 and on down to 4: 25 bounds, one for
        // each queued miss.
        int[] training = [28, .. Enumerable.Range(4, 24).Reverse()];
        Assert.Equal([.. ChainBounds(20).Take(12), .. training], game.Random.Bounds());
        Assert.Equal(8, p.行動力);
        Assert.StartsWith("<什麼也沒發生>\n(行動力+1)\n", p.標準彈窗內容);
    }

    [Fact]
    public void The_training_chain_offers_stamina_training_at_bound_24()
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = 30;
        p.體力 = 45;
        p.生涯經驗 = 1200;
        // Misses at 28, 27, 26 and 25 bring the chain to bound 24, where the 1 hits.
        game.Random.HitStep(12).Enqueue(Miss, Miss, Miss, Miss, 1);

        p.觸發標準事件();

        Assert.Equal([.. ChainBounds(20).Take(12), 28, 27, 26, 25, 24], game.Random.Bounds());
        Assert.Equal("<技能養成機會>\n\n又到了睡覺的時間\n要不要在睡前\n稍微運動一下呢\n\n相關狀態:\n(當前行動力:30)\n(當前體力:45)\n(當前生涯經驗:1200)\n\n『林小雨』決定......", p.事件文字內容);
        Assert.Equal("睡前運動", p.右按鈕文字內容);
        Assert.Equal("行動力-10，體力+2", p.右按鈕結果);
        Assert.Equal("『林小雨』在睡前\n好好的運動了一下\n之後便進入了\n美好的夢鄉\n(*´﹃｀*)\n\n效果:\n行動力-10\n體力+2\n\n", p.右按鈕結果描述);
        Assert.Equal("什麼也不做", p.左按鈕文字內容);
        Assert.Equal("行動力-1，生涯經驗+10", p.左按鈕結果);
        Assert.Equal("『林小雨』直接進入了\n美好的夢鄉\n(*´﹃｀*)\n\n效果:\n行動力-1\n生涯經驗+10\n\n\n", p.左按鈕結果描述);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
        Assert.Equal((30, 45, 1200), (p.行動力, p.體力, p.生涯經驗)); // nothing changes until a press
    }
}
