using System.Text;

namespace LifeSim;

// The title step of the eleven careers that keep their ladder inside the career-rank event:
// the title of the experience band is appointed outright (or, for the tested careers, after one draw).
public partial class PlayerDataBase
{
    /// <summary>
    /// One title: its appointing line, descriptor and whole title blurb. "{n}" marks the player's name.
    /// The ruler's blurb holds only its salary line; the committee report is written around it.
    /// </summary>
    private sealed record 職階列(string 頭銜, string 任命, string 描述, string 簡介);

    /// <summary>
    /// The extra of the tested careers: the item block's thresholds ("{N}" is the band's shown number),
    /// the current values it shows, one failure line per title, and whether the second title's
    /// appointment shows its score before the next-step line (the military's does, the civil service's not).
    /// </summary>
    private sealed record 受測項目(string 項目, Func<PlayerDataBase, string> 當前值, string[] 失敗句, bool 次階分數在前 = false);

    /// <summary>
    /// A career's ladder, one row per title in rising order. 首階跨度 is the number of bands the first
    /// title covers (the rest take one band each); 頂端句 is the top title's next-step line.
    /// </summary>
    private sealed record 職階梯(string 職業簡介, string 通過項目, string 頂端句, 職階列[] 頭銜,
        int 首階跨度 = 1, bool 委員會報告 = false, 受測項目? 受測 = null);

    /// <summary>The draw of the tested step per band from band 2 on.</summary>
    private static readonly (int 下限, int 上限)[] 受測抽籤 =
        [(5, 15), (15, 25), (25, 35), (35, 45), (45, 55), (55, 60), (60, 65), (65, 70), (70, 75)];

    private static Dictionary<string, 職階梯>? 內建職階梯表;

    // Built on first use: the rows live in one file per career, whose static fields are all set by then.
    private static Dictionary<string, 職階梯> 職階梯表 => 內建職階梯表 ??= new()
    {
        ["社會人"] = 社會人職階梯,
        ["軍人"] = 軍人職階梯,
        ["政務官"] = 政務官職階梯,
        ["政治領袖"] = 政治領袖職階梯,
        ["電腦工程師"] = 電腦工程師職階梯,
        ["律師"] = 律師職階梯,
        ["人類統治者"] = 人類統治者職階梯,
        ["科學家"] = 科學家職階梯,
        ["太空人"] = 太空人職階梯,
        ["運動員"] = 運動員職階梯,
        ["醫生"] = 醫生職階梯,
    };

    /// <summary>The common passed-items block of the high careers, with the career's own word.</summary>
    private static string 高階通過項目(string career) =>
        "\n<通過項目>\n1.生涯經驗\n" + career + "是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n";

    /// <summary>A row whose appointing line is the plain "now a ..." form.</summary>
    private static 職階列 一般職階(string title, string descriptor, string blurb) =>
        new(title, "{n}現在是一個\n" + title + "\n", descriptor, blurb);

    private static string 代入(string template, string n) => template.Replace("{n}", n);

    /// <summary>The step after a passed requirement gate, for the careers of the table above.</summary>
    private void 職階頭銜升階(int 升級要求, int 升級表現要求)
    {
        if (!職階梯表.TryGetValue(職業, out var ladder))
        {
            Log("每月職業升階事件觸發，職業頭銜判斷錯誤，出問題了!");
            return;
        }
        int band = 判斷職業等級();
        int i = Math.Max(0, band - ladder.首階跨度);
        var row = ladder.頭銜[i];
        if (職業頭銜 == row.頭銜)
        {
            無升階機會彈窗(職業, 職業事件一般提示);
            return;
        }
        if (ladder.受測 is { } tested)
        {
            受測職階步驟(ladder, tested, i);
            return;
        }
        int report = unchecked(年齡月數 * 1234);
        職業頭銜 = row.頭銜;
        行動力 -= 20;
        string n = 米亞();
        var text = new StringBuilder("<職業事件>\n\n<職階變化>\n\n根據").Append(n).Append("的生涯經驗\n")
            .Append(代入(row.任命, n))
            .Append(代入(row.描述, n))
            .Append(下個升階條件(ladder, i, n))
            .Append("\n綜合表現:").Append(職業表現).Append("點\n升級要求:").Append(升級要求).Append("點\n精通專業:").Append(升級表現要求).Append("點\n")
            .Append(ladder.職業簡介);
        if (ladder.委員會報告) 委員會報告(text, row, report, n);
        else text.Append(代入(row.簡介, n));
        text.Append(ladder.通過項目)
            .Append("\n因日常職業事件\n職業頭銜轉為\n<").Append(row.頭銜).Append(">\n(行動力-20)\n")
            .Append('\n');
        彈窗(text.ToString());
    }

    /// <summary>The next-step line: the cut where the next title begins, or the top title's sentence.</summary>
    private static string 下個升階條件(職階梯 ladder, int i, string n) =>
        i == ladder.頭銜.Length - 1
            ? 代入(ladder.頂端句, n)
            : "\n下個升階事件觸發條件:\n生涯經驗大於" + 職業等級門檻[i + ladder.首階跨度 - 1] + "\n";

    /// <summary>The ruler's title blurb; its two draws are made here, after the title has changed.</summary>
    private void 委員會報告(StringBuilder text, 職階列 row, int report, string n)
    {
        text.Append("\n<").Append(row.頭銜).Append(">\n詳見以下報告。\n<人類-委員會報告>\n第").Append(report).Append("號週期報告如下:\n(以下")
            .Append(R(100000, 1000000)).Append("字省略)\n-人類委員會-\n-注意到-\n-人類-成員\n").Append(n)
            .Append("\n的近期表現\n-人類委員會-\n-依照-\n人類統治學\n第七章第十四則\n-任命-\n").Append(n)
            .Append("\n為-").Append(row.頭銜).Append("-\n-期待-\n").Append(n).Append(" 做出\n對真理有意義的犧牲\n(以下")
            .Append(R(100000, 1000000)).Append("字省略)\n<報告結束>\n")
            .Append(row.簡介);
    }

    /// <summary>
    /// The tested step: the lowest title is given free; any other takes a performance draw, which a
    /// holder of a higher title of the same ladder passes in any case (and is demoted).
    /// </summary>
    private void 受測職階步驟(職階梯 ladder, 受測項目 tested, int i)
    {
        var row = ladder.頭銜[i];
        string n = 米亞();
        var text = new StringBuilder();
        if (i == 0)
        {
            職業頭銜 = row.頭銜;
            text.Append("<職業事件>\n\n<職階變化>\n\n根據").Append(n).Append("的生涯經驗\n").Append(代入(row.任命, n)).Append(代入(row.描述, n))
                .Append(下個升階條件(ladder, i, n))
                .Append(ladder.職業簡介).Append(代入(row.簡介, n))
                .Append("\n職業頭銜轉為\n<").Append(row.頭銜).Append(">\n");
        }
        else
        {
            var (lo, hi) = 受測抽籤[i - 1];
            int d = R(lo, hi);
            int held = Array.FindIndex(ladder.頭銜, r => r.頭銜 == 職業頭銜);
            string score = "\n表現:" + 職業表現 + "\n升級要求:" + d + "\n";
            string items = tested.項目.Replace("{N}", (10 * i).ToString()) + tested.當前值(this);
            if (職業表現 >= d || held > i)
            {
                職業頭銜 = row.頭銜;
                行動力 -= 20;
                string next = 下個升階條件(ladder, i, n);
                text.Append("<職業事件>\n\n<職階變化>\n\n根據").Append(n).Append("的生涯經驗\n").Append(代入(row.任命, n)).Append(代入(row.描述, n));
                if (i == 1 && tested.次階分數在前) text.Append(score).Append(next);
                else text.Append(next).Append(score);
                text.Append(ladder.職業簡介).Append(代入(row.簡介, n))
                    .Append("\n<通過項目>\n").Append(items)
                    .Append("\n因日常職業事件\n職業頭銜轉為\n<").Append(row.頭銜).Append(">\n(行動力-20)\n");
            }
            else
            {
                行動力 -= 1;
                text.Append("<職業事件>\n\n<職階變化>\n<失敗>\n\n根據").Append(n).Append("的生涯經驗\n")
                    .Append(n).Append("應該是一名\n").Append(row.頭銜).Append("\n但").Append(n).Append("卻沒有這個能耐\n")
                    .Append(tested.失敗句[i])
                    .Append(score).Append('\n')
                    .Append("\n<要求項目>\n").Append(items)
                    .Append(等待下次機會);
            }
        }
        text.Append('\n');
        彈窗(text.ToString());
    }
}
