/*
 * Offers two-button choice events about the people around the player and applies the effect of the
 * button pressed. Five go through NPC事件, which checks a gate, draws one NPC, stores its index in
 * NPC事件人物次序 and shows the scene; the button callbacks then find the same person through that
 * index. The stranger event uses the press-time frame directly and carries a generated name in
 * 事件用判斷文字 instead. Effects change the player's fields and the NPC lists first, and the result text
 * is built afterwards so that it shows the new values.
 */
namespace LifeSim;

// Six choice events about the people around the player, decided at the click. Five are about one
// NPC drawn when the event is shown; the sixth meets a stranger who may become a friend.
public partial class PlayerDataBase
{
    private string NPC檔案(int i) => "\n----\n" + 顯示NPC所有屬性(i) + "----\n";
    private string 事件NPC名字 => NPC名字[NPC事件人物次序];

    /// <summary>
    /// AsSpan exposes the list's own storage, so += on this ref changes the list entry itself. Do
    /// not hold the ref across an add or remove, because the list may move its storage; each use
    /// here fetches it anew.
    /// </summary>
    private ref int 事件NPC關係 => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(NPC關係)[NPC事件人物次序];
    private ref int 事件NPC行動值 => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(NPC行動值)[NPC事件人物次序];

    /// <summary>
    /// The shape every NPC event shares: a pre-gate tested on every call, then the press-time frame.
    /// When shown, an NPC is drawn and tested once; a failure hands the turn to a fresh event.
    /// </summary>
    private void NPC事件(string 名稱, bool 前置, Func<int, bool> NPC條件, Func<string> 顯示, string 右標籤, string 左標籤, Func<string> 右, Func<string> 左)
    {
        // 前置 is a plain bool, worked out when the event method was called, while the condition,
        // texts and effects are delegates that read the state when they run.
        if (!前置) { 觸發標準事件(); return; }
        按下時決定事件(名稱,
            () =>
            {
                // An empty table has nobody to draw: hand over without a draw.
                if (NPC名字.Count == 0) { 觸發標準事件(); return; }
                // The draw covers the whole table, the dead included, and is not repeated: with 3
                // suitable people among 10, drawing any of the other 7 hands the turn over.
                int i = R(0, NPC名字.Count);
                // This must be stored before 顯示 runs, because the scene text looks up the name
                // through it.
                NPC事件人物次序 = i;
                if (!NPC條件(i)) { 觸發標準事件(); return; }
                事件(顯示() + NPC檔案(i) + "\n" + 米亞() + "決定......", 選項.待定(右標籤), 選項.待定(左標籤));
            },
            () => 右按鈕結果描述 = 右() + "\n",
            () => 左按鈕結果描述 = 左() + "\n");
    }

    private bool 活著(int i) => NPC是否存活[i] == "是";

    public void 事件NPC相遇事件() => 按下時決定事件(nameof(事件NPC相遇事件),
        () =>
        {
            // Only a name exists at this point; the record is made if the player accepts and
            // passes the test, and both buttons quote this stored name.
            事件用判斷文字 = 產生不重複NPC名字();
            事件("<新朋友事件>\n\n" + 米亞() + "在日常中遇到了「" + 事件用判斷文字 + "」\n兩人看起來很有緣份\n" + 米亞() + "要試著把他\n放入自己的人際網路中嗎?\n|д･)\n" + "\n" + 米亞() + "決定......",
                選項.待定("嘗試交流"), 選項.待定("不理他"));
        },
        () => 右按鈕結果描述 = 結交新朋友() + "\n",
        () => 左按鈕結果描述 = 米亞() + "決定不理「" + 事件用判斷文字 + "」\n|д･)\n" + "\n效果:\n無\n" + "\n");

    private string 結交新朋友()
    {
        // The demand is 1 to 69: 人脈 35 meets 35 of those 69 values, 0 meets none, and 69 or more
        // can fail only because the table is full.
        int 要求 = R(1, 70);
        if (人脈 < 要求 || 人物已滿())
            return 米亞() + "嘗試和「" + 事件用判斷文字 + "」\n建立關係網路\n不過好像沒什麼效果\n(つ﹏<。)\n" + "\n人脈表現:" + 小F(人脈) + "\n人際要求:" + 小F(要求) + "\n";
        // This local is the newcomer's age and hides the player's own 年齡 for the rest of the
        // method.
        int 年齡 = 新相識年齡();
        long 財產 = R(1, 2000000);
        long 收支 = R(-10000, 10000);
        依年齡產生NPC(年齡, 財產, 收支);
        // The newcomer is taken to be the last row, so this must follow the creation before anyone
        // else is added. That row's name is then replaced by the one the player saw.
        int i = NPC數量 - 1;
        NPC名字[i] = 事件用判斷文字;
        return 米亞() + "和「" + 事件用判斷文字 + "」\n順利的建立了關係網路\n兩人成為了朋友\n(ｏ'ｖ｀ｂ)ｂ\n" + "\n人脈表現:" + 小F(人脈) + "\n人際要求:" + 小F(要求) + "\n" + NPC檔案(i);
    }

    public void 事件NPC很久沒交流事件() => NPC事件(nameof(事件NPC很久沒交流事件), true,
        i => 活著(i) && NPC關係[i] <= 74,
        () => "<關係疏遠事件>\n\n" + 米亞() + "和「" + 事件NPC名字 + "」\n好像有陣子沒進行\n友善的交流了\n關係變得有些疏遠......\n(ノдヽ)\n" + "\n相關狀態:\n當前觀察力:" + 小F(觀察力)
            + "\n當前同理心:" + 小F(同理心) + "\n人際表現評估:" + 小F((觀察力 + 同理心) / 2) + "\n",
        "進行交流", "不理他",
        () =>
        {
            行動力 -= 10;
            // Example: 觀察力 60 and 同理心 40 make the bound 20, so the gain is 1 to 19, while the text
            // shows their average, 50.
            int 上升 = R(1, (觀察力 + 同理心) / 5);
            事件NPC關係 += 上升;
            return 米亞() + "花時間和「" + 事件NPC名字 + "」\n進行了友善的交流\n兩人的關係因此變好了\n(ｏ'ｖ｀ｂ)ｂ\n" + "\n效果:\n行動力-10\n關係上升:" + 小F(上升) + "\n當前行動力:" + 小F(行動力)
                + "\n當前關係:" + 小F(事件NPC關係) + "\n";
        },
        () =>
        {
            行動力 += 1;
            int 下降 = R(1, 8);
            事件NPC關係 -= 下降;
            return 米亞() + "決定不理「" + 事件NPC名字 + "」\n兩人的關係好像變得更疏遠了\n|д･)\n" + "\n效果:\n行動力+1\n關係下降:" + 小F(下降) + "\n當前關係:" + 小F(事件NPC關係) + "\n";
        });

    public void 事件NPC借錢事件() => NPC事件(nameof(事件NPC借錢事件), 錢 < 0,
        i => 活著(i) && NPC關係[i] > 50 && NPC財產[i] > 1000000,
        () => "<借錢機會>\n\n相當窮酸的" + 米亞() + "產生了和\n口袋滿滿的「" + 事件NPC名字 + "」\n借點錢的想法......\n(*´﹃｀*)\n" + "\n相關狀態:\n當前財產:" + 小F元(錢) + "\n",
        "和他借錢", "忍住",
        () =>
        {
            int a = R(5, 15);
            事件NPC關係 -= a;
            int i = NPC事件人物次序;
            // The divisor is 90 to 149, so a fortune of 1,500,000 divided by 100 lends 15,000. The
            // same figure leaves the lender and reaches the player.
            long 借款 = NPC財產[i] / R(90, 150);
            NPC財產[i] = Saturating.Sub(NPC財產[i], 借款);
            錢 = Saturating.Add(錢, 借款);
            return 米亞() + "跪下來和「" + 事件NPC名字 + "」\n借到了一點錢\n＿|￣|○\n" + "\n效果:\n關係下降:" + 小F(a) + "\n獲得借款:" + 小F元(借款) + "\n當前財產:" + 小F元(錢) + "\n"
                + 事件NPC名字 + "的存款:" + 小F元(NPC財產[i]) + "\n";
        },
        () =>
        {
            心情 -= 5;
            return 米亞() + "強迫自己\n忍住了借錢的慾望\n＿|￣|○\n" + "\n效果:\n心情-5\n";
        });

    public void 事件NPC出氣筒事件() => NPC事件(nameof(事件NPC出氣筒事件), 心情 < 60,
        i => 活著(i) && NPC關係[i] > 50,
        () => "<出氣筒事件>\n\n" + 米亞() + "最近的心情不太好\n正好「" + 事件NPC名字 + "」出現在\n" + 米亞() + "的眼前......\n|д･)\n" + "\n相關狀態:\n當前心情:" + 小F(心情) + "\n",
        "作為出氣筒", "忍住",
        () =>
        {
            int a = R(5, 15);
            事件NPC關係 -= a;
            // Mood gains twice what the relation loses: a loss of 5 to 14 brings 10 to 28.
            心情 += 2 * a;
            return 米亞() + "把「" + 事件NPC名字 + "」\n作為出氣筒\n把垃圾情緒\n全傾倒在他的身上\n現在感覺舒服多了\n(ﾉ´∀｀*)\n" + "\n效果:\n關係下降:" + 小F(a) + "\n紓壓效果:" + 小F(2 * a)
                + "\n與" + 事件NPC名字 + "的關係:" + 小F(事件NPC關係) + "\n當前心情:" + 小F(心情) + "\n";
        },
        () =>
        {
            心情 -= 5;
            生涯經驗 += 5;
            return 米亞() + "強迫自己\n忍住了發洩的慾望\n＿|￣|○\n" + "\n效果:\n心情-5\n生涯經驗+5\n";
        });

    /// <summary>
    /// Call this after the effects, since it prints the values as they stand at that moment.
    /// </summary>
    private string 頹喪NPC結尾() => "\n" + 事件NPC名字 + "的行動值:" + 小F(事件NPC行動值) + "\n與" + 事件NPC名字 + "的關係:" + 小F(事件NPC關係) + "\n當前心情:" + 小F(心情) + "\n";

    public void 事件NPC頹喪負能量事件() => NPC事件(nameof(事件NPC頹喪負能量事件), true,
        i => 活著(i) && NPC關係[i] > 20 && NPC狀態[i] == "頹喪",
        () => "<出氣筒事件>\n\n「" + 事件NPC名字 + "」最近的心情似乎很糟\n整個人處於頹喪的廢物狀態\n全身上下都是負能量\n正好他出現在了\n" + 米亞() + "的眼前......\n|д･)\n" + "\n相關狀態:\n當前心情:" + 小F(心情) + "\n",
        "投擲負能量", "吸收負能量",
        () =>
        {
            int a = R(5, 15);
            事件NPC關係 -= a;
            事件NPC行動值 -= a;
            心情 += 2 * a;
            return 米亞() + "把「" + 事件NPC名字 + "」\n作為出氣筒\n將垃圾情緒\n全傾倒在他的身上\n他現在就好像個負能量黑洞一樣\n而" + 米亞() + "感覺很舒服\n(ﾉ´∀｀*)\n" + "\n效果:\n攻擊力:" + 小F(a)
                + "\n關係下降:" + 小F(a) + "\n紓壓效果:" + 小F(2 * a) + 頹喪NPC結尾();
        },
        () =>
        {
            // One draw drives all three changes: 8 gives relation and 行動值 +8 and mood -8, where
            // the other button would turn it into -8, -8 and +16.
            int a = R(5, 15);
            事件NPC關係 += a;
            事件NPC行動值 += a;
            心情 -= a;
            return 米亞() + "安慰了痛苦中的「" + 事件NPC名字 + "」\n吸收了他身上的負能量\n現在他看起來好受一些了\n(´Д⊂ヽ\n" + "\n效果:\n支持力:" + 小F(a) + "\n關係上升:" + 小F(a)
                + "\n吸收負面能量:" + 小F(a) + 頹喪NPC結尾();
        });

    private string 養育者結尾() => "\n" + 事件NPC名字 + "的行動值:" + 小F(事件NPC行動值) + "\n與" + 事件NPC名字 + "的關係:" + 小F(事件NPC關係) + "\n";

    /// <summary>
    /// The or joins only the two tie words inside the is pattern, so the tests before it apply to
    /// both parents.
    /// </summary>
    public void 事件NPC父母教育事件() => NPC事件(nameof(事件NPC父母教育事件), 年齡 < 18,
        i => 活著(i) && NPC關係[i] > 20 && NPC是否為家人[i] == "是" && NPC特殊關係[i] is "生父" or "生母",
        () => "<教育事件>\n\n「" + 事件NPC名字 + "」作為" + 米亞() + "的長輩\n似乎想找" + 米亞() + "好好進行一下\n「育兒行為」\n|д･)\n" + "\n相關狀態:\n當前表現:" + 小F(職業表現)
            + "\n當前生涯經驗:" + 小F(生涯經驗) + "\n",
        "接受教育", "不理他",
        () =>
        {
            int i = NPC事件人物次序;
            // The parent must be ahead in both performance and experience; a tie in either leads
            // to the losing branch below.
            if (職業表現 < NPC表現[i] && 生涯經驗 < NPC經驗[i])
            {
                行動力 -= 5;
                // One hundredth of the parent's experience, but at least 1: 4,250 gives 42 and 99
                // gives 1.
                int 獲得 = NPC經驗[i] > 99 ? NPC經驗[i] / 100 : 1;
                生涯經驗 += 獲得;
                int c = R(5, 15);
                事件NPC關係 += c;
                心情 += c;
                return "「" + 事件NPC名字 + "」成功的\n將經驗傳授給了" + 米亞() + "\n兩人也度過了愉快的親子時光\n(ﾉ´∀｀*)\n(順利進行育幼行為的養育者)\n" + "\n效果:\n行動力-5點\n獲得經驗:" + 小F(獲得)
                    + "\n心情提升:" + 小F(c) + "\n關係上升:" + 小F(c) + "\n當前行動力:" + 小F(行動力) + "\n當前生涯經驗:" + 小F(生涯經驗) + "\n當前心情:" + 小F(心情)
                    + "\n與" + 事件NPC名字 + "的關係:" + 小F(事件NPC關係) + "\n";
            }
            // The poor lesson costs 100 to 199 experience and some mood, yet the relation rises in
            // this branch too.
            int 失去 = R(100, 200);
            生涯經驗 -= 失去;
            int d = R(5, 15);
            事件NPC關係 += d;
            心情 -= d;
            return "「" + 事件NPC名字 + "」傳授了一些\n自己的垃圾經驗給" + 米亞() + "\n感覺真是討厭\n(ノдヽ)\n(表現不足的養育者)\n" + "\n效果:\n失去經驗:" + 小F(失去) + "\n心情下降:" + 小F(d)
                + "\n關係上升:" + 小F(d) + "\n當前生涯經驗:" + 小F(生涯經驗) + "\n當前心情:" + 小F(心情) + "\n與" + 事件NPC名字 + "的關係:" + 小F(事件NPC關係) + "\n";
        },
        () =>
        {
            int p = NPC表現[NPC事件人物次序];
            int b = R(5, 15);
            事件NPC關係 -= b;
            事件NPC行動值 -= b;
            // The losses above apply to both endings, and 表現 only picks what follows: 39 leads to
            // the attack, 40 to the calm ending.
            if (p < 40)
            {
                // One draw of 15 to 49 is taken from 健康 and 心情 alike, so the two figures in the
                // text are the same number.
                int c = R(15, 50);
                健康 -= c;
                心情 -= c;
                意志力 += 1;
                return 米亞() + "拒絕了\n「" + 事件NPC名字 + "」的行動\n他似乎惱羞成怒了起來\n覺得" + 米亞() + "瞧不起自己\n於是發動了家暴攻擊!\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n(心智不成熟的養育者)\n(人物表現不佳)\n"
                    + "\n效果:\n家暴傷害:" + 小F(c) + "\n心理陰影:" + 小F(c) + "\n意志力+1點\n當前健康:" + 小F(健康) + "\n當前心情:" + 小F(心情) + "\n當前意志力:" + 小F(意志力) + "\n"
                    + "\n人物效果:\n影響力:" + 小F(b) + "\n關係下降:" + 小F(b) + 養育者結尾();
            }
            return 米亞() + "拒絕了\n「" + 事件NPC名字 + "」的行動\n他似乎只是有些沮喪\n而兩人的關係也變得疏遠了\n|д･)\n(還算成熟的養育者)\n" + "\n效果:\n影響力:" + 小F(b) + "\n關係下降:" + 小F(b) + 養育者結尾();
        });
}
