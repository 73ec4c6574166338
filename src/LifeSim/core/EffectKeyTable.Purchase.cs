namespace LifeSim;

// Purchases, borrowing, games and the release of the game in development. The price is in 事件用數值.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 購買鍵() =>
    [
        // The private fund counts money, one purchase a unit of 1,000,000; the other holdings count pieces.
        買下("買下私人基金", p => p.私人基金 = Saturating.Add(p.私人基金, 1000000)),
        買下("買下店鋪", p => p.店鋪 += 1),
        買下("買下農地", p => p.農業用地 += 1),
        買下("買下新創產業", p => p.新創產業 += 1),
        買下("買下廠房", p => p.廠房 += 1),
        買下("買下房地產", p => p.房地產 += 1),

        鍵("大撒幣", p => { p.行動力 += 20; p.錢 = Saturating.Sub(p.錢, p.事件用數值); p.人生幸福度 += 1; }),
        自記鍵("和朋友借錢", p =>
        {
            p.行動力 -= 1;
            p.人脈 -= 1;
            p.錢 = Saturating.Add(p.錢, p.事件用數值);
            p.Log("和朋友借錢，行動力-1，人脈-1，獲得錢:" + p.事件用數值);
        }),
        鍵("遭到詐騙", p =>
        {
            p.錢 = Saturating.Sub(p.錢, p.事件用數值);
            p.生涯經驗 += 10;
            p.心情 -= 10;
            p.思考 += 1;
            p.同理心 -= 1;
            p.經歷成就遭到詐騙 = "詐騙受害者";
        }),

        自記鍵("買下遊戲", p =>
        {
            p.遊戲庫大小 += 1;
            p.已遊玩遊戲庫大小 += p.R(0, 2);
            p.錢 = Saturating.Sub(p.錢, p.事件用數值);
            p.行動力 -= 5;
            p.心情 += 3;
            p.人生幸福度 += 1;
            p.Log("買下遊戲，遊戲庫大小+1，行動力-5，心情+3，人生幸福度+1，花費:" + p.事件用數值);
        }),
        // A bundle: 事件用數值 games for the price in 事件用數值二, of which a drawn share gets played.
        自記鍵("買下同捆包遊戲", p =>
        {
            p.遊戲庫大小 += p.事件用數值;
            int d = p.R(2, 100);
            p.已遊玩遊戲庫大小 += p.事件用數值 / d;
            p.錢 = Saturating.Sub(p.錢, p.事件用數值二);
            p.行動力 -= 5;
            p.心情 += 3;
            p.人生幸福度 += 1;
            p.Log("買下同捆包遊戲，遊戲庫大小+" + p.事件用數值 + "，行動力-5，心情+3，人生幸福度+1，花費:" + p.事件用數值二);
        }),
        自記鍵("發布遊戲", p => p.發布遊戲()),
    ];

    private static (string, Action<PlayerDataBase>) 買下(string key, Action<PlayerDataBase> 持有) =>
        鍵(key, p =>
        {
            p.錢 = Saturating.Sub(p.錢, p.事件用數值);
            p.行動力 -= 10;
            持有(p);
            p.生涯經驗 += 10;
        });

    /// <summary>Reputation by the game's tier, then the clamp, then money from the clamped reputation.</summary>
    private void 發布遊戲()
    {
        行動力 -= 20;
        var t = 發表等級於(開發中遊戲分數);
        if (t.序 == 4) 成就史詩獨立遊戲開發者 = "史詩獨立遊戲開發者";
        聲望 += t.聲望;
        限制所有能力範圍一到九十九();
        錢 = Saturating.Add(錢, (long)t.作品係數 * 開發中遊戲分數 * 聲望);
        開發中遊戲分數 = 0;
        是否進行獨立遊戲開發 = "否";
        Log("發布遊戲，聲望上升，獲得遊戲收入，開發狀態與分數初始化");
    }
}
