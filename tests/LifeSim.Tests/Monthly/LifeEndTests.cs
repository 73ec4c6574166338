/*
 * Plays fifty seeded lives with the bot and expects at least forty to reach the end-of-game dialog
 * within 1000 cycles. The same seed feeds the game and the starting attributes, so a failing life
 * can be replayed.
 */
namespace LifeSim.Tests.Monthly;

public class LifeEndTests
{
    /// <summary>A child of six with middling attributes, as a birth might leave one.</summary>
    private static TestGame BornLife(int seed)
    {
        var game = new TestGame(seed);
        game.Scene.ResetPlayerData();
        var p = game.Player;
        var r = new Random(seed);
        p.玉米醬 = "林·小明";
        p.開始年份 = 2000; p.月份 = 5;
        foreach (var name in MonthlyFixture.一般能力) MonthlyFixture.Set(p, name, r.Next(30, 71));
        p.生命 = 60; p.健康 = 60; p.心情 = 60; p.運氣 = 50;
        p.年齡月數 = 72; p.年齡 = 6; p.人生時期 = "童年時期";
        // The lifespan is in months: 840 to 1439, or 70 to just under 120 years.
        p.壽命 = r.Next(840, 1440);
        p.社會階級 = "中產階級";
        p.努力值 = 80;
        return game;
    }

    [Fact]
    public void Lives_end_through_falling_life()
    {
        int ended = 0;
        for (int seed = 1; seed <= 50; seed++)
        {
            using var game = BornLife(seed);
            for (int cycle = 0; cycle < 1000 && !game.Scene.結束遊戲詢問框.Active; cycle++)
                Bot.PlayCycle(game);
            if (game.Scene.結束遊戲詢問框.Active) ended++;
        }
        Assert.True(ended >= 40, ended + " of 50 lives ended");
    }
}
