/*
 * Checks the 目標培養 goals, which raise one attribute and usually move a second value as well. Apart
 * from thrift, they run as a cascade: a first test, a one-in-four test, numbered rows downwards to
 * 10, and a tail when all of them miss. The tests reach a chosen row by queueing 2 for each miss
 * and 1 for the hit, so the count of queued values must follow that order exactly. They also pin
 * when a month is refused, what it costs and how the text is put together.
 */
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class TrainingGoalTests
{
    /// <summary>
    /// Three misses and a hit walk the cascade: first test, one-in-four test, row 24, then row 23,
    /// which brings the acquaintances. The cost is 23 at stamina 40, so 35 - 23 = 12 points remain.
    /// </summary>
    [Fact]
    public void The_worked_stamina_month()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.體力, p.人脈) = (35, 40, 30);
        game.Random.Enqueue(7, 3, 12, 1);

        string text = p.目標培養體力();

        Assert.Equal((12, 41, 31), (p.行動力, p.體力, p.人脈));
        // A row's number is the upper end of its draw, which is not itself drawn, so row 24 is a
        // draw from 23 numbers.
        Assert.Equal([25.0, 5.0, 24.0, 23.0], game.Random.Asked.Select(a => a.B));
        Assert.Equal(M + "鍛鍊了自己的體力，\n過程中還認識了幾個一同鍛鍊的朋友\n(*´﹃｀*)\n(體力+1，人脈+1)\n(行動力-23)\n", text);
    }

    /// <summary>
    /// The entry condition is a fixed 20 points, not the actual cost. At stamina 60 the month costs
    /// 30, so the player ends at -10.
    /// </summary>
    [Fact]
    public void Regime_A_pays_before_training_and_may_end_negative()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.體力) = (20, 60);
        game.Random.Enqueue(1);
        string text = p.目標培養體力();
        Assert.Equal(-10, p.行動力);
        Assert.EndsWith("(體力+1，心理素質+1)\n(行動力-30)\n", text);
        Assert.Equal((61, 51), (p.體力, p.心理素質));
    }

    /// <summary>
    /// Each goal is tried one point under its own minimum, which is 10 for empathy and 20 for the
    /// others here.
    /// </summary>
    [Theory]
    [InlineData("目標培養體力", 19, "需要至少20點行動力\n才能培養體力\n(ノдヽ)\n")]
    [InlineData("目標培養勇氣", 19, "需要至少20點行動力\n才能培養自己的勇氣\n(ノдヽ)\n")]
    [InlineData("目標培養魅力", 19, "需要至少20點行動力\n才能提升自己的魅力\n(ノдヽ)\n")]
    [InlineData("目標培養同理心", 9, "需要至少10點行動力\n才能培養同理心\n(ノдヽ)\n")]
    public void Too_few_points_refuse_without_a_draw(string goal, int points, string refusal)
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = points;
        Assert.Equal(M + refusal, typeof(PlayerDataBase).GetMethod(goal)!.Invoke(p, null));
        Assert.Equal(points, p.行動力);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// The costs fit 10 plus a third of the attribute: 50 costs 26, and -5 costs 10 - 1 = 9.
    /// Rounding down would take 2 and give 8.
    /// </summary>
    [Fact]
    public void A_negative_main_attribute_truncates_the_cost_toward_zero()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.智慧) = (20, -5);
        game.Random.Enqueue(1);
        Assert.EndsWith("(行動力-9)\n", p.目標培養智慧());
        Assert.Equal(11, p.行動力);
    }

    /// <summary>
    /// The cost of 15 fits 5 plus a quarter of the raised knowledge, 40 / 4 = 10; the old value of
    /// 37 would give 14. The queued 2 misses the first test and the 1 hits the one-in-four row.
    /// </summary>
    [Fact]
    public void Regime_B_one_in_four_pays_after_the_gain_and_knowledge_shows_its_values_first()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.知識, p.運動) = (10, 37, 20);
        game.Random.Enqueue(2, 1);
        string text = p.目標培養知識();
        Assert.Equal(M + "沉溺在書堆當中\n很久沒動了\n(:3ぅ)\n當前知識:40\n當前運動:19\n(知識+3，運動-1)\n(行動力-15)\n", text);
        Assert.Equal(-5, p.行動力);
    }

    /// <summary>
    /// The order of the text differs from the knowledge goal: here the effect line stands before
    /// the two current values.
    /// </summary>
    [Fact]
    public void The_one_in_four_row_shows_its_effect_then_both_values()
    {
        using var game = NewGame();
        var p = game.Player;
        game.Random.Enqueue(2, 1);
        Assert.Equal(M + "專注在打扮自己上頭\n好像變得虛華不實了\n|д･)\n(外貌+3，思考-2)\n當前外貌:53\n當前思考:48\n(行動力-26)\n", p.目標培養外貌());
    }

    /// <summary>
    /// A single queued value is enough, because a hit ends the cascade at once.
    /// </summary>
    [Fact]
    public void The_first_hit_makes_no_second_draw()
    {
        using var game = NewGame();
        var p = game.Player;
        game.Random.Enqueue(1);
        p.目標培養意志力();
        Assert.Single(game.Random.Asked);
    }

    /// <summary>
    /// Queues a miss for every test before the tail: two, then one for each row from n0 - 1 to 10.
    /// For n0 = 32 that makes 2 + 22. The caller must queue the tail's own value next.
    /// </summary>
    private static void MissAll(TestGame game, int n0)
    {
        game.Random.Enqueue(2, 2); // first test, 1-in-4
        for (int n = n0 - 1; n >= 10; n--) game.Random.Enqueue(2);
    }

    /// <summary>
    /// The last recorded range holds the numbers 1 to 19, and the 1 means a month without gain.
    /// Empathy stays at 50 but 17 points are still paid, 100 - 17 = 83.
    /// </summary>
    [Fact]
    public void The_tail_draws_one_in_nineteen_and_the_no_gain_month_still_pays_in_regime_B()
    {
        using var game = NewGame();
        var p = game.Player;
        MissAll(game, 32);
        game.Random.Enqueue(1);
        string text = p.目標培養同理心();
        Assert.Equal((1.0, 20.0), (game.Random.Asked[^1].A, game.Random.Asked[^1].B));
        Assert.Equal(2 + 22 + 1, game.Random.Asked.Count);
        Assert.Equal(M + "看了一些悲劇紀錄片，\n不過沒什麼特別的感觸，\n感覺浪費時間了\n(ノдヽ)\n(行動力-17)\n", text);
        Assert.Equal((50, 83), (p.同理心, p.行動力));
    }

    [Fact]
    public void The_plain_tail_raises_by_two()
    {
        using var game = NewGame();
        var p = game.Player;
        MissAll(game, 25);
        game.Random.Enqueue(2);
        Assert.Equal(M + "鍛煉了自己的體力\n(體力+2)\n(行動力-26)\n", p.目標培養體力());
        Assert.Equal(52, p.體力);
    }

    /// <summary>
    /// n0 must be the number of the goal's first row, as it sets how many misses are queued. The
    /// samples include effects on two lines, money changes and a line that follows the effect.
    /// </summary>
    [Theory]
    [InlineData("目標培養外貌", 21, 10, "(外貌+1，心情+3)\n")]
    [InlineData("目標培養知識", 21, 10, "(知識+1，寫作能力+1，勇氣+1)\n(同理心-1)\n")]
    [InlineData("目標培養知識", 21, 21, "(知識+1，思考+1，心情-1)\n")]
    [InlineData("目標培養知識", 21, 17, "(知識+1，寫作能力+1，創造力+1)\n(意志力-1)\n")]
    [InlineData("目標培養智慧", 25, 10, "(智慧+2，心情+3)\n")]
    [InlineData("目標培養同理心", 32, 26, "(同理心+3)\n")]
    [InlineData("目標培養外貌", 21, 21, "(外貌+3，錢-5000)\n")]
    [InlineData("目標培養口才", 25, 16, "(口才+1，心情+7，錢-87)\n行動作者:<Tollisk>\n")]
    [InlineData("目標培養適應力", 30, 23, "(適應力+1，創造力+1，錢-870)\n")]
    public void Rows_state_exactly_their_changes(string goal, int n0, int row, string effect)
    {
        using var game = NewGame();
        var p = game.Player;
        if (row == n0) game.Random.Enqueue(1);
        else
        {
            game.Random.Enqueue(2, 2);
            for (int n = n0 - 1; n > row; n--) game.Random.Enqueue(2);
            game.Random.Enqueue(1);
        }
        // Has to be taken before the goal runs, since it supplies the old values for the
        // comparison below.
        string before = game.Snapshot();
        string text = (string)typeof(PlayerDataBase).GetMethod(goal)!.Invoke(p, null)!;
        Assert.Contains(effect, text);
        Assert.StartsWith(M, text);
        // Every listed change was applied, and the main attribute by the stated amount only.
        foreach (string change in effect.Split('\n')[0].Trim('(', ')').Split('，').Concat(effect.Contains(")\n(") ? effect.Split('\n')[1].Trim('(', ')').Split('，') : []))
        {
            int at = change.IndexOfAny(['+', '-']);
            string field = change[..at];
            long amount = long.Parse(change[at..]);
            long was = ReadFrom(before, field);
            // 錢 is read directly because it is a long: unboxing it through the int cast would
            // throw.
            long now = field == "錢" ? p.錢 : (int)typeof(PlayerDataBase).GetField(field)!.GetValue(p)!;
            Assert.Equal(was + amount, now);
        }
    }

    private static long ReadFrom(string json, string field)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return doc.RootElement.GetProperty(field).GetInt64();
    }

    /// <summary>
    /// Unlike the cascade goals, the full 50 points are required up front, so the lowest possible
    /// remainder is 0.
    /// </summary>
    [Fact]
    public void Thrift_refuses_at_49_and_leaves_zero_at_50()
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = 49;
        Assert.Equal(M + "需要50點行動力\n才能養成節儉的習慣\n(ノдヽ)\n", p.目標培養節儉());
        Assert.Empty(game.Random.Asked);
        p.行動力 = 50;
        game.Random.Enqueue(1);
        p.目標培養節儉();
        Assert.Equal(0, p.行動力);
    }

    /// <summary>
    /// Thrift has no one-in-four test: its rows run straight from 23 to 10. Thirteen misses lead to
    /// row 10, whose hit is followed by a second draw for the amount, 100 + 99999 = 100099.
    /// </summary>
    [Fact]
    public void Thrift_row_10_adds_a_fresh_amount_after_its_own_test()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.節儉, p.錢) = (20, 100);
        for (int n = 23; n > 10; n--) game.Random.Enqueue(2);
        game.Random.Enqueue(1, 99999);
        string text = p.目標培養節儉();
        Assert.Equal(M + "最近開始養成節儉的好習慣，\n也因此省下了不少多餘的開銷\n(〃∀〃)ゞ\n(行動力-50，節儉+10，錢+99999)\n", text);
        Assert.Equal((30, 100_099L, 50), (p.節儉, p.錢, p.行動力));
        Assert.Equal((1.0, 100000.0), (game.Random.Asked[^1].A, game.Random.Asked[^1].B));
    }

    /// <summary>
    /// Fourteen misses pass rows 23 to 10, and one more draw decides. A 1 leaves thrift and mood as
    /// they were; a 2 adds 10 and 5. The 50 points are gone either way.
    /// </summary>
    [Theory]
    [InlineData(1, "即便" + M + "花了相當長的時間來養成節儉的習慣，\n貪念最後還是戰勝了" + M + "，\n感覺完全是白忙一場\n(ノдヽ)\n(行動力-50)\n", 20, 100)]
    [InlineData(2, M + "最近開始養成節儉的好習慣，脫離浪費的感覺真好......\n(行動力-50，節儉+10，心情+5)\n", 30, 105)]
    public void Thrift_without_a_row_wastes_once_in_29(int draw, string expected, int thrift, int mood)
    {
        using var game = NewGame();
        var p = game.Player;
        p.節儉 = 20;
        for (int n = 23; n >= 10; n--) game.Random.Enqueue(2);
        game.Random.Enqueue(draw);
        Assert.Equal(expected, p.目標培養節儉());
        Assert.Equal((thrift, mood, 50), (p.節儉, p.心情, p.行動力));
        Assert.Equal(30.0, game.Random.Asked[^1].B);
    }

    /// <summary>
    /// The cost stays 26 in all rows, also in row 10 with its gain of 2, because it goes by the
    /// starting stamina of 50.
    /// </summary>
    [Theory]
    [InlineData(25, "鍛鍊了自己的體力，\n專心訓練的過程使" + M + "的心理素質更加的優秀了\n(〃∀〃)ゞ\n(體力+1，心理素質+1)\n")]
    [InlineData(24, "鍛鍊了自己的體力，\n揮灑汗水使" + M + "變得健康了\n(〃∀〃)ゞ\n(體力+1，健康+5)\n")]
    [InlineData(23, "鍛鍊了自己的體力，\n過程中還認識了幾個一同鍛鍊的朋友\n(*´﹃｀*)\n(體力+1，人脈+1)\n")]
    [InlineData(22, "鍛鍊了自己的體力，\n運動的感覺真棒\n(*´﹃｀*)\n(體力+1，運動+1，心情+1)\n")]
    [InlineData(21, "鍛鍊了自己的體力，\n強健的體魄加強了" + M + "的適應力\n(*´﹃｀*)\n(體力+1，適應力+1)\n")]
    [InlineData(20, "鍛鍊了自己的體力，\n過程中也仔細觀察自己的體能變化\n(*´﹃｀*)\n(體力+1，觀察力+1)\n")]
    [InlineData(19, "鍛鍊了自己的體力，\n過程中學到了不少訓練的小技巧\n(〃∀〃)ゞ\n(體力+1，學習+1)\n")]
    [InlineData(18, "鍛鍊了自己的體力，\n專注訓練的自己真棒\n(〃∀〃)ゞ\n(體力+1，自我認同+1)\n")]
    [InlineData(17, "鍛鍊了自己的體力，\n漫長的訓練過程也讓" + M + "有了沉靜思考的時間\n(*´﹃｀*)\n(體力+1，思考+1)\n")]
    [InlineData(16, "鍛鍊了自己的體力，\n專注訓練的過程使" + M + "的意志變得更加堅定了\n(๑ÒωÓ๑)\n(體力+1，意志力+1)\n")]
    [InlineData(15, "照著書上的方法鍛鍊了自己的體力，\n感覺進步了不少\n(ノ▽〃)\n(體力+1，知識+1)\n")]
    [InlineData(14, "鍛鍊了自己的體力，\n認真鍛鍊的人真有魅力\n(ノ▽〃)\n(體力+1，魅力+1)\n")]
    [InlineData(13, "鍛鍊了自己的體力，\n身手好像也變得更加靈敏了\n٩(๑òωó๑)۶\n(體力+1，敏捷+1)\n")]
    [InlineData(12, "鍛鍊了自己的體力，\n擁有強健的身體讓" + M + "變得勇敢\n٩(๑òωó๑)۶\n(體力+1，勇氣+1)\n")]
    [InlineData(11, "鍛鍊了自己的體力，\n身形好像變得更加健美了\n٩(๑òωó๑)۶\n(體力+1，外貌+1)\n")]
    [InlineData(10, "鍛鍊了自己的體力，\n揮灑汗水的感覺真好\n(〃∀〃)ゞ\n(體力+2，心情+3)\n")]
    public void Every_stamina_row_reads_as_written(int row, string expected)
    {
        using var game = NewGame();
        var p = game.Player;
        // Row 25 is the first test itself, so it needs no misses before it.
        if (row < 25) game.Random.Enqueue(2, 2);
        for (int n = 24; n > row; n--) game.Random.Enqueue(2);
        game.Random.Enqueue(1);
        Assert.Equal(M + expected + "(行動力-26)\n", p.目標培養體力());
    }
}
