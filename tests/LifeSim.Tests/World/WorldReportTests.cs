/*
 * Checks the text of the monthly world report and the moment at which it is written. The first
 * class rebuilds the long block from the player's state around one month and compares it piece by
 * piece. The second shows that the step leaves the report pending until the panel or the save asks
 * for it, and that loading a save discards what is pending.
 */
using System.Text.RegularExpressions;

namespace LifeSim.Tests.World;

public class WorldReportTests
{
    [Fact]
    public void The_long_block_lists_climates_prices_markets_flows_and_the_world_in_order()
    {
        using var game = new TestGame();
        var p = WorldFixture.QuietWorld(game);
        p.玉米醬 = "林·小明";
        // Lies between 30 and 70, so the interest rule writes nothing and changes no rate.
        p.存款利率 = 50;
        p.通膨比率 = 30;
        p.原料市場價格 = 12; p.產品市場價格 = 34; p.服務市場價格 = 56; p.資訊市場價格 = 78; p.房地市場價格 = 90; p.綜合市場價格 = 10_005;
        p.原料市場 = -40_000;
        p.國家是否存續[0] = "否";   // the country pass then leaves the world as the report saw it
        // Stocks and firms are copied before the step, since the report prints their change over
        // the month.
        long[] before = [p.原料市場, p.產品市場, p.服務市場, p.資訊市場, p.房地市場, p.綜合市場];
        long firmsBefore = p.自由產業;

        p.每月世界變化();

        long[] after = [p.原料市場, p.產品市場, p.服務市場, p.資訊市場, p.房地市場, p.綜合市場];
        string F(long v, string u) => p.數值格式化(v, u);
        string[] names = ["原料", "產品", "服務", "資訊", "房地", "綜合"];
        long[] sat = [p.原料市場飽和率(), p.產品市場飽和率(), p.服務市場飽和率(), p.資訊市場飽和率(), p.房地市場飽和率(), p.綜合市場飽和率()];

        // Built after the step, because the report shows the values as the month has left them.
        // Large numbers are grouped by 萬 without padding: 10,005 reads 1萬5.
        string expected = "原料-農業市場景氣:" + p.農業市場景氣 + "點" + p.描述景氣情況(p.農業市場景氣)
            + "\n產品-產業景氣:" + p.產業景氣 + "點" + p.描述景氣情況(p.產業景氣)
            + "\n服務-事業景氣:" + p.事業景氣 + "點" + p.描述景氣情況(p.事業景氣)
            + "\n資訊-新創產業景氣:" + p.新創產業景氣 + "點" + p.描述景氣情況(p.新創產業景氣)
            + "\n營建-房地產市場景氣:" + p.房地產市場景氣 + "點" + p.描述景氣情況(p.房地產市場景氣)
            + "\n綜合-投資市場景氣:" + p.投資市場景氣 + "點" + p.描述景氣情況(p.投資市場景氣) + "\n"
            + "\n物價:30元/Dunmere\n存款利率:50點\n稅率指標:0點\n民生景氣總計:" + p.民生() + "點" + p.描述景氣情況(p.民生()) + "\n"
            + "\n『林·小明』的產業:0間\n其他人物產業:0間\n世界產業:" + F(p.自由產業, "間") + "\n"
            + "\n市場分布與飽和度:\n一級產業:" + F(p.世界一級產業(), "間") + "\n二級產業:" + F(p.世界二級產業(), "間")
            + "\n三級產業:" + F(p.世界三級產業(), "間") + "\n新創產業:" + F(p.世界新創產業(), "間")
            + "\n營建產業:" + F(p.世界營建產業(), "間") + "\n綜合產業:" + F(p.世界綜合產業(), "間") + "\n"
            + "\n" + string.Concat(Enumerable.Range(0, 6).Select(k => names[k] + ":\n" + F(after[k], "單位") + "(" + sat[k] + "%)\n"))
            + "\n原料市場價格:12元\n產品市場價格:34元\n服務市場價格:56元\n資訊市場價格:78元\n房地市場價格:90元\n綜合市場價格:1萬5元\n"
            + string.Concat(Enumerable.Range(0, 6).Select(k => "\n" + names[k] + "市場變化:" + F(after[k] - before[k], "單位")))
            + "\n(國際變化將影響市場進出)\n"
            + "\n產業增減:" + F(p.自由產業 - firmsBefore, "間") + "\n一級產業比例變化:";
        p.寫出世界報告();  // the report is written when read, as the panel and the save do
        string report = p.世界報告;
        // The date header comes first, so the comparison starts at the first climate line.
        int start = report.IndexOf("原料-農業市場景氣:", StringComparison.Ordinal);
        Assert.Equal(expected, report.Substring(start, expected.Length));
        Assert.Contains("\n原料市場變化:負", report);

        string rest = report[(start + expected.Length)..];
        // The share changes cannot be worked out from the copied values, so only the labels, their
        // order and the unit are matched. The first label already ends the expected text, which is
        // why the pattern opens with its number.
        Assert.Matches(new Regex(@"^負?[0-9億萬]*‱\n二級產業比例變化:負?[0-9億萬]*‱\n三級產業比例變化:.*‱\n新創產業比例變化:.*‱\n營建產業比例變化:.*‱\n綜合產業比例變化:.*‱\n\(產業變化受市場景氣與供需比例影響\)\n"), rest);

        // The percentage has one decimal, with halves rounded to even, and drops a trailing zero.
        string world = "\n世界人口:" + F(p.總人口數(), "人") + "\n世界領土:" + F(p.總領土數(), "km²")
            + "\n自由民:" + F(p.自由民, "人") + "\n人口比例:" + Math.Round(100m * p.自由民 / p.總人口數(), 1, MidpointRounding.ToEven).ToString("0.#")
            + "%\n自由領:1000萬km²(16.7%)\n國際態勢:" + F(p.世界態勢(), "") + p.判斷政局(p.世界態勢()) + "\n\n自由民人口增長:";
        Assert.Contains("%\n==========\n國際情況:\n" + world, rest);
        Assert.Matches(new Regex(@"\n自由民人口衰減:.*人\n自由民人口變化總計:.*人\n\n--國際情報--\n「本·共和國」"), rest);
    }
}

public class WorldReportWrittenWhenReadTests
{
    // The month's text as it would have been written at once: the same cards, taken just before each routine.
    [Fact]
    public void The_panel_and_the_save_read_the_month_report_and_a_load_keeps_the_loaded_one()
    {
        using var game = new TestGame();
        var p = WorldFixture.QuietWorld(game);
        WorldFixture.AddCountry(p, "二·公國", "公國", people: 500_000);
        p.知識 = 60;
        p.世界報告 = "上月報告";
        game.GiveWhatTheResetMakes();
        // This save still holds 上月報告 and is loaded again at the end.
        string saved = game.Snapshot();

        p.每月世界變化();
        // The save is taken before anything else asks for the report, so the snapshot itself must
        // have written it.
        string json = game.Snapshot();
        string report = p.世界報告;
        Assert.NotEqual("上月報告", report);
        // Serialized with the same options as the save, so that the escaping of characters
        // matches.
        Assert.Contains(System.Text.Json.JsonSerializer.Serialize(report, Platform.FieldJson.Options), json);
        // Splitting gives one piece more than there are matches: two countries, two routine
        // sections.
        Assert.Equal(2, report.Split("\n例行報告:\n").Length - 1);
        Assert.Contains("「二·公國」\n國家次序:2位\n是否存續:是\n政體:公國\n人口:50萬人\n", report);

        p.每月世界變化();
        // The second month is still pending here, and opening the panel has to write it.
        game.Scene.行動查看世界報告();
        Assert.Equal(p.世界報告, p.標準彈窗內容);
        Assert.NotEqual(report, p.世界報告);

        // A month's report not yet read is dropped by a load, which brings its own.
        p.每月世界變化();
        Assert.True(Platform.FieldJson.TryPopulate(p, System.Text.Encoding.UTF8.GetBytes(saved), out _));
        Assert.Equal("上月報告", p.世界報告);
        // If the pending month had survived the load, this snapshot would write it over the loaded
        // report.
        Assert.Equal(saved, game.Snapshot());
    }
}
