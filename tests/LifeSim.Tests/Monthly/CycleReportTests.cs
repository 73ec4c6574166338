/*
 * Checks the cycle report, which compares current numbers with a snapshot taken when the cycle
 * began. 每月紀錄變化前數組 fills the 80 slots and the start date, 每月變化顯示 formats one slot against its
 * current value, and 每月週期數據統計報告 builds the full text. The snapshot has to be taken before the
 * values change; the report then takes a new one for the next cycle. 週期統計項目 names the slots, so
 * its order must match the order in which the snapshot is written.
 */
namespace LifeSim.Tests.Monthly;

public class CycleReportTests
{
    /// <summary>
    /// Equal values give an empty line, a difference of 1 to 5 one sign per point, and 6 or more
    /// the bracketed form. The last row's difference of 6,000,000,000 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(10, 10, "")]
    [InlineData(10, 13, "心情: 13 (+++)\n")]
    [InlineData(10, 15, "心情: 15 (+++++)\n")]
    [InlineData(10, 16, "\n【 心情: 16 (+6) 】\n")]
    [InlineData(10, 8, "心情: 8 (--)\n")]
    [InlineData(10, 5, "心情: 5 (-----)\n")]
    [InlineData(10, 4, "\n【 心情: 4 (-6) 】\n")]
    [InlineData(-3_000_000_000L, 3_000_000_000L, "\n【 心情: 3000000000 (+6000000000) 】\n")]
    public void Change_line_has_six_forms(long before, long now, string expected)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.每月數值變化數組 = new long[80];
        p.每月數值變化數組[10] = before;
        Assert.Equal(expected, p.每月變化顯示(10, now, "心情"));
    }

    [Theory]
    [InlineData(80)]
    [InlineData(-1)]
    public void Change_line_outside_the_snapshot_is_empty_and_logged(int slot)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.每月數值變化數組 = new long[80];
        Assert.Equal("", p.每月變化顯示(slot, 5, "x"));
        Assert.Contains("確認每月變化數組超出大小", game.Log);
    }

    /// <summary>
    /// The check goes by the actual array: slot 40 exists in a full snapshot but lies past two
    /// elements. A null snapshot is handled the same way, hence two log lines.
    /// </summary>
    [Fact]
    public void Change_line_with_a_short_or_missing_snapshot_is_empty()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.每月數值變化數組 = [1, 2];
        Assert.Equal("", p.每月變化顯示(40, 5, "x"));
        p.每月數值變化數組 = null!;
        Assert.Equal("", p.每月變化顯示(0, 5, "x"));
        Assert.Equal(2, game.Log.Count(l => l == "確認每月變化數組超出大小"));
    }

    /// <summary>
    /// Raises one field by 1 and demands that its slot alone moves, which ties a name in 週期統計項目 to
    /// the index the snapshot writes.
    /// </summary>
    [Fact]
    public void Every_tracked_value_moves_its_own_slot()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        var items = PlayerDataBase.週期統計項目;
        Assert.Equal(80, items.Length);
        for (int slot = 0; slot < items.Length; slot++)
        {
            // Slot 1 is whole years of 年齡月數, not the 年齡 field; derived slots are checked below.
            var field = slot == 1 ? null : typeof(PlayerDataBase).GetField(items[slot].名稱);
            if (field is null) continue;
            p.每月紀錄變化前數組();
            // A copy, so the comparison holds even if the next snapshot writes into the same
            // array.
            var before = (long[])p.每月數值變化數組.Clone();
            if (field.FieldType == typeof(int)) field.SetValue(p, (int)field.GetValue(p)! + 1);
            else field.SetValue(p, (long)field.GetValue(p)! + 1);
            p.每月紀錄變化前數組();
            // Stops before the world sums, which can move along with another value: world
            // territory, for example, includes 自由領土.
            for (int i = 0; i < 76; i++)
                if (i != 73) // the family fit is derived from the personality axes
                Assert.True((i == slot ? 1 : 0) == p.每月數值變化數組[i] - before[i], "slot " + i + " after raising " + items[slot].名稱);
        }

        // 119 / 12 gives 9 whole years; the other 11 months do not count.
        p.年齡月數 = 119; p.每月紀錄變化前數組();
        Assert.Equal(9, p.每月數值變化數組[1]);
        p.自由產業 = 40; p.國家名字 = ["甲", "乙"]; p.國家人口 = [100, 200]; p.國家領土 = [5, 0]; p.自由民 = 1; p.自由領土 = 2;
        p.新增NPC(0, 0); p.新增NPC(0, 0);
        p.NPC產業[0] = 3; p.NPC產業[1] = 4; p.NPC是否存活[1] = "否";
        p.每月紀錄變化前數組();
        // Covers slots 74 to 78. The last three are sums: 100 + 200 + 1 = 301, 5 + 0 + 2 = 7 and
        // 40 + 3 = 43, where the 4 of the NPC marked 否 is left out.
        Assert.Equal([1L, 2L, 301L, 7L, 43L], p.每月數值變化數組[74..79]);
    }

    [Fact]
    public void Change_and_world_blocks_show_every_slot_once()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        // One above 50, which opens the world block; otherwise its names would be missing.
        p.觀察力 = 51;
        p.每月紀錄變化前數組();
        // A baseline of -1000 puts the values more than 5 away, forcing the bracketed form that
        // the count looks for.
        p.每月數值變化數組 = Enumerable.Repeat(-1000L, 80).ToArray();
        p.每月紀錄變化開始年月 = "";

        string report = p.每月週期數據統計報告();

        foreach (var (name, _) in PlayerDataBase.週期統計項目)
            Assert.Equal(1, CountOf(report, "【 " + name + ": "));
    }

    private static int CountOf(string text, string part)
    {
        int count = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal)) count++;
        return count;
    }

    /// <summary>
    /// The snapshot is taken in month 3, before the month and five values change. Taking it after
    /// those changes would leave the report nothing to show.
    /// </summary>
    private static PlayerDataBase CycleFixture(TestGame game, int observation)
    {
        var p = MonthlyFixture.Neutral(game);
        p.開始年份 = 100; p.經過年份 = 0; p.月份 = 3; p.系統用每月變數 = 0;
        p.遊戲週期 = 4; p.需要度過月數 = 5;
        p.觀察力 = observation;
        p.每月紀錄變化前數組();
        p.月份 = 8;
        p.錢 += 9; p.信託基金 -= 2; p.心境 += 1; p.通膨比率 += 3; p.自由領土 -= 20;
        return p;
    }

    [Fact]
    public void Cycle_report_locks_the_world_at_observation_fifty()
    {
        using var game = new TestGame();
        var p = CycleFixture(game, 50);
        // Read before the report runs, because the report can replace the start date.
        string start = p.每月紀錄變化開始年月;

        string report = p.每月週期數據統計報告();

        Assert.Equal("<第4週期完成報告>\n\n" + start + "至\n" + p.顯示年月() + "\n週期歷時:5個月\n----------\n<變化統計>\n\n"
            + "\n【 錢: 9 (+9) 】\n信託基金: -2 (--)\n心境: 1 (+)\n"
            + "----------\n<國際統計>\n\n"
            + "『王·小明』還沒有能力紀錄這個世界的變化\n(觀察力大於50點後解鎖)\n當前觀察力:50點\n"
            + "----------\n" + "\n", report);
        Assert.Equal(report, p.週期統計報告紀錄);
    }

    /// <summary>
    /// The -20 shows twice because world territory includes 自由領土.
    /// </summary>
    [Fact]
    public void Cycle_report_opens_the_world_at_fifty_one_and_renews_the_snapshot()
    {
        using var game = new TestGame();
        var p = CycleFixture(game, 51);
        p.NPC每月行動紀錄 = "1 年 1 月\n阿明結婚了\n";
        string start = p.每月紀錄變化開始年月;

        string report = p.每月週期數據統計報告();

        Assert.Equal("<第4週期完成報告>\n\n" + start + "至\n" + p.顯示年月() + "\n週期歷時:5個月\n----------\n<變化統計>\n\n"
            + "\n【 錢: 9 (+9) 】\n信託基金: -2 (--)\n心境: 1 (+)\n"
            + "----------\n<國際統計>\n\n"
            + "通膨比率: 3 (+++)\n\n【 自由領: -20 (-20) 】\n\n【 世界領土: -20 (-20) 】\n"
            + "----------\n<人物軌跡>\n\n1 年 1 月\n阿明結婚了\n----------\n\n", report);

        // The report has emptied the NPC record and moved the start date to now; slot 8 holds the
        // current money, 9, as the new baseline.
        Assert.Equal("", p.人物軌跡全文);
        Assert.Equal(p.顯示年月(), p.每月紀錄變化開始年月);
        Assert.Equal(9, p.每月數值變化數組[8]);
        Assert.Contains("週期開始，記錄開始狀態用於統計", game.Log);

        // Nothing has changed since the renewal, so both blocks are empty and the 人物軌跡 block is
        // gone.
        string again = p.每月週期數據統計報告();
        Assert.Contains("<變化統計>\n\n----------\n<國際統計>\n\n----------\n\n", again);
        Assert.Equal(again, p.週期統計報告紀錄);
    }
}
