/*
 * Changes who belongs to the character's family: a member leaves, parents and children gain a
 * child, children take a spouse, and other people become married. NPC生活事件 picks one of these
 * methods from its table and leaves the person's index in 事件NPC, which they read first. The table
 * gates test only part of the conditions, so the methods check the rest and may return with
 * nothing changed. 加入新成員 builds the new entry for both child events. Membership is set through
 * 設定家人, because that also drops the cached count behind 家人數.
 */
namespace LifeSim;

// The family changes by itself: people leave it, parents and children have children, children marry.
public partial class PlayerDataBase
{
    private void NPC離開家庭()
    {
        int i = 事件NPC;
        // The table gate tests relation, 家庭關係 and energy but not membership, so an outsider can
        // get here; the month's event is then spent without effect.
        if (!事件是家人) return;
        // Read before the trait is overwritten below; the log text needs the answer too.
        bool divorce = NPC關係特質[i] == "伴侶";
        設定家人(i, false);
        if (divorce)
        {
            NPC關係特質[i] = "曾經的伴侶";
            NPC是否結婚[i] = "否";
            心情 -= 70;
            伴侶重置(i);
        }
        else 心情 -= 30;
        // The settlement counts the family after the NPC has left it; a family in debt shares its debt.
        long share = 家庭財產 / (R(4, 10) + 家人數());
        // The divisor is at least 4, so it can't be zero: a purse of 1,000,000 with a draw of 5
        // and 3 remaining members gives 125,000. A debt gives a negative share, which raises the
        // purse here and lowers the NPC's wealth.
        家庭財產 = Saturating.Sub(家庭財產, share);
        NPC財產[i] = Saturating.Add(NPC財產[i], share);
        int c = 消耗行動值(30, 50);
        記入人物軌跡(NPC名字[i]
            + (divorce
                ? "\n因為受不了這個家庭\n決定和你離婚了\n｡ﾟ(ﾟ´Д｀ﾟ)ﾟ｡\n(家庭關係極糟)\n家庭關係:" + 家庭關係 + "\n(失去伴侶)\n(" + 米亞() + "心情-70)\n家庭財產清算:"
                : "\n因為受不了這個家庭\n決定自立成家了\nΣ(っ°Д °; )っ\n(家庭關係極糟)\n家庭關係:" + 家庭關係 + "\n(失去了一個家人)\n(" + 米亞() + "心情-30)\n家庭財產清算:")
            + 數值格式化(share, "元") + "\n消耗行動值:" + c + "\n");
    }

    /// <summary>What a new family member of a branch is: kind, tie, the born member's relation draw and which way the age draw goes.</summary>
    private readonly record struct 新成員(string 特質, string 特殊關係, int 關係下限, int 關係上限, int 年齡方向);

    /// <summary>
    /// The trait 初始家人 keeps siblings out of the events that test for 子女; they marry through
    /// NPC其他人結婚 instead.
    /// </summary>
    private static readonly 新成員 弟妹 = new("初始家人", "手足", 60, 70, +1);
    /// <summary>
    /// Carries the trait 子女, so once old enough these members pass the same marriage and child
    /// checks as the character's own children.
    /// </summary>
    private static readonly 新成員 曾孫 = new("子女", "曾孫子女", 70, 80, -1);

    /// <summary>Adds a born or adopted family member; returns the gift it was given out of the family purse.</summary>
    private long 加入新成員(in 新成員 kind, bool 領養)
    {
        int n;
        if (領養)
        {
            int age = R(1, 72);
            依年齡產生NPC(age, 家庭財產, R(100, 500));
            n = NPC數量 - 1;
        }
        else
        {
            新增NPC(家庭財產, 0);
            n = NPC數量 - 1;
            // Only a born member is renamed with the character's 姓氏; an adopted one keeps the
            // generated name.
            NPC名字[n] = 產生有姓氏NPC名字(姓氏);
        }
        NPC關係特質[n] = kind.特質;
        NPC特殊關係[n] = kind.特殊關係;
        設定家人(n, true);
        NPC關係[n] += 領養 ? R(10, 20) : R(kind.關係下限, kind.關係上限);
        NPC年齡月數[n] += kind.年齡方向 * R(0, 3);
        // Uses the age just adjusted above: 70 months adds 10 plus a draw of 1 to 6.
        NPC表現[n] += NPC年齡月數[n] / 7 + R(1, 7);
        // A purse above 1,000,000 gives between a tenth and a fourteenth; a smaller one gives
        // 100,000 to 199,999 whatever it holds, so it can fall into debt.
        long gift = 家庭財產 > 1000000 ? 家庭財產 / R(10, 15) : R(100000, 200000);
        家庭財產 = Saturating.Sub(家庭財產, gift);
        NPC財產[n] = Saturating.Add(NPC財產[n], gift);
        NPC經驗[n] += NPC年齡月數[n] * 10;
        return gift;
    }

    /// <summary>Outside the best years a parent or child has a child only with some wealth behind it.</summary>
    private bool 添丁年齡或財產(int i) => NPC年齡月數[i] is >= 228 and <= 599 || NPC財產[i] >= 10000001;

    /// <summary>
    /// Gives the character a sibling in one of three ways. A parent aged 216 to 611 months gives
    /// birth at no fee; outside that range, 100,000,001 or more buys an ordered child, and
    /// otherwise 家庭關係 of 85 or more leads to adoption. At 650 months with 20,000,000 and 家庭關係 60,
    /// nothing happens.
    /// </summary>
    private void NPC父母添丁()
    {
        int i = 事件NPC;
        // 人物已滿 is asked before anything is created or paid, as the branches below add an entry
        // without asking again.
        if (!事件是家人 || NPC特殊關係[i] is not ("生母" or "生父") || 家庭關係 < 50 || !添丁年齡或財產(i) || 人物已滿()) return;
        int age = NPC年齡月數[i];
        string name = NPC名字[i];
        if (age is >= 216 and <= 611)
        {
            long gift = 加入新成員(弟妹, 領養: false);
            家庭關係 += R(10, 20);
            心情 += 20;
            int c = 消耗行動值(30, 50);
            記入人物軌跡(name + "\n生出了\n" + NPC名字[NPC數量 - 1]
                + "\n作為新生兒加入了這個家庭\nΣ(っ°Д °; )っ\n(家庭關係良好)\n(生父生母年齡合適)\n(獲得弟妹)\n(家庭關係上升)\n家庭關係:" + 家庭關係
                + "\n消耗家庭財產:" + 數值格式化(gift, "元") + "\n(轉為新生兒財產)\n(" + 米亞() + "心情+20)\n消耗行動值:" + c + "\n");
        }
        else if (NPC財產[i] >= 100000001)
        {
            long gift = 加入新成員(弟妹, 領養: false);
            家庭關係 += R(10, 20);
            心情 += 20;
            int fee = R(70000000, 110000000);
            // The parent pays the fee alone, while the child's gift has already come out of the
            // family purse.
            NPC財產[i] = Saturating.Sub(NPC財產[i], fee);
            int c = 消耗行動值(30, 50);
            記入人物軌跡(name + "\n訂製了一個名叫\n" + NPC名字[NPC數量 - 1]
                + "\n的新生兒加入了這個家庭\nΣ(っ°Д °; )っ\n(家庭關係良好)\n(鉅富生父生母選擇)\n(獲得弟妹)\n(家庭關係上升)\n訂製子女開銷:" + fee
                + "\n家庭關係:" + 家庭關係 + "\n消耗家庭財產:" + 數值格式化(gift, "元") + "\n(轉為新生兒財產)\n(" + 米亞() + "心情+20)\n消耗行動值:" + c + "\n");
        }
        else if (NPC財產[i] >= 1000000 && 家庭關係 >= 85)
        {
            long gift = 加入新成員(弟妹, 領養: true);
            家庭關係 += R(10, 20);
            int fee = R(700000, 1100000);
            NPC財產[i] = Saturating.Sub(NPC財產[i], fee);
            int c = 消耗行動值(30, 50);
            記入人物軌跡(name + "\n領養了一個名叫\n" + NPC名字[NPC數量 - 1]
                + "\n的子女加入了這個家庭\nΣ(っ°Д °; )っ\n(家庭關係良好，財產充足)\n(非適孕年齡生父生母選擇)\n(獲得弟妹)\n(家庭關係上升)\n領養子女開銷:" + fee
                + "\n家庭關係:" + 家庭關係 + "\n消耗家庭財產:" + 數值格式化(gift, "元") + "\n消耗行動值:" + c + "\n");
        }
    }

    /// <summary>
    /// Adds a great-grandchild through a family member with the trait 子女. Birth needs a marriage
    /// here, so an unmarried child of fertile age falls through to the paid ways: at 300 months
    /// with 2,000,000 it adopts if 家庭關係 is 90 and does nothing if it is 80.
    /// </summary>
    private void NPC子女添丁()
    {
        int i = 事件NPC;
        if (!事件是家人 || NPC關係特質[i] != "子女" || !添丁年齡或財產(i) || 人物已滿()) return;
        int age = NPC年齡月數[i];
        string head = 米亞() + "的子女\n" + NPC名字[i];
        if (age is >= 216 and <= 611 && NPC是否結婚[i] == "是")
        {
            // The returned gift is not logged here, but it has still left the family purse.
            加入新成員(曾孫, 領養: false);
            家庭關係 += R(5, 10);
            int c = 消耗行動值(30, 50);
            記入人物軌跡(head + "\n生出了一個名叫\n" + NPC名字[NPC數量 - 1]
                + "\n的新生兒!\nΣ(っ°Д °; )っ\n(合適年齡已婚子女)\n(曾孫子女作為新成員加入家庭)\n(家庭關係上升)\n消耗行動值:" + c + "\n");
        }
        else if (age >= 216 && NPC財產[i] >= 100000001)
        {
            加入新成員(曾孫, 領養: false);
            家庭關係 += R(5, 10);
            int fee = R(70000000, 110000000);
            NPC財產[i] = Saturating.Sub(NPC財產[i], fee);
            int c = 消耗行動值(30, 50);
            記入人物軌跡(head + "\n訂製了一個名叫\n" + NPC名字[NPC數量 - 1]
                + "\n的新生兒!\nΣ(っ°Д °; )っ\n(成年鉅富子女選擇)\n(曾孫子女作為新成員加入家庭)\n(家庭關係上升)\n訂製子女開銷:" + fee
                + "\n消耗行動值:" + c + "\n");
        }
        else if (age >= 216 && NPC財產[i] >= 1000000 && 家庭關係 >= 85)
        {
            加入新成員(曾孫, 領養: true);
            家庭關係 += R(5, 10);
            int fee = R(700000, 1100000);
            NPC財產[i] = Saturating.Sub(NPC財產[i], fee);
            int c = 消耗行動值(30, 50);
            記入人物軌跡(head + "\n領養了一個名叫\n" + NPC名字[NPC數量 - 1]
                + "\n的子女!\nΣ(っ°Д °; )っ\n(家庭關係良好，財產充足)\n(成年子女選擇)\n(領養的曾孫子女作為新成員加入家庭)\n(家庭關係上升)\n領養子女開銷:" + fee
                + "\n消耗行動值:" + c + "\n");
        }
    }

    private void NPC子女結婚()
    {
        int i = 事件NPC;
        if (!事件是家人 || NPC關係特質[i] != "子女" || NPC是否結婚[i] != "否" || NPC年齡月數[i] < 216 || 人物已滿()) return;
        新增NPC(1, R(-10000, 10000));
        int n = NPC數量 - 1;
        // This trait doesn't match the 子女 test in NPC子女添丁, so the couple's children come only
        // through the family's own child.
        NPC關係特質[n] = "子女伴侶";
        NPC特殊關係[n] = "無";
        設定家人(n, true);
        NPC是否結婚[n] = "是";
        NPC關係[n] += R(20, 30);
        int a = NPC年齡月數[i];
        // From 312 months on, Hit(3) chooses a wide draw of 192 to 455, otherwise one within ten
        // years of the child's age. Below 312 the draw is narrower: 300 gives 264 to 371. It has
        // to come before performance and experience, which are worked out from the age.
        NPC年齡月數[n] += a >= 312 ? (Hit(3) ? R(192, 456) : R(a - 120, a + 120)) : R(a - 36, a + 72);
        NPC表現[n] += NPC年齡月數[n] / 20 + R(-10, 10);
        NPC財產[n] = Saturating.Add(NPC財產[n], R(-10000000, 10000000));
        NPC職業[n] = 生成職業("普通", 家庭財產);
        NPC經驗[n] += NPC年齡月數[n] * 10 + R(-500, 1100);
        NPC職業頭銜[n] = 判斷NPC職業頭銜和收入(n);
        NPC是否結婚[i] = "是";
        int c = 消耗行動值(30, 50);
        記入人物軌跡(米亞() + "的子女\n" + NPC名字[i] + "\n和\n" + NPC名字[n]
            + "\n結婚了!\nΣ(っ°Д °; )っ\n(適婚年齡子女)\n(子女伴侶作為新成員加入家庭)\n消耗行動值:" + c + "\n");
    }

    /// <summary>
    /// Marries people without creating a spouse entry. A 子女 who is still family is turned away,
    /// because NPC子女結婚 handles that case and brings the spouse into the family; a 伴侶 is excluded as
    /// well.
    /// </summary>
    private void NPC其他人結婚()
    {
        int i = 事件NPC;
        string kind = NPC關係特質[i];
        bool ready = NPC是否結婚[i] == "否" && kind != "伴侶" && NPC年齡月數[i] >= 216;
        string text;
        if (ready && kind != "子女") text = "\n結婚了!\nΣ(っ°Д °; )っ\n(非子女未婚人物結婚)\n消耗行動值:";
        else if (ready && !事件是家人) text = "\n結婚了!\nΣ(っ°Д °; )っ\n(非家人未婚子女結婚)\n消耗行動值:";
        else return;
        NPC是否結婚[i] = "是";
        int c = 消耗行動值(30, 50);
        記入人物軌跡(NPC名字[i] + text + c + "\n");
    }
}
