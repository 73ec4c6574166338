using LifeSim.Platform;
using Microsoft.AspNetCore.Components.Server.Circuits;

namespace LifeSim.Web;

/// <summary>
/// The tabs whose page is connected and still playing. Quitting ends one tab's run; the server
/// stops only when no other tab is playing any more.
/// </summary>
public sealed class OpenTabs
{
    private readonly HashSet<PageQuit> playing = new();

    public void Connected(PageQuit tab)
    {
        lock (playing)
        {
            if (!tab.Quitting) playing.Add(tab);
        }
    }

    public void Disconnected(PageQuit tab)
    {
        lock (playing) playing.Remove(tab);
    }

    /// <summary>The tab stops playing; true when it was the last one.</summary>
    public bool Leave(PageQuit tab)
    {
        lock (playing)
        {
            tab.Quitting = true;
            playing.Remove(tab);
            return playing.Count == 0;
        }
    }

    public int Playing
    {
        get { lock (playing) return playing.Count; }
    }
}

/// <summary>Tells the open tabs when this tab's page connects and when it goes away.</summary>
public sealed class TabCircuitHandler(GameSession session, OpenTabs tabs, ClosedRunsRelease release) : CircuitHandler
{
    public override Task OnConnectionUpAsync(Circuit circuit, CancellationToken cancellationToken)
    {
        tabs.Connected(session.Quit);
        return Task.CompletedTask;
    }

    public override Task OnConnectionDownAsync(Circuit circuit, CancellationToken cancellationToken)
    {
        tabs.Disconnected(session.Quit);
        return Task.CompletedTask;
    }

    public override Task OnCircuitClosedAsync(Circuit circuit, CancellationToken cancellationToken)
    {
        tabs.Disconnected(session.Quit);
        release.RunEnded();
        return Task.CompletedTask;
    }
}

/// <summary>Quitting ends this tab's run and says goodbye on its page; the last tab to quit stops the local server.</summary>
public sealed class PageQuit(OpenTabs tabs, IHostApplicationLifetime lifetime, Action endRun) : IQuit
{
    public bool Quitting { get; internal set; }

    public void Quit()
    {
        if (Quitting) return;
        endRun();
        if (!tabs.Leave(this)) return;
        _ = Task.Delay(TimeSpan.FromSeconds(1.5)).ContinueWith(_ => lifetime.StopApplication(), TaskScheduler.Default);
    }
}
