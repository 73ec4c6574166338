namespace LifeSim;

public partial class PlayerDataBase
{
    private static readonly string[] 暫用NPC名字字 =
    [
        "安", "柏", "晨", "丹", "恩", "芳", "廣", "海", "輝", "佳", "嘉", "凱", "蘭", "琳", "明", "楠",
        "寧", "佩", "奇", "榮", "若", "珊", "書", "婷", "薇", "文", "霞", "欣", "雅", "逸", "雲", "哲",
    ];

    // provisional: two runs of one to three characters joined by "·", until the text generators land.
    public string NPC名字產生器()
    {
        string Run()
        {
            int n = R(1, 4);
            var s = "";
            for (int k = 0; k < n; k++) s += 暫用NPC名字字[R(0, 暫用NPC名字字.Length)];
            return s;
        }
        string first = Run();
        return first + "·" + Run();
    }
}
