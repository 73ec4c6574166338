/*
 * Covers two ways of changing career: going back to a former one under its remembered title, and
 * moving into a senior post by passing a performance test. Both events write their offer and the
 * outcome text before the player chooses, and the right button then applies the change. Tests
 * therefore check the texts first, press the button and check the player afterwards.
 */
using static LifeSim.Tests.Career.CareerKit;

namespace LifeSim.Tests.Career;

public class ReturnAndTransferTests
{
    /// <summary>
    /// Presses one of the two choice buttons and runs the clock until idle, so that work scheduled
    /// by the press is done before the caller checks anything.
    /// </summary>
    private static void Press(TestGame game, bool right)
    {
        if (right) game.Scene.點擊右按鈕(); else game.Scene.點擊左按鈕();
        game.Clock.RunUntilIdle();
    }

    [Fact]
    public void Returning_restores_the_remembered_title_and_runs_the_job_step()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長", 300);
        // The former title is kept in a field of its own career, which is why the event needs only
        // the career's name.
        p.已擁有農民頭銜 = "農場主";
        p.行動力 = 10;

        p.重操舊業事件("農民");
        Assert.Equal("<重操舊業機會>\n\n『林·小明』曾經是「農場主」\n要重操舊業嗎?\n\n『林·小明』決定......", p.事件文字內容);
        Assert.Equal("『林·小明』決定重操舊業\n回到舊生活\n┐(´ー｀)┌\n\n效果:\n行動力-20\n生涯經驗-500\n轉為職業:農民\n獲得頭銜:農場主\n\n", p.右按鈕結果描述);
        Assert.Empty(game.Random.Asked);

        Press(game, right: true);
        Assert.Equal(("農民", "農場主"), (p.職業, p.職業頭銜));
        Assert.Equal((-10, -200), (p.行動力, p.生涯經驗)); // no experience floor: the cost may go below zero
        Assert.Contains("重操舊業農民", game.Log);
        Assert.Equal(p.計算農民表現(), p.職業表現);
    }

    [Fact]
    public void A_name_that_is_no_career_logs_and_offers_an_empty_title()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長");
        p.重操舊業事件("海盜");
        Assert.Contains("職業參數錯誤", game.Log);
        Assert.Contains("曾經是「」", p.事件文字內容);
    }

    [Theory]
    [InlineData(0, true)]   // performance equal to the requirement passes
    [InlineData(1, false)]
    public void The_senior_transfer_tests_performance_against_the_drawn_requirement(int above, bool passes)
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長", 9000);
        // Looks for one value for all attributes that gives a farmer performance from 56 to 64, so
        // that performance and performance + 1 both stay within 56 to 65. First throws if no value
        // up to 200 fits.
        int v = Enumerable.Range(1, 200).First(v => { SetAll(p, v); int q = p.計算農民表現(); return q >= 56 && q < 65; });
        SetAll(p, v);
        int performance = p.計算農民表現();
        game.Random.Enqueue(performance + above);

        p.事件綜合高階轉職事件("農民");
        Assert.Equal("<高階轉職機會>\n\n一座農場\n有一個農場主的空缺......\n正在尋找資深人士......\n\n\n\n『林·小明』決定......", p.事件文字內容);
        // The result is already decided when the offer is made; the button only carries it out.
        Assert.Equal(passes ? "高階轉職" : "行動力-20，生涯經驗+100", p.右按鈕結果);
        Assert.Contains("\n表現:" + performance + "\n轉職要求:" + (performance + above) + "\n", p.右按鈕結果描述);

        Press(game, right: true);
        if (passes)
        {
            Assert.Equal(("農民", "農場主", 8500), (p.職業, p.職業頭銜, p.生涯經驗));
            Assert.EndsWith("\n效果:\n行動力-20\n生涯經驗-500\n成功轉職為高階農民\n\n", p.右按鈕結果描述);
        }
        else
            Assert.Equal(("社會人", "組長", 9100), (p.職業, p.職業頭銜, p.生涯經驗));
    }

    [Fact]
    public void A_career_without_a_senior_post_always_fails()
    {
        using var game = new TestGame();
        var p = InCareer(game, "社會人", "組長", 9000);
        game.Random.Enqueue(55);
        p.事件綜合高階轉職事件("藝人");
        Assert.Contains("職業參數錯誤", game.Log);
        Assert.Equal("行動力-20，生涯經驗+100", p.右按鈕結果);
        // A career with no senior post is measured with a performance of 0, so it falls short of
        // the drawn 55.
        Assert.Contains("\n表現:0\n轉職要求:55\n", p.右按鈕結果描述);
    }
}
