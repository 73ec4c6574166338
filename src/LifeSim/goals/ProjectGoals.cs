/*
 * Turns a month of project work into points or income by weighing many attributes in one integer
 * sum. Each goal with an entry condition tests it before spending anything, then takes 專案行動力,
 * updates its running total or 錢, and returns the month's report. Game development also keeps a
 * flag, 是否進行獨立遊戲開發: the first month lays a foundation, and later months pick a kind of progress
 * from 遊戲開發表. The three accumulating projects get their level word from 作品水平, while a performance
 * is graded and paid on the spot.
 */
namespace LifeSim;

// Projects that grow month by month: a game, a work, an invention, and performances that pay at once.
public partial class PlayerDataBase
{
    /// <summary>What a month of any project costs, taken once and written as its line.</summary>
    private const int 專案行動力 = 20;

    // Stands before every table that writes it: static fields start in the order they are written.
    private static readonly string 專案花費 = "(行動力-" + 專案行動力 + ")\n";

    /// <summary>The level word of a project total; the bounds are shared by the three projects.</summary>
    private static string 作品水平(int total, string[] words) =>
        total <= 50 ? words[0] : total <= 100 ? words[1] : total <= 500 ? words[2] : total <= 1000 ? words[3] : words[4];

    /// <summary>
    /// 作品水平 indexes these words by tier, so each of the three tables needs five entries from worst
    /// to best. A total of 100 reads entry 1, and 101 reads entry 2.
    /// </summary>
    internal static readonly string[] 遊戲水平 =
    [
        "什麼都不是的小東西\n和Morvellan一樣\n(ノдヽ)\n", "一款小品遊戲\n還沒什麼內容\n(ノдヽ)\n", "一款普通的獨立遊戲\n玩起來還行\n|д･)\n",
        "一款經典的獨立遊戲\n非常有趣\n(〃∀〃)ゞ\n", "一款史詩的獨立遊戲\n足以留名青史\n٩(๑òωó๑)۶\n",
    ];

    internal static readonly string[] 創作水平 = ["垃圾\n", "小學生作品\n", "普通的小作品\n", "傑出作品\n", "史詩的傳奇巨作\n足以留名青史\n٩(๑òωó๑)۶\n"];

    internal static readonly string[] 研究水平 = ["妄想空談\n", "小學生科展\n", "充數的小研究\n", "傑出新創研究\n", "史詩的一流研究\n足以得到諾貝爾獎\n٩(๑òωó๑)۶\n"];

    public string 目標進行獨立遊戲開發()
    {
        // The refusal comes before the cost, so a month without the skill leaves the record as it
        // was.
        if (電腦科學 < 15)
            return 米亞() + "連《Hello, World》\n都不會寫\n還想做遊戲啊\n(つ﹏<。)\n當前電腦科學:" + 電腦科學 + "\n要求電腦科學:15\n";
        行動力 -= 專案行動力;
        string text;
        if (是否進行獨立遊戲開發 == "否")
        {
            // The weights add up to 65, and 325 is five times that, so a new game starts with a
            // fifth of the weighted average: every attribute at 50 gives 3250 / 325 = 10 points.
            int b = (20 * 電腦科學 + 10 * 創造力 + 智慧 + 5 * (心理素質 + 意志力 + 思考 + 藝術 + 自我認同) + 3 * (知識 + 學習 + 寫作能力)) / 325;
            開發中遊戲分數 += b;
            text = 米亞() + "開始獨立開發一款新的遊戲\n首先為遊戲構築了簡單的架構\n" + 專案花費 + "(開始獨立開發新遊戲)\n這些架構的價值是:" + b + "分\n" + 遊戲現況();
            是否進行獨立遊戲開發 = "是";
            return text;
        }
        if (是否進行獨立遊戲開發 != "是") return "";
        // The winning entry is a function and only that one runs, so materials are bought only
        // when their row wins. With bounds falling from 11 to 4, each row wins one month in ten
        // (1/10, then 9/10 × 1/9, and so on), and the remake takes the remaining two. Adding or
        // removing a row shifts these odds.
        var (k, line, values) = 首中值(遊戲開發表, 抽序.先抽後判, 重製遊戲)(this);
        開發中遊戲分數 += k;
        return 米亞() + line + 米亞() + "的努力獲得了:" + k + values + 遊戲現況();
    }

    // A month of development: the first row that hits, else a remake. Each gives its score, what was done
    // and the values shown after the score.
    internal static readonly 首中列<Func<PlayerDataBase, (int 分數, string 做法, string 數值)>>[] 遊戲開發表 =
    [
        new(11, static p => p.買開發素材()),
        new(10, 開發進展("將自身經驗\n塞進了開發中的遊戲裏頭\n", static p => p.生涯經驗 / 1000, "生涯經驗")),
        new(9, 開發進展("陷入了遊戲開發的\n無盡自我質疑當中\n一邊開發\n一邊學著突破\n", static p => (p.思考 + p.自我認同 + p.學習) / 15, "思考", "自我認同", "學習")),
        new(8, 開發進展("添加了許多\n藝術性的內容\n讓開發有了進展\n", static p => (p.藝術 + p.寫作能力) / 10, "藝術", "寫作能力")),
        new(7, 開發進展("添加了許多\n有趣的實際內容\n讓開發有了進展\n", static p => (p.智慧 + p.知識) / 10, "智慧", "知識")),
        new(6, 開發進展("陷入了開發泥沼當中\n拖著疲憊的身軀\n用盡全力才有了點成果\n", static p => (p.心理素質 + p.意志力) / 10, "心理素質", "意志力")),
        new(5, 開發進展("進行了許多\n天馬行空的構思\n並想辦法塞進遊戲裏頭\n", static p => p.創造力 / 5, "創造力")),
        new(4, 開發進展("花了不少時間\n農了許多代碼\n想辦法塞進遊戲裏頭\n", static p => p.電腦科學 / 5, "電腦科學")),
    ];

    /// <summary>A kind of progress: what was done (then the month's cost), its score, and "(當前X:v)" for each field named.</summary>
    private static Func<PlayerDataBase, (int, string, string)> 開發進展(string 做法, Func<PlayerDataBase, int> 分數, params string[] 顯示)
    {
        // Readers and labels are prepared once, when the table is built, and share an index; the
        // values themselves are read from the record in the month the row wins.
        var readers = Array.ConvertAll(顯示, 讀取);
        string 行 = 做法 + 專案花費;
        string[] 標籤 = Array.ConvertAll(顯示, static name => "(當前" + name + ":");
        return p =>
        {
            // Starts with the unit because the caller prints the score directly before this text.
            var values = new System.Text.StringBuilder("分\n");
            for (int i = 0; i < 標籤.Length; i++) values.Append(標籤[i]).Append(readers[i](p)).Append(")\n");
            return (分數(p), 行, values.ToString());
        };
    }

    private (int, string, string) 買開發素材()
    {
        // The price runs from 1 to 9999 and has no bearing on the score, which is a flat 20.
        int c = R(1, 10000);
        錢 = Saturating.Sub(錢, c);
        return (20, "買了一些軟件和素材\n塞進了開發中的遊戲裏頭\n" + 專案花費, "分\n(軟件與素材開銷:" + c + ")\n");
    }

    /// <summary>
    /// Weights of 55 over 250 make a remake worth slightly more than a new foundation: every
    /// attribute at 50 gives 2750 / 250 = 11.
    /// </summary>
    private static readonly Func<PlayerDataBase, (int, string, string)> 重製遊戲 = static p =>
        ((10 * (p.電腦科學 + p.創造力) + p.智慧 + 5 * (p.心理素質 + p.意志力 + p.思考 + p.藝術 + p.自我認同) + 3 * (p.知識 + p.學習 + p.寫作能力)) / 250,
            "對" + p.米亞() + "的遊戲進行了\n全面性的重製\n" + 專案花費, "分\n");

    /// <summary>
    /// Reads the stored total, so it must be called after the month's score has been added.
    /// </summary>
    private string 遊戲現況() => 米亞() + "的遊戲現在是:" + 開發中遊戲分數 + "分\n當前遊戲水平:\n" + 作品水平(開發中遊戲分數, 遊戲水平);

    /// <summary>The attributes that every project counts once.</summary>
    private int 雜項能力() => 體力 + 道德 + 運氣 + 心理素質 + 意志力 + 領導力 + 運動 + 口才 + 魅力 + 人脈;

    public string 目標進行創作()
    {
        行動力 -= 專案行動力;
        // The weights add up to 80, ten of them from 雜項能力, so dividing by 400 again yields a fifth
        // of the weighted average.
        int k = (10 * (創造力 + 寫作能力 + 藝術) + 5 * (思考 + 自我認同 + 學習 + 觀察力) + 4 * (適應力 + 敏捷) + 3 * (智慧 + 知識 + 同理心 + 勇氣) + 雜項能力()) / 400;
        創作中作品分數 += k;
        return 米亞() + "進行了創作\n屬於自己的作品又長大了點\n" + 專案花費 + "表現累積:" + k + "分\n" + 米亞() + "的創作現在是:" + 創作中作品分數 + "分\n當前創作水平:\n"
            + 作品水平(創作中作品分數, 創作水平);
    }

    public string 目標進行發明研究()
    {
        // The threshold lies far above the largest cost, 209,999, so at least 790,001 is left
        // after a month of research.
        if (錢 < 1_000_000)
            return 米亞() + "需要至少擁有\n一百萬的財產\n才能負擔起研究費用\n(ノдヽ)\n當前存款:" + 數值格式化(錢, "元") + "\n";
        int c = R(190000, 210000);
        錢 = Saturating.Sub(錢, c);
        行動力 -= 專案行動力;
        // Also 80 in weights over 400, but 發明研究 alone carries 15 of them.
        int k = (15 * 發明研究 + 5 * (思考 + 自我認同 + 學習 + 觀察力 + 創造力 + 寫作能力 + 藝術) + 4 * (適應力 + 敏捷) + 3 * (智慧 + 知識 + 同理心 + 勇氣) + 雜項能力()) / 400;
        研究中研究分數 += k;
        return 米亞() + "進行了新創發明\n屬於自己的研究又充實了點\n" + 專案花費 + "研究開銷:" + c + "元\n當前存款:" + 數值格式化(錢, "元") + "\n表現累積:" + k + "分\n"
            + 米亞() + "的研究現在是:" + 研究中研究分數 + "分\n當前研究水平:\n" + 作品水平(研究中研究分數, 研究水平);
    }

    public string 目標進行演藝活動()
    {
        // Skill is tested before money, so someone lacking both is told about the skill; neither
        // refusal costs anything.
        if (演藝專業 < 15)
            return 米亞() + "對演藝專業\n一無所知\n是想表演兩隻老虎嗎\n(ノдヽ)\n當前演藝專業:" + 演藝專業 + "\n";
        if (錢 < 1_000_000)
            return "即便" + 米亞() + "有能力舉辦演藝活動了\n" + 米亞() + "仍需要至少擁有\n一百萬的財產\n才能負擔起活動費用\n(ノдヽ)\n當前存款:" + 數值格式化(錢, "元") + "\n";
        int c = R(190000, 210000);
        錢 = Saturating.Sub(錢, c);
        行動力 -= 專案行動力;
        // The weights add up to exactly 100, which makes G below the weighted average of the
        // attributes, with 演藝專業 counting for 30 percent.
        int n = 30 * 演藝專業 + 5 * (藝術 + 心理素質 + 意志力) + 7 * (外貌 + 魅力) + 4 * (運氣 + 自我認同 + 適應力 + 勇氣) + 3 * (觀察力 + 口才)
            + 2 * (智慧 + 知識 + 體力 + 思考 + 學習 + 創造力 + 敏捷) + 寫作能力 + 領導力 + 運動 + 同理心 + 人脈;
        int G = n / 100;
        // Each tier gives its word, the reputation gained and the pay multiplier. The achievement
        // test after it repeats the top tier's bound, so the two must change together.
        var (word, r, m) = G <= 20 ? ("不堪入目\n", 0, 10)
            : G <= 40 ? ("令人尷尬\n", 0, 15)
            : G <= 60 ? ("普普通通\n", 1, 20)
            : G <= 85 ? ("精采絕倫\n", 2, 30)
            : ("萬人空巷\n٩(๑òωó๑)۶\n", 5, 100);
        if (G >= 86) 成就萬人空巷 = "萬人空巷";
        聲望 += r;
        限制所有能力範圍一到九十九();
        // Pay uses the reputation after this month's gain and the limiting call. For G = 70 and 聲望
        // going from 40 to 42, it is 70 × 30 × 42 = 88,200.
        int p = G * m * 聲望;
        錢 = Saturating.Add(錢, p);
        string X = "";
        if (職業 == "藝人")
        {
            // An artist gets the job income on top of p, and the report shows it on its own line.
            // The experience is about a third of G: n = 7000 gives 23.
            錢 = Saturating.Add(錢, 職業收入);
            int x = n / 300;
            生涯經驗 += x;
            X = "作為一個藝人\n" + 米亞() + "獲得了額外的收入與經驗\n額外收入:" + 職業收入 + "\n額外經驗:" + x + "\n";
        }
        return 米亞() + "進行了演藝活動\n" + 專案花費 + X + "活動開銷:" + c + "元\n獲得收入:" + p + "元\n當前存款:" + 數值格式化(錢, "元") + "\n聲望上升:" + r
            + "\n當前聲望:" + 聲望 + "\n表現:" + G + "分\n演藝活動水平:\n" + word;
    }
}
