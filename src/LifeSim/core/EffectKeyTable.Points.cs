namespace LifeSim;

// One-point keys and the fixed named amounts.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 點數鍵()
    {
        // The operations write their own line; a lowered field never goes below 1, health included.
        foreach (string f in new[] { "智慧", "體力", "外貌", "魅力", "敏捷", "勇氣", "道德", "心理素質", "健康", "運氣", "心情" })
            yield return 上升一點(f);
        foreach (string f in new[] { "智慧", "體力", "外貌", "魅力", "敏捷", "勇氣", "道德", "心理素質", "健康" })
            yield return 下降一點(f);

        // Action points go below 0 like money: no floor here.
        yield return 鍵("行動力上升一點", p => p.行動力 += 1);
        yield return 鍵("行動力下降一點", p => p.行動力 -= 1);

        yield return 鍵("生涯經驗上升一百點", p => p.生涯經驗 += 100);
        yield return 鍵("生涯經驗下降一百點", p => p.生涯經驗 -= 100);
        yield return 自記鍵("體力下降90點", p => p.體力 -= 90);
        yield return 自記鍵("健康下降90點", p => p.健康 -= 90);
        yield return 鍵("增加十點目標保留行動力", p => p.目標保留行動力 += 10);
        yield return 鍵("減少十點目標保留行動力", p => p.目標保留行動力 -= 10);
        yield return 自記鍵("無", p => p.Log("無效果"));
    }

    private static (string, Action<PlayerDataBase>) 上升一點(string name)
    {
        var field = 整數欄位(name);
        return (name + "上升一點", p => p.能力上升一點(ref field(p)));
    }

    private static (string, Action<PlayerDataBase>) 下降一點(string name)
    {
        var field = 整數欄位(name);
        return (name + "下降一點", p => p.能力下降一點(ref field(p)));
    }
}
