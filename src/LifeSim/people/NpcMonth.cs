namespace LifeSim;

// One month in the lives of the people around the character.
public partial class PlayerDataBase
{
    public void NPC每月行動()
    {
        if (Hit(活著的NPC人數() / 5 + 3) && Hit(300 - 人脈))
        {
            if (!人物已滿()) 新相識();
            return;
        }
        // The length is read again each pass: people born during the walk live this month too.
        家人數可快取 = true;
        try
        {
            for (int i = 0; i < NPC名字.Count; i++)
                if (NPC是否存活[i] == "是") NPC本月(i);
        }
        finally
        {
            家人數可快取 = false;
            家人數快取 = -1;
        }
    }

    // The people's log gathers in a builder over the cycle and is written into its field when read
    // (the cycle report, a save): with many people, re-copying it with every entry cost more than the month.
    private readonly System.Text.StringBuilder 人物軌跡暫存 = new();
    private bool 人物軌跡待寫;
    // The field's text the builder started from: a field set from outside meanwhile starts it afresh.
    private string 人物軌跡基底 = "";

    private void 記入人物軌跡(string pieces)
    {
        if (!人物軌跡待寫 || !ReferenceEquals(NPC每月行動紀錄, 人物軌跡基底))
        {
            人物軌跡暫存.Clear().Append(NPC每月行動紀錄);
            人物軌跡基底 = NPC每月行動紀錄;
            人物軌跡待寫 = true;
        }
        人物軌跡暫存.Append(顯示年月()).Append(pieces).Append('\n');
    }

    internal void 寫出人物軌跡()
    {
        if (!人物軌跡待寫) return;
        人物軌跡待寫 = false;
        if (ReferenceEquals(NPC每月行動紀錄, 人物軌跡基底)) NPC每月行動紀錄 = 人物軌跡暫存.ToString();
    }

    internal void 丟棄人物軌跡() => 人物軌跡待寫 = false;

    /// <summary>The people's log as it stands, written into its field first.</summary>
    internal string 人物軌跡全文
    {
        get
        {
            寫出人物軌跡();
            return NPC每月行動紀錄;
        }
    }

    /// <summary>
    /// The age in months of someone newly met: anyone up to 65 or up to 130 years, else near the
    /// player's own age, never before birth.
    /// </summary>
    private int 新相識年齡()
    {
        if (Hit(7)) return R(1, 780);
        if (Hit(7)) return R(1, 1560);
        int m = 年齡月數;
        // Nobody is met before being born, by a meeting of the month or a new friend alike.
        return Math.Max(m >= 127 ? R(m - 120, m + 120) : R(m - 36, m + 120), 1);
    }

    private void 新相識()
    {
        int age = 新相識年齡();
        依年齡產生NPC(age, R(1, 2000000), R(-10000, 10000));
        記入人物軌跡(NPC名字[NPC數量 - 1] + "\n和" + 米亞() + "相識了!\nΣ(っ°Д °; )っ\n(正常相識)\n(機率和人脈與人際有關)\n");
    }

    private void NPC本月(int i)
    {
        NPC年齡月數[i] = Saturating.Add(NPC年齡月數[i], 1);
        飽和加(NPC壽命月數, i, R(-1, 2));
        飽和加(NPC關係, i, R(-1, 2));
        NPC關係[i] -= NPC關係[i] / 200;
        飽和加(NPC行動值, i, R(-1, 2));
        飽和加(NPC表現, i, R(-1, 2));
        NPC表現[i] -= NPC表現[i] / 200;
        NPC表現微調(i);

        NPC財產[i] = Saturating.Add(NPC財產[i], R(-5000, 5000));
        NPC財產[i] = Saturating.Add(NPC財產[i], Saturating.Clamp((Int128)NPC產業[i] * R(4000, 6000) * ((民生() + NPC表現[i]) / 2 - 50)));
        NPC私人收支[i] = Saturating.Add(NPC私人收支[i], R(-3 * 通膨比率 - 1, 3 * 通膨比率 + 2));
        NPC私人收支[i] = Saturating.Add(NPC私人收支[i], Saturating.MulDiv(NPC財產[i], R(-10, 11), 100000));
        NPC私人收支[i] -= NPC私人收支[i] / R(500, 1500);
        NPC財產[i] = Saturating.Add(NPC財產[i], NPC私人收支[i]);
        if (NPC財產[i] < 0) NPC財產[i] = Saturating.Add(NPC財產[i], R(70, 80) * 通膨比率);

        飽和加(NPC經驗, i, R(-30, 30));
        NPC內向外向[i] = Math.Clamp(Saturating.Add(NPC內向外向[i], R(-1, 2)), -100, 100);
        NPC判斷直覺[i] = Math.Clamp(Saturating.Add(NPC判斷直覺[i], R(-1, 2)), -100, 100);
        NPC理性感性[i] = Math.Clamp(Saturating.Add(NPC理性感性[i], R(-1, 2)), -100, 100);
        if (Hit(500)) 湊合度影響關係(i);
        NPC經驗衰減(i);
        NPC財產[i] = Saturating.Add(NPC財產[i], Saturating.Sub(NPC職業收入[i], NPC生活開銷(i)));
        NPC狀態效果(i);
        NPC生活事件(i);
        NPC職業頭銜[i] = 判斷NPC職業頭銜和收入(i);
    }

    private void NPC表現微調(int i)
    {
        int y = NPC年齡月數[i] / 12;
        if (NPC表現[i] < y && NPC表現[i] <= 19 && Hit(20)) 飽和加(NPC表現, i, 1);
        if (NPC表現[i] > y && NPC表現[i] > 70 && Hit(20)) 飽和加(NPC表現, i, -1);
        if (NPC表現[i] > 100 && Hit(20)) 飽和加(NPC表現, i, -1);
        if ((NPC表現[i] > 80 || NPC表現[i] > y) && Hit(60)) 飽和加(NPC表現, i, -1);
    }

    private void 湊合度影響關係(int i)
    {
        int f = 判斷NPC湊合度(i);
        bool closer = f > NPC關係[i];
        飽和加(NPC關係, i, closer ? 5 : -5);
        記入人物軌跡(NPC名字[i] + "\n和\n" + 米亞()
            + (closer ? "\n變得要好了\n(〃∀〃)ゞ\n(湊合度佳)\n湊合度:" : "\n稍微交惡了\n(つд⊂)\n(湊合度不足)\n湊合度:")
            + 判斷NPC湊合度(i)
            + (closer ? "\n(關係提升)\n關係:" : "\n(關係下降)\n關係:")
            + NPC關係[i] + "\n");
    }

    private void NPC經驗衰減(int i)
    {
        NPC經驗[i] -= NPC經驗[i] / 500;
        if (NPC經驗[i] <= 2499) 飽和加(NPC經驗, i, 10);
        if (NPC經驗[i] > 3500) NPC經驗[i] -= NPC經驗[i] / 500;
        if (NPC經驗[i] > 10000) NPC經驗[i] -= NPC經驗[i] / 300;
    }

    private long NPC生活開銷(int i)
    {
        long wealth = NPC財產[i];
        if (NPC年齡月數[i] >= 216)
        {
            if (wealth < 1000000) return R(10000, 30000);
            if (wealth > 30000099) return R(300000, 310000);
            return wealth / 100;
        }
        return NPC是否為家人[i] == "是" ? R(3000, 21000) : 0;
    }

    private void NPC狀態效果(int i)
    {
        int p = NPC表現[i];
        switch (NPC狀態[i])
        {
            case "保守":
                飽和加(NPC經驗, i, p / 4);
                飽和加(NPC行動值, i, 1);
                if (Hit(4)) 飽和加(NPC行動值, i, 1);
                break;
            case "放鬆":
                飽和加(NPC經驗, i, p / 5);
                飽和加(NPC行動值, i, 1);
                break;
            case "普通":
                飽和加(NPC經驗, i, p / 2);
                飽和加(NPC行動值, i, 1);
                break;
            case "一生懸命":
                飽和加(NPC經驗, i, p);
                飽和加(NPC行動值, i, 2);
                if (Hit(40)) 飽和加(NPC行動值, i, -10);
                break;
            case "頹喪":
                飽和加(NPC經驗, i, p / 10);
                if (Hit(4)) 飽和加(NPC行動值, i, 1);
                break;
            case "傑出":
                飽和加(NPC經驗, i, p);
                飽和加(NPC行動值, i, 2);
                if (Hit(1000)) 飽和加(NPC行動值, i, 100);
                break;
            default:
                LogWarning("NPC狀態錯誤:" + NPC狀態[i]);
                break;
        }
    }
}
