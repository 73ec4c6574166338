using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>Another page of this game holds the folder's lock, on a thread of its own, until it is let go (or a minute has passed).</summary>
internal sealed class PageHold : IDisposable
{
    private readonly ManualResetEventSlim release = new();
    private readonly Task holder;

    private PageHold(IFiles files)
    {
        using var held = new ManualResetEventSlim();
        holder = Task.Run(() =>
        {
            using (files.Lock())
            {
                held.Set();
                release.Wait(TimeSpan.FromMinutes(1));
            }
        });
        Assert.True(held.Wait(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken));
    }

    /// <summary>Returns once the lock is held.</summary>
    public static PageHold Start(IFiles files) => new(files);

    /// <summary>Done once the lock is let go.</summary>
    public Task LetGo()
    {
        release.Set();
        return holder;
    }

    public void Dispose()
    {
        release.Set();
        holder.Wait(TimeSpan.FromMinutes(1));
        release.Dispose();
    }
}
