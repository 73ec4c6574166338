/*
 * Checks that the interpreter turns each effect key on an opening button into the right change of
 * the player. LifeWiring.Keys builds the expected effects as delegates; the test runs a key
 * through 確認能力改變方法 on one game and its delegate on an identical second game, then compares
 * snapshots and logs. A further test checks that opening events can be found by name.
 */
namespace LifeSim.Tests;

/// <summary>The effect keys the opening chains put on their buttons, with the effect each must have.</summary>
internal static class LifeWiring
{
    /// <summary>
    /// Returning a reference lets one lambda serve for both reading and writing, and lets the field
    /// be passed on by ref.
    /// </summary>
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
            // The amount comes from the player's own method, so these keys test which ability is
            // changed, not by how much.
            keys[name + "上升一點"] = p => p.能力上升一點(ref field(p));
            keys[name + "下降一點"] = p => p.能力下降一點(ref field(p));
        }
        foreach (var (name, field) in 衝突能力)
        {
            // For 同理心 this gives "體力+3，同理心-1" and "同理心+3，體力-1"; the same text is both key and
            // expected log line.
            string down = "體力+3，" + name + "-1", up = name + "+3，體力-1";
            keys[down] = p => { p.體力 += 3; field(p) -= 1; p.Log(down); };
            keys[up] = p => { field(p) += 3; p.體力 -= 1; p.Log(up); };
        }
        return keys;
    }
}

public class OpeningKeyTests
{
    public static TheoryData<string> KeyNames() => new(LifeWiring.Keys().Keys);

    /// <summary>A record with every field a key may touch at a middle value, and the flag unset.</summary>
    private static TestGame Middle()
    {
        var game = new TestGame();
        var p = game.Player;
        // Both games start from the same values, with room to move up or down, so a stray change
        // to another field shows in the snapshot.
        p.體力 = p.道德 = p.意志力 = 50;
        p.是否早夭 = "否";
        foreach (var (_, field) in LifeWiring.一點能力) field(p) = 50;
        foreach (var (_, field) in LifeWiring.衝突能力) field(p) = 50;
        return game;
    }

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void The_interpreter_applies_each_opening_key_as_its_event_states(string key)
    {
        using var real = Middle();
        using var expected = Middle();
        real.Player.確認能力改變方法(key);
        LifeWiring.Keys()[key](expected.Player);
        Assert.Equal(expected.Snapshot(), real.Snapshot());
        Assert.Equal(expected.Log, real.Log);
    }

    /// <summary>
    /// Only the presence of the name is checked; the event itself is not run.
    /// </summary>
    [Theory]
    [InlineData("事件人生配點事件")]
    [InlineData("事件直面人生")]
    [InlineData("事件嬰兒抓周事件")]
    public void The_opening_events_decided_at_the_click_are_re_entered_by_name(string name) =>
        Assert.True(PlayerDataBase.事件方法表.ContainsKey(name));
}
