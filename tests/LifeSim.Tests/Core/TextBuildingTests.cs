/*
 * Compares number-to-text methods with slower reference forms kept here: concatenation for
 * amounts, decimal arithmetic for percentages and shares. Each test runs edge values plus draws
 * from a Random with a fixed seed, so a failing case comes back on the next run. One StringBuilder
 * serves a whole test, so Clear must come before each append, or earlier text would join the
 * comparison.
 */
using System.Globalization;
using System.Text;

namespace LifeSim.Tests;

public class TextBuildingTests
{
    // The amounts as they were written before they went straight into builders.
    private static string AmountByConcatenation(long value, string unit)
    {
        // Adding 1 before negating keeps long.MinValue in range; the 1 is added back once the
        // value is a ulong.
        ulong a = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        // Groups of zero are left out without padding: 100,010,000 gives y = 1, w = 1, u = 0, so
        // "1億1萬". Zero itself still prints "0".
        ulong y = a / 100_000_000, w = a % 100_000_000 / 10_000, u = a % 10_000;
        string text = (a >= 100_000_000 ? y + "億" : "") + (w != 0 ? w + "萬" : "") + (u != 0 || value == 0 ? u.ToString() : "");
        return (value < 0 ? "負" : "") + text + unit;
    }

    /// <summary>
    /// 100m makes the product a decimal, so even long.MaxValue does not overflow. Ties go to the
    /// even tenth: 1/2000 is 0.05 and gives 0.0, 3/2000 is 0.15 and gives 0.2.
    /// </summary>
    private static decimal PercentInDecimal(long part, long total) =>
        total == 0 ? 0m : Math.Round(100m * part / total, 1, MidpointRounding.ToEven);

    private static IEnumerable<long> Amounts()
    {
        long[] edges = [0, 1, -1, 9999, 10_000, 10_001, 99_999_999, 100_000_000, 100_000_001, 100_010_000, long.MaxValue, long.MinValue, long.MinValue + 1];
        foreach (long v in edges) yield return v;
        var random = new Random(7);
        for (int k = 0; k < 20_000; k++)
        {
            // The shift of 0 to 62 bits spreads the sizes; unshifted draws would nearly all be
            // huge. The result is never negative, so -v cannot overflow.
            long v = random.NextInt64() >> random.Next(0, 63);
            yield return k % 2 == 0 ? v : -v;
        }
    }

    [Fact]
    public void Amounts_appended_match_the_concatenated_form()
    {
        var p = new PlayerDataBase();
        var s = new StringBuilder();
        foreach (long v in Amounts())
        {
            string expected = AmountByConcatenation(v, "元");
            Assert.Equal(expected, p.數值格式化(v, "元"));
            Assert.Equal(expected, s.Clear().AppendAmount(v, "元").ToString());
        }
    }

    [Fact]
    public void Integer_percentages_match_the_decimal_ones_ties_included()
    {
        var cases = new List<(long, long)>
        {
            (0, 0), (5, 0), (0, 7), (1, 3), (2, 3), (-1, 3), (1, -3), (-1, -3),
            // Exact ties at the tenth: both neighbours of each, up and down.
            (1, 2000), (3, 2000), (5, 2000), (-1, 2000), (-3, 2000), (1, -2000), (25, 40_000), (75, 40_000), (-75, 40_000),
            (long.MaxValue, 1), (long.MinValue, 1), (long.MaxValue, -1), (long.MinValue, long.MaxValue), (long.MaxValue, long.MaxValue),
            (long.MaxValue - 1, long.MaxValue), (1, long.MaxValue), (long.MaxValue / 2, long.MaxValue),
            // Where a thousand times the part leaves 64 bits, and the one total without a 64-bit magnitude.
            (long.MaxValue / 1000, 7), (long.MaxValue / 1000 + 1, 7), (-(long.MaxValue / 1000), -3), (-(long.MaxValue / 1000) - 1, 3),
            (5, long.MinValue), (-5, long.MinValue), (long.MaxValue / 1000, long.MinValue + 1), (long.MaxValue / 1000, long.MaxValue / 1000 * 3),
        };
        var random = new Random(11);
        for (int k = 0; k < 20_000; k++)
        {
            // The bound is at least 2, so total is at least 1, and part stays within plus or minus
            // 100%.
            long total = random.NextInt64(1, 1L << random.Next(1, 62));
            long part = random.NextInt64(-total, total + 1);
            cases.Add((part, total));
            // A tie: part / total = (2m + 1) / 2000, scaled.
            long m = random.Next(-1000, 1000), scale = random.Next(1, 1_000_000);
            cases.Add(((2 * m + 1) * scale, 2000 * scale));
        }
        var s = new StringBuilder();
        foreach (var (part, total) in cases)
        {
            decimal expected = PercentInDecimal(part, total);
            // Tenths are whole numbers: 0.2 percent is compared as "2".
            Assert.Equal((expected * 10).ToString("0", CultureInfo.InvariantCulture), TextBuilding.PercentTenths(part, total).ToString(CultureInfo.InvariantCulture));
            Assert.Equal(expected.ToString("0.#", CultureInfo.InvariantCulture), s.Clear().AppendPercent(part, total).ToString());
        }
    }
}

public class ShareOfTopTests
{
    /// <summary>
    /// Default formatting keeps the decimal's scale: 96 of 96 divides exactly and prints "100",
    /// while 1 of 96 is rounded from 1.0416… and prints "1.0".
    /// </summary>
    private static string InDecimal(long value, int top) =>
        Math.Round((decimal)value * 100 / top, 1, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Shares_of_a_top_match_the_decimal_ones_whole_ties_and_negatives_included()
    {
        int[] tops = [96, 144, 180, 216, 276, 336, 456, 780, 864, 960, 1200, 1560, 500, 1000, 2000, 3500, 5500, 8000, 11000, 15000, 20000, 3, 7];
        var s = new System.Text.StringBuilder();
        var random = new Random(5);
        // The first 2000 rounds cover -1000 to 999 without gaps; with a top of 2000, each odd
        // value is a tie.
        foreach (int top in tops)
            for (int k = 0; k < 3000; k++)
            {
                // Small values near zero and ties (a value with a half tenth) come often this way.
                long value = k < 2000 ? k - 1000 : random.Next(-100_000, 100_000);
                Assert.Equal(InDecimal(value, top), s.Clear().AppendShareOf(value, top).ToString());
            }
        // At both int limits, value times 100 no longer fits 32 bits.
        Assert.Equal(InDecimal(int.MaxValue, 7), s.Clear().AppendShareOf(int.MaxValue, 7).ToString());
        Assert.Equal(InDecimal(int.MinValue, 7), s.Clear().AppendShareOf(int.MinValue, 7).ToString());
    }
}
