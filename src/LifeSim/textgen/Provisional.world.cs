namespace LifeSim;

public partial class PlayerDataBase
{
    private static readonly string[] 暫用文字池 =
    [
        "艾琳", "維拉", "諾亞", "賽蓮", "羅安", "梅朵", "卡倫", "瑟琳", "奧斯", "芙蕾",
        "塔希", "伊凡", "菲歐", "雷恩", "莉亞", "德蒙", "米蘭", "索菲", "希爾", "蘭朵",
    ];

    // provisional: one random character drawn from a small name pool until the text generators land.
    public string 隨機文字產生器()
    {
        string s = 暫用文字池[R(0, 暫用文字池.Length)];
        return s[R(0, s.Length)].ToString();
    }
}
