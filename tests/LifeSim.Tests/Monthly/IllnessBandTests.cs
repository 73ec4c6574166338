/*
 * Checks two helpers behind the illness and status rolls. The chance functions draw a number from
 * a band chosen by the value, in tens from 20 up to 90, and the two run in opposite directions:
 * their lower ends add up to 22, as 5 and 17 do for 89. The health word is derived from the three
 * illness fields.
 */
namespace LifeSim.Tests.Monthly;

public class IllnessBandTests
{
    [Theory]
    [InlineData(100, 3, 5, 19, 21)]
    [InlineData(90, 3, 5, 19, 21)]
    [InlineData(89, 5, 7, 17, 19)]
    [InlineData(70, 7, 9, 15, 17)]
    [InlineData(60, 9, 11, 13, 15)]
    [InlineData(59, 11, 13, 11, 13)]
    [InlineData(40, 13, 15, 9, 11)]
    [InlineData(30, 15, 17, 7, 9)]
    [InlineData(20, 17, 19, 5, 7)]
    [InlineData(19, 19, 21, 3, 5)]
    [InlineData(-50, 19, 21, 3, 5)]
    public void Chance_bands_run_opposite_ways(int value, int ha, int hb, int la, int lb)
    {
        using var game = new TestGame();
        var p = game.Player;
        game.Random.Enqueue(ha, la);
        Assert.Equal(ha, p.判斷發生率愈高愈高(value));
        Assert.Equal(la, p.判斷發生率愈高愈低(value));
        Assert.Equal([(ha, hb, false), (la, lb, false)], game.Random.Asked.Select(a => ((int)a.A, (int)a.B, a.IsFloat)).ToArray());
    }

    [Theory]
    [InlineData("", "", "", "健康\n")]
    [InlineData("感冒\n", "", "", "生病\n")]
    [InlineData("", "癌症\n", "", "生病\n")]
    [InlineData("", "", "憂鬱症\n", "生病\n")]
    public void Health_word_turns_healthy_only_without_any_illness(string cold, string cancer, string depression, string word)
    {
        using var game = new TestGame();
        var p = game.Player;
        // The word starts as sick, so the first case proves that it is rewritten and the others
        // that one illness is enough to keep it.
        p.感冒 = cold; p.癌症 = cancer; p.憂鬱症 = depression; p.健康狀況 = "生病\n";
        p.判斷健康狀況();
        Assert.Equal(word, p.健康狀況);
    }
}
