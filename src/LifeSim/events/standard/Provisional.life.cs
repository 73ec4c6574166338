/*
 * Picks one of three personality tests and moves the player by 10 along its axis. 觸發個性事件 chooses
 * the test, which passes its texts and its axis field to 個性測驗. That method works in two passes,
 * told apart by 是否為右按鈕結果 and 是否為左按鈕結果: it shows the question while both are 否 and applies the
 * choice once one is 是.
 */
namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the personality tests until the standard event table lands.
    public void 觸發個性事件()
    {
        if (Hit(5)) 事件內向外向事件();
        else if (Hit(4)) 事件理性感性事件();
        else 事件判斷直覺事件();
    }

    // provisional: see above.
    public void 事件內向外向事件() => 個性測驗(nameof(事件內向外向事件), ref 內向外向,
        "<個性測驗>\n\n" + 米亞() + "身邊突然熱鬧了起來\n" + "\n" + 米亞() + "覺得......", "很開心", "外向+10", "想要安靜", "內向+10");

    // provisional: see above.
    public void 事件理性感性事件() => 個性測驗(nameof(事件理性感性事件), ref 理性感性,
        "<個性測驗>\n\n" + 米亞() + "聽到了一個悲傷的故事\n" + "\n" + 米亞() + "覺得......", "好難過", "感性+10", "還好吧", "理性+10");

    // provisional: see above.
    public void 事件判斷直覺事件() => 個性測驗(nameof(事件判斷直覺事件), ref 判斷直覺,
        "<個性測驗>\n\n" + 米亞() + "面前有兩條路\n" + "\n" + 米亞() + "決定......", "憑感覺走", "直覺+10", "仔細想想", "判斷+10");

    /// <summary>
    /// The axis comes by ref so that the change lands in the caller's field: from 0, the right
    /// button leaves 10 and the left one -10.
    /// </summary>
    private void 個性測驗(string name, ref int axis, string text, string rightLabel, string rightEffect, string leftLabel, string leftEffect)
    {
        當前事件名稱 = name;
        右按鈕結果 = "";
        左按鈕結果 = "";
        if (是否為右按鈕結果 == "否" && 是否為左按鈕結果 == "否")
        {
            事件文字內容 = text;
            右按鈕文字內容 = rightLabel;
            左按鈕文字內容 = leftLabel;
            初始化事件();
            開始事件();
        }
        else if (是否為右按鈕結果 == "是")
        {
            axis += 10;
            右按鈕結果描述 = 米亞() + "的個性有了些變化\n(" + rightEffect + ")\n" + "\n";
        }
        else if (是否為左按鈕結果 == "是")
        {
            axis -= 10;
            左按鈕結果描述 = 米亞() + "的個性有了些變化\n(" + leftEffect + ")\n" + "\n";
        }
        else
        {
            左右按鈕結果bug提示();
        }
    }
}
