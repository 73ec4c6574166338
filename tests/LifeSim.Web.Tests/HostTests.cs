using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace LifeSim.Web.Tests;

// The game program itself, started as a player starts it, with the address options they may give.
public class HostTests
{
    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "lifesim-host-tests");

    private static int FreePort() => GameProcess.FreePort();

    private static Process Start(string[] options, string[] variables) => GameProcess.Start(DataFolder, options, variables);

    // The console speaks the game's language: the host's own lines only when the logging settings ask for them.
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(true, "--Logging:LogLevel:Microsoft.Hosting.Lifetime=Information")]
    public async Task The_standard_address_options_choose_where_the_game_listens(bool asOption, string? logging)
    {
        string address = $"http://127.0.0.1:{FreePort()}";
        string listening = "Now listening on: " + address;
        string[] options = [.. asOption ? new[] { "--urls", address } : [], .. logging == null ? [] : new[] { logging }];
        using var game = Start(options, asOption ? [] : ["ASPNETCORE_URLS=" + address]);
        var lines = new List<string>();
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            async Task<string?> ReadUntil(string part)
            {
                string? line;
                do
                {
                    line = await game.StandardOutput.ReadLineAsync(timeout.Token);
                    if (line != null) lines.Add(line);
                }
                while (line != null && !line.Contains(part));
                return line;
            }
            Assert.Equal("遊戲已啟動，請用瀏覽器打開: " + address, await ReadUntil("遊戲已啟動"));
            // The host's own log is written a moment later: asked for, it is read up to where it names
            // the address; not asked for, a moment shows that none comes.
            if (logging == null) await Task.Delay(1000, TestContext.Current.CancellationToken);
            else if (!lines.Exists(l => l.Contains(listening))) await ReadUntil(listening);
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync(TestContext.Current.CancellationToken);
        }
        lines.AddRange((await game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken)).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        if (logging == null) Assert.Equal(["遊戲已啟動，請用瀏覽器打開: " + address], lines);
        else Assert.Contains(lines, l => l.Contains(listening));
    }

    public static TheoryData<string[], string[], int, string[]> Refusals() => new()
    {
        { ["--urls", "http://0.0.0.0:5190"], [], 2, ["http://0.0.0.0:5190 不是本機位址", "--urls http://127.0.0.1"] },
        { [], ["ASPNETCORE_URLS=http://192.168.1.20:5190"], 2, ["http://192.168.1.20:5190 不是本機位址"] },
        { ["--urls", "http://127.0.0.1:5190;http://*:5190"], [], 2, ["http://*:5190 不是本機位址"] },
        { ["--urls", "http://game.example:5190"], [], 2, ["http://game.example:5190 不是本機位址"] },
        // The server's own endpoint settings, from any source, are read before it binds.
        { ["--Kestrel:Endpoints:Open:Url=http://0.0.0.0:{port}"], [], 2, ["http://0.0.0.0:", "不是本機位址", "--urls http://127.0.0.1"] },
        { [], ["Kestrel__Endpoints__Open__Url=http://0.0.0.0:{port}"], 2, ["http://0.0.0.0:", "不是本機位址"] },
        { ["--Kestrel:Endpoints:Near:Url=http://127.0.0.1:0", "--Kestrel:Endpoints:Open:Url=http://*:{port}"], [], 2, ["http://*:", "不是本機位址"] },
        { ["--urls", "http://[::ffff:127.0.0.1]:{port}"], [], 2, ["[::ffff:127.0.0.1]", "--urls http://127.0.0.1:"] },
        { ["--Kestrel:Endpoints:Open:Url=http://[::ffff:127.0.0.1]:{port}"], [], 2, ["[::ffff:127.0.0.1]", "--urls http://127.0.0.1:"] },
        // A wait that is not a number from 0 to its bound, however it is given, before anything opens.
        { ["--urls", "http://127.0.0.1:{port}", "--Game:RoutineTimeScale=0,1"], [], 2, ["Game:RoutineTimeScale", "「0,1」不是 0 到 100 之間的數字"] },
        { ["--urls", "http://127.0.0.1:{port}", "--Game:RoutineTimeScale=NaN"], [], 2, ["Game:RoutineTimeScale", "「NaN」"] },
        { ["--urls", "http://127.0.0.1:{port}"], ["Game__PopupSettleSeconds=Infinity"], 2, ["Game:PopupSettleSeconds", "「Infinity」"] },
        { ["--urls", "http://127.0.0.1:{port}", "--Game:PopupSettleSeconds=-1"], [], 2, ["Game:PopupSettleSeconds", "「-1」不是 0 到 10 之間的數字"] },
        // Past its bound a wait would hold the page on its loading screen for ever, with nothing said.
        { ["--urls", "http://127.0.0.1:{port}", "--Game:RoutineTimeScale=1e12"], [], 2, ["Game:RoutineTimeScale", "「1e12」不是 0 到 100 之間的數字"] },
        { ["--urls", "http://127.0.0.1:{port}"], ["Game__PopupSettleSeconds=10.5"], 2, ["Game:PopupSettleSeconds", "「10.5」不是 0 到 10 之間的數字"] },
    };

    // No socket opens on the refused address, not even for the moment before a check of what was bound.
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task An_address_that_is_not_loopback_or_a_bad_wait_is_refused_in_one_line(string[] options, string[] variables, int exitCode, string[] said)
    {
        using var game = GameProcess.Start(DataFolder, options, variables, out int port);
        var answered = Task.Run(async () =>
        {
            while (!game.HasExited)
            {
                using var probe = new TcpClient();
                try
                {
                    await probe.ConnectAsync(IPAddress.Loopback, port).WaitAsync(TimeSpan.FromMilliseconds(200));
                    return true;
                }
                catch (Exception e) when (e is SocketException or TimeoutException) { await Task.Delay(5); }
            }
            return false;
        });
        await AssertOneLineAndExit(game, exitCode, said);
        Assert.False(await answered, "the refused address took a connection while the game started");
    }

    [Fact]
    public async Task A_busy_port_is_named_in_one_line_with_how_to_choose_another()
    {
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            int port = ((IPEndPoint)taken.LocalEndpoint).Port;
            using var game = Start(["--urls", $"http://127.0.0.1:{port}"], []);
            await AssertOneLineAndExit(game, 1, [$"連接埠 {port} 已被其他程式使用", "--urls http://127.0.0.1:<其他連接埠>"]);
        }
        finally { taken.Stop(); }
    }

    private static async Task AssertOneLineAndExit(Process game, int exitCode, string[] said)
    {
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var output = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try { await game.WaitForExitAsync(timeout.Token); }
        finally
        {
            // A game that kept listening must not outlive the test.
            if (!game.HasExited) game.Kill();
        }
        Assert.Equal(exitCode, game.ExitCode);
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string line = Assert.Single(lines);
        foreach (var part in said) Assert.Contains(part, line);
        Assert.Equal("", await output);
    }
}
