/*
 * Runs 240 month reports on one life and requires each change in money to equal both the displayed
 * total and the sum of the listed items.
 */
namespace LifeSim.Tests.Finance;

/// <summary>The month's money on a life fresh from the reset, month after month.</summary>
public class FreshLifeMoneyTests
{
    [Fact]
    public void A_new_life_runs_twenty_years_of_months_with_money_summing_to_the_items()
    {
        using var game = new TestGame(7);
        var p = game.Player;
        p.ResetPlayerData();
        p.社會階級 = "中下階級";
        p.勢力名稱 = "王·小明"; p.勢力水平 = "個人";

        for (int month = 0; month < 240; month++)
        {
            // Integer division holds the age for twelve months, so it runs from 0 to 19.
            p.年齡 = month / 12;
            long before = p.錢;
            string report = p.每月收支報告();

            Assert.Equal(before + p.顯示用每月收支, p.錢);
            Assert.Equal(p.顯示用每月收支, MoneyFixture.SumOfItems(p.每月收支報告小顯示));
            Assert.Equal(report, p.自動進行中財務報告);
            Assert.InRange(p.通膨比率, 10, 100);
            p.限制所有能力範圍一到九十九();
        }
    }
}
