/*
 * Puts several games on one data folder and checks that their saves, hall files and preferences
 * stay whole and that the player is told the truth when they aren't. TwoTabs gives two games in
 * one process with a shared preference store; OtherGame stands for a game that holds the folder's
 * lock or runs as another user. The tests follow one pattern: save a life, spoil a file or take
 * away the lock or the disk, load or clear through the scene, then compare the notice, the log and
 * the files left behind. Damaged files are moved aside under the folder lock, so without the lock
 * they must stay where they are. Tests that need a mounted disk or another user skip themselves
 * where those can't be had.
 */
using System.Text;
using System.Text.Json;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>Two tabs of one server: two controllers on one data folder sharing its preference store.</summary>
public sealed class TwoTabs : IDisposable
{
    /// <summary>
    /// A test passes a folder when the data must lie on a disk of its own; otherwise a fresh random
    /// name keeps tests running side by side apart.
    /// </summary>
    public TwoTabs(string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        // One store object for both games, so a key changed by one is seen by the other without
        // reading the file again.
        Preferences = new JsonFilePreferences(Folder + "/preferences.json");
        A = new TestGame(1, Folder, Preferences);
        B = new TestGame(2, Folder, Preferences);
        foreach (var game in new[] { A, B })
        {
            // Both records start filled, snapshot array included, so tests can write to its slots
            // at once.
            game.Scene.ResetPlayerData();
            game.Player.每月紀錄變化前數組();
        }
    }

    public string Folder { get; }
    public JsonFilePreferences Preferences { get; }
    public TestGame A { get; }
    public TestGame B { get; }

    /// <summary>A page waits for the other however long its write takes: for tests of what stays when both write at once on a busy machine.</summary>
    public void WaitAsLongAsItTakes() => FolderLock.For(Folder).Wait = TimeSpan.FromMinutes(1);

    /// <summary>Runs both at the same instant, each on its own thread.</summary>
    public static void AtOnce(Action a, Action b)
    {
        // Neither action starts until both threads have arrived; Parallel.Invoke alone could let
        // one finish before the other began. The call returns when both are done, and an exception
        // from either reaches the test.
        using var start = new Barrier(2);
        Parallel.Invoke(() => { start.SignalAndWait(); a(); }, () => { start.SignalAndWait(); b(); });
    }

    public void Dispose()
    {
        A.Dispose();
        B.Dispose();
    }
}

public class SharedFolderTests
{
    [Fact]
    public void A_life_saved_in_one_tab_continues_in_the_other_until_a_face_life_death_deletes_it()
    {
        using var tabs = new TwoTabs();
        var (a, b) = (tabs.A, tabs.B);
        b.Scene.主選單.SetActive(true);
        // Nothing has been saved in this folder yet, so the other tab must get the notice and no
        // life.
        b.Scene.讀檔();
        Assert.True(b.Scene.目前沒有保存中的人生進度.Active);
        b.Scene.關閉目前沒有保存中的人生進度();

        a.Player.玉米醬 = "林·小明";
        a.Player.錢 = 777;
        // A number set by hand in one slot shows that the snapshot array crosses over to the other
        // tab along with the fields.
        a.Player.每月數值變化數組[5] = 4242;
        a.Scene.存檔();
        b.Scene.讀檔();
        Assert.True(b.Scene.場景1.Active);
        Assert.Equal(a.Snapshot(), b.Snapshot());
        Assert.Equal(4242, b.Player.每月數值變化數組[5]);

        // The death below takes away the way to the saved life, and this mode has to be on for it.
        a.Player.是否為直面人生 = "是";
        string cause = "老死";
        a.Player.死亡確定彈窗(ref cause);
        b.Scene.主選單.SetActive(true);
        b.Scene.讀檔();
        Assert.True(b.Scene.目前沒有保存中的人生進度.Active);
        Assert.True(File.Exists(a.SavePath)); // the file stays, only the way to it is gone
    }

    [Fact]
    public void Saves_from_two_tabs_at_once_keep_every_file_with_its_own_snapshot_keys()
    {
        using var tabs = new TwoTabs();
        tabs.WaitAsLongAsItTakes();
        for (int round = 0; round < 50; round++)
        {
            // The whole array gets one number that names its writer and round. In round 3 the file
            // and the keys must both say 1003 or both say 2003; a mix would mean the two saves ran
            // into each other.
            Array.Fill(tabs.A.Player.每月數值變化數組, 1000 + round);
            Array.Fill(tabs.B.Player.每月數值變化數組, 2000 + round);
            TwoTabs.AtOnce(tabs.A.Scene.存檔, tabs.B.Scene.存檔);

            using var file = JsonDocument.Parse(File.ReadAllBytes(tabs.A.SavePath));
            var saved = file.RootElement.GetProperty("每月數值變化數組").EnumerateArray().Select(v => v.GetInt64().ToString()).ToArray();
            var keys = Enumerable.Range(0, 80).Select(i => tabs.Preferences.GetString(PlayerDataBase.週期統計鍵(i), "")).ToArray();
            // The file and the eighty keys must come from the same tab, whichever saved last. That
            // holds if a save keeps the lock over both parts and not over the file alone.
            Assert.Equal(saved, keys);
            Assert.Contains(saved[0], new[] { (1000 + round).ToString(), (2000 + round).ToString() });
        }
        Assert.True(tabs.A.Player.上次存檔成功 && tabs.B.Player.上次存檔成功);
    }

    [Fact]
    public void Lives_placed_from_two_tabs_at_once_all_stay_in_the_hall()
    {
        using var tabs = new TwoTabs();
        tabs.WaitAsLongAsItTakes();
        var (a, b) = (tabs.A, tabs.B);
        int graves = 0;
        for (int round = 0; round < 50; round++)
        {
            a.Player.玉米醬 = "甲·" + round;
            b.Player.玉米醬 = "乙·" + round;
            // Even rounds use the slot: rounds 0, 2, 4, 6 and 8 give 1, 5, 9, 3 and 7, and the
            // other tab takes the next one up. Every ten rounds thus fill all ten slots, and the
            // tabs never aim at the same one.
            int slot = round % 5 * 2 + 1;
            if (round % 2 == 0) TwoTabs.AtOnce(() => a.Scene.放入人生殿堂(slot), () => b.Scene.放入人生殿堂(slot + 1));
            else
            {
                // In odd rounds both lives go to the graveyard, one grave from each tab, so the
                // expected count grows by two.
                TwoTabs.AtOnce(a.Scene.不放入殿堂, b.Scene.不放入殿堂);
                graves += 2;
            }

            // Read from disk into an empty hall, because the copies in the two games' memory could
            // hide a life lost from the file.
            var hall = new PlayerLife();
            Assert.True(FieldJson.TryPopulate(hall, File.ReadAllBytes(a.HallPath), out _));
            // Checked in even rounds too: placing a life in a slot must not write back an older
            // list and lose graves added by the other tab.
            Assert.Equal(graves, hall.人生墓園存檔.Count);
            if (round % 2 == 0)
            {
                Assert.Contains("『甲·" + round + "』", (string)typeof(PlayerLife).GetField(SlotField(slot))!.GetValue(hall)!);
                Assert.Contains("『乙·" + round + "』", (string)typeof(PlayerLife).GetField(SlotField(slot + 1))!.GetValue(hall)!);
            }
            else
            {
                // Either tab may have written first, so the last two graves are searched together,
                // in no set order.
                Assert.Contains("『甲·" + round + "』", hall.人生墓園存檔[^2] + hall.人生墓園存檔[^1]);
                Assert.Contains("『乙·" + round + "』", hall.人生墓園存檔[^2] + hall.人生墓園存檔[^1]);
            }
        }
        Assert.Empty(a.Failures);
        Assert.Empty(b.Failures);
    }

    /// <summary>
    /// Takes slots 1 to 10: slot 1 picks the character at index 0 and gives 人生殿堂一存檔. Any other
    /// number throws.
    /// </summary>
    private static string SlotField(int slot) => "人生殿堂" + "一二三四五六七八九十"[slot - 1] + "存檔";

    /// <summary>A data folder where a life with 31415 in money was saved, its files whole.</summary>
    private static string FolderWithASavedLife()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var before = new TestGame(1, folder, new JsonFilePreferences(folder + "/preferences.json"));
        before.Scene.ResetPlayerData();
        before.Player.每月紀錄變化前數組();
        // An amount the callers look for after the load, to know that this life came back and not
        // a fresh one.
        before.Player.錢 = 31415;
        before.Scene.存檔();
        return folder;
    }

    [Theory]
    [InlineData("intact")]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void A_damaged_preference_file_is_set_aside_and_an_intact_save_still_continues(string save)
    {
        string folder = FolderWithASavedLife();
        // Cut off in the middle of a key: the flag in front of the cut looks fine, yet the file as
        // a whole isn't JSON and must be refused.
        byte[] damage = Encoding.UTF8.GetBytes("{\"存檔是否存在\":\"是\",\"週期統計");
        File.WriteAllBytes(folder + "/preferences.json", damage);
        if (save == "missing") File.Delete(folder + "/velkarogamesave.dat");
        if (save == "damaged") File.WriteAllText(folder + "/velkarogamesave.dat", "{\"錢\":");

        // The server starts again on the folder.
        var log = new RecordingLog();
        // The constructor reads the file, so the damage is met and the file moved before any game
        // exists. The fixed clock makes the new name predictable: 2024-05-06 07:08:09 becomes
        // 20240506-070809.
        var preferences = new JsonFilePreferences(folder + "/preferences.json", log, new FixedClock(new DateTime(2024, 5, 6, 7, 8, 9)));
        string aside = folder + "/preferences.damaged-20240506-070809.json";
        Assert.Equal(aside, preferences.DamagedFile);
        Assert.Equal(damage, File.ReadAllBytes(aside));
        // The file is moved and not copied, so the old place is free for the next save.
        Assert.False(File.Exists(folder + "/preferences.json"));
        Assert.Equal(new[] { LogSeverity.Warning, LogSeverity.Warning }, log.Failures.Select(f => f.Severity));

        using var game = new TestGame(2, folder, preferences);
        var s = game.Scene;
        s.ResetPlayerData();
        s.主選單.SetActive(true);
        s.讀檔();
        string note = PlayerData.設定檔損壞說明(aside);
        Assert.Contains("preferences.damaged-20240506-070809.json", note);
        // The flag was lost with the preferences, yet the save must still be found: with a damaged
        // preference file on record, a missing flag doesn't mean that no life was saved.
        if (save == "intact")
        {
            Assert.True(s.場景1.Active, save);
            Assert.Equal(31415, game.Player.錢);
            Assert.True(s.已成功保存人生進度.Active);
            Assert.Equal(note + PlayerData.存檔完好說明, s.存檔問題說明.Text);
            s.關閉已成功保存人生進度彈窗();
            Assert.True(s.場景1.Active);

            // The next save writes whole preferences again: the note is gone.
            s.存檔();
            // A save that writes the preferences ends the damaged state, and with it the note on
            // later loads.
            Assert.Equal("", preferences.DamagedFile);
            // A new store reads the file from disk, which shows that the flag was written and
            // isn't just held in memory.
            Assert.Equal("是", new JsonFilePreferences(folder + "/preferences.json").GetString("存檔是否存在", ""));
        }
        else
        {
            Assert.True(s.目前沒有保存中的人生進度.Active, save);
            // With both files damaged the notice tells of both, the save first. With the save
            // missing, the note on the preferences stands alone.
            string saveNote = save == "damaged" ? PlayerData.存檔損壞說明(Assert.Single(Directory.GetFiles(folder, "velkarogamesave.damaged-*"))) : "";
            Assert.Equal(saveNote + note, s.讀檔問題說明.Text);
            Assert.True(s.讀檔問題說明.Active);
        }
    }

    /// <summary>
    /// Contents that are refused for different reasons: JSON that isn't an object, a flag without a
    /// text, a byte that begins a three-byte character and is never completed, and a good object
    /// followed by enough spaces to pass SizeLimit.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedPreferences => new()
    {
        { "null", "null"u8.ToArray() },
        { "a null save flag", "{\"存檔是否存在\":null}"u8.ToArray() },
        { "a text not utf-8", [.. "{\"存檔是否存在\":\""u8, 0xE6, .. "\"}"u8] },
        { "far too large", [.. "{\"存檔是否存在\":\"是\"}"u8, .. Enumerable.Repeat((byte)' ', JsonFilePreferences.SizeLimit)] },
    };

    [Theory]
    [MemberData(nameof(DamagedPreferences))]
    public void Damaged_preferences_are_told_once_with_their_whole_path_and_the_intact_save_continues(string kind, byte[] damage)
    {
        string folder = FolderWithASavedLife();
        File.WriteAllBytes(folder + "/preferences.json", damage);

        var log = new RecordingLog();
        var preferences = new JsonFilePreferences(folder + "/preferences.json", log, new FixedClock(new DateTime(2024, 5, 6, 7, 8, 9)));
        string aside = folder + "/preferences.damaged-20240506-070809.json";
        Assert.Equal(aside, preferences.DamagedFile);
        Assert.Equal(damage, File.ReadAllBytes(aside));
        Assert.Contains(log.Failures, f => f.Severity == LogSeverity.Warning);

        // Two tabs continue, each twice: the note is told once, and names the folder in full.
        using var a = new TestGame(2, folder, preferences);
        using var b = new TestGame(3, folder, preferences);
        var notes = new List<string>();
        // Each tab loads twice, so a note repeated for the same tab and a note repeated for the
        // other tab would both show as extra entries.
        foreach (var tab in new[] { a, a, b, b })
        {
            tab.Scene.ResetPlayerData();
            // Hidden before the load, so finding it active afterwards means that this load showed
            // it.
            tab.Scene.已成功保存人生進度.SetActive(false);
            tab.Scene.主選單.SetActive(true);
            tab.Scene.讀檔();
            Assert.True(tab.Scene.場景1.Active, kind);
            Assert.Equal(31415, tab.Player.錢);
            if (tab.Scene.已成功保存人生進度.Active) notes.Add(tab.Scene.存檔問題說明.Text);
        }
        // Four loads leave a single note. The tabs share one store, so what has been told in one
        // counts for the other.
        Assert.Equal([PlayerData.設定檔損壞說明(aside) + PlayerData.存檔完好說明], notes);
        Assert.Contains(aside, notes[0]);
    }

    // Another game holding the folder may have just written good keys in the place of those refused:
    // they are set aside only under the lock, as the save is.
    [Fact]
    public void Damaged_preferences_met_while_another_game_holds_the_folder_stay_in_place_until_the_lock_is_had()
    {
        using var saved = new SavedFolder();
        var game = saved.Game;
        var s = game.Scene;
        // The lock can't be had while the holder lives, so a short wait keeps the load from
        // standing still for long.
        FolderLock.For(game.Folder).Wait = TimeSpan.FromMilliseconds(200);
        byte[] damage = Encoding.UTF8.GetBytes("{\"存檔是否存在\":\"是\",\"週期統計");
        File.WriteAllBytes(game.PreferencesPath, damage);
        using (var holder = OtherGame.Holding(game.Folder))
        {
            s.ResetPlayerData();
            s.主選單.SetActive(true);
            s.讀檔();
            // The save is whole: the life goes on, the keys told as unreadable now.
            Assert.True(s.場景1.Active);
            // The expected text is built from the reason for the refusal and an empty path for the
            // file set aside, as nothing was moved.
            var unread = new UnreadableFileException(game.PreferencesPath, UnsettledFileException.FolderHeld(game.PreferencesPath));
            Assert.Equal(PlayerData.設定檔損壞說明(game.PreferencesPath, "", unread) + PlayerData.存檔完好說明, s.存檔問題說明.Text);
            Assert.Equal(damage, File.ReadAllBytes(game.PreferencesPath));
            Assert.Empty(Directory.GetFiles(game.Folder, "preferences.damaged-*"));
            // Ends the other game and requires a result of 0, so the lock was really held during
            // the load above and is free for the one below.
            Assert.Equal(0, holder.Finish());
        }

        // The notice and the scenes are put back, so what is seen after the second load was shown
        // by it.
        s.已成功保存人生進度.SetActive(false);
        s.ResetPlayerData();
        s.場景1.SetActive(false);
        s.主選單.SetActive(true);
        s.讀檔();
        // The same damage is still there, and this time the lock is had: the file moves aside with
        // its bytes whole, and the note names its new place.
        string aside = Assert.Single(Directory.GetFiles(game.Folder, "preferences.damaged-*"));
        Assert.Equal(damage, File.ReadAllBytes(aside));
        Assert.Equal(PlayerData.設定檔損壞說明(aside) + PlayerData.存檔完好說明, s.存檔問題說明.Text);
    }

    // Without the lock because its file cannot be used, no other game is holding the folder: the notice
    // says why, and asks for no try that would meet the same lock file.
    [Fact]
    public void Damaged_preferences_met_while_the_lock_file_cannot_be_used_stay_in_place_told_by_the_lock_file()
    {
        using var saved = new SavedFolder();
        var game = saved.Game;
        var s = game.Scene;
        byte[] damage = Encoding.UTF8.GetBytes("{\"存檔是否存在\":\"是\",\"週期統計");
        File.WriteAllBytes(game.PreferencesPath, damage);
        string lockPath = Path.Combine(game.Folder, FolderLock.FileName);
        // A folder in the place of the lock file can't be opened as a file, so the lock fails with
        // no other game involved.
        File.Delete(lockPath);
        Directory.CreateDirectory(lockPath);

        s.ResetPlayerData();
        s.主選單.SetActive(true);
        s.讀檔();
        Assert.True(s.場景1.Active);
        string notice = s.存檔問題說明.Text;
        // The line break after the path shows that the notice gives it in full, with nothing
        // joined to its end.
        Assert.Contains(Path.GetFullPath(game.PreferencesPath) + "\n", notice);
        Assert.Contains(lockPath, notice);
        Assert.DoesNotContain("另一個遊戲", notice);
        Assert.DoesNotContain("再試一次", notice);
        Assert.Equal(damage, File.ReadAllBytes(game.PreferencesPath));
        Assert.Empty(Directory.GetFiles(game.Folder, "preferences.damaged-*"));
    }

    // No lock file, and none the game may make there: no other game holds the folder and no try soon
    // makes one, so the notice names the lock file and why, and asks for no quick retry. A read-only
    // folder stops no one running as root: there the disk is mounted read-only, and another user's
    // folder is met by a game run as that user. A disk with no room left for the lock file refuses it
    // itself: told with the disk's cause, never as another game's hold.
    [Theory]
    [InlineData("preferences", "a read-only disk")]
    [InlineData("hall", "a read-only disk")]
    [InlineData("preferences", "another user's folder")]
    [InlineData("hall", "another user's folder")]
    [InlineData("preferences", "a disk with no room left")]
    [InlineData("hall", "a disk with no room left")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_damaged_file_met_where_no_lock_file_can_be_made_is_told_by_the_lock_file_that_cannot_be_made(string file, string folder)
    {
        // Three ways to be without a lock file: a folder that can't be written, a game run as a
        // user without rights there, and a disk that has no room for one more file. The last two
        // need root.
        bool otherUser = folder == "another user's folder", full = folder == "a disk with no room left";
        if ((otherUser || full) && !Environment.IsPrivilegedProcess) Assert.Skip("only root can run a game as another user or mount a disk");
        // Root isn't stopped by a folder's mode, so for root the disk itself has to refuse. The
        // full disk gets few inodes, which run out long before its space does.
        using var mount = !otherUser && Environment.IsPrivilegedProcess ? TemporaryMount.TryMount("4m", inodes: full ? 64 : null) : null;
        if (!otherUser && Environment.IsPrivilegedProcess && mount == null) Assert.Skip("no disk of its own could be mounted");
        // The folder is filled with a whole save while it can still be written; the refusal is set
        // up further down.
        using var saved = new SavedFolder(folder: mount == null ? null : mount.Path + "/data");
        var game = saved.Game;
        var s = game.Scene;
        s.人生殿堂存檔.人生墓園存檔.Add("舊墓");
        // A hall file must exist before it can be damaged, and a failed save here would leave the
        // case without its subject.
        Assert.True(s.人生殿堂存檔.Save());
        string path = RefusedLookTests.PathOf(game, file), lockPath = Path.Combine(game.Folder, FolderLock.FileName);
        byte[] damage = Encoding.UTF8.GetBytes("{\"存檔是否存在\":\"是\",\"週期統計");
        File.WriteAllBytes(path, damage);
        // The earlier saves left a lock file, which would do for locking. It has to go before the
        // disk is filled or closed, and filling the disk afterwards takes up the place it frees.
        File.Delete(lockPath);
        if (full) FillUp(mount!.Path);
        else if (mount != null) mount.MakeReadOnly();
        else if (!otherUser) File.SetUnixFileMode(game.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            string notice;
            if (otherUser)
            {
                // The case needs a folder that the other user can read but not write; where the
                // rights above it say otherwise, the result would mean nothing.
                if (OtherGame.CanWrite(OtherGame.Nobody, game.Folder) || !OtherGame.CanRead(OtherGame.Nobody, path)) Assert.Skip("the folder is not another user's one can only read");
                using var other = OtherGame.Start(OtherGame.Nobody, file == "hall" ? "hall" : "continue", game.Folder);
                // Read to the end before the process is finished, so it can't get stuck writing to
                // a full pipe. What it prints is the notice its player would see.
                notice = await other.Process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
                other.Finish();
            }
            else if (file == "hall")
            {
                s.人生殿堂按鈕();
                notice = s.存檔問題說明.Text;
            }
            else
            {
                s.ResetPlayerData();
                s.主選單.SetActive(true);
                s.讀檔();
                Assert.True(s.場景1.Active);
                notice = s.存檔問題說明.Text;
            }
            Assert.Contains(Path.GetFullPath(path) + "\n", notice);
            // A full disk is asked about first, because that case has a mount too. After it, a
            // mount means a read-only disk, and no mount means missing rights.
            Assert.Contains(lockPath + "\n" + (full ? "遊戲沒辦法使用它，原因: 磁碟已滿" : "遊戲沒辦法在資料夾裡建立它，原因: " + (mount != null ? "唯讀的磁碟" : "沒有權限")), notice);
            Assert.DoesNotContain("另一個遊戲", notice);
            Assert.DoesNotContain("再試一次", notice);
            // Without the lock the damaged file keeps its place and its bytes, and no lock file or
            // file set aside has appeared.
            Assert.Equal(damage, File.ReadAllBytes(path));
            Assert.False(File.Exists(lockPath));
            Assert.Empty(Directory.GetFiles(game.Folder, "*.damaged-*"));
            // A save on the full disk is refused by the disk itself, told as such.
            if (otherUser || full) return;

            // A save there is refused by the same lock file, told the same way.
            s.已成功保存人生進度.SetActive(false);
            s.場景1.SetActive(true);
            s.存檔();
            s.存檔顯示提示窗();
            Assert.Equal(PlayerDataBase.存檔結果.鎖檔無法使用, game.Player.上次存檔結果);
            Assert.Contains(lockPath + "\n遊戲沒辦法在資料夾裡建立它，原因: " + (mount != null ? "唯讀的磁碟" : "沒有權限") + "\n讓遊戲可以寫入這個資料夾之後再存一次就好\n", s.存檔問題說明.Text);
            Assert.DoesNotContain("另一個遊戲", s.存檔問題說明.Text);
        }
        finally
        {
            // Gives back the right to write, taken away above in this case alone, so that the
            // folder can be cleaned up. It runs after a failed check as well.
            if (mount == null && !otherUser) File.SetUnixFileMode(game.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    // Takes every file the disk has room for: no new name can be made on it.
    private static void FillUp(string disk)
    {
        string filler = Directory.CreateDirectory(Path.Combine(disk, "filler")).FullName;
        // The loop has no end of its own: it stops when the disk refuses a new file. It must
        // therefore run on a small mounted disk and never on the machine's own.
        for (int i = 0; ; i++)
        {
            try
            {
                File.Create(Path.Combine(filler, i.ToString())).Dispose();
            }
            catch (IOException)
            {
                return;
            }
        }
    }

    [Fact]
    public void Clearing_all_records_after_a_damaged_preference_file_leaves_nothing_to_continue()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.ResetPlayerData();
        game.Player.存檔();
        // Puts the store by hand into the state left by a damaged file: no keys, and the name of
        // the file set aside. The save itself is whole, so a load now would still continue the
        // life.
        game.Preferences.Values.Clear();
        game.Preferences.DamagedFile = game.Folder + "/preferences.damaged-20200101-000000.json";
        s.清除所有紀錄();
        s.讀檔();
        // After the clearing neither the save nor the damaged file on record may bring the life
        // back, and the notice has no note on damage.
        Assert.True(s.目前沒有保存中的人生進度.Active);
        Assert.False(s.讀檔問題說明.Active);
    }

    // Two ways the disk refuses to remove the preferences file. A read-only folder stops no one
    // running as root, so there the folder is on a disk mounted read-only; a folder in the file's
    // place stops everyone.
    [Theory]
    [InlineData("read-only folder")]
    [InlineData("folder in the way")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Clearing_all_records_the_disk_refuses_clears_nothing_and_says_so(string refusal)
    {
        bool readOnly = refusal == "read-only folder";
        // Null in the folder-in-the-way case, for a user who isn't root, and where mounting fails.
        // The code below then works on an ordinary folder.
        using var mount = readOnly && Environment.IsPrivilegedProcess ? TemporaryMount.TryMount("4m") : null;
        using var tabs = new TwoTabs(mount == null ? null : mount.Path + "/data");
        var game = tabs.A;
        var s = game.Scene;
        // Saved before the disk refuses anything, so there is a life that the failed clearing must
        // leave in place.
        game.Player.存檔();
        string path = game.PreferencesPath;
        if (!readOnly)
        {
            // The keys stay in the store's memory; on disk a folder now stands where the file is
            // to be removed.
            File.Move(path, path + ".kept");
            Directory.CreateDirectory(path);
        }
        else if (mount != null) mount.MakeReadOnly();
        else File.SetUnixFileMode(tabs.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // Root without a mount can still write here, and the clearing would succeed, so the
            // case is skipped.
            if (readOnly && CanWrite(tabs.Folder)) Assert.Skip("the folder stays writable for this user, and no read-only disk could be mounted");
            s.主選單.SetActive(true);
            s.確認清除所有紀錄();
            s.清除所有紀錄();

            // The keys in memory must outlive the failed removal. If they were dropped first, the
            // life would be gone now and back again after a restart.
            Assert.Equal("是", tabs.Preferences.GetString("存檔是否存在", ""));
            Assert.True(s.主選單.Active);
            Assert.True(s.已成功保存人生進度.Active);
            // A folder in the file's place is named, not blamed on the rights.
            Assert.Equal(readOnly ? PlayerData.清除紀錄失敗說明(mount != null ? new IOException("Read-only file system", 30) : new UnauthorizedAccessException()) : PlayerData.清除紀錄位置不是檔案說明(new NotAFileException(path, "一個資料夾")), s.存檔問題說明.Text);
            // The player's notice isn't enough: the refusal must also reach the log as an error.
            Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Error && f.Line.StartsWith("刪除偏好設定失敗: "));
            s.關閉已成功保存人生進度彈窗();
            Assert.True(s.主選單.Active);
            s.讀檔(); // the life can still be continued, read under the lock
            Assert.True(s.場景1.Active);
            Assert.DoesNotContain(game.Failures, f => f.Line.StartsWith("無法鎖住資料夾"));
        }
        finally
        {
            // Restores the folder's mode for the clean-up. In the folder-in-the-way case nothing
            // was taken away, and setting it changes nothing that matters to the test.
            if (mount == null) File.SetUnixFileMode(tabs.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Finds out by writing and deleting a probe file, since mode bits don't tell what root or a
    /// read-only disk will do. A refusal gives false; other exceptions pass through and fail the
    /// test.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
