/*
 * Covers the popup that closes itself while months pass automatically, including pausing,
 * resuming, the faces and the report buttons. A tick comes every 0.03 seconds and adds 2 to the
 * progress; the tick after 100 closes the popup and resets the captions. Auto opens such a popup,
 * and the tests then move the clock by times just past a tick to see the state between two ticks.
 */
namespace LifeSim.Tests;

public class AutoCloseTests
{
    /// <summary>
    /// Opens an automatic popup in month 1 of 4, which is where the 25% comes from. Automatic
    /// closing is requested before the popup is initialised and started.
    /// </summary>
    private static TestGame Auto(int mood = 55)
    {
        var game = new TestGame();
        var p = game.Player;
        p.心情 = mood;
        p.需要度過月數 = 4;
        p.當前度過月數 = 1;
        p.自動進行中文字 = "自動的月份";
        p.標準彈窗內容 = "自動的月份";
        p.自動結束彈窗方法();
        p.初始化彈窗();
        p.開始標準彈窗();
        return game;
    }

    [Fact]
    public void The_popup_closes_itself_on_the_fifty_first_tick()
    {
        using var game = Auto();
        var s = game.Scene;
        Assert.Equal("是", s.是否自動進行中);
        Assert.Equal("週期完成度:\n25%\n", s.自動進行中完成度顯示.Text);
        Assert.True(s.自動進行中文字提示.Active);
        game.Clock.Advance(0.031);
        Assert.Equal("o(〃ー〃)o", s.結束彈窗文字.Text);
        // Brings the clock to 1.52 seconds, past the fiftieth tick at 1.50 and short of the next
        // at 1.53. Progress is full but the popup is still open.
        game.Clock.Advance(1.52 - 0.031);
        Assert.True(s.標準彈窗分類.Active);
        Assert.Equal(100, s.自動結束彈窗進度);
        // The face grows with the progress: at 40 it has one extra o, at 100 it has four.
        Assert.Equal("o(〃ー〃)ooooo", s.結束彈窗文字.Text);
        game.Clock.Advance(0.02);
        Assert.False(s.標準彈窗分類.Active);
        Assert.Equal("繼續", s.結束彈窗文字.Text);
        Assert.Equal(0, s.自動結束彈窗進度);
        Assert.Equal("否", s.是否自動進行中);
        Assert.False(s.自動進行中文字提示.Active);
    }

    [Fact]
    public void Continue_pauses_and_resumes_from_the_same_progress()
    {
        using var game = Auto();
        var s = game.Scene;
        var p = game.Player;
        p.自動進行中日常報告 = "日常的內容";
        game.Clock.Advance(0.305); // ten ticks
        Assert.True(s.PressContinue(s.PopupVersion));
        Assert.Equal("是", s.是否暫停自動進行);
        // The pause captions appear only after a short wait, so the clock has to move before they
        // can be read.
        game.Clock.Advance(0.05);
        Assert.Equal("暫停中|д･)", s.結束彈窗文字.Text);
        Assert.Equal("財務報告\nヾ(｡$﹏$｡)ﾉﾞ", s.自動進行中年月顯示.Text);
        Assert.Equal("日常報告\n(つд⊂)", s.自動進行中完成度顯示.Text);
        double progress = s.自動結束彈窗進度;
        Assert.Equal(20, progress);
        // Three seconds would be enough for a whole run, so an unchanged progress of 20 shows that
        // ticking has stopped.
        game.Clock.Advance(3);
        Assert.Equal(progress, s.自動結束彈窗進度);
        Assert.True(s.標準彈窗分類.Active);

        // While paused the report buttons show the reports; resuming puts the month back.
        s.方法進行中查看日常報告();
        Assert.Contains("日常的內容", s.標準彈窗內容Text.Text);
        Assert.True(s.PressContinue(s.PopupVersion));
        Assert.Contains("自動的月份", s.標準彈窗內容Text.Text);
        Assert.Equal("否", s.是否暫停自動進行);
        game.Clock.Advance(0.031);
        // The first tick after resuming adds 2 to the kept 20; a restart from zero would show 2.
        Assert.Equal(22, s.自動結束彈窗進度);
        // From 22 it takes 39 ticks to reach 100 and one more to close, 40 * 0.03 = 1.2 seconds.
        game.Clock.Advance(1.3);
        Assert.False(s.標準彈窗分類.Active);
    }

    [Fact]
    public void A_pause_and_resume_in_one_instant_keep_a_single_run_ticking_with_its_own_captions()
    {
        using var game = Auto();
        var s = game.Scene;
        game.Clock.Advance(0.305);
        s.關閉標準彈窗(); // pause
        s.關閉標準彈窗(); // resume before the old run's next tick
        double before = s.自動結束彈窗進度;
        game.Clock.Advance(0.3);
        // Ten ticks add 20. If the old run were still alive beside the new one, the progress would
        // rise twice as fast.
        Assert.Equal(before + 20, s.自動結束彈窗進度);
        // The pause's captions, due after its short wait, never reach the running popup.
        Assert.Equal("o(〃ー〃)oo", s.結束彈窗文字.Text);
        Assert.Equal(game.Player.顯示年月(), s.自動進行中年月顯示.Text);
        Assert.Equal("週期完成度:\n25%\n", s.自動進行中完成度顯示.Text);
    }

    /// <summary>
    /// One mood per face; the default mood of 55 is covered by the first test. 25 and 20 already
    /// give different faces, so a border lies between them.
    /// </summary>
    [Theory]
    [InlineData(95, "ヾ(｡>﹏<｡)ﾉﾞ*")]
    [InlineData(85, "o(〃'▽'〃)o")]
    [InlineData(70, "o(〃▽〃)o")]
    [InlineData(45, "(´･ω･)..")]
    [InlineData(35, "li(つд-｡)il")]
    [InlineData(25, "li＿|￣|○il")]
    [InlineData(20, "｡ﾟ(ﾟ´Д｀ﾟ)ﾟ")]
    public void Faces_follow_the_mood(int mood, string face)
    {
        using var game = Auto(mood);
        game.Clock.Advance(0.031);
        Assert.Equal(face, game.Scene.結束彈窗文字.Text);
    }

    [Fact]
    public void Report_buttons_do_nothing_unless_paused()
    {
        using var game = Auto();
        game.Player.自動進行中財務報告 = "財務";
        string before = game.Scene.標準彈窗內容Text.Text;
        game.Scene.方法進行中查看財務報告();
        // The run is active but not paused, so the financial report must not replace the month's
        // text.
        Assert.Equal(before, game.Scene.標準彈窗內容Text.Text);
    }
}
