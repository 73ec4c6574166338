using System.Buffers;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LifeSim.Platform;

// The save's entry points. A save writes every public field in declaration order into the thread's
// own buffer, and its bytes are checked as a load would read them before they replace anything; a
// load reads and checks the whole text, and the fresh record it makes, before it changes one field
// of the real one.

/// <summary>
/// JSON of all public instance fields of an object in declaration order, and overwrite-from-JSON
/// that checks the whole text before it changes anything.
/// </summary>
public static partial class FieldJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
    };

    /// <summary>The public instance fields of a type in declaration order.</summary>
    public static FieldInfo[] PublicFields(Type type) => PlanOf(type).Fields;

    [ThreadStatic] private static ArrayBufferWriter<byte>? saveBuffer;

    public static byte[] SerializeToUtf8(object target) => SerializeToBuffer(target).ToArray();

    /// <summary>The JSON in the thread's own buffer, good until the thread's next serialize: a save writes it out from there.</summary>
    public static ReadOnlyMemory<byte> SerializeToBuffer(object target)
    {
        (target as IPendingText)?.WritePendingText();
        var plan = PlanOf(target.GetType());
        var kept = KeptFor(target, plan);
        // One buffer per thread, kept between saves; only the finished bytes are new.
        var buffer = saveBuffer ??= new ArrayBufferWriter<byte>(64 * 1024);
        buffer.ResetWrittenCount();
        lock (kept)
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            var columns = plan.Columns;
            for (int k = 0; k < columns.Length; k++)
            {
                var column = columns[k];
                writer.WritePropertyName(column.Name);
                if (column.Placeholder)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("instanceID", 0);
                    writer.WriteEndObject();
                }
                else if (column.Text) WriteText(writer, column.TextOf(target), ref kept.Written[k]);
                else column.Write(writer, target);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenMemory;
    }

    /// <summary>
    /// Overwrites every field from the JSON text. When the text is not a JSON object holding each
    /// field of the type once and nothing else, any value has the wrong type or cannot be decoded,
    /// or the record it makes fails its own check, nothing is changed and the reason is returned.
    /// </summary>
    public static bool TryPopulate(object target, ReadOnlySpan<byte> utf8, out string error)
    {
        if (!TryPrepare(target.GetType(), utf8, out var patch, out error)) return false;
        patch.ApplyTo(target);
        return true;
    }

    /// <summary>Reads and checks a whole JSON text into a patch, without touching any object.</summary>
    public static bool TryPrepare(Type type, ReadOnlySpan<byte> utf8, out FieldPatch patch, out string error)
    {
        patch = FieldPatch.Empty;
        var plan = PlanOf(type);
        var staged = new object?[plan.Columns.Length];
        if (!Scan(plan, utf8, staged, out error)) return false;
        var columns = plan.Columns;
        void Apply(object target)
        {
            (target as IPendingText)?.DropPendingText();
            for (int k = 0; k < columns.Length; k++)
                if (!columns[k].Placeholder) columns[k].Set(target, staged[k]);
        }
        // The record the text makes is checked whole, on a fresh object, before any real one changes.
        if (typeof(ILoadCheck).IsAssignableFrom(type) && Activator.CreateInstance(type) is ILoadCheck fresh)
        {
            Apply(fresh);
            if (fresh.LoadProblem() is { } problem)
            {
                error = problem;
                return false;
            }
        }
        patch = new FieldPatch(Apply, plan.Index, staged);
        return true;
    }

    /// <summary>
    /// Why a load would refuse the bytes just written from <paramref name="source"/>, or null: the
    /// text is checked as a load reads it, key by key, without making any value, and the record's own
    /// check runs on the values the bytes were written from.
    /// </summary>
    public static string? WriteProblem(object source, ReadOnlySpan<byte> utf8)
    {
        var plan = PlanOf(source.GetType());
        // The form the writer gives is checked at a glance; anything else is read as a load reads it, which says why.
        var kept = KeptFor(source, plan);
        bool asWritten;
        lock (kept) asWritten = ReadsAsWritten(plan, utf8, kept);
        if (!asWritten && !Scan(plan, utf8, null, out string error)) return error;
        return (source as ILoadCheck)?.LoadProblem();
    }
}
