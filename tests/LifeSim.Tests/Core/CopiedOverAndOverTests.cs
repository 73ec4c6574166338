using System.Diagnostics;
using LifeSim.Platform;

namespace LifeSim.Tests;

/// <summary>
/// On the real disk, no stand-in: a good twin copied over the save, the hall and the preferences again
/// and again, as cp does (it empties the file, then writes it), while the game keeps continuing, saving
/// and placing; also by a copy that writes 20 ms after it emptied the file, and by one a busy machine
/// holds back 1.5 s between the two. No file is set aside and none is refused as damaged; a try that
/// met a file still changing is told unreadable now. A copy the machine itself stopped for longer
/// than the game watches a file stand still (the disk busy with other work can stall an emptying open
/// for seconds) leaves an empty file no look can tell from a damaged one: each copier times its copies,
/// and only a copy that took that long lets a file taken for damaged pass, named in the figures.
/// </summary>
public class CopiedOverAndOverTests
{
    private static readonly string[] Files = ["save", "hall", "preferences"];

    /// <summary>How each round copies: cp itself, or a copy whose write comes 20 ms, or 1.5 s, after it emptied the file.</summary>
    public enum Copier { Cp, HeldWrite, HeldBack }

    [Theory]
    [InlineData(Copier.Cp, 200)]
    [InlineData(Copier.HeldWrite, 400)]
    [InlineData(Copier.HeldBack, 24)]
    public async Task A_good_twin_copied_over_each_file_again_and_again_is_never_set_aside_nor_refused_as_damaged(Copier copier, int rounds)
    {
        if (!File.Exists(copier == Copier.Cp ? "/bin/cp" : Perl)) Assert.Skip("no " + (copier == Copier.Cp ? "cp" : "perl") + " here");
        // The real layer: the game waits for a file to stand still by the machine's own time, as the copies run.
        using var saved = new SavedFolder(f => new FolderFiles(f));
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
        var took = await copied;
        Judge(Directory.GetFileSystemEntries(game.Folder, "*.damaged-*").Length == 0, "the folder");
        Judge(!game.Failures.Any(f => f.Line.Contains("另存為") || f.Line.Contains("損壞")), "the log");

        int pastSpan = took.Sum(t => t.PastSpan);
        string figures = $"{rounds} rounds of {copier} over the save, the hall and the preferences on {new DriveInfo(game.Folder).DriveFormat}: "
            + string.Join(", ", tally.Select(t => $"{t.Key} {t.Value.Whole + t.Value.Unread} ({t.Value.Unread} unreadable now)"))
            + $"; the longest copy {took.Max(t => t.Longest).TotalSeconds:0.000} s, {pastSpan} longer than the {SettledRead.StillFor.TotalSeconds} s a file is watched";
        Assert.True(damaged == null || pastSpan > 0, figures + "; taken for damaged at " + damaged);
        Figures.Report(figures + (damaged == null ? "; set aside 0, refused as damaged 0" : "; taken for damaged after a copy the machine held past the span, at " + damaged.Split('\n')[0]));
    }

    // Each copier is a process of its own, as a player's cp is: no pause of the tests' own (a collection)
    // holds its write back longer than it says.
    // Each copy is timed from before its emptying open to after its write (cp's whole run), and the
    // copier prints the longest and how many took longer than the span: the most the file stood empty.
    private static (TimeSpan Longest, int PastSpan) CopyOver(Copier copier, string twin, string path, int rounds)
    {
        var start = copier == Copier.Cp
            ? new ProcessStartInfo("/bin/sh", ["-c", "i=0; max=0; over=0; while [ \"$i\" -lt \"$3\" ]; do s=$(date +%s%N); cp \"$1\" \"$2\" || exit 1; "
                + "t=$(( ($(date +%s%N) - s) / 1000 )); [ \"$t\" -gt \"$max\" ] && max=$t; [ \"$t\" -gt \"$5\" ] && over=$((over+1)); i=$((i+1)); done; echo \"$max $over\"", "sh"])
            // Emptied by its open, as cp's; the write comes the hold later, with nothing started in between.
            : new ProcessStartInfo(Perl, ["-e", "use Time::HiRes qw(time); my ($twin, $path, $rounds, $hold, $span) = @ARGV; open(my $t, '<:raw', $twin) or die $!; local $/; my $d = <$t>; my ($max, $over) = (0, 0); "
                + "for (1 .. $rounds) { my $s = time; open(my $f, '>:raw', $path) or die $!; select(undef, undef, undef, $hold); syswrite($f, $d) == length($d) or die $!; "
                + "my $took = int((time - $s) * 1e6); close($f) or die $!; $max = $took if $took > $max; $over++ if $took > $span; } print \"$max $over\\n\";"]);
        var hold = copier == Copier.HeldBack ? CopiedInPlaceTests.HeldBack : RefilledLater.Held;
        long spanMicroseconds = (long)SettledRead.StillFor.TotalMicroseconds;
        foreach (string argument in new[] { twin, path, rounds.ToString(), hold.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), spanMicroseconds.ToString() })
            start.ArgumentList.Add(argument);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using var copy = Process.Start(start)!;
        var error = copy.StandardError.ReadToEndAsync();
        string told = copy.StandardOutput.ReadToEnd();
        copy.WaitForExit();
        Assert.True(copy.ExitCode == 0, error.Result);
        var figures = told.Split(' ', StringSplitOptions.TrimEntries);
        return (TimeSpan.FromMicroseconds(long.Parse(figures[0])), int.Parse(figures[1]));
    }

    private const string Perl = "/usr/bin/perl";
}
