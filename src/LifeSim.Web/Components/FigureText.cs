using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Components;
using Microsoft.AspNetCore.Components.Rendering;

namespace LifeSim.Web.Components;

/// <summary>
/// A text whose numbers keep the unit after them on their line (1234點, 3862萬): a narrow box
/// breaks the line before the number, never between it and its unit. The text itself is unchanged.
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
            if (figure.Index > 0)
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

    [GeneratedRegex(@"\d[\d.,]*\p{L}")]
    private static partial Regex Figure();
}
