/*
 * Checks the monthly career section: the text a career and title give, the number fields that move
 * and the random bounds asked for. InCareer puts a job and title on the player; Run queues the
 * draws, calls the report once and returns text, changes and draws together. Run compares the
 * player's int and long fields before and after, so an unexpected side effect shows up in Changes.
 * The careers tested either train a skill on a draw, gain fixed values, trade experience for
 * action points, or are rejected with a bug-report text and a log line.
 */
using static LifeSim.Tests.Monthly.CareerEffectKit;

namespace LifeSim.Tests.Monthly;

public class CareerEffectTests
{
    /// <summary>
    /// Miss text for upper titles that gain renown but no power; SkillCareers entries without '='
    /// end up here.
    /// </summary>
    private const string Renown = "\n度過了這個月\n聲望上升了一些\n(聲望+1)\n";
    private const string Ordinary = "\n普通地度過了這個月\n";

    /// <summary>Each skill career: its core skill, and its upper titles with the miss text and changes they get.</summary>
    public static TheoryData<string, string, string> SkillCareers => new()
    {
        { "社會人", "事業經營", "社長" },
        { "軍人", "軍事謀略", "上將=軍事權力 聲望;少將=軍事權力;中將=軍事權力" },
        { "政務官", "政治謀略", "內閣大臣=政治權勢 聲望;部長=政治權勢" },
        { "醫生", "醫學專業", "醫院院長" },
        { "電腦工程師", "電腦科學", "技術總監" },
        { "律師", "法律專業", "法界權威律師" },
        { "科學家", "發明研究", "著名科學家;大科學家;時代前端的科學家;領導時代的科學家;改變世界的科學家" },
        { "太空人", "宇宙科學", "航太總署任務專家;航太總署專案主任;航太總署署長" },
        { "藝人", "演藝專業", "知名藝人;金獎藝人;時代象徵藝人" },
        { "運動員", "運動專業", "著名運動員;世界冠軍運動員;傳奇運動員" },
    };

    /// <summary>
    /// Keys are the gains exactly as written after '=' in SkillCareers, order included: "聲望 軍事權力"
    /// would find no key and throw.
    /// </summary>
    private static readonly Dictionary<string, string> PowerTexts = new()
    {
        ["聲望"] = Renown,
        ["軍事權力 聲望"] = "\n度過了這個月\n掌握了一些軍事權力\n(軍事權力+1)\n聲望上升了一些\n(聲望+1)\n",
        ["軍事權力"] = "\n度過了這個月\n掌握了一些軍事權力\n(軍事權力+1)\n",
        ["政治權勢 聲望"] = "\n度過了這個月\n掌握了一些政治權勢\n(政治權勢+1)\n聲望上升了一些\n(聲望+1)\n",
        ["政治權勢"] = "\n度過了這個月\n掌握了一些政治權勢\n(政治權勢+1)\n",
    };

    /// <summary>
    /// A draw of 1 trains the core skill whatever the title; on a miss the title decides between
    /// gains and an ordinary month.
    /// </summary>
    [Theory, MemberData(nameof(SkillCareers))]
    public void Every_title_trains_the_core_skill_on_a_hit_and_takes_its_own_month_on_a_miss(string career, string skill, string upper)
    {
        // Splits "上將=軍事權力 聲望;少將=軍事權力" into titles and their gains; an entry with no '=' gets 聲望.
        var upperTitles = upper.Split(';').Select(e => e.Split('=')).ToDictionary(e => e[0], e => e.Length > 1 ? e[1] : "聲望");
        // 社長 and the empty title are added to show that a skill career accepts a title from
        // outside its table; Distinct drops a repeated one.
        var titles = PlayerDataBase.職業表[career].頭銜表.Select(t => t.頭銜).Append("社長").Append("").Distinct().ToList();
        // Catches a misspelt upper title, which would otherwise go unused without a failure.
        Assert.All(upperTitles.Keys, t => Assert.Contains(t, titles));

        foreach (var title in titles)
        {
            // A new game per title keeps a skill gain from reaching the next title.
            using var game = new TestGame();
            var p = InCareer(game, career, title);
            MonthlyFixture.Set(p, skill, 100);

            // A skill at 100 still rises, on R(1, 100/5 + 3).
            var hit = Run(game, 1);
            Assert.Equal(N + "作為" + title + "\n度過了這個月\n" + skill + "稍微提升了\n(" + skill + "+1)\n(當前" + skill + ":101點)\n", hit.Text);
            Assert.Equal(skill + "+1", hit.Changes);
            Assert.Equal(Hits(23), hit.Draws);

            // Integer division makes the bound 1/5 + 3 = 3, so the draw is 1 or 2, and 2 misses.
            // At skill 100 the same rule leaves 22 possible results, with one hit among them.
            MonthlyFixture.Set(p, skill, 1);
            var miss = Run(game, 2);
            string? gains = upperTitles.GetValueOrDefault(title);
            Assert.Equal(N + "作為" + title + (gains is null ? Ordinary : PowerTexts[gains]), miss.Text);
            Assert.Equal(gains is null ? "" : Sorted(string.Join(" ", gains.Split(' ').Select(g => g + "+1"))), miss.Changes);
            Assert.Equal(Hits(3), miss.Draws);
        }
    }

    /// <summary>
    /// Spells the report out as a literal, where the theory above assembles it from its parameters.
    /// The rise is 40 to 41.
    /// </summary>
    [Fact]
    public void A_performer_rise_reads_as_written()
    {
        using var game = new TestGame();
        var p = InCareer(game, "藝人", "無名藝人");
        p.演藝專業 = 40;

        Assert.Equal(N + "作為無名藝人\n度過了這個月\n演藝專業稍微提升了\n(演藝專業+1)\n(當前演藝專業:41點)\n", Run(game, 1).Text);
    }

    /// <summary>
    /// A hit raises both strategies; a miss gives power and renown instead. The three titles get
    /// the same result.
    /// </summary>
    [Theory]
    [InlineData("政黨領袖")]
    [InlineData("帝國元首")]
    [InlineData("社長")]
    public void A_political_leader_trains_both_strategies_on_their_sum_or_gains_power_and_renown(string title)
    {
        using var game = new TestGame();
        var p = InCareer(game, "政治領袖", title);
        p.軍事謀略 = 47; p.政治謀略 = 47;

        // (47 + 47) / 10 + 3 = 12, where each divided alone would give 11.
        var hit = Run(game, 1);
        Assert.Equal(N + "作為" + title + "\n度過了這個月\n軍事謀略稍微提升了\n(軍事謀略+1)\n(當前軍事謀略:48點)\n"
            + "政治謀略稍微提升了\n(政治謀略+1)\n(當前政治謀略:48點)\n", hit.Text);
        Assert.Equal(Sorted("軍事謀略+1 政治謀略+1"), hit.Changes);
        Assert.Equal(Hits(12), hit.Draws);

        // Both strategies are now 48, and 96 / 10 + 3 is still 12. The largest result of R(1, 12)
        // is 11, and it misses.
        var miss = Run(game, 11);
        Assert.Equal(N + "作為" + title + "\n度過了這個月\n掌握了一些政治權勢\n(政治權勢+1)\n掌握了一些軍事權力\n(軍事權力+1)\n"
            + "聲望上升了一些\n(聲望+1)\n", miss.Text);
        Assert.Equal(Sorted("政治權勢+1 軍事權力+1 聲望+1"), miss.Changes);
        Assert.Equal(Hits(12), miss.Draws);
    }

    [Theory]
    [InlineData("見習人類觀察員")]
    [InlineData("人類委員會主席")]
    [InlineData("社長")]
    [InlineData("")]
    public void The_human_ruler_gains_four_values_every_month_without_a_draw(string title)
    {
        using var game = new TestGame();
        var p = InCareer(game, "人類統治者", title);
        p.人類統治學 = 100; p.聲望 = 100; p.軍事權力 = 500; p.政治權勢 = 500;

        // Two months in one game show that the gain repeats and that 人類統治學 is not held at 100.
        for (int month = 1; month <= 2; month++)
        {
            var run = Run(game);
            Assert.Equal(N + "作為" + title + "\n以真理之名度過了這個月\n(人類統治學+1)\n(政治權勢+1)\n(軍事權力+1)\n(聲望+1)\n", run.Text);
            Assert.Equal(Sorted("人類統治學+1 聲望+1 軍事權力+1 政治權勢+1"), run.Changes);
            Assert.Empty(run.Draws);
        }
        Assert.Equal(102, p.人類統治學);
    }

    /// <summary>
    /// The single draw n sets both sides of the trade: n action points gained, 2n experience lost.
    /// Mood rises by 1 below 40 and is left alone from 40 on, so 150 is not pulled down.
    /// </summary>
    [Theory]
    [InlineData(39, 25, "(心情+1)\n(心情最高恢復至40點)\n", " 心情+1")]
    [InlineData(40, 25, "", "")]
    [InlineData(1, 20, "(心情+1)\n(心情最高恢復至40點)\n", " 心情+1")]
    [InlineData(150, 29, "", "")]
    public void The_self_employed_trade_career_experience_for_action_points_and_recover_mood_to_40(int mood, int n, string moodLine, string moodChange)
    {
        using var game = new TestGame();
        var p = InCareer(game, "自由業", "自由業");
        p.心情 = mood;
        p.生涯經驗 = 30;

        var run = Run(game, n);

        Assert.Equal(N + "作為自由業\n可以自由分配\n每個月的時光\n每天過著睡到自然醒的日子\n_(_^_)_\n"
            + "(行動力+" + n + ")\n(生涯經驗-" + 2 * n + ")\n" + moodLine, run.Text);
        Assert.Equal(Sorted("行動力+" + n + " 生涯經驗-" + 2 * n + moodChange), run.Changes);
        Assert.Equal([(20, 30)], run.Draws);
        Assert.Equal(30 - 2 * n, p.生涯經驗); // may fall below zero
    }

    /// <summary>
    /// The career is turned down without a draw, with or without a title. The log is compared as a
    /// whole, so an extra line would fail too.
    /// </summary>
    [Theory]
    [InlineData("無業", "")]
    [InlineData("海盜", "船長")]
    [InlineData("", "")]
    public void An_unknown_career_changes_nothing_and_asks_for_a_bug_report(string career, string title)
    {
        using var game = new TestGame();
        InCareer(game, career, title);

        var run = Run(game);

        Assert.Equal(N + "不該看到這個的\n可能是系統不認得" + N + "的職業\n把bug回報給我吧\n(つ﹏<。)\n", run.Text);
        Assert.Equal("", run.Changes);
        Assert.Empty(run.Draws);
        Assert.Equal(["每月職業效果報告失敗，沒有合適的對象，職業錯誤，請檢查問題"], game.Log);
    }

    /// <summary>
    /// These four careers check the title, unlike the skill careers, where 社長 or an empty title
    /// passes. The log line names the career, so it differs by row.
    /// </summary>
    [Theory]
    [InlineData("學者", "社長", "是學者\n但卻不認得", "每月職業效果報告失敗，確認學者職業，沒有合適的對象，頭銜錯誤，請檢查問題")]
    [InlineData("工程人員", "小學生", "是工程人員\n但卻不認得", "每月職業效果報告失敗，確認工程人員職業，沒有合適的對象，頭銜錯誤，請檢查問題")]
    [InlineData("農民", "", "是農民\n但卻不認得", "每月職業效果報告失敗，確認農民職業，沒有合適的對象，頭銜錯誤，請檢查問題")]
    [InlineData("產業人士", "工匠", "是產業人士\n但卻不認得", "每月職業效果報告失敗，確認產業人士職業，沒有合適的對象，頭銜錯誤，請檢查問題")]
    public void A_title_outside_the_ten_of_a_school_career_changes_nothing_and_asks_for_a_bug_report(
        string career, string title, string middle, string logLine)
    {
        using var game = new TestGame();
        InCareer(game, career, title);

        var run = Run(game);

        Assert.Equal(N + "不該看到這個的\n系統雖然知道" + N + middle + N + "的頭銜\n把bug回報給我吧\n(つ﹏<。)\n", run.Text);
        Assert.Equal("", run.Changes);
        Assert.Empty(run.Draws);
        Assert.Equal([logLine], game.Log);
    }

    /// <summary>
    /// Walks the career table itself, so a title added there without an effect fails here.
    /// </summary>
    [Fact]
    public void Every_title_of_every_career_has_a_career_effect()
    {
        using var game = new TestGame();
        // GetNames returns the names in value order, so Take(17) depends on the first 17 members
        // having an entry in 職業表.
        foreach (var career in Enum.GetNames<PlayerDataBase.判定>().Take(17))
            foreach (var (title, _) in PlayerDataBase.職業表[career].頭銜表)
            {
                InCareer(game, career, title);
                // Both rejection texts contain "bug", so this one word covers an unknown career
                // and an unknown title.
                Assert.DoesNotContain("bug", game.Player.每月職業效果詳細報告());
            }
        Assert.Empty(game.Log);
    }
}
