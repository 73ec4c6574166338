/*
 * Runs the game as a child process on its own data folder, then twice opens a batch of pages,
 * walks each to the main menu and closes them all. Resident memory is sampled when idle, with each
 * batch open and at two moments after it closes, so the second wave shows whether memory levels
 * off or keeps growing. The samples gather in one list, reported as a single line once both waves
 * are done.
 */
using System.Diagnostics;
using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>
/// The server's memory with many tabs and after they close, measured on the game program as shipped
/// (its own process and settings). The figures are reported, not asserted.
/// </summary>
[Collection("browser")]
public class MemoryFigureTests(BrowserFixture fixture)
{
    /// <summary>
    /// Pages open at once in each wave; the test's name repeats the number in words.
    /// </summary>
    private const int Tabs = 40;

    [Fact]
    public async Task Memory_with_forty_tabs_and_after_they_close_is_reported()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        if (!OperatingSystem.IsLinux()) Assert.Skip("resident memory is read from /proc");
        string folder = fixture.NewDataFolder("memory");
        using var game = GameProcess.Start(folder,
            ["--urls", "http://127.0.0.1:{port}", "--Game:RoutineTimeScale=0.02", "--Game:PopupSettleSeconds=0.02"], []);
        try
        {
            string url = await GameProcess.Started(game);
            // Both pipes are drained in the background, since a full one would block the game as
            // it writes.
            _ = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
            _ = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            await Task.Delay(2000, TestContext.Current.CancellationToken);
            var figures = new List<string> { $"idle {GameProcess.ResidentMegabytes(game):F0}" };
            for (int wave = 1; wave <= 2; wave++)
            {
                var contexts = new List<IBrowserContext>();
                for (int i = 0; i < Tabs; i++)
                {
                    var page = await fixture.NewPage(url);
                    contexts.Add(page.Context);
                    await PageDriver.PassLoadingToMainMenu(page);
                }
                figures.Add($"wave {wave} with {Tabs} tabs {GameProcess.ResidentMegabytes(game):F0}");
                foreach (var context in contexts) await context.CloseAsync();
                var closed = Stopwatch.StartNew();
                foreach (int seconds in new[] { 15, 60 })
                {
                    // Both marks count from the closing, so time already spent is subtracted:
                    // after the 15 s sample the next wait is about 45 s, not 60.
                    await Task.Delay(TimeSpan.FromSeconds(seconds) - closed.Elapsed, TestContext.Current.CancellationToken);
                    figures.Add($"wave {wave} {seconds} s after closing {GameProcess.ResidentMegabytes(game):F0}");
                }
            }
            Figures.Report($"Server memory (RSS, MB): {string.Join("; ", figures)}");
        }
        finally
        {
            // Disposing a Process does not end it, so it is killed here even when a step above
            // throws.
            game.Kill();
            await game.WaitForExitAsync(TestContext.Current.CancellationToken);
        }
    }
}
