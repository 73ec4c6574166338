namespace LifeSim;

public partial class PlayerDataBase
{
    // provisional: the experience rank word, until the people subsystem lands with it.
    public string 經驗表現判定(long 判定值) => 判定值 switch
    {
        < 500 => "雜魚",
        < 1000 => "新手",
        < 2000 => "入門",
        < 3500 => "熟練",
        < 5500 => "精熟",
        < 8000 => "老道",
        < 11000 => "專家",
        < 15000 => "大師",
        < 20000 => "宗師",
        _ => "神人",
    };
}
