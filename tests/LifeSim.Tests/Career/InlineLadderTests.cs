using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class InlineLadderTests
{
    private static readonly int[] Cuts = [500, 1000, 2000, 3500, 5500, 8000, 11000, 15000, 20000];

    /// <summary>The eleven careers: core skill field(s), whether the step is tested, bands of the first title, titles.</summary>
    private static readonly (string Career, string[] Skill, bool Tested, int Span, string[] Titles)[] Ladders =
    [
        ("社會人", ["事業經營"], false, 1, ["試用期員工", "實習員工", "正式職員", "組長", "課長", "處長", "部長", "理事會常務", "理事會專務", "社長"]),
        ("軍人", ["軍事謀略"], true, 1, ["下級士兵", "上等兵", "下級士官", "士官長", "下級尉官", "上尉", "校官", "少將", "中將", "上將"]),
        ("政務官", ["政治謀略"], true, 1, ["辦事員", "課員", "股長", "副課長", "課長", "副局長", "局長", "副部長", "部長", "內閣大臣"]),
        ("政治領袖", ["政治謀略", "軍事謀略"], false, 3, ["政黨領袖", "核心政黨領袖", "國家核心人物", "首席大臣", "總理大臣", "總統", "最高領導人", "帝國元首"]),
        ("電腦工程師", ["電腦科學"], false, 1, ["菜鳥碼農", "碼農", "碼農組長", "程序員", "資深程序員", "專案主管", "認證專家", "認證大師", "技術部門主管", "技術總監"]),
        ("律師", ["法律專業"], false, 1, ["法學院學生", "法學院實習生", "見習律師", "實習律師", "新手律師", "執業律師", "資深律師", "著名律師", "王牌大律師", "法界權威律師"]),
        ("人類統治者", ["人類統治學"], false, 1, ["見習人類觀察員", "人類觀察員", "人類觀察小組組長", "人類觀察幹部", "人類委員會觀察員", "人類委員會會員", "人類委員會執事", "人類委員會主教", "人類委員會樞機", "人類委員會主席"]),
        ("科學家", ["發明研究"], false, 1, ["菜鳥發明家", "新手發明家", "默默無聞的發明家", "小發明家", "小有名氣的發明家", "著名科學家", "大科學家", "時代前端的科學家", "領導時代的科學家", "改變世界的科學家"]),
        ("太空人", ["宇宙科學"], false, 1, ["航太總署學員", "航太總署見習生", "航太總署實習生", "見習宇航員", "預備宇航員", "準用宇航員", "任務宇航員", "航太總署任務專家", "航太總署專案主任", "航太總署署長"]),
        ("運動員", ["運動專業"], false, 1, ["運動愛好者", "業餘運動愛好者", "業餘運動員", "新手運動員", "菜鳥運動員", "職業運動員", "核心運動員", "著名運動員", "世界冠軍運動員", "傳奇運動員"]),
        ("醫生", ["醫學專業"], false, 1, ["醫學院學生", "醫學院實習生", "見習醫師", "實習醫師", "住院醫師", "總住院醫師", "研究醫師", "主治醫師", "權威醫師", "醫院院長"]),
    ];

    public static TheoryData<string> Careers() => new(Ladders.Select(l => l.Career));

    /// <summary>The tested step's draw per band (index = band - 2), lowest values.</summary>
    private static readonly int[] TestedDrawLow = [5, 15, 25, 35, 45, 55, 60, 65, 70];

    /// <summary>The gate's draws at their lowest, with the t and o they give.</summary>
    private static (double[] Draws, int T, int O) Gate(int level) =>
        level <= 5 ? ([7 * level, 5 * level, 7 * level, 4 * level], 5 * level, 4 * level) : ([7 * level, 7 * level], 7 * level, 7 * level);

    private static int Band(int experience) => 1 + Cuts.Count(c => experience >= c);

    /// <summary>
    /// Runs the event once with every requirement just met, or one performance point below; the draws
    /// after the gate are scripted too (the tested draw, the report's two, or those given).
    /// </summary>
    private static void RunAt(TestGame game, (string Career, string[] Skill, bool Tested, int Span, string[] Titles) ladder,
        string title, int experience, bool oneBelow, params double[] after)
    {
        var p = InCareer(game, ladder.Career, title, experience);
        int band = Band(experience);
        var (draws, t, o) = Gate(band);
        int d = ladder.Tested && band > 1 ? TestedDrawLow[band - 2] : 0;
        int performance = Math.Max(t, d) - (oneBelow ? 1 : 0);
        foreach (var skill in ladder.Skill) Set(p, skill, o);
        p.職業表現 = performance;
        game.Random.Enqueue(draws);
        bool gatePasses = performance >= t;
        bool moves = title != ladder.Titles[Math.Max(0, band - ladder.Span)];
        if (gatePasses && moves && d > 0) game.Random.Enqueue(d);
        if (gatePasses && moves && ladder.Career == "人類統治者") game.Random.Enqueue(100000, 999999);
        game.Random.Enqueue(after);
        p.職階變化事件();
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Theory]
    [MemberData(nameof(Careers))]
    public void Each_ladder_climbs_first_to_last_with_requirements_just_met_and_is_refused_one_below(string career)
    {
        var ladder = Ladders.Single(l => l.Career == career);
        using var game = new TestGame();
        var p = game.Player;
        string held = "";
        for (int i = 0; i < ladder.Titles.Length; i++)
        {
            int experience = i == 0 ? 0 : Cuts[i + ladder.Span - 2];
            string want = ladder.Titles[i];

            p.行動力 = 100;
            RunAt(game, ladder, held, experience, oneBelow: true);
            Assert.Equal(held, p.職業頭銜);
            Assert.Equal(99, p.行動力);

            p.行動力 = 100;
            RunAt(game, ladder, held, experience, oneBelow: false);
            Assert.Equal(want, p.職業頭銜);
            bool free = ladder.Tested && i == 0;
            Assert.Equal(free ? 100 : 80, p.行動力);
            Assert.Equal(experience, p.生涯經驗);
            Assert.EndsWith("\n職業頭銜轉為\n<" + want + ">\n" + (free ? "" : "(行動力-20)\n") + "\n", p.標準彈窗內容);
            held = want;
        }
        // At the top, the same title again only passes the time.
        p.行動力 = 100;
        RunAt(game, ladder, held, 20000, oneBelow: false, after: 1);
        Assert.Equal(held, p.職業頭銜);
        Assert.Equal(20010, p.生涯經驗);
        Assert.Equal(99, p.行動力);
        Assert.Contains("每月職業升階事件觸發，確認" + career + "職業，確認無升階機會，自動回頭", game.Log);
    }
}
