using System.Text;

namespace LifeSim;

// A war between two countries, fought out in one call and written to the news as one report.
public partial class PlayerDataBase
{
    /// <summary>The attacker a against the defender d; the player takes part when the home country is either.</summary>
    private void 國家戰爭(int a, int d)
    {
        // Forces and strength: the middle class fights best, armament and construction weigh in.
        long troopsA = 國家政府人力[a] / R(3, 10);
        long troopsD = 國家政府人力[d] / R(3, 10);
        int k1A = R(200, 1000), k2A = R(50, 200), k1D = R(50, 1000), k2D = R(100, 200);
        long rawA = Saturating.Mul(戰力基數(a, troopsA, k1A, k2A), Math.Max(國家支持[a], 1));
        long rawD = Saturating.Mul(戰力基數(d, troopsD, k1D, k2D), Math.Max(國家支持[d], 1));
        long powerA = rawA / 100, powerD = rawD / 100;

        // The front lies in the smaller country, which fights the harder for it (the defender when equal).
        long zone;
        if (國家領土[a] < 國家領土[d])
        {
            zone = 國家領土[a] / R(2, 20);
            powerA = Saturating.Add(powerA, 乘除(國家領土[d], rawA / 200, 國家領土[a]));
        }
        else
        {
            zone = 國家領土[d] / R(2, 20);
            powerD = Saturating.Add(powerD, 乘除(國家領土[a], rawD / 200, 國家領土[d]));
        }
        // The war's people, land and staff are taken wide and stop at the 64-bit edge, as the countries' months do.
        long warLand = Saturating.Add(國家領土[a], 國家領土[d]);
        long z = 乘除(zone, Saturating.Add(國家人口[a], 國家人口[d]), warLand);

        string nameA = 國家名字[a], nameD = 國家名字[d];
        var item = new StringBuilder(1024);
        item.Append("「").Append(nameA).Append("」對\n「").Append(nameD).Append("」\n發動了戰爭\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n(雙方態勢失控)\n交戰範圍:")
            .Append(數值格式化(zone, "km²")).Append("\n戰區人口:").Append(數值格式化(z, "人")).Append('\n')
            .Append(nameA).Append("召集兵力:\n").Append(數值格式化(troopsA, "人")).Append('\n')
            .Append(nameD).Append("召集兵力:\n").Append(數值格式化(troopsD, "人")).Append('\n')
            .Append(nameA).Append("戰力評估:\n").Append(數值格式化(powerA, "點")).Append('\n')
            .Append(nameD).Append("戰力評估:\n").Append(數值格式化(powerD, "點")).Append('\n');

        var b = 兩軍交戰(powerA, powerD);

        // Losses, resources and the dead.
        long lossA = Saturating.MulDiv(b.LA, troopsA, 100), lossD = Saturating.MulDiv(b.LD, troopsD, 100);
        飽和加(國家政府人力, a, -lossA);
        飽和加(國家政府人力, d, -lossD);
        long useA = lossA / R(20, 50), useD = lossD / R(20, 50);
        飽和加(國家軍備, a, -useA);
        飽和加(國家物資, a, -useA);
        飽和加(國家建設, a, -(useA / R(100, 1000)));
        飽和加(國家軍備, d, -useD);
        飽和加(國家物資, d, -useD);
        飽和加(國家建設, d, -(useD / R(100, 1000)));
        long deadA = Saturating.Add(lossA, z / R(15, 30));
        long deadD = Saturating.Add(lossD, z / R(15, 30));
        飽和加(國家人口, a, -deadA);
        飽和加(國家人口, d, -deadD);

        // Land goes by the clear wins; both sides lose some to waste and refugees, which the free pool takes in.
        long sides = Saturating.Add(b.WA2, b.WD);
        long shift = sides > 0 ? Saturating.Sub(Saturating.MulDiv(b.WA2, zone, sides), Saturating.MulDiv(b.WD, zone, sides)) : 0;
        long waste = zone / R(180, 220);
        飽和加(國家領土, a, Saturating.Sub(shift, waste));
        飽和加(國家領土, d, Saturating.Clamp(-(Int128)shift - waste));
        自由領土 = Saturating.Clamp((Int128)自由領土 + 2 * (Int128)waste);
        long takenA = 乘除(shift, z, zone), takenD = 乘除(Saturating.Sub(0, shift), z, zone);
        long refugees = z / R(180, 220);
        飽和加(國家人口, a, Saturating.Sub(takenA, refugees));
        飽和加(國家人口, d, Saturating.Sub(takenD, refugees));
        自由民 = Saturating.Clamp((Int128)自由民 + 2 * (Int128)refugees);

        int cost = R(50, 70);
        飽和加(國家行動值, a, -cost);
        飽和加(國家行動值, d, -cost);
        long crimes = b.E / 10 + R(1, 20);
        // The dead of two crowded countries times the exchanges is far past 64 bits: taken wide, paid at most the edge.
        long reparation = Saturating.Clamp(((Int128)deadA + deadD) * b.E * R(50, 100));

        // The attacker needs at least 1 km² to win; an even war goes to the defender.
        int winner = shift >= 1 ? a : d, loser = shift >= 1 ? d : a;
        飽和加(國家支持, winner, crimes);
        飽和加(國家支持, loser, -crimes);
        國家財產[winner] = Saturating.Add(國家財產[winner], reparation);
        國家財產[loser] = Saturating.Sub(國家財產[loser], reparation);
        飽和加(國家態勢, a, -20);
        飽和加(國家態勢, d, crimes);

        item.Append("《兩軍交戰次數:").Append(數值格式化(b.E, "次")).Append("》\n")
            .Append(nameA).Append("勝利次數:\n").Append(數值格式化(b.WA, "次")).Append('\n')
            .Append(nameD).Append("勝利次數:\n").Append(數值格式化(b.WD, "次")).Append("\n平局交鋒:\n").Append(數值格式化(b.DR, "次")).Append('\n')
            .Append(nameA).Append("死傷:\n").Append(數值格式化(deadA, "人")).Append('\n')
            .Append(nameD).Append("死傷:\n").Append(數值格式化(deadD, "人")).Append('\n')
            .Append(nameA).Append("資源消耗:\n").Append(數值格式化(useA, "單位")).Append('\n')
            .Append(nameD).Append("資源消耗:\n").Append(數值格式化(useD, "單位")).Append('\n')
            .Append("戰勝國:").Append(winner == a ? nameA : nameD)
            .Append("\n獲得領土").Append(數值格式化(winner == a ? shift : -shift, "km²"))
            .Append("\n俘虜人口").Append(數值格式化(winner == a ? takenA : takenD, "人")).Append('\n')
            .Append("戰爭賠款:").Append(數值格式化(reparation, "元")).Append("\n戰爭罪行:").Append(數值格式化(crimes, "點"))
            .Append("\n戰爭流失領土:").Append(數值格式化(Saturating.Mul(2, waste), "km²")).Append("\n戰爭移民:").Append(數值格式化(Saturating.Mul(2, refugees), "人"))
            .Append("\n戰爭消耗行動值:").Append(數值格式化(cost, "點")).Append('\n');
        加入世界新聞(item.ToString());

        if (玩家當前國家 != a && 玩家當前國家 != d) return;
        玩家身處災區(戰區, 心理素質 + 敏捷 + 3, 敏捷 + 5,
            nameA + "和\n" + nameD + "的戰爭中\n受傷了!\n＿|￣|○\n(戰爭影響)\n負傷程度:");
        if (職業 == "軍人") 戰爭勳章();
        家園受損(戰區);
    }

    // Each product is taken wide and the sum stops at the 64-bit edge: a crowded, armed country's strength is the edge, not a wrap.
    private long 戰力基數(int i, long troops, int k1, int k2) => Saturating.Clamp(
        Saturating.MulDivWide(troops, 國家頂層人口比例[i], 1, 100) + Saturating.MulDivWide(troops, 國家中層人口比例[i], 9, 100)
        + Saturating.MulDivWide(troops, 國家底層人口比例[i], 2, 100) + (Int128)國家軍備[i] * k1 + (Int128)國家建設[i] * k2);

    /// <summary>The counters of one battle: losses in percent of the troops, exchanges, wins and draws.</summary>
    private readonly record struct 戰況(long LA, long LD, long E, long WA, long WA2, long WD, long DR);

    private 戰況 兩軍交戰(long A, long B)
    {
        long la = 0, ld = 0, e = 0, wa = 0, wa2 = 0, wd = 0, dr = 0;
        // Only clear wins raise the losses, and lulls lower them again, so a war may run long.
        while (la < R(40, 100) && ld < R(40, 100))
        {
            int x = R(1, 1000), y = R(1, 1000), c = R(1, 10);
            // The strengths may stand at the 64-bit edge: every product is taken wide, every sum saturates.
            bool attackerAhead = Saturating.MulDiv(A, x, 1000) > Saturating.MulDiv(B, y, 1000);
            if (c == 1 && attackerAhead)
            {
                A = Saturating.Sub(A, Saturating.MulDiv(A, y, 10000));
                B = Saturating.Sub(B, Saturating.MulDiv(B, x, 5000));
                ld += 2; la += 1; e += 1; wa += 1; wa2 += 1;
            }
            else if (c == 1)
            {
                A = Saturating.Sub(A, Saturating.MulDiv(A, y, 5000));
                B = Saturating.Sub(B, Saturating.MulDiv(B, x, 10000));
                la += 2; ld += 1; e += 1; wd += 1;
            }
            else
            {
                dr += 1; e += 1;
                if (ld >= 31 && la >= 31 && Hit(10))
                {
                    la -= 1;
                    ld -= 2;
                    if (wa2 >= 21 && wa2 > wd + 5 && Hit(10)) wa2 -= 1;
                }
                long a1 = Saturating.Sub(A, Saturating.MulDiv(A, y, 5000));
                long b1 = Saturating.Sub(B, Saturating.MulDiv(B, x, 5000));
                A = Saturating.Add(a1, b1 / R(15, 30));
                B = Saturating.Add(b1, A / R(15, 30));
            }
        }
        return new(la, ld, e, wa, wa2, wd, dr);
    }
}
