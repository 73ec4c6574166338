/*
 * Pins down the title ladder of the industry career, whose popups and costs follow rules of their
 * own. The tests set title, experience, performance and action points, queue the promotion draw if
 * one is expected, call 產業人士職業職階變化事件 and compare the player and the popup text. Promotions are
 * decided by performance against the draw and demotions by experience alone. The lowest and the
 * highest title have their own popup wording, so they are tested apart from the middle steps.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class IndustryLadderTests
{
    private const string N = "『林·小明』";
    /// <summary>
    /// Promotion and demotion popups alike contain this text, so a change to the career's wording
    /// has to be matched here once for all of them.
    /// </summary>
    private const string Blurb = "\n職業簡介:\n<產業人士>\n核心數值:產業技術\n(每年約上升兩點)\n軸心數值:體力、適應力、運動\n次要數值:學習、領導力、敏捷\n";

    [Fact]
    public void A_pass_shows_the_new_titles_popup_with_the_performance_lines()
    {
        using var game = new TestGame();
        var p = InCareer(game, "產業人士", "工廠師傅", 8000);
        p.職業表現 = 50;
        p.行動力 = 20;
        // Performance 50 meets the drawn requirement of 50 exactly. The step then takes 20 action
        // points, from 20 down to 0, and leaves the 8000 experience untouched.
        game.Random.Enqueue(50);

        p.產業人士職業職階變化事件();

        Assert.Equal(("工廠領班", 0, 8000), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Equal("<職業事件>\n\n<職階變化>\n\n根據" + N + "的生涯經驗\n"
            + N + "的職業頭銜現在是\n工廠領班\n" + "\n一座工廠的現場領班\n(つд⊂)\n"
            + "\n下個升階事件觸發條件:\n生涯經驗大於11000\n"
            + "\n表現:50點\n升級要求:50點\n(升級事件主要參照表現與要求)\n"
            + Blurb + "\n<工廠領班>\n工廠生產現場的領班\n負責監督師傅們\n提高生產線的效率\n收入還算不錯\n"
            + "標準月薪100000\n(職階收入2000*職業表現)\n產業的生產線就靠" + N + "了\n|д･)\n"
            + "\n<通過項目>\n1.產業經驗\n擁有足夠的產業經驗\n(適應力大於60)\n(學習大於60)\n(敏捷大於60)\n(知識大於60)\n"
            + "2.產業管理\n擁有管理工廠的能力\n(領導力大於40)\n"
            + "\n因日常職業事件\n職業頭銜轉為\n<工廠領班>\n(行動力-20)\n\n", p.標準彈窗內容);
    }

    /// <summary>
    /// Leadership 1 and leadership 100 end the same way, because the refusal comes only from
    /// performance 45 against the draw 46. The attributes are printed beside their stated minimums
    /// for the reader, and the distinct values 1 to 4 would expose two swapped lines.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void A_failure_prints_attributes_that_nothing_tests(int leadership)
    {
        using var game = new TestGame();
        var p = InCareer(game, "產業人士", "工廠師傅", 8000);
        p.職業表現 = 45;
        (p.適應力, p.學習, p.敏捷, p.知識, p.領導力) = (1, 2, 3, 4, leadership);
        p.行動力 = 0;
        game.Random.Enqueue(46);

        p.產業人士職業職階變化事件();

        Assert.Equal(("工廠師傅", -1, 8000), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Equal("<職業事件>\n\n<職階變化>\n<失敗>\n\n根據" + N + "的生涯經驗\n"
            + N + "應該是一名\n工廠領班\n但" + N + "卻沒有這個能耐\n"
            + "\n要管理生產線也不容易啊\n(つ﹏<。)\n\n"
            + "\n表現:45點\n升級要求:46點\n(升級事件主要參照表現與要求)\n"
            + "\n<要求項目>\n1.產業經驗\n擁有足夠的產業經驗\n(適應力大於60)\n(學習大於60)\n(敏捷大於60)\n(知識大於60)\n"
            + "(當前適應力:1)\n(當前學習:2)\n(當前敏捷:3)\n(當前知識:4)\n"
            + "2.產業管理\n擁有管理工廠的能力\n(領導力大於40)\n(當前領導力:" + leadership + ")\n"
            + "\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n", p.標準彈窗內容);
    }

    [Fact]
    public void The_lowest_demotion_has_its_own_head_and_costs_nothing()
    {
        using var game = new TestGame();
        // 499 is one short of the 500 that 工廠雜工 needs. This drop is free, so the 2 action points
        // remain, unlike the demotions higher up, which take 20.
        var p = InCareer(game, "產業人士", "工廠雜工", 499);
        p.行動力 = 2;

        p.產業人士職業職階變化事件();

        Assert.Equal(("工廠童工", 2, 499), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.Empty(game.Random.Asked);
        Assert.Equal("<職業事件>\n\n<職業降階>\n\n根據" + N + "的生涯經驗\n"
            + N + "被捉回去當工廠童工\n" + "\n連打雜都做不到的\n我也是第一次見到\n(つ﹏<。)\n"
            + "\n下個升階事件觸發條件:\n生涯經驗大於500\n"
            + Blurb + "\n<工廠童工>\n工廠裡的工人\n泛指工廠員工中最低階的人\n就算是老人家\n也可以被稱作工廠童工\n"
            + "在這個職階\n可以學習所有一般技能\n但只有意志力、適應力、運動\n會明顯上升\n(一年約上升兩點)\n"
            + "標準月薪10000\n(職階收入200*職業表現)\n" + N + "不會想一輩子都當工廠童工吧?\n|д･)\n"
            + "\n職業頭銜轉為\n<工廠童工>\n\n", p.標準彈窗內容);
    }

    [Theory]
    [InlineData("工廠學徒", 999, "工廠雜工", "1000", "足夠", "10")]
    [InlineData("產業領袖", 19999, "廠區領導人", "20000", "足夠", "80")]
    public void A_demotion_takes_twenty_points_and_shows_the_titles_popup_without_performance_lines(string title, int experience, string after, string floor, string word, string value)
    {
        using var game = new TestGame();
        var p = InCareer(game, "產業人士", title, experience);
        // With nothing left to spend the demotion still goes through and the balance falls to -20,
        // so lacking action points does not protect a title.
        p.行動力 = 0;

        p.產業人士職業職階變化事件();

        Assert.Equal((after, -20, experience), (p.職業頭銜, p.行動力, p.生涯經驗));
        Assert.StartsWith("<職業事件>\n\n<職階變化>\n\n根據" + N + "的生涯經驗\n" + N + "的職業頭銜現在是\n" + after + "\n", p.標準彈窗內容);
        InOrder(p.標準彈窗內容, "(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於" + floor + "\n" + Blurb,
            "|д･)\n\n<通過項目>\n1.產業經驗\n擁有" + word + "的產業經驗\n(適應力大於" + value + ")\n",
            "\n因日常職業事件\n職業頭銜轉為\n<" + after + ">\n(行動力-20)\n\n");
        // The colon is part of the check: the salary line contains 職業表現 followed by a bracket, and
        // only the performance line has 表現 followed by a colon.
        Assert.DoesNotContain("表現:", p.標準彈窗內容);
        Assert.Empty(game.Random.Asked);
    }

    [Fact]
    public void A_promotion_to_the_leader_of_industry_closes_with_an_empty_line()
    {
        using var game = new TestGame();
        var p = InCareer(game, "產業人士", "廠區領導人", 20000);
        p.職業表現 = 74;
        game.Random.Enqueue(74);

        p.產業人士職業職階變化事件();

        Assert.Equal("產業領袖", p.職業頭銜);
        InOrder(p.標準彈窗內容, "\n產業界的領袖\n٩(๑òωó๑)۶\n\n下個升階事件觸發條件:\n" + N + "已站在產業界的頂端\n\n表現:74點\n",
            "(聲望每月上升一點)\n",
            "\n<通過項目>\n1.產業經驗\n擁有頂尖的產業經驗\n(適應力大於90)\n(學習大於90)\n(敏捷大於90)\n(知識大於90)\n"
            + "2.產業管理\n擁有領導產業的能力\n(領導力大於80)\n3.產業思維\n擁有嶄新的產業思維\n(思考大於80)\n"
            + "\n\n獲得職業頭銜\n<產業領袖>\n(行動力-20)\n\n");
        // The top title closes with 獲得職業頭銜, so the sentence the middle steps use for a change of
        // title must not appear as well.
        Assert.DoesNotContain("因日常職業事件", p.標準彈窗內容);
    }
}
