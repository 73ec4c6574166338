using System.Diagnostics;

namespace LifeSim.Tests;

/// <summary>Another game on a data folder: the worker program in a process of its own.</summary>
internal sealed class OtherGame : IDisposable
{
    // Where the copy of the worker a game of another user runs from lies; null for the tests' own build.
    private readonly string? copy;

    private OtherGame(Process process, string? copy)
    {
        Process = process;
        this.copy = copy;
        // Read as it runs, so a wait for its exit can end: a read to the end would wait for the exit itself.
        Errors = process.StandardError.ReadToEndAsync();
    }

    public Process Process { get; }

    /// <summary>What it printed on its error output, once it has exited.</summary>
    public Task<string> Errors { get; }

    /// <summary>The user the tests can run a game as when they run as root: one that owns nothing of theirs.</summary>
    public const int Nobody = 65534;

    /// <param name="user">Runs the game as this user id (the tests must be root); as the tests' own user when null.</param>
    public static OtherGame Start(int? user, params string[] arguments)
    {
        string? copy = user == null ? null : CopyOfWorker();
        var start = new ProcessStartInfo(user == null ? "dotnet" : "setpriv")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (user != null)
            foreach (var argument in new[] { "--reuid=" + user, "--regid=" + user, "--clear-groups", "dotnet" }) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(Path.Combine(copy ?? AppContext.BaseDirectory, "LifeSim.FolderWorker.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return new OtherGame(Process.Start(start)!, copy);
    }

    // Another user may not reach the tests' own build (a clone in root's home): it runs a copy in the temporary folder.
    private static string CopyOfWorker()
    {
        string copy = Path.Combine(Path.GetTempPath(), "lifesim-worker", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (var name in new[] { "LifeSim.FolderWorker.dll", "LifeSim.FolderWorker.deps.json", "LifeSim.FolderWorker.runtimeconfig.json", "LifeSim.dll", "LifeSim.TestSupport.dll" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, name), Path.Combine(copy, name));
        return copy;
    }

    /// <summary>Whether the user can write in the folder: every folder above it must let others through.</summary>
    public static bool CanWrite(int user, string folder)
    {
        using var probe = Process.Start("setpriv", ["--reuid=" + user, "--regid=" + user, "--clear-groups", "test", "-w", folder]);
        probe.WaitForExit();
        return probe.ExitCode == 0;
    }

    /// <summary>Whether the user can read the file.</summary>
    public static bool CanRead(int user, string file)
    {
        using var probe = Process.Start("setpriv", ["--reuid=" + user, "--regid=" + user, "--clear-groups", "test", "-r", file]);
        probe.WaitForExit();
        return probe.ExitCode == 0;
    }

    /// <summary>A game holding the folder's lock; cut short, in the middle of a save's write, its temporary beside it.</summary>
    public static OtherGame Holding(string folder, bool cutShort = false)
    {
        var game = cutShort ? Start(null, "hold", folder, "cut") : Start(null, "hold", folder);
        var line = game.Process.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(TimeSpan.FromMinutes(1)) && line.Result == "held", "the other game did not take the lock");
        return game;
    }

    /// <summary>Waits for it to end by itself; its exit code.</summary>
    public int Finish()
    {
        Process.StandardInput.Close();
        Assert.True(Process.WaitForExit(TimeSpan.FromMinutes(2)), "the other game did not finish");
        return Process.ExitCode;
    }

    public void Kill()
    {
        Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
    }

    public void Dispose()
    {
        if (!Process.HasExited) Kill();
        Process.Dispose();
        if (copy != null) Directory.Delete(copy, true);
    }
}
