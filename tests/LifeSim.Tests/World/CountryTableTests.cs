/*
 * Checks how a country comes into the world's table: its creation, its name, its government and
 * the balancing of its three class shares. The draws are queued in the order the code asks for
 * them, and the tests then look at the resulting fields, at what is left in the queue and at the
 * bounds recorded in Asked. EnqueueRepublic holds the full order of draws for a new republic.
 */
namespace LifeSim.Tests.World;

public class CountryTableTests
{
    // 新增國家 for a 共和國 with the given stance noise; `clamp` is the replacement draw, if any.
    private static void EnqueueRepublic(TestGame game, int noise, int? clamp)
    {
        game.Random.Enqueue(4);            // 共和國
        game.Random.Enqueue(6, 0, 0);      // a one-character name
        game.Random.Enqueue(100);          // 行動值
        // The first two become 政局 50 and 施政 45, and 125 fits the staff of 8000, as 1,000,000 /
        // 125. The last three sum to 100.
        game.Random.Enqueue(50, 45, 125, 33, 33, 34);
        // The stance is 50 plus this noise, so 40 gives 90 and -45 gives 5.
        game.Random.Enqueue(noise);
        // The replacement comes before the support, so a missing or needless one would shift the
        // 60 and the draws behind it.
        if (clamp is int c) game.Random.Enqueue(c);
        game.Random.Enqueue(60);           // 支持
        game.Random.Enqueue(10_000, 1_000_000, 100_000);
    }

    [Theory]
    [InlineData(-45, 15, 15)]    // 5 is lifted into [10, 20)
    [InlineData(45, 93, 93)]     // 95 is brought into [90, 100)
    [InlineData(41, 90, 90)]     // 91 is changed too
    [InlineData(40, null, 90)]   // 90 is kept, nothing drawn
    public void A_new_country_stance_is_clamped_only_past_its_edges(int noise, int? clamp, long stance)
    {
        using var game = new TestGame();
        var p = game.Player;
        EnqueueRepublic(game, noise, clamp);

        p.新增國家(1_000_000, 5000, 77);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(stance, p.國家態勢[0]);
        Assert.Equal(60, p.國家支持[0]);
        // The armament is bought for the clamped stance.
        Assert.Equal(1_000_000 * stance / 1_000_000, p.國家軍備[0]);
        Assert.Equal(1, p.國家數量);
        Assert.Equal(["是"], p.國家是否存續);
        Assert.Equal("共和國", p.國家政體[0]);
        Assert.EndsWith("·共和國", p.國家名字[0]);
        Assert.Equal((1_000_000L, 5000L, 77L), (p.國家人口[0], p.國家領土[0], p.國家財產[0]));
        Assert.Equal((50L, 45L, 8000L), (p.國家政局[0], p.國家施政[0], p.國家政府人力[0]));
        Assert.Equal((100L, 100L, 10L), (p.國家物資[0], p.國家行動值[0], p.國家建設[0]));
    }

    [Fact]
    public void A_name_taken_by_another_country_is_drawn_again_with_a_fresh_length()
    {
        using var game = new TestGame();
        var p = game.Player;
        string c = WorldFixture.FirstCharacter(game);
        p.國家名字.Add(c + "·王國");
        // Forgets the draws recorded so far, so that the length draws read below belong to the
        // generator alone.
        game.Random.Asked.Clear();

        game.Random.Enqueue(6, 0, 0);          // the taken name again
        // The 1 out of 12 leads to a further length draw out of 14, where 6 settles on two
        // characters; a character then takes two draws.
        game.Random.Enqueue(1, 6, 0, 0, 0, 0); // two characters this time

        Assert.Equal(c + c + "·王國", p.國家名字產生器("王國"));
        var lengthDraws = game.Random.Asked.Where(a => a.A == 1).Select(a => a.B).ToArray();
        Assert.Equal([12.0, 12.0, 14.0], lengthDraws);
        Assert.Equal(0, game.Random.QueuedCount);
    }

    /// <summary>
    /// Single units go to or come from the drawn share, and a share below 1 is lifted to 1. From 1,
    /// 1, 99 the draws 1 and 2 therefore change nothing and only 3 brings 99 to 98. From -4, -4, 90
    /// the first draw is lost in the lift, and eight draws of 3 then take 90 to 98.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1, 1, 99 }, new double[] { 1, 2, 3 }, new long[] { 1, 1, 98 })]
    [InlineData(new long[] { 29, 19, 49 }, new double[] { 1, 2, 3 }, new long[] { 30, 20, 50 })]
    [InlineData(new long[] { 0, 50, 50 }, new double[] { 2 }, new long[] { 1, 49, 50 })]
    [InlineData(new long[] { -4, -4, 90 }, new double[] { 1, 3, 3, 3, 3, 3, 3, 3, 3 }, new long[] { 1, 1, 98 })]
    // Far out of range: brought down evenly at once, the last units drawn as before.
    [InlineData(new long[] { 1, 1, 1_000_000_000_000_000_000 }, new double[0], new long[] { 1, 1, 98 })]
    [InlineData(new long[] { 5000, 5000, 30 }, new double[] { 1 }, new long[] { 49, 50, 1 })]
    [InlineData(new long[] { 1L << 62, 1L << 62, 1 }, new double[] { 3, 1 }, new long[] { 49, 50, 1 })]
    [InlineData(new long[] { -1_000_000_000_000_000_000, 1_000_000_000_000_000_000, 30 }, new double[0], new long[] { 1, 98, 1 })]
    [InlineData(new long[] { long.MaxValue, long.MaxValue, long.MaxValue }, new double[] { 1, 2 }, new long[] { 33, 33, 34 })]
    public void Class_shares_end_at_least_1_each_and_summing_to_100(long[] start, double[] draws, long[] end)
    {
        using var game = new TestGame();
        var p = game.Player;
        WorldFixture.AddCountry(p, "甲·公國", top: start[0], middle: start[1], bottom: start[2]);
        game.Random.Enqueue(draws);

        p.均衡國家人口階級比例(0);

        Assert.Equal(end, new[] { p.國家頂層人口比例[0], p.國家中層人口比例[0], p.國家底層人口比例[0] });
        Assert.Equal(0, game.Random.QueuedCount);
        // For the rows with no draws this proves that the balance was reached without asking for
        // any.
        Assert.Equal(draws.Length, game.Random.Asked.Count);
    }

    [Fact]
    public void Governments_are_drawn_uniformly_from_the_ten_types_in_order()
    {
        using var game = new TestGame();
        string[] expected = ["公社國", "公國", "王國", "聯邦國", "共和國", "集團國", "財閥國", "軍閥國", "帝國", "烏托邦"];
        for (int i = 0; i < 10; i++) game.Random.Enqueue(i);
        // Select is lazy, so the governments are drawn while Assert.Equal walks the sequence; the
        // check of the bounds has to come after it.
        Assert.Equal(expected, Enumerable.Range(0, 10).Select(_ => game.Player.生成政體()));
        Assert.All(game.Random.Asked, a => Assert.Equal((0.0, 10.0), (a.A, a.B)));
    }
}
