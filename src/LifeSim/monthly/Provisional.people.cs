namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the complement word of the status panel until the monthly reports land.
    public string 顯示互補同化(int value) =>
        (value < -50 ? "高度互補(" : value < 0 ? "互補(" : value >= 50 ? "高度同化(" : "同化(") + value + "點)";

    // provisional: the three personality words until the monthly reports land.
    public string 顯示簡單個性(int e, int j, int r) =>
        (e < 0 ? "內向" : "外向") + " - " + (j < 0 ? "判斷" : "直覺") + " - " + (r < 0 ? "理性" : "感性");
}
