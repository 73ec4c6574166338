using LifeSim.Platform;

namespace LifeSim.Tests;

public class SaveFailureTests
{
    // A folder standing where the save file should go makes every save fail (one in the place of
    // the preferences lets the file land: see SaveAndKeysTests).
    [Theory]
    [InlineData("/velkarogamesave.dat")]
    public void A_refused_auto_save_is_neither_counted_nor_taken_for_a_success(string blocked)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        using var game = new TestGame(folder: folder, preferences: new JsonFilePreferences(folder + "/preferences.json"));
        var s = game.Scene;
        s.ResetPlayerData();
        s.場景1.SetActive(true);
        game.Player.是否為直面人生 = "是";
        Directory.CreateDirectory(folder + blocked);

        s.自動存檔();

        Assert.Equal(0, game.Player.自動存檔次數);
        Assert.False(game.Player.上次存檔成功);
        Assert.True(s.已成功保存人生進度.Active);
        Assert.True(s.存檔問題說明.Active);
        // Told as what stands there, not as a full disk.
        Assert.Equal(PlayerData.存檔位置不是檔案說明(new NotAFileException(folder + blocked, "一個資料夾")), s.存檔問題說明.Text);
        Assert.True(s.場景1.Active); // told over the game, which goes on
        Assert.Equal([(LogSeverity.Error, "存檔失敗，velkarogamesave.dat的位置上是一個資料夾，不是檔案: " + folder + blocked)], game.Failures);

        s.關閉已成功保存人生進度彈窗();
        Directory.Delete(folder + blocked);
        s.自動存檔();
        Assert.Equal(1, game.Player.自動存檔次數);
        Assert.False(s.已成功保存人生進度.Active);
    }

    [Fact]
    public void The_save_notice_says_when_the_save_failed()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.ResetPlayerData();
        s.存檔();
        s.存檔顯示提示窗();
        Assert.False(s.存檔問題說明.Active);

        Directory.Delete(game.Folder, true);
        Directory.CreateDirectory(game.Folder + "/velkarogamesave.dat");
        s.存檔();
        s.存檔顯示提示窗();
        Assert.True(s.存檔問題說明.Active);
        Assert.StartsWith("存檔失敗了......", s.存檔問題說明.Text);
        Assert.True(s.已成功保存人生進度.Active);
    }
}
