namespace LifeSim;

// Rules reach the screen only through these four forwarders.
public partial class PlayerDataBase
{
    public void 初始化彈窗() => 玩家資料.初始化彈窗();
    public void 開始標準彈窗() => 玩家資料.開始標準彈窗();
    public void 初始化事件() => 玩家資料.初始化事件();
    public void 開始事件() => 玩家資料.開始事件();

    /// <summary>Writes a one-button popup and opens it.</summary>
    internal void 彈窗(string text)
    {
        標準彈窗內容 = text;
        初始化彈窗();
        開始標準彈窗();
    }

    /// <summary>Writes the seven texts of a two-button event and opens it.</summary>
    internal void 事件(string text, string rightLabel, string rightKey, string rightResult, string leftLabel, string leftKey, string leftResult)
    {
        事件文字內容 = text;
        右按鈕文字內容 = rightLabel;
        右按鈕結果 = rightKey;
        右按鈕結果描述 = rightResult;
        左按鈕文字內容 = leftLabel;
        左按鈕結果 = leftKey;
        左按鈕結果描述 = leftResult;
        初始化事件();
        開始事件();
    }
}
