namespace LifeSim;

// The "效果:" block of a choice's result text, always built from the key the press applies.
public partial class PlayerDataBase
{
    /// <summary>
    /// "\n效果:\n" and one line per item of the key (items joined by the full-width comma): a change
    /// as the key writes it, a one-point key as its field ±1, a fixed named amount as its change,
    /// any other key as itself. A money cost
    /// may be worded instead (錢的寫法 stands for every "錢-" item).
    /// </summary>
    internal static string 效果區塊(string 效果鍵, string? 錢的寫法 = null)
    {
        var text = new System.Text.StringBuilder("\n效果:\n");
        foreach (string 項目 in 效果鍵.Split(['，', ','])) // one key joins its items with the ASCII comma
            text.Append(錢的寫法 != null && 項目.StartsWith("錢-", StringComparison.Ordinal) ? 錢的寫法 : 效果行(項目)).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Whether the key alone says what its block shows: a delta key, a one-point key, a fixed named
    /// amount or 無. The other keys' blocks tell amounts the event drew, so the event words them.
    /// </summary>
    internal static bool 效果區塊由鍵寫出(string 效果鍵) =>
        效果鍵 == "無" || 效果行(效果鍵) != 效果鍵 || 嘗試解析差值(效果鍵, out _, out _);

    private static string 效果行(string 項目) =>
        項目.EndsWith("上升一點", StringComparison.Ordinal) ? 項目[..^4] + "+1"
        : 項目.EndsWith("下降一點", StringComparison.Ordinal) ? 項目[..^4] + "-1"
        : 項目 switch
        {
            "生涯經驗上升一百點" => "生涯經驗+100",
            "生涯經驗下降一百點" => "生涯經驗-100",
            "體力下降90點" => "體力-90",
            "健康下降90點" => "健康-90",
            "增加十點目標保留行動力" => "目標保留行動力+10",
            "減少十點目標保留行動力" => "目標保留行動力-10",
            _ => 項目,
        };
}
