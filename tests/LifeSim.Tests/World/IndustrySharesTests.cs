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
        game.Random.Enqueue(Enumerable.Repeat(5.0, 1998).ToArray());
        game.Random.Enqueue(95);

        p.均衡產業比例();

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
        SetShares(p, 100, 100, 100, 100, 100, 9500);
        p.均衡產業比例();
        Assert.Empty(game.Random.Asked);
    }
}
