namespace LifeSim;

// The effect keys, matched whole and exactly. Changes are applied at the press without clamping;
// the closer of the result popup clamps. Every group lives in its own file and is built here
// from static methods only, so the table never depends on the order of static fields.
public partial class PlayerDataBase
{
    private static Dictionary<string, Action<PlayerDataBase>> 建立能力改變表()
    {
        var table = new Dictionary<string, Action<PlayerDataBase>>();
        IEnumerable<(string 鍵, Action<PlayerDataBase> 效果)>[] groups =
        [
            差值鍵(), 點數鍵(), 職業鍵(), 培訓鍵(), 比賽鍵(), 伴侶鍵(), 購買鍵(), 健康鍵(), 場景鍵(),
        ];
        foreach (var group in groups)
            foreach (var (key, effect) in group)
                table.Add(key, effect); // a key listed twice fails at start-up
        return table;
    }

    /// <summary>The keys of the effect table, for checking it against the events that write keys.</summary>
    internal static IReadOnlyCollection<string> 能力改變鍵 => 能力改變表.Keys;

    /// <summary>A key with a fixed handler that writes the key itself as its debug line.</summary>
    private static (string, Action<PlayerDataBase>) 鍵(string key, Action<PlayerDataBase> changes) =>
        (key, p => { changes(p); p.Log(key); });

    /// <summary>A key with a fixed handler that writes its own debug line.</summary>
    private static (string, Action<PlayerDataBase>) 自記鍵(string key, Action<PlayerDataBase> effect) => (key, effect);
}
