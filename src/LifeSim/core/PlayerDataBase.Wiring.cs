using LifeSim.Platform;

namespace LifeSim;

// Our own wiring, never saved: the platform the record draws, logs and stores through.
public partial class PlayerDataBase
{
    internal GamePlatform Platform = null!;

    /// <summary>Uniform int in [a, b); a when b &lt;= a, still one draw.</summary>
    internal int R(int a, int b) => Platform.Random.Next(a, b);

    /// <summary>Uniform float in [a, b], both ends included.</summary>
    internal float Rf(float a, float b) => Platform.Random.NextFloat(a, b);

    /// <summary>The common chance test R(1, bound) == 1: once in bound − 1.</summary>
    internal bool Hit(int bound) => R(1, bound) == 1;

    internal void Log(string line) => Platform.Log.Log(LogSeverity.Debug, line);

    /// <summary>A failure the game goes on from; it reaches the log at Warning.</summary>
    internal void LogWarning(string line) => Platform.Log.Log(LogSeverity.Warning, line);

    /// <summary>Text flags hold "是" or anything else, which counts as no.</summary>
    internal static bool 是(string flag) => flag == "是";
}
