using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// Pages that share one preference store each play a face-life life; all die while another game holds
/// the folder. The store owes every one of those deaths, and one thread waits for the folder.
/// </summary>
public class OwedDeathsTests
{
    // The order the pages saved their lives in (the last one's save is at the name); they die in page order.
    public static TheoryData<int[]> SaveOrders => new()
    {
        new[] { 1, 2 }, new[] { 2, 1 },
        new[] { 1, 2, 3 }, new[] { 1, 3, 2 }, new[] { 2, 1, 3 }, new[] { 2, 3, 1 }, new[] { 3, 1, 2 }, new[] { 3, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(SaveOrders))]
    public async Task Every_death_owed_on_one_store_stays_dead_and_one_thread_waits_for_the_folder(int[] saveOrder)
    {
        using var folder = new SavedFolder();
        var first = folder.Game;
        FolderLock.For(first.Folder).Wait = TimeSpan.FromMilliseconds(200);
        var pages = new List<TestGame> { first };
        for (int n = 2; n <= saveOrder.Length; n++)
        {
            var page = new TestGame(n, first.Folder, folder.Preferences, folder.Files);
            page.Scene.ResetPlayerData();
            page.Player.每月紀錄變化前數組();
            page.Player.是否為直面人生 = "是";
            pages.Add(page);
        }
        foreach (int n in saveOrder)
        {
            var page = pages[n - 1];
            page.Player.錢 = 31415 + n;
            page.Scene.存檔();
            Assert.True(page.Player.上次存檔成功);
        }

        using (var other = OtherGame.Holding(first.Folder))
        {
            pages.ForEach(FaceLifeDeathTests.Die);
            foreach (var page in pages) Assert.Equal((false, PlayerData.死去的人生說明), FaceLifeDeathTests.Continue(page));
            if (LockFileWaiters.Told)
            {
                // The other game's descriptor is its own: what is on the lock file here is the watchers'.
                await LockFileWaiters.Until(first.Folder, now => now.Waiting >= 1);
                Assert.Equal((1, 1), LockFileWaiters.On(first.Folder));
            }
            Assert.Equal(0, other.Finish());
        }

        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.False(File.Exists(first.PreferencesPath));
        Assert.Equal("none", FaceLifeDeathTests.ContinueInAnotherGame(first.Folder));
        foreach (var page in pages) Assert.Equal((false, ""), FaceLifeDeathTests.Continue(page));
        Assert.DoesNotContain(pages.SelectMany(p => p.Failures), f => f.Line.Contains("另一段人生"));
        // The wait ended with the debt: nothing is left on the lock file.
        if (LockFileWaiters.Told) Assert.Equal((0, 0), await LockFileWaiters.Until(first.Folder, now => now == (0, 0)));
        foreach (var page in pages.Skip(1)) page.Dispose();
    }
}
