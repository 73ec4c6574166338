/*
 * Checks the words shown for personality values. For the four traits only the sign matters, and
 * zero counts as positive, so 0 reads 外向 and -1 reads 內向. The fit word also looks at the size of
 * the value.
 */
namespace LifeSim.Tests.Monthly;

public class PersonalityWordTests
{
    [Theory]
    [InlineData(0, 0, 0, 0, "性格:外向(0)\n處事:直覺(0)\n情感:感性(0)\n行為:同化(0)\n")]
    [InlineData(-1, -20, -3, -4, "性格:內向(-1)\n處事:判斷(-20)\n情感:理性(-3)\n行為:互補(-4)\n")]
    [InlineData(5, -6, 7, 100, "性格:外向(5)\n處事:判斷(-6)\n情感:感性(7)\n行為:同化(100)\n")]
    public void Personality_lines_pick_the_first_word_only_when_negative(int a, int b, int c, int d, string expected)
    {
        using var game = new TestGame();
        Assert.Equal(expected, game.Player.顯示個性(a, b, c, d));
    }

    [Theory]
    [InlineData(0, 0, 0, "外向 - 直覺 - 感性")]
    [InlineData(-1, -1, -1, "內向 - 判斷 - 理性")]
    [InlineData(-9, 3, -2, "內向 - 直覺 - 理性")]
    public void Simple_personality_joins_three_words(int a, int b, int c, string expected)
    {
        using var game = new TestGame();
        Assert.Equal(expected, game.Player.顯示簡單個性(a, b, c));
    }

    /// <summary>
    /// The strong words begin at different distances from zero: 50 is already 高度同化, while -50 is
    /// still plain 互補 and only -51 becomes 高度互補.
    /// </summary>
    [Theory]
    [InlineData(-51, "高度互補(-51點)")]
    [InlineData(-50, "互補(-50點)")]
    [InlineData(-1, "互補(-1點)")]
    [InlineData(0, "同化(0點)")]
    [InlineData(49, "同化(49點)")]
    [InlineData(50, "高度同化(50點)")]
    public void Fit_word_has_four_bands(int value, string expected)
    {
        using var game = new TestGame();
        Assert.Equal(expected, game.Player.顯示互補同化(value));
    }
}
