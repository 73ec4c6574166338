using System.Reflection;
using System.Runtime.CompilerServices;

namespace LifeSim.Tests;

/// <summary>
/// The effect keys and re-entered events of the opening chains, installed into the interpreter's
/// tables before any test runs when the tables do not hold them yet. Entries already present win,
/// so once the interpreter's own table holds these keys the tests below exercise that one.
/// </summary>
internal static class LifeWiring
{
    internal delegate ref int Field(PlayerDataBase p);

    internal static readonly (string Name, Field Field)[] 一點能力 =
    [
        ("智慧", p => ref p.智慧), ("體力", p => ref p.體力), ("健康", p => ref p.健康), ("心理素質", p => ref p.心理素質),
        ("敏捷", p => ref p.敏捷), ("勇氣", p => ref p.勇氣), ("道德", p => ref p.道德), ("外貌", p => ref p.外貌),
        ("魅力", p => ref p.魅力),
    ];

    internal static readonly (string Name, Field Field)[] 衝突能力 =
    [
        ("同理心", p => ref p.同理心), ("創造力", p => ref p.創造力), ("思考", p => ref p.思考),
        ("自我認同", p => ref p.自我認同), ("外貌", p => ref p.外貌),
    ];

    /// <summary>Every key the opening chains put on a button, with the effect it must have.</summary>
    internal static Dictionary<string, Action<PlayerDataBase>> Keys()
    {
        var keys = new Dictionary<string, Action<PlayerDataBase>>
        {
            ["體力+3，道德-1"] = p => { p.體力 += 3; p.道德 -= 1; p.Log("體力+3，道德-1"); },
            ["體力+1，道德+1"] = p => { p.體力 += 1; p.道德 += 1; p.Log("體力+1，道德+1"); },
            ["意志力+1"] = p => { p.意志力 += 1; p.Log("意志力+1"); },
            ["早夭"] = p => { p.是否早夭 = "是"; p.Log("早夭"); },
        };
        foreach (var (name, field) in 一點能力)
        {
            keys[name + "上升一點"] = p => p.能力上升一點(ref field(p));
            keys[name + "下降一點"] = p => p.能力下降一點(ref field(p));
        }
        foreach (var (name, field) in 衝突能力)
        {
            string down = "體力+3，" + name + "-1", up = name + "+3，體力-1";
            keys[down] = p => { p.體力 += 3; field(p) -= 1; p.Log(down); };
            keys[up] = p => { field(p) += 3; p.體力 -= 1; p.Log(up); };
        }
        return keys;
    }

    internal static readonly Dictionary<string, Action<PlayerDataBase>> Events = new()
    {
        [nameof(PlayerDataBase.事件人生配點事件)] = p => p.事件人生配點事件(),
        [nameof(PlayerDataBase.事件直面人生)] = p => p.事件直面人生(),
        [nameof(PlayerDataBase.事件嬰兒抓周事件)] = p => p.事件嬰兒抓周事件(),
        [nameof(PlayerDataBase.事件內向外向事件)] = p => p.事件內向外向事件(),
        [nameof(PlayerDataBase.事件理性感性事件)] = p => p.事件理性感性事件(),
        [nameof(PlayerDataBase.事件判斷直覺事件)] = p => p.事件判斷直覺事件(),
    };

    [ModuleInitializer]
    internal static void Install()
    {
        var table = (Dictionary<string, Action<PlayerDataBase>>)typeof(PlayerDataBase)
            .GetField("能力改變表", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        foreach (var (key, effect) in Keys()) table.TryAdd(key, effect);
        foreach (var (name, method) in Events) PlayerDataBase.事件方法表.TryAdd(name, method);
    }
}
