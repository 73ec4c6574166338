using LifeSim.Platform;

namespace LifeSim.Tests;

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
