namespace LifeSim;

// Career experience: the ten levels and the monthly gain and decay.
public partial class PlayerDataBase
{
    /// <summary>The cuts between the ten levels, for the character and the NPCs alike; each cut belongs to the higher level.</summary>
    internal static readonly int[] 職業等級門檻 = [500, 1000, 2000, 3500, 5500, 8000, 11000, 15000, 20000];

    private static readonly int[] 每月經驗衰減 = [0, 10, 20, 30, 45, 55, 80, 90, 100, 110];

    internal static int 經驗等級(long 經驗)
    {
        int level = 1;
        foreach (int cut in 職業等級門檻)
            if (經驗 >= cut) level++;
        return level;
    }

    public int 判斷職業等級() => 經驗等級(生涯經驗);

    public void 生涯經驗變化()
    {
        int n = 生涯經驗;
        int decay = 每月經驗衰減[經驗等級(n) - 1] + n / 10000;
        // The product is a 32-bit one, as the experience table is worked; the sum stops at the edge.
        int gain = unchecked(職業表現 * 努力值) / 100;
        生涯經驗 = Saturating.Add(Saturating.Add(n, -decay), gain);
        生涯經驗變化顯示值 = gain - decay;
    }
}
