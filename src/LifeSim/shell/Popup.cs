using System.Text;
using LifeSim.Platform;

namespace LifeSim;

// The popup panel: one-button popups, two-button events, paging and the choice buttons.
public partial class PlayerData
{
    internal const int 每頁字數 = 7000;

    public void 初始化彈窗()
    {
        拆分標準彈窗文字("\n", 玩家.標準彈窗內容, "\n");
    }

    /// <summary>How many popups and events have opened in this run.</summary>
    public int PopupsOpened { get; private set; }

    public void 開始標準彈窗()
    {
        PopupsOpened++;
        是否有彈窗或事件被觸發 = true;
        關閉所有按鈕和欄位();
        顯示標準彈窗繼續按鈕();
        標準彈窗分類.SetActive(true);
        開始全滾動條回到頂部();
        彈窗狀態 = 彈窗狀態種類.單鈕;
    }

    public void 初始化事件()
    {
        標準左按鈕文字Text.Text = 玩家.左按鈕文字內容;
        標準右按鈕文字Text.Text = 玩家.右按鈕文字內容;
        拆分標準彈窗文字("\n", 玩家.事件文字內容, "\n\n");
    }

    /// <summary>
    /// The question shown is one whose left answer cannot be taken back (the lever throws away what
    /// was rolled; 買下房子, 買!, 買來刮刮看 and the cats' 和他說話 and 簽下支票 spend the money), so the
    /// right one, which keeps what stands, is the answer a stray Enter may take. A property, not a field: the screen reads it, the rules never do.
    /// </summary>
    public bool RightKeepsWhatStands { get; private set; }

    /// <summary>Marks the question just opened as one whose right answer keeps what stands.</summary>
    internal void MarkRightKeepsWhatStands() => RightKeepsWhatStands = true;

    public void 開始事件()
    {
        PopupsOpened++;
        RightKeepsWhatStands = false;
        是否有彈窗或事件被觸發 = true;
        關閉所有按鈕和欄位();
        顯示標準事件開始選項按鈕();
        標準彈窗分類.SetActive(true);
        開始全滾動條回到頂部();
        彈窗狀態 = 彈窗狀態種類.選擇中;
    }

    public void 顯示標準彈窗繼續按鈕() => 顯示彈窗按鈕(標準彈窗繼續物件);
    public void 顯示標準事件開始選項按鈕() => 顯示彈窗按鈕(標準事件開始選項物件);
    public void 顯示標準事件結果繼續按鈕() => 顯示彈窗按鈕(標準事件結果繼續物件);

    private void 顯示彈窗按鈕(SceneObject shown)
    {
        標準彈窗繼續物件.SetActive(shown == 標準彈窗繼續物件);
        標準事件開始選項物件.SetActive(shown == 標準事件開始選項物件);
        標準事件結果繼續物件.SetActive(shown == 標準事件結果繼續物件);
    }

    public void 拆分標準彈窗文字()
    {
        標準彈窗文字拆分 = 分頁(標準彈窗內容Text.Text);
        標準彈窗當前頁數 = 0;
        標準彈窗內容Text.Text = 標準彈窗文字拆分[0];
    }

    /// <summary>
    /// Pages the text made of the three parts. A text that fits on one page is written straight
    /// into its page, without the joined text being made first.
    /// </summary>
    private void 拆分標準彈窗文字(string before, string body, string after)
    {
        int length = before.Length + body.Length + after.Length;
        if (length >= 每頁字數)
        {
            標準彈窗內容Text.Text = before + body + after;
            拆分標準彈窗文字();
            return;
        }
        var page = 頁面暫存.Clear().Append('\n').Append(before).Append(body).Append(after);
        標準彈窗文字拆分 = [頁尾(page, 0, 1, length).ToString()];
        標準彈窗當前頁數 = 0;
        標準彈窗內容Text.Text = 標準彈窗文字拆分[0];
    }

    private readonly StringBuilder 頁面暫存 = new();

    private static StringBuilder 頁尾(StringBuilder page, int i, int count, int length) =>
        page.Append('\n', 21).Append("\n(第").Append(i + 1).Append(" / ").Append(count).Append("頁)\n(共 ").Append(length).Append(" 字)\n");

    /// <summary>Pages of 7,000 units, each ending with 21 line breaks and a footer naming the page and the whole length.</summary>
    internal static List<string> 分頁(string t)
    {
        var pages = new List<string>();
        int length = t.Length;
        int count = length / 每頁字數 + 1;
        for (int i = 0; i < count; i++)
        {
            int start = 每頁字數 * i;
            string part = t.Substring(start, Math.Min(每頁字數, length - start));
            var page = new StringBuilder("\n", part.Length + 64).Append(part);
            pages.Add(頁尾(page, i, count, length).ToString());
        }
        return pages;
    }

    public void 方法標準彈窗向上()
    {
        if (標準彈窗文字拆分.Count == 0) return;
        標準彈窗當前頁數 = Math.Max(標準彈窗當前頁數 - 1, 0);
        標準彈窗內容Text.Text = 標準彈窗文字拆分[標準彈窗當前頁數];
        開始全滾動條回到頂部();
    }

    public void 方法標準彈窗向下()
    {
        if (標準彈窗文字拆分.Count == 0) return;
        標準彈窗當前頁數 = Math.Min(標準彈窗當前頁數 + 1, 標準彈窗文字拆分.Count - 1);
        標準彈窗內容Text.Text = 標準彈窗文字拆分[標準彈窗當前頁數];
        開始全滾動條回到頂部();
    }

    public void 確認是否有彈窗或事件被觸發()
    {
        if (遊戲開始事件鏈是否觸發 || 是否有彈窗或事件被觸發) 關閉所有按鈕和欄位();
        else 顯示按鈕();
    }

    /// <summary>Starts a timed routine of this controller by its name.</summary>
    internal void StartCoroutine(string name, IEnumerator<RoutineWait> routine) => Platform.Routines.Start(name, routine);

    internal void 開始全滾動條回到頂部() => StartCoroutine(nameof(全滾動條回到頂部), 全滾動條回到頂部());

    public IEnumerator<RoutineWait> 全滾動條回到頂部()
    {
        yield return RoutineWait.NextFrame;
        滾動條控制.VerticalPosition = 0.93f;
        for (float p = 0.97f; (double)p <= 1.001; p += 0.0019f)
        {
            yield return RoutineWait.NextFrame;
            滾動條控制.VerticalPosition = p;
        }
        Log(nameof(全滾動條回到頂部));
    }
}
