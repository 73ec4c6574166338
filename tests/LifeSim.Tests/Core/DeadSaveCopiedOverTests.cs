using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A face-life death clears the keys only while the save holds the dead life's bytes; a look that met
/// those bytes half copied over themselves (a restore, a sync) has seen no other life, and neither has
/// one that meets bytes no load would play while the clearing is owed.
/// </summary>
public class DeadSaveCopiedOverTests
{
    // Whether the death knows the dead life's save (it saved), or takes the one at the name for its own
    // (a new life that died before its first save): then the half copy meets the look that learns its bytes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_face_life_save_met_half_copied_over_itself_at_the_death_is_still_never_continued(bool ownSaveKnown)
    {
        HalfReadOnce files = null!;
        using var saved = new SavedFolder(f => files = new HalfReadOnce(new FolderFiles(f)) { OrDigest = true });
        var game = saved.Game;
        var s = game.Scene;
        if (!ownSaveKnown)
        {
            s.ResetPlayerData();
            game.Player.是否為直面人生 = "是";
        }
        files.Name = Path.GetFileName(game.SavePath);
        string cause = "老死";
        game.Player.死亡確定彈窗(ref cause);
        Assert.Equal(1, files.HalfReads);
        Assert.Contains("【直面人生，存檔已刪】", game.Player.標準彈窗內容);

        s.ResetPlayerData();
        s.主選單.SetActive(true);
        s.讀檔();
        Assert.False(s.場景1.Active);
        Assert.True(s.目前沒有保存中的人生進度.Active);
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("另一段人生"));
    }

    // A copy over the dead save cut short while its clearing is owed leaves bytes no load would play:
    // they hold no other life, so the clearing lands, and the dead life's bytes put back are not continued.
    [Fact]
    public async Task A_damaged_save_at_the_name_while_the_clearing_is_owed_is_still_the_dead_life_s()
    {
        using var saved = new SavedFolder();
        var game = saved.Game;
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        byte[] dead = File.ReadAllBytes(game.SavePath);
        using var page = new TestGame(2, game.Folder, saved.Preferences, saved.Files);
        using (var hold = PageHold.Start(saved.Files))
        {
            FaceLifeDeathTests.Die(game);
            File.WriteAllBytes(game.SavePath, dead[..(dead.Length / 2)]);
            Assert.Equal((false, PlayerData.死去的人生說明), FaceLifeDeathTests.Continue(page));
            await hold.LetGo();
        }

        await Owed.Settled(saved.Preferences, Owed.OnceFree);
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("另一段人生"));
        Assert.False(File.Exists(game.PreferencesPath));
        File.WriteAllBytes(game.SavePath, dead);
        Assert.False(FaceLifeDeathTests.Continue(page).Continued);
        Assert.Equal("none", FaceLifeDeathTests.ContinueInAnotherGame(game.Folder));
    }
}
