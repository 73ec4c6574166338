namespace LifeSim;

// What an automatic month does with the character's time: the overrides first, then the goal.
public partial class PlayerDataBase
{
    public string 每月目標行動詳細報告()
    {
        int A = 行動力;
        if (A >= 10 && 心情 < 心情域值)
        {
            int g = R(3, 20);
            行動力 -= 10;
            心情 += g;
            return 米亞() + "過著放鬆打混的日子\n_(_^_)_\n(行動力-10)\n心情上升:" + g + "\n當前心情:" + 心情 + "\n放鬆底線:" + 心情域值 + "\n";
        }
        if (A >= 20)
        {
            if (努力值 < 努力域值) return 重新振作();
            if (健康 < 健康域值 && 看病() is { } 看病結果) return 看病結果;
            if (體力 < 體力域值) return 目標培養體力();
            if (家庭關係 < 家庭關係域值 && 家庭關係域值 > 0) return 目標培養家庭關係();
            if (家庭關係域值 < 0 && 家庭關係 > 家庭關係域值) return 目標減少家庭關係();
        }
        if (A <= 目標保留行動力)
            return "尚未超過\n目標保留行動力\n目標保留行動力:" + 目標保留行動力 + "\n";
        if (目標方法表.TryGetValue(當前目標, out var goal)) return goal(this);
        string text = "顯然是出現問題了\n系統不認得你的目標\n把Bug回報給我吧\n" + 表情符號產生器() + "\n";
        LogWarning("每月目標失敗，判斷目標錯誤，請檢察問題");
        return text;
    }

    private string 重新振作()
    {
        int c = 努力值 / 5;
        行動力 -= c;
        int g = R(20, 30);
        努力值 += g;
        限制所有能力範圍一到九十九();
        string opening = 努力值 <= 100
            ? "擊退頹靡，重新振作\n٩(๑òωó๑)۶\n行動力花費:"
            : "打起精神，更加努力\n٩(๑òωó๑)۶\n行動力花費:";
        return 米亞() + opening + c + "\n努力程度上升:" + g + "%\n當前努力程度:" + 努力值 + "%\n努力域值:" + 努力域值 + "%\n";
    }

    // Cost range, environment and doctor ranges, and the clinic of each class.
    private static readonly Dictionary<string, (int CostMin, int CostMax, bool ChildRedraw, int EMin, int EMax, int DMin, int DMax, string Opening)> 看病條件 = new()
    {
        ["底層階級"] = (100, 4000, false, -10, -1, -10, 100, "來到貧民窟內的\n廉價診間看病\n從殘破的診療室中\n走出了"),
        ["中下階級"] = (300, 7000, true, -5, -1, 1, 100, "來到小巷內的\n廉價診所看病\n從破舊的診療室中\n走出了"),
        ["中產階級"] = (1000, 10000, true, 1, 10, 20, 100, "來到大街上的\n普通醫院看病\n從診療室中\n走出了"),
        ["上流階級"] = (10000, 100000, true, 20, 40, 40, 100, "來到市中心的\n高級醫療中心看病\n從舒適的診間中\n走出了"),
        ["菁英階級"] = (100000, 1000000, true, 40, 70, 60, 100, "來到核心地帶的\n生命機構看病\n從被一流設備環繞的\n最頂級診間中\n走出了"),
    };

    /// <summary>The month's doctor visit; null when the class is unknown, and then nothing changes.</summary>
    private string? 看病()
    {
        if (!看病條件.TryGetValue(社會階級, out var c))
        {
            // Amounts left over from some earlier event must not be charged as this visit.
            LogWarning("看病事件，發生錯誤，社會階級判斷失敗，請檢察問題");
            return null;
        }
        int cost = R(c.CostMin, c.CostMax);
        if (c.ChildRedraw && 年齡 <= 18) cost = R(4000, 6000);
        int e = R(c.EMin, c.EMax);
        int d = R(c.DMin, c.DMax);
        事件用數值 = cost;
        事件用數值二 = e + d;
        string text = 米亞() + c.Opening + 醫生稱號(d) + "\n為" + 米亞() + "進行治療\n";
        行動力 -= 10;
        事件用數值 = 2 * cost;
        事件用數值二 = 2 * (e + d);
        錢 = Saturating.Sub(錢, 2 * cost);
        健康 += 2 * (e + d) / 5;
        text += "(行動力-10)\n(診療開銷:" + 事件用數值 + ")\n(健康變化:" + 事件用數值二 / 5 + ")\n(當前健康域值:" + 健康域值 + ")\n(當前健康:" + 健康 + ")\n";
        限制所有能力範圍一到九十九();
        return text;
    }

    /// <summary>A month of training one skill costs a quarter of its value plus five action points.</summary>
    public string 通用技能行動力變化(int n)
    {
        int c = n / 4 + 5;
        行動力 -= c;
        return "(行動力-" + c + ")\n";
    }
}
