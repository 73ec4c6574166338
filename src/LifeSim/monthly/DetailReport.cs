namespace LifeSim;

// The month's detail report: every section applies its change as it writes its text.
public partial class PlayerDataBase
{
    public string 每月細節報告()
    {
        寫每月細節報告();
        寫出日常報告();
        return 自動進行中日常報告;
    }

    /// <summary>Runs the month's detail report; its text reaches 自動進行中日常報告 when it is read.</summary>
    internal void 寫每月細節報告()
    {
        // The header is read before any section runs, so it shows last month's action points.
        日常報告待寫 = false;
        var text = 細節報告暫存.Clear();
        text.Append("----------\n<生活細節報告>\n\n這是").Append(米亞()).Append("人生的第").Append(年齡月數).Append("個月\n");
        顯示年齡(text).Append("\n\n");
        顯示生涯經驗(text).Append("\n職業表現:").Append(職業表現).Append("點(努力").Append(努力值).Append("%)\n獲得生涯經驗:")
            .Append(生涯經驗變化顯示值).Append("點\n\n行動力:").AppendAmount(行動力, "點").Append("\n----------\n<日常情況>\n\n");
        text.Append(每月行動力詳細報告());
        text.Append(每月特殊情況報告());
        text.Append(每月生命詳細報告());
        text.Append(每月健康詳細報告());
        text.Append(每月心情詳細報告());
        text.Append("<運氣情況>\n\n");
        text.Append(每月運氣詳細報告());
        text.Append("當前運氣: ").Append(運氣).Append("點\n----------\n<老天爺的看法>\n");
        text.Append('\n').Append(老天爺的看法()).Append("----------\n<職業效果>\n");
        每月職業效果詳細報告(text.Append('\n'));
        text.Append("----------\n<勢力情況>\n");
        text.Append('\n').Append(每月勢力詳細報告()).Append("----------\n");
        日常報告待寫 = true;
    }

    internal void 寫出日常報告()
    {
        if (!日常報告待寫) return;
        日常報告待寫 = false;
        自動進行中日常報告 = 細節報告暫存.ToString();
    }

    private bool 日常報告待寫;

    // Reused every month; the sections write their own texts and this gathers them once.
    private readonly System.Text.StringBuilder 細節報告暫存 = new();

    public string 每月運氣詳細報告()
    {
        int d = R(-5, 6);
        運氣 += d;
        if (d > 0) return $"{米亞()}的運氣變好了一些\n本月運氣變化:{d}點\n";
        if (d < 0) return $"{米亞()}的運氣好像變糟了\n本月運氣變化:{d}點\n";
        return "這個月的運氣似乎沒有變化\n本月運氣變化:" + "0" + "點\n";
    }

    public string 每月勢力詳細報告()
    {
        // Subordinates pay in action points even before a faction has a name.
        行動力 += 手下規模;
        return $"「{勢力名稱}」\n{勢力水平}\n(第{勢力等級}級勢力)\n手下規模:{手下規模}組織\n獲得行動力:{手下規模}點\n當前行動力:{行動力}點\n";
    }
}
