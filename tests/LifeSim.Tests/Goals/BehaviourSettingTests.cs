/*
 * Checks the settings with which a player moves the thresholds for reserve, mood, effort, stamina
 * and health in steps. Except for the reserve, a setting method runs twice: with both answer flags
 * at "否" it writes the question, and with one flag at "是" it applies the step and writes a result
 * description. The reserve's two buttons carry keys instead, which 確認能力改變方法 applies. Reserve, mood
 * and effort also need a composite of attributes of at least 50, otherwise a refusal goes to the
 * popup. The last test drives the two runs through the scene's buttons and clock.
 */
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class BehaviourSettingTests
{
    /// <summary>Every attribute of TQ, EQ and diligence at v (mood too), so each composite is v.</summary>
    private static TestGame Composite(int v)
    {
        // Equal attributes make a weighted mean come out at v whatever the weights are, so a test
        // can take one point off a single attribute and land just under a limit.
        var game = NewGame();
        var p = game.Player;
        (p.心理素質, p.敏捷, p.意志力, p.適應力, p.思考, p.創造力, p.學習, p.自我認同, p.觀察力, p.同理心, p.心情) = (v, v, v, v, v, v, v, v, v, v, v);
        return game;
    }

    /// <summary>
    /// Plays the second run of a setting, the one after a button press. Both flags go back to "否"
    /// afterwards, so that the next call starts from the question state and not from a stale
    /// answer.
    /// </summary>
    private static void Answer(TestGame game, bool right, Action call)
    {
        var p = game.Player;
        (p.是否為右按鈕結果, p.是否為左按鈕結果) = right ? ("是", "否") : ("否", "是");
        call();
        (p.是否為右按鈕結果, p.是否為左按鈕結果) = ("否", "否");
    }

    /// <summary>
    /// Plays the first run of a setting: with neither side answered, the method writes the question
    /// and leaves the thresholds alone.
    /// </summary>
    private static void Ask(TestGame game, Action call)
    {
        (game.Player.是否為右按鈕結果, game.Player.是否為左按鈕結果) = ("否", "否");
        call();
    }

    /// <summary>
    /// The plus signs in the refusal text are the weights: 3 + 2 + 3 and six single ones make 14,
    /// and 14 * 50 = 700. With 觀察力 at 49 the sum is 699, and 699 / 14 is cut to 49, so a single
    /// missing point closes the setting.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_reserve_opens_at_a_sum_of_700(int nudge, bool opens)
    {
        using var game = Composite(50);
        var p = game.Player;
        p.觀察力 += nudge;
        game.Scene.行動調整行動力保留();
        if (opens)
        {
            Assert.StartsWith("<調整行動力保留>\n\n" + M + "擁有足夠的\n", p.事件文字內容);
            Assert.Contains("\nTQ評估:50\n要求TQ:50\n", p.事件文字內容);
            Assert.EndsWith(M + "決定......", p.事件文字內容);
            // The result fields hold keys here, whereas the mood question leaves them empty
            // because its method is run again to apply the answer.
            Assert.Equal(("增加十點", "增加十點目標保留行動力", "減少十點", "減少十點目標保留行動力"), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
            Assert.StartsWith(M + "決定留更多的時間\n在自己身上\n", p.右按鈕結果描述);
            Assert.EndsWith("\n\n效果:\n目標保留行動力+10\n\n\n", p.右按鈕結果描述);
            Assert.EndsWith("\n\n效果:\n目標保留行動力-10\n\n\n", p.左按鈕結果描述);
            Assert.Equal(2, game.Random.Asked.Count); // one emoticon for each side
            Assert.True(game.Scene.標準事件開始選項物件.Active);
        }
        else
        {
            Assert.StartsWith(M + "的時間管理\n似乎還不夠好\n(ノдヽ)\n\n當前行動力:100\n當前行動力域值:0\n", p.標準彈窗內容);
            Assert.Contains("\n相關狀態:\n+++心理素質:50\n++意志力:50\n+++敏捷:50\n+適應力:50\n+思考:50\n+創造力:50\n+學習:50\n+自我認同:50\n+觀察力:49\n\nTQ評估:49\n要求TQ:50\n\n\n<情況介紹>\n", p.標準彈窗內容);
            Assert.True(game.Scene.標準彈窗繼續物件.Active);
        }
    }

    /// <summary>
    /// The keys have no lower bound at zero: 5 - 10 = -5, and two raises then give 15. A negative
    /// reserve matters in the monthly step, where it lets a goal run on negative points.
    /// </summary>
    [Fact]
    public void The_reserve_keys_go_below_zero()
    {
        using var game = Composite(50);
        var p = game.Player;
        p.目標保留行動力 = 5;
        p.確認能力改變方法("減少十點目標保留行動力");
        Assert.Equal(-5, p.目標保留行動力);
        p.確認能力改變方法("增加十點目標保留行動力");
        p.確認能力改變方法("增加十點目標保留行動力");
        Assert.Equal(15, p.目標保留行動力);
    }

    /// <summary>
    /// EQ uses other weights, 7 for 心理素質 and seven single ones, again 14 in total. 同理心 at 49 gives
    /// 699 / 14, cut to 49.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_relaxation_floor_opens_at_EQ_50(int nudge, bool opens)
    {
        using var game = Composite(50);
        var p = game.Player;
        p.同理心 += nudge;
        Ask(game, game.Scene.轉換心情行動);
        if (opens)
        {
            Assert.Equal("轉換心情行動", p.當前事件名稱);
            Assert.StartsWith("<調整心情>\n\n" + M + "的EQ不錯\n", p.事件文字內容);
            Assert.Contains("\n相關狀態:\nEQ評估:50點\n當前心情:50點\n當前放鬆底線:0點\n", p.事件文字內容);
            Assert.Equal(("調高5點", "", "調低5點", ""), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        }
        else
        {
            Assert.StartsWith(M + "的情緒管理\n似乎還不夠好\n(ノдヽ)\n\n當前心情:50點\n當前放鬆底線:0點\n", p.標準彈窗內容);
            Assert.Contains("\n相關狀態:\n+++++++心理素質:50\n+意志力:50\n+適應力:50\n+思考:50\n+創造力:50\n+同理心:49\n+自我認同:50\n+觀察力:50\n\nEQ評估:49點\n要求EQ:50點\n", p.標準彈窗內容);
            // A refusal must not register the event name, since the name belongs to a question
            // that is waiting for an answer.
            Assert.NotEqual("轉換心情行動", p.當前事件名稱);
        }
    }

    /// <summary>
    /// The floor of 30 can be reached but not passed: 35 steps to 30, the next press down only
    /// writes the refusal, and a press up still works from there.
    /// </summary>
    [Fact]
    public void With_EQ_60_the_relaxation_floor_goes_from_35_to_30_and_no_further()
    {
        using var game = Composite(60);
        var p = game.Player;
        p.心情域值 = 35;
        Answer(game, false, game.Scene.轉換心情行動);
        Assert.Equal(30, p.心情域值);
        Assert.Equal(M + "決定降低放鬆頻率\n|д･)\n\n效果:\n放鬆底線-5\n當前心情域值:30點\n\n", p.左按鈕結果描述);

        Answer(game, false, game.Scene.轉換心情行動);
        Assert.Equal(30, p.心情域值);
        Assert.StartsWith(M + "沒辦法再減少放鬆了\n(*´﹃｀*)\n\nEQ評估:60點\n心情域值底線:30點\n當前心情域值:30點\n\n效果:\n無\n\n\n相關狀態:\n+++++++心理素質:60\n", p.左按鈕結果描述);

        Answer(game, true, game.Scene.轉換心情行動);
        Assert.Equal(35, p.心情域值);
        Assert.Equal(M + "決定提高放鬆頻率\n_(_^_)_\n\n效果:\n放鬆底線+5\n當前心情域值:35點\n\n", p.右按鈕結果描述);
    }

    /// <summary>
    /// One point less in 觀察力, which has a single weight beside the ten of 自我認同, is enough to cut
    /// the composite from 50 to 49.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_effort_floor_opens_at_diligence_50(int nudge, bool opens)
    {
        using var game = Composite(50);
        var p = game.Player;
        p.觀察力 += nudge;
        Ask(game, game.Scene.行動調整努力程度);
        if (opens)
        {
            Assert.Equal("行動調整努力程度", p.當前事件名稱);
            Assert.StartsWith("<調整努力程度>\n\n" + M + "正處於\n足夠勤勉的狀態\n", p.事件文字內容);
            Assert.Contains("\n勤勉程度評估:50點\n要求勤勉程度:50點\n\n相關狀態:\n當前努力值:100%\n當前努力域值:0%\n", p.事件文字內容);
        }
        else
        {
            Assert.StartsWith(M + "似乎並不處於\n能夠調整努力程度的\n勤勉狀態\n(ノдヽ)\n\n當前努力值:100%\n當前努力域值:0%\n", p.標準彈窗內容);
            Assert.Contains("\n++++++++++自我認同:50\n+觀察力:49\n\n勤勉程度評估:49點\n要求勤勉程度:50點\n\n\n<情況介紹>\n", p.標準彈窗內容);
            Assert.EndsWith("—— Dunmere\n\n", p.標準彈窗內容);
        }
    }

    [Fact]
    public void With_diligence_60_the_effort_floor_rises_to_125_and_no_further()
    {
        using var game = Composite(60);
        var p = game.Player;
        p.努力域值 = 120;
        Answer(game, true, game.Scene.行動調整努力程度);
        Assert.Equal(125, p.努力域值);
        Assert.Equal(M + "決定更加努力\n٩(๑òωó๑)۶\n\n效果:\n努力域值+5\n當前努力域值:125%\n\n", p.右按鈕結果描述);

        // The limit of 120 is compared with the value before the step, so 120 was still allowed to
        // rise to 125, and only this second press is refused.
        Answer(game, true, game.Scene.行動調整努力程度);
        Assert.Equal(125, p.努力域值);
        Assert.StartsWith(M + "沒辦法再更努力了\n(*´﹃｀*)\n\n勤勉程度評估:60點\n努力域值上限:120%\n當前努力域值:125%\n\n效果:\n無\n\n相關狀態:\n", p.右按鈕結果描述);

        p.努力域值 = -40;
        Answer(game, false, game.Scene.行動調整努力程度);
        Assert.Equal(-45, p.努力域值);
        Assert.Equal(M + "決定放鬆一些\n_(_^_)_\n\n效果:\n努力域值-5\n當前努力域值:-45%\n\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// With sport at 1 the upper limit is 2. The value before the step is what counts, so 0 may
    /// rise to 5, and 5 is then refused. Downwards the threshold stops at 0.
    /// </summary>
    [Fact]
    public void Stamina_with_sport_1_rises_once_from_0_and_does_not_go_below_0()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.運動, p.體力域值) = (1, 0);
        Ask(game, p.調整體力);
        Assert.Equal("調整體力", p.當前事件名稱);
        Assert.StartsWith("<調整體力>\n\n想維持良好體力?\n|д･)\n\n當前體力:50\n當前體力域值:0\n當前運動:1\n\n\n指引:\n", p.事件文字內容);

        Answer(game, true, p.調整體力);
        Assert.Equal(5, p.體力域值);
        Assert.Equal(M + "決定更常鍛鍊體力\n(*´﹃｀*)\n\n效果:\n體力域值+5\n當前體力域值:5\n\n", p.右按鈕結果描述);
        Answer(game, true, p.調整體力);
        Assert.Equal(5, p.體力域值);
        Assert.Equal(M + "沒辦法養成\n更彈性的鍛鍊習慣了\n(*´﹃｀*)\n\n體力域值上限:2點\n(受運動影響)\n當前體力域值:5\n\n效果:\n無\n\n", p.右按鈕結果描述);

        Answer(game, false, p.調整體力);
        Assert.Equal(0, p.體力域值);
        Answer(game, false, p.調整體力);
        Assert.Equal(0, p.體力域值);
        Assert.Equal(M + "已經沒在鍛鍊了\n(つд⊂)\n\n當前體力域值:0\n\n效果:\n無\n\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// Unlike effort and stamina, the health threshold may not pass its upper limit of 70: 65 rises
    /// to exactly 70, while 66 stays, as a step would give 71.
    /// </summary>
    [Fact]
    public void The_doctor_threshold_rises_to_70_and_with_adaptability_60_falls_to_minus_10()
    {
        using var game = NewGame();
        var p = game.Player;
        p.健康域值 = 65;
        Answer(game, true, p.調整健康);
        Assert.Equal(70, p.健康域值);
        Answer(game, true, p.調整健康);
        Assert.Equal(70, p.健康域值);
        Assert.Equal(M + "已經很常去看病了\n(*´﹃｀*)\n\n健康域值上限:70\n當前健康域值:70\n\n效果:\n無\n\n", p.右按鈕結果描述);
        p.健康域值 = 66;
        Answer(game, true, p.調整健康);
        Assert.Equal(66, p.健康域值);

        (p.適應力, p.健康域值) = (60, 35);
        // Nine presses take 35 down to -10 in steps of 5. The other eleven prove that the bound
        // holds and leave the refusal text to be checked.
        for (int i = 0; i < 20; i++) Answer(game, false, p.調整健康);
        Assert.Equal(-10, p.健康域值);
        Assert.Equal(M + "沒辦法承受更低的健康了\n(つд⊂)\n\n當前適應力:60\n可承受最低健康值:-10\n當前健康域值:-10\n\n效果:\n無\n\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// "未定" is neither a yes nor a no, so the flags match neither the question state nor an answer.
    /// The method must then log the fallback line and leave the four thresholds as they were.
    /// </summary>
    [Theory]
    [InlineData("轉換心情行動")]
    [InlineData("行動調整努力程度")]
    [InlineData("行動調整體力")]
    [InlineData("行動調整健康")]
    public void A_reentry_with_neither_flag_set_shows_the_fallback_and_changes_no_threshold(string button)
    {
        using var game = Composite(60);
        var p = game.Player;
        (p.是否為右按鈕結果, p.是否為左按鈕結果) = ("未定", "未定");
        // The four thresholds are joined in one string, so a change to any of them shows in a
        // single comparison.
        string before = (p.心情域值, p.努力域值, p.體力域值, p.健康域值).ToString();
        typeof(PlayerData).GetMethod(button)!.Invoke(game.Scene, null);
        Assert.Contains("事件判斷錯誤，請檢察問題", game.Log);
        Assert.Equal(before, (p.心情域值, p.努力域值, p.體力域值, p.健康域值).ToString());
    }

    /// <summary>
    /// The starting values leave room for one step at composites of 60, so the change seen is the
    /// step itself and not a refusal.
    /// </summary>
    [Theory]
    [InlineData("轉換心情行動", false, "心情域值", 35, 30)]
    [InlineData("行動調整努力程度", true, "努力域值", 10, 15)]
    [InlineData("行動調整體力", true, "體力域值", 0, 5)]
    [InlineData("行動調整健康", false, "健康域值", 40, 35)]
    public void A_press_runs_the_setting_again_by_name_and_shows_its_description(string button, bool right, string field, int from, int to)
    {
        using var game = Composite(60);
        var p = game.Player;
        // The field is read by reflection because its name comes from the test row. A misspelt
        // name gives null and makes the test throw.
        var f = typeof(PlayerDataBase).GetField(field)!;
        f.SetValue(p, from);
        typeof(PlayerData).GetMethod(button)!.Invoke(game.Scene, null);
        Assert.True(game.Scene.標準事件開始選項物件.Active);

        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        // Game time moves only when the test advances it, so the clock is stepped before the
        // result and the popup text are read.
        game.Clock.Advance(0.2);

        Assert.Equal(to, (int)f.GetValue(p)!);
        string description = right ? p.右按鈕結果描述 : p.左按鈕結果描述;
        Assert.NotEqual("", description);
        Assert.Contains(description, game.Scene.標準彈窗內容Text.Text);
    }
}
