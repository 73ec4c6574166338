namespace LifeSim;

// Hand-overs of the challenge library to the story and challenge events.
public partial class PlayerDataBase
{
    // provisional: draws another event until the real one is built.
    public void 事件訟棍釣魚文() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件Brenhollow才藝比賽() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件Brenhollow駭客大戰() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件Brenhollow裝逼大戰() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件Brenhollow蓋樓比賽() => 觸發標準事件();

    // provisional: draws another event until the real one is built.
    public void 事件Brenhollow短跑比賽() => 觸發標準事件();
}
