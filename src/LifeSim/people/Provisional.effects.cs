namespace LifeSim;

// People services the partner keys call before the people subsystem lands.
public partial class PlayerDataBase
{
    // provisional: a partner entry in every NPC list, of the character's age, with no job or pay of its own yet.
    public void 新增伴侶NPC(long 添加用NPC私人收支)
    {
        NPC數量 += 1;
        NPC是否存活.Add("是");
        NPC名字.Add(產生不重複NPC名字());
        NPC關係特質.Add("伴侶");
        NPC特殊關係.Add("無");
        NPC是否為家人.Add("否");
        NPC是否結婚.Add("否");
        NPC關係.Add(25);
        NPC狀態.Add("保守");
        NPC行動值.Add(50);
        NPC表現.Add(1);
        NPC年齡月數.Add(Math.Max(年齡月數, 1));
        NPC壽命月數.Add(960);
        NPC財產.Add(100000);
        NPC私人收支.Add(添加用NPC私人收支);
        NPC產業.Add(0);
        NPC職業.Add(nameof(判定.自由業));
        NPC經驗.Add(0);
        NPC職業收入.Add(0);
        NPC職業頭銜.Add(nameof(判定.自由業));
        NPC內向外向.Add(0);
        NPC判斷直覺.Add(0);
        NPC理性感性.Add(0);
    }

    // provisional: the last 伴侶 entry, 0 when there is none.
    public int 伴侶NPC次序()
    {
        int found = 0;
        for (int i = 0; i < NPC關係特質.Count; i++)
            if (NPC關係特質[i] == "伴侶") found = i;
        return found;
    }

    // provisional: every partner becomes a former partner.
    public void 伴侶NPC分手()
    {
        for (int i = 0; i < NPC關係特質.Count; i++)
        {
            if (NPC關係特質[i] != "伴侶") continue;
            NPC關係特質[i] = "曾經的伴侶";
            NPC是否為家人[i] = "否";
            NPC是否結婚[i] = "否";
        }
    }

    // provisional: the career's name stands for its title, with no pay, until the NPC career table lands.
    public string 判斷NPC職業頭銜和收入(int NPC次序)
    {
        NPC職業收入[NPC次序] = 0;
        return NPC職業[NPC次序];
    }
}
