/*
 * Pins down how well the character fits one NPC or the whole family, and how the family atmosphere
 * moves each month. A fit is the sum of the three traits, negated when the weighted sum from 互補同化
 * is below zero, less a penalty from 計算互動模式衰減 on that weighted sum. The family fit also divides by
 * a number that grows with the family, and 每月家庭變化 compares the result with the atmosphere. Tests
 * set the traits directly, seat NPCs and queue the random draws.
 */
namespace LifeSim.Tests;

public class FamilyFitTests
{
    /// <summary>
    /// The share depends on the size of mode per person: 10 % above 20, then 20, 40, 70, 90, 95 and
    /// 99 % above 40, 60, 80, 100, 120 and 140. So 81 for one person costs 81 × 70 / 100 = 56,
    /// while 81 among four is 20.25 each and costs 8.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 0)]
    [InlineData(21, 1, -2)]
    [InlineData(-21, 1, -2)]
    [InlineData(40, 1, -4)]
    [InlineData(41, 1, -8)]
    [InlineData(61, 1, -24)]
    [InlineData(81, 1, -56)]
    [InlineData(101, 1, -90)]
    [InlineData(121, 1, -114)]
    [InlineData(140, 1, -133)]
    [InlineData(141, 1, -139)]
    [InlineData(300, 2, -297)]
    [InlineData(-300, 2, -297)]
    [InlineData(80, 4, 0)]
    [InlineData(81, 4, -8)]
    // Sums of a damaged record's traits reach the edges of int: the penalty is still their share.
    [InlineData(int.MaxValue, 1, -2126008810)]
    [InlineData(int.MinValue, 1, -2126008811)]
    public void Penalty_bands_are_strict_and_symmetric(int mode, int people, int penalty)
    {
        using var game = new TestGame();
        Assert.Equal(penalty, game.Player.計算互動模式衰減(mode, people));
    }

    [Theory]
    // Complement 63 + (−41) = 22 is mild: the plain axis sum 60 − 45.
    [InlineData(10, 20, 30, -40, -10, 5, 15)]
    // Both strongly judging and rational: a = −300, the sum −300 is negated, then −297.
    [InlineData(-50, -50, -50, -50, -50, -50, 3)]
    // a = −9 < 0 flips the sum 9 to −9.
    [InlineData(-10, 0, 0, 1, 0, 0, 9)]
    public void Pair_fit_of_the_character_and_one_npc(int e, int j, int r, int ne, int nj, int nr, int fit)
    {
        using var game = new TestGame();
        var p = game.Player;
        (p.內向外向, p.判斷直覺, p.理性感性) = (e, j, r);
        int i = Npcs.Seat(p, e: ne, j: nj, r: nr);

        Assert.Equal(fit, p.判斷NPC湊合度(i));
    }

    [Fact]
    public void Family_fit_without_family_is_the_character_alone()
    {
        using var game = new TestGame();
        var p = game.Player;
        (p.內向外向, p.判斷直覺, p.理性感性) = (10, 20, 30);
        // Strangers do not count.
        Npcs.Seat(p, e: 90, j: 90, r: 90);

        // Complement 63 with one person: −(4 × 63 / 10) = −25; (60 − 25) / 1.
        Assert.Equal(35, p.計算家庭湊合度());
        // The traits weigh 1, 0.7 and 1.3 in the order set above: 10 + 14 + 39 = 63.
        Assert.Equal(63, p.互補同化());
    }

    /// <summary>
    /// The divisor is members / 3 + 1 in whole numbers. Two members make three people at 21 each,
    /// so 60 − 6 = 54 over 1; three make four people, without a penalty, and 60 over 2 gives 30.
    /// </summary>
    [Theory]
    [InlineData(2, 54)]
    [InlineData(3, 30)]
    public void Family_fit_divides_by_a_third_of_the_family_plus_one(int members, int fit)
    {
        using var game = new TestGame();
        var p = game.Player;
        (p.內向外向, p.判斷直覺, p.理性感性) = (10, 20, 30);
        // The dead stay in the family for its fit.
        for (int k = 0; k < members; k++)
            Npcs.Seat(p, family: "是", alive: k == 0 ? "否" : "是");

        Assert.Equal(fit, p.計算家庭湊合度());
    }

    [Fact]
    public void Family_fit_sums_the_whole_family()
    {
        using var game = new TestGame();
        var p = game.Player;
        (p.內向外向, p.判斷直覺, p.理性感性) = (-20, 0, 0);
        Npcs.Seat(p, family: "是", e: 10, j: -10, r: -10);
        // a = −20 + (10 − 7 − 13) = −30; sum −30 negated to 30; penalty for 30 among 2: 0.
        Assert.Equal(30, p.計算家庭湊合度());
        Assert.Equal(-10, p.判斷NPC互補同化(0));
    }

    /// <summary>
    /// After the drift one point goes for each full 200: 199 + 1 = 200 drops to 199, and 600 − 1 =
    /// 599 drops by 2 to 597.
    /// </summary>
    [Theory]
    [InlineData(199, 1, 199)]
    [InlineData(198, 1, 199)]
    [InlineData(400, 0, 398)]
    [InlineData(600, -1, 597)]
    [InlineData(-50, -1, -51)]
    public void Atmosphere_drifts_and_heavy_atmosphere_wears_off(int start, int drift, int expected)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.家庭關係 = start;
        game.Random.Enqueue(drift, 2);

        p.每月家庭變化();

        Assert.Equal(expected, p.家庭關係);
        Assert.Equal("", p.人物軌跡全文);
        Assert.Equal([(-1, 2), (1, 100)], Npcs.AskedSince(game, 0));
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(35, false)]
    [InlineData(40, false)]
    public void Atmosphere_moves_toward_the_family_fit_once_in_99_and_logs_it(int start, bool better)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小雨";
        (p.內向外向, p.判斷直覺, p.理性感性) = (10, 20, 30);
        p.家庭關係 = start;
        p.NPC每月行動紀錄 = "舊的\n";
        // No drift, then 1 as the hit; the step is 5 whatever the distance from 35.
        game.Random.Enqueue(0, 1);

        p.每月家庭變化();

        // The family fit of the character alone is 35; a tie counts as not enough.
        int now = start + (better ? 5 : -5);
        Assert.Equal(now, p.家庭關係);
        string entry = better
            ? "的家庭氛圍\n變得和諧了\n(ﾉ∀＼*)\n(湊合度佳)\n湊合度:35\n(氣氛提升)\n氣氛:" + now
            : "的家庭氛圍\n變得抑鬱了\n(ノдヽ)\n(湊合度不足)\n湊合度:35\n(氣氛下降)\n氣氛:" + now;
        Assert.Equal("舊的\n" + p.顯示年月() + "『林·小雨』" + entry + "\n\n", p.人物軌跡全文);
    }
}
