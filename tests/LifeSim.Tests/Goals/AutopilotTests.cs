/*
 * Drives 目標放牛吃草, which picks a monthly action for the player and returns its text. It looks at
 * mood and action points first, and may relax, squeeze or wait without consulting its table.
 * Otherwise it goes through fifty tests in a fixed order, one draw each, where a 1 is a hit; a hit
 * whose guard fails moves on to the next test, and fifty misses end in a rest. The tests script
 * the draws by position, so inserting or reordering an entry breaks their counts.
 */
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class AutopilotTests
{
    /// <summary>
    /// Mood 49 with 21 points is enough to relax, while 20 points only wait, as the next test
    /// shows. The limit for the lavish version is passed at 100,000,001, not at the round sum.
    /// </summary>
    [Theory]
    [InlineData(100_000_000, "好好的放鬆了自己")]
    [InlineData(100_000_001, "過著大撒幣的日子")]
    public void Low_mood_relaxes_unless_very_rich(long money, string opening)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.心情, p.行動力, p.錢) = (49, 21, money);
        game.Random.Enqueue(1_000_000);
        Assert.StartsWith(M + opening, p.目標放牛吃草());
    }

    /// <summary>
    /// Each row misses another branch by one: 20 points are too few to relax, 50 are too many to
    /// squeeze yet too few for the table, and a mood of 80 is not high enough to squeeze.
    /// </summary>
    [Theory]
    [InlineData(49, 20)]
    [InlineData(81, 50)]
    [InlineData(80, 30)]
    public void Few_points_wait(int mood, int points)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.心情, p.行動力) = (mood, points);
        Assert.Equal(M + "過著放牛吃草的日子\n(等待更多行動力)\n行動力-1\n心情+1\n當前心情:" + (mood + 1) + "\n", p.目標放牛吃草());
        Assert.Equal((points - 1, mood + 1), (p.行動力, p.心情));
        Assert.Empty(game.Random.Asked);
    }

    [Fact]
    public void High_mood_with_few_points_squeezes()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.心情, p.行動力) = (81, 49);
        Assert.StartsWith(M + "全力壓榨自己", p.目標放牛吃草());
    }

    /// <summary>
    /// Upper limits of the fifty draws in order. Test n uses 52 - n up to test 48, except test 8
    /// with 40 and test 22 with 10; the last two use 4 and 3.
    /// </summary>
    private static readonly int[] Bounds =
        [51, 50, 49, 48, 47, 46, 45, 40, 43, 42, 41, 40, 39, 38, 37, 36, 35, 34, 33, 32, 31, 10, 29, 28, 27, 26, 25, 24, 23, 22, 21,
         20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 4, 3];

    [Fact]
    public void Every_miss_rests_after_fifty_draws_in_the_table_order()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.心情, p.行動力) = (81, 51);
        // A 2 is a miss and fits even the smallest range, the last one. With 51 points the table
        // is reached, one more than in the waiting case.
        for (int i = 0; i < 50; i++) game.Random.Enqueue(2);
        Assert.Equal(M + "過著放牛吃草的日子\n(選擇放鬆)\n行動力-1\n心情+1\n當前心情:82\n", p.目標放牛吃草());
        Assert.Equal(50, p.行動力);
        Assert.Equal(Bounds.Select(b => (double)b), game.Random.Asked.Select(a => a.B));
    }

    [Fact]
    public void A_hit_whose_guard_fails_moves_on()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.錢, p.人脈, p.政治權勢, p.軍事權力) = (60, 200_000_000, 80, 190, 0);
        game.Random.Enqueue(1, 1); // test 1 hits but power is at its cap; test 2 hits
        string text = p.目標放牛吃草();
        Assert.StartsWith(M + "擴張了自己在軍隊中的版圖", text);
        Assert.Equal(2, game.Random.Asked.Count);
    }

    [Fact]
    public void Odd_jobs_come_at_test_22_when_poor()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.錢) = (60, 99_999);
        // Twenty-one misses bring the run to test 22, whose limit of 10 is checked below to prove
        // that the hit fell on that entry.
        for (int i = 0; i < 21; i++) game.Random.Enqueue(2);
        game.Random.Enqueue(1);
        Assert.StartsWith(M + "努力的打工賺錢......", p.目標放牛吃草());
        Assert.Equal(10.0, game.Random.Asked[^1].B);
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(100, false)]
    public void Doing_nothing_only_below_100_points(int points, bool nothing)
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = points;
        p.生涯經驗 = 40000; // test 50 stays out
        p.電腦科學 = 0; p.創造力 = 0; // tests 45 and 46 stay out
        for (int i = 0; i < 48; i++) game.Random.Enqueue(2);
        // The first 1 hits test 49. At 60 points that ends the run, but at 100 its guard fails,
        // the second 1 goes to test 50, which is kept out by the setup, and the run ends in a
        // rest.
        game.Random.Enqueue(1, 1);
        string text = p.目標放牛吃草();
        Assert.Equal(nothing, text == M + "把這個月的時間\n留在了自己的身上\n");
        if (!nothing) Assert.Contains("(選擇放鬆)", text);
    }

    [Fact]
    public void A_training_hit_returns_that_goal_text_unchanged()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.知識) = (60, 189);
        game.Random.Enqueue(2, 2, 1, 1); // tests 1 and 2 miss, test 3 (knowledge) hits, then its first row
        // The text must start and end with the training goal's own words, so the autopilot adds
        // nothing around it. The 60 points cover the 52 that this row costs.
        string text = p.目標放牛吃草();
        Assert.StartsWith(M + "到圖書館逛了逛，\n", text);
        Assert.EndsWith("(知識+1，思考+1，心情-1)\n(行動力-52)\n", text);
    }

    [Fact]
    public void Fifty_lives_on_assorted_goals_never_miss_a_goal_method()
    {
        // Takes 58 consecutive enum values beginning with 什麼也不做 and uses their names as goals, so
        // the order and position of the enum members decide what is covered here.
        var goals = Enumerable.Range((int)PlayerDataBase.判定.什麼也不做, 58).Select(v => ((PlayerDataBase.判定)v).ToString()).ToArray();
        int ranGoals = 0;
        for (int seed = 1; seed <= 50; seed++)
        {
            using var game = new TestGame(seed);
            game.Scene.ResetPlayerData();
            var p = game.Player;
            var r = new Random(seed);
            p.玉米醬 = "林·小明";
            p.開始年份 = 2000; p.月份 = 5;
            // Draws 30 to 70, since the upper argument is exclusive. The fixed values are written
            // afterwards so that they win over the random ones, and a life can be repeated from
            // its seed.
            foreach (var name in Attributes) typeof(PlayerDataBase).GetField(name)!.SetValue(p, r.Next(30, 71));
            p.生命 = 60; p.健康 = 60; p.心情 = 60; p.運氣 = 50; p.努力值 = 80;
            p.年齡月數 = 72; p.年齡 = 6; p.人生時期 = "童年時期";
            p.壽命 = r.Next(840, 1440);
            p.社會階級 = "中產階級";
            // Half the lives keep the natural state; the others each pursue one goal.
            if (seed % 2 == 0) p.當前目標 = goals[(seed * 7) % goals.Length];
            // Stops early once the game asks whether to end, as a finished life has no further
            // cycle to play.
            for (int cycle = 0; cycle < 40 && !game.Scene.結束遊戲詢問框.Active; cycle++)
                Bot.PlayCycle(game);
            Assert.DoesNotContain("每月目標失敗，判斷目標錯誤，請檢察問題", game.Log);
            if (game.Player.自動進行中文字.Contains("行動進展")) ranGoals++;
        }
        // Guards against an empty success: the log check above would also pass if no life had ever
        // worked on a goal.
        Assert.True(ranGoals > 0);
    }
}
