namespace LifeSim.Platform;

/// <summary>Marks a field that is written as a fixed placeholder and ignored on load (the controller back-references).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PlaceholderOnSaveAttribute : Attribute;
