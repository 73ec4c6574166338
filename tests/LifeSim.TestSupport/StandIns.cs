/*
 * Keeps time, preferences and ads in memory, so a game runs with no system clock, preference file
 * or ad network. The time stands still until it is set. A preference can be read back as soon as
 * it is set; saving only counts itself and clears the damage mark. Ad events run on the caller's
 * stack, before the load or show call returns.
 */
namespace LifeSim.Platform;

public sealed class FixedClock(DateTime now) : IClock { public DateTime Now { get; set; } = now; }

public sealed class InMemoryPreferences : IPreferences
{
    public Dictionary<string, string> Values { get; } = new();
    public int SaveCount { get; private set; }
    private string damagedFile = "";
    private bool noticeClaimed;

    public string DamagedFile
    {
        get => damagedFile;
        // Setting a name, even the same one again, makes its notice claimable once more.
        set
        {
            damagedFile = value;
            noticeClaimed = false;
        }
    }

    /// <summary>
    /// Only the first claim after a damaged file is named gets true; later ones get false until
    /// DamagedFile is set again.
    /// </summary>
    public bool ClaimDamageNotice()
    {
        if (damagedFile == "" || noticeClaimed) return false;
        noticeClaimed = true;
        return true;
    }

    public void SetString(string key, string value) => Values[key] = value;
    public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public void DeleteAll()
    {
        Values.Clear();
        DamagedFile = "";
    }

    public void Save()
    {
        SaveCount++;
        DamagedFile = "";
    }

    /// <summary>The memory is the file: there is nothing to read again.</summary>
    public void Reload() { }

    /// <summary>
    /// Nothing is counted until Commit; disposing without it leaves SaveCount and DamagedFile
    /// alone.
    /// </summary>
    public IPreparedWrite Prepare() => new SaveOnCommit(this);

    private sealed class SaveOnCommit(InMemoryPreferences owner) : IPreparedWrite
    {
        public void Commit() => owner.Save();
        public void Dispose() { }
    }
}

/// <summary>
/// A local stand-in for the ad network: no network, no video. Loading succeeds at once and
/// showing runs the events a watched video would raise.
/// </summary>
public sealed class LocalAds : IAds
{
    public event Action<AdEvent>? RewardedVideoEvent;
    public List<string> Calls { get; } = new();
    public bool IsRewardedVideoLoaded { get; private set; }

    public void Initialize(string appId) => Calls.Add("init");
    public void ShowBanner(string unitId) => Calls.Add("banner");

    public void LoadRewardedVideo(string unitId)
    {
        Calls.Add("load");
        IsRewardedVideoLoaded = true;
        RewardedVideoEvent?.Invoke(AdEvent.Loaded);
    }

    public void ShowRewardedVideo()
    {
        Calls.Add("show");
        if (!IsRewardedVideoLoaded) return;
        // Spent before the events run, so a handler that loads the next video on Closed leaves it
        // loaded.
        IsRewardedVideoLoaded = false;
        foreach (var e in new[] { AdEvent.Opened, AdEvent.Started, AdEvent.Rewarded, AdEvent.Closed })
            RewardedVideoEvent?.Invoke(e);
    }
}
