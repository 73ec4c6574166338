/*
 * Exercises the pages behind the settings button: the sandbox, the thank-you, about and
 * participants pages, the encyclopedia, and the offers that open a web page. Most tests set a few
 * player values, call the scene method and compare the text left in 標準彈窗內容. Tests of random or
 * timed behaviour queue draws in game.Random or move game.Clock by hand, and opened pages are read
 * back from a recording browser. Game supplies the shared starting point, a named player.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.Panels;

public class SettingsTests
{
    private static TestGame Game()
    {
        var game = new TestGame();
        game.Player.玉米醬 = "王·小明";
        return game;
    }

    [Fact]
    public void Settings_button_shows_only_the_settings_panel()
    {
        using var game = Game();
        var s = game.Scene;
        // Both panels are switched on beforehand, so the later False proves the button hid them
        // and does not merely repeat their starting state.
        s.狀態欄位.SetActive(true); s.行動欄位.SetActive(true);
        s.按下設定按鈕();
        Assert.True(s.設定欄位.Active);
        Assert.False(s.狀態欄位.Active || s.行動欄位.Active);
    }

    [Theory]
    [InlineData(69, false)]
    [InlineData(70, true)]
    public void Sandbox_opens_from_seventy_occultism(int occult, bool open)
    {
        using var game = Game();
        game.Player.神祕學 = occult;
        game.Scene.設定查看沙盒();
        string t = game.Player.標準彈窗內容;
        if (!open)
        {
            // The number 69 can be written into the expected text because the refused row is the
            // one with that value; 70 takes the other path.
            Assert.StartsWith("<查看沙盒> \n\n你無權打開真理之門......\n(●__●)Ψ\n\n相關狀態:\n神祕學:69\n", t);
            // A refusal must come before the generators run, so no random number may have been
            // asked for.
            Assert.Empty(game.Random.Asked);
            return;
        }
        Assert.StartsWith("<查看沙盒>\n\n你打開了真理之門......", t);
        foreach (var label in new[] { "名字產生器", "表情符號產生器", "表演產生器", "遊戲產生器", "動畫產生器", "食物產生器", "名言產生器", "魚類產生器", "雜物產生器", "功夫產生器" })
            Assert.Contains("\n" + label + ":\n", t);
        Assert.EndsWith("—— 《真理與世界架構》\n", t);
    }

    [Fact]
    public void Thank_you_page_below_the_score_shows_the_share()
    {
        using var game = Game();
        var p = game.Player;
        p.人生分數 = 1999;
        // Emptied first, so the closing comparison shows that a score below 2000 leaves the
        // achievement alone. The page reports 1999 / 2000 = 99.95%.
        p.經歷成就Morvellan遊玩者 = "";
        game.Scene.設定由衷感謝();
        Assert.StartsWith("<由衷感謝> \n\n感謝你的遊玩\n|д･)\n\n相關狀態:\n人生分數:1999分\n查看內容要求分數:2000分\n達成率:99.95%\n", p.標準彈窗內容);
        Assert.Equal("", p.經歷成就Morvellan遊玩者);
    }

    /// <summary>
    /// The rows pin both edges: 2000 to 9999 gives the first achievement, and 10000 gives the
    /// second in its place, not in addition.
    /// </summary>
    [Theory]
    [InlineData(2000, "Morvellan遊玩者", "")]
    [InlineData(9999, "Morvellan遊玩者", "")]
    [InlineData(10000, "", "屬於作者的彩蛋")]
    public void Thank_you_page_unlocks_one_achievement_by_score(long score, string player, string egg)
    {
        using var game = Game();
        var p = game.Player;
        p.人生分數 = score;
        game.Scene.設定由衷感謝();
        Assert.Equal(player, p.經歷成就Morvellan遊玩者);
        Assert.Equal(egg, p.經歷成就屬於作者的彩蛋);
        // One of the two names is empty in each row, so joining them yields the single name that
        // must appear.
        Assert.Contains("解鎖成就\n「" + (player + egg) + "」", p.標準彈窗內容);
        if (egg != "") Assert.EndsWith("解鎖成就\n「屬於作者的彩蛋」\n\n----------\n", p.標準彈窗內容);
    }

    [Fact]
    public void About_page_sets_its_achievement_and_writes_the_draw_and_the_inflation()
    {
        using var game = Game();
        var p = game.Player;
        p.通膨比率 = 37;
        // The queued 3000 lies inside the bounds the page asks for, 2597 and 3598, and must then
        // turn up in the text.
        game.Random.Enqueue(3000);
        game.Scene.設定有關遊戲();
        Assert.Equal("Morvellan發現者", p.成就Morvellan發現者);
        Assert.Equal([(2597.0, 3598.0, false)], game.Random.Asked);
        Assert.Contains("3000", p.標準彈窗內容);
        Assert.Contains("要37元", p.標準彈窗內容);
        Assert.Contains("「Morvellan發現者」", p.標準彈窗內容);
    }

    [Fact]
    public void Participants_page_lists_contributors_then_the_fixed_counts_and_milestones()
    {
        using var game = Game();
        game.Scene.設定參與者列表();
        string t = game.Player.標準彈窗內容;
        Assert.StartsWith("<參與者列表> \n\n這些是當前版本中\n已添加內容的\nID列表\n\n----------\n「", t);
        // Splitting on the opening bracket gives one piece more than there are brackets, hence the
        // minus one. Adding a contributor or a milestone author changes the sum below, here 131.
        int blocks = t.Split('「').Length - 1;
        Assert.Equal(109 + 1 + 12 + 9, blocks); // handles, 「匿名」, milestone titles, named milestone authors
        Assert.Contains("個\n短期目標:1000個\n階段達成率:45.3%\n", t);
        Assert.Contains("\n第五百個內容\n這是一個未解鎖的里程碑\n\n第四百五十個內容\n「", t);
        Assert.EndsWith("----------\n\n", t);
    }

    [Fact]
    public void Encyclopedia_holds_forty_nine_entries()
    {
        using var game = Game();
        game.Scene.設定人生百科();
        string t = game.Player.標準彈窗內容;
        Assert.StartsWith("<人生百科> \n\n", t);
        Assert.Contains("<背景畫面>\n隨著你的狀態不同\n而逐漸改變\n\n", t);
        Assert.Contains("<通膨比率>\n代表物價\n顯示的是當前\n150gDunmere的價格\n影響職業收入\n和生活開銷\n與各產業生產成本\n\n", t);
        // Counts lines that consist of a bracketed title and nothing else. The page title 人生百科 is
        // followed by a space before its line break, so it does not match and is not part of the
        // 49.
        Assert.Equal(49, System.Text.RegularExpressions.Regex.Count(t, "(?m)^<[^>\n]+>$"));
        Assert.EndsWith("(つ﹏<。)\n----------\n", t);
    }

    [Fact]
    public void Fixed_key_offers_open_their_page_through_the_key()
    {
        using var game = Game();
        game.Platform.Links.SubmissionForm = "https://form.example";
        var s = game.Scene;
        s.設定添加內容();
        // This offer stores its key in 右按鈕結果 at once, and the click then finds the page through
        // that key. The offers in the next test leave the field empty.
        Assert.Equal("打開表單", game.Player.右按鈕結果);
        s.點擊右按鈕();
        Assert.Equal(["https://form.example"], ((RecordingBrowser)game.Platform.Browser).Opened);
    }

    [Theory]
    [InlineData(nameof(PlayerData.設定Brenhollow討論串), "forum")]
    [InlineData(nameof(PlayerData.設定加入聊天室), "chat")]
    [InlineData(nameof(PlayerData.設定版本按鈕), "log")]
    [InlineData(nameof(PlayerData.設定製作紀錄), "video")]
    public void Click_decided_offers_open_their_page_only_on_the_right_button(string offer, string page)
    {
        using var game = Game();
        game.Platform.Links.ForumThread = "forum";
        game.Platform.Links.ChatRoom = "chat";
        game.Platform.Links.DevelopmentLog = "log";
        game.Platform.Links.VideoChannel = "video";
        var s = game.Scene;
        var browser = (RecordingBrowser)game.Platform.Browser;
        // Looks the offer up by name and keeps it callable, because the test needs it twice: once
        // to decline and once to accept.
        var open = () => typeof(PlayerData).GetMethod(offer)!.Invoke(s, null);

        open();
        Assert.Equal(offer, game.Player.當前事件名稱);
        // An empty result means the click itself decides what happens, by way of the stored event
        // name.
        Assert.Equal("", game.Player.右按鈕結果);
        s.點擊左按鈕();
        // Time has to pass before the answer text is read from the scene. The same step gives a
        // wrongly opened page the chance to show up in the browser record.
        game.Clock.Advance(0.2);
        Assert.Empty(browser.Opened);
        Assert.Contains("算了吧", s.標準彈窗內容Text.Text);
        // Leaves the declined answer first, so the second opening starts as a fresh offer with a
        // new choice.
        s.標準事件結果繼續();

        open();
        s.點擊右按鈕();
        game.Clock.Advance(0.2);
        Assert.Equal([page], browser.Opened);
        if (offer == nameof(PlayerData.設定加入聊天室)) Assert.Contains("『王·小明』華麗地\n加入了聊天室!", s.標準彈窗內容Text.Text);
        // Of the four offers, the version button alone must end with the main-menu flag set.
        Assert.Equal(offer == nameof(PlayerData.設定版本按鈕), s.是否為主選單事件);
    }

    [Fact]
    public void Click_decided_offer_reentered_without_a_side_shows_the_fault_popup()
    {
        using var game = Game();
        // The flag elsewhere holds 是 or 否. With any other value the method cannot tell which side
        // was pressed, and it must show the fault popup instead of guessing.
        game.Player.是否為右按鈕結果 = "不明";
        game.Scene.設定製作紀錄();
        Assert.StartsWith("<左右按鈕結果bug提示>", game.Player.標準彈窗內容);
    }

    /// <summary>
    /// The two dates are neighbours: 30 June 2019 still counts as current, and 1 July 2019 is the
    /// first outdated day.
    /// </summary>
    [Theory]
    [InlineData(2019, 6, 30, "現在還沒到預定的更新日期")]
    [InlineData(2019, 7, 1, "當前的遊玩版本已經過時了")]
    public void Update_check_tells_whether_the_version_is_outdated(int y, int m, int d, string line)
    {
        using var game = Game();
        ((FixedClock)game.Platform.Clock).Now = new DateTime(y, m, d, 12, 0, 0);
        game.Scene.設定檢查更新();
        Assert.Contains(line, game.Player.事件文字內容);
        Assert.Equal("打開發布頁面", game.Player.右按鈕文字內容);
        Assert.True(game.Scene.是否為主選單事件);
    }

    [Fact]
    public void Scroll_routine_of_the_hall_climbs_to_the_top()
    {
        using var game = Game();
        var s = game.Scene;
        s.人生殿堂滾動條控制.VerticalPosition = 0.2f;
        // The routine is started under its own name and run until the clock has nothing left to
        // do. The position need only come within 0.0002 of the top, so an exact comparison with 1
        // would be too strict.
        s.StartCoroutine(nameof(PlayerData.人生殿堂滾動條回到頂部), s.人生殿堂滾動條回到頂部());
        game.Clock.RunUntilIdle();
        Assert.InRange(s.人生殿堂滾動條控制.VerticalPosition, 0.9998f, 1f);
    }
}
