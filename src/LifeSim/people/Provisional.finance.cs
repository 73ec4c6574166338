namespace LifeSim;

// NPC lookups the money step needs before the people subsystem lands.
public partial class PlayerDataBase
{
    // provisional: NPC indices by family flag or relation, the dead included, ascending.
    public List<int> 尋找NPC(string 尋找對象)
    {
        var found = new List<int>();
        Func<int, bool>? pick = 尋找對象 switch
        {
            "家人" => i => NPC是否為家人[i] == "是",
            "其他" => i => NPC是否為家人[i] == "否",
            "伴侶" => i => NPC關係特質[i] == "伴侶",
            "子女" => i => NPC關係特質[i] == "子女",
            _ => null,
        };
        if (pick == null)
        {
            Log("尋找NPC錯誤:" + 尋找對象);
            return found;
        }
        for (int i = 0; i < NPC是否為家人.Count; i++)
            if (pick(i)) found.Add(i);
        return found;
    }
}
