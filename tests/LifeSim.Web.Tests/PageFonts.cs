using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using HarfBuzzSharp;

namespace LifeSim.Web.Tests;

/// <summary>
/// The fonts the page draws with: the faces its style sheet serves from the game itself (each with
/// the characters it is used for) and the system fonts its font list names. Character maps are read
/// with HarfBuzz.
/// </summary>
public static partial class PageFonts
{
    /// <summary>A face the page serves: its family, its file under wwwroot and the characters it is used for.</summary>
    public sealed record ServedFace(string Family, string Url, string File, (int From, int To)[] Ranges)
    {
        public bool Used(int code) => Ranges.Length == 0 || Ranges.Any(r => code >= r.From && code <= r.To);
    }

    /// <summary>The system fonts the page names and relies on, with the Debian package that brings each (.ci/run installs both).</summary>
    public static readonly (string Family, string Package)[] NamedSystemFonts =
    [
        ("Noto Sans CJK TC", "fonts-noto-cjk"),
        ("Noto Color Emoji", "fonts-noto-color-emoji"),
    ];

    [GeneratedRegex(@"@font-face\s*\{(?<body>[^}]*)\}")]
    private static partial Regex FontFace();

    [GeneratedRegex(@"font-family:\s*(?<value>[^;]+);")]
    private static partial Regex FamilyDeclaration();

    [GeneratedRegex(@"url\(\s*[""']?(?<url>[^""')]+)[""']?\s*\)")]
    private static partial Regex SourceUrl();

    [GeneratedRegex(@"unicode-range:\s*(?<value>[^;]+);")]
    private static partial Regex UnicodeRange();

    [GeneratedRegex(@"(?m)^body\s*\{(?<body>[^}]*)\}")]
    private static partial Regex BodyRule();

    public static string WebRoot => Path.Combine(GameCharacters.SourceFolder(), "LifeSim.Web", "wwwroot");

    public static string StyleSheet => File.ReadAllText(Path.Combine(WebRoot, "game.css"));

    /// <summary>The page's font list, in order.</summary>
    public static List<string> FontList()
    {
        var body = BodyRule().Match(StyleSheet);
        if (!body.Success) throw new InvalidOperationException("game.css has no body rule");
        return FamilyDeclaration().Match(body.Groups["body"].Value).Groups["value"].Value
            .Split(',').Select(f => f.Trim().Trim('"', '\'')).ToList();
    }

    public static List<ServedFace> ServedFaces()
    {
        var faces = new List<ServedFace>();
        foreach (Match face in FontFace().Matches(StyleSheet))
        {
            string body = face.Groups["body"].Value;
            string family = FamilyDeclaration().Match(body).Groups["value"].Value.Trim().Trim('"', '\'');
            string url = SourceUrl().Match(body).Groups["url"].Value;
            var range = UnicodeRange().Match(body);
            var ranges = range.Success ? range.Groups["value"].Value.Split(',').Select(ParseRange).ToArray() : [];
            faces.Add(new ServedFace(family, url, Path.Combine(WebRoot, url.Replace('/', Path.DirectorySeparatorChar)), ranges));
        }
        return faces;
    }

    private static (int, int) ParseRange(string text)
    {
        string[] ends = text.Trim()["U+".Length..].Split('-');
        int from = int.Parse(ends[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (from, ends.Length > 1 ? int.Parse(ends[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture) : from);
    }

    /// <summary>The file and face index of an installed family, found with fc-list; null when it is not installed.</summary>
    public static (string File, int Index)? Installed(string family)
    {
        try
        {
            var start = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}\t%{index}\n");
            start.ArgumentList.Add(":family=" + family);
            using var list = Process.Start(start)!;
            string output = list.StandardOutput.ReadToEnd();
            list.WaitForExit();
            var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal).FirstOrDefault();
            if (first == null) return null;
            string[] parts = first.Split('\t');
            return (parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }

    /// <summary>
    /// The page's font list as a browser walks it for a character: each served face of a named family
    /// (within its ranges), and each named system font read where it is installed. Families the page
    /// names without relying on them are passed over.
    /// </summary>
    public sealed class Stack : IDisposable
    {
        /// <summary>One font of the list; Map is null for a named system font not installed here.</summary>
        public sealed record Entry(string Family, ServedFace? Face, CharacterMap? Map)
        {
            public bool Has(int code) => Map != null && (Face == null || Face.Used(code)) && Map.Has(code);
        }

        public List<Entry> Entries { get; } = new();

        /// <summary>The named system fonts that are not installed here, with their packages.</summary>
        public List<string> Absent { get; } = new();

        public Stack()
        {
            var faces = ServedFaces();
            foreach (var family in FontList())
            {
                foreach (var face in faces.Where(f => f.Family == family))
                    Entries.Add(new Entry(family, face, System.IO.File.Exists(face.File) ? new CharacterMap(face.File) : null));
                foreach (var (named, package) in NamedSystemFonts.Where(n => n.Family == family))
                {
                    var font = Installed(named);
                    if (font == null) Absent.Add($"{named} (Debian package {package})");
                    Entries.Add(new Entry(named, null, font is { } f ? new CharacterMap(f.File, f.Index) : null));
                }
            }
        }

        /// <summary>The first font of the list that draws the character; null when none does or an absent font before it leaves it undecided.</summary>
        public Entry? FirstDrawing(int code, out bool undecided)
        {
            undecided = false;
            foreach (var entry in Entries)
            {
                if (entry.Map == null) { undecided = true; return null; }
                if (entry.Has(code)) return entry;
            }
            return null;
        }

        public void Dispose()
        {
            foreach (var entry in Entries) entry.Map?.Dispose();
        }
    }

    /// <summary>The character map of one face of a font file.</summary>
    public sealed class CharacterMap : IDisposable
    {
        private readonly Blob blob;
        private readonly Face face;
        private readonly Font font;

        public CharacterMap(string file, int index = 0)
        {
            blob = Blob.FromFile(file);
            face = new Face(blob, index);
            font = new Font(face);
            if (face.GlyphCount == 0) throw new InvalidDataException(file + " holds no glyphs: not a font HarfBuzz can read");
        }

        public bool Has(int code) => font.TryGetGlyph(code, out uint glyph) && glyph != 0;

        public void Dispose()
        {
            font.Dispose();
            face.Dispose();
            blob.Dispose();
        }
    }
}
