using System.Text;

namespace LifeSim;

// The career section of the month's detail report: one effect a month, chosen by the career and
// the title, applied at once. Skills are not capped here; the later clamp brings them back.
public partial class PlayerDataBase
{
    // A nested class, so the rows are built on first use, after the field tables they read.
    private static class 職業效果資料
    {
        internal static readonly Dictionary<string, 職業效果項> 表 = 建立職業效果表();
    }

    private static Dictionary<string, 職業效果項> 建立職業效果表()
    {
        var table = new Dictionary<string, 職業效果項>();
        foreach (var (career, rows) in 技能職業效果()) table.Add(career, rows);
        foreach (var (career, rows) in 學校職業效果()) table.Add(career, rows);
        return table;
    }

    public string 每月職業效果詳細報告()
    {
        var text = new StringBuilder();
        每月職業效果詳細報告(text);
        return text.ToString();
    }

    internal void 每月職業效果詳細報告(StringBuilder text)
    {
        if (!職業效果資料.表.TryGetValue(職業, out var career))
        {
            LogWarning("每月職業效果報告失敗，沒有合適的對象，職業錯誤，請檢查問題");
            string n = 米亞();
            text.Append(n).Append("不該看到這個的\n可能是系統不認得").Append(n).Append("的職業\n把bug回報給我吧\n(つ﹏<。)\n");
            return;
        }
        if (career.特例 is { } own)
        {
            own(this, text);
            return;
        }
        if (career.頭銜.TryGetValue(職業頭銜, out var rule) || (rule = career.其他頭銜) != null)
        {
            套用職業效果(rule, text);
            return;
        }
        LogWarning(career.頭銜錯誤日誌);
        string m = 米亞();
        text.Append(m).Append("不該看到這個的\n系統雖然知道").Append(m).Append(career.頭銜錯誤文).Append(m)
            .Append("的頭銜\n把bug回報給我吧\n(つ﹏<。)\n");
    }

    /// <summary>The text of a skill's rise, up to its new value.</summary>
    private static string 技能提升文(string skill) => "\n度過了這個月\n" + skill + "稍微提升了\n" + 提升行(skill);

    private static 效果收尾 普通月() => new("\n普通地度過了這個月\n");

    private static 效果收尾 聲望月() => new("\n度過了這個月\n聲望上升了一些\n(聲望+1)\n");

    /// <summary>
    /// A career that trains its core skill on R(1, skill/5 + 3); on a miss its listed titles
    /// take their closing month, every other title (another career's included) an ordinary one.
    /// </summary>
    private static 職業效果項 技能職業(string skill, params (效果收尾 收尾, string[] 頭銜)[] upper)
    {
        效果步驟[] steps = [單項步驟(new 機率界(整數欄位(skill), null, 5, false, 3), skill, 無上限, 技能提升文(skill), "點)\n")];
        var titles = new Dictionary<string, 職業效果>();
        foreach (var (closing, names) in upper)
        {
            var rule = new 職業效果(true, steps, closing);
            foreach (var title in names) titles.Add(title, rule);
        }
        return new(titles, new 職業效果(true, steps, 普通月()));
    }

    private static 職業效果項 任何頭銜(職業效果 rule) => new(new(), rule);

    private static IEnumerable<(string 職業, 職業效果項 效果)> 技能職業效果()
    {
        yield return ("社會人", 技能職業("事業經營", (聲望月(), ["社長"])));
        yield return ("軍人", 技能職業("軍事謀略",
            (new("\n度過了這個月\n掌握了一些軍事權力\n(軍事權力+1)\n聲望上升了一些\n(聲望+1)\n"), ["上將"]),
            (new("\n度過了這個月\n掌握了一些軍事權力\n(軍事權力+1)\n"), ["少將", "中將"])));
        yield return ("政務官", 技能職業("政治謀略",
            (new("\n度過了這個月\n掌握了一些政治權勢\n(政治權勢+1)\n聲望上升了一些\n(聲望+1)\n"), ["內閣大臣"]),
            (new("\n度過了這個月\n掌握了一些政治權勢\n(政治權勢+1)\n"), ["部長"])));
        yield return ("醫生", 技能職業("醫學專業", (聲望月(), ["醫院院長"])));
        yield return ("電腦工程師", 技能職業("電腦科學", (聲望月(), ["技術總監"])));
        yield return ("律師", 技能職業("法律專業", (聲望月(), ["法界權威律師"])));
        yield return ("科學家", 技能職業("發明研究",
            (聲望月(), ["著名科學家", "大科學家", "時代前端的科學家", "領導時代的科學家", "改變世界的科學家"])));
        yield return ("太空人", 技能職業("宇宙科學", (聲望月(), ["航太總署任務專家", "航太總署專案主任", "航太總署署長"])));
        yield return ("藝人", 技能職業("演藝專業", (聲望月(), ["知名藝人", "金獎藝人", "時代象徵藝人"])));
        yield return ("運動員", 技能職業("運動專業", (聲望月(), ["著名運動員", "世界冠軍運動員", "傳奇運動員"])));

        // Both strategies rise together, on odds set by their sum.
        yield return ("政治領袖", 任何頭銜(new(true,
            [new(new 機率界(整數欄位("軍事謀略"), 整數欄位("政治謀略"), 10, false, 3),
                [
                    new(整數欄位("軍事謀略"), 無上限, "\n度過了這個月\n軍事謀略稍微提升了\n(軍事謀略+1)\n(當前軍事謀略:"),
                    new(整數欄位("政治謀略"), 無上限, "點)\n政治謀略稍微提升了\n(政治謀略+1)\n(當前政治謀略:"),
                ], "點)\n")],
            new("\n度過了這個月\n掌握了一些政治權勢\n(政治權勢+1)\n掌握了一些軍事權力\n(軍事權力+1)\n聲望上升了一些\n(聲望+1)\n"))));
        yield return ("人類統治者", 任何頭銜(new(true, [],
            new("\n以真理之名度過了這個月\n(人類統治學+1)\n(政治權勢+1)\n(軍事權力+1)\n(聲望+1)\n"))));
        yield return ("自由業", new(new(), null, 特例: static (p, text) => p.自由業效果(text)));
    }

    /// <summary>The self-employed trade career experience for free time; mood recovers up to 40.</summary>
    private void 自由業效果(StringBuilder text)
    {
        int n = R(20, 30);
        行動力 += n;
        生涯經驗 -= 2 * n;
        text.Append(米亞()).Append("作為自由業\n可以自由分配\n每個月的時光\n每天過著睡到自然醒的日子\n_(_^_)_\n")
            .Append(數值小變化顯示器("行動力", n)).Append('\n')
            .Append(數值小變化顯示器("生涯經驗", -2 * n)).Append('\n');
        if (心情 < 40)
        {
            心情 += 1;
            text.Append("(心情+1)\n(心情最高恢復至40點)\n");
        }
    }
}
