/*
 * Plays twenty full cycles through the bot on a seeded game that starts with a father and a
 * mother, checking after each cycle that the per-person lists still agree, and at the end that the
 * father has aged and no name occurs twice.
 */
namespace LifeSim.Tests;

public class NpcLifeTests
{
    [Fact]
    public void People_age_and_meet_through_whole_cycles_with_their_lists_together()
    {
        using var game = new TestGame(seed: 99);
        game.Scene.ResetPlayerData();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.開始年份 = 2000;
        p.月份 = 5;
        p.人脈 = 150;
        // Father and mother as the childhood opening seats them.
        for (int k = 0; k < 2; k++)
        {
            p.新增NPC(p.家庭財產, 0);
            p.NPC關係特質[k] = "初始家人";
            p.NPC特殊關係[k] = k == 0 ? "生父" : "生母";
            p.NPC是否為家人[k] = "是";
            p.NPC年齡月數[k] = 300;
        }

        for (int cycle = 0; cycle < 20; cycle++)
        {
            Bot.PlayCycle(game);
            Npcs.AssertTableConsistent(p);
        }

        Assert.True(p.NPC年齡月數[0] > 300);
        Assert.Equal(p.NPC名字.Count, p.NPC名字.Distinct().Count());
    }
}
