/*
 * Builds a table of everyday events whose draw bound grows with age and shrinks by one from row to
 * row. 年齡小事件列表 holds the plain rows as data, a field name plus a story, and 自寫年齡小事件 adds the two
 * that write their own text. 建立年齡小事件表 joins both into 年齡小事件表 once, when the type is initialised.
 * When a plain row fires, 年齡小事件 fills the story in and hands the field by reference to 上升一點小事件,
 * which supplies the returned text.
 */
namespace LifeSim;

// Small everyday experiences that each train one ability or skill by a point; the younger the character,
// the likelier. Row i draws 1 in 年齡 / 5 + 80 − i.
public partial class PlayerDataBase
{
    /// <summary>
    /// One experience: the field it raises and its story ("{n}" is the player's name). 先行 runs first
    /// and ends the story.
    /// </summary>
    private sealed record 年齡小事件列(string 欄位, string 故事, Func<PlayerDataBase, string>? 先行 = null);

    /// <summary>
    /// A row's position is part of its meaning, because it sets the bound. Drawn in order, the
    /// falling bound makes up for the share that earlier rows have already taken, so the rows come
    /// out about equally likely. Inserting a row lowers the bound of those after it by one. 欄位 does
    /// double duty: it is the key for finding the field and the label passed on for the text.
    /// </summary>
    private static readonly 年齡小事件列[] 年齡小事件列表 =
    [
        new("產業技術", "「製造原理事件」\n{n}看了一集\n製造原理的節目\n跟著主持人走訪了超級工廠\n看到了神奇的自動化生產鏈\n( ﾟдﾟ)\n"),
        new("運動專業", "「跆拳道比賽事件」\n{n}看了一場\n激烈的跆拳道比賽\n(・o・)\n"),
        new("演藝專業", "「虛擬Youtuber事件」\n{n}看了幾集\n人工智障AI醬的早期影片\n當年總是恥辱下播的她\n萌到了{n}\n(ﾉ∀＼*)\n"),
        new("宇宙科學", "「宇宙兄弟事件」\n{n}看了一部\n名叫宇宙兄弟的動畫\n裏頭勵志的太空人生涯\n影響了{n}\n(*´﹃｀*)\n"),
        new("發明研究", "「Orvenstal造車事件」\n{n}夢到Orvenstal正在\n研究如何打造無人力車輛\n他最後成功獲得了\n以汽油為動力的三輪車專利\n(ｏ'ｖ｀ｂ)ｂ\n"),
        new("農業專業", "「黃金葛事件」\n{n}在路上\n順手摘了一株黃金葛\n把它栽入水中\n從此生生不息\n(๑´ڡ`๑)\n"),
        new("人類統治學", "「征服人類事件」\n我....作為魔王的化身...上天的使者..\n...萬物的創造者..法則的制定者.....\n..我要征服世界....\n({n}作了一場很中二的夢)\n(¯―¯٥)\n"),
        new("神祕學", "「秘密事件」\n{n}讀了一本\n名叫祕密的書\n嘗試起了神奇的\n吸引力法則\n|д･)\n"),
        new("法律專業", "「開張大吉事件」\n{n}在網路上看到\n一個興奮的噴子\n說要把每個留言的人都吉上法庭\n真是有想法\n|д･)\n"),
        new("電腦科學", "「學程式APP事件」\nGooglePlay向{n}推薦了一款\n用積木學程式的小遊戲\n{n}玩了十幾關才發現\n寫程式其實是狗在做的事情\n＿|￣|○\n"),
        new("醫學專業", "「昏昏沉沉事件」\n{n}在正午時\n突然感到昏昏沉沉\n整個人彷彿失去控制\n腦袋轉了許久才回到正常\n{n}學會了轉圈圈治病法\n(｡ŏ﹏ŏ)\n"),
        new("政治謀略", "「勝我十倍事件」\n{n}順手打開三國直播間\n直播裏的軍師又在誇讚同僚\n說此人之才勝我數倍乃至數十倍\n別問，問就十倍又來了\n(〃▽〃)\n"),
        new("軍事謀略", "「朕不知兵事件」\n{n}順手打開三國直播間\n大戰在即的皇帝問起軍師\n「莫非朕不知兵?」\n彈幕紛紛笑說陛下又知兵了\n(〃▽〃)\n"),
        new("事業經營", "「夢幻寵物店事件」\n{n}玩了一款名叫\n夢幻寵物店的舊遊戲\n從小貓小狗一路賣到恐龍神仙\n彷彿沒有極限\nΣ(っ°Д °; )っ\n"),
        new("工程技術", "「監獄建築師事件」\n{n}玩了一款名叫\n監獄建築師的遊戲\n蓋完一座完美監獄後\n親自作為犯人從中脫逃\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n"),
        new("投資理財", "「股票分析師事件」\n{n}順手打開了\n電視號碼尾端的理財台\n裏頭的股票分析師說得天花亂墜\n感覺買下去穩賺不賠\n$$$$ヾ(｡$﹏$｡)ﾉ$$$$ﾞ\n"),
        new("學術研究", "「大學聯考事件」\n{n}夢到自己正在\n緊張地參加大學聯考\n最後還填錯志願高分低就\n真是可怕\n＿|￣|○\n"),
        new("人脈", "「遇到好人事件」\n{n}遇到了一個\n相當友善的路人\n在{n}迷路時幫{n}找到了路\n交了個朋友\n(〃▽〃)\n"),
        new("口才", "「厚顏無恥之人事件」\n{n}在B站看了一集\n新的三國惡搞影片\n裏頭的諸葛村夫和王司徒\n今天也搞基相愛\n(ﾉ∀＼*)\n"),
        new("領導力", "「要塞系列事件」\n{n}玩了經典的\n要塞系列遊戲\n在裏頭蓋城牆搶封地\n成為了中世紀城堡領主\n٩(๑òωó๑)۶\n"),
        new("寫作能力", "「寫日記事件」\n{n}在睡前\n順手寫了今天的日記\n整理出了不少心得\n感覺真棒\nლ(´ڡ`ლ)\n"),
        new("藝術", "「分享畫師事件」\n{n}在討論區\n花到了許多厲害的畫師\n享受了高質量的作品\n體悟心靈祥和\n(ﾉ∀＼*)\n"),
        new("運動", "「洗澡打拳事件」\n{n}在洗澡時\n對著鏡子中的自己\n揮了幾個拳頭\n活動了一下筋骨\n٩(๑òωó๑)۶\n"),
        new("同理心", "「可憐幼童事件」\n{n}看到有關難民的新聞\n殘酷的現實情況\n讓許多孩童無家可歸\n葬身荒野汪洋\n(´Д⊂ヽ\n"),
        new("創造力", "「幻想少女事件」\n{n}在夢中\n創造出了一個\n調皮可愛的幻想少女\n和她度過了美好的時光\n(ﾉ∀＼*)\n"),
        new("適應力", "「堆高高事件」\n{n}在整理環境時\n把不要的東西\n順手往角落堆\n最後堆出了一座雜物高塔\n(*´﹃｀*)\n"),
        new("觀察力", "「塵蟎事件」\n{n}無意間看到了\n在棉被上爬的\n細小塵蟎\n微觀世界的小住民\n|д･)\n"),
        new("學習", "「新手教學事件」\n{n}打開了一款\n商店隨機推薦的小遊戲\n一路玩到了七十幾關\n發現居然還在新手教學關卡\n(／‵Д′)／~ ╧╧\n"),
        new("自我認同", "「我是誰事件」\n我是誰...\n我從哪來....\n我將往何處.....\n(做了一場尋找自我的夢)\n(*´﹃｀*)\n"),
        new("思考", "「阿法狗事件」\n{n}看到阿法狗\n征服了圍棋星海大富翁棒球賽車等各類比賽\n思考起了深度學習人工智能\n未來的發展可能\n(*´﹃｀*)\n"),
        new("意志力", "「大出來事件」\n{n}在廁所和自己的\n巨大最終代謝殘留物\n進行了一場激戰\n花了好久好久才大出來\nつ´Д`)つ\n"),
        new("知識", "「動畫科普小短片事件」\n{n}看了幾部\n有趣的動畫科普小短片\n從中汲取了一些\n有趣的新知識\n(ｏ'ｖ｀ｂ)ｂ\n"),
        new("節儉", "「一千塊事件」\n一陣強風\n把{n}口袋中的幾張一千塊\n吹到了遙遠的天邊\n＿|￣|○\n飛走鈔票價值:", 先行: static p => p.飛走鈔票()),
        new("魅力", "「偶像大師事件」\n{n}看了偶像大師的動畫\n精彩的劇情演出\n給{n}留下了深刻印象\n少女們果然賽高啊\nヾ(｡>﹏<｡)ﾉﾞ✧*\n"),
        new("敏捷", "「閃過鐵條事件」\n{n}走在危險的工地旁\n突然一根鐵條從天而降\n幸好{n}即時閃避\n不然就變肉泥了\n＿|￣|○\n"),
        new("勇氣", "「挑戰巨龍事件」\n{n}在夢中作為\n只有Lv.1的初心者\n居然打敗了Lv.120的暗黑龍王\n{n}感覺天不怕地不怕\n٩(๑òωó๑)۶\n"),
        new("道德", "「慈善有機Dunmere事件」\n{n}吃了一罐\n慈善團體販賣的\n有機Dunmere\n味道真不錯\n(ｏ'ｖ｀ｂ)ｂ\n"),
        new("心理素質", "「呼嘯摩托車事件」\n走在小路時\n一台高速的摩托車\n與{n}擦身而過\n感覺差點就要被撞死了\n＿|￣|○\n"),
        new("體力", "「睡夢勇者打惡魔事件」\n{n}在夢中成為了勇者\n在大戰三百回合後\n成功打敗了惡魔\n成為了異世界的英雄\n(*´﹃｀*)\n"),
    ];

    // The last two rows word their own effect line and leave the story field as it was.
    private static readonly Func<PlayerDataBase, string>[] 自寫年齡小事件 = [static p => p.起床洗臉事件(), static p => p.智慧女神事件()];

    /// <summary>
    /// Must stay below the two arrays it reads: static initialisers run in textual order within a
    /// file, so placed above them it would find null and type initialisation would fail.
    /// </summary>
    private static readonly 小事件列[] 年齡小事件表 = 建立年齡小事件表();

    private static 小事件列[] 建立年齡小事件表()
    {
        // 39 story rows plus 2 self-worded ones give 41 entries, with offsets running from 80 down
        // to 40, just above the 35 that opens 收尾小事件表.
        var table = new 小事件列[年齡小事件列表.Length + 自寫年齡小事件.Length];
        for (int i = 0; i < table.Length; i++)
        {
            // Declared inside the loop so that each lambda captures its own value. Capturing i
            // instead would leave the lambdas sharing one variable, which has reached table.Length
            // by the time they run. At age 20 the first row's bound is 20 / 5 + 80 = 84 and the
            // last one's is 44.
            int offset = 80 - i;
            if (i >= 年齡小事件列表.Length)
            {
                // Past the story rows the index restarts at 0 for the self-worded handlers, so i =
                // 39 takes 起床洗臉事件 and i = 40 takes 智慧女神事件.
                table[i] = new(p => p.年齡 / 5 + offset, 自寫年齡小事件[i - 年齡小事件列表.Length]);
                continue;
            }
            var row = 年齡小事件列表[i];
            // The name is resolved here, once per row, and the event later reuses the accessor
            // with whichever player it fires for.
            var field = 整數欄位(row.欄位);
            table[i] = new(p => p.年齡 / 5 + offset, p => p.年齡小事件(row, field));
        }
        return table;
    }

    // The story goes into the story field first, as every point-rise event leaves it there.
    private string 年齡小事件(年齡小事件列 row, FieldRef field)
    {
        // 先行 has a side effect as well as a result: for the banknote row it takes the money and
        // returns the amount, so it must run exactly once per event. Rows without it add an empty
        // string.
        上升一點小事件文字描述 = 代入(row.故事, 米亞()) + (row.先行?.Invoke(this) ?? "");
        return 上升一點小事件(ref field(this), row.欄位);
    }

    /// <summary>A gust takes a few thousand-notes, 1000 to 9000 元: their value ends the story.</summary>
    private string 飛走鈔票()
    {
        int x = R(1, 10) * 1000;
        錢 = Saturating.Sub(錢, x);
        return x + "\n";
    }

    /// <summary>
    /// Raises the field before building the text, which reads it back: 外貌 4 is shown as 5.
    /// </summary>
    private string 起床洗臉事件()
    {
        外貌 += 1;
        return "「起床洗臉事件」\n" + 米亞() + "起床後洗了把臉\n感覺變得異常清爽\n(〃▽〃)\n(外貌+1)\n當前外貌:" + 外貌 + "\n\n";
    }

    private string 智慧女神事件()
    {
        智慧 += 1;
        return "「智慧女神事件」\n" + 米亞() + "夢到了智慧女神\n她給了" + 米亞() + "一些智慧禮包\n(*´﹃｀*)\n(智慧+1)\n當前智慧:" + 智慧 + "\n\n";
    }
}
