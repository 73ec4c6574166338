/*
 * Drives a lived-in game from worlds at their limits through whole months and checks that it never
 * leaves its bounds or writes a save it cannot read back. One test fills countries and NPCs to
 * their caps through the game's own methods; the other patches a written save with an entry of
 * Extremes, loads it and plays on. Both begin with LivedGame and call KeepAlive ahead of each
 * month. Both end with a save, a snapshot, a load and a second snapshot that must equal the first.
 */
using System.Text.Json.Nodes;

namespace LifeSim.Tests.World;

// A save the load accepts, played by the game's own months, must stay a save the load accepts.
public class WorldBoundsTests
{
    private const long Max = long.MaxValue;

    /// <summary>
    /// Builds raw JSON text for a list field, so Every(3, 5) gives [5,5,5] and a count of zero
    /// gives an empty array.
    /// </summary>
    private static string Every(int count, long value) => "[" + string.Join(",", Enumerable.Repeat(value, count)) + "]";

    private static readonly string[] Climates = ["農業市場景氣", "產業景氣", "事業景氣", "新創產業景氣", "房地產市場景氣", "投資市場景氣"];

    /// <summary>Each case sets fields of a real life's save; its count of countries is read from the save.</summary>
    public static readonly Dictionary<string, Func<JsonObject, (string Key, string? Value)[]>> Extremes = new()
    {
        ["free people at the top"] = _ => [("自由民", Max.ToString())],
        ["every country's people at the top"] = s => [("國家人口", Every(s["國家數量"]!.GetValue<int>(), Max))],
        ["every world number at its edge"] = s =>
        {
            // The lists are parallel, one entry per country, so each replacement must have exactly
            // as many entries as the save has countries.
            int n = s["國家數量"]!.GetValue<int>();
            // These are the numeric country lists; the text lists for survival, name and
            // government keep their saved values.
            string[] lists = ["國家財產", "國家人口", "國家領土", "國家行動值", "國家政局", "國家態勢", "國家施政", "國家支持",
                "國家政府人力", "國家軍備", "國家物資", "國家建設", "國家頂層人口比例", "國家中層人口比例", "國家底層人口比例"];
            string[] singles = ["自由民", "自由領土", "自由產業", "原料市場", "產品市場", "服務市場", "資訊市場", "房地市場", "綜合市場",
                "國家消耗總計原料市場", "國家消耗總計產品市場", "國家消耗總計服務市場", "國家消耗總計資訊市場", "國家消耗總計房地市場", "國家消耗總計綜合市場"];
            return [.. lists.Select(k => (k, (string?)Every(n, Max))), .. singles.Select(k => (k, (string?)Max.ToString())),
                ("年齡月數", (string?)int.MaxValue.ToString()), ("經過年份", (string?)int.MaxValue.ToString())];
        },
        ["every climate, the deposit rate and automation at the top"] = _ =>
        [
            .. Climates.Select(k => (k, (string?)int.MaxValue.ToString())), ("存款利率", int.MaxValue.ToString()),
            ("進程自動化", Max.ToString()),
        ],
    };

    /// <summary>
    /// True when both values lie beyond half the long range, about 4.6e18, on opposite sides: Max
    /// to long.MinValue + 10 counts, Max to 0 or 100 to -100 does not. The casts to double come
    /// before Math.Abs because Math.Abs(long.MinValue) throws.
    /// </summary>
    private static bool Wrapped(long before, long after) =>
        Math.Abs((double)before) > Max / 2.0 && Math.Abs((double)after) > Max / 2.0 && Math.Sign(before) != Math.Sign(after);

    /// <summary>
    /// Passes the keys alone; the test looks up the edit by key, so a new entry in Extremes becomes
    /// a case by itself.
    /// </summary>
    public static TheoryData<string> ExtremeCases => new(Extremes.Keys);

    /// <summary>A real life three months in.</summary>
    private static TestGame LivedGame()
    {
        var game = new TestGame(7);
        game.Scene.ResetPlayerData();
        game.Player.玉米醬 = "林·小明";
        for (int i = 0; i < 3; i++) Bot.PlayCycle(game);
        return game;
    }

    /// <summary>
    /// Must run before each month, since a month can lower these values and a death would cut the
    /// run short.
    /// </summary>
    private static void KeepAlive(PlayerDataBase p)
    {
        p.生命 = 100; p.健康 = 80; p.壽命 = int.MaxValue;
    }

    [Fact]
    public void A_world_at_the_bounds_founds_and_meets_nobody_more_and_still_loads()
    {
        using var game = LivedGame();
        var p = game.Player;
        while (p.國家名字.Count < PlayerDataBase.國家數量上限) p.新增初始國家();
        while (p.NPC數量 < PlayerDataBase.NPC數量上限) p.新增NPC(1, 0);
        // Free people crowding the world: every month would found countries if it could.
        p.自由民 = 50 * p.總人口數();
        // Sends the full world through the loader before any month is played; the count checked
        // next shows that a save exactly at the cap is accepted.
        game.Scene.存檔();
        game.Scene.讀檔();
        Assert.Equal(PlayerDataBase.國家數量上限, p.國家數量);

        for (int month = 0; month < 12; month++)
        {
            KeepAlive(p);
            Bot.PlayCycle(game);
            // The count field and the name list are stored separately, so they must agree as well
            // as stay under the cap.
            Assert.True(p.國家數量 <= PlayerDataBase.國家數量上限 && p.國家名字.Count == p.國家數量, $"month {month}: {p.國家數量} countries");
            Assert.True(p.NPC數量 <= PlayerDataBase.NPC數量上限 && p.NPC名字.Count == p.NPC數量, $"month {month}: {p.NPC數量} people");
        }
        game.Scene.存檔();
        string before = game.Snapshot();
        // Drops earlier messages, so a load failure found below can only come from the load that
        // follows.
        game.Log.Clear();
        game.Scene.讀檔();
        Assert.DoesNotContain(game.Log, l => l.StartsWith("讀檔失敗"));
        Assert.Equal(before, game.Snapshot());
    }

    [Theory]
    [MemberData(nameof(ExtremeCases))]
    public void A_save_of_one_extreme_stays_within_the_bounds_month_after_month(string kind)
    {
        using var game = LivedGame();
        var p = game.Player;
        game.Scene.存檔();
        var saved = JsonNode.Parse(File.ReadAllBytes(game.SavePath))!.AsObject();
        // Only the file on disk changes here; the running game takes on the extreme values at the
        // load that follows.
        File.WriteAllBytes(game.SavePath, SaveLoadTests.Edit(File.ReadAllBytes(game.SavePath), Extremes[kind](saved)));
        game.Scene.讀檔();
        Assert.True(p.是否活著, kind);
        long free = p.自由民;
        // ToArray takes a copy, because the game goes on changing the list and last month's
        // figures are needed for the comparison.
        var people = p.國家人口.ToArray();
        long automation = p.進程自動化;

        for (int month = 0; month < 20; month++)
        {
            KeepAlive(p);
            Bot.PlayCycle(game);
            // A wrap jumps in one month from near one edge to near the other; stopping at the edge never does.
            Assert.False(Wrapped(free, p.自由民), $"{kind}, month {month}: free people {free} became {p.自由民}");
            // Walks last month's countries, as one founded this month has no earlier figure.
            // Comparing by index relies on countries keeping their place in the list.
            for (int i = 0; i < people.Length; i++)
                Assert.False(Wrapped(people[i], p.國家人口[i]), $"{kind}, month {month}: country {i} of {people[i]} people became {p.國家人口[i]}");
            Assert.False(Wrapped(automation, p.進程自動化), $"{kind}, month {month}: automation {automation} became {p.進程自動化}");
            // Moves the baseline on, so each check covers a single month's jump and not the slow
            // drift of many.
            free = p.自由民;
            people = p.國家人口.ToArray();
            automation = p.進程自動化;
            // One case starts 年齡月數 at int.MaxValue, where one more month added without a check
            // would turn negative.
            Assert.True(p.年齡 >= 0, $"{kind}, month {month}: age {p.年齡}");
            Assert.InRange(p.國家數量, 1, PlayerDataBase.國家數量上限);
            Assert.InRange(p.NPC數量, 0, PlayerDataBase.NPC數量上限);
        }

        game.Scene.存檔();
        // The limits are inclusive: at least one byte and at most 16 MiB, or 16,777,216 bytes.
        Assert.InRange(new FileInfo(game.SavePath).Length, 1, 16 * 1024 * 1024);
        string before = game.Snapshot();
        game.Log.Clear();
        game.Scene.讀檔();
        Assert.DoesNotContain(game.Log, l => l.StartsWith("讀檔失敗"));
        Assert.Equal(before, game.Snapshot());
    }
}
