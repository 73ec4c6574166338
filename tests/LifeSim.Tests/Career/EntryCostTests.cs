/*
 * Checks the offers to change career against the table 職業表, which holds each career's entry costs,
 * starting title and the key of its accept button. Ready builds a player who clears the gates and
 * then puts a single field at the value under test, and Offer calls the offer by name. The left
 * button's key tells the outcome: the career's own key when accepted, 行動力下降一點 when refused. Costs
 * are read from the table, while the effect texts and the other requirements are written out here.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

// An entry cost is read from the career's row: the offer refuses one point below it and accepts at it,
// its texts state it, and the key takes it.
public class EntryCostTests
{
    /// <summary>
    /// Pairs of a career and the cost field its offer is tested on. Not every cost named in Blocks
    /// has a pair: 學者 states 1000 experience there but is listed only for 行動力.
    /// </summary>
    public static TheoryData<string, string> Gates => new()
    {
        { "學者", "行動力" }, { "工程人員", "行動力" }, { "社會人", "行動力" }, { "軍人", "行動力" }, { "政務官", "行動力" },
        { "醫生", "行動力" }, { "自由業", "行動力" }, { "電腦工程師", "行動力" }, { "律師", "行動力" }, { "農民", "行動力" },
        { "太空人", "行動力" }, { "運動員", "行動力" }, { "產業人士", "行動力" },
        { "社會人", "生涯經驗" }, { "軍人", "生涯經驗" }, { "政務官", "生涯經驗" }, { "醫生", "生涯經驗" }, { "電腦工程師", "生涯經驗" },
        { "律師", "生涯經驗" }, { "太空人", "生涯經驗" }, { "運動員", "生涯經驗" },
    };

    /// <summary>The effect lines of each entry as the offers write them.</summary>
    private static readonly Dictionary<string, string> Blocks = new()
    {
        ["學者"] = "\n效果:\n行動力-20\n錢-1000\n生涯經驗-1000\n轉職為<學者>\n獲得職業頭銜:\n<小學生>\n",
        ["工程人員"] = "\n效果:\n行動力-20\n生涯經驗-1000\n轉職為<工程人員>\n獲得職業頭銜:\n<童工>\n",
        ["農民"] = "\n效果:\n行動力-20\n生涯經驗-1000\n轉職為<農民>\n獲得職業頭銜:\n<農場玩童>\n",
        ["產業人士"] = "\n效果:\n行動力-20\n生涯經驗-1000\n轉職為<產業人士>\n獲得職業頭銜:\n<工廠童工>\n",
        ["社會人"] = "\n(行動力-20\n生涯經驗-3000\n轉職為<社會人>\n獲得職業頭銜:\n<試用期員工>)\n",
        ["軍人"] = "\n(行動力-20\n生涯經驗-3000\n轉職為<軍人>\n獲得職業頭銜:\n<下級士兵>)\n",
        ["政務官"] = "\n(行動力-20\n生涯經驗-3000\n錢-5000\n轉職為<政務官>\n獲得職業頭銜:\n<辦事員>)\n",
        ["醫生"] = "\n(行動力-20\n生涯經驗-5000\n錢-10000\n轉職為<醫生>\n獲得職業頭銜:\n<醫學院學生>)\n",
        ["自由業"] = "\n(行動力-20\n生涯經驗-5000\n錢-10000\n轉職為<自由業>\n獲得職業頭銜:\n<自由業>)\n",
        ["電腦工程師"] = "\n(行動力-20\n生涯經驗-5000\n轉職為<電腦工程師>\n獲得職業頭銜:\n<菜鳥碼農>)\n",
        ["律師"] = "\n(行動力-20\n生涯經驗-5000\n錢-20000\n轉職為<律師>\n獲得職業頭銜:\n<法學院學生>)\n",
        ["太空人"] = "\n(行動力-100\n生涯經驗-10000\n錢-100000\n轉職為<太空人>\n獲得職業頭銜:\n<航太總署學員>)\n",
        ["運動員"] = "\n(行動力-20\n生涯經驗-5000\n轉職為<運動員>\n獲得職業頭銜:\n<運動愛好者>)\n",
        ["藝人"] = "\n效果:\n行動力-50\n生涯經驗-5000\n轉職為<藝人>\n獲得職業頭銜:\n<無名藝人>\n",
        ["政治領袖"] = "\n效果:\n行動力-100\n生涯經驗-10000\n錢-10000000\n政治權勢-20\n軍事權力-20\n轉職為<政治領袖>\n獲得職業頭銜:\n<政黨領袖>\n",
        ["科學家"] = "\n效果:\n行動力-100\n生涯經驗-10000\n錢-5000000\n轉職為<科學家>\n獲得職業頭銜:\n<菜鳥發明家>\n",
        ["人類統治者"] = "\n效果:\n行動力-200\n生涯經驗-20000\n錢-100000000\n政治權勢-50\n軍事權力-50\n轉職為<人類統治者>\n獲得職業頭銜:\n<見習人類觀察員>\n",
    };

    // Every career has its block, worded from its row in the offer's form.
    [Fact]
    public void Each_entry_s_effect_lines_are_its_row_s_costs()
    {
        // Comparing the sorted keys makes a career added to the table fail here until its block is
        // written.
        Assert.Equal(PlayerDataBase.職業表.Keys.Order(), Blocks.Keys.Order());
        // Blocks come in two forms, and the opening bracket in the text itself decides which form
        // is asked of 轉職效果.
        foreach (var (career, block) in Blocks)
            Assert.Equal(block, PlayerDataBase.職業表[career].轉職效果(括號: block.StartsWith("\n(")));
    }

    /// <summary>A player clear of every gate of the offer, the gated field at the given value.</summary>
    private static PlayerDataBase Ready(TestGame game, string career, string field, int value)
    {
        var row = PlayerDataBase.職業表[career];
        // The player must come from another career than the one offered, hence 農民 for 社會人.
        // Experience starts at exactly the entry cost, enough to be accepted with nothing to
        // spare.
        var p = InCareer(game, career == "社會人" ? "農民" : "社會人", "組長", row.入職.生涯經驗);
        // 已擁有 hands back a reference to the player's field, so this assignment clears the record
        // of every career.
        foreach (var c in PlayerDataBase.職業表.Values) c.已擁有(p) = "未擁有";
        SetAll(p, 100); // every test of an offer passes
        (p.年齡, p.行動力, p.健康, p.學歷, p.錢) = (30, 300, 80, 60, 1_000_000);
        // This must come last: the lines above write some of the same fields and would overwrite
        // the value under test.
        Set(p, field, value);
        return p;
    }

    /// <summary>
    /// The method name is built from the career, so each career passed in needs a method named this
    /// way on PlayerData.
    /// </summary>
    private static void Offer(TestGame game, string career) =>
        typeof(PlayerData).GetMethod("行動轉職事件" + career)!.Invoke(game.Scene, null);

    [Theory]
    [MemberData(nameof(Gates))]
    public void An_offer_asks_for_the_entry_cost_of_its_career(string career, string field)
    {
        var row = PlayerDataBase.職業表[career];
        // Taking the cost from the table lets a balance change pass untouched, as long as check,
        // text and charge all follow it.
        int cost = field == "行動力" ? row.入職.行動力 : row.入職.生涯經驗;

        using (var game = new TestGame())
        {
            // One below the cost, such as 2999 experience for 社會人, must be refused with a text
            // that names the full cost.
            var p = Ready(game, career, field, cost - 1);
            Offer(game, career);
            Assert.Equal("行動力下降一點", p.左按鈕結果);
            Assert.Contains(cost + "點" + field, p.左按鈕結果描述);
        }

        using (var game = new TestGame())
        {
            var p = Ready(game, career, field, cost);
            Offer(game, career);
            Assert.Equal(row.轉職鍵, p.左按鈕結果);
            // The field may follow a line break or an opening bracket, since the two text forms
            // place it differently.
            Assert.Matches("[\n(]" + field + "-" + cost + "\n", p.左按鈕結果描述);
            Assert.EndsWith(Blocks[career] + "\n", p.左按鈕結果描述);

            // The offer only sets up the button; the charge and the change of career happen on the
            // press, once the clock has run.
            game.Scene.點擊左按鈕();
            game.Clock.RunUntilIdle();
            // The field held exactly the cost, so 0 proves it was taken once and in full: 3000 -
            // 3000 for 社會人.
            Assert.Equal(0, Get(p, field));
            Assert.Equal((career, row.起始頭銜), (p.職業, row.已擁有(p)));
            Assert.Contains(game.Log, line => line.StartsWith(row.轉職鍵 + "，") && line.Contains("，" + field + "-" + cost + "，"));
        }
    }

    // An offer's own requirements beside the cost: refused one below, accepted at the floor, and the
    // shortfall text states the floor the check uses.
    [Theory]
    [InlineData("社會人", "學歷", 30, "公司需要30點以上的學歷\n")]
    [InlineData("社會人", "年齡", 18, "公司不錄用未滿18歲的員工\n")]
    [InlineData("軍人", "健康", 50, "需要50點以上的健康\n")]
    [InlineData("軍人", "年齡", 18, "需要年滿18歲\n")]
    [InlineData("政務官", "年齡", 18, "需要年滿18歲\n")]
    [InlineData("醫生", "學歷", 40, "需要40點以上的學歷\n")]
    [InlineData("醫生", "年齡", 18, "需要年滿18歲\n")]
    [InlineData("電腦工程師", "學歷", 30, "需要30點以上的學歷\n")]
    [InlineData("電腦工程師", "年齡", 18, "需要年滿18歲\n")]
    [InlineData("律師", "學歷", 40, "需要40點以上的學歷\n")]
    [InlineData("律師", "年齡", 18, "需要年滿18歲\n")]
    [InlineData("太空人", "健康", 70, "需要70點以上的健康\n")]
    [InlineData("太空人", "學歷", 50, "需要50點以上的學歷\n")]
    [InlineData("運動員", "健康", 60, "需要60點以上的健康\n")]
    public void An_offer_holds_the_player_to_its_own_requirements(string career, string field, int floor, string stated)
    {
        // Only the entry cost comes from the row; the floors are fixed numbers in the cases above.
        // 軍人, for example, is refused at health 49 and accepted at 50.
        var row = PlayerDataBase.職業表[career];
        using (var game = new TestGame())
        {
            var p = Ready(game, career, field, floor - 1);
            Offer(game, career);
            Assert.Equal("行動力下降一點", p.左按鈕結果);
            Assert.Contains(stated, p.左按鈕結果描述);
        }
        using (var game = new TestGame())
        {
            var p = Ready(game, career, field, floor);
            Offer(game, career);
            Assert.Equal(row.轉職鍵, p.左按鈕結果);
        }
    }
}
