namespace LifeSim;

public partial class PlayerDataBase
{
    private static readonly string[] 名字用字 =
    [
        "安", "柏", "晨", "德", "恩", "芳", "光", "涵", "華", "佳", "嘉", "傑", "君", "凱", "蘭", "立", "玲", "明", "寧", "平",
        "琪", "清", "榮", "瑞", "珊", "書", "婷", "偉", "文", "欣", "秀", "雅", "怡", "宇", "雲", "哲", "真", "志", "中", "子",
    ];

    private static readonly string[] 姓氏用字 =
        ["王", "李", "張", "陳", "林", "黃", "吳", "劉", "蔡", "楊", "許", "鄭", "謝", "郭", "洪", "曾", "邱", "廖", "賴", "周"];

    private string 隨機名() => 名字用字[R(0, 名字用字.Length)] + 名字用字[R(0, 名字用字.Length)];

    // provisional: a surname and two characters, drawn again until unused, until the name generators land.
    public string 產生不重複NPC名字()
    {
        string name;
        do name = 姓氏用字[R(0, 姓氏用字.Length)] + "·" + 隨機名();
        while (NPC名字.Contains(name));
        return name;
    }

    // provisional: the family surname and two characters, drawn again until unused, until the name generators land.
    public string 產生有姓氏NPC名字(string 使用姓氏)
    {
        string name;
        do name = 使用姓氏 + "·" + 隨機名();
        while (NPC名字.Contains(name));
        return name;
    }
}
