/*
 * Pushes money to within ten units of the 64-bit limits and checks that it stays on its side. One
 * group plays a life through four cycles: SetEdge plants the fortunes named by a string from
 * Edges, and CheckSigns later reads the same string to decide which to watch. A second runs the
 * family purse step alone, with purse and people at one edge. The rest pin down the Saturating
 * helpers by fixed results and by comparison with exact BigInteger arithmetic.
 */
namespace LifeSim.Tests.Finance;

/// <summary>Lives whose fortunes sit at the 64-bit edge: they play on, no month hangs and no sum wraps.</summary>
public class EdgeMoneyTests
{
    /// <summary>
    /// Ten short of the limit, so a move of eleven towards it already overflows in plain
    /// arithmetic.
    /// </summary>
    private const long Top = long.MaxValue - 10, Bottom = long.MinValue + 10;

    public static TheoryData<string> Edges() => ["poor", "rich", "rich family", "poor family", "rich countries", "poor countries", "rich people"];

    /// <summary>
    /// A name with no case here would leave the life unchanged without an error, so a new edge
    /// needs a case both here and in CheckSigns.
    /// </summary>
    private static void SetEdge(PlayerDataBase p, string edge)
    {
        switch (edge)
        {
            case "poor": p.錢 = Bottom; p.貸款金額 = Top; break;
            case "rich": p.錢 = Top; p.信託基金 = Top; p.私人基金 = Top; break;
            case "rich family":
                p.家庭財產 = Top;
                for (int i = 0; i < p.NPC財產.Count; i++) if (p.NPC是否為家人[i] == "是") p.NPC財產[i] = Top;
                break;
            case "poor family":
                p.家庭財產 = Bottom;
                for (int i = 0; i < p.NPC財產.Count; i++) if (p.NPC是否為家人[i] == "是") p.NPC財產[i] = Bottom;
                break;
            case "rich countries": for (int i = 0; i < p.國家財產.Count; i++) p.國家財產[i] = Top; break;
            case "poor countries": for (int i = 0; i < p.國家財產.Count; i++) p.國家財產[i] = Bottom; break;
            case "rich people": for (int i = 0; i < p.NPC財產.Count; i++) p.NPC財產[i] = Top; break;
        }
    }

    [Theory(Timeout = 60_000)]
    [MemberData(nameof(Edges))]
    public async Task A_life_at_the_money_edge_plays_months_without_a_hang_or_a_wrap(string edge)
    {
        using var game = new TestGame(31);
        var p = game.Player;
        game.Scene.ResetPlayerData();
        p.玉米醬 = "林·小明";
        Bot.PlayCycle(game);
        SetEdge(p, edge);
        // Taken before the four cycles: CheckSigns watches the indexes below this count, which
        // relies on people met later being added at the end of the list.
        int people = p.NPC財產.Count;
        // A month that never ends fails the test at its timeout instead of hanging the run.
        await Task.Run(() =>
        {
            for (int cycle = 0; cycle < 4; cycle++)
            {
                p.生命 = 100; p.健康 = 80; p.壽命 = 3000;
                Bot.PlayCycle(game);
                CheckSigns(p, edge, people);
            }
        }, TestContext.Current.CancellationToken);
    }

    private static void CheckSigns(PlayerDataBase p, string edge, int people)
    {
        // A month moves money by far less than half the range: a fortune that crossed it wrapped.
        // Only the people set at the edge are watched; those met since start with ordinary purses.
        const long Half = long.MaxValue / 2;
        switch (edge)
        {
            case "poor": Assert.True(p.錢 < -Half, "money " + p.錢); break;
            case "rich": Assert.True(p.錢 > Half, "money " + p.錢); break;
            case "rich family": Assert.True(p.家庭財產 > Half, "family " + p.家庭財產); break;
            case "poor family": Assert.True(p.家庭財產 < -Half, "family " + p.家庭財產); break;
            // Only the first treasury is held to the bound, though the edge was set on the whole
            // list.
            case "rich countries": Assert.All(p.國家財產.Take(1), t => Assert.True(t > Half, "treasury " + t)); break;
            case "poor countries": Assert.All(p.國家財產.Take(1), t => Assert.True(t < -Half, "treasury " + t)); break;
            case "rich people":
                for (int i = 0; i < people; i++) Assert.True(p.NPC財產[i] > Half, "person " + p.NPC財產[i]);
                break;
        }
    }

    [Theory]
    [InlineData(Top)]
    [InlineData(Bottom)]
    public void A_family_all_at_one_edge_keeps_its_purse_and_fortunes_at_that_edge(long edge)
    {
        using var game = new TestGame();
        var p = MoneyFixture.Adult(game);
        p.家庭財產 = edge;
        p.錢 = edge;
        for (int k = 0; k < 3; k++)
        {
            // The NPC lists are parallel, so a relative adds one entry to each list used here. The
            // last one is 200 months old, young enough to draw pocket money as well.
            p.NPC名字.Add("親人" + k); p.NPC是否為家人.Add("是"); p.NPC是否存活.Add("是");
            p.NPC關係特質.Add("家人"); p.NPC年齡月數.Add(k == 2 ? 200 : 600); p.NPC財產.Add(edge);
        }
        p.NPC數量 = 3;

        p.收支家庭財產(MoneyFixture.Ledger(p));

        // Every deposit and withdrawal moves far less than half the range: a sign change is a wrap.
        Assert.Equal(Math.Sign(edge), Math.Sign(p.家庭財產));
        Assert.All(p.NPC財產, w => Assert.Equal(Math.Sign(edge), Math.Sign(w)));
    }

    /// <summary>
    /// Sub receives the negated b, so long.MinValue cannot serve as b: in unchecked arithmetic its
    /// negation is itself.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    [InlineData(long.MaxValue - 5, 10, long.MaxValue)]
    [InlineData(long.MinValue, -1, long.MinValue)]
    [InlineData(long.MinValue + 5, -10, long.MinValue)]
    [InlineData(long.MaxValue, -1, long.MaxValue - 1)]
    [InlineData(long.MinValue, 1, long.MinValue + 1)]
    [InlineData(-7, 5, -2)]
    public void Sums_stop_at_the_edge(long a, long b, long sum)
    {
        Assert.Equal(sum, Saturating.Add(a, b));
        Assert.Equal(sum, Saturating.Sub(a, -b));
        Assert.Equal(sum, Saturating.Sum([a, b]));
    }

    /// <summary>
    /// The full product must exist before the division: long.MaxValue × 55 is far past 64 bits, yet
    /// divided by 120000 it fits again, so only the quotient may be clamped. -30000 × 45 / 230 is
    /// about -5869.57, and truncation gives -5869 where flooring would give -5870.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 55, 120000, 4_227_378_850_225_105)]
    [InlineData(long.MinValue, 55, 120000, -4_227_378_850_225_105)]
    [InlineData(long.MaxValue, 10, 1, long.MaxValue)]
    [InlineData(long.MinValue, 10, 1, long.MinValue)]
    [InlineData(-30_000, 45, 230, -5869)]
    [InlineData(long.MinValue, 1, -1, long.MaxValue)]   // the one 64-bit quotient past the edge
    [InlineData(long.MinValue, -1, 1, long.MaxValue)]
    [InlineData(long.MinValue, 2, -2, long.MaxValue)]
    public void A_product_is_taken_wide_and_truncated_toward_zero(long a, long b, long d, long result) =>
        Assert.Equal(result, Saturating.MulDiv(a, b, d));

    // Around the 32-bit edge, where products leave the quick way for the wide one, every pair
    // against exact arithmetic.
    public static TheoryData<long, long> FactorsAtTheIntEdge()
    {
        // 3,037,000,499 is the largest number whose square fits in a long; the square of the next
        // one is already past the edge.
        long[] edge = [0, 1, -1, int.MaxValue, int.MaxValue + 1L, int.MinValue, int.MinValue - 1L, uint.MaxValue,
            3_037_000_499, 3_037_000_500, -3_037_000_500, long.MaxValue, long.MinValue, long.MinValue + 1];
        var data = new TheoryData<long, long>();
        foreach (long a in edge)
            foreach (long b in edge) data.Add(a, b);
        return data;
    }

    [Theory]
    [MemberData(nameof(FactorsAtTheIntEdge))]
    public void Products_at_the_int_edge_are_exact_or_stop_at_the_64_bit_edge(long a, long b)
    {
        // Clamped before the cast, because converting a BigInteger outside the long range throws.
        static long Clamped(System.Numerics.BigInteger v) => (long)System.Numerics.BigInteger.Clamp(v, long.MinValue, long.MaxValue);
        var product = (System.Numerics.BigInteger)a * b;
        Assert.Equal(Clamped(product), Saturating.Mul(a, b));
        foreach (long d in new long[] { 1, -1, 7, -100, 1_000_000 })
            Assert.Equal(Clamped(System.Numerics.BigInteger.Divide(product, d)), Saturating.MulDiv(a, b, d));
    }

    /// <summary>
    /// In the first three cases the product of the three factors exceeds a signed 128-bit integer
    /// while the quotient fits: long.MinValue squared times 2 is 2^127, one past the maximum, and
    /// the division by 100 brings it back.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, long.MaxValue, 9, 100)]
    [InlineData(long.MinValue, long.MaxValue, 9, 100)]
    [InlineData(long.MinValue, long.MinValue, 2, 100)]
    [InlineData(-12_345, 678, 9, 100)]
    [InlineData(12_345, 678, 1, 100)]
    public void A_three_factor_product_is_exact_in_128_bits(long a, long b, int c, int d) =>
        Assert.Equal((System.Numerics.BigInteger)a * b * c / d, (System.Numerics.BigInteger)Saturating.MulDivWide(a, b, c, d));
}
