/*
 * Tests the first four entries of the event table. Three of them write fixed labels, keys and
 * descriptions without a draw, and the fourth, the lorry, compares a dodge with an impact before
 * the player chooses. In each case showing the event only prepares both sides, and a later press
 * applies the key of the side chosen. The tests therefore check the prepared texts first and the
 * changed abilities separately.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

// The four street choices at the head of the table: both keys fixed when shown, only the pressed one applied.
public class StreetChoiceTests
{
    private const string 名 = "『林小雨』";

    [Theory]
    [InlineData(1, "踩到大便事件", "不小心踩到了", "運氣上升一點", "閃過了", "心情上升一點")]
    [InlineData(2, "扶老人過馬路事件", "扶著他一起過", "道德上升一點", "自己過馬路", "心理素質上升一點")]
    [InlineData(3, "石頭砸傷事件", "砸在臉上", "外貌下降一點", "砸在身上", "健康下降一點")]
    public void A_street_choice_writes_both_sides_when_shown(int k, string method, string right, string rightKey, string left, string leftKey)
    {
        using var game = NewGame();
        var p = game.Player;
        // A local function rather than a stored array, so that each call reads the abilities
        // afresh and the two readings can be compared.
        int[] Values() => [p.運氣, p.心情, p.道德, p.心理素質, p.外貌, p.健康];
        int[] before = Values();

        p.執行標準事件表(k);

        Assert.Equal(method, p.標準事件表[k - 1]!.Method.Name);
        Assert.Equal((right, rightKey, left, leftKey), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        // A key is plain text that has to match a known ability change, so both are looked up in
        // the list of valid keys; a misspelt one would fail here.
        Assert.Contains(rightKey, PlayerDataBase.能力改變鍵);
        Assert.Contains(leftKey, PlayerDataBase.能力改變鍵);
        Assert.EndsWith(k == 3 ? "它......" : k == 2 ? 名 + "決定......" : 名 + "......", p.事件文字內容);
        foreach (string d in new[] { p.右按鈕結果描述, p.左按鈕結果描述 })
            Assert.Matches(@"[^\p{IsCJKUnifiedIdeographs}]\n$", d); // a kaomoji, not a sentence, before the line break
        Assert.Equal("", p.當前事件名稱);
        Assert.Empty(game.Random.Asked);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
        Assert.Equal(before, Values()); // nothing changes before a press
    }

    [Fact]
    public void The_dog_dirt_texts_are_as_written()
    {
        using var game = NewGame();
        var p = game.Player;
        p.踩到大便事件();
        Assert.Equal("有一坨大便在路上\n\n" + 名 + "......", p.事件文字內容);
        Assert.Equal("看來" + 名 + "有狗屎運(｡ŏ﹏ŏ)\n", p.右按鈕結果描述);
        Assert.Equal("今天真是美好(〃∀〃)ゞ\n", p.左按鈕結果描述);
    }

    /// <summary>
    /// Both abilities start at 50, so a press that applied both keys or the wrong one would show:
    /// left must cost one health and leave the looks alone.
    /// </summary>
    [Fact]
    public void Only_the_pressed_side_s_key_is_applied()
    {
        using var game = NewGame();
        var p = game.Player;
        p.外貌 = 50;
        p.健康 = 50;
        p.石頭砸傷事件();

        Assert.True(game.Scene.PressLeft(game.Scene.PopupVersion));

        Assert.Equal((50, 49), (p.外貌, p.健康));
    }

    private const string 撞飛 = "無情的卡車撞飛了";

    // D = R(敏捷 − 40, 敏捷) is drawn before I = R(1, 40); a tie is a dodge.
    [Theory]
    [InlineData(60, 30, 30, true)]
    [InlineData(60, 29, 30, false)]
    [InlineData(1, -39, 1, false)]  // at 1 the dodge can be at most 0
    [InlineData(79, 39, 39, true)]  // from 79 the slowest dodge matches the hardest impact
    public void The_lorry_settles_the_dodge_when_shown(int agility, int dodge, int impact, bool dodged)
    {
        using var game = NewGame();
        var p = game.Player;
        p.敏捷 = agility;
        game.Random.Enqueue(dodge, impact);

        p.執行標準事件表(4);

        // Compares the whole sequence, so swapping the two draws or adding a third fails even when
        // the outcome happens to agree.
        Assert.Equal([(agility - 40, agility), (1, 40)], game.Random.Asked.Select(a => ((int)a.A, (int)a.B)));
        Assert.Equal("<車禍事件>\n\n這天" + 名 + "走在路上\n突然一輛大卡車朝" + 名 + "衝撞而來\n(當前敏捷:" + agility + ")\n\n警告:\n迴避失敗\n可能導致嚴重殘障\n\n" + 名 + "決定......", p.事件文字內容);
        // The left key costs health whatever the draws say; the dodge decides the right side only.
        Assert.Equal(("靈巧迴避", "接受衝擊", "健康下降90點"), (p.右按鈕文字內容, p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal(撞飛 + 名 + "\n肇事者隨後逃之夭夭\n運氣好的話或許幾個月就康復了\n否則恐怕是涼了...\n\n飛來橫禍真是可怕\n(ノдヽ)\n\n(健康-90)\n\n", p.左按鈕結果描述);
        // The drawn numbers are shown in both outcomes, so this block is shared by the two
        // expected texts below.
        string numbers = "\n(迴避速度:" + dodge + ")\n(衝撞等級:" + impact + ")\n\n提示:\n擁有愈高的敏捷\n迴避速度就可能更快\n不過每場車禍的情況不同\n";
        if (dodged)
        {
            Assert.Equal("運氣上升一點", p.右按鈕結果);
            Assert.Equal(名 + "居然成功閃開了\n卡車的高速衝撞\n運氣真好啊\n(〃∀〃)ゞ\n\n(運氣+1)\n" + numbers + "還是小心點吧\n\n", p.右按鈕結果描述);
        }
        else
        {
            // A failed dodge costs stamina, whereas accepting the impact costs health, so the two
            // sides remain different choices.
            Assert.Equal("體力下降90點", p.右按鈕結果);
            Assert.Equal(名 + "的迴避失敗了\n" + 撞飛 + 名 + "\n肇事者隨後逃之夭夭\n閃避失敗的" + 名 + "\n更是被撞成了殘障\n除非通過極其艱難的復健\n否則這輩子大概是涼了\n(ノдヽ)\n\n(體力-90)\n"
                + numbers + "被撞成殘障的後果\n也是沒辦法的\n\n", p.右按鈕結果描述);
        }
    }

    [Fact]
    public void A_failed_dodge_costs_90_stamina_at_the_press_and_nothing_before()
    {
        using var game = NewGame();
        var p = game.Player;
        p.敏捷 = 50;
        p.體力 = 100;
        // With agility 50 the dodge can be as low as 10, which loses to an impact of 30.
        game.Random.Enqueue(10, 30);
        p.大卡車車禍事件();
        // The failure is already settled here, yet stamina is still 100; the 90 points go at the
        // press, and health stays at 80 throughout.
        Assert.Equal((100, 80), (p.體力, p.健康));

        Assert.True(game.Scene.PressRight(game.Scene.PopupVersion));

        Assert.Equal((10, 80), (p.體力, p.健康));
    }
}
