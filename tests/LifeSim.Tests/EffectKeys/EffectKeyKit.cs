using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace LifeSim.Tests.EffectKeys;

/// <summary>A fixed record to apply keys to, and a whole-record diff to see exactly what a key changed.</summary>
internal static partial class EffectKeyKit
{
    public const int Father = 0, Mother = 1, Partner = 2;

    /// <summary>
    /// A clamped record in a career, with the father, the mother and a partner in the NPC table (or only
    /// the parents, or nobody), so that a key's own changes are the only ones a diff shows.
    /// </summary>
    public static TestGame Game(bool partner = true, bool family = true)
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.社會階級 = "中產階級";
        p.錢 = 1000000;
        p.行動力 = 100;
        p.生涯經驗 = 3000;
        p.職業 = "社會人";
        p.職業頭銜 = "試用期員工";
        p.有緣人描述 = partner ? "一個勤奮努力的人，總是和你一起向前邁進" : "你還沒有遇到屬於你的有緣人";
        foreach (var f in Attributes) Set(p, f, 50);
        p.健康 = 60;
        p.生命 = 70;
        p.聲望 = 10;
        if (family)
        {
            AddNpc(p, "林·大明", "家人", "是", 60);
            AddNpc(p, "陳·美麗", "家人", "是", 65);
        }
        if (family && partner) AddNpc(p, "王·小美", "伴侶", "否", 40);
        p.限制所有能力範圍一到九十九();
        return game;
    }

    private static readonly string[] Attributes =
    [
        "智慧", "心情", "外貌", "體力", "運氣", "心理素質", "道德", "勇氣", "敏捷", "魅力", "知識", "意志力", "思考",
        "自我認同", "學習", "觀察力", "適應力", "創造力", "同理心", "運動", "藝術", "寫作能力", "領導力", "口才", "人脈",
        "學術研究", "投資理財", "工程技術", "事業經營", "軍事謀略", "政治謀略", "醫學專業", "電腦科學", "法律專業",
        "神祕學", "人類統治學", "農業專業", "發明研究", "宇宙科學", "演藝專業", "運動專業", "產業技術", "努力值",
        "軍事權力", "政治權勢", "人生幸福度", "管理階層", "手下規模", "目標保留行動力",
    ];

    /// <summary>Appends one person to all 22 NPC lists.</summary>
    public static void AddNpc(PlayerDataBase p, string name, string kind, string family, int relation)
    {
        foreach (var f in NpcLists)
        {
            var list = (IList)f.GetValue(p)!;
            var type = f.FieldType.GetGenericArguments()[0];
            list.Add(type == typeof(string) ? "" : Activator.CreateInstance(type));
        }
        int i = p.NPC數量++;
        p.NPC是否存活[i] = "是";
        p.NPC名字[i] = name;
        p.NPC關係特質[i] = kind;
        p.NPC特殊關係[i] = "無";
        p.NPC是否為家人[i] = family;
        p.NPC是否結婚[i] = "否";
        p.NPC關係[i] = relation;
        p.NPC職業[i] = "社會人";
    }

    private static readonly FieldInfo[] NpcLists = typeof(PlayerDataBase).GetFields()
        .Where(f => f.Name.StartsWith("NPC") && f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>))
        .ToArray();

    public static void Set(PlayerDataBase p, string field, object value) =>
        typeof(PlayerDataBase).GetField(field)!.SetValue(p, value);

    public static object Get(PlayerDataBase p, string field) => typeof(PlayerDataBase).GetField(field)!.GetValue(p)!;

    /// <summary>Every public value of the record, list entries as "name[i]".</summary>
    public static Dictionary<string, object?> Snapshot(PlayerDataBase p)
    {
        var values = new Dictionary<string, object?>();
        foreach (var f in typeof(PlayerDataBase).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? v = f.GetValue(p);
            if (v is PlayerData) continue;
            if (v is not string && v is IList list)
            {
                values[f.Name + ".Count"] = list.Count;
                for (int i = 0; i < list.Count; i++) values[f.Name + "[" + i + "]"] = list[i];
            }
            else values[f.Name] = v;
        }
        return values;
    }

    /// <summary>The entries whose value differs, with their new values.</summary>
    public static Dictionary<string, object?> Diff(Dictionary<string, object?> before, Dictionary<string, object?> after) =>
        after.Where(kv => !before.TryGetValue(kv.Key, out var old) || !Equals(old, kv.Value))
            .ToDictionary(kv => kv.Key, kv => kv.Value);

    /// <summary>
    /// Applies a key and asserts it changed exactly the given entries: a number is added to the
    /// entry's old value, a text is the entry's new value.
    /// </summary>
    public static void AssertChanges(TestGame game, string key, params (string Entry, object Change)[] changes)
    {
        var before = Snapshot(game.Player);
        game.Player.確認能力改變方法(key);
        var actual = Diff(before, Snapshot(game.Player));
        var expected = new Dictionary<string, object?>();
        foreach (var (entry, change) in changes)
            expected[entry] = change switch
            {
                string s => s,
                _ => before[entry] switch
                {
                    long l => (object)(l + Convert.ToInt64(change)),
                    int n => n + Convert.ToInt32(change),
                    var other => throw new InvalidOperationException(entry + " holds " + other),
                },
            };
        // A change that lands back on the old value is no change.
        foreach (var e in expected.Where(e => Equals(before[e.Key], e.Value)).ToList()) expected.Remove(e.Key);
        Assert.Equal(Lines(expected), Lines(actual));
    }

    /// <summary>Entries as sorted "name = value" lines, for comparing and for readable failures.</summary>
    public static string[] Lines(IEnumerable<KeyValuePair<string, object?>> entries) =>
        entries.Select(e => e.Key + " = " + e.Value).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Reads a delta key's items from its text: name, sign and decimal amount, joined by the full-width
    /// comma (or the ASCII one); null when the text is not of that form.
    /// </summary>
    public static (string Entry, int Change)[]? ParseDelta(string key)
    {
        var items = new List<(string, int)>();
        foreach (string item in key.Split('，', ','))
        {
            var m = DeltaItem().Match(item);
            if (!m.Success) return null;
            int amount = int.Parse(m.Groups[m.Groups[4].Success ? 4 : 3].Value);
            string name = m.Groups[1].Value switch
            {
                "金錢" => "錢",
                "部下規模" => "手下規模",
                "伴侶關係" => "NPC關係[" + Partner + "]",
                var n => n,
            };
            items.Add((name, m.Groups[2].Value == "+" ? amount : -amount));
        }
        return items.ToArray();
    }

    [GeneratedRegex(@"^(\D+?)([+-])(\d+)(?:\.\d+（化成整數(\d+)）)?$")]
    private static partial Regex DeltaItem();
}
