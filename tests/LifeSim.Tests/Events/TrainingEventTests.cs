/*
 * Tests the training events and three related ones: effort, the money bag and the day on which
 * nothing happens. A training writes its text, labels, keys and descriptions when shown and leaves
 * the rest of the player's record alone, which is proved by comparing two snapshots with those
 * texts removed. The three others change the action points as soon as they are shown. The expected
 * keys and the effect blocks of the descriptions are listed separately, so a number altered in one
 * but not in the other is caught.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

public class TrainingEventTests
{
    /// <summary>
    /// The left key shared by the trainings whose other choice is to do nothing. Two rows differ:
    /// the morality training costs a point of morality, and the charm training sells an ordinary
    /// drink.
    /// </summary>
    private const string 預設左鍵 = "行動力-1，生涯經驗+10";

    // method, right label, right key, status lines after 行動力, right effect block, left label, left key, left effect block
    public static TheoryData<string, string, string, string[], string, string, string, string> Trainings => new()
    {
        { "事件培養智慧", "吞下去", "行動力-10，健康-50，生命-20，智慧+2", ["智慧", "生涯經驗", "健康", "生命"], "行動力-10\n健康-50\n生命-20\n智慧+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養外貌", "進去美容", "行動力-10，錢-99999，外貌+2", ["外貌", "生涯經驗", "存款"], "行動力-10\n全身美容套票\n99999元\n外貌+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養體力", "睡前運動", "行動力-10，體力+2", ["體力", "生涯經驗"], "行動力-10\n體力+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養心理素質", "跳進去", "行動力-10，生命-20，心理素質+2", ["生命", "心理素質", "生涯經驗"], "行動力-10\n生命-20\n心理素質+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養道德", "喂她", "行動力-10，錢-9999，道德+2", ["道德", "存款"], "行動力-10\n特級貓娘食品包\n9999元\n道德+2\n", "假裝沒看見", "道德-1", "道德-1\n" },
        { "事件培養勇氣", "跳進去", "行動力-10，生命-20，勇氣+2", ["生命", "勇氣", "生涯經驗"], "行動力-10\n生命-20\n勇氣+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養敏捷", "投幣遊玩", "行動力-10，錢-50，敏捷+2", ["敏捷", "生涯經驗", "存款"], "行動力-10\n投幣50元\n敏捷+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養魅力", "繼續投幣", "行動力-10，錢-5000，健康-70，魅力+2", ["魅力", "心情", "存款", "健康"], "行動力-10\n投幣5000元\n健康-70\n魅力+2\n", "選普通飲料", "行動力-1，錢-50，心情+5", "行動力-1\n投幣50元\n心情+5\n" },
        { "事件培養知識", "打開來讀", "行動力-10，知識+2，神祕學+1", ["知識", "神祕學", "生涯經驗"], "行動力-10\n知識+2\n神祕學+1\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養意志力", "參加旁聽", "行動力-10，意志力+2", ["意志力", "生涯經驗"], "行動力-10\n意志力+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養思考", "摸摸它", "行動力-10，思考+2", ["思考", "生涯經驗"], "行動力-10\n思考+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養自我認同", "和她們一起玩", "行動力-10，自我認同+2", ["自我認同", "生涯經驗"], "行動力-10\n自我認同+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養學習", "打開電視", "行動力-10，學習+2", ["學習", "生涯經驗"], "行動力-10\n學習+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養觀察力", "跟著她", "行動力-10，觀察力+2", ["觀察力", "生涯經驗"], "行動力-10\n觀察力+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養適應力", "跳進去", "行動力-10，適應力+2", ["適應力", "生涯經驗"], "行動力-10\n適應力+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養創造力", "跳進去狂吃", "行動力-10，創造力+2", ["創造力", "生涯經驗"], "行動力-10\n創造力+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養同理心", "幫她舔舐傷口", "行動力-10，同理心+2", ["同理心", "生涯經驗"], "行動力-10\n同理心+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養運動", "參加比賽", "行動力-10，運動+2", ["運動", "生涯經驗"], "行動力-10\n運動+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養藝術", "到展場逛逛", "行動力-10，藝術+2", ["藝術", "生涯經驗"], "行動力-10\n藝術+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養寫作能力", "打開來看", "行動力-10，寫作能力+2", ["寫作能力", "生涯經驗"], "行動力-10\n寫作能力+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養領導力", "打開來玩", "行動力-10，領導力+2", ["領導力", "生涯經驗"], "行動力-10\n領導力+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養口才", "在一旁偷看", "行動力-10，口才+2", ["口才", "生涯經驗"], "行動力-10\n口才+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
        { "事件培養人脈", "參加盛宴", "行動力-10，人脈+2", ["人脈", "生涯經驗"], "行動力-10\n人脈+2\n", "什麼也不做", 預設左鍵, "行動力-1\n生涯經驗+10\n" },
    };

    /// <summary>
    /// Each row runs one training by name through reflection, so the method has to stay public and
    /// keep its name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Trainings))]
    public void Each_training_offers_its_key_and_shows_its_status_lines(string method, string rightLabel, string rightKey,
        string[] status, string rightBlock, string leftLabel, string leftKey, string leftBlock)
    {
        using var game = NewGame();
        var p = game.Player;
        var type = typeof(PlayerDataBase);
        // Each field gets its own number, counting up from 11, so a status line that reads the
        // wrong field shows a wrong value. Action points get 11, career experience 12, mood 13 and
        // so on.
        int value = 11;
        foreach (var f in new[] { "行動力", "生涯經驗", "心情", "健康", "生命", "神祕學", "智慧", "外貌", "體力", "心理素質", "道德", "勇氣",
                     "敏捷", "魅力", "知識", "意志力", "思考", "自我認同", "學習", "觀察力", "適應力", "創造力", "同理心", "運動", "藝術",
                     "寫作能力", "領導力", "口才", "人脈" })
            type.GetField(f)!.SetValue(p, value++);
        // A negative amount with a part above and a part below ten thousand tests both the sign
        // and the split: -123456 has to appear as 負12萬3456元.
        p.錢 = -123456;
        // Taken after the fields are set and before the event runs, so later differences come from
        // the event alone.
        string before = game.Snapshot();

        type.GetMethod(method)!.Invoke(p, null);

        // The money line is the exception: its label is 存款, the field behind it is 錢, and it is
        // written as a formatted amount instead of a bare number.
        string lines = "(當前行動力:11)\n" + string.Concat(status.Select(s => s == "存款"
            ? "(當前存款:負12萬3456元)\n"
            : "(當前" + s + ":" + type.GetField(s)!.GetValue(p) + ")\n"));
        Assert.StartsWith("<技能養成機會>\n\n", p.事件文字內容);
        // Matching from the heading to the very end means that an extra, missing or reordered
        // status line fails.
        Assert.EndsWith("\n相關狀態:\n" + lines + "\n『林小雨』決定......", p.事件文字內容);
        Assert.Equal((rightLabel, rightKey, leftLabel, leftKey), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        Assert.EndsWith("\n效果:\n" + rightBlock + "\n", p.右按鈕結果描述);
        // Splitting at the effect heading and finding exactly one matching part makes sure the
        // effect block is not written twice.
        Assert.Single(p.右按鈕結果描述.Split("\n效果:\n"), part => part.EndsWith(rightBlock + "\n", StringComparison.Ordinal));
        // These two trainings have their own left keys, and their left descriptions also close
        // with one line break fewer than the rest.
        string leftClose = method is "事件培養道德" or "事件培養魅力" ? "\n" : "\n\n";
        Assert.EndsWith("\n效果:\n" + leftBlock + leftClose, p.左按鈕結果描述);
        Assert.True(game.Scene.標準事件開始選項物件.Active);
        Assert.Empty(game.Random.Asked);
        // Nothing but the event's texts changes until a button is pressed.
        Assert.Equal(Strip(before), Strip(game.Snapshot()));
    }

    [Fact]
    public void Two_trainings_tell_their_outcome_without_the_player_s_name()
    {
        // One game serves all four trainings because each call overwrites the texts of the one
        // before; each description must therefore be checked before the next call.
        using var game = NewGame();
        var p = game.Player;
        p.事件培養寫作能力();
        Assert.DoesNotContain("林小雨", p.右按鈕結果描述);
        p.事件培養口才();
        Assert.DoesNotContain("林小雨", p.右按鈕結果描述);
        p.事件培養藝術();
        Assert.StartsWith("『林小雨』", p.右按鈕結果描述);
        Assert.StartsWith("『林小雨』普通的度過了\n這段時光\n", p.左按鈕結果描述);
        p.事件培養心理素質();
        Assert.StartsWith("『林小雨』普通的度過了\n這段夢境時光\n", p.左按鈕結果描述);
    }

    [Fact]
    public void Effort_takes_its_action_point_when_shown()
    {
        using var game = NewGame();
        var p = game.Player;
        // Starting from 0 shows that the event is not held back by a lack of action points; the
        // count simply becomes -1.
        p.行動力 = 0;
        p.生涯經驗 = 500;
        p.心情 = 60;

        p.事件努力();

        Assert.Equal(-1, p.行動力);
        // The status line says -1, not 0, so the point has to be taken before the text is built.
        // The ten points in the right key are a further cost that comes with the press.
        Assert.Equal("<努力機會>\n(行動力-1)\n\n陽光普照\n湛藍的天空中\n朵朵雲彩緩慢地飄動著\n這樣美好的時光\n正適合用來充實自己\n\n相關狀態:\n(當前行動力:-1)\n(當前生涯經驗:500)\n(當前心情:60)\n\n『林小雨』決定......", p.事件文字內容);
        Assert.Equal(("好好努力", "行動力-10，生涯經驗+200", "輕鬆就好", "生涯經驗+10，心情+10"), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal("『林小雨』在這舒適的時光中\n好好地充實了自己\n(ノ▽〃)\n\n效果:\n行動力-10\n生涯經驗+200\n\n\n", p.右按鈕結果描述);
        Assert.Equal("『林小雨』輕鬆的度過了\n這段美好的時光\n(〃∀〃)ゞ\n\n效果:\n生涯經驗+10\n心情+10\n\n\n", p.左按鈕結果描述);
    }

    [Fact]
    public void The_money_bag_shows_the_money_through_the_amount_writer()
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = 5;
        // 1,050,000 is exactly 105 times ten thousand, so the amount must appear as 105萬元 with no
        // zero remainder after it.
        p.錢 = 1_050_000;
        p.道德 = 40;
        p.心情 = 60;

        p.事件撿到錢之二();

        Assert.Equal(4, p.行動力);
        Assert.Equal("<撿到錢事件>\n(行動力-1)\n\n一個不明的袋子擋住了『林小雨』的去路\n『林小雨』順手將它撿起\n裏頭有一疊鈔票\n正好是十萬元整\n\n相關狀態:\n(當前金錢:105萬元)\n(當前道德:40)\n(當前心情:60)\n\n『林小雨』決定......", p.事件文字內容);
        // The sum in the key is written in plain digits, while the event text spells the same
        // hundred thousand in words; the two have to be kept in step.
        Assert.Equal(("占為己有", "錢+100000，道德-1", "歸還失主", "道德+2，心情+5"), (p.右按鈕文字內容, p.右按鈕結果, p.左按鈕文字內容, p.左按鈕結果));
        Assert.Equal("『林小雨』居然把這些錢占為己有\n真是太邪惡了\n|д･)\n\n效果:\n錢+100000\n道德-1\n\n\n", p.右按鈕結果描述);
        Assert.Equal("『林小雨』把錢送到警局\n幾天後順利找到了失主\n正正堂堂的做人真好\n(〃∀〃)ゞ\n\n效果:\n道德+2\n心情+5\n\n\n", p.左按鈕結果描述);
    }

    [Fact]
    public void Nothing_happening_only_gives_an_action_point()
    {
        using var game = NewGame();
        var p = game.Player;
        p.行動力 = 3;
        string before = game.Snapshot();

        p.事件事件太少();

        Assert.Equal(4, p.行動力);
        // Puts back the two things the event is expected to change, the action points and the
        // popup text, so that the full snapshot must equal the earlier one. An unexpected change
        // to a saved field would remain visible.
        p.行動力 = 3;
        p.標準彈窗內容 = "";
        Assert.Equal(before, game.Snapshot());
        // The popup text was cleared for the comparison above, so the event runs again to write
        // it.
        game.Player.事件事件太少();
        Assert.Equal("<什麼也沒發生>\n(行動力+1)\n\n居然什麼也沒發生\nΣ(っ°Д °; )っ\n\n\n<事件募集>\n會出現這個\n一定是因為\n事件庫還太過稀薄\n你可能已經注意到了\n遊戲中有許多\n由其他玩家添加的事件\n現在只要填寫表單\n就會自動塞進遊戲裏頭\n有想法就自由添加吧\n(〃∀〃)ゞ\n", p.標準彈窗內容);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
    }

    /// <summary>The saved record without the seven texts of a two-button event.</summary>
    private static string Strip(string json)
    {
        // The joined string is built completely before the document is disposed, so the result
        // does not depend on it. Raw JSON text is compared, which means even a change in how a
        // value is written counts as a difference. A property name missing from the list is kept
        // and therefore compared.
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        string[] texts = ["事件文字內容", "右按鈕文字內容", "左按鈕文字內容", "右按鈕結果", "左按鈕結果", "右按鈕結果描述", "左按鈕結果描述"];
        return string.Join("\n", doc.RootElement.EnumerateObject().Where(p => !texts.Contains(p.Name)).Select(p => p.Name + "=" + p.Value.GetRawText()));
    }
}
