namespace LifeSim;

// The four careers whose titles start at school or as an apprentice: each knows exactly ten
// titles. Every draw for a skill or an attribute grows with age, so the young learn fastest.
public partial class PlayerDataBase
{
    /// <summary>
    /// The learning cascade, in order: the field (null: the skill of step 1, 學術研究 at school,
    /// the core skill for apprentices), the bound's constant at school and as an apprentice (age/5
    /// is added to both), and the caps of 小學生, 中學生, 高校生, 大學生, the 工程人員 and 產業人士
    /// apprentices and the 農民 apprentices.
    /// </summary>
    private static 學習步[] 學習表() =>
    [
        new(null, 3, 3, 40, 50, 60, 無上限, 60, 60),
        new("知識", 19, 19, 40, 50, 60, 無上限, 60, 60),
        new("意志力", 18, 13, 40, 50, 60, 60, 70, 70),
        new("思考", 17, 17, 40, 50, 60, 60, 40, 40),
        new("自我認同", 16, 16, 40, 50, 60, 60, 40, 40),
        new("學習", 15, 13, 40, 50, 60, 無上限, 70, 70),
        new("觀察力", 14, 14, 40, 50, 60, 60, 70, 70),
        new("適應力", 13, 7, 40, 40, 40, 40, 70, 70),
        new("創造力", 12, 12, 40, 40, 40, 40, 40, 40),
        new("同理心", 11, 11, 40, 50, 60, 60, 40, 70),
        new("運動", 10, 7, 40, 50, 60, 60, 70, 70),
        new("藝術", 9, 9, 40, 50, 60, 60, 40, 40),
        new("寫作能力", 8, 8, 40, 50, 60, 無上限, 20, 20),
        new("領導力", 7, 7, 40, 50, 60, 60, 40, 40),
        new("口才", 6, 6, 40, 50, 60, 60, 20, 20),
        new("人脈", 5, 5, 40, 50, 60, 60, 40, 40),
    ];

    private readonly record struct 學習步(string? 欄位, int 校, int 徒, int 小, int 中, int 高, int 大, int 工, int 農);

    /// <summary>The line that says a field rose; the willpower step says it its own way.</summary>
    private static string 學習句(string field) => field == "意志力" ? "意志更加堅定了" : field + "稍微提升了";

    /// <summary>A school grade: the education step on R(1, 5) below its cap, then the cascade.</summary>
    private static 職業效果 學級效果(string place, int educationCap, Func<學習步, int> capOf)
    {
        var steps = new List<效果步驟>
        {
            單項步驟(機率界.固定(5), "學歷", educationCap, "在" + place + "度過了這個月\n學歷稍微充實了點\n" + 提升行("學歷"),
                "點)\n(" + place + "最高為" + educationCap + ")\n"),
        };
        foreach (var row in 學習表())
        {
            string field = row.欄位 ?? "學術研究";
            int cap = capOf(row);
            var bound = new 機率界(row.欄位 is null ? 整數欄位(field) : null, null, 5, true, row.校);
            string said = row.欄位 is null ? "學術專業稍微提升了" : 學習句(field);
            steps.Add(單項步驟(bound, field, cap, "在" + place + "度過了這個月\n" + said + "\n" + 提升行(field),
                cap == 無上限 ? "點)\n" : "點)\n(" + place + "最高為" + cap + ")\n"));
        }
        return new(false, steps.ToArray(), new("在" + place + "渾渾噩噩的\n度過了這個月\n什麼也沒學到\n"));
    }

    /// <summary>An apprentice title: the cascade alone, with the career's skill first.</summary>
    private static 職業效果 學徒效果(string word, string skill, int skillDivisor, bool farm)
    {
        var steps = new List<效果步驟>();
        foreach (var row in 學習表())
        {
            string field = row.欄位 ?? skill;
            int cap = farm ? row.農 : row.工;
            var bound = new 機率界(row.欄位 is null ? 整數欄位(skill) : null, null, skillDivisor, true, row.徒);
            // The learning step says nothing before its numbers.
            string said = field == "學習" ? "" : 學習句(field) + "\n";
            steps.Add(單項步驟(bound, field, cap, "作為" + word + "\n度過了這個月\n" + said + 提升行(field),
                "點)\n(學徒最高為" + cap + ")\n"));
        }
        return new(false, steps.ToArray(), new("作為" + word + "\n度過了這個月\n什麼也沒學到\n"));
    }

    /// <summary>An academic rank: education on R(1, 4) below its cap, else research, else its closing month.</summary>
    private static 職業效果 學位效果(int educationCap, string education, string educationEnd, string research, string closing) =>
        new(false,
            [
                單項步驟(機率界.固定(4), "學歷", educationCap, education, educationEnd),
                單項步驟(new 機率界(整數欄位("學術研究"), null, 5, true, 3), "學術研究", 無上限, research, "點)\n"),
            ],
            new(closing));

    /// <summary>
    /// A career that starts as an apprentice: four apprentice titles share the cascade; five craft
    /// titles and the top title train the core skill, and the top title earns renown on a miss.
    /// </summary>
    private static 職業效果項 學徒職業(string word, string skill, int divisor, bool farm, string[] apprentices,
        string[] crafts, string top, string rise, string middle, string logLine)
    {
        var titles = new Dictionary<string, 職業效果>();
        var apprentice = 學徒效果(word, skill, divisor, farm);
        foreach (var title in apprentices) titles.Add(title, apprentice);
        效果步驟[] craft = [單項步驟(new 機率界(整數欄位(skill), null, divisor, true, 3), skill, 無上限, rise, "點)\n")];
        var ordinary = new 職業效果(true, craft, 普通月());
        foreach (var title in crafts) titles.Add(title, ordinary);
        titles.Add(top, new(true, craft, 聲望月()));
        return new(titles, null, middle, logLine);
    }

    private static IEnumerable<(string 職業, 職業效果項 效果)> 學校職業效果()
    {
        const string 學院 = "在學院度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:";
        yield return ("學者", new(new Dictionary<string, 職業效果>
            {
                ["小學生"] = 學級效果("小學", 10, r => r.小),
                ["中學生"] = 學級效果("中學", 20, r => r.中),
                ["高校生"] = 學級效果("高中", 30, r => r.高),
                ["大學生"] = 學級效果("大學", 40, r => r.大),
                ["研究生"] = 學位效果(50,
                    "在研究所度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(研究生最高為50)\n",
                    "在研究所度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:",
                    "在研究所度過了這個月\n什麼也沒學到\n"),
                ["博士生"] = 學位效果(60,
                    "在學院度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(博士最高為60)\n",
                    學院, "作為博士生\n度過了這個月\n什麼也沒學到\n"),
                ["學院研究員"] = 學位效果(70,
                    "在學院度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(學院研究員最高為70)\n",
                    學院, "作為學院研究員\n普通地度過了這個月\n"),
                ["學院院士"] = 學位效果(80,
                    "在學院度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(學院院士最高為80)\n",
                    學院, "作為學院院士\n普通地度過了這個月\n"),
                ["學院院長"] = 學位效果(90,
                    "作為學院院長度過了這個月\n學歷稍微充實了點\n(學歷+1)\n(當前學歷:", "點)\n(學院院長最高為90)\n",
                    "作為學院院長度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:",
                    "作為學院院長\n普通地度過了這個月\n"),
                ["名譽院長"] = 學位效果(無上限,
                    "作為名譽院長度過了這個月\n學歷攀到了頂端\n(學歷+1)\n(當前學歷:", "點)\n",
                    "作為名譽院長度過了這個月\n學術專業稍微提升了\n(學術研究+1)\n(當前學術研究:",
                    "作為名譽院長\n度過了這個月\n聲望上升了一些\n(聲望+1)\n"),
            },
            null, "是學者\n但卻不認得", "每月職業效果報告失敗，確認學者職業，沒有合適的對象，頭銜錯誤，請檢查問題"));

        yield return ("工程人員", 學徒職業("工地學徒", "工程技術", 5, false, ["童工", "雜工", "學徒", "熟練學徒"],
            ["工匠", "師傅", "工地領導人", "工程領導人", "重要工程領導人"], "世界奇觀負責人",
            // No line break between the title and the month here.
            "度過了這個月\n工程技術稍微提升了\n(工程技術+1)\n(當前工程技術:",
            "是工程人員\n但卻不認得", "每月職業效果報告失敗，確認工程人員職業，沒有合適的對象，頭銜錯誤，請檢查問題"));
        yield return ("農民", 學徒職業("農地學徒", "農業專業", 5, true, ["農場玩童", "農地雜工", "見習農民", "熟練農民"],
            ["勤務農民", "老農民", "農場主", "大農場主", "農業專家"], "農業領袖", 技能提升文("農業專業"),
            "是農民\n但卻不認得", "每月職業效果報告失敗，確認農民職業，沒有合適的對象，頭銜錯誤，請檢查問題"));
        // Industry divides its skill by 4, not 5.
        yield return ("產業人士", 學徒職業("工廠學徒", "產業技術", 4, false, ["工廠童工", "工廠雜工", "工廠學徒", "工廠熟練學徒"],
            ["工廠技師", "工廠師傅", "工廠領班", "工廠領導人", "廠區領導人"], "產業領袖", 技能提升文("產業技術"),
            "是產業人士\n但卻不認得", "每月職業效果報告失敗，確認產業人士職業，沒有合適的對象，頭銜錯誤，請檢查問題"));
    }
}
