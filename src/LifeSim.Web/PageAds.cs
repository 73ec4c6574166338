using LifeSim.Platform;

namespace LifeSim.Web;

/// <summary>
/// The ad stand-in of the page: no network and no real ads. A load is answered as loaded; showing
/// puts a short local notice on the page, then raises opened, started, rewarded and closed.
/// </summary>
public sealed class PageAds(IRoutineRunner routines) : IAds
{
    public const double ShowSeconds = 1.5;

    public event Action<AdEvent>? RewardedVideoEvent;
    public bool IsRewardedVideoLoaded { get; private set; }

    /// <summary>True while the local notice stands in for a video.</summary>
    public bool Showing { get; private set; }

    public void Initialize(string appId) { }
    public void ShowBanner(string unitId) { }

    public void LoadRewardedVideo(string unitId)
    {
        IsRewardedVideoLoaded = true;
        RewardedVideoEvent?.Invoke(AdEvent.Loaded);
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoLoaded) return;
        IsRewardedVideoLoaded = false;
        Showing = true;
        routines.CallLater(ShowSeconds, () =>
        {
            Showing = false;
            foreach (var e in new[] { AdEvent.Opened, AdEvent.Started, AdEvent.Rewarded, AdEvent.Closed })
                RewardedVideoEvent?.Invoke(e);
        });
    }
}
