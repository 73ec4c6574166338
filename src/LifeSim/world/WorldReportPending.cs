using System.Text;

namespace LifeSim;

// The month's world report is long and read only when it is viewed or saved, so its country cards
// are kept as the numbers they show and written into 世界報告 then: the panel and the save always
// read the month's whole text.
public partial class PlayerDataBase
{
    // Where each country's card goes in the report builder, and what it shows.
    private readonly List<(int At, 國家卡片 Card)> 待寫國家卡片 = new();
    private bool 國家卡片延後;
    private bool 世界報告待寫;

    /// <summary>Writes the month's world report into 世界報告 if it has not been written yet.</summary>
    internal void 寫出世界報告()
    {
        if (!世界報告待寫) return;
        世界報告待寫 = false;
        var report = 世界報告暫存;
        var s = new StringBuilder(report.Length + 待寫國家卡片.Count * 320);
        int from = 0;
        foreach (var (at, card) in 待寫國家卡片)
        {
            s.Append(report, from, at - from);
            寫國家卡片(s, card);
            from = at;
        }
        世界報告 = s.Append(report, from, report.Length - from).ToString();
    }
}
