using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace LifeSim.Web.Tests;

/// <summary>The game program itself in a process of its own, started as a player starts it.</summary>
public static class GameProcess
{
    public static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>Options and environment settings as "name=value"; "{port}" stands for one free port.</summary>
    public static Process Start(string dataFolder, string[] options, string[] variables) => Start(dataFolder, options, variables, out _);

    /// <summary>As <see cref="Start(string, string[], string[])"/>, naming the port "{port}" stood for.</summary>
    public static Process Start(string dataFolder, string[] options, string[] variables, out int freePort)
    {
        freePort = FreePort();
        string port = freePort.ToString();
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LifeSim.Web.dll"));
        start.ArgumentList.Add("--Game:DataFolder=" + dataFolder);
        foreach (var option in options) start.ArgumentList.Add(option.Replace("{port}", port));
        start.Environment.Remove("ASPNETCORE_URLS");
        foreach (var variable in variables)
        {
            int at = variable.IndexOf('=');
            start.Environment[variable[..at]] = variable[(at + 1)..].Replace("{port}", port);
        }
        return Process.Start(start)!;
    }

    /// <summary>Reads the game's output up to its started line; the address it names.</summary>
    public static async Task<string> Started(Process game)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        const string started = "遊戲已啟動，請用瀏覽器打開: ";
        string? line;
        do line = await game.StandardOutput.ReadLineAsync(timeout.Token);
        while (line != null && !line.StartsWith(started));
        return line == null ? throw new InvalidOperationException("the game did not start") : line[started.Length..];
    }

    /// <summary>The process's resident memory in MB, from the system's own account of it.</summary>
    public static double ResidentMegabytes(Process game)
    {
        foreach (var line in File.ReadLines($"/proc/{game.Id}/status"))
            if (line.StartsWith("VmRSS:"))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
        return double.NaN;
    }
}
