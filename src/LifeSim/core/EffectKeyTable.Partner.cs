/*
 * Supplies the effect-table entries that give the life a partner, tend the relation or end it.
 * Both meeting builders call 加入伴侶, which appends the person and returns the index the rest of the
 * entry writes to. Tending and parting ask 伴侶所在 for the index instead, and a negative one means
 * there is no partner.
 */
namespace LifeSim;

// Partner keys: meeting a partner (the event put the name in 伴侶用文字), tending and ending it.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 伴侶鍵() =>
    [
        相遇("和紫毛溫柔女孩邂逅", 紫毛溫柔女孩, (20, 50, 20), "和紫毛溫柔女孩邂逅，行動力-10，和紫毛溫柔女孩邂逅"),
        相遇("和側馬尾運動女孩邂逅", 側馬尾運動女孩, (20, 20, 20), "和側馬尾運動女孩邂逅，行動力-10，和側馬尾運動女孩邂逅"),
        相遇("在河堤相遇", 粉毛藝術女孩, (-70, 50, 50), "在河堤相遇，行動力-10，相遇粉毛藝術女孩"),
        相遇("在圖書館相遇", 細心文靜女孩, (-70, 20, 20), "在圖書館相遇，行動力-10，相遇細心文靜的伴侶"),
        相遇("和孤獨女孩邂逅", 白毛孤獨女孩, (-70, -20, -20), "和孤獨女孩邂逅，行動力-10，相遇白毛孤獨女孩"),

        普通對象鍵([
            ("一個溫柔善良的人，總是默默地為你付出", (-20, 0, 20)),
            ("一個細心文靜的人，總是靜靜地陪伴著你", (-50, 0, 20)),
            ("一個熱情活潑的人，總是充滿元氣的和你在一起", (50, 0, 0)),
            ("一個勤奮努力的人，總是和你一起向前邁進", (0, 0, 0)),
            ("一個糊里糊塗的人，和你在一起時總是給你添麻煩", (0, 50, 20)),
            ("一個直來直往的人，和你無話不說，總是把你當作出氣筒", (50, 50, 50)),
            ("一個緊張害羞的人，只有和你在一起時才能好好說話", (-70, -20, 0)),
            ("一個沉靜冷漠的人，偶爾對你透露一絲絲的溫柔", (-30, -50, -50)),
            ("一個成熟穩重的人，總是主動幫你解決問題，當你的靠山", (30, -20, -20)),
            ("一個輕鬆隨和的人，總是能緩和你的情緒，給你一個自在的環境", (10, 0, 0)),
        ]),

        自記鍵("維繫伴侶關係", p =>
        {
            int partner = p.伴侶所在();
            p.行動力 -= 20;
            p.伴侶關係加減(partner, 10);
            p.Log("維繫伴侶關係，行動力-20，伴侶關係+10");
        }),
        自記鍵("分手", p =>
        {
            p.行動力 += 1;
            p.心情 -= 50;
            p.有緣人描述 = nameof(判定.你還沒有遇到屬於你的有緣人);
            p.是否結婚 = "否";
            // The relation is zeroed through this index before 伴侶NPC分手 runs; without a partner a
            // log line takes the place of that step.
            int partner = p.伴侶所在();
            if (partner < 0) p.Log(沒有伴侶);
            else p.NPC關係[partner] = 0;
            p.伴侶NPC分手();
            p.Log("分手，行動力+1，心情-50，有緣人初始化，是否結婚為否，伴侶關係回到0");
        }),
    ];

    /// <summary>A named encounter: the new partner's age, wealth, job and title are the encounter's own.</summary>
    private static (string, Action<PlayerDataBase>) 相遇(string key, string 描述, (int 內向外向, int 判斷直覺, int 理性感性) 偏移, string 紀錄) =>
        (key, p =>
        {
            p.行動力 -= 10;
            p.有緣人描述 = 描述;
            int i = p.加入伴侶(偏移);
            p.NPC狀態[i] = "保守";
            p.NPC年齡月數[i] = p.R(180, 264);
            p.NPC表現[i] = p.R(50, 60);
            p.NPC財產[i] = p.R(2000000, 3000000);
            p.NPC職業[i] = nameof(判定.自由業);
            p.NPC經驗[i] = p.R(5000, 7000);
            // Job and experience are stored first because this call is given only the index.
            p.NPC職業頭銜[i] = p.判斷NPC職業頭銜和收入(i);
            p.NPC名字[i] = p.伴侶用文字;
            p.Log(紀錄);
        });

    /// <summary>"邂逅普通對象": one of ten kinds, drawn first; the rest of the partner stays as made.</summary>
    private static (string, Action<PlayerDataBase>) 普通對象鍵((string 描述, (int, int, int) 偏移)[] kinds) =>
        ("邂逅普通對象", p =>
        {
            p.行動力 -= 10;
            // R leaves out its upper bound: draws of 1 to 10 become indexes 0 to 9, so adding a
            // kind means raising the 11 too.
            var (描述, 偏移) = kinds[p.R(1, 11) - 1];
            p.有緣人描述 = 描述;
            int i = p.加入伴侶(偏移);
            p.NPC名字[i] = p.伴侶用文字;
            p.Log("邂逅普通對象，行動力-10");
        });

    /// <summary>Appends the partner with a drawn private income and moves its three axes; returns its index.</summary>
    private int 加入伴侶((int 內向外向, int 判斷直覺, int 理性感性) 偏移)
    {
        新增伴侶NPC(R(-1000, 10000));
        // Takes the new person to be the last one, so it must follow the append directly: with 5
        // people now, i is 4.
        int i = NPC數量 - 1;
        NPC內向外向[i] += 偏移.內向外向;
        NPC判斷直覺[i] += 偏移.判斷直覺;
        NPC理性感性[i] += 偏移.理性感性;
        return i;
    }

    private const string 沒有伴侶 = "沒有伴侶，伴侶關係不變";

    /// <summary>
    /// Shared with the delta keys, which look the index up once before their changes. A negative
    /// index changes no relation and only logs.
    /// </summary>
    private void 伴侶關係加減(int partner, int amount)
    {
        if (partner < 0) Log(沒有伴侶);
        else NPC關係[partner] += amount;
    }
}
