/*
 * Tests the balancing of six industry shares to a total of 10000, after which shares below 100 are
 * redrawn. Small cases are traced by hand. Gaps within Limit are compared with OneUnitAtATime, a
 * plain loop run on a second random stream with the same seed, so that shares and number of draws
 * must both agree. Larger gaps have to close at once with few draws, and shares at the 64-bit edge
 * must stop there.
 */
namespace LifeSim.Tests.World;

public class IndustrySharesTests
{
    private static void SetShares(PlayerDataBase p, params long[] s) =>
        (p.一級產業比例, p.二級產業比例, p.三級產業比例, p.新創產業比例, p.營建產業比例, p.綜合產業比例) = (s[0], s[1], s[2], s[3], s[4], s[5]);

    [Fact]
    public void Six_shares_of_1_balance_to_10000_and_a_share_left_below_100_is_redrawn()
    {
        using var game = new TestGame();
        var p = game.Player;
        SetShares(p, 1, 1, 1, 1, 1, 1);
        // 9994 single steps: five kinds get their share, the sixth is never picked.
        for (int k = 1; k <= 4; k++) game.Random.Enqueue(Enumerable.Repeat((double)k, 1999).ToArray());
        // Four kinds rise by 1999 and the fifth by 1998, which makes the 9994 units missing from a
        // total of 6.
        game.Random.Enqueue(Enumerable.Repeat(5.0, 1998).ToArray());
        game.Random.Enqueue(95);

        p.均衡產業比例();

        // The shares now sum to 10094: the sixth is redrawn from 1 to 95 after the balancing, and
        // the total is not balanced again.
        Assert.Equal([2000, 2000, 2000, 2000, 1999, 95], WorldFixture.Shares(p));
        Assert.Equal(9994, game.Random.Asked.Count(a => a == (1, 7, false)));
        Assert.Equal((80.0, 120.0, false), game.Random.Asked[^1]);
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Fact]
    public void Shares_above_10000_are_taken_down_one_at_a_time()
    {
        using var game = new TestGame();
        var p = game.Player;
        SetShares(p, 5000, 5000, 1, 1, 1, 1);
        // The total is 10004, so four units must go, two from each large share.
        game.Random.Enqueue(1, 2, 1, 2);      // four decrements
        game.Random.Enqueue(80, 81, 118, 119); // the four small shares, in order

        p.均衡產業比例();

        Assert.Equal([4998, 4998, 80, 81, 118, 119], WorldFixture.Shares(p));
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Fact]
    public void Balanced_shares_of_100_or_more_draw_nothing()
    {
        using var game = new TestGame();
        var p = game.Player;
        // The total is exactly 10000 and 100 is the lowest share that is not redrawn, so neither
        // step has work to do.
        SetShares(p, 100, 100, 100, 100, 100, 9500);
        p.均衡產業比例();
        Assert.Empty(game.Random.Asked);
    }

    // The balancing as it first stood: one unit per pass until the total is 10000. The closed form
    // must give the very same shares and draws wherever this ends within the one-unit limit.
    private static void OneUnitAtATime(long[] s, Random random)
    {
        long Sum() => s[0] + s[1] + s[2] + s[3] + s[4] + s[5];
        long t = Sum();
        while (t != 10000)
        {
            if (t < 10000) s[random.Next(1, 7) - 1] += 1;
            // The sum is taken again here. A pass that has just added a unit reaches 10000 at
            // most, so it never also removes one, and each pass costs one draw.
            if (Sum() > 10000) s[random.Next(1, 7) - 1] -= 1;
            t = Sum();
        }
        for (int k = 0; k < 6; k++)
            if (s[k] < 100) s[k] = random.Next(80, 120);
    }

    private const long Limit = PlayerDataBase.產業比例逐一均衡上限;

    /// <summary>
    /// The rows include a total of exactly 10000 and totals one unit to either side. In the last
    /// row two huge shares cancel out, leaving a total of 18, so it is the gap and not the size of
    /// a share that counts.
    /// </summary>
    public static TheoryData<long[]> SharesWithinTheLimit() => new()
    {
        new long[] { 1, 1, 1, 1, 1, 1 },
        new long[] { 1700, 1700, 1700, 1700, 1600, 1600 },
        new long[] { 1700, 1700, 1700, 1700, 1600, 1599 },
        new long[] { 1700, 1700, 1700, 1700, 1600, 1601 },
        new long[] { 10000, 10000, 0, 0, 0, 0 },
        new long[] { 0, 0, 0, 0, 0, 0 },
        new long[] { -500, 300, 20_000, -3000, 0, 7 },
        new long[] { long.MaxValue - 50_000, -(long.MaxValue - 50_000), 3, 4, 5, 6 },
    };

    [Theory]
    [MemberData(nameof(SharesWithinTheLimit))]
    public void Within_the_limit_the_shares_and_draws_are_those_of_one_unit_at_a_time(long[] shares) =>
        AssertAsOneUnitAtATime(shares, seed: 7);

    [Fact]
    public void Random_shares_within_the_limit_balance_as_one_unit_at_a_time()
    {
        // The fixed seed makes the 300 cases the same on each run.
        var pick = new Random(2026);
        for (int n = 0; n < 300; n++)
        {
            var shares = new long[6];
            for (int k = 0; k < 5; k++) shares[k] = pick.Next(-3000, 6000);
            // The last share puts the gap anywhere within the limit, its edges included.
            long gap = n switch { 0 => Limit, 1 => -Limit, _ => pick.Next(-(int)Limit, (int)Limit + 1) };
            // Solves for the share that leaves the total short by gap: a positive gap means units
            // must be added, a negative one that they must go.
            shares[5] = 10000 - gap - shares[..5].Sum();
            AssertAsOneUnitAtATime(shares, seed: n);
        }
    }

    private static void AssertAsOneUnitAtATime(long[] shares, int seed)
    {
        // The reference loop changes its array in place, so it gets a copy and the input stays as
        // it was for SetShares.
        var expected = (long[])shares.Clone();
        var reference = new Random(seed);
        OneUnitAtATime(expected, reference);
        using var game = new TestGame(seed);
        SetShares(game.Player, shares);

        game.Player.均衡產業比例();

        Assert.Equal(expected, WorldFixture.Shares(game.Player));
        // The same stream afterwards means the same number of draws was taken.
        Assert.Equal(reference.Next(0, 1_000_000), game.Player.R(0, 1_000_000));
    }

    /// <summary>
    /// The first two rows lie one unit past the limit on either side. In the rows with six equal
    /// extremes the plain sum does not fit in 64 bits.
    /// </summary>
    public static TheoryData<long[]> SharesFarOff() => new()
    {
        new long[] { 1700, 1700, 1700, 1700, 1600, 1600 + Limit + 1 },
        new long[] { 1700, 1700, 1700, 1700, 1600, 1600 - Limit - 1 },
        new long[] { 1L << 31, 1, 1, 1, 1, 1 },
        new long[] { long.MaxValue, 1, 1, 1, 1, 1 },
        new long[] { long.MinValue, 1, 1, 1, 1, 1 },
        new long[] { long.MaxValue, long.MaxValue, long.MaxValue, long.MaxValue, long.MaxValue, long.MaxValue },
        new long[] { long.MinValue, long.MinValue, long.MinValue, long.MinValue, long.MinValue, long.MinValue },
    };

    [Theory]
    [MemberData(nameof(SharesFarOff))]
    public void Shares_far_off_balance_at_once_to_10000(long[] shares)
    {
        using var game = new TestGame();
        var p = game.Player;
        SetShares(p, shares);
        // The total is read through the callback because redrawing small shares can move the final
        // sum away from 10000.
        long? total = null;
        p.產業比例均衡完成 = t => total = t;

        p.均衡產業比例();

        Assert.Equal(10000, total);
        // An even split, then at most five drawn units and the six lifts.
        Assert.InRange(game.Random.Asked.Count, 0, 11);
    }

    [Fact]
    public void A_gap_the_edge_cannot_close_stops_at_the_edge_without_wrapping()
    {
        using var game = new TestGame();
        var p = game.Player;
        // The three pairs sum to -3, so 10,003 units are missing, but the shares at the maximum
        // cannot rise to take their part.
        SetShares(p, long.MaxValue, long.MinValue, long.MaxValue, long.MinValue, long.MaxValue, long.MinValue);

        p.均衡產業比例();

        // A share that wrapped would sit near the bottom and be lifted to about 100.
        Assert.Equal([long.MaxValue, long.MaxValue, long.MaxValue], [p.一級產業比例, p.三級產業比例, p.營建產業比例]);
    }
}
