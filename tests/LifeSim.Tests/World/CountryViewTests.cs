/*
 * Compares the text of a country's card, character for character, with what its fields should
 * give. Each test fills the player's world through WorldFixture.AddCountry and reads the card
 * back, either in full or in the form chosen by an audience word. No random draws are scripted
 * here.
 */
namespace LifeSim.Tests.World;

public class CountryViewTests
{
    [Theory]
    [InlineData(25, 75, "25")]
    [InlineData(1, 2, "33.3")]
    [InlineData(2, 1, "66.7")]
    [InlineData(1, 7, "12.5")]     // 12.5 exactly: one decimal kept
    [InlineData(1, 399, "0.2")]    // 0.25: a tie goes to the even digit
    [InlineData(7, 1993, "0.4")]   // 0.35: likewise
    [InlineData(0, 10, "0")]
    public void Population_share_is_rounded_to_one_decimal(long people, long freePeople, string share)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.自由民 = freePeople;
        // As the only country, its people and the free people make up the whole: 1 of 1 + 2 is
        // 33.3%, and 7 of 2000 is 0.35%.
        WorldFixture.AddCountry(p, "甲·王國", people: people, land: 0);
        Assert.Contains("\n人口比例:" + share + "%\n", p.顯示國家細節(0, "一般"));
    }

    [Fact]
    public void The_full_card_lists_every_field_with_its_words()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.自由民 = 3_000_000;
        p.自由領土 = 2000;
        // The shares follow from the pools above: 1,000,000 of 4,000,000 people is 25% and 1000 of
        // 3000 km² is 33.3%. The negative treasury and stance show the sign written as 負.
        WorldFixture.AddCountry(p, "甲·帝國", "帝國", people: 1_000_000, land: 1000, treasury: -12_345, support: 45,
            politics: 81, stance: -5, policy: 40, manpower: 20_000, arms: 300, supplies: 400, construction: 10,
            top: 30, middle: 10, bottom: 60, action: 250);

        string expected = "「甲·帝國」\n國家次序:1位\n是否存續:是\n政體:帝國\n人口:100萬人\n人口比例:25%\n領土:1000km²(33.3%)\n國庫:負1萬2345元"
            + "\n國家建設:10築\n行動值:250點\n政局:81(侵略)\n態勢:負5(鎖國)\n施政:40(仁政)\n支持度:45點\n政府能力:2萬人"
            + "\n軍備:300單位\n物資:400單位\n頂層人口:30%\n中層人口:10%\n底層人口:60%\n";
        Assert.Equal(expected, p.顯示國家詳細細節(0));
        Assert.Equal(expected + "----\n", p.顯示國家細節(0, "玩家"));
        Assert.Equal("「甲·帝國」\n國家次序:1位\n人口:100萬人\n人口比例:25%\n領土:1000km²(33.3%)\n國庫:負1萬2345元\n----\n", p.顯示國家細節(0, "一般"));
    }

    [Fact]
    public void The_place_is_the_number_plus_one()
    {
        using var game = new TestGame();
        var p = game.Player;
        for (int i = 0; i < 40; i++) WorldFixture.AddCountry(p, "國" + i + "·公國");
        Assert.StartsWith("「國39·公國」\n國家次序:40位\n", p.顯示國家細節(39, "一般"));
    }

    [Fact]
    public void An_unknown_audience_gets_nothing_and_is_logged()
    {
        using var game = new TestGame();
        var p = game.Player;
        WorldFixture.AddCountry(p, "甲·王國");
        // An unlisted word gives empty text instead of an exception, so the log's last entry is
        // the only trace of it.
        Assert.Equal("", p.顯示國家細節(0, "當前"));
        Assert.Equal("顯示國家錯誤:當前", game.Log[^1]);
    }
}
