/*
 * Checks how popups are split into pages, paged through and answered. Each test builds its own
 * TestGame, opens a popup through the player or writes the scene's text itself, then presses
 * buttons and reads the scene's texts and active flags. Presses carry the PopupVersion they were
 * made against, so the version has to be read before pressing, and the pause after a choice passes
 * only when the test advances the game's clock.
 */
namespace LifeSim.Tests;

public class PopupTests
{
    /// <summary>
    /// Page numbers here count from 1, while 標準彈窗當前頁數 counts from 0. The length is that of the
    /// whole text before splitting, without the line break put in front of each page.
    /// </summary>
    private static string Footer(int page, int pages, int length) =>
        new string('\n', 21) + "\n(第" + page + " / " + pages + "頁)\n(共 " + length + " 字)\n";

    [Fact]
    public void An_empty_popup_is_one_page_counting_its_two_line_breaks()
    {
        using var game = new TestGame();
        game.Player.彈窗("");
        var s = game.Scene;
        Assert.Equal(["\n\n\n" + Footer(1, 1, 2)], s.標準彈窗文字拆分);
        Assert.True(s.標準彈窗分類.Active);
        Assert.True(s.標準彈窗繼續物件.Active);
        Assert.False(s.標準事件開始選項物件.Active);
        Assert.True(s.是否有彈窗或事件被觸發);
        Assert.False(s.狀態按鈕.Active);
    }

    /// <summary>
    /// 7000 characters fill page one completely, and the split still adds a page holding only a
    /// line break and the footer.
    /// </summary>
    [Fact]
    public void Text_of_exactly_one_page_gets_an_empty_second_page()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.標準彈窗內容Text.Text = new string('字', 7000);
        s.拆分標準彈窗文字();
        Assert.Equal(2, s.標準彈窗文字拆分.Count);
        Assert.Equal("\n" + Footer(2, 2, 7000), s.標準彈窗文字拆分[1]);
        Assert.Equal("\n" + new string('字', 7000) + Footer(1, 2, 7000), s.標準彈窗內容Text.Text);

        // Paging stops at both ends: up on page index 0 stays at 0, and two downs from there end
        // at 1, the last index.
        s.方法標準彈窗向上();
        Assert.Equal(0, s.標準彈窗當前頁數);
        s.方法標準彈窗向下();
        s.方法標準彈窗向下();
        Assert.Equal(1, s.標準彈窗當前頁數);
        Assert.Equal(s.標準彈窗文字拆分[1], s.標準彈窗內容Text.Text);
    }

    [Fact]
    public void Page_buttons_before_any_popup_do_nothing()
    {
        using var game = new TestGame();
        game.Scene.方法標準彈窗向下();
        game.Scene.方法標準彈窗向上();
        Assert.Equal("", game.Scene.標準彈窗內容Text.Text);
    }

    /// <summary>
    /// An empty key drops the whole result section, while "無" is printed like any other key. The
    /// footer counts 23 characters with the section and 16 without it.
    /// </summary>
    [Theory]
    [InlineData("無", "\n決定......\n好\n\n結果:\n無\n\n說明\n")]
    [InlineData("", "\n決定......\n好\n\n說明\n")]
    public void The_choice_result_shows_the_key_only_when_there_is_one(string key, string expected)
    {
        using var game = new TestGame();
        var s = game.Scene;
        game.Player.事件("問題", new 選項("好", key, "說明"), new 選項("不要", "無", "另一邊"));
        Assert.Equal("\n\n問題\n\n" + Footer(1, 1, 5), s.標準彈窗內容Text.Text);
        Assert.Equal("好", s.標準右按鈕文字Text.Text);
        Assert.Equal("不要", s.標準左按鈕文字Text.Text);
        Assert.True(s.PressRight(s.PopupVersion));
        Assert.Equal("是", game.Player.是否為右按鈕結果);
        // The result replaces the choice only after a short pause: at 0.09 the choice still shows,
        // at 0.11 the result does.
        game.Clock.Advance(0.09);
        Assert.True(s.標準事件開始選項物件.Active);
        game.Clock.Advance(0.02);
        Assert.True(s.標準事件結果繼續物件.Active);
        Assert.Equal("\n" + expected + Footer(1, 1, expected.Length), s.標準彈窗內容Text.Text);
    }

    [Fact]
    public void A_second_press_on_the_same_popup_state_is_ignored()
    {
        using var game = new TestGame();
        var s = game.Scene;
        var p = game.Player;
        p.心情 = 10;
        p.事件("問題", new 選項("好", "心情+3,生涯經驗-50", "說明"), new 選項("不要", "無", ""));
        int seen = s.PopupVersion;
        Assert.True(s.PressRight(seen));
        Assert.False(s.PressRight(seen));
        Assert.False(s.PressLeft(seen));
        // This call carries no version to compare, so the scene's own state must refuse it. Were
        // the effect applied twice, 心情 would be 16 instead of 10 + 3 = 13.
        s.點擊右按鈕(); // even a direct second press during the pause
        Assert.Equal(13, p.心情);
        game.Clock.Advance(0.2);

        // The result-continue accepts one press; a stale continue does not close the next popup.
        int result = s.PopupVersion;
        Assert.True(s.PressResultContinue(result));
        Assert.False(s.PressResultContinue(result));
        p.彈窗("下一個");
        int next = s.PopupVersion;
        Assert.False(s.PressContinue(result));
        Assert.True(s.標準彈窗分類.Active);
        Assert.True(s.PressContinue(next));
        Assert.False(s.標準彈窗分類.Active);
        Assert.False(s.PressContinue(next));
    }

    [Fact]
    public void The_bug_popup_explains_itself_and_logs()
    {
        using var game = new TestGame();
        game.Player.左右按鈕結果bug提示();
        Assert.Equal("<左右按鈕結果bug提示> \n\n系統在判斷事件時\n顯然出了點問題\n把bug回報給我吧\n(つ﹏<。)\n----------\n", game.Player.標準彈窗內容);
        Assert.Contains("事件判斷錯誤，請檢察問題", game.Log);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
    }

    /// <summary>
    /// Setting the opening flag is followed by another check call, which is what hides the button.
    /// </summary>
    [Fact]
    public void The_hud_check_follows_the_popup_and_opening_flags()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.確認是否有彈窗或事件被觸發();
        Assert.True(s.狀態按鈕.Active);
        s.遊戲開始事件鏈是否觸發 = true;
        s.確認是否有彈窗或事件被觸發();
        Assert.False(s.狀態按鈕.Active);
    }
}
