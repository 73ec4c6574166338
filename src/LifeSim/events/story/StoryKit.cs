namespace LifeSim;

// What the story events share: the chains' rates and the two forms of the credit footer.
public partial class PlayerDataBase
{
    /// <summary>A rate as the chains show it: the value and "%".</summary>
    private string 特質獲得率(long 計數) => "\n特質獲得率:" + 數值格式化(計數 + 2, "%") + "\n";

    private const string 逃跑表情 = "(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ";

    /// <summary>The credit footer that names when the event was added.</summary>
    private static string 添加報告(string 標籤, string 作者, int 次序, string 提交時間, string 添加時間, string 修改) =>
        "\n----\n機器人添加報告\n" + "\n" + 標籤 + ":\n「" + 作者 + "」\n添加次序:\n第" + 次序 + "項\n提交時間:\n" + 提交時間
        + "\n添加時間:\n" + 添加時間 + "\n額外修改:\n" + 修改 + "\n----\n";

    /// <summary>The shorter credit footer, the contributor written as given.</summary>
    private static string 機器人報告(string 標籤, string 作者, int 次序, string 提交時間, string 修改) =>
        報告頁尾("機器人添加報告", 標籤, 作者, "第" + 次序 + "項", "提交時間:", 提交時間, 修改);

    /// <summary>A credit footer: its form, the contributor under 標籤, number, time and edits (lines joined by "\n").</summary>
    private static string 報告頁尾(string 形式, string 標籤, string 作者, string 次序, string 時間標籤, string 提交時間, string 修改) =>
        "\n----\n" + 形式 + "\n" + "\n" + 標籤 + ":\n" + 作者 + "\n添加次序:\n" + 次序 + "\n" + 時間標籤 + "\n" + 提交時間
        + "\n額外修改:\n" + 修改 + "\n----\n";
}
