/*
 * Puts the player record and its scene back to the starting values of a life. ResetPlayerData
 * assigns single fields by hand, calls 重置所有NPC and 重置家庭 on the way, and sweeps large groups of
 * string fields through SetAll. The groups are built by reflection when the type is initialised:
 * one by name prefix, two by position between a pair of named fields. Where a field is declared,
 * or how its name begins, can therefore decide whether a new life clears it.
 */
using System.Reflection;
using LifeSim.Platform;

namespace LifeSim;

// A new life overwrites the record in place, in a fixed order of steps and draws.
public partial class PlayerDataBase
{
    /// <summary>
    /// Reflection promises no order, so the fields are sorted by metadata token to follow their
    /// declaration. This must stay above the groups below: static initialisers run in textual
    /// order, and a group built earlier would find null here.
    /// </summary>
    private static readonly FieldInfo[] AllFields =
        typeof(PlayerDataBase).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>
    /// Takes a run of fields by position, both ends included; a field declared inside the run joins
    /// the group without being named here.
    /// </summary>
    private static FieldInfo[] FieldsBetween(string first, string last)
    {
        int a = Array.FindIndex(AllFields, f => f.Name == first), b = Array.FindIndex(AllFields, f => f.Name == last);
        // The end of a range is exclusive, hence the + 1: positions 3 and 5 give 3..6, which is
        // fields 3, 4 and 5. A name not found yields -1; for the first name that throws, so
        // renaming a boundary field breaks initialisation of the type.
        return AllFields[a..(b + 1)];
    }

    /// <summary>Experience achievements and record texts (the two exam results aside): "" until earned.</summary>
    private static readonly FieldInfo[] 經歷與紀錄欄位 = AllFields
        .Where(f => f.FieldType == typeof(string)
            && (f.Name.StartsWith("經歷成就") || f.Name.StartsWith("經歷彩蛋") || f.Name.StartsWith("紀錄"))
            && f.Name is not ("紀錄大學水平" or "紀錄聯考狀元"))
        .ToArray();

    /// <summary>The held statuses, from 真才實學 to 癌症, without 健康狀況.</summary>
    private static readonly FieldInfo[] 狀態欄位 =
        FieldsBetween("真才實學", "癌症").Where(f => f.Name != "健康狀況").ToArray();

    /// <summary>The 102 special achievements, from 一個小目標 to 成就萬人空巷.</summary>
    internal static readonly FieldInfo[] 特殊成就欄位 = FieldsBetween("一個小目標", "成就萬人空巷");

    internal const string 未解鎖成就 = "這是一個未解鎖的成就";

    /// <summary>
    /// Each field passed must be able to hold a string, or SetValue throws. The two groups taken by
    /// position are not filtered by type, so a number declared within their bounds would stop the
    /// reset.
    /// </summary>
    private void SetAll(FieldInfo[] fields, string value)
    {
        foreach (var f in fields) f.SetValue(this, value);
    }

    public void ResetPlayerData()
    {
        var scene = 玩家資料;
        // The new life has no save of its own until 存檔 writes one, so the previous life's digest
        // must not stay attached to it.
        本段人生的存檔 = null;

        // 1. Video-offer counters.
        已吃廣告數 = 0;
        下個廣告所需分數 = 100;
        scene.是否自動進行中 = "否";

        // 2. Mood average.
        心境總計 = 50;
        // The total of 50 counts as one month, which agrees with the opening mood: 50 / 1 = 50.
        心境月數總計 = 1;
        心境 = 50;

        // 3. Report texts.
        週期統計報告紀錄 = "";
        自動進行中文字 = "";
        自動進行中日常報告 = "";
        自動進行中財務報告 = "";
        寫出人物軌跡(); // the people's log is not cleared by a new life, only by a cycle's report
        ((IPendingText)this).DropPendingText();

        // 4. Screen.
        scene.遊戲開始半透明背景.SetActive(true);
        scene.遊戲開始事件鏈是否觸發 = true;
        scene.關閉所有按鈕和欄位();

        // 5.
        初始化和存讀檔綜合方法("初始化");

        // 6. The world is rebuilt before the NPC table and the holdings are cleared.
        世界初始化();

        // 7.
        重置所有NPC();
        重置家庭();

        // 8. Cycle and clock.
        遊戲週期 = 0;
        系統用每月變數 = R(1, 100);
        經過年份 = 0;
        死亡亂數 = 1;
        死亡事件順序 = 1;
        渡過這個月是否啟動 = false;
        渡過這個月事件順序 = 1;

        // 9. Creation pre-rolls fill the creation boxes.
        scene.RandomLifePhilosopy();
        scene.RandomMajorPersonality();
        scene.RandomPlayerFather();
        scene.RandomPlayerMother();

        // 10.
        當前目標 = nameof(判定.放牛吃草);
        scene.BornAbilityNumber = 1;
        疾病狀態事件判定用數值 = 1;
        人生幸福度 = 0;
        死神的詛咒 = 0;
        玉米醬 = "";
        玩家性別 = "";
        少年時期彈窗是否觸發 = "否";
        青年時期彈窗是否觸發 = "否";
        壯年時期彈窗是否觸發 = "否";
        中年時期彈窗是否觸發 = "否";
        老年時期彈窗是否觸發 = "否";
        晚年時期彈窗是否觸發 = "否";
        長壽時期彈窗是否觸發 = "否";
        // Emptied after the pre-rolls of step 9, so nothing those may have left here survives.
        人生哲學 = "";
        核心人格特質 = "";

        // 11. Fresh parent levels replace those the pre-rolls drew.
        scene.FatherSocialLevel = R(1, 6);
        scene.MotherSocialLevel = R(1, 6);
        scene.PlayerSocialLevel = 1;
        社會階級 = "";
        人生時期 = "";
        scene.懷孕時期事件數順序 = 0;
        scene.嬰兒時期事件數順序 = 0;

        // 12. Career.
        職業 = "無業";
        生涯經驗 = R(100, 200);
        職業表現 = 50;
        職業頭銜 = "";
        職業收入 = 0;

        // 13.
        是否活著 = true;
        是否結婚 = "否";
        總計已支付養育費月數 = 0;
        子女數 = 0;
        當前每月養育費開支份數 = 0;
        已付清養育費子女份數 = 0;
        總計尚未支付養育費月數 = 0;
        // The stored text is the member's own identifier, so renaming that member changes the
        // value in the record.
        有緣人描述 = nameof(判定.你還沒有遇到屬於你的有緣人);
        貸款金額 = 0;
        自動存檔次數 = 0;
        姓氏 = "";
        經歷成就Morvellan遊玩者 = "";
        經歷成就屬於作者的彩蛋 = "";

        // 14. Home.
        私宅名稱 = "";
        私宅描述 = nameof(私宅.目前沒有屬於自己的私宅);
        私宅維護費 = 0;
        看房次數 = 0;
        私宅質量 = 0;
        私宅宜居度 = 0;
        私宅功能性 = 0;
        私宅家族數 = 0;

        // 15.
        開局能力分數 = 0;
        經歷成就偉大的廣告食用者 = "";
        經歷成就廣告擁有者 = "";
        經歷成就廣告領袖 = "";
        經歷成就廣告征服者 = "";
        經歷成就廣告帝皇 = "";
        人生分數統計 = "";

        // 16. Opening flags.
        事件用數值配點事件 = 0;
        是否開始開始懷孕時期事件 = "否";
        是否開始懷孕時期事件 = "否";
        是否已觸發過人生配點事件 = "否";
        是否為配點事件結束 = "否";
        是否已觸發直面人生事件 = "否";
        是否為直面人生 = "否";
        經歷成就直面人生 = "";
        是否已觸發嬰兒抓周事件 = "否";

        // 17. Event records.
        SetAll(經歷與紀錄欄位, "");
        擁有抓週物品 = "";
        遊戲庫大小 = 0;
        已遊玩遊戲庫大小 = 0;
        搞笑諾貝爾獎順序 = 1;
        刮刮樂累積獎金 = R(1000000, 100000000);
        貓王國贊助次數 = 0;
        事件用數值武林絕學事件 = 1;
        是否已觸發過貓王國事件 = "否";
        是否已觸發過武林絕學事件 = "否";
        事件用數值考大學事件 = 0;
        // 經歷與紀錄欄位 leaves out this field and the next, so the sweep above misses them and they are
        // cleared by hand.
        紀錄大學水平 = "";
        紀錄聯考狀元 = "";
        事件用文字考大學事件暫存 = "";
        是否已觸發過考大學事件 = "否";
        是否詢問大學聯考努力 = "否";
        是否詢問接受聯考結果 = "否";

        // 18.
        賦予狀態擁有和其他數組();
        賦予狀態特質和狀態數組();
        賦予經歷成就數組();

        // 19. Health, faction and statuses.
        健康狀況 = "健康\n";
        勢力等級 = 1;
        手下規模 = 0;
        管理階層 = 0;
        // 狀態欄位 filters out 健康狀況, so the opening text given to it above survives this sweep.
        SetAll(狀態欄位, "");

        // 20. Projects and age.
        開發中遊戲分數 = 0;
        創作中作品分數 = 0;
        研究中研究分數 = 0;
        人生分數 = 0;
        年齡 = 1;
        // Agrees with the age of 1 set just above, as 12 months make one year; change both
        // together.
        年齡月數 = 12;
        是否進行獨立遊戲開發 = "否";
        信託基金 = 0;
        通膨比率 = R(30, 40);
        稅率 = R(40, 60);

        // 21. Attributes and holdings.
        運氣 = 50;
        智慧 = 健康 = 外貌 = 體力 = 1;
        知識 = 意志力 = 思考 = 自我認同 = 學習 = 觀察力 = 適應力 = 創造力 = 同理心 = 運動 = 藝術 = 寫作能力 = 領導力 = 口才 = 人脈 = 1;
        學術研究 = 投資理財 = 工程技術 = 事業經營 = 軍事謀略 = 政治謀略 = 醫學專業 = 電腦科學 = 法律專業 = 1;
        神祕學 = 人類統治學 = 農業專業 = 發明研究 = 宇宙科學 = 演藝專業 = 運動專業 = 產業技術 = 1;
        聲望 = 學歷 = 軍事權力 = 政治權勢 = 1;
        營建產業 = 綜合產業 = 廠房 = 農業用地 = 新創產業 = 店鋪 = 房地產 = 0;
        私人基金 = 0;

        // 22. Rates and climates, one draw each in this order.
        存款利率 = R(1, 100);
        投資市場景氣 = R(1, 100);
        事業景氣 = R(1, 100);
        房地產市場景氣 = R(1, 100);
        農業市場景氣 = R(1, 100);
        新創產業景氣 = R(1, 100);
        產業景氣 = R(1, 100);

        // 23.
        人生指引 = "歡迎來到Morvellan的世界\n(〃∀〃)ゞ\n";
        // 已擁有 returns a reference, so the assignment writes through it into this record's
        // ownership entry for that career.
        foreach (var c in 職業表.Values) c.已擁有(this) = "未擁有";
        SetAll(特殊成就欄位, 未解鎖成就);
        體力域值 = 0;
        家庭關係域值 = 0;
        單次投資規模 = 1;

        // 24.
        錢 = 0;
    }

    /// <summary>
    /// Each NPC attribute has its own container, replaced together with the count. A new attribute
    /// needs a line here, or it would keep entries from the previous life while the count says 0.
    /// </summary>
    public void 重置所有NPC()
    {
        NPC數量 = 0;
        NPC是否存活 = new(); NPC名字 = new(); NPC關係特質 = new(); NPC特殊關係 = new();
        NPC是否為家人 = new(); NPC是否結婚 = new(); NPC關係 = new(); NPC狀態 = new();
        NPC行動值 = new(); NPC表現 = new(); NPC年齡月數 = new(); NPC壽命月數 = new();
        NPC財產 = new(); NPC私人收支 = new(); NPC產業 = new(); NPC職業 = new();
        NPC職業頭銜 = new(); NPC職業收入 = new(); NPC經驗 = new(); NPC內向外向 = new();
        NPC判斷直覺 = new(); NPC理性感性 = new();
        Log("初始化所有NPC");
    }

    /// <summary>
    /// Draws the relationship first and the wealth second; swapping the lines would change which
    /// draw feeds which value.
    /// </summary>
    public void 重置家庭()
    {
        初始家庭類型 = "";
        家庭類型 = "初始家庭";
        家庭關係 = R(50, 55);
        家庭財產 = R(10000, 100000);
    }
}
