using System.Text;

namespace LifeSim;

// The shape of a career's monthly effect: a first-hit cascade of steps, each a chance draw that
// raises fields below their caps, then a closing month when no step fires. Rows are data built
// once; 套用職業效果 is the one helper that runs any of them.
public partial class PlayerDataBase
{
    private const int 無上限 = int.MaxValue;

    /// <summary>The bound k of a hit on R(1, k): (A + B) / 除數, plus 年齡/5 when 含年齡, plus 常數.</summary>
    private readonly record struct 機率界(FieldRef? A, FieldRef? B, int 除數, bool 含年齡, int 常數)
    {
        public static 機率界 固定(int k) => new(null, null, 1, false, k);

        public int 值(PlayerDataBase p)
        {
            int sum = (A is null ? 0 : A(p)) + (B is null ? 0 : B(p));
            return sum / 除數 + (含年齡 ? p.年齡 / 5 : 0) + 常數;
        }
    }

    /// <summary>A field raised by 1 while below 上限; 前文 is the text just before its new value.</summary>
    private sealed record 效果提升(FieldRef 欄位, int 上限, string 前文);

    /// <summary>A hit with every field below its cap raises them all; the text is each 前文 and new value, then 結尾.</summary>
    private sealed record 效果步驟(機率界 界, 效果提升[] 提升, string 結尾)
    {
        public bool 全未達上限(PlayerDataBase p)
        {
            foreach (var rise in 提升)
                if (rise.欄位(p) >= rise.上限) return false;
            return true;
        }
    }

    /// <summary>The month when no step fires: its text, and the fields its "(X+1)" lines name, each raised by 1.</summary>
    private sealed class 效果收尾(string 文)
    {
        public string 文 { get; } = 文;
        public FieldRef[] 增加 { get; } = 文中增加(文);
    }

    /// <summary>One career or title: 作為頭銜 opens the text with "作為" and the title after the name.</summary>
    private sealed class 職業效果(bool 作為頭銜, 效果步驟[] 步驟, 效果收尾 收尾)
    {
        public bool 作為頭銜 { get; } = 作為頭銜;
        public 效果收尾 收尾 { get; } = 收尾;

        // The draw comes first; the caps are looked at only after a hit.
        public 首中列<效果步驟>[] 步驟 { get; } =
            Array.ConvertAll(步驟, s => new 首中列<效果步驟>(0, s, s.全未達上限, s.界.值));
    }

    /// <summary>
    /// A career's rows: 頭銜 by exact title, 其他頭銜 for any other title (null: the title is not
    /// recognised, with its text piece and log line), or a rule of its own in 特例.
    /// </summary>
    private sealed record 職業效果項(
        Dictionary<string, 職業效果> 頭銜,
        職業效果? 其他頭銜,
        string 頭銜錯誤文 = "",
        string 頭銜錯誤日誌 = "",
        Action<PlayerDataBase, StringBuilder>? 特例 = null);

    /// <summary>A step that raises one field below its cap: 前文, the new value, then 結尾.</summary>
    private static 效果步驟 單項步驟(機率界 bound, string field, int cap, string before, string after) =>
        new(bound, [new(整數欄位(field), cap, before)], after);

    private void 套用職業效果(職業效果 rule, StringBuilder text)
    {
        int hit = 首中(rule.步驟, 抽序.先抽後判);
        if (hit < rule.步驟.Length)
        {
            var step = rule.步驟[hit].值;
            職業效果開頭(rule, text);
            foreach (var rise in step.提升)
            {
                ref int v = ref rise.欄位(this);
                v += 1;
                text.Append(rise.前文).Append(v);
            }
            text.Append(step.結尾);
            return;
        }
        foreach (var field in rule.收尾.增加) field(this) += 1;
        職業效果開頭(rule, text);
        text.Append(rule.收尾.文);
    }

    private void 職業效果開頭(職業效果 rule, StringBuilder text)
    {
        text.Append(米亞());
        if (rule.作為頭銜) text.Append("作為").Append(職業頭銜);
    }

    /// <summary>The text that names a one-point rise: "(X+1)\n(當前X:", the new value follows.</summary>
    private static string 提升行(string name) => "(" + name + "+1)\n(當前" + name + ":";

    /// <summary>The fields named by the "(X+1)" lines of a fixed text.</summary>
    private static FieldRef[] 文中增加(string text)
    {
        var fields = new List<FieldRef>();
        for (int open = text.IndexOf('('); open >= 0; open = text.IndexOf('(', open + 1))
        {
            int close = text.IndexOf(')', open);
            if (close < 0) break;
            string inner = text[(open + 1)..close];
            if (inner.EndsWith("+1", StringComparison.Ordinal)) fields.Add(整數欄位(inner[..^2]));
        }
        return fields.ToArray();
    }
}
