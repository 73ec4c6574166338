/*
 * Runs the monthly world step many times over and checks what must hold whatever is drawn. The
 * first test plays a thousand months for each seed, with a random source that also inspects the
 * industry shares in the middle of a step, and passes the state to CheckTable after each month.
 * The second fills a world up to forty countries and measures the memory allocated per month. Both
 * build their own GamePlatform around a chosen IRandom, taking the other services from the test
 * platform, and use a fresh temporary folder.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.World;

public class WorldLongRunTests
{
    /// <summary>
    /// A seeded random that looks at the industry shares whenever a redraw of small shares begins:
    /// at that moment the balancing loop has just ended, so the shares must sum to 10000.
    /// </summary>
    private sealed class ShareWatchingRandom(int seed) : IRandom
    {
        private readonly System.Random random = new(seed);
        private bool lastWasRedraw;
        /// <summary>
        /// Null until the test sets it, so draws made while the scene is constructed are not
        /// inspected.
        /// </summary>
        public PlayerDataBase? Player;
        public bool RedrawSeen;
        public List<long> SumsAtRedraw { get; } = new();

        public int Next(int a, int b)
        {
            // The range 80 to 120 is the only sign of a redraw this class has. If another draw in
            // the world step used the same range, it would be taken for one and the sum could be
            // checked at the wrong moment.
            bool redraw = (a, b) == (80, 120);
            // Only the first draw of an unbroken run is recorded, because later ones may come
            // after a share has already been changed.
            if (redraw && !lastWasRedraw && Player != null)
            {
                SumsAtRedraw.Add(WorldFixture.Shares(Player).Sum());
                RedrawSeen = true;
            }
            lastWasRedraw = redraw;
            // An empty or reversed range gives its lower bound, where System.Random would throw on
            // a reversed one.
            return b <= a ? a : random.Next(a, b);
        }

        public float NextFloat(float a, float b) => b <= a ? a : (float)(a + (b - a) * random.NextDouble());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2024)]
    public void A_thousand_world_months_keep_the_tables_whole_and_the_counts_non_negative(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var random = new ShareWatchingRandom(seed);
        var basePlatform = GamePlatform.ForTests(folder);
        var platform = new GamePlatform
        {
            Random = random, Routines = basePlatform.Routines, Preferences = basePlatform.Preferences,
            Files = basePlatform.Files, Audio = basePlatform.Audio, Ads = basePlatform.Ads,
            Browser = basePlatform.Browser, Quit = basePlatform.Quit, Clock = basePlatform.Clock, Log = basePlatform.Log,
        };
        var scene = new PlayerData(platform);
        var p = scene.玩家;
        // Must be the same instance that the platform holds, and is set before the reset so that
        // the world it watches is the one being played.
        random.Player = p;
        scene.ResetPlayerData();
        // Prices come from a generator of their own, so they take nothing from the sequence the
        // world draws from.
        var prices = new System.Random(seed);

        for (int month = 0; month < 1000; month++)
        {
            // The finance report would write the prices before the world step.
            p.原料市場價格 = prices.Next(1, 500); p.產品市場價格 = prices.Next(1, 500); p.服務市場價格 = prices.Next(1, 500);
            p.資訊市場價格 = prices.Next(1, 500); p.房地市場價格 = prices.Next(1, 500); p.綜合市場價格 = prices.Next(1, 500);
            // Cleared each month, so the reset's own redraws and those of earlier months do not
            // count towards this one.
            random.RedrawSeen = false;
            random.SumsAtRedraw.Clear();

            p.每月世界變化();
            p.限制所有能力範圍一到九十九();

            Assert.All(random.SumsAtRedraw, s => Assert.Equal(10000, s));
            // A redraw changes shares after the balancing, so the sum at the end of the month is
            // checked only when none took place.
            if (!random.RedrawSeen) Assert.Equal(10000, WorldFixture.Shares(p).Sum());
            CheckTable(p, month);
        }
        p.寫出世界報告();  // the report and the news are written when read, as the panels and the save do
        p.寫出世界新聞();
        Assert.StartsWith(p.顯示年月() + "\n<本月世界情報>\n", p.世界報告);
        // The checks above held through wars and the other rare events; the news was never read.
        Assert.Contains("發動了戰爭", p.世界新聞);
        Assert.Contains("進行了挑釁", p.世界新聞);
        // A file still held open must not fail a test whose checks have passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Keeps no record of its draws, so the memory measured below does not include a growing list
    /// of sums.
    /// </summary>
    private sealed class PlainRandom(int seed) : IRandom
    {
        private readonly System.Random random = new(seed);
        public int Next(int a, int b) => b <= a ? a : random.Next(a, b);
        public float NextFloat(float a, float b) => b <= a ? a : (float)(a + (b - a) * random.NextDouble());
    }

    [Fact]
    public void A_month_of_a_forty_country_world_builds_its_report_without_recopying_it()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var basePlatform = GamePlatform.ForTests(folder);
        var platform = new GamePlatform
        {
            Random = new PlainRandom(3), Routines = basePlatform.Routines, Preferences = basePlatform.Preferences,
            Files = basePlatform.Files, Audio = basePlatform.Audio, Ads = basePlatform.Ads,
            Browser = basePlatform.Browser, Quit = basePlatform.Quit, Clock = basePlatform.Clock, Log = basePlatform.Log,
        };
        var scene = new PlayerData(platform);
        var p = scene.玩家;
        scene.ResetPlayerData();
        while (p.國家名字.Count < 40) p.新增初始國家();
        // Warm-up months let first-time costs, such as compiling methods and growing lists, fall
        // outside the measurement.
        for (int month = 0; month < 20; month++) p.每月世界變化();

        // This counter only grows, as it counts bytes handed out and not bytes in use, so a
        // garbage collection in between does not disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int month = 0; month < 20; month++) p.每月世界變化();
        long perMonth = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;

        // Appending every section to the growing report text cost about 870 KB a month here; built once it is about 210 KB.
        Assert.InRange(perMonth, 0, 450_000);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The country data is a set of parallel lists in which one index means one country. Adding or
    /// removing a country in all but one list would shift the rows against each other, which the
    /// length check catches.
    /// </summary>
    private static void CheckTable(PlayerDataBase p, int month)
    {
        int n = p.國家數量;
        int[] lengths =
        [
            p.國家是否存續.Count, p.國家名字.Count, p.國家政體.Count, p.國家財產.Count, p.國家人口.Count, p.國家領土.Count,
            p.國家行動值.Count, p.國家政局.Count, p.國家態勢.Count, p.國家施政.Count, p.國家支持.Count, p.國家政府人力.Count,
            p.國家軍備.Count, p.國家物資.Count, p.國家建設.Count, p.國家頂層人口比例.Count, p.國家中層人口比例.Count, p.國家底層人口比例.Count,
        ];
        Assert.True(lengths.All(l => l == n), $"month {month}: list lengths {string.Join(",", lengths)} for {n} countries");
        Assert.Equal(n, p.國家名字.Distinct().Count());
        Assert.Equal(0, p.玩家當前國家);
        Assert.True(p.自由民 >= 0 && p.自由領土 >= 0, $"month {month}: free pool {p.自由民} / {p.自由領土}");
        Assert.True(p.自由產業 >= 1, $"month {month}: free firms {p.自由產業}");
        Assert.True(p.刮刮樂累積獎金 >= 0, $"month {month}: jackpot {p.刮刮樂累積獎金}");
        Assert.InRange(p.進程自動化, 3, 95);
        for (int i = 0; i < n; i++)
        {
            // No ended country may stay in the lists after the step.
            Assert.Equal("是", p.國家是否存續[i]);
            Assert.True(p.國家人口[i] >= 0 && p.國家領土[i] >= 0, $"month {month}: country {i} {p.國家人口[i]} / {p.國家領土[i]}");
            // Classes are whole percentages; none may drop to zero, and together they make exactly
            // 100.
            long[] classes = [p.國家頂層人口比例[i], p.國家中層人口比例[i], p.國家底層人口比例[i]];
            Assert.True(classes.All(c => c >= 1) && classes.Sum() == 100, $"month {month}: country {i} classes {string.Join("/", classes)}");
        }
    }
}
