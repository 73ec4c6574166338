/*
 * Hands a test game's scene, and its clock for a step, to AutoPlayer, which does the playing.
 */
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>The headless player on a test game.</summary>
public static class AutoLife
{
    public static void Begin(TestGame game) => AutoPlayer.BeginLife(game.Scene);
    public static bool Over(TestGame game) => AutoPlayer.LifeOver(game.Scene);
    public static bool Step(TestGame game) => AutoPlayer.Step(game.Scene, game.Clock);
}
