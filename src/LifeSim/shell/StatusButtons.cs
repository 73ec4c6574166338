/*
 * Drives the status panel, which shows either its button page or its text page. Opening it saves
 * the game and starts on the buttons; the first button swaps to the text, while the others hand
 * straight over to the player object. Reports and guides go to a popup instead.
 */
namespace LifeSim;

// The status panel: its button page, the main status text and the report buttons.
public partial class PlayerData
{
    public void 按下狀態按鈕()
    {
        自動存檔();
        狀態欄位.SetActive(true);
        狀態按鈕欄位.SetActive(true);
        狀態文字欄位.SetActive(false);
        設定欄位.SetActive(false);
        行動欄位.SetActive(false);
    }

    public void 狀態按鈕一方法()
    {
        // The text is refreshed before its page is shown, then the scroll bar is sent back to the
        // top.
        玩家.更新狀態();
        狀態按鈕欄位.SetActive(false);
        狀態文字欄位.SetActive(true);
        StartCoroutine(nameof(狀態欄位滾動條回到頂部), 狀態欄位滾動條回到頂部());
    }

    public void 狀態按鈕二方法() => 玩家.更新狀態能力();
    public void 狀態按鈕三方法() => 玩家.更新狀態情況();
    public void 狀態按鈕四方法() => 玩家.更新狀態人物();
    public void 狀態按鈕五方法() => 玩家.更新狀態世界();
    public void 狀態按鈕六方法() => 玩家.更新狀態紀聞();
    public void 狀態按鈕七方法() => 玩家.更新狀態指引();
    public void 狀態按鈕八方法() => 玩家.更新狀態沒用按鈕();
    public void 狀態按鈕九方法() => 玩家.更新狀態沒用按鈕();
    public void 狀態按鈕人生() => 玩家.更新狀態人生();
    public void 狀態按鈕私宅() => 玩家.查看私宅();

    // The month's reports reach their fields when read.
    public void 狀態日常報告()
    {
        // Must run before the popup call, which reads the field this fills.
        玩家.寫出日常報告();
        玩家.彈窗(玩家.自動進行中日常報告);
    }

    public void 狀態財務報告()
    {
        玩家.寫出財務報告();
        玩家.彈窗(玩家.自動進行中財務報告);
    }

    /// <summary>
    /// An empty record gets a placeholder text, so the popup is not blank.
    /// </summary>
    public void 狀態週期報告() =>
        玩家.彈窗(玩家.週期統計報告紀錄 == "" ? "<週期報告>\n\n目前沒有可查看的週期報告\n" : 玩家.週期統計報告紀錄);

    public void 狀態分類指引() =>
        玩家.彈窗("<情況分類>\n\n" + 玩家.米亞() + "可以在這裡\n查看自己的當前狀態\n以及各式各樣的資訊\n(つд⊂)\n----------\n指引:\n我還在製作中\n先自己探索吧\n(つ﹏<。)\n----------\n" + "\n");

    public void 行動分類指引() =>
        玩家.彈窗("<行動分類>\n\n" + 玩家.米亞() + "可以在這裡\n決定每月目標、調整各種狀態\n還有立刻去做點什麼\n(つд⊂)\n----------\n指引:\n我還在製作中\n先自己探索吧\n(つ﹏<。)\n----------\n" + "\n");
}
