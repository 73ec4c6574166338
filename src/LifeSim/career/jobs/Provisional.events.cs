namespace LifeSim;

// Hand-over of the event dispatcher to the job change.
public partial class PlayerDataBase
{
    // provisional: draws another event until the real one is built.
    public void 轉職事件() => 觸發標準事件();
}
