using System.Text;

namespace LifeSim;

// The full and the short card of one country.
public partial class PlayerDataBase
{
    public string 顯示國家詳細細節(int 國家次序) => 國家詳細細節(new StringBuilder(), 國家次序).ToString();

    /// <summary>Appends the full card of a country.</summary>
    internal StringBuilder 國家詳細細節(StringBuilder s, int i)
    {
        國家抬頭(s, i).Append("\n是否存續:").Append(國家是否存續[i]).Append("\n政體:").Append(國家政體[i]);
        國家人口與領土(s, i)
            .Append("\n國家建設:").AppendAmount(國家建設[i], "築")
            .Append("\n行動值:").AppendAmount(國家行動值[i], "點")
            .Append("\n政局:").AppendAmount(國家政局[i], "").Append(判斷政局(國家政局[i]))
            .Append("\n態勢:").AppendAmount(國家態勢[i], "").Append(判斷政局(國家態勢[i]))
            .Append("\n施政:").AppendAmount(國家施政[i], "").Append(判斷施政(國家施政[i]))
            .Append("\n支持度:").AppendAmount(國家支持[i], "點")
            .Append("\n政府能力:").AppendAmount(國家政府人力[i], "人")
            .Append("\n軍備:").AppendAmount(國家軍備[i], "單位")
            .Append("\n物資:").AppendAmount(國家物資[i], "單位")
            .Append("\n頂層人口:").AppendAmount(國家頂層人口比例[i], "%")
            .Append("\n中層人口:").AppendAmount(國家中層人口比例[i], "%")
            .Append("\n底層人口:").AppendAmount(國家底層人口比例[i], "%")
            .Append('\n');
        return s;
    }

    public string 顯示國家細節(int 國家次序, string 顯示對象)
    {
        switch (顯示對象)
        {
            case "玩家":
                return 國家詳細細節(new StringBuilder(), 國家次序).Append("----\n").ToString();
            case "一般":
                var s = new StringBuilder();
                國家人口與領土(國家抬頭(s, 國家次序), 國家次序);
                return s.Append("\n----\n").ToString();
            default:
                Log("顯示國家錯誤:" + 顯示對象);
                return "";
        }
    }

    private StringBuilder 國家抬頭(StringBuilder s, int i) => s.Append('「').Append(國家名字[i]).Append("」\n國家次序:").Append(i + 1).Append('位');

    private StringBuilder 國家人口與領土(StringBuilder s, int i) =>
        s.Append("\n人口:").AppendAmount(國家人口[i], "人")
            .Append("\n人口比例:").AppendPercent(國家人口[i], 總人口數()).Append('%')
            .Append("\n領土:").AppendAmount(國家領土[i], "km²").Append('(').AppendPercent(國家領土[i], 總領土數()).Append("%)")
            .Append("\n國庫:").AppendAmount(國家財產[i], "元");
}
