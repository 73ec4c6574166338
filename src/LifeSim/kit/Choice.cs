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
