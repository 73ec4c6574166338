/*
 * Checks the buttons with which the player picks a monthly goal. A button method on the scene
 * stores the goal's name in 當前目標 and writes an explanation to the popup; the goal itself is
 * carried out later by the monthly step. One table pairs button methods with goal names and feeds
 * both the general text check and the check that the buttons can be reached from the action pages.
 * The remaining tests pin the exact wording of goals whose text has extra parts.
 */
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class GoalButtonTests
{
    /// <summary>
    /// The pairs are written out because a goal name can't be derived from its button: "寫一本書行動"
    /// stores "進行創作", for example. A new goal button needs a row here to be covered by the tests
    /// that read the table.
    /// </summary>
    public static TheoryData<string, string> Buttons() => new()
    {
        { "行動什麼也不做", "什麼也不做" }, { "行動緊湊生活", "緊湊生活" }, { "行動灑幣生活", "灑幣生活" }, { "行動額外努力", "額外努力" },
        { "行動放牛吃草", "放牛吃草" }, { "擴張自己的政治權勢行動", "擴張政治權勢" }, { "擴張自己的軍事權力行動", "擴張軍事權力" },
        { "到圖書館逛逛行動", "培養知識" }, { "參加一場募款餐會行動", "培養人脈" }, { "思考人生的真理行動", "培養智慧" },
        { "打扮自己行動", "培養外貌" }, { "鍛鍊體力行動", "培養體力" }, { "反思自己的人生行動", "培養心理素質" },
        { "參與慈善活動行動", "培養道德" }, { "鍛煉勇氣行動", "培養勇氣" }, { "鍛煉敏捷行動", "培養敏捷" }, { "提升魅力行動", "培養魅力" },
        { "閱讀偉人傳記行動", "培養意志力" }, { "閱讀哲學書籍行動", "培養思考" }, { "思考自己存在的價值行動", "培養自我認同" },
        { "看科普影片行動", "培養學習" }, { "觀察周遭行動", "培養觀察力" }, { "到沒去過的地方走走行動", "培養適應力" },
        { "幻想行動", "培養創造力" }, { "觀看悲劇紀錄片行動", "培養同理心" }, { "運動行動", "培養運動" }, { "練習畫畫行動", "培養藝術" },
        { "練習寫作行動", "培養寫作能力" }, { "閱讀管理學書籍行動", "培養領導力" }, { "在鏡子前發表演說行動", "培養口才" },
        { "研究如何投資理財行動", "研究投資理財" }, { "研究如何經營事業行動", "研究事業經營" }, { "研究政治學行動", "研究政治學" },
        { "研究軍事謀略行動", "研究軍事謀略" }, { "研究電腦科學行動", "研究電腦科學" }, { "行動研究神祕學", "研究神祕學" },
        { "行動研究農業專業", "研究農業專業" }, { "行動嘗試發明研究", "嘗試發明研究" }, { "行動研究演藝專業", "研究演藝專業" },
        { "行動打工", "打工賺錢" }, { "行動一生懸命的奮鬥", "一生懸命的奮鬥" }, { "行動研究產業技術", "研究產業技術" },
        { "行動研究學術研究", "研究學術研究" }, { "行動研究工程技術", "研究工程技術" }, { "行動研究醫學專業", "研究醫學專業" },
        { "行動研究法律專業", "研究法律專業" }, { "行動研究宇宙科學", "研究宇宙科學" }, { "行動研究運動專業", "研究運動專業" },
        { "行動養成節儉習慣", "養成節儉習慣" }, { "獨立開發軟體行動", "進行獨立遊戲開發" }, { "寫一本書行動", "進行創作" },
        { "行動創造一項新技術", "進行研究" }, { "行動進行演藝活動", "進行演藝活動" },
    };

    /// <summary>
    /// Calls the button by name, taking the overload without parameters, and returns the popup text
    /// it leaves on the player. An unknown name gives null and fails the test at the call.
    /// </summary>
    private static string Press(TestGame game, string button)
    {
        typeof(PlayerData).GetMethod(button, Type.EmptyTypes)!.Invoke(game.Scene, null);
        return game.Player.標準彈窗內容;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_writes_its_goal_and_ends_by_its_line_break_rule(string button, string goal)
    {
        using var game = NewGame();
        var p = game.Player;
        // Three points are fewer than many goals cost. The value must still be 3 afterwards, since
        // picking a goal neither spends points nor checks them.
        p.行動力 = 3;
        string text = Press(game, button);

        Assert.Equal(goal, p.當前目標);
        Assert.StartsWith("決定目標為:\n「" + goal + "」\n\n", text);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
        Assert.Equal(3, p.行動力);
        Assert.DoesNotContain("\n\n\n\n", text);
        // These goals end with one blank line after the face, the general case with two. The face
        // is part of the compared ending, so a text with three breaks can't pass as one with two.
        string[] oneBreak = ["什麼也不做", "灑幣生活", "培養人脈", "培養道德", "培養運動"];
        if (goal is "放牛吃草") Assert.EndsWith("\n警告:\n長期放牛吃草\n可能導致一無所成\n", text);
        else if (goal is "進行研究" or "進行演藝活動") Assert.EndsWith("|д･)\n\n警告:\n將大撒幣\n$$$ヾ(｡$﹏$｡)ﾉﾞ$$$\n", text);
        else if (oneBreak.Contains(goal)) Assert.EndsWith("|д･)\n\n", text);
        else Assert.EndsWith("|д･)\n\n\n", text);
        // The guide names the player; only the hint of the natural state does not.
        Assert.Equal(goal != "放牛吃草", text.Contains("\n指引:\n" + M + "會", StringComparison.Ordinal));
    }

    /// <summary>
    /// Four shapes are compared in full: a short ending, a long ending, a note before the guide,
    /// and a note together with a closing warning.
    /// </summary>
    [Fact]
    public void The_plain_buttons_read_exactly()
    {
        using var game = NewGame();
        Assert.Equal("決定目標為:\n「什麼也不做」\n\n指引:\n" + M + "會什麼也不做\n把行動力留在自己身上\n|д･)\n\n", Press(game, "行動什麼也不做"));
        Assert.Equal("決定目標為:\n「培養知識」\n\n指引:\n" + M + "會竭盡所能的\n讓大腦吸收新知\n|д･)\n\n\n", Press(game, "到圖書館逛逛行動"));
        Assert.Equal("決定目標為:\n「灑幣生活」\n\n注意:\n" + M + "需要一個\n無底洞的銀行帳戶\n才能過這種日子\n\n指引:\n" + M
            + "會過著饌玉炊珠的生活\n用大筆的現金換取幸福\n這是超級有錢人方能享有的\n終極灑幣生活模式\n|д･)\n\n", Press(game, "行動灑幣生活"));
        Assert.Equal("決定目標為:\n「進行研究」\n\n注意:\n" + M + "至少要有基本的\n發明研究才能\n才能執行這個目標\n只有在聲望良好時\n才能獲得正面效果\n\n指引:\n" + M
            + "會竭盡所能的\n研究偉大的發明\n|д･)\n\n警告:\n將大撒幣\n$$$ヾ(｡$﹏$｡)ﾉﾞ$$$\n", Press(game, "行動創造一項新技術"));
    }

    [Fact]
    public void The_natural_state_has_a_hint_and_a_warning_but_no_guide()
    {
        using var game = NewGame();
        string text = Press(game, "行動放牛吃草");
        Assert.StartsWith("決定目標為:\n「放牛吃草」\n\n\n提示:\n放牛吃草是一個\n特殊目標\n也是人生開始時的\n天然狀態\n", text);
        Assert.EndsWith("也是一種選擇\n(*´﹃｀*)\n\n警告:\n長期放牛吃草\n可能導致一無所成\n", text);
    }

    /// <summary>
    /// The note follows the guide here, while the notes of 灑幣生活 and 進行研究 come before it. The
    /// player's name has to be filled in at three places of the note.
    /// </summary>
    [Fact]
    public void Squeezing_oneself_warns_about_relaxing_while_squeezed()
    {
        using var game = NewGame();
        Assert.EndsWith("這或許是個好方法\n|д･)\n\n注意:\n如果" + M + "還沒有養成高心理素質和EQ\n並在行為中「調整心情」來減少放鬆\n就開始壓榨" + M
            + "的話\n可能會使" + M + "在噴發的同時不停放鬆\n陷入想壓榨卻又榨不乾的情況\n|д･)\n\n\n", Press(game, "行動緊湊生活"));
    }

    [Theory]
    [InlineData("鍛鍊體力行動", "體力代表")]
    [InlineData("研究政治學行動", "政治謀略代表")]
    [InlineData("參加一場募款餐會行動", "人脈代表")]
    public void Explained_goals_add_a_second_guide_on_the_attribute(string button, string opening)
    {
        using var game = NewGame();
        string text = Press(game, button);
        // The face closes the first guide, so this match proves that the second guide comes
        // directly after it and not in its place.
        Assert.Contains("|д･)\n\n指引:\n在Morvellan中\n" + opening + M, text);
    }

    /// <summary>
    /// A second press writes the text anew: it isn't appended to the old one, and choosing the
    /// current goal isn't refused.
    /// </summary>
    [Fact]
    public void Pressing_the_chosen_goal_again_shows_the_same_popup()
    {
        using var game = NewGame();
        string first = Press(game, "行動研究學術研究");
        Assert.Equal(first, Press(game, "行動研究學術研究"));
        Assert.Equal("研究學術研究", game.Player.當前目標);
    }

    [Fact]
    public void Every_goal_button_and_setting_stands_on_an_action_page()
    {
        // The check goes one way. A listed button missing from the pages fails, but a page entry
        // that isn't listed here goes unnoticed.
        var onPages = ActionPanelTables.Categories.SelectMany(c => c.Entries).Select(e => e.Method).ToHashSet();
        var buttons = Buttons().Select(row => (string)row.Data.Item1)
            .Concat(["行動調整行動力保留", "轉換心情行動", "行動調整努力程度", "行動調整體力", "行動調整健康"]);
        Assert.All(buttons, b => Assert.Contains(b, onPages));

        using var game = NewGame();
        // Single also demands that the category name and the method each occur exactly once. The
        // press then goes through the table's own delegate, which the reflection calls above don't
        // touch.
        var entry = ActionPanelTables.Categories.Single(c => c.Name == "志業").Entries.Single(e => e.Method == "行動研究學術研究");
        entry.Press(game.Scene);
        Assert.Equal("研究學術研究", game.Player.當前目標);
    }
}
