namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the career effects of the month; no change until they are built.
    public string 每月職業效果詳細報告() => "";
}
