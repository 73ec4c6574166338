/*
 * Runs four independent monthly steps, each of which changes the player's fields at once and
 * returns the text describing it, or an empty string when nothing happens. Class effects come from
 * a table looked up by 社會階級, overwork depends only on negative action points, and the two drifts
 * are chains of random draws. Changes are made before or while the text is built, so the figures
 * shown are the new ones. The order of draws is part of the behaviour: moving a test ahead of its
 * draw alters the later results.
 */
namespace LifeSim;

// The last steps of the special situations: class effects, overwork, personality and effort drift.
public partial class PlayerDataBase
{
    private string 社會階級這個月()
    {
        // 首中值 only picks an effect; the trailing call with this runs it. An unknown class is
        // logged and yields no text.
        if (階級效果表.TryGetValue(社會階級, out var 表)) return 首中值(表, 抽序.先抽後判, 無階級效果)(this);
        LogWarning("社會階級小事件失敗失敗，社會階級錯誤");
        return "";
    }

    /// <summary>
    /// Stands in when no row fires, so the chosen delegate can be invoked without a null check.
    /// </summary>
    private static readonly Func<PlayerDataBase, string> 無階級效果 = static _ => "";

    // Each class's monthly effect: the first row that hits and holds, nothing when every row misses.
    internal static readonly Dictionary<string, 首中列<Func<PlayerDataBase, string>>[]> 階級效果表 = new()
    {
        ["底層階級"] =
        [
            new(4, 階級變("底層階級", "\n沒有錢可以花在保健上\n", "健康", -1, "(最低為30)\n"), static p => p.健康 >= 31),
            new(4, 階級變("底層階級", "\n過著窮困的生活\n", "心情", -1, "(最低為30)\n"), static p => p.心情 >= 31),
        ],
        ["中下階級"] =
        [
            new(4, 階級變("中下階級", "\n沒有太多錢\n可以花在健康管理上\n", "健康", -1, "(最低為50)\n"), static p => p.健康 >= 51),
            new(4, 階級變("中下階級", "\n過著有點貧困的生活\n", "心情", -1, "(最低為50)\n"), static p => p.心情 >= 51),
        ],
        ["中產階級"] =
        [
            new(7, 階級變("中產階級", "\n沒辦法做太高級的\n健康管理\n", "健康", -1)),
            new(6, 階級變("中產階級", "\n到醫院做了健康檢查\n", "健康", 1)),
            new(5, static p => p.小確幸()),
            new(4, 階級變("中產階級", "\n有了想要買的奢侈品\n卻只能望著\n空空如也的口袋嘆氣\n", "心情", -1)),
        ],
        ["上流階級"] =
        [
            new(4, 階級變("上流階級", "\n到醫療中心進行了\n完整的健康檢查\n", "健康", 1, "(最高為70)\n"), static p => p.健康 <= 69),
            new(4, 階級變("上流階級", "\n用存款利息恣意地\n買下了奢侈品\n過著滿足的物質生活\n", "心情", 1, "(最高為70)\n"), static p => p.心情 <= 69 && p.錢 >= 10_000_000),
            new(4, 階級變("上流階級", "\n撒了點幣在奢侈品上\n過著滿足的撒幣生活\n", "心情", 1, "(最高為70)\n"), static p => p.心情 <= 69),
        ],
        ["菁英階級"] =
        [
            new(4, 階級變("菁英階級", "\n讓生命機構進行了\n全面性的客製化醫療評估\n", "健康", 1, "(最高為80)\n"), static p => p.健康 <= 79),
            new(4, 階級變("菁英階級", "\n想買東西只要數幾秒\n錢就自己滾出來了\n", "心情", 1, "(最高為80)\n"), static p => p.心情 <= 79 && p.錢 >= 10_000_000),
            new(4, 階級變("菁英階級", "\n通過大筆的富人稅款\n獲得了在政壇上的發言權\n", "政治權勢", 1), static p => p.錢 >= 100_000_000),
            new(4, 階級變("菁英階級", "\n在奢侈品上大撒幣\n盡情地過著撒幣生活\n", "心情", 1, "(最高為80)\n"), static p => p.心情 <= 79),
        ],
    };

    private static readonly 情況變化 小確幸變化 = 變("中產階級的", "\n花了點錢\n換得了小確幸\n", "心情", 1);

    /// <summary>A little luxury: its price drawn, paid, and shown after the mood it buys.</summary>
    private string 小確幸()
    {
        // The price is 50 to 999, as the upper bound of R is exclusive. It is paid before the text
        // is built, so the deposit shown is what remains.
        int c = R(50, 1000);
        錢 = Saturating.Sub(錢, c);
        return 小確幸變化.套用(this, "\n小確幸花費:" + c + "\n當前存款:" + 數值格式化(錢, "元") + "\n\n");
    }

    private string 爆肝這個月()
    {
        if (行動力 >= 0) return "";
        // Division truncates toward zero, so the loss is at least 1: -3 points cost 1 mood and 1
        // health, -12 points cost 3 of each. The action points themselves stay as they are.
        int l = 1 - 行動力 / 5;
        心情 -= l;
        健康 -= l;
        return $"過度緊湊的生活\n對{米亞()}產生了一些壓力\n( ´Д｀)=3\n壓力影響心情:{l}\n壓力影響健康:{l}\n當前心情:{心情}\n當前健康:{健康}\n(行動力為負時爆肝)\n當前行動力:{行動力}\n\n";
    }

    private string 個性漂移這個月()
    {
        // One month in twelve passes this draw. Of those, 內向外向 moves in a quarter, 理性感性 in a
        // quarter (3/4 × 1/3) and 判斷直覺 in the remaining half, with both directions equally likely.
        if (!Hit(13)) return "";
        string m = 米亞();
        if (Hit(5))
        {
            // The step happens inside the interpolated string through the prefix operator, so
            // editing the message can remove or repeat the change itself. The same holds for the
            // other axes below.
            if (Hit(3))
                return $"{m}的個性悄悄變化\n(*´﹃｀*)\n(內向外向-1)\n(內向_{--內向外向}_外向)\n\n";
            return $"{m}的個性悄悄變化\n(*´﹃｀*)\n(內向外向+1)\n(內向_{++內向外向}_外向)\n\n";
        }
        int a = R(1, 4);
        // Drawn before the axis is known, because b gives the direction for whichever axis a
        // selects.
        int b = R(1, 3);
        if (a == 1)
        {
            if (b == 1)
                return $"{m}的個性悄悄變化\n(*´﹃｀*)\n(理性感性-1)\n(理性_{--理性感性}_感性)\n\n";
            return $"{m}的個性悄悄變化\n(*´﹃｀*)\n(理性感性+1)\n(理性_{++理性感性}_感性)\n\n";
        }
        if (b == 1)
            return $"{m}的個性悄悄變化\n(*´﹃｀*)\n(判斷直覺-1)\n(判斷_{--判斷直覺}_直覺)\n\n";
        return $"{m}的個性悄悄變化\n(*´﹃｀*)\n(判斷直覺+1)\n(判斷_{++判斷直覺}_直覺)\n\n";
    }

    /// <summary>The loosenings after the first: each row's chance, the bound of the cut it takes, and the effort it needs.</summary>
    private static readonly 首中列<int>[] 發條鬆動表 =
    [
        new(7, 5, static p => p.努力值 >= 131), new(7, 4, static p => p.努力值 >= 151), new(7, 3, static p => p.努力值 >= 171),
    ];

    /// <summary>
    /// The change is read from the same kind of wording the message later quotes through 寫法, which
    /// keeps effect and text together.
    /// </summary>
    private static readonly 變化組 發條小鬆 = 變化組.讀("努力值-1，生涯經驗+5");
    private static readonly 變化組 發條小緊 = 變化組.讀("努力值+1，生涯經驗-1");

    private string 努力漂移這個月()
    {
        string m = 米亞();
        int d = 判斷勤勉程度();
        // Higher diligence makes this loosening rarer: d = 50 gives Hit(8), one chance in seven,
        // shown as 100 / 7 = 14%.
        if (Hit(d / 10 + 3))
        {
            // A bound of 1 or less always hits; its rate is then shown as certain rather than divided by zero.
            int t = d / 10 + 2 > 0 ? 100 / (d / 10 + 2) : 100;
            int x = R(5, 10);
            努力值 -= x;
            return $"{m}的發條變鬆了\n_(_^_)_\n努力程度下降:{x}%\n勤勉程度:{d}點\n觸發率:{t}%\n努力程度:{努力值}%\n努力域值:{努力域值}%\n----------\n";
        }

        int a = R(1, 13);
        // Serves twice: as the rise of 1 to 6 when a is 1, otherwise as the one-in-six chance of
        // the first loosening.
        int b = R(1, 7);
        if (a == 1)
        {
            努力值 += b;
            return $"{m}上緊了發條\n٩(๑òωó๑)۶\n努力程度上升:{b}%\n當前努力程度:{努力值}%\n----------\n";
        }

        // The first loosening reuses the tightening's second draw; the others draw their own chance first.
        int cut = 0;
        // The first cut is 1 to 5. If it fails, including when b is 1 but effort is below 101, the
        // table is walked and its rows cut at most 4, 3 or 2. A result of 0 means no row fired.
        if (b == 1 && 努力值 >= 101) cut = R(1, 6);
        else if (首中值(發條鬆動表, 抽序.先抽後判, 0) is > 0 and int 上限) cut = R(1, 上限);
        if (cut > 0)
        {
            努力值 -= cut;
            return $"{m}的發條變鬆了\n_(_^_)_\n努力程度下降:{cut}%\n當前努力程度:{努力值}%\n----------\n";
        }
        // The draw precedes the effort test, so low effort still uses it up, and the next branch
        // makes a fresh draw.
        if (Hit(7) && 努力值 >= 101)
        {
            發條小鬆.套用(this);
            return $"{m}的發條變鬆了\n_(_^_)_\n({發條小鬆.寫法})\n當前努力程度:{努力值}%\n當前生涯經驗:{生涯經驗}點\n----------\n";
        }
        if (Hit(7))
        {
            發條小緊.套用(this);
            return $"{m}試著上緊發條\n(๑ÒωÓ๑)\n({發條小緊.寫法})\n當前努力程度:{努力值}%\n當前生涯經驗:{生涯經驗}點\n----------\n";
        }
        // The fallback leaves no month without a change: effort moves by 1 to 4, up or down with
        // equal chance.
        int c = R(1, 3);
        int y = R(1, 5);
        if (c == 1)
        {
            努力值 += y;
            return $"{m}試著上緊發條\n(๑ÒωÓ๑)\n努力值上升:{y}%\n當前努力值:{努力值}%\n----------\n";
        }
        努力值 -= y;
        return $"{m}的發條變鬆了\n_(_^_)_\n努力值下降:{y}%\n當前努力值:{努力值}%\n----------\n";
    }
}
