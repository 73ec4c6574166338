/*
 * Tests the three personality quizzes, each of which is a single method that gets called twice.
 * The first call draws a question, writes both answer labels and stores the quiz's own name; the
 * second reads the right and left flags and moves one axis by ten points, up for the right answer
 * and down for the left. The last test goes through the event library, the button and the clock,
 * while the others call a quiz directly and set the flags by hand.
 */
using static LifeSim.Tests.Events.EventDraws;

namespace LifeSim.Tests.Events;

public class PersonalityTestTests
{
    [Fact]
    public void A_quiz_asks_then_the_right_answer_moves_the_axis_up()
    {
        using var game = NewGame();
        var p = game.Player;
        p.內向外向 = 0;
        p.判斷直覺 = -15;
        p.理性感性 = 15;
        p.右按鈕結果描述 = "上一次";
        p.左按鈕結果描述 = "上一次";
        p.右按鈕結果 = "舊鍵";
        game.Random.Enqueue(3);

        p.事件內向外向事件();

        Assert.Equal("事件內向外向事件", p.當前事件名稱);
        // Asking empties both keys, so a key left by an earlier event cannot be applied by the
        // next press. The old descriptions stay, and an answer later overwrites only its own side.
        Assert.Equal(("", ""), (p.右按鈕結果, p.左按鈕結果));
        Assert.Equal(3, p.內向外向事件用數值);
        // The behaviour value weighs the axes 10, 7 and 13 tenths: 0 + (-105 / 10) + (195 / 10) =
        // 0 - 10 + 19 = 9.
        Assert.Equal("<心理測驗>\n\n\n「在約會中，『林小雨』通常......?」\n\n\n當前個性:\n性格:外向(0)\n處事:判斷(-15)\n情感:感性(15)\n行為:同化(9)\n\n", p.事件文字內容);
        Assert.Equal(("健談且活潑", "安靜且保留"), (p.右按鈕文字內容, p.左按鈕文字內容));
        Assert.Equal(("上一次", "上一次"), (p.右按鈕結果描述, p.左按鈕結果描述));
        Assert.True(game.Scene.標準事件開始選項物件.Active);

        // The interpreter calls the quiz again by the name it stored, after a right press.
        p.是否為右按鈕結果 = "是";
        // GetMethod finds public methods by exact name, so a quiz has to stay public and store
        // precisely its own method name.
        typeof(PlayerDataBase).GetMethod(p.當前事件名稱)!.Invoke(p, null);

        Assert.Equal(10, p.內向外向);
        Assert.Equal("『林小雨』的內心產生了變化\n(*´﹃｀*)\n\n效果:\n『林小雨』變外向了\n\n當前個性:\n性格:外向(10)\n處事:判斷(-15)\n情感:感性(15)\n行為:同化(19)\n\n", p.右按鈕結果描述);
        Assert.Equal("上一次", p.左按鈕結果描述);
        Assert.Equal(("", ""), (p.右按鈕結果, p.左按鈕結果));
        Assert.Single(game.Random.Asked); // the answer draws nothing
    }

    [Theory]
    [InlineData("事件內向外向事件", "內向外向", "變內向了\n")]
    [InlineData("事件理性感性事件", "理性感性", "變理性了\n")]
    [InlineData("事件判斷直覺事件", "判斷直覺", "的處事變判斷了\n")]
    public void The_left_answer_moves_the_axis_down(string quiz, string axis, string line)
    {
        using var game = NewGame();
        var p = game.Player;
        var type = typeof(PlayerDataBase);
        // Starting at 5 makes the ten-point step cross zero, so the label has to change sides as
        // well; zero itself still counts as the upper side.
        type.GetField(axis)!.SetValue(p, 5);
        p.是否為左按鈕結果 = "是";

        type.GetMethod(quiz)!.Invoke(p, null);

        Assert.Equal(-5, (int)type.GetField(axis)!.GetValue(p)!);
        Assert.Contains("\n效果:\n『林小雨』" + line + "\n當前個性:\n", p.左按鈕結果描述);
        Assert.Contains("(-5)", p.左按鈕結果描述);
        Assert.Equal(quiz, p.當前事件名稱);
        Assert.Empty(game.Random.Asked);
    }

    [Theory]
    [InlineData("事件內向外向事件", 7, "內向外向事件用數值")]
    [InlineData("事件理性感性事件", 7, "理性感性事件用數值")]
    [InlineData("事件判斷直覺事件", 14, "判斷直覺事件用數值")]
    public void Every_question_can_be_drawn_and_its_answers_go_with_it(string quiz, int count, string indexField)
    {
        var type = typeof(PlayerDataBase);
        var seen = new HashSet<string>();
        for (int q = 0; q < count; q++)
        {
            using var game = NewGame();
            var p = game.Player;
            game.Random.Enqueue(q);
            type.GetMethod(quiz)!.Invoke(p, null);
            Assert.Equal(q, (int)type.GetField(indexField)!.GetValue(p)!);
            // One draw with the question count as its bound, so adding a question means raising
            // the count here too.
            Assert.Equal([count], game.Random.Bounds());
            Assert.Matches("^<心理測驗>\n\n\n「.+」\n\n\n當前個性:\n", p.事件文字內容);
            Assert.NotEqual("", p.右按鈕文字內容);
            Assert.NotEqual(p.右按鈕文字內容, p.左按鈕文字內容);
            // Add returns false for a text already seen, which catches two indexes that lead to
            // the same question.
            Assert.True(seen.Add(p.事件文字內容), "question " + q + " repeats another");
        }
    }

    [Fact]
    public void The_behaviour_value_truncates_each_share_on_its_own()
    {
        using var game = NewGame();
        var p = game.Player;
        // The right answer first lifts -5 to 5. The second share, -10.5, is cut towards zero to
        // -10; rounding down would give -11 and a total of 13.
        p.內向外向 = -5;
        p.判斷直覺 = -15;
        p.理性感性 = 15;
        p.是否為右按鈕結果 = "是";

        p.事件內向外向事件();

        // 5 + (-105 / 10) + (195 / 10) = 5 - 10 + 19
        Assert.EndsWith("性格:外向(5)\n處事:判斷(-15)\n情感:感性(15)\n行為:同化(14)\n\n", p.右按鈕結果描述);
    }

    [Fact]
    public void A_quiz_called_with_flags_that_fit_neither_side_shows_the_error_popup()
    {
        using var game = NewGame();
        var p = game.Player;
        // The right flag is empty rather than 否, so the call is neither a first showing nor an
        // answer, and the axis must stay at 30.
        p.是否為右按鈕結果 = "";
        p.是否為左按鈕結果 = "否";
        p.判斷直覺 = 30;

        p.事件判斷直覺事件();

        Assert.Equal(30, p.判斷直覺);
        Assert.StartsWith("<左右按鈕結果bug提示> \n\n系統在判斷事件時\n", p.標準彈窗內容);
        Assert.Equal(["事件判斷錯誤，請檢察問題"], game.Log);
        Assert.Equal("事件判斷直覺事件", p.當前事件名稱);
        Assert.True(game.Scene.標準彈窗繼續物件.Active);
    }

    [Fact]
    public void A_quiz_answered_through_the_buttons_moves_the_axis_once_and_shows_the_result()
    {
        using var game = NewGame();
        var p = game.Player;
        p.理性感性 = -40;
        game.Random.Enqueue(2, 1, 4); // the library picks the rational/emotional quiz, question 4

        p.觸發個性事件();
        game.Scene.點擊右按鈕();
        // The result popup is reached through the game clock, so the clock has to run out before
        // the texts are read.
        game.Clock.RunUntilIdle();

        Assert.Equal(-30, p.理性感性);
        Assert.Equal("減少摩擦", p.右按鈕文字內容);
        Assert.Contains("\n決定......\n減少摩擦\n\n『林小雨』的內心產生了變化\n", game.Scene.標準彈窗內容Text.Text);
        Assert.Contains("情感:理性(-30)\n", game.Scene.標準彈窗內容Text.Text);
        Assert.Contains("執行:事件理性感性事件，右按鈕:是，左按鈕:否", game.Log);
        Assert.True(game.Scene.標準事件結果繼續物件.Active);
    }
}
