/*
 * Builds the popups that offer to train one professional skill. Each public method hands a 專業培養
 * record to 專業培養事件, which draws the gain, lists the player's current values and prepares two
 * options for 事件. The records hold wording, keys and prices but no player state; their delegates
 * receive the player and are evaluated each time a popup is built. The gain passes through the
 * shared field 事件用數值, which has to be set before any effect text is made.
 */
namespace LifeSim;

// Seventeen chances to train one professional skill: the gain is drawn first, both keys are fixed
// when the popup opens. Four of them cost money and fall back to a one-point key when it is short.
public partial class PlayerDataBase
{
    /// <summary>What a priced member asks: its price, price line, buy effect block and short-of-money text.</summary>
    private sealed record 培養價格(long 價格, string 價格行, Func<PlayerDataBase, string> 購買效果, Func<PlayerDataBase, string> 錢不夠);

    /// <summary>
    /// One member: its skill (a field name), headline, right label, training key and story; a price
    /// for the four that cost money; its own left story where it has one (the key's effect block follows it).
    /// </summary>
    private sealed record 專業培養(string 技能, Func<PlayerDataBase, string> 標題, string 右標籤, string 鍵, Func<PlayerDataBase, string> 故事,
        培養價格? 價格 = null, string? 左描述 = null, bool 策略遊戲 = false);

    /// <summary>
    /// The declining key for every member. It grants the same 10 experience that the training text
    /// promises, for 1 action point instead of 20.
    /// </summary>
    private const string 專業普通度過鍵 = "行動力-1，生涯經驗+10";

    /// <summary>
    /// Prepares the offer without taking the price or raising the skill itself: the options carry
    /// the keys, and the texts only announce the effects.
    /// </summary>
    private void 專業培養事件(專業培養 m)
    {
        // Must come first, because the shared effect block and each 購買效果 print this field. It is
        // drawn even when the money turns out to be short, so the number of draws made here does
        // not depend on wealth.
        事件用數值 = R(1, 5);
        // 技能 serves as field name, status label and effect line at once, so it has to match an
        // integer field's name exactly and also read well on screen.
        var skill = 整數欄位(m.技能);
        var 狀態 = new System.Text.StringBuilder();
        狀態.Append(當前狀態("行動力", 行動力));
        if (m.價格 is not null) 狀態.Append("(當前存款:").Append(數值格式化(錢, "元")).Append(")\n");
        狀態.Append(當前狀態(m.技能, skill(this))).Append(當前狀態("生涯經驗", 生涯經驗));
        if (m.策略遊戲) 狀態.Append(當前狀態("心情", 心情)).Append(當前狀態("人生幸福度", 人生幸福度));

        // The headline is evaluated here, before the story below. That order matters for the award
        // member, whose headline prints a counter that grows with each showing.
        string 文字 = "<培養專業機會>\n\n" + m.標題(this) + "\n\n相關狀態:\n" + (m.價格 is null ? "" : m.價格.價格行 + "\n") + 狀態 + "\n" + 米亞() + "決定......";
        // The strategy game's text closes with one newline fewer than the others. The
        // short-of-money texts bring their own ending and do not use this one.
        string 結尾 = m.策略遊戲 ? "\n" : "\n\n";
        選項 右;
        // Having exactly the price is enough: 487 buys the 487 weekly, 486 does not. A player who
        // is short still sees the same label, but the key behind it costs one action point and,
        // unlike declining, names no experience.
        if (m.價格 is null)
            右 = new(m.右標籤, m.鍵, m.故事(this) + "\n效果:\n行動力-20\n" + m.技能 + "上升:" + 事件用數值 + "\n生涯經驗+10\n" + 結尾);
        else if (錢 >= m.價格.價格)
            右 = new(m.右標籤, m.鍵, m.故事(this) + m.價格.購買效果(this) + 結尾);
        else
            右 = new(m.右標籤, "行動力下降一點", m.價格.錢不夠(this));
        // The ?? operator binds more loosely than +, so the whole default sentence is replaced
        // when a member has its own 左描述; the key stays the same either way.
        var 左 = 選項.帶效果("什麼也不做", 專業普通度過鍵, m.左描述 ?? 米亞() + "普通的度過了\n這段時光\n(*´﹃｀*)\n", 結尾: "\n\n");
        事件(文字, 右, 左);
    }

    /// <summary>
    /// The price is written out four times: as the number compared with 錢, in the price line, in
    /// the buy effect and in the refusal. Only the first decides anything, so change them together.
    /// </summary>
    private static readonly 專業培養 學術研究培養 = new("學術研究", _ => "新一期的\n「自然」期刊推出了\n要訂閱來看嗎?", "訂閱期刊", "閱讀Nature",
        p => p.米亞() + "閱讀了這季的自然期刊\n各式各樣的科學內容\n使" + p.米亞() + "更加充實了\n(๑ÒωÓ๑)\n",
        new(1200, "訂閱費用:1200", p => "\n效果:\n訂閱費1200元\n行動力-20\n學術研究上升:" + p.事件用數值 + "\n生涯經驗+10\n",
            p => p.米亞() + "居然連1200塊的\n訂閱費用都繳不出來\n(ノдヽ)\n" + "\n效果:\n行動力-1\n" + "\n"));

    /// <summary>
    /// This label is shared with the next two members, so the key, not the label, tells these
    /// options apart.
    /// </summary>
    private static readonly 專業培養 投資理財培養 = new("投資理財", _ => "「Zelvarin」\n正在接受採訪\n要湊個熱鬧嗎?", "湊湊熱鬧", "參加Zelvarin採訪",
        _ => "Zelvarin拿著拐杖\n狠狠的揮向了\n想拍他酒槽鼻的記者\n|д･)\n");

    private static readonly 專業培養 工程技術培養 = new("工程技術", _ => "「Tessaloc」\n正在接受採訪\n要湊個熱鬧嗎?", "湊湊熱鬧", "參加Tessaloc採訪",
        _ => "記者問Tessaloc:\n「您設計的教堂\n已經蓋了一百五十年\n到現在還沒完工\n您有什麼看法呢?」\nTessaloc淡定的回答:\n「我的客戶並不趕時間。」\n"
            + "老天爺的豆頁痛了起來\n(つ﹏<。)\n");

    private static readonly 專業培養 事業經營培養 = new("事業經營", _ => "「Kerlanith」\n正在培訓他的員工\n要湊個熱鬧嗎?", "湊湊熱鬧", "沃爾瑪的秘訣",
        p => "「請對顧客露出" + p.米亞() + "的八顆牙。」\n「顧客永遠是對的。」\n「顧客如果有錯，請參照第二條。」\n"
            + "「走到顧客三公尺內，就要看著他的眼睛打招呼。」\n「今天能做完的事，不要拖到明天。」\n「要比顧客期待的，再多做一點點。」\n"
            + "\nKerlanith每天清晨四點半就起床工作\n一直到六十多歲都是如此\n每年還會親自巡視每一家分店\n至少兩次\n٩(๑òωó๑)۶\n");

    private static readonly 專業培養 軍事謀略培養 = new("軍事謀略", _ => "今天維基百科的\n優良條目是\n「Quillast」\n要打開來看看嗎?", "打開網頁", "軍人Quillast",
        p => p.米亞() + "仔細看完了Quillast的經歷\n他扎實的軍人生涯\n稍稍感染了" + p.米亞() + "\n(*´﹃｀*)\n");

    /// <summary>
    /// 策略遊戲 adds mood and happiness to the listed values, matching the two extra gains in its buy
    /// effect. The flag itself grants nothing here.
    /// </summary>
    private static readonly 專業培養 政治謀略培養 = new("政治謀略", _ => "文明系列又出新作了\n要買來玩玩嗎?", "按下購買", "再一回合就好",
        p => p.米亞() + "帶領著" + p.米亞() + "的文明\n從石器時代到橫跨星際\n一步一步走向光榮\n(๑ÒωÓ๑)\n",
        new(3290, "全DLC價格:3290",
            p => "\n效果:\n全DLC豪華預購版\n3290元\n(附贈全瓷盤子一組)\n行動力-20\n政治謀略上升:" + p.事件用數值 + "\n生涯經驗+10\n心情+10\n人生幸福度+1\n",
            _ => "豪華預購版要3290元\n沒錢還是別當盤子吧\n(ノдヽ)\n\n效果:\n行動力-1\n\n"),
        策略遊戲: true);

    /// <summary>
    /// Having its own 左描述 changes only the story for declining, which ends the dream differently;
    /// the cost and experience are those of the common key.
    /// </summary>
    private static readonly 專業培養 醫學專業培養 = new("醫學專業",
        p => p.米亞() + "夢到古代名醫Pelmoraud\n正在替將軍Vostrahn\n刮骨療傷\n要繼續夢下去嗎?", "繼續作夢", "Pelmoraud的技巧",
        _ => "啊~啊~~啊啊啊~~~~\nVostrahn正在瘋狂的慘叫\n|д･)\n",
        左描述: "一陣慘叫後\nVostrahn大概是涼了\n(*´﹃｀*)\n");

    private static readonly 專業培養 電腦科學培養 = new("電腦科學",
        _ => "新一期的三流教程\n《Zandel8.7從入門到放棄》\n推出了\n要買來研究嗎?", "買來研究", "Zandel8.7愛好者",
        p => p.米亞() + "讀完了新一期的教程\n離「從入門到放棄」的境界\n又更近了一步\n(๑ÒωÓ๑)\n",
        new(870, "價格:870", p => "\n效果:\n書錢870元\n行動力-20\n電腦科學上升:" + p.事件用數值 + "\n生涯經驗+10\n",
            p => p.米亞() + "居然連870塊的\n三流教程都買不起\n(ノдヽ)\n" + "\n效果:\n行動力-1\n" + "\n"));

    private static readonly 專業培養 法律專業培養 = new("法律專業",
        p => p.米亞() + "夢到電視劇裡的\n王牌大律師\n正在法庭上大殺四方\n要繼續夢下去嗎?", "繼續作夢", "王牌大律師",
        p => "王牌大律師在法庭上\n跳來跳去、手舞足蹈\n把對方律師駁得啞口無言\n然後被法官請到走廊罰站\n" + "他的精彩表現\n稍稍感染了" + p.米亞() + "\n|д･)\n",
        左描述: "一陣詭辯之後\n王牌大律師的不敗傳說\n仍在繼續\n(*´﹃｀*)\n");

    /// <summary>
    /// With no price, the effect lines come from 專業培養事件: a draw of 3 prints 行動力-20, 神祕學上升:3 and
    /// 生涯經驗+10 after this story.
    /// </summary>
    private static readonly 專業培養 神祕學培養 = new("神祕學", _ => "歷史頻道正在撥出\n「遠古外星人」\n要打開來看看嗎?", "打開電視", "外星人過剩的古代",
        _ => "金字塔是外星人蓋的\n巨石陣是外星人的停機坪\n復活島石像是外星人的自畫像\n納斯卡線是外星人的跑道\n馬雅曆法是外星人寫的\n"
            + "亞特蘭提斯是外星人的殖民地\n古埃及法老是外星人的後裔\n木乃伊是外星人的冷凍艙\n獅身人面像是外星人的寵物\n古代壁畫畫的是太空人\n"
            + "神話裡的神明都是外星人\n天上的馬車是外星人的飛船\n古代的雷電是外星人的武器\n長城是外星人的導航標記\n兵馬俑是外星人的士兵\n"
            + "古代的鐵柱是外星人的天線\n恐龍是外星人的實驗品\n人類是外星人的實驗品\n貓是外星人派來的間諜\n狗是外星人派來的保鏢\n"
            + "麥田圈是外星人的簽名\n百慕達三角是外星人的大門\n月亮是外星人的基地\n火星人臉是外星人的紀念碑\n古代的燈泡是外星人的發明\n"
            + "古代的電池是外星人的發明\n古代的飛機模型是外星人的玩具\n水晶頭骨是外星人的頭骨\n古城的毀滅是外星人的核戰\n大洪水是外星人的清洗\n"
            + "巴別塔是外星人的通訊塔\n吳哥窟是外星人的度假村\n地底世界住著外星人\n雪人是外星人的寵物\n尼斯湖水怪是外星人的潛艇\n"
            + "古代的醫術是外星人教的\n古代的天文學是外星人教的\n古代的文字是外星人教的\n農業是外星人教的\n節目的主持人也是外星人\n"
            + "......\n....\n..\n.\n\n天哪\n這東西居然演了十三季\n(つ﹏<。)\n");

    private static readonly 專業培養 人類統治學培養 = new("人類統治學", _ => "今天MBA智庫的\n推薦條目是\n「情緒ABC理論」\n要打開來看看嗎?", "打開網頁", "心態決定一切",
        _ => "情緒ABC理論認為\nA是引發情緒的事件\nB是對事件的想法和信念\n它連接了事件的起因和結果\nC則是最後產生的情緒和行為\n"
            + "\n心理師問一個年輕人:\n「如果你把一本書放在椅子上\n結果有人一屁股坐了上去\n把書坐壞了\n你會怎麼樣?」\n年輕人說:\n「我會很生氣!」\n"
            + "心理師又說:\n「但如果坐上去的人\n是一個看不見的盲人呢?」\n年輕人說:\n「那......就算了吧」\n"
            + "\n同一件事\n不同的想法\n就有不同的情緒\n能夠掌控自己想法的意志\n就能讓人擺脫情緒的起伏\n(*´﹃｀*)\n");

    private static readonly 專業培養 農業專業培養 = new("農業專業", p => p.米亞() + "夢到Dromvelk\n正在建造嘉南大圳\n要繼續夢下去嗎?", "繼續作夢", "水利先驅",
        p => p.米亞() + "看著他們努力奮鬥數年\n終於蓋出了\n留名青史的水利設施\n(*´﹃｀*)\n");

    private static readonly 專業培養 宇宙科學培養 = new("宇宙科學", _ => "SpaceX的火箭即將發射\n要看嗎?", "觀看直播", "火箭升空",
        _ => "5...\n4...\n3...\n..\n.\n獵鷹9號\n今天也乘載著人類的夢想\n射向宇宙\n然後完美著陸\n(*´﹃｀*)\n");

    private static readonly 專業培養 演藝專業培養 = new("演藝專業", _ => "新一季的LoveLive!即將撥出\n要看嗎?", "看番", "NicoNicoNi~",
        _ => "niconiconi～\nniconiconi～\n......\n....\n..\n(*´﹃｀*)\n");

    private static readonly 專業培養 運動專業培養 = new("運動專業", p => p.米亞() + "夢到Ulbrekkan正在比賽\n要繼續看下去嗎?", "繼續作夢", "一代傳奇",
        _ => "Ulbrekkan將雙手\n放在側身左右搖擺\n閃開幾次攻擊之後\n瞬間將對手擊倒在地\n(*´﹃｀*)\n");

    /// <summary>
    /// The priced members must spell out the skill's name in their own buy effect, since the shared
    /// block that inserts 技能 is used only for members without a price.
    /// </summary>
    private static readonly 專業培養 產業技術培養 = new("產業技術", _ => "新一期的\n產業周刊推出了\n要買來看嗎?", "買來看看", "看產業週刊",
        p => p.米亞() + "閱讀了這期的產業週刊\n雜亂的技術新知\n使" + p.米亞() + "更加充實了\n(๑ÒωÓ๑)\n",
        new(487, "周刊價格:487", p => "\n效果:\n周刊價格487元\n行動力-20\n產業技術上升:" + p.事件用數值 + "\n生涯經驗+10\n",
            p => p.米亞() + "居然連487塊都沒有\n(ノдヽ)\n" + "\n效果:\n行動力-1\n" + "\n"));

    /// <summary>
    /// These entry points can reuse one static record for all players, because everything that
    /// varies is read from the player at the time of the call.
    /// </summary>
    public void 事件培養學術研究() => 專業培養事件(學術研究培養);
    public void 事件培養投資理財() => 專業培養事件(投資理財培養);
    public void 事件培養工程技術() => 專業培養事件(工程技術培養);
    public void 事件培養事業經營() => 專業培養事件(事業經營培養);
    public void 事件培養軍事謀略() => 專業培養事件(軍事謀略培養);
    public void 事件培養政治謀略() => 專業培養事件(政治謀略培養);
    public void 事件培養醫學專業() => 專業培養事件(醫學專業培養);
    public void 事件培養電腦科學() => 專業培養事件(電腦科學培養);
    public void 事件培養法律專業() => 專業培養事件(法律專業培養);
    public void 事件培養神祕學() => 專業培養事件(神祕學培養);
    public void 事件培養人類統治學() => 專業培養事件(人類統治學培養);
    public void 事件培養農業專業() => 專業培養事件(農業專業培養);
    public void 事件培養宇宙科學() => 專業培養事件(宇宙科學培養);
    public void 事件培養演藝專業() => 專業培養事件(演藝專業培養);
    public void 事件培養運動專業() => 專業培養事件(運動專業培養);
    public void 事件培養產業技術() => 專業培養事件(產業技術培養);

    /// <summary>The joke-science award: edition n shows block (n + 1) mod 37, and the counter grows at every showing.</summary>
    public void 事件培養發明研究() => 專業培養事件(new 專業培養("發明研究",
        p => "第" + p.搞笑諾貝爾獎順序 + "屆搞笑諾貝爾獎即將頒發\n要看嗎?", "觀看頒獎", "偉大的研究",
        p => p.搞笑諾貝爾獎頒獎詞() + "......\n......\n......\n" + "\n(*´﹃｀*)\n"));
}
