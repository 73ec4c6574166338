/*
 * Turns a press on either choice into a result page. The press marks the side, applies its key and
 * starts a coroutine, which waits and then hands label, key and description to 顯示選擇結果.
 */
using LifeSim.Platform;

namespace LifeSim;

// The two choice buttons: the key is applied at the press, the result shows 0.1 seconds later.
public partial class PlayerData
{
    public void 點擊右按鈕()
    {
        if (popupState == 彈窗狀態種類.暫緩) return; // the key of this choice was already applied
        彈窗狀態 = 彈窗狀態種類.暫緩;
        玩家.是否為右按鈕結果 = "是";
        玩家.確認能力改變方法(玩家.右按鈕結果);
        StartCoroutine(nameof(點擊右按鈕暫緩), 點擊右按鈕暫緩());
    }

    public void 點擊左按鈕()
    {
        if (popupState == 彈窗狀態種類.暫緩) return;
        彈窗狀態 = 彈窗狀態種類.暫緩;
        玩家.是否為左按鈕結果 = "是";
        玩家.確認能力改變方法(玩家.左按鈕結果);
        StartCoroutine(nameof(點擊左按鈕暫緩), 點擊左按鈕暫緩());
    }

    /// <summary>
    /// The texts are read after the wait, so the player's right-button fields must keep this
    /// choice's values until then.
    /// </summary>
    public IEnumerator<RoutineWait> 點擊右按鈕暫緩()
    {
        yield return RoutineWait.ForSeconds(0.1);
        顯示選擇結果(玩家.右按鈕文字內容, 玩家.右按鈕結果, 玩家.右按鈕結果描述);
    }

    public IEnumerator<RoutineWait> 點擊左按鈕暫緩()
    {
        yield return RoutineWait.ForSeconds(0.1);
        顯示選擇結果(玩家.左按鈕文字內容, 玩家.左按鈕結果, 玩家.左按鈕結果描述);
    }

    /// <summary>
    /// An empty key leaves out the 結果 section, so the description follows the label directly.
    /// </summary>
    private void 顯示選擇結果(string label, string key, string description)
    {
        string text = key == ""
            ? "\n決定......\n" + label + "\n\n" + description
            : "\n決定......\n" + label + "\n\n結果:\n" + key + "\n\n" + description;
        標準彈窗內容Text.Text = text + "\n";
        拆分標準彈窗文字();
        顯示標準事件結果繼續按鈕();
        開始全滾動條回到頂部();
        彈窗狀態 = 彈窗狀態種類.結果;
    }
}
