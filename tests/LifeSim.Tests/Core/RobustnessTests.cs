/*
 * Plays three bot cycles on each of forty seeds to catch exceptions and stalled lives.
 */
namespace LifeSim.Tests;

public class RobustnessTests
{
    [Fact]
    public void Many_seeds_reset_and_play_a_few_cycles_without_a_fault()
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            using var game = new TestGame(seed);
            game.Scene.ResetPlayerData();
            var p = game.Player;
            p.玉米醬 = "林·小明";
            int start = p.年齡月數;
            for (int cycle = 0; cycle < 3; cycle++) Bot.PlayCycle(game);
            // Three cycles must add at least three months, unless the character died on the way.
            Assert.True(p.年齡月數 >= start + 3 || !p.是否活著, $"seed {seed}: {p.年齡月數 - start} months in three cycles");
        }
    }
}
