/*
 * Checks the long texts of the status panels: abilities, situation, people, world, records,
 * guidance, life and home. The tests set values on the player, call the method that builds the
 * panel, and compare its return value, the popup text or both. Beginnings and endings are compared
 * literally, while parts that have their own formatter are inserted by calling it. Game gives the
 * player the name that the headings quote.
 */
namespace LifeSim.Tests.Panels;

public class StatusPanelTextTests
{
    private static TestGame Game()
    {
        var game = new TestGame();
        game.Player.玉米醬 = "王·小明";
        return game;
    }

    [Fact]
    public void Ability_panel_lists_every_value_with_myriads_and_negatives_and_opens_its_popup()
    {
        using var game = Game();
        var p = game.Player;
        p.智慧 = 12345; p.魅力 = -3; p.節儉 = 40; p.人脈 = 7; p.學術研究 = 90; p.產業技術 = 80;
        string t = p.更新狀態能力();
        Assert.StartsWith("\n<『王·小明』的能力>\n\n==========\n核心能力:\n\n智慧:1萬2345點\n外貌:", t);
        Assert.Contains("\n魅力:負3點\n==========\n人格特質:\n\n節儉:40點\n==========\n通用技能:\n\n知識:", t);
        Assert.Contains("\n人脈:7點\n==========\n專業技能:\n\n學術研究:90點\n", t);
        // The two professional skills set above, 90 and 80, come back as first and second
        // profession in order of size.
        Assert.EndsWith("\n產業技術:80點\n==========\n專業評估:\n\n第一專業:90點\n第二專業:80點\n==========\n", t);
        Assert.Equal(t, p.標準彈窗內容);
        Assert.True(game.Scene.標準彈窗分類.Active);
        // The sections hold 7, 1, 15, 17 and 2 values, 42 in all, so the text has 47 colons with
        // the headings. Adding an ability means changing the number of its section.
        Assert.Equal(7 + 1 + 15 + 17 + 2, t.Count(ch => ch == ':') - 5); // one colon per value, five in the headings
    }

    [Fact]
    public void Situation_panel_of_a_bare_life_shows_the_minimum_share()
    {
        using var game = Game();
        var p = game.Player;
        p.天生角色 = "普通人";
        p.感冒 = "感冒\n";
        p.刮刮樂累積獎金 = 50000; p.系統用每月變數 = 7;
        string t = p.更新狀態情況();
        Assert.StartsWith("\n<『王·小明』的情況>\n\n==========\n特質和狀態:\n\n人類\n能量實體\n化合物聚合體\n普通人\n感冒\n==========\n擁有和其他:\n\n血肉之軀\n==========\n經歷成就:\n\n降生於世\n==========\n細節情況:\n", t);
        Assert.Contains("\n世界樂透獎金:5萬元\n", t);
        Assert.Contains("\n本月幸運數字:【7】\n", t);
        Assert.EndsWith("\n情況(當前/全部):5.05%\n人物(存活/全部):0/0人\n==========\n", t);
        Assert.Equal(t, p.標準彈窗內容);
    }

    [Fact]
    public void People_panel_without_a_partner_returns_the_part_before_the_lists()
    {
        using var game = Game();
        var p = game.Player;
        p.有緣人描述 = "你還沒有遇到屬於你的有緣人";
        p.姓氏 = "王";
        string r = p.更新狀態人物();
        Assert.StartsWith("\n<『王·小明』的人際>\n\n==========\n『王·小明』的個性:\n\n", r);
        Assert.Contains("\n有緣人是......\n\n「你還沒有遇到屬於你的有緣人」\n伴侶關係:0點\n", r);
        Assert.Contains("\n伴侶人物:\n----\n目前沒有伴侶\n----\n==========\n", r);
        Assert.Contains("\n家庭人口:1人\n==========\n", r);
        Assert.DoesNotContain("家人一覽", r);
        // The return value stops before the family list, while the popup holds the same text with
        // the lists appended. Code that uses the return value therefore sees less than the player
        // does.
        Assert.StartsWith(r + "家人一覽:\n----\n", p.標準彈窗內容);
        Assert.EndsWith("『王·小明』\n(自己)\n----\n==========\n其他人物一覽:\n----\n" + p.顯示NPC("其他") + "芸芸眾生\n(沒有緣份的路人)\n(人物了解度受關係影響)\n----\n==========\n", p.標準彈窗內容);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void World_panel_needs_twenty_knowledge_for_the_brief(int knowledge, bool brief)
    {
        using var game = Game();
        var p = game.Player;
        p.知識 = knowledge;
        p.初始化國家();
        // With no free people, the four populations below add up to 100, so each number is also a
        // percentage. The country with 5 is left out of the main list and the one with 6 is in it.
        p.自由民 = 0;
        foreach (long people in new long[] { 50, 5, 6, 39 }) p.新增國家(people, 10, 10);
        string t = p.更新狀態世界();
        Assert.StartsWith("\n<『王·小明』的世界>\n\n==========\n『王·小明』的社會地位:\n\n聲望:", t);
        if (!brief)
        {
            Assert.EndsWith("\n世界簡報:\n\n『王·小明』需要20點知識\n才能了解這個世界的情況\n(つд⊂)\n==========\n", t);
            return;
        }
        // Country 0 is the player's own and has its own part. Countries 2 and 3 follow, which is
        // the 2 of 4 in the heading.
        Assert.Contains("\n世界簡報:\n\n-當前國家-\n----\n" + p.顯示國家細節(0, "玩家") + "\n-主要國家(2/4)-\n----\n"
            + p.顯示國家細節(2, "一般") + p.顯示國家細節(3, "一般") + "(詳見國際情報欄位)\n==========\n", t);
    }

    [Fact]
    public void Country_brief_logs_an_unknown_argument()
    {
        using var game = Game();
        // An unknown argument gives an empty text and one log line instead of an exception, so a
        // mistyped argument at a call shows up in the log alone.
        Assert.Equal("", game.Player.顯示國家("其他"));
        Assert.Equal(["顯示國家錯誤:其他"], game.Log);
    }

    [Fact]
    public void Records_panel_of_a_fresh_life_lists_no_titles_and_no_achievements()
    {
        using var game = Game();
        var p = game.Player;
        p.ResetPlayerData();
        p.玉米醬 = "王·小明";
        string t = p.更新狀態紀聞();
        Assert.StartsWith("\n<『王·小明』的紀聞>\n\n==========\n頭銜一覽:\n\n1.未擁有\n", t);
        Assert.Contains("\n17.未擁有\n==========\n特殊成就:\n\n1.這是一個未解鎖的成就\n", t);
        Assert.EndsWith("\n102.這是一個未解鎖的成就\n==========\n", t);
        // Splitting on the marker counts its occurrences. Together with the last numbers, 17 and
        // 102, this shows that no entry of a new life is already filled.
        Assert.Equal(17, t.Split(".未擁有").Length - 1);
        Assert.Equal(102, t.Split(".這是一個未解鎖的成就").Length - 1);
    }

    [Fact]
    public void Guidance_panel_shows_the_career_the_assessment_and_the_tip()
    {
        using var game = Game();
        var p = game.Player;
        p.職業 = "學者"; p.職業頭銜 = "助教"; p.職業表現 = 40; p.努力值 = 80; p.生涯經驗變化顯示值 = 12;
        p.人生指引 = "多睡一點\n";
        game.Scene.狀態按鈕七方法();
        // The effort value 80 appears as a percentage, and the assessment must be the table for
        // the same career as the one in the heading.
        Assert.Equal("\n<給『王·小明』的指引>\n\n==========\n\n人生指引:\n\n我還在製作中\n只能先靠自己摸索吧\n(つ﹏<。)\n\n==========\n\n職業指引:\n\n當前職業:\n「學者 - 助教」\n\n"
            + p.顯示生涯經驗() + "\n職業表現:40點(努力80%)\n每月可獲得生涯經驗:12點\n\n可能表現評估:\n" + p.職業技能評估表("學者")
            + "\n==========\n\n小指引:\n\n多睡一點\n\n==========\n", p.標準彈窗內容);
    }

    [Fact]
    public void Life_and_home_panels_read_the_stored_texts()
    {
        using var game = Game();
        var p = game.Player;
        // Before any statistics exist the panel is the bare heading. The second call must pick up
        // the new text, so the panel is built afresh from the stored value.
        Assert.Equal("\n<『王·小明』的人生>\n\n", p.更新狀態人生());
        p.人生分數統計 = "人生分數:10分\n";
        Assert.Equal("\n<『王·小明』的人生>\n\n人生分數:10分\n", p.更新狀態人生());
        p.私宅名稱 = "海景別墅"; p.私宅描述 = "面海的大房子"; p.私宅維護費 = 35000;
        Assert.Equal("\n<『王·小明』的私宅>\n\n海景別墅\n面海的大房子\n\n維護費:3萬5000元/月\n==========\n", p.查看私宅());
    }
}
