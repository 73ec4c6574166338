/*
 * Checks how career experience changes in a period and how it maps to a level. 生涯經驗變化 subtracts a
 * decay chosen by the experience held, adds a gain from performance and effort, and leaves the net
 * change in 生涯經驗變化顯示值. The tests zero one side or hold it constant to measure the other. The last
 * test covers the title kept for each career when the player moves between careers.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class ExperienceTests
{
    /// <summary>
    /// The decay is a fixed amount for the band plus experience / 10000, truncated toward zero:
    /// 10000 gives 80 + 1, 35000 gives 110 + 3. Below zero it turns negative, so -25000 moves up by
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(-25000, -2)]
    [InlineData(-10000, -1)]
    [InlineData(-9999, 0)]
    [InlineData(-1, 0)]
    [InlineData(499, 0)]
    [InlineData(500, 10)]
    [InlineData(999, 10)]
    [InlineData(1000, 20)]
    [InlineData(1999, 20)]
    [InlineData(2000, 30)]
    [InlineData(3499, 30)]
    [InlineData(3500, 45)]
    [InlineData(5499, 45)]
    [InlineData(5500, 55)]
    [InlineData(7999, 55)]
    [InlineData(8000, 80)]
    [InlineData(9999, 80)]
    [InlineData(10000, 81)]
    [InlineData(10999, 81)]
    [InlineData(11000, 91)]
    [InlineData(14999, 91)]
    [InlineData(15000, 101)]
    [InlineData(19999, 101)]
    [InlineData(20000, 112)]
    [InlineData(35000, 113)]
    public void Decay_follows_the_band_of_the_experience_before_the_step(int experience, int decay)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.生涯經驗 = experience;
        // Performance 0 makes the gain 0, so the whole change is decay.
        p.職業表現 = 0;
        p.努力值 = 100;
        p.生涯經驗變化();
        Assert.Equal(experience - decay, p.生涯經驗);
        Assert.Equal(-decay, p.生涯經驗變化顯示值);
    }

    /// <summary>
    /// Truncation goes toward zero on both sides: 57 * 150 / 100 = 85 and -3 * 50 / 100 = -1.
    /// </summary>
    [Theory]
    [InlineData(57, 100, 57)]
    [InlineData(99, 1, 0)]
    [InlineData(100, 1, 1)]
    [InlineData(57, 150, 85)]
    [InlineData(-5, 100, -5)]
    [InlineData(-3, 50, -1)]
    public void Gain_is_performance_times_effort_over_100_truncated(int performance, int effort, int gain)
    {
        using var game = new TestGame();
        var p = game.Player;
        // 600 lies in the band that loses 10, the constant in both checks below.
        p.生涯經驗 = 600;
        p.職業表現 = performance;
        p.努力值 = effort;
        p.生涯經驗變化();
        Assert.Equal(600 - 10 + gain, p.生涯經驗);
        Assert.Equal(gain - 10, p.生涯經驗變化顯示值);
    }

    /// <summary>
    /// A value on a cut already has the higher level: 499 is level 1, 500 is level 2. The extremes
    /// of int stay within 1 and 10.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 1)]
    [InlineData(-1, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(999, 2)]
    [InlineData(1000, 3)]
    [InlineData(2000, 4)]
    [InlineData(3500, 5)]
    [InlineData(5499, 5)]
    [InlineData(5500, 6)]
    [InlineData(8000, 7)]
    [InlineData(11000, 8)]
    [InlineData(15000, 9)]
    [InlineData(19999, 9)]
    [InlineData(20000, 10)]
    [InlineData(int.MaxValue, 10)]
    public void Level_cuts_belong_to_the_higher_level(int experience, int level)
    {
        using var game = new TestGame();
        game.Player.生涯經驗 = experience;
        Assert.Equal(level, game.Player.判斷職業等級());
    }

    /// <summary>
    /// 職業行動 writes the current title into the record of the current career only, so the title of
    /// the career left behind survives.
    /// </summary>
    [Fact]
    public void A_career_taken_up_again_keeps_its_old_record_until_its_job_step()
    {
        using var game = new TestGame();
        game.Scene.ResetPlayerData();
        var p = InCareer(game, "工程人員", "師傅");
        p.職業行動();
        p.職業 = "社會人"; p.職業頭銜 = "組長";
        p.職業行動();
        Assert.Equal("師傅", p.已擁有工程人員頭銜);
        Assert.Equal("組長", p.已擁有社會人頭銜);
        // Taking the title back from the record is what resumes the old rank; the job step then
        // writes the same title again.
        p.職業 = "工程人員"; p.職業頭銜 = p.已擁有工程人員頭銜;
        p.職業行動();
        Assert.Equal("師傅", p.已擁有工程人員頭銜);
        Assert.Equal("組長", p.已擁有社會人頭銜);
    }
}
