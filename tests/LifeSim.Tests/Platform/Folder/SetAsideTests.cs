using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>A damaged file is set aside by one rename that happens whole or leaves nothing: never a link or a copy.</summary>
public class SetAsideTests
{
    private const int EPERM = 1, EIO = 5, EACCES = 13, EINVAL = 22, ENOSYS = 38, ESTALE = 116;

    private static readonly byte[] Damage = "{\"錢\":"u8.ToArray();

    private static string[] Names(string folder) => Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Continues or saves on the damaged save, which cannot be moved, 30 times: each tells it stays where
    /// it is (a save is not made); the folder gains nothing.
    /// </summary>
    private static void AgainAndAgain(SavedFolder folder, string step)
    {
        var game = folder.Game;
        var s = game.Scene;
        var before = Names(game.Folder);
        for (int i = 0; i < 30; i++)
        {
            if (step == "continue")
            {
                s.場景1.SetActive(false);
                s.主選單.SetActive(true);
                s.讀檔();
                Assert.Equal(PlayerData.存檔無法移開說明(game.SavePath), s.讀檔問題說明.Text);
                s.關閉目前沒有保存中的人生進度();
            }
            else
            {
                s.場景1.SetActive(true);
                game.Player.錢 = 27182 + i;
                s.自動存檔();
                Assert.Equal(PlayerDataBase.存檔結果.損壞存檔擋路, game.Player.上次存檔結果);
                Assert.Equal(PlayerData.損壞存檔擋路說明(game.SavePath), s.存檔問題說明.Text);
                s.關閉已成功保存人生進度彈窗();
            }
        }
        Assert.Equal(before, Names(game.Folder));
        Assert.Equal(Damage, File.ReadAllBytes(game.SavePath));
        Assert.Contains(game.Failures, f => f.Severity == LogSeverity.Error && f.Line.StartsWith("損壞的存檔無法移開: "));
    }

    private static LinuxCalls Calls(RenameCall? renameNoReplace = null, RenameCall? rename = null) =>
        new(LinuxCalls.LibcStatx, LinuxCalls.LibcOpen, _ => null, renameNoReplace: renameNoReplace, rename: rename);

    // How the rename of the save is refused: at once, or where the file system has no rename without
    // replace (its plain rename refused then).
    [Theory]
    [InlineData(EPERM, 0, "continue")]
    [InlineData(EACCES, 0, "continue")]
    [InlineData(ENOSYS, EPERM, "continue")]
    [InlineData(EINVAL, EPERM, "continue")]
    [InlineData(EPERM, 0, "save")]
    [InlineData(ENOSYS, EPERM, "save")]
    public void Continues_and_saves_on_a_damaged_save_the_system_will_not_rename_add_no_file(int noReplaceError, int renameError, string step)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the calls of Linux");
        using var folder = new SavedFolder();
        string save = Path.GetFullPath(folder.Game.SavePath);
        var calls = Calls(
            (from, to) => from == save ? OddFileTests.Refuse(noReplaceError) : LinuxCalls.LibcRenameNoReplace(from, to),
            (from, to) => from == save ? OddFileTests.Refuse(renameError) : LinuxCalls.LibcRename(from, to));
        File.WriteAllBytes(save, Damage);
        using (LinuxCalls.StandIn(calls)) AgainAndAgain(folder, step);
    }

    // A folder only added to (chattr +a) refuses the rename and then the removal of every temporary
    // a save made: a save that will be refused must make none.
    [Theory]
    [InlineData("continue")]
    [InlineData("save")]
    public void Continues_and_saves_on_a_damaged_save_in_a_folder_only_added_to_add_no_file(string step)
    {
        FaultyFiles files = null!;
        using var folder = new SavedFolder(f => files = new FaultyFiles(f));
        File.WriteAllBytes(folder.Game.SavePath, Damage);
        files.AppendOnly = true;
        AgainAndAgain(folder, step);
    }

    // The same folder with the preferences damaged: their refusal comes before the save's file is written.
    [Fact]
    public void Saves_on_damaged_preferences_in_a_folder_only_added_to_add_no_file()
    {
        FaultyFiles files = null!;
        using var folder = new SavedFolder(f => files = new FaultyFiles(f));
        var game = folder.Game;
        var s = game.Scene;
        File.WriteAllBytes(game.PreferencesPath, Damage);
        files.AppendOnly = true;
        var before = Names(game.Folder);
        for (int i = 0; i < 30; i++)
        {
            s.場景1.SetActive(true);
            game.Player.錢 = 27182 + i;
            s.自動存檔();
            Assert.Equal(PlayerDataBase.存檔結果.設定檔損壞擋路, game.Player.上次存檔結果);
            s.關閉已成功保存人生進度彈窗();
        }
        Assert.Equal(before, Names(game.Folder));
        Assert.Equal(Damage, File.ReadAllBytes(game.PreferencesPath));
    }

    // The system's own refusals: an immutable save, and a folder one may add to but not take from
    // (there a link is made and its unlink refused).
    [Theory]
    [InlineData("+i", false, "continue")]
    [InlineData("+a", true, "continue")]
    [InlineData("+i", false, "save")]
    [InlineData("+a", true, "save")]
    public void Continues_and_saves_on_a_damaged_save_that_cannot_move_on_this_disk_add_no_file(string attribute, bool onFolder, string step)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") Assert.Skip("chattr needs root on Linux");
        using var folder = new SavedFolder();
        File.WriteAllBytes(folder.Game.SavePath, Damage);
        string target = onFolder ? folder.Game.Folder : folder.Game.SavePath;
        if (!Chattr(attribute, target)) Assert.Skip("this file system keeps no such attribute");
        try
        {
            AgainAndAgain(folder, step);
        }
        finally
        {
            Assert.True(Chattr("-" + attribute[1..], target));
        }
    }

    private static bool Chattr(string attribute, string path)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [attribute, path]) { RedirectStandardError = true })!;
        chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        return chattr.ExitCode == 0;
    }

    // Where the file system has no rename without replace, the plain rename moves it, never over a name
    // taken: a copy already at the first dated name stays as it was.
    [Theory]
    [InlineData(ENOSYS)]
    [InlineData(EINVAL)]
    public void Without_a_rename_that_never_replaces_a_taken_name_is_passed_by(int error)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the calls of Linux");
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = folder + "/velkarogamesave.dat", taken = folder + "/velkarogamesave.damaged-20200102-000000.dat";
            File.WriteAllText(path, "壞掉的存檔");
            File.WriteAllText(taken, "別的");
            string kept;
            using (LinuxCalls.StandIn(Calls((_, _) => OddFileTests.Refuse(error))))
                kept = SetAside.Move(path, new DateTime(2020, 1, 2));
            Assert.Equal(folder + "/velkarogamesave.damaged-20200102-000000-2.dat", kept);
            Assert.Equal("壞掉的存檔", File.ReadAllText(kept));
            Assert.Equal("別的", File.ReadAllText(taken));
            Assert.False(File.Exists(path));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // There a look at the dated name that the system refused is something standing there, never nothing:
    // no plain rename is made over it.
    [Theory]
    [InlineData(ENOSYS, EIO)]
    [InlineData(EINVAL, ESTALE)]
    public void Without_a_rename_that_never_replaces_a_refused_look_at_the_dated_name_stops_the_move(int error, int lookError)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the calls of Linux");
        string folder = Path.Combine(Path.GetTempPath(), "lifesim-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = folder + "/velkarogamesave.dat";
            File.WriteAllText(path, "壞掉的存檔");
            int renames = 0;
            var calls = new LinuxCalls(
                (at, name, flags, mask, record) => name.Contains(".damaged-") ? OddFileTests.Refuse(lookError) : LinuxCalls.LibcStatx(at, name, flags, mask, record),
                LinuxCalls.LibcOpen, _ => null,
                renameNoReplace: (_, _) => OddFileTests.Refuse(error),
                rename: (from, to) =>
                {
                    renames++;
                    return LinuxCalls.LibcRename(from, to);
                });
            IOException refused;
            using (LinuxCalls.StandIn(calls))
                refused = Assert.ThrowsAny<IOException>(() => SetAside.Move(path, new DateTime(2020, 1, 2)));
            Assert.Equal(lookError, refused.HResult);
            Assert.Equal(0, renames);
            Assert.Equal("壞掉的存檔", File.ReadAllText(path));
            Assert.Equal(["velkarogamesave.dat"], Names(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
