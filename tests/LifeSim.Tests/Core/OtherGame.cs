using System.Diagnostics;

namespace LifeSim.Tests;

/// <summary>Another game on a data folder: the worker program in a process of its own.</summary>
internal sealed class OtherGame : IDisposable
{
    private OtherGame(Process process)
    {
        Process = process;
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
        var start = new ProcessStartInfo(user == null ? "dotnet" : "setpriv")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (user != null)
            foreach (var argument in new[] { "--reuid=" + user, "--regid=" + user, "--clear-groups", "dotnet" }) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LifeSim.FolderWorker.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return new OtherGame(Process.Start(start)!);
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
    }
}
