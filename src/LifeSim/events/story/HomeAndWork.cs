/*
 * Runs three events that each test their own conditions first and hand over to 觸發標準事件 when these
 * do not hold. The salesman and the lay-off settle everything at once and report it in a popup,
 * while payday leaves the player a choice between two options.
 */
namespace LifeSim;

// The property salesman at the door of the homeless, payday, and the lay-off with its severance.
public partial class PlayerDataBase
{
    /// <summary>
    /// Compared with 職業 as exact text. A lay-off sets 職業 to the first entry, so it cannot strike
    /// again until the job changes.
    /// </summary>
    private static readonly string[] 不會被資遣的職業 = ["自由業", "政治領袖", "人類統治者"];

    public void 事件無殼蝸牛事件()
    {
        // 私宅描述 is compared with the enum member's name as text, so renaming that member changes
        // what counts as having no home.
        if (年齡 <= 17 || 房地產 != 0 || 私宅描述 != nameof(私宅.目前沒有屬於自己的私宅)) { 觸發標準事件(); return; }
        int 推銷 = R(40, 100);
        int t = 思考 + 投資理財;
        // The draw stays within about 5 of the skill sum and meets a salesman of 40 to 99: a sum
        // of 35 or less loses every time, 104 or more never does.
        int 玩家 = R(t - 5, t + 5);
        int 價格 = R(7000000, 11000000);
        var text = new System.Text.StringBuilder("<無殼蝸牛事件>\n\n作為無殼蝸牛\n").Append(米亞()).Append("吸引到了一個\n")
            .Append(判斷推銷水平(推銷)).Append("推銷員\n向").Append(米亞()).Append("推銷房地產投資\n")
            .Append("\n他的戰鬥力:").Append(推銷).Append('\n').Append(米亞()).Append("的戰鬥力:").Append(玩家).Append("\n\n");
        // Granted before the duel is decided, so both outcomes earn it and both texts show the new
        // total.
        生涯經驗 += 50;
        if (玩家 < 推銷)
        {
            // The price is taken whatever the balance, so 錢 may go below zero. The unit gained
            // next closes this event's own condition.
            錢 = Saturating.Sub(錢, 價格);
            房地產 += 1;
            經歷成就無殼蝸牛的衝動 = "無殼蝸牛的衝動";
            text.Append(米亞()).Append("沒能擊退這個推銷員\n輸給了穴居動物想要巢穴的慾望\n＿|￣|○\n")
                .Append("\n效果:\n生涯經驗+50\n投資開銷:").Append(價格).Append("\n房地產+1\n")
                .Append(無殼蝸牛條件)
                .Append("\n相關狀態:\n當前存款:").Append(數值格式化(錢, "元")).Append("\n當前思考:").Append(思考)
                .Append("\n當前投資理財:").Append(投資理財).Append("\n當前生涯經驗:").Append(生涯經驗).Append('\n')
                .Append("\n提示:\n提高思考能力\n或研究投資理財\n就能避免衝動投資的情況\n(〃∀〃)ゞ\n")
                .Append("\n<情況介紹>\n「我知道你想要一個巢穴，你來看看，這裡有個溫暖舒適的，只屬於你的混泥土構造，拿好這把鑰匙，把門關上，就能享受充滿安全感的穴居生活了，心動了嗎?在這簽名吧」\n—— 穴居動物保護協會\n")
                .Append('\n');
        }
        else
        {
            text.Append(米亞()).Append("成功擊退了這個推銷員\n抑制了穴居動物想要巢穴的慾望\n٩(๑òωó๑)۶\n(生涯經驗+50)\n當前生涯經驗:").Append(生涯經驗).Append('\n')
                .Append(無殼蝸牛條件)
                .Append("\n相關狀態:\n(當前存款:").Append(數值格式化(錢, "元")).Append(")\n(當前思考:").Append(思考)
                .Append(")\n(當前投資理財:").Append(投資理財).Append(")\n")
                .Append("\n提示:\n").Append(米亞()).Append("居然能打敗最強的推銷員\n( ﾟдﾟ)\n");
        }
        彈窗(text.Append('\n').ToString());
    }

    private const string 無殼蝸牛條件 = "\n無殼蝸牛觸發條件:\n成年且沒有房子\n";

    public void 事件發薪日事件()
    {
        if (職業收入 < 3001 || 職業收入 > 99999) { 觸發標準事件(); return; }
        事件("<發薪日事件>\n\n今天終於發薪水了！\n" + 米亞() + "要用這些錢來做什麼？\n"
                + "\n相關狀態:\n當前心情:" + 心情 + "\n當前職業收入:" + 職業收入 + "\n當前存款:" + 數值格式化(錢, "元") + "\n"
                + 機器人報告("事件作者", "「Ravoth」", 76, "2019/1/22 下午1:11", "細節調整") + "\n" + 米亞() + "決定......\n",
            選項.帶效果("大灑幣", "心情+5", 米亞() + "把領到的錢灑光光\n買了很多" + 米亞() + "一直想買的東西\n$$$$ヾ(｡$﹏$｡)ﾉﾞ$$$$\n"),
            new 選項("存起來", "獲得職業收入", 米亞() + "把領到的錢存起來\n為了將來還是要存錢啊\nQAQ\n" + "\n效果:\n額外薪水:" + 職業收入 + "\n" + "\n"));
    }

    public void 事件失業()
    {
        if (年齡 <= 17 || Array.IndexOf(不會被資遣的職業, 職業) >= 0 || 生涯經驗 > 9999 || 職業收入 < 20001 || 職業收入 > 149999)
        {
            觸發標準事件();
            return;
        }
        long 就業率 = 100 - 進程自動化;
        // Automation of 35 leaves 65, giving 65 / 10 + 3 = 9; from 91 up the result bottoms out at
        // 3. Without automation the fixed 12 applies, the same as at 99, where the formula would
        // give 13 at 100.
        int 可取代性 = 就業率 < 100 ? (int)(Math.Max(就業率, 1) / 10) + 3 : 12;
        // Age gets its roll only when the first one misses, and it can reach 28 only from age 26
        // on.
        if (!Hit(可取代性) && R(1, 年齡 + 3) < 28) { 觸發標準事件(); return; }
        // Severance is a whole multiple of the income: 職業表現 20 draws from R(1, 7), so one to six
        // times.
        long 資遣費 = 職業收入 * R(1, 職業表現 / 5 + 3);
        錢 = Saturating.Add(錢, 資遣費);
        經歷成就失業者 = "失業者";
        // Built before the job fields are overwritten below, so the popup still names the lost
        // title.
        彈窗("<資遣事件> \n\n" + 米亞() + "作為一個" + 職業頭銜 + "\n居然被資遣了!\nΣ(っ°Д °; )っ\n"
            + "\n效果:\n獲得資遣費:" + 資遣費 + "\n(受職業表現與收入影響)\n轉為自由業\n"
            + "\n提示:\n資遣事件的觸發率和\n當前工作的可取代性有關\n並受就業率、年齡影響\n如果需要工作才能養家糊口的話\n就再找一份吧\n(つ﹏<。)\n" + "\n");
        職業 = "自由業";
        職業頭銜 = "自由業";
        職業行動();
    }
}
