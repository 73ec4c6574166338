/*
 * Checks the two ways an effect is chosen by text: event names looked up in the method tables, and
 * ability keys handed to 確認能力改變方法. The name lists here are written out by hand and compared with
 * the tables, then each name is run twice, once through its table and once by reflection, in two
 * games with the same seed. Trace turns what each run left behind into one string, so equal
 * strings mean equal behaviour. The remaining tests cover listed, unlisted and absent keys and the
 * one-point steps up and down.
 */
using LifeSim.Platform;

namespace LifeSim.Tests;

public class EffectKeyTests
{
    /// <summary>The names that may stand in 當前事件名稱, by class.</summary>
    private static readonly string[] RecordEventNames =
    [
        "事件直面人生", "事件嬰兒抓周事件", "事件人生配點事件", "調整體力", "調整健康",
        "事件內向外向事件", "事件理性感性事件", "事件判斷直覺事件", "管理資產", "看房", "調整投資數量", "管理貸款",
        "事件學者轉普通大學生", "調整家庭關係", "事件伴侶金色雙馬尾的少女", "事件伴侶金髮綠眼的美少年",
        "事件伴侶輕微毀容雙腳不便的少女", "事件伴侶穿著白色洋裝的少女", "事件伴侶呆呆又萌萌的女孩",
        "事件伴侶浮在空中的肉丸義大利麵怪物", "事件伴侶性格開朗溫柔的黑髮少年", "事件伴侶手提弓箭黑髮少年",
        "事件伴侶單獨坐在沙灘的少女", "事件NPC相遇事件", "事件NPC很久沒交流事件", "事件NPC借錢事件",
        "事件NPC出氣筒事件", "事件NPC頹喪負能量事件", "事件NPC父母教育事件", "影響政局", "存提國庫",
        "事件連續大哭事件", "事件武林絕學事件", "事件火災救人事件", "事件貓王國的拜訪者事件", "事件刮刮樂事件",
        "事件鯉魚王釣魚者", "事件貪贓枉法事件", "事件恐怖遊戲事件", "事件廁所偷拍事件", "事件買衣服事件",
        "事件剪頭髮事件", "事件撿到蘿莉事件", "事件嚇死你事件",
    ];

    /// <summary>
    /// These run on the scene, as methods of PlayerData; the names above run on the player, as
    /// methods of PlayerDataBase.
    /// </summary>
    private static readonly string[] ControllerEventNames =
    [
        "轉換心情行動", "行動調整努力程度", "設定檢查更新", "設定Brenhollow討論串", "設定加入聊天室", "設定版本按鈕",
        "設定製作紀錄", "行動吃廣告", "行動管理營建產業", "行動管理綜合產業",
    ];

    [Fact]
    public void The_registry_holds_exactly_the_listed_names_of_methods_that_exist()
    {
        // Sorting ignores position but keeps duplicates, so a name added to or dropped from one
        // side fails here. A new event therefore needs its table entry, its name in the list and a
        // new count together.
        Assert.Equal(44, RecordEventNames.Length);
        Assert.Equal(10, ControllerEventNames.Length);
        Assert.Equal(RecordEventNames.Order(), PlayerDataBase.事件方法表.Keys.Order());
        Assert.Equal(ControllerEventNames.Order(), PlayerData.控制器方法表.Keys.Order());
        // This lookup finds only public methods without parameters, so a method made private or
        // given an argument counts as missing.
        foreach (var name in PlayerDataBase.事件方法表.Keys)
            Assert.NotNull(typeof(PlayerDataBase).GetMethod(name, Type.EmptyTypes));
        foreach (var name in PlayerData.控制器方法表.Keys)
            Assert.NotNull(typeof(PlayerData).GetMethod(name, Type.EmptyTypes));
    }

    public static TheoryData<string> RecordNames => new(RecordEventNames);
    public static TheoryData<string> ControllerNames => new(ControllerEventNames);

    /// <summary>What a call leaves behind: the record, the draws asked and the log.</summary>
    private static string Trace(TestGame game, Action call)
    {
        // An exception is an outcome to compare, not a failure of the test. Reflection wraps what
        // the method throws in a TargetInvocationException, so the inner exception's name is taken
        // to make both routes read alike. The clock is run until idle first, so that delayed work
        // shows in the trace too.
        string outcome;
        try { call(); game.Clock.RunUntilIdle(); outcome = "ok"; }
        catch (Exception e) { outcome = (e.InnerException ?? e).GetType().Name; }
        return outcome + game.Snapshot() + string.Join(";", game.Random.Asked.Select(a => a.A + "," + a.B)) + string.Join(";", game.Log);
    }

    [Theory, MemberData(nameof(RecordNames))]
    public void Each_record_name_runs_the_method_of_that_name(string name)
    {
        // Each route gets its own game, because a run changes its record, draws and log. The
        // shared seed makes both start alike, so a difference in the traces comes from the method
        // that ran. A name missing from the table shows up as a KeyNotFoundException in its trace.
        using var byTable = new TestGame(77);
        using var direct = new TestGame(77);
        Assert.Equal(
            Trace(direct, () => typeof(PlayerDataBase).GetMethod(name, Type.EmptyTypes)!.Invoke(direct.Player, null)),
            Trace(byTable, () => PlayerDataBase.事件方法表[name](byTable.Player)));
    }

    [Theory, MemberData(nameof(ControllerNames))]
    public void Each_controller_name_runs_the_method_of_that_name(string name)
    {
        using var byTable = new TestGame(77);
        using var direct = new TestGame(77);
        Assert.Equal(
            Trace(direct, () => typeof(PlayerData).GetMethod(name, Type.EmptyTypes)!.Invoke(direct.Scene, null)),
            Trace(byTable, () => PlayerData.控制器方法表[name](byTable.Scene)));
    }

    /// <summary>
    /// Keys match character for character: the first two differ from a listed key by one comma or
    /// one space, and are still refused with a warning.
    /// </summary>
    [Theory]
    [InlineData("心情+3，生涯經驗-50")] // full-width comma
    [InlineData("心情+3,生涯經驗-50 ")] // trailing space
    [InlineData("心情+4")]
    [InlineData("不存在的鍵")]
    public void Unlisted_keys_change_nothing_and_log(string key)
    {
        using var game = new TestGame();
        string before = game.Snapshot();
        game.Player.確認能力改變方法(key);
        Assert.Equal(before, game.Snapshot());
        Assert.Equal(["找不到能力改變方法: " + key], game.Log);
        Assert.Equal([(LogSeverity.Warning, "找不到能力改變方法: " + key)], game.Failures);
    }

    [Fact]
    public void A_listed_key_applies_its_changes_and_its_line()
    {
        using var game = new TestGame();
        var p = game.Player;
        // Chosen to pass the likely limits: 199 + 3 goes above 200, and 10 - 50 goes below zero.
        p.心情 = 199; p.生涯經驗 = 10;
        p.確認能力改變方法("心情+3,生涯經驗-50");
        Assert.Equal(202, p.心情); // no clamp at the press
        Assert.Equal(-40, p.生涯經驗);
        p.確認能力改變方法("無");
        Assert.Equal(["心情+3,生涯經驗-50", "無效果"], game.Log);
        Assert.Empty(game.Failures);
    }

    [Fact]
    public void An_absent_key_logs_the_prefix_alone()
    {
        using var game = new TestGame();
        game.Player.確認能力改變方法(null);
        Assert.Equal(["找不到能力改變方法: "], game.Log);
    }

    [Fact]
    public void An_empty_key_with_an_unknown_name_runs_nothing_but_its_lines()
    {
        using var game = new TestGame();
        var p = game.Player;
        // With an empty key the event name decides. It is looked up in the table, where "Save" has
        // no entry, so no save file appears and only the two lines are logged.
        p.當前事件名稱 = "Save";
        p.是否為右按鈕結果 = "是";
        string before = game.Snapshot();
        p.確認能力改變方法("");
        game.Clock.RunUntilIdle();
        Assert.Equal(before, game.Snapshot());
        Assert.Equal(["找不到事件方法: Save", "執行:Save，右按鈕:是，左按鈕:否"], game.Log);
        Assert.False(File.Exists(game.SavePath));
    }

    /// <summary>
    /// The result is held at 1, not merely left alone when low: 0 and -40 are raised to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-40, 1)]
    [InlineData(5, 4)]
    public void One_point_down_never_goes_below_one(int value, int expected)
    {
        using var game = new TestGame();
        game.Player.能力下降一點(ref value);
        Assert.Equal(expected, value);
        Assert.Equal(["能力下降一點"], game.Log);
    }

    [Fact]
    public void One_point_up_has_no_ceiling()
    {
        using var game = new TestGame();
        int v = 200;
        game.Player.能力上升一點(ref v);
        Assert.Equal(201, v);
    }
}
