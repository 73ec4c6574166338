namespace LifeSim.Platform;

/// <summary>
/// Test random: hands out queued values in order, then falls back to a seeded generator.
/// Every ask is recorded; a queued value outside the asked range fails loudly.
/// </summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<double> queued = new();
    private readonly Random fallback;

    public ScriptedRandom(int seed = 12345) => fallback = new Random(seed);

    /// <summary>Every draw asked, in order: (a, b, isFloat).</summary>
    public List<(double A, double B, bool IsFloat)> Asked { get; } = new();

    public int QueuedCount => queued.Count;

    public ScriptedRandom Enqueue(params double[] values)
    {
        foreach (var v in values) queued.Enqueue(v);
        return this;
    }

    public int Next(int a, int b)
    {
        Asked.Add((a, b, false));
        if (queued.Count > 0)
        {
            double v = queued.Dequeue();
            bool ok = b <= a ? v == a : v >= a && v < b && v == Math.Floor(v);
            if (!ok)
                throw new InvalidOperationException($"scripted value {v} is outside the asked range [{a}, {b})");
            return (int)v;
        }
        return b <= a ? a : fallback.Next(a, b);
    }

    public float NextFloat(float a, float b)
    {
        Asked.Add((a, b, true));
        if (queued.Count > 0)
        {
            double v = queued.Dequeue();
            if (v < a || v > b)
                throw new InvalidOperationException($"scripted value {v} is outside the asked range [{a}, {b}]");
            return (float)v;
        }
        if (b <= a) return a;
        return (float)(a + (b - a) * fallback.NextDouble());
    }
}
