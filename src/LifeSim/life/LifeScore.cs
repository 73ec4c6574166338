using LifeSim.Platform;

namespace LifeSim;

// The life score: a weighted sum of the whole life, graded on the sum itself.
public partial class PlayerDataBase
{
    // Built on first use: the field list it reads is a static of another file.
    private static (Func<PlayerDataBase, string> Read, string Earned)[]? 特殊成就解鎖文字快取;

    /// <summary>Each special achievement's compiled reader with the text its field holds once earned.</summary>
    private static (Func<PlayerDataBase, string> Read, string Earned)[] 特殊成就解鎖文字 => 特殊成就解鎖文字快取 ??= 特殊成就欄位
        .Select(f => (FieldAccess.Reader<PlayerDataBase, string>(f),
            f.Name == nameof(一個小目標) ? "達成一個億的小目標" : f.Name.StartsWith("成就") ? f.Name["成就".Length..] : f.Name))
        .ToArray();

    private int 已得特殊成就數()
    {
        int n = 0;
        foreach (var (read, earned) in 特殊成就解鎖文字)
            if (read(this) == earned) n++;
        return n;
    }

    private int 已得經歷成就數()
    {
        int n = 0;
        foreach (string e in 經歷成就數組)
            if (!string.IsNullOrEmpty(e)) n++;
        return n;
    }

    public void 計算人生分數()
    {
        賦予經歷成就數組();
        int experience = 100 * 已得經歷成就數();
        int special = 100 * 已得特殊成就數();
        int attributes = 生命 + 心情 + 智慧 + 健康 + 外貌 + 體力 + 運氣 + 心理素質 + 道德 + 勇氣 + 敏捷 + 魅力 + 知識 + 意志力 + 思考 + 自我認同
            + 學習 + 觀察力 + 適應力 + 創造力 + 同理心 + 運動 + 藝術 + 寫作能力 + 領導力 + 口才 + 人脈 + 節儉;
        int mood = 心境 * 200 - 10000;
        int happiness = 人生幸福度;
        int curse = -死神的詛咒;
        int children = 子女數 * 100;
        int age = 年齡月數 / 2;
        int career = 生涯經驗 / 10;
        long money = 錢 / 10_000_000;
        int home = 私宅質量;
        int family = 尋找NPC("家人").Count * (家庭關係 / 10) * 20;
        long start = 開局能力分數;
        int startClass = 遊戲開始社會階級人生分數;
        bool hard = 是否為直面人生 == "是";
        int mode = hard ? 1000 : -500;

        long s = (long)experience + special + attributes + mood + happiness + curse + children + age + career + money + home + family
            + start + startClass + mode;
        人生分數 = s / 13;

        string grade = s < -12 ? "垃圾人生"
            : s < 6500 ? "一文不值的人生"
            : s < 13000 ? "平凡人生"
            : s < 19500 ? "略帶色彩的人生"
            : s < 26000 ? "留下印象的人生"
            : s > 32499 ? "擁有意義的人生"
            : "有些傑出的人生";

        人生分數統計 = "==========\n\n" + (hard ? "直面人生" : "自由存檔") + ":\n〔" + 數值正負顯示器(mode) + "〕\n"
            + "\n開局階級:\n〔" + 數值正負顯示器(startClass) + "〕\n"
            + "\n開局狀態:\n〔" + 數值正負顯示器(start) + "〕\n"
            + "\n經歷成就:\n〔" + 數值正負顯示器(experience) + "〕\n"
            + "\n特殊成就:\n〔" + 數值正負顯示器(special) + "〕\n"
            + "\n狀態與能力:\n〔" + 數值正負顯示器(attributes) + "〕\n"
            + "\n心境:\n〔" + 數值正負顯示器(mood) + "〕\n"
            + "\n幸福和殊異:\n〔" + 數值正負顯示器(happiness) + "〕\n"
            + "\n死神的詛咒:\n〔" + 數值正負顯示器(curse) + "〕\n"
            + "\n生兒育女:\n〔" + 數值正負顯示器(children) + "〕\n"
            + "\n年齡:\n〔" + 數值正負顯示器(age) + "〕\n"
            + "\n經驗:\n〔" + 數值正負顯示器(career) + "〕\n"
            + "\n財產:\n〔" + 數值正負顯示器(money) + "〕\n"
            + "\n私宅:\n〔" + 數值正負顯示器(home) + "〕\n"
            + "\n家族:\n〔" + 數值正負顯示器(family) + "〕\n"
            + "\n==========\n" + "\n經過神秘公式計算......\n" + "\n==========\n"
            + "\n最終分數:" + 數值格式化(人生分數, "分") + "\n"
            + "\n人生水平:【" + grade + "】\n" + "\n==========\n";
    }
}
