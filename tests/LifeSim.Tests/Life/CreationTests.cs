/*
 * Exercises the making of a new character: names, gender, philosophy, trait, the two parents and
 * the class at birth. Each test starts from a freshly reset game, queues the random draws it
 * depends on and calls the scene's handlers as the panels would. The scene holds the shown texts,
 * the panels and the parents' levels, while the player object receives the resulting values when a
 * panel is confirmed or closed. Where a draw is left unqueued, its result is checked by range and
 * not by value.
 */
namespace LifeSim.Tests;

public class CreationTests
{
    /// <summary>
    /// The reset has to run before a test touches the panels, because it rolls the philosophy and
    /// trait they show at first. The caller disposes the game.
    /// </summary>
    private static TestGame NewLife()
    {
        var game = new TestGame();
        game.Scene.ResetPlayerData();
        return game;
    }

    /// <summary>Draws that make the parents' cascade hit row <paramref name="row"/> (0-based).</summary>
    private static double[] CascadeTo(int row) => [.. Enumerable.Repeat(2.0, row), 1];

    /// <summary>
    /// The last two columns are the bounds the level draw is asked with, the upper one exclusive: 1
    /// and 6 allow levels 1 to 5. A null career marks a row that leaves the career to a draw of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(0, "邋遢男", "邋遢女", null, 1, 6)]
    [InlineData(1, "工作服男", "工作服女", null, 1, 5)]
    [InlineData(2, "便服男", "便服女", null, 2, 6)]
    [InlineData(4, "名牌男", "名牌女", null, 3, 6)]
    [InlineData(5, "油膩肥宅", "干物女", null, 1, 6)]
    [InlineData(6, "學士袍男", "學士袍女", "學者", 1, 6)]
    [InlineData(7, "律師袍男", "律師袍女", "律師", 3, 6)]
    [InlineData(9, "醫師袍男", "醫師袍女", "醫生", 3, 6)]
    [InlineData(13, "太空服男", "太空服女", "太空人", 3, 6)]
    [InlineData(15, "運動服男", "運動服女", "運動員", 1, 6)]
    public void The_parent_cascade_sets_career_outfit_and_level_range(int row, string father, string mother, string? career, int from, int to)
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        foreach (bool isFather in new[] { true, false })
        {
            // A draw of 1 passes a row's test and a 2 fails it, so row 2 queues 2, 2, 1.
            game.Random.Enqueue(CascadeTo(row));
            if (career == null) game.Random.Enqueue(3); // the generated career: one of fifteen
            int before = game.Random.Asked.Count;
            if (isFather) s.RandomPlayerFather(); else s.RandomPlayerMother();
            // The level is drawn last and is not queued, so its bounds are read back from the
            // record of what was asked.
            var levelAsk = game.Random.Asked[^1];
            Assert.Equal((from, to), ((int)levelAsk.A, (int)levelAsk.B));
            string expectedCareer = career ?? "產業人士";
            Assert.Equal(expectedCareer, isFather ? p.開場生父職業 : p.開場生母職業);
            Assert.Equal(isFather ? father : mother, isFather ? s.PlayerFatherText.Text : s.PlayerMotherText.Text);
            int level = isFather ? s.FatherSocialLevel : s.MotherSocialLevel;
            Assert.InRange(level, from, to - 1);
            // One draw for each row tested, one for a generated career and one for the level: row
            // 4 takes 5 + 1 + 1 = 7. A draw added or dropped would shift the queued values behind
            // it, which this count catches.
            Assert.Equal(row + 1 + (career == null ? 1 : 0) + 1, game.Random.Asked.Count - before);
        }
    }

    [Fact]
    public void All_sixteen_tests_failing_give_the_scruffy_row()
    {
        using var game = NewLife();
        // The slice cuts off the closing 1, leaving sixteen failures. Then 0 picks the career and
        // 4 the level.
        game.Random.Enqueue(CascadeTo(16)[..^1]).Enqueue(0, 4);
        game.Scene.RandomPlayerFather();
        Assert.Equal("邋遢男", game.Scene.PlayerFatherText.Text);
        Assert.Equal("學者", game.Player.開場生父職業);
        Assert.Equal(4, game.Scene.FatherSocialLevel);
    }

    /// <summary>
    /// The levels are added and halved as whole numbers: (1 + 2) / 2 gives 1, still 底層階級, and (4 +
    /// 5) / 2 gives 4, 上流階級. The higher the class, the lower the starting score and the thrift
    /// range. An average of 0 counts as the lowest class.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "底層階級", 2000, 70, 100)]
    [InlineData(1, 2, "底層階級", 2000, 70, 100)]
    [InlineData(2, 3, "中下階級", 1000, 60, 90)]
    [InlineData(5, 1, "中產階級", 0, 40, 70)]
    [InlineData(4, 5, "上流階級", -1000, 30, 50)]
    [InlineData(5, 5, "菁英階級", -2000, 0, 30)]
    [InlineData(0, 0, "底層階級", 2000, 70, 100)]
    public void The_class_at_birth_is_the_average_level_rounded_down(int fatherLevel, int motherLevel, string cls, int score, int thriftFrom, int thriftTo)
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        s.FatherSocialLevel = fatherLevel;
        s.MotherSocialLevel = motherLevel;
        s.PlayerMotherAnswer.SetActive(true);
        // Closing the mother's answer is the step that works out the class, so both levels must be
        // set before it.
        s.CloseAnswerPlayerMother();
        Assert.Equal(cls, p.社會階級);
        Assert.Equal(score, p.遊戲開始社會階級人生分數);
        // Thrift is the last draw of the close, with an exclusive upper bound: 70 and 100 allow 70
        // to 99.
        Assert.Equal((thriftFrom, thriftTo), ((int)game.Random.Asked[^1].A, (int)game.Random.Asked[^1].B));
        Assert.InRange(p.節儉, thriftFrom, thriftTo - 1);
        Assert.Equal(cls, s.SocialLevelAtBirth.Text);
        Assert.True(s.ShowSocialLevelAtBirth.Active);
        Assert.False(s.PlayerMotherAnswer.Active);
    }

    /// <summary>
    /// Levels 0 and 6 lie just outside the five classes, and both fall back to 底層階級.
    /// </summary>
    [Theory]
    [InlineData(2, "中下階級")]
    [InlineData(5, "菁英階級")]
    [InlineData(0, "底層階級")]
    [InlineData(6, "底層階級")]
    public void The_answer_shows_the_parent_class_word(int level, string word)
    {
        using var game = NewLife();
        var s = game.Scene;
        s.FatherSocialLevel = level;
        s.MotherSocialLevel = level;
        s.AnswerFatherLevel();
        s.AnswerMotherLevel();
        Assert.Equal(word, s.PlayerFatherAnswerText.Text);
        Assert.Equal(word, s.PlayerMotherAnswerText.Text);
        Assert.True(s.PlayerFatherAnswer.Active);
        Assert.False(s.ChoosePlayerFatherBox.Active);
    }

    [Fact]
    public void Confirming_without_a_roll_keeps_the_reset_pre_rolls()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        // Read before a panel is closed: these are the texts the reset rolled, and closing without
        // a roll must store exactly them.
        string philosophy = s.PhilosophyOfLifeText.Text, trait = s.MajorPersonalityText.Text;
        Assert.Contains(philosophy, PlayerData.人生哲學列表);
        Assert.Contains(trait, PlayerData.核心人格特質列表);
        s.ClosePhilosophyOfLife();
        s.CloseMajorPersonality();
        Assert.Equal(philosophy, p.人生哲學);
        Assert.Equal(trait, p.核心人格特質);
        // Closing the trait panel is what brings up the father's panel.
        Assert.True(s.ChoosePlayerFatherBox.Active);

        // A roll redraws: the last one counts.
        game.Random.Enqueue(16);
        s.RandomLifePhilosopy();
        game.Random.Enqueue(1);
        s.RandomLifePhilosopy();
        // A roll only changes the shown text and the close stores it, so the 16 rolled first
        // leaves no trace and the 1 decides. Closing works a second time here and overwrites the
        // value stored earlier.
        s.ClosePhilosophyOfLife();
        Assert.Equal("平凡小康", p.人生哲學);
        game.Random.Enqueue(16);
        s.RandomMajorPersonality();
        s.CloseMajorPersonality();
        Assert.Equal("文過飾非", p.核心人格特質);
    }

    [Fact]
    public void Creation_walks_its_panels_in_order_from_the_surname_to_the_lever()
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        s.GameStartNote.SetActive(true);
        s.StartGameQuestion();
        Assert.False(s.GameStartNote.Active);
        Assert.True(s.InputPlayerNameBox.Active);
        Assert.StartsWith("輸入家族姓氏......", s.輸入內容詢問提示.Text);

        s.輸入框.Text = "林";
        // One handler serves both names. The first call takes the surname, clears the opening flag
        // and leaves the box open with a new prompt, so the second call takes the given name and
        // moves on to the gender.
        s.EnterPlayerName(s.輸入框);
        Assert.Equal("林", p.姓氏);
        Assert.True(s.InputPlayerNameBox.Active);
        Assert.Equal("人物名字......", s.輸入內容詢問提示.Text);
        Assert.Equal("輸入角色名字", s.輸入框.Text);
        Assert.False(s.骰子按鈕.Active); // shown for an instant, hidden again
        Assert.Equal("否", p.是否為開場詢問姓氏);
        Assert.Equal("否", p.是否更改姓氏);

        s.輸入框.Text = "小明";
        s.EnterPlayerName(s.輸入框);
        Assert.Equal("林·小明", p.玉米醬);
        Assert.False(s.InputPlayerNameBox.Active);
        Assert.True(s.InputPlayGenderBox.Active);

        s.EnterPlayerGenderIsWoman();
        Assert.Equal("女性", p.玩家性別);
        Assert.True(s.ChoosePhilosophyOfLifeBox.Active);
        s.ClosePhilosophyOfLife();
        s.CloseMajorPersonality();
        // Neither parent is rolled here, so the answers work with the levels the reset left.
        s.AnswerFatherLevel();
        s.CloseAnswerPlayerFather();
        Assert.True(s.ChoosePlayerMotherBox.Active);
        s.AnswerMotherLevel();
        s.CloseAnswerPlayerMother();
        Assert.True(s.ShowSocialLevelAtBirth.Active);
        // Closing the class panel ends creation and starts the first event, with its choices
        // already on screen.
        s.CloseSocialLevelAtBirth();
        Assert.False(s.ShowSocialLevelAtBirth.Active);
        Assert.Equal("事件人生配點事件", p.當前事件名稱);
        Assert.True(s.標準事件開始選項物件.Active);
        Assert.True(s.遊戲開始事件鏈是否觸發);
    }

    /// <summary>
    /// Markup and a format placeholder must come through unchanged, so the name may not be used as
    /// a format string on its way to the display. An empty surname still leaves the dot in front of
    /// the given name.
    /// </summary>
    [Theory]
    [InlineData("<b>王</b>", "{0}", "『<b>王</b>·{0}』")]
    [InlineData("", "小明", "『·小明』")]
    public void Names_are_taken_as_typed(string surname, string given, string shown)
    {
        using var game = NewLife();
        var s = game.Scene;
        s.StartGameQuestion();
        s.輸入框.Text = surname;
        s.EnterPlayerName(s.輸入框);
        s.輸入框.Text = given;
        s.EnterPlayerName(s.輸入框);
        Assert.Equal(shown, game.Player.米亞());
    }

    /// <summary>The name box's four uses by their flags, first match wins.</summary>
    [Theory]
    [InlineData("faction child", "faction")]
    [InlineData("child surname", "child")]
    [InlineData("surname", "surname")]
    [InlineData("", "given")]
    public void The_name_box_serves_its_uses_in_precedence(string flags, string use)
    {
        using var game = NewLife();
        var s = game.Scene;
        var p = game.Player;
        p.姓氏 = "林";
        p.玉米醬 = "林·小明";
        p.勢力名稱 = "舊勢力";
        // One string can raise several flags: "faction child" sets both, and the use that is
        // checked first wins.
        p.是否為詢問勢力 = flags.Contains("faction") ? "是" : "否";
        p.是否為子女命名 = flags.Contains("child") ? "是" : "否";
        p.是否更改姓氏 = flags.Contains("surname") ? "是" : "否";
        // Were this flag still on, the box would take the text as the opening surname and stay
        // open for the given name.
        p.是否為開場詢問姓氏 = "否";
        s.InputPlayerNameBox.SetActive(true);
        s.輸入框.Text = "晴";
        s.EnterPlayerName(s.輸入框);

        Assert.False(s.InputPlayerNameBox.Active);
        Assert.Equal(use == "faction" ? "晴" : "舊勢力", p.勢力名稱);
        Assert.Equal(use == "child" ? 1 : 0, p.NPC數量);
        Assert.Equal(use == "surname" ? "晴" : "林", p.姓氏);
        // A changed surname reaches only 姓氏; the full name keeps its old form.
        Assert.Equal(use == "given" ? "林·晴" : "林·小明", p.玉米醬);
        Assert.Equal(use == "given", s.InputPlayGenderBox.Active);
        Assert.Equal(use != "given", s.骰子按鈕.Active); // later uses leave the HUD shown
        if (use == "child")
        {
            // The child's full name is built from the player's surname and the typed text.
            Assert.Equal("林·晴", p.NPC名字[0]);
            Assert.Equal("子女", p.NPC關係特質[0]);
            Assert.Equal("是", p.NPC是否為家人[0]);
        }
        // Only the flag of the use that ran is cleared; a waiting child keeps its flag.
        Assert.Equal("否", use switch { "faction" => p.是否為詢問勢力, "child" => p.是否為子女命名, "surname" => p.是否更改姓氏, _ => "否" });
        if (use == "faction") Assert.Equal("是", p.是否為子女命名);
        if (use == "child") Assert.Equal("是", p.是否更改姓氏);
    }
}
