/*
 * Checks events that show a question first and decide nothing until a button is pressed. The first
 * call of an event method writes the question and leaves both results empty; the press runs the
 * same event again for the chosen side, and only then are draws made, effects applied and the
 * result text written. The tests therefore queue their draws between the two steps. A large table
 * covers both sides of each event with its full text, and the remaining tests take up prize pools,
 * limits, news, repeated visits and inconsistent button flags. The helper that sets fields by name
 * also serves the other story tests.
 */
using System.Globalization;
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Story;

public class PressTimeEventTests
{
    private const string N = "『林小雨』";
    private const string Face = "(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ";
    /// <summary>
    /// Taken from the live tables, so a table draw of 0 matches whatever entry stands first there.
    /// </summary>
    private static readonly string Fish = PlayerDataBase.魚類表[0];
    private static readonly string Junk = PlayerDataBase.垃圾表[0];

    /// <summary>Sets "field=value" pairs (separated by ';') on the record.</summary>
    internal static void Set(PlayerDataBase p, string fields)
    {
        // Pairs are applied from left to right, so a later one wins: Cat followed by ;創造力=69 ends
        // at 69. Tests use this to change one value of a shared profile.
        foreach (string pair in fields.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first equals sign only, so a value may hold another one, but never a
            // semicolon.
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            // Finds public fields only. A misspelt name gives null and the next line throws, so a
            // typo fails the test instead of being skipped.
            var f = typeof(PlayerDataBase).GetField(name)!;
            // Strings are stored as they are, and other types are converted with the invariant
            // culture so the machine's settings do not matter.
            f.SetValue(p, f.FieldType == typeof(string) ? value : Convert.ChangeType(value, f.FieldType, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Shows the event, then presses a side through the buttons with the given draws.</summary>
    internal static (TestGame Game, PlayerDataBase P) ShowAndPress(string method, bool right, string fields, double[] draws)
    {
        var game = NewGame();
        var p = game.Player;
        Set(p, fields);
        typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);
        Assert.Equal(method, p.當前事件名稱);
        // Empty results prove that showing the question has not settled either side yet.
        Assert.Equal(("", ""), (p.右按鈕結果, p.左按鈕結果));
        // Queued only now, so the numbers go to the press and cannot be used up by the question.
        game.Random.Enqueue(draws);
        var s = game.Scene;
        // The press must be accepted for the popup now showing; its effects are complete once the
        // clock is idle.
        Assert.True(right ? s.PressRight(s.PopupVersion) : s.PressLeft(s.PopupVersion));
        game.Clock.RunUntilIdle();
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Empty(game.Failures);
        // The caller takes over the game and has to dispose of it.
        return (game, p);
    }

    /// <summary>
    /// Rich, moral and imaginative enough for the black cat to talk business; a creativity of 69 is
    /// already refused.
    /// </summary>
    private const string Cat = "錢=10000000;道德=80;創造力=80;行動力=50;生命=80;健康=80;心理素質=50;是否已觸發過貓王國事件=否";
    /// <summary>
    /// A visitor with one donation behind him. Being knocked out then also costs the right to
    /// visit, which a stranger does not have to lose.
    /// </summary>
    private const string Guest = Cat + ";經歷成就貓王國的拜訪者=貓王國的拜訪者;貓王國贊助次數=1;是否已觸發過貓王國事件=是";
    /// <summary>
    /// At luck 100 a first draw of 999 wins the jackpot, and 1000 goes on to the smaller prizes.
    /// The card's 1000 joins the pool before anything is paid, making it 51000.
    /// </summary>
    private const string Card = "錢=10000;運氣=100;心情=50;生涯經驗=100;刮刮樂累積獎金=50000";
    /// <summary>
    /// The four skills add up to a strength of 40, and the experience is one short of the second
    /// tier. The draws are strength, challenge, money and reputation; the money is drawn even when
    /// the scheme fails. On success it is multiplied by the experience, as in 200 × 5000 = 1000000.
    /// </summary>
    private const string Graft = "寫作能力=10;領導力=10;口才=10;人脈=10;聲望=20;心情=50;道德=50;心理素質=50;錢=1000;生涯經驗=4999";
    /// <summary>
    /// 體力 and 運動 make 50 for the fight with the peeper, where 50 against 50 is won and 51 is lost.
    /// The horror game draws the player's courage first and the game's level second, and a tie goes
    /// to the player there too.
    /// </summary>
    private const string Brave = "心理素質=50;心情=50;魅力=50;行動力=50;人脈=50;生涯經驗=100;體力=30;運動=20;聲望=10";
    /// <summary>
    /// 敏捷 and 藝術 make a skill of 40. A difficulty of 40 succeeds and 45 fails, and a failed
    /// restyling costs more mood than a failed trim, plus a point of looks.
    /// </summary>
    private const string Hair = "敏捷=20;藝術=20;心情=50;外貌=50;行動力=50;心理素質=50";
    /// <summary>
    /// Fleeing compares 敏捷 and fighting compares 道德, both 40 here, so the same draw of 41 loses
    /// either way.
    /// </summary>
    private const string Ghost = "敏捷=40;道德=40;運氣=50;心情=50;健康=80;心理素質=50";
    /// <summary>
    /// Neither side of this event asks a draw, so the values only serve to show the gains and
    /// losses.
    /// </summary>
    private const string Girl = "心情=50;藝術=50;觀察力=50;自我認同=50;運動=50;道德=50;聲望=30;生涯經驗=100";

    public static TheoryData<string, bool, string, double[], string> Sides => new()
    {
        { "事件火災救人事件", true, "同理心=50;心理素質=50", [1], N + "叫了消防隊\n在他們趕來之前\n裏頭的聲音就變得相當微弱\n最後什麼也聽不見了\n|д･)\n\n效果:\n同理心-1\n心理素質+1\n當前同理心:49點\n當前心理素質:51點\n\n" },
        { "事件火災救人事件", true, "勇氣=50;道德=50", [2], N + "叫了消防隊\n躲在後面遠遠看著火場\n幸好他們順利趕到\n英勇的救出了受困民眾\nლ(´ڡ`ლ)\n\n效果:\n勇氣-1\n道德+1\n當前勇氣:49點\n當前道德:51點\n\n" },
        { "事件火災救人事件", false, "敏捷=30;運動=30;適應力=30", [200], N + "衝進了火場\n.\n..\n...\n....\n.....\n......\n被燒成了\n「重度灼傷」\n＿|￣|○\n\n火災嚴重度:200點\n表現:90點\n\n(救人不成反而變成了受困者)\n(生命-70)\n(健康-50)\n(生涯經驗+100)\n(勇氣-5)\n(自我認同-1)\n(道德+2)\n(同理心+2)\n(思考+2)\n\n" },
        { "事件火災救人事件", false, "敏捷=30;運動=30;適應力=30", [90], N + "衝進了火場\n.\n..\n...\n....\n.....\n......\n成功救出了\n「受困民眾」\nΣ(っ°Д °; )っ\n\n火災嚴重度:90點\n表現:90點\n\n(成為了火場英雄!)\n(生命-10)\n(健康-10)\n(生涯經驗+100)\n(心情+20)\n(聲望+20)\n(勇氣+1)\n(自我認同+1)\n(思考-1)\n\n" },

        { "事件貓王國的拜訪者事件", true, Cat, [1], N + "離開了現場\n發現那隻黑貓並沒有追上來\n" + N + "鬆了口氣\n|д･)\n\n效果:\n無\n\n" },
        { "事件貓王國的拜訪者事件", true, Cat, [2], N + "離開了現場\n但轉過身來自己已經被貓群包圍\n一陣奇妙煙瀰漫四周\n" + N + "昏了過去\n|д･)\n\n效果:\n行動力-10\n生命-20\n健康-20\n創造力+1\n心理素質+1\n失去和貓王國有關的記憶\n\n" },
        { "事件貓王國的拜訪者事件", false, Cat + ";創造力=69", [], "那隻黑貓緩緩瞇起雙眼\n開口說起人話來：\n「人類，你還不夠資格前往我們所在的世界。繼續過你那可悲的普通人生吧。」\n黑貓的身影消失了\n" + N + "感到了莫名的紮心……\n\n之後" + N + "離開了現場\n但轉過身來自己已經被貓群包圍\n一陣奇妙煙瀰漫四周\n" + N + "昏了過去\n|д･)\n\n提示:\n需要錢\n需要保守秘密的道德感\n需要接受貓王國存在的想像力\n\n效果:\n行動力-10\n生命-20\n健康-20\n創造力+1\n心理素質+1\n失去和貓王國有關的記憶\n\n" },
        { "事件貓王國的拜訪者事件", false, Cat, [6000000], "一個恍神\n貓群已經包圍了" + N + "\n領頭的黑貓叼著一張支票\n一陣紫色迷霧\n讓" + N + "失去理智\n" + N + "在支票上\n寫了幾個數字\n......\n......\n「貓王國已經了解到了您的誠意，依照遠古的典籍，您現在已經是王國的貴賓了，貓王國是......」\n雖然" + N + "\n已經不記得後面的內容了\n但已經成功被記載在\n奇幻貓王國的貴賓名冊上了\nΣ(っ°Д °; )っ\n\n來自人類的贊助:600萬元\n當前創造力:85點\n\n(成為了貓王國的貴賓!)\n(創造力+5)\n\n" },
        { "事件貓王國的拜訪者事件", true, Guest, [2], N + "離開了現場\n但轉過身來自己已經被貓群包圍\n一陣奇妙煙瀰漫四周\n" + N + "昏了過去\n|д･)\n\n效果:\n行動力-10\n生命-20\n健康-20\n創造力+1\n心理素質+1\n失去和貓王國有關的記憶\n失去拜訪貓王國的權力\n\n" },
        { "事件貓王國的拜訪者事件", false, Guest, [5000000], N + "熟練的在支票上\n寫了幾個數字\n......\n......\n「貓王國已經了解到了您的誠意，王國的大門永遠為您敞開......」\n\n來自人類的贊助:500萬元\n贊助次數:2次\n\n(和貓王國保持良好關係!)\n\n" },

        { "事件刮刮樂事件", true, Card, [], N + "決定不玩刮刮樂\n|д･)\n\n效果:\n無\n\n" },
        { "事件刮刮樂事件", false, Card, [999], N + "買下了刮刮樂\n.\n..\n...\n....\n.....\n......\n成功刮到了\n「!!頭獎!!」\nΣ(っ°Д °; )っ\n\n獲得獎金:5萬1000元\n刮刮樂開銷:1000元\n當前心情:90點\n\n(成為了刮刮樂中獎者!)\n(運氣被花光了)\n(運氣-40)\n(心情+40)\n\n" },
        { "事件刮刮樂事件", false, Card, [1000, 1, 1, 1, 150000, -12], N + "買下了刮刮樂\n.\n..\n...\n....\n.....\n......\n刮到了\n「破產借據」\n$ヾ(｡>﹏<｡)ﾉﾞ$\n\n獲得獎金:負15萬元\n刮刮樂開銷:1000元\n\n\n(刮中破產借據!)\n(影響獎金池)\n心情變化:負12點\n運氣變化:12點\n當前心情:38點\n當前運氣:112點\n\n" },
        { "事件刮刮樂事件", false, Card, [1000, 2], N + "買下了刮刮樂\n.\n..\n...\n....\n.....\n......\n刮到了\n「什麼也沒有」\n(つ﹏<。)\n\n獲得獎金:0元\n刮刮樂開銷:1000元\n當前心情:45點\n當前生涯經驗:105點\n\n\n(沒刮中樂透)\n(心情-5)\n(生涯經驗+5)\n\n" },

        { "事件鯉魚王釣魚者", true, "敏捷=20;觀察力=20;運動=20;心情=50", [1000, 1, 0, 100, 7], N + "用普通的魚餌開始釣魚\n.\n..\n...\n....\n.....\n......\n成功釣到了\n「" + Fish + "」\nΣ(っ°Д °; )っ\n\n淨重:100g\n收入:700元\n表現評估:60點\n實際表現:60點\n釣具開銷:1000元\n\n\n(釣到了普通的魚!)\n(心情+5)\n\n" },
        { "事件鯉魚王釣魚者", false, "敏捷=20;觀察力=20;運動=20;心情=50", [20000, 5, 0, 10, -3], N + "用高級的魚餌開始釣魚\n.\n..\n...\n....\n.....\n......\n釣到了\n「" + Junk + "」\n(つ﹏<。)\n\n淨重:10g\n收入:負30元\n表現評估:60點\n實際表現:12點\n釣具開銷:2萬元\n\n\n(釣到了垃圾類)\n(心情-5)\n(總之不是魚類)\n(吧?)\n\n" },
        { "事件鯉魚王釣魚者", true, "敏捷=60;觀察力=50;運動=50;人生幸福度=3", [100, 1, 1, 100000, 10], N + "用普通的魚餌開始釣魚\n.\n..\n...\n....\n.....\n......\n成功釣到了\n「傳說中的鯉魚王」\nΣ(っ°Д °; )っ\n\n淨重:10萬g\n收入:100萬元\n表現評估:160點\n實際表現:160點\n釣具開銷:100元\n\n\n(鯉魚王趴搭趴搭的跳動著)\n(人生幸福度+1)\n\n" },

        { "事件貪贓枉法事件", true, Graft, [40, 50, 5000, 7], N + "邪惡的勾當被揭穿了\n彷彿引來了全世界的撻伐\n＿|￣|○\n\n挑戰水平:小朋友的小心機\n\n邪惡挑戰:50\n" + N + "的戰鬥力:40\n\n效果:\n聲望-7\n心情-7\n道德-3\n心理素質+3\n當前聲望:13\n當前心情:43\n當前道德:47\n當前心理素質:53\n\n" },
        { "事件貪贓枉法事件", true, Graft + ";寫作能力=30;領導力=30;口才=30;人脈=30;生涯經驗=5000", [120, 100, 200, 12], N + "成功的\n嘿嘿嘿嘿......\n做了點邪惡的小勾當\n(｀▽´)Ψ\n\n挑戰水平:邪惡的理財手段\n\n邪惡挑戰:100\n" + N + "的戰鬥力:120\n\n效果:\n邪惡收入:1000000\n聲望-12\n心情+12\n道德-3\n當前財產:100萬1000元\n當前聲望:8\n當前心情:62\n當前道德:47\n\n" },
        { "事件貪贓枉法事件", false, Graft, [40], N + "決定不做壞事\n|д･)\n\n效果:\n生涯經驗+5\n當前生涯經驗:5004\n\n" },

        { "事件恐怖遊戲事件", true, Brave, [48, 60], N + "居然被這恐怖遊戲嚇壞了\n丟臉丟到家了\n＿|￣|○\n\n恐怖遊戲程度:60\n" + N + "的膽量:48\n\n效果:\n心情-5\n魅力-1\n心理素質+1\n當前心情:45\n當前魅力:49\n當前心理素質:51\n\n" },
        { "事件恐怖遊戲事件", true, Brave, [50, 50], N + "完全不害怕這款遊戲\n很快就通關了\n妹子對" + N + "很是佩服\n成為了" + N + "的迷妹\n(*ﾉ▽ﾉ)\n\n恐怖遊戲程度:50\n" + N + "的膽量:50\n\n效果:\n行動力-5\n人脈+1\n心情+3\n當前行動力:45\n當前人脈:51\n當前心情:53\n\n" },
        { "事件恐怖遊戲事件", false, Brave, [50], N + "決定不玩恐怖遊戲\n|д･)\n\n效果:\n生涯經驗+5\n當前生涯經驗:105\n\n" },

        { "事件廁所偷拍事件", true, Brave, [50], N + "成功暴打了這個變態\n成為了對抗偷拍的大英雄\n٩(๑òωó๑)۶\n\n色狼戰鬥力:50\n" + N + "的戰鬥力:50\n\n效果:\n心情+10\n聲望+5\n當前心情:60\n當前聲望:15\n\n" },
        { "事件廁所偷拍事件", true, Brave, [51], N + "居然打不贏這個變態\n讓他成功逃走了\n＿|￣|○\n\n色狼戰鬥力:51\n" + N + "的戰鬥力:50\n\n效果:\n心情-20\n心理素質+1\n當前心情:30\n當前心理素質:51\n\n" },
        { "事件廁所偷拍事件", false, Brave, [], N + "立刻離開了現場\n色狼什麼的真是噁心......\n(●__●)Ψ\n\n效果:\n心情-10\n生涯經驗+10\n當前心情:40\n當前生涯經驗:110\n\n" },

        { "事件買衣服事件", true, "職業收入=30000;錢=10000;心情=50", [10], N + "決定接受自己的慾望\n買下了這件衣服\n穿上新衣的感覺好極了\nヾ(｡>﹏<｡)ﾉﾞ\n\n效果:\n消耗薪水:30000\n心情提升:10\n當前存款:負2萬元\n當前心情:60\n\n\n" },
        { "事件買衣服事件", false, "職業收入=30000;生涯經驗=100", [], N + "壓抑了\n自己的購物慾望\n|д･)\n\n效果:\n生涯經驗+5\n\n\n" },

        { "事件剪頭髮事件", true, Hair, [45], N + "居然連\n把頭髮修短都做不到\n留下了一小搓\n參差不齊的亂髮\n＿|￣|○\n\n理髮難度:45\n表現:40\n\n效果:\n心情-10\n敏捷+1\n當前心情:40\n當前敏捷:21\n\n" },
        { "事件剪頭髮事件", true, Hair, [40], N + "成功把頭髮修短了\n感覺清爽許多\n(ﾉ∀＼*)\n\n理髮難度:40\n表現:40\n\n效果:\n心情+10\n當前心情:60\n\n" },
        { "事件剪頭髮事件", false, Hair, [80], N + "把" + N + "的頭髮\n完全剪壞了\n現在看起來就像\n一坨OO一樣糟糕\n＿|￣|○\n\n理髮難度:80\n表現:40\n\n效果:\n心情-20\n敏捷+1\n心理素質+1\n外貌-1\n當前心情:30\n當前敏捷:21\n當前心理素質:51\n當前外貌:49\n\n" },
        { "事件剪頭髮事件", false, Hair + ";敏捷=50;藝術=50", [99], N + "成功剪出了\n完美的新髮型\n真是太厲害了\nヾ(｡>﹏<｡)ﾉﾞ\n\n理髮難度:99\n表現:100\n\n效果:\n行動力-5\n心情+10\n外貌+1\n當前行動力:45\n當前心情:60\n當前外貌:51\n\n" },

        { "事件撿到蘿莉事件", true, Girl, [], N + "繞過了那個小女孩\n總覺得這是某種陰謀\n|д･)\n\n效果:\n生涯經驗+5\n\n" },
        { "事件撿到蘿莉事件", false, Girl, [], N + "才剛牽起小女孩的手\n四周就衝出了一群特警\n原來這是特殊警察部隊的誘捕行動\n" + N + "從此成了\n被FBI通緝的蘿莉通緝犯\n" + Face + "\n\n效果:\n心情+50\n藝術+3\n觀察力+3\n自我認同+3\n運動+3\n道德-10\n聲望-20\n當前心情:100\n當前藝術:53\n當前觀察力:53\n當前自我認同:53\n當前運動:53\n當前道德:40\n當前聲望:10\n\n\n" },

        { "事件嚇死你事件", true, Ghost, [41], N + "沒能逃離\n惡鬼的追殺\n被他給纏住了\n＿|￣|○\n\n鬼魂速度:41\n" + N + "的速度:40\n\n效果:\n運氣-5\n心情-5\n健康-5\n心理素質+1\n當前運氣:45\n當前心情:45\n當前健康:75\n當前心理素質:51\n\n\n" },
        { "事件嚇死你事件", true, Ghost, [40], N + "成功逃離了\n惡鬼的追殺\n嚇死寶寶了\n( ´Д｀)=3\n\n鬼魂速度:40\n" + N + "的速度:40\n\n效果:\n運氣+1\n當前運氣:51\n\n\n" },
        { "事件嚇死你事件", false, Ghost, [41], N + "沒能打敗惡鬼\n被他給纏住了\n＿|￣|○\n\n鬼魂戰鬥力:41\n" + N + "的戰鬥力:40\n\n效果:\n運氣-5\n心情-5\n健康-5\n心理素質+1\n當前運氣:45\n當前心情:45\n當前健康:75\n當前心理素質:51\n\n\n" },
        { "事件嚇死你事件", false, Ghost, [20], N + "成功使用聖光\n爆打了惡鬼\n真是太厲害了\n( ﾟдﾟ)\n\n鬼魂戰鬥力:20\n" + N + "的戰鬥力:40\n\n效果:\n運氣+1\n當前運氣:51\n\n\n" },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_press_decides_the_side_and_writes_its_text(string method, bool right, string fields, double[] draws, string expected)
    {
        var (game, p) = ShowAndPress(method, right, fields, draws);
        using var _ = game;
        // Each side writes its own description, and the whole text is compared, including the
        // values after the effects.
        Assert.Equal(expected, right ? p.右按鈕結果描述 : p.左按鈕結果描述);
        // The scene must show the result as well; the first 40 characters are enough to recognise
        // it, and Math.Min covers shorter texts.
        Assert.Contains(expected.TrimEnd()[..Math.Min(40, expected.TrimEnd().Length)], game.Scene.標準彈窗內容Text.Text);
        Assert.Equal(method, p.當前事件名稱);
    }

    // A stray Enter spends nothing: a question whose first answer buys opens on the one that does not.
    [Theory]
    [InlineData("事件刮刮樂事件", Card, true)]
    [InlineData("事件貓王國的拜訪者事件", Cat, true)]
    [InlineData("事件貓王國的拜訪者事件", Guest, true)]
    [InlineData("事件買衣服事件", "職業收入=30000;錢=10000;心情=50", false)]
    public void A_question_whose_first_answer_buys_opens_on_the_other(string method, string fields, bool rightFirst)
    {
        using var game = NewGame();
        Set(game.Player, fields);
        typeof(PlayerDataBase).GetMethod(method)!.Invoke(game.Player, null);
        Assert.Equal(method, game.Player.當前事件名稱);
        // True where the right button declines, as with the scratch card and the cat; false for
        // the clothes, where the right button buys and the left one refuses.
        Assert.Equal(rightFirst, game.Scene.RightKeepsWhatStands);
    }

    /// <summary>
    /// The three skills add up to 60, which stays under the carp's threshold of 101, while Expert
    /// reaches 160.
    /// </summary>
    private const string Angler = "敏捷=20;觀察力=20;運動=20;心情=50";
    private const string Expert = "敏捷=60;觀察力=50;運動=50;心情=50";

    // The carp's R(1, 100) is asked only for a catch of 101 or more, so a lower catch's later draws keep their places.
    public static TheoryData<string, bool, double[], (int, int)[], string> Catches => new()
    {
        { Angler, true, [1000, 1, 0, 100, 7], [(100, 5000), (1, 50), (0, PlayerDataBase.魚類表.Length), (1, 60 * 350 + 3), (1, 100)], "「" + Fish + "」" },
        { Angler, false, [20000, 5, 0, 10, -3], [(10000, 500000), (1, 10), (0, PlayerDataBase.垃圾表.Length), (1, 12 * 350 + 3), (-10, 10)], "「" + Junk + "」" },
        { Expert, true, [100, 1, 2, 0, 50, 10], [(100, 5000), (1, 50), (1, 100), (0, PlayerDataBase.魚類表.Length), (1, 160 * 350 + 3), (1, 100)], "「" + Fish + "」" },
        { Expert, true, [100, 1, 1, 100000, 10], [(100, 5000), (1, 50), (1, 100), (70000, 300000), (10, 100)], "「傳說中的鯉魚王」" },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void A_catch_asks_the_carp_draw_only_at_101_or_more(string fields, bool right, double[] draws, (int, int)[] asked, string catchLine)
    {
        var (game, p) = ShowAndPress("事件鯉魚王釣魚者", right, fields, draws);
        using var _ = game;
        // Compares the whole list of ranges in order, so an extra or missing request fails. The
        // weight limit follows the performance after the second draw: 60 stays 60 on a 1, but
        // falls to 12 on a 5, giving 12 × 350 + 3. A caught carp skips the fish table and uses its
        // own weight and price ranges.
        Assert.Equal(asked, game.Random.Asked.Select(a => ((int)a.A, (int)a.B)).ToArray());
        Assert.Contains("\n" + catchLine + "\n", right ? p.右按鈕結果描述 : p.左按鈕結果描述);
    }

    [Theory]
    [InlineData("事件火災救人事件", "叫消防隊", "衝進去救人", "決定......")]
    [InlineData("事件貓王國的拜訪者事件", "算了吧", "和他說話", "決定......")]
    [InlineData("事件刮刮樂事件", "算了吧", "買來刮刮看", "決定......")]
    [InlineData("事件鯉魚王釣魚者", "普通魚餌", "超高級魚餌", "決定......")]
    [InlineData("事件貪贓枉法事件", "嘿嘿嘿(!)", "算了吧", "決定......\n")]
    [InlineData("事件恐怖遊戲事件", "好!", "算了吧", "決定......\n")]
    [InlineData("事件廁所偷拍事件", "去暴打那個人", "立刻離開", "決定......\n")]
    [InlineData("事件剪頭髮事件", "只修一點", "換髮型", "決定......\n")]
    [InlineData("事件撿到蘿莉事件", "假裝沒看到", "帶她回家", "決定......\n")]
    [InlineData("事件嚇死你事件", "立馬落跑!", "衝上去打爆它!!", "決定......\n")]
    public void Each_event_asks_with_its_two_labels(string method, string right, string left, string ending)
    {
        using var game = NewGame();
        var p = game.Player;
        typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);
        Assert.Equal((right, left), (p.右按鈕文字內容, p.左按鈕文字內容));
        Assert.EndsWith("\n" + N + ending, p.事件文字內容);
        // Asking the question may not touch the random source, or the numbers queued for the press
        // would no longer line up.
        Assert.Empty(game.Random.Asked);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
    }

    [Fact]
    public void The_popups_write_their_status_and_credits()
    {
        using var game = NewGame();
        var p = game.Player;
        // Set once for the four questions below, which are shown in turn on the same player and
        // each replace the text before.
        Set(p, "生命=80;敏捷=30;運動=20;適應力=10;心理素質=64;道德=40");

        p.事件火災救人事件();
        Assert.Equal("<火災救人事件>\n\n有一棟失火的房子\n出現在" + N + "的面前\n裏頭的人正在大喊救命......\n\n相關狀態:\n當前生命:80點\n當前敏捷:30點\n當前運動:20點\n當前適應力:10點\n"
            + "\n提示:\n火場很危險\n小朋友們請勿模仿\n\n----\n機器人添加報告\n\n添加來源:\n「匿名」\n添加次序:\n第250項\n提交時間:\n2019/3/15 下午10:36\n添加時間:\n2019/3/30\n額外修改:\n細節製作\n----\n"
            + "\n" + N + "決定......", p.事件文字內容);

        p.事件恐怖遊戲事件();
        Assert.Equal("<恐怖遊戲事件>\n\n一個妹子想邀" + N + "跟她玩恐怖遊戲\n" + N + "要接受嗎？\n\n相關狀態:\n當前心理素質64\n"
            + "\n----\n機器人添加報告\n\n作者:\nRavoth\n添加次序:\n第155項\n提交時間:\n2019/2/5 下午9:58\n額外修改:\n細節調整\n----\n" + "\n" + N + "決定......\n", p.事件文字內容);

        p.事件嚇死你事件();
        // The text is checked in two pieces around the author's credit, which is left out of the
        // comparison.
        Assert.StartsWith("<嚇死你事件>\n\n" + N + "突然遇到一個鬼\n而它想攻擊" + N + "!!\n\n相關狀態:\n當前道德:40\n當前敏捷:30\n\n----\n機器人添加報告\n\n事件作者:\n「", p.事件文字內容);
        Assert.Contains("」\n添加次序:\n第128項\n提交時間:\n2019/2/1 上午11:50\n", p.事件文字內容);

        p.事件貪贓枉法事件();
        // Expected values are read back from the player because the test set none of these fields.
        Assert.Equal("<貪贓枉法事件>\n\n" + N + "獲得了一次\n嘿嘿嘿嘿...的機會\n" + N + "要做點壞事嗎？\n\n相關狀態:\n當前寫作能力" + p.寫作能力 + "\n當前領導力" + p.領導力
            + "\n當前口才" + p.口才 + "\n當前人脈" + p.人脈 + "\n當前聲望" + p.聲望 + "\n當前財產" + p.數值格式化(p.錢, "元") + "\n\n\n" + N + "決定......\n", p.事件文字內容);
    }

    [Fact]
    public void The_fire_makes_the_news_either_way()
    {
        // A fire of 399 against a performance of 30 is a failed rescue. The news starts with its
        // nothing-new text, which the report must replace and not follow.
        var (game, p) = ShowAndPress("事件火災救人事件", false, "敏捷=10;運動=10;適應力=10;世界新聞=沒有尚未查看的新聞\n(つд⊂)\n\n", [399]);
        using var _ = game;
        Assert.Equal(p.顯示年月() + "近日發生了一場大火\n一位名叫" + N + "的蠢蛋\n衝進火場反而受困!\n警消呼籲民眾\n不要模仿這種愚蠢行為\n(つ﹏<。)\n(和" + N + "有關的小新聞)\n\n", p.世界新聞);
        // A failed rescue reaches the news but does not earn the hero's record.
        Assert.Equal("", p.經歷成就火場英雄);
    }

    [Fact]
    public void The_cat_kingdom_ennobles_a_long_sponsor_once_then_greets_the_noble()
    {
        using var game = NewGame();
        var p = game.Player;
        // Four donations already made are enough for the ennobling. The visit is then a plain
        // popup with a continue button and its rewards are given at once, without a question.
        Set(p, Guest + ";貓王國贊助次數=4;心情=50;聲望=10;政治權勢=5;軍事權力=5;人脈=20");

        p.事件貓王國的拜訪者事件();

        Assert.Equal("作為貓王國的長期贊助者\n" + N + "照慣例\n收到了貓王國的貴賓邀請函\n來到貓王國享受幸福旅程\n沒想到這次\n國王親自召見了" + N + "\n並冊封" + N + "為貓王國的貴族!\nΣ(っ°Д °; )っ\n"
            + "\n\n效果:\n成為貓王國的貴族\n(心情+50)\n(聲望+50)\n(政治權勢+30)\n(軍事權力+20)\n(人脈+10)\n當前心情:100點\n當前聲望:60點\n當前政治權勢:35點\n當前軍事權力:25點\n當前人脈:30點\n\n", p.標準彈窗內容);
        Assert.Equal("貓王國的貴族", p.經歷成就貓王國的貴族);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);

        // The record written by the first call steers this one: the noble is greeted and asked for
        // money, so the title is not given twice.
        p.事件貓王國的拜訪者事件();
        Assert.Contains(N + "恍惚了剎那\n「尊敬的" + N + "閣下，國王命令小的來向您拿錢..嗚喵...是說來和您問好......」\n\n相關狀態:\n當前財產:1000萬元\n當前道德:80點\n當前創造力:80點\n\n\n" + N + "決定......", p.事件文字內容);
        Assert.Equal(("算了吧", "簽下支票"), (p.右按鈕文字內容, p.左按鈕文字內容));
        // Sets the left-button flag by hand in place of a press, so the next call of the same
        // method takes the donating side and raises the count from 4 to 5.
        p.是否為左按鈕結果 = "是";
        game.Random.Enqueue(5000000);
        p.事件貓王國的拜訪者事件();
        Assert.Contains("\n「" + N + "閣下永遠是貓王國的支柱，小的代表王國對您致上最高的敬意，喵嗚喵嗚喵嗚!」\n\n來自人類的贊助:500萬元\n贊助次數:5次\n", p.左按鈕結果描述);
    }

    [Fact]
    public void A_stranger_the_cat_remembers_gets_the_short_scene_without_credits()
    {
        using var game = NewGame();
        var p = game.Player;
        // The flag says the cat has met this person, but the visitor's record is missing. That mix
        // selects the short scene, apart from both the first meeting and the guest's welcome.
        Set(p, Cat + ";是否已觸發過貓王國事件=是");
        p.事件貓王國的拜訪者事件();
        Assert.Equal("<貓王國事件>\n\n半夜裡\n" + N + "走在路上\n發現有一隻黑貓\n靜靜地坐在馬路中央\n上方還有不知來源的燈\n照耀著這隻貓\n「人類......又見面了」\n" + N + "不是第一次遇到這種場面了\n"
            + "\n相關狀態:\n當前財產:1000萬元\n當前道德:80點\n當前創造力:80點\n" + "\n" + N + "決定......", p.事件文字內容);
    }

    [Theory]
    [InlineData(100, "1.42857")]
    [InlineData(35, "0.5")]
    [InlineData(70, "1")]
    [InlineData(1, "0.01429")]
    public void The_scratch_card_shows_its_jackpot_odds(int luck, string odds)
    {
        using var game = NewGame();
        var p = game.Player;
        // The chance shown is luck divided by 70, in percent and rounded to five decimals: 35
        // gives 0.5, and 1 gives 0.01429.
        Set(p, Card + ";運氣=" + luck);
        p.事件刮刮樂事件();
        Assert.Equal("<刮刮樂事件>\n\n有一家刮刮樂小舖\n出現在" + N + "的眼前......\n\n相關狀態:\n當前財產:1萬元\n當前運氣:" + luck + "點\n中獎率評估:" + odds + "%\n累積獎金:5萬元\n"
            + "\n提示:\n中獎率和運氣有關\n獎金每月會累積\n累積量和世界經濟有關\n被人刮中會顯示在新聞中\n獎金歸0\n"
            + "\n----\n機器人添加報告\n\n添加來源:\n「Vimquessa」\n添加次序:\n第204項\n提交時間:\n2019/3/8 上午1:35\n添加時間:\n2019/3/29\n額外修改:\n細節製作\n----\n"
            + "\n" + N + "決定......", p.事件文字內容);
    }

    [Fact]
    public void A_jackpot_pays_the_pool_with_the_card_in_it_and_makes_the_news()
    {
        var (game, p) = ShowAndPress("事件刮刮樂事件", false, Card + ";世界新聞=沒有尚未查看的新聞\n(つд⊂)\n\n", [999]);
        using var _ = game;
        // The purse goes 10000 - 1000 + 51000 = 60000, so the player wins back the card's price
        // along with the pool, which is left empty.
        Assert.Equal((60000L, 0L), (p.錢, p.刮刮樂累積獎金));
        Assert.Equal(p.顯示年月() + "超級刮刮樂被" + N + "刮中了!\nΣ(っ°Д °; )っ\n累積獎金:5萬1000元\n\n", p.世界新聞);
        Assert.Equal(("刮刮樂中獎者", 60, 90), (p.經歷成就刮刮樂中獎者, p.運氣, p.心情));
    }

    [Fact]
    public void A_pool_at_the_64_bit_edge_takes_the_card_without_wrapping_and_pays_it_whole()
    {
        // Adding the card's 1000 to a pool already at the largest long must stop at that limit.
        // The same holds for the purse when the prize is added to the 9000 left in it.
        var (game, p) = ShowAndPress("事件刮刮樂事件", false, Card + ";刮刮樂累積獎金=" + long.MaxValue, [999]);
        using var _ = game;
        Assert.Equal((long.MaxValue, 0L), (p.錢, p.刮刮樂累積獎金));
    }

    [Theory]
    [InlineData(-1000)]
    [InlineData(-50000)]
    public void A_jackpot_from_a_pool_of_nothing_or_less_pays_nothing(long pool)
    {
        // The card lifts the pools to 0 and -49000. Neither may turn into a charge, so the prize
        // counts as 0, the pool is set to 0 and the win is still recorded.
        var (game, p) = ShowAndPress("事件刮刮樂事件", false, Card + ";刮刮樂累積獎金=" + pool, [1]);
        using var _ = game;
        Assert.Equal(9000, p.錢); // the card's price, and nothing taken for the prize
        Assert.Equal(0, p.刮刮樂累積獎金);
        Assert.Contains("\n獲得獎金:0元\n刮刮樂開銷:1000元\n", p.左按鈕結果描述);
        Assert.Equal("刮刮樂中獎者", p.經歷成就刮刮樂中獎者);
    }

    [Theory]
    [InlineData(new double[] { 2, 699, -2 }, "安慰獎", "經歷成就樂透安慰獎", 699)]
    [InlineData(new double[] { 1, 2, 1, 1200, 3 }, "四等獎", "經歷成就樂透四等獎", 1200)]
    [InlineData(new double[] { 1, 2, 2, 1, 6000, 6 }, "三等獎", "經歷成就樂透三等獎", 6000)]
    [InlineData(new double[] { 1, 2, 2, 2, 1, 60000, 10 }, "二等獎", "經歷成就樂透二等獎", 60000)]
    [InlineData(new double[] { 1, 2, 2, 2, 2, 500000, 20 }, "一等獎", "經歷成就樂透一等獎", 500000)]
    public void A_prize_tier_is_the_first_hit_and_is_paid_out_of_the_pool(double[] tierDraws, string name, string record, int amount)
    {
        // 1000 misses the jackpot and 1 means something was won. In the row's draws a leading 2 is
        // the consolation prize; after a leading 1, a second 1 would be the bankruptcy note, and
        // then each 2 passes over a tier, from fourth to second, until a 1 takes it. Passing over
        // all of them gives first prize. The last two numbers are the amount and the mood change.
        var (game, p) = ShowAndPress("事件刮刮樂事件", false, Card, [1000, 1, .. tierDraws]);
        using var _ = game;
        Assert.Contains("刮到了\n「" + name + "」\n", p.左按鈕結果描述);
        // Drops the four-character prefix of the field name, because the field stores the rest of
        // its own name.
        Assert.Equal(record[4..], typeof(PlayerDataBase).GetField(record)!.GetValue(p));
        Assert.Equal(9000L + amount, p.錢);
        // The pool is not a ceiling for these prizes: 60000 out of 51000 leaves it at -9000.
        Assert.Equal(51000L - amount, p.刮刮樂累積獎金);
        int d = (int)tierDraws[^1];
        // One draw moves both values in opposite directions, so with d = 3 the mood rises to 53
        // and luck drops to 97.
        Assert.Equal((50 + d, 100 - d), (p.心情, p.運氣));
    }

    [Theory]
    [InlineData(4999, "小朋友的小心機", new[] { 80, 100000, 10 })]
    [InlineData(5000, "邪惡的理財手段", new[] { 160, 500, 15 })]
    [InlineData(9999, "邪惡的理財手段", new[] { 160, 500, 15 })]
    [InlineData(10000, "巨大的貪贓陰謀", new[] { 320, 1000, 20 })]
    public void The_graft_tier_follows_career_experience(int experience, string tier, int[] bounds)
    {
        // No draws are queued, so the scheme may succeed or fail; only the tier line and the
        // limits asked for are checked.
        var (game, p) = ShowAndPress("事件貪贓枉法事件", true, Graft + ";生涯經驗=" + experience, []);
        using var _ = game;
        Assert.Contains("\n挑戰水平:" + tier + "\n", p.右按鈕結果描述);
        // The first limit is the player's strength of 40 plus 5 and stays the same in all rows;
        // the other three, for challenge, money and reputation, change with the tier.
        Assert.Equal([45, .. bounds], game.Random.Bounds());
    }

    [Theory]
    [InlineData(500, false)]
    [InlineData(501, true)]
    [InlineData(199999, true)]
    [InlineData(200000, false)]
    public void The_clothes_need_an_ordinary_wage(long wage, bool shown)
    {
        using var game = NewGame();
        var p = game.Player;
        p.職業收入 = wage;
        // A refused wage makes the event hand over to another pick, so the random source is
        // prepared for that before the call.
        if (!shown) game.Random.ToEntry(6);
        p.事件買衣服事件();
        Assert.Equal(shown, p.右按鈕文字內容 == "買");
        // An accepted wage asks no draw at all, while a refused one starts the new pick with a
        // limit of 5. The wage must lie above 500 and below 200000.
        Assert.Equal(shown ? 0 : 5, shown ? game.Random.Asked.Count : game.Random.Bounds()[0]);
    }

    [Fact]
    public void A_second_girl_from_the_sky_finds_the_player_wanted()
    {
        var (game, p) = ShowAndPress("事件撿到蘿莉事件", false, Girl, []);
        using var _ = game;
        Assert.Equal("蘿莉FBI通緝犯", p.紀錄蘿莉通緝犯);
        // The first meeting must not mention being wanted, since the record is written only by the
        // press.
        Assert.DoesNotContain("通緝中的", p.右按鈕結果描述 + p.事件文字內容);
        // The result popup is closed first, and then the event is called again on the same player,
        // now carrying the wanted record that changes its opening.
        game.Scene.PressResultContinue(game.Scene.PopupVersion);
        p.事件撿到蘿莉事件();
        Assert.StartsWith("<撿到蘿莉事件>\n\n某日，" + N + "剛結束旅行回到家\n就看到一個小女孩\n從天上掉了下來\n通緝中的" + N + "嗅到了陷阱的味道\n卻怎麼也無法抗拒......\n\n----\n", p.事件文字內容);
    }

    [Theory]
    [InlineData("事件火災救人事件")]
    [InlineData("事件刮刮樂事件")]
    [InlineData("事件嚇死你事件")]
    [InlineData("事件連續大哭事件")]
    [InlineData("事件武林絕學事件")]
    public void Flags_that_fit_neither_side_show_the_error_popup_and_change_nothing(string method)
    {
        using var game = NewGame();
        var p = game.Player;
        p.心情 = 10;
        // The run is marked as a continued event while the right-button flag is empty, so the
        // method has no side to carry out.
        p.是否進行連續事件 = "是";
        p.是否為右按鈕結果 = "";
        // Taken after the flags are set, so they belong to the baseline and only changes made by
        // the event can show up.
        string before = game.Snapshot();
        typeof(PlayerDataBase).GetMethod(method)!.Invoke(p, null);
        Assert.StartsWith("<左右按鈕結果bug提示>", p.標準彈窗內容);
        Assert.Empty(game.Random.Asked);
        // Nothing but the popup and the stored name moved.
        (p.標準彈窗內容, p.當前事件名稱) = ("", "");
        // With the popup text and the event name blanked, the rest of the state must match
        // exactly, so the error path cannot have applied an effect.
        Assert.Equal(before, game.Snapshot());
    }
}
