namespace LifeSim;

// The two requirements a promotion must meet, and the popup when one is missed.
public partial class PlayerDataBase
{
    /// <summary>The job-performance requirement; the first draw is always made and dropped up to level 5.</summary>
    public int 判斷職業升級要求值()
    {
        int level = 判斷職業等級();
        int first = R(7 * level, 7 * level + 5);
        return level <= 5 ? R(5 * level, 6 * level) : first;
    }

    /// <summary>The core-skill requirement; same shape as the performance requirement.</summary>
    public int 判斷職業升級表現要求值()
    {
        int level = 判斷職業等級();
        int first = R(7 * level, 8 * level + 5);
        return level <= 5 ? R(4 * level, 5 * level) : first;
    }

    public void 升級失敗事件(int 升級要求, int 升級表現要求, string 專業名稱, int 相應專業)
    {
        行動力 -= 1;
        生涯經驗 += 5;
        彈窗("<升級失敗事件>\n\n作為一個\n" + 職業頭銜 + "\n" + 米亞() + "嘗試升級......\n"
            + "\n卻失敗了\n(つ﹏<。)\n"
            + "\n綜合表現:" + 職業表現 + "點\n升級要求:" + 升級要求 + "點\n"
            + 專業名稱 + ":" + 相應專業 + "點\n專業要求:" + 升級表現要求 + "點\n"
            + "\n提示:\n每個職業有不同的\n表現要求\n研究專業或提高\n該職業的核心技能\n能夠明顯拉高表現\n好好栽培自己\n之後再試試吧\n|д･)\n"
            + "\n(行動力-1，生涯經驗+5)\n"
            + "\n");
    }
}
