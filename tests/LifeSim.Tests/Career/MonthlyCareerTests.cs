/*
 * Runs one whole month for an engineer and checks that performance, pay, title record and
 * experience all come out of that single call.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class MonthlyCareerTests
{
    [Fact]
    public void The_month_step_pays_the_title_and_grows_experience_from_the_fresh_performance()
    {
        using var game = new TestGame();
        game.Scene.ResetPlayerData();
        var p = InCareer(game, "工程人員", "工匠", 1000);
        SetAll(p, 40);
        // Zeroed so that a stale value would show: experience would end at 980 instead of 1020.
        p.職業表現 = 0;
        p.努力值 = 100;
        p.開始年份 = 2000;
        p.月份 = 5;
        game.Random.Enqueue(2, 2, 2, 2, 2, 1, 1);

        game.Scene.渡過這個月();

        Assert.Equal(40, p.職業表現);
        Assert.Equal(1000 * 40 / 70 * 40, p.職業收入);
        Assert.Equal("工匠", p.已擁有工程人員頭銜);
        Assert.Equal(1000 - 20 + 40, p.生涯經驗);
        Assert.Equal(20, p.生涯經驗變化顯示值);
    }
}
