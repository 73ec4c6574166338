using LifeSim.Platform;

namespace LifeSim;

// The save and load buttons and their notices.
public partial class PlayerData
{
    /// <summary>Shown inside the no-saved-life notice when a save file exists but cannot be read.</summary>
    public readonly TextLabel 讀檔問題說明 = new();

    internal const string 存檔損壞說明 = "存檔似乎損壞了，無法讀取\n目前的人生和存檔都沒有被改動\n(つд⊂)\n";

    /// <summary>Shown in the save notice in place of the success line when the disk refused the save.</summary>
    public readonly TextLabel 存檔問題說明 = new();

    internal const string 存檔失敗說明 = "存檔失敗了......\n可能是磁碟已滿或沒有寫入的權限\n目前的人生沒有受到影響\n(つд⊂)\n";

    public void 存檔()
    {
        玩家.存檔();
        Log("存檔");
    }

    public void 存檔顯示提示窗()
    {
        存檔問題說明.Text = 玩家.上次存檔成功 ? "" : 存檔失敗說明;
        存檔問題說明.SetActive(!玩家.上次存檔成功);
        場景1.SetActive(false);
        已成功保存人生進度.SetActive(true);
    }

    public void 關閉已成功保存人生進度彈窗()
    {
        已成功保存人生進度.SetActive(false);
        場景1.SetActive(true);
    }

    public void 讀檔() => 玩家.讀檔();

    internal void 顯示沒有存檔彈窗(bool 損壞)
    {
        主選單.SetActive(false);
        讀檔問題說明.Text = 損壞 ? 存檔損壞說明 : "";
        讀檔問題說明.SetActive(損壞);
        目前沒有保存中的人生進度.SetActive(true);
    }

    public void 關閉目前沒有保存中的人生進度()
    {
        目前沒有保存中的人生進度.SetActive(false);
        主選單.SetActive(true);
    }

    public void 自動存檔()
    {
        if (玩家.是否為直面人生 != "是") return;
        存檔();
        玩家.自動存檔次數 += 1;
    }
}
