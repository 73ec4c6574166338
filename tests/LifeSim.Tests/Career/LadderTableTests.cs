using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

// The four ladders side by side: each climbs from its first title to its last, and each step
// passes at its bound and is refused one point below it.
public class LadderTableTests
{
    private static readonly int[] Cuts = [500, 1000, 2000, 3500, 5500, 8000, 11000, 15000, 20000];

    private static readonly Dictionary<string, string[]> Titles = new()
    {
        ["學者"] = ["小學生", "中學生", "高校生", "大學生", "研究生", "博士生", "學院研究員", "學院院士", "學院院長", "名譽院長"],
        ["農民"] = ["農場玩童", "農地雜工", "見習農民", "熟練農民", "勤務農民", "老農民", "農場主", "大農場主", "農業專家", "農業領袖"],
        ["藝人"] = ["無名藝人", "街頭藝人", "後台藝人", "臨時藝人", "配角藝人", "主角藝人", "主打藝人", "知名藝人", "金獎藝人", "時代象徵藝人"],
        ["產業人士"] = ["工廠童工", "工廠雜工", "工廠學徒", "工廠熟練學徒", "工廠技師", "工廠師傅", "工廠領班", "工廠領導人", "廠區領導人", "產業領袖"],
    };

    /// <summary>The performance draw of the farmer and industry steps; the scholar's threshold draw (none at the high-school step).</summary>
    private static readonly (int Lo, int Hi)[] Draws = [(5, 10), (5, 15), (15, 25), (25, 35), (35, 45), (45, 55), (55, 65), (65, 70), (70, 75)];
    private static readonly (int Lo, int Hi)[] ScholarDraws = [(20, 25), (25, 35), (0, 0), (50, 55), (50, 60), (60, 65), (70, 75), (75, 85), (85, 95)];

    /// <summary>The performer's minimums: the four looks-and-art attributes, then 適應力 and 創造力.</summary>
    private static readonly (int Four, int Two)[] Gates = [(10, 0), (15, 0), (20, 0), (30, 0), (40, 30), (50, 40), (60, 50), (70, 60), (80, 70)];
    private static readonly string[] Gated = ["外貌", "魅力", "藝術", "勇氣", "適應力", "創造力"];

    private static void Step(PlayerDataBase p)
    {
        switch (p.職業)
        {
            case "學者": p.學者職業職階變化事件(); break;
            case "農民": p.農民職業職階變化事件(); break;
            case "藝人": p.藝人職業職階變化事件(); break;
            default: p.產業人士職業職階變化事件(); break;
        }
    }

    private static void Press(TestGame game, bool right)
    {
        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
        game.Scene.標準事件結果繼續();
        game.Clock.RunUntilIdle();
    }

    public static TheoryData<string> Careers => new() { "學者", "農民", "藝人", "產業人士" };

    [Theory]
    [MemberData(nameof(Careers))]
    public void The_career_rank_event_climbs_each_ladder_from_its_first_title_to_its_last(string career)
    {
        using var game = new TestGame();
        string[] titles = Titles[career];
        var p = InCareer(game, career, titles[0]);
        SetAll(p, 100);
        p.行動力 = 1000;
        // The exam's stage flags as a new life starts them.
        (p.是否詢問大學聯考努力, p.是否詢問接受聯考結果, p.是否為右按鈕結果, p.是否為左按鈕結果) = ("否", "否", "否", "否");
        p.職業行動();
        for (int i = 0; i < Cuts.Length; i++)
        {
            p.生涯經驗 = Cuts[i];
            p.職階變化事件();
            if (career == "學者" && i == 2)
            {
                // The high-school student is not promoted: the entrance exam opens, and admission makes the student.
                Assert.Equal("高校生", p.職業頭銜);
                Assert.StartsWith("<大學聯考事件>", p.事件文字內容);
                Press(game, right: false);
                Press(game, right: true);
                Press(game, right: true);
            }
            Assert.Equal(titles[i + 1], p.職業頭銜);
            Assert.Equal(PlayerDataBase.職業表[career].頭銜表[i + 1].頭銜, p.職業頭銜);
        }
        p.生涯經驗 = 20000;
        p.職階變化事件();
        Assert.Equal(titles[^1], p.職業頭銜);
        Assert.Contains("已達到最高等級", p.標準彈窗內容);
        Assert.DoesNotContain(game.Log, l => l.Contains("錯誤") || l.Contains("出問題"));
    }

    public static TheoryData<string, int> Steps
    {
        get
        {
            var steps = new TheoryData<string, int>();
            foreach (var career in Titles.Keys)
                for (int row = 0; row < 9; row++)
                    if (!(career == "學者" && row == 2)) steps.Add(career, row);
            return steps;
        }
    }

    /// <summary>Sets up the step at its bound (one below when short) and scripts its draws.</summary>
    private static void AtBound(TestGame game, PlayerDataBase p, int row, bool shortByOne)
    {
        int under = shortByOne ? 1 : 0;
        switch (p.職業)
        {
            case "學者":
                // All stats at the threshold drawn: the mean is lo, v is drawn around it and must exceed t.
                var (lo, _) = ScholarDraws[row];
                SetAll(p, lo);
                game.Random.Enqueue(lo, lo + 1 - under);
                break;
            case "藝人":
                var (four, two) = Gates[row];
                for (int k = 0; k < Gated.Length; k++) Set(p, Gated[k], k < 4 ? four : two);
                string lowered = Gated[row % (two == 0 ? 4 : 6)];
                Set(p, lowered, Get(p, lowered) - under);
                break;
            default:
                int r = Draws[row].Hi - 1;
                p.職業表現 = r - under;
                game.Random.Enqueue(r);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_passes_at_its_bound_and_is_refused_one_point_below(string career, int row)
    {
        string[] titles = Titles[career];
        foreach (bool shortByOne in new[] { false, true })
        {
            using var game = new TestGame();
            var p = InCareer(game, career, titles[row], Cuts[row]);
            p.行動力 = 10;
            AtBound(game, p, row, shortByOne);

            Step(p);

            Assert.Equal(shortByOne ? titles[row] : titles[row + 1], p.職業頭銜);
            Assert.Equal(shortByOne ? 9 : -10, p.行動力);
            Assert.Equal(Cuts[row], p.生涯經驗);
            Assert.Equal(0, game.Random.QueuedCount);
            var asked = game.Random.Asked.Select(a => ((int)a.A, (int)a.B)).ToArray();
            switch (career)
            {
                case "學者":
                    int lo = ScholarDraws[row].Lo;
                    Assert.Equal([ScholarDraws[row], (lo - 5, lo + 5)], asked);
                    break;
                case "藝人":
                    Assert.Empty(asked);
                    break;
                default:
                    Assert.Equal([Draws[row]], asked);
                    break;
            }
            if (shortByOne) Assert.Contains("<失敗>", p.標準彈窗內容);
        }
    }
}
