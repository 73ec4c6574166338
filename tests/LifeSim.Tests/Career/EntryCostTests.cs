using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

// An entry cost is read from the career's row: the offer refuses one point below it and accepts at it,
// its texts state it, and the key takes it.
public class EntryCostTests
{
    public static TheoryData<string, string> Gates => new()
    {
        { "學者", "行動力" }, { "工程人員", "行動力" }, { "社會人", "行動力" }, { "軍人", "行動力" }, { "政務官", "行動力" },
        { "醫生", "行動力" }, { "自由業", "行動力" }, { "電腦工程師", "行動力" }, { "律師", "行動力" }, { "農民", "行動力" },
        { "太空人", "行動力" }, { "運動員", "行動力" }, { "產業人士", "行動力" },
        { "社會人", "生涯經驗" }, { "軍人", "生涯經驗" }, { "政務官", "生涯經驗" }, { "醫生", "生涯經驗" }, { "電腦工程師", "生涯經驗" },
        { "律師", "生涯經驗" }, { "太空人", "生涯經驗" }, { "運動員", "生涯經驗" },
    };

    /// <summary>A player clear of every gate of the offer, the gated field at the given value.</summary>
    private static PlayerDataBase Ready(TestGame game, string career, string field, int value)
    {
        var row = PlayerDataBase.職業表[career];
        var p = InCareer(game, career == "社會人" ? "農民" : "社會人", "組長", row.入職.生涯經驗);
        foreach (var c in PlayerDataBase.職業表.Values) c.已擁有(p) = "未擁有";
        SetAll(p, 100); // every test of an offer passes
        (p.年齡, p.行動力, p.健康, p.學歷, p.錢) = (30, 300, 80, 60, 1_000_000);
        Set(p, field, value);
        return p;
    }

    private static void Offer(TestGame game, string career) =>
        typeof(PlayerData).GetMethod("行動轉職事件" + career)!.Invoke(game.Scene, null);

    [Theory]
    [MemberData(nameof(Gates))]
    public void An_offer_asks_for_the_entry_cost_of_its_career(string career, string field)
    {
        var row = PlayerDataBase.職業表[career];
        int cost = field == "行動力" ? row.入職.行動力 : row.入職.生涯經驗;

        using (var game = new TestGame())
        {
            var p = Ready(game, career, field, cost - 1);
            Offer(game, career);
            Assert.Equal("行動力下降一點", p.左按鈕結果);
            Assert.Contains(cost + "點" + field, p.左按鈕結果描述);
        }

        using (var game = new TestGame())
        {
            var p = Ready(game, career, field, cost);
            Offer(game, career);
            Assert.Equal(row.轉職鍵, p.左按鈕結果);
            Assert.Matches("[\n(]" + field + "-" + cost + "\n", p.左按鈕結果描述);

            game.Scene.點擊左按鈕();
            game.Clock.RunUntilIdle();
            Assert.Equal(0, Get(p, field));
            Assert.Equal((career, row.起始頭銜), (p.職業, row.已擁有(p)));
            Assert.Contains(game.Log, line => line.StartsWith(row.轉職鍵 + "，") && line.Contains("，" + field + "-" + cost + "，"));
        }
    }
}
