/*
 * Has the browser draw each marked cluster found in the game's sources twice, once with the page
 * body's font stack and once with the kaomoji font by name. The page script compares the two
 * canvases itself and returns one verdict per cluster. The test then asserts on those verdicts, or
 * skips if the fixture gives a reason.
 */
namespace LifeSim.Web.Tests;

// A character and the marks the game's texts put on it are drawn together by the game's own font,
// so the page shows each of them just as that font alone draws it.
public class KaomojiDrawingTests(BrowserFixture fixture) : IClassFixture<BrowserFixture>
{
    /// <summary>
    /// Filled by name from the objects the script pushes, so a property renamed here must be
    /// renamed there.
    /// </summary>
    private sealed class Drawing
    {
        public string Cluster { get; set; } = "";
        public bool Same { get; set; }
        public int Inked { get; set; }
    }

    [Fact]
    public async Task Each_character_with_marks_is_drawn_on_the_page_as_the_served_font_alone_draws_it()
    {
        if (fixture.SkipReason != null) Assert.Skip(fixture.SkipReason);
        var page = await fixture.NewPage();
        var clusters = GameCharacters.MarkedClusters().Keys.ToArray();
        // An empty list would let both checks below pass on nothing.
        Assert.NotEmpty(clusters);
        // Fonts are loaded first because a canvas does not wait for them. Pixels take four bytes,
        // so indices 3, 7, 11 compare alpha alone.
        var drawings = await page.EvaluateAsync<Drawing[]>(@"async clusters => {
            const stack = getComputedStyle(document.body).fontFamily;
            const draw = async (family, text) => {
                const font = '48px ' + family;
                await document.fonts.load(font, text);
                const canvas = document.createElement('canvas');
                canvas.width = 200; canvas.height = 140;
                const pen = canvas.getContext('2d');
                pen.font = font;
                pen.fillText(text, 60, 90);
                return pen.getImageData(0, 0, canvas.width, canvas.height).data;
            };
            const drawings = [];
            for (const cluster of clusters) {
                const onPage = await draw(stack, cluster), alone = await draw('""LifeSim Kaomoji""', cluster);
                let same = onPage.length === alone.length, inked = 0;
                for (let i = 3; i < onPage.length; i += 4) {
                    if (onPage[i] !== alone[i]) same = false;
                    if (onPage[i] > 0) inked++;
                }
                drawings.push({ cluster, same, inked });
            }
            return drawings;
        }", clusters);
        // Two blank canvases also count as the same, so ink is required too.
        Assert.All(drawings, drawing => Assert.True(drawing.Inked > 0, drawing.Cluster + " drew nothing"));
        Assert.Empty(drawings.Where(drawing => !drawing.Same).Select(drawing => drawing.Cluster));
    }
}
