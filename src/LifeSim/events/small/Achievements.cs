/*
 * Holds a table of one-time achievements and the step that awards them. Each row ties a text field
 * of the player to a test and to the words announced, and the field itself is the record of the
 * award, with no separate flag. 成就小事件 walks the table, writes the row's name into its field and
 * returns the text built by 解鎖成就文字; with nothing due it returns the result of 小事件庫 instead. A call
 * earns one achievement at most, so several that fall due together come out over successive calls.
 * Some tests read fields that other rows fill, so the stored names are also conditions and must
 * match letter for letter.
 */
namespace LifeSim;

// The one-time achievements: tested in order at the small-event hand-off, the first one due is earned.
public partial class PlayerDataBase
{
    /// <summary>
    /// One achievement: the name its field holds once earned (also the name announced), the field, its test and
    /// the reason announced. An experience-record row counts as earned as soon as its field is not "".
    /// </summary>
    private sealed record 成就列(string 名稱, TextRef 欄位, Func<PlayerDataBase, bool> 條件, string 理由, bool 經歷 = false)
    {
        /// <summary>
        /// An ordinary row is earned only while its field equals 名稱 exactly, so an empty or
        /// different text leaves it open. Changing a row's name would therefore make it due again
        /// for a player who holds the old one. A row with 經歷 set accepts any text but "", so
        /// whatever its field already holds blocks the award and is not overwritten.
        /// </summary>
        public bool 已解鎖(PlayerDataBase p) => 經歷 ? 欄位(p) != "" : 欄位(p) == 名稱;
    }

    /// <summary>The 96 achievements in their order of testing.</summary>
    private static readonly 成就列[] 成就表 =
    [
        new("席不暇暖", static p => ref p.成就席不暇暖, static p => p.行動力 < 0, "把行動力用到見骨了"),
        new("將死之人", static p => ref p.成就將死之人, static p => p.生命 < 10, "生命幾乎要耗盡了"),
        new("時不我予", static p => ref p.成就時不我予, static p => p.運氣 < 10, "蒙受了世界上最糟的噩運"),
        new("鬱鬱寡歡", static p => ref p.成就鬱鬱寡歡, static p => p.心情 < 10, "心情跌落了谷底"),
        new("百病叢生", static p => ref p.成就百病叢生, static p => p.健康 < 10, "健康檢查拿到了零分"),
        new("苦深難重", static p => ref p.成就苦深難重, static p => p.人生幸福度 < -100, "擁有著最痛苦的人生"),
        new("債台高築", static p => ref p.成就債台高築, static p => p.錢 < -1_000_000, "簽下了百萬的破產借據"),
        new("死而復生", static p => ref p.成就死而復生, static p => p.死神的詛咒 > 500, "承受了死神發了狂似的詛咒"),
        new("無事之人", static p => ref p.成就無事之人, static p => p.行動力 > 500, "擁有用不盡的行動力"),
        new("生龍活虎", static p => ref p.成就生龍活虎, static p => p.成就將死之人 == "將死之人" && p.生命 > 90, "生命力過度旺盛"),
        new("好運當頭", static p => ref p.成就好運當頭, static p => p.成就時不我予 == "時不我予" && p.運氣 > 90, "運氣比老天爺還好"),
        new("心滿意足", static p => ref p.成就心滿意足, static p => p.成就鬱鬱寡歡 == "鬱鬱寡歡" && p.心情 > 90, "好過頭的心情"),
        new("百病不侵", static p => ref p.成就百病不侵, static p => p.成就百病叢生 == "百病叢生" && p.健康 > 90, "健康檢查拿到了一百分"),
        new("幸福人生", static p => ref p.成就幸福人生, static p => p.人生幸福度 > 1000, "成為了世界上最幸福的人"),
        new("基金大亨", static p => ref p.成就基金大亨, static p => p.私人基金 > 9_999_999, "擁有大筆的私人投資"),
        new("營建之神", static p => ref p.經歷成就營建之神, static p => p.營建產業 > 20, "擁有一大堆的石頭", 經歷: true),
        new("營生之神", static p => ref p.經歷成就營生之神, static p => p.綜合產業 > 20, "擁有成噸的營生夥計", 經歷: true),
        new("商業鉅子", static p => ref p.成就商業鉅子, static p => p.店鋪 > 20, "擁有驚人的商業帝國"),
        new("房產土豪", static p => ref p.成就房產土豪, static p => p.房地產 > 20, "擁有數之不盡的房產"),
        new("農產萬頃", static p => ref p.成就農產萬頃, static p => p.農業用地 > 20, "掌握無數自然資源的土地"),
        new("新創中心", static p => ref p.成就新創中心, static p => p.新創產業 > 20, "擁有無邊無際的科學園區"),
        new("百里廠區", static p => ref p.成就百里廠區, static p => p.廠房 > 20, "擁有生產一切的廠區產業鏈"),
        new("勤儉節約", static p => ref p.勤儉節約, static p => p.節儉 > 89, "節儉到不可思議的地步"),
        new("博聞多識", static p => ref p.博聞多識, static p => p.知識 > 89, "腦袋裡有個大圖書館"),
        new("堅定不移", static p => ref p.堅定不移, static p => p.意志力 > 89, "擁有鋼鐵般的意志"),
        new("深思熟慮", static p => ref p.深思熟慮, static p => p.思考 > 89, "腦袋的運算效能超越了剛上市的i87處理器"),
        new("潔身自好", static p => ref p.潔身自好, static p => p.自我認同 > 89, "和自己的潛意識融為一體了"),
        new("學如不及", static p => ref p.學如不及, static p => p.學習 > 89, "腦袋中有個超級海綿"),
        new("一葉知秋", static p => ref p.一葉知秋, static p => p.觀察力 > 89, "擁有全方位高解析預知鏡頭"),
        new("適者生存", static p => ref p.適者生存, static p => p.適應力 > 89, "擁有無敵的外膜護甲"),
        new("人生如夢", static p => ref p.人生如夢, static p => p.創造力 > 89, "擁有腦內的超大黑洞"),
        new("人飢己飢", static p => ref p.人飢己飢, static p => p.同理心 > 89, "擁有能容納眾生的共情中樞"),
        new("望塵莫及", static p => ref p.望塵莫及, static p => p.運動 > 89, "在英雄協會體檢中打破了多項紀錄"),
        new("出神入化", static p => ref p.出神入化, static p => p.藝術 > 89, "成功揮灑出了最深層的藝術精華"),
        new("神至之筆", static p => ref p.神至之筆, static p => p.寫作能力 > 89, "擁有了能寫出任何文章的獨特技巧"),
        new("眾望所依", static p => ref p.眾望所依, static p => p.領導力 > 89, "成為了叢林之王"),
        new("口若懸河", static p => ref p.口若懸河, static p => p.口才 > 89, "嘴巴藏著一門百磅重砲"),
        new("長袖善舞", static p => ref p.長袖善舞, static p => p.人脈 > 89, "擁有能繞星球一圈的小夥伴"),
        new("帝國元首", static p => ref p.成就帝國元首, static p => p.職業頭銜 == "帝國元首", "奪取了最高的政治地位"),
        new("名譽院長", static p => ref p.成就名譽院長, static p => p.職業頭銜 == "名譽院長", "把名字刻在了學院石碑上頭"),
        new("世界奇觀負責人", static p => ref p.成就世界奇觀負責人, static p => p.職業頭銜 == "世界奇觀負責人", "給世界奇觀堆了幾塊石頭"),
        new("農業領袖", static p => ref p.成就農業領袖, static p => p.職業頭銜 == "農業領袖", "把大自然征服了一遍"),
        new("產業領袖", static p => ref p.成就產業領袖, static p => p.職業頭銜 == "產業領袖", "征服了整個產業鏈"),
        new("社長", static p => ref p.成就社長, static p => p.職業頭銜 == "社長", "被董事會給抱住了"),
        new("上將", static p => ref p.成就上將, static p => p.職業頭銜 == "上將", "肩上掛了三顆星星"),
        new("內閣大臣", static p => ref p.成就內閣大臣, static p => p.職業頭銜 == "內閣大臣", "參與了內閣上任宣示"),
        new("醫院院長", static p => ref p.成就醫院院長, static p => p.職業頭銜 == "醫院院長", "爬到了白色巨塔的頂端"),
        new("技術總監", static p => ref p.成就技術總監, static p => p.職業頭銜 == "技術總監", "得到了所有伺服器的登入金鑰"),
        new("法界權威律師", static p => ref p.成就法界權威律師, static p => p.職業頭銜 == "法界權威律師", "集滿了律師證上的格子"),
        new("自由業", static p => ref p.成就自由業, static p => p.職業頭銜 == "自由業", "每天睡到自然醒"),
        new("改變世界的科學家", static p => ref p.成就改變世界的科學家, static p => p.職業頭銜 == "改變世界的科學家", "在如果電話亭打了通電話"),
        new("航太總署署長", static p => ref p.成就航太總署署長, static p => p.職業頭銜 == "航太總署署長", "拿著十年份的太空計畫清單"),
        new("時代象徵藝人", static p => ref p.成就時代象徵藝人, static p => p.職業頭銜 == "時代象徵藝人", "成為了人群所向的中心地"),
        new("傳奇運動員", static p => ref p.成就傳奇運動員, static p => p.職業頭銜 == "傳奇運動員", "寫下了不可能被超越的紀錄"),
        new("通才碩學", static p => ref p.成就通才碩學, static p => p.學術研究 > 89, "寫出的論文可以編成一本全新期刊"),
        new("生財有道", static p => ref p.成就生財有道, static p => p.投資理財 > 89, "掌握了鈔票怪的繁殖規律"),
        new("雕樑畫棟", static p => ref p.成就雕樑畫棟, static p => p.工程技術 > 89, "掌握了堆石頭的極致技巧"),
        new("經之營之", static p => ref p.成就經之營之, static p => p.事業經營 > 89, "成為了客戶爆炸的八爪章魚"),
        new("胸中甲兵", static p => ref p.成就胸中甲兵, static p => p.軍事謀略 > 89, "掌握了犄角芝士的美味關鍵"),
        new("雄材偉略", static p => ref p.成就雄材偉略, static p => p.政治謀略 > 89, "擁有深不見底的幕後黑手"),
        new("回春妙手", static p => ref p.成就回春妙手, static p => p.醫學專業 > 89, "能夠生產出最高級的紅色藥水"),
        new("代碼之神", static p => ref p.成就代碼之神, static p => p.電腦科學 > 89, "農代碼農到編譯器愛上了自己"),
        new("王牌大律師", static p => ref p.成就王牌大律師, static p => p.法律專業 > 89, "能把法律條文當成洲際導彈發射出去"),
        new("神秘之人", static p => ref p.成就神秘之人, static p => p.神祕學 > 89, "揭開了真實世界的神秘面紗"),
        new("手握人類", static p => ref p.成就手握人類, static p => p.人類統治學 > 89, "達到了靈長類動物對真理所能理解的最終極限"),
        new("不違農時", static p => ref p.成就不違農時, static p => p.農業專業 > 89, "掌握了大自然繁衍變化之終極奧妙"),
        new("奇思妙想", static p => ref p.成就奇思妙想, static p => p.發明研究 > 89, "想出的奇妙道具，比知名漫畫家書裡記載的還要多"),
        new("繁星在手", static p => ref p.成就繁星在手, static p => p.宇宙科學 > 89, "在漫長的研究中，感受到了星際間的繁華僅僅是我們共同的南柯一夢，而這群星又是如此地耀眼，令人想要一手掌握......"),
        new("色藝絕倫", static p => ref p.成就色藝絕倫, static p => p.演藝專業 > 89, "演出了最為動人的靈魂之奏"),
        new("身手絕倫", static p => ref p.成就身手絕倫, static p => p.運動專業 > 89, "做出了超越人類設定值以外的動作"),
        new("產業之神", static p => ref p.成就產業之神, static p => p.產業技術 > 89, "心中有著能滿足一切需求的完美自動永續超級產業鏈藍圖"),
        new("遊戲之神", static p => ref p.成就遊戲之神, static p => p.遊戲庫大小 > 1999, "擁有玩不盡的遊戲庫"),
        new("遊戲產業守護者", static p => ref p.成就遊戲產業守護者, static p => p.遊戲庫大小 > 999, "遊戲庫堆了上千款遊戲"),
        new("收購總監", static p => ref p.成就收購總監, static p => p.遊戲庫大小 > 499, "遊戲庫堆的跟山一樣高"),
        new("遊戲技師", static p => ref p.成就遊戲技師, static p => p.遊戲庫大小 > 249, "遊戲庫已經是一座小山了"),
        new("好野人玩家", static p => ref p.成就好野人玩家, static p => p.遊戲庫大小 > 99, "遊戲庫有上百款遊戲"),
        new("蒐藏特務", static p => ref p.成就蒐藏特務, static p => p.遊戲庫大小 > 49, "有個私人的遊戲庫"),
        new("慧眼囤積者", static p => ref p.成就慧眼囤積者, static p => p.遊戲庫大小 > 24, "有個遊戲囤積室"),
        new("敗家好手", static p => ref p.成就敗家好手, static p => p.遊戲庫大小 > 9, "買了許多遊戲"),
        new("精選收藏家", static p => ref p.成就精選收藏家, static p => p.遊戲庫大小 > 4, "刷了購買遊戲的按鈕"),
        new("達成一個億的小目標", static p => ref p.一個小目標, static p => p.錢 > 99_999_999, "戶頭裡有八個零"),
        new("富甲天下", static p => ref p.富甲天下, static p => p.錢 > 9_999_999_999, "看不懂戶頭裡的數字了"),
        new("世界首富", static p => ref p.世界首富, static p => p.錢 > 99_999_999_999, "比老天爺還有錢了"),
        new("名滿天下", static p => ref p.名滿天下, static p => p.聲望 > 94, "受到了猴子們吱吱吱的瘋狂吹捧"),
        new("不死之人", static p => ref p.不死之人, static p => p.年齡 > 129, "年齡超越了老天爺對人類的基礎設定值"),
        new("世界的真相", static p => ref p.世界的真相, static p => p.職業 == "人類統治者", "加入了生態保育園區暨綜合動物園管理委員會"),
        new("真正統治人類的人類", static p => ref p.真正統治人類的人類, static p => p.職業頭銜 == "人類委員會主席", "成為了名符其實的生態保育園區暨綜合動物園長"),
        new("成家立業", static p => ref p.成家立業, static p => p.是否結婚 == "是", "和另一個人讀完了結婚誓詞"),
        new("生兒育女", static p => ref p.生兒育女, static p => p.子女數 > 0, "支付了後代的養育費"),
        new("智者不惑", static p => ref p.智者不惑, static p => p.智慧 > 89, "智商上線"),
        new("儀表不凡", static p => ref p.儀表不凡, static p => p.外貌 > 89, "擁有了絕世美顏"),
        new("Velkaro自適", static p => ref p.Velkaro自適, static p => p.心理素質 > 89, "擁有了特別大顆的心臟"),
        new("道高德重", static p => ref p.道高德重, static p => p.道德 > 89, "擁有著救世主般的崇高道德感"),
        new("兼人之勇", static p => ref p.兼人之勇, static p => p.勇氣 > 89, "能夠一個人面對明天的太陽"),
        new("眼明手快", static p => ref p.眼明手快, static p => p.敏捷 > 89, "實在是太快...太快了!"),
        new("人中之龍", static p => ref p.人中之龍, static p => p.魅力 > 89, "是個超級靈長類磁鐵"),
    ];

    /// <summary>Earns the first achievement not yet earned whose test holds, or hands the month to an ordinary small event.</summary>
    public string 成就小事件()
    {
        // Table order is priority: a row that is due holds back the due rows below it until a
        // later call. The 遊戲庫大小 rows run from the highest threshold down, so with 2500 games and
        // no other row due, the first call earns 遊戲之神 (over 1999), the next 遊戲產業守護者 (over 999),
        // and so on through nine calls. The 錢 rows near the end run upwards instead, so the
        // smallest goal is announced first.
        foreach (var 列 in 成就表)
        {
            // The earned check comes first, so a test runs only for a row still open, and an award
            // stays when its value later falls. The limits are strict: 89 does not pass a test of
            // > 89, but 90 does. With 錢 at 200,000,000, the row for > 99,999,999 is due once; on
            // later calls it is skipped as earned, and 富甲天下 fails its test for > 9,999,999,999.
            if (列.已解鎖(this) || !列.條件(this)) continue;
            // 欄位 returns a reference, so this assignment lands in the player's own field. It has
            // to happen before the return: otherwise the same row would be due again on the next
            // call for as long as its test held, and the rows below it would wait. It also opens
            // the paired rows: once 成就將死之人 holds "將死之人", 生龍活虎 can be earned when 生命 rises above
            // 90.
            列.欄位(this) = 列.名稱;
            // The achievement takes the place of the ordinary small event, since 小事件庫 is not
            // reached on this path. The reason goes first and the name second, the reverse of
            // their order in a row; both are strings, so the compiler would not catch a swap.
            return 解鎖成就文字(列.理由, 列.名稱);
        }
        // Reached only when each row is either earned or fails its test, so a player who has them
        // all gets here on every call. The text of the ordinary event is returned unchanged.
        return 小事件庫();
    }

    /// <summary>
    /// Only builds the text and assigns no field; 成就小事件 has already recorded the award. The reason
    /// follows the player's name from 米亞 directly, so a row's 理由 is written as a clause without a
    /// subject, such as "智商上線". The text ends with two line breaks, which leave a blank line after
    /// it.
    /// </summary>
    public string 解鎖成就文字(string 解鎖理由, string 解鎖的成就) =>
        "老天爺因為" + 米亞() + "\n「" + 解鎖理由 + "」\n特地為他頒發解鎖了\n「" + 解鎖的成就
        + "」\n的人生成就!\nΣ(っ°Д °; )っ\n(解鎖了新的特殊成就)\n(人生分數上升)\n" + "\n";
}
