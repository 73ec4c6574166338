/*
 * Scripts the random draws for 疾病和狀態事件庫, a walk over 21 illness and status rows, and checks the
 * resulting player fields, requested draw bounds, log and popup. Game() builds the player; a test
 * then sets the position in 疾病狀態事件判定用數值, queues draws in the order the walk takes them, and makes
 * the call. The walk adds one to the position before it tries that row: a gain ends the call,
 * while a skip or a miss moves on to the next row. Past the last row it hands over to a
 * dispatcher, recognised here by its first request, (1, 5). Queued values are consumed in order,
 * so an added or removed draw shifts the values after it.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests;

public class IllnessLibraryTests
{
    /// <summary>
    /// Must hold the same name that Game() puts in 玉米醬, because the popups are compared with it as
    /// whole text.
    /// </summary>
    private const string M = "『林·小明』";

    /// <summary>The rows in walk order.</summary>
    private static readonly string[] Rows =
    [
        "感冒", "癌症", "憂鬱症", "失格人類", "枯燥生活", "好學不倦", "明察秋毫", "隨遇而安", "真才實學", "深謀遠慮", "孤芳自賞",
        "天馬行空", "胸懷博愛", "恍然自失", "孤陋寡聞", "思想膚淺", "妄自菲薄", "不學無術", "凡夫肉眼", "如魚離水", "遁世幽居",
    ];

    private static readonly string[] Skills = ["同理心", "創造力", "學習", "觀察力", "適應力", "知識", "思考", "自我認同", "人脈"];

    /// <summary>An adult of 30 with health, mood and the nine skills at 50, holding nothing, about to walk from row 1.</summary>
    private static TestGame Game()
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.年齡 = 30;
        p.健康 = 50;
        p.心情 = 50;
        foreach (var s in Skills) Set(p, s, 50);
        // The position is one less than the row tried next, so 0 leads to row 1 and row n needs n
        // - 1.
        p.疾病狀態事件判定用數值 = 0;
        return game;
    }

    /// <summary>
    /// Reflection lets the tables name fields as text. GetField finds public fields only, so a
    /// misspelt name fails here with a null reference, and the boxed value must fit the field's
    /// type.
    /// </summary>
    private static void Set(PlayerDataBase p, string field, object value) => typeof(PlayerDataBase).GetField(field)!.SetValue(p, value);
    private static string Get(PlayerDataBase p, string field) => (string)typeof(PlayerDataBase).GetField(field)!.GetValue(p)!;

    /// <summary>
    /// Pairs are (low, high) as requested, with high excluded: R(1, K) has K - 1 possible results.
    /// </summary>
    private static (int, int)[] Asked(TestGame game) => game.Random.Asked.Select(a => ((int)a.A, (int)a.B)).ToArray();

    private static string[] WalkLog(TestGame game) => game.Log.Where(l => l.StartsWith("確認")).ToArray();

    [Fact]
    public void With_every_row_held_one_call_logs_21_skip_lines_and_hands_over_at_position_0()
    {
        using var game = Game();
        var p = game.Player;
        p.年齡 = 18;
        // A row counts as held when its field contains its own name plus a line break, the same
        // text a gain writes.
        foreach (var r in Rows) Set(p, r, r + "\n");
        game.Random.ToEntry(6);

        p.疾病和狀態事件庫();

        // Two lines for each of 21 rows plus two for the wrap make 44. Row v sits at indexes 2v -
        // 2 and 2v - 1, so row 21 ends at 41 and the wrap takes 42 and 43.
        var log = WalkLog(game).Take(44).ToArray();
        for (int v = 1; v <= 21; v++)
        {
            Assert.Equal("確認疾病和狀態事件觸發，判定用數值:" + v, log[2 * v - 2]);
            // Rows 4, 5 and 15 to 21 share one skip line for being too young or already holding
            // the status, so the 已 wording is expected only from the other rows.
            Assert.StartsWith("確認" + (v <= 14 && v is not (4 or 5) ? "已" : ""), log[2 * v - 1]);
            Assert.Contains(Rows[v - 1], log[2 * v - 1]);
            Assert.EndsWith("將回頭重新尋找疾病和狀態，當前判定用數值:" + v, log[2 * v - 1]);
        }
        Assert.Equal("確認疾病和狀態事件觸發，判定用數值:22", log[42]);
        Assert.Equal("確認疾病和狀態事件進入尾端，即將跳出循環並重置判定用數值為0，當前判定用數值:22", log[43]);
        Assert.Equal(0, p.疾病狀態事件判定用數值);
        Assert.Equal((1, 5), Asked(game)[0]); // nothing drawn before the dispatcher's first step
    }

    [Fact]
    public void A_walk_stops_at_its_first_gain_logs_the_misses_after_it_and_the_next_call_goes_on_from_there()
    {
        using var game = Game();
        var p = game.Player;
        p.健康 = 80;
        p.健康狀況 = "健康\n";
        // Cold: band R(5, 10) = 5, missed. Cancer at 30: a = -1, band 9, so K = 10 and the rate shown is 11.
        game.Random.Enqueue(5, 2, 9, 1);

        p.疾病和狀態事件庫();

        Assert.Equal("<罹癌事件>\n\n經過細胞的\n不正常增生\n" + M + "得到了癌症\n(ノдヽ)\n\n得病率:11%\n當前健康:80\n"
            + "\n<提示>\n得病率和" + M + "的\n健康狀況有關\n年齡愈大\n罹癌率也會跟著上升\n保持良好健康\n可以避免生病\n並提高痊癒機會\n"
            + "\n<疾病介紹>\n癌症又名為惡性腫瘤\n指的是細胞不正常增生\n且這些增生的細胞\n可能侵犯身體的其他部分\n為由控制細胞分裂增殖機制失常\n而引起的疾病\n在人類身上\n目前已知的癌症超過一百種\n並不是所有的腫瘤都會癌化\n有些細胞增生\n不會侵犯身體其他部分\n則稱為良性腫瘤\n"
            + "\n(獲得狀態:癌症)\n\n", p.標準彈窗內容);
        Assert.Equal(("癌症\n", "", "生病\n"), (p.癌症, p.感冒, p.健康狀況));
        // The miss of row 1 comes after the line for position 2 because the walk continues from
        // inside the miss and logs it on return. Its rate is 100 / (5 - 1) = 25.
        Assert.Equal(["確認疾病和狀態事件觸發，判定用數值:1", "確認疾病和狀態事件觸發，判定用數值:2", "確認感冒事件，確認無發病，疾病發生率:25"], WalkLog(game));
        Assert.Equal(2, p.疾病狀態事件判定用數值);

        game.Random.Enqueue(7, 2); // depression is next: mood band R(7, 10)
        game.Log.Clear();
        p.疾病和狀態事件庫();
        Assert.Equal("確認疾病和狀態事件觸發，判定用數值:3", game.Log[0]);
        // The first call made four requests, indexes 0 to 3, so 4 and 5 are the first two of the
        // second call. The band result 7 is itself the bound of the roll that follows.
        Assert.Equal([(7, 10), (1, 7)], Asked(game)[4..6]);
    }

    [Fact]
    public void A_new_life_starts_its_walk_at_cancer()
    {
        using var game = Game();
        var p = game.Player;
        p.ResetPlayerData();
        // Drops requests made before the walk, so that the full comparison below sees the walk's
        // draws alone.
        game.Random.Asked.Clear();
        p.年齡 = 5; // a child's cold would draw its age term R(1, 5) first
        p.健康 = 80;
        game.Random.Enqueue(5, 1);

        p.疾病和狀態事件庫();

        Assert.Equal("確認疾病和狀態事件觸發，判定用數值:2", game.Log.First(l => l.StartsWith("確認")));
        Assert.Equal([(5, 10), (1, 8)], Asked(game)); // a = -3 below 30 raises K to 8
        Assert.Equal(("癌症\n", ""), (p.癌症, p.感冒));
    }

    // Every case gains its row on the last draw, so the popup shows the rate of the bound it drew.
    [Theory]
    [InlineData(1, 30, "健康", 90, new[] { 10, 1 }, new[] { 10, 20, 1, 10 }, 11)]
    [InlineData(1, 17, "健康", 90, new[] { 4, 10, 1 }, new[] { 1, 5, 10, 20, 1, 6 }, 20)]
    [InlineData(1, 61, "健康", 90, new[] { 1, 19, 1 }, new[] { 1, 5, 10, 20, 1, 18 }, 5)]
    [InlineData(1, 10, "健康", 20, new[] { 4, 3, 1 }, new[] { 1, 5, 3, 7, 1, 4 }, 33)]
    [InlineData(1, 60, "健康", 29, new[] { 3, 1 }, new[] { 3, 7, 1, 4 }, 33)]
    [InlineData(2, 29, "健康", 90, new[] { 10, 1 }, new[] { 10, 20, 1, 13 }, 8)]
    [InlineData(2, 49, "健康", 70, new[] { 5, 1 }, new[] { 5, 10, 1, 6 }, 20)]
    [InlineData(2, 60, "健康", 69, new[] { 8, 1 }, new[] { 4, 9, 1, 8 }, 14)]
    [InlineData(2, 70, "健康", 49, new[] { 4, 7, 1 }, new[] { 1, 5, 3, 8, 1, 4 }, 33)]
    [InlineData(2, 80, "健康", 90, new[] { 6, 19, 1 }, new[] { 1, 7, 10, 20, 1, 13 }, 8)]
    [InlineData(2, 81, "健康", 10, new[] { 8, 6, 1 }, new[] { 1, 9, 3, 7, 1, 4 }, 33)]
    [InlineData(3, 30, "心情", 90, new[] { 14, 1 }, new[] { 14, 20, 1, 14 }, 7)]
    [InlineData(3, 30, "心情", 29, new[] { 3, 1 }, new[] { 3, 5, 1, 3 }, 50)]
    [InlineData(6, 30, "學習", 90, new[] { 3, 1 }, new[] { 3, 5, 1, 3 }, 50)]
    [InlineData(6, 30, "學習", 95, new[] { 4, 1 }, new[] { 3, 5, 1, 4 }, 33)]
    [InlineData(6, 30, "學習", 19, new[] { 19, 1 }, new[] { 19, 21, 1, 19 }, 5)]
    [InlineData(6, 30, "學習", 19, new[] { 20, 1 }, new[] { 19, 21, 1, 20 }, 5)]
    [InlineData(4, 18, "同理心", 90, new[] { 20, 1 }, new[] { 19, 21, 1, 20 }, 5)]
    [InlineData(4, 18, "同理心", 19, new[] { 3, 1 }, new[] { 3, 5, 1, 3 }, 50)]
    [InlineData(14, 30, "人脈", 60, new[] { 9, 1 }, new[] { 9, 11, 1, 9 }, 12)]
    [InlineData(21, 30, "人脈", 60, new[] { 14, 1 }, new[] { 13, 15, 1, 14 }, 7)]
    public void Each_row_draws_its_bound_in_order_and_shows_the_truncated_rate(int row, int age, string field, int value, int[] draws, int[] bounds, int rate)
    {
        // Each roll gains on a 1 out of R(1, K), and the popup shows 100 / (K - 1) without its
        // fraction. Row 1 at age 17 and health 90 draws an age term of 4 and a band of 10, so K =
        // 10 - 4 = 6 and the rate is 100 / 5 = 20. In the low-health cases of rows 1 and 2, K
        // stops at 4: row 2 at age 70 draws 4 and 7, and 7 - 4 = 3 becomes 4, giving 33. Row 3
        // does go down to 3, giving 50.
        using var game = Game();
        var p = game.Player;
        p.年齡 = age;
        Set(p, field, value);
        p.疾病狀態事件判定用數值 = row - 1;
        game.Random.Enqueue(draws.Select(d => (double)d).ToArray());

        p.疾病和狀態事件庫();

        // The bounds are listed flat, low then high, so { 10, 20, 1, 10 } stands for (10, 20) and
        // (1, 10). Comparing the full list also catches an extra draw.
        Assert.Equal(bounds.Chunk(2).Select(b => (b[0], b[1])), Asked(game));
        Assert.Contains((row <= 3 ? "\n得病率:" : "\n發生率:") + rate + "%\n當前" + field + ":" + value + "\n", p.標準彈窗內容);
        Assert.Equal(Rows[row - 1] + "\n", Get(p, Rows[row - 1]));
    }

    [Fact]
    public void Every_row_gains_its_own_status_with_a_whole_popup()
    {
        foreach (var (name, i) in Rows.Select((n, i) => (n, i)))
        {
            // A fresh game per row is needed because a gain changes the status, the position and
            // the popup text.
            using var game = Game();
            var p = game.Player;
            p.疾病狀態事件判定用數值 = i;
            p.健康狀況 = "健康\n";
            // At 50 the lowest value of each band: health R(4, 9), mood R(7, 10), skills R(11, 13).
            game.Random.Enqueue(i < 2 ? 4 : i == 2 ? 7 : 11, 1);

            p.疾病和狀態事件庫();

            string text = p.標準彈窗內容;
            Assert.Equal(name + "\n", Get(p, name));
            // Only the first three rows are illnesses that turn 健康狀況 to sick; the later ones must
            // leave it alone.
            Assert.Equal(i < 3 ? "生病\n" : "健康\n", p.健康狀況);
            Assert.Equal(i + 1, p.疾病狀態事件判定用數值);
            Assert.StartsWith("<", text);
            Assert.Contains(M, text);
            // A brace left in the text would mean a placeholder that was not filled in.
            Assert.DoesNotContain("{", text);
            Assert.EndsWith("\n(獲得狀態:" + name + ")\n\n", text);
            // From row 4 on, the popup must close with a one-line quotation and its attribution,
            // directly before the gained status.
            if (i >= 3) Assert.Matches("\n<狀態介紹>\n「[^」\n]+」\n—— [^\n]+\n\n\\(獲得狀態:", text);
            Assert.True(game.Scene.標準彈窗繼續物件.Active);
        }
    }

    [Fact]
    public void The_quotation_of_the_eager_learner_holds_the_players_name()
    {
        using var game = Game();
        var p = game.Player;
        p.疾病狀態事件判定用數值 = 5;
        Set(p, "學習", 95);
        game.Random.Enqueue(3, 1);

        p.疾病和狀態事件庫();

        Assert.StartsWith("<好學不倦事件>\n\n" + M + "突然充滿了\n增長見聞的慾望\n٩(๑òωó๑)۶\n\n發生率:50%\n當前學習:95\n"
            + "\n<提示>\n好學不倦的發生率\n和" + M + "的學習技能有關\n愈擅長學習\n就愈有可能進入\n好學不倦的狀態中\n並且提高狀態的\n持續時間\n"
            + "\n<狀態介紹>\n「", p.標準彈窗內容);
        // The prefix checked above ends at the first 「, so this split yields the quotation itself.
        // The name is wrapped in 『』 and cannot end it early.
        var quote = p.標準彈窗內容.Split("「")[1].Split("」")[0];
        Assert.Contains(M, quote);
    }

    [Fact]
    public void A_seventeen_year_old_skips_the_adult_rows_without_drawing()
    {
        using var game = Game();
        var p = game.Player;
        p.年齡 = 17;
        p.疾病狀態事件判定用數值 = 3;
        for (int i = 0; i < 9; i++) game.Random.Enqueue(11, 2); // rows 6 to 14 each draw their band and miss
        game.Random.ToEntry(6);

        p.疾病和狀態事件庫();

        // Nine rows with two requests each give 18, so index 18 is the dispatcher's first. A draw
        // made by a skipped row would break this sequence.
        Assert.Equal(Enumerable.Repeat(new[] { (11, 13), (1, 11) }, 9).SelectMany(x => x), Asked(game).Take(18));
        Assert.Equal((1, 5), Asked(game)[18]);
        var log = WalkLog(game);
        // Cuts off the two characters of 確認 and keeps the row name that stands before 狀態不符合.
        var skipped = log.Where(l => l.Contains("可能是年齡未到或已觸發")).Select(l => l[2..l.IndexOf("狀態不符合")]).ToArray();
        Assert.Equal(new[] { 4, 5, 15, 16, 17, 18, 19, 20, 21 }.Select(v => Rows[v - 1]), skipped);
        // Zip stops at the shorter list, so this relies on the check above having fixed the number
        // and order of the skip lines.
        Assert.True(log.Where(l => l.Contains("可能是年齡未到或已觸發")).Zip(new[] { 4, 5, 15, 16, 17, 18, 19, 20, 21 }).All(x => x.First.EndsWith(":" + x.Second)));
        // The nested walk logs its misses on the way back: the last row tried comes first.
        var misses = log.Where(l => l.Contains("確認無發生")).ToArray();
        Assert.Equal(Enumerable.Range(6, 9).Reverse().Select(v => "確認" + Rows[v - 1] + "事件，確認無發生，發生率:10"), misses);
        Assert.Equal(0, p.疾病狀態事件判定用數值);
        Assert.Equal("", p.失格人類);
    }

    [Theory]
    [InlineData(21, 0)]   // the wrap: 22 resets to 0
    [InlineData(29, 30)]  // out of range (an altered save): the dispatcher takes over, the position stays
    [InlineData(-4, -3)]
    public void Positions_outside_the_rows_hand_over_to_the_dispatcher(int start, int end)
    {
        using var game = Game();
        var p = game.Player;
        p.疾病狀態事件判定用數值 = start;
        game.Random.ToEntry(6);

        p.疾病和狀態事件庫();

        // The step of one happens even for a position that has no row: 29 becomes 30 and -4
        // becomes -3, and both are kept, whereas 22 is set back to 0.
        Assert.Equal(end, p.疾病狀態事件判定用數值);
        Assert.Equal((1, 5), Asked(game)[0]);
    }
}
