namespace LifeSim.Web;

/// <summary>
/// Whatever configured them (--urls, the server's own endpoint settings, their environment forms),
/// the addresses the server has bound are checked once it has started: any that is not loopback
/// stops the game with its one-line refusal. Until the check has passed, every request is cut off,
/// so no page is served on an open address even for that moment.
/// </summary>
public sealed class BoundAddressCheck
{
    private volatile bool passed;

    /// <summary>The refusal line when a bound address is not loopback; null while none was found.</summary>
    public string? Refusal { get; private set; }

    public void Watch(WebApplication app)
    {
        app.Use((context, next) =>
        {
            if (passed) return next(context);
            context.Abort();
            return Task.CompletedTask;
        });
        app.Lifetime.ApplicationStarted.Register(() =>
        {
            foreach (var address in app.Urls)
                if (GameHost.RefusalOf(address) is { } refusal)
                {
                    Refusal = refusal;
                    app.Lifetime.StopApplication();
                    return;
                }
            passed = true;
        });
    }
}
