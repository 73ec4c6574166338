/*
 * Checks what a doctor's visit costs and brings, both as a chance event and as three actions the
 * player starts. A test queues the draws in the order cost, environment, doctor, and then runs the
 * event or action. That stores the cost in 事件用數值 and the sum of environment and doctor in 事件用數值二,
 * and builds the texts of both choices from them. The numbers take effect only when the right
 * button is pressed, so the event has to run before the press.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests;

public class DoctorTests
{
    /// <summary>
    /// The player's name as the texts show it; it must agree with the name set in Game.
    /// </summary>
    private const string M = "『林·小明』";

    /// <summary>
    /// By default the patient can afford a visit and has points to spare. Health 30 and life 35 are
    /// fixed so that the changes can be checked as sums, such as 30 - 1 = 29.
    /// </summary>
    private static TestGame Game(string socialClass = "中產階級", long money = 100000, int points = 20)
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.社會階級 = socialClass;
        p.錢 = money;
        p.行動力 = points;
        p.健康 = 30;
        p.生命 = 35;
        return game;
    }

    /// <summary>
    /// Reduces each recorded draw to its whole-number bounds, in the order asked, so that a whole
    /// sequence can be compared at once.
    /// </summary>
    private static (int, int)[] Asked(TestGame game) => game.Random.Asked.Select(a => ((int)a.A, (int)a.B)).ToArray();

    /// <summary>
    /// Reads the number between the first appearance of the label and the end of its line:
    /// "健康變化:11" gives 11. The label must be present and followed by a plain integer; an amount
    /// written like 12萬3456元 does not parse.
    /// </summary>
    private static int Shown(string text, string label) =>
        int.Parse(text[(text.IndexOf(label) + label.Length)..].Split('\n')[0]);

    /// <summary>
    /// The columns are the bounds of the cost, environment and doctor draws, each upper bound
    /// exclusive.
    /// </summary>
    [Theory]
    [InlineData("底層階級", 100, 4000, -20, -1, -20, 100)]
    [InlineData("中下階級", 300, 7000, -5, -1, 1, 100)]
    [InlineData("中產階級", 1000, 10000, 1, 10, 20, 100)]
    [InlineData("上流階級", 10000, 100000, 20, 40, 40, 100)]
    [InlineData("菁英階級", 100000, 1000000, 40, 70, 60, 100)]
    public void The_visit_draws_cost_environment_and_doctor_by_class(string socialClass, int c0, int c1, int e0, int e1, int d0, int d1)
    {
        using var game = Game(socialClass, money: 10_000_000);
        var p = game.Player;
        // The highest cost, the worst environment and the best doctor: for 底層階級 these are 3999,
        // -20 and 99, a total of 79. The large sum of money keeps the branch for patients who
        // cannot pay out of this test.
        game.Random.Enqueue(c1 - 1, e0, d1 - 1, 1);

        p.看病事件庫();

        Assert.Equal([(c0, c1), (e0, e1), (d0, d1), (1, 10)], Asked(game)); // then one emoticon, nothing more
        Assert.Equal((c1 - 1, e0 + d1 - 1), (p.事件用數值, p.事件用數值二));
        Assert.StartsWith("<看病機會>\n\n" + M + "的身體不太舒服\n作為" + socialClass + "\n" + M, p.事件文字內容);
        Assert.Equal(("接受診療", "接受治療", "算了吧", "行動力-1，生涯經驗+7"), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(c1 - 1, Shown(p.右按鈕結果描述, "診療開銷:"));
        Assert.Equal(e0 + d1 - 1, Shown(p.右按鈕結果描述, "治療總結:"));
        Assert.Contains("一個黑傑克等級的醫生", p.右按鈕結果描述);
    }

    [Fact]
    public void A_middle_class_visit_reads_whole()
    {
        using var game = Game("中產階級", money: 123456);
        var p = game.Player;
        // The total is 4 + 41 = 45, which gives the health change of 11 and the life change of 4
        // in the text below.
        game.Random.Enqueue(5000, 4, 41, 1);

        p.看病事件庫();

        // Amounts are grouped by 萬, so 123456 reads 12萬3456元. Points and money are shown as they
        // stand before the choice.
        Assert.Equal("<看病機會>\n\n" + M + "的身體不太舒服\n作為中產階級\n" + M + "能到大街上的\n普通醫院看病\n要去看個病嗎?\n"
            + "\n相關狀態:\n當前行動力:20\n當前存款:12萬3456元\n當前健康:30\n當前生命:35\n\n\n" + M + "決定......", p.事件文字內容);
        Assert.Equal(M + "來到大街上的\n普通醫院看病\n從診療室中\n走出了一個三流的醫生\n為" + M + "進行治療\n"
            + "\n醫生水平:41\n醫療環境效果:4\n治療總結:45\n\n效果:\n行動力-1\n診療開銷:5000\n健康變化:11\n生命變化:4\n\n\n", p.右按鈕結果描述);
        Assert.Equal(M + "普通的度過了\n這段時光\n(つд⊂)\n\n效果:\n行動力-1\n生涯經驗+7\n\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// The rows fit total / 4 for health and total / 11 for life, cut toward zero: -40 gives -10
    /// and -3, and 97 gives 24 and 8.
    /// </summary>
    [Theory]
    [InlineData(-2, -5, -1, 0)]    // T = -7 truncates toward zero
    [InlineData(-20, -20, -10, -3)]
    [InlineData(-2, 99, 24, 8)]
    public void Accepting_the_treatment_applies_exactly_the_numbers_shown(int e, int d, int health, int life)
    {
        using var game = Game("底層階級", money: 10000);
        var p = game.Player;
        game.Random.Enqueue(3999, e, d, 1);
        p.看病事件庫();
        string shown = p.右按鈕結果描述;
        Assert.Equal((health, life), (Shown(shown, "健康變化:"), Shown(shown, "生命變化:")));

        // The press carries the version of the popup it answers, and true tells that it was taken.
        Assert.True(game.Scene.PressRight(game.Scene.PopupVersion));

        Assert.Equal((10000 - 3999, 20 - 1, 30 + health, 35 + life), (p.錢, p.行動力, p.健康, p.生命));
    }

    [Fact]
    public void A_middle_class_patient_is_treated_into_debt()
    {
        // This is 中下階級 with no money at all. Unlike 底層階級, a patient of this class is treated
        // without the doctor's mercy being needed, and the whole cost becomes debt.
        using var game = Game("中下階級", money: 0);
        var p = game.Player;
        game.Random.Enqueue(6999, -2, 50, 1);
        p.看病事件庫();
        Assert.Equal("接受治療", p.右按鈕結果);

        game.Scene.PressRight(game.Scene.PopupVersion);

        Assert.Equal(-6999, p.錢);
    }

    [Theory]
    [InlineData(3998, 1, "接受治療")]            // the one time in three the doctor lets the debt stand
    [InlineData(3998, 2, "行動力-1，生涯經驗+7")]
    [InlineData(3998, 3, "行動力-1，生涯經驗+7")]
    [InlineData(3999, 0, "接受治療")]            // money equal to the cost is not short: no draw
    public void A_lower_class_patient_short_of_money_is_mostly_turned_away(long money, int mercy, string key)
    {
        using var game = Game("底層階級", money: money);
        var p = game.Player;
        game.Random.Enqueue(3999, -2, 20, 1);
        // The fifth draw is asked only when the money falls short of the cost, so a 0 in the table
        // means that none is queued.
        if (mercy > 0) game.Random.Enqueue(mercy);

        p.看病事件庫();

        Assert.Equal(mercy > 0 ? 5 : 4, game.Random.Asked.Count);
        if (mercy > 0) Assert.Equal((1, 4), Asked(game)[4]);
        // A patient who is turned away gets the same key as one who declines the visit, so the
        // cost is not charged.
        Assert.Equal(key, p.右按鈕結果);
        string head = M + "來到貧民窟內的\n廉價診間看病\n從殘破的診療室中\n走出了一個三流的密醫\n為" + M;
        if (mercy == 1)
        {
            // The text is compared up to the quotation. The wording of the quotation is left open,
            // and the pattern that follows checks only its shape.
            Assert.Equal(head + "進行診斷\n\n診斷過後總共需要\n3999元的醫療費\n可憐的" + M + "居然連\n這點小錢也付不出來\n幸虧醫者仁慈\n醫生笑了笑便讓" + M
                + "欠著\n先把病看完再說\n\n醫生水平:20\n醫療環境效果:-2\n治療總結:18\n\n效果:\n行動力-1\n診療開銷:3999\n健康變化:4\n生命變化:1\n\n",
                p.右按鈕結果描述[..p.右按鈕結果描述.IndexOf("\n<情況介紹>\n")]);
            Assert.Matches("\n<情況介紹>\n「[^」\n]+」\n—— [^\n]+\n\n$", p.右按鈕結果描述);
            game.Scene.PressRight(game.Scene.PopupVersion);
            // 3998 - 3999 leaves the patient 1 in debt.
            Assert.Equal(money - 3999, p.錢);
            Assert.True(p.錢 < 0);
        }
        else if (mercy > 1)
            Assert.Equal(head + "進行診斷\n\n診斷過後總共需要\n3999元的醫療費\n可憐的" + M + "居然連\n這點小錢也付不出來\n\n" + M + "被趕了出去\n"
                + "\n效果:\n行動力-1\n生涯經驗+7\n\n\n<情況介紹>\n「只要是有生命的東西，該死的時候就應該自然的死去，所以滾吧」\n—— Dunmere\n\n", p.右按鈕結果描述);
        else
            Assert.StartsWith(head + "進行治療\n", p.右按鈕結果描述);
    }

    [Fact]
    public void An_unknown_class_hands_over_to_the_dispatcher_and_then_logs()
    {
        using var game = Game("");
        var p = game.Player;
        // A marker: with no known class no cost is drawn, so this value must survive the call.
        p.事件用數值 = 123;
        p.年齡 = 20;
        game.Random.ToEntry(6);

        p.看病事件庫();

        // The first draw already belongs to the dispatcher and not to a cost. The error is the
        // last log line, so it is written after the dispatcher has run.
        Assert.Equal((1, 5), Asked(game)[0]);
        Assert.Equal(123, p.事件用數值);
        Assert.Equal("看病事件，發生錯誤，社會階級判斷失敗，請檢察問題", game.Log[^1]);
    }

    /// <summary>
    /// Five points are enough and four are not, whatever the class. The debt of 50000 in each row
    /// shows that money is not a condition.
    /// </summary>
    [Theory]
    [InlineData("廉價診所", "底層階級", 5, true)]
    [InlineData("廉價診所", "底層階級", 4, false)]
    [InlineData("普通醫院", "中下階級", 100, false)]
    [InlineData("普通醫院", "中產階級", 5, true)]
    [InlineData("普通醫院", "菁英階級", 5, true)]
    [InlineData("高級醫療中心", "中產階級", 100, false)]
    [InlineData("高級醫療中心", "上流階級", 5, true)]
    [InlineData("高級醫療中心", "菁英階級", 4, false)]
    public void A_doctor_action_needs_five_points_and_its_class_but_never_money(string place, string socialClass, int points, bool allowed)
    {
        using var game = Game(socialClass, money: -50000, points: points);
        var p = game.Player;
        var s = game.Scene;
        Action press = place switch
        {
            "廉價診所" => s.到廉價診所看病行動,
            "普通醫院" => s.到普通醫院看病行動,
            _ => s.到高級醫療中心看病行動,
        };
        // Each place draws from the ranges the chance event uses for one class: 中下階級 for the
        // clinic, 中產階級 for the hospital and 上流階級 for the medical centre.
        var (c0, c1, e0, e1, d0, d1) = place switch
        {
            "廉價診所" => (300, 7000, -5, -1, 1, 100),
            "普通醫院" => (1000, 10000, 1, 10, 20, 100),
            _ => (10000, 100000, 20, 40, 40, 100),
        };
        p.事件用數值 = 1;
        // The lowest value of each range; at the clinic the total is -5 + 1 = -4. Unlike the
        // chance event, an action asks for no fourth draw.
        game.Random.Enqueue(c0, e0, d0);

        press();

        if (allowed)
        {
            Assert.Equal([(c0, c1), (e0, e1), (d0, d1)], Asked(game));
            // The five points are taken as the action opens the event, before the player has
            // chosen anything.
            Assert.Equal(points - 5, p.行動力);
            Assert.Equal((c0, e0 + d0), (p.事件用數值, p.事件用數值二));
            Assert.StartsWith("<看病機會>\n(行動力-5)\n\n" + M + "來到", p.事件文字內容);
            Assert.Contains("\n當前行動力:" + (points - 5) + "\n當前存款:負5萬元\n", p.事件文字內容);
            Assert.Equal(("接受治療", "行動力下降一點"), (p.右按鈕結果, p.左按鈕結果));
            Assert.True(s.標準事件開始選項物件.Active);
        }
        else
        {
            // The conditions are checked before anything is drawn or changed, so the marker 1, the
            // points and the debt all stand.
            Assert.Empty(game.Random.Asked);
            Assert.Equal((points, -50000L, 1), (p.行動力, p.錢, p.事件用數值));
            Assert.Contains("需要5點行動力", p.標準彈窗內容);
            Assert.True(s.標準彈窗繼續物件.Active);
        }
    }

    [Fact]
    public void The_cheap_clinic_reads_whole_and_its_refusal_names_the_player()
    {
        using var game = Game("底層階級", money: 0, points: 12);
        var p = game.Player;
        // The total of -5 + 30 = 25 gives health 6 and life 2, and the 12 points are down to 7 by
        // the time the text is built.
        game.Random.Enqueue(300, -5, 30);

        game.Scene.到廉價診所看病行動();

        Assert.Equal("<看病機會>\n(行動力-5)\n\n" + M + "來到小巷中的\n廉價診所\n\n相關狀態:\n當前行動力:7\n當前存款:0元\n當前健康:30\n當前生命:35\n\n\n" + M + "決定......", p.事件文字內容);
        Assert.Equal(M + "到小巷內的\n廉價診所看病\n從破舊的診療室中\n走出了一個三流的密醫\n為" + M + "進行治療\n"
            + "\n醫生水平:30\n醫療環境效果:-5\n治療總結:25\n\n效果:\n行動力-1\n診療開銷:300\n健康變化:6\n生命變化:2\n\n\n", p.右按鈕結果描述);
        Assert.Equal("沒事別點我\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n\n效果:\n行動力-1\n\n", p.左按鈕結果描述);

        // Without points both actions are refused. The sums named in the popups are the exclusive
        // upper bounds of the cost draws, not a price that was rolled.
        p.行動力 = 0;
        game.Scene.到廉價診所看病行動();
        Assert.Equal("即便是廉價診所\n" + M + "仍需要5點行動力\n和7000塊錢才能看診\n(允許負債)\n(ノдヽ)\n", p.標準彈窗內容);
        game.Scene.到高級醫療中心看病行動();
        Assert.Equal(M + "需要5點行動力\n和100000的醫療費\n(允許負債)\n並且社會階級為上流階級\n或菁英階級\n才能到高級醫療中心看病\n(ノдヽ)\n", p.標準彈窗內容);
    }

    [Fact]
    public void The_life_page_holds_the_three_doctors_and_the_life_extension()
    {
        using var game = Game("底層階級", points: 0);
        var s = game.Scene;
        var page = ActionPanelTables.Categories.Single(c => c.Name == "生命");
        // Pairing each label with its method name catches a button wired to the wrong action. The
        // page's first entry is left out here and below.
        Assert.Equal(
            [("到廉價診所看病", "到廉價診所看病行動"), ("到普通醫院看病", "到普通醫院看病行動"), ("到高級醫療中心看病", "到高級醫療中心看病行動"), ("延續生命", "行動延續生命")],
            page.Entries.Skip(1).Select(e => (e.Label, e.Method)));
        foreach (var entry in page.Entries.Skip(1))
        {
            // Emptied before each press, so that the popup text of the previous entry cannot pass
            // for this one's.
            game.Player.標準彈窗內容 = "";
            entry.Press(s);
            Assert.NotEqual("", game.Player.標準彈窗內容); // each refuses a poor character with no points, in a popup
            Assert.True(s.標準彈窗繼續物件.Active);
        }
    }
}
