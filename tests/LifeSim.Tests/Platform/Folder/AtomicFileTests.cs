/*
 * Writes eight different contents to one path from 64 parallel calls and checks that the file ends
 * up whole.
 */
using LifeSim.Platform;

namespace LifeSim.Tests;

public class AtomicFileTests
{
    [Fact]
    public void Pages_saving_the_same_file_at_once_all_succeed_and_leave_one_whole_file()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-atomic", Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "velkarogamesave.dat");
        // Each content is one letter repeated, so a mixture of two writes equals none of them.
        var contents = Enumerable.Range(0, 8).Select(i => Enumerable.Repeat((byte)('a' + i), 200_000).ToArray()).ToArray();
        try
        {
            Parallel.For(0, 64, i => AtomicFile.WriteAllBytes(path, contents[i % contents.Length]));
            byte[] written = File.ReadAllBytes(path);
            Assert.Contains(contents, c => c.AsSpan().SequenceEqual(written));
            // Temporary files must be gone too.
            Assert.Equal([path], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
