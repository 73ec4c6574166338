/*
 * Checks writing files under pressure: many writers on one path, and writes that cannot succeed.
 * The first class calls AtomicFile directly; the second saves through the scene and looks at the
 * log, the autosave count and the notice the player sees.
 */
using LifeSim.Platform;

namespace LifeSim.Tests;

public class AtomicFileTests
{
    [Fact]
    public void Pages_saving_the_same_file_at_once_all_succeed_and_leave_one_whole_file()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-atomic", Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "velkarogamesave.dat");
        // Each content is one letter repeated 200,000 times, so a file mixed from two writers
        // matches none of them.
        var contents = Enumerable.Range(0, 8).Select(i => Enumerable.Repeat((byte)('a' + i), 200_000).ToArray()).ToArray();
        try
        {
            Parallel.For(0, 64, i => AtomicFile.WriteAllBytes(path, contents[i % contents.Length]));
            byte[] written = File.ReadAllBytes(path);
            Assert.Contains(contents, c => c.AsSpan().SequenceEqual(written));
            // No temporary file may remain beside the target.
            Assert.Equal([path], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

public class SaveFailureTests
{
    // A folder standing where the file should go makes every write of that file fail.
    [Theory]
    [InlineData("/velkarogamesave.dat")]
    [InlineData("/velkarolifegamesave.dat")]
    public void A_refused_write_is_logged_and_the_game_goes_on(string blocked)
    {
        using var game = new TestGame();
        game.Scene.ResetPlayerData();
        Directory.CreateDirectory(game.Folder + blocked);
        game.Player.是否為直面人生 = "是";

        game.Scene.自動存檔();
        game.Scene.人生殿堂存檔.Save();

        // Both files are saved but only one is blocked, so exactly one failure is logged; the
        // autosave still counts.
        Assert.Single(game.Log, l => l.StartsWith("存檔失敗，無法寫入: "));
        Assert.Equal(1, game.Player.自動存檔次數);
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

        // The first save left a file at this name, and a folder cannot be created until it is
        // gone.
        Directory.Delete(game.Folder, true);
        Directory.CreateDirectory(game.Folder + "/velkarogamesave.dat");
        s.存檔();
        s.存檔顯示提示窗();
        Assert.True(s.存檔問題說明.Active);
        Assert.StartsWith("存檔失敗了......", s.存檔問題說明.Text);
        Assert.True(s.已成功保存人生進度.Active);
    }
}
