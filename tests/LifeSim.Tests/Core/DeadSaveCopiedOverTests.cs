namespace LifeSim.Tests;

/// <summary>
/// A face-life death clears the keys only while the save holds the dead life's bytes; a look that met
/// those bytes half copied over themselves (a restore, a sync) has seen no other life.
/// </summary>
public class DeadSaveCopiedOverTests
{
    [Fact]
    public void A_face_life_save_met_half_copied_over_itself_at_the_death_is_still_never_continued()
    {
        HalfReadOnce files = null!;
        using var saved = new SavedFolder(f => files = new HalfReadOnce(new Platform.FolderFiles(f)) { OrDigest = true });
        var game = saved.Game;
        var s = game.Scene;
        files.Name = Path.GetFileName(game.SavePath);
        string cause = "老死";
        game.Player.死亡確定彈窗(ref cause);
        Assert.Equal(1, files.HalfReads);

        s.ResetPlayerData();
        s.主選單.SetActive(true);
        s.讀檔();
        Assert.False(s.場景1.Active);
        Assert.True(s.目前沒有保存中的人生進度.Active);
    }
}
