/*
 * Checks that a changed file is noticed even when its length and write time look the same, that
 * digests match the bytes, and that opening a file on Linux yields the very file that was looked
 * at. The first class works through two preference objects standing for two games on one path, and
 * through the folder layer. The second passes replacement open and statx calls to LinuxFiles, so a
 * test can refuse a call or swap the file between the look and the open. Tests work in folders of
 * their own, removed at the end.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A file is known by what it is: which file (device and inode), its length, last write and change.</summary>
public class FileIdentityTests
{
    /// <summary>
    /// Both values are one character long and the write time is set back by hand, so length and
    /// write time cannot reveal the second save. A reload that trusted those two alone would still
    /// answer "a".
    /// </summary>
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
            // This first reload makes the second object remember the file as it is now; without it
            // the later reload would have no old state to be misled by.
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
        // The folder must exist once this is constructed, because File.WriteAllBytes below does
        // not create one.
        var files = new FolderFiles(folder);
        try
        {
            var bytes = new byte[length];
            // Seeding with the length gives the same bytes on each run, so a failure can be
            // repeated.
            new Random(length).NextBytes(bytes);
            File.WriteAllBytes(folder + "/file", bytes);
            // The limit equals the file's length here, which must still be accepted; one byte less
            // is refused further down.
            Assert.Equal(FileDigest.Of(bytes), files.Digest(folder + "/file", length));
            Assert.Equal(FileDigest.Of(files.ReadAllBytes(folder + "/file", length)), files.Digest(folder + "/file", length));
            // Leaving out the first byte must change the digest. Length 0 is excluded because an
            // empty array has no slice starting at 1.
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
            // Each preference object gets a file layer of its own, as two separate games would
            // have, so nothing can pass between them except through the disk.
            IFiles Layer() => real ? new FolderFiles(folder) : new FaultyFiles(folder) { CoarseStamps = true };
            var mine = new JsonFilePreferences(Layer(), "/preferences.json");
            var theirs = new JsonFilePreferences(Layer(), "/preferences.json");
            var missed = new List<string>();
            // Repeated because a single round might miss the moment when both stamps agree. The
            // remainder keeps the number at one digit, so the values have equal length in all
            // twenty rounds.
            for (int round = 0; round < 20; round++)
            {
                foreach (string value in new[] { "a" + round % 10, "b" + round % 10 })
                {
                    mine.SetString("k", value);
                    mine.Save();
                }
                // Reloaded only after both saves, so the "a" value in between is never seen and
                // the state to compare with is that of the round before.
                theirs.Reload();
                // Failed rounds are collected so that the final assertion shows how many were
                // missed and which.
                if (theirs.GetString("k", "") != "b" + round % 10) missed.Add("round " + round);
            }
            Assert.Empty(missed);
        }
        finally
        {
            // A mounted image is released by its using declaration, so only the plain temporary
            // folder is deleted here.
            if (mount == null) Directory.Delete(folder, true);
        }
    }
}

/// <summary>An open on Linux: what stands at the name is looked at, and the opened descriptor must be that very file.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class LinuxOpenTests : IDisposable
{
    /// <summary>
    /// Linux error numbers: a call cut short by a signal, a failed input or output, and what an
    /// open with O_NOFOLLOW gives on a link.
    /// </summary>
    private const int EINTR = 4, EIO = 5, ELOOP = 40;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
    private readonly string path, outside;

    /// <summary>
    /// The test framework builds a new instance for each test, so each starts with fresh files. The
    /// skip comes before the folder is created, as Dispose does not run after a constructor that
    /// throws.
    /// </summary>
    public LinuxOpenTests()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the open of Linux");
        Directory.CreateDirectory(folder + "/outside");
        path = folder + "/velkarogamesave.dat";
        outside = folder + "/outside/other.txt";
        File.WriteAllText(path, "mine");
        File.WriteAllText(outside, "another's");
    }

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// A test replaces just the call it wants to disturb; the others go to the real libc.
    /// </summary>
    private static LinuxCalls Calls(OpenCall? open = null, StatxCall? statx = null) =>
        new(statx ?? LinuxCalls.LibcStatx, open ?? LinuxCalls.LibcOpen, _ => null);

    /// <summary>
    /// The stream takes over the handle, so disposing it also closes the descriptor.
    /// </summary>
    private static string Read(Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        using var stream = new FileStream(handle, FileAccess.Read);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void An_open_a_signal_cuts_short_is_made_again()
    {
        int interrupted = 0;
        // Refuses the first three opens of this path and lets the fourth through, which is why the
        // counter ends at 4.
        var calls = Calls(open: (p, flags) => p == path && interrupted++ < 3 ? OddFileTests.Refuse(EINTR) : LinuxCalls.LibcOpen(p, flags));
        Assert.Equal("mine", Read(LinuxFiles.Open(path, write: false, followLinks: true, calls)));
        Assert.Equal(4, interrupted);
    }

    [Fact]
    public void A_descriptor_whose_status_cannot_be_read_is_told_as_the_system_s_failure_not_as_an_odd_file()
    {
        // An empty path is how statx is asked about an already open descriptor, so the look at the
        // name succeeds and only the check after the open fails.
        var calls = Calls(statx: (at, p, flags, mask, record) => p == "" ? OddFileTests.Refuse(EIO) : LinuxCalls.LibcStatx(at, p, flags, mask, record));
        var failed = Assert.Throws<IOException>(() => LinuxFiles.Open(path, write: false, followLinks: true, calls));
        // The error number itself must come through in HResult, so a caller can tell this failure
        // from a NotAFileException.
        Assert.Equal(EIO, failed.HResult);
        Assert.Equal(Marshal.GetPInvokeErrorMessage(EIO) + ": " + path, failed.Message);
    }

    [Fact]
    public void A_look_at_the_name_the_system_refuses_is_told_as_the_system_s_failure_not_as_a_swap()
    {
        // Here the look by name is refused, so the open must fail with that error and not claim
        // that the file was exchanged.
        var calls = Calls(statx: (at, p, flags, mask, record) => p == path ? OddFileTests.Refuse(EIO) : LinuxCalls.LibcStatx(at, p, flags, mask, record));
        var failed = Assert.Throws<IOException>(() => LinuxFiles.Open(path, write: false, followLinks: true, calls));
        Assert.Equal(EIO, failed.HResult);
        Assert.Equal(Marshal.GetPInvokeErrorMessage(EIO) + ": " + path, failed.Message);
    }

    // A stamp of nothing there lets a write replace the name unread; only a missing name may say so.
    [Theory]
    [InlineData(EIO, true)]
    [InlineData(ELOOP, true)]
    [InlineData(2, false)]
    [InlineData(20, false)]
    public void A_look_the_system_refuses_is_not_stamped_as_nothing_there(int errno, bool somethingThere)
    {
        var calls = Calls(statx: (at, p, flags, mask, record) => p == path ? OddFileTests.Refuse(errno) : LinuxCalls.LibcStatx(at, p, flags, mask, record));
        var stamp = LinuxFiles.Stamp(path, calls);
        Assert.Equal(somethingThere, stamp != null);
        // The stamp made after a refused look must differ from the file's real one, or a
        // comparison could take an unseen file for an unchanged one.
        if (stamp is { } unlooked) Assert.NotEqual(LinuxFiles.Stamp(path, Calls())!.Value, unlooked);
    }

    // A sandbox's filter may refuse one call: statx is still asked the next time.
    [Fact]
    public void One_refused_statx_falls_back_for_that_call_only()
    {
        int asked = 0;
        // Refuses the first call with 1, EPERM, and passes the later ones on.
        var calls = Calls(statx: (at, p, flags, mask, record) => asked++ == 0 ? OddFileTests.Refuse(1) : LinuxCalls.LibcStatx(at, p, flags, mask, record));
        var first = calls.Status(path, followLinks: true);
        // The fallback's answer must match the statx answer once that has gone through Unborn,
        // which shows that the two differ in nothing else.
        Assert.Equal(first, OddFileTests.Unborn(calls.Status(path, followLinks: true)));
        Assert.Equal(first, OddFileTests.Unborn(Calls().Status(path, followLinks: true)));
        // Two calls went through the counting replacement, so statx was tried again after the
        // refusal. The third status above uses fresh calls and is not counted.
        Assert.Equal(2, asked);
    }

    // What is swapped in between the look and the open, and what the game names it: a pipe opened
    // without waiting, and (on a system whose O_NOFOLLOW the flags missed) a link to another regular file.
    public static TheoryData<string, bool, string> Swaps => new()
    {
        { "a pipe", true, "一個具名管道" },
        { "a pipe", false, "一個具名管道" },
        { "a link to a file outside", false, "一個連結" },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void Whatever_is_swapped_in_between_the_look_and_the_open_is_refused_by_the_check_after_it(string swap, bool followLinks, string named)
    {
        // The look has already been done when this runs, so the swap falls exactly between it and
        // the open. Clearing O_NOFOLLOW lets the kernel open the link, which leaves the refusal to
        // the check on the descriptor.
        var calls = Calls(open: (p, flags) =>
        {
            if (p != path) return LinuxCalls.LibcOpen(p, flags);
            File.Delete(path);
            // The mode is read and write for owner, group and others, before the umask. O_NONBLOCK
            // stays in the flags, so opening the pipe does not wait for a writer.
            if (swap == "a pipe") Assert.Equal(0, MakePipe(path, 0b110_110_110));
            else File.CreateSymbolicLink(path, outside);
            // As where the flags given for this architecture were not its O_NOFOLLOW.
            return LinuxCalls.LibcOpen(p, flags & ~LinuxFiles.FlagsOf(RuntimeInformation.ProcessArchitecture).O_NOFOLLOW);
        });
        var refused = Assert.Throws<NotAFileException>(() => LinuxFiles.Open(path, write: false, followLinks, calls));
        Assert.Equal(named, refused.What);
    }

    // Another game's save renames its file over the name: the open looks again and reads that file.
    [Fact]
    public void A_file_renamed_over_the_name_between_the_look_and_the_open_is_looked_at_again_and_read()
    {
        int swapped = 0;
        var calls = Calls(open: (p, flags) =>
        {
            // Only the first open is disturbed. Its descriptor is not the file that was looked at,
            // so a second look and open follow, and the counter ends at 2.
            if (p == path && swapped++ == 0) File.Move(outside, path, overwrite: true);
            return LinuxCalls.LibcOpen(p, flags);
        });
        Assert.Equal("another's", Read(LinuxFiles.Open(path, write: false, followLinks: true, calls)));
        Assert.Equal(2, swapped);
    }

    [Fact]
    public void A_link_swapped_in_before_the_open_is_not_followed_by_it()
    {
        var opened = new List<(int, int)>();
        // Unlike the swap test above, the flags are passed on unchanged, so it is the kernel's own
        // refusal of the link that is tested.
        var calls = Calls(open: (p, flags) =>
        {
            if (p != path) return LinuxCalls.LibcOpen(p, flags);
            File.Delete(path);
            File.CreateSymbolicLink(path, outside);
            int fd = LinuxCalls.LibcOpen(p, flags);
            // The error is read straight after the open, before another native call can overwrite
            // it.
            opened.Add((fd, fd < 0 ? Marshal.GetLastPInvokeError() : 0));
            // Closes a descriptor that should not have been obtained, so a failing run leaks none.
            if (fd >= 0) Close(fd);
            // Hands the real error on to the code under test. Had the open succeeded, EIO would be
            // reported instead and the assertion on the link would fail.
            return fd < 0 ? OddFileTests.Refuse(opened[^1].Item2) : OddFileTests.Refuse(EIO);
        });
        Assert.Equal("一個連結", Assert.Throws<NotAFileException>(() => LinuxFiles.Open(path, write: true, followLinks: false, calls)).What);
        Assert.Equal([(-1, ELOOP)], opened);
    }

    // The headers of the system the tests run on, where a compiler has them; the values of the other
    // architectures, as their asm/fcntl.h give them, in the headers' own octal.
    [Theory]
    [InlineData(Architecture.X64, "0400000")]
    [InlineData(Architecture.X86, "0400000")]
    [InlineData(Architecture.S390x, "0400000")]
    [InlineData(Architecture.RiscV64, "0400000")]
    [InlineData(Architecture.LoongArch64, "0400000")]
    [InlineData(Architecture.Arm64, "0100000")]
    [InlineData(Architecture.Arm, "0100000")]
    [InlineData(Architecture.Armv6, "0100000")]
    [InlineData(Architecture.Ppc64le, "0100000")]
    public void O_NOFOLLOW_is_the_architecture_s_own(Architecture architecture, string octal)
    {
        var flags = LinuxFiles.FlagsOf(architecture);
        // Octal 0400000 is 131072 and 0100000 is 32768. A wrong value would set some other flag,
        // and links would be followed without any error.
        Assert.Equal(Convert.ToInt32(octal, 8), flags.O_NOFOLLOW);
        Assert.Equal((Convert.ToInt32("04000", 8), Convert.ToInt32("02000000", 8)), (flags.O_NONBLOCK, flags.O_CLOEXEC));
    }

    [Fact]
    public void Every_constant_is_what_this_system_s_headers_say()
    {
        var named = new Dictionary<string, long>();
        // Any constant in these two types with an all-capitals name is taken for a C macro and
        // compared with the headers. A new constant that is no macro in the included headers needs
        // a name with small letters, or the C program will not compile.
        foreach (var type in new[] { typeof(LinuxFiles), typeof(LinuxCalls) })
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
                if (field.IsLiteral && field.Name.ToUpperInvariant() == field.Name) named[field.Name] = Convert.ToInt64(field.GetRawConstantValue());
        var flags = LinuxFiles.FlagsOf(RuntimeInformation.ProcessArchitecture);
        // These three depend on the architecture and come from FlagsOf, so they are added by hand
        // to the constants found by reflection.
        named["O_NONBLOCK"] = flags.O_NONBLOCK;
        named["O_NOFOLLOW"] = flags.O_NOFOLLOW;
        named["O_CLOEXEC"] = flags.O_CLOEXEC;
        // The generated program prints one line per name, the name and its value, which is split
        // at the space further down.
        string source = "#define _GNU_SOURCE\n#include <fcntl.h>\n#include <errno.h>\n#include <sys/stat.h>\n#include <sys/file.h>\n#include <stdio.h>\nint main(void) {\n"
            + string.Concat(named.Keys.Order().Select(name => "printf(\"" + name + " %lld\\n\", (long long)(" + name + "));\n")) + "return 0; }\n";
        File.WriteAllText(folder + "/headers.c", source);
        try
        {
            // A missing compiler makes Process.Start throw, and the test is skipped. A compiler
            // that runs but rejects the source fails the test inside Run.
            Run("cc", "-o", folder + "/headers", folder + "/headers.c");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Skip("no C compiler to read the headers with");
        }
        var told = Run(folder + "/headers").Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')).ToDictionary(p => p[0], p => long.Parse(p[1]));
        // Both sides are sorted by name, so only a missing name or a different value can fail.
        Assert.Equal(named.OrderBy(p => p.Key), told.OrderBy(p => p.Key));
    }

    /// <summary>
    /// Returns what the program printed; a nonzero exit code fails the test with the error output
    /// as its message.
    /// </summary>
    private static string Run(string program, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        string output = run.StandardOutput.ReadToEnd();
        string errors = run.StandardError.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, errors);
        return output;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
