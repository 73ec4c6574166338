namespace LifeSim;

public partial class PlayerDataBase
{
    private static readonly string[] 暫用名字字 = ["安", "柏", "晨", "東", "芳", "光", "和", "佳", "杰", "凱", "琳", "明", "寧", "平", "青", "然", "書", "婷", "偉", "欣", "雅", "宇", "哲", "志"];

    // provisional: a fresh two-part name until the name builders land.
    public string 產生不重複NPC名字()
    {
        while (true)
        {
            string name = 暫用名字字[R(0, 暫用名字字.Length)] + 暫用名字字[R(0, 暫用名字字.Length)] + "·" + 暫用名字字[R(0, 暫用名字字.Length)];
            if (!NPC名字.Contains(name)) return name;
        }
    }
}
