/*
 * Tests two-button events whose good or bad outcome is settled by a draw at the moment they are
 * shown. A draw of 1 reverses the event, and the other draws tried here leave it as usual. Show
 * builds a game, queues the draws and runs one table entry; the tests then compare the usual and
 * the reversed version of that entry. The final test presses a button to prove that the key
 * written earlier is what gets applied.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

/// <summary>
/// The everyday dilemmas: the outcome is drawn first, when the event is shown, and lives in the keys
/// and descriptions; a reversal swaps keys and descriptions, never the labels.
/// </summary>
public class ReversibleChoiceTests
{
    private const string N = "『林小雨』";
    private const string Up = "生涯經驗上升一百點", Down = "生涯經驗下降一百點";

    /// <summary>
    /// Keyed by the event's number in the table, which counts from 1. Bound is the upper bound
    /// passed to the reversal draw, Right and Left are the button labels, and Ends is what follows
    /// the player's name at the close of the event text.
    /// </summary>
    private static readonly Dictionary<int, (string Method, int Bound, string Right, string Left, string Ends)> Members = new()
    {
        [306] = ("事件空閒讀書選項事件", 5, "閱讀書籍", "放鬆打混", "......"),
        [307] = ("事件空閒假日選項事件", 4, "在家放鬆", "出門走走", "......"),
        [310] = ("事件生活煩惱選項事件", 4, "放空冥想", "鑽研苦思", "......"),
        [311] = ("事件路上惡霸選項事件", 4, "客氣無視", "以牙還牙", "......"),
        [312] = ("事件Brenhollow筆戰選項事件", 4, "無視就好", "參與激戰", "......"),
        [313] = ("事件世界盃選項事件", 4, "熬夜看球", "不看", "......"),
        [314] = ("事件棒球經典賽選項事件", 4, "熬夜看球", "不看", "......"),
        [315] = ("事件缺氧選項事件", 4, "買來玩玩", "沒興趣", "......"),
        [316] = ("事件鄰居抱怨選項事件", 4, "客氣請回", "和他理論", "......"),
        [317] = ("事件扶老人過馬路選項事件", 4, "幫忙攙扶", "自己過", "......"),
        [318] = ("事件過馬路選項事件", 4, "謹慎慢行", "快步向前", "......"),
        [319] = ("事件steam特惠選項事件", 4, "大買特買", "忍住不買", "......"),
        [320] = ("事件晚上上廁所選項事件", 4, "起床去上", "憋住睡覺", "......"),
        [321] = ("事件感到無聊選項事件", 4, "打開書本", "打開電視", "......"),
        [322] = ("事件生命的意義選項事件", 4, "沒有意義", "尋找意義", "覺得......"),
        [323] = ("事件失眠選項事件", 4, "幻想", "數羊", "......"),
        [324] = ("事件親情勒索選項事件", 4, "客套請離", "和他說理", "......"),
        [325] = ("事件用餐選項事件", 4, "簡單就好", "去吃大餐", "......"),
        [326] = ("事件不明光點選項事件", 4, "外星人!", "自然現象", "覺得是......"),
        [327] = ("事件生活巧合選項事件", 4, "上帝之意", "只是巧合", "覺得是......"),
        [328] = ("事件破口大罵選項事件", 4, "無視就好", "和他理論", "......"),
        [329] = ("事件Tavrenne的歌選項事件", 4, "聽", "不聽", "......"),
        [330] = ("事件牛奶壞掉選項事件", 4, "喝完它們", "全部倒掉", "......"),
        [331] = ("事件柳橙汁壞掉選項事件", 4, "喝完它們", "全部倒掉", "......"),
        [332] = ("事件落賽選項事件", 4, "去廁所", "忍住", "......"),
        [333] = ("事件便秘選項事件", 4, "去廁所", "忍住", "......"),
    };

    /// <summary>
    /// Feeds the keys of Members to the theory, so a new row there is tested without further
    /// changes.
    /// </summary>
    public static TheoryData<int> Entries => new(Members.Keys);

    /// <summary>Shows entry k with the reversal draw a, then any further draws; the rest go to the fallback.</summary>
    private static (TestGame Game, PlayerDataBase P) Show(int k, int a, params double[] more)
    {
        // The game is handed back undisposed, so the caller has to put it in a using. The reversal
        // is queued first because the event asks for it before anything else.
        var game = NewGame();
        game.Random.Enqueue(a).Enqueue(more);
        game.Player.執行標準事件表(k);
        return (game, game.Player);
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_draw_made_when_shown_decides_the_keys_and_a_reversal_swaps_them(int k)
    {
        // The same entry is run in two separate games, once with draw 2 and once with draw 1, so
        // that the two outcomes can be compared side by side.
        var m = Members[k];
        var (usual, u) = Show(k, 2);
        var (reversed, r) = Show(k, 1);
        using (usual)
        using (reversed)
        {
            // The table is an array counted from 0, hence k - 1. Comparing the delegate's method
            // name catches an entry that was moved or replaced.
            Assert.Equal(m.Method, u.標準事件表[k - 1]!.Method.Name);
            foreach (var (game, p) in new[] { (usual, u), (reversed, r) })
            {
                // Checks the first request only, because the meal event goes on to draw its
                // dishes.
                Assert.Equal((1, m.Bound, false), game.Random.Asked[0]);
                Assert.Equal(PlayerData.彈窗狀態種類.選擇中, game.Scene.彈窗狀態);
                Assert.EndsWith("\n\n" + N + m.Ends, p.事件文字內容);
                Assert.Equal((m.Right, m.Left), (p.右按鈕文字內容, p.左按鈕文字內容));
                // With no event name stored there is no method to call back after the press; the
                // effect has to come from the key alone.
                Assert.Equal("", p.當前事件名稱);
                Assert.All(new[] { p.右按鈕結果描述, p.左按鈕結果描述 }, d => Assert.EndsWith("\n", d));
                Assert.Empty(game.Log);
            }
            Assert.Equal((Up, Down), (u.右按鈕結果, u.左按鈕結果));
            Assert.Equal((Down, Up), (r.右按鈕結果, r.左按鈕結果));
            // The event text must not betray the reversal, or the player could read the outcome
            // before choosing.
            Assert.Equal(u.事件文字內容, r.事件文字內容);
            Assert.NotEqual(u.右按鈕結果描述, r.右按鈕結果描述);
            Assert.NotEqual(u.左按鈕結果描述, r.左按鈕結果描述);
            // Entry 325 is left out because it draws dishes after the reversal; the others make
            // that one draw and no more.
            if (k != 325) Assert.Single(usual.Random.Asked);
        }
    }

    [Fact]
    public void The_world_cup_is_written_as_it_stands()
    {
        var (usual, u) = Show(313, 3);
        var (reversed, r) = Show(313, 1);
        using (usual)
        using (reversed)
        {
            Assert.Equal("世界盃足球賽開打了\n\n" + N + "......", u.事件文字內容);
            Assert.Equal(N + "特地熬夜看球\n結果支持的球隊和對手踢了一場激烈的比賽\n最後的關鍵射門更是精彩\n感覺真好......\n", u.右按鈕結果描述);
            Assert.Equal("身邊的人都在討論昨晚精彩至極的比賽\n媒體更是大肆宣傳\n選擇不看真是太可惜了......\n", u.左按鈕結果描述);
            Assert.Equal(N + "特地熬夜看球\n結果支持的球隊失誤連連\n是場糟糕的比賽......\n", r.右按鈕結果描述);
            Assert.Equal("聽說昨晚的比賽踢的很糟糕\n不看是正確的選擇......\n", r.左按鈕結果描述);
        }
    }

    /// <summary>
    /// Draws 2 and 4 give the same result, which shows that 1 alone, and not a range or an odd
    /// number, triggers the reversal. Both sides gain something either way, so the reversal only
    /// changes which gain belongs to which answer.
    /// </summary>
    [Theory]
    [InlineData(2, "運氣上升一點", N + "獲得了狗屎運", "心情上升一點", "今天真是美好")]
    [InlineData(4, "運氣上升一點", N + "獲得了狗屎運", "心情上升一點", "今天真是美好")]
    [InlineData(1, "心情上升一點", N + "原想用力的踩下去\n不過這坨大便居然自己閃開了\n感覺心情不錯\n",
        "運氣上升一點", N + "原想閃開這坨大便\n結果一個腳滑還是踩了上去\n看來" + N + "有狗屎運\n")]
    public void The_droppings_reward_both_answers_and_a_reversal_swaps_mood_and_luck(int a, string rightKey, string right, string leftKey, string left)
    {
        var (game, p) = Show(305, a);
        using (game)
        {
            Assert.Equal([5], game.Random.Bounds());
            Assert.Equal("有一坨大便在路上\n\n" + N + "......", p.事件文字內容);
            Assert.Equal(("踩下去", "閃開"), (p.右按鈕文字內容, p.左按鈕文字內容));
            Assert.Equal((rightKey, right, leftKey, left), (p.右按鈕結果, p.右按鈕結果描述, p.左按鈕結果, p.左按鈕結果描述));
        }
    }

    [Fact]
    public void The_meal_names_a_dish_drawn_for_each_side_after_the_reversal()
    {
        // The reversal, then the right side's dish (the first row hits), then the left side's (the second).
        var (usual, u) = Show(325, 2, 1, 2, 1);
        var (reversed, r) = Show(325, 1, 1, 1);
        using (usual)
        using (reversed)
        {
            // The dish list is walked row by row with a draw of bound 50 for each row, and a 1
            // takes the row. The right side hits at once with 1, while the left misses with 2 and
            // hits the second row with 1, which makes three draws after the reversal.
            Assert.Equal([4, 50, 50, 50], usual.Random.Bounds());
            Assert.Equal("簡單的吃一頓\n貢丸麵\n平凡的幸福真好......\n", u.右按鈕結果描述);
            Assert.Equal("吃豪華魚丸麵\n吃到很撐\n感覺太過貪心了\n真糟糕......\n", u.左按鈕結果描述);
            Assert.Equal(N + "吃了一頓簡單的\n貢丸麵\n感覺不大滿足......\n", r.右按鈕結果描述);
            Assert.Equal(N + "吃了一頓豪華的\n貢丸麵\n感覺好極了\n大滿足......\n", r.左按鈕結果描述);
        }
    }

    /// <summary>
    /// Draw 3 is the usual case, so right carries the gain and left the loss: 50 + 100 = 150 and 50
    /// - 100 = -50. The experience may go below zero.
    /// </summary>
    [Theory]
    [InlineData(false, 50, -50)]
    [InlineData(true, 50, 150)]
    public void A_press_applies_the_key_fixed_when_shown_and_draws_nothing(bool right, int before, int after)
    {
        var (game, p) = Show(306, 3);
        using (game)
        {
            p.生涯經驗 = before;
            // Counted after the event is shown, so the comparison below covers the press alone.
            int asked = game.Random.Asked.Count;
            Assert.True(right ? game.Scene.PressRight(game.Scene.PopupVersion) : game.Scene.PressLeft(game.Scene.PopupVersion));
            Assert.Equal(after, p.生涯經驗);
            Assert.Equal(asked, game.Random.Asked.Count);
        }
    }
}
