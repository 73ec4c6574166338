/*
 * Spends the month on one NPC, moving that person's 關係 and, for family members, the shared 家庭關係.
 * Each goal hands its own test to 找相處對象, and the index it returns is valid across the parallel NPC
 * lists; -1 leads to a fallback or a refusal. 目標培養家庭關係 and 目標培養人際關係 differ in whom they accept and
 * then share 好好相處. The partner and child goals instead roll against attributes to decide how well
 * the month went.
 */
namespace LifeSim;

// Time with the people of the NPC table: at most one person a month, the first who passes every test.
public partial class PlayerDataBase
{
    /// <summary>The first index passing the test, or -1. Tests draw only when the tests before them pass.</summary>
    private int 找相處對象(Func<int, bool> test)
    {
        for (int i = 0; i < NPC名字.Count; i++)
            if (是(NPC是否存活[i]) && test(i)) return i;
        return -1;
    }

    private bool 是伴侶(int i) => NPC關係特質[i] == "伴侶";
    private bool 是家人(int i) => 是(NPC是否為家人[i]);
    private string 相處開頭(int i) => 米亞() + "\n和\n" + NPC名字[i];

    public string 目標培養家庭關係()
    {
        // Hit(4) stands first, so each living person reached costs a draw even if not eligible;
        // reordering would change the random sequence. Earlier entries are favoured: three
        // eligible people have chances of 1/3, 2/9 and 4/27, and 8/27 of the time nobody is found.
        int i = 找相處對象(k => Hit(4) && NPC關係[k] < 100 && (是伴侶(k) || 是家人(k)));
        if (i < 0)
        {
            行動力 -= 3;
            家庭關係 += 3;
            return 米亞() + "\n沒有找到適合交流的對象\n(´Д⊂ヽ\n(和自己對話)\n(行動力-3，家庭關係+3)\n";
        }
        return 好好相處(i);
    }

    public string 目標培養人際關係()
    {
        int i = 找相處對象(k => Hit(4) && NPC關係[k] < 100);
        // Unlike the family goal, finding nobody here costs no action points and changes nothing.
        if (i < 0) return 米亞() + "\n沒有找到適合交流的對象\n(´Д⊂ヽ\n";
        return 好好相處(i);
    }

    // A partner's gain goes to the current partner entry; the line shows the one the walk found.
    private string 好好相處(int i)
    {
        行動力 -= 10;
        int g = R(5, 15);
        string tail = "(行動力-10)\n關係提升:" + g + "\n當前關係:";
        // Partner is tested before family because a partner can be both, and the family branch
        // below would then report the wrong kind of visit.
        if (是伴侶(i))
        {
            NPC關係[伴侶NPC次序()] += g;
            if (是家人(i)) 家庭關係 += g / 2;
            return 相處開頭(i) + "\n好好的相處了一陣子\n(〃∀〃)ゞ\n(和伴侶相處)\n(若已婚家庭關係變得和睦)\n" + tail + NPC關係[i] + "\n當前家庭關係:" + 家庭關係 + "\n";
        }
        NPC關係[i] += g;
        if (是家人(i))
        {
            家庭關係 += g / 2;
            return 相處開頭(i) + "\n好好的相處了一陣子\n(〃∀〃)ゞ\n(和家人相處)\n(家庭關係變得和睦)\n" + tail + NPC關係[i] + "\n當前家庭關係:" + 家庭關係 + "\n";
        }
        return 相處開頭(i) + "\n好好的相處了一陣子\n(〃∀〃)ゞ\n(和朋友相處)\n" + tail + NPC關係[i] + "\n";
    }

    public string 目標減少家庭關係()
    {
        int r = R(10, 60);
        // r runs from 10 to 59, so 自我認同 below 10 fails every time and 59 or more passes every
        // time. A failed month is free.
        if (自我認同 < r)
            return 米亞() + "這個月\n沒能下定決心重組家庭\n自我認同:" + 數值格式化(自我認同, "點") + "\n決心挑戰:" + 數值格式化(r, "點") + "\n";
        int i = 找相處對象(k => Hit(4) && 是家人(k));
        if (i < 0)
        {
            行動力 -= 3;
            家庭關係 -= 3;
            return 米亞() + "\n沒有找到適合重組家庭的對象\n(´Д⊂ヽ\n(和潛意識進行關係整合)\n(行動力-3，家庭關係-3)\n";
        }
        行動力 -= 5;
        int g = R(5, 15);
        // The split is the reverse of a good visit: the family total takes the full loss and the
        // person half, so g = 9 costs 9 and 4.
        NPC關係[i] -= g / 2;
        家庭關係 -= g;
        return 相處開頭(i) + "\n減少了互動\n|д･)\n(嘗試重組家庭)\n(家庭關係遽降)\n(行動力-5)\n效果:" + g + "點\n當前關係:" + NPC關係[i] + "點\n當前家庭關係:" + 家庭關係 + "點\n";
    }

    public string 目標和伴侶相處()
    {
        // No draw here: the first living partner below 100 is taken for certain.
        int i = 找相處對象(k => 是伴侶(k) && NPC關係[k] < 100);
        if (i < 0)
            return 米亞() + "\n沒有找到適合交流的對象\n(´Д⊂ヽ\n(僅能在有伴侶時進行)\n(只能主動相處到關係極佳)\n";
        行動力 -= 10;
        int e = (觀察力 + 同理心) / 2;
        // s runs from 1 to e + 2, so success needs e of at least 19; e = 50 succeeds in 32 of 52
        // cases.
        int s = R(1, e + 3);
        int g;
        string L;
        if (s >= 21)
        {
            g = R(5, 15);
            L = "好好地陪伴了\n" + NPC名字[i] + "\n(ｏ'ｖ｀ｂ)ｂ\n(相處順利)\n";
        }
        else
        {
            g = R(1, 5);
            L = "嘗試陪伴\n" + NPC名字[i] + "\n不過好像弄巧成拙了\n(つ﹏<。)\n(相處失敗)\n(受觀察、同理影響)\n";
        }
        NPC關係[伴侶NPC次序()] += g;
        if (是家人(i)) 家庭關係 += g / 2;
        return 米亞() + "\n" + L + "(若已婚將影響家庭關係)\n(行動力-10)\n影響力:" + g + "\n當前關係:" + NPC關係[i] + "\n當前家庭關係:" + 家庭關係
            + "\n表現評估:" + 數值格式化(e, "點") + "\n實際表現:" + 數值格式化(s, "點") + "\n";
    }

    public string 目標培育子女()
    {
        // 227 months is 18 years and 11 months, so a child drops out on turning 19. The child must
        // also still be below the player's own 職業表現.
        int i = 找相處對象(k => Hit(4) && NPC表現[k] < 職業表現 && 是家人(k) && NPC關係特質[k] == "子女" && NPC年齡月數[k] <= 227);
        if (i < 0)
            return 米亞() + "\n沒有找到適合的培育對象\n(´Д⊂ヽ\n(只能培育家中未成年的子孫)\n(受自己的表現影響)\n";
        行動力 -= 20;
        int e = (觀察力 + 同理心 + 學習) / 3;
        int s = R(1, e + 3);
        int h;
        string L;
        if (s >= 21)
        {
            h = R(5, 30);
            L = "好好的培育了\n" + NPC名字[i] + "\n(ｏ'ｖ｀ｂ)ｂ\n(培育順利)\n";
        }
        else
        {
            h = R(1, 5);
            L = "嘗試培育\n" + NPC名字[i] + "\n不過好像不太順利\n(つ﹏<。)\n(培育失敗)\n(受觀察、同理、學習影響)\n";
        }
        // Integer division makes small results vanish: h = 29 gives 4, 9 and 5, while a failed
        // month with h = 4 gives 0, 1 and 0.
        NPC表現[i] += h / 7;
        NPC關係[i] += h / 3;
        家庭關係 += h / 5;
        return 米亞() + "\n" + L + "(行動力-20)\n影響:" + 數值格式化(h, "點") + "\n子女表現:" + NPC表現[i] + "\n當前關係:" + NPC關係[i] + "\n當前家庭關係:" + 家庭關係
            + "\n表現評估:" + 數值格式化(e, "點") + "\n實際表現:" + 數值格式化(s, "點") + "\n";
    }
}
