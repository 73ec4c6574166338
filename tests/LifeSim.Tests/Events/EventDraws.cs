using LifeSim.Platform;

namespace LifeSim.Tests.Events;

/// <summary>Scripted draws for the standard event dispatcher.</summary>
internal static class EventDraws
{
    /// <summary>A value that misses every 1-in-(k-1) test the dispatcher makes (all its bounds are above 2).</summary>
    public const int Miss = 2;

    /// <summary>The upper bounds of the fourteen chance steps, in order, for a player of this age.</summary>
    public static int[] ChainBounds(int age) => [5, 25, 25, 35, 25, 24, 24, 100, 35, 3, age + 10, 10, 10, 10];

    /// <summary>Misses the fourteen steps, so the draw reaches the table.</summary>
    public static ScriptedRandom MissChain(this ScriptedRandom random)
    {
        for (int i = 0; i < 14; i++) random.Enqueue(Miss);
        return random;
    }

    /// <summary>A whole draw that ends at table entry k.</summary>
    public static ScriptedRandom ToEntry(this ScriptedRandom random, int k) => random.MissChain().Enqueue(k);

    /// <summary>Hits step n (1-based) after missing the steps before it.</summary>
    public static ScriptedRandom HitStep(this ScriptedRandom random, int step)
    {
        for (int i = 1; i < step; i++) random.Enqueue(Miss);
        return random.Enqueue(1);
    }

    /// <summary>The upper bounds of the integer draws asked so far (all the dispatcher's draws start at 1 or 0).</summary>
    public static int[] Bounds(this ScriptedRandom random) => random.Asked.Select(a => (int)a.B).ToArray();

    /// <summary>A player with a name and no partner, every attribute in its middle range.</summary>
    public static TestGame NewGame()
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林小雨";
        p.有緣人描述 = "你還沒有遇到屬於你的有緣人";
        p.年齡 = 20;
        p.健康 = 80;
        p.生命 = 80;
        p.體力 = 50;
        p.人生分數 = 0;
        p.下個廣告所需分數 = 100;
        return game;
    }
}
