/*
 * Covers the status bar, the status button with its report pages, and the event button that buys
 * an extra event with action points. The status tests compare scene texts, panel visibility and
 * popup contents with values set on the player. The event tests queue random draws, because
 * pressing the button first rolls a die picture and then checks the cost. Where an effect arrives
 * a frame later, the test runs the clock before looking.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.Panels;

public class StatusAndEventButtonTests
{
    [Fact]
    public void Status_bar_shows_age_life_points_experience_money_and_balance()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.年齡 = 30; p.年齡月數 = 360; p.生命 = 77; p.行動力 = -3; p.生涯經驗 = 600;
        // Amounts are grouped by four digits, not three: 123456789 becomes 1億2345萬6789, and a
        // negative sum gets the word 負, so -25000 reads 負2萬5000.
        p.錢 = 123456789; p.顯示用每月收支 = -25000;
        game.Scene.顯示情況UI();
        var s = game.Scene;
        Assert.True(s.情況UI.Active);
        // Compared with the player's own formatter, so this checks that the bar uses it and does
        // not fix the wording.
        Assert.Equal(p.顯示年齡(), s.年齡UI.Text);
        Assert.Equal("生命 | 行動力\n77 | -3", s.生命UI.Text);
        Assert.Equal(p.顯示生涯經驗(), s.生涯經驗UI.Text);
        Assert.Equal("財產:\n1億2345萬6789元", s.財產UI.Text);
        Assert.Equal("每月收支:\n負2萬5000元", s.收支UI.Text);
    }

    [Fact]
    public void Status_button_shows_the_button_page_and_hides_the_other_panels()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.設定欄位.SetActive(true); s.行動欄位.SetActive(true); s.狀態文字欄位.SetActive(true);
        s.按下狀態按鈕();
        Assert.True(s.狀態欄位.Active && s.狀態按鈕欄位.Active);
        Assert.False(s.狀態文字欄位.Active || s.設定欄位.Active || s.行動欄位.Active);
    }

    [Fact]
    public void Status_button_saves_the_life_first_in_the_face_life_mode()
    {
        using var game = new TestGame();
        game.GiveWhatTheResetMakes(); // a record a load would refuse is not saved
        game.Player.是否為直面人生 = "是";
        game.Scene.按下狀態按鈕();
        game.Scene.按下事件按鈕();
        // One save for the status button and one for the event button; a button that skipped its
        // save, or saved twice, would change the count.
        Assert.Equal(2, game.Player.自動存檔次數);
        Assert.True(File.Exists(game.SavePath));
    }

    [Fact]
    public void Main_status_text_jumps_to_the_top_only_on_its_first_display()
    {
        using var game = new TestGame();
        game.Player.玉米醬 = "王·小明";
        var s = game.Scene;
        s.狀態欄位滾動條控制.VerticalPosition = 0.3f;
        s.狀態按鈕一方法();
        Assert.True(s.狀態文字欄位.Active);
        Assert.False(s.狀態按鈕欄位.Active);
        Assert.StartsWith("\n\n<『王·小明』>", s.StatusTextText.Text);
        Assert.Equal(0.3f, s.狀態欄位滾動條控制.VerticalPosition); // one frame first
        game.Clock.RunUntilIdle();
        Assert.Equal(1f, s.狀態欄位滾動條控制.VerticalPosition);
        // This flag is what stops the second display from jumping. Below, the position set to 0.4
        // survives a full run of the clock.
        Assert.Equal("否", s.是否初次打開狀態欄位);

        s.狀態欄位滾動條控制.VerticalPosition = 0.4f;
        s.狀態按鈕一方法();
        game.Clock.RunUntilIdle();
        Assert.Equal(0.4f, s.狀態欄位滾動條控制.VerticalPosition);
        // Counted over both presses, so the scroll routine must have been started once in total.
        Assert.Single(game.Log, "狀態欄位滾動條回到頂部");
    }

    /// <summary>
    /// Pairs a method name with the complete popup text, line breaks included. The two daily and
    /// financial rows expect the stored reports that the test puts in place before the call.
    /// </summary>
    public static TheoryData<string, string> ReportButtons => new()
    {
        { nameof(PlayerData.狀態按鈕八方法), "\n<不明按鈕>\n\n我暫時還沒有用途\n(つд⊂)\n==========\n\n" },
        { nameof(PlayerData.狀態按鈕九方法), "\n<不明按鈕>\n\n我暫時還沒有用途\n(つд⊂)\n==========\n\n" },
        { nameof(PlayerData.狀態日常報告), "日常的報告\n" },
        { nameof(PlayerData.狀態財務報告), "財務的報告\n" },
        { nameof(PlayerData.狀態週期報告), "<週期報告>\n\n目前沒有可查看的週期報告\n" },
        { nameof(PlayerData.狀態分類指引), "<情況分類>\n\n『王·小明』可以在這裡\n查看自己的當前狀態\n以及各式各樣的資訊\n(つд⊂)\n----------\n指引:\n我還在製作中\n先自己探索吧\n(つ﹏<。)\n----------\n\n" },
        { nameof(PlayerData.行動分類指引), "<行動分類>\n\n『王·小明』可以在這裡\n決定每月目標、調整各種狀態\n還有立刻去做點什麼\n(つд⊂)\n----------\n指引:\n我還在製作中\n先自己探索吧\n(つ﹏<。)\n----------\n\n" },
        { nameof(PlayerData.狀態按鈕人生), "\n<『王·小明』的人生>\n\n" },
        { nameof(PlayerData.狀態按鈕私宅), "\n<『王·小明』的私宅>\n\n\n目前沒有屬於自己的私宅\n\n維護費:0元/月\n==========\n" },
    };

    [Theory]
    [MemberData(nameof(ReportButtons))]
    public void Report_buttons_open_a_popup_of_their_text(string button, string text)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "王·小明";
        p.自動進行中日常報告 = "日常的報告\n";
        p.自動進行中財務報告 = "財務的報告\n";
        p.私宅描述 = "目前沒有屬於自己的私宅";
        typeof(PlayerData).GetMethod(button)!.Invoke(game.Scene, null);
        Assert.Equal(text, p.標準彈窗內容);
        Assert.True(game.Scene.標準彈窗分類.Active);
    }

    [Fact]
    public void Cycle_report_button_shows_a_stored_report_unchanged()
    {
        using var game = new TestGame();
        // A single space counts as a stored report. It must come through as it is and not be
        // replaced by the notice that no report exists.
        game.Player.週期統計報告紀錄 = " ";
        game.Scene.狀態週期報告();
        Assert.Equal(" ", game.Player.標準彈窗內容);
    }

    /// <summary>
    /// The cost is age / 40 rounded down, plus 1, with a ceiling of 5. For example 159 / 40 gives
    /// 3, so 4 points; 250 would give 7 and is held at 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(159, 4)]
    [InlineData(160, 5)]
    [InlineData(199, 5)]
    [InlineData(200, 5)]
    [InlineData(250, 5)]
    public void Extra_event_costs_one_more_point_every_forty_years(int age, int cost)
    {
        Assert.Equal(cost, PlayerData.額外事件所需行動力(age));
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "王·小明";
        p.年齡 = age;
        // One point short of the price, which forces the refusal and lets the test check that
        // nothing is deducted.
        p.行動力 = cost - 1;
        // Four draws without a 1 miss the first four dice, which leaves die 1.
        game.Random.Enqueue(2, 2, 2, 2);
        game.Scene.按下事件按鈕();
        Assert.Equal("『王·小明』需要" + cost + "點行動力\n才能觸發額外的事件\n(つд⊂)\n\n", p.標準彈窗內容);
        Assert.Equal(cost - 1, p.行動力);
        Assert.True(game.Scene.骰子1.Active); // the die is shown even when the cost is refused
    }

    [Fact]
    public void Extra_event_at_exactly_its_cost_spends_every_point_and_draws_an_event()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "王·小明";
        // Age 45 costs 45 / 40 + 1 = 2 points, exactly what the player has.
        p.年齡 = 45; p.行動力 = 2;
        var s = game.Scene;
        s.狀態欄位.SetActive(true); s.設定欄位.SetActive(true); s.行動欄位.SetActive(true);
        game.Random.Enqueue(1);
        s.按下事件按鈕();
        Assert.Equal(0, p.行動力);
        Assert.False(s.狀態欄位.Active || s.設定欄位.Active || s.行動欄位.Active);
        Assert.True(s.骰子5.Active);
        Assert.Equal(1, s.PopupsOpened);
        // The drawn event may write to either text, so both are joined and the refusal must be
        // absent from the two together.
        Assert.DoesNotContain("才能觸發額外的事件", p.標準彈窗內容 + p.事件文字內容);
    }

    /// <summary>
    /// A draw of 1 stops the chain: the first gives die 5, the next die 4, then 3, then 2. If all
    /// four miss, die 1 is shown.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 1 }, 5)]
    [InlineData(new double[] { 2, 1 }, 4)]
    [InlineData(new double[] { 2, 2, 1 }, 3)]
    [InlineData(new double[] { 2, 2, 2, 1 }, 2)]
    [InlineData(new double[] { 2, 2, 2, 3 }, 1)]
    public void Extra_event_shows_exactly_one_die(double[] draws, int die)
    {
        using var game = new TestGame();
        // With no points the event is refused, since the lowest cost is 1. The rows therefore need
        // to queue the dice draws and nothing more.
        game.Player.行動力 = 0;
        game.Random.Enqueue(draws);
        var s = game.Scene;
        // Lit in advance, so a die remaining from an earlier press must be switched off unless it
        // is the one rolled.
        s.骰子3.SetActive(true);
        s.按下事件按鈕();
        SceneObject[] dice = [s.骰子1, s.骰子2, s.骰子3, s.骰子4, s.骰子5];
        for (int i = 0; i < 5; i++) Assert.Equal(i + 1 == die, dice[i].Active);
        (double, double)[] bounds = [(1, 7), (1, 6), (1, 5), (1, 4)];
        // The range narrows by one with each miss. Taking as many requests as there are draws also
        // proves that a hit ends the rolling.
        Assert.Equal(bounds[..draws.Length], game.Random.Asked.Take(draws.Length).Select(x => (x.A, x.B)).ToArray());
    }
}
