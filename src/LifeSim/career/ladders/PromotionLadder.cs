using System.Text;

namespace LifeSim;

// The ladders whose popups say "<職業升階>": engineering, farming and the scholar's. One row per
// promotion, one per demotion; the test and where its lines stand are the ladder's own.
public partial class PlayerDataBase
{
    /// <summary>
    /// A promotion from a row: the draw's bounds, the sentences that tell it (the lament may hold "{n}"),
    /// the items it names, and for the scholar the stats whose mean the second draw is made around.
    /// </summary>
    private sealed record 升階列(int 下限, int 上限, string 機會, string 確認, string 新頭銜句, Func<string, string> 失敗句, string 失敗感嘆,
        升階項目[] 項目, string[]? 平均屬性 = null);

    /// <summary>
    /// A ladder: titles, the career blurb, the title blurb B(title, name), the promotion of each row (null
    /// where the row is never tested), the demotion from each row but the first (its lament may hold "{n}"),
    /// what the top title's next-step line says, the test, and its layout choices: whether the test lines
    /// stand before the next-step line, from which new title a pass puts an empty line before its closing,
    /// and whether the items name the player.
    /// </summary>
    private sealed record 升階梯(string[] 頭銜, string 錯誤訊息, string 職業簡介, Func<string, string, string> 頭銜簡介,
        升階列?[] 升階, (Func<string, string> 降階句, string 感嘆)[] 降階, string 頂端句,
        Func<PlayerDataBase, 升階列, (bool 通過, string 行)> 測試,
        bool 測試行在前 = false, int 空行起點 = int.MaxValue, bool 項目帶名 = true);

    /// <summary>The performance test: one draw r from the row's bounds, passed when 職業表現 reaches it.</summary>
    private static (bool, string) 表現抽籤(PlayerDataBase p, 升階列 row) => p.表現測試(row.下限, row.上限);

    private (bool 通過, string 行) 表現測試(int 下限, int 上限)
    {
        int r = R(下限, 上限);
        return (職業表現 >= r, 職階梯表現行(r));
    }

    /// <summary>The closing of every ladder's failure popup.</summary>
    private const string 等待下次機會 = "\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n" + "\n(行動力-1)\n";

    private void 升階梯步驟(升階梯 l) =>
        職階梯步驟(l.頭銜, 職業等級門檻, l.錯誤訊息, i => 升階梯降階(l, i), i => 升階梯測試(l, i));

    private static string 下個升階門檻行(int 門檻) => "\n下個升階事件觸發條件:\n生涯經驗大於" + 門檻 + "\n";

    private void 升階梯降階(升階梯 l, int i)
    {
        string title = l.頭銜[i - 1];
        職業頭銜 = title;
        string n = 米亞();
        var (sentence, lament) = l.降階[i];
        彈窗(new StringBuilder("<職業事件>\n\n<職業降階>\n\n根據").Append(n).Append("的生涯經驗\n")
            .Append(sentence(n)).Append(代入(lament, n))
            .Append(下個升階門檻行(職業等級門檻[i - 1]))
            .Append(l.職業簡介).Append(l.頭銜簡介(title, n))
            .Append("\n職業頭銜轉為\n<").Append(title).Append(">\n").Append('\n').ToString());
    }

    private void 升階梯測試(升階梯 l, int i)
    {
        var row = l.升階[i]!;
        var (passed, lines) = l.測試(this, row);
        string n = 米亞();
        string itemName = l.項目帶名 ? n : "";
        var text = new StringBuilder();
        if (passed)
        {
            行動力 -= 20;
            string title = l.頭銜[i + 1];
            職業頭銜 = title;
            string next = i + 1 == l.頭銜.Length - 1
                ? "\n下個升階事件觸發條件:\n" + n + l.頂端句
                : 下個升階門檻行(職業等級門檻[i + 1]);
            text.Append("<職業事件>\n\n<職業升階>\n\n根據").Append(n).Append("的生涯經驗\n")
                .Append(n).Append(row.機會).Append(n).Append(row.確認)
                .Append("\n現在").Append(n).Append(row.新頭銜句);
            if (l.測試行在前) text.Append(lines).Append(next);
            else text.Append(next).Append(lines);
            text.Append(l.職業簡介).Append(l.頭銜簡介(title, n))
                .Append(通過項目文字(itemName, row.項目));
            if (i + 1 >= l.空行起點) text.Append('\n');
            text.Append("\n獲得職業頭銜\n<").Append(title).Append(">\n(行動力-20)\n");
        }
        else
        {
            行動力 -= 1;
            text.Append("<職業事件>\n\n<職業升階>\n<失敗>\n\n根據").Append(n).Append("的生涯經驗\n")
                .Append(n).Append(row.失敗句(n))
                .Append(代入(row.失敗感嘆, n)).Append('\n')
                .Append(lines)
                .Append(要求項目文字(itemName, row.項目))
                .Append(等待下次機會);
        }
        彈窗(text.Append('\n').ToString());
    }
}
