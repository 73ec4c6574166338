namespace LifeSim;

// The effect keys that meet, tend and end a partnership; the effect interpreter hands them here.
public partial class PlayerDataBase
{
    private static readonly Dictionary<string, (string 描述, int E, int J, int R, string 紀錄)> 相遇伴侶鍵 = new()
    {
        ["和紫毛溫柔女孩邂逅"] = ("一個紫毛的溫柔女孩\n有著淡紫色的長髮\n和白皙透紅的肌膚\n平常總穿著\n純白的制服洋裝\n心地善良的她\n總是能注意到你的煩惱\n並在你疲倦心煩的時候\n靜靜地做你的心靈依靠\n",
            20, 50, 20, "和紫毛溫柔女孩邂逅，行動力-10，和紫毛溫柔女孩邂逅"),
        ["和側馬尾運動女孩邂逅"] = ("一個喜歡運動的可愛女孩\n有著俐落的短髮\n平常總用純白的蝴蝶結\n繫著小巧可愛的側馬尾\n除了白嫩纖細的腰身\n運動服下也藏著傲人的身材\n白皙的臉蛋時常\n因傲嬌的個性而脹紅\n但在專心運動時\n堅定的褐色雙瞳\n卻相當的有魅力\n",
            20, 20, 20, "和側馬尾運動女孩邂逅，行動力-10，和側馬尾運動女孩邂逅"),
        ["在河堤相遇"] = ("一個粉毛的藝術女孩\n喜歡的顏色是紫色\n有著嬌小可愛的身軀\n平常總穿著大一號的和服\n紮著兩袖提著畫筆繪畫\n個性上有些糊里糊塗\n偶爾會給你添麻煩\n不過在兩人安靜的創作時光中\n意外的令你感到安心\n",
            -70, 50, 50, "在河堤相遇，行動力-10，相遇粉毛藝術女孩"),
        ["在圖書館相遇"] = ("一個細心文靜的女孩子\n有著白淨的肌膚\n和烏黑的秀髮\n興趣是閱讀和放空\n平常習慣待在安靜的角落\n靜靜地陪伴著你\n",
            -70, 20, 20, "在圖書館相遇，行動力-10，相遇細心文靜的伴侶"),
        ["和孤獨女孩邂逅"] = ("一個白毛的孤獨女孩\n有著翠綠的雙瞳\n和白淨細緻的肌膚\n總是遠離人群的她\n擁有獨特而出眾的氣質\n總是靜靜地陪伴著你\n尤其當你挫折煩惱時\n她的溫柔會成為你\n唯一的依靠\n",
            -70, -20, -20, "和孤獨女孩邂逅，行動力-10，相遇白毛孤獨女孩"),
    };

    /// <summary>Axis offsets of the ten ordinary descriptions, in the order of 有緣人描述表.</summary>
    private static readonly (int E, int J, int R)[] 有緣人個性偏移 =
        [(-20, 0, 20), (-50, 0, 20), (50, 0, 0), (0, 0, 0), (0, 50, 20), (50, 50, 50), (-70, -20, 0), (-30, -50, -50), (30, -20, -20), (10, 0, 0)];

    private static Dictionary<string, Action<PlayerDataBase>>? 伴侶效果表快取;

    /// <summary>
    /// The partner keys, in the shape of the effect table: key to its effect. Built on first use and from no
    /// other static field, so another part's static initializer may read it safely.
    /// </summary>
    internal static Dictionary<string, Action<PlayerDataBase>> 伴侶效果表 => 伴侶效果表快取 ??= 建立伴侶效果表();

    private static Dictionary<string, Action<PlayerDataBase>> 建立伴侶效果表()
    {
        var table = new Dictionary<string, Action<PlayerDataBase>>
        {
            ["行動力-10，伴侶關係+10"] = p => p.伴侶關係變化("行動力-10，伴侶關係+10", -10, 10, 0),
            ["行動力-10，伴侶關係+10，錢-1000"] = p => p.伴侶關係變化("行動力-10，伴侶關係+10，錢-1000", -10, 10, -1000),
            ["行動力-1，伴侶關係-4"] = p => p.伴侶關係變化("行動力-1，伴侶關係-4", -1, -4, 0),
            ["行動力+1，伴侶關係-5"] = p => p.伴侶關係變化("行動力+1，伴侶關係-5", 1, -5, 0),
            ["維繫伴侶關係"] = p => p.伴侶關係變化("維繫伴侶關係，行動力-20，伴侶關係+10", -20, 10, 0),
            ["分手"] = p => p.分手(),
            ["邂逅普通對象"] = p => p.邂逅普通對象(),
        };
        foreach (string key in new[] { "和紫毛溫柔女孩邂逅", "和側馬尾運動女孩邂逅", "在河堤相遇", "在圖書館相遇", "和孤獨女孩邂逅" })
            table[key] = p => p.命名伴侶相遇(key);
        return table;
    }

    /// <summary>Applies one partner key and returns true, or returns false for a key that is not one of them.</summary>
    internal bool 伴侶效果(string key)
    {
        if (!伴侶效果表.TryGetValue(key, out var effect)) return false;
        effect(this);
        return true;
    }

    private void 命名伴侶相遇(string key)
    {
        var met = 相遇伴侶鍵[key];
        行動力 -= 10;
        有緣人描述 = met.描述;
        新增伴侶NPC(R(-1000, 10000));
        int i = NPC數量 - 1;
        NPC狀態[i] = "保守";
        NPC內向外向[i] += met.E;
        NPC判斷直覺[i] += met.J;
        NPC理性感性[i] += met.R;
        NPC年齡月數[i] = R(180, 264);
        NPC表現[i] = R(50, 60);
        NPC財產[i] = R(2000000, 3000000);
        NPC職業[i] = nameof(判定.自由業);
        NPC經驗[i] = R(5000, 7000);
        NPC職業頭銜[i] = 判斷NPC職業頭銜和收入(i);
        NPC名字[i] = 伴侶用文字;
        Log(met.紀錄);
    }

    // Without a 伴侶 entry there is no partner relation to move; the father's entry is never used for it.
    private void 伴侶關係變化(string line, int 行動力變化, int 關係變化, long 錢變化)
    {
        int p = 伴侶所在();
        行動力 += 行動力變化;
        if (p >= 0) NPC關係[p] += 關係變化;
        錢 += 錢變化;
        Log(line);
    }

    private void 邂逅普通對象()
    {
        行動力 -= 10;
        int k = R(1, 11);
        有緣人描述 = 有緣人描述表[k - 1];
        新增伴侶NPC(R(-1000, 10000));
        int i = NPC數量 - 1;
        var (e, j, r) = 有緣人個性偏移[k - 1];
        NPC內向外向[i] += e;
        NPC判斷直覺[i] += j;
        NPC理性感性[i] += r;
        NPC名字[i] = 伴侶用文字;
        Log("邂逅普通對象，行動力-10");
    }

    private void 分手()
    {
        行動力 += 1;
        心情 -= 50;
        有緣人描述 = 沒有有緣人;
        是否結婚 = "否";
        int p = 伴侶所在();
        if (p >= 0) NPC關係[p] = 0;
        伴侶NPC分手();
        Log("分手，行動力+1，心情-50，有緣人初始化，是否結婚為否，伴侶關係回到0");
    }
}
