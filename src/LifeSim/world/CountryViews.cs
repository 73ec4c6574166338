/*
 * Builds the text of a country's card in two steps: the numbers are first copied into a record,
 * then a writer formats that record. Because the writer reads only the record, the monthly pass
 * can store cards and the text still shows the country as it stood at capture. The full and short
 * forms share the heading and the population and territory lines.
 */
using System.Text;

namespace LifeSim;

// The full and the short card of one country, written from the numbers it shows.
public partial class PlayerDataBase
{
    /// <summary>What a country card shows, read at one moment.</summary>
    internal readonly record struct 國家卡片(
        int 次序, string 名字, string 存續, string 政體, long 人口, long 總人口, long 領土, long 總領土, long 國庫,
        long 建設, long 行動值, long 政局, long 態勢, long 施政, long 支持, long 人力, long 軍備, long 物資,
        long 頂層, long 中層, long 底層);

    /// <summary>
    /// The index is zero-based and must exist in every country list. World totals are captured too,
    /// so the percentages match the same moment.
    /// </summary>
    internal 國家卡片 抓取國家卡片(int i) => new(
        i, 國家名字[i], 國家是否存續[i], 國家政體[i], 國家人口[i], 總人口數(), 國家領土[i], 總領土數(), 國家財產[i],
        國家建設[i], 國家行動值[i], 國家政局[i], 國家態勢[i], 國家施政[i], 國家支持[i], 國家政府人力[i], 國家軍備[i], 國家物資[i],
        國家頂層人口比例[i], 國家中層人口比例[i], 國家底層人口比例[i]);

    public string 顯示國家詳細細節(int 國家次序) => 國家詳細細節(new StringBuilder(), 國家次序).ToString();

    /// <summary>Appends the full card of a country as it stands.</summary>
    internal StringBuilder 國家詳細細節(StringBuilder s, int i) => 寫國家卡片(s, 抓取國家卡片(i));

    /// <summary>
    /// Stance goes through the same bands as politics: 65 is above 60 but not 80, so either reads
    /// "(動盪)".
    /// </summary>
    internal StringBuilder 寫國家卡片(StringBuilder s, in 國家卡片 c)
    {
        國家抬頭(s, c).Append("\n是否存續:").Append(c.存續).Append("\n政體:").Append(c.政體);
        return 國家人口與領土(s, c)
            .Append("\n國家建設:").AppendAmount(c.建設, "築")
            .Append("\n行動值:").AppendAmount(c.行動值, "點")
            .Append("\n政局:").AppendAmount(c.政局, "").Append(判斷政局(c.政局))
            .Append("\n態勢:").AppendAmount(c.態勢, "").Append(判斷政局(c.態勢))
            .Append("\n施政:").AppendAmount(c.施政, "").Append(判斷施政(c.施政))
            .Append("\n支持度:").AppendAmount(c.支持, "點")
            .Append("\n政府能力:").AppendAmount(c.人力, "人")
            .Append("\n軍備:").AppendAmount(c.軍備, "單位")
            .Append("\n物資:").AppendAmount(c.物資, "單位")
            .Append("\n頂層人口:").AppendAmount(c.頂層, "%")
            .Append("\n中層人口:").AppendAmount(c.中層, "%")
            .Append("\n底層人口:").AppendAmount(c.底層, "%")
            .Append('\n');
    }

    public string 顯示國家細節(int 國家次序, string 顯示對象)
    {
        switch (顯示對象)
        {
            case "玩家":
                // The full card already ends in a newline; the short one does not, so its
                // separator below starts with one.
                return 國家詳細細節(new StringBuilder(), 國家次序).Append("----\n").ToString();
            case "一般":
                var card = 抓取國家卡片(國家次序);
                return 國家人口與領土(國家抬頭(new StringBuilder(), card), card).Append("\n----\n").ToString();
            default:
                // An unknown audience is logged and yields empty text.
                LogWarning("顯示國家錯誤:" + 顯示對象);
                return "";
        }
    }

    /// <summary>
    /// The position is shown from one, so index 0 reads "1位".
    /// </summary>
    private static StringBuilder 國家抬頭(StringBuilder s, in 國家卡片 c) =>
        s.Append('「').Append(c.名字).Append("」\n國家次序:").Append(c.次序 + 1).Append('位');

    private static StringBuilder 國家人口與領土(StringBuilder s, in 國家卡片 c) =>
        s.Append("\n人口:").AppendAmount(c.人口, "人")
            .Append("\n人口比例:").AppendPercent(c.人口, c.總人口).Append('%')
            .Append("\n領土:").AppendAmount(c.領土, "km²").Append('(').AppendPercent(c.領土, c.總領土).Append("%)")
            .Append("\n國庫:").AppendAmount(c.國庫, "元");
}
