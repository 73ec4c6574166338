namespace LifeSim;

// The effect keys, matched whole and exactly. Changes are applied without clamping.
public partial class PlayerDataBase
{
    private static Dictionary<string, Action<PlayerDataBase>> 建立能力改變表() => new()
    {
        ["無"] = p => p.Log("無效果"),
        ["心情+3,生涯經驗-50"] = p => { p.心情 += 3; p.生涯經驗 -= 50; p.Log("心情+3,生涯經驗-50"); },
    };
}
