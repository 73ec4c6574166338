namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: a month of money with no income or expense until the money model lands.
    public string 每月收支報告()
    {
        每月收支報告小顯示 = "總計: 0元\n當前財產: " + 數值格式化(錢, "元") + "\n";
        自動進行中財務報告 = "<" + 米亞() + "的財務報告>\n" + 每月收支報告小顯示;
        return 自動進行中財務報告;
    }
}
