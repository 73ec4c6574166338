using System.Text.RegularExpressions;

namespace LifeSim.Web.Tests;

/// <summary>
/// What a player may read: Chinese, with only the Latin words the game's own texts use (names,
/// brands, kaomoji); never a line the game writes to its log; no report section left empty.
/// </summary>
public static partial class PlayerTexts
{
    [GeneratedRegex(@"[A-Za-z]{3,}")]
    private static partial Regex LatinRun();

    [GeneratedRegex(@"""((?:[^""\\\r\n]|\\.)*)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\bLog(?:Warning|Error)?\(|\.Log\(")]
    private static partial Regex LogCall();

    [GeneratedRegex(@"nameof\(([^)]+)\)")]
    private static partial Regex NameOf();

    [GeneratedRegex(@"^<[^<>\n]+>$")]
    private static partial Regex SectionTitle();

    [GeneratedRegex(@"^[=\-—]{3,}$")]
    private static partial Regex RuleLine();

    private static readonly Lazy<(HashSet<string> Latin, string[] LogLines)> Source = new(ReadSource);

    /// <summary>The Latin runs of the game's player texts: literals holding a non-ASCII letter, or a name, outside log calls.</summary>
    public static IReadOnlySet<string> AllowedLatin => Source.Value.Latin;

    /// <summary>The fixed parts of the game's log lines.</summary>
    public static IReadOnlyList<string> LogLines => Source.Value.LogLines;

    /// <summary>Every fault of one screen's text; empty when a player may read it.</summary>
    public static List<string> Faults(string text)
    {
        var faults = new List<string>();
        foreach (Match m in LatinRun().Matches(text))
            if (!AllowedLatin.Contains(m.Value)) faults.Add("English \"" + m.Value + "\" in: " + Around(text, m.Index));
        foreach (var line in LogLines)
        {
            int at = text.IndexOf(line, StringComparison.Ordinal);
            if (at >= 0) faults.Add("log line \"" + line + "\" in: " + Around(text, at));
        }
        var lines = text.Split('\n').Select(l => l.Trim()).Where(l => l != "").ToArray();
        // Titles may stand stacked (an event's title over its kind); a title framed by rule lines is a banner.
        // Content must follow before the next title or the end.
        for (int i = 0; i < lines.Length; i++)
        {
            if (!SectionTitle().IsMatch(lines[i])) continue;
            int next = i + 1;
            while (next < lines.Length && SectionTitle().IsMatch(lines[next])) next++;
            while (next < lines.Length && RuleLine().IsMatch(lines[next])) next++;
            if (next == lines.Length || SectionTitle().IsMatch(lines[next]))
                faults.Add("empty section " + lines[i] + " in: " + Around(text, text.IndexOf(lines[i], StringComparison.Ordinal)));
        }
        return faults;
    }

    private static string Around(string text, int at)
    {
        int from = Math.Max(0, at - 40), to = Math.Min(text.Length, at + 40);
        return text[from..to].Replace("\n", "⏎");
    }

    // A single word, or capitalised words such as a quoted author's name; English sentences are neither.
    private static bool IsName(string value) =>
        value.Split(' ', StringSplitOptions.RemoveEmptyEntries).All(w => !value.Contains(' ') || char.IsUpper(w[0]));

    private static (HashSet<string>, string[]) ReadSource()
    {
        var latin = new HashSet<string>(StringComparer.Ordinal);
        var logLines = new HashSet<string>(StringComparer.Ordinal);
        var shownLiterals = new List<string>();
        // The game's texts; the web project's literals are markup, script and host names.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameCharacters.SourceFolder(), "LifeSim"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (var line in File.ReadLines(file))
            {
                string code = line.TrimStart();
                if (code.StartsWith("//")) continue;
                bool logged = LogCall().IsMatch(code);
                foreach (Match m in Literal().Matches(code))
                {
                    string value = m.Groups[1].Value.Replace("\\n", "\n").Replace("\\\"", "\"").Replace("\\\\", "\\");
                    if (logged)
                    {
                        string fixedPart = value.Trim();
                        if (fixedPart.Length >= 5) logLines.Add(fixedPart);
                    }
                    else
                    {
                        shownLiterals.Add(value);
                        if (value.Any(c => c > 127) || IsName(value))
                            foreach (Match run in LatinRun().Matches(value)) latin.Add(run.Value);
                    }
                }
                if (logged)
                    foreach (Match m in NameOf().Matches(code))
                        if (m.Groups[1].Value.Any(c => c > 127)) logLines.Add(m.Groups[1].Value);
            }
        }
        // A log line's fixed part that a shown text also holds (an effect key, which the result popup
        // shows after 結果:) is no sign of a log line on screen.
        return (latin, logLines.Where(l => !shownLiterals.Any(t => t.Contains(l, StringComparison.Ordinal))).ToArray());
    }
}
