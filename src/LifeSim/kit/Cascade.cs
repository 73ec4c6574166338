namespace LifeSim;

/// <summary>One slot of a weighted table: its 1-in-(k − 1) bound and its text, or a small sub-table picked uniformly.</summary>
internal readonly record struct 籤(int 上限, string 文字, string[]? 子表 = null)
{
    public 籤(int 上限, string[] 子表) : this(上限, "", 子表) { }
}

/// <summary>
/// When a cascade row draws its chance: before its condition, so a row whose condition fails still
/// spends its draw (先抽後判), or only once its condition holds (先判後抽).
/// </summary>
internal enum 抽序 { 先抽後判, 先判後抽 }

/// <summary>
/// One row of a first-hit cascade: the bound of its 1-in-(k − 1) draw, what it gives, and an optional
/// condition. A row whose bound depends on the record gives 上限式 instead.
/// 先判 is a test made before the draw whatever the table's order: a failed one skips the row without drawing.
/// </summary>
internal readonly record struct 首中列<T>(int 上限, T 值, Func<PlayerDataBase, bool>? 條件 = null, Func<PlayerDataBase, int>? 上限式 = null,
    Func<PlayerDataBase, bool>? 先判 = null)
{
    /// <summary>A row whose bound is worked out from the record when the row is tried.</summary>
    public 首中列(Func<PlayerDataBase, int> 上限式, T 值, Func<PlayerDataBase, bool>? 條件 = null, Func<PlayerDataBase, bool>? 先判 = null)
        : this(0, 值, 條件, 上限式, 先判) { }
}

public partial class PlayerDataBase
{
    /// <summary>First-hit chain without conditions: row i draws R(1, k) with k = 上限(i); the first hit wins. Returns its index, or the row count.</summary>
    internal int 首中(int 列數, Func<int, int> 上限)
    {
        for (int i = 0; i < 列數; i++)
            if (Hit(上限(i)))
                return i;
        return 列數;
    }

    /// <summary>First-hit chain over rows of (bound, value) without conditions; returns the winning index, or the row count.</summary>
    internal int 首中<T>((int 上限, T 值)[] 表)
    {
        for (int i = 0; i < 表.Length; i++)
            if (Hit(表[i].上限))
                return i;
        return 表.Length;
    }

    /// <summary>First-hit chain: the first row whose draw hits and whose condition holds wins, the draw made in the given order.</summary>
    internal int 首中(int 列數, Func<int, int> 上限, Func<int, bool> 條件, 抽序 順序)
    {
        for (int i = 0; i < 列數; i++)
        {
            bool 中 = 順序 == 抽序.先抽後判 ? Hit(上限(i)) && 條件(i) : 條件(i) && Hit(上限(i));
            if (中) return i;
        }
        return 列數;
    }

    /// <summary>First-hit chain over a table of rows; returns the winning index, or the row count when every row misses.</summary>
    internal int 首中<T>(首中列<T>[] 表, 抽序 順序)
    {
        for (int i = 0; i < 表.Length; i++)
        {
            ref readonly var 列 = ref 表[i];
            if (列.先判 is { } 先判 && !先判(this)) continue;
            int k = 列.上限式 is { } 式 ? 式(this) : 列.上限;
            bool 中 = 列.條件 is not { } 條件 ? Hit(k)
                : 順序 == 抽序.先抽後判 ? Hit(k) && 條件(this)
                : 條件(this) && Hit(k);
            if (中) return i;
        }
        return 表.Length;
    }

    /// <summary>The winning row's value, or 都沒中 when every row misses.</summary>
    internal T 首中值<T>(首中列<T>[] 表, 抽序 順序, T 都沒中)
    {
        int i = 首中(表, 順序);
        return i < 表.Length ? 表[i].值 : 都沒中;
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
