using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A seeded random that remembers the values it handed out, so a probe's draws can be replayed.</summary>
internal sealed class RecordingRandom(int seed) : IRandom
{
    private readonly Random random = new(seed);
    public List<double> Values { get; } = new();

    public int Next(int a, int b)
    {
        int v = b <= a ? a : random.Next(a, b);
        Values.Add(v);
        return v;
    }

    public float NextFloat(float a, float b)
    {
        float v = b <= a ? a : (float)(a + (b - a) * random.NextDouble());
        Values.Add(v);
        return v;
    }
}
