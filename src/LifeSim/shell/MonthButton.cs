namespace LifeSim;

// The month button: one phase of the month step per call.
public partial class PlayerData
{
    public void 渡過這個月()
    {
        var p = 玩家;
        p.渡過這個月是否啟動 = true;
        switch (p.渡過這個月事件順序)
        {
            case 1: 新的月份(); break;
            case 2:
                p.限制所有能力範圍一到九十九();
                p.計算人生分數();
                if (還有月份()) p.自動執行月份();
                else p.渡過這個月彈窗();
                break;
            case 3:
                if (還有月份()) p.自動執行月份();
                else
                {
                    p.彈窗(p.每月週期數據統計報告());
                    Log("週期結束，統計報告");
                }
                break;
            case 4:
                if (還有月份()) p.自動執行月份();
                else
                {
                    p.渡過這個月事件順序 = 5;
                    渡過這個月();
                }
                break;
            case 5:
                if (還有月份())
                {
                    p.渡過這個月事件順序 = 1;
                    渡過這個月();
                }
                else
                {
                    p.渡過這個月是否啟動 = false;
                    p.需要度過月數 = 0;
                    p.當前度過月數 = 0;
                    p.更新狀態();
                    p.渡過這個月事件順序 = 1;
                    p.死亡事件鏈();
                }
                break;
        }
    }

    /// <summary>
    /// A loaded life stands between months: no month is running, and a step the switch has no case for
    /// (the 0 a running month leaves) goes back to the first, or the month button would do nothing for ever.
    /// </summary>
    internal void 讀檔後回到月份之間()
    {
        var p = 玩家;
        p.渡過這個月是否啟動 = false;
        if (p.渡過這個月事件順序 is < 1 or > 5) p.渡過這個月事件順序 = 1;
    }

    private bool 還有月份() => 玩家.當前度過月數 < 玩家.需要度過月數;

    private void 新的月份()
    {
        var p = 玩家;
        p.當前度過月數 += 1;
        if (p.需要度過月數 != 0)
        {
            int percent = p.當前度過月數 * 100 / p.需要度過月數;
            p.每月骰子描述 = p.當前度過月數 == p.需要度過月數
                ? "週期完成度" + percent + "%\n" + "\n【第" + p.遊戲週期 + "週期完成】\n"
                : "週期完成度" + percent + "%\n";
            p.是否為週期開始 = "否";
        }
        else
        {
            p.開始新週期();
        }
        p.系統用每月變數 = p.R(1, 100);
        p.計算心境();
        p.月份 += 1;
        更新情況UI();
        if (p.月份 == 13)
        {
            p.月份 = 1;
            p.經過年份 = Saturating.Add(p.經過年份, 1);
        }
        // A life loaded at the edge of the age stays there instead of turning unborn.
        p.年齡月數 = Saturating.Add(p.年齡月數, 1);
        p.檢驗年齡();
        p.檢驗人生時期();
        p.職業行動();
        p.生涯經驗變化();
        p.人生哲學與人格特質行動();
        if (!p.檢驗時期彈窗()) p.每月詳細報告();
    }
}
