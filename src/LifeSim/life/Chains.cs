namespace LifeSim;

// The prenatal and infant chains: no calendar runs, each close starts the next step.
public partial class PlayerData
{
    public void 開始懷孕時期彈窗繼續()
    {
        遊戲開始半透明背景.SetActive(false);
        玩家.是否早夭 = "否";
        懷孕時期();
        玩家.人生時期 = "懷孕時期";
        懷孕時期事件數順序 = 1;
        開始懷孕時期分類.SetActive(false);
    }

    /// <summary>One prenatal step: events at the counts 0 to 9, the birth at 10.</summary>
    public void 懷孕時期()
    {
        var p = 玩家;
        if (懷孕時期事件數順序 == 10)
        {
            p.人生時期 = "嬰兒時期";
            嬰兒時期事件數順序 = 1;
            p.年齡月數 = 0;
            開始嬰兒時期彈窗();
        }
        else
        {
            p.懷孕時期事件();
        }
        懷孕時期事件數順序 += 1;
    }

    /// <summary>One infant step: events at the counts 1 to 14, childhood at 15.</summary>
    public void 嬰兒時期()
    {
        var p = 玩家;
        if (嬰兒時期事件數順序 == 15)
        {
            p.人生時期 = "童年時期";
            p.年齡月數 = 48;
            p.開始童年時期彈窗();
            p.檢驗年齡();
            遊戲開始事件鏈是否觸發 = false;
        }
        else
        {
            p.嬰兒時期事件();
        }
        嬰兒時期事件數順序 += 1;
    }

    public void 開始嬰兒時期彈窗()
    {
        var p = 玩家;
        p.彈窗("\n隨著身體不斷增大\n" + p.米亞() + "也愈想脫離這個\n黏稠狹窄的環境\n在一陣奮鬥過後\n" + p.米亞()
            + "第一次感覺到了\n光線、空氣\n和這個美麗的世界\n" + "\n" + p.米亞() + "現在是一個嬰兒了\n" + "\n");
    }
}

public partial class PlayerDataBase
{
    // The popup closers reach the chain steps through the record.
    public void 開始懷孕時期彈窗繼續() => 玩家資料.開始懷孕時期彈窗繼續();
    public void 懷孕時期() => 玩家資料.懷孕時期();
    public void 嬰兒時期() => 玩家資料.嬰兒時期();

    private static readonly Action<PlayerDataBase>[] 懷孕一般事件 =
    [
        p => p.懷孕踢事件(), p => p.懷孕等待事件(), p => p.懷孕騷動事件(), p => p.懷孕優質營養事件(),
        p => p.懷孕惡質營養事件(), p => p.懷孕好奇自我事件(), p => p.懷孕良好發展事件(), p => p.懷孕不良發展事件(),
        p => p.懷孕探聽事件(), p => p.懷孕被包圍事件(), p => p.懷孕聽音樂事件(), p => p.懷孕觀察事件(),
        p => p.懷孕學伸展事件(), p => p.懷孕幻想事件(), p => p.懷孕適應事件(), p => p.懷孕運動事件(),
        p => p.懷孕意志力事件(), p => p.懷孕思考事件(), p => p.懷孕腦部發育事件(), p => p.懷孕身體發育事件(),
    ];

    private static readonly Action<PlayerDataBase>[] 嬰兒一般事件 =
    [
        p => p.嬰兒學走路事件(), p => p.嬰兒站不穩事件(), p => p.嬰兒學說話事件(), p => p.嬰兒不會說話事件(),
        p => p.嬰兒學跑步事件(), p => p.嬰兒跌倒事件(), p => p.嬰兒踩蟲子事件(), p => p.嬰兒可怕蟲子事件(),
        p => p.嬰兒書和化妝品事件(), p => p.嬰兒破壞書和化妝品事件(), p => p.嬰兒親戚送食物事件(),
        p => p.嬰兒親戚送奇怪食物事件(), p => p.嬰兒橘子香蕉事件(), p => p.嬰兒壞掉橘子香蕉事件(),
        p => p.嬰兒腦部發育事件(), p => p.嬰兒外貌上升事件(), p => p.嬰兒體力上升事件(), p => p.嬰兒運氣上升事件(),
        p => p.嬰兒心理素質上升事件(), p => p.嬰兒勇氣上升事件(), p => p.嬰兒敏捷上升事件(), p => p.嬰兒魅力上升事件(),
        p => p.嬰兒知識上升事件(), p => p.嬰兒意志力上升事件(), p => p.嬰兒思考上升事件(), p => p.嬰兒自我認同上升事件(),
        p => p.嬰兒學習上升事件(), p => p.嬰兒觀察力上升事件(), p => p.嬰兒適應力上升事件(), p => p.嬰兒畫畫事件(),
    ];

    /// <summary>A prenatal step after the face-life question: the first row that hits, else one of the ordinary events.</summary>
    internal static readonly 首中列<Action<PlayerDataBase>>[] 懷孕時期表 =
    [
        new(9, static p => p.事件懷孕流產()), new(5, static p => p.觸發個性事件()),
        new(14, static p => p.事件懷孕細胞叛亂()), new(13, static p => p.事件懷孕細胞創作()), new(12, static p => p.事件懷孕細胞思考哲學()),
        new(11, static p => p.事件懷孕細胞自我欣賞()), new(10, static p => p.事件懷孕細胞打扮自己()),
        new(9, static p => p.懷孕單細胞或發育()),
    ];

    /// <summary>An infant step: the first row that hits (the grab only while it has not succeeded), else one of the ordinary events.</summary>
    internal static readonly 首中列<Action<PlayerDataBase>>[] 嬰兒時期表 =
    [
        new(11, static p => p.事件嬰兒早夭()), new(5, static p => p.觸發個性事件()),
        new(7, static p => p.事件嬰兒抓周事件(), static p => p.是否已觸發嬰兒抓周事件 == "否"),
        new(16, static p => p.事件嬰兒中樞叛亂()), new(15, static p => p.事件嬰兒中樞創作()), new(14, static p => p.事件嬰兒中樞思考哲學()),
        new(13, static p => p.事件嬰兒中樞自我欣賞()), new(12, static p => p.事件嬰兒中樞打扮自己()),
        new(9, static p => p.嬰兒夢到怪獸或發育()),
    ];

    /// <summary>The development choices, the last (勇氣敏捷) when every row misses.</summary>
    internal static readonly 首中列<Action<PlayerDataBase>>[] 發育表 =
    [
        new(11, static p => p.事件發育智慧()), new(10, static p => p.事件發育外貌()), new(9, static p => p.事件發育心理素質()),
        new(8, static p => p.事件發育道德()), new(7, static p => p.事件發育勇氣()), new(6, static p => p.事件發育敏捷()),
        new(5, static p => p.事件發育魅力()), new(4, static p => p.事件發育智慧外貌()), new(3, static p => p.事件發育心理素質道德()),
    ];

    public void 懷孕時期事件()
    {
        if (是否已觸發直面人生事件 == "否") 事件直面人生();
        else 首中值(懷孕時期表, 抽序.先抽後判, static p => 懷孕一般事件[p.R(1, 21) - 1](p))(this);
    }

    public void 嬰兒時期事件() => 首中值(嬰兒時期表, 抽序.先抽後判, static p => 嬰兒一般事件[p.R(1, 31) - 1](p))(this);

    public void 發育事件() => 首中值(發育表, 抽序.先抽後判, static p => p.事件發育勇氣敏捷())(this);

    private void 懷孕單細胞或發育()
    {
        if (Hit(3)) 事件懷孕單細胞生物();
        else 發育事件();
    }

    private void 嬰兒夢到怪獸或發育()
    {
        if (Hit(3)) 事件嬰兒夢到怪獸();
        else 發育事件();
    }

    /// <summary>The first prenatal event of every life: the face-life mode or the free-save mode.</summary>
    public void 事件直面人生()
    {
        是否已觸發直面人生事件 = "是";
        按下時決定事件(nameof(事件直面人生),
            () => 事件("<直面人生>\n\n一個聲音向\n" + 米亞() + "傳來:\n" + "\n「" + 米亞() + "啊..." + 米亞() + "......\n又是一個新的靈魂」\n"
                + "\n「你...是否有直面人生的勇氣?」\n" + "\n" + "\n指引:\n直面人生模式可以獲得最佳的遊戲體驗\n"
                + "\n提示:\n在直面人生模式中\n人生進度將隨進程自動儲存\n"
                + "\n建議:\n即便在直面人生模式中\n仍建議在退出前\n於設定欄位手動保存進度\n"
                + "\n警告:\n直面人生模式\n將覆蓋遊戲的存檔位\n【死亡後將無法讀檔】\n|д･)\n"
                + "\n注意:\n自由存檔模式需要手動存檔\n" + "\n" + "\n" + 米亞() + "決定......\n",
                選項.按下時寫("直面人生"), 選項.按下時寫("自由存檔")),
            () =>
            {
                是否為直面人生 = "是";
                右按鈕結果描述 = 米亞() + "決定鼓起勇氣\n直面人生......\n(:3ぅ)\n" + 人生模式(出生變化.鼓起勇氣, "直面人生");
                經歷成就直面人生 = "直面人生";
            },
            () => 左按鈕結果描述 = 米亞() + "決定逃避人生\n自由存檔......\n_(_^_)_\n" + 人生模式(出生變化.逃避, "自由存檔"));
    }

    /// <summary>The changes of the birth and infancy questions, each stated once.</summary>
    private static class 出生變化
    {
        internal static readonly 變化組 鼓起勇氣 = 變化組.讀("勇氣+1"), 逃避 = 變化組.讀("勇氣-1");
        internal static readonly 變化組 抓周失敗 = 變化組.讀("體力-1，生涯經驗+50"), 抓周成功 = 變化組.讀("體力-1"), 不去抓周 = 變化組.讀("體力+1");
    }

    /// <summary>The courage change, the mode chosen, then the courage after it.</summary>
    private string 人生模式(變化組 變化, string 模式)
    {
        變化.套用(this);
        return 效果區塊(變化.寫法) + "人生模式:\n「" + 模式 + "」\n" + 變化.當前值(this, "點") + "\n";
    }

    public void 事件懷孕流產() =>
        生存決鬥("<懷孕流產事件>\n\n", "感覺自己相當虛弱\n周遭的環境彷若沸水\n似乎快要失去生命力了\n", "\n流產症狀:", false);

    public void 事件嬰兒早夭() =>
        生存決鬥("<嬰兒早夭事件>\n\n", "感覺自己相當虛弱\n全身發燙發熱\n似乎快要失去生命力了\n", "\n早夭症狀:", true);

    /// <summary>The symptom against firmness (right) or struggle (left); both keys are fixed when shown.</summary>
    private void 生存決鬥(string header, string situation, string symptom, bool 富家可救)
    {
        string text = header + 米亞() + situation + "\n相關狀態:\n體力:" + 體力 + "\n心理素質:" + 心理素質 + "\n健康:" + 健康 + "\n" + "\n"
            + 米亞() + "決定......";
        int a = R(60, 90);
        int b = 體力 + 心理素質;
        int c = R(b - 5, b + 15);
        int d = 體力 + 健康;
        int e = R(d - 5, d + 15);
        const string death = "沒能撐過挑戰\n最終失去了生命\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n";
        bool rightLives = c >= a, leftLives = e >= a;
        string rightKey = rightLives ? "意志力+1" : "早夭";
        string leftKey = leftLives ? "意志力+1" : "早夭";
        string rightResult = 米亞() + (rightLives ? "堅定不移\n靠自己穩住了局面\n٩(๑òωó๑)۶\n" : death) + symptom + a + "\n堅定程度:" + c + "\n";
        string leftResult = 米亞() + (leftLives ? "維繫生命\n靠自己穩住了局面\n٩(๑òωó๑)۶\n" : death) + symptom + a + "\n掙扎程度:" + e + "\n";
        if (富家可救 && 社會階級 is "菁英階級" or "上流階級")
        {
            rightKey = leftKey = "心理素質下降一點";
            rightResult = leftResult = "全職負責照顧" + 米亞() + "的\n專業保母很快就\n發現了" + 米亞() + "的症狀\n" + 米亞()
                + "在頂級醫療環境\n被完全治好了\n有錢人家的小孩真幸福\n(ﾉ∀＼*)\n";
        }
        事件(text, 選項.帶效果("堅定以對", rightKey, rightResult), 選項.帶效果("掙扎求生", leftKey, leftResult));
    }

    /// <summary>The treasures of a successful grab, first hit wins; 廢人寶典 when every row misses.</summary>
    internal static readonly 首中列<string>[] 抓週物品表 =
    [
        new(20, "學術寶典"), new(19, "投資聖經"), new(18, "工程寶典"), new(17, "事業寶典"), new(16, "天界兵法"), new(15, "天界政治學"),
        new(14, "醫學寶典"), new(13, "程式聖典"), new(12, "天界律法大全"), new(11, "神秘寶典"), new(10, "真理寶典"), new(9, "農業寶典"),
        new(8, "新創寶典"), new(7, "宇宙寶典"), new(6, "演藝寶典"), new(5, "運動寶典"), new(4, "產業寶典"),
    ];

    /// <summary>The first-birthday grab: one successful grab per life.</summary>
    public void 事件嬰兒抓周事件() => 按下時決定事件(nameof(事件嬰兒抓周事件),
        () => 事件("<嬰兒抓周事件>\n\n" + 米亞() + "夢到老天爺\n正在為新生嬰兒舉辦抓周大會\n" + 米亞() + "要參加嗎？\n"
            + "\n提示:\n一生只有一次的成功抓周機會\n抓到的物品將會伴隨終身\n|д･)\n" + "\n" + 米亞() + "決定......\n",
            選項.按下時寫("參加抓周競賽"), 選項.按下時寫("算了吧")),
        抓周,
        () => 左按鈕結果描述 = 米亞() + "決定先不去抓周\n繼續過著成長茁壯的日子\n|д･)\n" + 套用變化(出生變化.不去抓周, null) + "\n");

    private void 抓周()
    {
        int a = R(20, 40);
        // The shown stamina is written after the cost, one below the compared value.
        string G(string r) => 米亞() + "參加了\n激烈的抓周大會......\n" + r + "\n競爭程度:" + a + "\n體力表現:" + 體力 + "\n";
        if (體力 < a)
        {
            出生變化.抓周失敗.套用(this);
            右按鈕結果描述 = G("\n結果卻失敗了!\n") + "\n感覺白費了許多力氣\n＿|￣|○\n" + 效果區塊(出生變化.抓周失敗.寫法)
                + 出生變化.抓周失敗.當前值(this, null) + "\n" + "\n";
        }
        else
        {
            是否已觸發嬰兒抓周事件 = "是";
            string item = 首中值(抓週物品表, 抽序.先抽後判, "廢人寶典");
            擁有抓週物品 = item;
            出生變化.抓周成功.套用(this);
            右按鈕結果描述 = G("\n成功抓到了寶物!\n") + "\n感覺花費了許多力氣\n(:3ぅ)\n" + 效果區塊(出生變化.抓周成功.寫法) + "獲得寶物:\n「" + item + "」\n"
                + 出生變化.抓周成功.當前值(this, null) + "\n";
        }
    }
}
