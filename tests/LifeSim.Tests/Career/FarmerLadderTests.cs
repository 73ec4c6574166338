/*
 * Pins down how the farmer career event moves a player along the title ladder and what its popup
 * says. The tests put a player into the career with a chosen title and experience, script the
 * random draw where a promotion is at stake, run 農民職業職階變化事件 and read the outcome back from the
 * same player. Experience picks the path: below the floor of the held title the player drops, at
 * the floor of the next one a promotion is tried, and in between or at the top the period simply
 * passes.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class FarmerLadderTests
{
    private const string N = "『林·小明』";
    /// <summary>
    /// The promotion and demotion popups both carry this blurb, while the failure text goes
    /// straight from the performance lines to the requirement list.
    /// </summary>
    private const string Blurb = "\n職業簡介:\n<農民>\n核心數值:農業專業\n(每年約上升四點)\n軸心數值:體力、運氣、觀察力\n次要數值:適應力、運動\n";

    [Fact]
    public void A_pass_into_the_farm_owner_leaves_an_empty_line_before_the_closing()
    {
        using var game = new TestGame();
        var p = InCareer(game, "農民", "老農民", 8000);
        p.職業表現 = 50;
        p.行動力 = 30;
        // The scripted draw becomes the printed 升級要求. Performance 50 against a draw of 50 passes,
        // so equality is enough.
        game.Random.Enqueue(50);

        p.農民職業職階變化事件();

        Assert.Equal(("農場主", 10, 8000), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Equal("<職業事件>\n\n<職業升階>\n\n根據" + N + "的生涯經驗\n"
            + N + "得到了成為農場主的機會\n" + N + "確實擁有足夠的能力\n"
            + "\n現在" + N + "是一個農場主了\n٩(๑òωó๑)۶\n"
            + "\n下個升階事件觸發條件:\n生涯經驗大於11000\n"
            + "\n表現:50點\n升級要求:50點\n(升級事件主要參照表現與要求)\n"
            + Blurb + "\n<農場主>\n負責管理農場的經營者\n主導整個農場的發展\n收入相當優渥\n"
            + "標準月薪100000\n(職階收入2000*職業表現)\n靠田吃飯的日子真棒\n|д･)\n"
            + "\n<通過項目>\n1.農民經驗\n擁有足夠的農民經驗\n(觀察力大於60)\n(適應力大於60)\n(學習大於60)\n(知識大於60)\n2.農業管理\n擁有領導農場的能力\n(領導力大於40)\n"
            + "\n"
            + "\n獲得職業頭銜\n<農場主>\n(行動力-20)\n\n", p.標準彈窗內容);
    }

    [Fact]
    public void A_pass_below_the_farm_owners_has_no_empty_line_and_the_top_names_the_top_of_farming()
    {
        using var game = new TestGame();
        var p = InCareer(game, "農民", "勤務農民", 5500);
        p.職業表現 = 44;
        game.Random.Enqueue(44);
        p.農民職業職階變化事件();
        Assert.EndsWith("(知識大於50)\n\n獲得職業頭銜\n<老農民>\n(行動力-20)\n\n", p.標準彈窗內容);

        // The same player is reused for the top step, so title, experience and performance are all
        // set again before the second draw is queued.
        p.職業頭銜 = "農業專家";
        p.生涯經驗 = 20000;
        p.職業表現 = 74;
        game.Random.Enqueue(74);
        p.農民職業職階變化事件();
        InOrder(p.標準彈窗內容,
            "\n下個升階事件觸發條件:\n" + N + "已站在農業界的頂端\n\n表現:74點\n",
            Blurb + "\n<農業領袖>\n", "(聲望每月上升一點)\n",
            "標準月薪500000\n(職階收入10000*職業表現)\n成為農業之王的感覺真棒\n|д･)\n\n<通過項目>\n",
            "(思考大於70)\n\n\n獲得職業頭銜\n<農業領袖>\n(行動力-20)\n\n");
    }

    [Fact]
    public void A_failure_at_the_large_farm_lists_three_items_with_current_values_and_no_name()
    {
        using var game = new TestGame();
        var p = InCareer(game, "農民", "大農場主", 15000);
        p.職業表現 = 64;
        (p.觀察力, p.適應力, p.學習, p.知識, p.領導力, p.思考) = (1, 2, 3, 4, 5, 6);
        // Starting from 0 shows that the one-point cost of a failure is not held back at zero: the
        // result is -1. The refusal comes from performance 64 against the draw 65.
        p.行動力 = 0;
        game.Random.Enqueue(65);

        p.農民職業職階變化事件();

        Assert.Equal(("大農場主", -1), (p.職業頭銜, p.行動力));
        Assert.Equal("<職業事件>\n\n<職業升階>\n<失敗>\n\n根據" + N + "的生涯經驗\n"
            + N + "得到了成為農業專家的機會\n但" + N + "卻沒有這個能耐\n"
            + "\n要成為農業專家\n可不容易\n(つ﹏<。)\n\n"
            + "\n表現:64點\n升級要求:65點\n(升級事件主要參照表現與要求)\n"
            + "\n<要求項目>\n1.農民經驗\n擁有足夠的農民經驗\n(觀察力大於80)\n(適應力大於80)\n(學習大於80)\n(知識大於80)\n"
            + "(當前觀察力:1)\n(當前適應力:2)\n(當前學習:3)\n(當前知識:4)\n"
            + "2.農業管理\n擁有領導農場的能力\n(領導力大於60)\n(當前領導力:5)\n"
            + "3.農業思維\n擁有嶄新的農業思維\n(思考大於60)\n(當前思考:6)\n"
            + "\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n", p.標準彈窗內容);
    }

    /// <summary>
    /// Each row stands one point under the floor of its title, as 7999 does under the 8000 of 農場主.
    /// A demotion compares experience alone, so no draw is made and the 3 action points stay.
    /// </summary>
    [Theory]
    [InlineData("農場主", 7999, "老農民", "8000")]
    [InlineData("農業領袖", 19999, "農業專家", "20000")]
    [InlineData("農地雜工", 499, "農場玩童", "500")]
    public void Demotions_cost_nothing_and_name_the_missed_floor(string title, int experience, string after, string floor)
    {
        using var game = new TestGame();
        var p = InCareer(game, "農民", title, experience);
        p.行動力 = 3;

        p.農民職業職階變化事件();

        Assert.Equal((after, 3, experience), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Empty(game.Random.Asked);
        Assert.StartsWith("<職業事件>\n\n<職業降階>\n\n根據" + N + "的生涯經驗\n" + N, p.標準彈窗內容);
        InOrder(p.標準彈窗內容, "(つ﹏<。)\n\n下個升階事件觸發條件:\n生涯經驗大於" + floor + "\n" + Blurb + "\n<" + after + ">\n");
        Assert.EndsWith("|д･)\n\n職業頭銜轉為\n<" + after + ">\n\n", p.標準彈窗內容);
    }

    [Theory]
    [InlineData("農場玩童", 499, 509)]
    [InlineData("農業領袖", 25000, 25010)]
    public void Ordinary_and_top_periods_pass_the_time(string title, int experience, int after)
    {
        using var game = new TestGame();
        var p = InCareer(game, "農民", title, experience);
        p.行動力 = 1;
        p.農民職業職階變化事件();
        Assert.Equal((title, 0, after), (p.職業頭銜, p.行動力, p.生涯經驗));
        // One draw is made although no title is at stake, which matters to anyone scripting draws
        // for a longer run.
        Assert.Single(game.Random.Asked);
        Assert.EndsWith("當前生涯經驗:" + after + "\n\n", p.標準彈窗內容);
    }
}
