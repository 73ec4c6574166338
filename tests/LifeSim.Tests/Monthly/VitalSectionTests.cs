/*
 * Checks the monthly report sections for life, health and mood, which both change the player's
 * value and return the text that explains the change. Each test starts from a neutral player,
 * overrides the fields that matter, queues the random draws in the order the section asks for
 * them, and then calls one section method. In the queues a 1 makes a chance step hit and a 2 makes
 * it miss, so adding or moving a draw in a section breaks these tests. Many cases sit on either
 * side of a brake, a level of the current value at which a term stops counting.
 */
namespace LifeSim.Tests.Monthly;

public class VitalSectionTests
{
    [Fact]
    public void Life_terms_that_cancel_leave_life_alone_and_say_nothing()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        // The terms are stage 0, health 75 gives +2, luck 55 gives -1 and stamina 45 gives -1,
        // which sum to 0. A zero sum suppresses the whole section, even though single terms were
        // not zero.
        p.人生時期 = "中年時期"; p.生命 = 50; p.健康 = 75; p.運氣 = 55; p.體力 = 45;
        game.Random.Enqueue(1); // stamina term drawn: 45 gives -1

        Assert.Equal("", p.每月生命詳細報告());
        Assert.Equal(50, p.生命);
    }

    [Fact]
    public void Life_section_lists_its_terms_in_order()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        // Life of exactly 70 still accepts gains, so 0 + 3 + 3 + 3 takes it to 79. The stage line
        // is printed although its term is 0.
        p.人生時期 = "中年時期"; p.生命 = 70; p.健康 = 95; p.運氣 = 92; p.體力 = 85;
        game.Random.Enqueue(1);

        string text = p.每月生命詳細報告();

        string n = "『王·小明』";
        Assert.Equal("<生命情況>\n\n"
            + "人生時期導致生命變化:0點\n\n"
            + "極佳的健康狀況\n使" + n + "生命力旺盛\n(當前健康:95點)\n健康導致生命變化:3點\n\n"
            + "老天爺正在眷顧" + n + "\n這使" + n + "充滿力量\n(上個月的運氣:92點)\n運氣導致生命變化:3點\n\n"
            + "相當健壯的體魄\n穩定了" + n + "的生命力\n(當前體力:85點)\n體力導致生命增減:3點\n\n"
            + "本月生命變化總結:9點\n當前生命: 79點\n----------\n", text);
        Assert.Equal(79, p.生命);
    }

    [Theory]
    [InlineData(95, 0)]   // +3 dropped while life is high
    [InlineData(75, 0)]   // +2 dropped
    [InlineData(55, -1)]
    [InlineData(40, -3)]
    [InlineData(29, -10)]
    public void High_life_drops_only_the_positive_terms(int health, int change)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        // Life 71 is just over the limit of 70, so the gains from stage, luck and stamina vanish
        // and the health term alone decides the result. Health 55 costs 1 and leaves 70; health 95
        // would give 3 but leaves 71 and an empty text.
        p.人生時期 = "青年時期"; p.生命 = 71; p.健康 = health; p.運氣 = 75; p.體力 = 90;
        game.Random.Enqueue(1); // a strong body does nothing once life is above 70

        string text = p.每月生命詳細報告();

        Assert.Equal(71 + change, p.生命);
        Assert.DoesNotContain("人生時期導致", text);
        Assert.DoesNotContain("運氣導致", text);
        if (change == 0) Assert.Equal("", text);
        else Assert.Contains("健康導致生命變化:" + change + "點\n\n本月生命變化總結:" + change + "點\n", text);
    }

    [Theory]
    [InlineData(70, true)]
    [InlineData(71, false)]
    public void Middle_age_lists_its_zero_only_while_life_is_not_high(int life, bool listed)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        // Health 55 and luck 55 cost 1 each, so life falls by 2 in both cases. The zero stage term
        // is dropped together with the gains above 70, so its line disappears although the sum is
        // the same.
        p.人生時期 = "中年時期"; p.生命 = life; p.健康 = 55; p.運氣 = 55;
        game.Random.Enqueue(2);

        string text = p.每月生命詳細報告();

        Assert.Equal(listed, text.Contains("人生時期導致生命變化:0點\n\n"));
        Assert.Equal(life - 2, p.生命);
    }

    [Theory]
    [InlineData(30, -1)]
    [InlineData(29, 0)]
    public void Weak_body_costs_life_only_from_thirty(int life, int staminaTerm)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.人生時期 = "壯年時期"; p.生命 = life; p.健康 = 75; p.運氣 = 75; p.體力 = 49;
        game.Random.Enqueue(1);

        string text = p.每月生命詳細報告();

        // The other three terms add 4. At life 30 the weak body takes 1 back and the result is 33;
        // at 29 its term is skipped along with its text, and the result is 33 as well.
        Assert.Equal(life + 1 + 2 + 1 + staminaTerm, p.生命);
        Assert.Equal(staminaTerm != 0, text.Contains("虛弱的體魄\n削減了『王·小明』的生命力\n(當前體力:49點)\n體力導致生命增減:-1點\n\n"));
    }

    [Fact]
    public void Unknown_stage_logs_and_gives_no_stage_term()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        // This stage name is not one the life section knows. It logs the error and carries on with
        // the other terms, so health and luck still cost 1 each: 50 becomes 48.
        p.人生時期 = "嬰兒時期"; p.生命 = 50; p.健康 = 55; p.運氣 = 55;
        game.Random.Enqueue(2);

        string text = p.每月生命詳細報告();

        Assert.Contains("人生時期搜尋錯誤", game.Log);
        Assert.DoesNotContain("人生時期導致", text);
        Assert.Equal(48, p.生命);
    }

    /// <summary>
    /// The term falls from +3 below twenty to 0 from 45 to 69, then turns negative and stays at -4
    /// from one hundred on. Where it is 0 nothing else changes health either, so the section
    /// returns an empty string.
    /// </summary>
    [Theory]
    [InlineData(19, 3)]
    [InlineData(20, 2)]
    [InlineData(29, 2)]
    [InlineData(30, 1)]
    [InlineData(44, 1)]
    [InlineData(45, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 0)]
    [InlineData(69, 0)]
    [InlineData(70, -1)]
    [InlineData(99, -3)]
    [InlineData(100, -4)]
    [InlineData(101, -4)]
    [InlineData(150, -4)]
    public void Health_age_term(int age, int term)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.年齡 = age; p.健康 = 60;
        // All three draws miss, which keeps the stamina and trait terms out and leaves age alone.
        game.Random.Enqueue(2, 2, 2);

        string text = p.每月健康詳細報告();

        Assert.Equal(60 + term, p.健康);
        Assert.Equal(term == 0 ? "" : "<健康情況>\n\n年齡導致健康變化:" + term + "點\n\n本月健康變化總結:" + term + "點\n當前健康: " + (60 + term) + "點\n----------\n", text);
    }

    [Fact]
    public void Health_trait_chain_passes_over_steps_whose_test_fails()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.年齡 = 50; p.健康 = 75; p.心理素質 = 85; p.適應力 = 90; p.運動 = 90; p.醫學專業 = 90;
        game.Random.Enqueue(2, 2, 1, 1, 1, 1, 1, 1); // trait drawn, every step draws a hit but health is above 70

        Assert.Equal("", p.每月健康詳細報告());
        // An empty queue shows that the chain went on through all its steps: a hit whose condition
        // fails does not end it.
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(75, p.健康);
    }

    [Fact]
    public void Poor_nerves_cost_health_without_a_draw_of_their_own()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.年齡 = 50; p.健康 = 50; p.心理素質 = 30;
        // The stamina draw misses, the third draw opens the trait chain, and its five steps all
        // miss. The penalty for nerves of 30 is applied all the same, so it depends on the trait
        // chain being opened and not on a step draw.
        game.Random.Enqueue(2, 2, 1, 2, 2, 2, 2, 2);

        string text = p.每月健康詳細報告();

        Assert.Equal("<健康情況>\n\n年齡導致健康變化:0點\n\n糟糕的心理素質\n影響了『王·小明』的健康\n(當前心理素質:30點)\n心理素質導致健康變化:-2點\n\n本月健康變化總結:-2點\n當前健康: 48點\n----------\n", text);
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Fact]
    public void Medical_skill_block_starts_with_the_name()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.年齡 = 50; p.健康 = 60; p.醫學專業 = 70;
        // The last draw belongs to the medical step, which is reached because the four before it
        // miss. Health 60 is low enough for the gain of 2 to count.
        game.Random.Enqueue(2, 2, 1, 2, 2, 2, 2, 1);

        Assert.Contains("年齡導致健康變化:0點\n\n『王·小明』的醫學專業\n對自己的健康管理產生了幫助\n(當前醫學專業:70點)\n健康上升:2點\n\n本月", p.每月健康詳細報告());
        Assert.Equal(62, p.健康);
    }

    /// <summary>
    /// A loss stops once health is under 50 and a gain stops once it is over 70: stamina 49 takes 1
    /// from 50 but nothing from 49, and stamina 80 adds 3 to 70 but nothing to 71.
    /// </summary>
    [Theory]
    [InlineData(49, 50, -1)]
    [InlineData(49, 49, 0)]
    [InlineData(80, 70, 3)]
    [InlineData(80, 71, 0)]
    public void Health_stamina_term_and_its_brakes(int stamina, int health, int term)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.年齡 = 50; p.健康 = health; p.體力 = stamina;
        game.Random.Enqueue(1, 2, 2);
        p.每月健康詳細報告();
        Assert.Equal(health + term, p.健康);
    }

    [Theory]
    [InlineData(17, 5)]
    [InlineData(18, 0)]
    public void Minors_are_spared_worries_until_eighteen(int age, int term)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.年齡 = age; p.心情 = 54; p.運氣 = 55;
        game.Random.Enqueue(2, 2);
        // The two extra draws, a hit and then the amount of 5, are made for a minor alone. At 18
        // the section must stop after two draws, which the count of asked draws below confirms.
        if (age <= 17) game.Random.Enqueue(1, 5);

        string text = p.每月心情詳細報告();

        Assert.Equal(54 + term, p.心情);
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(age <= 17 ? 4 : 2, game.Random.Asked.Count);
        if (term > 0)
            Assert.Equal("<心情情況>\n\n運氣導致心情變化:0點\n\n還未成年的『王·小明』省去了許多\n大人才有的煩惱\n(心情變化+5點)\n\n本月心情變化總結:5點\n當前心情: 59點\n----------\n", text);
    }

    [Fact]
    public void Mood_trait_chain_takes_the_first_step_that_holds()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.心情 = 52; p.運氣 = 75; p.意志力 = 90; p.思考 = 70;
        // trait drawn; steps 1 and 2 hit draws but mood is above 50; 3 and 4 miss; thinking holds
        game.Random.Enqueue(1, 1, 1, 2, 2, 1, 2);

        string text = p.每月心情詳細報告();

        // Luck gives 2 and thinking gives 2, so mood goes from 52 to 56. Willpower of 90 adds
        // nothing, because its hit came while mood was above 50.
        Assert.Equal("<心情情況>\n\n運氣導致心情變化:2點\n\n"
            + "優秀的思考能力\n使『王·小明』想通了不少難題\n穩定了自己的情緒\n(當前思考:70點)\n心情提升:2點\n\n"
            + "本月心情變化總結:4點\n當前心情: 56點\n----------\n", text);
    }

    /// <summary>
    /// Each level has its own brake: 85 adds 3 up to mood 55, 65 adds 1 up to mood 50, and 40 takes
    /// 1 down to mood 30 but not below.
    /// </summary>
    [Theory]
    [InlineData(85, 55, 3)]
    [InlineData(85, 56, 0)]
    [InlineData(65, 50, 1)]
    [InlineData(65, 51, 0)]
    [InlineData(40, 30, -1)]
    [InlineData(40, 29, 0)]
    public void Job_performance_term_and_its_brakes(int performance, int mood, int term)
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.職業表現 = performance; p.心情 = mood;
        // The first draw skips the trait chain and the second lets job performance count.
        game.Random.Enqueue(2, 1);
        p.每月心情詳細報告();
        Assert.Equal(mood + term, p.心情);
    }
}
