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

    /// <summary>Writes a two-button event, its right side and its left side, and opens it.</summary>
    internal void 事件(string text, 選項 右, 選項 左)
    {
        事件文字內容 = text;
        右按鈕文字內容 = 右.標籤;
        右按鈕結果 = 右.鍵;
        if (右.描述 is { } 右描述) 右按鈕結果描述 = 右描述;
        左按鈕文字內容 = 左.標籤;
        左按鈕結果 = 左.鍵;
        if (左.描述 is { } 左描述) 左按鈕結果描述 = 左描述;
        初始化事件();
        開始事件();
    }
}
