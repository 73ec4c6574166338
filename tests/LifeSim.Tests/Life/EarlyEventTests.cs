/*
 * Pins the texts, result keys and number changes of the events before birth, in infancy and during
 * development. Calling an event method on the player fills in the event text and the label, key
 * and description of both choices, or shows a growth popup. A choice changes nothing by itself:
 * its key is a string that 確認能力改變方法 turns into ability changes. The tests therefore check the keys
 * and what the keys do separately.
 */
namespace LifeSim.Tests;

public class EarlyEventTests
{
    /// <summary>
    /// Only the name is set, since the texts quote it; each test sets the abilities it needs.
    /// </summary>
    private static TestGame Game()
    {
        var game = new TestGame();
        game.Player.玉米醬 = "林·小明";
        return game;
    }

    [Fact]
    public void A_conflict_event_shows_the_current_values_and_fixed_effect_lines()
    {
        using var game = Game();
        var p = game.Player;
        // 150 is shown as it stands: the event text does not cap the value at 100.
        p.體力 = 7; p.思考 = 150;
        p.事件懷孕細胞思考哲學();
        Assert.Equal("<懷孕時期事件>\n\n『林·小明』的一些細胞\n似乎正在不務正業\n忙著進行哲學探討\n\n相關狀態:\n體力:7\n思考:150\n\n『林·小明』決定......", p.事件文字內容);
        Assert.Equal(("全面鎮壓", "體力+3，思考-1"), (p.右按鈕文字內容, p.右按鈕結果));
        Assert.Equal(("算了吧", "思考+3，體力-1"), (p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal("『林·小明』把他們趕去工作\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n\n效果:\n體力+3\n思考-1\n\n", p.右按鈕結果描述);
        Assert.Equal("『林·小明』容忍了這群\n沉溺於探究真理的傢伙\n(つ﹏<。)\n\n效果:\n思考+3\n體力-1\n\n", p.左按鈕結果描述);
    }

    [Fact]
    public void The_hippie_centre_text_stands_without_the_name()
    {
        using var game = Game();
        var p = game.Player;
        p.事件嬰兒中樞創作();
        Assert.StartsWith("<嬰兒時期事件>\n\n", p.事件文字內容);
        // The right choice's text is not checked here; the point is that this one must not begin
        // with the player's name as its neighbours do.
        Assert.Equal("這群嬉皮蓋出了一棟\n新的創作中心\n(つ﹏<。)\n\n效果:\n創造力+3\n體力-1\n\n", p.左按鈕結果描述);
        Assert.Equal("創造力+3，體力-1", p.左按鈕結果);
    }

    [Fact]
    public void Everyday_choices_join_name_situation_name_prompt()
    {
        using var game = Game();
        var p = game.Player;
        p.嬰兒站不穩事件();
        Assert.Equal("『林·小明』在學走路時突然站不穩了\n\n『林·小明』決定......", p.事件文字內容);
        // The space at the end belongs to the text.
        Assert.Equal("即便靠自己也無法站穩打擊了『林·小明』的信心 ", p.左按鈕結果描述);
        Assert.Equal("心理素質下降一點", p.左按鈕結果);

        p.嬰兒親戚送食物事件();
        // The name stands inside the sentence here and not at its start, so it cannot simply be
        // put in front of each situation.
        Assert.Equal("有些親戚來給了『林·小明』好多好吃的食物\n\n『林·小明』決定......", p.事件文字內容);
        Assert.Equal(("魅力上升一點", "外貌上升一點"), (p.右按鈕結果, p.左按鈕結果));
    }

    [Fact]
    public void The_creature_events_trade_stamina_against_morals()
    {
        using var game = Game();
        var p = game.Player;
        p.事件嬰兒夢到怪獸();
        Assert.Equal("<嬰兒時期事件>\n\n『林·小明』夢到了一隻\n巨大的噴火怪獸\n\n\n『林·小明』決定......", p.事件文字內容);
        // Both choices raise stamina; they differ in how much, and in whether morals fall or rise.
        Assert.Equal(("體力+3，道德-1", "體力+1，道德+1"), (p.右按鈕結果, p.左按鈕結果));
        Assert.Equal("『林·小明』決定放怪獸一條生路\n自己逃之夭夭\nﾍ( ´Д`)ﾉ\n\n效果:\n體力+1\n道德+1\n\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// The columns are the key, stamina and the other ability before, then both after: 10 and 10
    /// become 13 and 9 under "體力+3，外貌-1".
    /// </summary>
    [Theory]
    [InlineData("體力+3，外貌-1", 10, 10, 13, 9)]
    [InlineData("同理心+3，體力-1", 10, 10, 9, 13)]
    [InlineData("體力+1，道德+1", 10, 10, 11, 11)]
    public void The_pair_keys_apply_both_changes(string key, int stamina, int other, int staminaAfter, int otherAfter)
    {
        using var game = Game();
        var p = game.Player;
        p.體力 = stamina; p.外貌 = other; p.同理心 = other; p.道德 = other;
        p.確認能力改變方法(key);
        // Picks the ability the key names beside stamina; a key with neither 外貌 nor 同理心 is taken
        // to be about 道德.
        int changed = key.Contains("外貌") ? p.外貌 : key.Contains("同理心") ? p.同理心 : p.道德;
        Assert.Equal((staminaAfter, otherAfter), (p.體力, changed));
        Assert.Equal([key], game.Log);
    }

    /// <summary>
    /// A fall stops at 1, so 1 stays 1 while 5 becomes 4. A rise has no upper limit at this step,
    /// so 200 becomes 201.
    /// </summary>
    [Theory]
    [InlineData("智慧下降一點", 1, 1)]
    [InlineData("勇氣下降一點", 5, 4)]
    [InlineData("魅力上升一點", 200, 201)]
    public void One_point_keys_floor_at_one(string key, int before, int after)
    {
        using var game = Game();
        var p = game.Player;
        p.智慧 = p.勇氣 = p.魅力 = before;
        p.確認能力改變方法(key);
        // The first two characters of the key are the ability's name.
        Assert.Equal(after, key[..2] switch { "智慧" => p.智慧, "勇氣" => p.勇氣, _ => p.魅力 });
    }

    [Fact]
    public void A_growth_popup_raises_first_and_only_the_close_clamps()
    {
        using var game = Game();
        var p = game.Player;
        p.運氣 = 100;
        p.嬰兒運氣上升事件();
        // The point is added while the popup opens, so the value stands above 100 until the popup
        // is closed; closing brings 101 back to 100.
        Assert.Equal(101, p.運氣);
        Assert.Equal("『林·小明』感覺自己運氣不錯......\n(運氣+1)\n\n", p.標準彈窗內容);
        game.Scene.PressContinue(game.Scene.PopupVersion);
        Assert.Equal(100, p.運氣);
    }

    [Fact]
    public void Two_prenatal_growth_popups_do_not_name_the_player()
    {
        using var game = Game();
        var p = game.Player;
        p.懷孕腦部發育事件();
        // Whether a text names the player differs from event to event: these two leave the name
        // out, while the infant one below uses it twice.
        Assert.Equal("腦部的發育似乎不錯......\n(智慧+1)\n\n", p.標準彈窗內容);
        p.懷孕身體發育事件();
        Assert.Equal("身體的發育似乎不錯......\n(體力+1)\n\n", p.標準彈窗內容);
        p.嬰兒外貌上升事件();
        Assert.Equal("來探望『林·小明』的人都說『林·小明』是個可愛的寶寶......\n(外貌+1)\n\n", p.標準彈窗內容);
    }

    [Fact]
    public void A_development_choice_draws_one_hormone_count_per_side()
    {
        using var game = Game();
        var p = game.Player;
        p.敏捷 = 33; p.體力 = 44;
        // The first draw goes into the right choice's text and the second into the left's. Both
        // are drawn when the event opens, before a choice is made.
        game.Random.Enqueue(14, 99);
        p.事件發育敏捷();
        Assert.Contains("\n相關狀態:\n當前敏捷:33\n當前體力:44\n", p.事件文字內容);
        Assert.Equal(("敏捷發育", "正常發育"), (p.右按鈕文字內容, p.左按鈕文字內容));
        Assert.Equal(("敏捷上升一點", "體力上升一點"), (p.右按鈕結果, p.左按鈕結果));
        Assert.Equal("根據大會的結論\n敏捷發育成為\n短期內的主要目標\n通過14種激素\n和無數細胞們英勇的\n犧牲奉獻後\n數個新的高速運算中心\n正式完工\n『林·小明』感覺自己變得\n更加靈敏了\n٩(๑òωó๑)۶\n\n效果:\n敏捷+1\n\n", p.右按鈕結果描述);
        Assert.Contains("\n通過99種激素\n", p.左按鈕結果描述);
        Assert.EndsWith("更加強健了\n٩(๑òωó๑)۶\n\n效果:\n體力+1\n\n", p.左按鈕結果描述);
    }

    [Fact]
    public void A_starter_pack_weighs_two_abilities()
    {
        using var game = Game();
        var p = game.Player;
        // Two different values, so that a swap of the two status lines would show.
        p.心理素質 = 5; p.道德 = 6;
        p.事件發育心理素質道德();
        Assert.Contains("\n相關狀態:\n當前心理素質:5\n當前道德:6\n", p.事件文字內容);
        Assert.Equal(("心理素質上升一點", "道德上升一點"), (p.右按鈕結果, p.左按鈕結果));
        Assert.EndsWith("變得更加善良了\n|д･)\n\n效果:\n道德+1\n\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// A 1 takes the entry being tested and a 2 passes on to the next: six 2s and a 1 reach the
    /// seventh, 魅力發育, and one more 2 reaches the first starter pack. Nine 2s without a hit end at
    /// 勇氣禮包.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 1 }, "<發育機會>", "腦部發育")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 1 }, "<發育機會>", "魅力發育")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 2, 1 }, "<禮包機會>", "智商禮包")]
    [InlineData(new double[] { 2, 2, 2, 2, 2, 2, 2, 2, 2 }, "<禮包機會>", "勇氣禮包")]
    public void The_development_chooser_follows_its_cascade(double[] draws, string title, string rightLabel)
    {
        using var game = Game();
        var p = game.Player;
        game.Random.Enqueue(draws);
        p.發育事件();
        // Only the title and the right label are compared, since draws made inside the chosen
        // event are not queued here.
        Assert.StartsWith(title, p.事件文字內容);
        Assert.Equal(rightLabel, p.右按鈕文字內容);
    }
}
