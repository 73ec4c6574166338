/*
 * Checks the text generators, which walk a table slot by slot, draw an integer from 1 up to the
 * slot's exclusive bound, and take the slot on a 1. When all slots miss, the table's last entry is
 * the fallback and needs no draw. Some tests script the draws and compare the bounds asked for
 * with the separate list in Bounds; others read the tables directly for sizes, text form and exact
 * chances. A slot may hold a sub-table instead of one text, which costs one more draw.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.TextGen;

public class CascadeTests
{
    // The bounds of each table's drawn slots, written from the rules rather than read from the tables.
    private static int[] Bounds(string table) => table switch
    {
        "表情符號" => [10, .. Enumerable.Range(2, 60).Select(s => 65 - s)],
        "遊戲" or "食物" or "動畫" => [.. Enumerable.Range(1, 23).Select(s => s == 11 ? 51 : 50), .. Enumerable.Range(24, 46).Select(s => 73 - s)],
        "名字" => [.. Enumerable.Range(1, 31).Select(s => s == 19 ? 51 : 50), .. Enumerable.Range(32, 46).Select(s => 81 - s)],
        "名言" => [.. Enumerable.Range(1, 24).Select(s => s == 12 ? 51 : 50), .. Enumerable.Range(25, 46).Select(s => 74 - s)],
        "表演" => [.. Enumerable.Range(1, 42).Select(s => 46 - s), .. Enumerable.Repeat(10, 11)],
        _ => throw new ArgumentException(table),
    };

    /// <summary>
    /// Maps the same table keys as Bounds to the generators; an unknown key throws, so a mistyped
    /// row cannot pass unnoticed.
    /// </summary>
    private static string Call(PlayerDataBase p, string table) => table switch
    {
        "表情符號" => p.表情符號產生器(),
        "遊戲" => p.遊戲產生器(),
        "食物" => p.食物產生器(),
        "動畫" => p.動畫產生器(),
        "名字" => p.名字產生器(),
        "名言" => p.名言產生器(),
        "表演" => p.表演產生器(),
        _ => throw new ArgumentException(table),
    };

    /// <summary>
    /// Hands back the game undisposed; callers bind it to a using variable so that its temp folder
    /// is deleted when the test ends.
    /// </summary>
    private static (TestGame, PlayerDataBase, ScriptedRandom) Start()
    {
        var game = new TestGame();
        // Drops whatever was recorded during construction, so that counts and positions in Asked
        // refer to the generator alone.
        game.Random.Asked.Clear();
        return (game, game.Player, game.Random);
    }

    /// <summary>
    /// Shared by several places of the quote table: the fallback, slots 1 and 7, and the last row
    /// of its sub-table.
    /// </summary>
    private const string Placeholder = "「名...名言不夠了」\n—— Morvellan製作機器人\n";

    [Theory]
    [InlineData("表情符號", "(つд⊂)")]
    [InlineData("遊戲", "「Sins of a Solar Empire: Rebellion」")]
    [InlineData("食物", "嫩肩牛排")]
    [InlineData("動畫", "暗殺教室")]
    [InlineData("名字", "「拿著修改器的作者-Velkaro-」")]
    [InlineData("名言", Placeholder)]
    [InlineData("表演", "「此生無悔入寒蟬，來世你進雛見澤」")]
    public void All_misses_draw_every_bound_in_order_then_give_the_fallback(string table, string fallback)
    {
        var (game, p, r) = Start();
        using var _ = game;
        int[] bounds = Bounds(table);
        // A 2 misses in every slot and is still a value each can draw, as the smallest bound is 4,
        // giving 1 to 3.
        foreach (var __ in bounds) r.Enqueue(2);

        Assert.Equal(fallback, Call(p, table));
        // Comparing the whole list also proves that the fallback costs no draw of its own.
        Assert.Equal(bounds.Select(k => (1.0, (double)k, false)), r.Asked);
    }

    /// <summary>
    /// Slots count from 1. The rows favour places where a table changes: the odd bound of 51, the
    /// ends of the bound runs, and texts that stand in two slots, such as 42 and 48 of 食物.
    /// </summary>
    [Theory]
    [InlineData("表情符號", 1, "(つд⊂)")]
    [InlineData("表情符號", 2, "(*˘︶˘*)")]
    [InlineData("表情符號", 26, "(＞Д＜)ゝ")]
    [InlineData("表情符號", 61, "(*ﾉ▽ﾉ)")]
    [InlineData("遊戲", 1, "「Stellaris」")]
    [InlineData("遊戲", 11, "「Stonehearth」")]
    [InlineData("遊戲", 23, "「Airships: Conquer the Skies」")]
    [InlineData("遊戲", 69, "「MOBIUS FINAL FANTASY」")]
    [InlineData("食物", 42, "古拉爵巧達湯")]
    [InlineData("食物", 48, "古拉爵巧達湯")]
    [InlineData("食物", 44, "匈牙利牛肉湯")]
    [InlineData("食物", 49, "匈牙利牛肉湯")]
    [InlineData("食物", 11, "金牛角Tollisk")]
    [InlineData("動畫", 10, "騎士&魔法")]
    [InlineData("動畫", 69, "關於我轉生變成史萊姆這件事")]
    [InlineData("名字", 1, "「Tollisk」")]
    [InlineData("名字", 19, "「Dunmere」")]
    [InlineData("名字", 33, "「800公升超大冰箱」")]
    [InlineData("名字", 43, "「哔哩哔哩」")]
    [InlineData("名字", 56, "「選情愈來愈樂觀」")]
    [InlineData("名字", 64, "「粉毛切開來都是黑的」")]
    [InlineData("名字", 68, "「摩托車引擎聲」")]
    [InlineData("名字", 69, "「抗噪耳機」")]
    [InlineData("名字", 74, "「東方廚製粽」")]
    [InlineData("名字", 75, "「此生無悔入東方，來世願生幻想鄉」")]
    [InlineData("名字", 76, "「此生無悔入寒蟬，來世你進雛見澤」")]
    [InlineData("名字", 77, "「(つд⊂)」")]
    [InlineData("名言", 1, Placeholder)]
    [InlineData("名言", 7, Placeholder)]
    [InlineData("表演", 1, "「母咪母咪蹦蹦跳」")]
    [InlineData("表演", 37, "「選情愈來愈樂觀」")]
    [InlineData("表演", 42, "「此生無悔入東方，來世願生幻想鄉」")]
    [InlineData("表演", 43, "「去你媽的，整天在Brenhollow蓋一堆三小卡通人物塔」")]
    [InlineData("表演", 49, "「選情愈來愈樂觀」")]
    [InlineData("表演", 53, "「Morvellan開發串」")]
    public void A_hit_at_slot_s_takes_s_draws(string table, int slot, string expected)
    {
        var (game, p, r) = Start();
        using var _ = game;
        // Slot s needs s-1 misses and then one hit: for slot 11, ten 2s and a 1, which makes 11
        // draws with the last one at bound 51.
        for (int i = 1; i < slot; i++) r.Enqueue(2);
        r.Enqueue(1);

        Assert.Equal(expected, Call(p, table));
        Assert.Equal(slot, r.Asked.Count);
        Assert.Equal(Bounds(table)[slot - 1], (int)r.Asked[^1].B);
    }

    [Theory]
    [InlineData("名字", 6, 0)]
    [InlineData("名字", 6, 5)]
    [InlineData("名言", 15, 0)]
    [InlineData("名言", 15, 14)]
    public void Slot_two_draws_once_more_from_its_sub_table(string table, int size, int pick)
    {
        var (game, p, r) = Start();
        using var _ = game;
        // The 2 passes slot one, the 1 takes slot two, and pick is the index into the sub-table.
        // That draw starts at 0 and excludes its upper bound, so size 6 allows 0 to 5, the two
        // ends tested here.
        r.Enqueue(2, 1, pick);
        string text = Call(p, table);
        Assert.Equal(3, r.Asked.Count);
        Assert.Equal((0.0, (double)size, false), r.Asked[2]);
        var sub = table == "名字" ? PlayerDataBase.名字子表 : PlayerDataBase.名言子表;
        Assert.Equal(size, sub.Length);
        Assert.Equal(sub[pick], text);
        if (table == "名言" && pick == 14) Assert.Equal(Placeholder, text);
    }

    [Fact]
    public void Performance_slot_32_and_name_slot_51_are_the_same_forum_member()
    {
        // Array indexes are one below slot numbers: 31 is slot 32 and 50 is slot 51.
        string perf = PlayerDataBase.表演表[31].文字, name = PlayerDataBase.名字表[50].文字;
        Assert.Equal(perf, name);
        Assert.StartsWith("「", name);
    }

    [Fact]
    public void Tables_have_their_sizes_and_distinct_texts()
    {
        // Sub-tables are flattened before counting, so texts can outnumber slots: the 78 entries
        // of 名字 are 77 single texts and one sub-table of 6, giving 83. Repeats pull the other way,
        // as in 食物, where two texts stand twice and 70 entries give 68.
        static int Distinct(籤[] t) => t.SelectMany(s => s.子表 ?? [s.文字]).Distinct().Count();
        Assert.Equal((62, 61), (PlayerDataBase.表情符號表.Length, Distinct(PlayerDataBase.表情符號表)));
        Assert.Equal((70, 70), (PlayerDataBase.遊戲表.Length, Distinct(PlayerDataBase.遊戲表)));
        Assert.Equal((70, 68), (PlayerDataBase.食物表.Length, Distinct(PlayerDataBase.食物表)));
        Assert.Equal((70, 70), (PlayerDataBase.動畫表.Length, Distinct(PlayerDataBase.動畫表)));
        Assert.Equal((78, 83), (PlayerDataBase.名字表.Length, Distinct(PlayerDataBase.名字表)));
        Assert.Equal((71, 78), (PlayerDataBase.名言表.Length, Distinct(PlayerDataBase.名言表)));
        Assert.Equal((54, 53), (PlayerDataBase.表演表.Length, Distinct(PlayerDataBase.表演表)));
    }

    [Fact]
    public void Texts_carry_the_brackets_of_their_table_only()
    {
        // The quote table is left out of both groups, since its texts span lines; the next test
        // checks their form.
        static IEnumerable<string> Texts(籤[] t) => t.SelectMany(s => s.子表 ?? [s.文字]);
        Assert.All(Texts(PlayerDataBase.遊戲表).Concat(Texts(PlayerDataBase.名字表)).Concat(Texts(PlayerDataBase.表演表)), t =>
        {
            Assert.StartsWith("「", t);
            Assert.EndsWith("」", t);
        });
        Assert.All(Texts(PlayerDataBase.食物表).Concat(Texts(PlayerDataBase.動畫表)).Concat(Texts(PlayerDataBase.表情符號表)), t =>
        {
            Assert.NotEmpty(t);
            Assert.DoesNotContain("「", t);
            Assert.DoesNotContain("\n", t);
        });
    }

    [Fact]
    public void Quote_blocks_follow_one_form()
    {
        var blocks = PlayerDataBase.名言表.SelectMany(s => s.子表 ?? [s.文字]).ToList();
        Assert.All(blocks, b =>
        {
            // Neither group can cross a line break, so a block is one quoted line and one source
            // line, both ended by a newline. The length range covers the quote alone, without its
            // brackets.
            var m = System.Text.RegularExpressions.Regex.Match(b, "^「([^\n]+)」\n—— ([^\n]+)\n$");
            Assert.True(m.Success, b);
            Assert.InRange(m.Groups[1].Length, 6, 307);
        });
        // Takes slots 8 to 70, leaving out the placeholder slots at the front, the sub-table and
        // the fallback at index 70.
        var own = PlayerDataBase.名言表.Skip(7).Take(63).Select(s => s.文字).ToList();
        var philosopher = own.Where(b => b.Contains("\n—— 尼采")).ToList();
        Assert.Equal(58, philosopher.Count);
        Assert.Equal(21, philosopher.Count(b => b.Contains('《')));
        Assert.Equal(2, own.Count(b => b.EndsWith("—— Tollisk\n")));
        Assert.Equal(14, PlayerDataBase.名言子表.Take(14).Distinct().Count());
        Assert.DoesNotContain(Placeholder, own);
    }

    // Exact chances from the tables' own bounds: slot s is taken with 1/(k−1) of what reaches it.
    private static Dictionary<string, double> Chances(籤[] t)
    {
        var p = new Dictionary<string, double>();
        double reach = 1;
        for (int i = 0; i < t.Length; i++)
        {
            // The last entry takes all that is left, whatever its bound, so the chances add up to
            // 1.
            double take = i == t.Length - 1 ? reach : reach / (t[i].上限 - 1);
            reach -= take;
            var texts = t[i].子表 ?? [t[i].文字];
            // A sub-table shares its slot's chance evenly, and a text found in several slots
            // collects the sum.
            foreach (var text in texts) p[text] = p.GetValueOrDefault(text) + take / texts.Length;
        }
        return p;
    }

    [Fact]
    public void Table_chances_come_out_as_designed()
    {
        var emo = Chances(PlayerDataBase.表情符號表);
        // This text is both slot 1 and the fallback: 1/9 + 8/9 × 2/62 = 0.1398. Bounds falling by
        // one from 63 to 4 give each slot an equal 1/62 of what reaches the run, and leave 2/62
        // for the fallback.
        Assert.Equal(0.1398, emo["(つд⊂)"], 4);
        Assert.Equal(8.0 / 9 / 62, emo["(*ﾉ▽ﾉ)"], 10);
        var food = Chances(PlayerDataBase.食物表);
        // The fallback gets two shares of the falling run, and each of these texts holds two slots
        // in it, so all three come out equal.
        Assert.Equal(food["嫩肩牛排"], food["古拉爵巧達湯"], 10);
        Assert.Equal(food["嫩肩牛排"], food["匈牙利牛肉湯"], 10);
        Assert.Equal(0.0259, food["嫩肩牛排"], 4);
        Assert.Equal(1.0 / 49, food["貢丸麵"], 10);
        var perf = Chances(PlayerDataBase.表演表);
        Assert.Equal(0.0252, perf["「選情愈來愈樂觀」"], 4);
        // The falling run from 45 to 4 lets 2/44 = 1/22 through, and each of the eleven slots of
        // bound 10 then passes on 8/9.
        Assert.Equal(1.0 / 22 * Math.Pow(8.0 / 9, 11), perf["「此生無悔入寒蟬，來世你進雛見澤」"], 10);
        // Adds up slots 1 and 3 to 7, a fifteenth of slot 2, and the fallback.
        Assert.Equal(0.141, Chances(PlayerDataBase.名言表)[Placeholder], 3);
        Assert.Equal(0.0220, Chances(PlayerDataBase.名字表)["「拿著修改器的作者-Velkaro-」"], 4);
    }
}
