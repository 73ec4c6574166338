using LifeSim.Platform;

namespace LifeSim;

/// <summary>One button of an action page: its label, the controller method it calls, and the call.</summary>
public sealed record ActionEntry(string Label, string Method, Action<PlayerData> Press);

/// <summary>One category of the action panel: its name, its category button, its page and the page's buttons.</summary>
public sealed record ActionCategory(string Name, string Method, Action<PlayerData> Open, Func<PlayerData, SceneObject> Page, IReadOnlyList<ActionEntry> Entries);

/// <summary>What each page of the action panel offers, in the order the pages stand in the list.</summary>
public static class ActionPanelTables
{
    private static ActionEntry B(string label, string method, Action<PlayerData> press) => new(label, method, press);

    public static readonly IReadOnlyList<ActionCategory> Categories =
    [
        new("培養", nameof(PlayerData.按下行動培養分類按鈕), c => c.按下行動培養分類按鈕(), c => c.行動培養分類,
        [
            // Not yet here: the training goals 到圖書館逛逛行動, 參加一場募款餐會行動, 思考人生的真理行動, 打扮自己行動, 鍛鍊體力行動, 反思自己的人生行動, 參與慈善活動行動, 鍛煉勇氣行動, 鍛煉敏捷行動, 提升魅力行動, 閱讀偉人傳記行動, 閱讀哲學書籍行動, 思考自己存在的價值行動, 看科普影片行動, 觀察周遭行動, 到沒去過的地方走走行動, 幻想行動, 觀看悲劇紀錄片行動, 運動行動, 練習畫畫行動, 練習寫作行動, 閱讀管理學書籍行動, 在鏡子前發表演說行動, 行動養成節儉習慣.
        ]),
        new("生活", nameof(PlayerData.按下行動生活分類按鈕), c => c.按下行動生活分類按鈕(), c => c.行動生活分類,
        [
            // Not yet here: the lifestyle goals 行動什麼也不做, 行動緊湊生活, 行動灑幣生活, 行動額外努力, 行動放牛吃草, 行動打工, 行動一生懸命的奮鬥.
        ]),
        new("行為", nameof(PlayerData.按下行動行為分類按鈕), c => c.按下行動行為分類按鈕(), c => c.行動行為分類,
        [
            // Not yet here: the behaviour settings 行動調整行動力保留, 轉換心情行動, 行動調整努力程度, 行動調整體力, 行動調整健康.
        ]),
        new("地位", nameof(PlayerData.按下行動地位分類按鈕), c => c.按下行動地位分類按鈕(), c => c.行動地位分類,
        [
            // Not yet here: the power goals 擴張自己的政治權勢行動, 擴張自己的軍事權力行動 and the schooling actions 取得高中學歷行動, 取得大學學歷行動, 取得碩士學歷行動, 取得博士學歷行動.
        ]),
        new("勢力", nameof(PlayerData.按下行動勢力分類按鈕), c => c.按下行動勢力分類按鈕(), c => c.行動勢力分類,
        [
            // Not yet here: the faction actions 行動更換勢力名稱, 行動擴張勢力等級, 行動擴張部下規模, 行動裁撤部下, 行動調整管理層, 行動管理營建產業, 行動管理綜合產業.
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
            // Not yet here: the research and project goals 研究如何投資理財行動, 研究如何經營事業行動, 研究政治學行動, 研究軍事謀略行動, 研究電腦科學行動, 行動研究神祕學, 行動研究農業專業, 行動嘗試發明研究, 行動研究演藝專業, 行動研究產業技術, 行動研究學術研究, 行動研究工程技術, 行動研究醫學專業, 行動研究法律專業, 行動研究宇宙科學, 行動研究運動專業, 獨立開發軟體行動, 寫一本書行動, 行動創造一項新技術, 行動進行演藝活動, and the publishing actions 行動發布遊戲, 行動發表創作, 行動發表研究.
        ]),
        new("生命", nameof(PlayerData.按下行動生命分類按鈕), c => c.按下行動生命分類按鈕(), c => c.行動生命分類,
        [
            B("查看墓園", nameof(PlayerData.行動查看墓園), c => c.行動查看墓園()),
            // Not yet here: the doctors 到廉價診所看病行動, 到普通醫院看病行動, 到高級醫療中心看病行動 and 行動延續生命.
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
            // Not yet here: the country actions 行動更改國名, 行動更改政體, 行動影響政局, 行動存提國庫, 行動招募領民.
        ]),
        new("成長", nameof(PlayerData.按下行動成長分類按鈕), c => c.按下行動成長分類按鈕(), c => c.行動成長分類,
        [
            B("吃廣告", nameof(PlayerData.行動吃廣告), c => c.行動吃廣告()),
        ]),
        new("財產", nameof(PlayerData.按下行動財產分類按鈕), c => c.按下行動財產分類按鈕(), c => c.行動財產分類,
        [
            // Not yet here: 行動看房, 行動賣房, 行動管理貸款, 行動調整投資規模, 行動管理資產, 投資房地產行動, 出售房地產行動, 投資私人基金行動, 出售私人基金行動, 投資店鋪行動, 出售店鋪行動, 行動購買農地, 行動出售農地, 行動拓展新創產業, 行動出售新創產業, 行動購買廠房, 行動出售廠房.
        ]),
    ];
}
