using System.Buffers;
using LifeSim.Platform;

namespace LifeSim.Bench;

/// <summary>Games on the virtual clock with a seeded System.Random and no log, as the benchmarks play them.</summary>
public static class Games
{
    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "lifesim-bench", Guid.NewGuid().ToString("N"));

    /// <summary>A game on the virtual clock; its saves go to the folder, or stay in memory when <paramref name="inMemory"/>.</summary>
    public static (PlayerData Scene, VirtualClock Clock) New(string folder, int seed, IRandom? random = null, bool inMemory = false)
    {
        var clock = new VirtualClock();
        var test = GamePlatform.ForTests(folder, clock: clock);
        // A seeded System.Random: the scripted one records every ask, which a benchmark does not want.
        var platform = new GamePlatform
        {
            Random = random ?? new SystemRandom(seed), Routines = clock, Preferences = test.Preferences,
            Files = inMemory ? new MemoryFiles(test.Files.PersistentDataPath) : test.Files,
            Audio = test.Audio, Ads = test.Ads, Browser = test.Browser, Quit = test.Quit, Clock = test.Clock, Log = new SilentLog(),
        };
        return (new PlayerData(platform), clock);
    }

    /// <summary>A life of 60 years, kept alive by the harness so the NPC table and the world grow.</summary>
    public static PlayerData Grown(string folder, int seed, IRandom? random = null)
    {
        var (scene, clock) = New(folder, seed, random);
        var player = new AutoPlayer(scene, clock, seed);
        player.BeginLife();
        var p = scene.玩家;
        while (p.年齡月數 < 720 || scene.標準彈窗分類.Active)
        {
            KeepAlive(p);
            player.Step();
        }
        return scene;
    }

    public static void KeepAlive(PlayerDataBase p)
    {
        if (p.人生時期 is not ("" or "懷孕時期" or "嬰兒時期")) { p.生命 = 100; p.健康 = 80; p.壽命 = 3000; }
    }
}

/// <summary>Files kept in memory: the saves are still made whole, without the disk's flush in the timing.</summary>
internal sealed class MemoryFiles(string folder) : IFiles
{
    // Each file's bytes in a buffer of its own, kept between writes, as a disk keeps its blocks.
    private readonly Dictionary<string, ArrayBufferWriter<byte>> files = new();
    private readonly Dictionary<string, int> writes = new();
    public string PersistentDataPath => folder;
    public bool Exists(string path) => files.ContainsKey(path);
    public byte[] ReadAllBytes(string path, int limit) => Whole(path, limit).ToArray();
    // As a disk's read of the whole file, without a copy.
    public FileDigest Digest(string path, int limit) => FileDigest.Of(Whole(path, limit));

    private ReadOnlySpan<byte> Whole(string path, int limit) =>
        !files.TryGetValue(path, out var bytes) ? throw new FileNotFoundException(path)
        : bytes.WrittenCount > limit ? throw new FileTooLargeException(path, bytes.WrittenCount, limit) : bytes.WrittenSpan;
    // Each write is a file made anew, as a rename over the old one makes it.
    public FileStamp? Stamp(string path) => files.TryGetValue(path, out var bytes)
        ? FileStamp.OfFile(0, (ulong)writes[path], bytes.WrittenCount, new DateTime(writes[path]), new DateTime(writes[path]))
        : null;
    public IDisposable Lock() => new Unlocked();

    public IPreparedWrite Prepare(string path, ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, string?> check)
    {
        if (check(bytes) is { } problem) throw new WrittenFileRefusedException(path, problem);
        if (files.Remove(path + ".tmp", out var temp)) temp.ResetWrittenCount();
        else temp = new ArrayBufferWriter<byte>(bytes.Length);
        temp.Write(bytes);
        return new Write(this, path, temp);
    }

    private sealed class Write(MemoryFiles owner, string path, ArrayBufferWriter<byte> bytes) : IPreparedWrite
    {
        private bool done;

        public void Commit()
        {
            // The old file's buffer becomes the next write's temporary.
            if (owner.files.Remove(path, out var old)) owner.files[path + ".tmp"] = old;
            owner.files[path] = bytes;
            owner.writes[path] = owner.writes.GetValueOrDefault(path) + 1;
            done = true;
        }

        public void Dispose()
        {
            if (!done) owner.files[path + ".tmp"] = bytes;
        }
    }

    private sealed class Unlocked : IDisposable
    {
        public void Dispose() { }
    }

    public string MoveAside(string path)
    {
        writes[path] = writes.GetValueOrDefault(path) + 1;
        string aside = path + ".damaged";
        if (files.Remove(path, out var bytes)) files[aside] = bytes;
        return aside;
    }
}

internal sealed class SilentLog : IDebugLog
{
    public void Log(LogSeverity severity, string line) { }
}

/// <summary>Counts the draws passed through to a seeded System.Random.</summary>
internal sealed class CountingRandom(int seed) : IRandom
{
    private readonly SystemRandom inner = new(seed);
    public long Count;
    public int Next(int a, int b) { Count++; return inner.Next(a, b); }
    public float NextFloat(float a, float b) { Count++; return inner.NextFloat(a, b); }
}

/// <summary>
/// The figures are taken in a child process whose runtime promotes hot methods to optimised code
/// without the usual start-up delay, so "warmed" means optimised code.
/// </summary>
internal static class WarmStart
{
    public const string Variable = "DOTNET_TC_CallCountingDelayMs";

    public static int Rerun(string[] args)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment[Variable] = "0";
        start.Environment["DOTNET_TieredPGO"] = "1";
        using var child = System.Diagnostics.Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
