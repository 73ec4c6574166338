/*
 * Tests the game's scene controller from its defaults through loading, sound switches, the update
 * popup and the small scene scripts. Each test builds its own TestGame and disposes it at the end,
 * so no state passes between tests. Two clocks are in play: game.Clock is advanced by hand to let
 * delayed work run, while game.Platform.Clock supplies the calendar date. Effects that leave the
 * scene are read back from game.Log, game.Random.Asked and the recording audio and quit objects.
 */
using LifeSim.Platform;

namespace LifeSim.Tests;

public class StartupTests
{
    [Fact]
    public void A_fresh_controller_starts_with_its_defaults()
    {
        using var game = new TestGame();
        var s = game.Scene;
        Assert.Equal("否", s.是否關閉音效);
        Assert.Equal("否", s.是否關閉背景音樂);
        Assert.Equal("是", s.是否初次打開狀態欄位);
        Assert.Equal(1, s.人生殿堂次序);
        Assert.Equal("(初始化世界)", s.載入中狀態);
        Assert.Equal(1f, s.行動財產欄位滾動條位置);
        Assert.Equal(1f, s.行動分類欄位滾動條位置);
        // The player object refers back to the controller that holds it, and must be the same
        // instance, not an equal one.
        Assert.Same(s, s.玩家.玩家資料);
    }

    [Fact]
    public void The_loading_chain_takes_sixty_two_seconds_and_opens_the_author_words()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.Awake();
        Assert.True(s.載入畫面.Active);
        s.Start();
        Assert.Equal("載入中\n(彈奏鋼琴)\n(需要撐十秒)\n", s.載入文字.Text);
        Assert.EndsWith("—— 《Morvellan錄 - 募集中》\n", s.載入文字人生.Text);
        Assert.StartsWith("「", s.載入文字人生.Text);
        Assert.Contains("基礎載入", game.Log);

        // Starts with the text Start has already shown, so the count below includes the first
        // anecdote.
        var anecdotes = new List<string> { s.載入文字人生.Text };
        var seen = new List<string>();
        // 130 steps of half a second make 65 s, so the loop runs about 3 s past the end of loading
        // and would also catch an ending that ran twice.
        for (int t = 1; t <= 130; t++)
        {
            game.Clock.Advance(0.5);
            seen.Add(s.載入文字.Text);
            // Only a change from the last text is recorded, so the same anecdote drawn twice in a
            // row counts once.
            if (anecdotes[^1] != s.載入文字人生.Text) anecdotes.Add(s.載入文字人生.Text);
            if (t == 9) Assert.False(s.開場提示文字.Active);  // 4.5 s: not yet
            if (t == 11) Assert.True(s.開場提示文字.Active);
            if (t == 123) Assert.True(s.載入畫面.Active);    // 61.5 s
        }
        Assert.False(s.載入畫面.Active);
        Assert.True(s.是否結束載入);
        Assert.False(s.開場提示文字.Active);
        Assert.True(s.作者的話.Active);
        Assert.Single(game.Log, "結束載入");
        Assert.Contains("播放音樂", game.Log);
        Assert.Contains("music.play", ((RecordingAudio)game.Platform.Audio).Calls);
        Assert.Equal(80, s.玩家.每月數值變化數組.Length);
        Assert.Equal(17, s.玩家.專業數組.Length);
        Assert.InRange(anecdotes.Count, 1, 4);
        Assert.Contains("載入中......\n(開天闢地)\n", seen);
        Assert.Contains("載入中.\n(開天闢地)\n", seen);
        // The newline right after the dots makes this match exactly two dots; the six-dot text
        // above does not start this way.
        Assert.DoesNotContain(seen, t => t.StartsWith("載入中..\n"));
        // Runs what is still scheduled, since the scroll position is checked only once the clock
        // has nothing left to do.
        game.Clock.RunUntilIdle();
        Assert.Equal(1f, s.作者的話滾動條控制.VerticalPosition);
    }

    [Fact]
    public void The_opening_hint_shows_from_five_to_forty_two_seconds()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.Start();
        // The steps add up to 4.9, 5.1, 41.9 and 42.1 s, which brackets both edges of the hint
        // within 0.1 s.
        game.Clock.Advance(4.9);
        Assert.False(s.開場提示文字.Active);
        game.Clock.Advance(0.2);
        Assert.True(s.開場提示文字.Active);
        game.Clock.Advance(36.8);
        Assert.True(s.開場提示文字.Active);
        game.Clock.Advance(0.2);
        Assert.False(s.開場提示文字.Active);
    }

    [Fact]
    public void Anecdotes_use_forty_six_fresh_names_per_use()
    {
        using var game = new TestGame();
        game.Scene.產生隨機載入文字內容();
        // Counts the requests for the range 0 to 46: one call makes a single such draw, and it is
        // the last draw made.
        int names = game.Random.Asked.Count(a => a.A == 0 && a.B == 46);
        Assert.Equal(1, names);
        Assert.Equal((0.0, 46.0, false), game.Random.Asked[^1]);
    }

    [Fact]
    public void Sound_switches_mute_the_click_and_pause_and_resume_the_music()
    {
        using var game = new TestGame();
        var s = game.Scene;
        var audio = (RecordingAudio)game.Platform.Audio;
        s.ButtonClickAudio2();
        s.切換音效開關();
        s.ButtonClickAudio2();
        // Two clicks were made but one is recorded, because the second came after the switch had
        // turned sound off.
        Assert.Equal(["click"], audio.Calls);
        Assert.True(s.音效開圖標.Active);
        s.切換背景音樂開關();
        s.切換背景音樂開關();
        Assert.Equal(["click", "music.pause", "music.resume"], audio.Calls);
        // A value that is neither 是 nor 否 must survive the toggle unchanged and be reported in the
        // log, not be reset to a default.
        s.是否關閉音效 = "壞掉";
        s.切換音效開關();
        Assert.Equal("壞掉", s.是否關閉音效);
        Assert.Contains("參數錯誤", game.Log);
    }

    /// <summary>
    /// The rows lie one minute apart across midnight, so the planned date counts as reached from
    /// its first minute.
    /// </summary>
    [Theory]
    [InlineData(2019, 6, 30, 23, 59, false)]
    [InlineData(2019, 7, 1, 0, 0, true)]
    public void Closing_the_author_words_checks_for_updates_from_the_planned_date(int y, int m, int d, int h, int min, bool opens)
    {
        using var game = new TestGame();
        ((FixedClock)game.Platform.Clock).Now = new DateTime(y, m, d, h, min, 0);
        var s = game.Scene;
        // The menu is shown first so that the popup hiding it can be observed.
        s.主選單.SetActive(true);
        s.關閉作者的話();
        Assert.Equal(opens, s.標準彈窗分類.Active);
        if (!opens) return;
        Assert.Contains("當前的遊玩版本已經過時了", s.標準彈窗內容Text.Text);
        Assert.False(s.主選單.Active);
        Assert.True(s.是否為主選單事件);

        // The choice decides at the click, through the delayed call by name.
        s.點擊左按鈕();
        game.Clock.Advance(0.2);
        Assert.Contains("你決定不更新版本", s.標準彈窗內容Text.Text);
        // The popup was opened as a main menu event, so continuing goes back to the menu and not
        // to 場景1, and clears the flag.
        s.標準事件結果繼續();
        Assert.True(s.主選單.Active);
        Assert.False(s.場景1.Active);
        Assert.False(s.是否為主選單事件);
    }

    [Fact]
    public void Scene_scripts_show_and_hide_their_objects()
    {
        using var game = new TestGame();
        var s = game.Scene;
        var welcome = new SceneObject();
        s.主選單.SetActive(true);
        new NewStart(s.主選單, s.場景1, welcome).NewGameStart();
        Assert.True(s.場景1.Active && welcome.Active && !s.主選單.Active);
        // Starts active, so that the script hiding it makes a visible difference.
        var back = new SceneObject { Active = true };
        new BackToMainMenu(s.場景1, s.主選單, back).BackToMainMenuMethod();
        Assert.True(s.主選單.Active && !s.場景1.Active && !back.Active);
        new OpenBox(welcome).OpenBoxMethod();
        new CloseBox(welcome).CloseBoxMethod();
        Assert.False(welcome.Active);
        s.作者的話.SetActive(true);
        new CloseAuthorWords(s.作者的話).CloseAuthorWord();
        Assert.False(s.作者的話.Active);
        new GameManager(s).QuitGame();
        // The quit request ends in a recorder that counts it, so the test run itself goes on.
        Assert.Equal(1, ((RecordingQuit)game.Platform.Quit).Count);
    }
}
