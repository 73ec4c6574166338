namespace LifeSim.Web.Tests;

/// <summary>
/// Every character the game can show is drawn by a font the page serves or names, so no machine
/// shows a box for a kaomoji. Needs no browser. The named system fonts are read where fontconfig
/// finds them; when one is not installed, the characters no served font draws cannot be decided,
/// so the test skips itself and names the package (.ci/run installs both, so CI decides them all).
/// </summary>
public class FontCoverageTests
{
    private const string CjkFamily = "Noto Sans CJK TC";

    [Fact]
    public void Every_character_the_game_can_show_is_in_a_font_the_page_serves_or_names()
    {
        var list = PageFonts.FontList();
        int cjkAt = list.IndexOf(CjkFamily);
        Assert.True(cjkAt >= 0, "the page's font list does not name " + CjkFamily);

        var served = new List<(PageFonts.ServedFace Face, PageFonts.CharacterMap Map)>();
        var named = new List<PageFonts.CharacterMap>();
        var absent = new List<string>();
        try
        {
            var characters = GameCharacters.All();
            var marked = GameCharacters.MarkedClusters().Keys.SelectMany(c => c.EnumerateRunes()).Select(r => r.Value).ToHashSet();
            foreach (var face in PageFonts.ServedFaces())
            {
                Assert.True(File.Exists(face.File), face.Url + " is named in game.css but is not in wwwroot");
                Assert.True(list.Contains(face.Family), face.Family + " is served but not named in the page's font list");
                var map = new PageFonts.CharacterMap(face.File);
                served.Add((face, map));
                // A face before the CJK font takes only the characters that carry marks and the marks themselves.
                if (list.IndexOf(face.Family) < cjkAt)
                    foreach (var (code, seen) in characters)
                        Assert.False(face.Used(code) && map.Has(code) && !marked.Contains(code),
                            $"{face.Family} stands before the CJK font and would draw {GameCharacters.Describe(code, seen)}");
            }
            foreach (var (family, package) in PageFonts.NamedSystemFonts)
            {
                Assert.Contains(family, list);
                if (PageFonts.Installed(family) is { } font) named.Add(new PageFonts.CharacterMap(font.File, font.Index));
                else absent.Add($"{family} (Debian package {package})");
            }

            var missing = new List<string>();
            foreach (var (code, seen) in characters)
                if (!served.Any(s => s.Face.Used(code) && s.Map.Has(code)) && !named.Any(m => m.Has(code)))
                    missing.Add(GameCharacters.Describe(code, seen));

            if (missing.Count > 0 && absent.Count > 0)
                Assert.Skip($"not installed here: {string.Join(", ", absent)}; {missing.Count} characters no served font draws cannot be checked without it");
            Assert.True(missing.Count == 0, $"{missing.Count} characters of the game are in no font the page serves or names:\n" + string.Join("\n", missing));
        }
        finally
        {
            foreach (var (_, map) in served) map.Dispose();
            foreach (var map in named) map.Dispose();
        }
    }

    // A base and its marks drawn by two fonts fall apart; and only the game's own fonts decide,
    // on every machine, where a mark sits on its character.
    [Fact]
    public void Every_base_with_marks_in_the_game_s_texts_is_drawn_whole_by_one_served_font()
    {
        using var stack = new PageFonts.Stack();
        var apart = new List<string>();
        var undecided = new List<string>();
        var clusters = GameCharacters.MarkedClusters();
        foreach (var (cluster, seen) in clusters)
        {
            var runes = cluster.EnumerateRunes().Select(r => r.Value).ToList();
            var font = stack.FirstDrawing(runes[0], out bool open);
            if (open) undecided.Add(GameCharacters.Describe(cluster, seen));
            else if (font?.Face == null) apart.Add($"{GameCharacters.Describe(cluster, seen)}: its base is drawn by {font?.Family ?? "no font"}, not a served one");
            else if (runes.Skip(1).FirstOrDefault(mark => !font.Has(mark)) is var missing and > 0)
                apart.Add($"{GameCharacters.Describe(cluster, seen)}: {font.Face.Url} draws its base but not U+{missing:X4}");
        }
        Assert.NotEmpty(clusters);
        Assert.True(apart.Count == 0, "marks drawn apart from their character:\n" + string.Join("\n", apart));
        if (undecided.Count > 0)
            Assert.Skip($"not installed here: {string.Join(", ", stack.Absent)}; these cannot be decided without it:\n" + string.Join("\n", undecided));
    }
}
