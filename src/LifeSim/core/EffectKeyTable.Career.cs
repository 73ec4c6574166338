namespace LifeSim;

// Career keys: job changes, returning to an old career, a senior entry, and a few career outcomes.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 職業鍵() =>
    [
        .. 轉職鍵(),

        自記鍵("重操舊業", p => p.回到職業("重操舊業", p.已擁有頭銜(p.事件用判斷文字))),
        自記鍵("高階轉職", p => p.回到職業("高階轉職", 查職業(p.事件用判斷文字)?.高階頭銜)),

        鍵("陷入混沌", p => { 混沌的固定變化.套用(p); p.行動力 -= p.事件用數值; p.生命 -= p.事件用數值二; }),
        鍵("發明失敗", p => { 發明失敗的固定變化.套用(p); p.行動力 -= p.事件用數值; p.錢 = Saturating.Sub(p.錢, p.事件用數值二); }),
        鍵("政變失敗", p => { 政變失敗的固定變化.套用(p); p.錢 = Saturating.Sub(p.錢, p.事件用數值); p.生命 -= p.事件用數值二; }),
        鍵("獲得職業收入", p => p.錢 = Saturating.Add(p.錢, p.職業收入)),
    ];

    // The fixed part of three failed entries, taken by their keys and written into their offers' effect lines;
    // the rest is what the offer drew.
    private static readonly 變化組 混沌的固定變化 = 變化組.讀("生涯經驗+100");
    private static readonly 變化組 發明失敗的固定變化 = 變化組.讀("生涯經驗+500");
    private static readonly 變化組 政變失敗的固定變化 = 變化組.讀("行動力-100，生涯經驗+1000");

    /// <summary>
    /// "轉職為" + a career's first title, one for each career: pay the entry cost, put the title in place,
    /// then the career's job step makes that career current and finds the title among its own.
    /// </summary>
    private static IEnumerable<(string, Action<PlayerDataBase>)> 轉職鍵()
    {
        foreach (var c in 職業表.Values)
        {
            string line = c.轉職紀錄;
            yield return (c.轉職鍵, p =>
            {
                c.入職.支付(p);
                p.職業頭銜 = c.起始頭銜;
                p.執行職業(c.名稱);
                p.Log(line);
            });
        }
    }

    /// <summary>The title last held in a career, or null for a name that is not one of the seventeen.</summary>
    private string? 已擁有頭銜(string career) => 查職業(career)?.已擁有(this);

    /// <summary>Enters the career named in 事件用判斷文字 with the given title; without one the old title stays.</summary>
    private void 回到職業(string key, string? 頭銜)
    {
        回職費用.支付(this);
        職業 = 事件用判斷文字;
        if (頭銜 is null) LogWarning("職業參數錯誤");
        else 職業頭銜 = 頭銜;
        職業行動();
        Log(key + 事件用判斷文字);
    }
}
