namespace LifeSim;

// The festival of the calendar month, and studying the first-birthday item.
public partial class PlayerDataBase
{
    /// <summary>
    /// One calendar month: the bound of its good draw; the good text (mood +1); the other text (mood changed by
    /// 其他心情); and, for three months, an outcome tried first on the other path, which applies its own changes
    /// and gives null when it does not apply. Texts take the name and end before the closing line breaks.
    /// </summary>
    private sealed record 月份列(int 上限, Func<PlayerDataBase, string, string> 好, Func<PlayerDataBase, string, string> 其他,
        Func<PlayerDataBase, string, string?>? 先試 = null, int 其他心情 = -1);

    private static readonly 月份列[] 月份表 =
    [
        new(3, static (p, n) => "又是新的一年\n在跨年的同時\n" + n + "也許下了一些\n新年新希望\n(ﾉ∀＼*)\n(一月事件)\n(心情+1)\n當前心情:" + p.心情,
            static (p, n) => "又是新的一年\n不知道為什麼\n" + n + "對新的一年\n感到有些迷惘\n(ノдヽ)\n(一月事件)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, n) => n + "參加了今年的\n柳橙大戰\n丟擲柳橙的感覺真好\n(ﾉ∀＼*)\n(二月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, _) => "又到了情人節\n街道被約會中的情侶\n給擠得水洩不通\n(ノдヽ)\n(二月節慶)\n(心情-1)\n當前心情:" + p.心情,
            static (p, n) => p.伴侶月份(+1, static (p, n) => n + "和" + n + "的伴侶\n一起度過了今年的\n情人節\n(ﾉ∀＼*)\n(二月節慶)\n(心情+1)\n(伴侶關係+1)\n當前心情:" + p.心情, n)),
        new(3, static (p, n) => "又到了女兒節\n" + n + "用漂亮的人形娃娃\n祈求健康平安\n同時也吃了不少\n好吃的料理\n(ﾉ∀＼*)\n(三月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, n) => "又到了跳火節\n" + n + "在跳過冓火的時候\n不小心烤到了\n自己的屁股\n(ノдヽ)\n(三月節慶)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, n) => "又到了潑水節\n" + n + "通過潑灑清水\n洗去過去一年的\n不順遂和塵埃\n(ﾉ∀＼*)\n(四月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, n) => "又到了愚人節\n" + n + "被惡作劇給騙到了\n(ノдヽ)\n(四月節慶)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, _) => "又到了沃普爾吉斯之夜\n慶祝的感覺真好\n(ﾉ∀＼*)\n(五月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, _) => "又到了災難日\n(ノдヽ)\n(五月事件)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, _) => "又到了兒童節\n快樂兒童餐真好吃\n(ﾉ∀＼*)\n(六月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, _) => "又到了那個\n不能說的日子\n(ノдヽ)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, _) => "又到了世界表情符號日\n" + p.表情符號產生器() + "\n(七月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, _) => "暑假到了\n網路上擠滿了\n乳臭未乾的中小學生\n(ノдヽ)\n(七月事件)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, n) => "又到了山之日\n" + n + "得到了\n與山親近的機會\n" + p.表情符號產生器() + "\n(八月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, _) => "暑假真是漫長\n網路上已完全被\n乳臭未乾的中小學生\n給牢牢佔領了\n(ノдヽ)\n(八月事件)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, n) => "又到了和平日\n平靜和幸福的氛圍\n感染了" + n + "\n" + p.表情符號產生器() + "\n(九月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, _) => "又到了霍比特節\n大街被哈比人\n擠得水洩不通\n(ノдヽ)\n(九月事件)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, _) => "又到了入秋的日子\n秋高氣爽\n感覺真好\n" + p.表情符號產生器() + "\n(十月事件)\n(心情+1)\n當前心情:" + p.心情,
            static (p, n) => "又到了入秋的日子\n" + n + "打了個噴嚏\n(ノдヽ)\n(十月事件)\n(心情-1)\n當前心情:" + p.心情),
        new(3, static (p, _) => "又到了感恩節\n吃了大餐和火雞\n感覺真好\n" + p.表情符號產生器() + "\n(十一月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, _) => "又到了光棍節\n單身的感覺真好\n" + p.表情符號產生器() + "\n(十一月節慶)\n(心情+1)\n當前心情:" + p.心情,
            static (p, n) => p.伴侶月份(-1, static (p, _) => "又到了光棍節\nFFF團舉行了\n盛大的詛咒儀式\n(ノдヽ)\n(十一月事件)\n(心情-1)\n(伴侶關係-1)\n當前心情:" + p.心情, n),
            其他心情: +1),
        new(4, static (p, _) => "又到了跨年的日子\n今年的煙火\n炸得相當漂亮\n" + p.表情符號產生器() + "\n(十二月事件)\n(心情+1)\n當前心情:" + p.心情,
            static (p, _) => "又到了跨年的日子\n今年的煙火\n炸得亂七八糟\n(ノдヽ)\n(十二月事件)\n(心情-1)\n當前心情:" + p.心情,
            static (p, n) => p.聖誕禮物(n)),
    ];

    public string 月份小事件()
    {
        if (月份 is < 1 or > 12) return "";
        var 列 = 月份表[月份 - 1];
        string n = 米亞();
        if (Hit(列.上限))
        {
            心情 += 1;
            return 列.好(this, n) + "\n" + "\n";
        }
        if (列.先試?.Invoke(this, n) is { } 文字) return 文字;
        心情 += 列.其他心情;
        return 列.其他(this, n) + "\n" + "\n";
    }

    // The partner's part of a festival. A description with no partner entry behind it counts as no partner,
    // so the relation change never lands on the father's entry at index 0.
    private string? 伴侶月份(int 變化, Func<PlayerDataBase, string, string> 文字, string n)
    {
        int i = 伴侶所在();
        if (有緣人描述 == 沒有有緣人 || i < 0) return null;
        心情 += 變化;
        NPC關係[i] += 變化;
        return 文字(this, n) + "\n當前伴侶關係:" + 顯示伴侶關係() + "\n" + "\n";
    }

    // The draw comes first, then age, then morality.
    private string? 聖誕禮物(string n)
    {
        if (!(Hit(3) && 年齡 <= 18 && 道德 > 60)) return null;
        心情 += 10;
        return "作為一個好孩子\n聖誕老人今年也把禮物\n放在" + n + "的床頭\n(ﾉ∀＼*)\n(十二月事件)\n(未成年，道德>60)\n(心情+10)\n當前心情:" + 心情
            + "\n作者:匿名\n" + "\n";
    }

    /// <summary>The seventeen skill books: the skill each raises and the label of its line.</summary>
    private static readonly Dictionary<string, (FieldRef 技能, string 標籤)> 抓週技能表 = new()
    {
        ["學術寶典"] = (static p => ref p.學術研究, "(學術研究+1)\n當前學術研究:"),
        ["投資聖經"] = (static p => ref p.投資理財, "(投資理財+1)\n當前投資理財:"),
        ["工程寶典"] = (static p => ref p.工程技術, "(工程技術+1)\n當前工程技術:"),
        ["事業寶典"] = (static p => ref p.事業經營, "(事業經營+1)\n當前事業經營:"),
        ["天界兵法"] = (static p => ref p.軍事謀略, "(軍事謀略+1)\n當前軍事謀略:"),
        ["天界政治學"] = (static p => ref p.政治謀略, "(政治謀略+1)\n當前政治謀略:"),
        ["醫學寶典"] = (static p => ref p.醫學專業, "(醫學專業+1)\n當前醫學專業:"),
        ["程式聖典"] = (static p => ref p.電腦科學, "(電腦科學+1)\n當前電腦科學:"),
        ["天界律法大全"] = (static p => ref p.法律專業, "(法律專業+1)\n當前法律專業:"),
        ["神秘寶典"] = (static p => ref p.神祕學, "(神祕學+1)\n當前神祕學:"),
        ["真理寶典"] = (static p => ref p.人類統治學, "(人類統治學+1)\n當前人類統治學:"),
        ["農業寶典"] = (static p => ref p.農業專業, "(農業專業+1)\n當前農業專業:"),
        ["新創寶典"] = (static p => ref p.發明研究, "(發明研究+1)\n當前發明研究:"),
        ["宇宙寶典"] = (static p => ref p.宇宙科學, "(宇宙科學+1)\n當前宇宙科學:"),
        ["演藝寶典"] = (static p => ref p.演藝專業, "(演藝專業+1)\n當前演藝專業:"),
        ["運動寶典"] = (static p => ref p.運動專業, "(運動專業+1)\n當前運動專業:"),
        // The line names the skill 產業專業, though the field is 產業技術.
        ["產業寶典"] = (static p => ref p.產業技術, "(產業專業+1)\n當前產業專業:"),
    };

    public string 抓週物品小事件()
    {
        string 物品 = 擁有抓週物品;
        string 開頭 = "「抓週物品事件」\n" + 米亞() + "在夢中拿出了\n小時候抓週抓到的\n" + 物品 + "\n好好研究了一番\n(*´﹃｀*)\n";
        if (物品 == "廢人寶典")
        {
            生涯經驗 -= 50;
            心情 += 10;
            return 開頭 + "(生涯經驗-50)\n(心情+10)\n當前生涯經驗:" + 生涯經驗 + "\n當前心情:" + 心情 + "\n" + "\n";
        }
        if (物品 is null || !抓週技能表.TryGetValue(物品, out var 書))
        {
            LogWarning("抓週小事件錯誤，物品錯誤:" + 物品);
            return 小事件庫();
        }
        ref int 技能 = ref 書.技能(this);
        技能 += 1;
        return 開頭 + 書.標籤 + 技能 + "\n" + "\n";
    }
}
