namespace LifeSim;

// The country table: founding, government types and their profiles, names and class shares.
public partial class PlayerDataBase
{
    private static readonly string[] 政體列表 =
    [
        nameof(判定.公社國), nameof(判定.公國), nameof(判定.王國), nameof(判定.聯邦國), nameof(判定.共和國),
        nameof(判定.集團國), nameof(判定.財閥國), nameof(判定.軍閥國), nameof(判定.帝國), nameof(判定.烏托邦),
    ];

    /// <summary>The ranges a government type draws its starting values and monthly targets from, and the top of its monthly wander of 行動值.</summary>
    private readonly record struct 政體範圍((int, int) 政局, (int, int) 施政, (int, int) 政府人力除數,
        (int, int) 頂層, (int, int) 中層, (int, int) 底層, int 行動值漫步上限);

    private static readonly Dictionary<string, 政體範圍> 政體表 = new()
    {
        [nameof(判定.共和國)] = new((40, 61), (40, 61), (100, 201), (30, 40), (30, 40), (30, 40), 3),
        [nameof(判定.公社國)] = new((50, 71), (80, 91), (20, 51), (5, 10), (5, 10), (80, 90), 3),
        [nameof(判定.公國)] = new((20, 41), (20, 41), (150, 201), (10, 20), (20, 30), (40, 50), 3),
        [nameof(判定.聯邦國)] = new((40, 51), (40, 61), (150, 201), (20, 30), (50, 60), (30, 50), 3),
        [nameof(判定.王國)] = new((40, 61), (30, 51), (100, 151), (20, 30), (10, 20), (40, 50), 4),
        [nameof(判定.財閥國)] = new((30, 50), (70, 80), (70, 100), (10, 20), (40, 50), (40, 50), 4),
        [nameof(判定.帝國)] = new((60, 80), (60, 70), (70, 100), (30, 40), (10, 20), (60, 70), 6),
        [nameof(判定.烏托邦)] = new((10, 20), (10, 20), (20, 51), (90, 100), (5, 10), (5, 10), 7),
        [nameof(判定.軍閥國)] = new((70, 90), (70, 80), (70, 100), (10, 20), (40, 50), (40, 50), 5),
        [nameof(判定.集團國)] = new((40, 61), (60, 71), (70, 100), (10, 20), (40, 50), (40, 50), 5),
    };

    private 政體範圍 取得政體範圍(string 政體)
    {
        if (政體表.TryGetValue(政體, out var row)) return row;
        LogWarning("國家政體錯誤");
        return 政體表[nameof(判定.共和國)];
    }

    private int R(in (int A, int B) range) => R(range.A, range.B);

    public void 初始化國家()
    {
        國家數量 = 0;
        國家是否存續 = new(); 國家名字 = new(); 國家政體 = new();
        國家財產 = new(); 國家人口 = new(); 國家領土 = new(); 國家行動值 = new();
        國家政局 = new(); 國家態勢 = new(); 國家施政 = new(); 國家支持 = new();
        國家政府人力 = new(); 國家軍備 = new(); 國家物資 = new(); 國家建設 = new();
        國家頂層人口比例 = new(); 國家中層人口比例 = new(); 國家底層人口比例 = new();

        while (true)
        {
            long f = 自由民;
            long p = 總人口數();
            int r = R(5, 100);
            if (!(f > p / r && 自由領土 > f / 500)) break;
            新增初始國家();
        }
        玩家當前國家 = 0;
    }

    public void 新增初始國家()
    {
        var (people, land, treasury) = 劃出自由民(10);
        新增國家(people, land, treasury);
    }

    /// <summary>
    /// Takes a share of the free people (at least 下限 in ten thousand) and of the free land for a
    /// country being formed, and draws the money they bring.
    /// </summary>
    internal (long 人口, long 領土, long 財產) 劃出自由民(int 下限)
    {
        int a = R(下限, 3000);
        long people = Saturating.MulDiv(自由民, a, 10000);
        int b = R(-50, 51);
        long land = Saturating.MulDiv(自由領土, (a / 100) * b + a, 10000);
        自由民 = Saturating.Sub(自由民, people);
        自由領土 = Saturating.Sub(自由領土, land);
        return (people, land, Saturating.Mul(people, R(1, 1000)));
    }

    public void 新增國家(long 人口, long 領土, long 財產)
    {
        國家數量 += 1;
        int n = 國家數量 - 1;
        國家是否存續.Add("是");
        string g = 生成政體();
        國家政體.Add(g);
        國家名字.Add(國家名字產生器(g));
        國家人口.Add(人口);
        國家領土.Add(領土);
        國家財產.Add(財產);
        國家行動值.Add(R(20, 700));

        var row = 取得政體範圍(g);
        long 政局 = R(row.政局);
        國家政局.Add(政局);
        國家施政.Add(R(row.施政));
        國家政府人力.Add(除(人口, R(row.政府人力除數)));
        國家頂層人口比例.Add(R(row.頂層));
        國家中層人口比例.Add(R(row.中層));
        國家底層人口比例.Add(R(row.底層));

        long 態勢 = 政局 + R(-50, 51);
        態勢 = 開國夾限(態勢);
        國家態勢.Add(態勢);
        國家支持.Add(開國夾限(R(10, 99)));

        國家物資.Add(人口 / R(9000, 11000));
        國家軍備.Add(Saturating.MulDiv(人口, 態勢, R(900_000, 1_100_000)));
        國家建設.Add(人口 / R(90_000, 110_000));
        均衡國家人口階級比例(n);
    }

    // Each replacement is a fresh draw, taken only when its edge is crossed.
    private long 開國夾限(long v)
    {
        if (v <= 9) v = R(10, 20);
        if (v > 90) v = R(90, 100);
        return v;
    }

    public string 生成政體() => 政體列表[R(0, 10)];

    public string 國家名字產生器(string 使用政體)
    {
        string name;
        do
        {
            int k = 1;
            while (R(1, 2 * k + 10) < 6) k += 1;
            string stem = "";
            for (int j = 0; j < k; j++) stem += 隨機文字產生器();
            name = stem + "·" + 使用政體;
        } while (國家名字.Contains(name));
        return name;
    }

    public void 均衡國家人口階級比例(int 國家次序)
    {
        int i = 國家次序;
        if (!階級比例可逐一均衡(i)) 階級比例一次拉近(i);
        do
        {
            if (階級比例總和(i) < 100) 調整階級比例(i, R(1, 4), +1);
            if (階級比例總和(i) > 100) 調整階級比例(i, R(1, 4), -1);
            if (國家頂層人口比例[i] <= 0) 國家頂層人口比例[i] = 1;
            if (國家中層人口比例[i] <= 0) 國家中層人口比例[i] = 1;
            if (國家底層人口比例[i] <= 0) 國家底層人口比例[i] = 1;
        } while (階級比例總和(i) != 100);
    }

    private long 階級比例總和(int i) => 國家頂層人口比例[i] + 國家中層人口比例[i] + 國家底層人口比例[i];

    /// <summary>The widest class share still balanced one drawn unit at a time; play keeps them near 1..100.</summary>
    internal const long 階級比例逐一均衡上限 = 1000;

    private bool 階級比例可逐一均衡(int i) =>
        可逐一均衡(國家頂層人口比例[i]) && 可逐一均衡(國家中層人口比例[i]) && 可逐一均衡(國家底層人口比例[i]);

    private static bool 可逐一均衡(long share) => share >= -階級比例逐一均衡上限 && share <= 階級比例逐一均衡上限;

    // Shares far out of range are brought near 100 at once, as the one-unit passes would on
    // average: each share of 0 or less becomes 1, then every share above 1 comes down by the same
    // amount (none below 1) until the next unit down would leave less than 100.
    private void 階級比例一次拉近(int i)
    {
        Span<long> s = [Math.Max(1, 國家頂層人口比例[i]), Math.Max(1, 國家中層人口比例[i]), Math.Max(1, 國家底層人口比例[i])];
        long low = 0, high = Math.Max(s[0], Math.Max(s[1], s[2]));
        while (low < high)
        {
            long t = high - (high - low) / 2;
            if (拉低後總和(s, t) >= 100) low = t; else high = t - 1;
        }
        國家頂層人口比例[i] = Math.Max(1, s[0] - low);
        國家中層人口比例[i] = Math.Max(1, s[1] - low);
        國家底層人口比例[i] = Math.Max(1, s[2] - low);
    }

    private static Int128 拉低後總和(ReadOnlySpan<long> s, long t) =>
        (Int128)Math.Max(1, s[0] - t) + Math.Max(1, s[1] - t) + Math.Max(1, s[2] - t);

    // A share of 1 is never taken down; that pass simply changes nothing.
    private void 調整階級比例(int i, int c, int step)
    {
        List<long>? list = c switch
        {
            1 => 國家頂層人口比例,
            2 => 國家中層人口比例,
            3 => 國家底層人口比例,
            _ => null,
        };
        if (list == null)
        {
            LogWarning("均衡國家人口比例錯誤，參數問題");
            return;
        }
        if (step > 0 || list[i] >= 2) list[i] += step;
    }

    public string 判斷政局(long 判斷用政局) => 判斷用政局 switch
    {
        > 80 => "(侵略)",
        > 60 => "(動盪)",
        > 40 => "(普通)",
        < 21 => "(鎖國)",
        _ => "(封建)",
    };

    public string 判斷施政(long 判斷用施政) => 判斷用施政 switch
    {
        > 80 => "(共享)",
        > 60 => "(苛政)",
        > 40 => "(普通)",
        < 21 => "(無政府)",
        _ => "(仁政)",
    };
}
