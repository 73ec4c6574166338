namespace LifeSim.Platform;

// Plain widget state. The controller sets and reads these; the web scene draws them.

/// <summary>A scene object that is shown or hidden.</summary>
public class SceneObject
{
    public bool Active;
    public void SetActive(bool value) => Active = value;
}

/// <summary>A text label.</summary>
public sealed class TextLabel : SceneObject
{
    public string Text = "";
}

/// <summary>A scroll view; its vertical position runs from 0 (bottom) to 1 (top).</summary>
public sealed class ScrollView : SceneObject
{
    public float VerticalPosition = 1f;
}

/// <summary>A text-input box with the text the player typed.</summary>
public sealed class TextInput : SceneObject
{
    public string Text = "";
}
