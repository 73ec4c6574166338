namespace LifeSim;

// What an illness or a held status does in a month, its changes stated once and its text made from them.
public partial class PlayerDataBase
{
    /// <summary>
    /// One monthly effect: the opening, the name, the middle (for the partner: the name again and 對象),
    /// a "(名±量)" line for each change and any note, then the value after it, one "當前名:" line each, then the rate.
    /// </summary>
    private sealed class 情況變化(string 開頭, string 中段, string? 對象, (string 名, int 量, FieldRef? 欄位)[] 項, string 附註 = "")
    {
        private readonly string 括號行 = 括號(項) + 附註;

        private static string 括號(ReadOnlySpan<(string 名, int 量, FieldRef? 欄位)> 項)
        {
            var text = new System.Text.StringBuilder();
            foreach (var (名, 量, _) in 項) text.Append('(').Append(名).Append(量 > 0 ? "+" : "").Append(量).Append(")\n");
            return text.ToString();
        }

        /// <summary>Applies the changes in order (the partner's relation when a change has no field), then words them.</summary>
        public string 套用(PlayerDataBase p, string rate)
        {
            foreach (var (_, 量, 欄位) in 項)
                if (欄位 is null) p.NPC關係[p.伴侶NPC次序()] += 量;
                else 欄位(p) += 量;
            string m = p.米亞();
            var text = p.情況變化暫存.Clear().Append(開頭).Append(m).Append(中段);
            if (對象 != null) text.Append(m).Append(對象);
            text.Append(括號行);
            for (int i = 0; i < 項.Length; i++)
            {
                if (i > 0) text.Append('\n');
                text.Append("當前").Append(項[i].名).Append(':');
                if (項[i].欄位 is { } 欄位) text.Append(欄位(p));
                else text.Append(p.顯示伴侶關係());
            }
            return text.Append(rate).ToString();
        }
    }

    private readonly System.Text.StringBuilder 情況變化暫存 = new();

    private static 情況變化 變(string 開頭, string 中段, string 名, int 量) => 變(開頭, 中段, (名, 量));

    private static 情況變化 變(string 開頭, string 中段, params (string 名, int 量)[] 項) =>
        new(開頭, 中段, null, Array.ConvertAll(項, static i => (i.名, i.量, (FieldRef?)整數欄位(i.名))));

    /// <summary>A class's monthly change: "階級的" and the name, the middle, the change, any note on its bound.</summary>
    private static Func<PlayerDataBase, string> 階級變(string 階級, string 中段, string 名, int 量, string 附註 = "")
    {
        var 變化 = new 情況變化(階級 + "的", 中段, null, [(名, 量, 整數欄位(名))], 附註);
        return p => 變化.套用(p, "\n\n");
    }

    /// <summary>A change of the partner's relation: "opening name middle name 對象(伴侶關係±量)".</summary>
    private static 情況變化 伴侶變(int 量, string 開頭, string 中段, string 對象) => new(開頭, 中段, 對象, [("伴侶關係", 量, null)]);
}
