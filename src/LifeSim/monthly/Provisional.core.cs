namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the monthly detail report stores and returns its text; its sections land with the monthly reports.
    public string 每月細節報告()
    {
        自動進行中日常報告 = "<" + 米亞() + "的日常報告>\n" + 顯示年月() + "----------\n";
        return 自動進行中日常報告;
    }

    // provisional: the cycle report without its comparisons; it retakes the snapshot and empties the people's log.
    public string 每月週期數據統計報告()
    {
        週期統計報告紀錄 = "\n<" + 米亞() + "的週期統計>\n" + 每月紀錄變化開始年月 + "----------\n";
        每月紀錄變化前數組();
        NPC每月行動紀錄 = "";
        return 週期統計報告紀錄;
    }
}
