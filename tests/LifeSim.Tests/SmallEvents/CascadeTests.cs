/*
 * Checks the small event cascade run by 小事件庫: a fixed series of tests, each drawing a number
 * against its bound, where the first one that hits with its gate holding gives the month's text.
 * The tests queue the draws, run the cascade and compare the list of bounds asked for, which shows
 * how far it went and in what order. Some replace an entry of 小事件群表 to play a sub-library that
 * finds something or falls back. The others cover the one-point rise, the month that leads into
 * the cascade, and seeded lives.
 */
using static LifeSim.Tests.SmallEvents.SmallDraws;

namespace LifeSim.Tests.SmallEvents;

public class CascadeTests
{
    [Fact]
    public void Dog_dirt_opens_the_cascade_and_draws_nothing_more()
    {
        using var game = NewLife();
        var p = game.Player;
        p.心情 = 3;
        game.Random.Enqueue(1);

        string text = p.小事件庫();

        // Mood goes from 3 to -2, and the text shows the same unclamped value as the field.
        Assert.Equal(N + "踩到了大便\n(； ･`д･´)\n(運氣+1)\n(心情-5)\n當前運氣:51\n當前心情:-2\n\n", text);
        Assert.Equal(51, p.運氣);
        Assert.Equal(-2, p.心情); // the cascade never clamps
        Assert.Equal([100], game.Random.Bounds());
    }

    [Fact]
    public void Every_group_of_the_cascade_is_in_the_game()
    {
        using var game = NewLife();
        // Compares the names of the groups without a test, so a failure tells which ones are
        // missing.
        Assert.Empty(game.Player.小事件群表.Where(g => g.試 is null).Select(g => g.名稱));
    }

    [Fact]
    public void A_run_that_misses_every_test_draws_each_bound_in_order_and_ends_in_the_star()
    {
        using var game = NewLife();
        var p = game.Player;
        // Many bounds grow with an attribute, so these get values that can be told apart in the
        // list below: 52 shows up as 52 / 5 + 27 = 37 and 26 as 26 / 5 + 26 = 31. The divisions
        // drop the remainder.
        p.年齡 = 31; p.藝術 = 21; p.外貌 = 31; p.政治謀略 = 41; p.事業經營 = 11; p.學習 = 51; p.觀察力 = 91;
        p.運氣 = 52; p.電腦科學 = 26; p.創造力 = 16;
        p.神祕學 = 3; p.心理素質 = 4; p.寫作能力 = 5; p.思考 = 6; p.人類統治學 = 7; p.勇氣 = 8; p.體力 = 9; p.自我認同 = 10; p.學術研究 = 11;
        game.Random.MissAll();

        string text = p.小事件庫();

        // The order is the rule being checked: moving, adding or removing a test shifts all later
        // draws. The age-paced line stands for 41 bounds, from 31 / 5 + 80 = 86 down to 46.
        int[] expected =
        [
            100,                                                   // dog dirt
            10, 10, 10, 10, 10,                                    // the five hand-offs
            15,                                                    // home
            13, 20, 20, 7, 7, 7, 7, 7, 13, 13,                     // state
            13,                                                    // the month's hand-off
            100, 100, 100,                                         // country
            20, 51,                                                // painful memory, the first-birthday item's hand-off
            51, 51, 50, 51, 30, 50, 50, 50, 20, 20, 81, 81, 81,    // records
            50 + 127, 126, 3 + 30, 50 + 30, 4 + 125, 4 + 124, 4 + 123, 4 + 122, 5 + 16 + 121, 120, 119, 118, 16 + 117,
            50 + 116, 115, 50 + 114, 113, 112, 111, 50 + 110, 6 + 109, 7 + 108, 8 + 107, 106, 105, 50 + 104, 50 + 103,
            102, 50 + 101, 91 + 100, 21 + 99, 98, 9 + 97, 21 + 96, 91 + 96,                  // daily, first half
            50 + 95, 10 + 94, 16 + 93, 10 + 92, 6 + 91, 90, 89, 88, 87, 11 + 86, 4 + 85, 84, 6 + 4 + 83, 82, 81, 80, 79,
            31 + 78, 10 + 77, 91 + 76, 10 + 31 + 75, 75, 74, 50 + 73, 72, 71, 50 + 360 / 12 + 70, 69, 68, 4 + 67, // second half
            66, 65, 21 / 2 + 64, 31 / 2 + 63, 62, 61, 41 / 2 + 60, 11 / 2 + 59, 51 / 2 + 58, 57, 56, 55,
            54, 53, 52, 51, 50, 49, 48, 47, 46, 45, 44, 43, 91 / 2 + 42, 91 / 3 + 41, 40, // later series
            .. Enumerable.Range(0, 41).Select(i => 31 / 5 + 80 - i),                     // age-paced
            35, 34, 33, 32, 31, 30, 51 / 5 + 29, 41 / 5 + 28, 52 / 5 + 27, 26 / 5 + 26, 25, 16 / 5 + 24, 91 / 5 + 23,
            22, 21, 20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, // closing block
        ];
        Assert.Equal(201, expected.Length);
        // Ties the list to the count the draw helpers use; a test added to the cascade has to be
        // added to both.
        Assert.Equal(AllTests, expected.Length);
        // Compares the cascade's own tests only; anything drawn after the last of them is left
        // out.
        Assert.Equal(expected, game.Random.Bounds().Take(expected.Length));
        Assert.StartsWith("一顆災星劃過天際\n", text);
        Assert.EndsWith("\n(運氣-1)\n當前運氣:51\n\n", text);
        // Luck began at 52, above fifty, so the star takes a point away.
        Assert.Equal(51, p.運氣);
    }

    [Fact]
    public void A_hit_whose_gate_fails_is_spent_and_the_next_test_draws()
    {
        using var game = NewLife();
        var p = game.Player;
        // Home hits without a home, then the gloom test hits without its gate, then the debt test hits.
        p.家庭財產 = -1_000_001;
        // Six misses pass the dog dirt and the five hand-offs; the three hits then meet bounds 15,
        // 13 and 20. Only the last has its gate open, through the debt set above.
        game.Random.Enqueue(Miss, Miss, Miss, Miss, Miss, Miss, 1, 1, 1);

        string text = p.小事件庫();

        Assert.Equal([100, 10, 10, 10, 10, 10, 15, 13, 20], game.Random.Bounds());
        Assert.StartsWith("討債集團\n", text);
    }

    [Fact]
    public void A_hand_off_that_falls_back_runs_the_cascade_again_from_the_top_with_fresh_draws()
    {
        using var game = NewLife();
        var p = game.Player;
        int calls = 0;
        // A sub-library that finds nothing and returns a fresh small event, as every sub-library does.
        p.小事件群表[1] = new("成就小事件", () => p.小事件首中([new(10, _ => { calls++; return p.小事件庫(); })]));
        // Miss on 100, hit on the hand-off's 10, and the whole run starts over: miss, hit, and the
        // third run hits the dog dirt. That makes two fallbacks and five draws.
        game.Random.Enqueue(Miss, 1, Miss, 1, 1);

        string text = p.小事件庫();

        Assert.Equal(2, calls);
        Assert.Equal([100, 10, 100, 10, 100], game.Random.Bounds());
        Assert.StartsWith(N + "踩到了大便\n", text);
        // One point above the 50 of a new life: the dog dirt was applied once, not once for each
        // run.
        Assert.Equal(51, p.運氣);
        // The library is idle again: the next call is a fresh run, not a request for one.
        game.Random.Enqueue(1);
        Assert.StartsWith(N + "踩到了大便\n", p.小事件庫());
    }

    [Fact]
    public void A_long_chain_of_fallbacks_does_not_nest()
    {
        using var game = NewLife();
        var p = game.Player;
        p.小事件群表[1] = new("成就小事件", () => p.小事件首中([new(10, static q => q.小事件庫())]));
        // Enough to exhaust the stack if each fallback ran the library inside the previous one. A
        // stack overflow can't be caught and would end the whole test process, not just this test.
        const int fallbacks = 50_000;
        for (int i = 0; i < fallbacks; i++) game.Random.Enqueue(Miss, 1);
        game.Random.Enqueue(1);

        Assert.StartsWith(N + "踩到了大便\n", p.小事件庫());
        // Two draws for each fallback and one for the dog dirt: 100,001.
        Assert.Equal(2 * fallbacks + 1, game.Random.Asked.Count);
    }

    [Fact]
    public void A_hand_off_that_finds_something_returns_its_text_unchanged()
    {
        using var game = NewLife();
        var p = game.Player;
        // The text lacks the usual blank line at the end, so a closing added by the cascade would
        // show.
        p.小事件群表[1] = new("成就小事件", () => p.小事件首中([new(10, _ => "子庫的文字\n")]));
        game.Random.Enqueue(Miss, 1);

        Assert.Equal("子庫的文字\n", p.小事件庫());
        Assert.Equal([100, 10], game.Random.Bounds());
    }

    [Fact]
    public void One_point_rise_adds_one_and_writes_its_line()
    {
        using var game = NewLife();
        var p = game.Player;
        p.健康 = 41;
        p.上升一點小事件文字描述 = "「看書事件」\n" + N + "看了一本養生書\n";

        // The field goes in by reference and is changed in place; the name beside it serves the
        // text, so the two have to agree.
        string text = p.上升一點小事件(ref p.健康, "健康");

        Assert.Equal(42, p.健康);
        Assert.Equal("「看書事件」\n" + N + "看了一本養生書\n(健康+1)\n當前健康:42\n\n", text);
    }

    [Fact]
    public void A_small_event_month_shows_the_cascade_text()
    {
        using var game = NewLife();
        var p = game.Player;
        game.Random.Enqueue(2, 1, 1); // not a money month, a small-event month, dog dirt

        string text = p.隨機自動執行該月();

        Assert.StartsWith(N + "踩到了大便\n", text);
        // The month's text is returned and also kept on the player, and both must be the same.
        Assert.Equal(text, p.自動進行中文字);
        Assert.Equal([10, 4, 100], game.Random.Bounds());
    }

    [Fact]
    public void Seeded_lives_always_get_a_text_that_ends_with_its_closing_line()
    {
        for (int seed = 1; seed <= 200; seed++)
        {
            using var game = new TestGame(seed);
            game.Scene.ResetPlayerData();
            var p = game.Player;
            p.玉米醬 = "林·小明";
            // Runs through 1 to 12: seed 11 gives month 12 and seed 12 gives month 1. It stays the
            // same for all twenty events of the life.
            p.月份 = 1 + seed % 12; // a life always has its calendar month from the birth roll
            for (int month = 0; month < 20; month++)
            {
                string text = p.小事件庫();
                Assert.EndsWith("\n\n", text);
                // Together with the check above: a text ends in exactly one blank line, and has no
                // double one inside.
                Assert.DoesNotContain("\n\n\n", text);
            }
        }
    }
}
