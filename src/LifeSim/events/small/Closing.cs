/*
 * Holds the last stretch of the small-event cascade as a table of bounds, handlers and, for some
 * rows, a condition on the player. A handler applies its changes to the player's fields first and
 * then returns the text, which reads the new values back. Handlers with a random price keep it in
 * a local, so the sum charged and the sum shown agree. The seven fortune grades share 籤運, and
 * 流星小事件 stands outside the table as the ending that needs no draw.
 */
namespace LifeSim;

// The end of the cascade: small everyday events, forum posts, the gacha, the fortune stick and the star.
public partial class PlayerDataBase
{
    /// <summary>
    /// The base bound drops by one per row, from 35 to 4, which balances the share taken by the
    /// rows before it; keep the sequence unbroken when adding or moving a row. Some rows add a
    /// fifth of a skill, so a higher skill makes them rarer: 學習 50 gives 50 / 5 + 29 = 39, while 學習
    /// 4 still gives 29, because the division drops the remainder. The last argument, where
    /// present, is a condition the player must meet.
    /// </summary>
    private static readonly 小事件列[] 收尾小事件表 =
    [
        new(35, static p => p.壞掉的飯事件()),
        new(34, static p => p.好吃的飯事件()),
        new(33, static p => p.VR裝置事件()),
        new(32, static p => p.性騷擾事件()),
        new(31, static p => p.蛋糕事件(), static p => p.人脈 >= 10),
        new(30, static p => p.巧克力事件()),
        new(static p => p.學習 / 5 + 29, static p => p.作業事件(), static p => p.是學生(7000)),
        new(static p => p.政治謀略 / 5 + 28, static p => p.貿易戰事件()),
        new(static p => p.運氣 / 5 + 27, static p => p.召喚吉娃娃之神事件()),
        new(static p => p.電腦科學 / 5 + 26, static p => p.電腦中毒事件()),
        new(25, static p => p.惡夢事件()),
        new(static p => p.創造力 / 5 + 24, static p => p.變性偶像事件()),
        new(static p => p.觀察力 / 5 + 23, static p => p.女裝大佬事件(), static p => p.人脈 > 10),
        new(22, static p => p.同儕聚會事件(), static p => p.年齡 > 20),
        new(21, static p => p.表弟妹探訪事件(), static p => p.年齡 <= 24 && p.社會階級 != "底層階級"),
        new(20, static p => p.怪人事件()),
        new(19, static p => p.偶像宅事件()),
        new(18, static p => p.論壇廢文()),
        new(17, static p => p.論壇精華文()),
        new(16, static p => p.論壇古文被挖()),
        new(15, static p => p.論壇廢文沉了()),
        new(14, static p => p.論壇廢文通知()),
        new(13, static p => p.論壇吃通知()),
        new(12, static p => p.論壇被水桶()),
        new(11, static p => p.手遊抽卡事件()),
        // The seven grades of the fortune stick, best first.
        new(10, static p => p.籤運(3, "的籤運是:「大吉」\n(運氣+3)\n運氣真好\n(ｏ'ｖ｀ｂ)ｂ\n當前運氣:")),
        new(9, static p => p.籤運(2, "的籤運是:「中吉」\n(運氣+2)\n運氣不錯\n(〃▽〃)\n當前運氣:")),
        new(8, static p => p.籤運(1, "的籤運是:「小吉」\n(運氣+1)\n運氣還行\n(σ･ω･)σ\n當前運氣:")),
        new(7, static p => p.籤運(0, "的籤運是:「中平」\n(運氣不變)\n普普通通吧\n(´ー`)σ\n當前運氣:")),
        new(6, static p => p.籤運(-1, "的籤運是:「中下」\n(運氣-1)\n只是有點糟糕\n┐(´ー｀)┌\n當前運氣:")),
        new(5, static p => p.籤運(-2, "的籤運是:「下中」\n(運氣-2)\n真糟糕\n(ノдヽ)\n當前運氣:")),
        new(4, static p => p.籤運(-3, "的籤運是:「下下」\n(運氣-3)\n居然是下下籤\nつ´Д`)つ\n當前運氣:")),
    ];

    /// <summary>
    /// The pattern for the simple handlers below: change the field, then build the text from it.
    /// With 心情 at 10 the player reads -3 and a current value of 7, so swapping the two steps would
    /// show a stale number.
    /// </summary>
    private string 壞掉的飯事件()
    {
        心情 -= 3;
        return "「吃飯事件」\n" + 米亞() + "吃了一頓壞掉的\n" + 食物產生器() + "\n＿|￣|○\n(心情-3)\n當前心情:" + 心情 + "\n\n";
    }

    private string 好吃的飯事件()
    {
        心情 += 3;
        return "「吃飯事件」\n" + 米亞() + "吃了一頓好吃的\n" + 食物產生器() + "\n(*´﹃｀*)\n(心情+3)\n當前心情:" + 心情 + "\n\n";
    }

    /// <summary>
    /// The price is drawn once into x, because a second R call in the text would show a different
    /// sum. The text ends on the shared author ending instead of writing its own closing line
    /// breaks.
    /// </summary>
    private string VR裝置事件()
    {
        心情 += 5;
        int x = R(8000, 15000);
        錢 = Saturating.Sub(錢, x);
        return "「VR裝置事件」\n" + 米亞() + "買了最新的VR裝置\n＼(◎o◎ )／\n(心情+5)\n當前心情:" + 心情 + "\n開銷:" + x + 作者Ravoth;
    }

    private string 性騷擾事件()
    {
        心情 -= 3;
        return "「性騷擾事件」\n有個噁男傳O照給" + 米亞() + "\n好噁心\n(ノдヽ)\n(心情-3)\n當前心情:" + 心情 + "\n事件作者:「Miltrane」\n\n";
    }

    private string 蛋糕事件()
    {
        心情 -= 3;
        return "「蛋糕事件」\n今天" + 米亞() + "的朋友不請自來\n他們吃掉了" + 米亞() + "放在冰箱裡的蛋糕\n(ノдヽ)\n(心情-3)\n當前心情:" + 心情 + 作者Ravoth;
    }

    private string 巧克力事件()
    {
        心情 -= 3;
        return "「巧克力事件」\n" + 米亞() + "昨天留在冰箱的巧克力\n今天居然消失了\n(ノдヽ)\n(心情-3)\n當前心情:" + 心情 + 作者Ravoth;
    }

    private string 作業事件()
    {
        心情 -= 3;
        學習 += 1;
        return "「作業事件」\n" + 米亞() + "的老師\n給了" + 米亞() + "一堆作業\n(ノдヽ)\n(心情-3)\n(學習+1)\n當前心情:" + 心情 + "\n當前學習:" + 學習 + 作者Ravoth;
    }

    /// <summary>
    /// Lowers three market climates by 10 and teaches one point of 政治謀略. That skill also feeds this
    /// row's bound, so going from 4 to 5 moves it from 28 to 29 and makes the next trade war
    /// slightly rarer.
    /// </summary>
    private string 貿易戰事件()
    {
        事業景氣 -= 10;
        產業景氣 -= 10;
        投資市場景氣 -= 10;
        政治謀略 += 1;
        return "「貿易戰事件」\n一場激烈的貿易戰\n正在進行當中\n" + 米亞() + "看著新聞發呆\n(*´﹃｀*)\n(事業景氣-10)\n(產業景氣-10)\n(投資市場景氣-10)\n(政治謀略+1)\n當前事業景氣:"
            + 事業景氣 + "點\n當前產業景氣:" + 產業景氣 + "點\n當前投資市場景氣:" + 投資市場景氣 + "點\n當前政治謀略:" + 政治謀略 + "點\n事件作者:「Miltrane」\n\n";
    }

    /// <summary>
    /// Raises the same luck that sets its own bound, so repeated blessings gradually become less
    /// likely: luck 50 gives a bound of 37, and luck 53 still 37, but 56 gives 38.
    /// </summary>
    private string 召喚吉娃娃之神事件()
    {
        運氣 += 3;
        return "「召喚吉娃娃之神事件」\n" + 米亞() + "在夢中虔誠的召喚了\n傳說中的吉娃娃之神\n牠叫了一聲便離開了\n" + 米亞() + "彷彿聖光照頂\n(*o*)\n(運氣+3)\n事件作者:「Pobrisk」\n\n";
    }

    /// <summary>
    /// Changes three fields, and the text reports the balance after the repair bill has been taken.
    /// </summary>
    private string 電腦中毒事件()
    {
        電腦科學 += 1;
        int x = R(1000, 50000);
        錢 = Saturating.Sub(錢, x);
        心情 -= 3;
        return "「電腦中毒事件」\n" + 米亞() + "打開電腦\n發現他已經被\n新型病毒入侵\n" + 米亞() + "只能花錢\n想辦法修理復原\n(つ﹏<。)\n(電腦科學+1)\n(心情-3)\n開銷:" + x
            + "\n當前電腦科學:" + 電腦科學 + "\n當前心情:" + 心情 + "\n當前存款:" + 小F元(錢) + 作者Ravoth;
    }

    private string 惡夢事件()
    {
        心情 -= 3;
        return "「惡夢事件」\n" + 米亞() + "夢到自己被殺人魔追殺\n最後嚇醒了\nﾍ( ´Д`)ﾉ\n(心情-3)\n當前心情:" + 心情 + 作者Ravoth;
    }

    /// <summary>
    /// The gain in 創造力 pushes up this row's own bound, one step for every five points.
    /// </summary>
    private string 變性偶像事件()
    {
        演藝專業 += 1;
        創造力 += 1;
        魅力 -= 1;
        return "「變性偶像事件」\n" + 米亞() + "看完了後街女孩的動畫\n開始幻想自己成為變性偶像\n(*´﹃｀*)\n(演藝專業+1)\n(創造力+1)\n(魅力-1)\n當前演藝專業:" + 演藝專業
            + "\n當前創造力:" + 創造力 + "\n當前魅力:" + 魅力 + 作者Ravoth;
    }

    /// <summary>
    /// The row requires 人脈 above 10, while the cake event already accepts exactly 10.
    /// </summary>
    private string 女裝大佬事件()
    {
        心情 -= 1;
        觀察力 += 2;
        思考 -= 1;
        return "「女裝大佬事件」\n" + 米亞() + "發現" + 米亞() + "的\n其中一個女性朋友\n居然是男的\nOAO\n(心情-1，觀察力+2，思考-1)\n當前心情:" + 心情 + "\n當前觀察力:" + 觀察力 + "\n當前思考:" + 思考 + 作者Ravoth;
    }

    private string 同儕聚會事件()
    {
        string 經過;
        // The comparison is strict: a balance of exactly 100,000,000 still takes the losing
        // branch.
        if (錢 > 100_000_000)
        {
            心情 += 3;
            經過 = "與以前的同儕們進行聚會\n作為超級有錢人向他們炫耀\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n(心情+3)\n當前心情:";
        }
        else
        {
            心情 -= 3;
            經過 = "與以前的同儕們進行聚會\n結結果變成了炫耀大會\n:(\n(心情-3)\n當前心情:";
        }
        // Both branches leave 經過 ending in the mood label, so the value has to follow it directly.
        // It is read here, after the branch has changed it.
        return "「同儕聚會事件」\n" + 米亞() + 經過 + 心情 + 作者Ravoth;
    }

    /// <summary>
    /// Its row limits it to characters aged 24 or less who are outside the lowest class; the method
    /// itself checks nothing.
    /// </summary>
    private string 表弟妹探訪事件()
    {
        心情 -= 3;
        return "「表弟妹探訪事件」\n" + 米亞() + "的表弟妹們來" + 米亞() + "家作客\n結果" + 米亞() + "的家被一堆小孩破壞\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n(心情-3)\n當前心情:" + 心情 + 作者Ravoth;
    }

    private string 怪人事件()
    {
        心情 -= 3;
        return "「怪人事件」\n" + 米亞() + "在路上看見\n一個祼奔的大叔\n真可怕\n{{{(>_<)}}}\n(心情-3)\n當前心情:" + 心情 + 作者Ravoth;
    }

    private string 偶像宅事件()
    {
        int x = R(950, 1050);
        錢 = Saturating.Sub(錢, x);
        心情 += 1;
        return 米亞() + "看見電視機中\n漂亮小姐姐的表演\n變成了一個偶像宅\n(ﾉ∀＼*)\n(心情+1)\n偶像廚開銷:" + x + "\n當前心情:" + 心情 + "\n當前存款:" + 小F元(錢) + "\n事件作者:「Dallowen」\n\n";
    }

    private string 論壇廢文()
    {
        知識 -= 1;
        return 米亞() + "在Brenhollow看了一堆廢文\n感覺真糟\n(つ﹏<。)\n(知識-1)\n當前知識:" + 知識 + "\n\n";
    }

    private string 論壇精華文()
    {
        知識 += 1;
        return 米亞() + "在Brenhollow看了一篇精華文\n感覺充實了不少\n٩(๑òωó๑)۶\n(知識+1)\n當前知識:" + 知識 + "\n\n";
    }

    private string 論壇古文被挖()
    {
        心情 += 1;
        return 米亞() + "在Brenhollow發的古文\n被考古學家給挖起來了\n٩(๑òωó๑)۶\n(心情+1)\n當前心情:" + 心情 + "\n\n";
    }

    private string 論壇廢文沉了()
    {
        心情 -= 1;
        return 米亞() + "在Brenhollow發了篇廢文\n結果一下就沉下去了\n沒有得到半個通知\n(ノдヽ)\n(心情-1)\n當前心情:" + 心情 + "\n\n";
    }

    /// <summary>
    /// Career experience moves against mood here: popularity costs 10 points, while the ban in
    /// 論壇被水桶 gives 10 back along with worse mood.
    /// </summary>
    private string 論壇廢文通知()
    {
        心情 += 1;
        生涯經驗 -= 10;
        return 米亞() + "在Brenhollow發了篇廢文\n獲得了不少通知\n(ノ▽〃)\n(心情+1)\n(生涯經驗-10)\n當前心情:" + 心情 + "\n當前生涯經驗:" + 生涯經驗 + "\n\n";
    }

    private string 論壇吃通知()
    {
        行動力 += 1;
        心情 += 1;
        return 米亞() + "在Brenhollow吃了好多通知\n這使" + 米亞() + "充滿動力\n٩(๑òωó๑)۶\n(行動力+1)\n(心情+1)\n當前行動力:" + 行動力 + "\n當前心情:" + 心情 + "\n\n";
    }

    private string 論壇被水桶()
    {
        行動力 -= 1;
        心情 -= 1;
        生涯經驗 += 10;
        return 米亞() + "因為發車圖\n在Brenhollow被水桶了\nつ´Д`)つ\n(行動力-1)\n(心情-1)\n(生涯經驗+10)\n當前行動力:" + 行動力 + "\n當前心情:" + 心情 + "\n當前生涯經驗:" + 生涯經驗 + "\n\n";
    }

    /// <summary>
    /// The lucky pull uses up a point of luck and some money in exchange for mood; the three values
    /// shown are the ones after the change.
    /// </summary>
    private string 手遊抽卡事件()
    {
        int x = R(100, 4000);
        運氣 -= 1;
        心情 += 5;
        錢 = Saturating.Sub(錢, x);
        return 米亞() + "在刷手遊時\n抽到了SSR\n＼(◎o◎ )／\n(運氣-1)\n(心情+5)\n課金:" + x + "\n當前運氣:" + 運氣 + "\n當前心情:" + 心情 + "\n當前存款:" + 小F元(錢) + "\n\n";
    }

    /// <summary>One grade of the fortune stick: its change of luck and its words.</summary>
    private string 籤運(int 變化, string 籤文)
    {
        // 籤文 ends with the luck label, so the new value must be appended straight after it. For
        // the worst grade, luck 50 with 變化 -3 is shown as 47; the middle grade passes 0 and shows
        // the value unchanged.
        運氣 += 變化;
        return "根據這個月的運勢報告\n" + 米亞() + 籤文 + 運氣 + "\n\n";
    }

    // When no grade is drawn the cascade ends here: a star pulls luck one point toward the middle.
    private string 流星小事件()
    {
        // Exactly 50 counts as the low side, so luck that has reached the middle swings between
        // the two: 50 becomes 51, and the next star brings 51 back to 50.
        if (運氣 > 50)
        {
            運氣 -= 1;
            return "一顆災星劃過天際\n" + 表情符號產生器() + "\n(運氣-1)\n當前運氣:" + 運氣 + "\n\n";
        }
        運氣 += 1;
        return "一顆福星劃過天際\n" + 表情符號產生器() + "\n(運氣+1)\n當前運氣:" + 運氣 + "\n\n";
    }
}
