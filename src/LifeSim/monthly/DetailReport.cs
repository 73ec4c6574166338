namespace LifeSim;

// The month's detail report: every section applies its change as it writes its text.
public partial class PlayerDataBase
{
    public string 每月細節報告()
    {
        // The header is read before any section runs, so it shows last month's action points.
        string text = "----------\n<生活細節報告>\n\n這是" + 米亞() + "人生的第" + 年齡月數 + "個月\n"
            + 顯示年齡() + "\n" + "\n"
            + 顯示生涯經驗() + "\n職業表現:" + 職業表現 + "點(努力" + 努力值 + "%)\n獲得生涯經驗:" + 生涯經驗變化顯示值 + "點\n"
            + "\n行動力:" + 數值格式化(行動力, "點") + "\n----------\n<日常情況>\n" + "\n";
        text += 每月行動力詳細報告();
        text += 每月特殊情況報告();
        text += 每月生命詳細報告();
        text += 每月健康詳細報告();
        text += 每月心情詳細報告();
        text += "<運氣情況>\n" + "\n";
        text += 每月運氣詳細報告();
        text += "當前運氣: " + 運氣 + "點\n----------\n<老天爺的看法>\n";
        text += "\n" + 老天爺的看法() + "----------\n<職業效果>\n";
        text += "\n" + 每月職業效果詳細報告() + "----------\n<勢力情況>\n";
        text += "\n" + 每月勢力詳細報告() + "----------\n";
        自動進行中日常報告 = text;
        return text;
    }

    public string 每月運氣詳細報告()
    {
        int d = R(-5, 6);
        運氣 += d;
        if (d > 0) return 米亞() + "的運氣變好了一些\n本月運氣變化:" + d + "點\n";
        if (d < 0) return 米亞() + "的運氣好像變糟了\n本月運氣變化:" + d + "點\n";
        return "這個月的運氣似乎沒有變化\n本月運氣變化:" + "0" + "點\n";
    }

    public string 每月勢力詳細報告()
    {
        // Subordinates pay in action points even before a faction has a name.
        行動力 += 手下規模;
        return "「" + 勢力名稱 + "」\n" + 勢力水平 + "\n(第" + 勢力等級 + "級勢力)\n手下規模:" + 手下規模
            + "組織\n獲得行動力:" + 手下規模 + "點\n當前行動力:" + 行動力 + "點\n";
    }
}
