/*
 * Checks entries 5 to 52 of the standard event table, which come in pairs: one raises an attribute
 * by one and the next lowers it. A theory derives the expected attribute and sign from the entry
 * number alone, while separate facts cover one full text, values pushed past an edge and a player
 * name with special characters. Both lists must therefore keep the order of the table.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

public class NudgeEventTests
{
    private static readonly string[] 屬性 =
    [
        "智慧", "健康", "外貌", "體力", "運氣", "心理素質", "道德", "勇氣", "敏捷", "魅力", "知識", "意志力",
        "思考", "自我認同", "學習", "適應力", "創造力", "同理心", "運動", "藝術", "寫作能力", "領導力", "口才", "人脈",
    ];

    /// <summary>
    /// Index i is entry i + 5, and Run relies on that. A name absent from this list would give -1 +
    /// 5 = 4 there and start a different entry.
    /// </summary>
    private static readonly string[] 事件名 =
    [
        "事件讀書", "事件看本土劇", "事件喝柳橙汁", "事件起床踢小拇指", "事件睡飽變美", "事件熬夜變醜", "事件睡前仰臥起坐", "事件沒特別運動",
        "事件發現四葉草", "事件占卜惡運", "事件看Drevalt英文演說", "事件醬料包沒撕好", "事件幫助老奶奶", "事件亂丟垃圾", "事件半夜起床上廁所",
        "事件被野狗嚇到", "事件徒手捉蚊子", "事件跌倒", "事件穿上正式服裝", "事件邋遢", "事件瀏覽維基百科", "事件政論節目", "事件元首演講",
        "事件平凡就好", "事件思考生命", "事件傳銷演講", "事件思考自己的價值", "事件隨波逐流", "事件學習", "事件茫然", "事件旅行", "事件舒適圈",
        "事件幻想", "事件壓榨", "事件悲劇紀錄片", "事件社會醜陋面", "事件操場鍛鍊", "事件沒運動", "事件逛p站", "事件缺乏美感",
        "事件Brenhollow發優質文", "事件Brenhollow發廢文", "事件Brenhollow推翻版主", "事件Brenhollow推翻版主失敗", "事件學元首演講", "事件失言",
        "事件Brenhollow優質巴友", "事件Brenhollow奇怪巴友",
    ];

    public static TheoryData<int> Entries => new(Enumerable.Range(5, 48));

    /// <summary>Runs the entry of the table that bears the name.</summary>
    private static void Run(PlayerDataBase p, string name) => p.執行標準事件表(Array.IndexOf(事件名, name) + 5);

    [Theory]
    [MemberData(nameof(Entries))]
    public void Odd_entries_raise_and_even_entries_lower_their_attribute_by_one(int k)
    {
        using var game = NewGame();
        var p = game.Player;
        var type = typeof(PlayerDataBase);
        foreach (var a in 屬性) type.GetField(a)!.SetValue(p, 50);
        // Integer division pairs the entries: 5 and 6 both give index 0, 智慧, while 51 and 52 give
        // 23, 人脈.
        string attribute = 屬性[(k - 5) / 2];
        int change = k % 2 == 1 ? 1 : -1;

        p.執行標準事件表(k);

        // Entry numbers count from 1, the table array from 0.
        Assert.Equal(事件名[k - 5], PlayerDataBase.事件名稱(p.標準事件表[k - 1]!));
        foreach (var a in 屬性)
            Assert.Equal(a == attribute ? 50 + change : 50, (int)type.GetField(a)!.GetValue(p)!);
        string text = p.標準彈窗內容;
        Assert.EndsWith("\n(" + attribute + (change > 0 ? "+1" : "-1") + ")\n\n", text);
        Assert.Contains("『林小雨』", text);
        string[] lines = text.Split('\n');
        // The text ends with the effect line and two line breaks, so splitting leaves three
        // trailing pieces to subtract.
        Assert.InRange(lines.Length - 3, 2, 4); // one to three situation lines and a kaomoji line
        Assert.All(lines[..^3], line => Assert.NotEqual("", line));
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
        Assert.Empty(game.Random.Asked);
        Assert.Empty(game.Log);
    }

    [Fact]
    public void The_orange_juice_text_is_as_written()
    {
        using var game = NewGame();
        game.Player.健康 = 70;
        Run(game.Player, "事件喝柳橙汁");
        Assert.Equal(71, game.Player.健康);
        Assert.Equal("『林小雨』喝了一瓶肯德基的100%柳橙汁\n幫助消化且富含維生素c\n感覺很舒服\n(๑ÒωÓ๑)\n(健康+1)\n\n", game.Player.標準彈窗內容);
    }

    [Fact]
    public void Changes_are_not_held_in_range_until_the_popup_closes()
    {
        using var game = NewGame();
        var p = game.Player;
        p.敏捷 = 1;
        p.人脈 = 200;
        Run(p, "事件跌倒");
        Assert.Equal(0, p.敏捷);
        Run(p, "事件Brenhollow優質巴友");
        Assert.Equal(201, p.人脈);
    }

    [Fact]
    public void A_player_s_name_is_shown_as_typed()
    {
        using var game = NewGame();
        // The tag, the braces and the backslash followed by n must reach the popup unchanged, so
        // the name must not be used as a format string.
        game.Player.玉米醬 = "<b>{0}</b>\\n";
        Run(game.Player, "事件讀書");
        Assert.StartsWith("『<b>{0}</b>\\n』利用空閒的時間讀了幾本書\n", game.Player.標準彈窗內容);
    }
}
