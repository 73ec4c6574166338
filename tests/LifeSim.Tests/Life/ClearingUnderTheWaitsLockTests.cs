using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// The owed clearing's watcher waits in the kernel for the holder to let go, and makes the clearing
/// under the lock that wait obtained: a holder that takes the folder again soon after it let go finds
/// the dead life's keys gone.
/// </summary>
public class ClearingUnderTheWaitsLockTests
{
    /// <summary>A saved face-life life whose page waits for the folder only briefly.</summary>
    private static SavedFolder Folder()
    {
        if (!LockFileWaiters.Told) Assert.Skip("the kernel's wait on a lock is read from Linux's /proc");
        var folder = new SavedFolder();
        FolderLock.For(folder.Game.Folder).Wait = TimeSpan.FromMilliseconds(50);
        return folder;
    }

    /// <summary>
    /// The life dies while another open file description on the lock file (as another game's) holds
    /// it; returned once the watcher waits in the kernel for it.
    /// </summary>
    private static async Task<FileStream> DieWhileHeld(TestGame game)
    {
        var holder = LockFile.TryOpen(game.Folder);
        Assert.NotNull(holder);
        string cause = "老死";
        game.Player.死亡確定彈窗(ref cause);
        Assert.Equal(1, (await LockFileWaiters.Until(game.Folder, now => now.Waiting == 1)).Waiting);
        return holder;
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_holder_that_lets_go_and_retries_every_2_ms_finds_the_dead_life_cleared_first()
    {
        using var folder = Folder();
        var game = folder.Game;
        const int Rounds = 30;
        int clearedFirst = 0;
        for (int round = 0; round < Rounds; round++)
        {
            if (round > 0)
            {
                game.Scene.存檔();
                Assert.True(game.Player.上次存檔成功);
            }
            var holder = await DieWhileHeld(game);
            var clearing = OwedClearing.For(folder.Preferences)!;
            // It lets go, and retries at the lock's own cadence.
            holder.Dispose();
            FileStream? again;
            do Thread.Sleep(2);
            while ((again = LockFile.TryOpen(game.Folder)) == null);
            using (again)
                if (!File.Exists(game.PreferencesPath)) clearedFirst++;
            await clearing.Settled.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
            Assert.False(File.Exists(game.PreferencesPath));
        }
        Figures.Report("a holder letting go and retrying every 2 ms: the dead life's keys gone before it held the folder again in " + clearedFirst + " of " + Rounds + " rounds");
        Assert.InRange(clearedFirst, Rounds - 2, Rounds);
    }

    // The folder moved away during the wait and copied back in its place (a backup, then a restore), and
    // another game holding the copy: the lock the wait then obtains is the old folder's, not the copy's,
    // and no clearing is made under it.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_lock_the_wait_obtained_on_a_folder_moved_away_meanwhile_is_not_taken_for_the_folder_s()
    {
        using var folder = Folder();
        var game = folder.Game;
        string away = game.Folder + ".away";
        try
        {
            var holder = await DieWhileHeld(game);
            Directory.Move(game.Folder, away);
            Directory.CreateDirectory(game.Folder);
            foreach (string file in Directory.GetFiles(away).Where(f => Path.GetFileName(f) != FolderLock.FileName))
                File.Copy(file, Path.Combine(game.Folder, Path.GetFileName(file)));
            var copyHolder = LockFile.TryOpen(game.Folder);
            Assert.NotNull(copyHolder);

            holder.Dispose();
            // It lets the old folder's lock go and waits for the copy's holder.
            Assert.Equal((2, 1), await LockFileWaiters.Until(game.Folder, now => now == (2, 1)));
            Assert.True(File.Exists(game.PreferencesPath));
            copyHolder.Dispose();
            await OwedClearing.SettledFor(folder.Preferences).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
            Assert.False(File.Exists(game.PreferencesPath));
        }
        finally
        {
            if (Directory.Exists(away)) Directory.Delete(away, true);
        }
    }
}
