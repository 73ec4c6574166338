/*
 * Checks which files the constructor of FolderFiles deletes from its folder. Three names with a
 * 32-digit hex part before .tmp are aged 90, 2 and 0 minutes and stand beside three names of other
 * shapes. The test runs once with the folder's lock held and once without, then compares what is
 * left and expects no failure in the log.
 */
using LifeSim.Platform;

namespace LifeSim.Tests;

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
                // Every file is first made 90 minutes old, and the next loop gives the hex-named
                // ones their own ages. The others stay old, so only their names can spare them.
                File.SetLastWriteTimeUtc(Path.Combine(folder, name), DateTime.UtcNow.AddMinutes(-90));
            }
            foreach (var (name, minutes, _) in files) File.SetLastWriteTimeUtc(Path.Combine(folder, name), DateTime.UtcNow.AddMinutes(-minutes));
            var log = new RecordingLog();
            using (held ? FolderLock.For(folder).Enter() : null) _ = new FolderFiles(folder, log: log);
            // With the lock held only the file aged 0 minutes stays; without it the expected value
            // is false for all three.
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
