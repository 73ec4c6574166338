namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: a quiet one-button event until the standard event table lands.
    public void 觸發標準事件() => 彈窗(米亞() + "度過了平凡的一天\n" + 表情符號產生器() + "\n");
}
