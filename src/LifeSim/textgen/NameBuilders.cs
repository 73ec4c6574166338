namespace LifeSim;

// Names of people and homes, built one pool character at a time.
public partial class PlayerDataBase
{
    internal static readonly string[] 建築尾部 =
    [
        "館", "苑", "峰", "境", "城", "璽", "寶", "冠", "宅", "市",
        "樓", "臨", "君", "璟", "帝", "堡", "悅", "宇", "家", "蛋",
        "殿", "廈", "品", "墅", "居", "宮", "院", "園", "鄰", "居",
        "邦", "場", "鑄", "莊", "庄", "皇", "都", "領", "台", "臺",
        "灣", "港", "澳", "土",
    ];

    /// <summary>An entry, then a character within it: long entries dilute their characters.</summary>
    private string 兩步抽字(string[] 表)
    {
        string e = 表[R(0, 表.Length)];
        return e[R(0, e.Length)].ToString();
    }

    public string 隨機文字產生器() => 兩步抽字(字庫);

    public string 建築尾部產生器() => 兩步抽字(建築尾部);

    private string 抽字串(int 長度)
    {
        var s = new System.Text.StringBuilder(長度);
        for (int i = 0; i < 長度; i++) s.Append(隨機文字產生器());
        return s.ToString();
    }

    public string 純名字產生器()
    {
        int k = 1;
        while (R(1, 2 * k + 10) < 6) k++;
        return 抽字串(k);
    }

    // Grows by one while R(1, n + 5) hits: the first part of an NPC name and a given name.
    private string 名字前段()
    {
        int n = 1;
        while (Hit(n + 5)) n++;
        return 抽字串(n);
    }

    // Grows by one while R(1, m + 3) hits: the second part of an NPC name.
    private string 名字後段()
    {
        int m = 1;
        while (Hit(m + 3)) m++;
        return 抽字串(m);
    }

    public string NPC名字產生器()
    {
        string first = 名字前段();
        return first + "·" + 名字後段();
    }

    public string 姓氏NPC名字產生器(string 使用姓氏) => 使用姓氏 + "·" + 名字前段();

    public string 產生不重複NPC名字()
    {
        string name;
        do name = NPC名字產生器();
        while (NPC名字.Contains(name));
        return name;
    }

    public string 產生有姓氏NPC名字(string 使用姓氏)
    {
        string name;
        do name = 姓氏NPC名字產生器(使用姓氏);
        while (NPC名字.Contains(name));
        return name;
    }
}
