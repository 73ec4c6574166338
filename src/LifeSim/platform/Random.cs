namespace LifeSim.Platform;

/// <summary>Uniform draws: Next is an int in [a, b) (a when b &lt;= a), NextFloat a float in [a, b].</summary>
public interface IRandom
{
    int Next(int a, int b);
    float NextFloat(float a, float b);
}

public sealed class SystemRandom : IRandom
{
    private readonly Random random;

    public SystemRandom() => random = new Random();
    public SystemRandom(int seed) => random = new Random(seed);

    public int Next(int a, int b) => b <= a ? a : random.Next(a, b);

    public float NextFloat(float a, float b)
    {
        if (b <= a) return a;
        // Both ends included: scale an int draw over [0, int.MaxValue - 1].
        double t = random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(a + (b - a) * t);
    }
}
