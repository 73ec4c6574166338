using System.Numerics;
using System.Runtime.InteropServices;

namespace LifeSim;

// World-wide totals read by the world step, the reports and the cycle snapshot.
public partial class PlayerDataBase
{
    public long 總人口數() => 加上國家總和(自由民, 國家人口);

    public long 總領土數() => 加上國家總和(自由領土, 國家領土);

    // Read for every country's card, so it is summed a vector at a time; a list shorter than the
    // names fails as an index past its end would. The high and low halves are summed apart, so no
    // lane can wrap for any table a load accepts, and the whole stops at the 64-bit edge.
    private long 加上國家總和(long start, List<long> values)
    {
        int n = 國家名字.Count;
        if (values.Count < n) _ = values[n - 1];
        var span = CollectionsMarshal.AsSpan(values)[..n];
        // Fewer than 128 values each under 2^56 cannot pass the edge: one plain sum, as nearly always.
        if (n < 128)
        {
            var sum = Vector<long>.Zero;
            var bits = Vector<long>.Zero;
            int j = 0;
            for (; j <= n - Vector<long>.Count; j += Vector<long>.Count)
            {
                var v = new Vector<long>(span[j..]);
                sum += v;
                bits |= v;
            }
            long plain = Vector.Sum(sum), all = 0;
            for (int lane = 0; lane < Vector<long>.Count; lane++) all |= bits[lane];
            for (; j < n; j++)
            {
                // May wrap on values past the bound: the bits below then send the sum the wide way.
                plain = unchecked(plain + span[j]);
                all |= span[j];
            }
            // A negative value sets the top bit: the cast keeps the bits on purpose.
            if (unchecked((ulong)all) >> 56 == 0) return Saturating.Add(plain, start);
        }
        var high = Vector<long>.Zero;
        var low = Vector<long>.Zero;
        var mask = new Vector<long>(0xFFFF_FFFF);
        int k = 0;
        for (; k <= n - Vector<long>.Count; k += Vector<long>.Count)
        {
            var v = new Vector<long>(span[k..]);
            high += Vector.ShiftRightArithmetic(v, 32);
            low += v & mask;
        }
        long h = Vector.Sum(high), l = Vector.Sum(low);
        for (; k < n; k++)
        {
            h += span[k] >> 32;
            l += span[k] & 0xFFFF_FFFF;
        }
        return Saturating.Clamp(((Int128)h << 32) + l + start);
    }

    public long 計算NPC產業數()
    {
        // The name list bounds the walk; a shorter side list (a damaged record) must not crash it.
        int n = Math.Min(NPC名字.Count, Math.Min(NPC是否存活.Count, NPC產業.Count));
        long sum = 0;
        for (int i = 0; i < n; i++)
            if (NPC是否存活[i] == "是") sum = Saturating.Add(sum, NPC產業[i]);
        return sum;
    }

    public long 計算玩家總產業數() => (long)農業用地 + 廠房 + 店鋪 + 新創產業 + 營建產業 + 綜合產業;

    public long 總產業數() => Saturating.Add(自由產業, 計算NPC產業數());

    /// <summary>The average stance of all countries; 0 without any.</summary>
    public long 世界態勢()
    {
        int n = 國家名字.Count;
        if (n == 0) return 0;
        // Summed wide: the average of stances at the edge is the edge, not a wrap.
        Int128 sum = 0;
        for (int i = 0; i < n; i++) sum += 國家態勢[i];
        return (long)(sum / n);
    }
}
