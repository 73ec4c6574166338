using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Components;
using Microsoft.AspNetCore.Components.Rendering;

namespace LifeSim.Web.Components;

/// <summary>
/// A text whose figures stay whole on their line: the sign, the digits with their 億 and 萬 groups
/// and the unit after them (負2768萬6607元, -869點, -12.5%). A narrow box breaks the line before the
/// figure; a figure wider than the box breaks only between its groups, each group whole with its
/// sign or unit; one group wider than the box draws the figure smaller, so no box cuts it. The text
/// itself is unchanged.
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
            // the line empty.
            if (figure.Index > 0 && Text[figure.Index - 1] != '\n') Break(builder);
            string[] groups = GroupEnd().Split(figure.Value);
            builder.OpenElement(2, "span");
            builder.AddAttribute(3, "class", "figure");
            builder.AddAttribute(4, "style", "--em:" + groups.Max(Ems).ToString("0.##", CultureInfo.InvariantCulture));
            for (int g = 0; g < groups.Length; g++)
            {
                if (g > 0) Break(builder);
                builder.OpenElement(5, "span");
                builder.AddAttribute(6, "class", "group");
                builder.AddContent(7, groups[g]);
                builder.CloseElement();
            }
            builder.CloseElement();
            at = figure.Index + figure.Length;
        }
        if (at < Text.Length) builder.AddContent(8, Text[at..]);
    }

    private static void Break(RenderTreeBuilder builder)
    {
        builder.OpenElement(1, "wbr");
        builder.CloseElement();
    }

    // How wide a group is drawn, in ems of the box's type, a little over what the game's font draws,
    // so a group shrunk to its box's width fits it: a character not listed is a full-width one.
    private static double Ems(string group) => group.Sum(c => CharEms.TryGetValue(c, out double ems) ? ems : 1.0);

    private static readonly Dictionary<char, double> CharEms = new()
    {
        ['0'] = 0.58, ['1'] = 0.58, ['2'] = 0.58, ['3'] = 0.58, ['4'] = 0.58, ['5'] = 0.58, ['6'] = 0.58, ['7'] = 0.58, ['8'] = 0.58, ['9'] = 0.58,
        ['-'] = 0.37, ['.'] = 0.3, [','] = 0.3, ['%'] = 0.95, [')'] = 0.36,
    };

    // An optional sign, the digits and their groups, and a unit: 1億3862萬2319元, 2億元, 負5元, -869點,
    // -12.5%; a closing bracket after it stays on its line, so it is measured with it.
    [GeneratedRegex(@"(?:負|-)?\d[\d.,]*(?:[億萬]\d[\d.,]*)*[億萬]?(?:\p{L}|%)\)?")]
    private static partial Regex Figure();

    // Where a group ends and the next begins: after a 億 or 萬 that digits follow.
    [GeneratedRegex(@"(?<=[億萬])(?=\d)")]
    private static partial Regex GroupEnd();
}
