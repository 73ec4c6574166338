/*
 * Runs the month's special events against the player's fields and returns one text telling what
 * happened. 每月特殊情況報告 applies its steps one after another, so a later step reads values that
 * earlier ones have changed, and joins the pieces only at the end. Each illness rolls for recovery
 * first: 痊癒 clears its flag, otherwise a 情況變化 applies the loss and words it. The partner checks at
 * the end guard effect rows here and in the status table.
 */
namespace LifeSim;

// The month's special situations: aging, happiness, lifespan, the reaper, epidemics and illnesses,
// then the held statuses, the class effects and the drifts.
public partial class PlayerDataBase
{
    public string 每月特殊情況報告()
    {
        string m = 米亞();

        string aging = "";
        // The draw comes before the 體力 test, so past 50 it is spent even when 體力 is already 60 or
        // less and nothing can be lost.
        if (年齡 > 50 && Hit(13) && 體力 > 60)
        {
            體力 -= 1;
            aging = "年過半百的" + m + "\n體能稍微衰退了點\n(: 3ぅ)\n(體力-1)\n(緩慢衰退至60)\n" + "\n";
        }

        string happiness = "";
        if (心情 >= 90)
        {
            人生幸福度 += 1;
            happiness = m + "活得很快樂\n(〃∀〃)ゞ\n(心情極佳)\n(人生幸福度+1)\n當前人生幸福度:" + 人生幸福度 + "\n" + "\n";
        }
        else if (心情 <= 37)
        {
            人生幸福度 -= 1;
            happiness = m + "活得有些沮喪\n(ノдヽ)\n(心情差勁)\n(人生幸福度-1)\n當前人生幸福度:" + 人生幸福度 + "\n" + "\n";
        }

        string lifespan = "";
        if (健康 >= 90)
        {
            壽命 = Saturating.Add(壽命, 1);
            lifespan = "健康能延年益壽\n(〃∀〃)ゞ\n(壽命+1)\n\n";
        }
        else if (健康 <= 30)
        {
            壽命 = Saturating.Add(壽命, -1);
            lifespan = m + "糟糕的健康狀況\n吸引了死神的注意\n(ノдヽ)\n(壽命-1)\n" + "\n";
        }

        string reaper = "";
        // 壽命 is compared with the age in months, after this month's gain or loss above. The damage
        // uses whole years and integer division: age 95 gives 95 / 30 = 3, and below 30 it is 0.
        if (年齡月數 > 壽命)
        {
            int d = 年齡 / 30;
            生命 -= d;
            reaper = m + "已超過壽命大限\n死神對" + m + "揮了一刀\n(－－〆)\n死神傷害:" + d + "\n當前生命:" + 生命 + "\n" + "\n";
        }

        string flu = "";
        if (Hit(13))
        {
            int d = R(1, 20);
            健康 -= d;
            flu = "最近爆發了流感\n病毒們又動起來了\nヾ(｡>﹏<｡)ﾉﾞ\n流感效果:" + d + "\n當前健康:" + 健康 + "\n" + "\n";
        }

        string frail = "";
        // A second draw, separate from the flu's, so both can strike in one month; from 15 to 60
        // no draw is made.
        if ((年齡 < 15 || 年齡 > 60) && Hit(13))
        {
            int d = R(1, 20);
            健康 -= d;
            frail = "老人和小孩\n總是特別容易生病\n(ノдヽ)\n疾病效果:" + d + "\n當前健康:" + 健康 + "\n" + "\n";
        }

        // A flag counts as set only when it holds the name with its line break. 健康 already
        // includes the flu and frailty losses, so those worsen the odds here.
        string cold = 感冒 == "感冒\n" ? 感冒這個月() : "";
        string cancer = 癌症 == "癌症\n" ? 癌症這個月() : "";
        string depression = 憂鬱症 == "憂鬱症\n" ? 憂鬱症這個月() : "";

        var statuses = 狀態這個月();

        string socialClass = 社會階級這個月();
        string overwork = 爆肝這個月();
        string personality = 個性漂移這個月();
        string effort = 努力漂移這個月();

        var text = 特殊情況暫存.Clear().Append(aging).Append(happiness).Append(lifespan).Append(reaper).Append(flu).Append(frail)
            .Append(cold).Append(cancer).Append(depression);
        foreach (string name in 狀態顯示順序) text.Append(statuses[name]);
        return text.Append(socialClass).Append(overwork).Append(personality).Append(effort).ToString();
    }

    private readonly System.Text.StringBuilder 特殊情況暫存 = new();

    /// <summary>
    /// Integer percent shown for a bound k: 3 gives 50, 7 gives 16, 11 gives 10. A k of 1 would
    /// divide by zero.
    /// </summary>
    private static int 顯示率(int k) => 100 / (k - 1);

    private string 感冒這個月()
    {
        int k = 健康 switch { >= 90 => 3, >= 70 => 5, >= 50 => 7, >= 30 => 9, _ => 11 };
        string rate = "\n痊癒率:" + 顯示率(k) + "%\n" + "\n";
        if (Hit(k)) return 痊癒(ref 感冒, "經過免疫系統的努力\n" + 米亞() + "的感冒痊癒了\nヾ(｡>﹏<｡)ﾉﾞ" + rate);
        return 感冒效果.套用(this, rate);
    }

    private string 癌症這個月()
    {
        // The bound is drawn anew each month within the band of 健康, and the same k feeds both the
        // shown rate and the roll.
        int k = 健康 switch { >= 90 => R(5, 10), >= 70 => R(7, 12), >= 50 => R(10, 15), >= 30 => R(13, 16), _ => R(16, 20) };
        string rate = "\n痊癒率:" + 顯示率(k) + "%\n" + "\n";
        if (Hit(k)) return 痊癒(ref 癌症, "經過自然殺手細胞的努力\n" + 米亞() + "的癌症痊癒了\nヾ(｡>﹏<｡)ﾉﾞ" + rate);
        return 癌症效果.套用(this, rate);
    }

    private string 憂鬱症這個月()
    {
        int k = 心情 switch { >= 90 => R(3, 5), >= 70 => R(5, 7), >= 50 => R(7, 15), >= 30 => R(15, 20), _ => R(20, 30) };
        string rate = "\n痊癒率:" + 顯示率(k) + "%\n" + "\n";
        if (Hit(k)) return 痊癒(ref 憂鬱症, "經過情緒中樞的努力\n" + 米亞() + "的憂鬱症痊癒了\nヾ(｡>﹏<｡)ﾉﾞ" + rate);
        return 首中值(憂鬱症效果, 抽序.先抽後判, 憂鬱症否則).套用(this, rate);
    }

    private static readonly 情況變化 感冒效果 = 變("感冒削弱了\n", "的生命力\n", "生命", -1);

    private static readonly 情況變化 癌症效果 = 變("癌症削弱了\n", "的生命力\n", ("生命", -1), ("健康", -1));

    private static readonly 首中列<情況變化>[] 憂鬱症效果 =
    [
        new(8, 變("憂鬱症導致的\n自尊心降低\n使", "覺得自己的\n人生沒救了\n", "自我認同", -1), static p => p.自我認同 >= 20),
        new(7, 變("憂鬱症導致的\n興趣缺乏\n使", "整個人\n失去了活動力\n", "行動力", -1), static p => p.行動力 >= 5),
        new(6, 伴侶變(-1, "憂鬱症導致的\n負面情緒\n使", "糟糕的\n對待", "的伴侶\n"), static p => p.可降低伴侶關係()),
        new(5, 變("憂鬱症導致的\n負面情緒\n影響了", "的\n生涯進展\n", "生涯經驗", -10), static p => p.生涯經驗 >= 5),
        new(4, 變("憂鬱症導致的\n負面情緒\n影響了", "的健康\n", "健康", -1), static p => p.健康 >= 5),
    ];

    private static readonly 情況變化 憂鬱症否則 = 變("憂鬱症影響了\n", "的情緒\n", "心情", -1);

    /// <summary>
    /// The flag is emptied through the ref before 判斷健康狀況 runs, so that call finds the illness
    /// already gone.
    /// </summary>
    private string 痊癒(ref string illness, string text)
    {
        illness = "";
        判斷健康狀況();
        return text;
    }

    // A partner counts only when the table really holds one; the description alone could point
    // the change at the father (index 0) or past the end of an empty table.
    private bool 有伴侶() => 伴侶所在() >= 0;

    private bool 可降低伴侶關係() => 顯示伴侶關係() >= 5 && 有伴侶();
}
