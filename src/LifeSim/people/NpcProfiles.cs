/*
 * Builds the texts through which the player reads about people. 顯示NPC chooses a group and joins
 * the profiles made by 顯示NPC所有屬性, which turns numbers into words with 分級用語 and the band tables.
 * Relation decides how much of a profile is shown. The graveyard popup is the same list for the
 * dead, and nothing here changes game state.
 */
namespace LifeSim;

// What the player sees of the people: a profile that opens up as the relation grows, lists, the graveyard.
public partial class PlayerDataBase
{
    /// <summary>The word of the first band whose floor the value is above; the last word below every floor.</summary>
    private static string 分級用語(int value, (int Above, string Word)[] bands, string lowest)
    {
        // The first match wins, so bands must run from the highest floor down. The test is strict:
        // a relation of 90 is still 摯交, and 91 is 患難與共.
        foreach (var (above, word) in bands)
            if (value > above) return word;
        return lowest;
    }

    private static readonly (int, string)[] 關係用語 = [(90, "患難與共"), (80, "摯交"), (60, "熟識"), (40, "相識"), (20, "陌生")];

    private static readonly (int, string)[] 表現用語 =
        [(100, "偉人"), (90, "極為傑出"), (80, "傑出"), (70, "優異"), (60, "良好"), (50, "普通"), (40, "平凡"), (30, "糟糕"), (20, "差勁")];

    /// <summary>
    /// Measures NPC行動值, which is why its floors reach 200 while the other tables stop at 90 or 100.
    /// </summary>
    private static readonly (int, string)[] 生活用語 =
        [(200, "極其寬裕"), (180, "寬裕"), (160, "輕鬆"), (140, "優良"), (120, "不錯"), (100, "普通"), (80, "平凡"), (60, "緊湊"), (40, "高壓")];

    private static readonly (int, string)[] 湊合用語 =
        [(100, "如魚似水"), (90, "極佳"), (80, "優異"), (70, "良好"), (60, "不錯"), (50, "普通"), (40, "平凡"), (30, "略糟"), (20, "差勁")];

    /// <summary>
    /// Adds blocks at relation 30, 50, 80 and 90, so a closer person shows the earlier blocks too.
    /// The thresholds are inclusive, unlike the bands: at exactly 90 the personality line already
    /// appears. The index is zero-based and printed plus one.
    /// </summary>
    public string 顯示NPC所有屬性(int NPC次序)
    {
        int i = NPC次序;
        int relation = NPC關係[i];
        string text = "「" + NPC名字[i] + "」\n" + 分級用語(relation, 關係用語, "路人") + " - "
            + (NPC是否為家人[i] == "是" ? "家族" : "外人") + "\n"
            + NPC關係特質[i] + " - " + NPC特殊關係[i] + "\n";
        if (relation >= 30)
            text += NPC年齡月數[i] / 12 + "歲 - " + (NPC是否結婚[i] == "是" ? "已婚" : "未婚") + "\n"
                + NPC職業[i] + " - " + NPC職業頭銜[i] + "\n";
        if (relation >= 50)
            text += 分級用語(NPC行動值[i], 生活用語, "榨乾") + "生活 - " + 經驗表現判定(NPC經驗[i]) + "經驗\n"
                + NPC狀態[i] + "狀態 - " + 分級用語(NPC表現[i], 表現用語, "幼童") + "表現\n日常收入:"
                + 數值格式化(Saturating.Add(NPC私人收支[i], NPC職業收入[i]), "元") + "\n財產:" + 數值格式化(NPC財產[i], "元")
                + "\n投資:" + 數值格式化(NPC產業[i], "間") + "\n";
        if (relation >= 80)
        {
            // Worked out once so that the word and the points shown beside it agree.
            int fit = 判斷NPC湊合度(i);
            text += "行為:" + 顯示互補同化(判斷NPC互補同化(i)) + "\n湊合度:" + 分級用語(fit, 湊合用語, "個性不合")
                + "(" + fit + "點)\n";
        }
        if (relation >= 90)
            text += "(" + 顯示簡單個性(NPC內向外向[i], NPC判斷直覺[i], NPC理性感性[i]) + ")\n";
        return text + "(第" + (i + 1) + "位 - " + (NPC是否存活[i] == "是" ? "存活" : "已去逝") + ")\n";
    }

    /// <summary>
    /// Returns the profiles of one group, or an empty string with a warning for an unknown name.
    /// </summary>
    public string 顯示NPC(string 顯示的NPC關係特質)
    {
        IEnumerable<int> chosen;
        switch (顯示的NPC關係特質)
        {
            case "家人":
            case "其他":
                chosen = 尋找NPC(顯示的NPC關係特質).Where(i => NPC是否存活[i] == "是" && NPC關係特質[i] != "伴侶");
                break;
            case "伴侶":
                // No alive filter here: NPC壽命事件 takes the 伴侶 trait away from a partner who dies.
                chosen = 尋找NPC("伴侶");
                break;
            case "去世":
                chosen = Enumerable.Range(0, NPC名字.Count).Where(i => NPC是否存活[i] == "否");
                break;
            default:
                LogWarning("顯示NPC參數錯誤:" + 顯示的NPC關係特質);
                return "";
        }
        string text = string.Concat(chosen.Select(i => 顯示NPC所有屬性(i) + "----\n"));
        // Only the partner list has a text for being empty; the other groups return an empty
        // string.
        return text == "" && 顯示的NPC關係特質 == "伴侶" ? "目前沒有伴侶\n----\n" : text;
    }

    /// <summary>
    /// The dead are shown under the same relation thresholds. A partner who died had the relation
    /// set to 0 by 伴侶重置, so that profile holds little more than name and ties.
    /// </summary>
    public void 查看墓園() =>
        彈窗("<造訪墓園>\n\n" + 米亞() + "來到了墓園......\nつ´Д" + "`" + ")つ\n"
            + "\n==========\n已逝人物一覽:\n----\n" + 顯示NPC("去世")
            + "色即是空，空即是色\n(沒有緣份的逝者)\n----\n==========\n" + "\n");
}

public partial class PlayerData
{
    /// <summary>The graveyard button of the action menu: only shows the popup.</summary>
    public void 行動查看墓園() => 玩家.查看墓園();
}
