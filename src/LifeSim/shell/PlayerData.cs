/*
 * Holds the state through which the button handlers and coroutines of this class work together,
 * and builds the two records in its constructor. One method leaves a flag or caption in a field
 * and another acts on it at its next tick or press; the loading chain, for example, sets 載入中狀態 and
 * 載入中方法 draws it. Several switches are strings compared exactly with "是" or "否", so they must hold
 * one of those two. The widgets are made by field initializers and exist before the constructor
 * body runs.
 */
using LifeSim.Platform;

namespace LifeSim;

/// <summary>
/// The scene controller: the scene's widgets, a few UI flags, the sound switches and every button
/// handler. It owns the life record and the records kept across lives for the whole run.
/// </summary>
public partial class PlayerData
{
    /// <summary>
    /// The reference is fixed for the whole run, so another life has to be written into this object
    /// rather than put in its place.
    /// </summary>
    public readonly PlayerDataBase 玩家;
    /// <summary>
    /// Only "是" silences the click in ButtonClickAudio2; any other value plays it.
    /// </summary>
    public string 是否關閉音效 = "否";
    public string 是否關閉背景音樂 = "否";
    public string 載入中 = "";
    /// <summary>
    /// This first caption lasts until 打開遊戲事件鍊 starts and writes its own.
    /// </summary>
    public string 載入中狀態 = "(初始化世界)";
    /// <summary>
    /// The stop signal for 載入中方法, set once the loading screen is hidden.
    /// </summary>
    public bool 是否結束載入;
    /// <summary>
    /// "是" from the start of an automatic popup until its bar is full, pauses included. The run
    /// sets it to "否" before closing the popup, which is how 關閉標準彈窗 tells a finished run from a
    /// press.
    /// </summary>
    public string 是否自動進行中 = "否";
    /// <summary>
    /// 關閉標準彈窗 flips this before starting a new 自動結束彈窗, which reads it at once to choose between the
    /// pause captions and the running bar.
    /// </summary>
    public string 是否暫停自動進行 = "否";
    /// <summary>
    /// Runs from 0 to 100 in steps of 2: fifty ticks fill it and the next one closes the popup,
    /// about 1.5 seconds in all. A pause leaves it alone, so a run stopped at 40 resumes at 40;
    /// only a finished run sets it to 0.
    /// </summary>
    public double 自動結束彈窗進度;
    /// <summary>
    /// Loading fills this same object in place, and its placements save it back, so the reference
    /// stays valid across lives.
    /// </summary>
    public readonly PlayerLife 人生殿堂存檔;
    public int 人生殿堂次序 = 1;
    public List<string> 人生殿堂文字拆分 = new();
    public int 人生殿堂當前頁數;
    public string 是否初次打開狀態欄位 = "是";
    public List<string> 標準彈窗文字拆分 = new();
    public int 標準彈窗當前頁數;
    /// <summary>
    /// Set to false by 收起彈窗 whenever a popup is put away.
    /// </summary>
    public bool 是否有彈窗或事件被觸發;
    /// <summary>
    /// Cleared when a life ends as 是否早夭 and the main menu returns.
    /// </summary>
    public bool 遊戲開始事件鏈是否觸發;
    public int FatherSocialLevel;
    public int MotherSocialLevel;
    public int PlayerSocialLevel;
    public int BornAbilityNumber;
    public int 懷孕時期事件數順序;
    public int 嬰兒時期事件數順序;
    /// <summary>
    /// These fourteen flags pair by name with the scroll positions below; 行動分類欄位滾動條位置 is the one
    /// position without a flag.
    /// </summary>
    public bool 是否需紀錄行動培養欄位滾動條位置;
    public bool 是否需紀錄行動生活欄位滾動條位置;
    public bool 是否需紀錄行動行為欄位滾動條位置;
    public bool 是否需紀錄行動地位欄位滾動條位置;
    public bool 是否需紀錄行動勢力欄位滾動條位置;
    public bool 是否需紀錄行動職業欄位滾動條位置;
    public bool 是否需紀錄行動伴侶欄位滾動條位置;
    public bool 是否需紀錄行動志業欄位滾動條位置;
    public bool 是否需紀錄行動生命欄位滾動條位置;
    public bool 是否需紀錄行動家族欄位滾動條位置;
    public bool 是否需紀錄行動人際欄位滾動條位置;
    public bool 是否需紀錄行動國際欄位滾動條位置;
    public bool 是否需紀錄行動成長欄位滾動條位置;
    public bool 是否需紀錄行動財產欄位滾動條位置;
    /// <summary>
    /// The positions start at 1, the top of a scroll view, as in 打開遊戲作者的話滾動條回到頂部.
    /// </summary>
    public float 行動分類欄位滾動條位置 = 1f;
    public float 行動培養欄位滾動條位置 = 1f;
    public float 行動生活欄位滾動條位置 = 1f;
    public float 行動行為欄位滾動條位置 = 1f;
    public float 行動地位欄位滾動條位置 = 1f;
    public float 行動勢力欄位滾動條位置 = 1f;
    public float 行動職業欄位滾動條位置 = 1f;
    public float 行動伴侶欄位滾動條位置 = 1f;
    public float 行動志業欄位滾動條位置 = 1f;
    public float 行動生命欄位滾動條位置 = 1f;
    public float 行動家族欄位滾動條位置 = 1f;
    public float 行動人際欄位滾動條位置 = 1f;
    public float 行動國際欄位滾動條位置 = 1f;
    public float 行動成長欄位滾動條位置 = 1f;
    public float 行動財產欄位滾動條位置 = 1f;
    public int 連按行動按鈕次數;
    // The date from which closing the author's words opens the update check.
    private readonly DateTime 預定更新日期 = new(2019, 7, 1, 0, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// While true, closing an event result skips the ability limits and the status update. If no
    /// consecutive event follows, that close returns to the main menu and clears the flag.
    /// </summary>
    public bool 是否為主選單事件;

    // Widgets.
    public readonly SceneObject 音效開圖標 = new();
    public readonly SceneObject 音效關圖標 = new();
    public readonly SceneObject 音樂開圖標 = new();
    public readonly SceneObject 音樂關圖標 = new();
    public readonly SceneObject 載入畫面 = new();
    public readonly TextLabel 載入文字 = new();
    public readonly TextLabel 載入文字人生 = new();
    public readonly SceneObject 開場提示文字 = new();
    /// <summary>
    /// The caption of the continue button: a face while the bar runs, a pause text while it is
    /// stopped, and 繼續 after the run has closed the popup.
    /// </summary>
    public readonly TextLabel 結束彈窗文字 = new();
    public readonly SceneObject 自動進行中文字提示 = new();
    /// <summary>
    /// Shows the date during an automatic run; a pause turns it into the caption for the finance
    /// report, and the label below into the one for the daily report.
    /// </summary>
    public readonly TextLabel 自動進行中年月顯示 = new();
    public readonly TextLabel 自動進行中完成度顯示 = new();
    public readonly SceneObject 情況UI = new();
    public readonly TextLabel 年齡UI = new();
    public readonly TextLabel 生命UI = new();
    public readonly TextLabel 生涯經驗UI = new();
    public readonly TextLabel 財產UI = new();
    public readonly TextLabel 收支UI = new();
    /// <summary>
    /// The picture for 菁英階級, and also the fallback when 判斷背景 finds no match. A new background
    /// beside these needs an entry in 所有背景 as well.
    /// </summary>
    public readonly SceneObject 背景1 = new();
    public readonly SceneObject 人類統治者背景 = new();
    public readonly SceneObject 農村背景 = new();
    public readonly SceneObject 工業區背景 = new();
    public readonly SceneObject 工地背景 = new();
    public readonly SceneObject 學校背景 = new();
    public readonly SceneObject 中下背景 = new();
    public readonly SceneObject 中產背景 = new();
    public readonly SceneObject 上流背景 = new();
    public readonly SceneObject 底層背景 = new();
    public readonly SceneObject 發射平台背景 = new();
    public readonly SceneObject 上流高雄背景 = new();
    public readonly SceneObject 結束遊戲詢問框 = new();
    public readonly SceneObject 人生殿堂 = new();
    public readonly TextLabel 人生殿堂文字Text = new();
    public readonly SceneObject 確認清除所有紀錄分類 = new();
    public readonly SceneObject 標準彈窗滾動條 = new();
    public readonly ScrollView 滾動條控制 = new();
    public readonly ScrollView 狀態欄位滾動條控制 = new();
    public readonly ScrollView 人生殿堂滾動條控制 = new();
    public readonly SceneObject 作者的話 = new();
    public readonly ScrollView 作者的話滾動條控制 = new();
    public readonly SceneObject 標準彈窗繼續物件 = new();
    public readonly SceneObject 標準事件開始選項物件 = new();
    public readonly SceneObject 標準事件結果繼續物件 = new();
    public readonly SceneObject 狀態欄位 = new();
    public readonly SceneObject 設定欄位 = new();
    public readonly SceneObject 行動欄位 = new();
    public readonly SceneObject 狀態按鈕 = new();
    public readonly SceneObject 行動按鈕 = new();
    public readonly SceneObject 事件按鈕 = new();
    public readonly SceneObject 設定按鈕 = new();
    public readonly SceneObject 主選單 = new();
    public readonly SceneObject 場景1 = new();
    public readonly TextLabel StatusTextText = new();
    public readonly SceneObject GameStartNote = new();
    /// <summary>
    /// Shared by several questions: 打開名字框 reuses it for a faction, a child and a family surname,
    /// and only the text of 輸入內容詢問提示 tells them apart.
    /// </summary>
    public readonly SceneObject InputPlayerNameBox = new();
    public readonly SceneObject InputPlayGenderBox = new();
    public readonly TextLabel PhilosophyOfLifeText = new();
    public readonly SceneObject ChoosePhilosophyOfLifeBox = new();
    public readonly TextLabel MajorPersonalityText = new();
    public readonly SceneObject ChooseMajorPersonality = new();
    public readonly TextLabel PlayerFatherText = new();
    public readonly SceneObject ChoosePlayerFatherBox = new();
    public readonly TextLabel PlayerFatherAnswerText = new();
    public readonly SceneObject PlayerFatherAnswer = new();
    public readonly TextLabel PlayerMotherText = new();
    public readonly SceneObject ChoosePlayerMotherBox = new();
    public readonly TextLabel PlayerMotherAnswerText = new();
    public readonly SceneObject PlayerMotherAnswer = new();
    public readonly TextLabel SocialLevelAtBirth = new();
    public readonly SceneObject ShowSocialLevelAtBirth = new();
    public readonly SceneObject RandomAbility = new();
    public readonly TextLabel RandomAbilityButton = new();
    public readonly SceneObject YourAbilityIs = new();
    public readonly TextLabel YourAbilityIsTitle = new();
    public readonly TextLabel YourAbilityIsText = new();
    public readonly SceneObject 開始懷孕時期分類 = new();
    public readonly TextLabel 標準左按鈕文字Text = new();
    public readonly TextLabel 標準右按鈕文字Text = new();
    public readonly SceneObject 標準彈窗分類 = new();
    /// <summary>
    /// Holds the full text of the popup. The callers here assign it first, then call 拆分標準彈窗文字 and
    /// scroll to the top.
    /// </summary>
    public readonly TextLabel 標準彈窗內容Text = new();
    public readonly TextLabel 開始懷孕時期分類文字 = new();
    public readonly SceneObject 遊戲開始半透明背景 = new();
    /// <summary>
    /// The fifth HUD button; it is shown and hidden together with 狀態按鈕, 行動按鈕, 事件按鈕 and 設定按鈕.
    /// </summary>
    public readonly SceneObject 骰子按鈕 = new();
    public readonly SceneObject 狀態按鈕欄位 = new();
    public readonly SceneObject 狀態文字欄位 = new();
    public readonly SceneObject 行動分類欄位 = new();
    public readonly SceneObject 行動培養分類 = new();
    public readonly SceneObject 行動生活分類 = new();
    public readonly SceneObject 行動行為分類 = new();
    public readonly SceneObject 行動地位分類 = new();
    public readonly SceneObject 行動勢力分類 = new();
    public readonly SceneObject 行動職業分類 = new();
    public readonly SceneObject 行動伴侶分類 = new();
    public readonly SceneObject 行動志業分類 = new();
    public readonly SceneObject 行動生命分類 = new();
    public readonly SceneObject 行動家族分類 = new();
    public readonly SceneObject 行動人際分類 = new();
    public readonly SceneObject 行動國際分類 = new();
    public readonly SceneObject 行動成長分類 = new();
    public readonly SceneObject 行動財產分類 = new();
    public readonly ScrollView 行動欄位滾動條控制 = new();
    /// <summary>
    /// One die is lit at a time, because 按下事件按鈕 turns all five off before showing the drawn face.
    /// </summary>
    public readonly SceneObject 骰子1 = new();
    public readonly SceneObject 骰子2 = new();
    public readonly SceneObject 骰子3 = new();
    public readonly SceneObject 骰子4 = new();
    public readonly SceneObject 骰子5 = new();
    public readonly TextLabel 輸入內容詢問提示 = new();
    public readonly TextInput 輸入框 = new();
    public readonly SceneObject 已成功保存人生進度 = new();
    public readonly SceneObject 目前沒有保存中的人生進度 = new();

    internal readonly GamePlatform Platform;

    /// <summary>
    /// Platform is assigned first because both records reach back to this object: the hall, for
    /// one, builds its file path from Platform. The links are only stored here, so nothing runs
    /// against a half-built scene through the hall's initializer.
    /// </summary>
    public PlayerData(GamePlatform platform)
    {
        Platform = platform;
        玩家 = new PlayerDataBase { Platform = platform };
        玩家.玩家資料 = this;
        人生殿堂存檔 = new PlayerLife { 玩家資料二 = this };
    }

    /// <summary>
    /// Progress lines go out at Debug; failures the game survives belong in LogWarning.
    /// </summary>
    internal void Log(string line) => Platform.Log.Log(LogSeverity.Debug, line);

    /// <summary>A failure the game goes on from; it reaches the log at Warning.</summary>
    internal void LogWarning(string line) => Platform.Log.Log(LogSeverity.Warning, line);
}
