/*
 * Covers the unread news and the monthly report as the player reads them. 加入世界新聞 stamps and
 * appends items, and reading shows the pile in the popup and then puts the marker back in its
 * place. The report has a higher knowledge threshold and, unlike the news, stays as it was after
 * being read.
 */
namespace LifeSim.Tests.World;

public class WorldNewsTests
{
    [Fact]
    public void Reading_the_news_twice_shows_the_items_then_the_marker()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.知識 = 20;
        p.世界新聞 = WorldFixture.Marker;
        p.加入世界新聞("甲國宣布建國\n");
        // The date goes in front and one more line break behind, which leaves a blank line between
        // items.
        string item = p.顯示年月() + "甲國宣布建國\n\n";
        Assert.Equal(item, p.世界新聞);

        p.查看世界新聞();
        Assert.Equal("<世界新聞>\n\n" + item, p.標準彈窗內容);
        Assert.Equal(WorldFixture.Marker, p.世界新聞);
        Assert.True(game.Scene.標準彈窗分類.Active);

        // The second reading has only the marker left to show.
        p.查看世界新聞();
        Assert.Equal("<世界新聞>\n\n" + WorldFixture.Marker, p.標準彈窗內容);
    }

    [Fact]
    public void A_writer_after_the_month_replaces_the_marker_instead_of_stacking_under_it()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.世界新聞 = WorldFixture.Marker;
        p.加入世界新聞("一\n");
        p.加入世界新聞("二\n");
        // The first item takes the marker's place; the second is appended, with a date of its own.
        Assert.Equal(p.顯示年月() + "一\n\n" + p.顯示年月() + "二\n\n", p.世界新聞);
        Assert.DoesNotContain("沒有尚未查看的新聞", p.世界新聞);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void News_needs_20_knowledge_and_a_refusal_keeps_it_unread(int knowledge, bool shown)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.知識 = knowledge;
        p.世界新聞 = "某條新聞\n\n";

        // The refusal uses the same popup, so the stored news has to be checked as well to see
        // that nothing was consumed.
        game.Scene.行動查看世界新聞();

        if (shown)
        {
            Assert.Equal("<世界新聞>\n\n某條新聞\n\n", p.標準彈窗內容);
            Assert.Equal(WorldFixture.Marker, p.世界新聞);
        }
        else
        {
            Assert.Equal("『林·小明』需要20點知識\n才能看懂新聞\n(つд⊂)\n", p.標準彈窗內容);
            Assert.Equal("某條新聞\n\n", p.世界新聞);
        }
    }

    [Theory]
    [InlineData(49, "『林·小明』需要50點知識\n才能了解這世界的情況\n(つд⊂)\n")]
    [InlineData(50, "本月報告")]
    public void The_report_needs_50_knowledge_and_is_never_changed_by_reading(int knowledge, string popup)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.知識 = knowledge;
        p.世界報告 = "本月報告";

        // 49 and 50 lie on either side of the threshold, which is inclusive.
        game.Scene.行動查看世界報告();

        Assert.Equal(popup, p.標準彈窗內容);
        Assert.Equal("本月報告", p.世界報告);
        Assert.True(game.Scene.標準彈窗分類.Active);
    }
}
