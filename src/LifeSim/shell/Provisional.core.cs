namespace LifeSim;

public partial class PlayerData
{
    // provisional: the ad service starts with the ads of the panels issue.
    public void 初始化廣告() => Platform.Ads.Initialize(Platform.Links.AdAppId);
    // provisional: see above.
    public void 賦予獎勵廣告實例() { }
    // provisional: see above.
    public void 賦予開場獎勵廣告腳本() { }
    // provisional: see above.
    public void RequestRewardedVideo() => Platform.Ads.LoadRewardedVideo(Platform.Links.RewardedVideoUnitId);
}
