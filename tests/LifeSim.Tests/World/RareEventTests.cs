/*
 * Drives the rare events of a country one at a time and checks the news item, the gauges of the
 * countries involved and the exact use of the draws. In these scripts a chance hits on 1 and
 * misses on 2. Six first-stage chances come first, then the building programme, the disaster and,
 * for some governments, a ceremony; a script must supply the misses before its event and those
 * after it. The news starts as WorldFixture.Marker, which the first item replaces, so finding it
 * again means that nothing was reported.
 */
namespace LifeSim.Tests.World;

public class RareEventTests
{
    private const string Me = "『林·小明』";

    /// <summary>Two 公社國 (no ceremony), the first the player's home, and a large free pool.</summary>
    private static PlayerDataBase TwoCountries(TestGame game)
    {
        // A test changes single fields after this call, so the numbers here are the base from
        // which the expected gauges are worked out.
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.世界新聞 = WorldFixture.Marker;
        p.自由民 = 400_000_000;
        p.自由領土 = 10_000_000;
        WorldFixture.AddCountry(p, "甲·公社國", "公社國", people: 1_000_000, land: 100_000, treasury: 1_000_000_000,
            support: 50, stance: 90, arms: 1000, supplies: 5000, construction: 10, action: 500);
        WorldFixture.AddCountry(p, "乙·公社國", "公社國", people: 2_000_000, land: 200_000, stance: 90, action: 500);
        return p;
    }

    /// <summary>
    /// The order is action value, support, stance, people, land, treasury, arms, supplies,
    /// construction; the Home and Other arrays of the cases must follow it.
    /// </summary>
    private static long[] Gauges(PlayerDataBase p, int i) =>
        [p.國家行動值[i], p.國家支持[i], p.國家態勢[i], p.國家人口[i], p.國家領土[i], p.國家財產[i], p.國家軍備[i], p.國家物資[i], p.國家建設[i]];

    /// <summary>
    /// One first-stage event of country 0: what the case changes first, the reference wealth, its draws
    /// (misses of the events before it, its hit, its gate, partner and effect draws; the building and
    /// disaster misses follow), its item and the gauges it leaves.
    /// </summary>
    private sealed record Case(Action<PlayerDataBase> Setup, long W, double[] Draws, string Item, long[] Home, long[] Other);

    /// <summary>
    /// The partner as TwoCountries leaves it, for events that touch only the home country; the
    /// final 100 is the construction AddCountry gives when none is passed.
    /// </summary>
    private static readonly long[] OtherUntouched = [500, 50, 90, 2_000_000, 200_000, 0, 0, 0, 100];

    /// <summary>
    /// Reorganisation: 400,000,000 / 10 people join and bring 3 元 each, 120,000,000. Provocation:
    /// influence 10 raises the home's support and lowers the other's. Strike: 2,000,000 / 1000 die,
    /// and crimes of 40 move support from 50 to 90 at home and to 10 abroad while both stances fall
    /// by 40. Space: the cost is 10,500 times the reference wealth of 1,000,000, and the new world
    /// measures 3 times 進程自動化, 7, which is 21.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["reorganisation"] = new(p => p.國家支持[0] = 40, 1_000_000_000_000,
            [1, 5, 25, 1000, 10, 3, 5, 6, 0, 0],
            "甲·公社國\n在動盪不安的政局\n和衰弱的國勢中\n進行了大規模的顛覆和重組!\nΣ(っ°Д °; )っ\n(正常重組)\n(國家衰退)\n(自由領民充足)\n消耗行動值:25點\n"
            + "自由民加入:4000萬人\n獲得領土:110萬km²\n資金挹注:1億2000萬元\n現在它被稱作\n「{c}·集團國」\n",
            [475, 40, 90, 41_000_000, 1_200_000, 1_120_000_000, 1000, 5000, 10], OtherUntouched),
        // The partner draw meets the country itself first and is drawn again; a negative influence cools the two.
        ["diplomacy"] = new(_ => { }, 0, [2, 1, 0, 1, 60, -3],
            "「甲·公社國」和\n「乙·公社國」\n進行了友善的交流\n(ｏ'ｖ｀ｂ)ｂ\n(正常外交)\n影響力:負3點\n消耗行動值:60點\n",
            [440, 47, 93, 1_000_000, 100_000, 1_000_000_000, 1000, 5000, 10], [500, 47, 93, 2_000_000, 200_000, 0, 0, 0, 100]),
        ["provocation"] = new(_ => { }, 0, [2, 2, 1, 1, 100, 10],
            "「甲·公社國」對\n「乙·公社國」\n進行了挑釁\n(／‵Д′)／~ ╧╧\n(侵略外交)\n影響力:10點\n消耗行動值:100點\n",
            [400, 60, 100, 1_000_000, 100_000, 1_000_000_000, 1000, 5000, 10], [500, 40, 100, 2_000_000, 200_000, 0, 0, 0, 100]),
        ["strike"] = new(p => p.國家態勢[0] = 130, 0, [2, 2, 2, 1, 1, 1000, 150, 50, 60, 40],
            "「甲·公社國」對\n「乙·公社國」\n發動了毀滅性打擊\n＿|￣|○\n(態勢失控)\n造成死傷:2000人\n永久破壞:150km²\n戰爭罪行:40點\n消耗軍備:1000單位\n消耗行動值:60點\n",
            [440, 90, 90, 1_000_000, 100_000, 1_000_000_000, 0, 5000, 10], [500, 10, 50, 1_998_000, 199_850, 0, 0, 0, 100]),
        ["space"] = new(p => { p.國家支持[0] = 60; p.國家財產[0] = 20_000_000_000; p.進程自動化 = 7; }, 1_000_000,
            [2, 2, 2, 2, 1, 10500, 1000, 3, 150, 20],
            "「甲·公社國」對\n「宇宙世界」\n進行了大規模的探勘\n找到了新的宜居世界\n(ｏ'ｖ｀ｂ)ｂ\n(富強選擇)\n新的宜居世界大小:21km²\n(受進程影響)\n影響力:20點\n消耗物資:1000單位\n消耗財產:105億元\n消耗行動值:150點\n",
            [350, 80, 110, 1_000_000, 100_000, 9_500_000_000, 1000, 4000, 10], OtherUntouched),
    };

    [Theory]
    [InlineData("reorganisation")]
    [InlineData("diplomacy")]
    [InlineData("provocation")]
    [InlineData("strike")]
    [InlineData("space")]
    public void Each_first_stage_event_changes_its_countries_and_writes_its_item(string name)
    {
        using var game = new TestGame();
        var p = TwoCountries(game);
        string c = WorldFixture.FirstCharacter(game);
        var test = Cases[name];
        test.Setup(p);
        // Measured after the setup and before the event, because the strike case compares the
        // world's total land across the event.
        long land = p.總領土數();
        // The two misses are for the building programme and the disaster; a 公社國 asks for no
        // ceremony draw.
        game.Random.Enqueue(test.Draws).Enqueue(2, 2);

        p.國家稀有事件(0, test.W);

        Assert.Equal(0, game.Random.QueuedCount);
        // The item replaces the marker and ends with a blank line. The placeholder {c} stands for
        // the character that the name draws 6, 0, 0 produce.
        Assert.Equal(p.顯示年月() + test.Item.Replace("{c}", c) + "\n", p.世界新聞);
        Assert.Equal(test.Home, Gauges(p, 0));
        Assert.Equal(test.Other, Gauges(p, 1));
        if (name == "reorganisation")
        {
            // The pools lose just what the country gained: 40,000,000 people and 1,100,000 km².
            Assert.Equal((360_000_000L, 8_900_000L), (p.自由民, p.自由領土));
            Assert.Equal("集團國", p.國家政體[0]);
            Assert.Equal((50L, 30L, 30L, 40L), (p.國家政局[0], p.國家頂層人口比例[0], p.國家中層人口比例[0], p.國家底層人口比例[0]));
        }
        else if (name == "space") Assert.Equal(10_000_021, p.自由領土);
        else if (name == "strike") Assert.Equal(land - 150, p.總領土數());   // the ruined land goes nowhere
        Assert.DoesNotContain(game.Random.Asked, a => a == (60, 85, false) || a == (1, 5, false));
    }

    [Theory]
    [InlineData(18, new double[] { 2, 1, 1 }, 100)]        // diplomacy: the partner's stance is above 99
    [InlineData(14, new double[] { 2, 2, 2, 1, 1 }, 80)]   // strike: the target's stance is below 81
    [InlineData(10, new double[] { 2, 2, 2, 2, 2, 1, 1 }, 60)]   // war: the enemy's stance is below 61
    public void A_second_country_that_fails_its_test_ends_the_first_stage_but_not_the_month(int bound, double[] draws, long otherStance)
    {
        using var game = new TestGame();
        var p = TwoCountries(game);
        // The home's stance is set for the event under test: 90 for diplomacy and 130 for the
        // strike and the war, so that only the second country's stance fails.
        p.國家態勢[0] = bound == 18 ? 90 : 130;
        p.國家態勢[1] = otherStance;
        game.Random.Enqueue(draws).Enqueue(2, 2);

        p.國家稀有事件(0, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(WorldFixture.Marker, p.世界新聞);
        var asked = game.Random.Asked.Select(a => ((int)a.A, (int)a.B)).ToList();
        // The last scripted draw picks the partner, so the one before it is the chance that hit;
        // its upper bound tells which event was reached.
        Assert.Equal((1, bound), asked[draws.Length - 2]);
        // After the partner draw come only the chances of the building programme and the disaster:
        // no effect was drawn and no later first-stage event was tried.
        Assert.Equal([(0, 2), (1, 20), (1, 500)], asked[^3..]);
        // The event was given up before its cost was taken.
        Assert.Equal(500, p.國家行動值[0]);
    }

    [Fact(Timeout = 10_000)]
    public async Task In_a_world_of_one_country_the_events_that_need_another_never_happen_and_nothing_is_drawn_for_one()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.世界新聞 = WorldFixture.Marker;
        WorldFixture.AddCountry(p, "甲·公社國", "公社國", stance: 130, arms: 1000, action: 500, support: 50);
        // Every chance hits and the gates of the provocation, the strike and the war hold; there is just no one else.
        game.Random.Enqueue(2, 1, 1, 1, 1, 1, 2, 2);

        // A draw for a second country would never end here: the timeout fails the test instead of hanging the run.
        await Task.Run(() => p.國家稀有事件(0, 1_000_000_000_000), TestContext.Current.CancellationToken);

        Assert.Equal(0, game.Random.QueuedCount);
        // Six first-stage chances, the building programme and the disaster make eight, which
        // leaves no room for a partner or an effect draw.
        Assert.Equal(8, game.Random.Asked.Count);
        Assert.Equal(WorldFixture.Marker, p.世界新聞);
        Assert.Equal(500, p.國家行動值[0]);
    }

    [Fact]
    public void A_building_programme_builds_from_the_treasury()
    {
        using var game = new TestGame();
        var p = TwoCountries(game);
        // Six misses, the hit, then the programme's own draws, and a final miss for the disaster.
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 1, 10_000_000, 10_000_000, 10_000_000, 100, 100, 15, 2);

        p.國家稀有事件(0, 1_000_000_000);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(p.顯示年月() + "「甲·公社國」對\n「國內領地」\n進行了大規模的建設\n(ｏ'ｖ｀ｂ)ｂ\n(建設選擇)\n獲得建設:21築\n影響力:15點\n"
            + "消耗物資:2100單位\n消耗國庫:2億1000萬元\n消耗行動值:100點\n\n", p.世界新聞);
        // The programme adds 21 to a construction of 10. At 10,000,000 元 and 100 supplies apiece
        // this takes 210,000,000 from the treasury and 2100 from the supplies. Influence 15 goes
        // to support in full, while the stance moves by only 3.
        Assert.Equal([400, 65, 93, 1_000_000, 100_000, 790_000_000, 1000, 2900, 31], Gauges(p, 0));
    }

    /// <summary>
    /// In the first row 500,000,002 / 5 is 100,000,000 in whole numbers, ten times the draw, and
    /// equality is not enough. That treasury does pass the earlier test, as it lies just above half
    /// of 1,000,000,000. A gateDraw of 0 means that no draw is expected.
    /// </summary>
    [Theory]
    [InlineData(301, 500_000_002, 10_000_000)]   // a fifth of the treasury only equals the cost: its draw is made, then it fails
    [InlineData(300, 1_000_000_000, 0)]          // too little action value: nothing more is drawn
    [InlineData(301, 500_000_000, 0)]            // the treasury is not above half the reference wealth
    public void A_building_programme_needs_its_whole_gate(long action, long treasury, int gateDraw)
    {
        using var game = new TestGame();
        var p = TwoCountries(game);
        p.國家行動值[0] = action;
        p.國家財產[0] = treasury;
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 1);
        if (gateDraw > 0) game.Random.Enqueue(gateDraw);
        game.Random.Enqueue(2);

        p.國家稀有事件(0, 1_000_000_000);

        Assert.Equal(0, game.Random.QueuedCount);
        // Seven chances and the disaster make eight; the gate's draw, where it is reached, is the
        // ninth.
        Assert.Equal(gateDraw > 0 ? 9 : 8, game.Random.Asked.Count);
        Assert.Equal(WorldFixture.Marker, p.世界新聞);
        Assert.Equal(10, p.國家建設[0]);
    }

    private const string Disaster = "「甲·公社國」遭受到\n「自然災害」\n的大規模侵襲\n＿|￣|○\n(自然發生)\n影響力:20點\n消耗物資:10單位\n消耗財產:1000萬元\n消耗行動值:15點\n";

    /// <summary>
    /// The wound takes up to two comparisons of a pair of draws, and a first number below the
    /// second means a hit. Heavy is settled by 5 against 30. Light fails with 20 against 10 and
    /// then hits with 3 against 10. None fails both, the second with 14 against 10. The last number
    /// of a hit is the wound itself.
    /// </summary>
    [Theory]
    // heavy: R(1, 23) below R(1, 50); the mind hardens by 1
    [InlineData("heavy", new double[] { 5, 30, 30 }, 30, 11,
        "在這場天災中\n受到了重傷!\n＿|￣|○\n(身處災區)\n(受適應力影響)\n(心理素質+1)\n負傷程度:30點\n")]
    // light: the words say (心理素質+1) but the mind stays as it was
    [InlineData("light", new double[] { 20, 10, 3, 10, 20 }, 20, 10,
        "在這場天災中\n成為了傷員!\n＿|￣|○\n(身處災區)\n(受適應力影響)\n(心理素質+1)\n負傷程度:20點\n")]
    [InlineData("none", new double[] { 20, 10, 14, 10 }, 0, 10, "")]
    public void A_disaster_at_home_may_wound_the_player(string kind, double[] wound, int h, int mind, string words)
    {
        using var game = new TestGame();
        var p = TwoCountries(game);
        (p.心理素質, p.適應力, p.健康, p.生命) = (10, 10, 80, 90);
        p.NPC每月行動紀錄 = "";
        // Seven misses lead to the disaster's hit and its four effect draws. The wound draws
        // follow, and the closing 2 spares the player's home.
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 2, 1, 10, 100_000, 15, 20).Enqueue(wound).Enqueue(2);

        p.國家稀有事件(0, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        string date = p.顯示年月();
        Assert.Equal(date + Disaster + "\n" + (h > 0 ? Me + words + "\n" : ""), p.世界新聞);
        // Health and life fall by the same wound, while the mind hardens only after a heavy one,
        // whatever the light item says.
        Assert.Equal((mind, 80 - h, 90 - h), (p.心理素質, p.健康, p.生命));
        Assert.Equal(kind == "heavy" ? "天災重傷者" : "", p.經歷成就天災重傷者);
        Assert.Equal(kind == "light" ? "天災負傷者" : "", p.經歷成就天災負傷者);
        Assert.Equal(h > 0 ? date + Me + "在\n甲·公社國的\n「自然災害」中\n受傷了!\n＿|￣|○\n(天災影響)\n負傷程度:" + h + "點\n\n" : "",
            p.人物軌跡全文);
        // The 15 comes off the action value, and the influence of 20 comes off both support and
        // stance.
        Assert.Equal([485, 30, 70, 1_000_000, 100_000, 990_000_000, 1000, 4990, 10], Gauges(p, 0));
    }

    [Theory]
    [InlineData(10_000_000, new double[] { 1, 100 }, 100_000)]
    [InlineData(1_000_000, new double[] { 1 }, 0)]        // the chance is spent, but the player is not rich enough
    [InlineData(10_000_000, new double[] { 2 }, 0)]
    public void A_disaster_at_home_may_destroy_the_players_home(long money, double[] draws, long loss)
    {
        using var game = new TestGame();
        var p = TwoCountries(game);
        (p.心理素質, p.適應力, p.錢) = (10, 10, money);
        // The pairs 20, 10 and 14, 10 both miss, so the player is unhurt and the home's chance is
        // the next draw.
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 2, 1, 10, 100_000, 15, 20, 20, 10, 14, 10).Enqueue(draws);

        p.國家稀有事件(0, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        // The second draw divides the player's money: 10,000,000 / 100 = 100,000 lost.
        Assert.Equal(money - loss, p.錢);
        Assert.Equal(loss > 0 ? "遭受天災的家園" : "", p.經歷成就遭受天災的家園);
        Assert.EndsWith(loss > 0 ? Disaster + "\n" + Me + "的家園\n在災難中被摧毀了!\n(身處災區)\n＿|￣|○\n損失財產:10萬元\n\n" : Disaster + "\n", p.世界新聞);
    }

    [Fact]
    public void A_disaster_abroad_leaves_the_player_alone()
    {
        using var game = new TestGame();
        var p = TwoCountries(game);
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 2, 1, 10, 100_000, 15, 20);

        p.國家稀有事件(1, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        // Eight chances and four effects. Abroad, neither the wound nor the home's chance may be
        // drawn, or the stream would shift for what follows.
        Assert.Equal(12, game.Random.Asked.Count);
        Assert.StartsWith(p.顯示年月() + "「乙·公社國」遭受到\n「自然災害」\n", p.世界新聞);
        // Both losses grow with the 2,000,000 people: times 10 元 is 20,000,000 and divided by
        // 100,000 is 20 supplies. The country had none of either, so the figures go below zero.
        Assert.Equal((-20_000_000L, -20L), (p.國家財產[1], p.國家物資[1]));
        Assert.Equal("", p.人物軌跡全文);
    }

    /// <summary>
    /// Class shares move only in some rows and keep their sum of 100. The kingdom at 30, 30, 40
    /// takes two points from the middle and gives one each to top and bottom, but leaves 30, 20, 50
    /// alone. The duchy moves one point from middle to top at 20, 19 and none at 20, 20.
    /// </summary>
    [Theory]
    [InlineData("共和國", 30, 30, 40, 12, 3, 2, 30, 30, 40,
        "」舉行了\n「眾議院選舉」\n進行了政治洗牌\n|д･)\n(共和國選擇)\n影響力:")]
    [InlineData("聯邦國", 30, 30, 40, 12, 3, -2, 30, 30, 40,
        "」舉行了\n「聯邦參議院選舉」\n進行了政治洗牌\n|д･)\n(聯邦國選擇)\n影響力:")]
    [InlineData("王國", 30, 30, 40, 10, 2, -2, 31, 28, 41,
        "」召集了\n「諸侯和封臣」\n進行了分封和整頓\n(ｏ'ｖ｀ｂ)ｂ\n(王國選擇)\n影響力:")]
    [InlineData("王國", 30, 20, 50, 10, 2, -2, 30, 20, 50,
        "」召集了\n「諸侯和封臣」\n進行了分封和整頓\n(ｏ'ｖ｀ｂ)ｂ\n(王國選擇)\n影響力:")]
    [InlineData("公國", 20, 19, 61, 19, 4, -3, 21, 18, 61,
        "」召集了\n「貴族和騎士團」\n進行了分封和整頓\n(ｏ'ｖ｀ｂ)ｂ\n(公國選擇)\n影響力:")]
    [InlineData("公國", 20, 20, 60, 19, 4, -3, 20, 20, 60,
        "」召集了\n「貴族和騎士團」\n進行了分封和整頓\n(ｏ'ｖ｀ｂ)ｂ\n(公國選擇)\n影響力:")]
    [InlineData("帝國", 30, 30, 40, 12, 2, 4, 30, 30, 40,
        "」舉行了\n「帝國閱兵」\n整頓了國內政治\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n(帝國選擇)\n影響力:")]
    public void Five_governments_hold_a_ceremony(string government, long top, long middle, long bottom, int v, long support, long stance,
        long top2, long middle2, long bottom2, string words)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.世界新聞 = WorldFixture.Marker;
        WorldFixture.AddCountry(p, "甲·" + government, government, people: 10_000_000, action: 400, support: 50, stance: 50,
            top: top, middle: middle, bottom: bottom, arms: 100, manpower: 10_000);
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 2, 2, 1, v);
        // Only the empire's parade asks for a further draw, after the influence, for its effect on
        // arms and staff.
        if (government == "帝國") game.Random.Enqueue(10_000_000);

        p.國家稀有事件(0, 0);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(p.顯示年月() + "「甲·" + government + words + v + "點\n\n", p.世界新聞);
        Assert.Equal((400L - v, 50 + support, 50 + stance), (p.國家行動值[0], p.國家支持[0], p.國家態勢[0]));
        Assert.Equal((top2, middle2, bottom2), (p.國家頂層人口比例[0], p.國家中層人口比例[0], p.國家底層人口比例[0]));
        // With an influence of 12 the parade adds 12 arms and 60 staff; the other ceremonies leave
        // both alone.
        Assert.Equal(government == "帝國" ? (112L, 10_060L) : (100L, 10_000L), (p.國家軍備[0], p.國家政府人力[0]));
    }

    [Theory]
    [InlineData("共和國", 300, 9)]   // the draw is made, then the gate fails
    [InlineData("公社國", 400, 8)]   // no ceremony, no draw
    [InlineData("財閥國", 400, 8)]
    public void A_ceremony_needs_its_government_and_301_action_value(string government, long action, int draws)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.世界新聞 = WorldFixture.Marker;
        WorldFixture.AddCountry(p, "甲·" + government, government, action: action);
        game.Random.Enqueue(2, 2, 2, 2, 2, 2, 2, 2);
        // The ceremony's chance hits, so at an action value of 300 it is the gate alone that stops
        // it.
        if (draws == 9) game.Random.Enqueue(1);

        p.國家稀有事件(0, 0);

        Assert.Equal(draws, game.Random.Asked.Count);
        Assert.Equal(WorldFixture.Marker, p.世界新聞);
        Assert.Equal(action, p.國家行動值[0]);
    }
}
