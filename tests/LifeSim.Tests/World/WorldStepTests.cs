/*
 * Follows the monthly world step and the routines for the lottery, conquest and founding of
 * countries. The tests set up a calm or quiet world through WorldFixture, change the few values a
 * rule looks at, and queue the draws that decide the outcome. Many cases sit directly on either
 * side of a limit, and a queue that ends empty shows that the expected draws were all asked for.
 */
namespace LifeSim.Tests.World;

public class WorldStepTests
{
    private static string Header(PlayerDataBase p) => p.顯示年月() + "\n<本月世界情報>\n\n";

    /// <summary>
    /// A rate above 70 loses a point and takes one from the investment climate. Otherwise a climate
    /// below 30 gains a point while the rate, if above 30, loses one. The row 71 and 10 meets both
    /// conditions, yet only the first rule acts: the rate ends at 70, not 69.
    /// </summary>
    [Theory]
    [InlineData(71, 50, "因過高的存款利率\n導致投資市場景氣萎縮\n(存款利率-1)\n(投資市場景氣-1)\n當前存款利率:70點\n當前投資市場景氣:49點\n\n")]
    [InlineData(71, 10, "因過高的存款利率\n導致投資市場景氣萎縮\n(存款利率-1)\n(投資市場景氣-1)\n當前存款利率:70點\n當前投資市場景氣:9點\n\n")]
    [InlineData(70, 29, "因低迷的投資市場景氣\n諸多銀行決定調低存款利率\n來提高流動資金比例\n(存款利率-1)\n(投資市場景氣+1)\n當前存款利率:69點\n當前投資市場景氣:30點\n\n")]
    [InlineData(31, 29, "因低迷的投資市場景氣\n諸多銀行決定調低存款利率\n來提高流動資金比例\n(存款利率-1)\n(投資市場景氣+1)\n當前存款利率:30點\n當前投資市場景氣:30點\n\n")]
    [InlineData(30, 29, "")]
    [InlineData(70, 30, "")]
    public void The_interest_rule_writes_its_text_after_the_header(int interest, int investment, string text)
    {
        using var game = new TestGame();
        var p = WorldFixture.QuietWorld(game);
        p.存款利率 = interest;
        p.投資市場景氣 = investment;

        p.每月世界變化();

        p.寫出世界報告();  // the report is written when read, as the panel and the save do
        // When no rule applies the text is empty, and the long block follows the header directly.
        Assert.StartsWith(Header(p) + text + "原料-農業市場景氣:", p.世界報告);
    }

    /// <summary>
    /// The limits stop a step instead of resetting the value. A start outside them moves back by
    /// one point a month: 0 becomes 1 and 120 becomes 119.
    /// </summary>
    [Theory]
    [InlineData(95, 1, 95)]
    [InlineData(94, 1, 95)]
    [InlineData(3, -1, 3)]
    [InlineData(4, -1, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(120, 0, 119)]
    public void Automation_is_held_within_3_to_95(long start, int step, long end)
    {
        using var game = new TestGame();
        var p = WorldFixture.QuietWorld(game);
        p.進程自動化 = start;
        // Automation takes the fourth draw of the month, so three others are queued ahead of it.
        game.Random.Enqueue(1000, 1000, 500, step);

        p.每月世界變化();

        Assert.Equal(end, p.進程自動化);
        // The upper bound is exclusive, so the step is -1, 0 or 1.
        Assert.Equal((-1.0, 2.0, false), game.Random.Asked[3]);
    }

    [Fact]
    public void The_report_reads_header_long_block_then_one_section_per_country()
    {
        using var game = new TestGame();
        var p = WorldFixture.QuietWorld(game);
        WorldFixture.AddCountry(p, "二·公國", "公國", people: 500_000);
        // Both cards are taken before the step, because the report shows each country as it stood
        // before its own routine.
        string card0 = p.顯示國家詳細細節(0), card1 = p.顯示國家詳細細節(1);

        p.每月世界變化();

        p.寫出世界報告();  // the report is written when read, as the panel and the save do
        string r = p.世界報告;
        int intel = r.IndexOf("\n--國際情報--\n", StringComparison.Ordinal);
        Assert.True(intel > 0);
        string countries = r[(intel + "\n--國際情報--\n".Length)..];
        Assert.StartsWith(card0 + "\n例行報告:\n人口變化:", countries);
        Assert.Contains("-----\n" + card1 + "\n例行報告:\n", countries);
        Assert.EndsWith("-----\n", countries);
        Assert.Contains("\n(國際變化將影響市場進出)\n", r);
        Assert.Contains("\n進程:\n自動化:" + p.進程自動化 + "%\n就業率:" + p.就業率() + "%\n==========\n國際情況:\n", r);
    }

    [Fact]
    public void Purchases_of_one_month_are_subtracted_from_the_next_month_flows()
    {
        using var game = new TestGame();
        var p = WorldFixture.QuietWorld(game);
        p.自由民 = 0;   // keeps the world population still until the flows are taken
        p.每月世界變化();
        // What the countries bought in the first month is kept in this total, and the second
        // month's flow takes it off.
        long consumed = p.國家消耗總計綜合市場;
        long stock = p.綜合市場;
        long[] before = [p.世界綜合產業(), p.總人口數()];

        p.每月世界變化();

        // Ten units per firm, less one per 25,000 people, less a ten-thousandth of the stock, less
        // last month's purchases. The divisions drop their remainders, so they cannot be merged
        // into one.
        long expectedFlow = 10 * before[0] - before[1] / 25000 - stock / 10000 - consumed;
        // With nothing bought, the flow would come out the same even if the subtraction were
        // missing.
        Assert.True(consumed > 0);
        p.寫出世界報告();  // the report is written when read, as the panel and the save do
        Assert.Contains("\n綜合市場變化:" + p.數值格式化(expectedFlow, "單位") + "\n", p.世界報告);
        Assert.Equal(stock + expectedFlow, p.綜合市場);
    }

    /// <summary>
    /// A draw of 1 wins, but only when the pool is above 1,000,000. At exactly that amount the draw
    /// is still made and the pool grows as in any other month.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 1, false)]   // a pool of exactly 1,000,000 is never paid out
    [InlineData(1_000_001, 2, false)]
    [InlineData(1_000_001, 1, true)]
    public void The_lottery_pays_out_only_a_pool_above_1000000(long pool, int draw, bool won)
    {
        using var game = new TestGame();
        var p = game.Player;
        WorldFixture.CalmEconomy(p);
        p.自由民 = 1_000_000_000;
        p.世界新聞 = WorldFixture.Marker;
        p.刮刮樂累積獎金 = pool;
        game.Random.Enqueue(draw);
        // Only a month without a winner draws a second time, for the divisor of the addition:
        // 1,000,000,000 × 50 / 50,000 adds 1,000,000.
        if (!won) game.Random.Enqueue(50_000);

        p.世界樂透();

        Assert.Equal(0, game.Random.QueuedCount);
        if (won)
        {
            Assert.Equal(0, p.刮刮樂累積獎金);
            Assert.Equal(p.顯示年月() + "超級刮刮樂被人刮中了!\nΣ(っ°Д °; )っ\n累積獎金:100萬1元\n(樂透被人刮中，累積獎金歸0)\n\n", p.世界新聞);
        }
        else
        {
            Assert.Equal(pool + 1_000_000_000L * 50 / 50_000, p.刮刮樂累積獎金);
            Assert.Equal(WorldFixture.Marker, p.世界新聞);
        }
    }

    /// <summary>
    /// In the second row the people times 50 would already overflow 64 bits, although the result, a
    /// thousandth of the people, fits easily.
    /// </summary>
    [Theory]
    // The month's addition is taken wide and the pool stops at the edge instead of wrapping.
    [InlineData(long.MaxValue - 5, 1_000_000_000L, long.MaxValue)]
    [InlineData(0L, long.MaxValue / 2, (long.MaxValue / 2) / 1000)]
    public void The_lottery_pool_saturates_at_the_64_bit_edge(long pool, long people, long after)
    {
        using var game = new TestGame();
        var p = game.Player;
        WorldFixture.CalmEconomy(p);
        p.自由民 = people;
        p.刮刮樂累積獎金 = pool;
        game.Random.Enqueue(2, 50_000);

        p.世界樂透();

        Assert.Equal(after, p.刮刮樂累積獎金);
    }

    /// <summary>
    /// The share is rounded to one decimal before it is compared, and must then be greater than 70.
    /// </summary>
    [Theory]
    [InlineData(7006, "本·帝國", "本·帝國", true)]    // 70.06% is shown 70.1
    [InlineData(7005, "本·帝國", "本·帝國", false)]   // 70.05% rounds to even: 70.0
    [InlineData(7000, "本·帝國", "本·帝國", false)]
    [InlineData(9000, "本·帝國", "別的勢力", false)]
    public void World_conquest_needs_the_faction_name_and_over_70_percent_of_the_land(long land, string country, string faction, bool conquered)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.世界新聞 = WorldFixture.Marker;
        p.勢力名稱 = faction;
        // Total land is always 10,000 here, so the land in each row reads as hundredths of a
        // percent.
        p.自由領土 = 10_000 - land;
        WorldFixture.AddCountry(p, country, land: land);

        p.征服世界判定();

        if (conquered)
        {
            Assert.Equal("征服世界", p.經歷成就征服世界);
            Assert.Equal(p.顯示年月() + "本·帝國偉大的領袖\n『林·小明』在本月宣布\n本·帝國已經統治\n宇宙世界的所有可觸及領土\n世界已經在本·帝國的手中了!\n(『林·小明』已掌權)\n(國家已控制七成以上世界領土)\n(解鎖成就:征服世界)\n\n", p.世界新聞);
            // With the achievement held, a second call announces nothing, even though the country
            // still has the land.
            p.世界新聞 = "";
            p.征服世界判定();
            Assert.Equal("", p.世界新聞);
        }
        else
        {
            Assert.Equal("", p.經歷成就征服世界);
            Assert.Equal(WorldFixture.Marker, p.世界新聞);
        }
    }

    [Fact]
    public void A_crowded_free_pool_founds_countries_until_it_is_no_longer_crowded()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.自由民 = 1_000_000_000;
        p.自由領土 = 1_000_000;
        p.世界新聞 = WorldFixture.Marker;
        WorldFixture.AddCountry(p, "本·共和國", people: 1_000_000_000);
        game.Random.Enqueue(3);             // 1e9 > 2e9 / 3: found one
        // The new country takes 2999‱ of the free billion, which is 299,900,000 people.
        game.Random.Enqueue(2999, 0, 1);
        WorldFixture.EnqueueRepublic(game);
        // The check is made again after each founding, with a new divisor. The total stays at two
        // billion, as people only move from the pool to the country.
        game.Random.Enqueue(2);             // 700,100,000 > 1e9 fails

        p.新國家建國();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(2, p.國家數量);
        Assert.Equal(299_900_000, p.國家人口[1]);
        Assert.Equal(700_100_000, p.自由民);
        Assert.Equal(p.顯示年月() + p.國家名字[1] + "\n在眾多有力人士的推動下\n宣布建國了!\nΣ(っ°Д °; )っ\n(正常建國)\n(自由領民充足)\n\n", p.世界新聞);
    }

    /// <summary>
    /// The method under test is synchronous, so it runs on another thread; on the test's own thread
    /// an endless loop would keep the timeout from being noticed.
    /// </summary>
    [Theory(Timeout = 30_000)]
    [InlineData(5L, 0L)]                        // a founding would take no one: the pool never shrinks
    [InlineData(999L, 0L)]
    [InlineData(1_000_000_000L, -9_000_000_000_000_000_000L)] // the countries count fewer than none
    public async Task A_pool_that_founding_cannot_relieve_stops_founding_within_the_month(long free, long people)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.自由民 = free;
        p.自由領土 = 1_000_000_000;
        p.世界新聞 = WorldFixture.Marker;
        WorldFixture.AddCountry(p, "本·共和國", people: people);

        // Founding forever would never return: the timeout fails the test instead of hanging the run.
        await Task.Run(p.新國家建國, TestContext.Current.CancellationToken);

        // The country added above plus at most one month's allowance of new ones.
        Assert.InRange(p.國家數量, 1, 1 + PlayerDataBase.每月建國上限);
        // Below 1000 free people no country is founded.
        if (free < 1000) Assert.Equal(1, p.國家數量);
    }

    [Fact]
    public void A_month_without_news_leaves_the_marker_and_never_stacks_it_on_old_news()
    {
        using var game = new TestGame();
        var p = WorldFixture.QuietWorld(game);

        p.每月世界變化();
        Assert.Equal(WorldFixture.Marker, p.世界新聞);

        // Once an item has replaced the marker, a month without news must neither bring the marker
        // back nor touch the item.
        p.加入世界新聞("某某事件\n");
        string pile = p.世界新聞;
        p.每月世界變化();
        Assert.Equal(pile, p.世界新聞);
    }
}
