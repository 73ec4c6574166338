namespace LifeSim;

// One press per popup state: the page sends the version it showed, and a press made on a state
// that has already moved on (a double click, a click racing a self-closing popup) is ignored.
public partial class PlayerData
{
    internal enum 彈窗狀態種類 { 無, 單鈕, 選擇中, 暫緩, 結果 }

    private 彈窗狀態種類 popupState = 彈窗狀態種類.無;

    /// <summary>Changes whenever the popup moves to another state; the page sends it back with each press.</summary>
    public int PopupVersion { get; private set; }

    internal 彈窗狀態種類 彈窗狀態
    {
        get => popupState;
        set
        {
            popupState = value;
            PopupVersion++;
        }
    }

    public bool PressContinue(int seenVersion)
    {
        if (seenVersion != PopupVersion || popupState != 彈窗狀態種類.單鈕) return false;
        PopupVersion++;
        關閉標準彈窗();
        return true;
    }

    public bool PressRight(int seenVersion)
    {
        if (seenVersion != PopupVersion || popupState != 彈窗狀態種類.選擇中) return false;
        點擊右按鈕();
        return true;
    }

    public bool PressLeft(int seenVersion)
    {
        if (seenVersion != PopupVersion || popupState != 彈窗狀態種類.選擇中) return false;
        點擊左按鈕();
        return true;
    }

    public bool PressResultContinue(int seenVersion)
    {
        if (seenVersion != PopupVersion || popupState != 彈窗狀態種類.結果) return false;
        標準事件結果繼續();
        return true;
    }

    // The save and back buttons share the HUD with the month button and have no view of their own: they
    // count only while the HUD stands between months. A press that reached them under a popup (a scripted
    // click, or one racing a self-closing month) would save a month half done or leave it running.
    private bool 月份之間 => 場景1.Active && 骰子按鈕.Active && !標準彈窗分類.Active;

    public bool PressSave()
    {
        if (!月份之間) return false;
        存檔();
        存檔顯示提示窗();
        return true;
    }

    /// <summary>True when the game scene was left; the page then runs its own back-to-menu script.</summary>
    public bool PressBackToMenu()
    {
        if (!月份之間) return false;
        返回主選單();
        return true;
    }
}
