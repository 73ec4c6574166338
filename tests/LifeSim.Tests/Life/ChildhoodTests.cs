/*
 * Tests the opening of childhood at 48 months: the family and acquaintances it creates, its popup
 * text, the first job and the born role. AtChildhood prepares a life just before that opening, and
 * tests then run the whole opening or call one of its steps directly. Rules that depend on chance
 * are checked over many seeds, while exact outcomes use scripted draws and the bounds recorded in
 * Asked. NPC data sits in parallel lists, so an NPC is known by its index.
 */
namespace LifeSim.Tests;

public class ChildhoodTests
{
    /// <summary>A new life at the end of infancy, ready for the childhood opening.</summary>
    private static TestGame AtChildhood(int seed = 12345, string cls = "中產階級")
    {
        var game = new TestGame(seed);
        var p = game.Player;
        // The reset comes first, so that the values set below are not overwritten by it.
        game.Scene.ResetPlayerData();
        p.玉米醬 = "林·小明";
        p.姓氏 = "林";
        p.社會階級 = cls;
        // Neither threshold triggers a hint: mood is below 50 and effort lies between 100 and 119.
        p.心情域值 = 40;
        p.努力域值 = 110;
        // These placeholder careers match no real one, so a test can tell a kept career from a
        // drawn one.
        p.開場生父職業 = "父親的職業";
        p.開場生母職業 = "母親的職業";
        p.人生時期 = "童年時期";
        p.年齡月數 = 48;
        return game;
    }

    private static List<int> Indices(PlayerDataBase p, string special) =>
        Enumerable.Range(0, p.NPC數量).Where(i => p.NPC特殊關係[i] == special).ToList();

    [Fact]
    public void The_family_comes_first_in_order_and_the_rules_hold_over_many_lives()
    {
        // Each flag notes that a case came up at least once. They are all required at the end,
        // since a rule inside a branch that no seed reached would prove nothing.
        bool sawOnlyChild = false, sawSiblings = false, sawLonely = false, sawFriends = false, sawOldParents = false, sawYoungParent = false;
        bool sawKeptCareer = false, sawDrawnCareer = false;
        for (int seed = 1; seed <= 80; seed++)
        {
            using var game = AtChildhood(seed);
            var p = game.Player;
            game.Random.Asked.Clear();
            p.開始童年時期彈窗();
            string text = p.標準彈窗內容;
            // The lists must stay the same length, or one index would read different people from
            // different lists.
            LifeBot.AssertNpcListsAligned(p);

            Assert.Equal("生父", p.NPC特殊關係[0]);
            Assert.Equal("生母", p.NPC特殊關係[1]);
            for (int i = 0; i < 2; i++)
            {
                Assert.Equal(("初始家人", "是", "是"), (p.NPC關係特質[i], p.NPC是否為家人[i], p.NPC是否結婚[i]));
                Assert.StartsWith("林·", p.NPC名字[i]);
                // Ages here are a drawn number of months plus 10, for parents, siblings and others
                // alike, so parents run from 274 to 489 months.
                Assert.InRange(p.NPC年齡月數[i], 10 + 264, 10 + 479);
            }
            Assert.Contains("\n生父:" + p.NPC名字[0] + "\n生母:" + p.NPC名字[1] + "\n", text);

            var siblings = Indices(p, "手足");
            var others = Enumerable.Range(0, p.NPC數量).Where(i => p.NPC是否為家人[i] == "否").ToList();
            // Indices are handed out in order: the parents hold 0 and 1, siblings follow without a
            // gap, then the others. With two siblings they are 2 and 3, and the first acquaintance
            // is 4.
            Assert.Equal(Enumerable.Range(2, siblings.Count), siblings);
            Assert.Equal(Enumerable.Range(2 + siblings.Count, others.Count), others);
            Assert.Equal(p.NPC數量, 2 + siblings.Count + others.Count);

            // Siblings may be older only when both parents are 336 months or more.
            bool oldParents = p.NPC年齡月數[0] >= 336 && p.NPC年齡月數[1] >= 336;
            sawOldParents |= oldParents && siblings.Count > 0;
            sawYoungParent |= !oldParents && siblings.Count > 0;
            // The wider age draw is made once per sibling when both parents are old enough, and
            // not at all otherwise. Its upper bound is left out, hence 119 as the highest drawn
            // age below.
            Assert.Equal(oldParents ? siblings.Count : 0, game.Random.Asked.Count(a => a == (0, 120, false)));
            foreach (int i in siblings)
            {
                Assert.Equal(("初始家人", "是", "否"), (p.NPC關係特質[i], p.NPC是否為家人[i], p.NPC是否結婚[i]));
                Assert.InRange(p.NPC年齡月數[i] - 10, 0, oldParents ? 119 : 85);
                Assert.Contains(p.NPC名字[i] + "是『林·小明』的兄弟姊妹!\n", text);
            }
            foreach (int i in others)
            {
                Assert.Equal(("有緣份的人", "無"), (p.NPC關係特質[i], p.NPC特殊關係[i]));
                Assert.InRange(p.NPC年齡月數[i] - 10, 0, 85);
                Assert.Contains(p.NPC名字[i] + "和『林·小明』產生了聯繫!\n", text);
            }
            if (siblings.Count == 0) { sawOnlyChild = true; Assert.Contains("\n『林·小明』是獨子!\n(沒有兄弟姊妹)\n", text); }
            else { sawSiblings = true; Assert.DoesNotContain("是獨子!", text); }
            if (others.Count == 0) { sawLonely = true; Assert.Contains("居然沒有任何有緣份的人\n真是邊緣\n", text); Assert.Contains("\n(沒有開場NPC)\n=====\n", text); }
            else { sawFriends = true; Assert.DoesNotContain("(沒有開場NPC)", text); }

            // A parent whose one-in-three draw misses keeps the career picked at creation.
            foreach (var (i, career) in new[] { (0, "父親的職業"), (1, "母親的職業") })
            {
                if (p.NPC職業[i] == career) sawKeptCareer = true;
                else { sawDrawnCareer = true; Assert.Contains(p.NPC職業[i], new[] { "學者", "工程人員", "農民", "產業人士", "社會人", "軍人", "政務官", "醫生", "自由業", "電腦工程師", "律師", "科學家", "太空人", "藝人", "運動員" }); }
            }
        }
        Assert.True(sawOnlyChild && sawSiblings && sawLonely && sawFriends && sawOldParents && sawYoungParent && sawKeptCareer && sawDrawnCareer);
    }

    /// <summary>
    /// The mood hint starts at exactly 50. Effort has two hints with a quiet stretch between them:
    /// 99 counts as lazy, 100 to 119 gives nothing and 120 counts as diligent.
    /// </summary>
    [Theory]
    [InlineData(49, 110, false, "")]
    [InlineData(50, 110, true, "")]
    [InlineData(40, 99, false, "lazy")]
    [InlineData(40, 100, false, "")]
    [InlineData(40, 119, false, "")]
    [InlineData(40, 120, false, "diligent")]
    public void The_hints_appear_at_their_thresholds(int moodThreshold, int effortThreshold, bool moodHint, string effortHint)
    {
        using var game = AtChildhood();
        var p = game.Player;
        p.心情域值 = moodThreshold;
        p.努力域值 = effortThreshold;
        p.開始童年時期彈窗();
        string text = p.標準彈窗內容;
        Assert.Equal(moodHint, text.Contains("=====\n<情緒管理提示>\n\n『林·小明』很喜歡好心情!\n他的心情域值是" + moodThreshold + "點\n"));
        Assert.Equal(effortHint == "diligent", text.Contains("是一個天生努力的人\n他的努力域值是" + effortThreshold + "點\n"));
        Assert.Equal(effortHint == "lazy", text.Contains("是一個\n天生就不思進取的人\n他的努力域值是" + effortThreshold + "點\n"));
        // The heading belongs to both effort hints and must be absent when neither applies.
        Assert.Equal(effortHint != "", text.Contains("<勤勉管理提示>"));
    }

    /// <summary>
    /// The -1 means that no draw is queued: a class outside the known ones gets no pocket money and
    /// shows 0. Large sums are shortened, 1000000 to 100 with the unit for ten thousand.
    /// </summary>
    [Theory]
    [InlineData("底層階級", 4999, "4999元")]
    [InlineData("菁英階級", 1000000, "100萬元")]
    [InlineData("無名階級", -1, "0元")]
    public void The_opening_shows_the_pocket_money_and_settles_a_first_month(string cls, int pocket, string shown)
    {
        using var game = AtChildhood(7, cls);
        var s = game.Scene;
        var p = game.Player;
        string country = p.國家名字[p.玩家當前國家];
        int countries = p.國家數量; // the opening's world step may found more after the text is written
        // The pocket money must be the first draw the opening makes, or the queued sum would go to
        // another step.
        if (pocket >= 0) game.Random.Enqueue(pocket);
        p.開始童年時期彈窗();
        // The status block shows the money after the pocket money, before the month's money step.
        Assert.Contains("\n財產:" + shown + "\n=====\n", p.標準彈窗內容);
        Assert.StartsWith("\n《歡迎來到Morvellan的世界》\n", p.標準彈窗內容);
        Assert.Contains("\n開始人生時期:童年時期\n=====\n\n=====\n『林·小明』作為一個<", p.標準彈窗內容);
        Assert.Contains("「普通家庭」當中\n就是一個普通的" + cls + "家庭\n", p.標準彈窗內容);
        Assert.Contains("生長在\n「" + country + "」當中\n\n這個世界一共有" + countries + "個國家\n", p.標準彈窗內容);
        Assert.Contains("\n社會階級:" + cls + "\n智慧:" + p.智慧 + p.描述天生素質水平(p.智慧) + "\n", p.標準彈窗內容);
        Assert.Equal("林·小明", p.勢力名稱);
        Assert.Equal("個人", p.勢力水平);
        Assert.Equal(4, p.年齡);
        Assert.Equal("普通家庭", p.初始家庭類型);
        Assert.NotEqual("", p.人生分數統計);
        Assert.True(s.情況UI.Active);
        Assert.True(s.標準彈窗繼續物件.Active);
    }

    /// <summary>
    /// The draws test for building site, farm and factory in turn, with school as the remainder. A
    /// hit the class does not allow is ignored but still drawn: the middle class passes over a site
    /// hit, and the upper two pass over all three.
    /// </summary>
    [Theory]
    [InlineData("底層階級", new double[] { 1 }, "工程人員", "童工")]
    [InlineData("中下階級", new double[] { 2, 1 }, "農民", "農場玩童")]
    [InlineData("中下階級", new double[] { 2, 2, 1 }, "產業人士", "工廠童工")]
    [InlineData("中下階級", new double[] { 2, 2, 2 }, "學者", "小學生")]
    [InlineData("中產階級", new double[] { 1, 1 }, "農民", "農場玩童")]  // never a building site
    [InlineData("中產階級", new double[] { 1, 2, 1 }, "產業人士", "工廠童工")]
    [InlineData("上流階級", new double[] { 1, 1, 1 }, "學者", "小學生")]
    [InlineData("菁英階級", new double[] { 1, 1, 1 }, "學者", "小學生")]
    public void The_first_job_by_class(string cls, double[] draws, string career, string title)
    {
        using var game = AtChildhood(1, cls);
        var p = game.Player;
        p.生涯經驗 = 150;
        game.Random.Asked.Clear();
        game.Random.Enqueue(draws);
        string text = p.賦予初始職業();
        Assert.Equal(0, game.Random.QueuedCount);
        (double, double, bool)[] bounds = [(1, 7, false), (1, 6, false), (1, 5, false)];
        // Drawing stops at the first job accepted, so the bounds asked for are compared with just
        // the start of the list.
        Assert.Equal(bounds[..game.Random.Asked.Count], game.Random.Asked);
        // Taking the job costs 1000 experience with no floor at zero: 150 - 1000 = -850.
        Assert.Equal((career, title, -850), (p.職業, p.職業頭銜, p.生涯經驗));
        Assert.Contains("(初始職業:" + career + ")\n(生涯經驗-1000)\n\n下個升階事件觸發條件:\n生涯經驗大於500\n\n職業簡介:\n<" + career + ">\n", text);
        Assert.Contains("\n<" + title + ">\n", text);
        Assert.EndsWith("|д･)\n=====\n", text);
        if (title == "童工") Assert.StartsWith("=====\n作為一個中下階級的子女\n『林·小明』被送到工地現場做為童工\n", text);
    }

    /// <summary>
    /// The number hit is how many role tests miss before one succeeds. There are fourteen tests, so
    /// 13 is the last role and 14 misses them all, leaving the ordinary person.
    /// </summary>
    [Theory]
    [InlineData(0, "築夢者")]
    [InlineData(4, "財神附體")]
    [InlineData(13, "體弱多病")]
    [InlineData(14, "普通人")]
    public void The_born_role_cascade(int hit, string role)
    {
        using var game = AtChildhood();
        var p = game.Player;
        game.Random.Asked.Clear();
        game.Random.Enqueue([.. Enumerable.Repeat(2.0, hit)]);
        if (hit < 14) game.Random.Enqueue(1);
        string text = p.賦予天生角色();
        Assert.Equal(role, p.天生角色);
        Assert.Equal(Math.Min(hit + 1, 14), game.Random.Asked.Count);
        // The upper bound shrinks by one per test, from 18 to 5, so later roles are likelier once
        // reached. For hit 4 the fifth draw is the last and asks up to 14; with all missed it
        // stays at 5.
        Assert.Equal(18 - Math.Min(hit, 13), (int)game.Random.Asked[^1].B);
        Assert.StartsWith("=====\n『林·小明』作為一個<" + role + ">\n", text);
        Assert.Contains("\n獲得天生角色:" + role + "\n\n角色效果:\n", text);
        Assert.EndsWith("=====\n", text);
        if (role == "普通人") Assert.EndsWith("\n獲得天生角色:普通人\n\n角色效果:\n無\n=====\n", text);
    }
}
