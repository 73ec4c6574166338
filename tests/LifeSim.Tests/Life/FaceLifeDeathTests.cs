using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A face-life death whose clearing the folder's lock or the disk held back.</summary>
public class FaceLifeDeathTests
{
    private static readonly TimeSpan PageBound = FolderLockTests.PageBound;

    internal static void Die(TestGame game)
    {
        string cause = "老死";
        Assert.InRange(FolderLockTests.Timed(() => game.Player.死亡確定彈窗(ref cause)), TimeSpan.Zero, PageBound);
    }

    /// <summary>A continue on the page: whether the saved life came back, and the problem it told.</summary>
    internal static (bool Continued, string Note) Continue(TestGame page)
    {
        var s = page.Scene;
        s.ResetPlayerData();
        s.場景1.SetActive(false);
        s.主選單.SetActive(true);
        Assert.InRange(FolderLockTests.Timed(s.讀檔), TimeSpan.Zero, PageBound);
        bool continued = s.場景1.Active;
        string note = s.讀檔問題說明.Active ? s.讀檔問題說明.Text : "";
        if (!continued) s.關閉目前沒有保存中的人生進度();
        return (continued, note);
    }

    // A try at removing a folder: false while something is still being made in it.
    private static bool Removed(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    internal static bool Logged(TestGame game, string start)
    {
        lock (game.Log) return game.Failures.Any(f => f.Line.StartsWith(start));
    }

    internal static string ContinueInAnotherGame(string folder)
    {
        using var game = OtherGame.Start(null, "continue", folder);
        string said = game.Process.StandardOutput.ReadLine() ?? "";
        game.Finish();
        return said;
    }

    /// <summary>
    /// Another game (or page) on the folder with a life of its own, 2718 in money, holding the folder's
    /// lock on a thread of its own: it saves when told, and lets go once saved or only when told.
    /// </summary>
    private sealed class SavingHolder : IDisposable
    {
        private readonly ManualResetEventSlim saveNow = new(), saved = new(), letGo = new();
        private readonly Task holder;

        public SavingHolder(string folder, IFiles files, IPreferences keys, bool letGoOnceSaved)
        {
            // Not disposed: that would take the folder with it.
            Game = new TestGame(3, folder, keys, files);
            Game.Scene.ResetPlayerData();
            Game.Player.每月紀錄變化前數組();
            Game.Player.錢 = 2718;
            using var held = new ManualResetEventSlim();
            holder = Task.Run(() =>
            {
                using (files.Lock())
                {
                    held.Set();
                    saveNow.Wait(TimeSpan.FromMinutes(1));
                    Game.Scene.存檔();
                    saved.Set();
                    if (!letGoOnceSaved) letGo.Wait(TimeSpan.FromMinutes(1));
                }
            });
            Assert.True(held.Wait(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken));
        }

        public static SavingHolder AnotherGame(string folder, bool letGoOnceSaved)
        {
            var files = new FolderFiles(folder);
            return new SavingHolder(folder, files, new JsonFilePreferences(files, "/preferences.json"), letGoOnceSaved);
        }

        public TestGame Game { get; }

        public void SaveNow() => saveNow.Set();

        public void WaitSaved()
        {
            Assert.True(saved.Wait(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken));
            Assert.True(Game.Player.上次存檔成功);
        }

        /// <summary>Done once it let go, its save made.</summary>
        public async Task LetGo()
        {
            letGo.Set();
            await holder;
            WaitSaved();
        }

        public void Dispose()
        {
            saveNow.Set();
            letGo.Set();
            holder.Wait(TimeSpan.FromMinutes(1));
        }
    }

    /// <summary>The folder's game dies while another game holds the folder, its own life not yet saved.</summary>
    private static SavingHolder DieWhileAnotherGameHolds(SavedFolder folder, bool letGoOnceSaved)
    {
        FolderLock.For(folder.Game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        var other = SavingHolder.AnotherGame(folder.Game.Folder, letGoOnceSaved);
        Die(folder.Game);
        return other;
    }

    [Fact]
    public async Task A_death_while_another_game_holds_the_folder_is_never_continued_and_is_cleared_once_it_lets_go()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        using var page = new TestGame(2, game.Folder, folder.Preferences, folder.Files);
        using (var other = OtherGame.Holding(game.Folder))
        {
            Die(game);
            string text = game.Player.標準彈窗內容;
            Assert.DoesNotContain("存檔已刪", text);
            Assert.Contains("\n卻失敗了......\n\n" + game.Scene.存檔待刪說明(PlayerDataBase.存檔結果.資料夾使用中) + "\n", text);
            Assert.Contains("另一個遊戲或分頁正在使用存檔的資料夾\n只要這個遊戲還開著\n它一放開資料夾，存檔就會刪除\n", text);

            // Held still: neither page brings the dead life back.
            Assert.Equal((false, PlayerData.死去的人生說明), Continue(game));
            Assert.Equal((false, PlayerData.死去的人生說明), Continue(page));
            Assert.Equal("是", new JsonFilePreferences(game.PreferencesPath).GetString("存檔是否存在", ""));
            Assert.Equal(0, other.Finish());
        }

        // Let go: this game and a new one on the folder find no saved life; the file itself stays.
        Assert.Equal((false, ""), Continue(game));
        Assert.Equal("none", ContinueInAnotherGame(game.Folder));
        Assert.Equal((false, ""), Continue(page));
        Assert.False(File.Exists(game.PreferencesPath));
        Assert.True(File.Exists(game.SavePath));
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
    }

    [Fact]
    public async Task Once_the_other_game_lets_go_the_clearing_lands_before_it_can_continue_though_this_game_does_nothing()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        var other = OtherGame.Holding(game.Folder);
        Die(game);
        var owed = OwedClearing.For(folder.Preferences)!;
        Assert.False(owed.Settled.IsCompleted);

        other.Process.StandardInput.Close();
        var landed = await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.Equal(0, other.Finish());
        other.Dispose();
        TestContext.Current.SendDiagnosticMessage("the clearing landed " + landed.TotalMilliseconds + " ms after the other game was told to let go, at try " + owed.Tries);

        Assert.Equal("none", ContinueInAnotherGame(game.Folder));
        Assert.False(File.Exists(game.PreferencesPath));
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line.StartsWith("直面人生死後沒能刪除的偏好設定，現在刪除了(第 "));
        Assert.Equal((false, ""), Continue(game));
    }

    // What holds the clearing back at the death, and what frees it.
    [Theory]
    [InlineData("another page holds the folder")]
    [InlineData("a folder stands where the lock file goes")]
    public async Task A_death_the_folder_holds_back_tells_why_keeps_the_life_from_every_page_and_clears_it_once_freed(string kind)
    {
        var why = kind.StartsWith("another") ? PlayerDataBase.存檔結果.資料夾使用中 : PlayerDataBase.存檔結果.鎖檔無法使用;
        using var folder = new SavedFolder();
        var game = folder.Game;
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        using var page = new TestGame(2, game.Folder, folder.Preferences, folder.Files);
        using var hold = why == PlayerDataBase.存檔結果.資料夾使用中 ? PageHold.Start(folder.Files) : null;
        Func<Task> free;
        if (hold != null)
        {
            free = hold.LetGo;
        }
        else
        {
            string path = game.Folder + "/" + FolderLock.FileName;
            File.Delete(path);
            Directory.CreateDirectory(path);
            free = () =>
            {
                Directory.Delete(path);
                return Task.CompletedTask;
            };
        }

        Die(game);
        string text = game.Player.標準彈窗內容;
        Assert.DoesNotContain("存檔已刪", text);
        Assert.Contains(game.Scene.存檔待刪說明(why), text);
        Assert.Equal((false, PlayerData.死去的人生說明), Continue(page));
        Assert.Equal((false, PlayerData.死去的人生說明), Continue(game));

        await free();
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.Equal((false, ""), Continue(page));
        Assert.Equal("", folder.Preferences.GetString("存檔是否存在", ""));
        Assert.False(File.Exists(game.PreferencesPath), kind);
    }

    // Whether the disk's stamps tell no birth and give each new file the inode the last one freed, as
    // ext4 made with small inodes, a system without statx or a network folder does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_life_another_game_saved_after_the_death_is_not_cleared_by_what_the_death_owed(bool coarseStamps)
    {
        using var folder = new SavedFolder(f => new FaultyFiles(f) { CoarseStamps = coarseStamps });
        var game = folder.Game;
        // The other game holds the folder across the death, then saves a life of its own before it lets go.
        using var other = DieWhileAnotherGameHolds(folder, letGoOnceSaved: true);
        other.SaveNow();
        await other.LetGo();

        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.Contains(game.Failures, f => f.Line == "直面人生死後，存檔已被另一段人生取代，不再刪除偏好設定");
        var (continued, _) = Continue(game);
        Assert.True(continued);
        Assert.Equal(2718, game.Player.錢);
    }

    // Two pages share the one save: the one that saved last holds it, and another page's death is not its life's.
    [Fact]
    public void A_life_another_page_saved_after_the_dead_life_s_last_save_keeps_its_keys_and_continues()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        var other = new TestGame(3, game.Folder, folder.Preferences, folder.Files);
        other.Scene.ResetPlayerData();
        other.Player.每月紀錄變化前數組();
        other.Player.錢 = 2718;
        other.Scene.存檔();
        Assert.True(other.Player.上次存檔成功);

        Die(game);
        Assert.Equal("是", new JsonFilePreferences(game.PreferencesPath).GetString(PlayerDataBase.存檔旗標鍵, ""));
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line == "直面人生死後，存檔已被另一段人生取代，不再刪除偏好設定");
        var (continued, note) = Continue(game);
        Assert.True(continued, note);
        Assert.Equal(2718, game.Player.錢);
    }

    // ext4 gives a file made in a folder the inode freed there a moment before: another game's second
    // save (its first freed the dead save's inode) lands on the very inode of the dead save.
    // On the tests' own temporary folder, and on an ext4 made with 128-byte inodes, which tells no birth.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_life_another_game_saved_on_the_inode_the_dead_save_freed_is_not_cleared_by_what_the_death_owed(bool smallInodes)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the inodes of Linux");
        using var disk = smallInodes ? TemporaryMount.TryMountSmallInodeExt4() : null;
        if (smallInodes && disk == null) Assert.Skip("this machine does not let the tests mount an ext4 image");
        using var folder = new SavedFolder(folder: disk == null ? null : disk.Path + "/data");
        var game = folder.Game;
        ulong dead = RegularFile.Stamp(game.SavePath)!.Value.Inode;
        using var other = DieWhileAnotherGameHolds(folder, letGoOnceSaved: false);
        other.SaveNow();
        other.WaitSaved();
        // Its next save, as its write makes it: a file of its own beside the save, renamed over it.
        byte[] life = File.ReadAllBytes(game.SavePath);
        var made = new List<string>();
        for (int i = 0; i < 64 && RegularFile.Stamp(game.SavePath)!.Value.Inode != dead; i++)
        {
            string next = game.SavePath + "." + i + ".next";
            File.WriteAllBytes(next, life);
            if (RegularFile.Stamp(next)!.Value.Inode == dead) File.Move(next, game.SavePath, overwrite: true);
            else made.Add(next);
        }
        made.ForEach(File.Delete);
        if (RegularFile.Stamp(game.SavePath)!.Value.Inode != dead)
        {
            // Skipped with nothing left owed: the clearing lands once the other game lets go.
            await other.LetGo();
            await Owed.Settled(folder.Preferences, Owed.OnceFree);
            Assert.Skip("this file system gave no file the freed inode");
        }
        Assert.True(Continue(game).Continued);

        await other.LetGo();
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line == "直面人生死後，存檔已被另一段人生取代，不再刪除偏好設定");
        Assert.Equal("continued", ContinueInAnotherGame(game.Folder));
        var (continued, note) = Continue(game);
        Assert.True(continued, note);
        Assert.Equal(2718, game.Player.錢);
    }

    // Who saves a life of its own while the death waits for the lock, and whether the lock then comes within the wait.
    [Theory]
    [InlineData("another game", true)]
    [InlineData("another game", false)]
    [InlineData("another page", true)]
    [InlineData("another page", false)]
    public async Task A_life_saved_while_the_death_waits_for_the_lock_keeps_its_keys_and_continues(string who, bool withinTheWait)
    {
        FaultyFiles files = null!;
        using var folder = new SavedFolder(f => files = new FaultyFiles(f));
        var game = folder.Game;
        FolderLock.For(game.Folder).Wait = withinTheWait ? FolderLock.PageWait : TimeSpan.FromMilliseconds(200);
        using var other = who == "another page"
            ? new SavingHolder(game.Folder, files, folder.Preferences, letGoOnceSaved: withinTheWait)
            : SavingHolder.AnotherGame(game.Folder, letGoOnceSaved: withinTheWait);
        // It saves as soon as the death asks for the lock, and lets go then, or only after the death.
        files.BeforeLock = other.SaveNow;
        Die(game);
        files.BeforeLock = null;
        await other.LetGo();
        Assert.Contains(withinTheWait ? "【直面人生，存檔已刪】" : "【直面人生，存檔還沒刪】", game.Player.標準彈窗內容);

        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.Equal("是", new JsonFilePreferences(game.PreferencesPath).GetString(PlayerDataBase.存檔旗標鍵, ""));
        Assert.Equal("continued", ContinueInAnotherGame(game.Folder));
        var (continued, note) = Continue(game);
        Assert.True(continued, note);
        Assert.Equal(2718, game.Player.錢);
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line == "直面人生死後，存檔已被另一段人生取代，不再刪除偏好設定");
    }

    // Whose life a save holds that cannot be looked at is unknown: its keys are neither spared nor the debt dropped.
    [Fact]
    public async Task A_save_that_cannot_be_looked_at_when_the_death_clears_keeps_the_debt_until_it_can()
    {
        FaultyFiles files = null!;
        using var folder = new SavedFolder(f => files = new FaultyFiles(f));
        var game = folder.Game;
        files.UnlookedName = Path.GetFileName(game.SavePath);
        Die(game);
        Assert.Contains("【直面人生，存檔還沒刪】", game.Player.標準彈窗內容);
        Assert.Equal((false, PlayerData.死去的人生說明), Continue(game));
        Assert.False(OwedClearing.SettledFor(folder.Preferences).IsCompleted);
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("另一段人生"));

        files.UnlookedName = null;
        await Owed.Settled(folder.Preferences, Owed.OnceMended);
        Assert.False(File.Exists(game.PreferencesPath));
        Assert.Equal("none", ContinueInAnotherGame(game.Folder));
    }

    [Fact]
    public async Task A_dead_life_stays_refused_while_its_save_is_the_dead_one_s_but_not_once_another_life_replaced_it()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        using var other = DieWhileAnotherGameHolds(folder, letGoOnceSaved: false);
        // Still held: the dead life is refused, the clearing owed.
        Assert.Equal((false, PlayerData.死去的人生說明), Continue(game));

        // Another game saves a life of its own and keeps the folder: a continue without the lock plays that life.
        other.SaveNow();
        other.WaitSaved();
        var (continued, note) = Continue(game);
        Assert.True(continued, note);
        Assert.Equal(2718, game.Player.錢);
        await other.LetGo();
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.True(Continue(game).Continued);
    }

    // Another game's life let the debt go; the dead save copied back from a backup is still the dead
    // life, refused on every page for as long as the game runs, as the death's popup said.
    [Fact]
    public async Task A_dead_save_copied_back_after_another_life_s_save_let_the_debt_go_is_refused_on_every_page()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        byte[] backup = File.ReadAllBytes(game.SavePath);
        using (var other = DieWhileAnotherGameHolds(folder, letGoOnceSaved: true))
        {
            Assert.Contains("只要這個遊戲還開著\n", game.Player.標準彈窗內容);
            Assert.Contains("這段人生也不能在這裡繼續了\n", game.Player.標準彈窗內容);
            other.SaveNow();
            await other.LetGo();
        }
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.Contains(game.Failures, f => f.Line == "直面人生死後，存檔已被另一段人生取代，不再刪除偏好設定");

        File.WriteAllBytes(game.SavePath, backup);
        using var page = new TestGame(2, game.Folder, folder.Preferences, folder.Files);
        Assert.Equal((false, PlayerData.死去的人生說明), Continue(game));
        Assert.Equal((false, PlayerData.死去的人生說明), Continue(page));
        Assert.Equal("是", new JsonFilePreferences(game.PreferencesPath).GetString(PlayerDataBase.存檔旗標鍵, ""));
    }

    // Whether a continue on the page meanwhile made the folder anew in its place, which the player then puts the old one back over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_folder_moved_away_for_a_moment_keeps_the_debt_and_the_dead_life_is_cleared_once_it_is_back(bool continuedWhileAway)
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        string away = game.Folder + ".away";
        using (var hold = PageHold.Start(folder.Files))
        {
            Die(game);
            Directory.Move(game.Folder, away);
            await hold.LetGo();
        }
        // Away for a while: the watcher finds it gone, nothing is made anew in its place, and the debt stays.
        await Promise.Until(() => Logged(game, "資料夾已不在，等它回來再刪除直面人生的存檔: "), Owed.OnceFree, "the watcher's look at the folder moved away",
            () => Owed.Seen(folder.Preferences));
        await Task.Delay(300, TestContext.Current.CancellationToken);
        if (continuedWhileAway)
        {
            // That folder holds nothing of the dead life: it does not pay the debt.
            Assert.False(Continue(game).Continued);
            // Moved off the path first: the watcher, finding a folder there, makes its lock file in it meanwhile.
            Directory.Move(game.Folder, game.Folder + ".anew");
            await Promise.Until(() => Removed(game.Folder + ".anew"), Owed.ATry, "the removal of the folder made anew", () => "the watcher's try still in it");
        }
        Assert.False(Directory.Exists(game.Folder));
        Assert.False(OwedClearing.SettledFor(folder.Preferences).IsCompleted);
        Directory.Move(away, game.Folder);
        // Back: the dead life is held back until the watcher, which may already have, clears it.
        Assert.True(OwedClearing.Blocks(game.Platform) || OwedClearing.SettledFor(folder.Preferences).IsCompleted);

        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.False(File.Exists(game.PreferencesPath));
        Assert.Equal("none", ContinueInAnotherGame(game.Folder));
        Assert.Equal((false, ""), Continue(game));
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line.StartsWith("直面人生死後沒能刪除的偏好設定，現在刪除了"));
        Assert.Equal(continuedWhileAway, game.Failures.Any(f => f.Severity == LogSeverity.Warning && f.Line.StartsWith("資料夾裡既沒有存檔也沒有存檔的設定")));
    }

    // While another game holds the folder the watcher waits in the kernel for it to let go: once it
    // waits, a second of the hold costs it no try, not the two hundred a poll every 5 ms made.
    [Fact]
    public async Task While_another_game_holds_the_folder_the_watcher_waits_without_trying_again_and_again()
    {
        if (!LockFileWaiters.Told) Assert.Skip("the kernel's wait on a lock is read from Linux's /proc");
        using var folder = new SavedFolder();
        var game = folder.Game;
        using (var other = OtherGame.Holding(game.Folder))
        {
            Die(game);
            var owed = OwedClearing.For(folder.Preferences)!;
            // Its try, then the wait: the other game's descriptor is its own, what is on the lock file here is the watcher's.
            await Promise.Until(() => LockFileWaiters.On(game.Folder).Waiting == 1, Owed.ATry, "the watcher's wait in the kernel", () => owed.Tries + " tries");
            int tries = owed.Tries;
            await Task.Delay(1000, TestContext.Current.CancellationToken);
            Assert.InRange(tries, 1, 2);
            Assert.Equal(tries, owed.Tries);
            Assert.False(owed.Settled.IsCompleted);
            Assert.Equal(0, other.Finish());
        }
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.False(File.Exists(game.PreferencesPath));
    }

    // The watcher tries the lock whenever the folder is back: a folder bounced away and back between
    // its look and its try must never find a folder made anew at its path.
    [Fact]
    public async Task The_folder_bounced_away_and_back_under_another_game_s_hold_is_never_made_anew()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        string away = game.Folder + ".away";
        int bounces = 0, madeAnew = 0, tries;
        using (var holder = OtherGame.Holding(game.Folder))
        {
            Die(game);
            var clearing = OwedClearing.For(folder.Preferences)!;
            var bouncing = Stopwatch.StartNew();
            while (bouncing.Elapsed < TimeSpan.FromSeconds(5))
            {
                Directory.Move(game.Folder, away);
                try
                {
                    Directory.Move(away, game.Folder);
                }
                catch (IOException)
                {
                    madeAnew++;
                    Directory.Delete(game.Folder, true);
                    Directory.Move(away, game.Folder);
                }
                bounces++;
            }
            tries = clearing.Tries;
            Assert.Equal(0, holder.Finish());
        }
        Figures.Report("folder bounced under a held lock for 5 s: " + bounces + " bounces, " + tries + " tries of the watcher, " + madeAnew + " folders made anew");
        Assert.Equal(0, madeAnew);
        Assert.InRange(tries, 1, int.MaxValue);
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.False(File.Exists(game.PreferencesPath));
    }

    /// <summary>Preferences whose file the disk will not let go while <see cref="Refuse"/> is set.</summary>
    private sealed class UndeletablePreferences(IPreferences kept) : IPreferences
    {
        public volatile bool Refuse;
        public int Refused;

        public void DeleteAll()
        {
            if (Refuse)
            {
                Interlocked.Increment(ref Refused);
                throw new IOException("Operation not permitted");
            }
            kept.DeleteAll();
        }

        public void SetString(string key, string value) => kept.SetString(key, value);
        public string GetString(string key, string defaultValue) => kept.GetString(key, defaultValue);
        public void Save() => kept.Save();
        public void Reload() => kept.Reload();
        public IPreparedWrite Prepare() => kept.Prepare();
        public string DamagedFile => kept.DamagedFile;
        public bool ClaimDamageNotice() => kept.ClaimDamageNotice();
    }

    [Fact]
    public async Task A_clearing_the_disk_refuses_is_tried_again_by_the_watcher_until_it_lands()
    {
        string data = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var files = new FolderFiles(data);
        var keys = new UndeletablePreferences(new JsonFilePreferences(files, "/preferences.json"));
        using var game = new TestGame(folder: data, preferences: keys, files: files);
        game.Scene.ResetPlayerData();
        game.Player.每月紀錄變化前數組();
        game.Player.是否為直面人生 = "是";
        game.Scene.存檔();
        Assert.True(game.Player.上次存檔成功);

        keys.Refuse = true;
        Die(game);
        Assert.Contains(game.Scene.存檔待刪說明(PlayerDataBase.存檔結果.無法寫入), game.Player.標準彈窗內容);
        var owed = OwedClearing.For(keys)!;
        // The watcher has the lock and is refused again: the debt stays, and so does the refusal of the life.
        await Promise.Until(() => Volatile.Read(ref keys.Refused) >= 2, Owed.ATry, "the watcher's try after the death's refusal", () => keys.Refused + " refusals");
        Assert.Equal((false, PlayerData.死去的人生說明), Continue(game));

        keys.Refuse = false;
        await Owed.Settled(keys, Owed.OnceMended);
        Assert.False(File.Exists(game.PreferencesPath));
        Assert.False(OwedClearing.Blocks(game.Platform));
        // Told by the death and once by the watcher, however often it was refused.
        Assert.Equal(2, game.Failures.Count(f => f.Severity == LogSeverity.Error && f.Line.StartsWith("刪除偏好設定失敗: ")));
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line.StartsWith("直面人生死後沒能刪除的偏好設定，現在刪除了"));
    }

    [Fact]
    public async Task A_save_removed_by_hand_after_the_death_still_has_the_dead_life_s_preferences_cleared()
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        using (var hold = PageHold.Start(folder.Files))
        {
            Die(game);
            File.Delete(game.SavePath);
            await hold.LetGo();
        }

        // No other life stands in the dead one's place: its keys go, so a copy of the save put back later is not continued.
        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.False(File.Exists(game.PreferencesPath));
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("另一段人生"));
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line.StartsWith("直面人生死後沒能刪除的偏好設定，現在刪除了"));
    }

    // A backup or sync tool touches the file (its write time moves, it stays the same file); an overlay
    // folder copies it up on a touch or a chmod (a new file, a new birth, the same bytes); the player copies
    // it away and puts it back. Its bytes are the dead life's: it is still the dead life.
    [Theory]
    [InlineData("touched")]
    [InlineData("copied up in place")]
    [InlineData("copied away and moved back")]
    [InlineData("moved away and copied back")]
    public async Task A_save_touched_while_its_clearing_is_owed_is_still_refused_and_cleared_once_the_folder_is_free(string how)
    {
        using var folder = new SavedFolder();
        var game = folder.Game;
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        using var page = new TestGame(2, game.Folder, folder.Preferences, folder.Files);
        string away = game.Folder + ".away";
        using (var hold = PageHold.Start(folder.Files))
        {
            Die(game);
            Assert.Equal((false, PlayerData.死去的人生說明), Continue(page));
            if (how == "touched") File.SetLastWriteTimeUtc(game.SavePath, File.GetLastWriteTimeUtc(game.SavePath).AddMinutes(1));
            else if (how == "copied up in place")
            {
                File.Copy(game.SavePath, game.SavePath + ".up");
                File.Move(game.SavePath + ".up", game.SavePath, overwrite: true);
            }
            else if (how == "copied away and moved back")
            {
                File.Copy(game.SavePath, away);
                File.Delete(game.SavePath);
                Assert.Equal((false, PlayerData.死去的人生說明), Continue(page));
                File.Move(away, game.SavePath);
            }
            else
            {
                File.Move(game.SavePath, away);
                File.Copy(away, game.SavePath);
                File.Delete(away);
            }
            Assert.Equal((false, PlayerData.死去的人生說明), Continue(page));
            await hold.LetGo();
        }

        await Owed.Settled(folder.Preferences, Owed.OnceFree);
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("另一段人生"));
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Warning && f.Line.StartsWith("直面人生死後沒能刪除的偏好設定，現在刪除了"));
        Assert.False(File.Exists(game.PreferencesPath));
        Assert.Equal((false, ""), Continue(page));
        Assert.Equal("none", ContinueInAnotherGame(game.Folder));
    }
}
