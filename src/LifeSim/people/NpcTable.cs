namespace LifeSim;

// The people the character knows: 22 lists indexed together, appended only by 新增NPC and never shortened.
public partial class PlayerDataBase
{
    internal static readonly string[] NPC狀態表 = ["頹喪", "保守", "放鬆", "普通", "一生懸命", "傑出"];

    public int 活著的NPC人數()
    {
        int n = 0;
        for (int i = 0; i < NPC名字.Count; i++)
            if (NPC是否存活[i] == "是") n++;
        return n;
    }

    public List<int> 尋找NPC(string 尋找對象)
    {
        // The list and the value it must hold; no closure, as the money step and the score ask every month.
        var (list, value) = 尋找對象 switch
        {
            "家人" => (NPC是否為家人, "是"),
            "其他" => (NPC是否為家人, "否"),
            "伴侶" => (NPC關係特質, "伴侶"),
            "子女" => (NPC關係特質, "子女"),
            _ => (null, ""),
        };
        var found = new List<int>();
        if (list == null)
        {
            LogWarning("尋找NPC錯誤:" + 尋找對象);
            return found;
        }
        for (int i = 0; i < NPC名字.Count; i++)
            if (list[i] == value) found.Add(i);
        return found;
    }

    /// <summary>Whether the table holds as many people as a load accepts: nobody new joins it then.</summary>
    internal bool 人物已滿() => NPC名字.Count >= NPC數量上限;

    public void 新增NPC(long 初始職業用財產, long 添加用私人收支)
    {
        // The order is the draw order, and the title step reads the entries appended before it.
        NPC數量 += 1;
        NPC是否存活.Add("是");
        新增NPC名字();
        NPC關係特質.Add("有緣份的人");
        NPC特殊關係.Add("無");
        NPC是否為家人.Add("否");
        NPC是否結婚.Add("否");
        NPC關係.Add(R(25, 30));
        NPC狀態.Add(NPC狀態表[R(0, 6)]);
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
        NPC職業頭銜.Add(判斷NPC職業頭銜和收入(NPC數量 - 1));
        NPC內向外向.Add(R(-50, 51));
        NPC判斷直覺.Add(R(-50, 51));
        NPC理性感性.Add(R(-50, 51));
    }

    // Names are unique across the whole table, the dead included.
    public void 新增NPC名字() => NPC名字.Add(產生不重複NPC名字());

    public void 依年齡產生NPC(int 訂製年齡月數, long 初始職業用財產, long 添加用NPC私人收支)
    {
        新增NPC(初始職業用財產, 添加用NPC私人收支);
        int i = NPC數量 - 1;
        int age = 訂製年齡月數;
        NPC年齡月數[i] = age;
        NPC表現[i] += age / 24 + R(-10, 30);
        if (NPC表現[i] > 80) NPC表現[i] = R(75, 85);
        NPC財產[i] = Saturating.Add(NPC財產[i], R(age * -10000, age * 15000));
        // A second career draw replaces the one 新增NPC made.
        NPC職業[i] = age >= 216 ? 生成職業("普通", 初始職業用財產) : 生成職業("初始", 初始職業用財產);
        int p = NPC表現[i];
        int u = R(1, 2000);
        int v = R(1, 4000);
        NPC經驗[i] += R(age * (p / 7) - u, v + age * (p / 7));
        NPC職業頭銜[i] = 判斷NPC職業頭銜和收入(i);
    }
}
