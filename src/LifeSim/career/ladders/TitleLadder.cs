using System.Text;

namespace LifeSim;

// The ladders whose popups say "<職階變化>": the performer's and the industry's. A promotion and a
// demotion into a title show that title's popup; a failure names the title it aimed at.
public partial class PlayerDataBase
{
    /// <summary>
    /// A title: the quip under its name, the block a promotion into it shows, the block a demotion into it
    /// shows, the block a failure aiming at it shows, and that failure's lament.
    /// </summary>
    private sealed record 頭銜列(string 頭銜, string 俏皮話, 升階項目[] 升階區塊, 升階項目[] 降階區塊, 升階項目[] 要求區塊, string 感嘆);

    /// <summary>
    /// A ladder: its titles, the career blurb, the title blurb B(title, name), the top title's next-step words,
    /// the head of the lowest demotion (null: the lowest title's own popup head), the closing of a promotion
    /// into the top title (null: the usual one), and the test of each row, which gives the lines it prints.
    /// </summary>
    private sealed record 頭銜梯(頭銜列[] 頭銜, string 職業簡介, Func<string, string, string> 頭銜簡介, string 頂端句,
        Func<string, string>? 最低降階開頭, string? 頂端結語, Func<PlayerDataBase, int, (bool 通過, string 行)> 測試)
    {
        public string[] 名稱 { get; } = Array.ConvertAll(頭銜, t => t.頭銜);
    }

    private void 頭銜梯步驟(頭銜梯 l) =>
        職階梯步驟(l.名稱, 職業等級門檻, "每月職業升階事件觸發，職業頭銜判斷錯誤，出問題了!", i => 頭銜梯降階(l, i), i => 頭銜梯測試(l, i));

    /// <summary>The head of title k's popup: the new title, its quip and the next step.</summary>
    private static StringBuilder 頭銜梯開頭(頭銜梯 l, int k, string n)
    {
        var row = l.頭銜[k];
        var text = new StringBuilder("<職業事件>\n\n<職階變化>\n\n根據").Append(n).Append("的生涯經驗\n")
            .Append(n).Append("的職業頭銜現在是\n").Append(row.頭銜).Append('\n').Append(row.俏皮話);
        if (k == l.頭銜.Length - 1) text.Append("\n下個升階事件觸發條件:\n").Append(n).Append(l.頂端句);
        else text.Append(下個升階門檻行(職業等級門檻[k]));
        return text;
    }

    private static string 頭銜梯結語(頭銜梯 l, int k) =>
        k == l.頭銜.Length - 1 && l.頂端結語 is { } top
            ? top
            : "\n因日常職業事件\n職業頭銜轉為\n<" + l.頭銜[k].頭銜 + ">\n(行動力-20)\n";

    private void 頭銜梯降階(頭銜梯 l, int i)
    {
        var to = l.頭銜[i - 1];
        職業頭銜 = to.頭銜;
        string n = 米亞();
        StringBuilder text;
        if (i == 1)
        {
            // The lowest demotion costs nothing and shows no block.
            text = l.最低降階開頭 is { } head ? new StringBuilder(head(n)) : 頭銜梯開頭(l, 0, n);
            text.Append(l.職業簡介).Append(l.頭銜簡介(to.頭銜, n))
                .Append("\n職業頭銜轉為\n<").Append(to.頭銜).Append(">\n");
        }
        else
        {
            行動力 -= 20;
            text = 頭銜梯開頭(l, i - 1, n).Append(l.職業簡介).Append(l.頭銜簡介(to.頭銜, n))
                .Append(通過項目文字("", to.降階區塊))
                .Append(頭銜梯結語(l, i - 1));
        }
        彈窗(text.Append('\n').ToString());
    }

    private void 頭銜梯測試(頭銜梯 l, int i)
    {
        var (passed, lines) = l.測試(this, i);
        var to = l.頭銜[i + 1];
        string n = 米亞();
        StringBuilder text;
        if (passed)
        {
            行動力 -= 20;
            職業頭銜 = to.頭銜;
            text = 頭銜梯開頭(l, i + 1, n).Append(lines)
                .Append(l.職業簡介).Append(l.頭銜簡介(to.頭銜, n))
                .Append(通過項目文字("", to.升階區塊))
                .Append(頭銜梯結語(l, i + 1));
        }
        else
        {
            行動力 -= 1;
            text = new StringBuilder("<職業事件>\n\n<職階變化>\n<失敗>\n\n根據").Append(n).Append("的生涯經驗\n")
                .Append(n).Append("應該是一名\n").Append(to.頭銜).Append("\n但").Append(n).Append("卻沒有這個能耐\n")
                .Append(to.感嘆).Append('\n')
                .Append(lines)
                .Append(要求項目文字("", to.要求區塊))
                .Append(等待下次機會);
        }
        彈窗(text.Append('\n').ToString());
    }
}
