using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A file is known by what it is: which file (device and inode), its length, last write and change.</summary>
public class FileIdentityTests
{
    [Fact]
    public void Preferences_of_one_length_another_game_wrote_within_one_tick_are_read_anew()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        string path = folder + "/preferences.json";
        try
        {
            var mine = new JsonFilePreferences(path);
            var theirs = new JsonFilePreferences(path);
            mine.SetString("k", "a");
            mine.Save();
            theirs.Reload();
            Assert.Equal("a", theirs.GetString("k", ""));
            var written = File.GetLastWriteTimeUtc(path);
            long length = new FileInfo(path).Length;

            // The file system's clock had not moved: the same length, the same write time.
            mine.SetString("k", "b");
            mine.Save();
            File.SetLastWriteTimeUtc(path, written);
            Assert.Equal(length, new FileInfo(path).Length);
            theirs.Reload();
            Assert.Equal("b", theirs.GetString("k", ""));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // What stands at the name is told by the stamp's kind, a length by a file's alone; anything else put in a file's place is a change.
    [Theory]
    [InlineData("a file", FileStampKind.File, 4L)]
    [InlineData("a link to a file", FileStampKind.File, 4L)]
    [InlineData("a folder", FileStampKind.NotAFile, 0L)]
    [InlineData("a pipe", FileStampKind.NotAFile, 0L)]
    public void A_stamp_tells_by_its_kind_what_stands_at_the_name(string what, FileStampKind kind, long length)
    {
        if (what is "a pipe" or "a link to a file" && !OperatingSystem.IsLinux()) Assert.Skip("only Linux makes " + what + " here");
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var files = new FolderFiles(folder);
        string path = folder + "/file";
        try
        {
            File.WriteAllText(folder + "/kept", "kept");
            var kept = files.Stamp(folder + "/kept")!.Value;
            switch (what)
            {
                case "a file": File.WriteAllText(path, "kept"); break;
                case "a link to a file": File.CreateSymbolicLink(path, folder + "/kept"); break;
                case "a folder": Directory.CreateDirectory(path); break;
                default: OddFileTests.Pipe(path); break;
            }
            var stamp = files.Stamp(path)!.Value;
            Assert.Equal((kind, length), (stamp.Kind, stamp.Length));
            Assert.Equal(what == "a link to a file", stamp == kept);
            Assert.NotEqual(FileStamp.Unlooked, stamp);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Read in pieces without a copy of the file: the digest of its bytes as a whole read has them, one past the limit refused.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16 * 1024)]
    [InlineData(16 * 1024 + 1)]
    [InlineData(100_000)]
    public void A_file_s_digest_read_from_the_folder_is_that_of_its_bytes(int length)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        var files = new FolderFiles(folder);
        try
        {
            var bytes = new byte[length];
            new Random(length).NextBytes(bytes);
            File.WriteAllBytes(folder + "/file", bytes);
            Assert.Equal(FileDigest.Of(bytes), files.Digest(folder + "/file", length));
            Assert.Equal(FileDigest.Of(files.ReadAllBytes(folder + "/file", length)), files.Digest(folder + "/file", length));
            if (length > 0) Assert.NotEqual(FileDigest.Of(bytes.AsSpan(1)), files.Digest(folder + "/file", length));
            if (length > 0) Assert.Throws<FileTooLargeException>(() => files.Digest(folder + "/file", length - 1));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Where the disk tells no birth and keeps whole seconds, two writes of one length within a second
    // bring the file back to the inode and the stamp the other game last saw: only the bytes tell.
    [Theory]
    [InlineData("a stand-in disk of coarse stamps")]
    [InlineData("an ext4 with 128-byte inodes")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Preferences_of_one_length_another_game_wrote_twice_within_one_second_are_read_anew(string disk)
    {
        bool real = disk.StartsWith("an ext4");
        using var mount = real ? TemporaryMount.TryMountSmallInodeExt4() : null;
        if (real && mount == null) Assert.Skip("this machine does not let the tests mount an ext4 image");
        string folder = mount != null ? mount.Path + "/data" : Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        try
        {
            IFiles Layer() => real ? new FolderFiles(folder) : new FaultyFiles(folder) { CoarseStamps = true };
            var mine = new JsonFilePreferences(Layer(), "/preferences.json");
            var theirs = new JsonFilePreferences(Layer(), "/preferences.json");
            var missed = new List<string>();
            for (int round = 0; round < 20; round++)
            {
                foreach (string value in new[] { "a" + round % 10, "b" + round % 10 })
                {
                    mine.SetString("k", value);
                    mine.Save();
                }
                theirs.Reload();
                if (theirs.GetString("k", "") != "b" + round % 10) missed.Add("round " + round);
            }
            Assert.Empty(missed);
        }
        finally
        {
            if (mount == null) Directory.Delete(folder, true);
        }
    }
}
