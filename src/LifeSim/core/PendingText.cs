using LifeSim.Platform;

namespace LifeSim;

// The month's long reports (world, detail, money), the unread news pile and the people's log are made every month but
// read only when shown or saved: each keeps its finished text in its builder and writes it into its
// field when read. A save writes them all first; a load, which brings its own texts, drops them.
public partial class PlayerDataBase : IPendingText
{
    void IPendingText.WritePendingText()
    {
        寫出世界報告();
        寫出日常報告();
        寫出財務報告();
        寫出世界新聞();
        寫出人物軌跡();
    }

    void IPendingText.DropPendingText()
    {
        世界報告待寫 = false;
        日常報告待寫 = false;
        財務報告待寫 = false;
        新聞堆待寫 = false;
        丟棄人物軌跡();
    }
}
