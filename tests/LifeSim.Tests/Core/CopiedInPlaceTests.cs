using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// A good file copied over itself in place while the game reads it (a restore, a careless sync, cp) is
/// half there or empty for a moment: its bytes are judged only once it stands still, so it is read
/// again instead of being called damaged. One that never stands still within the reads is unreadable
/// now: told, left as it is, and read afresh at the next try.
/// </summary>
public class CopiedInPlaceTests
{
    /// <summary>How the copy meets the reads.</summary>
    public enum Fault
    {
        /// <summary>A read gets the first half; the copy is done by its end, the file's write time moved on.</summary>
        CopiedDuringRead,

        /// <summary>A read gets the first half under an unmoved stamp, as on a disk of whole-second times.</summary>
        CutWithinTimeGrain,

        /// <summary>Two reads in a row get halves of other lengths, under one unmoved stamp.</summary>
        TornTwiceUnderOneStamp,

        /// <summary>A read meets the file just emptied, as cp leaves it; the copy writes it 20 ms later.</summary>
        EmptiedWrittenLater,

        /// <summary>As <see cref="EmptiedWrittenLater"/>, on a disk of whole-second times: emptied again within the second, its stamp stays.</summary>
        EmptiedWithinTimeGrain,

        /// <summary>A read meets the file just emptied, and a busy machine holds the copy back: it writes the file 1.5 s later.</summary>
        EmptiedHeldBack,

        /// <summary>As <see cref="EmptiedHeldBack"/>, on a disk of whole-second times whose clock runs an hour ahead of the machine's.</summary>
        HeldBackOnADiskAnHourAhead,

        /// <summary>As <see cref="EmptiedHeldBack"/>, on a disk of whole-second times whose clock runs an hour behind the machine's (a network disk).</summary>
        HeldBackOnADiskAnHourBehind,
    }

    /// <summary>The longest a busy machine holds a copy back between emptying the file and writing it, that must never make a good file damaged.</summary>
    internal static readonly TimeSpan HeldBack = TimeSpan.FromSeconds(1.5);

    // The faults that empty the file as cp does, and the disk each meets it on.
    private static readonly Dictionary<Fault, (bool WholeSeconds, TimeSpan Held, TimeSpan Skew)> Emptying = new()
    {
        [Fault.EmptiedWrittenLater] = (false, RefilledLater.Held, TimeSpan.Zero),
        [Fault.EmptiedWithinTimeGrain] = (true, RefilledLater.Held, TimeSpan.Zero),
        [Fault.EmptiedHeldBack] = (false, HeldBack, TimeSpan.Zero),
        [Fault.HeldBackOnADiskAnHourAhead] = (true, HeldBack, TimeSpan.FromHours(1)),
        [Fault.HeldBackOnADiskAnHourBehind] = (true, HeldBack, TimeSpan.FromHours(-1)),
    };

    /// <summary>A saved life and a hall of one grave on a layer that meets the copy once armed: the next reads of a file, or every one.</summary>
    private sealed record Copied(SavedFolder Saved, Action<string, bool> Arm, Func<int> Met, Action Disarm) : IDisposable
    {
        public static Copied In(Fault fault)
        {
            Copied made;
            switch (fault)
            {
                case Fault.CopiedDuringRead:
                    {
                        var saved = RefusedLookTests.WithHall(out var files);
                        string armed = "";
                        made = new(saved, (path, every) => files.CopyOverDuringNextRead(armed = Path.GetFileName(path), every ? 100 : 1),
                            () => files.HalfRead.Count, () => files.CopyOverDuringNextRead(armed, 0));
                        break;
                    }
                case var _ when Emptying.TryGetValue(fault, out var disk):
                    {
                        RefilledLater files = null!;
                        var saved = new SavedFolder(f => files = new RefilledLater(new FolderFiles(f), disk.WholeSeconds, disk.Held, disk.Skew));
                        made = new(saved, (path, every) => files.Arm(path, every ? RefilledLater.Every : 1), () => files.Emptied, files.Disarm);
                        break;
                    }
                default:
                    {
                        HalfReadOnce files = null!;
                        var saved = new SavedFolder(f => files = new HalfReadOnce(new FolderFiles(f)));
                        int cuts = fault == Fault.TornTwiceUnderOneStamp ? 2 : 1;
                        made = new(saved, (path, _) => (files.Name, files.Cuts) = (Path.GetFileName(path), cuts), () => files.HalfReads, () => files.Name = null);
                        break;
                    }
            }
            if (fault != Fault.CopiedDuringRead)
            {
                made.Saved.Game.Scene.人生殿堂存檔.人生墓園存檔.Add("舊墓");
                Assert.True(made.Saved.Game.Scene.人生殿堂存檔.Save());
            }
            return made;
        }

        public void Dispose() => Saved.Dispose();
    }

    // Which file is copied over, and what the player does that reads it.
    private static readonly (string File, string Action)[] Steps =
        [("save", "continue"), ("save", "save"), ("hall", "placement"), ("preferences", "continue")];

    /// <summary>
    /// Every fault on every step, on another game's whole bytes, which the game must read; and where the
    /// game's own bytes would spare the read, those too, for the faults a look at their digest meets.
    /// </summary>
    public static TheoryData<Fault, string, string, bool> Once
    {
        get
        {
            var data = new TheoryData<Fault, string, string, bool>();
            foreach (var fault in Enum.GetValues<Fault>())
                foreach (var (file, action) in Steps)
                {
                    data.Add(fault, file, action, true);
                    if (file != "hall" && (fault == Fault.CopiedDuringRead || Emptying.ContainsKey(fault))) data.Add(fault, file, action, false);
                }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Once))]
    public void A_good_file_copied_in_place_during_its_read_is_read_again_once_it_stands_still_and_taken_whole(Fault fault, string file, string action, bool anotherGames)
    {
        using var copied = Copied.In(fault);
        var saved = copied.Saved;
        var game = saved.Game;
        var s = game.Scene;
        string path = RefusedLookTests.PathOf(game, file);
        if (anotherGames) WriteAnotherGames(path, file);
        copied.Arm(path, false);

        Play(game, action);
        copied.Disarm();
        AssertTakenWhole(game, file, action, anotherGames);
        Assert.Equal(fault == Fault.TornTwiceUnderOneStamp ? 2 : 1, copied.Met());
        Assert.False(s.已成功保存人生進度.Active, s.存檔問題說明.Text);
        Assert.Equal("", saved.Preferences.DamagedFile);
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("損壞"));
    }

    public static TheoryData<Fault, string, string> Every
    {
        get
        {
            var data = new TheoryData<Fault, string, string>();
            foreach (var fault in Emptying.Keys.Prepend(Fault.CopiedDuringRead))
                foreach (var (file, action) in Steps) data.Add(fault, file, action);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void A_file_that_changes_under_every_read_is_unreadable_now_left_as_it_is_and_read_afresh_at_the_next_try(Fault fault, string file, string action)
    {
        using var copied = Copied.In(fault);
        var saved = copied.Saved;
        var game = saved.Game;
        var s = game.Scene;
        string path = RefusedLookTests.PathOf(game, file);
        WriteAnotherGames(path, file);
        var kept = saved.Contents();
        copied.Arm(path, true);

        Play(game, action);
        var unread = new UnreadableFileException(path, UnsettledFileException.StillChanging(path));
        string notice;
        switch (action)
        {
            case "continue" when file == "save":
                Assert.True(s.目前沒有保存中的人生進度.Active);
                Assert.Equal(PlayerData.存檔讀不出來說明(unread), notice = s.讀檔問題說明.Text);
                break;
            case "continue":
                // The save itself is whole: the life goes on, and the keys are told.
                Assert.True(s.場景1.Active);
                Assert.Equal(PlayerData.設定檔損壞說明(path, "", unread) + PlayerData.存檔完好說明, notice = s.存檔問題說明.Text);
                break;
            case "save":
                Assert.Equal(PlayerDataBase.存檔結果.讀不出來, game.Player.上次存檔結果);
                Assert.Equal(PlayerData.存檔前讀不出來說明(unread), notice = s.存檔問題說明.Text);
                break;
            default:
                Assert.Equal(PlayerData.人生殿堂讀不出來說明(unread), notice = s.存檔問題說明.Text);
                break;
        }
        Assert.Contains(Path.GetFullPath(path) + "\n", notice);
        Assert.Contains("再試一次", notice);
        Assert.True(copied.Met() >= SettledRead.Passes);
        copied.Disarm();
        var now = saved.Contents();
        Assert.Equal(kept.Keys.Order(), now.Keys.Order());
        foreach (var (name, bytes) in kept) Assert.True(bytes.AsSpan().SequenceEqual(now[name]), name);
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("損壞"));

        // Read afresh once it stands still.
        s.已成功保存人生進度.SetActive(false);
        s.目前沒有保存中的人生進度.SetActive(false);
        Play(game, action);
        AssertTakenWhole(game, file, action, anotherGames: true);
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
    }

    [Fact]
    public void A_damaged_save_that_changes_under_every_read_is_unreadable_now_then_set_aside_once_it_stands_still()
    {
        using var copied = Copied.In(Fault.CopiedDuringRead);
        var game = copied.Saved.Game;
        var s = game.Scene;
        File.WriteAllText(game.SavePath, "{\"錢\":");
        copied.Arm(game.SavePath, true);

        Play(game, "continue");
        Assert.Equal(SettledRead.Passes, copied.Met());
        Assert.Equal(PlayerData.存檔讀不出來說明(new UnreadableFileException(game.SavePath, UnsettledFileException.StillChanging(game.SavePath))), s.讀檔問題說明.Text);
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));

        copied.Disarm();
        s.關閉目前沒有保存中的人生進度();
        Play(game, "continue");
        Assert.True(s.目前沒有保存中的人生進度.Active);
        Assert.StartsWith("存檔似乎損壞了", s.讀檔問題說明.Text);
        Assert.Equal("{\"錢\":", File.ReadAllText(Assert.Single(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"))));
    }

    /// <summary>Stamps no clock can judge: a disk's stamps are held against each other only.</summary>
    public static TheoryData<string, string, string> Stamps
    {
        get
        {
            var data = new TheoryData<string, string, string>();
            foreach (var stamp in StampedAs.Keys)
                foreach (var (file, action) in Steps) data.Add(stamp, file, action);
            return data;
        }
    }

    // How a damaged file is stamped, on which disk: whole seconds or fine, the disk's clock set off from the machine's.
    private static readonly Dictionary<string, (bool WholeSeconds, TimeSpan Skew, Func<RefilledLater, DateTime> Written)> StampedAs = new()
    {
        ["a day ahead, whole seconds"] = (true, TimeSpan.Zero, _ => DateTime.UtcNow.AddDays(1)),
        ["in 2099, whole seconds"] = (true, TimeSpan.Zero, _ => new DateTime(2099, 6, 1, 12, 0, 0, DateTimeKind.Utc)),
        ["in 2099"] = (false, TimeSpan.Zero, _ => new DateTime(2099, 6, 1, 12, 0, 0, DateTimeKind.Utc)),
        ["zero nanoseconds on a fine-grained disk"] = (false, TimeSpan.Zero, _ => FaultyFiles.WholeSecond(DateTime.UtcNow)),
        ["in 1980, whole seconds"] = (true, TimeSpan.Zero, _ => new DateTime(1980, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
        ["now, on a disk an hour ahead, whole seconds"] = (true, TimeSpan.FromHours(1), files => files.DiskNow),
        ["now, on a disk an hour behind, whole seconds"] = (true, TimeSpan.FromHours(-1), files => files.DiskNow),
    };

    /// <summary>A saved life and a hall of one grave, on the disk a stamp is met on.</summary>
    private static SavedFolder OnTheDiskOf(string stamped, out RefilledLater files)
    {
        var (wholeSeconds, skew, _) = StampedAs[stamped];
        RefilledLater made = null!;
        var saved = new SavedFolder(f => made = new RefilledLater(new FolderFiles(f), wholeSeconds, skew: skew));
        saved.Game.Scene.人生殿堂存檔.人生墓園存檔.Add("舊墓");
        Assert.True(saved.Game.Scene.人生殿堂存檔.Save());
        files = made;
        return saved;
    }

    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_damaged_file_is_set_aside_at_the_first_try_whatever_its_stamp_says(string stamped, string file, string action)
    {
        using var saved = OnTheDiskOf(stamped, out var files);
        var game = saved.Game;
        var s = game.Scene;
        string path = RefusedLookTests.PathOf(game, file);
        byte[] damage = "{\"錢\":"u8.ToArray();
        File.WriteAllBytes(path, damage);
        File.SetLastWriteTimeUtc(path, StampedAs[stamped].Written(files));

        var began = files.Elapsed;
        Play(game, action);
        Assert.InRange(files.Elapsed - began, SettledRead.StillFor, SettledRead.WaitAtMost);
        string aside = Assert.Single(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
        Assert.Equal(damage, File.ReadAllBytes(aside));
        switch (action)
        {
            case "save":
                Assert.True(game.Player.上次存檔成功, s.存檔問題說明.Text);
                Assert.Equal(aside, game.Player.上次存檔移開的損壞存檔);
                break;
            case "continue" when file == "save":
                Assert.True(s.目前沒有保存中的人生進度.Active);
                Assert.Equal(PlayerData.存檔損壞說明(aside), s.讀檔問題說明.Text);
                break;
            case "placement":
                Assert.StartsWith(PlayerData.人生殿堂損壞說明(aside), s.存檔問題說明.Text);
                Assert.Single(Hall(game).人生墓園存檔);
                break;
            default:
                Assert.True(s.場景1.Active, s.讀檔問題說明.Text);
                Assert.Equal(PlayerData.設定檔損壞說明(aside) + PlayerData.存檔完好說明, s.存檔問題說明.Text);
                break;
        }
    }

    // The disk itself keeps whole seconds; only the time the game waits is the layer's.
    [Theory]
    [InlineData("2099-06-01T12:00:00Z")]
    [InlineData("1980-01-01T00:00:00Z")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void On_ext4_with_small_inodes_a_damaged_save_stamped_far_off_is_set_aside_at_the_first_continue(string stamp)
    {
        using var disk = Environment.IsPrivilegedProcess ? TemporaryMount.TryMountSmallInodeExt4() : null;
        if (disk == null) Assert.Skip("no ext4 with small inodes could be made and mounted here");
        VirtualTimeFiles files = null!;
        using var saved = new SavedFolder(f => files = new VirtualTimeFiles(f), disk.Path + "/data");
        var game = saved.Game;
        File.WriteAllText(game.SavePath, "{\"錢\":");
        File.SetLastWriteTimeUtc(game.SavePath, DateTime.Parse(stamp, null, System.Globalization.DateTimeStyles.AdjustToUniversal));
        Assert.Equal(0, RegularFile.Stamp(game.SavePath)!.Value.Changed.Ticks % TimeSpan.TicksPerSecond);

        Play(game, "continue");
        string aside = Assert.Single(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
        Assert.Equal(PlayerData.存檔損壞說明(aside), game.Scene.讀檔問題說明.Text);
        Assert.InRange(files.Clock.Elapsed, SettledRead.StillFor, SettledRead.WaitAtMost);
    }

    // Another game's good bytes so stamped: read, never waited for.
    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_good_file_is_taken_at_once_whatever_its_stamp_says(string stamped, string file, string action)
    {
        using var saved = OnTheDiskOf(stamped, out var files);
        var game = saved.Game;
        string path = RefusedLookTests.PathOf(game, file);
        WriteAnotherGames(path, file);
        File.SetLastWriteTimeUtc(path, StampedAs[stamped].Written(files));

        Play(game, action);
        Assert.Equal(TimeSpan.Zero, files.Elapsed);
        AssertTakenWhole(game, file, action, anotherGames: true);
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
    }

    // An empty save set aside once leaves its bytes known as refused; a good one emptied by a copy is not them.
    [Fact]
    public void A_good_save_emptied_by_a_copy_after_an_empty_save_was_set_aside_is_not_set_aside_by_the_next_save()
    {
        using var copied = Copied.In(Fault.EmptiedWrittenLater);
        var game = copied.Saved.Game;
        var s = game.Scene;
        File.WriteAllBytes(game.SavePath, []);
        Play(game, "continue");
        Assert.StartsWith("存檔似乎損壞了", s.讀檔問題說明.Text);
        foreach (var aside in Directory.GetFileSystemEntries(game.Folder, "*.damaged-*")) File.Delete(aside);
        s.關閉目前沒有保存中的人生進度();
        game.Player.存檔();
        Assert.True(game.Player.上次存檔成功, s.存檔問題說明.Text);

        copied.Arm(game.SavePath, false);
        game.Player.存檔();
        copied.Disarm();
        Assert.True(game.Player.上次存檔成功, s.存檔問題說明.Text);
        Assert.Equal("", game.Player.上次存檔移開的損壞存檔);
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));
    }

    // The death's look at the save: another life's save, being copied in place, is that life's and keeps its keys.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_face_life_death_meeting_another_life_s_save_being_copied_in_place_spares_its_keys(bool everyRead)
    {
        using var copied = Copied.In(Fault.EmptiedWrittenLater);
        var game = copied.Saved.Game;
        WriteAnotherGames(game.SavePath, "save");
        copied.Arm(game.SavePath, everyRead);

        string cause = "老死";
        game.Player.死亡確定彈窗(ref cause);
        Assert.True(copied.Met() >= (everyRead ? SettledRead.Passes : 1));
        // The watcher tries again on its own: the popup asks the player for no try.
        Assert.DoesNotContain("再試一次", game.Scene.標準彈窗內容Text.Text);
        Assert.True(File.Exists(game.PreferencesPath));
        copied.Disarm();
        // Unreadable at the death, the clearing is owed, and made once the save stands still: a try of
        // the watcher's that met the copy too was refused, and the next comes a second after it.
        await Owed.Settled(copied.Saved.Preferences, Owed.OnceMended);
        Assert.Equal("是", new JsonFilePreferences(game.PreferencesPath).GetString(PlayerDataBase.存檔旗標鍵, ""));
        Assert.Contains(game.Failures, f => f.Line.Contains("存檔已被另一段人生取代"));
        Assert.Empty(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*"));

        var s = game.Scene;
        Play(game, "continue");
        Assert.True(s.場景1.Active, s.讀檔問題說明.Text);
        Assert.Equal(31416, game.Player.錢);
    }

    /// <summary>Another game's whole bytes at the file's name, so no read of it is spared by bytes this game knows.</summary>
    private static void WriteAnotherGames(string path, string file)
    {
        if (file == "save") File.WriteAllText(path, File.ReadAllText(path).Replace("31415", "31416"));
        if (file == "preferences") File.WriteAllText(path, File.ReadAllText(path).TrimEnd('}') + ",\"另一個遊戲\":\"是\"}");
    }

    /// <summary>The step went through, the file taken whole.</summary>
    private static void AssertTakenWhole(TestGame game, string file, string action, bool anotherGames)
    {
        var s = game.Scene;
        switch (action)
        {
            case "continue":
                Assert.True(s.場景1.Active, s.讀檔問題說明.Text);
                Assert.Equal(file == "save" && anotherGames ? 31416 : 31415, game.Player.錢);
                break;
            case "save":
                Assert.True(game.Player.上次存檔成功, s.存檔問題說明.Text);
                Assert.Equal("", game.Player.上次存檔移開的損壞存檔);
                break;
            default:
                var hall = Hall(game);
                Assert.Equal(2, hall.人生墓園存檔.Count);
                Assert.Equal("舊墓", hall.人生墓園存檔[0]);
                break;
        }
    }

    /// <summary>What the player does that reads the file: a continue, a save of the life in play, or a placement.</summary>
    internal static void Play(TestGame game, string action)
    {
        var s = game.Scene;
        switch (action)
        {
            case "continue":
                s.ResetPlayerData();
                s.場景1.SetActive(false);
                s.主選單.SetActive(true);
                s.讀檔();
                break;
            case "save":
                game.Player.錢 = 27182;
                s.場景1.SetActive(true);
                s.自動存檔();
                break;
            default:
                s.結束遊戲詢問框.SetActive(true);
                s.不放入殿堂();
                break;
        }
    }

    /// <summary>The hall as it stands on the disk, read whole.</summary>
    internal static PlayerLife Hall(TestGame game)
    {
        var hall = new PlayerLife();
        Assert.True(FieldJson.TryPopulate(hall, File.ReadAllBytes(game.HallPath), out string error), error);
        return hall;
    }
}
