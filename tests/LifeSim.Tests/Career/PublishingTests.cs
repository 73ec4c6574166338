/*
 * Covers how finished creations, research and games turn their points into reputation, money and
 * action points. Each test places a player with InCareer, sets the score fields, calls the action
 * on the scene and reads both the state and the text shown. Creations and research settle inside
 * the call, while a game release first makes an offer, so its tests press a button and run the
 * clock until idle before checking.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class PublishingTests
{
    [Theory]
    [InlineData(50, 1, 10)]
    [InlineData(51, 5, 50)]
    [InlineData(100, 5, 50)]
    [InlineData(101, 10, 100)]
    [InlineData(500, 10, 100)]
    [InlineData(501, 20, 500)]
    [InlineData(1000, 20, 500)]
    [InlineData(1001, 40, 1000)]
    public void A_work_publishes_at_its_tier(int points, int gain, int factor)
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        (p.創作中作品分數, p.聲望, p.行動力, p.錢) = (points, 10, 5, 0);
        game.Scene.行動發表創作();
        // Reputation rises first and the new value multiplies the income: 51 points lift 10 to 15,
        // which pays 50 * 51 * 15 = 38250. Five action points drop to -15, so the cost of 20 has
        // no floor.
        Assert.Equal((10 + gain, (long)factor * points * (10 + gain), -15, 0), (p.聲望, p.錢, p.行動力, p.創作中作品分數));
        Assert.Equal(points >= 1001, p.成就傳奇巨作 == "傳奇巨作");
        Assert.Contains("\n收入: " + p.錢 + "\n聲望上升: " + gain + "\n", p.標準彈窗內容);
    }

    [Fact]
    public void A_work_under_negative_reputation_costs_money_and_says_so()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        (p.創作中作品分數, p.聲望, p.行動力, p.錢) = (200, -30, 20, 0);
        game.Scene.行動發表創作();
        // The gain is applied before the income here too: -30 + 10 = -20, and 100 * 200 * -20 =
        // -400000.
        Assert.Equal((-20, -400000L), (p.聲望, p.錢));
        Assert.Equal("<發表創作>\n(行動力-20)\n\n『林·小明』發表了\n親手創作的作品\n\n『林·小明』的創作得到了:200分\n水平:\n普通的小作品\n\n提示:\n收入受聲望影響\n若聲望為負\n成果可能反而被糟蹋\n(つд⊂)\n當前聲望:負20點\n\n收入: -400000\n聲望上升: 10\n", p.標準彈窗內容);
    }

    [Fact]
    public void Research_income_beyond_32_bits_is_exact()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        (p.研究中研究分數, p.聲望, p.錢) = (3000, 95, 0);
        game.Scene.行動發表研究();
        // 3000 points * 100 reputation * 10000 is 3000000000, above the int limit of 2147483647,
        // so the product has to be formed in 64 bits.
        Assert.Equal((100, 3_000_000_000L, "諾貝爾獎"), (p.聲望, p.錢, p.成就諾貝爾獎));
        Assert.StartsWith("<發表研究>\n(行動力-20)\n\n『林·小明』發表了\n親手創造的研究\n\n提示:\n收入受聲望影響\n", p.標準彈窗內容);
    }

    [Theory]
    [InlineData(nameof(PlayerData.行動發表創作), "『林·小明』沒有\n可以發表的創作\n(ノдヽ)\n")]
    [InlineData(nameof(PlayerData.行動發表研究), "『林·小明』沒有\n可以發表的研究\n(ノдヽ)\n")]
    [InlineData(nameof(PlayerData.行動發布遊戲), "『林·小明』沒有\n可以發布的遊戲\n(ノдヽ)\n")]
    public void Nothing_to_publish_is_refused_and_changes_nothing(string method, string text)
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        (p.行動力, p.是否進行獨立遊戲開發) = (30, "否");
        string before = game.Snapshot();
        typeof(PlayerData).GetMethod(method)!.Invoke(game.Scene, null);
        Assert.Equal(text, p.標準彈窗內容);
        // The message is the one change allowed, so it is blanked before the snapshots are
        // compared.
        p.標準彈窗內容 = "";
        Assert.Equal(before.Replace("\"標準彈窗內容\":\"\"", ""), game.Snapshot().Replace("\"標準彈窗內容\":\"\"", ""));
    }

    [Fact]
    public void The_game_offer_shows_what_the_release_pays_and_declining_keeps_everything()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        (p.開發中遊戲分數, p.是否進行獨立遊戲開發, p.聲望, p.行動力, p.錢) = (300, "是", 100, 30, 0);

        game.Scene.行動發布遊戲();
        // The income uses the reputation after its cap: 100 * 300 * 100 = 3000000, where an
        // uncapped 110 would give 3300000.
        Assert.Contains("\n收入: 3000000\n聲望上升: 10\n(行動力-20)\n", p.右按鈕結果描述);
        game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
        Assert.Equal((300, "是", 100, 30, 0L), (p.開發中遊戲分數, p.是否進行獨立遊戲開發, p.聲望, p.行動力, p.錢));
        // The declined result is closed before the same release is offered again.
        game.Scene.標準事件結果繼續();

        game.Scene.行動發布遊戲();
        game.Scene.點擊右按鈕();
        game.Clock.RunUntilIdle();
        Assert.Equal((0, "否", 100, 10, 3000000L), (p.開發中遊戲分數, p.是否進行獨立遊戲開發, p.聲望, p.行動力, p.錢));
    }

    [Fact]
    public void A_game_of_zero_points_can_be_released()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        (p.開發中遊戲分數, p.是否進行獨立遊戲開發, p.聲望, p.錢) = (0, "是", 5, 0);
        game.Scene.行動發布遊戲();
        game.Scene.點擊右按鈕();
        game.Clock.RunUntilIdle();
        // The development flag, not the score, decides that there is a game to release; zero
        // points still raise reputation from 5 to 6.
        Assert.Equal((6, 0L, "否"), (p.聲望, p.錢, p.是否進行獨立遊戲開發));
    }

    [Fact]
    public void The_three_publishing_buttons_stand_on_the_calling_page()
    {
        var page = ActionPanelTables.Categories.Single(c => c.Name == "志業");
        // TakeLast pins both the order of the three buttons and their place at the end of the
        // page.
        Assert.Equal([nameof(PlayerData.行動發布遊戲), nameof(PlayerData.行動發表創作), nameof(PlayerData.行動發表研究)],
            page.Entries.Select(e => e.Method).TakeLast(3));
    }
}
