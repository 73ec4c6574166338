namespace LifeSim;

// Hand-overs of the event dispatcher to the life course.
public partial class PlayerDataBase
{
    // provisional: draws another event until the real one is built.
    public void 看病事件庫() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 疾病和狀態事件庫() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 受傷事件() => 觸發標準事件();
}
