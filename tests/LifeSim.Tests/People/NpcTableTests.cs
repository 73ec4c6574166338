/*
 * Covers how a person's row is made and how the table is read. 新增NPC appends a very young person
 * from a fixed order of draws; 依年齡產生NPC takes those same draws first and then adds what the age
 * brings in performance, wealth, career and experience. Title and pay are derived from career,
 * experience, performance and price level. The tests queue the draws in order and compare the
 * ranges asked for, so adding or moving a draw in either method breaks them.
 */
namespace LifeSim.Tests;

public class NpcTableTests
{
    [Fact]
    public void New_npc_takes_its_draws_in_order_and_starts_with_the_defaults()
    {
        using var game = new TestGame();
        var p = game.Player;
        string name = Npcs.EnqueueNewNpc(game, 1);

        p.新增NPC(50000, -300);

        Assert.Equal(0, game.Random.QueuedCount);
        // Looks at the last eleven draws, because the name is drawn before them.
        Assert.Equal(
            [(25, 30), (0, 6), (50, 55), (1, 3), (720, 1200), (100000, 200000), (1, 7), (-1500, 0), (-50, 51), (-50, 51), (-50, 51)],
            Npcs.AskedSince(game, 0)[^11..]);
        Assert.Equal(1, p.NPC數量);
        Npcs.AssertTableConsistent(p);
        Assert.Equal("是", p.NPC是否存活[0]);
        Assert.Equal(name, p.NPC名字[0]);
        Assert.Equal("有緣份的人", p.NPC關係特質[0]);
        Assert.Equal("無", p.NPC特殊關係[0]);
        Assert.Equal("否", p.NPC是否為家人[0]);
        Assert.Equal("否", p.NPC是否結婚[0]);
        Assert.Equal(27, p.NPC關係[0]);
        Assert.Equal("普通", p.NPC狀態[0]);
        Assert.Equal(52, p.NPC行動值[0]);
        Assert.Equal(2, p.NPC表現[0]);
        Assert.Equal(10, p.NPC年齡月數[0]);
        Assert.Equal(800, p.NPC壽命月數[0]);
        Assert.Equal(150000, p.NPC財產[0]);
        Assert.Equal(-300, p.NPC私人收支[0]);
        Assert.Equal(0, p.NPC產業[0]);
        Assert.Equal("工程人員", p.NPC職業[0]);
        Assert.Equal(-700, p.NPC經驗[0]);
        // Level 1 of 工程人員, performance 2: 2 × (400 / 70).
        Assert.Equal("童工", p.NPC職業頭銜[0]);
        // The inner division drops its fraction first: 400 / 70 is 5, so the pay is 2 × 5 = 10 and
        // not 11.
        Assert.Equal(10, p.NPC職業收入[0]);
        Assert.Equal([10, 20, 30], new[] { p.NPC內向外向[0], p.NPC判斷直覺[0], p.NPC理性感性[0] });
    }

    [Fact]
    public void New_npc_never_reuses_a_name_already_in_the_table_even_a_dead_ones()
    {
        using var game = new TestGame();
        var p = game.Player;
        // The generator's first name is already held by a dead person, so it must draw again.
        string first = Npcs.ProbeName(seed: 3);
        Npcs.Seat(p, name: first, alive: "否");
        string second = Npcs.EnqueueFreshName(game, seed: 3);
        // Follows the order of the previous test, but the wealth of 5,000,000 makes the career
        // take three draws (2, 2, 2) where 50,000 took one.
        game.Random.Enqueue(27, 3, 52, 2, 800, 150000, 2, 2, 2, -700, 0, 0, 0);

        p.新增NPC(5_000_000, 0);

        Assert.NotEqual(first, second);
        Assert.Equal(second, p.NPC名字[1]);
        Assert.Equal(0, game.Random.QueuedCount);
        Npcs.AssertTableConsistent(p);
    }

    [Theory]
    [InlineData("初始", 1_000_000, new double[] { 1, 1, 1 }, "學者")]
    [InlineData("初始", 99_999, new double[] { 1 }, "工程人員")]
    [InlineData("初始", 100_000, new double[] { 1, 1 }, "產業人士")]
    [InlineData("初始", 100_000, new double[] { 2, 2, 1 }, "農民")]
    [InlineData("初始", 999_999, new double[] { 2, 2, 2 }, "學者")]
    [InlineData("初始", 1_000_000, new double[] { 2, 1, 1 }, "學者")]
    [InlineData("普通", 0, new double[] { 0 }, "學者")]
    [InlineData("普通", 5_000_000, new double[] { 8 }, "自由業")]
    [InlineData("普通", 0, new double[] { 14 }, "運動員")]
    public void Career_draws_follow_the_mode_and_the_wealth(string mode, long wealth, double[] draws, string career)
    {
        using var game = new TestGame();
        game.Random.Enqueue(draws);

        Assert.Equal(career, game.Player.生成職業(mode, wealth));
        // The number of draws is part of the result, since one more or less would shift every
        // scripted draw behind it. In 初始 mode it depends on wealth: one at 99,999, three from
        // 1,000,000, and two or three between, depending on what comes up. 普通 ignores wealth and
        // takes one draw, used as a position from 0 to 14.
        Assert.Equal(draws.Length, game.Random.Asked.Count);
    }

    /// <summary>
    /// Both sides are sorted, so order does not matter, but a missing or repeated name fails. A
    /// career marked NPC可任 in 職業表 therefore has to be entered in 普通職業 as well.
    /// </summary>
    [Fact]
    public void The_any_career_draw_holds_every_career_an_npc_may_have_once() =>
        Assert.Equal(PlayerDataBase.職業表.Values.Where(c => c.NPC可任).Select(c => c.名稱).Order(), PlayerDataBase.普通職業.Order());

    [Fact]
    public void Career_draw_with_a_bad_mode_logs_and_gives_nothing()
    {
        using var game = new TestGame();

        Assert.Equal("", game.Player.生成職業("隨便", 1));
        Assert.Empty(game.Random.Asked);
        Assert.Contains("生成職業參數錯誤:隨便", game.Log);
    }

    [Theory]
    [InlineData(-1500, 1, "雜魚")]
    [InlineData(499, 1, "雜魚")]
    [InlineData(500, 2, "新手")]
    [InlineData(999, 2, "新手")]
    [InlineData(1000, 3, "入門")]
    [InlineData(3499, 4, "熟練")]
    [InlineData(3500, 5, "精熟")]
    [InlineData(7999, 6, "老道")]
    [InlineData(8000, 7, "專家")]
    [InlineData(11000, 8, "大師")]
    [InlineData(19999, 9, "宗師")]
    [InlineData(20000, 10, "神人")]
    public void Experience_bands_give_level_and_word(int experience, int level, string word)
    {
        using var game = new TestGame();
        // Two methods sort the same number into bands and must keep the same borders. A band
        // starts at its round value, so 499 is still level 1 and 500 is level 2; negative
        // experience is level 1 too.
        Assert.Equal(level, game.Player.判斷NPC職業等級(experience));
        Assert.Equal(word, game.Player.經驗表現判定(experience));
    }

    [Theory]
    // The worked example: p 50, wage 500, price level 40.
    [InlineData("工程人員", 2000, 50, 40, "熟練學徒", 17863)]
    [InlineData("學者", 0, 1, 0, "小學生", 0)]
    // Two negative factors multiply to a positive base: (−5) × (−2500 / 70) = 175.
    [InlineData("農民", 2000, -5, 0, "熟練農民", 175)]
    [InlineData("藝人", 20000, 10, 0, "時代象徵藝人", 71063)]
    [InlineData("軍人", 5500, 60, 70, "上尉", 77486)]
    [InlineData("自由業", 20000, 50, 40, "自由業", 0)]
    public void Title_and_income_come_from_the_career_table(string career, int experience, int performance, int inflation, string title, long income)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.通膨比率 = inflation;
        int i = Npcs.Seat(p, career: career, experience: experience, performance: performance);
        // A leftover value, so that the rows expecting 0 show that the pay was really written and
        // not just left at zero.
        p.NPC職業收入[i] = 999;

        // The method returns the title and writes the pay into the row as a side effect, so the
        // pay is read after this call. For 農民 the inner division gives −35, and −5 × −35 = 175.
        // 自由業 is in the table but pays 0 without a log entry.
        Assert.Equal(title, p.判斷NPC職業頭銜和收入(i));
        Assert.Equal(income, p.NPC職業收入[i]);
        Assert.Empty(game.Log);
    }

    [Fact]
    public void A_career_outside_the_table_gets_no_title_and_no_pay()
    {
        using var game = new TestGame();
        var p = game.Player;
        int i = Npcs.Seat(p, career: "政治領袖", experience: 9000, performance: 50);
        p.NPC職業收入[i] = 999;

        // An unknown career still overwrites the old pay with 0, so a person cannot go on earning
        // from an earlier career.
        Assert.Equal("", p.判斷NPC職業頭銜和收入(i));
        Assert.Equal(0, p.NPC職業收入[i]);
        Assert.Contains("職業行動錯誤，職業參數錯誤", game.Log);
    }

    [Fact]
    public void Npc_of_215_months_gets_a_first_career_draw()
    {
        using var game = new TestGame();
        var p = game.Player;
        Npcs.EnqueueNewNpc(game, 1, 1, 1);
        // These come after the draws of the new row: performance bonus, wealth change, three
        // career draws, the two widths u and v, and the experience change.
        game.Random.Enqueue(20, 100000, 2, 2, 2, 500, 1000, 1200);
        int from = game.Random.Asked.Count;

        p.依年齡產生NPC(215, 5_000_000, -300);

        Assert.Equal(0, game.Random.QueuedCount);
        var tail = Npcs.AskedSince(game, from)[^8..];
        // Performance 2 + 215 / 24 + 20 = 30; experience range 215 × (30 / 7) ∓ u, v.
        Assert.Equal([(-10, 30), (-2150000, 3225000), (1, 7), (1, 6), (1, 5), (1, 2000), (1, 4000), (360, 1860)], tail);
        Assert.Equal(215, p.NPC年齡月數[0]);
        Assert.Equal(30, p.NPC表現[0]);
        // The wealth change is added to what the row started with: 150000 + 100000.
        Assert.Equal(250000, p.NPC財產[0]);
        Assert.Equal("學者", p.NPC職業[0]);
        // The start value of −700 is kept and the drawn 1200 added. Its range is 215 × 4 = 860,
        // less 500 and plus 1000, with 30 / 7 dropped to 4.
        Assert.Equal(500, p.NPC經驗[0]);
        Assert.Equal("中學生", p.NPC職業頭銜[0]);
        Assert.Equal(359, p.NPC職業收入[0]);
        Assert.Equal(-300, p.NPC私人收支[0]);
        Npcs.AssertTableConsistent(p);
    }

    [Fact]
    public void Npc_of_216_months_gets_any_career()
    {
        using var game = new TestGame();
        var p = game.Player;
        Npcs.EnqueueNewNpc(game, 1, 1, 1);
        // From 216 months a single draw over all careers (9) replaces the three that depend on
        // wealth. The career from the new row is overwritten.
        game.Random.Enqueue(20, 100000, 9, 500, 1000, 1200);
        int from = game.Random.Asked.Count;

        p.依年齡產生NPC(216, 5_000_000, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal([(-10, 30), (-2160000, 3240000), (0, 15), (1, 2000), (1, 4000), (364, 1864)], Npcs.AskedSince(game, from)[^6..]);
        Assert.Equal("電腦工程師", p.NPC職業[0]);
        Assert.Equal(31, p.NPC表現[0]);
        Assert.Equal("碼農", p.NPC職業頭銜[0]);
        Assert.Equal(8174, p.NPC職業收入[0]);
    }

    [Theory]
    [InlineData(28, new double[0], 13000, 80)]
    [InlineData(29, new double[] { 84 }, 14500, 84)]
    public void Performance_above_80_after_the_age_bonus_is_drawn_again(int bonus, double[] redraw, int experienceDraw, int expected)
    {
        using var game = new TestGame();
        var p = game.Player;
        Npcs.EnqueueNewNpc(game, 1, 1, 1);
        // 2 + 1200 / 24 + bonus.
        game.Random.Enqueue(bonus);
        // A bonus of 28 gives 2 + 50 + 28 = 80, which stands; 29 gives 81 and forces a new draw,
        // whose 84 is kept although it is above 80.
        game.Random.Enqueue(redraw);
        // The experience draw has to fit the final performance: 80 / 7 gives 11 and a range from
        // 12700 to 14200, while 84 / 7 gives 12 and a range from 13900 to 15400.
        game.Random.Enqueue(0, 0, 500, 1000, experienceDraw);

        p.依年齡產生NPC(1200, 5_000_000, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(expected, p.NPC表現[0]);
    }

    [Fact]
    public void Finding_and_counting_people_by_kind()
    {
        using var game = new TestGame();
        var p = game.Player;
        Assert.Equal(0, p.活著的NPC人數());
        Npcs.Seat(p, kind: "初始家人", family: "是");
        Npcs.Seat(p, kind: "伴侶");
        Npcs.Seat(p, kind: "子女", family: "是", alive: "否");
        Npcs.Seat(p, kind: "曾經的伴侶");
        Npcs.Seat(p, kind: "伴侶", alive: "否");

        Assert.Equal(3, p.活著的NPC人數());
        // 尋找NPC returns row indexes and keeps the dead, unlike the count above, so a caller who
        // wants the living must check each row. 家人 goes by the family flag and 其他 takes everyone
        // without it, partners included.
        Assert.Equal([0, 2], p.尋找NPC("家人"));
        Assert.Equal([1, 3, 4], p.尋找NPC("其他"));
        Assert.Equal([1, 4], p.尋找NPC("伴侶"));
        Assert.Equal([2], p.尋找NPC("子女"));
        // An unknown kind gives an empty list and a log entry, not an exception.
        Assert.Empty(p.尋找NPC("朋友"));
        Assert.Contains("尋找NPC錯誤:朋友", game.Log);
    }
}
