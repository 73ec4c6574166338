/*
 * Plays whole lives with LifeBot pressing the buttons, to catch failures that tests of single
 * events miss. The first test runs fifty seeded lives under a press cap and checks the state each
 * kind of ending leaves behind. The second forces grown lives to run out and checks that each one
 * not lost early is recorded once, in the hall or the graveyard.
 */
namespace LifeSim.Tests;

public class BotLifeTests
{
    [Fact]
    public void Fifty_lives_end_in_the_hall_the_graveyard_or_the_main_menu_or_reach_the_cap()
    {
        var ends = new Dictionary<LifeEnd, int>();
        int checks = 0;
        for (int seed = 1; seed <= 50; seed++)
        {
            using var game = new TestGame(seed);
            // The bot gets its own seed, so its choices are repeatable and do not follow the
            // game's seed number.
            var bot = new LifeBot(game, 1000 + seed);
            var end = bot.PlayLife(pressCap: 2500);
            ends[end] = ends.GetValueOrDefault(end) + 1;
            checks += bot.RangeChecks;
            var s = game.Scene;
            if (end == LifeEnd.EarlyDeath)
            {
                // An early death must leave the game ready for another life: menu shown, opening
                // chain off and the death flag back to 否.
                Assert.True(s.主選單.Active);
                Assert.False(s.遊戲開始事件鏈是否觸發);
                Assert.Equal("否", game.Player.是否早夭);
            }
            if (end is LifeEnd.Hall or LifeEnd.Graveyard) Assert.True(s.主選單.Active);
            if (end == LifeEnd.Capped) Assert.False(s.遊戲開始事件鏈是否觸發); // every capped life got past the opening
            Assert.Empty(game.Failures); // a life played through the buttons logs no failure
        }
        Assert.Equal(50, ends.Values.Sum());
        // Without at least one early death among the seeds, the branch above would pass untested.
        Assert.True(ends.GetValueOrDefault(LifeEnd.EarlyDeath) > 0);
        // Lives that got past the opening either ran out of presses or were placed.
        Assert.True(ends.GetValueOrDefault(LifeEnd.Capped) + ends.GetValueOrDefault(LifeEnd.Hall) + ends.GetValueOrDefault(LifeEnd.Graveyard) > 0,
            string.Join(", ", ends.Select(e => e.Key + "=" + e.Value)));
        // Guards against a bot that plays but checks no ranges.
        Assert.True(checks > 0);
    }

    [Fact]
    public void Lives_whose_life_runs_out_are_placed_through_the_buttons()
    {
        int placed = 0;
        for (int seed = 11; seed <= 20; seed++)
        {
            using var game = new TestGame(seed);
            var bot = new LifeBot(game, seed);
            // Until the monthly reports drain life, the bot's player runs out of it once grown.
            bot.AfterClose = g => { if (g.Player.年齡月數 > 300 && g.Player.是否活著) g.Player.生命 = -50; };
            // The cap is high enough for the forced deaths to come first; a capped life fails the
            // next assertion.
            var end = bot.PlayLife(pressCap: 20000);
            Assert.True(end is LifeEnd.Hall or LifeEnd.Graveyard or LifeEnd.EarlyDeath, end.ToString());
            if (end == LifeEnd.EarlyDeath) continue;
            placed++;
            var h = game.Scene.人生殿堂存檔;
            string[] slots = [h.人生殿堂一存檔, h.人生殿堂二存檔, h.人生殿堂三存檔, h.人生殿堂四存檔, h.人生殿堂五存檔, h.人生殿堂六存檔, h.人生殿堂七存檔, h.人生殿堂八存檔, h.人生殿堂九存檔, h.人生殿堂十存檔];
            // Each seed has a fresh game, so exactly one record may exist: one filled hall slot
            // and no grave, or ten empty slots and one grave.
            Assert.Equal(1, slots.Count(t => t != "") + h.人生墓園存檔.Count);
            Assert.Contains("人生水平:【", slots.FirstOrDefault(t => t != "") ?? h.人生墓園存檔[0]);
            Assert.False(game.Player.是否活著);
        }
        // Early deaths are skipped above, so this keeps the test from passing with hardly any life
        // examined.
        Assert.True(placed >= 2, "only " + placed + " lives were placed");
    }
}
