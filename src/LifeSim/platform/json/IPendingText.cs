namespace LifeSim.Platform;

/// <summary>
/// An object that leaves a long text unwritten until it is read: a save writes it into its field
/// first, and a load, which replaces the field, drops it.
/// </summary>
public interface IPendingText
{
    void WritePendingText();
    void DropPendingText();
}
