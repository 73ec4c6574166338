/*
 * Checks the ad offer from its gate to its rewards: the score needed to open it, how that
 * threshold grows, the prize chain, the choice to decline, and the loading and closing of videos.
 * The setup gives a player who can afford the offer and prepares the ad scripts. Accepting runs a
 * fixed order: open the offer, queue the draws, press the right button, let the clock reach the
 * delayed call, then continue past the result. Text is compared closely because the result lists
 * each change and the value after it.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.Panels;

public class AdTests
{
    /// <summary>
    /// The default score of 10000 is far above the threshold of 100, so the gate stays open unless
    /// a test lowers the score.
    /// </summary>
    private static TestGame Game(long score = 10000)
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "王·小明";
        p.人生分數 = score;
        p.下個廣告所需分數 = 100;
        p.行動力 = 10;
        var s = game.Scene;
        s.賦予獎勵廣告實例();
        s.賦予開場獎勵廣告腳本();
        return game;
    }

    private static LocalAds Ads(TestGame game) => (LocalAds)game.Platform.Ads;

    /// <summary>Opens the offer and presses the right button; the lore draw comes first, then the reward chain.</summary>
    private static void Accept(TestGame game, params double[] rewardDraws)
    {
        var s = game.Scene;
        game.Random.Enqueue(2); // lore
        s.行動吃廣告();
        game.Random.Enqueue(2); // lore again at the call by name
        // The prize draws are asked for in a chain: 1 takes the prize at that step and 2 moves on.
        // The order is mood, experience, money, luck, health, life, curse, knowledge, with empathy
        // left when all eight miss.
        game.Random.Enqueue(rewardDraws);
        s.點擊右按鈕();
        // The press schedules its work by name, so the clock has to move before there is a result
        // to continue from.
        game.Clock.Advance(0.2);
        s.標準事件結果繼續();
    }

    [Fact]
    public void Each_accepted_ad_raises_the_threshold_by_the_count_plus_fifty()
    {
        using var game = Game();
        var thresholds = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            Accept(game, 1);
            thresholds.Add(game.Player.下個廣告所需分數);
        }
        // Each step adds the new count plus 50: 100 + 51 = 151, then 151 + 52 = 203, and so on up
        // to 310 + 55 = 365.
        Assert.Equal([151, 203, 256, 310, 365], thresholds);
        Assert.Equal(5, game.Player.已吃廣告數);
    }

    [Fact]
    public void The_threshold_stops_at_the_edge_of_int_instead_of_wrapping()
    {
        using var game = Game(score: long.MaxValue);
        // The sixth ad would add 56 where there is room for 10, so the sum must be held at the
        // maximum. The huge score keeps the gate open at such a threshold.
        game.Player.下個廣告所需分數 = int.MaxValue - 10;
        game.Player.已吃廣告數 = 5;
        Accept(game, 1);
        Assert.Equal(int.MaxValue, game.Player.下個廣告所需分數);
    }

    [Fact]
    public void The_offer_opens_at_exactly_the_threshold_and_the_gate_below_it_changes_nothing()
    {
        using var game = Game(score: 99);
        string before = game.Snapshot();
        game.Random.Enqueue(1);
        game.Scene.行動吃廣告();
        Assert.StartsWith("《吃廣告機會》\n\n窮酸的作者\n忍不住向『王·小明』丟出了一則廣告", game.Player.標準彈窗內容);
        Assert.Contains("吃人生中第一個高級廣告的資格", game.Player.標準彈窗內容);
        Assert.Contains("\n達成率:99%\n", game.Player.標準彈窗內容);
        Assert.Contains("情況介紹:\n在Morvellan的世界裡", game.Player.標準彈窗內容);
        // The popup text is the one thing a refusal may change, so it is cleared before the
        // snapshots are compared.
        game.Player.標準彈窗內容 = "";
        Assert.Equal(before, game.Snapshot());

        // Equal to the threshold is enough; one point less was refused above.
        game.Player.人生分數 = 100;
        game.Scene.行動吃廣告();
        Assert.StartsWith("<吃廣告機會>\n\n『王·小明』的人生", game.Player.事件文字內容);
        Assert.Contains("\n達成率:100%\n", game.Player.事件文字內容);
        Assert.Equal(("吃廣告", "不吃"), (game.Player.右按鈕文字內容, game.Player.左按鈕文字內容));
        Assert.Equal("行動吃廣告", game.Player.當前事件名稱);
    }

    [Theory]
    [InlineData(1, "個高級廣告的資格\n只能先回味自己以前吃過的廣告了")]
    [InlineData(2, "個高級廣告的資格\n只能先和人相互分享")]
    public void The_gate_after_the_first_ad_counts_the_next_one(int e, string ending)
    {
        using var game = Game(score: 120);
        game.Player.已吃廣告數 = 1;
        game.Player.下個廣告所需分數 = 151;
        // The first draw skips the lore and the second picks which ending the refusal uses.
        game.Random.Enqueue(2, e);
        game.Scene.行動吃廣告();
        Assert.Contains("吃人生中第2" + ending, game.Player.標準彈窗內容);
        // 120 of 151 is 79.47 percent.
        Assert.Contains("\n達成率:79.47%\n", game.Player.標準彈窗內容);
    }

    [Fact]
    public void A_shown_video_unlocks_the_eater_and_the_third_ad_the_owner()
    {
        using var game = Game();
        var p = game.Player;
        // Loads the first video. Each closed video then loads the next, so all three accepted ads
        // have one to show.
        game.Scene.RequestRewardedVideo();
        Accept(game, 1);
        Assert.Equal("偉大的廣告食用者", p.經歷成就偉大的廣告食用者);
        Assert.Contains("show", Ads(game).Calls);
        Assert.True(Ads(game).IsRewardedVideoLoaded); // the closed video asked for the next one
        Accept(game, 1);
        Assert.Equal("", p.經歷成就廣告擁有者);
        Accept(game, 1);
        Assert.Equal("廣告擁有者", p.經歷成就廣告擁有者);
        Assert.Contains("\n解鎖成就:廣告擁有者\n", p.右按鈕結果描述);
    }

    [Fact]
    public void Without_a_loaded_video_the_reward_still_comes_and_a_video_is_asked_for()
    {
        using var game = Game();
        var p = game.Player;
        p.心情 = 10; p.生涯經驗 = 0;
        Accept(game, 1);
        Assert.Equal(60, p.心情);
        Assert.Equal(50, p.生涯經驗);
        Assert.Equal(9, p.行動力);
        Assert.Equal("", p.經歷成就偉大的廣告食用者);
        // No video was requested beforehand, so none is shown; accepting asks for one to be ready
        // next time.
        Assert.Equal(["load"], Ads(game).Calls);
        // The rate uses the threshold after it was raised: 10000 / 151 gives 6622.52 percent.
        Assert.Equal("『王·小明』吃了美味的廣告\n幸福的感覺瀰漫了全身上下\n(*˘︶˘*)\n\n下個廣告所需分數:151分\n當前人生分數:10000分\n\n達成率:6622.52%\n"
            + "\n效果:\n行動力-1點\n心情+50點\n生涯經驗+50點\n當前行動力:9點\n當前心情:60點\n當前生涯經驗:50點\n\n"
            + "提示:\n系統表示廣告沒有載入\n你有吃到廣告嗎?\n|д･)\n\n指引:\n長期的遊戲開發相當艱苦\n有你的支持我們才能一路走到最後\n(´Д⊂ヽ\n", p.右按鈕結果描述);
    }

    [Theory]
    [InlineData(5_000_000, new double[] { 2, 2, 1, 100, 120000 }, 120000)]
    [InlineData(20_000_000, new double[] { 2, 2, 1, 100 }, 200000)]
    public void Money_reward_has_a_floor_of_one_hundred_thousand(long money, double[] draws, long gain)
    {
        using var game = Game();
        game.Player.錢 = money;
        // With a draw of 100 the prize is a hundredth of the money: 20,000,000 gives 200,000. For
        // 5,000,000 that would be 50,000, under the floor, so a further draw sets the gain to
        // 120,000.
        Accept(game, draws);
        Assert.Equal(money + gain, game.Player.錢);
        Assert.Contains("\n廣告噴發:" + game.Player.數值格式化(gain, "元") + "\n", game.Player.右按鈕結果描述);
    }

    [Theory]
    [InlineData(51, new double[] { 2, 2, 2, 2, 2, 2, 1 }, "死神的詛咒")]
    [InlineData(50, new double[] { 2, 2, 2, 2, 2, 2, 1, 1 }, "知識")]
    [InlineData(50, new double[] { 2, 2, 2, 2, 2, 2, 2, 2 }, "同理心")]
    public void Curse_reward_needs_more_than_fifty_curse_and_its_draw_is_made_anyway(int curse, double[] draws, string reward)
    {
        using var game = Game();
        var p = game.Player;
        p.死神的詛咒 = curse;
        Accept(game, draws);
        Assert.Contains("\n效果:\n行動力-1點\n" + reward, p.右按鈕結果描述);
        // At curse 50 the hit on the curse step is used up and the chain moves on to knowledge,
        // which needs its own draw. An empty queue confirms that the draw is made whether or not
        // the curse is high enough.
        Assert.Equal(0, game.Random.QueuedCount);
    }

    // Each fixed prize from a known state: its changes applied once and its lines written from them.
    [Theory]
    [InlineData(new double[] { 1 }, "心情+50點\n生涯經驗+50點\n當前行動力:9點\n當前心情:60點\n當前生涯經驗:50點\n")]
    [InlineData(new double[] { 2, 1 }, "生涯經驗+200點\n當前行動力:9點\n當前生涯經驗:200點\n")]
    [InlineData(new double[] { 2, 2, 2, 1 }, "運氣+50點\n生涯經驗+50點\n當前行動力:9點\n當前運氣:60點\n當前生涯經驗:50點\n")]
    [InlineData(new double[] { 2, 2, 2, 2, 1 }, "健康+50點\n生涯經驗+50點\n當前行動力:9點\n當前健康:60點\n當前生涯經驗:50點\n")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 1 }, "死神的詛咒-50點\n生涯經驗+50點\n當前行動力:9點\n當前死神的詛咒:10點\n當前生涯經驗:50點\n")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 2, 1 }, "知識+5點\n生涯經驗+50點\n當前行動力:9點\n當前知識:15點\n當前生涯經驗:50點\n")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 2, 2 }, "同理心+5點\n生涯經驗+50點\n作者獲得一顆玉米粒\n當前行動力:9點\n當前同理心:15點\n當前生涯經驗:50點\n")]
    public void A_fixed_prize_writes_its_changes_and_the_values_after_them(double[] draws, string lines)
    {
        using var game = Game();
        var p = game.Player;
        // Known starting values make the closing lines predictable: 10 + 50 is 60, 10 + 5 is 15,
        // and a curse of 60 drops to 10. Money and life are left out because they have tests of
        // their own.
        p.心情 = p.運氣 = p.健康 = p.知識 = p.同理心 = 10;
        p.死神的詛咒 = 60;
        p.生涯經驗 = 0;
        Accept(game, draws);
        Assert.Contains("\n效果:\n行動力-1點\n" + lines + "\n提示:\n", p.右按鈕結果描述);
    }

    [Fact]
    public void Life_reward_adds_a_year_and_closes_the_vitality_value_with_its_percent()
    {
        using var game = Game();
        var p = game.Player;
        // At age 0 the whole lifespan remains, so vitality is 100 percent after the year is added.
        // The year is 12 months, which takes 100 to 112, and life goes from 5 to 55.
        p.年齡月數 = 0; p.壽命 = 100; p.生命 = 5;
        Accept(game, 2, 2, 2, 2, 2, 1);
        Assert.Equal(112, p.壽命);
        Assert.Contains("\n壽命增加一年\n", p.右按鈕結果描述);
        Assert.Contains("\n當前生命:55點\n當前生命力:100%\n當前生涯經驗:", p.右按鈕結果描述);
    }

    [Fact]
    public void Declining_shows_a_skit_and_changes_nothing_else()
    {
        using var game = Game();
        var s = game.Scene;
        game.Random.Enqueue(2);
        s.行動吃廣告();
        string before = game.Snapshot();
        // The 0 picks the first skit, which the text numbers as 1.
        game.Random.Enqueue(2, 0);
        s.點擊左按鈕();
        game.Clock.Advance(0.01); // called again by name after the press
        var p = game.Player;
        Assert.Equal("你決定不讓『王·小明』吃廣告\n＿|￣|○\n\n效果:\n(小劇場 - 1/19)\n作者沒錢吃飯了\n(ヽ´ω`)\n\n", p.左按鈕結果描述);
        Assert.Equal((0, 100), (p.已吃廣告數, p.下個廣告所需分數));
        // Undoes the two fields that declining sets, so that the snapshots show whether anything
        // else moved. The empty description entry is then stripped from both sides.
        p.左按鈕結果描述 = ""; p.是否為左按鈕結果 = "否";
        string after = game.Snapshot();
        Assert.Equal(before.Replace("\"左按鈕結果描述\":\"\"", ""), after.Replace("\"左按鈕結果描述\":\"\"", ""));
    }

    [Fact]
    public void Loading_chain_subscribes_the_handlers_and_a_closed_video_asks_for_the_next()
    {
        using var game = Game();
        var s = game.Scene;
        s.RequestRewardedVideo();
        Ads(game).ShowRewardedVideo();
        Assert.Equal(["load", "show", "load"], Ads(game).Calls);
        // The second loaded line comes before the closed line, so the next video is requested and
        // loaded while the close is still being handled.
        Assert.Equal(["HandleRewardedVideoLoaded event received", "HandleRewardedVideoOpened event received",
            "HandleRewardedVideoStarted event received", "HandleRewardedVideoRewarded event received for 1 reward",
            "HandleRewardedVideoLoaded event received", "HandleRewardedVideoClosed event received"], game.Log);
    }
}
