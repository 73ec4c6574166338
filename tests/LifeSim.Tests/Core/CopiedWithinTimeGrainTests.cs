using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// On a disk of whole-second times (ext4 with small inodes) a good file copied over itself in place
/// within one second shows the same stamp before and after a read that met the copy half done.
/// </summary>
public class CopiedWithinTimeGrainTests
{
    [Theory]
    [InlineData("save", "continue")]
    [InlineData("save", "save")]
    [InlineData("hall", "placement")]
    [InlineData("preferences", "continue")]
    public void A_file_copied_in_place_within_the_disks_time_grain_is_read_again_and_taken_whole(string file, string action)
    {
        HalfReadOnce files = null!;
        using var saved = new SavedFolder(f => files = new HalfReadOnce(new FolderFiles(f)));
        var game = saved.Game;
        var s = game.Scene;
        s.人生殿堂存檔.人生墓園存檔.Add("舊墓");
        Assert.True(s.人生殿堂存檔.Save());
        string path = RefusedLookTests.PathOf(game, file);
        // Another game's whole bytes, so the read is not spared by bytes this game knows.
        if (file == "save") File.WriteAllText(path, File.ReadAllText(path).Replace("31415", "31416"));
        if (file == "preferences") File.WriteAllText(path, File.ReadAllText(path).TrimEnd('}') + ",\"另一個遊戲\":\"是\"}");
        files.Name = Path.GetFileName(path);

        CopiedDuringReadTests.Play(game, action);
        switch (action)
        {
            case "continue":
                Assert.True(s.場景1.Active, s.讀檔問題說明.Text);
                break;
            case "save":
                Assert.True(game.Player.上次存檔成功, s.存檔問題說明.Text);
                Assert.Equal("", game.Player.上次存檔移開的損壞存檔);
                break;
            default:
                Assert.Equal(2, CopiedDuringReadTests.Hall(game).人生墓園存檔.Count);
                break;
        }
        Assert.Equal(1, files.HalfReads);
        Assert.Equal("", saved.Preferences.DamagedFile);
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("損壞"));
    }
}
