/*
 * Offers a shady deal whose outcome is worked out only when a button is pressed. Taking it pits a
 * strength drawn around four skills against a challenge from the tier that 生涯經驗 reaches; declining
 * earns a little experience. Both sides change the player first and then write the result text for
 * their own button.
 */
namespace LifeSim;

// A chance for graft, in three tiers by career experience.
public partial class PlayerDataBase
{
    /// <summary>A tier from 經驗下限 up: its name, the challenge's draw, the income's draw (times 生涯經驗 when 乘經驗) and the stake's draw.</summary>
    private readonly record struct 貪贓層級(int 經驗下限, string 名稱, int 挑戰下限, int 挑戰上限, int 收入下限, int 收入上限, bool 乘經驗, int 代價下限, int 代價上限);

    /// <summary>
    /// Keep the rows ascending by 經驗下限: 貪贓 takes the last row reached, not the first.
    /// </summary>
    private static readonly 貪贓層級[] 貪贓層級表 =
    [
        new(0, "小朋友的小心機", 20, 80, 1000, 100000, false, 5, 10),
        new(5000, "邪惡的理財手段", 80, 160, 100, 500, true, 10, 15),
        new(10000, "巨大的貪贓陰謀", 160, 320, 500, 1000, true, 15, 20),
    ];

    public void 事件貪贓枉法事件() => 按下時決定事件(nameof(事件貪贓枉法事件),
        () => 事件("<貪贓枉法事件>\n\n" + 米亞() + "獲得了一次\n嘿嘿嘿嘿...的機會\n" + 米亞() + "要做點壞事嗎？\n" + "\n相關狀態:\n當前寫作能力" + 寫作能力
                + "\n當前領導力" + 領導力 + "\n當前口才" + 口才 + "\n當前人脈" + 人脈 + "\n當前聲望" + 聲望 + "\n當前財產" + 數值格式化(錢, "元") + "\n" + "\n"
                + "\n" + 米亞() + "決定......\n",
            選項.待定("嘿嘿嘿(!)"), 選項.待定("算了吧")),
        () => 右按鈕結果描述 = 貪贓(貪贓戰鬥力()),
        () =>
        {
            貪贓戰鬥力();
            // Added before the text is built, so the line with the current value shows the new
            // total.
            生涯經驗 += 5;
            左按鈕結果描述 = 米亞() + "決定不做壞事\n|д･)\n" + "\n效果:\n生涯經驗+5\n" + 當前值行("生涯經驗", 生涯經驗, null) + "\n";
        });

    /// <summary>Drawn at every press, whichever side.</summary>
    private int 貪贓戰鬥力()
    {
        int t = 寫作能力 + 領導力 + 口才 + 人脈;
        return R(t - 5, t + 5);
    }

    private string 貪贓(int b)
    {
        // Starting from the first row leaves a tier even for negative experience. With 7000, the
        // rows for 0 and 5000 match and 10000 does not, so the second tier stands.
        var tier = 貪贓層級表[0];
        foreach (var row in 貪贓層級表)
            if (生涯經驗 >= row.經驗下限) tier = row;
        int c = R(tier.挑戰下限, tier.挑戰上限);
        long i = R(tier.收入下限, tier.收入上限);
        // In the upper tiers the draw is a factor: 300 at 6000 experience pays 1,800,000.
        if (tier.乘經驗) i *= 生涯經驗;
        int x = R(tier.代價下限, tier.代價上限);
        string Intro(string verdict) =>
            米亞() + verdict + "\n挑戰水平:" + tier.名稱 + "\n" + "\n邪惡挑戰:" + c + "\n" + 米亞() + "的戰鬥力:" + b + "\n";
        // A tie counts as a win, since only a strictly lower strength fails.
        if (b < c)
        {
            經歷成就貪贓枉法失敗者 = "貪贓枉法失敗者";
            // The change list is composed at each press because x varies; failure lowers 心情 by x,
            // while success raises it by x.
            return Intro("邪惡的勾當被揭穿了\n彷彿引來了全世界的撻伐\n＿|￣|○\n")
                + 套用變化(變化組.讀("聲望-" + x + "，心情-" + x + "，道德-3，心理素質+3"), null) + "\n";
        }
        錢 = Saturating.Add(錢, i);
        聲望 -= x;
        心情 += x;
        道德 -= 3;
        經歷成就貪贓枉法大成功 = "貪贓枉法大成功";
        return Intro("成功的\n嘿嘿嘿嘿......\n做了點邪惡的小勾當\n(｀▽´)Ψ\n") + "\n效果:\n邪惡收入:" + i + "\n聲望-" + x + "\n心情+" + x + "\n道德-3\n當前財產:"
            + 數值格式化(錢, "元") + "\n" + 當前值行("聲望", 聲望, null) + 當前值行("心情", 心情, null) + 當前值行("道德", 道德, null) + "\n";
    }
}
