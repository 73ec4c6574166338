namespace LifeSim;

// How personalities fit together, and the family atmosphere that drifts toward the family's fit.
public partial class PlayerDataBase
{
    private static int 互補值(int e, int j, int r) => e + (j * 7) / 10 + (r * 13) / 10;

    public int 互補同化() => 互補值(內向外向, 判斷直覺, 理性感性);

    public int 判斷NPC互補同化(int NPC次序) =>
        互補值(NPC內向外向[NPC次序], NPC判斷直覺[NPC次序], NPC理性感性[NPC次序]);

    private int NPC個性總和(int i) => NPC內向外向[i] + NPC判斷直覺[i] + NPC理性感性[i];

    public int 計算互動模式衰減(int 互動模式, int 人數)
    {
        // Extreme groups lose fit whichever way they lean. Worked in 64 bits: a damaged record's
        // traits can sum to the edge of int, whose size int cannot hold.
        long a = Math.Abs((long)互動模式);
        long n = 人數;
        if (a > 140 * n) return (int)-(99 * a / 100);
        if (a > 120 * n) return (int)-(95 * a / 100);
        if (a > 100 * n) return (int)-(9 * a / 10);
        if (a > 80 * n) return (int)-(7 * a / 10);
        if (a > 60 * n) return (int)-(4 * a / 10);
        if (a > 40 * n) return (int)-(2 * a / 10);
        if (a > 20 * n) return (int)-(a / 10);
        return 0;
    }

    public int 判斷NPC湊合度(int NPC次序)
    {
        int a = 互補同化() + 判斷NPC互補同化(NPC次序);
        int b = NPC個性總和(NPC次序) + 內向外向 + 判斷直覺 + 理性感性;
        return (a < 0 ? -b : b) + 計算互動模式衰減(a, 2);
    }

    public int 計算家庭湊合度()
    {
        var family = 尋找NPC("家人");
        int m = family.Count;
        int a = 互補同化();
        int b = 內向外向 + 判斷直覺 + 理性感性;
        foreach (int i in family)
        {
            a += 判斷NPC互補同化(i);
            b += NPC個性總和(i);
        }
        if (a < 0) b = -b;
        return (b + 計算互動模式衰減(a, m + 1)) / (m / 3 + 1);
    }

    public void 每月家庭變化()
    {
        家庭關係 += R(-1, 2);
        if (家庭關係 >= 200) 家庭關係 -= 家庭關係 / 200;
        if (!Hit(100)) return;

        int f = 計算家庭湊合度();
        bool better = 家庭關係 < f;
        家庭關係 += better ? 5 : -5;
        記入人物軌跡(米亞()
            + (better
                ? "的家庭氛圍\n變得和諧了\n(ﾉ∀＼*)\n(湊合度佳)\n湊合度:" + f + "\n(氣氛提升)\n氣氛:"
                : "的家庭氛圍\n變得抑鬱了\n(ノдヽ)\n(湊合度不足)\n湊合度:" + f + "\n(氣氛下降)\n氣氛:")
            + 家庭關係 + "\n");
    }
}
