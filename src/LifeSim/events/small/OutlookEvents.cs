/*
 * Turns the character's life philosophy or core trait into a monthly small event. The two public
 * methods look the name up in their own table through 心性分支 and run the branch found there. Most
 * branches are lists of 心性步 that 步 wraps and 走心性步 tries in order, while those that must draw a sum
 * of money have a method of their own. A null result, whether from an unknown name or from missed
 * draws, makes the public method fall back to 小事件庫.
 */
namespace LifeSim;

// The small events of the character's life philosophy and core trait: one branch per name, its steps tried in turn.
public partial class PlayerDataBase
{
    /// <summary>
    /// One chance step of a branch: its bound, its changes, and its text: the prefix, the player's name, the body,
    /// then the values the body goes on to show (closed with one line break of their own).
    /// </summary>
    internal sealed record 心性步(Func<PlayerDataBase, int> 上限, Action<PlayerDataBase> 變化, string 前綴, string 本文, Func<PlayerDataBase, string>? 值 = null);

    /// <summary>A branch of steps: the first step whose draw hits applies; null when every draw misses.</summary>
    private static Func<PlayerDataBase, string?> 步(params 心性步[] 列) => p => p.走心性步(列);

    /// <summary>
    /// At most one step applies per call. A missed step changes nothing, so the next one is judged
    /// on the same player state, and null tells the caller that the branch had no event.
    /// </summary>
    private string? 走心性步(心性步[] 列)
    {
        foreach (var 步 in 列)
        {
            // The bound is worked out at the moment of the draw, so it follows the player's
            // current skills.
            if (!Hit(步.上限(this))) continue;
            // Must come before the text: 值 reads the fields back and is meant to show them after
            // the change.
            步.變化(this);
            // A body without 值 already ends in a line break and needs just the closing one. With 值
            // the body stops after a label, so the value and its own line break are added first.
            return 步.前綴 + 米亞() + 步.本文 + (步.值 is { } 值 ? 值(this) + "\n" : "") + "\n";
        }
        return null;
    }

    /// <summary>
    /// The keys must match the text held in 人生哲學 exactly. Bounds start near 3 and grow with the
    /// skill being trained, so a practised skill rises more rarely: 自我認同 50 gives 50 / 5 + 3 = 13.
    /// Where two skills count, each is divided by itself: 思考 19 and 學習 19 give 1 + 1 + 3 = 5.
    /// Single-step branches write out new 心性步, since a bare new(...) as the only argument would be
    /// taken for the params array itself. The steps are shared by all players, so they must keep no
    /// state.
    /// </summary>
    private static readonly Dictionary<string, Func<PlayerDataBase, string?>> 人生哲學表 = new()
    {
        ["平凡小康"] = static p => p.平凡小康事件(),
        ["Velkaro自適"] = 步(
            new(static p => p.自我認同 / 5 + 3, static p => p.自我認同 += 1, "Velkaro自適的", "\n自我認同上升了一些\n(自我認同+1)\n"),
            new(static _ => 3, static p => p.心情 += 5, "Velkaro自適的", "\n心情釋懷了一些\n(心情+5)\n")),
        ["築夢一生"] = 步(new 心性步(static _ => 4, static p => p.行動力 += 1, "築夢一生的人生哲學\n讓", "更有動力了\n(行動力+1)\n")),
        ["追尋真理"] = 步(new 心性步(static p => p.思考 / 10 + p.學習 / 10 + 3, static p => { p.思考 += 1; p.學習 += 1; },
            "追尋真理的", "\n這個月思考了許多問題\n(思考+1)\n並從中自我學習\n(學習+1)\n")),
        ["奉獻於世"] = 步(new 心性步(static p => p.道德 / 10 + p.同理心 / 10 + 3, static p => { p.道德 += 1; p.同理心 += 1; },
            "奉獻於世的", "\n這個月感受到了\n崇高的道德使命\n(道德+1，同理心+1)\n")),
        ["二次元"] = 步(
            new(static p => p.創造力 / 5 + 3, static p => p.創造力 += 1, "活在二次元的", "\n這個月也沉浸在\n美好的幻想鄉中\n(創造力+1)\n當前創造力:",
                static p => p.創造力.ToString()),
            new(static p => p.藝術 / 5 + 3, static p => p.藝術 += 1, "活在二次元的", "\n這個月也沉浸在\n美好的ACG文化當中\n(藝術+1)\n當前藝術:",
                static p => p.藝術.ToString()),
            new(static _ => 4, static p => p.心情 += 1, "活在二次元的", "\n把這季的新番\n從頭到尾刷了一遍\n(心情+1)\n當前心情:",
                static p => p.心情.ToString())),
        ["獨善其身"] = 步(new 心性步(static p => p.自我認同 / 5 + 3, static p => { p.自我認同 += 2; p.人脈 -= 1; },
            "獨善其身的", "\n這個月也自掃門前雪\n(自我認同+2)\n(人脈-1)\n當前自我認同:", static p => p.自我認同 + "\n當前人脈:" + p.人脈)),
        ["放棄主義"] = 步(new 心性步(static _ => 4, static p => { p.心情 += 1; p.生涯經驗 -= 5; },
            "放棄主義的", "\n這個月也過著\n不求上進的日子\n(心情+1)\n(生涯經驗-5)\n當前心情:", static p => p.心情 + "\n當前生涯經驗:" + p.生涯經驗)),
        ["完美主義"] = 步(
            new(static p => p.自我認同 / 5 + 3, static p => { p.自我認同 += 1; p.生涯經驗 += 5; },
                "完美主義的", "\n這個月也過著\n追求完美的日子\n(自我認同+1)\n(生涯經驗+5)\n當前自我認同:",
                static p => p.自我認同 + "\n當前生涯經驗:" + p.生涯經驗),
            new(static p => p.意志力 / 5 + 3, static p => { p.意志力 += 2; p.心理素質 -= 1; p.心情 -= 5; p.生涯經驗 += 5; },
                "完美主義的", "\n強迫症爆發了\n(意志力+2)\n(心理素質-1)\n(心情-5)\n(生涯經驗+5)\n當前意志力:",
                static p => p.意志力 + "\n當前心理素質:" + p.心理素質 + "\n當前心情:" + p.心情 + "\n當前生涯經驗:" + p.生涯經驗)),
        ["平淡節儉"] = 步(new 心性步(static p => p.節儉 / 5 + 3, static p => { p.節儉 += 1; p.心情 += 1; p.健康 += 1; },
            "平淡節儉的", "過著\n樸實的日子\n(節儉+1)\n(心情+1)\n(健康+1)\n當前節儉:",
            static p => p.節儉 + "\n當前心情:" + p.心情 + "\n當前健康:" + p.健康)),
        ["循規蹈矩"] = 步(new 心性步(static p => p.意志力 / 5 + 3, static p => { p.意志力 += 2; p.創造力 -= 1; p.生涯經驗 += 10; },
            "循規蹈矩的", "過著\n自我抑制的日子\n(意志力+2)\n(創造力-1)\n(生涯經驗+10)\n當前意志力:",
            static p => p.意志力 + "\n當前創造力:" + p.創造力 + "\n當前生涯經驗:" + p.生涯經驗)),
        ["刻苦自勵"] = 步(new 心性步(static p => p.意志力 / 5 + 3, static p => { p.意志力 += 1; p.心情 -= 5; p.生涯經驗 += 50; p.努力值 += 1; },
            "刻苦自勵的", "過著\n堅定修行的日子\n(意志力+1)\n(心情-5)\n(生涯經驗+50)\n(努力程度+1)\n當前意志力:",
            static p => p.意志力 + "\n當前心情:" + p.心情 + "\n當前生涯經驗:" + p.生涯經驗 + "\n當前努力程度:" + p.努力值)),
        ["爽朗俐落"] = 步(new 心性步(static p => p.魅力 / 5 + 3, static p => { p.魅力 += 1; p.心情 += 5; },
            "爽朗俐落的", "過著\n瀟灑自在的日子\n(魅力+1)\n(心情+5)\n當前魅力:", static p => p.魅力 + "\n當前心情:" + p.心情)),
        ["遇挫則息"] = 步(new 心性步(static p => p.心情 / 5 + 3, static p => { p.心情 += 5; p.生涯經驗 -= 50; },
            "遇挫則息的", "過著\n停下腳步的日子\n(心情+5)\n(生涯經驗-50)\n當前心情:", static p => p.心情 + "\n當前生涯經驗:" + p.生涯經驗)),
        ["好逸惡勞"] = 步(new 心性步(static p => p.心情 / 5 + 3, static p => { p.心情 += 5; p.努力值 -= 1; },
            "好逸惡勞的", "過著\n偷懶放鬆的日子\n(心情+5)\n(努力程度-1)\n當前心情:", static p => p.心情 + "\n當前努力程度:" + p.努力值)),
        ["浮華虛榮"] = 步(new 心性步(static p => p.心情 / 5 + 3, static p => { p.心情 += 5; p.節儉 -= 1; p.生涯經驗 -= 10; },
            "浮華虛榮的", "過著\n好大喜功的日子\n(心情+5)\n(節儉-1)\n(生涯經驗-10)\n當前心情:",
            static p => p.心情 + "\n當前節儉:" + p.節儉 + "\n當前生涯經驗:" + p.生涯經驗)),
    };

    /// <summary>
    /// Works like 人生哲學表, keyed by 核心人格特質. Two traits use methods because their text must show a
    /// randomly drawn sum: in a 心性步 the change and the value are separate functions with no local
    /// to share it. Step order matters in 軟萌妹子, where 人脈 gets its chance only after the 外貌 draw has
    /// missed. The career-based bound of 文過飾非 truncates toward zero, so -1999 still gives 2.
    /// </summary>
    private static readonly Dictionary<string, Func<PlayerDataBase, string?>> 核心人格特質表 = new()
    {
        ["敬業樂群"] = 步(new 心性步(static p => p.領導力 / 10 + p.同理心 / 10 + 3, static p => { p.領導力 += 1; p.同理心 += 1; },
            "敬業樂群的", "\n領導力上升了一些\n(領導力+1)\n同理心上升了一些\n(同理心+1)\n")),
        ["嚴謹務實"] = 步(new 心性步(static p => p.思考 / 10 + p.觀察力 / 10 + 3, static p => { p.思考 += 1; p.觀察力 += 1; },
            "嚴謹務實的", "\n思考上升了一些\n(思考+1)\n觀察力上升了一些\n(觀察力+1)\n")),
        ["明朗果斷"] = 步(new 心性步(static p => p.魅力 / 10 + p.勇氣 / 10 + 3, static p => { p.魅力 += 1; p.勇氣 += 1; },
            "明朗果斷的", "\n好像更有魅力了\n(魅力+1)\n變得更有勇氣了\n(勇氣+1)\n")),
        ["虛懷若谷"] = 步(new 心性步(static p => p.心理素質 / 10 + p.智慧 / 10 + 3, static p => { p.心理素質 += 1; p.智慧 += 1; },
            "虛懷若谷的", "\n心靈更加強健了\n(心理素質+1)\n領悟了人生的智慧\n(智慧+1)\n")),
        ["慷慨豪邁"] = static p => p.慷慨豪邁事件(),
        ["油膩肥宅"] = static p => p.油膩肥宅事件(),
        ["軟萌妹子"] = 步(
            new(static p => p.外貌 / 5 + 3, static p => p.外貌 += 1, "軟萌妹子的人格\n讓", "變可愛了\n(外貌+1)\n當前外貌:", static p => p.外貌.ToString()),
            new(static p => p.人脈 / 5 + 3, static p => p.人脈 += 1, "軟萌妹子的人格\n讓", "獲得了一些騎士\n(人脈+1)\n當前人脈:", static p => p.人脈.ToString())),
        ["自我中心"] = 步(new 心性步(static p => p.自我認同 / 5 + 3, static p => { p.自我認同 += 2; p.同理心 -= 1; },
            "自我中心的人格\n讓", "能顧好自己\n(自我認同+2)\n(同理心-1)\n當前自我認同:", static p => p.自我認同 + "\n當前同理心:" + p.同理心)),
        ["勤儉溫和"] = 步(new 心性步(static p => p.節儉 / 5 + 3, static p => { p.節儉 += 1; p.努力值 += 1; p.心情 += 1; },
            "勤儉溫和的人格\n讓", "過著扎實的日子\n(節儉+1)\n(努力值+1)\n(心情+1)\n當前節儉:",
            static p => p.節儉 + "\n當前努力值:" + p.努力值 + "\n當前心情:" + p.心情)),
        ["荒於嬉戲"] = 步(new 心性步(static p => p.心情 / 5 + 3, static p => { p.心情 += 5; p.生涯經驗 -= 50; },
            "荒於嬉戲的人格\n讓", "過著打混的日子\n(心情+5)\n(生涯經驗-50)\n當前心情:", static p => p.心情 + "\n當前生涯經驗:" + p.生涯經驗)),
        ["深藏不露"] = 步(new 心性步(static p => p.自我認同 / 5 + 3, static p => p.自我認同 += 1,
            "深藏不露的人格\n讓", "過著保有自我的日子\n(自我認同+1)\n當前自我認同:", static p => p.自我認同.ToString())),
        ["好高騖遠"] = 步(new 心性步(static p => p.自我認同 / 5 + 3, static p => { p.自我認同 += 1; p.心情 += 1; p.生涯經驗 -= 10; },
            "好高騖遠的人格\n讓", "過著眼高手低的日子\n(自我認同+1)\n(心情+1)\n(生涯經驗-10)\n當前自我認同:",
            static p => p.自我認同 + "\n當前心情:" + p.心情 + "\n當前生涯經驗:" + p.生涯經驗)),
        // The one text that opens with the name, which it names again.
        ["暴躁倔強"] = 步(new 心性步(static p => p.意志力 / 5 + 3, static p => { p.意志力 += 1; p.人生幸福度 += 1; p.心情 -= 5; p.人脈 -= 1; },
            "", "暴躁倔強的人格爆發了\n這使",
            static p => p.米亞() + "把怨氣\n像火山一樣噴光了\n(意志力+1)\n(人生幸福度+1)\n(心情-5)\n(人脈-1)\n當前意志力:" + p.意志力
                + "\n當前人生幸福度:" + p.人生幸福度 + "\n當前心情:" + p.心情 + "\n當前人脈:" + p.人脈)),
        ["隨波逐流"] = 步(new 心性步(static p => p.人脈 / 5 + 3, static p => { p.人脈 += 1; p.自我認同 -= 1; p.心情 += 5; },
            "隨波逐流的人格\n使", "過著附和他人的日子\n(人脈+1)\n(自我認同-1)\n(心情+5)\n當前人脈:",
            static p => p.人脈 + "\n當前自我認同:" + p.自我認同 + "\n當前心情:" + p.心情)),
        ["斤斤計較"] = 步(new 心性步(static p => p.節儉 / 5 + 3, static p => { p.節儉 += 2; p.人脈 -= 1; },
            "斤斤計較的人格\n使", "過著一毛不拔的日子\n(節儉+2)\n(人脈-1)\n當前節儉:", static p => p.節儉 + "\n當前人脈:" + p.人脈)),
        // With 生涯經驗 at -2000 or lower the bound falls to 1, and a draw on an empty range gives 1: the event fires.
        ["文過飾非"] = 步(new 心性步(static p => p.生涯經驗 / 1000 + 3, static p => { p.道德 -= 1; p.生涯經驗 += 50; },
            "文過飾非的人格\n使", "掩蓋了自己的過失\n(道德-1)\n(生涯經驗+50)\n當前道德:", static p => p.道德 + "\n當前生涯經驗:" + p.生涯經驗)),
    };

    /// <summary>
    /// The fallback covers both kinds of null, an unlisted name and a branch whose draws all
    /// missed, so the caller gets whatever 小事件庫 returns instead.
    /// </summary>
    public string 人生哲學事件() => 心性分支(人生哲學表, 人生哲學) ?? 小事件庫();

    /// <summary>
    /// Searches the trait table alone; a philosophy name stored in 核心人格特質 would find no branch here
    /// and go to the fallback.
    /// </summary>
    public string 核心人格特質事件() => 心性分支(核心人格特質表, 核心人格特質) ?? 小事件庫();

    // A name outside the table fires nothing, and the month falls back without a word.
    private string? 心性分支(Dictionary<string, Func<PlayerDataBase, string?>> 表, string? 名稱) =>
        名稱 is not null && 表.TryGetValue(名稱, out var 分支) ? 分支(this) : null;

    /// <summary>
    /// The one philosophy branch without a chance draw: it fires on each call, so this philosophy
    /// never reaches the fallback. The sum is kept in a local so that the income added and the
    /// income shown are the same.
    /// </summary>
    private string 平凡小康事件()
    {
        int a = R(100, 2000);
        錢 = Saturating.Add(錢, a);
        健康 += 1;
        return "平凡小康的" + 米亞() + "\n獲得了額外的健康\n(健康+1)\n省下了一些不必要的開銷\n(獲得收入:" + a + ")\n" + "\n";
    }

    private string? 慷慨豪邁事件()
    {
        // Each skill is divided separately, so remainders are lost three times: 29, 29 and 29 give
        // 1 + 1 + 1 + 3 = 6. The event raises all three skills, which slowly makes it rarer.
        if (!Hit(人脈 / 15 + 口才 / 15 + 魅力 / 15 + 3)) return null;
        // The spending grows with wealth, by one ten-thousandth of the balance: 5,000,000 adds 500
        // to the random part. The guard leaves that share out at zero or in debt, where a negative
        // share would otherwise shrink the spending. It has to be computed before the balance is
        // reduced.
        long 揮霍 = R(1000, 10000) + (錢 >= 1 ? 錢 / 10000 : 0);
        錢 = Saturating.Sub(錢, 揮霍);
        人脈 += 1;
        口才 += 1;
        魅力 += 1;
        return "慷慨豪邁的" + 米亞() + "\n這個月灑了一些幣\n(金錢揮霍:" + 揮霍 + ")\n通過灑幣獲得了人脈\n(人脈+1)\n魅力和口才有所提升\n(魅力+1，口才+1)\n" + "\n";
    }

    /// <summary>The four treats, each drawn R(1, 4) in turn: the amount's range, whether it is food (mood +3 and health −1, not mood +5), and its phrase.</summary>
    private static readonly (int 下限, int 上限, bool 傷身, string 句)[] 肥宅花費表 =
    [
        (1000, 5000, false, "灑了一些幣在\n自己最喜歡的手辦上頭\n(灑幣:"),
        (1000, 5000, false, "買了一堆動漫周邊\n(灑幣:"),
        (200, 500, true, "吃了三份早餐\n(花費:"),
        (100, 300, true, "忍不住吃了宵夜\n(花費:"),
    ];

    private string? 油膩肥宅事件()
    {
        // Yields the index of the first treat whose draw hits, or the table length when none does.
        // Each treat has the fixed bound 4, so earlier rows are likelier to be the one picked.
        int i = 首中(肥宅花費表.Length, static _ => 4);
        // The length is no valid row, so this check must come before the table is indexed; null
        // sends the month to the fallback.
        if (i == 肥宅花費表.Length) return null;
        var (下限, 上限, 傷身, 句) = 肥宅花費表[i];
        int 花費 = R(下限, 上限);
        錢 = Saturating.Sub(錢, 花費);
        // Food gives less mood and costs a point of health. The same flag picks the matching
        // effect lines below, so the numbers here and in the text must be changed together.
        心情 += 傷身 ? 3 : 5;
        if (傷身) 健康 -= 1;
        // The health line is added for food alone, since the other treats leave health untouched.
        // The balance shown already has the cost taken off.
        return "作為一個油膩肥宅\n" + 米亞() + 句 + 花費 + (傷身 ? ")\n(心情+3)\n(健康-1)\n當前存款:" : ")\n(心情+5)\n當前存款:")
            + 數值格式化(錢, "元") + "\n當前心情:" + 心情 + (傷身 ? "\n當前健康:" + 健康 : "") + "\n" + "\n";
    }
}
