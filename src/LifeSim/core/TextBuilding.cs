using System.Text;

namespace LifeSim;

/// <summary>Writing the game's numbers straight into builders, so a report makes no string per number.</summary>
internal static class TextBuilding
{
    /// <summary>Room for the longest amount: 負, eleven digits and 億, four and 萬, four.</summary>
    internal const int AmountChars = 24;

    /// <summary>
    /// Writes an amount in 億 and 萬 groups (負 before a negative one; a zero group is left out,
    /// a zero amount is 0) and returns the number of characters written.
    /// </summary>
    internal static int WriteAmount(Span<char> to, long value)
    {
        // The magnitude as unsigned, so the most negative amount does not overflow.
        ulong a = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        ulong y = a / 100_000_000, w = a % 100_000_000 / 10_000, u = a % 10_000;
        int n = 0;
        if (value < 0) to[n++] = '負';
        if (a >= 100_000_000) { n += Digits(to[n..], y); to[n++] = '億'; }
        if (w != 0) { n += Digits(to[n..], w); to[n++] = '萬'; }
        if (u != 0 || value == 0) n += Digits(to[n..], u);
        return n;
    }

    private static int Digits(Span<char> to, ulong value)
    {
        int n = 1;
        for (ulong v = value; v >= 10; v /= 10) n++;
        for (int k = n - 1; k >= 0; k--)
        {
            to[k] = (char)('0' + (int)(value % 10));
            value /= 10;
        }
        return n;
    }

    /// <summary>Appends what 數值格式化 returns for the amount and unit.</summary>
    internal static StringBuilder AppendAmount(this StringBuilder s, long value, string unit)
    {
        Span<char> digits = stackalloc char[AmountChars];
        int n = WriteAmount(digits, value);
        return s.Append(digits[..n]).Append(unit);
    }

    /// <summary>Appends what 數值正負顯示器 returns: + before a number that is not negative.</summary>
    internal static StringBuilder AppendSigned(this StringBuilder s, long value) => value >= 0 ? s.Append('+').Append(value) : s.Append(value);

    private const long PartInLong = long.MaxValue / 1000;

    /// <summary>100 × part / total in tenths, rounded half to even, worked exactly in integers; 0 for an empty total.</summary>
    internal static Int128 PercentTenths(long part, long total)
    {
        if (total == 0) return 0;
        // A thousand times the part fits 64 bits for nearly every share shown: no 128-bit division.
        if (part is > -PartInLong and < PartInLong && total != long.MinValue) return RoundedQuotient(part * 1000, total);
        return RoundedQuotient((Int128)part * 1000, (Int128)total);
    }

    // n / d rounded half to even, in the width it is given; neither magnitude may be past that width's edge.
    private static T RoundedQuotient<T>(T n, T d) where T : System.Numerics.IBinaryInteger<T>
    {
        bool negative = T.IsNegative(n) != T.IsNegative(d);
        n = T.Abs(n);
        d = T.Abs(d);
        T q = n / d, r = n % d;
        // 2r against d, without doubling r past the edge.
        if (r > d - r || (r == d - r && T.IsOddInteger(q))) q++;
        return negative ? -q : q;
    }

    /// <summary>Appends a share as shown: at most one decimal (37.4, 25, -0.2); a share that rounds to zero is 0.</summary>
    internal static StringBuilder AppendPercent(this StringBuilder s, long part, long total)
    {
        Int128 t = PercentTenths(part, total);
        if (t < 0) s.Append('-');
        UInt128 a = (UInt128)(t < 0 ? -t : t), whole = a / 10;
        if (whole <= ulong.MaxValue) s.Append((ulong)whole);
        else s.Append(whole.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (a % 10 != 0) s.Append('.').Append((char)('0' + (int)(a % 10)));
        return s;
    }

    /// <summary>
    /// Appends 100 × value / top as the status lines show it: a whole share as it is (50), any other
    /// rounded half to even to one decimal, which then always shows (50.5, 50.0, and 0.0 for a small loss).
    /// </summary>
    internal static StringBuilder AppendShareOf(this StringBuilder s, long value, int top)
    {
        Int128 n = (Int128)value * 100;
        if (n % top == 0) return s.Append((long)(n / top));
        Int128 t = PercentTenths(value, top);
        if (t < 0) s.Append('-');
        UInt128 a = (UInt128)(t < 0 ? -t : t);
        return s.Append((ulong)(a / 10)).Append('.').Append((char)('0' + (int)(a % 10)));
    }
}
