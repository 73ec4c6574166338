/*
 * Decides which career a player is offered and builds the popup for the ruler's career. 行動尋找轉職機會
 * takes one action point and calls 轉職事件, which walks 轉職表 through 首中 and runs the event of the
 * first step that hits. When no step hits, the offer is industry, or an ordinary day for a player
 * already working there. The ruler's offer settles its result while the popup is being built, from
 * the player's current values and the entry costs in 職業表.
 */
namespace LifeSim;

// Which career a job-change offer is about: sixteen chances in a fixed order, each drawn before
// the career is compared, so a step for the current career spends its draw and falls through.
public partial class PlayerDataBase
{
    /// <summary>
    /// The name is captured in the condition, so it must equal the string held in 職業 exactly;
    /// otherwise a player could be offered the career they already have.
    /// </summary>
    private static 首中列<Action<PlayerDataBase>> 轉職步(int 上限, string 職業名, Action<PlayerDataBase> 事件) =>
        new(上限, 事件, p => p.職業 != 職業名);

    /// <summary>
    /// The first hit wins, so row order is part of the odds, and the bounds fall by one per row
    /// from 19 to 4. 產業人士 has no row because 轉職事件 handles it after the table.
    /// </summary>
    private static readonly 首中列<Action<PlayerDataBase>>[] 轉職表 =
    [
        轉職步(19, "學者", p => p.轉職事件學者()),
        轉職步(18, "工程人員", p => p.轉職事件工程人員()),
        轉職步(17, "藝人", p => p.轉職事件藝人()),
        轉職步(16, "社會人", p => p.轉職事件社會人()),
        轉職步(15, "軍人", p => p.轉職事件軍人()),
        轉職步(14, "政務官", p => p.轉職事件政務官()),
        轉職步(13, "政治領袖", p => p.轉職事件政治領袖()),
        轉職步(12, "醫生", p => p.轉職事件醫生()),
        轉職步(11, "自由業", p => p.轉職事件自由業()),
        轉職步(10, "電腦工程師", p => p.轉職事件電腦工程師()),
        轉職步(9, "律師", p => p.轉職事件律師()),
        轉職步(8, "人類統治者", p => p.轉職事件人類統治者()),
        轉職步(7, "農民", p => p.轉職事件農民()),
        轉職步(6, "科學家", p => p.轉職事件科學家()),
        轉職步(5, "太空人", p => p.轉職事件太空人()),
        轉職步(4, "運動員", p => p.轉職事件運動員()),
    ];

    public void 轉職事件()
    {
        // An index equal to the table's length means that no step hit, so it must be compared
        // before a row is read. A scholar whose first draw hits still fails that row's condition
        // and goes on to the draw at 18.
        int i = 首中(轉職表, 抽序.先抽後判);
        if (i < 轉職表.Length) 轉職表[i].值(this);
        else if (職業 != "產業人士") 轉職事件產業人士();
        else 轉職事件職業日常();
    }

    /// <summary>Every draw missed for a player already in industry: an ordinary day at work.</summary>
    private void 轉職事件職業日常()
    {
        普通時光彈窗("\n提示:\n這是一個職業事件\n觸發時代表\n某些條件尚未滿足\n");
        Log("轉職事件尾端，觸發一個職業事件，自動回頭");
    }

    /// <summary>The ruler's offer: a former ruler is offered the return, anyone else a question about the world.</summary>
    private void 轉職事件人類統治者()
    {
        // Returning here skips the requirements and the draws below; 重操舊業事件 quotes its own flat
        // cost of 20 action points and 500 experience.
        if (已擁有人類統治者頭銜 != "未擁有") { 重操舊業事件("人類統治者"); return; }

        string 剖析 = "\n可能的情況剖析:\n1.行動力\n(當前行動力:" + 行動力 + ")\n2.生涯經驗\n(當前生涯經驗:" + 生涯經驗 + ")\n3.軍政權勢\n(當前政治權勢:" + 政治權勢
            + ")\n(當前軍事權力:" + 軍事權力 + ")\n4.神祕學\n(當前神祕學:" + 神祕學 + ")\n5.驚人的財富\n(當前財產:" + 數值格式化(錢, "元") + ")\n6.崇高的聲望\n(當前聲望:" + 聲望 + ")\n"
            + "\n要探知世界的秘密並不容易\n至少要掌握眼前的一切才行\n參考以上建議後再試試看吧\n(〃∀〃)ゞ\n";
        選項 深入思考;
        var 費用 = 職業表["人類統治者"].入職;
        // Action points, experience and money are compared with the row's entry costs, but both
        // powers, 神祕學 and reputation with a literal 90. Changing 權勢 in the row therefore does not
        // move this test.
        if (行動力 >= 費用.行動力 && 生涯經驗 >= 費用.生涯經驗 && 錢 >= 費用.錢 && 政治權勢 >= 90 && 軍事權力 >= 90 && 神祕學 >= 90 && 聲望 >= 90)
            深入思考 = new("深入思考", 職業表["人類統治者"].轉職鍵, 見習人類觀察員報告());
        else if (Hit(5))
        {
            // Both numbers are drawn before the text that prints them. Hit(5) is reached only
            // after the requirements fail, so a qualified player never gets the chaos result.
            事件用數值 = R(1, 100);
            事件用數值二 = R(1, 100);
            深入思考 = new("深入思考", "陷入混沌", "<轉職失敗>\n\n一轉眼" + 米亞() + "清醒過來\n已經完全忘記\n自己經歷了什麼\n(つ﹏<。)\n" + "\n效果:\n先前生涯經驗:" + 生涯經驗
                + "\n先前行動力:" + 行動力 + "\n先前生命:" + 生命 + "\n" + 混沌的固定變化.逐行() + "時間損耗:" + 事件用數值 + "\n自我毀滅:" + 事件用數值二 + "\n" + 剖析 + "\n" + "\n");
        }
        else
            深入思考 = new("深入思考", "行動力下降一點", "<轉職失敗>\n\n" + 米亞() + "仍然想不通\n生命的本質與其意義\n還是繼續過日子吧\n(つ﹏<。)\n" + 剖析 + "\n(行動力-1)\n" + "\n");

        事件("<轉職機會>\n\n「當人獨自面對無垠的星空與大地時，總會突然覺得自己渺小得可怕，彷彿一粒塵埃在無盡的虛空中迷失了方向。」\n—— 《星空下的沉思錄》"
                + "\n\n警告:\n有潛在風險\n(つд⊂)\n\n" + 米亞() + "......",
            new("什麼也不做", "行動力上升一點", "什麼也不做的感覺真好\n(〃∀〃)ゞ\n\n(行動力+1)\n\n"),
            深入思考);
    }

    /// <summary>The success story and the committee's report; its five numbers are drawn in the order they appear.</summary>
    private string 見習人類觀察員報告()
    {
        // Runs only when the requirements are met, and before the player has chosen. The salary
        // figures are literal text while the closing effect block comes from the career's row, so
        // a change to the row leaves the salary wording as it was.
        var t = new System.Text.StringBuilder();
        t.Append("<轉職成功>\n\n隨著").Append(米亞()).Append("逐漸掌權\n各種細節的不合理使").Append(米亞()).Append("對於這個世界的本質產生懷疑\n即便如此\n")
            .Append(米亞()).Append("仍作為一個人類安然地活著\n彷彿不願主動拆穿真相\n正當").Append(米亞()).Append("想鼓起勇氣揭發一切時\n")
            .Append(米亞()).Append("才驚覺自己已成了組織的一部分\n")
            .Append(米亞()).Append("終於明白\n世上真的存在一門統治人類的學問\n<人類統治學>\n歷史、經濟、戰爭與流行\n全都在它的計算之中\n而掌握這門學問的組織\n早已悄悄地運轉了數千年\n")
            .Append(米亞()).Append("了解到人類僅能接受放牧\n作為牲畜苟且的活著的殘酷真相\n即便心情摔落谷底\n")
            .Append(米亞()).Append("得仍鼓起勇氣面對這個虛假的世界\n畢竟").Append(米亞()).Append("現在是組織的一份子了......\n")
            .Append("\n下個升階事件觸發條件:\n生涯經驗大於500\n").Append("\n職業簡介:\n<人類統治者>\n核心數值:人類統治學\n(每月上升一點)\n")
            .Append("\n<見習人類觀察員>\n詳見以下報告。\n<人類-委員會報告>\n第").Append(R(5000000, 10000000)).Append("號決議如下:\n-人類委員會-\n-回顧-\n第")
            .Append(R(1000000, 5000000)).Append("號決議\n關於本季度人類放牧計畫之檢討\n本委員會確認\n牧場內的人類仍然相信自己是自由的\n各項指標維持穩定\n(以下")
            .Append(R(100000, 1000000)).Append("字省略)\n-制裁-\n鑑於").Append(米亞()).Append("多次試圖窺探牧場的邊界\n本委員會原定對").Append(米亞())
            .Append("施以記憶清除之處分\n然考量其累積之權勢與財富\n(以下").Append(R(100000, 1000000)).Append("字省略)\n-決議-\n本委員會對於\n")
            .Append(米亞()).Append(" 加入\n表示一致的歡迎\n-期待-\n").Append(米亞())
            .Append("必須明白\n真相的代價是放棄作為人類的一切\n包括財產、權力以及天真\n本委員會期待其獻身於牧場的長治久安\n(以下").Append(R(100000, 1000000)).Append("字省略)\n<報告結束>\n")
            .Append("\n標準月薪1000000\n(職階收入20000*職業表現)\n看完史詩長的日常報告後").Append(米亞()).Append("一臉懵逼\n(軍政權勢、聲望每月上升一點)\n反正財產和權力\n都在委員會的行動下瞬間蒸發了\n|д･)\n")
            .Append(職業表["人類統治者"].轉職效果(括號: false)).Append('\n');
        return t.ToString();
    }
}

public partial class PlayerData
{
    public void 行動尋找轉職機會()
    {
        var p = 玩家;
        if (p.行動力 >= 1)
        {
            // Charged before the event, whose tests and texts then see the lower value: a player
            // with 20 points meets the ruler's test with 19.
            p.行動力 -= 1;
            p.轉職事件();
            return;
        }
        p.標準彈窗內容 = p.米亞() + "需要1點行動力\n(當前行動力:" + p.行動力 + ")\n才能主動尋找特殊的轉職機會\n需要注意的是\n每個職業有各自的轉職條件\n這也會花上額外的行動力\n請做好準備再來吧\n"
            + "\n轉職事件大約每年也會觸發一次\n靜靜地渡過每個月\n等待機會降臨\n也是個好選項\n(〃∀〃)ゞ\n"
            + "\n警告:\n若沒找到轉職機會\n而是觸發職業事件的話\n將不會特別顯示\n主動尋找轉職機會\n額外扣除的\n1點行動力\n" + "\n";
        初始化彈窗();
        開始標準彈窗();
    }
}
