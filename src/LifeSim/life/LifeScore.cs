using System.Text;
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
        // Most hold the one unlocked text, known by reference without reading the text itself.
        int n = 0;
        foreach (var (read, earned) in 特殊成就解鎖文字)
        {
            string value = read(this);
            if (!ReferenceEquals(value, 未解鎖成就) && value == earned) n++;
        }
        return n;
    }

    private int 已得經歷成就數()
    {
        int n = 0;
        foreach (string e in 經歷成就數組)
            if (!ReferenceEquals(e, "") && !string.IsNullOrEmpty(e)) n++;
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

        // Worked out every month, so it is written once into a reused builder.
        var t = 人生分數暫存.Clear().Append("==========\n\n").Append(hard ? "直面人生" : "自由存檔").Append(":\n〔").AppendSigned(mode).Append("〕\n");
        分數行(t, "開局階級", startClass); 分數行(t, "開局狀態", start); 分數行(t, "經歷成就", experience); 分數行(t, "特殊成就", special);
        分數行(t, "狀態與能力", attributes); 分數行(t, "心境", mood); 分數行(t, "幸福和殊異", happiness); 分數行(t, "死神的詛咒", curse);
        分數行(t, "生兒育女", children); 分數行(t, "年齡", age); 分數行(t, "經驗", career); 分數行(t, "財產", money);
        分數行(t, "私宅", home); 分數行(t, "家族", family);
        人生分數統計 = t.Append("\n==========\n\n經過神秘公式計算......\n\n==========\n")
            .Append("\n最終分數:").AppendAmount(人生分數, "分").Append('\n')
            .Append("\n人生水平:【").Append(grade).Append("】\n\n==========\n").ToString();
    }

    private readonly StringBuilder 人生分數暫存 = new();

    private static void 分數行(StringBuilder t, string 名稱, long 分數) =>
        t.Append('\n').Append(名稱).Append(":\n〔").AppendSigned(分數).Append("〕\n");
}
