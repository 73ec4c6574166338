namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the world stands still until the monthly world step lands.
    public void 每月世界變化() { }
}
