using LifeSim.Platform;

namespace LifeSim.Tests;

public class AtomicFileTests
{
    [Fact]
    public void Pages_saving_the_same_file_at_once_all_succeed_and_leave_one_whole_file()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-atomic", Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "velkarogamesave.dat");
        var contents = Enumerable.Range(0, 8).Select(i => Enumerable.Repeat((byte)('a' + i), 200_000).ToArray()).ToArray();
        try
        {
            Parallel.For(0, 64, i => AtomicFile.WriteAllBytes(path, contents[i % contents.Length]));
            byte[] written = File.ReadAllBytes(path);
            Assert.Contains(contents, c => c.AsSpan().SequenceEqual(written));
            Assert.Equal([path], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

public class StaleTemporaryTests
{
    // Held: a write may be running, so only the temporaries past the age no write reaches go.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_the_data_folder_removes_only_the_temporaries_of_writes_cut_short(bool held)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string hex = new('a', 32);
        // name, age in minutes, whether it stays while the folder is held
        var files = new (string Name, int Minutes, bool StaysWhileHeld)[]
        {
            ("velkarogamesave.dat." + hex + ".tmp", 90, false),
            ("preferences.json." + hex.Replace('a', '0') + ".tmp", 2, false),
            ("velkarolifegamesave.dat." + hex.Replace('a', 'f') + ".tmp", 0, true),
        };
        string[] others = ["velkarogamesave.dat", "notes.tmp", "velkarogamesave.dat.1234.tmp"];
        try
        {
            foreach (var name in files.Select(f => f.Name).Concat(others))
            {
                File.WriteAllText(Path.Combine(folder, name), "x");
                File.SetLastWriteTimeUtc(Path.Combine(folder, name), DateTime.UtcNow.AddMinutes(-90));
            }
            foreach (var (name, minutes, _) in files) File.SetLastWriteTimeUtc(Path.Combine(folder, name), DateTime.UtcNow.AddMinutes(-minutes));
            var log = new RecordingLog();
            using (held ? FolderLock.For(folder).Enter() : null) _ = new FolderFiles(folder, log: log);
            foreach (var (name, _, staysWhileHeld) in files) Assert.True(File.Exists(Path.Combine(folder, name)) == (held && staysWhileHeld), name);
            Assert.All(others, name => Assert.True(File.Exists(Path.Combine(folder, name)), name));
            Assert.Empty(log.Failures);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

public class SaveFailureTests
{
    // A folder standing where the save file should go makes every save fail (one in the place of
    // the preferences lets the file land: see SaveAndKeysTests).
    [Theory]
    [InlineData("/velkarogamesave.dat")]
    public void A_refused_auto_save_is_neither_counted_nor_taken_for_a_success(string blocked)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        using var game = new TestGame(folder: folder, preferences: new JsonFilePreferences(folder + "/preferences.json"));
        var s = game.Scene;
        s.ResetPlayerData();
        s.場景1.SetActive(true);
        game.Player.是否為直面人生 = "是";
        Directory.CreateDirectory(folder + blocked);

        s.自動存檔();

        Assert.Equal(0, game.Player.自動存檔次數);
        Assert.False(game.Player.上次存檔成功);
        Assert.True(s.已成功保存人生進度.Active);
        Assert.True(s.存檔問題說明.Active);
        // Told as what stands there, not as a full disk.
        Assert.Equal(PlayerData.存檔位置不是檔案說明(new NotAFileException(folder + blocked, "一個資料夾")), s.存檔問題說明.Text);
        Assert.True(s.場景1.Active); // told over the game, which goes on
        Assert.Equal([(LogSeverity.Error, "存檔失敗，velkarogamesave.dat的位置上是一個資料夾，不是檔案: " + folder + blocked)], game.Failures);

        s.關閉已成功保存人生進度彈窗();
        Directory.Delete(folder + blocked);
        s.自動存檔();
        Assert.Equal(1, game.Player.自動存檔次數);
        Assert.False(s.已成功保存人生進度.Active);
    }

    [Fact]
    public void The_save_notice_says_when_the_save_failed()
    {
        using var game = new TestGame();
        var s = game.Scene;
        s.ResetPlayerData();
        s.存檔();
        s.存檔顯示提示窗();
        Assert.False(s.存檔問題說明.Active);

        Directory.Delete(game.Folder, true);
        Directory.CreateDirectory(game.Folder + "/velkarogamesave.dat");
        s.存檔();
        s.存檔顯示提示窗();
        Assert.True(s.存檔問題說明.Active);
        Assert.StartsWith("存檔失敗了......", s.存檔問題說明.Text);
        Assert.True(s.已成功保存人生進度.Active);
    }
}

public class DamagedCopyTests
{
    // How many earlier copies of other bytes, of the same length, lie newer than the one that holds the file's bytes.
    [Theory]
    [InlineData(0, true)]
    [InlineData(DamagedCopies.Examined - 1, true)]
    [InlineData(DamagedCopies.Examined, false)]
    public void A_file_set_aside_is_kept_once_when_a_copy_among_the_newest_examined_holds_its_bytes(int newer, bool keptOnce)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        string path = folder + "/velkarogamesave.dat";
        string copy(int n) => folder + "/velkarogamesave.damaged-20200101-" + n.ToString("000000") + ".dat";
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(copy(0), "壞掉的存檔00");
            for (int n = 1; n <= newer; n++) File.WriteAllText(copy(n), "壞掉的存檔" + n.ToString("00"));
            // A link to the same bytes elsewhere is never counted as keeping them.
            File.WriteAllText(folder + "/elsewhere", "壞掉的存檔00");
            File.CreateSymbolicLink(copy(99), folder + "/elsewhere");
            File.WriteAllText(path, "壞掉的存檔00");

            string kept = SetAside.Move(path, new DateTime(2020, 1, 2));
            Assert.False(File.Exists(path));
            Assert.Equal(keptOnce ? copy(0) : folder + "/velkarogamesave.damaged-20200102-000000.dat", kept);
            Assert.Equal("壞掉的存檔00", File.ReadAllText(kept));
            Assert.Equal(newer + 2 + (keptOnce ? 0 : 1), Directory.GetFiles(folder, "*.damaged-*").Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Two equal copies past the length any read takes are never compared whole: the new one is kept as
    // its own, at once; at that length they are compared and kept once.
    [Theory]
    [InlineData(DamagedCopies.Compared, true)]
    [InlineData(DamagedCopies.Compared + 1, false)]
    [InlineData(3L * 1024 * 1024 * 1024, false)]
    public void Copies_longer_than_any_read_are_not_compared_and_each_is_kept(long length, bool keptOnce)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        string path = folder + "/velkarolifegamesave.dat", earlier = folder + "/velkarolifegamesave.damaged-20200101-000000.dat";
        Directory.CreateDirectory(folder);
        try
        {
            // Sparse: all zeros, taking no room on the disk.
            foreach (string name in new[] { earlier, path })
                using (var file = new FileStream(name, FileMode.CreateNew)) file.SetLength(length);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            string kept = SetAside.Move(path, new DateTime(2020, 1, 2));
            if (!keptOnce) Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromMilliseconds(500));
            Assert.Equal(keptOnce ? earlier : folder + "/velkarolifegamesave.damaged-20200102-000000.dat", kept);
            Assert.Equal(keptOnce ? 1 : 2, Directory.GetFiles(folder).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_longest_copy_compared_is_the_longest_file_any_read_takes()
    {
        Assert.Equal(DamagedCopies.Compared, Math.Max(Math.Max(PlayerLife.人生殿堂大小上限, PlayerDataBase.存檔大小上限), JsonFilePreferences.SizeLimit));
    }
}
