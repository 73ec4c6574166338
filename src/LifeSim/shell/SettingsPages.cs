/*
 * Switches the game view to the settings panel and builds the information pages opened from it.
 * Each page puts its whole text together and hands it to 玩家.彈窗 in one call. Some do more than show
 * text: 設定有關遊戲 records an achievement, 設定查看沙盒 is gated by 神祕學, and 設定由衷感謝 chooses its page, and
 * the achievement that goes with it, from 人生分數.
 */
using System.Text;

namespace LifeSim;

// The settings panel and its information pages.
public partial class PlayerData
{
    public void 按下設定按鈕()
    {
        // Saves only when 是否為直面人生 is "是". A save problem opens its notice through 顯示檔案提示, and
        // closing that notice does not touch the scene, so the settings panel set up below stays
        // in view.
        自動存檔();
        狀態欄位.SetActive(false);
        行動欄位.SetActive(false);
        設定欄位.SetActive(true);
    }

    public void 設定有關遊戲()
    {
        var p = 玩家;
        // Opening the page is all it takes to record this achievement; no score or state is
        // checked.
        p.成就Morvellan發現者 = "Morvellan發現者";
        int n = p.R(2597, 3598);
        p.彈窗(有關遊戲文字(n, p.通膨比率));
    }

    public void 設定參與者列表()
    {
        var t = new StringBuilder("<參與者列表> \n\n這些是當前版本中\n已添加內容的\nID列表\n\n----------\n");
        // Entries print in table order without sorting, and the count becomes a row of stars, so a
        // count of 4 prints "****".
        foreach (var (handle, items) in 參與者)
            t.Append('「').Append(handle).Append("」\n").Append('*', items).Append('\n');
        // The total, goal and rate are fixed text, not worked out from the table. The counts in
        // 參與者 add up to 380, the anonymous row adds 73 to make 453, and 453 of 1000 is 45.3%. A
        // change to the table or to the 73 needs the total and the rate changed by hand.
        t.Append("----------\n\n----------\n還有許多\n「匿名」\n").Append('*', 73)
            .Append("\n的小夥伴們\n|д･)\n----------\n\n----------\n機器人於此版本中\n已紀錄和添加的內容:\n共")
            .Append("453").Append("個\n短期目標:").Append("1000").Append("個\n階段達成率:").Append("45.3").Append("%\n----------\n")
            .Append("\n----------\n遊戲仍在製作中\n你隨時可以塞東西進來\n讓這個沙盒世界變得更大\n感謝參與\nლ(´ڡ`ლ)\n----------\n")
            .Append("\n----------\n提示:\n名字下的每個\n【*】\n代表一個內容\n----------\n")
            .Append("\n----------\n更新日期:").Append("2019/5/18").Append('\n')
            .Append("\n備註:\n雖然我每個月都會更新遊戲\n但有時正忙著製作其他東西\n可能會因此堆積一陣子\n尚未添加的內容\n會找時間一次放進去的\n(つ﹏<。)\n----------\n")
            .Append("\n----------\n里程碑\n")
            .Append("\n第五百個內容\n這是一個未解鎖的里程碑\n");
        foreach (var (ordinal, title, author, when) in 里程碑)
            t.Append('\n').Append(ordinal).Append("\n「").Append(title).Append("」\n作者:").Append(author == "" ? "匿名" : "「" + author + "」").Append('\n').Append(when).Append('\n');
        t.Append("----------\n").Append('\n');
        玩家.彈窗(t.ToString());
    }

    public void 設定人生百科()
    {
        var t = new StringBuilder("<人生百科> \n\n").Append(百科前言);
        foreach (var (topic, explanation) in 人生百科)
            t.Append('<').Append(topic).Append(">\n").Append(explanation).Append("\n\n");
        t.Append("(つ﹏<。)\n----------\n");
        玩家.彈窗(t.ToString());
    }

    public void 設定查看沙盒()
    {
        var p = 玩家;
        // 70 is the lowest value let in: 69 gets the refusal, which shows the player's own 神祕學,
        // and returns before any generator is called.
        if (p.神祕學 < 70)
        {
            p.彈窗("<查看沙盒> \n\n你無權打開真理之門......\n(●__●)Ψ\n\n相關狀態:\n神祕學:" + p.神祕學 + "\n"
                + "\n提示:\n太早打開沙盒就不好玩了\n(:3ぅ)\n"
                + "\n<情況介紹>\n" + "「你看見的，只是它想讓你看見的那一面。」\n—— 《盒中之海》\n" + "\n----------\n");
            return;
        }
        var t = new StringBuilder("<查看沙盒>\n\n你打開了真理之門......\n\n\n你好啊\n我是一個沙盒管理員\n聽說你想偷看盒子的內部\n是吧?\n|д･)\n(骰出以下內容)\n\n----------\n<名稱>\n\n以下是可以\n自由填充的名稱庫\n\n名字產生器:\n");
        // Each generator is called while the page is being built, so every opening asks for new
        // samples instead of reusing earlier ones.
        t.Append(p.名字產生器()).Append('\n');
        t.Append("\n表情符號產生器:\n").Append(p.表情符號產生器()).Append('\n');
        t.Append("\n表演產生器:\n").Append(p.表演產生器()).Append('\n');
        t.Append("\n遊戲產生器:\n").Append(p.遊戲產生器()).Append('\n');
        t.Append("\n動畫產生器:\n").Append(p.動畫產生器()).Append('\n');
        t.Append("\n食物產生器:\n").Append(p.食物產生器()).Append('\n');
        // No line break is added after this sample, unlike the others; the next heading starts
        // with its own.
        t.Append("\n名言產生器:\n").Append(p.名言產生器());
        t.Append("\n魚類產生器:\n").Append(p.魚類產生器()).Append('\n');
        t.Append("\n雜物產生器:\n").Append(p.垃圾產生器()).Append('\n');
        t.Append("\n功夫產生器:\n").Append(p.功夫產生器()).Append('\n');
        t.Append("\n其他產生器:\n(等待玩家添加)\n----------\n提示:\n你可使用機器人\n自動添加沙盒內容\n目前包含\n「事件、名稱」\n其他已分類內容包含\n「行動和目標、目標結果、特質、狀態、伴侶、職業、成就、新數值」\n----------\n其他系統仍在\n全力施工中\n不過添加的內容仍會記下\n終有一天會放入遊戲的\n(＞Д＜)ゝ\n----------\n")
            .Append('\n').Append('\n')
            .Append("\n<情況介紹>\n「波函數是一種集體的描述，就像是說，如果重複擲一個公平的骰子，每一面向上的次數應該是大致相同的。波函數坍縮不是物理過程，而是知識的獲得。如果擲一個六面的骰子，結果向上的那面是4，那麼1至6發生的可能性就“坍縮”到了實際的結果，也就是4上頭......」\n—— 《真理與世界架構》\n");
        p.彈窗(t.ToString());
    }

    public void 設定由衷感謝()
    {
        var p = 玩家;
        // The higher limit is tested first because 10000 also passes the 2000 test; in the other
        // order this branch would not be reached. One opening records at most one achievement, so
        // a score of 12000 sets the first without setting the second.
        if (p.人生分數 >= 10000)
        {
            p.經歷成就屬於作者的彩蛋 = "屬於作者的彩蛋";
            p.彈窗(作者的彩蛋文字);
        }
        else if (p.人生分數 >= 2000)
        {
            p.經歷成就Morvellan遊玩者 = "Morvellan遊玩者";
            p.彈窗(感謝信文字);
        }
        else
        {
            // Dividing by 2000.0 keeps the fraction: a score of 1999 gives 99.95, where
            // whole-number division would give 99. This branch only sees scores below 2000, so the
            // rate stays under 100.
            string share = PlayerDataBase.財報小數(p.人生分數 * 100 / 2000.0, 2);
            p.彈窗("<由衷感謝> \n\n感謝你的遊玩\n|д･)\n\n相關狀態:\n人生分數:" + p.人生分數 + "分\n查看內容要求分數:" + p.數值格式化(2000, "分")
                + "\n達成率:" + share + "%\n" + "\n提示:\n你能打開這款遊戲真是太好了\n(〃∀〃)ゞ\n"
                + "\n<情況介紹>\n「遊戲...終究只是遊戲，並不是能夠留下真實意義的存在，一切如夢似幻，彷若泡影，轉瞬即逝......和人生一樣。」\n—— 《Morvellan》\n----------\n");
        }
    }

    /// <summary>
    /// Listed from the highest count to the lowest. The page does not sort, so a new or raised
    /// entry has to be put in its place by hand.
    /// </summary>
    private static readonly (string Handle, int Items)[] 參與者 =
    [
        ("老栗神", 145), ("兔糖王", 10), ("兔蝦仔", 8), ("兔粥郎", 8), ("Tofu715", 7), ("魚桃子", 7), ("黑茶王", 6), ("魚蝦郎", 6),
        ("Byte657", 6), ("Pixel540", 6), ("Lumen641", 6), ("Kiwi965", 6), ("夜蝦俠", 5), ("Taro605", 4),
        ("Kiwi458", 4), ("雲桃君", 4), ("肥蛋菌", 4), ("魚芋王", 4), ("鴨橘怪", 4), ("大栗醬", 3), ("星蛋怪", 3), ("兔橘喵", 3),
        ("魚蝦子", 3), ("Miso298", 3), ("老筍子", 3), ("小蔥仔", 3), ("兔糖人", 3), ("Otter51", 2), ("雲豆魔", 2),
        ("Pudding887", 2), ("阿芋丸", 2), ("藍麵君", 2), ("Kiwi152", 2), ("Moca775", 2), ("Taro324", 2), ("月瓜俠", 2),
        ("Mochi557", 2), ("肥瓜魔", 2), ("星蝦醬", 2), ("魚蛋菌", 2), ("月栗仔", 2), ("Panda259", 2), ("黑餅仔", 2),
        ("Pixel89", 2), ("Miso586", 2), ("黑粥君", 2), ("夜蛋仔", 2), ("黑栗俠", 2), ("Koala681", 2), ("鹿蔥俠", 2),
        ("大蝦怪", 2), ("星麵桑", 1), ("Sesame896", 1), ("小芋子", 1), ("藍桃魔", 1), ("雲芋喵", 1), ("Nori921", 1), ("熊芋姬", 1),
        ("Mochi339", 1), ("肥麵君", 1), ("Nori928", 1), ("月瓜菌", 1), ("雪豆菌", 1), ("紅糖丸", 1), ("小米俠", 1), ("狗橘桑", 1),
        ("雲橘丸", 1), ("Miso648", 1), ("星餅君", 1), ("雪棗王", 1), ("Taro512", 1), ("熊蔥怪", 1), ("老瓜菌", 1),
        ("Kiwi112", 1), ("Pudding998", 1), ("雪桃喵", 1), ("Ember37", 1), ("兔茶丸", 1), ("Lumen707", 1), ("狐梨郎", 1),
        ("Koala230", 1), ("Sesame565", 1), ("黑茶桑", 1), ("紅糖姬", 1), ("Ember110", 1), ("雲芋菌", 1), ("萌栗姬", 1),
        ("白蔥君", 1), ("大蝦仔", 1), ("Mochi472", 1), ("藍茶郎", 1), ("阿栗仔", 1), ("Corgi815", 1), ("小粥君", 1), ("白麵菌", 1),
        ("Taro933", 1), ("黑麵桑", 1), ("Koala749", 1), ("Quill554", 1), ("星栗俠", 1), ("雲芋子", 1), ("魚蛋醬", 1),
        ("Moca717", 1), ("大橘怪", 1), ("夜餅神", 1), ("Otter183", 1), ("Miso67", 1), ("風豆姬", 1), ("肥棗怪", 1),
    ];
}
