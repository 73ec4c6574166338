namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the experience rank word, until the people subsystem lands with it.
    public string 經驗表現判定(long 判定值) => 判定值 switch
    {
        < 500 => "雜魚",
        < 1000 => "新手",
        < 2000 => "入門",
        < 3500 => "熟練",
        < 5500 => "精熟",
        < 8000 => "老道",
        < 11000 => "專家",
        < 15000 => "大師",
        < 20000 => "宗師",
        _ => "神人",
    };

    // provisional: the last NPC whose relation kind is "伴侶", 0 when there is none.
    public int 伴侶NPC次序()
    {
        int found = 0;
        for (int i = 0; i < NPC名字.Count && i < NPC關係特質.Count; i++)
            if (NPC關係特質[i] == "伴侶") found = i;
        return found;
    }

    // provisional: the partner's relation, 0 when there is no partner.
    public long 顯示伴侶關係()
    {
        int i = 伴侶NPC次序();
        return i == 0 || i >= NPC關係.Count ? 0 : NPC關係[i];
    }
}
