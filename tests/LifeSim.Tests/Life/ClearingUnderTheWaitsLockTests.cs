using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// The owed clearing's watcher waits in the kernel for the holder to let go, and makes the clearing
/// under the lock that wait obtained: a holder that takes the folder again soon after it let go finds
/// the dead life's keys gone.
/// </summary>
public class ClearingUnderTheWaitsLockTests
{
    /// <summary>A saved face-life life.</summary>
    private static SavedFolder Folder()
    {
        if (!LockFileWaiters.Told) Assert.Skip("the kernel's wait on a lock is read from Linux's /proc");
        return new SavedFolder();
    }

    /// <summary>
    /// The lock file locked by another open file description (as another game's), tried every 2 ms (the
    /// lock's own cadence) until free, up to the watcher's try (which holds it) on a machine ten times
    /// slower. A lock this process let go may still be held for a moment: a process another test starts
    /// keeps a copy of every descriptor until it runs its program.
    /// </summary>
    private static FileStream Take(string folder)
    {
        var since = System.Diagnostics.Stopwatch.StartNew();
        FileStream? holder;
        do Thread.Sleep(2);
        while ((holder = LockFile.TryOpen(folder)) == null && since.Elapsed < Promise.Bound(Owed.ATry));
        Assert.NotNull(holder);
        return holder;
    }

    /// <summary>
    /// The life dies while another game holds the folder; returned once the watcher waits in the kernel
    /// for it. The death waits for the folder only briefly; the page's saves wait as long as a page does.
    /// </summary>
    private static async Task<FileStream> DieWhileHeld(TestGame game)
    {
        var holder = Take(game.Folder);
        var folderLock = FolderLock.For(game.Folder);
        folderLock.Wait = TimeSpan.FromMilliseconds(50);
        string cause = "老死";
        game.Player.死亡確定彈窗(ref cause);
        folderLock.Wait = FolderLock.PageWait;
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
        int clearedFirst = 0, handedOver = 0, reopened = 0;
        // A lock file opened anew between the holder letting go and the clearing: the lock the wait obtained was let go.
        bool letGo = false;
        FolderLock.For(game.Folder).OpenLockFile = f =>
        {
            if (Volatile.Read(ref letGo)) Interlocked.Increment(ref reopened);
            return LockFile.TryOpen(f);
        };
        for (int round = 0; round < Rounds; round++)
        {
            if (round + handedOver > 0)
            {
                game.Scene.存檔();
                Assert.True(game.Player.上次存檔成功);
            }
            var holder = await DieWhileHeld(game);
            var clearing = OwedClearing.For(folder.Preferences)!;
            int tries = clearing.Tries;
            // It lets go, and retries at the lock's own cadence.
            Volatile.Write(ref letGo, true);
            holder.Dispose();
            using (Take(game.Folder))
            {
                if (!File.Exists(game.PreferencesPath)) clearedFirst++;
                // The kernel wakes the watcher at once, but hands the lock to whoever runs first: a watcher
                // that waits in the kernel again having tried nothing never had it, and how soon it ran was
                // the machine's, not the game's. Such a round is played again, ten at most.
                else if ((await LockFileWaiters.Until(game.Folder, now => now.Waiting == 1)).Waiting == 1 && clearing.Tries == tries && handedOver < 10)
                {
                    handedOver++;
                    round--;
                }
            }
            await Promise.Kept(clearing.Settled, Owed.OnceFree, "the clearing under the lock the wait obtained", () => Owed.Seen(folder.Preferences));
            Volatile.Write(ref letGo, false);
            Assert.False(File.Exists(game.PreferencesPath));
        }
        Figures.Report("a holder letting go and retrying every 2 ms: the dead life's keys gone before it held the folder again in " + clearedFirst + " of " + Rounds
            + " rounds, " + handedOver + " more rounds where the kernel handed the lock to the holder before the watcher ran, the lock file opened anew " + reopened + " times before the clearing");
        Assert.InRange(clearedFirst, Rounds - 2, Rounds);
        Assert.Equal(0, reopened);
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
            await Owed.Settled(folder.Preferences, Owed.OnceFree);
            Assert.False(File.Exists(game.PreferencesPath));
        }
        finally
        {
            if (Directory.Exists(away)) Directory.Delete(away, true);
        }
    }
}
