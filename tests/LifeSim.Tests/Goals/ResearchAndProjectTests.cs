/*
 * Checks the goals that spend points on research, on striving, and on the longer projects: a game,
 * a creative work, an invention and a performance. The tests set the fields that a formula reads,
 * queue the values that steer the random choices, then compare the text with the points, money and
 * scores left behind. Many inputs sit right at a threshold, so a changed comparison or rounding
 * shows up as a failing row. Expected sums rely on the attributes that NewGame leaves at 50 unless
 * a test overrides them.
 */
using static LifeSim.Tests.Goals.GoalsFixture;

namespace LifeSim.Tests.Goals;

public class ResearchAndProjectTests
{
    /// <summary>
    /// The goal and its skill field are looked up by name, which lets one body serve four goals; a
    /// renamed member would fail here at run time, not at compile time. Starting at 99 shows that
    /// the gain of 2 passes 100 without being cut off.
    /// </summary>
    [Theory]
    [InlineData("目標研究學術", "學術研究", "需要30點行動力\n才能研究學術\n(ノдヽ)\n", "鑽研各種學術研究，透過實際學習增長了不少\n(行動力-30，學術研究+2)\n")]
    [InlineData("目標研究政治學", "政治謀略", "需要30點行動力\n才能研究政治學\n(ノдヽ)\n", "鑽研如何謀略政治\n(行動力-30，政治謀略+2)\n")]
    [InlineData("目標研究事業經營", "事業經營", "需要30點行動力\n才能研究如何經營事業\n(ノдヽ)\n", "鑽研如何經營事業\n(行動力-30，事業經營+2)\n")]
    [InlineData("目標嘗試發明研究", "發明研究", "需要30點行動力\n才能嘗試發明研究\n(ノдヽ)\n", "花時間研究新時代的產物，嘗試實現一些新的想法......\n(行動力-30，發明研究+2)\n")]
    public void Research_takes_exactly_30_points_for_2_skill_points(string goal, string skill, string refusal, string success)
    {
        using var game = NewGame();
        var p = game.Player;
        var method = typeof(PlayerDataBase).GetMethod(goal)!;
        var field = typeof(PlayerDataBase).GetField(skill)!;
        field.SetValue(p, 99);
        // One point short has to leave the skill alone; the same player then succeeds with exactly
        // 30, which ends at 0 points.
        p.行動力 = 29;
        Assert.Equal(M + refusal, method.Invoke(p, null));
        Assert.Equal(99, (int)field.GetValue(p)!);
        p.行動力 = 30;
        Assert.Equal(M + success, method.Invoke(p, null));
        Assert.Equal((0, 101), (p.行動力, (int)field.GetValue(p)!));
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// The refusal comes before the random source is asked, so nothing needs to be queued.
    /// </summary>
    [Fact]
    public void Striving_refuses_below_40()
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = 39;
        Assert.Equal(M + "需要40點行動力\n才能一生懸命的奮鬥\n(ノдヽ)\n", p.目標一生懸命的奮鬥());
        Assert.Empty(game.Random.Asked);
    }

    /// <summary>
    /// A first-draw hit pays the whole 職業收入 of 123456. The 40 points are all spent and experience
    /// still rises by 100.
    /// </summary>
    [Fact]
    public void Striving_income_row_pays_one_wage_undivided()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.行動力, p.職業表現, p.職業收入, p.生涯經驗) = (40, 25, 123456, 0);
        game.Random.Enqueue(1);
        Assert.Equal(M + "為了自己的人生堅持不懈，\n努力奮鬥了好一陣子，\n也因此獲得了一些額外的收入\n(〃∀〃)ゞ\n收入: 123456\n生涯經驗上升: 100\n", p.目標一生懸命的奮鬥());
        Assert.Equal((0, 100, 123456L), (p.行動力, p.生涯經驗, p.錢));
    }

    /// <summary>
    /// The side rows are tried from 29 downwards after the first test. The loop supplies 16 misses,
    /// for rows 29 to 14, so the final 1 lands on row 13 and lifts luck from 50 to 51.
    /// </summary>
    [Fact]
    public void Striving_side_row_13_brings_luck()
    {
        using var game = NewGame();
        var p = game.Player;
        p.職業表現 = 25;
        game.Random.Enqueue(2);
        for (int n = 29; n > 13; n--) game.Random.Enqueue(2);
        game.Random.Enqueue(1);
        Assert.Equal(M + "為了自己的人生堅持不懈，\n努力奮鬥了好一陣子，\n" + M + "的付出似乎還感動了上天\n( ﾟдﾟ)\n(運氣+1)\n生涯經驗上升: 100\n", p.目標一生懸命的奮鬥());
        Assert.Equal((51, 60, 100), (p.運氣, p.行動力, p.生涯經驗));
    }

    /// <summary>
    /// 21 misses are the first test plus the 20 rows from 29 to 10. The 22nd draw then decides the
    /// month: 1 wastes it with no experience, 2 gives the plain text and 100 experience. Both cost
    /// 40 points.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 100)]
    public void Striving_after_every_miss_wastes_once_in_29(int last, int experience)
    {
        using var game = NewGame();
        var p = game.Player;
        p.職業表現 = 25;
        for (int i = 0; i < 21; i++) game.Random.Enqueue(2);
        game.Random.Enqueue(last);
        string text = p.目標一生懸命的奮鬥();
        Assert.Equal((60, experience), (p.行動力, p.生涯經驗));
        Assert.Equal(last == 1
            ? "即便" + M + "花了相當長的時間來努力奮鬥，\n卻沒有因此獲得進展，\n反而有種停滯不前的感覺，\n完全是白忙一場\n(ノдヽ)\n(行動力-40)\n"
            : M + "為了自己的人生堅持不懈，努力奮鬥......\n生涯經驗上升: 100\n", text);
        Assert.Equal(22, game.Random.Asked.Count);
    }

    /// <summary>
    /// 14 and 15 sit on either side of the requirement. The refusal takes no points and leaves the
    /// flag at 否, while the first successful month turns it to 是 and gives the starting score.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void Game_development_needs_computer_science_15(int cs, bool runs)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.電腦科學, p.是否進行獨立遊戲開發, p.開發中遊戲分數) = (cs, "否", 0);
        string text = p.目標進行獨立遊戲開發();
        if (!runs)
        {
            Assert.Equal(M + "連《Hello, World》\n都不會寫\n還想做遊戲啊\n(つ﹏<。)\n當前電腦科學:14\n要求電腦科學:15\n", text);
            Assert.Equal((100, "否"), (p.行動力, p.是否進行獨立遊戲開發));
            return;
        }
        // (300 + 500 + 50 + 5 × 250 + 3 × 150) / 325 = 2550 / 325 = 7
        Assert.Equal(M + "開始獨立開發一款新的遊戲\n首先為遊戲構築了簡單的架構\n(行動力-20)\n(開始獨立開發新遊戲)\n這些架構的價值是:7分\n"
            + M + "的遊戲現在是:7分\n當前遊戲水平:\n什麼都不是的小東西\n和Morvellan一樣\n(ノдヽ)\n", text);
        Assert.Equal((80, "是", 7), (p.行動力, p.是否進行獨立遊戲開發, p.開發中遊戲分數));
    }

    /// <summary>
    /// Each level is judged on the score after the month's 20 points: 30 becomes 50 and stays in
    /// the lowest level, 31 becomes 51 and enters the next. The rows pair up the same way around
    /// 100, 500 and 1000.
    /// </summary>
    [Theory]
    [InlineData(30, "什麼都不是的小東西\n和Morvellan一樣\n(ノдヽ)\n")]
    [InlineData(31, "一款小品遊戲\n還沒什麼內容\n(ノдヽ)\n")]
    [InlineData(80, "一款小品遊戲\n還沒什麼內容\n(ノдヽ)\n")]
    [InlineData(81, "一款普通的獨立遊戲\n玩起來還行\n|д･)\n")]
    [InlineData(480, "一款普通的獨立遊戲\n玩起來還行\n|д･)\n")]
    [InlineData(481, "一款經典的獨立遊戲\n非常有趣\n(〃∀〃)ゞ\n")]
    [InlineData(980, "一款經典的獨立遊戲\n非常有趣\n(〃∀〃)ゞ\n")]
    [InlineData(981, "一款史詩的獨立遊戲\n足以留名青史\n٩(๑òωó๑)۶\n")]
    public void The_game_level_turns_at_51_101_501_and_1001(int before, string level)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.電腦科學, p.是否進行獨立遊戲開發, p.開發中遊戲分數, p.錢) = (50, "是", before, 5);
        game.Random.Enqueue(1, 9999); // software: 20 points and 9999 money
        string text = p.目標進行獨立遊戲開發();
        Assert.Equal(M + "買了一些軟件和素材\n塞進了開發中的遊戲裏頭\n(行動力-20)\n" + M + "的努力獲得了:20分\n(軟件與素材開銷:9999)\n"
            + M + "的遊戲現在是:" + (before + 20) + "分\n當前遊戲水平:\n" + level, text);
        // The purchase is not limited by the player's money: 5 - 9999 = -9994.
        Assert.Equal(-9994L, p.錢);
    }

    // Every kind of a development month: the draws that pick it, what was done (with the month's cost)
    // and the score with the values shown after it, for an adult of 50s with 12345 experience.
    [Theory]
    [InlineData(new[] { 1, 9999 }, "買了一些軟件和素材\n塞進了開發中的遊戲裏頭\n(行動力-20)\n", "20分\n(軟件與素材開銷:9999)\n")]
    [InlineData(new[] { 2, 1 }, "將自身經驗\n塞進了開發中的遊戲裏頭\n(行動力-20)\n", "12分\n(當前生涯經驗:12345)\n")]
    [InlineData(new[] { 2, 2, 1 }, "陷入了遊戲開發的\n無盡自我質疑當中\n一邊開發\n一邊學著突破\n(行動力-20)\n", "10分\n(當前思考:50)\n(當前自我認同:50)\n(當前學習:50)\n")]
    [InlineData(new[] { 2, 2, 2, 1 }, "添加了許多\n藝術性的內容\n讓開發有了進展\n(行動力-20)\n", "10分\n(當前藝術:50)\n(當前寫作能力:50)\n")]
    [InlineData(new[] { 2, 2, 2, 2, 1 }, "添加了許多\n有趣的實際內容\n讓開發有了進展\n(行動力-20)\n", "10分\n(當前智慧:50)\n(當前知識:50)\n")]
    [InlineData(new[] { 2, 2, 2, 2, 2, 1 }, "陷入了開發泥沼當中\n拖著疲憊的身軀\n用盡全力才有了點成果\n(行動力-20)\n", "10分\n(當前心理素質:50)\n(當前意志力:50)\n")]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 1 }, "進行了許多\n天馬行空的構思\n並想辦法塞進遊戲裏頭\n(行動力-20)\n", "10分\n(當前創造力:50)\n")]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2, 1 }, "花了不少時間\n農了許多代碼\n想辦法塞進遊戲裏頭\n(行動力-20)\n", "10分\n(當前電腦科學:50)\n")]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2, 2 }, "對" + M + "的遊戲進行了\n全面性的重製\n(行動力-20)\n", "11分\n")] // (1000 + 50 + 1250 + 450) / 250
    public void Every_kind_of_development_month_states_its_cost(int[] draws, string done, string score)
    {
        using var game = NewGame();
        var p = game.Player;
        (p.電腦科學, p.是否進行獨立遊戲開發, p.開發中遊戲分數, p.生涯經驗) = (50, "是", 200, 12345);
        foreach (int d in draws) game.Random.Enqueue(d);
        string text = p.目標進行獨立遊戲開發();
        // The gain is read back from the expected text, so the new total follows from it. With
        // gains of 10 to 20 on a score of 200, the level text is the same for every row.
        int k = int.Parse(score[..score.IndexOf('分')]);
        Assert.Equal(M + done + M + "的努力獲得了:" + score + M + "的遊戲現在是:" + (200 + k) + "分\n當前遊戲水平:\n一款普通的獨立遊戲\n玩起來還行\n|д･)\n", text);
        Assert.Equal(80, p.行動力);
        // Shows that the month took as many draws as were queued, with no extra one for the score.
        Assert.Equal(draws.Length, game.Random.Asked.Count);
    }

    /// <summary>
    /// Whole-number division drops the fraction toward zero: -2500 / 1000 is -2, where rounding
    /// down would give -3. The score therefore goes 10 - 2 = 8.
    /// </summary>
    [Fact]
    public void Deep_negative_experience_lowers_the_game()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.電腦科學, p.是否進行獨立遊戲開發, p.開發中遊戲分數, p.生涯經驗) = (50, "是", 10, -2500);
        game.Random.Enqueue(2, 1);
        Assert.Contains("的努力獲得了:-2分\n(當前生涯經驗:-2500)\n", p.目標進行獨立遊戲開發());
        Assert.Equal(8, p.開發中遊戲分數);
    }

    /// <summary>
    /// The points go even though neither branch of the flag produces text, so an empty return does
    /// not mean that the player is unchanged.
    /// </summary>
    [Fact]
    public void A_game_flag_of_neither_yes_nor_no_spends_the_points_and_says_nothing()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.電腦科學, p.是否進行獨立遊戲開發) = (50, "");
        Assert.Equal("", p.目標進行獨立遊戲開發());
        Assert.Equal(80, p.行動力);
    }

    /// <summary>
    /// Each month adds 10 here, so 40 ends at 50, the top of the lowest level, and 41 ends at 51.
    /// The other rows land on 101, 501 and 1001, the first scores of their levels.
    /// </summary>
    [Theory]
    [InlineData(40, "垃圾\n")]
    [InlineData(41, "小學生作品\n")]
    [InlineData(91, "普通的小作品\n")]
    [InlineData(491, "傑出作品\n")]
    [InlineData(991, "史詩的傳奇巨作\n足以留名青史\n٩(๑òωó๑)۶\n")]
    public void The_work_grows_by_its_weighted_sum_over_400(int before, string level)
    {
        using var game = NewGame();
        var p = game.Player;
        p.創作中作品分數 = before;
        // Every weight at 50: (30 + 20 + 8 + 12 + 10) × 50 / 400 = 10
        string text = p.目標進行創作();
        Assert.Equal(M + "進行了創作\n屬於自己的作品又長大了點\n(行動力-20)\n表現累積:10分\n" + M + "的創作現在是:" + (before + 10) + "分\n當前創作水平:\n" + level, text);
        Assert.Equal(80, p.行動力);
    }

    /// <summary>
    /// Owning exactly one million is enough, even though the cost is drawn afterwards: 1,000,000 -
    /// 209,999 = 790,001, shown as 79萬1元. The score of 1010 falls in the top level.
    /// </summary>
    [Fact]
    public void The_invention_needs_a_million_and_draws_its_cost()
    {
        using var game = NewGame();
        var p = game.Player;
        p.錢 = 999_999;
        Assert.Equal(M + "需要至少擁有\n一百萬的財產\n才能負擔起研究費用\n(ノдヽ)\n當前存款:99萬9999元\n", p.目標進行發明研究());
        p.錢 = 1_000_000;
        (p.研究中研究分數, p.發明研究) = (1000, 50);
        game.Random.Enqueue(209_999);
        string text = p.目標進行發明研究();
        // (15 + 35 + 8 + 12 + 10) × 50 / 400 = 10
        Assert.Equal(M + "進行了新創發明\n屬於自己的研究又充實了點\n(行動力-20)\n研究開銷:209999元\n當前存款:79萬1元\n表現累積:10分\n"
            + M + "的研究現在是:1010分\n當前研究水平:\n史詩的一流研究\n足以得到諾貝爾獎\n٩(๑òωó๑)۶\n", text);
    }

    /// <summary>
    /// The first player fails both conditions and is told about the skill, which fixes the order of
    /// the checks. With the skill at 15 the money is examined. Neither refusal takes points.
    /// </summary>
    [Fact]
    public void A_performance_asks_the_skill_first_then_the_money()
    {
        using var game = NewGame();
        var p = game.Player;
        (p.演藝專業, p.錢) = (14, 0);
        Assert.Equal(M + "對演藝專業\n一無所知\n是想表演兩隻老虎嗎\n(ノдヽ)\n當前演藝專業:14\n", p.目標進行演藝活動());
        (p.演藝專業, p.錢) = (15, 999_999);
        Assert.Equal("即便" + M + "有能力舉辦演藝活動了\n" + M + "仍需要至少擁有\n一百萬的財產\n才能負擔起活動費用\n(ノдヽ)\n當前存款:99萬9999元\n", p.目標進行演藝活動());
        Assert.Equal(100, p.行動力);
    }

    /// <summary>Sets the raw score of a performance: 30 × skill plus 2 for every other weight point at 1.</summary>
    private static void RawScore(PlayerDataBase p, int n)
    {
        // Clearing comes first; the attributes would otherwise keep their starting values and add
        // to the sum.
        foreach (var name in Attributes) typeof(PlayerDataBase).GetField(name)!.SetValue(p, 0);
        // Weights of the other attributes sum to 5×3 + 7×2 + 4×4 + 3×2 + 2×7 + 5 = 70, all left at 0 here.
        p.演藝專業 = n / 30;
        p.口才 = n % 30 / 3;  // 3 each
        p.人脈 = n % 30 % 3;  // 1 each
    }

    /// <summary>
    /// The shown score is the raw one divided by 100 without its fraction, so 8599 gives 85 and
    /// just misses the top tier, its larger rise and the achievement.
    /// </summary>
    [Theory]
    [InlineData(8600, 86, "萬人空巷\n٩(๑òωó๑)۶\n", 5, 100, true)]
    [InlineData(8599, 85, "精采絕倫\n", 2, 30, false)]
    [InlineData(6000, 60, "普普通通\n", 1, 20, false)]
    [InlineData(4099, 40, "令人尷尬\n", 0, 15, false)]
    [InlineData(2000, 20, "不堪入目\n", 0, 10, false)]
    public void Performance_tiers_by_score(int n, int g, string word, int rise, int multiplier, bool achievement)
    {
        using var game = NewGame();
        var p = game.Player;
        RawScore(p, n);
        (p.錢, p.聲望, p.職業, p.成就萬人空巷) = (2_000_000, 10, "學者", "這是一個未解鎖的成就");
        game.Random.Enqueue(200_000);
        string text = p.目標進行演藝活動();
        // Income uses the reputation after the rise. The top row gives 86 × 100 × (10 + 5) =
        // 129000.
        int income = g * multiplier * (10 + rise);
        Assert.EndsWith("活動開銷:200000元\n獲得收入:" + income + "元\n當前存款:" + p.數值格式化(1_800_000L + income, "元") + "\n聲望上升:" + rise
            + "\n當前聲望:" + (10 + rise) + "\n表現:" + g + "分\n演藝活動水平:\n" + word, text);
        Assert.Equal(achievement ? "萬人空巷" : "這是一個未解鎖的成就", p.成就萬人空巷);
        Assert.Equal(80, p.行動力);
    }

    /// <summary>
    /// A score of 30 has multiplier 15 and no rise, so income is 30 × 15 × -50 = -22500. The
    /// entertainer's wage of 5000 and 10 experience are added separately, which leaves 792,500 in
    /// money.
    /// </summary>
    [Fact]
    public void A_negative_reputation_makes_the_performance_lose_money_and_an_entertainer_earns_extra()
    {
        using var game = NewGame();
        var p = game.Player;
        RawScore(p, 3000); // G = 30
        (p.錢, p.聲望, p.職業, p.職業收入, p.生涯經驗) = (1_000_000, -50, "藝人", 5000, 0);
        game.Random.Enqueue(190_000);
        string text = p.目標進行演藝活動();
        Assert.Contains("(行動力-20)\n作為一個藝人\n" + M + "獲得了額外的收入與經驗\n額外收入:5000\n額外經驗:10\n活動開銷:190000元\n獲得收入:-22500元\n", text);
        Assert.Equal((1_000_000L - 190_000 - 22_500 + 5000, 10), (p.錢, p.生涯經驗));
    }
}
