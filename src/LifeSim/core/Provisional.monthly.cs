namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the mood word of the month step, until the month step lands with it.
    public string 判斷心情(long 運算用心情) => 運算用心情 switch
    {
        > 100 => "極樂",
        > 90 => "狂喜",
        > 80 => "快樂",
        > 70 => "幸福",
        > 60 => "滿足",
        > 50 => "普通",
        > 40 => "不滿",
        > 30 => "頹喪",
        > 20 => "痛苦",
        _ => "煉獄",
    };
}
