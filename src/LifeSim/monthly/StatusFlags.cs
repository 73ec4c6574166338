/*
 * Drives the held statuses from one table whose rows carry the flag, the ability that sets the
 * odds, the conditional effects and the fallback. 狀態這個月 walks the table, applies a recovery or an
 * effect straight to the player's fields, and files the wording under the status's name; 每月特殊情況報告
 * then joins those pieces by 狀態顯示順序. A new status therefore needs its name in both lists: one only
 * in the display list makes the lookup throw, and one only in the table changes the player without
 * being reported.
 */
namespace LifeSim;

// The eighteen held statuses: each month a held status either ends or has one effect.
public partial class PlayerDataBase
{
    // In the order they are rolled: name (also the flag's field), harmful, band function (true: 愈高愈高), ability,
    // then what a held status does in a month it stays: the first effect row that hits, else the last effect.
    private static readonly (string 名稱, TextRef 欄位, bool 有害, bool 愈高愈高, FieldRef 能力, 首中列<情況變化>[] 效果, 情況變化 否則)[] 狀態表 =
    [
        狀態("失格人類", true, true, "同理心",
        [
            new(5, 變("失格人類的狀態\n使", "粗魯的對待\n心地善良的人\n", "人脈", -1), static p => p.人脈 >= 5),
            new(4, 伴侶變(-1, "失格人類的狀態\n使", "兇惡的\n對待", "的伴侶\n"), static p => p.可降低伴侶關係()),
        ], 變("失格人類的狀態\n使負面情緒\n蒙蔽了", "的內心\n陷入了失望當中\n", "心情", -1)),
        狀態("枯燥生活", true, true, "創造力",
        [
            new(4, 變("枯燥生活的狀態\n影響了", "的生涯進展\n", "生涯經驗", -10), static p => p.生涯經驗 >= 5),
        ], 變("枯燥生活的狀態\n使", "陷入無聊當中\n", "心情", -1)),
        狀態("好學不倦", false, false, "學習",
        [
            new(7, 變("好學不倦的狀態\n增強了", "的求知慾\n", "知識", 1)),
        ], 變("好學不倦的狀態\n使", "沉浸於新知中\n", "生涯經驗", 5)),
        狀態("明察秋毫", false, false, "觀察力",
        [
            new(7, 變("明察秋毫的狀態\n讓", "發現了\n在這個世界上\n未曾見過的美\n", "心情", 1)),
        ], 變("明察秋毫的狀態\n使", "洞察先知\n", "生涯經驗", 5)),
        狀態("隨遇而安", false, false, "適應力",
        [
            new(7, 變("隨遇而安的狀態\n讓", "活得更加悠閒\n", "行動力", 1)),
            new(4, 變("隨遇而安的狀態\nVelkaro了", "的心靈\n", "心情", 1)),
        ], 變("隨遇而安的狀態\n使", "自在地向前邁進\n", "生涯經驗", 5)),
        狀態("真才實學", false, false, "知識", [], 變("真才實學的狀態\n使", "扎實地向前邁進\n", "生涯經驗", 5)),
        狀態("深謀遠慮", false, false, "思考", [], 變("深謀遠慮的狀態\n使", "能未雨綢繆\n", "生涯經驗", 5)),
        狀態("孤芳自賞", false, false, "自我認同",
        [
            new(25, 變("孤芳自賞的狀態\n使", "遠離了人群\n", ("人脈", -1), ("自我認同", 1))),
            new(7, 變("孤芳自賞的狀態\n使", "的心情變好了\n", "心情", 1)),
        ], 變("孤芳自賞的狀態\n使", "能自信向前\n", "生涯經驗", 5)),
        狀態("天馬行空", false, false, "創造力",
        [
            new(7, 變("天馬行空的狀態\n使", "生活在幻想當中\n", "心情", 1)),
        ], 變("天馬行空的狀態\n使", "有許多新想法\n", "生涯經驗", 5)),
        狀態("胸懷博愛", false, false, "同理心",
        [
            new(25, 變("胸懷博愛的狀態\n使", "和善良的人們相處良好\n", "人脈", 1)),
            new(7, 伴侶變(1, "胸懷博愛的狀態\n使", "溫柔的對待", "的伴侶\n"), static p => p.有伴侶()),
            new(7, 變("胸懷博愛的狀態\n使", "能接納這個世界\n", "心情", 1)),
        ], 變("胸懷博愛的狀態\n使", "能寬心向前\n", "生涯經驗", 5)),
        狀態("恍然自失", true, false, "人脈",
        [
            new(25, 變("恍然自失的狀態\n使", "迎合群眾\n隨波逐流\n", ("人脈", 1), ("自我認同", -1))),
            new(13, 伴侶變(-1, "恍然自失的狀態\n使", "對", "的伴侶\n產生了太多要求\n"), static p => p.可降低伴侶關係()),
            new(7, 變("恍然自失的狀態\n使", "陷入迷茫\n", "心情", -1)),
        ], 變("恍然自失的狀態\n使", "迷失方向\n", "生涯經驗", -5)),
        狀態("孤陋寡聞", true, true, "知識", [], 變("孤陋寡聞的狀態\n影響了", "的生涯進展\n", "生涯經驗", -5)),
        狀態("思想膚淺", true, true, "思考", [], 變("思想膚淺的狀態\n影響了", "的生涯進展\n", "生涯經驗", -5)),
        狀態("妄自菲薄", true, true, "自我認同",
        [
            new(4, 變("妄自菲薄的狀態\n使", "生活在自卑當中\n", "心情", -1)),
        ], 變("妄自菲薄的狀態\n影響了", "的生涯進展\n", "生涯經驗", -5)),
        狀態("不學無術", true, true, "學習",
        [
            new(25, 變("不學無術的狀態\n使", "缺乏進取\n", "知識", -1)),
        ], 變("不學無術的狀態\n影響了", "的生涯進展\n", "生涯經驗", -5)),
        狀態("凡夫肉眼", true, true, "觀察力",
        [
            new(4, 變("凡夫肉眼的狀態\n使", "只能看見這個世界\n醜陋的一面\n", "心情", -1)),
        ], 變("凡夫肉眼的狀態\n影響了", "的生涯進展\n", "生涯經驗", -5)),
        狀態("如魚離水", true, true, "適應力",
        [
            new(4, 變("如魚離水的狀態\n使", "有些喘不過氣\n", "心情", -1)),
        ], 變("如魚離水的狀態\n影響了", "的生涯進展\n", "生涯經驗", -5)),
        狀態("遁世幽居", false, true, "人脈",
        [
            new(13, 變("遁世幽居的狀態\n使", "在孤獨中\n找到了自我\n", "自我認同", 1)),
            new(4, 變("遁世幽居的狀態\n使", "自在的活著\n", "心情", 1)),
        ], 變("遁世幽居的狀態\n使", "以自己的步伐向前\n", "生涯經驗", 5)),
    ];

    /// <summary>
    /// Resolves the two names to field accessors while the table is built, so 名稱 must match the
    /// flag's field and 能力 an integer field, not just read well in the report.
    /// </summary>
    private static (string, TextRef, bool, bool, FieldRef, 首中列<情況變化>[], 情況變化) 狀態(string 名稱, bool 有害, bool 愈高愈高, string 能力,
        首中列<情況變化>[] 效果, 情況變化 否則) =>
        (名稱, 文字欄位(名稱), 有害, 愈高愈高, 整數欄位(能力), 效果, 否則);

    /// <summary>The effect rows of every held status, by name, for checks that walk them.</summary>
    internal static IEnumerable<(string 名稱, 首中列<Func<PlayerDataBase, string>> 列)> 狀態效果列()
    {
        // Yields the conditional rows only, without the fallback effects; a status with an empty
        // list, such as 真才實學, yields nothing.
        foreach (var s in 狀態表)
            foreach (var row in s.效果)
            {
                var effect = row.值;
                // Calling this function really changes p through 套用; the empty rate only leaves
                // the recovery line off the text.
                yield return (s.名稱, new(row.上限, p => effect.套用(p, ""), row.條件));
            }
    }

    // The report shows 恍然自失 after 隨遇而安 and 遁世幽居 after 胸懷博愛.
    private static readonly string[] 狀態顯示順序 =
    [
        "失格人類", "枯燥生活", "好學不倦", "明察秋毫", "隨遇而安", "恍然自失", "真才實學", "深謀遠慮", "孤芳自賞",
        "天馬行空", "胸懷博愛", "遁世幽居", "孤陋寡聞", "思想膚淺", "妄自菲薄", "不學無術", "凡夫肉眼", "如魚離水",
    ];

    // Read at once by the month's special situations, so one table serves every month.
    private readonly Dictionary<string, string> 狀態這個月暫存 = new();

    /// <summary>
    /// Works in table order, and a change made by one status is seen by those after it: 失格人類 can
    /// lower 人脈 before 恍然自失 and 遁世幽居 read it for their odds. The caller gets the shared dictionary
    /// itself, which the next call clears.
    /// </summary>
    private Dictionary<string, string> 狀態這個月()
    {
        var pieces = 狀態這個月暫存;
        pieces.Clear();
        foreach (var s in 狀態表)
        {
            // A ref to the player's own field, so assigning to it below ends the status. A null
            // flag fails the length test and is skipped before it is indexed. A status not held
            // still files an empty text, because the report looks up each display name.
            ref string flag = ref s.欄位(this);
            // Held when the flag reads its name and a line break, compared without making that text.
            if (flag?.Length != s.名稱.Length + 1 || flag[^1] != '\n' || !flag.StartsWith(s.名稱, StringComparison.Ordinal)) { pieces[s.名稱] = ""; continue; }
            int ability = s.能力(this);
            // The ability is read before this status's own effect, and one k serves both the roll
            // and the printed rate.
            int k = s.愈高愈高 ? 判斷發生率愈高愈高(ability) : 判斷發生率愈高愈低(ability);
            string rate = "\n恢復率:" + 顯示率(k) + "%\n" + "\n";
            if (Hit(k))
            {
                flag = "";
                // The flag 有害 matters here only for wording: a harmful status is said to recover,
                // the others to disappear.
                pieces[s.名稱] = s.名稱 switch
                {
                    "失格人類" => "經過共情中樞的努力\n" + 米亞() + "失格人類的\n狀態恢復了\nヾ(｡>﹏<｡)ﾉﾞ" + rate,
                    "枯燥生活" => "經過想像中樞的努力\n" + 米亞() + "枯燥生活的\n狀態恢復了\nヾ(｡>﹏<｡)ﾉﾞ" + rate,
                    _ => 米亞() + s.名稱 + "的狀態\n" + (s.有害 ? "好像恢復了\nヾ(｡>﹏<｡)ﾉﾞ" : "好像消失了\n(*´﹃｀*)") + rate,
                };
            }
            else
            {
                // With no conditional rows the fallback applies: 孤陋寡聞 at 生涯經驗 120 subtracts 5,
                // then prints (生涯經驗-5) and a current value of 115.
                pieces[s.名稱] = 首中值(s.效果, 抽序.先抽後判, s.否則).套用(this, rate);
            }
        }
        return pieces;
    }
}
