namespace LifeSim;

// The month's action-point income: a base by life stage, an attribute bonus and a mood bonus.
public partial class PlayerDataBase
{
    // Ranges [a, b) of the base income by stage: busy, normal, leisurely.
    private static readonly Dictionary<string, (int A, int B)[]> 行動力基本範圍 = new()
    {
        ["童年時期"] = [(5, 7), (7, 9), (9, 11)],
        ["少年時期"] = [(4, 6), (6, 8), (8, 10)],
        ["青年時期"] = [(3, 5), (5, 7), (7, 9)],
        ["壯年時期"] = [(2, 4), (4, 6), (6, 8)],
        ["中年時期"] = [(1, 3), (3, 6), (6, 8)],
        ["老年時期"] = [(1, 3), (3, 5), (5, 7)],
        ["晚年時期"] = [(1, 3), (3, 5), (5, 7)],
        ["長壽時期"] = [(1, 3), (3, 5), (5, 7)],
    };

    private static readonly string[] 行動力月份描述 =
        ["\n度過了忙碌的一個月\n獲得行動力:", "\n度過了普通的一個月\n獲得行動力:", "\n度過了悠閒的一個月\n獲得行動力:"];

    private static readonly string[] 童年行動力月份描述 =
        ["\n在玩耍中度過了\n忙碌的一個月\n獲得行動力:", "\n在玩耍中度過了這個月\n獲得行動力:", "\n在玩耍中度過了\n悠閒的一個月\n獲得行動力:"];

    // Each row: its one-in-(k − 1) bound, the attribute, its floor and divisor, and the opening around the name.
    private static readonly (int Bound, Func<PlayerDataBase, int> Value, int Min, int Divisor, string Before, string After)[] 行動力能力步驟 =
    [
        (5, p => p.體力, 80, 10, "極為強健的體能\n使", "生龍活虎\n(當前體力:"),
        (5, p => p.體力, 60, 10, "強健的體能\n使", "相當有活力\n(當前體力:"),
        (3, p => p.敏捷, 60, 10, "靈巧敏捷的", "\n過著有效率的生活\n(當前敏捷:"),
        (3, p => p.勇氣, 60, 10, "充滿勇氣的", "\n過著有勇往直前的生活\n(當前勇氣:"),
        (3, p => p.人脈, 60, 5, "人脈良好的", "\n獲得了許多來自他人的幫助\n(當前人脈:"),
        (3, p => p.智慧, 60, 10, "優秀的智慧\n使", "克服了許多難關\n(當前智慧:"),
        (3, p => p.知識, 60, 10, "豐沛的知識\n使", "克服了許多難關\n(當前知識:"),
        (3, p => p.學習, 60, 10, "良好的學習能力\n使", "克服了許多難關\n(當前學習:"),
        (3, p => p.領導力, 60, 10, "傑出的管理能力\n使", "過著有條不紊的生活\n(當前領導力:"),
    ];

    public string 每月行動力詳細報告()
    {
        // The kind of month is drawn first; the stage only picks the range of the amount.
        int kind = Hit(4) ? 0 : Hit(4) ? 1 : 2;
        int baseAmount = 0;
        string baseText = "";
        if (行動力基本範圍.TryGetValue(人生時期, out var ranges))
        {
            baseAmount = R(ranges[kind].A, ranges[kind].B);
            string line = 人生時期 == "童年時期" ? 童年行動力月份描述[kind] : 行動力月份描述[kind];
            baseText = $"{米亞()}正處於{人生時期}{line}{baseAmount}點\n";
        }
        else
        {
            LogWarning("行動力報告，人生時期搜尋錯誤");
        }

        int attrBonus = 0;
        string attrText = "";
        if (Hit(3))
        {
            foreach (var s in 行動力能力步驟)
            {
                if (!Hit(s.Bound)) continue;
                int value = s.Value(this);
                if (value < s.Min) continue;
                attrBonus = value / s.Divisor - 5;
                attrText = s.Before + 米亞() + s.After + value + "點)\n獲得行動力:" + attrBonus + "點\n" + "\n";
                break;
            }
        }

        int moodBonus = 0;
        string moodText = "";
        if (Hit(3) && 心情 >= 60)
        {
            moodBonus = 心情 / 10 - 5;
            string opening = 心情 >= 80
                ? "歡愉的心情\n使" + 米亞() + "充滿動力\n(當前心情:"
                : "良好的心情\n使" + 米亞() + "獲得了額外的動力\n(當前心情:";
            moodText = opening + 心情 + "點)\n獲得行動力:" + moodBonus + "點\n" + "\n";
        }

        行動力 += baseAmount + attrBonus + moodBonus;
        return baseText + "\n" + attrText + moodText;
    }
}
