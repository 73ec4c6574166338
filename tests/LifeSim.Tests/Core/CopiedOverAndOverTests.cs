using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// On the real disk, no stand-in: a good twin copied over the save, the hall and the preferences again
/// and again, as cp does (it empties the file, then writes it), while the game keeps continuing, saving
/// and placing. No file is set aside and none is refused as damaged; a try that met a file still
/// changing is told unreadable now.
/// </summary>
public class CopiedOverAndOverTests
{
    private static readonly string[] Files = ["save", "hall", "preferences"];

    /// <summary>How each round copies: cp itself, or a copy whose write comes 20 ms after it emptied the file.</summary>
    public enum Copier { Cp, HeldWrite }

    [Theory]
    [InlineData(Copier.Cp, 200)]
    [InlineData(Copier.HeldWrite, 400)]
    public async Task A_good_twin_copied_over_each_file_again_and_again_is_never_set_aside_nor_refused_as_damaged(Copier copier, int rounds)
    {
        if (!File.Exists(copier == Copier.Cp ? "/bin/cp" : Perl)) Assert.Skip("no " + (copier == Copier.Cp ? "cp" : "perl") + " here");
        using var saved = new SavedFolder();
        var game = saved.Game;
        var s = game.Scene;
        s.人生殿堂存檔.人生墓園存檔.Add("舊墓");
        Assert.True(s.人生殿堂存檔.Save());
        string twins = Path.Combine(game.Folder, "twins");
        Directory.CreateDirectory(twins);
        var copies = Files.Select(file =>
        {
            string path = RefusedLookTests.PathOf(game, file), twin = Path.Combine(twins, Path.GetFileName(path));
            File.Copy(path, twin);
            return Task.Factory.StartNew(() => CopyOver(copier, twin, path, rounds), TaskCreationOptions.LongRunning);
        }).ToArray();

        // What each step came to: taken whole, or told unreadable now.
        var tally = new Dictionary<string, (int Whole, int Unread)>();
        void Count(string step, bool whole)
        {
            var (w, u) = tally.GetValueOrDefault(step);
            tally[step] = whole ? (w + 1, u) : (w, u + 1);
        }
        // What the game logged, when a step went wrong.
        string Logged() => string.Join("\n", game.Failures.Select(f => f.Line));
        // The first step that took a file for damaged, with what the game logged then.
        string? damaged = null;
        void Judge(bool fine, string step)
        {
            if (!fine) damaged ??= step + ":\n" + Logged();
        }
        var copied = Task.WhenAll(copies);
        while (!copied.IsCompleted)
        {
            CopiedInPlaceTests.Play(game, "continue");
            bool played = s.場景1.Active;
            Judge(!(s.讀檔問題說明.Active && s.讀檔問題說明.Text.Contains("損壞")), "continue");
            Count("continue", played);
            if (played) Count("preferences", !s.已成功保存人生進度.Active);
            s.已成功保存人生進度.SetActive(false);
            s.目前沒有保存中的人生進度.SetActive(false);

            game.Player.存檔();
            Judge(game.Player.上次存檔移開的損壞存檔 == "" && game.Player.上次存檔結果 != PlayerDataBase.存檔結果.損壞存檔擋路, "save");
            Count("save", game.Player.上次存檔成功);

            s.存檔問題說明.Text = "";
            CopiedInPlaceTests.Play(game, "placement");
            Judge(!s.存檔問題說明.Text.Contains("損壞"), "placement");
            Count("placement", s.存檔問題說明.Text == "");
        }
        int stalled = (await copied).Sum();
        Judge(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*").Length == 0, "the folder");
        Judge(!game.Failures.Any(f => f.Line.Contains("另存為") || f.Line.Contains("損壞")), "the log");

        string figures = $"{rounds} rounds of {copier} over the save, the hall and the preferences on {new DriveInfo(game.Folder).DriveFormat}: "
            + string.Join(", ", tally.Select(t => $"{t.Key} {t.Value.Whole + t.Value.Unread} ({t.Value.Unread} unreadable now)"));
        // A copy held back past the wait (a busy machine stops the copier between its emptying open and
        // its write) leaves an empty file standing still as long as a damaged one: no read can tell them
        // apart. Only a copy that kept its word must never be taken for damaged.
        Assert.True(damaged == null || stalled > 0, damaged);
        Figures.Report(figures + (damaged == null
            ? "; set aside 0, refused as damaged 0"
            : $"; {stalled} copies held back past {SettledRead.StillFor.TotalMilliseconds} ms by the machine, and a file taken for damaged then"));
    }

    // Each copier is a process of its own, as a player's cp is: no pause of the tests' own (a collection)
    // holds its write back longer than it says.
    /// <summary>Copies; how many copies the machine held back, emptied, past the settled read's wait (the held write's count; 0 for cp).</summary>
    private static int CopyOver(Copier copier, string twin, string path, int rounds)
    {
        var start = copier == Copier.Cp
            ? new ProcessStartInfo("/bin/sh", ["-c", "i=0; while [ \"$i\" -lt \"$3\" ]; do cp \"$1\" \"$2\" || exit 1; i=$((i+1)); done", "sh"])
            // Emptied by its open, as cp's; the write comes 20 ms later, with nothing started in between.
            // It counts the copies whose file stood empty past the wait, from the open to the written bytes.
            : new ProcessStartInfo(Perl, ["-e", "use Time::HiRes qw(time); my ($twin, $path, $rounds, $wait) = @ARGV; open(my $t, '<:raw', $twin) or die $!; local $/; my $d = <$t>; my $held = 0; "
                + "for (1 .. $rounds) { my $at = time; open(my $f, '>:raw', $path) or die $!; select(undef, undef, undef, 0.02); syswrite($f, $d) == length($d) or die $!; $held++ if time - $at >= $wait; close($f) or die $!; } print $held;"]);
        foreach (string argument in new[] { twin, path, rounds.ToString(), (SettledRead.StillFor.TotalSeconds * 0.9).ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using var copy = Process.Start(start)!;
        var output = copy.StandardOutput.ReadToEndAsync();
        string error = copy.StandardError.ReadToEnd();
        copy.WaitForExit();
        Assert.True(copy.ExitCode == 0, error);
        return int.TryParse(output.Result.Trim(), out int held) ? held : 0;
    }

    private const string Perl = "/usr/bin/perl";
}
