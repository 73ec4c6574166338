namespace LifeSim;

// The form the contributed choice events share: title, narrative, status block, credit footer and
// the decision line; each side's text ends with its effect block and, often, a quoted situation.
public partial class PlayerDataBase
{
    /// <summary>Shows a contributed choice event. 狀態 lists the status labels, joined by '、'.</summary>
    private void 投稿事件(string 標題行, string 內文, string 狀態, string 頁尾, 選項 右, 選項 左, string 決定 = "決定......\n") =>
        事件(標題行 + "\n\n" + 內文 + 狀態區塊(狀態) + 頁尾 + "\n" + 米亞() + 決定, 右, 左);

    /// <summary>"\n相關狀態:" and one "\n當前label:value" per label, then "\n"; 存款 and 財產 show the money.</summary>
    private string 狀態區塊(string 狀態)
    {
        var text = new System.Text.StringBuilder("\n相關狀態:");
        foreach (string 名 in 狀態.Split('、'))
        {
            text.Append("\n當前").Append(名).Append(':');
            if (名 is "存款" or "財產") text.Append(數值格式化(錢, "元"));
            else text.Append(整數欄位(名)(this));
        }
        return text.Append('\n').ToString();
    }

    /// <summary>A quoted situation closing a result: the quote and who said it.</summary>
    private static string 情況(string 引言, string 出處) => "\n<情況介紹>\n「" + 引言 + "」\n—— " + 出處 + "\n";

    /// <summary>A side whose text is the narrative, the key's effect block, an optional quote and "\n".</summary>
    private static 選項 投稿選項(string 標籤, string 鍵, string 結果, string 引言 = "") => 選項.帶效果(標籤, 鍵, 結果, 引言 + "\n");

    /// <summary>The refusal most of these events offer: the time passes as usual.</summary>
    private 選項 普通度過(string 標籤, string 鍵) =>
        投稿選項(標籤, 鍵, 米亞() + "普通的度過了\n這段時光\n" + 表情符號產生器() + "\n");

    /// <summary>A robot-report footer; the submission number as written ("第84項", "!!第100項!!").</summary>
    private static string 機器人投稿(string 作者, string 次序, string 提交時間, string 修改 = "細節調整") =>
        報告頁尾("機器人添加報告", "事件作者", 作者, 次序, "提交時間:", 提交時間, 修改);

    /// <summary>A form-report footer; all but one write the full-width colon after 提交時間.</summary>
    private static string 表單投稿(string 作者, string 次序, string 提交時間, string 修改, string 時間標籤 = "提交時間：") =>
        報告頁尾("表單添加報告", "事件作者", 作者, 次序, 時間標籤, 提交時間, 修改);
}
