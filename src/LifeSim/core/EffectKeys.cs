namespace LifeSim;

// The one place where the answer to a two-button choice changes the life.
public partial class PlayerDataBase
{
    /// <summary>The effect table: key to its changes. Each entry writes its own debug line.</summary>
    private static readonly Dictionary<string, Action<PlayerDataBase>> 能力改變表 = 建立能力改變表();

    public void 確認能力改變方法(string? 能力改變方法)
    {
        if (能力改變方法 == "")
        {
            再次執行事件();
            return;
        }
        if (能力改變方法 != null && 能力改變表.TryGetValue(能力改變方法, out var effect))
        {
            effect(this);
            return;
        }
        LogWarning("找不到能力改變方法: " + 能力改變方法);
    }

    /// <summary>Runs again, by name, the event that decides its outcome at the click.</summary>
    private void 再次執行事件()
    {
        string name = 當前事件名稱;
        if (事件方法表.TryGetValue(name, out var method))
        {
            Log("確認新事件，確認玩家類，執行方法:" + "Void " + name + "()");
            Log("確認對象:" + nameof(PlayerDataBase));
            method(玩家資料.玩家);
        }
        else
        {
            玩家資料.延遲呼叫(name, 0);
        }
        Log("執行:" + 當前事件名稱 + "，右按鈕:" + 是否為右按鈕結果 + "，左按鈕:" + 是否為左按鈕結果);
    }

    public void 能力上升一點(ref int 要上升的能力)
    {
        要上升的能力 += 1;
        Log("能力上升一點");
    }

    public void 能力下降一點(ref int 要下降的能力)
    {
        要下降的能力 = 要下降的能力 - 1 > 1 ? 要下降的能力 - 1 : 1;
        Log("能力下降一點");
    }

    public void 左右按鈕結果bug提示()
    {
        標準彈窗內容 = "<左右按鈕結果bug提示> \n\n系統在判斷事件時\n顯然出了點問題\n把bug回報給我吧\n(つ﹏<。)\n----------\n";
        LogWarning("事件判斷錯誤，請檢察問題");
        初始化彈窗();
        開始標準彈窗();
    }
}
