using System.Text;

namespace LifeSim;

// One country's month: people, gauges, government targets, purchases, taxes, crises, treasury.
public partial class PlayerDataBase
{
    private static readonly Dictionary<string, int> 行動值漫步上限 = new()
    {
        [nameof(判定.共和國)] = 3, [nameof(判定.公社國)] = 3, [nameof(判定.公國)] = 3, [nameof(判定.聯邦國)] = 3,
        [nameof(判定.王國)] = 4, [nameof(判定.財閥國)] = 4, [nameof(判定.帝國)] = 6, [nameof(判定.烏托邦)] = 7,
        [nameof(判定.軍閥國)] = 5, [nameof(判定.集團國)] = 5,
    };

    /// <summary>Appends one country's section: its card as it stood, then its routine lines, or "無".</summary>
    internal void 國家每月例行(int i, StringBuilder report)
    {
        if (國家卡片延後)
        {
            待寫片段.Add(new(report.Length, 待寫卡片.Count, null, 0, ""));
            待寫卡片.Add(抓取國家卡片(i));
        }
        else 國家詳細細節(report, i);
        report.Append("\n例行報告:\n");
        int start = report.Length, pending = 待寫片段.Count;
        if (國家是否存續[i] == "是") 國家例行內容(i, report);
        if (report.Length == start && 待寫片段.Count == pending) report.Append("無");
        report.Append("-----\n");
    }

    private void 國家例行內容(int i, StringBuilder t)
    {
        // 3. Population.
        long l = 民生();
        long dd = Math.Clamp(l - 國家施政[i], 1, 100);
        int g0 = R(1000, 1100), c0 = R(1000, 1500), l0 = R(500, 1000);
        long growth = 國家人口[i] * (dd + g0) / 1_000_000;
        long decline = 國家人口[i] > 國家領土[i] * c0
            ? 國家人口[i] * R(1000, 1300) / 1_000_000
            : 國家人口[i] * l0 / 1_000_000;
        long delta = growth - decline;
        國家人口[i] += delta;
        國家行(t, "人口變化:", delta, "人");

        // 4. Snapshot and tax.
        long n = 國家人口[i];
        long a = 國家頂層人口比例[i] * n / 100, b = 國家中層人口比例[i] * n / 100, c = 國家底層人口比例[i] * n / 100;
        long tax = 國家施政[i] * (15 * (a * l / 100) + 5 * (b * l / 100) + c * l / 100) / 100;

        // 5. Construction balance; a poor world leaves the raw product.
        long cb = (l - 20) * 國家建設[i] * R(4000, 6000);
        if (cb >= 1) cb = 國家施政[i] * (國家支持[i] * cb / 100) / 100;

        // 6. Decay and wander.
        國家建設[i] -= 國家建設[i] / R(100, 1_000_000);
        國家財產[i] = Saturating.Sub(國家財產[i], 國家財產[i] / 10000);
        國家行動值[i] += R(-1, 2);
        國家政局[i] += R(-1, 2);
        國家態勢[i] += R(-1, 2);
        國家態勢[i] -= 國家態勢[i] / 150;
        國家施政[i] += R(-1, 2);
        國家支持[i] += R(-1, 2);
        國家支持[i] -= 國家支持[i] / 150;
        國家政府人力[i] -= 國家政府人力[i] / 10000;
        國家軍備[i] -= 國家軍備[i] / 1000;
        國家物資[i] -= 國家物資[i] / 1000;
        國家頂層人口比例[i] += R(-1, 2);
        國家中層人口比例[i] += R(-1, 2);
        國家底層人口比例[i] += R(-1, 2);

        // 7. Stance follows politics.
        趨近(國家態勢, i, 國家政局[i]);

        // 8. Support tendency.
        long e = 20 - 國家施政[i] / 5;
        long st = 10 * e * 國家頂層人口比例[i] / 200 + 10 * e * 國家中層人口比例[i] / 200 + e * 國家底層人口比例[i] / 200
            + 除(10 * 國家政府人力[i] * 國家底層人口比例[i], 國家人口[i]);
        國家行(t, "支持傾向:", st, "點");
        趨近(國家支持, i, st);

        // 9. Government routine, then this month's targets.
        string 政體 = 國家政體[i];
        國家行動值[i] += R(-1, 行動值漫步上限.GetValueOrDefault(政體, 3));
        if (政體 == nameof(判定.財閥國))
        {
            long x = 國家人口[i] / R(90, 110);
            tax += x;
            國家行(t, "財閥稅:", x, "元");
        }
        else if (政體 == nameof(判定.軍閥國))
        {
            long x = 國家人口[i] / R(7_000_000, 8_000_000);
            國家軍備[i] += x;
            國家行(t, "軍閥軍備擴充:", x, "單位");
        }
        else if (政體 == nameof(判定.集團國))
        {
            long x = 國家人口[i] / R(7_000_000, 8_000_000);
            國家物資[i] += x;
            國家行(t, "集團物資生產:", x, "單位");
        }
        var row = 取得政體範圍(政體);
        long 政局目標 = R(row.政局);
        long 施政目標 = R(row.施政);
        long 人力目標 = 國家人口[i] / R(row.政府人力除數);
        long 頂層目標 = R(row.頂層), 中層目標 = R(row.中層), 底層目標 = R(row.底層);

        // 10. Politics and policy follow their targets.
        趨近(國家政局, i, 政局目標);
        趨近(國家施政, i, 施政目標);

        // 11. Manpower and the goods it needs.
        long hiring = 0;
        if (Hit(13) && 國家政府人力[i] < 人力目標)
        {
            long hh = 人力目標 / 10;
            國家政府人力[i] += hh;
            hiring = hh / R(100_000, 110_000);
        }
        long goods = hiring + 國家政府人力[i] / R(100_000, 110_000);
        國家行(t, "物資產購:", goods, "單位");

        // 12. Supplies, topping up any deficit below zero too.
        long ts = 國家人口[i] / R(9000, 11000);
        if (國家物資[i] < ts)
        {
            long x = ts / 10;
            if (國家物資[i] < 0) x += -國家物資[i];
            國家物資[i] += x;
            goods += x;
            國家行(t, "額外物資產購:", x, "單位");
        }

        // 13. Armament.
        long ta = 國家人口[i] * 國家態勢[i] / R(900_000, 1_100_000);
        long y = 0;
        if (國家軍備[i] < ta)
        {
            y = ta / 100;
            if (國家軍備[i] < 0) y += -國家軍備[i];
            國家軍備[i] += y;
            國家行(t, "軍備產購:", y, "單位");
        }

        // 14. Services.
        int sd1 = R(90_000, 110_000), sd2 = R(90_000, 110_000);
        long sv = (b + a) / sd1;
        long lx = a / sd2;

        // 15. Class movement toward this month's targets.
        if (Hit(13) && 國家頂層人口比例[i] > 頂層目標)
        {
            國家頂層人口比例[i] -= 1;
            國家中層人口比例[i] += 1;
            tax += 國家人口[i] / 5000;
        }
        if (Hit(13) && 國家中層人口比例[i] > 中層目標)
        {
            國家中層人口比例[i] -= 1;
            if (國家頂層人口比例[i] >= 頂層目標)
            {
                國家底層人口比例[i] += 1;
                tax += 國家人口[i] / 10000;
            }
            else
            {
                國家頂層人口比例[i] += 1;
                sv += 國家人口[i] / 100 / R(5000, 10000);
                lx += 國家人口[i] / 100 / R(5000, 10000);
            }
        }
        if (Hit(13) && 國家底層人口比例[i] > 底層目標)
        {
            國家底層人口比例[i] -= 1;
            國家中層人口比例[i] += 1;
            sv += 國家人口[i] / 100 / R(5000, 10000);
        }

        // 16.-17.
        國家行(t, "稅收盈餘:", tax, "元");
        國家行(t, "建設收支:", cb, "元");
        國家行(t, "服務政策:", sv, "單位");
        國家行(t, "優渥政策:", lx, "單位");
        long w = 國家人口[i] * R(1000, 2000);

        // 18. Crisis: a poor country loses people and land, a rich one buys calm.
        long crisisCost = 0;
        if (國家支持[i] < 40)
        {
            long f = 國家人口[i] / R(900, 1100);
            if (國家財產[i] <= w / 2)
            {
                long ceded = 除(國家領土[i] * f, 國家人口[i]);
                國家領土[i] -= ceded;
                國家人口[i] -= f;
                自由民 += f;
                自由領土 += ceded;
                國家支持[i] += 1;
                國家態勢[i] += 1;
                國家行(t, "人口逃離(危機):", f, "人");
                國家行(t, "領土割讓(危機):", ceded, "km²");
            }
            else
            {
                crisisCost = f * 10000;
                國家支持[i] += 1;
                國家態勢[i] += 1;
                國家行(t, "支持度維護(危機):", crisisCost, "元");
            }
        }

        // 19. Expansion into the free pool.
        long recruitCost = 0;
        if (國家支持[i] >= 91)
        {
            long fp = 自由民, fl = 自由領土;
            int q = R(9000, 11000);
            if (國家財產[i] > w && 百分比(fp, 總人口數()) > 10)
            {
                國家支持[i] -= 1;
                long r = fp / q;
                long gl = 除(fl * r, fp);
                自由民 -= r;
                自由領土 -= gl;
                國家領土[i] += gl;
                國家人口[i] += r;
                recruitCost = r * 10000;
                國家行(t, "領民招募(富強):", r, "人");
                國家行(t, "領土獲得(富強):", gl, "km²");
            }
        }

        // 20. Purchases from the six markets.
        long u1 = 3 * y, u2 = 6 * y, u3 = sv + y, u4 = lx + 2 * y, u5 = 2 * y, u6 = goods + y;
        long spend = u1 * 原料市場價格 + u2 * 產品市場價格 + u3 * 服務市場價格 + u4 * 資訊市場價格 + u5 * 房地市場價格 + u6 * 綜合市場價格;
        國家行(t, "產業開支總計:", spend, "元");
        國家消耗總計原料市場 += u1; 國家消耗總計產品市場 += u2; 國家消耗總計服務市場 += u3;
        國家消耗總計資訊市場 += u4; 國家消耗總計房地市場 += u5; 國家消耗總計綜合市場 += u6;

        // 21. Treasury.
        long net = tax + cb - crisisCost - recruitCost - spend;
        國家財產[i] = Saturating.Add(國家財產[i], net);
        國家行(t, "國庫收支總計:", net, "元");

        // 22. Policy drift.
        if (net < 0 && 國家施政[i] <= 94 && 國家財產[i] < w)
        {
            if (Hit(4))
            {
                國家施政[i] += 1;
                t.Append("施政趨向嚴苛以平衡支出\n");
            }
        }
        else if (net > 0 && 國家施政[i] >= 21 && 國家財產[i] > 2 * w)
        {
            國家施政[i] -= 1;
            t.Append("施政趨向仁政(國庫充足)\n");
        }

        // 23.-24.
        國家稀有事件(i, w);
        均衡國家人口階級比例(i);
    }

    /// <summary>One routine line: its label, the amount and its unit; kept as numbers while the month's report is not yet written.</summary>
    private void 國家行(StringBuilder t, string label, long value, string unit)
    {
        if (國家卡片延後) 待寫片段.Add(new(t.Length, -1, label, value, unit));
        else t.Append(label).AppendAmount(value, unit).Append('\n');
    }

    // Two fresh one-in-twelve chances: one step up toward the target, one step down.
    private void 趨近(List<long> gauge, int i, long target)
    {
        if (Hit(13) && gauge[i] < target) gauge[i] += 1;
        if (Hit(13) && gauge[i] > target) gauge[i] -= 1;
    }
}
