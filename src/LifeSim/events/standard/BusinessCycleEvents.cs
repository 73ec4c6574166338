/*
 * Moves one economic index by a fixed step and announces it. Each public event only picks the
 * index, its label, the heading and the sign, and 景氣循環 does the rest. No event has a guard, so
 * none asks for another draw.
 */
namespace LifeSim;

// Swings of the business cycle: one economic index up or down by 15 at once, unclamped until the close.
public partial class PlayerDataBase
{
    /// <summary>
    /// The index comes by ref, so the player's own field changes and not a copy.
    /// </summary>
    private void 景氣循環(ref int 指數, string 名稱, string 標題, int 變化)
    {
        // Applied before the message is built, which therefore shows the new level: 100 becomes
        // 115 after a rise.
        指數 += 變化;
        彈窗("景氣循環，" + 標題 + (變化 > 0 ? "上升" : "下降") + "......\n(" + 名稱 + 數值正負顯示器(變化) + ")\n(當前" + 名稱 + ":"
            + 數值格式化(指數, "點") + ")\n" + "\n");
    }

    /// <summary>
    /// The heading says "利率" while the label keeps the field's name. Labels come from nameof, so
    /// renaming a field changes the text on screen.
    /// </summary>
    public void 事件景氣循環存款利率上升() => 景氣循環(ref 存款利率, nameof(存款利率), "利率", 15);
    public void 事件景氣循環投資市場景氣上升() => 景氣循環(ref 投資市場景氣, nameof(投資市場景氣), nameof(投資市場景氣), 15);
    public void 事件景氣循環事業景氣上升() => 景氣循環(ref 事業景氣, nameof(事業景氣), nameof(事業景氣), 15);
    public void 事件景氣循環房地產市場景氣上升() => 景氣循環(ref 房地產市場景氣, nameof(房地產市場景氣), nameof(房地產市場景氣), 15);
    public void 事件景氣循環農業市場景氣上升() => 景氣循環(ref 農業市場景氣, nameof(農業市場景氣), nameof(農業市場景氣), 15);
    public void 事件景氣循環新創產業景氣上升() => 景氣循環(ref 新創產業景氣, nameof(新創產業景氣), nameof(新創產業景氣), 15);
    public void 事件景氣循環產業景氣上升() => 景氣循環(ref 產業景氣, nameof(產業景氣), nameof(產業景氣), 15);
    public void 事件景氣循環存款利率下降() => 景氣循環(ref 存款利率, nameof(存款利率), "利率", -15);
    public void 事件景氣循環投資市場景氣下降() => 景氣循環(ref 投資市場景氣, nameof(投資市場景氣), nameof(投資市場景氣), -15);
    public void 事件景氣循環事業景氣下降() => 景氣循環(ref 事業景氣, nameof(事業景氣), nameof(事業景氣), -15);
    public void 事件景氣循環房地產市場景氣下降() => 景氣循環(ref 房地產市場景氣, nameof(房地產市場景氣), nameof(房地產市場景氣), -15);
    public void 事件景氣循環農業市場景氣下降() => 景氣循環(ref 農業市場景氣, nameof(農業市場景氣), nameof(農業市場景氣), -15);
    public void 事件景氣循環新創產業景氣下降() => 景氣循環(ref 新創產業景氣, nameof(新創產業景氣), nameof(新創產業景氣), -15);
    public void 事件景氣循環產業景氣下降() => 景氣循環(ref 產業景氣, nameof(產業景氣), nameof(產業景氣), -15);
}
