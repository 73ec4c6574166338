using LifeSim.Platform;

namespace LifeSim;

// What a save must hold to be played: the month reads these without checking them again.
public partial class PlayerDataBase : ILoadCheck
{
    /// <summary>
    /// Far above any world a life makes (1500-month lives made some twenty countries and under ten people),
    /// and the most the game itself founds or meets: founding stops at the first, and nobody joins a full
    /// people table (<c>人物已滿</c>). A world at both, its news never read, saves some 10 MB after 2000
    /// months, under the size a load accepts; the unread news grows with the countries.
    /// </summary>
    internal const int 國家數量上限 = 60, NPC數量上限 = 2_000;

    // Names are counted in UTF-16 units, as the page's name box and EnterPlayerName count them: an emoji
    // is two, a combining mark one. The surname is only ever typed into the name box.

    /// <summary>
    /// A surname, a dot and a given name, each typed into the name box: the player's full name, a child the
    /// player names, and the faction, which takes the full name at the end of childhood (a faction typed
    /// into the box is shorter).
    /// </summary>
    internal const int 全名字數上限 = 2 * PlayerData.名字框字數上限 + 1;

    /// <summary>
    /// A drawn part of a name grows one pool character at a time while a draw hits, and the odds fall
    /// with every character: a part past 30 characters has a chance below 1e-25 (a country's stem, the
    /// likeliest; a person's parts below 1e-35).
    /// </summary>
    internal const int 抽取名字段上限 = 30;

    /// <summary>
    /// A person is two drawn parts and a dot (a stranger, a partner, a friend), a surname, a dot and a drawn
    /// part (a relative), or a child the player named.
    /// </summary>
    internal const int NPC名字字數上限 = 2 * 抽取名字段上限 + 1;

    /// <summary>A country is a drawn stem, a dot and its government, or renamed after the faction.</summary>
    internal static int 國家名字字數上限 => Math.Max(全名字數上限, 抽取名字段上限 + 1 + 政體列表.Max(g => g.Length));

    private static readonly Func<PlayerDataBase, int>[] 國家數組長度 =
    [
        p => p.國家是否存續.Count, p => p.國家名字.Count, p => p.國家政體.Count, p => p.國家財產.Count,
        p => p.國家人口.Count, p => p.國家領土.Count, p => p.國家行動值.Count, p => p.國家政局.Count,
        p => p.國家態勢.Count, p => p.國家施政.Count, p => p.國家支持.Count, p => p.國家政府人力.Count,
        p => p.國家軍備.Count, p => p.國家物資.Count, p => p.國家建設.Count, p => p.國家頂層人口比例.Count,
        p => p.國家中層人口比例.Count, p => p.國家底層人口比例.Count,
    ];

    private static readonly Func<PlayerDataBase, int>[] NPC數組長度 =
    [
        p => p.NPC是否存活.Count, p => p.NPC名字.Count, p => p.NPC關係特質.Count, p => p.NPC特殊關係.Count,
        p => p.NPC是否為家人.Count, p => p.NPC是否結婚.Count, p => p.NPC關係.Count, p => p.NPC狀態.Count,
        p => p.NPC行動值.Count, p => p.NPC表現.Count, p => p.NPC年齡月數.Count, p => p.NPC壽命月數.Count,
        p => p.NPC財產.Count, p => p.NPC私人收支.Count, p => p.NPC產業.Count, p => p.NPC職業.Count,
        p => p.NPC職業頭銜.Count, p => p.NPC職業收入.Count, p => p.NPC經驗.Count, p => p.NPC內向外向.Count,
        p => p.NPC判斷直覺.Count, p => p.NPC理性感性.Count,
    ];

    /// <summary>Each rule and the reason it gives when a save breaks it; the first broken one is told.</summary>
    private static readonly (Func<PlayerDataBase, bool> 成立, string 問題)[] 存檔規則 =
    [
        // The world is made with the life, and a country that falls keeps its place: there is always one.
        (p => p.國家數量 is >= 1 and <= 國家數量上限, "國家數量超出範圍"),
        (p => 長度都是(p, 國家數組長度, p.國家數量), "國家的數組長度和國家數量不符"),
        (p => p.玩家當前國家 >= 0 && p.玩家當前國家 < p.國家數量, "玩家當前國家超出範圍"),
        (p => p.NPC數量 is >= 0 and <= NPC數量上限, "NPC數量超出範圍"),
        (p => 長度都是(p, NPC數組長度, p.NPC數量), "NPC的數組長度和NPC數量不符"),
        (p => 持有數量合理(p), "持有的產業數量超出範圍"),
        (p => p.心境月數總計 >= 0 && p.心境月數總計 < int.MaxValue, "心境月數總計超出範圍"),
        (p => p.下個廣告所需分數 > 0, "下個廣告所需分數不是正數"),
        // Each ad raises the next score by the count and more, so the count stays below it.
        (p => p.已吃廣告數 >= 0 && p.已吃廣告數 < p.下個廣告所需分數, "已吃廣告數超出範圍"),
        (p => p.姓氏.Length <= PlayerData.名字框字數上限 && p.勢力名稱.Length <= 全名字數上限, "名字太長"),
        (p => p.玉米醬.Length <= 全名字數上限 && 名字都不長(p.NPC名字, NPC名字字數上限), "名字太長"),
        (p => 名字都不長(p.國家名字, 國家名字字數上限), "名字太長"),
    ];

    // Holdings are counts: never below none (a sale asks for what is held), and their total, plus
    // one, divides the month's operating effect.
    private static bool 持有數量合理(PlayerDataBase p)
    {
        ReadOnlySpan<int> holdings = [p.農業用地, p.廠房, p.店鋪, p.新創產業, p.營建產業, p.綜合產業, p.房地產];
        long total = 0;
        foreach (int n in holdings)
        {
            if (n < 0) return false;
            total += n;
        }
        return total < int.MaxValue;
    }

    private static bool 長度都是(PlayerDataBase p, Func<PlayerDataBase, int>[] lengths, int count)
    {
        foreach (var length in lengths)
            if (length(p) != count) return false;
        return true;
    }

    private static bool 名字都不長(List<string> names, int limit)
    {
        foreach (string name in names)
            if (name.Length > limit) return false;
        return true;
    }

    string? ILoadCheck.LoadProblem()
    {
        foreach (var (成立, 問題) in 存檔規則)
            if (!成立(this)) return 問題;
        return null;
    }
}
