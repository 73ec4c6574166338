/*
 * Plays the events of an existing partnership. The menu button 行動培養伴侶關係 pays one 行動力 and calls
 * 事件伴侶關係事件, which goes either to the break-up warning or to a row of 伴侶日常表. Both build two options
 * carrying effect keys, and the relation, 行動力 and money of the outcome change only when 伴侶效果表
 * applies the chosen key.
 */
namespace LifeSim;

// The partner relation events: the break-up warning while the relation is low, otherwise one of the
// everyday situations of 伴侶日常表. The outcome is fixed when the event is shown.
public partial class PlayerDataBase
{
    /// <summary>
    /// These four strings must equal keys of 伴侶效果表 character for character. The amounts are set
    /// there, so editing the numbers here would only break the match.
    /// </summary>
    private const string 日常成功鍵 = "行動力-10，伴侶關係+10";
    private const string 日常花錢成功鍵 = "行動力-10，伴侶關係+10，錢-1000";
    private const string 日常失敗鍵 = "行動力-1，伴侶關係-4";
    private const string 日常拒絕鍵 = "行動力+1，伴侶關係-5";

    public void 事件伴侶關係事件()
    {
        // A description with nobody behind it (an old life) has no one to be about: draw another event.
        if (伴侶所在() < 0)
        {
            重新抽取事件();
            return;
        }
        // Hit(4) stands first, so it is called whatever the relation is. A relation of 19 can
        // bring the warning, one of 20 can't.
        if (Hit(4) && 顯示伴侶關係() < 20)
        {
            伴侶分手事件();
            return;
        }
        var 表 = 伴侶日常表;
        // The bounds run 37, 36, 35 and so on. A result equal to 伴侶日常連鎖數 means no hit, and Hit(4)
        // then picks one of the two rows after the chain, so the table needs at least that many
        // rows plus two.
        int k = 首中(伴侶日常連鎖數, static i => 37 - i);
        var 事件 = k < 伴侶日常連鎖數 ? 表[k] : 表[Hit(4) ? 伴侶日常連鎖數 : 伴侶日常連鎖數 + 1];
        伴侶日常事件(事件);
    }

    private void 伴侶分手事件()
    {
        string 我 = 米亞(), 名 = 伴侶NPC名();
        long 關係 = 顯示伴侶關係();
        string 疏遠 = "可說是太過稀薄\n由於" + 我 + "停止了聯絡\n他也不再把" + 我 + "放在眼裡\n兩人的緣分可能就到此為止了\n(´Д⊂ヽ\n";
        const string 分手效果 = "\n效果:\n行動力+1\n伴侶分手\n若有結婚則離婚\n遭受情傷\n心情-50\n";
        var 右 = new 選項("什麼也不做", "分手", 我 + "和「" + 名 + "」的關係\n" + 疏遠 + 分手效果 + "\n");
        // Below 20 行動力 this option carries 分手 too, so either choice ends the partnership.
        var 左 = 行動力 >= 20
            ? new 選項("聯絡感情", "維繫伴侶關係", 我 + "和「" + 名 + "」"
                + "\n敞開心胸地談了一次\n說出了彼此真正的想法\n兩人重新找回了默契\n分手的危機總算解除了\n(〃∀〃)ゞ\n"
                + "\n效果:\n行動力-20\n伴侶關係+10\n"
                + "\n提示:\n只有在快分手時\n才亡羊補牢\n是相當不用心的作法\n平時就應該好好維持關係才對\n٩(๑òωó๑)۶\n")
            : new 選項("聯絡感情", "分手", 我 + "並沒有足夠的時間\n來和「" + 名 + "」聯絡感情\n兩人之間的關係\n" + 疏遠 + 分手效果
                + "\n提示:\n關係不足卻又沒有時間\n來好好陪伴對方\n最終的結果只有分道揚鑣\n如果不想發生這種情況\n至少留點行動力在身上吧\n(つ﹏<。)\n");
        事件("<伴侶分手事件>\n\n" + 我 + "和「" + 名 + "」的關係\n已經變得相當淡薄\n再這樣下去\n兩人恐怕就要分手了\n(ノдヽ)\n"
            + "\n分手事件觸發條件:\n伴侶關係小於20點\n"
            + "\n相關狀態:\n要求行動力:20點\n(當前行動力:" + 行動力 + "點)\n(當前伴侶關係:" + 關係 + "點)\n"
            + "\n" + 我 + "決定......", 右, 左);
    }

    private void 伴侶日常事件(伴侶日常 e)
    {
        string 我 = 米亞(), 名 = 伴侶NPC名();
        var text = new System.Text.StringBuilder("<伴侶日常事件>\n\n").Append(e.情境(我, 名));
        if (e.作者) text.Append("\n事件作者:<Bixolt>\n");
        if (e.多換行) text.Append('\n');
        text.Append(e.種類 == 日常種類.花錢 ? "\n相關狀態:\n要求行動力:10\n要求金錢:1000\n(當前行動力:" : "\n相關狀態:\n要求行動力:10\n(當前行動力:")
            .Append(行動力).Append(")\n(當前伴侶關係:").Append(顯示伴侶關係()).Append(")\n");
        if (e.種類 == 日常種類.花錢) text.Append("(當前存款:").Append(數值格式化(錢, "元")).Append(")\n");

        bool 成功 = 行動力 >= 10;
        string 表現 = "";
        if (e.屬性 is { } 屬性)
        {
            int 值 = 屬性(this);
            text.Append(當前狀態(e.屬性名, 值));
            int 挑戰 = R(5, 60);
            // The challenge is 5 to 59 and a tie passes, but 行動力 below 10 still fails: 值 30
            // against 30 succeeds only with the points in hand.
            成功 = 值 >= 挑戰 && 成功;
            表現 = "\n表現:" + 數值格式化(值, "點") + "\n挑戰:" + 數值格式化(挑戰, "點") + "\n";
        }
        text.Append('\n').Append(我).Append("決定......");

        var 右 = 選項.帶效果("什麼也不做", 日常拒絕鍵, 我 + e.拒絕(名));
        // Failure is checked before the kind, so a failed 花錢 situation uses 日常失敗鍵 and costs no
        // money.
        var 左 = !成功 ? 選項.帶效果(e.標籤, 日常失敗鍵, e.失敗(我, 名) + 表現, e.提示)
            : e.種類 == 日常種類.花錢 ? new 選項(e.標籤, 日常花錢成功鍵, e.成功(我, 名) + "\n效果:\n行動力-10\n錢-1000\n伴侶關係+10\n")
            : 選項.帶效果(e.標籤, 日常成功鍵, e.成功(我, 名) + 表現, "");
        事件(text.ToString(), 右, 左);
    }
}

public partial class PlayerData
{
    public void 行動培養伴侶關係()
    {
        var p = 玩家;
        // The description alone is not enough: the event needs the partner it is about.
        if (p.行動力 >= 1 && p.有緣人描述 != PlayerDataBase.沒有有緣人 && p.伴侶所在() >= 0)
        {
            // The point is paid before the event checks 行動力, so a player with 10 enters with 9 and
            // misses the 10 an everyday success needs.
            p.行動力 -= 1;
            p.事件伴侶關係事件();
            return;
        }
        p.彈窗(p.米亞() + "需要1點行動力\n(當前行動力:" + p.行動力 + ")\n才能主動觸發伴侶事件\n需要注意的是\n依情況不同\n伴侶事件也有各自的要求\n要是沒做好準備\n可能會弄巧成拙\n"
            + "\n伴侶事件大約每年也會觸發一次\n靜靜地渡過每個月\n等待機會降臨\n也是個好選項\n(〃∀〃)ゞ\n"
            + "\n提示:\n" + p.米亞() + "需要遇到一位有緣人\n才能開始一段伴侶關係\n有緣人只有在沒有其他關係時\n才能在事件中邂逅\n如果還沒找到對象的話\n在每個月和事件中\n慢慢尋找緣分吧\n(ノ▽〃)\n");
    }
}
