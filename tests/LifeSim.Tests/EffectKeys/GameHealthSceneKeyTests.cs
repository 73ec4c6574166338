/*
 * Runs the effect keys for medical treatment, game purchases, releasing an indie game and opening
 * web pages. A test sets the player fields that the key reads, queues a draw where the key needs
 * one, and then runs the key through AssertChanges or 確認能力改變方法. The outcome is read back from the
 * player's fields, the log and the recording browser.
 */
using static LifeSim.Tests.EffectKeys.EffectKeyKit;

namespace LifeSim.Tests.EffectKeys;

public class GameHealthSceneKeyTests
{
    /// <summary>
    /// Both shares are integer quotients cut towards zero: 45 / 4 gives 11 and 45 / 11 gives 4, -45
    /// mirrors them, and 3 is too small to give anything.
    /// </summary>
    [Theory]
    [InlineData(45, 11, 4)]
    [InlineData(-45, -11, -4)]
    [InlineData(3, 0, 0)]
    public void A_treatment_heals_by_a_quarter_and_lengthens_life_by_an_eleventh(int treatment, int health, int life)
    {
        using var game = Game();
        game.Player.事件用數值 = 2500;
        game.Player.事件用數值二 = treatment;
        AssertChanges(game, "接受治療", ("行動力", -1), ("錢", -2500), ("健康", health), ("生命", life));
        Assert.Equal(["接受治療"], game.Log);
    }

    /// <summary>
    /// The played count is the integer quotient of games by draw: 90 / 2 = 45, 99 / 99 = 1, 30 / 40
    /// = 0. As the draw starts at 2, at most half a bundle counts as played.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 0)]
    [InlineData(90, 2, 45)]
    [InlineData(99, 99, 1)]
    public void A_bundle_plays_a_drawn_share_of_its_games(int games, int draw, int played)
    {
        using var game = Game();
        var p = game.Player;
        p.事件用數值 = games;
        p.事件用數值二 = 4500;
        game.Random.Enqueue(draw);
        AssertChanges(game, "買下同捆包遊戲",
            ("遊戲庫大小", games), ("已遊玩遊戲庫大小", played), ("錢", -4500), ("行動力", -5), ("心情", 3), ("人生幸福度", 1));
        Assert.Equal([(2, 100, false)], game.Random.Asked);
        Assert.Equal(["買下同捆包遊戲，遊戲庫大小+" + games + "，行動力-5，心情+3，人生幸福度+1，花費:4500"], game.Log);
    }

    /// <summary>
    /// Income is score × reputation after its rise × the band's rate: 51 × 5 × 50 = 12750 and 501 ×
    /// 20 × 500 = 5010000. A reputation still below zero costs money: 40 × -29 × 10 = -11600.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 1, 500L, false)]
    [InlineData(51, 0, 5, 12750L, false)]
    [InlineData(100, 0, 5, 25000L, false)]
    [InlineData(101, 0, 10, 101000L, false)]
    [InlineData(500, 0, 10, 500000L, false)]
    [InlineData(501, 0, 20, 5010000L, false)]
    [InlineData(1000, 0, 20, 10000000L, false)]
    [InlineData(1001, 0, 40, 40040000L, true)]
    [InlineData(200, 95, 100, 2000000L, false)] // 105 is clamped to 100 before the money is counted
    [InlineData(40, -30, -29, -11600L, false)]
    public void Releasing_the_game_pays_by_the_score_band_and_the_clamped_reputation(int score, int fame, int fameAfter, long income, bool epic)
    {
        using var game = Game();
        var p = game.Player;
        p.開發中遊戲分數 = score;
        p.是否進行獨立遊戲開發 = "是";
        p.聲望 = fame;
        p.確認能力改變方法("發布遊戲");
        Assert.Equal(fameAfter, p.聲望);
        Assert.Equal(1000000 + income, p.錢);
        Assert.Equal(80, p.行動力);
        Assert.Equal(0, p.開發中遊戲分數);
        Assert.Equal("否", p.是否進行獨立遊戲開發);
        // Below the top band the field has to keep whatever a new record holds, so the default is
        // read from one.
        Assert.Equal(epic ? "史詩獨立遊戲開發者" : new PlayerDataBase().成就史詩獨立遊戲開發者, p.成就史詩獨立遊戲開發者);
        Assert.Equal(["發布遊戲，聲望上升，獲得遊戲收入，開發狀態與分數初始化"], game.Log);
    }

    [Fact]
    public void Releasing_the_game_clamps_the_rest_of_the_record_too()
    {
        using var game = Game();
        var p = game.Player;
        p.開發中遊戲分數 = 10;
        // Mood plays no part in a release, so its fall from 250 to 200 shows the clamp reaching
        // the whole record.
        p.心情 = 250;
        p.確認能力改變方法("發布遊戲");
        Assert.Equal(200, p.心情);
    }

    [Theory]
    [InlineData("打開表單", "https://example.org/form")]
    [InlineData("打開開發日誌", "https://example.org/devlog")]
    public void A_scene_key_opens_its_configured_page(string key, string address)
    {
        using var game = Game();
        game.Platform.Links.SubmissionForm = "https://example.org/form";
        game.Platform.Links.DevelopmentLog = "https://example.org/devlog";
        string before = game.Snapshot();
        game.Player.確認能力改變方法(key);
        Assert.Equal([address], ((LifeSim.Platform.RecordingBrowser)game.Platform.Browser).Opened);
        // Opening a page must leave the player's state as it was.
        Assert.Equal(before, game.Snapshot());
        Assert.Equal([key], game.Log);
    }

    [Theory]
    [InlineData("打開表單")]
    [InlineData("打開開發日誌")]
    public void A_scene_key_with_no_address_only_logs(string key)
    {
        using var game = Game();
        game.Player.確認能力改變方法(key);
        Assert.Empty(((LifeSim.Platform.RecordingBrowser)game.Platform.Browser).Opened);
        Assert.Equal([key], game.Log);
    }
}
