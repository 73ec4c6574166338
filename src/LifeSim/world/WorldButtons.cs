namespace LifeSim;

// The two world buttons of the action panel.
public partial class PlayerData
{
    public void 行動查看世界報告() => 玩家.查看世界報告();

    public void 行動查看世界新聞() => 玩家.查看世界新聞();
}
