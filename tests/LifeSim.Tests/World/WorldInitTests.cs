/*
 * Checks how 世界初始化 builds a new world. One test queues the draws by hand and works out the
 * resulting numbers, so adding, dropping or reordering a draw in the build shifts the later values
 * and breaks it. The other two use seeded games and check only relations that hold for whatever
 * was drawn: stocks against firms, people against the total, and names against each other.
 */
namespace LifeSim.Tests.World;

public class WorldInitTests
{
    [Fact]
    public void A_fresh_world_is_built_from_its_draws_in_order()
    {
        using var game = new TestGame();
        var p = game.Player;
        // Old text is planted so that the asserts below can tell replacing from appending.
        p.世界報告 = "舊報告";
        p.世界新聞 = "舊新聞\n";
        p.國家名字.Add("舊·帝國");
        var r = game.Random;

        r.Enqueue(10_000_000, 499, 7, 50_000, -5);  // land, people per km², automation, firms
        // First country: a share of 10‱, so its land gets no noise.
        r.Enqueue(5, 10, -50, 7);
        r.Enqueue(4, 6, 0, 0, 100, 50, 45, 125, 33, 33, 34, 0, 60, 10_000, 1_000_000, 100_000);
        // Second country: a 王國 whose stance and support are both clamped, then its classes balanced.
        r.Enqueue(5, 2000, 50, 1);
        r.Enqueue(2, 6, 0, 0, 200, 60, 40, 100, 29, 19, 49, 50, 95, 98, 92, 10_000, 1_000_000, 100_000, 1, 2, 3);
        // The third pass stops: more than 500 free people per km² of free land.
        r.Enqueue(5);
        for (int i = 0; i < 9994; i++) r.Enqueue(i % 6 + 1);
        r.Enqueue(1000, 2000, 3000, 1000, 1000, 1000);

        p.世界初始化();

        Assert.Equal(0, r.QueuedCount);
        Assert.Equal("", p.世界報告);
        Assert.Equal(WorldFixture.Marker, p.世界新聞);
        Assert.Equal(7, p.進程自動化);
        // 4,990,000,000 people / 50,000 gives 99,800 firms, and a quarter of them has left the
        // free pool by the end.
        Assert.Equal(99_800 - 24_950, p.自由產業);

        Assert.Equal(2, p.國家數量);
        Assert.Equal(0, p.玩家當前國家);
        // 10‱ of 4,990,000,000 people.
        Assert.Equal(4_990_000, p.國家人口[0]);
        Assert.Equal(10_000, p.國家領土[0]);
        Assert.Equal(34_930_000, p.國家財產[0]);
        Assert.Equal(39_920, p.國家政府人力[0]);
        Assert.Equal((50L, 249L, 499L, 49L), (p.國家態勢[0], p.國家軍備[0], p.國家物資[0], p.國家建設[0]));

        Assert.Equal("王國", p.國家政體[1]);
        // The share is taken from what the first country left: 2000‱ of 4,985,010,000. Land is
        // 2000‱ of 9,990,000, raised by the 50% noise.
        Assert.Equal(997_002_000, p.國家人口[1]);
        Assert.Equal(2_997_000, p.國家領土[1]);
        Assert.Equal(997_002_000, p.國家財產[1]);
        Assert.Equal((95L, 92L), (p.國家態勢[1], p.國家支持[1]));
        // 997,002,000 / 10,000 = 99,700, times the clamped stance of 95%.
        Assert.Equal(94_715, p.國家軍備[1]);
        // Drawn as 29, 19 and 49, which is 3 short of 100; the last draws 1, 2, 3 add one to each
        // class.
        Assert.Equal((30L, 20L, 50L), (p.國家頂層人口比例[1], p.國家中層人口比例[1], p.國家底層人口比例[1]));

        Assert.Equal(3_988_008_000, p.自由民);
        Assert.Equal(6_993_000, p.自由領土);
        Assert.Equal(4_990_000_000, p.總人口數());
        Assert.Equal(10_000_000, p.總領土數());

        // Six shares starting at 1 plus 9994 single steps make 10000; 9994 = 6 × 1665 + 4, so the
        // first four get one more.
        Assert.Equal([1667, 1667, 1667, 1667, 1666, 1666], WorldFixture.Shares(p));
        // Firms times share, cut to a whole number, times the draw: 74,850 × 1667 / 10000 =
        // 12,477, × 1000.
        Assert.Equal(
            [12_477_000, 24_954_000, 37_431_000, 12_477_000, 12_470_000, 12_470_000],
            new[] { p.原料市場, p.產品市場, p.服務市場, p.資訊市場, p.房地市場, p.綜合市場 });
    }

    [Fact]
    public void Market_stocks_count_the_holdings_and_npc_firms_left_when_the_world_is_built()
    {
        using var game = new TestGame(seed: 7);
        var p = game.Player;
        p.農業用地 = 1000;
        p.NPC名字.Add("甲"); p.NPC是否存活.Add("是"); p.NPC產業.Add(50_000);

        p.世界初始化();

        long firms = p.自由產業 + 50_000;
        long w1 = p.一級產業比例 * firms / 10000 + 1000;
        long draw = p.原料市場 / w1;
        // Without the farmland or the NPC firms in the weight, the stock would not in general
        // divide evenly.
        Assert.Equal(0, p.原料市場 % w1);
        Assert.InRange(draw, 1000, 3999);
    }

    [Fact]
    public void The_reset_builds_a_whole_world_with_the_home_country_first()
    {
        using var game = new TestGame(seed: 99);
        game.Scene.ResetPlayerData();
        var p = game.Player;

        Assert.True(p.國家數量 >= 1);
        Assert.Equal(0, p.玩家當前國家);
        Assert.Equal(WorldFixture.Marker, p.世界新聞);
        Assert.Equal(p.國家數量, p.國家名字.Distinct().Count());
        Assert.All(p.國家名字, n => Assert.Contains("·", n));
        long countries = p.國家人口.Sum();
        Assert.Equal(p.總人口數(), countries + p.自由民);
        Assert.InRange(p.總人口數(), 10_000_000L * 50, 19_999_999L * 499);
    }
}
