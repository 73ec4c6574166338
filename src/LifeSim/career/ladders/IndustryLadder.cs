namespace LifeSim;

// The industry ladder, from the factory's child labourer to the leader of industry. The test is the
// performance draw; the blocks name attributes that nothing tests.
public partial class PlayerDataBase
{
    private const string 產業人士簡介 = "\n職業簡介:\n<產業人士>\n核心數值:產業技術\n(每年約上升兩點)\n軸心數值:體力、適應力、運動\n次要數值:學習、領導力、敏捷\n";

    /// <summary>A block: industry experience at a; with r, management at v; with w, new thinking at w.</summary>
    private static 升階項目[] 產業區塊(string q, int a, string? r = null, int v = 0, int w = 0)
    {
        var experience = 門檻項目("1.產業經驗\n", "擁有" + q + "的產業經驗\n", a, "適應力", "學習", "敏捷", "知識");
        if (r is null) return [experience];
        var management = 門檻項目("2.產業管理\n", "擁有" + r + "的能力\n", v, "領導力");
        if (w == 0) return [experience, management];
        return [experience, management, 門檻項目("3.產業思維\n", "擁有嶄新的產業思維\n", w, "思考")];
    }

    /// <summary>A title whose promotion, demotion and failure blocks are one and the same.</summary>
    private static 頭銜列 產業職階(string title, string quip, 升階項目[] block, string lament) => new(title, quip, block, block, block, lament);

    private static readonly 頭銜列[] 產業人士頭銜 =
    [
        產業職階("工廠童工", "", [], ""),
        產業職階("工廠雜工", "\n就是個打雜的工人\n(つд⊂)\n", 產業區塊("足夠", 10), "\n居然連打雜也做不到\n(つ﹏<。)\n"),
        產業職階("工廠學徒", "\n就是個待在工廠的學徒\n(つд⊂)\n", 產業區塊("足夠", 20), "\n居然連當學徒也做不到\n(つ﹏<。)\n"),
        產業職階("工廠熟練學徒", "\n就是個待在工廠的熟練學徒\n(つд⊂)\n", 產業區塊("足夠", 30), "\n居然連當熟練學徒也做不到\n(つ﹏<。)\n"),
        產業職階("工廠技師", "\n一個待在工廠的專業技師\n(つд⊂)\n", 產業區塊("足夠", 40), "\n要當專業技師也不容易啊\n(つ﹏<。)\n"),
        產業職階("工廠師傅", "\n一個待在工廠的老師傅\n(つд⊂)\n", 產業區塊("足夠", 50), "\n要師出有名也不容易啊\n(つ﹏<。)\n"),
        產業職階("工廠領班", "\n一座工廠的現場領班\n(つд⊂)\n", 產業區塊("足夠", 60, "管理工廠", 40), "\n要管理生產線也不容易啊\n(つ﹏<。)\n"),
        產業職階("工廠領導人", "\n一座工廠的管理者\n(つд⊂)\n", 產業區塊("足夠", 70, "管理工廠", 50), "\n要管理一座工廠也不容易啊\n(つ﹏<。)\n"),
        產業職階("廠區領導人", "\n一整個廠區的管理者\n(つд⊂)\n", 產業區塊("足夠", 80, "管理工廠", 60, 60), "\n要管理整個生產鏈也不容易啊\n(つ﹏<。)\n"),
        產業職階("產業領袖", "\n產業界的領袖\n٩(๑òωó๑)۶\n", 產業區塊("頂尖", 90, "領導產業", 80, 80), "\n要成為產業界的領袖也不容易啊\n(つ﹏<。)\n"),
    ];

    /// <summary>The performance draw of each step, the engineering ladder's bounds.</summary>
    private static readonly (int 下限, int 上限)[] 產業人士抽籤 =
        [(5, 10), (5, 15), (15, 25), (25, 35), (35, 45), (45, 55), (55, 65), (65, 70), (70, 75)];

    private static (bool, string) 產業人士測試(PlayerDataBase p, int i) => p.表現測試(產業人士抽籤[i].下限, 產業人士抽籤[i].上限);

    /// <summary>The blurb of an industry title, as the pass and demotion popups show it.</summary>
    private static string 產業人士頭銜簡介(string title, string n) => "\n<" + title + ">\n" + title switch
    {
        "工廠童工" => "工廠裡的工人\n泛指工廠員工中最低階的人\n就算是老人家\n也可以被稱作工廠童工\n" + 基層一般技能
            + "標準月薪10000\n(職階收入200*職業表現)\n" + n + "不會想一輩子都當工廠童工吧?\n|д･)\n",
        "工廠雜工" => "在工廠裡打雜的工人\n工廠員工中最低階的人\n" + 基層一般技能
            + "標準月薪15000\n(職階收入300*職業表現)\n" + n + "不會想一輩子都當工廠雜工吧?\n|д･)\n",
        "工廠學徒" => "在工廠裡學習的學徒\n工廠員工中最低階的人\n" + 基層一般技能
            + "標準月薪20000\n(職階收入400*職業表現)\n" + n + "不會想一輩子都當工廠學徒吧?\n|д･)\n",
        "工廠熟練學徒" => "在工廠裡學習已久的熟練學徒\n比最低階的員工高一階\n" + 基層一般技能
            + "標準月薪25000\n(職階收入500*職業表現)\n" + "這是在工廠最後的學習機會了\n|д･)\n",
        "工廠技師" => "擁有專業技術的技師\n工廠的主要員工\n憑藉學徒時期學到的技術\n能夠獨自完成大部分的工作\n收入也相對應\n"
            + "標準月薪50000\n(職階收入1000*職業表現)\n" + "有一份專業真好\n|д･)\n",
        "工廠師傅" => "經驗老道的師傅\n帶領技師們\n完成所有的工作\n"
            + "標準月薪75000\n(職階收入1500*職業表現)\n" + "經驗老道的師傅真是厲害\n|д･)\n",
        "工廠領班" => "工廠生產現場的領班\n負責監督師傅們\n提高生產線的效率\n收入還算不錯\n"
            + "標準月薪100000\n(職階收入2000*職業表現)\n" + "產業的生產線就靠" + n + "了\n|д･)\n",
        "工廠領導人" => "管理一座工廠\n所有流程與專案的管理者\n讓領班們的生產線順利運作\n"
            + "標準月薪175000\n(職階收入3500*職業表現)\n" + "工廠的營運就靠" + n + "了\n|д･)\n",
        "廠區領導人" => "管理大型工業區\n與整個生產鏈的管理者\n讓數座工廠順利運作\n收入相當優渥\n"
            + "標準月薪250000\n(職階收入5000*職業表現)\n" + "產業鏈的營運就靠" + n + "了\n|д･)\n",
        _ => "擁有數個廠區\n擁有無人能及的經驗\n在產業界擁有最大的影響力\n(聲望每月上升一點)\n"
            + "標準月薪500000\n(職階收入10000*職業表現)\n" + "成為產業之王的感覺真棒\n|д･)\n",
    };

    private static string 產業人士最低降階(string n) =>
        "<職業事件>\n\n<職業降階>\n\n根據" + n + "的生涯經驗\n" + n + "被捉回去當工廠童工\n" + "\n連打雜都做不到的\n我也是第一次見到\n(つ﹏<。)\n"
        + "\n下個升階事件觸發條件:\n生涯經驗大於500\n";

    private static readonly 頭銜梯 產業人士階梯 = new(產業人士頭銜, 產業人士簡介, 產業人士頭銜簡介, "已站在產業界的頂端\n",
        產業人士最低降階, "\n" + "\n獲得職業頭銜\n<產業領袖>\n(行動力-20)\n", 產業人士測試);

    public void 產業人士職業職階變化事件() => 頭銜梯步驟(產業人士階梯);
}
