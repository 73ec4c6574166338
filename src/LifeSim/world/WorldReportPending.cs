using System.Text;

namespace LifeSim;

// The month's world report is long and read only when it is viewed or saved, so its country cards
// and routine lines are kept as the numbers they show and written into 世界報告 then: the panel and
// the save always read the month's whole text.
public partial class PlayerDataBase
{
    // A piece of the report kept as numbers, with the place in the report builder where it goes:
    // a country's card (its index in the cards) or a routine line (label, amount, unit).
    private readonly record struct 待寫(int At, int Card, string? Label, long Value, string Unit);

    private readonly List<待寫> 待寫片段 = new();
    private readonly List<國家卡片> 待寫卡片 = new();
    private bool 國家卡片延後;
    private bool 世界報告待寫;
    private readonly StringBuilder 世界報告寫出暫存 = new();

    /// <summary>Writes the month's world report into 世界報告 if it has not been written yet.</summary>
    internal void 寫出世界報告()
    {
        if (!世界報告待寫) return;
        世界報告待寫 = false;
        var report = 世界報告暫存;
        var s = 世界報告寫出暫存.Clear();
        int from = 0;
        foreach (var piece in 待寫片段)
        {
            s.Append(report, from, piece.At - from);
            if (piece.Label is { } label) s.Append(label).AppendAmount(piece.Value, piece.Unit).Append('\n');
            else 寫國家卡片(s, 待寫卡片[piece.Card]);
            from = piece.At;
        }
        世界報告 = s.Append(report, from, report.Length - from).ToString();
    }
}
