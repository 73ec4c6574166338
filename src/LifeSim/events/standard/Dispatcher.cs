namespace LifeSim;

// The one place where the next event is drawn.
public partial class PlayerDataBase
{

    // An event whose guard fails calls the dispatcher again from inside the dispatch; rather
    // than nesting, that call only asks for a fresh draw, which the running dispatch makes next.
    private bool 正在抽取事件;
    private bool 需要重新抽取;

    public void 觸發標準事件()
    {
        if (正在抽取事件)
        {
            需要重新抽取 = true;
            return;
        }
        正在抽取事件 = true;
        try
        {
            do
            {
                需要重新抽取 = false;
                抽取標準事件();
            }
            while (需要重新抽取);
        }
        finally
        {
            正在抽取事件 = false;
            需要重新抽取 = false;
        }
    }

    /// <summary>
    /// Runs one event as the dispatcher runs it: a failed guard only asks for a fresh draw. True when
    /// it asked; the checks over every event use it to tell a shown event from a failed guard.
    /// </summary>
    internal bool 試行事件(Action 事件)
    {
        bool 外層 = 正在抽取事件;
        正在抽取事件 = true;
        需要重新抽取 = false;
        try
        {
            事件();
            return 需要重新抽取;
        }
        finally
        {
            正在抽取事件 = 外層;
            需要重新抽取 = false;
        }
    }

    // Each step draws first and only then looks at its condition; the first step that holds hands over.
    private static readonly 首中列<Action<PlayerDataBase>>[] 抽取步驟 =
    [
        new(5, static p => p.社會階級事件(), static p => p.年齡 >= 18),
        new(25, static p => p.玩家資料.行動吃廣告(), static p => p.人生分數 > p.下個廣告所需分數),
        new(25, static p => p.看病事件庫(), static p => p.健康 < 40 || p.生命 < 40),
        new(35, static p => p.轉職事件()),
        new(25, static p => p.職階變化事件()),
        new(24, static p => p.事件遭遇有緣人(), static p => p.可結識有緣人()),
        new(24, static p => p.事件伴侶關係事件(), static p => p.有緣人描述 != 沒有有緣人),
        new(100, static p => p.稀有事件鏈()),
        new(35, static p => p.事件培養體力(), static p => p.年齡 >= 50 && p.體力 < 90),
        new(3, static p => p.挑戰事件庫()),
        new(static p => p.年齡 + 10, static p => p.觸發個性事件()),
        new(10, static p => p.培養事件鏈()),
        new(10, static p => p.第一事件庫()),
        new(10, static p => p.疾病和狀態事件庫()),
    ];

    private void 抽取標準事件()
    {
        int i = 首中(抽取步驟, 抽序.先抽後判);
        if (i < 抽取步驟.Length) 抽取步驟[i].值(this);
        else 執行標準事件表(R(1, 410));
    }

    private (int 上限, Action 事件)[]? 稀有事件表格;

    internal (int 上限, Action 事件)[] 稀有事件表 => 稀有事件表格 ??= [(5, 事件努力), (4, 事件撿到錢之二)];

    private void 稀有事件鏈() => 依序抽取(稀有事件表, 事件事件太少);

    /// <summary>Runs entry k of the table; a number outside it draws again.</summary>
    internal void 執行標準事件表(int 事件編號)
    {
        if (事件編號 < 1 || 事件編號 > 標準事件數)
        {
            LogWarning("觸發標準事件失敗，參數問題");
            重新抽取事件();
            return;
        }
        標準事件表[事件編號 - 1]();
    }

    private (int 上限, Action 事件)[]? 培養事件表格;

    // The trainings take the bounds 26 down to 4, one each.
    internal (int 上限, Action 事件)[] 培養事件表 => 培養事件表格 ??=
    [
        (28, 事件努力), (27, 事件撿到錢之二),
        (26, 事件培養智慧), (25, 事件培養外貌), (24, 事件培養體力), (23, 事件培養心理素質), (22, 事件培養道德),
        (21, 事件培養勇氣), (20, 事件培養敏捷), (19, 事件培養魅力), (18, 事件培養知識), (17, 事件培養意志力),
        (16, 事件培養思考), (15, 事件培養自我認同), (14, 事件培養學習), (13, 事件培養觀察力), (12, 事件培養適應力),
        (11, 事件培養創造力), (10, 事件培養同理心), (9, 事件培養運動), (8, 事件培養藝術), (7, 事件培養寫作能力),
        (6, 事件培養領導力), (5, 事件培養口才), (4, 事件培養人脈),
    ];

    private void 培養事件鏈() => 依序抽取(培養事件表, 事件事件太少);
}

public partial class PlayerData
{
    /// <summary>The extra-event button's draw.</summary>
    public void 觸發標準事件() => 玩家.觸發標準事件();
}
