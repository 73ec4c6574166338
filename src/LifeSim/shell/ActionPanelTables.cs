/*
 * Describes the action panel as data: each category pairs its opening call and its page with the
 * buttons that stand on it. The calls are delegates that take the PlayerData to act on, so one
 * static table holds no controller and the caller supplies it. Page is a function for the same
 * reason: the scene object is looked up on the given controller when asked for, not when the table
 * is built. Open leads to the controller's category button method, which also handles the scroll
 * positions, whereas Page just returns the object and shows nothing.
 */
using LifeSim.Platform;

namespace LifeSim;

/// <summary>One button of an action page: its label, the controller method it calls, and the call.</summary>
public sealed record ActionEntry(string Label, string Method, Action<PlayerData> Press);

/// <summary>One category of the action panel: its name, its category button, its page and the page's buttons.</summary>
public sealed record ActionCategory(string Name, string Method, Action<PlayerData> Open, Func<PlayerData, SceneObject> Page, IReadOnlyList<ActionEntry> Entries);

/// <summary>What each page of the action panel offers, in the order the pages stand in the list.</summary>
public static class ActionPanelTables
{
    /// <summary>
    /// Builds one row. The method is given twice, as a name and as a call, and the compiler checks
    /// that each exists but not that they agree, so both must be changed together. With nameof, a
    /// renamed method cannot leave an old name behind in the text. The label is free text and need
    /// not match the method: 調整心情 calls 轉換心情行動, and 參加募款餐會 calls 參加一場募款餐會行動. A caller should
    /// therefore find an action by Method, not derive it from Label.
    /// </summary>
    private static ActionEntry B(string label, string method, Action<PlayerData> press) => new(label, method, press);

    /// <summary>
    /// Built once, when the class is initialised, and the order of rows is the order readers get.
    /// 家族 and 人際 have a button and a page but no entries, so code that walks Entries must accept an
    /// empty list. A new category needs more than a row here: PlayerData must have its page, its
    /// position and flag fields, a button method that calls 打開行動分類, and a line in both 關閉所有行動分類欄位
    /// and 儲存行動欄位滾動條位置. Without the first line its page stays open over the list; without the
    /// second its scroll position is not remembered.
    /// </summary>
    public static readonly IReadOnlyList<ActionCategory> Categories =
    [
        new("培養", nameof(PlayerData.按下行動培養分類按鈕), c => c.按下行動培養分類按鈕(), c => c.行動培養分類,
        [
            B("到圖書館逛逛", nameof(PlayerData.到圖書館逛逛行動), c => c.到圖書館逛逛行動()),
            B("參加募款餐會", nameof(PlayerData.參加一場募款餐會行動), c => c.參加一場募款餐會行動()),
            B("思考人生的真理", nameof(PlayerData.思考人生的真理行動), c => c.思考人生的真理行動()),
            B("打扮自己", nameof(PlayerData.打扮自己行動), c => c.打扮自己行動()),
            B("鍛鍊體力", nameof(PlayerData.鍛鍊體力行動), c => c.鍛鍊體力行動()),
            B("反思自己的人生", nameof(PlayerData.反思自己的人生行動), c => c.反思自己的人生行動()),
            B("參與慈善活動", nameof(PlayerData.參與慈善活動行動), c => c.參與慈善活動行動()),
            B("鍛煉勇氣", nameof(PlayerData.鍛煉勇氣行動), c => c.鍛煉勇氣行動()),
            B("鍛煉敏捷", nameof(PlayerData.鍛煉敏捷行動), c => c.鍛煉敏捷行動()),
            B("提升魅力", nameof(PlayerData.提升魅力行動), c => c.提升魅力行動()),
            B("閱讀偉人傳記", nameof(PlayerData.閱讀偉人傳記行動), c => c.閱讀偉人傳記行動()),
            B("閱讀哲學書籍", nameof(PlayerData.閱讀哲學書籍行動), c => c.閱讀哲學書籍行動()),
            B("思考自己存在的價值", nameof(PlayerData.思考自己存在的價值行動), c => c.思考自己存在的價值行動()),
            B("看科普影片", nameof(PlayerData.看科普影片行動), c => c.看科普影片行動()),
            B("觀察周遭", nameof(PlayerData.觀察周遭行動), c => c.觀察周遭行動()),
            B("到沒去過的地方走走", nameof(PlayerData.到沒去過的地方走走行動), c => c.到沒去過的地方走走行動()),
            B("幻想", nameof(PlayerData.幻想行動), c => c.幻想行動()),
            B("觀看悲劇紀錄片", nameof(PlayerData.觀看悲劇紀錄片行動), c => c.觀看悲劇紀錄片行動()),
            B("運動", nameof(PlayerData.運動行動), c => c.運動行動()),
            B("練習畫畫", nameof(PlayerData.練習畫畫行動), c => c.練習畫畫行動()),
            B("練習寫作", nameof(PlayerData.練習寫作行動), c => c.練習寫作行動()),
            B("閱讀管理學書籍", nameof(PlayerData.閱讀管理學書籍行動), c => c.閱讀管理學書籍行動()),
            B("在鏡子前發表演說", nameof(PlayerData.在鏡子前發表演說行動), c => c.在鏡子前發表演說行動()),
            B("養成節儉習慣", nameof(PlayerData.行動養成節儉習慣), c => c.行動養成節儉習慣()),
        ]),
        new("生活", nameof(PlayerData.按下行動生活分類按鈕), c => c.按下行動生活分類按鈕(), c => c.行動生活分類,
        [
            B("什麼也不做", nameof(PlayerData.行動什麼也不做), c => c.行動什麼也不做()),
            B("緊湊生活", nameof(PlayerData.行動緊湊生活), c => c.行動緊湊生活()),
            B("灑幣生活", nameof(PlayerData.行動灑幣生活), c => c.行動灑幣生活()),
            B("額外努力", nameof(PlayerData.行動額外努力), c => c.行動額外努力()),
            B("放牛吃草", nameof(PlayerData.行動放牛吃草), c => c.行動放牛吃草()),
            B("打工", nameof(PlayerData.行動打工), c => c.行動打工()),
            B("一生懸命的奮鬥", nameof(PlayerData.行動一生懸命的奮鬥), c => c.行動一生懸命的奮鬥()),
        ]),
        new("行為", nameof(PlayerData.按下行動行為分類按鈕), c => c.按下行動行為分類按鈕(), c => c.行動行為分類,
        [
            B("調整行動力保留", nameof(PlayerData.行動調整行動力保留), c => c.行動調整行動力保留()),
            B("調整心情", nameof(PlayerData.轉換心情行動), c => c.轉換心情行動()),
            B("調整努力程度", nameof(PlayerData.行動調整努力程度), c => c.行動調整努力程度()),
            B("調整體力", nameof(PlayerData.行動調整體力), c => c.行動調整體力()),
            B("調整健康", nameof(PlayerData.行動調整健康), c => c.行動調整健康()),
        ]),
        new("地位", nameof(PlayerData.按下行動地位分類按鈕), c => c.按下行動地位分類按鈕(), c => c.行動地位分類,
        [
            B("擴張政治權勢", nameof(PlayerData.擴張自己的政治權勢行動), c => c.擴張自己的政治權勢行動()),
            B("擴張軍事權力", nameof(PlayerData.擴張自己的軍事權力行動), c => c.擴張自己的軍事權力行動()),
            B("取得高中學歷", nameof(PlayerData.取得高中學歷行動), c => c.取得高中學歷行動()),
            B("取得大學學歷", nameof(PlayerData.取得大學學歷行動), c => c.取得大學學歷行動()),
            B("取得碩士學歷", nameof(PlayerData.取得碩士學歷行動), c => c.取得碩士學歷行動()),
            B("取得博士學歷", nameof(PlayerData.取得博士學歷行動), c => c.取得博士學歷行動()),
        ]),
        new("勢力", nameof(PlayerData.按下行動勢力分類按鈕), c => c.按下行動勢力分類按鈕(), c => c.行動勢力分類,
        [
            B("更換勢力名稱", nameof(PlayerData.行動更換勢力名稱), c => c.行動更換勢力名稱()),
            B("擴張勢力等級", nameof(PlayerData.行動擴張勢力等級), c => c.行動擴張勢力等級()),
            B("擴張部下規模", nameof(PlayerData.行動擴張部下規模), c => c.行動擴張部下規模()),
            B("裁撤部下", nameof(PlayerData.行動裁撤部下), c => c.行動裁撤部下()),
            B("調整管理層", nameof(PlayerData.行動調整管理層), c => c.行動調整管理層()),
            B("管理營建產業", nameof(PlayerData.行動管理營建產業), c => c.行動管理營建產業()),
            B("管理綜合產業", nameof(PlayerData.行動管理綜合產業), c => c.行動管理綜合產業()),
        ]),
        new("職業", nameof(PlayerData.按下行動職業分類按鈕), c => c.按下行動職業分類按鈕(), c => c.行動職業分類,
        [
            B("尋找升級機會", nameof(PlayerData.行動尋找升級機會), c => c.行動尋找升級機會()),
            // Not yet here: 行動尋找轉職機會 and the sixteen career offers 行動轉職事件學者 … 行動轉職事件運動員.
        ]),
        new("伴侶", nameof(PlayerData.按下行動伴侶分類按鈕), c => c.按下行動伴侶分類按鈕(), c => c.行動伴侶分類,
        [
            B("尋找有緣人", nameof(PlayerData.行動尋找有緣人), c => c.行動尋找有緣人()),
            B("結婚", nameof(PlayerData.行動結婚), c => c.行動結婚()),
            // Not yet here: 行動和伴侶相處, 行動培養伴侶關係.
        ]),
        new("志業", nameof(PlayerData.按下行動志業分類按鈕), c => c.按下行動志業分類按鈕(), c => c.行動志業分類,
        [
            B("研究投資理財", nameof(PlayerData.研究如何投資理財行動), c => c.研究如何投資理財行動()),
            B("研究事業經營", nameof(PlayerData.研究如何經營事業行動), c => c.研究如何經營事業行動()),
            B("研究政治學", nameof(PlayerData.研究政治學行動), c => c.研究政治學行動()),
            B("研究軍事謀略", nameof(PlayerData.研究軍事謀略行動), c => c.研究軍事謀略行動()),
            B("研究電腦科學", nameof(PlayerData.研究電腦科學行動), c => c.研究電腦科學行動()),
            B("研究神祕學", nameof(PlayerData.行動研究神祕學), c => c.行動研究神祕學()),
            B("研究農業專業", nameof(PlayerData.行動研究農業專業), c => c.行動研究農業專業()),
            B("嘗試發明研究", nameof(PlayerData.行動嘗試發明研究), c => c.行動嘗試發明研究()),
            B("研究演藝專業", nameof(PlayerData.行動研究演藝專業), c => c.行動研究演藝專業()),
            B("研究產業技術", nameof(PlayerData.行動研究產業技術), c => c.行動研究產業技術()),
            B("研究學術研究", nameof(PlayerData.行動研究學術研究), c => c.行動研究學術研究()),
            B("研究工程技術", nameof(PlayerData.行動研究工程技術), c => c.行動研究工程技術()),
            B("研究醫學專業", nameof(PlayerData.行動研究醫學專業), c => c.行動研究醫學專業()),
            B("研究法律專業", nameof(PlayerData.行動研究法律專業), c => c.行動研究法律專業()),
            B("研究宇宙科學", nameof(PlayerData.行動研究宇宙科學), c => c.行動研究宇宙科學()),
            B("研究運動專業", nameof(PlayerData.行動研究運動專業), c => c.行動研究運動專業()),
            B("獨立開發軟體", nameof(PlayerData.獨立開發軟體行動), c => c.獨立開發軟體行動()),
            B("寫一本書", nameof(PlayerData.寫一本書行動), c => c.寫一本書行動()),
            B("創造一項新技術", nameof(PlayerData.行動創造一項新技術), c => c.行動創造一項新技術()),
            B("進行演藝活動", nameof(PlayerData.行動進行演藝活動), c => c.行動進行演藝活動()),
            B("發布遊戲", nameof(PlayerData.行動發布遊戲), c => c.行動發布遊戲()),
            B("發表創作", nameof(PlayerData.行動發表創作), c => c.行動發表創作()),
            B("發表研究", nameof(PlayerData.行動發表研究), c => c.行動發表研究()),
        ]),
        new("生命", nameof(PlayerData.按下行動生命分類按鈕), c => c.按下行動生命分類按鈕(), c => c.行動生命分類,
        [
            B("查看墓園", nameof(PlayerData.行動查看墓園), c => c.行動查看墓園()),
            B("到廉價診所看病", nameof(PlayerData.到廉價診所看病行動), c => c.到廉價診所看病行動()),
            B("到普通醫院看病", nameof(PlayerData.到普通醫院看病行動), c => c.到普通醫院看病行動()),
            B("到高級醫療中心看病", nameof(PlayerData.到高級醫療中心看病行動), c => c.到高級醫療中心看病行動()),
            B("延續生命", nameof(PlayerData.行動延續生命), c => c.行動延續生命()),
        ]),
        new("家族", nameof(PlayerData.按下行動家族分類按鈕), c => c.按下行動家族分類按鈕(), c => c.行動家族分類,
        [
            // Not yet here: 行動培養家庭關係, 行動調整家庭關係, 行動培育子女, 行動生育子女, 行動領養NPC子女, 行動訂製NPC子女, 行動更改姓氏.
        ]),
        new("人際", nameof(PlayerData.按下行動人際分類按鈕), c => c.按下行動人際分類按鈕(), c => c.行動人際分類,
        [
            // Not yet here: 行動培養人際關係.
        ]),
        new("國際", nameof(PlayerData.按下行動國際分類按鈕), c => c.按下行動國際分類按鈕(), c => c.行動國際分類,
        [
            B("世界報告", nameof(PlayerData.行動查看世界報告), c => c.行動查看世界報告()),
            B("世界新聞", nameof(PlayerData.行動查看世界新聞), c => c.行動查看世界新聞()),
            B("更改國名", nameof(PlayerData.行動更改國名), c => c.行動更改國名()),
            B("更改政體", nameof(PlayerData.行動更改政體), c => c.行動更改政體()),
            B("影響政局", nameof(PlayerData.行動影響政局), c => c.行動影響政局()),
            B("存提國庫", nameof(PlayerData.行動存提國庫), c => c.行動存提國庫()),
            B("招募領民", nameof(PlayerData.行動招募領民), c => c.行動招募領民()),
        ]),
        new("成長", nameof(PlayerData.按下行動成長分類按鈕), c => c.按下行動成長分類按鈕(), c => c.行動成長分類,
        [
            B("吃廣告", nameof(PlayerData.行動吃廣告), c => c.行動吃廣告()),
        ]),
        new("財產", nameof(PlayerData.按下行動財產分類按鈕), c => c.按下行動財產分類按鈕(), c => c.行動財產分類,
        [
            B("看房", nameof(PlayerData.行動看房), c => c.行動看房()),
            B("賣房", nameof(PlayerData.行動賣房), c => c.行動賣房()),
            B("管理貸款", nameof(PlayerData.行動管理貸款), c => c.行動管理貸款()),
            B("調整投資規模", nameof(PlayerData.行動調整投資規模), c => c.行動調整投資規模()),
            B("管理資產", nameof(PlayerData.行動管理資產), c => c.行動管理資產()),
            B("投資房地產", nameof(PlayerData.投資房地產行動), c => c.投資房地產行動()),
            B("出售房地產", nameof(PlayerData.出售房地產行動), c => c.出售房地產行動()),
            B("投資私人基金", nameof(PlayerData.投資私人基金行動), c => c.投資私人基金行動()),
            B("出售私人基金", nameof(PlayerData.出售私人基金行動), c => c.出售私人基金行動()),
            B("投資店鋪", nameof(PlayerData.投資店鋪行動), c => c.投資店鋪行動()),
            B("出售店鋪", nameof(PlayerData.出售店鋪行動), c => c.出售店鋪行動()),
            B("購買農地", nameof(PlayerData.行動購買農地), c => c.行動購買農地()),
            B("出售農地", nameof(PlayerData.行動出售農地), c => c.行動出售農地()),
            B("拓展新創產業", nameof(PlayerData.行動拓展新創產業), c => c.行動拓展新創產業()),
            B("出售新創產業", nameof(PlayerData.行動出售新創產業), c => c.行動出售新創產業()),
            B("購買廠房", nameof(PlayerData.行動購買廠房), c => c.行動購買廠房()),
            B("出售廠房", nameof(PlayerData.行動出售廠房), c => c.行動出售廠房()),
        ]),
    ];
}
