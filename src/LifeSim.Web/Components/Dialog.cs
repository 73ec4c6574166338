namespace LifeSim.Web.Components;

/// <summary>
/// The marks of a layer that blocks the page: a modal dialog named and described by its own text,
/// so a screen reader reads that text when the focus moves into it, not only the button it lands on.
/// </summary>
public static class Dialog
{
    /// <summary>For a layer whose text is a <see cref="TitledText"/> of the same id.</summary>
    public static Dictionary<string, object> Titled(string id) => Named(id + "-title", id + "-body");

    /// <summary>Named by the element of the first id, described by those of the others (present ones only).</summary>
    public static Dictionary<string, object> Named(string name, params string?[] description)
    {
        var marks = new Dictionary<string, object>
        {
            ["role"] = "dialog",
            ["aria-modal"] = "true",
            ["aria-labelledby"] = name,
        };
        string described = string.Join(' ', description.Where(d => !string.IsNullOrEmpty(d)));
        if (described != "") marks["aria-describedby"] = described;
        return marks;
    }
}
