namespace LifeSim;

// Hand-overs of the event dispatcher and the challenge library to the people around the player.
public partial class PlayerDataBase
{
    // provisional: draws another event until the real one is built.
    public void 事件NPC相遇事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件NPC很久沒交流事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件NPC借錢事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件NPC出氣筒事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件NPC頹喪負能量事件() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件NPC父母教育事件() => 觸發標準事件();
}
