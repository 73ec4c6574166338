using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Components;
using Microsoft.AspNetCore.Components.Rendering;

namespace LifeSim.Web.Components;

/// <summary>
/// A text whose figures stay whole on their line: the sign, the digits with their 億 and 萬 groups
/// and the unit after them (負2768萬6607元, -869點). A narrow box breaks the line before the figure,
/// never inside it. The text itself is unchanged.
/// </summary>
public sealed partial class FigureText : ComponentBase
{
    [Parameter, EditorRequired] public string Text { get; set; } = "";

    protected override void BuildRenderTree(RenderTreeBuilder builder)
    {
        int at = 0;
        foreach (Match figure in Figure().Matches(Text))
        {
            if (figure.Index > at) builder.AddContent(0, Text[at..figure.Index]);
            // A line may break before it too, even after a colon, which lets none: "生涯經驗:" stays whole.
            // Not at the start of a line: a figure wider than the box would break there first, leaving
            // the line empty, and then inside itself anyway.
            if (figure.Index > 0 && Text[figure.Index - 1] != '\n')
            {
                builder.OpenElement(1, "wbr");
                builder.CloseElement();
            }
            builder.OpenElement(2, "span");
            builder.AddAttribute(3, "class", "figure");
            builder.AddContent(4, figure.Value);
            builder.CloseElement();
            at = figure.Index + figure.Length;
        }
        if (at < Text.Length) builder.AddContent(5, Text[at..]);
    }

    // An optional sign, the digits and their groups, and a unit: 1億3862萬2319元, 2億元, 負5元, -869點.
    [GeneratedRegex(@"(?:負|-)?\d[\d.,]*(?:[億萬]\d[\d.,]*)*[億萬]?\p{L}")]
    private static partial Regex Figure();
}
