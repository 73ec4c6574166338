/*
 * Checks the fish, junk and kung fu pickers, which take one draw from zero up to the table size
 * and return the entry at that index. A repeated entry carries weight: 旗魚 sits at 57 and 67, so it
 * has 2 chances in 70.
 */
namespace LifeSim.Tests.TextGen;

public class UniformPickTests
{
    /// <summary>
    /// Attribute arguments must be constants, so a case names its list by text and this maps it to
    /// the method.
    /// </summary>
    private static string Call(PlayerDataBase p, string list) => list switch
    {
        "魚類" => p.魚類產生器(),
        "垃圾" => p.垃圾產生器(),
        "功夫" => p.功夫產生器(),
        _ => throw new ArgumentException(list),
    };

    [Theory]
    [InlineData("魚類", 70, 0, "文蛤")]
    [InlineData("魚類", 70, 57, "旗魚")]
    [InlineData("魚類", 70, 67, "旗魚")]
    [InlineData("魚類", 70, 69, "玉米鮪魚")]
    [InlineData("垃圾", 40, 0, "廢紙")]
    [InlineData("垃圾", 40, 39, "寫遊戲寫到崩潰的作者-Velkaro")]
    [InlineData("功夫", 40, 33, "降龍十八掌")]
    [InlineData("功夫", 40, 39, "通臂六合掌")]
    public void One_draw_picks_the_entry_at_that_index(string list, int size, int index, string expected)
    {
        using var game = new TestGame();
        game.Random.Asked.Clear();
        game.Random.Enqueue(index);
        Assert.Equal(expected, Call(game.Player, list));
        Assert.Equal([(0.0, (double)size, false)], game.Random.Asked);
    }

    [Fact]
    public void Lists_are_bare_texts_with_旗魚_the_only_repeat()
    {
        // With 70 entries in the table, 69 distinct texts leave room for exactly one repeat.
        Assert.Equal(69, PlayerDataBase.魚類表.Distinct().Count());
        Assert.Equal(40, PlayerDataBase.垃圾表.Distinct().Count());
        Assert.Equal(40, PlayerDataBase.功夫表.Distinct().Count());
        Assert.All(PlayerDataBase.魚類表.Concat(PlayerDataBase.垃圾表).Concat(PlayerDataBase.功夫表), t =>
        {
            Assert.NotEmpty(t);
            Assert.DoesNotContain("「", t);
            Assert.DoesNotContain("《", t);
        });
    }
}
