using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace LifeSim.Web.Tests;

// The game program itself, started as a player starts it, with the address options they may give.
public class HostTests
{
    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "lifesim-host-tests");

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static Process Start(string? urlsOption, string? urlsVariable)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LifeSim.Web.dll"));
        start.ArgumentList.Add("--Game:DataFolder=" + DataFolder);
        if (urlsOption != null) { start.ArgumentList.Add("--urls"); start.ArgumentList.Add(urlsOption); }
        start.Environment.Remove("ASPNETCORE_URLS");
        if (urlsVariable != null) start.Environment["ASPNETCORE_URLS"] = urlsVariable;
        return Process.Start(start)!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_standard_address_options_choose_where_the_game_listens(bool asOption)
    {
        string address = $"http://127.0.0.1:{FreePort()}";
        using var game = Start(asOption ? address : null, asOption ? null : address);
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            string? line;
            do line = await game.StandardOutput.ReadLineAsync(timeout.Token);
            while (line != null && !line.StartsWith("遊戲已啟動"));
            Assert.Equal("遊戲已啟動，請用瀏覽器打開: " + address, line);
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync(TestContext.Current.CancellationToken);
        }
    }

    public static TheoryData<string?, string?, int, string[]> Refusals() => new()
    {
        { "http://0.0.0.0:5190", null, 2, ["http://0.0.0.0:5190 不是本機位址", "--urls http://127.0.0.1"] },
        { null, "http://192.168.1.20:5190", 2, ["http://192.168.1.20:5190 不是本機位址"] },
        { "http://127.0.0.1:5190;http://*:5190", null, 2, ["http://*:5190 不是本機位址"] },
        { "http://game.example:5190", null, 2, ["http://game.example:5190 不是本機位址"] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task An_address_that_is_not_loopback_is_refused_in_one_line(string? option, string? variable, int exitCode, string[] said)
    {
        using var game = Start(option, variable);
        await AssertOneLineAndExit(game, exitCode, said);
    }

    [Fact]
    public async Task A_busy_port_is_named_in_one_line_with_how_to_choose_another()
    {
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            int port = ((IPEndPoint)taken.LocalEndpoint).Port;
            using var game = Start($"http://127.0.0.1:{port}", null);
            await AssertOneLineAndExit(game, 1, [$"連接埠 {port} 已被其他程式使用", "--urls http://127.0.0.1:<其他連接埠>"]);
        }
        finally { taken.Stop(); }
    }

    private static async Task AssertOneLineAndExit(Process game, int exitCode, string[] said)
    {
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await game.WaitForExitAsync(timeout.Token);
        Assert.Equal(exitCode, game.ExitCode);
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string line = Assert.Single(lines);
        foreach (var part in said) Assert.Contains(part, line);
        Assert.DoesNotContain("Exception", await output);
        Assert.DoesNotContain("遊戲已啟動", await output);
    }
}
