namespace LifeSim;

// A life ends only at the end of a cycle: death's attack against the player's struggle.
public partial class PlayerDataBase
{
    public void 死亡事件鏈()
    {
        死亡事件順序 = 1;
        if (生命 < 0)
        {
            是否活著 = false;
            死亡原因 = "生命耗盡";
        }
        else if (是否活著)
        {
            玩家資料.自動存檔();
            return;
        }
        死神攻擊力 = R(1, 11) + (年齡 >= 100 ? 20 : 年齡 / 5);
        死亡亂數 = R(1, 意志力 / 10 + 30);
        死亡掙扎事件彈窗(ref 死亡原因);
    }

    public void 死亡掙扎事件彈窗(ref string 死因) =>
        彈窗("\n\n" + 米亞() + "因為: " + 死因 + "\n來到了死神的面前\n" + "\n" + 米亞() + "嘗試掙扎......\n\n\n");

    public void 逃過死亡彈窗()
    {
        int c = R(100, 200);
        死神的詛咒 += c;
        計算人生分數();
        彈窗("\n\n" + 米亞() + "成功掙脫了\n死神的魔掌\n" + 米亞() + "感覺自己\n充滿了生命的力量\n置之死地而後生......\n" + "\n"
            + "\n來自死神的呼喚:" + c + "點\n當前詛咒:" + 死神的詛咒 + "點\n當前人生分數:" + 人生分數 + "分\n"
            + "\n死神攻擊力:" + 死神攻擊力 + "點\n" + 米亞() + "的掙扎:" + 死亡亂數 + "點\n"
            + "\n提示:\n死神攻擊力受年齡影響\n掙扎程度受意志力影響\n" + "\n\n");
        // The revival comes before the save, so a reloaded life keeps its escape.
        死亡事件順序 = 1;
        死亡亂數 = 1;
        是否活著 = true;
        生命 += 100;
        玩家資料.自動存檔();
    }

    public void 死亡確定彈窗(ref string 死因)
    {
        更新狀態();
        // Cleared before the popup is written, so it tells what became of the save.
        string save = 是否為直面人生 == "是" ? 刪除死去的存檔() : "";
        彈窗("\n\n" + 米亞() + "因為: " + 死因 + "\n來到了死神的面前\n" + "\n" + 米亞() + "嘗試掙扎......\n"
            + "\n死神攻擊力:" + 死神攻擊力 + "點\n" + 米亞() + "的掙扎:" + 死亡亂數 + "點\n" + "\n卻失敗了......\n" + "\n"
            + save + "\n" + 米亞() + "死亡時的狀態: \n" + 產生人生殿堂文字() + "\n" + "\n\n");
    }

    /// <summary>
    /// Ends the saved life; the death popup's line about it. A clearing the folder's lock or the disk
    /// held back is owed: no page continues the life meanwhile, and it is made once it can be.
    /// </summary>
    private string 刪除死去的存檔()
    {
        // The dead save is known before the wait for the lock; once had, only the dead life's keys go
        // (a life saved meanwhile is spared, and the dead one's save is gone with it all the same).
        var clearing = OwedClearing.At(Platform, 存檔路徑, 本段人生的存檔);
        var cleared = 刪除所有偏好設定(clearing);
        if (cleared == 存檔結果.成功) return "【直面人生，存檔已刪】\n";
        clearing.Owe();
        return 玩家資料.存檔待刪說明(cleared);
    }
}
