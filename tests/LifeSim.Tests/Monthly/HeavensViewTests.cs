/*
 * Checks the heavens' monthly verdict, a chain of 43 steps that each pair a chance draw with a
 * condition on the player's values. The draw is taken whether or not the condition holds, and the
 * first step with both a drawn 1 and a fitting value applies its effect and ends the chain. Some
 * steps then take one more draw for a number. If no step applies, a default moves luck by one
 * point. Middle supplies a player whom no step can touch, and the tests move single values out of
 * it.
 */
namespace LifeSim.Tests.Monthly;

public class HeavensViewTests
{
    /// <summary>Everything in the middle: no step of the heavens can apply whatever the draws.</summary>
    private static PlayerDataBase Middle(TestGame game)
    {
        var p = MonthlyFixture.Neutral(game);
        // Several values sit exactly on a bound, such as luck 40, health 30 and mood 80. A step
        // needs a value past its bound, so these still count as the middle.
        p.運氣 = 40; p.錢 = 0; p.健康 = 30; p.生命 = 80; p.心情 = 80;
        p.通膨比率 = 15; p.稅率 = 30; p.存款利率 = 70;
        p.投資市場景氣 = 30; p.事業景氣 = 70; p.房地產市場景氣 = 50; p.農業市場景氣 = 50; p.新創產業景氣 = 50; p.產業景氣 = 50;
        foreach (var name in MonthlyFixture.一般能力) MonthlyFixture.Set(p, name, 20);
        return p;
    }

    private static void Hits(TestGame game, int count)
    {
        for (int i = 0; i < count; i++) game.Random.Enqueue(1);
    }

    /// <summary>
    /// The draws are all hits here, so only the conditions hold the steps back. The default is -1
    /// when luck is above 45 and mood above 50, as with 46 and 51, and +1 when either is lower.
    /// </summary>
    [Theory]
    [InlineData(40, 80, "1")]
    [InlineData(46, 51, "-1")]
    [InlineData(45, 51, "1")]
    [InlineData(46, 50, "1")]
    public void Middle_values_always_get_the_default_after_43_draws(int luck, int mood, string d)
    {
        using var game = new TestGame();
        var p = Middle(game);
        p.運氣 = luck; p.心情 = mood;
        Hits(game, 43);

        string text = p.老天爺的看法();

        Assert.Equal(43, game.Random.Asked.Count);
        Assert.Equal(luck + int.Parse(d), p.運氣);
        Assert.Equal("舉頭三尺無神明\n這個月的老天爺\n正在盡情偷懶\n_(_^_)_\n運氣變化:" + d + "點\n當前運氣:" + p.運氣 + "點\n", text);
    }

    [Fact]
    public void Step_bounds_run_in_their_fixed_order()
    {
        using var game = new TestGame();
        var p = Middle(game);
        for (int i = 0; i < 43; i++) game.Random.Enqueue(2);
        p.老天爺的看法();
        // The upper bounds of the draws: 28 alternate between 5 and 7, then fifteen fall from 19
        // to 5, which makes 43. Moving a step shifts every scripted draw behind it.
        int[] expected =
        [
            5, 7, 5, 7, 5, 7, 5, 7, 5, 7,
            5, 7, 5, 7, 5, 7, 5, 7, 5, 7, 5, 7, 5, 7, 5, 7, 5, 7,
            19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5,
        ];
        Assert.Equal(expected, game.Random.Asked.Select(a => (int)a.B).ToArray());
    }

    public static TheoryData<string, long, int, string> Thresholds => new()
    {
        // field, value, the step that applies (0: the default)
        { "運氣", 39, 1, "的運氣實在太差了" },
        { "運氣", 40, 0, "" },
        { "運氣", 70, 0, "" },
        { "運氣", 71, 2, "的運氣實在太好了" },
        { "錢", -1, 3, "破產的" },
        { "錢", 100_000_000, 0, "" },
        { "錢", 100_000_001, 4, "快要比老天爺還有錢了" },
        { "健康", 29, 5, "生重病的" },
        { "健康", 81, 6, "實在太健康了" },
        { "生命", 29, 7, "奄奄一息的" },
        { "生命", 81, 8, "生龍活虎的樣子" },
        { "心情", 29, 9, "每天都垂頭喪氣的" },
        { "心情", 80, 0, "" },
        { "心情", 81, 10, "每天都得意洋洋的" },
        { "通膨比率", 14, 11, "Dunmere價格提高:" },
        { "通膨比率", 15, 0, "" },
        { "通膨比率", 50, 0, "" },
        { "通膨比率", 51, 12, "Dunmere價格下降:" },
        { "稅率", 29, 13, "(稅率提高:" },
        { "稅率", 71, 14, "(稅率下降:" },
        { "產業景氣", 29, 27, "(產業景氣提高:" },
        { "產業景氣", 71, 28, "(產業景氣下降:" },
        { "知識", 19, 29, "(知識+1)\n(當前知識:20點)\n" },
        { "創造力", 19, 36, "創造人界的777點種方法" },
        { "人脈", 19, 43, "(人脈+1)\n(當前人脈:20點)\n" },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Each_step_applies_only_past_its_bound(string field, long value, int step, string marker)
    {
        using var game = new TestGame();
        var p = Middle(game);
        // The value is cast because reflection refuses to store a boxed long in an int field.
        if (field == "錢") p.錢 = value; else MonthlyFixture.Set(p, field, (int)value);
        // Step n needs n ones, since the first n - 1 hit steps whose condition fails. Inflation 14
        // takes eleven ones, then the 4 queued below as its amount.
        Hits(game, step == 0 ? 43 : step);
        if (step == 3) game.Random.Enqueue(3000);
        else if (step == 4) game.Random.Enqueue(100000);
        else if (step is >= 5 and <= 28) game.Random.Enqueue(4);
        else if (step == 36) game.Random.Enqueue(777);

        string text = p.老天爺的看法();

        Assert.Equal(0, game.Random.QueuedCount);
        if (step == 0) Assert.StartsWith("舉頭三尺無神明", text);
        else Assert.Contains(marker, text);
        // Steps 3 to 28 ask once more for an amount, and step 36 for the number in its text, so
        // step 11 ends after 12 draws.
        Assert.Equal(step == 0 ? 43 : step + (step is >= 3 and <= 28 or 36 ? 1 : 0), game.Random.Asked.Count);
    }

    [Fact]
    public void Bankrupt_and_unlucky_are_helped_with_luck_first()
    {
        using var game = new TestGame();
        var p = Middle(game);
        // Both step 1 (luck) and step 3 (money) fit, but the chain ends at the first hit, so the
        // money stays at -500.
        p.運氣 = 10; p.錢 = -500;
        game.Random.Enqueue(1);
        Assert.Equal("『王·小明』的運氣實在太差了\n良心發現的老天爺\n決定幫『王·小明』一把\n٩(๑òωó๑)۶\n(運氣+3)\n(當前運氣:13點)\n", p.老天爺的看法());
        Assert.Equal(-500, p.錢);

        // Luck is now 13, still below 40, so step 1 has to miss for the chain to reach step 3.
        // Then -500 + 3999 gives 3499.
        game.Random.Enqueue(2, 2, 1, 3999);
        Assert.Equal("破產的『王·小明』實在太可憐了\n良心發現的老天爺\n撒了點幣給『王·小明』\nヾ(｡>﹏<｡)ﾉﾞ\n(撿到錢:3999)\n(當前存款:3499元)\n", p.老天爺的看法());
    }

    [Fact]
    public void Sky_tax_shows_the_tax_plainly_and_the_money_left_in_myriads()
    {
        using var game = new TestGame();
        var p = Middle(game);
        p.錢 = 100_000_001;
        // Three hits pass over steps that do not fit, the fourth lands on the tax. 100,000,001 -
        // 109,999 leaves 99,890,002, shown as 9989萬2.
        game.Random.Enqueue(1, 1, 1, 1, 109999);
        Assert.Equal("『王·小明』快要比老天爺還有錢了\n不想讓出首富寶座的他\n對『王·小明』降下了天罰\n(－－〆)ﾞ\n(天譴稅:109999)\n(當前存款:9989萬2元)\n", p.老天爺的看法());
        Assert.Equal(99_890_002, p.錢);
    }

    [Fact]
    public void Inflation_is_told_as_a_food_price()
    {
        using var game = new TestGame();
        var p = Middle(game);
        p.通膨比率 = 3;
        Hits(game, 11);
        game.Random.Enqueue(4);
        Assert.EndsWith("(Dunmere價格提高:4點元)\n(當前Dunmere價格:7點元)\n", p.老天爺的看法());
        Assert.Equal(7, p.通膨比率);
    }
}
