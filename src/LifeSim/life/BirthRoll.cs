/*
 * Rolls the starting values of a new life and shows them as a lever machine the player can pull
 * again or accept. 事件人生配點事件 hands over the question 配點提問, which rolls through 人生配點系統 before it
 * writes the screen, and the two presses. Question and pull share 事件用數值配點事件, the number of pulls
 * so far, which picks their wording. The PlayerData half fills ten of the same fields one button
 * press at a time, counted by BornAbilityNumber, until CloseYourBornAbilityIs sees 10 and opens
 * the prenatal panel.
 */
namespace LifeSim;

// The born character: the birth roll and the lever machine that shows it.
public partial class PlayerDataBase
{
    /// <summary>The born action points, each row one in three: the threshold, then the range of the points.</summary>
    private static readonly 首中列<(int 域值, int 下, int 上)>[] 天生行動力表 = [new(4, (100, 80, 100)), new(4, (70, 50, 70))];

    /// <summary>The born mood, each row one in three: the threshold, then the range of the mood.</summary>
    private static readonly 首中列<(int 域值, int 下, int 上)>[] 天生心情表 =
    [
        new(4, (40, 30, 50)), new(4, (35, 25, 55)), new(4, (30, 15, 55)), new(4, (25, 5, 55)), new(4, (45, 35, 55)), new(4, (50, 40, 60)),
    ];

    /// <summary>
    /// Overwrites the fields in place, so a later roll replaces the earlier one. R leaves out its
    /// upper bound: R(1, 100) gives 1 to 99, and the month R(1, 13) gives 1 to 12.
    /// </summary>
    public void 人生配點系統()
    {
        智慧 = R(1, 100);
        健康 = R(1, 100);
        外貌 = R(1, 100);
        體力 = R(1, 100);
        運氣 = R(1, 100);
        心理素質 = R(1, 100);
        道德 = R(1, 100);
        勇氣 = R(1, 100);
        敏捷 = R(1, 100);
        魅力 = R(1, 100);

        (目標保留行動力, int apLow, int apHigh) = 首中值(天生行動力表, 抽序.先抽後判, (50, 30, 50));
        // The row that gave the threshold also gives the range, so the points start below it: 100
        // goes with 80 to 99, 70 with 50 to 69, and 50 with 30 to 49 when both rows miss.
        行動力 = R(apLow, apHigh);

        (心情域值, int moodLow, int moodHigh) = 首中值(天生心情表, 抽序.先抽後判, (55, 45, 65));
        心情 = R(moodLow, moodHigh);

        // One draw places both the effort threshold and the effort, so they stay close: d = 50
        // gives threshold 90 and effort 70 to 109. Thresholds run from 50 to 150 in tens.
        int d = R(1, 12) * 10;
        努力域值 = d + 40;
        努力值 = R(d + 20, d + 60);
        健康域值 = R(7, 10) * 5;
        // Counted in months: 840 to 1439, which the machine shows as 70 to 119 whole years.
        壽命 = R(840, 1440);
        生命 = R(50, 100);
        開始年份 = R(990, 1020);
        月份 = R(1, 13);
        內向外向 = R(-50, 51);
        判斷直覺 = R(-50, 51);
        理性感性 = R(-50, 51);

        限制所有能力範圍一到九十九();

        // Each roll counts as one month of the running mood state.
        計算心境();

        // Better born values lower the score, so a higher score means a harder start. It is taken
        // after the clamp and the mood step, from the values they leave. A bracket of 1000 gives
        // 0, which the machine shows as (0 + 3000) / 29 = 103%.
        開局能力分數 = 2000 - 2 * (智慧 + 外貌 + 體力 + 心理素質 + 道德 + 勇氣 + 敏捷 + 魅力 + 節儉 + 運氣 + 健康 + 生命
            + 行動力 + 心情 + 努力值 + 努力域值 + 壽命 / 7);
    }

    /// <summary>
    /// The arms are tried in order, so each needs only its lower bound. The last arm catches just
    /// 11 to 20, because 10 and below is taken before it: 90 is 傑出, 20 is 極糟, 10 is 不可救藥.
    /// </summary>
    public string 描述天生素質水平(int 輸入值) => 輸入值 switch
    {
        > 90 => "(曠世奇葩)",
        > 80 => "(傑出)",
        > 70 => "(優秀)",
        > 60 => "(良好)",
        > 50 => "(普通)",
        > 40 => "(中下)",
        > 30 => "(稍低)",
        > 20 => "(差勁)",
        <= 10 => "(不可救藥)",
        _ => "(極糟)",
    };

    /// <summary>The lever machine: the left button rolls again (as often as wanted), the right accepts.</summary>
    public void 事件人生配點事件()
    {
        玩家資料.ShowSocialLevelAtBirth.SetActive(false);
        玩家資料.遊戲開始半透明背景.SetActive(false);
        按下時決定事件(nameof(事件人生配點事件), 配點提問,
            () =>
            {
                是否進行連續事件 = "否";
                // A different flag from 是否開始懷孕時期事件, which 事件開始懷孕時期事件 sets; the doubled 開始 is part
                // of the name.
                是否開始開始懷孕時期事件 = "是";
                右按鈕結果描述 = 米亞() + "決定繼續往前飄\n|д･)\n" + "\n";
            },
            再拉一次);
    }

    private void 配點提問()
    {
        // Rolls before any text is built, so the figures shown are the ones in the fields, and
        // accepting keeps them because the right press rolls nothing.
        人生配點系統();
        int n = 事件用數值配點事件;
        var (opening, left) = 是否已觸發過人生配點事件 == "否"
            ? ("的眼前出現了一台神秘機器\n上頭顯示了一堆不明數值和文字\n機器的左側有一個可以下拉的手把......\n|д･)\n", "拉下手把")
            : n <= 2 ? ("看著眼前的機器\n逼哩逼哩的瘋狂跳動\n上頭的數字產生了許多變化......\nΣ(っ°Д °; )っ\n", "再拉一次")
            : n <= 5 ? ("看著眼前的機器\n劈哩劈哩的瘋狂跳動\n上頭的數字產生了許多變化\n機器似乎有些發燙......\n(*´﹃｀*)\n", "繼續拉")
            : n <= 8 ? ("看著眼前的機器\n趴搭趴搭的瘋狂跳動\n上頭的數字產生了許多變化\n機器冒出了濃濃黑煙......\nΣ(ﾟДﾟ)\n", "還能再拉")
            : ("看著眼前的機器\n卡蹦卡蹦的瘋狂跳動\n上頭的數字產生了許多變化\n機器已經燒起來了......\n(✽ ﾟдﾟ✽)ε≡≡ﾍ( ´Д`)ﾉ\n", "硬是要拉");
        // The last argument of 顯示個性 weighs the three traits 1, 0.7 and 1.3 in whole numbers: 20,
        // -15 and 5 give 20 - 10 + 6 = 16.
        string text = "<人生配點事件>\n\n"
            + 米亞() + opening
            + "\n機器運轉次數:" + 數值格式化(n, "次") + "\n"
            + "\n----------\n時間:\n" + 顯示年月()
            + "\n壽命禮包:\n" + 壽命 / 12 + "年\n"
            + "\n天生性格:\n" + 顯示個性(內向外向, 判斷直覺, 理性感性, 內向外向 + 7 * 判斷直覺 / 10 + 13 * 理性感性 / 10)
            + "\n天生狀態:\n智慧:" + 智慧 + "點" + 描述天生素質水平(智慧)
            + "\n外貌:" + 外貌 + "點" + 描述天生素質水平(外貌)
            + "\n體力:" + 體力 + "點" + 描述天生素質水平(體力)
            + "\n心理素質:" + 心理素質 + "點" + 描述天生素質水平(心理素質)
            + "\n道德:" + 道德 + "點" + 描述天生素質水平(道德)
            + "\n勇氣:" + 勇氣 + "點" + 描述天生素質水平(勇氣)
            + "\n敏捷:" + 敏捷 + "點" + 描述天生素質水平(敏捷)
            + "\n魅力:" + 魅力 + "點" + 描述天生素質水平(魅力)
            + "\n運氣:" + 運氣 + "點\n生命:" + 生命 + "點\n健康:" + 健康 + "點\n健康域值:" + 健康域值
            + "點\n行動力:" + 行動力 + "點\n行動力域值:" + 目標保留行動力 + "點\n心情:" + 心情 + "點\n心情域值:" + 心情域值
            + "點\n努力程度:" + 努力值 + "%\n努力域值:" + 努力域值 + "%\n"
            + "\n人生難度評估:\n" + 數值格式化((開局能力分數 + 3000) / 29, "%") + "\n----------\n" + "\n" + "\n"
            + 米亞() + "決定......";
        事件(text, 選項.按下時寫("繼續向前"), 選項.按下時寫(left));
        玩家資料.MarkRightKeepsWhatStands();
        // Set only after the text is built; set earlier, the first showing would lose its opening
        // about the strange machine.
        是否已觸發過人生配點事件 = "是";
    }

    /// <summary>
    /// Counts the pull before choosing its text. 配點提問 rolls again when it next runs, so the figures
    /// on screen then come from that roll, not from this one.
    /// </summary>
    private void 再拉一次()
    {
        是否進行連續事件 = "是";
        事件用數值配點事件 += 1;
        人生配點系統();
        int n = 事件用數值配點事件;
        // These limits sit one above those in 配點提問 because the count has already gone up: a
        // machine shown at 2 is pulled as 3 and still reads as cool, one shown at 3 is pulled as 4
        // and reads as hot.
        string pull = n < 4 ? "拉下了操縱桿\nლ(´ڡ`ლ)\n"
            : n < 7 ? "拉下了發燙的操縱桿\n(*´﹃｀*)\n"
            : n <= 9 ? "在煙霧中\n拉下了幾乎要燒起來的操縱桿\n(｡ŏ﹏ŏ)\n"
            : "在火焰中\n拉下了已經燒壞的操縱桿\nﾍ( ´Д`)ﾉ\n";
        左按鈕結果描述 = 米亞() + pull + "\n";
    }

    public void 事件開始懷孕時期事件()
    {
        是否開始懷孕時期事件 = "是";
        彈窗("\n" + 米亞() + "感覺自己\n被包覆在一個\n黏稠狹窄的環境當中\n" + "\n" + 米亞() + "嘗試感受生命......\n" + "\n");
    }
}

// The button path that fills the ten born abilities one press at a time.
public partial class PlayerData
{
    /// <summary>
    /// Each press fills the ability at the current count, 0 to 9, and moves the count on. The order
    /// of the cases must match the names passed as next, since those label the following press.
    /// </summary>
    public void RandomBornAbility()
    {
        var p = 玩家;
        int n = BornAbilityNumber;
        BornAbilityNumber = n + 1;
        // Only fills the ref parameter 下一個能力, which 初始化數值 neither reads nor writes.
        int unused = 0;
        switch (n)
        {
            case 0: 初始化數值("智慧", ref p.智慧, ref unused, "健康"); break;
            case 1: 初始化數值("健康", ref p.健康, ref unused, "外貌"); break;
            case 2: 初始化數值("外貌", ref p.外貌, ref unused, "體力"); break;
            case 3: 初始化數值("體力", ref p.體力, ref unused, "運氣"); break;
            case 4: 初始化數值("運氣", ref p.運氣, ref unused, "心理素質"); break;
            case 5: 初始化數值("心理素質", ref p.心理素質, ref unused, "道德"); break;
            case 6: 初始化數值("道德", ref p.道德, ref unused, "勇氣"); break;
            case 7: 初始化數值("勇氣", ref p.勇氣, ref unused, "敏捷"); break;
            case 8: 初始化數值("敏捷", ref p.敏捷, ref unused, "魅力"); break;
            // The last ability names itself as next, as none follows it.
            case 9: 初始化數值("魅力", ref p.魅力, ref unused, "魅力"); break;
        }
    }

    public void 初始化數值(string 能力名, ref int 能力, ref int 下一個能力, string 下一個能力名)
    {
        RandomAbilityButton.Text = "賦予" + 能力名;
        YourAbilityIsTitle.Text = "獲得" + 能力名 + "......";
        // Writes through the ref straight into the record's field, so the roll of 1 to 99 counts
        // at once, before the result panel is closed.
        能力 = 玩家.R(1, 100);
        YourAbilityIsText.Text = 能力.ToString();
        RandomAbility.SetActive(false);
        YourAbilityIs.SetActive(true);
        // This is the label that stands after the call, ready for the next press.
        RandomAbilityButton.Text = "賦予" + 下一個能力名;
    }

    public void CloseYourBornAbilityIs()
    {
        // The count reaches 10 on the press that fills 魅力, so closing that result ends the series;
        // any other count brings the roll panel back.
        if (BornAbilityNumber == 10)
        {
            關閉所有按鈕和欄位();
            YourAbilityIs.SetActive(false);
            開始懷孕時期分類.SetActive(true);
        }
        else
        {
            YourAbilityIs.SetActive(false);
            RandomAbility.SetActive(true);
        }
    }
}
