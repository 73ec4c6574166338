/*
 * Runs the month step's own routines: stage popups by age, the start of a cycle, the choice of
 * what a month shows, and the running mood average. 每月詳細報告 is the branch point: it shows the
 * closing or opening report, fires an event, or hands over to 自動執行月份, which plays the month and
 * shows its text. Results travel through the record's fields, so a popup's text must be written
 * before the popup is opened.
 */
namespace LifeSim;

// The per-month routines that only the month step uses.
public partial class PlayerDataBase
{
    /// <summary>Stage windows in months, their flags and popups; the first due row wins.</summary>
    private static readonly (int From, int To, string Stage)[] 人生時期表 =
    [
        (144, 215, "少年時期"), (216, 335, "青年時期"), (336, 455, "壯年時期"), (456, 779, "中年時期"),
        (780, 959, "老年時期"), (960, 1199, "晚年時期"), (1200, int.MaxValue, "長壽時期"),
    ];

    private ref string 時期彈窗旗標(int row)
    {
        switch (row)
        {
            case 0: return ref 少年時期彈窗是否觸發;
            case 1: return ref 青年時期彈窗是否觸發;
            case 2: return ref 壯年時期彈窗是否觸發;
            case 3: return ref 中年時期彈窗是否觸發;
            case 4: return ref 老年時期彈窗是否觸發;
            case 5: return ref 晚年時期彈窗是否觸發;
            // Takes row 6 and anything beyond, so a new table row needs its own case here and in
            // 開始時期彈窗.
            default: return ref 長壽時期彈窗是否觸發;
        }
    }

    private void 開始時期彈窗(int row)
    {
        switch (row)
        {
            case 0: 開始少年時期彈窗(); break;
            case 1: 開始青年時期彈窗(); break;
            case 2: 開始壯年時期彈窗(); break;
            case 3: 開始中年時期彈窗(); break;
            case 4: 開始老年時期彈窗(); break;
            case 5: 開始晚年時期彈窗(); break;
            default: 開始長壽時期彈窗(); break;
        }
    }

    /// <summary>Opens the stage popup due at this age, if any; true when one opened.</summary>
    internal bool 檢驗時期彈窗()
    {
        for (int row = 0; row < 人生時期表.Length; row++)
        {
            var (from, to, _) = 人生時期表[row];
            // A ref to the record's own field, so the write below marks this popup as shown. The
            // windows do not overlap, so an age fits at most one row.
            ref string flag = ref 時期彈窗旗標(row);
            if (年齡月數 >= from && 年齡月數 <= to && flag == "否")
            {
                開始時期彈窗(row);
                flag = "是";
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts a new cycle: the dice, the event-chain length and the cycle text.</summary>
    internal void 開始新週期()
    {
        string diceText = 擲萬物骰();
        遊戲週期 += 1;
        int m = 需要度過月數;
        // For 12 months this gives 12 / 4 + 3 = 6, which the text announces; the random shift then
        // makes it 3 to 9, and the division by 4 leaves a limit of 0 to 2.
        週期需觸發事件數 = m >= 4 ? m / 4 + 3 : m;
        週期已觸發事件數 = 0;
        每月骰子描述 = "【第" + 遊戲週期 + "週期開始】\n" + "\n本週期目標:\n「" + 當前目標 + "」\n" + "\n" + diceText + "\n將觸發約" + 週期需觸發事件數 + "個事件\n";
        if (週期需觸發事件數 > 5) 週期需觸發事件數 += R(-3, 4);
        週期需觸發事件數 /= 4;
        是否為週期開始 = "是";
    }

    public void 每月詳細報告()
    {
        if (需要度過月數 == 當前度過月數)
        {
            彈窗("\n" + 顯示年月() + "\n" + 每月骰子描述 + "\n" + 每月細節報告());
        }
        else if (是否為週期開始 == "是")
        {
            標準彈窗內容 = "\n" + 顯示年月() + "\n" + 每月骰子描述 + "----------\n";
            寫每月細節報告();
            是否為週期最開始 = "是";
            初始化彈窗();
            開始標準彈窗();
        }
        else if (Hit(4))
        {
            觸發標準事件();
        }
        else
        {
            自動執行月份();
        }
    }

    /// <summary>An automatic month shown in the self-closing popup.</summary>
    internal void 自動執行月份()
    {
        標準彈窗內容 = 隨機自動執行該月();
        自動結束彈窗方法();
        初始化彈窗();
        開始標準彈窗();
    }

    public string 隨機自動執行該月()
    {
        string text;
        // One draw in nine only settles the money; a third of the rest get a small event without a
        // call to 收支本月 here; the remaining 16 in 27 play the full month.
        if (Hit(10))
        {
            收支本月();
            text = 每月收支報告小顯示;
        }
        else if (Hit(4))
        {
            text = 小事件庫();
        }
        else
        {
            寫每月細節報告();
            收支本月();
            每月世界變化();
            NPC每月行動();
            每月家庭變化();
            渡過這個月事件順序 = 0;
            if (行動力 > 目標保留行動力 - 5)
            {
                string goal = 每月目標行動詳細報告();
                text = $"----------\n行動進展:\n\n{goal}當前行動力:{行動力}點\n----------\n";
            }
            else
            {
                text = 小事件庫();
            }
        }
        自動進行中文字 = text;
        return text;
    }

    public void 週期結束連續觸發事件()
    {
        // Strictly greater, so a limit of 1 lets the counter reach 2 before a call switches the
        // run off; that last call fires an event as well.
        if (週期已觸發事件數 > 週期需觸發事件數)
        {
            是否正在連續執行事件 = "否";
            是否為週期最開始 = "否";
        }
        else
        {
            週期已觸發事件數 += 1;
            是否正在連續執行事件 = "是";
        }
        觸發標準事件();
    }

    public void 渡過這個月彈窗() => 彈窗(每月收支報告());

    public void 計算心境()
    {
        int s = 心境總計, c = 心境月數總計;
        // The pull uses the mean before this month: a total of 700 over 10 months with mood 80
        // gives 780 - 1 = 779, and 779 / 11 stores 70.
        int mean = c == 0 ? 0 : s / c;
        心境月數總計 = c + 1;
        s += 心情;
        if (mean > 60) s -= 1;
        else if (mean < 40) s += 1;
        心境總計 = s;
        心境 = s / (c + 1);
    }

    /// <summary>
    /// The bounds are strict: 100 is 狂喜, 101 is 極樂, and 20 or less, negatives included, is 煉獄.
    /// </summary>
    public string 判斷心情(long 運算用心情) => 運算用心情 switch
    {
        > 100 => "極樂",
        > 90 => "狂喜",
        > 80 => "快樂",
        > 70 => "幸福",
        > 60 => "滿足",
        > 50 => "普通",
        > 40 => "不滿",
        > 30 => "頹喪",
        > 20 => "痛苦",
        _ => "煉獄",
    };

    public void 檢驗年齡() => 年齡 = 年齡月數 / 12;

    public void 檢驗人生時期()
    {
        foreach (var (from, to, stage) in 人生時期表)
            if (年齡月數 >= from && 年齡月數 <= to) 人生時期 = stage;
    }

    public void 進行中查看日常報告()
    {
        // Moves the waiting text into its field before the next line reads it; this happens even
        // when the view is not paused and nothing is shown.
        寫出日常報告();
        進行中查看報告(自動進行中日常報告);
    }

    public void 進行中查看財務報告()
    {
        寫出財務報告();
        進行中查看報告(自動進行中財務報告);
    }

    private void 進行中查看報告(string report)
    {
        var scene = 玩家資料;
        if (scene.是否暫停自動進行 != "是") return;
        scene.標準彈窗內容Text.Text = report;
        scene.拆分標準彈窗文字();
        scene.開始全滾動條回到頂部();
    }

    public void 自動結束彈窗方法() => 玩家資料.自動結束彈窗方法();
}
