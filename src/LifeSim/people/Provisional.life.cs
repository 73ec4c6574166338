namespace LifeSim;

public partial class PlayerDataBase
{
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
}
