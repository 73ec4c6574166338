/*
 * Turns the infant into a playable child: it hands out money, creates the family and
 * acquaintances, writes one long opening popup and then runs a first month. 開始童年時期彈窗 does this in
 * a fixed order, because later steps read what earlier ones set, such as the parents' ages for the
 * siblings and the family wealth for the shares. 新增開場父母 builds each parent, and 等級行 words the
 * ability lines. The caller sets the life stage and the age of 48 months beforehand. It is meant
 * to run once a life, since money and people are added to what is there.
 */
namespace LifeSim;

// The childhood opening ends the birth chain in one call and leaves the first month consistent.
public partial class PlayerDataBase
{
    public void 開始童年時期彈窗()
    {
        // 1. Pocket money.
        switch (社會階級)
        {
            // The class decides the range; a class outside these five adds nothing, here and in
            // the family switch below.
            case "底層階級": 錢 = Saturating.Add(錢, R(1000, 5000)); break;
            case "中下階級": 錢 = Saturating.Add(錢, R(5000, 10000)); break;
            case "中產階級": 錢 = Saturating.Add(錢, R(10000, 15000)); break;
            case "上流階級": 錢 = Saturating.Add(錢, R(100000, 150000)); break;
            case "菁英階級": 錢 = Saturating.Add(錢, R(1000000, 1500000)); break;
        }

        // 2, 3. Hints on the mood and effort thresholds.
        string h1 = 心情域值 >= 50
            ? "=====\n<情緒管理提示>\n\n" + 米亞() + "很喜歡好心情!\n他的心情域值是" + 心情域值 + "點\n這代表當" + 米亞() + "的心情\n低於" + 心情域值
              + "點時\n便會進行放鬆打混\n如果希望" + 米亞() + "減少放鬆的話\n可以考慮優先培養情緒管理\n=====\n" + "\n"
            : "";
        int e = 努力域值;
        // Thresholds as rolled at birth are tens from 50 to 150, so 120 and up gets the diligent
        // hint, 90 and below the idle one, and 100 or 110 none.
        string h2 = e >= 120
            ? "=====\n<勤勉管理提示>\n\n" + 米亞() + "是一個天生努力的人\n他的努力域值是" + e + "點\n這代表當" + 米亞() + "的努力程度\n低於" + e
              + "%時\n便會更加努力\n如果希望" + 米亞() + "輕鬆一點的話\n可以考慮優先培養勤勉管理\n=====\n" + "\n"
            : e <= 99
            ? "=====\n<勤勉管理提示>\n\n" + 米亞() + "是一個\n天生就不思進取的人\n他的努力域值是" + e + "點\n這代表當" + 米亞() + "的努力程度\n低於" + e
              + "%時\n才會重新振作\n如果希望" + 米亞() + "振作一些的話\n可以考慮優先培養勤勉管理\n=====\n" + "\n"
            : "";

        // 4, 5. Family, purse and the parents' class bonuses (drawn once for both).
        初始家庭類型 = "普通家庭";
        家庭關係 += R(-20, 20);
        // x goes into each parent's experience and pBonus into their performance; both stay 0 when
        // no class matches.
        int x = 0, pBonus = 0;
        switch (社會階級)
        {
            // The family wealth ranges are ten times the pocket money ranges of the same class.
            // This must come before the parents and siblings, whose own wealth is taken from 家庭財產.
            case "底層階級": 家庭財產 = Saturating.Add(家庭財產, R(10000, 50000)); x = R(3000, 4000); pBonus = R(10, 50); break;
            case "中下階級": 家庭財產 = Saturating.Add(家庭財產, R(50000, 100000)); x = R(4000, 5000); pBonus = R(20, 60); break;
            case "中產階級": 家庭財產 = Saturating.Add(家庭財產, R(100000, 150000)); x = R(5000, 6000); pBonus = R(30, 70); break;
            case "上流階級": 家庭財產 = Saturating.Add(家庭財產, R(1000000, 1500000)); x = R(8000, 10000); pBonus = R(40, 80); break;
            case "菁英階級": 家庭財產 = Saturating.Add(家庭財產, R(10000000, 15000000)); x = R(11000, 12000); pBonus = R(50, 90); break;
        }

        // 6, 7. The parents are the first two people of a new life.
        var (father, fatherAge) = 新增開場父母("生父", 開場生父職業, x, pBonus);
        var (mother, motherAge) = 新增開場父母("生母", 開場生母職業, x, pBonus);

        // 8. Siblings: one in three draws ends the line.
        string siblings = "";
        // The draw comes first, so a third of lives have no sibling and the average is about two,
        // unless the list of people fills up and stops the loop.
        while (!Hit(4) && !人物已滿())
        {
            新增NPC(家庭財產, R(-1000, 1000));
            // 新增NPC appends, so the new person is the last index; read it only after the call. The
            // += lines below build on the values already in that slot.
            int i = NPC數量 - 1;
            NPC名字[i] = 產生有姓氏NPC名字(姓氏);
            NPC關係特質[i] = "初始家人";
            NPC特殊關係[i] = "手足";
            設定家人(i, true);
            NPC關係[i] += R(20, 70);
            // Only when both parents are at least 336 months (28 years) old can up to 119 months
            // be added; if either is younger, the limit is 85.
            NPC年齡月數[i] += fatherAge >= 336 && motherAge >= 336 ? R(0, 120) : R(0, 86);
            // Uses the age just raised, so it must follow that line: at 84 months it adds 12 plus
            // 1 to 6. The experience below likewise adds 840.
            NPC表現[i] += NPC年齡月數[i] / 7 + R(1, 7);
            // R(3, 5) gives 3 or 4, so each sibling gets a third or a quarter of the family
            // wealth, while 家庭財產 itself is not reduced.
            NPC財產[i] = Saturating.Add(NPC財產[i], 家庭財產 / R(3, 5));
            NPC經驗[i] += 10 * NPC年齡月數[i];
            siblings += NPC名字[i] + "是" + 米亞() + "的兄弟姊妹!\n";
        }
        if (siblings == "") siblings = 米亞() + "是獨子!\n(沒有兄弟姊妹)\n";

        // 9.
        string t1 = "=====\n<初始家庭>\n\n" + 米亞() + "生在一個\n「" + 初始家庭類型 + "」當中\n就是一個普通的" + 社會階級 + "家庭\n沒發生什麼特別的意外\n(´ー`)σ\n"
            + "\n生父:" + father + "\n生母:" + mother + "\n" + "\n" + siblings + "\n(家庭情況會隨人物行動改變)\n(詳見情報中的家庭欄位)\n=====\n" + "\n";

        // 10. Acquaintances: one in two draws ends the line.
        string met = "";
        // Runs after the family, so relatives take places in the list first; half of lives meet
        // nobody here.
        while (!Hit(3) && !人物已滿())
        {
            // Unlike the siblings, an acquaintance gets no family surname, role or 設定家人 call, only
            // a new entry and up to 85 added months.
            新增NPC(R(1, 2000000), R(-10000, 10000));
            int i = NPC數量 - 1;
            NPC年齡月數[i] += R(0, 86);
            met += NPC名字[i] + "和" + 米亞() + "產生了聯繫!\n";
        }
        string t2 = met != ""
            ? "=====\n<有緣份的人>\n\n" + met + "\n提示:\n在日常中仍有機會與人相識結伴\n相遇伴侶和生育子女也會產生緣分\n=====\n" + "\n"
            : "=====\n<有緣份的人>\n\n" + 米亞() + "居然沒有任何有緣份的人\n真是邊緣\n(つ﹏<。)\n" + "\n提示:\n雖然開場沒有遇到有緣份的人\n但在日常中仍有機會與人相識結伴\n相遇伴侶和生育子女也會產生緣分\n"
              + "\n(沒有開場NPC)\n=====\n" + "\n";

        // 11.
        string t3 = "=====\n<世界狀態>\n\n" + 米亞() + "生長在\n「" + 國家名字[玩家當前國家] + "」當中\n" + "\n這個世界一共有" + 國家數量 + "個國家\n|д･)\n"
            + "\n(世界狀態會隨時改變)\n(詳見情報中的國際欄位)\n=====\n" + "\n";

        // 12.
        限制所有能力範圍一到九十九();

        // 13. The opening text; the born role and the first job are assigned while it is written.
        string o = "\n《歡迎來到Morvellan的世界》\n\n\n在剛剛你已順利地結束了\n人生最初的開場階段\n獲得了生命的力量\n系統也完成了\n整個世界的最終創造\n這代表我們可以\n正式開始遊戲了\n٩(๑òωó๑)۶\n\n需要注意的是\n這個沙盒世界\n仍在施工當中\n本體還相當空虛\n如果你仍願意\n稍微「試玩」一下的話\n在此我先向你致上謝意\n你可以按下添加內容的按鈕\n給這個世界放入東西\n這會很有趣的\n\n閒話說到這\n你能在設定欄位的\n有關遊戲中找到我\n不過現在\n還沒有什麼內容就是了\n(つд⊂)\n=====\n\n=====\n<人生時期變化>\n\n隨著時間流逝\n"
            + 米亞() + "逐漸茁壯\n學會了走路、說話\n和各式各樣\n用於生活的基本能力\n";
        o += 米亞() + "的意識和思路也逐漸清晰\n開始了解這世界的模樣......\n";
        o += "\n即便還有許多的限制存在\n但" + 米亞() + "已經可以作為一個人\n自由的活下去了\n" + "\n";
        o += 米亞() + "嘗試在這\n充滿未知的人生中\n留下點什麼......\n\n\n開始人生時期:童年時期\n=====\n";
        // Both calls change the record as well as return text, so they run once each and before
        // the status block below, which then prints the values they leave.
        o += "\n" + 賦予天生角色();
        o += "\n" + 賦予初始職業();
        o += "\n=====\n開局狀態:\n"
            + "\n姓名:" + 米亞() + "\n天生性別:" + 玩家性別 + "\n人生哲學:" + 人生哲學 + "\n核心人格特質:" + 核心人格特質 + "\n社會階級:" + 社會階級
            + 等級行("智慧", 智慧) + 等級行("外貌", 外貌) + 等級行("體力", 體力) + 等級行("心理素質", 心理素質) + 等級行("道德", 道德)
            + 等級行("勇氣", 勇氣) + 等級行("敏捷", 敏捷) + 等級行("魅力", 魅力) + 等級行("節儉", 節儉)
            + "\n運氣:" + 運氣 + "\n健康:" + 健康 + "\n生命:" + 生命 + "\n行動力:" + 行動力 + "\n行動力域值:" + 目標保留行動力
            + "\n心情:" + 心情 + "\n心情域值:" + 心情域值 + "\n努力程度:" + 努力值 + "%\n努力域值:" + 努力域值 + "%\n財產:" + 數值格式化(錢, "元") + "\n=====\n";

        // 14.
        標準彈窗內容 = o + "\n" + h1 + h2 + t1 + t2 + t3 + "\n";
        // The text is already a finished string here, so the month run below cannot alter the
        // figures the popup shows.
        初始化彈窗();
        開始標準彈窗();

        // 15. One ordinary month, so the first cycle starts from a consistent state.
        職業行動();
        生涯經驗變化();
        // Clamps again, because the role, the job and the month's steps ran after the earlier
        // clamp; the life score is then computed from limited values.
        限制所有能力範圍一到九十九();
        計算人生分數();
        勢力名稱 = 玉米醬;
        勢力水平 = "個人";
        檢驗年齡();
        寫每月細節報告();
        收支本月();
        每月世界變化();
        每月紀錄變化前數組();
        更新狀態();
        // Comes last so the panel shows the state after the whole first month.
        玩家資料.顯示情況UI();
    }

    /// <summary>
    /// The name is only a label and the value is passed separately: 智慧 at 85 gives "智慧:85(傑出)" on a
    /// new line.
    /// </summary>
    private string 等級行(string name, int value) => "\n" + name + ":" + value + 描述天生素質水平(value);

    /// <summary>Appends a parent; returns the name and the age in months after the age draw.</summary>
    private (string Name, int Age) 新增開場父母(string role, string career, int x, int pBonus)
    {
        新增NPC(1, R(-10000, 10000));
        int i = NPC數量 - 1;
        NPC名字[i] = 產生有姓氏NPC名字(姓氏);
        NPC關係特質[i] = "初始家人";
        NPC特殊關係[i] = role;
        設定家人(i, true);
        NPC是否結婚[i] = "是";
        NPC關係[i] += R(20, 70);
        NPC表現[i] += pBonus + R(-10, 3);
        // Adds 264 to 479 months, 22 to just under 40 years. The age is read right after, as the
        // sibling step compares it with 336.
        NPC年齡月數[i] += R(264, 480);
        int age = NPC年齡月數[i];
        // Each parent is credited with the full family wealth, not half of it.
        NPC財產[i] = Saturating.Add(NPC財產[i], 家庭財產);
        // One time in three the parent gets a generated job instead of the career passed in.
        NPC職業[i] = Hit(4) ? 生成職業("普通", 家庭財產) : career;
        NPC經驗[i] += x + R(1000, 1100);
        // Receives only the index, so the job and experience must already be in the arrays when it
        // runs.
        NPC職業頭銜[i] = 判斷NPC職業頭銜和收入(i);
        return (NPC名字[i], age);
    }
}
