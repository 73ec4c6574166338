namespace LifeSim;

// The status bar along the game screen.
public partial class PlayerData
{
    public void 更新情況UI()
    {
        年齡UI.Text = 玩家.顯示年齡();
        生命UI.Text = "生命 | 行動力\n" + 玩家.生命 + " | " + 玩家.行動力;
        生涯經驗UI.Text = 玩家.顯示生涯經驗();
        財產UI.Text = "財產:\n" + 玩家.數值格式化(玩家.錢, "元");
        收支UI.Text = "每月收支:\n" + 玩家.數值格式化(玩家.顯示用每月收支, "元");
    }

    public void 顯示情況UI()
    {
        更新情況UI();
        情況UI.SetActive(true);
    }

    public void 關閉情況UI() => 情況UI.SetActive(false);

    public void 返回主選單() => 關閉情況UI();
}
