namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: a quiet one-button event until the standard event dispatcher lands.
    public void 觸發標準事件() => 彈窗("<平靜的時光>\n\n" + 米亞() + "度過了一段\n平靜無波的時光\n(´-ω-`)\n");
}
