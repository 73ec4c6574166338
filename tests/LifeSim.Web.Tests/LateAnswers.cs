using Microsoft.Playwright;

namespace LifeSim.Web.Tests;

/// <summary>
/// Holds back what the game sends a page by a delay that can be set at any moment, in the order it
/// was sent: the page hears the game late, as on a busy machine, while its own clicks go out at once.
/// </summary>
public sealed class LateAnswers
{
    private readonly object gate = new();
    private Task last = Task.CompletedTask;

    public int DelayMs { get; set; }

    /// <summary>Opens a page on the address whose connection to the game goes through the delay.</summary>
    public static async Task<(IPage Page, LateAnswers Late)> Open(IBrowser browser, string url)
    {
        var late = new LateAnswers();
        var page = await (await browser.NewContextAsync()).NewPageAsync();
        await page.RouteWebSocketAsync("**/_blazor**", ws =>
        {
            var game = ws.ConnectToServer();
            ws.OnMessage(frame => Pass(frame, game));
            game.OnMessage(frame => late.Hold(frame, ws));
        });
        await page.GotoAsync(url);
        return (page, late);
    }

    private void Hold(IWebSocketFrame frame, IWebSocketRoute to)
    {
        int delay = DelayMs;
        lock (gate)
            last = last.ContinueWith(async _ =>
            {
                if (delay > 0) await Task.Delay(delay);
                Pass(frame, to);
            }, TaskScheduler.Default).Unwrap();
    }

    private static void Pass(IWebSocketFrame frame, IWebSocketRoute to)
    {
        if (frame.Binary != null) to.Send(frame.Binary);
        else to.Send(frame.Text!);
    }
}
