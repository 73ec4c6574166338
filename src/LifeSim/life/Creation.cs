using LifeSim.Platform;

namespace LifeSim;

// Character creation: the new-life button and the rolls that fill the creation boxes.
public partial class PlayerData
{
    internal static readonly string[] 人生哲學列表 =
    [
        "平凡小康", "Velkaro自適", "築夢一生", "追尋真理", "奉獻於世", "二次元", "獨善其身", "放棄主義",
        "完美主義", "平淡節儉", "循規蹈矩", "刻苦自勵", "爽朗俐落", "遇挫則息", "好逸惡勞", "浮華虛榮",
    ];

    internal static readonly string[] 核心人格特質列表 =
    [
        "敬業樂群", "嚴謹務實", "明朗果斷", "虛懷若谷", "慷慨豪邁", "油膩肥宅", "軟萌妹子", "自我中心",
        "勤儉溫和", "荒於嬉戲", "深藏不露", "好高騖遠", "暴躁倔強", "隨波逐流", "斤斤計較", "文過飾非",
    ];

    /// <summary>One row of the parents' cascade: the 1-in-K bound, both outfits, the career ("" = generated) and the level range.</summary>
    private readonly record struct 父母外觀(int Bound, string Father, string Mother, string Career, int LevelFrom, int LevelTo);

    // Tried in order; the first hit wins. Bound 0 is the unconditional last row.
    private static readonly 父母外觀[] 父母外觀表 =
    [
        new(18, "邋遢男", "邋遢女", "", 1, 6),
        new(17, "工作服男", "工作服女", "", 1, 5),
        new(16, "便服男", "便服女", "", 2, 6),
        new(15, "西裝男", "西裝女", "", 2, 6),
        new(14, "名牌男", "名牌女", "", 3, 6),
        new(13, "油膩肥宅", "干物女", "", 1, 6),
        new(12, "學士袍男", "學士袍女", "學者", 1, 6),
        new(11, "律師袍男", "律師袍女", "律師", 3, 6),
        new(10, "軍服男", "軍服女", "軍人", 1, 6),
        new(9, "醫師袍男", "醫師袍女", "醫生", 3, 6),
        new(8, "神秘男", "神秘女", "", 1, 6),
        new(7, "農作服男", "農作服女", "農民", 1, 6),
        new(6, "研究袍男", "研究袍女", "科學家", 3, 6),
        new(5, "太空服男", "太空服女", "太空人", 3, 6),
        new(4, "表演服男", "表演服女", "藝人", 1, 6),
        new(3, "運動服男", "運動服女", "運動員", 1, 6),
        new(0, "邋遢男", "邋遢女", "", 1, 6),
    ];

    /// <summary>The new-life button: clears the screen, then resets the record.</summary>
    public void ResetPlayerData()
    {
        關閉情況UI();
        關閉所有按鈕和欄位();
        標準彈窗分類.SetActive(false);
        玩家.ResetPlayerData();
    }

    public void RandomLifePhilosopy() => PhilosophyOfLifeText.Text = 人生哲學列表[玩家.R(1, 17) - 1];

    public void RandomMajorPersonality() => MajorPersonalityText.Text = 核心人格特質列表[玩家.R(1, 17) - 1];

    private 父母外觀 抽父母外觀() => 父母外觀表[玩家.首中(父母外觀表.Length - 1, static k => 父母外觀表[k].Bound)];

    private string 父母職業(父母外觀 row) => row.Career != "" ? row.Career : 玩家.生成職業("普通", 1);

    public void RandomPlayerFather()
    {
        var row = 抽父母外觀();
        玩家.開場生父職業 = 父母職業(row);
        PlayerFatherText.Text = row.Father;
        FatherSocialLevel = 玩家.R(row.LevelFrom, row.LevelTo);
    }

    public void RandomPlayerMother()
    {
        var row = 抽父母外觀();
        玩家.開場生母職業 = 父母職業(row);
        PlayerMotherText.Text = row.Mother;
        MotherSocialLevel = 玩家.R(row.LevelFrom, row.LevelTo);
    }

    /// <summary>The class word of a creation level; anything outside 2 to 5 is the lowest class.</summary>
    internal static string 階級文字(int level) => level switch
    {
        2 => "中下階級",
        3 => "中產階級",
        4 => "上流階級",
        5 => "菁英階級",
        _ => "底層階級",
    };

    public void StartGameQuestion()
    {
        玩家.是否為開場詢問姓氏 = "是";
        玩家.是否更改姓氏 = "是";
        輸入內容詢問提示.Text = "輸入家族姓氏......\n此為角色視角共用的家族《姓氏》\n仍可在人生中修改要賦予給將來子孫的姓氏。\n";
        InputPlayerNameBox.SetActive(true);
        GameStartNote.SetActive(false);
    }

    /// <summary>
    /// The shared name box. The flags tell its four uses apart, first match: faction, child, surname,
    /// and otherwise the character's given name at creation. The typed text is stored as it is, held
    /// to the box's own length however it was sent.
    /// </summary>
    public void EnterPlayerName(TextInput 輸入)
    {
        var p = 玩家;
        string t = 限制名字長度(輸入.Text);
        if (p.是否為詢問勢力 == "是")
        {
            p.勢力名稱 = t;
            InputPlayerNameBox.SetActive(false);
            顯示按鈕();
            p.是否為詢問勢力 = "否";
        }
        else if (p.是否為子女命名 == "是")
        {
            p.新增NPC子女(p.姓氏 + "·" + t);
            InputPlayerNameBox.SetActive(false);
            顯示按鈕();
            p.是否為子女命名 = "否";
        }
        else if (p.是否更改姓氏 == "是")
        {
            p.姓氏 = t;
            InputPlayerNameBox.SetActive(false);
            顯示按鈕();
            p.是否更改姓氏 = "否";
            if (p.是否為開場詢問姓氏 == "是")
            {
                關閉所有按鈕和欄位();
                p.是否為開場詢問姓氏 = "否";
                輸入內容詢問提示.Text = "人物名字......";
                輸入框.Text = "輸入角色名字";
                InputPlayerNameBox.SetActive(true);
            }
        }
        else
        {
            p.玉米醬 = p.姓氏 + "·" + t;
            InputPlayerNameBox.SetActive(false);
            InputPlayGenderBox.SetActive(true);
        }
    }

    /// <summary>The page's name box takes at most this many characters (UTF-16 units, as the browser counts them).</summary>
    internal const int 名字框字數上限 = 20;

    private static string 限制名字長度(string text)
    {
        if (text.Length <= 名字框字數上限) return text;
        // Never keep half of a character drawn from two units.
        int n = char.IsHighSurrogate(text[名字框字數上限 - 1]) ? 名字框字數上限 - 1 : 名字框字數上限;
        return text[..n];
    }

    public void EnterPlayerGenderIsMan() => 選擇性別("男性");

    public void EnterPlayerGenderIsWoman() => 選擇性別("女性");

    private void 選擇性別(string gender)
    {
        玩家.玩家性別 = gender;
        InputPlayGenderBox.SetActive(false);
        ChoosePhilosophyOfLifeBox.SetActive(true);
    }

    // The confirmed value is whatever the label shows, so the reset's pre-roll counts too.
    public void ClosePhilosophyOfLife()
    {
        玩家.人生哲學 = PhilosophyOfLifeText.Text;
        ChoosePhilosophyOfLifeBox.SetActive(false);
        ChooseMajorPersonality.SetActive(true);
    }

    public void CloseMajorPersonality()
    {
        玩家.核心人格特質 = MajorPersonalityText.Text;
        ChooseMajorPersonality.SetActive(false);
        ChoosePlayerFatherBox.SetActive(true);
    }

    public void AnswerFatherLevel()
    {
        ChoosePlayerFatherBox.SetActive(false);
        PlayerFatherAnswerText.Text = 階級文字(FatherSocialLevel);
        PlayerFatherAnswer.SetActive(true);
    }

    public void CloseAnswerPlayerFather()
    {
        PlayerFatherAnswer.SetActive(false);
        ChoosePlayerMotherBox.SetActive(true);
    }

    public void AnswerMotherLevel()
    {
        ChoosePlayerMotherBox.SetActive(false);
        PlayerMotherAnswerText.Text = 階級文字(MotherSocialLevel);
        PlayerMotherAnswer.SetActive(true);
    }

    /// <summary>The class at birth is the parents' average level, rounded down.</summary>
    public void CloseAnswerPlayerMother()
    {
        var p = 玩家;
        PlayerMotherAnswer.SetActive(false);
        PlayerSocialLevel = (MotherSocialLevel + FatherSocialLevel) / 2;
        switch (PlayerSocialLevel)
        {
            case 2: 設定出生階級("中下階級", 1000, 60, 90); break;
            case 3: 設定出生階級("中產階級", 0, 40, 70); break;
            case 4: 設定出生階級("上流階級", -1000, 30, 50); break;
            case 5: 設定出生階級("菁英階級", -2000, 0, 30); break;
            default: 設定出生階級("底層階級", 2000, 70, 100); break;
        }
        判斷背景();
        SocialLevelAtBirth.Text = p.社會階級;
        ShowSocialLevelAtBirth.SetActive(true);
    }

    private void 設定出生階級(string cls, int score, int thriftFrom, int thriftTo)
    {
        玩家.社會階級 = cls;
        玩家.遊戲開始社會階級人生分數 = score;
        玩家.節儉 = 玩家.R(thriftFrom, thriftTo);
    }

    public void CloseSocialLevelAtBirth() => 玩家.事件人生配點事件();
}
