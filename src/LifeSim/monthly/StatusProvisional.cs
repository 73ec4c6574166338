namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: a short main status text until the status panel is built in full.
    public string 更新狀態()
    {
        string text = 米亞() + "\n" + 顯示年月() + "\n"
            + 顯示年齡() + "\n"
            + "生命:" + 生命 + "\n"
            + "行動力:" + 行動力 + "\n"
            + "職業:" + 職業 + "\n"
            + "財產:" + 數值格式化(錢, "元") + "\n"
            + "人生指引:\n" + 人生指引;
        玩家資料.StatusTextText.Text = text;
        return text;
    }

    // provisional: the age line without the stage percentage.
    public string 顯示年齡() => "年齡:" + 年齡 + "歲\n" + 人生時期;

    // provisional: the career-experience line without the level word.
    public string 顯示生涯經驗() => "生涯經驗:" + 生涯經驗 + "點";
}
