namespace LifeSim.Tests;

// A month that is running can be neither saved nor left from the HUD, and a life saved mid-month
// (older saves, damaged ones) still moves after its load.
public class MidMonthSaveTests
{
    private static TestGame BetweenMonths()
    {
        var game = new TestGame();
        var s = game.Scene;
        s.ResetPlayerData();
        s.場景1.SetActive(true);
        s.顯示按鈕();
        s.顯示情況UI();
        game.Player.玉米醬 = "林·小明";
        game.Player.需要度過月數 = 4;
        game.Player.當前度過月數 = 1;
        return game;
    }

    // What stands over the HUD when the press arrives, and the button pressed.
    public static TheoryData<string, string> Presses()
    {
        var presses = new TheoryData<string, string>();
        foreach (var view in new[] { "between months", "self-closing month", "two-button event" })
            foreach (var button in new[] { "save", "back" })
                presses.Add(view, button);
        return presses;
    }

    private static void Open(TestGame game, string view)
    {
        var p = game.Player;
        if (view == "self-closing month")
        {
            p.渡過這個月是否啟動 = true;
            p.自動執行月份();
            Assert.Equal("是", game.Scene.是否自動進行中);
        }
        else if (view == "two-button event")
        {
            p.左按鈕文字內容 = "左";
            p.右按鈕文字內容 = "右";
            p.事件文字內容 = "事件";
            p.初始化事件();
            p.開始事件();
        }
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_save_and_back_buttons_count_only_between_months(string view, string button)
    {
        using var game = BetweenMonths();
        var s = game.Scene;
        Open(game, view);
        bool between = view == "between months";

        Assert.Equal(between, button == "save" ? s.PressSave() : s.PressBackToMenu());
        bool saved = between && button == "save";
        Assert.Equal(saved, File.Exists(game.SavePath));
        Assert.Equal(saved, s.已成功保存人生進度.Active);
        Assert.Equal(!between || button == "save", s.情況UI.Active); // the back button closes the status bar
        Assert.Equal(!between, s.標準彈窗分類.Active);
    }

    [Theory]
    [InlineData(0, true)] // what an automatic month leaves while its popup is up
    [InlineData(-7, true)]
    [InlineData(6, false)]
    [InlineData(int.MaxValue, true)]
    public void A_life_saved_at_a_step_the_month_has_no_case_for_moves_after_its_load(int step, bool running)
    {
        using var game = BetweenMonths();
        var p = game.Player;
        p.渡過這個月事件順序 = step;
        p.渡過這個月是否啟動 = running;
        p.存檔();
        game.Scene.ResetPlayerData();

        game.Scene.讀檔();
        Assert.Equal(1, p.渡過這個月事件順序);
        Assert.False(p.渡過這個月是否啟動);
        int opened = game.Scene.PopupsOpened;
        game.Scene.渡過這個月();
        Assert.Equal(2, p.當前度過月數);
        Assert.Equal(opened + 1, game.Scene.PopupsOpened);
    }
}
