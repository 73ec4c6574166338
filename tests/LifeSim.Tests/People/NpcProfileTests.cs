/*
 * Checks the texts that describe people: the profile of one person, the lists by kind and the
 * graveyard popup. A profile grows with the relation, so tests seat a person at a chosen relation
 * and look for whole lines or for the full text. The lists join such profiles with a separator
 * line, and the graveyard puts the list of the dead inside its own popup text.
 */
namespace LifeSim.Tests;

public class NpcProfileTests
{
    /// <summary>
    /// Seats one fixed person, so that a text varies just with the relation or with a column the
    /// test overwrites afterwards. The values are picked to be read back: 480 months show as 40歲
    /// and 1234567 as 123萬4567元. The returned row index is 0 in a new game, while the profile
    /// counts from one and shows 第1位.
    /// </summary>
    private static int SeatFather(PlayerDataBase p, int relation) => Npcs.Seat(p, name: "王·大明", kind: "初始家人", family: "是",
        tie: "生父", married: "是", relation: relation, ageMonths: 480, career: "學者", state: "傑出", energy: 150,
        experience: 9000, performance: 75, balance: -500, wealth: 1234567, firms: 2, e: -10, j: 20, r: 30);

    [Fact]
    public void Closest_people_show_the_whole_profile()
    {
        using var game = new TestGame();
        var p = game.Player;
        int i = SeatFather(p, 95);
        p.NPC職業頭銜[i] = "學院院長";
        // Daily income is the private balance plus the pay, −500 + 500, hence 0元 in the text.
        p.NPC職業收入[i] = 500;

        // Complement −10 + 14 + 39 = 43; fit 40 − 43 / 10 = 36.
        Assert.Equal(
            "「王·大明」\n患難與共 - 家族\n初始家人 - 生父\n40歲 - 已婚\n學者 - 學院院長\n"
            + "優良生活 - 專家經驗\n傑出狀態 - 優異表現\n日常收入:0元\n財產:123萬4567元\n投資:2間\n"
            + "行為:同化(43點)\n湊合度:略糟(36點)\n(內向 - 直覺 - 感性)\n(第1位 - 存活)\n",
            p.顯示NPC所有屬性(i));
    }

    [Theory]
    [InlineData(29, false, false, false, false)]
    [InlineData(30, true, false, false, false)]
    [InlineData(49, true, false, false, false)]
    [InlineData(50, true, true, false, false)]
    [InlineData(79, true, true, false, false)]
    [InlineData(80, true, true, true, false)]
    [InlineData(89, true, true, true, false)]
    [InlineData(90, true, true, true, true)]
    public void Each_relation_threshold_opens_one_more_section(int relation, bool age, bool money, bool fit, bool personality)
    {
        using var game = new TestGame();
        var p = game.Player;
        // The rows stand on both sides of the borders 30, 50, 80 and 90, and the sections add up
        // rather than replace each other. Below 30 the name, relation and kind lines and the foot
        // are still shown.
        string text = p.顯示NPC所有屬性(SeatFather(p, relation));

        Assert.StartsWith("「王·大明」\n", text);
        Assert.EndsWith("(第1位 - 存活)\n", text);
        Assert.Equal(age, text.Contains("40歲 - 已婚\n學者 - "));
        Assert.Equal(money, text.Contains("日常收入:"));
        Assert.Equal(fit, text.Contains("湊合度:"));
        Assert.Equal(personality, text.Contains("(內向 - 直覺 - 感性)\n"));
    }

    [Theory]
    [InlineData(20, "路人")]
    [InlineData(21, "陌生")]
    [InlineData(40, "陌生")]
    [InlineData(41, "相識")]
    [InlineData(61, "熟識")]
    [InlineData(81, "摯交")]
    [InlineData(91, "患難與共")]
    [InlineData(-5, "路人")]
    public void Relation_words(int relation, string word)
    {
        using var game = new TestGame();
        var p = game.Player;
        // The relation word is shown even below 30, where the other sections are closed. A
        // negative relation falls into the lowest band.
        Assert.StartsWith("「王·大明」\n" + word + " - 家族\n", p.顯示NPC所有屬性(SeatFather(p, relation)));
    }

    [Theory]
    [InlineData(101, 150, "優良生活", "偉人表現")]
    [InlineData(100, 41, "高壓生活", "極為傑出表現")]
    [InlineData(31, 40, "榨乾生活", "糟糕表現")]
    [InlineData(21, 200, "寬裕生活", "差勁表現")]
    [InlineData(20, 201, "極其寬裕生活", "幼童表現")]
    public void Performance_and_living_words(int performance, int energy, string living, string perf)
    {
        using var game = new TestGame();
        var p = game.Player;
        // Relation 60 opens the sections that hold both words. Energy picks the living word and
        // performance the other, so a row tests two unrelated borders at once, such as 40 against
        // 41 and 100 against 101.
        int i = SeatFather(p, 60);
        p.NPC表現[i] = performance;
        p.NPC行動值[i] = energy;

        string text = p.顯示NPC所有屬性(i);
        // The leading line break matters: 寬裕生活 is also the end of 極其寬裕生活 and would be found inside
        // it.
        Assert.Contains("\n" + living + " - ", text);
        Assert.Contains(" - " + perf + "\n", text);
    }

    [Fact]
    public void Negative_daily_income_and_a_dead_person_foot()
    {
        using var game = new TestGame();
        var p = game.Player;
        int i = SeatFather(p, 60);
        p.NPC私人收支[i] = -20000;
        p.NPC是否存活[i] = "否";

        string text = p.顯示NPC所有屬性(i);
        // A loss is written with the word 負 instead of a minus sign, and an empty remainder after
        // 萬 is left out: −20000 gives 負2萬元.
        Assert.Contains("日常收入:負2萬元\n", text);
        Assert.EndsWith("(第1位 - 已去逝)\n", text);
    }

    [Fact]
    public void Lists_pick_their_people()
    {
        using var game = new TestGame();
        var p = game.Player;
        Npcs.Seat(p, name: "甲·家", kind: "初始家人", family: "是");
        Npcs.Seat(p, name: "乙·亡家", kind: "初始家人", family: "是", alive: "否");
        Npcs.Seat(p, name: "丙·伴", kind: "伴侶");
        Npcs.Seat(p, name: "丁·配偶", kind: "伴侶", family: "是", married: "是");
        Npcs.Seat(p, name: "戊·友");
        Npcs.Seat(p, name: "己·舊伴", kind: "曾經的伴侶");
        Npcs.Seat(p, name: "庚·亡友", alive: "否");

        // Every profile opens with 「, so skipping one character and cutting at 」 leaves the name.
        string Names(string kind) => string.Join(",", p.顯示NPC(kind).Split("----\n", StringSplitOptions.RemoveEmptyEntries)
            .Select(t => t[1..t.IndexOf('」')]));

        // 丁·配偶 has the family flag but is listed as a partner, not under 家人, and a former partner
        // falls under 其他. The dead leave these lists and appear under 去世.
        Assert.Equal("甲·家", Names("家人"));
        Assert.Equal("戊·友,己·舊伴", Names("其他"));
        Assert.Equal("丙·伴,丁·配偶", Names("伴侶"));
        Assert.Equal("乙·亡家,庚·亡友", Names("去世"));
        Assert.EndsWith("(第1位 - 存活)\n----\n", p.顯示NPC("家人"));
    }

    [Fact]
    public void Lists_with_nobody_in_them()
    {
        using var game = new TestGame();
        var p = game.Player;
        Npcs.Seat(p, kind: "初始家人", family: "是");

        // The partner list says that it is empty, while the others return an empty text, and an
        // unknown kind does the same but is logged.
        Assert.Equal("目前沒有伴侶\n----\n", p.顯示NPC("伴侶"));
        Assert.Equal("", p.顯示NPC("其他"));
        Assert.Equal("", p.顯示NPC("去世"));
        Assert.Equal("", p.顯示NPC("鄰居"));
        Assert.Contains("顯示NPC參數錯誤:鄰居", game.Log);
    }

    [Fact]
    public void Graveyard_without_dead_shows_the_empty_list()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小雨";
        Npcs.Seat(p, kind: "初始家人", family: "是");

        game.Scene.行動查看墓園();

        // The 色即是空 lines are a fixed ending, not a substitute for an empty list: the next test
        // finds them after a dead person too.
        string expected = "<造訪墓園>\n\n『林·小雨』來到了墓園......\nつ´Д`)つ\n\n==========\n已逝人物一覽:\n----\n"
            + "色即是空，空即是色\n(沒有緣份的逝者)\n----\n==========\n\n";
        Assert.Equal(expected, p.標準彈窗內容);
        Assert.Contains(expected, game.Scene.標準彈窗內容Text.Text);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
        Assert.Equal(0, p.行動力);
    }

    [Fact]
    public void Graveyard_lists_the_dead()
    {
        using var game = new TestGame();
        var p = game.Player;
        Npcs.Seat(p, name: "甲·家", kind: "初始家人", family: "是");
        Npcs.Seat(p, name: "乙·亡", relation: 10, alive: "否");

        p.查看墓園();

        // 第2位 is the person's place in the whole table, not in the list of the dead. Relation 10
        // keeps the profile to its shortest form.
        Assert.Contains("已逝人物一覽:\n----\n「乙·亡」\n路人 - 外人\n有緣份的人 - 無\n(第2位 - 已去逝)\n----\n色即是空", p.標準彈窗內容);
    }
}
