namespace LifeSim;

// World-wide totals read by the cycle snapshot and the reports.
public partial class PlayerDataBase
{
    public long 總人口數()
    {
        long sum = 自由民;
        foreach (long v in 國家人口) sum += v;
        return sum;
    }

    public long 總領土數()
    {
        long sum = 自由領土;
        foreach (long v in 國家領土) sum += v;
        return sum;
    }

    public long 計算NPC產業數()
    {
        long sum = 0;
        for (int i = 0; i < NPC產業.Count; i++)
            if (NPC是否存活[i] == "是") sum += NPC產業[i];
        return sum;
    }
}
