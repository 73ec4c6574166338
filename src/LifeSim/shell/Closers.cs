/*
 * Closes popups and starts whatever comes next. 標準事件結果繼續 ends an event's result page, and 關閉標準彈窗
 * ends, pauses or resumes an ordinary popup. Both closing paths hide the popup first, then walk a
 * chain of player flags in which only the first match runs, so the order of the tests sets the
 * priority.
 */
namespace LifeSim;

// What follows a popup is decided when it closes.
public partial class PlayerData
{
    public void 標準事件結果繼續()
    {
        var p = 玩家;
        p.是否為右按鈕結果 = "否";
        p.是否為左按鈕結果 = "否";
        if (!是否為主選單事件)
        {
            p.限制所有能力範圍一到九十九();
            p.更新狀態();
            更新情況UI();
        }
        // The popup is put away before the chain, because the next step may open a popup that this
        // call would otherwise hide.
        收起彈窗();

        if (p.是否進行連續事件 == "是")
        {
            if (PlayerDataBase.事件方法表.TryGetValue(p.當前事件名稱, out var method))
            {
                Log("確認繼續連續事件，確認玩家類，執行方法:" + "Void " + p.當前事件名稱 + "()");
                Log("確認對象:" + nameof(PlayerDataBase));
                method(p);
            }
            else 找不到事件方法(p.當前事件名稱);
        }
        else if (是否為主選單事件)
        {
            場景1.SetActive(false);
            主選單.SetActive(true);
            是否為主選單事件 = false;
        }
        else if (p.是否正在連續執行事件 == "是") p.週期結束連續觸發事件();
        else if (p.是否開始開始懷孕時期事件 == "是")
        {
            p.事件開始懷孕時期事件();
            p.是否開始開始懷孕時期事件 = "否";
        }
        else if (p.渡過這個月是否啟動) 下一階段();
        else if (p.是否為詢問勢力 == "是") 打開名字框("新的勢力名稱?");
        else if (p.是否早夭 == "是")
        {
            場景1.SetActive(false);
            遊戲開始事件鏈是否觸發 = false;
            主選單.SetActive(true);
            p.是否早夭 = "否";
        }
        else if (p.人生時期 == "懷孕時期") p.懷孕時期();
        else if (p.人生時期 == "嬰兒時期") p.嬰兒時期();
    }

    /// <summary>
    /// The pause test comes first because 是否自動進行中 stays "是" during a pause. The automatic run sets
    /// that flag to "否" before calling here at 100, and so reaches the real close.
    /// </summary>
    public void 關閉標準彈窗()
    {
        Log("關閉標準彈窗");
        if (是否暫停自動進行 == "是")
        {
            標準彈窗內容Text.Text = 玩家.自動進行中文字;
            拆分標準彈窗文字();
            開始全滾動條回到頂部();
            是否暫停自動進行 = "否";
            自動結束彈窗方法();
        }
        else if (是否自動進行中 == "是")
        {
            是否暫停自動進行 = "是";
            自動結束彈窗方法();
        }
        else
        {
            真正關閉彈窗();
        }
        ButtonClickAudio2();
    }

    /// <summary>
    /// A running month is tested before death, so 死亡步驟 waits until step 5 of 渡過這個月 has cleared
    /// 渡過這個月是否啟動.
    /// </summary>
    private void 真正關閉彈窗()
    {
        var p = 玩家;
        p.限制所有能力範圍一到九十九();
        p.更新狀態();
        更新情況UI();
        收起彈窗();

        if (p.是否正在連續執行事件 == "是") p.週期結束連續觸發事件();
        else if (p.是否開始懷孕時期事件 == "是")
        {
            p.開始懷孕時期彈窗繼續();
            p.是否開始懷孕時期事件 = "否";
        }
        else if (p.是否為子女命名 == "是") 打開名字框("孩子的名字?");
        else if (p.是否更改姓氏 == "是") 打開名字框("新的子孫姓氏?");
        else if (p.是否為週期最開始 == "是") p.週期結束連續觸發事件();
        else if (p.渡過這個月是否啟動) 下一階段();
        else if (!p.是否活著) 死亡步驟();
        else if (p.人生時期 == "懷孕時期") p.懷孕時期();
        else if (p.人生時期 == "嬰兒時期") p.嬰兒時期();
    }

    private void 收起彈窗()
    {
        是否有彈窗或事件被觸發 = false;
        顯示按鈕();
        標準彈窗分類.SetActive(false);
        彈窗狀態 = 彈窗狀態種類.無;
    }

    /// <summary>
    /// Closing the report of step 3 makes the step 4, which passes on to 5 and ends the period.
    /// </summary>
    private void 下一階段()
    {
        玩家.渡過這個月事件順序 += 1;
        渡過這個月();
    }

    private void 打開名字框(string prompt)
    {
        輸入內容詢問提示.Text = prompt;
        // 收起彈窗 has just shown the HUD buttons again, so they are hidden here before the name box
        // opens.
        關閉所有按鈕和欄位();
        InputPlayerNameBox.SetActive(true);
    }

    /// <summary>
    /// Runs once per close: order 2 tells the verdict, order 3 carries it out. Both compare the
    /// same two numbers, so 死亡亂數 and 死神攻擊力 must not change in between. A tie is death: 50 against
    /// 50 does not escape.
    /// </summary>
    private void 死亡步驟()
    {
        var p = 玩家;
        p.死亡事件順序 += 1;
        bool escaped = p.死亡亂數 > p.死神攻擊力;
        if (p.死亡事件順序 == 2)
        {
            if (escaped) p.逃過死亡彈窗();
            else p.死亡確定彈窗(ref p.死亡原因);
        }
        else if (p.死亡事件順序 == 3)
        {
            if (escaped)
            {
                // Back to 1, so that the next death chain counts to 2 and tells its verdict again.
                p.死亡事件順序 = 1;
                p.死亡亂數 = 1;
                p.是否活著 = true;
                p.生命 += 100;
            }
            else
            {
                隨機顯示背景();
                人生殿堂存檔.Load();
                結束遊戲詢問框.SetActive(true);
                關閉情況UI();
                場景1.SetActive(false);
            }
        }
    }
}
