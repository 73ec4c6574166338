using LifeSim.Platform;

namespace LifeSim;

// The advertising service: the rewarded video taken at start-up and an optional banner.
public partial class PlayerData
{
    /// <summary>The service's one rewarded-video object, taken during loading.</summary>
    internal IAds? rewardedVideo;

    // None until a banner is asked for; nothing in the game depends on it.
    private IAds? bannerAd;

    public void 初始化廣告() => Platform.Ads.Initialize(Platform.Links.AdAppId);

    public void 賦予獎勵廣告實例() => rewardedVideo = Platform.Ads;

    public void 賦予開場獎勵廣告腳本()
    {
        if (rewardedVideo != null) rewardedVideo.RewardedVideoEvent += 處理獎勵廣告事件;
    }

    private void 處理獎勵廣告事件(AdEvent e)
    {
        switch (e)
        {
            case AdEvent.Loaded: HandleRewardedVideoLoaded(); break;
            case AdEvent.FailedToLoad: HandleRewardedVideoFailedToLoad(); break;
            case AdEvent.Opened: HandleRewardedVideoOpened(); break;
            case AdEvent.Started: HandleRewardedVideoStarted(); break;
            case AdEvent.Rewarded: HandleRewardedVideoRewarded(); break;
            case AdEvent.Closed: HandleRewardedVideoClosed(); break;
            case AdEvent.LeftApplication: HandleRewardedVideoLeftApplication(); break;
        }
    }

    public void RequestRewardedVideo() => (rewardedVideo ?? Platform.Ads).LoadRewardedVideo(Platform.Links.RewardedVideoUnitId);

    public void RequestBanner()
    {
        bannerAd = Platform.Ads;
        bannerAd.ShowBanner(Platform.Links.BannerUnitId);
    }

    public void HandleRewardedVideoLoaded() => Log("HandleRewardedVideoLoaded event received");
    public void HandleRewardedVideoFailedToLoad() => Log("HandleRewardedVideoFailedToLoad event received with message: no video");
    public void HandleRewardedVideoOpened() => Log("HandleRewardedVideoOpened event received");
    public void HandleRewardedVideoStarted() => Log("HandleRewardedVideoStarted event received");
    public void HandleRewardedVideoRewarded() => Log("HandleRewardedVideoRewarded event received for 1 reward");

    public void HandleRewardedVideoClosed()
    {
        // A new video starts loading as soon as one is closed.
        RequestRewardedVideo();
        Log("HandleRewardedVideoClosed event received");
    }

    public void HandleRewardedVideoLeftApplication() => Log("HandleRewardedVideoLeftApplication event received");
}
