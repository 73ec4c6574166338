/*
 * Checks the chain of 58 rows that 人生哲學與人格特質行動 walks to write one tip into 人生指引. A row is decided
 * by one draw from 1 up to its bound: a 1 hits and ends the walk if the row's condition holds,
 * while a miss or an unmet condition leads to the next row. Start builds a player whom the
 * conditional rows turn away, and HitAt queues the misses up to a chosen row. The tests compare
 * the text and often the draws asked as well, so a row added, removed or moved shows up.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.TextGen;

public class GuidanceTipTests
{
    // Bound of row 1 … 58, as the chain draws them.
    private static readonly int[] Bounds =
        [7, 3, 3, 7, .. Enumerable.Repeat(7, 17), .. Enumerable.Repeat(15, 21), .. Enumerable.Range(10, 16).Reverse()];

    /// <summary>
    /// The defaults fail the conditions of row 1 (the home text), row 4 (80 is over both limits)
    /// and the salutes (no title), so a test opens just the row it wants. Asked is cleared last so
    /// that it lists the draws of the action alone.
    /// </summary>
    private static (TestGame, PlayerDataBase, ScriptedRandom) Start()
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "王·小明";
        p.年齡 = 30; p.房地產 = 0; p.私宅描述 = "豪宅社區";
        p.思考 = 80; p.投資理財 = 80; p.職業頭銜 = "";
        p.人生指引 = "上個月";
        game.Random.Asked.Clear();
        return (game, p, game.Random);
    }

    // Misses up to row `row`, which then hits.
    private static void HitAt(ScriptedRandom r, int row)
    {
        // A row before the target uses up one queued 2, whether or not it has a condition, so the
        // number of misses does not depend on the player's state.
        for (int i = 1; i < row; i++) r.Enqueue(2);
        r.Enqueue(1);
    }

    [Fact]
    public void Rent_hint_shows_for_an_adult_without_deed_or_home()
    {
        var (game, p, r) = Start();
        using var _ = game;
        p.年齡 = 18; p.私宅描述 = "目前沒有屬於自己的私宅";
        r.Enqueue(1);
        p.人生哲學與人格特質行動();
        Assert.Equal("『王·小明』需要一棟房子才能脫離付房租的生活\n(｡>﹏<｡)\n", p.人生指引);
        Assert.Single(r.Asked);
    }

    [Theory]
    [InlineData(17, 0, "目前沒有屬於自己的私宅")]
    [InlineData(18, 1, "目前沒有屬於自己的私宅")]
    [InlineData(40, 0, "豪宅社區")]
    public void Rent_hint_that_hits_without_its_condition_passes_to_row_two(int age, int deeds, string home)
    {
        var (game, p, r) = Start();
        using var _ = game;
        p.年齡 = age; p.房地產 = deeds; p.私宅描述 = home;
        // Each case breaks a single condition: age under 18, a deed owned, or another home text.
        // The second 1 is then used by row 2, and its bound of 3 shows that the walk moved on.
        r.Enqueue(1, 1);
        p.人生哲學與人格特質行動();
        Assert.Equal("體力是影響生命力的關鍵\n|д･)\n", p.人生指引);
        Assert.Equal([(1.0, 7.0, false), (1.0, 3.0, false)], r.Asked);
    }

    [Fact]
    public void Row_three_follows_a_miss_of_row_two()
    {
        var (game, p, r) = Start();
        using var _ = game;
        HitAt(r, 3);
        p.人生哲學與人格特質行動();
        Assert.Equal("自從有了人生百科\n和其他功能後\n我好像就被作者遺忘了\n就讓我孤單地待在角落吧\n(´Д⊂ヽ\n", p.人生指引);
        Assert.Equal(3, r.Asked.Count);
    }

    [Theory]
    [InlineData(69, 19, true)]
    [InlineData(70, 19, false)]
    [InlineData(69, 20, false)]
    public void Investing_tip_needs_low_thinking_and_low_investing(int thinking, int investing, bool shown)
    {
        var (game, p, r) = Start();
        using var _ = game;
        // Holding this title lets row 5 catch the walk when row 4 declines, at 70 thinking or at
        // 20 investing. When row 4 does show its tip, the extra 1 stays in the queue.
        p.思考 = thinking; p.投資理財 = investing; p.職業頭銜 = "帝國元首";
        HitAt(r, 4);
        r.Enqueue(1); // row 5, reached only when row 4 passes on
        p.人生哲學與人格特質行動();
        Assert.Equal(shown ? "訓練自己的思考能力或稍微研究一下投資理財，\n可以避免衝動投資的情況發生\n|д･)\n" : "元首萬歲!\n(＞Д＜)ゝ\n", p.人生指引);
    }

    [Theory]
    [InlineData(6, "人類委員會主席", "向為真理鞠躬盡瘁的\n-人類-委員會主席 『王·小明』\n致敬!\n(＞Д＜)ゝ\n")]
    [InlineData(11, "社長", "社長好!\n(＞Д＜)ゝ\n")]
    [InlineData(12, "上將", "向 『王·小明』 上將敬禮\n(＞Д＜)ゝ\n")]
    [InlineData(17, "自由業", "向失業者敬禮(?)\n(＞Д＜)ゝ\n")]
    [InlineData(21, "傳奇運動員", "能見到傳奇真是太榮幸了\n可以和您合照嗎?\n(＞Д＜)ゝ\n")]
    public void Salute_greets_the_title_held(int row, string title, string expected)
    {
        var (game, p, r) = Start();
        using var _ = game;
        p.職業頭銜 = title;
        HitAt(r, row);
        p.人生哲學與人格特質行動();
        Assert.Equal(expected, p.人生指引);
        // For row 21 the bounds are 7, 3, 3 and then eighteen 7s, which makes 21 draws and none
        // after the hit.
        Assert.Equal(Bounds.Take(row).Select(k => (1.0, (double)k, false)), r.Asked);
    }

    [Fact]
    public void Salute_to_a_title_not_held_passes_on()
    {
        var (game, p, r) = Start();
        using var _ = game;
        p.職業頭銜 = "社長";
        HitAt(r, 5);            // 帝國元首: hits, but not held
        for (int row = 6; row < 11; row++) r.Enqueue(2);
        r.Enqueue(1);           // 社長
        p.人生哲學與人格特質行動();
        Assert.Equal("社長好!\n(＞Д＜)ゝ\n", p.人生指引);
        Assert.Equal(11, r.Asked.Count);
    }

    [Fact]
    public void Dung_row_draws_the_name_before_the_emoticon()
    {
        var (game, p, r) = Start();
        using var _ = game;
        HitAt(r, 22);
        r.Enqueue(1);        // name slot 1
        r.Enqueue(2, 1);     // emoticon slot 2
        p.人生哲學與人格特質行動();
        Assert.Equal("「Tollisk」\n踩到了大便\n(*˘︶˘*)\n", p.人生指引);
        // After the 22 row draws comes one for the name, with bound 50, and two for the emoticon:
        // the 2 misses the slot with bound 10 and the 1 hits the slot with bound 63.
        Assert.Equal([(1.0, 50.0, false), (1.0, 10.0, false), (1.0, 63.0, false)], r.Asked.Skip(22));
    }

    [Fact]
    public void Emoticon_row_writes_an_emoticon_line()
    {
        var (game, p, r) = Start();
        using var _ = game;
        HitAt(r, 23);
        r.Enqueue(1);
        p.人生哲學與人格特質行動();
        Assert.Equal("(つд⊂)\n", p.人生指引);
    }

    [Theory]
    [InlineData(24, "行動力象徵著你手上\n能夠分配的時間\n我建議你至少保留\n100點行動力在身上\n用以面對各種情況\n(つд⊂)\n")]
    [InlineData(42, "將一個能力提升到九十點以上，\n就可以精通該特質並解鎖成就，\n只要跨過這個門檻，\n因天生角色或其他狀況導致的能力下降，\n也會因此消去，\n畢竟已經成為大師了嘛\n(〃∀〃)ゞ\n")]
    [InlineData(43, "放點自己的音樂來聽吧，\n畢竟這裡相當的安靜\n(*˘︶˘*)\n")]
    [InlineData(58, "只要我還活著的話，\n每個月都會更新一個版本吧\n(つд⊂)\n")]
    public void Tips_and_notes_stand_at_their_rows(int row, string expected)
    {
        var (game, p, r) = Start();
        using var _ = game;
        HitAt(r, row);
        p.人生哲學與人格特質行動();
        Assert.Equal(expected, p.人生指引);
        Assert.Equal(row, r.Asked.Count);
    }

    [Theory]
    [InlineData(32, "(〃∀〃)ゞ", 2)]
    [InlineData(46, "(｡>﹏<｡)", 3)]
    [InlineData(47, "(ノдヽ)", 4)]
    public void Rows_given_by_theme_have_their_lines_and_kaomoji(int row, string kaomoji, int lines)
    {
        var (game, p, r) = Start();
        using var _ = game;
        HitAt(r, row);
        p.人生哲學與人格特質行動();
        var parts = p.人生指引.Split('\n');
        Assert.Equal(lines + 2, parts.Length);   // the lines, the kaomoji, and the empty end
        Assert.Equal(kaomoji, parts[^2]);
        Assert.Equal("", parts[^1]);
        if (row == 46) Assert.Contains("<Velkaro日誌>", p.人生指引);
        if (row == 47) Assert.Contains("Brenhollow休憩區", p.人生指引);
    }

    [Fact]
    public void All_misses_write_the_fallback_after_every_draw()
    {
        var (game, p, r) = Start();
        using var _ = game;
        // The conditions of rows 1 and 12 are met here, yet a miss still passes them by, so a
        // condition alone does not show a tip.
        p.年齡 = 18; p.私宅描述 = "目前沒有屬於自己的私宅"; p.職業頭銜 = "上將";
        foreach (var __ in Bounds) r.Enqueue(2);
        p.人生哲學與人格特質行動();
        Assert.Equal("我其實還沒準備好，假裝沒看到吧\n(つд⊂)\n", p.人生指引);
        Assert.Equal(Bounds.Select(k => (1.0, (double)k, false)), r.Asked);
    }
}
