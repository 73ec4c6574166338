/*
 * Pins down the figures and words a PlayerDataBase derives from its raw fields, such as living
 * standard, employment, market saturation, industry, population and stance. Each test makes a new
 * TestGame, sets fields by hand and calls the method directly; no month is played and no draws are
 * queued. The rows sit on both sides of the thresholds, so a shifted edge or a lost clamp fails a
 * row of its own. The population test works out its expected value separately in BigInteger.
 */
namespace LifeSim.Tests.World;

public class WorldIndicesTests
{
    /// <summary>
    /// The rows fit the average of the seven climates less a tenth of inflation plus tax, in whole
    /// numbers: 50 - (30 + 50) / 10 = 42, while 5 + 4 takes nothing off 100.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 100, 1)]     // (7 / 7) - 20 would be negative
    [InlineData(1, 0, 19, 1)]        // 1 - 1 = 0 still reads 1
    [InlineData(100, 5, 4, 100)]
    [InlineData(100, 0, 0, 100)]
    [InlineData(50, 30, 50, 42)]
    [InlineData(2, 0, 0, 2)]
    public void Living_standard_stays_within_1_and_100(int climate, int inflation, int tax, long expected)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.存款利率 = p.投資市場景氣 = p.事業景氣 = p.房地產市場景氣 = p.農業市場景氣 = p.新創產業景氣 = p.產業景氣 = climate;
        p.通膨比率 = inflation;
        p.稅率 = tax;
        Assert.Equal(expected, p.民生());
    }

    /// <summary>
    /// The rows fit 100 minus automation, held to 1 through 99: 40 gives 60, 0 would give 100 and
    /// reads 99, 150 would give -50 and reads 1.
    /// </summary>
    [Theory]
    [InlineData(0, 99)]
    [InlineData(-7, 99)]
    [InlineData(1, 99)]
    [InlineData(40, 60)]
    [InlineData(98, 2)]
    [InlineData(99, 1)]
    [InlineData(150, 1)]
    public void Employment_is_reported_between_1_and_99(long automation, long expected)
    {
        using var game = new TestGame();
        game.Player.進程自動化 = automation;
        Assert.Equal(expected, game.Player.就業率());
    }

    [Theory]
    [InlineData(0, 1_000_000, 1)]
    [InlineData(5000, 1_000_000, 100)]
    [InlineData(-5000, 1_000_000, -100)]
    [InlineData(123_456, 9999, 1)]   // a world under 10000 people has no divisor
    [InlineData(49, 1_000_000, 1)]   // a quotient of 0 reads 1
    public void Market_saturation_never_reads_0(long stock, long freePeople, long expected)
    {
        // With no country added, 自由民 is the whole population. At a million people 5000 units read
        // 100, so one point is 50 units and 49 truncates to 0; a negative stock keeps its sign.
        using var game = new TestGame();
        var p = game.Player;
        p.自由民 = freePeople;
        p.原料市場 = p.綜合市場 = stock;
        Assert.Equal(expected, p.原料市場飽和率());
        Assert.Equal(expected, p.綜合市場飽和率());
    }

    [Fact]
    public void World_industry_counts_free_and_living_npc_firms_and_the_holding()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.自由產業 = 10_000;
        // The three NPC lists match by index: 乙 is marked 否, so its 5000 firms are left out and
        // 3000 + 7000 = 10,000 remain.
        p.NPC名字.AddRange(["甲", "乙", "丙"]);
        p.NPC是否存活.AddRange(["是", "否", "是"]);
        p.NPC產業.AddRange([3000, 5000, 7000]);
        p.一級產業比例 = 2500;
        p.農業用地 = 4;
        Assert.Equal(10_000, p.計算NPC產業數());
        // Shares are in ten-thousandths: 10,000 free and 10,000 NPC firms at 2500 make 5000, and
        // the 4 of 農業用地 are added whole, giving 5004.
        Assert.Equal(2500L * 20_000 / 10000 + 4, p.世界一級產業());
    }

    [Theory]
    [InlineData(91, "(極其繁榮)")]
    [InlineData(90, "(蓬勃)")]
    [InlineData(71, "(蓬勃)")]
    [InlineData(70, "(良好)")]
    [InlineData(51, "(良好)")]
    [InlineData(50, "(蕭條)")]
    [InlineData(31, "(蕭條)")]
    [InlineData(30, "(崩盤)")]
    [InlineData(11, "(崩盤)")]
    [InlineData(10, "(全面崩潰)")]
    [InlineData(-5, "(全面崩潰)")]
    public void Climate_words_change_at_their_edges(long value, string word)
    {
        // Each band includes its upper edge, so 90, 70, 50, 30 and 10 take the lower word and one
        // more takes the higher; negatives fall in the last band.
        using var game = new TestGame();
        Assert.Equal(word, game.Player.描述景氣情況(value));
    }

    [Theory]
    [InlineData(81, "(侵略)", "(共享)")]
    [InlineData(80, "(動盪)", "(苛政)")]
    [InlineData(61, "(動盪)", "(苛政)")]
    [InlineData(60, "(普通)", "(普通)")]
    [InlineData(41, "(普通)", "(普通)")]
    [InlineData(40, "(封建)", "(仁政)")]
    [InlineData(21, "(封建)", "(仁政)")]
    [InlineData(20, "(鎖國)", "(無政府)")]
    [InlineData(-3, "(鎖國)", "(無政府)")]
    public void Stance_and_policy_words_change_at_their_edges(long value, string stance, string policy)
    {
        // Both methods cut at 80, 60, 40 and 20, so one value checks both; an edge value belongs
        // to the band below it.
        using var game = new TestGame();
        Assert.Equal(stance, game.Player.判斷政局(value));
        Assert.Equal(policy, game.Player.判斷施政(value));
    }

    // Around where the plain sum gives way to the wide one: 127 and 128 countries, values under and at 2^56, negatives, the edge.
    [Theory]
    [InlineData(127, (1L << 56) - 1, 0L)]
    [InlineData(127, 1L << 56, 0L)]
    [InlineData(128, (1L << 56) - 1, 0L)]
    [InlineData(127, 1L << 57, 0L)]
    [InlineData(200, (1L << 56) - 1, 0L)]
    [InlineData(127, (1L << 56) - 1, long.MaxValue)]
    [InlineData(127, -5L, 3L)]
    [InlineData(9, long.MaxValue, 1L)]
    [InlineData(9, long.MinValue, -1L)]
    [InlineData(0, 0L, long.MinValue)]
    public void World_population_is_the_whole_sum_stopped_at_the_edge(int countries, long each, long free)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.國家名字 = [.. Enumerable.Repeat("甲", countries)];
        // Every second country gets a third, so the entries differ. 127 countries at 2^57 then sum
        // to about 85 × 2^57, or 1.2e19, which is past long.MaxValue and must stop there.
        p.國家人口 = [.. Enumerable.Range(0, countries).Select(k => k % 2 == 0 ? each : each / 3)];
        p.自由民 = free;
        var exact = p.國家人口.Aggregate((System.Numerics.BigInteger)free, (sum, v) => sum + v);
        // Clamps once, after the exact sum, so the order of adding cannot affect the expected
        // value.
        Assert.Equal((long)System.Numerics.BigInteger.Clamp(exact, long.MinValue, long.MaxValue), p.總人口數());
    }

    [Fact]
    public void World_stance_is_the_truncated_average_and_0_without_countries()
    {
        using var game = new TestGame();
        var p = game.Player;
        // Checked before any country is added, when an average would divide by zero.
        Assert.Equal(0, p.世界態勢());
        WorldFixture.AddCountry(p, "甲·王國", stance: 10);
        WorldFixture.AddCountry(p, "乙·王國", stance: 15);
        // (10 + 15) / 2 is 12.5, and the fraction is dropped.
        Assert.Equal(12, p.世界態勢());
    }
}
