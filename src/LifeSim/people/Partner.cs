namespace LifeSim;

// The partner: a description on the character's side and one 伴侶 entry in the NPC table.
public partial class PlayerDataBase
{
    internal const string 沒有有緣人 = nameof(判定.你還沒有遇到屬於你的有緣人);

    /// <summary>Whether a new partner can be met: none yet, and room in the people's table for one.</summary>
    internal bool 可結識有緣人() => 有緣人描述 == 沒有有緣人 && !人物已滿();

    // The five partners met by name; their meetings write these descriptions and the small events compare with them.
    internal const string 紫毛溫柔女孩 =
        "一個紫毛的溫柔女孩\n有著淡紫色的長髮\n和白皙透紅的肌膚\n平常總穿著\n純白的制服洋裝\n心地善良的她\n總是能注意到你的煩惱\n並在你疲倦心煩的時候\n靜靜地做你的心靈依靠\n";
    internal const string 側馬尾運動女孩 =
        "一個喜歡運動的可愛女孩\n有著俐落的短髮\n平常總用純白的蝴蝶結\n繫著小巧可愛的側馬尾\n除了白嫩纖細的腰身\n運動服下也藏著傲人的身材\n白皙的臉蛋時常\n因傲嬌的個性而脹紅\n但在專心運動時\n堅定的褐色雙瞳\n卻相當的有魅力\n";
    internal const string 粉毛藝術女孩 =
        "一個粉毛的藝術女孩\n喜歡的顏色是紫色\n有著嬌小可愛的身軀\n平常總穿著大一號的和服\n紮著兩袖提著畫筆繪畫\n個性上有些糊里糊塗\n偶爾會給你添麻煩\n不過在兩人安靜的創作時光中\n意外的令你感到安心\n";
    internal const string 細心文靜女孩 =
        "一個細心文靜的女孩子\n有著白淨的肌膚\n和烏黑的秀髮\n興趣是閱讀和放空\n平常習慣待在安靜的角落\n靜靜地陪伴著你\n";
    internal const string 白毛孤獨女孩 =
        "一個白毛的孤獨女孩\n有著翠綠的雙瞳\n和白淨細緻的肌膚\n總是遠離人群的她\n擁有獨特而出眾的氣質\n總是靜靜地陪伴著你\n尤其當你挫折煩惱時\n她的溫柔會成為你\n唯一的依靠\n";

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
        設定家人(i, false);
        int m = 年齡月數;
        int a = m < 336 ? R(m - 24, m + 24) : m <= 456 ? R(m - 120, m + 120) : R(216, Saturating.Add(m, 24));
        NPC年齡月數[i] = a;
        飽和加(NPC表現, i, a / 24 + R(20, 30));
        if (NPC表現[i] > 80) NPC表現[i] = R(75, 85);
        NPC財產[i] = Saturating.Add(NPC財產[i], R(unchecked(a * 100), unchecked(a * 500))); // 32-bit products, as the table gives them
        NPC職業[i] = a >= 216 ? 生成職業("普通", 家庭財產) : 生成職業("初始", R(1, 10000000));
        int tens = Saturating.Mul(a, 10);
        飽和加(NPC經驗, i, R(Saturating.Add(tens, -10), tens));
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
            設定家人(i, true);
            NPC是否結婚[i] = "是";
        }
    }

    public void 伴侶NPC分手()
    {
        foreach (int i in 尋找NPC("伴侶"))
        {
            NPC關係特質[i] = "曾經的伴侶";
            設定家人(i, false);
            NPC是否結婚[i] = "否";
        }
    }
}
