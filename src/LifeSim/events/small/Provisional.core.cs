namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: one quiet small event until the small-event library lands.
    public string 小事件庫() => "「平凡的日子」\n" + 米亞() + "平平淡淡地\n度過了這個月\n(´-ω-`)\n";
}
