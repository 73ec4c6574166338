/*
 * Checks the monthly reports for action points, luck and faction: the returned text, the value
 * that moved and, in places, the bounds of the random draws. A test takes a player from
 * MonthlyFixture.Neutral, sets the fields it needs, queues the results of the coming draws and
 * calls the report. The action-point report consumes the queue in a fixed order: kind of month,
 * amount, attribute bonus with its steps, mood bonus. A queued number out of place would steer a
 * different decision.
 */
namespace LifeSim.Tests.Monthly;

public class ActionPointTests
{
    /// <summary>
    /// A first kind draw of 1 means a busy month; otherwise a second draw picks ordinary (1) or
    /// leisurely (2 or 3 in these rows).
    /// </summary>
    public static TheoryData<string, int[], int, int, int, string> Stages => new()
    {
        // stage, kind draws, amount range [a, b), amount, kind line
        { "童年時期", [1], 5, 7, 6, "\n在玩耍中度過了\n忙碌的一個月\n獲得行動力:" },
        { "童年時期", [2, 1], 7, 9, 8, "\n在玩耍中度過了這個月\n獲得行動力:" },
        { "童年時期", [2, 2], 9, 11, 10, "\n在玩耍中度過了\n悠閒的一個月\n獲得行動力:" },
        { "少年時期", [1], 4, 6, 4, "\n度過了忙碌的一個月\n獲得行動力:" },
        { "青年時期", [2, 1], 5, 7, 6, "\n度過了普通的一個月\n獲得行動力:" },
        { "壯年時期", [2, 3], 6, 8, 7, "\n度過了悠閒的一個月\n獲得行動力:" },
        { "中年時期", [2, 1], 3, 6, 5, "\n度過了普通的一個月\n獲得行動力:" },
        { "老年時期", [1], 1, 3, 2, "\n度過了忙碌的一個月\n獲得行動力:" },
        { "晚年時期", [3, 1], 3, 5, 4, "\n度過了普通的一個月\n獲得行動力:" },
        { "長壽時期", [2, 2], 5, 7, 6, "\n度過了悠閒的一個月\n獲得行動力:" },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Base_income_by_stage_and_kind(string stage, int[] kinds, int a, int b, int amount, string line)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.人生時期 = stage;
        p.行動力 = 10;
        foreach (int k in kinds) game.Random.Enqueue(k);
        game.Random.Enqueue(amount, 2, 2); // amount, no attribute bonus, no mood bonus

        string text = p.每月行動力詳細報告();

        Assert.Equal("『王·小明』正處於" + stage + line + amount + "點\n" + "\n", text);
        Assert.Equal(10 + amount, p.行動力);
        // The amount is drawn right after the kind draws, so its index in Asked equals their
        // number: with kinds [2, 1] it is Asked[2].
        Assert.Equal((a, b), ((int)game.Random.Asked[kinds.Length].A, (int)game.Random.Asked[kinds.Length].B));
        // The three further draws are amount, attribute bonus and mood bonus; a missed attribute
        // bonus must not ask for its steps.
        Assert.Equal(kinds.Length + 3, game.Random.Asked.Count);
    }

    /// <summary>
    /// With an unknown stage the kind is still drawn, but base income and its text are dropped. The
    /// points are 5 for stamina 100 plus 3 for mood 80.
    /// </summary>
    [Theory]
    [InlineData("懷孕時期")]
    [InlineData("嬰兒時期")]
    [InlineData("")]
    public void Stage_outside_the_table_logs_and_keeps_the_bonuses(string stage)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.人生時期 = stage;
        p.體力 = 100; p.心情 = 80; p.行動力 = 0;
        game.Random.Enqueue(2, 2);      // leisurely kind; no amount draw follows
        game.Random.Enqueue(1, 1);      // attribute bonus drawn; stamina step hits
        game.Random.Enqueue(1);         // mood bonus drawn

        string text = p.每月行動力詳細報告();

        Assert.Contains("行動力報告，人生時期搜尋錯誤", game.Log);
        Assert.StartsWith("\n極為強健的體能\n使『王·小明』生龍活虎\n(當前體力:100點)\n獲得行動力:5點\n\n", text);
        Assert.EndsWith("歡愉的心情\n使『王·小明』充滿動力\n(當前心情:80點)\n獲得行動力:3點\n\n", text);
        Assert.Equal(8, p.行動力);
        Assert.Equal(0, game.Random.QueuedCount);
    }

    /// <summary>
    /// Stamina 100 would qualify for the first step, but its draw misses, so the chain reaches the
    /// connections in fifth place: 2 + 15 = 17.
    /// </summary>
    [Fact]
    public void Connections_of_100_give_fifteen_points()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.人脈 = 100; p.體力 = 100; p.行動力 = 0;
        game.Random.Enqueue(1, 2);         // busy, 2 points
        game.Random.Enqueue(1, 2, 2, 2, 2, 1); // bonus drawn; steps 1 to 4 miss their draws; connections hit
        game.Random.Enqueue(2);            // no mood bonus

        string text = p.每月行動力詳細報告();

        Assert.Contains("人脈良好的『王·小明』\n獲得了許多來自他人的幫助\n(當前人脈:100點)\n獲得行動力:15點\n\n", text);
        Assert.Equal(17, p.行動力);
    }

    /// <summary>
    /// An attribute step needs both a draw of 1 and a high enough value. Stamina 79 fails the first
    /// step's 80, and the next step makes a draw of its own and pays 2: 1 + 2 = 3.
    /// </summary>
    [Fact]
    public void Attribute_step_that_hits_its_draw_but_not_its_value_passes_on()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.體力 = 79; p.行動力 = 0;
        game.Random.Enqueue(1, 1, 1, 1, 1, 2);  // busy 1; bonus; step 1 hits draw (體力 < 80), step 2 hits; no mood

        string text = p.每月行動力詳細報告();

        Assert.Contains("強健的體能\n使『王·小明』相當有活力\n(當前體力:79點)\n獲得行動力:2點\n\n", text);
        Assert.Equal(3, p.行動力);
        Assert.Equal(0, game.Random.QueuedCount);
    }

    /// <summary>
    /// The mood draw hits in all four rows, so the mood value alone decides the bonus and its
    /// wording.
    /// </summary>
    [Theory]
    [InlineData(80, 3, "歡愉的心情\n使『王·小明』充滿動力\n(當前心情:80點)\n獲得行動力:3點\n\n")]
    [InlineData(79, 2, "良好的心情\n使『王·小明』獲得了額外的動力\n(當前心情:79點)\n獲得行動力:2點\n\n")]
    [InlineData(60, 1, "良好的心情\n使『王·小明』獲得了額外的動力\n(當前心情:60點)\n獲得行動力:1點\n\n")]
    [InlineData(59, 0, "")]
    public void Mood_bonus_from_sixty(int mood, int bonus, string moodText)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.心情 = mood; p.行動力 = 0;
        game.Random.Enqueue(1, 1, 2, 1); // busy 1; no attribute bonus; mood bonus drawn

        string text = p.每月行動力詳細報告();

        Assert.Equal("『王·小明』正處於中年時期\n度過了忙碌的一個月\n獲得行動力:1點\n" + "\n" + moodText, text);
        Assert.Equal(1 + bonus, p.行動力);
    }

    [Theory]
    [InlineData(0, "這個月的運氣似乎沒有變化\n本月運氣變化:0點\n")]
    [InlineData(-3, "『王·小明』的運氣好像變糟了\n本月運氣變化:-3點\n")]
    [InlineData(5, "『王·小明』的運氣變好了一些\n本月運氣變化:5點\n")]
    [InlineData(-5, "『王·小明』的運氣好像變糟了\n本月運氣變化:-5點\n")]
    public void Luck_drifts_by_minus_five_to_five(int d, string expected)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.運氣 = 99;
        game.Random.Enqueue(d);
        Assert.Equal(expected, p.每月運氣詳細報告());
        Assert.Equal(99 + d, p.運氣); // unclamped here
        // The upper bound 6 is exclusive, so the drift runs from -5 to 5.
        Assert.Equal((-5.0, 6.0, false), game.Random.Asked[0]);
    }

    /// <summary>
    /// The points paid equal 手下規模, and a size of 0 still prints the full report. The second call
    /// adds to the same player: 12 + 7 = 19.
    /// </summary>
    [Fact]
    public void Faction_pays_its_subordinates_even_when_there_are_none()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.勢力名稱 = "青龍幫"; p.勢力水平 = "地方勢力"; p.勢力等級 = 2; p.手下規模 = 0; p.行動力 = 12;
        Assert.Equal("「青龍幫」\n地方勢力\n(第2級勢力)\n手下規模:0組織\n獲得行動力:0點\n當前行動力:12點\n", p.每月勢力詳細報告());

        p.手下規模 = 7;
        Assert.EndsWith("手下規模:7組織\n獲得行動力:7點\n當前行動力:19點\n", p.每月勢力詳細報告());
        Assert.Equal(19, p.行動力);
    }
}
