/*
 * Turns personality numbers into display text from the arguments alone: the sign or band of each
 * number picks its word, and the number is printed beside it except in the short form.
 */
namespace LifeSim;

// Personality words: a negative value picks the first word of each pair, zero the second.
public partial class PlayerDataBase
{
    public string 顯示個性(int 內向外向數值, int 判斷直覺數值, int 理性感性數值, int 互補同化數值) =>
        "性格:" + (內向外向數值 < 0 ? "內向(" : "外向(") + 內向外向數值 + ")\n"
        + "處事:" + (判斷直覺數值 < 0 ? "判斷(" : "直覺(") + 判斷直覺數值 + ")\n"
        + "情感:" + (理性感性數值 < 0 ? "理性(" : "感性(") + 理性感性數值 + ")\n"
        + "行為:" + (互補同化數值 < 0 ? "互補(" : "同化(") + 互補同化數值 + ")\n";

    public string 顯示簡單個性(int 內向外向數值, int 判斷直覺數值, int 理性感性數值) =>
        (內向外向數值 < 0 ? "內向" : "外向") + " - "
        + (判斷直覺數值 < 0 ? "判斷" : "直覺") + " - "
        + (理性感性數值 < 0 ? "理性" : "感性");

    public string 顯示互補同化(int 互補同化數值)
    {
        // The bounds are uneven: -50 still reads 互補 while 50 already reads 高度同化.
        string word = 互補同化數值 switch
        {
            < -50 => "高度互補(",
            < 0 => "互補(",
            >= 50 => "高度同化(",
            _ => "同化(",
        };
        return word + 互補同化數值 + "點)";
    }
}
