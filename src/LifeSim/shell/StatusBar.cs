using System.Text;
using LifeSim.Platform;

namespace LifeSim;

// The status bar along the game screen.
public partial class PlayerData
{
    public void 更新情況UI()
    {
        // Refreshed at every close; a label whose text is unchanged keeps its string.
        var p = 玩家;
        var s = 情況UI暫存;
        設定文字(年齡UI, p.顯示年齡(s.Clear()));
        設定文字(生命UI, s.Clear().Append("生命 | 行動力\n").Append(p.生命).Append(" | ").Append(p.行動力));
        設定文字(生涯經驗UI, p.顯示生涯經驗(s.Clear()));
        設定文字(財產UI, s.Clear().Append("財產:\n").AppendAmount(p.錢, "元"));
        設定文字(收支UI, s.Clear().Append("每月收支:\n").AppendAmount(p.顯示用每月收支, "元"));
    }

    private readonly StringBuilder 情況UI暫存 = new();

    internal static void 設定文字(TextLabel label, StringBuilder text)
    {
        if (!text.Equals(label.Text.AsSpan())) label.Text = text.ToString();
    }

    public void 顯示情況UI()
    {
        更新情況UI();
        情況UI.SetActive(true);
    }

    public void 關閉情況UI() => 情況UI.SetActive(false);

    public void 返回主選單() => 關閉情況UI();
}
