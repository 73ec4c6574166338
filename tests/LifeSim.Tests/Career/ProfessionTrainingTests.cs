/*
 * Exercises the training offers, one method per skill. Opening an offer draws the gain, compares
 * the money with the price and fills the popup and both key texts; pressing a key applies the
 * effects. The right key trains for 20 行動力 plus any price, or costs 1 point when the money is
 * short; the left key lets the time pass for 1 point. 標準事件結果繼續 afterwards clamps the skill. 發明研究
 * also keeps a counter, 搞笑諾貝爾獎順序, which opening alone advances and which selects the text block.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class ProfessionTrainingTests
{
    // Method, skill, price (0: none), library bound.
    public static TheoryData<string, string, int> Members => new()
    {
        { "事件培養學術研究", "學術研究", 1200 }, { "事件培養投資理財", "投資理財", 0 }, { "事件培養工程技術", "工程技術", 0 },
        { "事件培養事業經營", "事業經營", 0 }, { "事件培養軍事謀略", "軍事謀略", 0 }, { "事件培養政治謀略", "政治謀略", 3290 },
        { "事件培養醫學專業", "醫學專業", 0 }, { "事件培養電腦科學", "電腦科學", 870 }, { "事件培養法律專業", "法律專業", 0 },
        { "事件培養神祕學", "神祕學", 0 }, { "事件培養人類統治學", "人類統治學", 0 }, { "事件培養農業專業", "農業專業", 0 },
        { "事件培養發明研究", "發明研究", 0 }, { "事件培養宇宙科學", "宇宙科學", 0 }, { "事件培養演藝專業", "演藝專業", 0 },
        { "事件培養運動專業", "運動專業", 0 }, { "事件培養產業技術", "產業技術", 487 },
    };

    /// <summary>
    /// Finds the method by name at run time, so each name in the tables must match a public method
    /// of PlayerDataBase.
    /// </summary>
    private static void Open(TestGame game, string method) => typeof(PlayerDataBase).GetMethod(method)!.Invoke(game.Player, null);

    /// <summary>
    /// The clock runs until idle so that the key's effects have landed before the caller asserts.
    /// The result is not continued here, which lets a test read the values before the clamp.
    /// </summary>
    private static void Press(TestGame game, bool right)
    {
        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
    }

    [Theory, MemberData(nameof(Members))]
    public void Each_member_trains_its_skill_by_the_gain_it_drew_or_passes_the_time(string method, string skill, int price)
    {
        foreach (bool right in new[] { true, false })
        {
            // A fresh game for each key, since a press changes the values the other key is checked
            // against.
            using var game = new TestGame();
            var p = InCareer(game, "社會人", "組長", 100);
            (p.行動力, p.錢, p.心情, p.人生幸福度) = (10, price, 50, 5);
            // 98 + 4 = 102 goes past 100, which shows that the press stores the raw sum and that
            // continuing is what caps it.
            Set(p, skill, 98);
            // The one queued draw is the gain. It is taken while opening, so the right key's text
            // can already state 上升:4.
            game.Random.Enqueue(4);

            Open(game, method);
            Assert.Single(game.Random.Asked);
            Assert.StartsWith("<培養專業機會>\n\n", p.事件文字內容);
            Assert.Contains("(當前" + skill + ":98)\n(當前生涯經驗:100)\n", p.事件文字內容);
            Assert.Equal("什麼也不做", p.左按鈕文字內容);
            Assert.Contains("上升:4\n生涯經驗+10\n", p.右按鈕結果描述);
            Press(game, right);

            if (right)
            {
                // 行動力 goes 10 − 20 = −10. The money equalled the price, so having exactly enough
                // is accepted and leaves 0.
                Assert.Equal((-10, 102, 110, 0L), (p.行動力, Get(p, skill), p.生涯經驗, p.錢));
                // Of these skills only 政治謀略 also lifts 心情 by 10 and 人生幸福度 by 1.
                Assert.Equal(skill == "政治謀略" ? (60, 6) : (50, 5), (p.心情, p.人生幸福度));
            }
            else
                Assert.Equal((9, 98, 110, (long)price), (p.行動力, Get(p, skill), p.生涯經驗, p.錢));
            Assert.DoesNotContain(game.Log, l => l.StartsWith("找不到", StringComparison.Ordinal));

            game.Scene.標準事件結果繼續();
            Assert.Equal(right ? 100 : 98, Get(p, skill)); // the clamp after the result brings it back
        }
    }

    /// <summary>
    /// Each amount is one below the price in Members, where the exact price still buys. The right
    /// key then costs 1 point and leaves the money alone.
    /// </summary>
    [Theory]
    [InlineData("事件培養學術研究", 1199, "『林·小明』居然連1200塊的\n訂閱費用都繳不出來\n(ノдヽ)\n\n效果:\n行動力-1\n\n")]
    [InlineData("事件培養政治謀略", 3289, "豪華預購版要3290元\n沒錢還是別當盤子吧\n(ノдヽ)\n\n效果:\n行動力-1\n\n")]
    [InlineData("事件培養電腦科學", 869, "『林·小明』居然連870塊的\n三流教程都買不起\n(ノдヽ)\n\n效果:\n行動力-1\n\n")]
    [InlineData("事件培養產業技術", 486, "『林·小明』居然連487塊都沒有\n(ノдヽ)\n\n效果:\n行動力-1\n\n")]
    public void One_yuan_short_of_the_price_offers_only_the_one_point_key(string method, long money, string text)
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        (p.行動力, p.錢) = (10, money);
        Open(game, method);
        Assert.Equal(("行動力下降一點", text), (p.右按鈕結果, p.右按鈕結果描述));
        Press(game, right: true);
        Assert.Equal((9, money), (p.行動力, p.錢));
    }

    [Fact]
    public void The_strategy_game_popup_whole()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長", 100);
        (p.行動力, p.錢, p.心情, p.人生幸福度, p.政治謀略) = (30, 5000, 50, 5, 10);
        // The queued 2 shows up in the right key's text, while the popup itself lists the state
        // before the purchase.
        game.Random.Enqueue(2);
        p.事件培養政治謀略();
        Assert.Equal("<培養專業機會>\n\n文明系列又出新作了\n要買來玩玩嗎?\n\n相關狀態:\n全DLC價格:3290\n(當前行動力:30)\n(當前存款:5000元)\n(當前政治謀略:10)\n(當前生涯經驗:100)\n(當前心情:50)\n(當前人生幸福度:5)\n\n『林·小明』決定......", p.事件文字內容);
        Assert.Equal(("按下購買", "再一回合就好"), (p.右按鈕文字內容, p.右按鈕結果));
        Assert.Equal("『林·小明』帶領著『林·小明』的文明\n從石器時代到橫跨星際\n一步一步走向光榮\n(๑ÒωÓ๑)\n\n效果:\n全DLC豪華預購版\n3290元\n(附贈全瓷盤子一組)\n行動力-20\n政治謀略上升:2\n生涯經驗+10\n心情+10\n人生幸福度+1\n\n", p.右按鈕結果描述);
        Assert.Equal("『林·小明』普通的度過了\n這段時光\n(*´﹃｀*)\n\n效果:\n行動力-1\n生涯經驗+10\n\n\n", p.左按鈕結果描述);
    }

    // The two dreams have their own story on the do-nothing side; the key's effect block follows it as on the others.
    [Theory]
    [InlineData("事件培養醫學專業", "一陣慘叫後\nVostrahn大概是涼了\n(*´﹃｀*)\n")]
    [InlineData("事件培養法律專業", "一陣詭辯之後\n王牌大律師的不敗傳說\n仍在繼續\n(*´﹃｀*)\n")]
    public void A_dream_s_do_nothing_side_tells_its_own_end(string method, string story)
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        Open(game, method);
        Assert.Equal(("什麼也不做", "行動力-1，生涯經驗+10"), (p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(story + "\n效果:\n行動力-1\n生涯經驗+10\n\n\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// The block is (edition + 1) % 37: edition 1 shows block 2, 35 shows 36, 36 wraps to 0 and 37
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(35, 36)]
    [InlineData(36, 0)]
    [InlineData(37, 1)]
    [InlineData(38, 2)]
    public void The_award_edition_names_its_number_and_shows_the_next_block(int edition, int block)
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        p.搞笑諾貝爾獎順序 = edition;
        p.經過年份 = 20;
        p.事件培養發明研究();
        Assert.StartsWith("<培養專業機會>\n\n第" + edition + "屆搞笑諾貝爾獎即將頒發\n要看嗎?\n\n", p.事件文字內容);
        // Opening has already moved the counter on, so it must be set again before each later
        // call.
        Assert.Equal(edition + 1, p.搞笑諾貝爾獎順序);

        // Edition block + 36 gives (block + 37) % 37 = block. Edition 1 is thus compared with 38
        // and 35 with 72; from 36 on it is the same edition again.
        p.搞笑諾貝爾獎順序 = block + 36; // the same block, reached again a table later
        // The same draw in both calls leaves the block as the one thing that could make the texts
        // differ.
        game.Random.Enqueue(1);
        p.事件培養發明研究();
        string again = p.右按鈕結果描述;
        p.搞笑諾貝爾獎順序 = edition;
        game.Random.Enqueue(1);
        p.事件培養發明研究();
        Assert.Equal(again, p.右按鈕結果描述);
        // Counts the award headings, the lines ending in 獎:, which number 13 in block 1 and 5 in
        // the other blocks tried here.
        int headings = p.右按鈕結果描述.Split('\n').Count(l => l.EndsWith("獎:", StringComparison.Ordinal));
        Assert.Equal(block == 1 ? 13 : 5, headings);
    }

    [Fact]
    public void Thirty_seven_blocks_repeat_in_order()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        var shown = new List<string>();
        // The loop does not set the counter: a new player starts at 1 and each opening adds 1, so
        // 38 openings end at 39 and the last shows the first text again.
        for (int edition = 1; edition <= 38; edition++)
        {
            game.Random.Enqueue(1);
            p.事件培養發明研究();
            shown.Add(p.右按鈕結果描述);
        }
        Assert.Equal(37, shown.Take(37).Distinct().Count());
        Assert.Equal(shown[0], shown[37]);
        Assert.Equal(39, p.搞笑諾貝爾獎順序);
    }

    [Fact]
    public void Block_eight_counts_its_years_from_the_life()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        // Edition 7 shows block 8. With 經過年份 at 20 its years start at 20 and climb by fives to 50.
        p.搞笑諾貝爾獎順序 = 7;
        p.經過年份 = 20;
        p.事件培養發明研究();
        Assert.Contains("20年僅撮合成36對新人，到25年亦只撮合了430對新人，但30年已撮合成1800對新人，35年撮合成6千對新人，到40年已撮合成3萬對新人，45年撮合成36萬對新人，50年已累計猛增到3600萬對。」\n......\n......\n......\n\n(*´﹃｀*)\n\n效果:\n行動力-20\n發明研究上升:", p.右按鈕結果描述);
    }

    [Fact]
    public void Passing_on_the_award_still_advances_the_edition_and_grants_nothing()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        p.事件培養發明研究();
        // The edition went from 1 to 2 on opening, before this key. The achievement comes with the
        // right key, pressed on the next opening.
        Press(game, right: false);
        Assert.Equal((2, ""), (p.搞笑諾貝爾獎順序, p.經歷成就搞笑諾貝爾獎觀賞者));
        p.事件培養發明研究();
        Press(game, right: true);
        Assert.Equal((3, "搞笑諾貝爾獎觀賞者"), (p.搞笑諾貝爾獎順序, p.經歷成就搞笑諾貝爾獎觀賞者));
    }
}
