/*
 * Checks which background picture the scene shows for a given life. The tests fill in career,
 * social class, number of estates and home description on the player, call 判斷背景 on the scene, and
 * then read which background objects are active. A last case covers a class the method does not
 * know.
 */
namespace LifeSim.Tests.Panels;

public class BackgroundTests
{
    private const string NoHome = "目前沒有屬於自己的私宅";

    [Theory]
    [InlineData("人類統治者", "菁英階級", 0, NoHome, "人類統治者背景")]
    [InlineData("太空人", "上流階級", 0, NoHome, "發射平台背景")]
    [InlineData("自由業", "上流階級", 0, NoHome, "上流背景")]
    [InlineData("學者", "上流階級", 0, NoHome, "上流高雄背景")]
    [InlineData("自由業", "菁英階級", 0, NoHome, "背景1")]
    [InlineData("學者", "中下階級", 0, NoHome, "學校背景")]
    [InlineData("學者", "底層階級", 0, NoHome, "底層背景")]
    [InlineData("工程人員", "中產階級", 0, NoHome, "工地背景")]
    [InlineData("農民", "底層階級", 1, NoHome, "農村背景")]
    [InlineData("產業人士", "中產階級", 0, NoHome, "工業區背景")]
    [InlineData("醫生", "中產階級", 0, NoHome, "中產背景")]
    [InlineData("醫生", "中下階級", 0, NoHome, "中下背景")]
    [InlineData("醫生", "底層階級", 2, NoHome, "中下背景")]
    // A bottom-class home owner with none of the listed careers stays with the bottom background.
    [InlineData("醫生", "底層階級", 0, "小套房", "底層背景")]
    public void Background_follows_career_then_class(string job, string cls, int estates, string home, string shown)
    {
        using var game = new TestGame();
        var p = game.Player;
        p.職業 = job; p.社會階級 = cls; p.房地產 = estates; p.私宅描述 = home;
        var s = game.Scene;
        s.判斷背景();
        // Reflection finds the background objects by field type and name. The complete list of
        // active names is compared, so a second background left on fails the test just as a wrong
        // one does.
        var active = typeof(PlayerData).GetFields().Where(f => f.FieldType == typeof(Platform.SceneObject) && (f.Name.EndsWith("背景") || f.Name == "背景1"))
            .Where(f => ((Platform.SceneObject)f.GetValue(s)!).Active).Select(f => f.Name).ToArray();
        Assert.Equal([shown], active);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("錯誤"));
    }

    [Fact]
    public void An_unknown_class_falls_back_to_the_elite_background_with_its_error_line()
    {
        using var game = new TestGame();
        var p = game.Player;
        p.職業 = "醫生"; p.社會階級 = "未知"; p.私宅描述 = NoHome;
        game.Scene.判斷背景();
        Assert.True(game.Scene.背景1.Active);
        // The whole log is compared, so the elite branch must write its own line first and the
        // error line second, with nothing in between.
        Assert.Equal(["顯示菁英背景", "錯誤，背景判斷錯誤，使用菁英背景替代，請檢察問題"], game.Log);
    }
}
