namespace LifeSim;

public partial class PlayerDataBase
{
    private static readonly string[] NPC心情 = ["開心", "平靜", "煩躁", "憂鬱", "興奮", "疲倦"];

    // provisional: one new person on all the lists, until the people subsystem builds its own.
    public void 新增NPC(long 初始職業用財產, long 添加用私人收支)
    {
        NPC是否存活.Add("是");
        NPC名字.Add(產生不重複NPC名字());
        NPC關係特質.Add("有緣份的人");
        NPC特殊關係.Add("無");
        NPC是否為家人.Add("否");
        NPC是否結婚.Add("否");
        NPC關係.Add(R(25, 30));
        NPC狀態.Add(NPC心情[R(0, 6)]);
        NPC行動值.Add(R(50, 55));
        NPC表現.Add(R(1, 3));
        NPC年齡月數.Add(10);
        NPC壽命月數.Add(R(720, 1200));
        NPC財產.Add(R(100000, 200000));
        NPC私人收支.Add(添加用私人收支);
        NPC產業.Add(0);
        NPC職業.Add(生成職業("初始", 初始職業用財產));
        NPC經驗.Add(R(-1500, 0));
        NPC職業收入.Add(0);
        NPC職業頭銜.Add("");
        NPC內向外向.Add(R(-50, 51));
        NPC判斷直覺.Add(R(-50, 51));
        NPC理性感性.Add(R(-50, 51));
        NPC數量 = NPC名字.Count;
        NPC職業頭銜[NPC數量 - 1] = 判斷NPC職業頭銜和收入(NPC數量 - 1);
    }

    // provisional: every career starts at its first rung with no pay, until the people subsystem lands.
    public string 判斷NPC職業頭銜和收入(int NPC次序)
    {
        NPC職業收入[NPC次序] = 0;
        return NPC職業[NPC次序] == "" ? "" : "新進" + NPC職業[NPC次序];
    }

    // provisional: a newborn child of the family, until the people subsystem lands.
    public void 新增NPC子女(string 名字)
    {
        新增NPC(家庭財產, 0);
        int i = NPC數量 - 1;
        NPC名字[i] = 名字;
        NPC關係特質[i] = "子女";
        NPC特殊關係[i] = "親子女";
        NPC是否為家人[i] = "是";
        NPC關係[i] += 20;
        NPC年齡月數[i] = 1;
        long share = 家庭財產 / 10;
        家庭財產 -= share;
        NPC財產[i] += share;
        NPC經驗[i] = 0;
    }

    // provisional: the groups callers ask for, until the people subsystem lands.
    public List<int> 尋找NPC(string 尋找對象)
    {
        Func<int, bool>? match = 尋找對象 switch
        {
            "家人" => i => NPC是否為家人[i] == "是",
            "其他" => i => NPC是否為家人[i] != "是",
            "伴侶" => i => NPC關係特質[i] == "伴侶",
            "子女" => i => NPC關係特質[i] == "子女",
            _ => null,
        };
        var found = new List<int>();
        if (match == null)
        {
            Log("尋找NPC錯誤:" + 尋找對象);
            return found;
        }
        for (int i = 0; i < NPC名字.Count; i++)
            if (match(i)) found.Add(i);
        return found;
    }
}
