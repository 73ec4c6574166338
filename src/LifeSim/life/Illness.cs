namespace LifeSim;

// Health word and the two chance bands that illnesses and statuses are rolled with.
public partial class PlayerDataBase
{
    public void 判斷健康狀況()
    {
        if (感冒 == "" && 癌症 == "" && 憂鬱症 == "") 健康狀況 = "健康\n";
    }

    /// <summary>A bound K for R(1, K) == 1 that shrinks (a likelier hit) as the value grows.</summary>
    public int 判斷發生率愈高愈高(int 發生率用數值) => 發生率用數值 switch
    {
        >= 90 => R(3, 5),
        >= 80 => R(5, 7),
        >= 70 => R(7, 9),
        >= 60 => R(9, 11),
        >= 50 => R(11, 13),
        >= 40 => R(13, 15),
        >= 30 => R(15, 17),
        >= 20 => R(17, 19),
        _ => R(19, 21),
    };

    /// <summary>A bound K for R(1, K) == 1 that grows (a rarer hit) as the value grows.</summary>
    public int 判斷發生率愈高愈低(int 發生率用數值) => 發生率用數值 switch
    {
        >= 90 => R(19, 21),
        >= 80 => R(17, 19),
        >= 70 => R(15, 17),
        >= 60 => R(13, 15),
        >= 50 => R(11, 13),
        >= 40 => R(9, 11),
        >= 30 => R(7, 9),
        >= 20 => R(5, 7),
        _ => R(3, 5),
    };
}
