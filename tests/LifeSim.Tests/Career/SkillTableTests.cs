/*
 * Covers the text table that shows which attributes count towards a career's performance and how
 * heavily. Each line holds one plus sign per unit of weight, the attribute's name and its
 * formatted value. The tests set all attributes to a known number, build the table and compare its
 * lines with the divisor stored for the career, so table and formula must be changed together.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class SkillTableTests
{
    [Theory]
    [InlineData("學者", 17)]
    [InlineData("工程人員", 20)]
    [InlineData("社會人", 21)]
    [InlineData("軍人", 22)]
    [InlineData("政務官", 22)]
    [InlineData("政治領袖", 23)]
    [InlineData("醫生", 23)]
    [InlineData("自由業", 23)]
    [InlineData("電腦工程師", 23)]
    [InlineData("律師", 23)]
    [InlineData("人類統治者", 1)]
    [InlineData("農民", 20)]
    [InlineData("科學家", 22)]
    [InlineData("太空人", 22)]
    [InlineData("藝人", 24)]
    [InlineData("運動員", 26)]
    [InlineData("產業人士", 20)]
    public void Each_career_lists_one_line_per_attribute_of_its_formula(string career, int lines)
    {
        using var game = new TestGame();
        var p = game.Player;
        SetAll(p, 5);
        string table = p.職業技能評估表(career);
        // The table ends with a line break, so Split leaves an empty last piece that must not be
        // counted as a row.
        var rows = table.Split('\n')[..^1];
        Assert.Equal(lines, rows.Length);
        Assert.EndsWith("\n", table);
        // All attributes are 5, so this suffix shows that each row prints an attribute's value and
        // not its weight.
        Assert.All(rows, r => Assert.EndsWith(":5點", r));
        // Weights shown add up to the formula's divisor except the single-plus luck of the programmer.
        int plus = rows.Sum(r => r.TakeWhile(c => c == '+').Count());
        Assert.Equal(PlayerDataBase.職業表[career].除數 - (career == "電腦工程師" ? 1 : 0), plus);
    }

    [Fact]
    public void Lines_show_weight_name_and_formatted_value_in_order()
    {
        using var game = new TestGame();
        var p = game.Player;
        SetAll(p, 0);
        p.學術研究 = 37;
        p.智慧 = 12345;
        string table = p.職業技能評估表("學者");
        // Weights appear as the count of plus signs, ten for 學術研究 and five for 智慧. Values from ten
        // thousand up are grouped with 萬, so 12345 reads 1萬2345.
        Assert.StartsWith("++++++++++學術研究:37點\n+++++智慧:1萬2345點\n+++++知識:0點\n+體力:0點\n", table);
        Assert.EndsWith("+口才:0點\n+人脈:0點\n", table);
    }

    [Fact]
    public void Special_tables_show_their_own_weights()
    {
        using var game = new TestGame();
        var p = game.Player;
        SetAll(p, 9);
        p.健康 = -40;
        Assert.Contains("\n+運氣:9點\n", p.職業技能評估表("電腦工程師"));
        Assert.Equal("+人類統治學:9點\n", p.職業技能評估表("人類統治者"));
        string athlete = p.職業技能評估表("運動員");
        Assert.StartsWith("++++++++++運動專業:9點\n+外貌:9點\n+藝術:9點\n++智慧:9點\n", athlete);
        // Negative values are written with 負 instead of a minus sign, and the weight of four stays
        // in front.
        Assert.Contains("\n++++健康:負40點\n", athlete);
        Assert.Contains("\n+運動:9點\n+藝術:9點\n+口才:9點\n", p.職業技能評估表("自由業"));
    }

    [Fact]
    public void Unknown_career_gives_an_empty_block_and_a_log_line()
    {
        using var game = new TestGame();
        // An unknown career yields an empty string and a log line, so a caller can append the
        // result without a null check.
        Assert.Equal("", game.Player.職業技能評估表("無業"));
        Assert.Equal(["職業技能評估表，職業參數錯誤"], game.Log.ToArray());
    }
}
