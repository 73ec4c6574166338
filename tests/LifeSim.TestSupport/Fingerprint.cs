using System.Reflection;

namespace LifeSim.Platform;

/// <summary>
/// A hash of everything a fixed set of seeded lives does, played whole by the headless player (the
/// action panel's buttons too):
/// every draw (its range and result), every widget and controller field after every move, the
/// saved record after every month and every debug line. A change that only makes the game faster
/// leaves it as it was. Used by a test that pins it and by the benchmark.
/// </summary>
public sealed class BehaviourFingerprint
{
    /// <summary>The seeds of the lives played; chosen so a few of them live long and one grows rich enough for the costly projects.</summary>
    public static readonly int[] Seeds = [20261218, 20261219, 20261220, 20261221, 20261222, 20261245];

    private ulong hash = 14695981039346656037UL;

    public long Draws { get; private set; }
    public long Months { get; private set; }
    public long Moves { get; private set; }

    /// <summary>The hash as sixteen hex digits.</summary>
    public string Hex => hash.ToString("x16");

    /// <summary>What the players pressed on the action panel, over every life.</summary>
    public ActionRecord Actions { get; } = new();

    /// <summary>Plays every seed's life from the new-life button to its end in a fresh game under the folder.</summary>
    /// <param name="monthShown">Given the goal in force and the text of each automatic month as it is shown.</param>
    public static BehaviourFingerprint Run(string folder, int pressCap = 20_000, Action<string, string>? monthShown = null)
    {
        var print = new BehaviourFingerprint();
        foreach (int seed in Seeds) print.PlayLife(Path.Combine(folder, seed.ToString()), seed, pressCap, monthShown);
        return print;
    }

    private void PlayLife(string folder, int seed, int pressCap, Action<string, string>? monthShown)
    {
        var clock = new VirtualClock();
        var files = new FolderFiles(folder);
        var platform = new GamePlatform
        {
            Random = new HashingRandom(new SystemRandom(seed), this),
            Routines = clock,
            Preferences = new InMemoryPreferences(),
            Files = files,
            Audio = new RecordingAudio(),
            Ads = new LocalAds(),
            Browser = new RecordingBrowser(),
            Quit = new RecordingQuit(),
            Clock = new FixedClock(new DateTime(2020, 1, 1)),
            Log = new HashingLog(this, files.PersistentDataPath),
        };
        var scene = new PlayerData(platform);
        var player = new AutoPlayer(scene, clock, seed) { PressesActions = true };
        if (monthShown != null) player.MonthShown = text => monthShown(scene.玩家.當前目標, text);
        player.BeginLife();
        int month = scene.玩家.年齡月數;
        for (int press = 0; press < pressCap; press++)
        {
            var move = player.Step();
            Moves++;
            Add((int)move);
            AddScene(scene);
            if (scene.玩家.年齡月數 != month)
            {
                month = scene.玩家.年齡月數;
                Months++;
                AddBytes(FieldJson.SerializeToUtf8(scene.玩家));
            }
            if (move is AutoMove.PlacedInHall or AutoMove.PlacedInGraveyard or AutoMove.EarlyDeath) break;
        }
        AddBytes(FieldJson.SerializeToUtf8(scene.玩家));
        Actions.Merge(player.Record);
    }

    // FNV-1a over 64 bits: no allocation, and order matters.
    private void Add(ulong value)
    {
        for (int k = 0; k < 8; k++)
        {
            hash ^= (byte)(value >> (8 * k));
            hash *= 1099511628211UL;
        }
    }

    private void Add(long value) => Add((ulong)value);

    private void Add(string? text)
    {
        if (text == null) { Add(-1L); return; }
        Add((long)text.Length);
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
    }

    private void AddBytes(byte[] bytes)
    {
        Add((long)bytes.Length);
        foreach (byte b in bytes)
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
    }

    private static readonly FieldInfo[] SceneFields = typeof(PlayerData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType != typeof(PlayerDataBase) && f.FieldType != typeof(PlayerLife))
        .OrderBy(f => f.MetadataToken).ToArray();

    private void AddScene(PlayerData scene)
    {
        foreach (var field in SceneFields) AddValue(field.GetValue(scene));
    }

    private void AddValue(object? value)
    {
        switch (value)
        {
            case null: Add(-1L); break;
            case TextLabel label: Add(label.Active ? 1L : 0L); Add(label.Text); break;
            case TextInput input: Add(input.Active ? 1L : 0L); Add(input.Text); break;
            case ScrollView view: Add(view.Active ? 1L : 0L); Add((long)BitConverter.SingleToInt32Bits(view.VerticalPosition)); break;
            case SceneObject widget: Add(widget.Active ? 1L : 0L); break;
            case string s: Add(s); break;
            case bool b: Add(b ? 1L : 0L); break;
            case int i: Add((long)i); break;
            case float f: Add((long)BitConverter.SingleToInt32Bits(f)); break;
            case double d: Add(BitConverter.DoubleToInt64Bits(d)); break;
            case List<string> list:
                Add((long)list.Count);
                foreach (var s in list) Add(s);
                break;
            default: throw new NotSupportedException("controller field type not hashed: " + value.GetType());
        }
    }

    private sealed class HashingRandom(IRandom inner, BehaviourFingerprint print) : IRandom
    {
        public int Next(int a, int b)
        {
            int v = inner.Next(a, b);
            print.Draws++;
            print.Add((long)a);
            print.Add((long)b);
            print.Add((long)v);
            return v;
        }

        public float NextFloat(float a, float b)
        {
            float v = inner.NextFloat(a, b);
            print.Draws++;
            print.Add((long)BitConverter.SingleToInt32Bits(a));
            print.Add((long)BitConverter.SingleToInt32Bits(b));
            print.Add((long)BitConverter.SingleToInt32Bits(v));
            return v;
        }
    }

    // The data folder differs from run to run, so it is hashed as a fixed mark.
    private sealed class HashingLog(BehaviourFingerprint print, string folder) : IDebugLog
    {
        public void Log(LogSeverity severity, string line)
        {
            print.Add((long)severity);
            print.Add(line.Replace(folder, "<data>"));
        }
    }
}
