/*
 * Builds the player's full status text, shows it on the panel and returns it. 更新狀態 appends the
 * fields in display order to one kept builder and passes it to the age and experience writers,
 * which add their own lines and hand it back so the chain goes on. Both writers also have a string
 * form that starts from a fresh builder. Their threshold tables are scanned from the lowest cap
 * up, so the order of the entries decides the result.
 */
using System.Globalization;
using System.Text;

namespace LifeSim;

// The main status panel and the age, lifespan and experience words it shares with other texts.
public partial class PlayerDataBase
{
    public string 更新狀態()
    {
        // Rebuilt at every close of a popup, so it is written once into a reused builder.
        string name = 米亞();
        // Clear empties the kept builder and returns it, so s and the field are one object;
        // nothing called while the text is being built may use that field.
        var s = 狀態欄位暫存.Clear();
        s.Append("\n\n<").Append(name).Append(">\n\n")
            .Append('\n').Append(顯示年月())
            .Append("\n第").Append(遊戲週期).Append("週期\n")
            .Append("\n==========\n人生分數:").Append(人生分數).Append("分\n==========\n\n人生狀態:\n\n")
            .Append("\n名字:").Append(name).Append('\n')
            .Append("\n性別:").Append(玩家性別).Append('\n')
            .Append('\n');
        顯示年齡(s).Append('\n')
            .Append("\n人生時期:").Append(人生時期).Append('\n')
            .Append("\n行動力:").Append(行動力).Append("點(").Append(目標保留行動力).Append(")\n")
            .Append("\n生命:").Append(生命).Append("點\n")
            .Append("\n生命力:").Append(百分比(壽命比例())).Append("%\n")
            .Append("\n職業:").Append(職業).Append('\n')
            .Append("\n職業頭銜:").Append(職業頭銜).Append('\n')
            .Append('\n');
        顯示生涯經驗(s).Append('\n')
            .Append("\n職業表現:").Append(職業表現).Append("點\n")
            .Append("\n努力值:").Append(努力值).Append("%(").Append(努力域值).Append("%)\n")
            .Append("\n職業收入:").AppendAmount(職業收入, "元").Append('\n')
            .Append("\n金錢:").AppendAmount(錢, "元").Append('\n')
            .Append("\n體力:").Append(體力).Append("點(").Append(體力域值).Append(")\n")
            .Append("\n健康:").Append(健康).Append("點(").Append(健康域值).Append(")\n")
            .Append("\n人生哲學:").Append(人生哲學).Append('\n')
            .Append("\n核心人格特質:").Append(核心人格特質).Append('\n')
            .Append("\n社會階級:").Append(社會階級).Append('\n')
            .Append("\n心情:").Append(心情).Append("點(").Append(心情域值).Append(")\n")
            .Append("\n心境:").Append(心境).Append("點(").Append(判斷心情(心境)).Append(")\n")
            .Append("\n運氣:").Append(運氣).Append("點\n")
            .Append("\n人生幸福度:").Append(人生幸福度).Append("點\n")
            .Append("\n死神的詛咒:").Append(死神的詛咒).Append("點\n")
            .Append("\n當前目標:").Append(當前目標).Append("\n==========\n");
        PlayerData.設定文字(玩家資料.StatusTextText, s);
        return 玩家資料.StatusTextText.Text;
    }

    private readonly StringBuilder 狀態欄位暫存 = new();

    public decimal 壽命比例()
    {
        // A lifespan of 0 or less has nothing left rather than dividing by zero.
        if (壽命 <= 0) return 0m;
        // The product is a 32-bit one, as the panel has always shown it: an age past 21,474,836 months wraps it.
        double share = 100 - unchecked(年齡月數 * 100) / (double)壽命;
        // Example: 250 months of a lifespan of 900 give 100 - 27.78 = 72.22; an age past the
        // lifespan gives a negative share.
        return Math.Round((decimal)share, 2, MidpointRounding.ToEven);
    }

    /// <summary>
    /// Upper ends in months, exclusive and in rising order, because the first cap above the age
    /// wins: 216 months is past 青少年 and becomes 青年 with cap 276.
    /// </summary>
    private static readonly (int 上限, string 階段)[] 年齡階段 =
    [
        (96, "幼童"), (144, "孩童"), (180, "少年"), (216, "青少年"), (276, "青年"), (336, "青壯年"),
        (456, "壯年"), (780, "中年"), (864, "中老年"), (960, "老年"), (1200, "晚年"), (1560, "長壽"),
    ];

    public string 顯示年齡() => 顯示年齡(new StringBuilder()).ToString();

    internal StringBuilder 顯示年齡(StringBuilder s)
    {
        // These defaults hold when no cap is above the age, so from 1560 months on the word is 仙人
        // and the share is still taken of 1560.
        string word = "仙人";
        int top = 1560;
        foreach (var (上限, 階段) in 年齡階段)
        {
            if (年齡月數 < 上限) { word = 階段; top = 上限; break; }
        }
        return s.Append("年齡:").Append(年齡).Append("歲\n(").Append(word).Append(" / ").AppendShareOf(年齡月數, top).Append("%)");
    }

    private static readonly int[] 經驗級距 = [500, 1000, 2000, 3500, 5500, 8000, 11000, 15000];

    public string 顯示生涯經驗() => 顯示生涯經驗(new StringBuilder()).ToString();

    internal StringBuilder 顯示生涯經驗(StringBuilder s)
    {
        // 15000 points or more match no cap and are measured against 20000.
        int top = 20000;
        foreach (int 上限 in 經驗級距)
        {
            if (生涯經驗 < 上限) { top = 上限; break; }
        }
        // The level word comes from 經驗表現判定, not from the cap found above, so changing the caps
        // leaves the word as it was.
        return s.Append("生涯經驗:").Append(生涯經驗).Append("點\n(").Append(經驗表現判定(生涯經驗)).Append(" / ")
            .AppendShareOf(生涯經驗, top).Append("%)");
    }

    /// <summary>
    /// The invariant culture keeps the decimal separator a point whatever the regional settings.
    /// </summary>
    private static string 百分比(decimal value) => value.ToString(CultureInfo.InvariantCulture);
}
