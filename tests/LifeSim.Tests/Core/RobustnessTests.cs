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
            game.Player.玉米醬 = "林·小明";
            for (int cycle = 0; cycle < 3; cycle++) Bot.PlayCycle(game);
        }
    }
}
