/*
 * Carries out the events in which people affect the character's mood, money and family, or win,
 * lose and invest their own wealth. NPC生活事件 has already tested the conditions in its table, so
 * these methods act at once on 事件NPC and rely on those gates for their ranges. They draw an
 * amount, apply it to the shared lists and fields, charge energy with 消耗行動值 and log the result.
 * Similar events share one method and differ by a record (摩擦, 轉變, 狀態影響) that the table passes in.
 */
namespace LifeSim;

// What the people do to the character and with their money: warmth and friction, luck, firms, moods.
public partial class PlayerDataBase
{
    /// <summary>
    /// Ends in a line break because both users continue with the character's name on a new line.
    /// </summary>
    private const string 愛心 = "\nლ(´ڡ" + "`" + "ლ)\n(關係極佳)\n";

    private void NPC送禮()
    {
        int i = 事件NPC;
        // Warmth still costs the relation target a little: the way these people are.
        NPC關係[關係對象()] -= R(1, 15);
        // Above 10,000,000 the gift is a thousandth, so 50,000,000 gives 50,000. Anyone else gives
        // 500 to 9,999, even from debt.
        long gift = NPC財產[i] > 10000000 ? NPC財產[i] / 1000 : R(500, 10000);
        NPC財產[i] = Saturating.Sub(NPC財產[i], gift);
        錢 = Saturating.Add(錢, gift);
        int m = R(3, 15);
        心情 += m;
        int c = 消耗行動值(3, 5);
        string me = 米亞();
        記入人物軌跡(NPC名字[i] + "\n送禮物($$)給\n" + me + 愛心 + me + "心情上升:" + m + "\n" + me + "獲得禮物價值:"
            + 數值格式化(gift, "元") + "\n" + NPC名字[i] + "消耗行動值:" + c + "\n");
    }

    /// <summary>
    /// Cheers the character by 3 to 19 points; at home it also lifts 家庭關係 by 1 to 14. The table
    /// asks for family membership only in the row that passes true.
    /// </summary>
    private void NPC友好(bool 在家)
    {
        NPC關係[關係對象()] -= R(1, 15);
        int m = R(3, 20);
        心情 += m;
        if (在家) 家庭關係 += R(1, 15);
        int c = 消耗行動值(3, 5);
        string me = 米亞();
        記入人物軌跡(事件名字 + "\n最近總是很友好的對待\n" + me
            + (在家 ? "\n這讓家裏頭的氛圍變得友善了\nლ(´ڡ" + "`" + "ლ)\n(和家人關係極佳)\n(家庭關係上升)\n" : 愛心)
            + me + "心情上升:" + m + "\n" + 事件名字 + "消耗行動值:" + c + "\n");
    }

    /// <summary>One kind of friction: how the entry opens, whether the relation rises, and the tag for each of the four kinds of person.</summary>
    private readonly record struct 摩擦(string 開頭, bool 本人先, int 關係方向, string 已婚伴侶, string 家人, string 未婚伴侶, string 朋友);

    /// <summary>
    /// The direction +1 means this friction lifts the relation by the drawn amount; its gate only
    /// lets in relations of 20 or less.
    /// </summary>
    private static readonly 摩擦 吵架 = new("\n和\n", false, +1,
        "吵了一架\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(伴侶吵架)\n(兩人關係極糟)\n關係:", "吵了一架\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(家人吵架)\n(兩人關係極糟)\n關係:",
        "吵了一架\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(未婚伴侶吵架)\n(兩人關係極糟)\n關係:", "吵了一架\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(朋友吵架)\n(兩人關係極糟)\n關係:");

    private static readonly 摩擦 不太好 = new("\n最近和\n", false, +1,
        "相處得不太好\n(つд⊂)\n(伴侶吵架)\n(兩人關係極糟)\n關係:", "相處得不太好\n(つд⊂)\n(家人吵架)\n(兩人關係極糟)\n關係:",
        "相處得不太好\n(つд⊂)\n(未婚伴侶吵架)\n(兩人關係極糟)\n關係:", "相處得不太好\n(つд⊂)\n(朋友吵架)\n(兩人關係極糟)\n關係:");

    /// <summary>
    /// The one kind that lowers the relation, and the one whose entry opens with the character's
    /// name instead of the NPC's. Its gate sets no limit on the relation.
    /// </summary>
    private static readonly 摩擦 察覺不和 = new("\n最近和\n", true, -1,
        "相處得不太好\n(つд⊂)\n(伴侶吵架)\n(受觀察力和同理心影響)\n關係:", "相處得不太好\n(つд⊂)\n(家人吵架)\n(受觀察力和同理心影響)\n關係:",
        "相處得不太好\n(つд⊂)\n(未婚伴侶吵架)\n(受觀察力和同理心影響)\n關係:", "相處得不太好\n(つд⊂)\n(朋友吵架)\n(受觀察力和同理心影響)\n關係:");

    private const string 影響心情與家庭 = "\n(影響心情)\n(影響家庭關係)\n影響力:";
    private const string 影響心情 = "\n(影響心情)\n影響力:";

    /// <summary>
    /// A single draw moves relation, mood and, for family, 家庭關係. With a draw of 8, a family member
    /// at relation 15 goes to 23 under 吵架, while mood and 家庭關係 drop by 8.
    /// </summary>
    private void NPC摩擦(摩擦 kind)
    {
        int i = 事件NPC;
        int d = R(1, 15);
        bool partner = NPC關係特質[i] == "伴侶";
        bool family = 事件是家人;
        // A partner's relation is moved at the index 伴侶NPC次序 gives, as 關係對象 does for warmth.
        NPC關係[partner ? 伴侶NPC次序() : i] += kind.關係方向 * d;
        心情 -= d;
        if (family) 家庭關係 -= d;
        // Family with the partner trait means a married partner; the partner trait alone means an
        // unmarried one.
        string tag = family ? partner ? kind.已婚伴侶 : kind.家人 : partner ? kind.未婚伴侶 : kind.朋友;
        int c = 消耗行動值(1, 10);
        記入人物軌跡((kind.本人先 ? 米亞() + kind.開頭 + NPC名字[i] : NPC名字[i] + kind.開頭 + 米亞()) + tag + NPC關係[i]
            + (family ? 影響心情與家庭 : 影響心情) + d + "\n消耗行動值:" + c + "\n");
    }

    private void NPC中樂透()
    {
        int i = 事件NPC;
        long jackpot = 刮刮樂累積獎金;
        NPC財產[i] = Saturating.Add(NPC財產[i], jackpot);
        int c = 消耗行動值(50, 90);
        記入人物軌跡(NPC名字[i] + "\n居然中了樂透!!!\nΣ(っ°Д °; )っ\n財產變化:" + 數值格式化(jackpot, "元") + "\n消耗行動值:" + c + "\n");
        加入世界新聞("超級刮刮樂被" + NPC名字[i] + "刮中了!\nΣ(っ°Д °; )っ\n累積獎金:" + 數值格式化(jackpot, "元") + "\n(樂透被人刮中，累積獎金歸0)\n");
        // The local copy has served both texts by now. With the pot at 0, the table gate, which
        // needs more than 1,000,000, stops anyone later in the same walk from winning it again.
        刮刮樂累積獎金 = 0;
    }

    private void NPC被騙()
    {
        int i = 事件NPC;
        // The loss of 10,000 to 99,999,999 ignores what the NPC owns, so it can end in debt.
        int loss = R(10000, 100000000);
        NPC財產[i] = Saturating.Sub(NPC財產[i], loss);
        int x = R(100, 500);
        NPC經驗[i] += x;
        int c = 消耗行動值(50, 90);
        記入人物軌跡(NPC名字[i] + "\n居然被騙了!!!\nΣ(っ°Д °; )っ\n(成年)\n(觸發率受表現影響)\n獲得經驗:" + x + "\n財產變化:"
            + 數值格式化(loss, "元") + "\n消耗行動值:" + c + "\n");
    }

    private void NPC影響家庭氣氛(bool 和諧)
    {
        int i = 事件NPC;
        int d = R(7, 20);
        string text;
        if (和諧)
        {
            家庭關係 += d;
            text = "\n試著和諧家裡頭陰鬱的氣氛\n(ｏ'ｖ｀ｂ)ｂ\n(保守自由業選擇)\n(家庭關係不佳)\n(家庭關係回升)\n影響力:";
        }
        else
        {
            家庭關係 -= d;
            // Neglect pays in experience: 10 points of harm with a draw of 20 earn 200.
            NPC經驗[i] += d * R(1, 30);
            text = "\n為了自己拚盡全力\n好像忽視了家庭\n(つд⊂)\n(一生懸命選擇)\n(經驗上升)\n(家庭關係下降)\n影響力:";
        }
        int c = 消耗行動值(15, 30);
        記入人物軌跡(NPC名字[i] + text + d + "\n家庭關係:" + 家庭關係 + "\n消耗行動值:" + c + "\n");
    }

    private void NPC投資()
    {
        int i = 事件NPC;
        // One firm for each full 20,000,000 owned: 70,000,000 buys 3 for about 30,000,000. The
        // gate requires more than 50,000,000, so at least 2 are bought, and the price stays below
        // 55 percent of the wealth.
        long k = NPC財產[i] / 20000000;
        long cost = k * R(9000000, 11000000);
        NPC財產[i] = Saturating.Sub(NPC財產[i], cost);
        NPC產業[i] += k;
        int c = 消耗行動值(15, 30);
        記入人物軌跡(NPC名字[i] + "\n用大筆的財產進行投資\nΣ(っ°Д °; )っ\n(傑出土豪選擇)\n獲得投資:" + 數值格式化(k, "間") + "\n消耗財產:" + cost
            + "\n消耗行動值:" + c + "\n");
    }

    private void NPC出售投資()
    {
        int i = 事件NPC;
        // Sells a tenth of the holding, or one firm when there are 10 or fewer: 35 sells 3. The
        // gate requires at least one firm, so the count can't drop below zero.
        long q = NPC產業[i] > 10 ? NPC產業[i] / 10 : 1;
        long gain = q * R(900000, 1100000);
        NPC財產[i] = Saturating.Add(NPC財產[i], gain);
        NPC產業[i] -= q;
        int c = 消耗行動值(15, 30);
        記入人物軌跡(NPC名字[i] + "\n收掉了自己的投資\n(つ﹏<。)\n(投資選擇)\n出售投資:" + 數值格式化(q, "間") + "\n財產回收:"
            + 數值格式化(gain, "元") + "\n消耗行動值:" + c + "\n");
    }

    /// <summary>A change of way of living: the states it may pick from uniformly (one state: no draw) and its text.</summary>
    private readonly record struct 轉變(string[] 狀態, string 文字);

    /// <summary>
    /// Leaves out 頹喪, just as 放棄傑出 leaves out 傑出, so the draw can't return the state being left.
    /// The names must match the cases in NPC狀態效果, which only logs a warning for an unknown one.
    /// </summary>
    private static readonly 轉變 振作 = new(["保守", "放鬆", "普通", "一生懸命", "傑出"],
        "\n終於想通了\n結束了頹喪的生活\n(ｏ'ｖ｀ｂ)ｂ\n(頹喪振作選擇)\n狀態轉變:");
    private static readonly 轉變 放棄傑出 = new(["頹喪", "保守", "放鬆", "普通", "一生懸命"],
        "\n感到努力已經到了盡頭\n結束了傑出表現的生活\nつ´Д" + "`" + ")つ\n(放棄傑出選擇)\n狀態轉變:");
    private static readonly 轉變 開始頹喪 = new(["頹喪"], "\n突然對人生感到相當失望\n進入了頹喪的狀態\n(´Д⊂ヽ\n(開始頹喪選擇)\n狀態轉變:");
    private static readonly 轉變 開始傑出 = new(["傑出"], "\n突然對人生感到充滿希望\n進入了傑出表現的狀態\n٩(๑òωó๑)۶\n(開始傑出生活選擇)\n狀態轉變:");

    private void NPC轉變狀態(轉變 kind)
    {
        string s = kind.狀態.Length == 1 ? kind.狀態[0] : kind.狀態[R(0, kind.狀態.Length)];
        NPC狀態[事件NPC] = s;
        int c = 消耗行動值(15, 30);
        記入人物軌跡(事件名字 + kind.文字 + s + "\n消耗行動值:" + 數值格式化(c, "點") + "\n");
    }

    /// <summary>A gloomy (−1) or outstanding (+1) NPC's mark on the character, and on the family when 家中 is set.</summary>
    private readonly record struct 狀態影響(int 方向, bool 家中, string 文字);

    /// <summary>
    /// Texts for the character alone continue a sentence that ends in the character's name; the two
    /// family texts follow the NPC's name and so begin with a line break.
    /// </summary>
    private static readonly 狀態影響 頹喪吵架 = new(-1, false, "吵了一架\n(／‵Д′)／~ ╧╧\n(頹喪人物選擇)\n影響:");
    private static readonly 狀態影響 傑出幫助 = new(+1, false, "許多幫助\n(ｏ'ｖ｀ｂ)ｂ\n(傑出人物選擇)\n影響:");
    private static readonly 狀態影響 頹喪家人 = new(-1, true, "\n頹喪的狀態\n讓家裡頭的氛圍\n變得抑鬱了\n(つ﹏<。)\n(頹喪家人影響)\n影響:");
    private static readonly 狀態影響 傑出家人 = new(+1, true, "\n傑出的表現\n讓家裡頭的氛圍\n變得良好了\n(ｏ'ｖ｀ｂ)ｂ\n(傑出家人影響)\n影響:");

    /// <summary>
    /// One draw of 4 to 9 with the record's sign moves mood, the NPC's own relation and, for the
    /// family kinds, 家庭關係, so the single figure in the log covers them.
    /// </summary>
    private void NPC狀態影響(狀態影響 kind)
    {
        int i = 事件NPC;
        int x = R(4, 10);
        心情 += kind.方向 * x;
        NPC關係[i] += kind.方向 * x;
        if (kind.家中) 家庭關係 += kind.方向 * x;
        int c = 消耗行動值(5, 15);
        string who = kind.家中 ? NPC名字[i]
            : NPC名字[i] + (kind.方向 < 0 ? "\n頹喪的跑去和\n" : "\n傑出的給了\n") + 米亞();
        記入人物軌跡(who + kind.文字 + 數值格式化(x, "點") + (kind.家中 ? "\n家庭關係:" + 數值格式化(家庭關係, "點") : "")
            + "\n消耗行動值:" + 數值格式化(c, "點") + "\n");
    }

    private void NPC家庭聚會()
    {
        int i = 事件NPC;
        // The fee is a small slice of the family purse with a minimum that grows by head. A purse
        // of 10,000,000 yields at most 10,000, while four members need at least 20,000, so the
        // minimum applies.
        long fee = 家庭財產 / R(1000, 2000);
        if (fee < 家人數() * (long)R(5000, 20000)) fee = 家人數() * (long)R(5000, 20000);
        家庭財產 = Saturating.Sub(家庭財產, fee);
        int x = R(4, 10);
        心情 += x;
        NPC關係[i] += x;
        家庭關係 += x;
        int c = 消耗行動值(5, 15);
        記入人物軌跡(NPC名字[i] + "\n主辦了一場家庭聚會\n讓家人聚在一起\n享受了家庭溫暖\n(ｏ'ｖ｀ｂ)ｂ\n(傑出家人選擇)\n消耗家庭財產:"
            + 數值格式化(fee, "元") + "\n影響:" + 數值格式化(x, "點") + "\n家庭關係:" + 數值格式化(家庭關係, "點") + "\n消耗行動值:"
            + 數值格式化(c, "點") + "\n");
    }
}
