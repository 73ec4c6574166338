/*
 * Exercises the career event 職階變化事件 for eleven careers from one table of titles. Experience is
 * turned into a band, the band into the title the player should hold, and the random draws the
 * event will ask for are queued from the same numbers. One test climbs each ladder from bottom to
 * top, another compares whole popups for chosen steps, and a third covers edge cases. The draws
 * are consumed in order, so the queue must match the path the event takes, and the tests check
 * that it ends empty.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class InlineLadderTests
{
    /// <summary>
    /// The experience floors of bands 2 to 10. Reaching a floor exactly is enough: 499 is still
    /// band 1 and 500 is band 2.
    /// </summary>
    private static readonly int[] Cuts = [500, 1000, 2000, 3500, 5500, 8000, 11000, 15000, 20000];

    /// <summary>The eleven careers: core skill field(s), whether the step is tested, bands of the first title, titles.</summary>
    private static readonly (string Career, string[] Skill, bool Tested, int Span, string[] Titles)[] Ladders =
    [
        ("社會人", ["事業經營"], false, 1, ["試用期員工", "實習員工", "正式職員", "組長", "課長", "處長", "部長", "理事會常務", "理事會專務", "社長"]),
        ("軍人", ["軍事謀略"], true, 1, ["下級士兵", "上等兵", "下級士官", "士官長", "下級尉官", "上尉", "校官", "少將", "中將", "上將"]),
        ("政務官", ["政治謀略"], true, 1, ["辦事員", "課員", "股長", "副課長", "課長", "副局長", "局長", "副部長", "部長", "內閣大臣"]),
        ("政治領袖", ["政治謀略", "軍事謀略"], false, 3, ["政黨領袖", "核心政黨領袖", "國家核心人物", "首席大臣", "總理大臣", "總統", "最高領導人", "帝國元首"]),
        ("電腦工程師", ["電腦科學"], false, 1, ["菜鳥碼農", "碼農", "碼農組長", "程序員", "資深程序員", "專案主管", "認證專家", "認證大師", "技術部門主管", "技術總監"]),
        ("律師", ["法律專業"], false, 1, ["法學院學生", "法學院實習生", "見習律師", "實習律師", "新手律師", "執業律師", "資深律師", "著名律師", "王牌大律師", "法界權威律師"]),
        ("人類統治者", ["人類統治學"], false, 1, ["見習人類觀察員", "人類觀察員", "人類觀察小組組長", "人類觀察幹部", "人類委員會觀察員", "人類委員會會員", "人類委員會執事", "人類委員會主教", "人類委員會樞機", "人類委員會主席"]),
        ("科學家", ["發明研究"], false, 1, ["菜鳥發明家", "新手發明家", "默默無聞的發明家", "小發明家", "小有名氣的發明家", "著名科學家", "大科學家", "時代前端的科學家", "領導時代的科學家", "改變世界的科學家"]),
        ("太空人", ["宇宙科學"], false, 1, ["航太總署學員", "航太總署見習生", "航太總署實習生", "見習宇航員", "預備宇航員", "準用宇航員", "任務宇航員", "航太總署任務專家", "航太總署專案主任", "航太總署署長"]),
        ("運動員", ["運動專業"], false, 1, ["運動愛好者", "業餘運動愛好者", "業餘運動員", "新手運動員", "菜鳥運動員", "職業運動員", "核心運動員", "著名運動員", "世界冠軍運動員", "傳奇運動員"]),
        ("醫生", ["醫學專業"], false, 1, ["醫學院學生", "醫學院實習生", "見習醫師", "實習醫師", "住院醫師", "總住院醫師", "研究醫師", "主治醫師", "權威醫師", "醫院院長"]),
    ];

    /// <summary>
    /// Only the career name is passed to the theory, and the test finds the row again with Single,
    /// so a name may appear just once in the table.
    /// </summary>
    public static TheoryData<string> Careers() => new(Ladders.Select(l => l.Career));

    /// <summary>The tested step's draw per band (index = band - 2), lowest values.</summary>
    private static readonly int[] TestedDrawLow = [5, 15, 25, 35, 45, 55, 60, 65, 70];

    /// <summary>The gate's draws at their lowest, with the t and o they give.</summary>
    private static (double[] Draws, int T, int O) Gate(int level) =>
        level <= 5 ? ([7 * level, 5 * level, 7 * level, 4 * level], 5 * level, 4 * level) : ([7 * level, 7 * level], 7 * level, 7 * level);

    /// <summary>
    /// Counts the floors already reached, which gives 1 to 10. For example 3000 has reached 500,
    /// 1000 and 2000 and so lies in band 4, while a negative value reaches none and gives band 1.
    /// </summary>
    private static int Band(int experience) => 1 + Cuts.Count(c => experience >= c);

    /// <summary>
    /// Runs the event once with every requirement just met, or one performance point below; the draws
    /// after the gate are scripted too (the tested draw, the report's two, or those given).
    /// </summary>
    private static void RunAt(TestGame game, (string Career, string[] Skill, bool Tested, int Span, string[] Titles) ladder,
        string title, int experience, bool oneBelow, params double[] after)
    {
        var p = InCareer(game, ladder.Career, title, experience);
        int band = Band(experience);
        // The gate asks for a performance of t and a core skill of o. Band 4 queues 28, 20, 28 and
        // 16 and gives t 20 and o 16; band 6 queues only two draws, 42 and 42, and both limits are
        // 42.
        var (draws, t, o) = Gate(band);
        // Band 1 has no tested draw, so the table starts at band 2 and the index is shifted by
        // two. Zero then stands for "no draw to queue" further down.
        int d = ladder.Tested && band > 1 ? TestedDrawLow[band - 2] : 0;
        // The larger of the two limits decides. For a soldier in band 2 that is the gate, 10
        // against 5; in band 7 it is the tested draw, 55 against 49. Taking either one alone would
        // leave some bands below what the step needs.
        int performance = Math.Max(t, d) - (oneBelow ? 1 : 0);
        // The skill is set to exactly o, the lowest value that passes, so a refusal in the
        // one-below run can only come from performance.
        foreach (var skill in ladder.Skill) Set(p, skill, o);
        p.職業表現 = performance;
        game.Random.Enqueue(draws);
        // One point below does not mean the gate refuses. In band 7 a soldier with 54 still passes
        // the gate's 49 and is refused by the draw of 55, so that draw has to be queued. In band 2
        // the soldier has 9 against 10, the gate stops the event, and a queued draw would be left
        // over.
        bool gatePasses = performance >= t;
        // The title due is found by band minus span, held at zero. With span 1, band 4 gives index
        // 3; with span 3, bands 1 to 3 all give index 0 and band 10 gives index 7, the last of the
        // eight titles.
        bool moves = title != ladder.Titles[Math.Max(0, band - ladder.Span)];
        if (gatePasses && moves && d > 0) game.Random.Enqueue(d);
        // The report that comes with a ruler's new title takes two more draws. This career has no
        // tested draw, so its one-below run is stopped at the gate and reaches no report.
        if (gatePasses && moves && ladder.Career == "人類統治者") game.Random.Enqueue(100000, 999999);
        game.Random.Enqueue(after);
        p.職階變化事件();
        // A draw left in the queue means the event took a shorter path than the one scripted, even
        // if title and cost happen to be right.
        Assert.Equal(0, game.Random.QueuedCount);
    }

    [Theory]
    [MemberData(nameof(Careers))]
    public void Each_ladder_climbs_first_to_last_with_requirements_just_met_and_is_refused_one_below(string career)
    {
        var ladder = Ladders.Single(l => l.Career == career);
        using var game = new TestGame();
        var p = game.Player;
        string held = "";
        for (int i = 0; i < ladder.Titles.Length; i++)
        {
            // Picks the lowest experience at which title i is due. With span 1, title 1 needs
            // Cuts[0], which is 500; with span 3 it needs Cuts[2], which is 2000. The last title
            // lands on 20000 in both cases.
            int experience = i == 0 ? 0 : Cuts[i + ladder.Span - 2];
            string want = ladder.Titles[i];

            // The balance is put back to 100 before both runs, so that 99 reads as the one point a
            // refusal costs and 80 or 100 as the price of the step itself.
            p.行動力 = 100;
            RunAt(game, ladder, held, experience, oneBelow: true);
            Assert.Equal(held, p.職業頭銜);
            Assert.Equal(99, p.行動力);

            p.行動力 = 100;
            // Clearing here limits the search for 錯誤 below to the run that grants the title.
            game.Log.Clear();
            RunAt(game, ladder, held, experience, oneBelow: false);
            Assert.Equal(want, p.職業頭銜);
            // The job step that ends the event knows the new title.
            Assert.DoesNotContain(game.Log, l => l.Contains("錯誤"));
            // Entering the lowest title is free only in the two tested careers, 軍人 and 政務官. In the
            // others even the first title costs 20 points, and the popup line about the cost
            // follows the same rule.
            bool free = ladder.Tested && i == 0;
            Assert.Equal(free ? 100 : 80, p.行動力);
            Assert.Equal(experience, p.生涯經驗);
            Assert.EndsWith("\n職業頭銜轉為\n<" + want + ">\n" + (free ? "" : "(行動力-20)\n") + "\n", p.標準彈窗內容);
            held = want;
        }
        // At the top, the same title again only passes the time.
        p.行動力 = 100;
        // The title already matches the band, so nothing moves and the single extra draw of 1 is
        // used by the ordinary period. That period adds 10 experience, from 20000 to 20010, and
        // takes one action point.
        RunAt(game, ladder, held, 20000, oneBelow: false, after: 1);
        Assert.Equal(held, p.職業頭銜);
        Assert.Equal(20010, p.生涯經驗);
        Assert.Equal(99, p.行動力);
        Assert.Contains("每月職業升階事件觸發，確認" + career + "職業，確認無升階機會，自動回頭", game.Log);
    }

    /// <summary>
    /// One step of each ladder, whole: a jump over titles, demotions (the tested one exempt from its draw),
    /// the tested failure, the free lowest title, the private first class's swapped score (the clerk's is not), the ruler's report
    /// at 年齡月數 600, top titles. The player starts with 5 action points; all attributes at 3.
    /// </summary>
    public static TheoryData<string, string, int, int, double[], int, string> Steps() => new()
    {
        { "社會人", "試用期員工", 3000, 20, [28, 20, 28, 16], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n公司人事部任命『林·小明』為\n組長\n\n一個負責管理一小群社畜的人\n(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於3500\n\n綜合表現:20點\n升級要求:20點\n精通專業:16點\n\n職業簡介:\n<社會人>\n核心數值:事業經營\n(每年約上升四點)\n軸心數值:綜合\n非必要數值:創造力、運動、同理心\n\n<組長>\n帶領一個小組的社畜\n上面有長官要應付\n下面有組員要照顧\n加班時總是最後一個走\n標準月薪35000\n(職階收入700*職業表現)\n都當上組長了還要繼續往上爬?\n|д･)\n\n<通過項目>\n1.生涯經驗\n社會人職業只要求\n擁有與職業頭銜\n相應的生涯經驗\n即可升職\n\n因日常職業事件\n職業頭銜轉為\n<組長>\n(行動力-20)\n\n" },
        { "軍人", "上將", 6000, 42, [42, 42, 54], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n軍方人事部將『林·小明』安排到了一個\n上尉\n等級的實際職務上頭\n\n一個中階的軍官\n(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於8000\n\n表現:42\n升級要求:54\n\n職業簡介:\n<軍人>\n核心數值:軍事謀略\n(每年約上升四點)\n軸心數值:\n體力、心理素質、意志力\n領導力、運動、勇氣\n\n<上尉>\n帶領一個連的連長\n上百名弟兄的生活與訓練\n都由『林·小明』負責\n標準月薪50000\n(職階收入1000*職業表現)\n離高階軍官只有一步之遙了\n|д･)\n\n<通過項目>\n1.軍旅經驗\n擁有足夠的軍旅經驗\n(勇氣大於50)\n(領導力大於50)\n(適應力大於50)\n(心理素質大於50)\n(當前勇氣:3)\n(當前領導力:3)\n(當前適應力:3)\n(當前心理素質:3)\n\n因日常職業事件\n職業頭銜轉為\n<上尉>\n(行動力-20)\n\n" },
        { "軍人", "上等兵", 9000, 54, [49, 49, 55], 4,
            "<職業事件>\n\n<職階變化>\n<失敗>\n\n根據『林·小明』的生涯經驗\n『林·小明』應該是一名\n校官\n但『林·小明』卻沒有這個能耐\n\n要成為高階軍官也不容易啊\n(つ﹏<。)\n\n表現:54\n升級要求:55\n\n\n<要求項目>\n1.軍旅經驗\n擁有足夠的軍旅經驗\n(勇氣大於60)\n(領導力大於60)\n(適應力大於60)\n(心理素質大於60)\n(當前勇氣:3)\n(當前領導力:3)\n(當前適應力:3)\n(當前心理素質:3)\n\n參考以上項目\n等待下次機會吧\n(〃∀〃)ゞ\n\n(行動力-1)\n\n" },
        { "軍人", "下級士兵", 500, 10, [14, 10, 14, 8, 10], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n軍方人事部將『林·小明』安排到了一個\n上等兵\n等級的實際職務上頭\n\n一個有點經驗的老鳥\n(つд⊂)\n\n表現:10\n升級要求:10\n\n下個升階事件觸發條件:\n生涯經驗大於1000\n\n職業簡介:\n<軍人>\n核心數值:軍事謀略\n(每年約上升四點)\n軸心數值:\n體力、心理素質、意志力\n領導力、運動、勇氣\n\n<上等兵>\n在營區裡混熟了的老兵\n學弟們開始叫『林·小明』學長\n雜事終於能交給別人做了\n標準月薪30000\n(職階收入600*職業表現)\n『林·小明』不會想一輩子都當上等兵吧?\n|д･)\n\n<通過項目>\n1.軍旅經驗\n擁有足夠的軍旅經驗\n(勇氣大於10)\n(領導力大於10)\n(適應力大於10)\n(心理素質大於10)\n(當前勇氣:3)\n(當前領導力:3)\n(當前適應力:3)\n(當前心理素質:3)\n\n因日常職業事件\n職業頭銜轉為\n<上等兵>\n(行動力-20)\n\n" },
        { "政務官", "辦事員", 500, 10, [14, 10, 14, 8, 5], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n銓敘部將『林·小明』安排到了一個\n課員\n等級的實際職務上頭\n\n一個底層的公務員\n(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於1000\n\n表現:10\n升級要求:5\n\n職業簡介:\n<政務官>\n核心數值:政治謀略\n(每年約上升四點)\n軸心數值:\n智慧、知識、觀察力、\n領導力、口才、魅力、\n人脈\n\n<課員>\n有了正式編制的公務員\n工作穩定\n薪水不多但從不遲發\n標準月薪30000\n(職階收入600*職業表現)\n鐵飯碗不晉升好像也無所謂?\n|д･)\n\n<通過項目>\n1.政務經驗\n擁有足夠的政務經驗\n(思考大於10)\n(觀察力大於10)\n(領導力大於10)\n(口才大於10)\n(當前思考:3)\n(當前觀察力:3)\n(當前領導力:3)\n(當前口才:3)\n\n因日常職業事件\n職業頭銜轉為\n<課員>\n(行動力-20)\n\n" },
        { "政務官", "課員", 499, 5, [7, 5, 7, 4], 5,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n銓敘部將『林·小明』安排到了一個\n辦事員\n等級的實際職務上頭\n\n一個最底層的公務員\n(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於500\n\n職業簡介:\n<政務官>\n核心數值:政治謀略\n(每年約上升四點)\n軸心數值:\n智慧、知識、觀察力、\n領導力、口才、魅力、\n人脈\n\n<辦事員>\n公家機關裡最基層的辦事員\n每天處理堆積如山的公文\n蓋章、歸檔、再蓋章\n標準月薪25000\n(職階收入500*職業表現)\n『林·小明』不會想一輩子都當辦事員吧?\n|д･)\n\n職業頭銜轉為\n<辦事員>\n\n" },
        { "政治領袖", "政黨領袖", 2000, 20, [28, 20, 28, 16], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n『林·小明』現在在國內的政治地位為\n核心政黨領袖\n\n一個核心政黨的實質領袖\n٩(๑òωó๑)۶\n\n下個升階事件觸發條件:\n生涯經驗大於3500\n\n綜合表現:20點\n升級要求:20點\n精通專業:16點\n\n職業簡介:\n<政治領袖>\n核心數值:政治謀略、軍事謀略\n(每年約上升四點)\n軸心數值:\n智慧、知識、觀察力\n領導力、口才、魅力\n人脈\n\n<核心政黨領袖>\n『林·小明』的政黨\n已經成為國會裡不可忽視的力量\n法案的成敗\n往往取決於『林·小明』的一句話\n(軍政權力每月上升一點)\n報紙的頭版上常常能看到『林·小明』\n(聲望每月上升一點)\n標準月薪200000\n(職階收入4000*職業表現)\n是時候擴張『林·小明』的政壇霸業了\n(＞Д＜)ゝ\n\n<通過項目>\n1.生涯經驗\n政治領袖是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n\n因日常職業事件\n職業頭銜轉為\n<核心政黨領袖>\n(行動力-20)\n\n" },
        { "電腦工程師", "", 1000, 15, [21, 15, 21, 12], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n『林·小明』現在是一個\n碼農組長\n\n碼農們的小隊長\n(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於2000\n\n綜合表現:15點\n升級要求:15點\n精通專業:12點\n\n職業簡介:\n<電腦工程師>\n核心數值:電腦科學\n(每年約上升四點)\n軸心數值:\n心理素質、意志力、思考\n次要數值:\n智慧、知識、學習、觀察力\n\n<碼農組長>\n帶著幾個碼農的小隊長\n碼農們的產物會由『林·小明』整理好\n再交給上面的人驗收\n出了問題也是『林·小明』先挨罵\n標準月薪25000\n(職階收入500*職業表現)\n『林·小明』不會想當一輩子的碼農吧?\n|д･)\n\n<通過項目>\n1.生涯經驗\n電腦工程師是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n\n因日常職業事件\n職業頭銜轉為\n<碼農組長>\n(行動力-20)\n\n" },
        { "律師", "著名律師", 7000, 42, [42, 42], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n『林·小明』現在是一個\n執業律師\n\n一個普通的律師\n(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於8000\n\n綜合表現:42點\n升級要求:42點\n精通專業:42點\n\n職業簡介:\n<律師>\n核心數值:法律專業\n(每年約上升四點)\n軸心數值:\n口才、思考、心理素質\n次要數值:\n智慧、知識、人脈\n自我認同、觀察力\n\n<執業律師>\n在法界站穩腳步的律師\n每天在法院和事務所之間奔波\n靠著一張嘴替客戶爭取權益\n標準月薪50000\n(職階收入1000*職業表現)\n異議!這個問題和本案無關\n|д･)\n\n<通過項目>\n1.生涯經驗\n律師是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n\n因日常職業事件\n職業頭銜轉為\n<執業律師>\n(行動力-20)\n\n" },
        { "人類統治者", "人類觀察員", 1500, 15, [21, 15, 21, 12, 123456, 654321], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n『林·小明』現在是一個\n人類觀察小組組長\n\n你負責這區的人類...\n你是這區的...\n你則是...\n你...\n......\n(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於2000\n\n綜合表現:15點\n升級要求:15點\n精通專業:12點\n\n職業簡介:\n<人類統治者>\n核心數值:人類統治學\n(每月上升一點)\n\n<人類觀察小組組長>\n詳見以下報告。\n<人類-委員會報告>\n第740400號週期報告如下:\n(以下123456字省略)\n-人類委員會-\n-注意到-\n-人類-成員\n『林·小明』\n的近期表現\n-人類委員會-\n-依照-\n人類統治學\n第七章第十四則\n-任命-\n『林·小明』\n為-人類觀察小組組長-\n-期待-\n『林·小明』 做出\n對真理有意義的犧牲\n(以下654321字省略)\n<報告結束>\n\n標準月薪1750000\n(職階收入35000*職業表現)\n日常報告除了幾個和自己有關的文字之外\n其他已經記不清楚了\n(軍政權勢、聲望每月上升一點)\n總之繼續為真理犧牲奉獻吧\n|д･)\n\n<通過項目>\n1.生涯經驗\n人類統治者是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n\n因日常職業事件\n職業頭銜轉為\n<人類觀察小組組長>\n(行動力-20)\n\n" },
        { "科學家", "菜鳥發明家", 9000, 49, [49, 49], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n『林·小明』現在是一個\n大科學家\n\n一個成功的科學家\n٩(๑òωó๑)۶\n\n下個升階事件觸發條件:\n生涯經驗大於11000\n\n綜合表現:49點\n升級要求:49點\n精通專業:49點\n\n職業簡介:\n<科學家>\n核心數值:發明研究\n(每年約上升四點)\n軸心數值:\n創造力\n次要數值:\n智慧、知識、意志力、觀察力\n\n<大科學家>\n擁有自己實驗室的大科學家\n一群研究員跟著『林·小明』做研究\n各國的大學都想請『林·小明』去演講\n(聲望每月上升一點)\n標準月薪275000\n(職階收入5500*職業表現)\n實驗室可別又炸了\n|д･)\n\n<通過項目>\n1.生涯經驗\n科學家是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n\n因日常職業事件\n職業頭銜轉為\n<大科學家>\n(行動力-20)\n\n" },
        { "太空人", "任務宇航員", 20000, 70, [70, 70], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n『林·小明』被任命為\n航太總署署長\n\n整個太空計畫的領導者\n٩(๑òωó๑)۶\n\n下個升階事件觸發條件:\n太空計畫已經全權交給『林·小明』了\n\n綜合表現:70點\n升級要求:70點\n精通專業:70點\n\n職業簡介:\n<太空人>\n核心數值:宇宙科學\n(每年約上升四點)\n軸心數值:\n智慧、知識、\n心理素質、意志力、\n學習、適應力\n\n<航太總署署長>\n航太總署的最高領導者\n人類向宇宙前進的每一步\n都由『林·小明』規劃\n『林·小明』的目光\n已經望向了遙遠的星系\n(聲望每月上升一點)\n標準月薪1000000\n(職階收入20000*職業表現)\n星辰大海就在眼前\n|д･)\n\n<通過項目>\n1.生涯經驗\n太空人是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n\n因日常職業事件\n職業頭銜轉為\n<航太總署署長>\n(行動力-20)\n\n" },
        { "運動員", "世界冠軍運動員", 25000, 70, [70, 70], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n『林·小明』現在是一個\n傳奇運動員\n\n一個運動史上的傳奇\n٩(๑òωó๑)۶\n\n下個升階事件觸發條件:\n『林·小明』已作為傳奇載入史冊\n\n綜合表現:70點\n升級要求:70點\n精通專業:70點\n\n職業簡介:\n<運動員>\n核心數值:運動專業\n(每年約上升四點)\n軸心數值:運動\n次要數值:體力、心理素質、意志力、敏捷\n\n<傳奇運動員>\n一個在運動員生涯中\n有了無數精彩表現\n並在重要大賽中表現傑出\n留下了許多無法被超越的紀錄\n成為時代傳奇的運動員\n(聲望每月上升一點)\n被載入史冊與人們的回憶中\n至今仍會在比賽中提起『林·小明』的事跡\n年輕的運動員更是以『林·小明』為夢想\n做為繼續向前的勇氣\n標準月薪1000000\n(職階收入20000*職業表現)\n可以幫我簽名嗎\n|д･)\n\n<通過項目>\n1.生涯經驗\n運動員是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n\n因日常職業事件\n職業頭銜轉為\n<傳奇運動員>\n(行動力-20)\n\n" },
        { "醫生", "見習醫師", 2000, 20, [28, 20, 28, 16], -15,
            "<職業事件>\n\n<職階變化>\n\n根據『林·小明』的生涯經驗\n『林·小明』現在是一個\n實習醫師\n\n血汗的底層輪班醫師\n(つд⊂)\n\n下個升階事件觸發條件:\n生涯經驗大於3500\n\n綜合表現:20點\n升級要求:20點\n精通專業:16點\n\n職業簡介:\n<醫生>\n核心數值:醫學專業\n(每年約上升四點)\n軸心數值:\n智慧、知識、思考\n觀察力、同理心\n\n<實習醫師>\n醫院裡最底層的輪班醫師\n值班、值班、再值班\n『林·小明』已經忘了上次回家是什麼時候\n標準月薪30000\n(職階收入600*職業表現)\n咖啡是最好的朋友\n|д･)\n\n<通過項目>\n1.生涯經驗\n醫生是高階職業\n只要求擁有與職業頭銜\n相應的生涯經驗\n即可升職\n通過加強軸心數值來提高職業表現\n藉由努力奮鬥、完成事件\n來獲得生涯經驗吧\n\n因日常職業事件\n職業頭銜轉為\n<實習醫師>\n(行動力-20)\n\n" },
    };

    /// <summary>
    /// Compares the popup character by character. In the 上將 row experience 6000 is only worth 上尉,
    /// and performance 42 lies under the drawn 54, yet the step is made because a demotion does not
    /// have to meet the draw. In the 上等兵 row 9000 points to 校官, 54 against 55 is refused, and one
    /// point is lost, from 5 to 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void One_step_of_each_ladder_whole(string career, string title, int experience, int performance, double[] draws, int actionAfter, string popup)
    {
        using var game = new TestGame();
        var p = InCareer(game, career, title, experience);
        SetAll(p, 3);
        // A skill of 100 is above the highest o, which is 70, so the skill requirement refuses
        // none of the rows. The other attributes stay at 3, the value the popups print as current.
        foreach (var skill in Ladders.Single(l => l.Career == career).Skill) Set(p, skill, 100);
        // The ruler's report is expected word for word, including its number, so the age in months
        // has to be fixed.
        p.年齡月數 = 600;
        p.行動力 = 5;
        p.職業表現 = performance;
        game.Random.Enqueue(draws);

        p.職階變化事件();

        Assert.Equal(popup, p.標準彈窗內容);
        Assert.Equal(actionAfter, p.行動力);
        Assert.Equal(experience, p.生涯經驗);
        Assert.Equal(0, game.Random.QueuedCount);
        // The last two draws are the omitted word counts of the report. Checking their ranges
        // matters because scripted values such as 123456 would be printed whatever range was asked
        // for.
        if (career == "人類統治者")
            Assert.Equal([(100000.0, 1000000.0), (100000.0, 1000000.0)], game.Random.Asked.TakeLast(2).Select(a => (a.A, a.B)));
        // Each row either changes the title or is refused, so the log line of an uneventful period
        // must be missing.
        Assert.DoesNotContain(game.Log, l => l.StartsWith("每月職業升階事件觸發"));
    }

    /// <summary>
    /// Starting from 5 action points, the last column tells the outcomes apart: 4 is a refusal, 5 a
    /// free move to the lowest title and -15 a paid step. The 總統 row sits one point under 2000, in
    /// band 3, which the first political title still covers; 社長 at 19999 falls just one title.
    /// </summary>
    [Theory]
    [InlineData("軍人", "組長", 9000, 54, new double[] { 49, 49, 55 }, "組長", 4)]          // another career's title is not exempt
    [InlineData("政務官", "組長", 100, 5, new double[] { 7, 5, 7, 4 }, "辦事員", 5)]        // and band 1 replaces it free
    [InlineData("軍人", "下級士兵", 500, 11, new double[] { 14, 11, 14, 8, 11 }, "上等兵", -15)] // equal to the draw passes; attributes unread
    [InlineData("社會人", "上尉", -50, 5, new double[] { 7, 5, 7, 4 }, "試用期員工", -15)]   // negative experience is band 1
    [InlineData("政治領袖", "總統", 1999, 20, new double[] { 21, 15, 21, 12 }, "政黨領袖", -15)]
    [InlineData("社會人", "社長", 19999, 63, new double[] { 63, 63 }, "理事會專務", -15)]
    public void Step_edge_cases(string career, string title, int experience, int performance, double[] draws, string after, int actionAfter)
    {
        using var game = new TestGame();
        var p = InCareer(game, career, title, experience);
        // With the attributes at 1 the printed minimums are far out of reach, so the rows that
        // succeed show that those minimums decide nothing.
        SetAll(p, 1);
        foreach (var skill in Ladders.Single(l => l.Career == career).Skill) Set(p, skill, 100);
        p.行動力 = 5;
        p.職業表現 = performance;
        game.Random.Enqueue(draws);

        p.職階變化事件();

        Assert.Equal(after, p.職業頭銜);
        Assert.Equal(actionAfter, p.行動力);
        Assert.Equal(experience, p.生涯經驗);
        Assert.Equal(0, game.Random.QueuedCount);
    }
}
