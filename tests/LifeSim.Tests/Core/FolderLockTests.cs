/*
 * Checks how pages behave when another game holds the lock on their shared data folder. OtherGame
 * takes the lock, and the tests then time what a page does: reads must still work, while writes
 * must be refused within PageBound and leave the files as they were. Once the holder finishes or
 * is killed, saving must work again.
 */
using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Tests;

public class FolderLockTests
{
    // What a page may freeze for at most: a wait of about two seconds and room for a busy machine.
    private static readonly TimeSpan PageBound = TimeSpan.FromSeconds(4);

    /// <summary>
    /// Runs on the calling thread, so the time includes any wait for the lock.
    /// </summary>
    private static TimeSpan Timed(Action run)
    {
        var watch = Stopwatch.StartNew();
        run();
        return watch.Elapsed;
    }

    [Fact]
    public void While_another_game_holds_the_folder_reads_go_on_and_writes_are_refused_within_the_wait()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        var s = game.Scene;
        using var other = OtherGame.Holding(game.Folder);
        var log = new RecordingLog();

        JsonFilePreferences? opened = null;
        Assert.InRange(Timed(() => opened = new JsonFilePreferences(folder.Files, "/preferences.json", log)), TimeSpan.Zero, PageBound);
        Assert.Equal("是", opened!.GetString("存檔是否存在", ""));
        Assert.All(log.Failures, f => Assert.Equal((LogSeverity.Warning, "無法鎖住資料夾，照樣讀取: 另一個遊戲正在使用資料夾: " + folder.Files.PersistentDataPath), f));

        // The record is emptied first, so the 31415 checked below can only have come from the save
        // on disk.
        s.ResetPlayerData();
        s.主選單.SetActive(true);
        Assert.InRange(Timed(s.讀檔), TimeSpan.Zero, PageBound);
        Assert.True(s.場景1.Active);
        Assert.Equal(31415, game.Player.錢);

        Assert.InRange(Timed(s.人生殿堂按鈕), TimeSpan.Zero, PageBound);
        Assert.True(s.人生殿堂.Active);
        s.關閉人生殿堂按鈕();

        s.主選單.SetActive(false);
        s.場景1.SetActive(true);
        // Gives the refused save something new to write, so that a write slipping through would
        // change the file.
        game.Player.每月數值變化數組[5] = 999;
        // Drops the warnings from the reads, leaving just the save's own error to compare.
        game.Failures.Clear();
        Assert.InRange(Timed(s.自動存檔), TimeSpan.Zero, PageBound);
        folder.AssertNothingChanged(PlayerData.資料夾使用中說明);
        Assert.Equal([(LogSeverity.Error, "存檔失敗，另一個遊戲正在使用資料夾: " + folder.Files.PersistentDataPath)], game.Failures);
        s.關閉已成功保存人生進度彈窗();

        Assert.InRange(Timed(s.不放入殿堂), TimeSpan.Zero, PageBound);
        Assert.Equal(PlayerData.人生殿堂資料夾使用中說明, s.存檔問題說明.Text);
        Assert.False(File.Exists(game.HallPath));

        // Once the other game is done, the same save goes through.
        Assert.Equal(0, other.Finish());
        s.關閉已成功保存人生進度彈窗();
        s.自動存檔();
        Assert.True(game.Player.上次存檔成功);
    }

    [Fact]
    public void Pages_saving_at_once_while_another_game_holds_the_folder_all_end_within_one_wait()
    {
        // The pages share one folder, one set of preferences and one FolderFiles. If they waited
        // in turn, four waits of about two seconds would take the last page past PageBound.
        using var folder = new SavedFolder();
        var pages = Enumerable.Range(2, 4).Select(seed => new TestGame(seed, folder.Game.Folder, folder.Preferences, folder.Files)).ToArray();
        foreach (var page in pages) page.Scene.ResetPlayerData();
        using var other = OtherGame.Holding(folder.Game.Folder);

        var took = new TimeSpan[pages.Length];
        // Holds each page until all four are ready, so the saves really overlap.
        using var start = new Barrier(pages.Length);
        Parallel.For(0, pages.Length, new ParallelOptions { MaxDegreeOfParallelism = pages.Length }, i =>
        {
            start.SignalAndWait();
            took[i] = Timed(pages[i].Scene.存檔);
        });

        Assert.All(took, t => Assert.InRange(t, TimeSpan.Zero, PageBound));
        Assert.All(pages, page => Assert.Equal(PlayerDataBase.存檔結果.資料夾使用中, page.Player.上次存檔結果));
        foreach (var page in pages) page.Dispose();
    }

    [Fact]
    public void A_killed_holder_frees_the_lock_at_once_and_the_next_open_removes_what_its_write_left()
    {
        using var folder = new SavedFolder();
        string data = folder.Game.Folder;
        var other = OtherGame.Holding(data, cutShort: true);
        // A local function, so each call lists the folder afresh.
        string[] Temporaries() => Directory.GetFiles(data, "*.tmp");

        // While it holds the folder its write may still be running: a young temporary stays.
        _ = new FolderFiles(data);
        Assert.Single(Temporaries());

        other.Kill();
        other.Dispose();
        // One second is less than the usual wait, so the lock must be free already and not merely
        // given up on.
        Assert.InRange(Timed(() => folder.Files.Lock().Dispose()), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        // Opening the folder is what clears leftovers: the same call kept the temporary above
        // while its writer was alive, and removes it now.
        _ = new FolderFiles(data);
        Assert.Empty(Temporaries());

        folder.Game.Scene.自動存檔();
        Assert.True(folder.Game.Player.上次存檔成功);
    }
}
