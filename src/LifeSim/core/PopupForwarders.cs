namespace LifeSim;

/// <summary>
/// One side of a two-button event: the button's label, the effect key its press applies, and the text
/// shown after the press. Build a side whose text ends with the key's effect block with 帶效果.
/// A side whose 描述 is null leaves the shown text as it stands until its press writes it.
/// </summary>
internal readonly record struct 選項(string 標籤, string 鍵, string? 描述)
{
    /// <summary>A side whose text is 結果, the effect block built from 鍵, then 結尾.</summary>
    public static 選項 帶效果(string 標籤, string 鍵, string 結果, string 結尾 = "\n", string? 錢的寫法 = null) =>
        new(標籤, 鍵, 結果 + PlayerDataBase.效果區塊(鍵, 錢的寫法) + 結尾);

    /// <summary>A side of an event decided at the press: no key, its text written when it is pressed.</summary>
    public static 選項 待定(string 標籤) => new(標籤, "", "");

    /// <summary>
    /// A side decided at the press that leaves the last result text in place until the press writes its own:
    /// the older questions (birth, infancy, ads, settings, quizzes, encounters) never cleared it.
    /// </summary>
    public static 選項 按下時寫(string 標籤) => new(標籤, "", null);
}

// Rules reach the screen only through these four forwarders.
public partial class PlayerDataBase
{
    public void 初始化彈窗() => 玩家資料.初始化彈窗();
    public void 開始標準彈窗() => 玩家資料.開始標準彈窗();
    public void 初始化事件() => 玩家資料.初始化事件();
    public void 開始事件() => 玩家資料.開始事件();

    /// <summary>Writes a one-button popup and opens it.</summary>
    internal void 彈窗(string text)
    {
        標準彈窗內容 = text;
        初始化彈窗();
        開始標準彈窗();
    }

    /// <summary>Writes a two-button event, its right side and its left side, and opens it.</summary>
    internal void 事件(string text, 選項 右, 選項 左)
    {
        事件文字內容 = text;
        右按鈕文字內容 = 右.標籤;
        右按鈕結果 = 右.鍵;
        if (右.描述 is { } 右描述) 右按鈕結果描述 = 右描述;
        左按鈕文字內容 = 左.標籤;
        左按鈕結果 = 左.鍵;
        if (左.描述 is { } 左描述) 左按鈕結果描述 = 左描述;
        初始化事件();
        開始事件();
    }
}
