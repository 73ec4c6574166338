namespace LifeSim;

// The ad offer that the event dispatcher hands over to.
public partial class PlayerData
{
    // provisional: draws another event until the real one is built.
    public void 行動吃廣告() => 玩家.觸發標準事件();
}
