using System.Text;

namespace LifeSim;

// Arithmetic rules shared by the world and country steps.
public partial class PlayerDataBase
{
    /// <summary>Truncating division in which a zero divisor yields 0.</summary>
    private static long 除(long a, long b) => b == 0 ? 0 : a / b;

    /// <summary>100 × part / total in tenths of a percent, ties to even; 0 for an empty total.</summary>
    private static Int128 百分比(long part, long total) => TextBuilding.PercentTenths(part, total);

    /// <summary>The share as shown: at most one decimal (37.4, 25).</summary>
    private static string 百分比文字(long part, long total) => new StringBuilder(8).AppendPercent(part, total).ToString();
}
