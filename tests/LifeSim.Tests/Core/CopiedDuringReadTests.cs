using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A good file copied over itself in place while the game reads it (a restore, a careless sync) is
/// half there for a moment: the read sees it change and reads it again instead of calling it damaged.
/// </summary>
public class CopiedDuringReadTests
{
    [Theory]
    [InlineData("save", "continue")]
    [InlineData("save", "save")]
    [InlineData("hall", "placement")]
    [InlineData("preferences", "continue")]
    public void A_file_copied_in_place_during_its_read_is_read_again_and_taken_whole(string file, string action)
    {
        using var saved = RefusedLookTests.WithHall(out var files);
        var game = saved.Game;
        var s = game.Scene;
        string path = RefusedLookTests.PathOf(game, file);
        // The copy began before the game looked: the file is not the one it last wrote.
        File.SetLastWriteTimeUtc(path, new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        files.CopyOverDuringNextRead(Path.GetFileName(path));

        Play(game, action);
        switch (action)
        {
            case "continue":
                Assert.True(s.場景1.Active, s.讀檔問題說明.Text);
                Assert.Equal(31415, game.Player.錢);
                break;
            case "save":
                Assert.True(game.Player.上次存檔成功);
                Assert.Equal("", game.Player.上次存檔移開的損壞存檔);
                break;
            default:
                var hall = Hall(game);
                Assert.Equal(2, hall.人生墓園存檔.Count);
                Assert.Equal("舊墓", hall.人生墓園存檔[0]);
                break;
        }
        Assert.Equal([Path.GetFileName(path)], files.HalfRead);
        Assert.False(s.已成功保存人生進度.Active, s.存檔問題說明.Text);
        Assert.Equal("", saved.Preferences.DamagedFile);
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("損壞"));
    }

    /// <summary>What the player does that reads the file: a continue, a save of the life in play, or a placement.</summary>
    internal static void Play(TestGame game, string action)
    {
        var s = game.Scene;
        switch (action)
        {
            case "continue":
                s.ResetPlayerData();
                s.主選單.SetActive(true);
                s.讀檔();
                break;
            case "save":
                game.Player.錢 = 27182;
                s.場景1.SetActive(true);
                s.自動存檔();
                break;
            default:
                s.結束遊戲詢問框.SetActive(true);
                s.不放入殿堂();
                break;
        }
    }

    /// <summary>The hall as it stands on the disk, read whole.</summary>
    internal static PlayerLife Hall(TestGame game)
    {
        var hall = new PlayerLife();
        Assert.True(FieldJson.TryPopulate(hall, File.ReadAllBytes(game.HallPath), out string error), error);
        return hall;
    }

    // A file changing under every read is read a fixed number of times, then taken as it is.
    [Fact]
    public void A_damaged_save_that_changes_under_every_read_is_read_a_few_times_then_moved_aside()
    {
        FaultyFiles files = null!;
        using var saved = new SavedFolder(f => files = new FaultyFiles(f));
        var game = saved.Game;
        var s = game.Scene;
        File.WriteAllText(game.SavePath, "{\"錢\":");
        files.CopyOverDuringNextRead(Path.GetFileName(game.SavePath), reads: 100);

        s.ResetPlayerData();
        s.主選單.SetActive(true);
        s.讀檔();
        Assert.Equal(SettledRead.Passes, files.HalfRead.Count);
        Assert.True(s.目前沒有保存中的人生進度.Active);
        Assert.StartsWith("存檔似乎損壞了", s.讀檔問題說明.Text);
        Assert.Single(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
    }
}
