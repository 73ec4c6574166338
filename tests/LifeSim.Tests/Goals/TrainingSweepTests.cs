/*
 * Runs every numbered row of 22 training goals and checks that the text and the fields agree.
 * EveryRow supplies the goal, its first row and the target row; the test queues the misses and the
 * hit, reads the stated changes out of the text and applies them to a copy of the old values. That
 * copy must then equal the player.
 */
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class TrainingSweepTests
{
    /// <summary>
    /// Rows run from N0 down to 10, so a goal with N0 = 25 gives 16 cases. A wrong N0 would queue
    /// the wrong number of misses.
    /// </summary>
    public static TheoryData<string, int, int> EveryRow()
    {
        (string Goal, int N0)[] goals =
        [
            ("體力", 25), ("智慧", 25), ("外貌", 21), ("心理素質", 28), ("道德", 32), ("勇氣", 28), ("敏捷", 26), ("魅力", 25),
            ("知識", 21), ("口才", 25), ("領導力", 27), ("寫作能力", 28), ("藝術", 28), ("運動", 28), ("同理心", 32), ("創造力", 35),
            ("適應力", 30), ("觀察力", 28), ("學習", 26), ("自我認同", 24), ("思考", 31), ("意志力", 35),
        ];
        var data = new TheoryData<string, int, int>();
        foreach (var (goal, n0) in goals)
            for (int row = n0; row >= 10; row--) data.Add(goal, n0, row);
        return data;
    }

    /// <summary>
    /// Accepts a whole line of signed amounts in brackets, which leaves out the emoticon lines.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex EffectLine = new(@"^\([^()，]+[+-]\d+(，[^()，]+[+-]\d+)*\)$");

    private static long Value(PlayerDataBase p, string field) =>
        field == "錢" ? p.錢 : Convert.ToInt64(typeof(PlayerDataBase).GetField(field)!.GetValue(p));

    [Theory]
    [MemberData(nameof(EveryRow))]
    public void Every_row_applies_exactly_the_changes_its_text_states(string goal, int n0, int row)
    {
        using var game = NewGame();
        var p = game.Player;
        p.錢 = 100_000;
        if (row < n0)
        {
            game.Random.Enqueue(2, 2);
            for (int n = n0 - 1; n > row; n--) game.Random.Enqueue(2);
        }
        game.Random.Enqueue(1);
        var fields = Attributes.Concat(["健康", "心情", "節儉", "錢"]).ToArray();
        var before = fields.ToDictionary(f => f, f => Value(p, f));

        string text = (string)typeof(PlayerDataBase).GetMethod("目標培養" + goal)!.Invoke(p, null)!;

        Assert.StartsWith(M, text);
        // A leftover value would mean that the cascade stopped before the intended row.
        Assert.Equal(0, game.Random.QueuedCount);
        var stated = text.Split('\n')
            .Where(l => EffectLine.IsMatch(l) && !l.StartsWith("(行動力-", StringComparison.Ordinal))
            .SelectMany(l => l.Trim('(', ')').Split('，'))
            .ToList();
        // Guards against a pass in which no effect line was recognised.
        Assert.Contains(stated, c => c.StartsWith(goal, StringComparison.Ordinal));
        var expected = new Dictionary<string, long>(before);
        foreach (var change in stated)
        {
            int at = change.IndexOfAny(['+', '-']);
            // A field outside the list throws here, so an unknown name in the text can't go
            // unnoticed.
            expected[change[..at]] += long.Parse(change[at..]);
        }
        // Comparing all the fields also exposes a change that the text does not mention.
        foreach (var f in fields)
            Assert.True(expected[f] == Value(p, f), f + ": expected " + expected[f] + ", got " + Value(p, f) + " in\n" + text);
    }
}
