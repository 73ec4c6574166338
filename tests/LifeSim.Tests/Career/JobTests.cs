/*
 * Checks how a career turns attributes into a wage. A job method takes the weighted mean of its
 * attributes as 職業表現, looks up the current title's coefficient in that career's list and derives
 * 職業收入 from both; 職業行動 picks the job method by 職業 and then sets the background. Tests that need a
 * player in a job call InCareer first and set attributes afterwards. Formulas restates the weights
 * apart from the game code, so a change of balance has to be made in both places. Several tests
 * give all attributes one value, because the mean then equals it whatever the weights.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class JobTests
{
    /// <summary>
    /// The 17 careers are the enum values 0 to 16, passed as names because the tables and the
    /// reflected method names below are keyed by name. A new career needs this count raised and an
    /// entry in Formulas and ErrorLines to be covered.
    /// </summary>
    public static TheoryData<string> Careers => new(Enumerable.Range(0, 17).Select(i => ((PlayerDataBase.判定)i).ToString()));

    [Theory]
    [MemberData(nameof(Careers))]
    public void Coefficients_rise_strictly_along_each_title_list(string career)
    {
        var titles = PlayerDataBase.職業表[career].頭銜表;
        // Fifteen careers have 10 titles, 政治領袖 has 8 and 自由業 has 1, so the whole table holds 150 +
        // 8 + 1 = 159, which the last assertion checks.
        int expectedCount = career switch { "政治領袖" => 8, "自由業" => 1, _ => 10 };
        Assert.Equal(expectedCount, titles.Length);
        // Equal neighbours fail too, so a higher title must have a higher coefficient. The single
        // title of 自由業 skips the loop.
        for (int i = 1; i < titles.Length; i++)
            Assert.True(titles[i].職階薪水 > titles[i - 1].職階薪水, $"{career}: {titles[i].頭銜}");
        Assert.Equal(159, PlayerDataBase.職業表.Values.Sum(c => c.頭銜表.Length));
    }

    /// <summary>
    /// 課長 and 部長 occur in both careers with different coefficients. At performance 70 the wage is
    /// coefficient × 70 / 70 × 70, so for 課長 70000 means 1000 and 91000 means 1300; a lookup by
    /// title alone would pay one of the two wrongly.
    /// </summary>
    [Theory]
    [InlineData("社會人", "課長", 70000)]
    [InlineData("政務官", "課長", 91000)]
    [InlineData("社會人", "部長", 175000)]
    [InlineData("政務官", "部長", 490000)]
    public void A_shared_title_is_paid_by_the_current_careers_list(string career, string title, long wage)
    {
        using var game = new TestGame();
        var p = InCareer(game, career, title);
        SetAll(p, 70);
        p.職業行動();
        Assert.Equal(70, p.職業表現);
        Assert.Equal(wage, p.職業收入);
        Assert.DoesNotContain(game.Log, l => l.Contains("錯誤"));
    }

    /// <summary>
    /// The wage is coefficient × performance / 70 in integers, then × performance. For 200 and 50:
    /// 10000 / 70 = 142, × 50 = 7100, where dividing last would give 7142. For 400 and −3: −1200 /
    /// 70 = −17, × −3 = 51.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 7100L)]
    [InlineData(1000000, 100, 142857100L)]
    [InlineData(400, -3, 51L)]
    [InlineData(0, 80, 0L)]
    public void Income_rule_truncates_the_quotient_before_the_second_product(int coefficient, int performance, long wage)
    {
        using var game = new TestGame();
        game.Player.職業表現 = performance;
        game.Player.判斷職業收入(coefficient);
        Assert.Equal(wage, game.Player.職業收入);
    }

    [Fact]
    public void Top_ruler_title_with_performance_100_earns_through_the_job_method()
    {
        using var game = new TestGame();
        var p = InCareer(game, "人類統治者", "人類委員會主席");
        // 人類統治學 is the one term of this formula, with divisor 1, so the 3s must leave no trace in
        // the result. The coefficient 1000000 gives 100000000 / 70 = 1428571, × 100 = 142857100.
        SetAll(p, 3);
        p.人類統治學 = 100;
        p.人類統治者職業();
        Assert.Equal(100, p.職業表現);
        Assert.Equal(142857100L, p.職業收入);
    }

    // The weights of the performance formulas, grouped by weight as the careers are described.
    private static readonly Dictionary<string, (string[] Terms, int Divisor)> Formulas = new()
    {
        ["學者"] = (["學術研究*10", "智慧*5", "知識*5", "學習*5", "思考*3", "體力", "運氣", "心理素質", "意志力", "自我認同", "觀察力", "適應力", "創造力", "寫作能力", "領導力", "口才", "人脈"], 40),
        ["工程人員"] = (["工程技術*10", "體力*5", "適應力*5", "運動*5", "學習*3", "領導力*3", "敏捷*3", "心理素質*2", "意志力*2", "勇氣*2", "智慧", "知識", "運氣", "思考", "自我認同", "觀察力", "創造力", "寫作能力", "口才", "人脈"], 50),
        ["社會人"] = (["事業經營*10", "智慧*3", "知識*3", "心理素質*3", "意志力*3", "自我認同*3", "學習*3", "觀察力*3", "適應力*3", "領導力*3", "人脈*3", "運氣*2", "思考*2", "寫作能力*2", "口才*2", "勇氣*2", "體力", "創造力", "運動", "敏捷", "同理心"], 55),
        ["軍人"] = (["軍事謀略*10", "體力*5", "心理素質*5", "意志力*5", "領導力*5", "運動*5", "勇氣*5", "適應力*4", "智慧*3", "知識*3", "學習*3", "觀察力*3", "魅力*3", "運氣*2", "口才*2", "思考", "自我認同", "創造力", "寫作能力", "敏捷", "同理心", "人脈"], 70),
        ["政務官"] = (["政治謀略*10", "智慧*5", "知識*5", "觀察力*5", "領導力*5", "口才*5", "魅力*5", "人脈*5", "心理素質*3", "意志力*3", "學習*3", "運氣*2", "思考*2", "自我認同*2", "適應力*2", "寫作能力*2", "體力", "創造力", "運動", "敏捷", "同理心", "勇氣"], 70),
        ["政治領袖"] = (["政治謀略*10", "軍事謀略*10", "智慧*5", "知識*5", "觀察力*5", "領導力*5", "口才*5", "魅力*5", "人脈*5", "心理素質*3", "意志力*3", "學習*3", "運氣*2", "思考*2", "自我認同*2", "適應力*2", "寫作能力*2", "體力", "創造力", "運動", "敏捷", "同理心", "勇氣"], 80),
        ["醫生"] = (["醫學專業*10", "智慧*5", "知識*5", "思考*5", "觀察力*5", "同理心*5", "道德*3", "心理素質*3", "意志力*3", "學習*3", "運氣*2", "自我認同*2", "適應力*2", "領導力*2", "口才*2", "體力", "創造力", "寫作能力", "運動", "敏捷", "魅力", "勇氣", "人脈"], 65),
        ["自由業"] = (["智慧", "知識", "體力", "道德", "運氣", "心理素質", "意志力", "思考", "自我認同", "學習", "觀察力", "適應力", "創造力", "寫作能力", "領導力", "運動", "藝術", "口才", "敏捷", "魅力", "同理心", "勇氣", "人脈"], 23),
        ["電腦工程師"] = (["電腦科學*10", "心理素質*5", "意志力*5", "思考*5", "智慧*3", "知識*3", "學習*3", "觀察力*3", "運氣*2", "自我認同*2", "領導力*2", "體力", "道德", "適應力", "創造力", "寫作能力", "運動", "口才", "敏捷", "魅力", "同理心", "勇氣", "人脈"], 55),
        ["律師"] = (["法律專業*10", "口才*7", "心理素質*5", "思考*5", "智慧*4", "知識*4", "自我認同*4", "觀察力*4", "人脈*4", "意志力*3", "學習*3", "寫作能力*3", "運氣*2", "適應力*2", "領導力*2", "體力", "道德", "創造力", "運動", "敏捷", "魅力", "同理心", "勇氣"], 70),
        ["人類統治者"] = (["人類統治學"], 1),
        ["農民"] = (["農業專業*10", "體力*5", "運氣*5", "觀察力*5", "適應力*4", "運動*4", "智慧*3", "知識*3", "意志力*3", "思考*3", "學習*3", "敏捷*3", "心理素質*2", "自我認同", "創造力", "寫作能力", "領導力", "口才", "勇氣", "人脈"], 60),
        ["科學家"] = (["發明研究*10", "創造力*7", "智慧*5", "知識*5", "意志力*5", "觀察力*5", "思考*4", "學習*4", "運氣*3", "心理素質*3", "自我認同*2", "適應力*2", "體力", "寫作能力", "領導力", "運動", "口才", "敏捷", "魅力", "同理心", "勇氣", "人脈"], 65),
        ["太空人"] = (["宇宙科學*10", "智慧*5", "知識*5", "心理素質*5", "意志力*5", "學習*5", "適應力*5", "思考*4", "觀察力*4", "體力*3", "運氣*3", "自我認同*3", "創造力*2", "領導力*2", "勇氣*2", "寫作能力", "運動", "口才", "敏捷", "魅力", "同理心", "人脈"], 70),
        ["藝人"] = (["演藝專業*10", "外貌*7", "魅力*7", "心理素質*5", "意志力*5", "藝術*5", "運氣*4", "自我認同*4", "適應力*4", "勇氣*4", "觀察力*3", "口才*3", "智慧*2", "知識*2", "體力*2", "思考*2", "學習*2", "創造力*2", "敏捷*2", "寫作能力", "領導力", "運動", "同理心", "人脈"], 80),
        ["運動員"] = (["運動專業*10", "運動*7", "體力*5", "心理素質*5", "意志力*5", "敏捷*5", "健康*4", "運氣*4", "適應力*4", "觀察力*3", "勇氣*3", "智慧*2", "知識*2", "自我認同*2", "學習*2", "領導力*2", "道德", "思考", "創造力", "寫作能力", "藝術", "外貌", "口才", "魅力", "同理心", "人脈"], 75),
        ["產業人士"] = (["產業技術*10", "體力*5", "適應力*5", "運動*5", "學習*3", "領導力*3", "敏捷*3", "心理素質*2", "意志力*2", "勇氣*2", "智慧", "知識", "運氣", "思考", "自我認同", "觀察力", "創造力", "寫作能力", "口才", "人脈"], 50),
    };

    /// <summary>
    /// Splits "智慧*5" into 智慧 and 5; a term without an asterisk weighs 1.
    /// </summary>
    private static (string Name, int Weight) Term(string t) =>
        t.Contains('*') ? (t[..t.IndexOf('*')], int.Parse(t[(t.IndexOf('*') + 1)..])) : (t, 1);

    [Theory]
    [MemberData(nameof(Careers))]
    public void Each_job_method_uses_its_careers_weighted_formula(string career)
    {
        using var game = new TestGame();
        // The first title exists in every list, even the one with a single entry, so the lookup
        // succeeds for each career.
        var p = InCareer(game, career, PlayerDataBase.職業表[career].頭銜表[0].頭銜);
        // Distinct values per attribute, so a wrong weight or a missing term shows.
        int k = 0;
        // Product and remainder bind before the addition, so the values run 7, 20, 33 and so on,
        // wrapping within 7 to 196. 13 and 190 share no factor, so the first 190 attributes get no
        // value twice.
        foreach (var name in PlayerDataBase.職業屬性.Keys) Set(p, name, 7 + 13 * k++ % 190);
        var (terms, divisor) = Formulas[career];
        // Guards the table itself: the weights must add up to the divisor, which is also what
        // makes equal attributes yield that same value as performance in the other tests.
        Assert.Equal(divisor, terms.Sum(t => Term(t).Weight));
        // The products are summed before the one integer division; dividing term by term would
        // lose more to truncation.
        int expected = terms.Sum(t => Get(p, Term(t).Name) * Term(t).Weight) / divisor;

        // The method is found by its name, career plus 職業, so renaming one breaks this test at run
        // time and not at compile time.
        typeof(PlayerDataBase).GetMethod(career + "職業")!.Invoke(p, null);

        Assert.Equal(career, p.職業);
        Assert.Equal(expected, p.職業表現);
        var performanceFunction = typeof(PlayerDataBase).GetMethod("計算" + career + "表現");
        // Five careers have no such function and skip this check; the next test pins down which
        // twelve do.
        if (performanceFunction != null) Assert.Equal(expected, (int)performanceFunction.Invoke(p, null)!);
    }

    [Fact]
    public void Twelve_careers_have_a_performance_function_of_their_own()
    {
        // Reflection promises no order, so both sides are sorted. Only public methods are seen.
        var names = typeof(PlayerDataBase).GetMethods().Select(m => m.Name).Where(n => n.StartsWith("計算") && n.EndsWith("表現")).Order();
        Assert.Equal(new[] { "工程人員", "社會人", "軍人", "政務官", "電腦工程師", "農民", "產業人士", "醫生", "律師", "科學家", "太空人", "運動員" }.Select(c => "計算" + c + "表現").Order(), names);
    }

    [Fact]
    public void No_career_logs_twice_and_changes_nothing()
    {
        using var game = new TestGame();
        var p = InCareer(game, "無業", "");
        // Nonzero, so that a reset to 0 would be a change.
        p.職業表現 = 50; p.職業收入 = 1234;
        string before = game.Snapshot();
        // Drops whatever the set-up logged, so the two expected lines are the step's own.
        game.Log.Clear();

        p.職業行動();

        Assert.Equal(before, game.Snapshot());
        Assert.Equal(["職業行動錯誤，職業參數錯誤", "紀錄所有職業頭銜錯誤，職業參數錯誤"], game.Log.Where(l => l.Contains("錯誤")).ToArray());
        Assert.True(game.Scene.中產背景.Active);
    }

    /// <summary>
    /// The lines are listed, not built from the career name, because some differ from it: 學者 logs
    /// 學生 and 頭銜錯誤, 工程人員 logs 工人.
    /// </summary>
    public static TheoryData<string, string> ErrorLines => new()
    {
        { "學者", "學生職業判斷職業頭銜錯誤" }, { "工程人員", "工人職業判斷職業等級錯誤" }, { "社會人", "社會人職業判斷職業等級錯誤" },
        { "軍人", "軍人職業判斷職業等級錯誤" }, { "政務官", "政務官職業判斷職業等級錯誤" }, { "政治領袖", "政治領袖職業判斷職業等級錯誤" },
        { "醫生", "醫生職業判斷職業等級錯誤" }, { "自由業", "自由業職業判斷職業等級錯誤" }, { "電腦工程師", "電腦工程師職業判斷職業等級錯誤" },
        { "律師", "律師職業判斷職業等級錯誤" }, { "人類統治者", "人類統治者職業判斷職業等級錯誤" }, { "農民", "農民職業判斷職業等級錯誤" },
        { "科學家", "科學家職業判斷職業等級錯誤" }, { "太空人", "太空人職業判斷職業等級錯誤" }, { "藝人", "藝人職業判斷職業等級錯誤" },
        { "運動員", "運動員職業判斷職業等級錯誤" }, { "產業人士", "產業人士職業判斷職業等級錯誤" },
    };

    [Theory]
    [MemberData(nameof(ErrorLines))]
    public void A_title_outside_the_list_pays_nothing_but_is_recorded(string career, string line)
    {
        using var game = new TestGame();
        var p = InCareer(game, career, "局長");
        // The title has to be foreign to the career under test; 政務官 gets 社長 in place of 局長 for
        // that.
        if (career == "政務官") p.職業頭銜 = "社長";
        SetAll(p, 60);
        // A nonzero old wage tells a wage set to 0 from one left alone.
        p.職業收入 = 999;

        p.職業行動();

        Assert.Equal(career, p.職業);
        Assert.Equal(0, p.職業收入);
        Assert.Equal(60, p.職業表現);
        // The title is recorded although no coefficient was found for it. The public field is
        // looked up by a name built from the career.
        Assert.Equal(p.職業頭銜, typeof(PlayerDataBase).GetField("已擁有" + career + "頭銜")!.GetValue(p));
        Assert.Single(game.Log, line);
    }

    [Fact]
    public void The_job_method_records_the_title_in_its_career_only()
    {
        using var game = new TestGame();
        game.Scene.ResetPlayerData();
        var p = InCareer(game, "工程人員", "師傅");
        // Called directly while 職業 is still 工程人員: the method itself switches the career, keeps the
        // title and records it under 社會人.
        p.社會人職業();
        Assert.Equal("社會人", p.職業);
        Assert.Equal("師傅", p.已擁有社會人頭銜);
        Assert.Equal("未擁有", p.已擁有工程人員頭銜);
        Assert.Equal("未擁有", p.已擁有學者頭銜);
    }

    [Fact]
    public void Freelancer_earns_nothing_with_its_own_title()
    {
        using var game = new TestGame();
        var p = InCareer(game, "自由業", "自由業");
        SetAll(p, 150);
        // Performance 150 would turn even a coefficient of 1 into pay (150 / 70 = 2, × 150 = 300),
        // so a wage of 0 without an error line means the title's coefficient is 0.
        p.職業行動();
        Assert.Equal(150, p.職業表現);
        Assert.Equal(0, p.職業收入);
        Assert.DoesNotContain(game.Log, l => l.Contains("錯誤"));
    }

    [Fact]
    public void Athlete_with_very_poor_health_truncates_toward_zero()
    {
        using var game = new TestGame();
        var p = InCareer(game, "運動員", "運動愛好者");
        SetAll(p, 0);
        // 健康 weighs 4 here and appears in no other formula. Performance enters the wage twice, so
        // a negative one still pays a positive amount; rounding down would make it −6.
        p.健康 = -100;
        p.運動專業 = 1;
        p.運動員職業();
        // (−400 + 10) / 75 = −5.2, truncated to −5; wage (400 × −5 / 70) × −5 = −28 × −5.
        Assert.Equal(-5, p.職業表現);
        Assert.Equal(140, p.職業收入);
    }

    [Fact]
    public void Job_step_chooses_the_background_after_the_career()
    {
        using var game = new TestGame();
        var p = InCareer(game, "工程人員", "童工");
        p.職業行動();
        Assert.True(game.Scene.工地背景.Active);
        // Title and career both change before the second step, which must also switch the first
        // background off.
        p.職業頭銜 = "試用期員工";
        p.職業 = "社會人";
        p.職業行動();
        Assert.True(game.Scene.中產背景.Active);
        Assert.False(game.Scene.工地背景.Active);
    }
}
