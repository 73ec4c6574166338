/*
 * Checks that the effect keys which choice events put on their two buttons are understood by the
 * interpreter and do what they say. Event methods are found by name through reflection and run,
 * and the keys are read from 右按鈕結果 and 左按鈕結果. They are compared with a fixed list of spellings,
 * run directly, and finally pressed through the scene. Because a key spells out its own changes,
 * the expected result is parsed from its text.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

public class EffectKeyTests
{
    /// <summary>
    /// The names are resolved at run time, so renaming an event method breaks these tests when they
    /// run, not when they compile.
    /// </summary>
    private static readonly string[] 有鍵的事件 =
    [
        "事件努力", "事件撿到錢之二",
        "事件培養智慧", "事件培養外貌", "事件培養體力", "事件培養心理素質", "事件培養道德", "事件培養勇氣", "事件培養敏捷",
        "事件培養魅力", "事件培養知識", "事件培養意志力", "事件培養思考", "事件培養自我認同", "事件培養學習", "事件培養觀察力",
        "事件培養適應力", "事件培養創造力", "事件培養同理心", "事件培養運動", "事件培養藝術", "事件培養寫作能力", "事件培養領導力",
        "事件培養口才", "事件培養人脈",
    ];

    // The effect table's own spelling of these keys.
    private static readonly string[] 效果表中的鍵 =
    [
        "行動力-10，生涯經驗+200", "生涯經驗+10，心情+10", "錢+100000，道德-1", "道德+2，心情+5",
        "行動力-10，健康-50，生命-20，智慧+2", "行動力-10，錢-99999，外貌+2", "行動力-10，體力+2", "行動力-10，生命-20，心理素質+2",
        "行動力-10，錢-9999，道德+2", "行動力-10，生命-20，勇氣+2", "行動力-10，錢-50，敏捷+2", "行動力-10，錢-5000，健康-70，魅力+2",
        "行動力-10，知識+2，神祕學+1", "行動力-10，意志力+2", "行動力-10，思考+2", "行動力-10，自我認同+2", "行動力-10，學習+2",
        "行動力-10，觀察力+2", "行動力-10，適應力+2", "行動力-10，創造力+2", "行動力-10，同理心+2", "行動力-10，運動+2",
        "行動力-10，藝術+2", "行動力-10，寫作能力+2", "行動力-10，領導力+2", "行動力-10，口才+2", "行動力-10，人脈+2",
        "行動力-1，生涯經驗+10", "道德-1", "行動力-1，錢-50，心情+5",
    ];

    public static TheoryData<string> Keys() => new(WrittenKeys());

    /// <summary>
    /// Events may share a key, and the set keeps one of each. Ordinal order makes the result
    /// comparable with the sorted list whatever the machine's culture.
    /// </summary>
    private static SortedSet<string> WrittenKeys()
    {
        using var game = NewGame();
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var name in 有鍵的事件)
        {
            typeof(PlayerDataBase).GetMethod(name)!.Invoke(game.Player, null);
            keys.Add(game.Player.右按鈕結果);
            keys.Add(game.Player.左按鈕結果);
        }
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_these_events_write_is_known_to_the_interpreter(string key)
    {
        Assert.Contains(key, 效果表中的鍵);
        using var game = NewGame();
        game.Player.確認能力改變方法(key);
        Assert.Equal([key], game.Log); // a known key logs itself, an unknown one "找不到能力改變方法: "
    }

    [Fact]
    public void The_events_write_every_key_they_are_meant_to()
    {
        // This works in both directions: a listed key that no event writes fails just like a
        // written key missing from the list. A key listed twice fails too.
        Assert.Equal(效果表中的鍵.Order(StringComparer.Ordinal), WrittenKeys());
    }

    public static TheoryData<string, bool> Sides()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in 有鍵的事件) { data.Add(name, true); data.Add(name, false); }
        return data;
    }

    // A pressed key changes exactly the fields it names, by the amounts it names.
    [Theory]
    [MemberData(nameof(Sides))]
    public void A_pressed_side_changes_exactly_what_its_key_says(string name, bool right)
    {
        using var game = NewGame();
        var p = game.Player;
        typeof(PlayerDataBase).GetMethod(name)!.Invoke(p, null);
        string key = right ? p.右按鈕結果 : p.左按鈕結果;
        // Taken after the event has run and before the click, so that only the key's own effect is
        // measured.
        var before = Numbers(p);

        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();

        var after = Numbers(p);
        // For example 行動力-10，錢-50，敏捷+2 splits at the full-width comma into three items; the first
        // sign ends the field name, and long.Parse accepts the sign with the digits.
        var expected = key.Split('，').Select(item =>
        {
            int at = item.IndexOfAny(['+', '-']);
            return (Field: item[..at], Change: long.Parse(item[at..]));
        }).ToDictionary(x => x.Field, x => x.Change);
        // A field the key does not name gets an expected change of 0, so side effects on other
        // numbers fail as well.
        foreach (var (field, value) in after)
            Assert.Equal(before[field] + expected.GetValueOrDefault(field), value);
        // The loop above walks the player's fields only, so a key naming a field that does not
        // exist would slip through without this check.
        Assert.All(expected.Keys, field => Assert.Contains(field, after.Keys));
    }

    private static Dictionary<string, long> Numbers(PlayerDataBase p) =>
        typeof(PlayerDataBase).GetFields()
            .Where(f => f.FieldType == typeof(int) || f.FieldType == typeof(long))
            .ToDictionary(f => f.Name, f => Convert.ToInt64(f.GetValue(p)));
}
