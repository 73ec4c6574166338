namespace LifeSim;

// The fallback popup of an event decided at the press.
public partial class PlayerDataBase
{
    // provisional: the popup-closing issue owns this; the same text and log line.
    public void 左右按鈕結果bug提示()
    {
        Log("事件判斷錯誤，請檢察問題");
        彈窗("<左右按鈕結果bug提示> \n\n系統在判斷事件時\n顯然出了點問題\n把bug回報給我吧\n(つ﹏<。)\n----------\n");
    }
}
