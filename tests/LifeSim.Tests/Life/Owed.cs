using System.Collections.Concurrent;
using System.Reflection;
using LifeSim.Platform;
using Xunit.v3;

[assembly: LifeSim.Tests.Owed.NothingLeft]

namespace LifeSim.Tests;

/// <summary>What a face-life clearing owed promises, and the tests' waits for it.</summary>
internal static class Owed
{
    /// <summary>
    /// A try of the watcher's: a look at the save, read whole, and the removal of the keys (tens of
    /// milliseconds). Bytes a load refuses are read until they stand still, on the layer's clock: at
    /// once on the tests' own layer; on the machine's, for up to <see cref="SettledRead.WaitAtMost"/>,
    /// and a try that meets a file still changing is refused and made again a second later, so a test
    /// whose watcher meets a copy on that layer waits <see cref="OnceMended"/>.
    /// </summary>
    public static readonly TimeSpan ATry = TimeSpan.FromSeconds(1);

    /// <summary>Once the folder is free (the hold let go, the folder back, the lock file usable): the watcher's try.</summary>
    public static readonly TimeSpan OnceFree = ATry;

    /// <summary>Once what refused the clearing mends (the disk, a name that could not be looked at): the try a second after the refusal.</summary>
    public static readonly TimeSpan OnceMended = OwedClearingWatcher.AfterRefusal + ATry;

    /// <summary>Waits for nothing to be owed on the store, within the promise, and then for its watcher to end; how long the first took.</summary>
    public static async Task<TimeSpan> Settled(IPreferences store, TimeSpan promised)
    {
        var took = await Promise.Kept(OwedClearing.SettledFor(store), promised, "the owed clearing", () => Seen(store));
        WatcherEnded(store);
        return took;
    }

    /// <summary>Once nothing is owed, the store's watcher ends within a try.</summary>
    public static void WatcherEnded(IPreferences store) =>
        Assert.True(OwedClearingWatcher.EndedWithin(store, Promise.Bound(ATry)), "the watcher still runs " + Promise.Bound(ATry).TotalSeconds + " s after nothing was owed: " + Seen(store));

    public static string Seen(IPreferences store) => OwedClearing.For(store) is { } clearing
        ? "still owed after " + clearing.Tries + " tries of the watcher" + (OwedClearingWatcher.EndedWithin(store, TimeSpan.Zero) ? ", which ended" : "")
        : "nothing owed";

    private static readonly ConcurrentDictionary<string, ConcurrentBag<IPreferences>> stores = new();

    /// <summary>A store a test's game plays on: once the test is over, nothing is owed on it and no watcher runs.</summary>
    public static void Track(IPreferences store)
    {
        if (TestContext.Current.Test is { } test) stores.GetOrAdd(test.UniqueID, _ => []).Add(store);
    }

    /// <summary>
    /// Fails a test that leaves a clearing owed (its folder is deleted with the test, so its watcher
    /// would poll it for the rest of the run) or a watcher that did not end once nothing was owed.
    /// </summary>
    [AttributeUsage(AttributeTargets.Assembly)]
    public sealed class NothingLeftAttribute : BeforeAfterTestAttribute
    {
        public override void After(MethodInfo methodUnderTest, IXunitTest test)
        {
            if (!stores.TryRemove(test.UniqueID, out var played)) return;
            foreach (var store in played.Distinct())
            {
                Assert.True(OwedClearing.For(store) == null, "the test ended owing a face-life clearing, " + Seen(store));
                WatcherEnded(store);
            }
        }
    }
}
