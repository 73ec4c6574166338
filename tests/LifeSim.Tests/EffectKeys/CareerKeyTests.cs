/*
 * Tests the keys that change the player's career: the entry jobs, the return to an old career and
 * the senior entry. Each test takes the fixed record from EffectKeyKit.Game, applies a key through
 * 確認能力改變方法, and checks costs, career, title and debug log. The entry keys carry the title in their
 * own text, while 重操舊業 and 高階轉職 take the career from 事件用判斷文字, which must be set before the call.
 */
using static LifeSim.Tests.EffectKeys.EffectKeyKit;

namespace LifeSim.Tests.EffectKeys;

public class CareerKeyTests
{
    /// <summary>
    /// After title and career come the changes to action points, experience and money, then one
    /// number applied to political and military power alike. The last column is the whole log line,
    /// compared character by character, so its order and punctuation count. From the fixture's
    /// 1,000,000, 政黨領袖 leaves -9,000,000.
    /// </summary>
    public static TheoryData<string, string, int, int, long, int, string> JobChanges => new()
    {
        { "小學生", "學者", -20, -1000, -1000, 0, "轉職為小學生，行動力-20，錢-1000，生涯經驗-1000，學者職業行動，職業頭銜小學生" },
        { "童工", "工程人員", -20, -1000, 0, 0, "轉職為童工，行動力-20，生涯經驗-1000，工程人員職業行動，職業頭銜童工" },
        { "農場玩童", "農民", -20, -1000, 0, 0, "轉職為農場玩童，行動力-20，生涯經驗-1000，農民職業行動，職業頭銜農場玩童" },
        { "工廠童工", "產業人士", -20, -1000, 0, 0, "轉職為工廠童工，行動力-20，生涯經驗-1000，產業人士職業行動，職業頭銜工廠童工" },
        { "試用期員工", "社會人", -20, -3000, 0, 0, "轉職為試用期員工，行動力-20，生涯經驗-3000，社會人職業行動，職業頭銜試用期員工" },
        { "下級士兵", "軍人", -20, -3000, 0, 0, "轉職為下級士兵，行動力-20，生涯經驗-3000，軍人職業行動，職業頭銜下級士兵" },
        { "辦事員", "政務官", -20, -3000, -5000, 0, "轉職為辦事員，行動力-20，生涯經驗-3000，錢-5000，政務官職業行動，職業頭銜辦事員" },
        { "菜鳥碼農", "電腦工程師", -20, -5000, 0, 0, "轉職為菜鳥碼農，行動力-20，生涯經驗-5000，電腦工程師職業行動，職業頭銜菜鳥碼農" },
        { "無名藝人", "藝人", -50, -5000, 0, 0, "轉職為無名藝人，行動力-50，生涯經驗-5000，藝人職業行動，職業頭銜無名藝人" },
        { "運動愛好者", "運動員", -20, -5000, 0, 0, "轉職為運動愛好者，行動力-20，生涯經驗-5000，運動員職業行動，職業頭銜運動愛好者" },
        { "自由業", "自由業", -20, -5000, -10000, 0, "轉職為自由業，行動力-20，生涯經驗-5000，錢-10000，自由業職業行動，職業頭銜自由業" },
        { "醫學院學生", "醫生", -20, -5000, -10000, 0, "轉職為醫學院學生，行動力-20，生涯經驗-5000，錢-10000，醫生職業行動，職業頭銜醫學院學生" },
        { "法學院學生", "律師", -20, -5000, -20000, 0, "轉職為法學院學生，行動力-20，生涯經驗-5000，錢-20000，律師職業行動，職業頭銜法學院學生" },
        { "政黨領袖", "政治領袖", -100, -10000, -10000000, -20, "轉職為政黨領袖，行動力-100，生涯經驗-10000，錢-10000000，政治權勢-20，軍事權力-20，政治領袖職業行動，職業頭銜政黨領袖" },
        { "航太總署學員", "太空人", -100, -10000, -100000, 0, "轉職為航太總署學員，行動力-100，生涯經驗-10000，錢-100000，太空人職業行動，職業頭銜航太總署學員" },
        { "菜鳥發明家", "科學家", -100, -10000, -5000000, 0, "轉職為菜鳥發明家，行動力-100，生涯經驗-10000，錢-5000000，科學家職業行動，職業頭銜菜鳥發明家" },
        { "見習人類觀察員", "人類統治者", -200, -20000, -100000000, -50, "轉職為見習人類觀察員，行動力-200，生涯經驗-20000，錢-100000000，軍政權勢-50人類統治者職業行動，職業頭銜見習人類觀察員" },
    };

    [Theory]
    [MemberData(nameof(JobChanges))]
    public void A_job_change_pays_its_costs_and_makes_the_career_current_through_its_job_method(
        string title, string career, int actionPoints, int experience, long money, int power, string line)
    {
        using var game = Game();
        var p = game.Player;
        // Marker values, set before the snapshot, so the assertions below can tell that
        // performance and pay were written again.
        p.職業收入 = -1;
        p.職業表現 = -1;
        var before = Snapshot(p);
        p.確認能力改變方法("轉職為" + title);

        var changed = Diff(before, Snapshot(p)).Keys.ToHashSet();
        string held = "已擁有" + career + "頭銜";
        var allowed = new HashSet<string> { "行動力", "生涯經驗", "錢", "政治權勢", "軍事權力", "職業", "職業頭銜", held, "職業表現", "職業收入" };
        // A subset, not an equal set, because some entries may keep their value: 試用期員工 under 社會人
        // is already the fixture's job, and a power change of 0 leaves no difference.
        Assert.Subset(allowed, changed);
        // The snapshot holds boxed values, so each cast must name the field's exact type: int
        // here, long for the money.
        Assert.Equal((int)before["行動力"]! + actionPoints, p.行動力);
        Assert.Equal((int)before["生涯經驗"]! + experience, p.生涯經驗);
        Assert.Equal((long)before["錢"]! + money, p.錢);
        Assert.Equal((int)before["政治權勢"]! + power, p.政治權勢);
        Assert.Equal((int)before["軍事權力"]! + power, p.軍事權力);
        // The job method ran with the new title: the career is current, the title is recorded,
        // performance and pay are recomputed, and no title error was logged.
        Assert.Equal(career, p.職業);
        Assert.Equal(title, p.職業頭銜);
        Assert.Equal(title, Get(p, held));
        Assert.Equal(p.計算表現(career), p.職業表現);
        // Only shows that the pay was replaced; its amount is not checked here.
        Assert.NotEqual(-1, p.職業收入);
        Assert.Equal([line], game.Log);
    }

    [Fact]
    public void The_costliest_job_change_takes_money_below_zero()
    {
        using var game = Game();
        game.Player.錢 = 0;
        game.Player.確認能力改變方法("轉職為見習人類觀察員");
        // Starting from 0, the result is the whole price: the key neither refuses a player who
        // cannot pay nor stops at 0.
        Assert.Equal(-100000000, game.Player.錢);
    }

    [Fact]
    public void Returning_to_an_old_career_takes_its_remembered_title()
    {
        using var game = Game();
        var p = game.Player;
        // Differs from 醫學院學生, the title a first entry gives, so the result shows that the
        // remembered one was used. Returning costs 500 experience, against 5,000 for that first
        // entry.
        p.已擁有醫生頭銜 = "住院醫師";
        p.事件用判斷文字 = "醫生";
        var before = Snapshot(p);
        p.確認能力改變方法("重操舊業");
        Assert.Equal("醫生", p.職業);
        Assert.Equal("住院醫師", p.職業頭銜);
        Assert.Equal((int)before["行動力"]! - 20, p.行動力);
        Assert.Equal((int)before["生涯經驗"]! - 500, p.生涯經驗);
        Assert.Equal(p.計算表現("醫生"), p.職業表現);
        Assert.DoesNotContain(game.Log, l => l.Contains("錯誤"));
        Assert.Equal("重操舊業醫生", game.Log[^1]);
    }

    [Theory]
    [InlineData("重操舊業")]
    [InlineData("高階轉職")]
    public void An_unknown_career_name_keeps_the_title_and_still_runs_the_job_step(string key)
    {
        using var game = Game();
        var p = game.Player;
        // The name is stored as the career even though no career matches. The title step logs the
        // first error and the job step the second, and the key's own line still comes last.
        p.事件用判斷文字 = "路人";
        p.確認能力改變方法(key);
        Assert.Equal("路人", p.職業);
        Assert.Equal("試用期員工", p.職業頭銜);
        Assert.Equal("職業參數錯誤", game.Log[0]);
        Assert.Equal("職業行動錯誤，職業參數錯誤", game.Log[1]);
        Assert.Equal(key + "路人", game.Log[^1]);
    }

    [Theory]
    [InlineData("工程人員", "工地領導人")]
    [InlineData("農民", "農場主")]
    [InlineData("產業人士", "工廠領班")]
    [InlineData("社會人", "部長")]
    [InlineData("軍人", "校官")]
    [InlineData("政務官", "局長")]
    [InlineData("電腦工程師", "專案主管")]
    public void A_senior_entry_gives_the_careers_senior_title(string career, string title)
    {
        using var game = Game();
        var p = game.Player;
        p.事件用判斷文字 = career;
        p.確認能力改變方法("高階轉職");
        Assert.Equal(career, p.職業);
        Assert.Equal(title, p.職業頭銜);
        // The title is also kept in the career's own field, whose name is built from the career:
        // 軍人 gives 已擁有軍人頭銜.
        Assert.Equal(title, Get(p, "已擁有" + career + "頭銜"));
        Assert.DoesNotContain(game.Log, l => l.Contains("錯誤"));
        Assert.Equal("高階轉職" + career, game.Log[^1]);
    }

    [Fact]
    public void A_senior_entry_into_the_scholars_keeps_the_old_title_and_logs_the_error_first()
    {
        using var game = Game();
        var p = game.Player;
        // A valid career without a senior title: the career changes and the 20 action points are
        // still paid, but the title stays as it was.
        p.事件用判斷文字 = "學者";
        int actionPoints = p.行動力;
        p.確認能力改變方法("高階轉職");
        Assert.Equal("學者", p.職業);
        Assert.Equal("試用期員工", p.職業頭銜);
        Assert.Equal(actionPoints - 20, p.行動力);
        Assert.Equal("職業參數錯誤", game.Log[0]);
        Assert.Equal("高階轉職學者", game.Log[^1]);
    }
}
