namespace LifeSim;

// Arithmetic rules shared by the world, country and people steps.
public partial class PlayerDataBase
{
    /// <summary>Truncating division in which a zero divisor yields 0.</summary>
    private static long 除(long a, long b) => b == 0 ? 0 : a / b;

    /// <summary>a × b / d as 除 divides it, the product taken wide and the result stopped at the 64-bit edge.</summary>
    private static long 乘除(long a, long b, long d) => d == 0 ? 0 : Saturating.MulDiv(a, b, d);

    /// <summary>Adds a step to one element of a list (a country's, a person's), stopping at the edge of its type.</summary>
    private static void 飽和加(List<long> list, int i, long step) => list[i] = Saturating.Add(list[i], step);

    /// <inheritdoc cref="飽和加(List{long}, int, long)"/>
    private static void 飽和加(List<int> list, int i, int step) => list[i] = Saturating.Add(list[i], step);

    /// <summary>100 × part / total, one decimal place, ties to even; 0 for an empty total. Worked in integers.</summary>
    private static decimal 百分比(long part, long total)
    {
        Int128 tenths = TextBuilding.PercentTenths(part, total);
        UInt128 a = (UInt128)(tenths < 0 ? -tenths : tenths);
        // The three 32-bit words of the magnitude: the casts keep the low bits on purpose.
        return unchecked(new decimal((int)(uint)a, (int)(uint)(a >> 32), (int)(uint)(a >> 64), tenths < 0, 1));
    }
}
