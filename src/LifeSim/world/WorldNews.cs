using System.Text;

namespace LifeSim;

// The world report and the pile of unread news, and their two viewers.
public partial class PlayerDataBase
{
    internal const string 無新聞標記 = "沒有尚未查看的新聞\n(つд⊂)\n\n";

    // The items of a world step, added to the pile once at its end: the pile can grow for a
    // whole life unread, and a copy of it for every item would cost more than the step itself.
    private readonly StringBuilder 本月新聞 = new();
    private bool 彙整本月新聞;

    /// <summary>
    /// Appends one dated item. Every writer of the news goes through here, so the
    /// nothing-unread marker never stays above a real item.
    /// </summary>
    internal void 加入世界新聞(string 內容) => 加入新聞項目(顯示年月(), 內容);

    /// <summary>Appends one item without a date line: the player's own lines under the item that caused them.</summary>
    internal void 加入無日期世界新聞(string 內容) => 加入新聞項目("", 內容);

    private void 加入新聞項目(string 日期, string 內容)
    {
        if (彙整本月新聞)
        {
            本月新聞.Append(日期).Append(內容).Append('\n');
            return;
        }
        寫出世界新聞();
        if (世界新聞 == 無新聞標記) 世界新聞 = "";
        世界新聞 = string.Concat(世界新聞, 日期, 內容, "\n");
    }

    // The unread pile itself once a month has added to it: it can grow for a whole life unread, so
    // it is kept in a builder and written into 世界新聞 when read (the viewer, the save).
    private readonly StringBuilder 新聞堆暫存 = new();
    private bool 新聞堆待寫;

    // The text last written from the builder: while 世界新聞 still holds it, the builder is the pile
    // and the next month appends to it without copying the pile again.
    private string? 新聞堆已寫出;

    internal void 寫出世界新聞()
    {
        if (!新聞堆待寫) return;
        新聞堆待寫 = false;
        世界新聞 = 新聞堆已寫出 = 新聞堆暫存.ToString();
    }

    /// <summary>Whether the pile is exactly this text; a pile with items still in its builder is neither empty nor the marker.</summary>
    private bool 新聞堆是(string 內容) => !新聞堆待寫 && 世界新聞 == 內容;

    /// <summary>From here to 併入本月新聞 the items gather in the month's builder.</summary>
    private void 開始彙整本月新聞()
    {
        併入本月新聞();
        彙整本月新聞 = true;
    }

    private void 併入本月新聞()
    {
        彙整本月新聞 = false;
        if (本月新聞.Length == 0) return;
        if (!新聞堆待寫)
        {
            if (!ReferenceEquals(世界新聞, 新聞堆已寫出)) 新聞堆暫存.Clear().Append(世界新聞 == 無新聞標記 ? "" : 世界新聞);
            新聞堆待寫 = true;
        }
        新聞堆暫存.Append(本月新聞);
        本月新聞.Clear();
    }

    public void 查看世界報告()
    {
        寫出世界報告();
        彈窗(知識 < 50 ? 米亞() + "需要50點知識\n才能了解這世界的情況\n(つд⊂)\n" : 世界報告);
    }

    public void 查看世界新聞()
    {
        if (知識 < 20)
        {
            彈窗(米亞() + "需要20點知識\n才能看懂新聞\n(つд⊂)\n");
            return;
        }
        寫出世界新聞();
        彈窗("<世界新聞>\n\n" + 世界新聞);
        世界新聞 = 無新聞標記;
    }
}
