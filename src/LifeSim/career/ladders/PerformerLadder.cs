namespace LifeSim;

// The performer ladder, from an unknown performer to the symbol of an era. Its test draws nothing:
// each step has fixed minimums, which the blocks of its popups state only in part.
public partial class PlayerDataBase
{
    private const string 藝人簡介 = "\n職業簡介:\n<藝人>\n核心數值:演藝專業\n(每年約上升四點)\n軸心數值:外貌、魅力\n次要數值:藝術、心理素質、意志力\n";

    /// <summary>A block: performing experience at a, and when r is given performing talent at v.</summary>
    private static 升階項目[] 演藝區塊(string q, int a, string? r = null, int v = 0)
    {
        var experience = 門檻項目("1.演藝經驗\n", "擁有" + q + "的演藝經驗\n", a, "外貌", "魅力", "藝術", "勇氣");
        return r is null ? [experience] : [experience, 門檻項目("2.演藝才能\n", "擁有" + r + "的演藝才能\n", v, "適應力", "創造力")];
    }

    private static 頭銜列 藝人職階(string title, string quip, 升階項目[] promoted, 升階項目[] demoted, 升階項目[] asked, string lament) =>
        new(title, quip, promoted, demoted, asked, lament);

    private static readonly 頭銜列[] 藝人頭銜 =
    [
        藝人職階("無名藝人", "\n一個默默無名的藝人\n(つд⊂)\n", [], [], [], ""),
        藝人職階("街頭藝人", "\n就是個在街上表演的人\n(つд⊂)\n", 演藝區塊("足夠", 10), 演藝區塊("足夠", 10), 演藝區塊("足夠", 10),
            "\n居然連在街上表演也做不到\n(つ﹏<。)\n"),
        藝人職階("後台藝人", "\n就是個在後臺打雜的人\n(つд⊂)\n", 演藝區塊("足夠", 15), 演藝區塊("足夠", 20), 演藝區塊("足夠", 20),
            "\n居然連在後臺打雜的機會也得不到\n(つ﹏<。)\n"),
        藝人職階("臨時藝人", "\n沒人可用時才會上場的人\n(つд⊂)\n", 演藝區塊("足夠", 20), 演藝區塊("足夠", 30), 演藝區塊("足夠", 30),
            "\n居然連當臨演的機會也得不到\n(つ﹏<。)\n"),
        藝人職階("配角藝人", "\n就是個不起眼的配角\n(つд⊂)\n", 演藝區塊("足夠", 30), 演藝區塊("足夠", 40), 演藝區塊("足夠", 40),
            "\n居然連當配角的機會也得不到\n(つ﹏<。)\n"),
        藝人職階("主角藝人", "\n一個獨當一面的主角\n٩(๑òωó๑)۶\n", 演藝區塊("足夠", 40, "出色", 30), 演藝區塊("足夠", 50, "出色", 40), 演藝區塊("足夠", 50, "出色", 40),
            "\n要當上主角可不容易啊\n(つ﹏<。)\n"),
        藝人職階("主打藝人", "\n一個演藝公司主打的藝人\n٩(๑òωó๑)۶\n", 演藝區塊("一流", 50, "出色", 40), 演藝區塊("一流", 60, "出色", 50), 演藝區塊("一流", 60, "出色", 50),
            "\n要開始演藝生涯的大躍進可不容易啊\n(つ﹏<。)\n"),
        藝人職階("知名藝人", "\n一個無人不曉的藝人\n٩(๑òωó๑)۶\n", 演藝區塊("一流", 60, "出色", 50), 演藝區塊("一流", 70, "出色", 60), 演藝區塊("一流", 70, "出色", 60),
            "\n要變得有名可不容易啊\n(つ﹏<。)\n"),
        藝人職階("金獎藝人", "\n一個獲得大獎的藝人\n٩(๑òωó๑)۶\n", 演藝區塊("頂尖", 70, "一流", 60), 演藝區塊("頂尖", 80, "一流", 70), 演藝區塊("頂尖", 80, "一流", 70),
            "\n要獲得大獎可不容易啊\n(つ﹏<。)\n"),
        // No demotion leads into the top title; a failure aiming at it asks for more than any gate.
        藝人職階("時代象徵藝人", "\n一個足以象徵時代的藝人\n٩(๑òωó๑)۶\n", 演藝區塊("頂尖", 80, "一流", 70), [], 演藝區塊("頂尖", 90, "一流", 80),
            "\n要留在人們的回憶中可不容易啊\n(つ﹏<。)\n"),
    ];

    /// <summary>The minimums of each step: 外貌, 魅力, 藝術 and 勇氣 each at least the first; from the fifth title 適應力 and 創造力 at least the second (none below it).</summary>
    private static readonly (int 四項, int? 兩項)[] 藝人門檻 =
        [(10, null), (15, null), (20, null), (30, null), (40, 30), (50, 40), (60, 50), (70, 60), (80, 70)];

    private static (bool, string) 藝人測試(PlayerDataBase p, int i)
    {
        var (four, two) = 藝人門檻[i];
        bool passed = p.外貌 >= four && p.魅力 >= four && p.藝術 >= four && p.勇氣 >= four
            && (two is not int t || (p.適應力 >= t && p.創造力 >= t));
        return (passed, "");
    }

    /// <summary>The blurb of a performing title. The pay it shows is its own; the job step pays by its own coefficients.</summary>
    private static string 藝人頭銜簡介(string title, string n) => "\n<" + title + ">\n" + title switch
    {
        "無名藝人" => "與演藝公司簽約的\n默默無名的普通人\n只能接到臨演與打雜的工作\n在漫長的日子裡\n慢慢學習演藝專業\n"
            + "標準月薪5000\n(職階收入100*職業表現)\n" + n + "不會想一輩子都當無名藝人吧?\n|д･)\n",
        "街頭藝人" => "與演藝公司簽約\n只能接到臨演與打雜的工作\n也會在街頭表演\n一邊提升演藝專業\n一邊追逐夢想\n"
            + "標準月薪10000\n(職階收入200*職業表現)\n" + n + "不會想一輩子都當街頭藝人吧?\n|д･)\n",
        "後台藝人" => "能在後臺接到打雜的工作\n近距離學習演藝專業\n"
            + "標準月薪15000\n(職階收入300*職業表現)\n" + n + "不會想一輩子都當後台藝人吧?\n|д･)\n",
        "臨時藝人" => "在沒人可用時上場\n在每一次難得的演出中\n學習演藝專業\n"
            + "標準月薪20000\n(職階收入400*職業表現)\n" + n + "不會想一輩子都當臨演吧?\n|д･)\n",
        "配角藝人" => "擔任配角演出\n在邁向主角的路上\n學習演藝專業\n"
            + "標準月薪25000\n(職階收入500*職業表現)\n" + n + "不會想一輩子都當配角吧?\n|д･)\n",
        "主角藝人" => "與演藝公司簽約\n憑藉過去的經驗與自身的才能\n獲得擔任主角的機會\n收入也相對應\n"
            + "標準月薪75000\n(職階收入1500*職業表現)\n" + "主角就決定是" + n + "了!\n|д･)\n",
        "主打藝人" => "憑藉過去擔任主角的名氣\n成為演藝公司主打的藝人\n演出機會眾多\n名氣不斷上升\n收入相當優渥\n"
            + "標準月薪150000\n(職階收入3000*職業表現)\n" + "藝人生涯的大躍進開始了\n|д･)\n",
        "知名藝人" => "經過多年的作品與粉絲累積\n成為家喻戶曉的藝人\n(聲望每月上升一點)\n大型作品與代言\n帶來豐厚的收入\n"
            + "標準月薪300000\n(職階收入6000*職業表現)\n" + "變得有名的感覺真好\n|д･)\n",
        "金獎藝人" => "經過多年重要的演出\n" + n + "獲得了數個大獎\n在演藝史上留下了一席之地\n(聲望每月上升一點)\n"
            + "標準月薪600000\n(職階收入12000*職業表現)\n" + "獲得大獎的感覺真好\n|д･)\n",
        _ => "當人們回憶起一個時代\n總會想起螢幕上的藝人\n而" + n + "成為了\n這個時代最具代表性的藝人\n"
            + n + "的作品將活在人們的回憶中\n也為" + n + "帶來了巨大的收入\n(聲望每月上升一點)\n"
            + "標準月薪1000000\n(職階收入20000*職業表現)\n" + "名留青史真是偉大\n|д･)\n",
    };

    private static readonly 頭銜梯 藝人階梯 = new(藝人頭銜, 藝人簡介, 藝人頭銜簡介, "已站在演藝界的最頂端\n", null, null, 藝人測試);

    public void 藝人職業職階變化事件() => 頭銜梯步驟(藝人階梯);
}
