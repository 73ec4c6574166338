namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the goal step reports a quiet month until the goals land.
    public string 每月目標行動詳細報告() => 米亞() + "按照自己的步調\n度過了這個月\n(´･ω･)\n";
}
