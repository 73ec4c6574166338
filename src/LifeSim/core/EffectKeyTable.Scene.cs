namespace LifeSim;

// Scene keys: the two outside pages of the settings menu, and renaming the faction.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 場景鍵() =>
    [
        鍵("打開表單", p => p.玩家資料.打開網址(p.玩家資料.Platform.Links.SubmissionForm)),
        鍵("打開開發日誌", p => p.玩家資料.打開網址(p.玩家資料.Platform.Links.DevelopmentLog)),
        // The result-continue opens the name box on this flag.
        鍵("更換勢力名稱", p => { p.錢 = Saturating.Sub(p.錢, p.事件用數值); p.是否為詢問勢力 = "是"; }),
    ];
}
