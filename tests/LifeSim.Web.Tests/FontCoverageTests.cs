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
            foreach (var face in PageFonts.ServedFaces())
            {
                Assert.True(File.Exists(face.File), face.Url + " is named in game.css but is not in wwwroot");
                Assert.True(list.IndexOf(face.Family) > cjkAt, face.Family + " is served but not named after the CJK font in the page's font list");
                served.Add((face, new PageFonts.CharacterMap(face.File)));
            }
            foreach (var (family, package) in PageFonts.NamedSystemFonts)
            {
                Assert.Contains(family, list);
                if (PageFonts.Installed(family) is { } font) named.Add(new PageFonts.CharacterMap(font.File, font.Index));
                else absent.Add($"{family} (Debian package {package})");
            }

            var missing = new List<string>();
            foreach (var (code, seen) in GameCharacters.All())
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
}
