/*
 * Offers an ad once the life score reaches a threshold, and turns the accepted offer into a prize.
 * Below the threshold 行動吃廣告 just shows a popup; otherwise it sets up a choice whose accepting side
 * runs 吃下廣告. That method raises the count and the threshold, shows a loaded video or requests one,
 * and hands its score lines to 廣告獎勵. There an action point is taken and one prize function applies
 * its changes and returns the whole result text. Changes come before the text throughout, so the
 * printed values are the new ones.
 */
using System.Globalization;

namespace LifeSim;

// The ad-watching action: an offer gated by the life score; the reward comes with the press.
public partial class PlayerData
{
    /// <summary>
    /// Uses the threshold of the moment: at score 100 and threshold 100 the offer shows 100%, but
    /// after 吃下廣告 raises the threshold to 151 the result shows about 66%.
    /// </summary>
    private string 廣告達成率(PlayerDataBase p) => PlayerDataBase.財報小數(PlayerDataBase.乘百(p.人生分數) / p.下個廣告所需分數, 2);

    public void 行動吃廣告()
    {
        var p = 玩家;
        string name = p.米亞();
        string share = 廣告達成率(p);
        // Called before the threshold test, so Hit(3) runs on both paths although the refusal
        // popup alone shows the text.
        string lore = p.Hit(3) ? 廣告情況介紹甲 : 廣告情況介紹乙;
        if (p.人生分數 < p.下個廣告所需分數)
        {
            string intro = "窮酸的作者\n忍不住向" + name + "丟出了一則廣告\n不過老天爺認為\n" + name;
            // The count holds ads already eaten, so the text names the next one: with 3 eaten it
            // speaks of the 4th. Zero has its own wording, and Hit(4) is not called for it.
            if (p.已吃廣告數 == 0)
                intro += "還沒有獲得\n吃人生中第一個高級廣告的資格\n只能先看著別人享用廣告的幸福表情\n羨慕的流下口水了\n(*´﹃｀*)\n";
            else
                intro += "還沒有獲得\n吃人生中第" + (p.已吃廣告數 + 1) + (p.Hit(4)
                    ? "個高級廣告的資格\n只能先回味自己以前吃過的廣告了\n(*´﹃｀*)\n"
                    : "個高級廣告的資格\n只能先和人相互分享\n以前吃廣告的經歷了\n(*´﹃｀*)\n");
            p.彈窗("《吃廣告機會》\n\n" + intro + "\n下個廣告所需分數:" + p.下個廣告所需分數 + "分\n當前人生分數:" + p.人生分數 + "分\n"
                + "\n達成率:" + share + "%\n" + "\n"
                + "\n提示:\n隨著" + name + "逐漸成長\n" + name + "將能獲得吃廣告的機會\n這是相當重要的人生里程碑\n" + name
                + "能從中汲取珍貴的人生精華\n千萬不要錯過了\nつ´Д`)つ\n" + "\n" + "\n" + lore + 廣告笑話頁尾 + "\n");
            return;
        }
        // The right-hand result is the accepting one. Nothing is spent until its callback runs;
        // name and share are fixed at the press, while the two scores are read when the event text
        // is built.
        p.按下時決定事件(nameof(行動吃廣告),
            () => p.事件("<吃廣告機會>\n\n" + name + "的人生\n已經進入了下個階段\n老天爺因此準備好了\n新鮮的高級廣告要塞給" + name + "\n"
                + name + "看著閃閃發光的廣告大餐\n已經忍不住流下口水了\n(*´﹃｀*)\n"
                + "\n廣告所需分數:" + p.下個廣告所需分數 + "分\n當前人生分數:" + p.人生分數 + "分\n"
                + "\n達成率:" + share + "%\n" + "\n" + "\n你決定......" + "\n",
                選項.按下時寫("吃廣告"), 選項.按下時寫("不吃")),
            () => p.右按鈕結果描述 = 吃下廣告(p),
            () => p.左按鈕結果描述 = "你決定不讓" + name + "吃廣告\n＿|￣|○\n" + "\n效果:\n" + 廣告小劇場[p.R(0, 19)] + "\n");
    }

    private string 吃下廣告(PlayerDataBase p)
    {
        // Raised first, so the threshold step and the achievement tests count this ad. From a
        // threshold of 100 the first ad gives 100+1+50=151, the second 151+2+50=203.
        p.已吃廣告數 += 1;
        // Stops at the edge of int: a wrapped score could land on 0, which the share divides by.
        p.下個廣告所需分數 = (int)Math.Min((long)p.下個廣告所需分數 + p.已吃廣告數 + 50, int.MaxValue);
        string s = "下個廣告所需分數:" + p.下個廣告所需分數 + "分\n當前人生分數:" + p.人生分數 + "分\n" + "\n達成率:" + 廣告達成率(p) + "%\n";
        string hint;
        if (rewardedVideo != null && rewardedVideo.IsRewardedVideoLoaded)
        {
            rewardedVideo.ShowRewardedVideo();
            p.經歷成就偉大的廣告食用者 = "偉大的廣告食用者";
            string? unlocked = null;
            // An empty text means not yet earned, and the chain grants at most one title per shown
            // video, at counts of 3, 5, 7 and 10. If no video was loaded at those counts, the
            // titles follow one by one with later videos.
            if (p.經歷成就廣告擁有者 == "" && p.已吃廣告數 > 2) unlocked = p.經歷成就廣告擁有者 = "廣告擁有者";
            else if (p.經歷成就廣告領袖 == "" && p.已吃廣告數 > 4) unlocked = p.經歷成就廣告領袖 = "廣告領袖";
            else if (p.經歷成就廣告征服者 == "" && p.已吃廣告數 > 6) unlocked = p.經歷成就廣告征服者 = "廣告征服者";
            else if (p.經歷成就廣告帝皇 == "" && p.已吃廣告數 >= 10) unlocked = p.經歷成就廣告帝皇 = "廣告帝皇";
            if (unlocked != null) s += "\n解鎖成就:" + unlocked + "\n";
            hint = "提示:\n吃完廣告後" + p.米亞() + "和作者都高興極了\n如果你有確實把廣告吞下去的話\n遊戲或許就能繼續開發了\n(´Д⊂ヽ\n"
                + "\n指引:\n長期的遊戲開發相當艱苦\n有你的支持我們才能一路走到最後\n(｡>﹏<｡)\n";
        }
        else
        {
            // Asks for a video for a later press; the prize below is given in this case too, but
            // no achievement.
            RequestRewardedVideo();
            hint = "提示:\n系統表示廣告沒有載入\n你有吃到廣告嗎?\n|д･)\n\n指引:\n長期的遊戲開發相當艱苦\n有你的支持我們才能一路走到最後\n(´Д⊂ヽ\n";
        }
        return p.廣告獎勵(s) + "\n" + hint;
    }

}

// The prize of an eaten ad: one action point, then the first prize that hits. A prize's changes are
// stated once and its effect lines written from them.
public partial class PlayerDataBase
{
    internal string 廣告獎勵(string s)
    {
        // Taken before the prize is chosen, so the prize functions print the cost as fixed text
        // and must not subtract it again.
        行動力 -= 1;
        return 首中值(廣告獎勵表, 抽序.先抽後判, 廣告救作者)(this, s);
    }

    /// <summary>
    /// The first row that hits wins, so moving a row changes the outcome. The curse row also needs
    /// a curse above 50: at 51 its -50 leaves 1, at 50 the row is passed over. 廣告救作者 is used when
    /// no row hits.
    /// </summary>
    internal static readonly 首中列<Func<PlayerDataBase, string, string>>[] 廣告獎勵表 =
    [
        new(10, 廣告獎品(static n => n + "吃了美味的廣告\n幸福的感覺瀰漫了全身上下\n(*˘︶˘*)\n", "心情+50，生涯經驗+50")),
        new(9, 廣告獎品(static n => n + "吃了美味的廣告\n廣告的精華被完全吸收了\nლ(´ڡ`ლ)\n", "生涯經驗+200")),
        new(8, static (p, s) => p.廣告噴錢(s)),
        new(7, 廣告獎品(static n => n + "吃了美味的廣告\n裏頭的精華變成好運噴了出來\nヾ(｡>﹏<｡)ﾉﾞ\n", "運氣+50，生涯經驗+50")),
        new(6, 廣告獎品(static n => n + "吃了美味的廣告\n裏頭的精華變成了高級的養分\n" + n + "把他們吸得一乾二淨\n(๑´ڡ`๑)\n", "健康+50，生涯經驗+50")),
        new(5, static (p, s) => p.廣告生命膠囊(s)),
        new(4, 廣告獎品(static n => n + "吃了美味的廣告\n耀眼的廣告精華\n成功擊退了死神的攻擊\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n", "死神的詛咒-50，生涯經驗+50"),
            static p => p.死神的詛咒 > 50),
        new(3, 廣告獎品(static n => n + "吃了美味的廣告\n把深藏在裏頭的偉大知識\n給完全吸收了\nΣ(っ°Д °; )っ\n", "知識+5，生涯經驗+50")),
    ];

    private static readonly Func<PlayerDataBase, string, string> 廣告救作者 =
        廣告獎品(static n => n + "按下了廣告按鈕\n成功拯救了快要餓死的作者\nつ´Д`)つ\n", "同理心+5，生涯經驗+50", "作者獲得一顆玉米粒\n");

    private static readonly 變化組 廣告經驗 = 變化組.讀("生涯經驗+50"), 廣告生命 = 變化組.讀("生命+50");

    /// <summary>A prize of fixed changes: the opening, the score lines, then each change and the values after them.</summary>
    private static Func<PlayerDataBase, string, string> 廣告獎品(Func<string, string> 開頭, string 寫法, string 附註 = "")
    {
        // Parsed once, when the prize is built, and shared by later calls of the returned
        // function.
        var 變化 = 變化組.讀(寫法);
        return (p, s) =>
        {
            變化.套用(p);
            return 開頭(p.米亞()) + "\n" + s + "\n效果:\n行動力-1點\n" + 變化.逐行("點") + 附註 + p.當前值行("行動力", p.行動力, "點") + 變化.當前值(p, "點");
        };
    }

    private string 廣告噴錢(string s)
    {
        // Whole-number division pays roughly a hundredth of the money. With a draw of 100,
        // 20,000,000 pays 200,000, but 5,000,000 gives 50,000, which is replaced by a draw from
        // the 100,000 range; zero or negative money ends there too.
        long t = 錢 / R(90, 110);
        if (t <= 99999) t = R(100000, 150000);
        錢 = Saturating.Add(錢, t);
        廣告經驗.套用(this);
        return 米亞() + "吃了美味的廣告\n裏頭的精華變成錢噴了出來\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n" + "\n" + s + "\n效果:\n行動力-1點\n廣告噴發:" + 數值格式化(t, "元") + "\n"
            + 廣告經驗.逐行("點") + 當前值行("行動力", 行動力, "點") + 當前值行("財產", 錢, "元") + 廣告經驗.當前值(this, "點");
    }

    private string 廣告生命膠囊(string s)
    {
        廣告生命.套用(this);
        // The effect text calls these 12 one year, so 壽命 counts months. It is raised before 壽命比例
        // is read for the text.
        壽命 += 12;
        廣告經驗.套用(this);
        string n = 米亞();
        return n + "吃了美味的廣告\n裏頭的精華變成了充滿力量的生命膠囊\n" + n + "把他們全吞進了肚子\n(๑´ڡ`๑)\n" + "\n" + s
            + "\n效果:\n行動力-1點\n" + 廣告生命.逐行("點") + "壽命增加一年\n" + 廣告經驗.逐行("點") + 當前值行("行動力", 行動力, "點") + 廣告生命.當前值(this, "點")
            + "當前生命力:" + 壽命比例().ToString(CultureInfo.InvariantCulture) + "%\n" + 廣告經驗.當前值(this, "點");
    }
}
