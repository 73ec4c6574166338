namespace LifeSim;

// After its routine each country may have one upheaval, bout of diplomacy or war, then a building
// programme, a natural disaster and a ceremony of its government. Each writes one news item.
public partial class PlayerDataBase
{
    /// <summary>
    /// What an event of the first stage needs of a second country (the test it must pass, if any)
    /// and what it does to country i and that country j.
    /// </summary>
    private readonly record struct 稀有事件(bool 需要他國, Func<PlayerDataBase, int, int, bool>? 他國條件, Action<PlayerDataBase, int, int> 效果);

    // The country the first stage is tried for and its reference wealth, which the gates below read:
    // static gates let the monthly pass try the table without making a delegate per country.
    private int 本國;
    private long 本國參考財富;

    // At most one of these a month, tried in this order, each drawing its chance before its gate.
    // With one country in the world the events that need another cannot happen.
    private static readonly 首中列<稀有事件>[] 第一階段事件表 =
    [
        new(15, new(false, null, static (p, i, _) => p.國家重組(i)), static p =>
        {
            int i = p.本國;
            return p.國家支持[i] <= 49 && p.國家財產[i] < p.本國參考財富 && 百分比(p.國家人口[i], p.總人口數()) <= 1
                && p.自由民 > p.總人口數() / p.R(5, 10) && p.國家行動值[i] >= 101;
        }),
        new(18, new(true, static (p, _, j) => p.國家態勢[j] is >= 21 and <= 99, static (p, i, j) => p.友善外交(i, j)),
            static p => p.有他國() && p.國家行動值[p.本國] >= 301 && p.國家態勢[p.本國] is >= 21 and <= 99),
        new(16, new(true, null, static (p, i, j) => p.挑釁外交(i, j)),
            static p => p.有他國() && p.國家行動值[p.本國] >= 301 && p.國家態勢[p.本國] >= 61),
        new(14, new(true, static (p, _, j) => p.國家領土[j] >= 10001 && p.國家態勢[j] >= 81, static (p, i, j) => p.毀滅性打擊(i, j)),
            static p => p.有他國() && p.國家行動值[p.本國] >= 301 && p.國家態勢[p.本國] >= 121 && p.國家軍備[p.本國] >= 101),
        new(12, new(false, null, static (p, i, _) => p.太空計畫(i)), static p =>
        {
            int i = p.本國;
            return p.國家行動值[i] >= 301 && p.國家支持[i] >= 51 && p.國家財產[i] > p.本國參考財富 && p.國家物資[i] >= 101;
        }),
        new(10, new(true, static (p, i, j) => p.國家領土[i] > p.國家領土[j] / 5 && p.國家態勢[j] >= 61, static (p, i, j) => p.國家戰爭(i, j)),
            static p => p.有他國() && p.國家行動值[p.本國] >= 301 && p.國家支持[p.本國] >= 11 && p.國家態勢[p.本國] >= 81),
    ];

    internal void 國家稀有事件(int 國家次序, long 參考財富)
    {
        int i = 國家次序;
        稀有事件第一階段(i, 參考財富);
        國家建設計畫(i, 參考財富);
        國家自然災害(i);
        國家政治典禮(i);
    }

    private bool 有他國() => 國家名字.Count > 1;

    private void 稀有事件第一階段(int i, long w)
    {
        (本國, 本國參考財富) = (i, w);
        int k = 首中(第一階段事件表, 抽序.先抽後判);
        if (k == 第一階段事件表.Length) return;
        var row = 第一階段事件表[k].值;
        int j = -1;
        if (row.需要他國)
        {
            j = 抽選他國(i);
            // An unfit second country ends the stage without an event.
            if (row.他國條件 is { } test && !test(this, i, j)) return;
        }
        row.效果(this, i, j);
    }

    /// <summary>Any country but i, each equally likely; only called while there are two or more.</summary>
    private int 抽選他國(int i)
    {
        int j;
        do j = R(0, 國家名字.Count);
        while (j == i);
        return j;
    }

    private void 國家重組(int i)
    {
        int cost = R(20, 30);
        飽和加(國家行動值, i, -cost);
        string 開頭 = 國家名字[i] + "\n在動盪不安的政局\n和衰弱的國勢中\n進行了大規模的顛覆和重組!\nΣ(っ°Д °; )っ\n(正常重組)\n(國家衰退)\n(自由領民充足)\n消耗行動值:"
            + 數值格式化(cost, "點") + "\n";
        var (joined, land, money) = 劃出自由民(100);
        國家是否存續[i] = "是";
        國家政體[i] = 生成政體();
        國家名字[i] = 國家名字產生器(國家政體[i]);
        飽和加(國家人口, i, joined);
        飽和加(國家領土, i, land);
        國家財產[i] = Saturating.Add(國家財產[i], money);
        加入世界新聞(開頭 + "自由民加入:" + 數值格式化(joined, "人") + "\n獲得領土:" + 數值格式化(land, "km²") + "\n資金挹注:"
            + 數值格式化(money, "元") + "\n現在它被稱作\n「" + 國家名字[i] + "」\n");
    }

    private void 友善外交(int i, int j)
    {
        int cost = R(50, 70);
        int p = R(-5, 15);
        飽和加(國家行動值, i, -cost);
        飽和加(國家支持, i, p);
        飽和加(國家支持, j, p);
        飽和加(國家態勢, i, -p);
        飽和加(國家態勢, j, -p);
        加入世界新聞("「" + 國家名字[i] + "」和\n「" + 國家名字[j] + "」\n進行了友善的交流\n(ｏ'ｖ｀ｂ)ｂ\n(正常外交)\n影響力:" + 數值格式化(p, "點")
            + "\n消耗行動值:" + 數值格式化(cost, "點") + "\n");
    }

    private void 挑釁外交(int i, int j)
    {
        int cost = R(50, 180);
        飽和加(國家行動值, i, -cost);
        int p = R(1, 30);
        飽和加(國家支持, i, p);
        飽和加(國家支持, j, -p);
        飽和加(國家態勢, i, p);
        飽和加(國家態勢, j, p);
        加入世界新聞("「" + 國家名字[i] + "」對\n「" + 國家名字[j] + "」\n進行了挑釁\n(／‵Д′)／~ ╧╧\n(侵略外交)\n影響力:" + 數值格式化(p, "點")
            + "\n消耗行動值:" + 數值格式化(cost, "點") + "\n");
    }

    private void 毀滅性打擊(int i, int j)
    {
        int used = R(900, 1100);
        飽和加(國家軍備, i, -used);
        int ruin = R(100, 200);
        int noise = R(-50, 51);
        long dead = 乘除(國家人口[j], ruin + noise, 國家領土[j]);
        // The ruined land is gone for good: it joins no one and not the free pool.
        飽和加(國家領土, j, -ruin);
        飽和加(國家人口, j, -dead);
        int cost = R(50, 70);
        飽和加(國家行動值, i, -cost);
        int crimes = R(30, 100);
        飽和加(國家支持, i, crimes);
        飽和加(國家支持, j, -crimes);
        飽和加(國家態勢, i, -crimes);
        飽和加(國家態勢, j, -crimes);
        加入世界新聞("「" + 國家名字[i] + "」對\n「" + 國家名字[j] + "」\n發動了毀滅性打擊\n＿|￣|○\n(態勢失控)\n造成死傷:" + 數值格式化(dead, "人")
            + "\n永久破壞:" + 數值格式化(ruin, "km²") + "\n戰爭罪行:" + 數值格式化(crimes, "點") + "\n消耗軍備:" + 數值格式化(used, "單位")
            + "\n消耗行動值:" + 數值格式化(cost, "點") + "\n");
    }

    private void 太空計畫(int i)
    {
        long money = R(10000, 11000) * 1_000_000L;
        國家財產[i] = Saturating.Sub(國家財產[i], money);
        int goods = R(900, 1100);
        飽和加(國家物資, i, -goods);
        long world = Saturating.Mul(進程自動化, R(1, 10));
        自由領土 = Saturating.Add(自由領土, world);
        int cost = R(50, 200);
        飽和加(國家行動值, i, -cost);
        int p = R(10, 40);
        飽和加(國家支持, i, p);
        飽和加(國家態勢, i, p);
        加入世界新聞("「" + 國家名字[i] + "」對\n「宇宙世界」\n進行了大規模的探勘\n找到了新的宜居世界\n(ｏ'ｖ｀ｂ)ｂ\n(富強選擇)\n新的宜居世界大小:"
            + 數值格式化(world, "km²") + "\n(受進程影響)\n影響力:" + 數值格式化(p, "點") + "\n消耗物資:" + 數值格式化(goods, "單位")
            + "\n消耗財產:" + 數值格式化(money, "元") + "\n消耗行動值:" + 數值格式化(cost, "點") + "\n");
    }

    private void 國家建設計畫(int i, long w)
    {
        if (!Hit(20)) return;
        // The gate is tested in this order; its draw is made only when the first two hold.
        if (國家行動值[i] < 301 || 國家財產[i] <= w / 2) return;
        if (國家財產[i] / 5 <= Saturating.Mul(Saturating.Mul(國家建設[i], 國家建設[i] / 1000 + 1), R(10_000_000, 11_000_000))) return;
        if (國家建設[i] >= 國家人口[i] / 50000) return;
        long builds = 國家財產[i] / 5 / R(9_000_000, 11_000_000) + 1;
        long money = builds * R(9_000_000, 11_000_000);
        國家財產[i] = Saturating.Sub(國家財產[i], money);
        long goods = builds * R(90, 110);
        飽和加(國家物資, i, -goods);
        飽和加(國家建設, i, builds);
        int cost = R(50, 200);
        飽和加(國家行動值, i, -cost);
        int p = R(10, 20);
        飽和加(國家支持, i, p);
        飽和加(國家態勢, i, p / 5);
        加入世界新聞("「" + 國家名字[i] + "」對\n「國內領地」\n進行了大規模的建設\n(ｏ'ｖ｀ｂ)ｂ\n(建設選擇)\n獲得建設:" + 數值格式化(builds, "築")
            + "\n影響力:" + 數值格式化(p, "點") + "\n消耗物資:" + 數值格式化(goods, "單位") + "\n消耗國庫:" + 數值格式化(money, "元")
            + "\n消耗行動值:" + 數值格式化(cost, "點") + "\n");
    }

    private void 國家自然災害(int i)
    {
        if (!Hit(500)) return;
        long money = Saturating.Mul(國家人口[i], R(1, 110));
        國家財產[i] = Saturating.Sub(國家財產[i], money);
        long goods = 國家人口[i] / R(90_000, 110_000);
        飽和加(國家物資, i, -goods);
        int cost = R(10, 20);
        飽和加(國家行動值, i, -cost);
        int p = R(10, 40);
        飽和加(國家支持, i, -p);
        飽和加(國家態勢, i, -p);
        加入世界新聞("「" + 國家名字[i] + "」遭受到\n「自然災害」\n的大規模侵襲\n＿|￣|○\n(自然發生)\n影響力:" + 數值格式化(p, "點")
            + "\n消耗物資:" + 數值格式化(goods, "單位") + "\n消耗財產:" + 數值格式化(money, "元") + "\n消耗行動值:" + 數值格式化(cost, "點") + "\n");
        if (i != 玩家當前國家) return;
        玩家身處災區(天災區, 心理素質 + 適應力 + 3, 適應力 + 5,
            國家名字[i] + "的\n「自然災害」中\n受傷了!\n＿|￣|○\n(天災影響)\n負傷程度:");
        家園受損(天災區);
    }

    /// <summary>A ceremony: what it does to support and stance, anything more, and the words of its item.</summary>
    private readonly record struct 政治典禮(int 支持除數, int 態勢除數, bool 態勢上升, Action<PlayerDataBase, int, int>? 另外, string 文字);

    // Only these five governments hold one; the others make no draw for it.
    private static readonly Dictionary<string, 政治典禮> 政治典禮表 = new()
    {
        [nameof(判定.共和國)] = new(4, 5, true, null,
            "」舉行了\n「眾議院選舉」\n進行了政治洗牌\n|д･)\n(共和國選擇)\n影響力:"),
        [nameof(判定.聯邦國)] = new(4, 5, false, null,
            "」舉行了\n「聯邦參議院選舉」\n進行了政治洗牌\n|д･)\n(聯邦國選擇)\n影響力:"),
        [nameof(判定.王國)] = new(4, 5, false, static (p, i, _) =>
            {
                if (p.國家中層人口比例[i] < 21) return;
                飽和加(p.國家中層人口比例, i, -2);
                飽和加(p.國家底層人口比例, i, 1);
                飽和加(p.國家頂層人口比例, i, 1);
            },
            "」召集了\n「諸侯和封臣」\n進行了分封和整頓\n(ｏ'ｖ｀ｂ)ｂ\n(王國選擇)\n影響力:"),
        [nameof(判定.公國)] = new(4, 5, false, static (p, i, _) =>
            {
                if (p.國家底層人口比例[i] < 61 || p.國家中層人口比例[i] < 11) return;
                飽和加(p.國家中層人口比例, i, -1);
                飽和加(p.國家頂層人口比例, i, 1);
            },
            "」召集了\n「貴族和騎士團」\n進行了分封和整頓\n(ｏ'ｖ｀ｂ)ｂ\n(公國選擇)\n影響力:"),
        [nameof(判定.帝國)] = new(6, 3, true, static (p, i, v) =>
            {
                long arms = Saturating.MulDiv(v, p.國家人口[i], p.R(10_000_000, 11_000_000));
                飽和加(p.國家軍備, i, arms);
                飽和加(p.國家政府人力, i, Saturating.Mul(5, arms));
            },
            "」舉行了\n「帝國閱兵」\n整頓了國內政治\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n(帝國選擇)\n影響力:"),
    };

    private void 國家政治典禮(int i)
    {
        if (!政治典禮表.TryGetValue(國家政體[i], out var row)) return;
        if (!Hit(100) || 國家行動值[i] < 301) return;
        int v = R(10, 20);
        飽和加(國家行動值, i, -v);
        飽和加(國家支持, i, v / row.支持除數);
        飽和加(國家態勢, i, row.態勢上升 ? v / row.態勢除數 : -(v / row.態勢除數));
        row.另外?.Invoke(this, i, v);
        加入世界新聞("「" + 國家名字[i] + row.文字 + 數值格式化(v, "點") + "\n");
    }
}
