namespace LifeSim;

// The end-of-cycle report: what changed since the snapshot, the world if observed, the people's log.
public partial class PlayerDataBase
{
    // Display order of the change block: slots of the cycle table.
    private static readonly int[] 週期變化顯示順序 = BuildChangeOrder();

    private static readonly int[] 週期國際顯示順序 = [59, 60, 67, 64, 66, 62, 65, 63, 61, 74, 75, 76, 77, 78];

    private static int[] BuildChangeOrder()
    {
        var order = new List<int> { 0, 1, 2, 3, 4, 5, 6, 7, 8, 58, 9, 10, 79, 11, 12 };
        for (int slot = 13; slot <= 53; slot++) order.Add(slot);
        order.AddRange([68, 69, 70, 71, 72, 73, 54, 55, 56, 57]);
        return order.ToArray();
    }

    public string 每月週期數據統計報告()
    {
        寫出人物軌跡();
        string people = NPC每月行動紀錄 != "" ? "<人物軌跡>\n\n" + NPC每月行動紀錄 + "----------\n" : "";

        string world;
        if (觀察力 <= 50)
            world = 米亞() + "還沒有能力紀錄這個世界的變化\n(觀察力大於50點後解鎖)\n當前觀察力:" + 觀察力 + "點\n";
        else
            world = 週期變化區塊(週期國際顯示順序);

        string changes = 週期變化區塊(週期變化顯示順序);

        string report = "<第" + 遊戲週期 + "週期完成報告>\n" + "\n" + 每月紀錄變化開始年月 + "至\n" + 顯示年月()
            + "\n週期歷時:" + 需要度過月數 + "個月\n----------\n<變化統計>\n" + "\n" + changes
            + "----------\n<國際統計>\n" + "\n" + world + "----------\n" + people + "\n";

        週期統計報告紀錄 = report;
        每月紀錄變化前數組();
        NPC每月行動紀錄 = "";
        return report;
    }

    private string 週期變化區塊(int[] slots)
    {
        string text = "";
        foreach (int slot in slots)
        {
            var (name, value) = 週期統計項目[slot];
            text += 每月變化顯示(slot, value(this), name);
        }
        return text;
    }

    public string 每月變化顯示(int 數組順序, long 數值, string 顯示文字)
    {
        if (每月數值變化數組 is null || 數組順序 < 0 || 數組順序 >= 每月數值變化數組.Length)
        {
            Log("確認每月變化數組超出大小");
            return "";
        }
        // A change across the whole range (a damaged snapshot) shows as the edge, not as a wrapped small one.
        long d = Saturating.Sub(數值, 每月數值變化數組[數組順序]);
        return d switch
        {
            0 => "",
            >= 1 and <= 5 => 顯示文字 + ": " + 數值 + " (" + new string('+', (int)d) + ")\n",
            >= -5 and <= -1 => 顯示文字 + ": " + 數值 + " (" + new string('-', (int)-d) + ")\n",
            > 5 => "\n【 " + 顯示文字 + ": " + 數值 + " (+" + d + ") 】\n",
            _ => "\n【 " + 顯示文字 + ": " + 數值 + " (" + d + ") 】\n",
        };
    }
}
