using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// Plays many lives in parallel, the action panel's buttons pressed between months, and checks the
/// record's invariants after every close and that no life logs a failure. Off in a normal
/// run; LIFESIM_SOAK_SECONDS (a time budget) or LIFESIM_SOAK_LIVES turns it on, as .ci/run does.
/// </summary>
public class SoakTests
{
    private static readonly FieldInfo[] CountryLists = Lists("國家");

    /// <summary>
    /// What the house on show puts in the saved fields. Its own fields (看房私宅…) are private and never
    /// saved, so the load shows a new house: one more house viewed, its own price, and the event's text
    /// that describes it. Every other field must come back as it was saved.
    /// </summary>
    private static readonly string[] HouseOnShow =
        [nameof(PlayerDataBase.看房次數), nameof(PlayerDataBase.買房總需款), nameof(PlayerDataBase.事件文字內容)];

    private static FieldInfo[] Lists(string prefix) => FieldJson.PublicFields(typeof(PlayerDataBase))
        .Where(f => f.Name.StartsWith(prefix) && f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>))
        .ToArray();

    [Fact]
    public void Many_lives_keep_their_invariants_and_survive_save_and_load()
    {
        int lives = int.TryParse(Environment.GetEnvironmentVariable("LIFESIM_SOAK_LIVES"), out int l) ? l : 0;
        double seconds = double.TryParse(Environment.GetEnvironmentVariable("LIFESIM_SOAK_SECONDS"), out double s) ? s : 0;
        if (lives == 0 && seconds == 0) Assert.Skip("the soak runs when LIFESIM_SOAK_SECONDS or LIFESIM_SOAK_LIVES is set (.ci/run sets it)");
        if (lives == 0) lives = 500;

        var watch = Stopwatch.StartNew();
        var failures = new ConcurrentQueue<string>();
        int played = 0, months = 0, reloads = 0;
        var draws = new TableDraws();
        var pressed = new PressedActions();
        Parallel.For(1, lives + 1, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, (seed, state) =>
        {
            if (seconds > 0 && watch.Elapsed.TotalSeconds > seconds) { state.Stop(); return; }
            try
            {
                var (m, r) = PlayOneLife(seed, draws, pressed);
                Interlocked.Add(ref months, m);
                Interlocked.Add(ref reloads, r);
                Interlocked.Increment(ref played);
            }
            catch (Exception e)
            {
                failures.Enqueue("seed " + seed + ": " + e);
                state.Stop();
            }
        });
        Figures.Report($"soak: {played} lives, {months} months, {reloads} save-and-load checks in {watch.Elapsed.TotalSeconds:F0} s");
        Figures.Report("soak: " + draws.Summary());
        Figures.Report("soak: " + pressed.Summary());
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Take(3)));
        Assert.True(played > 0);
    }

    private static (int Months, int Reloads) PlayOneLife(int seed, TableDraws draws, PressedActions pressed)
    {
        using var game = new TestGame(seed);
        draws.Watch(game);
        var savePoints = new Random(seed * 7919);
        var p = game.Player;
        p.產業比例均衡完成 = sum => Check(sum == 10000, "the shares total " + sum + " right after balancing");
        int reloads = 0;
        // The bot checks the clamped ranges and the NPC lists after every close; the soak adds the rest.
        var bot = new LifeBot(game, seed * 31, pressesActions: true)
        {
            AfterClose = g =>
            {
                CheckCountries(g.Player);
                if (savePoints.Next(300) == 0)
                {
                    SaveAndReloadInFreshController(g);
                    reloads++;
                }
            },
        };
        bot.PlayLife(pressCap: 60_000);
        pressed.Add(bot.Actions);
        // A life played through the buttons, the action panel's among them, logs no failure.
        if (game.Failures.Count > 0)
            Check(false, game.Failures.Count + " failures logged, the first: " + game.Failures[0].Severity + " " + game.Failures[0].Line);
        return (p.年齡月數, reloads);
    }

    private static void CheckCountries(PlayerDataBase p)
    {
        foreach (var f in CountryLists)
            Check(((System.Collections.ICollection)f.GetValue(p)!).Count == p.國家數量, f.Name + " differs in length from 國家數量");
    }

    private static void SaveAndReloadInFreshController(TestGame game)
    {
        game.Player.存檔();
        string saved = game.Snapshot();
        var platform = new GamePlatform
        {
            Random = new ScriptedRandom(1), Routines = new VirtualClock(), Preferences = game.Platform.Preferences,
            Files = game.Platform.Files, Audio = new RecordingAudio(), Ads = new LocalAds(), Browser = new RecordingBrowser(),
            Quit = new RecordingQuit(), Clock = new FixedClock(DateTime.Now), Log = new RecordingLog(),
        };
        var fresh = new PlayerData(platform);
        fresh.讀檔();
        string loaded = System.Text.Encoding.UTF8.GetString(FieldJson.SerializeToUtf8(fresh.玩家));
        if (saved == loaded) return;
        bool houseOnShow = game.Player.是否進行連續事件 == "是" && game.Player.當前事件名稱 == nameof(PlayerDataBase.看房);
        // A load puts the life between months; every other field comes back as it was saved.
        var saver = game.Player;
        Check(!fresh.玩家.渡過這個月是否啟動, "a loaded life is still inside a month");
        int step = saver.渡過這個月事件順序 is >= 1 and <= 5 ? saver.渡過這個月事件順序 : 1;
        Check(fresh.玩家.渡過這個月事件順序 == step, "a loaded life's month step is " + fresh.玩家.渡過這個月事件順序);
        foreach (var f in FieldJson.PublicFields(typeof(PlayerDataBase)))
        {
            // The back-reference to the controller is not saved, and would be written without end.
            if (f.Name is "玩家資料" or nameof(PlayerDataBase.渡過這個月是否啟動) or nameof(PlayerDataBase.渡過這個月事件順序)) continue;
            if (houseOnShow && HouseOnShow.Contains(f.Name)) continue;
            string a = System.Text.Json.JsonSerializer.Serialize(f.GetValue(game.Player), FieldJson.Options);
            string b = System.Text.Json.JsonSerializer.Serialize(f.GetValue(fresh.玩家), FieldJson.Options);
            Check(a == b, "field " + f.Name + " differs after save and load");
        }
    }

    /// <summary>
    /// Which entries of the standard table the lives drew, and which of them showed something (a failed
    /// guard draws again without showing); the table's own delegates are wrapped, the game is unchanged.
    /// </summary>
    private sealed class TableDraws
    {
        private readonly int[] drawn = new int[PlayerDataBase.標準事件數], shown = new int[PlayerDataBase.標準事件數];

        public void Watch(TestGame game)
        {
            var table = game.Player.標準事件表;
            for (int i = 0; i < table.Length; i++)
            {
                if (table[i] is not { } entry) continue;
                int k = i;
                table[k] = () =>
                {
                    Interlocked.Increment(ref drawn[k]);
                    int before = game.Scene.PopupsOpened;
                    entry();
                    if (game.Scene.PopupsOpened > before) Interlocked.Increment(ref shown[k]);
                };
            }
        }

        public string Summary()
        {
            var table = new PlayerDataBase().標準事件表;
            int entries = table.Count(e => e != null);
            var never = Enumerable.Range(1, table.Length).Where(k => table[k - 1] != null && shown[k - 1] == 0).ToArray();
            return $"{drawn.Count(n => n > 0)} of {entries} table entries drawn, {shown.Count(n => n > 0)} shown; never shown: "
                + (never.Length == 0 ? "none" : string.Join(", ", never.Select(k => k + " " + PlayerDataBase.事件名稱(table[k - 1]!))));
        }
    }

    /// <summary>Which of the action panel's buttons the lives pressed and which goals they chose, over all of them.</summary>
    private sealed class PressedActions
    {
        private readonly ActionRecord all = new();

        public void Add(ActionRecord life)
        {
            lock (all) all.Merge(life);
        }

        public string Summary()
        {
            var buttons = ActionPanelTables.Categories.SelectMany(c => c.Entries).Select(e => e.Method).ToArray();
            var goals = PlayerDataBase.目標方法表.Keys.ToArray();
            return $"{buttons.Count(all.Buttons.ContainsKey)} of {buttons.Length} action buttons pressed ({all.Buttons.Values.Sum()} presses), "
                + $"{goals.Count(all.Goals.ContainsKey)} of {goals.Length} goals chosen; never pressed: " + Never(buttons, all.Buttons)
                + "; never chosen: " + Never(goals, all.Goals);
        }

        private static string Never(string[] names, Dictionary<string, int> counts)
        {
            var never = names.Where(n => !counts.ContainsKey(n)).ToArray();
            return never.Length == 0 ? "none" : string.Join(", ", never);
        }
    }

    private static void Check(bool ok, string what)
    {
        if (!ok) throw new InvalidOperationException(what);
    }
}
