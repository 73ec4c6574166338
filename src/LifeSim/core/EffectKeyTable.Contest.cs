namespace LifeSim;

// Forum contests and duels: the event put the prize, the entry fee or the loss in 事件用數值.
public partial class PlayerDataBase
{
    private static IEnumerable<(string, Action<PlayerDataBase>)> 比賽鍵()
    {
        var contests = new (string 名, Action<PlayerDataBase> 紀錄)[]
        {
            ("短跑", p => p.成就Brenhollow短跑紀錄 = "Brenhollow短跑紀錄"),
            ("蓋樓", p => p.成就Brenhollow蓋樓紀錄 = "Brenhollow蓋樓紀錄"),
            ("表演", p => p.成就Brenhollow表演紀錄 = "Brenhollow表演紀錄"),
        };
        foreach (var (name, record) in contests)
        {
            string key = "Brenhollow" + name;
            yield return 比賽(key + "獲勝", 150, +1, "獲得錢", "，人生幸福度+1", 幸福: 1);
            yield return 比賽(key + "紀錄", 300, +1, "獲得錢", "，人生幸福度+1", 幸福: 1, 紀錄: record);
            yield return 比賽(key + "安慰獎", 70, +1, "獲得錢", "");
            yield return 比賽(key + "失敗", 70, -1, "參賽費", "");
        }
        // The duels' lines run the last item on without a comma.
        foreach (string duel in new[] { "筆戰", "裝逼對決", "駭客對決" })
        {
            yield return 比賽(duel + "獲勝", 150, +1, "獲得錢", "人生幸福度+1", 幸福: 1);
            yield return 比賽(duel + "戰敗", 100, -1, "賠錢", "心情-5", 心情: -5);
        }
    }

    /// <summary>10 action points for the experience, the amount won or paid, and a line naming the amount.</summary>
    private static (string, Action<PlayerDataBase>) 比賽(string key, int 經驗, int 錢號, string 錢說法, string 尾,
        int 幸福 = 0, int 心情 = 0, Action<PlayerDataBase>? 紀錄 = null) =>
        (key, p =>
        {
            int amount = p.事件用數值;
            p.行動力 -= 10;
            p.生涯經驗 += 經驗;
            p.錢 = Saturating.Add(p.錢, 錢號 * (long)amount);
            p.人生幸福度 += 幸福;
            p.心情 += 心情;
            紀錄?.Invoke(p);
            p.Log(key + "，行動力-10，生涯經驗+" + 經驗 + "，" + 錢說法 + ":" + amount + 尾);
        });
}
