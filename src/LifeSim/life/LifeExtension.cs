using System.Globalization;

namespace LifeSim;

// The ancient ruin that buys the richest occultists fifty more months.
public partial class PlayerDataBase
{
    internal void 延續生命()
    {
        string m = 米亞();
        string before = 生命力文字();
        if (神祕學 < 90)
        {
            彈窗(m + "不知道生命延續中心在哪\n(ノдヽ)\n" + "\n相關狀態:\n當前神祕學:" + 神祕學 + "\n" + "\n");
            return;
        }
        if (社會階級 != "菁英階級")
        {
            彈窗("根據" + m + "對神祕學的了解\n生命延續中心\n只開放給那些\n位於社會頂層的人們\n......\n"
                + "\n提示:\n" + m + "需要至少一千萬的財產\n並且社會階級為菁英階級\n才能到生命延續中心延續生命\n(ノдヽ)\n");
            return;
        }
        if (行動力 < 50 || 錢 < 10000000)
        {
            彈窗(m + "已擁有前往\n生命延續中心的資格\n但現在不是時候\n......\n"
                + "\n提示:\n" + m + "需要至少一千萬的財產\n和50點的行動力\n才能延續生命\n(ノдヽ)\n");
            return;
        }
        // The gate asks for ten million; the fee grows with the square of the lifespan and may leave a debt.
        int cost = 壽命 / 20;
        行動力 -= cost;
        long fee = (long)壽命 * 壽命 * 50;
        錢 = Saturating.Sub(錢, fee);
        心情 += 10;
        健康 += 50;
        生命 += 100;
        壽命 += 50;
        string after = 生命力文字();
        彈窗(m + "來到只有少數人\n才知道的遠古遺跡中\n裏頭的自律機器人\n正在進行日常工作\n在繳交維護資源後\n他們對" + m + "進行了檢查:\n「Tollisk型"
            + R(1000000, 100000000)
            + "號管理單元\n進行報告:\n-發現保護需求\n-確認為已歸類有機體\n-確認物種編號:0614-26208\n-確認UCN分級:野地馴養\n-確認有效編碼:已登記馴養物種\n-確認編碼資格:馴養保護\n-確認物種生命力:"
            + before
            + "%\n-確認有效保護物種\n-確認保育資源充足\n-確認有效保護方案α\n-確認有機物形體維護措施程序\n-確認真理\n-確認執行緒\n-確認已進行報告\n-確認核實真理\n-開始執行有效保護方案α」\n......\n.....\n....\n...\n和藹的聲音傳來\n「歡迎來到保護機構，將執行有效保護方案α」\n隨後機器人將"
            + m + "完全包覆\n內部注入大量有機溶膠\n" + m + "在裏頭暈了過去\n" + "\n等到醒來時\n" + m + "已忘記發生過什麼......\n(*´﹃｀*)\n"
            + "\n效果:\n行動力消耗:" + cost + "點\n生命延續費用:" + fee + "\n心情+10\n健康+50\n生命+100\n壽命+50\n" + "\n當前生命力:" + after + "%\n" + "\n");
    }

    // The robot's report drops the trailing zeros of the two decimals: 99.5, not 99.50.
    private string 生命力文字() => 壽命比例().ToString("0.##", CultureInfo.InvariantCulture);
}

public partial class PlayerData
{
    public void 行動延續生命() => 玩家.延續生命();
}
