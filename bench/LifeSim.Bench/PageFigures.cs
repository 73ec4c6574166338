/*
 * Starts the game as a separate server process, opens it in headless chromium through Playwright
 * and prints its click times and its memory. Print finds the browser, waits for the server's
 * address, reads its idle memory, then runs ClickFigure and after it MemoryFigure against that one
 * server. Both get their pages from Open, which brings each one to the main menu. The idle reading
 * comes before any page is opened, since the later readings are set beside it.
 */
using System.Diagnostics;
using LifeSim.Web.Tests;
using Microsoft.Playwright;

namespace LifeSim.Bench;

/// <summary>
/// The page's figures on the game program as shipped (its own process, started as a player starts
/// it) driven by the system's headless chromium: the time from a click to the page it changes, and
/// the server's memory with many tabs open and after they close.
/// </summary>
public static class PageFigures
{
    private const int Tabs = 40, Clicks = 200;

    public static async Task<int> Print()
    {
        string? chromium = SystemChromium.Find();
        if (chromium == null)
        {
            // Leaves before a folder or process is made, so there is nothing to clean up.
            Console.WriteLine("page figures need chromium on PATH or at /usr/bin/chromium (or LIFESIM_CHROMIUM)");
            return 1;
        }
        string folder = Games.NewFolder();
        Directory.CreateDirectory(folder);
        using var game = GameProcess.Start(folder,
            ["--urls", "http://127.0.0.1:{port}", "--Game:RoutineTimeScale=0.02", "--Game:PopupSettleSeconds=0.02"], []);
        using var playwright = await Playwright.CreateAsync();
        await using var browser = await playwright.Chromium.LaunchAsync(new() { ExecutablePath = chromium, Headless = true, Args = ["--disable-gpu", "--no-first-run"] });
        try
        {
            string url = await GameProcess.Started(game);
            // Reads both output streams in the background, so the game can't block on a full pipe;
            // the text is dropped.
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            await Task.Delay(2000);
            double idle = GameProcess.ResidentMegabytes(game);
            await ClickFigure(browser, url);
            await MemoryFigure(browser, url, game, idle);
        }
        finally
        {
            // Runs even when a figure throws. The game must have exited before its folder is
            // deleted; a delete that fails with an IOException is ignored.
            game.Kill();
            await game.WaitForExitAsync();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        return 0;
    }

    private static async Task<IPage> Open(IBrowser browser, string url)
    {
        // A context of its own gives each tab separate cookies and storage, so the tabs share no
        // browser session.
        var context = await browser.NewContextAsync(new() { ViewportSize = new() { Width = 420, Height = 860 } });
        var page = await context.NewPageAsync();
        await page.GotoAsync(url);
        await PageDriver.PassLoadingToMainMenu(page);
        return page;
    }

    // Timed inside the page: from the click to the DOM change that the server's answer makes.
    private const string ClickAndWait = @"() => new Promise(resolve => {
        const button = document.querySelector('#sound-switch');
        const before = button.innerText;
        const start = performance.now();
        const observer = new MutationObserver(() => {
            if (button.innerText !== before) { observer.disconnect(); resolve(performance.now() - start); }
        });
        observer.observe(button, { childList: true, characterData: true, subtree: true });
        button.click();
    })";

    private static async Task ClickFigure(IBrowser browser, string url)
    {
        var page = await Open(browser, url);
        await PageDriver.StartLife(page);
        var times = new List<double>();
        // Each evaluation ends only once the button's text has changed, so clicks never overlap.
        for (int i = 0; i < Clicks; i++) times.Add(await page.EvaluateAsync<double>(ClickAndWait));
        // Sorted so that positions give the figures: of 200 times the median is times[100] and the
        // 95th percentile times[190], with nine after it.
        times.Sort();
        Console.WriteLine($"click to updated page over {Clicks} clicks: median {times[Clicks / 2]:F1} ms, "
            + $"95th percentile {times[(int)(Clicks * 0.95)]:F1} ms, slowest {times[^1]:F1} ms");
        await page.Context.CloseAsync();
    }

    private static async Task MemoryFigure(IBrowser browser, string url, Process game, double idle)
    {
        var figures = new List<string> { $"idle {idle:F0}" };
        for (int wave = 1; wave <= 2; wave++)
        {
            var pages = new List<IPage>();
            for (int i = 0; i < Tabs; i++) pages.Add(await Open(browser, url));
            figures.Add($"wave {wave} with {Tabs} tabs {GameProcess.ResidentMegabytes(game):F0}");
            foreach (var page in pages) await page.Context.CloseAsync();
            var closed = Stopwatch.StartNew();
            foreach (int seconds in new[] { 15, 60 })
            {
                // Both waits count from when the tabs closed: the second lasts about 45 s, as the
                // first has used 15 of its 60.
                await Task.Delay(TimeSpan.FromSeconds(seconds) - closed.Elapsed);
                figures.Add($"wave {wave} {seconds} s after closing {GameProcess.ResidentMegabytes(game):F0}");
            }
        }
        Console.WriteLine($"server memory (resident, MB): {string.Join("; ", figures)}");
    }
}
