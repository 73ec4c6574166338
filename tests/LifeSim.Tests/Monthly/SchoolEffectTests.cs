/*
 * Checks what a month does to pupils, apprentices, academics and holders of craft titles. Pupils
 * first draw for education; pupils and apprentices then walk a cascade of sixteen fields, where
 * the first draw of 1 on a field below its cap raises it by one and ends the month. The Cascade
 * and Apprentices tables hold the expected bounds and caps, from which the tests build the text,
 * the recorded change and the list of draw bounds. Academic ranks and craft titles have shorter
 * chains, spelled out in their own tests.
 */
using static LifeSim.Tests.Monthly.CareerEffectKit;

namespace LifeSim.Tests.Monthly;

public class SchoolEffectTests
{
    /// <summary>
    /// Marks a missing cap in the tables. Compare with None before using a cap as a number, since 0
    /// would otherwise read as a cap that is already reached.
    /// </summary>
    private const int None = 0;

    // The learning cascade: field (null: 學術研究 at school, the core skill for apprentices), the
    // bound's constant at school and as an apprentice, and the caps of 小學生, 中學生, 高校生,
    // 大學生, the 工程人員 and 產業人士 apprentices and the 農民 apprentices (None: no cap).
    private static readonly (string? Field, int School, int Apprentice, int[] Caps)[] Cascade =
    [
        (null, 3, 3, [40, 50, 60, None, 60, 60]),
        ("知識", 19, 19, [40, 50, 60, None, 60, 60]),
        ("意志力", 18, 13, [40, 50, 60, 60, 70, 70]),
        ("思考", 17, 17, [40, 50, 60, 60, 40, 40]),
        ("自我認同", 16, 16, [40, 50, 60, 60, 40, 40]),
        ("學習", 15, 13, [40, 50, 60, None, 70, 70]),
        ("觀察力", 14, 14, [40, 50, 60, 60, 70, 70]),
        ("適應力", 13, 7, [40, 40, 40, 40, 70, 70]),
        ("創造力", 12, 12, [40, 40, 40, 40, 40, 40]),
        ("同理心", 11, 11, [40, 50, 60, 60, 40, 70]),
        ("運動", 10, 7, [40, 50, 60, 60, 70, 70]),
        ("藝術", 9, 9, [40, 50, 60, 60, 40, 40]),
        ("寫作能力", 8, 8, [40, 50, 60, None, 20, 20]),
        ("領導力", 7, 7, [40, 50, 60, 60, 40, 40]),
        ("口才", 6, 6, [40, 50, 60, 60, 20, 20]),
        ("人脈", 5, 5, [40, 50, 60, 60, 40, 40]),
    ];

    /// <summary>
    /// Grades, Places and EducationCaps share one index, which is also the cap column in Cascade.
    /// Index 1 is 中學生 in 中學, with education capped at 20 and research at 50.
    /// </summary>
    private static readonly string[] Grades = ["小學生", "中學生", "高校生", "大學生"];
    private static readonly string[] Places = ["小學", "中學", "高中", "大學"];
    private static readonly int[] EducationCaps = [10, 20, 30, 40];

    /// <summary>The apprentice careers: titles, the word of their texts, core skill, its divisor, cap column.</summary>
    private static readonly (string Career, string[] Titles, string Word, string Skill, int Divisor, int Column)[] Apprentices =
    [
        ("工程人員", ["童工", "雜工", "學徒", "熟練學徒"], "工地學徒", "工程技術", 5, 4),
        ("農民", ["農場玩童", "農地雜工", "見習農民", "熟練農民"], "農地學徒", "農業專業", 5, 5),
        ("產業人士", ["工廠童工", "工廠雜工", "工廠學徒", "工廠熟練學徒"], "工廠學徒", "產業技術", 4, 4),
    ];

    /// <summary>Every cascade field at its cap less one (150 where there is none), so any step can rise.</summary>
    private static void BelowCaps(PlayerDataBase p, int column, string skill, int less = 1)
    {
        // The null entry stands for the skill passed in. With less at 0 the fields sit on their
        // caps and cannot rise, but uncapped fields stay at 150 and still can.
        foreach (var (field, _, _, caps) in Cascade)
            MonthlyFixture.Set(p, field ?? skill, caps[column] == None ? 150 : caps[column] - less);
    }

    /// <summary>
    /// Only the first school step words its field differently, as 學術專業 for 學術研究. Apprentices name
    /// their core skill there as it is.
    /// </summary>
    private static string Said(string field, int step, bool school) =>
        step == 0 && school ? "學術專業稍微提升了" : field == "意志力" ? "意志更加堅定了" : field + "稍微提升了";

    /// <summary>
    /// Runs 4 grades times 16 steps, each in a fresh game, because a rise would leave that field at
    /// its cap for the next case.
    /// </summary>
    [Fact]
    public void A_school_grade_walks_the_cascade_to_the_first_hit_on_a_field_below_its_cap()
    {
        for (int g = 0; g < 4; g++)
            for (int step = 0; step < Cascade.Length; step++)
            {
                using var game = new TestGame();
                var p = InCareer(game, "學者", Grades[g]);
                BelowCaps(p, g, "學術研究");
                var (field, _, _, caps) = Cascade[step];
                string f = field ?? "學術研究";
                int v = (int)MonthlyFixture.Get(p, f) + 1;
                // Read before the run, because the rise can change the quotient used for the
                // bound: 39 / 5 is 7, but 40 / 5 is 8.
                int research = p.學術研究;
                string place = Places[g];

                // The leading 2 misses education, the following ones miss the steps before the
                // target, and the 1 hits it. For step 2 the queue is 2, 2, 2, 1 and 意志力 rises.
                var run = Run(game, [2, .. Enumerable.Repeat(2.0, step), 1]);

                string cap = caps[g] == None ? "" : "(" + place + "最高為" + caps[g] + ")\n";
                Assert.Equal(N + "在" + place + "度過了這個月\n" + Said(f, step, true) + "\n(" + f + "+1)\n(當前" + f + ":" + v + "點)\n" + cap, run.Text);
                Assert.Equal(f + "+1", run.Changes);
                // A bound is the step's constant plus a fifth of the age, here 22 / 5 = 4, and the
                // first step adds a fifth of the research. A 小學生 with research 39 gets 3 + 4 + 7 =
                // 14.
                var bounds = Cascade.Take(step + 1).Select((s, i) => s.School + 22 / 5 + (i == 0 ? research / 5 : 0));
                Assert.Equal(Hits([5, .. bounds]), run.Draws);
            }
    }

    /// <summary>
    /// Apprentices have no education draw, so the queue starts directly with the cascade. Three
    /// careers, four titles and sixteen steps make 192 games.
    /// </summary>
    [Fact]
    public void An_apprentice_walks_the_cascade_with_its_own_bounds_caps_and_texts()
    {
        foreach (var (career, titles, word, skill, divisor, column) in Apprentices)
            foreach (var title in titles)
                for (int step = 0; step < Cascade.Length; step++)
                {
                    using var game = new TestGame();
                    var p = InCareer(game, career, title);
                    BelowCaps(p, column, skill);
                    var (field, _, _, caps) = Cascade[step];
                    string f = field ?? skill;
                    int cap = caps[column];
                    // Taken before the run for the same reason as the research of a pupil: 59 / 4
                    // is 14, but 60 / 4 is 15.
                    int skillValue = (int)MonthlyFixture.Get(p, skill);

                    var run = Run(game, [.. Enumerable.Repeat(2.0, step), 1]);

                    // The learning step has no line before its numbers.
                    string said = f == "學習" ? "" : Said(f, step, false) + "\n";
                    // The apprentice columns have a cap in each row. The field starts one below
                    // it, so the new value equals the cap and the cap line is expected at every
                    // step.
                    Assert.Equal(N + "作為" + word + "\n度過了這個月\n" + said + "(" + f + "+1)\n(當前" + f + ":" + cap + "點)\n(學徒最高為" + cap + ")\n", run.Text);
                    Assert.Equal(f + "+1", run.Changes);
                    // The skill's divisor sets the first bound apart. With the skill at 59, a
                    // factory apprentice gets 3 + 4 + 14 = 21, the other two 3 + 4 + 11 = 18.
                    var bounds = Cascade.Take(step + 1).Select((s, i) => s.Apprentice + 22 / 5 + (i == 0 ? skillValue / divisor : 0));
                    Assert.Equal(Hits([.. bounds]), run.Draws);
                }
    }

    [Theory]
    [InlineData("小學生", "小學", 10, "(小學最高為40)\n")]
    [InlineData("中學生", "中學", 20, "(中學最高為50)\n")]
    [InlineData("高校生", "高中", 30, "(高中最高為60)\n")]
    [InlineData("大學生", "大學", 40, "")]
    public void School_raises_education_below_the_grade_cap_and_else_goes_straight_to_the_cascade(string grade, string place, int cap, string researchCap)
    {
        using var game = new TestGame();
        var p = InCareer(game, "學者", grade);
        p.學術研究 = 30;
        // One below the cap, so the first run raises education to the cap and the second run finds
        // it full. The two runs depend on each other in this order.
        p.學歷 = cap - 1;

        var below = Run(game, 1);
        Assert.Equal(N + "在" + place + "度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:" + cap + "點)\n(" + place + "最高為" + cap + ")\n", below.Text);
        Assert.Equal("學歷+1", below.Changes);
        Assert.Equal(Hits(5), below.Draws);

        // The education draw is still taken at the cap, but its hit is ignored and the next 1 goes
        // to research.
        var atCap = Run(game, 1, 1);
        Assert.Equal(N + "在" + place + "度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:31點)\n" + researchCap, atCap.Text);
        Assert.Equal("學術研究+1", atCap.Changes);
        Assert.Equal(Hits(5, 30 / 5 + 22 / 5 + 3), atCap.Draws);
    }

    [Theory]
    [InlineData("小學生", 0, 1.0)]
    [InlineData("高校生", 2, 1.0)]
    [InlineData("大學生", 3, 2.0)] // its uncapped fields rise at any value, so only misses leave it idle
    public void School_at_every_cap_idles_whatever_the_draws(string grade, int column, double draw)
    {
        using var game = new TestGame();
        var p = InCareer(game, "學者", grade);
        BelowCaps(p, column, "學術研究", less: 0);
        p.學歷 = EducationCaps[column];

        // Seventeen draws are one for education and sixteen for the cascade. In the first two
        // cases all of them hit, and the caps alone keep the month idle.
        var run = Run(game, [.. Enumerable.Repeat(draw, 17)]);

        Assert.Equal(N + "在" + Places[column] + "渾渾噩噩的\n度過了這個月\n什麼也沒學到\n", run.Text);
        Assert.Equal("", run.Changes);
    }

    [Theory]
    [InlineData("工程人員", "學徒", "工地學徒", "")]
    [InlineData("產業人士", "工廠童工", "工廠學徒", "")]
    [InlineData("農民", "見習農民", "農地學徒", "同理心")]
    public void An_apprentice_at_every_cap_but_empathy_50_learns_it_only_on_the_farm(string career, string title, string word, string learns)
    {
        using var game = new TestGame();
        var p = InCareer(game, career, title);
        var a = Apprentices.Single(x => x.Career == career);
        BelowCaps(p, a.Column, a.Skill, less: 0);
        // Empathy 50 is above the cap of 40 for engineers and factory workers, but below the
        // farmers' 70. It is the one row in which the two apprentice cap columns differ.
        p.同理心 = 50;

        // All draws hit. The farm stops at empathy, the tenth step, while the others pass through
        // all sixteen without a rise.
        var run = Run(game, [.. Enumerable.Repeat(1.0, learns == "" ? 16 : 10)]);

        Assert.Equal(learns == ""
            ? N + "作為" + word + "\n度過了這個月\n什麼也沒學到\n"
            : N + "作為" + word + "\n度過了這個月\n同理心稍微提升了\n(同理心+1)\n(當前同理心:51點)\n(學徒最高為70)\n", run.Text);
        Assert.Equal(learns == "" ? "" : "同理心+1", run.Changes);
    }

    [Fact]
    public void A_hit_on_a_capped_field_does_not_end_the_month()
    {
        using var game = new TestGame();
        var p = InCareer(game, "學者", "小學生");
        // Education and knowledge are full for a 小學生, research and willpower are not. The draws
        // hit education in vain, miss research, hit knowledge in vain and then raise willpower.
        p.學歷 = 10; p.學術研究 = 30; p.知識 = 40; p.意志力 = 30;

        var run = Run(game, 1, 2, 1, 1);

        Assert.Equal(N + "在小學度過了這個月\n意志更加堅定了\n(意志力+1)\n(當前意志力:31點)\n(小學最高為40)\n", run.Text);
        Assert.Equal(Hits(5, 6 + 4 + 3, 4 + 19, 4 + 18), run.Draws);
    }

    /// <summary>
    /// The age counts in whole fifths: 4 adds nothing to the knowledge constant 19, 5 adds 1 and 60
    /// adds 12. The education bound stays 5 at any age.
    /// </summary>
    [Theory]
    [InlineData(0, 19)]
    [InlineData(4, 19)]
    [InlineData(5, 20)]
    [InlineData(60, 31)]
    public void Every_draw_but_education_grows_with_age(int age, int knowledgeBound)
    {
        using var game = new TestGame();
        var p = InCareer(game, "學者", "中學生");
        p.年齡 = age;
        p.學術研究 = 30; p.知識 = 30;

        var run = Run(game, 2, 2, 1);

        Assert.Equal(Hits(5, 30 / 5 + age / 5 + 3, knowledgeBound), run.Draws);
        Assert.Equal("知識+1", run.Changes);
    }

    [Theory]
    [InlineData("研究生", 50, "在研究所度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(研究生最高為50)\n",
        "在研究所度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:", "在研究所度過了這個月\n什麼也沒學到\n", "")]
    [InlineData("博士生", 60, "在學院度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(博士最高為60)\n",
        "在學院度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:", "作為博士生\n度過了這個月\n什麼也沒學到\n", "")]
    [InlineData("學院研究員", 70, "在學院度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(學院研究員最高為70)\n",
        "在學院度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:", "作為學院研究員\n普通地度過了這個月\n", "")]
    [InlineData("學院院士", 80, "在學院度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(學院院士最高為80)\n",
        "在學院度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:", "作為學院院士\n普通地度過了這個月\n", "")]
    [InlineData("學院院長", 90, "作為學院院長度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(學院院長最高為90)\n",
        "作為學院院長度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:", "作為學院院長\n普通地度過了這個月\n", "")]
    [InlineData("名譽院長", None, "作為名譽院長度過了這個月\n學歷攀到了頂端\n(學歷+1)\n(當前學歷:", "點)\n",
        "作為名譽院長度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:", "作為名譽院長\n度過了這個月\n聲望上升了一些\n(聲望+1)\n", "聲望+1")]
    public void An_academic_rank_raises_education_below_its_cap_else_research_else_spends_its_month(
        string rank, int cap, string education, string educationEnd, string research, string closing, string closingChange)
    {
        using var game = new TestGame();
        var p = InCareer(game, "學者", rank);
        p.學術研究 = 100;
        // The first run lifts education from one below the cap onto it, which the capped run below
        // relies on. Without a cap it simply goes from 100 to 101.
        p.學歷 = cap == None ? 100 : cap - 1;
        // The research bound: 20 from research 100, 4 from age 22 and the constant 3 give 27.
        int k = 100 / 5 + 22 / 5 + 3;

        var rise = Run(game, 1);
        Assert.Equal(N + education + (cap == None ? 101 : cap) + educationEnd, rise.Text);
        Assert.Equal("學歷+1", rise.Changes);
        Assert.Equal(Hits(4), rise.Draws);

        // 名譽院長 has no cap, so an education hit would raise education again and never pass on to
        // research.
        if (cap != None)
        {
            var capped = Run(game, 1, 1);
            Assert.Equal(N + research + "101點)\n", capped.Text);
            Assert.Equal("學術研究+1", capped.Changes);
            Assert.Equal(Hits(4, k), capped.Draws);
        }

        // Both draws miss, so the rank's closing text appears. Only 名譽院長 gains from it, one point
        // of 聲望.
        var idle = Run(game, 2, 2);
        Assert.Equal(N + closing, idle.Text);
        Assert.Equal(closingChange, idle.Changes);
        Assert.Equal(Hits(4, k), idle.Draws); // 101 / 5 is still 20
    }

    public static TheoryData<string, string, bool> CraftTitles()
    {
        var rows = new TheoryData<string, string, bool>();
        // The flag marks the top title of a career, the one whose missed draw still earns 聲望.
        foreach (var t in new[] { "工匠", "師傅", "工地領導人", "工程領導人", "重要工程領導人" }) rows.Add("工程人員", t, false);
        rows.Add("工程人員", "世界奇觀負責人", true);
        foreach (var t in new[] { "勤務農民", "老農民", "農場主", "大農場主", "農業專家" }) rows.Add("農民", t, false);
        rows.Add("農民", "農業領袖", true);
        foreach (var t in new[] { "工廠技師", "工廠師傅", "工廠領班", "工廠領導人", "廠區領導人" }) rows.Add("產業人士", t, false);
        rows.Add("產業人士", "產業領袖", true);
        return rows;
    }

    [Theory, MemberData(nameof(CraftTitles))]
    public void A_craft_title_trains_the_core_skill_and_its_top_title_earns_renown_on_a_miss(string career, string title, bool top)
    {
        using var game = new TestGame();
        var p = InCareer(game, career, title);
        p.年齡 = 20;
        string skill = career switch { "工程人員" => "工程技術", "農民" => "農業專業", _ => "產業技術" };
        MonthlyFixture.Set(p, skill, 40);
        // The bound is the skill over its divisor, plus 20 / 5 = 4 for the age, plus 3. Skill 40
        // gives 10 with the factory's divisor 4 and 8 with the others' 5, so 17 or 15.
        int k = career == "產業人士" ? 4 + 10 + 3 : 8 + 4 + 3;

        var hit = Run(game, 1);
        // The engineers' text has no line break between the title and the month.
        string month = career == "工程人員" ? "度過了這個月\n" : "\n度過了這個月\n";
        Assert.Equal(N + "作為" + title + month + skill + "稍微提升了\n(" + skill + "+1)\n(當前" + skill + ":41點)\n", hit.Text);
        Assert.Equal(skill + "+1", hit.Changes);
        Assert.Equal(Hits(k), hit.Draws);

        // Runs on the same player, whose skill is now 41. There is just one draw, so a miss leads
        // straight to the closing text.
        var miss = Run(game, 2);
        Assert.Equal(N + "作為" + title + (top ? "\n度過了這個月\n聲望上升了一些\n(聲望+1)\n" : "\n普通地度過了這個月\n"), miss.Text);
        Assert.Equal(top ? "聲望+1" : "", miss.Changes);
        Assert.Equal(Hits(k), miss.Draws); // 41 divides as 40 does
    }
}
