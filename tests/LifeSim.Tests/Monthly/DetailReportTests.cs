/*
 * Pins the whole monthly life report as one exact string, so section order, titles and separators
 * are checked together. The test starts from a neutral player, queues draws in the order in which
 * the sections consume them, and builds the report once. Values carry over from one section to the
 * next: luck drifts from 55 to 53, and the heavens then start from 53.
 */
namespace LifeSim.Tests.Monthly;

public class DetailReportTests
{
    [Fact]
    public void Report_frame_joins_the_sections_around_their_titles()
    {
        using var game = new TestGame();
        var p = MonthlyFixture.Neutral(game);
        p.年齡月數 = 540; p.年齡 = 45; p.生命 = 50; p.健康 = 55; p.心情 = 55; p.運氣 = 55;
        p.生涯經驗 = 600; p.職業表現 = 55; p.努力值 = 90; p.生涯經驗變化顯示值 = 12;
        p.行動力 = 10000; p.勢力名稱 = "星塵會"; p.勢力水平 = "小團體"; p.勢力等級 = 1; p.手下規模 = 3;
        p.職業 = "人類統治者"; p.職業頭銜 = "人類觀察員"; // a career effect without draws

        p.社會階級 = "中產階級"; p.努力值 = 90;
        game.Random.Enqueue(1, 2, 2, 2);  // action points: busy, 2; no bonuses
        QuietDraws.Head(game);
        game.Random.Enqueue(2, 2, 2, 2);  // no class effect
        QuietDraws.Tail(game);
        game.Random.Enqueue(2);           // life: no stamina term
        game.Random.Enqueue(2, 2, 2);     // health: no stamina, mood or trait term
        game.Random.Enqueue(2, 2);        // mood: no trait or performance term
        game.Random.Enqueue(-2);          // luck drift
        // All 43 draws miss, so the default applies. Luck 53 is above 45 and mood 55 above 50,
        // which makes it -1 rather than +1.
        for (int i = 0; i < 43; i++) game.Random.Enqueue(2); // the heavens look away

        string text = p.每月細節報告();

        string n = "『王·小明』";
        string expected = "----------\n<生活細節報告>\n\n這是" + n + "人生的第540個月\n"
            + "年齡:45歲\n(中年 / 69.2%)\n\n"
            + "生涯經驗:600點\n(新手 / 60%)\n職業表現:55點(努力90%)\n獲得生涯經驗:12點\n"
            + "\n行動力:1萬點\n----------\n<日常情況>\n\n"
            + n + "正處於中年時期\n度過了忙碌的一個月\n獲得行動力:2點\n\n"
            + QuietDraws.EffortUp(91)
            + "<生命情況>\n\n人生時期導致生命變化:0點\n\n"
            + "普通的健康狀況\n使" + n + "的生命自然衰退\n(當前健康:55點)\n健康導致生命變化:-1點\n\n"
            + "老天爺沒把" + n + "放在心上\n" + n + "的生命力衰退了\n(上個月的運氣:55點)\n運氣導致生命變化:-1點\n\n"
            + "本月生命變化總結:-2點\n當前生命: 48點\n----------\n"
            + "<運氣情況>\n\n" + n + "的運氣好像變糟了\n本月運氣變化:-2點\n"
            + "當前運氣: 53點\n----------\n<老天爺的看法>\n"
            + "\n舉頭三尺無神明\n這個月的老天爺\n正在盡情偷懶\n_(_^_)_\n運氣變化:-1點\n當前運氣:52點\n" + "----------\n<職業效果>\n"
            + "\n" + n + "作為人類觀察員\n以真理之名度過了這個月\n(人類統治學+1)\n(政治權勢+1)\n(軍事權力+1)\n(聲望+1)\n"
            + "----------\n<勢力情況>\n"
            + "\n「星塵會」\n小團體\n(第1級勢力)\n手下規模:3組織\n獲得行動力:3點\n當前行動力:10005點\n----------\n";
        Assert.Equal(expected, text);
        Assert.Equal(text, p.自動進行中日常報告);
        // The busy month gives 2 points and the faction 3, so 10000 becomes 10005.
        Assert.Equal(10005, p.行動力);
        // A leftover draw would mean that a section took fewer draws than the script above gives
        // it.
        Assert.Equal(0, game.Random.QueuedCount);
    }
}
