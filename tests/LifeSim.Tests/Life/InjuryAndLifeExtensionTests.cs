/*
 * Checks two events by scripting their random draws: 受傷事件, an injury with a choice of ambulance or
 * self-care, and 行動延續生命, a paid life extension. Game() gives the four skills the injury reads, and
 * Elite() builds on it with a player who just meets the extension's conditions. The injury settles
 * both outcomes before a button is pressed, so its tests read the left and right button texts
 * straight after the call. The extension applies its cost and gains within the call, and a refusal
 * must leave the player and the random source untouched.
 */
namespace LifeSim.Tests;

public class InjuryAndLifeExtensionTests
{
    private const string M = "『林·小明』";

    private static TestGame Game()
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.行動力 = 10;
        // Four different values make the draw bounds tell the skills apart: each is drawn from
        // R(skill - 30, skill), so 40 gives (10, 40) and 70 gives (40, 70).
        p.適應力 = 40; p.觀察力 = 50; p.敏捷 = 60; p.醫學專業 = 70;
        return game;
    }

    [Fact]
    public void An_injury_reads_whole_and_settles_both_outcomes_when_shown()
    {
        using var game = Game();
        var p = game.Player;
        // Severity 50, ambulance 50 (in time), then hold-out, noticing, speed and care: W = (30 + 4 × 60 + 45 + 55) / 7 = 52.
        game.Random.Enqueue(50, 50, 30, 45, 55, 60);

        p.受傷事件();

        // The order matters as much as the bounds, since the queued values are handed out in this
        // order: severity, ambulance, then 適應力, 觀察力, 敏捷 and 醫學專業.
        Assert.Equal([(1, 100), (1, 100), (10, 40), (20, 50), (30, 60), (40, 70)], game.Random.Asked.Select(a => ((int)a.A, (int)a.B)));
        Assert.Equal(9, p.行動力);
        Assert.Equal("<受傷事件>\n(行動力-1)\n\n" + M + "在走樓梯時\n不小心跌了一跤\n滾了好幾圈\n回過神來\n自己已經倒在地上\n周遭沒有人可以求援\n......\n"
            + "\n相關狀態:\n受傷程度:50\n當前適應力:40\n當前觀察力:50\n當前敏捷:60\n當前醫學專業:70\n\n" + M + "決定......", p.事件文字內容);
        Assert.Equal(("叫救護車", "健康-50"), (p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal("救護車趕到時\n" + M + "還有一口氣在\n他們將" + M + "送到醫院\n運氣好的話或許幾個月就康復了\n否則恐怕是涼了...\n\n飛來橫禍真是可怕\n(ノдヽ)\n"
            + "\n效果:\n健康-50\n\n報告:\n受傷程度:50\n救護車速度:50\n\n\n提示:\n至少這次\n救護車有趕上\n(｡>﹏<｡)\n\n", p.左按鈕結果描述);
        Assert.Equal(("自行治療", "生涯經驗+100，醫學專業+3"), (p.右按鈕文字內容, p.右按鈕結果));
        // The result shown is cut to a whole number: 370 / 7 = 52.86 becomes 52, which still meets
        // the severity of 50.
        Assert.Equal(M + "靠自己將傷口處理好\n真是厲害啊\n(〃∀〃)ゞ\n\n效果:\n生涯經驗+100\n醫學專業+3\n"
            + "\n報告:\n支撐時間:30\n傷口發現:45\n處理速度:55\n醫學處理:60\n\n處理結果:52\n受傷程度:50\n\n"
            + "\n提示:\n適應力、觀察力、敏捷\n和醫學專業\n影響" + M + "對傷口\n緊急處置的效果\n如果是一些小傷\n簡單處理就能治好\n其他就不好說了\n(｡>﹏<｡)\n\n", p.右按鈕結果描述);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
    }

    [Theory]
    [InlineData(1, 1, 39, 45, 55, 60, "健康-50", "生涯經驗+100，醫學專業+3")]      // a severity of 1 is always met
    [InlineData(51, 50, 39, 45, 55, 60, "健康下降90點", "生涯經驗+100，醫學專業+3")]
    [InlineData(55, 99, 39, 45, 55, 60, "健康-50", "健康-90，生命-20")]           // W = 54 below 55
    public void The_rescue_is_in_time_when_at_least_as_fast_and_self_care_holds_at_the_severity(int s, int a, int h, int n, int v, int m, string left, string right)
    {
        using var game = Game();
        var p = game.Player;
        // With these four skill draws W = (39 + 4 × 60 + 45 + 55) / 7 = 379 / 7, cut to 54. That
        // meets severities 1 and 51 and fails 55. In the second case the ambulance's 50 falls
        // short of 51, so the left side turns bad while self-care still holds.
        game.Random.Enqueue(s, a, h, n, v, m);

        p.受傷事件();

        Assert.Equal((left, right), (p.左按鈕結果, p.右按鈕結果));
        // The late ambulance words its loss differently in the two places: 健康下降90點 on the button,
        // 健康-90 in the description.
        Assert.Contains(left == "健康-50" ? "\n效果:\n健康-50\n" : "\n效果:\n健康-90\n", p.左按鈕結果描述);
    }

    [Fact]
    public void Self_care_with_every_skill_at_one_always_fails()
    {
        using var game = Game();
        var p = game.Player;
        p.適應力 = p.觀察力 = p.敏捷 = p.醫學專業 = 1;
        game.Random.Enqueue(1, 1, 0, 0, 0, 0); // the best draws of R(-29, 1) give W = 0, below a severity of 1

        p.受傷事件();

        Assert.Equal("健康-90，生命-20", p.右按鈕結果);
        Assert.StartsWith(M + "嘗試靠自己處理傷口\n但卻愈弄愈糟\n最後暈了過去\n許久之後才被人發現\n錯失了治療的黃金期\n他們將" + M + "送到醫院\n", p.右按鈕結果描述);
        Assert.Contains("\n效果:\n健康-90\n生命-20\n\n報告:\n", p.右按鈕結果描述);
        Assert.Contains("\n處理結果:0\n受傷程度:1\n", p.右按鈕結果描述);
    }

    /// <summary>
    /// Occult skill, action points and money sit exactly on their minimums, so a success here shows
    /// that the limits are inclusive.
    /// </summary>
    private static TestGame Elite()
    {
        var game = Game();
        var p = game.Player;
        p.神祕學 = 90;
        p.社會階級 = "菁英階級";
        p.行動力 = 50;
        p.錢 = 10_000_000;
        p.壽命 = 1000;
        p.年齡月數 = 500;
        p.心情 = 50; p.健康 = 20; p.生命 = 30;
        return game;
    }

    [Fact]
    public void The_life_extension_charges_the_square_of_the_lifespan_and_may_leave_a_debt()
    {
        using var game = Elite();
        var p = game.Player;
        // This draw only supplies the unit number printed in the robot's report.
        game.Random.Enqueue(1234567);

        game.Scene.行動延續生命();

        // The fee is 50 × 1000² = 50,000,000, taken from the lifespan before it grows; 1050 would
        // give 55,125,000. Owning 10,000,000 is enough to enter, hence the balance of -40,000,000.
        // 生命 reads 130 because nothing has limited it to 100 at this point.
        Assert.Equal((0, -40_000_000L, 1050, 60, 70, 130), (p.行動力, p.錢, p.壽命, p.心情, p.健康, p.生命));
        string text = p.標準彈窗內容;
        Assert.StartsWith(M + "來到只有少數人\n才知道的遠古遺跡中\n裏頭的自律機器人\n正在進行日常工作\n在繳交維護資源後\n他們對" + M + "進行了檢查:\n「Tollisk型1234567號管理單元\n進行報告:\n", text);
        Assert.Contains("\n-確認物種生命力:50%\n-確認有效保護物種\n", text);
        // Vitality is the share of the lifespan still left: (1000 - 500) / 1000 = 50% before, and
        // (1050 - 500) / 1050 = 52.38% after.
        Assert.EndsWith("已忘記發生過什麼......\n(*´﹃｀*)\n\n效果:\n行動力消耗:50點\n生命延續費用:50000000\n心情+10\n健康+50\n生命+100\n壽命+50\n\n當前生命力:52.38%\n\n", text);
        Assert.Equal([(1000000, 100000000)], game.Random.Asked.Select(a => ((int)a.A, (int)a.B)));
    }

    [Fact]
    public void The_vitality_is_shown_without_trailing_zeros()
    {
        using var game = Elite();
        var p = game.Player;
        p.年齡月數 = 1; p.壽命 = 201; // 99.50 before, 99.60 after
        game.Random.Enqueue(1234567);

        game.Scene.行動延續生命();

        Assert.Contains("\n-確認物種生命力:99.5%\n", p.標準彈窗內容);
        Assert.Contains("\n當前生命力:99.6%\n", p.標準彈窗內容);
    }

    [Theory]
    [InlineData(89, "菁英階級", 100, 100_000_000, "不知道生命延續中心在哪\n(ノдヽ)\n\n相關狀態:\n當前神祕學:89\n\n")]
    [InlineData(90, "上流階級", 100, 100_000_000, "需要至少一千萬的財產\n並且社會階級為菁英階級\n才能到生命延續中心延續生命\n(ノдヽ)\n")]
    [InlineData(90, "菁英階級", 49, 100_000_000, "需要至少一千萬的財產\n和50點的行動力\n才能延續生命\n(ノдヽ)\n")]
    [InlineData(90, "菁英階級", 100, 9_999_999, "需要至少一千萬的財產\n和50點的行動力\n才能延續生命\n(ノдヽ)\n")]
    public void A_life_extension_refused_changes_nothing(int occult, string socialClass, int points, long money, string ending)
    {
        using var game = Elite();
        var p = game.Player;
        // Each case misses one condition, three of them by a single unit, and meets the others, so
        // the message can be traced to that condition.
        p.神祕學 = occult; p.社會階級 = socialClass; p.行動力 = points; p.錢 = money;

        game.Scene.行動延續生命();

        Assert.EndsWith(ending, p.標準彈窗內容);
        Assert.StartsWith(occult < 90 ? M : socialClass == "菁英階級" ? M + "已擁有前往\n生命延續中心的資格\n" : "根據" + M + "對神祕學的了解\n", p.標準彈窗內容);
        // The last four numbers are the values set by Elite(), which this test does not override.
        Assert.Equal((points, money, 1000, 50, 20, 30), (p.行動力, p.錢, p.壽命, p.心情, p.健康, p.生命));
        Assert.Empty(game.Random.Asked);
    }
}
