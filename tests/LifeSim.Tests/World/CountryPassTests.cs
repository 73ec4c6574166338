/*
 * Plays one country's monthly routine against a scripted random source and compares the report,
 * the country's figures and the draws asked for with values worked out by hand. World sets up a
 * calm economy with one republic and queues QuietMonth; a test may then queue extra draws, and
 * Pass queues the rare-event misses and runs the routine for country 0. The script is consumed in
 * the order it was queued, so a number in the wrong place shifts those behind it.
 */
namespace LifeSim.Tests.World;

public class CountryPassTests
{
    // One 共和國 month with every wander at 0 and every 1-in-12 chance missed, up to the reference wealth.
    private static readonly double[] QuietMonth =
    [
        1000, 1000, 500,             // growth, crowding bound, decline
        5000,                        // construction balance
        999_999, 0, 0, 0, 0, 0, 0, 0, 0,
        2, 2, 2, 2,                  // stance, support
        0, 50, 50, 150, 33, 33, 34,  // walk and this month's targets
        2, 2, 2, 2,                  // politics, policy
        2, 100_000,                  // no hiring, goods
        10_000, 1_000_000,           // supply and armament targets
        100_000, 100_000,            // service divisors
        2, 2, 2,                     // class movement
        1000,                        // reference wealth: 1000 元 a person
    ];

    // Every rare event missing: the six first-stage chances, building, disaster and a 共和國's ceremony.
    private static readonly double[] NoRareEvent = [2, 2, 2, 2, 2, 2, 2, 2, 2];

    /// <summary>One country's pass with no rare event, its section appended to the report as the world step does.</summary>
    private static void Pass(TestGame game, double[]? rare = null)
    {
        var p = game.Player;
        // The rare-event draws go in last, behind QuietMonth and whatever the test added after
        // World, because the routine reaches them after the month's own draws.
        game.Random.Enqueue(rare ?? NoRareEvent);
        // The builder starts from the report so far and then replaces it, so earlier text is kept
        // and the new section follows it.
        var report = new System.Text.StringBuilder(p.世界報告);
        p.國家每月例行(0, report);
        p.世界報告 = report.ToString();
    }

    private static PlayerDataBase World(TestGame game, long support = 50, long people = 1_000_000, long land = 1000,
        long treasury = 0, long policy = 50)
    {
        var p = game.Player;
        WorldFixture.CalmEconomy(p);
        // With all six markets at 10, spending is ten times the units bought: 6 + 3 + 10 units
        // make the quiet month's 190 元.
        p.原料市場價格 = p.產品市場價格 = p.服務市場價格 = p.資訊市場價格 = p.房地市場價格 = p.綜合市場價格 = 10;
        WorldFixture.AddCountry(p, "甲·共和國", people: people, land: land, treasury: treasury, support: support, policy: policy);
        game.Random.Enqueue(QuietMonth);
        return p;
    }

    [Fact]
    public void A_quiet_month_writes_its_routine_lines_from_the_hand_worked_values()
    {
        using var game = new TestGame();
        var p = World(game);
        // Taken before the pass, since the section opens with the figures the country had at the
        // start of the month.
        string card = p.顯示國家詳細細節(0);

        Pass(game);

        // The treasury line is 1,600,800 + 3,750,000 - 190 = 5,350,610. The 501 people are 500
        // plus a growth term of 50 - 50 = 0, which counts as 1.
        string routine = "人口變化:501人\n支持傾向:35點\n物資產購:0單位\n額外物資產購:10單位\n軍備產購:0單位\n"
            + "稅收盈餘:160萬800元\n建設收支:375萬元\n服務政策:6單位\n優渥政策:3單位\n"
            + "產業開支總計:190元\n國庫收支總計:535萬610元\n";
        Assert.Equal(card + "\n例行報告:\n" + routine + "-----\n", p.世界報告);
        Assert.Equal(0, game.Random.QueuedCount);
        // An empty queue shows only that the script was used up; the count shows that no draw was
        // asked for beyond it.
        Assert.Equal(QuietMonth.Length + NoRareEvent.Length, game.Random.Asked.Count);
        Assert.Equal(1_000_501, p.國家人口[0]);
        Assert.Equal(5_350_610, p.國家財產[0]);
        Assert.Equal((9999L, 10L, 0L), (p.國家政府人力[0], p.國家物資[0], p.國家軍備[0]));
        Assert.Equal([0, 0, 6, 3, 0, 10], new[] { p.國家消耗總計原料市場, p.國家消耗總計產品市場, p.國家消耗總計服務市場,
            p.國家消耗總計資訊市場, p.國家消耗總計房地市場, p.國家消耗總計綜合市場 });
    }

    [Theory]
    [InlineData(80, 501)]    // 50 - 80 = -30 counts as 1
    [InlineData(-100, 600)]  // 50 + 100 = 150 counts as 100
    public void The_growth_term_is_held_between_1_and_100(long policy, long change)
    {
        using var game = new TestGame();
        var p = World(game, policy: policy, treasury: 1_000_000_000_000);

        Pass(game);

        // The rest of the change comes to 500, so the held term can be read off directly: 500 + 1
        // and 500 + 100.
        Assert.Contains("\n例行報告:\n人口變化:" + change + "人\n", p.世界報告);
    }

    [Theory]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void Support_below_40_is_a_crisis_in_which_a_poor_country_loses_people_and_land(long support, bool crisis)
    {
        using var game = new TestGame();
        var p = World(game, support: support, land: 1_000_000);
        // Only a crisis asks for this draw. Queued at support 40 it would be taken by the first
        // rare-event chance and push the others back.
        if (crisis) game.Random.Enqueue(1000);

        Pass(game);

        Assert.Equal(crisis, game.Random.Asked.Contains((900, 1100, false)));
        if (crisis)
        {
            Assert.Contains("人口逃離(危機):1000人\n領土割讓(危機):999km²\n", p.世界報告);
            // What the country loses goes to the free pools. Growth still counts in a crisis
            // month: 1,000,000 + 501 - 1000 = 999,501.
            Assert.Equal((1000L, 999L), (p.自由民, p.自由領土));
            Assert.Equal(999_501, p.國家人口[0]);
            Assert.Equal(40, p.國家支持[0]);
        }
        else
        {
            Assert.DoesNotContain("危機", p.世界報告);
        }
    }

    [Fact]
    public void A_rich_country_in_crisis_pays_for_calm()
    {
        using var game = new TestGame();
        var p = World(game, support: 10, treasury: 600_000_000);
        game.Random.Enqueue(1000);

        Pass(game);

        Assert.Contains("支持度維護(危機):1000萬元\n", p.世界報告);
        Assert.Contains("國庫收支總計:負764萬9390元\n", p.世界報告);
        // Only the month's growth of 501 shows, so the 10,000,000 元 paid took the place of people
        // leaving.
        Assert.Equal(1_000_501, p.國家人口[0]);
    }

    /// <summary>
    /// The crisis branch is entered, as its lines in the report show, but amounts worked out per
    /// head must come to 0 instead of throwing, and the land stays at 1000.
    /// </summary>
    [Fact]
    public void A_country_without_people_in_crisis_loses_nothing_and_divides_by_0_as_0()
    {
        using var game = new TestGame();
        var p = World(game, support: 10, people: 0);
        game.Random.Enqueue(1000);

        Pass(game);

        Assert.Contains("支持傾向:32點\n", p.世界報告);
        Assert.Contains("人口逃離(危機):0人\n領土割讓(危機):0km²\n", p.世界報告);
        Assert.Equal((0L, 1000L), (p.國家人口[0], p.國家領土[0]));
    }

    [Theory]
    [InlineData(91, 1_100_000, true)]
    [InlineData(90, 1_100_000, false)]
    [InlineData(91, 1_000_000, false)]   // exactly 10.0% of the world's people
    [InlineData(91, 1_004_446, false)]   // 10.04% is shown as 10.0
    public void Expansion_needs_support_of_91_and_over_10_percent_free_people(long support, long free, bool expands)
    {
        using var game = new TestGame();
        var p = game.Player;
        WorldFixture.CalmEconomy(p);
        p.自由民 = free;
        p.自由領土 = 5_000_000;
        WorldFixture.AddCountry(p, "甲·共和國", people: 0, land: 1000, treasury: 1_000_000, support: support);
        // This country is not passed itself; it only fills the world's total, so that 1,100,000
        // free people are 10.9% of 10,100,000.
        WorldFixture.AddCountry(p, "乙·王國", people: 9_000_000);
        game.Random.Enqueue(QuietMonth);
        // Support alone decides whether this draw is made, so the rows at 91 whose free share is
        // too small still use it up.
        if (support >= 91) game.Random.Enqueue(10_000);

        Pass(game);

        Assert.Equal(QuietMonth.Length + NoRareEvent.Length + (support >= 91 ? 1 : 0), game.Random.Asked.Count);
        if (expands)
        {
            // The draw of 10,000 divides both pools: 1,100,000 gives 110 people and 5,000,000
            // gives 500 km², and the pools shrink by the same amounts.
            Assert.Contains("領民招募(富強):110人\n領土獲得(富強):500km²\n", p.世界報告);
            Assert.Equal((110L, 1500L, 90L), (p.國家人口[0], p.國家領土[0], p.國家支持[0]));
            Assert.Equal((1_099_890L, 4_999_500L), (p.自由民, p.自由領土));
            Assert.Contains("國庫收支總計:572萬5000元\n", p.世界報告);
        }
        else
        {
            Assert.DoesNotContain("富強", p.世界報告);
            Assert.Equal(free, p.自由民);
        }
    }

    [Fact]
    public void Negative_supplies_and_armament_are_topped_up_past_the_deficit()
    {
        using var game = new TestGame();
        var p = World(game);
        p.國家物資[0] = -500;
        p.國家軍備[0] = -3000;

        Pass(game);

        // Decay first (-500 stays, -3000 becomes -2997), then a tenth or hundredth of the target plus the deficit.
        Assert.Contains("額外物資產購:510單位\n", p.世界報告);
        Assert.Contains("軍備產購:2997單位\n", p.世界報告);
        Assert.Equal((10L, 0L), (p.國家物資[0], p.國家軍備[0]));
        // A unit of armament takes three of raw material, while the 510 units of supplies take
        // none from this market.
        Assert.Equal(3 * 2997, p.國家消耗總計原料市場);
    }

    [Fact]
    public void The_government_routine_of_a_warlord_state_builds_arms_before_its_targets()
    {
        using var game = new TestGame();
        var p = game.Player;
        WorldFixture.CalmEconomy(p);
        WorldFixture.AddCountry(p, "甲·軍閥國", "軍閥國", people: 16_000_000, land: 1_000_000);
        double[] month = [.. QuietMonth];
        // Walk R(-1, 5), then the own production draw, then the 軍閥國 targets.
        int walk = Array.IndexOf(month, 150.0) - 3;
        // Seven draws, from the walk's 0 to the final 34, give way to eight: the walk, the
        // production draw and six targets. The start is found three places before 150, which
        // occurs once in QuietMonth, so a change to that list must keep both facts true.
        var script = month[..walk].Concat([4.0, 7_000_000, 80, 75, 80, 15, 45, 45]).Concat(month[(walk + 7)..]).ToArray();
        game.Random.Enqueue(script);

        Pass(game, NoRareEvent[..8]);   // a 軍閥國 holds no ceremony

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Contains((-1.0, 5.0, false), game.Random.Asked);
        Assert.Contains("支持傾向:", p.世界報告);
        // Both lines are matched as one string, which fixes the order: the arms line stands
        // directly before the supplies line.
        Assert.Contains("軍閥軍備擴充:2單位\n物資產購:", p.世界報告);
        Assert.Equal(104, p.國家行動值[0]);
    }

    [Fact]
    public void A_country_that_no_longer_exists_reads_none()
    {
        using var game = new TestGame();
        var p = game.Player;
        WorldFixture.AddCountry(p, "甲·公國", "公國");
        p.國家是否存續[0] = "否";
        string card = p.顯示國家詳細細節(0);

        // No draws are queued because none may be asked for; the card is still written, followed
        // by 無 in place of the routine lines.
        Pass(game, []);

        Assert.Equal(card + "\n例行報告:\n無-----\n", p.世界報告);
        Assert.Empty(game.Random.Asked);
    }
}
