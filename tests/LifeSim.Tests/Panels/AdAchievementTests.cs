/*
 * Checks the achievements for accepted ads and the numbered skits shown when an ad is declined.
 * The tests use their own ad service so that each press can be made with or without a loaded
 * video. The setup gives the player enough score and action points for ten ads in a row, and one
 * helper plays an accepted ad from the offer to the closed result.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.Panels;

public class AdAchievementTests
{
    /// <summary>An ad service whose loaded state the test sets before each press.</summary>
    private sealed class SwitchAds : IAds
    {
        public event Action<AdEvent>? RewardedVideoEvent;
        public bool IsRewardedVideoLoaded { get; set; }
        public int Shown;
        public void Initialize(string appId) { }
        public void ShowBanner(string unitId) { }
        public void LoadRewardedVideo(string unitId) { }
        /// <summary>
        /// Closes the video at once and raises no reward event, so the achievements checked here
        /// cannot depend on one.
        /// </summary>
        public void ShowRewardedVideo()
        {
            Shown++;
            RewardedVideoEvent?.Invoke(AdEvent.Closed);
        }
    }

    private static (PlayerData Scene, SwitchAds Ads, ScriptedRandom Random, VirtualClock Clock) Game()
    {
        var random = new ScriptedRandom();
        var clock = new VirtualClock();
        var ads = new SwitchAds();
        // Supplies the remaining services, so that the platform below differs from the usual test
        // one in its ad service.
        var test = GamePlatform.ForTests(Path.GetTempPath(), random, clock);
        var scene = new PlayerData(new GamePlatform
        {
            Random = random, Routines = clock, Preferences = test.Preferences, Files = test.Files, Audio = test.Audio,
            Ads = ads, Browser = test.Browser, Quit = test.Quit, Clock = test.Clock, Log = test.Log,
        });
        scene.賦予獎勵廣告實例();
        scene.賦予開場獎勵廣告腳本();
        var p = scene.玩家;
        p.玉米醬 = "王·小明";
        // Ten accepted ads raise the threshold from 100 to 655 and cost 10 action points, so
        // neither runs out.
        p.人生分數 = 100000; p.下個廣告所需分數 = 100; p.行動力 = 50;
        return (scene, ads, random, clock);
    }

    private static void Accept((PlayerData Scene, SwitchAds Ads, ScriptedRandom Random, VirtualClock Clock) g, bool loaded)
    {
        g.Random.Enqueue(2);
        g.Scene.行動吃廣告();
        // Set after the offer opens and before the press, since loading does nothing in this
        // service and the flag keeps its value.
        g.Ads.IsRewardedVideoLoaded = loaded;
        g.Random.Enqueue(2, 1); // lore, then the first reward
        g.Scene.點擊右按鈕();
        g.Clock.Advance(0.2);
        g.Scene.標準事件結果繼續();
    }

    [Fact]
    public void Count_achievements_come_only_with_a_shown_video_and_one_at_a_time()
    {
        var g = Game();
        var p = g.Scene.玩家;
        Accept(g, true);
        Accept(g, true);
        Accept(g, false); // the third ad without a video unlocks nothing
        Assert.Equal("", p.經歷成就廣告擁有者);
        // The count is now 4, so the achievement missed at the third ad is made up at the next
        // shown video.
        Accept(g, true);
        Assert.Equal("廣告擁有者", p.經歷成就廣告擁有者);
        Accept(g, true); // the fifth: 領袖
        Assert.Equal("廣告領袖", p.經歷成就廣告領袖);
        Accept(g, true);
        Accept(g, true); // the seventh: 征服者
        Assert.Equal("廣告征服者", p.經歷成就廣告征服者);
        Accept(g, true);
        Accept(g, true);
        Assert.Equal("", p.經歷成就廣告帝皇);
        Accept(g, true); // the tenth
        Assert.Equal("廣告帝皇", p.經歷成就廣告帝皇);
        // Nine videos for ten ads: the one without a video still counts as eaten.
        Assert.Equal(9, g.Ads.Shown);
        Assert.Equal(10, p.已吃廣告數);
    }

    [Fact]
    public void Skits_are_numbered_one_to_nineteen()
    {
        var g = Game();
        var p = g.Scene.玩家;
        var seen = new List<string>();
        // Declining leaves the threshold and the count alone, so the offer can be opened nineteen
        // times. A draw of k from 0 to 18 picks the skit labelled k + 1.
        for (int k = 0; k < 19; k++)
        {
            g.Random.Enqueue(2);
            g.Scene.行動吃廣告();
            g.Random.Enqueue(2, k);
            g.Scene.點擊左按鈕();
            g.Clock.Advance(0.2);
            g.Scene.標準事件結果繼續();
            // Kept in a list because the next round overwrites the description.
            seen.Add(p.左按鈕結果描述);
        }
        for (int k = 0; k < 19; k++) Assert.Contains("\n效果:\n(小劇場 - " + (k + 1) + "/19)\n", seen[k]);
        Assert.Equal(19, seen.Distinct().Count());
    }
}
