global using 小事件列 = LifeSim.首中列<System.Func<LifeSim.PlayerDataBase, string>>;

namespace LifeSim;

// The small event of an automatic month: one long first-hit cascade, its effects applied at once.
public partial class PlayerDataBase
{
    /// <summary>
    /// One group of the cascade: its tests in order.
    /// A group of rows keeps them in 表 (each row draws first, then looks at its condition).
    /// </summary>
    internal readonly record struct 小事件群(string 名稱, Func<string?>? 試, 小事件列[]? 表 = null);

    private 小事件群 群(string 名稱, 小事件列[] 表) => new(名稱, () => 小事件首中(表), 表);

    private 小事件群[]? 小事件群表格;

    // A group that finds nothing passes the turn on to the next.
    internal 小事件群[] 小事件群表 => 小事件群表格 ??=
    [
        群("踩到大便", [new(100, static p => p.踩到大便小事件())]),
        群("成就小事件", [new(10, static p => p.成就小事件())]), // each of these five hands off on 1 in 9
        群("人生哲學事件", [new(10, static p => p.人生哲學事件())]),
        群("核心人格特質事件", [new(10, static p => p.核心人格特質事件())]),
        群("小事件伴侶效果", [new(10, static p => p.小事件伴侶效果())]),
        群("小事件天生角色效果", [new(10, static p => p.小事件天生角色效果())]),
        群("私宅小事件", [new(15, static p => p.私宅小事件(), static p => p.私宅描述 != nameof(私宅.目前沒有屬於自己的私宅))]),
        群("狀態小事件", 狀態小事件表),
        群("月份小事件", [new(13, static p => p.月份小事件())]), // hands off on 1 in 12
        群("國家小事件", 國家小事件表),
        群("回想痛苦經歷事件", [new(20, static p => p.回想痛苦經歷事件(), static p => p.心情 <= 44 && p.紀錄絕不能忘的痛苦經歷 != "")]),
        // Drawn 1 in 年齡 + 19 every time, and taken only while an item is held.
        群("抓週物品小事件", [new(static p => p.年齡 + 20, static p => p.抓週物品小事件(), static p => p.擁有抓週物品 != "")]),
        群("紀錄小事件", 紀錄小事件表),
        群("日常小事件上", 日常小事件上表),
        群("日常小事件下", 日常小事件下表),
        群("後續小事件", 後續小事件表),
        群("年齡小事件", 年齡小事件表),
        群("收尾小事件", 收尾小事件表),
    ];

    // A sub-library that finds nothing calls the library again from inside the cascade; rather than
    // nesting, that call only asks for a fresh run, which the running cascade makes from its top.
    private bool 正在抽取小事件;
    private bool 需要重抽小事件;

    public string 小事件庫()
    {
        if (正在抽取小事件)
        {
            需要重抽小事件 = true;
            return "";
        }
        正在抽取小事件 = true;
        try
        {
            while (true)
            {
                需要重抽小事件 = false;
                string 文字 = 抽取小事件();
                if (!需要重抽小事件) return 文字;
            }
        }
        finally
        {
            正在抽取小事件 = false;
            需要重抽小事件 = false;
        }
    }

    private string 抽取小事件()
    {
        foreach (var 群 in 小事件群表)
            if (群.試?.Invoke() is { } 文字)
                return 文字;
        // Every test missed: the shooting star, which always applies.
        return 流星小事件();
    }

    /// <summary>A table of small events: the first row whose draw hits and whose condition holds gives the text.</summary>
    internal string? 小事件首中(小事件列[] 表)
    {
        int i = 首中(表, 抽序.先抽後判);
        return i < 表.Length ? 表[i].值(this) : null;
    }

    public string 上升一點小事件(ref int 欄位, string 名稱)
    {
        欄位 += 1;
        return 上升一點小事件文字描述 + "(" + 名稱 + "+1)\n當前" + 名稱 + ":" + 欄位 + "\n" + "\n";
    }

}
