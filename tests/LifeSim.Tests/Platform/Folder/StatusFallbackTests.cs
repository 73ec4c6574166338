using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>Where statx is refused, the looks fall back to fstatat: the game still continues, saves and places, and a pipe never holds it.</summary>
public sealed class StatusFallbackTests : IDisposable
{
    private const int EPERM = 1, ENOSYS = 38;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));

    public StatusFallbackTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    // An old kernel lacks the call; a sandbox's filter refuses it.
    [Theory]
    [InlineData(ENOSYS)]
    [InlineData(EPERM)]
    public async Task Without_statx_a_life_continues_saves_and_places_and_a_pipe_at_the_save_is_named(int error)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the calls of Linux");
        using var saved = new SavedFolder();
        var game = saved.Game;
        var s = game.Scene;
        int refused = 0, fallbacks = 0;
        var calls = new LinuxCalls((_, _, _, _, _) =>
        {
            Interlocked.Increment(ref refused);
            return OddFileTests.Refuse(error);
        }, LinuxCalls.LibcOpen, _ => null, stat: (at, path, flags, record) =>
        {
            Interlocked.Increment(ref fallbacks);
            return LinuxCalls.LibcStat(at, path, flags, record);
        });
        using var standIn = LinuxCalls.StandIn(calls);

        s.ResetPlayerData();
        s.場景1.SetActive(false);
        s.主選單.SetActive(true);
        s.讀檔();
        Assert.True(s.場景1.Active, s.讀檔問題說明.Text);
        Assert.Equal(31415, game.Player.錢);

        game.Player.錢 = 27182;
        s.自動存檔();
        Assert.True(game.Player.上次存檔成功, s.存檔問題說明.Text);
        s.關閉已成功保存人生進度彈窗();

        Assert.False(File.Exists(game.HallPath));
        s.不放入殿堂();
        Assert.False(s.已成功保存人生進度.Active, s.存檔問題說明.Text);
        Assert.True(File.Exists(game.HallPath));

        File.Delete(game.SavePath);
        OddFileTests.Pipe(game.SavePath);
        s.ResetPlayerData();
        s.場景1.SetActive(false);
        s.主選單.SetActive(true);
        // On a thread of its own, so an open that blocks fails the test instead of hanging it.
        var answered = Task.Factory.StartNew(s.讀檔, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        await Promise.Kept(answered, FolderLockTests.PageBound, "the continue on a pipe", () => "no answer");
        Assert.Contains("一個具名管道", s.讀檔問題說明.Text);
        Assert.True(refused > 0 && fallbacks > 0);
        Assert.DoesNotContain(game.Failures, f => f.Line.Contains("讀不出來"));
    }

    // Where the layout of the fallback's record is not known, a name it finds is something that cannot be
    // looked at, as a refused look is: never nothing, which a write could replace unread.
    [Fact]
    public void Without_statx_on_an_architecture_of_unknown_layout_a_file_stands_unlooked_and_nothing_is_nothing()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the calls of Linux");
        File.WriteAllText(folder + "/file", "kept");
        var calls = new LinuxCalls((_, _, _, _, _) => OddFileTests.Refuse(ENOSYS), LinuxCalls.LibcOpen, _ => null,
            architecture: System.Runtime.InteropServices.Architecture.S390x);
        Assert.Equal(FileStampKind.Unlooked, LinuxFiles.Stamp(folder + "/file", calls)?.Kind);
        Assert.Null(LinuxFiles.Stamp(folder + "/nothing", calls));
        Assert.IsType<IOException>(Assert.ThrowsAny<IOException>(() => LinuxFiles.Open(folder + "/file", write: false, followLinks: true, calls).Dispose()));
        Assert.Throws<FileNotFoundException>(() => LinuxFiles.Open(folder + "/nothing", write: false, followLinks: true, calls).Dispose());
    }

    // glibc before 2.33 has fstatat only as __fxstatat, given the record's version: both tell what statx does.
    [Fact]
    public void Both_names_of_fstatat_tell_what_statx_tells_but_the_birth()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the calls of Linux");
        File.WriteAllText(folder + "/file", "kept");
        OddFileTests.Pipe(folder + "/pipe");
        File.CreateSymbolicLink(folder + "/to-file", "file");
        var statx = new LinuxCalls(LinuxCalls.LibcStatx, LinuxCalls.LibcOpen, _ => null);
        foreach (var stat in new[] { LinuxCalls.LibcStat, LinuxCalls.VersionedStatusAt })
        {
            var calls = new LinuxCalls((_, _, _, _, _) => OddFileTests.Refuse(EPERM), LinuxCalls.LibcOpen, _ => null, stat: stat);
            foreach (string name in new[] { "file", "pipe", "to-file", "nothing" })
                foreach (bool follow in new[] { false, true })
                    Assert.Equal(OddFileTests.Unborn(statx.Status(folder + "/" + name, follow)), calls.Status(folder + "/" + name, follow));
            using var handle = File.OpenHandle(folder + "/file");
            Assert.Equal(OddFileTests.Unborn(statx.Status(handle)), calls.Status(handle));
        }
    }

    [Theory]
    [InlineData(0u, "root")]
    [InlineData(3_999_999_999u, null)]
    public void A_user_is_named_by_the_system_s_user_database(uint uid, string? name)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the calls of Linux");
        Assert.Equal(name, LinuxCalls.Live.UserName(uid));
    }
}
