/*
 * Checks the helpers that events are built from: the first-hit cascade, the effect text, the two
 * choice buttons and the reading of delta keys. The cascade tests script the random source and
 * compare both the winner and the recorded ranges, because the order of drawing and judging
 * decides which later values are used. The text helpers are static calls, tested by input and
 * expected output.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.Kit;

public class EventKitTests
{
    /// <summary>
    /// Clears the recorded draws so that the tests see just their own. The caller has to dispose of
    /// the returned game.
    /// </summary>
    private static (TestGame, PlayerDataBase, ScriptedRandom) Start()
    {
        var game = new TestGame();
        game.Random.Asked.Clear();
        return (game, game.Player, game.Random);
    }

    /// <summary>
    /// The second row computes its limit from the player: with 學習 at 20 it is 20 / 5 + 4 = 8, the 8
    /// in the expected bounds. The last row has no condition.
    /// </summary>
    private static readonly 首中列<string>[] Rows =
    [
        new(5, "a", static p => p.心情 > 50),
        new(0, "b", 上限式: static p => p.學習 / 5 + 4),
        new(3, "c"),
    ];

    // Draws: the values handed to each R(1, k) in turn; 1 hits, 2 misses.
    [Theory]
    [InlineData(true, 60, new double[] { 1 }, "a", new[] { 5 })]
    [InlineData(true, 10, new double[] { 1, 2, 1 }, "c", new[] { 5, 8, 3 })]  // a failed condition still spends its draw
    [InlineData(false, 10, new double[] { 2, 1 }, "c", new[] { 8, 3 })]        // a failed condition draws nothing
    [InlineData(false, 60, new double[] { 2, 1 }, "b", new[] { 5, 8 })]
    [InlineData(true, 60, new double[] { 2, 2, 2 }, "none", new[] { 5, 8, 3 })]
    public void The_cascade_draws_in_the_order_it_is_told(bool drawFirst, int mood, double[] draws, string winner, int[] bounds)
    {
        var (game, p, random) = Start();
        using var _ = game;
        p.心情 = mood;
        p.學習 = 20;
        random.Enqueue(draws);
        Assert.Equal(winner, p.首中值(Rows, drawFirst ? 抽序.先抽後判 : 抽序.先判後抽, "none"));
        Assert.Equal(bounds, random.Asked.Select(a => (int)a.B).ToArray());
    }

    /// <summary>
    /// Index 0 fails its condition in both halves. Drawing first spends a value on it, so two are
    /// queued; judging first asks for index 1 alone.
    /// </summary>
    [Fact]
    public void The_indexed_cascade_follows_the_same_order()
    {
        var (game, p, random) = Start();
        using var _ = game;
        random.Enqueue(1, 1);
        Assert.Equal(1, p.首中(2, static i => 10 + i, static i => i == 1, 抽序.先抽後判));
        Assert.Equal([10, 11], random.Asked.Select(a => (int)a.B));
        random.Asked.Clear();
        random.Enqueue(1);
        Assert.Equal(1, p.首中(2, static i => 10 + i, static i => i == 1, 抽序.先判後抽));
        Assert.Equal([11], random.Asked.Select(a => (int)a.B));
    }

    /// <summary>
    /// Worded amounts become signed numbers, a phrase without an amount passes through unchanged,
    /// and a given money text takes the place of the 錢 entry without moving the others.
    /// </summary>
    [Theory]
    [InlineData("行動力-10，生涯經驗+200", null, "\n效果:\n行動力-10\n生涯經驗+200\n")]
    [InlineData("智慧上升一點", null, "\n效果:\n智慧+1\n")]
    [InlineData("心理素質下降一點", null, "\n效果:\n心理素質-1\n")]
    [InlineData("早夭", null, "\n效果:\n早夭\n")]
    [InlineData("增加十點目標保留行動力", null, "\n效果:\n目標保留行動力+10\n")]
    [InlineData("行動力-10，錢-99999，外貌+2", "全身美容套票\n99999元", "\n效果:\n行動力-10\n全身美容套票\n99999元\n外貌+2\n")]
    public void An_effect_block_is_built_from_its_key(string key, string? money, string expected) =>
        Assert.Equal(expected, PlayerDataBase.效果區塊(key, money));

    /// <summary>
    /// 帶效果 adds the effect block and then the closing text to the description, while the plain
    /// constructor leaves the description as given.
    /// </summary>
    [Fact]
    public void A_choice_puts_each_side_on_its_own_button()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.事件("問題", 選項.帶效果("右", "心情+3", "好", "\n\n"), new 選項("左", "無", "不好"));
        Assert.Equal(("右", "心情+3", "好\n效果:\n心情+3\n\n\n"), (p.右按鈕文字內容, p.右按鈕結果, p.右按鈕結果描述));
        Assert.Equal(("左", "無", "不好"), (p.左按鈕文字內容, p.左按鈕結果, p.左按鈕結果描述));
        Assert.Equal("問題", p.事件文字內容);
    }

    // A side decided at the press: 待定 clears the last result texts, 按下時寫 leaves them until the press writes its own.
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "上次的結果")]
    public void A_side_decided_at_the_press_clears_or_keeps_the_last_result(bool keeps, string left)
    {
        using var game = new TestGame();
        var p = game.Player;
        // Old values go in first, so that clearing can be told apart from fields that were empty
        // already. The result key is emptied in both cases.
        p.右按鈕結果 = p.左按鈕結果 = "心情+3";
        p.右按鈕結果描述 = p.左按鈕結果描述 = "上次的結果";
        p.事件("問題", keeps ? 選項.按下時寫("右") : 選項.待定("右"), keeps ? 選項.按下時寫("左") : 選項.待定("左"));
        Assert.Equal(("右", "", left), (p.右按鈕文字內容, p.右按鈕結果, p.右按鈕結果描述));
        Assert.Equal(("左", "", left), (p.左按鈕文字內容, p.左按鈕結果, p.左按鈕結果描述));
    }

    /// <summary>
    /// Both the full-width and the ASCII comma separate entries, and a decimal amount takes the
    /// whole number given in its note, here 5.
    /// </summary>
    [Theory]
    [InlineData("行動力-10，體力+2", "行動力:-10 體力:2")]
    [InlineData("心情+3,生涯經驗-50", "心情:3 生涯經驗:-50")]
    [InlineData("行動力-1，運動+4.8763（化成整數5），體力-2", "行動力:-1 運動:5 體力:-2")]
    [InlineData("行動力-20，金錢-150000，人生幸福度+1", "行動力:-20 金錢:-150000 人生幸福度:1")]
    [InlineData("部下規模+1", "部下規模:1")]
    [InlineData("行動力-10，伴侶關係+10，錢-1000", "行動力:-10 伴侶關係:10 錢:-1000")]
    public void A_delta_key_is_read_from_its_text(string key, string expected) =>
        Assert.Equal(expected, string.Join(" ", PlayerDataBase.解析差值(key).Select(i => i.名 + ":" + i.量)));

    /// <summary>
    /// The failures are, in order: no amount, a sign without digits, a decimal without a note, no
    /// name, an unknown name, and an empty entry after the last comma.
    /// </summary>
    [Theory]
    [InlineData("心情")]
    [InlineData("心情+")]
    [InlineData("心情+3.5")]
    [InlineData("+3")]
    [InlineData("靈力+3")]
    [InlineData("心情+3，")]
    public void A_malformed_delta_key_fails_when_the_table_is_built(string key) =>
        Assert.Throws<FormatException>(() => PlayerDataBase.解析差值(key));
}
