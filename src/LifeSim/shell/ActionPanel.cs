/*
 * Swaps one scroll position between the category list and its pages. Opening a page stores the
 * list's position, restores the page's own and raises that page's flag. The next press of the
 * action button writes the current position back to the flagged page, clears the flag and returns
 * to the list. 連按行動按鈕次數 tells a return from a page (1) from a repeated press on the open list (2).
 * The scroll control has to be read before it is moved, so the order of the steps matters.
 */
namespace LifeSim;

// The action panel: the category list and fourteen category pages share one scroll view, and each
// remembers where the player had scrolled.
public partial class PlayerData
{
    public void 按下行動按鈕()
    {
        自動存檔();
        狀態欄位.SetActive(false);
        設定欄位.SetActive(false);
        行動欄位.SetActive(true);
        關閉所有行動分類欄位();
        行動分類欄位.SetActive(true);
        // Must run before the last line moves the scroll control; afterwards the page just left
        // would be stored with the list's position.
        儲存行動欄位滾動條位置();
        連按行動按鈕次數 += 1;
        // Opening a page sets the count to 0, so coming back makes it 1 and the stored list
        // position is used. A second press makes it 2: the live position is taken first, then the
        // count drops to 1 so that a third press counts as a repeat too.
        if (連按行動按鈕次數 == 2)
        {
            // The list was showing already: it stays where the player has it.
            行動分類欄位滾動條位置 = 行動欄位滾動條控制.VerticalPosition;
            連按行動按鈕次數 = 1;
        }
        行動欄位滾動條控制.VerticalPosition = 行動分類欄位滾動條位置;
    }

    /// <summary>
    /// The flag goes by reference because opening raises it; the position goes by value because it
    /// is only read here and written back later by 儲存行動欄位滾動條位置.
    /// </summary>
    public void 按下行動培養分類按鈕() => 打開行動分類(ref 是否需紀錄行動培養欄位滾動條位置, 行動培養欄位滾動條位置, 行動培養分類);
    public void 按下行動生活分類按鈕() => 打開行動分類(ref 是否需紀錄行動生活欄位滾動條位置, 行動生活欄位滾動條位置, 行動生活分類);
    public void 按下行動行為分類按鈕() => 打開行動分類(ref 是否需紀錄行動行為欄位滾動條位置, 行動行為欄位滾動條位置, 行動行為分類);
    public void 按下行動地位分類按鈕() => 打開行動分類(ref 是否需紀錄行動地位欄位滾動條位置, 行動地位欄位滾動條位置, 行動地位分類);
    public void 按下行動勢力分類按鈕() => 打開行動分類(ref 是否需紀錄行動勢力欄位滾動條位置, 行動勢力欄位滾動條位置, 行動勢力分類);
    public void 按下行動職業分類按鈕() => 打開行動分類(ref 是否需紀錄行動職業欄位滾動條位置, 行動職業欄位滾動條位置, 行動職業分類);
    public void 按下行動伴侶分類按鈕() => 打開行動分類(ref 是否需紀錄行動伴侶欄位滾動條位置, 行動伴侶欄位滾動條位置, 行動伴侶分類);
    public void 按下行動志業分類按鈕() => 打開行動分類(ref 是否需紀錄行動志業欄位滾動條位置, 行動志業欄位滾動條位置, 行動志業分類);
    public void 按下行動生命分類按鈕() => 打開行動分類(ref 是否需紀錄行動生命欄位滾動條位置, 行動生命欄位滾動條位置, 行動生命分類);
    public void 按下行動家族分類按鈕() => 打開行動分類(ref 是否需紀錄行動家族欄位滾動條位置, 行動家族欄位滾動條位置, 行動家族分類);
    public void 按下行動人際分類按鈕() => 打開行動分類(ref 是否需紀錄行動人際欄位滾動條位置, 行動人際欄位滾動條位置, 行動人際分類);
    public void 按下行動國際分類按鈕() => 打開行動分類(ref 是否需紀錄行動國際欄位滾動條位置, 行動國際欄位滾動條位置, 行動國際分類);
    public void 按下行動成長分類按鈕() => 打開行動分類(ref 是否需紀錄行動成長欄位滾動條位置, 行動成長欄位滾動條位置, 行動成長分類);
    public void 按下行動財產分類按鈕() => 打開行動分類(ref 是否需紀錄行動財產欄位滾動條位置, 行動財產欄位滾動條位置, 行動財產分類);

    private void 打開行動分類(ref bool flag, float position, Platform.SceneObject page)
    {
        // Stores the list's position while the control still shows the list; the next line
        // overwrites it with the page's.
        紀錄行動欄位滾動條位置();
        行動欄位滾動條控制.VerticalPosition = position;
        flag = true;
        行動分類欄位.SetActive(false);
        page.SetActive(true);
    }

    /// <summary>
    /// 打開行動分類 hides the list but no other page, so a page left out here would stay visible beside
    /// the list.
    /// </summary>
    public void 關閉所有行動分類欄位()
    {
        行動培養分類.SetActive(false);
        行動生活分類.SetActive(false);
        行動行為分類.SetActive(false);
        行動地位分類.SetActive(false);
        行動勢力分類.SetActive(false);
        行動職業分類.SetActive(false);
        行動伴侶分類.SetActive(false);
        行動志業分類.SetActive(false);
        行動生命分類.SetActive(false);
        行動家族分類.SetActive(false);
        行動人際分類.SetActive(false);
        行動國際分類.SetActive(false);
        行動成長分類.SetActive(false);
        行動財產分類.SetActive(false);
    }

    /// <summary>
    /// Reads the position once and offers it to each page; 儲存位置 keeps it just where the flag is up,
    /// so the other pages keep their old values.
    /// </summary>
    public void 儲存行動欄位滾動條位置()
    {
        float now = 行動欄位滾動條控制.VerticalPosition;
        儲存位置(ref 是否需紀錄行動培養欄位滾動條位置, ref 行動培養欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動生活欄位滾動條位置, ref 行動生活欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動行為欄位滾動條位置, ref 行動行為欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動地位欄位滾動條位置, ref 行動地位欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動勢力欄位滾動條位置, ref 行動勢力欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動職業欄位滾動條位置, ref 行動職業欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動伴侶欄位滾動條位置, ref 行動伴侶欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動志業欄位滾動條位置, ref 行動志業欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動生命欄位滾動條位置, ref 行動生命欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動家族欄位滾動條位置, ref 行動家族欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動人際欄位滾動條位置, ref 行動人際欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動國際欄位滾動條位置, ref 行動國際欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動成長欄位滾動條位置, ref 行動成長欄位滾動條位置, now);
        儲存位置(ref 是否需紀錄行動財產欄位滾動條位置, ref 行動財產欄位滾動條位置, now);
    }

    private static void 儲存位置(ref bool flag, ref float position, float now)
    {
        if (!flag) return;
        position = now;
        // Lowered so that a later press, made while the list is showing, does not store the list's
        // position as this page's.
        flag = false;
    }

    public void 紀錄行動欄位滾動條位置()
    {
        連按行動按鈕次數 = 0;
        行動分類欄位滾動條位置 = 行動欄位滾動條控制.VerticalPosition;
    }
}
