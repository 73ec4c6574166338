/*
 * Checks the builders that turn pool draws into names; queued draws fix the result and Asked
 * records the bounds of each draw. One character takes two draws, the first for a pool entry and
 * the second for a character inside it. A longer part first settles its length, growing by one
 * with each draw that allows it, and then draws its characters. NPC names join two parts with a
 * dot, and the unique builders start again until the name is missing from NPC名字, which the caller
 * has to fill.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.TextGen;

public class NameBuilderTests
{
    // Pool indices of the one-character surnames.
    private const int 陳 = 140, 林 = 141, 黃 = 142, 張 = 143, 王 = 145;

    private static (TestGame Game, PlayerDataBase P, ScriptedRandom R) Start()
    {
        var game = new TestGame();
        game.Random.Asked.Clear();
        return (game, game.Player, game.Random);
    }

    /// <summary>
    /// Casts the bounds to int and drops the third value, so that expected draws can be written as
    /// plain pairs.
    /// </summary>
    private static List<(int, int)> Asks(ScriptedRandom r) => r.Asked.Select(a => ((int)a.A, (int)a.B)).ToList();

    [Theory]
    [InlineData(0, 1, "藤")]        // 佐藤
    [InlineData(陳, 0, "陳")]
    [InlineData(74, 1, "巨")]        // 新巨蛋
    [InlineData(584, 1, "立")]       // 林立, the one two-character full name
    public void Pool_draw_picks_an_entry_then_one_of_its_characters(int entry, int index, string expected)
    {
        var (game, p, r) = Start();
        using var _ = game;
        r.Enqueue(entry, index);
        Assert.Equal(expected, p.隨機文字產生器());
        // The second bound is the length of the chosen entry, so 陳 still costs a second draw,
        // asked as (0, 1).
        Assert.Equal([(0, 585), (0, PlayerDataBase.字庫[entry].Length)], Asks(r));
    }

    [Fact]
    public void Pool_draw_never_gives_an_empty_text_or_the_dot()
    {
        // Nothing is queued here, so the loop samples the pool freely instead of following a
        // script.
        using var game = new TestGame(7);
        for (int i = 0; i < 3000; i++)
        {
            string c = game.Player.隨機文字產生器();
            Assert.Single(c);
            Assert.NotEqual("·", c);
        }
    }

    [Theory]
    [InlineData(24, "居")]
    [InlineData(29, "居")]
    [InlineData(0, "館")]
    [InlineData(43, "土")]
    public void Building_suffix_draws_twice(int entry, string expected)
    {
        var (game, p, r) = Start();
        using var _ = game;
        // The second draw is made although each suffix has one character; dropping it would shift
        // the draws that follow.
        r.Enqueue(entry, 0);
        Assert.Equal(expected, p.建築尾部產生器());
        Assert.Equal([(0, 44), (0, 1)], Asks(r));
    }

    [Theory]
    [InlineData(new[] { 6 }, 1)]
    [InlineData(new[] { 11 }, 1)]
    [InlineData(new[] { 5, 6 }, 2)]
    [InlineData(new[] { 1, 3, 5, 6 }, 4)]
    public void Plain_name_grows_while_the_draw_is_below_six(int[] lengthDraws, int length)
    {
        var (game, p, r) = Start();
        using var _ = game;
        // The length is settled before the first character is drawn. With 1, 3, 5, 6 the first
        // three are below six and grow the name from one character to four, and the 6 stops it.
        foreach (int d in lengthDraws) r.Enqueue(d);
        for (int i = 0; i < length; i++) r.Enqueue(陳 + i, 0);

        string name = p.純名字產生器();

        Assert.Equal(string.Concat(PlayerDataBase.字庫分組[7].Take(length)), name);
        var asks = Asks(r);
        // Bounds 2k + 10 for k = 1, 2, …, then the pool draws.
        Assert.Equal(Enumerable.Range(1, lengthDraws.Length).Select(k => (1, 2 * k + 10)), asks.Take(lengthDraws.Length));
        Assert.Equal(lengthDraws.Length + 2 * length, asks.Count);
    }

    [Fact]
    public void Npc_name_draws_first_part_then_second_part()
    {
        var (game, p, r) = Start();
        using var _ = game;
        // A 1 grows the part, and the 2 or 3 queued here stops it. The bound rises by one after
        // each growth, starting at 6 for the first part and at 4 for the second.
        r.Enqueue(1, 2);            // first part: grows once, then stops: two characters
        r.Enqueue(陳, 0, 林, 0);
        r.Enqueue(1, 1, 3);          // second part: grows twice: three characters
        r.Enqueue(黃, 0, 張, 0, 王, 0);

        Assert.Equal("陳林·黃張王", p.NPC名字產生器());
        Assert.Equal(
            [(1, 6), (1, 7), (0, 585), (0, 1), (0, 585), (0, 1),
             (1, 4), (1, 5), (1, 6), (0, 585), (0, 1), (0, 585), (0, 1), (0, 585), (0, 1)],
            Asks(r));
    }

    [Fact]
    public void Shortest_npc_name_is_one_dot_one()
    {
        var (game, p, r) = Start();
        using var _ = game;
        r.Enqueue(2, 陳, 0, 2, 林, 0);
        Assert.Equal("陳·林", p.NPC名字產生器());
        // Each part costs three draws: its length, a pool entry and a character of that entry.
        Assert.Equal(6, r.Asked.Count);
    }

    [Theory]
    [InlineData("陳", "陳·王")]
    [InlineData("", "·王")]
    [InlineData("佐藤", "佐藤·王")]
    public void Surnamed_name_keeps_the_surname_as_passed(string surname, string expected)
    {
        var (game, p, r) = Start();
        using var _ = game;
        // The surname costs no draw and is not checked: an empty one still gets the dot, giving
        // ·王.
        r.Enqueue(5, 王, 0);
        Assert.Equal(expected, p.姓氏NPC名字產生器(surname));
        Assert.Equal([(1, 6), (0, 585), (0, 1)], Asks(r));
    }

    [Fact]
    public void Surnamed_given_part_grows_by_the_five_rule()
    {
        var (game, p, r) = Start();
        using var _ = game;
        // Three 1s grow the given part to four characters and the 2 stops it. Its bounds start at
        // 6, like the first part of a full name, and not at 4 like the second.
        r.Enqueue(1, 1, 1, 2, 陳, 0, 林, 0, 黃, 0, 張, 0);
        Assert.Equal("王·陳林黃張", p.姓氏NPC名字產生器("王"));
        Assert.Equal([(1, 6), (1, 7), (1, 8), (1, 9)], Asks(r).Take(4));
    }

    [Fact]
    public void Unique_npc_name_retries_with_whole_new_draws()
    {
        var (game, p, r) = Start();
        using var _ = game;
        p.NPC名字.AddRange(["陳·林", "陳·黃"]);
        r.Enqueue(2, 陳, 0, 2, 林, 0);   // taken
        r.Enqueue(2, 陳, 0, 2, 黃, 0);   // taken
        r.Enqueue(2, 陳, 0, 2, 張, 0);   // new

        Assert.Equal("陳·張", p.產生不重複NPC名字());
        var asks = Asks(r);
        Assert.Equal(18, asks.Count);
        // A refused name costs a whole round of six draws, because the first part is drawn again
        // too; three tries make 18.
        var round = new[] { (1, 6), (0, 585), (0, 1), (1, 4), (0, 585), (0, 1) };
        Assert.Equal(round.Concat(round).Concat(round), asks);
        Assert.Equal(2, p.NPC名字.Count); // the caller stores the name, not the builder
    }

    [Fact]
    public void Unique_npc_name_takes_the_first_candidate_when_the_table_is_empty()
    {
        var (game, p, r) = Start();
        using var _ = game;
        r.Enqueue(2, 陳, 0, 2, 林, 0);
        Assert.Equal("陳·林", p.產生不重複NPC名字());
        Assert.Equal(6, r.Asked.Count);
    }

    [Fact]
    public void Unique_surnamed_name_retries_until_new()
    {
        var (game, p, r) = Start();
        using var _ = game;
        p.NPC名字.AddRange(["王·陳", "王·林"]);
        // Only the given part is drawn again, so a try costs three draws and three tries cost
        // nine.
        r.Enqueue(2, 陳, 0, 2, 林, 0, 2, 黃, 0);
        Assert.Equal("王·黃", p.產生有姓氏NPC名字("王"));
        Assert.Equal(9, r.Asked.Count);
    }

    [Fact]
    public void Unique_npc_names_stay_new_in_a_crowded_table()
    {
        using var game = new TestGame(99);
        var p = game.Player;
        // Every one-by-one name is taken, so more than half of all candidates are refused.
        var chars = PlayerDataBase.字庫.SelectMany(e => e).Distinct().Select(c => c.ToString()).ToArray();
        // The 502 distinct characters pair up to 502 × 502 = 252,004 taken names.
        var taken = new HashSet<string>(chars.SelectMany(a => chars.Select(b => a + "·" + b)));
        p.NPC名字.AddRange(taken);

        for (int i = 0; i < 60; i++)
        {
            string name = p.產生不重複NPC名字();
            Assert.DoesNotContain(name, taken);
            var parts = name.Split('·');
            Assert.Equal(2, parts.Length);
            Assert.All(parts, part => Assert.NotEmpty(part));
            // A one-by-one name is three long with its dot, so a new name has at least four
            // characters.
            Assert.True(name.Length > 3);
            taken.Add(name);
            // The builder looks in this list but does not add to it, so without this line a later
            // round could return the same name again.
            p.NPC名字.Add(name);
        }
    }

    [Fact]
    public void Unique_surnamed_names_stay_new_in_a_crowded_table()
    {
        using var game = new TestGame(5);
        var p = game.Player;
        var chars = PlayerDataBase.字庫.SelectMany(e => e).Distinct();
        // This takes each one-character given name for 王, so a new name needs two or more given
        // characters, at least four with surname and dot.
        var taken = new HashSet<string>(chars.Select(c => "王·" + c));
        p.NPC名字.AddRange(taken);

        for (int i = 0; i < 200; i++)
        {
            string name = p.產生有姓氏NPC名字("王");
            Assert.DoesNotContain(name, taken);
            Assert.StartsWith("王·", name);
            Assert.True(name.Length >= 4);
            taken.Add(name);
            p.NPC名字.Add(name);
        }
    }
}
