using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace LifeSim.Web.Tests;

/// <summary>
/// Every character the game can put on the page: the string and character literals of the game's
/// code (its texts, kaomoji and the name pools every invented name is drawn from) and the page's
/// own words in its components. Each character, and each base character with the combining marks
/// put on it, is kept with one place it comes from.
/// </summary>
public static partial class GameCharacters
{
    [GeneratedRegex(@"""((?:[^""\\\r\n]|\\.)*)""|'((?:[^'\\\r\n]|\\.){1,2})'")]
    private static partial Regex Literal();

    [GeneratedRegex(@"@\*.*?\*@", RegexOptions.Singleline)]
    private static partial Regex RazorComment();

    [GeneratedRegex(@"\\(u[0-9A-Fa-f]{4}|U[0-9A-Fa-f]{8}|.)")]
    private static partial Regex Escape();

    public static string SourceFolder() => LifeSim.Platform.SourceFolder.Find();

    /// <summary>Each character that needs a glyph, with a short piece of text it stands in.</summary>
    public static SortedDictionary<int, (string File, string Text)> All()
    {
        var found = new SortedDictionary<int, (string File, string Text)>();
        foreach (var (where, text) in Texts())
            foreach (var rune in text.EnumerateRunes())
            {
                if (NeedsNoGlyph(rune) || found.ContainsKey(rune.Value)) continue;
                found[rune.Value] = (where, text.Trim());
            }
        return found;
    }

    /// <summary>Each base character the texts put combining marks on, with those marks, as one text element.</summary>
    public static SortedDictionary<string, (string File, string Text)> MarkedClusters()
    {
        var found = new SortedDictionary<string, (string File, string Text)>(StringComparer.Ordinal);
        foreach (var (where, text) in Texts())
        {
            var elements = StringInfo.GetTextElementEnumerator(text);
            while (elements.MoveNext())
            {
                string element = elements.GetTextElement();
                var marks = element.EnumerateRunes().Skip(1).Where(IsMark).ToList();
                if (marks.Count == 0) continue;
                string cluster = Rune.GetRuneAt(element, 0) + string.Concat(marks);
                found.TryAdd(cluster, (where, text.Trim()));
            }
        }
        return found;
    }

    public static bool IsMark(Rune rune) =>
        !NeedsNoGlyph(rune) && Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    // The literals of the game's code and the page's words in its components, each with its file.
    private static IEnumerable<(string File, string Text)> Texts()
    {
        string src = SourceFolder();
        foreach (var file in Directory.EnumerateFiles(src, "*.*", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            string where = Path.GetRelativePath(src, file);
            if (file.EndsWith(".cs", StringComparison.Ordinal))
                foreach (var line in File.ReadLines(file))
                {
                    if (line.TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                    foreach (Match m in Literal().Matches(line))
                        yield return (where, Unescape(m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value));
                }
            else if (file.EndsWith(".razor", StringComparison.Ordinal))
            {
                // Markup and code alike: the page's words stand in the markup, its texts in literals.
                string text = RazorComment().Replace(File.ReadAllText(file), "");
                foreach (var line in text.Split('\n'))
                    if (!line.TrimStart().StartsWith("//", StringComparison.Ordinal)) yield return (where, line);
            }
        }
    }

    private static string Unescape(string literal) => Escape().Replace(literal, m =>
    {
        string e = m.Groups[1].Value;
        return e[0] switch
        {
            'n' or 'r' or 't' => " ",
            'u' or 'U' when e.Length > 1 => char.ConvertFromUtf32(int.Parse(e[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture)),
            _ => e,
        };
    });

    // Controls, and the marks that only steer the characters around them, draw nothing.
    private static bool NeedsNoGlyph(Rune rune) =>
        rune.Value < 0x20 || rune.Value == 0x7F
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control
        || rune.Value is >= 0xFE00 and <= 0xFE0F;

    public static string Describe(int code, (string File, string Text) seen) => Describe(char.ConvertFromUtf32(code), seen);

    public static string Describe(string shown, (string File, string Text) seen)
    {
        string text = seen.Text;
        if (text.Length > 60)
        {
            int at = Math.Max(0, text.IndexOf(shown, StringComparison.Ordinal) - 25);
            text = text.Substring(at, Math.Min(60, text.Length - at));
        }
        string codes = string.Join(" ", shown.EnumerateRunes().Select(r => $"U+{r.Value:X4}"));
        return $"{codes} {shown} ({seen.File}) in \"{text}\"";
    }
}
