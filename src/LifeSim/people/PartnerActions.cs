/*
 * Handles two menu buttons: one finds a random partner, the other marries the partner already met.
 * Both act on the data held in 玩家 and test every condition first, so a refusal only shows a
 * message and spends nothing. The first leaves a description and a 伴侶 entry behind it, and the
 * second requires both.
 */
namespace LifeSim;

// The partner buttons of the action menu.
public partial class PlayerData
{
    public void 行動尋找有緣人()
    {
        var p = 玩家;
        if (!(p.行動力 >= 150 && p.年齡 >= 18 && p.是否結婚 == "否") || p.人物已滿())
        {
            p.彈窗(p.米亞() + "需要成年且未婚，花費150點行動力才能尋找到一位合適的有緣人\n");
            return;
        }
        p.行動力 -= 150;
        // R(1, 11) yields 1 to 10, so subtracting one gives an index from 0 to 9.
        p.有緣人描述 = PlayerDataBase.有緣人描述表[p.R(1, 11) - 1];
        // A description needs a partner entry behind it, or every partner rule would act on the father.
        if (p.伴侶所在() < 0) p.新增伴侶NPC(p.R(-1000, 10000));
        p.彈窗("經過時間的流逝，你在生活中遇到了一位氣味相投的有緣人......\n(行動力-150)\n\n這個人是......\n\n"
            + p.有緣人描述 + "\n" + "\n" + "\n");
    }

    public void 行動結婚()
    {
        var p = 玩家;
        int partner = p.伴侶所在();
        // The test for partner >= 0 must stay ahead of the NPC關係 lookup, which would throw on -1.
        bool ready = p.行動力 >= 100 && p.年齡 >= 18 && p.是否結婚 == "否"
            && p.有緣人描述 != PlayerDataBase.沒有有緣人 && partner >= 0 && p.NPC關係[partner] >= 90;
        if (!ready)
        {
            p.彈窗("結婚條件:\n籌備婚禮需要100行動力\n(當前行動力:" + p.行動力 + ")\n年齡大於18\n(當前年齡:" + p.年齡
                + ")\n尚未結婚\n已經遇到一位有緣人\n伴侶關係大於90\n(當前伴侶關係:" + p.顯示伴侶關係()
                + ")\n一百萬的籌備費用\n(允許負債)\n(當前存款:" + p.數值格式化(p.錢, "元") + ")\n"
                + "\n提示:\n" + p.米亞() + "需要遇到一位有緣人\n才能開始一段伴侶關係\n有緣人只有在沒有其他關係時\n才能在事件中邂逅\n如果還沒找到對象的話\n在每個月和事件中\n慢慢尋找緣分吧\n"
                + "\n結婚則需要充足的關係培養\n以及相當多的額外準備\n為此好好充實自己吧\n(ノ▽〃)\n");
            return;
        }
        // Savings are no condition: 200000 less a cost of 1500000 leaves -1300000 until the gift
        // is added.
        long cost = p.R(1100000, 2000000);
        p.行動力 -= 100;
        p.錢 = Saturating.Sub(p.錢, cost);
        p.是否結婚 = "是";
        p.心情 += 50;
        p.運氣 += 10;
        long gift = p.人脈 * p.R(23000, 30000);
        p.錢 = Saturating.Add(p.錢, gift);
        p.伴侶NPC結婚();
        if (p.年齡 <= 35) p.經歷成就新婚夫婦 = "新婚夫婦";
        p.彈窗("經過長時間的感情培養\n" + p.米亞() + "和「" + p.伴侶NPC名() + "」"
            + "\n終於在親友的祝福下步入禮堂\n交換戒指的那一刻\n兩人的笑容比誰都燦爛\n甜蜜的新婚生活就此展開\n(ﾉ∀＼*)\n"
            + "\n效果:\n行動力-100\n結婚開銷:" + p.數值格式化(cost, "元") + "\n婚宴禮金補償:" + p.數值格式化(gift, "元")
            + "\n(因人脈影響)\n(當前人脈:" + p.人脈 + "點)\n心情+50\n運氣+10\n"
            + p.米亞() + "結婚了\n婚姻生活會根據\n有緣人屬性獲得一些額外加乘\n" + "\n");
    }
}
