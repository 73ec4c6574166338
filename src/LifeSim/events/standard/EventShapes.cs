namespace LifeSim;

// The shapes every standard event follows, so an event is mostly its texts and numbers.
public partial class PlayerDataBase
{
    /// <summary>A failed guard: draw another event instead of showing anything.</summary>
    internal void 重新抽取事件() => 觸發標準事件();

    /// <summary>
    /// An event decided at the press. The first call asks; the interpreter calls it again by
    /// name after the press (both keys are empty), and the pressed side's outcome runs then.
    /// </summary>
    internal void 按下時決定事件(string 事件名稱, Action 提問, Action 右邊結果, Action 左邊結果)
    {
        當前事件名稱 = 事件名稱;
        右按鈕結果 = "";
        左按鈕結果 = "";
        if (是否為右按鈕結果 == "否" && 是否為左按鈕結果 == "否") 提問();
        else if (是(是否為右按鈕結果)) 右邊結果();
        else if (是(是否為左按鈕結果)) 左邊結果();
        else 左右按鈕結果bug提示();
    }

    /// <summary>"(當前name:value)\n", the status line of a two-button event.</summary>
    internal static string 當前狀態(string 名稱, long 數值) => "(當前" + 名稱 + ":" + 數值 + ")\n";
}
