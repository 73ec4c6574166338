namespace LifeSim.Platform;

// A load's checked values, held apart from every record: made only once the whole text and the fresh
// record it makes have passed, and written into a record only when applied, so a refused file
// leaves the game as it was.
/// <summary>Checked field values read from a JSON text, ready to be written into an object.</summary>
public sealed class FieldPatch
{
    internal static readonly FieldPatch Empty = new(_ => { }, new Dictionary<string, int>(), []);

    private readonly Action<object> apply;
    private readonly Dictionary<string, int> index;
    private readonly object?[] staged;

    internal FieldPatch(Action<object> apply, Dictionary<string, int> index, object?[] staged)
    {
        this.apply = apply;
        this.index = index;
        this.staged = staged;
    }

    public void ApplyTo(object target) => apply(target);

    /// <summary>The value the text holds for a field, before it is written anywhere.</summary>
    public T Value<T>(string field) => (T)staged[index[field]]!;
}
