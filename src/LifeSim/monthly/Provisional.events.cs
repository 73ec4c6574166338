namespace LifeSim;

// The personality words that the quizzes show.
public partial class PlayerDataBase
{
    // provisional: the status-panel issue owns this; four lines, a negative value takes the first word.
    public string 顯示個性(int 內向外向數值, int 判斷直覺數值, int 理性感性數值, int 互補同化數值) =>
        "性格:" + (內向外向數值 < 0 ? "內向(" : "外向(") + 內向外向數值 + ")\n"
        + "處事:" + (判斷直覺數值 < 0 ? "判斷(" : "直覺(") + 判斷直覺數值 + ")\n"
        + "情感:" + (理性感性數值 < 0 ? "理性(" : "感性(") + 理性感性數值 + ")\n"
        + "行為:" + (互補同化數值 < 0 ? "互補(" : "同化(") + 互補同化數值 + ")\n";
}
