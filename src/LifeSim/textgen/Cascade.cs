namespace LifeSim;

/// <summary>One slot of a weighted table: its 1-in-(k − 1) bound and its text, or a small sub-table picked uniformly.</summary>
internal readonly record struct 籤(int 上限, string 文字, string[]? 子表 = null)
{
    public 籤(int 上限, string[] 子表) : this(上限, "", 子表) { }
}

public partial class PlayerDataBase
{
    /// <summary>
    /// First-hit chain: each row draws R(1, k) first and, on a hit, checks its condition; the first row
    /// that hits and holds wins. Returns its index, or the row count when every row misses.
    /// </summary>
    internal int 首中(int 列數, Func<int, int> 上限, Func<int, bool>? 條件 = null)
    {
        for (int i = 0; i < 列數; i++)
            if (Hit(上限(i)) && (條件 is null || 條件(i)))
                return i;
        return 列數;
    }

    /// <summary>A weighted table: every slot but the last is drawn in order; the last is the fallback and draws nothing.</summary>
    internal string 抽籤(籤[] 表)
    {
        var slot = 表[首中(表.Length - 1, i => 表[i].上限)];
        return slot.子表 is { } sub ? sub[R(0, sub.Length)] : slot.文字;
    }

    /// <summary>One entry of a list, every entry equally likely.</summary>
    internal string 均勻抽(string[] 表) => 表[R(0, 表.Length)];
}
