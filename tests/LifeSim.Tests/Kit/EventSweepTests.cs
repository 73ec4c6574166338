/*
 * Tests the sweep twice over: once across every entry of the real tables, and then on entries made
 * up to be faulty, so that a check which has gone blind is noticed. EventSweep.All lists the
 * entries and EventSweep.Check returns the problems of one as text. The real run demands an empty
 * list, while the made-up ones look for a fragment of the report, so rewording a message in
 * EventSweep breaks them.
 */
namespace LifeSim.Tests.Kit;

public class EventSweepTests
{
    [Fact]
    public void Every_event_of_the_tables_holds_up_on_passing_and_failing_states()
    {
        // All is a lazy iterator that holds a game open; listing it once closes that game before
        // the parallel checks begin.
        var entries = EventSweep.All().ToList();
        // With no entries the loop below would pass without checking anything.
        Assert.True(entries.Count > 150, "the sweep found only " + entries.Count + " entries");
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Entries can run side by side because each check builds its own game and random source,
        // sharing only the lazily played lives. The bag keeps no order, hence the sort before
        // reporting.
        Parallel.ForEach(entries, entry =>
        {
            foreach (string problem in EventSweep.Check(entry)) problems.Add(problem);
        });
        Assert.True(problems.IsEmpty, string.Join("\n", problems.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void The_sweep_reports_an_npc_row_that_never_writes_or_breaks_the_table()
    {
        // Without a gate, a row counts as already failed once, so its check ends at the first
        // written line or problem.
        static SweepEntry Npc(Action<PlayerDataBase> run) => new("test", "fake", NpcRow: new 首中列<Action<PlayerDataBase>>(10, run));
        Assert.Contains(EventSweep.Check(Npc(static _ => { })), line => line.Contains("no state of the sweep gets it to write its line"));
        // Lengthens one NPC list alone, so its length no longer matches NPC數量.
        Assert.Contains(EventSweep.Check(Npc(static p => p.NPC名字.Add("多一個"))), line => line.Contains("no longer have one length"));
        Assert.Contains(EventSweep.Check(Npc(static p => p.NPC每月行動紀錄 += "TODO")), line => line.Contains("holds TODO"));
    }

    /// <summary>
    /// The wrapping lambda is more than a bare redraw call, so IsStandIn is false for it and "never
    /// shown" gets the guard message.
    /// </summary>
    private static SweepEntry Shown(Action<PlayerDataBase> show) => new("test", "fake", Shown: p => () => show(p));

    // The sweep itself: each fault it is there to catch makes it report the event.
    public static TheoryData<string, string> Faults => new()
    {
        { "unknown key", "key 心情+4 is not in the effect table" },
        { "effect block", "effect block shows 心情+5 where the key has 心情+3" },
        { "empty text", "its question is empty" },
        { "unregistered name", "stores the event name 事件沒有登記, which is in neither run-time table" },
        { "shown and redrawn", "showed 1 popups and also asked for a fresh draw" },
        { "never shown", "no state of the sweep passes its guard" },
        { "placeholder", "holds TODO" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_sweep_reports_an_event_with_a_fault(string fault, string report)
    {
        var entry = Shown(p =>
        {
            switch (fault)
            {
                case "unknown key": p.事件("問題", new 選項("好", "心情+4", "好"), new 選項("不要", "無", "不要")); break;
                case "effect block": p.事件("問題", new 選項("好", "心情+3", "好\n效果:\n心情+5\n\n"), new 選項("不要", "無", "不要")); break;
                case "empty text": p.事件("", new 選項("好", "心情+3", "好"), new 選項("不要", "無", "不要")); break;
                case "unregistered name":
                    p.當前事件名稱 = "事件沒有登記";
                    p.事件("問題", 選項.待定("好"), 選項.待定("不要"));
                    break;
                case "shown and redrawn": p.彈窗("看到了"); p.觸發標準事件(); break;
                // Shaken ages stay below 95, so all 240 tries redraw.
                case "never shown": if (p.年齡 > 1000) p.彈窗("不會發生"); else p.觸發標準事件(); break;
                case "placeholder": p.彈窗("TODO: 文字"); break;
            }
        });
        var problems = EventSweep.Check(entry);
        // One fault may raise several problems, so a single matching line is enough.
        Assert.Contains(problems, line => line.Contains(report));
    }

    [Fact]
    public void The_sweep_reports_a_small_event_row_that_cannot_be_drawn_or_has_no_text()
    {
        // A bound of 1 is under the minimum of 2.
        Assert.Contains(EventSweep.Check(new SweepEntry("test", "fake", Row: new 小事件列(1, static _ => "文字"))),
            line => line.Contains("always hits"));
        Assert.Contains(EventSweep.Check(new SweepEntry("test", "fake", Row: new 小事件列(20, static _ => "", static p => p.年齡 >= 0))),
            line => line.Contains("its text is empty"));
        Assert.Contains(EventSweep.Check(new SweepEntry("test", "fake", Row: new 小事件列(20, static _ => "文字", static p => p.年齡 < 0))),
            line => line.Contains("no state of the sweep passes its condition"));
    }

    [Fact]
    public void The_sweep_reports_an_empty_entry_and_a_stand_in()
    {
        Assert.Contains(EventSweep.Check(new SweepEntry("test", "1 (empty)")), line => line.Contains("the table has no event here"));
        // The method group hands IsStandIn the event's own body to read, not a lambda's.
        Assert.Contains(EventSweep.Check(new SweepEntry("test", "fake", Shown: static p => p.重新抽取事件)), line => line.Contains("a stand-in"));
    }

    /// <summary>
    /// In the first case 錢-99999 skips the ticket line, matches 99999元, and 外貌+2 is compared next;
    /// in the last, 投幣40元 has digits but does not end in 50元.
    /// </summary>
    [Theory]
    [InlineData("行動力-10，錢-99999，外貌+2", "好\n效果:\n行動力-10\n全身美容套票\n99999元\n外貌+2\n\n", null)]
    [InlineData("智慧上升一點", "好\n效果:\n智慧+1\n\n", null)]
    [InlineData("心情+3", "好\n", null)]
    [InlineData("閱讀Nature", "好\n效果:\n訂閱費1200元\n行動力-20\n學術研究上升:3\n", null)]
    [InlineData("無", "好\n效果:\n心情+1\n", "shows 心情+1 where the key has 無")]
    [InlineData("心情+3，道德-1", "好\n效果:\n心情+3\n\n", "lacks 道德-1")]
    [InlineData("心情+3", "好\n效果:\n心情+3\n道德-1\n\n", "shows 道德-1 beyond the key")]
    [InlineData("行動力-1，錢-50，心情+5", "好\n效果:\n行動力-1\n投幣40元\n心情+5\n", "words 錢-50 without 50元")]
    public void An_effect_block_is_held_to_its_key(string key, string description, string? problem) =>
        Assert.Equal(problem, EventSweep.EffectBlockProblem(key, description));
}
