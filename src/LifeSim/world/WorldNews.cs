namespace LifeSim;

// The world report and the pile of unread news, and their two viewers.
public partial class PlayerDataBase
{
    internal const string 無新聞標記 = "沒有尚未查看的新聞\n(つд⊂)\n\n";

    /// <summary>
    /// Appends one dated item. Every writer of the news goes through here, so the
    /// nothing-unread marker never stays above a real item.
    /// </summary>
    internal void 加入世界新聞(string 內容)
    {
        if (世界新聞 == 無新聞標記) 世界新聞 = "";
        世界新聞 += 顯示年月() + 內容 + "\n";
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
        彈窗("<世界新聞>\n\n" + 世界新聞);
        世界新聞 = 無新聞標記;
    }
}
