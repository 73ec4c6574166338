/*
 * Pins down the shape of the player record: which fields are saved and in what order, what a new
 * record holds, and how its values become JSON. FieldJson.PublicFields supplies the field list
 * that several tests walk by reflection, and the saved file is compared with a catalogue kept as
 * test data. Adding, removing or reordering a public field therefore means updating that catalogue
 * and the counts here together.
 */
using System.Reflection;
using System.Text.Json;
using LifeSim.Platform;

namespace LifeSim.Tests;

public class RecordTests
{
    /// <summary>
    /// Order matters as well as names, since the two arrays are compared element by element. The
    /// count of 542 is checked on the catalogue first, so a shortened catalogue fails by itself.
    /// </summary>
    [Fact]
    public void Save_file_keys_follow_the_field_catalogue()
    {
        using var game = new TestGame();
        game.Scene.ResetPlayerData();
        game.Player.存檔();
        var expected = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Data", "field-order.txt"));
        using var doc = JsonDocument.Parse(File.ReadAllBytes(game.SavePath));
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(542, expected.Length);
        Assert.Equal(expected, keys);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.GetProperty("玩家資料").ValueKind);
    }

    [Fact]
    public void Private_fields_are_private_and_unsaved()
    {
        string[] names = ["看房私宅名稱", "看房私宅描述", "看房私宅質量", "看房私宅宜居度", "看房私宅功能性", "看房私宅家族數", "NPC事件人物次序"];
        var type = typeof(PlayerDataBase);
        foreach (var n in names)
        {
            var f = type.GetField(n, BindingFlags.NonPublic | BindingFlags.Instance);
            Assert.NotNull(f);
            // The NonPublic lookup also finds protected and internal fields, so being private
            // needs its own check.
            Assert.True(f!.IsPrivate, n);
        }
        Assert.Equal(542, FieldJson.PublicFields(type).Length);
    }

    /// <summary>
    /// The fields mix sizes and kinds (int, string, byte, long, bool, double, list) with values
    /// other than their defaults, so a read at a wrong offset is likely to show.
    /// </summary>
    private class Fixture { public int A = 7; public string B = "乙"; public byte C = 3; public long D = long.MinValue; }
    private sealed class DerivedFixture : Fixture { public bool E = true; public double F = -0.5; public List<long> G = [1, 2]; }

    [Fact]
    public void A_field_read_at_its_offset_is_the_field()
    {
        // Every saved field of a record in play, and fields of each kind on a base and a derived type.
        using var game = new TestGame();
        game.Scene.ResetPlayerData();
        game.Player.存檔();
        foreach (var f in FieldJson.PublicFields(typeof(PlayerDataBase)))
            Assert.Equal(f.GetValue(game.Player), ReadAtOffset(f, game.Player));
        var derived = new DerivedFixture();
        // GetFields also returns the inherited public fields, so A to D are read through the
        // derived object too.
        foreach (var f in typeof(DerivedFixture).GetFields())
            Assert.Equal(f.GetValue(derived), ReadAtOffset(f, derived));
        // E is declared on the derived type, so a plain Fixture has no such field and asking for
        // its offset must throw.
        Assert.Throws<ArgumentException>(() => FieldOffset.Of(typeof(DerivedFixture).GetField("E")!, new Fixture()));
    }

    /// <summary>
    /// Read is generic in the field's type, which is known only at run time, so the method is
    /// closed over that type by reflection. The offset is taken outside the invoke, so its
    /// exceptions arrive unwrapped.
    /// </summary>
    private static object? ReadAtOffset(FieldInfo f, object target)
    {
        var read = typeof(FieldOffset).GetMethod(nameof(FieldOffset.Read))!.MakeGenericMethod(f.FieldType);
        return read.Invoke(null, [target, FieldOffset.Of(f, target)]);
    }

    [Fact]
    public void Constructor_sets_its_values()
    {
        var p = new PlayerDataBase();
        Assert.True(p.是否活著);
        Assert.Equal(100, p.生命);
        Assert.Equal(1, p.渡過這個月事件順序);
        Assert.Equal(1, p.死亡亂數);
        Assert.Equal(1, p.死神攻擊力);
        Assert.Equal(1, p.死亡事件順序);
        Assert.Equal(1, p.搞笑諾貝爾獎順序);
        Assert.Equal("否", p.是否為右按鈕結果);
        Assert.Equal("否", p.是否為左按鈕結果);
        Assert.Equal("否", p.是否為詢問勢力);
        Assert.Equal("否", p.是否已觸發嬰兒抓周事件);
        Assert.Equal("否", p.是否為週期開始);
        Assert.Equal("否", p.是否正在連續執行事件);
        Assert.Equal("否", p.是否為週期最開始);
        Assert.Equal(0, p.健康);
        Assert.Equal(0, p.年齡月數);
        Assert.False(p.渡過這個月是否啟動);
        // Finds the lists by type, so a newly added list field changes the count of 40 and must
        // also start out empty, not null.
        var lists = FieldJson.PublicFields(typeof(PlayerDataBase))
            .Where(f => f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>))
            .Select(f => (System.Collections.ICollection)f.GetValue(p)!).ToList();
        Assert.Equal(40, lists.Count);
        Assert.All(lists, l => Assert.Empty(l));
    }

    /// <summary>
    /// Spot checks at chosen positions catch an inserted or moved name: with 86 names the last
    /// index is 85.
    /// </summary>
    [Fact]
    public void Enumerations_hold_their_names_in_order()
    {
        var names = Enum.GetNames<PlayerDataBase.判定>();
        Assert.Equal(86, names.Length);
        Assert.Equal("學者", names[0]);
        Assert.Equal("公社國", names[17]);
        Assert.Equal("你還沒有遇到屬於你的有緣人", names[27]);
        Assert.Equal("什麼也不做", names[28]);
        Assert.Equal("打工賺錢", names[58]);
        Assert.Equal("放牛吃草", names[85]);
        Assert.Equal("目前沒有屬於自己的私宅", Enum.GetName((PlayerDataBase.私宅)0));
        Assert.Equal(7, Enum.GetNames<PlayerDataBase.私宅>().Length);
    }

    /// <summary>
    /// Only the quotes and the backslash gain a backslash. The Chinese characters, the middle dot
    /// and the angle brackets stay as typed, though System.Text.Json's default encoder would escape
    /// them.
    /// </summary>
    [Fact]
    public void Field_json_keeps_non_ascii_and_escapes_what_json_needs()
    {
        using var game = new TestGame();
        game.Player.玉米醬 = "王·\"小明\"\\<b>";
        string json = game.Snapshot();
        Assert.Contains("\"玉米醬\":\"王·\\\"小明\\\"\\\\<b>\"", json);
    }
}
