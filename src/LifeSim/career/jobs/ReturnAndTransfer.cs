namespace LifeSim;

// Two offers that stand in for the ordinary job change: back to a career held before, or straight
// into a middle title for a seasoned player. Both decide everything when shown.
public partial class PlayerDataBase
{
    /// <summary>The opening line of each career that offers a senior post (those whose row has a senior title).</summary>
    internal static readonly Dictionary<string, string> 高階轉職開場 = new()
    {
        ["農民"] = "一座農場\n有一個農場主的空缺......\n正在尋找資深人士......\n",
        ["電腦工程師"] = "一間科技公司\n有一個專案主管的空缺......\n正在尋找資深人士......\n",
        ["產業人士"] = "一間工廠\n有一個工廠領班的空缺......\n正在尋找資深人士......\n",
        ["軍人"] = "軍方有一個\n校級軍官的空缺\n正在尋找資深人士......\n",
        ["社會人"] = "一間公司\n有一個部長的空缺\n正在尋找資深人士......\n",
        ["工程人員"] = "一處工地\n有一個工頭的空缺\n正在尋找資深人士......\n",
        ["政務官"] = "政府部門有一個\n局長的空缺\n正在尋找資深人士......\n",
    };

    private const string 不轉職鍵 = "行動力-1，生涯經驗+5";

    /// <summary>What returning to an old career or taking a senior post costs, whichever the career.</summary>
    private static readonly 入職費用 回職費用 = new(20, 500);

    public void 重操舊業事件(string 判斷用職業)
    {
        事件用判斷文字 = 判斷用職業;
        var 頭銜 = 已擁有頭銜(判斷用職業);
        if (頭銜 is null) LogWarning("職業參數錯誤");
        頭銜 ??= "";
        事件("<重操舊業機會>\n\n" + 米亞() + "曾經是「" + 頭銜 + "」\n要重操舊業嗎?\n" + "\n" + 米亞() + "決定......",
            new("重操舊業", "重操舊業", 米亞() + "決定重操舊業\n回到舊生活\n┐(´ー｀)┌\n" + "\n效果:\n" + 回職費用.效果行 + "轉為職業:" + 事件用判斷文字
                + "\n獲得頭銜:" + 頭銜 + "\n" + "\n"),
            選項.帶效果("算了吧", 不轉職鍵, 米亞() + "選擇不重操舊業\n(:3ぅ)\n", 結尾: ""));
    }

    public void 事件綜合高階轉職事件(string 判斷用職業)
    {
        事件用判斷文字 = 判斷用職業;
        int 要求 = R(55, 65);
        int 表現 = 0;
        if (高階轉職開場.TryGetValue(判斷用職業, out var 開場)) 表現 = 計算表現(判斷用職業);
        else { LogWarning("職業參數錯誤"); 開場 = ""; }

        var 嘗試 = 表現 < 要求
            ? 選項.帶效果("嘗試轉職", "行動力-20，生涯經驗+100",
                "即便作為一個資深人士\n" + 米亞() + "沒有通過最基本的考核\n轉職失敗了\n＿|￣|○\n" + "\n表現:" + 表現 + "\n轉職要求:" + 要求 + "\n",
                結尾: "\n提示:\n每個職業有不同的\n表現要求\n研究專業或提高\n該職業的核心技能\n能夠明顯拉高表現\n" + "\n")
            : new 選項("嘗試轉職", "高階轉職",
                "作為一個資深人士\n" + 米亞() + "通過了基本考核\n轉職成功\nヾ(｡>﹏<｡)ﾉﾞ✧*\n" + "\n表現:" + 表現 + "\n轉職要求:" + 要求 + "\n"
                + "\n效果:\n" + 回職費用.效果行 + "成功轉職為高階" + 事件用判斷文字 + "\n" + "\n");
        事件("<高階轉職機會>\n\n" + 開場 + "\n" + "\n" + "\n" + 米亞() + "決定......",
            嘗試, 選項.帶效果("算了吧", 不轉職鍵, 米亞() + "選擇不轉職\n(:3ぅ)\n", 結尾: ""));
    }
}
