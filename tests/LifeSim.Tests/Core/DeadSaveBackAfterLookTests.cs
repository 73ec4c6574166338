using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A continue that cannot have the lock looks at the save, then reads it: the dead life's bytes put
/// back between the two are known by the read, and are not continued.
/// </summary>
public class DeadSaveBackAfterLookTests
{
    [Fact]
    public async Task The_dead_life_s_bytes_put_back_between_the_continue_s_look_and_its_read_are_not_continued()
    {
        OtherBytesOnce files = null!;
        using var folder = new SavedFolder(f => files = new OtherBytesOnce(new FolderFiles(f)));
        var game = folder.Game;
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        // Another life, whole, for the look to meet: the life saved first, before this one saved again and died.
        byte[] another = File.ReadAllBytes(game.SavePath);
        game.Player.錢 = 27182;
        game.Scene.存檔();
        Assert.True(game.Player.上次存檔成功);
        using var page = new TestGame(2, game.Folder, folder.Preferences, folder.Files);
        using (var hold = PageHold.Start(folder.Files))
        {
            string cause = "老死";
            game.Player.死亡確定彈窗(ref cause);
            files.Arm(Path.GetFileName(game.SavePath), another);

            var s = page.Scene;
            s.ResetPlayerData();
            s.場景1.SetActive(false);
            s.主選單.SetActive(true);
            s.讀檔();
            Assert.Equal(1, files.Served);
            Assert.False(s.場景1.Active);
            Assert.Equal(PlayerData.死去的人生說明, s.讀檔問題說明.Text);
            await hold.LetGo();
        }
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.False(File.Exists(game.PreferencesPath));
    }

    /// <summary>A layer whose next read of one name gets other bytes than the file holds, as though it stood there a moment.</summary>
    private sealed class OtherBytesOnce(IFiles files) : PassThroughFiles(files)
    {
        private string? name;
        private byte[]? bytes;

        public int Served { get; private set; }

        public void Arm(string fileName, byte[] other)
        {
            name = fileName;
            bytes = other;
        }

        public override byte[] ReadAllBytes(string path, int limit)
        {
            if (bytes is not { } other || Path.GetFileName(path) != name) return base.ReadAllBytes(path, limit);
            bytes = null;
            Served++;
            return other;
        }
    }
}
