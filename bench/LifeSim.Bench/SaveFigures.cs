using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Bench;

/// <summary>
/// The cost of one save: a 60-year life's 存檔 against a bare write, flush and rename of the same
/// bytes (`save`), and the memory the load and the save of a 16 MB save take, each measured in a
/// process of its own (`memory`).
/// </summary>
public static class SaveFigures
{
    // The save's own methods reach optimised code only after a few hundred saves (each is promoted
    // through the instrumented tier first); 20 saves of warm-up measured them half unoptimised.
    private const int Seed = 20261218, Rounds = 200, WarmUp = 300;

    /// <summary>A game on the folder with the preferences in their file, as the web host plays.</summary>
    private static PlayerData OnFolder(string folder, int seed)
    {
        var clock = new VirtualClock();
        var test = GamePlatform.ForTests(folder, clock: clock, preferences: new JsonFilePreferences(folder + "/preferences.json"));
        var platform = new GamePlatform
        {
            Random = new SystemRandom(seed), Routines = clock, Preferences = test.Preferences, Files = test.Files,
            Audio = test.Audio, Ads = test.Ads, Browser = test.Browser, Quit = test.Quit, Clock = test.Clock, Log = new SilentLog(),
        };
        return new PlayerData(platform);
    }

    /// <summary>The life of <paramref name="grown"/> in a game on the folder's files, saved there once.</summary>
    private static PlayerData SavedOnFolder(string folder, PlayerData grown)
    {
        var scene = OnFolder(folder, Seed);
        if (!FieldJson.TryPopulate(scene.玩家, FieldJson.SerializeToUtf8(grown.玩家), out string error)) throw new InvalidOperationException(error);
        scene.存檔();
        return scene;
    }

    public static void PrintTimes()
    {
        string folder = Games.NewFolder();
        var grown = Games.Grown(folder, Seed);
        var scene = SavedOnFolder(folder, grown);
        // The same life saved to files kept in memory: what a save costs besides its write.
        var (inMemory, _) = Games.New(folder, Seed, inMemory: true);
        FieldJson.TryPopulate(inMemory.玩家, FieldJson.SerializeToUtf8(grown.玩家), out _);
        string other = folder + "/bare.dat";
        var save = new List<double>();
        var bare = new List<double>();
        var memory = new List<double>();
        long allocated = 0;
        for (int k = -WarmUp; k < Rounds; k++)
        {
            var inMemoryWatch = Stopwatch.StartNew();
            inMemory.存檔();
            double inMemoryMs = inMemoryWatch.Elapsed.TotalMilliseconds;
            byte[] bytes = FieldJson.SerializeToUtf8(scene.玩家);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            scene.存檔();
            double saved = watch.Elapsed.TotalMilliseconds;
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            watch.Restart();
            AtomicFile.WriteAllBytes(other, bytes);
            double written = watch.Elapsed.TotalMilliseconds;
            if (k < 0) continue;
            save.Add(saved);
            bare.Add(written);
            memory.Add(inMemoryMs);
            allocated += used;
        }
        var differences = save.Zip(bare, (a, b) => a - b).Order().ToList();
        save.Sort();
        bare.Sort();
        memory.Sort();
        Console.WriteLine($"60-year save: {new FileInfo(folder + "/velkarogamesave.dat").Length / 1024.0:F0} KB file; 存檔 median {save[Rounds / 2]:F2} ms "
            + $"(quartiles {save[Rounds / 4]:F2}-{save[3 * Rounds / 4]:F2}), {allocated / (double)Rounds / 1024:F1} KB allocated; "
            + $"the same bytes written, flushed and renamed alone {bare[Rounds / 2]:F2} ms (quartiles {bare[Rounds / 4]:F2}-{bare[3 * Rounds / 4]:F2}); "
            + $"median of the paired differences {differences[Rounds / 2]:F2} ms; 存檔 with the files in memory {memory[Rounds / 2]:F2} ms "
            + $"(quartiles {memory[Rounds / 4]:F2}-{memory[3 * Rounds / 4]:F2})");
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>Makes a save of some 16 MB (a 60-year life whose unread news grew), then measures its load and its save in a process of their own.</summary>
    public static int PrintMemory()
    {
        string folder = Games.NewFolder();
        var grown = Games.Grown(folder, Seed);
        string filler = string.Concat(Enumerable.Repeat("「甲·公社國」和「乙·公社國」進行了友善的交流\n", 1000));
        var news = new System.Text.StringBuilder(grown.玩家.世界新聞);
        const int target = 16_000_000;
        int size = FieldJson.SerializeToUtf8(grown.玩家).Length;
        // Each line break is written as two characters.
        int unit = System.Text.Encoding.UTF8.GetByteCount(filler) + filler.Count(c => c == '\n');
        while (size + unit < target)
        {
            news.Append(filler);
            size += unit;
        }
        grown.玩家.世界新聞 = news.ToString();
        SavedOnFolder(folder, grown);
        Console.WriteLine($"16 MB save: {new FileInfo(folder + "/velkarogamesave.dat").Length / 1e6:F1} MB file");
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        foreach (var a in new[] { "memory-child", folder }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return child.ExitCode;
    }

    /// <summary>In a fresh process: the peak memory of one load of the folder's save, then of one save of it.</summary>
    public static int MemoryChild(string folder)
    {
        var scene = OnFolder(folder, Seed);
        scene.ResetPlayerData();
        GC.Collect();
        ResetPeak();
        long idle = Peak();
        long before = GC.GetTotalAllocatedBytes(true);
        scene.讀檔();
        long loadPeak = Peak();
        long loadAllocated = GC.GetTotalAllocatedBytes(true) - before;
        if (!scene.場景1.Active) throw new InvalidOperationException("the save did not load");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        ResetPeak();
        long held = Peak();
        // A change, so the save writes its file whole.
        scene.玩家.錢 += 1;
        before = GC.GetTotalAllocatedBytes(true);
        scene.存檔();
        long savePeak = Peak();
        long saveAllocated = GC.GetTotalAllocatedBytes(true) - before;
        Console.WriteLine($"memory: a fresh game {idle / 1e6:F0} MB resident; the load peaks at {loadPeak / 1e6:F0} MB ({loadAllocated / 1e6:F0} MB allocated); "
            + $"with the life loaded {held / 1e6:F0} MB, the save peaks at {savePeak / 1e6:F0} MB ({saveAllocated / 1e6:F0} MB allocated)");
        return 0;
    }

    // The kernel's high-water mark of the process's resident memory, reset to what is resident now.
    private static void ResetPeak() => File.WriteAllText("/proc/self/clear_refs", "5");

    private static long Peak()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:")) return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        return 0;
    }
}
