/*
 * Builds a 培養目標, the record that 培養 plays through, from a compact text listing its cascade rows. 建
 * splits that text, has 解析變動 read each change, and attaches the wording as functions that run only
 * when a row wins. 側句 and 表情 supply the wording unless the caller gave a line for that bound. A
 * malformed spec throws while the record is being built, before any month is played.
 */
namespace LifeSim;

// How the training rows are read and worded: the side gain names the line, the row's bound picks the kaomoji.
public partial class PlayerDataBase
{
    private static 培養目標 建(string M, bool 先付, int N0, string 損失, Func<string, string> 四一情境, Func<string, string> 無收穫, string 普通,
        string 列規格, Func<string, string> 開頭, Dictionary<int, Func<string, string>>? 指定 = null, string? 拒絕 = null,
        int[]? 損失另列 = null, int[]? 附註列 = null)
    {
        // Rows are parted by "; " and items by single spaces. For M = 體力, "16 心情+5" becomes bound
        // 16 with 體力+1 and 心情+5; the side gain picks 心情變得非常愉快, and 16 % 6 = 4 picks the fifth
        // kaomoji.
        var rows = 列規格.Split("; ").Select(列 =>
        {
            string[] parts = 列.Split(' ');
            int n = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            var changes = parts.Skip(1).Select(解析變動).ToList();
            // A row that leaves out the main attribute still raises it by 1; one that names it
            // keeps the amount given.
            if (!changes.Any(c => c.名 == M)) changes.Insert(0, new 變動(M, 1));
            var side = changes.FirstOrDefault(c => c.名 != M);
            // 變動 is a struct, so a search without a match returns a default value whose 名 is null.
            if (side.名 == null) side = changes[0]; // a row that only raises the main attribute
            // Lines in 指定 are keyed by the row's bound, not its position. The default wording
            // ignores its argument, since 培養 already puts the name in front.
            Func<string, string> 情境 = 指定 != null && 指定.TryGetValue(n, out var given)
                ? given
                : _ => 開頭(side.名) + 側句(side.名, side.量) + "\n" + 表情[n % 表情.Length] + "\n";
            string 附註 = 附註列 != null && 附註列.Contains(n) ? "行動作者:<Tollisk>\n" : "";
            return new 培養列(n, changes.ToArray(), 情境, 附註, 損失另列 != null && 損失另列.Contains(n));
        }).ToArray();
        // Bounds must fall by one from N0 to 10, so N0 = 12 needs exactly three rows. This keeps
        // the odds even: with N0 = 20, once the first row and the 1-in-4 test have missed, each
        // remaining row wins 1 time in 18, and 8 in 18 reach the plain ending.
        if (rows[0].N != N0 || rows[^1].N != 10 || rows.Select((r, i) => r.N != N0 - i).Any(b => b))
            throw new InvalidOperationException("training rows of " + M + " must run from " + N0 + " down to 10");
        // The 20 and 10 in the refusal repeat the minimums tested in 培養 and must match them. 損失
        // may not name 錢, whose 欄 is null, because 培養 uses that field directly.
        return new 培養目標(M, 先付, N0, 解析變動(損失), 拒絕 ?? "需要至少" + (先付 ? 20 : 10) + "點行動力\n才能培養" + M + "\n(ノдヽ)\n",
            四一情境, 無收穫, 普通, rows);
    }

    /// <summary>One change of a row ("心情+1"), read by the one delta reader.</summary>
    private static 變動 解析變動(string text) =>
        解析差值(text) is [var (名, 量)] ? new 變動(名, 量) : throw new FormatException("a training change is one item: " + text);

    private static readonly string[] 表情 = ["(〃∀〃)ゞ", "(*´﹃｀*)", "٩(๑òωó๑)۶", "(ノ▽〃)", "(๑ÒωÓ๑)", "(〃▽〃)"];

    /// <summary>
    /// Guarded arms must stand before the plain arm of the same name. 心情-1 reads as tired, 心情+5 as
    /// very happy, and 心情+4 falls through to the plain line.
    /// </summary>
    private static string 側句(string 名, int 量) => 名 switch
    {
        "心情" when 量 < 0 => "看書看得有點累了",
        "心情" when 量 >= 5 => "心情變得非常愉快",
        "心情" => "這樣的感覺真好",
        "健康" => "身心舒暢，感覺自己變得健康了",
        "智慧" => "過程中也領悟了不少人生的智慧",
        "體力" => "過程中也順便鍛鍊了體力",
        "外貌" => "整個人看起來也更有精神了",
        "心理素質" => "專注的過程使心理素質更加的優秀了",
        "道德" => "感覺自己的品德也提升了",
        "勇氣" => "感覺自己變得更加勇敢了",
        "敏捷" => "身手好像也變得更加靈敏了",
        "魅力" => "認真投入的樣子真有魅力",
        "知識" => "過程中也吸收了不少新的知識",
        "意志力" when 量 >= 3 => "這次的收穫特別豐富",
        "意志力" => "堅持下去的過程使意志變得更加堅定了",
        "思考" => "過程中也有了沉靜思考的時間",
        "自我認同" => "認真的自己真棒",
        "學習" => "過程中學到了不少小技巧",
        "觀察力" => "過程中也仔細觀察了不少細節",
        "適應力" => "感覺自己更能適應各種環境了",
        "創造力" => "過程中冒出了不少新奇的點子",
        "同理心" => "過程中也更能體會他人的感受了",
        "運動" => "順便活動了筋骨，運動的感覺真棒",
        "藝術" => "過程中也感受到了不少藝術的美感",
        "寫作能力" => "還把心得寫成了一篇不錯的文章",
        "領導力" => "過程中也學會了如何帶領他人",
        "口才" => "和別人分享心得時口才也變好了",
        "人脈" => "過程中還認識了幾個志同道合的朋友",
        "節儉" => "過程中也學會了不少省錢的方法",
        _ => "這次的收穫特別豐富",
    };

    // Books of the thinking goal and lives of the will goal, by the row's side gain.
    private static readonly Dictionary<string, string> 書名 = new()
    {
        ["智慧"] = "智者的午後", ["口才"] = "說服的藝術", ["領導力"] = "群體的方向", ["寫作能力"] = "文字的重量", ["藝術"] = "美的追問",
        ["同理心"] = "他者的眼睛", ["創造力"] = "想像的邊界", ["適應力"] = "流動的自我", ["觀察力"] = "看見的方法", ["學習"] = "學習如何學習",
        ["自我認同"] = "成為自己", ["意志力"] = "清晨的堅持", ["知識"] = "萬物簡史札記", ["節儉"] = "少即是多", ["魅力"] = "存在的光芒",
        ["勇氣"] = "面對荒謬", ["道德"] = "善的理由", ["心理素質"] = "內在的堡壘", ["外貌"] = "身體與靈魂",
    };

    /// <summary>
    /// Keyed by attribute name like 書名, but the two sets differ: 運動, 思考, 敏捷 and 體力 appear only
    /// here.
    /// </summary>
    private static readonly Dictionary<string, string> 傳記人物 = new()
    {
        ["智慧"] = "賢者蘭朵", ["口才"] = "雄辯家卡西安", ["領導力"] = "開國元帥歐里克", ["寫作能力"] = "文豪莫瑟", ["藝術"] = "畫家艾琳娜",
        ["運動"] = "長跑名將托倫", ["同理心"] = "修女瑪蒂爾", ["創造力"] = "發明家費茲", ["適應力"] = "探險家維加", ["觀察力"] = "博物學家羅文",
        ["學習"] = "自學成才的學者海登", ["自我認同"] = "哲人索恩", ["意志力"] = "不屈的將軍哈洛", ["思考"] = "數學家艾爾文", ["知識"] = "百科編纂者伊薩",
        ["節儉"] = "白手起家的商人貝克", ["魅力"] = "名伶希拉", ["敏捷"] = "劍客雷恩", ["勇氣"] = "救火英雄達米安", ["道德"] = "廢奴運動家艾薇",
        ["心理素質"] = "登山家古斯塔", ["體力"] = "鐵人三項選手柯爾", ["外貌"] = "模特兒莉雅",
    };
}
