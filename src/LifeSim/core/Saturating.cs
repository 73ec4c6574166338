using System.Runtime.CompilerServices;

namespace LifeSim;

/// <summary>
/// Sums that stop at the 64-bit edge instead of wrapping: a fortune near the top must not turn into
/// a debt near the bottom (or back) because one more amount was added.
/// </summary>
internal static class Saturating
{
    public static long Add(long a, long b)
    {
        long r = unchecked(a + b);
        // Overflow only when both operands share a sign the result lacks.
        return ((a ^ r) & (b ^ r)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : r;
    }

    public static long Sub(long a, long b)
    {
        long r = unchecked(a - b);
        return ((a ^ b) & (a ^ r)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : r;
    }

    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Mul(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);

    public static long Mul(long a, long b)
    {
        // Factors within 32 bits cannot pass the edge, and nearly all are; the rest take the wide way.
        if (FitsInt(a) && FitsInt(b)) return a * b;
        return MulLarge(a, b);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long MulLarge(long a, long b)
    {
        long high = Math.BigMul(a, b, out long low);
        if (high == low >> 63) return low;
        return (a < 0) == (b < 0) ? long.MaxValue : long.MinValue;
    }

    // Shifted by 2^31, a value within 32 bits lands in [0, 2^32); the wrap of the others sends them past it.
    private static bool FitsInt(long v) => unchecked((ulong)(v - int.MinValue)) <= uint.MaxValue;

    public static long Clamp(Int128 v) => (long)Int128.Clamp(v, long.MinValue, long.MaxValue);

    /// <summary>a × b / d truncated, the product taken wide; d is never 0 where it is used.</summary>
    public static long MulDiv(long a, long b, long d)
    {
        // A product of two 32-bit factors is under 2^62: no wide division, and a constant divisor
        // stays a multiplication once this is inlined.
        if (FitsInt(a) && FitsInt(b)) return a * b / d;
        return MulDivLarge(a, b, d);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long MulDivLarge(long a, long b, long d)
    {
        // MinValue / −1 is the one 64-bit quotient past the edge: it goes the wide way and stops there.
        long high = Math.BigMul(a, b, out long low);
        if (high == low >> 63 && (d != -1 || low != long.MinValue)) return low / d;
        return Clamp((Int128)a * b / d);
    }

    /// <summary>
    /// a × b × c / d truncated, exact in 128 bits for any a and b while |c| ≤ |d|: the quotient by d
    /// is taken before the product could pass 128 bits.
    /// </summary>
    public static Int128 MulDivWide(long a, long b, int c, int d)
    {
        Int128 p = (Int128)a * b;
        return p / d * c + p % d * c / d;
    }

    public static long Sum(ReadOnlySpan<long> values)
    {
        Int128 sum = 0;
        foreach (long v in values) sum += v;
        return Clamp(sum);
    }
}
