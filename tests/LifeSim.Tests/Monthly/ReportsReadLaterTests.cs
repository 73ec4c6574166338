/*
 * Checks that report and news texts built only when somebody reads them equal those built at once.
 * One class covers the daily, financial and world reports, the other the news pile. Reading
 * happens through the fields, the snapshot, the viewers and the status panel, and a new life must
 * drop whatever is still pending.
 */
namespace LifeSim.Tests.Monthly;

public class ReportsReadLaterTests
{
    private static TestGame NewLife()
    {
        var game = new TestGame(77);
        game.Scene.ResetPlayerData();
        game.Player.玉米醬 = "林·小明";
        return game;
    }

    [Fact]
    public void Reports_written_when_read_save_and_show_what_the_month_wrote_and_a_new_life_drops_them()
    {
        using var eager = NewLife();
        using var later = NewLife();
        for (int month = 0; month < 3; month++)
        {
            // Both games share seed 77 and run the same months. Only the way of writing differs,
            // so equal snapshots show that late writing changes neither text nor state.
            eager.Player.每月細節報告(); eager.Player.每月收支報告(); eager.Player.每月世界變化();
            later.Player.寫每月細節報告(); later.Player.收支本月(); later.Player.每月世界變化();
        }
        Assert.Equal(eager.Snapshot(), later.Snapshot());

        var p = later.Player;
        string before = p.自動進行中日常報告;
        // The old text was read above, before this month ran. The field can differ from it only if
        // the viewer brings in the new month.
        p.寫每月細節報告();
        p.收支本月();
        later.Scene.是否暫停自動進行 = "是";
        p.進行中查看日常報告();
        Assert.NotEqual(before, p.自動進行中日常報告);
        Assert.Contains(p.自動進行中日常報告, later.Scene.標準彈窗內容Text.Text);
        p.進行中查看財務報告();
        Assert.Contains(p.自動進行中財務報告, later.Scene.標準彈窗內容Text.Text);

        // The status panel's report buttons read them too.
        p.寫每月細節報告();
        p.收支本月();
        string daily = p.自動進行中日常報告, money = p.自動進行中財務報告;
        later.Scene.狀態日常報告();
        Assert.NotEqual(daily, p.自動進行中日常報告);
        Assert.Equal(p.自動進行中日常報告, p.標準彈窗內容);
        later.Scene.狀態財務報告();
        Assert.NotEqual(money, p.自動進行中財務報告);
        Assert.Equal(p.自動進行中財務報告, p.標準彈窗內容);

        p.寫每月細節報告();
        p.收支本月();
        p.每月世界變化();
        later.Scene.ResetPlayerData();
        // Taking a snapshot reads the reports, so a pending one that survived the reset would be
        // written here.
        later.Snapshot();
        Assert.Equal(("", "", ""), (p.自動進行中日常報告, p.自動進行中財務報告, p.世界報告));
    }
}

public class NewsPileReadLaterTests
{
    [Fact]
    public void The_news_pile_of_many_months_is_what_the_save_holds_and_the_viewer_shows()
    {
        using var game = new TestGame(31);
        game.Scene.ResetPlayerData();
        var p = game.Player;
        p.知識 = 60;
        string saved = "";
        // An entry ends with a blank line, so three plain entries split into four parts. The 600
        // months only cap the wait for them.
        for (int month = 0; month < 600 && saved.Split("\n\n").Length < 4; month++)
        {
            p.每月世界變化();
            var json = System.Text.Json.JsonDocument.Parse(game.Snapshot());
            saved = json.RootElement.GetProperty(nameof(PlayerDataBase.世界新聞)).GetString()!;
        }
        Assert.NotEqual(PlayerDataBase.無新聞標記, saved);

        p.每月世界變化();
        // This news comes after the last snapshot, so the viewer has to append it to the saved
        // pile. Viewing then empties the pile to its marker.
        p.加入世界新聞("一則新聞\n");
        game.Scene.行動查看世界新聞();
        Assert.StartsWith("<世界新聞>\n\n" + saved, p.標準彈窗內容);
        Assert.EndsWith(p.顯示年月() + "一則新聞\n\n", p.標準彈窗內容);
        Assert.Equal(PlayerDataBase.無新聞標記, p.世界新聞);
    }
}
