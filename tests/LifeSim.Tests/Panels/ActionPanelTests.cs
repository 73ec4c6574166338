/*
 * Checks the action panel, where a list of categories and the category pages share one scroll
 * control. Opening a page hides the list and pressing the action button brings it back; at each
 * switch the position being left is stored and the one being entered is restored. The tests also
 * walk the category table to check that names, methods, pages and entries agree, and press one
 * entry to see that it reaches the player's method.
 */
namespace LifeSim.Tests.Panels;

public class ActionPanelTests
{
    [Fact]
    public void Categories_remember_where_the_player_had_scrolled()
    {
        using var game = new TestGame();
        var s = game.Scene;
        var view = s.行動欄位滾動條控制;

        s.按下行動按鈕();
        Assert.True(s.行動欄位.Active && s.行動分類欄位.Active);
        Assert.Equal(1f, view.VerticalPosition);
        view.VerticalPosition = 0.8f; // the list is scrolled a little

        s.按下行動職業分類按鈕();
        Assert.True(s.行動職業分類.Active);
        Assert.False(s.行動分類欄位.Active);
        Assert.Equal(1f, view.VerticalPosition);
        view.VerticalPosition = 0.25f; // 職業 scrolled down

        // Going back stores 0.25 for 職業 before the shared control is set to the list's 0.8.
        // Restoring first would overwrite the position to be kept.
        s.按下行動按鈕();
        Assert.False(s.行動職業分類.Active);
        Assert.Equal(0.8f, view.VerticalPosition); // the list where it was left

        s.按下行動財產分類按鈕();
        Assert.Equal(1f, view.VerticalPosition); // 財產 opens at the top the first time
        view.VerticalPosition = 0.6f;

        s.按下行動按鈕();
        Assert.Equal(0.8f, view.VerticalPosition);

        s.按下行動職業分類按鈕();
        Assert.Equal(0.25f, view.VerticalPosition); // 職業 where it was left
        // The position for 財產 was stored when its page was left, and opening 職業 must not disturb
        // it.
        Assert.Equal(0.6f, s.行動財產欄位滾動條位置);
    }

    [Fact]
    public void Pressing_the_action_button_twice_keeps_the_list_where_it_is()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.按下行動按鈕();
        s.行動欄位滾動條控制.VerticalPosition = 0.4f;
        // The list is already open, so this press must not restore an older position over 0.4. The
        // repeat counter records it as 1.
        s.按下行動按鈕();
        Assert.Equal(0.4f, s.行動欄位滾動條控制.VerticalPosition);
        Assert.Equal(1, s.連按行動按鈕次數);
        s.按下行動生命分類按鈕();
        s.按下行動按鈕();
        Assert.Equal(0.4f, s.行動欄位滾動條控制.VerticalPosition);
    }

    [Fact]
    public void Action_button_hides_the_other_panels_and_every_category_page()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.狀態欄位.SetActive(true); s.設定欄位.SetActive(true);
        // Turning on every page at once is a state normal use does not reach; it shows that the
        // button hides them all rather than just the last one opened.
        foreach (var c in ActionPanelTables.Categories) c.Page(s).SetActive(true);
        s.按下行動按鈕();
        Assert.False(s.狀態欄位.Active || s.設定欄位.Active);
        Assert.All(ActionPanelTables.Categories, c => Assert.False(c.Page(s).Active));
    }

    [Fact]
    public void Tables_hold_the_fourteen_categories_in_order_with_their_own_pages()
    {
        Assert.Equal("培養 生活 行為 地位 勢力 職業 伴侶 志業 生命 家族 人際 國際 成長 財產".Split(' '),
            ActionPanelTables.Categories.Select(c => c.Name));
        using var game = new TestGame();
        var s = game.Scene;
        foreach (var c in ActionPanelTables.Categories)
        {
            // The handler name is built from the category name, so renaming one without the other
            // fails here.
            Assert.Equal("按下行動" + c.Name + "分類按鈕", c.Method);
            s.按下行動按鈕();
            c.Open(s);
            Assert.True(c.Page(s).Active);
            Assert.Single(ActionPanelTables.Categories, o => o.Page(s).Active);
            // Entries refer to player methods by name, and this lookup finds public methods
            // without parameters. A renamed method or an added parameter fails here instead of
            // when the button is pressed.
            foreach (var e in c.Entries) Assert.NotNull(typeof(PlayerData).GetMethod(e.Method, Type.EmptyTypes));
        }
    }

    [Fact]
    public void A_table_button_calls_its_method()
    {
        using var game = new TestGame();
        game.Player.玉米醬 = "王·小明";
        // A score below the threshold leads to the refusal popup, which is enough to prove the
        // call arrived.
        game.Player.人生分數 = 0; game.Player.下個廣告所需分數 = 100;
        var entry = ActionPanelTables.Categories.Single(c => c.Name == "成長").Entries.Single(e => e.Method == nameof(PlayerData.行動吃廣告));
        entry.Press(game.Scene);
        Assert.StartsWith("《吃廣告機會》", game.Player.標準彈窗內容);
    }
}
