/*
 * Checks how a partner row enters, changes and leaves the player's NPC table through lookups,
 * creation, break-up, encounters, marriage and the paid search. Each test starts with father and
 * mother in rows 0 and 1, so a partner added next sits in row 2. Random draws are scripted: values
 * are queued in the order the code will ask for them, then a key or scene action runs, and the
 * test reads the table, log, popup text or ranges asked. A changed order or number of draws
 * therefore breaks tests even if the rules stay the same.
 */
namespace LifeSim.Tests;

public class PartnerTests
{
    private const string 沒有 = "你還沒有遇到屬於你的有緣人";

    /// <summary>
    /// The father stands in row 0, the same number the partner lookup gives when it finds nobody,
    /// so later tests watch his relation of 50 for changes meant for a partner.
    /// </summary>
    private static PlayerDataBase WithFamily(TestGame game)
    {
        var p = game.Player;
        p.玉米醬 = "林·小雨";
        Npcs.Seat(p, name: "林·大山", kind: "初始家人", tie: "生父", family: "是", married: "是", relation: 50);
        Npcs.Seat(p, name: "王·美華", kind: "初始家人", tie: "生母", family: "是", married: "是", relation: 60);
        return p;
    }

    [Fact]
    public void Lookups_without_a_partner_give_nothing()
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        Npcs.Seat(p, kind: "曾經的伴侶", relation: 70);

        // Zero means no partner here although row 0 is the father, so the relation must come out
        // as 0 and not as his 50. The former partner's 70 must not count either.
        Assert.Equal(0, p.伴侶NPC次序());
        Assert.Equal("", p.伴侶NPC名());
        Assert.Equal(0, p.顯示伴侶關係());
    }

    [Fact]
    public void Lookups_return_the_last_partner_entry()
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        // k starts at 2, after the parents, so it equals the row number: partners stand in rows 4
        // and 9, and the former partner in row 11 must not win over 9.
        for (int k = 2; k < 12; k++)
            Npcs.Seat(p, name: "人·" + k, kind: k is 4 or 9 ? "伴侶" : k == 11 ? "曾經的伴侶" : "有緣份的人", relation: k * 10);

        Assert.Equal(9, p.伴侶NPC次序());
        Assert.Equal("人·9", p.伴侶NPC名());
        Assert.Equal(90, p.顯示伴侶關係());
    }

    /// <summary>
    /// The bounds follow the character's age in months: 24 either way at 335, 120 either way at 336
    /// and 456, and at 457 from 216 up to 24 above. The rows for 239 and 240 put the lower bound
    /// just under and exactly at 216 months, which is 18 years, where the career draw changes.
    /// </summary>
    [Theory]
    [InlineData(335, 311, 359)]
    [InlineData(336, 216, 456)]
    [InlineData(456, 336, 576)]
    [InlineData(457, 216, 481)]
    [InlineData(239, 215, 263)]
    [InlineData(240, 216, 264)]
    public void New_partner_is_aged_around_the_character(int characterMonths, int low, int high)
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        p.年齡月數 = characterMonths;
        p.家庭財產 = 123;
        // The scripted age is the lower bound itself, so the expected values below can be worked
        // out from low.
        Npcs.EnqueuePartner(game, low);

        p.新增伴侶NPC(-400);

        Assert.Equal(0, game.Random.QueuedCount);
        int i = p.NPC數量 - 1;
        Assert.Equal(2, i);
        Npcs.AssertTableConsistent(p);
        // The ranges are taken from the end of the record because the fresh entry's draws come
        // first. A partner under 216 months needs one more career draw, hence six ranges instead
        // of five.
        var asked = Npcs.AskedSince(game, 0);
        // After the eleven draws of the fresh entry come age, performance, wealth, career, experience.
        var own = asked[^(low >= 216 ? 5 : 6)..];
        Assert.Equal((low, high), own[0]);
        Assert.Equal((20, 30), own[1]);
        Assert.Equal((low * 100, low * 500), own[2]);
        if (low >= 216) Assert.Equal((0, 15), own[3]);
        else Assert.Equal([(1, 10_000_000), (1, 7)], own[3..5]);
        // Counted from the end, since experience is the fifth or the sixth range depending on the
        // career draws.
        Assert.Equal((low * 10 - 10, low * 10), own[^1]);
        Assert.Equal("伴侶", p.NPC關係特質[i]);
        Assert.Equal("無", p.NPC特殊關係[i]);
        Assert.Equal("否", p.NPC是否為家人[i]);
        Assert.Equal(27, p.NPC關係[i]);
        Assert.Equal(low, p.NPC年齡月數[i]);
        // The division drops the fraction: low 311 gives 2 + 12 + 20 = 34, where 20 is the
        // scripted bonus.
        Assert.Equal(2 + low / 24 + 20, p.NPC表現[i]);
        Assert.Equal(150000 + low * 100, p.NPC財產[i]);
        Assert.Equal(-400, p.NPC私人收支[i]);
        Assert.Equal(low >= 216 ? "學者" : "工程人員", p.NPC職業[i]);
        // With low 216 this is -700 + 2150 = 1450.
        Assert.Equal(-700 + low * 10 - 10, p.NPC經驗[i]);
        Assert.Equal(p.判斷NPC職業頭銜和收入(i), p.NPC職業頭銜[i]);
        Assert.Equal(2, p.伴侶NPC次序());
    }

    /// <summary>
    /// 2 + 50 + 28 = 80 is kept, while a bonus of 29 makes 81 and forces another draw. The new
    /// value, 75, is then the whole performance, with no age part added.
    /// </summary>
    [Theory]
    [InlineData(28, new double[0], 80)]
    [InlineData(29, new double[] { 75 }, 75)]
    public void New_partner_performance_above_80_is_drawn_again(int bonus, double[] redraw, int expected)
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        p.年齡月數 = 1500;
        Npcs.EnqueueNewNpc(game, 1);
        // 2 + 1200 / 24 + bonus.
        game.Random.Enqueue(1200, bonus);
        // An empty array queues nothing, so a needless redraw at exactly 80 would swallow the
        // wealth value and put the later draws out of step.
        game.Random.Enqueue(redraw);
        game.Random.Enqueue(120000, 0, 11990);

        p.新增伴侶NPC(0);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(expected, p.NPC表現[2]);
    }

    /// <summary>
    /// The lookup goes by kind and skips former partners, so the relation must be zeroed while the
    /// row still says 伴侶. The other way round, no partner would be found and the 70 would stay.
    /// </summary>
    [Fact]
    public void Break_up_zeroes_the_partner_relation_before_the_partner_becomes_former()
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        Npcs.Seat(p, name: "白·小雪", kind: "伴侶", family: "是", married: "是", relation: 70);
        (p.行動力, p.心情, p.是否結婚, p.有緣人描述) = (10, 60, "是", "一個溫柔善良的人，總是默默地為你付出");

        p.確認能力改變方法("分手");

        Assert.Equal(0, p.NPC關係[2]);
        Assert.Equal("曾經的伴侶", p.NPC關係特質[2]);
        Assert.Equal("否", p.NPC是否為家人[2]);
        Assert.Equal("否", p.NPC是否結婚[2]);
        Assert.Equal(11, p.行動力);
        Assert.Equal(10, p.心情);
        Assert.Equal(沒有, p.有緣人描述);
        Assert.Equal("否", p.是否結婚);
        Assert.Equal(50, p.NPC關係[0]);
        Assert.Equal(["分手，行動力+1，心情-50，有緣人初始化，是否結婚為否，伴侶關係回到0"], game.Log);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// The description and the table row are separate state. With a description but no partner row,
    /// the text must still be reset while row 0, the number an empty lookup gives, stays as it was.
    /// </summary>
    [Fact]
    public void Break_up_without_a_partner_entry_leaves_the_father_alone()
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        p.有緣人描述 = "一個溫柔善良的人，總是默默地為你付出";

        p.確認能力改變方法("分手");

        Assert.Equal(50, p.NPC關係[0]);
        Assert.Equal("初始家人", p.NPC關係特質[0]);
        Assert.Equal(沒有, p.有緣人描述);
    }

    /// <summary>
    /// After the key come the changes in action points, relation and money, then the expected log
    /// line. Keys that spell out their effects are logged as they stand, while 維繫伴侶關係 gets its
    /// effects appended.
    /// </summary>
    [Theory]
    [InlineData("行動力-10，伴侶關係+10", -10, 10, 0, "行動力-10，伴侶關係+10")]
    [InlineData("行動力-10，伴侶關係+10，錢-1000", -10, 10, -1000, "行動力-10，伴侶關係+10，錢-1000")]
    [InlineData("行動力-1，伴侶關係-4", -1, -4, 0, "行動力-1，伴侶關係-4")]
    [InlineData("行動力+1，伴侶關係-5", 1, -5, 0, "行動力+1，伴侶關係-5")]
    [InlineData("維繫伴侶關係", -20, 10, 0, "維繫伴侶關係，行動力-20，伴侶關係+10")]
    public void Partner_relation_keys_move_the_partner_and_never_the_father(string key, int points, int relation, long money, string line)
    {
        // Without a partner the points and money change all the same; just the relation step is
        // dropped, with a note in the log.
        foreach (bool withPartner in new[] { true, false })
        {
            using var game = new TestGame();
            var p = WithFamily(game);
            if (withPartner) Npcs.Seat(p, kind: "伴侶", relation: 40);
            p.行動力 = 50;

            p.確認能力改變方法(key);

            Assert.Equal(50 + points, p.行動力);
            Assert.Equal(money, p.錢);
            Assert.Equal(50, p.NPC關係[0]);
            if (withPartner) Assert.Equal(40 + relation, p.NPC關係[2]);
            // The effect line comes last, so the note about a missing partner has to be logged
            // before it.
            Assert.Equal(line, game.Log[^1]);
            if (!withPartner) Assert.Contains("沒有伴侶，伴侶關係不變", game.Log);
        }
    }

    [Fact]
    public void A_named_encounter_makes_its_own_partner()
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        p.年齡月數 = 300;
        p.行動力 = 30;
        p.伴侶用文字 = "白·小雪";
        // Drawn before the partner is created, and stored as the private balance checked below.
        game.Random.Enqueue(500);
        Npcs.EnqueuePartner(game, 300);
        // These four replace the age, performance, wealth and experience that the ordinary
        // creation has just drawn, so 300 months becomes 200.
        game.Random.Enqueue(200, 55, 2_500_000, 6000);

        p.確認能力改變方法("在圖書館相遇");

        Assert.Equal(0, game.Random.QueuedCount);
        int i = 2;
        Assert.Equal(20, p.行動力);
        Assert.Equal("一個細心文靜的女孩子\n有著白淨的肌膚\n和烏黑的秀髮\n興趣是閱讀和放空\n平常習慣待在安靜的角落\n靜靜地陪伴著你\n", p.有緣人描述);
        Assert.Equal("伴侶", p.NPC關係特質[i]);
        Assert.Equal("保守", p.NPC狀態[i]);
        Assert.Equal([-60, 40, 50], new[] { p.NPC內向外向[i], p.NPC判斷直覺[i], p.NPC理性感性[i] });
        Assert.Equal(200, p.NPC年齡月數[i]);
        Assert.Equal(55, p.NPC表現[i]);
        Assert.Equal(2_500_000, p.NPC財產[i]);
        Assert.Equal(500, p.NPC私人收支[i]);
        Assert.Equal("自由業", p.NPC職業[i]);
        Assert.Equal(6000, p.NPC經驗[i]);
        Assert.Equal("自由業", p.NPC職業頭銜[i]);
        Assert.Equal(0, p.NPC職業收入[i]);
        Assert.Equal("白·小雪", p.NPC名字[i]);
        Assert.Equal("白·小雪", p.伴侶NPC名());
        Assert.Equal(["在圖書館相遇，行動力-10，相遇細心文靜的伴侶"], game.Log);
    }

    /// <summary>
    /// The three numbers are the values expected in NPC內向外向, NPC判斷直覺 and NPC理性感性, in that order.
    /// The log text after the cost is particular to each key and may differ from the key's own
    /// wording, so it is listed in full.
    /// </summary>
    [Theory]
    [InlineData("和紫毛溫柔女孩邂逅", "一個紫毛的溫柔女孩\n", 30, 70, 50, "和紫毛溫柔女孩邂逅，行動力-10，和紫毛溫柔女孩邂逅")]
    [InlineData("和側馬尾運動女孩邂逅", "一個喜歡運動的可愛女孩\n", 30, 40, 50, "和側馬尾運動女孩邂逅，行動力-10，和側馬尾運動女孩邂逅")]
    [InlineData("在河堤相遇", "一個粉毛的藝術女孩\n", -60, 70, 80, "在河堤相遇，行動力-10，相遇粉毛藝術女孩")]
    [InlineData("和孤獨女孩邂逅", "一個白毛的孤獨女孩\n", -60, 0, 10, "和孤獨女孩邂逅，行動力-10，相遇白毛孤獨女孩")]
    public void Each_named_encounter_has_its_description_offsets_and_line(string key, string firstLine, int e, int j, int r, string line)
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        p.年齡月數 = 300;
        game.Random.Enqueue(0);
        Npcs.EnqueuePartner(game, 300);
        game.Random.Enqueue(200, 55, 2_500_000, 6000);

        p.確認能力改變方法(key);

        Assert.StartsWith(firstLine, p.有緣人描述);
        Assert.Equal([e, j, r], new[] { p.NPC內向外向[2], p.NPC判斷直覺[2], p.NPC理性感性[2] });
        Assert.Equal([line], game.Log);
    }

    /// <summary>
    /// The first number is the scripted draw that picks the description, and the three traits must
    /// belong to that same description.
    /// </summary>
    [Theory]
    [InlineData(4, "一個勤奮努力的人，總是和你一起向前邁進", 10, 20, 30)]
    [InlineData(6, "一個直來直往的人，和你無話不說，總是把你當作出氣筒", 60, 70, 80)]
    [InlineData(8, "一個沉靜冷漠的人，偶爾對你透露一絲絲的溫柔", -20, -30, -20)]
    public void An_ordinary_encounter_draws_one_of_ten_descriptions(int k, string description, int e, int j, int r)
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        p.年齡月數 = 300;
        p.伴侶用文字 = "張·小風";
        game.Random.Enqueue(k, -1000);
        Npcs.EnqueuePartner(game, 300);

        p.確認能力改變方法("邂逅普通對象");

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal(description, p.有緣人描述);
        Assert.Equal([e, j, r], new[] { p.NPC內向外向[2], p.NPC判斷直覺[2], p.NPC理性感性[2] });
        Assert.Equal("張·小風", p.NPC名字[2]);
        // An ordinary encounter makes no later replacement draws, so the age from the creation
        // stays.
        Assert.Equal(300, p.NPC年齡月數[2]);
        // The points start at 0 and the cost is still taken, so this method does not itself guard
        // against a negative balance.
        Assert.Equal(-10, p.行動力);
        Assert.Equal(["邂逅普通對象，行動力-10"], game.Log);
    }

    /// <summary>
    /// Points, age and the default relation sit exactly on the marriage limits, so a test can spoil
    /// one condition and know which one made the gate close.
    /// </summary>
    private static PlayerDataBase ReadyToMarry(TestGame game, int relation = 90)
    {
        var p = WithFamily(game);
        Npcs.Seat(p, name: "白·小雪", kind: "伴侶", relation: relation);
        (p.行動力, p.年齡, p.是否結婚, p.有緣人描述, p.人脈) = (100, 18, "否", "一個溫柔善良的人，總是默默地為你付出", 10);
        return p;
    }

    [Fact]
    public void Marriage_at_relation_90_pays_the_wedding_and_marks_the_spouse()
    {
        using var game = new TestGame();
        var p = ReadyToMarry(game);
        (p.心情, p.運氣) = (40, 30);
        // The first value is the wedding cost, the second the gift per point of 人脈: 10 points give
        // 25,000 * 10 = 250,000.
        game.Random.Enqueue(1_500_000, 25_000);

        game.Scene.行動結婚();

        Assert.Equal([(1_100_000, 2_000_000), (23_000, 30_000)], Npcs.AskedSince(game, 0));
        Assert.Equal(0, p.行動力);
        // Money starts at 0 and ends at -1,250,000, so lacking the cost does not stop the wedding.
        Assert.Equal(-1_500_000 + 250_000, p.錢);
        Assert.Equal("是", p.是否結婚);
        Assert.Equal(90, p.心情);
        Assert.Equal(40, p.運氣);
        Assert.Equal("新婚夫婦", p.經歷成就新婚夫婦);
        Assert.Equal(("伴侶", "是", "是"), (p.NPC關係特質[2], p.NPC是否為家人[2], p.NPC是否結婚[2]));
        Assert.StartsWith("經過長時間的感情培養\n『林·小雨』和「白·小雪」\n", p.標準彈窗內容);
        Assert.EndsWith("(ﾉ∀＼*)\n"
            + "\n效果:\n行動力-100\n結婚開銷:150萬元\n婚宴禮金補償:25萬元\n(因人脈影響)\n(當前人脈:10點)\n心情+50\n運氣+10\n"
            + "『林·小雨』結婚了\n婚姻生活會根據\n有緣人屬性獲得一些額外加乘\n\n", p.標準彈窗內容);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the others: relation 89, points 99, age 17, then
    /// already married.
    /// </summary>
    [Theory]
    [InlineData(100, 18, "否", 89)]
    [InlineData(99, 18, "否", 90)]
    [InlineData(100, 17, "否", 90)]
    [InlineData(100, 18, "是", 95)]
    public void Marriage_gate_fails_and_shows_the_requirements(int points, int age, string married, int relation)
    {
        using var game = new TestGame();
        var p = ReadyToMarry(game, relation);
        (p.行動力, p.年齡, p.是否結婚, p.錢) = (points, age, married, 12345);

        game.Scene.行動結婚();

        // The gate must close before anything is drawn or paid.
        Assert.Empty(game.Random.Asked);
        Assert.Equal((points, 12345L, married), (p.行動力, p.錢, p.是否結婚));
        Assert.Equal("否", p.NPC是否結婚[2]);
        Assert.Equal("結婚條件:\n籌備婚禮需要100行動力\n(當前行動力:" + points + ")\n年齡大於18\n(當前年齡:" + age
            + ")\n尚未結婚\n已經遇到一位有緣人\n伴侶關係大於90\n(當前伴侶關係:" + relation
            + ")\n一百萬的籌備費用\n(允許負債)\n(當前存款:1萬2345元)\n"
            + "\n提示:\n『林·小雨』需要遇到一位有緣人\n才能開始一段伴侶關係\n有緣人只有在沒有其他關係時\n才能在事件中邂逅\n如果還沒找到對象的話\n在每個月和事件中\n慢慢尋找緣分吧\n"
            + "\n結婚則需要充足的關係培養\n以及相當多的額外準備\n為此好好充實自己吧\n(ノ▽〃)\n", p.標準彈窗內容);
    }

    [Fact]
    public void Marriage_needs_a_partner_entry_not_only_a_description()
    {
        using var game = new TestGame();
        var p = ReadyToMarry(game);
        p.NPC關係特質[2] = "曾經的伴侶";
        // The father is close enough, but he is not the partner.
        p.NPC關係[0] = 95;

        game.Scene.行動結婚();

        Assert.Equal("否", p.是否結婚);
        // The shown relation is 0 because the former partner is skipped and the father's 95 must
        // not stand in for it.
        Assert.Contains("(當前伴侶關係:0)", p.標準彈窗內容);
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// Age 35 still earns the achievement and 36 does not. The gift is the drawn amount times the
    /// network: 3 * 29,999 = 89,997, and a network of 0 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(35, 0, "新婚夫婦", 0L)]
    [InlineData(36, 3, "", 89_997L)]
    public void Marriage_achievement_and_the_gift_by_network(int age, int network, string achievement, long gift)
    {
        using var game = new TestGame();
        var p = ReadyToMarry(game);
        (p.年齡, p.人脈) = (age, network);
        game.Random.Enqueue(1_100_000, 29_999);

        game.Scene.行動結婚();

        Assert.Equal(achievement, p.經歷成就新婚夫婦);
        Assert.Equal(-1_100_000 + gift, p.錢);
    }

    /// <summary>
    /// Each row fails one condition, points, age or marriage, and the refusal must cost nothing and
    /// add no row.
    /// </summary>
    [Theory]
    [InlineData(149, 18, "否")]
    [InlineData(150, 17, "否")]
    [InlineData(150, 18, "是")]
    public void Buying_a_description_needs_an_unmarried_adult_with_150_points(int points, int age, string married)
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        (p.行動力, p.年齡, p.是否結婚, p.有緣人描述) = (points, age, married, 沒有);

        game.Scene.行動尋找有緣人();

        Assert.Empty(game.Random.Asked);
        Assert.Equal(points, p.行動力);
        Assert.Equal(沒有, p.有緣人描述);
        Assert.Equal(2, p.NPC數量);
        Assert.Equal("『林·小雨』需要成年且未婚，花費150點行動力才能尋找到一位合適的有緣人\n", p.標準彈窗內容);
    }

    [Fact]
    public void Buying_a_description_without_a_partner_creates_the_partner()
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        (p.行動力, p.年齡, p.年齡月數, p.是否結婚, p.有緣人描述) = (200, 25, 300, "否", 沒有);
        // 3 picks the description and 2500 becomes the private balance; the draws for the new
        // partner follow.
        game.Random.Enqueue(3, 2500);
        Npcs.EnqueuePartner(game, 300);

        game.Scene.行動尋找有緣人();

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal([(1, 11), (-1000, 10000)], Npcs.AskedSince(game, 0)[..2]);
        Assert.Equal(50, p.行動力);
        Assert.Equal("一個熱情活潑的人，總是充滿元氣的和你在一起", p.有緣人描述);
        Assert.Equal(3, p.NPC數量);
        Npcs.AssertTableConsistent(p);
        Assert.Equal(2, p.伴侶NPC次序());
        Assert.Equal(2500, p.NPC私人收支[2]);
        Assert.Equal("經過時間的流逝，你在生活中遇到了一位氣味相投的有緣人......\n(行動力-150)\n\n這個人是......\n\n"
            + "一個熱情活潑的人，總是充滿元氣的和你在一起\n\n\n", p.標準彈窗內容);

        // Now the partner keys reach the new partner, not the father.
        p.確認能力改變方法("行動力-10，伴侶關係+10");
        // The scripted creation leaves the relation at 27, and the key adds 10.
        Assert.Equal(37, p.NPC關係[2]);
        Assert.Equal(50, p.NPC關係[0]);
    }

    [Fact]
    public void Buying_a_description_with_a_partner_only_changes_the_description()
    {
        using var game = new TestGame();
        var p = WithFamily(game);
        Npcs.Seat(p, kind: "伴侶", relation: 40);
        (p.行動力, p.年齡, p.是否結婚, p.有緣人描述) = (150, 18, "否", "一個溫柔善良的人，總是默默地為你付出");
        // One draw is enough, the description, since the existing partner is kept. 10 is the
        // highest value the range (1, 11) can give. The 150 points and age 18 set above are the
        // lowest that pass.
        game.Random.Enqueue(10);

        game.Scene.行動尋找有緣人();

        Assert.Single(game.Random.Asked);
        Assert.Equal(0, p.行動力);
        Assert.Equal("一個輕鬆隨和的人，總是能緩和你的情緒，給你一個自在的環境", p.有緣人描述);
        Assert.Equal(3, p.NPC數量);
    }
}
