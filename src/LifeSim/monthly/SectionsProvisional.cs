namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the special situations of the month; no change until they are built.
    public string 每月特殊情況報告() => "";

    // provisional: the heavens' view; no change until it is built.
    public string 老天爺的看法() => "";

    // provisional: the career effects of the month; no change until they are built.
    public string 每月職業效果詳細報告() => "";
}
