using System.Text;

namespace LifeSim;

// One country's month: people, gauges, government targets, purchases, taxes, crises, treasury.
public partial class PlayerDataBase
{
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

    // The month's sums one country's steps hand on to the later ones.
    private struct 國家月帳
    {
        public long 民生, 頂層, 中層, 稅收, 建設收支, 物資, 軍備, 服務, 優渥, 財富門檻, 危機開支, 招募開支;
        public long 人力目標, 頂層目標, 中層目標, 底層目標;
    }

    // The steps are methods of their own: in one body of this size the compiler stops inlining the
    // small helpers (the saturating sums, the draws), which then cost a call and a division each.
    private void 國家例行內容(int i, StringBuilder t)
    {
        var m = new 國家月帳 { 民生 = 民生() };
        國家人口變化(i, t, ref m);
        國家稅收與建設(i, ref m);
        國家衰減與漫步(i);
        國家支持傾向(i, t);
        國家政體例行(i, t, ref m);
        國家人力與物資(i, t, ref m);
        國家軍備產購(i, t, ref m);
        國家服務與階級(i, ref m);
        國家危機與擴張(i, t, ref m);
        國家開支與國庫(i, t, ref m);

        // 23.-24.
        國家稀有事件(i, m.財富門檻);
        均衡國家人口階級比例(i);
    }

    private void 國家人口變化(int i, StringBuilder t, ref 國家月帳 m)
    {
        // 3. Population. Every product below is taken wide and every gauge stops at the 64-bit edge:
        // a country's numbers come from a save as much as from its months.
        long l = m.民生;
        long dd = Math.Clamp(Saturating.Sub(l, 國家施政[i]), 1, 100);
        int g0 = R(1000, 1100), c0 = R(1000, 1500), l0 = R(500, 1000);
        long growth = Saturating.MulDiv(國家人口[i], dd + g0, 1_000_000);
        long decline = 國家人口[i] > Math.BigMul(國家領土[i], c0)
            ? Saturating.MulDiv(國家人口[i], R(1000, 1300), 1_000_000)
            : Saturating.MulDiv(國家人口[i], l0, 1_000_000);
        long delta = Saturating.Sub(growth, decline);
        國家人口[i] = Saturating.Add(國家人口[i], delta);
        國家行(t, "人口變化:", delta, "人");
    }

    private void 國家稅收與建設(int i, ref 國家月帳 m)
    {
        // 4. Snapshot and tax.
        long l = m.民生;
        long n = 國家人口[i];
        long a = Saturating.MulDiv(國家頂層人口比例[i], n, 100), b = Saturating.MulDiv(國家中層人口比例[i], n, 100), c = Saturating.MulDiv(國家底層人口比例[i], n, 100);
        long levied = Saturating.Clamp(Math.BigMul(Saturating.MulDiv(a, l, 100), 15) + Math.BigMul(Saturating.MulDiv(b, l, 100), 5) + Saturating.MulDiv(c, l, 100));
        m.頂層 = a;
        m.中層 = b;
        m.稅收 = Saturating.MulDiv(國家施政[i], levied, 100);

        // 5. Construction balance; a poor world leaves the raw product.
        long cb = Saturating.Clamp(Math.BigMul(l - 20, 國家建設[i]) * R(4000, 6000));
        if (cb >= 1) cb = Saturating.MulDiv(國家施政[i], Saturating.MulDiv(國家支持[i], cb, 100), 100);
        m.建設收支 = cb;
    }

    private void 國家衰減與漫步(int i)
    {
        // 6. Decay and wander.
        國家建設[i] -= 國家建設[i] / R(100, 1_000_000);
        國家財產[i] = Saturating.Sub(國家財產[i], 國家財產[i] / 10000);
        飽和加(國家行動值, i, R(-1, 2));
        飽和加(國家政局, i, R(-1, 2));
        飽和加(國家態勢, i, R(-1, 2));
        國家態勢[i] -= 國家態勢[i] / 150;
        飽和加(國家施政, i, R(-1, 2));
        飽和加(國家支持, i, R(-1, 2));
        國家支持[i] -= 國家支持[i] / 150;
        國家政府人力[i] -= 國家政府人力[i] / 10000;
        國家軍備[i] -= 國家軍備[i] / 1000;
        國家物資[i] -= 國家物資[i] / 1000;
        飽和加(國家頂層人口比例, i, R(-1, 2));
        飽和加(國家中層人口比例, i, R(-1, 2));
        飽和加(國家底層人口比例, i, R(-1, 2));

        // 7. Stance follows politics.
        趨近(國家態勢, i, 國家政局[i]);
    }

    private void 國家支持傾向(int i, StringBuilder t)
    {
        // 8. Support tendency.
        long e = 20 - 國家施政[i] / 5;
        long e10 = Saturating.Mul(10, e), staff = Saturating.Mul(10, 國家政府人力[i]);
        long st = Saturating.Clamp((Int128)Saturating.MulDiv(e10, 國家頂層人口比例[i], 200) + Saturating.MulDiv(e10, 國家中層人口比例[i], 200)
            + Saturating.MulDiv(e, 國家底層人口比例[i], 200)
            + 乘除(staff, 國家底層人口比例[i], 國家人口[i]));
        國家行(t, "支持傾向:", st, "點");
        趨近(國家支持, i, st);
    }

    private void 國家政體例行(int i, StringBuilder t, ref 國家月帳 m)
    {
        // 9. Government routine, then this month's targets.
        // One lookup serves the wander and the targets; an unknown type is warned of and reads as 共和國, whose wander tops at 3.
        string 政體 = 國家政體[i];
        var row = 取得政體範圍(政體);
        飽和加(國家行動值, i, R(-1, row.行動值漫步上限));
        if (政體 == nameof(判定.財閥國))
        {
            long x = 國家人口[i] / R(90, 110);
            m.稅收 = Saturating.Add(m.稅收, x);
            國家行(t, "財閥稅:", x, "元");
        }
        else if (政體 == nameof(判定.軍閥國))
        {
            long x = 國家人口[i] / R(7_000_000, 8_000_000);
            飽和加(國家軍備, i, x);
            國家行(t, "軍閥軍備擴充:", x, "單位");
        }
        else if (政體 == nameof(判定.集團國))
        {
            long x = 國家人口[i] / R(7_000_000, 8_000_000);
            飽和加(國家物資, i, x);
            國家行(t, "集團物資生產:", x, "單位");
        }
        long 政局目標 = R(row.政局);
        long 施政目標 = R(row.施政);
        m.人力目標 = 國家人口[i] / R(row.政府人力除數);
        m.頂層目標 = R(row.頂層);
        m.中層目標 = R(row.中層);
        m.底層目標 = R(row.底層);

        // 10. Politics and policy follow their targets.
        趨近(國家政局, i, 政局目標);
        趨近(國家施政, i, 施政目標);
    }

    private void 國家人力與物資(int i, StringBuilder t, ref 國家月帳 m)
    {
        // 11. Manpower and the goods it needs.
        long hiring = 0;
        if (Hit(13) && 國家政府人力[i] < m.人力目標)
        {
            long hh = m.人力目標 / 10;
            飽和加(國家政府人力, i, hh);
            hiring = hh / R(100_000, 110_000);
        }
        long goods = Saturating.Add(hiring, 國家政府人力[i] / R(100_000, 110_000));
        國家行(t, "物資產購:", goods, "單位");

        // 12. Supplies, topping up any deficit below zero too.
        long ts = 國家人口[i] / R(9000, 11000);
        if (國家物資[i] < ts)
        {
            long x = ts / 10;
            if (國家物資[i] < 0) x = Saturating.Sub(x, 國家物資[i]);
            飽和加(國家物資, i, x);
            goods = Saturating.Add(goods, x);
            國家行(t, "額外物資產購:", x, "單位");
        }
        m.物資 = goods;
    }

    private void 國家軍備產購(int i, StringBuilder t, ref 國家月帳 m)
    {
        // 13. Armament.
        long ta = Saturating.MulDiv(國家人口[i], 國家態勢[i], R(900_000, 1_100_000));
        long y = 0;
        if (國家軍備[i] < ta)
        {
            y = ta / 100;
            if (國家軍備[i] < 0) y = Saturating.Sub(y, 國家軍備[i]);
            飽和加(國家軍備, i, y);
            國家行(t, "軍備產購:", y, "單位");
        }
        m.軍備 = y;
    }

    private void 國家服務與階級(int i, ref 國家月帳 m)
    {
        // 14. Services.
        int sd1 = R(90_000, 110_000), sd2 = R(90_000, 110_000);
        long sv = Saturating.Add(m.中層, m.頂層) / sd1;
        long lx = m.頂層 / sd2;

        // 15. Class movement toward this month's targets.
        if (Hit(13) && 國家頂層人口比例[i] > m.頂層目標)
        {
            飽和加(國家頂層人口比例, i, -1);
            飽和加(國家中層人口比例, i, 1);
            m.稅收 = Saturating.Add(m.稅收, 國家人口[i] / 5000);
        }
        if (Hit(13) && 國家中層人口比例[i] > m.中層目標)
        {
            飽和加(國家中層人口比例, i, -1);
            if (國家頂層人口比例[i] >= m.頂層目標)
            {
                飽和加(國家底層人口比例, i, 1);
                m.稅收 = Saturating.Add(m.稅收, 國家人口[i] / 10000);
            }
            else
            {
                飽和加(國家頂層人口比例, i, 1);
                sv = Saturating.Add(sv, 國家人口[i] / 100 / R(5000, 10000));
                lx = Saturating.Add(lx, 國家人口[i] / 100 / R(5000, 10000));
            }
        }
        if (Hit(13) && 國家底層人口比例[i] > m.底層目標)
        {
            飽和加(國家底層人口比例, i, -1);
            飽和加(國家中層人口比例, i, 1);
            sv = Saturating.Add(sv, 國家人口[i] / 100 / R(5000, 10000));
        }
        m.服務 = sv;
        m.優渥 = lx;
    }

    private void 國家危機與擴張(int i, StringBuilder t, ref 國家月帳 m)
    {
        // 16.-17.
        國家行(t, "稅收盈餘:", m.稅收, "元");
        國家行(t, "建設收支:", m.建設收支, "元");
        國家行(t, "服務政策:", m.服務, "單位");
        國家行(t, "優渥政策:", m.優渥, "單位");
        long w = Saturating.Mul(國家人口[i], R(1000, 2000));
        m.財富門檻 = w;

        // 18. Crisis: a poor country loses people and land, a rich one buys calm.
        if (國家支持[i] < 40)
        {
            long f = 國家人口[i] / R(900, 1100);
            if (國家財產[i] <= w / 2)
            {
                long ceded = 乘除(國家領土[i], f, 國家人口[i]);
                飽和加(國家領土, i, -ceded);
                飽和加(國家人口, i, -f);
                自由民 = Saturating.Add(自由民, f);
                自由領土 = Saturating.Add(自由領土, ceded);
                飽和加(國家支持, i, 1);
                飽和加(國家態勢, i, 1);
                國家行(t, "人口逃離(危機):", f, "人");
                國家行(t, "領土割讓(危機):", ceded, "km²");
            }
            else
            {
                m.危機開支 = Saturating.Mul(f, 10000);
                飽和加(國家支持, i, 1);
                飽和加(國家態勢, i, 1);
                國家行(t, "支持度維護(危機):", m.危機開支, "元");
            }
        }

        // 19. Expansion into the free pool.
        if (國家支持[i] >= 91)
        {
            long fp = 自由民, fl = 自由領土;
            int q = R(9000, 11000);
            if (國家財產[i] > w && 百分比(fp, 總人口數()) > 10)
            {
                飽和加(國家支持, i, -1);
                long r = fp / q;
                long gl = 乘除(fl, r, fp);
                自由民 = Saturating.Sub(自由民, r);
                自由領土 = Saturating.Sub(自由領土, gl);
                飽和加(國家領土, i, gl);
                飽和加(國家人口, i, r);
                m.招募開支 = Saturating.Mul(r, 10000);
                國家行(t, "領民招募(富強):", r, "人");
                國家行(t, "領土獲得(富強):", gl, "km²");
            }
        }
    }

    private void 國家開支與國庫(int i, StringBuilder t, ref 國家月帳 m)
    {
        long y = m.軍備;
        // 20. Purchases from the six markets.
        long u1 = Saturating.Mul(3, y), u2 = Saturating.Mul(6, y), u3 = Saturating.Add(m.服務, y), u4 = Saturating.Clamp(m.優渥 + 2 * (Int128)y),
            u5 = Saturating.Mul(2, y), u6 = Saturating.Add(m.物資, y);
        long spend = Saturating.Clamp((Int128)Saturating.Mul(u1, 原料市場價格) + Saturating.Mul(u2, 產品市場價格) + Saturating.Mul(u3, 服務市場價格)
            + Saturating.Mul(u4, 資訊市場價格) + Saturating.Mul(u5, 房地市場價格) + Saturating.Mul(u6, 綜合市場價格));
        國家行(t, "產業開支總計:", spend, "元");
        國家消耗總計原料市場 = Saturating.Add(國家消耗總計原料市場, u1); 國家消耗總計產品市場 = Saturating.Add(國家消耗總計產品市場, u2);
        國家消耗總計服務市場 = Saturating.Add(國家消耗總計服務市場, u3); 國家消耗總計資訊市場 = Saturating.Add(國家消耗總計資訊市場, u4);
        國家消耗總計房地市場 = Saturating.Add(國家消耗總計房地市場, u5); 國家消耗總計綜合市場 = Saturating.Add(國家消耗總計綜合市場, u6);

        // 21. Treasury.
        long net = Saturating.Clamp((Int128)m.稅收 + m.建設收支 - m.危機開支 - m.招募開支 - spend);
        國家財產[i] = Saturating.Add(國家財產[i], net);
        國家行(t, "國庫收支總計:", net, "元");

        // 22. Policy drift.
        if (net < 0 && 國家施政[i] <= 94 && 國家財產[i] < m.財富門檻)
        {
            if (Hit(4))
            {
                飽和加(國家施政, i, 1);
                t.Append("施政趨向嚴苛以平衡支出\n");
            }
        }
        else if (net > 0 && 國家施政[i] >= 21 && 國家財產[i] > 2 * (Int128)m.財富門檻)
        {
            飽和加(國家施政, i, -1);
            t.Append("施政趨向仁政(國庫充足)\n");
        }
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
        if (Hit(13) && gauge[i] < target) 飽和加(gauge, i, 1);
        if (Hit(13) && gauge[i] > target) 飽和加(gauge, i, -1);
    }
}
