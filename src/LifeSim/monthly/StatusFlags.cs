namespace LifeSim;

// The eighteen held statuses: each month a held status either ends or has one effect.
public partial class PlayerDataBase
{
    private delegate ref string TextRef(PlayerDataBase p);

    // In the order they are rolled: name, flag, harmful, band function (true: 愈高愈高), ability.
    private static readonly (string 名稱, TextRef 欄位, bool 有害, bool 愈高愈高, Func<PlayerDataBase, int> 能力)[] 狀態表 =
    [
        ("失格人類", p => ref p.失格人類, true, true, p => p.同理心),
        ("枯燥生活", p => ref p.枯燥生活, true, true, p => p.創造力),
        ("好學不倦", p => ref p.好學不倦, false, false, p => p.學習),
        ("明察秋毫", p => ref p.明察秋毫, false, false, p => p.觀察力),
        ("隨遇而安", p => ref p.隨遇而安, false, false, p => p.適應力),
        ("真才實學", p => ref p.真才實學, false, false, p => p.知識),
        ("深謀遠慮", p => ref p.深謀遠慮, false, false, p => p.思考),
        ("孤芳自賞", p => ref p.孤芳自賞, false, false, p => p.自我認同),
        ("天馬行空", p => ref p.天馬行空, false, false, p => p.創造力),
        ("胸懷博愛", p => ref p.胸懷博愛, false, false, p => p.同理心),
        ("恍然自失", p => ref p.恍然自失, true, false, p => p.人脈),
        ("孤陋寡聞", p => ref p.孤陋寡聞, true, true, p => p.知識),
        ("思想膚淺", p => ref p.思想膚淺, true, true, p => p.思考),
        ("妄自菲薄", p => ref p.妄自菲薄, true, true, p => p.自我認同),
        ("不學無術", p => ref p.不學無術, true, true, p => p.學習),
        ("凡夫肉眼", p => ref p.凡夫肉眼, true, true, p => p.觀察力),
        ("如魚離水", p => ref p.如魚離水, true, true, p => p.適應力),
        ("遁世幽居", p => ref p.遁世幽居, false, true, p => p.人脈),
    ];

    // The report shows 恍然自失 after 隨遇而安 and 遁世幽居 after 胸懷博愛.
    private static readonly string[] 狀態顯示順序 =
    [
        "失格人類", "枯燥生活", "好學不倦", "明察秋毫", "隨遇而安", "恍然自失", "真才實學", "深謀遠慮", "孤芳自賞",
        "天馬行空", "胸懷博愛", "遁世幽居", "孤陋寡聞", "思想膚淺", "妄自菲薄", "不學無術", "凡夫肉眼", "如魚離水",
    ];

    // Read at once by the month's special situations, so one table serves every month.
    private readonly Dictionary<string, string> 狀態這個月暫存 = new();

    private Dictionary<string, string> 狀態這個月()
    {
        var pieces = 狀態這個月暫存;
        pieces.Clear();
        foreach (var s in 狀態表)
        {
            ref string flag = ref s.欄位(this);
            // Held when the flag reads its name and a line break, compared without making that text.
            if (flag?.Length != s.名稱.Length + 1 || flag[^1] != '\n' || !flag.StartsWith(s.名稱, StringComparison.Ordinal)) { pieces[s.名稱] = ""; continue; }
            int ability = s.能力(this);
            int k = s.愈高愈高 ? 判斷發生率愈高愈高(ability) : 判斷發生率愈高愈低(ability);
            string rate = "\n恢復率:" + 顯示率(k) + "%\n" + "\n";
            if (Hit(k))
            {
                flag = "";
                pieces[s.名稱] = s.名稱 switch
                {
                    "失格人類" => "經過共情中樞的努力\n" + 米亞() + "失格人類的\n狀態恢復了\nヾ(｡>﹏<｡)ﾉﾞ" + rate,
                    "枯燥生活" => "經過想像中樞的努力\n" + 米亞() + "枯燥生活的\n狀態恢復了\nヾ(｡>﹏<｡)ﾉﾞ" + rate,
                    _ => 米亞() + s.名稱 + "的狀態\n" + (s.有害 ? "好像恢復了\nヾ(｡>﹏<｡)ﾉﾞ" : "好像消失了\n(*´﹃｀*)") + rate,
                };
            }
            else
            {
                pieces[s.名稱] = 狀態效果(s.名稱, rate);
            }
        }
        return pieces;
    }

    private string 狀態效果(string name, string rate)
    {
        switch (name)
        {
            case "失格人類":
                if (Hit(5) && 人脈 >= 5)
                    return 改變(ref 人脈, -1, "失格人類的狀態\n使", "粗魯的對待\n心地善良的人\n(人脈-1)\n當前人脈:", rate);
                if (Hit(4) && 可降低伴侶關係())
                    return 改變伴侶關係(-1, "失格人類的狀態\n使", "兇惡的\n對待", "的伴侶\n(伴侶關係-1)\n當前伴侶關係:", rate);
                return 改變(ref 心情, -1, "失格人類的狀態\n使負面情緒\n蒙蔽了", "的內心\n陷入了失望當中\n(心情-1)\n當前心情:", rate);
            case "枯燥生活":
                if (Hit(4) && 生涯經驗 >= 5)
                    return 改變(ref 生涯經驗, -10, "枯燥生活的狀態\n影響了", "的生涯進展\n(生涯經驗-10)\n當前生涯經驗:", rate);
                return 改變(ref 心情, -1, "枯燥生活的狀態\n使", "陷入無聊當中\n(心情-1)\n當前心情:", rate);
            case "好學不倦":
                if (Hit(7))
                    return 改變(ref 知識, 1, "好學不倦的狀態\n增強了", "的求知慾\n(知識+1)\n當前知識:", rate);
                return 改變(ref 生涯經驗, 5, "好學不倦的狀態\n使", "沉浸於新知中\n(生涯經驗+5)\n當前生涯經驗:", rate);
            case "明察秋毫":
                if (Hit(7))
                    return 改變(ref 心情, 1, "明察秋毫的狀態\n讓", "發現了\n在這個世界上\n未曾見過的美\n(心情+1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, 5, "明察秋毫的狀態\n使", "洞察先知\n(生涯經驗+5)\n當前生涯經驗:", rate);
            case "隨遇而安":
                if (Hit(7))
                    return 改變(ref 行動力, 1, "隨遇而安的狀態\n讓", "活得更加悠閒\n(行動力+1)\n當前行動力:", rate);
                if (Hit(4))
                    return 改變(ref 心情, 1, "隨遇而安的狀態\nVelkaro了", "的心靈\n(心情+1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, 5, "隨遇而安的狀態\n使", "自在地向前邁進\n(生涯經驗+5)\n當前生涯經驗:", rate);
            case "真才實學":
                return 改變(ref 生涯經驗, 5, "真才實學的狀態\n使", "扎實地向前邁進\n(生涯經驗+5)\n當前生涯經驗:", rate);
            case "深謀遠慮":
                return 改變(ref 生涯經驗, 5, "深謀遠慮的狀態\n使", "能未雨綢繆\n(生涯經驗+5)\n當前生涯經驗:", rate);
            case "孤芳自賞":
                if (Hit(25))
                {
                    人脈 -= 1;
                    自我認同 += 1;
                    return "孤芳自賞的狀態\n使" + 米亞() + "遠離了人群\n(人脈-1)\n(自我認同+1)\n當前人脈:" + 人脈 + "\n當前自我認同:" + 自我認同 + rate;
                }
                if (Hit(7))
                    return 改變(ref 心情, 1, "孤芳自賞的狀態\n使", "的心情變好了\n(心情+1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, 5, "孤芳自賞的狀態\n使", "能自信向前\n(生涯經驗+5)\n當前生涯經驗:", rate);
            case "天馬行空":
                if (Hit(7))
                    return 改變(ref 心情, 1, "天馬行空的狀態\n使", "生活在幻想當中\n(心情+1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, 5, "天馬行空的狀態\n使", "有許多新想法\n(生涯經驗+5)\n當前生涯經驗:", rate);
            case "胸懷博愛":
                if (Hit(25))
                    return 改變(ref 人脈, 1, "胸懷博愛的狀態\n使", "和善良的人們相處良好\n(人脈+1)\n當前人脈:", rate);
                if (Hit(7) && 有伴侶())
                    return 改變伴侶關係(1, "胸懷博愛的狀態\n使", "溫柔的對待", "的伴侶\n(伴侶關係+1)\n當前伴侶關係:", rate);
                if (Hit(7))
                    return 改變(ref 心情, 1, "胸懷博愛的狀態\n使", "能接納這個世界\n(心情+1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, 5, "胸懷博愛的狀態\n使", "能寬心向前\n(生涯經驗+5)\n當前生涯經驗:", rate);
            case "恍然自失":
                if (Hit(25))
                {
                    人脈 += 1;
                    自我認同 -= 1;
                    return "恍然自失的狀態\n使" + 米亞() + "迎合群眾\n隨波逐流\n(人脈+1)\n(自我認同-1)\n當前人脈:" + 人脈 + "\n當前自我認同:" + 自我認同 + rate;
                }
                if (Hit(13) && 可降低伴侶關係())
                    return 改變伴侶關係(-1, "恍然自失的狀態\n使", "對", "的伴侶\n產生了太多要求\n(伴侶關係-1)\n當前伴侶關係:", rate);
                if (Hit(7))
                    return 改變(ref 心情, -1, "恍然自失的狀態\n使", "陷入迷茫\n(心情-1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, -5, "恍然自失的狀態\n使", "迷失方向\n(生涯經驗-5)\n當前生涯經驗:", rate);
            case "孤陋寡聞":
                return 改變(ref 生涯經驗, -5, "孤陋寡聞的狀態\n影響了", "的生涯進展\n(生涯經驗-5)\n當前生涯經驗:", rate);
            case "思想膚淺":
                return 改變(ref 生涯經驗, -5, "思想膚淺的狀態\n影響了", "的生涯進展\n(生涯經驗-5)\n當前生涯經驗:", rate);
            case "妄自菲薄":
                if (Hit(4))
                    return 改變(ref 心情, -1, "妄自菲薄的狀態\n使", "生活在自卑當中\n(心情-1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, -5, "妄自菲薄的狀態\n影響了", "的生涯進展\n(生涯經驗-5)\n當前生涯經驗:", rate);
            case "不學無術":
                if (Hit(25))
                    return 改變(ref 知識, -1, "不學無術的狀態\n使", "缺乏進取\n(知識-1)\n當前知識:", rate);
                return 改變(ref 生涯經驗, -5, "不學無術的狀態\n影響了", "的生涯進展\n(生涯經驗-5)\n當前生涯經驗:", rate);
            case "凡夫肉眼":
                if (Hit(4))
                    return 改變(ref 心情, -1, "凡夫肉眼的狀態\n使", "只能看見這個世界\n醜陋的一面\n(心情-1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, -5, "凡夫肉眼的狀態\n影響了", "的生涯進展\n(生涯經驗-5)\n當前生涯經驗:", rate);
            case "如魚離水":
                if (Hit(4))
                    return 改變(ref 心情, -1, "如魚離水的狀態\n使", "有些喘不過氣\n(心情-1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, -5, "如魚離水的狀態\n影響了", "的生涯進展\n(生涯經驗-5)\n當前生涯經驗:", rate);
            default: // 遁世幽居
                if (Hit(13))
                    return 改變(ref 自我認同, 1, "遁世幽居的狀態\n使", "在孤獨中\n找到了自我\n(自我認同+1)\n當前自我認同:", rate);
                if (Hit(4))
                    return 改變(ref 心情, 1, "遁世幽居的狀態\n使", "自在的活著\n(心情+1)\n當前心情:", rate);
                return 改變(ref 生涯經驗, 5, "遁世幽居的狀態\n使", "以自己的步伐向前\n(生涯經驗+5)\n當前生涯經驗:", rate);
        }
    }
}
