/*
 * Drives the viewing, buying and selling of a home from start to finish and checks the popup
 * texts, the player's record and the number of random draws. The usual path is 行動看房, which builds
 * a house from queued draws, then a right press for another house or a left press that haggles and
 * buys, then a continue press. The queue must hold the draws in the exact order the game asks for
 * them, so the helpers below encode that order. Money is often changed only after the viewing,
 * because the viewing itself reads it to decide how many kind draws are made.
 */
using LifeSim.Platform;

namespace LifeSim.Tests.Finance;

/// <summary>Viewing, buying and selling the home, through the buttons and the popup presses.</summary>
public class HomeTests
{
    /// <summary>
    /// The player's name as the game's texts show it, wrapped in 『』. It must match the name set in
    /// NewGame, since whole popups are compared with it.
    /// </summary>
    private const string M = "『林·小明』";

    private static TestGame NewGame()
    {
        var game = new TestGame();
        var p = game.Player;
        p.玉米醬 = "林·小明";
        p.私宅描述 = "目前沒有屬於自己的私宅";
        (p.是否為右按鈕結果, p.是否為左按鈕結果) = ("否", "否");
        // One million is under the ten-million line, so a rich kind is drawn again up to twice;
        // the three kind draws in EnqueueApartment depend on that.
        p.錢 = 1_000_000;
        p.行動力 = 5;
        // 50 is the lowest climate that keeps the full product of size and unit price, so the
        // prices worked out below need no climate factor.
        p.房地產市場景氣 = 50;
        (p.口才, p.觀察力, p.投資理財) = (50, 50, 50);
        return game;
    }

    /// <summary>
    /// The draws of one house: 「佐館」, a luxury estate and a palace both re-drawn into an apartment
    /// of 30 坪 at 100,000 a 坪, the 26-to-50 band, and features 2 and 18 coming up.
    /// </summary>
    private static void EnqueueApartment(ScriptedRandom random)
    {
        random.Enqueue(6, 0, 0);        // name: one character, 字庫[0] "佐藤", its first
        random.Enqueue(0, 0);           // suffix 館
        random.Enqueue(0, 5, 3);        // 豪宅社區, 王朝宮殿, 公寓
        random.Enqueue(30, 100_000);    // size and unit
        // The band adds one percent of the product and this draw: 30 × 100,000 = 3,000,000, then
        // 3,000,000 + 30,000 + 1,000,000 = 4,030,000.
        random.Enqueue(1_000_000);      // band step
        for (int i = 1; i <= 89; i++)
        {
            // A 1 brings the feature up and a 2 passes it by. The price step is drawn right after
            // the feature's own roll, so it has to be queued inside the loop. Each step adds one
            // percent and the draw: 4,030,000 + 40,300 + 10,000 = 4,080,300, then 4,080,300 +
            // 40,803 + 10,500 = 4,131,603.
            random.Enqueue(i is 2 or 18 ? 1 : 2);
            if (i == 2) random.Enqueue(10_000);
            if (i == 18) random.Enqueue(10_500);
        }
    }

    /// <summary>
    /// The price in this text is the asking price. A purchase copies the text into 私宅描述 as it
    /// stands, so it keeps 4,131,603 even after haggling lowers what is paid.
    /// </summary>
    private const string ApartmentDescription = "公寓\n大小:30坪\n-成家購屋首選\n-格局方正好規劃\n-鄰近傳統市場\n"
        + "\n居住質量:15點\n宜居度:14點\n功能性:17點\n家族容量:3人\n房屋價值:413萬1603元\n";

    // Haggles on 4,131,603: 口才 40 beats 30 (40 × 4131), 觀察力 25 loses to 60 (25 × 413),
    // 投資理財 45 loses to 90 (45 × 413); final 3,937,453; down payment a tenth of it.
    private const long Final = 3_937_453, Down = 393_745;

    /// <summary>
    /// Three pairs, the player's roll before the opponent's, then the down payment in percent. The
    /// upkeep draw is not included, because it is made only when the purchase goes through.
    /// </summary>
    private static void EnqueueHaggles(ScriptedRandom random) => random.Enqueue(40, 30, 25, 60, 45, 90, 10);

    /// <summary>
    /// Presses with the version now on show, which must be accepted, then moves the clock on by
    /// 0.11 so that the result can be read and continued.
    /// </summary>
    private static void Press(TestGame game, bool right)
    {
        var s = game.Scene;
        Assert.True(right ? s.PressRight(s.PopupVersion) : s.PressLeft(s.PopupVersion));
        game.Clock.Advance(0.11);
    }

    [Fact]
    public void A_house_on_show_is_built_draw_by_draw_and_shown_whole()
    {
        using var game = NewGame();
        var p = game.Player;
        EnqueueApartment(game.Random);

        game.Scene.行動看房();

        Assert.Equal(0, game.Random.QueuedCount);
        // 3 name draws, 2 for the suffix, 3 kinds, size, unit, band step, 89 feature rolls and 2
        // feature steps make 102.
        Assert.Equal(102, game.Random.Asked.Count);
        Assert.Equal(4_131_603, p.買房總需款);
        Assert.Equal(1, p.看房次數);
        Assert.Equal(("是", "看房", "", ""), (p.是否進行連續事件, p.當前事件名稱, p.右按鈕結果, p.左按鈕結果));
        Assert.Equal(
            "<Brenhollow房屋>\n\n「灑幣，帶來新幸福」\n\n這是" + M + "看的第1間房子\n\n----------\n「佐館」\n\n" + ApartmentDescription + "----------\n"
            + "\n當前房地產市場景氣:50點\n當前財產:100萬元\n"
            + "\n提示:\n擁有私宅能夠讓" + M + "有個屬於自己的窩\n私宅的整體質量影響了\n" + M + "住在裏頭時所能獲得的心情平衡\n"
            + "宜居度則影響長期居住的健康狀況\n功能性亦可提供額外的行動力\n如果私宅能容納下以" + M + "為中心的家族\n"
            + "那就可以作為家族聚會的地點\n額外維護家庭關係\n如果" + M + "擁有了一座私人宮殿\n就能過上皇帝般的生活了\n(*´﹃｀*)\n"
            + "\n\n" + M + "決定......\n",
            p.事件文字內容);
        Assert.Equal(("看下一間", "買下房子"), (game.Scene.標準右按鈕文字Text.Text, game.Scene.標準左按鈕文字Text.Text));
        // Each feature that comes up logs the price before its step.
        int at = game.Log.IndexOf("4030000");
        Assert.True(at >= 0 && game.Log[at + 1] == "4080300");
    }

    [Theory]
    // 錢, kind draws, the kind shown: a rich player sees the first draw; a poorer one at most two re-draws.
    [InlineData(100_000_000, new[] { 5 }, "王朝宮殿")]
    [InlineData(99_999_999, new[] { 5, 2 }, "別墅")]     // one re-draw, 錢 above ten million
    [InlineData(9_999_999, new[] { 5, 2, 0 }, "豪宅社區")] // two re-draws that both land on a rich kind
    [InlineData(9_999_999, new[] { 1 }, "社區")]
    public void Poorer_players_have_rich_kinds_drawn_again(long money, int[] kinds, string shown)
    {
        using var game = NewGame();
        var p = game.Player;
        p.錢 = money;
        // Only the name and suffix are queued ahead of the kinds. Size, unit and features are left
        // unscripted, so the checks below look at nothing but the kind.
        game.Random.Enqueue(6, 0, 0, 0, 0);
        foreach (int k in kinds) game.Random.Enqueue(k);
        game.Scene.行動看房();
        Assert.Contains("」\n\n" + shown + "\n大小:", p.事件文字內容);
        // Counting the asks with the range of the kind draw proves that no further re-draw
        // happened, even where the last kind is still a rich one.
        Assert.Equal(kinds.Length, game.Random.Asked.Count(a => a == (0, 6, false)));
    }

    [Theory]
    // climate, size, unit, price before the band: below 50 half the product, 50..99 all of it, 100 one and a half.
    [InlineData(49, 25, 100_000, 1_250_000)]
    [InlineData(50, 25, 100_000, 2_500_000)]
    [InlineData(100, 25, 100_000, 3_750_000)]
    public void The_climate_halves_keeps_or_raises_the_product(int climate, int size, int unit, long beforeBand)
    {
        using var game = NewGame();
        var p = game.Player;
        p.房地產市場景氣 = climate;
        // Kind 3, the apartment, is not a rich kind, so it is drawn once despite the player's
        // modest money. With no band step queued, the feature rolls follow the unit price
        // directly.
        game.Random.Enqueue(6, 0, 0, 0, 0, 3, size, unit);
        for (int i = 0; i < 89; i++) game.Random.Enqueue(2);
        game.Scene.行動看房();
        // 25 坪 is the smallest band: one percent off and no draw.
        Assert.Equal(beforeBand - beforeBand / 100, p.買房總需款);
        Assert.Contains("\n-低總價首購族成就買房夢\n\n居住質量:14點\n", p.事件文字內容);
    }

    [Theory]
    // kind, size, the band's line: 900 坪 is still the 101-to-900 band, 901 the palace band.
    [InlineData(0, 900, "-百坪豪宅超大空間\n", 10_000_000, 11_000_000)]
    [InlineData(0, 901, "-私人宮殿一望無際\n", 50_000_000, 51_000_000)]
    [InlineData(5, 10000, "-私人宮殿一望無際\n", 50_000_000, 51_000_000)]
    public void Size_bands_are_chosen_by_the_size(int kind, int size, string line, int drawLow, int drawHigh)
    {
        using var game = NewGame();
        var p = game.Player;
        // At a hundred million the first kind stands, so a single kind draw is enough for 豪宅社區 and
        // 王朝宮殿.
        p.錢 = 100_000_000;
        game.Random.Enqueue(6, 0, 0, 0, 0, kind, size, kind == 5 ? 1_000_000 : 450_000, drawLow);
        for (int i = 0; i < 89; i++) game.Random.Enqueue(2);
        game.Scene.行動看房();
        Assert.Contains("坪\n" + line + "\n居住質量:", p.事件文字內容);
        // The price range asked for tells the bands apart as well as the text does: 900 坪 asks
        // from ten million, 901 from fifty million.
        Assert.Contains(((double)drawLow, (double)drawHigh, false), game.Random.Asked);
        if (kind == 5) Assert.Contains("\n家族容量:" + (1 + size / 15) + "人\n", p.事件文字內容); // a palace houses at least 667
    }

    [Fact]
    public void Next_house_costs_nothing_and_shows_a_new_one()
    {
        using var game = NewGame();
        var p = game.Player;
        EnqueueApartment(game.Random);
        game.Scene.行動看房();

        Press(game, right: true);
        Assert.Equal(M + "繼續瀏覽著買房網站......\n|д･)\n\n效果:\n搜尋引擎運作中\n\n\n", p.右按鈕結果描述);
        // The next house is built by the continue press and not by the right press, so its draws
        // are queued between the two.
        EnqueueApartment(game.Random);
        Assert.True(game.Scene.PressResultContinue(game.Scene.PopupVersion));

        Assert.Equal(2, p.看房次數);
        Assert.Contains("這是" + M + "看的第2間房子\n", p.事件文字內容);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
        Assert.Equal((1_000_000L, 5), (p.錢, p.行動力));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Money_equal_to_the_down_payment_is_refused_and_one_more_buys_at_the_full_price(long overDown, bool buys)
    {
        using var game = NewGame();
        var p = game.Player;
        EnqueueApartment(game.Random);
        game.Scene.行動看房();
        // Set after the viewing, so that the same house is built in both cases. The comparison is
        // strict: 393,745 is refused and 393,746 buys.
        p.錢 = Down + overDown;
        EnqueueHaggles(game.Random);
        // The upkeep draw, used as final price × draw / 1,000,000: 3,937,453 at 1000 gives 3937. A
        // refused purchase never asks for it, and the empty queue below confirms that.
        if (buys) game.Random.Enqueue(1000);

        Press(game, right: false);

        Assert.Equal(0, game.Random.QueuedCount);
        Assert.Equal("否", p.是否進行連續事件);
        // The haggled price replaces the asking price even when the purchase is then refused.
        Assert.Equal(Final, p.買房總需款);
        string haggles = M + "決定開始簽約買房\n\n"
            + M + "出色的說服力\n成功說服了對方\n對手口才:30點\n" + M + "的口才表現:40點\n口才殺價效果:16萬5240元\n\n"
            + M + "觀察到的破綻\n早已被對手掌握住\n殺價效果不佳\n對手觀察力:60點\n" + M + "的觀察力表現:25點\n觀察力殺價效果:1萬325元\n\n"
            + M + "的對手比" + M + "還要擅長投資\n價格變化不大\n對手投資理財:90點\n" + M + "的投資理財表現:45點\n投資理財殺價效果:1萬8585元\n"
            + "\n最終定價:393萬7453元\n最低自備款:39萬3745元\n";
        if (buys)
        {
            Assert.Equal(haggles + "......\n.....\n...\n..\n.\n" + M + "成功地買下了房子\nΣ(っ°Д °; )っ\n"
                + "\n效果:\n行動力-10點\n買下一間屬於自己的房子\n解鎖成就:有土斯有財\n\n", p.左按鈕結果描述);
            Assert.Equal(Down + 1 - Final, p.錢); // the whole price, far below zero
            Assert.Equal(("「佐館」", ApartmentDescription), (p.私宅名稱, p.私宅描述));
            Assert.Equal((15, 14, 17, 3), (p.私宅質量, p.私宅宜居度, p.私宅功能性, p.私宅家族數));
            Assert.Equal(Final / 1000, p.私宅維護費);
            // Buying takes 10 points from the 5 the player has, so the balance goes below zero.
            Assert.Equal(-5, p.行動力);
            Assert.Equal("有土斯有財", p.經歷成就有土斯有財);
        }
        else
        {
            Assert.Equal(haggles + "......\n....\n...\n.\n" + M + "沒有足夠的錢\n只能繼續望梅止渴了\n|д･)\n\n效果:\n無\n\n", p.左按鈕結果描述);
            Assert.Equal((Down, 5), (p.錢, p.行動力));
            Assert.Equal("目前沒有屬於自己的私宅", p.私宅描述);
        }

        // Either way the chain is over: continuing opens no new house.
        Assert.True(game.Scene.PressResultContinue(game.Scene.PopupVersion));
        Assert.False(game.Scene.標準彈窗分類.Active);
        Assert.Equal(1, p.看房次數);
    }

    [Fact]
    public void A_double_press_on_buy_applies_once()
    {
        using var game = NewGame();
        var s = game.Scene;
        var p = game.Player;
        EnqueueApartment(game.Random);
        s.行動看房();
        p.錢 = 10_000_000;
        EnqueueHaggles(game.Random);
        game.Random.Enqueue(1000);
        // The version is remembered before the first press so that it can be sent again once it is
        // stale. Neither the stale version, the current one, nor a press after the clock has moved
        // may buy a second time.
        int shown = s.PopupVersion;

        Assert.True(s.PressLeft(shown));
        Assert.False(s.PressLeft(shown));
        Assert.False(s.PressLeft(s.PopupVersion));
        game.Clock.Advance(0.11);
        Assert.False(s.PressLeft(s.PopupVersion));

        Assert.Equal(10_000_000 - Final, p.錢);
        Assert.Equal(-5, p.行動力);
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Fact]
    public void A_skill_below_30_can_raise_the_price()
    {
        using var game = NewGame();
        var p = game.Player;
        EnqueueApartment(game.Random);
        game.Scene.行動看房();
        (p.口才, p.觀察力, p.投資理財) = (10, 10, 10);
        // All three contests are lost with a roll of −20, so each discount is −20 × 413 = −8260
        // and the price climbs by 24,780 to 4,156,383.
        game.Random.Enqueue(-20, 20, -20, 20, -20, 20, 5);
        Press(game, right: false);
        Assert.Equal(4_131_603 + 3 * 20 * 413, p.買房總需款);
        Assert.Contains("口才殺價效果:負8260元\n", p.左按鈕結果描述);
    }

    [Fact]
    public void Selling_pays_by_upkeep_and_climate_and_a_later_purchase_unlocks_nothing_again()
    {
        using var game = NewGame();
        var s = game.Scene;
        var p = game.Player;
        EnqueueApartment(game.Random);
        s.行動看房();
        p.錢 = 10_000_000;
        EnqueueHaggles(game.Random);
        game.Random.Enqueue(1000);
        Press(game, right: false);
        s.PressResultContinue(s.PopupVersion);

        // A home owned: the viewing is a notice only, and draws nothing.
        int asked = game.Random.Asked.Count;
        s.行動看房();
        Assert.Equal("\n" + M + "已經有房子了\n(ｏ'ｖ｀ｂ)ｂ\n\n", p.標準彈窗內容);
        Assert.True(s.標準彈窗繼續物件.Active);
        Assert.Equal(asked, game.Random.Asked.Count);
        s.PressContinue(s.PopupVersion);

        long before = p.錢;
        game.Random.Enqueue(800);
        s.行動賣房();
        long G = 3937L * 800 * 50 / 100;
        Assert.Equal(before + G, p.錢);
        Assert.Equal(("", "目前沒有屬於自己的私宅", 0L), (p.私宅名稱, p.私宅描述, p.私宅維護費));
        Assert.Equal((0, 0, 0, 0), (p.私宅質量, p.私宅宜居度, p.私宅功能性, p.私宅家族數));
        Assert.Equal("\n" + M + "賣掉了自己的房子\n|д･)\n\n賣屋價格:157萬4800元\n當前財產:" + p.數值格式化(p.錢, "元") + "\n\n", p.標準彈窗內容);
        // Selling clears the home but keeps the achievement and the viewing count, and costs no
        // action points.
        Assert.Equal(("有土斯有財", 1, -5), (p.經歷成就有土斯有財, p.看房次數, p.行動力));
        s.PressContinue(s.PopupVersion);

        asked = game.Random.Asked.Count;
        s.行動賣房();
        Assert.Equal("\n" + M + "沒有能賣的房子\n|д･)\n\n", p.標準彈窗內容);
        Assert.Equal((asked, before + G), (game.Random.Asked.Count, p.錢));
        s.PressContinue(s.PopupVersion);

        // The player now holds 10,000,000 − 3,937,453 + 1,574,800 = 7,637,347, still under ten
        // million, so the two kind re-draws in the helper fit here too.
        EnqueueApartment(game.Random);
        s.行動看房();
        EnqueueHaggles(game.Random);
        game.Random.Enqueue(1000);
        Press(game, right: false);
        Assert.EndsWith("\n效果:\n行動力-10點\n買下一間屬於自己的房子\n\n", p.左按鈕結果描述);
    }

    [Fact]
    public void A_life_saved_during_a_viewing_loads_with_a_new_house_on_show()
    {
        using var game = NewGame();
        EnqueueApartment(game.Random);
        game.Scene.行動看房();
        game.GiveWhatTheResetMakes();
        game.Scene.存檔();

        // The second record shares the platform, and so reads the save just written; its draws
        // come from the same scripted queue.
        var fresh = new PlayerData(game.Platform);
        game.Random.Enqueue(6, 1, 0, 1, 0, 3, 20, 80_000);  // 「鈴苑」, an apartment of 20 坪 at 80,000
        for (int i = 0; i < 89; i++) game.Random.Enqueue(2);
        // Loading reopens the viewing with a newly drawn house and counts it, which is why the
        // text says the second house although only one was viewed before the save.
        fresh.讀檔();

        var p = fresh.玩家;
        Assert.Equal(0, game.Random.QueuedCount);
        Assert.True(fresh.標準彈窗分類.Active && fresh.標準事件開始選項物件.Active);
        Assert.Contains("這是" + M + "看的第2間房子\n\n----------\n「鈴苑」\n\n公寓\n大小:20坪\n", p.事件文字內容);
        Assert.Equal(1_600_000 - 16_000, p.買房總需款);

        p.錢 = 10_000_000;
        game.Random.Enqueue(40, 30, 25, 60, 45, 90, 10, 1000);
        Assert.True(fresh.PressLeft(fresh.PopupVersion));
        Assert.Equal("「鈴苑」", p.私宅名稱);
        Assert.StartsWith("公寓\n大小:20坪\n-低總價首購族成就買房夢\n", p.私宅描述);
    }

    [Fact]
    public void Buying_with_no_house_on_show_is_refused_plainly()
    {
        // A fresh record has no candidate: a buy press that somehow reaches the chain buys nothing.
        using var game = NewGame();
        var p = game.Player;
        p.買房總需款 = 5_000_000;
        (p.當前事件名稱, p.是否進行連續事件, p.是否為左按鈕結果) = ("看房", "是", "是");
        // Plenty of money, so the refusal can only come from the missing house and not from the
        // down payment.
        p.錢 = 100_000_000;

        // Calls the step behind the buttons directly, with the flags set by hand as a left press
        // during a viewing would leave them. It must end the chain before any haggling draw.
        p.確認能力改變方法("");

        Assert.Empty(game.Random.Asked);
        Assert.Equal("否", p.是否進行連續事件);
        Assert.Equal(M + "想買的房子\n已經從買房網站上下架了\n再看一次房吧\n(つд⊂)\n\n效果:\n無\n\n", p.左按鈕結果描述);
        Assert.Equal(("目前沒有屬於自己的私宅", 100_000_000L, 5), (p.私宅描述, p.錢, p.行動力));
        Assert.Contains("看房錯誤，沒有正在展示的房子，拒絕購買", game.Log);
    }
}
