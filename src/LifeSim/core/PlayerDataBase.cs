/*
 * Holds the state of one life and its world as plain mutable fields that the other parts of the
 * class read and write directly, with no checks between. Public field names and their order make
 * up the save format, so a rename, a move, an insertion or a change of visibility alters that
 * format. Initializers make texts, arrays and lists empty rather than null, then the constructor
 * sets the starting values that differ. Many texts serve as flags holding 是 or 否, and the helper 是
 * counts anything but 是 as no.
 */
using LifeSim.Platform;

namespace LifeSim;

/// <summary>
/// The record of one life and of the world around it. The public fields, in this order, are the
/// keys of the life save file; the seven private fields are never saved. The rules are spread over
/// the subsystem folders as further parts of this class.
/// </summary>
public partial class PlayerDataBase
{
    /// <summary>A vocabulary of names only: careers, government types, the no-partner sentence and the monthly goals.</summary>
    public enum 判定
    {
        /// <summary>
        /// Numbers follow position from 0, so a name added in the middle shifts the values after
        /// it; code that uses only the names does not notice.
        /// </summary>
        學者,
        工程人員,
        社會人,
        軍人,
        政務官,
        政治領袖,
        醫生,
        自由業,
        電腦工程師,
        律師,
        人類統治者,
        農民,
        科學家,
        太空人,
        藝人,
        運動員,
        產業人士,
        公社國,
        公國,
        王國,
        聯邦國,
        共和國,
        集團國,
        財閥國,
        軍閥國,
        帝國,
        烏托邦,
        /// <summary>
        /// A whole sentence kept as a member name: turned into text it reads as the message itself,
        /// so a rename changes the wording wherever that text is used.
        /// </summary>
        你還沒有遇到屬於你的有緣人,
        /// <summary>
        /// The monthly goals run from here to the end. 當前目標 is a plain string, so the compiler does
        /// not tie it to these names, and renaming a goal here does not rename it in a text already
        /// stored there.
        /// </summary>
        什麼也不做,
        放鬆生活,
        和伴侶相處,
        培育子女,
        培養家庭關係,
        培養人際關係,
        緊湊生活,
        灑幣生活,
        擴張政治權勢,
        擴張軍事權力,
        培養知識,
        額外努力,
        培養人脈,
        培養智慧,
        培養外貌,
        培養體力,
        培養心理素質,
        培養道德,
        培養勇氣,
        培養敏捷,
        培養魅力,
        養成節儉習慣,
        研究運動專業,
        研究宇宙科學,
        研究法律專業,
        研究醫學專業,
        研究工程技術,
        研究學術研究,
        研究產業技術,
        一生懸命的奮鬥,
        打工賺錢,
        研究演藝專業,
        嘗試發明研究,
        研究農業專業,
        研究神祕學,
        研究電腦科學,
        研究軍事謀略,
        研究政治學,
        研究事業經營,
        研究投資理財,
        培養口才,
        培養領導力,
        培養寫作能力,
        培養藝術,
        培養運動,
        培養同理心,
        培養創造力,
        培養適應力,
        培養觀察力,
        培養學習,
        培養自我認同,
        培養思考,
        培養意志力,
        進行獨立遊戲開發,
        進行創作,
        進行研究,
        進行演藝活動,
        放牛吃草
    }

    /// <summary>Kinds of private residence; value 0 means owning no home.</summary>
    public enum 私宅
    {
        /// <summary>
        /// Must stay first, since only its position gives it the value 0, which is also what a
        /// default 私宅 variable holds.
        /// </summary>
        目前沒有屬於自己的私宅,
        豪宅社區,
        社區,
        別墅,
        公寓,
        獨立房地,
        王朝宮殿
    }

    /// <summary>
    /// Null until assigned, despite its non-nullable type. It has to be set before a method reaches
    /// the screen through it, such as 自動結束彈窗方法 or 進行中查看報告, or that call throws.
    /// </summary>
    [PlaceholderOnSave] public PlayerData 玩家資料 = null!;
    public string 事件文字內容 = "";
    public string 右按鈕文字內容 = "";
    public string 左按鈕文字內容 = "";
    public string 右按鈕結果 = "";
    public string 左按鈕結果 = "";
    public string 右按鈕結果描述 = "";
    public string 左按鈕結果描述 = "";
    public string 經歷成就新婚夫婦 = "";
    public string 經歷成就一個孩子不嫌少 = "";
    public string 經歷成就兩個孩子恰恰好 = "";
    public string 經歷成就小小家族 = "";
    public string 經歷成就成雙成對 = "";
    public string 經歷成就子女繁衍者 = "";
    public string 經歷成就子孫滿堂 = "";
    public string 經歷成就同等學力擁有者 = "";
    public string 經歷成就買來的學歷 = "";
    public string 經歷成就研究的贊助共筆 = "";
    public string 經歷成就榮譽博士 = "";
    public string 經歷成就偉大的廣告食用者 = "";
    public string 經歷成就廣告擁有者 = "";
    public string 經歷成就廣告領袖 = "";
    public string 經歷成就廣告征服者 = "";
    public string 經歷成就廣告帝皇 = "";
    public string 是否為開場詢問姓氏 = "";
    public int 已吃廣告數;
    public int 下個廣告所需分數;
    /// <summary>
    /// The sum behind 心境: 計算心境 adds 心情, less 1 when the earlier mean was above 60 and plus 1 when
    /// it was below 40. It and 心境月數總計 only make sense together, so resetting one means resetting
    /// both.
    /// </summary>
    public int 心境總計;
    /// <summary>
    /// Months summed so far. At 0, 計算心境 takes the earlier mean as 0 instead of dividing, which also
    /// brings the plus 1: a first mood of 50 stores 51.
    /// </summary>
    public int 心境月數總計;
    /// <summary>
    /// Whole-number result of 計算心境, which does not read it back, so a value written here by hand is
    /// lost at the next call.
    /// </summary>
    public int 心境;
    public string 當前事件名稱 = "";
    public string 是否為右按鈕結果 = "";
    public string 是否為左按鈕結果 = "";
    public string 標準彈窗內容 = "";
    public string 自動進行中文字 = "";
    /// <summary>
    /// May lag behind the month: the finished text waits in a builder until 寫出日常報告 moves it here,
    /// so call that before reading, as 進行中查看日常報告 does. A load drops the waiting text, which would
    /// otherwise overwrite what the save brought.
    /// </summary>
    public string 自動進行中日常報告 = "";
    public string 自動進行中財務報告 = "";
    public int 體力域值;
    public string 是否早夭 = "";
    public long 自動存檔次數;
    public string 是否已觸發直面人生事件 = "";
    public string 是否為直面人生 = "";
    public string 經歷成就直面人生 = "";
    public string 是否已觸發嬰兒抓周事件 = "";
    public string 擁有抓週物品 = "";
    /// <summary>
    /// Empty, not null, until something fills it: looping over it does nothing, but an index, even
    /// 0, throws.
    /// </summary>
    public string[] 狀態擁有和其他數組 = [];
    public string[] 狀態特質和狀態數組 = [];
    public string[] 經歷成就數組 = [];
    public string 經歷成就Morvellan遊玩者 = "";
    public string 經歷成就屬於作者的彩蛋 = "";
    public string 人生分數統計 = "";
    public string 死亡原因 = "";
    /// <summary>
    /// A real bool, unlike the text flags, and true from construction, so a new record counts as
    /// alive before any set-up.
    /// </summary>
    public bool 是否活著;
    public int 死亡亂數;
    public int 死神攻擊力;
    public int 死亡事件順序;
    public int 死神的詛咒;
    public string 私宅名稱 = "";
    public string 私宅描述 = "";
    public int 看房次數;
    public int 私宅質量;
    public int 私宅宜居度;
    public int 私宅功能性;
    public int 私宅家族數;
    public long 私宅維護費;
    public long 買房總需款;
    /// <summary>
    /// Private, so this group of six stays out of the save: a new record has only the constructor's
    /// 10, 10, 10 and 1 and no texts here until they are written again. Making one public would add
    /// a key to the save.
    /// </summary>
    private string 看房私宅名稱 = "";
    private string 看房私宅描述 = "";
    private int 看房私宅質量;
    private int 看房私宅宜居度;
    private int 看房私宅功能性;
    private int 看房私宅家族數;
    public string 經歷成就有土斯有財 = "";
    public string 勢力名稱 = "";
    public string 勢力水平 = "";
    public string 是否為詢問勢力 = "";
    public int 勢力等級;
    public int 手下規模;
    public int 管理階層;
    public int 營建產業;
    public int 綜合產業;
    public string 經歷成就一個人的小勢力 = "";
    public string 經歷成就一個人的小組織 = "";
    public string 經歷成就組織頭目 = "";
    public string 經歷成就集團領袖 = "";
    public string 經歷成就壟斷一方的集團 = "";
    public string 經歷成就公國侯爵 = "";
    public string 經歷成就王國國王 = "";
    public string 經歷成就王朝陛下 = "";
    public string 經歷成就帝國皇帝 = "";
    public string 經歷成就無疆之主 = "";
    public string 經歷成就傳奇帝王 = "";
    public string 經歷成就征服永恆 = "";
    public int 單次投資規模;
    public long 貸款金額;
    public long 進程自動化;
    public long 自由民;
    public long 自由領土;
    public long 一級產業比例;
    public long 二級產業比例;
    public long 三級產業比例;
    public long 新創產業比例;
    public long 營建產業比例;
    public long 綜合產業比例;
    public long 原料市場;
    public long 產品市場;
    public long 服務市場;
    public long 資訊市場;
    public long 房地市場;
    public long 綜合市場;
    public long 原料市場價格;
    public long 產品市場價格;
    public long 服務市場價格;
    public long 資訊市場價格;
    public long 房地市場價格;
    public long 綜合市場價格;
    public long 自由產業;
    /// <summary>
    /// Call 寫出世界報告 before reading this; a save does so through WritePendingText, so that its copy
    /// is current.
    /// </summary>
    public string 世界報告 = "";
    public string 世界新聞 = "";
    public long 國家消耗總計原料市場;
    public long 國家消耗總計產品市場;
    public long 國家消耗總計服務市場;
    public long 國家消耗總計資訊市場;
    public long 國家消耗總計房地市場;
    public long 國家消耗總計綜合市場;
    public string 經歷成就征服世界 = "";
    public string 經歷成就天災重傷者 = "";
    public string 經歷成就天災負傷者 = "";
    public string 經歷成就遭受天災的家園 = "";
    public string 經歷成就戰爭重傷者 = "";
    public string 經歷成就戰爭負傷者 = "";
    public string 經歷成就遭受轟炸的家園 = "";
    public string 經歷成就英勇戰士 = "";
    public string 經歷成就英明將領 = "";
    public string 經歷成就逃跑將軍 = "";
    public string 經歷成就仁慈戰士 = "";
    public int 玩家當前國家;
    public int 國家數量;
    /// <summary>
    /// Countries are stored as columns, one list for each attribute, and nothing here ties their
    /// lengths to each other or to 國家數量. For an index to mean the same country throughout, an entry
    /// must be added or removed at the same position in each list.
    /// </summary>
    public List<string> 國家是否存續 = new();
    public List<string> 國家名字 = new();
    public List<string> 國家政體 = new();
    public List<long> 國家財產 = new();
    public List<long> 國家人口 = new();
    public List<long> 國家領土 = new();
    public List<long> 國家行動值 = new();
    public List<long> 國家政局 = new();
    public List<long> 國家態勢 = new();
    public List<long> 國家施政 = new();
    public List<long> 國家支持 = new();
    public List<long> 國家政府人力 = new();
    public List<long> 國家軍備 = new();
    public List<long> 國家物資 = new();
    public List<long> 國家建設 = new();
    public List<long> 國家頂層人口比例 = new();
    public List<long> 國家中層人口比例 = new();
    public List<long> 國家底層人口比例 = new();
    public string 初始家庭類型 = "";
    public string 家庭類型 = "";
    public int 家庭關係;
    public long 家庭財產;
    public string 姓氏 = "";
    public string 是否更改姓氏 = "";
    public int 健康域值;
    public int 家庭關係域值;
    public int NPC數量;
    /// <summary>
    /// The same column layout for people, with NPC數量 as a separate count. A new column also needs
    /// entries for people who already exist, or an index valid in the other lists throws in that
    /// one.
    /// </summary>
    public List<string> NPC是否存活 = new();
    public List<string> NPC名字 = new();
    public List<string> NPC關係特質 = new();
    public List<string> NPC特殊關係 = new();
    public List<string> NPC是否為家人 = new();
    public List<string> NPC是否結婚 = new();
    public List<int> NPC關係 = new();
    public List<string> NPC狀態 = new();
    public List<int> NPC行動值 = new();
    public List<int> NPC表現 = new();
    public List<int> NPC年齡月數 = new();
    public List<int> NPC壽命月數 = new();
    public List<long> NPC財產 = new();
    public List<long> NPC私人收支 = new();
    public List<long> NPC產業 = new();
    public List<string> NPC職業 = new();
    public List<string> NPC職業頭銜 = new();
    public List<long> NPC職業收入 = new();
    public List<int> NPC經驗 = new();
    public List<int> NPC內向外向 = new();
    public List<int> NPC判斷直覺 = new();
    public List<int> NPC理性感性 = new();
    public string 是否為子女命名 = "";
    public string NPC每月行動紀錄 = "";
    public int 內向外向;
    public int 判斷直覺;
    public int 理性感性;
    public int 內向外向事件用數值;
    public int 判斷直覺事件用數值;
    public int 理性感性事件用數值;
    public int 開發中遊戲分數;
    public string 是否進行獨立遊戲開發 = "";
    public int 創作中作品分數;
    public int 研究中研究分數;
    public string 是否結婚 = "";
    public string 有緣人描述 = "";
    public int 子女數;
    public int 當前每月養育費開支份數;
    public int 已付清養育費子女份數;
    public int 總計尚未支付養育費月數;
    public int 總計已支付養育費月數;
    public int 事件用數值考大學事件;
    public string 紀錄大學水平 = "";
    public string 紀錄聯考狀元 = "";
    public string 是否已觸發過考大學事件 = "";
    public string 是否詢問大學聯考努力 = "";
    public string 是否詢問接受聯考結果 = "";
    public string 事件用文字考大學事件暫存 = "";
    public int 心情域值;
    public int 努力值;
    public int 努力域值;
    public string 當前目標 = "";
    /// <summary>
    /// A reserve the automatic month applies with a slack of 5: at 20, an 行動力 of 16 still works on
    /// the goal (16 &gt; 15), while 15 falls back to a small event.
    /// </summary>
    public int 目標保留行動力;
    public int 行動力;
    public bool 渡過這個月是否啟動;
    /// <summary>
    /// Starts at 1; the full automatic month sets it to 0, while its two shorter outcomes do not
    /// write it themselves.
    /// </summary>
    public int 渡過這個月事件順序;
    /// <summary>
    /// 檢驗時期彈窗 opens the popup only on the exact text 否 and then writes 是, so it shows once; writing
    /// 否 again lets it reopen while the age is still in the window. These seven flags pair with the
    /// table rows by number, through 時期彈窗旗標.
    /// </summary>
    public string 少年時期彈窗是否觸發 = "";
    public string 青年時期彈窗是否觸發 = "";
    public string 壯年時期彈窗是否觸發 = "";
    public string 中年時期彈窗是否觸發 = "";
    public string 老年時期彈窗是否觸發 = "";
    public string 晚年時期彈窗是否觸發 = "";
    public string 長壽時期彈窗是否觸發 = "";
    /// <summary>
    /// Length of the cycle. The event formula changes at 4: 3 months give 3, and 4 months give 4 /
    /// 4 + 3 = 4; the final division turns these into 0 and 1.
    /// </summary>
    public int 需要度過月數;
    /// <summary>
    /// Compared with 需要度過月數 for equality, so it has to land exactly on that number for the closing
    /// report to appear.
    /// </summary>
    public int 當前度過月數;
    public int 骰子產生行動力;
    /// <summary>
    /// Built once by 開始新週期 and used by both the opening and the closing report. Its event number is
    /// taken before the random shift and the division, so it need not equal 週期需觸發事件數 afterwards.
    /// </summary>
    public string 每月骰子描述 = "";
    public string 是否為週期開始 = "";
    public int 系統用每月變數;
    /// <summary>
    /// Raised before the heading is built, so the first cycle of a new record is number 1.
    /// </summary>
    public int 遊戲週期;
    public string 是否正在連續執行事件 = "";
    /// <summary>
    /// After 開始新週期 this is a limit, not the announced number. 0 is a normal value: the first call
    /// raises the counter to 1, and the next one ends the run.
    /// </summary>
    public int 週期需觸發事件數;
    public int 週期已觸發事件數;
    public int 開始年份;
    public int 經過年份;
    public int 月份;
    public int 月份進行百分比;
    /// <summary>
    /// Turned to 是 when the opening report is shown and to 否 when the event run ends; 是否為週期開始 is a
    /// separate flag that neither step writes directly.
    /// </summary>
    public string 是否為週期最開始 = "";
    public string 經歷成就營建之神 = "";
    public string 經歷成就營生之神 = "";
    public string 上升一點小事件文字描述 = "";
    public int 生涯經驗變化顯示值;
    public long 信託基金;
    public int 通膨比率;
    public int 稅率;
    public long[] 專業數組 = [];
    public long 顯示用每月收支;
    public string 每月收支報告小顯示 = "";
    public long[] 每月數值變化數組 = [];
    public string 每月紀錄變化開始年月 = "";
    public string 週期統計報告紀錄 = "";
    public long 人生分數;
    public int 人生幸福度;
    public int 壽命;
    public int 遊戲開始社會階級人生分數;
    public string 已擁有學者頭銜 = "";
    public string 已擁有工程人員頭銜 = "";
    public string 已擁有農民頭銜 = "";
    public string 已擁有產業人士頭銜 = "";
    public string 已擁有社會人頭銜 = "";
    public string 已擁有軍人頭銜 = "";
    public string 已擁有政務官頭銜 = "";
    public string 已擁有政治領袖頭銜 = "";
    public string 已擁有醫生頭銜 = "";
    public string 已擁有自由業頭銜 = "";
    public string 已擁有電腦工程師頭銜 = "";
    public string 已擁有律師頭銜 = "";
    public string 已擁有人類統治者頭銜 = "";
    public string 已擁有科學家頭銜 = "";
    public string 已擁有太空人頭銜 = "";
    public string 已擁有藝人頭銜 = "";
    public string 已擁有運動員頭銜 = "";
    public string 玉米醬 = "";
    public string 玩家性別 = "";
    /// <summary>
    /// Derived: 檢驗年齡 overwrites it with 年齡月數 / 12, so 143 months is 11 and 144 is 12. Change the
    /// age through 年齡月數.
    /// </summary>
    public int 年齡;
    /// <summary>
    /// The source for 年齡, 人生時期 and the stage popups. They do not follow by themselves: the matching
    /// check has to be called after a change.
    /// </summary>
    public int 年齡月數;
    /// <summary>
    /// Holds the last stage matched; under 144 months no table row fits and 檢驗人生時期 leaves it
    /// untouched.
    /// </summary>
    public string 人生時期 = "";
    public int 生命;
    public string 職業 = "";
    public int 生涯經驗;
    public string 職業頭銜 = "";
    public int 職業表現;
    public long 職業收入;
    public long 錢;
    public string 人生哲學 = "";
    public string 核心人格特質 = "";
    public string 社會階級 = "";
    public int 心情;
    public int 智慧;
    public int 健康;
    public int 外貌;
    public int 體力;
    public int 運氣;
    public int 心理素質;
    public int 道德;
    public int 勇氣;
    public int 敏捷;
    public int 魅力;
    public int 節儉;
    public string 天生角色 = "";
    public int 知識;
    public int 意志力;
    public int 思考;
    public int 自我認同;
    public int 學習;
    public int 觀察力;
    public int 適應力;
    public int 創造力;
    public int 同理心;
    public int 運動;
    public int 藝術;
    public int 寫作能力;
    public int 領導力;
    public int 口才;
    public int 人脈;
    public int 學術研究;
    public int 投資理財;
    public int 工程技術;
    public int 事業經營;
    public int 軍事謀略;
    public int 政治謀略;
    public int 醫學專業;
    public int 電腦科學;
    public int 法律專業;
    public int 神祕學;
    public int 人類統治學;
    public int 農業專業;
    public int 發明研究;
    public int 宇宙科學;
    public int 演藝專業;
    public int 運動專業;
    public int 產業技術;
    public int 聲望;
    public int 學歷;
    public int 軍事權力;
    public int 政治權勢;
    public long 私人基金;
    public int 店鋪;
    public int 房地產;
    public int 農業用地;
    public int 新創產業;
    public int 廠房;
    public int 存款利率;
    public int 投資市場景氣;
    public int 事業景氣;
    public int 房地產市場景氣;
    public int 農業市場景氣;
    public int 新創產業景氣;
    public int 產業景氣;
    public string 人生指引 = "";
    public string 一個小目標 = "";
    public string 富甲天下 = "";
    public string 世界首富 = "";
    public string 名滿天下 = "";
    public string 不死之人 = "";
    public string 世界的真相 = "";
    public string 真正統治人類的人類 = "";
    public string 成家立業 = "";
    public string 生兒育女 = "";
    public string 智者不惑 = "";
    public string 儀表不凡 = "";
    public string Velkaro自適 = "";
    public string 道高德重 = "";
    public string 兼人之勇 = "";
    public string 眼明手快 = "";
    public string 人中之龍 = "";
    public string 勤儉節約 = "";
    public string 博聞多識 = "";
    public string 堅定不移 = "";
    public string 深思熟慮 = "";
    public string 潔身自好 = "";
    public string 學如不及 = "";
    public string 一葉知秋 = "";
    public string 適者生存 = "";
    public string 人生如夢 = "";
    public string 人飢己飢 = "";
    public string 望塵莫及 = "";
    public string 出神入化 = "";
    public string 神至之筆 = "";
    public string 眾望所依 = "";
    public string 口若懸河 = "";
    public string 長袖善舞 = "";
    public string 成就帝國元首 = "";
    public string 成就名譽院長 = "";
    public string 成就世界奇觀負責人 = "";
    public string 成就農業領袖 = "";
    public string 成就產業領袖 = "";
    public string 成就社長 = "";
    public string 成就上將 = "";
    public string 成就內閣大臣 = "";
    public string 成就醫院院長 = "";
    public string 成就技術總監 = "";
    public string 成就法界權威律師 = "";
    public string 成就自由業 = "";
    public string 成就改變世界的科學家 = "";
    public string 成就航太總署署長 = "";
    public string 成就時代象徵藝人 = "";
    public string 成就傳奇運動員 = "";
    public string 成就Brenhollow短跑紀錄 = "";
    public string 成就Brenhollow表演紀錄 = "";
    public string 成就Brenhollow蓋樓紀錄 = "";
    public string 成就好野人玩家 = "";
    public string 成就史詩獨立遊戲開發者 = "";
    public string 成就通才碩學 = "";
    public string 成就生財有道 = "";
    public string 成就雕樑畫棟 = "";
    public string 成就經之營之 = "";
    public string 成就胸中甲兵 = "";
    public string 成就雄材偉略 = "";
    public string 成就回春妙手 = "";
    public string 成就代碼之神 = "";
    public string 成就王牌大律師 = "";
    public string 成就神秘之人 = "";
    public string 成就手握人類 = "";
    public string 成就不違農時 = "";
    public string 成就奇思妙想 = "";
    public string 成就繁星在手 = "";
    public string 成就色藝絕倫 = "";
    public string 成就身手絕倫 = "";
    public string 成就產業之神 = "";
    public string 成就遊戲之神 = "";
    public string 成就遊戲產業守護者 = "";
    public string 成就收購總監 = "";
    public string 成就遊戲技師 = "";
    public string 成就蒐藏特務 = "";
    public string 成就慧眼囤積者 = "";
    public string 成就敗家好手 = "";
    public string 成就精選收藏家 = "";
    public string 成就席不暇暖 = "";
    public string 成就將死之人 = "";
    public string 成就時不我予 = "";
    public string 成就鬱鬱寡歡 = "";
    public string 成就百病叢生 = "";
    public string 成就苦深難重 = "";
    public string 成就債台高築 = "";
    public string 成就死而復生 = "";
    public string 成就無事之人 = "";
    public string 成就生龍活虎 = "";
    public string 成就好運當頭 = "";
    public string 成就心滿意足 = "";
    public string 成就百病不侵 = "";
    public string 成就幸福人生 = "";
    public string 成就基金大亨 = "";
    public string 成就商業鉅子 = "";
    public string 成就房產土豪 = "";
    public string 成就農產萬頃 = "";
    public string 成就新創中心 = "";
    public string 成就百里廠區 = "";
    public string 成就Morvellan發現者 = "";
    public string 成就傳奇巨作 = "";
    public string 成就諾貝爾獎 = "";
    public string 成就萬人空巷 = "";
    public int 事件用數值;
    public int 事件用數值二;
    public string 事件用判斷文字 = "";
    public string 伴侶用文字 = "";
    public string 是否進行連續事件 = "";
    public int 事件用數值配點事件;
    public string 是否已觸發過人生配點事件 = "";
    public string 是否為配點事件結束 = "";
    public string 是否開始開始懷孕時期事件 = "";
    public string 是否開始懷孕時期事件 = "";
    public long 事件用數值連續大哭事件;
    public string 紀錄絕不能忘的痛苦經歷 = "";
    public long 事件用數值武林絕學事件;
    public string 紀錄武林秘笈 = "";
    public string 紀錄武林絕學 = "";
    public string 是否已觸發過武林絕學事件 = "";
    public int 疾病狀態事件判定用數值;
    public string 真才實學 = "";
    public string 深謀遠慮 = "";
    public string 孤芳自賞 = "";
    public string 天馬行空 = "";
    public string 胸懷博愛 = "";
    public string 遁世幽居 = "";
    public string 孤陋寡聞 = "";
    public string 思想膚淺 = "";
    public string 妄自菲薄 = "";
    public string 不學無術 = "";
    public string 凡夫肉眼 = "";
    public string 如魚離水 = "";
    public string 恍然自失 = "";
    public string 好學不倦 = "";
    public string 明察秋毫 = "";
    public string 隨遇而安 = "";
    public string 失格人類 = "";
    public string 枯燥生活 = "";
    public string 憂鬱症 = "";
    public string 健康狀況 = "";
    public string 感冒 = "";
    public string 癌症 = "";
    public string 經歷成就失業者 = "";
    public int 遊戲庫大小;
    public int 已遊玩遊戲庫大小;
    /// <summary>
    /// Private, so it is not a save key: a new record starts it at 0 whatever the save holds.
    /// </summary>
    private int NPC事件人物次序;
    public string 經歷成就火場英雄 = "";
    public string 經歷成就貓王國的拜訪者 = "";
    public string 是否已觸發過貓王國事件 = "";
    public string 經歷成就貓王國的貴族 = "";
    public long 貓王國贊助次數;
    public string 經歷成就刮刮樂中獎者 = "";
    public long 刮刮樂累積獎金;
    public string 經歷成就空白樂透 = "";
    public string 經歷成就樂透安慰獎 = "";
    public string 經歷成就騙錢的樂透 = "";
    public string 經歷成就樂透四等獎 = "";
    public string 經歷成就樂透三等獎 = "";
    public string 經歷成就樂透二等獎 = "";
    public string 經歷成就樂透一等獎 = "";
    public string 經歷成就鯉魚王釣魚者 = "";
    public string 經歷成就貪贓枉法失敗者 = "";
    public string 經歷成就貪贓枉法大成功 = "";
    public string 紀錄蘿莉通緝犯 = "";
    public string 經歷成就招募野狗 = "";
    public string 經歷成就OO拜訪者 = "";
    public string 經歷成就校園女神的青睞 = "";
    public string 經歷成就心理測驗受害者 = "";
    public string 經歷成就反入侵駭客 = "";
    public string 經歷成就無殼蝸牛的衝動 = "";
    public string 經歷成就來自朋友的告白 = "";
    public string 經歷成就全民歌王 = "";
    public string 紀錄腐女沉淪 = "";
    public string 經歷成就遭到詐騙 = "";
    public string 經歷成就嚇壞詐騙集團的土豪 = "";
    public string 經歷成就擊敗惡魔的英雄 = "";
    public string 經歷成就硬化的肝 = "";
    public string 經歷成就搞笑諾貝爾獎觀賞者 = "";
    public int 搞笑諾貝爾獎順序;
    public string 經歷成就基金的誘惑 = "";
    public string 經歷成就店鋪的誘惑 = "";
    public string 經歷成就房地產的誘惑 = "";
    public string 經歷成就種田的誘惑 = "";
    public string 經歷成就新創產業的誘惑 = "";
    public string 經歷彩蛋樂透安慰獎 = "";
    public string 經歷彩蛋樂透六等獎 = "";
    public string 經歷彩蛋樂透五等獎 = "";
    public string 經歷彩蛋樂透四等獎 = "";
    public string 經歷彩蛋樂透三等獎 = "";
    public string 經歷彩蛋樂透二等獎 = "";
    public string 經歷彩蛋樂透頭獎 = "";
    public string 經歷成就產業的誘惑 = "";
    public long 開局能力分數;
    public string 開場生父職業 = "";
    public string 開場生母職業 = "";

    /// <summary>
    /// Runs after the field initializers, so it lists only values that start as something other
    /// than empty, 0 or false. A new field with such a start needs a line here or its own
    /// initializer.
    /// </summary>
    public PlayerDataBase()
    {
        // An explicit 否 matters where code compares with 否 directly; the helper 是 would count
        // other texts as no too.
        是否為右按鈕結果 = "否";
        是否為左按鈕結果 = "否";
        是否活著 = true;
        死亡亂數 = 1;
        死神攻擊力 = 1;
        死亡事件順序 = 1;
        是否已觸發嬰兒抓周事件 = "否";
        看房私宅質量 = 10;
        看房私宅宜居度 = 10;
        看房私宅功能性 = 10;
        看房私宅家族數 = 1;
        是否為詢問勢力 = "否";
        渡過這個月事件順序 = 1;
        生命 = 100;
        // Keeps 每月詳細報告 out of its opening-report branch until 開始新週期 has built 每月骰子描述 and set this
        // to 是.
        是否為週期開始 = "否";
        是否正在連續執行事件 = "否";
        是否為週期最開始 = "否";
        搞笑諾貝爾獎順序 = 1;
    }
}
