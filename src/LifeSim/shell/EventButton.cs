using LifeSim.Platform;

namespace LifeSim;

// The extra-event button: a die is shown, then an event is bought with action points.
public partial class PlayerData
{
    public void 關閉所有骰子()
    {
        骰子1.SetActive(false);
        骰子2.SetActive(false);
        骰子3.SetActive(false);
        骰子4.SetActive(false);
        骰子5.SetActive(false);
    }

    /// <summary>The action points an extra event costs at an age: one more every forty years, five at most.</summary>
    public static int 額外事件所需行動力(int 年齡) => 年齡 >= 200 ? 5 : 年齡 / 40 + 1;

    public void 按下事件按鈕()
    {
        var p = 玩家;
        自動存檔();
        狀態欄位.SetActive(false);
        設定欄位.SetActive(false);
        行動欄位.SetActive(false);
        關閉所有骰子();
        // Five faces down to two by bounds 7 to 4, the first hit wins; one face when every draw misses.
        SceneObject[] faces = [骰子5, 骰子4, 骰子3, 骰子2, 骰子1];
        faces[p.首中(faces.Length - 1, static i => 7 - i)].SetActive(true);
        int cost = 額外事件所需行動力(p.年齡);
        if (p.行動力 < cost)
        {
            p.彈窗(p.米亞() + "需要" + cost + "點行動力\n才能觸發額外的事件\n(つд⊂)\n" + "\n");
            return;
        }
        p.行動力 -= cost;
        觸發標準事件();
    }
}
