using LifeSim.Platform;

namespace LifeSim;

// A finished life lives on as one text: in one of ten halls or in the graveyard.
public partial class PlayerDataBase
{
    /// <summary>The life at its end: every status panel joined; the life panel is left in the popup.</summary>
    public string 產生人生殿堂文字() =>
        更新狀態() + 更新狀態能力() + 更新狀態情況() + 更新狀態人物() + 更新狀態世界() + 更新狀態紀聞() + 查看私宅() + 更新狀態人生();
}

public partial class PlayerData
{
    internal static readonly string[] 殿堂名稱 = ["落櫻殿", "殘雪殿", "幽夢殿", "清秋殿", "百華殿", "寒梅殿", "靜淵殿", "青蘋殿", "傲霜殿", "朱炎殿"];

    /// <summary>The slot text of hall 1 to 10.</summary>
    private ref string 殿堂存檔(int slot)
    {
        var h = 人生殿堂存檔;
        switch (slot)
        {
            case 1: return ref h.人生殿堂一存檔;
            case 2: return ref h.人生殿堂二存檔;
            case 3: return ref h.人生殿堂三存檔;
            case 4: return ref h.人生殿堂四存檔;
            case 5: return ref h.人生殿堂五存檔;
            case 6: return ref h.人生殿堂六存檔;
            case 7: return ref h.人生殿堂七存檔;
            case 8: return ref h.人生殿堂八存檔;
            case 9: return ref h.人生殿堂九存檔;
            default: return ref h.人生殿堂十存檔;
        }
    }

    internal void 放入人生殿堂(int slot)
    {
        string life = 玩家.產生人生殿堂文字();
        離開結束詢問框(() => 殿堂存檔(slot) = life);
    }

    // The hall is read afresh and written under its lock, so what another page placed meanwhile stays.
    private void 離開結束詢問框(Action place)
    {
        var saved = 人生殿堂存檔.更新(place);
        結束遊戲詢問框.SetActive(false);
        // Building the summary left its last panel in the popup; it belongs to the game scene, which is gone.
        標準彈窗分類.SetActive(false);
        是否有彈窗或事件被觸發 = false;
        彈窗狀態 = 彈窗狀態種類.無;
        主選單.SetActive(true);
        // A damaged file the read could not move aside has already been told.
        if (saved != PlayerDataBase.存檔結果.成功 && !已成功保存人生進度.Active)
        {
            顯示檔案提示(saved switch
            {
                PlayerDataBase.存檔結果.讀不回來 => 人生殿堂讀不回來說明,
                PlayerDataBase.存檔結果.資料夾使用中 => 人生殿堂資料夾使用中說明,
                PlayerDataBase.存檔結果.鎖檔無法使用 => 人生殿堂鎖檔無法使用說明(人生殿堂存檔.上次失敗 as LockFileUnusableException ?? 鎖檔無法使用(鎖檔路徑)),
                PlayerDataBase.存檔結果.不是檔案 when 人生殿堂存檔.上次失敗 is NotAFileException e => 人生殿堂位置不是檔案說明(e),
                PlayerDataBase.存檔結果.讀不出來 when 人生殿堂存檔.上次失敗 is UnreadableFileException e => 人生殿堂讀不出來說明(e),
                _ => 人生殿堂存檔失敗說明(人生殿堂存檔.上次失敗),
            });
        }
    }

    public void 放入人生殿堂第一位() => 放入人生殿堂(1);
    public void 放入人生殿堂第二位() => 放入人生殿堂(2);
    public void 放入人生殿堂第三位() => 放入人生殿堂(3);
    public void 放入人生殿堂第四位() => 放入人生殿堂(4);
    public void 放入人生殿堂第五位() => 放入人生殿堂(5);
    public void 放入人生殿堂第六位() => 放入人生殿堂(6);
    public void 放入人生殿堂第七位() => 放入人生殿堂(7);
    public void 放入人生殿堂第八位() => 放入人生殿堂(8);
    public void 放入人生殿堂第九位() => 放入人生殿堂(9);
    public void 放入人生殿堂第十位() => 放入人生殿堂(10);

    public void 不放入殿堂()
    {
        string life = 玩家.產生人生殿堂文字();
        離開結束詢問框(() => 人生殿堂存檔.人生墓園存檔.Add(life));
    }

    public void 人生殿堂按鈕()
    {
        人生殿堂存檔.Load();
        主選單.SetActive(false);
        人生殿堂.SetActive(true);
        判斷人生殿堂();
    }

    public void 關閉人生殿堂按鈕()
    {
        人生殿堂.SetActive(false);
        主選單.SetActive(true);
    }

    public void 人生殿堂上一個()
    {
        人生殿堂次序 -= 1;
        判斷人生殿堂();
    }

    public void 人生殿堂下一個()
    {
        人生殿堂次序 += 1;
        判斷人生殿堂();
    }

    /// <summary>1 to 10 the halls; above 10 the graveyard, newest grave first; 0 and below the way to the underworld.</summary>
    public void 判斷人生殿堂()
    {
        int n = 人生殿堂次序;
        string text;
        if (n is >= 1 and <= 10)
        {
            text = "\n\n\n" + 殿堂名稱[n - 1] + "\n" + 殿堂存檔(n) + "\n\n\n\n\n";
        }
        else if (n > 10)
        {
            int k = n - 10;
            var graves = 人生殿堂存檔.人生墓園存檔;
            int c = graves.Count;
            text = c < k
                ? "\n\n\n人生墓園\n\n當前位置:" + k + "\n墓碑總數:" + c + "\n" + "\n此處還沒有墓碑\n|д･)\n"
                : "\n\n\n人生墓園\n\n墓碑總數:" + c + "\n當前墓碑次序:" + (c - k + 1) + "\n" + graves[c - k];
        }
        else if (n >= -9)
        {
            text = "\n\n\n再往左就是地府了\n殿堂請往右轉\n|д･)\n\n路徑次序:" + n + new string('\n', 7);
        }
        else
        {
            text = "\n\n\n你來到了陰間地府\n很閒是吧\n|д･)\n\n路徑次序:" + n + new string('\n', 7);
        }
        人生殿堂文字Text.Text = text + new string('\n', 14);
        拆分人生殿堂文字();
        開始人生殿堂滾動條回到頂部();
    }

    public void 拆分人生殿堂文字()
    {
        人生殿堂文字拆分 = 分頁(人生殿堂文字Text.Text);
        人生殿堂當前頁數 = 0;
        人生殿堂文字Text.Text = 人生殿堂文字拆分[0];
    }

    public void 方法人生殿堂向上()
    {
        if (人生殿堂文字拆分.Count == 0) return;
        人生殿堂當前頁數 = Math.Max(0, 人生殿堂當前頁數 - 1);
        人生殿堂文字Text.Text = 人生殿堂文字拆分[人生殿堂當前頁數];
        開始人生殿堂滾動條回到頂部();
    }

    public void 方法人生殿堂向下()
    {
        if (人生殿堂文字拆分.Count == 0) return;
        人生殿堂當前頁數 = Math.Min(人生殿堂文字拆分.Count - 1, 人生殿堂當前頁數 + 1);
        人生殿堂文字Text.Text = 人生殿堂文字拆分[人生殿堂當前頁數];
        開始人生殿堂滾動條回到頂部();
    }

    public void 確認清除所有紀錄()
    {
        主選單.SetActive(false);
        確認清除所有紀錄分類.SetActive(true);
    }

    public void 取消清除所有紀錄()
    {
        確認清除所有紀錄分類.SetActive(false);
        主選單.SetActive(true);
    }

    /// <summary>
    /// Deletes the preferences only: the saved life can no longer be continued; halls, graves and
    /// files stay. When the disk refused, nothing was cleared and the player is told.
    /// </summary>
    public void 清除所有紀錄()
    {
        var cleared = 玩家.刪除所有偏好設定();
        確認清除所有紀錄分類.SetActive(false);
        主選單.SetActive(true);
        if (cleared == PlayerDataBase.存檔結果.成功) return;
        顯示檔案提示(cleared switch
        {
            PlayerDataBase.存檔結果.資料夾使用中 => 清除紀錄資料夾使用中說明,
            PlayerDataBase.存檔結果.鎖檔無法使用 => 清除紀錄鎖檔無法使用說明(玩家.上次清除失敗 as LockFileUnusableException ?? 鎖檔無法使用(鎖檔路徑)),
            PlayerDataBase.存檔結果.不是檔案 when 玩家.上次清除失敗 is NotAFileException e => 清除紀錄位置不是檔案說明(e),
            PlayerDataBase.存檔結果.讀不出來 when 玩家.上次清除失敗 is UnreadableFileException e => 清除紀錄讀不出來說明(e),
            _ => 清除紀錄失敗說明(玩家.上次清除失敗),
        });
    }

    internal static string 清除紀錄失敗說明(Exception? failure) => "清除紀錄失敗了......\n" + 原因(failure, 刪除失敗猜測) + "保存中的人生進度還在\n(つд⊂)\n";

    internal const string 清除紀錄資料夾使用中說明 = "清除紀錄失敗了......\n" + 資料夾使用中原因 + "等一下再試一次就好\n保存中的人生進度還在\n(つд⊂)\n";

    internal static string 清除紀錄鎖檔無法使用說明(LockFileUnusableException e) => "清除紀錄失敗了......\n" + 鎖檔無法使用原因(e) + e.HowToFree + "再試一次就好\n保存中的人生進度還在\n(つд⊂)\n";

    internal static string 清除紀錄位置不是檔案說明(NotAFileException e) => "清除紀錄失敗了......\n" + 不是檔案原因(e) + "把它移開之後再試一次就好\n保存中的人生進度還在\n(つд⊂)\n";

    internal static string 清除紀錄讀不出來說明(UnreadableFileException e) => "清除紀錄失敗了......\n" + 讀不出來原因(e) + "看得清它之前，遊戲不會刪除它\n保存中的人生進度還在\n(つд⊂)\n";

    /// <summary>What the clear-all confirmation says it clears and what it keeps.</summary>
    internal const string 清除所有紀錄說明 =
        "確定要清除所有紀錄嗎?\n\n將會清除:\n保存中的人生進度\n(之後無法再繼續這段人生)\n\n會保留:\n人生殿堂和人生墓園\n以及存檔檔案本身\n|д･)\n";

    /// <summary>The text of the clear-all confirmation.</summary>
    public readonly TextLabel 清除所有紀錄說明文字 = new() { Text = 清除所有紀錄說明 };

    private void 開始人生殿堂滾動條回到頂部() => StartCoroutine(nameof(人生殿堂滾動條回到頂部), 人生殿堂滾動條回到頂部());

    public IEnumerator<RoutineWait> 人生殿堂滾動條回到頂部() => 緩升到頂(人生殿堂滾動條控制, 0.0002f, nameof(人生殿堂滾動條回到頂部));
}
