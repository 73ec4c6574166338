namespace LifeSim;

// The five HUD buttons and the three panels of the game screen.
public partial class PlayerData
{
    public void 關閉所有按鈕和欄位()
    {
        狀態按鈕.SetActive(false);
        行動按鈕.SetActive(false);
        事件按鈕.SetActive(false);
        設定按鈕.SetActive(false);
        骰子按鈕.SetActive(false);
        狀態欄位.SetActive(false);
        設定欄位.SetActive(false);
        行動欄位.SetActive(false);
    }

    public void 顯示按鈕()
    {
        狀態按鈕.SetActive(true);
        行動按鈕.SetActive(true);
        事件按鈕.SetActive(true);
        設定按鈕.SetActive(true);
        骰子按鈕.SetActive(true);
    }
}
