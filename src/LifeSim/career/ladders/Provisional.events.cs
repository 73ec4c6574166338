namespace LifeSim;

// Hand-over of the event dispatcher to the promotion ladders.
public partial class PlayerDataBase
{
    // provisional: draws another event until the real one is built.
    public void 職階變化事件() => 觸發標準事件();
}
