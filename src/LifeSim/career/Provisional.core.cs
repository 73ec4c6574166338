namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: no job step until the careers land.
    public void 職業行動() { }

    // provisional: career experience stays until the careers land.
    public void 生涯經驗變化() => 生涯經驗變化顯示值 = 0;
}
