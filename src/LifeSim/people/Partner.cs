namespace LifeSim;

// The partner: a description on the character's side and one 伴侶 entry in the NPC table.
public partial class PlayerDataBase
{
    internal const string 沒有有緣人 = nameof(判定.你還沒有遇到屬於你的有緣人);

    /// <summary>The ten ordinary partner descriptions, drawn by R(1, 11) in this order; the small events compare with them.</summary>
    internal static readonly string[] 有緣人描述表 =
    [
        "一個溫柔善良的人，總是默默地為你付出",
        "一個細心文靜的人，總是靜靜地陪伴著你",
        "一個熱情活潑的人，總是充滿元氣的和你在一起",
        "一個勤奮努力的人，總是和你一起向前邁進",
        "一個糊里糊塗的人，和你在一起時總是給你添麻煩",
        "一個直來直往的人，和你無話不說，總是把你當作出氣筒",
        "一個緊張害羞的人，只有和你在一起時才能好好說話",
        "一個沉靜冷漠的人，偶爾對你透露一絲絲的溫柔",
        "一個成熟穩重的人，總是主動幫你解決問題，當你的靠山",
        "一個輕鬆隨和的人，總是能緩和你的情緒，給你一個自在的環境",
    ];

    public void 新增伴侶NPC(long 添加用NPC私人收支)
    {
        新增NPC(1, 添加用NPC私人收支);
        int i = NPC數量 - 1;
        NPC關係特質[i] = "伴侶";
        NPC特殊關係[i] = "無";
        NPC是否為家人[i] = "否";
        int m = 年齡月數;
        int a = m < 336 ? R(m - 24, m + 24) : m <= 456 ? R(m - 120, m + 120) : R(216, m + 24);
        NPC年齡月數[i] = a;
        NPC表現[i] += a / 24 + R(20, 30);
        if (NPC表現[i] > 80) NPC表現[i] = R(75, 85);
        NPC財產[i] += R(a * 100, a * 500);
        NPC職業[i] = a >= 216 ? 生成職業("普通", 家庭財產) : 生成職業("初始", R(1, 10000000));
        NPC經驗[i] += R(a * 10 - 10, a * 10);
        NPC職業頭銜[i] = 判斷NPC職業頭銜和收入(i);
    }

    /// <summary>The last 伴侶 entry, or -1 when there is none; unlike 伴侶NPC次序 it never stands for the father.</summary>
    internal int 伴侶所在()
    {
        int found = -1;
        for (int i = 0; i < NPC名字.Count; i++)
            if (NPC關係特質[i] == "伴侶") found = i;
        return found;
    }

    public int 伴侶NPC次序() => Math.Max(伴侶所在(), 0);

    public string 伴侶NPC名()
    {
        int p = 伴侶所在();
        return p < 0 ? "" : NPC名字[p];
    }

    public long 顯示伴侶關係()
    {
        int p = 伴侶NPC次序();
        return p == 0 ? 0 : NPC關係[p];
    }

    public void 伴侶NPC結婚()
    {
        foreach (int i in 尋找NPC("伴侶"))
        {
            NPC是否為家人[i] = "是";
            NPC是否結婚[i] = "是";
        }
    }

    public void 伴侶NPC分手()
    {
        foreach (int i in 尋找NPC("伴侶"))
        {
            NPC關係特質[i] = "曾經的伴侶";
            NPC是否為家人[i] = "否";
            NPC是否結婚[i] = "否";
        }
    }
}
