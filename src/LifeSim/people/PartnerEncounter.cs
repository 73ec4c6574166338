/*
 * Chooses and shows a meeting with a possible partner. 事件遭遇有緣人 walks 遭遇表, whose entries either
 * pass a row of 伴侶原型表 to 原型遭遇 or start a story event, and falls back to 普通邂逅. Both of those
 * methods store a fresh name in 伴侶用文字, settle success or failure, and hand 事件 a left option that
 * already carries the result. A successful option holds a key of 伴侶效果表; its effect creates the
 * partner and copies 伴侶用文字 into NPC名字, so that field must keep its value until the choice is
 * applied.
 */
namespace LifeSim;

/// <summary>
/// One encounter built into the encounter event: its success key, the left label, the scene (我 is the
/// player's display name, 名 the person met), the attributes shown and the performance tested, and the
/// texts of both outcomes. The requirement lines of the hint name 70; the test draws 60 to 69.
/// </summary>
internal sealed record 伴侶原型(
    string 鍵, string 左標籤, Func<string, string, string> 場景, bool 多換行,
    (string 名, Func<PlayerDataBase, int> 值)[] 狀態, Func<PlayerDataBase, int> 表現,
    Func<string, string> 成功故事, string 成功效果, Func<string, string> 成功提示,
    Func<string, string> 失敗故事, Func<string, string> 失敗提示, string 失敗結語);

// The encounter event: a first-hit cascade over the archetype and story encounters, and the
// ordinary encounter when nothing hits. The built-in ones fix their outcome when they are shown.
public partial class PlayerDataBase
{
    /// <summary>
    /// Null until 遭遇表 is first read, then the one table used from that point on.
    /// </summary>
    private static 首中列<Action<PlayerDataBase>>[]? 遭遇表格;

    // Bounds 18 down to 5; every draw is made before the age is looked at.
    private static 首中列<Action<PlayerDataBase>>[] 遭遇表 => 遭遇表格 ??=
    [
        遭遇(18, static p => p.原型遭遇(伴侶原型表[0])),
        遭遇(17, static p => p.事件伴侶金色雙馬尾的少女()),
        遭遇(16, static p => p.事件伴侶金髮綠眼的美少年()),
        遭遇(15, static p => p.事件伴侶輕微毀容雙腳不便的少女()),
        遭遇(14, static p => p.事件伴侶穿著白色洋裝的少女()),
        遭遇(13, static p => p.事件伴侶呆呆又萌萌的女孩()),
        遭遇(12, static p => p.事件伴侶浮在空中的肉丸義大利麵怪物()),
        遭遇(11, static p => p.事件伴侶性格開朗溫柔的黑髮少年()),
        遭遇(10, static p => p.事件伴侶手提弓箭黑髮少年()),
        遭遇(9, static p => p.事件伴侶單獨坐在沙灘的少女()),
        遭遇(8, static p => p.原型遭遇(伴侶原型表[1])),
        遭遇(7, static p => p.原型遭遇(伴侶原型表[2])),
        遭遇(6, static p => p.原型遭遇(伴侶原型表[3])),
        遭遇(5, static p => p.原型遭遇(伴侶原型表[4])),
    ];

    /// <summary>
    /// Gives every entry the same condition, so an entry can win from age 15 upwards.
    /// </summary>
    private static 首中列<Action<PlayerDataBase>> 遭遇(int 上限, Action<PlayerDataBase> 事件) => new(上限, 事件, static p => p.年齡 > 14);

    /// <summary>
    /// At age 14 or below no entry can win, so the cascade ends in 普通邂逅. 首中值 only returns the
    /// chosen action; the trailing (this) is what runs it.
    /// </summary>
    public void 事件遭遇有緣人() => 首中值(遭遇表, 抽序.先抽後判, static p => p.普通邂逅())(this);

    /// <summary>"\n相關狀態:\n要求行動力:10\n(當前行動力:…)\n" and one line per attribute, the opening of every encounter's status.</summary>
    private string 邂逅狀態(params ReadOnlySpan<(string 名, Func<PlayerDataBase, int> 值)> 屬性)
    {
        var text = new System.Text.StringBuilder("\n相關狀態:\n要求行動力:10\n(當前行動力:").Append(行動力).Append(")\n");
        // Each reader runs against this player now, so the text shows the values held when the
        // event appears.
        foreach (var (名, 值) in 屬性) text.Append(當前狀態(名, 值(this)));
        return text.ToString();
    }

    /// <summary>
    /// One instance serves both 原型遭遇 and 普通邂逅, which works because its text names neither the
    /// player nor the person met.
    /// </summary>
    private static readonly 選項 什麼也不做 = 選項.帶效果("什麼也不做", "行動力上升一點", "什麼也不做的感覺真好\n(ノ▽〃)\n");

    /// <summary>
    /// Shows one archetype with its result settled. Reaching the requirement exactly is enough, but
    /// fewer than 10 行動力 fails whatever the performance. For the library row, 智慧 70 and 知識 61
    /// average to 65 in integer division, which passes a requirement of 65 and fails one of 66.
    /// </summary>
    private void 原型遭遇(伴侶原型 e)
    {
        伴侶用文字 = 產生不重複NPC名字();
        string 我 = 米亞();
        string text = e.場景(我, 伴侶用文字) + (e.多換行 ? "\n" : "") + 邂逅狀態(e.狀態) + "\n" + 我 + "決定......";
        int 要求 = R(60, 70);
        int 表現 = e.表現(this);
        string 報告 = "\n邂逅要求:" + 要求 + "\n" + 我 + "的表現:" + 表現 + "\n";
        // No 行動力 is taken here. On success the 10 points go when the effect of e.鍵 runs, and the
        // failing option carries its own smaller loss as its effect.
        var 左 = 行動力 < 10 || 表現 < 要求
            ? 選項.帶效果(e.左標籤, "行動力下降一點", e.失敗故事(我) + 報告, "邂逅失敗\n" + e.失敗提示(我) + e.失敗結語)
            : new 選項(e.左標籤, e.鍵, e.成功故事(我) + 報告 + e.成功效果 + e.成功提示(我) + "\n好好加油吧\n(〃∀〃)ゞ\n");
        // 事件 takes the declining option before the left one, so swapping the arguments would swap
        // their places.
        事件(text, 什麼也不做, 左);
    }

    /// <summary>
    /// Shows the meeting used when no entry of 遭遇表 wins. It has no archetype row, and its success
    /// key 邂逅普通對象 draws the partner's description only when the effect runs, so this text can't
    /// describe the person.
    /// </summary>
    private void 普通邂逅()
    {
        伴侶用文字 = 產生不重複NPC名字();
        string 我 = 米亞(), 名 = 伴侶用文字;
        int 要求 = R(1, 100);
        // Both scores wobble around the attribute before they are averaged. With 外貌 40 and 魅力 50
        // they fall in 35 to 44 and 40 to 59, so 最終 lies between 37 and 51: a requirement up to 37
        // is sure to pass and one above 51 is sure to fail.
        int 外貌表現 = R(外貌 - 5, 外貌 + 5);
        int 魅力表現 = R(魅力 - 10, 魅力 + 10);
        int 最終 = (外貌表現 + 魅力表現) / 2;
        string text = "<普通邂逅機會>\n\n" + 我 + "在生活中\n遇到了一位名叫「" + 名 + "」的人\n這個人或許並不出眾\n卻可能是一段平凡的緣分\n"
            + 我 + "願意給這個人一個機會嗎?\n"
            + "\n提示:\n普通的對象\n沒有長篇的描述\n沒有特殊的事件\n也沒有額外的要求\n只要願意花時間經營\n就會是一段穩定的關係\n"
            + "\n" + 邂逅狀態(("外貌", static p => p.外貌), ("魅力", static p => p.魅力)) + "\n" + 我 + "決定......\n";
        選項 左;
        // Lack of 行動力 is tested before the scores, so this outcome speaks of time alone and leaves
        // out the drawn numbers.
        if (行動力 < 10)
            左 = 選項.帶效果("嘗試邂逅", "行動力下降一點", 我 + "根本沒有時間\n花在任何人身上\n就算是月老\n也無能為力\n(つд⊂)\n",
                "\n" + "\n<情況介紹>\n「人沒有了時間，什麼也做不了」\n—— Dunmere\n" + "\n");
        else if (最終 < 要求)
            左 = 選項.帶效果("嘗試邂逅", "行動力下降一點",
                "\n<邂逅失敗>\n\n" + 我 + "把命運交給月老\n但" + 我 + "的外貌和魅力\n實在不足以吸引對方\n月老的紅線就這樣斷了\n(ノдヽ)\n"
                + "\n對象要求:" + 要求 + "\n" + 我 + "的外貌表現:" + 外貌表現 + "\n" + 我 + "的魅力表現:" + 魅力表現 + "\n最終表現:" + 最終 + "\n",
                "邂逅失敗\n" + "\n提示:\n即便是普通的對象\n" + 我 + "仍需要有\n基本的外貌和魅力\n才能吸引有緣人的注意\n" + "\n"
                + "\n好好提升自己吧\n(｡>﹏<｡)\n" + "\n" + "\n<情況介紹>\n「你是個好人，我們還是做朋友吧」\n—— Dunmere\n");
        else
            左 = new 選項("嘗試邂逅", "邂逅普通對象",
                "\n<邂逅成功>\n\n" + 我 + "把命運交給了月老\n紅線的另一端\n或許只是個平凡樸素的人\n但緣分就是如此奇妙\n誰又能說得準\n" + 我 + "的命運?\n|д･)\n"
                + "\n<邂逅報告>\n對象要求:" + 要求 + "點\n" + 我 + "的外貌表現:" + 外貌表現 + "點\n" + 我 + "的魅力表現:" + 魅力表現 + "點\n最終表現:" + 最終 + "點\n"
                + "\n" + "\n效果:\n行動力-10點\n和一位隨機的有緣人相遇\n(普通對象)\n" + new string('\n', 15) + 名言);
        事件(text, 什麼也不做, 左);
    }

    private const string 名言 = "\n<名言>\n「於千萬人之中\n遇見你所要遇見的人\n於千萬年之中\n時間的無涯的荒野裡\n沒有早一步\n也沒有晚一步\n剛巧趕上了\n"
        + "那也沒有別的話可說\n惟有輕輕地問一聲：\n『噢，你也在這裡嗎？』」\n—— 張愛玲《愛》\n";

    private const string 充實自己 = "\n好好充實自己吧\n(｡>﹏<｡)\n";
    private const string 改變自己 = "\n好好改變自己吧\n(｡>﹏<｡)\n";

    /// <summary>
    /// Builds the hint of a successful meeting. 因為 and 只要 are fragments set inside sentences, so
    /// they need no closing line break, though 因為 may contain one, as in the 和孤獨女孩邂逅 row.
    /// </summary>
    private static string 接納(string 我, string 因為, string 只要) =>
        "\n提示:\n因為" + 我 + 因為 + "\n她才願意接納" + 我 + "\n她並不在意" + 我 + "的外貌或性別\n只要" + 只要 + "\n就能慢慢打動她的心\n";

    /// <summary>
    /// Builds the hint of a failed meeting. 她 and 要求 must bring their own final line break, since
    /// none is added after them, while 除非 gets one here.
    /// </summary>
    private static string 陌生(string 我, string 她, string 除非, string 要求) =>
        "\n提示:\n" + 她 + "不太會接近陌生人\n除非" + 我 + "\n" + 除非 + "\n" + 要求;

    /// <summary>
    /// 遭遇表 picks these rows by index, so moving a row gives it another bound: row 0 has 18, rows 1
    /// to 4 have 8 down to 5. The first value of each row must match a key of 相遇伴侶鍵, or success
    /// would find no partner to create. In the 和孤獨女孩邂逅 row 人脈 counts against the player: 自我認同 80
    /// with 人脈 30 gives 80 - 15 = 65.
    /// </summary>
    private static readonly 伴侶原型[] 伴侶原型表 =
    [
        new("在圖書館相遇", "和她搭話",
            static (我, 名) => "<伴侶相遇機會>\n\n在一個寧靜的午後\n" + 我 + "來到了圖書館\n在空無一人的角落裡\n坐著一位皮膚白淨、留著烏黑秀髮的女孩\n她正靜靜地讀著一本書\n她的名字叫做「" + 名 + "」\n" + 我 + "要上前和她說說話嗎?\n",
            false, [("智慧", static p => p.智慧), ("知識", static p => p.知識)], static p => (p.智慧 + p.知識) / 2,
            static 我 => 我 + "走到她的身旁\n輕聲聊起了她手上的書\n兩人在安靜的角落\n度過了一段短暫的時光\n就這樣成為了朋友\n(ノ▽〃)\n",
            "\n效果:\n行動力-10\n和細心文靜的女孩相遇\n", static 我 => 接納(我, "博學多聞", "能陪她一起讀書思考"),
            static 我 => 我 + "走到她的身旁搭話\n她卻只是默默地闔上書本\n起身離開了圖書館\n(ノдヽ)\n",
            static 我 => 陌生(我, "她是個喜歡閱讀的文靜女孩\n", "擁有豐富的知識和智慧", "(知識、智慧要求70)\n(行動力要求10)\n"), 充實自己),
        new("在河堤相遇", "和她搭話",
            static (我, 名) => "<伴侶相遇機會>\n\n在一個陽光明媚的日子\n" + 我 + "沿著河堤散步\n一位綁著粉紅色馬尾的嬌小女孩\n穿著紫白相間的和服\n正對著河流專心地作畫\n她的名字叫做「" + 名 + "」\n" + 我 + "要上前和她說說話嗎?\n",
            false, [("藝術", static p => p.藝術), ("創造力", static p => p.創造力)], static p => (p.藝術 + p.創造力) / 2,
            static 我 => 我 + "在她的身旁坐了下來\n一起畫起了河邊的風景\n兩人聊著彼此的作品\n就這樣成為了朋友\n(ノ▽〃)\n",
            "\n效果:\n行動力-10\n和粉毛藝術女孩相遇\n", static 我 => 接納(我, "充滿藝術天分和創意", "能陪她一起創作"),
            static 我 => 我 + "走到她的身旁搭話\n她卻皺起了眉頭\n收起畫具離開了河堤\n(ノдヽ)\n",
            static 我 => 陌生(我, "她是個熱愛藝術的女孩\n", "擁有出色的藝術和創造力", "(藝術、創造力要求70)\n(行動力要求10)\n"), 充實自己),
        new("和孤獨女孩邂逅", "和她搭話",
            static (我, 名) => "<伴侶相遇機會>\n\n在一個秋天的午後\n" + 我 + "走進了一條安靜的小巷\n一位銀髮綠眼的女孩\n正蹲在地上逗弄著一隻灰色小貓\n彷彿沉浸在只屬於自己的世界\n她的名字叫做「" + 名 + "」\n" + 我 + "要上前和她說說話嗎?\n",
            true, [("自我認同", static p => p.自我認同), ("人脈", static p => p.人脈)], static p => p.自我認同 - p.人脈 / 2,
            static 我 => 我 + "在她的身旁蹲了下來\n一起靜靜地陪著小貓玩耍\n兩人幾乎沒說什麼話\n卻就這樣成為了朋友\n(ノ▽〃)\n",
            "\n效果:\n行動力-10\n和白毛孤獨女孩相遇\n", static 我 => 接納(我, "和她一樣\n擁有堅定的自我又遠離人群", "能安靜地陪在她身邊"),
            static 我 => 我 + "走到她的身旁搭話\n她卻抱起了小貓\n頭也不回地走出了小巷\n(ノдヽ)\n",
            static 我 => 陌生(我, "她是個遠離人群的孤獨女孩\n", "擁有堅定的自我且不在乎人群", "(自我認同要求70)\n(人脈必須小於50)\n(行動力要求10)\n"), 改變自己),
        new("和紫毛溫柔女孩邂逅", "和她搭話",
            static (我, 名) => "<伴侶相遇機會>\n\n在一個晴朗的午後\n" + 我 + "來到了開滿花的公園\n一位淡紫色長髮的女孩\n穿著純白的制服洋裝\n正和一群孩子們玩在一起\n她的名字叫做「" + 名 + "」\n" + 我 + "要上前和她說說話嗎?\n",
            true, [("同理心", static p => p.同理心)], static p => p.同理心,
            static 我 => 我 + "加入了孩子們的遊戲\n和她一起照顧著孩子們\n兩人聊得相當投緣\n就這樣成為了朋友\n(ノ▽〃)\n",
            "\n效果:\n行動力-10\n和紫毛溫柔女孩相遇\n", static 我 => 接納(我, "善解人意又溫柔", "能體貼地陪伴她"),
            static 我 => 我 + "走到她的身旁搭話\n她只是禮貌地笑了笑\n就帶著孩子們走遠了\n(ノдヽ)\n",
            static 我 => 陌生(我, "她是個溫柔善良的女孩\n", "和她一樣善解人意", "(同理心要求70)\n(行動力要求10)\n"), 改變自己),
        new("和側馬尾運動女孩邂逅", "一起晨跑",
            static (我, 名) => "<伴侶相遇機會>\n\n在一個涼爽的早晨\n" + 我 + "走在校園的櫻花步道上\n一位綁著側馬尾的短髮女孩\n正從" + 我 + "的身旁跑了過去\n她的名字叫做「" + 名 + "」\n" + 我 + "要跟上她一起晨跑嗎?\n",
            true, [("運動", static p => p.運動)], static p => p.運動,
            static 我 => 我 + "跟上了她的腳步\n兩人一起跑完了好幾圈\n在櫻花樹下聊了起來\n就這樣成為了朋友\n(ノ▽〃)\n",
            "\n效果:\n行動力-10\n和側馬尾運動女孩相遇\n", static 我 => 接納(我, "跟得上她的步伐", "能陪她一起運動"),
            static 我 => 我 + "努力地想跟上她的步伐\n卻在跑了幾圈之後\n累得倒在了步道上\n(ノдヽ)\n",
            static _ => "\n提示:\n她總是在清晨獨自晨跑\n跟不上她步伐的人\n她從來不會多看一眼\n" + "(運動要求70)\n(行動力要求10)\n",
            "\n好好鍛鍊自己吧\n(｡>﹏<｡)\n"),
    ];
}
