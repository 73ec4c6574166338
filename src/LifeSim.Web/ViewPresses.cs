namespace LifeSim.Web;

/// <summary>
/// A press of the page's panels and buttons counts only on the view it was drawn on, as the popup's
/// versioned presses do: each button carries the version of the view it was drawn with, and a press
/// made on a view that has since gone (a double click whose second press left before the page heard
/// of the first, or a view a routine moved on) is ignored, whatever button it lands on.
/// </summary>
public sealed class ViewPresses(Func<string> currentView)
{
    private string drawn = "";
    private int version;

    /// <summary>Called as the page draws: a view other than the last one drawn is a new version.</summary>
    public void Drawing()
    {
        string view = currentView();
        if (view == drawn) return;
        drawn = view;
        version++;
    }

    /// <summary>The press of a button drawn now: it acts only while this view is still the one shown.</summary>
    public Action On(Action press)
    {
        int seen = version;
        return () =>
        {
            if (seen == version && currentView() == drawn) press();
        };
    }
}
