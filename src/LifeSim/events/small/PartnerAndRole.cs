/*
 * Produces two small monthly events, one drawn from the player's marriage and one from the role
 * the player was born with. Both public methods are entries of the small-event cascade and return
 * the text to show, having already applied its changes to the player. Either may instead hand the
 * turn to 小事件庫, and does so before it has changed anything. The marriage path searches a list of
 * rows for the partner's description; the role path looks the role up in a dictionary. In both
 * tables the amounts are written once in the change and again in the text, so the two must be
 * edited together.
 */
namespace LifeSim;

// The small events of married life and of the born role.
public partial class PlayerDataBase
{
    /// <summary>
    /// One kind of partner: the description that names it, its changes, and its text: the part before the partner's
    /// name, the part after it, then the closing parts with the player's name before each.
    /// </summary>
    private sealed record 伴侶效果列(string 描述, Action<PlayerDataBase> 變化, string 前, string 後, params string[] 尾);

    // Built on first use: ten rows take their descriptions from the partner table of another file.
    private static 伴侶效果列[]? 伴侶效果表快取;

    /// <summary>
    /// The property fills the cache at the first read and returns the same array afterwards. A
    /// plain static initialiser could run before 有緣人描述表 is set, since C# leaves the order of static
    /// initialisers across the files of a partial class undefined. The ten indexed rows depend on
    /// position: reordering 有緣人描述表 would attach these texts and changes to other partners.
    /// </summary>
    private static 伴侶效果列[] 伴侶效果表 => 伴侶效果表快取 ??=
    [
        new(粉毛藝術女孩, static p => { p.行動力 += 4; p.心情 += 5; p.觀察力 += 1; p.創造力 += 1; p.藝術 += 1; },
            "「", "」是\n一個可愛的\n粉毛藝術女孩\n", "和她一同渡過了\n安靜而舒適的\n兩人創作時光\n(行動力+4)\n(心情+5)\n(創造力+1)\n(觀察力+1)\n(藝術+1)\n"),
        new(細心文靜女孩, static p => { p.行動力 += 4; p.心情 += 5; p.知識 += 1; p.思考 += 1; p.智慧 += 1; },
            "「", "」是\n一個細心文靜的\n氣質女孩\n", "和她一同渡過了\n安靜而舒適的\n兩人閱讀時光\n(行動力+4)\n(心情+5)\n(思考+1)\n(知識+1)\n(智慧+1)\n"),
        new(有緣人描述表[0], static p => { p.行動力 += 4; p.道德 += 1; },
            "「", "」是\n一個溫柔善良的人\n在日常生活中\n", "也感染了他的善良\n(行動力+4)\n(道德+1)\n"),
        new(有緣人描述表[1], static p => { p.行動力 += 4; p.思考 += 1; },
            "細心文靜的「", "」\n靜靜地陪伴著", "\n渡過了這個月\n(行動力+4)\n(思考+1)\n"),
        new(有緣人描述表[2], static p => { p.行動力 += 5; p.健康 += 5; },
            "熱情活潑的「", "」\n這個月也充滿元氣的\n和", "在一起\n(行動力+5)\n(健康+5)\n"),
        new(有緣人描述表[3], static p => p.行動力 += 7,
            "勤奮努力的「", "」\n這個月也和", "一同邁進\n(行動力+7)\n"),
        new(有緣人描述表[4], static p => { p.行動力 += 4; p.同理心 += 1; },
            "糊里糊塗的「", "」\n這個月也給", "添了不少麻煩\n(行動力+4)\n(同理心+1)\n"),
        new(有緣人描述表[5], static p => { p.行動力 += 4; p.自我認同 += 1; },
            "直來直往的「", "」\n這個月也和", "無話不說\n(行動力+4)\n(自我認同+1)\n"),
        new(有緣人描述表[6], static p => { p.行動力 += 4; p.勇氣 += 1; },
            "緊張害羞的「", "」\n這個月也膽怯地\n躲在", "的背後\n(行動力+4)\n(勇氣+1)\n"),
        new(有緣人描述表[7], static p => { p.行動力 += 4; p.觀察力 += 1; },
            "沉靜冷漠的「", "」\n這個月也默默地\n對", "透露一絲溫柔\n(行動力+4)\n(觀察力+1)\n"),
        new(有緣人描述表[8], static p => { p.行動力 += 4; p.適應力 += 1; },
            "成熟穩重的「", "」\n這個月也堅強地\n做", "生活的靠山\n(行動力+4)\n(適應力+1)\n"),
        new(有緣人描述表[9], static p => { p.行動力 += 4; p.心情 += 5; },
            "輕鬆隨和的「", "」\n這個月也緩和了", "的情緒\n自在的陪伴著", "\n(行動力+4)\n(心情+5)\n"),
        new(白毛孤獨女孩, static p =>
            {
                // The one row that also takes something away: 人脈 drops by 1, as the text's last
                // effect line says.
                p.行動力 += 5; p.心情 += 10; p.智慧 += 1; p.思考 += 1; p.自我認同 += 1; p.心理素質 += 1; p.同理心 += 1; p.人脈 -= 1;
            },
            "「", "」是\n一個孤獨的\n白毛文靜女孩\n",
            "和她一同渡過了\n遠離俗世喧囂\n安靜而舒適\n完全只屬於兩人的\n幸福時光\n(行動力+5)\n(心情+10)\n(智慧+1)\n(思考+1)\n(自我認同+1)\n(心理素質+1)\n(同理心+1)\n(人脈-1)\n"),
        new(紫毛溫柔女孩, static p => { p.行動力 += 4; p.心情 += 7; p.同理心 += 1; p.道德 += 1; },
            "「", "」是\n一個心地善良的女孩\n他溫柔的陪伴著", "\n渡過了這個月\n有了她作為", "的心靈依靠\n", "感覺相當幸福\n(行動力+4)\n(心情+7)\n(同理心+1)\n(道德+1)\n"),
        new(側馬尾運動女孩, static p => { p.行動力 += 5; p.心情 += 5; p.健康 += 5; p.運動 += 1; p.體力 += 1; },
            "「", "」是\n一個愛好運動的女孩\n", "和她一同在\n清爽的早晨晨跑\n度過了屬於兩人的\n幸福時光\n(行動力+5)\n(心情+5)\n(健康+5)\n(運動+1)\n(體力+1)\n"),
    ];

    /// <summary>
    /// Null from 伴侶效果 passes the turn on. Inside the running cascade, 小事件庫 returns an empty string
    /// and sets a flag, so what is returned here is dropped and the cascade starts again from its
    /// top.
    /// </summary>
    public string 小事件伴侶效果() => 伴侶效果() ?? 小事件庫();

    /// <summary>
    /// Null means that no partner event applies. Every null return comes before the first change,
    /// and a new check must keep to that, because another event then runs in place of this one.
    /// </summary>
    private string? 伴侶效果()
    {
        // Any value other than "是" counts as unmarried, so the partner lists are not read on this
        // branch.
        if (是否結婚 != "是")
        {
            // Hit(n) succeeds once in n - 1 draws, so a single player gets this event on 1 draw in
            // 3.
            if (!Hit(4)) return null;
            行動力 += 1;
            return "單身的" + 米亞() + "\n這個月過得相當自由\n(行動力+1)\n" + "\n";
        }
        // A married player passes on 1 draw in 2, before the relation is looked at.
        if (!Hit(3)) return null;
        // Married with no partner entry: there is no relation to read (index 0 is the father's), so nothing applies.
        int i = 伴侶所在();
        if (i < 0) return null;
        int r = NPC關係[i];
        // A relation of 40 or less gives nothing, even when the partner has a row of its own. From
        // 41 up the rows below can apply.
        if (r < 41) return null;
        string 伴侶 = NPC名字[i], n = 米亞();
        foreach (var 列 in 伴侶效果表)
        {
            // The match is on the exact description, and the first equal row ends the search. A
            // description without a row falls through to the general text after the loop.
            if (有緣人描述 != 列.描述) continue;
            列.變化(this);
            // The text is 前, the partner's name, 後, then the player's name before each closing
            // part. The row of 有緣人描述表[9] has two closing parts, so the player's name appears twice
            // in it.
            var t = new System.Text.StringBuilder(列.前).Append(伴侶).Append(列.後);
            foreach (string 段 in 列.尾) t.Append(n).Append(段);
            return t.Append('\n').ToString();
        }
        // The general event asks for more than the rows do: a partner without a row and with a
        // relation of 41 to 49 brings nothing.
        if (r < 50) return null;
        // Integer division sets the gain: a relation of 50 to 59 gives 5, and 87 gives 8. The same
        // number goes into both attributes and into the text, so these cannot drift apart.
        int a = r / 10;
        行動力 += a;
        心情 += a;
        Log("預設伴侶效果");
        return n + "和「" + 伴侶 + "」\n度過了屬於兩人的時光\n(ﾉ∀＼*)\n(伴侶關係良好)\n(幸福婚姻生活)\n(行動力+" + a + ")\n(心情+" + a + ")\n" + "\n";
    }

    /// <summary>
    /// One born role: its base changes (returning the amount drawn, if any) and text, and, for some roles, a further
    /// condition with its change and the extended text that replaces the base one. Texts take the name and the amount.
    /// </summary>
    private sealed record 天生角色列(
        Func<PlayerDataBase, int> 基本, Func<string, int, string> 基本文字,
        Func<PlayerDataBase, bool>? 延伸條件 = null, Action<PlayerDataBase>? 延伸 = null, Func<string, int, string>? 延伸文字 = null);

    /// <summary>The mastery rule: an attribute decays until it is above 89; a pair decays until both are.</summary>
    private static bool 未精通(int a, int b = int.MaxValue) => !(a > 89 && b > 89);

    /// <summary>
    /// Keys must equal the value of 天生角色 exactly. A row gives either all three extension parts or
    /// none, which the caller relies on. The extended text is shown instead of the base text, so it
    /// has to repeat the base lines. Under the mastery rule a pair falls together: at 95 and 80
    /// both lose a point, and at 90 and 90 neither does. With one attribute, the default
    /// int.MaxValue makes the second test pass.
    /// </summary>
    private static readonly Dictionary<string, 天生角色列> 天生角色效果表 = new()
    {
        ["築夢者"] = new(static p => { p.行動力 += 20; return 0; },
            static (n, _) => "作為一個築夢者\n這個月" + n + "充滿了動力\n(行動力+20)\n",
            static p => 未精通(p.同理心, p.人脈), static p => { p.同理心 -= 1; p.人脈 -= 1; },
            static (n, _) => "作為一個築夢者\n這個月" + n + "充滿了動力\n(行動力+20)\n但" + n + "尚未精通同理心和人脈\n導致它們衰減了一些\n(同理心-1，人脈-1)\n(皆達到90即可精通)\n"),
        ["凡庸之輩"] = new(static p => { p.行動力 -= 1; p.心情 += 5; return 0; },
            static (n, _) => "作為一個凡庸之輩\n" + n + "渾渾噩噩的\n渡過了這個月\n(行動力-1，心情+5)\n"),
        ["偉人"] = new(static p => { p.行動力 += 20; p.意志力 += 1; return 0; },
            static (n, _) => "作為一個偉人\n這個月" + n + "充滿了動力\n(行動力+20)\n" + n + "的意志也更加堅定了\n(意志力+1)\n",
            static p => p.運氣 > 30, static p => p.運氣 -= 1,
            static (n, _) => "作為一個偉人\n這個月" + n + "充滿了動力\n(行動力+20)\n" + n + "的意志也更加堅定了\n(意志力+1)\n但老天決定賜給" + n + "額外的考驗\n(因運氣大於30)\n(運氣-1)\n"),
        ["天選之人"] = new(static p => { p.運氣 += 1; return 0; },
            static (n, _) => "作為一個天選之人\n蒼天是站在" + n + "這邊的\n(運氣+1)\n",
            static p => 未精通(p.適應力, p.思考), static p => { p.適應力 -= 1; p.思考 -= 1; },
            static (n, _) => "作為一個天選之人\n蒼天是站在" + n + "這邊的\n(運氣+1)\n但" + n + "尚未精通適應力和思考\n導致它們衰減了一些\n(適應力-1，思考-1)\n(皆達到90即可精通)\n"),
        ["財神附體"] = new(static p => { int m = p.R(1, 100000); p.錢 = Saturating.Add(p.錢, m); return m; },
            static (n, m) => "作為一個財神附體\n" + n + "獲得了額外的收入\n(獲得金錢:" + m + ")\n",
            static p => 未精通(p.節儉), static p => p.節儉 -= 1,
            static (n, m) => "作為一個財神附體\n" + n + "獲得了額外的收入\n(獲得金錢:" + m + ")\n但" + n + "尚未精通節儉\n導致它衰減了一些\n(節儉-1)\n(達到90即可精通)\n"),
        ["天才"] = new(static p => { int e = p.R(300, 500); p.生涯經驗 += e; return e; },
            static (n, e) => "作為一個天才\n這個月" + n + "獲得了額外的進展\n(獲得生涯經驗:" + e + ")\n",
            static p => 未精通(p.同理心, p.人脈), static p => { p.同理心 -= 1; p.人脈 -= 1; },
            static (n, e) => "作為一個天才\n這個月" + n + "獲得了額外的進展\n(獲得生涯經驗:" + e + ")\n但" + n + "尚未精通同理心和人脈\n導致它們衰減了一些\n(同理心-1，人脈-1)\n(皆達到90即可精通)\n"),
        ["老人"] = new(static p => { int e = p.R(300, 500); p.生涯經驗 += e; p.年齡月數 = Saturating.Add(p.年齡月數, 2); p.適應力 += 1; return e; },
            static (n, e) => "作為一個老人\n這個月" + n + "獲得了額外的進展\n(獲得生涯經驗:" + e + ")\n但也不知不覺的\n渡過了額外的兩個月\n適應力也有所提升\n(年齡月數+2，適應力+1)\n"),
        ["不老之人"] = new(static p => { int e = p.R(1, 500); p.生涯經驗 -= e; p.年齡月數 = Saturating.Add(p.年齡月數, -2); return e; },
            static (n, e) => "作為一個不老之人\n這個月" + n + "過得有些散漫\n(生涯經驗衰減:" + e + ")\n但也不知不覺的\n少過了額外的兩個月\n(年齡月數-2)\n",
            static p => 未精通(p.適應力), static p => p.適應力 -= 1,
            static (n, e) => "作為一個不老之人\n這個月" + n + "過得有些散漫\n(生涯經驗衰減:" + e + ")\n但也不知不覺的\n少過了額外的兩個月\n(年齡月數-2)\n由於" + n + "尚未精通適應力\n它因此下降了一些\n(適應力-1)\n(達到90即可精通)\n"),
        ["不死之人"] = new(static p => { p.生命 += 24; p.勇氣 += 1; return 0; },
            static (n, _) => "作為一個不死之人\n" + n + "獲得了額外的生命力\n(生命力+24)\n也跟著變得勇敢了\n(勇氣+1)\n",
            static p => p.運氣 > 30, static p => p.運氣 -= 1,
            static (n, _) => "作為一個不死之人\n" + n + "獲得了額外的生命力\n(生命力+24)\n也跟著變得勇敢了\n(勇氣+1)\n但死神也對" + n + "\n發動了詛咒\n(因運氣大於30，運氣-1)\n"),
        ["死人"] = new(static p => { p.生命 -= 12; p.意志力 += 1; p.心理素質 += 1; p.運氣 += 1; return 0; },
            static (n, _) => "作為一個死人\n" + n + "的生命流逝了\n(生命力-12)\n意志和心靈也變得堅定了\n(意志力+1，心理素質+1)\n蒼天也憐憫了" + n + "\n(運氣+1)\n"),
        // The decay needs a second draw of its own, made before the mastery is looked at.
        ["樂觀仔"] = new(static p => { p.心情 += 5; return 0; },
            static (n, _) => "作為一個樂觀仔\n這個月" + n + "也很樂觀\n(心情+5)\n",
            static p => p.Hit(p.年齡 / 10 + 6) && 未精通(p.思考, p.同理心), static p => { p.思考 -= 1; p.同理心 -= 1; },
            static (n, _) => "作為一個樂觀仔\n這個月" + n + "也很樂觀\n(心情+5)\n但" + n + "尚未精通思考和同理心\n導致它們衰減了一些\n(思考-1，同理心-1)\n(皆達到90即可精通)\n"),
        ["悲觀仔"] = new(static p => { p.心情 -= 12; p.思考 += 1; p.同理心 += 1; return 0; },
            static (n, _) => "作為一個悲觀仔\n這個月" + n + "也悲從中來\n(心情-12)\n(思考+1)\n(同理心+1)\n"),
        ["不病之軀"] = new(static p => { p.健康 += 25; return 0; },
            static (n, _) => "作為一個不病之軀\n這個月" + n + "也很健康\n(健康+25)\n",
            static p => 未精通(p.觀察力, p.同理心), static p => { p.觀察力 -= 1; p.同理心 -= 1; },
            static (n, _) => "作為一個不病之軀\n這個月" + n + "也很健康\n(健康+25)\n但" + n + "尚未精通觀察力和同理心\n導致它們衰減了一些\n(觀察力-1，同理心-1)\n(皆達到90即可精通)\n"),
        ["體弱多病"] = new(static p => { p.健康 -= 12; p.觀察力 += 1; p.同理心 += 1; return 0; },
            static (n, _) => "作為一個體弱多病的人\n這個月" + n + "也生病了\n(健康-12)\n觀察力和同理心\n也上升了一些\n(觀察力+1，同理心+1)\n"),
    };

    /// <summary>
    /// Ends with the blank line that the other results append in code, so it is returned as it
    /// stands. Its +3 must match the amount added in 小事件天生角色效果.
    /// </summary>
    private const string 普通人文字 = "普通人還真是稀有\n(つ﹏<。)\n(沒有天生角色事件)\n(生涯經驗+3)\n\n";

    public string 小事件天生角色效果()
    {
        // This role has no row in the table. It is answered here without a draw, so it gains its 3
        // points each time and does not pass the turn on.
        if (天生角色 == "普通人")
        {
            生涯經驗 += 3;
            return 普通人文字;
        }
        string n = 米亞();
        // Null is tested first because a Dictionary throws on a null key. An unknown role logs a
        // warning and shows a notice, with no attribute changed and no other event drawn.
        if (天生角色 is null || !天生角色效果表.TryGetValue(天生角色, out var 列))
        {
            LogWarning("每月天生角色效果錯誤，不認得天生角色");
            return n + "不該看到這個的\n可能是系統不認得" + n + "的天生角色\n把bug回報給我吧\n(つ﹏<。)\n" + "\n";
        }
        // The chance shrinks with age: at 5 it is Hit(3), 1 draw in 2; at 34 it is Hit(6), 1 in 5.
        // A miss leaves the player unchanged and passes the turn on, as the partner event does.
        if (!Hit(年齡 / 10 + 3)) return 小事件庫();
        // The drawn amount is kept because both texts quote it; drawing again would show a number
        // that was not applied. Roles without a draw return 0, which their texts ignore.
        int 量 = 列.基本(this);
        // The condition runs after the base changes and so sees the attributes as those left them.
        // The null-forgiving marks below hold only while every row with a condition also supplies
        // its change and text.
        if (列.延伸條件 is { } 條件 && 條件(this))
        {
            列.延伸!(this);
            return 列.延伸文字!(n, 量) + "\n";
        }
        return 列.基本文字(n, 量) + "\n";
    }
}
