namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the people stand still until the NPC month lands.
    public void NPC每月行動() { }

    // provisional: the family atmosphere stands still until the family month lands.
    public void 每月家庭變化() { }
}
