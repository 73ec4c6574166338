namespace LifeSim;

// NPC careers: the first-career and any-career draws, and the title and wage by experience level
// (the player's career rows; the ruler and the party leader are never given to an NPC).
public partial class PlayerDataBase
{
    /// <summary>The any-career draw in its order: every career whose row lets an NPC hold it.</summary>
    internal static readonly string[] 普通職業 =
        ["學者", "工程人員", "農民", "產業人士", "社會人", "軍人", "政務官", "醫生", "自由業", "電腦工程師", "律師", "科學家", "太空人", "藝人", "運動員"];

    private static readonly string[] 經驗等級用語 = ["雜魚", "新手", "入門", "熟練", "精熟", "老道", "專家", "大師", "宗師", "神人"];

    public string 生成職業(string 普通或初始, long 初始財產)
    {
        switch (普通或初始)
        {
            case "初始":
                // Each draw is made only when the test before it failed; wealth closes the trades off.
                if (Hit(7) && 初始財產 <= 99999) return "工程人員";
                if (Hit(6) && 初始財產 <= 999999) return "產業人士";
                if (Hit(5) && 初始財產 <= 999999) return "農民";
                return "學者";
            case "普通":
                return 普通職業[R(0, 普通職業.Length)];
            default:
                LogWarning("生成職業參數錯誤:" + 普通或初始);
                return "";
        }
    }

    public int 判斷NPC職業等級(int 經驗) => 經驗等級(經驗);

    public string 經驗表現判定(long 判定值) => 經驗等級用語[經驗等級(判定值) - 1];

    public string 判斷NPC職業頭銜和收入(int NPC次序)
    {
        int level = 判斷NPC職業等級(NPC經驗[NPC次序]);
        string career = NPC職業[NPC次序];
        string title;
        int w;
        // An NPC career is one of the player's careers, with the same titles and wages by level; a career
        // with fewer titles (the freelancer's one) keeps its last at the higher levels.
        if (查職業(career) is { NPC可任: true } row)
            (title, w) = row.頭銜表[Math.Min(level, row.頭銜表.Length) - 1];
        else
        {
            LogWarning("職業行動錯誤，職業參數錯誤");
            title = "";
            w = 0;
        }
        int p = NPC表現[NPC次序];
        // Both products are 32-bit ones, as the pay has always been worked; a performance far past any played one wraps them.
        long b = unchecked(p * ((p * w) / 70));
        NPC職業收入[NPC次序] = b + b * 通膨比率 / 7000 - b * 35 / 7000;
        return title;
    }
}
