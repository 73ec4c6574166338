using System.Buffers;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LifeSim.Platform;

/// <summary>Marks a field that is written as a fixed placeholder and ignored on load (the controller back-references).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PlaceholderOnSaveAttribute : Attribute;

/// <summary>
/// An object that leaves a long text unwritten until it is read: a save writes it into its field
/// first, and a load, which replaces the field, drops it.
/// </summary>
public interface IPendingText
{
    void WritePendingText();
    void DropPendingText();
}

/// <summary>
/// JSON of all public instance fields of an object in declaration order, and overwrite-from-JSON
/// that checks the whole text before it changes anything.
/// </summary>
public static class FieldJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IncludeFields = true,
    };

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The public instance fields of a type in declaration order.</summary>
    public static FieldInfo[] PublicFields(Type type) => PlanOf(type).Fields;

    // What a type's save needs, worked out once per type: its fields in order, their encoded names,
    // which are placeholders, and a compiled reader and writer for each.
    private sealed class Plan(FieldInfo[] fields, Column[] columns)
    {
        public readonly FieldInfo[] Fields = fields;
        public readonly Column[] Columns = columns;
        public readonly Dictionary<string, Column> ByName = columns.ToDictionary(c => c.Field.Name);
    }

    private static readonly Dictionary<Type, Plan> Plans = new();

    private static Plan PlanOf(Type type)
    {
        lock (Plans)
        {
            if (!Plans.TryGetValue(type, out var plan))
            {
                var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
                plan = new Plan(fields, fields.Select(Column.For).ToArray());
                Plans[type] = plan;
            }
            return plan;
        }
    }

    private abstract class Column(FieldInfo field)
    {
        public readonly FieldInfo Field = field;
        public readonly JsonEncodedText Name = JsonEncodedText.Encode(field.Name, WriterOptions.Encoder);
        public readonly bool Placeholder = field.IsDefined(typeof(PlaceholderOnSaveAttribute));

        public abstract void Write(Utf8JsonWriter writer, object target);
        public abstract void Set(object target, object? value);

        public static Column For(FieldInfo field) =>
            (Column)Activator.CreateInstance(typeof(Column<>).MakeGenericType(field.FieldType), field)!;
    }

    private sealed class Column<T>(FieldInfo field) : Column(field)
    {
        private readonly Func<object, T> read = FieldAccess.Reader<object, T>(field);

        // Made at the first load only: most runs save far more often than they load.
        private Action<object, T>? write;

        public override void Write(Utf8JsonWriter writer, object target) => WriteTyped(writer, read(target));

        public override void Set(object target, object? value)
        {
            write ??= FieldAccess.Writer<object, T>(Field);
            write(target, (T)value!);
        }
    }

    [ThreadStatic] private static ArrayBufferWriter<byte>? saveBuffer;

    public static byte[] SerializeToUtf8(object target)
    {
        (target as IPendingText)?.WritePendingText();
        var plan = PlanOf(target.GetType());
        // One buffer per thread, kept between saves; only the finished bytes are new.
        var buffer = saveBuffer ??= new ArrayBufferWriter<byte>(64 * 1024);
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var column in plan.Columns)
            {
                writer.WritePropertyName(column.Name);
                if (column.Placeholder)
                {
                    writer.WriteStartObject();
                    writer.WriteNumber("instanceID", 0);
                    writer.WriteEndObject();
                    continue;
                }
                column.Write(writer, target);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    // The kinds a record holds are written without boxing; anything else takes the general path.
    private static void WriteTyped<T>(Utf8JsonWriter writer, T value)
    {
        if (typeof(T) == typeof(int)) writer.WriteNumberValue((int)(object)value!);
        else if (typeof(T) == typeof(long)) writer.WriteNumberValue((long)(object)value!);
        else if (typeof(T) == typeof(bool)) writer.WriteBooleanValue((bool)(object)value!);
        else if (typeof(T) == typeof(float)) writer.WriteNumberValue((float)(object)value!);
        else if (typeof(T) == typeof(double)) writer.WriteNumberValue((double)(object)value!);
        else if (typeof(T) == typeof(string)) WriteText(writer, (string?)(object?)value ?? "");
        else if (typeof(T) == typeof(List<int>)) WriteItems<int>(writer, CollectionsMarshal.AsSpan((List<int>?)(object?)value));
        else if (typeof(T) == typeof(List<long>)) WriteItems<long>(writer, CollectionsMarshal.AsSpan((List<long>?)(object?)value));
        else if (typeof(T) == typeof(List<string>)) WriteItems<string>(writer, CollectionsMarshal.AsSpan((List<string>?)(object?)value));
        else if (typeof(T) == typeof(int[])) WriteItems<int>(writer, (int[]?)(object?)value);
        else if (typeof(T) == typeof(long[])) WriteItems<long>(writer, (long[]?)(object?)value);
        else if (typeof(T) == typeof(string[])) WriteItems<string>(writer, (string[]?)(object?)value);
        else WriteValue(writer, typeof(T), value);
    }

    // The characters the writer's encoder escapes, found once by asking it about each one (and
    // every surrogate, which the writer's own way handles).
    private static readonly ulong[] EscapedChars = FindEscapedChars();

    private static ulong[] FindEscapedChars()
    {
        var bits = new ulong[65536 / 64];
        var encoder = WriterOptions.Encoder!;
        Span<byte> utf8 = stackalloc byte[4];
        for (int c = 0; c < 65536; c++)
        {
            bool escaped = c is >= 0xD800 and <= 0xDFFF
                || encoder.FindFirstCharacterToEncodeUtf8(utf8[..new System.Text.Rune(c).EncodeToUtf8(utf8)]) == 0;
            if (escaped) bits[c >> 6] |= 1UL << (c & 63);
        }
        return bits;
    }

    [ThreadStatic] private static byte[]? textBuffer;

    /// <summary>
    /// Writes a string exactly as the writer would. The game's long texts need escaping only for
    /// their line breaks, which the writer's general way handles a character at a time; this writes
    /// them in one pass. A text with any other character the encoder escapes goes the writer's way.
    /// </summary>
    private static void WriteText(Utf8JsonWriter writer, string text)
    {
        if (text.Length < 32)
        {
            writer.WriteStringValue(text);
            return;
        }
        int most = 4 * text.Length + 2;
        var output = textBuffer is { } kept && kept.Length >= most ? kept : textBuffer = new byte[Math.Max(most, 16 * 1024)];
        var bits = EscapedChars;
        int n = 0;
        output[n++] = (byte)'"';
        foreach (char c in text)
        {
            if ((bits[c >> 6] >> (c & 63) & 1) != 0)
            {
                if (c != '\n')
                {
                    writer.WriteStringValue(text);
                    return;
                }
                output[n++] = (byte)'\\';
                output[n++] = (byte)'n';
            }
            else if (c < 0x80) output[n++] = (byte)c;
            else if (c < 0x800)
            {
                output[n++] = (byte)(0xC0 | (c >> 6));
                output[n++] = (byte)(0x80 | (c & 0x3F));
            }
            else
            {
                output[n++] = (byte)(0xE0 | (c >> 12));
                output[n++] = (byte)(0x80 | ((c >> 6) & 0x3F));
                output[n++] = (byte)(0x80 | (c & 0x3F));
            }
        }
        output[n++] = (byte)'"';
        writer.WriteRawValue(output.AsSpan(0, n), skipInputValidation: true);
    }

    private static void WriteItems<T>(Utf8JsonWriter writer, ReadOnlySpan<T> items)
    {
        writer.WriteStartArray();
        foreach (var item in items) WriteTyped(writer, item);
        writer.WriteEndArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        switch (value)
        {
            case string s: writer.WriteStringValue(s); return;
            case int i: writer.WriteNumberValue(i); return;
            case long l: writer.WriteNumberValue(l); return;
            case bool b: writer.WriteBooleanValue(b); return;
            case float f: writer.WriteNumberValue(f); return;
            case double d: writer.WriteNumberValue(d); return;
            case System.Collections.IEnumerable items:
                var element = ElementType(type)!;
                writer.WriteStartArray();
                foreach (var item in items) WriteValue(writer, element, item);
                writer.WriteEndArray();
                return;
            case null:
                if (type == typeof(string)) writer.WriteStringValue("");
                else if (ElementType(type) != null) { writer.WriteStartArray(); writer.WriteEndArray(); }
                else writer.WriteNullValue();
                return;
            default:
                throw new NotSupportedException("field type not supported: " + type);
        }
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Overwrites the fields named in the JSON text; fields the text lacks keep their values.
    /// Unknown keys are ignored. When any value has the wrong type, or the text is not a JSON
    /// object, nothing is changed and the reason is returned.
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
        JsonDocument document;
        try
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { AllowTrailingCommas = false });
            document = JsonDocument.ParseValue(ref reader);
        }
        catch (JsonException e)
        {
            error = "不是有效的JSON: " + e.Message;
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "存檔內容不是JSON物件";
                return false;
            }
            var staged = new List<(Column Field, object? Value)>();
            var byName = PlanOf(type).ByName;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!byName.TryGetValue(property.Name, out var column)) continue;
                if (column.Placeholder) continue;
                if (!TryConvert(property.Value, column.Field.FieldType, out var value))
                {
                    error = "欄位型別錯誤: " + property.Name;
                    return false;
                }
                staged.Add((column, value));
            }
            patch = new FieldPatch(target =>
            {
                (target as IPendingText)?.DropPendingText();
                foreach (var (column, value) in staged) column.Set(target, value);
            });
        }
        error = "";
        return true;
    }

    private static bool TryConvert(JsonElement element, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            if (element.ValueKind != JsonValueKind.String) return false;
            value = element.GetString();
            return true;
        }
        if (type == typeof(int))
        {
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int i)) return false;
            value = i;
            return true;
        }
        if (type == typeof(long))
        {
            if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt64(out long l)) return false;
            value = l;
            return true;
        }
        if (type == typeof(bool))
        {
            if (element.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            value = element.GetBoolean();
            return true;
        }
        if (type == typeof(float) || type == typeof(double))
        {
            if (element.ValueKind != JsonValueKind.Number) return false;
            double d = element.GetDouble();
            value = type == typeof(float) ? (float)d : d;
            return true;
        }
        var elementType = ElementType(type);
        if (elementType != null)
        {
            if (element.ValueKind != JsonValueKind.Array) return false;
            var items = new List<object?>();
            foreach (var item in element.EnumerateArray())
            {
                if (!TryConvert(item, elementType, out var v)) return false;
                items.Add(v);
            }
            if (type.IsArray)
            {
                var array = Array.CreateInstance(elementType, items.Count);
                for (int k = 0; k < items.Count; k++) array.SetValue(items[k], k);
                value = array;
            }
            else
            {
                var list = (System.Collections.IList)Activator.CreateInstance(type)!;
                foreach (var v in items) list.Add(v);
                value = list;
            }
            return true;
        }
        return false;
    }
}

/// <summary>Checked field values read from a JSON text, ready to be written into an object.</summary>
public sealed class FieldPatch
{
    internal static readonly FieldPatch Empty = new(_ => { });

    private readonly Action<object> apply;

    internal FieldPatch(Action<object> apply) => this.apply = apply;

    public void ApplyTo(object target) => apply(target);
}
