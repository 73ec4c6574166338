/*
 * Each event gives 按下時決定事件 its name, a delegate that shows the question and one delegate per
 * button, so the rolls belong to the press and not to the question. Where there is a test, a score
 * from the player's attributes meets a drawn difficulty, and a tie goes to the player. The
 * button's delegate then changes the player and leaves its text in 右按鈕結果描述 or 左按鈕結果描述. The change
 * sets and paired outcomes come from 大膽, and 大膽提問 builds the question's form.
 */
namespace LifeSim;

// Six short events, each one test made at the press: a horror game, a peeping tom, clothes for a
// month's wage, a home haircut, a girl from the sky and a ghost.
public partial class PlayerDataBase
{
    /// <summary>The two ends of a test: the verdict and changes for a miss and for a pass.</summary>
    private readonly record struct 成敗(string 失敗, 變化組 失敗變化, string 成功, 變化組 成功變化);

    /// <summary>
    /// Static fields are initialised once, in the order they are written, and are shared by all
    /// players. Texts here therefore cannot hold a player's name or a rolled number; the methods
    /// add those.
    /// </summary>
    private static class 大膽
    {
        internal static readonly 變化組 經驗五 = 變化組.讀("生涯經驗+5");
        internal static readonly 變化組 嚇壞 = 變化組.讀("心情-5，魅力-1，心理素質+1");
        internal static readonly 變化組 通關 = 變化組.讀("行動力-5，人脈+1，心情+3");
        internal static readonly 變化組 打贏色狼 = 變化組.讀("心情+10，聲望+5");
        internal static readonly 變化組 打輸色狼 = 變化組.讀("心情-20，心理素質+1");
        internal static readonly 變化組 避開色狼 = 變化組.讀("心情-10，生涯經驗+10");
        internal static readonly 變化組 誘捕 = 變化組.讀("心情+50，藝術+3，觀察力+3，自我認同+3，運動+3，道德-10，聲望-20");
        /// <summary>
        /// This set and 擺脫鬼 must stay above 落跑 and 打鬼, whose initialisers read them; placed below,
        /// they would still hold their default value at that point.
        /// </summary>
        internal static readonly 變化組 被鬼纏住 = 變化組.讀("運氣-5，心情-5，健康-5，心理素質+1");
        internal static readonly 變化組 擺脫鬼 = 變化組.讀("運氣+1");

        internal static readonly (int 難度下限, int 難度上限, 成敗 結果) 修一點 = (30, 50, new(
            "居然連\n把頭髮修短都做不到\n留下了一小搓\n參差不齊的亂髮\n＿|￣|○\n", 變化組.讀("心情-10，敏捷+1"),
            "成功把頭髮修短了\n感覺清爽許多\n(ﾉ∀＼*)\n", 變化組.讀("心情+10")));
        /// <summary>
        /// The mark {n} stands where the player's name belongs, and 剪頭髮 replaces it when the result
        /// is built.
        /// </summary>
        internal static readonly (int 難度下限, int 難度上限, 成敗 結果) 換髮型 = (70, 100, new(
            "把{n}的頭髮\n完全剪壞了\n現在看起來就像\n一坨OO一樣糟糕\n＿|￣|○\n", 變化組.讀("心情-20，敏捷+1，心理素質+1，外貌-1"),
            "成功剪出了\n完美的新髮型\n真是太厲害了\nヾ(｡>﹏<｡)ﾉﾞ\n", 變化組.讀("行動力-5，心情+10，外貌+1")));
        internal static readonly 成敗 落跑 = new(
            "沒能逃離\n惡鬼的追殺\n被他給纏住了\n＿|￣|○\n", 被鬼纏住, "成功逃離了\n惡鬼的追殺\n嚇死寶寶了\n( ´Д｀)=3\n", 擺脫鬼);
        internal static readonly 成敗 打鬼 = new(
            "沒能打敗惡鬼\n被他給纏住了\n＿|￣|○\n", 被鬼纏住, "成功使用聖光\n爆打了惡鬼\n真是太厲害了\n( ﾟдﾟ)\n", 擺脫鬼);
    }

    /// <summary>Body, then the line every one of these events ends its question with.</summary>
    private void 大膽提問(string body, string 右, string 左) =>
        事件(body + "\n" + 米亞() + "決定......\n", 選項.待定(右), 選項.待定(左));

    public void 事件恐怖遊戲事件() => 按下時決定事件(nameof(事件恐怖遊戲事件),
        () => 大膽提問("<恐怖遊戲事件>\n\n一個妹子想邀" + 米亞() + "跟她玩恐怖遊戲\n" + 米亞() + "要接受嗎？\n" + "\n相關狀態:\n當前心理素質" + 心理素質 + "\n"
            + 機器人報告("作者", "Ravoth", 155, "2019/2/5 下午9:58", "細節調整"), "好!", "算了吧"),
        () =>
        {
            // The nerve wavers by 5 either way around 心理素質, so 50 gives a value between 45 and 55
            // against a game of 30 to 70. From 75 up the player cannot be scared, and below 25
            // cannot pass.
            int n = R(心理素質 - 5, 心理素質 + 5);
            int l = R(30, 70);
            string intro(string verdict) => 米亞() + verdict + "\n恐怖遊戲程度:" + l + "\n" + 米亞() + "的膽量:" + n + "\n";
            右按鈕結果描述 = n < l
                ? intro("居然被這恐怖遊戲嚇壞了\n丟臉丟到家了\n＿|￣|○\n") + 套用變化(大膽.嚇壞, null) + "\n"
                : intro("完全不害怕這款遊戲\n很快就通關了\n妹子對" + 米亞() + "很是佩服\n成為了" + 米亞() + "的迷妹\n(*ﾉ▽ﾉ)\n") + 套用變化(大膽.通關, null) + "\n";
        },
        () =>
        {
            R(心理素質 - 5, 心理素質 + 5); // the nerve is drawn at every press
            左按鈕結果描述 = 米亞() + "決定不玩恐怖遊戲\n|д･)\n" + 套用變化(大膽.經驗五, null) + "\n";
        });

    public void 事件廁所偷拍事件() => 按下時決定事件(nameof(事件廁所偷拍事件),
        () => 大膽提問("<廁所偷拍事件>\n\n" + 米亞() + "去公共廁所時\n發現有個色狼\n正在偷拍" + 米亞() + "......\n" + "\n相關狀態:\n當前體力" + 體力 + "\n當前運動" + 運動 + "\n"
            + 機器人報告("作者", "Ravoth", 151, "2019/2/4 下午12:42", "細節調整"), "去暴打那個人", "立刻離開"),
        () =>
        {
            // Only the opponent's strength is drawn; the player's is the plain sum. With 體力 40 and
            // 運動 20 the player beats a 60 and loses to a 61, and a sum of 70 or more cannot lose.
            int p = 體力 + 運動;
            int q = R(30, 70);
            bool won = p >= q;
            右按鈕結果描述 = 米亞() + (won ? "成功暴打了這個變態\n成為了對抗偷拍的大英雄\n٩(๑òωó๑)۶\n" : "居然打不贏這個變態\n讓他成功逃走了\n＿|￣|○\n")
                + "\n色狼戰鬥力:" + q + "\n" + 米亞() + "的戰鬥力:" + p + "\n" + 套用變化(won ? 大膽.打贏色狼 : 大膽.打輸色狼, null) + "\n";
        },
        () => 左按鈕結果描述 = 米亞() + "立刻離開了現場\n色狼什麼的真是噁心......\n(●__●)Ψ\n" + 套用變化(大膽.避開色狼, null) + "\n");

    public void 事件買衣服事件()
    {
        // The name and the emptied results are set ahead of the income check, so they are already
        // in place when 重新抽取事件 runs.
        當前事件名稱 = nameof(事件買衣服事件);
        右按鈕結果 = "";
        左按鈕結果 = "";
        // Incomes from 501 to 199999 pass. At 500 or 200000 another event is drawn, and the return
        // keeps this question from being shown over it.
        if (職業收入 is < 501 or > 199999)
        {
            重新抽取事件();
            return;
        }
        按下時決定事件(nameof(事件買衣服事件),
            () => 大膽提問("<買衣服事件>\n(薪資普通)\n\n" + 米亞() + "在服裝店看到一件\n" + 米亞() + "很喜歡的衣服\n但買這件衣服\n會花了" + 米亞() + "整個月的工資\n" + 米亞() + "要買嗎？\n"
                + 機器人報告("作者", "Ravoth", 149, "2019/2/4 上午11:51", "細節調整"), "買", "忍住"),
            () =>
            {
                // Mood and money change before the text is built, because its closing lines read
                // the fields again: 10000 in hand and an income of 30000 are reported as -20000.
                int j = R(7, 15);
                心情 += j;
                錢 = Saturating.Sub(錢, 職業收入); // no test of the money: a purchase may leave it below zero
                右按鈕結果描述 = 米亞() + "決定接受自己的慾望\n買下了這件衣服\n穿上新衣的感覺好極了\nヾ(｡>﹏<｡)ﾉﾞ\n" + "\n效果:\n消耗薪水:" + 職業收入 + "\n心情提升:" + j
                    + "\n當前存款:" + 數值格式化(錢, "元") + "\n" + 當前值行("心情", 心情, null) + "\n" + "\n";
            },
            () =>
            {
                // 套用 changes the player, while 效果區塊 only words the effect from 寫法. Both calls are
                // needed, or the text and the player's values would disagree.
                大膽.經驗五.套用(this);
                左按鈕結果描述 = 米亞() + "壓抑了\n自己的購物慾望\n|д･)\n" + 效果區塊(大膽.經驗五.寫法) + "\n" + "\n";
            });
    }

    public void 事件剪頭髮事件() => 按下時決定事件(nameof(事件剪頭髮事件),
        () => 大膽提問("<剪頭髮事件>\n\n" + 米亞() + "突然想自己剪頭髮\n" + 米亞() + "想剪怎樣的髮形?\n" + "\n相關狀態:\n當前敏捷" + 敏捷 + "\n當前藝術" + 藝術 + "\n"
            + 機器人報告("作者", "Ravoth", 147, "2019/2/4 上午11:33", "細節調整"), "只修一點", "換髮型"),
        () => 右按鈕結果描述 = 剪頭髮(大膽.修一點),
        () => 左按鈕結果描述 = 剪頭髮(大膽.換髮型));

    /// <summary>
    /// Both buttons share this test and differ only in the range and outcomes they pass. With 敏捷 30
    /// and 藝術 25 the score is 55, which meets any trim (30 to 50) but no new style (70 to 100).
    /// </summary>
    private string 剪頭髮((int 難度下限, int 難度上限, 成敗 結果) way)
    {
        int s = 敏捷 + 藝術;
        int d = R(way.難度下限, way.難度上限);
        bool failed = s < d;
        var r = way.結果;
        return 米亞() + (failed ? r.失敗 : r.成功).Replace("{n}", 米亞()) + "\n理髮難度:" + d + "\n表現:" + s + "\n"
            + 套用變化(failed ? r.失敗變化 : r.成功變化, null) + "\n";
    }

    public void 事件撿到蘿莉事件() => 按下時決定事件(nameof(事件撿到蘿莉事件),
        () => 大膽提問("<撿到蘿莉事件>\n\n" + "某日，" + 米亞() + "剛結束旅行回到家\n就看到一個小女孩\n從天上掉了下來\n"
            + (紀錄蘿莉通緝犯 != "" ? "通緝中的" + 米亞() + "嗅到了陷阱的味道\n卻怎麼也無法抗拒......\n" : "")
            + 機器人報告("作者", "匿名", 129, "2019/2/1 下午5:46", "細節調整"), "假裝沒看到", "帶她回家"),
        () =>
        {
            大膽.經驗五.套用(this);
            右按鈕結果描述 = 米亞() + "繞過了那個小女孩\n總覺得這是某種陰謀\n|д･)\n" + 效果區塊(大膽.經驗五.寫法) + "\n";
        },
        () =>
        {
            // Once this is not empty, the question adds its wanted line whenever the event is
            // shown again.
            紀錄蘿莉通緝犯 = "蘿莉FBI通緝犯";
            左按鈕結果描述 = 米亞() + "才剛牽起小女孩的手\n四周就衝出了一群特警\n原來這是特殊警察部隊的誘捕行動\n" + 米亞() + "從此成了\n被FBI通緝的蘿莉通緝犯\n" + 逃跑表情 + "\n"
                + 套用變化(大膽.誘捕, null) + "\n" + "\n";
        });

    public void 事件嚇死你事件() => 按下時決定事件(nameof(事件嚇死你事件),
        () => 大膽提問("<嚇死你事件>\n\n" + 米亞() + "突然遇到一個鬼\n而它想攻擊" + 米亞() + "!!\n" + "\n相關狀態:\n當前道德:" + 道德 + "\n當前敏捷:" + 敏捷 + "\n"
            + 機器人報告("事件作者", "「匿名」", 128, "2019/2/1 上午11:50", "細節調整"), "立馬落跑!", "衝上去打爆它!!"),
        () => 右按鈕結果描述 = 面對鬼(大膽.落跑, 敏捷, "\n鬼魂速度:", "的速度:"),
        () => 左按鈕結果描述 = 面對鬼(大膽.打鬼, 道德, "\n鬼魂戰鬥力:", "的戰鬥力:"));

    /// <summary>
    /// The caller picks the attribute: 敏捷 for running, 道德 for fighting. A value of 45 holds against
    /// a ghost of 45 and fails against 46; 60 or more cannot fail, and below 20 cannot succeed.
    /// </summary>
    private string 面對鬼(成敗 way, int tested, string ghostLabel, string ownLabel)
    {
        int g = R(20, 60);
        bool caught = tested < g;
        return 米亞() + (caught ? way.失敗 : way.成功) + ghostLabel + g + "\n" + 米亞() + ownLabel + tested + "\n"
            + 套用變化(caught ? way.失敗變化 : way.成功變化, null) + "\n" + "\n";
    }
}
