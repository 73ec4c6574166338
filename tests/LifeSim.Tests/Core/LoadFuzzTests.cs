using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// Seeded damage to a real save and a real hall: every load either plays on or is refused with the
/// file and the live life untouched; none throws or hangs.
/// </summary>
public class LoadFuzzTests
{
    private const int Cases = 100; // of each kind

    /// <summary>
    /// A life played past its opening and saved, then two deaths: one buried, one placed in the
    /// hall's third slot. The save's and the hall's bytes.
    /// </summary>
    private static readonly Lazy<(byte[] Save, byte[] Hall)> Real = new(() =>
    {
        using var game = new TestGame(5454);
        var s = game.Scene;
        var player = new AutoPlayer(s, game.Clock, 54);
        byte[] save = [];
        foreach (Action place in new Action[] { s.不放入殿堂, () => s.放入人生殿堂(3) })
        {
            player.BeginLife();
            // A life that ends before then is begun again: the save is of a life being played.
            while (game.Player.年齡月數 < 40 || !s.骰子按鈕.Active || s.標準彈窗分類.Active)
                if (player.Step() == AutoMove.EarlyDeath) player.BeginLife();
            if (save.Length == 0)
            {
                s.存檔();
                save = File.ReadAllBytes(game.SavePath);
            }
            for (int press = 0; press < 20_000 && !s.結束遊戲詢問框.Active; press++)
            {
                if (game.Player.是否活著) game.Player.生命 = -50;
                player.Step();
            }
            place();
        }
        return (save, File.ReadAllBytes(game.HallPath));
    });

    private static readonly long[] Extremes =
        [0, -1, 1, int.MaxValue, int.MinValue, int.MaxValue + 1L, long.MaxValue, long.MinValue, -(long)int.MaxValue, 1L << 40];

    public enum Damage { FlippedBits, Cut, WrongLength, ExtremeNumber }

    /// <summary>One seeded damage of the kind: a few flipped bits, a cut, an array one longer or shorter, or a few extreme numbers.</summary>
    internal static (string What, byte[] Bytes) Mutate(byte[] file, Damage kind, Random random)
    {
        switch (kind)
        {
            case Damage.FlippedBits:
                {
                    byte[] bytes = (byte[])file.Clone();
                    var at = new List<int>();
                    for (int k = random.Next(1, 4); k > 0; k--)
                    {
                        at.Add(random.Next(bytes.Length));
                        bytes[at[^1]] ^= (byte)(1 << random.Next(8));
                    }
                    return ("bits flipped at " + string.Join(",", at), bytes);
                }
            case Damage.Cut:
                {
                    int length = random.Next(file.Length);
                    return ("cut to " + length, file[..length]);
                }
            case Damage.WrongLength:
                {
                    var record = JsonNode.Parse(file)!.AsObject();
                    var arrays = record.Where(p => p.Value is JsonArray).Select(p => p.Key).ToArray();
                    string key = arrays[random.Next(arrays.Length)];
                    var items = record[key]!.AsArray();
                    bool longer = items.Count == 0 || random.Next(2) == 0;
                    if (longer) items.Add(items.Count == 0 ? JsonValue.Create(0) : items[random.Next(items.Count)]!.DeepClone());
                    else items.RemoveAt(random.Next(items.Count));
                    return (key + (longer ? " one longer" : " one shorter"), Write(record));
                }
            default:
                {
                    var record = JsonNode.Parse(file)!.AsObject();
                    var numbers = new List<(string Key, int Index)>();
                    foreach (var (key, value) in record)
                    {
                        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.Number) numbers.Add((key, -1));
                        if (value is JsonArray a)
                            for (int i = 0; i < a.Count; i++)
                                if (a[i]!.GetValueKind() == JsonValueKind.Number) numbers.Add((key, i));
                    }
                    if (numbers.Count == 0) numbers.AddRange(record.Select(p => (p.Key, -1)));
                    var set = new List<string>();
                    for (int k = random.Next(1, 4); k > 0; k--)
                    {
                        var (name, index) = numbers[random.Next(numbers.Count)];
                        long extreme = Extremes[random.Next(Extremes.Length)];
                        if (index < 0) record[name] = extreme;
                        else record[name]![index] = extreme;
                        set.Add(name + (index < 0 ? "" : "[" + index + "]") + " = " + extreme);
                    }
                    return (string.Join(", ", set), Write(record));
                }
        }
    }

    private static byte[] Write(JsonObject record) =>
        Encoding.UTF8.GetBytes(record.ToJsonString(new JsonSerializerOptions { Encoder = FieldJson.Options.Encoder }));

    /// <summary>Runs one case on its own thread; a case that has not ended in time is a hang.</summary>
    private static void WithinTime(string what, Action run)
    {
        var task = Task.Run(run);
        bool ended;
        try
        {
            ended = task.Wait(TimeSpan.FromSeconds(20));
        }
        catch (AggregateException e)
        {
            throw new Xunit.Sdk.XunitException(what + ": " + e.InnerException, e.InnerException);
        }
        if (!ended) Assert.Fail("hung: " + what);
    }

    /// <summary>Damages the file the given number of times, each case within its time; counts the cases kept and refused.</summary>
    private static (int Kept, int Refused) RunCases(int seed, byte[] real, Damage kind, Func<byte[], int, string, bool> load)
    {
        var random = new Random(seed + (int)kind);
        int kept = 0, refused = 0;
        for (int n = 0; n < Cases; n++)
        {
            var (what, bytes) = Mutate(real, kind, random);
            int at = n;
            WithinTime(what, () =>
            {
                if (load(bytes, at, what)) kept++;
                else refused++;
            });
        }
        return (kept, refused);
    }

    [Theory]
    [InlineData(Damage.FlippedBits)]
    [InlineData(Damage.Cut)]
    [InlineData(Damage.WrongLength)]
    [InlineData(Damage.ExtremeNumber)]
    public void Every_damaged_save_plays_on_or_is_refused_and_set_aside_whole(Damage kind)
    {
        var (played, refused) = RunCases(54, Real.Value.Save, kind, LoadSave);
        Assert.True(refused > 0, $"played {played}, refused {refused}");
        if (kind != Damage.Cut) Assert.True(played > 0, $"played {played}, refused {refused}");
    }

    /// <summary>Loads the damaged save over a live life; true when it was played on, false when refused.</summary>
    internal static bool LoadSave(byte[] bytes, int seed, string what)
    {
        using var game = new TestGame(seed);
        var s = game.Scene;
        s.ResetPlayerData();
        game.Player.玉米醬 = "王·活著的人生";
        game.Player.每月紀錄變化前數組();
        game.Preferences.SetString("存檔是否存在", "是");
        File.WriteAllBytes(game.SavePath, bytes);
        s.主選單.SetActive(true);
        string live = game.Snapshot();

        s.讀檔();

        if (s.目前沒有保存中的人生進度.Active)
        {
            Assert.Equal(live, game.Snapshot());
            // Set aside whole, where the next save cannot write over it.
            Assert.False(File.Exists(game.SavePath), what);
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.Folder, "velkarogamesave.damaged-*"))));
            Assert.True(s.讀檔問題說明.Active, what);
            return false;
        }
        Assert.True(s.場景1.Active, what);
        // A few months through the buttons, as a player would go on.
        var player = new AutoPlayer(s, game.Clock, seed);
        int start = game.Player.年齡月數;
        for (int press = 0; press < 3000 && game.Player.年齡月數 - start < 3 && !s.主選單.Active; press++)
        {
            var move = player.Step();
            if (move is AutoMove.PlacedInHall or AutoMove.PlacedInGraveyard or AutoMove.EarlyDeath) break;
        }
        return true;
    }

    [Theory]
    [InlineData(Damage.FlippedBits)]
    [InlineData(Damage.Cut)]
    [InlineData(Damage.WrongLength)]
    [InlineData(Damage.ExtremeNumber)]
    public void Every_damaged_hall_opens_or_is_set_aside_untouched(Damage kind)
    {
        var (opened, setAside) = RunCases(5400, Real.Value.Hall, kind, static (bytes, n, what) =>
        {
            using var game = new TestGame(n);
            var s = game.Scene;
            s.ResetPlayerData();
            File.WriteAllBytes(game.HallPath, bytes);
            s.人生殿堂按鈕();
            string[] aside = Directory.GetFiles(game.Folder, "velkarolifegamesave.damaged-*");
            if (aside.Length == 0)
            {
                Assert.True(s.人生殿堂.Active, what);
                Assert.True(s.人生殿堂存檔.Save(), what);
                return true;
            }
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(aside)));
            Assert.Equal(PlayerData.人生殿堂損壞說明(aside[0]), s.存檔問題說明.Text);
            Assert.Empty(s.人生殿堂存檔.人生墓園存檔);
            return false;
        });
        // The graveyard may hold any number of lives, and the slots only text.
        if (kind != Damage.WrongLength) Assert.True(setAside > 0, $"opened {opened}, set aside {setAside}");
        if (kind is Damage.FlippedBits or Damage.WrongLength) Assert.True(opened > 0, $"opened {opened}, set aside {setAside}");
    }
}
